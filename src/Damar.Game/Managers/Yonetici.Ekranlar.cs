/*
 * Builds and runs the manager screen of one building, the overview of the warehouse, elevator and
 * shafts, and the sale dialog. ArayuzuKur has to run first, as the widget fields are null until
 * then. EkraniAc sets the screen flags and the target shaft, shows the assigned manager's card and
 * calls SetSteps, which stores the filter and has ListeyiKur fill the list. Cards are reused: they
 * move between the assigned place, the list and the hidden havuzAlani. Closing the screen goes
 * through EkraniTemizle, which clears the flags and puts the cards away.
 */
using Konum = Damar.Game.Position;
using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>The manager screen of a building, the overview and the sale dialog.</summary>
public sealed partial class Yonetici
{
    // ---- the manager screen ----
    public Panel pencere = null!;
    public Label baslik = null!;
    public Image bilgi = null!;
    /// <summary>
    /// Holds the card of the building's own manager; AtananKartiGoster puts other managers' cards
    /// away before it places one here.
    /// </summary>
    public UiNode atananAlan = null!;
    public Label bosYazi = null!;
    public ScrollView liste = null!;
    public Label listeBosYazi = null!;
    /// <summary>
    /// Hidden parent of the cards not in use. A card parked here keeps its profile, so ProfilYarat
    /// can bring it back.
    /// </summary>
    public UiNode havuzAlani = null!;
    public Button iseAlimButonu = null!;
    public Label iseAlimFiyati = null!;
    public Button solOk = null!, sagOk = null!;

    /// <summary>The filter buttons of each building kind, in their order, each named after its skill.</summary>
    public readonly Dictionary<Konum, List<(Yetenek yetenek, Button buton)>> basamaklar = new();
    /// <summary>
    /// EkraniAc shows the group of the opened kind and hides the others.
    /// </summary>
    public readonly Dictionary<Konum, UiNode> basamakGruplari = new();

    // ---- the overview ----
    public Panel genelBakisPenceresi = null!;
    public ScrollView genelListe = null!;
    public Label toplamText = null!;
    public Button hepsiniBaslatButonu = null!;
    /// <summary>
    /// The overview items made so far, kept for the next opening; genelBakis holds those in use
    /// now.
    /// </summary>
    private readonly List<GenelBakisOgeleri> genelHavuz = new();

    // ---- the sale dialog ----
    public Panel satisPenceresi = null!;
    public Image satisKaplamasi = null!;
    public Image satisPortre = null!, satisCerceve = null!, satisIkon = null!;
    /// <summary>
    /// satisFiyat shows the price that was paid, satisBolunmus that price after the sale divisor.
    /// </summary>
    public Label satisIsim = null!, satisDeneyim = null!, satisEtki = null!, satisSure = null!, satisFiyat = null!, satisBolunmus = null!;

    /// <summary>The ready notice of the overview button.</summary>
    public Image? hazirRozeti;

    /// <summary>
    /// Used above the first entry, between entries and below the last, in the card list and the
    /// overview alike.
    /// </summary>
    public const float KartAraligi = 12f;

    /// <summary>
    /// The manager screen's and the overview's window: it stands between the main screen's top bar
    /// and its bottom row (the ribbon's top included), as the upgrade panels do.
    /// </summary>
    public static readonly Vector2 PencereBoyutu = new(680, 880);
    /// <summary>
    /// The window's content is laid out around its middle, so a height of 880 at y 700 reaches from
    /// 260 to 1140.
    /// </summary>
    public static readonly Vector2 PencereYeri = new(360, 700);

    /// <summary>
    /// In these three arrays the order is the order of the buttons, and the first skill is the
    /// filter the screen opens on, so none of them may be empty.
    /// </summary>
    public static readonly Yetenek[] KuyuBasamaklari = [Yetenek.YurumeHizi, Yetenek.MadencilikHizi, Yetenek.YukseltmeBedeli];
    public static readonly Yetenek[] AsansorBasamaklari = [Yetenek.HareketHizi, Yetenek.YukseltmeBedeli, Yetenek.YuklemeHizi, Yetenek.YukGenisletme];
    public static readonly Yetenek[] DepoBasamaklari = [Yetenek.YurumeHizi, Yetenek.YukseltmeBedeli, Yetenek.YuklemeHizi, Yetenek.YukGenisletme];

    /// <summary>Builds the three windows on the panel layer and registers them with the interface manager.</summary>
    public void ArayuzuKur(UiNode katman)
    {
        // The windows are built before they are registered because paneller takes the finished
        // objects. The sale dialog is left out of paneller; SatisPenceresiniDoldur shows it
        // directly.
        EkraniKur(katman);
        GenelBakisiKur(katman);
        SatisPenceresiniKur(katman);
        arayuz.panel.paneller.Add((ArayuzYoneticisi.Paneller.Yonetici, pencere));
        arayuz.panel.paneller.Add((ArayuzYoneticisi.Paneller.GenelBakis, genelBakisPenceresi));
    }

