using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Services;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The chests' side of the collection: drawing the cards of a chest, paying the chest, merging the
/// cards, the reveal one card after another, the chest panel with one page a rarity, and the chest
/// indicator under the grid.
/// </summary>
public sealed partial class Koleksiyon
{
    /// <summary>Horizontal position of the strip's first page, and the width of a page.</summary>
    public const float IlkSayfa = 360f;
    public const float SayfaGenisligi = 798f;

    /// <summary>Seconds a page move takes.</summary>
    public const float KaydirmaSuresi = 0.5f;

    // ---- the opening in progress ----

    /// <summary>Runs once when the reveal closes (a chest cell passes its own reset).</summary>
    public Action? chestAction;

    /// <summary>The opening used up the last chest of its rarity.</summary>
    public bool sandikBitti;

    /// <summary>Every card of the reveal is shown, or the player skipped to the end.</summary>
    public bool finishAnimation = true;

    /// <summary>Seconds between two revealed cards.</summary>
    public float wait = 0.3f;

    // ---- configured references ----

    /// <summary>The program's one random source (drop tables, cards, the shuffle).</summary>
    public IRandom? random;

    public Envanter? envanter;

    /// <summary>Opens the shop at its chest section.</summary>
    public Action? magazaSandikBolumu;

    /// <summary>True while every panel is being closed at once (no sounds then).</summary>
    public Func<bool> butunPanelleriKapat = static () => false;

    // ---- the chest panel ----

    public Panel sandikPaneli = null!;
    private Image sandikKaplama = null!;
    public ScrollView sandikSeridi = null!;
    public UiNode sandikPaneliContent = null!;
    public Button sandikPaneliArtir = null!, sandikPaneliEksilt = null!, sandikPaneliClose = null!;
    public ChestSlot[] chestSlots = [];

    /// <summary>The reveal: a tap anywhere shows the rest at once, the next closes it.</summary>
    public Button poolObject = null!;
    private UiNode acilisKartlari = null!;
    private Label acilisIpucu = null!;

    /// <summary>Card views of the reveal, reused from one chest to the next.</summary>
    public readonly List<CardSlot> gachaPool = new();
    private int havuzKullanilan;

    /// <summary>The chest indicator under the grid: the best chest held, or the common chest and "Buy".</summary>
    public Image sandikIkonu = null!;

    private float seritKonumu = IlkSayfa;
    private bool kaydiriliyor;

    /// <summary>The strip's page position (360 for the first page, 798 more for each further one).</summary>
    public float SeritKonumu => seritKonumu;

    /// <summary>A reveal is on screen.</summary>
    public bool AcilisSuruyor => poolObject != null && poolObject.Visible;

    // ---- drawing ----

    /// <summary>
    /// Opens one chest of <paramref name="item"/>: the chest must be held, and it is paid before any
    /// card is given; the drawn cards are shuffled and merged into the collection at once, then
    /// revealed. False (and nothing happens) without such a chest or while a reveal is on screen.
    /// </summary>
    public bool GetGachaCards(Item item, Action? action)
    {
        if (item == null || item.ogeTipi != OgeTipi.Sandik || envanter == null || random == null || AcilisSuruyor) return false;
        var oge = envanter.GetSandik(item.nadirlik);
        if (oge == null || oge.count <= 0) return false;

        sandikBitti = false;
        chestAction = action;
        SahneErisimi.GmAl(this)?.istatistik.SandikAcildi();
        KartlariCek(item.GetConfig(random), item.toplamCount);
        SetOgeCount(item.nadirlik);

        // Merged before the first card shows: closing the screen or the game mid-reveal loses nothing.
        eklenecekKartlar.Karistir(random);
        foreach (var c in eklenecekKartlar) AddCard(c);

        if (poolObject == null || !IsShown)
        {
            finishAnimation = true;
            foreach (var c in eklenecekKartlar) c.levelUp = c.newCard = false;
            CloseGacha(true);
            return true;
        }
        finishAnimation = false;
        KartlariGeriVer();
        acilisIpucu.Key = "Sandik/GecmekIcinDokun";
        poolObject.Visible = true;
        poolObject.SetAsLastSibling();
        sandikPaneliClose.Visible = sandikPaneliArtir.Visible = sandikPaneliEksilt.Visible = false;
        poolObject.StartRoutine(AnimateChest());
        return true;
    }

