using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Engine.Input;

/// <summary>
/// Where a tap on a node named by its name lands: the centre of a shown interface control (or of a
/// shown node inside one, a button's text), else of a shown world tap target that takes presses.
/// The point is checked with the same hit-testing a press gets, so a control covered by a panel, cut
/// off by its list's edge or outside the picture is reported, not tapped through.
/// </summary>
/// <remarks>
/// A name may be led by the names of nodes it lies under, joined by <c>&gt;</c>
/// (<c>Asansor&gt;seviyeButonu</c>): each must be an ancestor, outer first, not necessarily a direct
/// one. Several shown matches are taken in drawing-tree order, the interface's before the world's.
/// A control that is not interactable still takes the press (it says why it refuses), as for the mouse.
/// </remarks>
public static class TapFinder
{
    /// <summary>A canvas point to press when <see cref="Found"/>, else why there is none.</summary>
    public readonly record struct Place(bool Found, Vector2 Point, string Problem);

    /// <summary>
    /// The point for a tap on <paramref name="name"/>: with <paramref name="nth"/> 0, the first shown
    /// match a press at its centre reaches; with 1 or more, that match among the shown ones, which must be reachable.
    /// </summary>
    public static Place Find(SceneBase scene, string name, int nth = 0)
    {
        string[] path = name.Split('>', StringSplitOptions.TrimEntries);
        var matches = new List<Node>();
        bool hiddenMatch = false, disabledMatch = false;
        Collect(scene.Canvas, path, matches, ref hiddenMatch, ref disabledMatch, world: false);
        Collect(scene.World, path, matches, ref hiddenMatch, ref disabledMatch, world: true);

        if (matches.Count == 0)
        {
            string why = disabledMatch ? "is shown but takes no press now"
                : hiddenMatch ? "is not shown now"
                : "names no control or tap target of the scene";
            return new Place(false, default, $"'{name}' {why}");
        }
        if (nth > matches.Count)
            return new Place(false, default, $"'{name}' is shown {matches.Count} time{(matches.Count == 1 ? "" : "s")}, not {nth}");

        var scratch = new List<TapTarget>();
        if (nth > 0) return Check(scene, matches[nth - 1], name, scratch);
        Place first = default;
        for (int i = 0; i < matches.Count; i++)
        {
            var place = Check(scene, matches[i], name, scratch);
            if (place.Found) return place;
            if (i == 0) first = place;
        }
        return first;
    }

    private static void Collect(Node node, string[] path, List<Node> into, ref bool hidden, ref bool disabled, bool world)
    {
        bool candidate = world ? node is TapTarget : node is UiNode && (node is Control || ControlOf(node) != null);
        if (candidate && node.Name == path[^1] && UnderPath(node, path))
        {
            if (!node.IsShown) hidden = true;
            else if (node is TapTarget { Enabled: false }) disabled = true;
            else into.Add(node);
        }
        var kids = node.ChildList;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i], path, into, ref hidden, ref disabled, world);
    }

    /// <summary>The ancestors' names of <paramref name="path"/> (all but its last) are found above the node, outer first.</summary>
    private static bool UnderPath(Node node, string[] path)
    {
        int want = path.Length - 2;
        for (var p = node.Parent; p != null && want >= 0; p = p.Parent)
            if (p.Name == path[want]) want--;
        return want < 0;
    }

    /// <summary>The control a node belongs to: itself, or the nearest control above it.</summary>
    private static Control? ControlOf(Node node)
    {
        for (Node? n = node; n != null; n = n.Parent)
            if (n is Control c) return c;
        return null;
    }

    private static Place Check(SceneBase scene, Node node, string name, List<TapTarget> scratch)
    {
        var view = scene.Camera.ViewSize;
        if (node is UiNode ui)
        {
            var (min, size) = ui.CanvasRect;
            var p = min + size * 0.5f;
            if (!Inside(p, new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight)))
                return new Place(false, p, $"'{name}' is off the picture at {Show(p)}");
            var hit = InputRouter.HitCanvas(scene.Canvas, p, out var control, out _);
            if (control != null && control == ControlOf(node)) return new Place(true, p, "");
            string by = hit == null ? "nothing (it is outside its list's view, or see-through)" : Named(hit);
            return new Place(false, p, $"a press on '{name}' at {Show(p)} goes to {by}");
        }

        var target = (TapTarget)node;
        var at = scene.Camera.WorldToView(target.WorldPosition);
        if (!Inside(at, view))
            return new Place(false, at, $"'{name}' is off the screen at {Show(at)}; bring it into view first");
        var over = InputRouter.HitCanvas(scene.Canvas, at, out _, out _);
        if (over != null)
            return new Place(false, at, $"'{name}' at {Show(at)} lies under the interface's {Named(over)}");
        var top = InputRouter.HitWorld(scene, scene.Camera.ViewToWorld(at), scratch);
        if (top == target) return new Place(true, at, "");
        return new Place(false, at, $"a press on '{name}' at {Show(at)} goes to {(top == null ? "nothing" : Named(top))}");
    }

    private static bool Inside(Vector2 p, Vector2 size) => p.X >= 0 && p.Y >= 0 && p.X <= size.X && p.Y <= size.Y;

    private static string Named(Node n) => n.Name.Length > 0 ? $"'{n.Name}'" : $"an unnamed {n.GetType().Name}";

    private static string Show(Vector2 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
