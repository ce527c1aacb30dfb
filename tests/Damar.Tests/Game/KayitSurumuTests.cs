using System.Globalization;
using System.Text.Json;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>Every form a save was ever written in loads to the same game; a newer build's save is kept, unread.</summary>
public sealed class KayitSurumuTests : IDisposable
{
    private readonly TestFolder folder = new("surum");

    public void Dispose() => folder.Dispose();

    private GameSceneFixture Ac(string fixture)
    {
        File.Copy(StoreOnDiskTests.Fixture(fixture), Path.Combine(folder, FileStore.DefaultFileName));
        return GameSceneFixture.OnDisk(folder);
    }

    /// <summary>
    /// What a player would check of a loaded game, in one line: the cash with the coins on their way,
    /// the boosters to the minute (the first frame counts a second).
    /// </summary>
    private static string Ozet(GameSceneFixture f)
    {
        var gm = f.Gm;
        var d = gm.data;
        var m = gm.MevcutMaden;
        var s = d.istatistik;
        string Liste<T>(IEnumerable<T>? l, Func<T, string> yaz) => l == null ? "-" : string.Join(",", l.Select(yaz));
        var panel = f.Scene.ToplamaPaneli;
        string sure = panel.sure.IsShown ? panel.sure.Text : "-";
        return string.Create(CultureInfo.InvariantCulture,
            $"cash {gm.nakit.baslangicNakdi + f.Scene.NakitTopla.Bekleyen}/{gm.nakit.buzNakdi}/{gm.nakit.colNakdi} gold {gm.superNakit} mines {d.maden!.Count} " +
            $"shafts {gm.madenKuyulari.Count} managers {m.profil!.Count} items {Liste(d.ogeListesi, o => o.id + "x" + o.count)} " +
            $"cards {d.kartlar!.Count} boosters {Liste(m.guclendiriciOgeleri, g => g.id + ":" + (g.kalanGuclendirici + 59) / 60 + "m")} " +
            $"stats {s.oynamaSuresi}/{s.acilanKuyular}/{s.prestijler} waiting {gm.toplanacakCevrimdisiNakit}x{gm.cevrimdisiNakitFaktoru} for {sure}");
    }

    // (The fixtures' chest names no item of the catalogue, so the inventory leaves it out.)
    // The 262.5 of ore the shafts held goes into the wallet (no absence: no new earnings).
    private const string Zengin = "cash 999999762.5/1000/1000 gold 250 mines 2 shafts 7 managers 1 items Boost_2x_1hx2 cards 1 ";

    public static TheoryData<string, string> Bicimler() => new()
    {
        // The record kept as an escaped text in the store, from before the store kept JSON as JSON.
        { "store-rich-older-form.json", Zengin + "boosters  stats 0/0/0 waiting 1234.5x2 for -" },
        // The record as plain JSON, earnings left waiting before their absence was kept with them.
        { "store-rich.json", Zengin + "boosters  stats 0/0/0 waiting 1234.5x2 for -" },
        // Running boosters written with their whole catalogue entry and multiplier, and statistics.
        { "store-v1-boosters.json", Zengin + "boosters Boost_2x_1h:30m,Boost_5x_1h:10m stats 7200/7/1 waiting 1234.5x2 for 1h30m" },
        // The form this build writes.
        { "store-v2.json", Zengin + "boosters Boost_2x_1h:30m,Boost_5x_1h:10m stats 7200/7/1 waiting 1234.5x2 for 1h30m" },
    };

    [Theory]
    [MemberData(nameof(Bicimler))]
    public void Each_form_of_the_record_loads_to_its_game_and_is_saved_as_state_only(string fixture, string ozet)
    {
        var f = Ac(fixture);
        Assert.Equal("", f.Scene.Database.okumaHatasi);
        Assert.Equal(ozet, Ozet(f));
        // Imported (or restored) as a file, the same form goes through the same steps.
        Assert.True(f.Scene.Database.KayitDosyasiniOku(StoreOnDiskTests.Fixture(fixture), out var ice, out string neden), neden);
        Assert.Equal((KayitSurumu.Guncel, 2), (ice.surum, ice.maden!.Count));

        f.Gm.Kaydet();
        using var doc = JsonDocument.Parse(f.Depo.GetString(GameScene.DataName));
        var kok = doc.RootElement;
        Assert.Equal(KayitSurumu.Guncel, kok.GetProperty(KayitSurumu.Alan).GetInt32());
        // A running booster is its key and its seconds left, and nothing else, wherever it is kept.
        var listeler = kok.GetProperty("maden").EnumerateArray().Select(m => m.GetProperty("guclendiriciOgeleri")).Append(kok.GetProperty("guclendiriciOgeleri"));
        foreach (var liste in listeler)
            foreach (var g in liste.EnumerateArray())
                Assert.Equal(["id", "kalanGuclendirici"], g.EnumerateObject().Select(p => p.Name));
        // Shallow enough for the readers of older builds, which stop at eight levels.
        Assert.InRange(Derinlik(kok), 1, 8);

        // And it comes back as it went.
        var g2 = f.YenidenBaslat();
        Assert.Equal(ozet, Ozet(g2));
    }

