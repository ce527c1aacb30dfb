using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;
using Raylib_cs;
using Image = Damar.Engine.Ui.Image;

namespace Damar.Desktop;

/// <summary>
/// Draws a scene: the world through its camera, then the canvas over it, both inside the 9:16
/// viewport. Everything it keeps between frames is reused, so a steady frame allocates nothing.
/// </summary>
public sealed partial class Renderer : IDisposable
{
    private readonly FontSet fonts;
    private readonly PainterRegistry painters;

    // World visuals of this frame in view, sorted by (sorting order, tree order).
    private readonly DrawList world = new();

    // Scratch for canvas siblings that need sorting, one pair per depth.
    private readonly List<Node[]> siblingNodes = new();
    private readonly List<long[]> siblingKeys = new();
    private int depth;

    // Scissor rectangles in window pixels; the top one is in force.
    private readonly Rectangle[] clips = new Rectangle[32];
    private int clipCount;

    private float time, dt;

    // The player's text size, and whether the pictures hold their pulses still (less motion).
    private float textScale = 1f;
    private bool still;
    private bool shapeCues;

    /// <summary>The time a picture is drawn at: still pictures stop at 0 when the player asked for less motion.</summary>
    private float PictureTime => still ? 0f : time;

    // Still pictures of the looks that keep one.
    private readonly LookCache looks = new();

    // Kept pictures of the canvas's still pictures (the world map, its markers, outfit cards).
    private readonly IconCache icons = new();

    // Set by this frame's look over the canvas: a picture covers the whole canvas, so the world is not seen.
    private bool worldCovered;

    // How deep the canvas drawing is inside held buttons, which sink by a transform of their own.
    private int pressedDepth;

    public Renderer(FontSet fonts, PainterRegistry painters)
    {
        this.fonts = fonts;
        this.painters = painters;
        labelPicture = new KeptLabel(this);
    }

    public Viewport View { get; private set; }

    /// <summary>What the last frame submitted of the world, and what it left out as unseen.</summary>
    public DrawList World => world;

    /// <summary>Frames of a scene whose world was drawn, and those whose world was left out, hidden under an opaque cover.</summary>
    public int WorldFramesDrawn { get; private set; }

    public int WorldFramesHidden { get; private set; }

    /// <summary>Whether the last frame left the world out as hidden.</summary>
    public bool LastWorldHidden { get; private set; }

    /// <summary>How many still pictures of looks are kept (textures).</summary>
    public int CachedLooks => looks.Count;

    /// <summary>Texture memory of the kept pictures, in bytes.</summary>
    public long CachedBytes => looks.Bytes;

    /// <summary>How many kept pictures of the canvas have been made, per look ("world_map" ...), since the start.</summary>
    public IReadOnlyDictionary<string, int> KeptPicturesMade => icons.Made;

    /// <summary>How many kept pictures of the canvas there are, and their texture memory in bytes.</summary>
    public int KeptIcons => icons.Count;

    public long KeptIconBytes => icons.Bytes;

    /// <summary>
    /// The window is drawn by a software renderer, without multisampling: kept pictures of the
    /// canvas are then drawn at one texel a pixel, the same pixels as the shapes they stand for.
    /// </summary>
    public bool SoftwareRendered
    {
        set => icons.Samples = value ? 1 : 2;
    }

    /// <summary>
    /// The most window pixels a canvas pixel of the world takes: in a larger window the world is
    /// drawn at this scale into a picture of its own and that picture is stretched over the view
    /// once, while the canvas (panels, texts) is drawn at the window's own pixels. Infinite: the
    /// world too at the window's pixels.
    /// </summary>
    public float WorldMaxScale { get; set; } = float.PositiveInfinity;

    // The world's picture when it is drawn at a bounded scale.
    private RenderTexture2D worldTarget;

    /// <summary>Lets go of the kept pictures; call it while the window is still open.</summary>
    public void Dispose()
    {
        looks.Dispose();
        icons.Dispose();
        DisposeWindows();
        if (worldTarget.Id != 0) Raylib.UnloadRenderTexture(worldTarget);
        worldTarget = default;
    }

    /// <summary>Draws one frame of <paramref name="scene"/> (or only the bars when there is none).</summary>
    public void Draw(SceneBase? scene, int windowWidth, int windowHeight, float time, float dt)
    {
        this.time = time;
        this.dt = dt;
        var platform = scene?.Loop?.Platform;
        textScale = platform != null && float.IsFinite(platform.TextScale) ? Math.Clamp(platform.TextScale, 0.5f, 2f) : 1f;
        still = platform?.ReducedMotion == true;
        shapeCues = platform?.ShapeCues == true;
        View = Viewport.Fit(windowWidth, windowHeight);
        // Mirrored sprites (FlipX) turn every shape's winding around: draw both faces.
        Rlgl.DisableBackfaceCulling();
        var vp = View;
        looks.BeginFrame();
        icons.BeginFrame();
        world.Clear();
        worldCovered = false;
        worldCover = default;
        bool bounded = scene != null && vp.Scale > WorldMaxScale && WorldMaxScale > 0;
        var wvp = bounded ? Viewport.Whole(WorldMaxScale) : vp;
        if (scene != null)
        {
            // The world's sprites first: a still picture that is missing is drawn into its
            // texture before anything goes on the screen. Then the canvas's kept pictures, which
            // also tells whether anything of the world shows at all.
            worldCover = FindCovers(scene.Canvas, scene.Camera, world, CoverInset, coverRects);
            world.Collect(scene);
            WorldVisualsUnderWindows += world.Covered;
            WorldBranchesUnderWindows += world.BranchesCovered;
            PrepareLooks(scene, wvp, bounded ? (int)wvp.Width : windowWidth, bounded ? (int)wvp.Height : windowHeight);
            PrepareIcons(scene.Canvas, 1f, new Rectangle(vp.X, vp.Y, vp.Width, vp.Height));
            PrepareWindows(scene.Canvas);
            if (bounded && !worldCovered) DrawWorldPicture(scene, wvp);
        }
        if (scene == null || scene.ClearColor.A < 255)
        {
            Raylib.ClearBackground(Kit.C(Palette.Bars));
            if (scene == null) return;
            Kit.Rect(vp.X, vp.Y, vp.Width, vp.Height, scene.ClearColor);
        }
        else
        {
            // Clearing to the scene's colour costs next to nothing; a rectangle over the whole
            // picture is one more layer of fill, which a software renderer pays for in full.
            // Only the bars beside the picture (often none) are filled.
            Raylib.ClearBackground(Kit.C(scene.ClearColor));
            FillBars(vp, windowWidth, windowHeight);
        }
        if (vp.X > 0) FillSideBands(scene.ReadSideBands(), vp, windowWidth, windowHeight);

        clipCount = 0;
        PushClip(new Rectangle(vp.X, vp.Y, vp.Width, vp.Height));

        // Under a picture that covers the whole canvas (the world map's sea) nothing of the world
        // shows: it is not drawn, a whole screen of fill the software renderer would pay for.
        if (worldCovered) WorldFramesHidden++;
        else WorldFramesDrawn++;
        LastWorldHidden = worldCovered;
        if (!worldCovered && bounded) ShowWorldPicture(vp, wvp, worldCover);
        else if (!worldCovered) DrawWorldAround(scene, vp, new Rectangle(vp.X, vp.Y, vp.Width, vp.Height), onScreen: true);

        Rlgl.PushMatrix();
        Rlgl.Translatef(vp.X, vp.Y, 0);
        Rlgl.Scalef(vp.Scale, vp.Scale, 1);
        depth = 0;
        DrawUi(scene.Canvas, 1f);
        DrawPadFocus(scene);
        Rlgl.PopMatrix();

        PopClip();
    }

    /// <summary>
    /// The gamepad's focus, while the gamepad leads: a thick gold frame with a dark edge around what
    /// the south button would tap (a control, or a tap target of the mine), drawn over everything.
    /// </summary>
    private static void DrawPadFocus(SceneBase scene)
    {
        var input = scene.Loop.Input;
        if (!input.PadActive || input.Focus is not { IsShown: true } focus) return;
        Vector2 min, size;
        if (focus is Damar.Engine.Ui.UiNode u) (min, size) = u.CanvasRect;
        else if (focus is Damar.Engine.Scene.TapTarget t)
        {
            var cam = scene.Camera;
            var a = cam.WorldToView(t.WorldPosition - t.Size * t.WorldScale * 0.5f);
            var b = cam.WorldToView(t.WorldPosition + t.Size * t.WorldScale * 0.5f);
            min = Vector2.Min(a, b);
            size = Vector2.Abs(b - a);
        }
        else return;
        const float pad = 8f;
        float r = MathF.Min(24f, MathF.Min(size.X, size.Y) * 0.5f + pad);
        Kit.RoundLines(min.X - pad - 3, min.Y - pad - 3, size.X + pad * 2 + 6, size.Y + pad * 2 + 6, r + 3, 4f, Palette.Shadow, 0.85f);
        Kit.RoundLines(min.X - pad, min.Y - pad, size.X + pad * 2, size.Y + pad * 2, r, 6f, Palette.Gold, 1f);
    }

