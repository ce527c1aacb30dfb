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
public partial class Depo : Node, IYoneticiBinasi
{
    public const int MaxEtiketSeviyesi = 2400;
    public const int YaziHavuzuBoyutu = 12;

    public static Depo? ornek;

    // ---- state ----

    public Ogeler ogeler;
    public DepoGuclendirmesi depoGuclendirmesi = DepoGuclendirmesi.Varsayilan;
    public Profil? profil;
    public List<Tasiyici> tasiyiciListesi = new();
    public int bosTasiyici;
    private readonly Wait tasiyiciDelay = Wait.Seconds(0.25f);
    public float tasiyiciOffset = 0.1f;
    public int starLevel;

    // ---- configured references ----

    public Asansor? asansor;

    /// <summary>Credits cash to the current continent.</summary>
    public Action<double>? nakitEkle;

    /// <summary>The skill tree's production percentage (0 until the skill tree is in).</summary>
    public Func<double> uretimYuzdesi = static () => 0;

    /// <summary>The booster controller's income multiplier (1 until the boosters are in).</summary>
    public Func<double> guclendiriciEtkisi = static () => 1;

    public Action<Depo>? seviyePaneliAc;
    public Action<Depo>? yoneticiPaneliAc;
    public Action<Depo, bool>? yetenekBaslat;

    /// <summary>The carriers were sent out by a tap.</summary>
    public Action? depoTiklandi;

    /// <summary>The rarity of the worn carrier outfit; common until the collection tells.</summary>
    public Func<GiyilenKiyafet> aktifKiyafet = static () => GiyilenKiyafet.Baslangic;

    /// <summary>Refreshes the upgrade arrows of every building (after a cost reduction).</summary>
    public Action? yukseltmeOklariniYenile;

    // ---- scene parts ----

    public readonly Sprite bina;
    public readonly Node yatirmaNoktasi;
    public readonly Node alimNoktasi;
    public readonly Node depoGrubu;
    public readonly DunyaButonu seviyeButonu;
    public readonly DunyaButonu yoneticiButonu;
    public readonly DunyaButonu atamaButonu;
    public readonly DunyaButonu yetenekButonu;
    public readonly Sprite boostAura;
    public readonly Sprite yoneticiNull;
    public readonly Sprite hedefYonetici;
    public readonly WorldText zamanlayiciText;
    public readonly Sprite[] seviyeAtlamaOklari;

    /// <summary>Where the coin sign on the roof is drawn (a mark only: it takes no taps), kept in sight by the tutorial's arrow.</summary>
    public readonly TapTarget tabela;
    public readonly Sprite dokunmaIpucu;
    public readonly SeviyeGostergesi seviyeGostergesi;
    public readonly YoneticiYeri yoneticiYeri;

    /// <summary>The shared floating cash texts and the node they rest under.</summary>
    public readonly Node yaziHavuzuDugumu;
    public readonly List<UcanYazi> yaziHavuzu = new();

    private readonly Func<IEnumerator<Wait>> tasimaBaslat;

    public Depo() : base("Depo")
    {
        bina = Add(new Sprite("warehouse") { Position = new(2.15f, 0.85f), Size = new(2.1f, 1.7f), SortingOrder = -30, Tint = new Rgba(168, 82, 56), Accent = MadenRenkleri.Bayrak });
        yatirmaNoktasi = Add(new Node("yatirmaNoktasi") { Position = new(1.25f, 0.3f) });
        alimNoktasi = Add(new Node("alimNoktasi") { Position = new(-1.2f, 0.3f) });
        depoGrubu = Add(new Node("depoGrubu"));

        atamaButonu = Add(new DunyaButonu("atamaButonu", new Vector2(2.1f, 1.7f), 0) { Position = new(2.15f, 0.85f) });
        // The board the warehouse's look paints under the roof's ridge, 0.45 above the barn's middle.
        tabela = Add(new TapTarget("tabela") { Position = new(2.15f, 1.3f), Size = new(0.66f, 0.24f), Enabled = false });
        // The level sign hangs on the wall at the door's top right, its arrows along the wall under the
        // eave (the gable above stays free for the tutorial's arrow); the manager sits on the ground under the window.
        // The slow link's tag over the sign that stands above the level button, on the roof.
        seviyeGostergesi = new SeviyeGostergesi(this, new(1.88f, 0.96f), 2.23f, new Vector2(0.1f, 0.64f));
        seviyeButonu = seviyeGostergesi.buton;
        seviyeAtlamaOklari = seviyeGostergesi.oklar;
        yoneticiYeri = new YoneticiYeri(this, new(2.85f, 0), new(2.39f, 0.3f), new(2.39f, 0.57f), zemin: 0f);
        yoneticiNull = yoneticiYeri.koltuk;
        hedefYonetici = yoneticiYeri.yonetici;
        boostAura = yoneticiYeri.aura;
        yoneticiButonu = yoneticiYeri.buton;
        yetenekButonu = yoneticiYeri.yetenekButonu;
        zamanlayiciText = yoneticiYeri.zamanlayici;
        dokunmaIpucu = Add(new Sprite("tap_hint") { Position = new(2.39f, 0.4f), Size = new(0.34f, 0.34f), SortingOrder = 50, Visible = false });

        yaziHavuzuDugumu = Add(new Node("ObjectPooling"));
        for (int i = 0; i < YaziHavuzuBoyutu; i++) yaziHavuzu.Add(yaziHavuzuDugumu.Add(new UcanYazi()));

        tasimaBaslat = TasimayaBasla;
    }

