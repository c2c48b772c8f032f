using System;
using System.Threading;
using venmar.util;
using game.rules.core;

namespace game.screens.online
{
    /// <summary>
    /// The game's one online-service object over the library's client. It binds the game's managers, logs
    /// in, keeps the managers' blocks in the service's system record (which the system save stores) and in
    /// its per-game record, builds the address of every script, delivers bought items in the background
    /// while the player moves between main screens, and registers unsent store purchases after a request.
    /// With no server configured nothing here waits: the login fails at once and the game runs on the
    /// local clock.
    /// </summary>
    public partial class VenmarService : VenmarBase
    {
        // ---- the flag word's bits (low 16 bits: with the system save; high 16 bits: with each game) ----

        public const int FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA = 1;
        public const int FLAG_MIGRATION_SYSTEM_SAVE_DATA = Migration.FLAG_MIGRATION_SYSTEM_SAVE_DATA;
        public const int FLAG_BILLING_LIST_ERR = 65536;
        public const int FLAG_BILLING_IN = 131072;
        public const int FLAG_BILLING_OUT = 262144;
        public const int FLAG_BILLING_NOTES = 524288;
        public const int FLAG_BILLING_CONFIRM = 1048576;
        public const int FLAG_INSTALL_BONUS_GAME_SAVE_DATA = 2097152;

        /// <summary>The version the login gives the client before the server tells a newer one.</summary>
        public const int LOGIN_LATEST_VERSION = 100;

        /// <summary>Tries of the login at the start-up, and the wait between them.</summary>
        public const int START_LOGIN_TRIES = 3;
        public const int START_LOGIN_WAIT = 500;
        /// <summary>Tries of the purchase refresh at the start-up, and the wait between them.</summary>
        public const int START_BILLING_TRIES = 3;
        public const int START_BILLING_WAIT = 1000;

        /// <summary>The product's script folder on the server (a setting).</summary>
        public static string scriptFolder_ = "basketclub";

        private static VenmarService? instance_;
        private static readonly object instanceLock_ = new object();

        // ---- the managers, bound once by the constructor ----

        public static AppData? apdat_;
        /// <summary>The store layer: the game's billing manager, bound by the constructor.</summary>
        public static IServiceBilling? billing_;
        /// <summary>The install bonus; none until it registers.</summary>
        public static IServiceBlockOwner? install_;
        /// <summary>The coin ledger; none until it registers.</summary>
        public static IServiceCoin? coin_;
        public static MyNotify? notify_;
        public static MyMigration? migration_;

        /// <summary>The running provisioning worker, or none.</summary>
        public volatile Thread? provideThread_;
        /// <summary>Background delivery on a main-screen change; turned off for the run after a worker error.</summary>
        public volatile bool autoProvision_ = true;
        /// <summary>The form id of the bottom form seen by the previous update.</summary>
        public int lastFormId_ = -1;

        /// <summary>The pause the login tries wait between them (tests shorten it).</summary>
        internal static Action<int> sleep_ = ms => Thread.Sleep(ms);

        protected VenmarService()
        {
            autoProvision_ = true;
            lastFormId_ = -1;
            apdat_ = AppData.GetInstance();
            billing_ ??= BillingService.Instance;
            coin_ ??= CoinService.Instance;
            game.screens.shop.MyLineup.GetInstance();
            notify_ = MyNotify.GetInstance();
            migration_ = MyMigration.GetInstance();
        }

        /// <summary>The one hub, made on first use; from then on it is also the client's service object.</summary>
        public static new VenmarService GetInstance()
        {
            VenmarService? i = instance_;
            if (i != null)
            {
                return i;
            }
            lock (instanceLock_)
            {
                return instance_ ??= new VenmarService();
            }
        }

        /// <summary>
        /// Forgets the hub and the managers bound to it (tests), as a new process starts: the next
        /// <see cref="GetInstance"/> makes a new hub, and the install bonus binds itself again when it is made.
        /// </summary>
        internal static void ResetInstance()
        {
            lock (instanceLock_)
            {
                instance_ = null;
                billing_ = null;
                coin_ = null;
                MyInstall.Reset();
            }
        }

