using Damar.Game;
using Damar.Tests.Game;
using Konum = Damar.Game.Position;

namespace Damar.Tests.Production;

public class YavasHalkaTests
{
    [Theory]
    // shafts, elevator, warehouse: the link found, how many cap, the headroom raising it opens
    [InlineData(5, 20, 30, Konum.MadenKuyusu, 1, 15)]
    [InlineData(50, 12, 30, Konum.Asansor, 1, 18)]
    [InlineData(80, 120, 12, Konum.Depo, 1, 68)]
    [InlineData(12, 12, 30, Konum.MadenKuyusu, 2, 0)]   // two equal: the first in the ore's path, nothing to gain alone
    [InlineData(40, 12, 12, Konum.Asansor, 2, 0)]
    [InlineData(7, 7, 7, Konum.MadenKuyusu, 3, 0)]
    [InlineData(0, 40, 40, Konum.MadenKuyusu, 1, 40)]  // a mine without shafts digs nothing
    public void The_slow_link_is_the_slowest_of_the_chain(double kuyular, double asansor, double depo, Konum beklenen, int kisan, double pay)
    {
        var z = new ZincirHizi(kuyular, asansor, depo);
        Assert.Equal(beklenen, YavasHalka.Bul(z));
        Assert.Equal(kisan, YavasHalka.KisanSayisi(z));
        Assert.Equal(pay, YavasHalka.Pay(z), 9);
        Assert.Equal(Math.Min(kuyular, Math.Min(asansor, depo)), z.Gelir);
    }

    [Theory]
    // the chain, the link raised and its new rate: what the mine gains
    [InlineData(Konum.Depo, 20, 8)]           // the slow link up to below the next: all of it
    [InlineData(Konum.Depo, 100, 18)]         // past the next link: only up to it
    [InlineData(Konum.Asansor, 500, 0)]       // a link that does not cap: nothing
    [InlineData(Konum.MadenKuyusu, 500, 0)]
    [InlineData(Konum.Depo, 5, 0)]            // never negative
    public void Raising_a_link_adds_to_the_mine_only_what_the_next_link_lets_through(Konum halka, double yeni, double kazanc)
    {
        var z = new ZincirHizi(30, 40, 12);
        Assert.Equal(kazanc, YavasHalka.Kazanc(z, halka, yeni), 9);
    }
}

/// <summary>The slow link in a whole game scene: marked on its building, and the panels' mine row.</summary>
public class YavasHalkaSahnesiTests
{
    private static GameSceneFixture Yeni()
    {
        var f = GameSceneFixture.Create(ayarla: UretimIcerigi.Ayarla);
        f.Gm.nakit.SetNakit(1e9 - f.Gm.NakitAl(), f.Gm.kita);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        return f;
    }

    private static (bool kuyu, bool asansor, bool depo) Isaretler(GameSceneFixture f) =>
        (f.Gm.madenKuyulari[0].seviyeGostergesi.yavasHalka.Visible,
         f.Gm.asansor.seviyeGostergesi.yavasHalka.Visible,
         f.Gm.depoBinasi.seviyeGostergesi.yavasHalka.Visible);