    private void EkraniKur(UiNode katman)
    {
        var boyut = PencereBoyutu;
        pencere = katman.Add(Gorunum.Pencere("Yonetici/Baslik_Depo", boyut, YoneticiPaneliniKapat));
        pencere.Name = "YoneticiPaneli";
        pencere.Position = PencereYeri;
        pencere.Visible = false;
        // Found by name, so the window that Gorunum.Pencere builds must hold a label called
        // "Baslik". EkraniAc swaps its key for each kind of building.
        baslik = pencere.Find<Label>("Baslik")!;

        bilgi = pencere.Add(new Image("", "information") { Size = new(644, 196), Position = new(0, -283), Radius = 22f, Color = Gorunum.Mavi });
        // Moved up and left by half a card, to (-310, -88), so that a card placed at zero with its
        // top left pivot sits in the middle of the panel.
        atananAlan = bilgi.Add(new UiNode("atananAlan") { Size = ProfilOgesi.Boyut, Position = -ProfilOgesi.Boyut * 0.5f, Pivot = Vector2.Zero });
        bosYazi = bilgi.Add(Gorunum.Yazi("Yonetici/BinaYoneticisiYok", 30f));
        bosYazi.Size = new(600, 120);
        bosYazi.Wrap = true;

        var aciklama = pencere.Add(Gorunum.Yazi("Yonetici/Filtre", 24f, Gorunum.Murekkep, kontur: false));
        aciklama.Size = new(600, 30);
        aciklama.Position = new(0, -168);
        // Inside this loop liste is the array of skills and hides the field of the same name,
        // which is assigned only after the loop.
        foreach (var (pos, liste) in new[] { (Konum.MadenKuyusu, KuyuBasamaklari), (Konum.Asansor, AsansorBasamaklari), (Konum.Depo, DepoBasamaklari) })
        {
            var grup = pencere.Add(new UiNode("basamaklar_" + pos) { Size = new(620, 90), Position = new(0, -106) });
            var dugmeler = new List<(Yetenek, Button)>();
            float aralik = 150f;
            // Centres the row on zero: three buttons stand at -150, 0 and 150, four at -225, -75,
            // 75 and 225. At a width of 138 that leaves 12 between neighbours.
            float bas = -aralik * (liste.Length - 1) * 0.5f;
            for (int i = 0; i < liste.Length; i++)
            {
                var y = liste[i];
                var b = grup.Add(new Button("button", y.ToString()) { Size = new(138, 84), Color = Gorunum.Mavi, Radius = 18f });
                b.Position = new(bas + aralik * i, 0);
                b.Add(new Image(YetenekSpriteAl(y, false), "ikon") { Size = new(46, 46), Position = new(0, -12) });
                // The text key is made from the enum member's name, so renaming a skill needs a
                // matching text entry.
                var yazi = b.Add(Gorunum.Yazi("Yonetici/Filtre_" + y, 17f));
                yazi.Size = new(130, 24);
                yazi.Position = new(0, 24);
                // Both this copy and y are new in each pass, so each handler keeps its own
                // building kind and skill.
                var pozisyon = pos;
                b.Clicked = () => SetSteps(pozisyon, y, true);
                dugmeler.Add((y, b));
            }
            // Stored in button order; EkraniAc takes entry 0 as the opening filter.
            basamaklar[pos] = dugmeler;
            basamakGruplari[pos] = grup;
        }

        // The free managers scroll in the room between the filters and the hire button.
        liste = pencere.Add(new ScrollView("liste") { Size = new(640, 352), Position = new(0, 124), Color = new Rgba(226, 204, 166), Radius = 18f });
        listeBosYazi = liste.Add(Gorunum.Yazi("Yonetici/ListeBos", 28f, Gorunum.Murekkep.Mix(Gorunum.PanelIci, 0.35f), kontur: false));
        listeBosYazi.Size = new(560, 200);
        listeBosYazi.Wrap = true;
        havuzAlani = pencere.Add(new UiNode("havuz") { Visible = false });

        iseAlimButonu = pencere.Add(Gorunum.Dugme("", new(400, 118), Gorunum.Yesil, YoneticiIseAlim));
        iseAlimButonu.Name = "iseAlimButonu";
        // Greyed only while the cash is short: a tap on it says so.
        iseAlimButonu.Refused = () => Geribildirim.Reddet(iseAlimButonu, Bildirimler.NotEnoughCash);
        iseAlimButonu.Position = new(0, 370);
        var ust = iseAlimButonu.Add(Gorunum.Yazi("Yonetici/IseAl", 32f));
        ust.Size = new(370, 40);
        ust.Position = new(0, -26);
        iseAlimButonu.Add(new Image("coin", "coin") { Size = new(40, 40), Position = new(-100, 22) });
        iseAlimFiyati = iseAlimButonu.Add(Gorunum.Yazi("", 38f));
        iseAlimFiyati.Name = "iseAlimFiyati";
        iseAlimFiyati.Size = new(240, 48);
        iseAlimFiyati.Position = new(30, 22);

        solOk = pencere.Add(Gorunum.Dugme("", new(90, 110), Gorunum.Seritt, () => PanelGecisi(false), "arrow_left"));
        solOk.Name = "solOk";
        // In a window 680 wide the arrows stand at -280 and 280, clear of the hire button, which
        // reaches from -200 to 200.
        solOk.Position = new(-boyut.X * 0.5f + 60, 370);
        sagOk = pencere.Add(Gorunum.Dugme("", new(90, 110), Gorunum.Seritt, () => PanelGecisi(true), "arrow_right"));
        sagOk.Name = "sagOk";
        sagOk.Position = new(boyut.X * 0.5f - 60, 370);
    }

