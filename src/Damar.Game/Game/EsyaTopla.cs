using System.Numerics;
using Damar.Engine.Pooling;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The coin burst that pays collected cash out: the amount is split into <see cref="ogeMiktari"/>
/// equal coins that burst from a point one after another and fly to the cash display, each
/// crediting its share when it arrives.
/// </summary>
/// <remarks>
/// Every collection flies its own coins, so a collection started while an earlier one is still in
/// the air credits in full, as does the earlier one. Until a coin arrives its share is counted in
/// <see cref="Bekleyen"/>, which the controller adds to the cash it saves: a scene left (or a game
/// closed) while coins fly keeps what they carry, and nothing is counted twice, as a coin that
/// arrives after the save credits a wallet that is no longer saved from.
/// </remarks>
public sealed class EsyaTopla : Node
{
    /// <summary>Coins of one collection.</summary>
    public int ogeMiktari = 10;

    /// <summary>Credits an amount to the current continent at once (used when the player asked for less motion).</summary>
    public Action<double>? hemenOde;

    /// <summary>Range of the burst's radius, in world units.</summary>
    public float minAralik = 0.4f;
    public float maxAralik = 1.1f;

    /// <summary>Seconds between two coins of one collection.</summary>
    public float gecikmeSuresi = 0.05f;

    /// <summary>Where a collection without a source of its own bursts from.</summary>
    public Node? kaynakNoktasi;

    /// <summary>Where a collection bursts from when no source point is set: the middle of this control.</summary>
    public UiNode? kaynakArayuz;

    /// <summary>Where the coins fly: kept under the cash display of the main screen.</summary>
    public readonly Node hedefNoktasi;

    /// <summary>The cash display the coins fly to (on the canvas).</summary>
    public UiNode? hedefArayuz;

    private readonly Pool<NakitOgesi> havuz;
    private readonly List<NakitOgesi> ucanlar = new(32);
    private readonly List<Toplama> toplamalar = new(4);
    private Wait gecikme;

    /// <summary>One collection: the share of each coin and the coins not yet started.</summary>
    private sealed class Toplama
    {
        public double pay;

        /// <summary>The last coin's amount: the share plus what the rounding of the shares left over.</summary>
        public double son;
        public int kalan;
        public Vector2 kaynak;
    }

    public EsyaTopla() : base("EsyaTopla")
    {
        hedefNoktasi = Add(new Node("hedefNoktasi"));
        havuz = new Pool<NakitOgesi>(() => Add(new NakitOgesi()), onRelease: static c => c.Visible = false, capacity: 32);
    }

    protected override void OnShown()
    {
        havuz.Prewarm(ogeMiktari);
        gecikme = Wait.Seconds(gecikmeSuresi);
    }

    /// <summary>Cash collected and not yet credited: coins in the air and coins still to start.</summary>
    public double Bekleyen
    {
        get
        {
            double toplam = 0;
            foreach (var t in toplamalar)
                if (t.kalan > 0) toplam += t.pay * (t.kalan - 1) + t.son;
            foreach (var c in ucanlar)
                if (c.basamak != 0) toplam += c.nakit;
            return toplam;
        }
    }

    /// <summary>
    /// Pays <paramref name="nakit"/> out as a burst of coins from <paramref name="kaynak"/> (world
    /// position), or from <see cref="kaynakNoktasi"/>. Each coin carries the amount divided by the
    /// number of coins, rounded half to even, and the last one also what the rounding left over,
    /// so the coins credit exactly the amount collected.
    /// </summary>
    public void Collect(double nakit, Vector2? kaynak = null)
    {
        int n = Math.Max(ogeMiktari, 1);
        double pay = Math.Round(nakit / n, MidpointRounding.ToEven);
        if (!double.IsFinite(pay) || !double.IsFinite(nakit) || nakit == 0) return;
        // With less motion no coin flies: the whole amount is credited at once.
        if (hemenOde != null && Scene?.Loop.Platform.ReducedMotion == true)
        {
            hemenOde(nakit);
            return;
        }
        var t = new Toplama
        {
            pay = pay,
            son = nakit - pay * (n - 1),
            kalan = n,
            kaynak = kaynak ?? kaynakNoktasi?.WorldPosition ?? ArayuzNoktasi(kaynakArayuz) ?? WorldPosition,
        };
        toplamalar.Add(t);
        if (IsShown) StartRoutine(Patlat(t));
    }

    private IEnumerator<Wait> Patlat(Toplama t)
    {
        var random = Loop.Platform.Random;
        while (t.kalan > 0)
        {
            yield return gecikme;
            HedefiGuncelle();
            var coin = havuz.Get();
            coin.SetAsLastSibling();
            coin.WorldPosition = t.kaynak;
            var yon = random.InsideUnitSphere;
            float yaricap = random.Range(minAralik, maxAralik);
            var ilkHedef = t.kaynak + new Vector2(yon.X, yon.Y) * yaricap;
            ucanlar.Add(coin);
            double miktar = t.kalan == 1 ? t.son : t.pay;
            t.kalan--;
            coin.Baslat(miktar, ilkHedef, hedefNoktasi);
        }
        toplamalar.Remove(t);
    }

    protected override void Update(float dt)
    {
        HedefiGuncelle();
        // Coins that arrived go back to the pool (they credited themselves on arrival).
        for (int i = ucanlar.Count - 1; i >= 0; i--)
        {
            var c = ucanlar[i];
            if (c.basamak != 0) continue;
            ucanlar.RemoveAt(i);
            havuz.Release(c);
        }
    }

    /// <summary>Keeps the coins' target under the cash display wherever the camera is.</summary>
    private void HedefiGuncelle()
    {
        if (ArayuzNoktasi(hedefArayuz) is { } p) hedefNoktasi.WorldPosition = p;
    }

    /// <summary>The world point under the middle of a control on the canvas.</summary>
    private Vector2? ArayuzNoktasi(UiNode? arayuz)
    {
        if (arayuz == null || Scene == null) return null;
        var (min, size) = arayuz.CanvasRect;
        return Scene.Camera.ViewToWorld(min + size * 0.5f);
    }
}