    /// <summary>
    /// Fills <see cref="eklenecekKartlar"/> from one drop table: distinct legendary, epic and rare
    /// cards with copies within their bounds, then the common cards sharing what is left of
    /// <paramref name="toplamCount"/>.
    /// </summary>
    public void KartlariCek(Item.Config cfg, int toplamCount)
    {
        eklenecekKartlar.Clear();
        cekilenler.Clear();
        int kalan = toplamCount;
        NadirKartlariCek(cfg.efsaneviKart, Nadirlik.Efsanevi, ref kalan);
        NadirKartlariCek(cfg.destansiKart, Nadirlik.Destansi, ref kalan);
        NadirKartlariCek(cfg.nadirKart, Nadirlik.Nadir, ref kalan);

        var s = cfg.siradanKart;
        int n = s.cardCount;
        for (int i = 0; i < n; i++)
        {
            var tanim = FarkliKartSec(Nadirlik.Siradan);
            if (tanim == null) break;
            // Each takes a random amount below its fair share of what is left; the table's
            // maxCard does not bound them, except for the last one below.
            int q = kalan / (n - i);
            int adet = random!.Aralik(s.minCard, q);
            if (i == n - 1 && adet != kalan && adet > s.maxCard)
            {
                int fazla = adet - s.maxCard;
                adet = s.maxCard;
                FazlayiDagit(fazla, s.maxCard);
            }
            kalan -= adet;
            AddCardToCache(new Card { id = tanim.name, cartCount = adet });
        }
    }

    private void NadirKartlariCek(Item.ChestCardConfig cfg, Nadirlik nadirlik, ref int kalan)
    {
        for (int i = 0; i < cfg.cardCount; i++)
        {
            var tanim = FarkliKartSec(nadirlik);
            if (tanim == null) return;
            int adet = random!.Aralik(cfg.minCard, cfg.maxCard + 1);
            kalan -= adet;
            AddCardToCache(new Card { id = tanim.name, cartCount = adet });
        }
    }

    /// <summary>
    /// Hands copies cut from the last common card to the common cards already drawn, one a card a
    /// pass, never above <paramref name="enFazla"/>; what none of them can take is dropped.
    /// </summary>
    private void FazlayiDagit(int fazla, int enFazla)
    {
        while (fazla > 0)
        {
            bool verildi = false;
            foreach (var c in eklenecekKartlar)
            {
                if (fazla == 0) break;
                if (c.cartCount >= enFazla || cardContainer.GetCardItem(c.id)?.nadirlik != Nadirlik.Siradan) continue;
                c.cartCount++;
                fazla--;
                verildi = true;
            }
            if (!verildi) return;
        }
    }

    /// <summary>
    /// A card of that rarity the opening does not hold yet, uniformly among those left; none when
    /// every card of the rarity is already drawn (the draw of that rarity ends there).
    /// </summary>
    private CardItem? FarkliKartSec(Nadirlik nadirlik)
    {
        var liste = NadirlikKartlari(nadirlik);
        int bos = 0;
        foreach (var t in liste)
            if (!cekilenler.Contains(t.name)) bos++;
        if (bos == 0) return null;
        int secim = random!.Range(0, bos);
        foreach (var t in liste)
        {
            if (cekilenler.Contains(t.name)) continue;
            if (secim-- == 0) return t;
        }
        return null;
    }

    /// <summary>Names drawn in the opening in progress.</summary>
    private readonly HashSet<string> cekilenler = new(StringComparer.Ordinal);

    private List<CardItem>[]? nadirlikKartlari;

