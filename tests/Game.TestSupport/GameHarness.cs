using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.screens;
using game.view;
using Main = game.screens.Main;

namespace game.tests.support
{
    /// <summary>
    /// The game on the recording backend, run frame by frame by a test: the real application object, form stack,
    /// surfaces and game view over a core scope, the texts of the last paint, keys through the canvas and taps
    /// through the view as a player's. Every rig of the game's tests (the title, the sub-screens, the club
    /// screen, the boot ...) is a scenario over one of these; what differs between them are the options.
    /// </summary>
    public sealed class GameHarness : IDisposable
    {
        /// <summary>What a test's game is made of.</summary>
        public sealed record Options
        {
            /// <summary>The screen's size.</summary>
            public int Width { get; init; } = 240;
            public int Height { get; init; } = 280;
            /// <summary>A hub of the test's (noting events, say) installed and initialised in place of the game's own.</summary>
            public AppData? Hub { get; init; }
            /// <summary>The seed of the game's random source for the test; the one before it is put back at the end.</summary>
            public long? Seed { get; init; }
            /// <summary>The laid-out texts (dialogs, talk lines) kept beside the one-line texts.</summary>
            public bool Layouts { get; init; } = true;
            /// <summary>The view, the pad and the sub-screens' effect list and type table of an earlier test cleared, and again at the end.</summary>
            public bool FreshScreens { get; init; } = true;
            /// <summary>The rules' static state put back at the end.</summary>
            public bool ResetsRules { get; init; }
            /// <summary>The backend keeps only the last frame's draws (a long play would otherwise keep them all).</summary>
            public bool LastFrameOnly { get; init; }
            /// <summary>The texts of every frame kept, not only the last paint's (what a boot showed on its way).</summary>
            public bool TextsOfAllFrames { get; init; }
            /// <summary>Runs once the hub is installed, before the game starts (a club screen made to stand ready, say).</summary>
            public Action? BeforeStart { get; init; }
            /// <summary>The game started at once; when false, the test calls <see cref="Start"/> (the boot's language set first).</summary>
            public bool StartNow { get; init; } = true;
        }

        public readonly Options Opts;
        public readonly CoreScope Scope = new CoreScope();
        public readonly RecordingDrawBackend Backend;
        public readonly TextGraphics Screen = new TextGraphics();
        /// <summary>The laid-out texts of the last paint, with their positions (empty without <see cref="Options.Layouts"/>).</summary>
        public readonly LayoutTexts Layouts = new LayoutTexts();
        private readonly IDisposable useBackend_;
        private readonly TextFontOps fontOps_ = TextLayout.fontOps_;
        private readonly JRandom random_ = GameUtil.GetRandom();
        private Main? main_;
        private bool disposed_;

        public GameHarness(Options? options = null)
        {
            Opts = options ?? new Options();
            Scope.Engine.ScreenWidth = Opts.Width;
            Scope.Engine.ScreenHeight = Opts.Height;
            Backend = new RecordingDrawBackend(Opts.Width, Opts.Height);
            useBackend_ = DrawBackend.Use(Backend);
            Canvas.SetGraphics(Screen);
            if (Opts.Layouts)
            {
                TextLayout.fontOps_ = Layouts;
            }
            Config.SPLASH = 0;
            if (Opts.FreshScreens)
            {
                ClearScreens();
            }
            if (Opts.Seed is long seed)
            {
                GameUtil.SetRandom(new JRandom(seed));
            }
            if (Opts.Hub != null)
            {
                AppData.SetInstance(Opts.Hub);
                Opts.Hub.Init();
            }
            Opts.BeforeStart?.Invoke();
            if (Opts.StartNow)
            {
                Start();
            }
        }

        /// <summary>The game's entry object; made by <see cref="Start"/>.</summary>
        public Main Main => main_ ?? throw new InvalidOperationException("the game has not been started");

        public bool Started => main_ != null;

        /// <summary>The game made and started as the engine starts it (awake, start).</summary>
        public Main Start()
        {
            main_ = new Main { Engine = Scope.Engine };
            main_.Awake();
            main_.Start();
            return main_;
        }

        public AppData Hub => AppData.GetInstance();

        public static FormManager Forms => FormManager.GetInstance();

        public static GameView View => GameView.GetInstance();

        public static FormBase? Top => Forms.GetTopForm();

        /// <summary>One frame as the engine runs it: update, late update, the paint pass; the texts are this paint's.</summary>
        public void Frame()
        {
            if (Opts.LastFrameOnly)
            {
                Backend.ClearRecords();
            }
            if (!Opts.TextsOfAllFrames)
            {
                Screen.Clear();
                Layouts.Clear();
            }
            Main.Update();
            Main.LateUpdate();
            Main.OnPreRender();
            Main.OnGUI(new GuiEvent(GuiEventType.Repaint));
        }

