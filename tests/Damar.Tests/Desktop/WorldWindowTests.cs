using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>
/// In the real window, with the mouse: a rich first mine buys the second from the world map,
/// moves into it and earns there, comes back an hour later to its managers' earnings, and is
/// then prestiged from the map's bar.
/// </summary>
public sealed class WorldWindowTests : IDisposable
{
    private readonly ProgramFolder folder = new("world");

    public void Dispose() => folder.Dispose();

    // The map's controls: its button in the bottom row, the second mine's unlock, each mine's marker
    // and enter button, the prestige bar's button, the first row's prestige button, the panel's yes.
    private const string Harita = "HaritaButonu", Kilit1 = "Maden1>unlockMineButton";
    private const string Isaret1 = "Maden1>selectToggle", Gir1 = "Maden1>enterMineButton";
    private const string Isaret0 = "Maden0>selectToggle", Gir0 = "Maden0>enterMineButton";
    private const string Bar = "Prestij/Bar", Satir0 = "PrestijMaden0>openPrestigeButton", Onay = "PrestijUygula";

    [XvfbFact]
    public void A_rich_mine_buys_the_next_from_the_map_moves_there_comes_back_to_its_managers_earnings_and_prestiges()
    {
        var content = GameContent.LoadDefault();
        var kayit = Damar.Testing.DoluMaden.Kayit(3, seviye: 50);
        double fiyat = content.ayarlar.maden[1].temelKilitAcmaFiyati;
        kayit.nakit = new Nakit { baslangicNakdi = fiyat * 1.5, buzNakdi = 0, colNakdi = 0 };
        folder.Write(kayit);
        string Shot(string ad) => folder.Shot(ad);

        // The map, the second mine bought, selected and entered; a shaft bought there and worked by taps.
        folder.Play(
            $"pace 4\nwait 0.5\ntap {Harita}\nwait 1\nshot {Shot("map")}\ntap {Kilit1}\nwait 3\ntap {Isaret1}\nwait 0.5\ntap {Gir1}\nwait 3\n" +
            // The unlock earned a step of the skill tree, which opens to be built on arrival.
            $"shot {Shot("arrival")}\ntap Yetenek/InsaEt\nwait 2\ntap close\nwait 1\n" +
            "tap nakitleMadenAc\nwait 1.5\n" + ProgramFolder.OneTrip +
            $"shot {Shot("mine2")}\n", "unlock");
        var after = folder.Record();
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
        folder.Write(after);
        double onceki = after.nakit.baslangicNakdi;
        folder.Play(
            $"pace 4\nwait 0.5\ntap {Harita}\nwait 1\ntap {Isaret0}\nwait 0.5\ntap {Gir0}\nwait 3\nshot {Shot("back")}\ntap topla\nwait 2\n", "back");
        var back = folder.Record();
        Assert.Equal(0, back.hedefMaden);
        Assert.Equal(3, back.maden![0].madenKuyusu!.Count);
        double beklenen = bosNakit * 3600 * GameManager.VarsayilanBosNakitGuclendirici;
        Assert.InRange(back.nakit.baslangicNakdi - onceki, beklenen * 0.99, beklenen * 1.02 + 1e4);

        // A prestige from the map's bar: the first mine starts over with the higher factor.
        back.nakit.baslangicNakdi = content.ayarlar.maden[0].prestijFiyati[0] * 2;
        folder.Write(back);
        folder.Play(
            $"pace 4\nwait 0.5\ntap {Harita}\nwait 1\ntap {Bar}\nwait 1\ntap {Satir0}\nwait 0.5\nshot {Shot("prestige")}\ntap {Onay}\nwait 1.5\nshot {Shot("celebration")}\nwait 2\n", "prestige");
        var reset = folder.Record();
        Assert.Equal(1, reset.maden![0].resetCount);
        Assert.Empty(reset.maden[0].madenKuyusu ?? []);
        Assert.False(reset.prestijYapildi);
        Assert.True(PngPicture.Read(Shot("celebration")).DistinctColours() > 50);
        Assert.True(PngPicture.Read(Shot("map")).DistinctColours() > 50);
    }
}
