using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// An interface cloud drifting over the world map: soft white puffs on a flat base, a little
/// shade under them; <c>Param</c> 0 to 2 picks one of three shapes. Tinted and faded by the image.
/// </summary>
public sealed class CloudIcon : IIconPainter
{
    public void Paint(in IconPaint p)
    {
        float w = p.W, h = p.H, x = p.X, y = p.Y, a = p.Alpha;
        var shade = Kit.Multiply(new Rgba(200, 214, 230), p.Tint);
        var white = Kit.Multiply(Rgba.White, p.Tint);
        int v = (int)MathF.Round(p.Param) % 3;
        float k = v == 1 ? 0.85f : v == 2 ? 1.12f : 1f;
        Kit.Pill(x + w * 0.08f, y + h * 0.52f, w * 0.84f, h * 0.42f, shade, a);
        Kit.Circle(x + w * 0.3f, y + h * 0.52f, h * 0.3f * k, white, a);
        Kit.Circle(x + w * 0.52f, y + h * 0.4f, h * 0.38f, white, a);
        Kit.Circle(x + w * 0.72f, y + h * 0.54f, h * 0.27f / k, white, a);
        Kit.Pill(x + w * 0.1f, y + h * 0.5f, w * 0.8f, h * 0.36f, white, a);
    }
}
