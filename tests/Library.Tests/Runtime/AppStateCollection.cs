using System;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    /// <summary>Tests that change process-wide application state run alone, after the parallel ones.</summary>
    [CollectionDefinition("AppState", DisableParallelization = true)]
    public class AppStateCollection { }

    /// <summary>Puts the process-wide application state back after a test.</summary>
    public sealed class AppStateScope : IDisposable
    {
        private readonly IApplication? app_ = IApplication.instance_;
        private readonly Thread? ui_ = IApplication.GetUiThread();
        private readonly ResourceManager? library_ = Venmarlib.resource;

        public void Dispose()
        {
            IApplication.RunUiTasks();
            IApplication.instance_ = app_;
            IApplication.SetUiThread(ui_);
            Venmarlib.resource = library_;
            // the platform bridge remembers the application object it last saw
            VenmarPlugin.ResetCaches();
            IApplication.ResetTermination();
            IApplication.update_ = false;
            Handler.clock_ = JSystem.CurrentTimeMillis;
            ClockTime.Reset();
            ClockTime.deviceClock_ = JSystem.CurrentTimeMillis;
            ApplicationManager.currentAssembly_ = null;
            Log.SetListener(null);
            Config.PRINT = false;
            Config.APPLI_TYPE = Config.APPLITYPE_PC;
            JRandom.fix_ = false;
            JRandom.Logic = JRandom.Logics.Default;
            Toast.Clear();
        }
    }
}
