/*
 * Drives manager skills through a whole scene: Ekle adds a manager, Ata assigns it, and
 * YoneticiYetenegi or a button starts its skill. The skill counts down kalanEtkiSuresi, then
 * kalanBeklemeSuresi, and the tests check at each stage the building's boost field, its button,
 * aura and timer text. Steps run a fraction past whole seconds so that the last tick has surely
 * happened. The later tests cover what a running skill changes elsewhere: the manager lists, the
 * shown upgrade cost and the idle income.
 */
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.Managers.YoneticiSahnesi;

namespace Damar.Tests.Managers;

/// <summary>Skill timers: start, run, end, cooldown and ready, the catch-up after an absence, unassigning mid-skill, and activate all.</summary>
public class YetenekTests
{
    [Theory]
    [InlineData(60, 25, 75)]
    [InlineData(60, 10, 66)]
    [InlineData(60, 0, 60)]
    [InlineData(7, 50, 10)] // 3.5 truncated
    public void The_skill_tree_bonus_lengthens_a_skill_truncated(int etkiSuresi, float bonus, int toplam) =>
        Assert.Equal(toplam, Profil.ToplamSure(etkiSuresi, bonus));

    [Theory]
    [InlineData(Position.MadenKuyusu, Yetenek.MadencilikHizi)]
    [InlineData(Position.MadenKuyusu, Yetenek.YurumeHizi)]
    [InlineData(Position.Asansor, Yetenek.HareketHizi)]
    [InlineData(Position.Asansor, Yetenek.YuklemeHizi)]
    [InlineData(Position.Asansor, Yetenek.YukGenisletme)]
    [InlineData(Position.Depo, Yetenek.YurumeHizi)]
    [InlineData(Position.Depo, Yetenek.YuklemeHizi)]
    [InlineData(Position.Depo, Yetenek.YukGenisletme)]
    public void A_started_skill_boosts_its_building_for_its_duration_then_cools_down_then_is_ready(Position position, Yetenek yetenek)
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var p = Ekle(f, position, yetenek, etki: 3, etkiSuresi: 5, beklemeSuresi: 4);
        Ata(f, p);
        var b = Bina(f, position);
        var y = f.Scene.Yonetici;
        Assert.True(b.Yeri.yetenekButonu.Visible);
        Assert.True(y.hazirRozeti!.Visible);

        // Clears the sounds of the setup so that the count below belongs to the tap alone.
        f.Sound.Clear();
        b.Yeri.yetenekButonu.Tap();
        Assert.Equal(1, f.Sound.CountOf("Genel_Yetenek"));
        Assert.Equal(ProfilOgesi.State.Active, p.Durum);
        Assert.True(b.GetSkillActive());
        // The boost field takes the skill's strength as it is, here 3; a field with no skill
        // running reads 1.
        Assert.Equal(3f, Alan(b, yetenek));
        Assert.True(b.Yeri.aura.Visible);
        Assert.False(b.Yeri.yetenekButonu.Visible);
        Assert.False(y.hazirRozeti.Visible);
        Assert.Equal(f.Scene.Araclar.ZamaniDonustur(5), b.GetZamanlayiciText().Text);

        // After 4.1 of 5 seconds four whole ticks have passed, leaving 1, and the boost is still
        // in force.
        f.StepSeconds(4.1f);
        Assert.Equal(1, p.kalanEtkiSuresi);
        Assert.True(b.GetSkillActive());
        f.StepSeconds(1f);
        Assert.Equal(ProfilOgesi.State.Cooldown, p.Durum);
        // The cooldown starts at its full 4 seconds when the effect ends; none of it has run
        // during the skill.
        Assert.Equal(4, p.kalanBeklemeSuresi);
        Assert.False(b.GetSkillActive());
        Assert.Equal(1f, Alan(b, yetenek));
        Assert.False(b.Yeri.aura.Visible);