        // ---- saving ----

        /// <summary>Writes the system save (which stores the service's state); it logs its own failures.</summary>
        public override void Save()
        {
            AppData.GetInstance().SaveSystem();
        }

        /// <summary>
        /// With a game open, records where it is saved from and saves it at once as a normal save; then
        /// writes the system save. A failure of the game save goes on to the caller.
        /// </summary>
        public override void SaveAll()
        {
            AppData hub = AppData.GetInstance();
            if (hub.save_ != null)
            {
                hub.SetSavePlace();
                hub.SaveGame(false, true);
            }
            hub.SaveSystem();
        }

        // ---- the service's life ----

        protected override void OnInit()
        {
            billing_?.Init();
            LineupManager.GetInstance()?.Init();
            install_?.Init();
            coin_?.Init();
            migration_?.Init();
            // every record this version writes holds the data-transfer and install-bonus blocks
            On(FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA | FLAG_MIGRATION_SYSTEM_SAVE_DATA);
        }

        protected override void OnStart()
        {
            for (int attempt = 1; ; attempt++)
            {
                try
                {
                    ConnectLogin(false, false);
                    break;
                }
                catch (Exception) when (attempt < START_LOGIN_TRIES)
                {
                    sleep_(START_LOGIN_WAIT);
                }
            }
            IServiceBilling? billing = billing_;
            if (billing == null)
            {
                return;
            }
            for (int attempt = 1; attempt <= START_BILLING_TRIES; attempt++)
            {
                try
                {
                    billing.UpdateBillingItems(false);
                    billing.UpdateApplyTask(false);
                    return;
                }
                catch (Exception e) when (e is not ThreadInterruptedException)
                {
                    if (attempt < START_BILLING_TRIES)
                    {
                        sleep_(START_BILLING_WAIT);
                    }
                }
            }
        }

        /// <summary>
        /// Logs in: the stored user id and friend id, the server's clock. A failure is raised when
        /// <paramref name="enforce"/> is set or the network level asks for it; otherwise the clock runs on
        /// the local time, false is returned and the next request tries again.
        /// </summary>
        public override bool ConnectLogin(bool enforce, bool retry)
        {
            AppData hub = AppData.GetInstance();
            string?[]? strs = hub.sysSave_?.strs;
            string userId = strs != null && strs.Length > AppData.SYSSAVES_USER_ID ? strs[AppData.SYSSAVES_USER_ID] ?? "" : "";
            string friendId = FriendData.GetInstance().friSave_?.strs?.Length > 0 ? FriendData.GetInstance().friSave_!.strs![0] ?? "" : "";
            latestVersion_ = LOGIN_LATEST_VERSION;
            long localTime = JSystem.GameTimeMillis();
            userId_ = userId;
            friendId_ = friendId;
            pkgId_ = Config.PID;
            try
            {
                if (string.IsNullOrEmpty(GetHost()))
                {
                    throw new System.IO.IOException("no server is configured");
                }
                ConnectTime();
            }
            catch (Exception) when (!MyConfig.IsHostrelEditor())
            {
                if (enforce || networkLevel_ >= NETLEVEL_HIGH || (networkLevel_ == NETLEVEL_MIDDLE && !CheckNetwork()))
                {
                    throw;
                }
                ClockTime.SetTime(localTime, 10);
                return false;
            }
            if (accountType_ == -1)
            {
                accountType_ = Config.DEBUG ? 0 : 1;
            }
            Save();
            login_ = true;
            return true;
        }

        /// <summary>After a request: the client's own work, then the unsent store purchases (whose failure is swallowed).</summary>
        public override void Connected(string? cgi, byte[]? send, bool split)
        {
            base.Connected(cgi, send, split);
            if (!IsLogin())
            {
                return;
            }
            try
            {
                billing_?.ConnectRegistMarketPurchase();
            }
            catch (Exception e) when (e is not ThreadInterruptedException)
            {
                if (Config.PRINT)
                {
                    Log.Info(e);
                }
            }
        }

