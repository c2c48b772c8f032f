using System;
using System.Globalization;
using System.IO;
using System.Text;
using venmar.util;
using game.rules.core;
using static game.rules.core.Texts;

namespace game.screens.online
{
    // The friend server's requests. Each one is signed with fresh key data, sent on the calling thread and
    // checked for the "OK" mark; a failure after the preconditions copies the exchange's error into the
    // shared error fields, which the friend screens' error window reads. Without a server (the default)
    // every request fails at once as offline.
    public partial class FriendData
    {
        public const int ERROR_FRIEND_FULL = -10;
        public const int ERROR_APPLY_FULL = -11;
        public const int ERROR_ALREADY_APPLY = -12;
        public const int ERROR_ALREADY_FRIEND = -13;
        public const int ERROR_SEARCH_NOT_FOUND = -14;
        public const int ERROR_FAILE_APPROBE = -15;
        public const int ERROR_CONNECTION = -99;

        public static readonly int[] ERROR_ID_ARY =
        {
            ERROR_FRIEND_FULL, ERROR_APPLY_FULL, ERROR_ALREADY_APPLY, ERROR_ALREADY_FRIEND, ERROR_SEARCH_NOT_FOUND, ERROR_FAILE_APPROBE, ERROR_CONNECTION,
        };

        public static readonly string[] ERROR_ID_NAME = { "友達がいっぱい", "申請がいっぱい", "既に申請済", "既にフレンド", "検索して見つからなかった", "承認に失敗", "その他" };

        private const string SUB_LIMIT = "ﾌﾚﾝﾄﾞは10人まで登録できます";

        /// <summary>The message and sub-message of each error code; the last row is every other code.</summary>
        private static readonly string[][] ERROR_MSG =
        {
            new[] { "<0>さん<br>フレンドがいっぱいで<br>申請できませんでした。", SUB_LIMIT },
            new[] { "<0>さん<br>申請がいっぱいで<br>届きませんでした…。", SUB_LIMIT },
            new[] { "<0>さん<br>には既に<br>申請中です。", "承認されるまでお待ちください。" },
            new[] { "<0>さん<br>には既に<br>フレンド登録済みです。", "ﾌﾟﾚｲ時間を延ばすと喜ばれます。" },
            new[] { "フレンドが<br>見つかりませんでした。", "入力内容を確認してください。" },
            new[] { "フレンド登録が<br>できませんでした。", "ﾌﾚﾝﾄﾞが最大10人に達しています" },
            new[] { "通信できませんでした。<br>設定を確認し時間を<br>おいて挑戦して下さい。", SUB_LIMIT },
        };

        private const string COUNT_MISMATCH = "件数が不一致";

        private static string? errorUrl_;
        private static int errorCode_;
        private static string? errorText_;

        public static int GetErrorCode() => errorCode_;

        public static string GetErrorText() => errorText_ ?? "";

        public static string GetErrorUrl() => errorUrl_ ?? "";

        public static void SetErrorCode(int code)
        {
            if (Config.DEBUG_CMD)
            {
                errorCode_ = code;
            }
        }

        /// <summary>Sets the error code outside the debug switch (the tests and the search's empty reply).</summary>
        internal static void ForceErrorCode(int code) => errorCode_ = code;

        public static string[] GetErrorMsg() => GetErrorMsg("");

        /// <summary>
        /// Whether a message is the failed connection's (the row of every code that is not the friend server's
        /// own): its sub-message, the friend limit, says nothing about the failure, so the error window leaves
        /// it out.
        /// </summary>
        public static bool IsConnectionMessage(string? message) => message == LT(ERROR_MSG[ERROR_MSG.Length - 1][0]);

        /// <summary>The message (with <c>&lt;0&gt;</c> filled from param) and the sub-message of the last failure's code, translated.</summary>
        public static string[] GetErrorMsg(string? param)
        {
            int row = Array.IndexOf(ERROR_ID_ARY, errorCode_, 0, ERROR_ID_ARY.Length - 1);
            string[] texts = ERROR_MSG[row < 0 ? ERROR_MSG.Length - 1 : row];
            string msg = StringUtil.Replace(LT(texts[0]), "<0>", param ?? "") ?? "";
            return new[] { msg, LT(texts[1]) };
        }

