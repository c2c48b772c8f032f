/*
 * Keeps the install bonus's state in memory, converts it to and from its save record, writes it
 * into bonus requests and records a granted bonus. Load parses bytes through Read and then fills
 * the fields, while Write packs the same fields back, so the field order in both must agree. For a
 * grant, the caller asks EnableBonusItemData, stores the item with SetIbBonus and calls
 * ExecuteApplyBonus, which clamps the value and goes on to Provisioning. SetIbBonus has to come
 * first, because Provisioning records only the very object held in ibBonus_.
 */
using System;
using System.Globalization;
using System.IO;
using System.Threading;
using venmar.util;
using game.rules.core;

namespace game.screens.online
{
    /// <summary>
    /// The install bonus's state: the install record the hub keeps in the system save (one bonus a day, the
    /// install-data groups already rewarded, the other apps' states), the send data of every bonus request,
    /// and the granting of a bonus. The game's own rules are <see cref="MyInstall"/>; the screen and worker
    /// that talk to the bonus server are <see cref="InstallForm"/>.
    /// </summary>
    public class InstallManager : IServiceBlockOwner
    {
        /// <summary>An install-data group whose bonus was granted, and when.</summary>
        public sealed class InstallDataInfo
        {
            public int gid_;
            /// <summary>
            /// Taken from the item's received time, in milliseconds; EnableBonusItemData looks only
            /// at whether the group is listed, not at this time.
            /// </summary>
            public long gottenTime_;

            public InstallDataInfo(int gid, long gottenTime)
            {
                gid_ = gid;
                gottenTime_ = gottenTime;
            }
        }

        /// <summary>One other app's state as the latest bonus reported it (flag 1: its bonus was received).</summary>
        public sealed class GameAppliState
        {
            public int gid_;
            public int flag_;

            public GameAppliState(int gid, int flag)
            {
                gid_ = gid;
                flag_ = flag;
            }
        }

        /// <summary>
        /// The values run against the usual sense: 0 means yes and 1 means no, so a zero byte in
        /// the record reads as received.
        /// </summary>
        public const sbyte YES = 0;
        public const sbyte NO = 1;
        public const int STATE_NONE = -1;
        public const int STATE_RECEIVE = 0;
        public const int STATE_PROVISION = 1;

        public const int LAYOUT_TYPE_ONEDAY_ONCE = 0;
        public const int LAYOUT_VENMAR_POINT_TASTE = 99;

        public const int INSTALLSAVEI_FALG = 0;
        public const int INSTALLSAVES_SEND_APPLI = 0;
        /// <summary>
        /// The INSTALLSAVEB values index the record's binary blocks. Renumbering them would make
        /// existing saves read the wrong block.
        /// </summary>
        public const int INSTALLSAVEB_INSTALL_BONUS = 0;
        public const int INSTALLSAVEB_GAME_APPLI_STATE_LIST = 1;
        public const int INSTALLSAVEB_END = 4;

        /// <summary>Bytes of one stored install-data entry and one app-state entry: the bounds of a count read.</summary>
        private const int INSTALL_ENTRY_BYTES = 12;
        /// <summary>
        /// Entry sizes follow the writers: a 4-byte gid and an 8-byte time make 12, a 4-byte gid
        /// and a 4-byte flag make 8. A change to an entry's fields must change its size here too.
        /// </summary>
        private const int APP_ENTRY_BYTES = 8;

        /// <summary>
        /// With a value other than LAYOUT_TYPE_ONEDAY_ONCE, both EnableTodayBonus and
        /// EnableBonusItemData answer false.
        /// </summary>
        public static int LAYOUT_ID = 0;
        public static string BONUS_NAME = "ﾎﾞｰﾅｽ";
        /// <summary>
        /// Used twice: sent in the request and applied as the clamp on the item that comes back.
        /// </summary>
        public static int BONUS_MAX = 100;
        public static int REQUEST_CODE = 11000;

        private static InstallManager? instance_;

