using Damar.Game;
using Damar.Tests.Production;

namespace Damar.Tests.Game;

/// <summary>Time that passes while the game is open: a jump of the wall clock between two frames.</summary>
[Collection("Scene")]
public class ZamanAtlamasiTests
{
    private static GameSceneFixture Yeni() => GameSceneFixture.Create(ayarla: a =>
    {
        UretimIcerigi.Ayarla(a);
        a.konfigurasyon.bosNakitOrani = 50;
        a.konfigurasyon.minStorageZamani = 60;
        a.konfigurasyon.maxStorageZamani = 3 * 3600;
    });

    /// <summary>A mine earning idle income, its first barrier counting down 10000 seconds.</summary>
    private static (GameSceneFixture, Engeller) Kur()
    {
        var f = Yeni();
        var gm = f.Gm;
        for (int i = 0; i < 5; i++)
        {
            gm.nakit.SetNakit(1e12, gm.kita);
            gm.MadenKuyusuKilidiniNakitleAc();
        }
        var engel = gm.engeller[0];
        engel.EngeliAc();
        engel.ogeler.kalan = 10000;
        gm.madenKuyulari[0].profil = new Profil();
        gm.asansor.profil = new Profil();
        gm.depoBinasi.profil = new Profil();
        gm.BosNakdiGuncelle();
        f.StepSeconds(1);
        return (f, engel);
    }

    [Theory]
    [InlineData(2 * 3600, true)]
    [InlineData(-2 * 3600, false)]
    [InlineData(3, false)]
    public void A_jump_of_the_wall_clock_between_two_frames_plays_as_a_pause_of_that_length(int saniye, bool uzakta)
    {
        var (f, engel) = Kur();
        var gm = f.Gm;
        double idle = gm.bosNakit, nakit = gm.NakitAl();
        Assert.True(idle > 0);
        int kalan = engel.ogeler.kalan;
        var once = f.Clock.Now;
        int kayitlar = f.Store.FlushCount;

        f.Clock.AdvanceSeconds(saniye);
        f.Step();

        var panel = f.Scene.ToplamaPaneli;
        if (uzakta)
        {
            // As after two hours minimized: the save of the pause bears the moment before the jump,
            // the panel pays two hours, and the barrier has two hours less to go.
            Assert.Equal(kayitlar + 1, f.Store.FlushCount);
            Assert.Equal(Araclar.ZamanMetni(once), f.StoredRecord().maden![0].cevrimdisi);
            Assert.True(panel.pencere.IsShown);
            Assert.Equal(idle * saniye * 4, gm.toplanacakCevrimdisiNakit);
            Assert.Equal("2h", panel.sure.Text);
            Assert.InRange(engel.ogeler.kalan, kalan - saniye - 1, kalan - saniye);
        }
        else
        {
            // A clock set back, or a slow frame: no time away, nothing paid, no timer longer.
            Assert.Equal(kayitlar, f.Store.FlushCount);
            Assert.False(panel.pencere.IsShown);
            Assert.Equal(0, gm.toplanacakCevrimdisiNakit);
            Assert.InRange(engel.ogeler.kalan, kalan - 1, kalan);
        }
        Assert.Equal(nakit, gm.NakitAl());

        // Play goes on, and the next autosave is stamped with the clock as it now stands.
        f.StepSeconds(31);
        Assert.Equal(Araclar.ZamanMetni(f.Clock.Now), f.StoredRecord().maden![0].cevrimdisi);
        Assert.Equal(uzakta, panel.pencere.IsShown);
    }
}