        /// <summary>Runs <paramref name="n"/> whole frames.</summary>
        public void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                Frame();
            }
        }

        /// <summary>Frames until <paramref name="done"/> holds (asked before each); false when it did not within the time or the game ended.</summary>
        public bool FramesUntil(Func<bool> done, int timeoutMillis = 30000)
        {
            DateTime end = DateTime.UtcNow.AddMilliseconds(timeoutMillis);
            while (!done())
            {
                if (DateTime.UtcNow > end || Forms.GetFormsNum() == 0)
                {
                    return done();
                }
                Frame();
            }
            return true;
        }

        /// <summary>A key pressed and released before the next frame (it pulses in that frame's update).</summary>
        public static void Click(int key) => Canvas.GetInstance().KeyClick(key);

        /// <summary>The touch rectangles of the last paint.</summary>
        public static TouchComponent[] Touches()
        {
            GameView v = View;
            var list = new TouchComponent[v.GetComponentLength()];
            for (int i = 0; i < list.Length; i++) list[i] = v.GetComponent(i);
            return list;
        }

        /// <summary>The touch rectangle of the last paint with this kind and value; none when there is none.</summary>
        public static TouchComponent? Touch(int kind, int value) => Touches().FirstOrDefault(c => c.id == kind && c.value == value);

        /// <summary>A finger down and up at the view point (x, y); the view takes it in the next frame.</summary>
        public static void TapView(int x, int y)
        {
            int[] p = (int[])View.LocalTouchToScreen(x, y).Clone();
            Finger(MotionEvent.ACTION_DOWN, p[0], p[1], false);
            Finger(MotionEvent.ACTION_UP, p[0], p[1], false);
        }

        /// <summary>A finger down and up at the screen point (x, y), given to every surface the last paint laid out.</summary>
        public static void TapScreen(float x, float y)
        {
            Finger(MotionEvent.ACTION_DOWN, x, y, true);
            Finger(MotionEvent.ACTION_UP, x, y, true);
        }

        private static void Finger(int action, float x, float y, bool fromCanvas)
        {
            var e = new MotionEvent(action, new[] { 0 }, new[] { x, y }, null, fromCanvas);
            List<SurfaceBase> surfaces = fromCanvas ? Canvas.GetInstance().GetSurfaceManager()!.GetSurfaceList() : SurfaceManager.GetInstance()!.surfaceList_;
            foreach (SurfaceBase s in surfaces.ToArray()) s.OnReceiveTouchEvent(e);
        }

        /// <summary>The forms on the stack that are not finishing, from the bottom.</summary>
        public static List<FormBase> Alive()
        {
            var list = new List<FormBase>();
            for (int i = 0; i < Forms.GetFormsNum(); i++)
            {
                FormBase f = Forms.GetForm(i);
                if (f.GetProcessMode() != FormBase.MODE_FINISH) list.Add(f);
            }
            return list;
        }

        /// <summary>The sub-screens on the stack that are not finishing, from the bottom.</summary>
        public static List<SubForm> SubForms() => Alive().OfType<SubForm>().ToList();

        /// <summary>True when a text equal to <paramref name="text"/> was drawn in the last paint.</summary>
        public bool Drew(string text) => Screen.Texts.Any(t => t.Text == text) || Layouts.Texts.Any(t => t.Text == text);

        /// <summary>Every text of the last paint, for a failure message.</summary>
        public string AllTexts() => string.Join(" / ", Screen.Texts.Select(t => t.Text).Concat(Layouts.Texts.Select(t => t.Text)));

        /// <summary>The boxes of the texts the last paint drew: those drawn as one line, then the laid-out texts' pieces.</summary>
        public IEnumerable<TextBox> TextBoxes => Screen.Boxes.Concat(Layouts.Boxes);

        private static void ClearScreens()
        {
            SubForm.RemoveEffect();
            SubForm.ResetTypes();
            GameView.Reset();
            GamePad.Reset();
            GameView.ClearMarker();
        }

        public void Dispose()
        {
            if (disposed_)
            {
                return;
            }
            disposed_ = true;
            if (Opts.FreshScreens)
            {
                ClearScreens();
                TouchOption.UnlockAll();
            }
            Canvas.SetGraphics(null);
            TextLayout.fontOps_ = fontOps_;
            useBackend_.Dispose();
            if (Opts.ResetsRules)
            {
                RulesState.Reset();
            }
            GameUtil.SetRandom(random_);
            Scope.Dispose();
        }
    }
}
