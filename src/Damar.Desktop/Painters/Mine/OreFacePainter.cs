/*
 * Draws a lumpy rock seam about the sprite's centre, then scatters crystal clusters over it. Paint
 * holds no state: layout comes from hashes of each crystal's index, while clip time drives the
 * jolt and frame time the glints. It calls Crystal once per cluster, and layers rely on draw
 * order, later shapes covering earlier ones.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// The ore wall at the end of a room: a bulging seam of dark rock with crystals of the ore in
/// <c>Accent</c>; <c>Variant</c> 0..2 shows more and bigger crystals. Clip "Dig" jolts it.
/// </summary>
public sealed class OreFacePainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        int vein = Math.Clamp(s.Variant, 0, 2);
        // A shake that fades to zero at 0.3 s into the clip, so the wall settles without a jump.
        // It is added to the x of rock and crystals alike, keeping them together.
        float jolt = s.Clip == "Dig" && s.ClipTime < 0.3f ? MathF.Sin(s.ClipTime * 60f) * 0.012f * (1f - s.ClipTime / 0.3f) : 0f;

        var rock = new Rgba(96, 74, 62);
        // The seam bulges out of the wall towards the miners (left).
        MineKit.Oval(w * 0.12f + jolt, 0, w * 0.42f, h * 0.5f, Kit.Darker(rock, 0.85f), a);
        MineKit.Oval(w * 0.05f + jolt, -h * 0.02f, w * 0.4f, h * 0.4f, rock, a);
        MineKit.Oval(-w * 0.1f + jolt, h * 0.16f, w * 0.25f, h * 0.22f, Kit.Lighter(rock, 0.08f), a);
        MineKit.Oval(-w * 0.05f + jolt, -h * 0.22f, w * 0.24f, h * 0.18f, Kit.Darker(rock, 0.95f), a);

        // Variants 0, 1 and 2 give 4, 7 and 10 crystals.
        int count = 4 + vein * 3;
        float size = 0.055f + vein * 0.02f;
        for (int i = 0; i < count; i++)
        {
            float u = MineKit.Hash(i, 40 + vein), v = MineKit.Hash(i, 50);
            float cx = -w * 0.28f + u * w * 0.55f + jolt;
            // Each index gets its own slice of the height, so crystals spread down the face
            // instead of bunching.
            float cy = -h * 0.38f + (i + v * 0.7f) / count * h * 0.76f;
            float r = size * (0.7f + MineKit.Hash(i, 60) * 0.6f);
            Crystal(cx, cy, r, (MineKit.Hash(i, 70) - 0.5f) * 50f, p.Accent, a);
            float glint = MathF.Max(0, MathF.Sin(p.Time * 1.7f + i * 2.3f));
            // Raises the glint to its fourth power: 0.5 drops to about 0.06, leaving short
            // sparkles.
            glint *= glint * glint * glint;
            MineKit.Glint(cx - r * 0.2f, cy - r * 0.5f, r * 0.9f, Rgba.White, a * glint);
        }
        if (s.Clip == "Dig" && s.ClipTime < 0.3f) MineKit.Glow(-w * 0.2f, 0, 0.3f, p.Accent, a * (1f - s.ClipTime / 0.3f));
    }

    /// <summary>A cluster of three pointed crystals leaning by <paramref name="tilt"/> degrees.</summary>
    public static void Crystal(float cx, float cy, float r, float tilt, Rgba ore, float a)
    {
        for (int k = -1; k <= 1; k++)
        {
            // Minus 90 turns angle zero to point up, as y grows downwards; the side crystals fan
            // out 32 degrees either way.
            float ang = (tilt + k * 32f - 90f) * (MathF.PI / 180f);
            float len = r * (k == 0 ? 1.8f : 1.2f);
            float wid = r * (k == 0 ? 0.55f : 0.42f);
            var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            var side = new Vector2(-dir.Y, dir.X) * wid;
            var basePt = new Vector2(cx, cy) + dir * r * 0.2f;
            var tip = basePt + dir * len;
            var mid = basePt + dir * len * 0.7f;
            var body = k == 0 ? ore : Kit.Darker(ore, 0.85f);
            MineKit.Tri(basePt - side, mid - side, tip, body, a, MineKit.Line * 0.7f);
            MineKit.Tri(basePt - side, basePt + side, tip, body, a, MineKit.Line * 0.7f);
            MineKit.Tri(basePt + side, mid + side, tip, body, a, MineKit.Line * 0.7f);
            // Lit facet.
            Kit.Triangle(basePt, mid - side * 0.8f, tip, Kit.Lighter(ore, 0.45f), a);
        }
        // Drawn last to cover the roots of all three crystals.
        Kit.Ellipse(cx, cy + r * 0.25f, r * 0.8f, r * 0.35f, Kit.Darker(ore, 0.55f), a);
    }
}
