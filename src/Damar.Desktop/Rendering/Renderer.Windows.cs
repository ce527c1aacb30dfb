using System.Numerics;
using System.Runtime.CompilerServices;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;
using Raylib_cs;
using Image = Damar.Engine.Ui.Image;

namespace Damar.Desktop;

// Windows kept whole: a large opaque panel with everything on it (rows, buttons, texts, icons) is
// a dozen layers of fill, each paid for in full by a software renderer. Once nothing on it has
// changed for a few frames it is drawn once into a picture at the window's pixels and shown as one
// quad; what moves on it (an animated icon, a held button) is drawn over the picture every frame,
// with whatever is drawn after it and overlaps it. Whatever a window hides of a plain rectangle
// drawn before it (the dimming over the screen behind) is not filled at all.
public sealed partial class Renderer
{
    /// <summary>Frames a window's look must hold before it is drawn into a picture.</summary>
    public int WindowSettleFrames { get; set; } = 8;

    /// <summary>Frames a window's picture is kept after the window was last seen.</summary>
    private const int WindowKeepFrames = 120;

    /// <summary>A panel counts as a window from this share of the canvas up.</summary>
    private const float WindowMinShare = 0.2f;

    private readonly Dictionary<Panel, KeptWindow> keptWindows = new(ReferenceEqualityComparer.Instance);
    private readonly List<Panel> goneWindows = new();
    private int windowFrame;

    // Drawing into a window's picture (its live parts left out), or drawing only its live parts over it.
    private KeptWindow? makingWindow;
    private HashSet<Node>? liveOnly;

    // Window pixels that the first window of this frame paints opaque; until that window is drawn, a
    // plain rectangle is filled only around them.
    private Rectangle hole;
    private Panel? holeWindow;

    // Window pixels the scissor rectangles are measured from: a picture's corner while one is drawn.
    private Vector2 clipOrigin;

    /// <summary>Whether large windows are kept as pictures (renderer.json's "keepWindows").</summary>
    public bool KeepWindows { get; set; } = true;

    /// <summary>
    /// Draws every frame part by part as it was drawn before windows were kept: no window from a
    /// picture, the world whole under a window and the dimming behind it whole (a script's
    /// <c>windows draw</c>; what a window hides is still left out of the world).
    /// </summary>
    public bool PartByPart { get; set; }

    private bool CutAroundWindows => !PartByPart;

    /// <summary>Pictures of whole windows made since the start.</summary>
    public int WindowPicturesMade { get; private set; }

    /// <summary>Window frames drawn from a picture, and those drawn part by part, since the start.</summary>
    public long WindowFramesKept { get; private set; }

    public long WindowFramesDrawn { get; private set; }

    /// <summary>
    /// Finds this frame's windows, folds what each shows into one number, and draws a window whose
    /// look has held a while into its picture. Call it before anything goes on the screen.
    /// </summary>
    private void PrepareWindows(Node canvas)
    {
        windowFrame++;
        hole = default;
        holeWindow = null;
        FindWindows(canvas, 1f, false);
        foreach (var (panel, w) in keptWindows)
            if (windowFrame - w.Seen > WindowKeepFrames) goneWindows.Add(panel);
        foreach (var panel in goneWindows)
        {
            keptWindows[panel].LetGo();
            keptWindows.Remove(panel);
        }
        goneWindows.Clear();
    }

    private void FindWindows(Node node, float alpha, bool scrolled)
    {
        if (!node.IsShown) return;
        if (node is UiNode ui)
        {
            alpha *= ui.Alpha;
            if (alpha <= 0.004f) return;
            if (ui is Button { IsPressedInside: true, Interactable: true }) return;
            if (!scrolled && ui is Panel p && IsWindow(p, alpha))
            {
                Track(p);
                return;
            }
            scrolled |= ui is ScrollView;
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++) FindWindows(kids[i], alpha, scrolled);
    }

    private static bool IsWindow(Panel p, float alpha)
    {
        if (p.Color.A != 255 || alpha < 0.999f || p.WorldRotation % 360f != 0) return false;
        var (_, size) = p.CanvasRect;
        return size.X * size.Y >= CanvasRoot.ReferenceWidth * CanvasRoot.ReferenceHeight * WindowMinShare;
    }

