/*
 * Provides the surroundings the form tests run in: a reset application and canvas, forms that log
 * what they are asked to do, and surfaces that count their calls. FormScope is built first and
 * resets the static singletons; its Manager registers a form manager with the application, and
 * Surfaces binds a TestSurfaces to the canvas. During a paint TestSurfaces.Draw passes control to
 * the registered manager, which draws the ScriptedForm objects, and these write to their Script
 * log. Disposing the scope resets the static state, so it must outlive the manager and forms used
 * in a test.
 */
using venmar.surface;
using System;
using System.Collections.Generic;
using System.Threading;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.tests.support;
using venmar.util;

namespace venmar.tests.Forms
{
    /// <summary>
    /// A fresh application (visible, this thread the UI thread), canvas and flags for a form test; puts the
    /// process-wide state back afterwards.
    /// </summary>
    internal sealed class FormScope : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, in this order, so the old saver and
        /// flags are captured before anything is reset.
        /// </summary>
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly SaveRecorderBase? saver_ = SaveRecorderBase.GetInstance();
        private readonly bool framework_ = Config.FRAMEWORK, guiDialog_ = Config.GUI_DIALOG,
            guiInput_ = Config.GUI_INPUTPANEL, debug_ = Config.DEBUG, debugSlow_ = Config.DEBUG_SLOW,
            count_ = Config.COUNT_ENABLE, formEditor_ = Config.USE_FORMEDITOR;

        public readonly IApplication app;
        /// <summary>
        /// Each character counts 4 units wide, so text widths in a test are easy to work out: five
        /// characters give 20.
        /// </summary>
        public readonly RecordingGraphics g = new RecordingGraphics { CharWidth = 4 };

        public FormScope()
        {
            Canvas.ResetInstance();
            Canvas.graphicsBuffer_ = g;
            SaveRecorderBase.objectInstance_ = null;
            VenmarBase.ClearInstance();
            Dialog.current_ = null;
            app = new IApplication();
            app.visible_ = true;
            IApplication.SetUiThread();
        }

        /// <summary>A manager that is also the application's form manager.</summary>
        public FormManagerBase Manager(int fps = 20)
        {
            var m = new FormManagerBase();
            m.SetTargetFps(fps);
            // TestSurfaces.Draw looks the manager up through FormManagerBase.GetInstance, so a
            // paint depends on this registration.
            app.formManager_ = m;
            return m;
        }

        /// <summary>One frame: the form step, then the paint.</summary>
        public void Frame(FormManagerBase m)
        {
            m.Execute();
            m.OnDraw();
        }

        /// <summary>Binds a surface manager with one game view to the canvas.</summary>
        public TestSurfaces Surfaces()
        {
            var s = new TestSurfaces();
            Canvas.GetInstance().SetSurfaceManager(s);
            return s;
        }

