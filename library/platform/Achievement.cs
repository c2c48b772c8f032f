/*
 * Keeps a static table of achievement records and passes unlocks, progress, display, loading and
 * resets on to VenmarPlugin. SetData has to run first: until it does, GetKey yields an empty key
 * and Unlock returns without sending. Unlock finds its record through GetKey, applies the one-time
 * check, notes the completion time in the record and then sends the key with the progress.
 * Completion times live only in this table, so loading a new one or calling ResetAll clears them.
 */
using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>Maps the program's achievement numbers to a platform's achievement keys and forwards unlocks and progress.</summary>
    public static class Achievement
    {
        public const int ACHIEVEMENT_GRADE_BRONZE = 0;
        public const int ACHIEVEMENT_GRADE_SILVER = 1;
        public const int ACHIEVEMENT_GRADE_GOLD = 2;
        public const int ACHIEVEMENT_GRADE_MAX = 3;

        private static AchievementData[]? achievementDatas_;

        /// <summary>One achievement: its number, the platform key and the completion time (-1 until complete).</summary>
        public class AchievementData
        {
            public int id_;
            public string key_ = "";
            /// <summary>
            /// Set from JSystem.GameTimeMillis() when progress first reaches 100; -1 is the marker
            /// that Unlock tests for "not complete".
            /// </summary>
            public long getDate_ = -1;

            /// <summary>Reads "id\tkey".</summary>
            public void Load(string line)
            {
                // Fields past the second are ignored: "3\tabc\tx" gives id 3 and key "abc". A
                // non-numeric id throws from int.Parse.
                string[] f = line.Split('\t');
                if (f.Length < 2) throw new FormatException("an achievement record needs an id and a key: " + line);
                id_ = int.Parse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                key_ = f[1];
            }
        }

        internal static void Print(string text)
        {
            // With Config.PRINT off, the failures reported by GetKey and Unlock leave no trace in
            // the log.
            if (Config.PRINT) Log.Info(text);
        }

        /// <summary>A new table with one record per line; nothing for null.</summary>
        public static void SetData(string[]? achievements)
        {
            if (achievements == null) return;
            var table = new AchievementData[achievements.Length];
            for (int i = 0; i < achievements.Length; i++)
            {
                table[i] = new AchievementData();
                table[i].Load(achievements[i]);
            }
            // Assigned only after every line has parsed, so a malformed record throws and leaves
            // the previous table in use.
            achievementDatas_ = table;
        }

        public static AchievementData[]? GetData() => achievementDatas_;

        public static bool IsLogin() => VenmarPlugin.IsAuthenticateNativeUser();

        public static void Show() => VenmarPlugin.AchievementShow();

        public static void LoadAll() => VenmarPlugin.AchievementLoad();

        public static void ResetAll()
        {
            AchievementData[]? t = achievementDatas_;
            // Clearing the times lets one-time unlocks be sent again; the platform reset below
            // runs even when no table is set.
            if (t != null) foreach (AchievementData d in t) d.getDate_ = -1;
            VenmarPlugin.AchievementResetAll();
        }

        /// <summary>The platform key of an achievement number; empty (with a log line) without a table or out of range.</summary>
        public static string GetKey(int achievementId)
        {
            AchievementData[]? t = achievementDatas_;
            string id = achievementId.ToString(CultureInfo.InvariantCulture);
            if (t == null)
            {
                Print("Achievement.GetKey( " + id + " )    [ERROR]Not Set Data");
                return "";
            }
            // The number is used as the line's position in the table, not matched against id_, so
            // the records must be supplied in number order from 0.
            if (achievementId < 0 || achievementId >= t.Length)
            {
                Print("Achievement.GetKey( " + id + " )    [ERROR]Array Over(" + id + "/" + t.Length.ToString(CultureInfo.InvariantCulture) + ")");
                return "";
            }
            return t[achievementId].key_;
        }

        /// <summary>Sends the progress (clamped to 0..100) of an achievement; completion is remembered.</summary>
        public static void Unlock(int achievementId, int progress, bool checkOnetime)
        {
            string key = GetKey(achievementId);
            if (string.IsNullOrEmpty(key)) return;
            // A non-empty key proves that the table exists and the index is in range.
            AchievementData d = achievementDatas_![achievementId];
            // Without checkOnetime, a completed achievement is sent again, but its first
            // completion time stays.
            if (checkOnetime && d.getDate_ != -1)
            {
                Print("Achievement.Unlock( " + key + " )    ALREADY");
                return;
            }
            progress = Math.Clamp(progress, 0, 100);
            // The clamp comes first, so a progress of 250 becomes 100 and counts as complete,
            // while 99 is sent without setting a time.
            if (d.getDate_ == -1 && progress == 100) d.getDate_ = JSystem.GameTimeMillis();
            Print("Achievement.Unlock( " + key + " / " + progress.ToString(CultureInfo.InvariantCulture) + " )");
            VenmarPlugin.AchievementSend(key, progress);
        }

        public static int GetUnlockPoint()
        {
            if (achievementDatas_ == null) Print("Achievement._getUnlockPoint(-1)    [ERROR]Not Set Data");
            return 0;
        }

        public static int GetUnlockPoint(int achievementId)
        {
            if (achievementDatas_ == null)
                Print("Achievement._getUnlockPoint(" + achievementId.ToString(CultureInfo.InvariantCulture) + ")    [ERROR]Not Set Data");
            return 0;
        }

        internal static void Reset() => achievementDatas_ = null;
    }
}
