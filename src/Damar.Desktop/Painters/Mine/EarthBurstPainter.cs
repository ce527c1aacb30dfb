using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// Earth bursting out when a shaft or barrier opens: clods in <c>Accent</c> thrown out from the
/// centre and falling, with dust, all gone by 1.2 s of <c>ClipTime</c>.
/// </summary>
public sealed class EarthBurstPainter : ISpritePainter
{
    public const float Duration = 1.2f;

    public void Paint(Sprite s, in SpritePaint p)
    {
        float t = s.ClipTime;
        if (t >= Duration || t < 0) return;
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float k = t / Duration;
        float fade = 1f - MineKit.Smooth((k - 0.55f) / 0.45f);

        // A ring of dust swelling out.
        for (int i = 0; i < 7; i++)
        {
            float ang = i / 7f * MathF.Tau + 0.3f;
            float d = w * (0.08f + 0.3f * MineKit.Smooth(k * 1.6f));
            float r = h * (0.12f + 0.12f * k);
            Kit.Circle(MathF.Cos(ang) * d, MathF.Sin(ang) * d * 0.6f, r, new Rgba(214, 190, 160), a * fade * 0.45f);
        }
        // Clods on thrown paths (y down: gravity pulls them to +y).
        for (int i = 0; i < 12; i++)
        {
            float ang = (MineKit.Hash(i, 200) * 0.9f + 0.05f) * -MathF.PI;
            float speed = 1.1f + MineKit.Hash(i, 201) * 1.1f;
            float x = MathF.Cos(ang) * speed * t * w * 0.45f;
            float y = MathF.Sin(ang) * speed * t * h * 0.8f + 2.2f * t * t * h * 0.5f;
            float r = w * (0.025f + MineKit.Hash(i, 202) * 0.03f);
            var c = i % 3 == 0 ? Kit.Lighter(p.Accent, 0.2f) : p.Accent;
            MineKit.Disc(x, y, r, c, a * fade);
        }
        // The first flash.
        if (k < 0.2f) MineKit.Glow(0, 0, w * 0.3f, new Rgba(255, 240, 200), a * (1f - k / 0.2f));
    }
}
