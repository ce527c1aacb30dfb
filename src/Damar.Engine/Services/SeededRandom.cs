using System.Numerics;

namespace Damar.Engine.Services;

/// <summary>
/// The run's random source over <see cref="Random"/>. The same seed gives the same draws, so a
/// test can fix the seed and check what a draw chose.
/// </summary>
public sealed class SeededRandom : IRandom
{
    // Floats are drawn as k / 2^24 with k in [0, 2^24], so both ends of [0, 1] can come up and
    // every step is exactly representable in a float.
    private const int FloatSteps = 1 << 24;

    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    /// <summary>A source seeded from the system, for play.</summary>
    public SeededRandom() => random = new Random();

    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float max)
    {
        float value = min + (max - min) * Value;
        // Rounding in the product may step just past an end; keep the result inside the range.
        float low = MathF.Min(min, max), high = MathF.Max(min, max);
        return value < low ? low : value > high ? high : value;
    }

    public float Value => random.Next(0, FloatSteps + 1) / (float)FloatSteps;

    public Vector3 InsideUnitSphere
    {
        get
        {
            // Rejection from the enclosing cube keeps the points uniform in volume.
            while (true)
            {
                var p = new Vector3(
                    (float)(random.NextDouble() * 2.0 - 1.0),
                    (float)(random.NextDouble() * 2.0 - 1.0),
                    (float)(random.NextDouble() * 2.0 - 1.0));
                if (p.LengthSquared() <= 1f)
                    return p;
            }
        }
    }
}
