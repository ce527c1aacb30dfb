using System.Numerics;

using Damar.Engine.Ui;

namespace Damar.Engine.Scene;

/// <summary>
/// An orthographic camera over the world: <see cref="Position"/> is the centre of the view,
/// <see cref="OrthographicSize"/> half the visible height in world units. World y points up;
/// view (canvas) y points down.
/// </summary>
public sealed class Camera2D
{
    public Vector2 Position;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize = 5.69f;

    /// <summary>The size of the view in reference pixels (the canvas the world is drawn under).</summary>
    public Vector2 ViewSize = new(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);

    public float ViewHeightUnits => OrthographicSize * 2f;
    public float ViewWidthUnits => ViewHeightUnits * ViewSize.X / ViewSize.Y;

    /// <summary>Reference pixels per world unit.</summary>
    public float PixelsPerUnit => ViewSize.Y / ViewHeightUnits;

    public Vector2 ViewToWorld(Vector2 view)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            Position.X + (view.X - ViewSize.X * 0.5f) / ppu,
            Position.Y - (view.Y - ViewSize.Y * 0.5f) / ppu);
    }

    public Vector2 WorldToView(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            ViewSize.X * 0.5f + (world.X - Position.X) * ppu,
            ViewSize.Y * 0.5f - (world.Y - Position.Y) * ppu);
    }

    /// <summary>The visible world rectangle: min corner and max corner.</summary>
    public (Vector2 Min, Vector2 Max) VisibleBounds()
    {
        var half = new Vector2(ViewWidthUnits * 0.5f, OrthographicSize);
        return (Position - half, Position + half);
    }
}
