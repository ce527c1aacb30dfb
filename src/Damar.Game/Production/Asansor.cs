using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// The elevator: its cabin rides down the column, empties the shafts' containers from the top until
/// it is full, rides back up and unloads into the surface store the carriers take from. Without a
/// manager it makes one trip per tap; with one it goes again at once.
/// </summary>
public partial class Asansor : KayitliBina<Asansor.Ogeler, Asansor.AsansorGuclendirmesi>
{
    public const int MaxEtiketSeviyesi = 2400;
    public const float KabloAdimi = 1.51f;
    public const float DurakFarki = 0.385f;

    // ---- state ----

    public AsansorGuclendirmesi asansorGuclendirmesi = AsansorGuclendirmesi.Varsayilan;
    public List<MadenKuyusu> madenKuyulari = new();
    public Vector2 kabinPosition;
    public bool tasima;
    public float hareketHizi;
    public double toplamNakitTasima;

    /// <summary>What the cabin has taken from the shafts and not yet put into the store (saved as part of the store).</summary>
    public double kabindekiNakit;
    public double aktarimdanOncekiNakit;
    public double aktarimdanSonrakiNakit;
    public double aktarmaSuresi;
    public double mevcutYuk;
    public double mevcutNakit;
    public int toplama;

    // ---- configured references ----

    /// <summary>A trip was started by a tap.</summary>
    public Action? asansorTiklandi;

    // ---- scene parts ----

    public readonly Sprite kuleSprite;
    public readonly Sprite kuyuSprite;
    public readonly Sprite kablo;
    public readonly Node hedefKabin;
    public readonly Kabin kabin;
    public readonly Sprite asistan;
    public readonly Sprite cabinSprite;
    public readonly Sprite yigin;
    public readonly Node katmanTahtalari;
    public readonly List<Sprite> tahtalar = new();
    public readonly Sprite collectUp;
    public readonly Sprite collectDown;
    public readonly WorldText nakitText;

    /// <summary>The right edge of the heap's count: left of the coin a loading carrier holds over its cart.</summary>
    public const float YiginSagKenari = -1.6f;
    public readonly WorldText kabinText;
    public readonly Sprite[] seviyeAtlamaOklari;

    private float kabloUst;
    private float kuyuUst;
    private Gecis yukSayaci;
    private Gecis tasimaSayaci;
    private Gecis depoSayaci;
    private readonly Func<IEnumerator<Wait>> tasimaRutini;

    /// <summary>The top of the manager's deck on the headframe, beside the wheel (world y).</summary>
    public const float GuverteUstu = 1.47f;

