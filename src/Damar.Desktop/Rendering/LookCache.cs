using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// Still pictures of <see cref="ICachedLook"/> sprites, one texture per look, settings, pose and
/// size in window pixels. They are drawn at twice the size and shown halved with a bilinear
/// filter, so their edges stay as smooth as the multisampled shapes around them. A new window
/// size makes new pictures; textures are unloaded when they go out of use, the least recently
/// used first when the cache is full, and when the renderer is disposed.
/// </summary>
public sealed class LookCache : IDisposable
{
    /// <summary>Texture pixels per window pixel.</summary>
    private const int Super = 2;

    /// <summary>At most this many pictures are kept; beyond it the least recently used goes.</summary>
    private const int MaxEntries = 1024;

    /// <summary>At most this much texture memory is kept, in bytes.</summary>
    private const long MaxBytes = 160L << 20;

    /// <summary>
    /// New poses of moving looks drawn in one frame: when a crowd first appears, the rest of it is
    /// painted live for a frame or two instead of the frame stalling.
    /// </summary>
    private const int NewPosesPerFrame = 8;

    private const int MaxTextureSide = 4096;

    // OpenGL's blend factors and equation.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Window pixels of one slice of a tiled look (the last one may be shorter).</summary>
    public const int TilePixels = 256;

