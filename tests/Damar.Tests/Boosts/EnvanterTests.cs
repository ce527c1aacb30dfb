/*
 * Checks the inventory on a running game scene: how entries merge, sort, get used up, survive a
 * load and show in slots, labels and buttons. Tests start from a new fixture made by
 * GuclendiriciTests.Yeni, usually fill the inventory through Ekle, and read the stored entry back
 * from ogeler, because its slot is what opens the confirmation dialog. Kullan answers that dialog
 * directly, while one test goes through simulated clicks. Effects are then read from the scene's
 * Guclendirici for boosters and from the game manager for cash and gold.
 */
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Boosts;

public class EnvanterTests
{
    private static Oge O(string id, int count) => new() { id = id, count = count };

    /// <summary>Answers the open inventory dialog: the amount raised to <paramref name="count"/>, then confirmed.</summary>
    private static void Kullan(GameSceneFixture f, Oge oge, int count)
    {
        var o = f.Scene.Onaylama;
        ((OgeSlotu)oge.slot!).Kullan();
        Assert.True(o.isActive);
        // The dialog opens at an amount of 1, so asking for 3 takes two raises.
        for (int i = 1; i < count; i++) o.SetCount(true);
        o.OnaylamayiUygula();
    }

    [Fact]
    public void The_same_item_merges_into_one_entry_and_another_item_of_the_same_multiplier_does_not()
    {
        var f = GuclendiriciTests.Yeni();
        var e = f.Scene.Envanter;
        Assert.True(e.Ekle(O("Boost_2x_10m", 2)));
        Assert.True(e.Ekle(O("Boost_2x_10m", 3)));
        Assert.True(e.Ekle(O("Boost_2x_1h", 1)));
        Assert.Equal(new[] { ("Boost_2x_10m", 5), ("Boost_2x_1h", 1) }, e.ogeler.Select(o => (o.id, o.count)));
        Assert.Equal("Left: 5", ((OgeSlotu)e.ogeler[0].slot!).countText.Text);
        // The pieces add up to 6, so the expected 2 is a number of entries, not of pieces.
        Assert.Equal(2, e.GetOgeCount(e.ogeler[0].item!));
        // The inventory works on the saved data's own list, so a change to an entry is already in
        // the data to be saved; replacing the list with a copy would break that.
        Assert.Same(f.Gm.data.ogeListesi, e.ogeler);
    }

    [Fact]
    public void Using_3_of_5_runs_one_booster_of_three_durations_and_the_last_2_remove_the_entry()
    {
        var f = GuclendiriciTests.Yeni();
        var e = f.Scene.Envanter;
        e.Ekle(O("Boost_2x_10m", 5));
        var oge = e.ogeler[0];
        Kullan(f, oge, 3);
        var g = Assert.Single(f.Scene.Guclendirici.guclendiriciOgeleri);
        // 3 × 600 s, less the countdown's first second
        Assert.Equal(1799, g.kalanGuclendirici);
        Assert.Equal(2, oge.count);
        Assert.Contains(AudioIDs.Kullanildi_Guclendirici.ToString(), f.Sound.Effects);

        // Held in a local so the slot can still be checked after its entry has left the list.
        var slot = (OgeSlotu)oge.slot!;
        Kullan(f, oge, 5); // the amount stops at the 2 left
        Assert.Empty(e.ogeler);
        Assert.False(slot.Visible);
        Assert.Null(slot.oge);
        // The second use extends the running booster instead of starting another: 1799 s left plus
        // 2 × 600 s gives 2999, with no further second counted down in between.
        Assert.Equal(1799 - 0 + 1200, f.Scene.Guclendirici.guclendiriciOgeleri.Single().kalanGuclendirici);
    }

    [Fact]
    public void One_instant_cash_of_four_pays_once_and_leaves_three_and_pays_the_default_without_idle_income()
    {
        var f = GuclendiriciTests.Yeni(store: null);
        var e = f.Scene.Envanter;
        e.Ekle(O("InstantCash_12h", 4));
        double once = f.Gm.NakitAl();
        Kullan(f, e.ogeler[0], 3); // no amount box for instant cash
        Assert.Equal(3, e.ogeler[0].count);
        // With no idle income to multiply, the payout is a flat 500. A single 500 also shows that
        // the two extra raises in the dialog bought nothing.
        Assert.Equal(once + 500, f.Gm.NakitAl());
        Assert.Contains(AudioIDs.Purchase_Sacilma.ToString(), f.Sound.Effects);
    }

