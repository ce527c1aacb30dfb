using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A small wall clock beside a duration, so "30m" reads as time rather than metres: an inked rim,
/// a cream face with four hour marks and two hands at ten past ten.
/// </summary>
public sealed class ClockPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float r = MathF.Min(s.Size.X, s.Size.Y) * 0.5f, a = p.Alpha;
        MineKit.Disc(0, 0, r * 0.92f, Palette.Cream, a);
        for (int i = 0; i < 4; i++)
        {
            float t = i * MathF.PI * 0.5f;
            MineKit.Circle(MathF.Cos(t) * r * 0.62f, MathF.Sin(t) * r * 0.62f, r * 0.08f, MineKit.Ink, a);
        }
        // The hour hand points at ten, the minute hand at two: a clock face everybody knows.
        MineKit.Segment(0, 0, -r * 0.36f, -r * 0.2f, r * 0.14f, MineKit.Ink, a);
        MineKit.Segment(0, 0, r * 0.34f, -r * 0.46f, r * 0.1f, MineKit.Ink, a);
        MineKit.Circle(0, 0, r * 0.11f, Palette.GoldDark, a);
    }
}
