/*
 * Draws one manager's card and passes taps on it to the managers' controller or to the manager's
 * building. The constructor builds the fixed widgets once; Baslat then binds a profile and fills
 * in what differs from manager to manager, so a card can be bound again. DurumuGoster picks the
 * numbers from the profile's timers and goes through SetStateUI to SetYetenekButonu to paint the
 * bar, the time and the skill button. The click handlers do nothing until Baslat has set profil,
 * and each checks the assigned flag first.
 */
using Konum = Damar.Game.Position;
using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// A manager's card on the manager screen: portrait in its grade's frame, name, grade, effect and
/// duration, the skill button with its time bar, and the buttons to assign, unassign or sell.
/// </summary>
public sealed class ProfilOgesi : Image
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public enum State { Ready = 0, Active = 1, Cooldown = 2 }

    /// <summary>
    /// The list stacks cards by this height plus the gap, 176 + 12 = 188 a card, and the assigned
    /// place takes its size from here too.
    /// </summary>
    public static readonly Vector2 Boyut = new(620, 176);
    public static readonly Rgba activeColor = Rgba.White;
    public static readonly Rgba deactiveColor = new(150, 150, 150);
    public static readonly Rgba deactiveColorButton = new(178, 178, 178);

    public Profil? profil;
    /// <summary>
    /// Baslat copies this number into the profile; ProfilYarat reuses the card only while the two
    /// numbers agree.
    /// </summary>
    public int id;

    public readonly Image portreCercevesi;
    public readonly Image portre;
    public readonly Label isim;
    public readonly Label deneyimText;
    public readonly Label etkiText;
    public readonly Label sureText;
    public readonly Button yetenekButonu;
    public readonly Image yetenekIkonu;
    public readonly FillBar zamanCubugu;
    public readonly Label zamanText;
    public readonly Button atamaButonu;
    public readonly Button kaldirmaButonu;
    public readonly Button satisButonu;

    private readonly Yonetici yonetici;
    /// <summary>
    /// Progress of the appear animation from 0 to 1. It starts at 1, so nothing animates before
    /// Baslat sets it to 0.
    /// </summary>
    private float gorunme = 1f;
    /// <summary>
    /// Bar colour outside the cooldown; Baslat replaces it with the grade's colour.
    /// </summary>
    private Rgba cubukRengi = Gorunum.Seritt;

    public ProfilOgesi(Yonetici yonetici, int id) : base("", "ProfilOgesi")
    {
        this.yonetici = yonetici;
        this.id = id;
        Size = Boyut;
        // Position therefore means the card's top left corner, which the list layout and
        // atananAlan both count on.
        Pivot = Vector2.Zero;
        Color = new Rgba(250, 238, 212);
        Radius = 20f;
        BorderWidth = 5f;
        Border = Gorunum.PanelKenar;

        portreCercevesi = Add(new Image("", "portreCercevesi") { Size = new(136, 136), Position = new(86, 88), Radius = 18f, BorderWidth = 4f, Border = Gorunum.PanelKenar });
        portre = portreCercevesi.Add(new Image("manager_portrait", "portre") { Size = new(124, 124) });

        isim = Add(Gorunum.Yazi("", 30f, Gorunum.Murekkep, kontur: false));
        isim.Name = "isim";
        isim.Align = TextAlign.Left;
        isim.Size = new(230, 38);
        isim.Position = new(277, 30);
        deneyimText = Add(Gorunum.Yazi("", 24f, Gorunum.Murekkep, kontur: false));
        deneyimText.DrawnKeys = ["Yonetici/Siradan", "Yonetici/Nadir", "Yonetici/Destansi"];
        deneyimText.Name = "deneyim";
        deneyimText.Align = TextAlign.Left;
        deneyimText.Size = new(230, 30);
        deneyimText.Position = new(277, 64);
        etkiText = Add(Gorunum.Yazi("", 26f, Gorunum.Yesil.Mix(Gorunum.Murekkep, 0.35f), kontur: false));
        etkiText.DrawnKeys = ["Yonetici/HareketHizi", "Yonetici/MadencilikHizi", "Yonetici/YukGenisletme", "Yonetici/YuklemeHizi", "Yonetici/YukseltmeBedeli", "Yonetici/YurumeHizi"];
        etkiText.Name = "etki";
        etkiText.Align = TextAlign.Left;
        etkiText.Size = new(230, 32);
        etkiText.Position = new(277, 100);
        sureText = Add(Gorunum.Yazi("", 22f, Gorunum.Murekkep, kontur: false));
        sureText.DrawnKeys = ["Yonetici/EtkiSuresi"];
        sureText.Name = "sure";
        sureText.Align = TextAlign.Left;
        sureText.Size = new(230, 30);
        sureText.Position = new(277, 136);

        yetenekButonu = Add(new Button("button", "yetenekButonu") { Size = new(90, 90), Position = new(445, 66), Color = Gorunum.Seritt, Shape = Shape.Circle });
        yetenekButonu.Clicked = YoneticiYetenegi;
        yetenekIkonu = yetenekButonu.Add(new Image("skill_0", "yetenekIkonu") { Size = new(64, 64), Position = new(0, -3) });
        zamanCubugu = Add(new FillBar("zamanCubugu") { Size = new(124, 30), Position = new(445, 138), FillColor = Gorunum.Seritt });
        zamanText = zamanCubugu.Add(Gorunum.Yazi("", 20f));
        zamanText.Size = new(118, 26);

        atamaButonu = Add(Gorunum.Dugme("", new(80, 70), Gorunum.Yesil, Atamak, "check"));
        atamaButonu.Name = "atamaButonu";
        atamaButonu.Position = new(566, 50);
        satisButonu = Add(Gorunum.Dugme("", new(80, 70), Gorunum.Kirmizi, Satis, "coin"));
        satisButonu.Name = "satisButonu";
        satisButonu.Position = new(566, 128);
        // Shares its column with the assign and sell buttons and would cover parts of both; Baslat
        // shows either this button or that pair.
        kaldirmaButonu = Add(Gorunum.Dugme("", new(80, 70), Gorunum.Kirmizi, AtamayiKaldir, "arrow_down"));
        kaldirmaButonu.Name = "kaldirmaButonu";
        kaldirmaButonu.Position = new(566, 88);
    }

    /// <summary>Fills the card for <paramref name="p"/> and plays its appear animation.</summary>
    public void Baslat(Profil p)
    {
        profil = p;
        // The link runs both ways and the id goes with it, so that ProfilYarat finds this card
        // again instead of making another.
        p.profilOgesi = this;
        p.id = id;
        atamaButonu.Visible = satisButonu.Visible = !p.atamak;
        kaldirmaButonu.Visible = p.atamak;

        var d = yonetici.DeneyimOgeleriniAl(p.deneyim);
        Border = Rgba.Hex(d.glowColor);
        portreCercevesi.Color = Rgba.Hex(d.backGlowColor);
        // The grade in its colour, darkened to read on the light card.
        deneyimText.Color = Rgba.Hex(d.backGlowColor).Mix(Gorunum.Murekkep, 0.45f) with { A = 255 };
        cubukRengi = Rgba.Hex(d.backGlowColor) with { A = 255 };

        isim.Text = p.name;
        etkiText.Text = yonetici.EtkiMetni(p);
        deneyimText.Text = yonetici.DeneyimMetni(p.deneyim);
        sureText.Text = yonetici.SureMetni(p);
        portre.Param = Yonetici.PortreParametresi(p.deneyim, p.avatarIndex);
        yetenekIkonu.Look = Yonetici.YetenekSpriteAl(p.yetenek, p.deneyim == Deneyim.Expert);

        // Time that passed since the stamp in yetenekSuresi is taken off the full cooldown. With
        // beklemeSuresi 600 and 200 gone, 400 remain; with 700 gone the result stops at 0 and the
        // cooldown ends. A negative gap counts as 0, which leaves the full 600.
        if (p.kalanBeklemeSuresi > 0)
        {
            p.kalanBeklemeSuresi = Math.Max(0, p.beklemeSuresi - Math.Max(0, Araclar.CevrimDisiSureyiAl(p.yetenekSuresi)));
            if (p.kalanBeklemeSuresi > 0) p.CooldownAktif();
            else p.CooldownBitti();
        }
        // Comes after the cooldown is worked out and cubukRengi is set, because the bar shows
        // both.
        DurumuGoster();
        // The information panel takes the grade of the assigned manager only; cards in the list
        // leave it alone.
        if (p.atamak) yonetici.BilgiRenginiAyarla(p.deneyim);
        gorunme = 0f;
        Alpha = 0.3f;
    }

    /// <summary>The bar, the texts and the skill button as the profile's timers stand now.</summary>
    public void DurumuGoster()
    {
        if (profil == null) return;
        var p = profil;
        switch (p.Durum)
        {
            case State.Active: SetStateUI(p.etkiSuresi, p.kalanEtkiSuresi, State.Active); break;
            case State.Cooldown: SetStateUI(p.beklemeSuresi, p.kalanBeklemeSuresi, State.Cooldown); break;
            // A ready card shows a full bar and no time, so SetStateUI uses neither number in this
            // case.
            default: SetStateUI(p.etkiSuresi, 0, State.Ready); break;
        }
    }

    public void SetStateUI(int sure, int kalanSure, State state)
    {
        SetYetenekButonu(state);
        switch (state)
        {
            case State.Cooldown:
                // The bar fills as the cooldown runs: 600 long with 150 left gives 450 / 600 =
                // 0.75. A length of zero draws a full bar instead of dividing by zero.
                zamanCubugu.Fill = sure > 0 ? (float)(sure - kalanSure) / sure : 1f;
                zamanText.Text = Araclar.ZamaniDonustur(kalanSure);
                break;
            case State.Active:
                // While active the bar drains instead, measured against the duration with the
                // booster counted in: 30 left of 120 gives 0.25. The clamp keeps the bar full if
                // more time is left than the total.
                int toplam = Profil.ToplamSure(sure, yonetici.gm.YoneticiGuclendiriciSuresi());
                zamanCubugu.Fill = toplam > 0 ? Math.Clamp((float)kalanSure / toplam, 0f, 1f) : 0f;
                zamanText.Text = Araclar.ZamaniDonustur(kalanSure);
                break;
            default:
                zamanCubugu.Fill = 1f;
                zamanText.Text = "";
                break;
        }
    }

    public void SetYetenekButonu(State state)
    {
        bool hazir = state == State.Ready;
        // A tap needs both a ready skill and an assigned manager, and a missing profile counts as
        // unassigned. The colours below follow readiness alone.
        yetenekButonu.Interactable = hazir && profil?.atamak == true;
        yetenekButonu.Color = hazir ? Gorunum.Seritt : Gorunum.Seritt.Mix(deactiveColorButton, 0.7f);
        yetenekIkonu.Color = hazir ? activeColor : deactiveColorButton;
        zamanCubugu.FillColor = state == State.Cooldown ? deactiveColor : cubukRengi;
    }

    /// <summary>The skill button: the building of this manager starts the skill.</summary>
    public void YoneticiYetenegi()
    {
        var p = profil;
        // Checked again here, so a call that does not come through the button obeys the same
        // conditions.
        if (p == null || !p.atamak || !p.Hazir) return;
        p.Bina()?.YoneticiYetenegi(false);
    }

    public void Atamak()
    {
        if (profil == null || profil.atamak) return;
        // Hidden before the controller is called, because ProfilYarat may show the card again and
        // hiding it afterwards would undo that.
        Visible = false;
        yonetici.Ata(profil, profil.position);
    }

    public void AtamayiKaldir()
    {
        if (profil == null || !profil.atamak) return;
        var p = profil;
        // Cleared before the controller is called, since ListeyiKur lists only managers whose flag
        // is off.
        p.atamak = false;
        p.zamanlayiciText = null;
        Visible = false;
        yonetici.AtamayiKaldir(p, p.position);
    }

    public void Satis()
    {
        // An assigned manager has to be unassigned first. Nothing is sold here; the controller
        // asks for confirmation.
        if (profil == null || profil.atamak) return;
        yonetici.SatisiOnayla(profil, this);
    }

    protected override void Update(float dt)
    {
        if (gorunme >= 1f) return;
        // At 6 per second the fade takes about a sixth of a second; halfway through, Alpha is 0.3
        // + 0.35 = 0.65.
        gorunme = MathF.Min(1f, gorunme + dt * 6f);
        Alpha = 0.3f + 0.7f * gorunme;
    }
}
