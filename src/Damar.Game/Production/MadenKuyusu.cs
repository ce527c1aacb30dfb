using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// One shaft of the mine: a room with an ore face, a crew of miners that dig and drop their load in
/// the shaft's container, and the container the elevator empties. Without a manager the crew makes
/// one trip per tap; with one it works without stopping.
/// </summary>
public partial class MadenKuyusu : KayitliBina<MadenKuyusu.Ogeler, MadenKuyusu.MadenKuyusuGuclendirmesi>
{
    public const int MaxEtiketSeviyesi = 800;
    public const string SayacId = "MadenKuyusu";

    // Started and shown: a change on one shaft of the mine finishes the running counter of every
    // such shaft beside it (the shafts of a mine share their parent).
    private bool sayacli;

    // ---- state ----

    public MadenKuyusuGuclendirmesi madenKuyusuGuclendirmesi = MadenKuyusuGuclendirmesi.Varsayilan;
    public List<Madenci> madenciListesi = new();
    public int bosMadeci;
    public double mevcut;
    public double[] costList = [];
    public double[] kapasiteList = [];
    public double minDeger = 0, maxDeger = 0.3;
    public float madenciOffset = 0.09f;
    private readonly Wait madenciDelay = Wait.Seconds(0.25f);

    // ---- configured references ----

    public Model? model;

    /// <summary>The crew was sent out by a tap.</summary>
    public Action? madenciTiklandi;

    // ---- scene parts ----

    public readonly Node yatirmaNoktasi;
    public readonly Node alimNoktasi;
    public readonly Node madenKuyusuGrubu;
    /// <summary>The shaft's look by the mine's ore, its level and its layer.</summary>
    public readonly ShaftGraphicConfig gorunumAyari;

    public readonly Sprite oda;
    public readonly Sprite cevherYuzu;
    public readonly Sprite kasa;
    public readonly Sprite Cevher;
    public readonly Sprite collect;
    public readonly WorldText nakitText;
    public readonly Sprite[] seviyeOklari;

    private Gecis sayac;
    private Gecis yigin;
    private readonly Func<IEnumerator<Wait>> ekipBaslat;

    /// <summary>The top of the room's plank floor (the room's look draws it 0.42 under the middle).</summary>
    public const float ZeminUstu = -0.42f;

    public MadenKuyusu() : base("MadenKuyusu", Damar.Game.Position.MadenKuyusu, MaxEtiketSeviyesi, (400, 800))
    {
        var cevherRengi = MadenRenkleri.Cevher;
        oda = Add(new Sprite("shaft_room") { Position = new(0.825f, 0), Size = new(4.75f, 1.3f), SortingOrder = -40, Accent = cevherRengi, Tint = new Rgba(120, 84, 54) });
        cevherYuzu = Add(new Sprite("ore_face") { Position = new(2.85f, -0.05f), Size = new(0.7f, 1.1f), SortingOrder = -30, Accent = cevherRengi });
        kasa = Add(new Sprite("crate") { Position = new(-1.22f, -0.2f), Size = new(0.62f, 0.44f), SortingOrder = -19, Clip = "Crate Null", Tint = new Rgba(150, 102, 58) });
        Cevher = kasa.Add(new Sprite("ore_pile") { Position = new(0, -0.017f), Size = new(0.52f, 0.3f), SortingOrder = -20, Accent = cevherRengi });
        collect = Add(new Sprite("sparkle") { Position = new(-1.22f, 0.1f), Size = new(0.6f, 0.6f), SortingOrder = 50, Accent = cevherRengi, Visible = false });
        nakitText = Add(MiktarYazisi.Yap("nakitText", new(-1.22f, 0.2f), cevherRengi));

        yatirmaNoktasi = Add(new Node("yatirmaNoktasi") { Position = new(-0.95f, -0.12f) });
        alimNoktasi = Add(new Node("alimNoktasi") { Position = new(2.35f, -0.12f) });
        madenKuyusuGrubu = Add(new Node("madenKuyusuGrubu"));

        var atama = Add(new DunyaButonu("atamaButonu", new Vector2(4.75f, 1.3f), 0) { Position = new(0.825f, 0) });
        var gosterge = new SeviyeGostergesi(this, new(-0.45f, 0.38f), -0.1f);
        seviyeOklari = gosterge.oklar;
        // The manager's chair stands on the room's floor before the wall plaque, the figure well under the ceiling beam.
        var yer = new YoneticiYeri(this, new(0.3f, 0.3f), new(0.8f, 0.38f), new(0.8f, 0.12f), zemin: ZeminUstu);
        Yerlestir(atama, gosterge, yer, Add(new Sprite("tap_hint") { Position = new(1.2f, 0.15f), Size = new(0.34f, 0.34f), SortingOrder = 50, Visible = false }));

        ekipBaslat = MadenciligeBasla;
        gorunumAyari = Add(new ShaftGraphicConfig(this));

        // Everything a shaft draws (its room, crew, crate, amounts, signs and the manager's seat)
        // lies in this box, so the renderer passes over the shafts out of sight whole.
        BranchCentre = KutuMerkezi;
        BranchHalfSize = KutuYariBoyu;
    }

