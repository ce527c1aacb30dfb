using Damar.Engine.Binding;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// What a shaft, the elevator and the warehouse have in common: the level sign with its arrows, the
/// manager's place (a seated manager starts the building's own work, and the manager's skill writes
/// into the building's boost factors by the skill's kind), the tap hint, the stars, and the level
/// side that the controller's one upgrade flow works on: the step's preview, the panel's numbers and
/// the buy.
/// </summary>
public abstract class Bina : Node, IYoneticiBinasi
{
    /// <param name="etiketSiniri">The level whose sign reads "Max".</param>
    /// <param name="yildizEsikleri">The levels from which the building earns its second and its third star.</param>
    protected Bina(string name, Damar.Game.Position konum, int etiketSiniri, (int ilk, int ikinci) yildizEsikleri) : base(name)
    {
        Konum = konum;
        this.etiketSiniri = etiketSiniri;
        this.yildizEsikleri = yildizEsikleri;
    }

    private readonly int etiketSiniri;
    private readonly (int ilk, int ikinci) yildizEsikleri;

    /// <summary>The short amount texts of the building's game scene.</summary>
    protected KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The text tools of the building's game scene.</summary>
    protected Araclar Araclar => SahneErisimi.AraclarAl(this);

    // ---- state ----

    public Profil? profil;
    public int starLevel;

    /// <summary>The tutorial's arrow is leading the player: the building's own tap hint waits.</summary>
    public bool ipucuKapali;

    /// <summary>The level the sign shows, announcing its changes.</summary>
    public readonly Bindable<int> SeviyeDegeri = new();

    // ---- configured references ----

    /// <summary>The rarity of the outfit the building's workers wear; common until the collection tells.</summary>
    public Func<GiyilenKiyafet> aktifKiyafet = static () => GiyilenKiyafet.Baslangic;

    /// <summary>Refreshes the upgrade arrows of every building (after a cost reduction).</summary>
    public Action? yukseltmeOklariniYenile;

    /// <summary>Opens the building's upgrade panel.</summary>
    public Action<Bina>? seviyePaneliAc;

    /// <summary>Opens the manager panel for the building.</summary>
    public Action<Bina>? yoneticiPaneliAc;

    /// <summary>Starts the assigned manager's skill.</summary>
    public Action<Bina, bool>? yetenekBaslat;

    // ---- scene parts: each building makes them where its look puts them ----

    /// <summary>The tap on the building itself (the crew's or the cabin's start).</summary>
    public DunyaButonu atamaButonu = null!;
    public Sprite dokunmaIpucu = null!;
    public SeviyeGostergesi seviyeGostergesi = null!;
    public YoneticiYeri yoneticiYeri = null!;
    public DunyaButonu seviyeButonu = null!;
    public DunyaButonu yoneticiButonu = null!;
    public DunyaButonu yetenekButonu = null!;
    public Sprite boostAura = null!;
    public Sprite yoneticiNull = null!;
    public Sprite hedefYonetici = null!;
    public WorldText zamanlayiciText = null!;

    /// <summary>Takes the parts the building has made (in its own order, which is the order they are drawn and hit in).</summary>
    protected void Yerlestir(DunyaButonu atama, SeviyeGostergesi gosterge, YoneticiYeri yer, Sprite ipucu)
    {
        atamaButonu = atama;
        seviyeGostergesi = gosterge;
        seviyeButonu = gosterge.buton;
        yoneticiYeri = yer;
        yoneticiNull = yer.koltuk;
        hedefYonetici = yer.yonetici;
        boostAura = yer.aura;
        yoneticiButonu = yer.buton;
        yetenekButonu = yer.yetenekButonu;
        zamanlayiciText = yer.zamanlayici;
        dokunmaIpucu = ipucu;
    }

    /// <summary>The building waits for a tap again: its button takes presses and its hint shows.</summary>
    protected void TiklamayaHazir()
    {
        atamaButonu.Interactable = true;
        IpucunuGuncelle();
    }

    /// <summary>
    /// The start of the building's buttons: its level sign, its manager's seat, its skill and its own
    /// tap; the boost factors start neutral and the skill button shows under a manager only.
    /// </summary>
    protected void DugmeleriBagla(Action seviye, Action yonetici, Action atama)
    {
        seviyeButonu.onClick = seviye;
        yoneticiButonu.onClick = yonetici;
        yetenekButonu.onClick = () => YoneticiYetenegi(false);
        atamaButonu.onClick = atama;
        GuclendirmeyiYenile();
        yetenekButonu.Visible = profil != null;
    }

    // ---- level ----

    /// <summary>The level of the building's record.</summary>
    public abstract int Seviye { get; }

