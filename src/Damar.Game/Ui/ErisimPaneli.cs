/*
 * Builds the accessibility window once, hidden, and keeps its controls in step with the
 * Erisilebilirlik it is given, which holds the values. A click on a size button or a switch writes
 * the setting first; Doldur then reads every value back and repaints all the controls, so they
 * show what is stored and not merely what was clicked. The constructor leaves the states and the
 * price note unfilled, so Doldur has to run before the window is shown, as GameScene does at each
 * opening.
 */
using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The window over the settings with the settings for every player: the text size (one button a
/// size, the chosen one ticked), less motion, shapes beside colours and cheap purchases without the
/// question. Each switch shows ON or OFF in words beside it.
/// </summary>
public sealed class ErisimPaneli
{
    public readonly Panel pencere;
    public readonly Button[] boyutlar;
    public readonly Toggle azHareket;
    public readonly Toggle sekiller;
    public readonly Toggle ucuzSorusuz;
    private readonly Label azHareketYazi, sekillerYazi, ucuzYazi;
    public readonly Label ucuzNotu;
    private readonly Erisilebilirlik e;

    /// <summary>
    /// Looked up at each use, because the window is built before it is added to the settings.
    /// </summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);

    public ErisimPaneli(Erisilebilirlik e, int ucuzSinir, Action kapat)
    {
        this.e = e;
        pencere = Gorunum.Pencere("Erisim/Baslik", SelectLanguage.PencereBoyutu, kapat);
        pencere.Name = "ErisimPaneli";
        pencere.Position = SelectLanguage.PencereYeri;
        pencere.Visible = false;

        // y runs down the window: heading at -370, size buttons at -290, switches at -180, -30 and
        // 120, each with its note 58 lower.
        float y = -370;
        var baslik = pencere.Add(Gorunum.Metin("Erisim/YaziBoyutu", 32f, new Vector2(540, 50)));
        baslik.Align = TextAlign.Left;
        baslik.Position = new Vector2(0, y);
        y += 80;
        var liste = e.Boyutlar;
        boyutlar = new Button[liste.Count];
        // The sizes share 560 units: three give a step of about 186.7, centres at -186.7, 0 and
        // 186.7, and gaps of 20. An empty list divides by 1 and adds no button.
        float aralik = 560f / Math.Max(1, liste.Count);
        for (int i = 0; i < liste.Count; i++)
        {
            // A copy for each turn of the loop: a handler capturing i would see its final value,
            // liste.Count.
            int boyut = liste[i];
            var b = pencere.Add(Gorunum.Dugme("", new Vector2(aralik - 20, 84), Gorunum.PanelIci, () => BoyutSec(boyut), "", 30f));
            b.Name = "Boyut" + boyut.ToString(CultureInfo.InvariantCulture);
            b.Position = new Vector2(-280 + aralik * (i + 0.5f), y);
            // The caption grows by place in the list, not by percent: 24, 30, 36.
            var yazi = b.Add(Gorunum.Yazi("", 24f + 6f * i, Gorunum.Murekkep, kontur: false));
            yazi.Name = "yazi";
            yazi.Text = boyut.ToString(CultureInfo.InvariantCulture) + " %";
            yazi.Size = new Vector2(aralik - 80, 60);
            yazi.Position = new Vector2(14, 0);
            // Doldur finds this tick by the name "secili" and expects it on every button.
            b.Add(new Image("check", "secili") { Size = new Vector2(34, 34), Position = new Vector2(-(aralik - 20) * 0.5f + 26, 0), Color = Gorunum.Yesil });
            boyutlar[i] = b;
        }
        y += 110;

        (azHareket, azHareketYazi) = Anahtar("Erisim/AzHareket", "AzHareket", y, v => e.AzHareket = v);
        var azNot = pencere.Add(Gorunum.Metin("Erisim/AzHareketNotu", 22f, new Vector2(540, 60)));
        azNot.Align = TextAlign.Left;
        azNot.Position = new Vector2(0, y + 58);
        y += 150;
        (sekiller, sekillerYazi) = Anahtar("Erisim/Sekiller", "Sekiller", y, v => e.Sekiller = v);
        var sekNot = pencere.Add(Gorunum.Metin("Erisim/SekillerNotu", 22f, new Vector2(540, 60)));
        sekNot.Align = TextAlign.Left;
        sekNot.Position = new Vector2(0, y + 58);
        y += 150;
        (ucuzSorusuz, ucuzYazi) = Anahtar("Erisim/UcuzSorusuz", "UcuzSorusuz", y, v => e.UcuzSorusuz = v);
        ucuzNotu = pencere.Add(Gorunum.Metin("", 22f, new Vector2(540, 60)));
        ucuzNotu.Align = TextAlign.Left;
        ucuzNotu.Position = new Vector2(0, y + 58);
        this.ucuzSinir = ucuzSinir;
    }

    /// <summary>
    /// Only fills the note; Erisilebilirlik.SormadanOde decides by its own ErisimAyarlari, so both
    /// must be given the same limit.
    /// </summary>
    private readonly int ucuzSinir;

    /// <summary>A switch row: its name on the left, the ON / OFF word and the switch on the right.</summary>
    private (Toggle, Label) Anahtar(string anahtar, string ad, float y, Action<bool> degisti)
    {
        var l = pencere.Add(Gorunum.Yazi(anahtar, 30f, Gorunum.Murekkep, kontur: false));
        l.Size = new Vector2(290, 60);
        l.Align = TextAlign.Left;
        l.Position = new Vector2(-125, y);
        var t = pencere.Add(new Toggle("switch", ad) { Size = new Vector2(140, 60), Position = new Vector2(195, y), Color = Gorunum.Yesil });
        var yazi = pencere.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        yazi.Size = new Vector2(90, 50);
        yazi.Position = new Vector2(75, y);
        t.Changed = v =>
        {
            degisti(v);
            Doldur();
            SahneErisimi.SesAl(pencere)?.Oynat(AudioIDs.Genel_Click1);
        };
        return (t, yazi);
    }

    private void BoyutSec(int boyut)
    {
        // The setter ignores a size that is not offered and applies an accepted one at once: 125
        // becomes a text scale of 1.25.
        e.YaziBoyutu = boyut;
        Doldur();
        SahneErisimi.SesAl(pencere)?.Oynat(AudioIDs.Genel_Click1);
    }

    /// <summary>Shows the settings as they are kept.</summary>
    public void Doldur()
    {
        int secili = e.YaziBoyutu;
        for (int i = 0; i < boyutlar.Length; i++)
        {
            // Buttons and sizes are paired by index, so the list must keep its order and length
            // after construction.
            bool on = e.Boyutlar[i] == secili;
            var b = boyutlar[i];
            b.Color = on ? Gorunum.Altin : Gorunum.PanelIci;
            b.Border = on ? Gorunum.Seritt : Gorunum.PanelKenar;
            b.BorderWidth = on ? 4f : 2f;
            b.Find<Image>("secili")!.Visible = on;
        }
        Yaz(azHareket, azHareketYazi, e.AzHareket);
        Yaz(sekiller, sekillerYazi, e.Sekiller);
        Yaz(ucuzSorusuz, ucuzYazi, e.UcuzSorusuz);
        ucuzNotu.Text = Araclar.GetTranslationText("Erisim/UcuzNotu").Replace("{Esik}", ucuzSinir.ToString(CultureInfo.InvariantCulture));
    }

    private static void Yaz(Toggle t, Label yazi, bool on)
    {
        // Changed leads back here through Doldur, so a set that raised it would call itself again.
        t.SetWithoutNotify(on);
        t.Param = on ? 1f : 0f;
        yazi.Key = on ? "Guclendirici/Active" : "Guclendirici/Deactive";
    }
}