    /// <summary>The box of everything a shaft draws, in its own space.</summary>
    public static readonly Vector2 KutuMerkezi = new(0.8f, 0.1f), KutuYariBoyu = new(2.8f, 0.8f);

    public MadenKuyusuGuclendirmesi Guclendiriciler => madenKuyusuGuclendirmesi;
    public double[] Costs => costList;
    public double[] Kapasites { get => kapasiteList; set => kapasiteList = value; }
    public Vector2 YatirmaNoktasi => yatirmaNoktasi.WorldPosition;
    public Vector2 AlimNoktasi => alimNoktasi.WorldPosition;

    /// <summary>|x of the ore face − x of the deposit point|: one way of a miner's walk.</summary>
    public float Mesafe => MathF.Abs(alimNoktasi.Position.X - yatirmaNoktasi.Position.X);

    // ---- start ----

    /// <summary>Starts a shaft whose record is already set.</summary>
    public void Baslat()
    {
        madenciListesi = new List<Madenci>();
        MadencileriAyarla(ogeler.madenciler);

        mevcut = ogeler.nakit;
        sayac.Ayarla(mevcut);
        SetShaftText();

        if (model != null)
        {
            costList = model.GetCostValues(ogeler.katman, Model.Version.Cost);
            kapasiteList = model.GetCostValues(ogeler.katman, Model.Version.Properties);
        }

        SeviyeYazisi();
        DugmeleriBagla(() => seviyePaneliAc?.Invoke(this), () => yoneticiPaneliAc?.Invoke(this), MadeciligeBasla);
        sayacli = true;
        IpucunuGuncelle();
    }

    protected override void OnHidden() => sayacli = false;

    protected override void SeviyeYazisi()
    {
        base.SeviyeYazisi();
        gorunumAyari.SetShaft(ogeler.seviye);
        gorunumAyari.SetKatmanCevherSeviyesi(ogeler.katman);
    }

    // ---- crew ----

    /// <summary>Grows the crew to <paramref name="madenciler"/> figures; never shrinks it.</summary>
    public void MadencileriAyarla(int madenciler)
    {
        var yatirma = yatirmaNoktasi.Position;
        for (int i = madenciListesi.Count; i < madenciler; i++)
        {
            var madenci = new Madenci
            {
                Position = yatirma + new Vector2(madenciOffset * i, -madenciOffset * 0.5f * i),
            };
            madenci.dinlenmePozisyonu = madenci.Position;
            madenci.figur.SortingOrder = i;
            madenKuyusuGrubu.Add(madenci);
            madenciListesi.Add(madenci);
            madenci.Baslat(this);
            BosMadenci();
        }
    }

