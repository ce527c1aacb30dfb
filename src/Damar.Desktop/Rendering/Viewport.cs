using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Desktop;

/// <summary>
/// The 9:16 area of the window the canvas is drawn in: as large as fits, centred, with bars on
/// the two other sides. Maps window pixels to canvas reference pixels and back.
/// </summary>
public readonly struct Viewport
{
    public readonly float X, Y, Width, Height, Scale;

    private Viewport(float x, float y, float w, float h, float scale)
    {
        X = x; Y = y; Width = w; Height = h; Scale = scale;
    }

    public static Viewport Fit(float windowWidth, float windowHeight)
    {
        float s = MathF.Min(windowWidth / CanvasRoot.ReferenceWidth, windowHeight / CanvasRoot.ReferenceHeight);
        if (!(s > 0)) s = 1e-3f;
        float w = CanvasRoot.ReferenceWidth * s, h = CanvasRoot.ReferenceHeight * s;
        // Whole pixels keep the bars' edges crisp.
        float x = MathF.Floor((windowWidth - w) * 0.5f), y = MathF.Floor((windowHeight - h) * 0.5f);
        return new Viewport(x, y, w, h, s);
    }

    /// <summary>The whole canvas at <paramref name="scale"/> window pixels a canvas pixel, from the corner of a picture of its own.</summary>
    public static Viewport Whole(float scale) =>
        new(0, 0, MathF.Round(CanvasRoot.ReferenceWidth * scale), MathF.Round(CanvasRoot.ReferenceHeight * scale), scale);

    public Vector2 ToCanvas(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);

    public bool Contains(Vector2 window) =>
        window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;

    public Vector2 ToWindow(Vector2 canvas) => new(X + canvas.X * Scale, Y + canvas.Y * Scale);
}
