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

    /// <summary>What <see cref="acikTeklif"/> was priced by; a buy after any of it changed prices again.</summary>
    private (Bina? bina, int seviye, int basamak, double nakit, float bedel, double[]? fiyatlar, bool bekliyor) teklifKaynagi;

    private Action<Bina>? kuyuPaneliAc;

    private static readonly Position[] Binalar = [Konum.Depo, Konum.Asansor, Konum.MadenKuyusu];

    // ---- the building kinds ----

    /// <summary>Whether the kind's upgrade panel is open.</summary>
    private ref bool PanelAcik(Position position)
    {
        switch (position)
        {
            case Konum.Depo: return ref depoOgeleriEkrani;
            case Konum.Asansor: return ref asansorOgeleriEkrani;
            default: return ref madenKuyusuOgeleriEkrani;
        }
    }

    /// <summary>The step the kind's panel offers (0 for "max").</summary>
    private ref int Basamak(Position position)
    {
        switch (position)
        {
            case Konum.Depo: return ref depoYukseltmeBasamagi;
            case Konum.Asansor: return ref asansorYukseltmeBasamagi;
            default: return ref madenKuyusuYukseltmeBasamagi;
        }
    }

    private static ArayuzYoneticisi.Paneller PanelAdi(Position position) => position switch
    {
        Konum.Depo => ArayuzYoneticisi.Paneller.Depo,
        Konum.Asansor => ArayuzYoneticisi.Paneller.Asansor,
        _ => ArayuzYoneticisi.Paneller.MadenKuyusu,
    };

    /// <summary>The building whose panel is open of a kind (the shaft shown, for the shafts).</summary>
    private Bina? PanelBinasi(Position position) => position switch
    {
        Konum.Depo => depoBinasi,
        Konum.Asansor => asansor,
        _ => hedefMadenKuyusu,
    };

    // ---- filling the panels ----

    public void DepoOgeleriEkrani(bool active) => PaneliDoldur(depoBinasi, active);

    public void AsansorOgeleriEkrani(bool active) => PaneliDoldur(asansor, active);

    public void MadenKuyusuOgeleriEkrani(MadenKuyusu madenKuyusu, bool active)
    {
        madenKuyusuOgeleriEkrani = true;
        if (!ReferenceEquals(hedefMadenKuyusu, madenKuyusu))
        {
            hedefMadenKuyusu = madenKuyusu;
            CameraKonumunuAyarla(madenKuyusu);
        }
        else if (active) CameraKonumunuAyarla(madenKuyusu);
        PaneliDoldur(madenKuyusu, active);
    }

    /// <summary>
    /// The building's upgrade panel with the offer of its step, priced once with the cash as it is now:
    /// the support levels and the price, the building's numbers and what the step adds, the stars and
    /// the outfit; the panel opens when asked.
    /// </summary>
    private void PaneliDoldur(Bina b, bool active)
    {
        var position = b.Konum;
        PanelAcik(position) = true;
        int seviye = b.Seviye;
        var h = Teklif(b);
        DestekVeFiyat(position, seviye, h);
        b.PaneliDoldur(arayuzYoneticisi, model, h.adim, MadenCarpani(), YukseltmeHesabi.MaxSeviye(ayarlar, position));
        arayuzYoneticisi.SetStars(b.GetStarLevel(), position);
        arayuzYoneticisi.SetPanelInformation(position);
        MadenGeliriniYaz(position);
        if (active) arayuzYoneticisi.PaneliGoster(true, PanelAdi(position));
    }

    /// <summary>Prices the chosen step of the building's panel with the cash as it is now; the offer becomes what its button buys.</summary>
    private YukseltmeHesabi Teklif(Bina b)
    {
        var position = b.Konum;
        int basamak = Basamak(position);
        double n = NakitAl();
        bool bekliyor = KuyuBekliyor(position);
        acikTeklif = basamak == EnIyiBasamak
            ? EnIyiTeklifi(position, b.Seviye, b.YukseltmeBedeli, b.Maliyetler)
            : YukseltmeHesabi.Al(model, position, b.Seviye, basamak, n, b.YukseltmeBedeli, b.Maliyetler);
        if (bekliyor) acikTeklif = acikTeklif.Kapali();
        teklifKaynagi = (b, b.Seviye, basamak, n, b.YukseltmeBedeli, b.Maliyetler, bekliyor);
        hedefYukseltmeAdimi = acikTeklif.adim;
        return acikTeklif;
    }

    /// <summary>The open offer still holds for <paramref name="b"/>: nothing it was priced by has changed.</summary>
    private bool TeklifGecerli(Bina b) =>
        teklifKaynagi == (b, b.Seviye, Basamak(b.Konum), NakitAl(), b.YukseltmeBedeli, b.Maliyetler, KuyuBekliyor(b.Konum));

    /// <summary>
    /// Until the mine has a shaft the elevator and the warehouse have nothing to carry: their levels
    /// are not for sale, so a new game cannot spend the cash its first shaft needs on them.
    /// </summary>
    private bool KuyuBekliyor(Position position) => position != Konum.MadenKuyusu && madenKuyulari.Count == 0;

    /// <summary>The support-level texts and bars and the price button of a panel.</summary>
    private void DestekVeFiyat(Position position, int seviye, in YukseltmeHesabi h)
    {
        int sonraki = model.BirSonrakiDestekSeviyesiniAl(seviye, position);
        int son = model.SonDestekSeviyesiniAl(seviye, position);
        arayuzYoneticisi.SonrakiDestekSeviyesiSeviyeBonusSuperNakitText(seviye, sonraki, h.superNakitBonusu, position);
        arayuzYoneticisi.LevelSlideDisplay(seviye, sonraki, son, h.adim, position);
        arayuzYoneticisi.YukseltmeFiyatSeviyeButonEkrani(KisaMetin.Nakit(h.gosterilenFiyat), h.adim, h.alinabilir, seviye, position,
            YukseltmeHesabi.MaxSeviye(ayarlar, position));
        if (KuyuBekliyor(position)) arayuzYoneticisi.KuyuGerekliEkrani(position);
    }

    // ---- buying ----

    /// <summary>Buys the levels the open warehouse panel offers.</summary>
    public void DepoyuYukselt() => Yukselt(depoBinasi);

    /// <summary>Buys the levels the open elevator panel offers.</summary>
    public void AsansoruYukselt() => Yukselt(asansor);

    /// <summary>Buys the levels the open shaft panel offers.</summary>
    public void MadenKuyusunuYukselt()
    {
        if (hedefMadenKuyusu != null) Yukselt(hedefMadenKuyusu);
    }

    /// <summary>
    /// Buys what the open panel of <paramref name="b"/> offers: the building takes the record of the
    /// step, the cash pays, the panel (asked to look again by the payment) is filled once, and the
    /// numbers count up to their new values.
    /// </summary>
    private void Yukselt(Bina b)
    {
        if (!PanelAcik(b.Konum) || !Satinal(b)) return;
        int once = b.Seviye;
        b.SeviyeAl(model, acikTeklif.adim, MadenCarpani());
        nakit.SetNakit(-acikTeklif.fiyat, kita);
        // The count-ups start from what the panel shows: the redraw the payment asked for runs now.
        if (yukseltmeEkranlari != null) yukseltmeEkranlari.Flush();
        else YukseltmeOklariniYenile();
        b.YukseltmeEfekti(arayuzYoneticisi);
        istatistik.YukseltmeAlindi(b.Seviye - once);
        istatistik.SeviyeyeUlasildi(b.Seviye);
        YukseltmeBitti();
        if (b is MadenKuyusu k) KuyuYukseltildi(k);
    }

    /// <summary>
    /// The open offer is what the button buys (priced again only if something it was priced by has
    /// changed since it was shown) and, when the cash covers it and a level is left, grants the support gold.
    /// </summary>
    private bool Satinal(Bina b)
    {
        // A fixed step buys what the panel showed; "max" follows the cash as it is now.
        var h = TeklifGecerli(b) ? acikTeklif : Teklif(b);
        // "Best" buys its plan across the mine, then fills the panel again.
        if (Basamak(b.Konum) == EnIyiBasamak)
        {
            if (h.alinabilir && EnIyiAl()) PaneliYenile(b.Konum);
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

    private void YukseltmeBitti()
    {
        BosNakdiGuncelle();
        ses.Oynat(AudioIDs.Genel_Upgrade);
    }

    // ---- steps ----

    public void DepoYukseltmeBasamaginiAyarla(int basamak) => BasamakSec(Konum.Depo, basamak);

    public void AsansorYukseltmeBasamaginiAyarla(int basamak) => BasamakSec(Konum.Asansor, basamak);

    public void MadenKuyusuYukseltmeBasamaginiAyarla(int basamak) => BasamakSec(Konum.MadenKuyusu, basamak);

    private void BasamakSec(Position position, int basamak)
    {
        ses.Oynat(AudioIDs.Genel_Basamak);
        Basamak(position) = basamak;
        arayuzYoneticisi.YukseltmeAdimiEkrani(basamak, position);
        if (PanelBinasi(position) is { } b) PaneliDoldur(b, false);
    }

    // ---- indicators (bound to the wallet) ----

    /// <summary>The arrows of how many levels the cash buys of the building now.</summary>
    private void OklariGoster(Bina b) =>
        b.Yukseltilebilir(KuyuBekliyor(b.Konum) ? 0 : model.MaxYukseltmeSeviyesiniAl(NakitAl(), b.Seviye, b.Konum, b.YukseltmeBedeli, b.Maliyetler));

    /// <summary>The building's arrows and, when its panel is open, the panel.</summary>
    private void YukseltmeDurumu(Bina? b)
    {
        if (b == null) return;
        OklariGoster(b);
        if (PanelAcik(b.Konum) && ReferenceEquals(PanelBinasi(b.Konum), b)) PaneliDoldur(b, false);
    }

    private void CheckUpdateMadenKuyusu()
    {
        foreach (var k in madenKuyulari)
        {
            KuyuyuBagla(k);
            OklariGoster(k);
        }
        if (madenKuyusuOgeleriEkrani && hedefMadenKuyusu != null) PaneliDoldur(hedefMadenKuyusu, false);
    }

    private void CheckUpdateAsansor() => YukseltmeDurumu(asansor);

    private void CheckUpdateDepo() => YukseltmeDurumu(depoBinasi);

    /// <summary>A shaft's level button opens its upgrade panel (shafts come and go with the pool).</summary>
    private void KuyuyuBagla(MadenKuyusu k) => k.seviyePaneliAc ??= kuyuPaneliAc ??= PaneliAc;

    /// <summary>A level button opens the building's panel, closing another kind's (or another shaft's) silently first.</summary>
    private void PaneliAc(Bina b)
    {
        if (kamera is { surukleniyor: true }) return;
        if ((depoOgeleriEkrani && b != depoBinasi) || (asansorOgeleriEkrani && b != asansor)
            || (madenKuyusuOgeleriEkrani && !ReferenceEquals(hedefMadenKuyusu, b)))
            YukseltmePaneliniKapat(sessiz: true);
        if (b is MadenKuyusu k) MadenKuyusuOgeleriEkrani(k, true);
        else PaneliDoldur(b, true);
    }

    /// <summary>The level buttons of the elevator and the warehouse open their panels.</summary>
    public void YukseltmeButonlariniBagla()
    {
        if (asansor != null) asansor.seviyePaneliAc = PaneliAc;
        if (depoBinasi != null) depoBinasi.seviyePaneliAc = PaneliAc;
        foreach (var k in madenKuyulari) KuyuyuBagla(k);
    }

    // ---- closing ----

    public void DepoPaneliniKapat() => PaneliKapat(Konum.Depo);

    public void AsansorPaneliniKapat() => PaneliKapat(Konum.Asansor);

    public void MadenKuyusuPaneliniKapat() => PaneliKapat(Konum.MadenKuyusu);

    private void PaneliKapat(Position position)
    {
        PanelAcik(position) = false;
        if (position == Konum.MadenKuyusu) hedefMadenKuyusu = null;
        arayuzYoneticisi.PaneliGoster(false, PanelAdi(position));
    }

    /// <summary>Closes whichever upgrade panel is open; silently when switching to another.</summary>
    private void YukseltmePaneliniKapat(bool sessiz)
    {
        bool once = butunPanelleriKapat;
        if (sessiz) butunPanelleriKapat = true;
        foreach (var position in Binalar)
            if (PanelAcik(position)) PaneliKapat(position);
        butunPanelleriKapat = once;
    }

    /// <summary>The upgrade panels are part of the general panels the back key and the sweep close.</summary>
    internal void YukseltmePanelleriniKapat()
    {
        foreach (var position in Binalar)
            if (PanelAcik(position) || arayuzYoneticisi.PaneliAcikMi(PanelAdi(position))) PaneliKapat(position);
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
        Bina hedef = nereye.position switch
        {
            Konum.Depo => depoBinasi,
            Konum.Asansor => asansor,
            _ => madenKuyulari[nereye.kuyu],
        };
        if (hedef is MadenKuyusu k) MadenKuyusuOgeleriEkrani(k, true);
        else PaneliDoldur(hedef, true);
        butunPanelleriKapat = false;
        CameraKonumunuAyarla(hedef);
        ses.Oynat(PanelHalkasi.SagaSes(nereden, n, sag) ? AudioIDs.Popup_Right : AudioIDs.Popup_Left);
    }

    // ---- recomputing after an outfit change ----

    public void UpdateBuildsProperties()
    {
        float f = MadenCarpani();
        // Each building takes its new numbers as an upgrade does, so what lies in its container stays.
        foreach (var k in madenKuyulari) k.SeviyeAl(model, 0, f);
        depoBinasi.SeviyeAl(model, 0, f);
        asansor.SeviyeAl(model, 0, f);
    }

    // ---- camera ----

    /// <summary>The camera's height tweens to the building's over half a second.</summary>
    public void CameraKonumunuAyarla(Node hedef)
    {
        if (kamera == null || !kamera.IsShown) return;
        kamera.HedefeGit(hedef.WorldPosition.Y);
    }
}