        public Property installSave_ = NewInstallSave();
        /// <summary>
        /// Stored and sent, but EnableTodayBonus decides by lastReceivedTimeMillis_ and does not
        /// look at this flag.
        /// </summary>
        public sbyte hasReceivedToday_ = NO;
        /// <summary>
        /// Zero means no bonus yet, and a negative time closes the bonus in EnableTodayBonus.
        /// </summary>
        public long lastReceivedTimeMillis_;
        public int state_ = STATE_NONE;
        public Vector<InstallDataInfo> installList_ = new Vector<InstallDataInfo>();
        public Vector<GameAppliState> gameAppliStateList_ = new Vector<GameAppliState>();
        public IbResult? ibResult_;
        /// <summary>
        /// The item waiting to be recorded. Provisioning compares it by reference and sets it to
        /// null once recorded.
        /// </summary>
        public BonusItem? ibBonus_;
        public IbHelper? helper_;

        /// <summary>The pause between the tries of the save after a grant (tests shorten it).</summary>
        internal static Action<int> sleep_ = ms => Thread.Sleep(ms);

        protected InstallManager()
        {
            // Constructing a subclass registers it as the instance, and a later construction
            // replaces the earlier one.
            instance_ = this;
        }

        public static InstallManager? GetInstance() => instance_;

        /// <summary>Forgets the registered manager (tests).</summary>
        internal static void ResetInstance()
        {
            instance_ = null;
            // The hub holds its own reference, so both must go.
            VenmarService.install_ = null;
        }

        public static Property NewInstallSave()
        {
            // One int, no longs, one string and four binary blocks. Write fills blocks 0 and 1, so
            // at least those two must exist.
            return new Property(Array.Empty<Property>(), new int[1], Array.Empty<long>(), new string?[] { "" },
                new byte[]?[] { Array.Empty<byte>(), Array.Empty<byte>(), Array.Empty<byte>(), Array.Empty<byte>() });
        }

        // ---- the record ---------------------------------------------------------------------------------

        public virtual void Init()
        {
            // Resets the unpacked state only. installSave_ keeps its old blocks until Load
            // replaces it or Write packs these fresh values over them.
            hasReceivedToday_ = NO;
            lastReceivedTimeMillis_ = 0;
            state_ = STATE_NONE;
            ibResult_ = null;
            ibBonus_ = null;
            installList_ = new Vector<InstallDataInfo>();
            gameAppliStateList_ = new Vector<GameAppliState>();
        }

        /// <summary>Loads the install record and unpacks its two blocks; a block that is absent or empty leaves what Init set.</summary>
        public void Load(byte[]? bytes)
        {
            // The whole record is parsed before a field is assigned, so a damaged record throws
            // here and leaves the current state untouched.
            Stored stored = Read(bytes);
            installSave_ = stored.Save;
            // Matches only if the bonus block was there; otherwise the four fields keep their
            // values.
            if (stored.Bonus is (sbyte received, long last, int state, Vector<InstallDataInfo> list))
            {
                hasReceivedToday_ = received;
                lastReceivedTimeMillis_ = last;
                state_ = state;
                installList_ = list;
            }
            if (stored.Apps != null)
            {
                gameAppliStateList_ = stored.Apps;
            }
        }

        /// <summary>Reads an install record as <see cref="Load"/> does and keeps nothing; raises what it raises.</summary>
        public void Check(byte[]? bytes) => Read(bytes);

        // An install record as read: the record, its bonus block and its list of the apps' states (none for a
        // block that is absent or empty).
        private sealed record Stored(Property Save, (sbyte Received, long Last, int State, Vector<InstallDataInfo> List)? Bonus,
            Vector<GameAppliState>? Apps);

