using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Engine.Input;

/// <summary>
/// Plays a screen with a gamepad: a focus that the directions move between what can be tapped on
/// screen now (the interface's controls not covered by anything, then the world's tap targets in
/// view and free of the interface), in reading order: left and right step through it, up and down
/// go to the nearest one of the row above or below. The south button taps the focus through the
/// pointer's own path (a press, then a release on the next frame), the east button is the back key,
/// the shoulders are the left and right keys.
/// </summary>
internal sealed class PadNavigator
{
    /// <summary>Centres closer than this in height count as one row.</summary>
    public const float RowHeight = 36f;

    private readonly struct Candidate(Node node, Vector2 center)
    {
        public readonly Node Node = node;
        public readonly Vector2 Center = center;
    }

    private readonly List<Candidate> candidates = new(64);
    private readonly List<TapTarget> targets = new(64);
    private bool releaseNext;

    // What the focus stood on when a panel opened over it.
    private Node? covered;
    private Vector2 tapPoint;

    private static readonly Comparison<Candidate> ReadingOrder = static (a, b) =>
    {
        int rowA = (int)MathF.Floor(a.Center.Y / RowHeight), rowB = (int)MathF.Floor(b.Center.Y / RowHeight);
        if (rowA != rowB) return rowA.CompareTo(rowB);
        return a.Center.X.CompareTo(b.Center.X);
    };

    public void Step(InputState input, SceneBase scene)
    {
        // The tap of the last frame lets go now, where it went down.
        if (releaseNext)
        {
            releaseNext = false;
            input.Synthesize(tapPoint, false);
        }
        if (!input.PadActive)
        {
            input.Focus = null;
            return;
        }
        if (input.PadPressed(PadButton.East)) input.PressBackNow();
        if (input.PadPressed(PadButton.LeftShoulder)) input.PressKeyNow(Key.Left);
        if (input.PadPressed(PadButton.RightShoulder)) input.PressKeyNow(Key.Right);

        bool moved = input.PadPressed(PadButton.Up) || input.PadPressed(PadButton.Down) || input.PadPressed(PadButton.Left) || input.PadPressed(PadButton.Right);
        bool tap = input.PadPressed(PadButton.South);
        // A focus that went away (its panel closed) or that something now covers (a panel opened over
        // it) moves to the first thing on screen.
        if (!moved && !tap && input.Focus != null && Reachable(input.Focus, scene)) return;

        Gather(scene);
        int i = IndexOf(input.Focus);
        if (i < 0)
        {
            // Back where it stood before a panel covered it, once the panel is gone; else the first thing on screen.
            int back = IndexOf(covered);
            if (back >= 0)
            {
                i = back;
                covered = null;
            }
            else
            {
                if (input.Focus != null && input.Focus.IsShown) covered = input.Focus;
                i = 0;
            }
            input.Focus = candidates.Count > 0 ? candidates[i].Node : null;
            if (!tap || input.Focus == null) return;
        }
        else if (moved)
        {
            if (input.PadPressed(PadButton.Right)) i = Math.Min(candidates.Count - 1, i + 1);
            else if (input.PadPressed(PadButton.Left)) i = Math.Max(0, i - 1);
            else i = Vertical(i, input.PadPressed(PadButton.Down));
            input.Focus = candidates[i].Node;
        }
        if (tap)
        {
            tapPoint = candidates[i].Center;
            input.Synthesize(tapPoint, true);
            releaseNext = true;
        }
    }

    /// <summary>A tap at the node's middle would reach it now.</summary>
    private static bool Reachable(Node n, SceneBase scene)
    {
        if (!n.IsShown) return false;
        if (n is Control c)
        {
            var (min, size) = c.CanvasRect;
            InputRouter.HitCanvas(scene.Canvas, min + size * 0.5f, out var hit, out _);
            return ReferenceEquals(hit, c) && (c.Interactable || c.Refused != null);
        }
        if (n is TapTarget t)
            return t.Enabled && InputRouter.HitCanvas(scene.Canvas, scene.Camera.WorldToView(t.WorldPosition), out _, out _) == null;
        return false;
    }

    private int IndexOf(Node? n)
    {
        if (n == null) return -1;
        for (int i = 0; i < candidates.Count; i++)
            if (ReferenceEquals(candidates[i].Node, n)) return i;
        return -1;
    }

    /// <summary>The nearest candidate of the row below (or above), by how far it stands to the side.</summary>
    private int Vertical(int i, bool down)
    {
        var m = candidates[i].Center;
        int best = i;
        float bestRow = float.MaxValue, bestSide = float.MaxValue;
        for (int k = 0; k < candidates.Count; k++)
        {
            float dy = candidates[k].Center.Y - m.Y;
            if (down ? dy < RowHeight * 0.5f : dy > -RowHeight * 0.5f) continue;
            float row = MathF.Floor(MathF.Abs(dy) / RowHeight);
            float side = MathF.Abs(candidates[k].Center.X - m.X);
            if (row < bestRow || (row == bestRow && side < bestSide))
            {
                bestRow = row;
                bestSide = side;
                best = k;
            }
        }
        return best;
    }

    /// <summary>What can be tapped on screen now, in reading order.</summary>
    private void Gather(SceneBase scene)
    {
        candidates.Clear();
        GatherInterface(scene.Canvas, scene.Canvas);
        targets.Clear();
        GatherWorld(scene.World);
        var cam = scene.Camera;
        foreach (var t in targets)
        {
            if (!t.Enabled) continue;
            var v = cam.WorldToView(t.WorldPosition);
            if (v.X < 0 || v.Y < 0 || v.X > CanvasRoot.ReferenceWidth || v.Y > CanvasRoot.ReferenceHeight) continue;
            // Under a panel, a bar or a button, a tap there would go to the interface instead.
            if (InputRouter.HitCanvas(scene.Canvas, v, out _, out _) != null) continue;
            candidates.Add(new Candidate(t, v));
        }
        candidates.Sort(ReadingOrder);
    }

    private void GatherInterface(UiNode root, UiNode node)
    {
        if (!node.IsShown) return;
        if (node is Control c && (c.Interactable || c.Refused != null) && c.Alpha > 0)
        {
            var (min, size) = c.CanvasRect;
            var center = min + size * 0.5f;
            bool onScreen = center.X >= 0 && center.Y >= 0 && center.X <= CanvasRoot.ReferenceWidth && center.Y <= CanvasRoot.ReferenceHeight;
            // Only what a tap at its middle would reach: nothing covers it and no list clips it away.
            InputRouter.HitCanvas(root, center, out var hit, out _);
            if (onScreen && c.WorldAlpha > 0.01f && ReferenceEquals(hit, c)) candidates.Add(new Candidate(c, center));
        }
        var kids = node.ChildList;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i] is UiNode u) GatherInterface(root, u);
    }

    private void GatherWorld(Node n)
    {
        if (!n.IsShown) return;
        if (n is TapTarget t) targets.Add(t);
        var kids = n.ChildList;
        for (int i = 0; i < kids.Count; i++) GatherWorld(kids[i]);
    }

    public void Reset()
    {
        releaseNext = false;
        covered = null;
        candidates.Clear();
        targets.Clear();
    }
}
