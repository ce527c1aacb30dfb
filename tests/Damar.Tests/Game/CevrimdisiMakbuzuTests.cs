using Damar.Game;
using G = Damar.Game.CevrimdisiKazanc.Guclendirme;

namespace Damar.Tests.Game;

/// <summary>The receipt of time away: its parts add up to what the absence pays, each share where it belongs.</summary>
public class CevrimdisiMakbuzuTests
{
    // Storage from 60 s to 2 h, reward boost ×3, idle-cash factor 4.
    private static readonly CevrimdisiKazanc.Ayar Ayar = new(60, 7200, 3, 4);
    private const double Idle = 10;

    public static TheoryData<int, int, G[], double[], double> Durumlar => new()
    {
        // away, reward boost left, boosters -> each booster's share, the reward boost's share (in seconds at the idle rate before the ×4)
        { 3600, 0, [new G(1000, 2)], [1000], 0 },                                  // a 2x booster's hour: its 1000 s once more
        { 3600, 600, [], [], 600 * 2 },                                            // the reward boost's 600 s at ×3: twice more
        { 3600, 0, [new G(5000, 2), new G(5000, 5)], [3600 * 6 * 2 / 7.0, 3600 * 6 * 5 / 7.0], 0 }, // 7x together: 6 more, shared 2 : 5
        { 3600, 1500, [new G(1000, 2)], [1000], 1000 * 2 * 2 + 500 * 2 },          // the reward boost multiplies the booster's time too
        { 20000, 0, [new G(9000, 2)], [7200], 0 },                                 // cut at the 2 h limit, the booster with it
    };

    [Theory, MemberData(nameof(Durumlar))]
    public void The_parts_add_up_to_what_the_absence_pays(int s, int r, G[] g, double[] paylar, double odul)
    {
        var m = new CevrimdisiMakbuzu();
        m.Hesapla(Idle, s, r, g, Ayar);
        Assert.Equal(CevrimdisiKazanc.Hesapla(Idle, CevrimdisiKazanc.SureyiSinirla(s, Ayar.maxStorageZamani), r, g, Ayar), m.Toplam, 6);
        Assert.Equal((s, Math.Min(s, 7200), 7200), (m.gercekSure, m.sayilanSure, m.sinir));
        Assert.Equal(Idle * m.sayilanSure * 4, m.temel, 6);
        Assert.Equal(paylar.Length, m.guclendiriciPaylari.Count);
        for (int i = 0; i < paylar.Length; i++) Assert.Equal(Idle * paylar[i] * 4, m.guclendiriciPaylari[i].miktar, 6);
        Assert.Equal(Idle * odul * 4, m.reklamPayi, 6);
    }

    [Theory]
    [InlineData(59, 10)]
    [InlineData(3600, 0)]
    public void An_absence_below_the_minimum_or_without_idle_income_pays_nothing_and_counts_no_time(int s, double idle)
    {
        var m = new CevrimdisiMakbuzu();
        m.Hesapla(idle, s, 100, [new G(500, 2)], Ayar);
        Assert.Equal(0, m.Toplam);
        Assert.Equal(0, CevrimdisiKazanc.Hesapla(idle, s, 100, [new G(500, 2)], Ayar));
        Assert.Equal(0, m.sayilanSure);
    }
}

/// <summary>The collect panel shows the receipt of the absence it pays.</summary>
[Collection("Scene")]
public class CevrimdisiMakbuzuEkraniTests
{
    [Fact]
    public void The_welcome_back_panel_shows_the_rate_the_time_counted_the_limit_and_the_boosters_share()
    {
        var f = GameSceneFixture.Create(ayarla: a =>
        {
            Damar.Tests.Production.UretimIcerigi.Ayarla(a);
            a.konfigurasyon.bosNakitOrani = 50;
            a.konfigurasyon.minStorageZamani = 60;
            a.konfigurasyon.maxStorageZamani = 7200;
        });
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.madenKuyulari[0].profil = new Profil();
        gm.asansor.profil = new Profil();
        gm.depoBinasi.profil = new Profil();
        gm.BosNakdiGuncelle();
        gm.guclendirici!.GuclendiriciOgesiEkle(new GuclendiriciOgesi(1, f.Content.itemContainer.GetItemData("Boost_2x_1h")!));
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3 * 3600);
        f.Loop.Resume();

        var p = f.Scene.ToplamaPaneli;
        Assert.True(p.pencere.IsShown);
        var satirlar = p.makbuz.satirlar.Take(p.makbuz.Dolu).Select(s => (s.ad.Text, s.kaynak.Text, s.deger.Text)).ToList();
        Assert.Equal(("Idle rate", "50 % of the slowest link, without skills", f.Scene.Araclar.NakitiDonustur(gm.bosNakit) + "/s"), satirlar[0]);
        Assert.Equal(("Time counted", "away 3h, at most 2h", "2h"), satirlar[1]);
        Assert.Equal("x4", satirlar[2].Item3);
        Assert.True(satirlar.Any(s => s.Item1 == "Booster 2x" && s.Item2.StartsWith("ran 59m", StringComparison.Ordinal) && s.Item3.StartsWith('+')), string.Join(" / ", satirlar));
        Assert.Equal(("Total", "", p.nakit.Text), satirlar[^1]);
    }
}