        private static Stored Read(byte[]? bytes)
        {
            // Null or empty input leaves this blank record, whose blocks are empty, so both the
            // bonus part and the apps part come back as null.
            Property p = NewInstallSave();
            if (bytes != null && bytes.Length > 0)
            {
                p.Load(bytes);
            }
            (sbyte, long, int, Vector<InstallDataInfo>)? read = null;
            byte[]? bonus = Block(p, INSTALLSAVEB_INSTALL_BONUS);
            if (bonus != null && bonus.Length > 0)
            {
                using ByteArrayInputStream s = new ByteArrayInputStream(bonus);
                // The order mirrors Write: byte, long, int, then a short count and the entries.
                sbyte received = StreamUtil.ReadByte(s);
                long last = StreamUtil.ReadLong(s);
                int state = StreamUtil.ReadInt(s);
                Vector<InstallDataInfo> list = new Vector<InstallDataInfo>();
                int n = StreamUtil.ReadShort(s);
                // The 15 bytes are the header: 1 for the flag, 8 for the time, 4 for the state and
                // 2 for the count. A 39-byte block leaves 24 bytes, room for two entries, so a
                // count of 3 throws.
                CheckCount(n, bonus.Length - 15, INSTALL_ENTRY_BYTES);
                for (int i = 0; i < n; i++)
                {
                    // C# evaluates arguments from left to right, so the gid is read before the
                    // time, as WriteInstallList wrote them.
                    list.AddElement(new InstallDataInfo(StreamUtil.ReadInt(s), StreamUtil.ReadLong(s)));
                }
                read = (received, last, state, list);
            }
            Vector<GameAppliState>? apps = null;
            byte[]? appsBlock = Block(p, INSTALLSAVEB_GAME_APPLI_STATE_LIST);
            if (appsBlock != null && appsBlock.Length > 0)
            {
                using ByteArrayInputStream s = new ByteArrayInputStream(appsBlock);
                // The 4 bytes taken off are the int count at the head of this block.
                apps = ReadAppStates(s, appsBlock.Length - 4);
            }
            return new Stored(p, read, apps);
        }

        /// <summary>
        /// A record with fewer blocks gives null here, which Read treats like an empty block.
        /// </summary>
        private static byte[]? Block(Property p, int index) => p.bins != null && p.bins.Length > index ? p.bins[index] : null;

        private static void CheckCount(int n, int bytesLeft, int entryBytes)
        {
            // Zero and negative counts pass, and the reading loops then run no times. Dividing
            // avoids an overflow: 536870912 entries of 8 bytes would multiply to 0 in an int and
            // slip through.
            if (n > 0 && n > bytesLeft / entryBytes)
            {
                throw new IOException("install bonus: count " + n.ToString(CultureInfo.InvariantCulture) + " beyond the data");
            }
        }

        private static Vector<GameAppliState> ReadAppStates(InputStream s, int bytesLeft)
        {
            Vector<GameAppliState> list = new Vector<GameAppliState>();
            // The count is an int here, while the install list has a short, hence the different
            // header sizes in Read.
            int m = StreamUtil.ReadInt(s);
            CheckCount(m, bytesLeft, APP_ENTRY_BYTES);
            for (int i = 0; i < m; i++)
            {
                list.AddElement(new GameAppliState(StreamUtil.ReadInt(s), StreamUtil.ReadInt(s)));
            }
            return list;
        }

        /// <summary>The whole install record with both blocks packed from the current state.</summary>
        public byte[] Write()
        {
            VenmarService hub = VenmarService.GetInstance();
            if (!hub.Check(VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA))
            {
                // Packing has this side effect on the hub: the flag is on after the first write.
                hub.On(VenmarService.FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA);
            }
            using (ByteArrayOutputStream os = new ByteArrayOutputStream())
            {
                // These fields must stay in the order Read takes them; inserting one also changes
                // the 15-byte header counted there.
                StreamUtil.WriteByte(os, hasReceivedToday_);
                StreamUtil.WriteLong(os, lastReceivedTimeMillis_);
                StreamUtil.WriteInt(os, state_);
                WriteInstallList(os);
                // Only the two blocks are replaced. The record's other values go out as they were
                // loaded.
                installSave_.bins![INSTALLSAVEB_INSTALL_BONUS] = os.ToByteArray();
            }
            using (ByteArrayOutputStream os = new ByteArrayOutputStream())
            {
                WriteAppStates(os);
                installSave_.bins![INSTALLSAVEB_GAME_APPLI_STATE_LIST] = os.ToByteArray();
            }
            return installSave_.ToByteArray();
        }

