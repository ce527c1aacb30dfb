using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One mine on the world map: its marker, its name plate and, by state, its lock, its unlock
/// button with the price, or its offline earnings; selected, a card with its prestige stars and the
/// enter button. All items share one toggle group, so one is selected at a time.
/// </summary>
public sealed class Maden : UiNode
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public const int YildizSayisi = 5;

    /// <summary>The mine number (its ore, its record's place, its place among the map items).</summary>
    public readonly int index;

    /// <summary>The save record as the map last handed it over.</summary>
    public Database.Data data;

    /// <summary>The item is shown (its offline earnings refresh).</summary>
    public bool isTrue;

    public readonly Toggle selectToggle;
    public readonly ToggleGroup toggleGroup;
    public readonly UiNode selectedPanel;
    public readonly UiNode nonSelectedPanel;
    public readonly Button enterMineButton;
    public readonly Button unlockMineButton;

    /// <summary>For the first mine of a continent: the unlock button's affordable look (child 0) and the other (child 1).</summary>
    public readonly Image? uygunGorunum, uygunOlmayanGorunum;

    public readonly Label unlockCostText;
    public readonly Image lockIcon;
    public readonly UiNode prestigeLevel;
    public readonly Label prestigeLevelText;
    public readonly Image[] stars = new Image[YildizSayisi];
    public readonly Label nakitText;
    public readonly Label selectedNakitText;
    private readonly UiNode selectedNakitIkonu;
    public readonly Image isaret;
    public readonly UiNode nakitKutusu;

    /// <summary>Seconds between two refreshes of the offline earnings.</summary>
    public readonly Wait waitForSeconds;

    private readonly DunyaHaritasi harita;
    private readonly Label girButonuYazisi;
    private readonly Func<IEnumerator<Wait>> cevrimdisiRutini;
    private int acikMadenSayisi;

    public Maden(int index, DunyaHaritasi harita, ToggleGroup grup, float yenileme) : base("Maden" + index)
    {
        this.index = index;
        this.harita = harita;
        toggleGroup = grup;
        waitForSeconds = Wait.Seconds(yenileme);
        cevrimdisiRutini = CevrimdisiNakdiAl;
        Size = new Vector2(130, 150);
        bool kitaBasi = IlkKitaMadeni(index);
        var kita = harita.model.KitayiAl((Cevher)index);

        // The marker: a headframe on a round base in the ore's colours.
        isaret = Add(new Image("mine_marker", "Isaret") { Size = new Vector2(118, 132), Color = harita.CevherRengi(index) });
        selectToggle = Add(new HaritaToggle("selectToggle") { Size = new Vector2(130, 150), Color = Rgba.Transparent });
        grup.Register(selectToggle);
        selectToggle.Changed = _ => MadeniSec();
        // A locked mine's marker cannot be selected, but a tap on it still says what opens it.
        selectToggle.Refused = IsaretReddedildi;
        lockIcon = Add(new Image("lock", "lockIcon") { Size = new Vector2(52, 52), Position = new Vector2(0, -6), Color = new Rgba(250, 236, 200) });

        prestigeLevel = Add(new Image("", "prestigeLevel") { Size = new Vector2(58, 40), Position = new Vector2(52, -60), Color = new Rgba(120, 60, 150, 240), Border = Gorunum.Altin, BorderWidth = 2f, Shape = Shape.Pill });
        prestigeLevel.Add(new Image("star", "Yildiz") { Size = new Vector2(24, 24), Position = new Vector2(-13, 0) });
        prestigeLevelText = prestigeLevel.Add(Gorunum.Yazi("", 24f));
        prestigeLevelText.Size = new Vector2(26, 32);
        prestigeLevelText.Position = new Vector2(13, 0);

        // Collapsed: the name plate and the earnings waiting there.
        nonSelectedPanel = Add(new UiNode("nonSelectedPanel") { Position = new Vector2(0, 92) });
        var plaka = nonSelectedPanel.Add(new Image("", "Plaka") { Size = new Vector2(236, 48), Color = new Rgba(60, 40, 28, 235), Border = Gorunum.Seritt, BorderWidth = 3f, Shape = Shape.Pill });
        var ad = plaka.Add(Gorunum.Yazi("Cevher/" + (Cevher)index + "Madeni", 25f));
        ad.Name = "Ad";
        ad.Size = new Vector2(214, 40);
        nakitKutusu = nonSelectedPanel.Add(new Image("", "NakitKutusu") { Size = new Vector2(170, 40), Position = new Vector2(0, 46), Color = new Rgba(40, 90, 40, 230), Shape = Shape.Pill });
        // What waits there is the mine's own continent's cash: its coin, tint and mark.
        SetCashSprite.Uygula(nakitKutusu.Add(new Image("coin", "Ikon") { Size = new Vector2(28, 28), Position = new Vector2(-62, 0) }), kita);
        nakitText = nakitKutusu.Add(Gorunum.Yazi("", 24f));
        nakitText.Name = "nakitText";
        nakitText.Size = new Vector2(118, 34);
        nakitText.Position = new Vector2(14, 0);

        // The unlock button under the plate.
        unlockMineButton = Add(new Button("button", "unlockMineButton") { Size = new Vector2(236, 72), Position = new Vector2(0, 158), Color = Gorunum.Yesil, Radius = 20f });
        unlockMineButton.Clicked = MadenKilidiniAc;
        unlockMineButton.Refused = KilitReddedildi;
        if (kitaBasi)
        {
            // The first mine of a continent is reached by a voyage, paid with the last continent's cash.
            uygunGorunum = unlockMineButton.Add(new Image("voyage", "uygun") { Size = new Vector2(64, 52), Position = new Vector2(-80, -2), Param = index / 5 });
            uygunOlmayanGorunum = unlockMineButton.Add(new Image("voyage", "uygunDegil") { Size = new Vector2(64, 52), Position = new Vector2(-80, -2), Param = index / 5, Color = new Rgba(150, 150, 150) });
        }
        else
        {
            // Paid with the mine's own continent's cash.
            SetCashSprite.Uygula(unlockMineButton.Add(new Image("coin", "Ikon") { Size = new Vector2(40, 40), Position = new Vector2(-82, -2) }), kita);
        }
        unlockCostText = unlockMineButton.Add(Gorunum.Yazi("", 30f));
        unlockCostText.Name = "unlockCostText";
        unlockCostText.Size = new Vector2(150, 56);
        unlockCostText.Position = new Vector2(24, -3);

        // Selected: a card over the marker.
        selectedPanel = Add(new Panel("selectedPanel") { Size = new Vector2(330, 214), Position = new Vector2(0, -190), Color = Gorunum.PanelIci, Border = Gorunum.PanelKenar, BorderWidth = 4f, Radius = 22f, Visible = false });
        var baslik = selectedPanel.Add(Gorunum.Yazi("Cevher/" + (Cevher)index + "Madeni", 30f, Gorunum.Murekkep, kontur: false));
        baslik.Name = "Baslik";
        baslik.Size = new Vector2(300, 40);
        baslik.Position = new Vector2(0, -76);
        for (int s = 0; s < YildizSayisi; s++)
            stars[s] = selectedPanel.Add(new Image("star", "Yildiz" + s) { Size = new Vector2(34, 34), Position = new Vector2(-76 + s * 38, -38), Visible = false });
        var kutu = selectedPanel.Add(new Image("", "KazancKutusu") { Size = new Vector2(250, 40), Position = new Vector2(0, 4), Color = new Rgba(40, 90, 40, 230), Shape = Shape.Pill });
        var secilenIkon = kutu.Add(new Image("coin", "Ikon") { Size = new Vector2(28, 28), Position = new Vector2(-100, 0) });
        SetCashSprite.Uygula(secilenIkon, kita);
        selectedNakitIkonu = secilenIkon;
        selectedNakitText = kutu.Add(Gorunum.Yazi("", 24f));
        selectedNakitText.Name = "selectedNakitText";
        selectedNakitText.Size = new Vector2(190, 34);
        selectedNakitText.Position = new Vector2(12, 0);
        enterMineButton = selectedPanel.Add(Gorunum.Dugme("Harita/Gir", new Vector2(240, 66), Gorunum.Mavi, MadeneGir, yaziBoyutu: 30f));
        enterMineButton.Name = "enterMineButton";
        enterMineButton.Position = new Vector2(0, 66);
        girButonuYazisi = Gorunum.DugmeYazisi(enterMineButton)!;
        girButonuYazisi.DrawnKeys = ["Harita/Buradasin"];
    }

    /// <summary>Mines 5 and 10 open a new continent.</summary>
    public static bool IlkKitaMadeni(int index) => index > 0 && index % 5 == 0;

    public int AcikMadenSayisi => acikMadenSayisi;

    /// <summary>Takes a copy of the record and shows the item's state.</summary>
    public void Initialize(Database.Data data)
    {
        this.data = data;
        SetActive();
    }

    /// <summary>Shows the item by state: locked, the next to unlock (affordable or not), unlocked, the current mine.</summary>
    public void SetActive()
    {
        int n = acikMadenSayisi = data.maden?.Count ?? 0;
        int i = index;
        double p = harita.MadenFiyatiniAlDouble(i);
        bool acik = i < n;
        bool mevcut = i == data.hedefMaden;

        nakitGosterilir = acik && !mevcut;
        nakitKutusu.Visible = nakitGosterilir && bekleyenVar;
        selectedNakitText.Parent!.Visible = nakitGosterilir;
        selectToggle.Interactable = acik;
        if (!acik && selectToggle.IsOn) selectToggle.SetWithoutNotify(false);

        if (IlkKitaMadeni(i))
        {
            unlockMineButton.Visible = i > n - 1;
            nonSelectedPanel.Visible = i <= n - 1;
            // A continent beyond the next cannot be sailed to yet: its voyage is greyed and not pressable.
        }
        else
        {
            unlockMineButton.Visible = i == n;
            nonSelectedPanel.Visible = i <= n;
        }
        AlimGorunumu(GetNakit());
        unlockCostText.Text = KisaMetin.Nakit(p);
        lockIcon.Visible = i > n;
        isaret.Param = acik ? 1 : 0;
        prestigeLevel.Visible = acik;
        prestigeLevelText.Text = acik ? Sayi(data.maden![i].resetCount) : "";
        girButonuYazisi.Key = mevcut ? "Harita/Buradasin" : "Harita/Gir";
        MadeniSec(sesli: false);
        CevrimdisiRutininiYenidenBaslat();
    }

    /// <summary>The cash that pays for this mine: the continent before it for the first mine of one.</summary>
    public double GetNakit() => OdeyenNakit(data.nakit, index);

    /// <summary>The balance of <paramref name="nakit"/> that pays for mine <paramref name="index"/>.</summary>
    public static double OdeyenNakit(Nakit? nakit, int index)
    {
        if (nakit == null) return 0;
        return index switch
        {
            >= 1 and <= 5 => nakit.baslangicNakdi,
            >= 6 and <= 10 => nakit.buzNakdi,
            >= 11 and <= 15 => nakit.colNakdi,
            _ => 0,
        };
    }

    /// <summary>
    /// The unlock button's look by balance <paramref name="b"/>: green and pressable only for the next
    /// mine and only while the balance is strictly above the price, as the purchase itself asks.
    /// </summary>
    private void AlimGorunumu(double b)
    {
        bool uygun = index == acikMadenSayisi && b > harita.MadenFiyatiniAlDouble(index);
        if (unlockMineButton.Interactable != uygun) unlockMineButton.Interactable = uygun;
        if (uygunGorunum != null)
        {
            uygunGorunum.Visible = uygun;
            uygunOlmayanGorunum!.Visible = !uygun;
        }
    }

    /// <summary>The cash changed while the map is open: the next mine's button follows the live balance, which the purchase checks.</summary>
    public void CanliNakit(Nakit nakit)
    {
        if (index == acikMadenSayisi) AlimGorunumu(OdeyenNakit(nakit, index));
    }

    /// <summary>A tap on the greyed unlock button: the voyage waits for the mine before it, or the cash is short.</summary>
    private void KilitReddedildi()
    {
        if (harita.mapCameraController.surukleniyor) return;
        if (index > acikMadenSayisi) Geribildirim.Reddet(unlockMineButton, Bildirimler.SeferBekliyor);
        else NakitEksik(unlockMineButton);
    }

    /// <summary>A tap on the marker of a mine not yet open: what opens it.</summary>
    private void IsaretReddedildi()
    {
        if (harita.mapCameraController.surukleniyor) return;
        if (index > acikMadenSayisi) Geribildirim.Reddet(isaret, Bildirimler.OncekiMadenKilitli, MadenAdi(index));
        else if (unlockMineButton.Interactable) Geribildirim.Yetersiz(this, Bildirimler.MadenAcilabilir, MadenAdi(index));
        else NakitEksik(isaret);
    }

    /// <summary>
    /// How much is missing, as the purchase counts it (the balance must pass the price). When the
    /// two short texts read the same, the player is told that a little more is needed.
    /// </summary>
    private void NakitEksik(UiNode dugme)
    {
        double p = harita.MadenFiyatiniAlDouble(index);
        double b = harita.gm?.nakit is { } canli ? OdeyenNakit(canli, index) : GetNakit();
        string fiyat = KisaMetin.Nakit(p), bakiye = KisaMetin.Nakit(b);
        if (b >= p || fiyat == bakiye) Geribildirim.Reddet(dugme, Bildirimler.BirazDahaNakit);
        else Geribildirim.Reddet(dugme, Bildirimler.EksikNakit, KisaMetin.Nakit(p - b));
    }

    private string MadenAdi(int index) => Araclar.GetTranslationText("Cevher/" + (Cevher)index + "Madeni");

    /// <summary>The toggle changed: the card or the plate, the stars.</summary>
    public void MadeniSec() => MadeniSec(sesli: true);

    private void MadeniSec(bool sesli)
    {
        bool on = selectToggle.IsOn;
        int n = acikMadenSayisi;
        if (IlkKitaMadeni(index)) nonSelectedPanel.Visible = !on && index <= n - 1;
        else nonSelectedPanel.Visible = !on && index <= n;
        selectedPanel.Visible = on;
        int r = index < n ? data.maden![index].resetCount : 0;
        for (int s = 0; s < stars.Length; s++) stars[s].Visible = s < r;
        // A selected card draws over its neighbours.
        if (on) SetAsLastSibling();
        if (sesli) Ses?.Oynat(AudioIDs.Genel_Click1);
    }

    public void MadeneGir()
    {
        if (harita.mapCameraController.surukleniyor) return;
        harita.MadeneGir(index);
    }

    public void MadenKilidiniAc()
    {
        if (harita.mapCameraController.surukleniyor) return;
        harita.MadenKilidiniAc(index);
    }

    protected override void OnShown()
    {
        isTrue = true;
        CevrimdisiRutininiYenidenBaslat();
    }

    protected override void OnHidden() => isTrue = false;

    private void CevrimdisiRutininiYenidenBaslat()
    {
        StopAllRoutines();
        if (IsShown && index < acikMadenSayisi && index != data.hedefMaden) StartRoutine(cevrimdisiRutini());
    }

    /// <summary>While shown, every couple of seconds: the offline earnings waiting in this mine.</summary>
    private IEnumerator<Wait> CevrimdisiNakdiAl()
    {
        while (true)
        {
            CevrimdisiNakdiYaz();
            yield return waitForSeconds;
        }
    }

    /// <summary>The card's text when nothing has gathered in the mine yet.</summary>
    public const string BekleyenYokAnahtari = "Harita/BekleyenYok";

    private bool nakitGosterilir;
    private bool bekleyenVar;

    /// <summary>
    /// Writes the offline earnings waiting in this mine into both texts. Under one coin there is
    /// nothing to collect: the plate under the marker shows no amount and the card says so in words.
    /// </summary>
    public void CevrimdisiNakdiYaz()
    {
        double nakit = harita.CevrimDisiNakdiHesapla(index);
        bekleyenVar = nakit >= 1;
        nakitKutusu.Visible = nakitGosterilir && bekleyenVar;
        selectedNakitIkonu.Visible = bekleyenVar;
        if (bekleyenVar)
        {
            string metin = KisaMetin.Nakit(nakit);
            if (!ReferenceEquals(nakitText.Text, metin)) nakitText.Text = metin;
            if (!ReferenceEquals(selectedNakitText.Text, metin)) selectedNakitText.Text = metin;
            selectedNakitText.Position = new Vector2(12, 0);
            selectedNakitText.Size = new Vector2(190, 34);
        }
        else
        {
            if (selectedNakitText.Key != BekleyenYokAnahtari) selectedNakitText.Key = BekleyenYokAnahtari;
            selectedNakitText.Position = Vector2.Zero;
            selectedNakitText.Size = new Vector2(232, 34);
        }
    }

    private static readonly string[] Sayilar = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private static string Sayi(int n) => n >= 0 && n < Sayilar.Length ? Sayilar[n] : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A map item's selection toggle: a release that ends a drag of the map does not flip it.</summary>
public sealed class HaritaToggle : Toggle
{
    public HaritaToggle(string name) : base("", name) { }

    protected override void OnPointerUp(Vector2 p, bool inside)
    {
        if (!HaritaSurukleniyor()) base.OnPointerUp(p, inside);
    }

    /// <summary>The map this toggle is on is being dragged.</summary>
    private bool HaritaSurukleniyor()
    {
        for (var n = Parent; n != null; n = n.Parent)
            if (n is DunyaHaritasi h) return h.mapCameraController is { surukleniyor: true };
        return false;
    }
}
