/*
 * Checks sound playback, stored volumes, battery saving, language choice, reminders and outgoing
 * links on a whole game scene built by GameSceneFixture.Create. A test acts through clicks, slider
 * values or direct calls, then reads the outcome from the fixture's Sound, Store, Platform and
 * Reminders or from the shown texts. What must outlive a session is checked on the second fixture
 * that YenidenBaslat returns. Sound.Clear comes before an action whose calls are compared, so
 * earlier sounds do not enter the result. Two theories call static functions directly and need no
 * scene.
 */
using System.Numerics;
using Damar.Engine.Audio;
using Damar.Engine.Ui;
using Damar.Game;

namespace Damar.Tests.Game;

public class SoundAndSettingsTests
{
    [Fact]
    public void SoundPair_PlaysTheSecondOnTheSecondSourceAfterItsDelay_AndTamamlanmadiPlaysNothing()
    {
        var f = GameSceneFixture.Create();
        var ses = f.Scene.Ses;
        f.Sound.Clear();
        ses.Oynat(AudioIDs.Purchase_Gold, AudioIDs.Purchase_Sandik, 0.5f);
        Assert.Equal(new[] { new SoundCall(SoundAction.Play, "Purchase_Gold", 1f) }, f.Sound.Calls);
        // 0.4 s is short of the 0.5 s delay, so the first clip is still alone; the next 0.2 s
        // brings the total to 0.6 s and the second clip must have started.
        f.StepSeconds(0.4f);
        Assert.Single(f.Sound.Calls);
        f.StepSeconds(0.2f);
        Assert.Equal(new SoundCall(SoundAction.PlaySecond, "Purchase_Sandik", 1f), f.Sound.Calls[^1]);

        f.Sound.Clear();
        // Tamamlanmadi stands once as the second clip and once as the first, so both positions
        // must stay silent while the other clip of the pair is heard. The two seconds stepped
        // afterwards outlast the 1 s delay, so a clip queued by mistake would show up.
        ses.Oynat(AudioIDs.Genel_Click1, AudioIDs.Tamamlanmadi, 1f);
        ses.Oynat(AudioIDs.Tamamlanmadi, AudioIDs.Genel_Cash, 0f);
        f.StepSeconds(2);
        Assert.Equal(new[] { "Genel_Click1", "Genel_Cash" }, f.Sound.Effects);
        Assert.DoesNotContain(f.Sound.Calls, c => c.Clip == "Tamamlanmadi");
    }

    [Fact]
    public void FreshInstall_HasItsDefaults_AndTheFirstContinentsMusic()
    {
        var f = GameSceneFixture.Create();
        var ses = f.Scene.Ses;
        Assert.Equal((1f, 0.2f, 0), (ses.SesKontrol, ses.MuzikKontrol, ses.LastMusic));
        Assert.Equal("Music_ForestContinent", f.Sound.CurrentMusic);
        Assert.Equal(0.2f, f.Sound.MusicVolume);
        Assert.True(Notifications.NotificationsActive(f.Store));
        Assert.True(f.Scene.SelectLanguage.slider.IsOn);
        Assert.False(f.Scene.SelectLanguage.batteryLifeToggle.IsOn);
        // 50 is the rate with battery saving off; the next test expects 30 once it is on.
        Assert.Equal(50, f.Platform.TargetFrameRate);
        Assert.Equal("OFF", f.Scene.SelectLanguage.batteryLifeText.Text);
    }

