using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>A shine sweeping across its picture: a band of <see cref="width"/> crosses in <see cref="parlamaZamani"/> seconds, then a second's rest.</summary>
public sealed class Parlama : UiNode
{
    public float width = 0.2f;
    public float parlamaZamani = 1f;
    public float bekleme = 1f;

    /// <summary>The shine drawn over the parent (its Param is the band's place, 0..1).</summary>
    public readonly Image parlama;

    private float zaman;

    public Parlama(UiNode hedef) : base("Parlama")
    {
        parlama = Add(new Image("shine", "ParlamaResmi") { Size = hedef.Size, Pivot = hedef.Pivot, Param = 0 });
    }

    protected override void OnShown() => zaman = 0;

    protected override void Update(float dt)
    {
        // With less motion no shine sweeps across.
        if (Scene?.Loop.Platform.ReducedMotion == true)
        {
            if (parlama.Visible) parlama.Visible = false;
            return;
        }
        zaman += dt;
        float dongu = parlamaZamani + bekleme;
        if (zaman >= dongu) zaman -= dongu;
        bool gecer = zaman < parlamaZamani;
        if (parlama.Visible != gecer) parlama.Visible = gecer;
        parlama.Param = gecer ? zaman / parlamaZamani : 0;
        parlama.Color = Engine.Core.Rgba.White with { A = (byte)(255 * Math.Clamp(width * 4f, 0f, 1f)) };
    }
}