    private static void FillBars(in Viewport vp, int windowWidth, int windowHeight)
    {
        float right = vp.X + vp.Width, bottom = vp.Y + vp.Height;
        Kit.Rect(0, 0, vp.X, windowHeight, Palette.Bars);
        Kit.Rect(right, 0, windowWidth - right, windowHeight, Palette.Bars);
        Kit.Rect(vp.X, 0, vp.Width, vp.Y, Palette.Bars);
        Kit.Rect(vp.X, bottom, vp.Width, windowHeight - bottom, Palette.Bars);
    }

    /// <summary>
    /// The bars left and right of the picture in the scene's own colours, a little darker, with a
    /// soft shadow along the picture's edges so it still reads as the picture.
    /// </summary>
    private static void FillSideBands(SideBands bands, in Viewport vp, int windowWidth, int windowHeight)
    {
        if (bands.Count == 0) return;
        float right = vp.X + vp.Width;
        for (int i = 0; i < bands.Count; i++)
        {
            float top = i == 0 ? 0 : vp.Y + bands.Top(i) * vp.Scale;
            float bottom = i + 1 < bands.Count ? vp.Y + bands.Top(i + 1) * vp.Scale : windowHeight;
            if (bottom <= top) continue;
            var c = Kit.Darker(bands.Colour(i) with { A = 255 }, 0.72f);
            Kit.Rect(0, top, vp.X, bottom - top, c);
            Kit.Rect(right, top, windowWidth - right, bottom - top, c);
        }
        float shade = MathF.Min(vp.X, 28f * vp.Scale);
        var edge = Kit.C(Palette.Shadow, 0.45f);
        var clear = Kit.C(Palette.Shadow, 0f);
        Raylib.DrawRectangleGradientH((int)(vp.X - shade), 0, (int)shade, windowHeight, clear, edge);
        Raylib.DrawRectangleGradientH((int)right, 0, (int)shade, windowHeight, edge, clear);
    }

    // ---------------- world ----------------

