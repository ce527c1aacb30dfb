using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// The amount over a crate, the cabin or the surface store: white figures in a small dark pill with
/// the ore's icon at its left, so it reads as "this much ore" wherever the mine stands behind it.
/// </summary>
public static class MiktarYazisi
{
    public static readonly Rgba Zemin = new(34, 22, 16, 200);

    public static WorldText Yap(string ad, Vector2 yer, Rgba cevherRengi) => new(ad)
    {
        Position = yer,
        Height = 0.18f,
        SortingOrder = 60,
        Text = "0",
        Pill = Zemin,
        Icon = "ore_icon",
        IconAccent = cevherRengi,
    };
}