    /// <summary>The catalogue's cards of a rarity, in catalogue order (gathered once).</summary>
    private List<CardItem> NadirlikKartlari(Nadirlik nadirlik)
    {
        if (nadirlikKartlari == null)
        {
            nadirlikKartlari = new List<CardItem>[4];
            for (int i = 0; i < 4; i++) nadirlikKartlari[i] = new List<CardItem>();
            foreach (var t in cardContainer.cards)
                if ((int)t.nadirlik is >= 0 and < 4) nadirlikKartlari[(int)t.nadirlik].Add(t);
        }
        return (int)nadirlik is >= 0 and < 4 ? nadirlikKartlari[(int)nadirlik] : new List<CardItem>();
    }

    /// <summary>A card definition of that rarity, uniformly among the catalogue's (none without one).</summary>
    public CardItem? GetRandomCardItem(Nadirlik nadirlik)
    {
        var liste = NadirlikKartlari(nadirlik);
        if (liste.Count == 0 || random == null) return null;
        return liste[random.Range(0, liste.Count)];
    }

    /// <summary>Adds a drawn card to the opening, merged with one of the same name.</summary>
    public void AddCardToCache(Card card)
    {
        card.Bagla(this);
        foreach (var c in eklenecekKartlar)
            if (string.Equals(c.id, card.id, StringComparison.Ordinal))
            {
                c.cartCount += card.cartCount;
                return;
            }
        eklenecekKartlar.Add(card);
        cekilenler.Add(card.id);
    }

    /// <summary>Takes one chest of that rarity from the inventory; the last one removes the entry.</summary>
    public void SetOgeCount(Nadirlik nadirlik)
    {
        var oge = envanter?.GetSandik(nadirlik);
        if (oge == null) return;
        if (oge.count <= 1)
        {
            envanter!.Kaldir(oge);
            sandikBitti = true;
        }
        else
        {
            oge.count--;
            envanter!.SandikIconu(oge, false);
        }
    }

    // ---- the reveal ----

    /// <summary>Shows the merged cards one by one, 0.3 s apart, at once after a tap.</summary>
    private IEnumerator<Wait> AnimateChest()
    {
        var kartlar = eklenecekKartlar;
        int n = kartlar.Count;
        int sutun = n <= 10 ? 5 : 6;
        float olcek = n <= 10 ? 1f : 0.8f;
        var aralik = new Vector2(128f, 292f) * olcek;
        int satir = (n + sutun - 1) / sutun;
        for (int i = 0; i < n; i++)
        {
            var kart = GetCard(kartlar[i].id) ?? kartlar[i];
            var view = KartAl();
            int s = i / sutun, k = i % sutun;
            int buSatirda = Math.Min(sutun, n - s * sutun);
            view.Position = new Vector2((k - (buSatirda - 1) * 0.5f) * aralik.X, (s - (satir - 1) * 0.5f) * aralik.Y + 20f);
            view.Scale = new Vector2(olcek, olcek);
            view.SetAnimation(kart);
            kart.levelUp = false;
            kart.newCard = false;
            view.Visible = true;
            if (!finishAnimation)
            {
                ses?.Oynat(AudioIDs.Popup_Right);
                // A tap during the pause shows the rest at once.
                double son = Loop.Time + wait;
                yield return Wait.Until(() => finishAnimation || Loop.Time >= son);
            }
        }
        finishAnimation = true;
        acilisIpucu.Key = "Sandik/KapatmakIcinDokun";
    }

    private CardSlot KartAl()
    {
        if (havuzKullanilan < gachaPool.Count) return gachaPool[havuzKullanilan++];
        var v = acilisKartlari.Add(new CardSlot(this, CardIDs.Card_Madenci_Siradan_Sari, buyuk: false));
        v.Name = "AcilanKart" + gachaPool.Count;
        v.Clicked = null;
        v.Interactable = false;
        v.BlocksInput = false;
        gachaPool.Add(v);
        havuzKullanilan++;
        return v;
    }

    private void KartlariGeriVer()
    {
        foreach (var v in gachaPool) v.Visible = false;
        havuzKullanilan = 0;
    }

