/*
 * Draws the world map's pictures with immediate Kit calls, taking position, size, tint, alpha,
 * time and state from the IconPaint it is handed. WorldMap turns the box height into a scale of
 * pixels per map unit, then layers sea, land, scenery and sea lanes, later layers covering earlier
 * ones. MineMarker splits its work into a still pass and a live twinkle laid over it, and both
 * must compute the same geometry. Wave, Voyage, MapButton and Shine paint in a single pass.
 * Nothing is remembered between calls: Param alone selects the stage or variant, and WorldMap's
 * night flag is fixed at construction.
 */
using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>The pictures of the world map: the drawn map itself, the mine markers, waves, voyages, the map button and the shine.</summary>
public static class MapIcons
{
    /// <summary>
    /// The world map by day (or by night, darker under stars): three continents stacked up the
    /// map, the green forest land at the bottom, the ice land with its bays and icebergs in the
    /// middle, the desert at the top, each on its own sea. <c>Param</c> is the map's height in map
    /// units (the continents take a third each).
    /// </summary>
    public sealed class WorldMap(bool night) : IKeptIcon
    {
        private static readonly Rgba SeaDeep = new(52, 120, 168), SeaShallow = new(92, 170, 206);

        /// <summary>
        /// Night scales the channels unevenly, so blue survives best: (100, 100, 100) becomes (42,
        /// 48, 72). Only R, G and B are carried over, so transparency has to go through the alpha
        /// argument of the Kit call. Colours of land, sea and scenery must pass through here, or
        /// they stay daylight bright at night.
        /// </summary>
        private Rgba N(Rgba c) => night ? new Rgba((byte)(c.R * 0.42f), (byte)(c.G * 0.48f), (byte)(c.B * 0.72f)) : c;

        public void Paint(in IconPaint p) => PaintStill(p);

        // Nothing of it moves, and nothing reaches past its edges: the sea fills it.
        public float Margin => 0;

        public void PaintLive(in IconPaint p) { }

        public void PaintStill(in IconPaint p)
        {
            // A Param of zero or less falls back to 27 units, which makes each continent 9 units
            // tall.
            float units = p.Param > 0 ? p.Param : 27f;
            // The scale comes from the height alone. A wider box therefore shows more map units
            // across, p.W / u of them, and leaves the trees and hills the same size.
            float u = p.H / units, a = p.Alpha;
            float third = units / 3f;
            Kit.Rect(p.X, p.Y, p.W, p.H, N(SeaDeep), a);
            // The stars go on straight after the sea, so the land painted next hides those beneath
            // it. Their colour skips N, which would dim them with the rest.
            if (night)
                for (int i = 0; i < 60; i++)
                    Kit.Circle(p.X + MineKit.Hash(i, 401) * p.W, p.Y + MineKit.Hash(i, 402) * p.H, u * 0.03f + MineKit.Hash(i, 403) * u * 0.03f, new Rgba(230, 236, 255), a * 0.7f);

            // All three lands come before any scenery, because the shallows of one continent spill
            // about half a unit over the border of its third and would cover trees already
            // standing there. The last argument is a hash salt; Land also uses salt + 1, so keep
            // the salts at least two apart.
            Land(p, u, 0, third, new Rgba(226, 204, 150), new Rgba(104, 168, 74), 11);
            Land(p, u, third, third, new Rgba(210, 226, 236), new Rgba(236, 244, 250), 23);
            Land(p, u, 2 * third, third, new Rgba(214, 168, 96), new Rgba(234, 196, 120), 37);

            Forest(p, u);
            Ice(p, u, third);
            Desert(p, u, 2 * third);

            // The sea lanes between the continents.
            for (int k = 1; k < 3; k++)
            {
                // The lanes lie on the borders between thirds, at 9 and 18 units for a 27 unit
                // map. Painted last, they stay visible over the shallows that overlap there.
                float y = Y(p, u, k * third, units);
                for (int i = 0; i < 12; i++)
                    Kit.Circle(p.X + p.W * (0.12f + i * 0.07f), y + MathF.Sin(i * 0.9f) * u * 0.25f, u * 0.05f, N(new Rgba(236, 244, 255)), a * 0.55f);
            }
        }