    /// <summary>The world and its night drawn into the world's own picture, at the bounded scale.</summary>
    private void DrawWorldPicture(SceneBase scene, in Viewport wvp)
    {
        int w = (int)wvp.Width, h = (int)wvp.Height;
        if (worldTarget.Id == 0 || worldTarget.Texture.Width != w || worldTarget.Texture.Height != h)
        {
            if (worldTarget.Id != 0) Raylib.UnloadRenderTexture(worldTarget);
            worldTarget = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(worldTarget.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(worldTarget);
        if (scene.ClearColor.A < 255)
        {
            Raylib.ClearBackground(Kit.C(Palette.Bars));
            Kit.Rect(0, 0, w, h, scene.ClearColor);
        }
        else Raylib.ClearBackground(Kit.C(scene.ClearColor));
        DrawWorldAround(scene, wvp, new Rectangle(0, 0, w, h), onScreen: false);
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The world and its night over <paramref name="whole"/> (pixels of <paramref name="vp"/>'s
    /// target), but for what the opaque windows of this frame hide: only the strips around the
    /// largest of them are filled, each a pass of its own with the visuals that reach it.
    /// </summary>
    private void DrawWorldAround(SceneBase scene, in Viewport vp, Rectangle whole, bool onScreen)
    {
        // The picture is stretched with a filter that reads a pixel past where it is shown.
        int n = StripsAround(whole, vp, onScreen ? 0f : 2f);
        if (n == 0)
        {
            DrawWorld(scene, vp);
            DrawNight(scene, vp);
            return;
        }
        for (int i = 0; i < n; i++)
        {
            var r = strips[i];
            if (onScreen) PushClip(r);
            else Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            band = r;
            banded = true;
            DrawWorld(scene, vp);
            DrawNight(scene, vp);
            banded = false;
            if (onScreen) PopClip();
            else Raylib.EndScissorMode();
        }
        WorldStripsDrawn += n;
    }

    /// <summary>Strips of world drawn around a window, summed over frames (each a pass of its own).</summary>
    public long WorldStripsDrawn { get; private set; }

    // The strips of this frame's world pass and the one being drawn (window pixels of its viewport).
    private readonly Rectangle[] strips = new Rectangle[4];
    private Rectangle band;
    private bool banded;

    private static Rectangle ToWindow(in Viewport vp, Rectangle canvas) =>
        new(vp.X + canvas.X * vp.Scale, vp.Y + canvas.Y * vp.Scale, canvas.Width * vp.Scale, canvas.Height * vp.Scale);

    private static Rectangle Shrink(Rectangle r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    /// <summary>
    /// Sets <see cref="strips"/> to the strips of <paramref name="whole"/> (pixels of
    /// <paramref name="vp"/>'s target) around the largest cover of this frame, less
    /// <paramref name="margin"/> pixels of every cover; 0 when none is worth the passes.
    /// </summary>
    private int StripsAround(Rectangle whole, in Viewport vp, float margin)
    {
        if (!CutAroundWindows) return 0;
        coverPixels.Clear();
        for (int c = 0; c < coverRects.Count; c++) coverPixels.Add(Inwards(Shrink(ToWindow(vp, coverRects[c]), margin)));
        return Strips(whole, Inwards(Shrink(ToWindow(vp, worldCover), margin)), coverPixels, strips, StripMinShare);
    }

    // This frame's covers in pixels of the world's target.
    private readonly List<Rectangle> coverPixels = new(16);

    /// <summary>
    /// The whole-pixel rectangles of <paramref name="whole"/> outside <paramref name="hidden"/>
    /// (whole pixels): above, below, left and right of it, each cut short by any of
    /// <paramref name="others"/> that lies across all of it, written to <paramref name="into"/>
    /// (room for four). They do not overlap, so a pass over each fills every pixel once. Returns
    /// how many there are: 0 when the hidden part is under <paramref name="minShare"/> of the whole
    /// or under 64 pixels a side, not worth the passes.
    /// </summary>
    public static int Strips(Rectangle whole, Rectangle hidden, IReadOnlyList<Rectangle> others, Span<Rectangle> into, float minShare)
    {
        float wx0 = MathF.Round(whole.X), wy0 = MathF.Round(whole.Y), wx1 = MathF.Round(whole.X + whole.Width), wy1 = MathF.Round(whole.Y + whole.Height);
        float x0 = MathF.Max(hidden.X, wx0), y0 = MathF.Max(hidden.Y, wy0);
        float x1 = MathF.Min(hidden.X + hidden.Width, wx1), y1 = MathF.Min(hidden.Y + hidden.Height, wy1);
        if (x1 - x0 < 64 || y1 - y0 < 64 || (x1 - x0) * (y1 - y0) < (wx1 - wx0) * (wy1 - wy0) * minShare) return 0;
        int n = 0;
        if (y0 > wy0) into[n++] = new Rectangle(wx0, wy0, wx1 - wx0, y0 - wy0);
        if (y1 < wy1) into[n++] = new Rectangle(wx0, y1, wx1 - wx0, wy1 - y1);
        if (x0 > wx0) into[n++] = new Rectangle(wx0, y0, x0 - wx0, y1 - y0);
        if (x1 < wx1) into[n++] = new Rectangle(x1, y0, wx1 - x1, y1 - y0);
        for (int c = 0; c < others.Count; c++)
            for (int i = 0; i < n; i++) into[i] = CutShort(into[i], others[c]);
        int kept = 0;
        for (int i = 0; i < n; i++)
            if (into[i].Width >= 1 && into[i].Height >= 1) into[kept++] = into[i];
        return kept;
    }

    /// <summary>A covers all of <paramref name="r"/>'s width (or height) across its top or bottom (or side): that much of it goes.</summary>
    private static Rectangle CutShort(Rectangle r, Rectangle cover)
    {
        float rx1 = r.X + r.Width, ry1 = r.Y + r.Height, cx1 = cover.X + cover.Width, cy1 = cover.Y + cover.Height;
        if (!(cover.Width > 0 && cover.Height > 0)) return r;
        if (cover.X <= r.X && cx1 >= rx1)
        {
            if (cover.Y <= r.Y && cy1 > r.Y) r = new Rectangle(r.X, cy1, r.Width, MathF.Max(0, ry1 - cy1));
            else if (cover.Y < ry1 && cy1 >= ry1) r = new Rectangle(r.X, r.Y, r.Width, MathF.Max(0, cover.Y - r.Y));
        }
        else if (cover.Y <= r.Y && cy1 >= ry1)
        {
            if (cover.X <= r.X && cx1 > r.X) r = new Rectangle(cx1, r.Y, MathF.Max(0, rx1 - cx1), r.Height);
            else if (cover.X < rx1 && cx1 >= rx1) r = new Rectangle(r.X, r.Y, MathF.Max(0, cover.X - r.X), r.Height);
        }
        return r;
    }

    /// <summary>A cover from this share of the world's picture up is drawn around (renderer.json's "stripMinShare").</summary>
    public float StripMinShare { get; set; } = 0.1f;

    // This frame's covers in canvas pixels (the largest is worldCover).
    private readonly List<Rectangle> coverRects = new(16);

    // The largest rectangle of the canvas an opaque window hides this frame (none when empty).
    private Rectangle worldCover;

    /// <summary>
    /// The world's picture stretched over the view, as it is: its colours are the world's, its alpha
    /// is not used. Where an opaque window hides a rectangle of it, only the strips around that
    /// rectangle are stretched, each pixel sampled as the whole picture would have been.
    /// </summary>
    private void ShowWorldPicture(in Viewport vp, in Viewport wvp, Rectangle cover)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        float x0 = vp.X, y0 = vp.Y, x1 = vp.X + vp.Width, y1 = vp.Y + vp.Height;
        // The hidden rectangle in whole window pixels, rounded inwards.
        var hidden = Inwards(ToWindow(vp, cover));
        float cx0 = MathF.Max(hidden.X, x0), cy0 = MathF.Max(hidden.Y, y0);
        float cx1 = MathF.Min(hidden.X + hidden.Width, x1), cy1 = MathF.Min(hidden.Y + hidden.Height, y1);
        if (cover.Width > 0 && cover.Height > 0 && cx1 > cx0 && cy1 > cy0)
        {
            WorldPicturePart(vp, wvp, x0, y0, x1, cy0);
            WorldPicturePart(vp, wvp, x0, cy1, x1, y1);
            WorldPicturePart(vp, wvp, x0, cy0, cx0, cy1);
            WorldPicturePart(vp, wvp, cx1, cy0, x1, cy1);
        }
        else WorldPicturePart(vp, wvp, x0, y0, x1, y1);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The part of the world's picture that goes to the window rectangle from (x0, y0) to (x1, y1).</summary>
    private void WorldPicturePart(in Viewport vp, in Viewport wvp, float x0, float y0, float x1, float y1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        float k = wvp.Width / vp.Width;
        float px = (x0 - vp.X) * k, py = (y0 - vp.Y) * k, pw = (x1 - x0) * k, ph = (y1 - y0) * k;
        // The picture's rows run bottom up in its texture.
        var source = new Rectangle(px, wvp.Height - py - ph, pw, -ph);
        Raylib.DrawTexturePro(worldTarget.Texture, source, new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0, Color.White);
    }

    /// <summary>
    /// Window pixels per unit of a sprite whose look keeps a still picture, or 0 when it is drawn
    /// shape by shape this frame (no such look, turned, stretched unevenly, or out of sight).
    /// </summary>
    private float CachedScale(Node n, in Viewport vp, float ppu, Vector2 view, int windowWidth, int windowHeight, out ICachedLook look)
    {
        look = null!;
        if (n is not Sprite s || painters.SpriteFor(s.Look) is not ICachedLook c || !c.Keeps(s)) return 0;
        if (n.WorldRotation != 0) return 0;
        var scale = n.WorldScale;
        if (scale.X != scale.Y && scale.X != -scale.Y) return 0;
        float k = ppu * MathF.Abs(scale.Y);
        if (!(k > 0)) return 0;
        var margin = c.Margin(s);
        float hw = (s.Size.X * 0.5f + margin.X) * k + 1, hh = (s.Size.Y * 0.5f + margin.Y) * k + 1;
        float x = vp.X + view.X * vp.Scale, y = vp.Y + view.Y * vp.Scale;
        if (x + hw < 0 || x - hw > windowWidth || y + hh < 0 || y - hh > windowHeight) return -1;
        look = c;
        return k;
    }

    /// <summary>
    /// Where a sprite of a tiled look goes this frame: its scale, its corner in whole window pixels
    /// and the slices the picture shows (none when first &gt; last). False when it is painted shape
    /// by shape instead (not a tiled look, turned, mirrored or stretched).
    /// </summary>
    private bool TiledPlace(Node n, in Viewport vp, float ppu, Vector2 view, out ITiledLook look, out float k, out float left, out float top, out int first, out int last)
    {
        look = null!;
        k = left = top = 0;
        first = 0;
        last = -1;
        if (n is not Sprite s || s.FlipX || painters.SpriteFor(s.Look) is not ITiledLook t) return false;
        var scale = n.WorldScale;
        if (n.WorldRotation != 0 || scale.X != scale.Y || !(scale.Y > 0)) return false;
        k = ppu * scale.Y;
        LookCache.TiledSize(s, k, out int width, out _, out int tiles);
        look = t;
        float x = vp.X + view.X * vp.Scale, y = vp.Y + view.Y * vp.Scale;
        left = MathF.Round(x - width * 0.5f);
        top = MathF.Round(y - s.Size.Y * k * 0.5f);
        if (left + width < vp.X || left > vp.X + vp.Width) return true;
        first = Math.Max(0, (int)MathF.Floor((vp.Y - top) / LookCache.TilePixels));
        last = Math.Min(tiles - 1, (int)MathF.Floor((vp.Y + vp.Height - top) / LookCache.TilePixels));
        return true;
    }

    private int windowW, windowH;

    /// <summary>The pose a moving look shows this frame; 0 for a still look.</summary>
    private int PoseOf(ICachedLook look, Sprite s) => look is IFramedLook f ? f.Frame(s, time) : 0;

    private void PrepareLooks(SceneBase scene, in Viewport vp, int windowWidth, int windowHeight)
    {
        windowW = windowWidth;
        windowH = windowHeight;
        var cam = scene.Camera;
        float ppu = cam.PixelsPerUnit * vp.Scale;
        for (int i = 0; i < world.Count; i++)
        {
            var n = world[i];
            var view = cam.WorldToView(n.WorldPosition);
            if (TiledPlace(n, vp, ppu, view, out var tiled, out float tk, out _, out _, out int first, out int last))
            {
                for (int t = first; t <= last; t++) looks.PrepareTile(tiled, (Sprite)n, tk, t, time);
                continue;
            }
            float k = CachedScale(n, vp, ppu, view, windowWidth, windowHeight, out var look);
            if (k > 0) looks.Prepare(look, (Sprite)n, k, PoseOf(look, (Sprite)n), time);
        }
    }

    private void DrawWorld(SceneBase scene, in Viewport vp)
    {
        var cam = scene.Camera;
        float ppu = cam.PixelsPerUnit * vp.Scale;
        glowCount = 0;
        for (int i = 0; i < world.Count; i++)
        {
            var n = world[i];
            if (n is Sprite { Glow: true } light)
            {
                // Lights are drawn over the night's dark, after everything else of the world.
                if (glowCount == glows.Length) Array.Resize(ref glows, glows.Length * 2);
                glows[glowCount++] = light;
                continue;
            }
            var view = cam.WorldToView(n.WorldPosition);
            if (banded && !MeetsBand(n, vp, ppu, view)) continue;
            if (TiledPlace(n, vp, ppu, view, out var tiled, out float tk, out float tLeft, out float tTop, out int first, out int last)
                && DrawTiles(tiled, (Sprite)n, tk, tLeft, tTop, first, last))
                continue;
            var scale = n.WorldScale;
            float x = vp.X + view.X * vp.Scale, y = vp.Y + view.Y * vp.Scale;
            float cached = CachedScale(n, vp, ppu, view, windowW, windowH, out var look);
            if (cached < 0) continue; // a kept picture wholly out of the window
            int pose = cached > 0 ? PoseOf(look, (Sprite)n) : 0;
            if (cached > 0 && looks.TryGetSize(look, (Sprite)n, cached, pose, out float qw, out float qh))
            {
                // The picture's corner on a whole pixel: each window pixel is then the mean of
                // two by two of its texels, as sharp as the shapes were.
                float left = x - qw * 0.5f, top = y - qh * 0.5f;
                x += MathF.Round(left) - left;
                y += MathF.Round(top) - top;
            }
            else cached = 0;
            Rlgl.PushMatrix();
            Rlgl.Translatef(x, y, 0);
            float rot = n.WorldRotation;
            if (rot != 0) Rlgl.Rotatef(-rot, 0, 0, 1);
            if (n is Sprite s)
            {
                Rlgl.Scalef(ppu * scale.X * (s.FlipX ? -1 : 1), ppu * scale.Y, 1);
                float pixel = 1f / MathF.Max(1e-4f, ppu * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
                // Figures keep walking and digging; glints, pulses and auras hold still with less motion.
                float t = still && painters.SpriteFor(s.Look) is not IFramedLook ? 0f : time;
                var paint = new SpritePaint(s.Tint with { A = 255 }, s.Accent with { A = 255 }, s.Tint.A / 255f, t, pixel);
                if (cached > 0 && looks.Draw(look, s, cached, pose, paint.Alpha)) look.PaintLive(s, paint);
                else painters.SpriteFor(s.Look).Paint(s, paint);
            }
            else if (n is WorldText t)
            {
                Rlgl.Scalef(ppu * scale.X, ppu * scale.Y, 1);
                DrawWorldText(t);
            }
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Whether what <paramref name="n"/> may paint reaches the strip being drawn.</summary>
    private bool MeetsBand(Node n, in Viewport vp, float ppu, Vector2 view)
    {
        var half = DrawList.HalfExtents(n) * ppu;
        float x = vp.X + view.X * vp.Scale, y = vp.Y + view.Y * vp.Scale;
        return x + half.X >= band.X && x - half.X <= band.X + band.Width && y + half.Y >= band.Y && y - half.Y <= band.Y + band.Height;
    }

    // Glowing sprites of this frame, drawn after the night's dark.
    private Sprite[] glows = new Sprite[16];
    private int glowCount;

    /// <summary>
    /// The night: the world above the scene's ground line is covered by the night's colour as far
    /// as it is dark, then the lights glow over it, brighter the darker it is.
    /// </summary>
    private void DrawNight(SceneBase scene, in Viewport vp)
    {
        var light = scene.Lighting;
        var cam = scene.Camera;
        float dark = Math.Clamp(light.Darkness, 0f, 1f);
        if (dark > 0.001f)
        {
            float bottom = vp.Y + vp.Height;
            if (float.IsFinite(light.Ground)) bottom = MathF.Min(bottom, vp.Y + cam.WorldToView(new Vector2(0, light.Ground)).Y * vp.Scale);
            if (bottom > vp.Y) Kit.Rect(vp.X, vp.Y, vp.Width, bottom - vp.Y, light.NightTint, dark * Math.Clamp(light.MaxCover, 0f, 1f));
        }
        if (glowCount == 0) return;
        float ppu = cam.PixelsPerUnit * vp.Scale;
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int i = 0; i < glowCount; i++)
        {
            var s = glows[i];
            glows[i] = null!;
            if (dark <= 0.001f) continue;
            var view = cam.WorldToView(s.WorldPosition);
            var scale = s.WorldScale;
            Rlgl.PushMatrix();
            Rlgl.Translatef(vp.X + view.X * vp.Scale, vp.Y + view.Y * vp.Scale, 0);
            Rlgl.Scalef(ppu * scale.X, ppu * scale.Y, 1);
            float pixel = 1f / MathF.Max(1e-4f, ppu * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
            painters.SpriteFor(s.Look).Paint(s, new SpritePaint(s.Tint with { A = 255 }, s.Accent with { A = 255 }, s.Tint.A / 255f * dark, time, pixel));
            Rlgl.PopMatrix();
        }
        Raylib.EndBlendMode();
        glowCount = 0;
    }

    /// <summary>Shows the slices of a tiled look; false (nothing drawn) when one of them is missing.</summary>
    private bool DrawTiles(ITiledLook look, Sprite s, float k, float left, float top, int first, int last)
    {
        for (int t = first; t <= last; t++)
            if (!looks.HasTile(look, s, k, t)) return false;
        float alpha = s.Tint.A / 255f;
        for (int t = first; t <= last; t++) looks.DrawTile(look, s, k, t, left, top, alpha);
        return true;
    }

    private void DrawWorldText(WorldText t)
    {
        var letters = t.Letters;
        if (letters.Length == 0 || t.Color.A == 0) return;
        var font = fonts.Bold;
        if (t.HostData is not TextLayout layout)
        {
            layout = new TextLayout();
            t.HostData = layout;
        }
        if (!layout.IsFrom(letters)) layout.Build(letters, font, fonts);
        float size = t.Height;
        float total = size * (1 + (layout.Count - 1) * TextLayout.LineHeight);
        float y = -total * 0.5f;
        float alpha = t.Color.A / 255f;
        float shift = t.Pill.A > 0 || t.Icon.Length > 0 ? DrawTextPill(t, layout, size, total, alpha) : 0f;
        for (int i = 0; i < layout.Count; i++)
        {
            float x = -layout.Widths[i] * size * 0.5f + shift;
            var pos = new Vector2(x, y + i * size * TextLayout.LineHeight);
            if (t.Outline.A > 0) DrawOutline(font, layout.Lines[i], pos, size, MathF.Max(0.01f, size * 0.08f), t.Outline, alpha);
            DrawLine(font, layout.Lines[i], pos, size, t.Color with { A = 255 }, alpha);
        }
    }

    // One sprite reused for the icons inside text pills, so drawing them makes nothing new.
    private readonly Sprite pillIcon = new("");

    /// <summary>
    /// The pill behind a world text, with its icon at the left; returns how far the text moves right
    /// to leave the icon its room.
    /// </summary>
    private float DrawTextPill(WorldText t, TextLayout layout, float size, float total, float alpha)
    {
        float textW = layout.MaxWidth * size;
        bool icon = t.Icon.Length > 0;
        float iconW = icon ? size * 1.05f : 0f, gap = icon ? size * 0.18f : 0f;
        float padX = size * 0.32f, padY = size * 0.16f;
        float w = iconW + gap + textW + padX * 2, h = total + padY * 2;
        float left = -w * 0.5f;
        if (t.Pill.A > 0) MineKit.Pill(left, -h * 0.5f, w, h, t.Pill with { A = 255 }, alpha * t.Pill.A / 255f);
        if (icon)
        {
            pillIcon.Look = t.Icon;
            pillIcon.Size = new Vector2(iconW, iconW);
            pillIcon.Accent = t.IconAccent;
            Rlgl.PushMatrix();
            Rlgl.Translatef(left + padX + iconW * 0.5f, 0, 0);
            painters.SpriteFor(t.Icon).Paint(pillIcon, new SpritePaint(Rgba.White, t.IconAccent with { A = 255 }, alpha, 0f, size * 0.02f));
            Rlgl.PopMatrix();
        }
        return (iconW + gap) * 0.5f;
    }

    // ---------------- canvas ----------------

    private void DrawUi(Node node, float alpha)
    {
        if (liveOnly != null && DrawLivePart(node, alpha)) return;
        if (makingWindow != null && makingWindow.Live.Contains(node)) return;
        if (!node.IsShown) return;
        if (node is UiNode ui)
        {
            alpha *= ui.Alpha;
            if (alpha <= 0.004f) return;
            if (makingWindow == null && ui is Panel && DrawKeptWindow(ui, alpha)) return;

            if (ui is Button b && b.IsPressedInside && b.Interactable)
            {
                // A held button sinks a little, with everything on it.
                var (min, size) = b.CanvasRect;
                var c = min + size * 0.5f;
                Rlgl.PushMatrix();
                Rlgl.Translatef(c.X, c.Y + size.Y * 0.02f, 0);
                Rlgl.Scalef(0.95f, 0.95f, 1);
                Rlgl.Translatef(-c.X, -c.Y, 0);
                DrawButton(b, alpha, pressed: true);
                pressedDepth++;
                DrawChildren(node, alpha);
                pressedDepth--;
                Rlgl.PopMatrix();
                return;
            }

            DrawSelf(ui, alpha);

            if (ui is ScrollView sv)
            {
                var (min, size) = sv.CanvasRect;
                var vp = View;
                var r = new Rectangle(vp.X + min.X * vp.Scale, vp.Y + min.Y * vp.Scale, size.X * vp.Scale, size.Y * vp.Scale);
                PushClip(r);
                DrawChildren(node, alpha);
                PopClip();
                return;
            }
        }
        DrawChildren(node, alpha);
    }

    private void DrawChildren(Node node, float alpha)
    {
        var kids = node.Children;
        int n = kids.Count;
        if (n == 0) return;

        bool ordered = true;
        for (int i = 1; i < n && ordered; i++) ordered = kids[i].SortingOrder == kids[0].SortingOrder;
        if (ordered)
        {
            for (int i = 0; i < n; i++) DrawUi(kids[i], alpha);
            return;
        }

        // Siblings with sorting orders: draw by order, then by place among the siblings.
        var ns = Ordered(node, out n);
        depth++;
        for (int i = 0; i < n; i++)
        {
            DrawUi(ns[i], alpha);
            ns[i] = null!;
        }
        depth--;
    }

    private void DrawSelf(UiNode ui, float alpha)
    {
        switch (ui)
        {
            case Button b: DrawButton(b, alpha, pressed: false); break;
            // A toggle without a look of its own is a tap area over the pictures it holds.
            case Toggle t when t.Look.Length == 0: DrawImage(t, alpha); break;
            case Toggle t: DrawToggle(t, alpha); break;
            case Slider s: DrawSlider(s, alpha); break;
            case FillBar f: DrawFillBar(f, alpha); break;
            case Panel p: DrawPanel(p, alpha); break;
            case Image i: DrawImage(i, alpha); break;
            case Label l: DrawLabel(l, alpha); break;
        }
    }

    private void DrawImage(Image img, float alpha)
    {
        var (min, size) = img.CanvasRect;
        if (img.Look.Length > 0)
        {
            var icon = painters.IconFor(img.Look);
            var paint = new IconPaint(min.X, min.Y, size.X, size.Y, img.Color with { A = 255 }, alpha * img.Color.A / 255f, img.Param, PictureTime);
            if (icon is IKeptIcon kept && pressedDepth == 0 && kept.Keeps(paint))
            {
                // Wholly outside the clip (a card scrolled away): nothing of it would show.
                if (!Meets(Reach(kept, paint, View), clips[Math.Min(clipCount, clips.Length) - 1])) return;
                if (icons.Draw(kept, paint, View))
                {
                    kept.PaintLive(paint);
                    return;
                }
            }
            icon.Paint(paint);
            return;
        }
        if (!(img.Shape == Shape.Rect && img.Color.A > 0 && FillAroundHole(min, size, img.Color, alpha)))
            DrawShape(img, min, size, img.Color, alpha);
        DrawBorder(img, min, size, alpha);
    }

    private static void DrawShape(Image img, Vector2 min, Vector2 size, Rgba color, float alpha)
    {
        if (color.A == 0) return;
        switch (img.Shape)
        {
            case Shape.Rect: Kit.Rect(min.X, min.Y, size.X, size.Y, color, alpha); break;
            case Shape.Rounded: Kit.Round(min.X, min.Y, size.X, size.Y, img.Radius, color, alpha); break;
            case Shape.Pill: Kit.Pill(min.X, min.Y, size.X, size.Y, color, alpha); break;
            case Shape.Circle: Kit.Ellipse(min.X + size.X * 0.5f, min.Y + size.Y * 0.5f, size.X * 0.5f, size.Y * 0.5f, color, alpha); break;
        }
    }

    private static void DrawBorder(Image img, Vector2 min, Vector2 size, float alpha)
    {
        if (img.BorderWidth <= 0 || img.Border.A == 0) return;
        float radius = img.Shape switch
        {
            Shape.Rect => 0,
            Shape.Rounded => img.Radius,
            _ => MathF.Min(size.X, size.Y) * 0.5f,
        };
        if (img.Shape == Shape.Circle && MathF.Abs(size.X - size.Y) < 0.5f)
        {
            float r = size.X * 0.5f;
            Kit.Ring(min.X + r, min.Y + r, r - img.BorderWidth, r, img.Border, alpha);
            return;
        }
        Kit.RoundLines(min.X, min.Y, size.X, size.Y, radius, img.BorderWidth, img.Border, alpha);
    }

    private void DrawPanel(Panel p, float alpha)
    {
        if (pressedDepth == 0 && p.Color.A > 0)
        {
            var paint = PanelPaint(p, alpha);
            if (!Meets(Reach(panelPicture, paint, View), clips[Math.Min(clipCount, clips.Length) - 1])) return;
            if (icons.Draw(panelPicture, paint, View, p.Border, PanelStyle(p))) return;
        }
        var (min, size) = p.CanvasRect;
        DrawPanelShapes(p, min, size, alpha);
    }

    /// <summary>What a panel's kept picture is made of: its colour as the tint, its radius as the param.</summary>
    private IconPaint PanelPaint(Panel p, float alpha)
    {
        var (min, size) = p.CanvasRect;
        return new IconPaint(min.X, min.Y, size.X, size.Y, p.Color, alpha, p.Radius, 0);
    }

    private static long PanelStyle(Panel p) => (long)p.Shape | (long)MathF.Round(p.BorderWidth * 64f) << 8;

    private readonly KeptPanel panelPicture = new();

    /// <summary>A panel's shadow, body, rim and border as a kept picture, one layer of fill where they were five.</summary>
    private sealed class KeptPanel : IKeptIcon
    {
        // The panel being made into a picture (set just before, read while it is painted).
        public Panel? Node;

        // The shadow reaches about 12 canvas pixels past the panel's edges.
        public float Margin => 0.15f;

        public void Paint(in IconPaint p) => PaintStill(p);

        public void PaintStill(in IconPaint p)
        {
            if (Node != null) DrawPanelShapes(Node, new Vector2(p.X, p.Y), new Vector2(p.W, p.H), 1f);
        }

        public void PaintLive(in IconPaint p) { }
    }

    private static void DrawPanelShapes(Panel p, Vector2 min, Vector2 size, float alpha)
    {
        float r = p.Shape == Shape.Rect ? 0 : p.Shape == Shape.Rounded ? p.Radius : MathF.Min(size.X, size.Y) * 0.5f;
        if (p.Color.A > 0)
        {
            Kit.Shadow(min.X, min.Y, size.X, size.Y, r, 12f, alpha * p.Color.A / 255f);
            Kit.Round(min.X, min.Y, size.X, size.Y, r, p.Color, alpha);
            // A faint lighter rim along the top edge, as if lit from above.
            Kit.Round(min.X + 6, min.Y + 5, size.X - 12, MathF.Min(size.Y * 0.4f, 60f), MathF.Max(0, r - 6), Kit.Lighter(p.Color, 0.12f), alpha * 0.22f);
        }
        DrawBorder(p, min, size, alpha);
    }

    private static Rgba ButtonBody(Button b) => b.Interactable ? b.Color : b.Color.Mix(Palette.Disabled, 0.75f);

    private static long ButtonStyle(Button b) => (long)b.Shape | (long)MathF.Round(b.BorderWidth * 64f) << 8;

    private static IconPaint ButtonPaint(Button b, float alpha)
    {
        var (min, size) = b.CanvasRect;
        return new IconPaint(min.X, min.Y, size.X, size.Y, ButtonBody(b), alpha, b.Radius, 0);
    }

    private readonly KeptButton buttonPicture = new();

    /// <summary>What a button keeps for its kept pictures: how long the sizes of its body and its picture have held.</summary>
    private sealed class ButtonData
    {
        public object? Body, Picture;

        public static ButtonData Of(Button b)
        {
            if (b.HostData is not ButtonData d) b.HostData = d = new ButtonData();
            return d;
        }
    }

    /// <summary>A button's shadow, body and bevel as a kept picture (not while it is held: it sinks then).</summary>
    private sealed class KeptButton : IKeptIcon
    {
        public Button? Node;

        public float Margin => 0.15f;

        public void Paint(in IconPaint p) => PaintStill(p);

        public void PaintStill(in IconPaint p)
        {
            if (Node != null) DrawButtonBody(Node, new Vector2(p.X, p.Y), new Vector2(p.W, p.H), 1f, pressed: false);
        }

        public void PaintLive(in IconPaint p) { }
    }

    private void DrawButton(Button b, float alpha, bool pressed)
    {
        var (min, size) = b.CanvasRect;
        float x = min.X, y = min.Y, w = size.X, h = size.Y;
        bool shown = false;
        if (!pressed && pressedDepth == 0 && ButtonBody(b).A > 0)
        {
            var paint = ButtonPaint(b, alpha);
            if (!Meets(Reach(buttonPicture, paint, View), clips[Math.Min(clipCount, clips.Length) - 1])) return;
            shown = icons.Draw(buttonPicture, paint, View, b.Border, ButtonStyle(b));
        }
        if (!shown) DrawButtonBody(b, min, size, alpha, pressed);

        if (b.Look.Length > 0 && b.Look != "button")
        {
            var icon = painters.IconFor(b.Look);
            var paint = ButtonIconPaint(b, alpha);
            if (!pressed && pressedDepth == 0 && icon is IKeptIcon kept && kept.Keeps(paint) && icons.Draw(kept, paint, View))
                kept.PaintLive(paint);
            else
                icon.Paint(paint);
        }

        // A control that cannot be used says so by a shape too: a small lock on its upper right corner.
        if (shapeCues && !b.Interactable && ButtonBody(b).A > 0 && w >= 40 && h >= 30)
        {
            float lr = MathF.Min(h * 0.42f, 34f);
            Kit.Circle(x + w - lr * 0.55f, y + lr * 0.45f, lr * 0.62f, Palette.Shadow, alpha * 0.85f);
            painters.IconFor("lock").Paint(new IconPaint(x + w - lr * 1.05f, y - lr * 0.05f, lr, lr, Rgba.White, alpha, 0, 0));
        }
    }

    /// <summary>Where a button's picture goes: inside its body, a little above the middle.</summary>
    private IconPaint ButtonIconPaint(Button b, float alpha)
    {
        var (min, size) = b.CanvasRect;
        float w = size.X, h = size.Y;
        float pad = MathF.Min(w, h) * 0.18f;
        var tint = b.Interactable ? Rgba.White : Palette.Disabled.Mix(Rgba.White, 0.5f);
        return new IconPaint(min.X + pad, min.Y + pad, w - pad * 2, h - pad * 2 - h * 0.04f, tint, alpha, b.Param, PictureTime);
    }

    private static void DrawButtonBody(Button b, Vector2 min, Vector2 size, float alpha, bool pressed)
    {
        float x = min.X, y = min.Y, w = size.X, h = size.Y;
        var body = ButtonBody(b);
        float r = b.Shape switch
        {
            Shape.Rect => 0,
            Shape.Rounded => MathF.Min(b.Radius, h * 0.5f),
            _ => MathF.Min(w, h) * 0.5f,
        };

        if (body.A > 0)
        {
            float edge = pressed ? h * 0.03f : h * 0.08f;
            float bodyA = alpha * body.A / 255f;
            if (!pressed) Kit.Shadow(x, y, w, h, r, 7f, bodyA);
            if (pressed) body = Kit.Darker(body, 0.85f);
            var opaque = body with { A = 255 };
            Kit.Round(x, y, w, h, r, Kit.Darker(opaque, 0.62f), bodyA);
            Kit.Round(x, y, w, h - edge, r, opaque, bodyA);
            // The lit top bevel.
            float inset = MathF.Max(3f, h * 0.06f);
            Kit.Round(x + inset, y + inset * 0.7f, w - inset * 2, (h - edge) * 0.42f, MathF.Max(0, r - inset), Kit.Lighter(opaque, 0.4f), bodyA * 0.45f);
            DrawBorder(b, min, size, alpha);
        }
    }

    private sealed class ToggleAnim
    {
        public float Knob = -1;
    }

    private void DrawToggle(Toggle t, float alpha)
    {
        var (min, size) = t.CanvasRect;
        if (t.HostData is not ToggleAnim anim)
        {
            anim = new ToggleAnim();
            t.HostData = anim;
        }
        float target = t.IsOn ? 1f : 0f;
        anim.Knob = anim.Knob < 0 ? target : anim.Knob + (target - anim.Knob) * MathF.Min(1f, dt * 14f);
        if (MathF.Abs(anim.Knob - target) < 0.002f) anim.Knob = target;
        float k = anim.Knob;

        var on = t.Color == Rgba.White ? Palette.Leaf : t.Color;
        var track = Palette.Off.Mix(on, k);
        if (!t.Interactable) track = track.Mix(Palette.Disabled, 0.75f);
        float h = size.Y, w = size.X;
        Kit.Pill(min.X, min.Y + 2, w, h, Palette.Shadow, alpha * 0.25f);
        Kit.Pill(min.X, min.Y, w, h, Kit.Darker(track, 0.75f), alpha);
        Kit.Pill(min.X + 3, min.Y + 3, w - 6, h - 6, track, alpha);
        float kr = h * 0.5f - 6f;
        float kx = min.X + 6 + kr + (w - 12 - kr * 2) * k;
        float ky = min.Y + h * 0.5f;
        Kit.Circle(kx, ky + 3, kr, Palette.Shadow, alpha * 0.3f);
        Kit.Circle(kx, ky, kr, Palette.Cream, alpha);
        Kit.Circle(kx - kr * 0.2f, ky - kr * 0.25f, kr * 0.45f, Rgba.White, alpha * 0.6f);
    }

    private static void DrawSlider(Slider s, float alpha)
    {
        var (min, size) = s.CanvasRect;
        float w = size.X, h = size.Y;
        float th = MathF.Max(6f, h * 0.36f);
        float ty = min.Y + (h - th) * 0.5f;
        var fill = s.Color == Rgba.White ? Palette.Gold : s.Color;
        if (!s.Interactable) fill = fill.Mix(Palette.Disabled, 0.75f);
        Kit.Pill(min.X, ty, w, th, new Rgba(52, 34, 28), alpha);
        float fw = w * s.Value;
        if (fw > 0.5f) Kit.Pill(min.X, ty, MathF.Max(th, fw), th, fill, alpha);
        float kr = h * 0.5f;
        float kx = min.X + fw, ky = min.Y + h * 0.5f;
        Kit.Circle(kx, ky + 3, kr, Palette.Shadow, alpha * 0.3f);
        Kit.Circle(kx, ky, kr, Kit.Darker(fill, 0.7f), alpha);
        Kit.Circle(kx, ky - 1, kr - 3, Palette.Cream, alpha);
    }

    private static void DrawFillBar(FillBar f, float alpha)
    {
        var (min, size) = f.CanvasRect;
        float w = size.X, h = size.Y;
        Kit.Pill(min.X, min.Y, w, h, f.Color, alpha);
        float inset = MathF.Max(2f, h * 0.12f);
        float iw = w - inset * 2, ih = h - inset * 2;
        float fill = Math.Clamp(f.Fill, 0f, 1f);
        if (fill > 0.001f && iw > 0 && ih > 0)
        {
            float fw = MathF.Max(ih, iw * fill);
            Kit.Pill(min.X + inset, min.Y + inset, fw, ih, f.FillColor, alpha);
            Kit.Pill(min.X + inset + ih * 0.25f, min.Y + inset + ih * 0.12f, MathF.Max(0, fw - ih * 0.5f), ih * 0.35f, Kit.Lighter(f.FillColor, 0.5f), alpha * 0.55f);
        }
        DrawBorder(f, min, size, alpha);
    }

    // ---------------- text ----------------

    private Font FontFor(Label l) => l.Outline.A > 0 || l.FontSize >= 40f ? fonts.Bold : fonts.Regular;

    /// <summary>The label's lines and letter size this frame (built or wrapped anew when its text or box changed); false when nothing shows.</summary>
    private bool LabelLayout(Label l, out TextLayout layout, out Font font, out float fs)
    {
        layout = null!;
        font = default;
        fs = 0;
        var letters = l.Letters;
        if (letters.Length == 0 || l.Color.A == 0) return false;
        font = FontFor(l);
        bool bold = l.Outline.A > 0 || l.FontSize >= 40f;
        if (l.HostData is not TextLayout built)
        {
            built = new TextLayout();
            l.HostData = built;
        }
        layout = built;
        var (min, size) = l.CanvasRect;
        fs = l.FontSize * MathF.Abs(l.WorldScale.Y);
        // The player's text size, for a text that may shrink back into its box (one that may not keeps its size).
        if (l.ShrinkToFit || l.Wrap) fs *= textScale;
        // Compared by content: a game that sets the same text every frame costs no new encoding.
        if (layout.Bold != bold || !layout.IsFrom(letters))
        {
            layout.Bold = bold;
            layout.Build(letters, font, fonts);
        }
        if (l.Wrap && size.X > 0)
        {
            if (layout.WrapWidth != size.X || layout.WrapSize != fs || layout.WrapShrink != l.ShrinkToFit)
                layout.Wrap(l.Text, font, fonts, size.X, size.Y, fs, l.ShrinkToFit);
            fs = layout.WrappedSize;
        }
        else if (l.ShrinkToFit)
        {
            float mw = layout.MaxWidth;
            if (mw * fs > size.X && size.X > 0) fs = size.X / mw;
            float need = 1 + (layout.Count - 1) * TextLayout.LineHeight;
            if (size.Y > 0 && fs * need > size.Y * 1.08f) fs = size.Y * 1.08f / need;
        }
        return fs >= 1f;
    }

    /// <summary>How far outside its lines a label's letters reach: the outline and the shadow, and a little for the letters' own overhang.</summary>
    private static float LabelPad(Label l, float fs)
    {
        float outline = l.Outline.A > 0 ? MathF.Max(1.5f, fs * 0.075f) : 0;
        float shadow = l.Shadow ? MathF.Max(2f, fs * 0.06f) + outline * 0.6f : 0;
        return outline + shadow + fs * 0.3f + 2f;
    }

    /// <summary>The box a kept picture of the label takes (canvas pixels): its lines with their reach, and its own box.</summary>
    private static IconPaint LabelPaint(Label l, TextLayout layout, float fs, float alpha)
    {
        var (min, size) = l.CanvasRect;
        float total = fs * (1 + (layout.Count - 1) * TextLayout.LineHeight);
        float top = min.Y + (size.Y - total) * Math.Clamp(l.VerticalAlign, 0f, 1f);
        float left = min.X, right = min.X + size.X;
        for (int i = 0; i < layout.Count; i++)
        {
            float lw = layout.Widths[i] * fs;
            float x = LineX(l, min, size, lw);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + lw);
        }
        float pad = LabelPad(l, fs);
        float y0 = MathF.Min(min.Y, top) - pad, y1 = MathF.Max(min.Y + size.Y, top + total) + pad;
        return new IconPaint(left - pad, y0, right - left + 2 * pad, y1 - y0, l.Color, alpha, fs, 0);
    }

    private static float LineX(Label l, Vector2 min, Vector2 size, float lw) => l.Align switch
    {
        TextAlign.Left => min.X,
        TextAlign.Right => min.X + size.X - lw,
        _ => min.X + (size.X - lw) * 0.5f,
    };

    // A label's kept picture is of one version of its lines, in its colours and alignment.
    private static long LabelStyle(Label l, TextLayout layout) =>
        (long)layout.Version << 16 | (long)l.Align << 8 | (l.Shadow ? 1L : 0) << 4 | (long)MathF.Round(Math.Clamp(l.VerticalAlign, 0f, 1f) * 8f);

    private readonly KeptLabel labelPicture;

    /// <summary>A label's letters with their outline and shadow as a kept picture, once its text has held a while.</summary>
    private sealed class KeptLabel(Renderer renderer) : IKeptIcon
    {
        public Label? Node;
        public TextLayout? Layout;
        public Font Font;
        public float Size;

        public float Margin => 0;

        public void Paint(in IconPaint p) => PaintStill(p);

        public void PaintStill(in IconPaint p)
        {
            if (Node == null || Layout == null) return;
            var (min, size) = Node.CanvasRect;
            renderer.DrawLabelLines(Node, Layout, Font, Size, min, size, 1f);
        }

        public void PaintLive(in IconPaint p) { }
    }

    /// <summary>Frames a label's text must hold before it is kept: a counter that ticks stays letters.</summary>
    private const int LabelSettleFrames = 30;

    private void DrawLabel(Label l, float alpha)
    {
        if (!LabelLayout(l, out var layout, out var font, out float fs)) return;
        var (min, size) = l.CanvasRect;
        if (pressedDepth == 0)
        {
            var paint = LabelPaint(l, layout, fs, alpha);
            if (!Meets(Reach(labelPicture, paint, View), clips[Math.Min(clipCount, clips.Length) - 1])) return;
            if (icons.Draw(labelPicture, paint, View, l.Outline, LabelStyle(l, layout), layout)) return;
        }
        DrawLabelLines(l, layout, font, fs, min, size, alpha);
    }

    private void DrawLabelLines(Label l, TextLayout layout, Font font, float fs, Vector2 min, Vector2 size, float alpha)
    {
        float total = fs * (1 + (layout.Count - 1) * TextLayout.LineHeight);
        float top = min.Y + (size.Y - total) * Math.Clamp(l.VerticalAlign, 0f, 1f);
        float a = alpha * l.Color.A / 255f;
        float outline = l.Outline.A > 0 ? MathF.Max(1.5f, fs * 0.075f) : 0;
        for (int i = 0; i < layout.Count; i++)
        {
            float lw = layout.Widths[i] * fs;
            float x = LineX(l, min, size, lw);
            var pos = new Vector2(x, top + i * fs * TextLayout.LineHeight);
            var line = layout.Lines[i];
            if (l.Shadow)
            {
                float off = MathF.Max(2f, fs * 0.06f) + outline * 0.6f;
                DrawLine(font, line, pos + new Vector2(off * 0.3f, off), fs, Palette.Shadow, a * 0.45f);
            }
            if (outline > 0) DrawOutline(font, line, pos, fs, outline, l.Outline with { A = 255 }, a * l.Outline.A / 255f);
            DrawLine(font, line, pos, fs, l.Color with { A = 255 }, a);
        }
        if (l.Shine >= 0f) DrawShine(l, layout, font, min, size, fs, top, a);
    }

    /// <summary>A band of light across a text: the letters again, lighter, inside a slanted-looking strip that sweeps over them.</summary>
    private void DrawShine(Label l, TextLayout layout, in Font font, Vector2 min, Vector2 size, float fs, float top, float a)
    {
        float band = fs * 0.9f;
        float bx = min.X - band + (size.X + band) * Math.Clamp(l.Shine, 0f, 1f);
        var vp = View;
        PushClip(new Rectangle(vp.X + bx * vp.Scale, vp.Y + min.Y * vp.Scale, band * vp.Scale, size.Y * vp.Scale));
        var light = Kit.Lighter(l.Color with { A = 255 }, 0.75f);
        for (int i = 0; i < layout.Count; i++)
        {
            float lw = layout.Widths[i] * fs;
            float x = l.Align switch
            {
                TextAlign.Left => min.X,
                TextAlign.Right => min.X + size.X - lw,
                _ => min.X + (size.X - lw) * 0.5f,
            };
            DrawLine(font, layout.Lines[i], new Vector2(x, top + i * fs * TextLayout.LineHeight), fs, light, a * 0.85f);
        }
        PopClip();
    }

    private void DrawOutline(in Font font, byte[] line, Vector2 pos, float size, float thick, Rgba color, float alpha)
    {
        // Eight copies around the text, then four at half the distance to round the corners.
        const float D = 0.7071f;
        for (int k = 0; k < 8; k++)
        {
            var (dx, dy) = k switch
            {
                0 => (1f, 0f), 1 => (D, D), 2 => (0f, 1f), 3 => (-D, D),
                4 => (-1f, 0f), 5 => (-D, -D), 6 => (0f, -1f), _ => (D, -D),
            };
            DrawLine(font, line, pos + new Vector2(dx * thick, dy * thick), size, color, alpha);
        }
        if (thick > 3f)
        {
            float h = thick * 0.5f;
            DrawLine(font, line, pos + new Vector2(h, h * 1.4f), size, color, alpha);
            DrawLine(font, line, pos + new Vector2(-h, h * 1.4f), size, color, alpha);
        }
    }

    private unsafe void DrawLine(in Font font, byte[] line, Vector2 pos, float size, Rgba color, float alpha)
    {
        if (line.Length <= 1) return;
        fixed (byte* p = line)
        {
            Raylib.DrawTextEx(font, (sbyte*)p, pos, size, fonts.Spacing(size), Kit.C(color, alpha));
        }
    }

    // ---------------- kept pictures of the canvas ----------------

    /// <summary>
    /// Walks the canvas as <see cref="DrawUi"/> will, making the kept pictures this frame shows
    /// that are missing, and noting whether an opaque picture covers the whole canvas.
    /// </summary>
    private void PrepareIcons(Node node, float alpha, Rectangle clip)
    {
        if (!node.IsShown) return;
        if (node is UiNode ui)
        {
            alpha *= ui.Alpha;
            if (alpha <= 0.004f) return;
            // A held button's pictures sink with it, by a transform of their own: painted as shapes.
            if (ui is Button { IsPressedInside: true, Interactable: true }) return;
            if (ui is Button button && ButtonBody(button).A > 0)
            {
                var paint = ButtonPaint(button, alpha);
                if (Meets(Reach(buttonPicture, paint, View), clip))
                {
                    var data = ButtonData.Of(button);
                    buttonPicture.Node = button;
                    icons.Prepare(buttonPicture, "button", paint, View, ref data.Body, button.Border, ButtonStyle(button));
                    buttonPicture.Node = null;
                }
            }
            if (ui is Button withLook && withLook.Look.Length > 0 && withLook.Look != "button" && painters.IconFor(withLook.Look) is IKeptIcon keptLook)
            {
                var paint = ButtonIconPaint(withLook, alpha);
                if (keptLook.Keeps(paint) && Meets(Reach(keptLook, paint, View), clip))
                {
                    icons.Prepare(keptLook, withLook.Look, paint, View, ref ButtonData.Of(withLook).Picture);
                }
            }
            if (ui is Panel panel && panel.Color.A > 0)
            {
                var paint = PanelPaint(panel, alpha);
                if (Meets(Reach(panelPicture, paint, View), clip))
                {
                    object? owner = panel.HostData;
                    panelPicture.Node = panel;
                    icons.Prepare(panelPicture, "panel", paint, View, ref owner, panel.Border, PanelStyle(panel));
                    panelPicture.Node = null;
                    panel.HostData = owner;
                }
            }
            if (ui is Label label && LabelLayout(label, out var layout, out var font, out float fs))
            {
                var paint = LabelPaint(label, layout, fs, alpha);
                if (Meets(Reach(labelPicture, paint, View), clip))
                {
                    labelPicture.Node = label;
                    labelPicture.Layout = layout;
                    labelPicture.Font = font;
                    labelPicture.Size = fs;
                    icons.Prepare(labelPicture, "label", paint, View, ref layout.Kept, label.Outline, LabelStyle(label, layout), layout, LabelSettleFrames);
                    labelPicture.Node = null;
                    labelPicture.Layout = null;
                }
            }
            if (ui is Image img && DrawnAsImage(ui))
            {
                var (min, size) = img.CanvasRect;
                if (img.Look.Length > 0)
                {
                    if (painters.IconFor(img.Look) is IKeptIcon kept)
                    {
                        var paint = new IconPaint(min.X, min.Y, size.X, size.Y, img.Color with { A = 255 }, alpha * img.Color.A / 255f, img.Param, PictureTime);
                        if (kept.Keeps(paint) && Meets(Reach(kept, paint, View), clip))
                        {
                            object? owner = img.HostData;
                            icons.Prepare(kept, img.Look, paint, View, ref owner);
                            img.HostData = owner;
                        }
                    }
                }
            }
            // An opaque rectangle over the whole canvas, not cut down by a scroll view: nothing of the world shows.
            if (!worldCovered && CoversCanvas(ui, alpha) && clip.X <= View.X && clip.Y <= View.Y
                && clip.X + clip.Width >= View.X + View.Width && clip.Y + clip.Height >= View.Y + View.Height)
                worldCovered = true;
            if (ui is ScrollView sv)
            {
                var (min, size) = sv.CanvasRect;
                var vp = View;
                clip = Intersect(clip, new Rectangle(vp.X + min.X * vp.Scale, vp.Y + min.Y * vp.Scale, size.X * vp.Scale, size.Y * vp.Scale));
            }
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++) PrepareIcons(kids[i], alpha, clip);
    }

    /// <summary>World sprites and texts, summed over frames, left out because an opaque window hides them wholly.</summary>
    public long WorldVisualsUnderWindows { get; private set; }

    /// <summary>Whole world branches, summed over frames, left out because an opaque window hides them wholly.</summary>
    public long WorldBranchesUnderWindows { get; private set; }

    /// <summary>
    /// Canvas pixels taken off every side of an opaque window's inside (after its corners) before
    /// the world under it counts as hidden: the stretched world picture blurs a pixel or so past
    /// where it is drawn, and a sprite's corner is set on a whole pixel.
    /// </summary>
    public float CoverInset { get; set; } = 3f;

    /// <summary>
    /// Sets on <paramref name="list"/> the world rectangles that the canvas's opaque windows hide
    /// this frame: every shown panel or plain image of one opaque colour, unturned, fully faded in
    /// and with no tween on it or above it (a window opening or closing moves from frame to frame),
    /// its rectangle cut in by its corners and <paramref name="inset"/>, and by the scroll views
    /// that clip it. Everything of the interface is drawn over the world.
    /// </summary>
    /// <returns>The largest of those rectangles in canvas pixels (empty when there is none).</returns>
    public static Rectangle FindCovers(Node canvas, Damar.Engine.Scene.Camera2D camera, DrawList list, float inset, List<Rectangle>? all = null)
    {
        list.ClearCovers();
        all?.Clear();
        var whole = new Rectangle(0, 0, CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        var biggest = default(Rectangle);
        FindCovers(canvas, 1f, false, whole, camera, list, MathF.Max(0, inset), ref biggest, all);
        return biggest;
    }

    private static void FindCovers(Node node, float alpha, bool moving, Rectangle clip, Damar.Engine.Scene.Camera2D camera, DrawList list, float inset, ref Rectangle biggest,
        List<Rectangle>? all)
    {
        if (!node.IsShown) return;
        moving |= node.HasTweens;
        if (node is UiNode ui)
        {
            alpha *= ui.Alpha;
            if (alpha <= 0.004f) return;
            // A held button sinks with what it holds, drawn by a transform of its own.
            if (ui is Button { IsPressedInside: true, Interactable: true }) return;
            if (!moving && OpaqueInside(ui, alpha, inset, out var inside))
            {
                var r = Intersect(inside, clip);
                if (r.Width > 0 && r.Height > 0 && r.Width * r.Height > biggest.Width * biggest.Height) biggest = r;
                if (r.Width > 0 && r.Height > 0)
                {
                    list.AddCover(camera.ViewToWorld(new Vector2(r.X, r.Y)), camera.ViewToWorld(new Vector2(r.X + r.Width, r.Y + r.Height)));
                    all?.Add(r);
                }
            }
            if (ui is ScrollView sv)
            {
                var (min, size) = sv.CanvasRect;
                clip = Intersect(clip, new Rectangle(min.X, min.Y, size.X, size.Y));
            }
        }
        var kids = node.Children;
        for (int i = 0; i < kids.Count; i++) FindCovers(kids[i], alpha, moving, clip, camera, list, inset, ref biggest, all);
    }

    /// <summary>
    /// The canvas rectangle that <paramref name="ui"/> surely paints in one opaque colour: a panel
    /// or plain image, unturned, at full alpha, less its corners and <paramref name="inset"/>.
    /// </summary>
    private static bool OpaqueInside(UiNode ui, float alpha, float inset, out Rectangle inside)
    {
        inside = default;
        if (alpha < 0.999f || ui.WorldRotation % 360f != 0) return false;
        Image? img = ui switch
        {
            Panel p when p.Color.A == 255 => p,
            Image i when DrawnAsImage(ui) && i.Look.Length == 0 && i.Color.A == 255 => i,
            _ => null,
        };
        if (img == null) return false;
        var (min, size) = ui.CanvasRect;
        float r = img.Shape switch
        {
            Shape.Rect => 0,
            Shape.Rounded => MathF.Max(0, img.Radius),
            _ => MathF.Min(size.X, size.Y) * 0.5f,
        };
        // The inset keeps the stretched world's blur clear of the window's edges; at the canvas's
        // own edge there is nothing beyond to blur in.
        float cut = r + inset;
        float left = min.X <= 0 ? r : cut, top = min.Y <= 0 ? r : cut;
        float right = min.X + size.X >= CanvasRoot.ReferenceWidth ? r : cut, bottom = min.Y + size.Y >= CanvasRoot.ReferenceHeight ? r : cut;
        float w = size.X - left - right, h = size.Y - top - bottom;
        if (!(w > 0 && h > 0)) return false;
        inside = new Rectangle(min.X + left, min.Y + top, w, h);
        return true;
    }

    /// <summary>
    /// True when <paramref name="ui"/>, drawn at <paramref name="alpha"/>, is an opaque rectangle
    /// over the whole canvas: a plain image or a panel of one colour, square-cornered and unturned.
    /// </summary>
    public static bool CoversCanvas(UiNode ui, float alpha)
    {
        if (alpha < 0.999f || ui.WorldRotation != 0) return false;
        bool plain = ui switch
        {
            Panel p => p.Shape == Shape.Rect && p.Color.A == 255,
            Image img when DrawnAsImage(ui) => img.Look.Length == 0 && img.Shape == Shape.Rect && img.Color.A == 255,
            _ => false,
        };
        if (!plain) return false;
        var (min, size) = ui.CanvasRect;
        return min.X <= 0 && min.Y <= 0 && min.X + size.X >= CanvasRoot.ReferenceWidth && min.Y + size.Y >= CanvasRoot.ReferenceHeight;
    }

    /// <summary>True for the nodes <see cref="DrawSelf"/> draws as an image (with its look, when it has one).</summary>
    private static bool DrawnAsImage(UiNode ui) => ui is Image and not (Button or Toggle or Slider or FillBar or Panel);

    /// <summary>The window pixels a kept picture may reach: its rectangle and margin.</summary>
    private static Rectangle Reach(IKeptIcon icon, in IconPaint p, in Viewport vp)
    {
        float m = MathF.Min(p.W, p.H) * MathF.Max(0, icon.Margin) + 1;
        return new Rectangle(vp.X + (p.X - m) * vp.Scale, vp.Y + (p.Y - m) * vp.Scale, (p.W + 2 * m) * vp.Scale, (p.H + 2 * m) * vp.Scale);
    }

    private static bool Meets(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    // ---------------- clipping ----------------

    private void PushClip(Rectangle r)
    {
        if (clipCount > 0)
        {
            var top = clips[clipCount - 1];
            float x0 = MathF.Max(r.X, top.X), y0 = MathF.Max(r.Y, top.Y);
            float x1 = MathF.Min(r.X + r.Width, top.X + top.Width), y1 = MathF.Min(r.Y + r.Height, top.Y + top.Height);
            r = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        if (clipCount < clips.Length) clips[clipCount] = r;
        clipCount++;
        Apply(r);
    }

    private void PopClip()
    {
        clipCount--;
        if (clipCount > 0) Apply(clips[Math.Min(clipCount, clips.Length) - 1]);
        else Raylib.EndScissorMode();
    }

    private void Apply(Rectangle r)
    {
        r = new Rectangle(r.X - clipOrigin.X, r.Y - clipOrigin.Y, r.Width, r.Height);
        // The pixels whose centres lie inside, as shapes are filled: a picture whose edge falls
        // inside a pixel leaves that pixel to the bars beside it rather than to the world alone
        // (a column of sky ran down the right edge of a wide window, through the top bar).
        int x = (int)MathF.Round(r.X), y = (int)MathF.Round(r.Y);
        int w = (int)MathF.Round(r.X + r.Width) - x, h = (int)MathF.Round(r.Y + r.Height) - y;
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }
}
