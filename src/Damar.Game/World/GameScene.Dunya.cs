/*
 * Builds the world map, the in-mine prestige button and the scenery of a game scene, and hands the
 * controller the references it works with. DunyayiKur creates and registers the map first, then
 * the buttons, then calls SahneyiKur, and last pairs the panel arrows. SahneyiKur needs the
 * finished map because the day or night picture, the interface clouds and the title animation act
 * on the map's own nodes. The day cycle and the lights meet only through the shared Lighting
 * object.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class GameScene
{
    /// <summary>
    /// Null until DunyayiKur has run, despite the non-nullable type; the same holds for the button
    /// below.
    /// </summary>
    public DunyaHaritasi DunyaHaritasi { get; private set; } = null!;

    /// <summary>The main screen's prestige button (its holder shows and hides).</summary>
    public Button PrestijButonu { get; private set; } = null!;

    /// <summary>World map, prestige, scenery, the map camera.</summary>
    private void DunyayiKur()
    {
        var gm = GameManager;
        var p = Platform;
        var harita = new DunyaHaritasi(Database.data, content.ayarlar, () => gm.BosNakitGuclendirici, id => gm.guclendiriciCarpaniAl(id));
        ArayuzYoneticisi.Add(harita);
        harita.Kur(content.dunya, Model, ArayuzYoneticisi, gm);
        ArayuzYoneticisi.panel.paneller.Add((ArayuzYoneticisi.Paneller.DunyaHaritasi, harita));
        DunyaHaritasi = harita;
        // GameManager.PrestijButonunuBagla returns without wiring anything while this or
        // openPrestigeButton is null, so both must be set before it is called.
        gm.dunyaHaritasi = harita;
        var madenPaneli = ArayuzYoneticisi.Add(harita.MadenPrestijPaneliKur());
        madenPaneli.Visible = false;

        AltButonEkle("HaritaButonu", "Harita/Buton", "map", new Rgba(60, 130, 170), () => harita.DunyaHaritasiniAc(), 40);

        // The prestige button in the top bar beside the idle income, shown while a prestige can be paid.
        var tutucu = AnaEkranKatmani.Add(new UiNode("PrestijButonuTutucu") { Position = new Vector2(100, 158), Visible = false });
        // GameManager shows and hides this button through its Parent, so it must stay a direct
        // child of the holder.
        PrestijButonu = tutucu.Add(Gorunum.Dugme("Prestij/Buton", new Vector2(176, 52), new Rgba(150, 80, 190), null, "star", 24f));
        PrestijButonu.Name = "openPrestigeButton";
        gm.openPrestigeButton = PrestijButonu;
        PrestijButonu.Add(new Parlama(PrestijButonu));

        SahneyiKur(harita);

        // The arrows of the building panels.
        var gm2 = GameManager;
        foreach (var panel in new[] { DepoPaneli, AsansorPaneli, MadenKuyusuPaneli })
            MadenlerArasiGecisleri.Add(new MadenlerArasiGecis(panel.sagOk, panel.solOk, false, gm2.PanelGecisi, Yonetici.PanelGecisi));
        MadenlerArasiGecisleri.Add(new MadenlerArasiGecis(Yonetici.sagOk, Yonetici.solOk, true, gm2.PanelGecisi, Yonetici.PanelGecisi));
    }

    /// <summary>The arrow pairs of the upgrade panels and of the manager panel.</summary>
    public List<MadenlerArasiGecis> MadenlerArasiGecisleri { get; } = new();

    /// <summary>
    /// These five stay null until SahneyiKur assigns them.
    /// </summary>
    public Cevre Cevre { get; private set; } = null!;
    public DayNightCycle GunDongusu { get; private set; } = null!;
    public LightOnOff Isiklar { get; private set; } = null!;
    public Hava Hava { get; private set; } = null!;
    public CloudsManager Bulutlar { get; private set; } = null!;

    /// <summary>The continent's scenery around the mine, the day cycle and the clouds.</summary>
    private void SahneyiKur(DunyaHaritasi harita)
    {
        var gm = GameManager;
        var d = content.dunya;
        // The lambdas read the controller at each call, so a changed mine or continent needs no
        // new Cevre; gosterilenCevher, while set, wins over maden.
        Cevre = World.Add(new Cevre(d, () => gm.gosterilenCevher ?? gm.maden, () => gm.kita) { background = Yeryuzu, toprak = Kaya });
        var ay = Cevre.ay;

        Lighting.Ground = 0f;
        GunDongusu = World.Add(new DayNightCycle(Store, Lighting, d.gunDonguSuresi, d.gunDonguAdimi, d.gunDonguBeklemesi));
        Isiklar = World.Add(new LightOnOff(Lighting) { circle = ay });
        Isiklar.lights.Add(Cevre.sun!);
        // Entries from index 2 on take the star tint, which LightOnOff rewrites every frame;
        // entries 0 and 1 keep their own.
        for (int i = 2; i < Cevre.bulutlar.Length; i++) Isiklar.stars.Add(Cevre.bulutlar[i]);
        Engine.Scene.Sprite[] lambalar =
        [
            new("light") { Position = new Vector2(-2.35f, 1.62f), Size = new Vector2(0.9f, 0.9f), SortingOrder = 55, Glow = true, Tint = new Rgba(255, 214, 130) },
            new("light") { Position = new Vector2(1.62f, 0.5f), Size = new Vector2(1.1f, 0.9f), SortingOrder = 55, Glow = true, Tint = new Rgba(255, 196, 110) },
            new("light") { Position = new Vector2(2.6f, 1.1f), Size = new Vector2(0.7f, 0.7f), SortingOrder = 55, Glow = true, Tint = new Rgba(255, 220, 150) },
        ];
        foreach (var l in lambalar) Cevre.Add(l);

        // The clock is passed as a function so that each return from the background reads the
        // current hour.
        Hava = World.Add(new Hava(() => Platform.Clock.Now));
        Hava.elementler.Add(new Hava.Element { gunduz = "world_map", gece = "world_map_night", hedefImage = harita.cizim });

        Bulutlar = World.Add(new CloudsManager(Platform.Random, d.bulutMiktari, d.bulutBeklemesi) { sureMin = d.bulutSuresiMin, sureMax = d.bulutSuresiMax });
        // The pool holds one cloud more than bulutMiktari but at least four: 2 gives 4, 6 gives 7.
        // Variants repeat as 0, 1, 2.
        for (int i = 0; i < Math.Max(4, d.bulutMiktari + 1); i++)
            Bulutlar.objectPool.Add(Bulutlar.Add(new Engine.Scene.Sprite("cloud") { Size = new Vector2(1.1f, 0.42f), SortingOrder = -97, Variant = i % 3, Visible = false }));
        Bulutlar.spawnPositions.AddRange([new(-4.3f, 2.2f), new(-4.3f, 2.85f), new(4.3f, 2.5f), new(4.3f, 3.15f)]);
        // The interface's clouds, over the world map.
        Bulutlar.arayuzSureMin = d.arayuzBulutSuresiMin;
        Bulutlar.arayuzSureMax = d.arayuzBulutSuresiMax;
        Bulutlar.arayuzMesafe = d.arayuzBulutMesafesi;
        // A null entry or one with fewer than two numbers is skipped; numbers after the second are
        // ignored.
        foreach (var y in d.arayuzBulutYerleri)
            if (y is { Length: >= 2 }) Bulutlar.arayuzYerleri.Add(new Vector2(y[0], y[1]));
        // At least two, with no spare: 1 gives 2, 5 gives 5. They are children of the map's cloud
        // layer, not of World.
        for (int i = 0; i < Math.Max(2, d.bulutMiktari); i++)
            Bulutlar.arayuzHavuzu.Add(harita.bulutKatmani.Add(new Image("cloud", "ArayuzBulutu" + i) { Size = new Vector2(240, 92), Param = i % 3, Color = new Rgba(255, 255, 255, 215), Visible = false }));
        var p = d.baslikParlamaHizlari;
        // With fewer than three speeds, or none, the animation gets a zero vector instead of an
        // index error.
        World.Add(new EnvMapAnim(harita.haritaBasligi, p is { Length: >= 3 } ? new Vector3(p[0], p[1], p[2]) : Vector3.Zero));
    }
}