        /// <summary>
        /// Flips the axis: map units count up from the bottom edge, screen y counts down. With 27
        /// units, my = 0 gives p.Y + p.H and my = 27 gives p.Y.
        /// </summary>
        private static float Y(in IconPaint p, float u, float my, float units) => p.Y + (units - my) * u;

        /// <summary>A continent: a beach ring, then the land, both as a chain of overlapping blobs.</summary>
        private void Land(in IconPaint p, float u, float bottom, float height, Rgba beach, Rgba land, int salt)
        {
            // Recovers the map height in units from the scale, so it equals the value PaintStill
            // divided by and Y lands on the same spots.
            float units = p.H / u;
            float a = p.Alpha;
            float cx = p.X + p.W * 0.5f;
            // Each pass lays all nine blobs before the next, smaller pass begins. The shallows and
            // beach thus survive only round the outline of the whole chain; finishing blob by blob
            // would draw beach rings across the land.
            for (int pass = 0; pass < 3; pass++)
            {
                var c = pass == 0 ? N(SeaShallow) : pass == 1 ? N(beach) : N(land);
                float grow = pass == 0 ? u * 0.55f : pass == 1 ? u * 0.18f : 0;
                for (int i = 0; i < 9; i++)
                {
                    float t = (i + 0.5f) / 9f;
                    // Blob centres run from about 0.13 to 0.87 of the height. They are 0.093 of it
                    // apart while each blob is at least 0.26 tall, so neighbours overlap without
                    // gaps.
                    float my = bottom + height * (0.08f + t * 0.84f);
                    // The sideways shift uses the same index and salt in each pass, which keeps
                    // the three rings round one centre.
                    float wob = (MineKit.Hash(i, salt) - 0.5f) * p.W * 0.12f;
                    float rx = p.W * (0.36f + MineKit.Hash(i, salt + 1) * 0.1f) + grow;
                    float ry = height * u * 0.13f + grow;
                    Kit.Ellipse(cx + wob, Y(p, u, my, units), rx, ry, c, a);
                }
            }
        }

        /// <summary>
        /// Scatters by absolute map units, not by fractions of the third: trees stand 0.7 to 8.3
        /// units up for hashes from 0 to 1, which fits a continent 9 units tall. The lake and hills
        /// come after the trees and cover those in their way.
        /// </summary>
        private void Forest(in IconPaint p, float u)
        {
            float units = p.H / u, a = p.Alpha;
            var trunk = N(new Rgba(110, 74, 50));
            for (int i = 0; i < 70; i++)
            {
                // Keeps a margin of 0.9 units at both sides: a hash of 0 gives 0.9, a hash of 1
                // gives the width less 0.9.
                float mx = 0.9f + MineKit.Hash(i, 501) * (p.W / u - 1.8f);
                float my = 0.7f + MineKit.Hash(i, 502) * 7.6f;
                float x = p.X + mx * u, y = Y(p, u, my, units), r = u * (0.16f + MineKit.Hash(i, 503) * 0.1f);
                Kit.Rect(x - r * 0.12f, y, r * 0.24f, r * 0.7f, trunk, a);
                Kit.Circle(x, y - r * 0.1f, r, N(new Rgba(46, 112, 52)), a);
                Kit.Circle(x - r * 0.3f, y - r * 0.4f, r * 0.45f, N(new Rgba(92, 160, 80)), a * 0.8f);
            }
            // A lake and a ridge of hills.
            Kit.Ellipse(p.X + p.W * 0.55f, Y(p, u, 4.1f, units), u * 0.9f, u * 0.45f, N(SeaShallow), a);
            for (int i = 0; i < 4; i++)
            {
                float x = p.X + p.W * (0.1f + i * 0.05f), y = Y(p, u, 6.6f + i * 0.2f, units);
                Kit.Triangle(new Vector2(x - u * 0.5f, y + u * 0.35f), new Vector2(x + u * 0.5f, y + u * 0.35f), new Vector2(x, y - u * 0.5f), N(new Rgba(120, 130, 110)), a);
                // The snow cap shares the hill's peak and is 0.16 u to each side at its foot,
                // where the hill itself is about 0.19 u, so rock still shows at the edges.
                Kit.Triangle(new Vector2(x - u * 0.16f, y - u * 0.18f), new Vector2(x + u * 0.16f, y - u * 0.18f), new Vector2(x, y - u * 0.5f), N(new Rgba(240, 244, 240)), a);
            }
        }

