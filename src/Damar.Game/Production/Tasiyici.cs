using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// A carrier: pushes its cart to the elevator's surface store, loads what it can hold, pushes it
/// back and unloads it into the warehouse, which turns it into cash when the unload is over.
/// </summary>
public sealed class Tasiyici : Node
{
    /// <summary>The short amount texts of this object's game scene.</summary>
    private KisaMetin KisaMetin => Araclar.KisaMetin;

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public Asansor? asansor;
    public Depo? depo;
    public Vector2 alimNoktasi;
    public Vector2 yatirmaNoktasi;
    public Vector2 dinlenmePozisyonu;
    public float yuklemeSuresi;
    public float yurumeHizi;
    public bool bosta = true;
    public double toplamNakitTasima;

    /// <summary>What this carrier has taken from the store and not yet sold (saved back into the store).</summary>
    public double tasinanNakit;
    public double transferdenOncekiNakit;
    public double transferdenSonrakiNakit;
    public double mevcut;
    public double minDeger = 0, maxDeger = 0.2;

    // Where the cash icon rides: over the cart, which is ahead of the carrier.
    public static readonly Vector2 sol = new(-0.22f, 0.42f);
    public static readonly Vector2 sag = new(0.22f, 0.42f);
    private readonly Wait wait = Wait.Seconds(UcanYazi.Omur);

    public readonly Sprite figur;
    public readonly Sprite cevher;
    public readonly Sprite nakitIcon;
    public readonly WorldText nakitText;

    /// <summary>The cart's ore in the cart's own measure: 0.102 empty to 0.335 full.</summary>
    public float cevherX = 0.102f;

    private Gecis sayac;
    private Gecis yuk;
    private readonly Func<IEnumerator<Wait>> tasima;

    public Tasiyici() : base("Tasiyici")
    {
        figur = Add(new Sprite("carrier") { Position = new(0, 0.0f), Size = new(0.62f, 0.6f), Clip = "Idle", FlipX = true });
        cevher = Add(new Sprite("cart_ore") { Position = new(-0.16f, 0.02f), Size = new(0.28f, 0.16f), SortingOrder = 1, Accent = MadenRenkleri.Cevher });
        nakitIcon = Add(new Sprite("coin") { Position = sol, Size = new(0.22f, 0.22f), SortingOrder = 1, Visible = false });
        nakitText = Add(new WorldText("nakitText") { Position = new(0, 0.62f), Height = 0.16f, SortingOrder = 60 });
        tasima = Tasima;
    }

    public bool Bosta => bosta;
    public Sprite Cevher => cevher;

    /// <summary>A carrier hired after the scenery was set takes the mine's ore colour when it shows.</summary>
    protected override void OnShown() => this.Oyun()?.Cevre?.Boya(this);
    public Sprite NakitIcon => nakitIcon;
    public WorldText NakitText => nakitText;

    /// <summary>The cart's share of a full load, as drawn (at least 20 % when anything is in).</summary>
    public float CevherDolulugu => (cevherX - 0.102f) / (0.335f - 0.102f);

    public void Baslat(Asansor? asansor, Depo depo)
    {
        this.asansor = asansor;
        this.depo = depo;
        alimNoktasi = new Vector2(depo.alimNoktasi.Position.X, Position.Y);
        yatirmaNoktasi = new Vector2(depo.yatirmaNoktasi.Position.X, Position.Y);
        KiyafetiDegistir(depo.aktifKiyafet());
    }

    /// <summary>Draws the carrier and its cart above the ones created before it.</summary>
    internal void SiralamayiYukselt(int i)
    {
        figur.SortingOrder += i;
        cevher.SortingOrder += i;
        nakitIcon.SortingOrder += i;
        nakitText.SortingOrder += i;
    }

    public void KiyafetiDegistir(GiyilenKiyafet k)
    {
        figur.Variant = (int)k.nadirlik;
        figur.Accent = MadenRenkleri.Kiyafet(k);
    }

    public void TasimayiBaslat()
    {
        bosta = false;
        StartRoutine(tasima());
    }

    public void Animate(string clip, float hiz)
    {
        yurumeHizi = depo!.ogeler.yurumeHizi * hiz;
        figur.ClipSpeed = hiz;
        figur.Clip = clip;
    }

    /// <summary>Faces the store (left) or the warehouse (right); the cart stays ahead.</summary>
    private void Yonel(bool depoyaDogru)
    {
        figur.FlipX = !depoyaDogru;
        cevher.Position = new Vector2(depoyaDogru ? 0.16f : -0.16f, cevher.Position.Y);
        nakitIcon.Position = depoyaDogru ? sag : sol;
    }

