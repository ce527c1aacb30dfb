/*
 * Checks that the panels selling levels for shafts, the elevator and the warehouse show what a
 * purchase really does to level, cash and gold. A test typically builds a scene with Yeni, unlocks
 * a shaft with KuyuAc and opens its panel through the level button, which also makes that shaft
 * the game manager's target. It then changes the step, the cash or the level and compares the
 * panel with the manager's state. Cash has to be in place before KuyuAc, because the unlock is
 * paid from it. Many assertions follow a change without stepping the scene, so they also require
 * panels and arrows to refresh at once.
 */
using System.Numerics;
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Tests.Game;
using P = Damar.Game.ArayuzYoneticisi.Paneller;

namespace Damar.Tests.Production;

/// <summary>The upgrade panels in a whole game scene, driven through the real input path.</summary>
public class YukseltmePaneliTests
{
    private static GameSceneFixture Yeni(double nakit = 1e6)
    {
        var f = GameSceneFixture.Create(ayarla: a =>
        {
            UretimIcerigi.Ayarla(a);
            // Replaces the shaft's support levels with two known ones, so the expected gold can be
            // worked out by hand: reaching level 10 gives 2, reaching 25 gives 5 more.
            a.madenKuyusu.birSonrakiDestekSeviyesi = [new() { seviye = 10, superNakit = 2 }, new() { seviye = 25, superNakit = 5 }];
        });
        // SetNakit adds its argument to the balance, so the current cash is subtracted to land on
        // the wanted amount. The same call with minus the whole balance empties it.
        f.Gm.nakit.SetNakit(nakit - f.Gm.NakitAl(), f.Gm.kita);
        return f;
    }

    /// <summary>
    /// The unlock reports nothing here, and without enough cash no shaft is added. The last entry
    /// would then be an older shaft, or the index would throw on an empty list, so callers need
    /// cash for it first.
    /// </summary>
    private static MadenKuyusu KuyuAc(GameSceneFixture f)
    {
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        return f.Gm.madenKuyulari[^1];
    }

