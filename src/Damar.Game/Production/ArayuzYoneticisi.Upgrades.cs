using Konum = Damar.Game.Position;
using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Tweening;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>The upgrade panels' displays: statistics and what a step adds, support levels, price, steps, stars, count-ups.</summary>
public sealed partial class ArayuzYoneticisi
{
    public YukseltmePaneli? depoPaneli;
    public YukseltmePaneli? asansorPaneli;
    public YukseltmePaneli? madenKuyusuPaneli;

    /// <summary>The rarity colours of the outfit frame, common first.</summary>
    public static readonly Rgba[] NadirlikRenkleri = [new(150, 140, 130), new(70, 140, 220), new(170, 90, 210), new(240, 170, 40)];

    /// <summary>The worn outfit of a building kind's workers; the starting outfit until the collection tells.</summary>
    public Func<Position, (string ad, Nadirlik nadirlik)> giyilenKiyafet = static _ => ("Kart/Baslangic", Nadirlik.Siradan);

    public YukseltmePaneli? YukseltmePaneliniAl(Position position) => position switch
    {
        Konum.Depo => depoPaneli,
        Konum.Asansor => asansorPaneli,
        Konum.MadenKuyusu => madenKuyusuPaneli,
        _ => null,
    };

    // ---- steps ----

    /// <summary>The selection marker moves under the button of the chosen step (the fourth for "max").</summary>
    public void YukseltmeAdimiEkrani(int adim, Position position)
    {
        var p = YukseltmePaneliniAl(position);
        if (p == null) return;
        int i = adim switch { 1 => 0, 10 => 1, 50 => 2, GameManager.EnIyiBasamak => 4, _ => 3 };
        var t = p.ozellikler.yukseltmeTutamaci;
        p.adimButonlari[i].Add(t);
        t.Position = Vector2.Zero;
        t.SetAsFirstSibling();
    }

    // ---- support level ----

    public void SonrakiDestekSeviyesiSeviyeBonusSuperNakitText(int seviye, int sonrakiDestekSeviyesi, int deger, Position position)
    {
        var p = YukseltmePaneliniAl(position);
        if (p != null) SetDestekSeviyeBonus(p.bilgi, seviye, sonrakiDestekSeviyesi, deger);
    }

    public void SetDestekSeviyeBonus(Bilgi b, int seviye, int sonrakiDestekSeviyesi, int deger)
    {
        bool yok = sonrakiDestekSeviyesi == int.MaxValue;
        Araclar.SetToken("Token/SonrakiDestekToken", yok ? "" : Sayi(sonrakiDestekSeviyesi));
        Araclar.SetToken("Yukseltme/SeviyeToken", Sayi(seviye));
        b.birSonrakiDestekSeviyesiText.Key = yok ? "Panel/Yukseltme/BoostMax" : "Token/SonrakiDestek";
        b.seviye.RefreshText();
        b.superNakitBonusu.Visible = deger != 0;
        b.superNakitBonusuText.Text = "+" + Sayi(deger);
    }

    public void LevelSlideDisplay(int mevcut, int sonraki, int son, int adim, Position position)
    {
        var p = YukseltmePaneliniAl(position);
        if (p == null) return;
        var (ic, dis) = SetLevelSlideDisplay(mevcut, sonraki, son, adim, p.sliderSize);
        p.bilgi.seviyeKaydiragiIci.Size.X = ic;
        p.bilgi.seviyeKaydiragiDisi.Size.X = dis;
    }

    /// <summary>
    /// The widths of the support-level bars: the inner one up to the level after the step, the outer
    /// one up to the level now, both as parts of the way from the last support level to the next (at
    /// least 36 so the rounded ends show); full without a next support level.
    /// </summary>
    public static (float ic, float dis) SetLevelSlideDisplay(int mevcut, int sonraki, int son, int adim, float genislik)
    {
        if (sonraki == int.MaxValue || sonraki <= son) return (genislik, genislik);
        float aralik = sonraki - son;
        float ic = Math.Clamp((mevcut + adim - son) / aralik * genislik, 36f, genislik);
        float dis = Math.Clamp((mevcut - son) / aralik * genislik, 36f, genislik);
        return (ic, dis);
    }

    // ---- price and button ----

    public void YukseltmeFiyatSeviyeButonEkrani(string fiyat, int seviye, bool yukseltme, int mevcutSeviye, Position position, int maxSeviye)
    {
        var p = YukseltmePaneliniAl(position);
        if (p != null) SetFiyatSeviyeButon(p.ozellikler, fiyat, seviye, yukseltme, mevcutSeviye >= maxSeviye);
    }