        /// <summary>
        /// The positions are offsets from bottom, the lower border of this continent in map units,
        /// and like the forest's they are fixed for a third of 9 units.
        /// </summary>
        private void Ice(in IconPaint p, float u, float bottom)
        {
            float units = p.H / u, a = p.Alpha;
            // Snowy hills, dark pines and icebergs in the bays.
            for (int i = 0; i < 18; i++)
            {
                float mx = 0.8f + MineKit.Hash(i, 601) * (p.W / u - 1.6f);
                float my = bottom + 0.8f + MineKit.Hash(i, 602) * 7.4f;
                Kit.Ellipse(p.X + mx * u, Y(p, u, my, units), u * 0.55f, u * 0.22f, N(new Rgba(200, 220, 236)), a);
            }
            for (int i = 0; i < 44; i++)
            {
                float mx = 0.9f + MineKit.Hash(i, 611) * (p.W / u - 1.8f);
                float my = bottom + 0.7f + MineKit.Hash(i, 612) * 7.6f;
                float x = p.X + mx * u, y = Y(p, u, my, units), r = u * (0.18f + MineKit.Hash(i, 613) * 0.08f);
                var pine = N(new Rgba(40, 84, 74));
                Kit.Triangle(new Vector2(x - r * 0.6f, y + r * 0.5f), new Vector2(x + r * 0.6f, y + r * 0.5f), new Vector2(x, y - r * 0.9f), pine, a);
                // At the foot of the snow the pine is only about 0.34 r to each side, so the 0.4 r
                // snow juts out a little like a laden branch.
                Kit.Triangle(new Vector2(x - r * 0.4f, y - r * 0.1f), new Vector2(x + r * 0.4f, y - r * 0.1f), new Vector2(x, y - r * 0.9f), N(new Rgba(230, 240, 248)), a * 0.7f);
            }
            for (int i = 0; i < 7; i++)
            {
                // Even bergs stand 0.3 units inside the left edge and odd ones 0.3 inside the
                // right, with a small jitter. They climb 1.1 units each time, from 1 to 7.6 above
                // the continent's lower border.
                float x = p.X + (i % 2 == 0 ? 0.3f : p.W / u - 0.3f) * u + (MineKit.Hash(i, 621) - 0.5f) * u * 0.4f;
                float y = Y(p, u, bottom + 1f + i * 1.1f, units);
                Kit.Triangle(new Vector2(x - u * 0.3f, y + u * 0.15f), new Vector2(x + u * 0.3f, y + u * 0.15f), new Vector2(x + u * 0.05f, y - u * 0.3f), N(new Rgba(236, 248, 255)), a);
                Kit.Triangle(new Vector2(x + u * 0.05f, y - u * 0.3f), new Vector2(x + u * 0.3f, y + u * 0.15f), new Vector2(x + u * 0.12f, y + u * 0.15f), N(new Rgba(170, 210, 236)), a);
            }
        }

