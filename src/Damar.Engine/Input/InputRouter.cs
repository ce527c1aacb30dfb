using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Engine.Input;

/// <summary>
/// Gives each press to one receiver: the topmost shown interface element that takes input, else the
/// topmost world tap target under the pointer; what is left is free for the camera.
/// </summary>
internal sealed class InputRouter
{
    private Control? captured;
    private Control? refused;
    private ScrollView? scrollCandidate;
    private ScrollView? scrolling;
    private TapTarget? pressedTarget;

    /// <summary>Raised after a control or a tap target took a whole tap (press and release on it).</summary>
    public Action<Node>? Tapped;
    private Vector2 pressPoint;
    private readonly List<TapTarget> targets = new(64);

    public void Route(InputState input, SceneBase scene, float dt)
    {
        var p = input.Pointer;
        input.PointerOverInterface = HitCanvas(scene.Canvas, p, out _, out _) != null;

        if (input.Pressed)
        {
            captured = null;
            refused = null;
            scrollCandidate = null;
            scrolling = null;
            pressedTarget = null;
            pressPoint = p;
            var hit = HitCanvas(scene.Canvas, p, out var control, out var scroll);
            input.OverInterface = hit != null;
            if (hit != null)
            {
                if (control != null && control.Interactable)
                {
                    captured = control;
                    control.Down(p);
                }
                else if (control?.Refused != null) refused = control;
                scrollCandidate = scroll;
                if (captured == null && scroll != null)
                {
                    scrolling = scroll;
                    scroll.BeginDrag(p);
                }
            }
            else
            {
                pressedTarget = HitWorld(scene, scene.Camera.ViewToWorld(p), targets);
                pressedTarget?.Pressed?.Invoke();
            }
        }
        else if (input.Held)
        {
            if (scrolling != null)
            {
                scrolling.DragTo(p, dt);
            }
            else if (captured != null)
            {
                // A button inside a scroll view gives way to scrolling once the pointer travels.
                if (scrollCandidate != null && captured is not Slider && Vector2.Distance(p, pressPoint) > ScrollView.DragThreshold)
                {
                    captured.Cancel();
                    captured = null;
                    scrolling = scrollCandidate;
                    scrolling.BeginDrag(p);
                }
                else
                {
                    captured.Drag(p);
                }
            }
        }
        else if (input.Released)
        {
            if (captured != null && captured.IsShown)
            {
                bool inside = captured.Interactable && captured.Contains(p);
                captured.Up(p);
                if (inside) Tapped?.Invoke(captured);
            }
            else captured?.Cancel();
            // Still not interactable and still under the pointer: a refused tap, not a drag that ended there.
            if (refused != null && refused.IsShown && !refused.Interactable && refused.Contains(p) &&
                Vector2.Distance(p, pressPoint) <= ScrollView.DragThreshold)
                refused.Refused?.Invoke();
            refused = null;
            scrolling?.EndDrag();
            if (pressedTarget != null && pressedTarget.IsShown && pressedTarget.Enabled && pressedTarget.Contains(scene.Camera.ViewToWorld(p)))
            {
                pressedTarget.Clicked?.Invoke();
                Tapped?.Invoke(pressedTarget);
            }
            captured = null;
            scrolling = null;
            scrollCandidate = null;
            pressedTarget = null;
        }
        else
        {
            input.OverInterface = false;
        }

        // Arrow and page keys scroll the topmost list on screen, or else the view, as the wheel does.
        float keyScroll = KeyScroll(input);
        if (keyScroll != 0)
        {
            var list = TopScrollView(scene.Canvas);
            if (list != null) list.ScrollBy(keyScroll);
            else input.Wheel += keyScroll; // the camera takes it (the pointer may be anywhere)
        }

        if (input.Wheel != 0 && keyScroll == 0)
        {
            var hit = HitCanvas(scene.Canvas, p, out _, out var scroll);
            if (hit != null)
            {
                input.OverInterface = true;
                if (scroll?.WheelTaken != null) scroll.WheelTaken(input.Wheel);
                else scroll?.ScrollBy(input.Wheel);
            }
        }
    }

    private static float KeyScroll(InputState input)
    {
        float steps = 0;
        if (input.KeyPressed(Key.Up)) steps += 1;
        if (input.KeyPressed(Key.Down)) steps -= 1;
        if (input.KeyPressed(Key.PageUp)) steps += 5;
        if (input.KeyPressed(Key.PageDown)) steps -= 5;
        return steps;
    }

    /// <summary>The last drawn (so topmost) shown scroll view of the canvas, if any.</summary>
    internal static ScrollView? TopScrollView(Node node)
    {
        if (!node.IsShown) return null;
        var kids = node.ChildList;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var found = TopScrollView(kids[i]);
            if (found != null) return found;
        }
        return node is ScrollView sv && (sv.Vertical || sv.Horizontal) ? sv : null;
    }

    public void Reset()
    {
        captured?.Cancel();
        captured = null;
        refused = null;
        scrolling = null;
        scrollCandidate = null;
        pressedTarget = null;
    }

    /// <summary>The topmost interface element that takes input at <paramref name="p"/>, with the control and scroll view it lies in.</summary>
    internal static UiNode? HitCanvas(UiNode root, Vector2 p, out Control? control, out ScrollView? scroll)
    {
        control = null;
        scroll = null;
        return Hit(root, p, ref control, ref scroll);
    }

    private static UiNode? Hit(UiNode node, Vector2 p, ref Control? control, ref ScrollView? scroll)
    {
        if (!node.IsShown) return null;
        var sv = node as ScrollView;
        if (sv != null && !sv.Contains(p)) return null; // clipped: nothing inside counts outside the view
        var kids = node.ChildList;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            if (kids[i] is not UiNode child) continue;
            var h = Hit(child, p, ref control, ref scroll);
            if (h != null)
            {
                if (sv != null && scroll == null) scroll = sv;
                return h;
            }
        }
        if (node.BlocksInput && node.Alpha > 0 && node.Contains(p))
        {
            if (node is Control c) control = c;
            if (sv != null) scroll = sv;
            return node;
        }
        return null;
    }

    /// <summary>The topmost enabled world tap target at <paramref name="world"/>, found with <paramref name="targets"/> as scratch.</summary>
    internal static TapTarget? HitWorld(SceneBase scene, Vector2 world, List<TapTarget> targets)
    {
        targets.Clear();
        Collect(scene.World, targets);
        TapTarget? best = null;
        foreach (var t in targets)
        {
            if (!t.Enabled || !t.Contains(world)) continue;
            if (best == null || t.SortingOrder >= best.SortingOrder) best = t;
        }
        return best;
    }

    private static void Collect(Node n, List<TapTarget> into)
    {
        if (!n.IsShown) return;
        if (n is TapTarget t) into.Add(t);
        var kids = n.ChildList;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i], into);
    }
}
