using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// Marks the image or sprite it is attached to (its parent) as the current continent's cash icon:
/// the icon is set when the mark is shown and again at every scenery change while it is shown.
/// </summary>
public sealed class SetCashSprite : Node
{
    /// <summary>The look of a cash icon; its variant is the continent.</summary>
    public const string Look = "cash";

    /// <summary>Use the large, detailed icon.</summary>
    public bool highResulotion;

    private readonly Action guncelle;

    public SetCashSprite(bool highResulotion = false) : base("SetCashSprite")
    {
        this.highResulotion = highResulotion;
        guncelle = Uygula;
    }

    public void Uygula()
    {
        int kita = (int)(GameManager.ornek?.GetKita ?? Kita.Baslangic);
        switch (Parent)
        {
            case Image i:
                i.Look = Look;
                i.Param = kita + (highResulotion ? 10 : 0);
                break;
            case Sprite s:
                s.Look = Look;
                s.Variant = kita;
                s.Param = highResulotion ? 1 : 0;
                break;
        }
    }

    protected override void OnShown()
    {
        Uygula();
        EventManager.OnEnvironmentUpdate += guncelle;
    }

    protected override void OnHidden() => EventManager.OnEnvironmentUpdate -= guncelle;
}
