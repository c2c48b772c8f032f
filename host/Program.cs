using System;
using System.Numerics;
using Raylib_cs;
using venmar.engine;
using venmar.util;
using game.screens.system;

namespace host
{
    /// <summary>
    /// Entry point of the desktop build: a resizable window showing the logical screen at the window's
    /// whole-number scale, driving the application object through the engine's callbacks in the engine's
    /// order. The demonstrations draw on the 240 x 280 screen; the game plays a device whose logical screen
    /// has the window's shape, so that the window's size picks the soft-key pad's layout. The
    /// options are those of <see cref="HostOptions"/>.
    /// </summary>
    public static class Program
    {
        public const string GAME_FOLDER = "BasketClub";
        private const int START_SCALE = 3;

        public static int Main(string[] args)
        {
            // The UI thread is this thread, recorded before any other code of the program runs.
            IApplication.SetUiThread();

            HostOptions? options = HostOptions.Parse(args, RaylibEngine.LOGICAL_WIDTH * START_SCALE,
                RaylibEngine.LOGICAL_HEIGHT * START_SCALE, out string? problem);
            if (options == null) return Usage(problem);
            if (options.Help)
            {
                Usage(null);
                return 0;
            }
            if (options.CheckScreenshot != null)
            {
                if (options.CheckTitle) return ScreenshotCheck.RunTitle(options.CheckScreenshot);
                int checkedRc = ScreenshotCheck.RunChecks(options.Checks, Console.Out);
                return checkedRc == 0 && options.DemoFlag == "--demo" ? ScreenshotCheck.RunDemo(options.CheckScreenshot) : checkedRc;
            }
            if (options.Renewals.Count > 0) return ScreenshotCheck.RunRenewals(options.Renewals, Console.Out);
            return Run(options);
        }

        private static int Usage(string? problem)
        {
            if (problem != null) Console.Error.WriteLine(problem);
            Console.Error.WriteLine(HostOptions.USAGE);
            Console.Error.Write(HostOptions.PLAY_HELP);
            Console.Error.Write("DEMO is one of:\n" + DemoForms.Usage());
            return 2;
        }

        // ---- start-up ---------------------------------------------------------------------------

        /// <summary>
        /// The application object the window runs: the game, or the demonstration asked for.
        /// </summary>
        private static IApplication CreateApplication(HostOptions options, RaylibEngine engine)
        {
            // The demonstration screens are development aids: they start without the splash.
            if (options.StartForm != null || options.GameForm != null || options.ClubBench) Config.SPLASH = 0;
            // The game's own application (with an in-game demonstration over its first form), or the library's
            // stand-in around a demonstration screen.
            IApplication app = options.StartForm != null ? new PlaceholderApp(options.StartForm)
                : options.GameForm != null ? new GameDemoApp(options.GameForm)
                : options.ClubBench ? new ClubBenchApp(options.Characters, options.MonthEnd)
                : new game.screens.Main();
            app.Engine = engine;
            return app;
        }

        // Whether the run is the game's own application from its boot (CreateApplication's last case), not a
        // demonstration or the club bench.
        private static bool StartsFromBoot(HostOptions options) => options.StartForm == null && options.GameForm == null && !options.ClubBench;

        private static WindowLayout window_ = new WindowLayout(RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT);

        private static int Run(HostOptions options)
        {
            string? playFolder = null;
            try
            {
                return Run(options, folder => playFolder = folder);
            }
            finally
            {
                if (playFolder != null)
                {
                    if (options.PlayKeepData) Console.WriteLine("[play] the data folder is kept: " + playFolder);
                    else RemovePlayFolder(playFolder);
                }
            }
        }

        // The data folder of a recorded play run (or a club bench run) goes when the run ends: it is the run's alone.
        internal static void RemovePlayFolder(string folder)
        {
            try
            {
                if (System.IO.Directory.Exists(folder)) System.IO.Directory.Delete(folder, true);
            }
            catch (Exception e) when (e is System.IO.IOException || e is UnauthorizedAccessException)
            {
                Console.Error.WriteLine("[play] the data folder " + folder + " could not be removed: " + e.Message);
            }
        }