    // Tile is -1 for a whole picture, else the slice's index from the top.
    // Frame is the pose of a moving look, 0 for a still one.
    private readonly record struct Key(ISpritePainter Painter, int Variant, float Param, Rgba Tint, Rgba Accent, Vector2 Size, int PixelsPerUnit, int Tile, int Frame);

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public int Width, Height; // texture pixels
        public int LastUsed;
    }

    private readonly Dictionary<Key, Entry> entries = new(256);
    private readonly List<Key> stale = new(MaxEntries); // never grows: the sweep allocates nothing
    // Entries let go of, for the next pictures: poses that come and go cost no garbage.
    private readonly Stack<Entry> spare = new(MaxEntries);
    private int frame;
    private int newPoses;
    private long bytes;

    public int Count => entries.Count;

    /// <summary>Texture memory the kept pictures take, in bytes.</summary>
    public long Bytes => bytes;

    /// <summary>Starts a frame: pictures unused for a while are let go.</summary>
    public void BeginFrame()
    {
        frame++;
        newPoses = 0;
        if ((frame & 255) != 0) return;
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > 600) stale.Add(key);
        foreach (var key in stale) Unload(key);
        stale.Clear();
    }

    private void Unload(Key key)
    {
        var e = entries[key];
        Raylib.UnloadRenderTexture(e.Target);
        bytes -= 4L * e.Width * e.Height;
        entries.Remove(key);
        e.Target = default;
        spare.Push(e);
    }

    private Entry NewEntry(RenderTexture2D target, int w, int h)
    {
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        e.Target = target;
        e.Width = w;
        e.Height = h;
        e.LastUsed = frame;
        return e;
    }

    /// <summary>
    /// Makes room for a picture of <paramref name="need"/> bytes by letting go of the least
    /// recently used ones that this frame has not shown; false when there is no such room.
    /// </summary>
    private bool MakeRoom(long need)
    {
        while (entries.Count >= MaxEntries || bytes + need > MaxBytes)
        {
            Key oldest = default;
            int oldestUse = int.MaxValue;
            bool found = false;
            foreach (var (key, e) in entries)
                if (e.LastUsed < frame && e.LastUsed < oldestUse)
                {
                    oldest = key;
                    oldestUse = e.LastUsed;
                    found = true;
                }
            if (!found) return false;
            Unload(oldest);
        }
        return true;
    }

    private static Key KeyOf(ICachedLook painter, Sprite s, float pixelsPerUnit, int pose) =>
        new(painter, s.Variant, s.Param, s.Tint with { A = 255 }, s.Accent with { A = 255 }, s.Size, (int)MathF.Round(pixelsPerUnit * 16f), -1, pose);

    // Slices are laid edge to edge down a tall sprite, so their scale is kept much finer than a
    // whole picture's: a hundred units down they still meet the shapes drawn over them.
    private const float TileSteps = 4096f;

    private static Key TileKey(ITiledLook painter, Sprite s, float pixelsPerUnit, int tile) =>
        new(painter, s.Variant, s.Param, s.Tint with { A = 255 }, s.Accent with { A = 255 }, s.Size, (int)MathF.Round(pixelsPerUnit * TileSteps), tile, 0);

    /// <summary>
    /// Makes sure the still picture of <paramref name="s"/> in pose <paramref name="pose"/> (0 for a
    /// still look) at <paramref name="pixelsPerUnit"/> window pixels per unit exists. Call it outside
    /// any other drawing mode: it draws into a texture. False when there is none this frame.
    /// </summary>
    public bool Prepare(ICachedLook painter, Sprite s, float pixelsPerUnit, int pose, float time)
    {
        var key = KeyOf(painter, s, pixelsPerUnit, pose);
        if (entries.TryGetValue(key, out var e))
        {
            e.LastUsed = frame;
            return true;
        }
        bool moving = painter is IFramedLook;
        if (moving && newPoses >= NewPosesPerFrame) return false;
        var margin = painter.Margin(s);
        float k = key.PixelsPerUnit / 16f * Super;
        int w = (int)MathF.Ceiling((s.Size.X + margin.X * 2) * k / Super) * Super;
        int h = (int)MathF.Ceiling((s.Size.Y + margin.Y * 2) * k / Super) * Super;
        if (w <= 0 || h <= 0 || w > MaxTextureSide || h > MaxTextureSide) return false;
        if (!MakeRoom(4L * w * h)) return false;

        var target = Raylib.LoadRenderTexture(w, h);
        if (target.Id == 0) return false;
        BeginPicture(target);
        Rlgl.Translatef(w * 0.5f, h * 0.5f, 0);
        Rlgl.Scalef(k, k, 1);
        var paint = new SpritePaint(key.Tint, key.Accent, 1f, time, 1f / k);
        if (painter is IFramedLook framed) framed.PaintFrame(s, paint, pose);
        else painter.PaintStill(s, paint);
        EndPicture();

        entries[key] = NewEntry(target, w, h);
        bytes += 4L * w * h;
        if (moving) newPoses++;
        return true;
    }

    /// <summary>The picture's size in window pixels (whole or half pixels).</summary>
    public bool TryGetSize(ICachedLook painter, Sprite s, float pixelsPerUnit, int pose, out float width, out float height)
    {
        if (entries.TryGetValue(KeyOf(painter, s, pixelsPerUnit, pose), out var e))
        {
            width = e.Width / (float)Super;
            height = e.Height / (float)Super;
            return true;
        }
        width = height = 0;
        return false;
    }

    /// <summary>
    /// Draws the still picture centred on the origin of the current (sprite) space, whose unit is
    /// <paramref name="pixelsPerUnit"/> window pixels. False when there is none.
    /// </summary>
    public bool Draw(ICachedLook painter, Sprite s, float pixelsPerUnit, int pose, float alpha)
    {
        if (!entries.TryGetValue(KeyOf(painter, s, pixelsPerUnit, pose), out var e)) return false;
        e.LastUsed = frame;
        float k = pixelsPerUnit * Super;
        float qw = e.Width / k, qh = e.Height / k;
        byte a = (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(e.Target.Texture, new Rectangle(0, 0, e.Width, -e.Height), new Rectangle(-qw * 0.5f, -qh * 0.5f, qw, qh), Vector2.Zero, 0, new Color(a, a, a, a));
        Raylib.EndBlendMode();
        return true;
    }

    /// <summary>Window pixels of a tiled look at <paramref name="pixelsPerUnit"/>: width, height and slice count.</summary>
    public static void TiledSize(Sprite s, float pixelsPerUnit, out int width, out int height, out int tiles)
    {
        float k = (int)MathF.Round(pixelsPerUnit * TileSteps) / TileSteps;
        width = (int)MathF.Ceiling(s.Size.X * k);
        height = (int)MathF.Ceiling(s.Size.Y * k);
        tiles = (height + TilePixels - 1) / TilePixels;
    }

    /// <summary>
    /// Makes sure slice <paramref name="tile"/> of a tiled look exists (outside any other drawing
    /// mode). False when it cannot be kept: the look is then painted shape by shape.
    /// </summary>
    public bool PrepareTile(ITiledLook painter, Sprite s, float pixelsPerUnit, int tile, float time)
    {
        var key = TileKey(painter, s, pixelsPerUnit, tile);
        if (entries.TryGetValue(key, out var e))
        {
            e.LastUsed = frame;
            return true;
        }
        TiledSize(s, pixelsPerUnit, out int width, out int height, out int tiles);
        if (tile < 0 || tile >= tiles) return false;
        int rows = Math.Min(TilePixels, height - tile * TilePixels);
        int w = width * Super, h = rows * Super;
        if (w <= 0 || h <= 0 || w > MaxTextureSide || h > MaxTextureSide) return false;
        if (!MakeRoom(4L * w * h)) return false;

        var target = Raylib.LoadRenderTexture(w, h);
        if (target.Id == 0) return false;
        float k = key.PixelsPerUnit / TileSteps;
        float top = -s.Size.Y * 0.5f + tile * TilePixels / k, bottom = top + rows / k;
        BeginPicture(target);
        Rlgl.Translatef(w * 0.5f, 0, 0);
        Rlgl.Scalef(k * Super, k * Super, 1);
        Rlgl.Translatef(0, -top, 0);
        painter.PaintRows(s, new SpritePaint(key.Tint, key.Accent, 1f, time, 1f / (k * Super)), top, bottom);
        EndPicture();

        entries[key] = NewEntry(target, w, h);
        bytes += 4L * w * h;
        return true;
    }

    /// <summary>Starts drawing into an empty picture, in its pixels.</summary>
    internal static void BeginPicture(RenderTexture2D target)
    {
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        ResumePicture();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
    }

    /// <summary>The blending of a picture being drawn: colours land premultiplied by their alpha, so the picture composes like its shapes did.</summary>
    internal static void ResumePicture()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    internal static void EndPicture()
    {
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// Reads back the kept picture of <paramref name="s"/> in <paramref name="pose"/>: the edges of
    /// its texture it reaches ("top", "left", ...; empty when none: where it does, its margin is too
    /// small and the picture is cut short), and how far it reaches past the sprite's box, in sprite
    /// units (x the larger of left and right, y of top and bottom): the least margin the pose needs.
    /// False when there is no such picture. For checks.
    /// </summary>
    public unsafe bool Measure(ICachedLook painter, Sprite s, float pixelsPerUnit, int pose, out string edges, out Vector2 reach)
    {
        edges = "";
        reach = default;
        var key = KeyOf(painter, s, pixelsPerUnit, pose);
        if (!entries.TryGetValue(key, out var e)) return false;
        var image = Raylib.LoadImageFromTexture(e.Target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            byte* px = (byte*)image.Data;
            int w = image.Width, h = image.Height;
            int x0 = w, x1 = -1, y0 = h, y1 = -1;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    if (px[(y * w + x) * 4 + 3] > 8)
                    {
                        x0 = Math.Min(x0, x);
                        x1 = Math.Max(x1, x);
                        y0 = Math.Min(y0, y);
                        y1 = Math.Max(y1, y);
                    }
            if (x1 < 0) return true;
            // The texture is upside down: its first row is the picture's bottom.
            var sides = new List<string>();
            if (y1 == h - 1) sides.Add("top");
            if (y0 == 0) sides.Add("bottom");
            if (x0 == 0) sides.Add("left");
            if (x1 == w - 1) sides.Add("right");
            edges = string.Join(" ", sides);
            // From the texture's centre, in sprite units, past half the sprite's size.
            float k = key.PixelsPerUnit / 16f * Super;
            float left = (w * 0.5f - x0) / k - s.Size.X * 0.5f, right = (x1 + 1 - w * 0.5f) / k - s.Size.X * 0.5f;
            float low = (h * 0.5f - y0) / k - s.Size.Y * 0.5f, high = (y1 + 1 - h * 0.5f) / k - s.Size.Y * 0.5f;
            reach = new Vector2(MathF.Max(left, right), MathF.Max(low, high));
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public bool HasTile(ITiledLook painter, Sprite s, float pixelsPerUnit, int tile) =>
        entries.ContainsKey(TileKey(painter, s, pixelsPerUnit, tile));

    /// <summary>
    /// Draws slice <paramref name="tile"/> with its top left corner at (<paramref name="left"/>,
    /// <paramref name="top"/>) in window pixels, the sprite's own corner being there for slice 0.
    /// </summary>
    public bool DrawTile(ITiledLook painter, Sprite s, float pixelsPerUnit, int tile, float left, float top, float alpha)
    {
        if (!entries.TryGetValue(TileKey(painter, s, pixelsPerUnit, tile), out var e)) return false;
        e.LastUsed = frame;
        byte a = (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(e.Target.Texture, new Rectangle(0, 0, e.Width, -e.Height),
            new Rectangle(left, top + tile * TilePixels, e.Width / (float)Super, e.Height / (float)Super), Vector2.Zero, 0, new Color(a, a, a, a));
        Raylib.EndBlendMode();
        return true;
    }

    public void Clear()
    {
        foreach (var e in entries.Values) Raylib.UnloadRenderTexture(e.Target);
        entries.Clear();
        bytes = 0;
    }

    public void Dispose() => Clear();
}
