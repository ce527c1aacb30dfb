using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Engine.Ui;

/// <summary>
/// A node of the interface canvas (reference pixels, y down). <see cref="Node.Position"/> places
/// the node's pivot relative to the parent's pivot; <see cref="Size"/> and <see cref="Pivot"/> make its rectangle.
/// </summary>
public class UiNode : Node
{
    public UiNode(string name = "") : base(name) { }

    public Vector2 Size;

    /// <summary>Where the position sits inside the rectangle: (0,0) top-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>Opacity of this node and its children (multiplied down the tree).</summary>
    public float Alpha = 1f;

    /// <summary>Takes presses under it even when it does nothing with them (panels, overlays).</summary>
    public bool BlocksInput;

    public float WorldAlpha
    {
        get
        {
            float a = Alpha;
            for (var p = Parent; p != null; p = p.Parent)
                if (p is UiNode u) a *= u.Alpha;
            return a;
        }
    }

    /// <summary>The node's rectangle on the canvas: top-left corner and size.</summary>
    public (Vector2 Min, Vector2 Size) CanvasRect
    {
        get
        {
            var s = Size * WorldScale;
            var absS = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            return (WorldPosition - absS * Pivot, absS);
        }
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, size) = CanvasRect;
        return canvasPoint.X >= min.X && canvasPoint.Y >= min.Y && canvasPoint.X <= min.X + size.X && canvasPoint.Y <= min.Y + size.Y;
    }

    /// <summary>Places the node by its rectangle's top-left corner in the parent's space.</summary>
    public T At<T>(float x, float y) where T : UiNode
    {
        Position = new Vector2(x, y);
        return (T)this;
    }
}

/// <summary>The root of a scene's interface: 720 x 1280 reference pixels, scaled to the window.</summary>
public sealed class CanvasRoot : UiNode
{
    public const float ReferenceWidth = 720f;
    public const float ReferenceHeight = 1280f;

    public CanvasRoot() : base("Canvas")
    {
        Size = new Vector2(ReferenceWidth, ReferenceHeight);
        Pivot = Vector2.Zero;
    }
}

/// <summary>Corner style shared by the drawn shapes.</summary>
public enum Shape : byte { Rect, Rounded, Pill, Circle }

/// <summary>A filled shape or a named picture (icon) on the canvas.</summary>
public class Image : UiNode
{
    public Image(string look = "", string name = "") : base(name == "" ? look : name) => Look = look;

    /// <summary>Painter name ("" = a plain shape in <see cref="Color"/>).</summary>
    public string Look;
    public Rgba Color = Rgba.White;
    public Shape Shape = Shape.Rounded;
    public float Radius = 14f;
    public Rgba Border = Rgba.Transparent;
    public float BorderWidth;

    /// <summary>A free number a painter may read.</summary>
    public float Param;
}

/// <summary>A window-like box that takes every press under it.</summary>
public class Panel : Image
{
    public Panel(string name = "") : base("", name)
    {
        BlocksInput = true;
        Color = new Rgba(48, 38, 54);
    }
}
