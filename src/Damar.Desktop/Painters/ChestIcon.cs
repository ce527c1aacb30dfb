using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// A treasure chest of one rarity (looks "chest_siradan", "chest_nadir", "chest_destansi",
/// "chest_efsanevi"): a rounded lid over a box, wooden for the common chest, iron-bound blue for the
/// rare, purple with steel corners for the epic, gilded with a gem for the legendary. <c>Param</c> is
/// how far the lid is open, 0 shut to 1 thrown back with light pouring out and sparkles rising.
/// A shut chest but the legendary one holds still: it is kept as a picture.
/// </summary>
public sealed class ChestIcon(int rarity) : IKeptIcon
{
    private static readonly Rgba[] Bodies = [new(150, 98, 58), new(60, 110, 176), new(128, 66, 168), new(220, 150, 40)];
    private static readonly Rgba[] Bands = [new(112, 100, 96), new(150, 156, 166), new(176, 180, 190), new(255, 226, 120)];

    public bool Keeps(in IconPaint p) => rarity < 3 && !(p.Param > 0);

    public void PaintStill(in IconPaint p) => Paint(p);

    public void PaintLive(in IconPaint p) { }

    public void Paint(in IconPaint p)
    {
        float a = p.Alpha;
        float open = Math.Clamp(p.Param, 0f, 1f);
        var body = Kit.Multiply(Bodies[rarity], p.Tint);
        var dark = Kit.Darker(body, 0.68f);
        var band = Kit.Multiply(Bands[rarity], p.Tint);
        float u = MathF.Min(p.W, p.H / 0.84f);
        float w = u * 0.9f, cx = p.CX;
        float bottom = p.Y + p.H * 0.5f + u * 0.38f;
        float boxH = u * 0.4f, boxTop = bottom - boxH;
        float lidH = u * 0.26f;

        // Shadow on the ground.
        Kit.Ellipse(cx, bottom + u * 0.02f, w * 0.52f, u * 0.05f, Palette.Shadow, a * 0.35f);

        // The light inside, once the lid lifts.
        if (open > 0)
        {
            var glow = rarity == 3 ? Palette.GoldLight : Kit.Lighter(body, 0.6f);
            Kit.Circle(cx, boxTop - u * 0.05f, u * (0.22f + 0.3f * open), glow, a * 0.35f * open);
            for (int i = 0; i < 5; i++)
            {
                float ang = -MathF.PI * (0.2f + 0.15f * i);
                float len = u * (0.3f + 0.25f * open);
                Kit.Line(cx, boxTop, cx + MathF.Cos(ang) * len, boxTop + MathF.Sin(ang) * len, u * 0.03f, glow, a * 0.5f * open);
            }
        }

        // The box: ink outline, body, a darker lower half, planks or plates, and the corner bands.
        float x = cx - w * 0.5f;
        Kit.Round(x - u * 0.02f, boxTop - u * 0.02f, w + u * 0.04f, boxH + u * 0.04f, u * 0.06f, Palette.Ink, a);
        Kit.Round(x, boxTop, w, boxH, u * 0.05f, body, a);
        Kit.Round(x, boxTop + boxH * 0.5f, w, boxH * 0.5f, u * 0.05f, dark, a * 0.5f);
        if (rarity == 0)
            for (int i = 1; i < 3; i++) Kit.Rect(x, boxTop + boxH * i / 3f, w, u * 0.012f, Palette.Ink, a * 0.45f);
        Kit.Rect(x + w * 0.12f, boxTop, u * 0.06f, boxH, band, a);
        Kit.Rect(x + w * 0.88f - u * 0.06f, boxTop, u * 0.06f, boxH, band, a);
        if (rarity >= 2)
        {
            Kit.Triangle(new Vector2(x, bottom), new Vector2(x, bottom - u * 0.1f), new Vector2(x + u * 0.1f, bottom), band, a);
            Kit.Triangle(new Vector2(x + w, bottom), new Vector2(x + w - u * 0.1f, bottom), new Vector2(x + w, bottom - u * 0.1f), band, a);
        }

        // The lid: shut it sits on the box; open it swings back and up behind it.
        if (open < 1f)
        {
            float lift = open * lidH * 1.4f;
            float lidTop = boxTop - lidH - lift;
            float lw = w * (1f - open * 0.12f);
            float lx = cx - lw * 0.5f;
            Kit.Round(lx - u * 0.02f, lidTop - u * 0.02f, lw + u * 0.04f, lidH + u * 0.04f, lidH * 0.6f, Palette.Ink, a);
            Kit.Round(lx, lidTop, lw, lidH, lidH * 0.55f, Kit.Lighter(body, 0.12f), a);
            Kit.Rect(lx, lidTop + lidH * 0.72f, lw, lidH * 0.28f, dark, a * 0.6f);
            Kit.Rect(lx + lw * 0.12f, lidTop, u * 0.06f, lidH, band, a);
            Kit.Rect(lx + lw * 0.88f - u * 0.06f, lidTop, u * 0.06f, lidH, band, a);
        }
        else
        {
            float lidTop = boxTop - lidH * 1.3f;
            Kit.Round(x + u * 0.02f, lidTop - u * 0.02f, w - u * 0.04f, lidH * 0.7f + u * 0.04f, lidH * 0.3f, Palette.Ink, a);
            Kit.Round(x + u * 0.04f, lidTop, w - u * 0.08f, lidH * 0.7f, lidH * 0.28f, Kit.Darker(body, 0.85f), a);
        }

        // The lock plate and, for the best chests, a gem in it.
        float lockY = boxTop - (open < 1f ? u * 0.02f : 0);
        Kit.Round(cx - u * 0.07f, lockY - u * 0.04f, u * 0.14f, u * 0.16f, u * 0.03f, Palette.Ink, a);
        Kit.Round(cx - u * 0.055f, lockY - u * 0.025f, u * 0.11f, u * 0.13f, u * 0.025f, rarity == 0 ? Palette.Steel : Palette.Gold, a);
        if (rarity >= 2) Kit.Circle(cx, lockY + u * 0.04f, u * 0.03f, rarity == 3 ? new Rgba(220, 40, 60) : new Rgba(90, 220, 230), a);
        else Kit.Circle(cx, lockY + u * 0.05f, u * 0.018f, Palette.Ink, a);

        // Sparkles: the legendary chest always glints; an opening one throws them up.
        int sparks = rarity == 3 ? 3 : 0;
        if (open > 0) sparks += 4;
        for (int i = 0; i < sparks; i++)
        {
            float t = p.Time * 1.3f + i * 0.37f;
            float f = t - MathF.Floor(t);
            float sx = cx + MathF.Sin(i * 2.1f) * w * 0.4f;
            float sy = boxTop - u * 0.1f - f * u * 0.4f;
            Kit.Star(sx, sy, u * 0.045f, u * 0.018f, Palette.GoldLight, a * (1f - f));
        }
    }
}
