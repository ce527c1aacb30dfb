using System.Numerics;
using Damar.Engine.Pooling;
using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// The production chain's side of the controller: loading the shafts, the elevator, the warehouse
/// and the barriers from the record, buying shafts for cash or gold, the new-shaft block and the
/// barriers that close the way down.
/// </summary>
public sealed partial class GameManager : IEngelSahibi
{
    // ---- configured references (set by the scene builder) ----

    public List<MadenKuyusu> madenKuyulari = new();
    public Asansor asansor = null!;
    public Depo depoBinasi = null!;
    public CameraController? kamera;

    /// <summary>The new-shaft block, one spacing below the last shaft.</summary>
    public Node bariyer = null!;
    public DunyaButonu nakitleMadenAc = null!;
    public WorldText nakitleMadenAcmaFiyati = null!;
    public DunyaButonu superNakitleMadenAc = null!;
    public WorldText superNakitleMadenAcmaFiyati = null!;

    /// <summary>The barriers, one per barrier place; barrier k stands below shaft (k + 1) × step.</summary>
    public Engeller[] engeller = [];
    public Pool<MadenKuyusu> mineShaftPool = null!;
    public Node mineShaftParent = null!;
    public List<ToprakPatlamasi> toprakPartikulPool = new();
    public MadenKuyusu? hedefMadenKuyusu;
    private readonly Wait wait = Wait.Seconds(0.5f);

    /// <summary>Where shaft 0 stands: the block's place in a mine without shafts.</summary>
    public Vector2 ilkKuyuYeri = new(0, -1.1f);

    public MadenKuyusu? GetHedefMadenKuyusu() => hedefMadenKuyusu;

    // ---- what the buildings report, for whoever listens in this scene (the tutorial) ----

    /// <summary>A shaft's crew was sent out by a tap.</summary>
    public Action? madenciTiklandi;

    /// <summary>The elevator was sent down by a tap.</summary>
    public Action? asansorTiklandi;

    /// <summary>The carriers were sent out by a tap.</summary>
    public Action? depoTiklandi;

    /// <summary>The outfit worn by a crew; the starting one until the collection tells.</summary>
    public Func<KiyafetTipi, GiyilenKiyafet> giyilenKiyafet = static _ => GiyilenKiyafet.Baslangic;

    // One delegate each, made once, handed to every building (shafts come and go with the pool).
    private Action? madenciTiklandiBildir, asansorTiklandiBildir, depoTiklandiBildir, oklariYenile;
    private Func<GiyilenKiyafet>? madenciKiyafeti, asistanKiyafeti, tasiyiciKiyafeti;

    private void BinayiBagla(MadenKuyusu k)
    {
        k.madenciTiklandi = madenciTiklandiBildir ??= () => madenciTiklandi?.Invoke();
        k.aktifKiyafet = madenciKiyafeti ??= () => giyilenKiyafet(KiyafetTipi.Madenci);
        k.yukseltmeOklariniYenile = oklariYenile ??= YukseltmeOklariniYenile;
    }

    private void BinalariBagla()
    {
        asansor.asansorTiklandi = asansorTiklandiBildir ??= () => asansorTiklandi?.Invoke();
        asansor.aktifKiyafet = asistanKiyafeti ??= () => giyilenKiyafet(KiyafetTipi.Asistan);
        asansor.yukseltmeOklariniYenile = oklariYenile ??= YukseltmeOklariniYenile;
        depoBinasi.depoTiklandi = depoTiklandiBildir ??= () => depoTiklandi?.Invoke();
        depoBinasi.aktifKiyafet = tasiyiciKiyafeti ??= () => giyilenKiyafet(KiyafetTipi.Tasiyici);
        depoBinasi.yukseltmeOklariniYenile = oklariYenile;
    }

    /// <summary>Dresses every worker of a crew in what it now wears.</summary>
    public void KiyafetleriYenile(KiyafetTipi tip)
    {
        var k = giyilenKiyafet(tip);
        switch (tip)
        {
            case KiyafetTipi.Madenci:
                foreach (var kuyu in madenKuyulari)
                    foreach (var m in kuyu.madenciListesi) m.KiyafetiDegistir(k);
                break;
            case KiyafetTipi.Asistan:
                asansor.KiyafetiDegistir(k);
                break;
            default:
                foreach (var t in depoBinasi.tasiyiciListesi) t.KiyafetiDegistir(k);
                break;
        }
    }

