/*
 * Paints the interface's small pictures by laying filled shapes over one another through Kit, so
 * within each Paint the order of calls decides what covers what. Each nested class works alone: it
 * takes an IconPaint, derives its proportions from the rectangle's centre and radius (GoldBar uses
 * width and height instead) and keeps no changing state. Coin, GoldBar, StarIcon and Trophy
 * multiply their golds by the tint, Placeholder ignores the tint, and the rest are drawn in it.
 * None reads the time, so equal input gives equal shapes. Canvas y points down, and ring angles
 * are degrees with 0 right, 90 down and 270 up.
 */
using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>The small pictures of the interface, each drawn from shapes into its rectangle.</summary>
public static class Icons
{
    /// <summary>
    /// A gold coin with a rim, a face and a shine. Its stamped mark tells whose cash it is without
    /// the colour: <c>Param</c> 0 a star (cash in general), 1 a round tree (the forest land),
    /// 2 a snowflake (the ice land), 3 a sun (the desert).
    /// </summary>
    public sealed class Coin : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            // The rim stops short of the rectangle's inscribed circle to leave room for the
            // shadow, which sits 0.08 r lower.
            float r = p.R * 0.94f;
            var rim = Kit.Multiply(Palette.GoldDark, p.Tint);
            var face = Kit.Multiply(Palette.Gold, p.Tint);
            var light = Kit.Multiply(Palette.GoldLight, p.Tint);
            // The face is centred a little above the rim, so the rim shows thicker below (0.19 r)
            // than above (0.09 r) and the coin seems to have depth. The marks and both rings
            // follow this raised centre, not the rectangle's.
            float cx = p.CX, cy = p.CY - r * 0.05f;
            Kit.Circle(p.CX, p.CY + r * 0.08f, r, Palette.Shadow, p.Alpha * 0.25f);
            Kit.Circle(p.CX, p.CY, r, rim, p.Alpha);
            Kit.Circle(cx, cy, r * 0.86f, face, p.Alpha);
            Kit.Ring(cx, cy, r * 0.6f, r * 0.68f, rim, p.Alpha * 0.8f);
            // The marks are stamped bolder than the star, so they read at the size of a price.
            float ink = p.Alpha * 0.95f, t = MathF.Max(1.2f, r * 0.11f);
            // Param is rounded, not truncated, so 0.9 still picks the tree; an exact half goes to
            // the even number, so 1.5 and 2.5 both give the snowflake. A value that rounds to
            // anything but 1, 2 or 3 falls to the star.
            switch ((int)MathF.Round(p.Param))
            {
                case 1: // a round-crowned tree on its trunk
                    // The trunk runs up to 0.05 r below the centre, inside the main crown circle,
                    // whose lowest point is 0.16 r below it, so no gap shows between wood and
                    // leaves.
                    Kit.Line(cx, cy + r * 0.44f, cx, cy + r * 0.05f, t * 1.3f, rim, ink);
                    Kit.Circle(cx, cy - r * 0.1f, r * 0.26f, rim, ink);
                    Kit.Circle(cx - r * 0.2f, cy + r * 0.06f, r * 0.19f, rim, ink);
                    Kit.Circle(cx + r * 0.2f, cy + r * 0.06f, r * 0.19f, rim, ink);
                    Kit.Circle(cx, cy - r * 0.3f, r * 0.17f, rim, ink);
                    break;
                case 2: // a snowflake: three crossing strokes with a pair of twigs near each end
                    // Six half-strokes from the centre, 60 degrees apart, make the three crossing
                    // strokes. Taking off 90 degrees points the first one straight up.
                    for (int i = 0; i < 6; i++)
                    {
                        float a = (i * 60f - 90f) * (MathF.PI / 180f);
                        float dx = MathF.Cos(a), dy = MathF.Sin(a);
                        float ex = cx + dx * r * 0.46f, ey = cy + dy * r * 0.46f;
                        Kit.Line(cx, cy, ex, ey, t, rim, ink);
                        // Twigs leave the arm at 0.28 r and lean 0.8 radians (about 46 degrees) to
                        // each side of its outward direction. They reach about 0.39 r along the
                        // arm, so the tip at 0.46 r stays ahead of them and the whole mark stays
                        // within the ring that starts at 0.6 r.
                        float bx = cx + dx * r * 0.28f, by = cy + dy * r * 0.28f;
                        for (int side = -1; side <= 1; side += 2)
                        {
                            float b = a + side * 0.8f;
                            Kit.Line(bx, by, bx + MathF.Cos(b) * r * 0.16f, by + MathF.Sin(b) * r * 0.16f, t * 0.8f, rim, ink);
                        }
                    }
                    break;
                case 3: // a sun: a round disc with eight rays
                    Kit.Circle(cx, cy, r * 0.22f, rim, ink);
                    for (int i = 0; i < 8; i++)
                    {
                        float a = i * 45f * (MathF.PI / 180f);
                        float dx = MathF.Cos(a), dy = MathF.Sin(a);
                        // Rays start at 0.31 r while the disc ends at 0.22 r; that gap is what
                        // sets the rays apart from the disc, so widen one only with the other in
                        // mind.
                        Kit.Line(cx + dx * r * 0.31f, cy + dy * r * 0.31f, cx + dx * r * 0.47f, cy + dy * r * 0.47f, t, rim, ink);
                    }
                    break;
                default:
                    Kit.Star(cx, cy, r * 0.38f, r * 0.17f, rim, p.Alpha * 0.9f);
                    break;
            }
            // The shine is an arc from the upper left to just past the top. Its outer radius of
            // 0.8 r keeps it on the face, which ends at 0.86 r.
            Kit.Ring(cx, cy, r * 0.72f, r * 0.8f, light, p.Alpha * 0.7f, 200, 290);
        }
    }

    /// <summary>A gold bar seen from the front: a trapezoid with a lit top face.</summary>
    public sealed class GoldBar : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float w = p.W * 0.9f, h = p.H * 0.55f;
            // The bar starts 0.35 h above the centre and ends 0.65 h below it. With its shadow it
            // reaches 0.85 h below, which is about 0.47 of the rectangle's height and so still
            // inside it.
            float x = p.CX - w * 0.5f, y = p.CY - h * 0.35f;
            var dark = Kit.Multiply(Palette.GoldDark, p.Tint);
            var face = Kit.Multiply(Palette.Gold, p.Tint);
            var top = Kit.Multiply(Palette.GoldLight, p.Tint);
            // The slope of the sides: with 0.18 w taken off at each end, the top edge is 0.64 w
            // long over a base of w.
            float inset = w * 0.18f, lip = h * 0.35f;
            Kit.Round(x, y + h * 0.2f, w, h, h * 0.15f, Palette.Shadow, p.Alpha * 0.25f);
            // body
            Kit.Triangle(new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w - inset, y), dark, p.Alpha);
            Kit.Triangle(new Vector2(x, y + h), new Vector2(x + w - inset, y), new Vector2(x + inset, y), dark, p.Alpha);
            float i2 = h * 0.12f;
            // Two triangles form the front face, set in from the base by i2 and starting 0.21 h
            // below the top edge. The dark body drawn before stays visible around it as an
            // outline.
            Kit.Triangle(new Vector2(x + i2, y + h - i2), new Vector2(x + w - i2, y + h - i2), new Vector2(x + w - inset, y + lip * 0.6f), face, p.Alpha);
            Kit.Triangle(new Vector2(x + i2, y + h - i2), new Vector2(x + w - inset, y + lip * 0.6f), new Vector2(x + inset, y + lip * 0.6f), face, p.Alpha);
            // lit top face
            Kit.Triangle(new Vector2(x + inset, y), new Vector2(x + w - inset, y), new Vector2(x + w - inset * 1.2f, y + lip * 0.6f), top, p.Alpha);
            // This strip ends at the same height where the front face begins, so the two meet
            // without a dark line between them. Change the lip factor in all the triangles
            // together.
            Kit.Triangle(new Vector2(x + inset, y), new Vector2(x + w - inset * 1.2f, y + lip * 0.6f), new Vector2(x + inset * 1.2f, y + lip * 0.6f), top, p.Alpha);
            Kit.Line(x + w * 0.3f, y + h * 0.62f, x + w * 0.45f, y + h * 0.62f, h * 0.08f, top, p.Alpha * 0.8f);
        }
    }

    /// <summary>A cog with eight teeth and a hub.</summary>
    public sealed class Gear : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.72f;
            var c = p.Tint;
            for (int i = 0; i < 8; i++)
            {
                // Param turns the cog, in degrees. Teeth are 45 degrees apart, so a turn of 45
                // gives the same picture as 0. The sine and cosine need radians, while Kit.Turned
                // gets degrees.
                float a = i * 45f + p.Param;
                float rad = a * (MathF.PI / 180f);
                Kit.Turned(p.CX + MathF.Cos(rad) * r, p.CY + MathF.Sin(rad) * r, r * 0.42f, r * 0.5f, a + 90f, c, p.Alpha);
            }
            // The ring reaches slightly past the teeth's centres at r, which joins them to the
            // body. Its inner radius leaves the hub open, so whatever lies behind the icon shows
            // through.
            Kit.Ring(p.CX, p.CY, r * 0.38f, r * 1.02f, c, p.Alpha);
        }
    }

    /// <summary>A cross of two thick round-ended strokes.</summary>
    public sealed class Close : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R * 0.55f, t = p.R * 0.3f;
            Kit.Line(p.CX - r, p.CY - r, p.CX + r, p.CY + r, t, p.Tint, p.Alpha);
            Kit.Line(p.CX - r, p.CY + r, p.CX + r, p.CY - r, t, p.Tint, p.Alpha);
        }
    }

    /// <summary>A fat arrow pointing up or down.</summary>
    public sealed class Arrow(bool up) : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            // The sign mirrors every height about the centre. For the up arrow the tip is at -0.85
            // r, the neck at -0.05 r and the shaft's end at +0.8 r; for the down arrow the signs
            // swap.
            float s = up ? 1f : -1f;
            float r = p.R;
            float headY = p.CY - s * r * 0.85f, neckY = p.CY - s * r * 0.05f;
            Kit.Triangle(new Vector2(p.CX, headY), new Vector2(p.CX - r * 0.8f, neckY), new Vector2(p.CX + r * 0.8f, neckY), p.Tint, p.Alpha);
            // A rectangle needs its upper edge: that is the neck when pointing up, but the shaft's
            // far end when pointing down.
            float top = Math.Min(neckY, p.CY + s * r * 0.8f);
            // The shaft is one pixel longer than the distance to the neck and overlaps the head by
            // that pixel, up or down, so no seam opens between them.
            Kit.Round(p.CX - r * 0.32f, top - (up ? 1 : 0), r * 0.64f, MathF.Abs(p.CY + s * r * 0.8f - neckY) + 1, r * 0.12f, p.Tint, p.Alpha);
        }
    }

    /// <summary>A loudspeaker with two sound waves.</summary>
    public sealed class Speaker : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R;
            float x = p.CX - r * 0.55f;
            Kit.Round(x - r * 0.35f, p.CY - r * 0.25f, r * 0.4f, r * 0.5f, r * 0.08f, p.Tint, p.Alpha);
            // The cone is a trapezoid cut along its diagonal into two triangles. It begins 0.1 r
            // inside the box, at the box's own height, so the two read as one body.
            Kit.Triangle(new Vector2(x - r * 0.05f, p.CY - r * 0.25f), new Vector2(x + r * 0.45f, p.CY - r * 0.7f), new Vector2(x + r * 0.45f, p.CY + r * 0.7f), p.Tint, p.Alpha);
            Kit.Triangle(new Vector2(x - r * 0.05f, p.CY - r * 0.25f), new Vector2(x + r * 0.45f, p.CY + r * 0.7f), new Vector2(x - r * 0.05f, p.CY + r * 0.25f), p.Tint, p.Alpha);
            // Both waves share a centre near the cone's mouth and span 50 degrees above and below
            // straight right. The outer one ends 0.79 r right of the icon's centre.
            Kit.Ring(x + r * 0.5f, p.CY, r * 0.36f, r * 0.5f, p.Tint, p.Alpha, -50, 50);
            Kit.Ring(x + r * 0.5f, p.CY, r * 0.7f, r * 0.84f, p.Tint, p.Alpha, -50, 50);
        }
    }

    /// <summary>Two beamed eighth notes.</summary>
    public sealed class Note : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R;
            float lx = p.CX - r * 0.42f, rx = p.CX + r * 0.5f;
            float headY = p.CY + r * 0.55f, topY = p.CY - r * 0.75f, t = r * 0.16f;
            Kit.Ellipse(lx - r * 0.2f, headY, r * 0.3f, r * 0.22f, p.Tint, p.Alpha);
            // The right head sits 0.15 r higher than the left and its stem starts 0.12 r higher,
            // which gives the pair its upward slant. Each stem ends at the height of its head's
            // centre.
            Kit.Ellipse(rx - r * 0.2f, headY - r * 0.15f, r * 0.3f, r * 0.22f, p.Tint, p.Alpha);
            Kit.Rect(lx + r * 0.02f, topY + r * 0.12f, t, headY - topY - r * 0.12f, p.Tint, p.Alpha);
            Kit.Rect(rx + r * 0.02f, topY, t, headY - topY - r * 0.15f, p.Tint, p.Alpha);
            // The beam is a slanted band 0.3 r deep, split into two triangles. Its upper corners
            // match the tops of the two stems, so moving a stem means moving the beam.
            Kit.Triangle(new Vector2(lx + r * 0.02f, topY + r * 0.12f), new Vector2(rx + r * 0.02f + t, topY), new Vector2(rx + r * 0.02f + t, topY + r * 0.3f), p.Tint, p.Alpha);
            Kit.Triangle(new Vector2(lx + r * 0.02f, topY + r * 0.12f), new Vector2(rx + r * 0.02f + t, topY + r * 0.3f), new Vector2(lx + r * 0.02f, topY + r * 0.42f), p.Tint, p.Alpha);
        }
    }

    /// <summary>A golden star with a darker edge.</summary>
    public sealed class StarIcon : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R;
            Kit.Star(p.CX, p.CY + r * 0.1f, r, r * 0.46f, Palette.Shadow, p.Alpha * 0.25f);
            Kit.Star(p.CX, p.CY, r, r * 0.46f, Kit.Multiply(Palette.GoldDark, p.Tint), p.Alpha);
            // Inner and outer radius shrink nearly alike (0.36 / 0.78 is about 0.46), so the
            // points keep their shape and the darker edge follows the outline.
            Kit.Star(p.CX, p.CY, r * 0.78f, r * 0.36f, Kit.Multiply(Palette.Gold, p.Tint), p.Alpha);
            Kit.Star(p.CX - r * 0.08f, p.CY - r * 0.1f, r * 0.34f, r * 0.16f, Kit.Multiply(Palette.GoldLight, p.Tint), p.Alpha * 0.8f);
        }
    }

    /// <summary>A gold cup on a stem and a dark base, with two handles and a star on its bowl.</summary>
    public sealed class Trophy : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R;
            var dark = Kit.Multiply(Palette.GoldDark, p.Tint);
            var face = Kit.Multiply(Palette.Gold, p.Tint);
            var light = Kit.Multiply(Palette.GoldLight, p.Tint);
            float top = p.CY - r * 0.78f, bowl = r * 0.62f;
            Kit.Round(p.CX - r * 0.5f, p.CY + r * 0.62f, r, r * 0.28f, r * 0.08f, Palette.Shadow, p.Alpha * 0.25f);
            // handles, then the bowl over them
            Kit.Ring(p.CX - bowl, top + r * 0.42f, r * 0.2f, r * 0.34f, dark, p.Alpha, 90, 270);
            // Only the outward half of each ring is drawn: 90 to 270 for the left handle, -90 to
            // 90 for this one. They reach 0.96 r from the centre, just inside the radius.
            Kit.Ring(p.CX + bowl, top + r * 0.42f, r * 0.2f, r * 0.34f, dark, p.Alpha, -90, 90);
            Kit.Round(p.CX - bowl, top, bowl * 2, r * 0.5f, r * 0.08f, dark, p.Alpha);
            Kit.Circle(p.CX, top + r * 0.5f, bowl, dark, p.Alpha);
            Kit.Circle(p.CX, top + r * 0.46f, bowl * 0.84f, face, p.Alpha);
            Kit.Rect(p.CX - bowl * 0.84f, top + r * 0.06f, bowl * 1.68f, r * 0.4f, face, p.Alpha);
            Kit.Star(p.CX, top + r * 0.5f, r * 0.26f, r * 0.12f, light, p.Alpha);
            // stem and base
            Kit.Rect(p.CX - r * 0.1f, top + r * 1.05f, r * 0.2f, r * 0.3f, dark, p.Alpha);
            // The stem spans 0.27 r to 0.57 r below the centre, the bowl ends at 0.34 r and this
            // base begins at 0.56 r, so the stem overlaps both and the cup holds together.
            Kit.Round(p.CX - r * 0.42f, p.CY + r * 0.56f, r * 0.84f, r * 0.26f, r * 0.06f, dark, p.Alpha);
            Kit.Rect(p.CX - r * 0.3f, p.CY + r * 0.6f, r * 0.6f, r * 0.08f, light, p.Alpha * 0.6f);
        }
    }

    /// <summary>A padlock: a body and a shackle.</summary>
    public sealed class Lock : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R;
            Kit.Ring(p.CX, p.CY - r * 0.2f, r * 0.34f, r * 0.52f, p.Tint, p.Alpha, 180, 360);
            // The legs have the same inner and outer edges as the arc, 0.34 r and 0.52 r. They
            // start 0.02 r above its ends and run 0.08 r into the body, which closes both joints.
            Kit.Rect(p.CX - r * 0.52f, p.CY - r * 0.22f, r * 0.18f, r * 0.3f, p.Tint, p.Alpha);
            Kit.Rect(p.CX + r * 0.34f, p.CY - r * 0.22f, r * 0.18f, r * 0.3f, p.Tint, p.Alpha);
            Kit.Round(p.CX - r * 0.75f, p.CY, r * 1.5f, r * 0.95f, r * 0.2f, p.Tint, p.Alpha);
            Kit.Circle(p.CX, p.CY + r * 0.4f, r * 0.14f, Palette.Ink, p.Alpha * 0.6f);
        }
    }

    /// <summary>A tick of two round-ended strokes.</summary>
    public sealed class Check : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float r = p.R, t = r * 0.3f;
            Kit.Line(p.CX - r * 0.6f, p.CY + r * 0.02f, p.CX - r * 0.15f, p.CY + r * 0.48f, t, p.Tint, p.Alpha);
            // Starts exactly where the first stroke ends; the round ends fill the corner between
            // them.
            Kit.Line(p.CX - r * 0.15f, p.CY + r * 0.48f, p.CX + r * 0.65f, p.CY - r * 0.5f, t, p.Tint, p.Alpha);
        }
    }

    /// <summary>The picture of a look that has no painter: a grey tile with a question mark, so a missing picture shows.</summary>
    public sealed class Placeholder : IIconPainter
    {
        private static readonly Rgba Tile = new(150, 146, 150);
        private static readonly Rgba Mark = new(72, 68, 74);

        public void Paint(in IconPaint p)
        {
            float r = p.R;
            // An empty or negative rectangle has no radius to draw with, so nothing is painted.
            if (r <= 0) return;
            Kit.Round(p.CX - r, p.CY - r, r * 2, r * 2, r * 0.25f, Tile, p.Alpha);
            float t = r * 0.22f;
            // The hook sweeps 270 degrees, from the left over the top and round to the bottom (450
            // is 90 plus a full turn). Its middle line ends 0.1 r below the centre, since -0.22 +
            // 0.32 = 0.1, exactly where the short stem starts.
            Kit.Ring(p.CX, p.CY - r * 0.22f, r * 0.32f - t * 0.5f, r * 0.32f + t * 0.5f, Mark, p.Alpha, 180, 450);
            Kit.Line(p.CX, p.CY + r * 0.1f, p.CX, p.CY + r * 0.3f, t, Mark, p.Alpha);
            Kit.Circle(p.CX, p.CY + r * 0.6f, t * 0.6f, Mark, p.Alpha);
        }
    }
}
