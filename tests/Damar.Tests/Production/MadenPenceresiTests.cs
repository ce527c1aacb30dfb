using System.Globalization;
using System.Numerics;
using System.Text;
using Damar.Engine.Scene;
using Damar.Engine.Serialization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Tests.Desktop;

namespace Damar.Tests.Production;

/// <summary>
/// The production chain in the real program: scripted clicks on the mine through the mouse path,
/// the save it leaves behind, and pictures of the mine.
/// </summary>
public sealed class MadenPenceresiTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "damar-mine-" + Guid.NewGuid().ToString("N"));
    private readonly string data;

    private static readonly GameContent content = GameContent.LoadDefault();
    private static Ayarlar.MadenKuyusu KuyuAyari => content.ayarlar.madenKuyusu;

    public MadenPenceresiTests()
    {
        data = Path.Combine(folder, "data");
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("DAMAR_KEEP_TEST_FILES") == "1") return;
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>A store where the terms and the consent were answered before: the mine is up at once.</summary>
    private FileStore KabulEdilmisDepo()
    {
        var store = new FileStore(data);
        store.SetInt(Yukleniyor.TermsAnahtari, 1);
        store.SetInt(GDPRManager.Anahtar, 1);
        return store;
    }

    private Database.Data Kayit()
    {
        var store = new FileStore(data);
        Assert.Null(store.StartupProblem);
        return JsonRecord.Deserialize<Database.Data>(store.GetString(GameScene.DataName));
    }

    private string Calistir(string adi, StringBuilder betik)
    {
        string yol = Path.Combine(folder, adi + ".txt");
        File.WriteAllText(yol, betik.ToString());
        var sonuc = DesktopProgram.Run(true, "--data-dir", data, "--script", yol);
        Assert.True(sonuc.ExitCode == 0, sonuc.ToString());
        return yol;
    }

    private string Resim(string adi) => Path.Combine(folder, adi + ".png");

    // ---- where things are on the canvas ----

    private static float KuyuY(int k) => -1.1f - KuyuAyari.madenKuyusuOffset * k;

    /// <summary>The mine camera of a mine whose lowest shaft, block or barrier stands at <paramref name="enAlt"/>.</summary>
    private static CameraController Kamera(float enAlt)
    {
        var kamera = new CameraController(new Camera2D { OrthographicSize = 5.69f })
        {
            ustPayOrani = GameScene.UstBarYuksekligi / 1280f,
            altPayOrani = GameScene.AltBarYuksekligi / 1280f,
        };
        kamera.SinirlariAyarla(GameManager.KameraUstSiniri, enAlt - GameManager.KameraAltPayi);
        return kamera;
    }

    /// <summary>Where the view rests once it has followed a newly opened shaft down (the lowest it goes).</summary>
    private static float AltKamera(float enAlt) => Kamera(enAlt).SinirliY(float.MinValue);

    /// <summary>Where the up button takes the view (the highest it goes).</summary>
    private static float UstKamera(float enAlt) => Kamera(enAlt).SinirliY(float.MaxValue);

    /// <summary>A world point as script coordinates (canvas pixels: 720 across for 6.4 units).</summary>
    private static string Nokta(Vector2 dunya, float kameraY)
    {
        const float birim = 720f / 6.4f;
        float x = 360f + dunya.X * birim, y = 640f - (dunya.Y - kameraY) * birim;
        return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(x)} {MathF.Round(y)}");
    }

    // The block's cash button, a spot on a shaft's room clear of its level button and seat, the
    // headframe (the elevator's tap area) and the warehouse's wall.
    private static Vector2 BlokNakitButonu(int kuyular) => new(-0.35f, KuyuY(kuyular) - 0.2f);
    private static Vector2 KuyuOdasi(int k) => new(1.8f, KuyuY(k) - 0.1f);
    private static readonly Vector2 Kule = new(-2.35f, 1.0f);
    private static readonly Vector2 DepoDuvari = new(2.45f, 0.6f);

    [XvfbFact]
    public void A_new_game_buys_the_first_shaft_and_one_tapped_trip_through_shaft_elevator_and_warehouse_is_credited()
    {
        KabulEdilmisDepo().Flush();
        var ayar = content.ayarlar;
        var model = new Model(ayar, new SeededRandom(1));
        double baslangic = ayar.konfigurasyon.startedNakit;
        double fiyat = model.MadenKuyusuNakitFiyatiniAl(0, Model.Version.Cost);

        // Each building is tapped once the one before it has handed over, with some time to spare:
        // the miner's trip takes about 8.3 s (walk 2.5 s, dig 3 s, walk back), the elevator's 3 s,
        // the carrier's 4.5 s. Four frames' time a frame keeps the run short on a slow display.
        float bos = AltKamera(KuyuY(0)), bir = AltKamera(KuyuY(1));
        var betik = new StringBuilder()
            .AppendLine("pace 4")
            .AppendLine("wait 1")
            .AppendLine($"click {Nokta(BlokNakitButonu(0), bos)}")
            .AppendLine("wait 1.5")
            .AppendLine($"click {Nokta(KuyuOdasi(0), bir)}")
            .AppendLine("wait 9.5")
            .AppendLine($"click {Nokta(Kule, bir)}")
            .AppendLine("wait 4")
            .AppendLine($"click {Nokta(DepoDuvari, bir)}")
            .AppendLine("wait 6")
            .AppendLine($"shot {Resim("ilk")}")
            .AppendLine("quit");
        Calistir("ilk", betik);

        var kayit = Kayit();
        var maden = kayit.maden![0];
        Assert.Single(maden.madenKuyusu!);
        var kuyu = maden.madenKuyusu![0];
        Assert.Equal(0, kuyu.katman);

        // One trip of the crew went all the way: ore → cabin → store → carrier → cash.
        // (doubled by the permanent factor)
        double kazanc = kuyu.madenciler * kuyu.madenciKapasitesi * Guclendirici.SabitSonsuzGuclendirici;
        Assert.True(kazanc > 0);
        Assert.Equal(baslangic - fiyat + kazanc, kayit.nakit.baslangicNakdi, 6);
        Assert.Equal(0, maden.asansor.nakit);
        Assert.True(PngPicture.Read(Resim("ilk")).DistinctColours() > 50);
    }

    [XvfbFact]
    public void Five_shafts_bought_through_the_block_bring_the_first_barrier_and_the_mine_is_drawn_working()
    {
        var store = KabulEdilmisDepo();
        var kayit = new Database.Data();
        kayit.Baslat(1_000_000);
        store.SetString(GameScene.DataName, JsonRecord.Serialize(kayit));
        store.Flush();

        int adim = KuyuAyari.bariyerKilitAcmaAdimi;
        var betik = new StringBuilder().AppendLine("pace 4").AppendLine("wait 1");
        for (int n = 0; n < adim; n++)
        {
            betik.AppendLine($"click {Nokta(BlokNakitButonu(n), AltKamera(KuyuY(n)))}");
            betik.AppendLine("wait 1.3");
        }
        // The view rests on the barrier under the last shaft: set the crews shown there to work.
        float sonY = AltKamera(KuyuY(adim));
        for (int k = adim - 3; k < adim; k++) betik.AppendLine($"click {Nokta(KuyuOdasi(k), sonY)}");
        betik.AppendLine("wait 2").AppendLine($"shot {Resim("derin")}");
        // Up to the top with the main screen's button: the surface over the first shafts.
        betik.AppendLine("click 668 250").AppendLine("wait 1.5");
        for (int k = 0; k < 3; k++) betik.AppendLine($"click {Nokta(KuyuOdasi(k), UstKamera(KuyuY(adim)))}");
        betik.AppendLine("wait 2").AppendLine($"shot {Resim("ust")}").AppendLine("quit");
        Calistir("bes", betik);

        var maden = Kayit().maden![0];
        Assert.Equal(adim, maden.madenKuyusu!.Count);
        Assert.Equal(Enumerable.Range(0, adim), maden.madenKuyusu.Select(k => k.katman));
        Assert.True(Kayit().nakit.baslangicNakdi < 1_000_000);
        Assert.True(PngPicture.Read(Resim("derin")).DistinctColours() > 50);
        Assert.True(PngPicture.Read(Resim("ust")).DistinctColours() > 50);
    }
}
