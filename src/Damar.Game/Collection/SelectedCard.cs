using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The equip popup under a tapped card: its level and a switch that wears it. A worn card's switch
/// is on and cannot be turned off here; only wearing another card of the crew changes it.
/// </summary>
public sealed class SelectedCard : Panel
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public readonly Label level;
    public readonly Label toggleText;
    public readonly Toggle toggle;
    private readonly Koleksiyon koleksiyon;
    private readonly Wait wait = Wait.Seconds(0.1f);

    /// <summary>Called once with the switch's new state, then forgotten.</summary>
    public Action<bool>? action;

    public Card? card;

    /// <summary>The switch's click sound plays only while it can be turned.</summary>
    public bool onClickSoundInteractible;

    public SelectedCard(Koleksiyon koleksiyon) : base("SelectedCard")
    {
        this.koleksiyon = koleksiyon;
        Size = new Vector2(236, 96);
        Color = Gorunum.PanelRengi;
        Border = Gorunum.PanelKenar;
        BorderWidth = 4f;
        Radius = 18f;
        BlocksInput = true;
        Visible = false;
        var giy = Add(Gorunum.Yazi("Kart/Giy", 22f));
        giy.Size = new Vector2(120, 30);
        giy.Position = new Vector2(-50, -22);
        level = Add(Gorunum.Yazi("", 22f, Gorunum.Altin));
        level.Name = "level";
        level.Size = new Vector2(90, 30);
        level.Position = new Vector2(-50, 18);
        toggle = Add(new Toggle("switch", "toggle") { Size = new Vector2(96, 46), Position = new Vector2(62, -10) });
        toggleText = Add(Gorunum.Yazi("", 18f));
        toggleText.Name = "toggleText";
        toggleText.Size = new Vector2(96, 24);
        toggleText.Position = new Vector2(62, 28);
        toggle.Changed = Degisti;
    }

    public void Initialize(Card c, float x, float y, Action<bool> eylem)
    {
        action = eylem;
        card = c;
        toggle.SetWithoutNotify(c.Active);
        Position = new Vector2(x, y);
        toggle.Interactable = !c.Active;
        onClickSoundInteractible = toggle.Interactable;
        toggleText.Key = c.Active ? "Guclendirici/Active" : "Guclendirici/Deactive";
        UpdateLevel();
    }

    private void Degisti(bool deger)
    {
        var a = action;
        action = null;
        a?.Invoke(deger);
        if (onClickSoundInteractible) koleksiyon.ses?.Oynat(AudioIDs.Genel_Basamak);
        toggle.Interactable = !deger;
        toggleText.Key = deger ? "Guclendirici/Active" : "Guclendirici/Deactive";
        if (IsShown) StartRoutine(SesiAyarla());
    }

    private IEnumerator<Wait> SesiAyarla()
    {
        yield return wait;
        onClickSoundInteractible = toggle.Interactable;
    }

    public void UpdateLevel()
    {
        if (card == null) return;
        Araclar.SetToken("Kart/SeviyeToken", card.Seviye.ToString());
        level.Key = "Kart/Seviye";
        level.RefreshText();
    }

    protected override void OnHidden() => action = null;
}
