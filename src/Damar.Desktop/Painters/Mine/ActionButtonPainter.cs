using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A world button as a raised pill: <c>Variant</c> 0 cash (green), 1 gold (amber), 2 reward or
/// shorten (blue), 3 plain (brown). <c>Param</c> 0 greys it out and flattens it.
/// </summary>
public sealed class ActionButtonPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        float w = s.Size.X, h = s.Size.Y, a = p.Alpha;
        bool on = s.Param > 0.5f;
        var body = s.Variant switch { 1 => MineKit.Amber, 2 => MineKit.Blue, 3 => MineKit.Brown, _ => MineKit.Green };
        if (!on) body = body.Mix(Palette.Disabled, 0.75f);
        float x0 = -w * 0.5f, y0 = -h * 0.5f, r = h * 0.5f;
        float edge = on ? h * 0.12f : h * 0.05f;
        MineKit.Pill(x0, y0 + 0.04f, w, h, Palette.Shadow, a * 0.3f);
        MineKit.Flat(x0, y0, w, h, r, Kit.Darker(body, 0.62f), a);
        MineKit.Pill(x0, y0, w, h - edge, body, a);
        MineKit.Pill(x0 + h * 0.18f, y0 + h * 0.08f, w - h * 0.36f, (h - edge) * 0.36f, Kit.Lighter(body, 0.4f), a * 0.5f);
    }
}
