using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// A barrier of boulders that closes the way down after every few shafts. The player pays cash to
/// start clearing it, waits out the countdown (reward actions shorten it, gold ends it) and then
/// taps it open.
/// </summary>
public partial class Engeller : Node
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public const int PencereSuresi = 240;
    public const int UzunBekleme = 1800;
    /// <summary>Rewards in one window before the long cooldown, where the content names none.</summary>
    public const int VarsayilanPencereSiniri = 4;

    /// <summary>Rewards in one counting window before the reward button rests for <see cref="UzunBekleme"/> seconds.</summary>
    public int odulSiniri = VarsayilanPencereSiniri;

    public IEngelSahibi? gameManager;
    public Ogeler ogeler;
    private Wait waitForSeconds = Wait.Seconds(1f);
    public string m_IzlenenReklamSayisi = "EngelIzlenenReklamSayisi";

    public readonly Sprite gorunum;
    public readonly Node icerik;
    public readonly WorldText aciklama;
    public readonly Node kilitAcmaDuzeni;
    public readonly Node islemDuzeni;
    public readonly DunyaButonu unlockButton;
    public readonly DunyaButonu reklamButonu;
    public readonly DunyaButonu superNakitButonu;
    public readonly WorldText baslik;
    public readonly WorldText sureText;
    public readonly WorldText nakitFiyatText;

    /// <summary>A locked barrier's price and time written again in the current number forms.</summary>
    public void FiyatiYaz()
    {
        if (!ogeler.kilitli || ogeler.surec) return;
        sureText.Text = Araclar.ZamaniDonustur(ogeler.sure);
        nakitFiyatText.Text = KisaMetin.Nakit(ogeler.nakitFiyati);
    }
    public readonly WorldText islemSuresiText;
    public readonly WorldText indirimliSureText;
    public readonly WorldText superNakitFiyatiText;
    public readonly Sprite surecFillBar;

    private Routine? surec, resetCooldownRutini, adCoolDownRutini;

    /// <summary>A barrier set up after the scenery was set takes the mine's ore colour when it shows.</summary>
    protected override void OnShown() => this.Oyun()?.Cevre?.Boya(this);

    public Engeller() : base("Engeller")
    {
        gorunum = Add(new Sprite("barrier") { Size = new(7f, 1.3f), SortingOrder = -40, Accent = MadenRenkleri.Cevher, Tint = MadenRenkleri.Kaya });
        icerik = Add(new Node("icerik") { Visible = false });
        baslik = icerik.Add(Yazi("baslik", new(0, 0.45f), 0.22f));
        baslik.Key = "Engel/Baslik";
        aciklama = icerik.Add(Yazi("aciklama", new(0, 0.12f), 0.2f));
        aciklama.Key = "Engel/Hazir";
        aciklama.Visible = false;

        kilitAcmaDuzeni = icerik.Add(new Node("kilitAcmaDuzeni"));
        sureText = kilitAcmaDuzeni.Add(Yazi("sureText", new(-1.05f, 0.02f), 0.22f));
        // A clock beside the duration, so "30m" never reads as metres.
        kilitAcmaDuzeni.Add(new Sprite("clock") { Position = new(-1.6f, 0.02f), Size = new(0.26f, 0.26f), SortingOrder = 60 });

        unlockButton = icerik.Add(new DunyaButonu("unlockButton", "action_button", new Vector2(1.5f, 0.42f), 40, yaziVar: true) { Position = new(1.0f, -0.3f) });
        unlockButton.gorunum.Variant = 0;
        unlockButton.yazi!.Height = 0.2f;
        unlockButton.yazi.Color = Rgba.White;
        unlockButton.yazi.Outline = new Rgba(20, 60, 20, 200);
        unlockButton.yazi.Position = new(0.12f, 0);
        // The price, then "Open" once the countdown is over.
        unlockButton.yazi.DrawnKeys = ["Engel/Ac"];
        unlockButton.onClick = EngeliAc;
        unlockButton.Reddedildi = () =>
        {
            if (ogeler.kilitli && !ogeler.surec) Geribildirim.Reddet(unlockButton, Bildirimler.NotEnoughCash);
        };
        unlockButton.Add(new Sprite("coin") { Position = new(-0.52f, 0), Size = new(0.22f, 0.22f), SortingOrder = 41, ClipSpeed = 0f });
        nakitFiyatText = unlockButton.yazi;

        islemDuzeni = icerik.Add(new Node("islemDuzeni") { Visible = false });
        islemSuresiText = islemDuzeni.Add(Yazi("islemSuresiText", new(0, 0.12f), 0.22f));
        surecFillBar = islemDuzeni.Add(new Sprite("progress_bar") { Position = new(0, -0.08f), Size = new(2.2f, 0.18f), SortingOrder = 40 });
        reklamButonu = islemDuzeni.Add(new DunyaButonu("reklamButonu", "action_button", new Vector2(1.5f, 0.42f), 40, yaziVar: true) { Position = new(-0.95f, -0.4f) });
        reklamButonu.gorunum.Variant = 2;
        reklamButonu.onClick = IslemSuresiniKisaltmakIcinReklamİzle;
        indirimliSureText = reklamButonu.yazi!;
        indirimliSureText.Color = Rgba.White;
        indirimliSureText.Outline = new Rgba(20, 40, 80, 200);
        superNakitButonu = islemDuzeni.Add(new DunyaButonu("superNakitButonu", "action_button", new Vector2(1.5f, 0.42f), 40, yaziVar: true) { Position = new(0.95f, -0.4f) });
        superNakitButonu.gorunum.Variant = 1;
        superNakitButonu.onClick = EngeliSuperNakitleAc;
        superNakitButonu.Add(new Sprite("gold_bar") { Position = new(-0.5f, 0), Size = new(0.26f, 0.18f), SortingOrder = 41 });
        superNakitFiyatiText = superNakitButonu.yazi!;
        superNakitFiyatiText.Color = Rgba.White;
        superNakitFiyatiText.Outline = new Rgba(80, 50, 10, 200);
        superNakitFiyatiText.Position = new(0.1f, 0);
    }

    private static WorldText Yazi(string ad, Vector2 yer, float boy) => new(ad) { Position = yer, Height = boy, SortingOrder = 60 };

    public Ogeler Ogeleri { get => ogeler; set => ogeler = value; }

    /// <summary>Reward actions used on barriers in the current window (one count for every barrier and mine).</summary>
    public int IzlenenReklamSayisi
    {
        get => gameManager?.Depo.GetInt(m_IzlenenReklamSayisi) ?? 0;
        set => gameManager?.Depo.SetInt(m_IzlenenReklamSayisi, value);
    }

    /// <summary>Shows the barrier as it stands: closed with time and price, or counting down.</summary>
    public void Baslat(IEngelSahibi sahip)
    {
        gameManager = sahip;
        icerik.Visible = true;
        waitForSeconds = Wait.Seconds(1f);
        if (ogeler.surec)
        {
            unlockButton.Visible = false;
            kilitAcmaDuzeni.Visible = false;
            islemDuzeni.Visible = true;
            gorunum.Variant = 2;
            surec = StartRoutine(Surec());
        }
        else if (ogeler.kilitli)
        {
            sureText.Text = Araclar.ZamaniDonustur(ogeler.sure);
            nakitFiyatText.Text = KisaMetin.Nakit(ogeler.nakitFiyati);
            kilitAcmaDuzeni.Visible = true;
            islemDuzeni.Visible = false;
            unlockButton.Visible = true;
            gorunum.Variant = 1;
        }
        if (ogeler.coolDownActive) adCoolDownRutini = StartRoutine(AdCoolDown());
        // The counting window goes on where it was left; one whose time has passed (away, or in
        // another mine) no longer counts, so the next single reward cannot lock the button.
        if (ogeler.resetCooldown > 0)
        {
            if (resetCooldownRutini == null || !resetCooldownRutini.IsRunning) resetCooldownRutini = StartRoutine(ResetCooldown());
        }
        else if (!ogeler.coolDownActive) IzlenenReklamSayisi = 0;
    }

    /// <summary>Makes the unlock button pressable or not (the closed barrier's price against the cash).</summary>
    public void Acilabilir(bool deger) => unlockButton.Interactable = deger;

    /// <summary>The unlock button: pays for the countdown, or, once it has run out, opens the way.</summary>
    public void EngeliAc()
    {
        if (this.KameraSurukleniyor() || gameManager == null) return;
        if (ogeler.surec)
        {
            if (ogeler.kalan != 0) return;
            ogeler.acik = true;
            gameManager.EngeliAc();
            gameManager.SesCal(AudioIDs.Genel_Explosion);
            gameManager.SesCal(AudioIDs.Genel_YoneticiAlim);
        }
        else if (ogeler.kilitli)
        {
            // The button is only pressable while the cash covers the price; check again all the same.
            if (gameManager.NakitAl() < ogeler.nakitFiyati) return;
            kilitAcmaDuzeni.Visible = false;
            unlockButton.Visible = false;
            gameManager.NakitEkle(-ogeler.nakitFiyati);
            ogeler.surec = true;
            islemDuzeni.Visible = true;
            gorunum.Variant = 2;
            surec = StartRoutine(Surec());
            gameManager.SesCal(AudioIDs.Genel_EngelAcma);
        }
    }

    private IEnumerator<Wait> Surec()
    {
        if (!ogeler.coolDownActive) IndirimYazisi();
        superNakitFiyatiText.Text = ogeler.superNakitFiyati.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Goruntule();
        while (true)
        {
            if (ogeler.kalan <= 0)
            {
                KilidiAc();
                yield break;
            }
            Goruntule();
            yield return waitForSeconds;
            if (ogeler.kalan > 0) ogeler.kalan--;
        }
    }

    private void IndirimYazisi() => indirimliSureText.Text = Sabitler.eksi + Araclar.ZamaniDonustur(ogeler.indirimli);

    /// <summary>The countdown's time, bar and the gold it would take to finish now.</summary>
    public void Goruntule()
    {
        islemSuresiText.Text = Araclar.ZamaniDonustur(ogeler.kalan);
        surecFillBar.Param = ogeler.sure > 0 ? Math.Clamp((float)ogeler.kalan / ogeler.sure, 0f, 1f) : 0f;
        int bedel = AltinBedeli();
        superNakitFiyatiText.Text = bedel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (gameManager != null) GameManager.AltinTeklifi(superNakitButonu, superNakitFiyatiText, gameManager.GetSuperNakit >= bedel);
    }

    /// <summary>The gold that opens the barrier now: the share of time left of the full price, rounded up.</summary>
    public int AltinBedeli()
    {
        if (ogeler.sure <= 0) return 0;
        return (int)MathF.Ceiling((float)ogeler.kalan / ogeler.sure * ogeler.superNakitFiyati);
    }

    /// <summary>The countdown is over: the barrier waits for the player's tap.</summary>
    public void KilidiAc() => KilidiAc(pencereyiSifirla: true);

    /// <param name="pencereyiSifirla">
    /// False when a reward action ended the countdown: that action still counts in its window, so a
    /// burst of rewards cannot slip past the limit by finishing a barrier.
    /// </param>
    private void KilidiAc(bool pencereyiSifirla)
    {
        if (pencereyiSifirla)
        {
            IzlenenReklamSayisi = 0;
            ogeler.kalanCoolDown = 0;
            ogeler.resetCooldown = 0;
            ogeler.coolDownActive = false;
        }
        ogeler.kalan = 0;
        unlockButton.Visible = true;
        unlockButton.yazi!.Key = "Engel/Ac";
        aciklama.Visible = true;
        baslik.Visible = false;
        kilitAcmaDuzeni.Visible = false;
        islemDuzeni.Visible = false;
        unlockButton.Interactable = true;
        gorunum.Variant = 3;
    }

    /// <summary>The gold button: finishes the countdown for the gold its remaining time is worth.</summary>
    public void EngeliSuperNakitleAc()
    {
        if (this.KameraSurukleniyor() || gameManager == null) return;
        int bedel = AltinBedeli();
        if (gameManager.GetSuperNakit < bedel)
        {
            gameManager.AltinYetmedi();
            return;
        }
        gameManager.Onayla("Onaylama/EngelAciklama", bedel, () =>
        {
            // The dialog may be answered after the countdown ran out or was shortened: only what
            // is left then is paid for, and nothing once it is over.
            if (gameManager == null || !ogeler.surec || ogeler.acik || ogeler.kalan <= 0) return;
            int simdi = Math.Min(bedel, AltinBedeli());
            if (gameManager.GetSuperNakit < simdi)
            {
                gameManager.AltinYetmedi();
                return;
            }
            gameManager.SetSuperNakit(-simdi);
            StopAllRoutines();
            KilidiAc();
        });
    }

    /// <summary>The reward button: the reward gateway grants it at once (with its click) and it shortens the countdown.</summary>
    public void IslemSuresiniKisaltmakIcinReklamİzle()
    {
        if (this.KameraSurukleniyor() || gameManager == null) return;
        gameManager.OdulVer(kisaltmaOdulu ??= IslemSuresiniKisalt);
    }

    private Action? kisaltmaOdulu;

    private void IslemSuresiniKisalt()
    {
        IslemSuresiniAzalt();
        ReklamSayisiniSay();
    }

    public void IslemSuresiniAzalt()
    {
        if (this.KameraSurukleniyor()) return;
        ogeler.kalan = ogeler.kalan < ogeler.indirimli ? 0 : ogeler.kalan - ogeler.indirimli;
        if (ogeler.kalan > 0)
        {
            Goruntule();
        }
        else
        {
            StopAllRoutines();
            KilidiAc(pencereyiSifirla: false);
        }
    }

    /// <summary>Counts a reward action; the last one a window allows locks the button for half an hour.</summary>
    public void ReklamSayisiniSay()
    {
        IzlenenReklamSayisi += 1;
        ogeler.resetCooldown = PencereSuresi;
        if (resetCooldownRutini == null || !resetCooldownRutini.IsRunning) resetCooldownRutini = StartRoutine(ResetCooldown());
        // At or past the limit: a count left over from a window that was never closed still locks.
        if (IzlenenReklamSayisi >= Math.Max(1, odulSiniri) && ogeler.resetCooldown > 0 && !ogeler.coolDownActive)
        {
            ogeler.coolDownActive = true;
            ogeler.kalanCoolDown = UzunBekleme;
            adCoolDownRutini = StartRoutine(AdCoolDown());
        }
    }

    private IEnumerator<Wait> ResetCooldown()
    {
        while (true)
        {
            if (ogeler.resetCooldown <= 0)
            {
                IzlenenReklamSayisi = 0;
                yield break;
            }
            yield return waitForSeconds;
            if (ogeler.resetCooldown > 0) ogeler.resetCooldown--;
        }
    }

    private IEnumerator<Wait> AdCoolDown()
    {
        reklamButonu.Interactable = false;
        while (ogeler.kalanCoolDown > 0)
        {
            yield return waitForSeconds;
            ogeler.kalanCoolDown--;
            indirimliSureText.Text = Araclar.ZamaniDonustur(ogeler.kalanCoolDown);
        }
        ogeler.coolDownActive = false;
        IzlenenReklamSayisi = 0;
        reklamButonu.Interactable = true;
        IndirimYazisi();
    }

    /// <summary>Takes time away off the countdown (never below 0).</summary>
    public void Dongu(int saniyeler)
    {
        if (saniyeler <= 0 || !ogeler.surec) return;
        ogeler.kalan = Math.Max(0, ogeler.kalan - saniyeler);
    }

    /// <summary>Takes time away off the long cooldown and the counting window (never below 0).</summary>
    public void AdCoolDownActive(int cevrimdisi)
    {
        if (cevrimdisi <= 0) return;
        if (ogeler.coolDownActive) ogeler.kalanCoolDown = Math.Max(0, ogeler.kalanCoolDown - cevrimdisi);
        if (ogeler.resetCooldown > 0) ogeler.resetCooldown = Math.Max(0, ogeler.resetCooldown - cevrimdisi);
    }

    /// <summary>The barrier record with the time away taken off, as a scene start loads it.</summary>
    public static Ogeler CevrimdisiAzalt(Ogeler e, int saniye)
    {
        if (saniye <= 0) return e;
        if (e.surec && !e.acik) e.kalan = Math.Max(0, e.kalan - saniye);
        if (e.coolDownActive) e.kalanCoolDown = Math.Max(0, e.kalanCoolDown - saniye);
        if (e.resetCooldown > 0) e.resetCooldown = Math.Max(0, e.resetCooldown - saniye);
        return e;
    }

    /// <summary>
    /// How long a countdown of <paramref name="sure"/> seconds lasts for a player who takes the free
    /// reward every time it is offered: in bursts up to the window's limit and then after every long
    /// cooldown, or (where the limit allows two or more) spaced just past the counting window so the
    /// long cooldown never comes, whichever ends it sooner.
    /// </summary>
    public static int OdullerleSure(int sure, int indirimli, int siniri, int pencere = PencereSuresi, int uzunBekleme = UzunBekleme)
    {
        if (sure <= 0) return 0;
        if (indirimli <= 0 || siniri <= 0) return sure;
        int enKisa = Aralikli(sure, indirimli, siniri, uzunBekleme);
        if (siniri >= 2) enKisa = Math.Min(enKisa, Aralikli(sure, indirimli, siniri - 1, pencere + 1));
        return enKisa;

        // Taps a burst of `adet` rewards, waits `ara` seconds while the countdown runs, and again.
        static int Aralikli(int kalan, int indirimli, int adet, int ara)
        {
            long t = 0;
            while (true)
            {
                for (int i = 0; i < adet; i++)
                {
                    kalan -= indirimli;
                    if (kalan <= 0) return (int)t;
                }
                if (kalan <= ara) return (int)(t + kalan);
                t += ara;
                kalan -= ara;
            }
        }
    }
}