        private void WriteInstallList(OutputStream os)
        {
            // Written as two bytes, which Read's header size relies on. The same bytes go into the
            // save and into the request, so a change of format touches both.
            StreamUtil.WriteShort(os, (short)installList_.Size());
            for (int i = 0; i < installList_.Size(); i++)
            {
                InstallDataInfo d = installList_.ElementAt(i);
                StreamUtil.WriteInt(os, d.gid_);
                StreamUtil.WriteLong(os, d.gottenTime_);
            }
        }

        private void WriteAppStates(OutputStream os)
        {
            // The four-byte count is what Read subtracts before it checks the entries.
            // WriteSendData sends this list too.
            StreamUtil.WriteInt(os, gameAppliStateList_.Size());
            for (int i = 0; i < gameAppliStateList_.Size(); i++)
            {
                GameAppliState a = gameAppliStateList_.ElementAt(i);
                StreamUtil.WriteInt(os, a.gid_);
                StreamUtil.WriteInt(os, a.flag_);
            }
        }

        /// <summary>Nothing of the install bonus is kept with a game: marks the block and gives an empty one.</summary>
        public byte[] WriteGame()
        {
            VenmarService hub = VenmarService.GetInstance();
            if (!hub.Check(VenmarService.FLAG_INSTALL_BONUS_GAME_SAVE_DATA))
            {
                hub.On(VenmarService.FLAG_INSTALL_BONUS_GAME_SAVE_DATA);
            }
            return Array.Empty<byte>();
        }

        public void NewGame(bool take)
        {
        }

        public void LoadGame(byte[]? bytes)
        {
        }

        // ---- the send data ------------------------------------------------------------------------------

        public virtual int[][] GetBonusItemRateTable() => new[] { new[] { 0, 100 }, new[] { 100, 300 } };

        /// <summary>The body of every bonus request: who asks, for which game, the rate table and the bonus state.</summary>
        public byte[] WriteSendData(string? objId)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            // A missing account id is sent as a single space, as when LaunchBonusFlow passes null.
            StreamUtil.WriteString(os, objId ?? " ");
            StreamUtil.WriteInt(os, Config.PID);
            StreamUtil.WriteString(os, PackageName());
            int[][]? table = GetBonusItemRateTable();
            // 0 announces a table and 1 says none follows, for an override that returns null. The
            // table here goes out as 2 rows, then 2, 0, 100, then 2, 100, 300, each row led by its
            // length.
            StreamUtil.WriteByte(os, (sbyte)(table != null ? 0 : 1));
            if (table != null)
            {
                StreamUtil.WriteInt(os, table.Length);
                foreach (int[] row in table)
                {
                    StreamUtil.WriteInt(os, row.Length);
                    foreach (int v in row)
                    {
                        StreamUtil.WriteInt(os, v);
                    }
                }
            }
            StreamUtil.WriteString(os, BONUS_NAME);
            StreamUtil.WriteByte(os, hasReceivedToday_);
            StreamUtil.WriteLong(os, lastReceivedTimeMillis_);
            StreamUtil.WriteInt(os, LAYOUT_ID);
            StreamUtil.WriteByte(os, (sbyte)1);
            StreamUtil.WriteInt(os, state_);
            StreamUtil.WriteInt(os, BONUS_MAX);
            WriteInstallList(os);
            WriteAppStates(os);
            byte[] data = os.ToByteArray();
            LogDebug("[writeSendData] GameDataRecord.Data size is " + data.Length.ToString(CultureInfo.InvariantCulture) + "bytes.");
            return data;
        }

        private static string PackageName()
        {
            // A failed lookup gives an empty name, so the request can still be built.
            try
            {
                return IApplication.instance_?.GetPackageName() ?? "";
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("package name", e);
                return "";
            }
        }

        // ---- the rules of a bonus -----------------------------------------------------------------------

