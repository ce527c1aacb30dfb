using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// The pictures of the boosters, the inventory and the skill tree: booster badges by multiplier
/// tier, the permanent factor's loop, chests by rarity, bundles of instant cash by continent, the
/// inventory's bag, the tree's nodes and links, the visitor and the gold gleam.
/// </summary>
public static class BoostIcons
{
    /// <summary>The colour of a booster tier (the panel's 11 pictures), from green through blue and purple to gold.</summary>
    public static Rgba TierColour(int tier) => Math.Clamp(tier, 0, 10) switch
    {
        0 => new Rgba(96, 176, 72),
        1 => new Rgba(64, 170, 150),
        2 => new Rgba(62, 136, 210),
        3 => new Rgba(92, 100, 214),
        4 => new Rgba(140, 84, 200),
        5 => new Rgba(192, 70, 170),
        6 => new Rgba(222, 64, 96),
        7 => new Rgba(232, 96, 44),
        8 => new Rgba(240, 140, 30),
        9 => new Rgba(246, 182, 36),
        _ => new Rgba(255, 214, 60),
    };

    /// <summary>A lightning bolt: the booster's mark.</summary>
    private static void Bolt(float cx, float cy, float r, Rgba c, float a)
    {
        var p1 = new Vector2(cx + r * 0.18f, cy - r * 0.92f);
        var p2 = new Vector2(cx - r * 0.46f, cy + r * 0.12f);
        var p3 = new Vector2(cx - r * 0.02f, cy + r * 0.1f);
        var p4 = new Vector2(cx - r * 0.2f, cy + r * 0.92f);
        var p5 = new Vector2(cx + r * 0.48f, cy - r * 0.16f);
        var p6 = new Vector2(cx + r * 0.04f, cy - r * 0.14f);
        Kit.Triangle(p1, p2, p3, c, a);
        Kit.Triangle(p1, p3, p6, c, a);
        Kit.Triangle(p6, p3, p5, c, a);
        Kit.Triangle(p3, p4, p5, c, a);
    }

