using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Tweening;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class DunyaHaritasi
{
    /// <summary>The bar's x when it is out of sight, and when it is open.</summary>
    public const float BarKapaliX = -300f, BarAcikX = 360f;

    public const float BarSuresi = 0.3f;
    public const string BarId = "PrestigeBarOpen";

    /// <summary>The prestige bar is open.</summary>
    public bool prestijBari;

    public UiNode prestijBariRect = null!;

    /// <summary>Shown over the map while the bar is open.</summary>
    public Image kaplama = null!;

    public readonly List<PrestijMaden> prestijOgeleri = new();

    /// <summary>The mine whose prestige dialog is open; −1 for none.</summary>
    public int secilenPrestij = -1;

    /// <summary>The dialog opened from inside the mine, and the one opened from the bar.</summary>
    public PrestijPaneli prestij = null!, prestijUI = null!;
    public PrestijPaneli prestijPaneli = null!, prestijPaneliUI = null!;

    /// <summary>The dialog opened from inside the mine is shown.</summary>
    public bool isActive;

    public string prestigeBarOpenAnimation = BarId;

    public Button prestijButonu = null!;

    private void PrestijiKur()
    {
        var alt = Add(new Image("", "Alt") { Size = new Vector2(720, AltYukseklik), Pivot = Vector2.Zero, Position = new Vector2(0, CanvasRoot.ReferenceHeight - AltYukseklik), Color = new Rgba(44, 30, 22, 235), Shape = Shape.Rect, BlocksInput = true });
        alt.Add(new Image("", "Kenar") { Size = new Vector2(720, 6), Pivot = Vector2.Zero, Color = Gorunum.Seritt, Shape = Shape.Rect });
        prestijButonu = alt.Add(Gorunum.Dugme("Prestij/Bar", new Vector2(300, 88), new Rgba(150, 80, 190), PrestijBariniAcKapat, "star", 32f));
        prestijButonu.Name = "PrestijBariButonu";
        prestijButonu.Position = new Vector2(190, 62);
        var don = alt.Add(Gorunum.Dugme("Harita/Don", new Vector2(300, 88), Gorunum.Mavi, Kapat, "arrow_down", 32f));
        don.Name = "MadeneDon";
        don.Position = new Vector2(530, 62);

        kaplama = Add(new Image("", "PrestijKaplama")
        {
            Size = new Vector2(720, CanvasRoot.ReferenceHeight - UstYukseklik - AltYukseklik),
            Pivot = Vector2.Zero,
            Position = new Vector2(0, UstYukseklik),
            Color = Gorunum.Kaplama,
            Shape = Shape.Rect,
            BlocksInput = true,
            Visible = false,
        });

        float barYuksekligi = CanvasRoot.ReferenceHeight - UstYukseklik - AltYukseklik - 30;
        var bar = Add(new Panel("PrestijBari") { Size = new Vector2(600, barYuksekligi), Position = new Vector2(BarKapaliX, UstYukseklik + 15 + barYuksekligi * 0.5f), Color = Gorunum.PanelRengi, Border = Gorunum.PanelKenar, BorderWidth = 5f, Radius = 26f });
        prestijBariRect = bar;
        var baslik = bar.Add(Gorunum.Yazi("Prestij/BarBaslik", 36f, Gorunum.Altin));
        baslik.Size = new Vector2(540, 50);
        baslik.Position = new Vector2(0, -barYuksekligi * 0.5f + 40);
        // What the figure beside each mine's coin means: the rate of time away, not of play.
        var not = bar.Add(Gorunum.Yazi("Prestij/GelirNotu", 20f, Gorunum.PanelIci, kontur: false));
        not.Name = "GelirNotu";
        not.Size = new Vector2(540, 26);
        not.Position = new Vector2(0, -barYuksekligi * 0.5f + 80);
        var liste = bar.Add(new ScrollView("PrestijListesi") { Size = new Vector2(570, barYuksekligi - 120), Position = new Vector2(0, 42) });
        int sayi = Enum.GetValues<Cevher>().Length;
        liste.Content.Size = new Vector2(570, sayi * 108 + 8);
        for (int i = 0; i < sayi; i++)
        {
            var p = liste.Content.Add(new PrestijMaden(i, this));
            p.Position = new Vector2(285, 8 + 50 + i * 108);
            prestijOgeleri.Add(p);
        }

        prestijUI = Add(new PrestijPaneli("PrestijPaneliUI", PrestijPaneliniKapat, PrestijiUygula));
        prestijPaneliUI = prestijUI;
    }

    /// <summary>The dialog shown over the mine (the scene puts it on the panel layer).</summary>
    public PrestijPaneli MadenPrestijPaneliKur()
    {
        prestij = new PrestijPaneli("PrestijPaneli", PrestijPaneliniKapat, PrestijiUygula);
        prestijPaneli = prestij;
        return prestij;
    }

    // ---- the bar ----

    public void PrestijBariniAcKapat()
    {
        if (mapCameraController.surukleniyor) return;
        prestijBari = !prestijBari;
        mapCameraController.Suruklenebilir = !prestijBari;
        kaplama.Visible = prestijBari;
        var tweens = Loop.Tweens;
        tweens.Kill(BarId);
        float bas = prestijBariRect.Position.X, son = prestijBari ? BarAcikX : BarKapaliX;
        tweens.Value(bas, son, BarSuresi, x => prestijBariRect.Position = new Vector2(x, prestijBariRect.Position.Y))
            .SetId(BarId).SetTarget(prestijBariRect).SetEase(Ease.OutQuad);
        foreach (var p in prestijOgeleri) p.Initialize(data);
        gm.ses.Oynat(prestijBari ? AudioIDs.Popup_Genel : AudioIDs.Popup_Close);
    }

    /// <summary>Closing the map puts the bar out of sight without changing whether it counts as open.</summary>
    private void PrestijBariniGizle()
    {
        if (Scene != null) Loop.Tweens.Kill(BarId);
        prestijBariRect.Position = new Vector2(BarKapaliX, prestijBariRect.Position.Y);
        PrestijPaneliniKapat();
        if (prestijBari)
        {
            // The bar's state is kept; opening the map again shows it closed, so the state follows the picture.
            prestijBari = false;
            kaplama.Visible = false;
        }
    }

    // ---- the dialog ----

    /// <summary>From the mine's prestige button.</summary>
    public void PrestijPaneliniAc(int index)
    {
        if (!PaneliDoldur(prestijPaneli, index)) return;
        isActive = true;
        // The back key closes it as it closes other dialogs.
        arayuzYoneticisi.PanelGosteriliyor = true;
        if (gm.kamera != null) gm.kamera.Suruklenebilir = false;
        prestij.Visible = true;
        prestij.SetAsLastSibling();
        gm.ses.Oynat(AudioIDs.Popup_Genel);
    }

    /// <summary>From a row of the map's prestige bar.</summary>
    public void PrestijPaneliniAcUI(int index)
    {
        if (!PaneliDoldur(prestijPaneliUI, index)) return;
        mapCameraController.Suruklenebilir = false;
        prestijUI.Visible = true;
        prestijUI.SetAsLastSibling();
        gm.ses.Oynat(AudioIDs.Popup_Genel);
    }

    /// <summary>Fills a dialog for mine <paramref name="index"/>; false (nothing shown) for a mine that is not unlocked or has reached its last prestige.</summary>
    private bool PaneliDoldur(PrestijPaneli p, int index)
    {
        gm.SaveData();
        data = gm.data;
        if (data.maden == null || index < 0 || index >= data.maden.Count) return false;
        int rc = data.maden[index].resetCount;
        // At the last prestige there is no factor after it to show, and applying would break the record.
        if (rc >= GetMaxPrestige(index)) return false;
        secilenPrestij = index;
        var cevher = (Cevher)index;
        Araclar.SetToken("Prestij/MadenAdiToken", Araclar.GetTranslationText("Cevher/" + cevher + "Madeni"));
        Araclar.SetToken("Prestij/MadenToken", Araclar.GetTranslationText("Cevher/" + cevher));
        var k = model.KitayiAl(cevher);
        foreach (var ikon in (ReadOnlySpan<Image>)[p.prestijOncesiGelirIcon, p.prestijSonrasiGelirIcon, p.elindeKalanNakitIcon, p.fiyatNakitIcon])
            SetCashSprite.Uygula(ikon, k);
        // One key with the mine's name in it: each language puts the name where its grammar wants it.
        p.baslik.Text = Araclar.GetTranslationText("Prestij/MadenBaslik");
        double fiyat = gm.PrestijFiyati(index, rc);
        p.prestijFiyati.Text = KisaMetin.Nakit(fiyat);
        // Short of the price (the prestige asks for more than it, strictly), the button greys and the price takes the cash's colour.
        Teklif.Goster(p.uygula, Gorunum.Yesil, p.prestijFiyati, fiyat < gm.nakit.GetNakit(k), SetCashSprite.Renk(k));
        p.elindeKalanNakitAdi.Key = k == Kita.Baslangic ? "Ana Ekran/Nakit" : "Ana Ekran/" + k + "Nakit";
        p.elindeKalanNakit.Text = KisaMetin.Nakit(gm.nakit.GetNakit(k));
        p.prestijOncesiGelir.Text = "x" + Araclar.CarpanMetni(MadenCarpaniniAl(cevher, rc));
        p.prestijSonrasiGelir.Text = "x" + Araclar.CarpanMetni(MadenCarpaniniAl(cevher, rc + 1));
        p.goldBonus.Text = model.SifirlamadaSuperNakitBonusunuAl(cevher).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The description names the mine as the map and the bar do ("Silver Mine").
        p.aciklama.RefreshText();
        return true;
    }

    public void PrestijPaneliniKapat()
    {
        bool acikti = isActive || (prestijUI?.Visible ?? false) || (prestij?.Visible ?? false);
        isActive = false;
        secilenPrestij = -1;
        if (prestij != null) prestij.Visible = false;
        if (prestijUI != null) prestijUI.Visible = false;
        if (!Visible && arayuzYoneticisi.GenelPanelleriAl() == 0)
        {
            arayuzYoneticisi.PanelGosteriliyor = false;
            if (gm.kamera != null) gm.kamera.Suruklenebilir = true;
        }
        if (Visible && !prestijBari) mapCameraController.Suruklenebilir = true;
        if (acikti && !gm.butunPanelleriKapat) gm.ses.Oynat(AudioIDs.Popup_Close);
    }

    /// <summary>The dialog's confirm button.</summary>
    public void PrestijiUygula()
    {
        int index = secilenPrestij;
        // A greyed button shakes as the notice says the cash is short.
        foreach (var p in new[] { prestijPaneli, prestijPaneliUI })
            if (p != null && p.IsShown && !Teklif.Odenebilir(p.uygula)) Geribildirim.Sars(p.uygula);
        gm.MadeniResetle(index);
        gm.ses.Oynat(AudioIDs.Genel_Click1);
    }

    /// <summary>Open prestige dialogs (small panels).</summary>
    public int AcikPrestijPanelleri() => (isActive ? 1 : 0) + ((prestijUI?.Visible ?? false) ? 1 : 0);
}
