using System.Numerics;

namespace Damar.Engine.Scene;

/// <summary>
/// The world visuals a frame draws: every shown sprite and world text whose bounds, widened by a
/// margin for what a painter draws past its size, meet the camera's view, sorted by sorting order
/// and then tree order. What lies outside the view is counted and left out, so a drawn frame costs
/// what the window shows, not what the mine holds. Its arrays are kept and reused frame to frame.
/// </summary>
public sealed class DrawList
{
    /// <summary>World units added on every side of a visual's bounds: outlines, shades and glows.</summary>
    public const float Margin = 0.3f;

    /// <summary>A text's width per letter, in text heights: wider than any letter of the game's fonts.</summary>
    public const float LetterWidth = 0.75f;

    /// <summary>Line height of a world text, in text heights (as the host lays lines out).</summary>
    public const float LineHeight = 1.18f;

    private Node[] items = new Node[256];
    private long[] keys = new long[256];
    private int count;
    private int treeIndex;
    private Vector2 min, max;

    /// <summary>Visuals kept for this frame.</summary>
    public int Count => count;

    /// <summary>The visual at draw position <paramref name="i"/>.</summary>
    public Node this[int i] => items[i];

    /// <summary>Shown sprites and world texts with something to show, looked at by the last <see cref="Collect(SceneBase)"/>.</summary>
    public int Seen { get; private set; }

    /// <summary>Of those, left out because they lie outside the view.</summary>
    public int Culled => Seen - count;

    /// <summary>Nodes the last collect looked at, visuals or not.</summary>
    public int Visited { get; private set; }

    /// <summary>Branches passed over whole because their box lies outside the view.</summary>
    public int BranchesSkipped { get; private set; }

    /// <summary>Visuals left out because they lie wholly inside a cover.</summary>
    public int Covered { get; private set; }

    /// <summary>Branches passed over whole because their box lies wholly inside a cover.</summary>
    public int BranchesCovered { get; private set; }

    // Rectangles of the world, in world units, that something opaque drawn over the world hides
    // this frame: a visual or branch wholly inside one is not drawn. Set before each collect.
    private Vector2[] coverMin = new Vector2[8], coverMax = new Vector2[8];
    private int coverCount;

    /// <summary>Covers set for the next collect.</summary>
    public int Covers => coverCount;

    /// <summary>Forgets the covers of the last frame.</summary>
    public void ClearCovers() => coverCount = 0;

    /// <summary>Adds a rectangle of the world (any two opposite corners) hidden under something opaque.</summary>
    public void AddCover(Vector2 a, Vector2 b)
    {
        if (coverCount == coverMin.Length)
        {
            Array.Resize(ref coverMin, coverCount * 2);
            Array.Resize(ref coverMax, coverCount * 2);
        }
        coverMin[coverCount] = Vector2.Min(a, b);
        coverMax[coverCount] = Vector2.Max(a, b);
        coverCount++;
    }

    private bool UnderCover(Vector2 p, Vector2 half)
    {
        for (int i = 0; i < coverCount; i++)
        {
            var lo = coverMin[i];
            var hi = coverMax[i];
            if (p.X - half.X >= lo.X && p.X + half.X <= hi.X && p.Y - half.Y >= lo.Y && p.Y + half.Y <= hi.Y) return true;
        }
        return false;
    }

    /// <summary>Sprites and texts kept by the last collect.</summary>
    public int Sprites { get; private set; }
    public int Texts { get; private set; }

    /// <summary>Gathers the visuals of <paramref name="scene"/>'s world seen through its camera.</summary>
    public void Collect(SceneBase scene) => Collect(scene.World, scene.Camera);

    public void Collect(Node world, Camera2D camera)
    {
        Clear();
        (min, max) = camera.VisibleBounds();
        Seen = Sprites = Texts = Visited = BranchesSkipped = Covered = BranchesCovered = 0;
        treeIndex = 0;
        Walk(world);
        if (count > 1) Array.Sort(keys, items, 0, count);
    }

