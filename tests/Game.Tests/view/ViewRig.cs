using System;
using System.Collections.Generic;
using System.IO;
using venmar.engine;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.screens;
using game.view;

namespace game.tests.view
{
    /// <summary>Tests that use the game's surfaces, the canvas and the application object run alone.</summary>
    [CollectionDefinition("GameView", DisableParallelization = true)]
    public class GameViewCollection { }

    /// <summary>An engine whose screen is the given size.</summary>
    internal sealed class ScreenEngine : IEngine
    {
        public int ScreenWidth { get; set; } = 240;
        public int ScreenHeight { get; set; } = 280;
        public bool FullScreen { get; set; }
        public void SetResolution(int width, int height, bool fullScreen) => FullScreen = fullScreen;
        public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
        public bool AutoRotateToPortrait => false;
        public string PersistentDataPath => Path.GetTempPath();
        public string TemporaryCachePath => Path.GetTempPath();
        public string ProductName => "BasketClubTests";
        public string DeviceModel => "test";
        public bool MultiTouchEnabled { get; set; }
        public int TargetFrameRate { get; set; }
        public int VSyncCount { get; set; }
        public float FixedDeltaTime { get; set; } = 0.02f;
        public bool ScreenSleep { get; set; }
        public void SetOrthographicCamera(float orthographicSize, float x, float y) { }
        public void Quit() { }
        public IImmediateGui? Gui => null;
    }

    /// <summary>A game form that keeps its touch values and can consume touches.</summary>
    internal sealed class ValueForm : MyFormBase, TouchValueAccessor
    {
        public readonly Dictionary<int, int> values = new Dictionary<int, int>();
        public readonly List<string> writes = new List<string>();
        public bool consume;

        public ValueForm(int id = 0) : base(id) { }

        public override int GetTouchValue(int type, int index) => values.TryGetValue(type, out int v) ? v : 0;

