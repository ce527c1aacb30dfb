using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>The desktop player's conveniences of a game scene: the keys, and the colours beside the picture in a wide window.</summary>
public sealed partial class GameScene
{
    public KisayolTuslari KisayolTuslari { get; private set; } = null!;
    public IstatistikPaneli IstatistikPaneli { get; private set; } = null!;
    public KayitlarPaneli KayitlarPaneli { get; private set; } = null!;
    public SayiPaneli SayiPaneli { get; private set; } = null!;

    /// <summary>The window that says the data folder cannot be used (shown by the controller at the start of play).</summary>
    public KlasorSorunuPaneli KlasorSorunu { get; private set; } = null!;

    private void KolayliklariKur()
    {
        KisayolTuslari = Canvas.Add(new KisayolTuslari(ArayuzYoneticisi, ToplamaPaneli));
        KlasorSorunu = new KlasorSorunuPaneli();
        Canvas.Add(KlasorSorunu.pencere);
        GameManager.klasorSorunu = KlasorSorunu;
        World.Add(new Istatistik.Sayac(GameManager.istatistik));

        var ayarlar = SelectLanguage;
        IstatistikPaneli = new IstatistikPaneli(() => AltPaneliKapat(IstatistikPaneli!.pencere));
        ayarlar.AltPanelEkle(IstatistikPaneli.pencere);
        ayarlar.istatistikleriAc = () =>
        {
            IstatistikPaneli.Doldur(GameManager.IstatistikKaydi);
            ayarlar.AltPaneliAc(IstatistikPaneli.pencere);
        };

        // The notation of large amounts, as the player chose it in an earlier run.
        Araclar.GosterimiAyarla((SayiGosterimi)Store.GetInt(Araclar.GosterimAnahtari, 0));
        SayiPaneli = new SayiPaneli(Araclar, () => Store, () => AltPaneliKapat(SayiPaneli!.pencere));
        ayarlar.AltPanelEkle(SayiPaneli.pencere);
        ayarlar.sayilariAc = () =>
        {
            SayiPaneli.Doldur();
            ayarlar.AltPaneliAc(SayiPaneli.pencere);
        };
        Araclar.BicimDegisti += SayilariYenile;

        // The saves: only where there is a data folder for the backups and the exported files.
        if (Platform.DataDirectory.Length > 0)
        {
            KayitlarPaneli = new KayitlarPaneli(() => Database, () => GameManager, content.ayarlar, AktarmaKlasorleri(Platform.DataDirectory),
                () => AltPaneliKapat(KayitlarPaneli!.pencere));
            ayarlar.AltPanelEkle(KayitlarPaneli.pencere);
            ayarlar.kayitlariAc = () =>
            {
                KayitlarPaneli.Doldur();
                ayarlar.AltPaneliAc(KayitlarPaneli.pencere);
            };
        }
    }

    /// <summary>Where a save may be exported to and looked for to import: the data folder first, then the player's documents and desktop.</summary>
    private static List<string> AktarmaKlasorleri(string veri)
    {
        var liste = new List<string> { System.IO.Path.GetFullPath(veri) };
        foreach (var ozel in new[] { Environment.SpecialFolder.MyDocuments, Environment.SpecialFolder.DesktopDirectory })
        {
            string k = Environment.GetFolderPath(ozel);
            if (k.Length == 0 || !System.IO.Directory.Exists(k)) continue;
            k = System.IO.Path.GetFullPath(k);
            if (!liste.Contains(k)) liste.Add(k);
        }
        return liste;
    }

    /// <summary>The language or the notation changed: every amount on screen is written again.</summary>
    private void SayilariYenile()
    {
        var gm = GameManager;
        if (gm == null || !gm.oyunBaslatildi) return;
        gm.NakitEkranlariniYenile();
        gm.YeniKuyuFiyatlariniYaz();
        gm.BosNakdiGuncelle();
        gm.SuperNakitDegeri.TriggerChange();
    }

    private void AltPaneliKapat(Damar.Engine.Ui.UiNode p)
    {
        p.Visible = false;
        if (Ses.Basladi) Ses.Oynat(AudioIDs.Popup_Close);
    }

    private static readonly Rgba BarRengi = new(44, 30, 22);

    /// <summary>
    /// Beside the picture: the top bar's brown and its edge, the sky down to the ground line, the
    /// rock below it and the bottom row's brown, as the picture shows them at its edges now (darker
    /// while a panel's overlay covers the mine).
    /// </summary>
    protected override void FillSideBands(SideBands bands)
    {
        var ust = ArayuzYoneticisi?.anaEkran.ustBar;
        if (ust == null || Yeryuzu == null) return;
        bool karanlik = ArayuzYoneticisi!.panel.kaplama.IsShown;
        float barAlti = ust.Size.Y;
        float yer = Camera.WorldToView(Vector2.Zero).Y;
        float altBar = AltButonlar.Children.Count > 0 ? CanvasRoot.ReferenceHeight - AltBarYuksekligi : CanvasRoot.ReferenceHeight;
        Ekle(bands, 0, BarRengi, karanlik);
        Ekle(bands, barAlti, Gorunum.Seritt, karanlik);
        Ekle(bands, barAlti + 6, Yeryuzu.Tint, karanlik);
        float cimen = Camera.WorldToView(new Vector2(0, 0.12f)).Y;
        if (cimen > barAlti + 6 && cimen < altBar) Ekle(bands, cimen, Yeryuzu.Accent, karanlik);
        if (yer > barAlti + 6 && yer < altBar) Ekle(bands, yer, Kaya.Tint, karanlik);
        if (altBar < CanvasRoot.ReferenceHeight) Ekle(bands, altBar, BarRengi, karanlik);
    }

    private static void Ekle(SideBands bands, float y, Rgba renk, bool karanlik)
    {
        // Bands must run top to bottom; one hidden under the top bar starts at the bar's edge.
        if (bands.Count > 0 && y < bands.Top(bands.Count - 1)) y = bands.Top(bands.Count - 1);
        bands.Add(y, karanlik ? renk.Scale(0.45f) : renk);
    }
}
