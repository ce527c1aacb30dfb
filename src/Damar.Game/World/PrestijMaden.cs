using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One row of the map's prestige bar: an unlocked mine with its prestige count ("Max" at the end),
/// its income factor, its idle income and the button that opens its prestige dialog.
/// </summary>
public sealed class PrestijMaden : Image
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public readonly int index;
    public Database.Data data;

    public readonly Button openPrestigeButton;
    public readonly Image gelirIcon;
    public readonly Label prestigeCount;
    public readonly Label madenFactor;
    public readonly Label idleCash;
    public readonly Label mineName;

    private readonly DunyaHaritasi harita;

    public PrestijMaden(int index, DunyaHaritasi harita) : base("", "PrestijMaden" + index)
    {
        this.index = index;
        this.harita = harita;
        Size = new Vector2(560, 100);
        Color = new Rgba(236, 214, 176);
        Radius = 18f;
        Border = Gorunum.PanelKenar;
        BorderWidth = 3f;

        Add(new Image("mine_marker", "Isaret") { Size = new Vector2(70, 78), Position = new Vector2(-236, 0), Param = 1, Color = harita.CevherRengi(index) });
        mineName = Add(Gorunum.Yazi("Cevher/" + (Cevher)index + "Madeni", 26f, Gorunum.Murekkep, kontur: false));
        mineName.Name = "mineName";
        mineName.Align = TextAlign.Left;
        mineName.Size = new Vector2(230, 36);
        mineName.Position = new Vector2(-76, -24);

        Add(new Image("star", "Yildiz") { Size = new Vector2(30, 30), Position = new Vector2(-174, 24) });
        prestigeCount = Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        prestigeCount.Name = "prestigeCount";
        prestigeCount.Align = TextAlign.Left;
        prestigeCount.Size = new Vector2(60, 34);
        prestigeCount.Position = new Vector2(-122, 24);
        madenFactor = Add(Gorunum.Yazi("", 26f, new Rgba(40, 110, 40), kontur: false));
        madenFactor.Name = "madenFactor";
        madenFactor.Align = TextAlign.Left;
        madenFactor.Size = new Vector2(90, 34);
        madenFactor.Position = new Vector2(-40, 24);
        gelirIcon = Add(new Image(SetCashSprite.Look, "gelirIcon") { Size = new Vector2(28, 28), Position = new Vector2(28, 24) });
        idleCash = Add(Gorunum.Yazi("", 24f, Gorunum.Murekkep, kontur: false));
        idleCash.Name = "idleCash";
        idleCash.Align = TextAlign.Left;
        // Between the cash icon and the button, clear of the button (a longer amount shrinks).
        idleCash.Size = new Vector2(84, 34);
        idleCash.Position = new Vector2(86, 24);

        openPrestigeButton = Add(Gorunum.Dugme("Prestij/Buton", new Vector2(136, 70), new Rgba(150, 80, 190), PrestijPaneliEkrani, yaziBoyutu: 26f));
        openPrestigeButton.Name = "openPrestigeButton";
        openPrestigeButton.Position = new Vector2(200, 0);
        // At "Max" the button is greyed, but a tap on it still says why nothing opens.
        openPrestigeButton.Refused = SonPrestij;
    }

    public void Initialize(Database.Data data)
    {
        this.data = data;
        SetProperties();
    }

    /// <summary>Shown for an unlocked mine; its count, factor, idle income and whether it can prestige again.</summary>
    public void SetProperties()
    {
        int n = data.maden?.Count ?? 0;
        Visible = index < n;
        if (!Visible) return;
        var m = data.maden![index];
        int max = harita.GetMaxPrestige(index);
        bool enSon = m.resetCount >= max;
        prestigeCount.Text = enSon ? "Max" : m.resetCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        openPrestigeButton.Interactable = !enSon;
        madenFactor.Text = harita.GetMadenFactor(index);
        idleCash.Text = Araclar.DegeriDonustur(harita.CevrimdisiHizi(index)) + Araclar.SaniyeBasina;
        SetCashSprite.Uygula(gelirIcon, harita.model.KitayiAl((Cevher)index));
    }

    public void PrestijPaneliEkrani()
    {
        if (harita.mapCameraController.surukleniyor) return;
        harita.PrestijPaneliniAcUI(index);
    }

    /// <summary>A tap on the greyed button of a mine at its last prestige.</summary>
    private void SonPrestij()
    {
        if (harita.mapCameraController.surukleniyor) return;
        Geribildirim.Reddet(openPrestigeButton, Bildirimler.PrestijSonu, Araclar.GetTranslationText("Cevher/" + (Cevher)index + "Madeni"));
    }
}
