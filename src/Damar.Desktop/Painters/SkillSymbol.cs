using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// The picture of a manager's skill, drawn round a centre in whatever space is current (window
/// pixels on the interface, world units in the mine): 0 upgrade cost (a price tag with a falling
/// arrow), 1 mining speed (a pick), 2 walking speed (a boot with speed lines), 3 loading speed (a
/// crate with a rising arrow), 4 movement speed (the cabin between up and down arrows), 5 load (two
/// crates and a plus), 6 and above a super-manager's (a gold star).
/// </summary>
public static class SkillSymbol
{
    private static readonly Rgba Tag = new(250, 214, 90);
    private static readonly Rgba Arrow = new(110, 200, 80);
    private static readonly Rgba Red = new(220, 80, 64);

    public static void Draw(int kind, float cx, float cy, float r, Rgba tint, float a)
    {
        var ink = Kit.Multiply(MineKit.Ink, tint);
        Rgba M(Rgba c) => Kit.Multiply(c, tint);
        switch (kind)
        {
            case 0:
                {
                    // a price tag, turned, with a hole, and a red arrow going down
                    var t = M(Tag);
                    Vector2 p1 = new(cx - r * 0.75f, cy - r * 0.1f), p2 = new(cx - r * 0.2f, cy - r * 0.65f), p3 = new(cx + r * 0.45f, cy), p4 = new(cx - r * 0.1f, cy + r * 0.55f);
                    MineKit.Segment(p1.X, p1.Y, p2.X, p2.Y, r * 0.14f, ink, a);
                    MineKit.Segment(p2.X, p2.Y, p3.X, p3.Y, r * 0.14f, ink, a);
                    MineKit.Segment(p3.X, p3.Y, p4.X, p4.Y, r * 0.14f, ink, a);
                    MineKit.Segment(p4.X, p4.Y, p1.X, p1.Y, r * 0.14f, ink, a);
                    Kit.Triangle(p1, p3, p2, t, a);
                    Kit.Triangle(p1, p4, p3, t, a);
                    MineKit.Circle(cx - r * 0.42f, cy - r * 0.12f, r * 0.1f, ink, a);
                    MineKit.Segment(cx + r * 0.55f, cy - r * 0.7f, cx + r * 0.55f, cy + r * 0.25f, r * 0.2f, M(Red), a);
                    Kit.Triangle(new(cx + r * 0.25f, cy + r * 0.2f), new(cx + r * 0.85f, cy + r * 0.2f), new(cx + r * 0.55f, cy + r * 0.75f), M(Red), a);
                    break;
                }
            case 1:
                {
                    // a pick: wooden handle, iron head
                    MineKit.Segment(cx - r * 0.6f, cy + r * 0.7f, cx + r * 0.35f, cy - r * 0.35f, r * 0.24f, ink, a);
                    MineKit.Segment(cx - r * 0.6f, cy + r * 0.7f, cx + r * 0.35f, cy - r * 0.35f, r * 0.14f, M(MineKit.Wood), a);
                    MineKit.Segment(cx - r * 0.35f, cy - r * 0.7f, cx + r * 0.75f, cy + r * 0.25f, r * 0.26f, ink, a);
                    MineKit.Segment(cx - r * 0.35f, cy - r * 0.7f, cx + r * 0.75f, cy + r * 0.25f, r * 0.16f, M(MineKit.Steel), a);
                    break;
                }
            case 2:
                {
                    // a boot running right, three speed lines behind it
                    var boot = M(new Rgba(150, 96, 56));
                    MineKit.Round(cx - r * 0.25f, cy - r * 0.7f, r * 0.5f, r * 1.05f, r * 0.12f, ink, a);
                    MineKit.Round(cx - r * 0.19f, cy - r * 0.64f, r * 0.38f, r * 0.93f, r * 0.08f, boot, a);
                    MineKit.Round(cx - r * 0.25f, cy + r * 0.1f, r * 1.05f, r * 0.5f, r * 0.2f, ink, a);
                    MineKit.Round(cx - r * 0.19f, cy + r * 0.16f, r * 0.93f, r * 0.38f, r * 0.16f, boot, a);
                    for (int i = 0; i < 3; i++)
                        MineKit.Segment(cx - r * 0.95f, cy - r * 0.4f + i * r * 0.35f, cx - r * 0.45f, cy - r * 0.4f + i * r * 0.35f, r * 0.12f, M(Arrow), a);
                    break;
                }
            case 3:
                {
                    // a crate with an arrow rising over it
                    CrateAt(cx - r * 0.15f, cy + r * 0.25f, r * 0.55f, ink, M(MineKit.Plank), a);
                    MineKit.Segment(cx + r * 0.62f, cy + r * 0.5f, cx + r * 0.62f, cy - r * 0.35f, r * 0.2f, M(Arrow), a);
                    Kit.Triangle(new(cx + r * 0.32f, cy - r * 0.3f), new(cx + r * 0.62f, cy - r * 0.85f), new(cx + r * 0.92f, cy - r * 0.3f), M(Arrow), a);
                    break;
                }
            case 4:
                {
                    // the cabin between an up and a down arrow
                    MineKit.Round(cx - r * 0.35f, cy - r * 0.5f, r * 0.7f, r * 1.0f, r * 0.1f, ink, a);
                    MineKit.Round(cx - r * 0.27f, cy - r * 0.42f, r * 0.54f, r * 0.84f, r * 0.06f, M(MineKit.Steel), a);
                    MineKit.Segment(cx - r * 0.27f, cy, cx + r * 0.27f, cy, r * 0.08f, ink, a);
                    var g = M(Arrow);
                    Kit.Triangle(new(cx - r * 0.95f, cy - r * 0.1f), new(cx - r * 0.65f, cy - r * 0.7f), new(cx - r * 0.35f, cy - r * 0.1f), g, a);
                    Kit.Triangle(new(cx + r * 0.35f, cy + r * 0.1f), new(cx + r * 0.95f, cy + r * 0.1f), new(cx + r * 0.65f, cy + r * 0.7f), g, a);
                    break;
                }
            case 5:
                {
                    // two crates stacked and a plus
                    CrateAt(cx - r * 0.3f, cy + r * 0.38f, r * 0.42f, ink, M(MineKit.Plank), a);
                    CrateAt(cx - r * 0.3f, cy - r * 0.38f, r * 0.42f, ink, M(MineKit.Burlap), a);
                    var g = M(Arrow);
                    MineKit.Segment(cx + r * 0.45f, cy - r * 0.05f, cx + r * 0.95f, cy - r * 0.05f, r * 0.2f, g, a);
                    MineKit.Segment(cx + r * 0.7f, cy - r * 0.3f, cx + r * 0.7f, cy + r * 0.2f, r * 0.2f, g, a);
                    break;
                }
            default:
                {
                    var gold = M(Palette.Gold);
                    Kit.Star(cx, cy + r * 0.05f, r * 0.95f, r * 0.42f, ink, a);
                    Kit.Star(cx, cy + r * 0.05f, r * 0.8f, r * 0.34f, gold, a);
                    MineKit.Circle(cx - r * 0.2f, cy - r * 0.15f, r * 0.12f, M(Palette.GoldLight), a);
                    break;
                }
        }
    }

    private static void CrateAt(float cx, float cy, float h, Rgba ink, Rgba wood, float a)
    {
        MineKit.Round(cx - h, cy - h * 0.8f, h * 2, h * 1.6f, h * 0.12f, ink, a);
        MineKit.Round(cx - h * 0.84f, cy - h * 0.64f, h * 1.68f, h * 1.28f, h * 0.08f, wood, a);
        MineKit.Segment(cx - h * 0.8f, cy - h * 0.6f, cx + h * 0.8f, cy + h * 0.6f, h * 0.16f, ink, a * 0.7f);
    }
}
