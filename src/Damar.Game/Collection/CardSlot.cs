using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One cell of the collection grid (or, made large, the focused card's display): the card's picture
/// in its rarity's frame, name, level, multiplier, the bar of copies towards the next level, stars,
/// and the lock, new, level-up and worn marks. A tap focuses the card and offers the equip switch.
/// </summary>
public sealed class CardSlot : Button
{
    public const int YildizSayisi = 3;

    /// <summary>The cell's parts.</summary>
    public sealed class UI
    {
        public required Label seviye, count, carpan, name, eklenenKart;
        public required Image icon, background, glow, backglow;
        public required FillBar slider;
        public required Image[] stars;
        public required UiNode locked, levelUpIcon, newIcon, giyildi, seviyeKutusu, carpanKutusu;
    }

    public readonly CardIDs id;

    /// <summary>The reveal's line naming the building of the outfit (miners, elevator, carriers), with its icon.</summary>
    public readonly Image binaKutusu, binaIkonu;
    public readonly Label binaAdi;
    public readonly UI uI;
    private readonly Koleksiyon koleksiyon;
    private readonly bool buyuk;
    private Card? card;
    private readonly Label kilitNadirlik;

    /// <summary>The rarity's name over an owned card, shown when cues must not rely on colour alone.</summary>
    public readonly Image nadirlikEtiketi;

    /// <summary>The cell is the focused one of its tab.</summary>
    public bool toggle;

    public CardSlot(Koleksiyon koleksiyon, CardIDs id, bool buyuk) : base("", "CardSlot_" + id)
    {
        this.koleksiyon = koleksiyon;
        this.id = id;
        this.buyuk = buyuk;
        float s = buyuk ? 1.04f : 1f;
        var boyut = buyuk ? new Vector2(136, 176) : Koleksiyon.HucreBoyutu;
        Size = boyut;
        Radius = 16f;
        Color = new Rgba(96, 80, 70);
        Border = Gorunum.PanelKenar;
        BorderWidth = 3f;
        Clicked = buyuk ? null : SetSelectedActive;
        Interactable = !buyuk;

        var backglow = Add(new Image("", "backglow") { Size = boyut - new Vector2(10, 10), Color = Rgba.Transparent, Radius = 12f });
        float resimY = buyuk ? -8f : -58f;
        var glow = Add(new Image("", "glow") { Size = new Vector2(96, 110) * s, Position = new Vector2(0, resimY), Color = Rgba.Transparent, Radius = 12f });
        var icon = Add(new Image("outfit_card", "icon") { Size = new Vector2(92, 106) * s, Position = new Vector2(0, resimY) });
        icon.Param = KartResmi.Kod(id);

        var ad = Add(Gorunum.Yazi("", 18f));
        ad.Name = "name";
        ad.Wrap = true;
        ad.Size = new Vector2(boyut.X - 10, 44);
        ad.Position = new Vector2(0, 24);
        ad.Visible = !buyuk;

        var seviyeKutusu = Add(new Image("", "seviyeKutusu") { Size = new Vector2(44, 44), Position = new Vector2(-boyut.X * 0.5f + 22, -boyut.Y * 0.5f + 22), Color = Gorunum.Mavi, Shape = Shape.Circle, Border = Gorunum.PanelKenar, BorderWidth = 3f });
        var seviye = seviyeKutusu.Add(Gorunum.Yazi("", 24f));
        seviye.Name = "seviye";
        seviye.Size = new Vector2(40, 34);

        var carpanKutusu = Add(new Image("", "carpanKutusu") { Size = new Vector2(86, 30), Position = new Vector2(0, buyuk ? 62 : 62), Color = new Rgba(40, 28, 22, 220), Shape = Shape.Pill });
        var carpan = carpanKutusu.Add(Gorunum.Yazi("", 22f, Gorunum.Altin));
        carpan.Name = "carpan";
        carpan.Size = new Vector2(80, 28);
        carpanKutusu.Visible = !buyuk;

        // In a chest's reveal: the building whose crew wears the outfit, where the multiplier sits in the grid.
        binaKutusu = Add(new Image("", "binaKutusu") { Size = new Vector2(boyut.X - 8, 30), Position = new Vector2(0, 62), Color = new Rgba(40, 28, 22, 230), Shape = Shape.Pill, Visible = false });
        binaIkonu = binaKutusu.Add(new Image("building", "binaIkonu") { Size = new Vector2(28, 28), Position = new Vector2(-(boyut.X - 8) * 0.5f + 16, 0) });
        binaAdi = binaKutusu.Add(Gorunum.Yazi("", 19f));
        binaAdi.Name = "binaAdi";
        binaAdi.Size = new Vector2(boyut.X - 44, 26);
        binaAdi.Position = new Vector2(12, 0);

        var slider = Add(new FillBar("slider") { Size = new Vector2(boyut.X - 16, 24), Position = new Vector2(0, buyuk ? 84 : 92), FillColor = new Rgba(120, 200, 90) });
        var count = slider.Add(Gorunum.Yazi("", 17f));
        count.Name = "count";
        count.Size = new Vector2(boyut.X - 20, 22);

        var stars = new Image[YildizSayisi];
        for (int i = 0; i < YildizSayisi; i++)
            stars[i] = Add(new Image("star", "star" + i) { Size = new Vector2(22, 22), Position = new Vector2((i - 1) * 26f, buyuk ? -boyut.Y * 0.5f - 14 : 116) });

        var giyildi = Add(new Image("check", "giyildi") { Size = new Vector2(34, 34), Position = new Vector2(boyut.X * 0.5f - 20, -boyut.Y * 0.5f + 20), Color = Gorunum.Yesil, Visible = false });
        var yeni = Add(new Image("", "newIcon") { Size = new Vector2(64, 28), Position = new Vector2(boyut.X * 0.5f - 30, -boyut.Y * 0.5f + 56), Color = Gorunum.Kirmizi, Shape = Shape.Pill, Visible = false });
        var yeniYazi = yeni.Add(Gorunum.Yazi("Kart/Yeni", 18f));
        yeniYazi.Size = new Vector2(60, 24);
        var seviyeAtladi = Add(new Image("arrow_up", "levelUpIcon") { Size = new Vector2(34, 34), Position = new Vector2(boyut.X * 0.5f - 20, -boyut.Y * 0.5f + 56), Color = Gorunum.Yesil, Visible = false });
        var eklenen = Add(Gorunum.Yazi("", 26f, Gorunum.Altin));
        eklenen.Name = "eklenenKart";
        eklenen.Size = new Vector2(100, 34);
        eklenen.Position = new Vector2(0, -boyut.Y * 0.5f - 20);
        eklenen.Visible = false;

        // The rarity in words on the card's top edge, for a player who asked for more than colour.
        nadirlikEtiketi = Add(new Image("", "nadirlikEtiketi") { Size = new Vector2(boyut.X - 52, 24), Position = new Vector2(10, -boyut.Y * 0.5f + 14), Color = new Rgba(20, 14, 10, 200), Shape = Shape.Pill, Visible = false });
        var etiketYazi = nadirlikEtiketi.Add(Gorunum.Yazi("", 17f));
        etiketYazi.Name = "nadirlik";
        etiketYazi.Size = new Vector2(boyut.X - 60, 22);

        var kilit = Add(new Image("", "locked") { Size = boyut, Color = new Rgba(20, 14, 10, 175), Radius = 16f, Visible = false });
        kilit.Add(new Image("lock", "kilit") { Size = new Vector2(54, 54), Position = new Vector2(0, -58) });
        kilitNadirlik = kilit.Add(Gorunum.Yazi("", 19f, new Rgba(210, 196, 180)));
        kilitNadirlik.Name = "kilitNadirlik";
        kilitNadirlik.Size = new Vector2(boyut.X - 12, 30);
        kilitNadirlik.Position = new Vector2(0, 40);


        uI = new UI
        {
            seviye = seviye,
            count = count,
            carpan = carpan,
            name = ad,
            eklenenKart = eklenen,
            icon = icon,
            background = this,
            glow = glow,
            backglow = backglow,
            slider = slider,
            stars = stars,
            locked = kilit,
            levelUpIcon = seviyeAtladi,
            newIcon = yeni,
            giyildi = giyildi,
            seviyeKutusu = seviyeKutusu,
            carpanKutusu = carpanKutusu,
        };
    }

    /// <summary>The owned card of this cell (looked up until there is one).</summary>
    public Card? Card => card ??= koleksiyon.GetCard(id);

    public CardIDs ID => id;

    public bool Toggle => toggle;

    /// <summary>Refreshes the cell from the collection; a cell without its card shows it locked.</summary>
    public void Initialize()
    {
        card = koleksiyon.GetCard(id);
        if (card == null)
        {
            uI.name.Text = "";
            SetUI();
            return;
        }
        if (card.Active)
        {
            toggle = true;
            koleksiyon.SetSelectedSlot(card);
        }
        SetUI();
    }

    /// <summary>An owned, worn card is the focused one of its tab.</summary>
    public void UpdateSelected()
    {
        if (Card is { Active: true }) toggle = true;
    }

    /// <summary>The building icon's picture for an outfit kind: 0 a shaft, 1 the elevator, 2 the warehouse.</summary>
    public static float BinaIkonu(KiyafetTipi tip) => tip switch
    {
        KiyafetTipi.Asistan => 1,
        KiyafetTipi.Tasiyici => 2,
        _ => 0,
    };

    /// <summary>The name of the crew that wears an outfit kind, as the collection's tabs say it.</summary>
    public static string BinaAnahtari(KiyafetTipi tip) => tip switch
    {
        KiyafetTipi.Asistan => "Koleksiyon/Asistanlar",
        KiyafetTipi.Tasiyici => "Koleksiyon/Tasiyicilar",
        _ => "Koleksiyon/Madenciler",
    };

    public void SetUI()
    {
        binaKutusu.Visible = false;
        var c = Card;
        bool var = c != null;
        uI.locked.Visible = !var;
        uI.slider.Visible = var;
        uI.carpanKutusu.Visible = var && !buyuk;
        uI.seviyeKutusu.Visible = var;
        uI.giyildi.Visible = var && c!.Active;
        var item = c?.CardItem ?? koleksiyon.GetCardItem(id.ToString());
        var nadirlik = item?.nadirlik ?? Nadirlik.Siradan;
        var r = koleksiyon.GetNadirlikOgeleri(nadirlik);
        Color = var ? r.background : new Rgba(96, 80, 70);
        uI.backglow.Color = var ? r.backGlowColor : Rgba.Transparent;
        if (!var)
        {
            nadirlikEtiketi.Visible = false;
            kilitNadirlik.Key = item != null ? "Nadirlik/" + item.nadirlik : "";
            SetStars(0);
            return;
        }
        NadirlikEtiketi(item);
        uI.name.Key = item?.GetTranslationName() ?? "";
        uI.seviye.Text = c!.Seviye.ToString();
        uI.carpan.Text = SahneErisimi.AraclarAl(this).CarpanMetni(c.Carpan) + "x";
        if (c.newCard || c.levelUp) ResetNewAndLevelUp(c.newCard, c.levelUp);
        SetSliderUI(c.MevcutCardCount, c.SonrakiCardCount);
        SetStars(c.Seviye);
    }

    /// <summary>The rarity tag: its name in words, when the platform asks for cues beside colour.</summary>
    private void NadirlikEtiketi(CardItem? item)
    {
        bool goster = item != null && Scene?.Loop.Platform.ShapeCues == true;
        nadirlikEtiketi.Visible = goster;
        if (goster) nadirlikEtiketi.Find<Label>("nadirlik")!.Key = "Nadirlik/" + item!.nadirlik;
    }

    public void SetSliderUI(int deger, int enFazla)
    {
        uI.slider.Fill = enFazla > 0 ? Math.Clamp((float)deger / enFazla, 0f, 1f) : 1f;
        uI.count.Text = deger + "/" + enFazla;
    }

    /// <summary>Shows or hides the new and level-up marks.</summary>
    public void ResetNewAndLevelUp(bool value, bool value2)
    {
        uI.newIcon.Visible = value;
        uI.levelUpIcon.Visible = value2 && !value;
    }

    /// <summary>Star i shows from level 5·i: the first always, the second from 5, the third from 10.</summary>
    public void SetStars(int seviye)
    {
        for (int i = 0; i < uI.stars.Length; i++) uI.stars[i].Visible = seviye > 0 && seviye >= 5 * i;
    }

    /// <summary>The large display and the reveal: <paramref name="c"/> in its rarity's look.</summary>
    public void SetUI(Card c)
    {
        binaKutusu.Visible = false;
        card = c;
        var item = c.CardItem;
        var r = koleksiyon.GetNadirlikOgeleri(item?.nadirlik ?? Nadirlik.Siradan);
        Color = r.background;
        uI.backglow.Color = r.backGlowColor;
        uI.glow.Color = r.glowColor with { A = 90 };
        uI.icon.Param = item != null ? KartResmi.Kod(item) : KartResmi.Kod(id);
        uI.locked.Visible = false;
        uI.slider.Visible = true;
        uI.seviyeKutusu.Visible = true;
        uI.giyildi.Visible = false;
        uI.seviye.Text = c.Seviye.ToString();
        uI.carpan.Text = SahneErisimi.AraclarAl(this).CarpanMetni(c.Carpan) + "x";
        uI.name.Key = item?.GetTranslationName() ?? "";
        NadirlikEtiketi(item);
        SetSliderUI(c.MevcutCardCount, c.SonrakiCardCount);
        SetStars(c.Seviye);
    }

    /// <summary>A card just revealed from a chest: how many it brought and its marks.</summary>
    public void SetAnimation(Card c)
    {
        SetUI(c);
        uI.eklenenKart.Text = "+" + c.SonEklenenKartSayisi;
        uI.eklenenKart.Visible = true;
        ResetNewAndLevelUp(c.newCard, c.levelUp);
        uI.carpanKutusu.Visible = false;
        var tip = c.CardItem?.kiyafetTipi ?? KiyafetTipi.Madenci;
        binaKutusu.Visible = true;
        binaIkonu.Param = BinaIkonu(tip);
        binaAdi.Key = BinaAnahtari(tip);
    }

    /// <summary>A tap: an owned card is focused and offered to wear; a card not owned says so.</summary>
    public void SetSelectedActive()
    {
        var c = Card;
        if (c == null)
        {
            LockedBackup();
            return;
        }
        koleksiyon.Tiklandi();
        var item = c.CardItem;
        if (item == null) return;
        foreach (var s in koleksiyon.cardSlots)
            if (s != this && s.Card?.CardItem?.kiyafetTipi == item.kiyafetTipi) s.toggle = false;
        toggle = true;
        var popup = koleksiyon.GetSelectedCard(item.kiyafetTipi);
        // Under a cell of the upper row, over one of the lower row, and never past the window's sides.
        var sekme = Parent as UiNode;
        float dy = Position.Y < 0 ? Size.Y * 0.5f + 36f : -Size.Y * 0.5f - 36f;
        var yer = (sekme?.Position ?? Vector2.Zero) + Position + new Vector2(0, dy);
        yer.X = Math.Clamp(yer.X, -215f, 215f);
        popup.Initialize(c, yer.X, yer.Y, Select);
        popup.Visible = true;
        popup.SetAsLastSibling();
        koleksiyon.SetSelectedSlot(c);
    }

    /// <summary>The equip switch of the popup turned on: this card is worn.</summary>
    public void Select(bool value)
    {
        if (value) SelectCard();
    }

    /// <summary>Wears the cell's card (the collection takes the others of its type off).</summary>
    public void SelectCard()
    {
        var c = Card;
        if (c == null) return;
        koleksiyon.Giy(c);
    }

    public void LockedBackup() => koleksiyon.KilitliKart();
}
