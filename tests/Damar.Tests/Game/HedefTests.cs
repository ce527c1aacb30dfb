/*
 * Plays the goals through a whole game scene, from statistic to notice, badge, window and payment.
 * The save tests put a serialized record in a MemoryStore, open a fixture on it, step the frames
 * and then ask the scene's Hedefler what is reached or collected. With IkiHedef as content, index
 * 0 is the shaft goal and index 1 the prestige goal, so the order of that list matters to the
 * numbers passed in. Two tests run on the shipped content instead: one feeds it a full mine
 * without statistics, the other checks the goals' English texts and opens no scene.
 */
using Damar.Engine.Localization;
using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.World;

namespace Damar.Tests.Game;

/// <summary>The goals: reached through the statistics, told once, paid once whatever happens between.</summary>
public class HedefTests
{
    /// <summary>Two shafts pay 7 gold; a first prestige pays a common chest.</summary>
    private static void IkiHedef(GameContent c) => c.hedefler = new HedefAyarlari
    {
        hedefler =
        [
            new Hedef { id = "Kuyu2", anahtar = "Hedef/AcilanKuyular", olcu = HedefOlcusu.AcilanKuyular, esik = 2, altin = 7 },
            new Hedef { id = "Prestij1", anahtar = "Hedef/Prestijler", olcu = HedefOlcusu.Prestijler, esik = 1, oge = "Sandik_Siradan", adet = 1 },
        ],
    };

    /// <summary>
    /// IkiHedef goes in as the content hook, so both goals are in place when the scene reads the
    /// store.
    /// </summary>
    private static GameSceneFixture Ac(MemoryStore store) => GameSceneFixture.Create(store, DunyaSahnesi.Ayarla, icerik: IkiHedef);