    /// <summary>Lets go of the nodes of the last frame (so a removed node is not kept alive).</summary>
    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
    }

    private void Walk(Node n)
    {
        if (!n.IsShown) return;
        if (n.BranchHalfSize != Vector2.Zero && !BranchInView(n))
        {
            BranchesSkipped++;
            return;
        }
        if (coverCount > 0 && n.BranchHalfSize != Vector2.Zero && BranchCovered(n))
        {
            BranchesCovered++;
            return;
        }
        Visited++;
        if (n is Sprite || (n is WorldText w && w.Letters.Length > 0 && w.Color.A > 0))
        {
            Seen++;
            if (InView(n) && coverCount > 0 && UnderCover(n.WorldPosition, HalfExtents(n))) Covered++;
            else if (InView(n))
            {
                if (count == items.Length)
                {
                    Array.Resize(ref items, items.Length * 2);
                    Array.Resize(ref keys, keys.Length * 2);
                }
                items[count] = n;
                keys[count] = ((long)n.SortingOrder << 32) | (uint)treeIndex;
                count++;
                if (n is Sprite) Sprites++;
                else Texts++;
            }
        }
        treeIndex++;
        var kids = n.ChildList;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i]);
    }

    private bool InView(Node n)
    {
        var half = HalfExtents(n);
        var p = n.WorldPosition;
        return p.X + half.X >= min.X && p.X - half.X <= max.X && p.Y + half.Y >= min.Y && p.Y - half.Y <= max.Y;
    }

    private bool BranchInView(Node n)
    {
        // A turned branch is always looked at: its box would need turning too.
        if (n.WorldRotation % 360f != 0) return true;
        var scale = n.WorldScale;
        var p = n.TransformPoint(n.BranchCentre);
        var half = n.BranchHalfSize;
        float hx = MathF.Abs(half.X * scale.X) + Margin, hy = MathF.Abs(half.Y * scale.Y) + Margin;
        return p.X + hx >= min.X && p.X - hx <= max.X && p.Y + hy >= min.Y && p.Y - hy <= max.Y;
    }

    private bool BranchCovered(Node n)
    {
        if (n.WorldRotation % 360f != 0) return false;
        var scale = n.WorldScale;
        var half = n.BranchHalfSize;
        return UnderCover(n.TransformPoint(n.BranchCentre), new Vector2(MathF.Abs(half.X * scale.X) + Margin, MathF.Abs(half.Y * scale.Y) + Margin));
    }

    /// <summary>
    /// Half the width and height of what <paramref name="n"/> may cover around its position, margin
    /// included. A turned visual counts with its half diagonal both ways.
    /// </summary>
    public static Vector2 HalfExtents(Node n)
    {
        Vector2 size;
        if (n is Sprite s) size = s.Size;
        else if (n is WorldText t) size = TextSize(t);
        else return new Vector2(Margin);
        var scale = n.WorldScale;
        var half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * 0.5f;
        if (n.WorldRotation % 360f != 0)
        {
            float r = half.Length();
            half = new Vector2(r, r);
        }
        return half + new Vector2(Margin);
    }

    /// <summary>A generous size of a world text at scale 1: its longest line's letters and its lines.</summary>
    private static Vector2 TextSize(WorldText t)
    {
        var text = t.Letters;
        if (text.Length == 0) return Vector2.Zero;
        int lines = 1, longest = 0, run = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                run = 0;
                continue;
            }
            if (++run > longest) longest = run;
        }
        float h = t.Height;
        float width = longest * LetterWidth * h;
        // A pill wraps the text with some room, and an icon stands at its left.
        if (t.Pill.A > 0 || t.Icon.Length > 0) width += 1.6f * h;
        return new Vector2(width, h * (1 + (lines - 1) * LineHeight));
    }
}
