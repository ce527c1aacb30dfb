using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A plain rounded block in the tint: the look of anything that has no painter yet.</summary>
public sealed class BlockPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y;
        float r = MathF.Min(w, h) * 0.18f;
        Kit.Round(-w * 0.5f, -h * 0.5f + h * 0.06f, w, h, r, Palette.Shadow, p.Alpha * 0.3f);
        Kit.Round(-w * 0.5f, -h * 0.5f, w, h, r, Kit.Darker(p.Tint, 0.72f), p.Alpha);
        Kit.Round(-w * 0.5f, -h * 0.5f, w, h * 0.9f, r, p.Tint, p.Alpha);
        Kit.Round(-w * 0.42f, -h * 0.44f, w * 0.84f, h * 0.3f, r * 0.7f, Kit.Lighter(p.Tint), p.Alpha * 0.5f);
    }
}
