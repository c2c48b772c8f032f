/*
 * Keeps one table of score boards and turns a board's number into the platform key that the plugin
 * calls take. SetData builds the table from text records and has to run first, since without a
 * table GetKey and GetAllKey return an empty string, which their callers take as "do nothing". A
 * score goes through GetKey to the plugin. A ranking load joins the usable keys in GetAllKey,
 * splits them again and hands them over; its progress and result are then asked of the plugin.
 */
using System;
using System.Globalization;
using System.Text;

namespace venmar.util
{
    /// <summary>Maps the program's score-board numbers to a platform's board keys and forwards scores and ranking loads.</summary>
    public static class Leaderboard
    {
        public const int RESULT_CONNECTING = -1;
        public const int RESULT_ERROR = -2;
        public const int RESULT_ERROR_OS = -3;
        public const int RESULT_ERROR_NODATA = -4;
        public const int RESULT_ERROR_CLOSE = -5;

        /// <summary>
        /// Joins the keys in GetAllKey and splits them in StartRankingLoad, so a key must not
        /// contain it.
        /// </summary>
        private const string SEPARATOR = "|";

        private static LeaderboardData[]? leaderboardDatas_;

        /// <summary>One score board.</summary>
        public class LeaderboardData
        {
            /// <summary>
            /// Read from the record but not used for lookups: GetKey takes the board's position in
            /// the table.
            /// </summary>
            public int id_;
            public string key_ = "";
            public string title_ = "";
            public int score_;
            public int ranking_;
            public long date_ = -1;
            public bool enable_ = true;

            /// <summary>Reads "id\tkey", optionally followed by an enable field (0 disables) and a title.</summary>
            public void Load(string line)
            {
                // Split keeps empty fields, so a record with an empty key still passes the length
                // check below.
                string[] f = line.Split('\t');
                if (f.Length < 2) throw new FormatException("a score-board record needs an id and a key: " + line);
                id_ = int.Parse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                key_ = f[1];
                // Only a field that parses to zero disables: "0" and " 0 " do, while "1", an empty
                // field or plain text leave the board enabled.
                if (f.Length > 2)
                    enable_ = !(int.TryParse(f[2].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int e) && e == 0);
                if (f.Length > 3) title_ = f[3];
            }
        }

        private static void Print(string text) => Achievement.Print(text);

        public static void SetData(string[]? leaderboards)
        {
            // Null keeps the present table; an empty array replaces it with one that has no
            // boards.
            if (leaderboards == null) return;
            var table = new LeaderboardData[leaderboards.Length];
            for (int i = 0; i < leaderboards.Length; i++)
            {
                table[i] = new LeaderboardData();
                table[i].Load(leaderboards[i]);
            }
            // Assigned only after each record has loaded, so a malformed record throws and leaves
            // the former table in use.
            leaderboardDatas_ = table;
        }

        public static LeaderboardData[]? GetData() => leaderboardDatas_;

        public static bool IsLogin() => VenmarPlugin.IsAuthenticateNativeUser();

        public static void Show() => VenmarPlugin.ShowScores();

        /// <summary>The platform key of a board; empty (with a log line) without a table, out of range or disabled.</summary>
        public static string GetKey(int leaderboardId)
        {
            // One local reference keeps the checks and the final read on the same table if SetData
            // swaps it meanwhile.
            LeaderboardData[]? t = leaderboardDatas_;
            string id = leaderboardId.ToString(CultureInfo.InvariantCulture);
            if (t == null)
            {
                Print("Leaderboard.GetKey( " + id + " )    [ERROR]Not Set Data");
                return "";
            }
            if (leaderboardId < 0 || leaderboardId >= t.Length)
            {
                Print("Leaderboard.GetKey( " + id + " )    [ERROR]Array Over(" + id + "/" + t.Length.ToString(CultureInfo.InvariantCulture) + ")");
                return "";
            }
            if (!t[leaderboardId].enable_)
            {
                Print("Leaderboard.GetKey( " + id + " )    [ERROR]Flag Disable");
                return "";
            }
            return t[leaderboardId].key_;
        }

        public static void Send(int leaderboardId, long score)
        {
            string key = GetKey(leaderboardId);
            // Covers the refusals GetKey has logged, and also an enabled board whose key is empty,
            // which is not logged.
            if (key.Length == 0) return;
            Print("Leaderboard.SendS( " + key + " / " + score.ToString(CultureInfo.InvariantCulture) + " )");
            VenmarPlugin.SendScore(key, score);
        }

        /// <summary>
        /// The keys of the enabled boards joined by "|"; a separator goes before every taken key except
        /// that of the table's first record, so a skipped first record leaves a leading separator.
        /// </summary>
        public static string GetAllKey()
        {
            LeaderboardData[]? t = leaderboardDatas_;
            if (t == null) return "";
            var sb = new StringBuilder();
            for (int i = 0; i < t.Length; i++)
            {
                LeaderboardData? d = t[i];
                if (d == null || string.IsNullOrEmpty(d.key_) || !d.enable_) continue;
                if (i != 0) sb.Append(SEPARATOR);
                sb.Append(d.key_);
            }
            string keys = sb.ToString();
            Print("GetAllKey(" + keys + ")");
            return keys;
        }

        public static bool StartRankingLoad()
        {
            string keys = GetAllKey();
            Print("StartRankingLoad(" + keys + ")");
            // False means that nothing was started; true means only that the keys were handed
            // over, not that the load has ended.
            if (keys.Length == 0) return false;
            VenmarPlugin.StartRankingLoad(keys.Split(SEPARATOR));
            return true;
        }

        public static int IsEndRankingLoad() => VenmarPlugin.IsEndRankingLoad();

        public static string GetResultRankingLoad() => VenmarPlugin.GetResultRankingLoad();

        internal static void Reset() => leaderboardDatas_ = null;
    }
}
