/*
 * Tests the outfit collection from its arithmetic up to its panel. The number of copies decides a
 * card's level, and the level its multiplier; a worn card passes its effect on to the loads of its
 * kind of worker and, if epic or legendary, to the income of the mines. The first tests call the
 * static Card methods with a small table, one mends a damaged record directly, and the others run
 * on a game from GameSceneFixture. There the order is to add a card, fetch the collection's own
 * instance with GetCard and then wear that one.
 */
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Collection;

/// <summary>The outfit collection: level arithmetic, the worn outfits' effects, merging, wearing and the mended card lists.</summary>
public class KoleksiyonTests
{
    /// <summary>
    /// The thresholds are running sums of cardCount: level 2 at 2 copies, level 3 at 2 + 4 = 6 and
    /// level 4 at 6 + 8 = 14. There is one factor more than there are steps, because the last level
    /// leads nowhere.
    /// </summary>
    private static readonly KartConfigs.CardProp Tablo = new() { factor = [1f, 1.1f, 1.2f, 1.5f], cardCount = [2, 4, 8] };

    /// <summary>
    /// With 5 copies, 2 went into level 2 and 3 of the next 4 are there; 13 copies are 13 − 6 = 7
    /// of 8, one short of level 4. At the last level the surplus keeps counting against the last
    /// step, so 40 copies show 40 − 14 = 26 of 8.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 2, 1f)]
    [InlineData(1, 1, 1, 2, 1f)]
    [InlineData(2, 2, 0, 4, 1.1f)]
    [InlineData(5, 2, 3, 4, 1.1f)]
    [InlineData(13, 3, 7, 8, 1.2f)]
    [InlineData(14, 4, 0, 8, 1.5f)]
    [InlineData(40, 4, 26, 8, 1.5f)]
    public void Copies_give_the_level_its_multiplier_and_the_progress_within_the_step(int kopya, int seviye, int mevcut, int sonraki, float carpan)
    {
        Assert.Equal(seviye, Card.SeviyeAl(kopya, Tablo));
        Assert.Equal(mevcut, Card.MevcutAl(kopya, Tablo));
        Assert.Equal(sonraki, Card.SonrakiAl(kopya, Tablo));
        Assert.Equal(carpan, Card.CarpanAl(kopya, Tablo));
    }

    /// <summary>
    /// Common and rare outfits give 0 at the levels tried. An epic one gives 1.1 at level 1 and 1.3
    /// at level 3, so a level is worth 0.1. The comparison is rounded because these are floats.
    /// </summary>
    [Theory]
    [InlineData(Nadirlik.Siradan, 3, 0f)]
    [InlineData(Nadirlik.Nadir, 1, 0f)]
    [InlineData(Nadirlik.Destansi, 1, 1.1f)]
    [InlineData(Nadirlik.Destansi, 3, 1.3f)]
    [InlineData(Nadirlik.Efsanevi, 4, 1.7f)]
    public void Epic_and_legendary_outfits_add_to_every_mines_income(Nadirlik nadirlik, int seviye, float etki) =>
        Assert.Equal(etki, Card.IlaveEtkiAl(nadirlik, seviye), 5);

    [Fact]
    public void A_new_game_wears_the_three_starting_outfits_at_level_1_and_the_mine_factor_is_untouched()
    {
        var f = GameSceneFixture.Create();
        var k = f.Scene.Koleksiyon;
        Assert.Equal(["Card_Madenci_Siradan_Sari", "Card_Asistan_Siradan_Sari", "Card_Tasiyici_Siradan_Sari"], k.Ogeleri.Select(c => c.id));
        Assert.All(k.Ogeleri, c => Assert.True(c.Active));
        Assert.All(k.Ogeleri, c => Assert.Equal(1, c.Seviye));
        // The three common outfits add nothing, yet the result is 1 and not 0: it is used as a
        // factor, and 0 would wipe out the income.
        Assert.Equal(1f, k.GetIlaveEtki());
        // The collection works on the record's own list, so a card added here is in the record
        // without being copied back.
        Assert.Same(f.Gm.data.koleksiyon.unlocedSkins, k.Ogeleri);
        Assert.EndsWith("Kirmızi", k.GetCardItem("Card_Madenci_Siradan_Kirmizi")!.GetTranslationName());
        // A tab is titled after the place its workers serve, the transporter's after the warehouse
        // and the assistant's after the lift.
        Assert.Equal("Panel/Yukseltme/Depo", Koleksiyon.SekmeBasligi(KiyafetTipi.Tasiyici));
        Assert.Equal("Panel/Yukseltme/Asansor", Koleksiyon.SekmeBasligi(KiyafetTipi.Asistan));
    }