    private void GenelBakisiKur(UiNode katman)
    {
        var boyut = PencereBoyutu;
        genelBakisPenceresi = katman.Add(Gorunum.Pencere("Yonetici/GenelBakis", boyut, GenelBakisiKapat));
        genelBakisPenceresi.Name = "GenelBakisPaneli";
        genelBakisPenceresi.Position = PencereYeri;
        genelBakisPenceresi.Visible = false;

        var kutu = genelBakisPenceresi.Add(new Image("", "toplam") { Size = new(640, 96), Position = new(0, -332), Color = new Rgba(60, 42, 32), Radius = 20f });
        var etiket = kutu.Add(Gorunum.Yazi("Yonetici/ToplamCikarma", 26f, Gorunum.PanelIci));
        etiket.Size = new(600, 30);
        etiket.Position = new(0, -24);
        kutu.Add(new Image("coin", "coin") { Size = new(42, 42), Position = new(-120, 18) });
        toplamText = kutu.Add(Gorunum.Yazi("", 40f, Gorunum.Altin));
        toplamText.Name = "toplamText";
        toplamText.Size = new(300, 50);
        toplamText.Position = new(30, 18);

        // Starts empty; GenelOgeEkle adds items the first time they are needed.
        genelListe = genelBakisPenceresi.Add(new ScrollView("genelListe") { Size = new(640, 572), Position = new(0, 14), Color = new Rgba(226, 204, 166), Radius = 18f });

        hepsiniBaslatButonu = genelBakisPenceresi.Add(Gorunum.Dugme("Yonetici/HepsiniBaslat", new(440, 110), Gorunum.Seritt, TumYoneticileriAktifEt, "skill_super", 32f));
        hepsiniBaslatButonu.Name = "hepsiniBaslat";
        hepsiniBaslatButonu.Position = new(0, 370);
    }

