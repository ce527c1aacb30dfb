using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// The warehouse: its carriers take ore from the elevator's surface store, push it to the warehouse
/// and, when the unload is over, the warehouse turns it into cash. Without a manager the carriers
/// make one trip each per tap; with one they keep going.
/// </summary>
public partial class Depo : KayitliBina<Depo.Ogeler, Depo.DepoGuclendirmesi>
{
    public const int MaxEtiketSeviyesi = 2400;
    public const int YaziHavuzuBoyutu = 12;

    // ---- state ----

    public DepoGuclendirmesi depoGuclendirmesi = DepoGuclendirmesi.Varsayilan;
    public List<Tasiyici> tasiyiciListesi = new();
    public int bosTasiyici;
    private readonly Wait tasiyiciDelay = Wait.Seconds(0.25f);
    public float tasiyiciOffset = 0.1f;

    // ---- configured references ----

    public Asansor? asansor;

    /// <summary>Credits cash to the current continent.</summary>
    public Action<double>? nakitEkle;

    /// <summary>The skill tree's production percentage (0 until the skill tree is in).</summary>
    public Func<double> uretimYuzdesi = static () => 0;

    /// <summary>The booster controller's income multiplier (1 until the boosters are in).</summary>
    public Func<double> guclendiriciEtkisi = static () => 1;


    /// <summary>The carriers were sent out by a tap.</summary>
    public Action? depoTiklandi;

    // ---- scene parts ----

    public readonly Sprite bina;
    public readonly Node yatirmaNoktasi;
    public readonly Node alimNoktasi;
    public readonly Node depoGrubu;
    public readonly Sprite[] seviyeAtlamaOklari;

    /// <summary>Where the coin sign on the roof is drawn (a mark only: it takes no taps), kept in sight by the tutorial's arrow.</summary>
    public readonly TapTarget tabela;

    /// <summary>The shared floating cash texts and the node they rest under.</summary>
    public readonly Node yaziHavuzuDugumu;
    public readonly List<UcanYazi> yaziHavuzu = new();

    private readonly Func<IEnumerator<Wait>> tasimaBaslat;

    public Depo() : base("Depo", Damar.Game.Position.Depo, MaxEtiketSeviyesi, (1200, 2400))
    {
        bina = Add(new Sprite("warehouse") { Position = new(2.15f, 0.85f), Size = new(2.1f, 1.7f), SortingOrder = -30, Tint = new Rgba(168, 82, 56), Accent = MadenRenkleri.Bayrak });
        yatirmaNoktasi = Add(new Node("yatirmaNoktasi") { Position = new(1.25f, 0.3f) });
        alimNoktasi = Add(new Node("alimNoktasi") { Position = new(-1.2f, 0.3f) });
        depoGrubu = Add(new Node("depoGrubu"));

        var atama = Add(new DunyaButonu("atamaButonu", new Vector2(2.1f, 1.7f), 0) { Position = new(2.15f, 0.85f) });
        // The board the warehouse's look paints under the roof's ridge, 0.45 above the barn's middle.
        tabela = Add(new TapTarget("tabela") { Position = new(2.15f, 1.3f), Size = new(0.66f, 0.24f), Enabled = false });
        // The level sign hangs on the wall at the door's top right, its arrows along the wall under the
        // eave (the gable above stays free for the tutorial's arrow); the manager sits on the ground under the window.
        // The slow link's tag over the sign that stands above the level button, on the roof.
        var gosterge = new SeviyeGostergesi(this, new(1.88f, 0.96f), 2.23f, new Vector2(0.1f, 0.64f));
        seviyeAtlamaOklari = gosterge.oklar;
        var yer = new YoneticiYeri(this, new(2.85f, 0), new(2.39f, 0.3f), new(2.39f, 0.57f), zemin: 0f);
        Yerlestir(atama, gosterge, yer, Add(new Sprite("tap_hint") { Position = new(2.39f, 0.4f), Size = new(0.34f, 0.34f), SortingOrder = 50, Visible = false }));

        yaziHavuzuDugumu = Add(new Node("ObjectPooling"));
        for (int i = 0; i < YaziHavuzuBoyutu; i++) yaziHavuzu.Add(yaziHavuzuDugumu.Add(new UcanYazi()));

        tasimaBaslat = TasimayaBasla;
    }

    public DepoGuclendirmesi Guclendiriciler => depoGuclendirmesi;
    public Vector2 YatirmaNoktasi => yatirmaNoktasi.WorldPosition;
    public Vector2 AlimNoktasi => alimNoktasi.WorldPosition;

    /// <summary>|x of the pickup point − x of the drop point|: one way of a carrier's walk.</summary>
    public float Mesafe => MathF.Abs(alimNoktasi.Position.X - yatirmaNoktasi.Position.X);

    protected override void OnHidden()
    {
    }

    // ---- start ----

    public void Baslat()
    {
        tasiyiciListesi = new List<Tasiyici>();
        TasiyiciyiAyarla(ogeler.tasiyici);
        SeviyeYazisi();
        DugmeleriBagla(() => seviyePaneliAc?.Invoke(this), () => yoneticiPaneliAc?.Invoke(this), TasimayiBaslat);
        IpucunuGuncelle();
    }

