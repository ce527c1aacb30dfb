using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The notice banner: one short translated message at a time. It drops in at the top of the
/// screen, stays, and fades away; a new notice restarts it with the new text.
/// </summary>
public sealed class Bildirim : UiNode
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>Length of the banner's clip: in, stay, out.</summary>
    public const float Sure = 2.6f;

    /// <summary>Notices about the save stay longer: the player may want to read where a copy was kept.</summary>
    public const float UzunSure = 8f;

    private float sure = Sure;
    private const float Giris = 0.25f;
    private const float Cikis = 0.4f;

    public readonly Image banner;
    public readonly Label bildirimText;

    private float zaman = -1f;
    private readonly Vector2 yer;

    /// <summary>The kind of the notice on screen (or last shown).</summary>
    public Bildirimler? sonBildirim;

    public Bildirim(Vector2 yer) : base("Bildirim")
    {
        this.yer = yer;
        Size = new Vector2(660, 124);
        Position = yer;
        banner = Add(new Image("", "Banner")
        {
            Size = Size,
            Color = new Engine.Core.Rgba(40, 28, 22, 235),
            Border = Gorunum.Seritt,
            BorderWidth = 4f,
            Radius = 24f,
        });
        bildirimText = banner.Add(Gorunum.Yazi("", 30f));
        bildirimText.Size = Size - new Vector2(40, 16);
        bildirimText.Wrap = true;
        bildirimText.DrawnKeys = ["Bildirim/", "Genel/YakindaGelecek"];
        Visible = false;
    }

    /// <summary>True while the banner's clip plays.</summary>
    public bool Oynuyor => zaman >= 0;

    /// <summary>Shows the notice of kind <paramref name="bildirim"/>; <paramref name="nakit"/> fills its token where the kind has one.</summary>
    public void BildirimGoster(Bildirimler bildirim, string nakit = "")
    {
        if (Belirteci(bildirim)) Araclar.SetToken("Bildirim/" + bildirim + "Token", nakit ?? "");
        string onEk = bildirim == Bildirimler.YakindaGelecek ? "Genel/" : "Bildirim/";
        bildirimText.Text = Araclar.GetTranslationText(onEk + bildirim);
        sonBildirim = bildirim;
        sure = Uzun(bildirim) ? UzunSure : Sure;
        zaman = 0f;
        Visible = true;
        Uygula();
    }

    /// <summary>The kinds whose text carries the passed value.</summary>
    private static bool Belirteci(Bildirimler b) =>
        b is Bildirimler.ManagerSold or Bildirimler.EksikNakit or Bildirimler.OncekiMadenKilitli or Bildirimler.MadenAcilabilir
            or Bildirimler.PrestijSonu or Bildirimler.HedefeUlasildi || Uzun(b);

    /// <summary>The notices about saves and files, which stay long enough to read a path.</summary>
    private static bool Uzun(Bildirimler b) =>
        b is Bildirimler.KayitOkunamadi or Bildirimler.KayitYazilamadi or Bildirimler.DepoDosyasiBozuk
            or Bildirimler.AdresAcilamadi or Bildirimler.KayitDisaAktarildi or Bildirimler.KayitDisaAktarilamadi or Bildirimler.KayitReddedildi
            or Bildirimler.KayitYeniSurum or Bildirimler.KayitYeniSurumYedekten;

    protected override void Update(float dt)
    {
        if (zaman < 0) return;
        zaman += dt;
        if (zaman >= sure)
        {
            zaman = -1f;
            Visible = false;
            return;
        }
        Uygula();
    }

    private void Uygula()
    {
        float giris = Math.Min(1f, zaman / Giris);
        float cikis = Math.Clamp((sure - zaman) / Cikis, 0f, 1f);
        Position = yer + new Vector2(0, -60f * (1f - giris) * (1f - giris));
        Alpha = Math.Min(giris, cikis);
    }
}