    /// <summary>A tap on the reveal: the rest at once, or, once all are shown, the end.</summary>
    public void CloseAnimation()
    {
        if (finishAnimation) CloseGacha(true);
        else
        {
            finishAnimation = true;
            acilisIpucu.Key = "Sandik/KapatmakIcinDokun";
        }
    }

    /// <summary>Ends the reveal: the chest cell resets, the indicator refreshes, and the panel closes or pages back when a rarity ran out.</summary>
    public void CloseGacha(bool value)
    {
        if (!value) finishAnimation = true;
        bool acikti = AcilisSuruyor;
        if (!acikti && chestAction == null) return;
        if (poolObject != null)
        {
            sandikPaneliClose.Visible = sandikPaneliArtir.Visible = sandikPaneliEksilt.Visible = true;
            KartlariGeriVer();
            poolObject.Visible = false;
        }
        var eylem = chestAction;
        chestAction = null;
        eylem?.Invoke();
        SetChestIcon();
        if (envanter == null || envanter.GetSandikCount() <= 0)
        {
            SandikPaneliniAc(false);
            return;
        }
        // The pages are laid out again without the rarity that ran out; off the first page the strip steps back one.
        float once = seritKonumu;
        ChestSlotsInitialize();
        float hedef = once != IlkSayfa && sandikBitti ? once - SayfaGenisligi : once;
        SeridiKaydir(Math.Clamp(hedef, IlkSayfa, SonSayfa));
    }

    // ---- the chest panel ----

    /// <summary>Shows (true) or hides the chest panel; asking for it without a chest opens the shop's chests instead.</summary>
    public void SandikPaneliniAc(bool value)
    {
        if (value && (envanter == null || envanter.GetSandikCount() <= 0))
        {
            MagazayiAc();
            return;
        }
        bool once = sandikPaneli.Visible;
        sandikPaneli.Visible = value;
        sandikKaplama.Visible = value;
        if (value)
        {
            sandikKaplama.SetAsLastSibling();
            sandikPaneli.SetAsLastSibling();
            if (poolObject != null) poolObject.SetAsLastSibling();
            ChestSlotsInitialize();
            seritKonumu = Math.Max(seritKonumu, IlkSayfa);
            SeridiKaydir(IlkSayfa);
        }
        if (once != value && !butunPanelleriKapat()) ses?.Oynat(value ? AudioIDs.Popup_Genel : AudioIDs.Popup_Close);
    }

    /// <summary>
    /// The collection opens on its chest panel at the page of the chests of <paramref name="nadirlik"/>
    /// and one of them opens at once (the "Open" offered right after buying one).
    /// </summary>
    public void SandigiHemenAc(Nadirlik nadirlik)
    {
        SandikPaneliniAc();
        if (!sandikPaneli.Visible) return;
        int sayfa = 0;
        ChestSlot? hucre = null;
        foreach (var c in chestSlots)
        {
            if (!c.Visible) continue;
            if (c.sandik.nadirlik == nadirlik)
            {
                hucre = c;
                break;
            }
            sayfa++;
        }
        if (hucre == null) return;
        sandikPaneli.StopAllRoutines();
        kaydiriliyor = false;
        seritKonumu = IlkSayfa + sayfa * SayfaGenisligi;
        SeridiYerlestir();
        SetInteractible();
        hucre.PlayAnimation();
    }

    /// <summary>The collection screen opens, then its chest panel.</summary>
    public void SandikPaneliniAc()
    {
        if (!Acik) KoleksiyonuAc();
        SandikPaneliniAc(true);
    }

    /// <summary>One page on (true) or back.</summary>
    public void SetSandikPosition(bool sol)
    {
        if (kaydiriliyor) return;
        ses?.Oynat(AudioIDs.Genel_Click1);
        float hedef = seritKonumu + (sol ? SayfaGenisligi : -SayfaGenisligi);
        SeridiKaydir(Math.Clamp(hedef, IlkSayfa, SonSayfa));
    }