    private void SatisPenceresiniKur(UiNode katman)
    {
        satisKaplamasi = katman.Add(Gorunum.KaplamaKatmani("SatisKaplamasi"));
        // Cancels the layer's own offset, so the overlay starts at the world's origin and not at
        // the layer's.
        satisKaplamasi.Position = -katman.WorldPosition;
        var boyut = new Vector2(600, 760);
        satisPenceresi = katman.Add(Gorunum.Pencere("Yonetici/SatisBaslik", boyut, OnaylamayiKapat));
        satisPenceresi.Name = "SatisPenceresi";
        satisPenceresi.Position = new Vector2(360, 640);
        satisPenceresi.Visible = false;

        satisCerceve = satisPenceresi.Add(new Image("", "cerceve") { Size = new(200, 200), Position = new(0, -190), Radius = 26f, BorderWidth = 5f, Border = Gorunum.PanelKenar });
        satisPortre = satisCerceve.Add(new Image("manager_portrait", "portre") { Size = new(184, 184) });
        var ikonZemini = satisCerceve.Add(new Image("", "ikonZemini") { Size = new(76, 76), Position = new(88, 78), Color = Gorunum.Seritt, Shape = Shape.Circle, BorderWidth = 4f, Border = Gorunum.PanelKenar });
        satisIkon = ikonZemini.Add(new Image("skill_0", "ikon") { Size = new(54, 54) });
        satisIsim = satisPenceresi.Add(Gorunum.Yazi("", 34f, Gorunum.Murekkep, kontur: false));
        satisIsim.Size = new(520, 44);
        satisIsim.Position = new(0, -52);
        satisDeneyim = satisPenceresi.Add(Gorunum.Yazi("", 28f, Gorunum.Murekkep, kontur: false));
        satisDeneyim.Size = new(520, 36);
        satisDeneyim.Position = new(0, -12);
        satisEtki = satisPenceresi.Add(Gorunum.Yazi("", 28f, Gorunum.Yesil.Mix(Gorunum.Murekkep, 0.35f), kontur: false));
        satisEtki.Size = new(520, 36);
        satisEtki.Position = new(0, 28);
        satisSure = satisPenceresi.Add(Gorunum.Yazi("", 24f, Gorunum.Murekkep, kontur: false));
        satisSure.Size = new(520, 32);
        satisSure.Position = new(0, 64);
        var odenen = satisPenceresi.Add(Gorunum.Yazi("Yonetici/OdenenFiyat", 24f, Gorunum.Murekkep, kontur: false));
        odenen.Size = new(300, 32);
        odenen.Position = new(-60, 112);
        satisFiyat = satisPenceresi.Add(Gorunum.Yazi("", 30f, Gorunum.Murekkep, kontur: false));
        satisFiyat.Align = TextAlign.Left;
        satisFiyat.Size = new(160, 36);
        satisFiyat.Position = new(170, 112);

        var sat = satisPenceresi.Add(Gorunum.Dugme("", new(250, 120), Gorunum.Kirmizi, SatisButonu));
        sat.Name = "satButonu";
        sat.Position = new(-135, 250);
        var satYazi = sat.Add(Gorunum.Yazi("Yonetici/Sat", 30f));
        satYazi.Size = new(230, 40);
        satYazi.Position = new(0, -24);
        sat.Add(new Image("coin", "coin") { Size = new(34, 34), Position = new(-60, 22) });
        satisBolunmus = sat.Add(Gorunum.Yazi("", 30f));
        satisBolunmus.Size = new(150, 40);
        satisBolunmus.Position = new(20, 22);
        var tam = satisPenceresi.Add(Gorunum.Dugme("", new(250, 120), Gorunum.Yesil, TamFiyattanSatmakIcinReklamIzle));
        tam.Name = "tamFiyatButonu";
        tam.Position = new(135, 250);
        var tamYazi = tam.Add(Gorunum.Yazi("Yonetici/TamFiyat", 28f));
        tamYazi.Size = new(230, 40);
        tamYazi.Position = new(0, -24);
        tam.Add(new Image("reward", "reward") { Size = new(34, 34), Position = new(-60, 22) });
        var tamFiyat = tam.Add(Gorunum.Yazi("", 30f));
        // SatisPenceresiniDoldur looks this label up by name, so the name has to stay the same in
        // both places.
        tamFiyat.Name = "tamFiyat";
        tamFiyat.Size = new(150, 40);
        tamFiyat.Position = new(20, 22);
    }

    /// <summary>
    /// Fills the dialog from the profile and only then shows it, so the previous manager's details
    /// are not seen.
    /// </summary>
    private void SatisPenceresiniDoldur(Profil p)
    {
        var d = DeneyimOgeleriniAl(p.deneyim);
        // Alpha is forced to 255 so that the frame is opaque whatever the grade's colour string
        // carries.
        satisCerceve.Color = Rgba.Hex(d.backGlowColor) with { A = 255 };
        satisCerceve.Border = Rgba.Hex(d.glowColor);
        satisPortre.Param = PortreParametresi(p.deneyim, p.avatarIndex);
        satisIkon.Look = YetenekSpriteAl(p.yetenek, p.deneyim == Deneyim.Expert);
        satisIsim.Text = p.name;
        satisDeneyim.Text = DeneyimMetni(p.deneyim);
        satisDeneyim.Color = Rgba.Hex(d.backGlowColor).Mix(Gorunum.Murekkep, 0.45f) with { A = 255 };
        satisEtki.Text = EtkiMetni(p);
        satisSure.Text = SureMetni(p);
        satisFiyat.Text = KisaMetin.Nakit(p.fiyat);
        // A divisor of zero or less in the settings counts as 1, which shows the full price and
        // avoids a division by zero.
        int bolen = Math.Max(1, ayarlar.iseAlim.satisBoleni);
        // Halves round to the even number: with a divisor of 2, a price of 5 gives 2.5 and shows
        // 2, while 7 gives 3.5 and shows 4.
        satisBolunmus.Text = KisaMetin.Nakit(Math.Round(p.fiyat / bolen, MidpointRounding.ToEven));
        var tam = satisPenceresi.Find<Label>("tamFiyat");
        if (tam != null) tam.Text = KisaMetin.Nakit(p.fiyat);
        satisKaplamasi.Visible = true;
        satisPenceresi.Visible = true;
        // The overlay goes to the end first and the window after it, so the window ends up in
        // front of the overlay and both in front of their siblings.
        satisKaplamasi.SetAsLastSibling();
        satisPenceresi.SetAsLastSibling();
    }