    [Fact]
    public void The_mark_moves_to_the_next_slow_link_when_the_marked_one_is_raised_past_it_and_the_panel_tells_the_mine_s_gain()
    {
        var f = Yeni();
        var kuyu = f.Gm.madenKuyulari[0];
        var z = f.Gm.ZincirHiziAl();
        var ilk = YavasHalka.Bul(z);
        Assert.Equal(ilk, f.Gm.YavasHalkayiBul());
        Assert.Equal((ilk == Konum.MadenKuyusu, ilk == Konum.Asansor, ilk == Konum.Depo), Isaretler(f));

        // Raise the slow link in its panel, 50 levels at a time, until another link caps the mine.
        for (int tur = 0; tur < 40 && f.Gm.YavasHalkayiBul() == ilk; tur++)
        {
            switch (ilk)
            {
                case Konum.MadenKuyusu: kuyu.seviyeButonu.Tap(); f.Gm.MadenKuyusuYukseltmeBasamaginiAyarla(50); break;
                case Konum.Asansor: f.Gm.asansor.seviyeButonu.Tap(); f.Gm.AsansorYukseltmeBasamaginiAyarla(50); break;
                default: f.Gm.depoBinasi.seviyeButonu.Tap(); f.Gm.DepoYukseltmeBasamaginiAyarla(50); break;
            }
            var panel = f.Scene.ArayuzYoneticisi.YukseltmePaneliniAl(ilk)!;
            double once = f.Gm.NakitHizi(f.Gm.ZincirHiziAl().Gelir);
            double beklenen = f.Gm.AlimKazanci(ilk, ilk == Konum.MadenKuyusu ? kuyu : null, f.Gm.hedefYukseltmeAdimi);
            Assert.Equal("+" + f.Scene.Araclar.DegeriDonustur(beklenen), panel.madenSatiri.bonus.Text);
            f.Click(panel.ozellikler.yukseltmeButonu);
            // What the panel promised is what the mine gained.
            Assert.Equal(once + beklenen, f.Gm.NakitHizi(f.Gm.ZincirHiziAl().Gelir), 6);
            f.Back();
        }
        var sonra = f.Gm.YavasHalkayiBul();
        Assert.NotEqual(ilk, sonra);
        Assert.Equal((sonra == Konum.MadenKuyusu, sonra == Konum.Asansor, sonra == Konum.Depo), Isaretler(f));

        // A link that does not cap adds nothing, and its panel says so.
        var baska = ilk;
        switch (baska)
        {
            case Konum.MadenKuyusu: kuyu.seviyeButonu.Tap(); break;
            case Konum.Asansor: f.Gm.asansor.seviyeButonu.Tap(); break;
            default: f.Gm.depoBinasi.seviyeButonu.Tap(); break;
        }
        if (YavasHalka.KisanSayisi(f.Gm.ZincirHiziAl()) == 1)
            Assert.Equal("+0", f.Scene.ArayuzYoneticisi.YukseltmePaneliniAl(baska)!.madenSatiri.bonus.Text);
    }
}

/// <summary>The rates beside the slow link, in another language than English.</summary>
public class YavasHalkaDilTests
{
    [Fact]
    public void The_panel_s_mine_row_and_the_slow_link_s_tag_write_a_second_as_the_language_does()
    {
        var f = GameSceneFixture.Create(ayarla: UretimIcerigi.Ayarla, language: "Turkish");
        f.Gm.nakit.SetNakit(1e9 - f.Gm.NakitAl(), f.Gm.kita);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var ilk = f.Gm.YavasHalkayiBul();
        var bina = ilk switch { Konum.MadenKuyusu => (Bina)f.Gm.madenKuyulari[0], Konum.Asansor => f.Gm.asansor, _ => f.Gm.depoBinasi };
        bina.seviyeButonu.Tap();
        var panel = f.Scene.ArayuzYoneticisi.YukseltmePaneliniAl(ilk)!;
        Assert.EndsWith("/sn", panel.madenSatiri.deger.Text);
        var etiket = bina.seviyeGostergesi.yavasHalka.Text;
        Assert.StartsWith("Darboğaz", etiket);
        Assert.True(etiket == "Darboğaz" || etiket.EndsWith("/sn", StringComparison.Ordinal), etiket);
    }
}

/// <summary>A new shaft opened under a running below-shafts income skill.</summary>
[Collection("Scene")]
public class KuyuAltiYetenegiTests
{
    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(0f, 1f)]      // a strength of 0 or less leaves the new shaft at 1
    [InlineData(-3f, 1f)]
    public void The_new_shaft_takes_the_skill_s_strength_and_never_less_than_1(float etki, float beklenen)
    {
        var f = GameSceneFixture.Create(ayarla: UretimIcerigi.Ayarla);
        f.Gm.nakit.SetNakit(1e9, f.Gm.kita);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var ust = f.Gm.madenKuyulari[0];
        ust.profil = new Profil { atamak = true, yetenek = Yetenek.KuyularinAltindakiMevcutGelirCarpani, etki = etki, kalanEtkiSuresi = 30, kalanBeklemeSuresi = 0 };
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        Assert.Equal(beklenen, f.Gm.madenKuyulari[1].madenKuyusuGuclendirmesi.toplamCikarmaBonusu);
    }
}

