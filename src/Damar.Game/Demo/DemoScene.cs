/*
 * Sets up a playable demonstration: Build creates the world sprites and the interface and wires
 * the callbacks, and Start then restores the saved count and sets the routines and the music
 * going, so it needs the nodes that Build made. The count in clicks is the state the rest follows:
 * Dig raises and stores it, ShowClicks puts it into the translated label, and TargetProgress turns
 * it into the bar's goal, which Update approaches frame by frame. Walk and Bob loop on their own
 * sprites, while Float runs once per dig.
 */
using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Localization;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// A small scene that runs the platform end to end until the mine scene takes its place: a digger
/// walking by a routine, a bobbing coin, a button that counts digs into the store, translated texts,
/// sounds and music.
/// </summary>
public sealed class DemoScene : SceneBase
{
    public const string SceneName = "Demo";

    /// <summary>Store key of the number of digs.</summary>
    public const string ClicksKey = "DemoClicks";

    public const string MusicClip = nameof(AudioIDs.Music_ForestContinent);
    public const string ClickClip = nameof(AudioIDs.Genel_Click1);
    public const string CoinClip = nameof(AudioIDs.Genel_Cash);
    public const string LanguageClip = nameof(AudioIDs.Popup_Genel);

    /// <summary>
    /// Both compared with the localizer's current language and passed to SetLanguage. Any other
    /// current language shows EN on the button, and the next switch goes to Turkish.
    /// </summary>
    private const string Turkish = "Turkish";

    /// <summary>
    /// The ground, boulders and digger are placed by offsets from this height, so changing it moves
    /// them together; the coin has its own fixed place.
    /// </summary>
    private const float GroundY = -0.55f;
    private const float WalkLeft = -2.3f;
    private const float WalkRight = 0.9f;
    /// <summary>
    /// World units per second: crossing the 3.2 units between the two ends takes about 2.9 seconds.
    /// </summary>
    private const float WalkSpeed = 1.1f;

    /// <summary>
    /// Bob swings around this point and Float starts from it, so the coin and its floating text
    /// move together when it changes.
    /// </summary>
    private static readonly Vector2 CoinHome = new(1.75f, 0.55f);

    private int clicks;
    /// <summary>
    /// The node fields and the public control properties stay null until Build has run.
    /// </summary>
    private Sprite digger = null!;
    private Sprite coin = null!;
    private WorldText floater = null!;
    private Label clicksLabel = null!;
    private Label languageCode = null!;
    private FillBar progress = null!;
    /// <summary>
    /// The eased value on display, kept apart from TargetProgress so that Dig can restart the bar
    /// from empty.
    /// </summary>
    private float shownProgress;

    public DemoScene() : base(SceneName) { }

    public Button DigButton { get; private set; } = null!;
    public Button LanguageButton { get; private set; } = null!;
    public Button GalleryButton { get; private set; } = null!;
    public Toggle MusicToggle { get; private set; } = null!;
    public Slider VolumeSlider { get; private set; } = null!;
    public int Clicks => clicks;

    protected override void Build()
    {
        ClearColor = new Rgba(46, 32, 30);
        BuildWorld();
        BuildCanvas();
    }