        // ---- the exchange -------------------------------------------------------------------------------

        private static string Ver => AppData.APPLI_VERSION.ToString(CultureInfo.InvariantCulture);

        private void Require(bool friendId)
        {
            if (!(apdat_ ?? AppData.GetInstance()).AlreadyGetNetUserId())
            {
                throw new IOException("no network user id");
            }
            if (friendId && !AlreadyGetFriendId())
            {
                throw new IOException("no friend id");
            }
        }

        /// <summary>
        /// The longest reply taken from the friend server: a list of friends and applicants, one player, or a
        /// team of at most twenty players comes to a few kilobytes.
        /// </summary>
        public const int MAX_REPLY_BYTES = 256 * 1024;

        /// <summary>One signed exchange: the script, the version and user id, the request's own parameters, the key; the payload as text.</summary>
        private static string Request(string? script, string? userId, string parameters)
        {
            string[] key = AppData.MakePHPSecureKeyData(AppData.PHPSECURE_KEY_CODE);
            string url = (script ?? "") + AppData.MakeQuery("&ver=", Ver) + AppData.MakeQuery("&userid=", userId) + parameters
                         + "&key=" + key[AppData.PHPSECURE_KEY];
            try
            {
                byte[] payload = Http.Connect(url, Encoding.UTF8.GetBytes(key[AppData.PHPSECURE_KEYWORD]), true, MAX_REPLY_BYTES);
                return JString.New(payload);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                KeepError();
                throw;
            }
        }

        private static void KeepError()
        {
            errorUrl_ = Http.GetErrorUrl();
            errorCode_ = Http.GetErrorCode();
            errorText_ = Http.GetErrorText();
        }

        // A failure found in a reply that came back: the exchange's error state stands, the reading's reason is raised.
        private static IOException Bad(string reason)
        {
            KeepError();
            return new IOException(reason);
        }

        private string NetUserId => (apdat_ ?? AppData.GetInstance()).GetNetUserId();

        private static string Enc(string value) => URLEncoder.Encode(value);

        // ---- the requests -------------------------------------------------------------------------------

        public string CgiRegistFriendData(string name) => CgiRegistFriendData(name, -1);

        public string CgiRegistFriendData(int minute) => CgiRegistFriendData("", minute);