    [Fact]
    public void Merged_copies_count_what_they_add_and_mark_a_level_up_only_when_the_level_rises()
    {
        var f = GameSceneFixture.Create();
        var k = f.Scene.Koleksiyon;
        var sari = k.GetCard("Card_Madenci_Siradan_Sari")!;
        // This copy leaves the card at level 1 and the next one lifts it to 2, so LevelUp has to
        // follow the level and not the mere adding.
        k.AddCard(new Card { id = sari.id, cartCount = 1 });
        Assert.Equal(1, sari.SonEklenenKartSayisi);
        Assert.False(sari.LevelUp);
        k.AddCard(new Card { id = sari.id, cartCount = 1 });
        Assert.True(sari.LevelUp);
        Assert.Equal(2, sari.Seviye);

        // A card new with this chest shows all it brought, however many draws it came in.
        k.AddCard(new Card { id = "Card_Madenci_Nadir_Yesil", cartCount = 3 });
        k.AddCard(new Card { id = "Card_Madenci_Nadir_Yesil", cartCount = 1 });
        var yesil = k.GetCard("Card_Madenci_Nadir_Yesil")!;
        Assert.True(yesil.NewCard);
        // A new outfit is not put on by itself; wearing it takes a call to Giy.
        Assert.False(yesil.Active);
        Assert.Equal(4, yesil.cartCount);
        // The two draws are counted together, 3 + 1 = 4, where an existing card above showed the
        // single copy it was given.
        Assert.Equal(4, yesil.SonEklenenKartSayisi);
    }

    [Fact]
    public void Wearing_an_outfit_takes_the_other_off_dresses_every_worker_and_recomputes_the_loads_with_it()
    {
        var f = GameSceneFixture.Create();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        var kuyu = gm.madenKuyulari[0];
        // The load, and further down the star level, are read before the change because the checks
        // compare against them.
        double once = kuyu.ogeler.madenciKapasitesi;
        var k = f.Scene.Koleksiyon;
        k.AddCard(new Card { id = "Card_Madenci_Efsanevi_Altin", cartCount = 2 });
        // Zero copies still make an owned card at level 1, which is enough for the epic effect of
        // 1.1 checked at the end.
        k.AddCard(new Card { id = "Card_Asistan_Destansi_Sari", cartCount = 0 });
        var altin = k.GetCard("Card_Madenci_Efsanevi_Altin")!;
        int yildizOnce = kuyu.GetStarLevel();

        k.Giy(altin);
        Assert.True(altin.Active);
        Assert.False(k.GetCard("Card_Madenci_Siradan_Sari")!.Active);
        Assert.Same(altin, k.GetActiveCard(KiyafetTipi.Madenci));
        // level 2 legendary: load x2.5, and every mine's income factor x1.5
        Assert.Equal(2.5f, k.KiyafetEtkisiniAl(KiyafetTipi.Madenci));
        Assert.Equal(1.5f, k.GetIlaveEtki());
        // The load should grow 2.5 times; the limit of 2.4 leaves a little room below that.
        Assert.True(kuyu.ogeler.madenciKapasitesi > once * 2.4);
        // A figure's variant is the number of the outfit's rarity, and each miner of the shaft has
        // to change, not just the first.
        Assert.All(kuyu.madenciListesi, m => Assert.Equal((int)Nadirlik.Efsanevi, m.figur.Variant));
        Assert.Equal(yildizOnce + 1, kuyu.GetStarLevel());

        k.Giy(k.GetCard("Card_Asistan_Destansi_Sari")!);
        Assert.Equal((int)Nadirlik.Destansi, gm.asansor.cabinSprite.Variant);
        // The effects of worn outfits are added, 1.5 + 1.1 = 2.6; multiplied they would give 1.65.
        Assert.Equal(2.6f, k.GetIlaveEtki(), 4);
    }

