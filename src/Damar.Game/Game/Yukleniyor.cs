using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The loading screen before the first game scene: it asks once for the acceptance of the terms,
/// passes the data-use consent step and lets the game scene appear when it has loaded.
/// </summary>
public sealed class Yukleniyor : UiNode
{
    public const string TermsAnahtari = "TermsAccepted";

    /// <summary>Full width of the progress bar and its factor per percent.</summary>
    public const float BarGenisligi = 615f;
    public const float Faktor = 6.15f;
    public const float MinGenislik = 20f;

    /// <summary>Seconds between two updates of the bar.</summary>
    public const float Bekleme = 0.2f;

    public readonly Image progressBar;
    public readonly Panel termsPanel;
    public readonly Button kabulButonu;
    public readonly Button kosullarButonu;
    public readonly Button gizlilikButonu;

    /// <summary>The action that lets the game scene appear; runs once and is then dropped.</summary>
    private Action? eylem;

    private SceneLoad? yukleme;
    private Vector2 barBoyutu;

    /// <summary>The terms and the privacy note, shown here before the game (they are part of what is accepted).</summary>
    public readonly MetinPaneli metinPaneli;

    private readonly Baglantilar baglantilar;

    /// <summary>What the run keeps: the consent step marks the advertising service's start there.</summary>
    public readonly Calisma calisma;

    public Yukleniyor(Baglantilar baglantilar, Damar.Engine.Services.IUrlOpener acici, Calisma calisma) : base("Yukleniyor")
    {
        this.baglantilar = baglantilar;
        this.calisma = calisma;
        Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight);
        Pivot = Vector2.Zero;
        Add(new Image("", "Arka") { Size = Size, Pivot = Vector2.Zero, Color = new Rgba(46, 32, 26), Shape = Shape.Rect });
        Add(new Image("", "Isik") { Size = new Vector2(460, 460), Position = new Vector2(360, 470), Color = new Rgba(255, 200, 90, 40), Shape = Shape.Circle });
        Add(new Image("coin", "Logo") { Size = new Vector2(300, 300), Position = new Vector2(360, 470) });
        var ad = Add(Gorunum.Yazi("Yukleniyor/OyunAdi", 110f, Gorunum.Altin));
        ad.Size = new Vector2(640, 140);
        ad.Position = new Vector2(360, 760);

        var cerceve = Add(new Image("", "BarCerceve")
        {
            Size = new Vector2(BarGenisligi + 16, 56),
            Position = new Vector2(360, 1060),
            Color = new Rgba(20, 12, 8),
            Border = Gorunum.Seritt,
            BorderWidth = 4f,
            Shape = Shape.Pill,
        });
        progressBar = cerceve.Add(new Image("", "Bar")
        {
            Size = new Vector2(MinGenislik, 40),
            Pivot = new Vector2(0, 0.5f),
            Position = new Vector2(-BarGenisligi * 0.5f, 0),
            Color = Gorunum.Yesil,
            Shape = Shape.Pill,
        });
        var yaz = Add(Gorunum.Yazi("Yukleniyor/Yukleniyor", 34f));
        yaz.Size = new Vector2(500, 50);
        yaz.Position = new Vector2(360, 1120);

        termsPanel = Add(Gorunum.Pencere("Kosullar/Baslik", new Vector2(620, 720), null));
        termsPanel.Name = "TermsPanel";
        termsPanel.Position = new Vector2(360, 600);
        var metin = termsPanel.Add(Gorunum.Metin("Kosullar/Metin", 30f, new Vector2(520, 280)));
        metin.Position = new Vector2(0, -90);
        kosullarButonu = termsPanel.Add(Gorunum.Dugme("Kosullar/KullanimKosullari", new Vector2(260, 70), Gorunum.Mavi, KosullariAc, "", 24f));
        kosullarButonu.Position = new Vector2(-140, 100);
        gizlilikButonu = termsPanel.Add(Gorunum.Dugme("Kosullar/GizlilikPolitikasi", new Vector2(260, 70), Gorunum.Mavi, GizliligiAc, "", 24f));
        gizlilikButonu.Position = new Vector2(140, 100);
        kabulButonu = termsPanel.Add(Gorunum.Dugme("Kosullar/Kabul", new Vector2(360, 96), Gorunum.Yesil, KosullariKabulEt));
        kabulButonu.Name = "Kabul";
        kabulButonu.Position = new Vector2(0, 230);
        termsPanel.Visible = false;

        metinPaneli = new MetinPaneli(acici, null);
        Add(metinPaneli.pencere);
    }

    private Platform Platform => Loop.Platform;

    /// <summary>The back key closes the terms or privacy text opened over the terms panel.</summary>
    protected override void Update(float dt)
    {
        var input = Loop.Input;
        if (!input.BackPressed || !metinPaneli.pencere.Visible) return;
        input.ConsumeBack();
        metinPaneli.Kapat();
    }

    public bool TermsAccepted
    {
        get => Platform.Store.GetInt(TermsAnahtari, 0) != 0;
        set => Platform.Store.SetInt(TermsAnahtari, value ? 1 : 0);
    }

    /// <summary>The width the bar shows for a load progress of 0 to 1.</summary>
    public static float BarGenisligiAl(float ilerleme) => Math.Clamp(Faktor * ilerleme * 100f, MinGenislik, BarGenisligi);

    protected override void OnShown()
    {
        barBoyutu = progressBar.Size;
        StartRoutine(Yukle());
    }

    private IEnumerator<Wait> Yukle()
    {
        yukleme = Loop.Scenes.LoadAsync(GameScene.SceneName);
        yukleme.AllowActivation = false;
        eylem = () => yukleme.AllowActivation = true;
        if (TermsAccepted) RizaAdimi();
        else termsPanel.Visible = true;

        while (!yukleme.IsDone)
        {
            progressBar.Size = new Vector2(BarGenisligiAl(yukleme.Progress), barBoyutu.Y);
            yield return Wait.Seconds(Bekleme);
        }
    }

    private void KosullariKabulEt()
    {
        TermsAccepted = true;
        // A disk that refuses this does not stop the game: the game scene tells the player, and
        // the answer goes to the disk with the next save.
        Platform.Store.FlushInBackground();
        termsPanel.Visible = false;
        RizaAdimi();
    }

    private void KosullariAc() => metinPaneli.Goster("Yasal/KosullarBaslik", "Yasal/KosullarMetni", baglantilar.KullanimKosullari);

    private void GizliligiAc() => metinPaneli.Goster("Yasal/GizlilikBaslik", "Yasal/GizlilikMetni", baglantilar.GizlilikPolitikasi);

    /// <summary>
    /// The consent step. The game has no advertising service and sends nothing anywhere, so there
    /// is nothing to ask: a first start stores the answer the dialog would have stored for
    /// "nothing shared" and goes on, and an older save's answer is left as it is.
    /// </summary>
    private void RizaAdimi()
    {
        if (!Platform.Store.HasKey(GDPRManager.Anahtar)) GDPRManager.CevabiSakla(Platform.Store, kabulEdildi: false, calisma);
        GDPRManager.ReklamServisiniBaslat(calisma);
        EylemiCalistir();
    }

    private void EylemiCalistir()
    {
        var e = eylem;
        eylem = null;
        e?.Invoke();
    }
}