        /// <summary>The command that runs the game on a virtual display, as the README's "Without a display" gives it.</summary>
        internal const string XVFB_COMMAND = "xvfb-run -a dotnet run --project host";

        /// <summary>
        /// What the host says, and then exits, when the environment names no display (neither DISPLAY nor
        /// WAYLAND_DISPLAY): that no window can open and how to run the game on a virtual display instead;
        /// null when there is a display to try.
        /// </summary>
        internal static string? NoDisplay(Func<string, string?> environment)
        {
            if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            {
                return null;
            }
            return "The window could not be opened: no display (DISPLAY is not set).\n"
                + "To run the game on a virtual display, run it under Xvfb (the host's options go after \"--\"):\n"
                + "    " + XVFB_COMMAND + "\n"
                + "The README's \"Without a display\" section says how to install Xvfb.\n";
        }

        private static int Run(HostOptions options, Action<string> playFolderMade)
        {
            // A recorded play is a replay of input, and an unpaced run a developer's repeatable one: their random
            // numbers are the same every run, so that their waits see the same game (the same matches, offers and
            // events) and not the luck of the clock, and the times they show are of one zone whatever the machine's.
            if (options.Play != null || options.Unpaced)
            {
                JRandom.fix_ = true;
                Environment.SetEnvironmentVariable("TZ", "UTC");
                TimeZoneInfo.ClearCachedData();
            }
            string? noDisplay = OperatingSystem.IsLinux() ? NoDisplay(Environment.GetEnvironmentVariable) : null;
            if (noDisplay != null)
            {
                // The window library cannot recover from a missing display, so say so before trying.
                Console.Error.Write(noDisplay);
                return 3;
            }
            NativeHeap.KeepLargeBlocksApart();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Basket Club");
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("The window could not be opened.");
                return 3;
            }
            // Escape is a key of the game (back); only the window's close button ends the program.
            Raylib.SetExitKey(KeyboardKey.Null);

            // The game's logical screen takes the window's shape (240 x 400 in a 720 x 1200 window, 480 x 280
            // in a 1440 x 840 one), so that the window's size picks the soft-key pad's layout; the
            // demonstrations keep the plain 240 x 280 screen.
            bool forGame = options.StartForm == null;
            if (forGame && options.Pad >= 0) game.view.SurfaceManager.padChoiceOverride_ = options.Pad;
            // The developer's check screens are listed on the information menu only when asked for.
            DevChecks.Enabled = options.Developer;
            window_ = new WindowLayout(RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT, followShape: forGame);
            // The screen is made at the window's scale and shape before anything asks for its size.
            window_.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // An in-game demonstration keeps its saves in a folder of its own, away from the player's.
            // Recorded play starts from nothing saved: a new folder of its own each run.
            // (--play-data names the play's folder instead: an earlier play's, kept, to go on from its saves)
            string dataFolder = options.Play != null && options.PlayData != null ? System.IO.Directory.CreateDirectory(options.PlayData).FullName
                : options.Play != null || options.ClubBench ? System.IO.Directory.CreateTempSubdirectory(options.ClubBench ? "BasketClub-bench-" : "BasketClub-play-").FullName
                : options.GameForm != null ? DemoForms.GameDemoDataFolder : IApplication.DefaultDataPath(GAME_FOLDER);
            // the play's and the club bench's folders are theirs alone: they go when the run ends
            if ((options.Play != null && options.PlayData == null) || options.ClubBench) playFolderMade(dataFolder);
            var engine = new RaylibEngine(dataFolder, window_.LogicalWidth, window_.LogicalHeight) { Gui = new RaylibGui() };
            var screen = new ScreenTarget(engine, window_.Scale);
            var backend = new RaylibDrawBackend(screen.Texture, screen.Stencil);
            DrawBackend.Current = backend;
            bool boots = StartsFromBoot(options);
            backend.PrepareFirstPictures(boots);
            EngineFonts.Loader = RaylibFont.Load;

