using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The arrow-step chain: once a mine's guided tutorial is over, eight arrows in turn show the player
/// what comes next (the next shaft, the three managers' skills, the overview, the boosters, the map
/// and the outfits). Its progress is one number for the player under the key "Tutorial", which never
/// goes down, so it runs once across every mine and restart.
/// </summary>
public sealed class OgreticiZinciri : Node
{
    public const string Anahtar = "Tutorial";

    public required IKeyValueStore depo;
    public required TutorialManager tutorial;
    public required Izleme izleme;
    public readonly List<OgreticiAdim> adimlar = new();
    private readonly Wait bekleme = Wait.Seconds(0.25f);
    private Action<Node>? dokunma;

    public OgreticiZinciri() : base("OgreticiZinciri") { }

    /// <summary>The last step completed, 0 to 8.</summary>
    public int Deger => Math.Clamp(depo.GetInt(Anahtar, 0), 0, 8);

    public void Ekle(OgreticiAdim a)
    {
        a.izleme = izleme;
        adimlar.Add(a);
    }

    protected override void OnShown()
    {
        dokunma ??= Dokunuldu;
        Loop.Tapped += dokunma;
        StartRoutine(Izle());
    }

    protected override void OnHidden()
    {
        if (dokunma != null && Scene != null) Loop.Tapped -= dokunma;
    }

    private IEnumerator<Wait> Izle()
    {
        while (true)
        {
            Yenile();
            yield return bekleme;
        }
    }

    /// <summary>The arrow of the waiting step shows while the guided tutorial is not leading.</summary>
    public void Yenile()
    {
        int v = Deger;
        bool izin = !tutorial.Calisiyor;
        foreach (var a in adimlar)
        {
            if (a.Yenile(v, izin) && a.Dondu()) Tamamla(a);
        }
    }

    private void Dokunuldu(Node n)
    {
        foreach (var a in adimlar)
            if (a.adim == Deger + 1 && a.Dokunuldu(n)) Tamamla(a);
    }

    private void Tamamla(OgreticiAdim a)
    {
        if (a.adim <= Deger) return;
        depo.SetInt(Anahtar, a.adim);
        a.ok.Gizle();
        if (a.adim >= 3) izleme.Tutorial_Bitti(a.adim);
        Yenile();
    }
}
