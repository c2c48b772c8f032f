using System;
using System.Globalization;
using System.IO;
using venmar.ui;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.render;
using game.view;

namespace game.screens.online
{
    /// <summary>
    /// The friend system: the player's friend id and nickname as the friend server knows them, the friend
    /// and applicant lists of the last list request, the new friends not yet rewarded, and the history of
    /// every friend's play minutes that the play-time bonus is counted from. It owns the friend save (record
    /// 0 of store 3) and makes every request to the friend server (FriendData.Requests.cs); the requests
    /// block, so the friend screens run them on their workers.
    /// </summary>
    public partial class FriendData
    {
        /// <summary>One entry of the play-time history.</summary>
        public sealed class FriendPlayTimeData
        {
            internal const int MIN_BYTES = 4 + 4 + 4;

            public string? friendId_;
            public int minute_;
            public int state_;

            public FriendPlayTimeData()
            {
            }

            public FriendPlayTimeData(string? friendId, int minute, int state)
            {
                friendId_ = friendId;
                minute_ = minute;
                state_ = state;
            }

            public void Serialize(OutputStream os)
            {
                StreamUtil.WriteString(os, friendId_);
                StreamUtil.WriteInt(os, minute_);
                StreamUtil.WriteInt(os, state_);
            }

            public void Deserialize(InputStream stream)
            {
                friendId_ = StreamUtil.ReadString(stream);
                minute_ = StreamUtil.ReadInt(stream);
                state_ = StreamUtil.ReadInt(stream);
            }
        }

        public const int FRIEND_MAX = 10;
        public const string FRIENDID_NONE = "";
        public const int PLAY_BONUS_INTERVAL_MINUTE = 40;
        public const int PLAY_BONUS_MAX = 20;
        public const int PNFB_VALUE = 40;
        public static readonly int[] PLAY_NEW_FRIEND_BONUS = { 4, 4, 4, 5, 6, 7, 8, 10, 12, 14, 20, 20 };
        public const int FRISAVE_FLAG_ABOUT_FRIEND = 1;

        public const int FRISAVEI_FLAG = 0;
        public const int FRISAVEI_MINUTE_MY = 1;
        public const int FRISAVEI_MINUTE_PREVIOUS = 2;
        public const int FRISAVEI_MINUTE_DIFF = 3;
        public const int FRISAVEI_MINUTE_TOTAL = 4;
        public const int FRISAVEI_SAVE_VERSION = 5;
        public const int FRISAVEI_FRIEND_SUM = 6;
        public const int FRISAVEI_FRIEND_SUM_EFF = 7;
        public const int FRISAVEI_END = 8;
        public const int FRISAVES_FRIEND_ID = 0;
        public const int FRISAVES_FRIEND_NAME = 1;
        public const int FRISAVES_END = 1;
        public const int FRISAVEB_FRIEND_HISTORY = 0;
        public const int FRISAVEB_NEW_FRIEND = 1;
        public const int FRISAVEB_END = 2;
        public const int FRISAVEP_END = 0;
        public const int FRISAVEL_END = 0;

        /// <summary>The record of store 3 the friend save is kept in.</summary>
        public const int RECORD_FRIEND = 0;

        private static FriendData? instance_;
        public static AppData? apdat_;
        public static UserData? udat_;

        /// <summary>The friend screens' resource set, loaded by the boot from record 12 of the resource store.</summary>
        public ResourceManager? resFriend_;

        public Property? friSave_;
        // The lists of the last request, each replaced whole by the next (a worker's) and never changed in place.
        public volatile Vector<Friend> friendList_ = new Vector<Friend>();
        public volatile Vector<Friend> applyList_ = new Vector<Friend>();
        public Vector<Friend> newFriendList_ = new Vector<Friend>();
        public Vector<FriendPlayTimeData> friendHistory_ = new Vector<FriendPlayTimeData>();
        public Friend? randomFriend_;
        public bool friendDataUpdated_;
        public bool alreadyCheckPlayTimeBonus_;
        public bool alreadyCheckNewFriendBonus_;
        public int previousUpdateMinute_ = -1;