    private void BuildWorld()
    {
        World.Add(new Sprite("sky") { Position = new Vector2(0, 2.6f), Size = new Vector2(6.6f, 6.4f), Tint = new Rgba(247, 196, 140), Accent = new Rgba(120, 86, 96), SortingOrder = -100 });
        World.Add(new Sprite("ground") { Position = new Vector2(0, GroundY - 2.6f), Size = new Vector2(6.6f, 5.2f), Tint = new Rgba(128, 84, 56), Accent = new Rgba(96, 152, 72), SortingOrder = -50 });
        World.Add(new Sprite("boulders") { Position = new Vector2(1.75f, GroundY + 0.25f), Size = new Vector2(1.1f, 0.6f), Tint = new Rgba(112, 100, 96), Accent = new Rgba(250, 200, 70), SortingOrder = -10 });

        digger = World.Add(new Sprite("digger") { Position = new Vector2(WalkLeft, GroundY + 0.42f), Size = new Vector2(0.75f, 0.85f), Tint = new Rgba(240, 170, 60), Accent = new Rgba(70, 110, 160), Clip = "walk" });
        coin = World.Add(new Sprite("coin") { Position = CoinHome, Size = new Vector2(0.5f, 0.5f), Tint = new Rgba(255, 204, 64), SortingOrder = 10 });
        floater = World.Add(new WorldText("Floater") { Height = 0.42f, Color = new Rgba(255, 236, 150), Outline = new Rgba(70, 40, 20, 230), Visible = false, SortingOrder = 20 });
    }

    private void BuildCanvas()
    {
        var banner = Canvas.Add(new Panel("Banner") { Position = new Vector2(360, 150), Size = new Vector2(620, 200), Color = new Rgba(92, 58, 42), Radius = 36, Border = new Rgba(232, 170, 92), BorderWidth = 6 });
        banner.Add(new Label("Title") { Key = "Demo/Title", Position = new Vector2(0, -26), Size = new Vector2(560, 100), FontSize = 96, Color = new Rgba(255, 214, 110), Outline = new Rgba(60, 30, 18), Shadow = true });
        banner.Add(new Label("Subtitle") { Key = "Demo/Subtitle", Position = new Vector2(0, 56), Size = new Vector2(560, 44), FontSize = 32, Color = new Rgba(250, 232, 208) });

        LanguageButton = Canvas.Add(new Button(name: "Language") { Position = new Vector2(636, 300), Size = new Vector2(104, 60), Color = new Rgba(86, 128, 168), Radius = 30 });
        // Shows literal text, not a key, so a language change does not refresh it; SwitchLanguage
        // has to write the new code itself.
        languageCode = LanguageButton.Add(new Label("Code") { Size = new Vector2(90, 50), FontSize = 30, Color = Rgba.White, Outline = new Rgba(30, 50, 80) });
        LanguageButton.Clicked = SwitchLanguage;

        // The look gallery of the mine, until the game scene draws the real one.
        GalleryButton = Canvas.Add(new Button("star", "Gallery") { Position = new Vector2(84, 300), Size = new Vector2(84, 60), Color = new Rgba(176, 120, 52), Radius = 30 });
        GalleryButton.Clicked = () => Loop.Scenes.LoadAsync(GalleryScene.SceneName);

        // Children are placed from the panel's centre, y down: the clicks label at y -136 lands at
        // 1066 - 136 = 930 on the canvas.
        var panel = Canvas.Add(new Panel("Controls") { Position = new Vector2(360, 1066), Size = new Vector2(660, 370), Color = new Rgba(92, 58, 42), Radius = 40, Border = new Rgba(232, 170, 92), BorderWidth = 6 });
        // Gets no key here because its translation needs the Count token, which ShowClicks sets
        // first.
        clicksLabel = panel.Add(new Label("Clicks") { Position = new Vector2(0, -136), Size = new Vector2(560, 60), FontSize = 50, Color = Rgba.White, Outline = new Rgba(60, 30, 18) });
        panel.Add(new Label("Progress") { Key = "Demo/Progress", Position = new Vector2(-200, -82), Size = new Vector2(160, 30), FontSize = 24, Align = TextAlign.Left, Color = new Rgba(236, 206, 170) });
        progress = panel.Add(new FillBar("ProgressBar") { Position = new Vector2(60, -82), Size = new Vector2(380, 28), Color = new Rgba(52, 34, 28), FillColor = new Rgba(250, 196, 64) });

        DigButton = panel.Add(new Button(name: "Dig") { Position = new Vector2(0, 14), Size = new Vector2(420, 120), Color = new Rgba(110, 178, 74), Radius = 34 });
        DigButton.Add(new Image("coin") { Position = new Vector2(-140, 0), Size = new Vector2(72, 72) });
        DigButton.Add(new Label("Text") { Key = "Demo/Dig", Position = new Vector2(34, 0), Size = new Vector2(260, 90), FontSize = 60, Color = Rgba.White, Outline = new Rgba(40, 80, 30) });
        DigButton.Clicked = Dig;

        panel.Add(new Image("music") { Position = new Vector2(-268, 128), Size = new Vector2(50, 50), Color = new Rgba(250, 232, 208) });
        panel.Add(new Label("MusicLabel") { Key = "Demo/Music", Position = new Vector2(-168, 128), Size = new Vector2(130, 40), FontSize = 30, Align = TextAlign.Left, Color = new Rgba(250, 232, 208) });
        MusicToggle = panel.Add(new Toggle(name: "MusicToggle") { Position = new Vector2(-20, 128), Size = new Vector2(100, 52) });
        // Must start on, since Start plays the music without asking the switch.
        MusicToggle.SetWithoutNotify(true);
        // Reads VolumeSlider when the switch changes, not now, so it can be attached before the
        // slider exists.
        MusicToggle.Changed = on =>
        {
            if (on) Loop.Platform.Sound.PlayMusic(MusicClip, VolumeSlider.Value);
            else Loop.Platform.Sound.StopMusic();
        };
        panel.Add(new Image("sound") { Position = new Vector2(76, 128), Size = new Vector2(44, 44), Color = new Rgba(250, 232, 208) });
        VolumeSlider = panel.Add(new Slider(name: "Volume") { Position = new Vector2(200, 128), Size = new Vector2(180, 40) });
        VolumeSlider.SetWithoutNotify(0.6f);
        VolumeSlider.Changed = v => Loop.Platform.Sound.SetMusicVolume(v);

        Canvas.Add(new Label("Hint") { Key = "Demo/Hint", Position = new Vector2(360, 846), Size = new Vector2(640, 44), FontSize = 30, Color = new Rgba(255, 244, 226), Shadow = true });
    }

