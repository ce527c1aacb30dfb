using Damar.Engine.Core;

namespace Damar.Game;

/// <summary>The colours the mine is drawn with until the scenery of each mine gives its own.</summary>
public static class MadenRenkleri
{
    /// <summary>The ore until the scenery gives the current mine's (<see cref="Cevre.cevherRengi"/>).</summary>
    public static readonly Rgba Cevher = new(196, 206, 222);

    public static readonly Rgba Toprak = new(122, 84, 52);
    public static readonly Rgba Gokyuzu = new(136, 196, 230);
    public static readonly Rgba Cimen = new(110, 160, 70);
    public static readonly Rgba Kaya = new(92, 70, 56);
    public static readonly Rgba Bayrak = new(196, 72, 52);

    /// <summary>The colour of an outfit: its own colour, deeper and richer as the rarity rises.</summary>
    public static Rgba Kiyafet(GiyilenKiyafet k)
    {
        var r = k.renk switch
        {
            CardName.Kirmızi => new Rgba(200, 60, 48),
            CardName.Turuncu => new Rgba(226, 124, 40),
            CardName.Yesil => new Rgba(76, 158, 72),
            CardName.Altin => new Rgba(236, 184, 48),
            _ => new Rgba(230, 186, 52),
        };
        float d = k.nadirlik switch { Nadirlik.Nadir => 0.9f, Nadirlik.Destansi => 0.8f, _ => 1f };
        return new Rgba((byte)(r.R * d), (byte)(r.G * d), (byte)(r.B * d));
    }

    /// <summary>The cabin's trim for an assistant outfit.</summary>
    public static Rgba KabinSusu(GiyilenKiyafet k) => k.nadirlik switch
    {
        Nadirlik.Efsanevi => new Rgba(240, 196, 70),
        Nadirlik.Destansi => new Rgba(170, 100, 200),
        Nadirlik.Nadir => new Rgba(90, 140, 210),
        _ => new Rgba(150, 120, 90),
    };

    /// <summary>The outfit colour of a rarity.</summary>
    public static Rgba Kiyafet(Nadirlik nadirlik) => nadirlik switch
    {
        Nadirlik.Nadir => new Rgba(70, 120, 200),
        Nadirlik.Destansi => new Rgba(150, 80, 190),
        Nadirlik.Efsanevi => new Rgba(230, 170, 40),
        _ => new Rgba(214, 120, 44),
    };

    /// <summary>The glow of a manager grade's running skill.</summary>
    public static Rgba Aura(Deneyim deneyim) => deneyim switch
    {
        // The grade colours of the manager cards (content/deneyim.json): gold, blue, purple, red.
        Deneyim.Expert => new Rgba(255, 179, 0),
        Deneyim.Executive => new Rgba(224, 102, 102),
        Deneyim.Senior => new Rgba(142, 124, 195),
        _ => new Rgba(111, 168, 220),
    };
}
