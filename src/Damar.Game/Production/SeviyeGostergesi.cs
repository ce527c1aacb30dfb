using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// A building's level button and the four arrows beside it that tell how many levels the cash buys
/// now. The shafts, the elevator and the warehouse each stand one of these in the mine.
/// </summary>
public sealed class SeviyeGostergesi
{
    /// <summary>The highest level any building labels; numbers up to it are formatted once.</summary>
    private const int OnbellekSiniri = 2400;

    private static readonly string[] metinler = new string[OnbellekSiniri + 1];

    public readonly DunyaButonu buton;

    /// <summary>The text tools of the building's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(buton);
    public readonly Sprite[] oklar = new Sprite[4];

    /// <summary>The slow link's tag over the level button: this link caps the mine, and what a level of it adds.</summary>
    public readonly WorldText yavasHalka;

    public static readonly Rgba YavasRengi = new(214, 84, 40);
    private static readonly Rgba SeviyeRengi = new(62, 38, 20);
    private double gosterilenKazanc = double.NaN;

    /// <summary>Adds the button at <paramref name="butonYeri"/> and its arrows from x = <paramref name="okX"/> on, 0.15 apart.</summary>
    /// <param name="etiketPayi">Where the slow link's tag stands from the button (0.3 above it unless the building puts something there).</param>
    public SeviyeGostergesi(Node bina, Vector2 butonYeri, float okX, Vector2? etiketPayi = null)
    {
        buton = bina.Add(new DunyaButonu("seviyeButonu", "level_button", new Vector2(0.52f, 0.34f), 40, yaziVar: true) { Position = butonYeri });
        for (int i = 0; i < oklar.Length; i++)
            oklar[i] = bina.Add(new Sprite("upgrade_arrow") { Position = new(okX + 0.15f * i, butonYeri.Y), Size = new(0.13f, 0.17f), SortingOrder = 40, Visible = false });
        yavasHalka = bina.Add(new WorldText("yavasHalka")
        {
            Position = butonYeri + (etiketPayi ?? new Vector2(0, 0.3f)),
            Height = 0.15f,
            Color = Rgba.White,
            Outline = Rgba.Transparent,
            Pill = YavasRengi,
            SortingOrder = 62,
            Visible = false,
        });
    }

    /// <summary>
    /// Shows or hides the slow link's tag: "Slow link" and, when a level adds something, "+12/s";
    /// the level's number turns the tag's colour.
    /// </summary>
    public void YavasHalka(bool kisiyor, double kazanc)
    {
        yavasHalka.Visible = kisiyor;
        buton.yazi!.Color = kisiyor ? YavasRengi : SeviyeRengi;
        if (!kisiyor) return;
        // Written only when the amount changes; the tag's words follow the language at that moment.
        if (kazanc == gosterilenKazanc && yavasHalka.Text.Length > 0) return;
        gosterilenKazanc = kazanc;
        string ad = Araclar.GetTranslationText("Halka/Yavas");
        yavasHalka.Text = kazanc > 0 ? ad + " +" + Araclar.DegeriDonustur(kazanc) + Araclar.SaniyeBasina : ad;
    }

    /// <summary>Arrows 1 and 2 for any affordable level, arrow 3 for ten or more, arrow 4 from fifty.</summary>
    public void Yukseltilebilir(int seviye)
    {
        oklar[0].Visible = seviye > 0;
        oklar[1].Visible = seviye > 0;
        oklar[2].Visible = seviye > 9;
        oklar[3].Visible = seviye >= 50;
    }

    /// <summary>The button's label: the level, or "Max" at the building's top level.</summary>
    public void Yaz(int seviye, int maxEtiketSeviyesi) =>
        buton.yazi!.Text = seviye == maxEtiketSeviyesi ? Sabitler.max : Metin(seviye);

    /// <summary>A level as text, formatted once per level and reused after.</summary>
    public static string Metin(int seviye)
    {
        if (seviye < 0 || seviye > OnbellekSiniri) return seviye.ToString(CultureInfo.InvariantCulture);
        return metinler[seviye] ??= seviye.ToString(CultureInfo.InvariantCulture);
    }
}
