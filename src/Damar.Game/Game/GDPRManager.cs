using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The data-use consent dialog. Either answer is stored under "UserConsent" (1 accepted, 2
/// refused); there is no advertising service behind it, so the answer is only kept.
/// </summary>
public sealed class GDPRManager : UiNode
{
    public const string Anahtar = "UserConsent";

    /// <summary>The loading screen that waits for the answer; a dialog without one removes itself.</summary>
    public Yukleniyor? yukleniyor;

    public readonly Button kabul;
    public readonly Button ret;

    /// <summary>What the run keeps: the advertising service's start is marked there.</summary>
    private readonly Calisma calisma;

    public GDPRManager(Calisma calisma) : base("GDPRManager")
    {
        this.calisma = calisma;
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;
        Add(Gorunum.KaplamaKatmani("Kaplama")).Visible = true;
        var p = Add(Gorunum.Pencere("Riza/Baslik", new Vector2(620, 640), null));
        p.Position = new Vector2(360, 620);
        var metin = p.Add(Gorunum.Metin("Riza/Metin", 30f, new Vector2(520, 300)));
        metin.Position = new Vector2(0, -60);
        kabul = p.Add(Gorunum.Dugme("Riza/Kabul", new Vector2(250, 92), Gorunum.Yesil, () => Cevapla(true)));
        kabul.Name = "Kabul";
        kabul.Position = new Vector2(135, 190);
        ret = p.Add(Gorunum.Dugme("Riza/Ret", new Vector2(250, 92), Gorunum.Gri, () => Cevapla(false)));
        ret.Name = "Ret";
        ret.Position = new Vector2(-135, 190);
    }

    public void Cevapla(bool kabulEdildi)
    {
        var depo = Loop.Platform.Store;
        depo.SetInt(Anahtar, kabulEdildi ? 1 : 2);
        depo.FlushInBackground(); // a refused write is told by the game scene and tried again by the next save
        ReklamServisiniBaslat();
        if (yukleniyor != null) yukleniyor.RizaVerildi();
        else Destroy();
    }

    /// <summary>Starts the advertising service once a run (there is none: only the mark is kept).</summary>
    public void ReklamServisiniBaslat() => calisma.reklamServisiBaslatildi = true;
}