    private void Track(Panel p)
    {
        if (!keptWindows.TryGetValue(p, out var w)) keptWindows[p] = w = new KeptWindow { Since = windowFrame };
        w.Seen = windowFrame;
        w.Shown = false;
        w.Live.Clear();
        w.LiveReach.Clear();

        if (holeWindow == null && OpaqueInside(p, 1f, 0f, out var inside))
        {
            holeWindow = p;
            hole = Inwards(ToWindow(View, inside));
        }
        if (!KeepWindows || PartByPart) return;

        var vp = View;
        ulong look = Mix(Mix(Mix(0xD3A2u, Bits(vp.Scale)), Bits(vp.X) | Bits(vp.Y) << 32), Bits(textScale) | (shapeCues ? 1UL << 40 : 0) | (still ? 1UL << 41 : 0));
        var bounds = new Bounds();
        var clip = new Rectangle(vp.X, vp.Y, vp.Width, vp.Height);
        depth = 0;
        Fold(p, 1f, clip, w, ref look, ref bounds);
        if (look != w.Look)
        {
            w.Look = look;
            w.Since = windowFrame;
        }
        if (windowFrame - w.Since >= WindowSettleFrames && !(w.HasPicture && w.MadeOf == look) && !bounds.Empty)
            MakeWindow(p, w, bounds);
        w.Shown = w.HasPicture && w.MadeOf == look;
    }

    /// <summary>A box of window pixels grown to hold what is folded into it.</summary>
    private struct Bounds
    {
        public float X0, Y0, X1, Y1;
        public bool Empty => !(X1 > X0 && Y1 > Y0);

        public void Add(Rectangle r)
        {
            if (!(r.Width > 0 && r.Height > 0)) return;
            if (Empty)
            {
                X0 = r.X; Y0 = r.Y; X1 = r.X + r.Width; Y1 = r.Y + r.Height;
                return;
            }
            X0 = MathF.Min(X0, r.X);
            Y0 = MathF.Min(Y0, r.Y);
            X1 = MathF.Max(X1, r.X + r.Width);
            Y1 = MathF.Max(Y1, r.Y + r.Height);
        }
    }

    private static ulong Mix(ulong h, ulong v)
    {
        h = (h ^ v) * 0x9E3779B97F4A7C15UL;
        return h ^ (h >> 29);
    }

    private static ulong Bits(float f) => (uint)BitConverter.SingleToInt32Bits(f);

    private static ulong Bits(Rgba c) => (ulong)c.R | (ulong)c.G << 8 | (ulong)c.B << 16 | (ulong)c.A << 24;

