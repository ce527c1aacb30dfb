using Damar.Engine.Input;
using Damar.Engine.Ui;
using Konum = Damar.Game.Position;
using P = Damar.Game.ArayuzYoneticisi.Paneller;

namespace Damar.Game;

/// <summary>
/// The desktop's keys: 1 to 5 choose x1, x10, x50, max or the best buy in an open upgrade panel and Enter buys,
/// Left and Right step to the neighbouring building, Space collects the waiting earnings, M mutes
/// and unmutes. Each key acts as a click on the control it stands for (a greyed one answers as a
/// tap on it would), and none acts behind a question the player has not answered.
/// </summary>
public sealed class KisayolTuslari : UiNode
{
    /// <summary>The notice banner of this object's game scene.</summary>
    private Bildirim? Bildirim => SahneErisimi.BildirimAl(this);

    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    private readonly ArayuzYoneticisi arayuz;
    private readonly ToplamaPaneli toplama;

    private static readonly Key[] adimTuslari = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5];

    public KisayolTuslari(ArayuzYoneticisi arayuz, ToplamaPaneli toplama) : base("KisayolTuslari")
    {
        this.arayuz = arayuz;
        this.toplama = toplama;
    }

    protected override void Update(float dt)
    {
        var input = Loop.Input;
        if (input.KeyPressed(Key.M))
        {
            input.ConsumeKey(Key.M);
            SesiAcKapat();
        }
        // A question on screen (a confirmation, the leave prompt) waits for its own answer.
        if (SahneErisimi.OnaylamaAl(this)?.gosteriliyor == true || arayuz.kapatGosteriliyor) return;

        if (input.KeyPressed(Key.Space) && toplama.pencere.IsShown)
        {
            input.ConsumeKey(Key.Space);
            Bas(toplama.al.IsShown ? toplama.al : toplama.topla);
        }

        var panel = AcikYukseltmePaneli();
        if (panel == null)
        {
            SekmeVeBinaGecisi(input);
            return;
        }
        for (int i = 0; i < adimTuslari.Length; i++)
        {
            if (!input.KeyPressed(adimTuslari[i])) continue;
            input.ConsumeKey(adimTuslari[i]);
            Bas(panel.adimButonlari[i]);
        }
        if (input.KeyPressed(Key.Enter) && !input.AltHeld)
        {
            input.ConsumeKey(Key.Enter);
            Bas(panel.ozellikler.yukseltmeButonu);
        }
        if (input.KeyPressed(Key.Left))
        {
            input.ConsumeKey(Key.Left);
            Bas(panel.solOk);
        }
        else if (input.KeyPressed(Key.Right))
        {
            input.ConsumeKey(Key.Right);
            Bas(panel.sagOk);
        }
    }

    /// <summary>The collection, when the scene has one: Left and Right step between its crews' tabs.</summary>
    public Koleksiyon? koleksiyon;

    /// <summary>The manager panel, when the scene has one: Left and Right step to the neighbouring building.</summary>
    public Yonetici? yonetici;

    /// <summary>Left and Right (the gamepad's shoulders) outside an upgrade panel: the collection's tabs, the manager panel's buildings.</summary>
    private void SekmeVeBinaGecisi(InputState input)
    {
        int yon = input.KeyPressed(Key.Right) ? 1 : input.KeyPressed(Key.Left) ? -1 : 0;
        if (yon == 0) return;
        if (koleksiyon is { IsShown: true } k && !k.AcilisSuruyor)
        {
            input.ConsumeKey(yon > 0 ? Key.Right : Key.Left);
            var sekmeler = new[] { k.minersToggle, k.assistansToggle, k.transportersToggle };
            int i = ((int)k.AcikSekme + yon + sekmeler.Length) % sekmeler.Length;
            Bas(sekmeler[i]);
        }
        else if (yonetici is { } y && y.pencere.IsShown)
        {
            input.ConsumeKey(yon > 0 ? Key.Right : Key.Left);
            Bas(yon > 0 ? y.sagOk : y.solOk);
        }
    }

    /// <summary>The upgrade panel on screen, if one is.</summary>
    private YukseltmePaneli? AcikYukseltmePaneli()
    {
        if (arayuz.PaneliAcikMi(P.MadenKuyusu)) return arayuz.YukseltmePaneliniAl(Konum.MadenKuyusu);
        if (arayuz.PaneliAcikMi(P.Asansor)) return arayuz.YukseltmePaneliniAl(Konum.Asansor);
        if (arayuz.PaneliAcikMi(P.Depo)) return arayuz.YukseltmePaneliniAl(Konum.Depo);
        return null;
    }

    /// <summary>A key press as a click: a greyed control answers as a tap on it would.</summary>
    private static void Bas(Button b)
    {
        if (!b.IsShown) return;
        if (b.Interactable) b.Click();
        else b.Refused?.Invoke();
    }

    /// <summary>M: everything quiet, or (when all is quiet already) everything back on.</summary>
    public void SesiAcKapat()
    {
        var ses = Ses;
        if (ses == null) return;
        bool sessiz = ses.sesiKapat && ses.muzigiKapat;
        if (sessiz)
        {
            ses.SesiKapat();
            ses.MuzigiKapat();
        }
        else
        {
            if (!ses.sesiKapat) ses.SesiKapat();
            if (!ses.muzigiKapat) ses.MuzigiKapat();
        }
        Bildirim?.BildirimGoster(sessiz ? Bildirimler.SesAcildi : Bildirimler.SesKapatildi);
    }
}
