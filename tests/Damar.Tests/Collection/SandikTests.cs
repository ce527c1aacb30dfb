/*
 * Checks chest openings at two levels. The draw tests run Item.GetConfig and
 * Koleksiyon.KartlariCek without a scene, on the shipped cards, and script the random source
 * through SiraliRandom, so copies and requested ranges can be asserted as exact numbers. The scene
 * tests start from Sahne, which stocks the inventory and opens the collection, then click or call
 * the collection directly, stepping game time so that animations get on before the next check. The
 * closing tests do the same for Gacha, first on its own and then handing its cards to the
 * managers. Scripted answers are used up in draw order, so a changed order of draws in the game
 * code shifts them all.
 */
using System.Numerics;
using Damar.Engine.Services;
using Damar.Game;
using Damar.Tests.Economy;
using Damar.Tests.Game;

namespace Damar.Tests.Collection;

/// <summary>Opening chests: the drop table, the distinct cards and their copies, paying the chest, the merge, the reveal and the chest panel.</summary>
public class SandikTests
{
    /// <summary>Answers the integer draws from a queue (then the lowest value), and notes every range asked for.</summary>
    private sealed class SiraliRandom(params int[] cevaplar) : IRandom
    {
        /// <summary>
        /// Holds one answer per non-empty integer draw, in the order the code under test asks.
        /// </summary>
        private readonly Queue<int> kuyruk = new(cevaplar);
        /// <summary>
        /// Ranges are kept as asked, with the upper bound exclusive, so a test can check the limits
        /// and not only the outcome.
        /// </summary>
        public readonly List<(int min, int max)> araliklar = new();

        public int Range(int min, int maxExclusive)
        {
            // Noted before the empty-range check, so even a range that holds nothing leaves a
            // trace.
            araliklar.Add((min, maxExclusive));
            // An empty range answers without taking from the queue, which keeps the later answers
            // matched to their draws.
            if (maxExclusive <= min) return min;
            int v = kuyruk.Count > 0 ? kuyruk.Dequeue() : min;
            // An answer outside the range is pulled to its nearest end: 9 asked within [4, 7)
            // gives 6.
            return Math.Clamp(v, min, maxExclusive - 1);
        }

        /// <summary>
        /// Float draws neither use up the queue nor appear in araliklar; only integer draws are
        /// scripted.
        /// </summary>
        public float Range(float min, float max) => min;
        public float Value => 0;
        public Vector3 InsideUnitSphere => Vector3.Zero;
    }

    /// <summary>
    /// K(3, 1, 5) reads as three different cards of 1 to 5 copies each.
    /// </summary>
    private static Item.ChestCardConfig K(int n, int min, int max) => new() { cardCount = n, minCard = min, maxCard = max };

    /// <summary>
    /// Both ends of the band are inclusive. A rarity left out asks for no cards, so a test sees
    /// only the rarities it names.
    /// </summary>
    private static Item.Config Tablo(int oranMin, int oranMax, Item.ChestCardConfig siradan = default, Item.ChestCardConfig nadir = default) =>
        new() { oranMin = oranMin, oranMax = oranMax, siradanKart = siradan, nadirKart = nadir };

    /// <summary>A collection on the shipped catalogue, outside any scene.</summary>
    private static Koleksiyon YeniKoleksiyon(IRandom random) => new()
    {
        cardContainer = RealContent.Content.cardContainer,
        kartConfigs = RealContent.Content.kartConfigs,
        random = random,
    };