    public Ogeler Ogeleri { get => ogeler; set => ogeler = value; }
    public DepoGuclendirmesi Guclendiriciler => depoGuclendirmesi;
    public Profil? Profiller { get => profil; set => profil = value; }
    public Vector2 YatirmaNoktasi => yatirmaNoktasi.WorldPosition;
    public Vector2 AlimNoktasi => alimNoktasi.WorldPosition;

    /// <summary>|x of the pickup point − x of the drop point|: one way of a carrier's walk.</summary>
    public float Mesafe => MathF.Abs(alimNoktasi.Position.X - yatirmaNoktasi.Position.X);

    protected override void OnShown() => ornek ??= this;

    protected override void OnHidden()
    {
        if (ReferenceEquals(ornek, this)) ornek = null;
    }

    // ---- start ----

    public void Baslat()
    {
        ornek = this;
        tasiyiciListesi = new List<Tasiyici>();
        TasiyiciyiAyarla(ogeler.tasiyici);
        SeviyeYazisi();
        seviyeButonu.onClick = () => seviyePaneliAc?.Invoke(this);
        yoneticiButonu.onClick = () => yoneticiPaneliAc?.Invoke(this);
        yetenekButonu.onClick = () => YoneticiYetenegi(false);
        atamaButonu.onClick = TasimayiBaslat;
        depoGuclendirmesi.Yenile();
        yetenekButonu.Visible = profil != null;
        IpucunuGuncelle();
    }

    private void SeviyeYazisi() => seviyeGostergesi.Yaz(ogeler.seviye, MaxEtiketSeviyesi);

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
            t.Baslat(asansor ?? Asansor.ornek, this);
            t.SiralamayiYukselt(i);
            BosTasiyici();
        }
    }

    public void BosTasiyici()
    {
        bosTasiyici++;
        if (bosTasiyici == tasiyiciListesi.Count)
        {
            atamaButonu.Interactable = true;
            IpucunuGuncelle();
        }
    }

    /// <summary>The warehouse tap: sends every idle carrier once.</summary>
    public void TasimayiBaslat()
    {
        // While the tutorial keeps the carriers out of sight there is nobody to send.
        if (CameraController.surukleniyor || !TasiyicilarGorunur) return;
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
    /// <summary>The tutorial's arrow is leading the player: the building's own tap hint waits.</summary>
    public bool ipucuKapali;

    public void IpucunuGuncelle() =>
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
    public double SetToplamTasima()
    {
        ogeler.toplamTasima = TemelToplamTasima();
        return GetToplamTasima();
    }

    public void Yukselt(Ogeler yeni)
    {
        ogeler.seviye = yeni.seviye;
        ogeler.yuklemeHizi = yeni.yuklemeHizi;
        ogeler.yurumeHizi = yeni.yurumeHizi;
        ogeler.tasiyiciBasinaYuk = yeni.tasiyiciBasinaYuk;
        ogeler.toplamTasima = yeni.toplamTasima;
        // A record priced while a skill ran carries the boosted rate; the record keeps the plain one.
        if (GetSkillActive()) ogeler.toplamTasima = TemelToplamTasima();
        if (yeni.tasiyici > tasiyiciListesi.Count) TasiyiciyiAyarla(yeni.tasiyici);
        ogeler.tasiyici = yeni.tasiyici;
        SeviyeYazisi();
    }

    public void Yukseltilebilir(int seviye) => seviyeGostergesi.Yukseltilebilir(seviye);

    public int GetStarLevel() => starLevel = BinaHesabi.YildizSeviyesi(profil, ogeler.seviye, 1200, 2400, aktifKiyafet().nadirlik);

    // ---- manager side ----

    public void YoneticiAta()
    {
        yoneticiYeri.Otur(profil);
        profil?.Ata(this);
        IpucunuGuncelle();
        if (IsShown) StartRoutine(tasimaBaslat());
    }

    public void YoneticiAtamasiniKaldir()
    {
        boostAura.Visible = false;
        profil?.AtamayiKaldir();
        DepoGuclendirmesiniYenile();
        yoneticiYeri.Kalk();
        profil = null;
        IpucunuGuncelle();
    }

    public void AktifYetenek()
    {
        if (profil == null) return;
        switch (profil.yetenek)
        {
            case Yetenek.YukseltmeBedeli:
                depoGuclendirmesi.yukseltmeBedeli = profil.etki;
                yukseltmeOklariniYenile?.Invoke();
                break;
            case Yetenek.YurumeHizi:
                depoGuclendirmesi.yurumeHizi = profil.etki;
                break;
            case Yetenek.YuklemeHizi:
                depoGuclendirmesi.yuklemeHizi = profil.etki;
                break;
            case Yetenek.YukGenisletme:
                depoGuclendirmesi.yukGenisletme = profil.etki;
                break;
        }
    }

    public void YoneticiYetenegi(bool multiple) => yetenekBaslat?.Invoke(this, multiple);

    public bool GetSkillActive() =>
        depoGuclendirmesi.yuklemeHizi > 1f || depoGuclendirmesi.yukGenisletme > 1f || depoGuclendirmesi.yurumeHizi > 1f;

    public void DepoGuclendirmesiniYenile() => depoGuclendirmesi.Yenile();
    public void SetGuclendirmeButonu(bool value) => yetenekButonu.Visible = value;
    public void SetYoneticiNull(bool value) => yoneticiNull.Visible = value;
    public void SetHedefYonetici(bool value) => hedefYonetici.Visible = value;

    public void SetBoostAura(bool value, Deneyim deneyim) => yoneticiYeri.SetBoostAura(value, deneyim);

    public WorldText GetZamanlayiciText() => zamanlayiciText;

    public Damar.Game.Position Konum => Damar.Game.Position.Depo;
    public YoneticiYeri Yeri => yoneticiYeri;
    public void GuclendirmeyiYenile() => DepoGuclendirmesiniYenile();
}
