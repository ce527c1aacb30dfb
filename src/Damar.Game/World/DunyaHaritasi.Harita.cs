using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Timing;
using Damar.Engine.Tweening;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The world map as a full-screen panel over the mine: a drawn map of the three continents seen
/// through the map camera, one item per mine on it, the balances of the continents along the top
/// and the prestige bar at the bottom. The mine keeps running underneath.
/// </summary>
public sealed partial class DunyaHaritasi
{
    /// <summary>Height of the map's header (title, balances, close) and of its footer.</summary>
    public const float UstYukseklik = 176f, AltYukseklik = 124f;

    public readonly List<Maden> madenOgeleri = new();

    /// <summary>The sea's waves, played one after another while the map is open.</summary>
    public readonly List<Image> waveAnimations = new();

    /// <summary>The wait between two wave animations.</summary>
    public Wait wait = Wait.Seconds(1.5f);

    public bool dalgalar;

    public MapCameraController mapCameraController = null!;
    public ArayuzYoneticisi arayuzYoneticisi = null!;
    public Model model = null!;
    public GameManager gm = null!;

    /// <summary>The map's content: the drawn land and the items, in map pixels (100 a map unit).</summary>
    public UiNode harita = null!;

    /// <summary>The drawn map (its picture changes by day and night).</summary>
    public Image cizim = null!;

    /// <summary>The layer of the interface clouds over the map.</summary>
    public UiNode bulutKatmani = null!;

    /// <summary>The map's title, whose gold letters a band of light sweeps.</summary>
    public Label haritaBasligi = null!;

    /// <summary>The balance of each continent in the header.</summary>
    public readonly Label[] kitaNakitleri = new Label[3];

    public DunyaAyarlari dunyaAyarlari = new();

    private readonly ToggleGroup grup = new();
    private Func<IEnumerator<Wait>>? dalgaRutini;

    /// <summary>Builds the panel's view (the scene does it once).</summary>
    public void Kur(DunyaAyarlari d, Model model, ArayuzYoneticisi arayuz, GameManager gm)
    {
        dunyaAyarlari = d;
        this.model = model;
        arayuzYoneticisi = arayuz;
        this.gm = gm;
        wait = Wait.Seconds(d.dalgaBeklemesi);
        dalgaRutini = DalgalariOynat;
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;
        Visible = false;

        // The open sea around the continents; it takes every press so nothing reaches the mine.
        Add(new Image("", "Deniz") { Size = Size, Pivot = Vector2.Zero, Color = new Rgba(52, 120, 168), Shape = Shape.Rect, BlocksInput = true });

        float w = d.haritaGenisligi * 100f, h = d.haritaYuksekligi * 100f;
        harita = Add(new UiNode("Harita") { Size = new Vector2(w, h), Pivot = Vector2.Zero });
        cizim = harita.Add(new Image("world_map", "Cizim") { Size = new Vector2(w, h), Pivot = Vector2.Zero, Param = d.haritaYuksekligi });

        // Waves on the open water beside the coasts, in the map's own pixels.
        Vector2[] dalgaYerleri =
        [
            new(120, 2350), new(780, 2100), new(140, 1560), new(800, 1250),
            new(100, 700), new(820, 420), new(450, 1830), new(460, 960),
        ];
        foreach (var y in dalgaYerleri)
            waveAnimations.Add(harita.Add(new Image("wave", "Dalga") { Size = new Vector2(120, 46), Position = y, Color = new Rgba(220, 240, 255) }));

        for (int i = 0; i < Enum.GetValues<Cevher>().Length; i++)
        {
            var m = harita.Add(new Maden(i, this, grup, d.cevrimdisiYenileme));
            m.Position = MadenNoktasi(i) * new Vector2(100f, -100f) + new Vector2(0, h);
            madenOgeleri.Add(m);
        }

        mapCameraController = Add(new MapCameraController
        {
            haritaGenisligi = d.haritaGenisligi,
            haritaYuksekligi = d.haritaYuksekligi,
            zoomOutMin = d.zoomOutMin,
            zoomOutMax = d.zoomOutMax,
            zoomDifferenceMouse = d.zoomDifferenceMouse,
            icerik = harita,
            alanUst = UstYukseklik,
            alanAlt = CanvasRoot.ReferenceHeight - AltYukseklik,
            ustPay = UstYukseklik,
            altPay = AltYukseklik,
        });

        // Clouds of the interface drift over the map, under its header and bars; they take no press.
        bulutKatmani = Add(new UiNode("BulutKatmani") { Size = Size, Pivot = Vector2.Zero });

        BasligiKur();
        // Under the prestige bar's cover, which keeps them from a tap while the bar is open.
        ButonlariKur();
        PrestijiKur();
    }