        public static FriendData GetInstance()
        {
            if (instance_ == null)
            {
                instance_ = new FriendData();
                instance_.InitFriendSaveData();
            }
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
            return instance_;
        }

        /// <summary>Forgets the instance (a new game process, and the tests).</summary>
        internal static void Reset()
        {
            instance_ = null;
        }

        // ---- the friend save --------------------------------------------------------------------------

        public static Property NewFriendSave()
        {
            return new Property(Array.Empty<Property>(), new int[FRISAVEI_END], Array.Empty<long>(), new string?[] { "", "" },
                new byte[]?[] { Array.Empty<byte>(), Array.Empty<byte>() });
        }

        public void InitFriendSaveData()
        {
            friSave_ = NewFriendSave();
        }

        public int GetInt(int index) => friSave_?.ints != null && index < friSave_.ints.Length ? friSave_.ints[index] : 0;

        public void SetInt(int index, int value)
        {
            if (friSave_?.ints != null && index < friSave_.ints.Length)
            {
                friSave_.ints[index] = value;
            }
        }

        private string GetStr(int index) => friSave_?.strs != null && index < friSave_.strs.Length ? friSave_.strs[index] ?? "" : "";

        private void SetStr(int index, string value)
        {
            if (friSave_?.strs != null && index < friSave_.strs.Length)
            {
                friSave_.strs[index] = value;
            }
        }

        /// <summary>
        /// Reads the friend save, or makes and writes it on a first start. A record that fails its checksum
        /// or does not decode raises <see cref="FriendSaveDamagedException"/>, which names it; the friend
        /// data is then the defaults in memory and the record stays as it was until the next friend change
        /// writes it anew. The other saves are not touched.
        /// </summary>
        public static bool LoadFriendData() => GetInstance().Load();

