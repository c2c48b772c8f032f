using System;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using venmar.engine;
using venmar.util;

namespace host
{
    /// <summary>
    /// Entry point of the desktop build: a resizable window showing the 240 x 280 logical screen,
    /// driving the application object through the engine's callbacks in the engine's order.
    /// Options: --frames N (run N frames, then quit), --screenshot FILE (write the logical screen as PNG
    /// when the run ends), one of the demonstration flags of <see cref="DemoForms"/> (that screen instead of
    /// the placeholder), --size WxH (the window's starting size in pixels; for the game it also sets
    /// the screen's shape, which picks the soft-key pad's layout), --pad full|plain (the pad's choice where the screen
    /// has room for the full keypad), --check-screenshot FILE (no window: exit 1 when the picture is one colour; after
    /// --demo, also when chosen pixels of the demonstration are wrong).
    /// </summary>
    public static class Program
    {
        public const string GAME_FOLDER = "BasketClub";
        private const int SCALE = 3;

        public static int Main(string[] args)
        {
            // The UI thread is this thread, recorded before any other code of the program runs.
            IApplication.SetUiThread();

            int frames = -1;
            string? screenshot = null;
            bool demo = false, inGame = false;
            Func<FormBase>? startForm = null;
            int windowWidth = RaylibEngine.LOGICAL_WIDTH * SCALE, windowHeight = RaylibEngine.LOGICAL_HEIGHT * SCALE;
            for (int i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--frames" when i + 1 < args.Length:
                        if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1)
                            return Usage("--frames needs a positive number");
                        break;
                    case "--screenshot" when i + 1 < args.Length:
                        screenshot = args[++i];
                        break;
                    case string flag when DemoForms.Find(flag) != null:
                        startForm = DemoForms.Find(flag);
                        demo = flag == "--demo";
                        inGame = DemoForms.RunsInGame(flag);
                        break;
                    case "--size" when i + 1 < args.Length:
                        if (!ParseSize(args[++i], out windowWidth, out windowHeight))
                            return Usage("--size needs WIDTHxHEIGHT, each from 1 to 16384");
                        break;
                    case "--pad" when i + 1 < args.Length:
                        // a developer option: the soft-key pad's choice for this run, as if the player had switched it
                        string pad = args[++i];
                        if (pad != "full" && pad != "plain") return Usage("--pad needs full or plain");
                        game.SurfaceManager.padChoiceOverride_ = pad == "full" ? game.GamePad.MODE_FULL : game.GamePad.MODE_PLAIN;
                        break;
                    case "--help":
                        Usage(null);
                        return 0;
                    case "--check-screenshot" when i + 1 < args.Length:
                        return demo ? ScreenshotCheck.RunDemo(args[++i]) : ScreenshotCheck.Run(args[++i]);
                    default:
                        return Usage("unknown option " + args[i]);
                }
            }
            return Run(frames, screenshot, startForm, inGame, windowWidth, windowHeight);
        }

        private static bool ParseSize(string text, out int width, out int height)
        {
            width = height = 0;
            string[] parts = text.Split('x');
            return parts.Length == 2
                   && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
                   && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
                   && width >= 1 && height >= 1 && width <= 16384 && height <= 16384;
        }

        private static int Usage(string? problem)
        {
            if (problem != null) Console.Error.WriteLine(problem);
            Console.Error.WriteLine("usage: Host [DEMO] [--size WxH] [--pad full|plain] [--frames N] [--screenshot FILE] | [--demo] --check-screenshot FILE");
            Console.Error.Write("DEMO is one of:\n" + DemoForms.Usage());
            return 2;
        }

        private static WindowLayout window_ = new WindowLayout(RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT);
        private static int screenWidth_ = RaylibEngine.LOGICAL_WIDTH, screenHeight_ = RaylibEngine.LOGICAL_HEIGHT;

        private static int Run(int frames, string? screenshot, Func<FormBase>? startForm, bool inGame, int windowWidth, int windowHeight)
        {
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            {
                // The window library cannot recover from a missing display, so say so before trying.
                Console.Error.WriteLine("The window could not be opened: no display (DISPLAY is not set).");
                return 3;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(windowWidth, windowHeight, "Basket Club");
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("The window could not be opened.");
                return 3;
            }
            // Escape is a key of the game (back); only the window's close button ends the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            // The game plays a device whose screen is the window's shape, so the window's size picks the
            // layout of its soft-key pad; the demonstrations keep the plain 240 x 280 screen.
            if (startForm == null) (screenWidth_, screenHeight_) = RaylibEngine.ScreenForWindow(windowWidth, windowHeight);
            window_ = new WindowLayout(screenWidth_, screenHeight_);
            RenderTexture2D screen = RaylibDrawBackend.LoadScreen(screenWidth_, screenHeight_, out bool stencil);
            Raylib.SetTextureFilter(screen.Texture, TextureFilter.Point);
            var backend = new RaylibDrawBackend(screen, stencil);
            DrawBackend.Current = backend;
            EngineFonts.Loader = RaylibFont.Load;

            AudioDevice? audio = AudioDevice.Open();
            var engine = new RaylibEngine(IApplication.DefaultDataPath(GAME_FOLDER), screenWidth_, screenHeight_) { Gui = new RaylibGui() };
            // the online client's hosts and keys: "service.cfg" in the data folder, then the environment
            venmar.util.ServiceSettings.Load(engine.PersistentDataPath);
            if (!venmar.util.ServiceSettings.HasHost) Console.WriteLine("[host] no online service host is set: the game runs offline");
            engine.TargetFrameRate = 20;
            venmar.engine.EngineInput.Gamepad = new GamepadInput();
            // The desktop build reads a connected gamepad as the controller.
            Config.JOYSTICK_ENABLE = true;
            var input = new InputState();
            engine.Input = input;
            if (engine.Gui is RaylibGui gui) gui.Typed = input;
            venmar.engine.EngineInput.Mouse = input;
            // The demonstration screens are development aids: they start without the splash.
            if (startForm != null) Config.SPLASH = 0;
            // The game's own application, or the library's stand-in around a demonstration screen.
            IApplication app = startForm == null ? new game.Main() : inGame ? new GameDemoApp(startForm) : new PlaceholderApp(startForm);
            app.Engine = engine;
            IApplication.Init(app);

            var services = HostServices.Install();
            var loop = new HostLoop(app, engine);
            int exitCode = 0;
            try
            {
                loop.Start();
                int run = 0;
                while (!engine.QuitRequested && !Raylib.WindowShouldClose())
                {
                    services.BeforeFrame();
                    loop.WindowState(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
                    window_.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    input.Sample(window_, screenHeight_);
                    loop.Frame(screen, backend, PointerEvents(screen));
                    services.AfterFrame(screen);
                    Present(screen);
                    audio?.Update();
                    run++;
                    if (frames > 0 && run >= frames) break;
                }
                if (screenshot != null && !SaveScreenshot(screen, screenshot)) exitCode = 4;
            }
            finally
            {
                loop.Quit();
                audio?.Close();
                services.Uninstall();
                Raylib.UnloadRenderTexture(screen);
                Raylib.CloseWindow();
            }
            return exitCode;
        }

        private static bool mouseDown_;

        // The left mouse button is the finger: down, drag and up in logical pixels.
        private static GuiEvent[] PointerEvents(RenderTexture2D screen)
        {
            Vector2 m = Raylib.GetMousePosition();
            (float x, float y) = window_.ToLogical(m.X, m.Y);
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            GuiEventType? type = null;
            if (down && !mouseDown_) type = GuiEventType.PointerDown;
            else if (down && (Raylib.GetMouseDelta().X != 0 || Raylib.GetMouseDelta().Y != 0)) type = GuiEventType.PointerDrag;
            else if (!down && mouseDown_) type = GuiEventType.PointerUp;
            mouseDown_ = down;
            return type == null ? Array.Empty<GuiEvent>() : new[] { new GuiEvent(type.Value, x, y, 0) };
        }

        private static void Present(RenderTexture2D screen)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color((byte)24, (byte)28, (byte)36, (byte)255));
            var source = new Rectangle(0, 0, screenWidth_, -screenHeight_);
            // The logical screen is opaque: what the subtractive mode leaves in its alpha is not shown.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(screen.Texture, source, window_.Rect, Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Raylib.EndDrawing();
        }

        private static bool SaveScreenshot(RenderTexture2D screen, string path)
        {
            Image image = Raylib.LoadImageFromTexture(screen.Texture);
            try
            {
                // Render targets are stored bottom-up.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                if (Raylib.ExportImage(image, path)) return true;
                Console.Error.WriteLine("The screenshot could not be written to " + path);
                return false;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
