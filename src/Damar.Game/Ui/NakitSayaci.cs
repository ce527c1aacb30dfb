using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The main screen's cash amount: a new balance is counted up (or down) to over a short time
/// instead of jumping, and a gain makes the amount pulse. The counting texts are written into the
/// label's kept letters and the pulse is worked out each frame, so a running count makes nothing new.
/// </summary>
public sealed class NakitSayaci
{
    /// <summary>The short amount texts of the counter's game scene.</summary>
    private KisaMetin KisaMetin => SahneErisimi.AraclarAl(yazi).KisaMetin;

    /// <summary>Seconds a count takes.</summary>
    public const float SayimSuresi = 0.45f;

    /// <summary>Seconds of the pulse after a gain, and how much the amount grows at its height.</summary>
    public const float NabizSuresi = 0.3f;
    public const float NabizBuyuklugu = 0.14f;

    private readonly Label yazi;
    private double baslangic, hedef, gosterilen;
    private float sayim = -1f, nabiz = -1f;
    private Kita? kita;

    public NakitSayaci(Label yazi) => this.yazi = yazi;

    /// <summary>The amount on screen now (between the old and the new balance while counting).</summary>
    public double Gosterilen => gosterilen;

    /// <summary>The balance the count runs to.</summary>
    public double Hedef => hedef;

    public bool Sayiyor => sayim >= 0;

    /// <summary>
    /// Shows <paramref name="deger"/>: at once the first time and when the continent changes, else by
    /// counting from what is on screen now.
    /// </summary>
    public void Goster(double deger, Kita kita)
    {
        // With less motion the amount changes at once, without a count or a pulse.
        if (this.kita != kita || !double.IsFinite(deger) || !double.IsFinite(gosterilen) || yazi.Scene?.Loop.Platform.ReducedMotion == true)
        {
            this.kita = kita;
            Ayarla(deger);
            return;
        }
        if (deger == hedef)
        {
            // The same balance asked again (the notation or the language changed): written anew.
            if (sayim < 0) Yaz();
            return;
        }
        if (deger > hedef) nabiz = 0f;
        baslangic = gosterilen;
        hedef = deger;
        sayim = 0f;
    }

    /// <summary>Jumps to <paramref name="deger"/> with no count.</summary>
    public void Ayarla(double deger)
    {
        baslangic = hedef = gosterilen = deger;
        sayim = -1f;
        Yaz();
    }

    /// <summary>One frame of the count and the pulse.</summary>
    public void Guncelle(float dt)
    {
        if (sayim >= 0)
        {
            sayim += dt;
            float t = Math.Min(1f, sayim / SayimSuresi);
            float e = 1f - (1f - t) * (1f - t); // out-quad: fast at first, settling on the amount
            gosterilen = t >= 1f ? hedef : baslangic + (hedef - baslangic) * e;
            if (t >= 1f) sayim = -1f;
            Yaz();
        }
        if (nabiz >= 0)
        {
            nabiz += dt;
            float t = nabiz / NabizSuresi;
            float k = t >= 1f ? 0f : MathF.Sin(MathF.PI * t) * NabizBuyuklugu;
            yazi.Scale = new Vector2(1f + k, 1f + k);
            if (t >= 1f) nabiz = -1f;
        }
    }

    private void Yaz()
    {
        KisaMetin.Yaz(yazi, gosterilen);
    }
}
