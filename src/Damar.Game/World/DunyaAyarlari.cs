namespace Damar.Game;

/// <summary>
/// The configured data of the world map and the scenery (world.json): where the mines lie on the
/// map, the map camera's limits, the timings of the waves, the offline refresh, the day cycle and
/// the clouds, and the colours of every ore and continent.
/// </summary>
public sealed class DunyaAyarlari
{
    /// <summary>The map's size in map units (the map camera sees 6.4 units across at its fitted size).</summary>
    public float haritaGenisligi = 9f;
    public float haritaYuksekligi = 27f;

    /// <summary>Zoom limits of the map camera: factors on the fitted view (smaller is closer).</summary>
    public float zoomOutMin = 0.7f;
    public float zoomOutMax = 1.5f;

    /// <summary>The zoom the map opens at (the whole width of the map in view).</summary>
    public float baslangicZoom = 1f;

    /// <summary>Zoom factor per wheel step.</summary>
    public float zoomDifferenceMouse = 0.1f;

    /// <summary>Seconds between two wave animations of the map.</summary>
    public float dalgaBeklemesi = 1.5f;

    /// <summary>Seconds between two refreshes of the other mines' offline earnings on the map.</summary>
    public float cevrimdisiYenileme = 2f;

    /// <summary>Seconds of half a day cycle (a full rise or fall of the light).</summary>
    public float gunDonguSuresi = 300f;

    /// <summary>Seconds the light rests at full day or full night before it turns.</summary>
    public float gunDonguBeklemesi = 30f;

    /// <summary>Seconds between two steps of the day cycle.</summary>
    public float gunDonguAdimi = 0.5f;

    /// <summary>Clouds in flight and the wait for a free one.</summary>
    public int bulutMiktari = 2;
    public float bulutBeklemesi = 10f;
    public float bulutSuresiMin = 15f;
    public float bulutSuresiMax = 25f;

    /// <summary>The interface clouds over the map: seconds to cross, canvas points moved, and where they set off.</summary>
    public float arayuzBulutSuresiMin = 50f, arayuzBulutSuresiMax = 100f, arayuzBulutMesafesi = 2900f;
    public List<float[]> arayuzBulutYerleri = new();

    /// <summary>Degrees a second the light on the map's title turns about x, y and z (about y a band sweeps the letters).</summary>
    public float[] baslikParlamaHizlari = [0f, 72f, 0f];

    /// <summary>The mines on the map, one per ore in mine order.</summary>
    public List<MadenYeri> madenler = new();

    /// <summary>The colours of each ore.</summary>
    public List<CevherRengi> cevherler = new();

    /// <summary>The landscape of each continent.</summary>
    public List<KitaGorunumu> kitalar = new();

    public sealed class MadenYeri
    {
        public Cevher cevher;

        /// <summary>The marker's place in map units from the map's bottom-left corner.</summary>
        public float x;
        public float y;
    }

    public sealed class CevherRengi
    {
        public Cevher cevher;

        /// <summary>The ore itself ("#rrggbb").</summary>
        public string renk = "#c4ceda";

        /// <summary>The ore's shade and its glint.</summary>
        public string koyu = "#7a8290";
        public string parlak = "#ffffff";

        /// <summary>The rock the ore is dug from.</summary>
        public string kaya = "#5c4638";
    }

    public sealed class KitaGorunumu
    {
        public Kita kita;
        public string gokyuzu = "#88c4e6";
        public string ufuk = "#d8eef6";
        public string zemin = "#6ea046";
        public string bitki = "#3e7a34";
        public string toprak = "#7a5434";
        public string uzakTepe = "#7fae6a";

        /// <summary>The sea and the boat on it (the ice coast), and which star field the night shows.</summary>
        public bool deniz;
        public bool sandal;
        public bool starsNormal;
        public bool starsIce;
        public bool starsDesert;

        /// <summary>Where the sun and the two clouds stand over the surface (world units).</summary>
        public float gunesX = 2.2f, gunesY = 2.6f;
        public float bulut1X = -1.8f, bulut1Y = 2.9f, bulut1R;
        public float bulut2X = 1.4f, bulut2Y = 2.3f, bulut2R;
    }

    public MadenYeri? MadenYeriAl(Cevher c)
    {
        foreach (var m in madenler)
            if (m.cevher == c) return m;
        return null;
    }

    public CevherRengi? CevherRengiAl(Cevher c)
    {
        foreach (var m in cevherler)
            if (m.cevher == c) return m;
        return null;
    }

    public KitaGorunumu? KitaAl(Kita k)
    {
        foreach (var m in kitalar)
            if (m.kita == k) return m;
        return null;
    }
}
