using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The application object: the data path, the termination flag, the UI thread and its task queue.
    /// The host records the UI thread first thing and runs <see cref="RunUiTasks"/> once a frame.
    /// </summary>
    public class IApplication
    {
        /// <summary>The application object, set by its constructor.</summary>
        public static IApplication? instance_;

        /// <summary>Base of the data and record folders.</summary>
        public string dataPath_ = "";
        /// <summary>True while the application terminates.</summary>
        public volatile bool termination_;
        /// <summary>True while the UI thread is inside <see cref="Wait"/>.</summary>
        public volatile bool isWaiting_;

        /// <summary>True after start-up and while the window has focus.</summary>
        public volatile bool visible_;
        /// <summary>Number of update steps run.</summary>
        public int totalFrames_;

        /// <summary>The application's common control (ids of shared objects); none until the game sets one.</summary>
        public CommonControl? commonControl_;
        /// <summary>The form manager; none until the game sets one.</summary>
        public FormManagerBase? formManager_;

        private static volatile Thread? uiThread_;
        private static readonly object uiTaskLock_ = new object();
        private static readonly Queue<UiTask> uiTasks_ = new Queue<UiTask>();
        private static int terminated_;

        public IApplication() : this("") { }

        public IApplication(string dataPath)
        {
            dataPath_ = dataPath ?? "";
            instance_ = this;
            // A recorded input replay must see the same random numbers when it is played back.
            if (Config.HOSTREL_EDITOR && (ReplayFilePresent() || EditorPreference("DEVCMD_REPLAY_RECORD") == "on"))
                JRandom.fix_ = true;
        }

        /// <summary>The input-replay file exists only inside the engine's editor.</summary>
        protected virtual bool ReplayFilePresent() => false;

        /// <summary>The engine's editor preferences; the desktop has none.</summary>
        protected virtual string? EditorPreference(string key) => null;

        /// <summary>The writable data folder of a game: $XDG_DATA_HOME (else ~/.local/share) + "/" + game folder.</summary>
        public static string DefaultDataPath(string gameFolder)
        {
            string? root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(root))
                root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, gameFolder);
        }

        // ---- UI thread -------------------------------------------------------------------

        /// <summary>Records the calling thread as the UI thread (null forgets it).</summary>
        public static void SetUiThread(Thread? thread) => uiThread_ = thread;

        /// <summary>Records the calling thread as the UI thread.</summary>
        public static void SetUiThread() => uiThread_ = Thread.CurrentThread;

        public static Thread? GetUiThread() => uiThread_;

        /// <summary>
        /// True on the UI thread. Before a UI thread is recorded (tools, tests) every thread counts as
        /// the UI thread: nobody would ever run a queued call.
        /// </summary>
        public static bool IsUiThread()
        {
            Thread? ui = uiThread_;
            return ui == null || ui == Thread.CurrentThread;
        }

        public static void RunOnUiThread(Action method, bool wait)
        {
            if (method == null) throw new ArgumentNullException(nameof(method));
            RunOnUiThread(() => { method(); return null; }, wait);
        }

        /// <summary>
        /// Runs a method on the UI thread: at once on the UI thread, else queued for the frame loop.
        /// With <paramref name="wait"/> the caller sleeps until it has run and receives its result or error;
        /// without it the call returns null at once.
        /// </summary>
        public static object? RunOnUiThread(Func<object?> method, bool wait)
        {
            if (method == null) throw new ArgumentNullException(nameof(method));
            if (IsUiThread()) return method();

            var task = new UiTask(method);
            lock (uiTaskLock_) uiTasks_.Enqueue(task);
            if (!wait) return null;

            while (!task.done_)
                JThread.Sleep(1);
            if (task.error_ != null)
                ExceptionDispatchInfo.Capture(task.error_).Throw();
            return task.result_;
        }

        /// <summary>Runs the queued UI-thread calls in order; the frame loop calls it on the UI thread.</summary>
        public static void RunUiTasks()
        {
            while (true)
            {
                UiTask? task;
                lock (uiTaskLock_)
                {
                    if (uiTasks_.Count == 0) return;
                    task = uiTasks_.Dequeue();
                }
                task.Run();
            }
        }

        /// <summary>Number of calls waiting for the UI thread.</summary>
        public static int GetUiTaskCount()
        {
            lock (uiTaskLock_) return uiTasks_.Count;
        }

        /// <summary>
        /// Polls <paramref name="condition"/> every <paramref name="interval"/> ms until it holds or
        /// <paramref name="timeout"/> ms have passed (below 1: no limit). On the UI thread it keeps
        /// running queued UI-thread calls meanwhile. Returns the condition's last value.
        /// </summary>
        public static bool Wait(Func<bool> condition, int interval, int timeout)
        {
            if (condition == null) throw new ArgumentNullException(nameof(condition));
            bool onUi = IsUiThread();
            IApplication? app = instance_;
            if (onUi && app != null) app.isWaiting_ = true;
            try
            {
                long start = Environment.TickCount64;
                while (true)
                {
                    if (onUi) RunUiTasks();
                    if (condition()) return true;
                    if (timeout >= 1 && Environment.TickCount64 - start >= timeout)
                        return condition();
                    JThread.Sleep(Math.Max(interval, 0));
                }
            }
            finally
            {
                if (onUi && app != null) app.isWaiting_ = false;
            }
        }

        // ---- application ------------------------------------------------------------------

        /// <summary>
        /// Ends the application once: marks it terminating and lets every worker end after its next
        /// <see cref="JThread.Sleep"/>.
        /// </summary>
        public static void Terminate()
        {
            if (Interlocked.Exchange(ref terminated_, 1) != 0) return;
            IApplication? app = instance_;
            if (app != null) app.termination_ = true;
            JThread.abort_ = true;
            app?.OnTerminate();
        }

        /// <summary>Lets a test run a second termination.</summary>
        internal static void ResetTermination()
        {
            Interlocked.Exchange(ref terminated_, 0);
            JThread.abort_ = false;
        }

        /// <summary>Further steps of termination (the host closes its window here).</summary>
        protected virtual void OnTerminate() { }

        /// <summary>
        /// Starts the worker that sends queued online requests. The online client is not built yet,
        /// so the service is never logged in and no worker starts.
        /// </summary>
        public static void StartAsyncConnectThread() { }

        public static FormManagerBase? GetFormManager() => instance_?.formManager_;

        /// <summary>Number of update steps run (0 without an application object).</summary>
        public static int TotalFrames => instance_?.totalFrames_ ?? 0;

        /// <summary>Sleeps the calling thread for <paramref name="ms"/> ms.</summary>
        public static void Sleep(int ms) => JThread.Sleep(ms);

        /// <summary>Application area size in pixels; the window's size comes with the host.</summary>
        public static int GetWidth() => throw new NotImplementedException("IApplication.GetWidth");

        public static int GetHeight() => throw new NotImplementedException("IApplication.GetHeight");

        /// <summary>Device pixels per 100 logical pixels; comes with the host.</summary>
        public static float GetScaleRatio(bool forceAuto) => throw new NotImplementedException("IApplication.GetScaleRatio");

        /// <summary>The application's own code module: that of the application object's class.</summary>
        public static Assembly GetEntryAssembly()
        {
            IApplication? app = instance_;
            if (app != null) return app.GetType().Assembly;
            return Assembly.GetEntryAssembly() ?? typeof(IApplication).Assembly;
        }

        private sealed class UiTask
        {
            private readonly Func<object?> method_;
            internal object? result_;
            internal Exception? error_;
            internal volatile bool done_;

            internal UiTask(Func<object?> method) => method_ = method;

            internal void Run()
            {
                try { result_ = method_(); }
                catch (Exception e) { error_ = e; }
                finally { done_ = true; }
            }
        }
    }
}