    /// <summary>A miner has come to rest.</summary>
    public void BosMadenci()
    {
        if (++bosMadeci == madenciListesi.Count) TiklamayaHazir();
    }

    /// <summary>The crew button: sends every idle miner on one trip.</summary>
    public void MadeciligeBasla()
    {
        if (this.KameraSurukleniyor()) return;
        StartRoutine(ekipBaslat());
        madenciTiklandi?.Invoke();
    }

    /// <summary>Starts idle miners one after another, the last-created first, 0.25 s apart.</summary>
    public IEnumerator<Wait> MadenciligeBasla()
    {
        bosMadeci = 0;
        atamaButonu.Interactable = false;
        IpucunuGuncelle();
        for (int i = madenciListesi.Count; i >= 1; i--)
        {
            yield return madenciDelay;
            var madenci = madenciListesi[i - 1];
            if (madenci.Bosta) madenci.MadenciligeBasla();
        }
    }

    public override void IpucunuGuncelle() => dokunmaIpucu.Visible = !ipucuKapali && profil == null && atamaButonu.Interactable && madenciListesi.Count > 0;

    // ---- container ----

    /// <summary>Adds a signed amount to the container at once; the counter runs there over <paramref name="sure"/> seconds.</summary>
    public void SetNakit(double nakit, float sure)
    {
        var kardesler = Parent?.Children;
        if (kardesler != null)
            for (int i = 0; i < kardesler.Count; i++)
                if (kardesler[i] is MadenKuyusu { sayacli: true } k) k.SayaciBitir();
        double eski = ogeler.nakit;
        mevcut = eski;
        ogeler.nakit += nakit;
        if (!sayac.Baslat(eski, ogeler.nakit, this.Sure(sure)))
        {
            mevcut = ogeler.nakit;
            SetShaftText();
        }
        if (nakit > 0 && profil != null && bosMadeci > 0 && IsShown) StartRoutine(ekipBaslat());
    }

    private void SayaciBitir()
    {
        if (!sayac.Calisiyor) return;
        sayac.Bitir();
        mevcut = sayac.Deger;
        SetShaftText();
    }

    /// <summary>True while the container counter runs.</summary>
    public bool SayacCalisiyor => sayac.Calisiyor;

    /// <summary>Moves the ore pile to show the amount, over <paramref name="sure"/> seconds at 5 steps a second.</summary>
    public void Doldur(float sure)
    {
        double a = DolulukOrani();
        float y = Mathx.Lerp(-0.017f, 0.217f, (float)Math.Clamp(a, 0, 1));
        if (!yigin.Baslat(Cevher.Position.Y, y, sure, 5)) YiginiYaz();
        Cevher.Param = (float)Math.Clamp(a, 0, 1);
    }

    /// <summary>The container's share of a full cabin, at least 30 % when anything is in it.</summary>
    public double DolulukOrani()
    {
        var asansor = SahneErisimi.AsansorAl(this);
        double kapasite = asansor == null ? 0 : asansor.ogeler.yuk * asansor.asansorGuclendirmesi.yukGenisletme;
        // Without a cabin to measure by, any ore shows a full pile.
        double a = kapasite > 0 ? ogeler.nakit / kapasite : ogeler.nakit > 0 ? 1 : 0;
        if (!double.IsFinite(a)) a = ogeler.nakit > 0 ? 1 : 0;
        if (minDeger < a && a < maxDeger) a = maxDeger;
        return a;
    }

    private void YiginiYaz() => Cevher.Position = new Vector2(Cevher.Position.X, (float)yigin.Deger);

    /// <summary>The pour of the container while the elevator empties it.</summary>
    public void AnimasyonYarat(bool value)
    {
        kasa.Clip = value ? "Crate Pour" : "Crate Null";
        collect.Visible = value;
        if (value) collect.ClipTime = 0;
    }

    public void SetShaftText() => KisaMetin.Yaz(nakitText, mevcut);