    /// <summary>
    /// A drawn card is matched to its rarity through its id in the shipped catalogue.
    /// </summary>
    private static Nadirlik NadirligiAl(Card c) => RealContent.Content.cardContainer.GetCardItem(c.id)!.nadirlik;

    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(89, 1)]
    [InlineData(100, 2)]
    public void The_percentile_roll_picks_the_first_table_whose_band_holds_it(int zar, int tablo)
    {
        // The tables ask for 1, 2 and 3 cards, so the card count tells which one was picked: roll
        // 59 ends in the first, 60 in the second.
        var item = new Item { configs = [Tablo(0, 59, K(1, 1, 1)), Tablo(60, 89, K(2, 1, 1)), Tablo(90, 100, K(3, 1, 1))] };
        var random = new SiraliRandom(zar);
        Assert.Equal(tablo + 1, item.GetConfig(random).siradanKart.cardCount);
        // One draw decides the table, over [0, 101), so both 0 and 100 can come up.
        Assert.Equal((0, 101), random.araliklar.Single());
    }

    [Fact]
    public void Overlapping_bands_go_to_the_earlier_table_and_a_gap_to_the_first()
    {
        // Roll 50 lies in both bands, and the table listed first wins.
        var ortusen = new Item { configs = [Tablo(0, 50, K(1, 1, 1)), Tablo(50, 100, K(2, 1, 1))] };
        Assert.Equal(1, ortusen.GetConfig(new SiraliRandom(50)).siradanKart.cardCount);
        // Roll 50 lies in neither band and falls back to the first table, so a chest with a hole
        // in its bands still gives cards.
        var bosluklu = new Item { configs = [Tablo(0, 10, K(1, 1, 1)), Tablo(90, 100, K(2, 1, 1))] };
        Assert.Equal(1, bosluklu.GetConfig(new SiraliRandom(50)).siradanKart.cardCount);
    }

    [Fact]
    public void Common_cards_share_the_budget_below_their_fair_share_and_the_last_hands_its_excess_on_never_above_maxCard()
    {
        // Budget 20 over three commons of 1 to 5: the first two take 1 each (asked within [1, 20/3) and
        // [1, 19/2)), the last is drawn 17 of [1, 18), cut to 5, and its 12 spare copies go one a pass
        // to the other two up to 5 each; the 4 that no card can take are dropped.
        var random = new SiraliRandom(0, 1, 0, 1, 0, 17);
        // The answers come in pairs, which card and then how many copies; each 0 takes the first
        // card still to be had.
        var k = YeniKoleksiyon(random);
        k.KartlariCek(Tablo(0, 100, K(3, 1, 5)), 20);
        Assert.Equal([5, 5, 5], k.eklenecekKartlar.Select(c => c.cartCount));
        // A card already drawn must not come again, or two entries would share one id.
        Assert.Equal(3, k.eklenecekKartlar.Select(c => c.id).Distinct().Count());
        Assert.Contains((1, 6), random.araliklar);
        Assert.Contains((1, 9), random.araliklar);
        Assert.Contains((1, 18), random.araliklar);
    }

    [Fact]
    public void Rarer_cards_take_copies_within_their_bounds_and_a_spent_budget_leaves_the_commons_their_minimum()
    {
        // Two rare cards of 4 to 6 copies (asked within [4, 7)) spend more than the budget of 5: the
        // common share is then negative and every common card gets its minimum, with no draw over an empty range.
        var random = new SiraliRandom(0, 6, 0, 6);
        // The rare cards are drawn first and use up the whole queue; the commons then get the
        // lowest value. 6 + 6 copies against a budget of 5 leave a share of -7.
        var k = YeniKoleksiyon(random);
        k.KartlariCek(Tablo(0, 100, K(3, 2, 9), K(2, 4, 6)), 5);
        var nadir = k.eklenecekKartlar.Where(c => NadirligiAl(c) == Nadirlik.Nadir).ToList();
        var siradan = k.eklenecekKartlar.Where(c => NadirligiAl(c) == Nadirlik.Siradan).ToList();
        Assert.Equal([6, 6], nadir.Select(c => c.cartCount));
        Assert.Equal([2, 2, 2], siradan.Select(c => c.cartCount));
        // Asked once per rare card: the overspent budget does not narrow the range of the second.
        Assert.Equal(2, random.araliklar.Count(r => r == (4, 7)));
    }

    [Fact]
    public void A_table_asking_for_more_distinct_cards_than_exist_ends_when_the_rarity_runs_out()
    {
        // The asked 15 and 11 exceed the 12 common and 9 rare cards of the shipped catalogue.
        // These counts follow the catalogue, so a card added to either rarity changes them.
        var k = YeniKoleksiyon(new SeededRandom(3));
        k.KartlariCek(Tablo(0, 100, K(15, 1, 3), K(11, 1, 1)), 100);
        Assert.Equal(12, k.eklenecekKartlar.Count(c => NadirligiAl(c) == Nadirlik.Siradan));
        Assert.Equal(9, k.eklenecekKartlar.Count(c => NadirligiAl(c) == Nadirlik.Nadir));
        Assert.Equal(21, k.eklenecekKartlar.Select(c => c.id).Distinct().Count());
    }

    [Fact]
    public void The_shuffle_swaps_each_last_place_with_a_drawn_index()
    {
        var liste = new List<string> { "a", "b", "c", "d" };
        // n = 4 picks 0, n = 3 picks 0, n = 2 picks 1.
        liste.Karistir(new SiraliRandom(0, 0, 1));
        // Step by step: a b c d becomes d b c a, then c b d a, and the last step swaps b with
        // itself.
        Assert.Equal(["c", "b", "d", "a"], liste);
        // An empty range and a reversed one both give the lower bound.
        Assert.Equal(5, new SiraliRandom().Aralik(5, 5));
        Assert.Equal(5, new SiraliRandom().Aralik(5, 2));
    }

    // ---- in the game ----

    private static (GameSceneFixture f, Koleksiyon k) Sahne(params (ItemIDs id, int count)[] sandiklar)
    {
        var f = GameSceneFixture.Create();
        // The chests go in before the collection opens, so the indicator already counts them when
        // a test starts.
        foreach (var (id, count) in sandiklar) f.Scene.Envanter.Ekle(new Oge { id = id.ToString(), count = count });
        f.Gm.KoleksiyonuAc();
        f.Step(2);
        return (f, f.Scene.Koleksiyon);
    }

    /// <summary>
    /// Single demands exactly one cell per rarity. A cell stays in chestSlots, hidden, after its
    /// last chest is spent, so it can still be looked up then.
    /// </summary>
    private static ChestSlot Hucre(Koleksiyon k, Nadirlik n) => k.chestSlots.Single(c => c.sandik.nadirlik == n);

    [Fact]
    public void Opening_pays_the_chest_and_merges_every_card_before_the_first_one_shows_then_a_tap_shows_the_rest_and_the_next_closes()
    {
        var (f, k) = Sahne((ItemIDs.Sandik_Nadir, 2));
        var env = f.Scene.Envanter;
        // Taken before the opening, since afterwards the drawn cards are merged and new ones can
        // no longer be told from old.
        var vardi = k.Ogeleri.Select(c => c.id).ToHashSet();
        k.SandikPaneliniAc(true);
        f.StepSeconds(0.6f);
        f.Click(Hucre(k, Nadirlik.Nadir).button);
        // The three phases of the chest animation plus a small margin: the reveal has begun but
        // only a card or two can be out.
        f.StepSeconds(ChestSlot.SallanmaSuresi + ChestSlot.AcilmaSuresi + ChestSlot.IsikSuresi + 0.05f);

        Assert.True(k.AcilisSuruyor);
        // One of the two chests is already gone while the reveal still runs, so breaking it off
        // cannot give the chest back.
        Assert.Equal(1, env.GetSandikCount(Nadirlik.Nadir));
        // A copy of the list, so the later checks compare against this opening's draw.
        var cekilen = k.eklenecekKartlar.ToList();
        Assert.True(cekilen.Count >= 6);
        Assert.All(cekilen, c => Assert.NotNull(k.GetCard(c.id)));
        int gorunen = k.gachaPool.Count(v => v.Visible);
        Assert.InRange(gorunen, 1, 2);
        // A shown card's marks are cleared on the collection card; the view keeps them.
        var ilk = k.GetCard(cekilen[0].id)!;
        Assert.False(ilk.NewCard || ilk.LevelUp);
        // The new mark must match the state before the opening, not the merged collection.
        Assert.Equal(!vardi.Contains(ilk.id), k.gachaPool[0].uI.newIcon.Visible);
        Assert.Equal("+" + cekilen[0].cartCount, k.gachaPool[0].uI.eklenenKart.Text);

        // The first tap brings out the remaining cards but leaves the reveal open; the second one
        // closes it.
        f.Click(new Vector2(360, 1200));
        Assert.True(k.finishAnimation);
        Assert.Equal(cekilen.Count, k.gachaPool.Count(v => v.Visible));
        Assert.All(cekilen, c => Assert.False(k.GetCard(c.id)!.NewCard));
        f.Click(new Vector2(360, 1200));
        Assert.False(k.AcilisSuruyor);
        // One chest is left, so the panel stays for another opening.
        Assert.True(k.sandikPaneli.Visible);
        Assert.True(Hucre(k, Nadirlik.Nadir).button.Visible);
        Assert.Equal("x1", Hucre(k, Nadirlik.Nadir).sandikCount.Text);

        // The cards are in the save.
        f.Gm.SaveData();
        var kayit = f.Gm.data.koleksiyon.unlocedSkins!;
        Assert.All(cekilen, c => Assert.Contains(kayit, s => s.id == c.id));
    }

    [Fact]
    public void The_last_chest_closes_the_panel_after_its_reveal_and_the_indicator_asks_to_buy()
    {
        var (f, k) = Sahne((ItemIDs.Sandik_Siradan, 1));
        Assert.Equal("x1", k.panel.chestCount.Text);
        k.SandikPaneliniAc(true);
        f.StepSeconds(0.6f);
        // Opens the chest by a direct call, with the cell's ResetAnimation passed along, so no
        // chest animation has to be waited for.
        Assert.True(k.GetGachaCards(Hucre(k, Nadirlik.Siradan).sandik, Hucre(k, Nadirlik.Siradan).ResetAnimation));
        Assert.Null(f.Scene.Envanter.GetSandik(Nadirlik.Siradan));
        // Two calls, like the two taps in the test above.
        k.CloseAnimation();
        k.CloseAnimation();
        Assert.False(k.sandikPaneli.Visible);
        Assert.False(Hucre(k, Nadirlik.Siradan).Visible);
        // With no chest left the label carries a text key in place of a count.
        Assert.Equal("Sandik/Satinal", k.panel.chestCount.Key);
        Assert.Equal("chest_siradan", k.sandikIkonu.Look);

        // Without a chest, nothing is drawn and nothing is merged; asking for the panel opens the shop's chests.
        int kartlar = k.Ogeleri.Count;
        // The false result tells the caller that no opening has started.
        Assert.False(k.GetGachaCards(Hucre(k, Nadirlik.Siradan).sandik, null));
        Assert.Equal(kartlar, k.Ogeleri.Count);
        k.SandikPaneliniAc(true);
        Assert.False(k.Visible);
        Assert.True(f.Scene.Magaza.Visible);
    }

    [Fact]
    public void The_indicator_prefers_the_rarest_chest_and_the_strip_pages_back_when_a_later_rarity_runs_out()
    {
        var (f, k) = Sahne((ItemIDs.Sandik_Nadir, 3), (ItemIDs.Sandik_Destansi, 1), (ItemIDs.Sandik_Siradan, 2));
        // Rarity decides, not number: one epic chest goes before three rare ones, and the count
        // shown is that rarity's own, not the total of six.
        Assert.Equal("chest_destansi", k.sandikIkonu.Look);
        Assert.Equal("x1", k.panel.chestCount.Text);

        k.SandikPaneliniAc(true);
        f.StepSeconds(0.6f);
        Assert.Equal(Koleksiyon.IlkSayfa, k.SeritKonumu);
        Assert.False(k.sandikPaneliEksilt.Interactable);
        // Each rarity owned takes one page of 798, however many chests it has: three rarities put
        // the last page at 360 + 1596 = 1956.
        Assert.Equal(360 + 2 * 798, k.SonSayfa);
        f.Click(k.sandikPaneliArtir);
        f.StepSeconds(0.6f);
        f.Click(k.sandikPaneliArtir);
        f.StepSeconds(0.6f);
        Assert.Equal(360 + 2 * 798, k.SeritKonumu);
        Assert.False(k.sandikPaneliArtir.Interactable);

        // The epic chest, on the last page, is opened: the strip moves back one page.
        var destansi = Hucre(k, Nadirlik.Destansi);
        Assert.True(k.GetGachaCards(destansi.sandik, destansi.ResetAnimation));
        k.CloseGacha(false);
        f.StepSeconds(0.6f);
        // Two rarities remain, so the last page is now at 1158 and the strip may not stay at 1956.
        Assert.Equal(360 + 798, k.SeritKonumu);
        Assert.True(k.sandikPaneli.Visible);
        Assert.False(destansi.Visible);
        Assert.Equal("chest_nadir", k.sandikIkonu.Look);

        // Closing the collection closes the panel; it opens again on its first page.
        k.KoleksiyonuKapat();
        Assert.False(k.sandikPaneli.Visible);
        f.Gm.KoleksiyonuAc();
        k.SandikPaneliniAc(true);
        f.StepSeconds(0.6f);
        Assert.Equal(Koleksiyon.IlkSayfa, k.SeritKonumu);
    }

    [Fact]
    public void Closing_the_collection_mid_reveal_keeps_every_card_and_frees_the_chest_cell()
    {
        var (f, k) = Sahne((ItemIDs.Sandik_Efsanevi, 2));
        k.SandikPaneliniAc(true);
        f.StepSeconds(0.6f);
        var hucre = Hucre(k, Nadirlik.Efsanevi);
        hucre.PlayAnimation();
        // Long enough for the reveal to have begun, as the next check makes sure.
        f.StepSeconds(1.3f);
        Assert.True(k.AcilisSuruyor);
        var cekilen = k.eklenecekKartlar.Select(c => c.id).ToList();
        f.Gm.ButunPanelleriKapat();
        Assert.False(k.AcilisSuruyor);
        // The cards survive because they were merged when the chest was paid, not when each is
        // shown.
        Assert.All(cekilen, id => Assert.NotNull(k.GetCard(id)));
        // The cell must be usable again, as a second chest is still waiting in it.
        Assert.True(hucre.button.Visible);
        Assert.Equal(1, f.Scene.Envanter.GetSandikCount(Nadirlik.Efsanevi));
    }

    // ---- the manager-card box ----

    [Theory]
    [InlineData(Yetenek.YurumeHiziVeYuklemeHizi, Position.Depo)]
    [InlineData(Yetenek.AnindaDepoyaGidenSaniyelikNakit, Position.Depo)]
    [InlineData(Yetenek.HareketHiziVeYuklemeHizi, Position.Asansor)]
    [InlineData(Yetenek.AnindaAsansoreGidenSaniyelikNakit, Position.Asansor)]
    [InlineData(Yetenek.YurumeHiziVeMadencilikHizi, Position.MadenKuyusu)]
    [InlineData(Yetenek.ToplamTasimaCarpani, Position.MadenKuyusu)]
    public void A_box_card_belongs_to_the_building_of_its_skill(Yetenek yetenek, Position position) =>
        Assert.Equal(position, Gacha.GetPositionBySkill(yetenek));

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_small_box_holds_one_stack_of_three_and_seven_more_cards_of_at_most_nine_skills(int seed)
    {
        // Ten skills are on offer, one more than a box may hold, so the limit of nine can be seen
        // to work.
        var g = new Gacha { ayarlar = new Ayarlar(), random = new SeededRandom(seed), yetenekler = Enumerable.Range(6, 10).Select(i => (Yetenek)i).ToArray() };
        g.RastgeleKart(10, 3);
        // At least 3, since later cards of the same skill join the first stack.
        Assert.True(g.yoneticiKartlari[0].kartEkle >= 3);
        Assert.Equal(10, g.yoneticiKartlari.Sum(c => c.kartEkle));
        Assert.All(g.yoneticiKartlari, c => Assert.Equal(c.kartEkle, c.solKart));
        // A second draw replaces the first: the sum is 200, not 210.
        g.RastgeleKart(200, 0);
        Assert.Equal(200, g.yoneticiKartlari.Sum(c => c.kartEkle));
        Assert.Equal(Gacha.EnFazlaYetenek, g.yoneticiKartlari.Select(c => c.yetenek).Distinct().Count());
    }

    [Fact]
    public void The_box_hands_its_cards_to_the_managers_who_merge_them_by_skill()
    {
        // A short level ladder set for this test: levels 1, 2 and 3 cost 2, 4 and 8 copies.
        var f = GameSceneFixture.Create(ayarla: a =>
        {
            a.superYoneticiYapilandirmasi.maxSeviye = 3;
            a.superYoneticiYapilandirmasi.superYoneticiKarti = [new() { seviye = 1, kartlar = 2 }, new() { seviye = 2, kartlar = 4 }, new() { seviye = 3, kartlar = 8 }];
        });
        var g = f.Scene.Gacha;
        var y = f.Scene.Yonetici;
        y.kartlar.Add(new YoneticiKarti { yetenek = Yetenek.ToplamTasimaCarpani, seviye = 0, solKart = 1 });
        // With a single skill to draw from, all three cards fall into one stack.
        g.yetenekler = [Yetenek.ToplamTasimaCarpani];
        g.RastgeleKart(3, 0);
        g.KartlariVer();
        var kart = y.kartlar.Single(k => k.yetenek == Yetenek.ToplamTasimaCarpani);
        // 1 + 3 copies: level 1 takes 2, two remain towards level 2.
        Assert.Equal(1, kart.seviye);
        // Level 2 costs 4 copies, so the remaining 2 stay as progress.
        Assert.Equal(2, kart.solKart);
        // Shown after the hand-over, so the view has the merged state: 3 copies added, 2 of 4
        // towards the next level, and a level gained.
        g.Goster();
        Assert.True(g.ogeler[0].gachaItem.Visible);
        Assert.False(g.ogeler[1].gachaItem.Visible);
        Assert.Equal("+3", g.ogeler[0].kartMiktari.Text);
        Assert.Equal("2/4", g.ogeler[0].kartSureci.Text);
        Assert.True(g.ogeler[0].seviyeAtlama.Visible);
    }
}
