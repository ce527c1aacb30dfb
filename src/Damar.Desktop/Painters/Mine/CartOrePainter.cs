using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>The ore heaped in a carrier's cart: <c>Param</c> is the fill (0 draws nothing).</summary>
public sealed class CartOrePainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float k = Math.Clamp(s.Param, 0f, 1f);
        if (k <= 0.01f) return;
        float w = s.Size.X, h = s.Size.Y;
        float hh = h * (0.4f + 0.6f * k);
        Rlgl.PushMatrix();
        Rlgl.Translatef(0, h * 0.5f - hh * 0.5f, 0);
        OrePilePainter.Heap(w, hh, k, p.Accent, p.Alpha, p.Time, 9);
        Rlgl.PopMatrix();
    }
}
