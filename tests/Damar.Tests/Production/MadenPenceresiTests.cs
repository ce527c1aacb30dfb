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
/// The production chain in the real program: scripted taps on the mine through the mouse path,
/// the save it leaves behind, and pictures of the mine.
/// </summary>
public sealed class MadenPenceresiTests : IDisposable
{
    private readonly ProgramFolder folder = new("mine");

    private static readonly GameContent content = GameContent.LoadDefault();
    private static Ayarlar.MadenKuyusu KuyuAyari => content.ayarlar.madenKuyusu;

    public void Dispose() => folder.Dispose();

    /// <summary>A store where the terms and the consent were answered before: the mine is up at once.</summary>
    private FileStore KabulEdilmisDepo()
    {
        var store = new FileStore(folder.Data);
        store.SetInt(Yukleniyor.TermsAnahtari, 1);
        store.SetInt(GDPRManager.Anahtar, 1);
        return store;
    }

    private Database.Data Kayit() => folder.Record();

    private void Calistir(string adi, StringBuilder betik) => folder.Play(betik.ToString(), adi);

    private string Resim(string adi) => folder.Shot(adi);

    // The block's cash button, a shaft's room (its whole tap area), the headframe (the elevator's
    // tap area) and the warehouse's wall. The mine shows only the shafts in view: the room of the
    // Nth of them counts from the top of the view.
    private const string BlokNakitButonu = "nakitleMadenAc", Kule = "Asansor>atamaButonu", DepoDuvari = "Depo>atamaButonu";
    private static string KuyuOdasi(int gorunen) => $"MadenKuyusu>atamaButonu {gorunen}";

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
        var betik = new StringBuilder()
            .AppendLine("pace 4")
            .AppendLine("wait 1")
            .AppendLine($"tap {BlokNakitButonu}")
            .AppendLine("wait 1.5")
            .AppendLine($"tap {KuyuOdasi(1)}")
            .AppendLine("wait 9.5")
            .AppendLine($"tap {Kule}")
            .AppendLine("wait 4")
            .AppendLine($"tap {DepoDuvari}")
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
            betik.AppendLine($"tap {BlokNakitButonu}");
            betik.AppendLine("wait 1.3");
        }
        // The view rests on the barrier under the last shaft, kept clear of the down button: set the
        // crews shown whole there to work (the first one counted lies partly under the top bar).
        for (int k = 2; k <= 3; k++) betik.AppendLine($"tap {KuyuOdasi(k)}");
        betik.AppendLine("wait 2").AppendLine($"shot {Resim("derin")}");
        // Up to the top with the main screen's button: the surface over the first shaft, set to work too.
        betik.AppendLine("tap arrow_up").AppendLine("wait 1.5").AppendLine($"tap {KuyuOdasi(1)}");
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