        /// <summary>
        /// Paints dunes, then cacti, then mesas and the oasis, so the later and larger landmarks
        /// cover whatever was scattered on their ground.
        /// </summary>
        private void Desert(in IconPaint p, float u, float bottom)
        {
            float units = p.H / u, a = p.Alpha;
            for (int i = 0; i < 24; i++)
            {
                float mx = 0.8f + MineKit.Hash(i, 701) * (p.W / u - 1.6f);
                float my = bottom + 0.8f + MineKit.Hash(i, 702) * 7.4f;
                float x = p.X + mx * u, y = Y(p, u, my, units);
                Kit.Ellipse(x, y, u * 0.6f, u * 0.2f, N(new Rgba(222, 176, 100)), a);
                Kit.Ellipse(x - u * 0.1f, y - u * 0.06f, u * 0.45f, u * 0.1f, N(new Rgba(246, 212, 140)), a * 0.8f);
            }
            var cactus = N(new Rgba(84, 140, 70));
            for (int i = 0; i < 22; i++)
            {
                float mx = 0.9f + MineKit.Hash(i, 711) * (p.W / u - 1.8f);
                float my = bottom + 0.7f + MineKit.Hash(i, 712) * 7.6f;
                float x = p.X + mx * u, y = Y(p, u, my, units), r = u * 0.2f;
                Kit.Pill(x - r * 0.15f, y - r, r * 0.3f, r * 1.3f, cactus, a);
                Kit.Pill(x - r * 0.55f, y - r * 0.6f, r * 0.22f, r * 0.6f, cactus, a);
                Kit.Pill(x + r * 0.33f, y - r * 0.75f, r * 0.22f, r * 0.6f, cactus, a);
            }
            // Red mesas along the edges and an oasis.
            for (int i = 0; i < 3; i++)
            {
                float x = p.X + p.W * (0.78f + i * 0.06f), y = Y(p, u, bottom + 6.8f + i * 0.3f, units);
                Kit.Round(x - u * 0.5f, y - u * 0.3f, u, u * 0.55f, u * 0.12f, N(new Rgba(186, 100, 60)), a);
                Kit.Rect(x - u * 0.5f, y - u * 0.3f, u, u * 0.12f, N(new Rgba(214, 132, 80)), a);
            }
            Kit.Ellipse(p.X + p.W * 0.5f, Y(p, u, bottom + 4.1f, units), u * 0.6f, u * 0.3f, N(SeaShallow), a);
            // The greenery sits 0.6 u right of the pool's centre, which is the pool's own half
            // width, so it grows on the rim. Move or resize the two together.
            Kit.Circle(p.X + p.W * 0.5f + u * 0.6f, Y(p, u, bottom + 4.3f, units), u * 0.2f, N(new Rgba(60, 130, 60)), a);
        }
    }

    /// <summary>
    /// A mine on the map: a wooden disc with the mine's headframe and a big gem of its ore in
    /// <c>Tint</c>. <c>Param</c> 1 for an unlocked mine, 0 for one still locked (grey, dimmed).
    /// </summary>
    public sealed class MineMarker : IKeptIcon
    {
        public void Paint(in IconPaint p)
        {
            PaintStill(p);
            PaintLive(p);
        }

        /// <summary>
        /// The 0.9 leaves headroom above the disc for the headframe. A 100 by 120 box gives
        /// min(100, 108) * 0.46 = 46.
        /// </summary>
        private static float Radius(in IconPaint p) => MathF.Min(p.W, p.H * 0.9f) * 0.46f;

        /// <summary>
        /// Must use the same 0.5 threshold as PaintLive and as open in PaintStill, so that a locked
        /// mine is the one without a live pass.
        /// </summary>
        public bool PaintsLive(in IconPaint p) => p.Param >= 0.5f;

