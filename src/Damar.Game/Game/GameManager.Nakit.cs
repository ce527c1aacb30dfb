using Damar.Engine.Binding;

namespace Damar.Game;

public sealed partial class GameManager
{
    /// <summary>Adds <paramref name="deger"/> (negative to spend) to the gold; the gold display is bound to it.</summary>
    public void SetSuperNakit(int deger)
    {
        // Gold is never bounded by the wallet, but a sum past the integer range would wrap round.
        superNakit = (int)Math.Clamp((long)superNakit + deger, int.MinValue, int.MaxValue);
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

    /// <summary>The value of an instant-cash item of that many seconds.</summary>
    public double AnindaNakitAl(int anindaNakitSuresi) => model.AnindaNakitAl(BosNakitAl(), anindaNakitSuresi);

    // ---- screens bound to the wallet ----

    private Redraw? bosNakitEkrani;
    private bool paraEkranlariBagli;

    /// <summary>
    /// A screen that shows cash or what cash buys redraws whenever a balance of any continent changes
    /// (once a frame at the most). Each subsystem binds its screens once, when it loads.
    /// </summary>
    public Redraw NakitaBagla(Action ciz)
    {
        var r = new Redraw(Loop.Redraws, ciz);
        Action<ValueChangedEvent<double>> gecersiz = _ => r.Invalidate();
        nakit.Baslangic.ValueChanged += gecersiz;
        nakit.Buz.ValueChanged += gecersiz;
        nakit.Col.ValueChanged += gecersiz;
        return r;
    }

    /// <summary>Every screen bound to the wallet looks again, as after a payment (when what cash buys changed, not the cash).</summary>
    public void NakitEkranlariniYenile() => nakit.Bakiye(kita).TriggerChange();

    /// <summary>The main screen's cash, gold and cash per second are bound to the wallet, the gold and the idle rate (and read again every second).</summary>
    private void ParaEkranlariniBagla()
    {
        if (paraEkranlariBagli) return;
        paraEkranlariBagli = true;
        NakitaBagla(() => arayuzYoneticisi.NakitEkrani(nakit, kita));
        var altin = new Redraw(Loop.Redraws, () =>
        {
            arayuzYoneticisi.SuperNakitEkrani(superNakit);
            // The new shaft's gold button greys or not with the gold.
            if (bariyer != null) SuperNakitFiyatiniGoster();
        });
        SuperNakitDegeri.BindValueChanged(_ => altin.Invalidate(), runOnceImmediately: true);
        bosNakitEkrani = new Redraw(Loop.Redraws, () => arayuzYoneticisi.BosNakitEkrani(NakitHiziAl()));
        BosNakitDegeri.ValueChanged += _ => bosNakitEkrani.Invalidate();
    }
}
