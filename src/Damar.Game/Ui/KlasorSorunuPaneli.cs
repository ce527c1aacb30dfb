using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The window that opens over the game when its data folder could not be made or used: where the
/// game tried to keep the save, why it cannot, that play goes on without saving, and what the
/// player can do (free the disk, fix the folder, or start with <c>--data-dir</c> and another folder).
/// </summary>
public sealed class KlasorSorunuPaneli
{
    public readonly Panel pencere;
    public readonly Label metin;
    public readonly Button tamam;

    private Araclar Araclar => SahneErisimi.AraclarAl(pencere);
    private Ses? Ses => SahneErisimi.SesAl(pencere);

    public KlasorSorunuPaneli()
    {
        pencere = Gorunum.Pencere("KlasorSorunu/Baslik", new Vector2(640, 900), Kapat);
        pencere.Name = "KlasorSorunu";
        pencere.Position = new Vector2(360, 640);
        pencere.BlocksInput = true;
        pencere.Visible = false;
        metin = pencere.Add(Gorunum.Metin("KlasorSorunu/Metin", 26f, new Vector2(560, 580)));
        metin.Name = "metin";
        metin.Align = TextAlign.Left;
        metin.VerticalAlign = 0f;
        metin.Position = new Vector2(0, 10);
        tamam = pencere.Add(Gorunum.Dugme("KlasorSorunu/Tamam", new Vector2(360, 90), Gorunum.Yesil, Kapat, "", 34f));
        tamam.Name = "Tamam";
        tamam.Position = new Vector2(0, 350);
    }

    /// <summary>Shows the window for the folder <paramref name="klasor"/> and the system's reason <paramref name="neden"/>.</summary>
    public void Goster(string klasor, string neden)
    {
        Araclar.SetToken("KlasorSorunu/KlasorToken", klasor);
        Araclar.SetToken("KlasorSorunu/NedenToken", neden);
        metin.RefreshText();
        pencere.Visible = true;
        pencere.SetAsLastSibling();
    }

    private void Kapat()
    {
        pencere.Visible = false;
        Ses?.Oynat(AudioIDs.Popup_Close);
    }
}