    /// <summary>The upgrade arrows of every building, after a change of their prices (a cost skill).</summary>
    public void YukseltmeOklariniYenile()
    {
        CheckUpdateMadenKuyusu();
        CheckUpdateAsansor();
        CheckUpdateDepo();
    }

    private Ayarlar.MadenKuyusu KuyuAyari => ayarlar.madenKuyusu;
    private int Adim => Math.Max(1, KuyuAyari.bariyerKilitAcmaAdimi);
    private int Sayi => madenKuyulari.Count;

    /// <summary>The elevator's column length: the spacing times the shafts.</summary>
    public float GetMesafe() => KuyuAyari.madenKuyusuOffset * Sayi;

    private float MadenCarpani() => model.MadenCarpaniniAl(maden, MevcutMaden.resetCount);

    // ---- loading ----

    /// <summary>What lay in the shafts' containers at the save, not yet paid out (the containers start empty).</summary>
    public double kuyulardanKalan;

    private Damar.Engine.Binding.Redraw? yukseltmeEkranlari;

    /// <summary>The upgrade arrows, the open upgrade panel and the unlock buttons look again whenever the cash changes.</summary>
    private void UretimEkranlariniBagla()
    {
        if (yukseltmeEkranlari != null) return;
        yukseltmeEkranlari = NakitaBagla(YukseltmeOklariniYenile);
        NakitaBagla(() =>
        {
            YeniKuyuKilidiniKontrolEt();
            EngelKilidiniKontrolEt();
        });
    }

    /// <summary>One shaft per element of the current mine record's <c>madenKuyusu</c>, then the barrier marker.</summary>
    internal void MadenKuyusunuYukle()
    {
        UretimEkranlariniBagla();
        madenKuyulari = new List<MadenKuyusu>();
        kuyulardanKalan = 0;
        var m = MevcutMaden;
        var kayitlar = m.madenKuyusu ??= new List<MadenKuyusu.Ogeler>();
        int maxKatman = KuyuAyari.maxKatman;
        float f = MadenCarpani();
        // A damaged record may hold more shafts than a mine has places for, or layers out of range.
        int n = Math.Min(kayitlar.Count, maxKatman);
        for (int b = 0; b < n; b++)
        {
            var kayit = kayitlar[b];
            int katman = kayit.katman >= 0 && kayit.katman < maxKatman ? kayit.katman : b;
            int seviye = Math.Clamp(kayit.seviye, 1, Math.Max(1, KuyuAyari.maxSeviye));
            var kuyu = KuyuAl(ilkKuyuYeri + new Vector2(0, -KuyuAyari.madenKuyusuOffset * b));
            madenKuyulari.Add(kuyu);
            kuyu.kapasiteList = model.GetCostValues(katman, Model.Version.Properties);
            var g = kuyu.madenKuyusuGuclendirmesi;
            kuyu.ogeler = model.MadenKuyusuOgeleriniAl(g.yukseltmeBedeli, g.madencilikHizi, g.yurumeHizi, g.toplamCikarmaBonusu,
                kuyu.Mesafe, katman, seviye, 0, f, kuyu.kapasiteList);
            // A loaded shaft starts with an empty container; what lay in it at the save is the
            // player's all the same, and is paid out with the offline earnings (the collect panel says so).
            kuyulardanKalan += Birikmis(kayit.nakit);
            kuyu.Baslat();
        }
        if (kamera != null && Sayi > 0) kamera.asagiHedefi = madenKuyulari[Sayi - 1];
        BariyeriGuncelle();
    }

    /// <summary>A saved pile as the buildings take it back: a finite amount, never below 0.</summary>
    private static double Birikmis(double nakit) => double.IsFinite(nakit) && nakit > 0 ? nakit : 0;

    private MadenKuyusu KuyuAl(Vector2 yer)
    {
        var kuyu = mineShaftPool.Get();
        BinayiBagla(kuyu);
        mineShaftParent.Add(kuyu);
        kuyu.Position = yer;
        kuyu.Visible = true;
        return kuyu;
    }