    // ---- opening and closing the manager screen ----

    /// <summary>The manager screen of the building's kind (for a shaft, of that shaft).</summary>
    public void YoneticiOgeleriEkrani(Bina bina) => EkraniAc(bina.Konum, bina as MadenKuyusu);

    public void YoneticiOgeleriEkrani(MadenKuyusu madenKuyusu) => EkraniAc(Konum.MadenKuyusu, madenKuyusu);
    /// <summary>
    /// Only a shaft has to be told apart from others of its kind, so the elevator and the warehouse
    /// pass no target.
    /// </summary>
    public void YoneticiOgeleriEkrani(Asansor asansor) => EkraniAc(Konum.Asansor, null);
    public void YoneticiOgeleriEkrani(Depo depo) => EkraniAc(Konum.Depo, null);

    private void EkraniAc(Konum kind, MadenKuyusu? kuyu)
    {
        // While the camera is being dragged the call is dropped before any state changes.
        if (gm.kamera is { surukleniyor: true }) return;
        // Puts the previous building's cards away and resets the flags without hiding the window,
        // which is about to be filled again.
        if (EkranAcik) EkraniTemizle();
        // For a shaft, kuyu must not be null; the other two kinds take their single building from
        // gm.
        Node hedef = kind switch { Konum.Depo => gm.depoBinasi, Konum.Asansor => gm.asansor, _ => kuyu! };
        // One flag ends up true. They are set this early because AtananKartiGoster stops unless
        // EkranAcik holds, and SetSteps fills the list only when EkranKonumu matches.
        madenYoneticisiEkrani = kind == Konum.MadenKuyusu;
        asansorYoneticisiEkrani = kind == Konum.Asansor;
        depoYoneticisiEkrani = kind == Konum.Depo;
        hedefMadenKuyusu = kuyu;
        gm.CameraKonumunuAyarla(hedef);
        foreach (var (pos, grup) in basamakGruplari) grup.Visible = pos == kind;

        // Shafts are numbered from 1 in the title, so index 0 reads "1"; the other kinds clear the
        // token. It has to be set before the title is refreshed.
        Araclar.SetToken("Yonetici/Katman", kind == Konum.MadenKuyusu ? (KuyuIndeksi(kuyu) + 1).ToString(CultureInfo.InvariantCulture) : "");
        baslik.Key = kind switch
        {
            Konum.MadenKuyusu => "Yonetici/Baslik_MadenKuyusu",
            Konum.Asansor => "Yonetici/Baslik_Asansor",
            _ => "Yonetici/Baslik_Depo",
        };
        // Going from one shaft to another leaves the key as it was and changes only the token, so
        // the text is refreshed explicitly.
        baslik.RefreshText();

        var b = Hedef(kind, kuyu);
        if (b?.Profiller is Profil p) AtananKartiGoster(p);
        else
        {
            // Without a manager the panel takes the Senior colour, the same fallback that
            // ListeyiKur uses.
            BilgiRenginiAyarla(Deneyim.Senior);
            bosYazi.Visible = true;
        }
        gm.YoneticiAliminiKontrolEtAc();
        arayuz.PaneliGoster(true, ArayuzYoneticisi.Paneller.Yonetici);
        // The screen opens on the kind's first filter, whatever was chosen last time.
        SetSteps(kind, basamaklar[kind][0].yetenek, true);
    }

    /// <summary>The profile's card in the assigned place of the screen.</summary>
    private void AtananKartiGoster(Profil p)
    {
        if (!EkranAcik) return;
        // Putting a card back takes it out of this list, so walk it from the end.
        var cocuklar = atananAlan.Children;
        // The card that already belongs to this profile stays where it is; ProfilYarat fills it
        // again.
        for (int i = cocuklar.Count - 1; i >= 0; i--)
            if (cocuklar[i] is ProfilOgesi eski && !ReferenceEquals(eski.profil, p)) HavuzaGeriKoy(eski);
        bosYazi.Visible = false;
        ProfilYarat(atananAlan, p);
        BilgiRenginiAyarla(p.deneyim);
    }

