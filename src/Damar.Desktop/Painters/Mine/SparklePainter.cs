/*
 * Draws seven small stars that drift upwards on a repeating cycle, placed by hashes of their index
 * so that no state is kept between frames.
 */
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>Collect glints: small stars in <c>Accent</c> and white rising and fading from <c>ClipTime</c> 0.</summary>
public sealed class SparklePainter : ISpritePainter
{
    private const float Life = 0.8f;

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha, t = s.ClipTime;
        for (int i = 0; i < 7; i++)
        {
            // The hash shifts each star within the cycle: at ClipTime 0.4, a hash of 0.25 gives
            // 0.5 + 0.25 = 0.75.
            float k = MineKit.Phase((t + MineKit.Hash(i, 210) * Life) / Life, 1f);
            float x = (MineKit.Hash(i, 211) - 0.5f) * w * 0.8f + MathF.Sin(k * 5f + i) * w * 0.05f;
            float y = h * 0.35f - k * h * 0.8f;
            // The sine is zero at both ends of the cycle, which hides the jump back to the bottom.
            float size = w * (0.05f + MineKit.Hash(i, 212) * 0.06f) * MathF.Sin(k * MathF.PI);
            var c = i % 2 == 0 ? Rgba.White : Kit.Lighter(p.Accent, 0.3f);
            MineKit.Glint(x, y, size * 1.6f, c, a * (1f - k));
            Kit.Circle(x, y, size * 0.4f, c, a * (1f - k));
        }
    }
}