            AudioDevice? audio = AudioDevice.Open();
            // the online client's hosts and keys: "service.cfg" in the data folder, then the environment
            ServiceSettings.Load(engine.PersistentDataPath);
            if (!ServiceSettings.HasHost) Console.WriteLine("[host] no online service host is set: the game runs offline");
            engine.TargetFrameRate = 20;
            EngineInput.Gamepad = new GamepadInput();
            // The desktop build reads a connected gamepad as the controller.
            Config.JOYSTICK_ENABLE = true;
            var input = new InputState();
            engine.Input = input;
            if (engine.Gui is RaylibGui gui) gui.Typed = input;
            EngineInput.Mouse = input;

            Playback? playback = null;
            if (options.Play != null)
            {
                playback = Playback.Load(options.Play, options.PlayShots, out string? playProblem);
                if (playback == null)
                {
                    Console.Error.WriteLine(playProblem);
                    Raylib.CloseWindow();
                    return 2;
                }
                string? holdProblem = options.PlayHold != null ? playback.LoadHolds(options.PlayHold) : null;
                if (holdProblem != null)
                {
                    Console.Error.WriteLine(holdProblem);
                    Raylib.CloseWindow();
                    return 2;
                }
            }
            // Recorded play (and a run asked to be unpaced) runs its frames unpaced: what the game times by the
            // clock follows the frames instead of the wall clock, from before the game reads it at all.
            FrameClock? frameClock = playback?.Clock ?? (options.Unpaced ? new FrameClock() : null);
            if (frameClock != null)
            {
                FrameClock clocked = frameClock;
                JSystem.SetGameClock(() => clocked.Millis);
            }

            IApplication app = CreateApplication(options, engine);
            IApplication.Init(app);

            var services = HostServices.Install();
            // a run on its own clock is not paused by its window's focus (another window on its display may take it)
            var loop = new HostLoop(app, engine, followsFocus: frameClock == null);
            FrameStats? stats = options.Stats ? new FrameStats() : null;
            using FrameLog? frameLog = options.FrameLog != null ? new FrameLog(options.FrameLog) : null;
            int exitCode = 0;
            try
            {
                loop.Start();
                int run = 0;
                bool clubPicturePrepared = false;
                while (!engine.QuitRequested && !Raylib.WindowShouldClose())
                {
                    services.BeforeFrame();
                    loop.WindowState(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
                    window_.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    // A minimised window keeps its screen: it comes back at the scale and shape it had.
                    if (!Raylib.IsWindowMinimized()) screen.Follow(window_.Scale, window_.LogicalWidth, window_.LogicalHeight, backend);
                    input.Sample(window_);
                    backend.ResetCounters();
                    frameLog?.Mark();
                    if (frameClock != null)
                    {
                        engine.Paced = frameClock.NextFrame(engine.TargetFrameRate);
                        // a frame in which the game waits for a worker updates no form (FrameClock.Held), and a
                        // worker made in the frame before starts now
                        if (FormManagerBase.GetInstance() is FormManagerBase forms) forms.HoldFrame = frameClock.Held;
                        AwaitedWorkers.BeginFrame();
                    }
                    playback?.BeforeFrame();
                    loop.Frame(screen, backend, playback != null ? Array.Empty<GuiEvent>() : PointerEvents());
                    if (boots && !clubPicturePrepared && !Booting())
                    {
                        backend.PrepareClubPicture();
                        clubPicturePrepared = true;
                    }
                    // the club screen bench measures and counts its frames from the moment its club screen shows
                    bool measured = app is not ClubBenchApp bench || bench.Ready;
                    if (measured) stats?.Add(loop.UpdateMs, loop.DrawMs, RaylibDrawBackend.FlushMs, backend.DrawCalls, loop.UpdateBytes, loop.DrawBytes, stats != null ? FrameLog.Screen() : null, backend.QueuedPixels);
                    services.AfterFrame(screen);
                    long presentStart = System.Diagnostics.Stopwatch.GetTimestamp();
                    if (playback?.Shot != null)
                    {
                        // written on a worker: the play's frames go on while it is encoded
                        Present(screen, playback.Shot, true);
                    }
                    else if (frameClock == null || run % PLAY_PRESENT_EVERY == 0 || frameLog != null)
                    {
                        Present(screen, null);
                    }
                    else
                    {
                        // Unpaced frames (recorded play's too) show every tenth frame and the screenshots'
                        // ones: showing a frame costs as much as drawing it. The window's events are read all
                        // the same. (With a frame log every frame shows, so that each frame's line holds its own
                        // present.)
                        Raylib.PollInputEvents();
                    }
                    frameLog?.Write(loop.UpdateMs, loop.DrawMs, System.Diagnostics.Stopwatch.GetElapsedTime(presentStart).TotalMilliseconds, backend.DrawCalls, playback?.Line ?? 0);
                    audio?.Update();
                    // a frame in which the game waits for a worker is not counted by an unpaced run (FrameClock.Held)
                    if (measured && frameClock?.Held != true) run++;
                    if (options.Frames > 0 && run >= options.Frames) break;
                    if (playback != null && playback.Finished)
                    {
                        if (playback.Failed) exitCode = 5;
                        break;
                    }
                }
                if (stats != null)
                {
                    if (app is ClubBenchApp) Console.WriteLine("[host] club bench: " + ClubBenchApp.Characters.ToString(System.Globalization.CultureInfo.InvariantCulture) + " characters on the grounds");
                    Console.WriteLine(stats.Summary());
                    foreach (string line in stats.ScreenSummaries()) Console.WriteLine(line);
                }
                if (!ScreenTarget.FinishWrites()) exitCode = 4;
                if (options.Screenshot != null && !screen.SaveLogical(options.Screenshot)) exitCode = 4;
                // The last frame once more, read back before it is shown: what the window shows.
                if (options.WindowScreenshot != null && !Present(screen, options.WindowScreenshot)) exitCode = 4;
            }
            finally
            {
                // on the way out after a fault too, the shots being written finish before the window goes
                ScreenTarget.FinishWrites();
                loop.Quit();
                JSystem.SetGameClock(null);
                audio?.Close();
                services.Uninstall();
                screen.Dispose();
                Raylib.CloseWindow();
            }
            return exitCode;
        }

