using System.Numerics;
using Damar.Engine.Core;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// Kept pictures of <see cref="IKeptIcon"/> canvas pictures, at the window's own pixels: one per
/// look, tint, param and size in window pixels, in slices of rows so that one as tall as the world
/// map fits the largest texture. A picture is made whole, all its slices in one frame, and then only
/// shown, however the view moves over it: it is made again only when what it shows changes (another
/// look, tint or param), when its size in window pixels does (a new window size, a zoom that came
/// to rest), or after a long while unused. <see cref="Made"/> counts the pictures made, per look.
/// </summary>
/// <remarks>
/// On a software renderer the window has no multisampling, so a picture is drawn at one texel a
/// pixel, with its shapes at the very fractions of a pixel they have on screen: shown at rest it is
/// the picture the shapes would paint, pixel for pixel. With multisampling it is drawn at twice the
/// size and shown halved, as smooth as the shapes around it.
/// </remarks>
public sealed class IconCache : IDisposable
{
    /// <summary>Texture rows of one slice (the last may be shorter).</summary>
    public const int SliceRows = 1024;

    private const int MaxTextureSide = 4096;

    /// <summary>At most this much texture memory is kept, in bytes.</summary>
    private const long MaxBytes = 96L << 20;

    /// <summary>Frames a picture is kept unused: the map closed for a minute and opened again is not made anew.</summary>
    private const int KeepFrames = 3000;

    /// <summary>Frames a picture's size must hold before it is kept: a zoom on its way is painted shape by shape.</summary>
    public const int SettleFrames = 6;

    // Second and Style tell apart pictures of one painter beyond its tint and param (a panel's border).
    // Owner, when set, is what alone the picture belongs to (a label's layout): it keeps one at a time.
    private readonly record struct Key(IKeptIcon Painter, Rgba Tint, float Param, Rgba Second, long Style, int Width4, int Height4, object? Owner);

    private sealed class Picture
    {
        public RenderTexture2D[] Slices = [];
        public int SliceCount;
        public int Width, Height; // texture pixels
        public float FracX, FracY; // where in a window pixel the rectangle's corner lay when it was made
        public int Margin; // window pixels around the rectangle
        public int LastUsed;
    }

    /// <summary>What the renderer keeps on an image node with a kept look: how long its size has held.</summary>
    private sealed class Settling
    {
        public Key Key;
        public int Since;
        // The picture made last for an owner that keeps one at a time.
        public Key Made;
        public bool HasMade;
    }

    private readonly Dictionary<Key, Picture> pictures = new(64);
    private readonly Stack<Picture> spare = new(64);
    private readonly List<Key> stale = new(64);
    private readonly Dictionary<string, int> made = new(StringComparer.Ordinal);
    private int frame;
    private long bytes;

    /// <summary>Texture pixels per window pixel: 1 on a software renderer, 2 where the window is multisampled.</summary>
    public int Samples { get; set; } = 2;

    public int Count => pictures.Count;

    /// <summary>Set while a picture of a whole window is being drawn: a picture shown goes back to its blending after.</summary>
    public bool InPicture { get; set; }

    public long Bytes => bytes;

    /// <summary>How many pictures have been made of each look (by its name) since the renderer started.</summary>
    public IReadOnlyDictionary<string, int> Made => made;

    public void BeginFrame()
    {
        frame++;
        if ((frame & 255) != 0) return;
        foreach (var (key, p) in pictures)
            if (frame - p.LastUsed > KeepFrames) stale.Add(key);
        foreach (var key in stale) Unload(key);
        stale.Clear();
    }

    private static Key KeyOf(IKeptIcon painter, in IconPaint p, Rgba second, long style, float ww, float wh, object? owner) =>
        new(painter, p.Tint, p.Param, second, style, (int)MathF.Round(ww * 4), (int)MathF.Round(wh * 4), owner);

    /// <summary>
    /// Makes sure the picture of <paramref name="painter"/> painting <paramref name="p"/> (canvas
    /// pixels, shown <paramref name="view"/>'s way) exists, once its size in window pixels has held
    /// for a few frames on <paramref name="owner"/> (the image's host data). Call it outside any
    /// other drawing mode: it draws into textures.
    /// </summary>
    /// <remarks>
    /// With <paramref name="only"/> the picture belongs to that object alone, which keeps one at a
    /// time: when it asks for another, the one before is let go (a label whose text changed).
    /// </remarks>
    public void Prepare(IKeptIcon painter, string look, in IconPaint p, in Viewport view, ref object? owner, Rgba second = default, long style = 0,
        object? only = null, int settle = SettleFrames)
    {
        float ww = p.W * view.Scale, wh = p.H * view.Scale;
        var key = KeyOf(painter, p, second, style, ww, wh, only);
        if (pictures.TryGetValue(key, out var picture))
        {
            picture.LastUsed = frame;
            return;
        }
        if (owner is not Settling settling)
        {
            owner = settling = new Settling { Key = key, Since = frame };
        }
        if (settling.Key != key)
        {
            settling.Key = key;
            settling.Since = frame;
            if (only != null && settling.HasMade && pictures.ContainsKey(settling.Made)) Unload(settling.Made);
            settling.HasMade = false;
        }
        if (frame - settling.Since < settle) return;
        if (Make(key, painter, look, p, view) && only != null)
        {
            settling.Made = key;
            settling.HasMade = true;
        }
    }

