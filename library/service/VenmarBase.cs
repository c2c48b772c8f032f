using System;
using System.Collections.Generic;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// Base of the game's service object: the online identity, the account type, the start counter, the
    /// flag word, usage counters, the connect-task queue and the host settings, kept as one system record.
    /// </summary>
    public abstract partial class VenmarBase
    {
        public const string PREF_RESET = "_vw_reset";
        public const int ACCESSCOUNT_COMMON = 0;
        public const int ACCESSCOUNT_USER = 1;
        public const int NETLEVEL_LOW = 0;
        public const int NETLEVEL_MIDDLE = 1;
        public const int NETLEVEL_HIGH = 2;

        /// <summary>Tries per payment mode (1 get, 2 add, 3 use) and the pause between them.</summary>
        public static readonly int[] CONNECT_TRY = { 1, 2, 3, 1 };
        public const int CONNECT_TRY_SLEEP = 100;

        private static volatile VenmarBase? instance_;
        private static VenmarBase? dummy_;
        private static readonly object dummyLock_ = new object();
        private static volatile bool offlineMode_;
        private static long lastCoinTime_;

        /// <summary>A pending save of the service's state: 0 none, 1 save, 2 save all.</summary>
        public int reserveSave;

        /// <summary>The form manager may carry out the reserved save at the end of its passes.</summary>
        public bool reserveSaveEnable = true;

        /// <summary>A game is being played.</summary>
        public bool isPlaying_;

        protected string host_ = "";
        protected string pubHost_ = "";
        protected string publicHost_ = "";
        protected string developHost_ = "";
        protected int appliVersion_;
        protected int latestVersion_;
        protected string userId_ = "";
        protected string friendId_ = "";
        protected string netUserId_ = "";
        protected int pkgId_ = -1;
        protected int networkLevel_;
        protected volatile bool login_;
        protected volatile bool init_;
        protected volatile bool start_;
        protected int startCount_;
        protected int flag_;
        protected Vector<AccessCount> accessCounter_ = new Vector<AccessCount>();
        protected Vector<AccessCount> userCounter_ = new Vector<AccessCount>();
        protected int accountType_ = -1;
        protected string[] arguments_ = Array.Empty<string>();
        protected int[] argumentsInt_ = Array.Empty<int>();
        protected string gcmId_ = "";
        protected readonly Dictionary<string, int> cgiLogLevel_ = new Dictionary<string, int>();
        protected readonly int[] prgStart_ = new int[2];
        protected int processNow_;
        protected List<StartProcess> processList_ = new List<StartProcess>();
        protected bool processProgressOn_;

        /// <summary>Base address of the maker's common server.</summary>
        public string COMMON_SERVER = "";

        /// <summary>Registers the new object as the service object.</summary>
        protected VenmarBase()
        {
            instance_ = this;
        }

        private VenmarBase(bool register)
        {
            if (register) instance_ = this;
        }

        /// <summary>The service object that stands in while none is registered: its saves do nothing.</summary>
        public sealed class VenmarDummy : VenmarBase
        {
            internal VenmarDummy() : base(false) { }

            public override void Save() { }

            public override void SaveAll() { }

            public override void OnSaveGameBegin() { }

            public override void OnSaveGameEnd() { }
        }

        /// <summary>One usage counter: a name and a value.</summary>
        public sealed class AccessCount
        {
            public string name_;
            public long value_;

            public AccessCount(string name, long value)
            {
                name_ = name;
                value_ = value;
            }

            /// <summary>The name, "+" for a value of 0 or more, then the value.</summary>
            public override string ToString() => name_ + (value_ >= 0 ? "+" : "") + value_.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>One start-up process with its weight and steps.</summary>
        public sealed class StartProcess
        {
            public string Name;
            public int Weight;
            public int TaskIndex;
            public int TaskCount;

            public StartProcess(string name, int taskCount, int weight)
            {
                Name = name;
                TaskCount = taskCount;
                Weight = weight;
            }
        }

        /// <summary>The registered service object, or the stand-by one made once; never null.</summary>
        public static VenmarBase GetInstance()
        {
            VenmarBase? i = instance_;
            if (i != null) return i;
            lock (dummyLock_)
            {
                if (dummy_ == null)
                {
                    dummy_ = new VenmarDummy();
                    dummy_.LoadStoredAppList();
                }
                return dummy_;
            }
        }

        /// <summary>Forgets the registered service object (tests).</summary>
        internal static void ClearInstance() => instance_ = null;

        /// <summary>Forgets the registered service object and the stand-in, as before any start (tests).</summary>
        internal static void ClearAll()
        {
            lock (dummyLock_)
            {
                instance_ = null;
                dummy_ = null;
            }
        }

        /// <summary>The client makes no logins and no after-request work, and its standard requests answer at once.</summary>
        public static bool OfflineMode => offlineMode_;

        /// <summary>The app list and the lineup are fetched again when asked.</summary>
        public static bool IsUpdateAppList { get; set; } = true;
        public static bool IsUpdateLineup { get; set; } = true;

        /// <summary>The mark of the coin log, kept in the system record.</summary>
        public static long LastCoinTime
        {
            get => System.Threading.Interlocked.Read(ref lastCoinTime_);
            set => System.Threading.Interlocked.Exchange(ref lastCoinTime_, value);
        }

        /// <summary>A build that talks to the development servers: the debug switch or an input replay.</summary>
        protected static bool IsDebugBuild() => Config.DEBUG || ActionReplay.Mode != ActionReplay.Modes.None;

        // ---- subclass hooks --------------------------------------------------------------------------------

        protected virtual void OnInit() { }
        protected virtual void OnStart() { }
        protected virtual void OnStart(string processName) { }
        protected virtual void OnLoad(InputStream stream) { }
        /// <summary>Reads what <see cref="OnLoad"/> reads of a record whose flag word is <paramref name="flag"/>, keeping nothing.</summary>
        protected virtual void OnCheck(InputStream stream, int flag) { }
        protected virtual void OnWrite(OutputStream stream) { }
        protected virtual void OnNewGame(bool take) { }
        protected virtual void OnLoadGame(InputStream stream) { }
        protected virtual void OnWriteGame(OutputStream stream) { }
        public virtual bool HandleActivityResult(int requestCode, int resultCode, object? data) => false;

        /// <summary>Called before every foreground game save.</summary>
        public virtual void OnSaveGameBegin() { }

        /// <summary>Called after every completed foreground game save.</summary>
        public virtual void OnSaveGameEnd() { }

        /// <summary>Saves the service's state; the game's service object implements it.</summary>
        public virtual void Save() => throw new NotImplementedException("VenmarBase.Save");

        /// <summary>Saves all of the service's state; the game's service object implements it.</summary>
        public virtual void SaveAll() => throw new NotImplementedException("VenmarBase.SaveAll");

        /// <summary>The subclass may replace a built script address.</summary>
        public virtual string Proc_changeUrl(string url, string cgi) => url;

        public virtual void OnPreConnection(ref string url, ref byte[]? send) { }

        public virtual void OnPostConnection(string url, byte[]? send, byte[]? recv) { }

        // ---- identity, flags ---------------------------------------------------------------------------------

        /// <summary>The user id received at login; empty before.</summary>
        public virtual string GetUserId() => userId_;

        /// <summary>The friend id received at login; empty before.</summary>
        public virtual string GetFriendId() => friendId_;

        public string GetNetUserId() => netUserId_;

        public void SetNetUserId(string? id) => netUserId_ = id ?? "";

        public int GetUserIdInt() => IdInt(GetUserId());

        public int GetFriendIdInt() => IdInt(GetFriendId());

        public int GetNetUserIdInt() => IdInt(netUserId_);

        private static int IdInt(string? id) => string.IsNullOrEmpty(id) ? -1 : JInteger.ParseInt(id);

        public bool CheckUserId() => !string.IsNullOrEmpty(GetUserId());

        public bool CheckFriendId() => !string.IsNullOrEmpty(GetFriendId());

        public bool CheckNetUserId() => !string.IsNullOrEmpty(netUserId_);

        public int GetPackageId() => pkgId_;

        public int GetStartCount() => startCount_;

        public int GetAppliVersion() => appliVersion_;

        public int GetLatestVersion() => latestVersion_ != 0 ? latestVersion_ : appliVersion_;

        public int GetAccountType() => accountType_;

        public string GetHost() => host_;

        public int GetArgumentsNum() => arguments_.Length;

        /// <summary>A login argument; "" outside the list.</summary>
        public string GetArgument(int index) => index >= 0 && index < arguments_.Length ? arguments_[index] : "";

        /// <summary>A login argument as a number; 0 outside the list.</summary>
        public int GetArgumentInt(int index) => index >= 0 && index < argumentsInt_.Length ? argumentsInt_[index] : 0;

        public bool Check(int bits) => (flag_ & bits) != 0;

        public void On(int bits) => flag_ |= bits;

        public void Off(int bits) => flag_ &= ~bits;

        public bool IsInit() => init_;

        public bool IsStart() => start_;

        /// <summary>Logged in to the service.</summary>
        public virtual bool IsLogin() => login_;

        // ---- saves, game state ---------------------------------------------------------------------------------

        /// <summary>Raises the reserved save to one save (or one save of all); never lowers it.</summary>
        public void SetReserveSave(bool all)
        {
            int level = all ? 2 : 1;
            if (reserveSave < level) reserveSave = level;
        }

        public void SetReserveSaveEnable(bool enable) => reserveSaveEnable = enable;

        /// <summary>Records whether a game is being played; a change starts or stops the notifications.</summary>
        public void SetGameState(bool playing)
        {
            if (isPlaying_ == playing) return;
            isPlaying_ = playing;
            if (NotifyManager.instance_ == null) return;
            if (playing) NotifyManager.DoCancel();
            else NotifyManager.DoNotify();
        }

        public bool IsGamePlaying() => isPlaying_;

        /// <summary>The offer wall of the application's main object, looked up on the UI thread; null when there is none.</summary>
        public ITapjoy? GetTapjoy()
        {
            try
            {
                return IApplication.RunOnUiThread(() => IApplication.instance_ as ITapjoy, true) as ITapjoy;
            }
            catch (Exception e)
            {
                Log.Info(e);
                return null;
            }
        }

        /// <summary>Asks the offer wall (when there is one) for its balance; a failure there only is logged.</summary>
        private void CallTapjoyBalance()
        {
            ITapjoy? tapjoy = GetTapjoy();
            if (tapjoy == null) return;
            try
            {
                tapjoy.CallBalance();
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        // ---- log levels, progress -------------------------------------------------------------------------------

        /// <summary>Stores the log level sent with a script: hundreds send, tens receive, ones query (-1: 2, 2, 3).</summary>
        public void SetLogLevel(string cgi, int send, int recv, int query)
        {
            int v = (send == -1 ? 200 : send * 100) + (recv == -1 ? 20 : recv * 10) + (query == -1 ? 3 : query);
            lock (cgiLogLevel_) cgiLogLevel_[cgi] = v;
        }

        internal int GetLogLevel(string name)
        {
            lock (cgiLogLevel_) return cgiLogLevel_.TryGetValue(name, out int v) ? v : 222;
        }

        public void AddStartProcess(string name) => AddStartProcess(name, 1, 1);

        public void AddStartProcess(string name, int taskCount) => AddStartProcess(name, taskCount, taskCount);

        public void AddStartProcess(string name, int taskCount, int weight) => processList_.Add(new StartProcess(name, taskCount, weight));

        public void SetSystemStartProgress(int p) => prgStart_[0] = Math.Max(prgStart_[0], Math.Min(p, 100));

        public void SetOnStartProgress(int p) => prgStart_[1] = Math.Max(prgStart_[1], Math.Min(p, 100));

        public int GetStartProgress()
        {
            if (!processProgressOn_) return (prgStart_[0] + prgStart_[1]) / 2;
            long sum = 0, done = 0;
            for (int i = 0; i < processList_.Count; i++)
            {
                StartProcess p = processList_[i];
                sum += p.Weight;
                if (i < processNow_) done += p.Weight;
                else if (i == processNow_ && p.TaskCount != 0) done += (long)p.Weight * p.TaskIndex / p.TaskCount;
            }
            return sum == 0 ? 0 : (int)(100 * done / sum);
        }

        /// <summary>True when the device reports any network.</summary>
        public static bool CheckNetwork()
        {
            try
            {
                return System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();
            }
            catch (Exception)
            {
                return true;
            }
        }
    }
}
