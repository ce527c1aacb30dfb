using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// The player's statistics, kept in the save record under "istatistik": time played, cash earned
/// on each continent, shafts opened, levels bought, managers hired, prestiges and the largest
/// offline collection. A save without them reads as zeros.
/// </summary>
/// <remarks>
/// Whoever makes one of these things happen counts it here, on the controller's
/// (<see cref="GameManager.istatistik"/>); the counters act on the record of the game once its play
/// has started, and do nothing before:
/// <see cref="KuyuAcildi"/> (a shaft opened), <see cref="YukseltmeAlindi"/> (levels bought),
/// <see cref="YoneticiAlindi"/> (a manager hired), <see cref="PrestijYapildi"/> (a prestige),
/// <see cref="NakitKazanildi"/> (every credit of the wallet), <see cref="CevrimdisiToplandi"/>
/// (offline earnings paid out), <see cref="SeviyeyeUlasildi"/>, <see cref="YetenekKullanildi"/>,
/// <see cref="EngelAcildi"/>, <see cref="GuclendiriciKullanildi"/>, <see cref="SandikAcildi"/> and
/// <see cref="SureEkle"/> (seconds of play). The goals read these counters and count nothing themselves.
/// </remarks>
public sealed class Istatistik
{
    private readonly GameManager gm;

    public Istatistik(GameManager gm) => this.gm = gm;

    /// <summary>The stored counters. A shared object of the record, as its lists are.</summary>
    public sealed class Ogeler
    {
        /// <summary>Seconds of play (the game in front; time away is not counted).</summary>
        public double oynamaSuresi;

        /// <summary>Cash credited on each continent, from every source.</summary>
        public double kazanilanBaslangic;
        public double kazanilanBuz;
        public double kazanilanCol;

        public int acilanKuyular;

        /// <summary>Levels bought in all (ten levels bought at once count ten).</summary>
        public int alinanSeviyeler;

        public int alinanYoneticiler;
        public int prestijler;

        /// <summary>The largest amount collected at once after an absence.</summary>
        public double enBuyukCevrimdisiToplama;

        /// <summary>The highest level any building has reached (a prestige does not lower it).</summary>
        public int enYuksekSeviye;

        /// <summary>Manager skills started.</summary>
        public int kullanilanYetenekler;

        public int acilanEngeller;

        /// <summary>Boosters started, from the inventory or by the reward boost.</summary>
        public int kullanilanGuclendiriciler;

        public int acilanSandiklar;

        /// <summary>Seconds of time away whose earnings were collected.</summary>
        public double toplananCevrimdisiSure;

        public double Kazanilan(Kita kita) => kita switch
        {
            Kita.Baslangic => kazanilanBaslangic,
            Kita.Buz => kazanilanBuz,
            Kita.Col => kazanilanCol,
            _ => 0,
        };

        /// <summary>Counters read from a save: anything below 0 or not a number is 0 (no play lowers a count).</summary>
        public void Temizle()
        {
            oynamaSuresi = Sayi(oynamaSuresi);
            kazanilanBaslangic = Sayi(kazanilanBaslangic);
            kazanilanBuz = Sayi(kazanilanBuz);
            kazanilanCol = Sayi(kazanilanCol);
            enBuyukCevrimdisiToplama = Sayi(enBuyukCevrimdisiToplama);
            toplananCevrimdisiSure = Sayi(toplananCevrimdisiSure);
            enYuksekSeviye = Math.Max(0, enYuksekSeviye);
            kullanilanYetenekler = Math.Max(0, kullanilanYetenekler);
            acilanEngeller = Math.Max(0, acilanEngeller);
            kullanilanGuclendiriciler = Math.Max(0, kullanilanGuclendiriciler);
            acilanSandiklar = Math.Max(0, acilanSandiklar);
            acilanKuyular = Math.Max(0, acilanKuyular);
            alinanSeviyeler = Math.Max(0, alinanSeviyeler);
            alinanYoneticiler = Math.Max(0, alinanYoneticiler);
            prestijler = Math.Max(0, prestijler);
        }

        private static double Sayi(double v) => double.IsFinite(v) && v > 0 ? v : 0;
    }

    private Ogeler? Kayit => gm.oyunBaslatildi ? gm.IstatistikKaydi : null;

    public void KuyuAcildi()
    {
        if (Kayit is { } o) o.acilanKuyular = Arti(o.acilanKuyular, 1);
    }

    public void YukseltmeAlindi(int seviye)
    {
        if (Kayit is { } o && seviye > 0) o.alinanSeviyeler = Arti(o.alinanSeviyeler, seviye);
    }

    public void YoneticiAlindi()
    {
        if (Kayit is { } o) o.alinanYoneticiler = Arti(o.alinanYoneticiler, 1);
    }

    public void PrestijYapildi()
    {
        if (Kayit is { } o) o.prestijler = Arti(o.prestijler, 1);
    }

    public void NakitKazanildi(double miktar, Kita kita)
    {
        if (Kayit is not { } o || !(miktar > 0) || double.IsInfinity(miktar)) return;
        switch (kita)
        {
            case Kita.Baslangic: o.kazanilanBaslangic = Nakit.Topla(o.kazanilanBaslangic, miktar); break;
            case Kita.Buz: o.kazanilanBuz = Nakit.Topla(o.kazanilanBuz, miktar); break;
            case Kita.Col: o.kazanilanCol = Nakit.Topla(o.kazanilanCol, miktar); break;
        }
    }

    /// <summary>Offline earnings of <paramref name="miktar"/> for <paramref name="saniye"/> seconds away were paid out.</summary>
    public void CevrimdisiToplandi(double miktar, double saniye = 0)
    {
        if (Kayit is not { } o) return;
        if (double.IsFinite(miktar) && miktar > o.enBuyukCevrimdisiToplama) o.enBuyukCevrimdisiToplama = miktar;
        if (saniye > 0 && double.IsFinite(saniye)) o.toplananCevrimdisiSure += saniye;
    }

    /// <summary>A building reached <paramref name="seviye"/>.</summary>
    public void SeviyeyeUlasildi(int seviye)
    {
        if (Kayit is { } o && seviye > o.enYuksekSeviye) o.enYuksekSeviye = seviye;
    }

    public void YetenekKullanildi()
    {
        if (Kayit is { } o) o.kullanilanYetenekler = Arti(o.kullanilanYetenekler, 1);
    }

    public void EngelAcildi()
    {
        if (Kayit is { } o) o.acilanEngeller = Arti(o.acilanEngeller, 1);
    }

    public void GuclendiriciKullanildi(int adet = 1)
    {
        if (Kayit is { } o && adet > 0) o.kullanilanGuclendiriciler = Arti(o.kullanilanGuclendiriciler, adet);
    }

    public void SandikAcildi()
    {
        if (Kayit is { } o) o.acilanSandiklar = Arti(o.acilanSandiklar, 1);
    }

    public void SureEkle(double saniye)
    {
        if (Kayit is { } o && saniye > 0 && double.IsFinite(saniye)) o.oynamaSuresi += saniye;
    }

    private static int Arti(int a, int b) => (int)Math.Min(int.MaxValue, (long)a + b);

    /// <summary>Counts the seconds of play, frame by frame (the loop does not tick while the game is paused).</summary>
    public sealed class Sayac(Istatistik istatistik) : Node("IstatistikSayaci")
    {
        protected override void Update(float dt) => istatistik.SureEkle(dt);
    }
}
