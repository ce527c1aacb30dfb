/*
 * Draws the track first, then the fill inset within it, shaded by a darker lower half and a pale
 * highlight.
 */
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A rounded bar with a dark track; <c>Param</c> 0..1 fills it warm orange from the left.</summary>
public sealed class ProgressBarPainter : ISpritePainter
{
    private static readonly Rgba Track = new(52, 34, 28);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float x0 = -w * 0.5f, y0 = -h * 0.5f;
        MineKit.Flat(x0, y0, w, h, h * 0.5f, Track, a);
        float inset = h * 0.16f, ih = h - inset * 2, iw = w - inset * 2;
        float fill = Math.Clamp(s.Param, 0f, 1f);
        // An empty bar stops here, since the minimum width below would otherwise show a stub.
        if (fill <= 0.001f) return;
        // Never narrower than it is tall, so the ends stay round: with inner size 0.936 by 0.136,
        // a fill of 0.1 gives 0.094, raised to 0.136.
        float fw = MathF.Max(ih, iw * fill);
        MineKit.Pill(x0 + inset, y0 + inset, fw, ih, MineKit.Orange, a);
        MineKit.Pill(x0 + inset, y0 + inset + ih * 0.5f, fw, ih * 0.5f, Kit.Darker(MineKit.Orange, 0.85f), a);
        MineKit.Pill(x0 + inset + ih * 0.3f, y0 + inset + ih * 0.12f, MathF.Max(0, fw - ih * 0.6f), ih * 0.3f, Kit.Lighter(MineKit.Orange, 0.5f), a * 0.7f);
    }
}
