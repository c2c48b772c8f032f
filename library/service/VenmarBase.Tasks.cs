/*
 * Holds requests back for later sending, and fetches the answers of predictable start-up requests
 * ahead of time. ConnectAsync puts a task on the service object's queue, and ExecuteConnectTask
 * sends the tasks one by one, requeuing or dropping the one that fails. Batching spans two starts:
 * StartConnectBatching sends what the last start stored, RegistConnectBatching hands out those
 * answers while recording matching requests, and EndConnectBatching stores the new record. The
 * batching lists are static, so they are shared by the whole process and guarded by one lock,
 * while the task queue belongs to one service object.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    public abstract partial class VenmarBase
    {
        /// <summary>Highest try and day limit a task keeps; also the most a one-byte count holds here.</summary>
        public const int TASK_LIMIT_MAX = 100;

        /// <summary>
        /// 24 × 60 × 60 × 1000, to turn a task's age in milliseconds into whole days.
        /// </summary>
        private const long DAY_MILLIS = 86400000L;

        /// <summary>Preference holding the requests recorded by the last batching start.</summary>
        public const string PREF_BATCH = "BATCH_CONNECTION";

        /// <summary>Most commands a stored or recorded batch holds.</summary>
        private const int MAX_BATCH = 256;

        /// <summary>
        /// Number, tab, regular expression. The number is a bit field: with bit 1 set, as for the
        /// lineup entry, EndConnectBatching carries the previous batch's matching commands over
        /// when this start made no such request.
        /// </summary>
        private static readonly string[] builtInBatching_ =
        {
            "0\tlogin\\.php\\?userid=[0-9]+",
            "0\tcounter\\.php\\?values=boot\\+1&",
            "0\tappli\\.php\\?mode=update",
            "0\tregist_friend\\.php",
            "0\tfriend_get\\.php",
            "0\tarena_log\\.php\\?mode=list",
            "0\tgamedata\\.php\\?mode=get",
            "1\tlineup\\.php\\?mode=list",
            "0\tfriend_random\\.php",
        };

        /// <summary>Queued requests, oldest first; the list itself is the lock of its single operations.</summary>
        protected readonly List<ConnectTask> connectTaskList_ = new List<ConnectTask>();

        /// <summary>Held for a whole run over the queue.</summary>
        public readonly object ExecuteConnectTask_Lock = new object();

        /// <summary>
        /// Guards the four static lists below. StartConnectBatching replaces them together under
        /// it, so a request never sees lists of two different starts.
        /// </summary>
        private static readonly object batchLock_ = new object();
        /// <summary>
        /// The key holds the flag bits, the value the compiled pattern.
        /// </summary>
        private static List<KeyValuePair<int, Regex>> connectBatchingCgiList_ = new List<KeyValuePair<int, Regex>>();
        /// <summary>
        /// Commands recorded by the previous start, with the answers this start received for them.
        /// </summary>
        private static List<ConnectCommand> connectBatching_ = new List<ConnectCommand>();
        /// <summary>
        /// Commands recorded during this start, without duplicates by address and body; they become
        /// the next start's batch.
        /// </summary>
        private static List<ConnectCommand> connectBatchingNew_ = new List<ConnectCommand>();
        /// <summary>
        /// Log lines only: a mark for matched or not, a tab, then the readable address.
        /// </summary>
        private static List<string> connectBatchingCgi_ = new List<string>();
        /// <summary>
        /// Volatile because requests test it before taking the lock.
        /// </summary>
        private static volatile bool isStartConnectBatching_;

        /// <summary>One queued request: the built address, the body, when it was queued and its limits.</summary>
        public sealed class ConnectTask
        {
            public string url_ = "";
            public byte[]? send_;
            /// <summary>
            /// Queue time in milliseconds; it is kept across retries, so a task's age counts from
            /// the first queuing.
            /// </summary>
            public long time_;
            /// <summary>
            /// Tries charged so far; a try that ends in maintenance is not charged.
            /// </summary>
            public int count_;
            /// <summary>
            /// Here and in countMax_, -1 means no limit.
            /// </summary>
            public int dayMax_ = -1;
            public int countMax_ = -1;

            /// <summary>
            /// The field order is the stored format and has to stay the same as in Deserialize. The
            /// boolean before the body keeps a missing body distinct from an empty one.
            /// </summary>
            public void Serialize(OutputStream os)
            {
                StreamUtil.WriteString(os, url_);
                StreamUtil.WriteBoolean(os, send_ != null);
                if (send_ != null) StreamUtil.Write(os, send_, true);
                StreamUtil.WriteLong(os, time_);
                StreamUtil.WriteByte(os, (sbyte)Clamp(count_));
                StreamUtil.WriteByte(os, (sbyte)Clamp(dayMax_));
                StreamUtil.WriteByte(os, (sbyte)Clamp(countMax_));
            }

            /// <summary>
            /// Reads the fields in the order Serialize writes them; the body is read only when its
            /// boolean is true.
            /// </summary>
            public void Deserialize(InputStream stream)
            {
                url_ = StreamUtil.ReadString(stream) ?? "";
                send_ = StreamUtil.ReadBoolean(stream) ? StreamUtil.Read(stream, true) : null;
                time_ = StreamUtil.ReadLong(stream);
                count_ = StreamUtil.ReadByte(stream);
                dayMax_ = StreamUtil.ReadByte(stream);
                countMax_ = StreamUtil.ReadByte(stream);
            }

            /// <summary>A count as the one-byte field keeps it: -1 stays, the rest is held within 0 to 127.</summary>
            private static int Clamp(int v) => v < 0 ? -1 : Math.Min(v, 127);
        }

        /// <summary>One request recorded for batching, with its answer once the batch came back.</summary>
        public sealed class ConnectCommand
        {
            /// <summary>
            /// The address as requested. Same compares this one, while patterns are tested against
            /// decodeUrl_.
            /// </summary>
            public string url_ = "";
            public string decodeUrl_ = "";
            public byte[]? send_;
            /// <summary>
            /// Null until the batch answers, and null again once RegistConnectBatching has handed
            /// the answer out.
            /// </summary>
            public byte[]? result_;

            /// <summary>
            /// Bodies are compared by content, so equal bytes in another array match. A null body
            /// equals only another null body, not an empty array.
            /// </summary>
            public bool Same(string url, byte[]? send)
            {
                if (url_ != url) return false;
                if (send_ == null || send == null) return send_ == null && send == null;
                return send_.AsSpan().SequenceEqual(send);
            }
        }

        // ---- connect tasks ------------------------------------------------------------------------------------

        public static void ConnectAsync(string cgi, byte[]? send) => ConnectAsync(cgi, send, 2, 1);

        /// <summary>Queues a request to be sent later: its address is built now; nothing is sent.</summary>
        public static void ConnectAsync(string cgi, byte[]? send, int count, int day)
        {
            VenmarBase ks = GetInstance();
            // The body is cloned, so a caller may reuse its array while the task waits. Limits
            // above 100 are cut to 100, and -1 passes through Math.Min as no limit.
            ConnectTask t = new ConnectTask
            {
                url_ = ks.MakeUrl(cgi, send),
                send_ = send == null ? null : (byte[])send.Clone(),
                dayMax_ = Math.Min(day, TASK_LIMIT_MAX),
                countMax_ = Math.Min(count, TASK_LIMIT_MAX),
                time_ = ClockTime.GetTime(),
            };
            lock (ks.connectTaskList_) ks.connectTaskList_.Add(t);
        }

        /// <summary>Number of queued requests.</summary>
        public virtual int GetAsyncConnectNum()
        {
            // Takes the run lock first, so a call from another thread waits until a run ends and
            // cannot miss the task that is off the list while being sent. ExecuteConnectTask takes
            // the two locks in the same order.
            lock (ExecuteConnectTask_Lock)
            {
                lock (connectTaskList_) return connectTaskList_.Count;
            }
        }

        /// <summary>Runs the queued requests of the registered service, failures ignored.</summary>
        public static void ExecuteAsyncConnects()
        {
            try
            {
                GetInstance().ExecuteConnectTask();
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        /// <summary>Sends the queued requests in order until one fails; that one goes back to the end while its limits allow.</summary>
        public void ExecuteConnectTask()
        {
            // Without a login the queue stays as it is and no try is charged.
            if (!IsLogin()) return;
            lock (ExecuteConnectTask_Lock)
            {
                while (true)
                {
                    ConnectTask t;
                    // The list lock covers only the removal, not the sending, so ConnectAsync can
                    // add tasks while a request is under way.
                    lock (connectTaskList_)
                    {
                        if (connectTaskList_.Count == 0) return;
                        t = connectTaskList_[0];
                        connectTaskList_.RemoveAt(0);
                    }
                    t.count_++;
                    string url = t.url_;
                    // Only the local copy gets the user id; url_ stays as queued, so a retry takes
                    // the id valid at that time.
                    if (!url.Contains("&userid=", StringComparison.Ordinal)) url += "&userid=" + GetUserId();
                    try
                    {
                        HttpConnect(url, t.send_, true);
                        continue;
                    }
                    catch (Exception)
                    {
                        // Takes back the increment made before sending, so maintenance uses up no
                        // tries; the day limit still applies.
                        if (LastErrorCode() == ErrorCode.ERROR_MAINTENANCE) t.count_--;
                        // Integer division: 23 hours give 0 days and 24 hours give 1, so with
                        // dayMax_ 1 a task that fails 24 hours after queuing is dropped.
                        long days = (ClockTime.GetTime() - t.time_) / DAY_MILLIS;
                        bool dayOk = t.dayMax_ == -1 || days < t.dayMax_;
                        // With the default of 2 tries, the first failure leaves count_ at 1 and
                        // the task is requeued; the second makes it 2 and the task is dropped.
                        bool countOk = t.countMax_ == -1 || t.count_ < t.countMax_;
                        if (dayOk && countOk)
                        {
                            lock (connectTaskList_) connectTaskList_.Add(t);
                        }
                        // Ends the run at the first failure, so a lost connection does not charge
                        // a try to the tasks still waiting.
                        return;
                    }
                }
            }
        }

        /// <summary>A copy of the queue in its order (tests, diagnostics).</summary>
        public ConnectTask[] GetConnectTasks()
        {
            // The array is new, but its elements are the queued task objects themselves.
            lock (connectTaskList_) return connectTaskList_.ToArray();
        }

        // ---- batching ---------------------------------------------------------------------------------------------

        /// <summary>True while recorded requests are answered from the batch.</summary>
        public static bool IsConnectBatching => isStartConnectBatching_;

        /// <summary>Sends the requests recorded at the last start in one batch and serves them from its answers.</summary>
        public void StartConnectBatching(string[]? extCgiList)
        {
            if (OfflineMode) return;
            List<KeyValuePair<int, Regex>> patterns = new List<KeyValuePair<int, Regex>>();
            List<string> all = new List<string>(builtInBatching_);
            if (extCgiList != null) all.AddRange(extCgiList);
            foreach (string entry in all)
            {
                int flags = 0;
                string pattern = entry;
                int tab = entry.IndexOf('\t');
                // An entry without a leading number and tab is used whole as a pattern, with flags
                // 0.
                if (tab > 0 && int.TryParse(entry.AsSpan(0, tab), NumberStyles.Integer, CultureInfo.InvariantCulture, out int f))
                {
                    flags = f;
                    pattern = entry.Substring(tab + 1);
                }
                try
                {
                    // The word boundaries keep a pattern from matching inside a longer word, so
                    // one for login.php does not match relogin.php. A match that runs past 200 ms
                    // raises, which Matches turns into no match.
                    patterns.Add(new KeyValuePair<int, Regex>(flags, new Regex("\\b" + pattern + "\\b", RegexOptions.CultureInvariant, TimeSpan.FromMilliseconds(200))));
                }
                catch (ArgumentException e)
                {
                    // A malformed pattern is skipped and the others stay in use.
                    Log.Info("batch pattern: " + e.Message);
                }
            }
            List<ConnectCommand> previous = new List<ConnectCommand>();
            // The list is read right after this call, so the action has to be finished by then.
            IApplication.RunOnUiThread(() =>
            {
                string stored = PlayerPrefs.GetString(PREF_BATCH, "");
                if (stored.Length == 0) return;
                try
                {
                    previous.AddRange(ReadBatchPreference(stored));
                }
                catch (Exception e)
                {
                    // A damaged record leaves the batch empty; the start goes on and records anew.
                    previous.Clear();
                    if (Config.PRINT) Log.Info(e);
                }
            }, true);
            lock (batchLock_)
            {
                connectBatchingCgiList_ = patterns;
                connectBatching_ = previous;
                connectBatchingNew_ = new List<ConnectCommand>();
                connectBatchingCgi_ = new List<string>();
            }
            if (previous.Count > 0)
            {
                using ByteArrayOutputStream os = new ByteArrayOutputStream();
                // The body is the count, then address and body of each command. The readable
                // address is left out, being of use only for matching and logs.
                StreamUtil.WriteInt(os, previous.Count);
                foreach (ConnectCommand c in previous)
                {
                    StreamUtil.WriteString(os, c.url_);
                    StreamUtil.Write(os, c.send_, true);
                }
                Stopwatch watch = Stopwatch.StartNew();
                byte[][]? answers = CgiBatch(os.ToByteArray());
                if (answers != null)
                {
                    // Answers belong to commands by position. If 5 commands get 3 answers, the
                    // last two keep a null result and RegistConnectBatching finds nothing for
                    // them.
                    for (int i = 0; i < previous.Count && i < answers.Length; i++) previous[i].result_ = answers[i];
                }
                if (Config.PRINT)
                {
                    StringBuilder sb = new StringBuilder("通信バッチの実行結果(" + watch.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture) + "ms)");
                    for (int i = 0; i < previous.Count; i++)
                    {
                        byte[] a = previous[i].result_ ?? Array.Empty<byte>();
                        string text = Encoding.UTF8.GetString(a).Replace("\n", "\\n", StringComparison.Ordinal);
                        if (text.Length > 100) text = text.Substring(0, 100) + "...";
                        sb.Append("\n#").Append(i + 1).Append(' ').Append(previous[i].decodeUrl_)
                          .Append("\n\t[").Append(a.Length.ToString(CultureInfo.InvariantCulture).PadLeft(3)).Append(" bytes] ").Append(text);
                    }
                    Log.Info(sb.ToString());
                }
            }
            // Set last, so on a first start requests are neither answered nor recorded until the
            // batch has returned.
            isStartConnectBatching_ = true;
        }

        /// <summary>The commands of a stored "BATCH_CONNECTION" value; a damaged value raises.</summary>
        internal static List<ConnectCommand> ReadBatchPreference(string stored)
        {
            byte[] data = Base64.Decode(stored) ?? throw new FormatException("batch record is not Base64");
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            int n = StreamUtil.ReadInt(stream);
            // Checks the count before the list is sized by it: 0 to 256, with at least 12 bytes
            // left per command, so 10 commands need 120 bytes.
            if (n < 0 || n > MAX_BATCH || (long)n * 12 > stream.Available()) throw new EOFException("batch record: " + n + " commands");
            List<ConnectCommand> list = new List<ConnectCommand>(n);
            for (int i = 0; i < n; i++)
            {
                ConnectCommand c = new ConnectCommand
                {
                    url_ = StreamUtil.ReadString(stream) ?? "",
                    decodeUrl_ = StreamUtil.ReadString(stream) ?? "",
                    send_ = StreamUtil.Read(stream, true),
                };
                list.Add(c);
            }
            return list;
        }

        /// <summary>
        /// Writes what ReadBatchPreference reads, in the same order. Beyond 256 commands the end of
        /// the list is cut, which drops carried-over commands first because EndConnectBatching
        /// appends them after the new ones.
        /// </summary>
        internal static string WriteBatchPreference(List<ConnectCommand> commands)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            int n = Math.Min(commands.Count, MAX_BATCH);
            StreamUtil.WriteInt(os, n);
            for (int i = 0; i < n; i++)
            {
                StreamUtil.WriteString(os, commands[i].url_);
                StreamUtil.WriteString(os, commands[i].decodeUrl_);
                StreamUtil.Write(os, commands[i].send_, true);
            }
            return Base64.Encode(os.ToByteArray());
        }

        /// <summary>Sends a batch body to "batch.php"; one answer block per command.</summary>
        public byte[][]? CgiBatch(byte[] post)
        {
            if (OfflineMode) return null;
            return HttpConnect(MakeUrl("batch.php", post), post, true, true);
        }

        public byte[][]? RegistConnectBatching(string url, byte[]? send, bool check) => RegistConnectBatching(url, send, check, false);

        /// <summary>The batch's answer for a recorded request (once), recording new requests that match a pattern.</summary>
        public byte[][]? RegistConnectBatching(string? url, byte[]? send, bool check, bool split)
        {
            // Null means no stored answer is available.
            if (OfflineMode || url == null || !url.Contains(".php", StringComparison.Ordinal) || !isStartConnectBatching_) return null;
            byte[]? answer = null;
            lock (batchLock_)
            {
                foreach (ConnectCommand c in connectBatching_)
                {
                    if (c.result_ != null && c.Same(url, send))
                    {
                        answer = c.result_;
                        // An answer is given out once; a later request with the same address and
                        // body gets null, not the old reply.
                        c.result_ = null;
                        break;
                    }
                }
                // Recording goes on even when an answer was found, otherwise a request served from
                // the batch would be missing from the next one.
                bool known = false;
                foreach (ConnectCommand c in connectBatchingNew_)
                {
                    if (c.Same(url, send)) { known = true; break; }
                }
                if (!known)
                {
                    string readable = DecodeUrl(url);
                    bool matched = false;
                    foreach (KeyValuePair<int, Regex> p in connectBatchingCgiList_)
                    {
                        if (Matches(p.Value, readable)) { matched = true; break; }
                    }
                    if (matched && connectBatchingNew_.Count < MAX_BATCH)
                    {
                        connectBatchingNew_.Add(new ConnectCommand { url_ = url, decodeUrl_ = readable, send_ = send == null ? null : (byte[])send.Clone() });
                    }
                    // Unmatched requests never enter the recorded list, so each repeat of one adds
                    // another line here.
                    connectBatchingCgi_.Add((matched ? "○" : "×") + "\t" + readable);
                }
            }
            return answer == null ? null : Http.ReadStoredReply(answer, check, split);
        }

        /// <summary>
        /// A timeout counts as no match, so a slow pattern cannot make the request itself fail.
        /// </summary>
        private static bool Matches(Regex r, string text)
        {
            try
            {
                return r.IsMatch(text);
            }
            catch (RegexMatchTimeoutException)
            {
                return false;
            }
        }

        /// <summary>Stops batching and stores this start's recorded requests for the next one.</summary>
        public void EndConnectBatching()
        {
            // A second call returns here and leaves the stored record alone.
            if (!isStartConnectBatching_) return;
            isStartConnectBatching_ = false;
            List<ConnectCommand> store;
            List<string> lines;
            lock (batchLock_)
            {
                foreach (KeyValuePair<int, Regex> p in connectBatchingCgiList_)
                {
                    // Only patterns with bit 1 carry commands over. If the lineup was requested in
                    // the last start but not in this one, it still goes into the next batch.
                    if ((p.Key & 1) == 0) continue;
                    // Looks at commands carried over by earlier patterns too, so a command
                    // matching two flagged patterns is not added twice.
                    bool seen = connectBatchingNew_.Exists(c => Matches(p.Value, c.decodeUrl_));
                    if (seen) continue;
                    foreach (ConnectCommand c in connectBatching_)
                    {
                        if (Matches(p.Value, c.decodeUrl_)) connectBatchingNew_.Add(c);
                    }
                }
                // Copies taken under the lock let the encoding, storing and logging below run
                // without holding it.
                store = new List<ConnectCommand>(connectBatchingNew_);
                lines = new List<string>(connectBatchingCgi_);
            }
            string value = WriteBatchPreference(store);
            IApplication.RunOnUiThread(() =>
            {
                PlayerPrefs.SetString(PREF_BATCH, value);
                PlayerPrefs.Save();
            }, true);
            if (Config.PRINT && lines.Count > 0)
            {
                StringBuilder sb = new StringBuilder("バッチ記録\t接続先");
                foreach (string l in lines) sb.Append('\n').Append(l);
                Log.Info(sb.ToString());
            }
        }
    }
}
