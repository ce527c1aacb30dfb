using Konum = Damar.Game.Position;
using System.Globalization;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The managers of the current mine: the roster and the super-manager cards, hiring, assigning,
/// unassigning and selling, the ready notice, starting every ready skill, and the manager screen
/// of each building and the overview. The skill timers of each manager run on this node.
/// </summary>
public sealed partial class Yonetici : Node
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The reward gateway of this object's game scene.</summary>
    private RewardManager? RewardManager => SahneErisimi.OdulAl(this);

    /// <summary>The text tools of this object's game scene.</summary>
    public Araclar Araclar => SahneErisimi.AraclarAl(this);

    // ---- state ----

    /// <summary>The roster: the very list of the current mine record.</summary>
    public List<Profil> profiller = new();

    /// <summary>The super-manager card stacks: the very list of the save record.</summary>
    public List<YoneticiKarti> kartlar = new();

    public bool madenYoneticisiEkrani, asansorYoneticisiEkrani, depoYoneticisiEkrani;
    public MadenKuyusu? hedefMadenKuyusu;
    public Yetenek madenKuyusuYoneticiBasamagi = Yetenek.YurumeHizi;
    public Yetenek asansorYoneticiBasamagi = Yetenek.HareketHizi;
    public Yetenek depoYoneticiBasamagi = Yetenek.YurumeHizi;
    public bool genelBakisEkrani;
    public readonly List<GenelBakisOgeleri> genelBakis = new();
    public readonly List<Profil> onbellek = new();
    public readonly List<ProfilOgesi> pools = new();

    /// <summary>The sale dialog: the profile offered, its card, and whether the dialog is open.</summary>
    public Profil? satisHedefi;
    public ProfilOgesi? hedefOge;
    public bool isActive;

    /// <summary>Cards are numbered afresh each run, so a stored number never points at another manager's card.</summary>
    private int sonKartId;

    // ---- configured references ----

    public required GameManager gm;
    public required Ayarlar ayarlar;
    public required Ses ses;
    public required Bildirim bildirim;
    public required ArayuzYoneticisi arayuz;
    public required List<DeneyimConfig> deneyimOgeleri;

    public Yonetici() : base("Yonetici") { }

    public List<Profil> Profiller { get => profiller; set => profiller = value; }
    public List<YoneticiKarti> Kartlar { get => kartlar; set => kartlar = value; }

    /// <summary>A manager screen of any building kind is open.</summary>
    public bool EkranAcik => madenYoneticisiEkrani || asansorYoneticisiEkrani || depoYoneticisiEkrani;

    /// <summary>The building kind of the open manager screen.</summary>
    public Konum? EkranKonumu =>
        madenYoneticisiEkrani ? Konum.MadenKuyusu : asansorYoneticisiEkrani ? Konum.Asansor : depoYoneticisiEkrani ? Konum.Depo : null;

    // ---- loading ----

    /// <summary>Takes the mine's roster and the player's cards; assigned managers go back into their buildings.</summary>
    public void Yukle(List<Profil> roster, List<YoneticiKarti> kartListesi)
    {
        profiller = roster;
        kartlar = kartListesi;
        foreach (var p in profiller)
        {
            p.id = 0;
            p.yonetici = this;
        }
        foreach (var p in profiller)
        {
            if (!p.atamak) continue;
            // A damaged record may name a shaft that is not there, or a building that already has
            // its manager: such a manager waits among the unassigned ones instead of being lost.
            var b = p.Bina();
            if (b == null || b.Profiller != null)
            {
                p.atamak = false;
                continue;
            }
            b.Profiller = p;
            b.YoneticiAta();
        }
        foreach (var p in profiller)
            if (!p.atamak && p.kalanEtkiSuresi > 0 && p.kalanBeklemeSuresi == 0)
            {
                // A manager that lost its building mid-skill has its cooldown reckoned from the skill's start.
                p.kalanEtkiSuresi = 0;
                p.kalanBeklemeSuresi = p.beklemeSuresi;
            }
        AktifYonetici();
    }

    /// <summary>The building of a kind that the open screen (or <paramref name="kuyu"/>) stands for.</summary>
    private IYoneticiBinasi? Hedef(Konum position, MadenKuyusu? kuyu) => position switch
    {
        Konum.Depo => gm.depoBinasi,
        Konum.Asansor => gm.asansor,
        Konum.MadenKuyusu => kuyu,
        _ => null,
    };

    private int KuyuIndeksi(MadenKuyusu? k) => k == null ? -1 : gm.madenKuyulari.IndexOf(k);

    // ---- hiring ----

    /// <summary>The hire button: one manager for the building of the open screen.</summary>
    public void YoneticiIseAlim()
    {
        if (EkranKonumu is not Konum kind) return;
        if (kind == Konum.MadenKuyusu && KuyuIndeksi(hedefMadenKuyusu) < 0) return;
        // The button may be pressed on a stale state: the cash decides, not the button.
        double fiyat = gm.YoneticiFiyati(kind);
        if (fiyat > gm.NakitAl())
        {
            bildirim.BildirimGoster(Bildirimler.NotEnoughCash);
            ses.Oynat(AudioIDs.Notification_Genel);
            return;
        }
        var p = gm.YoneticiProfiliniAl(kind);
        p.yonetici = this;
        profiller.Add(p);
        var b = Hedef(kind, hedefMadenKuyusu)!;
        if (b.Profiller != null)
        {
            SetToggle(kind, p.yetenek);
        }
        else
        {
            if (kind == Konum.MadenKuyusu) p.katman = KuyuIndeksi(hedefMadenKuyusu);
            b.Profiller = p;
            p.atamak = true;
            AtananKartiGoster(p);
            b.YoneticiAta();
        }
        gm.BosNakdiGuncelle();
        ses.Oynat(AudioIDs.Genel_YoneticiAlim);
    }

    /// <summary>The price and the state of the hire button.</summary>
    public void YoneticiIseAlmayiGuncelle(double fiyat, bool iseAlinabilir)
    {
        if (fiyat != gosterilenFiyat)
        {
            gosterilenFiyat = fiyat;
            iseAlimFiyati.Text = KisaMetin.Nakit(fiyat);
        }
        iseAlimButonu.Interactable = iseAlinabilir;
    }

    private double gosterilenFiyat = double.NaN;

    // ---- super-manager cards ----

    public void YoneticiKartiEkle(YoneticiKarti yoneticiKarti)
    {
        YoneticiKarti? var = null;
        foreach (var k in kartlar)
            if (k.yetenek == yoneticiKarti.yetenek)
            {
                var = k;
                break;
            }
        if (var != null)
        {
            var.solKart += yoneticiKarti.solKart;
            var.kartEkle = yoneticiKarti.kartEkle;
        }
        else
        {
            yoneticiKarti.position = KartKonumu(yoneticiKarti.yetenek);
            kartlar.Add(yoneticiKarti);
        }
        KartDogrula();
    }

    public void KartDogrula()
    {
        var s = ayarlar.superYoneticiYapilandirmasi;
        foreach (var k in kartlar)
        {
            if (k.solKart > 0 && k.seviye >= s.maxSeviye) k.solKart = 0;
            while (k.solKart >= 1 && k.seviye < s.maxSeviye)
            {
                int gerek = 0;
                foreach (var r in s.superYoneticiKarti)
                    if (r.seviye == k.seviye + 1)
                    {
                        gerek = r.kartlar;
                        break;
                    }
                // A level that needs no card would loop for ever on a damaged table.
                if (gerek < 1 || k.solKart < gerek) break;
                k.seviye++;
                k.solKart -= gerek;
            }
        }
    }

    private Ayarlar.SuperYoneticiProfili? SuperSatir(Yetenek yetenek)
    {
        YoneticiKarti? kart = null;
        foreach (var k in kartlar)
            if (k.yetenek == yetenek)
            {
                kart = k;
                break;
            }
        if (kart == null) return null;
        foreach (var r in ayarlar.superYoneticiYapilandirmasi.superYoneticiProfili)
            if (r.yetenek == yetenek && r.seviye == kart.seviye) return r;
        return null;
    }

    public int SuperYoneticiEtkisiniAl(Yetenek yetenek) => SuperSatir(yetenek)?.etki ?? 0;
    public int SuperYoneticiCooldownunuAl(Yetenek yetenek) => SuperSatir(yetenek)?.cooldown ?? 0;
    public int SuperYoneticiSuresiniAl(Yetenek yetenek) => SuperSatir(yetenek)?.sure ?? 0;

    /// <summary>The building kind of a super-manager skill.</summary>
    public static Konum KartKonumu(Yetenek yetenek) => yetenek switch
    {
        Yetenek.YurumeHiziVeYuklemeHizi or Yetenek.AnindaDepoyaGidenSaniyelikNakit => Konum.Depo,
        Yetenek.HareketHiziVeYuklemeHizi or Yetenek.AnindaAsansoreGidenSaniyelikNakit => Konum.Asansor,
        _ => Konum.MadenKuyusu,
    };

    // ---- assigning ----

    /// <summary>Puts <paramref name="profil"/> into the building of the open screen.</summary>
    public void Ata(Profil profil, Konum position)
    {
        profil.yonetici = this;
        // Only the building of the open screen of the manager's own kind takes it.
        var b = EkranKonumu == position && profiller.Contains(profil) ? Hedef(position, hedefMadenKuyusu) : null;
        if (b == null || (position == Konum.MadenKuyusu && KuyuIndeksi(hedefMadenKuyusu) < 0))
        {
            // The card hid itself on the press: the list shows it again where it was.
            if (EkranKonumu is Konum acik) ListeyiKur(acik);
            gm.BosNakdiGuncelle();
            return;
        }
        if (b.Profiller is Profil eski && !ReferenceEquals(eski, profil))
        {
            eski.atamak = false;
            eski.zamanlayiciText = null;
            if (eski.profilOgesi != null) eski.profilOgesi.Visible = false;
            AtamayiKaldir(eski, position);
        }
        if (position == Konum.MadenKuyusu) profil.katman = KuyuIndeksi(hedefMadenKuyusu);
        b.Profiller = profil;
        profil.atamak = true;
        AtananKartiGoster(profil);
        b.YoneticiAta();
        // The list closes up over the card that moved into the assigned place.
        if (EkranKonumu == position) ListeyiKur(position);
        gm.BosNakdiGuncelle();
    }

    /// <summary>Takes <paramref name="profil"/> out of its building.</summary>
    public void AtamayiKaldir(Profil profil, Konum position)
    {
        profil.atamak = false;
        var b = profil.Bina();
        if (b != null && ReferenceEquals(b.Profiller, profil)) b.YoneticiAtamasiniKaldir();
        if (EkranAcik && EkranKonumu == position)
        {
            SetToggle(position, profil.yetenek);
            ListeyiKur(position);
        }
        gm.BosNakdiGuncelle();
    }

    // ---- selling ----

    /// <summary>The sell button of an unassigned manager's card: the sale dialog for it.</summary>
    public void SatisiOnayla(Profil profil, ProfilOgesi oge)
    {
        if (profil.atamak || !profiller.Contains(profil)) return;
        isActive = true;
        satisHedefi = profil;
        hedefOge = oge;
        SatisPenceresiniDoldur(profil);
        ses.Oynat(AudioIDs.Popup_Genel);
    }

    /// <summary>Sells the dialog's manager for its price paid divided by <paramref name="factor"/>.</summary>
    public void Sat(int factor)
    {
        var p = satisHedefi;
        // A press after the dialog closed, for a manager now at work or with a divisor that would
        // pay without bound is refused.
        if (!isActive || p == null || p.atamak || factor < 1 || !profiller.Contains(p)) return;
        double fiyat = Math.Round(p.fiyat / factor, MidpointRounding.ToEven);
        if (!double.IsFinite(fiyat) || fiyat < 0) fiyat = 0;
        gm.Nakit.SetNakit(fiyat, gm.kita);
        profiller.Remove(p);
        p.SayaclariDurdur();
        if (p.profilOgesi != null)
        {
            p.profilOgesi.Visible = false;
            p.profilOgesi.profil = null;
            p.profilOgesi = null;
        }
        OnaylamayiKapat();
        bildirim.BildirimGoster(Bildirimler.ManagerSold, KisaMetin.Nakit(fiyat));
        ses.Oynat(AudioIDs.Genel_ReklamGuclendirici);
        AktifYonetici();
        if (EkranKonumu is Konum k) ListeyiKur(k);
    }

    /// <summary>The dialog's plain sale button.</summary>
    public void SatisButonu() => Sat(ayarlar.iseAlim.satisBoleni);

    /// <summary>The reward sale: the full price paid.</summary>
    public void TamFiyattanSatmakIcinReklamIzle()
    {
        if (!isActive || satisHedefi == null) return;
        void Odul()
        {
            if (!isActive || satisHedefi == null) return;
            Sat(1);
            ses.Oynat(AudioIDs.Genel_ReklamGuclendirici);
        }
        if (RewardManager is { } odul) odul.RewardAction(Odul);
        else Odul();
    }

    public void OnaylamayiKapat()
    {
        bool acikti = isActive;
        isActive = false;
        satisHedefi = null;
        hedefOge = null;
        satisPenceresi.Visible = false;
        satisKaplamasi.Visible = false;
        if (acikti && !gm.butunPanelleriKapat) ses.Oynat(AudioIDs.Popup_Close);
    }

    // ---- skills ----

    /// <summary>The ready notice on the overview button: shown while an assigned manager is ready.</summary>
    public void AktifYonetici()
    {
        int n = 0;
        foreach (var p in profiller)
            if (p.atamak && p.Hazir) n++;
        bool goster = n > 0;
        if (hazirRozeti != null && hazirRozeti.Visible != goster) hazirRozeti.Visible = goster;
    }

    private int HazirBinalar()
    {
        int n = 0;
        if (gm.asansor?.profil is Profil a && a.Hazir) n++;
        if (gm.depoBinasi?.profil is Profil d && d.Hazir) n++;
        foreach (var k in gm.madenKuyulari)
            if (k.profil is Profil p && p.Hazir) n++;
        return n;
    }

    public void AktifOlanlariKontrolEt() => hepsiniBaslatButonu.Interactable = HazirBinalar() > 0;

    /// <summary>The overview's button: every ready manager starts its skill, with one sound.</summary>
    public void TumYoneticileriAktifEt()
    {
        hepsiniBaslatButonu.Interactable = false;
        foreach (var o in genelBakis) o.Active();
        bool sesCalindi = false;
        void Baslat(IYoneticiBinasi b)
        {
            var p = b.Profiller;
            if (p == null || !p.Hazir) return;
            if (!sesCalindi)
            {
                ses.Oynat(AudioIDs.Genel_Yetenek);
                sesCalindi = true;
            }
            b.YoneticiYetenegi(true);
        }
        Baslat(gm.asansor);
        Baslat(gm.depoBinasi);
        foreach (var k in gm.madenKuyulari) Baslat(k);
        foreach (var o in genelBakis) o.DurumuGoster();
        GenelToplamiYaz();
    }

    public bool GetActiveSkill()
    {
        if (gm.asansor.GetSkillActive() || gm.depoBinasi.GetSkillActive()) return true;
        foreach (var k in gm.madenKuyulari)
            if (k.GetSkillActive()) return true;
        return false;
    }

    /// <summary>A building's skill button: its manager starts the skill when ready.</summary>
    public void YetenegiBaslat(IYoneticiBinasi bina, bool multiple)
    {
        var p = bina.Profiller;
        if (p == null || !p.atamak || !p.Hazir) return;
        p.YoneticiYeteneginiBaslat();
        if (!multiple) ses.Oynat(AudioIDs.Genel_Yetenek);
        if (p.profilOgesi != null && EkranAcik) p.profilOgesi.DurumuGoster();
        if (genelBakisEkrani) GenelToplamiYaz();
    }

    /// <summary>A new shaft opened below one whose manager runs the below-shafts income skill: the new shaft takes its effect.</summary>
    public void KuyuAcildi(MadenKuyusu kuyu)
    {
        int i = KuyuIndeksi(kuyu);
        if (i <= 0) return;
        var ust = gm.madenKuyulari[i - 1].profil;
        if (ust != null && ust.atamak && ust.yetenek == Yetenek.KuyularinAltindakiMevcutGelirCarpani && ust.kalanEtkiSuresi > 0 && ust.kalanBeklemeSuresi == 0)
            kuyu.ToplamCikarmaBonusu(ust.etki); // a strength of 0 or less leaves the new shaft at 1
    }

    // ---- texts ----

    public string DeneyimMetni(Deneyim d) => d switch
    {
        Deneyim.Junior => Araclar.GetTranslationText("Yonetici/Siradan"),
        Deneyim.Senior => Araclar.GetTranslationText("Yonetici/Nadir"),
        Deneyim.Executive => Araclar.GetTranslationText("Yonetici/Destansi"),
        _ => "",
    };

    public string EtkiMetni(Profil p)
    {
        // The amount as the language writes it (1,5 in German).
        string deger = Araclar.DegeriDonustur(p.etki);
        return p.yetenek switch
        {
            Yetenek.YukseltmeBedeli => "-" + deger + Araclar.GetTranslationText("Yonetici/YukseltmeBedeli"),
            Yetenek.MadencilikHizi or Yetenek.YurumeHizi or Yetenek.YuklemeHizi or Yetenek.HareketHizi or Yetenek.YukGenisletme =>
                deger + Araclar.GetTranslationText("Yonetici/" + p.yetenek),
            _ => "",
        };
    }

    public string SureMetni(Profil p) =>
        Araclar.GetTranslationText("Yonetici/EtkiSuresi") + Araclar.ZamaniDonustur(p.ToplamSure());

    // ---- display lookups ----

    public DeneyimConfig DeneyimOgeleriniAl(Deneyim d)
    {
        foreach (var c in deneyimOgeleri)
            if (c.deneyim == d) return c;
        return deneyimOgeleri.Count > 0 ? deneyimOgeleri[0] : VarsayilanDeneyim;
    }

    private static readonly DeneyimConfig VarsayilanDeneyim = new()
    {
        deneyim = Deneyim.Junior,
        textColor = "#F2F2F2",
        backGlowColor = "#6FA8DCCC",
        glowColor = "#CFE2F3",
    };

    /// <summary>The icon of a skill: a look of its own for each hired skill, the star for a super-manager's.</summary>
    public static string YetenekSpriteAl(Yetenek yetenek, bool super) =>
        super || yetenek > Yetenek.YukGenisletme ? "skill_super" : YetenekIkonlari[(int)yetenek];

    private static readonly string[] YetenekIkonlari = ["skill_0", "skill_1", "skill_2", "skill_3", "skill_4", "skill_5"];

    /// <summary>The portrait's free number: the look times 10 plus the grade.</summary>
    public static float PortreParametresi(Deneyim d, YoneticiAvatarIndex a) => (int)a * 10 + (int)d;

    public static Rgba GetAuraMaterial(Deneyim d) => MadenRenkleri.Aura(d is Deneyim.Senior or Deneyim.Executive ? d : Deneyim.Junior);

    /// <summary>The screen's information picture takes the grade's colour.</summary>
    public void BilgiRenginiAyarla(Deneyim d)
    {
        if (bilgi == null) return;
        var c = DeneyimOgeleriniAl(d);
        bilgi.Color = Rgba.Hex(c.backGlowColor) with { A = 255 };
    }

    public void InformationColorUpdate(Deneyim d) => BilgiRenginiAyarla(d);
}

public sealed partial class Yonetici
{
}