        f.StepSeconds(4.1f);
        Assert.Equal(ProfilOgesi.State.Ready, p.Durum);
        Assert.True(b.Yeri.yetenekButonu.Visible);
        Assert.Equal("", b.GetZamanlayiciText().Text);
        Assert.True(y.hazirRozeti.Visible);
    }

    /// <summary>
    /// Picks the boost field that a skill acts on in the given building. The last arm of each
    /// choice takes whatever skill is left, so a new skill needs its own arm here, or its test
    /// would read another skill's field.
    /// </summary>
    private static float Alan(IYoneticiBinasi b, Yetenek y) => b switch
    {
        MadenKuyusu k => y == Yetenek.MadencilikHizi ? k.madenKuyusuGuclendirmesi.madencilikHizi : k.madenKuyusuGuclendirmesi.yurumeHizi,
        Asansor a => y switch
        {
            Yetenek.HareketHizi => a.asansorGuclendirmesi.hareketHizi,
            Yetenek.YuklemeHizi => a.asansorGuclendirmesi.yuklemeHizi,
            _ => a.asansorGuclendirmesi.yukGenisletme,
        },
        Depo d => y switch
        {
            Yetenek.YurumeHizi => d.depoGuclendirmesi.yurumeHizi,
            Yetenek.YuklemeHizi => d.depoGuclendirmesi.yuklemeHizi,
            _ => d.depoGuclendirmesi.yukGenisletme,
        },
        _ => 0,
    };

    [Theory]
    // skill of 60 started, closed 20 s: 40 left, running on
    [InlineData(false, 20, 40, 0)]
    // closed longer than the skill: ready at once, no cooldown
    [InlineData(false, 90, 0, 0)]
    // a cooldown of 300 with 100 s away: 200 left
    [InlineData(true, 100, 0, 200)]
    // a cooldown that ran out while away
    [InlineData(true, 400, 0, 0)]
    public void Timers_are_brought_up_to_date_from_the_stored_start_at_the_next_start(bool soguyor, int uzakta, int etkiKalan, int beklemeKalan)
    {
        // The effect lasts 60 seconds and the cooldown 300, the figures the cases above count
        // from.
        var f = Yeni();
        var p = Ekle(f, Position.Depo, Yetenek.YuklemeHizi, etkiSuresi: 60, beklemeSuresi: 300);
        Ata(f, p);
        f.Gm.depoBinasi.YoneticiYetenegi(false);
        // Ends the effect early, so the absence is counted against a cooldown that has just begun
        // at 300.
        if (soguyor) p.StopYetenek();

        var g = f.YenidenBaslat(uzakta);
        var d = g.Gm.depoBinasi;
        // The manager is taken from the restarted scene, since p belongs to the scene that was
        // closed.
        var q = d.profil!;
        Assert.Equal(etkiKalan, q.kalanEtkiSuresi);
        Assert.Equal(beklemeKalan, q.kalanBeklemeSuresi);
        Assert.Equal(etkiKalan > 0, d.GetSkillActive());
        Assert.Equal(etkiKalan > 0, d.boostAura.Visible);
        Assert.Equal(q.Hazir, d.yetenekButonu.Visible);
        // At most one of the two remainders is above 0 in the cases, so the larger one is the time
        // the building shows; with both at 0 the text is empty.
        Assert.Equal(etkiKalan > 0 || beklemeKalan > 0 ? g.Scene.Araclar.ZamaniDonustur(Math.Max(etkiKalan, beklemeKalan)) : "", d.GetZamanlayiciText().Text);
        if (etkiKalan > 0)
        {
            // A skill resumed after the absence must still end in its cooldown: 40 seconds left,
            // stepped by 40.1.
            g.StepSeconds(etkiKalan + 0.1f);
            Assert.Equal(ProfilOgesi.State.Cooldown, q.Durum);
        }
    }

    [Fact]
    public void Unassigning_ten_seconds_into_a_skill_ends_it_at_once_with_the_full_cooldown()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var kuyu = f.Gm.madenKuyulari[0];
        var p = Ekle(f, Position.MadenKuyusu, Yetenek.MadencilikHizi, etki: 3);
        Ata(f, p);
        kuyu.YoneticiYetenegi(false);
        f.StepSeconds(10.05f);
        // Ten ticks of the 60 second effect have passed, so 50 remain to be cut off below.
        Assert.Equal(50, p.kalanEtkiSuresi);

        Ac(f, Position.MadenKuyusu);
        p.profilOgesi!.AtamayiKaldir();
        Assert.Null(kuyu.profil);
        Assert.Equal(1f, kuyu.madenKuyusuGuclendirmesi.madencilikHizi);
        Assert.False(kuyu.boostAura.Visible);
        // The 50 unused seconds are lost rather than kept or taken off the cooldown, which starts
        // at its full 300.
        Assert.Equal((0, 300), (p.kalanEtkiSuresi, p.kalanBeklemeSuresi));
        // the card waits among the unassigned ones, under the manager's skill
        Assert.Equal(Yetenek.MadencilikHizi, f.Scene.Yonetici.madenKuyusuYoneticiBasamagi);
        Assert.Contains(p, f.Scene.Yonetici.Listelenen);
        // the cooldown of an unassigned manager keeps running
        f.StepSeconds(5.05f);
        // Five ticks after the unassignment: 300 − 5 = 295, with no building holding the manager.
        Assert.Equal(295, p.kalanBeklemeSuresi);
    }

    [Fact]
    public void Replacing_a_manager_whose_skill_runs_ends_it_and_lists_the_old_one_under_its_skill()
    {
        var f = Yeni();
        var y = f.Scene.Yonetici;
        var d = f.Gm.depoBinasi;
        var eski = Ekle(f, Position.Depo, Yetenek.YuklemeHizi, etki: 3);
        var yeni = Ekle(f, Position.Depo, Yetenek.YurumeHizi);
        Ata(f, eski);
        d.YoneticiYetenegi(false);
        Assert.Equal(3f, d.depoGuclendirmesi.yuklemeHizi);

        Ac(f, Position.Depo);
        // One press on the new manager's card does the whole exchange: it removes the old manager,
        // ends its skill and seats the new one.
        f.Click(yeni.profilOgesi!.atamaButonu);
        Assert.Same(yeni, d.profil);
        Assert.True(yeni.atamak);
        Assert.False(eski.atamak);
        Assert.Equal(1f, d.depoGuclendirmesi.yuklemeHizi);
        Assert.Equal((0, 300), (eski.kalanEtkiSuresi, eski.kalanBeklemeSuresi));
        // The list switches to the skill of the manager that was removed, so its card is in view
        // although the new manager has another skill.
        Assert.Equal(Yetenek.YuklemeHizi, y.depoYoneticiBasamagi);
        Assert.Equal([eski], y.Listelenen);
        Assert.True(eski.profilOgesi!.IsShown);
        Assert.True(yeni.profilOgesi!.IsShown);
        // The new card moves out of the list into the area for the assigned manager.
        Assert.Same(y.atananAlan, yeni.profilOgesi.Parent);
    }

    [Fact]
    public void Activate_all_starts_every_ready_skill_with_one_sound_and_is_unusable_with_none_ready()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var y = f.Scene.Yonetici;
        var ps = new[] { Ekle(f, Position.MadenKuyusu), Ekle(f, Position.Asansor, Yetenek.HareketHizi), Ekle(f, Position.Depo) };
        foreach (var p in ps) Ata(f, p);

        y.GenelBakisEkrani();
        Assert.True(y.hepsiniBaslatButonu.Interactable);
        f.Sound.Clear();
        f.Click(y.hepsiniBaslatButonu);
        // Three skills start but one sound plays, so the sound belongs to the press and not to
        // each manager.
        Assert.Equal(1, f.Sound.CountOf("Genel_Yetenek"));
        Assert.All(ps, p => Assert.Equal(ProfilOgesi.State.Active, p.Durum));
        Assert.False(y.hepsiniBaslatButonu.Interactable);

        // Closing and opening the screen again shows that the button's state is worked out from
        // the managers, who are still active, and not just left over from the press.
        y.GenelBakisiKapat();
        y.GenelBakisEkrani();
        Assert.False(y.hepsiniBaslatButonu.Interactable);
        f.Sound.Clear();
        // Called past the disabled button: with no skill ready, it must stay silent too.
        y.TumYoneticileriAktifEt();
        Assert.Equal(0, f.Sound.CountOf("Genel_Yetenek"));
    }

    [Fact]
    public void An_upgrade_cost_skill_of_20_lowers_the_shown_cost_by_a_fifth_while_it_runs()
    {
        var f = Yeni();
        var gm = f.Gm;
        var p = Ekle(f, Position.Depo, Yetenek.YukseltmeBedeli, etki: 20, etkiSuresi: 3);
        Ata(f, p);
        Nakit(f, 1_000_000);
        gm.DepoOgeleriEkrani(true);
        var fiyat = f.Arayuz.depoPaneli!.ozellikler.yukseltmeFiyati;
        string tam = fiyat.Text;
        // The empty list asks the model for the price with no skill applied, which gives the full
        // price to compare with.
        double tamFiyat = f.Scene.Model.YukseltmeFiyatiniAl(gm.depoBinasi.ogeler.seviye, 1, Position.Depo, []);

        gm.depoBinasi.YoneticiYetenegi(false);
        // The strength is a percentage taken off, so 20 leaves 0.8 of the price: 100 would show as
        // 80. The open panel shows it with no frame stepped in between.
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(tamFiyat * 0.8), fiyat.Text);
        f.StepSeconds(3.1f);
        Assert.Equal(tam, fiyat.Text);
    }

    [Fact]
    public void A_running_skill_does_not_raise_the_idle_income_kept_in_the_records()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        var kuyu = gm.madenKuyulari[0];
        var madenci = Ekle(f, Position.MadenKuyusu, Yetenek.MadencilikHizi, etki: 4);
        Ata(f, madenci);
        Ata(f, Ekle(f, Position.Asansor, Yetenek.HareketHizi));
        Ata(f, Ekle(f, Position.Depo));
        double bos = gm.bosNakit;
        // The stored extraction before the skill starts; filling the panel during the skill must
        // not write the boosted figure over it.
        double kayit = kuyu.ogeler.toplamCikarma;
        Assert.True(bos > 0);

        kuyu.YoneticiYetenegi(false);
        // the upgrade panel filled while the skill runs, and an upgrade bought
        Nakit(f, 1_000_000);
        gm.MadenKuyusuOgeleriEkrani(kuyu, true);
        Assert.Equal(kayit, kuyu.ogeler.toplamCikarma, 9);
        gm.MadenKuyusunuYukselt();
        // TemelToplamCikarma gives the figure without the boost and GetToplamCikarma the one with
        // it. The upgrade has to store the former, since idle income is computed from the record.
        double yukseltilmis = kuyu.TemelToplamCikarma();
        Assert.Equal(yukseltilmis, kuyu.ogeler.toplamCikarma, 9);
        Assert.True(kuyu.GetToplamCikarma() > yukseltilmis);
        double bosSonra = gm.bosNakit;
        madenci.StopYetenek();
        gm.BosNakdiGuncelle();
        // Ending the skill and computing the rate again changes nothing, which shows that the rate
        // set during the upgrade held no part of the boost.
        Assert.Equal(bosSonra, gm.bosNakit);
    }
}
