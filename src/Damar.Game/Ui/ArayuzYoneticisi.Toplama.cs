using System.Globalization;
using System.Numerics;
using Damar.Engine.Tweening;

namespace Damar.Game;

/// <summary>The collect panel's displays: the offline amount and time, the multiplier buttons, the count-up once multiplied.</summary>
public sealed partial class ArayuzYoneticisi
{
    public const string AfterNakitId = "AfterNakit";

    public ToplamaPaneli? toplamaPaneli;

    public void CevrimdisiNakitEkrani(double cevrimdisiNakit)
    {
        if (toplamaPaneli != null) toplamaPaneli.nakit.Text = Araclar.NakitiDonustur(cevrimdisiNakit);
    }

    public void CevrimdisiSureEkrani(int cevrimdisiSure)
    {
        var p = toplamaPaneli;
        if (p == null) return;
        p.sure.Text = Araclar.ZamaniDonustur(cevrimdisiSure);
        // Earnings kept by an older save do not know the absence they were earned in: no "for 0s".
        p.sure.Visible = p.uzakta.Visible = cevrimdisiSure > 0;
    }

    /// <summary>
    /// The gold button offers x(3 × factor) for <paramref name="bedel"/> gold, the double button
    /// x(2 × factor); each says what it pays for <paramref name="tutar"/> waiting ("x2 = 2.4K"), and the
    /// gold one greys with its price in gold's colour while <paramref name="altinYeter"/> is false.
    /// </summary>
    public void UcKatOdulBedelEkrani(int bedel, int factor, double tutar = 0, bool altinYeter = true)
    {
        var p = toplamaPaneli;
        if (p == null) return;
        p.ucKatYazi.Text = KatMetni(3 * factor, tutar);
        p.ucKatFiyati.Text = bedel.ToString(CultureInfo.InvariantCulture);
        p.ikiKatYazi.Text = KatMetni(2 * factor, tutar);
        Teklif.Goster(p.ucKat, Gorunum.Seritt, p.ucKatFiyati, altinYeter, Teklif.EksikAltin);
        // Priced in gold, the price keeps gold's colour when payable too.
        if (altinYeter) p.ucKatFiyati.Color = Gorunum.Altin;
    }

    private string KatMetni(int kat, double tutar)
    {
        string x = "x" + kat.ToString(CultureInfo.InvariantCulture);
        return tutar > 0 ? x + " = " + Araclar.NakitiDonustur(tutar * kat) : x + " " + Araclar.GetTranslationText("Toplama/Topla");
    }

    /// <summary>The most that time away pays for, and what a full storage period holds at the rates in force now.</summary>
    public void TamDepolamaEkrani(string metin, int sinirSaniye = 0)
    {
        if (toplamaPaneli == null) return;
        Araclar.SetToken("Toplama/TamDepolamaToken", metin);
        Araclar.SetToken("Toplama/SinirToken", Araclar.ZamaniDonustur(sinirSaniye));
        toplamaPaneli.tamDepolama.RefreshText();
    }

    /// <summary>The line that tells how much of the amount is ore the shafts held at the save; hidden for none.</summary>
    public void KuyulardanKalanEkrani(double miktar)
    {
        var p = toplamaPaneli;
        if (p == null) return;
        bool var = miktar > 0;
        if (var)
        {
            Araclar.SetToken("Toplama/KuyulardanKalanToken", Araclar.NakitiDonustur(miktar));
            p.kuyulardan.RefreshText();
        }
        p.kuyulardan.Visible = var;
    }

    /// <summary>Multiplied: the claim button replaces the others and the amount counts up from the earnings to their multiple.</summary>
    public void DoubleIdleCashRewardedDisplay(double cevrimdisiNakit, int faktor)
    {
        var p = toplamaPaneli;
        if (p == null) return;
        p.al.Visible = true;
        p.ikiKat.Visible = false;
        p.topla.Visible = false;
        // Tripling is bought once: its button goes once it is paid.
        p.ucKat.Visible = faktor < 3;
        p.al.Position = new Vector2(p.ucKat.Visible ? -145 : 0, faktor < 3 ? 185 : 240);
        p.al.Size.X = p.ucKat.Visible ? 270 : 420;
        p.nakit.Visible = false;
        p.katlama.Visible = true;
        p.onceki.Text = Araclar.NakitiDonustur(cevrimdisiNakit);
        var tweens = Loop.Tweens;
        tweens.Complete(AfterNakitId);
        p.yonetici.Param = (int)(SahneErisimi.GmAl(this)?.GetKita ?? Kita.Baslangic);
        var sonraki = p.sonraki;
        sonraki.Scale = Vector2.One;
        double hedef = cevrimdisiNakit * faktor;
        tweens.Punch(new Vector2(0.15f, 0.15f), 0.5f, 8, 0.6f, o => sonraki.Scale = Vector2.One + o).SetId(AfterNakitId).SetTarget(sonraki);
        tweens.Value(0f, 1f, 2f, t => sonraki.Text = Araclar.NakitiDonustur(cevrimdisiNakit + (hedef - cevrimdisiNakit) * t))
            .SetId(AfterNakitId).SetTarget(sonraki)
            .OnComplete(() => sonraki.Text = Araclar.NakitiDonustur(hedef));
    }

    /// <summary>Back to the first look: collect, double and triple offered, no claim button.</summary>
    public void DoubleIdleCashRefreshDisplay()
    {
        if (SahneErisimi.OnaylamaAl(this) is { } onaylama) onaylama.control = true;
        var p = toplamaPaneli;
        if (p == null) return;
        Loop.Tweens.Complete(AfterNakitId);
        p.al.Visible = false;
        p.ikiKat.Visible = true;
        p.ucKat.Visible = true;
        p.topla.Visible = true;
        p.nakit.Visible = true;
        p.katlama.Visible = false;
    }
}