    public Asansor() : base("Asansor", Damar.Game.Position.Asansor, MaxEtiketSeviyesi, (1200, 2400))
    {
        var cevherRengi = MadenRenkleri.Cevher;
        kuyuUst = 1.65f;
        kabloUst = 1.65f;
        kuyuSprite = Add(new Sprite("elevator_shaft") { Size = new(0.9f, 1.75f), SortingOrder = -50, Tint = new Rgba(46, 34, 30) });
        kablo = Add(new Sprite("cable") { Size = new(0.05f, 0.75f), SortingOrder = -50, Tint = new Rgba(60, 54, 50) });
        kuleSprite = Add(new Sprite("headframe") { Position = new(-2.35f, 0.95f), Size = new(1.3f, 1.9f), SortingOrder = -30, Tint = new Rgba(140, 96, 58) });
        katmanTahtalari = Add(new Node("katmanTahtalari"));

        hedefKabin = Add(new Node("hedefKabin") { Position = new(-2.35f, 0f) });
        kabin = hedefKabin.Add(new Kabin());
        asistan = hedefKabin.Add(new Sprite("operator") { Position = new(0.12f, 0.27f), Size = new(0.36f, 0.5f), SortingOrder = 31, Clip = "Idle", Accent = MadenRenkleri.Kiyafet(Nadirlik.Siradan) });
        cabinSprite = hedefKabin.Add(new Sprite("cabin") { Position = new(0, 0.45f), Size = new(0.8f, 0.9f), SortingOrder = 32, Tint = new Rgba(96, 104, 112), Accent = new Rgba(200, 150, 60) });
        kabinText = hedefKabin.Add(MiktarYazisi.Yap("kabinText", new(0, 1.05f), cevherRengi));
        collectUp = hedefKabin.Add(new Sprite("sparkle") { Position = new(0, 0.5f), Size = new(0.6f, 0.6f), SortingOrder = 50, Accent = cevherRengi, Visible = false });

        yigin = Add(new Sprite("store_pile") { Position = new(-1.45f, 0.18f), Size = new(0.9f, 0.42f), SortingOrder = -30, Accent = cevherRengi });
        collectDown = Add(new Sprite("sparkle") { Position = new(-1.3f, 0.35f), Size = new(0.6f, 0.6f), SortingOrder = 50, Accent = cevherRengi, Visible = false });
        // The heap's count stands left of where the carriers load, its right edge fixed: however long
        // the amount, it grows over the headframe's leg, clear of their coins and amounts.
        nakitText = Add(MiktarYazisi.Yap("nakitText", new(YiginSagKenari, 0.62f), cevherRengi));
        MiktarYazisi.SagaYasla(nakitText, YiginSagKenari);

        var atama = Add(new DunyaButonu("atamaButonu", new Vector2(1.3f, 2.4f), 0) { Position = new(-2.35f, 0.75f) });
        // The level sign hangs on the headframe's right leg; the manager sits on the deck beside the wheel.
        var gosterge = new SeviyeGostergesi(this, new(-1.45f, 1.2f), -1.1f);
        seviyeAtlamaOklari = gosterge.oklar;
        var yer = new YoneticiYeri(this, new(-1.7f, 0), new(-1.2f, 1.78f), new(-1.2f, 1.52f), zemin: GuverteUstu);
        Yerlestir(atama, gosterge, yer, Add(new Sprite("tap_hint") { Position = new(-2.0f, 0.6f), Size = new(0.34f, 0.34f), SortingOrder = 50, Visible = false }));

        KoluYerlestir();
        tasimaRutini = Tasima;
    }

    public AsansorGuclendirmesi Guclendiriciler => asansorGuclendirmesi;
    public List<MadenKuyusu> MadenKuyulari { set => madenKuyulari = value; }

    /// <summary>The cabin's capacity with its skill factor.</summary>
    public double Kapasite => ogeler.yuk * asansorGuclendirmesi.yukGenisletme;

    protected override void OnHidden()
    {
    }

    /// <summary>Keeps the pit and the cable hanging from the wheel as they grow.</summary>
    private void KoluYerlestir()
    {
        kuyuSprite.Position = new(-2.35f, kuyuUst - kuyuSprite.Size.Y * 0.5f);
        kablo.Position = new(-2.35f, kabloUst - kablo.Size.Y * 0.5f);
    }

    // ---- start ----

    public void Baslat(float madenKuyusuOffset)
    {
        kabinPosition = hedefKabin.Position;
        mevcutNakit = ogeler.nakit;
        SetNakitText();
        SeviyeYazisi();

        DugmeleriBagla(() => seviyePaneliAc?.Invoke(this), () => yoneticiPaneliAc?.Invoke(this), TasimayaBasla);
        for (int k = 0; k < madenKuyulari.Count; k++)
            KabloyuGuncelle(k, madenKuyusuOffset, ogeler.toplamTasima);
        KiyafetiDegistir(aktifKiyafet());
        IpucunuGuncelle();
    }

    /// <summary>The assistant outfit: the operator's look and the cabin's.</summary>
    public void KiyafetiDegistir(GiyilenKiyafet k)
    {
        asistan.Variant = (int)k.nadirlik;
        asistan.Accent = MadenRenkleri.Kiyafet(k);
        cabinSprite.Variant = (int)k.nadirlik;
        cabinSprite.Accent = MadenRenkleri.KabinSusu(k);
    }

