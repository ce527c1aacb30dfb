using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>The ore pile in the elevator cabin, raised as the cabin fills.</summary>
public sealed class Kabin : Node
{
    public readonly Sprite cevher;
    public float min = -1f, max = -0.09f;
    public double minDeger = 0, maxDeger = 0.2;

    private Gecis yigin;

    public Kabin() : base("Kabin")
    {
        // The pile moves in the cabin's own measure: −1 hides it under the front plate, −0.09 heaps it up.
        Position = new(0, 0.5f);
        Scale = new(0.4f, 0.4f);
        cevher = Add(new Sprite("ore_pile") { Position = new(0, min), Size = new(1.3f, 0.75f), SortingOrder = 30, Accent = MadenRenkleri.Cevher });
    }

    /// <summary>Shows the fill fraction <paramref name="deger"/> (at least 20 % when anything is in) over <paramref name="sure"/> seconds.</summary>
    public void Doldur(double deger, float sure)
    {
        if (minDeger < deger && deger < maxDeger) deger = maxDeger;
        if (!double.IsFinite(deger)) deger = 0;
        float y = Mathx.Lerp(min, max, (float)Math.Clamp(deger, 0, 1));
        cevher.Param = (float)Math.Clamp(deger, 0, 1);
        if (!yigin.Baslat(cevher.Position.Y, y, sure, 5)) Yaz();
    }

    /// <summary>Where the pile is heading.</summary>
    public float HedefY => (float)yigin.Hedef;

    private void Yaz() => cevher.Position = new(cevher.Position.X, (float)yigin.Deger);

    protected override void Update(float dt)
    {
        if (yigin.Ilerle(dt)) Yaz();
    }
}
