using Damar.Engine.Core;
using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>A pointing hand over a building that waits for a tap, pulsing once a second.</summary>
public sealed class TapHintPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, a = p.Alpha;
        // The hand is drawn in a box of about half the sprite; grow it to fill the sprite.
        Rlgl.PushMatrix();
        Rlgl.Scalef(1.6f, 1.6f, 1);
        Rlgl.Translatef(-w * 0.06f, -w * 0.12f, 0);
        float u = MineKit.Phase(s.ClipTime, 1f);
        // Press down in the first half, then a ring spreads from the fingertip.
        float press = MathF.Sin(MathF.Min(u / 0.5f, 1f) * MathF.PI);
        float tipX = -w * 0.1f, tipY = -w * 0.3f + press * w * 0.08f;
        float ring = MineKit.Phase(u + 0.5f, 1f);
        Kit.Ring(tipX, -w * 0.3f, w * (0.1f + ring * 0.3f), w * (0.14f + ring * 0.3f), Rgba.White, a * (1f - ring) * 0.8f);

        float sc = 1f + press * 0.06f;
        float o = MineKit.Line;
        var skin = new Rgba(255, 232, 208);
        // The finger pointing up-left, then the fist.
        float fx = tipX, fy = tipY;
        MineKit.Stroke(fx, fy, fx + w * 0.1f * sc, fy + w * 0.32f * sc, w * 0.13f * sc, skin, a, o * 1.4f);
        MineKit.Box(fx - w * 0.02f, fy + w * 0.26f * sc, w * 0.36f * sc, w * 0.3f * sc, w * 0.1f, skin, a, o * 1.4f);
        Kit.Line(fx + w * 0.12f * sc, fy + w * 0.32f * sc, fx + w * 0.12f * sc, fy + w * 0.44f * sc, o, MineKit.Ink, a);
        Kit.Line(fx + w * 0.22f * sc, fy + w * 0.32f * sc, fx + w * 0.22f * sc, fy + w * 0.44f * sc, o, MineKit.Ink, a);
        // The cuff.
        MineKit.Box(fx + w * 0.02f, fy + w * 0.54f * sc, w * 0.3f * sc, w * 0.1f * sc, w * 0.03f, new(90, 150, 220), a, o * 1.4f);
        Rlgl.PopMatrix();
    }
}