    /// <summary>Grows the carrier list to <paramref name="tasiyicilar"/>; never shrinks it.</summary>
    public void TasiyiciyiAyarla(int tasiyicilar)
    {
        var yatirma = yatirmaNoktasi.Position;
        for (int i = tasiyiciListesi.Count; i < tasiyicilar; i++)
        {
            var t = new Tasiyici
            {
                Position = yatirma + new Vector2(-tasiyiciOffset * i, -tasiyiciOffset * 0.5f * i),
            };
            t.dinlenmePozisyonu = t.Position;
            tasiyiciListesi.Add(t);
            depoGrubu.Add(t);
            t.Baslat(asansor ?? SahneErisimi.AsansorAl(this), this);
            t.SiralamayiYukselt(i);
            BosTasiyici();
        }
    }

    public void BosTasiyici()
    {
        if (++bosTasiyici == tasiyiciListesi.Count) TiklamayaHazir();
    }

    /// <summary>The warehouse tap: sends every idle carrier once.</summary>
    public void TasimayiBaslat()
    {
        // While the tutorial keeps the carriers out of sight there is nobody to send.
        if (this.KameraSurukleniyor() || !TasiyicilarGorunur) return;
        StartRoutine(tasimaBaslat());
        depoTiklandi?.Invoke();
    }

    /// <summary>Starts idle carriers, the last-created at once, then one every 0.25 s.</summary>
    private bool TasiyicilarGorunur => tasiyiciListesi.Count == 0 || tasiyiciListesi[0].IsShown;

    public IEnumerator<Wait> TasimayaBasla()
    {
        if (!TasiyicilarGorunur) yield break;
        bosTasiyici = 0;
        atamaButonu.Interactable = false;
        IpucunuGuncelle();
        for (int i = tasiyiciListesi.Count; i >= 1; i--)
        {
            var t = tasiyiciListesi[i - 1];
            if (t.Bosta) t.TasimayiBaslat();
            yield return tasiyiciDelay;
        }
    }

    /// <summary>The hand over the warehouse: shown while its crew waits for a tap and a shaft can send ore up.</summary>
    public override void IpucunuGuncelle() =>
        dokunmaIpucu.Visible = !ipucuKapali && profil == null && atamaButonu.Interactable && tasiyiciListesi.Count > 0 && asansor != null && asansor.madenKuyulari.Count > 0;

    /// <summary>Credits an unloaded amount, raised by the production bonus and the booster multiplier.</summary>
    public void Nakit(double nakit)
    {
        double p = uretimYuzdesi();
        double m = guclendiriciEtkisi();
        nakitEkle?.Invoke((p * nakit / 100 + nakit) * m);
        if (profil != null && bosTasiyici > 0 && IsShown) StartRoutine(tasimaBaslat());
    }

    /// <summary>The first free floating text of the pool, or none.</summary>
    public UcanYazi? BosYazi()
    {
        foreach (var y in yaziHavuzu)
            if (y.Bos) return y;
        return null;
    }

    // ---- numbers ----

    public double GetToplamTasima()
    {
        var g = depoGuclendirmesi;
        double w = BinaHesabi.Guclu(ogeler.yurumeHizi, g.yurumeHizi);
        double l = BinaHesabi.Guclu(ogeler.yuklemeHizi, g.yuklemeHizi);
        double c = BinaHesabi.Guclu(ogeler.tasiyiciBasinaYuk, g.yukGenisletme);
        return Model.ToplamPerformansiAl(2, Mesafe, w, l, c, ogeler.tasiyici);
    }

    /// <summary>The transport per second without any skill: what the record keeps and idle income counts.</summary>
    public double TemelToplamTasima() => Model.ToplamPerformansiAl(2, Mesafe, ogeler.yurumeHizi, ogeler.yuklemeHizi, ogeler.tasiyiciBasinaYuk, ogeler.tasiyici);

    /// <summary>The record takes the unboosted transport; returns the live one.</summary>
    public double SetToplamTasima() => ToplamiYaz();

    protected override double TemelToplam() => TemelToplamTasima();
    protected override ref double KayitliToplam => ref ogeler.toplamTasima;
    protected override double CanliToplam() => GetToplamTasima();

    // ---- level side ----

    public override int Seviye => ogeler.seviye;

    protected override void EkibiBuyut()
    {
        if (ogeler.tasiyici > tasiyiciListesi.Count) TasiyiciyiAyarla(ogeler.tasiyici);
    }

    /// <summary>The record of <paramref name="adim"/> levels more, at the mine's factor.</summary>
    public override Ogeler Onizleme(Model model, int adim, float carpan)
    {
        var g = depoGuclendirmesi;
        return model.DepoOgeleriniAl(g.yukseltmeBedeli, g.yuklemeHizi, g.yurumeHizi, g.yukGenisletme, Mesafe, ogeler.seviye, adim, carpan);
    }

    protected override void PaneliYaz(ArayuzYoneticisi arayuz, in Ogeler onizleme, int maxSeviye) =>
        arayuz.DepoOgeleriEkrani(SetToplamTasima(), depoGuclendirmesi, ogeler, onizleme, maxSeviye);

    protected override void EfektiYaz(ArayuzYoneticisi arayuz, in Ogeler eski)
    {
        arayuz.DepoYukseltmeEfekti(GetSkillActive(), depoGuclendirmesi, eski, ogeler, GetToplamTasima());
        Geribildirim.Zipla(bina);
    }

    // ---- manager side ----

    protected override ref DepoGuclendirmesi Guclendirme => ref depoGuclendirmesi;

    protected override void YoneticiyleCalis()
    {
        if (IsShown) StartRoutine(tasimaBaslat());
    }

    public void DepoGuclendirmesiniYenile() => depoGuclendirmesi.Yenile();
}
