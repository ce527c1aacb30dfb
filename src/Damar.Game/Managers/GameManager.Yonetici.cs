using Konum = Damar.Game.Position;

namespace Damar.Game;

/// <summary>
/// The managers' side of the controller: loading the roster, counting and charging a hire, the
/// hire button in the cash action, gathering the roster for the save and the panel sweeps.
/// </summary>
public sealed partial class GameManager
{
    public Yonetici? yonetici;

    /// <summary>The managers of the current mine and the super-manager cards load; assigned managers are bound again (a load step of the managers').</summary>
    internal void YoneticileriYukle()
    {
        IseAlimiNakitaBagla();
        var y = yonetici;
        var m = MevcutMaden;
        // The roster stays as stored even in a mine without shafts: prestige already starts a
        // mine with an empty one, and emptying it here would delete managers the player paid for.
        if (m.profil == null)
        {
            m.profil = new List<Profil>();
            MevcutMadeniYaz(m);
        }
        data.kartlar ??= new List<YoneticiKarti>();
        if (y == null) return;
        YoneticiBinalariniBagla();
        y.Yukle(m.profil, data.kartlar);
    }

    /// <summary>The buildings' manager seats open the manager screens; their skill buttons start the skill.</summary>
    private void YoneticiBinalariniBagla()
    {
        var y = yonetici;
        if (y == null) return;
        asansor.yoneticiPaneliAc = a => y.YoneticiOgeleriEkrani(a);
        asansor.yetenekBaslat = (a, m) => y.YetenegiBaslat(a, m);
        depoBinasi.yoneticiPaneliAc = d => y.YoneticiOgeleriEkrani(d);
        depoBinasi.yetenekBaslat = (d, m) => y.YetenegiBaslat(d, m);
        foreach (var k in madenKuyulari) KuyuyuYoneticiyeBagla(k);
    }

    private void KuyuyuYoneticiyeBagla(MadenKuyusu k)
    {
        var y = yonetici;
        if (y == null) return;
        k.yoneticiPaneliAc ??= kuyuYoneticiPaneliAc ??= kuyu => y.YoneticiOgeleriEkrani(kuyu);
        k.yetenekBaslat ??= kuyuYetenekBaslat ??= (kuyu, m) => y.YetenegiBaslat(kuyu, m);
    }

    private Action<Bina>? kuyuYoneticiPaneliAc;
    private Action<Bina, bool>? kuyuYetenekBaslat;

    /// <summary>The hire count of a building kind in the current mine.</summary>
    public int IseAlimSayisi(Konum position)
    {
        var m = MevcutMaden;
        return position switch
        {
            Konum.MadenKuyusu => m.madenKuyusuIseAlim,
            Konum.Asansor => m.asansorIseAlim,
            Konum.Depo => m.depoIseAlim,
            _ => 0,
        };
    }

    /// <summary>The price of the next manager of a building kind.</summary>
    public double YoneticiFiyati(Konum position) => model.YoneticiFiyatiniAl(IseAlimSayisi(position), position);

    /// <summary>Counts the hire, charges its price and draws the new manager.</summary>
    public Profil YoneticiProfiliniAl(Konum position)
    {
        int count = IseAlimSayisi(position);
        var m = MevcutMaden;
        switch (position)
        {
            case Konum.MadenKuyusu: m.madenKuyusuIseAlim = count + 1; break;
            case Konum.Asansor: m.asansorIseAlim = count + 1; break;
            case Konum.Depo: m.depoIseAlim = count + 1; break;
        }
        MevcutMadeniYaz(m);
        istatistik.YoneticiAlindi();
        TutorialYoneticiAlindi(position);
        double fiyat = model.YoneticiFiyatiniAl(count, position);
        nakit.SetNakit(-fiyat, kita);
        return model.YoneticiProfiliniAl(position, fiyat);
    }

    private bool iseAlimBagli;

    /// <summary>The hire button of the open manager screen looks again whenever the cash changes.</summary>
    private void IseAlimiNakitaBagla()
    {
        if (iseAlimBagli) return;
        iseAlimBagli = true;
        NakitaBagla(YoneticiAliminiKontrolEtAc);
    }

    public void YoneticiAliminiKontrolEtAc()
    {
        var y = yonetici;
        if (y == null || y.iseAlimButonu == null) return;
        double fiyat = y.EkranKonumu is Konum k ? YoneticiFiyati(k) : 0;
        y.YoneticiIseAlmayiGuncelle(fiyat, fiyat <= NakitAl());
    }

    /// <summary>A new shaft opened: a running below-shafts income skill reaches it.</summary>
    private void YoneticiKuyuAcildi(MadenKuyusu kuyu)
    {
        KuyuyuYoneticiyeBagla(kuyu);
        yonetici?.KuyuAcildi(kuyu);
    }

    /// <summary>After an upgrade-cost skill starts or ends: the building's upgrade arrows and an open panel's price.</summary>
    public void YukseltmeDurumunuYenile(Konum position)
    {
        switch (position)
        {
            case Konum.MadenKuyusu: CheckUpdateMadenKuyusu(); break;
            case Konum.Asansor: CheckUpdateAsansor(); break;
            case Konum.Depo: CheckUpdateDepo(); break;
        }
    }

    /// <summary>The skill tree's lengthening of manager skills, in percent.</summary>
    public float YoneticiGuclendiriciSuresi() => YoneticiGuclendiriciSuresiAl();

}
