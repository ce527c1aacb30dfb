/*
 * Checks how the game's progress is written to the store as one JSON record and read back at the
 * next start. Most cases build a scene with GameSceneFixture, change state through its Gm, save
 * through Kaydet or a relaunch, and then compare the live data or the stored text. Cases that need
 * an older record put JSON under GameScene.DataName in a MemoryStore before the scene is created,
 * because the record is read at start. YenidenBaslat returns the fixture of the next run, so
 * checks after it go through that new fixture. Two cases skip the scene and work on the record
 * types directly.
 */
using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Game;

public class SaveRecordTests
{
    [Fact]
    public void NewGame_StartsOneMineWithStartingCashAndOutfits_AndWritesNothingUntilTheFirstSave()
    {
        var f = GameSceneFixture.Create();
        var d = f.Gm.data;

        // Has to come before any call that saves: it shows that creating the scene does not write
        // the record by itself.
        Assert.False(f.Store.HasKey(GameScene.DataName));
        Assert.Single(d.maden!);
        Assert.Equal(0, d.hedefMaden);
        Assert.Equal(0, f.Gm.GetSuperNakit);
        foreach (var kita in new[] { Kita.Baslangic, Kita.Buz, Kita.Col })
            Assert.Equal(1000, f.Gm.nakit.GetNakit(kita));
        Assert.Equal(new[] { "Card_Madenci_Siradan_Sari", "Card_Asistan_Siradan_Sari", "Card_Tasiyici_Siradan_Sari" },
            d.koleksiyon.unlocedSkins!.Select(c => c.id));
        Assert.All(d.koleksiyon.unlocedSkins!, c => Assert.True(c.Active));
        var t = d.maden![0].tutorials;
        Assert.True(t.isTimeToTutorial && t.openMineShaft);
        // Only the first tutorial step is open in a new mine; the click and upgrade flags wait for
        // the player.
        Assert.False(t.clickMiner || t.clickElevator || t.clickTransporter || t.upgradeMineShaft);
        Assert.Equal("1K", f.Arayuz.anaEkran.nakit.Text);
        Assert.Equal("Forest Cash", f.Arayuz.anaEkran.nakitBaslik.Text);
        Assert.Equal("0", f.Arayuz.anaEkran.superNakit.Text);
    }

    [Fact]
    public void Relaunch_BringsBackBalancesLevelsListsAndFlags_AndSharesTheListsWithTheStore()
    {
        var f = GameSceneFixture.Create();
        var gm = f.Gm;
        // SetNakit adds to the balance instead of replacing it: 1000 - 250 gives the 750 expected
        // after the relaunch, and 4.5e13 lands on top of the other continent's 1000.
        gm.nakit.SetNakit(-250, Kita.Baslangic);
        gm.nakit.SetNakit(4.5e13, Kita.Col);
        gm.SetSuperNakit(37);
        gm.data.ogeListesi!.Add(new Oge { id = "Boost_2x_10m", count = 3 });
        gm.data.kartlar!.Add(new YoneticiKarti { yetenek = Yetenek.HareketHizi, seviye = 2, solKart = 5 });
        gm.data.supriseMadafaka = true;
        var m = gm.MevcutMaden;
        m.engelIndex = 5;
        m.resetCount = 2;
        m.tutorials.clickMiner = true;
        // The edited mine is handed back explicitly, so the case does not depend on changes to m
        // reaching the data by themselves.
        gm.MevcutMadeniYaz(m);
        // The tutorial's flags are saved from the tutorial itself.
        var t = f.Scene.Tutorial.Ogeleri;
        (t.openMineShaft, t.clickMiner) = (false, true);
        // Without this the save would take clickMiner from the tutorial, where it is still false,
        // and the flag set on m would be lost.
        f.Scene.Tutorial.Ogeleri = t;
        string first = f.StoredRecordTextAfterQuit();

        var g = f.YenidenBaslat(seconds: 60);
        Assert.Equal(750, g.Gm.NakitAl());
        Assert.Equal(4.5e13 + 1000, g.Gm.nakit.GetNakit(Kita.Col));
        Assert.Equal(37, g.Gm.GetSuperNakit);
        Assert.Equal("37", g.Arayuz.anaEkran.superNakit.Text);
        var d = g.Gm.data;
        // The working copy shares its lists with the store's record.
        Assert.Same(g.Scene.Database.data.ogeListesi, d.ogeListesi);
        // Same compares references. A copied list with the same elements would pass an Equal check
        // and yet no longer carry additions over to the store's record.
        Assert.Same(g.Scene.Database.data.maden, d.maden);
        Assert.Equal(3, d.ogeListesi!.Single().count);
        Assert.Equal(Yetenek.HareketHizi, d.kartlar!.Single().yetenek);
        Assert.True(d.supriseMadafaka);
        var mm = g.Gm.MevcutMaden;
        // (The buildings' own records go through their loaders and are checked with them.)
        Assert.Equal((5, 2), (mm.engelIndex, mm.resetCount));
        Assert.True(mm.tutorials.clickMiner);

        // A save with nothing changed writes the same record again, apart from the save times and
        // the level-1 buildings of a mine without shafts, which the reset count raised above scales.
        string second = g.StoredRecordTextAfterQuit();
        Assert.Equal(WithoutTimes(first), WithoutTimes(second));
    }

