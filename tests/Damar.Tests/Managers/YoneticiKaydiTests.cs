/*
 * Checks what becomes of the manager roster over a save and a restart, then how managers are sold
 * and how card stacks gain levels. The restart tests change profiles in the first fixture, call
 * YenidenBaslat and judge the fixture it returns. Damaged rosters are made by writing atamak,
 * katman or id straight into a profile, going round Ata. A sale takes two steps: a dialog is
 * opened for one profile, then Sat is called with a divisor or the ad route is taken.
 */
using Damar.Engine.Serialization;
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.Managers.YoneticiSahnesi;

namespace Damar.Tests.Managers;

/// <summary>The roster in the save: stored form, loading damaged rosters, the sale and the super-manager card stacks.</summary>
public class YoneticiKaydiTests
{
    [Fact]
    public void A_roster_survives_a_restart_with_assignments_and_its_stored_form_has_only_data()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var p = Ekle(f, Position.MadenKuyusu, Yetenek.MadencilikHizi);
        // The second shaft is used so that the stored katman is 1, which a default of 0 could not
        // pass for.
        Ata(f, p, f.Gm.madenKuyulari[1]);
        Ekle(f, Position.Depo, Yetenek.YuklemeHizi, Deneyim.Executive);
        // The screen is left open at the quit, so the text is stored while the manager screen is
        // in use and must still carry no links to its parts.
        Ac(f, Position.MadenKuyusu, f.Gm.madenKuyulari[1]);

        string metin = f.StoredRecordTextAfterQuit();
        Assert.Contains("\"avatarIndex\":0,\"profilOgesi\":{\"instanceID\":0},\"genelBakisOgesi\":{\"instanceID\":0},\"zamanlayiciText\":{\"instanceID\":0}}", metin);
        Assert.DoesNotContain("yetenekEylemi", metin);
        Assert.DoesNotContain("\"bina\"", metin);
        Assert.DoesNotContain("Durum", metin);