    protected override void Start()
    {
        // A negative stored count would give a negative fill (-3 would make -0.3), so it is raised
        // to 0.
        clicks = Math.Max(0, Loop.Platform.Store.GetInt(ClicksKey, 0));
        languageCode.Text = LanguageCode();
        ShowClicks();
        // Both values start at the goal, so a saved count of 37 opens at 0.7 without easing up
        // from empty.
        shownProgress = progress.Fill = TargetProgress;
        digger.StartRoutine(Walk());
        coin.StartRoutine(Bob());
        Loop.Platform.Sound.PlayMusic(MusicClip, VolumeSlider.Value);
    }

    /// <summary>
    /// The share of the gap closed is capped at 1: a 0.016 s frame closes about 13% of it, and one
    /// of 0.125 s or longer lands on the goal instead of overshooting.
    /// </summary>
    protected override void Update(float dt)
    {
        // The bar eases towards the count instead of jumping.
        shownProgress += (TargetProgress - shownProgress) * Math.Min(1f, dt * 8f);
        progress.Fill = shownProgress;
    }

    /// <summary>
    /// Full tens show a full bar where the remainder alone would show an empty one: 0 gives 0, 7
    /// gives 0.7, 10 gives 1 and 11 gives 0.1.
    /// </summary>
    private float TargetProgress => clicks % 10 == 0 && clicks > 0 ? 1f : clicks % 10 / 10f;

