using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A soft pulsing glow with slow turning rays in <c>Accent</c>, round a manager whose skill runs.</summary>
public sealed class BoostAuraPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = MathF.Min(s.Size.X, s.Size.Y) * 0.5f, a = p.Alpha;
        float pulse = 0.85f + 0.15f * MathF.Sin(p.Time * 3.2f);
        for (int i = 0; i < 8; i++)
        {
            float ang = (p.Time * 25f + i * 45f) * (MathF.PI / 180f);
            float c = MathF.Cos(ang), sn = MathF.Sin(ang);
            Kit.Line(c * r * 0.3f, sn * r * 0.3f, c * r * 0.95f * pulse, sn * r * 0.95f * pulse, r * 0.12f, p.Accent, a * 0.18f);
        }
        for (int i = 0; i < 5; i++) Kit.Circle(0, 0, r * pulse * (0.9f - i * 0.15f), p.Accent, a * 0.1f);
    }
}