    [Fact]
    public void A_damaged_card_list_is_mended_without_losing_a_card()
    {
        // The list combines several kinds of damage: an id listed twice, two worn outfits for the
        // miner, an unknown id and a negative count. The starting outfits of the assistant and the
        // transporter are missing as well.
        var kayit = new Koleksiyon.Ogeler
        {
            unlocedSkins =
            [
                new Card { id = "Card_Madenci_Nadir_Yesil", cartCount = 5, Active = true },
                new Card { id = "Card_Madenci_Siradan_Sari", cartCount = 1, Active = true },
                new Card { id = "Card_Madenci_Nadir_Yesil", cartCount = 2 },
                new Card { id = "Kart_Yok", cartCount = 9, Active = true },
                new Card { id = "Card_Tasiyici_Nadir_Sari", cartCount = -4 },
            ],
        };
        // Mends the record in place, so the list is read from the same object afterwards.
        kayit.Onar();
        var l = kayit.unlocedSkins!;
        // The copies of both entries are added, 5 + 2 = 7, and the merged card stays worn although
        // its second entry was not.
        Assert.Equal(7, l.Single(c => c.id == "Card_Madenci_Nadir_Yesil").cartCount);
        Assert.True(l.Single(c => c.id == "Card_Madenci_Nadir_Yesil").Active);
        // One outfit is worn per kind of worker: the first worn entry keeps its place and this
        // later one is taken off.
        Assert.False(l.Single(c => c.id == "Card_Madenci_Siradan_Sari").Active);
        Assert.Equal(0, l.Single(c => c.id == "Card_Tasiyici_Nadir_Sari").cartCount);
        Assert.DoesNotContain(l, c => c.id == "Kart_Yok");
        // No worn outfit was left for the assistant or the transporter, so their starting outfits
        // are added and put on.
        Assert.True(l.Single(c => c.id == "Card_Asistan_Siradan_Sari").Active);
        Assert.True(l.Single(c => c.id == "Card_Tasiyici_Siradan_Sari").Active);
        Assert.Equal(1, l.Count(c => c.id == "Card_Madenci_Nadir_Yesil"));
    }

    [Fact]
    public void The_worn_outfit_and_the_copies_survive_a_restart_and_the_marks_of_a_chest_do_not()
    {
        var f = GameSceneFixture.Create();
        var k = f.Scene.Koleksiyon;
        k.AddCard(new Card { id = "Card_Tasiyici_Siradan_Turuncu", cartCount = 9 });
        k.Giy(k.GetCard("Card_Tasiyici_Siradan_Turuncu")!);
        // Quitting writes the record. The text is searched for the marks of a chest and for values
        // worked out from the copies, none of which belong in it.
        string text = f.StoredRecordTextAfterQuit();
        Assert.DoesNotContain("\"newCard\"", text);
        Assert.DoesNotContain("\"Seviye\"", text);
        Assert.DoesNotContain("\"CardCount\"", text);

        var g = f.YenidenBaslat();
        var kart = g.Scene.Koleksiyon.GetActiveCard(KiyafetTipi.Tasiyici)!;
        Assert.Equal("Card_Tasiyici_Siradan_Turuncu", kart.id);
        Assert.Equal(9, kart.cartCount);
        Assert.False(kart.NewCard);
        // Three starting outfits and the added one make four, so loading neither dropped a card
        // nor added a starting outfit twice.
        Assert.Equal(4, g.Scene.Koleksiyon.Ogeleri.Count);
    }

    /// <summary>
    /// The rows stand on both sides of each step: 4 and 5 for the second star, 9 and 10 for the
    /// third. The lowest level already shows one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    public void Stars_come_at_levels_5_and_10(int seviye, int yildiz)
    {
        var f = GameSceneFixture.Create();
        // SetStars is given the level directly, so it does not matter which card this slot shows.
        var hucre = f.Scene.Koleksiyon.cardSlots[0];
        hucre.SetStars(seviye);
        Assert.Equal(yildiz, hucre.uI.stars.Count(s => s.Visible));
    }

    [Fact]
    public void The_collection_opens_from_its_button_a_locked_card_says_so_and_the_back_key_closes_it()
    {
        var f = GameSceneFixture.Create();
        f.Click(f.Scene.AltButonlar.Find<Damar.Engine.Ui.Button>("KoleksiyonButonu")!);
        var k = f.Scene.Koleksiyon;
        Assert.True(k.IsShown);
        Assert.Equal(KiyafetTipi.Madenci, k.AcikSekme);
        // Slots are indexed by the number of the card's id. A new game owns just the three
        // starting outfits, so this one is locked and the click brings up the notice.
        f.Click(k.cardSlots[(int)CardIDs.Card_Madenci_Nadir_Sari]);
        Assert.Equal(Bildirimler.ThisItemHasBeenNotUnlocked, f.Scene.Bildirim.sonBildirim);
        f.Click(k.transportersToggle);
        Assert.Equal(KiyafetTipi.Tasiyici, k.AcikSekme);
        Assert.True(k.transportersTab.IsShown);
        f.Back();
        Assert.False(k.IsShown);
    }
}
