using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The outfit collection: the owned cards (the save record's own list), the worn card of each crew
/// and what it does to the crews' loads and every mine's income, and the collection screen with one
/// tab a crew, one cell a card, the focused card's large display and the equip switch.
/// </summary>
public sealed partial class Koleksiyon : UiNode
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public const int HucreSutunu = 5;
    public static readonly Vector2 HucreBoyutu = new(118, 250);

    /// <summary>Rarity frame colours, common first.</summary>
    public static readonly Rgba[] NadirlikRenkleri = ArayuzYoneticisi.NadirlikRenkleri;

    /// <summary>The look of one rarity on cards: the frame and the two glows.</summary>
    public sealed class NadirlikOgeleri
    {
        public Nadirlik nadirlik;
        public Rgba background;
        public Rgba glowColor;
        public Rgba backGlowColor;
    }

    /// <summary>The information colour of one rarity (card names, the upgrade panels' card frame).</summary>
    public readonly record struct InformationColor(Rgba color, Nadirlik nadirlik);

    /// <summary>The texts and images of the information panel.</summary>
    public sealed class PanelOgeleri
    {
        public required Label baslik;
        public required Label nadirlik;
        public required Label aciklama;
        public required Label ilaveEtki;
        public required UiNode chestImage;
        public required Label chestCount;
    }

    // ---- the owned cards and who listens to them ----

    private List<Card> ogeler = new();

    /// <summary>Every miner: told the look and rarity of a newly worn miner outfit.</summary>
    public readonly List<Action<string, Nadirlik, CardName>> madenciKiyafetiniDegistir = new();

    /// <summary>The elevator: told the assistant's and the cabin's look of a newly worn assistant outfit.</summary>
    public Action<string, string, Nadirlik, CardName>? asistanKiyafetiniDegistir;

    /// <summary>Every carrier: told the look of a newly worn carrier outfit.</summary>
    public readonly List<Action<string, Nadirlik, CardName>> tasiyiciKiyafetiniDegistir = new();

    public required CardContainer cardContainer;
    public required KartConfigs kartConfigs;

    /// <summary>Recomputes every building's numbers after an outfit change; set by the scene.</summary>
    public Action? binalariGuncelle;

    /// <summary>The game has loaded far enough for a change of outfit to recompute the buildings.</summary>
    public Func<bool> baslatildi = static () => false;

    public Ses? ses;
    public Bildirim? bildirim;
    public ArayuzYoneticisi? arayuz;

    public readonly NadirlikOgeleri[] NadirlikOgeleris;
    public readonly InformationColor[] informationColors;

    // ---- the screen ----

    public readonly Panel pencere;
    public readonly CardSlot[] cardSlots;
    public readonly CardSlot selectedCardSlot;
    public readonly Button minersToggle, assistansToggle, transportersToggle;
    public readonly UiNode minersTab, assistansTab, transportersTab;
    public readonly SelectedCard minersSelected, assistansSelected, transportersSelected;
    public readonly PanelOgeleri panel;
    private readonly Label baslikYazisi;
    private readonly UiNode ilaveEtkiSatiri;
    private KiyafetTipi acikSekme;

    /// <summary>Cards a chest will merge in; filled and emptied by the chests.</summary>
    public List<Card> eklenecekKartlar = new();

    public Koleksiyon() : base("Koleksiyon")
    {
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;
        Visible = false;
        Add(Gorunum.KaplamaKatmani("KoleksiyonKaplama")).Color = new Rgba(16, 10, 8, 225);

        NadirlikOgeleris = new NadirlikOgeleri[4];
        informationColors = new InformationColor[4];
        for (int i = 0; i < 4; i++)
        {
            var r = NadirlikRenkleri[i];
            NadirlikOgeleris[i] = new NadirlikOgeleri { nadirlik = (Nadirlik)i, background = r, glowColor = Kit.Acik(r), backGlowColor = r with { A = 120 } };
            informationColors[i] = new InformationColor(Kit.Acik(r), (Nadirlik)i);
        }

        pencere = Add(Gorunum.Pencere("Koleksiyon/Baslik", new Vector2(690, 1000), () => KoleksiyonuKapat()));
        pencere.Name = "KoleksiyonPenceresi";
        pencere.Position = new Vector2(360, 690);
        pencere.BlocksInput = true;
        baslikYazisi = pencere.Find<Label>("Baslik")!;

        // ---- the focused card ----
        selectedCardSlot = pencere.Add(new CardSlot(this, CardIDs.Card_Madenci_Siradan_Sari, buyuk: true));
        selectedCardSlot.Position = new Vector2(-232, -296);
        // Filled, as every title on the window's light inside is, in its rarity's deep colour.
        var ad = pencere.Add(Gorunum.Yazi("", 40f, Gorunum.Murekkep, kontur: false));
        ad.DrawnKeys = ["Kart/Isim", "Kart/Baslangic"];
        ad.Name = "SeciliAd";
        ad.Size = new Vector2(420, 44);
        ad.Position = new Vector2(72, -362);
        var nadir = pencere.Add(Gorunum.Yazi("", 24f, Gorunum.Murekkep, kontur: false));
        nadir.DrawnKeys = ["Nadirlik/"];
        nadir.Name = "SeciliNadirlik";
        nadir.Size = new Vector2(420, 32);
        nadir.Position = new Vector2(72, -326);
        var aciklama = pencere.Add(Gorunum.Metin("", 24f, new Vector2(420, 70)));
        aciklama.DrawnKeys = ["Kart/Aciklama"];
        aciklama.Name = "SeciliAciklama";
        aciklama.Position = new Vector2(72, -276);
        ilaveEtkiSatiri = pencere.Add(new Image("", "IlaveEtkiSatiri") { Size = new Vector2(420, 40), Position = new Vector2(72, -224), Color = new Rgba(70, 130, 60), Shape = Shape.Pill });
        var ilave = ilaveEtkiSatiri.Add(Gorunum.Yazi("", 24f));
        ilave.DrawnKeys = ["Kart/GlobalGelir"];
        ilave.Name = "IlaveEtki";
        ilave.Size = new Vector2(400, 34);
        var sandik = pencere.Add(new UiNode("SandikAlani") { Size = new Vector2(620, 76), Position = new Vector2(0, 440) });
        var sandikSayisi = sandik.Add(Gorunum.Yazi("", 26f, Gorunum.Murekkep, kontur: false));
        sandikSayisi.Name = "SandikSayisi";
        sandikSayisi.Size = new Vector2(600, 40);
        panel = new PanelOgeleri { baslik = ad, nadirlik = nadir, aciklama = aciklama, ilaveEtki = ilave, chestImage = sandik, chestCount = sandikSayisi };

        // ---- tabs ----
        minersToggle = SekmeKur("Koleksiyon/Madenciler", -215, KiyafetTipi.Madenci);
        assistansToggle = SekmeKur("Koleksiyon/Asistanlar", 0, KiyafetTipi.Asistan);
        transportersToggle = SekmeKur("Koleksiyon/Tasiyicilar", 215, KiyafetTipi.Tasiyici);
        minersTab = pencere.Add(new UiNode("MinersTab") { Size = new Vector2(640, 560), Position = new Vector2(0, 140) });
        assistansTab = pencere.Add(new UiNode("AssistansTab") { Size = new Vector2(640, 560), Position = new Vector2(0, 140) });
        transportersTab = pencere.Add(new UiNode("TransportersTab") { Size = new Vector2(640, 560), Position = new Vector2(0, 140) });

        // ---- one cell a card, ten to a tab ----
        var kimlikler = Enum.GetValues<CardIDs>();
        cardSlots = new CardSlot[kimlikler.Length];
        for (int i = 0; i < kimlikler.Length; i++)
        {
            var id = kimlikler[i];
            var sekme = SekmeAl((KiyafetTipi)((int)id / 10));
            int sira = (int)id % 10;
            var hucre = sekme.Add(new CardSlot(this, id, buyuk: false));
            hucre.Position = new Vector2((sira % HucreSutunu - 2) * 128f, (sira / HucreSutunu) * 270f - 135f);
            cardSlots[i] = hucre;
        }

        minersSelected = pencere.Add(new SelectedCard(this) { Name = "MinersSelected" });
        assistansSelected = pencere.Add(new SelectedCard(this) { Name = "AssistansSelected" });
        transportersSelected = pencere.Add(new SelectedCard(this) { Name = "TransportersSelected" });
        SelectTab(KiyafetTipi.Madenci);
    }

    private Button SekmeKur(string anahtar, float x, KiyafetTipi tip)
    {
        var b = pencere.Add(Gorunum.Dugme(anahtar, new Vector2(205, 66), Gorunum.Gri, () => { ses?.Oynat(AudioIDs.Genel_Basamak); SelectTab(tip); }, yaziBoyutu: 28f));
        b.Name = "Sekme_" + tip;
        b.Position = new Vector2(x, -162);
        return b;
    }

    private UiNode SekmeAl(KiyafetTipi tip) => tip switch
    {
        KiyafetTipi.Asistan => assistansTab,
        KiyafetTipi.Tasiyici => transportersTab,
        _ => minersTab,
    };

    // ---- the owned cards ----

    /// <summary>The owned cards: the save record's own list, so every change is saved with it.</summary>
    public List<Card> Ogeleri
    {
        get => ogeler;
        set
        {
            ogeler = value ?? new List<Card>();
            foreach (var c in ogeler) c.Bagla(this);
        }
    }

    /// <summary>Prepares the screen at the start of the game scene.</summary>
    public void Baslat()
    {
        eklenecekKartlar = new List<Card>();
        foreach (var s in cardSlots) s.Initialize();
        SelectTab(acikSekme);
    }

    public Card? GetCard(CardIDs id) => GetCard(id.ToString());

    public Card? GetCard(string id)
    {
        foreach (var c in ogeler)
            if (string.Equals(c.id, id, StringComparison.Ordinal)) return c;
        return null;
    }

    public CardItem? GetCardItem(string cardName) => cardContainer.GetCardItem(cardName);

    public KartConfigs.CardProp GetCardConfig(Nadirlik nadirlik) => kartConfigs.GetConfig(nadirlik);

    /// <summary>The worn card of a crew (the first owned one of its type that is worn).</summary>
    public Card? GetActiveCard(KiyafetTipi tip)
    {
        foreach (var c in ogeler)
            if (c.Active && c.CardItem is { } item && item.kiyafetTipi == tip) return c;
        return null;
    }

    /// <summary>The load multiplier of a crew's worn outfit.</summary>
    public float KiyafetEtkisiniAl(KiyafetTipi tip) => GetActiveCard(tip)?.Carpan ?? 1f;

    /// <summary>The worn epic and legendary outfits' share of every mine's income factor, added; 1 when none adds anything.</summary>
    public float GetIlaveEtki()
    {
        float s = 0;
        for (int t = 0; t < 3; t++)
            s += GetActiveCard((KiyafetTipi)t)?.IlaveEtki ?? 0f;
        return s > 0 ? s : 1f;
    }

    public NadirlikOgeleri GetNadirlikOgeleri(Nadirlik n) => NadirlikOgeleris[Math.Clamp((int)n, 0, NadirlikOgeleris.Length - 1)];

    public Rgba GetInformationColor(Nadirlik n) => informationColors[Math.Clamp((int)n, 0, informationColors.Length - 1)].color;

    /// <summary>Merges a drawn card: copies of an owned one are added to it, a new one joins the list.</summary>
    public void AddCard(Card card)
    {
        var var = GetCard(card.id);
        if (var != null)
        {
            int once = var.Seviye;
            bool yeni = var.newCard;
            var.CardCount = var.cartCount + card.cartCount;
            // A card that joined with this chest shows everything it brought, not just the last copies.
            if (yeni) var.sonEklenenKartSayisi = var.cartCount;
            var.levelUp = var.levelUp || var.Seviye > once;
        }
        else
        {
            card.newCard = true;
            card.levelUp = false;
            card.Active = false;
            card.sonEklenenKartSayisi = card.cartCount;
            card.Bagla(this);
            ogeler.Add(card);
        }
        foreach (var s in cardSlots) s.Initialize();
        minersSelected.UpdateLevel();
        assistansSelected.UpdateLevel();
        transportersSelected.UpdateLevel();
    }

    /// <summary>Wears <paramref name="card"/>: the other cards of its type come off first, then the crew is dressed and every building recomputed.</summary>
    public void Giy(Card card)
    {
        var item = card.CardItem;
        if (item == null || GetCard(card.id) != card) return;
        foreach (var c in ogeler)
            if (c != card && c.Active && c.CardItem?.kiyafetTipi == item.kiyafetTipi) c.Active = false;
        card.Active = true;
        SetKiyafetEvent(card);
        foreach (var s in cardSlots) s.SetUI();
        SetSelectedSlot(card);
    }

    /// <summary>Dresses the crew of the card's type and, once the game has loaded, recomputes every building.</summary>
    public void SetKiyafetEvent(Card card)
    {
        var item = card.CardItem;
        if (item == null) return;
        switch (item.kiyafetTipi)
        {
            case KiyafetTipi.Tasiyici:
                foreach (var a in tasiyiciKiyafetiniDegistir) a(item.skeletonSprite, item.nadirlik, item.cardName);
                break;
            case KiyafetTipi.Asistan:
                asistanKiyafetiniDegistir?.Invoke(item.skeletonSprite, item.cabinSprite, item.nadirlik, item.cardName);
                break;
            default:
                foreach (var a in madenciKiyafetiniDegistir) a(item.skeletonSprite, item.nadirlik, item.cardName);
                break;
        }
        if (baslatildi()) binalariGuncelle?.Invoke();
    }

    public SelectedCard GetSelectedCard(KiyafetTipi tip) => tip switch
    {
        KiyafetTipi.Tasiyici => transportersSelected,
        KiyafetTipi.Asistan => assistansSelected,
        _ => minersSelected,
    };

    // ---- the screen ----

    public void KoleksiyonuAc()
    {
        if (arayuz != null) arayuz.PaneliGoster(true, ArayuzYoneticisi.Paneller.Koleksiyon);
        else Visible = true;
        SelectTab(KiyafetTipi.Madenci);
        SetChestIcon();
    }

    public void KoleksiyonuKapat()
    {
        if (arayuz != null) arayuz.PaneliGoster(false, ArayuzYoneticisi.Paneller.Koleksiyon);
        else Visible = false;
        minersSelected.Visible = assistansSelected.Visible = transportersSelected.Visible = false;
        foreach (var s in cardSlots) s.ResetNewAndLevelUp(false, false);
        KoleksiyonKapandi?.Invoke();
    }

    /// <summary>The chests' side closes its reveal and panel with the collection.</summary>
    public Action? KoleksiyonKapandi;

    /// <summary>The chest area under the grid; the chests fill it in.</summary>
    public Action? SetChestIconEylemi;

    public void SetChestIcon() => SetChestIconEylemi?.Invoke();

    public bool Acik => IsShown;

    /// <summary>Shows the tab of a crew with its worn card in focus.</summary>
    public void SelectTab(KiyafetTipi tip)
    {
        acikSekme = tip;
        minersTab.Visible = tip == KiyafetTipi.Madenci;
        assistansTab.Visible = tip == KiyafetTipi.Asistan;
        transportersTab.Visible = tip == KiyafetTipi.Tasiyici;
        minersToggle.Color = tip == KiyafetTipi.Madenci ? Gorunum.Seritt : Gorunum.Gri;
        assistansToggle.Color = tip == KiyafetTipi.Asistan ? Gorunum.Seritt : Gorunum.Gri;
        transportersToggle.Color = tip == KiyafetTipi.Tasiyici ? Gorunum.Seritt : Gorunum.Gri;
        minersSelected.Visible = assistansSelected.Visible = transportersSelected.Visible = false;
        // The window keeps its own title ("Outfits"); the tabs name the crews.
        baslikYazisi.Key = "Koleksiyon/Baslik";
        var aktif = GetActiveCard(tip);
        if (aktif != null) SetSelectedSlot(aktif);
        foreach (var s in cardSlots) s.UpdateSelected();
    }

    /// <summary>The title of a crew's tab: the miners', or the elevator's and warehouse's upgrade titles.</summary>
    public static string SekmeBasligi(KiyafetTipi tip) => tip switch
    {
        KiyafetTipi.Tasiyici => "Panel/Yukseltme/Depo",
        KiyafetTipi.Asistan => "Panel/Yukseltme/Asansor",
        _ => "Yonetici/Baslik_MadenKuyusuD",
    };

    public KiyafetTipi AcikSekme => acikSekme;

    /// <summary>Shows a card in the large display (when its tab is open), with its description and extra income line.</summary>
    public void SetSelectedSlot(Card card)
    {
        var item = card.CardItem;
        if (item == null || item.kiyafetTipi != acikSekme) return;
        selectedCardSlot.SetUI(card);
        Araclar.SetToken("KartTokenDeger2", Carpim(card.Carpan));
        panel.baslik.Key = item.GetTranslationName();
        // The rarity's own colour, not its pale glow: the name stands on the light inside of the window.
        panel.baslik.Color = Gorunum.NadirlikYazisi(item.nadirlik);
        panel.nadirlik.Key = "Nadirlik/" + item.nadirlik;
        panel.aciklama.Key = item.kiyafetTipi switch
        {
            KiyafetTipi.Asistan => "Kart/AciklamaAsansor",
            KiyafetTipi.Tasiyici => "Kart/AciklamaDepo",
            _ => "Kart/AciklamaMadenKuyusu",
        };
        panel.aciklama.RefreshText();
        bool ilave = item.nadirlik is Nadirlik.Destansi or Nadirlik.Efsanevi;
        ilaveEtkiSatiri.Visible = ilave;
        if (ilave) panel.ilaveEtki.Text = "x" + Sayi(card.IlaveEtki) + " " + Araclar.GetTranslationText("Kart/GlobalGelir");
    }

    /// <summary>A multiplier as the cards show it: "1.25x".</summary>
    public string Carpim(float f) => Sayi(f) + "x";

    /// <summary>A card's factor as the language writes decimals (1.1 in English, 1,1 in German).</summary>
    public string Sayi(float f) => Araclar.CarpanMetni(f);

    /// <summary>A tap on a card not owned yet.</summary>
    public void KilitliKart()
    {
        bildirim?.BildirimGoster(Bildirimler.ThisItemHasBeenNotUnlocked);
        ses?.Oynat(AudioIDs.Notification_Genel);
    }

    internal void Tiklandi() => ses?.Oynat(AudioIDs.Genel_Basamak);

    /// <summary>Lighter and darker shades for the card looks.</summary>
    private static class Kit
    {
        public static Rgba Acik(Rgba r) => new((byte)Math.Min(255, r.R + 60), (byte)Math.Min(255, r.G + 60), (byte)Math.Min(255, r.B + 60), r.A);
    }
}