/// <summary>"Best": the cash spent level by level where the mine gains most.</summary>
[Collection("Scene")]
public class EnIyiAlimTests
{
    [Theory]
    [InlineData(2e3)]
    [InlineData(5e4)]
    [InlineData(1e6)]
    public void Best_gains_at_least_what_max_on_any_one_building_gains_and_buys_exactly_what_its_panel_shows(double nakit)
    {
        var f = GameSceneFixture.Create(ayarla: UretimIcerigi.Ayarla);
        var gm = f.Gm;
        gm.nakit.SetNakit(1e9, gm.kita);
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.nakit.SetNakit(nakit - gm.NakitAl(), gm.kita);

        var plan = gm.EnIyiPlaniAl(gm.NakitAl());
        Assert.True(plan.fiyat <= nakit);
        Assert.True(plan.seviyeler > 0);
        var model = f.Scene.Model;
        double MaxKazanc(Konum p, MadenKuyusu? k, int seviye, float bedel, double[] costs) =>
            gm.AlimKazanci(p, k, model.MaxYukseltmeSeviyesiniAl(nakit, seviye, p, bedel, costs));
        double tekBina = new[]
        {
            MaxKazanc(Konum.Depo, null, gm.depoBinasi.ogeler.seviye, 0, []),
            MaxKazanc(Konum.Asansor, null, gm.asansor.ogeler.seviye, 0, []),
            MaxKazanc(Konum.MadenKuyusu, gm.madenKuyulari[0], gm.madenKuyulari[0].ogeler.seviye, 0, gm.madenKuyulari[0].costList),
            MaxKazanc(Konum.MadenKuyusu, gm.madenKuyulari[1], gm.madenKuyulari[1].ogeler.seviye, 0, gm.madenKuyulari[1].costList),
        }.Max();
        Assert.True(plan.kazanc >= tekBina - 1e-9, $"best adds {plan.kazanc}/s, max on one building {tekBina}/s");

        // Chosen in a panel, the button buys the plan it shows.
        gm.depoBinasi.seviyeButonu.Tap();
        var p = f.Scene.DepoPaneli;
        f.Click(p.adimButonlari[4]);
        Assert.Equal(GameManager.EnIyiBasamak, gm.depoYukseltmeBasamagi);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(Math.Round(plan.fiyat, MidpointRounding.ToEven)), p.ozellikler.yukseltmeFiyati.Text);
        Assert.StartsWith("Best: " + f.Scene.Araclar.TamSayi(plan.seviyeler) + (plan.seviyeler == 1 ? " level, " : " levels, "), p.ozellikler.yukseltmeSeviyesiText.Text);
        double once = gm.NakitHizi(gm.ZincirHiziAl().Gelir);
        f.Click(p.ozellikler.yukseltmeButonu);
        Assert.Equal(nakit - plan.fiyat, gm.NakitAl(), 3);
        Assert.Equal(once + plan.kazanc, gm.NakitHizi(gm.ZincirHiziAl().Gelir), 6);
    }
}

[Collection("Scene")]
public class EnIyiSiradakiTests
{
    [Fact]
    public void With_cash_for_nothing_Best_names_the_building_whose_level_comes_first_at_its_price_greyed()
    {
        var f = GameSceneFixture.Create(ayarla: UretimIcerigi.Ayarla);
        var gm = f.Gm;
        gm.nakit.SetNakit(1e9, gm.kita);
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.nakit.SetNakit(1 - gm.NakitAl(), gm.kita);
        var kuyu = gm.madenKuyulari[0];
        kuyu.seviyeButonu.Tap();
        var p = f.Scene.MadenKuyusuPaneli;
        f.Click(p.adimButonlari[4]);
        var ilk = gm.EnIyiPlaniAl(double.MaxValue, 1);
        Assert.Equal(1, ilk.seviyeler);
        Assert.StartsWith("Next best: ", p.ozellikler.yukseltmeSeviyesiText.Text);
        Assert.Equal(f.Scene.Araclar.NakitiDonustur(Math.Round(ilk.fiyat, MidpointRounding.ToEven)), p.ozellikler.yukseltmeFiyati.Text);
        Assert.False(p.ozellikler.yukseltmeButonu.Interactable);
        // The open shaft panel keeps its own title.
        Assert.Equal("Mine Shaft 1", p.baslik.Text);
    }
}
