using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.Managers.YoneticiSahnesi;

namespace Damar.Tests.Managers;

/// <summary>Hiring from the manager screen: prices, the shared shaft count, the cash check and a hire into an occupied building.</summary>
[Collection("Scene")]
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
        Assert.Equal(KisaMetin.Nakit(ilk), y.iseAlimFiyati.Text);
        f.Click(y.iseAlimButonu);
        Assert.Equal(10_000 - ilk, gm.NakitAl());
        var ilkProfil = y.profiller[^1];
        Assert.True(ilkProfil.atamak);
        Assert.Same(ilkProfil, Bina(f, position).Profiller);
        Assert.Equal(ilk, ilkProfil.fiyat);

        // the second shaft's screen asks the second price: one count for every shaft of the mine
        if (position == Position.MadenKuyusu) Ac(f, position, gm.madenKuyulari[1]);
        Assert.Equal(KisaMetin.Nakit(ikinci), y.iseAlimFiyati.Text);

        // a hired manager sold (from the list, once unassigned) leaves the count where it was
        y.AtamayiKaldir(ilkProfil, position);
        y.SatisiOnayla(ilkProfil, ilkProfil.profilOgesi!);
        y.Sat(1);
        Assert.DoesNotContain(ilkProfil, y.profiller);
        Assert.Equal(KisaMetin.Nakit(ikinci), y.iseAlimFiyati.Text);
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