    /// <summary>Where mine <paramref name="i"/> lies on the map, in map units (a zigzag up the map when the content has no place for it).</summary>
    public Vector2 MadenNoktasi(int i)
    {
        var yer = dunyaAyarlari.MadenYeriAl((Cevher)i);
        return yer != null ? new Vector2(yer.x, yer.y) : new Vector2(dunyaAyarlari.haritaGenisligi * (i % 2 == 0 ? 0.28f : 0.72f), (i + 1f) * dunyaAyarlari.haritaYuksekligi / 16f);
    }

    /// <summary>The colour of a mine's ore.</summary>
    public Rgba CevherRengi(int index) => Cevre.Renk(dunyaAyarlari.CevherRengiAl((Cevher)index)?.renk ?? "", MadenRenkleri.Cevher);

    private void BasligiKur()
    {
        var ust = Add(new Image("", "Baslik") { Size = new Vector2(720, UstYukseklik), Pivot = Vector2.Zero, Color = new Rgba(44, 30, 22, 235), Shape = Shape.Rect, BlocksInput = true });
        ust.Add(new Image("", "Kenar") { Size = new Vector2(720, 6), Pivot = Vector2.Zero, Position = new Vector2(0, UstYukseklik - 6), Color = Gorunum.Seritt, Shape = Shape.Rect });
        var baslik = ust.Add(Gorunum.Yazi("Harita/Baslik", 44f, Gorunum.Altin));
        baslik.Name = "HaritaBasligi";
        haritaBasligi = baslik;
        baslik.Size = new Vector2(460, 60);
        baslik.Position = new Vector2(360, 46);
        var kapat = ust.Add(Gorunum.Dugme("", new Vector2(80, 80), Gorunum.Kirmizi, Kapat, "close"));
        kapat.Name = "HaritaKapat";
        kapat.Position = new Vector2(664, 50);
        for (int k = 0; k < 3; k++)
        {
            var kutu = ust.Add(new Image("", "KitaNakdi" + k) { Size = new Vector2(224, 60), Position = new Vector2(124 + k * 236, 128), Color = new Rgba(24, 16, 12, 230), Border = Gorunum.Seritt, BorderWidth = 3f, Shape = Shape.Pill });
            SetCashSprite.Uygula(kutu.Add(new Image(SetCashSprite.Look, "Ikon") { Size = new Vector2(46, 46), Position = new Vector2(-84, 0) }), (Kita)k);
            var yazi = kutu.Add(Gorunum.Yazi("", 30f));
            yazi.Name = "Nakit";
            yazi.Size = new Vector2(160, 48);
            yazi.Position = new Vector2(22, 0);
            kitaNakitleri[k] = yazi;
        }
    }

    private void Kapat() => DunyaHaritasiniKapat();

    // ---- opening and closing ----