    /// <summary>
    /// Where a node may paint, in window pixels: its rectangle and room for shadows, outlines and
    /// letters that reach past it, within <paramref name="clip"/>.
    /// </summary>
    private Rectangle ReachOf(UiNode ui, Rectangle clip)
    {
        var (min, size) = ui.CanvasRect;
        float m = MathF.Min(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.2f + 16f;
        if (ui is Label l) m += MathF.Abs(l.FontSize) * 0.4f * textScale;
        var vp = View;
        var r = new Rectangle(vp.X + (min.X - m) * vp.Scale, vp.Y + (min.Y - m) * vp.Scale, (size.X + 2 * m) * vp.Scale, (size.Y + 2 * m) * vp.Scale);
        return Intersect(r, clip);
    }

    /// <summary>
    /// Folds what <paramref name="node"/> and all it holds show this frame into <paramref name="look"/>,
    /// in the order they are drawn, and marks what moves: such a node is drawn live with all it holds,
    /// and so is anything drawn after it that reaches over it.
    /// </summary>
    private void Fold(Node node, float alpha, Rectangle clip, KeptWindow w, ref ulong look, ref Bounds bounds)
    {
        if (!node.IsShown) return;
        if (node is UiNode ui)
        {
            alpha *= ui.Alpha;
            if (alpha <= 0.004f) return;
            var reach = ReachOf(ui, clip);
            // What paints nothing of its own (a group, a bare tap area) is not drawn over anything:
            // what it holds is looked at one by one.
            if (Moves(ui, alpha) || (PaintsItself(ui) && MeetsLive(reach, w)))
            {
                w.Live.Add(node);
                var all = new Bounds();
                Reach(node, alpha, clip, ref all);
                var r = all.Empty ? reach : new Rectangle(all.X0, all.Y0, all.X1 - all.X0, all.Y1 - all.Y0);
                w.LiveReach.Add(r);
                bounds.Add(r);
                look = Mix(look, (ulong)RuntimeHelpers.GetHashCode(node));
                return;
            }
            bounds.Add(reach);
            look = FoldSelf(ui, alpha, look);
            if (ui is ScrollView sv)
            {
                clip = Intersect(clip, WindowRect(sv));
                look = Mix(look, Bits(clip.X) | Bits(clip.Y) << 32);
                look = Mix(look, Bits(clip.Width) | Bits(clip.Height) << 32);
            }
        }
        var kids = node.Children;
        int n = kids.Count;
        if (n == 0) return;
        var ordered = Ordered(node, out n);
        depth++;
        for (int i = 0; i < n; i++) Fold(ordered[i], alpha, clip, w, ref look, ref bounds);
        depth--;
        Array.Clear(ordered, 0, n);
    }

    /// <summary>Grows <paramref name="bounds"/> by where <paramref name="node"/> and all it holds may paint.</summary>
    private void Reach(Node node, float alpha, Rectangle clip, ref Bounds bounds)
    {
        if (!node.IsShown) return;
        if (node is UiNode ui)
        {
            alpha *= ui.Alpha;
            if (alpha <= 0.004f) return;
            bounds.Add(ReachOf(ui, clip));
            if (ui is ScrollView sv)
            {
                clip = Intersect(clip, WindowRect(sv));
            }
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++) Reach(kids[i], alpha, clip, ref bounds);
    }

    /// <summary>Whether <see cref="DrawSelf"/> paints anything for <paramref name="ui"/>.</summary>
    private static bool PaintsItself(UiNode ui) => ui switch
    {
        Label l => l.Letters.Length > 0 && l.Color.A > 0,
        Image img => img.Look.Length > 0 || img.Color.A > 0 || (img.BorderWidth > 0 && img.Border.A > 0) || ui is Toggle or Slider or FillBar,
        _ => false,
    };

    private static bool MeetsLive(Rectangle reach, KeptWindow w)
    {
        var live = w.LiveReach;
        for (int i = 0; i < live.Count; i++)
            if (Meets(reach, live[i])) return true;
        return false;
    }

    /// <summary>Whether a node looks different from frame to frame of itself: a picture that moves, a held button.</summary>
    private bool Moves(UiNode ui, float alpha)
    {
        if (ui is Button { IsPressedInside: true, Interactable: true }) return true;
        if (ui is Button b && b.Look.Length > 0 && b.Look != "button")
            return MovingIcon(painters.IconFor(b.Look), ButtonIconPaint(b, alpha));
        if (ui is Image img && DrawnAsImage(ui) && img.Look.Length > 0)
        {
            var (min, size) = img.CanvasRect;
            return MovingIcon(painters.IconFor(img.Look), new IconPaint(min.X, min.Y, size.X, size.Y, img.Color with { A = 255 }, alpha * img.Color.A / 255f, img.Param, PictureTime));
        }
        return false;
    }

    // A picture drawn shape by shape is drawn at the time of the frame: unless time stands still, it may move.
    private bool MovingIcon(IIconPainter icon, in IconPaint paint) =>
        icon is IKeptIcon kept && kept.Keeps(paint) ? kept.PaintsLive(paint) : !still;

    /// <summary>Folds what one node's own drawing depends on.</summary>
    private ulong FoldSelf(UiNode ui, float alpha, ulong h)
    {
        var (min, size) = ui.CanvasRect;
        h = Mix(h, (ulong)(uint)ui.GetType().GetHashCode() | (ulong)(uint)ui.SortingOrder << 32);
        h = Mix(h, Bits(min.X) | Bits(min.Y) << 32);
        h = Mix(h, Bits(size.X) | Bits(size.Y) << 32);
        h = Mix(h, Bits(alpha) | Bits(ui.WorldRotation) << 32);
        h = Mix(h, Bits(ui.WorldScale.Y));
        if (ui is Image img)
        {
            h = Mix(h, (ulong)(uint)img.Look.GetHashCode() | Bits(img.Color) << 32);
            h = Mix(h, Bits(img.Border) | (ulong)img.Shape << 32);
            h = Mix(h, Bits(img.BorderWidth));
            h = Mix(h, Bits(img.Radius) | Bits(img.Param) << 32);
        }
        switch (ui)
        {
            case Toggle t:
                h = Mix(h, (t.IsOn ? 1UL : 0) | (t.Interactable ? 2UL : 0) | Bits(t.HostData is ToggleAnim a ? a.Knob : -2f) << 32);
                break;
            case Slider s:
                h = Mix(h, Bits(s.Value) | (s.Interactable ? 1UL << 32 : 0));
                break;
            case Button b:
                h = Mix(h, (b.Interactable ? 1UL : 0) | (b.IsPressedInside ? 2UL : 0));
                break;
            case FillBar f:
                h = Mix(h, Bits(f.Fill) | Bits(f.FillColor) << 32);
                break;
            case Label l:
                if (LabelLayout(l, out var layout, out _, out float fs))
                {
                    h = Mix(h, (ulong)(uint)layout.Version | Bits(fs) << 32);
                    h = Mix(h, (ulong)(uint)RuntimeHelpers.GetHashCode(layout));
                }
                h = Mix(h, Bits(l.Color) | Bits(l.Outline) << 32);
                h = Mix(h, (ulong)l.Align | (l.Shadow ? 1UL << 8 : 0) | (l.Wrap ? 1UL << 9 : 0) | (l.ShrinkToFit ? 1UL << 10 : 0) | Bits(l.VerticalAlign) << 32);
                h = Mix(h, Bits(l.Shine) | Bits(l.FontSize) << 32);
                break;
        }
        return h;
    }

    /// <summary>The children of <paramref name="node"/> in the order they are drawn (scratch of the current depth).</summary>
    private Node[] Ordered(Node node, out int n)
    {
        var kids = node.Children;
        n = kids.Count;
        while (siblingNodes.Count <= depth)
        {
            siblingNodes.Add(new Node[16]);
            siblingKeys.Add(new long[16]);
        }
        var ns = siblingNodes[depth];
        var ks = siblingKeys[depth];
        if (ns.Length < n)
        {
            ns = siblingNodes[depth] = new Node[Math.Max(n, ns.Length * 2)];
            ks = siblingKeys[depth] = new long[ns.Length];
        }
        bool sorted = true;
        for (int i = 0; i < n; i++)
        {
            ns[i] = kids[i];
            ks[i] = ((long)kids[i].SortingOrder << 32) | (uint)i;
            sorted &= kids[i].SortingOrder == kids[0].SortingOrder;
        }
        if (!sorted) Array.Sort(ks, ns, 0, n);
        return ns;
    }

    /// <summary>Draws the window, but for its live parts, into its picture at the window's pixels.</summary>
    private void MakeWindow(Panel p, KeptWindow w, Bounds bounds)
    {
        var vp = View;
        int left = (int)MathF.Floor(MathF.Max(bounds.X0, vp.X)), top = (int)MathF.Floor(MathF.Max(bounds.Y0, vp.Y));
        int right = (int)MathF.Ceiling(MathF.Min(bounds.X1, vp.X + vp.Width)), bottom = (int)MathF.Ceiling(MathF.Min(bounds.Y1, vp.Y + vp.Height));
        int width = right - left, height = bottom - top;
        if (width <= 0 || height <= 0 || width > 4096 || height > 4096) return;
        if (w.Picture.Id == 0 || w.Picture.Texture.Width != width || w.Picture.Texture.Height != height)
        {
            w.LetGo();
            w.Picture = Raylib.LoadRenderTexture(width, height);
            if (w.Picture.Id == 0) return;
        }
        LookCache.BeginPicture(w.Picture);
        Rlgl.Translatef(vp.X - left, vp.Y - top, 0);
        Rlgl.Scalef(vp.Scale, vp.Scale, 1);
        clipOrigin = new Vector2(left, top);
        clipCount = 0;
        PushClip(new Rectangle(left, top, width, height));
        makingWindow = w;
        icons.InPicture = true;
        depth = 0;
        DrawUi(p, 1f);
        icons.InPicture = false;
        makingWindow = null;
        PopClip();
        clipOrigin = Vector2.Zero;
        LookCache.EndPicture();
        w.Left = left;
        w.Top = top;
        w.Width = width;
        w.Height = height;
        w.MadeOf = w.Look;
        w.HasPicture = true;
        WindowPicturesMade++;
    }

    /// <summary>
    /// Draws a window that is kept as a picture: the picture, then its live parts over it. False
    /// when the window is drawn part by part this frame.
    /// </summary>
    private bool DrawKeptWindow(Node node, float alpha)
    {
        if (node is not Panel p) return false;
        if (ReferenceEquals(p, holeWindow)) holeWindow = null;
        if (!keptWindows.TryGetValue(p, out var w) || w.Seen != windowFrame) return false;
        if (!w.Shown)
        {
            WindowFramesDrawn++;
            return false;
        }
        WindowFramesKept++;
        var vp = View;
        var dest = new Rectangle((w.Left - vp.X) / vp.Scale, (w.Top - vp.Y) / vp.Scale, w.Width / vp.Scale, w.Height / vp.Scale);
        byte a = (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(w.Picture.Texture, new Rectangle(0, 0, w.Width, -w.Height), dest, Vector2.Zero, 0, new Color(a, a, a, a));
        Raylib.EndBlendMode();
        if (w.Live.Count > 0)
        {
            // The window itself is in its picture; what it holds is passed through to the live parts.
            liveOnly = w.Live;
            DrawChildren(node, alpha);
            liveOnly = null;
        }
        return true;
    }

    /// <summary>
    /// The live pass over a kept window: a node drawn live is drawn whole; any other is passed
    /// through (its scroll view's clip kept) to what it holds. True when it handled the node.
    /// </summary>
    private bool DrawLivePart(Node node, float alpha)
    {
        if (liveOnly == null) return false;
        if (liveOnly.Contains(node))
        {
            var live = liveOnly;
            liveOnly = null;
            DrawUi(node, alpha);
            liveOnly = live;
            return true;
        }
        if (!node.IsShown) return true;
        if (node is UiNode ui)
        {
            alpha *= ui.Alpha;
            if (alpha <= 0.004f) return true;
            if (ui is ScrollView sv)
            {
                PushClip(WindowRect(sv));
                DrawChildren(node, alpha);
                PopClip();
                return true;
            }
        }
        DrawChildren(node, alpha);
        return true;
    }

    /// <summary>
    /// Fills a plain rectangle (window pixels from its canvas rectangle) but for what the window
    /// drawn after it will paint over: up to four strips around that hole. False when there is no
    /// hole in it.
    /// </summary>
    private bool FillAroundHole(Vector2 min, Vector2 size, Rgba color, float alpha)
    {
        if (!CutAroundWindows || holeWindow == null || makingWindow != null || pressedDepth > 0 || !(hole.Width > 0 && hole.Height > 0)) return false;
        var vp = View;
        var r = ToWindow(vp, new Rectangle(min.X, min.Y, size.X, size.Y));
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height;
        float hx0 = MathF.Max(hole.X, x0), hy0 = MathF.Max(hole.Y, y0);
        float hx1 = MathF.Min(hole.X + hole.Width, x1), hy1 = MathF.Min(hole.Y + hole.Height, y1);
        if (!(hx1 > hx0 && hy1 > hy0)) return false;
        WindowPixelRect(x0, y0, x1, hy0, color, alpha);
        WindowPixelRect(x0, hy1, x1, y1, color, alpha);
        WindowPixelRect(x0, hy0, hx0, hy1, color, alpha);
        WindowPixelRect(hx1, hy0, x1, hy1, color, alpha);
        return true;
    }

    // A rectangle given in window pixels, drawn in the canvas's space.
    private void WindowPixelRect(float x0, float y0, float x1, float y1, Rgba color, float alpha)
    {
        if (!(x1 > x0 && y1 > y0)) return;
        var vp = View;
        Kit.Rect((x0 - vp.X) / vp.Scale, (y0 - vp.Y) / vp.Scale, (x1 - x0) / vp.Scale, (y1 - y0) / vp.Scale, color, alpha);
    }

    /// <summary>Where <paramref name="ui"/>'s rectangle lies in window pixels.</summary>
    private Rectangle WindowRect(UiNode ui)
    {
        var (min, size) = ui.CanvasRect;
        return ToWindow(View, new Rectangle(min.X, min.Y, size.X, size.Y));
    }

    /// <summary>A rectangle of window pixels rounded inwards to whole pixels.</summary>
    private static Rectangle Inwards(Rectangle r)
    {
        float x0 = MathF.Ceiling(r.X), y0 = MathF.Ceiling(r.Y), x1 = MathF.Floor(r.X + r.Width), y1 = MathF.Floor(r.Y + r.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    private void DisposeWindows()
    {
        foreach (var w in keptWindows.Values) w.LetGo();
        keptWindows.Clear();
    }
}
