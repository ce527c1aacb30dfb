using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// The picture of an outfit (look "outfit_card"): the crew's worker from the chest up, dressed in the
/// outfit. <c>Param</c> = crew × 100 + rarity × 10 + colour, where the crew is 0 miner (helmet with
/// lamp), 1 elevator assistant (peaked cap, lever), 2 carrier (flat cap, scarf); the rarity 0..3 adds
/// gear from plain overalls to gilded trims with a glow; the colour 0..4 is red, orange, green, yellow,
/// gold. Without a number it draws the starting miner.
/// </summary>
public sealed class OutfitCardIcon : IKeptIcon
{
    private static readonly Rgba[] Colours =
    [
        new(200, 60, 48),
        new(226, 124, 40),
        new(76, 158, 72),
        new(230, 186, 52),
        new(236, 184, 48),
    ];

    private static int Rarity(in IconPaint p) => Math.Clamp((int)MathF.Round(p.Param), 0, 299) / 10 % 10 % 4;

    /// <summary>Kept but for the rare ones, whose stars circle behind the worker.</summary>
    public bool Keeps(in IconPaint p) => Rarity(p) < 2;

    public void PaintStill(in IconPaint p) => Paint(p);

    public void PaintLive(in IconPaint p) { }

    public void Paint(in IconPaint p)
    {
        int code = Math.Clamp((int)MathF.Round(p.Param), 0, 299);
        int crew = code / 100, rarity = code / 10 % 10 % 4, colour = code % 10 % Colours.Length;
        var cloth = Kit.Multiply(Colours[colour], p.Tint);
        if (rarity == 1) cloth = Kit.Darker(cloth, 0.9f);
        if (rarity == 2) cloth = Kit.Darker(cloth, 0.8f);
        var dark = Kit.Darker(cloth, 0.62f);
        float w = p.W, h = p.H, x = p.X, y = p.Y, a = p.Alpha;
        float u = MathF.Min(w, h * 0.87f);
        float cx = p.CX;

        // The card's own backdrop: a soft glow by rarity.
        var back = rarity switch { 3 => new Rgba(255, 222, 120), 2 => new Rgba(200, 150, 230), 1 => new Rgba(150, 190, 240), _ => new Rgba(236, 222, 200) };
        Kit.Round(x, y, w, h, u * 0.12f, Kit.Multiply(back, p.Tint), a * 0.55f);
        if (rarity >= 2)
        {
            float t = p.Time * 1.6f;
            for (int i = 0; i < 5; i++)
            {
                float ang = t + i * 1.256f;
                Kit.Star(cx + MathF.Cos(ang) * u * 0.38f, y + h * 0.3f + MathF.Sin(ang) * u * 0.18f, u * 0.05f, u * 0.02f, Palette.GoldLight, a * 0.8f);
            }
        }

        // Shoulders and body, cut by the card's lower edge.
        float bodyTop = y + h * 0.6f;
        Kit.Round(cx - u * 0.42f, bodyTop, u * 0.84f, y + h - bodyTop, u * 0.16f, dark, a);
        Kit.Round(cx - u * 0.38f, bodyTop + u * 0.02f, u * 0.76f, y + h - bodyTop - u * 0.02f, u * 0.14f, cloth, a);
        // Overall straps and bib.
        Kit.Rect(cx - u * 0.2f, bodyTop + u * 0.02f, u * 0.08f, y + h - bodyTop, dark, a * 0.8f);
        Kit.Rect(cx + u * 0.12f, bodyTop + u * 0.02f, u * 0.08f, y + h - bodyTop, dark, a * 0.8f);
        Kit.Round(cx - u * 0.16f, bodyTop + u * 0.14f, u * 0.32f, u * 0.2f, u * 0.04f, Kit.Lighter(cloth, 0.15f), a);
        if (rarity >= 1) Kit.Rect(cx - u * 0.38f, bodyTop + u * 0.2f, u * 0.76f, u * 0.05f, Kit.Lighter(cloth, 0.55f), a);
        if (rarity >= 2)
        {
            // Shoulder pads.
            Kit.Ellipse(cx - u * 0.33f, bodyTop + u * 0.05f, u * 0.12f, u * 0.07f, Palette.Steel, a);
            Kit.Ellipse(cx + u * 0.33f, bodyTop + u * 0.05f, u * 0.12f, u * 0.07f, Palette.Steel, a);
        }
        if (rarity == 3)
        {
            Kit.RoundLines(cx - u * 0.38f, bodyTop + u * 0.02f, u * 0.76f, y + h - bodyTop - u * 0.02f, u * 0.14f, u * 0.035f, Palette.Gold, a);
            Kit.Star(cx, bodyTop + u * 0.24f, u * 0.07f, u * 0.03f, Palette.GoldLight, a);
        }
        if (crew == 2)
        {
            // The carrier's scarf.
            Kit.Round(cx - u * 0.2f, bodyTop - u * 0.04f, u * 0.4f, u * 0.1f, u * 0.05f, Kit.Lighter(cloth, 0.3f), a);
        }

        // Head.
        float hx = cx, hy = y + h * 0.42f, hr = u * 0.2f;
        Kit.Circle(hx, hy + u * 0.01f, hr + u * 0.02f, Palette.Ink, a * 0.6f);
        Kit.Circle(hx, hy, hr, Palette.Skin, a);
        Kit.Circle(hx - hr * 0.38f, hy + hr * 0.05f, hr * 0.1f, Palette.Ink, a);
        Kit.Circle(hx + hr * 0.38f, hy + hr * 0.05f, hr * 0.1f, Palette.Ink, a);
        Kit.Ring(hx, hy + hr * 0.2f, hr * 0.34f, hr * 0.44f, Palette.Ink, a * 0.8f, 20, 160);
        Kit.Circle(hx - hr * 0.6f, hy + hr * 0.35f, hr * 0.14f, new Rgba(240, 150, 130), a * 0.6f);
        Kit.Circle(hx + hr * 0.6f, hy + hr * 0.35f, hr * 0.14f, new Rgba(240, 150, 130), a * 0.6f);

        // Headwear by crew.
        switch (crew)
        {
            case 1:
                // A peaked cap and the lever the assistant works.
                Kit.Ellipse(hx, hy - hr * 0.55f, hr * 1.05f, hr * 0.55f, cloth, a);
                Kit.Rect(hx - hr * 1.05f, hy - hr * 0.6f, hr * 2.1f, hr * 0.2f, cloth, a);
                Kit.Round(hx - hr * 0.2f, hy - hr * 0.45f, hr * 1.45f, hr * 0.22f, hr * 0.1f, dark, a);
                Kit.Line(cx + u * 0.36f, y + h * 0.98f, cx + u * 0.44f, y + h * 0.62f, u * 0.05f, Palette.Steel, a);
                Kit.Circle(cx + u * 0.44f, y + h * 0.6f, u * 0.055f, Kit.Multiply(new Rgba(210, 60, 50), p.Tint), a);
                break;
            case 2:
                // A flat cap.
                Kit.Ellipse(hx, hy - hr * 0.62f, hr * 1.08f, hr * 0.45f, dark, a);
                Kit.Ellipse(hx + hr * 0.3f, hy - hr * 0.5f, hr * 0.9f, hr * 0.22f, cloth, a);
                break;
            default:
                // A miner's helmet with its lamp.
                var shell = rarity == 3 ? Palette.Gold : rarity == 2 ? Palette.Steel : new Rgba(240, 180, 40);
                Kit.Ellipse(hx, hy - hr * 0.45f, hr * 1.1f, hr * 0.8f, Kit.Darker(shell, 0.8f), a);
                Kit.Ellipse(hx, hy - hr * 0.5f, hr * 1.0f, hr * 0.72f, shell, a);
                Kit.Rect(hx - hr * 1.2f, hy - hr * 0.3f, hr * 2.4f, hr * 0.22f, Kit.Darker(shell, 0.7f), a);
                Kit.Circle(hx, hy - hr * 0.72f, hr * 0.26f, Palette.GoldLight, a);
                Kit.Circle(hx, hy - hr * 0.72f, hr * 0.44f, Palette.GoldLight, a * 0.25f);
                break;
        }
    }
}
