using System.Numerics;
using System.Runtime.InteropServices;
using Damar.Engine;
using Damar.Engine.Audio;
using Damar.Engine.Core;
using Damar.Engine.Input;
using Damar.Engine.Localization;
using Damar.Engine.Services;
using Damar.Engine.Storage;
using Damar.Game;
using Raylib_cs;

namespace Damar.Desktop;

/// <summary>
/// The window around the game: builds the platform services, opens a resizable portrait window,
/// feeds the mouse (or a script) to the loop, draws each frame, and saves on the way out.
/// Minimizing the window or leaving it is the game's pause; coming back resumes it.
/// </summary>
public static class DesktopHost
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const string Title = "Damar";

    /// <summary>Runs until the window closes (or the frames or script run out). Returns the exit code.</summary>
    public static int Run(Options options, InputScript? script)
    {
        string dataDir;
        IKeyValueStore store;
        string? folderProblem = null;
        Localizer localizer;
        string contentDir = Path.Combine(AppContext.BaseDirectory, "content");
        try
        {
            dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.ForCurrentUser());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"damar: cannot use the data folder: {e.Message}");
            return 1;
        }
        try
        {
            // The demonstration plays on a mine of its own: it reads the player's settings and writes nothing.
            var fileStore = options.Attract ? FileStore.OpenReadOnly(dataDir) : new FileStore(dataDir);
            if (fileStore.StartupProblem != null) Warn(fileStore.StartupProblem);
            store = fileStore;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The folder cannot be made or used (a read-only parent, a full disk, no free inodes):
            // the window still opens, says so, and the game plays on a store that keeps nothing,
            // as it does on a full disk.
            folderProblem = e.Message;
            Warn($"cannot use the data folder {dataDir}: {e.Message}; the game runs without saving");
            store = new MemoryStore { FailFlush = true, FailMessage = $"the data folder {dataDir} cannot be used: {e.Message}" };
        }

        try
        {
            localizer = Localizer.Load(Path.Combine(contentDir, "lang"));
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Console.Error.WriteLine($"damar: cannot read the translations: {e.Message}");
            return 1;
        }
        if (options.Language != null)
        {
            string? language = FindLanguage(localizer, options.Language);
            if (language == null)
            {
                Console.Error.WriteLine($"damar: no language '{options.Language}'; there are: {string.Join(", ", localizer.Languages.Order(StringComparer.Ordinal))}");
                return 2;
            }
            localizer.SetLanguage(language);
        }

        // The software renderer's threads are read once, when OpenGL starts: before the window opens.
        var drawing = RendererSettings.Load(contentDir, Warn);
        drawing.ApplyThreads();
        Raylib.SetTraceLogLevel(options.Debug ? TraceLogLevel.Info : TraceLogLevel.Error);
        // Opened hidden and without multisampling first, so the renderer can be asked whether
        // smoothing edges is cheap here before anything shows.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (!options.Automated) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // The window opens where and as large as it was when it last closed, unless --size says otherwise.
        var place = options.SizeGiven ? null : WindowPlace.Load(dataDir);
        Raylib.InitWindow(place?.Width ?? options.Width, place?.Height ?? options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("damar: the window could not be opened (is there a display? try xvfb-run -a)");
            return 1;
        }
        string? renderer = GraphicsProbe.RendererName();
        if (GraphicsProbe.IsSoftware(renderer))
        {
            // Drawn on the processor, four samples a pixel would cost about half of every frame:
            // edges go unsmoothed instead.
            if (options.Debug)
                Warn($"{renderer} draws in software with {(Environment.GetEnvironmentVariable("LP_NUM_THREADS") is { Length: > 0 } n ? n : "the driver's number of")} threads; the window goes without multisampling");
        }
        else
        {
            // A graphics card smooths edges for next to nothing: the window opens again with it.
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(place?.Width ?? options.Width, place?.Height ?? options.Height, Title);
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("damar: the window could not be opened again");
                return 1;
            }
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        WindowIcon.Apply();
        var window = new WindowState(dataDir);
        window.Restore(place);

        try
        {
            return RunInWindow(options, script, store, folderProblem, localizer, contentDir, dataDir, window, drawing);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int RunInWindow(Options options, InputScript? script, IKeyValueStore store, string? folderProblem, Localizer localizer, string contentDir, string dataDir, WindowState window, RendererSettings drawing)
    {
        // Fonts and sounds go before the window does (the finally above), while their context lives.
        using var fonts = FontSet.Load(Warn);
        using var sound = RaylibSoundPlayer.TryStart(Warn, verbose: options.Debug);
        var painters = PainterRegistry.CreateDefault();
        painters.Missing = Warn;
        bool software = GraphicsProbe.IsSoftware(GraphicsProbe.RendererName());
        using var renderer = new Renderer(fonts, painters)
        {
            SoftwareRendered = software,
            // Without multisampling a large window's world costs its fill in full: drawn at a bounded scale.
            WorldMaxScale = software ? drawing.WorldScaleBound : float.PositiveInfinity,
            // With multisampling a window's picture would lose its smooth edges; nor is its fill dear there.
            KeepWindows = software && drawing.KeepWindows,
            WindowSettleFrames = drawing.WindowSettleFrames,
            CoverInset = drawing.CoverInset,
            StripMinShare = drawing.StripMinShare,
        };
        var clock = new MovedClock();

        var platform = new Platform
        {
            Store = store,
            Clock = clock,
            Random = new SeededRandom(),
            Sound = (ISoundPlayer?)sound ?? new SilentSoundPlayer(),
            Urls = new UrlOpener(),
            Localizer = localizer,
            ContentDirectory = contentDir,
            DataDirectory = dataDir,
            DataFolderProblem = folderProblem,
            // A run that plays by itself at even steps takes time away only from its script's clock
            // lines: a loaded machine that draws its frames slowly is no time away.
            CountClockGaps = !options.Stepped,
            CanShowText = fonts.CanShow,
        };

        try
        {
            var loop = new GameLoop(platform);
            string first;
            try
            {
                first = DamarGame.Install(loop, options.AutosaveSeconds, languageGiven: options.Language != null, attract: options.Attract);
            }
            catch (ContentException e)
            {
                Console.Error.WriteLine($"damar: the game's data is broken: {e.Message}");
                return 1;
            }
            if (options.Scene != null)
            {
                if (!loop.Scenes.IsRegistered(options.Scene))
                {
                    Console.Error.WriteLine($"damar: no scene named '{options.Scene}'");
                    return 2;
                }
                first = options.Scene;
            }
            if (options.CheckTexts)
            {
                // The game scene with every panel built, measured in each language; nothing is saved.
                // The scenes before and beside the game (the terms and consent, the logo, the demonstration) are measured too.
                var others = new List<TextFit.Board>();
                foreach (var name in new[] { YukleniyorSahnesi.SceneName, VideoTutorial.LogoSceneName, DemoScene.SceneName })
                {
                    if (!loop.Scenes.IsRegistered(name)) continue;
                    others.Add(TextFit.BoardOf(loop.Scenes.LoadNow(name)));
                    loop.Tick(InputScript.FrameTime);
                }
                var game = (GameScene)loop.Scenes.LoadNow(GameScene.SceneName);
                loop.Tick(InputScript.FrameTime);
                // The lists made when they open (the managers' overview, the goals, the saves) are made now, to be measured too.
                game.Yonetici.GenelBakisEkrani();
                game.HedeflerPaneli?.Doldur();
                game.KayitlarPaneli?.Doldur();
                // A manager hired for the elevator (its price given first), for a manager's card on its
                // screen; the skill tree's steps written out, for their labels.
                var gm = game.GameManager;
                game.Yonetici.YoneticiOgeleriEkrani(gm.asansor);
                gm.Nakit.SetNakit(gm.YoneticiFiyati(Damar.Game.Position.Asansor));
                game.Yonetici.YoneticiIseAlim();
                game.YetenekYoneticisi.EtiketleriYaz();
                // A booster and an instant cash in the inventory, for the texts of their slots.
                game.Envanter.Ekle(new Oge { id = "Boost_2x_10m", count = 88 });
                game.Envanter.Ekle(new Oge { id = "InstantCash_12h", count = 88 });
                loop.Tick(InputScript.FrameTime);
                var fit = TextFit.CheckAll(loop, fonts, others);
                foreach (var p in fit.TooLong) Console.Error.WriteLine($"damar: text too long: {p}");
                foreach (var p in fit.Overlaps) Console.Error.WriteLine($"damar: texts overlap: {p}");
                foreach (var (language, measured, inWorld, keys, notDrawn) in fit.Counts)
                    Console.WriteLine($"damar: {language}: {measured} of {keys} keys measured in their boxes ({inWorld} in texts of the world)" +
                        (notDrawn.Count == 0 ? "" : $"; not drawn in the window: {string.Join(", ", notDrawn)}"));
                Console.WriteLine($"damar: measured in texts of the world: {string.Join(", ", fit.WorldKeys)}");
                Console.WriteLine($"damar: {fit.TooLong.Count} texts too long in {localizer.Languages.Count} languages");
                Console.WriteLine($"damar: {fit.Overlaps.Count} overlaps of two texts of one screen");
                return fit.TooLong.Count == 0 && fit.Overlaps.Count == 0 ? 0 : 1;
            }
            if (options.CheckLooks)
            {
                // The gallery shows every moving look in every clip; nothing is saved.
                loop.Scenes.LoadNow(GalleryScene.SceneName);
                loop.Tick(InputScript.FrameTime);
                var reaches = options.Debug ? new Dictionary<string, (System.Numerics.Vector2 Need, System.Numerics.Vector2 Has)>() : null;
                var (cut, poses) = PoseCheck.Check(loop, painters, reaches);
                if (reaches != null)
                    foreach (var (at, (need, has)) in reaches)
                        Console.Error.WriteLine($"damar: {at} reaches {need.X:0.000} x {need.Y:0.000} past its box; margin {has.X:0.000} x {has.Y:0.000}");
                foreach (var p in cut) Console.Error.WriteLine($"damar: pose cut off: {p}");
                Console.WriteLine($"damar: {cut.Count} of {poses} poses cut off");
                return cut.Count == 0 ? 0 : 1;
            }
            loop.Scenes.LoadNow(first);
            return new Session(options, script, loop, renderer, sound, window, clock).Run();
        }
        catch (Exception e) when (!options.Debug)
        {
            // The game's state may be half-changed, so nothing more is saved; the last save stands.
            Console.Error.WriteLine($"damar: stopped by an error: {e.GetType().Name}: {e.Message}");
            return 1;
        }
    }

    /// <summary>The language named by a code ("tr") or a name ("Turkish"), in any case; null when there is none.</summary>
    internal static string? FindLanguage(Localizer localizer, string asked)
    {
        string byCode = Localizer.LanguageOfFile(asked + ".json");
        foreach (var name in localizer.Languages)
            if (string.Equals(name, asked, StringComparison.OrdinalIgnoreCase) || string.Equals(name, byCode, StringComparison.OrdinalIgnoreCase))
                return name;
        return null;
    }

    internal static void Warn(string message) => Console.Error.WriteLine($"damar: {message}");

    /// <summary>One run of the window's frame loop.</summary>
    private sealed class Session(Options options, InputScript? script, GameLoop loop, Renderer renderer, RaylibSoundPlayer? sound, WindowState window, MovedClock clock)
    {
        private volatile bool quitAsked;
        private bool pressStartedOutside;
        private readonly GamepadReader gamepad = new();
        private bool failed;
        private int appliedFrameRate = -1;

        public int Run()
        {
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskQuit);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskQuit);

            // A scripted or counted run steps time evenly and as fast as it can draw.
            int? frameLimit = options.Frames ?? script?.TotalFrames;
            if (options.Automated) Raylib.SetTargetFPS(0);

            int frame = 0;
            bool lastShotTaken = false;
            // The saves of a frame are counted, so the frame times can tell what a save costs.
            var fileStore = loop.Platform.Store as FileStore;
            var stats = new FrameStats(frameLimit ?? 1 << 16);
            stats.Restart();
            long frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            while (!quitAsked && !loop.QuitRequested)
            {
                long now = System.Diagnostics.Stopwatch.GetTimestamp();
                float sinceLast = (float)System.Diagnostics.Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
                frameStart = now;
                if (frameLimit is int limit ? frame >= limit : Raylib.WindowShouldClose()) break;
                if (options.Automated && Raylib.WindowShouldClose()) break;
                bool lastFrame = frameLimit is int l && frame == l - 1;

                if (!options.Automated)
                {
                    FollowWindow();
                    ApplyFrameRate();
                }

                bool played = script?.Finished == false;
                string? shot = played ? script!.PlayFrame(loop.Input, loop.Scenes.Current) : null;
                if (script?.Failure is { } why)
                {
                    // A step that cannot be played ends the run: what follows it meant to act on what was not there.
                    Warn(why);
                    failed = true;
                    break;
                }
                if (script?.MeasureFromHere == true) stats.Restart();
                if (script?.RequestedKeptWindows is { } keep) renderer.PartByPart = !keep;
                if (script?.RequestedSize is { } size) window.Resize(size.Width, size.Height);
                if (played && script!.RequestedClockStep > 0)
                {
                    // The time the step asks for passes as time away does: a pause, the clock
                    // moved on, a resume (the same the game makes of a gap between frames in play).
                    bool paused = loop.IsPaused;
                    if (!paused) loop.Pause();
                    clock.Move(script.RequestedClockStep);
                    if (!paused) loop.Resume();
                }
                if (script == null || script.Finished) ReadMouse();

                float dt = options.Stepped ? script?.FrameStep ?? InputScript.FrameTime
                    : options.RealTime ? sinceLast : Raylib.GetFrameTime();
                int writesBefore = fileStore?.WritesQueued ?? 0;
                if (!loop.IsPaused) loop.Tick(dt);
                bool saved = (fileStore?.WritesQueued ?? 0) != writesBefore;
                sound?.Update();
                // F11 or Alt+Enter: the window's keys, whatever the game did with the rest.
                if (loop.Input.KeyPressed(Key.F11) || (loop.Input.KeyPressed(Key.Enter) && loop.Input.AltHeld))
                {
                    loop.Input.ConsumeKey(Key.F11);
                    loop.Input.ConsumeKey(Key.Enter);
                    window.ToggleFullscreen();
                }
                window.Follow();
                if (played && script!.RequestedTexts is { } textsPath) WriteTexts(textsPath);

                Raylib.BeginDrawing();
                renderer.Draw(loop.Scenes.Current, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (float)loop.Time, loop.IsPaused ? 0 : dt);
                if (shot != null) Capture(shot);
                if (lastFrame && options.ScreenshotPath != null)
                {
                    Capture(options.ScreenshotPath);
                    lastShotTaken = true;
                }
                Raylib.EndDrawing();
                frame++;
                if (options.Debug) ReportAllocations(frame);
                stats.Add(System.Diagnostics.Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, saved);
                if (options.RealTime) WaitForNextFrame(frameStart);
            }
            if (options.Debug)
            {
                Console.Error.WriteLine($"damar: {stats.Report()}");
                Console.Error.WriteLine($"damar: {renderer.CachedLooks} kept pictures, {renderer.CachedBytes / (1024.0 * 1024.0):0.0} MB");
                Console.Error.WriteLine($"damar: {renderer.KeptIcons} kept pictures of the canvas, {renderer.KeptIconBytes / (1024.0 * 1024.0):0.0} MB; made: {string.Join(", ", renderer.KeptPicturesMade.OrderBy(m => m.Key, StringComparer.Ordinal).Select(m => $"{m.Key} {m.Value}"))}");
                Console.Error.WriteLine($"damar: world drawn in {renderer.WorldFramesDrawn} frames, hidden under a cover in {renderer.WorldFramesHidden}; last frame: {(renderer.LastWorldHidden ? "hidden" : "drawn")}");
                Console.Error.WriteLine($"damar: world left out under opaque windows: {renderer.WorldVisualsUnderWindows} visuals, {renderer.WorldBranchesUnderWindows} branches");
                Console.Error.WriteLine($"damar: windows kept as pictures: {renderer.WindowPicturesMade} made, shown from them in {renderer.WindowFramesKept} frames, drawn part by part in {renderer.WindowFramesDrawn}; world drawn in {renderer.WorldStripsDrawn} strips");
            }

            if (options.ScreenshotPath != null && !lastShotTaken)
            {
                // The window was closed by hand: draw the last frame once more for the picture.
                Raylib.BeginDrawing();
                renderer.Draw(loop.Scenes.Current, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (float)loop.Time, 0);
                Capture(options.ScreenshotPath);
                Raylib.EndDrawing();
            }

            return Quit() && !failed ? 0 : 1;
        }

        private long allocatedBefore;
        private long ticksBefore;

        /// <summary>
        /// With --debug: what the last 300 frames allocated, which in steady play should be nothing,
        /// and how long they took on the wall clock (the average frame time and the rate it makes).
        /// </summary>
        private void ReportAllocations(int frame)
        {
            if (frame % 300 != 0) return;
            long now = GC.GetAllocatedBytesForCurrentThread();
            long ticks = System.Diagnostics.Stopwatch.GetTimestamp();
            if (frame > 300)
            {
                double ms = (ticks - ticksBefore) * 1000.0 / System.Diagnostics.Stopwatch.Frequency / 300;
                Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"damar: frames {frame - 300}-{frame}: {now - allocatedBefore} bytes allocated, {ms:0.00} ms a frame ({1000 / ms:0.0} fps)"));
            }
            allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            ticksBefore = System.Diagnostics.Stopwatch.GetTimestamp();
        }

        /// <summary>A real-time run sleeps out the rest of the frame the game's cap allows.</summary>
        private void WaitForNextFrame(long frameStart)
        {
            int fps = loop.Platform.TargetFrameRate;
            if (fps <= 0) return;
            var rest = TimeSpan.FromSeconds(1.0 / fps) - System.Diagnostics.Stopwatch.GetElapsedTime(frameStart);
            if (rest > TimeSpan.Zero) Thread.Sleep(rest);
        }

        private void AskQuit(PosixSignalContext context)
        {
            context.Cancel = true;
            quitAsked = true;
        }

        /// <summary>The texts on screen now, one a line (name, a tab, the text), for scripted checks.</summary>
        private void WriteTexts(string path)
        {
            var scene = loop.Scenes.Current;
            if (scene == null) return;
            var lines = new List<string>();
            foreach (var l in scene.Canvas.Descendants<Damar.Engine.Ui.Label>())
                if (l.IsShown && l.Text.Length > 0) lines.Add(l.Name + "\t" + l.Text.Replace('\n', ' '));
            foreach (var t in scene.World.Descendants<Damar.Engine.Scene.WorldText>())
                if (t.IsShown && t.Text.Length > 0) lines.Add(t.Name + "\t" + t.Text.Replace('\n', ' '));
            // Where the gamepad's focus stands, while it leads.
            if (loop.Input.PadActive && loop.Input.Focus is { } focus) lines.Add("(focus)\t" + focus.Name);
            try
            {
                string full = Path.GetFullPath(path);
                string? dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                File.WriteAllLines(full, lines);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Warn($"could not write the texts {path}: {e.Message}");
                failed = true;
            }
        }

        /// <summary>Tells the game it is closing (it saves), then puts the store on disk.</summary>
        private bool Quit()
        {
            // The demonstration leaves the data folder as it found it, the window's place too.
            if (!options.Attract) window.Save(Warn);
            bool ok = true;
            // The clock a script moved on is put right before the last save, so the save on disk
            // never bears a time in the future (the next real start would count no time away).
            clock.Reset();
            try
            {
                loop.Quit();
            }
            catch (Exception e) when (!options.Debug)
            {
                Warn($"the game failed while closing: {e.Message}");
                ok = false;
            }
            try
            {
                // Waits for the save in flight; a write that failed there is made again here.
                loop.Platform.Store.Flush();
            }
            catch (IOException e)
            {
                Warn($"could not save: {e.Message}");
                ok = false;
            }
            if (loop.Platform.SaveProblem is { } problem)
            {
                Warn($"could not save: {problem}");
                ok = false;
            }
            return ok;
        }

        /// <summary>Minimized or left: pause. Back: resume.</summary>
        private void FollowWindow()
        {
            bool away = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
            if (away == loop.IsPaused) return;
            if (away) loop.Pause();
            else loop.Resume();
            sound?.SetPaused(away);
        }

        private void ApplyFrameRate()
        {
            int fps = loop.Platform.TargetFrameRate;
            if (fps == appliedFrameRate) return;
            appliedFrameRate = fps;
            Raylib.SetTargetFPS(Math.Max(0, fps));
        }

        private void ReadMouse()
        {
            var view = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var window = Raylib.GetMousePosition();
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            // A press that starts on the bars beside the picture is not a press on the game.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pressStartedOutside = !view.Contains(window);
            if (!down) pressStartedOutside = false;
            // The mouse leads again once it moves or presses; while the gamepad leads, its taps place the pointer.
            var moved = Raylib.GetMouseDelta();
            if (moved.X != 0 || moved.Y != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) loop.Input.PointerMoved();
            if (!loop.Input.PadActive) loop.Input.SetPointer(view.ToCanvas(window), down && !pressStartedOutside);
            float wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0 && view.Contains(window)) loop.Input.AddWheel(wheel);
            if (Raylib.IsKeyPressed(KeyboardKey.Escape)) loop.Input.PressBack();
            ReadKeys(loop.Input);
            gamepad.Read(loop.Input, Raylib.GetFrameTime());
        }

        private static readonly (KeyboardKey raylib, Key game, bool repeats)[] Keys =
        [
            (KeyboardKey.One, Key.D1, false), (KeyboardKey.Two, Key.D2, false), (KeyboardKey.Three, Key.D3, false), (KeyboardKey.Four, Key.D4, false), (KeyboardKey.Five, Key.D5, false),
            (KeyboardKey.Kp1, Key.D1, false), (KeyboardKey.Kp2, Key.D2, false), (KeyboardKey.Kp3, Key.D3, false), (KeyboardKey.Kp4, Key.D4, false), (KeyboardKey.Kp5, Key.D5, false),
            (KeyboardKey.Enter, Key.Enter, false), (KeyboardKey.KpEnter, Key.Enter, false), (KeyboardKey.Space, Key.Space, false),
            (KeyboardKey.M, Key.M, false), (KeyboardKey.F11, Key.F11, false),
            (KeyboardKey.Left, Key.Left, true), (KeyboardKey.Right, Key.Right, true),
            (KeyboardKey.Up, Key.Up, true), (KeyboardKey.Down, Key.Down, true),
            (KeyboardKey.PageUp, Key.PageUp, true), (KeyboardKey.PageDown, Key.PageDown, true),
        ];

        /// <summary>The keys that went down this frame (the arrows and pages again while held, as text fields repeat).</summary>
        private static void ReadKeys(InputState input)
        {
            input.SetAlt(Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
            foreach (var (raylib, game, repeats) in Keys)
                if (Raylib.IsKeyPressed(raylib) || (repeats && Raylib.IsKeyPressedRepeat(raylib))) input.PressKey(game);
        }

        /// <summary>Writes what has been drawn so far this frame as a PNG.</summary>
        private void Capture(string path)
        {
            try
            {
                string full = Path.GetFullPath(path);
                string? dir = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                bool written = Raylib.ExportImage(image, full);
                Raylib.UnloadImage(image);
                if (!written)
                {
                    Warn($"could not write the screenshot {full}");
                    failed = true;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Warn($"could not write the screenshot {path}: {e.Message}");
                failed = true;
            }
        }
    }
}