    /// <summary>A building that cannot be upgraded before the mine has a shaft says so on its button.</summary>
    public void KuyuGerekliEkrani(Position position)
    {
        var p = YukseltmePaneliniAl(position);
        if (p != null) p.ozellikler.yukseltmeSeviyesiText.Key = "Panel/Yukseltme/KuyuGerekli";
    }

    public void SetFiyatSeviyeButon(Ozellikler o, string fiyat, int seviye, bool yukseltme, bool azami)
    {
        o.fiyatKutusu.Visible = !azami;
        o.yukseltmeFiyati.Text = fiyat;
        Araclar.SetToken("Token/YukseltSeviyeToken", azami ? "" : Sayi(seviye));
        o.yukseltmeSeviyesiText.Key = azami ? "Panel/Yukseltme/Azami" : "Token/YukseltSeviye";
        o.yukseltmeSeviyesiText.Position = azami ? Vector2.Zero : new Vector2(0, -26);
        o.yukseltmeButonu.Interactable = yukseltme;
        o.yukseltmeButonu.Color = yukseltme ? Gorunum.Yesil : Gorunum.Gri;
    }

    // ---- statistics ----

    public void DepoOgeleriEkrani(double canliToplam, Depo.DepoGuclendirmesi g, Depo.Ogeler mevcut, Depo.Ogeler onizleme, int maxSeviye)
    {
        if (depoPaneli is not { satirlar: var s }) return;
        Toplam(s[0], canliToplam, mevcut.toplamTasima, onizleme.toplamTasima - mevcut.toplamTasima);
        Deger(s[1], mevcut.tasiyici, "", false, onizleme.tasiyici - mevcut.tasiyici);
        Guclu(s[2], mevcut.tasiyiciBasinaYuk, g.yukGenisletme, "", onizleme.tasiyiciBasinaYuk);
        Guclu(s[3], mevcut.yuklemeHizi, g.yuklemeHizi, Araclar.SaniyeBasina, onizleme.yuklemeHizi);
        Yurume(s[4], mevcut.yurumeHizi, onizleme.yurumeHizi, g.yurumeHizi);
        SetBonusTextsActive(Konum.Depo, mevcut.seviye < maxSeviye);
    }

    public void AsansorOgeleriEkrani(double canliToplam, Asansor.AsansorGuclendirmesi g, Asansor.Ogeler mevcut, Asansor.Ogeler onizleme, int maxSeviye)
    {
        if (asansorPaneli is not { satirlar: var s }) return;
        Toplam(s[0], canliToplam, mevcut.toplamTasima, onizleme.toplamTasima - mevcut.toplamTasima);
        Guclu(s[1], mevcut.yuk, g.yukGenisletme, "", onizleme.yuk);
        Guclu(s[2], mevcut.yuklemeHizi, g.yuklemeHizi, Araclar.SaniyeBasina, onizleme.yuklemeHizi);
        // Movement speed is a plain number; what a step adds is shown to two decimals.
        double hiz = Carp(mevcut.hareketHizi, g.hareketHizi);
        s[3].deger.Text = Araclar.DegeriDonustur(hiz);
        s[3].deger.Color = g.hareketHizi > 1f ? Gorunum.Yesil : Gorunum.Murekkep;
        s[3].bonus.Text = "+" + Araclar.DegeriDonustur(Math.Max(Math.Round(onizleme.hareketHizi - mevcut.hareketHizi, 2, MidpointRounding.ToEven), 0));
        SetBonusTextsActive(Konum.Asansor, mevcut.seviye < maxSeviye);
    }

    public void MadenKuyusuOgeleriEkrani(double canliToplam, MadenKuyusu.MadenKuyusuGuclendirmesi g, MadenKuyusu.Ogeler mevcut, MadenKuyusu.Ogeler onizleme, int maxSeviye)
    {
        var p = madenKuyusuPaneli;
        if (p == null) return;
        Araclar.SetToken("Yukseltme/MadenKatman", Sayi(mevcut.katman + 1));
        p.baslik.RefreshText();
        var s = p.satirlar;
        // The shaft's total bonus is measured from the live total, boosts and all.
        Toplam(s[0], canliToplam, mevcut.toplamCikarma, onizleme.toplamCikarma - canliToplam);
        Deger(s[1], mevcut.madenciler, "", false, onizleme.madenciler - mevcut.madenciler);
        Deger(s[2], mevcut.madenciKapasitesi, "", false, onizleme.madenciKapasitesi - mevcut.madenciKapasitesi);
        Guclu(s[3], mevcut.madencilikHizi, g.madencilikHizi, Araclar.SaniyeBasina, onizleme.madencilikHizi);
        Yurume(s[4], mevcut.yurumeHizi, onizleme.yurumeHizi, g.yurumeHizi);
        SetBonusTextsActive(Konum.MadenKuyusu, mevcut.seviye < maxSeviye);
    }

