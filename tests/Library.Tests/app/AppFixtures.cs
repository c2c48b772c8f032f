/*
 * Supplies the application, form and state-restoring helpers used by tests that drive the
 * application object without a real engine. RecordingApp logs each lifecycle hook and runs on a
 * FakeEngine, and LoggingForm logs suspend and resume into a list that several forms can share.
 * FrameScope saves the process-wide settings when it is created and writes them back on Dispose.
 * Create the scope before the application, so that it captures the state from before the test.
 */
using System;
using System.Collections.Generic;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.util;
using venmar.tests.support;

namespace venmar.tests.Frame
{
    /// <summary>An application object that records its hooks, on a fake engine.</summary>
    public class RecordingApp : IApplication
    {
        public readonly List<string> calls = new List<string>();
        public readonly FakeEngine engine = new FakeEngine();
        /// <summary>
        /// Optional bodies for the hooks. Each hook logs its name before it calls the delegate, so
        /// the call is on record even when the delegate throws.
        /// </summary>
        public Action? onCreate, onUpdate, onDraw;

        /// <summary>
        /// The engine is in place as soon as construction ends, so a test may call the lifecycle
        /// methods or Terminate without further setup.
        /// </summary>
        public RecordingApp()
        {
            Engine = engine;
        }

        public override void OnAwake() => calls.Add("OnAwake");
        public override void OnCreate() { calls.Add("OnCreate"); onCreate?.Invoke(); }
        public override void OnStart() => calls.Add("OnStart");
        public override void OnRestart() => calls.Add("OnRestart");
        public override void OnStop() => calls.Add("OnStop");
        public override void OnResume() => calls.Add("OnResume");
        public override void OnSuspend() => calls.Add("OnSuspend");
        public override void OnUpdate() { calls.Add("OnUpdate"); onUpdate?.Invoke(); }
        public override void OnDraw() { calls.Add("OnDraw"); onDraw?.Invoke(); }
        public override void OnShutdown() => calls.Add("OnShutdown");

        /// <summary>Runs a whole frame as the host does: update, late update, pre-render, repaint.</summary>
        public void Frame()
        {
            Update();
            LateUpdate();
            OnPreRender();
            OnGUI(new venmar.engine.GuiEvent(venmar.engine.GuiEventType.Repaint));
        }
    }

    /// <summary>A form that records its calls into a shared log and can be told to fail.</summary>
    public sealed class LoggingForm : FormBase
    {
        /// <summary>
        /// The list belongs to the test. Passing the same one to several forms shows their order
        /// relative to each other, which separate lists could not.
        /// </summary>
        private readonly List<string> log_;
        private readonly string name_;
        public bool failSuspend, failResume;
        public readonly List<AppEventType> events = new List<AppEventType>();

        public LoggingForm(List<string> log, string name) : base(0)
        {
            log_ = log;
            name_ = name;
        }

        public override void Suspend()
        {
            log_.Add(name_ + ".Suspend");
            // The log entry is written first, so a test can see that the form was reached although
            // it failed.
            if (failSuspend) throw new InvalidOperationException("suspend");
        }

        public override bool Resume()
        {
            log_.Add(name_ + ".Resume");
            if (failResume) throw new InvalidOperationException("resume");
            return true;
        }

        /// <summary>
        /// Returns false for every event, so the form reports none of them as handled.
        /// </summary>
        public override bool ProcessEvent(AppEvent evt)
        {
            events.Add(evt.Type);
            return false;
        }
    }

    /// <summary>Restores what the application object keeps process-wide, besides the shared app state.</summary>
    public sealed class FrameScope : IDisposable
    {
        /// <summary>
        /// These initialisers run before the constructor body, so they hold the values from before
        /// the test. A test that changes a Config value not listed here has to restore it itself.
        /// </summary>
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly bool guiDialog_ = Config.GUI_DIALOG, debug_ = Config.DEBUG, guiInput_ = Config.GUI_INPUTPANEL,
            fastLoader_ = Config.FAST_LOADER, multiple_ = Config.MULTIPLE_PACKAGE, icloud_ = Config.ICLOUD;
        private readonly int splash_ = Config.SPLASH, language_ = Config.LANGUAGE, pid_ = Config.PID;
        private readonly string oldSave_ = Config.OLD_SAVENAME;

        /// <summary>
        /// Clears leftovers such as an open dialog or a stored start-up error, which would
        /// otherwise alter how the next application behaves. The Config values are only captured,
        /// not reset.
        /// </summary>
        public FrameScope()
        {
            Canvas.ResetInstance();
            Dialog.current_ = null;
            IApplication.bootError_ = null;
            IApplication.splash_ = null;
            IApplication.TerminateCheckEnable = true;
            IApplication.entryAssembly_ = null;
        }

        public void Dispose()
        {
            IApplication.bootError_ = null;
            IApplication.splash_ = null;
            IApplication.TerminateCheckEnable = true;
            IApplication.entryAssembly_ = null;
            IApplication.platform_ = null;
            IApplication.ImeComposition = false;
            Dialog.current_ = null;
            Config.GUI_DIALOG = guiDialog_;
            Config.DEBUG = debug_;
            Config.GUI_INPUTPANEL = guiInput_;
            Config.FAST_LOADER = fastLoader_;
            Config.MULTIPLE_PACKAGE = multiple_;
            Config.ICLOUD = icloud_;
            Config.SPLASH = splash_;
            Config.LANGUAGE = language_;
            Config.PID = pid_;
            Config.OLD_SAVENAME = oldSave_;
            Canvas.ResetInstance();
            // The shared scope goes last. Its Dispose still runs queued UI tasks before it puts
            // the previous application and UI thread back.
            app_.Dispose();
        }
    }
}
