using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The short texts of amounts in one scene's number forms (<see cref="Araclar.KisaMetin"/>). The
/// displays that change in the frame loop (counters run every frame, crates and cabins change trip
/// after trip) have theirs written straight into the text's kept letters by
/// <see cref="Yaz(WorldText, double)"/>; the texts other screens need as strings are kept once
/// made, since the same few come back again and again, until the language or the notation changes.
/// </summary>
public sealed class KisaMetin(Araclar araclar, bool onbellekli = true)
{
    /// <summary>Writes the short text of <paramref name="nakit"/> into <paramref name="yazi"/>; makes nothing new.</summary>
    public void Yaz(WorldText yazi, double nakit)
    {
        Span<char> metin = stackalloc char[Araclar.EnUzunNakitMetni];
        yazi.SetText(metin[..araclar.NakitiDonustur(nakit, metin)]);
    }

    /// <summary>Writes the short text of <paramref name="nakit"/>, then <paramref name="sonEk"/>, into <paramref name="yazi"/>; makes nothing new.</summary>
    public void Yaz(Label yazi, double nakit, string sonEk = "") => Yaz(yazi, "", nakit, sonEk);

    /// <summary>Writes <paramref name="onEk"/>, the short text of <paramref name="nakit"/>, then <paramref name="sonEk"/> into <paramref name="yazi"/>; makes nothing new.</summary>
    public void Yaz(Label yazi, string onEk, double nakit, string sonEk) => Yaz(yazi, onEk, nakit, sonEk, deger: false);

    /// <summary>
    /// Writes <paramref name="onEk"/>, the statistic form of <paramref name="deger"/> (a rate: 3.5,
    /// not 4) and <paramref name="sonEk"/> into <paramref name="yazi"/>; makes nothing new.
    /// </summary>
    public void YazDeger(Label yazi, string onEk, double deger, string sonEk) => Yaz(yazi, onEk, deger, sonEk, deger: true);

    // Up to 16 letters before and after the number, written in the amount or the statistic form.
    private void Yaz(Label yazi, string onEk, double sayi, string sonEk, bool deger)
    {
        Span<char> metin = stackalloc char[Araclar.EnUzunNakitMetni + 32];
        var on = onEk.AsSpan(0, Math.Min(onEk.Length, 16));
        on.CopyTo(metin);
        var yer = metin[on.Length..];
        int n = on.Length + (deger ? araclar.DegeriDonustur(sayi, yer) : araclar.NakitiDonustur(sayi, yer));
        var ek = sonEk.AsSpan(0, Math.Min(sonEk.Length, 16));
        ek.CopyTo(metin[n..]);
        yazi.SetText(metin[..(n + ek.Length)]);
    }

    // Every short text from 0 to 999T fits, so a long session stops making new ones.
    private const int Sinir = 65536;
    private readonly Dictionary<double, string> onbellek = new(onbellekli ? 8192 : 0);

    /// <summary>Forgets the kept texts: the language or the notation changed how amounts are written.</summary>
    public void Temizle() => onbellek.Clear();

    /// <summary>Texts made so far (the rest came from the cache).</summary>
    public long Yapilan { get; private set; }

    /// <summary>The short amount text of <paramref name="nakit"/> (as the wallet and panels show it).</summary>
    public string Nakit(double nakit)
    {
        // Outside a scene the tools are shared (<see cref="Araclar.Sahnesiz"/>): nothing is kept there.
        if (!onbellekli) return araclar.NakitiDonustur(nakit);
        double anahtar = Anahtar(nakit);
        if (onbellek.TryGetValue(anahtar, out var metin)) return metin;
        if (onbellek.Count >= Sinir) onbellek.Clear();
        metin = araclar.NakitiDonustur(nakit);
        Yapilan++;
        onbellek[anahtar] = metin;
        return metin;
    }

    /// <summary>The value as the short text shows it: whole below 1000, three figures above.</summary>
    private static double Anahtar(double nakit)
    {
        if (!double.IsFinite(nakit)) return nakit;
        if (nakit < 1000) return Math.Round(nakit, MidpointRounding.ToEven);
        double bolen = 1000;
        while (nakit / bolen >= 1000 && bolen < 1e300) bolen *= 1000;
        double v = nakit / bolen;
        int basamak = Araclar.GetDigit(v);
        double olcek = basamak == 2 ? 100 : basamak == 1 ? 10 : 1;
        return Math.Round(v * olcek, MidpointRounding.ToEven) / olcek * bolen;
    }
}
