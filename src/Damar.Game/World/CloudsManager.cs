using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Services;

namespace Damar.Game;

/// <summary>
/// Clouds drifting across the sky: <see cref="miktar"/> at a time, each from one side of the view
/// to the other at its own pace, taken from a pool and hidden again at the end. They are moved by
/// the manager's own update, so a drifting sky makes nothing new frame to frame.
/// </summary>
public sealed class CloudsManager : Node
{
    public readonly List<Sprite> objectPool = new();
    public readonly List<Vector2> spawnPositions = new();

    /// <summary>
    /// Clouds of the interface (over the world map), with their own places on the canvas: each
    /// takes 50 to 100 s across and moves 2900 canvas points, right from left of 0, else left.
    /// </summary>
    public readonly List<Damar.Engine.Ui.Image> arayuzHavuzu = new();
    public readonly List<Vector2> arayuzYerleri = new();
    public float arayuzSureMin = 50f, arayuzSureMax = 100f, arayuzMesafe = 2900f;
    public readonly int miktar;

    /// <summary>Seconds a slot waits before it tries again when no cloud or no place is free.</summary>
    public readonly float bekleme;

    /// <summary>Seconds a scene cloud takes to cross, and how far it goes.</summary>
    public float sureMin = 15f, sureMax = 25f, mesafe = 8f;

    private readonly IRandom random;

    /// <summary>One cloud in flight, or a slot waiting for one.</summary>
    private struct Ucus
    {
        public Node? Bulut;
        public bool Arayuz;
        public float BasX, HedefX, Sure, Gecen;
        // Seconds left before a waiting slot tries again.
        public float Bekle;
    }

    private Ucus[] ucuslar = [];

    /// <summary>Interface clouds in flight at a time (one slot for each of the first <see cref="miktar"/>).</summary>
    private int ArayuzSayisi => arayuzHavuzu.Count > 0 && arayuzYerleri.Count > 0 ? miktar : 0;

    public CloudsManager(IRandom random, int miktar = 2, float bekleme = 10f) : base("CloudsManager")
    {
        this.random = random;
        this.miktar = miktar;
        this.bekleme = bekleme;
    }

    /// <summary>Clouds in flight now.</summary>
    public int Ucan
    {
        get
        {
            int n = 0;
            foreach (var b in objectPool)
                if (b.Visible) n++;
            return n;
        }
    }

    protected override void OnShown()
    {
        foreach (var b in objectPool) b.Visible = false;
        foreach (var b in arayuzHavuzu) b.Visible = false;
        int n = Math.Max(0, miktar) + ArayuzSayisi;
        if (ucuslar.Length != n) ucuslar = new Ucus[n];
        for (int i = 0; i < ucuslar.Length; i++)
        {
            ucuslar[i] = new Ucus { Arayuz = i >= Math.Max(0, miktar) };
            Baslat(ref ucuslar[i]);
        }
    }

    protected override void Update(float dt)
    {
        for (int i = 0; i < ucuslar.Length; i++)
        {
            ref var u = ref ucuslar[i];
            if (u.Bulut == null)
            {
                u.Bekle -= dt;
                if (u.Bekle <= 0) Baslat(ref u);
                continue;
            }
            u.Gecen += dt;
            var b = u.Bulut;
            if (u.Gecen >= u.Sure)
            {
                // The next cloud of this slot sets off as this one leaves the view.
                b.Position = new Vector2(u.HedefX, b.Position.Y);
                Baslat(ref u);
                b.Visible = false;
                continue;
            }
            b.Position = new Vector2(u.BasX + (u.HedefX - u.BasX) * (u.Gecen / u.Sure), b.Position.Y);
        }
    }

    /// <summary>Sends a free cloud of the pool from a spawn place, or makes the slot wait.</summary>
    private void Baslat(ref Ucus u)
    {
        Node? bulut = null;
        if (u.Arayuz)
        {
            foreach (var b in arayuzHavuzu)
                if (!b.Visible) { bulut = b; break; }
        }
        else
        {
            foreach (var b in objectPool)
                if (!b.Visible) { bulut = b; break; }
        }
        var yerler = u.Arayuz ? arayuzYerleri : spawnPositions;
        if (bulut == null || yerler.Count == 0)
        {
            u.Bulut = null;
            u.Bekle = bekleme;
            return;
        }
        var yer = yerler[random.Range(0, yerler.Count)];
        float yol = u.Arayuz ? arayuzMesafe : mesafe;
        u.Bulut = bulut;
        u.BasX = yer.X;
        u.HedefX = yer.X + (yer.X < 0 ? yol : -yol);
        u.Sure = Math.Max(0.001f, u.Arayuz ? random.Range(arayuzSureMin, arayuzSureMax) : random.Range(sureMin, sureMax));
        u.Gecen = 0;
        bulut.Position = yer;
        if (bulut is Sprite s) s.FlipX = yer.X >= 0;
        bulut.Visible = true;
    }
}
