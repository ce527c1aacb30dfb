using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A round-cornered wooden sign with a metal rim: a building's level button (its number is a
/// text on it). <c>Param</c> 1 pressable (warm and raised), 0 not (greyed and flat).
/// </summary>
public sealed class LevelButtonPainter : ISpritePainter
{
    private static readonly Rgba Face = new(238, 200, 130);

    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        bool on = s.Param > 0.5f;
        var face = on ? Face : Face.Mix(Palette.Disabled, 0.7f);
        var rim = on ? MineKit.Iron : Palette.Disabled;
        float x0 = -w * 0.5f, y0 = -h * 0.5f, r = h * 0.3f;
        MineKit.Round(x0, y0 + 0.035f, w, h, r, Palette.Shadow, a * 0.35f);
        MineKit.Flat(x0, y0, w, h, r, rim, a);
        MineKit.Box(x0 + 0.03f, y0 + 0.03f, w - 0.06f, h - 0.06f, r * 0.7f, face, a, 0);
        MineKit.Round(x0 + 0.06f, y0 + 0.045f, w - 0.12f, h * 0.2f, r * 0.4f, Kit.Lighter(face, 0.45f), a * 0.6f);
        // Rivets in the rim.
        Kit.Circle(x0 + 0.045f, 0, 0.012f, Kit.Lighter(rim, 0.4f), a);
        Kit.Circle(-x0 - 0.045f, 0, 0.012f, Kit.Lighter(rim, 0.4f), a);
    }
}