    /// <summary>
    /// Blanks the parts of two saved texts that may differ, so that the remainder can be compared
    /// exactly: the value of cevrimdisi, and the contents of the asansor and depo objects.
    /// </summary>
    private static string WithoutTimes(string json)
    {
        json = System.Text.RegularExpressions.Regex.Replace(json, "\"cevrimdisi\":\"[^\"]*\"", "\"cevrimdisi\":\"\"");
        // The match ends at the first closing brace, so "depo":{"a":1,"b":2} becomes "depo":{}. If
        // such an object held another object, the text after the inner brace would remain in the
        // comparison.
        return System.Text.RegularExpressions.Regex.Replace(json, "\"(asansor|depo)\":\\{[^}]*\\}", "\"$1\":{}");
    }

    /// <summary>
    /// The gold is set once, saved explicitly three times and loaded twice. A load that added the
    /// stored amount to a balance already holding it would end at 20 or more instead of 10.
    /// </summary>
    [Fact]
    public void StoredGold_IsAddedOnce_AndTheReservedFieldsStayEmpty()
    {
        var f = GameSceneFixture.Create();
        f.Gm.SetSuperNakit(10);
        f.Gm.Kaydet();
        // Saving again and again, and relaunching, never doubles the stored gold.
        f.Gm.Kaydet();
        var g = f.YenidenBaslat();
        g.Gm.Kaydet();
        var h = g.YenidenBaslat();
        Assert.Equal(10, h.Gm.GetSuperNakit);

        var d = h.StoredRecord();
        Assert.Equal(10, d.superNakit);
        // The time of a save goes into cevrimdisi, the field that WithoutTimes blanks;
        // lastSavedTime is still part of the text but holds nothing.
        Assert.Equal("", d.lastSavedTime);
        Assert.Equal((0, 0, 0), (d.mevcutSeviyeSkoru, d.sonEklenenSeviyeSkoru, d.reklamNakdi));
    }

    private const string Boost2x = "Boost_2x_1h", Boost5x = "Boost_5x_1h";

    [Fact]
    public void EveryMineRecord_HoldsTheSameBoosterList_AfterASave()
    {
        // The second mine starts with a stale list of its own; the live list has two running boosters.
        var store = new MemoryStore();
        // The record has no hedefMaden, which then reads as 0, so the first mine is the current
        // one and its two boosters form the live list. The second mine's single entry with 5 left
        // must be overwritten by the save.
        store.SetString(GameScene.DataName, "{\"maden\":[{\"guclendiriciOgeleri\":[{\"id\":\"" + Boost2x + "\",\"kalanGuclendirici\":600},"
            + "{\"id\":\"" + Boost5x + "\",\"kalanGuclendirici\":90}]},{\"guclendiriciOgeleri\":[{\"id\":\"" + Boost2x + "\",\"kalanGuclendirici\":5}]}]}");
        var f = GameSceneFixture.Create(store);
        f.Gm.Kaydet();
        var d = f.StoredRecord();
        Assert.Equal(2, d.maden!.Count);
        var ilk = d.maden[0].guclendiriciOgeleri!;
        Assert.Equal(new[] { Boost2x, Boost5x }, ilk.Select(b => b.id));
        // A range instead of exact values, because running boosters may have lost some of their
        // time since loading.
        Assert.All(ilk, b => Assert.InRange(b.kalanGuclendirici, 1, 600));
        // Comparing the serialized text covers every stored field of the entries and their order,
        // without needing equality on the entry type.
        Assert.Equal(JsonRecord.Serialize(ilk), JsonRecord.Serialize(d.maden[1].guclendiriciOgeleri));
    }

