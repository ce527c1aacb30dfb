using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One page of the chest panel: the chest of one rarity with its count and the open button. Opening
/// plays the chest's animation (it shakes, the lid flies open in a burst of light) and then draws
/// the cards; the cell comes back to rest when the reveal closes.
/// </summary>
public sealed class ChestSlot : UiNode
{
    /// <summary>Seconds of the shake, of the lid opening, and of the light before the cards.</summary>
    public const float SallanmaSuresi = 0.6f, AcilmaSuresi = 0.3f, IsikSuresi = 0.3f;

    private readonly Koleksiyon koleksiyon;

    /// <summary>The chest definition this cell stands for.</summary>
    public readonly Item sandik;

    /// <summary>The chest picture; its <see cref="Image.Param"/> is how far the lid is open (0 to 1).</summary>
    public readonly Image resim;

    /// <summary>The open button (hidden while the animation plays).</summary>
    public readonly Button button;

    /// <summary>The burst of light shown while the animation plays.</summary>
    public readonly Image animationObject;

    public readonly Label sandikCount;

    /// <summary>The opening animation is playing.</summary>
    public bool Oynuyor { get; private set; }

    public ChestSlot(Koleksiyon koleksiyon, Item sandik) : base("ChestSlot_" + sandik.nadirlik)
    {
        this.koleksiyon = koleksiyon;
        this.sandik = sandik;
        Size = new Vector2(520, 540);
        var ad = Add(Gorunum.Yazi("Items/" + sandik.nadirlik + "Sandik", 40f, Gorunum.NadirlikYazisi(sandik.nadirlik), kontur: false));
        ad.Name = "SandikAdi";
        ad.Size = new Vector2(500, 56);
        ad.Position = new Vector2(0, -236);
        animationObject = Add(new Image("", "Isik") { Size = new Vector2(420, 420), Position = new Vector2(0, -30), Color = new Rgba(255, 226, 140, 0), Shape = Shape.Circle, Visible = false });
        resim = Add(new Image(sandik.ogeIconUI, "SandikResmi") { Size = new Vector2(300, 250), Position = new Vector2(0, -40) });
        sandikCount = Add(Gorunum.Yazi("", 40f, Gorunum.Murekkep, kontur: false));
        sandikCount.Name = "SandikSayisi";
        sandikCount.Size = new Vector2(300, 50);
        sandikCount.Position = new Vector2(0, 120);
        button = Add(Gorunum.Dugme("Sandik/Ac", new Vector2(300, 96), Gorunum.Yesil, PlayAnimation, yaziBoyutu: 40f));
        button.Name = "SandikAc";
        button.Position = new Vector2(0, 212);
    }

    /// <summary>Shown only while chests of this rarity are held, with their count.</summary>
    public void Initialize()
    {
        int c = koleksiyon.envanter?.GetSandikCount(sandik.nadirlik) ?? 0;
        Visible = c > 0;
        sandikCount.Text = "x" + c;
    }

    /// <summary>The open button: the animation plays, then the chest opens.</summary>
    public void PlayAnimation()
    {
        if (Oynuyor || koleksiyon.AcilisSuruyor || !IsShown) return;
        StartRoutine(chestAnimation());
    }

    public void StopAnimation()
    {
        StopAllRoutines();
        Oynuyor = false;
    }

    /// <summary>The chest, once the lid is off, is drawn as open until the reveal closes.</summary>
    public void ResetAnimation()
    {
        StopAnimation();
        button.Visible = true;
        animationObject.Visible = false;
        resim.Param = 0;
        resim.Rotation = 0;
        Initialize();
    }

    private IEnumerator<Wait> chestAnimation()
    {
        Oynuyor = true;
        button.Visible = false;
        animationObject.Visible = true;
        animationObject.Color = animationObject.Color with { A = 0 };
        SandikSallanma();
        double basla = Loop.Time;
        for (float t = 0; t < SallanmaSuresi; t = (float)(Loop.Time - basla))
        {
            // Faster and wider towards the end, as if the lid were about to burst.
            float u = t / SallanmaSuresi;
            resim.Rotation = Loop.Platform.ReducedMotion ? 0f : MathF.Sin(t * 42f) * (2f + 6f * u);
            yield return Wait.Frame;
        }
        resim.Rotation = 0;
        SandikAcildi();
        basla = Loop.Time;
        for (float t = 0; t < AcilmaSuresi + IsikSuresi; t = (float)(Loop.Time - basla))
        {
            resim.Param = Math.Min(1f, t / AcilmaSuresi);
            animationObject.Color = animationObject.Color with { A = (byte)(Math.Min(1f, t / AcilmaSuresi) * 150) };
            animationObject.Scale = new Vector2(0.6f + 0.4f * Math.Min(1f, t / (AcilmaSuresi + IsikSuresi)));
            yield return Wait.Frame;
        }
        resim.Param = 1;
        Oynuyor = false;
        SandigiAc();
    }

    public void SandikSallanma() => koleksiyon.ses?.Oynat(AudioIDs.Genel_SandikKilit);

    public void SandikAcildi() => koleksiyon.ses?.Oynat(AudioIDs.Kullanildi_Sandik, AudioIDs.Genel_SandikEffect);

    /// <summary>The animation's end: the cards are drawn; without the chest (gone meanwhile) the cell just resets.</summary>
    public void SandigiAc()
    {
        if (!koleksiyon.GetGachaCards(sandik, ResetAnimation)) ResetAnimation();
    }
}
