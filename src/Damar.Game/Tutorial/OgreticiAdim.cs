using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// One step of the arrow-step chain: an arrow over a target, shown while the chain's stored step is the
/// one before it. A tap on the target ends it; for the steps whose target is used and then comes back
/// (a manager's skill button), the tap hides the arrow and the target's return ends the step.
/// </summary>
public sealed class OgreticiAdim
{
    public readonly int adim;
    public readonly IOgreticiOku ok;
    private readonly Func<Node?> hedefAl;
    private readonly bool donusuBekle;
    private readonly Func<Node, bool> hazir;
    private bool tiklandi, basladi;

    /// <summary>The arrow was shown in this start and went away: it does not come back before the next start.</summary>
    private bool buBaslangictaGosterildi;

    /// <summary>Refreshes the arrow has stood in a row (four a second): a glimpse of it does not count as shown.</summary>
    private int gorunenYenileme;

    /// <summary>Refreshes an arrow stands before it counts as read.</summary>
    public const int OkunmaYenilemesi = 4;

    /// <summary>Hears the step's start; the chain sets it.</summary>
    public Izleme? izleme;

    public OgreticiAdim(int adim, IOgreticiOku ok, Func<Node?> hedef, bool donusuBekle, Func<Node, bool>? hazir = null)
    {
        this.adim = adim;
        this.ok = ok;
        hedefAl = hedef;
        this.donusuBekle = donusuBekle;
        this.hazir = hazir ?? (static n => n.IsShown);
    }

    public Node? Hedef => hedefAl();

    /// <summary>Shows or hides the arrow for the chain's stored value; returns true when this step is the one waiting.</summary>
    public bool Yenile(int deger, bool izin)
    {
        var h = hedefAl();
        bool sirada = deger == adim - 1;
        bool goster = izin && sirada && !tiklandi && h != null && hazir(h) && !buBaslangictaGosterildi;
        if (goster && ok.HedefNode != h) ok.Goster(h);
        else if (!goster && ok.Gorunur)
        {
            ok.Gizle();
            // A hint that waits across starts (a skill ready again and again) is shown once a start at most.
            if (gorunenYenileme >= OkunmaYenilemesi) buBaslangictaGosterildi = true;
        }
        gorunenYenileme = ok.Gorunur ? gorunenYenileme + 1 : 0;
        if (goster && !basladi)
        {
            basladi = true;
            if (adim >= 3) izleme?.Tutorial_Basladi(adim);
        }
        return sirada;
    }

    /// <summary>A tap on <paramref name="n"/>; true when it ends the step.</summary>
    public bool Dokunuldu(Node n)
    {
        // A building's button takes its tap on its tap area, one of its children.
        var h = hedefAl();
        if (!ok.Gorunur || h == null || !(ReferenceEquals(n, h) || ReferenceEquals(n.Parent, h))) return false;
        ok.Gizle();
        if (!donusuBekle) return true;
        tiklandi = true;
        return false;
    }

    /// <summary>A step waiting for its target to come back ends when it is ready again.</summary>
    public bool Dondu() => tiklandi && hedefAl() is { } h && hazir(h);
}
