using System.Text;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Production;

namespace Damar.Tests.Game;

/// <summary>Backups beside the save, restoring one, and the save carried out to a file and back in.</summary>
public sealed class KayitYedekleriTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-yedek-" + Guid.NewGuid().ToString("N"));

    public KayitYedekleriTests() => Directory.CreateDirectory(folder);

    public void Dispose() => GameSceneFixture.KlasoruSil(folder);

    [Fact]
    public void Saves_every_half_minute_over_three_play_days_keep_a_handful_with_the_promised_ages_and_each_days_last()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 0, 0));
        var yedekler = new KayitYedekleri(Path.Combine(folder, "backups"), clock);
        var gunSonlari = new List<DateTime>();
        for (int gun = 0; gun < 3; gun++)
        {
            // A morning of 80 minutes and an evening of 150, saving every 30 seconds.
            foreach (var (basla, dakika) in new[] { (9, 80), (19, 150) })
            {
                var bas = new DateTime(2026, 3, 14 + gun, basla, 0, 0);
                clock.AdvanceSeconds((bas - clock.Now.DateTime).TotalSeconds);
                for (int s = 0; s <= dakika * 2; s++)
                {
                    // Handed to the background writer, as a save does; the list waits for it.
                    yedekler.Arkada("save " + clock.Now.DateTime.ToString("O"));
                    var simdi = clock.Now.DateTime;
                    var liste = yedekler.Listele();
                    Assert.InRange(liste.Count, 1, 12);
                    double oynanan = (simdi - bas).TotalMinutes;
                    // The newest at least 1, 10 and 60 minutes old is there, and never much older than that.
                    foreach (var (yas, pay) in new[] { (1.0, 1.0), (10.0, 5.0), (60.0, 21.0) })
                    {
                        if (oynanan < yas + pay) continue;
                        var en = liste.FirstOrDefault(y => (simdi - y.Zaman).TotalMinutes >= yas);
                        Assert.True(en != null, $"day {gun} {simdi:HH:mm:ss}: none at least {yas} min old among {string.Join(", ", liste.Select(y => y.Zaman.ToString("dd HH:mm:ss")))}");
                        Assert.True((simdi - en.Zaman).TotalMinutes <= yas + pay,
                            $"day {gun} {simdi:HH:mm:ss}: the newest at least {yas} min old is {(simdi - en.Zaman).TotalMinutes} min old");
                    }
                    clock.AdvanceSeconds(30);
                }
            }
            gunSonlari.Add(yedekler.Listele()[0].Zaman);
        }
        // The last backup of every play day is still there.
        var kalan = yedekler.Listele().Select(y => y.Zaman).ToHashSet();
        Assert.All(gunSonlari, t => Assert.Contains(t, kalan));
    }

    private GameSceneFixture Yeni(MemoryStore? store = null, ManualClock? clock = null) =>
        GameSceneFixture.Create(store, a => UretimIcerigi.Ayarla(a), clock: clock, dataDir: Path.Combine(folder, "data"));

    [Fact]
    public void The_settings_list_a_backup_of_minutes_ago_and_restoring_it_plays_it_and_keeps_the_game_of_now_as_a_backup()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.Kaydet(); // the first backup: 1000 cash, no shaft
        // Backups are written off the frame, and one still waiting gives way to a newer one: let it land.
        f.Scene.Database.Yedekler!.Bekle();
        f.Clock.AdvanceSeconds(120);
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.Kaydet();
        double simdikiNakit = gm.NakitAl();
        f.Scene.Database.YazmaSonucu();
        f.Scene.Database.Yedekler.Bekle();

        gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        Assert.True(p.pencere.IsShown);
        var yedekler = f.Scene.Database.Yedekler!.Listele();
        Assert.Equal(2, yedekler.Count);
        Assert.Equal(KayitlarPaneli.ZamanYazisi(yedekler[1].Zaman), p.satirlar[1].zaman.Text);
        Assert.Contains("Forest Cash 1K", p.satirlar[1].ayrinti.Text);
        Assert.False(p.satirlar[2].kutu.IsShown);

        f.Click(p.satirlar[1].dugme);
        Assert.True(p.soru.IsShown);
        Assert.Single(gm.madenKuyulari); // nothing changes before the answer
        f.Click(p.evet);
        for (int i = 0; i < 200 && ReferenceEquals(f.Gm, gm); i++) f.Step();
        Assert.NotSame(gm, f.Gm);
        Assert.Empty(f.Gm.madenKuyulari);
        Assert.Equal(1000, f.Gm.NakitAl());

        // The game as it was before is the newest backup now.
        f.Scene.Database.Yedekler!.Bekle();
        var sonra = f.Scene.Database.Yedekler.Listele();
        Assert.True(f.Scene.Database.KayitDosyasiniOku(sonra[0].Yol, out var eski, out _));
        Assert.Single(eski.maden![0].madenKuyusu!);
        Assert.Equal(simdikiNakit, eski.nakit.baslangicNakdi);
    }

    [Fact]
    public void An_exported_save_imports_back_after_the_question_and_the_game_before_becomes_a_backup()
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        f.Click(p.disaAktar);
        Assert.Equal(Bildirimler.KayitDisaAktarildi, f.Scene.Bildirim.sonBildirim);
        var disari = Directory.GetFiles(Path.Combine(folder, "data"), "Damar-save-*.txt").Single();
        Assert.Contains(disari, f.Scene.Bildirim.bildirimText.Text);

        f.Gm.MadenKuyusuKilidiniNakitleAc();
        Assert.Equal(2, f.Gm.madenKuyulari.Count);
        f.Click(p.iceAktar);
        Assert.Equal(Path.GetFileName(disari), p.satirlar[0].zaman.Text);
        f.Click(p.satirlar[0].dugme);
        f.Click(p.evet);
        var gm = f.Gm;
        for (int i = 0; i < 200 && ReferenceEquals(f.Gm, gm); i++) f.Step();
        Assert.Single(f.Gm.madenKuyulari);
        f.Scene.Database.Yedekler!.Bekle();
        Assert.True(f.Scene.Database.KayitDosyasiniOku(f.Scene.Database.Yedekler.Listele()[0].Yol, out var once, out _));
        Assert.Equal(2, once.maden![0].madenKuyusu!.Count);
    }

    public static TheoryData<string, byte[]> BrokenFiles()
    {
        var d = new TheoryData<string, byte[]>();
        foreach (var name in new[] { "store-bit-flipped.json", "store-lone-surrogate.json" })
            d.Add(name, File.ReadAllBytes(StoreOnDiskTests.Fixture(name)));
        string rich = File.ReadAllText(StoreOnDiskTests.Fixture("store-rich.json"));
        d.Add("a store cut in half", Encoding.UTF8.GetBytes(rich[..(rich.Length / 2)]));
        d.Add("an empty file", []);
        d.Add("an empty object", "{}"u8.ToArray());
        d.Add("a record without mines", "{\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":0,\"maden\":[]}"u8.ToArray());
        d.Add("a current mine beyond the list", "{\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":3,\"maden\":[{}]}"u8.ToArray());
        d.Add("a store without the save", "{\"strings\":{\"Other\":\"x\"}}"u8.ToArray());
        d.Add("bytes that are not text", [0x7B, 0xFF, 0xFE, 0x22, 0x7D]);
        d.Add("a record with a lone surrogate escape", Encoding.UTF8.GetBytes(
            "{\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":0,\"maden\":[{\"cevrimdisi\":\"\\ud800\"}]}"));
        d.Add("a picture", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13]);
        d.Add("a save of a newer version", "{\"surum\":99,\"nakit\":{\"baslangicNakdi\":5},\"hedefMaden\":0,\"maden\":[{}]}"u8.ToArray());
        return d;
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_refused_with_a_notice_and_nothing_changes(string what, byte[] bytes)
    {
        var f = Yeni();
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.Gm.Kaydet();
        f.Scene.Database.Yedekler!.Bekle();
        string before = f.Store.GetString(GameScene.DataName);
        int backups = f.Scene.Database.Yedekler!.Listele().Count;
        string data = Path.Combine(folder, "data");
        File.WriteAllBytes(Path.Combine(data, "Damar-save-broken.txt"), bytes);

        f.Gm.AyarlarPaneliniAc();
        f.Click(f.Scene.SelectLanguage.kayitlarButonu);
        var p = f.Scene.KayitlarPaneli;
        f.Click(p.iceAktar);
        Assert.Equal("This file cannot be read", p.satirlar[0].ayrinti.Text);
        var gm = f.Gm;
        f.Click(p.satirlar[0].dugme);
        Assert.False(p.soru.IsShown, what);
        Assert.Equal(Bildirimler.KayitReddedildi, f.Scene.Bildirim.sonBildirim);
        Assert.EndsWith("Nothing was changed.", f.Scene.Bildirim.bildirimText.Text);
        f.StepSeconds(1);
        Assert.Same(gm, f.Gm);
        Assert.Equal(before, f.Store.GetString(GameScene.DataName));
        Assert.Equal(backups, f.Scene.Database.Yedekler.Listele().Count);
    }

    [Fact]
    public void A_file_too_large_to_be_a_save_is_refused_unread()
    {
        var f = Yeni();
        string path = Path.Combine(folder, "huge.txt");
        using (var fs = new FileStream(path, FileMode.Create)) fs.SetLength(Database.EnBuyukDosya + 1);
        Assert.False(f.Scene.Database.KayitDosyasiniOku(path, out _, out string why));
        Assert.Equal("Kayitlar/HataBuyuk", why);
    }
}
