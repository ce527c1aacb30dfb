using System.Numerics;

namespace Damar.Engine.Ui;

/// <summary>
/// A clipped window onto a taller (or wider) <see cref="Content"/>. Dragging or the wheel scrolls;
/// a drag that starts on a button inside takes over from the button once it moves far enough.
/// </summary>
public class ScrollView : Image
{
    public const float DragThreshold = 12f;

    public ScrollView(string name = "") : base("", name)
    {
        BlocksInput = true;
        Color = Core.Rgba.Transparent;
        Content = Add(new UiNode("Content") { Pivot = Vector2.Zero });
    }

    /// <summary>Holds the scrolled children; its top-left sits at the view's top-left minus the offset.</summary>
    public UiNode Content { get; }

    public bool Vertical = true;
    public bool Horizontal;

    /// <summary>Scroll offset in reference pixels (0 = start).</summary>
    public Vector2 Offset;

    public Vector2 Velocity;

    /// <summary>Fraction of the speed kept after one second of coasting.</summary>
    public float DecelerationRate = 0.135f;

    public float WheelStep = 60f;

    /// <summary>How far the content scrolls: its size as drawn (at its scale) less the view's.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, Content.Size * Content.Scale - Size);

    /// <summary>Content narrower than the view as drawn is centred across it.</summary>
    public bool CenterNarrowContent;

    /// <summary>When set, a turn of the wheel over the view goes here instead of scrolling it (a zoom, say).</summary>
    public Action<float>? WheelTaken;

    internal bool dragging;
    private Vector2 lastPointer;

    internal void BeginDrag(Vector2 p)
    {
        dragging = true;
        lastPointer = p;
        Velocity = Vector2.Zero;
    }

    internal void DragTo(Vector2 p, float dt)
    {
        var d = p - lastPointer;
        lastPointer = p;
        var mask = new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
        Offset -= d * mask;
        if (dt > 0) Velocity = -d * mask / dt;
        ClampOffset();
    }

    internal void EndDrag() => dragging = false;

    public void ScrollBy(float wheel)
    {
        if (Vertical) Offset.Y -= wheel * WheelStep;
        else if (Horizontal) Offset.X -= wheel * WheelStep;
        Velocity = Vector2.Zero;
        ClampOffset();
    }

    /// <summary>Scrolls so that the given fraction (0 start, 1 end) is shown.</summary>
    public void ScrollTo(float fraction)
    {
        Offset = MaxOffset * Math.Clamp(fraction, 0f, 1f);
        Velocity = Vector2.Zero;
    }

    private void ClampOffset() => Offset = Vector2.Clamp(Offset, Vector2.Zero, MaxOffset);

    /// <summary>Keeps the offset within the content after its size or scale changed.</summary>
    public void ClampToContent() => ClampOffset();

    protected internal override void Update(float dt)
    {
        if (!dragging && Velocity != Vector2.Zero)
        {
            Offset += Velocity * dt;
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < 5f) Velocity = Vector2.Zero;
            ClampOffset();
        }
        // Content's pivot is its top-left; keep it at the view's top-left minus the offset.
        var topLeftFromPivot = -Size * Pivot;
        Content.Position = topLeftFromPivot - Offset;
        // Content drawn narrower than the view (zoomed out) stands in its middle.
        if (CenterNarrowContent)
        {
            float bos = Size.X - Content.Size.X * Content.Scale.X;
            if (bos > 0) Content.Position = Content.Position with { X = Content.Position.X + bos * 0.5f };
        }
    }
}
