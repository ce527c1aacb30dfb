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
    public readonly int miktar;

    /// <summary>Seconds a slot waits before it tries again when no cloud or no place is free.</summary>
    public readonly float bekleme;

    /// <summary>Seconds a scene cloud takes to cross, and how far it goes.</summary>
    public float sureMin = 15f, sureMax = 25f, mesafe = 8f;

    private readonly IRandom random;

    /// <summary>One cloud in flight, or a slot waiting for one.</summary>
    private struct Ucus
    {
        public Sprite? Bulut;
        public float BasX, HedefX, Sure, Gecen;
        // Seconds left before a waiting slot tries again.
        public float Bekle;
    }

    private Ucus[] ucuslar = [];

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
        if (ucuslar.Length != miktar) ucuslar = new Ucus[Math.Max(0, miktar)];
        for (int i = 0; i < ucuslar.Length; i++)
        {
            ucuslar[i] = default;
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
        Sprite? bulut = null;
        foreach (var b in objectPool)
            if (!b.Visible) { bulut = b; break; }
        if (bulut == null || spawnPositions.Count == 0)
        {
            u.Bulut = null;
            u.Bekle = bekleme;
            return;
        }
        var yer = spawnPositions[random.Range(0, spawnPositions.Count)];
        u.Bulut = bulut;
        u.BasX = yer.X;
        u.HedefX = yer.X + (yer.X < 0 ? mesafe : -mesafe);
        u.Sure = Math.Max(0.001f, random.Range(sureMin, sureMax));
        u.Gecen = 0;
        bulut.Position = yer;
        bulut.FlipX = yer.X >= 0;
        bulut.Visible = true;
    }
}
