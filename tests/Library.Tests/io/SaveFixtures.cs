using System;
using System.Collections.Generic;
using System.Threading;
using venmar.tests.Runtime;
using venmar.util;

namespace venmar.tests.SaveAndLoad
{
    /// <summary>A save hub that writes down what it is asked to do, and on which thread.</summary>
    internal class TestRecorder : SaveRecorder
    {
        public readonly List<string> events_ = new List<string>();
        public readonly List<Thread> saveThreads_ = new List<Thread>();
        public Action<bool>? onSave_;

        public TestRecorder() : base(false) { }

        public int LockCount => lockThreadCount_;
        public bool Running => asThread_ != null;
        public JThread? LockHolder => lockThread_;

        public override void OnSaveGame(bool auto)
        {
            lock (events_) events_.Add(auto ? "auto" : "manual");
            saveThreads_.Add(Thread.CurrentThread);
            onSave_?.Invoke(auto);
        }

        /// <summary>The packing of a save written behind the frame: noted as "pack"; gives the write.</summary>
        public Func<bool, Action?>? pack_;

        protected override Action? OnPackGame(bool auto)
        {
            if (pack_ == null) return base.OnPackGame(auto);
            lock (events_) events_.Add("pack");
            saveThreads_.Add(Thread.CurrentThread);
            return pack_(auto);
        }

        public override void OnSaveSystem()
        {
            lock (events_) events_.Add("system");
            saveThreads_.Add(Thread.CurrentThread);
        }

        public override void PreSaveGame()
        {
            lock (events_) events_.Add("pre");
        }

        public override void PostSaveGame()
        {
            lock (events_) events_.Add("post");
        }

        public string[] Events()
        {
            lock (events_) return events_.ToArray();
        }
    }

    internal sealed class TestService : VenmarBase
    {
        private readonly TestRecorder recorder_;

        public TestService(TestRecorder recorder) => recorder_ = recorder;

        public override void OnSaveGameBegin()
        {
            lock (recorder_.events_) recorder_.events_.Add("begin");
        }

        public override void OnSaveGameEnd()
        {
            lock (recorder_.events_) recorder_.events_.Add("end");
        }
    }

    /// <summary>
    /// A form loop whose step runs what the test gives it, as part of the top form's update. The test puts
    /// forms straight onto the stack; a loop without forms gets one plain form at its first frame.
    /// </summary>
    internal sealed class TestFormManager : FormManagerBase
    {
        public Action? step_;

        /// <summary>Puts the form on top as it is (mode kept, no Init).</summary>
        public new void Push(FormBase form) => formStack_.Add(form);

        /// <summary>Takes the top form off without Finish.</summary>
        public new void Pop() => formStack_.Remove(formStack_.Size() - 1);

        /// <summary>One frame of the form loop and its paint, with the application (when there is one) up.</summary>
        public void Update()
        {
            if (IApplication.instance_ is IApplication app) app.visible_ = true;
            if (formStack_.IsEmpty()) base.Push(new FormBase(0));
            Execute();
            OnDraw();
        }

        public override bool DoMethod(FormBase form, CallMethodType method, venmar.ui.Graphics? g)
        {
            if (method == CallMethodType.Update) step_?.Invoke();
            return base.DoMethod(form, method, g);
        }
    }

    /// <summary>Puts the application, the save hub and the service object back after a test.</summary>
    internal sealed class SaveScope : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly SaveRecorderBase? saver_ = SaveRecorderBase.GetInstance();
        private readonly System.IO.StringWriter log_ = new System.IO.StringWriter();

        // The form loops of these tests paint, and the paint draws the toasts of the save log: text needs a backend.
        public SaveScope()
        {
            Canvas.ResetInstance();
            Canvas.graphicsBuffer_ = new venmar.tests.support.RecordingGraphics();
        }

        /// <summary>Turns the debug log on and collects it (toasts go there on the desktop).</summary>
        public System.IO.StringWriter CaptureLog()
        {
            Config.PRINT = true;
            Log.Output = log_;
            return log_;
        }

        public string LogText()
        {
            lock (log_) return log_.ToString();
        }

        public void Dispose()
        {
            Log.Output = Console.Out;
            app_.Dispose();
            SaveRecorderBase.objectInstance_ = saver_;
            VenmarBase.ClearInstance();
            Canvas.ResetInstance();
        }
    }

    internal static class Threads
    {
        public static Thread Start(Action body)
        {
            var t = new Thread(() => body()) { IsBackground = true };
            t.Start();
            return t;
        }

        /// <summary>Plays the UI thread (its queued calls) until the worker has ended.</summary>
        public static void PumpUntilDone(Thread worker, Action? frame = null)
        {
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (worker.IsAlive)
            {
                IApplication.RunUiTasks();
                frame?.Invoke();
                if (DateTime.UtcNow > deadline) throw new TimeoutException("worker did not finish");
                Thread.Sleep(1);
            }
            IApplication.RunUiTasks();
        }

        /// <summary>Waits on the test thread until the condition holds.</summary>
        public static void Until(Func<bool> condition, Action? frame = null)
        {
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!condition())
            {
                IApplication.RunUiTasks();
                frame?.Invoke();
                if (DateTime.UtcNow > deadline) throw new TimeoutException("condition never held");
                Thread.Sleep(1);
            }
        }
    }
}