    private void Dig()
    {
        clicks++;
        var store = Loop.Platform.Store;
        store.SetInt(ClicksKey, clicks);
        try { store.Flush(); }
        catch (IOException) { /* kept in memory; the next save tries again */ }
        // The first dig of a new ten drops the goal from 1 to 0.1; without this reset the bar
        // would slide backwards.
        if (clicks % 10 == 1) shownProgress = 0;
        ShowClicks();
        Loop.Platform.Sound.Play(ClickClip, 1f);
        Loop.Platform.Sound.PlaySecond(CoinClip, 0.8f);
        // The button gives a springy nudge; a new click finishes the last one first.
        Loop.Tweens.Complete(DigButton);
        // The offset is added to a fixed scale of one, so the button returns to its true size. The
        // identifier is what lets the next click's Complete find this tween.
        Loop.Tweens.Punch(new Vector2(0.12f, 0.12f), 0.35f, 6, 0.5f, d => DigButton.Scale = Vector2.One + d)
            .SetId(DigButton).SetTarget(DigButton);
        floater.Text = "+1";
        floater.Visible = true;
        // An earlier Float still running would fight over the position and hide the text in the
        // middle of the new rise.
        floater.StopAllRoutines();
        floater.StartRoutine(Float());
    }

    private void ShowClicks()
    {
        // The token comes first because assigning Key fetches the translation at once, even when
        // the key is the same.
        Loop.Platform.Localizer.SetToken("Count", clicks.ToString(CultureInfo.InvariantCulture));
        clicksLabel.Key = "Demo/Clicks";
    }

    private void SwitchLanguage()
    {
        var localizer = Loop.Platform.Localizer;
        Loop.Platform.Sound.Play(LanguageClip, 1f);
        localizer.SetToken("Count", clicks.ToString(CultureInfo.InvariantCulture));
        localizer.SetLanguage(localizer.CurrentLanguage == Turkish ? Localizer.English : Turkish);
        // Has to follow SetLanguage, as LanguageCode reads the language now current.
        languageCode.Text = LanguageCode();
    }

    private string LanguageCode() => Loop.Platform.Localizer.CurrentLanguage == Turkish ? "TR" : "EN";

    /// <summary>Walks to one end, digs a while, walks back: forever.</summary>
    private IEnumerator<Wait> Walk()
    {
        while (true)
        {
            // FlipX doubles as the direction: unset heads right, set heads left. It flips only
            // after the dig and the pause.
            float target = digger.FlipX ? WalkLeft : WalkRight;
            digger.Clip = "walk";
            while (digger.Position.X != target)
            {
                float step = WalkSpeed * Loop.DeltaTime;
                float x = digger.Position.X;
                // The last step snaps onto the target, which lets the loop compare floats exactly.
                // With a step of 0.018, x = 0.89 goes straight to 0.9; without the snap it could
                // step back and forth past the end forever.
                digger.Position.X = MathF.Abs(target - x) <= step ? target : x + MathF.Sign(target - x) * step;
                yield return Wait.Frame;
            }
            digger.Clip = "dig";
            yield return Wait.Seconds(1.6f);
            digger.Clip = "idle";
            yield return Wait.Seconds(0.4f);
            digger.FlipX = !digger.FlipX;
        }
    }

    private IEnumerator<Wait> Bob()
    {
        while (true)
        {
            float t = (float)Loop.Time;
            // Computed from the loop's time rather than added up, so no error builds up. The swing
            // takes about 2.6 seconds and the size pulses twice in that time, between 0.94 and
            // 1.06.
            coin.Position = CoinHome + new Vector2(0, 0.12f * MathF.Sin(t * 2.4f));
            coin.Scale = new Vector2(1f + 0.06f * MathF.Sin(t * 4.8f));
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Float()
    {
        var start = CoinHome + new Vector2(0, 0.4f);
        const float duration = 0.9f;
        for (float t = 0; t < duration; t += Loop.DeltaTime)
        {
            floater.Position = start + new Vector2(0, 0.7f * t / duration);
            // Stays opaque for the first third, then fades evenly: halfway the factor is 0.75, an
            // alpha of 191. Starting again from full also undoes the fade of a run that was cut
            // short.
            floater.Color = floater.Color with { A = (byte)(255 * Math.Clamp(1.5f - 1.5f * t / duration, 0f, 1f)) };
            yield return Wait.Frame;
        }
        floater.Visible = false;
    }
}