    /// <summary>A card for <paramref name="p"/> under <paramref name="parent"/>: its own card when it has one, else a new one.</summary>
    public ProfilOgesi ProfilYarat(UiNode parent, Profil p)
    {
        // The link counts only if the profile's id is positive and equals the card's. A profile
        // with id 7 that points to card 3 gets a new card, and Baslat then writes the new number
        // into it.
        ProfilOgesi? kart = p.profilOgesi != null && p.id > 0 && p.profilOgesi.id == p.id ? p.profilOgesi : null;
        if (kart == null)
        {
            // The counter is raised before use, so each new card gets the next number. Joining
            // pools is what lets EkraniTemizle find the card later.
            kart = new ProfilOgesi(this, ++sonKartId);
            pools.Add(kart);
        }
        if (!ReferenceEquals(kart.Parent, parent)) parent.Add(kart);
        // Each card goes in front of the earlier ones; ListeyiKur relies on this when it adds its
        // cards in reverse.
        kart.SetAsFirstSibling();
        kart.Position = Vector2.Zero;
        kart.Visible = true;
        kart.Baslat(p);
        // The list jumps to its top even when the card went into the assigned place.
        liste.ScrollTo(0);
        return kart;
    }

    /// <summary>
    /// Hides the card and parks it without breaking the link to its profile. Calling it on a card
    /// that is already parked changes nothing.
    /// </summary>
    private void HavuzaGeriKoy(ProfilOgesi kart)
    {
        kart.Visible = false;
        if (!ReferenceEquals(kart.Parent, havuzAlani)) havuzAlani.Add(kart);
    }

    /// <summary>A filter button was pressed (or the screen opened on it).</summary>
    public void SetSteps(Konum position, Yetenek yetenek, bool toggle)
    {
        // Returns for a kind whose buttons have not been built, and the next line ignores a button
        // being switched off.
        if (!basamaklar.TryGetValue(position, out var dugmeler)) return;
        if (!toggle) return;
        // The chosen filter stands out in the ribbon's colour with a gold rim; pressing it again changes nothing.
        foreach (var (y, b) in dugmeler)
        {
            bool secili = y == yetenek;
            b.Color = secili ? Gorunum.Seritt : Gorunum.Mavi;
            b.Border = secili ? Gorunum.Altin : Rgba.Transparent;
            b.BorderWidth = secili ? 4f : 0f;
        }
        // Stored before the list is rebuilt, because ListeyiKur reads the choice back through
        // Filtre.
        switch (position)
        {
            case Konum.MadenKuyusu: madenKuyusuYoneticiBasamagi = yetenek; break;
            case Konum.Asansor: asansorYoneticiBasamagi = yetenek; break;
            default: depoYoneticiBasamagi = yetenek; break;
        }
        // If the screen shows another kind, or none, the choice is only stored.
        if (EkranKonumu == position) ListeyiKur(position);
    }

    /// <summary>After an unassignment or a hire into an occupied building: the filter of the manager's skill.</summary>
    public void SetToggle(Konum position, Yetenek yetenek)
    {
        if (!basamaklar.TryGetValue(position, out var dugmeler)) return;
        foreach (var (y, _) in dugmeler)
            if (y == yetenek)
            {
                SetSteps(position, y, true);
                return;
            }
        // Reached when no button carries the skill, as with a super-manager's: the filter stays as
        // it is and the list is rebuilt to take in the change.
        if (EkranKonumu == position) ListeyiKur(position);
    }

    private Yetenek Filtre(Konum p) => p switch
    {
        Konum.MadenKuyusu => madenKuyusuYoneticiBasamagi,
        Konum.Asansor => asansorYoneticiBasamagi,
        _ => depoYoneticiBasamagi,
    };

    /// <summary>A super-manager's skill: no filter button names it, so such managers are listed under every filter.</summary>
    public static bool SuperYetenek(Yetenek y) => y > Yetenek.YukGenisletme;

