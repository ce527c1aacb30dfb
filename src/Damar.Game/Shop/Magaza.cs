using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Storage;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The shop: a full-screen panel of sections (the free reward track, boosters, instant cash,
/// chests) whose tiles sell items for gold, and the track of five free rewards that rests for a
/// while after the fifth. The track's progress and the start of its rest are kept in the store, so
/// the rest runs out while the game is closed too.
/// </summary>
public sealed partial class Magaza : UiNode
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>Steps of the reward track.</summary>
    public const int OdulAdimi = 5;

    /// <summary>Room a tile takes in its section, and the tiles a row.</summary>
    public static readonly Vector2 KutuAraligi = new(332, 408);
    public const int Sutun = 2;

    public const float IcerikGenisligi = 680f;

    // ---- configured references ----

    public required ArayuzYoneticisi arayuzYoneticisi;
    public required GameManager gm;
    public required Envanter envanter;
    public required Onaylama onaylama;
    public required Bildirim bildirim;
    public required Ses ses;
    public required RewardManager rewardManager;
    public required IKeyValueStore depo;
    public Gacha? gacha;

    // ---- tiles and track ----

    public readonly ShopItem[] guclendiriciler, anindaNakitler, sandiklar;
    public readonly ItemLists[] guclendiriciItemLists, anindaNakitItemLists, sandikItemLists;
    public readonly RewardTrack rewardTrack = new();
    private readonly Image[] adimIkonlari;

    /// <summary>The rest's countdown is running.</summary>
    public bool cooldown;

    /// <summary>Seconds between two ticks of the countdown.</summary>
    public float waitForSeconds = 1f;

    public string m_sonIzlenenReklamZamani = "SonIzlenenReklamZamani";
    public string m_reklamOduluSayisi = "ReklamOduluSayisi";
    public string m_alinanReklamOdülüSayisi = "AlinanReklamOduluSayisi";

    // ---- the panel ----

    public readonly ScrollView kaydirma;
    public readonly UiNode odulBolumu, guclendiriciBolumu, anindaNakitBolumu, sandikBolumu;
    public readonly Label altinYazisi;
    public readonly Button kapat;

    public Magaza(MagazaAyarlari ayarlar) : base("Magaza")
    {
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;
        BlocksInput = true;
        Visible = false;
        Add(new Image("", "MagazaArkasi") { Size = Size, Pivot = Vector2.Zero, Color = new Rgba(58, 40, 30), Shape = Shape.Rect, BlocksInput = true });

        // The header: title, gold, close.
        var ust = Add(new Image("", "MagazaUst") { Size = new Vector2(720, 150), Pivot = Vector2.Zero, Color = new Rgba(44, 30, 22), Shape = Shape.Rect });
        ust.Add(new Image("", "UstKenar") { Size = new Vector2(720, 6), Pivot = Vector2.Zero, Position = new Vector2(0, 150), Color = Gorunum.Seritt, Shape = Shape.Rect });
        ust.Add(new Image("shop", "MagazaIkonu") { Size = new Vector2(92, 92), Position = new Vector2(70, 75) });
        var baslik = ust.Add(Gorunum.Yazi("Magaza/Baslik", 56f, Gorunum.Altin));
        baslik.Name = "MagazaBasligi";
        baslik.Size = new Vector2(300, 80);
        baslik.Position = new Vector2(270, 75);
        var altin = ust.Add(new Image("", "AltinKutusu") { Size = new Vector2(170, 64), Position = new Vector2(525, 75), Color = new Rgba(24, 16, 12, 230), Border = Gorunum.Altin, BorderWidth = 3f, Shape = Shape.Pill });
        altin.Add(new Image("gold", "AltinIkonu") { Size = new Vector2(54, 54), Position = new Vector2(-58, 0) });
        altinYazisi = altin.Add(Gorunum.Yazi("", 36f, Gorunum.Altin));
        altinYazisi.Name = "MagazaAltin";
        altinYazisi.Size = new Vector2(104, 50);
        altinYazisi.Position = new Vector2(20, 0);
        kapat = ust.Add(Gorunum.Dugme("", new Vector2(80, 80), Gorunum.Kirmizi, MagazayiKapat, "close"));
        kapat.Name = "MagazaKapat";
        kapat.Position = new Vector2(664, 75);

        kaydirma = Add(new ScrollView("MagazaKaydirma") { Size = new Vector2(IcerikGenisligi, 1020), Position = new Vector2(360, 254 + 510) });
        var icerik = kaydirma.Content;

        // The reward track.
        odulBolumu = Bolum(icerik, "OdulBolumu", "Magaza/OdulBaslik", 10);
        var kutu = odulBolumu.Add(new Image("", "OdulKutusu") { Size = new Vector2(648, 270), Position = new Vector2(IcerikGenisligi * 0.5f, 190), Color = new Rgba(255, 246, 226), Radius = 22f, Border = Gorunum.Altin, BorderWidth = 4f });
        rewardTrack.Items = new UiNode[OdulAdimi];
        adimIkonlari = new Image[OdulAdimi];
        for (int i = 0; i < OdulAdimi; i++)
        {
            var adim = kutu.Add(new Image("", "Adim" + i) { Size = new Vector2(112, 128), Position = new Vector2((i - 2) * 124f, -52), Color = new Rgba(236, 214, 176), Radius = 16f, Border = new Rgba(170, 130, 90), BorderWidth = 3f });
            adim.Add(Gorunum.Yazi("", 22f, Gorunum.Murekkep, kontur: false)).Text = (i + 1).ToString();
            adim.Children[^1].Position = new Vector2(-38, -46);
            adimIkonlari[i] = adim.Add(new Image("", "Ikon") { Size = new Vector2(78, 72), Position = new Vector2(0, 6) });
            var alindi = adim.Add(new Image("", "Alindi") { Size = new Vector2(112, 128), Color = new Rgba(30, 20, 14, 150), Radius = 16f, Visible = false });
            alindi.Add(new Image("check", "Tik") { Size = new Vector2(60, 60), Color = Gorunum.Yesil });
            rewardTrack.Items[i] = alindi;
        }
        rewardTrack.collect = kutu.Add(Gorunum.Dugme("Magaza/Topla", new Vector2(300, 88), Gorunum.Mavi, GunlukOdulReklamIzle, yaziBoyutu: 36f));
        rewardTrack.collect.Name = "OdulTopla";
        rewardTrack.collect.Position = new Vector2(-120, 78);
        var rozet = rewardTrack.collect.Add(new Image("", "Rozet") { Size = new Vector2(34, 34), Position = new Vector2(140, -38), Color = Gorunum.Kirmizi, Shape = Shape.Circle, Border = Gorunum.PanelKenar, BorderWidth = 2f });
        rozet.Add(Gorunum.Yazi("", 24f)).Text = "!";
        rewardTrack.bildirim.Add(rozet);
        var kalanKutusu = kutu.Add(new Image("", "KalanKutusu") { Size = new Vector2(250, 70), Position = new Vector2(170, 78), Color = new Rgba(40, 28, 20, 235), Shape = Shape.Pill });
        rewardTrack.buttonText = kalanKutusu.Add(Gorunum.Yazi("", 34f, Gorunum.Altin));
        rewardTrack.buttonText.Name = "OdulKalan";
        rewardTrack.buttonText.Size = new Vector2(230, 60);
        rewardTrack.ItemList = ayarlar.odulListesi.ToArray();
        rewardTrack.cooldownTime = ayarlar.cooldownTime;

        // The tiles, section by section.
        float y = 360;
        guclendiriciBolumu = Bolum(icerik, "GuclendiriciBolumu", "Magaza/Guclendiriciler", y);
        guclendiriciItemLists = ayarlar.guclendiriciItemLists.ToArray();
        guclendiriciler = Kutular(guclendiriciBolumu, "Guclendirici", guclendiriciItemLists.Length);
        y += BolumYuksekligi(guclendiriciler.Length);
        anindaNakitBolumu = Bolum(icerik, "AnindaNakitBolumu", "Magaza/AnindaNakitler", y);
        anindaNakitItemLists = ayarlar.anindaNakitItemLists.ToArray();
        anindaNakitler = Kutular(anindaNakitBolumu, "AnindaNakit", anindaNakitItemLists.Length);
        y += BolumYuksekligi(anindaNakitler.Length);
        sandikBolumu = Bolum(icerik, "SandikBolumu", "Magaza/Sandiklar", y);
        sandikItemLists = ayarlar.sandikItemLists.ToArray();
        sandiklar = Kutular(sandikBolumu, "Sandik", sandikItemLists.Length);
        y += BolumYuksekligi(sandiklar.Length);
        icerik.Size = new Vector2(IcerikGenisligi, y + 10);

        // The section buttons under the header.
        SekmeDugmesi("Magaza/Odul", 0, odulBolumu);
        SekmeDugmesi("Magaza/Guclendiriciler", 1, guclendiriciBolumu);
        SekmeDugmesi("Magaza/Nakit", 2, anindaNakitBolumu);
        SekmeDugmesi("Magaza/Sandiklar", 3, sandikBolumu);
    }

    private static UiNode Bolum(UiNode icerik, string ad, string baslik, float y)
    {
        var b = icerik.Add(new UiNode(ad) { Size = new Vector2(IcerikGenisligi, 50), Pivot = Vector2.Zero, Position = new Vector2(0, y) });
        var l = b.Add(Gorunum.Yazi(baslik, 36f, Gorunum.Altin));
        l.Name = ad + "Basligi";
        l.Size = new Vector2(600, 46);
        l.Position = new Vector2(IcerikGenisligi * 0.5f, 26);
        return b;
    }

    private static float BolumYuksekligi(int kutular) => 60 + (kutular + Sutun - 1) / Sutun * KutuAraligi.Y + 20;

    private ShopItem[] Kutular(UiNode bolum, string ad, int n)
    {
        var kutular = new ShopItem[n];
        for (int i = 0; i < n; i++)
        {
            var k = bolum.Add(new ShopItem(this, ad + i));
            k.Position = new Vector2(IcerikGenisligi * 0.5f + (i % Sutun - 0.5f) * KutuAraligi.X, 60 + (i / Sutun + 0.5f) * KutuAraligi.Y);
            kutular[i] = k;
        }
        return kutular;
    }

    private void SekmeDugmesi(string anahtar, int i, UiNode bolum)
    {
        var b = Add(Gorunum.Dugme(anahtar, new Vector2(166, 70), Gorunum.Seritt, () => MagazaKonumunuAyarla(bolum), yaziBoyutu: 24f));
        b.Name = "MagazaSekme" + i;
        b.Position = new Vector2(92 + i * 178f, 200);
    }

    // ---- start ----

    /// <summary>Loads the tiles and the track's display, once, in the load order.</summary>
    public void Initialize()
    {
        LoadItems();
        SetReklamOdulleri();
        ReklamSayisiniKontrolEt();
    }

    public void LoadItems()
    {
        for (int i = 0; i < guclendiriciler.Length; i++) guclendiriciler[i].Baslat(guclendiriciItemLists[i].itemList);
        for (int i = 0; i < anindaNakitler.Length; i++) anindaNakitler[i].Baslat(anindaNakitItemLists[i].itemList);
        for (int i = 0; i < sandiklar.Length; i++) sandiklar[i].Baslat(sandikItemLists[i].itemList);
        for (int i = 0; i < adimIkonlari.Length; i++)
        {
            var item = i < rewardTrack.ItemList.Length ? envanter.GetItemData(rewardTrack.ItemList[i].ToString()) : null;
            adimIkonlari[i].Look = item?.GetIcon(gm.GetKita) ?? "";
        }
    }

    // ---- opening and closing ----

    /// <summary>Opens the shop scrolled to <paramref name="rect"/> (its top when none).</summary>
    public void MagazayiAc(UiNode? rect = null)
    {
        GuncelleAnindaNakit();
        foreach (var t in sandiklar) t.Ekran();
        foreach (var t in guclendiriciler) t.Ekran();
        arayuzYoneticisi.PaneliGoster(true, ArayuzYoneticisi.Paneller.Magaza);
        SetAsLastSibling();
        altinYazisi.Text = Araclar.NakitiDonustur(gm.GetSuperNakit);
        // The panel is shown first, so the countdown (a routine of the panel) can run.
        ReklamSayisiniKontrolEt();
        Kaydir(rect, 0.2f);
    }

    /// <summary>A section button: scrolls there at the slower pace.</summary>
    public void MagazaKonumunuAyarla(UiNode rect)
    {
        ses.Oynat(AudioIDs.Genel_Basamak);
        Kaydir(rect, 0.5f);
    }

    private void Kaydir(UiNode? rect, float sure)
    {
        float hedef = Math.Clamp(rect?.Position.Y ?? 0f, 0f, kaydirma.MaxOffset.Y);
        kaydirma.StopAllRoutines();
        if (!kaydirma.IsShown)
        {
            kaydirma.Offset = new Vector2(0, hedef);
            return;
        }
        kaydirma.StartRoutine(KaydirRutini(kaydirma.Offset.Y, hedef, sure));
    }

    private IEnumerator<Wait> KaydirRutini(float bas, float hedef, float sure)
    {
        double basla = Loop.Time;
        for (float t = 0; t < sure; t = (float)(Loop.Time - basla))
        {
            float u = t / sure;
            kaydirma.Offset = new Vector2(0, bas + (hedef - bas) * (1f - (1f - u) * (1f - u)));
            kaydirma.Velocity = Vector2.Zero;
            yield return Wait.Frame;
        }
        kaydirma.Offset = new Vector2(0, hedef);
    }

    public void MagazayiKapat()
    {
        if (gacha is { Visible: true }) gacha.Visible = false;
        arayuzYoneticisi.PaneliGoster(false, ArayuzYoneticisi.Paneller.Magaza);
    }

    /// <summary>The panel is hidden: its countdown stopped with it, and starts again from the stored time when it next shows.</summary>
    protected override void OnHidden()
    {
        cooldown = false;
        if (olaylar != null) olaylar.OnEnvironmentUpdate -= CevreGuncellendi;
        olaylar = null;
    }

    /// <summary>The notification subscribed to while shown.</summary>
    private EventManager? olaylar;

    /// <summary>Shown (again, after the manager-card box, say): a rest still running counts on, and the instant-cash tiles follow the mine.</summary>
    protected override void OnShown()
    {
        if (olaylar != null) olaylar.OnEnvironmentUpdate -= CevreGuncellendi;
        olaylar = this.Oyun()?.EventManager;
        if (olaylar != null) olaylar.OnEnvironmentUpdate += CevreGuncellendi;
        if (gm.initialized) ReklamSayisiniKontrolEt();
    }

    /// <summary>Every instant-cash tile shows what it would pay now.</summary>
    public void GuncelleAnindaNakit()
    {
        foreach (var t in anindaNakitler) t.Ekran();
    }

    /// <summary>The scenery changed (another mine): instant-cash tiles take its income and picture.</summary>
    public void CevreGuncellendi()
    {
        if (gm.initialized) GuncelleAnindaNakit();
    }

    /// <summary>A tile sold something.</summary>
    public void SatinAlindi(Item item)
    {
        altinYazisi.Text = Araclar.NakitiDonustur(gm.GetSuperNakit);
        TeklifleriGuncelle();
    }

    /// <summary>The gold changed: every tile shows whether it can be paid.</summary>
    public void TeklifleriGuncelle()
    {
        foreach (var t in guclendiriciler) t.OdemeyiGoster();
        foreach (var t in anindaNakitler) t.OdemeyiGoster();
        foreach (var t in sandiklar) t.OdemeyiGoster();
    }

    // ---- the reward track ----

    /// <summary>Rewards taken, also the next step's index; a stored value out of range is brought back to 0..5.</summary>
    public int AlinanReklamOduluSayisi
    {
        get => Math.Clamp(depo.GetInt(m_alinanReklamOdülüSayisi, 0), 0, OdulAdimi);
        set => depo.SetInt(m_alinanReklamOdülüSayisi, Math.Clamp(value, 0, OdulAdimi));
    }

    /// <summary>Rewards left: always what the steps taken leave of five, whatever was stored.</summary>
    public int ReklamOduluSayisi
    {
        get => OdulAdimi - AlinanReklamOduluSayisi;
        set => depo.SetInt(m_reklamOduluSayisi, Math.Clamp(value, 0, OdulAdimi));
    }

    /// <summary>When the fifth reward was taken, as a stored time text; empty while no rest runs.</summary>
    public string SonIzlenenReklamlar
    {
        get => depo.GetString(m_sonIzlenenReklamZamani, "");
        set => depo.SetString(m_sonIzlenenReklamZamani, value);
    }

    /// <summary>The markers of the steps taken, the rewards left, the collect button and the badges.</summary>
    public void SetReklamOdulleri()
    {
        int t = AlinanReklamOduluSayisi;
        int l = ReklamOduluSayisi;
        for (int i = 0; i < rewardTrack.Items.Length; i++) rewardTrack.Items[i].Visible = i < t;
        rewardTrack.buttonText.Text = l + "/" + OdulAdimi;
        rewardTrack.collect.Interactable = t != OdulAdimi;
        foreach (var b in rewardTrack.bildirim) b.Visible = l != 0;
    }

    /// <summary>The collect button: the next reward through the reward gateway.</summary>
    public void GunlukOdulReklamIzle() => rewardManager.RewardAction(ReklamOduluAl);

    /// <summary>Takes the next step: its reward is looked up before the step is stored, then granted.</summary>
    public void ReklamOduluAl()
    {
        int t = AlinanReklamOduluSayisi;
        if (t > OdulAdimi - 1 || t >= rewardTrack.ItemList.Length) return;
        var key = rewardTrack.ItemList[t];
        var item = envanter.GetItemData(key.ToString());
        AlinanReklamOduluSayisi = t + 1;
        ReklamOduluSayisi = OdulAdimi - (t + 1);
        SetReklamOdulleri();
        ReklamSayisiniKontrolEt();
        ses.Oynat(AudioIDs.Genel_Click1);
        if (item != null)
        {
            var oge = new Oge { id = item.name, item = item, count = 1 };
            switch (item.ogeTipi)
            {
                case OgeTipi.Gold:
                    gm.SetSuperNakit(item.ogeCount);
                    bildirim.BildirimGoster(Bildirimler.OdulAlindi);
                    ses.Oynat(AudioIDs.Purchase_Gold, AudioIDs.Purchase_Guclendirici, 1.2f);
                    break;
                case OgeTipi.AnindaNakit:
                    envanter.Ekle(oge);
                    bildirim.BildirimGoster(Bildirimler.OdulEnvanterineEklendi);
                    ses.Oynat(AudioIDs.Purchase_Gold, AudioIDs.Purchase_Sacilma, 1.2f);
                    break;
                case OgeTipi.Guclendirici:
                    envanter.Ekle(oge);
                    bildirim.BildirimGoster(Bildirimler.OdulEnvanterineEklendi);
                    ses.Oynat(AudioIDs.Purchase_Gold, AudioIDs.Purchase_Guclendirici, 1.2f);
                    break;
            }
            if (onaylama.kok.IsShown) onaylama.kok.StartRoutine(onaylama.OtherAnimation(oge, AnimationTitle.ReklamOdulu));
        }
        altinYazisi.Text = Araclar.NakitiDonustur(gm.GetSuperNakit);
        // The completed track adds a box of manager cards: given at once, shown after the reward.
        if (t + 1 == OdulAdimi && gacha != null)
        {
            gacha.RastgeleKart(gacha.smallBoxMaxCard, gacha.smallBoxSameCard);
            gacha.KartlariVer();
            if (IsShown) StartRoutine(KutuyuGoster());
        }
    }

    private IEnumerator<Wait> KutuyuGoster()
    {
        yield return Wait.Seconds(onaylama.waitAnimation);
        gacha?.Goster();
    }

    /// <summary>After the fifth reward: the rest starts from the stored time, or the track refills once it is over.</summary>
    public void ReklamSayisiniKontrolEt()
    {
        if (AlinanReklamOduluSayisi > OdulAdimi - 1)
        {
            string zaman = SonIzlenenReklamlar;
            // A time that cannot be read back would hold the track for ever: the rest starts now instead.
            if (zaman.Length == 0 || !Araclar.ZamaniOku(zaman, out _))
            {
                SonIzlenenReklamlar = Araclar.ZamanMetni(Araclar.Simdi());
                CooldownBaslat();
            }
            else if (Araclar.CevrimDisiSureyiAl(zaman) > rewardTrack.cooldownTime) Doldur();
            else CooldownBaslat();
        }
        foreach (var b in rewardTrack.bildirim) b.Visible = ReklamOduluSayisi != 0;
    }

    private void CooldownBaslat()
    {
        if (cooldown || !IsShown) return;
        StartRoutine(Cooldown());
    }

    /// <summary>The rest's countdown, worked out from the stored time on every tick, then the refill.</summary>
    private IEnumerator<Wait> Cooldown()
    {
        cooldown = true;
        while (true)
        {
            int a = Araclar.CevrimDisiSureyiAl(SonIzlenenReklamlar);
            int s = Math.Clamp(rewardTrack.cooldownTime - a, 0, rewardTrack.cooldownTime);
            if (s <= 0) break;
            rewardTrack.buttonText.Text = Araclar.ZamaniDonustur(s);
            yield return Wait.Seconds(waitForSeconds);
        }
        cooldown = false;
        Doldur();
    }

    private void Doldur()
    {
        AlinanReklamOduluSayisi = 0;
        ReklamOduluSayisi = OdulAdimi;
        SonIzlenenReklamlar = "";
        SetReklamOdulleri();
    }
}
