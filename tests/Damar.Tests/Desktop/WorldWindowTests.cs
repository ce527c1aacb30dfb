using System.Globalization;
using System.Numerics;
using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Tests.Game;

namespace Damar.Tests.Desktop;

/// <summary>
/// In the real window, with the mouse: a rich first mine buys the second from the world map,
/// moves into it and earns there, comes back an hour later to its managers' earnings, and is
/// then prestiged from the map's bar.
/// </summary>
[Collection("Scene")]
public sealed class WorldWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-world-" + Guid.NewGuid().ToString("N"));

    public WorldWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("DAMAR_KEEP_TEST_FILES") == "1") return;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    private static Database.Data Record(string data) =>
        JsonRecord.Deserialize<Database.Data>(new FileStore(data).GetString(GameScene.DataName));

    private static void Write(string data, Database.Data d)
    {
        var store = new FileStore(data);
        store.SetInt("TermsAccepted", 1);
        store.SetInt("UserConsent", 1);
        store.SetString(GameScene.DataName, JsonRecord.Serialize(d));
        store.Flush();
    }

    private static string P(Vector2 p) => p.X.ToString("0", CultureInfo.InvariantCulture) + " " + p.Y.ToString("0", CultureInfo.InvariantCulture);

    private static Vector2 Centre(UiNode n)
    {
        var (min, size) = n.CanvasRect;
        return min + size * 0.5f;
    }

    /// <summary>Where the map's controls stand on the canvas when the map opens on the first mine, read from the same scene in this process.</summary>
    private static (Vector2 harita, Vector2 kilit, Vector2 isaret1, Vector2 gir1, Vector2 isaret0, Vector2 gir0, Vector2 bar, Vector2 satir0, Vector2 onay) Yerler()
    {
        var f = GameSceneFixture.Create();
        var h = f.Scene.DunyaHaritasi;
        var harita = Centre(f.Scene.AltButonlar.Find<Button>("HaritaButonu")!);
        h.DunyaHaritasiniAc();
        f.Step();
        var m1 = h.madenOgeleri[1];
        var kilit = Centre(m1.unlockMineButton);
        var isaret1 = Centre(m1.selectToggle);
        m1.selectedPanel.Visible = true;
        var gir1 = Centre(m1.enterMineButton);
        var m0 = h.madenOgeleri[0];
        var isaret0 = Centre(m0.selectToggle);
        m0.selectedPanel.Visible = true;
        var gir0 = Centre(m0.enterMineButton);
        var bar = Centre(h.prestijButonu);
        h.prestijBariRect.Position = new Vector2(DunyaHaritasi.BarAcikX, h.prestijBariRect.Position.Y);
        h.prestijOgeleri[0].Visible = true;
        f.Step();
        var satir0 = Centre(h.prestijOgeleri[0].openPrestigeButton);
        var onay = Centre(h.prestijUI.uygula);
        return (harita, kilit, isaret1, gir1, isaret0, gir0, bar, satir0, onay);
    }

    [XvfbFact]
    public void A_rich_mine_buys_the_next_from_the_map_moves_there_comes_back_to_its_managers_earnings_and_prestiges()
    {
        var y = Yerler();
        var content = GameContent.LoadDefault();
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var kayit = Damar.Testing.DoluMaden.Kayit(3, seviye: 50);
        double fiyat = content.ayarlar.maden[1].temelKilitAcmaFiyati;
        kayit.nakit = new Nakit { baslangicNakdi = fiyat * 1.5, buzNakdi = 0, colNakdi = 0 };
        Write(data, kayit);
        string Shot(string ad) => Path.Combine(folder, ad + ".png");
        string script = Path.Combine(folder, "s.txt");

        // The map, the second mine bought, selected and entered; a shaft bought there and worked by taps.
        File.WriteAllText(script,
            $"pace 4\nwait 0.5\nclick {P(y.harita)}\nwait 1\nshot {Shot("map")}\nclick {P(y.kilit)}\nwait 3\nclick {P(y.isaret1)}\nwait 0.5\nclick {P(y.gir1)}\nwait 3\n" +
            // The unlock earned a step of the skill tree, which opens to be built on arrival.
            $"shot {Shot("arrival")}\nclick 360 1197\nwait 2\nclick 660 69\nwait 1\n" +
            "click 320 887\nwait 1.5\nclick 450 778\nwait 14\nclick 96 571\nwait 12\nclick 602 560\nwait 12\n" +
            $"shot {Shot("mine2")}\n");
        var run = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());
        var after = Record(data);
        Assert.Equal(2, after.maden!.Count);
        Assert.Equal(1, after.hedefMaden);
        Assert.Single(after.maden[1].madenKuyusu!);
        Assert.Equal(3, after.maden[0].madenKuyusu!.Count);
        Assert.All(after.maden[0].madenKuyusu!, k => Assert.Equal(50, k.seviye));
        double bosNakit = after.maden[0].bosNakit;
        Assert.True(bosNakit > 0, "the first mine's managers earn idle cash");
        double kalan = fiyat * 1.5 - fiyat;
        Assert.True(after.nakit.baslangicNakdi > kalan - 1e3, $"the forest kept its cash after the unlock ({after.nakit.baslangicNakdi} of {kalan})");

        // An hour later by the first mine's clock: back through the map, its managers' earnings collected.
        var m0 = after.maden[0];
        Assert.True(Araclar.Sahnesiz.ZamaniOku(m0.cevrimdisi, out var ayrilis), m0.cevrimdisi);
        m0.cevrimdisi = Araclar.ZamanMetni(new DateTimeOffset(ayrilis.AddHours(-1), TimeSpan.Zero));
        after.maden[0] = m0;
        Write(data, after);
        double onceki = after.nakit.baslangicNakdi;
        File.WriteAllText(script,
            $"pace 4\nwait 0.5\nclick {P(y.harita)}\nwait 1\nclick {P(y.isaret0)}\nwait 0.5\nclick {P(y.gir0)}\nwait 3\nshot {Shot("back")}\nclick 360 965\nwait 2\n");
        run = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());
        var back = Record(data);
        Assert.Equal(0, back.hedefMaden);
        Assert.Equal(3, back.maden![0].madenKuyusu!.Count);
        double beklenen = bosNakit * 3600 * GameManager.VarsayilanBosNakitGuclendirici;
        Assert.InRange(back.nakit.baslangicNakdi - onceki, beklenen * 0.99, beklenen * 1.02 + 1e4);

        // A prestige from the map's bar: the first mine starts over with the higher factor.
        back.nakit.baslangicNakdi = content.ayarlar.maden[0].prestijFiyati[0] * 2;
        Write(data, back);
        File.WriteAllText(script,
            $"pace 4\nwait 0.5\nclick {P(y.harita)}\nwait 1\nclick {P(y.bar)}\nwait 1\nclick {P(y.satir0)}\nwait 0.5\nshot {Shot("prestige")}\nclick {P(y.onay)}\nwait 1.5\nshot {Shot("celebration")}\nwait 2\n");
        run = DesktopProgram.Run(true, "--data-dir", data, "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());
        var reset = Record(data);
        Assert.Equal(1, reset.maden![0].resetCount);
        Assert.Empty(reset.maden[0].madenKuyusu ?? []);
        Assert.False(reset.prestijYapildi);
        Assert.True(PngPicture.Read(Shot("celebration")).DistinctColours() > 50);
        Assert.True(PngPicture.Read(Shot("map")).DistinctColours() > 50);
    }
}
