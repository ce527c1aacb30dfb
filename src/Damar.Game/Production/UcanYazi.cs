using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Tweening;

namespace Damar.Game;

/// <summary>
/// A floating cash text of the shared pool: shown over a carrier after its unload, it rises and
/// shrinks to nothing in 1.5 s, then goes back to rest, hidden, ready for the next one.
/// </summary>
public sealed class UcanYazi : WorldText
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public static readonly Vector2 popupTextDefault = new(-0.4f, 0.75f);
    public static readonly Vector2 popupTextScaleDefault = new(1f, 1f);
    public const float Omur = 1.5f;
    public const float HedefY = 1.2f;

    private float gecen;
    private Node? havuz;

    public UcanYazi() : base("UcanYazi")
    {
        Height = 0.26f;
        Color = new Rgba(255, 214, 90);
        Outline = new Rgba(60, 36, 16, 230);
        SortingOrder = 60;
        Visible = false;
    }

    /// <summary>Free for the next floating text.</summary>
    public bool Bos => !Visible;

    /// <summary>Shows <paramref name="metin"/> under <paramref name="sahip"/> and starts the rise.</summary>
    public void Goster(Node sahip, Node havuzDugumu, string metin)
    {
        Text = metin;
        Basla(sahip, havuzDugumu);
    }

    /// <summary>Shows the short text of <paramref name="nakit"/>, written into the kept letters.</summary>
    public void Goster(Node sahip, Node havuzDugumu, double nakit)
    {
        KisaMetin.Yaz(this, nakit);
        Basla(sahip, havuzDugumu);
    }

    private void Basla(Node sahip, Node havuzDugumu)
    {
        havuz = havuzDugumu;
        sahip.Add(this);
        Position = popupTextDefault;
        Scale = popupTextScaleDefault;
        gecen = 0;
        Visible = true;
    }

    protected override void Update(float dt)
    {
        gecen += dt;
        float t = Math.Clamp(gecen / Omur, 0f, 1f);
        Position = new Vector2(popupTextDefault.X, popupTextDefault.Y + (HedefY - popupTextDefault.Y) * t);
        float kucul = 1f - Easing.Evaluate(Ease.InCirc, t);
        Scale = new Vector2(kucul, kucul);
        if (gecen >= Omur - 1e-5) Birak();
    }

    /// <summary>Back to rest: cleared, hidden, full size, under the pool again.</summary>
    public void Birak()
    {
        Position = popupTextDefault;
        Text = "";
        Visible = false;
        Scale = popupTextScaleDefault;
        if (havuz != null && Parent != havuz) havuz.Add(this);
    }
}