        /// <summary>An open mine's gem twinkles.</summary>
        public void PaintLive(in IconPaint p)
        {
            if (p.Param < 0.5f) return;
            // These centre and gem formulas repeat those in PaintStill; change both, or the
            // twinkle drifts off the gem.
            float r = Radius(p), cx = p.CX, cy = p.Y + p.H - r - p.H * 0.02f;
            float g = r * 0.42f, gy = cy + r * 0.12f;
            // The alpha factor swings between 0.2 and 1, so the star never goes out entirely.
            // Adding cx to the phase keeps markers at different x from twinkling in step.
            Kit.Star(cx + g * 0.55f, gy - g * 0.6f, g * 0.35f, g * 0.12f, Rgba.White, p.Alpha * (0.6f + 0.4f * MathF.Sin(p.Time * 3f + cx)));
        }

        public void PaintStill(in IconPaint p)
        {
            float r = Radius(p), a = p.Alpha;
            bool open = p.Param >= 0.5f;
            var ore = open ? p.Tint : p.Tint.Mix(new Rgba(140, 140, 140), 0.8f);
            var wood = open ? new Rgba(150, 100, 60) : new Rgba(110, 100, 92);
            float cx = p.CX, cy = p.Y + p.H - r - p.H * 0.02f;
            Kit.Ellipse(cx, cy + r * 0.85f, r * 0.95f, r * 0.25f, Palette.Shadow, a * 0.35f);
            Kit.Circle(cx, cy, r, Kit.Darker(wood, 0.6f), a);
            Kit.Circle(cx, cy, r * 0.88f, wood, a);
            Kit.Circle(cx, cy - r * 0.05f, r * 0.72f, Kit.Lighter(wood, 0.18f), a);
            // The headframe over the disc.
            float top = p.Y + p.H * 0.04f;
            var beam = open ? new Rgba(92, 60, 38) : new Rgba(90, 86, 84);
            // The legs start on the disc but lean in to a point measured from the top of the box,
            // so a taller box stretches the frame, not the disc.
            Kit.Line(cx - r * 0.5f, cy, cx - r * 0.12f, top + r * 0.35f, r * 0.11f, beam, a);
            Kit.Line(cx + r * 0.5f, cy, cx + r * 0.12f, top + r * 0.35f, r * 0.11f, beam, a);
            Kit.Line(cx - r * 0.36f, cy - r * 0.45f, cx + r * 0.36f, cy - r * 0.45f, r * 0.09f, beam, a);
            Kit.Ring(cx, top + r * 0.35f, r * 0.12f, r * 0.22f, open ? new Rgba(200, 200, 210) : new Rgba(150, 150, 150), a);
            // The ore gem.
            float g = r * 0.42f, gy = cy + r * 0.12f;
            Kit.Triangle(new Vector2(cx - g, gy - g * 0.2f), new Vector2(cx + g, gy - g * 0.2f), new Vector2(cx, gy + g), Kit.Darker(ore, 0.7f), a);
            Kit.Triangle(new Vector2(cx - g, gy - g * 0.2f), new Vector2(cx + g, gy - g * 0.2f), new Vector2(cx + g * 0.5f, gy - g * 0.75f), ore, a);
            Kit.Triangle(new Vector2(cx - g, gy - g * 0.2f), new Vector2(cx + g * 0.5f, gy - g * 0.75f), new Vector2(cx - g * 0.5f, gy - g * 0.75f), ore, a);
            Kit.Triangle(new Vector2(cx - g * 0.5f, gy - g * 0.75f), new Vector2(cx, gy - g * 0.75f), new Vector2(cx - g * 0.35f, gy - g * 0.2f), Kit.Lighter(ore, 0.55f), a);
            Kit.Triangle(new Vector2(cx - g * 0.3f, gy - g * 0.2f), new Vector2(cx + g * 0.3f, gy - g * 0.2f), new Vector2(cx, gy + g * 0.7f), Kit.Lighter(ore, 0.25f), a * 0.7f);
            // The veil covers the disc only. The wheel and the beam ends above it rely on their
            // own grey colours to look locked.
            if (!open) Kit.Circle(cx, cy, r, new Rgba(20, 20, 24), a * 0.3f);
        }
    }