    /// <summary>
    /// Pins the stored format: renaming, moving or adding a field in the compared stretches fails
    /// here. Only the start, one stretch in the middle and the end are compared, so changes to the
    /// mine's fields between them are not noticed by this case.
    /// </summary>
    [Fact]
    public void StoredText_HasTheFieldsInDeclarationOrder_WithReferencesAsInstanceIds()
    {
        var d = new Database.Data();
        d.Baslat(5);
        d.ogeListesi!.Add(new Oge { id = "X", count = 2 });
        string json = JsonRecord.Serialize(d);

        Assert.StartsWith("{\"lastSavedTime\":\"\",\"nakit\":{\"baslangicNakdi\":5,\"buzNakdi\":5,\"colNakdi\":5},\"cevrimdisi\":\"\",\"mevcutSeviyeSkoru\":0,"
            + "\"sonEklenenSeviyeSkoru\":0,\"reklamNakdi\":0,\"supriseMadafaka\":false,\"prestijYapildi\":false,\"superNakit\":0,\"hedefMaden\":0,\"maden\":[{\"bosNakit\":0,", json);
        // An unset item or slot is written as an object with instanceID 0, neither as null nor
        // left out.
        Assert.Contains("\"ogeListesi\":[{\"id\":\"X\",\"item\":{\"instanceID\":0},\"count\":2,\"slot\":{\"instanceID\":0}}],\"guclendiriciOgeleri\":[],\"kartlar\":[],\"yetenek\":{", json);
        Assert.EndsWith("\"koleksiyon\":{\"unlocedSkins\":[{\"id\":\"Card_Madenci_Siradan_Sari\",\"cardItem\":{\"instanceID\":0},\"cartCount\":0,\"Active\":true},"
            + "{\"id\":\"Card_Asistan_Siradan_Sari\",\"cardItem\":{\"instanceID\":0},\"cartCount\":0,\"Active\":true},"
            + "{\"id\":\"Card_Tasiyici_Siradan_Sari\",\"cardItem\":{\"instanceID\":0},\"cartCount\":0,\"Active\":true}]},"
            + "\"istatistik\":{\"oynamaSuresi\":0,\"kazanilanBaslangic\":0,\"kazanilanBuz\":0,\"kazanilanCol\":0,\"acilanKuyular\":0,"
            + "\"alinanSeviyeler\":0,\"alinanYoneticiler\":0,\"prestijler\":0,\"enBuyukCevrimdisiToplama\":0,\"enYuksekSeviye\":0,"
            + "\"kullanilanYetenekler\":0,\"acilanEngeller\":0,\"kullanilanGuclendiriciler\":0,\"acilanSandiklar\":0,\"toplananCevrimdisiSure\":0},"
            + "\"hedefler\":{\"alinanlar\":[],\"bildirilenler\":[]}}", json);
        // Holds for the whole text only because no string value in this record contains a space.
        Assert.DoesNotContain(" ", json);
    }

    /// <summary>
    /// Baslat runs here on a used record, as opposed to a fresh one. The count of 3 must survive,
    /// the other values set above return to zero, the shaft list becomes empty instead of null, and
    /// the tutorial is back at its first step.
    /// </summary>
    [Fact]
    public void MineReset_KeepsItsResetCountAndClearsTheRest()
    {
        var m = new Database.Maden { resetCount = 3, engelIndex = 10, bosNakit = 5, depoIseAlim = 2 };
        m.madenKuyusu = new() { new MadenKuyusu.Ogeler { seviye = 4 } };
        m.Baslat();
        Assert.Equal(3, m.resetCount);
        Assert.Equal((0, 0.0, 0), (m.engelIndex, m.bosNakit, m.depoIseAlim));
        Assert.Empty(m.madenKuyusu);
        Assert.True(m.tutorials.isTimeToTutorial && m.tutorials.openMineShaft);
    }

