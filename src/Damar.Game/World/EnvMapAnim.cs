using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The turning light on a shiny title: each frame the title's light is turned by the time times
/// <see cref="DonusHizlari"/> (degrees a second about x, y and z). Turning about y sweeps a band
/// of light across the letters once a full turn; the other two turn it where the renderer can
/// show no more than that band.
/// </summary>
public sealed class EnvMapAnim : Node
{
    public Vector3 DonusHizlari;
    public readonly Label hedef;
    private double zaman;

    public EnvMapAnim(Label hedef, Vector3 donusHizlari) : base("EnvMapAnim")
    {
        this.hedef = hedef;
        DonusHizlari = donusHizlari;
    }

    /// <summary>The light's turn now, in degrees about each axis.</summary>
    public Vector3 Donus => new((float)(zaman * DonusHizlari.X % 360), (float)(zaman * DonusHizlari.Y % 360), (float)(zaman * DonusHizlari.Z % 360));

    /// <summary>Where the band of light stands across the title for a turn of <paramref name="derece"/> about y.</summary>
    public static float BantYeri(float derece)
    {
        float d = derece % 360f;
        if (d < 0) d += 360f;
        return d / 360f;
    }

    protected override void Update(float dt)
    {
        zaman += dt;
        hedef.Shine = DonusHizlari.Y == 0 ? -1f : BantYeri(Donus.Y);
    }

    protected override void OnHidden() => hedef.Shine = -1f;
}