    /// <summary>Extends the column by one shaft and puts up its floor board.</summary>
    public void KabloyuGuncelle(int katman, float madenKuyusuOffset, double toplamTasima)
    {
        kablo.Size = new(kablo.Size.X, kablo.Size.Y + KabloAdimi);
        kuyuSprite.Size = new(kuyuSprite.Size.X, kuyuSprite.Size.Y + KabloAdimi);
        KoluYerlestir();

        var tahta = katmanTahtalari.Add(new Sprite("floor_board") { Size = new(0.36f, 0.26f), SortingOrder = -50, Tint = new Rgba(170, 120, 70) });
        float y = katman < madenKuyulari.Count ? madenKuyulari[katman].Position.Y : -1.1f - KabloAdimi * katman;
        tahta.Position = new(kabinPosition.X + 0.014404f, y - 0.051f);
        tahta.Add(new WorldText("katman") { Height = 0.14f, Color = new Rgba(62, 38, 20), Outline = Rgba.Transparent, SortingOrder = 60, Text = (katman + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) });
        // The board holds its number: out of sight, the renderer passes over both at once.
        tahta.BranchHalfSize = tahta.Size * 0.5f;
        tahtalar.Add(tahta);

        ogeler.toplamTasima = toplamTasima;
        IpucunuGuncelle();
        if (!tasima && profil != null && IsShown)
        {
            tasima = true;
            StartRoutine(tasimaRutini());
        }
    }

    // ---- trips ----

    /// <summary>The tap on the elevator: one trip down and back.</summary>
    public void TasimayaBasla()
    {
        if (madenKuyulari.Count == 0 || profil != null || tasima || this.KameraSurukleniyor()) return;
        tasima = true;
        atamaButonu.Interactable = false;
        IpucunuGuncelle();
        StartRoutine(tasimaRutini());
        asansorTiklandi?.Invoke();
    }

    private IEnumerator<Wait> Tasima()
    {
        while (true)
        {
            kabinText.Text = "0";
            mevcutYuk = 0;
            yukSayaci.Ayarla(0);
            aktarimdanOncekiNakit = toplamNakitTasima = aktarimdanSonrakiNakit = 0;
            hareketHizi = ogeler.hareketHizi * asansorGuclendirmesi.hareketHizi;
            kuleSprite.Param = 1f;

            for (int i = 0; i < madenKuyulari.Count; i++)
            {
                var kuyu = madenKuyulari[i];
                asistan.Clip = "Idle";
                var durak = new Vector2(hedefKabin.Position.X, kuyu.Position.Y - DurakFarki);
                while (hedefKabin.Position != durak)
                {
                    hedefKabin.Position = Mathx.MoveTowards(hedefKabin.Position, durak, Loop.DeltaTime * hareketHizi);
                    yield return Wait.Frame;
                }

                aktarimdanOncekiNakit = aktarimdanSonrakiNakit = kuyu.ogeler.nakit;
                if (aktarimdanOncekiNakit == 0) continue;

                double kapasite = Kapasite;
                double miktar = aktarimdanOncekiNakit;
                // What fits: never below 0, so a capacity that fell during the trip (a skill ending)
                // takes nothing here rather than pouring cabin ore into the shaft.
                double alinan = Math.Clamp(kapasite - toplamNakitTasima, 0, miktar);
                if (alinan <= 0) break;
                asistan.Clip = "Collect";
                kuyu.AnimasyonYarat(true);
                aktarmaSuresi = Sure(alinan, ogeler.yuklemeHizi * asansorGuclendirmesi.yuklemeHizi);
                kuyu.SetNakit(-alinan, (float)aktarmaSuresi);

                double eski = toplamNakitTasima;
                toplamNakitTasima = eski + alinan;
                kabindekiNakit = toplamNakitTasima;
                mevcutYuk = eski;
                if (!yukSayaci.Baslat(eski, toplamNakitTasima, this.Sure(aktarmaSuresi))) KabinYazisi(toplamNakitTasima);
                kabin.Doldur(kapasite > 0 ? toplamNakitTasima / kapasite : 0, (float)aktarmaSuresi);
                kuyu.Doldur((float)aktarmaSuresi);

                yield return Wait.Seconds((float)aktarmaSuresi);
                kuyu.AnimasyonYarat(false);
                if (toplamNakitTasima >= Kapasite) break;
            }

            hareketHizi = ogeler.hareketHizi * asansorGuclendirmesi.hareketHizi;
            asistan.Clip = "Idle";
            while (hedefKabin.Position != kabinPosition)
            {
                hedefKabin.Position = Mathx.MoveTowards(hedefKabin.Position, kabinPosition, Loop.DeltaTime * hareketHizi);
                yield return Wait.Frame;
            }
            kuleSprite.Param = 0f;

            if (toplamNakitTasima > 0)
            {
                collectUp.Visible = true;
                collectUp.ClipTime = 0;
                asistan.Clip = "Collect";
                mevcutYuk = toplamNakitTasima;
                double d = Sure(toplamNakitTasima, ogeler.yuklemeHizi * asansorGuclendirmesi.yuklemeHizi);
                if (!yukSayaci.Baslat(toplamNakitTasima, 0, this.Sure(d))) KabinYazisi(0);
                kabin.Doldur(0, (float)d);
                double teslim = toplamNakitTasima * asansorGuclendirmesi.toplamTasima;
                SetNakit(teslim, (float)d, true);
                yield return Wait.Seconds((float)d);
                SetNakit(teslim, (float)d, false);
                kabindekiNakit = 0;
                asistan.Clip = "Idle";
                collectUp.Visible = false;
            }

            if (profil != null) continue;
            tasima = false;
            TiklamayaHazir();
            yield break;
        }
    }

