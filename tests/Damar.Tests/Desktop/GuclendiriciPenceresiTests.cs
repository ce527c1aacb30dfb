using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;

namespace Damar.Tests.Desktop;

/// <summary>In the real window: a booster item of a new game's inventory is used with the mouse and doubles the sales.</summary>
public sealed class GuclendiriciPenceresiTests : IDisposable
{
    private readonly ProgramFolder folder = new("boost");

    public void Dispose() => folder.Dispose();

    /// <summary>A store that has seen the first-launch questions, with a new game whose inventory holds <paramref name="ogeler"/>.</summary>
    private void Hazirla(double nakit, params Oge[] ogeler)
    {
        var d = new Database.Data();
        d.Baslat(nakit);
        d.ogeListesi!.AddRange(ogeler);
        folder.Write(d);
    }

    [XvfbFact]
    public void A_booster_used_from_the_inventory_shows_on_the_booster_panel_and_the_main_screen_and_a_sale_credits_twice_as_much()
    {
        var content = GameContent.LoadDefault();
        double baslangic = content.ayarlar.konfigurasyon.startedNakit;
        Hazirla(baslangic, new Oge { id = "Boost_2x_1h", count = 1 });
        string envanter = folder.In("inventory.png"), panel = folder.In("boosters.png"), ana = folder.In("main.png");
        // Use the booster (its slot's button, then yes in the dialog), look at the booster panel, close it;
        // then one trip of the crew: buy the first shaft, tap it, the elevator, the warehouse.
        folder.Play(
            $"pace 4\nwait 0.5\ntap EnvanterButonu\nwait 0.6\nshot {envanter}\ntap Envanter/Kullan\nwait 0.5\ntap Evet\nwait 3\nkey Escape\nwait 0.4\n" +
            $"tap GuclendiriciButonu\nwait 0.8\nshot {panel}\nkey Escape\nwait 0.4\n" +
            $"tap nakitleMadenAc\nwait 1.5\n{ProgramFolder.OneTrip}shot {ana}\n", "use");
        foreach (var shot in new[] { envanter, panel, ana }) Assert.True(PngPicture.Read(shot).DistinctColours() > 50, shot);

        var kayit = folder.Record();
        Assert.Empty(kayit.ogeListesi!);
        var m = kayit.maden![0];
        var g = Assert.Single(m.guclendiriciOgeleri!);
        Assert.Equal("Boost_2x_1h", g.id);
        Assert.InRange(g.kalanGuclendirici, 3600 - 120, 3600 - 30);

        // One trip: the crew's load, doubled by the permanent factor and again by the booster (x4 against x2).
        var kuyu = m.madenKuyusu!.Single();
        double yuk = kuyu.madenciler * kuyu.madenciKapasitesi;
        var model = new Model(content.ayarlar, new Damar.Engine.Services.SeededRandom(1));
        double fiyat = model.MadenKuyusuNakitFiyatiniAl(0, Model.Version.Cost);
        Assert.Equal(baslangic - fiyat + yuk * 2 * 2, kayit.nakit.baslangicNakdi, 6);
    }

    [XvfbFact]
    public void Back_after_an_hour_with_a_2x_booster_of_1000_s_the_collect_panel_offers_its_time_doubled_and_the_rest_at_the_base_rate()
    {
        // A managed mine with a 2x booster of 1000 s left, saved an hour ago.
        string data = folder.In("data");
        var f = Damar.Tests.Game.GameSceneFixture.OnDisk(data);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        foreach (var p in new[] { Position.MadenKuyusu, Position.Asansor, Position.Depo })
            Damar.Tests.Managers.YoneticiSahnesi.Ata(f, Damar.Tests.Managers.YoneticiSahnesi.Ekle(f, p, fiyat: 0));
        var g = f.Scene.Guclendirici;
        g.GuclendiriciOgesiEkle(new GuclendiriciOgesi(1, f.Content.itemContainer.GetItemData("Boost_2x_1h")!));
        g.guclendiriciOgeleri[0].kalanGuclendirici = 1000;
        f.Gm.Kaydet();
        f.Depo.SetInt("TermsAccepted", 1);
        f.Depo.SetInt("UserConsent", 1);
        f.Depo.Flush();

        var d = folder.Record();
        string saatOnce = Araclar.ZamanMetni(DateTimeOffset.UtcNow.AddHours(-1));
        // The stored time keeps whole seconds: the absence counts from the moment it names.
        Assert.True(Araclar.Sahnesiz.ZamaniOku(saatOnce, out var ayrilis), saatOnce);
        d.cevrimdisi = saatOnce;
        var m = d.maden![0];
        m.cevrimdisi = saatOnce;
        m.tutorials.isTimeToTutorial = false;
        d.maden[0] = m;
        var store = new FileStore(data);
        store.SetString(GameScene.DataName, JsonRecord.Serialize(d));
        store.Flush();

        // The collect panel is left open, so the save keeps the amount it offers.
        string shot = folder.Shot("collect");
        folder.Play($"pace 4\nwait 1\nshot {shot}\n", "back");
        Assert.True(PngPicture.Read(shot).DistinctColours() > 50);
        d = folder.Record();
        m = d.maden![0];
        double idle = m.bosNakit;
        Assert.True(idle > 0);
        // idle × (1000 × 2 + (s − 1000)) × 4 for an absence of s seconds (an hour and the start's
        // few seconds, which a loaded machine makes longer).
        double s = m.bekleyenCevrimdisiNakit / (idle * GameManager.VarsayilanBosNakitGuclendirici) - 1000;
        double most = (DateTime.UtcNow - ayrilis).TotalSeconds + 1;
        Assert.True(s >= 3600 && s <= most && Math.Abs(s - Math.Round(s)) < 1e-6, $"offered {m.bekleyenCevrimdisiNakit} for {idle}/s");
        Assert.Empty(m.guclendiriciOgeleri!);
    }
}
