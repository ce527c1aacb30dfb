using System.Globalization;
using System.Numerics;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The one dialog controller of every confirmation (a gold question, using an inventory item,
/// buying in the shop, buying a chest) and of the short reward animations (an item received, a
/// mine unlocked, a prestige). Only one confirmation is open at a time.
/// </summary>
public sealed partial class Onaylama
{
    /// <summary>The text tools of this panel's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(kok);


    /// <summary>The definition shown in the open dialog.</summary>
    public Item? onbellek;

    /// <summary>Runs on confirmation.</summary>
    public Action? onaylama;

    /// <summary>A gold price the player pays without the question (a cheap one, when the setting asks so); none asks every time.</summary>
    public Func<int, bool>? sormadanOde;

    /// <summary>A purchase the player pays without the question is confirmed at once.</summary>
    private void Sormadan(int altin)
    {
        if (sormadanOde?.Invoke(altin) == true) OnaylamayiUygula();
    }

    public Position position;

    /// <summary>The amount chosen; 1 whenever a dialog opens.</summary>
    public int count = 1;

    /// <summary>The largest amount allowed.</summary>
    public int ogeCount = 1;

    /// <summary>A confirmation is open (counted among the small panels).</summary>
    public bool isActive;

    /// <summary>A confirmation is being shown: closing plays a sound only then, and the back key closes it first.</summary>
    public bool gosteriliyor;

    /// <summary>How long an animation panel stays.</summary>
    public float waitAnimation = 2.167f;

    /// <summary>Whether closing the gold question lets the camera be dragged again.</summary>
    public bool control = true;

    public readonly Image overlay;
    public readonly AnimasyonPaneli useAnimation;
    public readonly AnimasyonPaneli useAnimationMap;
    public readonly PrestijPaneli prestigeAnimation;
    public readonly NormalPanel normal;
    public readonly EnvanterPaneli envanter;
    public readonly MagazaPaneli magaza;
    public readonly SandikPaneli sandik;

    /// <summary>Animation routines run on this always-shown holder, so hiding a panel early does not leave one behind.</summary>
    private readonly UiNode animasyonlar;

    /// <summary>The dialogs' layer on the canvas.</summary>
    public readonly UiNode kok;

    public Onaylama()
    {
        kok = new UiNode("Onaylama") { Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight), Pivot = Vector2.Zero };
        overlay = kok.Add(Gorunum.KaplamaKatmani("Overlay"));
        normal = new NormalPanel(this);
        envanter = new EnvanterPaneli(this);
        magaza = new MagazaPaneli(this);
        sandik = new SandikPaneli(this);
        useAnimation = new AnimasyonPaneli(this, "UseAnimation");
        useAnimationMap = new AnimasyonPaneli(this, "UseAnimationMap");
        prestigeAnimation = new PrestijPaneli(this);
        animasyonlar = kok.Add(new UiNode("Animasyonlar"));
    }

    private Ses? Ses => SahneErisimi.SesAl(kok);

    private GameManager? Gm => SahneErisimi.GmAl(kok);

    // ---- opening ----

    /// <summary>The gold question: <paramref name="aciklama"/> is a translation key whose gold token is <paramref name="gold"/>.</summary>
    public void OnaylamaPaneliniGoster(Action action, string aciklama, int gold)
    {
        isActive = true;
        Araclar.SetToken("Onaylama/GoldToken", Araclar.TamSayi(gold));
        normal.aciklama.Text = Araclar.GetTranslationText(aciklama, gold);
        onaylama = action;
        position = Position.Normal;
        overlay.Visible = true;
        normal.panel.Visible = true;
        Ses?.Oynat(AudioIDs.Popup_Onaylama);
        KameraSuruklemesi(false);
        gosteriliyor = true;
        Sormadan(gold);
    }

    /// <summary>Using an inventory item; the amount box is shown for boosters only.</summary>
    public void OnaylamaPaneliniGoster(Action action, string aciklama, Oge oge, AnimationTitle baslik)
    {
        isActive = true;
        position = Position.Envanter;
        SetPanelProperties(aciklama, baslik, Position.Envanter, oge);
        onaylama = action;
        bool guclendirici = oge.item?.ogeTipi == OgeTipi.Guclendirici;
        envanter.miktar.Visible = guclendirici;
        if (guclendirici) EnvanterMiktari();
        overlay.Visible = true;
        envanter.panel.Visible = true;
        Ses?.Oynat(AudioIDs.Popup_Onaylama);
        gosteriliyor = true;
    }

    /// <summary>Buying in the shop. The price shown and charged comes from the definition; <paramref name="fiyat"/> is not read.</summary>
    public void OnaylamaPaneliniGoster(Action action, string aciklama, Oge oge, AnimationTitle baslik, int fiyat)
    {
        isActive = true;
        position = Position.Magaza;
        SetPanelProperties(aciklama, baslik, Position.Magaza, oge);
        onaylama = action;
        bool guclendirici = oge.item?.ogeTipi == OgeTipi.Guclendirici;
        magaza.miktar.Visible = guclendirici;
        MagazaMiktari();
        overlay.Visible = true;
        magaza.panel.Visible = true;
        Ses?.Oynat(AudioIDs.Popup_Onaylama);
        gosteriliyor = true;
        Sormadan((int)Math.Min(Fiyat, int.MaxValue));
    }

    /// <summary>Buying a chest.</summary>
    public void OnaylamaPaneliniGoster(Action action, Oge oge)
    {
        isActive = true;
        position = Position.Sandik;
        SetPanelProperties("", AnimationTitle.SunuSatinAldin, Position.Sandik, oge);
        onaylama = action;
        overlay.Visible = true;
        sandik.panel.Visible = true;
        Ses?.Oynat(AudioIDs.Popup_Onaylama);
        gosteriliyor = true;
        Sormadan((int)Math.Min(Fiyat, int.MaxValue));
    }

    public void SetPanelProperties(string text, AnimationTitle baslik, Position hedef, Oge oge)
    {
        useAnimation.baslik.Text = BaslikMetni(baslik);
        var item = oge.item;
        switch (hedef)
        {
            case Position.Sandik:
                sandik.price.Text = (item?.price ?? 0).ToString(CultureInfo.InvariantCulture);
                for (int i = 0; i < sandik.layouts.Length; i++) sandik.layouts[i].Visible = item != null && (int)item.nadirlik == i;
                break;
            case Position.Magaza:
                magaza.aciklama.Text = text;
                magaza.ogeIcon.Look = item?.GetIcon(MevcutKita) ?? "";
                ogeCount = int.MaxValue;
                break;
            case Position.Envanter:
                envanter.aciklama.Text = text;
                envanter.ogeIcon.Look = item?.GetIcon(MevcutKita) ?? "";
                ogeCount = Math.Max(1, oge.count);
                break;
        }
        onbellek = item;
        count = 1;
    }

    /// <summary>The title text of an animation title; empty for a value that is none.</summary>
    public string BaslikMetni(AnimationTitle baslik) => baslik switch
    {
        AnimationTitle.ReklamOdulu => Araclar.GetTranslationText("Onaylama/ReklamOdulu"),
        AnimationTitle.GunlukOdul => Araclar.GetTranslationText("GunlukOdul/Baslik"),
        AnimationTitle.SunuSatinAldin => Araclar.GetTranslationText("Onaylama/SunuSatinAldin"),
        AnimationTitle.SunuKullandin => Araclar.GetTranslationText("Onaylama/SunuKullandin"),
        AnimationTitle.KilitAcildi => Araclar.GetTranslationText("Onaylama/KilitAcildi"),
        _ => "",
    };

    private Kita MevcutKita => Gm?.GetKita ?? Kita.Baslangic;

    /// <summary>The gold price of the open shop dialog: amount × unit price (never past the integer range).</summary>
    private long Fiyat => position == Position.Sandik
        ? onbellek?.price ?? 0
        : (long)count * (onbellek?.price ?? 0);

    public void UpdatePrice()
    {
        long fiyat = Fiyat;
        Araclar.SetToken("Onaylama/GoldToken", Araclar.TamSayi(fiyat));
        magaza.question.Text = Araclar.GetTranslationText("MagazaOnaylama/Soru", fiyat);
    }

    // ---- amount ----

    public int Count => count;

    /// <summary>More (true) or fewer (false); nothing changes and no sound plays at a bound.</summary>
    public void SetCount(bool deger)
    {
        if (deger)
        {
            if (count == ogeCount) return;
            count++;
            Ses?.Oynat(AudioIDs.Click_SwitchArti);
        }
        else
        {
            if (count <= 1) return;
            count--;
            Ses?.Oynat(AudioIDs.Click_SwitchEksi);
        }
        if (position == Position.Magaza) MagazaMiktari();
        else if (position == Position.Envanter) EnvanterMiktari();
    }

    private void MagazaMiktari()
    {
        magaza.count.Text = count.ToString(CultureInfo.InvariantCulture);
        magaza.eksi.Interactable = count != 1;
        magaza.arti.Interactable = count != ogeCount;
        UpdatePrice();
    }

    private void EnvanterMiktari()
    {
        envanter.count.Text = count.ToString(CultureInfo.InvariantCulture) + "/" + ogeCount.ToString(CultureInfo.InvariantCulture);
        envanter.eksi.Interactable = count != 1;
        envanter.arti.Interactable = count != ogeCount;
    }

    // ---- confirming and closing ----

    /// <summary>The confirm button.</summary>
    public void OnaylamayiUygula()
    {
        if (!isActive) return;
        var eylem = onaylama;
        switch (position)
        {
            case Position.Normal:
                eylem?.Invoke();
                OnaylamaPaneliniKapat();
                break;
            case Position.Envanter:
                eylem?.Invoke();
                OnaylamaPaneliniKapat();
                SetAnimation();
                break;
            case Position.Magaza:
            case Position.Sandik:
                if ((Gm?.GetSuperNakit ?? 0) < Fiyat)
                {
                    SahneErisimi.BildirimAl(kok)?.BildirimGoster(Bildirimler.NotEnoughGoldBar);
                    Ses?.Oynat(AudioIDs.Notification_Genel);
                    return;
                }
                eylem?.Invoke();
                OnaylamaPaneliniKapat();
                SetAnimation();
                break;
        }
    }

    /// <summary>The cancel button, the back key and the sweep of all panels.</summary>
    public void OnaylamaPaneliniKapat()
    {
        isActive = false;
        onaylama = null;
        overlay.Visible = false;
        switch (position)
        {
            case Position.Normal:
                normal.panel.Visible = false;
                if (control) KameraSuruklemesi(true);
                break;
            case Position.Envanter: envanter.panel.Visible = false; break;
            case Position.Magaza: magaza.panel.Visible = false; break;
            case Position.Sandik: sandik.panel.Visible = false; break;
        }
        if (gosteriliyor) Ses?.Oynat(AudioIDs.Popup_Close);
        gosteriliyor = false;
    }

    // ---- animations ----

    /// <summary>
    /// Set by a chest's purchase before the dialog closes: what "Open" does. The reward animation that
    /// follows then offers "Open" and "Later" and stays until one is tapped.
    /// </summary>
    public Action? sandikAcma;

    /// <summary>After a confirmed use or buy: the item and its amount.</summary>
    public void SetAnimation()
    {
        var item = onbellek;
        useAnimation.ogeIcon.Look = item?.GetIcon(MevcutKita) ?? "";
        useAnimation.aciklama.Text = item?.GetAnimationText(count, Araclar.Metin) ?? "";
        bool ac = sandikAcma != null;
        useAnimation.acButonu.Visible = ac;
        useAnimation.sonraButonu.Visible = ac;
        Goster(useAnimation.animationObject);
    }

    /// <summary>"Open" (true) or "Later" under a bought chest: the animation goes, and the chest opens or waits in the inventory.</summary>
    internal void SandikAcmaCevabi(UiNode panel, bool ac)
    {
        var eylem = sandikAcma;
        sandikAcma = null;
        useAnimation.acButonu.Visible = useAnimation.sonraButonu.Visible = false;
        panel.Visible = false;
        if (ac) eylem?.Invoke();
        else Ses?.Oynat(AudioIDs.Genel_AnimationClose);
    }

    /// <summary>The item reward animation for an entry (a routine the caller starts).</summary>
    public IEnumerator<Wait> OtherAnimation(Oge oge, AnimationTitle baslik)
    {
        useAnimation.baslik.Text = BaslikMetni(baslik);
        useAnimation.ogeIcon.Look = oge.item?.GetIcon(MevcutKita) ?? "";
        useAnimation.aciklama.Text = oge.item?.GetAnimationText(oge.count, Araclar.Metin) ?? "";
        return AnimasyonuOynat(useAnimation.animationObject);
    }

    public void UnlockedAnimation(Cevher cevher)
    {
        useAnimationMap.baslik.Text = BaslikMetni(AnimationTitle.KilitAcildi);
        useAnimationMap.ogeIcon.Look = "star";
        useAnimationMap.ogeIcon.Param = (float)cevher;
        useAnimationMap.aciklama.Text = Araclar.GetTranslationText("Cevher/" + cevher + "Madeni");
        Goster(useAnimationMap.animationObject);
    }

    public void PrestigeAnimation(Cevher cevher, int resetCount)
    {
        var kita = Gm?.model.KitayiAl(cevher) ?? Kita.Baslangic;
        prestigeAnimation.ogeIcon.Look = prestigeAnimation.managerIcons[Math.Clamp((int)kita, 0, prestigeAnimation.managerIcons.Length - 1)];
        prestigeAnimation.mevcut.Text = "x" + MadenCarpaniMetni(cevher, resetCount - 1);
        prestigeAnimation.sonraki.Text = "x" + MadenCarpaniMetni(cevher, resetCount);
        Goster(prestigeAnimation.animationObject);
    }

    private void Goster(UiNode panel)
    {
        if (animasyonlar.IsShown) animasyonlar.StartRoutine(AnimasyonuOynat(panel));
    }

    private IEnumerator<Wait> AnimasyonuOynat(UiNode panel)
    {
        panel.Visible = true;
        panel.SetAsLastSibling();
        // A bought chest waits for its answer ("Open" or "Later"), which hides the panel.
        if (ReferenceEquals(panel, useAnimation.animationObject) && useAnimation.acButonu.Visible)
        {
            while (panel.Visible) yield return Wait.Frame;
            yield break;
        }
        yield return Wait.Seconds(waitAnimation);
        Ses?.Oynat(AudioIDs.Genel_AnimationClose);
        panel.Visible = false;
    }
}