    /// <summary>The unassigned managers of the kind with the filter's skill (and every super-manager), grade by grade, in roster order within a grade.</summary>
    public void ListeyiKur(Konum position)
    {
        var icerik = liste.Content;
        // Runs from the end because HavuzaGeriKoy moves each card to another parent, which
        // shortens this list.
        for (int i = icerik.Children.Count - 1; i >= 0; i--)
            if (icerik.Children[i] is ProfilOgesi k) HavuzaGeriKoy(k);
        var b = Hedef(position, hedefMadenKuyusu);
        // Set again here because an assignment may have changed since the screen was opened.
        BilgiRenginiAyarla(b?.Profiller?.deneyim ?? Deneyim.Senior);
        var filtre = Filtre(position);
        // Listelenen hands out this same list, so a reference kept by a caller changes with each
        // rebuild.
        onbellek.Clear();
        // Depends on the enum's order: each grade from Expert to Executive takes one pass over the
        // roster, which keeps roster order within a grade.
        for (var d = Deneyim.Expert; d <= Deneyim.Executive; d++)
            foreach (var p in profiller)
                if (!p.atamak && p.position == position && p.deneyim == d && (p.yetenek == filtre || SuperYetenek(p.yetenek))) onbellek.Add(p);
        // Cards go in best first, each as the first child, so the list reads Junior, Senior, Executive from the top.
        for (int i = onbellek.Count - 1; i >= 0; i--) ProfilYarat(icerik, onbellek[i]);
        float y = KartAraligi;
        // Each card moves y down by 188, so the tops stand at 12, 200 and 388. In a list 640 wide
        // the left edge is (640 - 620) / 2 = 10.
        foreach (var c in icerik.Children)
            if (c is ProfilOgesi k && k.Visible)
            {
                k.Position = new Vector2((liste.Size.X - ProfilOgesi.Boyut.X) * 0.5f, y);
                y += ProfilOgesi.Boyut.Y + KartAraligi;
            }
        // y already includes the gap below the last card: three cards need 12 + 3 * 188 = 576,
        // more than the view's 352, so they scroll.
        icerik.Size = new Vector2(liste.Size.X, y);
        listeBosYazi.Visible = onbellek.Count == 0;
        BasaSar(liste);
        gm.YoneticiAliminiKontrolEtAc();
    }

    /// <summary>Back to the list's start, with its content placed now rather than at the view's next update.</summary>
    private static void BasaSar(ScrollView v)
    {
        // Has to come first, because the next line places the content from the Offset that this
        // call resets.
        v.ScrollTo(0);
        v.Content.Position = -v.Size * v.Pivot - v.Offset;
    }

    /// <summary>The profiles the list shows now, top first.</summary>
    public IReadOnlyList<Profil> Listelenen => onbellek;

    /// <summary>
    /// Leaves the window itself visible: EkraniAc goes on to refill it, while YoneticiPaneliniKapat
    /// hides it afterwards.
    /// </summary>
    private void EkraniTemizle()
    {
        foreach (var k in pools) HavuzaGeriKoy(k);
        madenYoneticisiEkrani = asansorYoneticisiEkrani = depoYoneticisiEkrani = false;
        hedefMadenKuyusu = null;
    }

    public void YoneticiPaneliniKapat()
    {
        // Read before EkraniTemizle, which clears the flags. If nothing was open, the interface
        // manager is not called.
        bool acikti = EkranAcik || pencere.Visible;
        EkraniTemizle();
        if (acikti) arayuz.PaneliGoster(false, ArayuzYoneticisi.Paneller.Yonetici);
    }

    /// <summary>The arrows: the screen of the next building round the ring (warehouse, shafts from the top, elevator).</summary>
    public void PanelGecisi(bool sag)
    {
        PanelHalkasi.Yer nereden;
        // The starting place is read before the screen closes, because closing clears the flags
        // and the target shaft. Single buildings use -1 as index; a shaft that is no longer in the
        // list ends the move here.
        if (depoYoneticisiEkrani) nereden = new(Konum.Depo, -1);
        else if (asansorYoneticisiEkrani) nereden = new(Konum.Asansor, -1);
        else if (madenYoneticisiEkrani && KuyuIndeksi(hedefMadenKuyusu) >= 0) nereden = new(Konum.MadenKuyusu, KuyuIndeksi(hedefMadenKuyusu));
        else return;
        int n = gm.madenKuyulari.Count;
        var nereye = PanelHalkasi.Sonraki(nereden, n, sag);
        // Stays true through both the closing and the opening below, and is reset once the next
        // screen has been asked for.
        gm.butunPanelleriKapat = true;
        YoneticiPaneliniKapat();
        switch (nereye.position)
        {
            case Konum.Depo: YoneticiOgeleriEkrani(gm.depoBinasi); break;
            case Konum.Asansor: YoneticiOgeleriEkrani(gm.asansor); break;
            default: YoneticiOgeleriEkrani(gm.madenKuyulari[nereye.kuyu]); break;
        }
        gm.butunPanelleriKapat = false;
        // The sound comes from the step round the ring, worked out from the starting place, the
        // shaft count and the arrow.
        ses.Oynat(PanelHalkasi.SagaSes(nereden, n, sag) ? AudioIDs.Popup_Right : AudioIDs.Popup_Left);
    }

    /// <summary>Sets the screen flags without a screen (the attract video).</summary>
    public void TutorialIcin(int sayi, MadenKuyusu? hedefMaden)
    {
        // 1 stands for the shaft, 2 for the elevator and 3 for the warehouse; another number
        // clears all three flags. No window opens and no card moves.
        hedefMadenKuyusu = hedefMaden;
        madenYoneticisiEkrani = sayi == 1;
        asansorYoneticisiEkrani = sayi == 2;
        depoYoneticisiEkrani = sayi == 3;
    }