    /// <summary>The position of the last page for the chests held.</summary>
    public float SonSayfa
    {
        get
        {
            int n = envanter?.GetSandikCount() ?? 0;
            return n * SayfaGenisligi - SayfaGenisligi < 0 ? IlkSayfa : n * SayfaGenisligi - 438f;
        }
    }

    private void SeridiKaydir(float hedef)
    {
        sandikPaneliArtir.Interactable = sandikPaneliEksilt.Interactable = false;
        if (!sandikPaneli.IsShown)
        {
            seritKonumu = hedef;
            SeridiYerlestir();
            SetInteractible();
            return;
        }
        sandikPaneli.StopAllRoutines();
        sandikPaneli.StartRoutine(Kaydir(seritKonumu, hedef));
    }

    private IEnumerator<Wait> Kaydir(float bas, float hedef)
    {
        kaydiriliyor = true;
        double basla = Loop.Time;
        for (float t = 0; t < KaydirmaSuresi; t = (float)(Loop.Time - basla))
        {
            float u = t / KaydirmaSuresi;
            seritKonumu = bas + (hedef - bas) * (1f - (1f - u) * (1f - u));
            SeridiYerlestir();
            yield return Wait.Frame;
        }
        seritKonumu = hedef;
        SeridiYerlestir();
        kaydiriliyor = false;
        SetInteractible();
    }

    private void SeridiYerlestir() => sandikSeridi.Offset = new Vector2(seritKonumu - IlkSayfa, 0);

    /// <summary>The page buttons: next unless on the last page, back unless on the first.</summary>
    public void SetInteractible()
    {
        sandikPaneliArtir.Interactable = seritKonumu < SonSayfa - 0.5f;
        sandikPaneliEksilt.Interactable = seritKonumu > IlkSayfa + 0.5f;
    }

    /// <summary>Every chest cell refreshes; the cells of the rarities held take the pages in order.</summary>
    public void ChestSlotsInitialize()
    {
        int sayfa = 0;
        foreach (var c in chestSlots)
        {
            c.Initialize();
            if (!c.Visible) continue;
            c.Position = new Vector2(sayfa * SayfaGenisligi + sandikSeridi.Size.X * 0.5f, sandikSeridi.Size.Y * 0.5f);
            sayfa++;
        }
        sandikPaneliContent.Size = new Vector2(Math.Max(1, sayfa) * SayfaGenisligi + sandikSeridi.Size.X, sandikSeridi.Size.Y);
    }

    /// <summary>Leaves the collection for the shop's chests.</summary>
    public void MagazayiAc()
    {
        KoleksiyonuKapat();
        magazaSandikBolumu?.Invoke();
    }

    /// <summary>The indicator under the grid shows the best chest held with its count, or the common chest and "Buy".</summary>
    public void ChestIconuGoster()
    {
        var enIyi = envanter?.GetBestSandik();
        if (enIyi?.item != null)
        {
            sandikIkonu.Look = enIyi.item.ogeIconUI;
            panel.chestCount.Key = "";
            panel.chestCount.Text = "x" + enIyi.count;
        }
        else
        {
            sandikIkonu.Look = envanter?.GetItemData(nameof(ItemIDs.Sandik_Siradan))?.ogeIconUI ?? "chest_siradan";
            panel.chestCount.Key = "Sandik/Satinal";
        }
    }

    // ---- building ----

