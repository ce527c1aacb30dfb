using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The elevator cage, drawn over its operator and ore: a roof with the rope's shackle, corner
/// posts, bars and a front plate over the lower third with a stripe in <c>Accent</c>.
/// <c>Variant</c> 0..3: wood and iron, steel, steel and brass, gilded.
/// </summary>
public sealed class CabinPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int style = Math.Clamp(s.Variant, 0, 3);
        float x0 = -w * 0.5f, top = -h * 0.5f, bottom = h * 0.5f;
        var (frame, bars) = style switch
        {
            0 => (MineKit.Wood, MineKit.Iron),
            1 => (new Rgba(120, 128, 140), MineKit.Steel),
            2 => (new Rgba(112, 118, 130), new Rgba(206, 160, 80)),
            _ => (new Rgba(214, 160, 50), Palette.GoldLight),
        };

        // Shackle and roof.
        MineKit.Stroke(0, top - 0.02f, 0, top + 0.06f, 0.05f, MineKit.Iron, a);
        Kit.Ring(0, top - 0.03f, 0.02f, 0.045f, MineKit.Iron, a);
        MineKit.Box(x0, top + 0.04f, w, 0.09f, 0.03f, frame, a);
        // Bars.
        for (int i = 1; i < 6; i++)
        {
            float bx = x0 + i * w / 6f;
            Kit.Rect(bx - 0.012f - MineKit.Line * 0.5f, top + 0.12f, 0.024f + MineKit.Line, h * 0.5f, MineKit.Ink, a * 0.9f);
            Kit.Rect(bx - 0.012f, top + 0.12f, 0.024f, h * 0.5f, bars, a);
        }
        // Posts.
        MineKit.Box(x0, top + 0.06f, 0.07f, h - 0.08f, 0.02f, frame, a);
        MineKit.Box(-x0 - 0.07f, top + 0.06f, 0.07f, h - 0.08f, 0.02f, frame, a);
        // The front plate over the lower third, with a trim stripe.
        float plate = h / 3f;
        MineKit.Box(x0 - 0.01f, bottom - plate, w + 0.02f, plate, 0.03f, frame, a);
        Kit.Rect(x0 + 0.02f, bottom - plate + 0.05f, w - 0.04f, 0.04f, p.Accent, a);
        Kit.Rect(x0 + 0.02f, bottom - plate + 0.02f, w - 0.04f, 0.015f, Kit.Lighter(frame, 0.35f), a * 0.7f);
        for (int i = 0; i < 4; i++) Kit.Circle(x0 + 0.08f + i * (w - 0.16f) / 3f, bottom - 0.06f, 0.013f, Kit.Darker(frame, 0.55f), a);
        if (style == 3) Kit.Star(0, bottom - plate * 0.35f, 0.05f, 0.022f, Rgba.White, a * 0.9f);
        // Floor edge.
        Kit.Rect(x0 - 0.02f, bottom - 0.03f, w + 0.04f, 0.03f, MineKit.Ink, a);
    }
}
