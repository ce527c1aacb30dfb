using Damar.Game;
using Damar.Testing;
using Xunit.Abstractions;

namespace Damar.Tests.Economy;

public class GelirHizlariTests(ITestOutputHelper cikti)
{
    [Theory]
    [InlineData(3, 20)] // the shafts are the slowest link
    [InlineData(8, 120)] // the elevator is: its cabin hands its load over at the top as long as it took it in
    public void The_cash_per_second_on_the_top_bar_is_what_a_minute_of_play_adds_to_the_wallet(int kuyular, int seviye)
    {
        var loop = DoluMaden.Kur(kuyular, out var sahne, seviye, isinma: 30f);
        var gm = sahne.GameManager;
        double hiz = gm.NakitHiziAl();
        double once = gm.NakitAl();
        for (int i = 0, n = (int)(60 / DoluMaden.Adim); i < n; i++) loop.Tick(DoluMaden.Adim);
        double kazanilan = gm.NakitAl() - once;
        cikti.WriteLine($"{kuyular} shafts at {seviye}: top bar {hiz:0.###}/s, earned {kazanilan / 60:0.###}/s over a minute");
        Assert.True(hiz > 0);
        Assert.InRange(kazanilan / 60, hiz * 0.9, hiz * 1.1);
        Assert.Equal("+" + sahne.Araclar.KisaMetin.Nakit(hiz) + "/s", sahne.ArayuzYoneticisi.anaEkran.bosNakitText.Text);
    }

    [Fact]
    public void The_map_shows_what_a_second_away_pays_the_same_figure_the_offline_reckoning_pays()
    {
        var loop = DoluMaden.Kur(3, out var sahne, 20, isinma: 2f);
        var gm = sahne.GameManager;
        var h = sahne.DunyaHaritasi;
        h.DunyaHaritasiniAc();
        h.PrestijBariniAcKapat();
        loop.Tick(DoluMaden.Adim);
        double kayittaki = gm.data.maden![0].bosNakit;
        Assert.True(kayittaki > 0);
        // No booster runs: a second away pays the idle cash times the idle-cash factor, as the top bar's away rate does.
        Assert.Equal(gm.BosNakitAl(), GelirHizlari.CevrimdisiHizi(kayittaki, GameManager.VarsayilanBosNakitGuclendirici));
        Assert.Equal(sahne.Araclar.KisaMetin.Nakit(gm.BosNakitAl()) + "/s", h.prestijOgeleri[0].idleCash.Text);
        double saat = CevrimdisiKazanc.Hesapla(kayittaki, 3600, 0, [], CevrimdisiKazanc.Ayar.From(sahne.GameManager.ayarlar, GameManager.VarsayilanBosNakitGuclendirici));
        Assert.Equal(gm.BosNakitAl() * 3600, saat, 6);
    }
}