        public override void SetTouchValue(int type, int value)
        {
            values[type] = value;
            writes.Add(type.ToString("X", System.Globalization.CultureInfo.InvariantCulture) + "=" + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        public override bool OnTouchEvent(TouchEvent e) => !consume;

        
    }

    /// <summary>Records what the surfaces draw, with the render mode and flip mode in force.</summary>
    internal sealed class ViewGraphics : Graphics
    {
        public readonly List<string> Calls = new List<string>();

        public override void SetColor(int argb)
        {
            base.SetColor(argb);
            Calls.Add($"color {(uint)argb:X8}");
        }

        public override void FillRect(float x, float y, float w, float h) => Calls.Add($"fill {x} {y} {w} {h} mode {GetRenderModeSrcRatio()}/{GetRenderModeDstRatio()}");

        public override void DrawScaledImage(Image image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
            => Calls.Add($"image {dx} {dy} {width} {height} {sx} {sy} {swidth} {sheight} mode {GetRenderModeSrcRatio()}/{GetRenderModeDstRatio()} flip {flipmode_}");

        public override void DrawString(string? text, float x, float y, int anchor) => Calls.Add($"text {text} {x} {y}");
    }

    /// <summary>
    /// The game's surfaces on a fake screen: an application object on a screen engine, a form manager
    /// with one value form, the surface manager set up and laid out on a recording backend, a fake clock
    /// for the effects and the pad. Puts the process-wide state back afterwards.
    /// </summary>
    internal sealed class ViewRig : IDisposable
    {
        private readonly IApplication? app_ = IApplication.instance_;
        private readonly System.Threading.Thread? ui_ = IApplication.GetUiThread();
        private readonly FormManagerBase? forms_ = FormManagerBase.GetInstance();
        private readonly IDisposable backend_;
        private readonly TextWriter log_ = Log.Output;
        private readonly SurfaceManagerBase? canvasManager_ = Canvas.GetInstance().GetSurfaceManager();
        private readonly IMouseInput? mouse_ = EngineInput.Mouse;

        public readonly ScreenEngine engine = new ScreenEngine();
        public readonly IApplication app = new IApplication();
        public readonly FormManagerBase forms = new FormManagerBase();
        public readonly ValueForm form = new ValueForm();
        public readonly SurfaceManager manager;
        public readonly GameView view;
        public readonly GamePad pad;
        public readonly RecordingDrawBackend backend;
        public readonly ViewGraphics g;
        public readonly StringWriter log = new StringWriter();
        public long now = 1_000_000;

        public ViewRig(int screenWidth = 240, int screenHeight = 280)
        {
            engine.ScreenWidth = screenWidth;
            engine.ScreenHeight = screenHeight;
            app.Engine = engine;
            IApplication.instance_ = app;
            IApplication.SetUiThread();
            EngineInput.Mouse = null;
            VenmarPlugin.ResetCaches();
            backend = new RecordingDrawBackend(screenWidth, screenHeight);
            backend_ = DrawBackend.Use(backend);
            Log.Output = log;
            TouchEffect.clock_ = () => now;
            GamePad.clock_ = () => now;
            GameView.Reset();
            GamePad.Reset();
            SurfaceManager.Reset();
            SurfaceManager.padChoiceOverride_ = -1;
            TouchEffectManager.GetInstance().Clear();
            ClearKeys();
            forms.Push(form);
            manager = SurfaceManager.Setup(game.screens.shop.GameBanner.GetInstance);
            view = GameView.GetInstance();
            pad = GamePad.GetInstance();
            g = new ViewGraphics();
            g.ResetRender();
            manager.AdjustSurfaceLayout();
        }

        /// <summary>Relays the surfaces for another screen size.</summary>
        public void Resize(int screenWidth, int screenHeight)
        {
            engine.ScreenWidth = screenWidth;
            engine.ScreenHeight = screenHeight;
            VenmarPlugin.ResetCaches();
            manager.AdjustSurfaceLayout();
        }

        public static void ClearKeys()
        {
            Keypad kp = Canvas.GetInstance().GetFocusKeypad();
            kp.keyEventState_ = kp.keyStateWork_ = kp.keyPulseInvalid_ = 0;
        }

        /// <summary>Keys clicked or pressed since the last clear (the canvas's key events).</summary>
        public static int KeyEvents => Canvas.GetInstance().GetFocusKeypad().keyEventState_;

        /// <summary>Keys held now.</summary>
        public static int KeysHeld => Canvas.GetInstance().GetFocusKeypad().keyStateWork_;

        /// <summary>Held keys that were pressed without a press pulse.</summary>
        public static int KeysWithoutPulse => Canvas.GetInstance().GetFocusKeypad().keyPulseInvalid_;

        /// <summary>One paint pass: registration open while the layout registers on the graphics.</summary>
        public void Register(Action<Graphics> layout)
        {
            manager.ClearTouchComponent();
            manager.BeginTouchRegist(g);
            g.ResetRender();
            layout(g);
            manager.EndTouchRegist(g);
        }

        /// <summary>The whole paint as the frame does it: the surfaces draw (the form's drawing registers), then registration closes.</summary>
        public void Paint()
        {
            manager.ClearTouchComponent();
            manager.BeginTouchRegist(g);
            g.ResetRender();
            manager.Draw(g);
            manager.EndTouchRegist(g);
        }

        /// <summary>A mouse record in screen pixels, to every surface.</summary>
        public void Mouse(int action, float x, float y)
        {
            var e = new MotionEvent(action, new[] { 0 }, new[] { x, y }, null, true);
            foreach (SurfaceBase s in manager.surfaceList_) s.OnReceiveTouchEvent(e);
        }

        public void Step() => manager.DoEvents();

        /// <summary>A tap at (x, y) within one step.</summary>
        public void Tap(float x, float y, Action<Graphics> layout)
        {
            Register(layout);
            Mouse(MotionEvent.ACTION_DOWN, x, y);
            Mouse(MotionEvent.ACTION_UP, x, y);
            Step();
        }

        public TouchComponent[] Components(SurfaceBase s)
        {
            var list = new TouchComponent[s.GetComponentLength()];
            for (int i = 0; i < list.Length; i++) list[i] = s.GetComponent(i);
            return list;
        }

        public static (int, int, int, int) Rect(TouchComponent c) => (c.x, c.y, c.width, c.height);

        public static (int, int, int, int) Rect(SurfaceBase s) => (s.GetX(), s.GetY(), s.GetWidth(), s.GetHeight());

        public void Dispose()
        {
            Canvas.GetInstance().SetSurfaceManager(canvasManager_);
            TouchEffectManager.GetInstance().Clear();
            TouchEffect.clock_ = JSystem.CurrentTimeMillis;
            GamePad.clock_ = JSystem.CurrentTimeMillis;
            SurfaceManager.padChoiceOverride_ = -1;
            SurfaceManager.Reset();
            GameView.Reset();
            GamePad.Reset();
            GameView.ClearMarker();
            ClearKeys();
            Log.Output = log_;
            Config.PRINT = false;
            backend_.Dispose();
            EngineInput.Mouse = mouse_;
            IApplication.instance_ = app_;
            IApplication.SetUiThread(ui_);
            VenmarPlugin.ResetCaches();
            TouchOption.UnlockAll();
            // the form manager of the process before the rig
            if (forms_ != null) typeof(FormManagerBase).GetField("instance_", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)?.SetValue(null, forms_);
        }
    }
}
