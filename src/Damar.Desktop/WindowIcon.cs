using Damar.Engine.Core;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// The window's icon, drawn once at start in the game's own style (no image file): a miner's
/// helmet with its lamp over a gold nugget, on a round dark-wood tile.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    public static void Apply()
    {
        var target = Raylib.LoadRenderTexture(Size, Size);
        if (target.Id == 0) return;
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            Paint(0, 0, Size);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // A texture's rows run from the bottom up.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
            Raylib.UnloadImage(image);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The icon's picture in a square of <paramref name="size"/> pixels at (x, y).</summary>
    public static void Paint(float x, float y, float size)
    {
        float r = size * 0.2f;
        Kit.Round(x + size * 0.03f, y + size * 0.03f, size * 0.94f, size * 0.94f, r, new Rgba(46, 30, 22));
        Kit.Round(x + size * 0.08f, y + size * 0.08f, size * 0.84f, size * 0.84f, r * 0.8f, new Rgba(92, 62, 40));
        new Icons.GoldBar().Paint(new IconPaint(x + size * 0.3f, y + size * 0.52f, size * 0.4f, size * 0.34f, Rgba.White, 1f, 0f, 0f));
        new PanelIcons.Helmet().Paint(new IconPaint(x + size * 0.14f, y + size * 0.1f, size * 0.72f, size * 0.6f, Rgba.White, 1f, 0f, 0f));
    }
}
