/*
 * Draws one building's row on the overview and lets the player start its manager's skill from
 * there. The constructor lays out the parts once; Baslat then fills them for a building and links
 * the row to its Profil. From then on the Profil's countdowns call SetStateUI at each step while
 * the overview is open, and DurumuGoster reads the same timers when the row itself needs a redraw.
 * The timers live in the Profil; the row keeps only the reference and the bar's colour, so Baslat
 * must run before the state methods have anything to show.
 */
using Konum = Damar.Game.Position;
using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One building on the overview: its name and output per second, its manager (portrait, name,
/// grade, effect and duration) with the skill's bar and button, or the empty look of a building
/// worked by taps.
/// </summary>
public sealed class GenelBakisOgeleri : Image
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public static readonly Vector2 Boyut = new(620, 168);

    /// <summary>
    /// Null for a building without a manager; DurumuGoster, Active and YoneticiYetenegi then do
    /// nothing.
    /// </summary>
    public Profil? profil;
    public Konum position;
    /// <summary>
    /// Shaft index counted from zero; in this class only the title of a shaft uses it.
    /// </summary>
    public int katman;

    public readonly Label baslik;
    public readonly Label cikarmaText;
    public readonly Image portreCercevesi;
    public readonly Image portre;
    public readonly Label isim;
    public readonly Label deneyimText;
    public readonly Label etkiText;
    public readonly Label sureText;
    public readonly FillBar zamanCubugu;
    public readonly Label zamanText;
    public readonly Button yetenekButonu;
    public readonly Image yetenekIkonu;

    private readonly Yonetici yonetici;
    /// <summary>
    /// The grade's colour, kept by Baslat because SetYetenekButonu repaints the bar at each state
    /// update and has to bring it back after a cooldown.
    /// </summary>
    private Rgba cubukRengi = Gorunum.Seritt;

    public GenelBakisOgeleri(Yonetici yonetici) : base("", "GenelBakisOgesi")
    {
        this.yonetici = yonetici;
        Size = Boyut;
        Pivot = Vector2.Zero;
        Color = new Rgba(250, 238, 212);
        Radius = 20f;
        BorderWidth = 5f;
        Border = Gorunum.PanelKenar;

        // Shares the row's zero pivot and its width of 620, so a change to Boyut has to be
        // repeated here.
        var serit = Add(new Image("", "baslikSeridi") { Size = new(620, 44), Pivot = Vector2.Zero, Color = new Rgba(226, 196, 150), Radius = 18f });
        baslik = serit.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        // The label is created without a key and gets its text in Baslat; these are the keys that
        // text comes from, so a title added there belongs here too.
        baslik.DrawnKeys = ["Yonetici/Baslik_MadenKuyusu", "Yonetici/Baslik_Asansor", "Yonetici/Baslik_Depo"];
        baslik.Name = "baslik";
        baslik.Align = TextAlign.Left;
        baslik.Size = new(330, 36);
        baslik.Position = new(185, 22);
        cikarmaText = serit.Add(Gorunum.Yazi("", 28f, Gorunum.Murekkep, kontur: false));
        cikarmaText.Name = "cikarma";
        cikarmaText.Align = TextAlign.Right;
        cikarmaText.Size = new(240, 36);
        cikarmaText.Position = new(480, 22);

        portreCercevesi = Add(new Image("", "portreCercevesi") { Size = new(108, 108), Position = new(68, 104), Radius = 16f, BorderWidth = 4f, Border = Gorunum.PanelKenar });
        portre = portreCercevesi.Add(new Image("manager_portrait", "portre") { Size = new(98, 98) });

        isim = Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        isim.DrawnKeys = ["Yonetici/YoneticiYok"];
        isim.Name = "isim";
        isim.Align = TextAlign.Left;
        isim.Size = new(260, 32);
        isim.Position = new(265, 68);
        deneyimText = Add(Gorunum.Yazi("", 22f, Gorunum.Murekkep, kontur: false));
        deneyimText.DrawnKeys = ["Yonetici/GorevlendirilenYoneticiYok", "Yonetici/Siradan", "Yonetici/Nadir", "Yonetici/Destansi"];
        deneyimText.Name = "deneyim";
        deneyimText.Align = TextAlign.Left;
        deneyimText.Size = new(260, 28);
        deneyimText.Position = new(265, 98);
        etkiText = Add(Gorunum.Yazi("", 22f, Gorunum.Yesil.Mix(Gorunum.Murekkep, 0.35f), kontur: false));
        etkiText.Name = "etki";
        etkiText.Align = TextAlign.Left;
        etkiText.Size = new(260, 28);
        etkiText.Position = new(265, 126);
        sureText = Add(Gorunum.Yazi("", 20f, Gorunum.Murekkep, kontur: false));
        sureText.Name = "sure";
        sureText.Align = TextAlign.Left;
        sureText.Size = new(260, 26);
        sureText.Position = new(265, 152);

        yetenekButonu = Add(new Button("button", "yetenekButonu") { Size = new(84, 84), Position = new(480, 94), Color = Gorunum.Seritt, Shape = Shape.Circle });
        yetenekButonu.Clicked = YoneticiYetenegi;
        yetenekIkonu = yetenekButonu.Add(new Image("skill_0", "yetenekIkonu") { Size = new(56, 56), Position = new(0, -3) });
        zamanCubugu = Add(new FillBar("zamanCubugu") { Size = new(150, 28), Position = new(480, 150), FillColor = Gorunum.Seritt });
        zamanText = zamanCubugu.Add(Gorunum.Yazi("", 19f));
        zamanText.Size = new(144, 24);
    }

    /// <summary>"Shaft 3": one key with the number in it, as the manager screen's title.</summary>
    private string KuyuBasligi(int katman)
    {
        // The token has to be set before the text is fetched, as the number is part of the
        // translated title: katman 2 gives 3.
        Araclar.SetToken("Yonetici/Katman", (katman + 1).ToString(CultureInfo.InvariantCulture));
        return Araclar.GetTranslationText("Yonetici/Baslik_MadenKuyusu");
    }

    /// <summary>
    /// Fills the row for a building and its manager, or the empty look when p is null. The output
    /// figure is shown in both cases, and its green tint follows isActiveSkill as the caller passes
    /// it, not the profile's timers.
    /// </summary>
    public void Baslat(Profil? p, Konum position, double toplamCikarma, bool isActiveSkill, int katman)
    {
        this.position = position;
        this.katman = katman;
        baslik.Text = position switch
        {
            Konum.Asansor => Araclar.GetTranslationText("Yonetici/Baslik_Asansor"),
            Konum.MadenKuyusu => KuyuBasligi(katman),
            _ => Araclar.GetTranslationText("Yonetici/Baslik_Depo"),
        };
        string cikti = Araclar.DegeriDonustur(toplamCikarma) + Araclar.SaniyeBasina;
        cikarmaText.Text = cikti;
        cikarmaText.Color = isActiveSkill ? Gorunum.Yesil.Mix(Gorunum.Murekkep, 0.2f) : Gorunum.Murekkep;

        profil = p;
        bool var = p != null;
        // Portrait, name and grade stay visible without a manager, because they carry the "no
        // manager" texts and picture set below.
        yetenekButonu.Visible = zamanCubugu.Visible = etkiText.Visible = sureText.Visible = var;
        if (p == null)
        {
            Border = Gorunum.Gri;
            portreCercevesi.Color = new Rgba(120, 110, 100);
            portre.Look = "manager_none";
            isim.Text = Araclar.GetTranslationText("Yonetici/YoneticiYok");
            deneyimText.Text = Araclar.GetTranslationText("Yonetici/GorevlendirilenYoneticiYok");
            deneyimText.Color = Gorunum.Gri;
            return;
        }
        // The back link through which Profil's countdown reaches this row; without it the time and
        // bar would stand still after the first draw.
        p.genelBakisOgesi = this;
        var d = yonetici.DeneyimOgeleriniAl(p.deneyim);
        Border = Rgba.White.Mix(Rgba.Hex(d.glowColor), 0.5f);
        portreCercevesi.Color = Rgba.Hex(d.backGlowColor);
        portre.Look = "manager_portrait";
        portre.Param = Yonetici.PortreParametresi(p.deneyim, p.avatarIndex);
        // Alpha is forced to 255 so that the text stays opaque whatever alpha the grade's glow
        // colour carries.
        deneyimText.Color = Rgba.Hex(d.backGlowColor).Mix(Gorunum.Murekkep, 0.45f) with { A = 255 };
        cubukRengi = Rgba.Hex(d.backGlowColor) with { A = 255 };
        isim.Text = p.name;
        deneyimText.Text = yonetici.DeneyimMetni(p.deneyim);
        etkiText.Text = yonetici.EtkiMetni(p);
        sureText.Text = yonetici.SureMetni(p);
        yetenekIkonu.Look = Yonetici.YetenekSpriteAl(p.yetenek, p.deneyim == Deneyim.Expert);
        // The rest of a cooldown is worked out again from the time stamped at its start: with a
        // beklemeSuresi of 600 and 150 seconds gone, 450 remain. The inner Max keeps a negative
        // elapsed time from lengthening the cooldown, the outer one stops at zero. It must come
        // before DurumuGoster, which reads the result.
        if (p.kalanBeklemeSuresi > 0)
            p.kalanBeklemeSuresi = Math.Max(0, p.beklemeSuresi - Math.Max(0, Araclar.CevrimDisiSureyiAl(p.yetenekSuresi)));
        DurumuGoster();
    }

    /// <summary>
    /// Chooses the pair of total and remaining time that fits the profile's state; a remaining
    /// cooldown takes precedence over remaining skill time.
    /// </summary>
    public void DurumuGoster()
    {
        var p = profil;
        if (p == null) return;
        switch (p.Durum)
        {
            // The plain length is passed without the skill tree's bonus, since SetStateUI adds
            // that itself and would otherwise count it twice.
            case ProfilOgesi.State.Active: SetStateUI(p.etkiSuresi, p.kalanEtkiSuresi, ProfilOgesi.State.Active); break;
            case ProfilOgesi.State.Cooldown: SetStateUI(p.beklemeSuresi, p.kalanBeklemeSuresi, ProfilOgesi.State.Cooldown); break;
            default: SetStateUI(p.etkiSuresi, 0, ProfilOgesi.State.Ready); break;
        }
    }

    /// <summary>
    /// The bar fills up during a cooldown and drains while the skill runs. A cooldown of 600 with
    /// 450 left shows a quarter; a skill of 60 with a 50 percent bonus lasts 90, so 45 left shows
    /// half.
    /// </summary>
    public void SetStateUI(int sure, int kalanSure, ProfilOgesi.State state)
    {
        SetYetenekButonu(state);
        switch (state)
        {
            case ProfilOgesi.State.Cooldown:
                // A cooldown of no length shows a full bar instead of dividing by zero.
                zamanCubugu.Fill = sure > 0 ? (float)(sure - kalanSure) / sure : 1f;
                zamanText.Text = Araclar.ZamaniDonustur(kalanSure);
                break;
            case ProfilOgesi.State.Active:
                int toplam = Profil.ToplamSure(sure, yonetici.gm.YoneticiGuclendiriciSuresi());
                // The total uses the bonus as it is now, while the remaining time was set with the
                // bonus at the start, so the ratio is clamped to the bar's range.
                zamanCubugu.Fill = toplam > 0 ? Math.Clamp((float)kalanSure / toplam, 0f, 1f) : 0f;
                zamanText.Text = Araclar.ZamaniDonustur(kalanSure);
                break;
            default:
                zamanCubugu.Fill = 1f;
                zamanText.Text = "";
                break;
        }
    }

    /// <summary>
    /// Pressing needs both a ready skill and an assigned manager, and a null profile counts as
    /// unassigned. The colours follow the state alone.
    /// </summary>
    public void SetYetenekButonu(ProfilOgesi.State state)
    {
        bool hazir = state == ProfilOgesi.State.Ready;
        yetenekButonu.Interactable = hazir && profil?.atamak == true;
        yetenekButonu.Color = hazir ? Gorunum.Seritt : Gorunum.Seritt.Mix(ProfilOgesi.deactiveColorButton, 0.7f);
        yetenekIkonu.Color = hazir ? ProfilOgesi.activeColor : ProfilOgesi.deactiveColorButton;
        zamanCubugu.FillColor = state == ProfilOgesi.State.Cooldown ? ProfilOgesi.deactiveColor : cubukRengi;
    }

    /// <summary>Refreshes the skill icon of a manager that is not cooling down (activate all).</summary>
    public void Active()
    {
        // Bar, time and button are redrawn too, for a ready manager as well as for one whose skill
        // is running.
        if (profil != null && profil.kalanBeklemeSuresi == 0) DurumuGoster();
    }

    /// <summary>
    /// Starts the skill through the building rather than on the profile. The conditions are checked
    /// again here, and the row is redrawn only after the call so that it shows the timers the call
    /// left behind.
    /// </summary>
    public void YoneticiYetenegi()
    {
        var p = profil;
        if (p == null || !p.atamak || !p.Hazir) return;
        p.Bina()?.YoneticiYetenegi(false);
        DurumuGoster();
        yonetici.AktifOlanlariKontrolEt();
    }
}
