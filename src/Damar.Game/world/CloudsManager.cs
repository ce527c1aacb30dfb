using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Services;
using Damar.Engine.Timing;
using Damar.Engine.Tweening;

namespace Damar.Game;

/// <summary>
/// Clouds drifting across the sky: <see cref="miktar"/> at a time, each from one side of the view
/// to the other at its own pace, taken from a pool and hidden again at the end.
/// </summary>
public sealed class CloudsManager : Node
{
    public readonly List<Sprite> objectPool = new();
    public readonly List<Vector2> spawnPositions = new();
    public readonly int miktar;
    public readonly Wait wait;

    /// <summary>Seconds a scene cloud takes to cross, and how far it goes.</summary>
    public float sureMin = 15f, sureMax = 25f, mesafe = 8f;

    private readonly IRandom random;

    public CloudsManager(IRandom random, int miktar = 2, float bekleme = 10f) : base("CloudsManager")
    {
        this.random = random;
        this.miktar = miktar;
        wait = Wait.Seconds(bekleme);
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
        for (int i = 0; i < miktar; i++) StartRoutine(Bulut());
    }

    private IEnumerator<Wait> Bulut()
    {
        Sprite? bulut = null;
        foreach (var b in objectPool)
            if (!b.Visible) { bulut = b; break; }
        if (bulut == null || spawnPositions.Count == 0)
        {
            yield return wait;
            StartRoutine(Bulut());
            yield break;
        }
        var yer = spawnPositions[random.Range(0, spawnPositions.Count)];
        float sure = random.Range(sureMin, sureMax);
        bulut.Position = yer;
        bulut.Visible = true;
        float hedef = yer.X + (yer.X < 0 ? mesafe : -mesafe);
        bulut.FlipX = yer.X >= 0;
        var b2 = bulut;
        Loop.Tweens.Value(yer.X, hedef, sure, x => b2.Position = new Vector2(x, b2.Position.Y)).SetTarget(b2).SetEase(Ease.Linear);
        yield return Wait.Seconds(sure);
        StartRoutine(Bulut());
        bulut.Visible = false;
    }
}