        /// <summary>Registers the nickname and the play minutes; the player's friend id ("" for no payload).</summary>
        public string CgiRegistFriendData(string name, int minute)
        {
            Require(false);
            AppData hub = apdat_ ?? AppData.GetInstance();
            string p = (string.IsNullOrEmpty(name) ? "" : "&name=" + Enc(name))
                       + (minute != -1 ? "&m=" + minute.ToString(CultureInfo.InvariantCulture) : "")
                       + "&clearnum=" + hub.GetSysSaveInt(AppData.SYSSAVEI_CLEARNUM, 0).ToString(CultureInfo.InvariantCulture);
            string reply = Request(MyConfig.URL_FRIEND_REGIST, NetUserId, p);
            if (reply.Length > 0 && !long.TryParse(reply, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            {
                throw Bad("friend id is not a number");
            }
            return reply;
        }

        /// <summary>
        /// Fetches the list into <see cref="friendList_"/> and <see cref="applyList_"/>; the friends. The screens
        /// walk both lists every frame on the UI thread while this runs on a worker, so they are never changed in
        /// place: each is replaced by a new list, empty while the request is out (and after a failure), then the
        /// one read whole.
        /// </summary>
        public Vector<Friend> CgiGetFriendList()
        {
            Require(true);
            friendList_ = new Vector<Friend>();
            applyList_ = new Vector<Friend>();
            Vector<Friend> friends = new Vector<Friend>();
            Vector<Friend> applicants = new Vector<Friend>();
            string reply = Request(MyConfig.URL_FRIEND_GET_LIST, NetUserId, "");
            ReadList(reply, friends, applicants);
            friendList_ = friends;
            applyList_ = applicants;
            return friends;
        }

        private static void ReadList(string reply, Vector<Friend> friends, Vector<Friend> applicants)
        {
            string[] pieces = StringUtil.Split(reply, "\n");
            if (pieces.Length != 2)
            {
                return;
            }
            if (!int.TryParse(pieces[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int count))
            {
                throw Bad("list count is not a number");
            }
            foreach (string entry in StringUtil.Split(pieces[1], ","))
            {
                string[] f = StringUtil.Split(entry, "|");
                if (f.Length < 5)
                {
                    continue;
                }
                if (f.Length > 5)
                {
                    break;
                }
                Friend friend = ReadEntry(f);
                if (friend.state_ == Friend.STATE_APPLY)
                {
                    applicants.AddElement(friend);
                }
                else if (friend.state_ == Friend.STATE_FRIEND)
                {
                    friends.AddElement(friend);
                }
            }
            if (count != friends.Size() + applicants.Size())
            {
                throw Bad(LT(COUNT_MISMATCH));
            }
        }

        private static Friend ReadEntry(string[] f)
        {
            if (f.Length < 5
                || !int.TryParse(f[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int state)
                || !int.TryParse(f[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int minute)
                || !long.TryParse(f[4], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long time))
            {
                throw Bad("friend entry does not read");
            }
            return new Friend(f[0], f[1], state, minute, time);
        }

        private static Friend? ReadOne(string reply) => reply.Length == 0 ? null : ReadEntry(StringUtil.Split(reply, "|"));

        /// <summary>Looks a player up by friend id (commas and blanks are the caller's); none for an empty reply.</summary>
        public Friend? CgiSearchFriend(string friendId)
        {
            Require(true);
            return ReadOne(Request(MyConfig.URL_FRIEND_SEARCH, NetUserId, "&friendid=" + Enc(friendId.Trim())));
        }

        public int CgiApplyFriend(string? friendId)
        {
            Require(true);
            Request(MyConfig.URL_FRIEND_APPLY, NetUserId, "&friendid=" + Enc(friendId ?? ""));
            return 0;
        }

        public int CgiApproveFriend(string? friendId)
        {
            Require(false);
            Request(MyConfig.URL_FRIEND_APPROVE, NetUserId, "&friendid=" + Enc(friendId ?? ""));
            return 0;
        }

        /// <summary>Refuses an applicant or ends a friendship.</summary>
        public int CgiRefuseFriend(string? friendId)
        {
            Require(false);
            Request(MyConfig.URL_FRIEND_REFUSE, NetUserId, "&friendid=" + Enc(friendId ?? ""));
            return 0;
        }

        public Friend? CgiRandomFriend()
        {
            Require(false);
            return ReadOne(Request(MyConfig.URL_FRIEND_RANDOM, NetUserId, ""));
        }

        /// <summary>A random player with team data: {friend, field 7, fields 5, 6, 8, 9 as numbers}; none for an empty reply.</summary>
        public object[]? CgiRandomFriendTeamData()
        {
            Require(false);
            string reply = Request(MyConfig.URL_FRIEND_RANDOMTEAMDATA, NetUserId, "");
            if (reply.Length == 0)
            {
                return null;
            }
            string[] f = StringUtil.Split(reply, "|");
            if (f.Length < 10)
            {
                throw Bad("team data has fewer than ten fields");
            }
            int[] n = new int[10];
            foreach (int i in new[] { 5, 6, 8, 9 })
            {
                if (!int.TryParse(f[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i]))
                {
                    throw Bad("team data field does not read");
                }
            }
            return new object[] { ReadEntry(f[..5]), f[7], n[5], n[6], n[8], n[9] };
        }

        /// <summary>A development request: an application from test user 10000 + testIndex to the player's own id.</summary>
        public int CgiApplyFriend_test(int testIndex)
        {
            Require(true);
            Request(MyConfig.URL_FRIEND_APPLY, (10000 + testIndex).ToString(CultureInfo.InvariantCulture), "&friendid=" + Enc(GetFriendID()));
            return 0;
        }
    }
}
