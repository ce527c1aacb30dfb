using Konum = Damar.Game.Position;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Services;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The manager-card box: draws super-manager cards by skill, hands them to the managers (who merge
/// them and level them up), and shows them in front of the shop: the box comes close, bursts open,
/// and the cards appear with their level and progress.
/// </summary>
public sealed class Gacha : UiNode
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>A box holds at most this many different skills.</summary>
    public const int EnFazlaYetenek = 9;

    /// <summary>One display cell of a drawn card.</summary>
    public sealed class Ogeler
    {
        public required UiNode gachaItem;
        public required Label kartMiktari, kartSeviyesi, kartSureci, yetenekAdi;
        public required FillBar rect;
        public required Image yoneticiAvatar;
        public required UiNode seviyeAtlama;
    }

    public Yetenek[] yetenekler = [];
    public int smallBoxMaxCard = 10;
    public int smallBoxSameCard = 3;
    public required Ayarlar ayarlar;
    public IRandom? random;
    public Ses? ses;

    /// <summary>The managers' card list: the scene's managers controller (none until it is given).</summary>
    public Func<Yonetici?> yonetici = static () => null;

    /// <summary>Hides (false) and shows (true) the shop around the box.</summary>
    public Action<bool>? magazayiGoster;

    public readonly Ogeler[] ogeler;
    public readonly List<YoneticiKarti> yoneticiKartlari = new();

    public readonly Image kutu;
    public readonly Image parlaklikEfekti;
    public readonly UiNode acikKart;
    public readonly Button kapatmaButonu;

    public float waitingOneSecond = 1f, waitingHalfSecond = 0.5f;

    public Gacha() : base("Gacha")
    {
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;
        BlocksInput = true;
        Visible = false;
        Add(new Image("", "GachaKaplama") { Size = Size, Pivot = Vector2.Zero, Color = new Rgba(14, 8, 6, 240), Shape = Shape.Rect, BlocksInput = true });
        parlaklikEfekti = Add(new Image("", "Parlaklik") { Size = new Vector2(760, 760), Position = new Vector2(360, 620), Color = new Rgba(255, 214, 120, 60), Shape = Shape.Circle, Visible = false });
        kutu = Add(new Image("chest_efsanevi", "Kutu") { Size = new Vector2(300, 250), Position = new Vector2(360, 700) });
        var baslik = Add(Gorunum.Yazi("Gacha/Baslik", 50f, Gorunum.Altin));
        baslik.Size = new Vector2(640, 80);
        baslik.Position = new Vector2(360, 150);

        acikKart = Add(new UiNode("AcikKart") { Position = new Vector2(360, 640), Visible = false });
        ogeler = new Ogeler[EnFazlaYetenek];
        for (int i = 0; i < ogeler.Length; i++)
        {
            var hucre = acikKart.Add(new Image("", "GachaItem" + i) { Size = new Vector2(200, 250), Color = new Rgba(96, 70, 150), Radius = 18f, Border = Gorunum.PanelKenar, BorderWidth = 3f });
            hucre.Position = new Vector2((i % 3 - 1) * 214f, (i / 3 - 1) * 268f);
            var avatar = hucre.Add(new Image("manager_portrait", "Avatar") { Size = new Vector2(110, 110), Position = new Vector2(0, -52) });
            var miktar = hucre.Add(Gorunum.Yazi("", 30f, Gorunum.Altin));
            miktar.Size = new Vector2(80, 40);
            miktar.Position = new Vector2(62, -100);
            var ad = hucre.Add(Gorunum.Yazi("", 18f));
            ad.DrawnKeys = ["Gacha/Yetenek_"];
            ad.Wrap = true;
            ad.Size = new Vector2(190, 44);
            ad.Position = new Vector2(0, 28);
            var seviye = hucre.Add(Gorunum.Yazi("", 22f, new Rgba(236, 220, 190)));
            seviye.DrawnKeys = ["Kart/Seviye", "Gacha/Max"];
            seviye.Size = new Vector2(180, 30);
            seviye.Position = new Vector2(0, 64);
            var bar = hucre.Add(new FillBar("Bar") { Size = new Vector2(176, 28), Position = new Vector2(0, 100), FillColor = new Rgba(120, 200, 90) });
            var surec = bar.Add(Gorunum.Yazi("", 19f));
            surec.Size = new Vector2(170, 26);
            var atla = hucre.Add(new Image("arrow_up", "SeviyeAtlama") { Size = new Vector2(40, 40), Position = new Vector2(-72, -100), Color = Gorunum.Yesil, Visible = false });
            ogeler[i] = new Ogeler { gachaItem = hucre, kartMiktari = miktar, kartSeviyesi = seviye, kartSureci = surec, yetenekAdi = ad, rect = bar, yoneticiAvatar = avatar, seviyeAtlama = atla };
        }
        kapatmaButonu = Add(Gorunum.Dugme("Gacha/Kapat", new Vector2(300, 96), Gorunum.Yesil, GachaPaneliniKapat, yaziBoyutu: 38f));
        kapatmaButonu.Name = "GachaKapat";
        kapatmaButonu.Position = new Vector2(360, 1120);
        kapatmaButonu.Visible = false;
    }

    /// <summary>A small box: one guaranteed stack and single cards, handed over and shown.</summary>
    public void OpenBoxEventReward()
    {
        RastgeleKart(smallBoxMaxCard, smallBoxSameCard);
        Uygula();
    }

    /// <summary>Draws <paramref name="toplam"/> cards: a stack of <paramref name="same"/> of one skill, the rest one by one, never more than nine skills.</summary>
    public void RastgeleKart(int toplam, int same)
    {
        yoneticiKartlari.Clear();
        if (yetenekler.Length == 0 || random == null) return;
        if (same > 0)
        {
            var s = yetenekler[random.Range(0, yetenekler.Length)];
            yoneticiKartlari.Add(new YoneticiKarti { yetenek = s, seviye = 0, kartEkle = same, solKart = same, position = GetPositionBySkill(s) });
        }
        for (int i = 0; i < toplam - same; i++)
        {
            while (true)
            {
                var s = yetenekler[random.Range(0, yetenekler.Length)];
                var var = Bul(s);
                if (var != null)
                {
                    var.kartEkle++;
                    var.solKart++;
                    break;
                }
                // A full box takes more of the skills it has; with nine skills at most a new one is refused.
                if (yoneticiKartlari.Count >= EnFazlaYetenek) continue;
                yoneticiKartlari.Add(new YoneticiKarti { yetenek = s, seviye = 0, kartEkle = 1, solKart = 1, position = GetPositionBySkill(s) });
                break;
            }
        }
    }

    private YoneticiKarti? Bul(Yetenek s)
    {
        foreach (var k in yoneticiKartlari)
            if (k.yetenek == s) return k;
        return null;
    }

    /// <summary>The building kind of a skill: 7 and 9 the warehouse, 8 and 10 the elevator, the rest the shafts.</summary>
    public static Konum GetPositionBySkill(Yetenek yetenek) => yetenek switch
    {
        Yetenek.YurumeHiziVeYuklemeHizi or Yetenek.AnindaDepoyaGidenSaniyelikNakit => Konum.Depo,
        Yetenek.HareketHiziVeYuklemeHizi or Yetenek.AnindaAsansoreGidenSaniyelikNakit => Konum.Asansor,
        _ => Konum.MadenKuyusu,
    };

    /// <summary>Hands the cards to the managers, fills the cells and plays the box in front of the hidden shop.</summary>
    public void Uygula()
    {
        KartlariVer();
        Goster();
    }

    /// <summary>The drawn cards go to the managers (merged by skill, then levelled up).</summary>
    public void KartlariVer()
    {
        var y = yonetici();
        foreach (var k in yoneticiKartlari)
        {
            // The managers keep the card they are handed; the box keeps its own copy to show.
            var kopya = new YoneticiKarti { yetenek = k.yetenek, seviye = k.seviye, kartEkle = k.kartEkle, solKart = k.solKart, position = k.position };
            y?.YoneticiKartiEkle(kopya);
        }
    }

    /// <summary>The box plays in front of the hidden shop.</summary>
    public void Goster()
    {
        if (yoneticiKartlari.Count == 0) return;
        CardItemDisplay();
        magazayiGoster?.Invoke(false);
        Visible = true;
        SetAsLastSibling();
        StartRoutine(SandikAc());
    }

    private IEnumerator<Wait> SandikAc()
    {
        kapatmaButonu.Visible = false;
        acikKart.Visible = false;
        parlaklikEfekti.Visible = false;
        kutu.Visible = true;
        kutu.Param = 0;
        kutu.Scale = Vector2.One;
        yield return Wait.Seconds(waitingHalfSecond);
        // The box comes close ...
        yield return Wait.For(StartRoutine(Zaman(waitingHalfSecond, u => kutu.Scale = new Vector2(1f + 0.35f * u))));
        ses?.Oynat(AudioIDs.Genel_SandikKilit);
        // ... shakes and bursts open ...
        yield return Wait.For(StartRoutine(Zaman(waitingHalfSecond, u =>
        {
            // With less motion the box bursts open without its shake.
            kutu.Rotation = Loop.Platform.ReducedMotion ? 0f : MathF.Sin(u * 40f) * 6f * (1f - u * 0.5f);
            kutu.Param = Math.Clamp(u * 2f - 1f, 0f, 1f);
        })));
        kutu.Rotation = 0;
        ses?.Oynat(AudioIDs.Kullanildi_Sandik, AudioIDs.Genel_SandikEffect);
        // ... and backs away as the light rises.
        yield return Wait.For(StartRoutine(Zaman(waitingHalfSecond, u => kutu.Scale = new Vector2(1.35f - 0.35f * u))));
        KartAc();
        yield return Wait.Seconds(waitingOneSecond);
        kapatmaButonu.Visible = true;
    }

    private IEnumerator<Wait> Zaman(float sure, Action<float> adim)
    {
        double basla = Loop.Time;
        for (float t = 0; t < sure; t = (float)(Loop.Time - basla))
        {
            adim(t / sure);
            yield return Wait.Frame;
        }
        adim(1f);
    }

    public void KartAc()
    {
        parlaklikEfekti.Visible = true;
        kutu.Visible = false;
        acikKart.Visible = true;
        ses?.Oynat(AudioIDs.Popup_Right);
    }

    /// <summary>Each cell: the cards drawn, the merged card's level, and its progress to the next level (or "Max").</summary>
    public void CardItemDisplay()
    {
        var y = yonetici();
        var s = ayarlar.superYoneticiYapilandirmasi;
        int n = yoneticiKartlari.Count;
        int satir = (n + 2) / 3;
        for (int i = 0; i < ogeler.Length; i++)
        {
            var o = ogeler[i];
            if (i >= n)
            {
                o.gachaItem.Visible = false;
                continue;
            }
            var kart = yoneticiKartlari[i];
            int buSatirda = Math.Min(3, n - i / 3 * 3);
            o.gachaItem.Position = new Vector2((i % 3 - (buSatirda - 1) * 0.5f) * 214f, (i / 3 - (satir - 1) * 0.5f) * 268f);
            o.kartMiktari.Text = "+" + kart.kartEkle;
            YoneticiKarti m = kart;
            if (y != null)
                foreach (var k in y.kartlar)
                    if (k.yetenek == kart.yetenek) { m = k; break; }
            int gerek = 0;
            foreach (var r in s.superYoneticiKarti)
                if (r.seviye == m.seviye + 1) { gerek = r.kartlar; break; }
            Araclar.SetToken("Kart/SeviyeToken", m.seviye.ToString());
            o.kartSeviyesi.Text = Araclar.GetTranslationText("Kart/Seviye");
            o.yetenekAdi.Key = "Gacha/Yetenek_" + kart.yetenek;
            o.seviyeAtlama.Visible = m.solKart < m.kartEkle && m.seviye < s.maxSeviye;
            if (m.seviye >= s.maxSeviye || gerek <= 0)
            {
                o.kartSureci.Key = "Gacha/Max";
                o.rect.Fill = 1f;
            }
            else
            {
                o.kartSureci.Key = "";
                o.kartSureci.Text = m.solKart + "/" + gerek;
                float w = (float)m.solKart / gerek * 100f;
                if (w != 0) w = Math.Clamp(w, 28f, 100f);
                o.rect.Fill = w / 100f;
            }
            o.yoneticiAvatar.Param = Yonetici.PortreParametresi(Deneyim.Expert, (YoneticiAvatarIndex)((int)kart.yetenek % 4));
            o.gachaItem.Visible = true;
        }
    }

    /// <summary>The close button: the box goes and the shop comes back.</summary>
    public void GachaPaneliniKapat()
    {
        StopAllRoutines();
        parlaklikEfekti.Visible = false;
        acikKart.Visible = false;
        Visible = false;
        ses?.Oynat(AudioIDs.Popup_Close);
        magazayiGoster?.Invoke(true);
    }
}