    /// <summary>The elevator takes the record's <c>asansor</c> (or level 1); every shaft fills its container display.</summary>
    internal void AsansoruYukle()
    {
        var m = MevcutMaden;
        if (Sayi > 0)
        {
            // As with the shafts, only the level (kept to the table) and what waits in the store are
            // taken from the save; every other number is worked out again from the level.
            int seviye = Math.Clamp(m.asansor.seviye, 1, Math.Max(1, ayarlar.asansor.maxSeviye));
            var kayit = model.AsansorOgeleriniAl(asansor.asansorGuclendirmesi, GetMesafe(), seviye, 0, MadenCarpani());
            kayit.nakit = Birikmis(m.asansor.nakit);
            asansor.ogeler = kayit;
        }
        else asansor.ogeler = model.AsansorOgeleriniAl(asansor.asansorGuclendirmesi, KuyuAyari.madenKuyusuOffset, 1, 0, MadenCarpani());
        asansor.MadenKuyulari = madenKuyulari;
        asansor.mesafeAl = () => GetMesafe();
        BinalariBagla();
        if (kamera != null) kamera.yukariHedefi = asansor;
        asansor.Baslat(KuyuAyari.madenKuyusuOffset);
        foreach (var k in madenKuyulari) k.Doldur(0);
    }

    /// <summary>The warehouse takes the record's <c>depo</c> (or level 1).</summary>
    internal void DepoyuYukle()
    {
        var m = MevcutMaden;
        var g = depoBinasi.depoGuclendirmesi;
        // Only the level is taken from the save, kept to the table: the carriers and every number
        // come from it, so a damaged count can never build more carriers than the level has.
        int seviye = Sayi > 0 ? Math.Clamp(m.depo.seviye, 1, Math.Max(1, ayarlar.depo.maxSeviye)) : 1;
        depoBinasi.ogeler = model.DepoOgeleriniAl(g.yukseltmeBedeli, g.yuklemeHizi, g.yurumeHizi, g.yukGenisletme, depoBinasi.Mesafe, seviye, 0, MadenCarpani());
        depoBinasi.asansor = asansor;
        depoBinasi.nakitEkle = x => nakit.SetNakit(x, kita);
        depoBinasi.Baslat();
    }

    /// <summary>The barriers of the current mine are set up again, their timers lowered by the time away.</summary>
    internal void EngelleriYukle()
    {
        var m = MevcutMaden;
        if (m.engelIndex == 0)
        {
            m.engelIndex = Adim;
            MevcutMadeniYaz(m);
        }
        EngelleriYerlestir();
        if (Sayi < Adim) return;
        int aktif = m.engelIndex / Adim - 1;
        int uzakta = Math.Max(0, Araclar.CevrimDisiSureyiAl(m.cevrimdisi));
        for (int i = 0; i < engeller.Length; i++)
        {
            if (i < aktif)
            {
                engeller[i].Visible = false;
                continue;
            }
            if (i != aktif || Sayi != m.engelIndex) continue;
            if (!m.engel.kilitli) break;
            engeller[i].ogeler = Engeller.CevrimdisiAzalt(m.engel, uzakta);
            engeller[i].Baslat(this);
            engeller[i].Acilabilir(engeller[i].ogeler.nakitFiyati <= NakitAl());
        }
        KameraSinirlariniAyarla();
    }

    /// <summary>Each barrier at its place, below shaft (k + 1) × step.</summary>
    private void EngelleriYerlestir()
    {
        for (int k = 0; k < engeller.Length; k++)
            engeller[k].Position = ilkKuyuYeri + new Vector2(0, -KuyuAyari.madenKuyusuOffset * ((k + 1) * Adim));
    }

    // ---- gathering ----

