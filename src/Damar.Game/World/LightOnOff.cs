using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// Follows the day cycle after every frame: the daylight pieces (the sun and its rays) show while
/// the cycle is below <see cref="Esik"/>; the six gradients colour the moon, its glow, the night
/// sky's colour and the stars by the cycle's time.
/// </summary>
public sealed class LightOnOff : Node
{
    public const float Esik = 0.45f;

    public readonly List<Node> lights = new();
    public readonly Lighting lightCycle;

    /// <summary>The moon, its glow and the star fields.</summary>
    public Sprite? circle, glow;
    public readonly List<Sprite> stars = new();

    /// <summary>Moon, moon tint, glow, glow tint, the night's colour, the stars.</summary>
    public readonly MoonSun[] Gradient =
    [
        new(Rgba.White with { A = 0 }, new Rgba(240, 244, 255)),
        new(Rgba.White, new Rgba(220, 228, 255)),
        new(new Rgba(200, 220, 255, 0), new Rgba(200, 220, 255, 150)),
        new(Rgba.White, new Rgba(190, 210, 255)),
        new(new Rgba(30, 40, 90), new Rgba(18, 24, 66)),
        new(Rgba.White with { A = 0 }, Rgba.White),
    ];

    public LightOnOff(Lighting lightCycle) : base("LightOnOff") => this.lightCycle = lightCycle;

    protected override void LateUpdate(float dt) => Uygula();

    public void Uygula()
    {
        float t = lightCycle.Darkness;
        bool gunduz = t < Esik;
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].Visible != gunduz) lights[i].Visible = gunduz;
        if (circle != null) circle.Tint = Gradient[0].Evaluate(t);
        if (glow != null) glow.Tint = Gradient[2].Evaluate(t);
        lightCycle.NightTint = Gradient[4].Evaluate(t);
        var y = Gradient[5].Evaluate(t);
        for (int i = 0; i < stars.Count; i++) stars[i].Tint = y;
    }
}
