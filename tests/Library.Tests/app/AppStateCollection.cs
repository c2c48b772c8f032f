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
        private readonly FormManagerBase? forms_ = FormManagerBase.GetInstance();
        private readonly (float, int, int, int, float, float, float) display_ = (DisplayMetrics.Density, DisplayMetrics.DensityDPI,
            DisplayMetrics.HeightPixels, DisplayMetrics.WidthPixels, DisplayMetrics.ScaledDensity, DisplayMetrics.XDPI, DisplayMetrics.YDPI);

        /// <summary>Puts the last made form manager back: each one makes itself the current one.</summary>
        private sealed class FormManagerSlot : FormManagerBase
        {
            public static void Put(FormManagerBase? manager) => instance_ = manager;
        }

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
            FormManagerSlot.Put(forms_);
            (DisplayMetrics.Density, DisplayMetrics.DensityDPI, DisplayMetrics.HeightPixels, DisplayMetrics.WidthPixels,
                DisplayMetrics.ScaledDensity, DisplayMetrics.XDPI, DisplayMetrics.YDPI) = display_;
        }
    }
}