    /// <summary>A wave crest on the sea: it swells, breaks into foam and fades as <c>Param</c> goes from 0 to 1 (nothing at 0).</summary>
    public sealed class Wave : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float t = p.Param;
            if (t <= 0.001f || t >= 0.999f) return;
            // The half sine is 0 at both ends and 1 at t = 0.5, so the wave fades in and out
            // without a jump at the cut-offs above. Meanwhile it widens from 0.6 to 1 of the box
            // and drifts right.
            float k = MathF.Sin(t * MathF.PI), a = p.Alpha * k;
            float w = p.W * (0.6f + t * 0.4f), x = p.CX - w * 0.5f + t * p.W * 0.15f, y = p.CY;
            for (int i = 0; i < 3; i++)
            {
                float sx = x + w * (i / 3f);
                Kit.Ring(sx + w * 0.16f, y + p.H * 0.2f, p.H * 0.22f, p.H * 0.34f, p.Tint, a * 0.8f, 200, 340);
            }
            Kit.Pill(x, y + p.H * 0.2f, w, p.H * 0.12f, p.Tint, a * 0.5f);
        }
    }

    /// <summary>
    /// The voyage to a new continent on its unlock button: a ship for the ice coast
    /// (<c>Param</c> 1), a camel for the desert (<c>Param</c> 2). Grey in a grey <c>Tint</c>.
    /// </summary>
    public sealed class Voyage : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float a = p.Alpha, s = MathF.Min(p.W, p.H);
            var t = p.Tint;
            float cx = p.CX, cy = p.CY;
            // Compares against the midpoint between 1 and 2, so 0 also gives the ship and anything
            // from 1.5 up gives the camel.
            if (p.Param < 1.5f)
            {
                var hull = Kit.Multiply(new Rgba(160, 72, 48), t);
                Kit.Triangle(new Vector2(cx - s * 0.5f, cy + s * 0.12f), new Vector2(cx + s * 0.5f, cy + s * 0.12f), new Vector2(cx + s * 0.32f, cy + s * 0.4f), hull, a);
                Kit.Triangle(new Vector2(cx - s * 0.5f, cy + s * 0.12f), new Vector2(cx + s * 0.32f, cy + s * 0.4f), new Vector2(cx - s * 0.32f, cy + s * 0.4f), hull, a);
                Kit.Line(cx, cy + s * 0.12f, cx, cy - s * 0.45f, s * 0.05f, Kit.Multiply(new Rgba(90, 60, 40), t), a);
                Kit.Triangle(new Vector2(cx + s * 0.04f, cy - s * 0.42f), new Vector2(cx + s * 0.04f, cy + s * 0.05f), new Vector2(cx + s * 0.4f, cy + s * 0.05f), Kit.Multiply(new Rgba(250, 246, 236), t), a);
                Kit.Triangle(new Vector2(cx - s * 0.04f, cy - s * 0.3f), new Vector2(cx - s * 0.04f, cy + s * 0.05f), new Vector2(cx - s * 0.3f, cy + s * 0.05f), Kit.Multiply(new Rgba(120, 200, 240), t), a);
                Kit.Pill(cx - s * 0.55f, cy + s * 0.38f, s * 1.1f, s * 0.08f, Kit.Multiply(new Rgba(200, 236, 255), t), a * 0.8f);
            }
            else
            {
                var fur = Kit.Multiply(new Rgba(206, 150, 86), t);
                // Derived from fur, which is already tinted, so it must not be multiplied by the
                // tint again.
                var dark = Kit.Darker(fur, 0.7f);
                Kit.Ellipse(cx - s * 0.05f, cy, s * 0.32f, s * 0.16f, fur, a);
                Kit.Circle(cx - s * 0.12f, cy - s * 0.14f, s * 0.13f, fur, a);
                Kit.Circle(cx + s * 0.08f, cy - s * 0.12f, s * 0.11f, fur, a);
                Kit.Line(cx + s * 0.22f, cy - s * 0.02f, cx + s * 0.36f, cy - s * 0.3f, s * 0.09f, fur, a);
                Kit.Ellipse(cx + s * 0.41f, cy - s * 0.32f, s * 0.1f, s * 0.06f, fur, a);
                for (int i = 0; i < 4; i++)
                    Kit.Line(cx - s * 0.28f + i * s * 0.16f, cy + s * 0.1f, cx - s * 0.3f + i * s * 0.16f, cy + s * 0.42f, s * 0.05f, dark, a);
                Kit.Rect(cx - s * 0.2f, cy - s * 0.1f, s * 0.22f, s * 0.08f, Kit.Multiply(new Rgba(200, 60, 60), t), a);
            }
        }
    }

    /// <summary>A folded paper map with a dotted trail and a red mark: the map button.</summary>
    public sealed class MapButton : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            float s = MathF.Min(p.W, p.H), a = p.Alpha;
            float x = p.CX - s * 0.45f, y = p.CY - s * 0.36f, w = s * 0.9f, h = s * 0.72f, third = w / 3f;
            Kit.Round(x + 2, y + 4, w, h, s * 0.04f, Palette.Shadow, a * 0.3f);
            for (int i = 0; i < 3; i++)
            {
                var c = i == 1 ? new Rgba(232, 214, 170) : new Rgba(246, 232, 196);
                // The middle panel hangs 0.04 s lower than its neighbours, which makes the folds.
                // The panels are shortened by the same amount, so the lowered one ends exactly at
                // y + h.
                float dy = i == 1 ? s * 0.04f : 0;
                Kit.Rect(x + i * third, y + dy, third + 0.5f, h - s * 0.04f, c, a);
            }
            Kit.Ellipse(x + w * 0.3f, y + h * 0.6f, w * 0.2f, h * 0.18f, new Rgba(120, 180, 90), a);
            Kit.Ellipse(x + w * 0.72f, y + h * 0.35f, w * 0.18f, h * 0.16f, new Rgba(120, 180, 220), a);
            for (int i = 0; i < 5; i++)
                Kit.Circle(x + w * (0.22f + i * 0.13f), y + h * (0.7f - i * 0.1f), s * 0.025f, new Rgba(150, 90, 60), a);
            float mx = x + w * 0.8f, my = y + h * 0.28f, m = s * 0.08f;
            Kit.Line(mx - m, my - m, mx + m, my + m, s * 0.05f, new Rgba(210, 50, 40), a);
            Kit.Line(mx + m, my - m, mx - m, my + m, s * 0.05f, new Rgba(210, 50, 40), a);
        }
    }

    /// <summary>A band of light crossing its rectangle from left to right as <c>Param</c> goes from 0 to 1; <c>Tint</c>'s alpha is its strength.</summary>
    public sealed class Shine : IIconPainter
    {
        public void Paint(in IconPaint p)
        {
            if (p.Param <= 0f || p.Param >= 1f) return;
            float band = p.W * 0.18f;
            // The centre starts one band width before the left edge and ends one past the right,
            // so the light enters and leaves fully. With X = 0 and W = 100, Param 0.5 puts it at
            // 50.
            float cx = p.X - band + (p.W + band * 2) * p.Param;
            // Clips the band to 0.2 of the height inside either end, which keeps it off the
            // corners.
            float l = MathF.Max(p.X + p.H * 0.2f, cx - band * 0.5f), r = MathF.Min(p.X + p.W - p.H * 0.2f, cx + band * 0.5f);
            // Near either end of the run the whole band lies in the clipped margin and the width
            // would be zero or negative.
            if (r <= l) return;
            Kit.Round(l, p.Y + p.H * 0.12f, r - l, p.H * 0.7f, MathF.Min(r - l, p.H * 0.7f) * 0.5f, Rgba.White, p.Alpha * 0.35f);
        }
    }
}
