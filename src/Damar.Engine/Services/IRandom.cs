using System.Numerics;

namespace Damar.Engine.Services;

/// <summary>The one random source of a run. Seeded in tests so draws can be checked.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A uniform float in [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A uniform float in [0, 1].</summary>
    float Value { get; }

    /// <summary>A uniform point inside the unit sphere.</summary>
    Vector3 InsideUnitSphere { get; }
}
