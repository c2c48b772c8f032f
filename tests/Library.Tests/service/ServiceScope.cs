using System;
using venmar.tests.Runtime;
using venmar.util;

namespace venmar.tests.Service
{
    /// <summary>Puts back what the online client's tests change: settings, switches, the exchange maker and the entries.</summary>
    public sealed class ServiceScope : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly bool internet_ = Config.INTERNET, https_ = Config.HTTPS, postMark_ = Config.POST_MARK, debug_ = Config.DEBUG, gui_ = Config.GUI_DIALOG;
        private readonly bool retry_ = Http.IsRetryEnable;
        private readonly Func<string, string, string, bool> question_ = HttpObject.RetryQuestion;
        private readonly Func<int, string, string, string?, int> serviceQuestion_ = VenmarBase.Question;
        private readonly IPreferenceStore prefs_ = PlayerPrefs.Store;
        public readonly venmar.tests.Platform.MemoryPrefs Prefs = new venmar.tests.Platform.MemoryPrefs();
        private readonly int appliType_ = Config.APPLI_TYPE;
        private readonly int pid_ = Config.PID;

        public ServiceScope()
        {
            ServiceSettings.Reset();
            ServiceSettings.AllowLoopbackHttp = true;
            Http.Clear();
            Config.DEBUG = false;
            PlayerPrefs.Store = Prefs;
            VenmarBase.ClearInstance();
        }

        public void Dispose()
        {
            if (VenmarBase.IsConnectBatching) VenmarBase.GetInstance().EndConnectBatching();
            VenmarBase.ClearInstance();
            VenmarBase.Question = serviceQuestion_;
            PlayerPrefs.Store = prefs_;
            Config.APPLI_TYPE = appliType_;
            Config.PID = pid_;
            ServiceSettings.Reset();
            Http.Clear();
            Http.IsRetryEnable = retry_;
            HttpObject.RetryQuestion = question_;
            HttpRequests.Create = null!;
            Config.INTERNET = internet_;
            Config.HTTPS = https_;
            Config.POST_MARK = postMark_;
            Config.DEBUG = debug_;
            Config.GUI_DIALOG = gui_;
            app_.Dispose();
        }
    }
}
