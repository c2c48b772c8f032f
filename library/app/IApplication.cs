using System;
using System.Reflection;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The application object: the data path, the termination flag and the lifecycle. The UI thread, its
    /// task queue, the update methods and the waits are in IApplication.UiThread.cs.
    /// </summary>
    public partial class IApplication
    {
        /// <summary>The application object, set by its constructor.</summary>
        public static IApplication? instance_;

        /// <summary>Base of the data and record folders.</summary>
        public string dataPath_ = "";
        /// <summary>True while the application terminates.</summary>
        public volatile bool termination_;
        /// <summary>True while the UI thread is inside <see cref="Wait"/>.</summary>
        public volatile bool isWaiting_;
        /// <summary>True once the creation callback has settled the data folder.</summary>
        public volatile bool created_;

        /// <summary>True after start-up and while the window has focus.</summary>
        public volatile bool visible_;
        /// <summary>Number of update steps run.</summary>
        public int totalFrames_;

        /// <summary>The application's common control (ids of shared objects); none until the game sets one.</summary>
        public CommonControl? commonControl_;
        /// <summary>The form manager; none until the game sets one.</summary>
        public FormManagerBase? formManager_;

        private static int terminated_;

        public IApplication() : this("") { }

        public IApplication(string dataPath)
        {
            dataPath_ = dataPath ?? "";
            instance_ = this;
        }

        /// <summary>The writable data folder of a game: $XDG_DATA_HOME (else ~/.local/share) + "/" + game folder.</summary>
        public static string DefaultDataPath(string gameFolder)
        {
            string? root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(root))
                root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, gameFolder);
        }

        // ---- application ------------------------------------------------------------------

        /// <summary>
        /// Ends the application's work once: marks it terminating, lets every worker end after its next
        /// <see cref="JThread.Sleep"/>, closes the forms, sends the Exit event and stops the service and
        /// the clock. The process ends through <see cref="TerminateCheck"/>.
        /// </summary>
        public static void Terminate()
        {
            if (Interlocked.Exchange(ref terminated_, 1) != 0) return;
            IApplication? app = instance_;
            if (app != null) app.termination_ = true;
            JThread.abort_ = true;
            FormManagerBase? forms = FormManagerBase.GetInstance();
            if (forms != null && forms.GetFormsNum() > 0) forms.RemoveAllForms();
            FormManagerBase.ProcessEvent(AppEventType.Exit, null);
            VenmarBase.GetInstance().Finish();
            ClockTime.Destroy();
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

        public static FormManagerBase? GetFormManager() => instance_?.formManager_;

        /// <summary>Number of update steps run (0 without an application object).</summary>
        public static int TotalFrames => instance_?.totalFrames_ ?? 0;

        /// <summary>The application's own code module: that of the application object's class.</summary>
        public static Assembly GetEntryAssembly()
        {
            if (ApplicationManager.currentAssembly_ != null) return ApplicationManager.currentAssembly_;
            if (entryAssembly_ != null) return entryAssembly_;
            IApplication? app = instance_;
            if (app != null) return app.GetType().Assembly;
            return Assembly.GetEntryAssembly() ?? typeof(IApplication).Assembly;
        }
    }
}
