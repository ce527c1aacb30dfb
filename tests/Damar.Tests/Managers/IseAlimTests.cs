using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.Managers.YoneticiSahnesi;

namespace Damar.Tests.Managers;

/// <summary>Hiring from the manager screen: prices, the shared shaft count, the cash check and a hire into an occupied building.</summary>
public class IseAlimTests
{
    [Theory]
    // first at the base price, second at base x factor rounded half to even: 150 x 2.5 = 375, 100 x 1.5 = 150
    [InlineData(Position.Depo, 150, 375)]
    [InlineData(Position.Asansor, 150, 375)]
    [InlineData(Position.MadenKuyusu, 100, 150)]
    public void First_and_second_hire_prices_and_a_sale_does_not_make_the_next_cheaper(Position position, double ilk, double ikinci)
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        var y = f.Scene.Yonetici;
        Nakit(f, 10_000);

        Ac(f, position);
        Assert.Equal(f.Scene.Araclar.KisaMetin.Nakit(ilk), y.iseAlimFiyati.Text);
        f.Click(y.iseAlimButonu);
        Assert.Equal(10_000 - ilk, gm.NakitAl());
        var ilkProfil = y.profiller[^1];
        Assert.True(ilkProfil.atamak);
        Assert.Same(ilkProfil, Bina(f, position).Profiller);
        Assert.Equal(ilk, ilkProfil.fiyat);

        // the second shaft's screen asks the second price: one count for every shaft of the mine
        if (position == Position.MadenKuyusu) Ac(f, position, gm.madenKuyulari[1]);
        Assert.Equal(f.Scene.Araclar.KisaMetin.Nakit(ikinci), y.iseAlimFiyati.Text);

        // a hired manager sold (from the list, once unassigned) leaves the count where it was
        y.AtamayiKaldir(ilkProfil, position);
        y.SatisiOnayla(ilkProfil, ilkProfil.profilOgesi!);
        y.Sat(1);
        Assert.DoesNotContain(ilkProfil, y.profiller);
        Assert.Equal(f.Scene.Araclar.KisaMetin.Nakit(ikinci), y.iseAlimFiyati.Text);
        Assert.Equal(ikinci, gm.YoneticiFiyati(position));
    }

    [Fact]
    public void A_hire_the_cash_does_not_cover_is_refused_with_a_notice_and_counts_nothing()
    {
        var f = Yeni();
        var gm = f.Gm;
        var y = f.Scene.Yonetici;
        Ac(f, Position.Depo);
        Nakit(f, 149);
        Assert.False(y.iseAlimButonu.Interactable);
        // a press that reaches the hire on a stale state
        y.YoneticiIseAlim();
        Assert.Equal(149, gm.NakitAl());
        Assert.Empty(y.profiller);
        Assert.Equal(0, gm.MevcutMaden.depoIseAlim);
        Assert.Equal(Bildirimler.NotEnoughCash, f.Scene.Bildirim.sonBildirim);
        Assert.Equal(1, f.Sound.CountOf("Notification_Genel"));

        // the cash action makes the button usable as soon as the cash covers the price
        Nakit(f, 150);
        Assert.True(y.iseAlimButonu.Interactable);
    }

    [Fact]
    public void A_hire_into_an_occupied_building_leaves_the_old_manager_and_lists_the_new_one_under_its_skill()
    {
        var f = Yeni(a => a.iseAlim.yetenekOrani = [new() { oran = 1, yetenek = Yetenek.YukGenisletme }]);
        var y = f.Scene.Yonetici;
        var eski = Ekle(f, Position.Asansor, Yetenek.HareketHizi);
        Ata(f, eski);
        Nakit(f, 1000);
        Ac(f, Position.Asansor);
        Assert.Equal(Yetenek.HareketHizi, y.asansorYoneticiBasamagi);
        f.Click(y.iseAlimButonu);

        var yeni = y.profiller[^1];
        Assert.Same(eski, f.Gm.asansor.profil);
        Assert.False(yeni.atamak);
        Assert.Equal(Yetenek.YukGenisletme, y.asansorYoneticiBasamagi);
        Assert.Equal([yeni], y.Listelenen);
        Assert.True(yeni.profilOgesi!.IsShown);
        Assert.Equal(1, f.Sound.CountOf("Genel_YoneticiAlim"));
    }
}

/// <summary>What the managers make of the game: it earns on its own, and pays for the time it was closed.</summary>
public class BosGelirTests
{
    [Fact]
    public void Three_managers_hired_from_their_seats_earn_idle_income_and_an_hour_away_pays_exactly_that()
    {
        var f = Yeni();
        var gm = f.Gm;
        var y = f.Scene.Yonetici;
        gm.MadenKuyusuKilidiniNakitleAc();
        Nakit(f, 1000);
        foreach (var b in new IYoneticiBinasi[] { gm.madenKuyulari[0], gm.asansor, gm.depoBinasi })
        {
            b.Yeri.buton.Tap();
            f.Click(y.iseAlimButonu);
            f.Click(y.pencere.Find<Damar.Engine.Ui.Button>("Kapat")!);
            Assert.NotNull(b.Profiller);
        }
        Assert.Equal(1000 - 100 - 150 - 150, gm.NakitAl());
        Assert.True(gm.bosNakit > 0);
        Assert.True(f.Arayuz.anaEkran.bosNakit.IsShown);

        // the chain runs with no tap at all
        double once = gm.NakitAl();
        f.StepSeconds(30);
        Assert.True(gm.NakitAl() > once);

        double bos = gm.bosNakit;
        var g = f.YenidenBaslat(3600);
        Assert.Equal(bos, g.Gm.bosNakit);
        double beklenen = bos * 3600 * GameManager.VarsayilanBosNakitGuclendirici;
        Assert.Equal(beklenen, g.Gm.toplanacakCevrimdisiNakit);
        Assert.True(g.Scene.ToplamaPaneli.pencere.IsShown);
        // what the warehouse sells while the coins fly is counted apart
        var depo = g.Gm.depoBinasi;
        var sat = depo.nakitEkle!;
        double satilan = 0;
        depo.nakitEkle = x => { satilan += x; sat(x); };
        double kasada = g.Gm.NakitAl();
        g.Click(g.Scene.ToplamaPaneli.topla);
        for (int i = 0; i < 1000 && g.Scene.NakitTopla.Bekleyen > 0; i++) g.Step();
        Assert.Equal(0, g.Scene.NakitTopla.Bekleyen);
        Assert.Equal(beklenen, g.Gm.NakitAl() - kasada - satilan, 6);
    }
}
