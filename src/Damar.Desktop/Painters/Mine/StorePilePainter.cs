using Damar.Engine.Core;
using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// The heap on the surface the elevator unloads onto: <c>Param</c> 0 is bare ground with a few
/// stones, 1 a big heap of ore in <c>Accent</c>.
/// </summary>
public sealed class StorePilePainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        float k = Math.Clamp(s.Param, 0f, 1f);
        float bottom = h * 0.5f;
        // Trodden earth and a few stones, always there.
        Kit.Ellipse(0, bottom - 0.01f, w * 0.5f, 0.05f, new Rgba(110, 80, 54), a);
        for (int i = 0; i < 4; i++)
        {
            float cx = (MineKit.Hash(i, 140) - 0.5f) * w * 0.8f;
            MineKit.Oval(cx, bottom - 0.025f, 0.035f + MineKit.Hash(i, 141) * 0.02f, 0.022f, Palette.Stone, a, MineKit.Line * 0.6f);
        }
        if (k <= 0.01f) return;
        float hw = w * (0.45f + 0.55f * k), hh = h * (0.3f + 0.7f * k);
        // The heap sits on the ground line.
        Rlgl.PushMatrix();
        Rlgl.Translatef(0, bottom - hh * 0.5f, 0);
        OrePilePainter.Heap(hw, hh, k, p.Accent, a, p.Time, 5);
        Rlgl.PopMatrix();
    }
}
