namespace Damar.Game;

public sealed partial class GameManager
{
    /// <summary>Adds <paramref name="deger"/> (negative to spend) to the gold and shows it.</summary>
    public void SetSuperNakit(int deger)
    {
        // Gold is never bounded by the wallet, but a sum past the integer range would wrap round.
        superNakit = (int)Math.Clamp((long)superNakit + deger, int.MinValue, int.MaxValue);
        arayuzYoneticisi.SuperNakitEkrani(superNakit);
    }

    /// <summary>The cash of the current continent.</summary>
    public double NakitAl() => nakit.GetNakit(kita);

    /// <summary>The cash of the continent of mine <paramref name="index"/>.</summary>
    public double KitayaGoreNakitAl(int index) => nakit.GetNakit(model.KitayiAl((Cevher)index));

    /// <summary>
    /// What a second away pays now: the idle cash per second times the boosters' idle-cash effect
    /// (<see cref="GelirHizlari.CevrimdisiHizi"/>).
    /// </summary>
    public double BosNakitAl() => GelirHizlari.CevrimdisiHizi(bosNakit, BosNakitEtkisi());

    /// <summary>
    /// What the mine adds to the cash each second as it plays now (<see cref="GelirHizlari.NakitHizi"/>):
    /// the managed chain's slowest link as the buildings really work (the cabin's hand-over at the top
    /// included), skills running included, raised as every sale is.
    /// </summary>
    public double NakitHiziAl()
    {
        var a = asansor;
        var d = depoBinasi;
        if (a == null || d == null) return 0;
        double kuyular = 0;
        foreach (var k in madenKuyulari)
            if (k.profil != null) kuyular += k.GetToplamCikarma();
        double zincir = GelirHizlari.Zincir(kuyular, a.profil != null, a.GetTeslimHizi(), d.profil != null, d.GetToplamTasima());
        return GelirHizlari.NakitHizi(zincir, d.uretimYuzdesi(), d.guclendiriciEtkisi());
    }

    /// <summary>The booster controller's idle-cash effect (1 when none).</summary>
    private partial double BosNakitEtkisi();

    /// <summary>The value of an instant-cash item of that many seconds.</summary>
    public double AnindaNakitAl(int anindaNakitSuresi) => model.AnindaNakitAl(BosNakitAl(), anindaNakitSuresi);

    /// <summary>The cash action, run after every change of the wallet.</summary>
    public void NakitEylemi()
    {
        arayuzYoneticisi.NakitEkrani(nakit, kita);
        CheckUpdateMadenKuyusu();
        CheckUpdateAsansor();
        CheckUpdateDepo();
        YeniKuyuKilidiniKontrolEt();
        EngelKilidiniKontrolEt();
        YoneticiAliminiKontrolEt();
        SetPrestigeButtonActive();
    }

    /// <summary>Upgrade availability of every shaft and the open shaft upgrade panel.</summary>
    private partial void CheckUpdateMadenKuyusu();

    private partial void CheckUpdateAsansor();

    private partial void CheckUpdateDepo();

    /// <summary>The new-shaft unlock button.</summary>
    private partial void YeniKuyuKilidiniKontrolEt();

    /// <summary>The barrier unlock buttons.</summary>
    private partial void EngelKilidiniKontrolEt();

    /// <summary>The manager hire button.</summary>
    private partial void YoneticiAliminiKontrolEt();

    /// <summary>The prestige button.</summary>
    private partial void SetPrestigeButtonActive();
}
