using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>A small wooden sign for a floor number, nailed to the pit wall.</summary>
public sealed class FloorBoardPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        MineKit.Box(-w * 0.5f, -h * 0.5f, w, h, 0.05f, new(226, 190, 128), a);
        Kit.Rect(-w * 0.5f + 0.03f, -h * 0.5f + 0.025f, w - 0.06f, 0.02f, new(246, 222, 170), a * 0.8f);
        Kit.Circle(-w * 0.5f + 0.045f, -h * 0.5f + 0.045f, 0.014f, MineKit.Ink, a);
        Kit.Circle(w * 0.5f - 0.045f, -h * 0.5f + 0.045f, 0.014f, MineKit.Ink, a);
    }
}
