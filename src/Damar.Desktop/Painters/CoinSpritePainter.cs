/*
 * Paints a coin as layered ellipses, back to front, and fakes the turn by narrowing all but the
 * ground shadow with the cosine of the clip time.
 */
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A coin in the world that turns slowly about its upright axis.</summary>
public sealed class CoinSpritePainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = MathF.Min(s.Size.X, s.Size.Y) * 0.5f;
        float turn = MathF.Cos(s.ClipTime * 2.2f);
        // The width factor stays between 0.25 and 1, so the coin never vanishes edge-on; Abs shows
        // a full face about every 1.4 seconds.
        float sx = 0.25f + 0.75f * MathF.Abs(turn);
        var rim = Kit.Multiply(Palette.GoldDark, p.Tint);
        var face = Kit.Multiply(Palette.Gold, p.Tint);
        Kit.Ellipse(0, r * 1.5f, r * 0.7f, r * 0.16f, Palette.Shadow, p.Alpha * 0.2f);
        Kit.Ellipse(0, 0, r * sx, r, rim, p.Alpha);
        Kit.Ellipse(-r * 0.04f * MathF.Sign(turn), -r * 0.04f, r * sx * 0.84f, r * 0.84f, face, p.Alpha);
        Kit.Ellipse(0, 0, r * sx * 0.5f, r * 0.5f, rim, p.Alpha * 0.5f);
        Kit.Ellipse(-r * sx * 0.35f, -r * 0.4f, r * sx * 0.18f, r * 0.26f, Palette.GoldLight, p.Alpha * 0.9f);
    }
}