    private static int Derinlik(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => 1 + e.EnumerateObject().Select(p => Derinlik(p.Value)).DefaultIfEmpty(0).Max(),
        JsonValueKind.Array => 1 + e.EnumerateArray().Select(Derinlik).DefaultIfEmpty(0).Max(),
        _ => 0,
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_of_a_newer_version_is_kept_byte_for_byte_beside_the_store_and_the_game_goes_on_without_it(bool yedekVar)
    {
        string yeni = File.ReadAllText(StoreOnDiskTests.Fixture("store-v2.json")).Replace("\"surum\":2", "\"surum\":3");
        string yol = Path.Combine(folder, FileStore.DefaultFileName);
        File.WriteAllText(yol, yeni);
        byte[] once = File.ReadAllBytes(yol);
        if (yedekVar)
        {
            // A backup this build wrote, and a newer one it cannot read, which is passed over.
            string yedekler = Path.Combine(folder, Database.YedekKlasoru);
            Directory.CreateDirectory(yedekler);
            File.WriteAllText(Path.Combine(yedekler, "DamarSave-20260313-090000.json"),
                "{\"nakit\":{\"baslangicNakdi\":777},\"superNakit\":5,\"hedefMaden\":0,\"maden\":[{\"engelIndex\":5}]}");
            File.WriteAllText(Path.Combine(yedekler, "DamarSave-20260314-090000.json"),
                "{\"surum\":3,\"nakit\":{\"baslangicNakdi\":888},\"hedefMaden\":0,\"maden\":[{}]}");
        }

        var f = GameSceneFixture.OnDisk(folder);
        var db = f.Scene.Database;
        Assert.Equal(3, db.yeniSurum);
        Assert.Equal(yedekVar ? 777 : 1000, f.Gm.NakitAl());
        Assert.Equal(yedekVar ? 5 : 0, f.Gm.GetSuperNakit);
        Assert.Equal(yedekVar ? Bildirimler.KayitYeniSurumYedekten : Bildirimler.KayitYeniSurum, f.Scene.Bildirim.sonBildirim);
        Assert.Contains(db.yeniSurumKaydi, f.Scene.Bildirim.bildirimText.Text);
        Assert.Equal(once, File.ReadAllBytes(db.yeniSurumKaydi));

        // Play and saves go on in the store; the kept file stays as it was, and the next run reads the store.
        f.Gm.nakit.SetNakit(100, Kita.Baslangic);
        var g = f.YenidenBaslat();
        Assert.Equal(once, File.ReadAllBytes(db.yeniSurumKaydi));
        Assert.Equal((yedekVar ? 777 : 1000) + 100, g.Gm.NakitAl());
        Assert.Equal(0, g.Scene.Database.yeniSurum);
        Assert.Single(Directory.GetFiles(folder, FileStore.DefaultFileName + ".newer-*"));
    }
    [Fact]
    public void Earnings_kept_waiting_by_a_save_that_did_not_keep_their_absence_are_offered_without_a_time()
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, "{\"maden\":[{\"bekleyenCevrimdisiNakit\":500,\"bekleyenCevrimdisiFaktoru\":2}]}");
        var f = GameSceneFixture.Create(store);
        var panel = f.Scene.ToplamaPaneli;
        Assert.True(panel.pencere.IsShown);
        Assert.Equal("1K", panel.nakit.Text);
        // Not "While you were away for 0s".
        Assert.False(panel.uzakta.IsShown || panel.sure.IsShown);
    }
}