    /// <summary>Seconds to move <paramref name="miktar"/> at <paramref name="hiz"/>; 0 when the numbers make no time.</summary>
    private static double Sure(double miktar, double hiz)
    {
        double s = miktar / hiz;
        return double.IsFinite(s) && s > 0 ? s : 0;
    }

    private void KabinYazisi(double deger)
    {
        mevcutYuk = deger;
        KisaMetin.Yaz(kabinText, deger);
    }

    // ---- the surface store ----

    /// <summary>
    /// The trip's unload: with <paramref name="animation"/> only the store counter starts to rise; without,
    /// the amount is added to the store (at the end of the unload wait).
    /// </summary>
    public void SetNakit(double nakit, float sure, bool animation)
    {
        if (animation)
        {
            if (!tasimaSayaci.Baslat(ogeler.nakit, ogeler.nakit + nakit, this.Sure(sure))) NakitYazisi(tasimaSayaci.Deger);
        }
        else
        {
            ogeler.nakit += nakit;
        }
    }

    /// <summary>A carrier takes (negative) or gives: the store changes at once and its counter runs over <paramref name="sure"/>.</summary>
    public void SetNakit(double nakit, float sure)
    {
        if (depoSayaci.Calisiyor)
        {
            depoSayaci.Bitir();
            NakitYazisi(depoSayaci.Deger);
        }
        double eski = ogeler.nakit;
        ogeler.nakit += nakit;
        if (!depoSayaci.Baslat(eski, ogeler.nakit, this.Sure(sure))) NakitYazisi(ogeler.nakit);
    }

    private void NakitYazisi(double deger)
    {
        mevcutNakit = deger;
        SetNakitText();
    }

    private void SetNakitText()
    {
        KisaMetin.Yaz(nakitText, mevcutNakit);
        MiktarYazisi.SagaYasla(nakitText, YiginSagKenari);
        double kapasite = Kapasite;
        yigin.Param = kapasite > 0 ? (float)Math.Clamp(mevcutNakit / (kapasite * 3), 0, 1) : mevcutNakit > 0 ? 1f : 0f;
    }

    /// <summary>A carrier starts (true) or ends (false) loading at the store.</summary>
    public void Toplama(bool deger)
    {
        toplama += deger ? 1 : -1;
        if (toplama < 0) toplama = 0;
        bool acik = toplama != 0;
        if (acik && !collectDown.Visible) collectDown.ClipTime = 0;
        collectDown.Visible = acik;
    }

    protected override void Update(float dt)
    {
        if (yukSayaci.Ilerle(dt)) KabinYazisi(yukSayaci.Deger);
        if (tasimaSayaci.Ilerle(dt)) NakitYazisi(tasimaSayaci.Deger);
        if (depoSayaci.Ilerle(dt)) NakitYazisi(depoSayaci.Deger);
    }

    public override void IpucunuGuncelle() => dokunmaIpucu.Visible = !ipucuKapali && profil == null && !tasima && madenKuyulari.Count > 0;