    internal void MadeniTopla(ref Database.Maden m)
    {
        m.asansor = asansor.ogeler;
        // Ore on its way (in the cabin, or with a carrier not yet at the warehouse) is saved as
        // lying in the surface store, so a restart neither loses nor doubles it.
        double yolda = asansor.kabindekiNakit;
        foreach (var t in depoBinasi.tasiyiciListesi) yolda += t.tasinanNakit;
        if (yolda > 0 && double.IsFinite(yolda)) m.asansor.nakit += yolda;
        m.depo = depoBinasi.ogeler;
        var liste = m.madenKuyusu ??= new List<MadenKuyusu.Ogeler>();
        for (int i = 0; i < madenKuyulari.Count; i++)
        {
            if (i < liste.Count) liste[i] = madenKuyulari[i].ogeler;
            else liste.Add(madenKuyulari[i].ogeler);
        }
        int aktif = m.engelIndex / Adim - 1;
        if (Sayi == m.engelIndex && Sayi > 0 && Sayi < KuyuAyari.maxKatman && aktif >= 0 && aktif < engeller.Length)
            m.engel = engeller[aktif].ogeler;
    }

    /// <summary>
    /// Barrier <paramref name="k"/> (when it exists) takes <see cref="CevrimdisiAzalt"/> of
    /// <paramref name="s"/> seconds; an index beyond the last barrier leaves them untouched.
    /// </summary>
    private void BekleyenEngeliAzalt(int k, int s)
    {
        if (k < 0 || k >= engeller.Length || Sayi != MevcutMaden.engelIndex) return;
        engeller[k].Dongu(s);
        engeller[k].AdCoolDownActive(s);
    }

    // ---- the new-shaft block ----

    /// <summary>Shows, places and prices the block that offers the next shaft.</summary>
    public void BariyeriGuncelle()
    {
        int sayi = Sayi;
        if (sayi >= KuyuAyari.maxKatman)
        {
            bariyer.Visible = false;
            KameraSinirlariniAyarla();
            return;
        }
        if (sayi > 0 && sayi % Adim == 0)
        {
            if (MevcutMaden.engelIndex == sayi)
            {
                bariyer.Visible = false;
                KameraSinirlariniAyarla();
                return;
            }
            bariyer.Visible = true;
        }
        if (sayi > 0) bariyer.Position = madenKuyulari[sayi - 1].Position + new Vector2(0, -KuyuAyari.madenKuyusuOffset);
        else bariyer.Position = ilkKuyuYeri;
        double p = model.MadenKuyusuNakitFiyatiniAl(sayi, Model.Version.Cost);
        nakitleMadenAc.Interactable = p <= NakitAl();
        nakitleMadenAcmaFiyati.Text = KisaMetin.Nakit(p);
        SuperNakitFiyatiniGoster();
        KameraSinirlariniAyarla();
    }

    /// <summary>The prices of the new-shaft block and of the locked barriers written again (the notation or the language changed).</summary>
    public void YeniKuyuFiyatlariniYaz()
    {
        if (bariyer != null && Sayi < KuyuAyari.maxKatman)
            nakitleMadenAcmaFiyati.Text = KisaMetin.Nakit(model.MadenKuyusuNakitFiyatiniAl(Sayi, Model.Version.Cost));
        foreach (var e in engeller) e.FiyatiYaz();
    }

    /// <summary>The gold offer of the block: shown, with its price, only while the mine earns idle income.</summary>
    public void SuperNakitFiyatiniGoster()
    {
        bool goster = bosNakit > 0 && Sayi < KuyuAyari.maxKatman;
        superNakitleMadenAc.Visible = goster;
        if (!goster) return;
        int fiyat = model.MadenKuyusuSuperNakitFiyatiniAl(Sayi, bosNakit);
        superNakitleMadenAcmaFiyati.Text = fiyat.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AltinTeklifi(superNakitleMadenAc, superNakitleMadenAcmaFiyati, superNakit >= fiyat);
    }

    /// <summary>
    /// A gold button of the mine greys while the gold is short, its price in gold's colour; it stays
    /// pressable, so a tap says why.
    /// </summary>
    public static void AltinTeklifi(DunyaButonu dugme, Damar.Engine.Scene.WorldText fiyat, bool yeter)
    {
        dugme.gorunum.Param = yeter ? 1f : 0f;
        fiyat.Color = yeter ? Damar.Engine.Core.Rgba.White : Damar.Game.Teklif.EksikAltin;
    }