    // Widened to double first, so a float speed is multiplied at double precision here.
    private static double Carp(double deger, float carpan) => BinaHesabi.Guclu(deger, carpan);

    /// <summary>The building's rate: the live one (green while a skill raises it over the record's) and what the step adds.</summary>
    private void Toplam(YukseltmePaneli.Satir s, double canli, double kayitli, double artis) =>
        Deger(s, canli, Araclar.SaniyeBasina, canli > kayitli + 1e-9, artis);

    /// <summary>A value its skill factor raises: shown boosted (green while the factor counts), and what the step adds unboosted.</summary>
    private void Guclu(YukseltmePaneli.Satir s, double deger, float carpan, string sonEk, double onizleme) =>
        Deger(s, Carp(deger, carpan), sonEk, carpan > 1f, onizleme - deger);

    /// <summary>
    /// A value in short form (two decimals below 100, so a small step still shows), in green while a
    /// boost raises it, and what the step adds.
    /// </summary>
    private void Deger(YukseltmePaneli.Satir s, double deger, string sonEk, bool guclu, double artis)
    {
        // Written in place: an open panel is filled again whenever the cash changes.
        KisaMetin.YazDeger(s.deger, "", deger, sonEk);
        s.deger.Color = guclu ? Gorunum.Yesil : Gorunum.Murekkep;
        KisaMetin.YazDeger(s.bonus, "+", Math.Max(artis, 0), "");
    }

    /// <summary>The walking-speed grade ladder of the content.</summary>
    public Ayarlar.YurumeHiziDerecesi yurumeHiziDerecesi = new();

    private void Yurume(YukseltmePaneli.Satir s, float mevcut, float onizleme, float guclendirme)
    {
        Span<char> metin = stackalloc char[Araclar.EnUzunNakitMetni + 1];
        s.deger.SetText(metin[..Araclar.CarpanMetni(GetYurumeHiziGosterimi(mevcut, guclendirme, yurumeHiziDerecesi), metin)]);
        s.deger.Color = guclendirme > 1f ? Gorunum.Yesil : Gorunum.Murekkep;
        // A grade for every support step the preview climbs.
        double fark = (onizleme - mevcut) / Model.YurumeHiziAdimi;
        metin[0] = '+';
        s.bonus.SetText(metin[..(1 + Araclar.CarpanMetni(fark >= 1 - 1e-3 ? Math.Round(fark, 2, MidpointRounding.ToEven) : 0, metin[1..]))]);
    }

    /// <summary>
    /// A walking speed as a grade on the content's ladder: its first speed is its first grade and each
    /// support step of speed one grade more; a speed between steps shows the nearest grade, never below
    /// the first. Times the walking boost above 1.
    /// </summary>
    public static double GetYurumeHiziGosterimi(float hiz, float guclendirme, Ayarlar.YurumeHiziDerecesi merdiven)
    {
        double adim = Math.Max(0, Math.Round((hiz - (double)merdiven.hiz) / Model.YurumeHiziAdimi, MidpointRounding.ToEven));
        double derece = merdiven.derece + adim;
        return guclendirme > 1f ? derece * guclendirme : derece;
    }

    /// <summary>Only the first <paramref name="value"/> stars show.</summary>
    public void SetStars(int value, Position position)
    {
        var p = YukseltmePaneliniAl(position);
        if (p == null) return;
        for (int i = 0; i < p.stars.Count; i++) p.stars[i].Visible = i < value;
    }

    /// <summary>What a step adds shows below the top level only, and only on the rows it changes (never "+0").</summary>
    public void SetBonusTextsActive(Position position, bool value)
    {
        var p = YukseltmePaneliniAl(position);
        if (p == null) return;
        foreach (var s in p.satirlar) s.bonus.Visible = value && s.bonus.Text != BosBonus;
    }

    private const string BosBonus = "+0";

    /// <summary>The card slot shows the outfit the building's workers wear, framed in its rarity's colour.</summary>
    public void SetPanelInformation(Position position)
    {
        var p = YukseltmePaneliniAl(position);
        if (p == null) return;
        var (ad, nadirlik) = giyilenKiyafet(position);
        p.bilgi.information.Color = NadirlikRenkleri[Math.Clamp((int)nadirlik, 0, NadirlikRenkleri.Length - 1)];
        p.bilgi.cardName.Key = ad;
    }

    // ---- value effects after buying ----

