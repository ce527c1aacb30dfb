using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// The look of the mine scene by its ore and continent, applied on every scenery change: the sky,
/// land and rock of the continent, its sea and boat, the sun and the two clouds, which star field
/// the night shows, and the ore's colour on the cabin, the surface heap, the carts and the barriers.
/// The shafts colour themselves (<see cref="ShaftGraphicConfig"/>).
/// </summary>
public sealed class Cevre : Node
{
    /// <summary>The ore colour of the current mine, as the last scenery change set it.</summary>
    public Rgba cevherRengi = MadenRenkleri.Cevher;

    public readonly DunyaAyarlari ayarlar;

    // ---- scene parts ----

    public Sprite? background;
    public Sprite? toprak;
    public Sprite? deniz;
    public Sprite? sandal;
    public Sprite? sun;

    /// <summary>The moon, where the sun stands by day.</summary>
    public readonly Sprite ay;

    /// <summary>Two clouds, then the star fields of the forest, the ice and the desert.</summary>
    public readonly Sprite[] bulutlar = new Sprite[5];

    /// <summary>The continent and the ore whose look is applied now.</summary>
    public Kita kita;
    public Cevher cevher;

    private readonly Action baslat;
    private readonly Func<Cevher> mevcutMaden;
    private readonly Func<Kita> mevcutKita;

    public Cevre(DunyaAyarlari ayarlar, Func<Cevher> mevcutMaden, Func<Kita> mevcutKita) : base("Cevre")
    {
        this.ayarlar = ayarlar;
        this.mevcutMaden = mevcutMaden;
        this.mevcutKita = mevcutKita;
        baslat = Baslat;
        sun = Add(new Sprite("sun") { Size = new Vector2(0.7f, 0.7f), SortingOrder = -99 });
        ay = Add(new Sprite("moon") { Size = new Vector2(0.6f, 0.6f), SortingOrder = -99, Tint = Rgba.White with { A = 0 } });
        deniz = Add(new Sprite("sea") { Position = new Vector2(0, 0.3f), Size = new Vector2(7f, 0.5f), SortingOrder = -99, Visible = false });
        sandal = Add(new Sprite("boat") { Position = new Vector2(0.2f, 0.38f), Size = new Vector2(0.7f, 0.42f), SortingOrder = -98, Visible = false });
        bulutlar[0] = Add(new Sprite("cloud") { Size = new Vector2(1.3f, 0.5f), SortingOrder = -97 });
        bulutlar[1] = Add(new Sprite("cloud") { Size = new Vector2(1.0f, 0.4f), SortingOrder = -97, Variant = 1 });
        for (int i = 0; i < 3; i++)
            bulutlar[2 + i] = Add(new Sprite("stars") { Position = new Vector2(0, 2.3f), Size = new Vector2(7f, 3.4f), SortingOrder = -99, Variant = i, Tint = Rgba.White with { A = 0 }, Visible = false });
    }

    /// <summary>The notification subscribed to while shown.</summary>
    private EventManager? olaylar;

    protected override void OnShown()
    {
        olaylar = this.Oyun()?.EventManager;
        if (olaylar != null) olaylar.OnEnvironmentUpdate += baslat;
    }

    protected override void OnHidden()
    {
        if (olaylar != null) olaylar.OnEnvironmentUpdate -= baslat;
        olaylar = null;
    }

    /// <summary>The ore's colours (the defaults when the content has none for it).</summary>
    public DunyaAyarlari.CevherRengi CevherRengi(Cevher c) => ayarlar.CevherRengiAl(c) ?? VarsayilanCevher;

    public DunyaAyarlari.KitaGorunumu KitaGorunumu(Kita k) => ayarlar.KitaAl(k) ?? VarsayilanKita;

    private static readonly DunyaAyarlari.CevherRengi VarsayilanCevher = new();
    private static readonly DunyaAyarlari.KitaGorunumu VarsayilanKita = new();

    /// <summary>The ore colour of the current mine.</summary>
    public Rgba CevherRenk => Renk(CevherRengi(cevher).renk, cevherRengi);

    public static Rgba Renk(string hex, Rgba yedek)
    {
        try
        {
            return Rgba.Hex(hex ?? "");
        }
        catch (FormatException)
        {
            return yedek;
        }
    }

    /// <summary>Applies the current mine's and continent's look to the scene.</summary>
    public void Baslat()
    {
        cevher = mevcutMaden();
        kita = mevcutKita();
        var c = CevherRengi(cevher);
        var k = KitaGorunumu(kita);
        var ore = Renk(c.renk, cevherRengi);
        cevherRengi = ore;
        var kaya = Renk(c.kaya, MadenRenkleri.Kaya);
        var gok = Renk(k.gokyuzu, MadenRenkleri.Gokyuzu);
        var zemin = Renk(k.zemin, MadenRenkleri.Cimen);
        var topr = Renk(k.toprak, MadenRenkleri.Toprak);

        if (background != null)
        {
            background.Tint = gok;
            background.Accent = zemin;
            background.Variant = (int)kita;
        }
        if (toprak != null)
        {
            toprak.Tint = kaya;
            toprak.Variant = (int)kita;
        }
        if (deniz != null) deniz.Visible = k.deniz;
        if (sandal != null) sandal.Visible = k.sandal;
        if (sun != null) sun.Position = new Vector2(k.gunesX, k.gunesY);
        ay.Position = new Vector2(k.gunesX, k.gunesY);
        bulutlar[0].Position = new Vector2(k.bulut1X, k.bulut1Y);
        bulutlar[0].Rotation = k.bulut1R;
        bulutlar[1].Position = new Vector2(k.bulut2X, k.bulut2Y);
        bulutlar[1].Rotation = k.bulut2R;
        bulutlar[2].Visible = k.starsNormal;
        bulutlar[3].Visible = k.starsIce;
        bulutlar[4].Visible = k.starsDesert;

        // The ore everywhere outside the shafts, and the earth of the shaft block.
        var dunya = Parent;
        if (dunya == null) return;
        Boya(dunya);
        foreach (var s in dunya.Descendants<Sprite>())
            if (s.Look == "shaft_block") s.Tint = topr;
    }

    /// <summary>
    /// Gives the current mine's ore colour to the ore under <paramref name="kok"/> outside the shafts
    /// (the shafts' own look does theirs) and to the ore icon of every amount pill: at a scenery change,
    /// and for what is shown later (a carrier hired, a barrier set up).
    /// </summary>
    public void Boya(Node kok)
    {
        foreach (var s in kok.Descendants<Sprite>())
        {
            if (s.Look is "ore_pile" or "store_pile" or "cart_ore" or "barrier" or "sparkle"
                && s.Parent is not MadenKuyusu && s.Parent?.Parent is not MadenKuyusu)
                s.Accent = cevherRengi;
        }
        foreach (var t in kok.Descendants<WorldText>())
            if (t.Icon == MiktarYazisi.Ikon) t.IconAccent = cevherRengi;
    }
}
