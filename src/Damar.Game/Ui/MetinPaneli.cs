using System.Numerics;
using Damar.Engine.Services;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// A text of the game shown in a window of its own: the terms and the privacy note, from the
/// bundled translations. When the build names the maker's page for it, a button opens that page
/// too; an open that fails says so.
/// </summary>
public sealed class MetinPaneli
{
    /// <summary>The text tools of this panel's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);

    public readonly Panel pencere;
    public readonly Label baslik;
    public readonly Label metin;
    public readonly Button cevrimici;

    /// <summary>Says under the text that the page did not open.</summary>
    public readonly Label durum;

    private readonly IUrlOpener acici;
    private readonly Action<string>? acilamadi;
    private string adres = "";

    /// <param name="acilamadi">Told the address when opening it failed (besides the line under the text).</param>
    public MetinPaneli(IUrlOpener acici, Action<string>? acilamadi, Action? kapandi = null)
    {
        this.acici = acici;
        this.acilamadi = acilamadi;
        this.kapandi = kapandi;
        pencere = Gorunum.Pencere("Yasal/KosullarBaslik", SelectLanguage.PencereBoyutu, Kapat);
        pencere.Name = "MetinPaneli";
        pencere.Position = SelectLanguage.PencereYeri;
        pencere.Visible = false;
        baslik = pencere.Find<Label>("Baslik")!;
        baslik.DrawnKeys = ["Yasal/GizlilikBaslik", "Yasal/KosullarBaslik"];
        metin = pencere.Add(Gorunum.Metin("", 27f, new Vector2(560, 700)));
        metin.DrawnKeys = ["Yasal/GizlilikMetni", "Yasal/KosullarMetni"];
        metin.Name = "metin";
        metin.Align = TextAlign.Left;
        metin.VerticalAlign = 0f;
        metin.Position = new Vector2(0, 0);
        cevrimici = pencere.Add(Gorunum.Dugme("Yasal/Cevrimici", new Vector2(400, 76), Gorunum.Mavi, Ac, "", 28f));
        cevrimici.Name = "Cevrimici";
        cevrimici.Position = new Vector2(0, 440);
        durum = pencere.Add(Gorunum.Metin("", 22f, new Vector2(560, 50)));
        durum.DrawnKeys = ["Yasal/Acilamadi"];
        durum.Name = "durum";
        durum.Color = Gorunum.Kirmizi;
        durum.Position = new Vector2(0, 385);
    }

    /// <summary>Shows the text of <paramref name="metinAnahtari"/> under <paramref name="baslikAnahtari"/>; the page button only for a real <paramref name="sayfa"/>.</summary>
    public void Goster(string baslikAnahtari, string metinAnahtari, string sayfa)
    {
        baslik.Key = baslikAnahtari;
        metin.Key = metinAnahtari;
        adres = sayfa;
        durum.Text = "";
        cevrimici.Visible = sayfa.Length > 0;
        pencere.Visible = true;
        pencere.SetAsLastSibling();
    }

    private readonly Action? kapandi;

    /// <summary>Hides the window (its close button, or the back key where its owner watches it).</summary>
    public void Kapat()
    {
        pencere.Visible = false;
        kapandi?.Invoke();
    }

    private void Ac()
    {
        if (adres.Length == 0) return;
        if (acici.Open(adres)) return;
        Araclar.SetToken("Yasal/AcilamadiToken", adres);
        durum.Key = "Yasal/Acilamadi";
        acilamadi?.Invoke(adres);
    }
}