    // ---- the overview ----

    public void GenelBakisEkrani()
    {
        if (gm.kamera is { surukleniyor: true }) return;
        genelBakisEkrani = true;
        // Releases the items of an earlier opening, so the overview can be opened again while it
        // is showing. A profile's link is cleared only if it still points to this item.
        foreach (var o in genelBakis) { o.Visible = false; if (o.profil?.genelBakisOgesi == o) o.profil.genelBakisOgesi = null; }
        genelBakis.Clear();
        // The order of these calls is the order of the rows: warehouse, elevator, then the shafts
        // by index. A building without a manager passes null and still gets its row.
        GenelOgeEkle(gm.depoBinasi.profil, Konum.Depo, gm.depoBinasi.GetToplamTasima(), gm.depoBinasi.GetSkillActive(), 0);
        GenelOgeEkle(gm.asansor.profil, Konum.Asansor, gm.asansor.GetToplamTasima(), gm.asansor.GetSkillActive(), 0);
        for (int i = 0; i < gm.madenKuyulari.Count; i++)
        {
            var k = gm.madenKuyulari[i];
            GenelOgeEkle(k.profil, Konum.MadenKuyusu, k.GetToplamCikarma(), k.GetSkillActive(), i);
        }
        float y = KartAraligi;
        foreach (var o in genelBakis)
        {
            o.Position = new Vector2((genelListe.Size.X - GenelBakisOgeleri.Boyut.X) * 0.5f, y);
            y += GenelBakisOgeleri.Boyut.Y + KartAraligi;
        }
        // With the gap included after the last row, the content ends just below it.
        genelListe.Content.Size = new Vector2(genelListe.Size.X, y);
        BasaSar(genelListe);
        GenelToplamiYaz();
        arayuz.PaneliGoster(true, ArayuzYoneticisi.Paneller.GenelBakis);
    }

    private void GenelOgeEkle(Profil? p, Konum position, double cikti, bool aktif, int katman)
    {
        // Each building's output as it runs now, a skill's boost included (the records keep the plain rates).
        int i = genelBakis.Count;
        // Rows are taken in order, so the pool is short by one item at most: with six made, the
        // seventh row adds one and later openings reuse it.
        if (i >= genelHavuz.Count) genelHavuz.Add(genelListe.Content.Add(new GenelBakisOgeleri(this)));
        var o = genelHavuz[i];
        o.Visible = true;
        o.Baslat(p, position, cikti, aktif, katman);
        genelBakis.Add(o);
    }

    /// <summary>The mine's output per second on the overview (green while a skill runs) and the activate-all button.</summary>
    private void GenelToplamiYaz()
    {
        // Worked out from the buildings at each call, so the figure and its colour are only as
        // fresh as the last call.
        toplamText.Text = Araclar.DegeriDonustur(GetOverviewToplamTasima()) + Araclar.SaniyeBasina;
        toplamText.Color = GetActiveSkill() ? new Rgba(140, 235, 110) : Gorunum.Altin;
        AktifOlanlariKontrolEt();
    }

    /// <summary>The shafts' extraction per second, capped by the elevator's transport and then by the warehouse's.</summary>
    public double GetOverviewToplamTasima()
    {
        double toplam = 0;
        foreach (var k in gm.madenKuyulari) toplam += k.GetToplamCikarma();
        // The slowest stage sets the figure: shafts giving 40 + 35 = 75, an elevator moving 60 and
        // a warehouse moving 50 result in 50. Without shafts it is 0.
        toplam = Math.Min(toplam, gm.asansor.GetToplamTasima());
        toplam = Math.Min(toplam, gm.depoBinasi.GetToplamTasima());
        return Math.Round(toplam, MidpointRounding.ToEven);
    }

    public void GenelBakisiKapat()
    {
        // Kept from before the flag is cleared, so the panel is hidden only if the overview was
        // open or its window still visible.
        bool acikti = genelBakisEkrani;
        genelBakisEkrani = false;
        foreach (var o in genelBakis)
        {
            o.Visible = false;
            // A profile that has since been bound to another item keeps that link.
            if (o.profil != null && ReferenceEquals(o.profil.genelBakisOgesi, o)) o.profil.genelBakisOgesi = null;
        }
        // Only the list of rows in use is emptied; the items stay in genelHavuz for the next
        // opening.
        genelBakis.Clear();
        if (acikti || genelBakisPenceresi.Visible) arayuz.PaneliGoster(false, ArayuzYoneticisi.Paneller.GenelBakis);
    }
}