    /// <summary>The sign shows the record's level (and the bindable announces it).</summary>
    protected virtual void SeviyeYazisi()
    {
        seviyeGostergesi.Yaz(Seviye, etiketSiniri);
        SeviyeDegeri.Value = Seviye;
    }

    /// <summary>Shows the upgrade arrows for <paramref name="seviye"/> affordable levels.</summary>
    public void Yukseltilebilir(int seviye) => seviyeGostergesi.Yukseltilebilir(seviye);

    public int GetStarLevel()
    {
        var (ilk, ikinci) = yildizEsikleri;
        return starLevel = BinaHesabi.YildizSeviyesi(profil, Seviye, ilk, ikinci, aktifKiyafet().nadirlik);
    }

    /// <summary>The building's own tap hint, by what it waits for.</summary>
    public abstract void IpucunuGuncelle();

    // ---- the level side of the upgrade flow ----

    private static readonly double[] FormulFiyatli = [];

    /// <summary>The building's boost factor of the cost skill: the percent its prices are cut by.</summary>
    public float YukseltmeBedeli => Etki(Yetenek.YukseltmeBedeli);

    /// <summary>A price table of the building's own (the shafts'); empty where the price is worked out by formula.</summary>
    public virtual double[] Maliyetler => FormulFiyatli;

    /// <summary>Writes the numbers of the step of <paramref name="adim"/> levels into the building's panel.</summary>
    public abstract void PaneliDoldur(ArayuzYoneticisi arayuz, Model model, int adim, float carpan, int maxSeviye);

    /// <summary>Takes the record of <paramref name="adim"/> levels more (0: its level again, with the factors as they are now).</summary>
    public abstract void SeviyeAl(Model model, int adim, float carpan);

    /// <summary>After a buy: the panel's numbers count up from the record before it, and the building jumps.</summary>
    public abstract void YukseltmeEfekti(ArayuzYoneticisi arayuz);

    // ---- manager side ----

    public Profil? Profiller { get => profil; set => profil = value; }
    public YoneticiYeri Yeri => yoneticiYeri;
    public Damar.Game.Position Konum { get; }

    /// <summary>A manager was put on the building (the profile is already set): its work runs from now on.</summary>
    public void YoneticiAta()
    {
        yoneticiYeri.Otur(profil);
        profil?.Ata(this);
        IpucunuGuncelle();
        YoneticiyleCalis();
    }

    /// <summary>The seated manager starts the building's work.</summary>
    protected abstract void YoneticiyleCalis();

    /// <summary>The manager leaves: the skill ends and the seat is empty; the running work ends normally.</summary>
    public void YoneticiAtamasiniKaldir()
    {
        YoneticiKalkarken();
        boostAura.Visible = false;
        profil?.AtamayiKaldir();
        GuclendirmeyiYenile();
        yoneticiYeri.Kalk();
        profil = null;
        IpucunuGuncelle();
    }

    /// <summary>Before the manager leaves (the elevator holds its button while a trip runs).</summary>
    protected virtual void YoneticiKalkarken() { }

    /// <summary>Applies the manager's skill to the factor of its kind, where the building takes that kind.</summary>
    public void AktifYetenek()
    {
        if (profil == null || !EtkiYaz(profil.yetenek, profil.etki)) return;
        if (profil.yetenek == Yetenek.YukseltmeBedeli) yukseltmeOklariniYenile?.Invoke();
    }

    /// <summary>The skill kinds the building takes, the cost skill first.</summary>
    protected abstract ReadOnlySpan<Yetenek> Yetenekler { get; }

    /// <summary>The building's factor of a skill kind.</summary>
    public abstract float Etki(Yetenek yetenek);

    /// <summary>Sets the factor of a skill kind; false when the building takes no such kind.</summary>
    protected abstract bool EtkiYaz(Yetenek yetenek, float etki);

    /// <summary>Puts the boost record back to neutral.</summary>
    public abstract void GuclendirmeyiYenile();

    /// <summary>A skill raises one of the building's speeds or loads now (the cost skill counts not).</summary>
    public bool GetSkillActive()
    {
        var y = Yetenekler;
        for (int i = 0; i < y.Length; i++)
            if (y[i] != Yetenek.YukseltmeBedeli && Etki(y[i]) > 1f) return true;
        return false;
    }

    public void YoneticiYetenegi(bool multiple) => yetenekBaslat?.Invoke(this, multiple);

    public void SetGuclendirmeButonu(bool value) => yetenekButonu.Visible = value;
    public void SetYoneticiNull(bool value) => yoneticiNull.Visible = value;
    public void SetHedefYonetici(bool value) => hedefYonetici.Visible = value;
    public void SetBoostAura(bool value, Deneyim deneyim) => yoneticiYeri.SetBoostAura(value, deneyim);
    public WorldText GetZamanlayiciText() => zamanlayiciText;
}