        /// <summary>Today's bonus is open: never had one, or the local midnight after the last one has come.</summary>
        public bool EnableTodayBonus()
        {
            if (LAYOUT_ID != LAYOUT_TYPE_ONEDAY_ONCE)
            {
                return false;
            }
            if (lastReceivedTimeMillis_ == 0)
            {
                return true;
            }
            if (lastReceivedTimeMillis_ < 0)
            {
                return false;
            }
            JCalendar c = JCalendar.GetInstance();
            c.SetTimeInMillis(lastReceivedTimeMillis_);
            // Moves to 00:00:00 on the day after the last bonus. On the last day of a month, DATE
            // + 1 relies on the calendar rolling over into the next month.
            c.Set(c.Get(JCalendar.YEAR), c.Get(JCalendar.MONTH), c.Get(JCalendar.DATE) + 1, 0, 0, 0);
            // True once that midnight is no later than now: at midnight exactly the difference is
            // 0, one millisecond earlier it is 1 and the bonus stays closed. A bonus taken at
            // 23:50 therefore opens again ten minutes later.
            return c.GetTimeInMillis() - ClockTime.GetTime() < 1;
        }

        /// <summary>A bonus item is accepted once per install-data group, ever, and only in the one-a-day layout.</summary>
        public bool EnableBonusItemData(BonusItem? item)
        {
            // Callers must ask this before granting, since Provisioning does not refuse a known
            // group but only renews its time.
            return item != null && LAYOUT_ID == LAYOUT_TYPE_ONEDAY_ONCE && SearchInstallDataInfo(item.GetInstallDataGid()) == null;
        }

        /// <summary>
        /// Returns the listed object itself, so Provisioning can update its time in place; null
        /// means the group has no entry.
        /// </summary>
        public InstallDataInfo? SearchInstallDataInfo(int gid)
        {
            for (int i = 0; i < installList_.Size(); i++)
            {
                InstallDataInfo d = installList_.ElementAt(i);
                if (d.gid_ == gid)
                {
                    return d;
                }
            }
            return null;
        }

        public virtual bool ExecuteApplyBonus(BonusItem item)
        {
            // The clamp comes before the item is recorded. This base version credits no coins
            // itself, and the callers here ignore the returned value.
            item.ClampBonusValue(BONUS_MAX);
            Provisioning(item);
            return true;
        }

        /// <summary>Records the bonus held as the current one as granted, then saves everything (three tries).</summary>
        public virtual void Provisioning(BonusItem? item)
        {
            // An item that was not set through SetIbBonus, or was already recorded, skips this
            // block, but the save below still runs.
            if (item != null && ReferenceEquals(item, ibBonus_))
            {
                // The time never moves back: with 2000 held, an item stamped 1500 leaves 2000.
                lastReceivedTimeMillis_ = Math.Max(lastReceivedTimeMillis_, item.GetReceivedTimeMillis());
                int s = item.GetState();
                // Only moves between STATE_NONE and STATE_RECEIVE are taken, so -1 can become 0 or
                // the reverse. A state_ of STATE_PROVISION stays, and an item reporting it changes
                // nothing.
                if ((state_ == STATE_NONE || state_ == STATE_RECEIVE) && (s == STATE_NONE || s == STATE_RECEIVE) && s != state_)
                {
                    state_ = s;
                }
                InstallDataInfo? d = SearchInstallDataInfo(item.GetInstallDataGid());
                if (d != null)
                {
                    d.gottenTime_ = item.GetReceivedTimeMillis();
                }
                else
                {
                    installList_.AddElement(new InstallDataInfo(item.GetInstallDataGid(), item.GetReceivedTimeMillis()));
                }
                // The item's list replaces the old one whole; nothing is merged, and apps missing
                // from the new list are dropped.
                gameAppliStateList_ = item.gameAppliStateList_;
                // A second call with the same item now fails the reference test and only saves.
                ibBonus_ = null;
            }
            // The first save that succeeds returns. After a third failure the method ends
            // normally, and the grant is then held in memory until a later save succeeds.
            for (int attempt = 0; attempt < 3; attempt++)
            {
                try
                {
                    VenmarService.GetInstance().SaveAll();
                    return;
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    LogError("save " + e.Message);
                    GC.Collect();
                    try
                    {
                        // The pause also follows the last failed try, so three failures take about
                        // 1.5 seconds. When called from InstallForm.Run, it holds up that worker
                        // and not the frame updates.
                        sleep_(500);
                    }
                    catch (ThreadInterruptedException ie)
                    {
                        // An interrupt only cuts the pause short; the next try still follows.
                        LogDebug("interrupted " + ie.Message);
                    }
                }
            }
        }

