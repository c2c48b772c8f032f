/*
 * Starts, restarts and stores the online service. Init must come first: it loads the system
 * record, picks the server and builds the list of start-up steps, which Start then works through
 * until start_ is set. Write and Load move the service's state to and from bytes, and CheckRecord
 * reads the same layout without keeping it. The low 16 bits of flag_ belong to that record and the
 * high 16 to the game's own data. Named counters gather in two lists until ConnectAccessCounter
 * sends them. Restart clears the login state and runs Init and Start again.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.ui;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        /// <summary>Most entries of one counter list the record can hold (its count is one byte).</summary>
        public const int MAX_COUNTERS = 127;

        /// <summary>Smallest size of a queued task in the record: URL length, body flag, time, three counts.</summary>
        private const int MIN_TASK_BYTES = 4 + 1 + 8 + 3;

        /// <summary>Asks the player a question for the start-up (type, title, text, buttons) and answers the button; tests may replace it.</summary>
        public static Func<int, string, string, string?, int> Question = AskNative;

        private static int AskNative(int type, string title, string text, string? buttons)
        {
            object? r = IApplication.RunOnUiThread(() =>
            {
                Dialog d = new Dialog(type, title);
                d.SetText(text);
                d.SetButtons(buttons?.Split(','));
                return d.Show();
            }, true);
            return r is int i ? i : -1;
        }

        /// <summary>One-time set-up: the record, the server choice and the start count.</summary>
        public void Init(int ver, string? devHost, string? pubHost, byte[]? data, int networkLevel)
        {
            // Repeated calls do nothing until Restart or Reboot clears init_.
            if (init_) return;
            int reset = (int)(IApplication.RunOnUiThread(() => (object)PlayerPrefs.GetInt(PREF_RESET, 0), true) ?? 0);
            // hosts not given by the caller come from the settings (none by default: the client stays offline)
            if (string.IsNullOrEmpty(devHost)) devHost = ServiceSettings.DevHost;
            if (string.IsNullOrEmpty(pubHost)) pubHost = ServiceSettings.PubHost;
            pubHost_ = pubHost ?? "";
            // Clears start_, so UpdateBackupReserve starts no worker while the set-up runs.
            Finish();
            appliVersion_ = ver;
            networkLevel_ = networkLevel;
            developHost_ = devHost ?? "";
            publicHost_ = pubHost ?? "";
            // -1 means no account type yet; 0 goes with the development server and 1 with the
            // public one.
            accountType_ = -1;
            accessCounter_ = new Vector<AccessCount>();
            userCounter_ = new Vector<AccessCount>();
            prgStart_[0] = prgStart_[1] = 0;
            processNow_ = 0;
            processList_ = new List<StartProcess>();
            AddStartProcess("login", 2, 2);
            AddStartProcess("applist");
            AddStartProcess("start");
            // Counted before OnInit, so processProgressOn_ tells whether OnInit added steps of its
            // own: one extra gives 4 > 3. "end" is added afterwards to stay last and out of that
            // count.
            int standard = processList_.Count;
            OnInit();
            processProgressOn_ = processList_.Count > standard;
            AddStartProcess("end");
            LoadStoredAppList();
            // With a pending reset the record is ignored; Load(null) returns at once and the
            // fields keep their present values, among them the -1 above.
            Load(reset == 1 ? null : data);

            bool debug = IsDebugBuild();
            COMMON_SERVER = debug ? ServiceSettings.ComDev : ServiceSettings.ComPub;
            if (accountType_ == 1) COMMON_SERVER = ServiceSettings.ComPub;
            else if (accountType_ == 0) COMMON_SERVER = ServiceSettings.ComDev;
            // A known account type decides the server; the build type counts only for -1. A
            // release build with type 0 thus uses developHost_.
            string host = accountType_ == 0 ? developHost_ : accountType_ == 1 ? publicHost_ : debug ? developHost_ : publicHost_;

            // True when account and build disagree: type 1 in a debug build (true == true) or type
            // 0 in a release build (false == false). Type 1 in a release build gives true == false
            // and asks nothing.
            if (!OfflineMode && accountType_ != -1 && (accountType_ == 1) == debug)
            {
                const string title = "ﾒｯｾｰｼﾞ";
                if (!debug)
                {
                    Question(Dialog.DIALOG_INFO, title, "開発サーバーのユーザーIDです。\n開発サーバーへ接続します。", null);
                    host = developHost_;
                }
                else if (Config.GUI_DIALOG)
                {
                    Question(Dialog.DIALOG_INFO, title, "本番サーバーのユーザーIDです。\n本番サーバーへ接続します。", null);
                }
                else
                {
                    while (true)
                    {
                        int r = Question(Dialog.DIALOG_YESNOCANCEL, title, "本番サーバーのユーザーIDです。\n本番サーバーへ接続しますか？", null);
                        if (r == Dialog.BUTTON_YES)
                        {
                            if (Question(Dialog.DIALOG_YESNO, title, "本番サーバーへ接続します。", null) == Dialog.BUTTON_YES) break;
                        }
                        else if (r == Dialog.BUTTON_NO)
                        {
                            if (Question(Dialog.DIALOG_YESNO, title, "開発サーバーへ接続します。", null) == Dialog.BUTTON_YES)
                            {
                                // Write puts the account type into the record, so it has to change
                                // together with the two server values.
                                accountType_ = 0;
                                COMMON_SERVER = ServiceSettings.ComDev;
                                host = developHost_;
                                break;
                            }
                        }
                        else
                        {
                            IApplication.Terminate();
                            // Cancelling ends the application; init_ is set, but the steps below,
                            // from host_ to the start count, are skipped.
                            init_ = true;
                            return;
                        }
                    }
                }
            }

            host_ = NormaliseHost(host);

            // Needs the count from before this start, so it comes ahead of the increment.
            if (startCount_ == 0) AccessCounter(ACCESSCOUNT_COMMON, "first_boot", 1, true);
            AccessCounter(ACCESSCOUNT_COMMON, "boot", 1, true);
            // Stops at int.MaxValue instead of wrapping round to a negative count.
            if (startCount_ != int.MaxValue) startCount_++;

            // Must come before Save, since Write gives an empty block while init_ is false.
            init_ = true;
            Save();
            if (reset == 1)
            {
                // The mark goes only after the save, so a start cut short before this point resets
                // again next time.
                IApplication.RunOnUiThread(() =>
                {
                    PlayerPrefs.DeleteKey(PREF_RESET);
                    PlayerPrefs.Save();
                }, true);
            }
        }

        /// <summary>A host with a scheme (https when none is given) and a trailing "/"; "" stays "" (no host: offline).</summary>
        internal static string NormaliseHost(string? host)
        {
            if (string.IsNullOrEmpty(host)) return "";
            if (!host.StartsWith("http", StringComparison.Ordinal)) host = "https://" + host;
            if (!host.EndsWith("/", StringComparison.Ordinal)) host += "/";
            return Http.GetHttpsUrl(host);
        }

        // ---- the system record ------------------------------------------------------------------------------

        /// <summary>Reads the system record; nothing for none or an empty block. A short record raises the end-of-data error.</summary>
        public void Load(byte[]? data)
        {
            if (data == null || data.Length == 0) return;
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            // Reads the client's whole part before any field is assigned, so a record that breaks
            // off there changes nothing. An error in OnLoad comes after the assignments.
            StoredRecord r = ReadStoredRecord(stream);
            userId_ = r.UserId;
            friendId_ = r.FriendId;
            accountType_ = r.AccountType;
            startCount_ = r.StartCount;
            flag_ = r.Flag;
            if (r.LastCoinTime is long coinTime) LastCoinTime = coinTime;
            accessCounter_ = r.AccessCounter;
            userCounter_ = r.UserCounter;
            // The list is refilled in place because it is its own lock object; a new list would
            // break the locking.
            lock (connectTaskList_) { connectTaskList_.Clear(); connectTaskList_.AddRange(r.Tasks); }
            // OnLoad reads on from where the client's fields end, so it has to match what OnWrite
            // adds after the tasks.
            OnLoad(stream);
        }

        /// <summary>
        /// Reads a system record as <see cref="Load"/> reads it, every block of it, and keeps nothing of it: a
        /// record that <see cref="Load"/> would refuse raises the same error here, and the service and its
        /// managers stay as they are (a record that came from another device is checked so before it is kept).
        /// </summary>
        public void CheckRecord(byte[]? data)
        {
            if (data == null || data.Length == 0) return;
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            StoredRecord r = ReadStoredRecord(stream);
            // The flags go along as an argument because flag_ does not hold this record's value.
            OnCheck(stream, r.Flag);
        }

        // The client's own fields of a system record, as read.
        private sealed record StoredRecord(string UserId, string FriendId, int AccountType, int StartCount, int Flag, long? LastCoinTime,
            Vector<AccessCount> AccessCounter, Vector<AccessCount> UserCounter, List<ConnectTask> Tasks);

        /// <summary>
        /// The reads must follow the order and widths in Write. A field added to one has to be
        /// added to the other, under a higher version if old records are to stay readable.
        /// </summary>
        private static StoredRecord ReadStoredRecord(InputStream stream)
        {
            int version = StreamUtil.ReadByte(stream);
            string userId = StreamUtil.ReadString(stream) ?? "";
            string friendId = StreamUtil.ReadString(stream) ?? "";
            int accountType = StreamUtil.ReadByte(stream);
            int startCount = StreamUtil.ReadInt(stream);
            // Reads past eight bytes that Write fills with 0; without this the flags and all that
            // follows would shift.
            StreamUtil.ReadLong(stream);
            int flag = StreamUtil.ReadInt(stream);
            // Version 0 records have no such field, so reading it there would eat into the
            // counters.
            long? coinTime = version > 0 ? StreamUtil.ReadLong(stream) : null;
            Vector<AccessCount> access = ReadCounters(stream);
            Vector<AccessCount> user = ReadCounters(stream);
            int k = StreamUtil.ReadInt(stream);
            // A task takes at least 16 bytes, so k = 10 with 100 bytes left is refused (160 > 100)
            // before the list is allocated. The long product cannot overflow for a large k.
            if (k < 0 || (long)k * MIN_TASK_BYTES > stream.Available())
                throw new EOFException("service record: " + k + " tasks with " + stream.Available() + " bytes left");
            List<ConnectTask> tasks = new List<ConnectTask>(k);
            for (int i = 0; i < k; i++)
            {
                ConnectTask t = new ConnectTask();
                t.Deserialize(stream);
                tasks.Add(t);
            }
            return new StoredRecord(userId, friendId, accountType, startCount, flag, coinTime, access, user, tasks);
        }

        /// <summary>
        /// Puts what a system record holds back to what no record gives: no ids, no account type, a start
        /// count of 0, no flags, no coin-log mark, no counters, no queued tasks. A failed <see cref="Init"/>
        /// leaves the fields it had read so far; a caller that starts the service again over another record
        /// (or none) after a damaged one forgets them first. Not while the service runs.
        /// </summary>
        public virtual void ForgetRecord()
        {
            // After a completed Init the call throws; after one that failed part-way init_ is
            // still false and the call goes through.
            if (init_) throw new InvalidOperationException("the service runs over its record");
            userId_ = "";
            friendId_ = "";
            accountType_ = -1;
            startCount_ = 0;
            flag_ = 0;
            LastCoinTime = 0;
            accessCounter_ = new Vector<AccessCount>();
            userCounter_ = new Vector<AccessCount>();
            lock (connectTaskList_) connectTaskList_.Clear();
        }

        private static Vector<AccessCount> ReadCounters(InputStream stream)
        {
            int n = StreamUtil.ReadByte(stream);
            // WriteCounters writes a signed byte from 0 to 127, so a negative count can only mean
            // damaged data.
            if (n < 0) throw new EOFException("service record: counter count " + n);
            Vector<AccessCount> list = new Vector<AccessCount>(n);
            for (int i = 0; i < n; i++)
            {
                string name = StreamUtil.ReadString(stream) ?? "";
                list.Add(new AccessCount(name, StreamUtil.ReadLong(stream)));
            }
            return list;
        }

        /// <summary>The system record; an empty block before <see cref="Init"/>.</summary>
        public byte[] Write()
        {
            // Keeps fields that Init has not filled out of the stored record; Load takes the empty
            // block as no data.
            if (!init_) return Array.Empty<byte>();
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            // Version 1 tells ReadStoredRecord that a coin time follows the flags.
            StreamUtil.WriteByte(os, (sbyte)1);
            StreamUtil.WriteString(os, userId_);
            StreamUtil.WriteString(os, friendId_);
            StreamUtil.WriteByte(os, (sbyte)accountType_);
            StreamUtil.WriteInt(os, startCount_);
            StreamUtil.WriteLong(os, 0L);
            // Only the low half is stored here: a flag_ of 0x00030005 writes 5, and WriteGame
            // writes 0x00030000.
            StreamUtil.WriteInt(os, flag_ & 0xFFFF);
            StreamUtil.WriteLong(os, LastCoinTime);
            WriteCounters(os, accessCounter_);
            WriteCounters(os, userCounter_);
            ConnectTask[] tasks;
            // A copy taken under the lock keeps the count and the tasks in step, and the writing
            // itself runs outside it.
            lock (connectTaskList_) tasks = connectTaskList_.ToArray();
            StreamUtil.WriteInt(os, tasks.Length);
            foreach (ConnectTask t in tasks) t.Serialize(os);
            OnWrite(os);
            return os.ToByteArray();
        }

        private static void WriteCounters(OutputStream os, Vector<AccessCount> list)
        {
            AccessCount[] items;
            lock (list) items = list.ToArray();
            // Only the first 127 counters go into the record; the rest stay in memory.
            int n = Math.Min(items.Length, MAX_COUNTERS);
            StreamUtil.WriteByte(os, (sbyte)n);
            for (int i = 0; i < n; i++)
            {
                StreamUtil.WriteString(os, items[i].name_);
                StreamUtil.WriteLong(os, items[i].value_);
            }
        }

        // ---- counters ---------------------------------------------------------------------------------------

        public void AccessCounter(int type, string name) => AccessCounter(type, name, 1, true);

        public void AccessCounter(int type, string name, int up) => AccessCounter(type, name, up, true);

        /// <summary>Adds to a named counter (a new one starts at 0); with save, saves the service, failures ignored.</summary>
        public void AccessCounter(int type, string name, int up, bool save)
        {
            Vector<AccessCount> list = type == ACCESSCOUNT_COMMON ? accessCounter_ : userCounter_;
            // The lookup and the add share one lock, so two threads cannot both add the same name.
            lock (list)
            {
                AccessCount? entry = null;
                for (int i = 0; i < list.Size(); i++)
                {
                    if (list.Get(i).name_ == name) { entry = list.Get(i); break; }
                }
                if (entry == null)
                {
                    entry = new AccessCount(name, 0);
                    list.Add(entry);
                }
                entry.value_ += up;
            }
            if (!save) return;
            // A NotImplementedException is not swallowed but reaches the caller; the count is
            // raised by then.
            try
            {
                Save();
            }
            catch (Exception e) when (e is not NotImplementedException)
            {
                Log.Info(e);
            }
        }

        /// <summary>The counters' text forms joined by ",".</summary>
        internal static string CounterValues(Vector<AccessCount> list)
        {
            lock (list)
            {
                string[] parts = new string[list.Size()];
                for (int i = 0; i < parts.Length; i++) parts[i] = list.Get(i).ToString();
                return string.Join(",", parts);
            }
        }

        /// <summary>Sends the common counters, then the user counters; a failure puts the list back and is raised.</summary>
        public virtual void ConnectAccessCounter()
        {
            if (!IsLogin() || OfflineMode) return;
            // An error here keeps the user counters from being sent; they stay in their list for
            // the next call.
            SendCounters(true);
            SendCounters(false);
        }

        private void SendCounters(bool common)
        {
            Vector<AccessCount> old = common ? accessCounter_ : userCounter_;
            if (old.IsEmpty()) return;
            // The values are turned to text and the live list is swapped before the request, so
            // counts made while it runs go to the new list and not into this sending.
            string values = CounterValues(old);
            if (common) accessCounter_ = new Vector<AccessCount>();
            else userCounter_ = new Vector<AccessCount>();
            try
            {
                string cgi = common
                    ? "counter.php" + MakeQuery("values", values) + MakeQuery("pkg", VenmarPlugin.GetPackageName())
                    : "user_counter.php" + MakeQuery("values", values);
                HttpConnect(MakeUrl(cgi), null, true);
                // Saved after the request, so that the emptied list is stored only once the server
                // has answered.
                Save();
            }
            catch (Exception e)
            {
                if (common) accessCounter_ = old;
                else userCounter_ = old;
                if (Config.PRINT) Log.Info(e);
                throw;
            }
        }

        // ---- start, restart ------------------------------------------------------------------------------------

        /// <summary>Runs the start-up processes from where the last run stopped.</summary>
        public void Start()
        {
            VenmarPlugin.LogAndroidOnly("[VenmarBase.Start] 1");
            if (!init_) throw new InvalidOperationException("VenmarServiceが初期化されていません");
            if (start_) return;
            prgStart_[0] = prgStart_[1] = 0;
            // Only levels above 0 insist on a network. When the player gives up, no step runs and
            // start_ stays false.
            if (!OfflineMode && networkLevel_ > 0 && !WaitForNetwork()) return;
            if (IsDebugBuild() && IsHostBlockedAbroad(publicHost_))
                VenmarPlugin.ShowToast("『" + publicHost_ + "』は海外でブロックされる可能性があります。\n別の名前でドメインを登録しましょう。", 1);
            VenmarPlugin.LogAndroidOnly("[VenmarBase.Start] 2");
            // processNow_ rises only after a step returns, so a step that throws is the one the
            // next Start begins with.
            while (processNow_ < processList_.Count)
            {
                StartProcess p = processList_[processNow_];
                switch (p.Name)
                {
                    case "login":
                        // The result is not looked at, so a tolerated login failure still lets the
                        // start-up go on. Retrying is switched on for level 2 and up, and for
                        // level 1 only without a network.
                        ConnectLogin(false, networkLevel_ >= 2 || (networkLevel_ == 1 && !CheckNetwork()));
                        SetSystemStartProgress(50);
                        break;
                    case "applist":
                        try
                        {
                            ConnectAppList();
                        }
                        catch (Exception e)
                        {
                            Log.Info(e);
                        }
                        SetSystemStartProgress(100);
                        break;
                    case "start":
                        OnStart();
                        break;
                    case "end":
                        prgStart_[1] = 100;
                        start_ = true;
                        venmar.analytics.AnalyticsTracker.DispatchPageView();
                        break;
                    default:
                        OnStart(p.Name);
                        break;
                }
                processNow_++;
            }
            VenmarPlugin.LogAndroidOnly("[VenmarBase.Start] 3");
        }

        /// <summary>
        /// True for a host given as a numeric address, or one of the hosting provider's virtual servers
        /// (the host setting's pattern): names that networks abroad may block.
        /// </summary>
        internal static bool IsHostBlockedAbroad(string? host)
        {
            if (string.IsNullOrEmpty(host)) return false;
            string name = host;
            // Cut in this order: scheme, then path or query, then port, so that a colon in the
            // first two is not taken for a port.
            int scheme = name.IndexOf("://", StringComparison.Ordinal);
            if (scheme >= 0) name = name.Substring(scheme + 3);
            int end = name.IndexOfAny(new[] { '/', '?' });
            if (end >= 0) name = name.Substring(0, end);
            if (name.StartsWith("[", StringComparison.Ordinal))
            {
                int close = name.IndexOf(']');
                // Brackets enclose an IPv6 address; taking their content also drops a port behind
                // them.
                if (close > 0) name = name.Substring(1, close - 1);
            }
            else if (name.IndexOf(':') is int colon && colon >= 0 && name.IndexOf(':', colon + 1) < 0)
            {
                // Exactly one colon means a port follows. Two or more are an IPv6 address without
                // brackets, left whole for TryParse.
                name = name.Substring(0, colon);
            }
            if (name.Length > 0 && System.Net.IPAddress.TryParse(name, out _)) return true;
            string pattern = ServiceSettings.VirtualHostPattern;
            // An empty pattern would match any name.
            if (pattern.Length == 0) return false;
            try
            {
                // The time limit stops a costly pattern from holding up the start; a timeout or a
                // malformed pattern counts as not blocked.
                return System.Text.RegularExpressions.Regex.IsMatch(name, pattern, System.Text.RegularExpressions.RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(100));
            }
            catch (ArgumentException)
            {
                return false;
            }
            catch (System.Text.RegularExpressions.RegexMatchTimeoutException)
            {
                return false;
            }
        }

        private bool WaitForNetwork()
        {
            bool ja = Language.Japanese();
            for (int i = 0; ; i++)
            {
                bool found;
                try
                {
                    found = CheckNetwork();
                }
                catch (Exception)
                {
                    // A check that itself fails counts as a network, so it cannot block the start.
                    found = true;
                }
                if (found) return true;
                if (i > 0) JThread.Sleep(500);
                string title = ja ? "接続確認" : "Connection";
                string text = ja ? "ネットワークが検出されませんでした。\n電波が無いか、通信が許可されていない可能性があります。"
                    : "Network was not detected. \nOr radio waves do not, there is a possibility that the communication is not permitted.";
                int r = -1;
                if (Config.GUI_DIALOG) Question(Dialog.DIALOG_ERROR, title, text, null);
                else r = Question(Dialog.DIALOG_YESNO, title, text, ja ? "再接続,中止" : "Retry,Cancel");
                // Anything but BUTTON_YES ends the application. With GUI_DIALOG the answer is not
                // taken and r stays -1, so there is no retry.
                if (r != Dialog.BUTTON_YES)
                {
                    try
                    {
                        IApplication.Terminate();
                    }
                    catch (Exception)
                    {
                    }
                    return false;
                }
            }
        }

        /// <summary>Marks the preference so that the next <see cref="Init"/> starts from an empty record.</summary>
        public void Reset()
        {
            IApplication.RunOnUiThread(() =>
            {
                PlayerPrefs.SetInt(PREF_RESET, 1);
                PlayerPrefs.Save();
            }, true);
        }

        public void Restart() => Restart("");

        /// <summary>Works off the queue, resets and initialises again with an empty record, then starts.</summary>
        public void Restart(string userId)
        {
            ExecuteAsyncConnects();
            // Marked even when the service is not set up, so that a later Init starts from an
            // empty record.
            Reset();
            if (!init_) return;
            init_ = false;
            start_ = false;
            login_ = false;
            // Survives the Init below, because Load(null) assigns nothing.
            userId_ = userId ?? "";
            friendId_ = "";
            flag_ = 0;
            netUserId_ = "";
            IApplication.RunOnUiThread(() => Init(appliVersion_, developHost_, publicHost_, null, networkLevel_), true);
            // The player may have cancelled the server question in Init; then there is nothing to
            // start.
            if (IApplication.instance_?.termination_ == true) return;
            Start();
            Save();
        }

        /// <summary>The next <see cref="Init"/> runs again.</summary>
        public void Reboot() => init_ = false;

        /// <summary>Ends the service's work: the start-up is no longer finished.</summary>
        public virtual void Finish() => start_ = false;

        /// <summary>Logs in (the game replaces this); true when logged in, false for a tolerated failure.</summary>
        public virtual bool ConnectLogin(bool enforce, bool retry)
        {
            // Null when the login is called outside its start-up step, so no TaskIndex is set for
            // it.
            StartProcess? process = processNow_ < processList_.Count && processList_[processNow_].Name == "login" ? processList_[processNow_] : null;
            if (!OfflineMode)
            {
                // The retry switch is static state, so the finally block puts the old value back
                // on each way out.
                bool oldRetry = Http.IsRetryEnable;
                try
                {
                    if (retry) Http.IsRetryEnable = true;
                    string[]? lines = CgiLogin(userId_, JLocale.GetDefault().GetCountry(), VenmarPlugin.GetPackageName(), "0", null);
                    if (lines == null) return false;
                    ReadLogin(lines);
                }
                catch (Exception)
                {
                    // Level 1 tolerates a server error while a network is there, but raises when
                    // there is none; level 2 and enforce raise in each case.
                    if (enforce || networkLevel_ == 2 || (networkLevel_ == 1 && !CheckNetwork())) throw;
                    return false;
                }
                finally
                {
                    Http.IsRetryEnable = oldRetry;
                }
                SetSystemStartProgress(25);
                if (process != null) process.TaskIndex = 1;
            }
            // The first login fixes the type by the build, before Save, and later starts choose
            // their server by it.
            if (accountType_ == -1) accountType_ = IsDebugBuild() ? 0 : 1;
            Save();
            login_ = true;
            if (!OfflineMode) Connect(null, null, false, true);
            SetSystemStartProgress(50);
            if (process != null) process.TaskIndex = 2;
            return true;
        }

        /// <summary>Takes the login reply's lines: version, server time, ids, package id, then the arguments.</summary>
        protected void ReadLogin(string[] lines)
        {
            if (lines.Length < 5) throw new FormatException("login reply of " + lines.Length + " lines");
            // The numbers are parsed before any field is set, so a malformed version, time or
            // package id changes nothing.
            int latest = JInteger.ParseInt(lines[0]);
            long time = long.Parse(lines[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            int pkg = JInteger.ParseInt(lines[4]);
            latestVersion_ = latest;
            userId_ = lines[2];
            friendId_ = lines[3];
            pkgId_ = pkg;
            // The arguments are at line index 6, so at least 7 lines are needed; index 5 is not
            // read.
            if (lines.Length > 6)
            {
                string[] args = lines[6].Split(',');
                int[] ints = new int[args.Length];
                for (int i = 0; i < args.Length; i++) ints[i] = ParseArgument(args[i]);
                arguments_ = args;
                argumentsInt_ = ints;
            }
            ClockTime.SetTime(time, 10);
        }

        private static int ParseArgument(string s)
        {
            string t = s.Trim();
            // "0x1F" gives 31, " 12 " gives 12, and text that is no number, or too large, gives 0.
            if (t.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
                return int.TryParse(t.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int h) ? h : 0;
            return int.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int d) ? d : 0;
        }

        /// <summary>The service's per-frame step: the automatic backup check.</summary>
        public virtual void Update() => UpdateBackupReserve();

        // ---- the game's part of the flag word --------------------------------------------------------------------

        public void NewGame(bool take)
        {
            CallTapjoyBalance();
            // Clears the game's bits before OnNewGame can set new ones; the service's low 16 stay.
            flag_ &= 0xFFFF;
            OnNewGame(take);
            SetGameState(true);
        }

        public void LoadGame(byte[]? data)
        {
            CallTapjoyBalance();
            // Without data the flags keep their old bits and OnLoadGame is not called, yet the
            // game state is still set.
            if (data != null && data.Length > 0)
            {
                using ByteArrayInputStream stream = new ByteArrayInputStream(data);
                // The high half comes from the data and the low half from memory: 0x00050000 with
                // a flag_ of 0x00020003 gives 0x00050003. WriteGame leaves the low half 0, so the
                // two do not mix.
                flag_ = StreamUtil.ReadInt(stream) | (flag_ & 0xFFFF);
                OnLoadGame(stream);
            }
            SetGameState(true);
        }

        public byte[] WriteGame()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, flag_ & ~0xFFFF);
            OnWriteGame(os);
            return os.ToByteArray();
        }
    }
}
