using Damar.Engine.Core;
using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// The front of a shaft's open crate; the ore pile behind it shows over its rim. <c>Variant</c>
/// 0..7 is its stage: wood, iron-bound, steel, gilded. Clip "Crate Pour" tips it towards the
/// elevator with a puff of ore dust.
/// </summary>
public sealed class CratePainter : ISpritePainter
{
    /// <summary>The top edge of the front, below the crate's centre: an empty pile stays hidden behind it.</summary>
    public const float Rim = -0.14f;

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int stage = Math.Clamp(s.Variant, 0, 7);
        float bottom = h * 0.5f, x0 = -w * 0.5f;
        bool pouring = s.Clip == "Crate Pour";

        Kit.Ellipse(0, bottom, w * 0.55f, 0.035f, Palette.Shadow, a * 0.3f);
        Rlgl.PushMatrix();
        if (pouring)
        {
            float tip = -6f - MathF.Sin(s.ClipTime * 9f) * 1.5f;
            Rlgl.Translatef(x0, bottom, 0);
            Rlgl.Rotatef(tip, 0, 0, 1);
            Rlgl.Translatef(-x0, -bottom, 0);
        }

        var (body, band) = stage switch
        {
            <= 1 => (MineKit.Wood, MineKit.WoodDark),
            <= 3 => (MineKit.Wood, MineKit.Iron),
            <= 5 => (new Rgba(150, 158, 170), new Rgba(98, 104, 116)),
            _ => (new Rgba(140, 84, 50), Palette.Gold),
        };
        float fh = bottom - Rim;
        MineKit.Box(x0, Rim, w, fh, 0.04f, body, a);
        // Planks or plates.
        for (int i = 1; i < 3; i++)
            Kit.Rect(x0 + 0.03f, Rim + fh * i / 3f - 0.006f, w - 0.06f, 0.012f, Kit.Darker(body, 0.7f), a);
        Kit.Rect(x0 + 0.04f, Rim + 0.015f, w - 0.08f, 0.02f, Kit.Lighter(body, 0.3f), a * 0.7f);
        // Corner posts standing a little proud of the rim.
        MineKit.Box(x0 - 0.01f, Rim - 0.04f, 0.07f, fh + 0.04f, 0.02f, stage >= 2 ? band : MineKit.WoodDark, a);
        MineKit.Box(-x0 - 0.06f, Rim - 0.04f, 0.07f, fh + 0.04f, 0.02f, stage >= 2 ? band : MineKit.WoodDark, a);
        if (stage == 1 || stage >= 2)
        {
            // Nails, then bands across the front.
            for (int i = 0; i < 3; i++)
            {
                Kit.Circle(x0 + 0.1f, Rim + fh * (i + 0.5f) / 3f, 0.012f, MineKit.Ink, a);
                Kit.Circle(-x0 - 0.1f, Rim + fh * (i + 0.5f) / 3f, 0.012f, MineKit.Ink, a);
            }
        }
        if (stage >= 2)
        {
            Kit.Rect(x0 + 0.02f, Rim + fh * 0.2f, w - 0.04f, 0.03f, band, a);
            Kit.Rect(x0 + 0.02f, Rim + fh * 0.72f, w - 0.04f, 0.03f, band, a);
        }
        if (stage == 3 || stage == 5)
        {
            for (int i = 0; i < 5; i++) Kit.Circle(x0 + 0.1f + i * (w - 0.2f) / 4f, Rim + fh * 0.2f + 0.015f, 0.01f, Kit.Lighter(band, 0.4f), a);
        }
        if (stage == 5)
        {
            // A hazard stripe along the foot.
            for (int i = 0; i < 6; i++)
                Kit.Turned(x0 + 0.07f + i * 0.1f, bottom - 0.035f, 0.04f, 0.05f, 30f, i % 2 == 0 ? Palette.Gold : MineKit.Ink, a);
        }
        if (stage >= 6)
        {
            Kit.Ring(0, Rim + fh * 0.48f, 0.035f, 0.055f, Palette.Gold, a);
            if (stage == 7) Kit.Star(0, Rim + fh * 0.48f, 0.03f, 0.013f, new(240, 80, 90), a);
        }
        Rlgl.PopMatrix();

        if (pouring)
        {
            // Ore dust puffing off the tipped rim.
            for (int i = 0; i < 4; i++)
            {
                float k = MineKit.Phase(s.ClipTime * 1.6f + i * 0.25f, 1f);
                float dx = x0 - 0.05f - k * 0.18f, dy = Rim - 0.02f - k * 0.12f;
                Kit.Circle(dx, dy, 0.03f + k * 0.05f, p.Accent.Mix(new Rgba(230, 220, 200), 0.5f), a * (1f - k) * 0.7f);
            }
        }
    }
}
