/*
 * Puts a save text into the store before the scene starts, then checks what the start made of it.
 * A text that cannot be read leads to a new game and a copy, kept as a file when there is a data
 * folder and under a key of the store otherwise. Extreme but readable texts must load without a
 * copy. Database.okunamayanKayitYedegi tells the two apart: it holds the path or key of the copy,
 * or stays empty.
 */
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>Saves that do not read: the game never crashes, starts new, keeps the text and says where.</summary>
public class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no two cases share this object.
    /// </summary>
    private readonly TestFolder folder = new("damaged", create: false);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Broken syntax, wrong kinds and numbers out of range: 1e400 is past the largest double (about
    /// 1.8e308), NaN is no JSON number, and maden must be a list, not an object.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "{\"superNakit\":12,\"maden\":[{\"engelIndex\":5", // cut off in the middle of a save
        "\u0000\u0000\u0000garbage\u00ff",
        "",
        "null",
        "[]",
        "{\"superNakit\":1e30}",
        "{\"superNakit\":\"lots\"}",
        "{\"nakit\":{\"baslangicNakdi\":1e400}}",
        "{\"nakit\":{\"baslangicNakdi\":NaN}}",
        "{\"maden\":{\"engelIndex\":5}}",
        "{\"maden\":[" + new string('[', 5000) + "]}",
        "{\"hedefMaden\":1,\"hedefMaden\":2,\"maden\":[1,2,3]}",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableSave_StartsANewGame_KeepsTheTextAsADatedFile_AndTellsThePlayer(string text)
    {
        var store = new MemoryStore();
        // Must come before Create, which loads the scene at once.
        store.SetString(GameScene.DataName, text);
        var f = GameSceneFixture.Create(store, dataDir: folder);

        Assert.Single(f.Gm.data.maden!);
        // 1000 is startedNakit in TestContent, the cash of a new game.
        Assert.Equal(1000, f.Gm.NakitAl());
        string copy = f.Scene.Database.okunamayanKayitYedegi;
        Assert.StartsWith(folder, copy);
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Equal(Bildirimler.KayitOkunamadi, f.Scene.Bildirim.sonBildirim);
        Assert.Contains(copy, f.Scene.Bildirim.bildirimText.Text);

        // Play goes on and saves; the kept copy is never written over, not even by a second bad start.
        f.StepSeconds(1);
        Assert.True(f.Gm.Kaydet());
        // Breaks the save again behind the game's back. The restart then goes without a quit,
        // because a quit saves and would replace this text with a good record.
        store.SetString(GameScene.DataName, "broken again");
        var g = f.YenidenBaslat(quit: false);
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.NotEqual(copy, g.Scene.Database.okunamayanKayitYedegi);
        // One file for each of the two bad starts; the saves in between added none.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
        Assert.True(g.Gm.Kaydet());
    }

    [Fact]
    public void WithoutADataFolder_TheUnreadableTextIsKeptUnderADatedKey()
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, "{oops");
        var f = GameSceneFixture.Create(store);
        string key = f.Scene.Database.okunamayanKayitYedegi;
        Assert.StartsWith(GameScene.DataName + ".unreadable.", key);
        Assert.Equal("{oops", store.GetString(key));
        // An ordinary save writes the record again and must leave the kept key alone.
        f.Gm.Kaydet();
        Assert.Equal("{oops", store.GetString(key));
    }

    [Fact]
    public void NegativeBalancesInASave_AreReadAs0()
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName,
            "{\"nakit\":{\"baslangicNakdi\":-500,\"buzNakdi\":-1E+300,\"colNakdi\":3},\"superNakit\":-7,\"maden\":[{}]}");
        var f = GameSceneFixture.Create(store);
        // The positive 3 beside the two negatives shows that only the balances below zero are
        // changed.
        Assert.Equal((0.0, 0.0, 3.0), (f.Gm.nakit.baslangicNakdi, f.Gm.nakit.buzNakdi, f.Gm.nakit.colNakdi));
        Assert.Equal(0, f.Gm.GetSuperNakit);
        Assert.Equal(("0", "0"), (f.Arayuz.anaEkran.nakit.Text, f.Arayuz.anaEkran.superNakit.Text));
        f.Gm.nakit.SetNakit(40);
        Assert.Equal(40, f.Gm.NakitAl());
    }

    /// <summary>
    /// The ends of int, double and the calendar, and null where a list or object is expected.
    /// </summary>
    [Theory]
    [InlineData("{\"superNakit\":2147483647,\"maden\":[{}]}")]
    [InlineData("{\"superNakit\":-2147483648,\"maden\":[{}]}")]
    [InlineData("{\"nakit\":{\"baslangicNakdi\":1.7976931348623157E+308,\"buzNakdi\":-1.7976931348623157E+308},\"maden\":[{}]}")]
    [InlineData("{\"cevrimdisi\":\"9999-12-31 23:59:59\",\"maden\":[{\"cevrimdisi\":\"0001-01-01 00:00:00\",\"engelIndex\":-40}]}")]
    [InlineData("{\"maden\":[{\"profil\":[null],\"madenKuyusu\":null}],\"ogeListesi\":[null,{\"id\":null}],\"nakit\":null,\"koleksiyon\":{\"unlocedSkins\":[null]}}")]
    public void ExtremeButReadableSave_Loads_PlaysAndSavesAgain(string text)
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, text);
        var f = GameSceneFixture.Create(store, dataDir: folder);
        Assert.Equal("", f.Scene.Database.okunamayanKayitYedegi);
        // Puts both balances at the top of their types before the absence and the second of play,
        // so whatever is earned meets a full balance.
        f.Gm.SetSuperNakit(int.MaxValue);
        f.Gm.nakit.SetNakit(double.MaxValue);
        f.Loop.Pause();
        f.Clock.AdvanceSeconds(100);
        f.Loop.Resume();
        f.StepSeconds(1);
        Assert.True(f.Gm.Kaydet(), f.Scene.Database.yazmaHatasi);
        // This restart quits first, so the record it loads is the one just written from those
        // extreme values.
        var g = f.YenidenBaslat();
        Assert.Equal("", g.Scene.Database.okunamayanKayitYedegi);
        // The folder may not exist at all, and listing a missing one would throw.
        Assert.False(Directory.Exists(folder) && Directory.GetFiles(folder).Length > 0);
        _ = g;
    }
}
