using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A soft pulsing glow in <c>Accent</c> round a manager whose skill runs; <c>Param</c> the grade
/// (1 Junior: the glow, 2 Senior: with slow turning rays, 3 Executive: rays and orbiting sparks).
/// </summary>
public sealed class BoostAuraPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        float r = MathF.Min(s.Size.X, s.Size.Y) * 0.5f, a = p.Alpha;
        float pulse = 0.85f + 0.15f * MathF.Sin(p.Time * 3.2f);
        int grade = (int)MathF.Round(s.Param);
        for (int i = 0; i < 8 && grade >= 2; i++)
        {
            float ang = (p.Time * 25f + i * 45f) * (MathF.PI / 180f);
            float c = MathF.Cos(ang), sn = MathF.Sin(ang);
            MineKit.Segment(c * r * 0.3f, sn * r * 0.3f, c * r * 0.95f * pulse, sn * r * 0.95f * pulse, r * 0.12f, p.Accent, a * 0.18f);
        }
        for (int i = 0; i < 5; i++) MineKit.Circle(0, 0, r * pulse * (0.9f - i * 0.15f), p.Accent, a * 0.16f);
        // A bright rim that breathes with the glow, so the aura reads against the sky as well as the rock.
        Raylib_cs.Raylib.DrawRing(System.Numerics.Vector2.Zero, r * pulse * 0.84f, r * pulse * 0.92f, 0f, 360f, 32, Kit.C(Kit.Lighter(p.Accent, 0.4f), a * 0.55f));
        for (int i = 0; i < 3 && grade >= 3; i++)
        {
            float ang = p.Time * 2.4f + i * (MathF.PI * 2f / 3f);
            MineKit.Glint(MathF.Cos(ang) * r * 0.8f, MathF.Sin(ang) * r * 0.55f, r * 0.12f, Palette.GoldLight, a);
        }
    }
}