        /// <summary>
        /// Each frame: the client's own step; once the service has started, a change of the main screen
        /// delivers waiting purchases (on a worker with the connecting screen while a bought consumable waits).
        /// </summary>
        public override void Update()
        {
            base.Update();
            if (!IsStart())
            {
                return;
            }
            FormManager fm = FormManager.GetInstance();
            if (fm.GetFormsNum() == 0)
            {
                return;
            }
            int bottomId = fm.GetForm(0).GetId();
            IServiceBilling? billing = billing_;
            if (autoProvision_ && provideThread_ == null && bottomId != 0 && bottomId != lastFormId_ && billing != null)
            {
                if (billing.CheckNextConsume())
                {
                    ConnectForm waiting = new ConnectForm();
                    Thread worker = new Thread(() => Provide(billing, waiting)) { IsBackground = true, Name = "provide" };
                    provideThread_ = worker;
                    worker.Start();
                    Thread.Sleep(20);
                    if (provideThread_ != null)
                    {
                        fm.Push(waiting);
                    }
                }
                else
                {
                    billing.UpdateApplyTask(true);
                }
            }
            lastFormId_ = bottomId;
        }

        // One pass of the provisioning worker; its end closes the connecting screen that waits for it.
        private void Provide(IServiceBilling billing, ConnectForm waiting)
        {
            try
            {
                billing.RegistApplyTask(true);
                billing.UpdateApplyTask(true);
                if (billing.CheckNextConsume())
                {
                    autoProvision_ = false;
                }
            }
            catch (Exception e)
            {
                if (Config.PRINT)
                {
                    Log.Info(e);
                }
                autoProvision_ = false;
            }
            finally
            {
                waiting.Close();
                provideThread_ = null;
            }
        }

        public override void OnSaveGameBegin()
        {
            coin_?.SendPaymentRecord(true);
        }

        /// <summary>
        /// The address of a script: the host, the platform word of the build (none on the desktop), then
        /// "/appli/", the script folder, "/cgi/" and the script with its query; a debug build asks the
        /// product's development path instead.
        /// </summary>
        public override string Proc_changeUrl(string url, string cgi)
        {
            string platform = Config.APPLI_TYPE switch
            {
                0 => "docomo",
                1 => "softbank",
                2 or 3 => "android",
                _ => "",
            };
            // the host ends in "/"; the platform word, when there is one, is a folder of its own
            string head = GetHost() + (platform.Length > 0 ? platform + "/" : "");
            if (Config.DEBUG)
            {
                return head + "gm" + Config.PID.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/cgi/" + cgi;
            }
            return head + "appli/" + scriptFolder_ + "/cgi/" + cgi;
        }

        /// <summary>True when the server knows a newer version of the game than this one.</summary>
        public bool CheckAppliVersion()
        {
            ConnectVersion();
            return AppData.APPLI_VERSION < GetLatestVersion();
        }

        public override void Finish()
        {
            billing_?.Finish();
            base.Finish();
        }

        /// <summary>Does nothing; the client's counter request of the same name stays as it is.</summary>
        public new void ConnectAccessCounter()
        {
        }

        // ---- the service's records ----

        /// <summary>
        /// Reads the hub's blocks after the client's own fields. Each block is read only while the record has
        /// bytes left: the builds of this game before the hub kept its blocks end the record after the
        /// client's fields, and such a build writes back a record it read from a newer one with both block
        /// bits still set and no block at all. A block that is not there leaves its manager as it is.
        /// </summary>
        protected override void OnLoad(InputStream stream)
        {
            if (Check(FLAG_MIGRATION_SYSTEM_SAVE_DATA) && stream.Available() > 0)
            {
                migration_?.Load(StreamUtil.Read(stream, true));
            }
            if (stream.Available() > 0)
            {
                byte[]? billing = StreamUtil.Read(stream, true);
                billing_?.Load(billing);
            }
            if (stream.Available() > 0)
            {
                byte[]? lineup = StreamUtil.Read(stream, true);
                LineupManager.GetInstance()?.Load(lineup);
            }
            if (Check(FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA) && stream.Available() > 0)
            {
                byte[]? install = StreamUtil.Read(stream, true);
                install_?.Load(install);
            }
            if (stream.Available() > 0)
            {
                byte[]? coin = StreamUtil.Read(stream, true);
                coin_?.Load(coin);
            }
            On(FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA | FLAG_MIGRATION_SYSTEM_SAVE_DATA);
        }

