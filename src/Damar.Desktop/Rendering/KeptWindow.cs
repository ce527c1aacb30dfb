using Damar.Engine.Scene;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// What the renderer keeps of one window of the canvas (a large opaque panel and everything on it):
/// what it looked like this frame and since when, its picture at the window's pixels, and the parts
/// of it that move and are drawn over that picture every frame.
/// </summary>
internal sealed class KeptWindow
{
    /// <summary>What the window showed this frame, folded into one number, and the frame it first showed it.</summary>
    public ulong Look;
    public int Since;

    /// <summary>The frame the window was last seen on the canvas.</summary>
    public int Seen;

    /// <summary>The picture, its place in window pixels and the look it was made of.</summary>
    public RenderTexture2D Picture;
    public int Left, Top, Width, Height;
    public ulong MadeOf;
    public bool HasPicture;

    /// <summary>Shown from its picture this frame.</summary>
    public bool Shown;

    /// <summary>The nodes drawn live over the picture (each with all it holds), and where they reach, in window pixels.</summary>
    public readonly HashSet<Node> Live = new(ReferenceEqualityComparer.Instance);
    public readonly List<Rectangle> LiveReach = new();

    public void LetGo()
    {
        if (Picture.Id != 0) Raylib.UnloadRenderTexture(Picture);
        Picture = default;
        HasPicture = false;
    }
}