        var g = f.YenidenBaslat();
        var roster = g.Scene.Yonetici.profiller;
        Assert.Equal(2, roster.Count);
        Assert.Same(roster[0], g.Gm.madenKuyulari[1].profil);
        Assert.Equal(1, roster[0].katman);
        Assert.Null(g.Gm.madenKuyulari[0].profil);
        Assert.False(roster[1].atamak);
        // The mine's data and the manager screens share one list object, so a manager added or
        // sold through one is seen by the other.
        Assert.Same(g.Gm.MevcutMaden.profil, roster);
    }

    [Fact]
    public void Managers_a_damaged_roster_cannot_seat_wait_unassigned_instead_of_being_lost()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var y = f.Scene.Yonetici;
        // one manager names a shaft that is not there, two claim the elevator
        var kayip = Ekle(f, Position.MadenKuyusu);
        kayip.atamak = true;
        // There is one shaft, so 0 is the only katman that names a seat.
        kayip.katman = 7;
        var ilk = Ekle(f, Position.Asansor, Yetenek.HareketHizi);
        var ikinci = Ekle(f, Position.Asansor, Yetenek.YuklemeHizi);
        ilk.atamak = ikinci.atamak = true;

        var g = f.YenidenBaslat();
        var r = g.Scene.Yonetici.profiller;
        Assert.Equal(3, r.Count);
        Assert.False(r[0].atamak);
        Assert.Null(g.Gm.madenKuyulari[0].profil);
        // Roster order settles the double claim: the first claimant keeps the elevator and the
        // second is set back to unassigned.
        Assert.True(r[1].atamak);
        Assert.Same(r[1], g.Gm.asansor.profil);
        Assert.False(r[2].atamak);
        // both unassigned ones are offered on their screens
        Ac(g, Position.Asansor);
        // The elevator's screen opens on HareketHizi while the waiting manager has YuklemeHizi, so
        // the filter is changed before the list is read.
        g.Scene.Yonetici.SetSteps(Position.Asansor, Yetenek.YuklemeHizi, true);
        Assert.Equal([r[2]], g.Scene.Yonetici.Listelenen);
    }

    /// <summary>
    /// The roster here has one warehouse manager and no shaft is unlocked; the lack of shafts must
    /// not make the load drop the managers.
    /// </summary>
    [Fact]
    public void The_roster_of_a_mine_without_shafts_is_kept_at_load()
    {
        var f = Yeni();
        Ekle(f, Position.Depo);
        var m = f.Gm.MevcutMaden;
        m.resetCount = 1;
        f.Gm.MevcutMadeniYaz(m);
        var g = f.YenidenBaslat();
        Assert.Single(g.Scene.Yonetici.profiller);
    }

    [Fact]
    public void Managers_with_the_same_stored_card_number_get_cards_of_their_own()
    {
        var f = Yeni();
        var a = Ekle(f, Position.Depo);
        var b = Ekle(f, Position.Depo);
        // Cards are told apart by this number, so the load has to give one of the two a new one.
        a.id = b.id = 1;
        var g = f.YenidenBaslat();
        Ac(g, Position.Depo);
        var l = g.Scene.Yonetici.Listelenen;
        Assert.Equal(2, l.Count);
        Assert.NotSame(l[0].profilOgesi, l[1].profilOgesi);
        Assert.NotEqual(l[0].id, l[1].id);
        // The link has to hold both ways, or a click on one card would act on the other manager.
        Assert.Same(l[0], l[0].profilOgesi!.profil);
        Assert.Same(l[1], l[1].profilOgesi!.profil);
    }

    [Theory]
    [InlineData(1000, 1, 1000)]
    [InlineData(1000, 3, 333)]
    [InlineData(1001, 2, 500)] // 500.5 goes to the even neighbour
    public void A_sale_pays_the_price_paid_over_the_divisor_rounded_half_to_even(double fiyat, int bolen, double odenen)
    {
        var f = Yeni();
        var y = f.Scene.Yonetici;
        var p = Ekle(f, Position.Depo, fiyat: fiyat);
        // Starting from no cash makes the balance after the sale equal to the amount paid.
        Nakit(f, 0);
        Ac(f, Position.Depo);
        f.Click(p.profilOgesi!.satisButonu);
        Assert.True(y.isActive);
        // The open dialog counts as a small panel.
        Assert.Equal(1, f.Gm.UfakPanelleriAl());
        y.Sat(bolen);
        // The amount comes from the price stored in the profile: 1000 / 3 = 333.33 pays 333.
        Assert.Equal(odenen, f.Gm.NakitAl());
        Assert.Empty(y.profiller);
        Assert.False(y.isActive);
        Assert.Equal(Bildirimler.ManagerSold, f.Scene.Bildirim.sonBildirim);
    }

    [Fact]
    public void A_sale_is_refused_without_an_open_dialog_for_an_assigned_manager_or_with_a_divisor_below_1_and_a_sold_managers_timers_stop()
    {
        var f = Yeni();
        var y = f.Scene.Yonetici;
        var p = Ekle(f, Position.Depo, fiyat: 1000, beklemeSuresi: 100);
        Nakit(f, 0);
        // No dialog has been opened, so there is no manager chosen to sell.
        y.Sat(1);
        Assert.Equal(0, f.Gm.NakitAl());

        Ac(f, Position.Depo);
        y.SatisiOnayla(p, p.profilOgesi!);
        // The dialog stays open for both calls, so only the divisor can refuse them; 1000 over 0
        // would be infinite and over -2 would take 500 away.
        y.Sat(0);
        y.Sat(-2);
        Assert.Equal(0, f.Gm.NakitAl());
        Assert.Contains(p, y.profiller);

        // a manager assigned while its dialog stood open is not sold
        y.Ata(p, Position.Depo);
        y.Sat(1);
        Assert.Contains(p, y.profiller);
        y.OnaylamayiKapat();

        // a manager in its cooldown, sold: the countdown no longer runs
        y.AtamayiKaldir(p, Position.Depo);
        // The remaining time is set first, so that the cooldown has something to count down when
        // it starts.
        p.kalanBeklemeSuresi = 100;
        p.CooldownAktif();
        Assert.True(p.GetCooldownAktif());
        y.SatisiOnayla(p, p.profilOgesi!);
        y.TamFiyattanSatmakIcinReklamIzle();
        // The ad route pays the full price of 1000, and the refused sales before it added nothing.
        Assert.Equal(1000, f.Gm.NakitAl());
        Assert.False(p.GetCooldownAktif());
        Assert.Equal(2, f.Sound.CountOf("Genel_ReklamGuclendirici"));
    }

    [Theory]
    // a stack at the top level that takes more cards keeps its level and drops them
    [InlineData(5, 0, 3, 5, 0)]
    // 5 cards on level 0 with 2 and 2 needed for levels 1 and 2: level 2 with one left
    [InlineData(0, 0, 5, 2, 1)]
    [InlineData(0, 1, 1, 1, 0)]
    public void Card_stacks_level_as_far_as_their_cards_allow(int seviye, int solKart, int eklenen, int beklenenSeviye, int beklenenKalan)
    {
        var f = Yeni(a =>
        {
            var s = a.superYoneticiYapilandirmasi;
            s.maxSeviye = 5;
            s.superYoneticiKarti = [new() { seviye = 1, kartlar = 2 }, new() { seviye = 2, kartlar = 2 }, new() { seviye = 3, kartlar = 4 },
                new() { seviye = 4, kartlar = 4 }, new() { seviye = 5, kartlar = 8 }];
            // Only level 2 has a row, so of the three cases just the one that ends on level 2
            // finds numbers to read.
            s.superYoneticiProfili = [new() { yetenek = Yetenek.ToplamTasimaCarpani, seviye = 2, sure = 30, cooldown = 600, etki = 3 }];
        });
        var y = f.Scene.Yonetici;
        // With no level and no cards the collection starts empty, so that case also covers the
        // making of a new stack. In the last case 1 held and 1 added make the 2 cards level 1
        // costs, leaving 0.
        if (seviye > 0 || solKart > 0) y.kartlar.Add(new YoneticiKarti { yetenek = Yetenek.ToplamTasimaCarpani, seviye = seviye, solKart = solKart });
        y.YoneticiKartiEkle(new YoneticiKarti { yetenek = Yetenek.ToplamTasimaCarpani, solKart = eklenen, kartEkle = eklenen });
        var k = Assert.Single(y.kartlar);
        Assert.Equal((beklenenSeviye, beklenenKalan), (k.seviye, k.solKart));
        // kartEkle keeps the number of cards just added, not what is left after levelling.
        Assert.Equal(eklenen, k.kartEkle);
        // the lookups read the row of the stack's level, 0 without one
        Assert.Equal(beklenenSeviye == 2 ? (3, 600, 30) : (0, 0, 0),
            (y.SuperYoneticiEtkisiniAl(k.yetenek), y.SuperYoneticiCooldownunuAl(k.yetenek), y.SuperYoneticiSuresiniAl(k.yetenek)));
        Assert.Same(f.Gm.data.kartlar, y.kartlar);
    }
}
