using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The world map: every mine of the three continents. Its record is the map's own copy of the
/// save record; the mines other than the current one are reckoned from it.
/// </summary>
public sealed partial class DunyaHaritasi : UiNode
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>The map's copy of the save record.</summary>
    public Database.Data data;

    private readonly Ayarlar ayarlar;
    private readonly Func<int> bosNakitGuclendirici;
    private readonly Func<string, int> guclendiriciCarpaniAl;
    private CevrimdisiKazanc.Guclendirme[] tampon = new CevrimdisiKazanc.Guclendirme[8];

    /// <param name="bosNakitGuclendirici">The idle-cash factor as it stands now (a stored setting).</param>
    /// <param name="guclendiriciCarpaniAl">The multiplier of a booster item by its key; 0 for an unknown key.</param>
    public DunyaHaritasi(Database.Data data, Ayarlar ayarlar, Func<int> bosNakitGuclendirici, Func<string, int> guclendiriciCarpaniAl) : base("DunyaHaritasi")
    {
        this.data = data;
        this.ayarlar = ayarlar;
        this.bosNakitGuclendirici = bosNakitGuclendirici;
        this.guclendiriciCarpaniAl = guclendiriciCarpaniAl;
    }

    /// <summary>What a second away pays a mine at the base rate (no booster): its record's idle cash times the idle-cash factor.</summary>
    public double CevrimdisiHizi(int index) =>
        data.maden != null && index >= 0 && index < data.maden.Count
            ? GelirHizlari.CevrimdisiHizi(data.maden[index].bosNakit, bosNakitGuclendirici())
            : 0;

    /// <summary>
    /// The offline earnings waiting in the mine at <paramref name="hedefMaden"/> since it was last
    /// played: the same reckoning as the current mine's, from that mine's idle cash, save time,
    /// reward boost and boosters. Shows nothing; 0 for a mine the record does not hold.
    /// </summary>
    public double CevrimDisiNakdiHesapla(int hedefMaden)
    {
        var madenler = data.maden;
        if (madenler == null || hedefMaden < 0 || hedefMaden >= madenler.Count) return 0;
        var m = madenler[hedefMaden];
        var ayar = CevrimdisiKazanc.Ayar.From(ayarlar, bosNakitGuclendirici());
        int s = CevrimdisiKazanc.SureyiSinirla(Araclar.CevrimDisiSureyiAl(m.cevrimdisi), ayar.maxStorageZamani);
        if (s == 0 || s < ayar.minStorageZamani) return 0;
        return CevrimdisiKazanc.Hesapla(m.bosNakit, s, m.kalanReklamGuclendirmesi, Guclendirmeler(m.guclendiriciOgeleri), ayar);
    }

    /// <summary>True when the reward boost or a booster of that mine lasted the whole absence.</summary>
    public bool CheckActiveBoosts(int hedefMaden, int cevrimdisiSure)
    {
        var madenler = data.maden;
        if (madenler == null || hedefMaden < 0 || hedefMaden >= madenler.Count) return false;
        var m = madenler[hedefMaden];
        return CevrimdisiKazanc.CheckActiveBoosts(m.kalanReklamGuclendirmesi, cevrimdisiSure, Guclendirmeler(m.guclendiriciOgeleri));
    }

    private ReadOnlySpan<CevrimdisiKazanc.Guclendirme> Guclendirmeler(List<GuclendiriciOgesi>? liste)
    {
        if (liste == null || liste.Count == 0) return [];
        if (tampon.Length < liste.Count) tampon = new CevrimdisiKazanc.Guclendirme[liste.Count * 2];
        for (int i = 0; i < liste.Count; i++)
            tampon[i] = new(liste[i].kalanGuclendirici, guclendiriciCarpaniAl(liste[i].id));
        return tampon.AsSpan(0, liste.Count);
    }
}