    [Fact]
    public void A_shaft_panel_opens_from_its_level_button_buys_a_level_for_the_shown_price_and_closes_with_the_back_key()
    {
        var f = Yeni();
        var kuyu = KuyuAc(f);
        kuyu.seviyeButonu.Tap();
        var p = f.Scene.MadenKuyusuPaneli;
        Assert.True(p.pencere.IsShown);
        Assert.Same(kuyu, f.Gm.hedefMadenKuyusu);
        Assert.Equal(1, f.Gm.hedefYukseltmeAdimi);

        // The cost list is indexed by the current level: entry 1 is the price of going from level
        // 1 to 2, and entry 2 is what the panel offers after that purchase.
        double fiyat = kuyu.costList[1];
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(fiyat), p.ozellikler.yukseltmeFiyati.Text);
        double once = f.Gm.NakitAl();
        // Clears the sounds made by unlocking and opening, so the counts below cover the purchase
        // and the closing alone.
        f.Sound.Clear();
        f.Click(p.ozellikler.yukseltmeButonu);
        Assert.Equal(2, kuyu.ogeler.seviye);
        Assert.Equal(once - fiyat, f.Gm.NakitAl());
        Assert.Equal(1, f.Sound.CountOf("Genel_Upgrade"));
        // The panel now offers the next level.
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(kuyu.costList[2]), p.ozellikler.yukseltmeFiyati.Text);

        f.Back();
        Assert.False(p.pencere.IsShown);
        // Closing must also reset the manager's open-screen flag and its target shaft; a hidden
        // window alone would leave the shaft selected for later calls.
        Assert.False(f.Gm.madenKuyusuOgeleriEkrani);
        Assert.Null(f.Gm.hedefMadenKuyusu);
        Assert.Equal(1, f.Sound.CountOf("Popup_Close"));
    }

    [Fact]
    public void A_tap_on_what_the_cash_does_not_cover_shakes_it_and_says_so_and_at_the_top_level_says_nothing()
    {
        var f = Yeni();
        var kuyu = KuyuAc(f);
        kuyu.seviyeButonu.Tap();
        var p = f.Scene.MadenKuyusuPaneli;
        var dugme = p.ozellikler.yukseltmeButonu;
        // The resting place is kept before the tap, because the shake moves the button itself and
        // has to bring it back to exactly this point.
        var yer = dugme.Position;
        f.Gm.nakit.SetNakit(-f.Gm.NakitAl(), f.Gm.kita);
        f.Sound.Clear();
        f.Click(dugme);
        Assert.Equal(1, kuyu.ogeler.seviye);
        Assert.True(f.Scene.Bildirim.Oynuyor);
        Assert.Equal(Bildirimler.NotEnoughCash, f.Scene.Bildirim.sonBildirim);
        Assert.Equal(1, f.Sound.CountOf("Notification_Genel"));
        Assert.NotEqual(yer, dugme.Position);
        // Steps just past the shake's length; at the exact end the last frame could still be
        // offset.
        f.StepSeconds(Geribildirim.SarsmaSuresi + 0.05f);
        Assert.Equal(yer, dugme.Position);

        // The new-shaft button in the mine answers the same way.
        f.Gm.nakitleMadenAc.hedef.Clicked!.Invoke();
        Assert.Equal(2, f.Sound.CountOf("Notification_Genel"));
        Assert.Single(f.Gm.madenKuyulari);

        // At the top level the greyed button is no shortage of cash.
        kuyu.ogeler.seviye = YukseltmeHesabi.MaxSeviye(f.Content.ayarlar, Damar.Game.Position.MadenKuyusu);
        // The level was written straight into the shaft's data, so the screen is shown again to
        // make the panel pick it up. The notification count then stays at 2, which proves the tap
        // was silent.
        f.Gm.MadenKuyusuOgeleriEkrani(kuyu, false);
        f.Click(dugme);
        Assert.Equal(2, f.Sound.CountOf("Notification_Genel"));
    }

    [Fact]
    public void Step_max_without_cash_still_prices_one_level_and_the_button_stays_off()
    {
        var f = Yeni();
        var kuyu = KuyuAc(f);
        kuyu.seviyeButonu.Tap();
        var p = f.Scene.MadenKuyusuPaneli;
        f.Gm.nakit.SetNakit(-f.Gm.NakitAl(), f.Gm.kita);
        // The fourth step button stands for "max", which the manager stores as step 0. That 0 is a
        // marker and not a number of levels: the target step still comes out as 1.
        f.Click(p.adimButonlari[3]);
        Assert.Equal(0, f.Gm.madenKuyusuYukseltmeBasamagi);
        // The selection handle marks the chosen step by becoming a child of that button.
        Assert.Same(p.adimButonlari[3], p.ozellikler.yukseltmeTutamaci.Parent);
        Assert.Equal(1, f.Gm.hedefYukseltmeAdimi);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(kuyu.costList[1]), p.ozellikler.yukseltmeFiyati.Text);
        Assert.False(p.ozellikler.yukseltmeButonu.Interactable);
        // Calls the purchase directly, past the greyed button, to show that the manager checks the
        // cash itself and does not rely on the panel.
        f.Gm.MadenKuyusunuYukselt();
        Assert.Equal(1, kuyu.ogeler.seviye);
    }

    [Fact]
    public void Ten_levels_past_two_support_levels_grant_both_golds_and_the_indicator_follows_the_cash()
    {
        var f = Yeni(1e12);
        var kuyu = KuyuAc(f);
        kuyu.seviyeButonu.Tap();
        f.Gm.MadenKuyusuYukseltmeBasamaginiAyarla(10);
        f.Gm.MadenKuyusunuYukselt();                 // 1 -> 11: passes 10
        // Gold is paid for support levels crossed on the way, not just for one landed on: 1 + 10 =
        // 11 passes 10 and gives 2. The next 50 levels end at 61, pass 25 and add 5, making 7.
        Assert.Equal(2, f.Gm.GetSuperNakit);
        f.Gm.MadenKuyusuYukseltmeBasamaginiAyarla(50);
        f.Gm.MadenKuyusunuYukselt();                 // 11 -> 61: passes 25
        Assert.Equal(61, kuyu.ogeler.seviye);
        Assert.Equal(7, f.Gm.GetSuperNakit);
        Assert.True(kuyu.seviyeOklari[3].Visible);
        f.Gm.nakit.SetNakit(-f.Gm.NakitAl(), f.Gm.kita);
        // No step of the scene comes between emptying the cash and this check, so the arrows must
        // react to the cash change itself.
        Assert.False(kuyu.seviyeOklari[0].Visible);
    }

    /// <summary>
    /// The ring runs through the shafts in order, then the elevator, then the warehouse, and back
    /// to the first shaft. Starting at the last of two shafts, three right arrows go once round to
    /// the first one, and one left arrow crosses the same seam backwards.
    /// </summary>
    [Fact]
    public void The_arrows_step_around_the_ring_with_their_sounds()
    {
        var f = Yeni(1e12);
        KuyuAc(f);
        KuyuAc(f);
        var gm = f.Gm;
        var kuyular = gm.madenKuyulari;
        kuyular[1].seviyeButonu.Tap();
        f.Sound.Clear();
        f.Click(f.Scene.MadenKuyusuPaneli.sagOk);     // the last shaft: on to the elevator
        Assert.True(f.Arayuz.PaneliAcikMi(P.Asansor));
        Assert.False(f.Arayuz.PaneliAcikMi(P.MadenKuyusu));
        // The manager's screen flags must change together with the panels. If the old flag stayed
        // set, two buildings would count as open at once.
        Assert.True(gm.asansorOgeleriEkrani && !gm.madenKuyusuOgeleriEkrani);
        f.Click(f.Scene.AsansorPaneli.sagOk);         // round to the warehouse
        Assert.True(gm.depoOgeleriEkrani);
        f.Click(f.Scene.DepoPaneli.sagOk);            // and on to the first shaft
        Assert.Same(kuyular[0], gm.hedefMadenKuyusu);
        f.Click(f.Scene.MadenKuyusuPaneli.solOk);     // the first shaft's left arrow: the warehouse
        Assert.True(gm.depoOgeleriEkrani && !gm.madenKuyusuOgeleriEkrani);
        Assert.Equal(3, f.Sound.CountOf("Popup_Right"));
        Assert.Equal(1, f.Sound.CountOf("Popup_Left"));
        // Switching is silent otherwise: no open or close sounds of the panels.
        Assert.Equal(0, f.Sound.CountOf("Popup_Close") + f.Sound.CountOf("Popup_Genel"));
    }

    [Fact]
    public void Support_texts_bars_and_top_level()
    {
        var f = Yeni(1e12);
        var kuyu = KuyuAc(f);
        kuyu.seviyeButonu.Tap();
        var p = f.Scene.MadenKuyusuPaneli;
        // Level 1 of the way to 10, step 1: outer bar at its minimum, inner a little further.
        Assert.Equal(36f, p.bilgi.seviyeKaydiragiDisi.Size.X);
        // The inner bar shows where the purchase would lead: level 1 plus step 1 is 2 of the 10
        // levels to the next support level, so a fifth of the full width.
        Assert.Equal(2f / 10 * YukseltmePaneli.SliderSize, p.bilgi.seviyeKaydiragiIci.Size.X, 3);
        Assert.False(p.bilgi.superNakitBonusu.Visible);
        // A step of 10 would lead from level 1 to 11, past the support level at 10, so its gold of
        // 2 is announced before anything is bought.
        f.Gm.MadenKuyusuYukseltmeBasamaginiAyarla(10);
        Assert.True(p.bilgi.superNakitBonusu.Visible);
        Assert.Equal("+2", p.bilgi.superNakitBonusuText.Text);

        // Starts one level under the top of 800, so a step of 50 is cut to the single level left.
        // Buying it brings the target step to 0, which hides the price and the bonuses and fills
        // the outer bar.
        kuyu.ogeler.seviye = 799;
        f.Gm.nakit.SetNakit(1e60, f.Gm.kita);
        f.Gm.MadenKuyusuYukseltmeBasamaginiAyarla(50);
        Assert.Equal(1, f.Gm.hedefYukseltmeAdimi);
        f.Gm.MadenKuyusunuYukselt();
        Assert.Equal(800, kuyu.ogeler.seviye);
        Assert.Equal(0, f.Gm.hedefYukseltmeAdimi);
        Assert.False(p.ozellikler.fiyatKutusu.Visible);
        Assert.False(p.ozellikler.yukseltmeButonu.Interactable);
        Assert.All(p.satirlar, s => Assert.False(s.bonus.Visible));
        Assert.Equal(YukseltmePaneli.SliderSize, p.bilgi.seviyeKaydiragiDisi.Size.X);
        double nakit = f.Gm.NakitAl();
        // A purchase with nothing left to buy must not take cash, even when called directly.
        f.Gm.MadenKuyusunuYukselt();
        Assert.Equal(nakit, f.Gm.NakitAl());
    }

    [Fact]
    public void Before_the_first_shaft_the_elevator_and_the_warehouse_offer_no_level_so_the_shafts_cash_stays()
    {
        var f = Yeni(nakit: 1000);
        var gm = f.Gm;
        // The price of the first shaft, index 0, is read up front and compared with the untouched
        // cash at the end, which is the point of the rule: cash spent on a building here could
        // leave the player unable to start the mine.
        double fiyat = gm.model.MadenKuyusuNakitFiyatiniAl(0, Damar.Game.Model.Version.Cost);
        Assert.Empty(gm.madenKuyulari);
        Assert.All(gm.asansor.seviyeAtlamaOklari, o => Assert.False(o.Visible));
        Assert.All(gm.depoBinasi.seviyeGostergesi.oklar, o => Assert.False(o.Visible));

        // The panels still open and show what a level costs, but nothing buys it.
        foreach (var (bina, panel, al) in new (DunyaButonu, YukseltmePaneli, Action)[]
        {
            (gm.asansor.seviyeButonu, f.Scene.AsansorPaneli, gm.AsansoruYukselt),
            (gm.depoBinasi.seviyeButonu, f.Scene.DepoPaneli, gm.DepoyuYukselt),
        })
        {
            bina.Tap();
            Assert.True(panel.pencere.IsShown);
            Assert.False(panel.ozellikler.yukseltmeButonu.Interactable);
            Assert.Equal("Open a shaft first", panel.ozellikler.yukseltmeSeviyesiText.Text);
            // Three direct calls and then a click on the greyed button cover both ways to buy; the
            // cash must still be 1000 after them.
            for (int i = 0; i < 3; i++) al();
            f.Click(panel.ozellikler.yukseltmeButonu);
            Assert.Equal(1000, gm.NakitAl());
            f.Back();
        }
        Assert.Equal((1, 1), (gm.asansor.ogeler.seviye, gm.depoBinasi.ogeler.seviye));

        // The first shaft is still affordable; once it stands, both buildings are for sale again.
        Assert.True(fiyat <= gm.NakitAl());
        // Opening the first shaft lifts the block. The arrows are checked straight after it,
        // before the scene is stepped.
        gm.MadenKuyusuKilidiniNakitleAc();
        Assert.Single(gm.madenKuyulari);
        Assert.True(gm.asansor.seviyeAtlamaOklari[0].Visible);
        Assert.True(gm.depoBinasi.seviyeGostergesi.oklar[0].Visible);
        f.StepSeconds(1); // the view glides to the grown mine before the next tap
        gm.asansor.seviyeButonu.Tap();
        Assert.True(f.Scene.AsansorPaneli.ozellikler.yukseltmeButonu.Interactable);
        Assert.Equal("Upgrade x1", f.Scene.AsansorPaneli.ozellikler.yukseltmeSeviyesiText.Text);
        gm.AsansoruYukselt();
        Assert.Equal(2, gm.asansor.ogeler.seviye);
    }

    [Fact]
    public void A_row_the_step_leaves_unchanged_shows_no_plus_nothing()
    {
        var f = Yeni(1e9);
        var kuyu = KuyuAc(f);
        kuyu.seviyeButonu.Tap();
        // One level of a new shaft adds no miner: that row keeps its value and shows no "+0".
        var s = f.Scene.MadenKuyusuPaneli.satirlar;
        // Row 1 is the miner count. Its bonus has to be hidden at step 1 and return at step 50, so
        // visibility depends on the computed gain and not on the row.
        Assert.False(s[1].bonus.Visible);
        Assert.True(s[2].bonus.Visible);
        Assert.All(s.Where(r => r.bonus.Visible), r => Assert.NotEqual("+0", r.bonus.Text));
        // Buying more levels at once brings a miner, and the row its "+".
        f.Gm.MadenKuyusuYukseltmeBasamaginiAyarla(50);
        Assert.True(s[1].bonus.Visible);
        Assert.NotEqual("+0", s[1].bonus.Text);
    }

    /// <summary>
    /// The boost multiplies the grade and not the speed. With speed 1.425 and boost 2, grade 2
    /// becomes 4; doubling the speed to 2.85 instead would land about twelve steps up the ladder.
    /// </summary>
    [Theory]
    [InlineData(1.3f, 1f, 1)]      // the ladder's first speed is its first grade
    [InlineData(1.425f, 1f, 2)]    // one support step up
    [InlineData(2.175f, 1f, 8)]    // seven steps: the top of the shipped shaft speeds
    [InlineData(1.35f, 1f, 1)]     // between steps: the nearest grade
    [InlineData(0.9f, 1f, 1)]      // below the ladder: never under its first grade
    [InlineData(1.425f, 2f, 4)]    // times the walking boost
    [InlineData(1.425f, 0.5f, 2)]  // a boost of 1 or less counts for nothing
    public void Walking_speed_shows_as_a_grade(float hiz, float guclendirme, double derece)
    {
        // Grade 1 sits at 1.3, and the cases place the next grades 0.125 apart: 2.175 is 0.875
        // above the start, seven steps, hence grade 8. A speed of 1.35 is 0.4 of a step up and
        // rounds back to 1.
        var merdiven = new Ayarlar.YurumeHiziDerecesi { hiz = 1.3f, derece = 1 };
        Assert.Equal(derece, ArayuzYoneticisi.GetYurumeHiziGosterimi(hiz, guclendirme, merdiven), 6);
    }

    [Fact]
    public void With_the_shipped_content_a_walking_speed_support_level_shows_one_grade_more()
    {
        var content = GameContent.LoadDefault();
        var f = GameSceneFixture.Create(ayarla: a =>
        {
            a.madenKuyusu.varsayilanYurumeHizi = content.ayarlar.madenKuyusu.varsayilanYurumeHizi;
            // Puts support on levels 2 and 3 while the speed and the ladder stay as shipped. Each
            // of the first two purchases then crosses one support level, so the row reads 1 with
            // +1, then 2 with +1.
            a.madenKuyusu.seviyedeYurumeHiziDestegi = [2, 3];
            a.yurumeHiziDerecesi = content.ayarlar.yurumeHiziDerecesi;
        });
        f.Gm.nakit.SetNakit(1e9, f.Gm.kita);
        var kuyu = KuyuAc(f);
        kuyu.seviyeButonu.Tap();
        var satir = f.Scene.MadenKuyusuPaneli.satirlar[4];
        Assert.Equal(("1", "+1"), (satir.deger.Text, satir.bonus.Text));
        f.Gm.MadenKuyusunuYukselt();
        Assert.Equal(("2", "+1"), (satir.deger.Text, satir.bonus.Text));
    }

    [Fact]
    public void Each_statistics_texts_keep_clear_of_their_rows_edges_and_of_each_other_and_the_rows_of_the_step_buttons()
    {
        var f = Yeni();
        var kuyu = KuyuAc(f);
        // The margin applies to the left and right edges only; at the top and bottom a box may
        // touch its row's edge.
        static bool Icinde((Vector2 Min, Vector2 Size) ic, (Vector2 Min, Vector2 Size) dis, float pay) =>
            ic.Min.X >= dis.Min.X + pay && ic.Min.Y >= dis.Min.Y && ic.Min.X + ic.Size.X <= dis.Min.X + dis.Size.X - pay && ic.Min.Y + ic.Size.Y <= dis.Min.Y + dis.Size.Y;
        // Rectangles here are a corner and a size. Being apart along one axis is enough, and boxes
        // that just touch count as apart.
        static bool Ayri((Vector2 Min, Vector2 Size) a, (Vector2 Min, Vector2 Size) b) =>
            a.Min.X + a.Size.X <= b.Min.X || b.Min.X + b.Size.X <= a.Min.X || a.Min.Y + a.Size.Y <= b.Min.Y || b.Min.Y + b.Size.Y <= a.Min.Y;

        // Pairs each panel with the action that opens it. The layout is read only after opening,
        // and Back closes the panel before the next one is tried.
        foreach (var (ac, p) in new (Action, YukseltmePaneli)[]
        {
            (() => kuyu.seviyeButonu.Tap(), f.Scene.MadenKuyusuPaneli),
            (() => f.Gm.asansor.seviyeButonu.Tap(), f.Scene.AsansorPaneli),
            (() => f.Gm.depoBinasi.seviyeButonu.Tap(), f.Scene.DepoPaneli),
        })
        {
            ac();
            Assert.True(p.pencere.IsShown);
            var adimlar = p.ozellikler.yukseltmeAdimlari.CanvasRect;
            foreach (var s in p.satirlar)
            {
                var satir = ((UiNode)s.ad.Parent!).CanvasRect;
                // A text shrinks to its box, so a box inside the row keeps the text inside it; the bonus stays clear of the right edge.
                foreach (var l in new[] { s.ad, s.deger, s.bonus })
                    Assert.True(Icinde(l.CanvasRect, satir, 8f), $"{p.position}: the {l.Name} of '{s.ad.Text}' reaches its row's edge");
                Assert.True(Ayri(s.ad.CanvasRect, s.deger.CanvasRect) && Ayri(s.deger.CanvasRect, s.bonus.CanvasRect), $"{p.position}: the texts of '{s.ad.Text}' overlap");
                Assert.True(Ayri(satir, adimlar), $"{p.position}: the row '{s.ad.Text}' runs into the step buttons");
            }
            f.Back();
        }
    }
}