    private bool Make(Key key, IKeptIcon painter, string look, in IconPaint p, in Viewport view)
    {
        float wx = view.X + p.X * view.Scale, wy = view.Y + p.Y * view.Scale, ww = p.W * view.Scale, wh = p.H * view.Scale;
        int s = Samples;
        int margin = (int)MathF.Ceiling(MathF.Min(ww, wh) * MathF.Max(0, painter.Margin));
        float fx = wx - MathF.Floor(wx), fy = wy - MathF.Floor(wy);
        int width = ((int)MathF.Ceiling(fx + ww) + 2 * margin) * s, height = ((int)MathF.Ceiling(fy + wh) + 2 * margin) * s;
        if (width <= 0 || height <= 0 || width > MaxTextureSide) return false;
        int count = (height + SliceRows - 1) / SliceRows;
        long need = 4L * width * height;
        if (!MakeRoom(need)) return false;

        var picture = spare.Count > 0 ? spare.Pop() : new Picture();
        if (picture.Slices.Length < count) picture.Slices = new RenderTexture2D[count];
        picture.SliceCount = 0;
        for (int i = 0; i < count; i++)
        {
            int rows = Math.Min(SliceRows, height - i * SliceRows);
            var target = Raylib.LoadRenderTexture(width, rows);
            if (target.Id == 0)
            {
                for (int j = 0; j < picture.SliceCount; j++) Raylib.UnloadRenderTexture(picture.Slices[j]);
                spare.Push(picture);
                return false;
            }
            // The rectangle's corner at (margin + fx, margin + fy) pixels of the whole picture; this
            // slice starts i * SliceRows texels down it.
            LookCache.BeginPicture(target);
            Rlgl.Scalef(s, s, 1);
            Rlgl.Translatef(margin + fx - wx + view.X, margin + fy - wy + view.Y - i * SliceRows / (float)s, 0);
            // In canvas pixels, as on screen.
            Rlgl.Scalef(view.Scale, view.Scale, 1);
            painter.PaintStill(new IconPaint(p.X, p.Y, p.W, p.H, p.Tint, 1f, p.Param, p.Time));
            LookCache.EndPicture();
            picture.Slices[picture.SliceCount++] = target;
        }
        picture.Width = width;
        picture.Height = height;
        picture.FracX = fx;
        picture.FracY = fy;
        picture.Margin = margin;
        picture.LastUsed = frame;
        pictures[key] = picture;
        bytes += need;
        made[look] = made.GetValueOrDefault(look) + 1;
        return true;
    }

    /// <summary>
    /// Shows the picture of <paramref name="painter"/> painting <paramref name="p"/> in the canvas's
    /// space (<paramref name="view"/>'s); false (nothing drawn) when there is none.
    /// </summary>
    public bool Draw(IKeptIcon painter, in IconPaint p, in Viewport view, Rgba second = default, long style = 0, object? only = null)
    {
        float wx = view.X + p.X * view.Scale, wy = view.Y + p.Y * view.Scale, ww = p.W * view.Scale, wh = p.H * view.Scale;
        float originX = view.X, originY = view.Y, scale = view.Scale, alpha = p.Alpha;
        if (!pictures.TryGetValue(KeyOf(painter, p, second, style, ww, wh, only), out var picture)) return false;
        picture.LastUsed = frame;
        int s = Samples;
        // On whole window pixels, where the shapes lay when it was made.
        float left = MathF.Round(wx - picture.FracX) - picture.Margin;
        float top = MathF.Round(wy - picture.FracY) - picture.Margin;
        byte a = (byte)Math.Clamp(alpha * 255f + 0.5f, 0f, 255f);
        var tint = new Color(a, a, a, a);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < picture.SliceCount; i++)
        {
            var slice = picture.Slices[i];
            int rows = slice.Texture.Height;
            float y = top + i * SliceRows / (float)s;
            var dest = new Rectangle((left - originX) / scale, (y - originY) / scale, picture.Width / (float)s / scale, rows / (float)s / scale);
            Raylib.DrawTexturePro(slice.Texture, new Rectangle(0, 0, picture.Width, -rows), dest, Vector2.Zero, 0, tint);
        }
        if (InPicture) LookCache.ResumePicture();
        else Raylib.EndBlendMode();
        return true;
    }

    private bool MakeRoom(long need)
    {
        while (bytes + need > MaxBytes)
        {
            Key oldest = default;
            int oldestUse = int.MaxValue;
            bool found = false;
            foreach (var (key, p) in pictures)
                if (p.LastUsed < frame && p.LastUsed < oldestUse)
                {
                    oldest = key;
                    oldestUse = p.LastUsed;
                    found = true;
                }
            if (!found) return false;
            Unload(oldest);
        }
        return true;
    }

    private void Unload(Key key)
    {
        var p = pictures[key];
        for (int i = 0; i < p.SliceCount; i++)
        {
            Raylib.UnloadRenderTexture(p.Slices[i]);
            p.Slices[i] = default;
        }
        p.SliceCount = 0;
        bytes -= 4L * p.Width * p.Height;
        pictures.Remove(key);
        spare.Push(p);
    }

    public void Dispose()
    {
        foreach (var p in pictures.Values)
            for (int i = 0; i < p.SliceCount; i++) Raylib.UnloadRenderTexture(p.Slices[i]);
        pictures.Clear();
        bytes = 0;
    }
}