    /// <summary>Builds the chest panel, the reveal and the indicator under the grid.</summary>
    public void SandikBolumunuKur(ItemContainer katalog)
    {
        SetChestIconEylemi = ChestIconuGoster;
        KoleksiyonKapandi = () =>
        {
            CloseGacha(false);
            SandikPaneliniAc(false);
        };

        // The indicator: a button in the chest area of the window.
        var alan = panel.chestImage;
        var dugme = alan.Add(new Button("button", "SandikGostergesi") { Size = new Vector2(600, 72), Color = Gorunum.Mor, Radius = 20f });
        dugme.Clicked = () =>
        {
            ses?.Oynat(AudioIDs.Genel_Click1);
            SandikPaneliniAc(true);
        };
        sandikIkonu = dugme.Add(new Image("chest_siradan", "SandikIkonu") { Size = new Vector2(78, 64), Position = new Vector2(-250, -2) });
        var baslik = dugme.Add(Gorunum.Yazi("Sandik/Sandiklar", 30f));
        baslik.Size = new Vector2(280, 44);
        baslik.Position = new Vector2(-60, 0);
        panel.chestCount.RemoveFromParent();
        dugme.Add(panel.chestCount);
        panel.chestCount.Color = Gorunum.Altin;
        panel.chestCount.Outline = new Rgba(30, 18, 10, 230);
        panel.chestCount.Size = new Vector2(200, 44);
        panel.chestCount.Position = new Vector2(180, 0);

        // The chest panel over the window, the window dimmed behind it.
        sandikKaplama = Add(Gorunum.KaplamaKatmani("SandikKaplama"));
        sandikPaneli = Add(Gorunum.Pencere("Sandik/Baslik", new Vector2(660, 760), () => SandikPaneliniAc(false)));
        sandikPaneli.Name = "SandikPaneli";
        sandikPaneli.Position = new Vector2(360, 700);
        sandikPaneli.BlocksInput = true;
        sandikPaneli.Visible = false;
        sandikPaneliClose = sandikPaneli.Find<Button>("Kapat")!;
        sandikSeridi = sandikPaneli.Add(new ScrollView("SandikSeridi") { Size = new Vector2(560, 560), Position = new Vector2(0, 30), Vertical = false, Horizontal = false });
        sandikPaneliContent = sandikSeridi.Content;
        sandikPaneliEksilt = sandikPaneli.Add(Gorunum.Dugme("", new Vector2(70, 110), Gorunum.Seritt, () => SetSandikPosition(false), "arrow_left"));
        sandikPaneliEksilt.Name = "SandikGeri";
        sandikPaneliEksilt.Position = new Vector2(-296, 30);
        sandikPaneliArtir = sandikPaneli.Add(Gorunum.Dugme("", new Vector2(70, 110), Gorunum.Seritt, () => SetSandikPosition(true), "arrow_right"));
        sandikPaneliArtir.Name = "SandikIleri";
        sandikPaneliArtir.Position = new Vector2(296, 30);

        var slotlar = new List<ChestSlot>();
        foreach (var item in katalog.sandiklar)
            slotlar.Add(sandikPaneliContent.Add(new ChestSlot(this, item)));
        chestSlots = slotlar.ToArray();

        // The reveal covers the whole screen; a tap anywhere moves it on.
        poolObject = Add(new Button("", "AcilisAlani") { Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight), Pivot = Vector2.Zero, Color = Rgba.Transparent, Shape = Shape.Rect, Visible = false });
        poolObject.Clicked = CloseAnimation;
        poolObject.Add(new Image("", "AcilisKaplama") { Size = poolObject.Size, Pivot = Vector2.Zero, Color = new Rgba(14, 8, 6, 248), Shape = Shape.Rect });
        var isik = poolObject.Add(new Image("", "AcilisIsigi") { Size = new Vector2(700, 700), Position = new Vector2(360, 600), Color = new Rgba(255, 210, 120, 40), Shape = Shape.Circle });
        _ = isik;
        var acilisBaslik = poolObject.Add(Gorunum.Yazi("Sandik/Acildi", 52f, Gorunum.Altin));
        acilisBaslik.Size = new Vector2(640, 80);
        acilisBaslik.Position = new Vector2(360, 130);
        acilisKartlari = poolObject.Add(new UiNode("AcilanKartlar") { Position = new Vector2(360, 640) });
        acilisIpucu = poolObject.Add(Gorunum.Yazi("Sandik/GecmekIcinDokun", 30f, new Rgba(236, 220, 190)));
        acilisIpucu.Size = new Vector2(640, 44);
        acilisIpucu.DrawnKeys = ["Sandik/KapatmakIcinDokun"];
        acilisIpucu.Position = new Vector2(360, 1180);
        ChestIconuGoster();
    }
}
