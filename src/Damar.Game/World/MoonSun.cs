using Damar.Engine.Core;

namespace Damar.Game;

/// <summary>A colour gradient over the day cycle: one colour at full day (0), one at full night (1), mixed between.</summary>
public readonly record struct MoonSun(Rgba gunduz, Rgba gece)
{
    public Rgba Evaluate(float t) => gunduz.Mix(gece, t);
}