    [Fact]
    public void Slots_order_boosters_by_multiplier_then_instant_cash_by_time_then_chests()
    {
        var f = GuclendiriciTests.Yeni();
        var e = f.Scene.Envanter;
        // The ids go in with the groups mixed, so the order checked below has to come from
        // sorting. Within instant cash the longer time comes first, 7d before 12h.
        foreach (var id in new[] { "Sandik_Nadir", "InstantCash_12h", "Boost_2x_10m", "InstantCash_7d", "Boost_10x_1h", "Boost_2x_4h" })
            e.Ekle(O(id, 1));
        Assert.Equal(new[] { "Boost_10x_1h", "Boost_2x_10m", "Boost_2x_4h", "InstantCash_7d", "InstantCash_12h", "Sandik_Nadir" }, e.ogeler.Select(o => o.id));
        // Positions are numbered separately for each group: 1 to 3 for the boosters, then 0 and 1
        // for instant cash. The chest has no slot and is filtered out.
        Assert.Equal(new[] { 1, 2, 3, 0, 1 }, e.ogeler.Where(o => o.slot != null).Select(o => ((OgeSlotu)o.slot!).Sira));
        Assert.True(e.anindaNakitBasligi!.Visible);
        Assert.Null(e.ogeler[5].slot);
    }

    [Fact]
    public void An_inventory_holding_only_a_chest_points_at_the_chest_instead_of_calling_itself_empty()
    {
        var f = GuclendiriciTests.Yeni();
        var e = f.Scene.Envanter;
        var bos = e.bosYazi!;
        Assert.Equal(("Envanter/Bos", true), (bos.Key, bos.Visible));
        e.Ekle(O("Sandik_Efsanevi", 1));
        Assert.Equal(("Envanter/BosSandikVar", true), (bos.Key, bos.Visible));
        Assert.Contains("chest", bos.Text);
        e.Ekle(O("Boost_2x_10m", 1));
        Assert.False(bos.Visible);
        // Once the chest is taken out, Single also proves that the booster is the only entry left
        // to remove.
        e.Kaldir(e.GetBestSandik()!);
        e.Kaldir(e.ogeler.Single());
        Assert.Equal(("Envanter/Bos", true), (bos.Key, bos.Visible));
    }

    [Fact]
    public void The_chest_button_shows_the_best_chest_and_then_the_next_best()
    {
        var f = GuclendiriciTests.Yeni();
        var e = f.Scene.Envanter;
        Assert.Null(e.GetBestSandik());
        Assert.False(e.sandikButonu!.Interactable);
        // The lower rarity gets the larger count, so the best chest below can only be chosen by
        // rarity, not by quantity.
        e.Ekle(O("Sandik_Nadir", 2));
        e.Ekle(O("Sandik_Destansi", 1));
        Assert.Equal("Sandik_Destansi", e.GetBestSandik()!.id);
        Assert.Equal("chest_destansi", e.sandikResmi!.Look);
        // Without a rarity the result is the number of chest entries, 2 here, although there are 3
        // chests; with a rarity it is the count held in that entry.
        Assert.Equal((2, 1, 2), (e.GetSandikCount(), e.GetSandikCount(Nadirlik.Destansi), e.GetSandikCount(Nadirlik.Nadir)));
        e.Kaldir(e.GetSandik(Nadirlik.Destansi)!);
        Assert.Equal("Sandik_Nadir", e.GetBestSandik()!.id);
        Assert.Equal("x2", e.sandikSayisi!.Text);
    }

    [Fact]
    public void An_unknown_id_is_refused_and_gold_is_paid_out_as_gold()
    {
        var f = GuclendiriciTests.Yeni();
        var e = f.Scene.Envanter;
        // This id is shaped like a booster's but has no item behind it, so the form of an id is
        // not enough. A known id with a count of zero is refused as well.
        Assert.False(e.Ekle(O("Boost_3x_2h", 1)));
        Assert.False(e.Ekle(O("Boost_2x_10m", 0)));
        // Ekle returns true for gold although no entry is made, so a caller cannot take true to
        // mean that the list has grown.
        Assert.True(e.Ekle(O("Gold_15", 2)));
        Assert.Empty(e.ogeler);
        Assert.Equal(2 * f.Content.itemContainer.GetItemData("Gold_15")!.ogeCount, f.Gm.GetSuperNakit);
    }