    /// <summary>
    /// A round badge with a lightning bolt, coloured by its tier (given, or <c>Param</c> 0 to 10); with
    /// <paramref name="rays"/> the higher tiers grow rays and gems around it (the panel's picture).
    /// </summary>
    public sealed class Booster(bool rays, int fixedTier = -1) : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            int tier = fixedTier >= 0 ? fixedTier : (int)MathF.Round(p.Param);
            var c = Kit.Multiply(TierColour(tier), p.Tint);
            float r = p.R * (rays ? 0.7f : 0.9f);
            if (rays)
            {
                int n = 6 + tier;
                float spin = p.Time * (10 + tier * 4);
                for (int i = 0; i < n; i++)
                {
                    float ang = spin + i * 360f / n;
                    float rad = ang * MathF.PI / 180f;
                    float inner = r * 0.95f, outer = r * (1.18f + 0.03f * tier);
                    var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
                    var side = new Vector2(-dir.Y, dir.X) * r * 0.12f;
                    var b = new Vector2(p.CX, p.CY) + dir * inner;
                    Kit.Triangle(b - side, b + side, new Vector2(p.CX, p.CY) + dir * outer, Kit.Lighter(c, 0.3f), p.Alpha * 0.85f);
                }
            }
            Kit.Circle(p.CX, p.CY + r * 0.08f, r, Palette.Shadow, p.Alpha * 0.3f);
            Kit.Circle(p.CX, p.CY, r, Kit.Darker(c, 0.62f), p.Alpha);
            Kit.Circle(p.CX, p.CY - r * 0.04f, r * 0.86f, c, p.Alpha);
            Kit.Ring(p.CX, p.CY - r * 0.04f, r * 0.7f, r * 0.8f, Kit.Lighter(c, 0.4f), p.Alpha * 0.6f, 200, 300);
            Bolt(p.CX, p.CY, r * 0.7f, Kit.Darker(c, 0.5f), p.Alpha * 0.5f);
            Bolt(p.CX - r * 0.04f, p.CY - r * 0.05f, r * 0.66f, Kit.Multiply(Palette.GoldLight, p.Tint), p.Alpha);
            if (rays && tier >= 3)
            {
                // Gems round the rim, one more for each tier.
                int gems = Math.Min(tier - 2, 8);
                for (int i = 0; i < gems; i++)
                {
                    float rad = (-90f + (i - (gems - 1) * 0.5f) * 24f) * MathF.PI / 180f;
                    float gx = p.CX + MathF.Cos(rad) * r * 0.93f, gy = p.CY + MathF.Sin(rad) * r * 0.93f;
                    Kit.Circle(gx, gy, r * 0.12f, Kit.Darker(c, 0.5f), p.Alpha);
                    Kit.Circle(gx, gy, r * 0.08f, Palette.GoldLight, p.Alpha);
                }
            }
        }
    }

    /// <summary>The permanent factor: a green badge with an endless loop.</summary>
    public sealed class Forever : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.9f;
            var c = Kit.Multiply(new Rgba(86, 170, 74), p.Tint);
            Kit.Circle(p.CX, p.CY + r * 0.08f, r, Palette.Shadow, p.Alpha * 0.3f);
            Kit.Circle(p.CX, p.CY, r, Kit.Darker(c, 0.62f), p.Alpha);
            Kit.Circle(p.CX, p.CY - r * 0.04f, r * 0.86f, c, p.Alpha);
            float lr = r * 0.3f, t = r * 0.13f;
            var light = Kit.Multiply(Palette.GoldLight, p.Tint);
            Kit.Ring(p.CX - lr * 0.95f, p.CY, lr - t, lr, light, p.Alpha);
            Kit.Ring(p.CX + lr * 0.95f, p.CY, lr - t, lr, light, p.Alpha);
        }
    }

    /// <summary>A soft glow behind a lit tile.</summary>
    public sealed class Glow : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float pulse = 0.75f + 0.25f * MathF.Sin(p.Time * 3f);
            for (int i = 0; i < 4; i++)
            {
                float g = i * 4f;
                Kit.Round(p.X + g, p.Y + g, p.W - g * 2, p.H - g * 2, 24f, p.Tint, p.Alpha * 0.16f * pulse);
            }
        }
    }

    /// <summary>A bundle of banknotes with a coin, in the continent's colour.</summary>
    public sealed class CashBundle(Rgba note) : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float w = MathF.Min(p.W, p.H * 1.3f) * 0.86f, h = w * 0.5f;
            float x = p.CX - w * 0.5f, y = p.CY - h * 0.3f;
            var c = Kit.Multiply(note, p.Tint);
            var dark = Kit.Darker(c, 0.62f);
            Kit.Round(x, y + h * 0.2f, w, h, h * 0.12f, Palette.Shadow, p.Alpha * 0.25f);
            for (int i = 2; i >= 0; i--)
            {
                float o = i * h * 0.16f;
                Kit.Round(x + o, y - o, w, h, h * 0.1f, dark, p.Alpha);
                Kit.Round(x + o + h * 0.06f, y - o + h * 0.06f, w - h * 0.12f, h - h * 0.12f, h * 0.08f, i == 0 ? c : Kit.Lighter(c, 0.12f), p.Alpha);
            }
            Kit.Circle(x + w * 0.5f, y + h * 0.5f, h * 0.28f, dark, p.Alpha * 0.8f);
            Kit.Rect(x + w * 0.3f, y + h * 0.02f, w * 0.12f, h * 0.96f, Kit.Lighter(c, 0.4f), p.Alpha * 0.9f);
            // A coin leaning on the bundle.
            float cr = h * 0.42f, ccx = x + w * 0.9f, ccy = y + h * 0.85f;
            Kit.Circle(ccx, ccy, cr, Kit.Multiply(Palette.GoldDark, p.Tint), p.Alpha);
            Kit.Circle(ccx, ccy - cr * 0.06f, cr * 0.84f, Kit.Multiply(Palette.Gold, p.Tint), p.Alpha);
            Kit.Star(ccx, ccy - cr * 0.06f, cr * 0.42f, cr * 0.2f, Kit.Multiply(Palette.GoldDark, p.Tint), p.Alpha);
        }
    }

    /// <summary>A miner's canvas backpack with a buckled flap: the inventory.</summary>
    public sealed class Bag : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.88f;
            var canvas = Kit.Multiply(new Rgba(196, 150, 96), p.Tint);
            var dark = Kit.Darker(canvas, 0.66f);
            Kit.Ring(p.CX, p.CY - r * 0.52f, r * 0.22f, r * 0.34f, dark, p.Alpha, 180, 360);
            Kit.Round(p.CX - r * 0.72f, p.CY - r * 0.55f, r * 1.44f, r * 1.5f, r * 0.36f, dark, p.Alpha);
            Kit.Round(p.CX - r * 0.62f, p.CY - r * 0.45f, r * 1.24f, r * 1.32f, r * 0.3f, canvas, p.Alpha);
            Kit.Round(p.CX - r * 0.66f, p.CY - r * 0.5f, r * 1.32f, r * 0.62f, r * 0.28f, dark, p.Alpha);
            Kit.Round(p.CX - r * 0.58f, p.CY - r * 0.44f, r * 1.16f, r * 0.48f, r * 0.22f, Kit.Lighter(canvas, 0.12f), p.Alpha);
            Kit.Round(p.CX - r * 0.12f, p.CY - r * 0.06f, r * 0.24f, r * 0.26f, r * 0.05f, Kit.Multiply(Palette.Gold, p.Tint), p.Alpha);
            Kit.Round(p.CX - r * 0.42f, p.CY + r * 0.36f, r * 0.84f, r * 0.36f, r * 0.12f, dark, p.Alpha * 0.55f);
        }
    }

    /// <summary>
    /// A node of the skill tree: a round socket that fills with gold from the bottom as
    /// <c>Param</c> goes from 0 to 1.
    /// </summary>
    public sealed class SkillNode : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.92f, f = Math.Clamp(p.Param, 0f, 1f);
            Kit.Circle(p.CX, p.CY + r * 0.08f, r, Palette.Shadow, p.Alpha * 0.35f);
            Kit.Circle(p.CX, p.CY, r, new Rgba(70, 52, 40), p.Alpha);
            Kit.Circle(p.CX, p.CY, r * 0.82f, new Rgba(44, 34, 50), p.Alpha);
            if (f > 0)
            {
                // The fill rises as stacked slices clipped to the circle.
                float inner = r * 0.82f;
                float top = p.CY + inner - 2 * inner * f;
                int n = 24;
                for (int i = 0; i < n; i++)
                {
                    float y0 = p.CY - inner + 2 * inner * i / n, y1 = y0 + 2 * inner / n + 0.6f;
                    if (y1 < top) continue;
                    float ys = MathF.Max(y0, top);
                    float mid = (ys + y1) * 0.5f - p.CY;
                    float half = MathF.Sqrt(MathF.Max(0, inner * inner - mid * mid));
                    Kit.Rect(p.CX - half, ys, half * 2, y1 - ys, f >= 1 ? Palette.Gold : new Rgba(236, 170, 50), p.Alpha);
                }
            }
            Kit.Ring(p.CX, p.CY, r * 0.82f, r * 0.92f, f >= 1 ? Palette.GoldLight : new Rgba(120, 100, 90), p.Alpha);
            if (f >= 1) Kit.Star(p.CX, p.CY - r * 0.02f, r * 0.42f, r * 0.2f, new Rgba(255, 246, 200), p.Alpha * 0.9f);
        }
    }

    /// <summary>The chain between two nodes: a rope of links across the rectangle (<c>Param</c> 0 from top left, 1 from top right).</summary>
    public sealed class SkillLink : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            bool ters = p.Param >= 0.5f;
            float x0 = ters ? p.X + p.W : p.X, x1 = ters ? p.X : p.X + p.W;
            float y0 = p.Y, y1 = p.Y + p.H;
            int n = 9;
            for (int i = 0; i <= n; i++)
            {
                float t = i / (float)n;
                float x = x0 + (x1 - x0) * t, y = y0 + (y1 - y0) * t;
                Kit.Circle(x, y, 8f, new Rgba(70, 52, 40), p.Alpha);
                Kit.Circle(x, y, 5f, new Rgba(150, 120, 96), p.Alpha);
            }
        }
    }

    /// <summary>A burst of gold light behind the gold announcement (<c>Param</c> its progress 0 to 1).</summary>
    public sealed class GoldGleam : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float f = Math.Clamp(p.Param, 0, 1);
            float a = p.Alpha * (1 - f);
            Kit.Star(p.CX, p.CY, p.R * (0.6f + 0.6f * f), p.R * 0.16f, Palette.GoldLight, a * 0.8f, f * 90f);
            Kit.Circle(p.CX, p.CY, p.R * 0.4f * (1 + f), Palette.Gold, a * 0.3f);
        }
    }

    /// <summary>The visitor's portrait: a travelling trader in a wide hat holding up a bag of cash.</summary>
    public sealed class Visitor : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.95f;
            float cx = p.CX, cy = p.CY + r * 0.1f;
            var coat = new Rgba(110, 74, 140);
            Kit.Round(cx - r * 0.55f, cy + r * 0.1f, r * 1.1f, r * 0.85f, r * 0.3f, Kit.Darker(coat, 0.7f), p.Alpha);
            Kit.Round(cx - r * 0.48f, cy + r * 0.15f, r * 0.96f, r * 0.75f, r * 0.26f, coat, p.Alpha);
            Kit.Circle(cx, cy - r * 0.18f, r * 0.36f, Palette.Skin, p.Alpha);
            Kit.Ellipse(cx, cy - r * 0.02f, r * 0.3f, r * 0.14f, new Rgba(140, 96, 60), p.Alpha);
            Kit.Circle(cx - r * 0.13f, cy - r * 0.24f, r * 0.045f, Palette.Ink, p.Alpha);
            Kit.Circle(cx + r * 0.13f, cy - r * 0.24f, r * 0.045f, Palette.Ink, p.Alpha);
            // hat
            Kit.Ellipse(cx, cy - r * 0.44f, r * 0.62f, r * 0.12f, new Rgba(60, 40, 30), p.Alpha);
            Kit.Round(cx - r * 0.32f, cy - r * 0.86f, r * 0.64f, r * 0.46f, r * 0.12f, new Rgba(76, 52, 38), p.Alpha);
            Kit.Rect(cx - r * 0.32f, cy - r * 0.55f, r * 0.64f, r * 0.08f, Palette.Gold, p.Alpha);
            // the money bag
            float bx = cx + r * 0.5f, by = cy + r * 0.35f;
            Kit.Circle(bx, by, r * 0.34f, Kit.Darker(MineKit.Burlap, 0.7f), p.Alpha);
            Kit.Circle(bx, by, r * 0.29f, MineKit.Burlap, p.Alpha);
            Kit.Rect(bx - r * 0.1f, by - r * 0.42f, r * 0.2f, r * 0.12f, Kit.Darker(MineKit.Burlap, 0.7f), p.Alpha);
            Kit.Circle(bx, by + r * 0.02f, r * 0.14f, Palette.Gold, p.Alpha);
            Kit.Star(bx, by + r * 0.02f, r * 0.09f, r * 0.04f, Palette.GoldDark, p.Alpha);
        }
    }
}