        public void SetIbResult(int code, string? message) => ibResult_ = new IbResult(code, message);

        public void SetIbBonus(BonusItem? item) => ibBonus_ = item;

        /// <summary>The stored account link id; none while no account is linked.</summary>
        public string? GetUserObjectId() => LoginForm.GetUsrObjId();

        public IbHelper GetIbHelper()
        {
            if (helper_ == null)
            {
                // Happens only when the helper is first created, so later calls leave the last
                // result alone.
                ibResult_ = null;
                helper_ = new IbHelper();
                helper_.EnableDebugLogging(Config.PRINT);
            }
            return helper_;
        }

        /// <summary>
        /// The hand-over to a platform bonus activity (nothing in the game starts it; the desktop has none,
        /// so it answers that the activity is missing and the maker's site opens instead).
        /// </summary>
        public bool LaunchBonusFlow()
        {
            IbHelper helper = GetIbHelper();
            VenmarService hub = VenmarService.GetInstance();
            // Reserve saving stays off until the finally block, which saves and turns it on again
            // on each way out, including the early return and the throw.
            hub.SetReserveSaveEnable(false);
            try
            {
                FormManager forms = FormManager.GetInstance();
                if (VenmarClub.FinishActivity())
                {
                    InstallForm wait = new InstallForm(InstallForm.TYPE_BOOT_WAIT);
                    forms.Push(wait);
                    // The thread sleeps next, so the wait screen is drawn by hand here. Close only
                    // sets a flag for the form's next update, and the Pop below is what removes
                    // the form at once.
                    forms.DrawAllForms();
                    Thread.Sleep(1000);
                    wait.Close();
                    forms.Pop();
                }
                // Cleared so that an earlier launch's outcome cannot be taken for this one.
                ibResult_ = null;
                ibBonus_ = null;
                string packed = IntentUtil.PackSendData(WriteSendData(null));
                helper.LaunchBonusFlow(packed, REQUEST_CODE, (r, b) => { ibResult_ = r; ibBonus_ = b; }, null);
                // Read straight after the launch, so only a callback that has already run counts;
                // otherwise the result is null and the answer is false.
                IbResult? result = ibResult_;
                if (result == null)
                {
                    return false;
                }
                // A response other than OK does not by itself stop the grant: if a bonus came
                // along, it is applied below. Without one this throws, and for a missing activity
                // it does so after pushing the no-install screen.
                if (result.GetResponse() != IbHelper.RESPONSE_RESULT_OK)
                {
                    if (result.GetResponse() == IbHelper.IBHELPER_ACTIVITY_NOT_FOUND_EXCEPTION)
                    {
                        forms.Push(new InstallForm(InstallForm.TYPE_NO_INSTALL));
                    }
                    if (ibBonus_ == null)
                    {
                        throw new IOException(result.GetResponse().ToString(CultureInfo.InvariantCulture) + "," + result.GetMessage());
                    }
                }
                BonusItem? bonus = ibBonus_;
                if (bonus != null)
                {
                    // The callback put this same object in ibBonus_, so the reference test in
                    // Provisioning holds.
                    ExecuteApplyBonus(bonus);
                }
                return true;
            }
            finally
            {
                hub.Save();
                hub.SetReserveSaveEnable(true);
            }
        }

        public static void LogDebug(string text)
        {
            // With Config.PRINT off, nothing is logged.
            if (Config.PRINT)
            {
                Log.Info("InstallManager: " + text);
            }
        }

        public static void LogError(string text)
        {
            // The failed save tries in Provisioning report through here, so they leave a trace
            // only while Config.PRINT is on.
            if (Config.PRINT)
            {
                Log.Info("InstallManager error: " + text);
            }
        }
    }
}
