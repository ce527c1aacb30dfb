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

    /// <summary>The look of the ore's icon in the pill.</summary>
    public const string Ikon = "ore_icon";

    public static WorldText Yap(string ad, Vector2 yer, Rgba cevherRengi) => new(ad)
    {
        Position = yer,
        Height = 0.18f,
        SortingOrder = 60,
        Text = "0",
        Pill = Zemin,
        Icon = Ikon,
        IconAccent = cevherRengi,
    };

    /// <summary>A letter's width in a pill's figures, in text heights (the bold face runs about half; a little kept spare).</summary>
    public const float HarfGenisligi = 0.54f;

    /// <summary>The pill's width as drawn: the icon and its gap, the figures, and the padding either side.</summary>
    public static float Genislik(WorldText t) =>
        t.Height * ((t.Icon.Length > 0 ? 1.05f + 0.18f : 0f) + 0.64f) + t.Letters.Length * t.Height * HarfGenisligi;

    /// <summary>Keeps the pill's right edge at <paramref name="sagKenar"/>, so a longer amount grows to the left only.</summary>
    public static void SagaYasla(WorldText t, float sagKenar) =>
        t.Position = new Vector2(sagKenar - Genislik(t) * 0.5f, t.Position.Y);
}