        // The blocks OnLoad reads, each read by its manager's check: nothing is kept.
        protected override void OnCheck(InputStream stream, int flag)
        {
            if ((flag & FLAG_MIGRATION_SYSTEM_SAVE_DATA) != 0 && stream.Available() > 0)
            {
                Migration.CheckRecord(StreamUtil.Read(stream, true));
            }
            if (stream.Available() > 0)
            {
                byte[]? billing = StreamUtil.Read(stream, true);
                billing_?.Check(billing);
            }
            if (stream.Available() > 0)
            {
                byte[]? lineup = StreamUtil.Read(stream, true);
                if (LineupManager.GetInstance() != null)
                {
                    LineupManager.Check(lineup);
                }
            }
            if ((flag & FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA) != 0 && stream.Available() > 0)
            {
                byte[]? install = StreamUtil.Read(stream, true);
                install_?.Check(install);
            }
            if (stream.Available() > 0)
            {
                byte[]? coin = StreamUtil.Read(stream, true);
                coin_?.Check(coin);
            }
        }

        protected override void OnWrite(OutputStream os)
        {
            StreamUtil.Write(os, (migration_ ?? MyMigration.GetInstance()).Write(), true);
            StreamUtil.Write(os, billing_?.Write() ?? Array.Empty<byte>(), true);
            StreamUtil.Write(os, LineupManager.GetInstance()?.Write() ?? EmptyLineupBlock, true);
            StreamUtil.Write(os, install_?.Write() ?? Array.Empty<byte>(), true);
            StreamUtil.Write(os, coin_?.Write() ?? Array.Empty<byte>(), true);
        }

        /// <summary>What a record holds is forgotten, the lineup's show counts among it (the other managers start afresh in <see cref="OnInit"/>).</summary>
        public override void ForgetRecord()
        {
            base.ForgetRecord();
            LineupManager.GetInstance()?.Load(EmptyLineupBlock);
        }

        /// <summary>The lineup block of no counters: an int16 count of 0.</summary>
        private static readonly byte[] EmptyLineupBlock = { 0, 0 };

        protected override void OnNewGame(bool take)
        {
            coin_?.NewGame(take);
            billing_?.NewGame(take);
            coin_?.UpdateExpiration();
        }

        protected override void OnLoadGame(InputStream stream)
        {
            byte[]? billing = StreamUtil.Read(stream, true);
            billing_?.LoadGame(billing);
            if (stream.Available() > 0)
            {
                byte[]? install = StreamUtil.Read(stream, true);
                if (install != null && Check(FLAG_INSTALL_BONUS_GAME_SAVE_DATA))
                {
                    install_?.LoadGame(install);
                }
            }
            if (stream.Available() > 0)
            {
                byte[]? coin = StreamUtil.Read(stream, true);
                if (coin != null)
                {
                    coin_?.LoadGame(coin);
                }
            }
        }

        protected override void OnWriteGame(OutputStream os)
        {
            byte[] billing = billing_?.WriteGame() ?? Array.Empty<byte>();
            byte[] install = install_?.WriteGame() ?? Array.Empty<byte>();
            On(FLAG_INSTALL_BONUS_GAME_SAVE_DATA);
            byte[]? coin = coin_ == null ? Array.Empty<byte>() : coin_.WriteGame();
            StreamUtil.Write(os, billing, true);
            StreamUtil.Write(os, install, true);
            StreamUtil.Write(os, coin, true);
        }
    }
}
