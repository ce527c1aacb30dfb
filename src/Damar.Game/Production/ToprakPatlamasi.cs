using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>The burst of earth where a shaft or a barrier opens; it hides itself when it has played.</summary>
public sealed class ToprakPatlamasi : Sprite
{
    public const float Sure = 1.2f;

    public ToprakPatlamasi() : base("earth_burst", "ToprakPatlamasi")
    {
        Size = new(1.8f, 1.2f);
        SortingOrder = 50;
        Accent = MadenRenkleri.Toprak;
        Visible = false;
    }

    public void Oynat(System.Numerics.Vector2 yer)
    {
        Position = yer;
        Clip = "Burst";
        ClipTime = 0;
        Visible = true;
    }

    public void Durdur() => Visible = false;

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (ClipTime >= Sure) Visible = false;
    }
}