    private void YeniKuyuKilidiniKontrolEt()
    {
        if (bariyer == null || Sayi >= KuyuAyari.maxKatman) return;
        nakitleMadenAc.Interactable = model.MadenKuyusuNakitFiyatiniAl(Sayi, Model.Version.Cost) <= NakitAl();
    }

    private void EngelKilidiniKontrolEt()
    {
        if (engeller.Length == 0 || Sayi >= KuyuAyari.maxKatman || Sayi < Adim) return;
        int k = Sayi / Adim - 1;
        if (k >= engeller.Length) return;
        var e = engeller[k];
        if (!e.ogeler.surec) e.Acilabilir(e.ogeler.nakitFiyati <= NakitAl());
    }

    // ---- buying a shaft ----

    /// <summary>The block's cash button.</summary>
    public void MadenKuyusuKilidiniNakitleAc()
    {
        if (kamera is { surukleniyor: true } || Sayi >= KuyuAyari.maxKatman) return;
        double p = model.MadenKuyusuNakitFiyatiniAl(Sayi, Model.Version.Cost);
        if (p > NakitAl()) return;
        MadenKuyusuKilidiniAc();
        EngeliGuncelle();
        nakit.SetNakit(-p, kita);
        BosNakdiGuncelle();
        BariyeriGuncelle();
    }

    /// <summary>The block's gold button: the price in minutes of idle income, after confirmation.</summary>
    public void MadenKuyusuKilidiniSuperNakitleAc()
    {
        if (kamera is { surukleniyor: true } || Sayi >= KuyuAyari.maxKatman) return;
        int g = model.MadenKuyusuSuperNakitFiyatiniAl(Sayi, bosNakit);
        if (superNakit < g)
        {
            AltinYetmedi();
            return;
        }
        int sayi = Sayi;
        Onayla("Onaylama/BariyerAciklama", g, () =>
        {
            // The dialog may be answered after the shaft was bought some other way.
            if (Sayi != sayi || superNakit < g) return;
            MadenKuyusuKilidiniAc();
            EngeliGuncelle();
            SetSuperNakit(-g);
            BosNakdiGuncelle();
            BariyeriGuncelle();
        });
    }

    /// <summary>Opens the next shaft: a level-1 shaft with an empty container below the last one.</summary>
    public void MadenKuyusuKilidiniAc()
    {
        var yer = Sayi > 0
            ? madenKuyulari[Sayi - 1].Position + new Vector2(0, -KuyuAyari.madenKuyusuOffset)
            : bariyer.Position;
        var kuyu = KuyuAl(yer);
        madenKuyulari.Add(kuyu);
        istatistik.KuyuAcildi();
        int sayi = Sayi;

        ToprakPatlat(new Vector2(0, yer.Y));

        int katman = sayi - 1;
        kuyu.kapasiteList = model.GetCostValues(katman, Model.Version.Properties);
        var g = kuyu.madenKuyusuGuclendirmesi;
        kuyu.ogeler = model.MadenKuyusuOgeleriniAl(g.yukseltmeBedeli, g.madencilikHizi, g.yurumeHizi, g.toplamCikarmaBonusu,
            kuyu.Mesafe, katman, 0, 1, MadenCarpani(), kuyu.kapasiteList);
        kuyu.Baslat();
        kuyu.Doldur(0);
        if (kamera != null) kamera.asagiHedefi = kuyu;
        var m = MevcutMaden;
        (m.madenKuyusu ??= new List<MadenKuyusu.Ogeler>()).Add(kuyu.ogeler);
        MevcutMadeniYaz(m);

        var a = asansor.ogeler;
        double t = Model.ToplamPerformansiAl(1, KuyuAyari.madenKuyusuOffset * sayi, a.hareketHizi, a.yuklemeHizi, a.yuk, 1);
        asansor.KabloyuGuncelle(sayi - 1, KuyuAyari.madenKuyusuOffset, t);
        depoBinasi.IpucunuGuncelle();

        ses.Oynat(AudioIDs.Genel_Explosion);
        if (IsShown) StartRoutine(CameraPozisyonunuAyarla());
        YoneticiKuyuAcildi(kuyu);
        TutorialKuyuAcildi(kuyu);
        if (sayi > 2 && !data.supriseMadafaka)
        {
            data.supriseMadafaka = true;
            BolumlereYukle(YuklemeAdimi.Ziyaretci);
        }
    }

