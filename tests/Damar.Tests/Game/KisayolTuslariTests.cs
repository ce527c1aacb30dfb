/*
 * Presses desktop keys in a whole game scene and checks what the game does with them: choosing a
 * step, buying, moving between panels, collecting earnings and muting. Each key test builds its
 * scene with Yeni and sends its keys through Bas, which also runs the step in which the scene
 * reacts. The last test instead compares the controls section of the README with the labels of the
 * keys window, so a key listed in one must be kept in step with the other.
 */
using Damar.Engine.Input;
using Damar.Game;
using Damar.Tests.Production;

namespace Damar.Tests.Game;

/// <summary>The desktop's keys in a whole game scene, pressed through the input state as the host presses them.</summary>
public class KisayolTuslariTests
{
    /// <summary>
    /// Ayarla fills the content first and the three assignments follow, so their values stand. The
    /// 3600 seconds spent away in the earnings test lie between the 60 and 7200 set here.
    /// </summary>
    private static GameSceneFixture Yeni() => GameSceneFixture.Create(ayarla: a =>
    {
        UretimIcerigi.Ayarla(a);
        a.konfigurasyon.bosNakitOrani = 50;
        a.konfigurasyon.minStorageZamani = 60;
        a.konfigurasyon.maxStorageZamani = 7200;
    });

    /// <summary>
    /// Alt is set before the press, because the step reads both together, and released afterwards
    /// so that the next press starts without it.
    /// </summary>
    private static void Bas(GameSceneFixture f, Key key, bool alt = false)
    {
        f.Loop.Input.SetAlt(alt);
        f.Loop.Input.PressKey(key);
        f.Step();
        f.Loop.Input.SetAlt(false);
    }

    [Fact]
    public void In_an_upgrade_panel_number_keys_choose_the_step_enter_buys_and_the_arrows_step_to_the_neighbours()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.nakit.SetNakit(1e9, gm.kita);
        gm.MadenKuyusuKilidiniNakitleAc();
        var kuyu = gm.madenKuyulari[0];

        Bas(f, Key.Enter); // no panel: nothing to buy
        Assert.Equal(1, kuyu.ogeler.seviye);

        kuyu.seviyeButonu.Tap();
        Bas(f, Key.D2);
        Assert.Equal(10, gm.madenKuyusuYukseltmeBasamagi);
        Bas(f, Key.Enter, alt: true); // Alt+Enter is the window's
        Assert.Equal(1, kuyu.ogeler.seviye);
        Bas(f, Key.Enter);
        // Level 1 plus the chosen step of 10 gives 11.
        Assert.Equal(11, kuyu.ogeler.seviye);
        Bas(f, Key.D4);
        Assert.Equal(0, gm.madenKuyusuYukseltmeBasamagi);
        Bas(f, Key.D5);
        Assert.Equal(GameManager.EnIyiBasamak, gm.madenKuyusuYukseltmeBasamagi);
        Bas(f, Key.D1);
        Assert.Equal(1, gm.madenKuyusuYukseltmeBasamagi);

        Bas(f, Key.Left); // from the first shaft back to the warehouse
        Assert.True(gm.depoOgeleriEkrani);
        Assert.False(gm.madenKuyusuOgeleriEkrani);
        Bas(f, Key.Right);
        Assert.Same(kuyu, gm.hedefMadenKuyusu);

        // Short of cash, Enter answers as a tap on the greyed button does.
        gm.nakit.SetNakit(-gm.NakitAl(), gm.kita);
        // Drops the sounds recorded so far, so the count of one below belongs to this Enter alone.
        f.Sound.Clear();
        Bas(f, Key.Enter);
        Assert.Equal(11, kuyu.ogeler.seviye);
        Assert.Equal(Bildirimler.NotEnoughCash, f.Scene.Bildirim.sonBildirim);
        Assert.Equal(1, f.Sound.CountOf("Notification_Genel"));
    }

    [Fact]
    public void Space_collects_the_waiting_earnings_and_m_mutes_everything_then_brings_it_back()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.madenKuyulari[0].profil = new Profil();
        gm.asansor.profil = new Profil();
        gm.depoBinasi.profil = new Profil();
        gm.BosNakdiGuncelle();
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(3600);
        f.Loop.Resume();
        Assert.True(f.Scene.ToplamaPaneli.pencere.IsShown);
        // Both figures are read before Space, since collecting changes the balance.
        double once = gm.NakitAl(), bekleyen = gm.toplanacakCevrimdisiNakit;
        Bas(f, Key.Space);
        Assert.False(f.Scene.ToplamaPaneli.pencere.IsShown);
        // The cash arrives over several steps, so the scene runs until nothing is waiting. The
        // limit of 1000 turns a stuck collection into a failed assertion instead of an endless
        // loop.
        for (int i = 0; i < 1000 && f.Scene.NakitTopla.Bekleyen > 0; i++) f.Step();
        Assert.Equal(once + bekleyen, gm.NakitAl(), 6);

        var ses = f.Scene.Ses;
        ses.SesiKapat(); // one of the two already off: M turns off the other
        Bas(f, Key.M);
        Assert.True(ses.sesiKapat && ses.muzigiKapat);
        Assert.Equal(Bildirimler.SesKapatildi, f.Scene.Bildirim.sonBildirim);
        Bas(f, Key.M);
        Assert.False(ses.sesiKapat || ses.muzigiKapat);
        Assert.Equal(Bildirimler.SesAcildi, f.Scene.Bildirim.sonBildirim);
    }

    /// <summary>Each key the README's controls name, and how the keys window writes it.</summary>
    public static TheoryData<string, string> ReadmeTuslari() => new()
    {
        { "Up and Down", "\u2191 \u2193" },
        { "Page Up and Page Down", "PgUp PgDn" },
        { "Escape", "Esc" },
        { "1, 2, 3, 4 and 5", "1 2 3 4 5" },
        { "Enter buys", "Enter" },
        { "Left and Right", "\u2190 \u2192" },
        { "Space", "Space" },
        { "M:", "M" },
        { "F11", "F11" },
    };

    [Theory]
    [MemberData(nameof(ReadmeTuslari))]
    public void The_keys_window_lists_every_key_of_the_readme(string readme, string pencerede)
    {
        string metin = "";
        // Climbs from the test's output folder towards the root and stops at the first README.md
        // that has text.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null && metin.Length == 0; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "README.md"))) metin = File.ReadAllText(Path.Combine(d.FullName, "README.md"));
        // The section runs to the next level-two heading, so one must follow it; a "### " heading
        // does not end it.
        int bas = metin.IndexOf("## Controls", StringComparison.Ordinal), son = metin.IndexOf("\n## ", bas + 1, StringComparison.Ordinal);
        Assert.Contains(readme, metin[bas..son]);
        var f = GameSceneFixture.Create();
        // Labels are compared whole, so "M" needs a label of its own and is not found inside a
        // longer text.
        var tuslar = f.Scene.SelectLanguage.tuslarPaneli.Descendants<Damar.Engine.Ui.Label>().Select(l => l.Text).ToList();
        Assert.Contains(pencerede, tuslar);
    }
}