    [Fact]
    public void A_damaged_inventory_loses_only_its_bad_entries_at_load()
    {
        var f = GuclendiriciTests.Yeni();
        var liste = f.Gm.data.ogeListesi!;
        // Written straight into the saved list, past the checks in Ekle, so that the load has to
        // deal with them. The zero InstantCash_1d must go without taking the good entry of the
        // same id with it.
        liste.AddRange([O("Boost_5x_1h", 2), O("NoSuchThing", 3), O("InstantCash_1d", 0), O("Sandik_Siradan", -4), O("Gold_5", 3), O("InstantCash_1d", 1)]);
        var g = f.YenidenBaslat();
        var e = g.Scene.Envanter;
        Assert.Equal(new[] { ("Boost_5x_1h", 2), ("InstantCash_1d", 1) }, e.ogeler.Select(o => (o.id, o.count)));
        Assert.Equal(3 * g.Content.itemContainer.GetItemData("Gold_5")!.ogeCount, g.Gm.GetSuperNakit);
        // One log line for each dropped entry: the unknown id, the zero count and the negative
        // count. The gold is paid out, not dropped, and adds no line.
        Assert.Equal(3, e.gunluk.Count);
        Assert.Contains(e.gunluk, l => l.Contains("NoSuchThing"));
    }

    [Fact]
    public void A_dialog_answered_after_its_entry_was_used_up_uses_nothing()
    {
        var f = GuclendiriciTests.Yeni();
        var e = f.Scene.Envanter;
        e.Ekle(O("Boost_4x_10m", 3));
        var oge = e.ogeler[0];
        var o = f.Scene.Onaylama;
        ((OgeSlotu)oge.slot!).Kullan();
        // Two raises from 1 leave the dialog asking for 3 pieces.
        o.SetCount(true);
        o.SetCount(true);
        // Meanwhile the entry went down to one (another dialog, a chest, a sync).
        oge.count = 1;
        o.OnaylamayiUygula();
        Assert.Empty(e.ogeler);
        // The amount is limited again on confirming: of the 3 asked for only the 1 left is used,
        // so 600 s less the first second.
        Assert.Equal(599, f.Scene.Guclendirici.guclendiriciOgeleri.Single().kalanGuclendirici);

        // And a dialog whose entry is gone does nothing at all.
        e.Ekle(O("Boost_5x_10m", 1));
        var ikinci = e.ogeler[0];
        ((OgeSlotu)ikinci.slot!).Kullan();
        e.Kaldir(ikinci);
        o.OnaylamayiUygula();
        // The running 4x booster counts with a further factor of 2, giving 8. The value shows that
        // the removed 5x booster never started.
        Assert.Equal(4f * 2, f.Scene.Guclendirici.GuclendiriciEtkisi);
    }

    [Fact]
    public void A_booster_is_used_from_the_inventory_panel_with_the_mouse()
    {
        var f = GuclendiriciTests.Yeni();
        f.Scene.Envanter.Ekle(O("Boost_2x_1h", 1));
        f.Click(f.Scene.EnvanterButonu);
        Assert.True(f.Scene.EnvanterPaneli.Visible);
        var slot = f.Scene.Envanter.Slotlar.Single();
        f.Click(slot.kullanButonu);
        // The amount stays at 1, so confirming uses up the only piece. The 2x booster then shows
        // as 4 through the same further factor of 2.
        f.Click(f.Scene.Onaylama.envanter.panel.Find<Damar.Engine.Ui.Button>("Evet") ?? throw new Xunit.Sdk.XunitException("no confirm button"));
        Assert.Equal(4f, f.Scene.Guclendirici.GuclendiriciEtkisi);
        Assert.Empty(f.Scene.Envanter.ogeler);
        Assert.Equal("x4", f.Scene.Guclendirici.anaEkranCarpanText!.Text);
    }

    [Fact]
    public void A_new_language_rewrites_the_counts_times_and_labels_at_once()
    {
        var f = GuclendiriciTests.Yeni();
        f.Scene.Envanter.Ekle(O("Boost_2x_1h", 3));
        // The slot and the card are fetched before the language changes, so the same objects must
        // rewrite their texts; rebuilding them would leave these references stale.
        var slot = f.Scene.Envanter.Slotlar.Single();
        var kart = f.Scene.Guclendirici.prefabs.First(p => !p.IsActive);
        f.Platform.Localizer.SetLanguage("Turkish");
        Assert.Equal("Kalan: 3", slot.countText.Text);
        Assert.Equal("Çalışmıyor", kart.kalanText.Text);
        // The booster is only held in the inventory, not started, so the remaining time reads as
        // endless rather than as a countdown.
        Assert.Equal("Sonsuz", f.Scene.Guclendirici.kalanText!.Text);
        Assert.StartsWith("Tüm Maden Üretimi", ((Damar.Engine.Ui.Label)f.Scene.YetenekYoneticisi.katmanlar[0].Children[0]).Text);
    }
}
