using Damar.Engine.Core;

namespace Damar.Engine.Scene;

/// <summary>
/// What a window wider than the picture shows beside it: horizontal bands of colour from the
/// picture's own edge (the top bar's brown, the sky, the rock, ...), each from its canvas height
/// down to the next band's. A scene fills them each frame; the same arrays serve every frame.
/// </summary>
public sealed class SideBands
{
    public const int Capacity = 16;

    private readonly float[] tops = new float[Capacity];
    private readonly Rgba[] colours = new Rgba[Capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>A band from canvas height <paramref name="top"/> (0 to 1280) down to the next one's top; extra bands are ignored.</summary>
    public void Add(float top, Rgba colour)
    {
        if (Count == Capacity) return;
        tops[Count] = top;
        colours[Count] = colour;
        Count++;
    }

    public float Top(int i) => tops[i];

    public Rgba Colour(int i) => colours[i];
}
