using System.Globalization;

namespace Damar.Game;

/// <summary>The collect panel's receipt: how the time away was counted, down to what it pays.</summary>
public sealed partial class ArayuzYoneticisi
{
    /// <summary>
    /// Writes the receipt of <paramref name="m"/> into the collect panel: the idle rate, the time
    /// counted against the time away and the limit, the idle-cash factor, the base, each booster's
    /// and the reward boost's share, and the total. Without one (earnings kept from an earlier
    /// run) the receipt stays empty.
    /// </summary>
    public void MakbuzEkrani(CevrimdisiMakbuzu? m, int bosNakitOrani)
    {
        var l = toplamaPaneli?.makbuz;
        if (l == null) return;
        l.Temizle();
        if (m == null || m.sayilanSure <= 0) return;
        l.Ekle(Ceviri("Makbuz/Hiz"), Ceviri("Makbuz/HizKaynagi").Replace("{Esik}", bosNakitOrani.ToString(CultureInfo.InvariantCulture)),
            Araclar.DegeriDonustur(m.bosNakit) + Araclar.SaniyeBasina);
        l.Ekle(Ceviri("Makbuz/Sure"), Ceviri("Makbuz/Uzakta").Replace("{Esik}", Araclar.ZamaniDonustur(m.gercekSure)).Replace("{Sinir}", Araclar.ZamaniDonustur(m.sinir)),
            Araclar.ZamaniDonustur(m.sayilanSure));
        l.Ekle(Ceviri("Makbuz/Carpan"), "", "x" + Araclar.CarpanMetni(m.bosNakitGuclendirici));
        l.Ekle(Ceviri("Makbuz/Temel"), "", Araclar.NakitiDonustur(m.temel));
        int gosterilen = 0;
        double digerleri = 0;
        foreach (var p in m.guclendiriciPaylari)
        {
            if (p.sure <= 0) continue;
            // Room for two boosters; any others are told together on the second line.
            if (gosterilen == 1 && m.guclendiriciPaylari.Count > 2) { digerleri += p.miktar; continue; }
            gosterilen++;
            l.Ekle(Ceviri("Makbuz/Guclendirici").Replace("{Esik}", p.carpan + "x"), Ceviri("Makbuz/Surdu").Replace("{Esik}", Araclar.ZamaniDonustur(p.sure)),
                "+" + Araclar.NakitiDonustur(p.miktar));
        }
        if (digerleri > 0) l.Ekle(Ceviri("Dokum/Guclendiriciler"), "", "+" + Araclar.NakitiDonustur(digerleri));
        if (m.reklamSuresi > 0)
            l.Ekle(Ceviri("Makbuz/Odul"), Ceviri("Makbuz/Surdu").Replace("{Esik}", Araclar.ZamaniDonustur(m.reklamSuresi)), "+" + Araclar.NakitiDonustur(m.reklamPayi));
        if (m.kuyulardan > 0) l.Ekle(Ceviri("Makbuz/Kuyulardan"), "", "+" + Araclar.NakitiDonustur(m.kuyulardan));
        l.Ekle(Ceviri("Makbuz/Toplam"), "", Araclar.NakitiDonustur(m.Toplam), isaretli: true);
    }

    private string Ceviri(string anahtar) => Araclar.GetTranslationText(anahtar);
}