    // ---- numbers ----

    /// <summary>Transport per second over the whole column.</summary>
    public double GetToplamTasima()
    {
        var g = asansorGuclendirmesi;
        double d = mesafeAl();
        double h = BinaHesabi.Guclu(ogeler.hareketHizi, g.hareketHizi);
        double l = BinaHesabi.Guclu(ogeler.yuklemeHizi, g.yuklemeHizi);
        double y = BinaHesabi.Guclu(ogeler.yuk, g.yukGenisletme);
        return Model.ToplamPerformansiAl(1, d, h, l, y, 1);
    }

    /// <summary>
    /// What the cabin really delivers per second as it runs now: a round trip of the column with its
    /// load taken in at the shafts and handed over again at the top (two load times, where
    /// <see cref="GetToplamTasima"/> counts one), times a card's transport factor.
    /// </summary>
    public double GetTeslimHizi()
    {
        var g = asansorGuclendirmesi;
        double h = BinaHesabi.Guclu(ogeler.hareketHizi, g.hareketHizi);
        double l = BinaHesabi.Guclu(ogeler.yuklemeHizi, g.yuklemeHizi);
        double y = BinaHesabi.Guclu(ogeler.yuk, g.yukGenisletme);
        return BinaHesabi.Guclu(Model.ToplamPerformansiAl(2, mesafeAl(), h, l, y, 1), g.toplamTasima);
    }

    /// <summary>The column's length: the shaft spacing times the shafts (the controller's measure).</summary>
    public Func<double> mesafeAl = static () => 0;

    /// <summary>The transport per second without any skill: what the record keeps and idle income counts.</summary>
    public double TemelToplamTasima() => Model.ToplamPerformansiAl(1, mesafeAl(), ogeler.hareketHizi, ogeler.yuklemeHizi, ogeler.yuk, 1);

    /// <summary>The record takes the unboosted transport; returns the live one.</summary>
    public double SetToplamTasima() => ToplamiYaz();

    protected override ref double KayitliToplam => ref ogeler.toplamTasima;
    protected override double TemelToplam() => TemelToplamTasima();
    protected override double CanliToplam() => GetToplamTasima();

    // ---- level side ----

    public override int Seviye => ogeler.seviye;

    /// <summary>What waits in the surface store stays through an upgrade.</summary>
    protected override Ogeler Koru(Ogeler yeni)
    {
        yeni.nakit = ogeler.nakit;
        return yeni;
    }

    /// <summary>The record of <paramref name="adim"/> levels more, at the column's length and the mine's factor.</summary>
    public override Ogeler Onizleme(Model model, int adim, float carpan) => model.AsansorOgeleriniAl(asansorGuclendirmesi, (float)mesafeAl(), ogeler.seviye, adim, carpan);

    protected override void PaneliYaz(ArayuzYoneticisi arayuz, in Ogeler onizleme, int maxSeviye) =>
        arayuz.AsansorOgeleriEkrani(SetToplamTasima(), asansorGuclendirmesi, ogeler, onizleme, maxSeviye);

    protected override void EfektiYaz(ArayuzYoneticisi arayuz, in Ogeler eski)
    {
        arayuz.AsansorYukseltmeEfekti(GetSkillActive(), asansorGuclendirmesi, eski, ogeler, GetToplamTasima());
        Geribildirim.Zipla(kuleSprite);
        // A larger cabin shows the shafts' containers by a new measure.
        foreach (var k in madenKuyulari) k.Doldur(0);
    }

    // ---- manager side ----

    protected override ref AsansorGuclendirmesi Guclendirme => ref asansorGuclendirmesi;

    protected override void YoneticiyleCalis()
    {
        if (!tasima && madenKuyulari.Count > 0 && IsShown)
        {
            tasima = true;
            StartRoutine(tasimaRutini());
        }
    }

    // The running trip ends normally and makes the button pressable again.
    protected override void YoneticiKalkarken()
    {
        if (tasima) atamaButonu.Interactable = false;
    }

    public void AsansorGuclendirmesiniYenile() => asansorGuclendirmesi.Yenile();
}
