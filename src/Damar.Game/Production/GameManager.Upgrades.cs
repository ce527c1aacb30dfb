using Konum = Damar.Game.Position;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// Building upgrades: filling the upgrade panel of the warehouse, the elevator or a shaft, buying
/// the levels it offers, choosing the step, the upgrade indicators after every change of cash,
/// stepping from panel to panel around the mine and moving the camera to the building.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The offer of the open panel, as it was last shown: what its button buys.</summary>
    private YukseltmeHesabi acikTeklif;

    private Action<MadenKuyusu>? kuyuPaneliAc;

    private static readonly double[] BosTablo = [];

    // ---- filling the panels ----

    public void DepoOgeleriEkrani(bool active)
    {
        depoOgeleriEkrani = true;
        var d = depoBinasi;
        var g = d.depoGuclendirmesi;
        int seviye = d.ogeler.seviye;
        var h = Teklif(Konum.Depo, seviye, g.yukseltmeBedeli, BosTablo);
        var onizleme = DepoOnizlemesi(d, h.adim, MadenCarpani());
        double canli = d.SetToplamTasima();
        DestekVeFiyat(Konum.Depo, seviye, h);
        arayuzYoneticisi.DepoOgeleriEkrani(canli, g, d.ogeler, onizleme, ayarlar.depo.maxSeviye);
        PaneliTamamla(d.GetStarLevel(), Konum.Depo, ArayuzYoneticisi.Paneller.Depo, active);
    }

    public void AsansorOgeleriEkrani(bool active)
    {
        asansorOgeleriEkrani = true;
        var a = asansor;
        var g = a.asansorGuclendirmesi;
        int seviye = a.ogeler.seviye;
        var h = Teklif(Konum.Asansor, seviye, g.yukseltmeBedeli, BosTablo);
        var onizleme = AsansorOnizlemesi(a, h.adim, MadenCarpani());
        double canli = a.SetToplamTasima();
        DestekVeFiyat(Konum.Asansor, seviye, h);
        arayuzYoneticisi.AsansorOgeleriEkrani(canli, g, a.ogeler, onizleme, ayarlar.asansor.maxSeviye);
        PaneliTamamla(a.GetStarLevel(), Konum.Asansor, ArayuzYoneticisi.Paneller.Asansor, active);
    }

    public void MadenKuyusuOgeleriEkrani(MadenKuyusu madenKuyusu, bool active)
    {
        madenKuyusuOgeleriEkrani = true;
        if (!ReferenceEquals(hedefMadenKuyusu, madenKuyusu))
        {
            hedefMadenKuyusu = madenKuyusu;
            CameraKonumunuAyarla(madenKuyusu);
        }
        else if (active) CameraKonumunuAyarla(madenKuyusu);
        var k = madenKuyusu;
        var g = k.madenKuyusuGuclendirmesi;
        int seviye = k.ogeler.seviye;
        var h = Teklif(Konum.MadenKuyusu, seviye, g.yukseltmeBedeli, k.costList);
        var onizleme = KuyuOnizlemesi(k, h.adim);
        double canli = k.SetToplamCikarma();
        DestekVeFiyat(Konum.MadenKuyusu, seviye, h);
        arayuzYoneticisi.MadenKuyusuOgeleriEkrani(canli, g, k.ogeler, onizleme, ayarlar.madenKuyusu.maxSeviye);
        PaneliTamamla(k.GetStarLevel(), Konum.MadenKuyusu, ArayuzYoneticisi.Paneller.MadenKuyusu, active);
    }

    /// <summary>Prices the chosen step of the kind's panel with the cash as it is now; the offer becomes what its button buys.</summary>
    private YukseltmeHesabi Teklif(Position position, int seviye, float yukseltmeBedeli, double[] costs)
    {
        int basamak = position switch
        {
            Konum.Depo => depoYukseltmeBasamagi,
            Konum.Asansor => asansorYukseltmeBasamagi,
            _ => madenKuyusuYukseltmeBasamagi,
        };
        acikTeklif = basamak == EnIyiBasamak
            ? EnIyiTeklifi(position, seviye, yukseltmeBedeli, costs)
            : YukseltmeHesabi.Al(model, position, seviye, basamak, NakitAl(), yukseltmeBedeli, costs);
        if (KuyuBekliyor(position)) acikTeklif = acikTeklif.Kapali();
        hedefYukseltmeAdimi = acikTeklif.adim;
        return acikTeklif;
    }

    /// <summary>
    /// Until the mine has a shaft the elevator and the warehouse have nothing to carry: their levels
    /// are not for sale, so a new game cannot spend the cash its first shaft needs on them.
    /// </summary>
    private bool KuyuBekliyor(Position position) => position != Konum.MadenKuyusu && madenKuyulari.Count == 0;

    /// <summary>The stars and the information line of a filled panel; the panel opens when asked.</summary>
    private void PaneliTamamla(int yildiz, Position position, ArayuzYoneticisi.Paneller panel, bool active)
    {
        arayuzYoneticisi.SetStars(yildiz, position);
        arayuzYoneticisi.SetPanelInformation(position);
        MadenGeliriniYaz(position);
        if (active) arayuzYoneticisi.PaneliGoster(true, panel);
    }

    /// <summary>The support-level texts and bars and the price button of a panel.</summary>
    private void DestekVeFiyat(Position position, int seviye, in YukseltmeHesabi h)
    {
        int sonraki = model.BirSonrakiDestekSeviyesiniAl(seviye, position);
        int son = model.SonDestekSeviyesiniAl(seviye, position);
        arayuzYoneticisi.SonrakiDestekSeviyesiSeviyeBonusSuperNakitText(seviye, sonraki, h.superNakitBonusu, position);
        arayuzYoneticisi.LevelSlideDisplay(seviye, sonraki, son, h.adim, position);
        arayuzYoneticisi.YukseltmeFiyatSeviyeButonEkrani(Araclar.NakitiDonustur(h.gosterilenFiyat), h.adim, h.alinabilir, seviye, position,
            YukseltmeHesabi.MaxSeviye(ayarlar, position));
        if (KuyuBekliyor(position)) arayuzYoneticisi.KuyuGerekliEkrani(position);
    }

    private float AsansorMesafesi() => ayarlar.madenKuyusu.madenKuyusuOffset * madenKuyulari.Count;

    private Depo.Ogeler DepoOnizlemesi(Depo d, int adim, float carpan)
    {
        var g = d.depoGuclendirmesi;
        return model.DepoOgeleriniAl(g.yukseltmeBedeli, g.yuklemeHizi, g.yurumeHizi, g.yukGenisletme, d.Mesafe, d.ogeler.seviye, adim, carpan);
    }

    private Asansor.Ogeler AsansorOnizlemesi(Asansor a, int adim, float carpan) =>
        model.AsansorOgeleriniAl(a.asansorGuclendirmesi, AsansorMesafesi(), a.ogeler.seviye, adim, carpan);

    private MadenKuyusu.Ogeler KuyuOnizlemesi(MadenKuyusu k, int adim)
    {
        var g = k.madenKuyusuGuclendirmesi;
        return model.MadenKuyusuOgeleriniAl(g.yukseltmeBedeli, g.madencilikHizi, g.yurumeHizi, g.toplamCikarmaBonusu,
            k.Mesafe, k.ogeler.katman, k.ogeler.seviye, adim, MadenCarpani(), k.kapasiteList);
    }

    // ---- buying ----

    /// <summary>Buys the levels the open warehouse panel offers.</summary>
    public void DepoyuYukselt()
    {
        if (!depoOgeleriEkrani) return;
        var d = depoBinasi;
        var g = d.depoGuclendirmesi;
        if (!Satinal(Konum.Depo, d.ogeler.seviye, g.yukseltmeBedeli, BosTablo)) return;
        var eski = d.ogeler;
        d.Yukselt(DepoOnizlemesi(d, acikTeklif.adim, MadenCarpani()));
        nakit.SetNakit(-acikTeklif.fiyat, kita);
        DepoOgeleriEkrani(false);
        arayuzYoneticisi.DepoYukseltmeEfekti(d.GetSkillActive(), g, eski, d.ogeler, d.GetToplamTasima());
        Geribildirim.Zipla(d.bina);
        Istatistik.YukseltmeAlindi(d.ogeler.seviye - eski.seviye);
        Istatistik.SeviyeyeUlasildi(d.ogeler.seviye);
        YukseltmeBitti();
    }

    /// <summary>Buys the levels the open elevator panel offers.</summary>
    public void AsansoruYukselt()
    {
        if (!asansorOgeleriEkrani) return;
        var a = asansor;
        var g = a.asansorGuclendirmesi;
        if (!Satinal(Konum.Asansor, a.ogeler.seviye, g.yukseltmeBedeli, BosTablo)) return;
        var eski = a.ogeler;
        a.Yukselt(AsansorOnizlemesi(a, acikTeklif.adim, MadenCarpani()));
        nakit.SetNakit(-acikTeklif.fiyat, kita);
        AsansorOgeleriEkrani(false);
        arayuzYoneticisi.AsansorYukseltmeEfekti(a.GetSkillActive(), g, eski, a.ogeler, a.GetToplamTasima());
        Geribildirim.Zipla(a.kuleSprite);
        Istatistik.YukseltmeAlindi(a.ogeler.seviye - eski.seviye);
        Istatistik.SeviyeyeUlasildi(a.ogeler.seviye);
        YukseltmeBitti();
        foreach (var k in madenKuyulari) k.Doldur(0);
    }

    /// <summary>Buys the levels the open shaft panel offers.</summary>
    public void MadenKuyusunuYukselt()
    {
        var k = hedefMadenKuyusu;
        if (!madenKuyusuOgeleriEkrani || k == null) return;
        var g = k.madenKuyusuGuclendirmesi;
        if (!Satinal(Konum.MadenKuyusu, k.ogeler.seviye, g.yukseltmeBedeli, k.costList)) return;
        var eski = k.ogeler;
        k.Yukselt(KuyuOnizlemesi(k, acikTeklif.adim));
        nakit.SetNakit(-acikTeklif.fiyat, kita);
        MadenKuyusuOgeleriEkrani(k, false);
        arayuzYoneticisi.MadenKuyusuYukseltmeEfekti(k.GetSkillActive(), g, eski, k.ogeler, k.GetToplamCikarma());
        Geribildirim.Zipla(k.oda, 0.035f);
        Istatistik.YukseltmeAlindi(k.ogeler.seviye - eski.seviye);
        Istatistik.SeviyeyeUlasildi(k.ogeler.seviye);
        YukseltmeBitti();
        KuyuYukseltildi(k);
    }

    /// <summary>The tutorial hears of a shaft's new level.</summary>
    private partial void KuyuYukseltildi(MadenKuyusu kuyu);

    /// <summary>
    /// Prices the offer again from the live numbers (the panel may have been filled before the cash
    /// changed) and, when the cash covers it and a level is left, grants the support gold.
    /// </summary>
    private bool Satinal(Position position, int seviye, float yukseltmeBedeli, double[] costs)
    {
        // A fixed step buys what the panel showed; "max" follows the cash as it is now.
        var h = Teklif(position, seviye, yukseltmeBedeli, costs);
        // "Best" buys its plan across the mine, then fills the panel again.
        if (SeciliBasamak(position) == EnIyiBasamak)
        {
            if (h.alinabilir && EnIyiAl()) PaneliYenile(position);
            return false;
        }
        if (!h.alinabilir || h.adim <= 0) return false;
        if (h.superNakitBonusu > 0)
        {
            SetSuperNakit(h.superNakitBonusu);
            ses.Oynat(AudioIDs.Genel_Bonus);
            SuperNakitBonusuGoster(h.superNakitBonusu);
        }
        return true;
    }

    /// <summary>The gold bonus animation shows the amount.</summary>
    private partial void SuperNakitBonusuGoster(int miktar);

    private void YukseltmeBitti()
    {
        BosNakdiGuncelle();
        ses.Oynat(AudioIDs.Genel_Upgrade);
    }

    // ---- steps ----

    public void DepoYukseltmeBasamaginiAyarla(int basamak)
    {
        ses.Oynat(AudioIDs.Genel_Basamak);
        depoYukseltmeBasamagi = basamak;
        arayuzYoneticisi.YukseltmeAdimiEkrani(basamak, Konum.Depo);
        DepoOgeleriEkrani(false);
    }

    public void AsansorYukseltmeBasamaginiAyarla(int basamak)
    {
        ses.Oynat(AudioIDs.Genel_Basamak);
        asansorYukseltmeBasamagi = basamak;
        arayuzYoneticisi.YukseltmeAdimiEkrani(basamak, Konum.Asansor);
        AsansorOgeleriEkrani(false);
    }

    public void MadenKuyusuYukseltmeBasamaginiAyarla(int basamak)
    {
        ses.Oynat(AudioIDs.Genel_Basamak);
        madenKuyusuYukseltmeBasamagi = basamak;
        arayuzYoneticisi.YukseltmeAdimiEkrani(basamak, Konum.MadenKuyusu);
        if (hedefMadenKuyusu != null) MadenKuyusuOgeleriEkrani(hedefMadenKuyusu, false);
    }

    // ---- indicators (bound to the wallet) ----

    private void CheckUpdateDepo()
    {
        if (depoBinasi == null) return;
        var d = depoBinasi;
        d.Yukseltilebilir(KuyuBekliyor(Konum.Depo) ? 0
            : model.MaxYukseltmeSeviyesiniAl(NakitAl(), d.ogeler.seviye, Konum.Depo, d.depoGuclendirmesi.yukseltmeBedeli, BosTablo));
        if (depoOgeleriEkrani) DepoOgeleriEkrani(false);
    }

    private void CheckUpdateAsansor()
    {
        if (asansor == null) return;
        var a = asansor;
        a.Yukseltilebilir(KuyuBekliyor(Konum.Asansor) ? 0
            : model.MaxYukseltmeSeviyesiniAl(NakitAl(), a.ogeler.seviye, Konum.Asansor, a.asansorGuclendirmesi.yukseltmeBedeli, BosTablo));
        if (asansorOgeleriEkrani) AsansorOgeleriEkrani(false);
    }

    private void CheckUpdateMadenKuyusu()
    {
        double n = NakitAl();
        foreach (var k in madenKuyulari)
        {
            KuyuyuBagla(k);
            k.Yukseltilebilir(model.MaxYukseltmeSeviyesiniAl(n, k.ogeler.seviye, Konum.MadenKuyusu, k.madenKuyusuGuclendirmesi.yukseltmeBedeli, k.costList));
        }
        if (madenKuyusuOgeleriEkrani && hedefMadenKuyusu != null) MadenKuyusuOgeleriEkrani(hedefMadenKuyusu, false);
    }

    /// <summary>A shaft's level button opens its upgrade panel (shafts come and go with the pool).</summary>
    private void KuyuyuBagla(MadenKuyusu k) => k.seviyePaneliAc ??= kuyuPaneliAc ??= KuyuPaneliniAc;

    private void KuyuPaneliniAc(MadenKuyusu k)
    {
        if (CameraController.surukleniyor) return;
        if (depoOgeleriEkrani || asansorOgeleriEkrani || (madenKuyusuOgeleriEkrani && !ReferenceEquals(hedefMadenKuyusu, k)))
            YukseltmePaneliniKapat(sessiz: true);
        MadenKuyusuOgeleriEkrani(k, true);
    }

    /// <summary>The level buttons of the elevator and the warehouse open their panels.</summary>
    public void YukseltmeButonlariniBagla()
    {
        if (asansor != null) asansor.seviyePaneliAc = _ =>
        {
            if (CameraController.surukleniyor) return;
            if (depoOgeleriEkrani || madenKuyusuOgeleriEkrani) YukseltmePaneliniKapat(sessiz: true);
            AsansorOgeleriEkrani(true);
        };
        if (depoBinasi != null) depoBinasi.seviyePaneliAc = _ =>
        {
            if (CameraController.surukleniyor) return;
            if (asansorOgeleriEkrani || madenKuyusuOgeleriEkrani) YukseltmePaneliniKapat(sessiz: true);
            DepoOgeleriEkrani(true);
        };
        foreach (var k in madenKuyulari) KuyuyuBagla(k);
    }

    // ---- closing ----

    public void DepoPaneliniKapat()
    {
        depoOgeleriEkrani = false;
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Depo);
    }

    public void AsansorPaneliniKapat()
    {
        asansorOgeleriEkrani = false;
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Asansor);
    }

    public void MadenKuyusuPaneliniKapat()
    {
        madenKuyusuOgeleriEkrani = false;
        hedefMadenKuyusu = null;
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.MadenKuyusu);
    }

    /// <summary>Closes whichever upgrade panel is open; silently when switching to another.</summary>
    private void YukseltmePaneliniKapat(bool sessiz)
    {
        bool once = butunPanelleriKapat;
        if (sessiz) butunPanelleriKapat = true;
        if (depoOgeleriEkrani) DepoPaneliniKapat();
        if (asansorOgeleriEkrani) AsansorPaneliniKapat();
        if (madenKuyusuOgeleriEkrani) MadenKuyusuPaneliniKapat();
        butunPanelleriKapat = once;
    }

    /// <summary>The upgrade panels are part of the general panels the back key and the sweep close.</summary>
    private void YukseltmePanelleriniKapat()
    {
        if (depoOgeleriEkrani || arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.Depo)) DepoPaneliniKapat();
        if (asansorOgeleriEkrani || arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.Asansor)) AsansorPaneliniKapat();
        if (madenKuyusuOgeleriEkrani || arayuzYoneticisi.PaneliAcikMi(ArayuzYoneticisi.Paneller.MadenKuyusu)) MadenKuyusuPaneliniKapat();
    }

    /// <summary>The upgrade panels close at the end of the sweep that closes everything and with the general panels.</summary>
    private partial void UretimPanelleriniKapat(PanelSupurmesi s)
    {
        if (s is PanelSupurmesi.TumSon or PanelSupurmesi.Genel) YukseltmePanelleriniKapat();
    }

    // ---- stepping around the ring ----

    /// <summary>Steps to the panel of the next building to the right (<paramref name="sag"/>) or to the left.</summary>
    public void PanelGecisi(bool sag)
    {
        PanelHalkasi.Yer nereden;
        if (depoOgeleriEkrani) nereden = new PanelHalkasi.Yer(Konum.Depo, -1);
        else if (asansorOgeleriEkrani) nereden = new PanelHalkasi.Yer(Konum.Asansor, -1);
        else if (madenKuyusuOgeleriEkrani && hedefMadenKuyusu != null) nereden = new PanelHalkasi.Yer(Konum.MadenKuyusu, madenKuyulari.IndexOf(hedefMadenKuyusu));
        else return;

        int n = madenKuyulari.Count;
        var nereye = PanelHalkasi.Sonraki(nereden, n, sag);
        butunPanelleriKapat = true;
        YukseltmePaneliniKapat(sessiz: true);
        Node hedef;
        switch (nereye.position)
        {
            case Konum.Depo:
                DepoOgeleriEkrani(true);
                hedef = depoBinasi;
                break;
            case Konum.Asansor:
                AsansorOgeleriEkrani(true);
                hedef = asansor;
                break;
            default:
                var k = madenKuyulari[nereye.kuyu];
                MadenKuyusuOgeleriEkrani(k, true);
                hedef = k;
                break;
        }
        butunPanelleriKapat = false;
        CameraKonumunuAyarla(hedef);
        ses.Oynat(PanelHalkasi.SagaSes(nereden, n, sag) ? AudioIDs.Popup_Right : AudioIDs.Popup_Left);
    }

    // ---- recomputing after an outfit change ----

    public void UpdateBuildsProperties()
    {
        float f = MadenCarpani();
        // Each building takes its new numbers as an upgrade does, so what lies in its container stays.
        foreach (var k in madenKuyulari) k.Yukselt(KuyuOnizlemesi(k, 0));
        depoBinasi.Yukselt(DepoOnizlemesi(depoBinasi, 0, f));
        asansor.Yukselt(AsansorOnizlemesi(asansor, 0, f));
    }

    // ---- camera ----

    /// <summary>The camera's height tweens to the building's over half a second.</summary>
    public void CameraKonumunuAyarla(Node hedef)
    {
        if (kamera == null || !kamera.IsShown) return;
        kamera.HedefeGit(hedef.WorldPosition.Y);
    }
}