    protected override void Update(float dt)
    {
        if (sayac.Ilerle(dt))
        {
            mevcut = sayac.Deger;
            SetShaftText();
        }
        if (yigin.Ilerle(dt)) YiginiYaz();
    }

    // ---- numbers ----

    /// <summary>The crew's extraction per second (without the income factor).</summary>
    public double GetToplamCikarma()
    {
        var g = madenKuyusuGuclendirmesi;
        double c = ogeler.madenciKapasitesi;
        double s = BinaHesabi.Guclu(ogeler.madencilikHizi, g.madencilikHizi);
        double w = BinaHesabi.Guclu(ogeler.yurumeHizi, g.yurumeHizi);
        return Model.ToplamPerformansiAl(1, Mesafe, w, s, c, ogeler.madenciler);
    }

    /// <summary>The crew's extraction per second without any skill: what the record keeps and idle income counts.</summary>
    public double TemelToplamCikarma() =>
        Model.ToplamPerformansiAl(1, Mesafe, ogeler.yurumeHizi, ogeler.madencilikHizi, ogeler.madenciKapasitesi, ogeler.madenciler);

    /// <summary>The record takes the unboosted extraction (a running skill must not raise idle income for good); returns the live one.</summary>
    public double SetToplamCikarma() => ToplamiYaz();

    protected override ref double KayitliToplam => ref ogeler.toplamCikarma;
    protected override double CanliToplam() => GetToplamCikarma();
    protected override double TemelToplam() => TemelToplamCikarma();

    /// <summary>The ore in the container and the shaft's layer stay through an upgrade.</summary>
    protected override Ogeler Koru(Ogeler yeni)
    {
        yeni.nakit = ogeler.nakit;
        yeni.katman = ogeler.katman;
        return yeni;
    }

    protected override void EkibiBuyut()
    {
        if (ogeler.madenciler > madenciListesi.Count) MadencileriAyarla(ogeler.madenciler);
    }

    // ---- level side ----

    public override int Seviye => ogeler.seviye;
    public override double[] Maliyetler => costList;

    /// <summary>The record of <paramref name="adim"/> levels more, at the mine's factor, from the shaft's capacity table.</summary>
    public override Ogeler Onizleme(Model model, int adim, float carpan)
    {
        var g = madenKuyusuGuclendirmesi;
        return model.MadenKuyusuOgeleriniAl(g.yukseltmeBedeli, g.madencilikHizi, g.yurumeHizi, g.toplamCikarmaBonusu,
            Mesafe, ogeler.katman, ogeler.seviye, adim, carpan, kapasiteList);
    }

    protected override void PaneliYaz(ArayuzYoneticisi arayuz, in Ogeler onizleme, int maxSeviye) =>
        arayuz.MadenKuyusuOgeleriEkrani(SetToplamCikarma(), madenKuyusuGuclendirmesi, ogeler, onizleme, maxSeviye);

    protected override void EfektiYaz(ArayuzYoneticisi arayuz, in Ogeler eski)
    {
        arayuz.MadenKuyusuYukseltmeEfekti(GetSkillActive(), madenKuyusuGuclendirmesi, eski, ogeler, GetToplamCikarma());
        Geribildirim.Zipla(oda, 0.035f);
    }

    // ---- manager side ----

    protected override ref MadenKuyusuGuclendirmesi Guclendirme => ref madenKuyusuGuclendirmesi;

    /// <summary>A seated manager sends the crew at once; it works without stopping from now on.</summary>
    protected override void YoneticiyleCalis()
    {
        if (IsShown) StartRoutine(ekipBaslat());
    }

    /// <summary>Adds to the income factor (a factor of exactly 1 is replaced); never below 1.</summary>
    public void ToplamCikarmaBonusu(float value)
    {
        ref float f = ref madenKuyusuGuclendirmesi.toplamCikarmaBonusu;
        f = f == 1f ? value : f + value;
        if (f <= 0f) f = 1f;
    }

    public void MadenKuyusuGuclendirmesiniYenile() => madenKuyusuGuclendirmesi.Yenile();
}