    [Fact]
    public void BatterySaving_Gives30FramesASecond_AfterEveryStart()
    {
        var f = GameSceneFixture.Create();
        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.batteryLifeToggle);
        Assert.Equal(30, f.Platform.TargetFrameRate);
        Assert.Equal(1, f.Store.GetInt(SelectLanguage.BatteryLifeAnahtari));
        var g = f.YenidenBaslat();
        // Nothing is clicked after the restart, so both the rate and the toggle must come from the
        // stored 1.
        Assert.Equal(30, g.Platform.TargetFrameRate);
        Assert.True(g.Scene.SelectLanguage.batteryLifeToggle.IsOn);
    }

    [Fact]
    public void Sliders_StoreTheirVolumes_AndTheStoredMusicTrackFollowsTheContinent()
    {
        var f = GameSceneFixture.Create();
        var s = f.Scene.SelectLanguage;
        // No frame is stepped between moving the sliders and reading the store, so the change
        // itself has to write the value and set the music volume.
        s.music_Slider.Value = 0.7f;
        s.sound_Slider.Value = 0.4f;
        Assert.Equal((0.7f, 0.4f), (f.Store.GetFloat(Ses.MuzikKontrolAnahtari), f.Store.GetFloat(Ses.SesKontrolAnahtari)));
        Assert.Equal(0.7f, f.Sound.MusicVolume);
        f.Sound.Clear();
        f.Scene.Ses.Oynat(AudioIDs.Genel_Click1);
        // The effect volume travels with each Play call, which is why it is read from the call,
        // whereas the music volume is a state of the player.
        Assert.Equal(0.4f, f.Sound.Calls[0].Volume);

        f.Scene.Ses.SetMusic(Kita.Col);
        // 9 is cast past the enum's type check. The restart must still play the desert track
        // chosen by the call before, so this value may not replace the stored one.
        f.Scene.Ses.SetMusic((Kita)9);
        var g = f.YenidenBaslat();
        Assert.Equal("Music_DesertContinent", g.Sound.CurrentMusic);
        Assert.Equal(0.7f, g.Scene.SelectLanguage.music_Slider.Value);
        // The sound slider is checked after one frame has run, the music slider already before it.
        g.Step();
        Assert.Equal(0.4f, g.Scene.SelectLanguage.sound_Slider.Value);
    }

    [Fact]
    public void MuteButtons_StoreTheVolumeTheStateMeans_AndShowIt()
    {
        var f = GameSceneFixture.Create();
        var ses = f.Scene.Ses;
        var a = f.Arayuz.ayarlarPaneli;
        f.Step();
        Assert.Equal("MUSIC ON", a.muzikText.Text);
        ses.MuzigiKapat();
        Assert.Equal(0f, f.Store.GetFloat(Ses.MuzikKontrolAnahtari));
        Assert.Equal(0f, f.Sound.MusicVolume);
        Assert.Equal("MUSIC OFF", a.muzikText.Text);
        // The same method mutes and unmutes: the first call stored 0, and this one must bring back
        // 0.2, the music volume of a fresh install.
        ses.MuzigiKapat();
        Assert.Equal(0.2f, f.Store.GetFloat(Ses.MuzikKontrolAnahtari));
        Assert.Equal(0.2f, f.Sound.MusicVolume);

        ses.SesiKapat();
        Assert.Equal(0f, f.Store.GetFloat(Ses.SesKontrolAnahtari));
        Assert.Equal("SOUND OFF", a.sesText.Text);
        f.Sound.Clear();
        ses.Oynat(AudioIDs.Genel_Click1);
        // A muted effect still reaches the player as a call, only with volume 0, so Calls[0]
        // exists.
        Assert.Equal(0f, f.Sound.Calls[0].Volume);

        // Muted sounds stay muted after a restart, and unmuting brings back a volume to hear.
        var g = f.YenidenBaslat();
        g.Step();
        Assert.True(g.Scene.Ses.sesiKapat);
        Assert.Equal("SOUND OFF", g.Arayuz.ayarlarPaneli.sesText.Text);
        // The stored volume is 0 by now and cannot say how loud the sound was, so unmuting has to
        // supply 1 itself.
        g.Scene.Ses.SesiKapat();
        Assert.Equal(1f, g.Store.GetFloat(Ses.SesKontrolAnahtari));
    }

    /// <summary>
    /// Unknown and empty names fall back to 0, the number of English, so a damaged or outdated
    /// setting still selects a language.
    /// </summary>
    [Theory]
    [InlineData("English", 0)]
    [InlineData("Turkish", 1)]
    [InlineData("Kırgızca", 31)]
    [InlineData("Klingon", 0)]
    [InlineData("", 0)]
    public void LanguageName_GivesItsSwitch(string name, int expected)
    {
        Assert.Equal(expected, SelectLanguage.DilNumarasi(name));
    }

    [Fact]
    public void ChoosingALanguage_TranslatesTheShownTexts_SwitchesDurationSuffixes_AndIsKept()
    {
        var f = GameSceneFixture.Create();
        f.Gm.AyarlarPaneliniAc();
        var s = f.Scene.SelectLanguage;
        Assert.True(s.Languages[0].IsOn);
        f.Click(f.Scene.SelectLanguage.pencere.Find<Damar.Engine.Ui.Button>("DilButonu")!);
        Assert.True(s.Panel.IsShown);
        // Only the languages with texts are offered: a switch that would change nothing is not there.
        var withTables = SelectLanguage.DilAdlari.Where(f.Platform.Localizer.Languages.Contains);
        // Each shown switch is turned back into a name by its position, so Languages and DilAdlari
        // must keep the same order; adding a language to one alone breaks this pairing.
        Assert.Equal(withTables, s.Languages.Where(t => t.IsShown).Select(t => SelectLanguage.DilAdlari[Array.IndexOf(s.Languages, t)]));
        Assert.DoesNotContain("Vietnamca", withTables);
        f.Click(s.Languages[1]);
        Assert.Equal("Turkish", f.Platform.Localizer.CurrentLanguage);
        // The switches exclude one another: turning on index 1 must turn off index 0.
        Assert.Equal(new[] { false, true }, s.Languages.Take(2).Select(t => t.IsOn));
        Assert.Equal("Orman Nakdi", f.Arayuz.anaEkran.nakitBaslik.Text);
        // 3725 s is 1 h (3600), 2 min (120) and 5 s; the seconds are left out of the expected
        // text.
        Assert.Equal("1sa2dk", f.Scene.Araclar.ZamaniDonustur(3725));
        Assert.Equal("SES AÇIK", f.Arayuz.ayarlarPaneli.sesText.Text);

        Assert.Equal("Turkish", SelectLanguage.KayitliDil(f.Store));
    }

    [Fact]
    public void TheBackKey_InTheLanguageList_ReturnsToTheSettings_AndASecondPressClosesThem()
    {
        var f = GameSceneFixture.Create();
        f.Gm.AyarlarPaneliniAc();
        var s = f.Scene.SelectLanguage;
        f.Click(s.pencere.Find<Damar.Engine.Ui.Button>("DilButonu")!);
        Assert.True(s.Panel.IsShown);
        f.Back();
        Assert.False(s.Panel.IsShown);
        Assert.True(s.pencere.IsShown);
        f.Back();
        Assert.False(s.pencere.IsShown);
        // The press that closes the settings must be used up by them and not also bring up the
        // exit panel.
        Assert.False(f.Arayuz.panel.cikisPaneli.IsShown);
    }

    [Fact]
    public void TheSettings_DoNotOpenWhenADragOfTheMineEndsOnTheirButton()
    {
        var f = GameSceneFixture.Create();
        var gear = f.Scene.Canvas.Find<Button>("AyarlarButonu")!;
        var (min, size) = gear.CanvasRect;
        // The corner plus half the size is the button's centre, so the drag surely ends inside it.
        var onGear = min + size * 0.5f;
        f.Step();
        f.Loop.Drag(new Vector2(360, 700), onGear);
        Assert.False(f.Scene.SelectLanguage.pencere.IsShown);
        // A plain click on the same button must open the window, which shows that the drag was
        // ignored and the button is not simply dead.
        f.Click(gear);
        Assert.True(f.Scene.SelectLanguage.pencere.IsShown);
    }

    [Fact]
    public void Reminders_AreScheduledWhenFocusIsLost_OnlyWhenOn_AndCancelledOnReturn()
    {
        var f = GameSceneFixture.Create();
        f.Loop.Pause();
        Assert.Equal(8, f.Reminders.Scheduled.Count);
        // The delays are compared in the order they were scheduled, so 2 comes before 1; the cast
        // cuts each one down to whole hours.
        Assert.Equal(new[] { 2, 1, 4, 8, 12, 16, 24, 48 }, f.Reminders.Scheduled.Select(r => (int)r.Delay.TotalHours));
        Assert.All(f.Reminders.Scheduled, r => Assert.Equal("Damar", r.Title));
        Assert.EndsWith("😍", f.Reminders.Scheduled[0].Text);
        f.Loop.Resume();
        Assert.Empty(f.Reminders.Scheduled);

        f.Gm.AyarlarPaneliniAc();
        // Reminders start switched on, so this click turns them off. Resume has already emptied
        // the list, so anything found after the second Pause would be newly scheduled.
        f.Click(f.Scene.SelectLanguage.slider);
        Assert.Equal(0, f.Store.GetInt(Notifications.Anahtar));
        f.Loop.Pause();
        Assert.Empty(f.Reminders.Scheduled);
    }

    [Fact]
    public void Without_real_addresses_the_settings_show_their_own_texts_offer_no_store_page_and_open_nothing()
    {
        // An example.com site does not count as a real address, and the store page is not set
        // here, so neither link may be offered.
        var f = GameSceneFixture.Create(ayarla: a => a.adresler = new Ayarlar.Adresler { webSitesi = "https://example.com/damar" });
        var s = f.Scene.SelectLanguage;
        f.Gm.AyarlarPaneliniAc();
        Assert.False(s.puanButonu.IsShown);
        f.Click(s.kosullarButonu);
        Assert.True(s.metinPaneli.pencere.IsShown);
        Assert.Equal("Terms", s.metinPaneli.baslik.Text);
        Assert.False(s.metinPaneli.cevrimici.IsShown);
        // The back key closes the text and leaves the settings open.
        f.Back();
        Assert.False(s.metinPaneli.pencere.IsShown);
        Assert.True(s.pencere.IsShown);
        f.Click(s.gizlilikButonu);
        Assert.Contains("Everything stays on your computer.", s.metinPaneli.metin.Text);
        // The rating button is hidden, so the method is called directly: it has to check the
        // address itself and not rely on the button.
        s.Rate();
        Assert.Empty(((GameSceneFixture.RecordingUrlOpener)f.Platform.Urls).Opened);
    }

    [Fact]
    public void Real_addresses_open_the_makers_pages_and_a_failed_open_says_so()
    {
        // The site ends in a slash, yet the expected terms address has just one before its path,
        // so joining the two must not double it.
        var f = GameSceneFixture.Create(ayarla: a => a.adresler = new Ayarlar.Adresler { webSitesi = "https://damar.games/", magazaSayfasi = "https://store.damar.games/damar" });
        var s = f.Scene.SelectLanguage;
        var urls = (GameSceneFixture.RecordingUrlOpener)f.Platform.Urls;
        f.Gm.AyarlarPaneliniAc();
        f.Click(s.puanButonu);
        f.Click(s.kosullarButonu);
        f.Click(s.metinPaneli.cevrimici);
        Assert.Equal(new[] { "https://store.damar.games/damar", "https://damar.games/terms-and-conditions" }, urls.Opened);

        // From here on the opener reports failure. The player must learn of it in the
        // notification, which carries the address, and in the text panel's status line.
        urls.Sonuc = false;
        f.Click(s.metinPaneli.cevrimici);
        Assert.Equal(Bildirimler.AdresAcilamadi, f.Scene.Bildirim.sonBildirim);
        Assert.Contains("https://damar.games/terms-and-conditions", f.Scene.Bildirim.bildirimText.Text);
        Assert.Contains("could not be opened", s.metinPaneli.durum.Text);
    }

    /// <summary>
    /// Refused are the example domains with or without a subdomain, this machine by name or by
    /// number, the .test ending, plain http and an empty text.
    /// </summary>
    [Theory]
    [InlineData("https://damar.games", true)]
    [InlineData("https://example.com/damar", false)]
    [InlineData("https://www.example.org", false)]
    [InlineData("https://localhost/x", false)]
    [InlineData("https://127.0.0.1/x", false)]
    [InlineData("https://shop.test", false)]
    [InlineData("http://damar.games", false)]
    [InlineData("", false)]
    public void Only_a_real_https_address_counts(string adres, bool gercek) => Assert.Equal(gercek, Baglantilar.Gercek(adres));
}