    private IEnumerator<Wait> Tasima()
    {
        var d = depo!;
        while (true)
        {
            var g = d.depoGuclendirmesi;
            Animate("Git", g.yurumeHizi);
            Yonel(false);
            toplamNakitTasima = 0;
            mevcut = 0;
            while (Position != alimNoktasi)
            {
                Position = Mathx.MoveTowards(Position, alimNoktasi, Loop.DeltaTime * yurumeHizi);
                yield return Wait.Frame;
            }

            var a = asansor ?? SahneErisimi.AsansorAl(this);
            transferdenOncekiNakit = a?.ogeler.nakit ?? 0;
            if (a != null && transferdenOncekiNakit > 0)
            {
                g = d.depoGuclendirmesi;
                double kapasite = d.ogeler.tasiyiciBasinaYuk * g.yukGenisletme;
                a.Toplama(true);
                Animate("Idle", 1f);
                yuklemeSuresi = Sure(Math.Min(a.ogeler.nakit, kapasite), d.ogeler.yuklemeHizi * g.yuklemeHizi);
                transferdenSonrakiNakit = a.ogeler.nakit;
                if (transferdenSonrakiNakit > 0)
                {
                    toplamNakitTasima = Math.Min(transferdenSonrakiNakit, kapasite);
                    tasinanNakit = toplamNakitTasima;
                    a.SetNakit(-toplamNakitTasima, yuklemeSuresi);
                    nakitIcon.Visible = true;
                    if (!sayac.Baslat(0, toplamNakitTasima, this.Sure(yuklemeSuresi))) Yaz(toplamNakitTasima);
                    Doldur(toplamNakitTasima, yuklemeSuresi);
                }
                yield return Wait.Seconds(yuklemeSuresi);
                a.Toplama(false);
            }

            g = d.depoGuclendirmesi;
            Yonel(true);
            Animate("Git", g.yurumeHizi);
            while (Position != yatirmaNoktasi)
            {
                Position = Mathx.MoveTowards(Position, yatirmaNoktasi, Loop.DeltaTime * yurumeHizi);
                yield return Wait.Frame;
            }

            Animate("Idle", 1f);
            g = d.depoGuclendirmesi;
            mevcut = toplamNakitTasima;
            float bosaltma = Sure(toplamNakitTasima, d.ogeler.yuklemeHizi * g.yuklemeHizi);
            Doldur(0, bosaltma);
            if (!sayac.Baslat(toplamNakitTasima, 0, this.Sure(bosaltma))) Yaz(0);
            yield return Wait.Seconds(bosaltma);

            sayac.Ayarla(0);
            nakitText.Text = "";
            if (toplamNakitTasima > 0) PopupText(toplamNakitTasima);
            tasinanNakit = 0;
            d.Nakit(toplamNakitTasima);
            nakitIcon.Visible = false;
            Yonel(false);

            if (d.profil != null) continue;

            Animate("Git", d.depoGuclendirmesi.yurumeHizi);
            while (Position != dinlenmePozisyonu)
            {
                Position = Mathx.MoveTowards(Position, dinlenmePozisyonu, Loop.DeltaTime * yurumeHizi);
                yield return Wait.Frame;
            }
            if (d.profil != null) continue;

            bosta = true;
            d.BosTasiyici();
            figur.ClipSpeed = 1f;
            figur.Clip = "Idle";
            figur.ClipTime = 0;
            yield break;
        }
    }

    private static float Sure(double miktar, double hiz)
    {
        double s = miktar / hiz;
        return double.IsFinite(s) && s > 0 ? (float)s : 0f;
    }

    /// <summary>Shows <paramref name="value"/> in the cart (at least 20 % of it when anything), over <paramref name="sure"/> seconds.</summary>
    public void Doldur(double value, float sure)
    {
        var g = depo!.depoGuclendirmesi;
        double kapasite = depo.ogeler.tasiyiciBasinaYuk * g.yukGenisletme;
        double f = kapasite > 0 ? value / kapasite : value > 0 ? 1 : 0;
        if (minDeger < f && f < maxDeger) f = maxDeger;
        float x = Mathx.Lerp(0.102f, 0.335f, (float)Math.Clamp(f, 0, 1));
        if (!yuk.Baslat(cevherX, x, sure, 5)) YukuYaz();
    }

    private void YukuYaz()
    {
        cevherX = (float)yuk.Deger;
        cevher.Param = CevherDolulugu;
    }

    /// <summary>A floating cash text over the carrier: the amount times the booster multiplier when one runs.</summary>
    public void PopupText(double deger)
    {
        var d = depo!;
        var yazi = d.BosYazi();
        if (yazi == null) return;
        double m = d.guclendiriciEtkisi();
        yazi.Goster(this, d.yaziHavuzuDugumu, m > 1 ? deger * m : deger);
    }

    private void Yaz(double deger)
    {
        mevcut = deger;
        SetTasiyiciText();
    }

    public void SetTasiyiciText()
    {
        if (mevcut > 0) KisaMetin.Yaz(nakitText, mevcut);
        else nakitText.SetText("");
    }

    protected override void Update(float dt)
    {
        if (sayac.Ilerle(dt)) Yaz(sayac.Deger);
        if (yuk.Ilerle(dt)) YukuYaz();
    }
}