        /// <summary>
        /// The Config flags and the saver return to their captured values; the other statics set
        /// here go to fixed defaults, null or false. app_ was made first and is disposed last,
        /// after the canvas and singletons have been cleared.
        /// </summary>
        public void Dispose()
        {
            Config.FRAMEWORK = framework_;
            Config.GUI_DIALOG = guiDialog_;
            Config.GUI_INPUTPANEL = guiInput_;
            Config.DEBUG = debug_;
            Config.DEBUG_SLOW = debugSlow_;
            Config.COUNT_ENABLE = count_;
            Config.USE_FORMEDITOR = formEditor_;
            Canvas.ResetInstance();
            SurfaceManagerBase.currentSurface_ = null;
            SurfaceManagerBase.autoGLRender_ = false;
            Joystick.AutoDisplayAssign = false;
            Dialog.current_ = null;
            SaveRecorderBase.objectInstance_ = saver_;
            VenmarBase.ClearInstance();
            app_.Dispose();
        }
    }

    /// <summary>A shared log of what the scripted forms were asked to do.</summary>
    internal sealed class Script
    {
        public readonly List<string> log_ = new List<string>();

        public ScriptedForm Form(string name, bool mainWindow = true) => new ScriptedForm(this, name, mainWindow);

        public void Add(string line)
        {
            // A form's Init may run on a loading thread while the test thread reads, so access to
            // the list is locked; Log hands out a copy that later entries do not change.
            lock (log_) log_.Add(line);
        }

        public string[] Log()
        {
            lock (log_) return log_.ToArray();
        }

        public void Clear()
        {
            lock (log_) log_.Clear();
        }
    }

    /// <summary>A form whose answers and side effects the test scripts; every call goes to the log.</summary>
    internal class ScriptedForm : FormBase
    {
        private readonly Script script_;
        public readonly string name_;
        public bool mainWindow_;
        public bool showLower_;
        /// <summary>
        /// A callback left null gives the default answer: true for these four, false for onEvent_.
        /// A test that returns false from onFinish_ keeps the form from being done.
        /// </summary>
        public Func<bool>? onInit_, onUpdate_, onFinish_, onResume_;
        public Func<AppEvent, bool>? onEvent_;
        public Action<Graphics>? onDraw_;
        public int updates_;
        public readonly List<bool> skippedInUpdate_ = new List<bool>();
        public Thread? initThread_;

        public ScriptedForm(Script script, string name, bool mainWindow) : base(1)
        {
            script_ = script;
            name_ = name;
            mainWindow_ = mainWindow;
        }

        public override bool Init()
        {
            initThread_ = Thread.CurrentThread;
            // Logged before the callback, so the entry is there even when onInit_ blocks or
            // throws. The other logging overrides keep the same order.
            script_.Add(name_ + ".init");
            return onInit_?.Invoke() ?? true;
        }

        public override bool Update()
        {
            updates_++;
            // Needs a manager, so the form must have been pushed before Update runs. The list
            // gains one entry per update, in step with updates_.
            skippedInUpdate_.Add(formManager_!.IsFrameSkipped());
            script_.Add(name_ + ".update");
            return onUpdate_?.Invoke() ?? true;
        }

        public override void Draw(Graphics g)
        {
            script_.Add(name_ + ".draw");
            onDraw_?.Invoke(g);
        }

        public override bool Finish()
        {
            script_.Add(name_ + ".finish");
            return onFinish_?.Invoke() ?? true;
        }

        public override bool Resume()
        {
            script_.Add(name_ + ".resume");
            return onResume_?.Invoke() ?? true;
        }

        public override bool ProcessEvent(AppEvent evt)
        {
            script_.Add(name_ + ".event " + evt.Type);
            return onEvent_?.Invoke(evt) ?? false;
        }

        public override bool ProcessBackKey()
        {
            script_.Add(name_ + ".back");
            return base.ProcessBackKey();
        }

        public override bool CheckMainWindow() => mainWindow_;

        public override bool IsShowLowerForm => showLower_;

        public override string ToString() => name_;
    }

    /// <summary>The game's view: its class name marks it as the game surface.</summary>
    internal sealed class TestGameView : SurfaceBase
    {
        public bool allowLower_;

        public TestGameView()
        {
            width_ = 240;
            height_ = 280;
        }

        /// <summary>
        /// Ignores which form asks: one switch opens or closes registration for the lower forms.
        /// </summary>
        public override bool CanForceRegistTouch(FormBase form) => allowLower_;

        /// <summary>The rectangles registered in this frame, in order.</summary>
        public TouchComponent[] TouchComponents => components_.ToArray();

        public override bool IsGameSurface() => true;

        public override void OnTouchEvent(TouchEvent evt) { }

        public override void Draw(Graphics g) { }

        public override void RotateClear() { }
    }

    /// <summary>Surfaces whose drawing draws the forms on the game view, as the game's surface does.</summary>
    internal sealed class TestSurfaces : SurfaceManagerBase
    {
        public readonly TestGameView view_ = new TestGameView();
        public int events_, layouts_, clears_, draws_;

        public TestSurfaces() => surfaceList_.Add(view_);

        public override void DoEvents()
        {
            events_++;
        }

        public override void AdjustSurfaceLayout() => layouts_++;

        /// <summary>
        /// The base call does the clearing; counting alone would let old rectangles pile up from
        /// paint to paint.
        /// </summary>
        public override void ClearTouchComponent()
        {
            clears_++;
            base.ClearTouchComponent();
        }

        public override void Draw(Graphics g)
        {
            draws_++;
            // Set before the forms are drawn, because their draw callbacks register touch
            // rectangles through currentSurface_. A form manager must exist by then, or the next
            // line fails on null.
            currentSurface_ = view_;
            FormManagerBase.GetInstance()!.Draw(g);
        }

        public override void DrawComponents(Graphics g) { }
    }

    /// <summary>The game's service object: counts its saves.</summary>
    internal sealed class CountingService : VenmarBase
    {
        public int saves_, saveAlls_, updates_;
        public Action? onUpdate_;

        // starts with the reserved save held back, so a test can show that enabling it lets the save run
        public CountingService() => reserveSaveEnable = false;

        public override void Update()
        {
            // Counted before the callback, so onUpdate_ already sees the new number and an update
            // whose callback throws is still counted.
            updates_++;
            onUpdate_?.Invoke();
        }

        public override void Save()
        {
            saves_++;
        }

        public override void SaveAll() => saveAlls_++;
    }
}