    public void DunyaHaritasiniAc()
    {
        if (gm.KameraSurukleniyor()) return;
        gm.SaveData();
        data = gm.data;
        mapCameraController.Suruklenebilir = true;
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.DunyaHaritasi);
        // Routines run only on shown nodes: the waves start once the panel is up.
        dalgalar = true;
        StopAllRoutines();
        if (IsShown && dalgaRutini != null) StartRoutine(dalgaRutini());
        mapCameraController.currentScale = Math.Clamp(dunyaAyarlari.baslangicZoom, dunyaAyarlari.zoomOutMin, dunyaAyarlari.zoomOutMax);
        mapCameraController.Odakla(MadenNoktasi(data.hedefMaden));
        UpdateAllItems(data);
        NakitleriYaz(gm.nakit);
    }

    public void DunyaHaritasiniKapat()
    {
        if (!Visible) return;
        dalgalar = false;
        DalgalariDurdur();
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.DunyaHaritasi);
        PrestijBariniGizle();
        mapCameraController.Suruklenebilir = false;
    }

    /// <summary>Every prestige item, then every mine item, takes a copy of the record.</summary>
    public void UpdateAllItems(Database.Data kayit)
    {
        data = kayit;
        foreach (var p in prestijOgeleri) p.Initialize(kayit);
        foreach (var m in madenOgeleri) m.Initialize(kayit);
    }

    /// <summary>The balances of the three continents in the header.</summary>
    public void NakitleriYaz(Nakit nakit)
    {
        int acik = KitaNakdiSayisi(data.maden?.Count ?? 1);
        for (int k = 0; k < 3; k++)
        {
            var yazi = kitaNakitleri[k];
            if (yazi == null) continue;
            yazi.Text = KisaMetin.Nakit(nakit.GetNakit((Kita)k));
            // The shown balances stand side by side across the header's middle.
            if (yazi.Parent is UiNode kutu)
            {
                kutu.Visible = k < acik;
                kutu.Position = kutu.Position with { X = 360 + (k - (acik - 1) * 0.5f) * 236 };
            }
        }
    }

    /// <summary>
    /// How many continents' cash the header shows for <paramref name="acikMadenler"/> unlocked mines:
    /// the second continent's past 5, the third's past 10.
    /// </summary>
    public static int KitaNakdiSayisi(int acikMadenler) => acikMadenler > 10 ? 3 : acikMadenler > 5 ? 2 : 1;

    /// <summary>The next mine's unlock button follows the live balance while the map is open, so its look is what a tap does.</summary>
    public void AlimlariYenile(Nakit nakit)
    {
        int n = data.maden?.Count ?? 0;
        if (n < madenOgeleri.Count) madenOgeleri[n].CanliNakit(nakit);
    }

    // ---- waves ----

    private IEnumerator<Wait> DalgalariOynat()
    {
        int i = 0;
        while (dalgalar && waveAnimations.Count > 0)
        {
            DalgaOynat(i);
            i = (i + 1) % waveAnimations.Count;
            yield return wait;
        }
    }

    /// <summary>Seconds a wave takes to roll in and break.</summary>
    public const float DalgaSuresi = 1.4f;

    // How far each wave is on its way, in seconds (below 0: at rest). Kept here, not as a tween
    // a wave, so the map's sea rolls on without making anything new.
    private float[] dalgaAnlari = [];

    private void DalgaOynat(int i)
    {
        if (dalgaAnlari.Length != waveAnimations.Count) dalgaAnlari = Enumerable.Repeat(-1f, waveAnimations.Count).ToArray();
        dalgaAnlari[i] = 0;
        waveAnimations[i].Param = 0;
    }

    /// <summary>The waves on their way move on, easing out as they break; each stops where it ends.</summary>
    private void DalgalariIlerlet(float dt)
    {
        for (int i = 0; i < dalgaAnlari.Length && i < waveAnimations.Count; i++)
        {
            if (dalgaAnlari[i] < 0) continue;
            dalgaAnlari[i] += dt;
            float t = Math.Min(1f, dalgaAnlari[i] / DalgaSuresi);
            waveAnimations[i].Param = Easing.Evaluate(Ease.OutQuad, t);
            if (t >= 1f) dalgaAnlari[i] = -1;
        }
    }

    private void DalgalariDurdur()
    {
        StopAllRoutines();
        Array.Fill(dalgaAnlari, -1f);
        foreach (var d in waveAnimations) d.Param = 0;
    }

    // ---- what the items ask ----

    public void MadeneGir(int index) => gm.MadeneGir(index);

    public void MadenKilidiniAc(int index) => gm.MadenKilidiniAc(index);

    /// <summary>The unlock price of a mine.</summary>
    public double MadenFiyatiniAlDouble(int index) => model?.MadenKilidiniAcmaFiyatiniAl((Cevher)index) ?? 0;

    /// <summary>The unlock price as short number text.</summary>
    public string MadenFiyatiniAl(int index) => KisaMetin.Nakit(MadenFiyatiniAlDouble(index));

    /// <summary>The income factor of a mine after <paramref name="resetCount"/> prestiges.</summary>
    public float MadenCarpaniniAl(Cevher cevher, int resetCount) => model.MadenCarpaniniAl(cevher, resetCount);

    /// <summary>"x" and the factor of the mine at its prestige count in the map's copy.</summary>
    public string GetMadenFactor(int index) => "x" + Araclar.CarpanMetni(MadenCarpaniniAl((Cevher)index, GetPrestigeCount(index)));

    public int GetPrestigeCount(int index) =>
        data.maden != null && index >= 0 && index < data.maden.Count ? data.maden[index].resetCount : 0;

    public int GetMaxPrestige(int index)
    {
        var satirlar = ayarlar.maden;
        return index >= 0 && index < satirlar.Count ? satirlar[index].maxReset : 0;
    }

}