    /// <summary>
    /// Writes the record under GameScene.DataName, the key the scene loads from, so a fixture
    /// opened on this store starts as a relaunch of that game.
    /// </summary>
    private static MemoryStore Kayitli(Database.Data d)
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, JsonRecord.Serialize(d));
        return store;
    }

    /// <summary>
    /// An inventory without an entry for the chest counts as 0. The inventory itself has to be
    /// loaded.
    /// </summary>
    private static int Chests(GameSceneFixture f) => f.Gm.envanter!.GetSandik(Nadirlik.Siradan)?.count ?? 0;

    /// <summary>
    /// Follows one game through opening, collecting, relaunch, prestige and a second relaunch. Gold
    /// is compared with the amount held just before collecting, so a second payment anywhere would
    /// show as 14 instead of 7.
    /// </summary>
    [Fact]
    public void A_goal_reached_by_a_statistic_is_told_once_and_paid_once_across_a_save_a_reload_and_a_prestige()
    {
        var f = Ac(Kayitli(DunyaSahnesi.Kayit(1, baslangic: 1e6)));
        f.TutorialiBitir();
        var gm = f.Gm;
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.StepSeconds(1);
        // One shaft against a threshold of 2: not reached, so there is nothing to collect and no
        // badge.
        Assert.False(f.Scene.Hedefler.Ulasildi(0));
        Assert.False(f.Scene.HedefRozeti.Visible);

        gm.MadenKuyusuKilidiniNakitleAc();
        f.StepSeconds(1);
        Assert.Equal(Bildirimler.HedefeUlasildi, f.Scene.Bildirim.sonBildirim);
        Assert.Equal("Goal reached: Shafts opened: 2", f.Scene.Bildirim.bildirimText.Text);
        Assert.True(f.Scene.HedefRozeti.Visible);

        // Collected through the window: once, whatever is pressed after.
        int altin = gm.superNakit;
        f.Click(f.Scene.HedeflerButonu);
        var satir = f.Scene.HedeflerPaneli.satirlar[0];
        Assert.Equal("2 / 2", satir.ilerleme.Text);
        // The prestige goal stands at 0 of 1, so its row offers no collect button.
        Assert.False(f.Scene.HedeflerPaneli.satirlar[1].topla.IsShown);
        f.Click(satir.topla);
        Assert.Equal(altin + 7, gm.superNakit);
        Assert.False(satir.topla.IsShown);
        Assert.True(satir.alindi.IsShown);
        // Asked directly, past the hidden button: the refusal has to come from the goals
        // themselves and not only from the window.
        Assert.False(f.Scene.Hedefler.Topla(0));
        Assert.Equal(altin + 7, gm.superNakit);
        Assert.False(f.Scene.HedefRozeti.Visible);
        f.Back();
        Assert.False(f.Scene.HedeflerPaneli.pencere.IsShown);

        // A relaunch neither tells nor pays it again.
        f = f.YenidenBaslat(seconds: 5);
        gm = f.Gm;
        // Cleared so that the null below speaks for the second that follows and not for a notice
        // left from the start.
        f.Scene.Bildirim.sonBildirim = null;
        f.StepSeconds(1);
        Assert.Null(f.Scene.Bildirim.sonBildirim);
        Assert.Equal(altin + 7, gm.superNakit);
        Assert.True(f.Scene.Hedefler.Alindi(0));
        Assert.False(f.Scene.Hedefler.Topla(0));

        // A prestige starts the mine over; the shafts counted stay counted, the paid goal stays paid,
        // and the goal the prestige reaches pays its chest once.
        var eski = f.Scene;
        gm.MadeniResetle(0);
        DunyaSahnesi.YenidenYuklenene(f, eski);
        f.StepSeconds(1);
        // The prestige loads the scene anew. The old gm belongs to the scene left behind, so it is
        // read again before its gold is compared.
        gm = f.Gm;
        // Only the prestige's own bonus has come on top; the 7 of the shaft goal is not paid
        // again.
        Assert.Equal(altin + 7 + DunyaSahnesi.AltinBonusu, gm.superNakit);
        Assert.False(f.Scene.Hedefler.Topla(0));
        Assert.True(f.Scene.Hedefler.Topla(1));
        Assert.Equal(1, Chests(f));
        Assert.False(f.Scene.Hedefler.Topla(1));

        f = f.YenidenBaslat(seconds: 5);
        f.StepSeconds(1);
        // The gold and the chest are read from the reloaded save, which shows that the payments
        // were stored as well as the marks that stop them.
        Assert.Equal(altin + 7 + DunyaSahnesi.AltinBonusu, f.Gm.superNakit);
        Assert.Equal(1, Chests(f));
        Assert.False(f.Scene.Hedefler.Topla(0) || f.Scene.Hedefler.Topla(1));
    }

    /// <summary>
    /// Each case replaces the goals in the stored text: the field missing, the field null, or a
    /// list holding a null, a duplicate and an empty id.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(",\"hedefler\":null", false)]
    [InlineData(",\"hedefler\":{\"alinanlar\":[null,\"Kuyu2\",\"Kuyu2\",\"\"],\"bildirilenler\":null}", true)]
    public void An_older_or_damaged_save_reads_its_goals_as_none_collected_or_as_what_it_names(string alan, bool alindi)
    {
        var d = DunyaSahnesi.Kayit(1, baslangic: 1e6);
        // Five shafts are above the threshold of 2, so the goal is reached in each case and only
        // the collected list decides whether it still pays.
        d.istatistik.acilanKuyular = 5;
        // Empty lists keep inner braces out of the object, so the first closing brace after the
        // field name is its own. The cut below relies on that.
        d.hedefler = new Hedefler.Ogeler { alinanlar = [], bildirilenler = [] };
        string metin = JsonRecord.Serialize(d);
        // The leading comma belongs to the cut, so an empty replacement still leaves valid JSON.
        // It requires that the goals are not the record's first field.
        int i = metin.IndexOf(",\"hedefler\":", StringComparison.Ordinal);
        Assert.True(i > 0, "the record stores its goals");
        int son = metin.IndexOf('}', i) + 1;
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, metin[..i] + alan + metin[son..]);

        var f = Ac(store);
        f.StepSeconds(1);
        var h = f.Scene.Hedefler;
        Assert.Equal(alindi, h.Alindi(0));
        // A goal not yet collected pays here, one named in the save does not; after that both
        // refuse.
        Assert.Equal(!alindi, h.Topla(0));
        Assert.False(h.Topla(0));
        // The id stands once either way: the duplicate of the damaged list is dropped, and a fresh
        // collection adds it a single time.
        Assert.Equal(1, h.Kayit.alinanlar!.Count(x => x == "Kuyu2"));
    }

    [Fact]
    public void A_save_from_before_the_statistics_counts_the_shafts_and_the_managers_it_holds()
    {
        // Seven shafts, each building with a manager, and no statistics (a save of an earlier build).
        var d = Damar.Testing.DoluMaden.Kayit(7, 20);
        d.istatistik = new Istatistik.Ogeler();
        var f = GameSceneFixture.CreateWithShippedContent(Kayitli(d));
        f.StepSeconds(1);
        var h = f.Scene.Hedefler;
        // Finds a shipped goal by measure and threshold, so reordering the content does not
        // disturb the test. Removing one of these goals makes First throw.
        int Bul(HedefOlcusu olcu, double esik) => h.liste.Select((g, i) => (g, i)).First(x => x.g.olcu == olcu && x.g.esik == esik).i;
        Assert.True(h.Ulasildi(Bul(HedefOlcusu.AcilanKuyular, 1)));
        Assert.True(h.Ulasildi(Bul(HedefOlcusu.AcilanKuyular, 5)));
        Assert.False(h.Ulasildi(Bul(HedefOlcusu.AcilanKuyular, 10)));
        Assert.True(h.Ulasildi(Bul(HedefOlcusu.AlinanYoneticiler, 1)));
        Assert.Equal(7, h.Deger(HedefOlcusu.AcilanKuyular));
        // Nine managers: one for each of the seven shafts and two for the other buildings.
        Assert.Equal(9, h.Deger(HedefOlcusu.AlinanYoneticiler));
    }

    [Fact]
    public void Every_shipped_goal_has_its_text_and_shows_its_threshold()
    {
        var content = GameContent.LoadDefault();
        var l = Localizer.Load(Path.Combine(AppContext.BaseDirectory, "content", "lang"), Localizer.English);
        foreach (var g in content.hedefler.hedefler)
        {
            // Looks in the English table alone, where a missing key gives null, so a text absent
            // there cannot pass by way of another language.
            string? t = l.GetIn(Localizer.English, g.anahtar);
            Assert.True(t != null, $"{g.id}: \"{g.anahtar}\" is not in the English table");
            Assert.Contains("{Esik}", t);
        }
    }
}
