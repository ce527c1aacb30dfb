namespace Damar.Game;

/// <summary>
/// The controller's part of the boosters, the inventory, the skill tree and the surprise visitor:
/// their load steps, what they put into the save record and the panels they close in a sweep.
/// </summary>
public sealed partial class GameManager
{
    public Guclendirici? guclendirici;
    public Envanter? envanter;
    public YetenekYoneticisi? yetenekYoneticisi;
    public SupriseMadafaka? supriseMadafaka;
    public SuperNakitBonus? superNakitBonus;

    // ---- load ----

    private partial void SupriseMadafakaBaslat() => supriseMadafaka?.Baslat();

    private partial void YetenekYoneticisiniYukle()
    {
        if (yetenekYoneticisi == null) return;
        yetenekYoneticisi.Ogeleri = data.yetenek;
        yetenekYoneticisi.Baslat();
        data.yetenek = yetenekYoneticisi.Ogeleri;
    }

    private partial void GuclendiricileriBaslat()
    {
        var g = guclendirici;
        if (g == null || data.maden == null) return;
        var m = MevcutMaden;
        int a = Math.Max(0, Araclar.CevrimDisiSureyiAl(m.cevrimdisi));
        int b = Math.Max(0, Araclar.CevrimDisiSureyiAl(data.cevrimdisi));
        g.KalanReklamGuclendirmesi = (int)Math.Max(0L, (long)m.kalanReklamGuclendirmesi - a);

        // A mine record of an earlier save without a list takes the record's one list.
        for (int i = 0; i < data.maden.Count; i++)
        {
            var k = data.maden[i];
            if (k.guclendiriciOgeleri != null) continue;
            k.guclendiriciOgeleri = data.guclendiriciOgeleri != null ? new List<GuclendiriciOgesi>(data.guclendiriciOgeleri) : new List<GuclendiriciOgesi>();
            data.maden[i] = k;
        }

        m = MevcutMaden;
        var liste = m.guclendiriciOgeleri!;
        for (int i = liste.Count - 1; i >= 0; i--)
        {
            var o = liste[i];
            var item = o == null ? null : envanter?.GetItemData(o.id);
            if (o == null || item == null || item.ogeTipi != OgeTipi.Guclendirici)
            {
                envanter?.Gunluk($"running booster '{o?.id}' names no booster item and was dropped");
                liste.RemoveAt(i);
                continue;
            }
            o.Bagla(item);
            o.kalanGuclendirici = (int)Math.Max(0L, (long)o.kalanGuclendirici - b);
            if (o.kalanGuclendirici <= 0) liste.RemoveAt(i);
        }

        var ayar = ayarlar.guclendirici;
        var y = yetenekYoneticisi?.Ogeleri ?? default;
        int sure = Uzat(ayar.sure, y.reklamGuclendiriciSuresi);
        int maxSure = Math.Max(sure, Uzat(ayar.maxSure, y.maxReklamGuclendiriciSuresi));
        g.Baslat(sure, maxSure, ayar.etki, liste);
    }

    /// <summary>Seconds raised by a percentage of the skill tree.</summary>
    private static int Uzat(int saniye, float yuzde)
    {
        double d = Math.Round(saniye * (1 + Math.Max(yuzde, 0) / 100.0), MidpointRounding.ToEven);
        return (int)Math.Clamp(d, 0, int.MaxValue);
    }

    private partial void EnvanteriYukle()
    {
        if (envanter == null) return;
        if (data.ogeListesi == null)
        {
            // An earlier save kept an inventory per mine: they become the one inventory.
            var liste = new List<Oge>();
            if (data.maden != null)
                foreach (var m in data.maden)
                    if (m.ogeListesi != null) liste.AddRange(m.ogeListesi);
            data.ogeListesi = liste;
        }
        envanter.gameManager = this;
        envanter.Ogeler = data.ogeListesi;
    }

    // ---- save ----

    private partial void YetenekleriTopla()
    {
        if (yetenekYoneticisi != null) data.yetenek = yetenekYoneticisi.Ogeleri;
    }

    private partial void EnvanteriTopla()
    {
        if (envanter != null) data.ogeListesi = envanter.ogeler;
    }

    private partial void GuclendiricileriTopla()
    {
        if (guclendirici == null || data.maden == null) return;
        var liste = guclendirici.guclendiriciOgeleri;
        data.guclendiriciOgeleri = liste;
        for (int i = 0; i < data.maden.Count; i++)
        {
            var k = data.maden[i];
            k.guclendiriciOgeleri = liste;
            data.maden[i] = k;
        }
    }

    private partial void OdulGuclendiricisiniTopla(ref Database.Maden m)
    {
        if (guclendirici != null) m.kalanReklamGuclendirmesi = guclendirici.kalanReklamGuclendirmesi;
    }

    // ---- reads ----

    private partial double BosNakitEtkisi() => guclendirici?.BosNakitEtkisiniAl() ?? 1;

    /// <summary>The skill tree's percent added to manager skill durations.</summary>
    private partial float YoneticiGuclendiriciSuresiAl() => yetenekYoneticisi?.YoneticiGuclendiriciSuresi ?? 0f;

    private partial void SuperNakitBonusuGoster(int miktar) => superNakitBonus?.Goster(miktar);

    // ---- panels ----

    public void GuclendiriciPaneliniAc()
    {
        if (KameraSurukleniyor() || guclendirici == null) return;
        guclendirici.SetLocalizedTexts();
        guclendirici.AdsBoostPopupDisplay();
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Guclendirici);
    }

    public void GuclendiriciPaneliniKapat() => arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Guclendirici);

    public void EnvanterPaneliniAc()
    {
        if (KameraSurukleniyor() || envanter == null) return;
        envanter.Guncelle();
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Envanter);
    }

    public void EnvanterPaneliniKapat() => arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Envanter);

    private partial void GuclendiriciPanelleriniKapat(PanelSupurmesi s)
    {
        var a = arayuzYoneticisi;
        switch (s)
        {
            case PanelSupurmesi.TumIlk:
            case PanelSupurmesi.Genel:
                if (a.PaneliAcikMi(ArayuzYoneticisi.Paneller.Guclendirici)) GuclendiriciPaneliniKapat();
                if (a.PaneliAcikMi(ArayuzYoneticisi.Paneller.Envanter)) EnvanterPaneliniKapat();
                supriseMadafaka?.KapanmayaZorla();
                if (s == PanelSupurmesi.TumIlk) yetenekYoneticisi?.Kapat();
                break;
            case PanelSupurmesi.TamEkran:
                yetenekYoneticisi?.Kapat();
                break;
        }
    }
}
