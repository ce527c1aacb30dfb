using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Services;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The surprise visitor: from the third shaft on it walks into the mine now and then; tapped, it
/// offers a random multiple of the boosted idle income per second, paid out as flying coins.
/// After a collection (or a declined offer) it leaves and comes back after its waiting time.
/// </summary>
public sealed class SupriseMadafaka : Node
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>The reward gateway of this object's game scene.</summary>
    private RewardManager? RewardManager => SahneErisimi.OdulAl(this);

    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>The offer panel is open.</summary>
    public bool odaklandiginda;

    public float carpan;

    /// <summary>The boosted idle income per second taken at the tap.</summary>
    public double nakit;

    private int zamaniAzaltma;

    public float gecikmeSuresi;
    public int cooldownTime;
    public List<float> carpanlar = new();
    public float yurumeHizi = 1f;

    /// <summary>Where the visitor walks in from and where it stops (world units).</summary>
    public Vector2 girisNoktasi = new(3.9f, 0.36f);
    public Vector2 durmaNoktasi = new(0.15f, 0.36f);

    // ---- configured references ----

    public required Node supriseObject;
    public required DunyaButonu madafakaButonu;
    public required Sprite figur;
    public required ArayuzYoneticisi arayuzYoneticisi;
    public required IRandom random;
    public required GameManager gameManager;
    public Label? teklifText;

    /// <summary>The visitor is waiting to come back (or has not come yet).</summary>
    public bool bekliyor;

    /// <summary>Seconds left of the current wait.</summary>
    public int kalanBekleme;

    private readonly Wait birSaniye = Wait.Seconds(1f);

    public SupriseMadafaka() : base("SupriseMadafaka") { }

    /// <summary>Percent taken off the waiting time; kept below 100 so the visitor never comes back at once.</summary>
    public int ZamaniAzaltma
    {
        get => zamaniAzaltma;
        set => zamaniAzaltma = Math.Clamp(value, 0, 99);
    }

    public bool Gorunuyor => supriseObject.Visible;

    // ---- start ----

    /// <summary>Starts the visitor: it comes after the first delay.</summary>
    public void Baslat()
    {
        StopAllRoutines();
        odaklandiginda = false;
        supriseObject.Visible = false;
        bekliyor = true;
        if (IsShown) StartRoutine(Ilk());
    }

    private IEnumerator<Wait> Ilk()
    {
        if (gecikmeSuresi > 0) yield return Wait.Seconds(gecikmeSuresi);
        Gel();
    }

    private void Gel()
    {
        bekliyor = false;
        kalanBekleme = 0;
        Ses?.Oynat(AudioIDs.Notification_Madafaka);
        supriseObject.Position = girisNoktasi;
        supriseObject.Visible = true;
        StartRoutine(Yuru());
    }

    /// <summary>Walks in to its place, then stands there with its bag.</summary>
    private IEnumerator<Wait> Yuru()
    {
        figur.Clip = "Walk";
        figur.FlipX = durmaNoktasi.X < supriseObject.Position.X;
        while (supriseObject.Position != durmaNoktasi)
        {
            supriseObject.Position = Mathx.MoveTowards(supriseObject.Position, durmaNoktasi, yurumeHizi * Loop.DeltaTime);
            yield return Wait.Frame;
        }
        figur.Clip = "Idle";
    }

    // ---- the offer ----

    /// <summary>The visitor was tapped: a multiplier is drawn and the offer shown.</summary>
    public void ClickOnMadafaka()
    {
        if (!Gorunuyor || odaklandiginda || carpanlar.Count == 0) return;
        if (gameManager.KameraSurukleniyor()) return;
        odaklandiginda = true;
        carpan = carpanlar[random.Range(0, carpanlar.Count)];
        nakit = gameManager.BosNakitAl();
        if (teklifText != null) teklifText.Text = Araclar.NakitiDonustur(Teklif);
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.MadafakaBank);
    }

    /// <summary>What a mine without idle income is offered (the instant-cash default), so the bag is never empty.</summary>
    public double varsayilanTeklif;

    /// <summary>The amount of the open offer.</summary>
    public double Teklif => nakit * carpan is var t && t > 0 && double.IsFinite(t) ? t : varsayilanTeklif;

    /// <summary>The collect button: a reward action; a second press of one offer pays nothing.</summary>
    public void ReklamHediyesiTopla()
    {
        if (!odaklandiginda) return;
        if (RewardManager is { } odul) odul.RewardAction(Topla);
        else Topla();
    }

    private void Topla()
    {
        if (!odaklandiginda) return;
        odaklandiginda = false;
        double miktar = Teklif;
        var esya = gameManager.nakitTopla;
        if (miktar > 0)
        {
            // An offer of fewer coins than the burst has would round each coin to nothing: it is paid whole.
            if (esya != null && esya.IsShown && miktar >= Math.Max(esya.ogeMiktari, 1)) esya.Collect(miktar);
            else gameManager.nakit.SetNakit(miktar, gameManager.GetKita);
        }
        Ses?.Oynat(AudioIDs.Genel_Collect);
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.MadafakaBank);
        StopAllRoutines();
        StartRoutine(Bekle());
    }

    /// <summary>Closing the offer without collecting: nothing is paid and the visitor leaves for its waiting time.</summary>
    public void KapanmayaZorla()
    {
        if (!odaklandiginda) return;
        odaklandiginda = false;
        StopAllRoutines();
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.MadafakaBank);
        if (IsShown) StartRoutine(Bekle());
    }

    /// <summary>The wait after a visit, shortened by <see cref="ZamaniAzaltma"/> percent and never below a second.</summary>
    public int BeklemeSuresi()
    {
        float c = cooldownTime;
        int azalt = (int)(c / 100f * zamaniAzaltma);
        return Math.Max(1, cooldownTime - azalt);
    }

    private IEnumerator<Wait> Bekle()
    {
        supriseObject.Visible = false;
        bekliyor = true;
        kalanBekleme = BeklemeSuresi();
        while (kalanBekleme > 0)
        {
            yield return birSaniye;
            kalanBekleme--;
        }
        Gel();
    }
}
