using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// A flying coin: it flies to a first point, then to its final target, and credits the amount it
/// carries to the current continent when it arrives. Hidden before it arrives, it credits nothing.
/// </summary>
public sealed class NakitOgesi : Sprite
{
    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>0 idle, 1 flying to the first target, 2 flying to the final target.</summary>
    public int basamak;

    public double nakit;

    /// <summary>Current speed: the interpolation factor per second.</summary>
    public float hiz;

    public Vector2 ilkHedef;
    public Node? sonHedef;

    public float ilkHiz = 4f;
    public float sonHiz = 7f;

    /// <summary>Closer than this counts as arrived.</summary>
    public const float Varis = 0.2f;

    public NakitOgesi() : base(SetCashSprite.Look, "NakitOgesi")
    {
        Size = new Vector2(0.35f, 0.35f);
        Visible = false;
    }

    public void Baslat(double nakit, Vector2 ilkHedef, Node sonHedef)
    {
        var kita = SahneErisimi.GmAl(this)?.GetKita ?? Kita.Baslangic;
        Variant = (int)kita;
        Tint = SetCashSprite.Renk(kita);
        this.nakit = nakit;
        this.ilkHedef = ilkHedef;
        this.sonHedef = sonHedef;
        hiz = ilkHiz;
        basamak = 1;
        Visible = true;
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (basamak == 1)
        {
            WorldPosition = Slerp(WorldPosition, ilkHedef, dt * hiz);
            if (Vector2.Distance(WorldPosition, ilkHedef) < Varis)
            {
                basamak = 2;
                hiz = sonHiz;
            }
        }
        else if (basamak == 2)
        {
            var hedef = sonHedef?.WorldPosition ?? ilkHedef;
            WorldPosition = Slerp(WorldPosition, hedef, dt * hiz);
            if (Vector2.Distance(WorldPosition, hedef) < Varis)
            {
                basamak = 0;
                var gm = SahneErisimi.GmAl(this);
                gm?.nakit.SetNakit(nakit);
                Ses?.Oynat(AudioIDs.Genel_Cash);
                Visible = false;
            }
        }
    }

    protected override void OnHidden()
    {
        // A coin taken away before it arrives (a scene reload) carries nothing over.
        basamak = 0;
    }

    /// <summary>
    /// Spherical interpolation of two points as seen from the origin: the direction turns and the
    /// length changes evenly, so a coin flies on a curve rather than straight.
    /// </summary>
    public static Vector2 Slerp(Vector2 a, Vector2 b, float t)
    {
        t = Mathx.Clamp01(t);
        float la = a.Length(), lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return Vector2.Lerp(a, b, t);
        float aa = MathF.Atan2(a.Y, a.X), ab = MathF.Atan2(b.Y, b.X);
        float d = ab - aa;
        if (d > MathF.PI) d -= 2 * MathF.PI;
        else if (d < -MathF.PI) d += 2 * MathF.PI;
        float ang = aa + d * t;
        float len = la + (lb - la) * t;
        return new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * len;
    }
}