        private static bool mouseDown_;

        /// <summary>Unpaced frames (recorded play) show one frame in this many in the window (and every frame of a screenshot).</summary>
        internal const int PLAY_PRESENT_EVERY = 10;

        // Whether the boot's loading screen is among the forms: the boot is still loading.
        private static bool Booting()
        {
            FormManagerBase? forms = FormManagerBase.GetInstance();
            if (forms == null) return false;
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                if (forms.GetForm(i) is game.screens.BootForm) return true;
            }
            return false;
        }

        // The left mouse button is the finger: down, drag and up in screen pixels.
        private static GuiEvent[] PointerEvents()
        {
            Vector2 m = Raylib.GetMousePosition();
            (float x, float y) = window_.ToScreen(m.X, m.Y);
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            GuiEventType? type = null;
            if (down && !mouseDown_) type = GuiEventType.PointerDown;
            else if (down && (Raylib.GetMouseDelta().X != 0 || Raylib.GetMouseDelta().Y != 0)) type = GuiEventType.PointerDrag;
            else if (!down && mouseDown_) type = GuiEventType.PointerUp;
            mouseDown_ = down;
            return type == null ? Array.Empty<GuiEvent>() : new[] { new GuiEvent(type.Value, x, y, 0) };
        }

        // Shows the screen in the window, pixel for pixel where it fits, with bars around it; with a path,
        // what the window shows is written there too (false when it cannot be), or with later read there and
        // written on a worker (ScreenTarget.FinishWrites tells whether it could be).
        private static bool Present(ScreenTarget screen, string? windowShot, bool later = false)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color((byte)24, (byte)28, (byte)36, (byte)255));
            Texture2D texture = screen.Texture.Texture;
            var source = new Rectangle(0, 0, texture.Width, -texture.Height);
            // The screen is opaque: what the subtractive mode leaves in its alpha is not shown.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(texture, source, window_.Rect, Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            bool written = true;
            if (windowShot != null && later) ScreenTarget.SaveWindowLater(windowShot);
            else if (windowShot != null) written = ScreenTarget.SaveWindow(windowShot);
            Raylib.EndDrawing();
            return written;
        }
    }
}
