using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// Marks the image or sprite it is attached to (its parent) as the current continent's cash icon:
/// the icon is set when the mark is shown and again at every scenery change while it is shown.
/// </summary>
public sealed class SetCashSprite : Node
{
    /// <summary>The look of a cash icon, tinted by the continent.</summary>
    public const string Look = "coin";

    /// <summary>The tint of each continent's cash: forest gold, ice silver-blue, desert copper.</summary>
    public static Engine.Core.Rgba Renk(Kita kita) => kita switch
    {
        Kita.Buz => new(170, 215, 255),
        Kita.Col => new(255, 170, 120),
        _ => Engine.Core.Rgba.White,
    };

    /// <summary>
    /// The mark stamped on a continent's coin (the picture's <c>Param</c>), so the three cashes differ
    /// by a shape as well as a tint: 1 a tree for the forest, 2 a snowflake for the ice, 3 a sun for the desert.
    /// </summary>
    public static float Isaret(Kita kita) => 1 + Math.Clamp((int)kita, 0, 2);

    /// <summary>Makes <paramref name="ikon"/> the coin of <paramref name="kita"/>: its tint and its mark.</summary>
    public static void Uygula(Image ikon, Kita kita)
    {
        ikon.Look = Look;
        ikon.Color = Renk(kita);
        ikon.Param = Isaret(kita);
    }

    /// <summary>Use the large, detailed icon.</summary>
    public bool highResulotion;

    private readonly Action guncelle;

    /// <summary>The notification subscribed to while shown.</summary>
    private EventManager? olaylar;

    public SetCashSprite(bool highResulotion = false) : base("SetCashSprite")
    {
        this.highResulotion = highResulotion;
        guncelle = Uygula;
    }

    public void Uygula()
    {
        var kita = this.Oyun()?.GameManager?.GetKita ?? Kita.Baslangic;
        switch (Parent)
        {
            case Image i:
                Uygula(i, kita);
                break;
            case Sprite s:
                s.Look = Look;
                s.Tint = Renk(kita);
                s.Variant = (int)kita;
                break;
        }
    }

    protected override void OnShown()
    {
        Uygula();
        olaylar = this.Oyun()?.EventManager;
        if (olaylar != null) olaylar.OnEnvironmentUpdate += guncelle;
    }

    protected override void OnHidden()
    {
        if (olaylar != null) olaylar.OnEnvironmentUpdate -= guncelle;
        olaylar = null;
    }
}
