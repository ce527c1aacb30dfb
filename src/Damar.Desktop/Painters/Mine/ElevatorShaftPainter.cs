using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The elevator pit: a dark opening with guide rails and cross beams every 0.5 units. Above the
/// ground line (world y 0) only the guide rails stand in the open.
/// </summary>
public sealed class ElevatorShaftPainter : ISpritePainter
{
    private const float BeamStep = 0.5f;
    private static readonly Rgba Pit = new(40, 28, 26);
    private static readonly Rgba PitLight = new(62, 44, 38);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, top = -h * 0.5f, bottom = h * 0.5f;
        // The ground line in the sprite's own space (y down from the centre).
        float ground = Math.Clamp(s.WorldPosition.Y, top, bottom);
        MineKit.VisibleRows(top, bottom, out float from, out float to);
        if (to <= from) return;

        float y0 = MathF.Max(from, ground);
        if (to > y0)
        {
            Kit.Rect(x0 - MineKit.Line, y0, w + MineKit.Line * 2, to - y0, MineKit.Ink, a);
            Kit.Rect(x0, y0, w, to - y0, Pit, a);
            Kit.Rect(x0 + w * 0.2f, y0, w * 0.6f, to - y0, PitLight, a * 0.5f);
            // Cross beams from the ground down.
            int first = Math.Max(0, (int)((y0 - ground) / BeamStep));
            for (int i = first; ; i++)
            {
                float by = ground + 0.25f + i * BeamStep;
                if (by > to + 0.1f || by > bottom) break;
                Kit.Rect(x0, by - 0.035f, w, 0.07f, MineKit.WoodDark, a);
                Kit.Rect(x0, by - 0.035f, w, 0.02f, MineKit.Wood, a);
            }
        }
        // Guide rails all the way, in front of the beams.
        for (int side = -1; side <= 1; side += 2)
        {
            float rx = side * (w * 0.5f - 0.07f);
            Kit.Rect(rx - 0.04f, from, 0.08f, to - from, MineKit.Ink, a);
            Kit.Rect(rx - 0.025f, from, 0.05f, to - from, MineKit.Wood, a);
            Kit.Rect(rx - 0.025f + (side < 0 ? 0.03f : 0f), from, 0.02f, to - from, Kit.Darker(MineKit.Wood, 0.8f), a);
        }
        if (ground > from && ground < to)
        {
            // The collar of the pit at the ground.
            MineKit.Box(x0 - 0.06f, ground - 0.04f, w + 0.12f, 0.1f, 0.03f, MineKit.Wood, a);
        }
    }
}
