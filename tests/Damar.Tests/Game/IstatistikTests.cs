/*
 * Checks the statistics from the moment they are counted to the window that shows them. One test
 * plays a game with known amounts, relaunches it and compares the record and the panel's texts;
 * the other splices missing or damaged statistics into a real save and loads it. Both start from
 * Yeni, whose settings let an hour's absence earn cash.
 */
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Production;

namespace Damar.Tests.Game;

/// <summary>The statistics: counted where things happen, kept in the save record, shown in the settings.</summary>
public class IstatistikTests
{
    /// <summary>
    /// The hour of absence used below lies between the two storage times set here, 60 and 7200
    /// seconds.
    /// </summary>
    private static GameSceneFixture Yeni(MemoryStore? store = null) => GameSceneFixture.Create(store, ayarla: a =>
    {
        UretimIcerigi.Ayarla(a);
        a.konfigurasyon.bosNakitOrani = 50;
        a.konfigurasyon.minStorageZamani = 60;
        a.konfigurasyon.maxStorageZamani = 7200;
    });

    [Fact]
    public void Play_is_counted_survives_a_relaunch_and_the_settings_show_it()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.nakit.SetNakit(1e6, Kita.Baslangic);
        gm.nakit.SetNakit(2500, Kita.Col);
        // The Col total therefore stays at 2500 and does not fall to 2100.
        gm.nakit.SetNakit(-400, Kita.Col); // spending earns nothing
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        var kuyu = gm.madenKuyulari[0];
        kuyu.seviyeButonu.Tap();
        // Ten levels a press and two presses make the 20 levels expected below.
        gm.MadenKuyusuYukseltmeBasamaginiAyarla(10);
        gm.MadenKuyusunuYukselt();
        gm.MadenKuyusunuYukselt();
        gm.MadenKuyusuPaneliniKapat();
        // This hire is the one counted. The profiles put straight on the buildings afterwards
        // leave the count at 1.
        gm.YoneticiProfiliniAl(Damar.Game.Position.MadenKuyusu);
        kuyu.profil = new Profil();
        gm.asansor.profil = new Profil();
        gm.depoBinasi.profil = new Profil();
        gm.BosNakdiGuncelle();
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3600);
        f.Loop.Resume();
        // Read before collecting, to compare with the largest collection on record.
        double toplama = gm.toplanacakCevrimdisiNakit;
        gm.BosNakitTopla();
        f.StepSeconds(10);

        var o = gm.IstatistikKaydi;
        Assert.Equal((2, 20, 1), (o.acilanKuyular, o.alinanSeviyeler, o.alinanYoneticiler));
        Assert.Equal(toplama, o.enBuyukCevrimdisiToplama);
        Assert.Equal(2500, o.kazanilanCol);
        // A lower bound, since the mine goes on producing during the ten seconds of frames.
        Assert.True(o.kazanilanBaslangic >= 1e6 + toplama, $"{o.kazanilanBaslangic}");
        // About the ten seconds stepped above: the hour away is not play time.
        Assert.InRange(o.oynamaSuresi, 9.9, 11);

        var g = f.YenidenBaslat(seconds: 5);
        var p = g.Gm.IstatistikKaydi;
        Assert.Equal((2, 20, 2500.0), (p.acilanKuyular, p.alinanSeviyeler, p.kazanilanCol));
        // The relaunch's own five seconds add nothing to the play time.
        Assert.Equal(o.oynamaSuresi, p.oynamaSuresi, 6);
        // A smaller collection later keeps the largest one.
        g.Gm.istatistik.CevrimdisiToplandi(1);
        Assert.Equal(toplama, p.enBuyukCevrimdisiToplama);

        g.Gm.AyarlarPaneliniAc();
        g.Click(g.Scene.SelectLanguage.istatistikButonu);
        var panel = g.Scene.IstatistikPaneli;
        Assert.True(panel.pencere.IsShown);
        Assert.Equal("2", panel.degerler[5].Text);
        Assert.Equal("20", panel.degerler[6].Text);
        Assert.Equal("2.5K", panel.degerler[4].Text);
        g.Back();
        Assert.False(panel.pencere.IsShown);
        Assert.True(g.Scene.SelectLanguage.pencere.IsShown);
    }

    /// <summary>
    /// The cases are no statistics at all, a null, and negative numbers, which have to read as 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(",\"istatistik\":null")]
    [InlineData(",\"istatistik\":{\"oynamaSuresi\":-5,\"kazanilanBuz\":-1e300,\"acilanKuyular\":-3,\"prestijler\":-1}")]
    public void An_older_or_damaged_save_reads_its_statistics_as_zeros(string alan)
    {
        var ilk = Yeni();
        string metin = ilk.StoredRecordTextAfterQuit();
        int i = metin.IndexOf(",\"istatistik\":", StringComparison.Ordinal);
        Assert.True(i > 0, "the record stores its statistics");
        // The statistics hold no nested object, so the first closing brace ends them.
        int son = metin.IndexOf('}', i) + 1;
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, metin[..i] + alan + metin[son..]);

        var f = Yeni(store);
        var o = f.Gm.IstatistikKaydi;
        Assert.Equal((0.0, 0.0, 0, 0), (o.oynamaSuresi, o.kazanilanBuz, o.acilanKuyular, o.prestijler));
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        // Counting starts from 0 and not from the damaged -3. The record fetched before the shaft
        // was opened shows the change, so it is the live one.
        Assert.Equal(1, o.acilanKuyular);
    }
}