        private bool Load()
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_FRIEND);
            try
            {
                if (store.GetNumRecords() > 0)
                {
                    Property loaded = NewFriendSave();
                    Vector<FriendPlayTimeData> history = friendHistory_;
                    Vector<Friend> fresh = newFriendList_;
                    try
                    {
                        byte[] payload = store.ReadRecord(RECORD_FRIEND) ?? Array.Empty<byte>();
                        if (payload.Length > 0)
                        {
                            loaded.Load(payload);
                        }
                        Unpack(loaded, ref history, ref fresh);
                    }
                    catch (Exception e) when (IsDamage(e))
                    {
                        InitFriendSaveData();
                        throw new FriendSaveDamagedException(e);
                    }
                    friSave_ = loaded;
                    friendHistory_ = history;
                    newFriendList_ = fresh;
                }
                else
                {
                    store.AddRecord(49152);
                    InitFriendSaveData();
                    Write(store);
                }
            }
            finally
            {
                store.CloseRecordStore();
            }
            SetInt(FRISAVEI_MINUTE_PREVIOUS, GetInt(FRISAVEI_MINUTE_TOTAL));
            return true;
        }

        private static bool IsDamage(Exception e)
        {
            return e is IOException || e is FormatException || e is ArgumentException || e is OverflowException;
        }

        /// <summary>Packs both blocks and writes the friend save. A failure is raised after the store is closed.</summary>
        public static void SaveFriendData() => GetInstance().Save();

        private void Save()
        {
            SerializeFriendBinalyData();
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_FRIEND);
            try
            {
                Write(store);
            }
            finally
            {
                RecordStore.SetListener(null);
                store.CloseRecordStore();
            }
        }

        private void Write(RecordStore store)
        {
            store.WriteRecord(RECORD_FRIEND, friSave_!.ToByteArray());
        }

        /// <summary>Writes the friend save, a failure only logged (the bonus windows and the id checks go on).</summary>
        public static void TrySaveFriendData()
        {
            try
            {
                SaveFriendData();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("friend save", e);
            }
        }

        public void DeserializeFriendBinalyData()
        {
            Vector<FriendPlayTimeData> history = friendHistory_;
            Vector<Friend> fresh = newFriendList_;
            Unpack(friSave_!, ref history, ref fresh);
            friendHistory_ = history;
            newFriendList_ = fresh;
        }

        // Both lists are replaced only when the history block holds anything; counts are bounded by the bytes left.
        private static void Unpack(Property save, ref Vector<FriendPlayTimeData> history, ref Vector<Friend> fresh)
        {
            byte[]?[]? bins = save.bins;
            byte[]? block = bins != null && bins.Length > FRISAVEB_FRIEND_HISTORY ? bins[FRISAVEB_FRIEND_HISTORY] : null;
            if (block == null || block.Length == 0)
            {
                return;
            }
            Vector<FriendPlayTimeData> h = new Vector<FriendPlayTimeData>();
            using (ByteArrayInputStream s = new ByteArrayInputStream(block))
            {
                int n = Count(s, block.Length, FriendPlayTimeData.MIN_BYTES);
                for (int i = 0; i < n; i++)
                {
                    FriendPlayTimeData d = new FriendPlayTimeData();
                    d.Deserialize(s);
                    h.AddElement(d);
                }
            }
            Vector<Friend> f = new Vector<Friend>();
            byte[]? block2 = bins!.Length > FRISAVEB_NEW_FRIEND ? bins[FRISAVEB_NEW_FRIEND] : null;
            if (block2 != null && block2.Length > 0)
            {
                using ByteArrayInputStream s = new ByteArrayInputStream(block2);
                int n = Count(s, block2.Length, Friend.MIN_BYTES);
                for (int i = 0; i < n; i++)
                {
                    Friend d = new Friend();
                    d.Deserialize(s);
                    f.AddElement(d);
                }
            }
            history = h;
            fresh = f;
        }

        private static int Count(InputStream s, int size, int entryBytes)
        {
            int n = StreamUtil.ReadInt(s);
            if (n < 0 || n > (size - 4) / entryBytes)
            {
                throw new IOException("entry count " + n.ToString(CultureInfo.InvariantCulture) + " beyond the block");
            }
            return n;
        }

        public void SerializeFriendBinalyData()
        {
            using (ByteArrayOutputStream os = new ByteArrayOutputStream())
            {
                StreamUtil.WriteInt(os, friendHistory_.Size());
                for (int i = 0; i < friendHistory_.Size(); i++)
                {
                    friendHistory_.ElementAt(i).Serialize(os);
                }
                friSave_!.bins![FRISAVEB_FRIEND_HISTORY] = os.ToByteArray();
            }
            using (ByteArrayOutputStream os = new ByteArrayOutputStream())
            {
                StreamUtil.WriteInt(os, newFriendList_.Size());
                for (int i = 0; i < newFriendList_.Size(); i++)
                {
                    newFriendList_.ElementAt(i).Serialize(os);
                }
                friSave_!.bins![FRISAVEB_NEW_FRIEND] = os.ToByteArray();
            }
        }

        // ---- id and nickname --------------------------------------------------------------------------

        /// <summary>The stored friend id is usable: not empty and a number. Any other id is cleared (and the save written).</summary>
        public bool AlreadyGetFriendId()
        {
            string id = GetStr(FRISAVES_FRIEND_ID);
            if (id.Length == 0)
            {
                return false;
            }
            if (long.TryParse(id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            {
                return true;
            }
            SetStr(FRISAVES_FRIEND_ID, FRIENDID_NONE);
            TrySaveFriendData();
            return false;
        }

        public string GetFriendID() => GetStr(FRISAVES_FRIEND_ID);

        public string GetFriendID(bool checkid) => checkid && !AlreadyGetFriendId() ? FRIENDID_NONE : GetFriendID();

        public string GetFriendName() => GetStr(FRISAVES_FRIEND_NAME);

        public void SetFriendId(string id)
        {
            SetStr(FRISAVES_FRIEND_ID, id ?? "");
            SaveFriendData();
        }

        public void SetFriendName(string name)
        {
            SetStr(FRISAVES_FRIEND_NAME, name ?? "");
            SaveFriendData();
        }

        /// <summary>The nickname is usable: not empty, not only blanks, at most max characters (-1: any), and encodable.</summary>
        public static bool IsEffectiveRegistName(string? name) => IsEffectiveRegistName(name, -1);

        public static bool IsEffectiveRegistName(string? name, int max)
        {
            if (name == null || name.Length == 0 || name.Trim().Length == 0)
            {
                return false;
            }
            if (max != -1 && name.Length > max)
            {
                return false;
            }
            try
            {
                return URLEncoder.Encode(name).Trim().Length > 0;
            }
            catch (ArgumentException)
            {
                return false;
            }
        }

        // ---- the merge and the bonuses ----------------------------------------------------------------

        /// <summary>
        /// Fetches the list and merges it into the history: a friend's gained minutes count towards the
        /// play-time bonus, a friend met for the first time joins the history and the new friends. Then the
        /// friend save is written. Nothing happens without a usable user id and friend id.
        /// </summary>
        public void RefreshFriendList()
        {
            if (!(apdat_ ?? AppData.GetInstance()).AlreadyGetNetUserId() || !AlreadyGetFriendId())
            {
                return;
            }
            friendDataUpdated_ = false;
            try
            {
                CgiGetFriendList();
                int gained = 0;
                foreach (Vector<Friend> list in new[] { friendList_, applyList_ })
                {
                    for (int i = 0; i < list.Size(); i++)
                    {
                        Friend f = list.ElementAt(i);
                        FriendPlayTimeData? h = FindHistory(f.friendId_);
                        if (h != null)
                        {
                            if (f.state_ == Friend.STATE_FRIEND)
                            {
                                gained += Math.Max(f.minute_ - h.minute_, 0);
                                h.minute_ = f.minute_;
                            }
                            h.state_ = f.state_;
                        }
                        else
                        {
                            if (f.state_ == Friend.STATE_FRIEND)
                            {
                                friendHistory_.AddElement(new FriendPlayTimeData(f.friendId_, f.minute_, Friend.STATE_FRIEND));
                                newFriendList_.AddElement(f);
                                SetInt(FRISAVEI_FRIEND_SUM, GetInt(FRISAVEI_FRIEND_SUM) + 1);
                                gained += f.minute_;
                            }
                            friendDataUpdated_ = true;
                        }
                    }
                }
                SetInt(FRISAVEI_MINUTE_DIFF, GetInt(FRISAVEI_MINUTE_DIFF) + gained);
                SetInt(FRISAVEI_MINUTE_TOTAL, GetInt(FRISAVEI_MINUTE_TOTAL) + gained);
                for (int i = 0; i < friendHistory_.Size(); i++)
                {
                    FriendPlayTimeData h = friendHistory_.ElementAt(i);
                    if (h.state_ == Friend.STATE_FRIEND && GetFriend(h.friendId_) == null)
                    {
                        h.state_ = -1;
                    }
                }
                SaveFriendData();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                friendDataUpdated_ = false;
                throw;
            }
        }

        private FriendPlayTimeData? FindHistory(string? id)
        {
            for (int i = 0; i < friendHistory_.Size(); i++)
            {
                FriendPlayTimeData h = friendHistory_.ElementAt(i);
                if (string.Equals(h.friendId_, id, StringComparison.Ordinal))
                {
                    return h;
                }
            }
            return null;
        }

        /// <summary>Coins of the play-time bonus: a coin for every 40 minutes friends played since the last one, at most 20.</summary>
        public int GetPlayBonus() => Math.Min(GetInt(FRISAVEI_MINUTE_DIFF) / PLAY_BONUS_INTERVAL_MINUTE, PLAY_BONUS_MAX);

        /// <summary>Coins of the next new-friend bonus.</summary>
        public int GetNewFriendBonus() => PLAY_NEW_FRIEND_BONUS[Math.Min(GetInt(FRISAVEI_FRIEND_SUM_EFF) + 1, 11)];

        /// <summary>
        /// Grants the play-time bonus in one step: the coins it pays now are credited and the minutes that
        /// made them are taken off, both before the friend save is written, so a quit at any point neither
        /// loses the bonus nor pays it twice. The coins the club's ledger booked (up to the coin limit).
        /// </summary>
        public int GrantPlayBonus()
        {
            int coins = (udat_ ?? UserData.GetInstance()).Coins.Earn(GetPlayBonus(), game.rules.shop.MyCoin.LOGTYPE_FRIEND);
            SetInt(FRISAVEI_MINUTE_DIFF, 0);
            TrySaveFriendData();
            return coins;
        }

        /// <summary>Grants the bonus of one new friend: the next bonus's coins (the coins booked are answered), the count of bonuses taken, the game and friend saves.</summary>
        public int GrantNewFriendBonus(Friend? friend)
        {
            int n = GetInt(FRISAVEI_FRIEND_SUM_EFF);
            SetInt(FRISAVEI_FRIEND_SUM_EFF, Math.Min(n + 1, GetInt(FRISAVEI_FRIEND_SUM)));
            int coins = (udat_ ?? UserData.GetInstance()).Coins.Earn(PLAY_NEW_FRIEND_BONUS[Math.Min(n + 1, 11)], game.rules.shop.MyCoin.LOGTYPE_FRIEND);
            AppData hub = apdat_ ?? AppData.GetInstance();
            try
            {
                hub.SetSavePlace();
                hub.SaveGame(false, true);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("friend bonus save", e);
            }
            if (friend != null)
            {
                newFriendList_.RemoveElement(friend);
            }
            TrySaveFriendData();
            return coins;
        }

        public bool IsFriendDataUpdated() => friendDataUpdated_;

        public void InitializeData()
        {
            alreadyCheckPlayTimeBonus_ = false;
            alreadyCheckNewFriendBonus_ = false;
        }

        public Friend? GetFriend(string? friendId)
        {
            Vector<Friend> friends = friendList_;
            for (int i = 0; i < friends.Size(); i++)
            {
                Friend f = friends.ElementAt(i);
                if (string.Equals(f.friendId_, friendId, StringComparison.Ordinal))
                {
                    return f;
                }
            }
            return null;
        }

        // ---- the random suggestion --------------------------------------------------------------------

        public bool UpdateRandomFriend()
        {
            try
            {
                randomFriend_ = CgiRandomFriend();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("random friend", e);
                randomFriend_ = null;
            }
            return randomFriend_ != null;
        }

        public bool ExistRandomFriend() => randomFriend_ != null;

        public Friend? GetRandomFriend() => randomFriend_;

        /// <summary>
        /// Asks for a random player with the players of his club: the player becomes the suggestion and his
        /// club's players the rival side of the match displays (<see cref="UserData.matchDispListEnemy"/>),
        /// captain first. True when one came; a failure, or a team that does not read, clears both.
        /// </summary>
        public bool UpdateRandomFriendTeam()
        {
            Friend? friend = null;
            ServerPlayerData[] team = Array.Empty<ServerPlayerData>();
            try
            {
                object[]? reply = CgiRandomFriendTeamData();
                if (reply != null)
                {
                    team = ServerPlayerData.ReadTeam(reply[1] as string);
                    friend = (Friend)reply[0];
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info("random friend team", e);
            }
            randomFriend_ = friend;
            // the club state's lists are the UI thread's
            IApplication.RunOnUiThread(() =>
            {
                Vector<ServerPlayerData> rivals = (udat_ ?? UserData.GetInstance()).matchDispListEnemy;
                rivals.Clear();
                foreach (ServerPlayerData p in team)
                {
                    rivals.Add(p);
                }
            }, true);
            return friend != null;
        }

        /// <summary>
        /// Draws the panel that suggests the last random player (nothing without one), centred on the game area's
        /// width, and answers the rectangle its touch takes (an empty one without a player).
        /// </summary>
        public int[] DrawRandomFriend(Graphics g)
        {
            Friend? f = randomFriend_;
            if (f == null)
            {
                return new int[4];
            }
            int width = SurfaceManager.view_?.GetGameWidth() ?? 0;
            return RandomFriendView.Draw(g, f.name_, f.minute_, resFriend_, Texts.Jp(), width > 0 ? width : 240);
        }

        // ---- the screen to open -----------------------------------------------------------------------

        /// <summary>The friend screen to open: registration without a friend id, else applying to the given player, else the list.</summary>
        public static FriendForm GetCurrentForm() => GetCurrentForm(null);

        public static FriendForm GetCurrentForm(Friend? friend)
        {
            FriendData data = GetInstance();
            FriendForm form;
            if (!data.AlreadyGetFriendId())
            {
                form = new FriendForm(FriendForm.TYPE_INPUT_NAME);
            }
            else if (friend != null)
            {
                form = new FriendForm(FriendForm.TYPE_APPLY);
            }
            else
            {
                return new FriendForm(FriendForm.TYPE_FRIEND_LIST);
            }
            form.friend_ = friend;
            return form;
        }

        // ---- texts ------------------------------------------------------------------------------------

        /// <summary>
        /// The text of the time since <paramref name="chTime"/> by the server clock the system save keeps:
        /// minutes, hours, days, or over a month.
        /// </summary>
        public static string GetUpDateDayStr(long chTime)
        {
            AppData hub = apdat_ ?? AppData.GetInstance();
            long[]? lngs = hub.sysSave_?.lngs;
            long now = lngs != null && lngs.Length > AppData.SYSSAVEL_NB_SEV_SECOND ? lngs[AppData.SYSSAVEL_NB_SEV_SECOND] : 0;
            long elapsed = now - chTime;
            if (elapsed < 0)
            {
                return Texts.LT("<0>時間前", "1");
            }
            if (elapsed < 60)
            {
                return Texts.LT("<0>分前", "1");
            }
            if (elapsed < 3600)
            {
                return Texts.LT("<0>分前", elapsed / 60);
            }
            if (elapsed < 86400)
            {
                return Texts.LT("<0>時間前", elapsed / 3600);
            }
            if (elapsed < 2592000)
            {
                return Texts.LT("<0>日前", elapsed / 86400);
            }
            return Texts.LT("1ヵ月以上前");
        }

        /// <summary>Opens the mail program with the subject and the text; raises when no program took it.</summary>
        public static void ActionSendMail(string subject, string text)
        {
            if (!AppPlugin.LaunchMailer(subject, text))
            {
                throw new IOException("no mail program took the message");
            }
        }

        public void PrintFriendData()
        {
            for (int i = 0; i < friendHistory_.Size(); i++)
            {
                FriendPlayTimeData h = friendHistory_.ElementAt(i);
                Log.Info(i.ToString(CultureInfo.InvariantCulture) + " " + h.friendId_ + " " + h.minute_.ToString(CultureInfo.InvariantCulture)
                         + " " + h.state_.ToString(CultureInfo.InvariantCulture));
            }
        }
    }

    /// <summary>The friend save (record 0 of store 3) failed its checksum or does not decode.</summary>
    public sealed class FriendSaveDamagedException : IOException
    {
        public FriendSaveDamagedException(Exception cause)
            : base("the friend record (record 0 of store 3) is damaged: " + cause.Message, cause)
        {
        }
    }
}