    public void DepoYukseltmeEfekti(bool guclu, Depo.DepoGuclendirmesi g, Depo.Ogeler eski, Depo.Ogeler yeni, double canliToplam)
    {
        if (ToplamSayimi(depoPaneli, eski.toplamTasima, yeni.toplamTasima, canliToplam, guclu) is not { } s) return;
        YukseltmeEfekti(s[1], eski.tasiyici, yeni.tasiyici, false, "");
        GucluSayim(s[2], eski.tasiyiciBasinaYuk, yeni.tasiyiciBasinaYuk, g.yukGenisletme, "");
        GucluSayim(s[3], eski.yuklemeHizi, yeni.yuklemeHizi, g.yuklemeHizi, Araclar.SaniyeBasina);
        Vurgula(s[4], g.yurumeHizi > 1f);
    }

    public void AsansorYukseltmeEfekti(bool guclu, Asansor.AsansorGuclendirmesi g, Asansor.Ogeler eski, Asansor.Ogeler yeni, double canliToplam)
    {
        if (ToplamSayimi(asansorPaneli, eski.toplamTasima, yeni.toplamTasima, canliToplam, guclu) is not { } s) return;
        GucluSayim(s[1], eski.yuk, yeni.yuk, g.yukGenisletme, "");
        GucluSayim(s[2], eski.yuklemeHizi, yeni.yuklemeHizi, g.yuklemeHizi, Araclar.SaniyeBasina);
        Vurgula(s[3], g.hareketHizi > 1f);
    }

    public void MadenKuyusuYukseltmeEfekti(bool guclu, MadenKuyusu.MadenKuyusuGuclendirmesi g, MadenKuyusu.Ogeler eski, MadenKuyusu.Ogeler yeni, double canliToplam)
    {
        if (ToplamSayimi(madenKuyusuPaneli, eski.toplamCikarma, yeni.toplamCikarma, canliToplam, guclu) is not { } s) return;
        YukseltmeEfekti(s[1], eski.madenciler, yeni.madenciler, guclu, "");
        YukseltmeEfekti(s[2], eski.madenciKapasitesi, yeni.madenciKapasitesi, false, "");
        GucluSayim(s[3], eski.madencilikHizi, yeni.madencilikHizi, g.madencilikHizi, Araclar.SaniyeBasina);
        Vurgula(s[4], g.yurumeHizi > 1f);
    }

    /// <summary>The panel's rate (its first row) counts up by what the record gained, to the live rate; the rows, for the building's own count-ups (none without the panel).</summary>
    private YukseltmePaneli.Satir[]? ToplamSayimi(YukseltmePaneli? p, double eski, double yeni, double canli, bool guclu)
    {
        if (p == null) return null;
        YukseltmeEfekti(p.satirlar[0], canli - (yeni - eski), canli, guclu, Araclar.SaniyeBasina);
        return p.satirlar;
    }

    /// <summary>A boosted value counts up from the old record's to the new one's, both times its factor.</summary>
    private void GucluSayim(YukseltmePaneli.Satir s, double eski, double yeni, float carpan, string sonEk) =>
        YukseltmeEfekti(s, Carp(eski, carpan), Carp(yeni, carpan), carpan > 1f, sonEk);

    /// <summary>Seconds a value counts up after an upgrade.</summary>
    public const float SayimSuresi = 0.6f;

    /// <summary>A value counts up from its old to its new amount, with a punch of its text.</summary>
    private void YukseltmeEfekti(YukseltmePaneli.Satir s, double eski, double yeni, bool vurgu, string sonEk)
    {
        var l = s.deger;
        var tweens = Loop.Tweens;
        tweens.Kill(l, complete: false);
        l.Scale = Vector2.One;
        l.Color = vurgu ? Gorunum.Yesil : Gorunum.Murekkep;
        if (eski == yeni) return;
        tweens.Value(0f, 1f, SayimSuresi, t => l.Text = Araclar.DegeriDonustur(eski + (yeni - eski) * t) + sonEk)
            .SetId(l).SetTarget(l).SetEase(Ease.OutQuad)
            .OnComplete(() => l.Text = Araclar.DegeriDonustur(yeni) + sonEk);
        tweens.Punch(new Vector2(0.18f, 0.18f), 0.4f, 6, 0.5f, o => l.Scale = Vector2.One + o).SetId(l).SetTarget(l);
    }

    private void Vurgula(YukseltmePaneli.Satir s, bool vurgu)
    {
        var l = s.deger;
        Loop.Tweens.Punch(new Vector2(0.12f, 0.12f), 0.3f, 5, 0.5f, o => l.Scale = Vector2.One + o).SetId(l).SetTarget(l);
        if (vurgu) l.Color = Gorunum.Yesil;
    }

    private static string Sayi(int v) => v.ToString(CultureInfo.InvariantCulture);

    private string Duz(double v) => Araclar.CarpanMetni(v);
}