    /// <summary>After half a second the camera comes down to show the new shaft (the one above it).</summary>
    private IEnumerator<Wait> CameraPozisyonunuAyarla()
    {
        yield return wait;
        if (kamera == null || Sayi == 0) yield break;
        var s = madenKuyulari[Math.Max(Sayi - 2, 0)];
        if (kamera.Position.Y > s.Position.Y) kamera.HedefeGit(s.Position.Y);
    }

    private void ToprakPatlat(Vector2 yer)
    {
        foreach (var p in toprakPartikulPool) p.Durdur();
        if (toprakPartikulPool.Count > 0) toprakPartikulPool[0].Oynat(yer);
    }

    /// <summary>Sky kept in view over the headframe and the warehouse's level button.</summary>
    public const float KameraUstSiniri = 3.3f;

    /// <summary>From a shaft's (or block's, barrier's) centre to the lowest rock the camera shows under it.</summary>
    public const float KameraAltPayi = 1.0f;

    /// <summary>The camera reaches from the sky down to just below the deepest shaft, block or barrier.</summary>
    private void KameraSinirlariniAyarla()
    {
        if (kamera == null) return;
        float alt = ilkKuyuYeri.Y;
        if (Sayi > 0) alt = madenKuyulari[Sayi - 1].Position.Y;
        if (bariyer.Visible) alt = MathF.Min(alt, bariyer.Position.Y);
        int k = MevcutMaden.engelIndex / Adim - 1;
        if (Sayi == MevcutMaden.engelIndex && k >= 0 && k < engeller.Length && engeller[k].Visible) alt = MathF.Min(alt, engeller[k].Position.Y);
        kamera.SinirlariAyarla(KameraUstSiniri, alt - KameraAltPayi);
    }

    // ---- barriers ----

    /// <summary>After a shaft is bought: a count at a barrier place sets up that barrier with a fresh record.</summary>
    public void EngeliGuncelle()
    {
        int sayi = Sayi;
        if (sayi >= KuyuAyari.maxKatman || sayi % Adim != 0) return;
        int k = MevcutMaden.engelIndex / Adim - 1;
        if (k < 0 || k >= engeller.Length) return;
        var e = engeller[k];
        e.Visible = true;
        e.ogeler = model.EngelOgeleriniAl(sayi);
        e.Acilabilir(e.ogeler.nakitFiyati <= NakitAl());
        e.Baslat(this);
    }

    /// <summary>The barrier is open: the way down moves one step and the block is offered again.</summary>
    void IEngelSahibi.EngeliAc() => EngeliAc();

    public void EngeliAc()
    {
        var m = MevcutMaden;
        int k = Sayi / Adim - 1;
        m.engelIndex += Adim;
        MevcutMadeniYaz(m);
        istatistik.EngelAcildi();
        if (k >= 0 && k < engeller.Length)
        {
            ToprakPatlat(engeller[k].Position);
            engeller[k].Visible = false;
        }
        BariyeriGuncelle();
    }

    // ---- what a barrier asks of the controller ----

    void IEngelSahibi.NakitEkle(double deger) => nakit.SetNakit(deger, kita);

    void IEngelSahibi.Onayla(string metinAnahtari, int miktar, Action onay) => Onayla(metinAnahtari, miktar, onay);

    private void Onayla(string metinAnahtari, int miktar, Action onay) =>
        onaylama.OnaylamaPaneliniGoster(onay, metinAnahtari, miktar);

    public void AltinYetmedi()
    {
        bildirim.BildirimGoster(Bildirimler.NotEnoughGoldBar);
        ses.Oynat(AudioIDs.Notification_Genel);
    }

    void IEngelSahibi.SesCal(AudioIDs id) => ses.Oynat(id);

    void IEngelSahibi.OdulVer(Action odul) => rewardManager.RewardAction(odul);

    IKeyValueStore IEngelSahibi.Depo => depo;
}