    [Fact]
    public void MissingMembers_ReadAsInitialValues_AndUnknownOnesAreIgnored()
    {
        var store = new MemoryStore();
        // Leaves out most members and adds two unknown ones at different depths: yeniAlan inside a
        // mine, and eskiAlan with an array value at the top level.
        store.SetString(GameScene.DataName, "{\"superNakit\":4,\"hedefMaden\":0,\"maden\":[{\"engelIndex\":5,\"yeniAlan\":1}],\"eskiAlan\":[1,2]}");
        var f = GameSceneFixture.Create(store);
        Assert.Equal(4, f.Gm.GetSuperNakit);
        Assert.Equal(5, f.Gm.MevcutMaden.engelIndex);
        // A record without balances reads as 0, not as the 1000 that a new game starts with.
        Assert.Equal(0, f.Gm.NakitAl());
        // A missing outfit list is replaced by the three starting outfits.
        Assert.Equal(3, f.Gm.data.koleksiyon.unlocedSkins!.Count);
        // Missing or unknown members alone put nothing into okunamayanKayitYedegi.
        Assert.Equal("", f.Scene.Database.okunamayanKayitYedegi);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void CurrentMineWithoutARecord_IsClampedToAMineTheRecordHas(int hedef)
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, "{\"hedefMaden\":" + hedef + ",\"maden\":[{\"engelIndex\":5},{\"engelIndex\":10}]}");
        var f = GameSceneFixture.Create(store);
        // Two mines make 0 and 1 the valid indexes: 7 and int.MaxValue come down to 1, and -3 goes
        // up to 0.
        int expected = hedef < 0 ? 0 : 1;
        Assert.Equal(expected, f.Gm.data.hedefMaden);
        Assert.Equal((Cevher)expected, f.Gm.GetMaden);
        // Saving must also succeed after the clamp, since it writes to the mine at that index.
        Assert.True(f.Gm.Kaydet());
    }
    [Fact]
    public void A_restart_gives_back_the_piles_of_the_store_and_what_was_on_its_way_and_pays_out_the_shafts_ore()
    {
        var f = GameSceneFixture.Create();
        var gm = f.Gm;
        gm.nakit.SetNakit(1e6, Kita.Baslangic);
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.madenKuyulari[0].SetNakit(2090, 0);
        gm.madenKuyulari[1].SetNakit(283, 0);
        gm.asansor.SetNakit(640, 0);
        // Read after both shafts are bought, so their prices are already out of the expected sum.
        // The relaunch then adds 2090 + 283 = 2373 from the shafts, while the 640 stays with
        // asansor.
        double nakit = gm.NakitAl();
        var g = f.YenidenBaslat(seconds: 30);
        Assert.Equal((640.0, "640"), (g.Gm.asansor.ogeler.nakit, g.Gm.asansor.nakitText.Text));
        // A loaded shaft starts empty; after a short absence what it held is in the wallet (after a
        // long one, on the collect panel: ToplamaTests).
        Assert.All(g.Gm.madenKuyulari, k => Assert.Equal(0, k.ogeler.nakit));
        Assert.False(g.Scene.ToplamaPaneli.pencere.IsShown);
        Assert.Equal(nakit + 2373, g.Gm.NakitAl());

        // Quit while the cabin carries ore up and a carrier walks with its load: none of it is lost or counted twice.
        gm = g.Gm;
        gm.madenKuyulari[0].SetNakit(2090, 0);
        gm.asansor.TasimayaBasla();
        g.StepSeconds(0.1f);
        gm.depoBinasi.TasimayiBaslat();
        // Sums the ore in the cabin and in the carriers' hands. It reads gm at each call, and gm
        // now refers to the relaunched scene.
        double Yolda() => gm.asansor.kabindekiNakit + gm.depoBinasi.tasiyiciListesi.Sum(t => t.tasinanNakit);
        // Steps until the cabin and at least one carrier are loaded at the same moment. The limit
        // of 5000 steps makes a stalled transport fail at the next assert instead of looping
        // forever.
        for (int i = 0; i < 5000 && !(gm.asansor.kabindekiNakit > 0 && gm.depoBinasi.tasiyiciListesi.Any(t => t.tasinanNakit > 0)); i++) g.Step();
        Assert.True(gm.asansor.kabindekiNakit > 0 && Yolda() > gm.asansor.kabindekiNakit);
        // These three amounts are taken with no step between them and the relaunch, otherwise ore
        // would move on and the sums would no longer match. Loads on their way are expected back
        // in asansor's pile, and the shafts' ore in the wallet.
        double yuzeyde = gm.asansor.ogeler.nakit + Yolda();
        double kuyularda = gm.madenKuyulari.Sum(k => k.ogeler.nakit);
        nakit = gm.NakitAl();
        var h = g.YenidenBaslat();
        // Compared to six decimals, because adding the same loads in another order can change the
        // last digits of a double.
        Assert.Equal(yuzeyde, h.Gm.asansor.ogeler.nakit, 6);
        Assert.Equal(nakit + kuyularda, h.Gm.NakitAl(), 6);
    }
}
