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
    /// when the run ends), --demo (the drawing demonstration instead of the placeholder screen), --debug-input (key bits and pointer events as coloured cells), --text-demo (texts in Japanese and English with their anchors, a box-fitted, an outlined and a shadowed text), --talk-demo (a talk text typing out in a framed box), --seb-demo (sprite animations and stretched boxes from the "sebdemo" set), --language-form (the language choice over the stand-in screen), --check-screenshot FILE (no window: exit 1 when the picture is one colour; after --demo, also when chosen
    /// pixels of the demonstration are wrong).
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
            bool demo = false;
            bool debugInput = false;
            bool textDemo = false;
            bool talkDemo = false;
            bool sebDemo = false;
            bool languageForm = false;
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
                    case "--demo":
                        demo = true;
                        break;
                    case "--talk-demo":
                        talkDemo = true;
                        break;
                    case "--debug-input":
                        debugInput = true;
                        break;
                    case "--text-demo":
                        textDemo = true;
                        break;
                    case "--seb-demo":
                        sebDemo = true;
                        break;
                    case "--language-form":
                        languageForm = true;
                        break;
                    case "--check-screenshot" when i + 1 < args.Length:
                        return demo ? ScreenshotCheck.RunDemo(args[++i]) : ScreenshotCheck.Run(args[++i]);
                    default:
                        return Usage("unknown option " + args[i]);
                }
            }
            return Run(frames, screenshot, demo, debugInput, textDemo, talkDemo, sebDemo, languageForm);
        }

        // The drawn language choice as the game's language screen opens it: the offered names, the current one marked.
        private static FormBase LanguageChoice()
        {
            string[][]? packs = Language.GetSystemLanguagePackFiles();
            string[] names = packs == null || packs.Length == 0
                ? new[] { "日本語", "English" }
                : Array.ConvertAll(packs, p => p[0]);
            int current = Math.Clamp(Language.Get(), 0, names.Length - 1);
            return new LanguageSelectForm(names, current, null);
        }

        private static int Usage(string problem)
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine("usage: Host [--demo | --text-demo | --talk-demo | --seb-demo | --language-form | --debug-input] [--frames N] [--screenshot FILE] | [--demo] --check-screenshot FILE");
            return 2;
        }

        private static int Run(int frames, string? screenshot, bool demo, bool debugInput, bool textDemo, bool talkDemo, bool sebDemo, bool languageForm)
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
            Raylib.InitWindow(RaylibEngine.LOGICAL_WIDTH * SCALE, RaylibEngine.LOGICAL_HEIGHT * SCALE, "Basket Club");
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine("The window could not be opened.");
                return 3;
            }
            // Escape is a key of the game (back); only the window's close button ends the program.
            Raylib.SetExitKey(KeyboardKey.Null);
            RenderTexture2D screen = RaylibDrawBackend.LoadScreen(RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT, out bool stencil);
            Raylib.SetTextureFilter(screen.Texture, TextureFilter.Point);
            var backend = new RaylibDrawBackend(screen, stencil);
            DrawBackend.Current = backend;
            EngineFonts.Loader = RaylibFont.Load;

            AudioDevice? audio = AudioDevice.Open();
            var engine = new RaylibEngine(IApplication.DefaultDataPath(GAME_FOLDER)) { Gui = new RaylibGui() };
            engine.TargetFrameRate = 20;
            venmar.engine.EngineInput.Gamepad = new GamepadInput();
            var input = new InputState();
            engine.Input = input;
            if (engine.Gui is RaylibGui gui) gui.Typed = input;
            venmar.engine.EngineInput.Mouse = input;
            var app = new PlaceholderApp(demo, debugInput, textDemo) { Engine = engine, StartForm = talkDemo ? () => new TalkDemoForm() : sebDemo ? () => new SebDemoForm() : null,
                OverForm = languageForm ? LanguageChoice : null };
            // the language choice is looked at on its own, without the start-up splash before it
            if (languageForm) Config.SPLASH = 0;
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
                    input.Sample(ScreenRect(), RaylibEngine.LOGICAL_WIDTH, RaylibEngine.LOGICAL_HEIGHT);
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

        // Where the logical screen sits in the window: the largest whole-pixel scale that fits, centred.
        private static Rectangle ScreenRect()
        {
            int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
            float scale = Math.Min((float)ww / RaylibEngine.LOGICAL_WIDTH, (float)wh / RaylibEngine.LOGICAL_HEIGHT);
            if (scale >= 1) scale = MathF.Floor(scale);
            float w = RaylibEngine.LOGICAL_WIDTH * scale, h = RaylibEngine.LOGICAL_HEIGHT * scale;
            return new Rectangle(MathF.Floor((ww - w) / 2), MathF.Floor((wh - h) / 2), w, h);
        }

        private static bool mouseDown_;

        // The left mouse button is the finger: down, drag and up in logical pixels.
        private static GuiEvent[] PointerEvents(RenderTexture2D screen)
        {
            Rectangle r = ScreenRect();
            Vector2 m = Raylib.GetMousePosition();
            float x = (m.X - r.X) * RaylibEngine.LOGICAL_WIDTH / r.Width;
            float y = (m.Y - r.Y) * RaylibEngine.LOGICAL_HEIGHT / r.Height;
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
            var source = new Rectangle(0, 0, RaylibEngine.LOGICAL_WIDTH, -RaylibEngine.LOGICAL_HEIGHT);
            // The logical screen is opaque: what the subtractive mode leaves in its alpha is not shown.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(screen.Texture, source, ScreenRect(), Vector2.Zero, 0, Color.White);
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
