using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A heap of ore lumps in <c>Accent</c> (in a crate, a cabin or a cart). <c>Param</c> is the fill:
/// a fuller heap is rounder.
/// </summary>
public sealed class OrePilePainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p) => Heap(s.Size.X, s.Size.Y, Math.Clamp(s.Param, 0f, 1f), p.Accent, p.Alpha, p.Time, 0);

    /// <summary>A heap filling the box of <paramref name="w"/> × <paramref name="h"/> about the origin.</summary>
    public static void Heap(float w, float h, float fill, Damar.Engine.Core.Rgba ore, float a, float time, int seed)
    {
        float bottom = h * 0.5f;
        float round = 0.55f + 0.45f * fill;
        var dark = Kit.Darker(ore, 0.7f);
        MineKit.Oval(0, bottom - h * 0.3f * round, w * 0.48f, h * 0.45f * round, dark, a);
        // Lumps from the back row to the front.
        for (int i = 0; i < 9; i++)
        {
            float u = MineKit.Hash(i, 80 + seed), v = MineKit.Hash(i, 90 + seed);
            float row = i / 9f;
            float spread = 0.35f + 0.55f * row;
            float cx = (u - 0.5f) * w * spread * 1.5f;
            float cy = bottom - h * (0.85f - row * 0.6f) * round * 0.8f + v * h * 0.08f;
            float r = w * (0.08f + MineKit.Hash(i, 100 + seed) * 0.05f);
            var c = i % 3 == 0 ? Kit.Lighter(ore, 0.15f) : i % 3 == 1 ? ore : Kit.Darker(ore, 0.88f);
            MineKit.Disc(cx, cy, r, c, a, MineKit.Line * 0.6f);
            Kit.Circle(cx - r * 0.35f, cy - r * 0.35f, r * 0.3f, Kit.Lighter(ore, 0.55f), a * 0.8f);
        }
        float glint = MathF.Max(0, MathF.Sin(time * 2.1f + seed));
        glint *= glint * glint * glint;
        MineKit.Glint(w * 0.1f, bottom - h * 0.7f * round, w * 0.1f, Damar.Engine.Core.Rgba.White, a * glint);
    }
}
