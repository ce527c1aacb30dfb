using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>The managers' pictures on the interface: skill icons, portraits, the empty portrait, the ready badge, the overview and reward marks.</summary>
public static class ManagerIcons
{
    /// <summary>The grade colours of ties and auras, as the cards show them: Expert gold, Junior blue, Senior purple, Executive red.</summary>
    public static Rgba GradeColour(int grade) => grade switch
    {
        0 => new Rgba(255, 179, 0),
        2 => new Rgba(142, 124, 195),
        3 => new Rgba(224, 102, 102),
        _ => new Rgba(111, 168, 220),
    };

    private static readonly Rgba[] Suits = { new(64, 80, 110), new(96, 64, 52), new(60, 96, 80), new(84, 64, 104) };
    private static readonly Rgba[] Hair = { new(70, 44, 30), new(40, 30, 26), new(150, 80, 40), new(230, 190, 110) };

    /// <summary>A skill's picture; <c>kind</c> as <see cref="SkillSymbol"/>.</summary>
    public sealed class Skill(int kind) : IIconPainter
    {
        public void Paint(in IconPaint p) => SkillSymbol.Draw(kind, p.CX, p.CY, p.R * 0.92f, p.Tint, p.Alpha);
    }

    /// <summary>
    /// A manager's head and shoulders: <c>Param</c> = look × 10 + grade. Looks: 0 hard hat, 1 cap,
    /// 2 long hair, 3 hair in a bun under a bowler; the tie takes the grade's colour.
    /// </summary>
    public sealed class Portrait : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            int code = (int)MathF.Round(p.Param);
            int look = Math.Clamp(code / 10, 0, 3), grade = Math.Clamp(code % 10, 0, 3);
            float r = p.R, cx = p.CX, a = p.Alpha;
            float bottom = p.Y + p.H;
            var ink = MineKit.Ink;
            var suit = Suits[look];
            var skin = Palette.Skin;
            // shoulders and suit
            float sw = r * 0.95f, top = bottom - r * 0.72f;
            MineKit.Round(cx - sw, top, sw * 2, r * 0.9f, r * 0.4f, ink, a);
            MineKit.Round(cx - sw + r * 0.06f, top + r * 0.06f, sw * 2 - r * 0.12f, r * 0.84f, r * 0.36f, suit, a);
            // shirt and tie
            Kit.Triangle(new(cx - r * 0.26f, top + r * 0.02f), new(cx, top + r * 0.5f), new(cx + r * 0.26f, top + r * 0.02f), Palette.Cream, a);
            Kit.Triangle(new(cx - r * 0.09f, top + r * 0.08f), new(cx, top + r * 0.55f), new(cx + r * 0.09f, top + r * 0.08f), GradeColour(grade), a);
            // neck and head
            float hx = cx, hy = p.Y + p.H * 0.42f, hr = r * 0.42f;
            MineKit.Round(cx - r * 0.13f, hy + hr * 0.6f, r * 0.26f, r * 0.3f, r * 0.08f, Kit.Darker(skin, 0.85f), a);
            if (look == 3)
            {
                // a blonde bob round the face under the hat
                var h = Hair[3];
                MineKit.Ellipse(hx, hy, hr * 1.22f, hr * 1.12f, ink, a);
                MineKit.Ellipse(hx, hy, hr * 1.15f, hr * 1.05f, h, a);
                MineKit.Round(hx - hr * 1.18f, hy - hr * 0.1f, hr * 0.5f, hr * 1.05f, hr * 0.24f, h, a);
                MineKit.Round(hx + hr * 0.68f, hy - hr * 0.1f, hr * 0.5f, hr * 1.05f, hr * 0.24f, h, a);
            }
            if (look == 2)
            {
                // long hair behind the head, falling to the shoulders at the sides
                var h = Hair[look];
                MineKit.Ellipse(hx, hy - hr * 0.1f, hr * 1.2f, hr * 1.15f, ink, a);
                MineKit.Ellipse(hx, hy - hr * 0.1f, hr * 1.12f, hr * 1.07f, h, a);
                MineKit.Round(hx - hr * 1.2f, hy - hr * 0.2f, hr * 0.6f, hr * 1.55f, hr * 0.28f, h, a);
                MineKit.Round(hx + hr * 0.6f, hy - hr * 0.2f, hr * 0.6f, hr * 1.55f, hr * 0.28f, h, a);
            }
            MineKit.Circle(hx, hy, hr + r * 0.04f, ink, a);
            MineKit.Circle(hx, hy, hr, skin, a);
            // face
            float blink = MineKit.Phase(p.Time + look * 0.9f, 3.7f) > 0.96f ? 0.2f : 1f;
            MineKit.Ellipse(hx - hr * 0.38f, hy + hr * 0.05f, hr * 0.1f, hr * 0.13f * blink, ink, a);
            MineKit.Ellipse(hx + hr * 0.38f, hy + hr * 0.05f, hr * 0.1f, hr * 0.13f * blink, ink, a);
            MineKit.Segment(hx - hr * 0.25f, hy + hr * 0.45f, hx + hr * 0.25f, hy + hr * 0.45f, hr * 0.1f, new Rgba(160, 70, 60), a);
            MineKit.Circle(hx - hr * 0.62f, hy + hr * 0.32f, hr * 0.13f, new Rgba(240, 140, 130), a * 0.5f);
            MineKit.Circle(hx + hr * 0.62f, hy + hr * 0.32f, hr * 0.13f, new Rgba(240, 140, 130), a * 0.5f);
            switch (look)
            {
                case 0:
                    {
                        // a yellow hard hat with its lamp
                        var hat = new Rgba(240, 180, 40);
                        MineKit.Round(hx - hr * 1.05f, hy - hr * 0.95f, hr * 2.1f, hr * 0.9f, hr * 0.45f, ink, a);
                        MineKit.Round(hx - hr * 0.98f, hy - hr * 0.9f, hr * 1.96f, hr * 0.8f, hr * 0.4f, hat, a);
                        MineKit.Round(hx - hr * 1.2f, hy - hr * 0.25f, hr * 2.4f, hr * 0.2f, hr * 0.1f, Kit.Darker(hat, 0.75f), a);
                        MineKit.Circle(hx, hy - hr * 0.6f, hr * 0.2f, MineKit.Lamp, a);
                        break;
                    }
                case 1:
                    {
                        // a flat cap with a peak
                        var cap = new Rgba(90, 110, 150);
                        MineKit.Round(hx - hr * 1.0f, hy - hr * 1.0f, hr * 2.0f, hr * 0.75f, hr * 0.35f, ink, a);
                        MineKit.Round(hx - hr * 0.93f, hy - hr * 0.95f, hr * 1.86f, hr * 0.65f, hr * 0.3f, cap, a);
                        MineKit.Round(hx - hr * 0.2f, hy - hr * 0.4f, hr * 1.3f, hr * 0.2f, hr * 0.1f, Kit.Darker(cap, 0.7f), a);
                        MineKit.Segment(hx - hr * 0.8f, hy - hr * 0.1f, hx - hr * 0.55f, hy - hr * 0.28f, hr * 0.18f, Hair[1], a);
                        break;
                    }
                case 2:
                    {
                        // a fringe over the forehead
                        MineKit.Ellipse(hx, hy - hr * 0.62f, hr * 0.98f, hr * 0.45f, Hair[2], a);
                        break;
                    }
                default:
                    {
                        // a bun and a small bowler hat
                        MineKit.Circle(hx + hr * 0.85f, hy - hr * 0.55f, hr * 0.35f, Hair[3], a);
                        MineKit.Ellipse(hx, hy - hr * 0.62f, hr * 0.98f, hr * 0.4f, Hair[3], a);
                        var hat = new Rgba(50, 40, 44);
                        MineKit.Round(hx - hr * 1.1f, hy - hr * 0.92f, hr * 2.2f, hr * 0.18f, hr * 0.09f, hat, a);
                        MineKit.Round(hx - hr * 0.62f, hy - hr * 1.45f, hr * 1.24f, hr * 0.62f, hr * 0.3f, hat, a);
                        MineKit.Round(hx - hr * 0.62f, hy - hr * 1.05f, hr * 1.24f, hr * 0.12f, 0, GradeColour(grade), a);
                        break;
                    }
            }
        }
    }

    /// <summary>An empty portrait: a grey silhouette with a question mark, for a building without manager.</summary>
    public sealed class NoManager : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R, cx = p.CX, a = p.Alpha;
            var grey = new Rgba(150, 140, 132);
            MineKit.Round(cx - r * 0.9f, p.Y + p.H - r * 0.65f, r * 1.8f, r * 0.8f, r * 0.4f, grey, a);
            MineKit.Circle(cx, p.Y + p.H * 0.42f, r * 0.42f, grey, a);
            MineKit.Segment(cx - r * 0.12f, p.Y + p.H * 0.32f, cx + r * 0.1f, p.Y + p.H * 0.36f, r * 0.1f, Palette.Cream, a);
            MineKit.Segment(cx + r * 0.1f, p.Y + p.H * 0.36f, cx, p.Y + p.H * 0.48f, r * 0.1f, Palette.Cream, a);
            MineKit.Circle(cx, p.Y + p.H * 0.58f, r * 0.06f, Palette.Cream, a);
        }
    }

    /// <summary>A red badge with a white ring and an exclamation mark that bobs gently: a skill is ready.</summary>
    public sealed class ReadyBadge : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * (0.92f + 0.06f * MathF.Sin(p.Time * 5f));
            float cx = p.CX, cy = p.CY, a = p.Alpha;
            MineKit.Circle(cx, cy + r * 0.12f, r, Palette.Shadow, a * 0.3f);
            MineKit.Circle(cx, cy, r, Rgba.White, a);
            MineKit.Circle(cx, cy, r * 0.82f, new Rgba(214, 58, 46), a);
            MineKit.Segment(cx, cy - r * 0.45f, cx, cy + r * 0.1f, r * 0.22f, Rgba.White, a);
            MineKit.Circle(cx, cy + r * 0.42f, r * 0.12f, Rgba.White, a);
        }
    }

    /// <summary>A clipboard with a manager's tie and three lines: the overview of the managers.</summary>
    public sealed class Overview : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.9f, cx = p.CX, cy = p.CY, a = p.Alpha;
            var ink = MineKit.Ink;
            MineKit.Round(cx - r * 0.72f, cy - r * 0.85f, r * 1.44f, r * 1.8f, r * 0.14f, ink, a);
            MineKit.Round(cx - r * 0.64f, cy - r * 0.77f, r * 1.28f, r * 1.64f, r * 0.1f, MineKit.Wood, a);
            MineKit.Round(cx - r * 0.52f, cy - r * 0.62f, r * 1.04f, r * 1.38f, r * 0.06f, Palette.Cream, a);
            MineKit.Round(cx - r * 0.3f, cy - r * 0.98f, r * 0.6f, r * 0.3f, r * 0.1f, MineKit.Steel, a);
            for (int i = 0; i < 3; i++)
            {
                float y = cy - r * 0.3f + i * r * 0.36f;
                MineKit.Circle(cx - r * 0.3f, y, r * 0.09f, ManagerIcons.GradeColour(i + 1), a);
                MineKit.Segment(cx - r * 0.12f, y, cx + r * 0.36f, y, r * 0.1f, Palette.Stone, a);
            }
        }
    }

    /// <summary>A round blue mark with a white play triangle: a reward action.</summary>
    public sealed class Reward : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R, cx = p.CX, cy = p.CY, a = p.Alpha;
            MineKit.Circle(cx, cy, r, Rgba.White, a);
            MineKit.Circle(cx, cy, r * 0.84f, MineKit.Blue, a);
            Kit.Triangle(new(cx - r * 0.28f, cy - r * 0.42f), new(cx - r * 0.28f, cy + r * 0.42f), new(cx + r * 0.46f, cy), Rgba.White, a);
        }
    }
}
