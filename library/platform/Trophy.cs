/*
 * Holds the trophy table in memory, stamps unlock times, turns grades into points and maps trophy
 * ids to platform achievement ids. SetData makes the table and StartAchievementSystem fills in the
 * ids; both force the platinum check to run again. Its outcome decides LimitNum, the bound that
 * Unlock, IsUnlock and GetUnlockPoint test an id against, so either call can change which trophies
 * count. An unlock writes only the time in the record, and later queries and point sums read that
 * time back.
 */
using System;
using System.Globalization;

namespace venmar.util
{
    /// <summary>
    /// The player's trophies: a table of records with their unlock times, points by grade and the
    /// platform achievement id of each trophy. Trophies count only on the console and desktop platforms.
    /// </summary>
    public static class Trophy
    {
        public const int TROPHY_GRADE_BRONZE = 0;
        public const int TROPHY_GRADE_SILVER = 1;
        public const int TROPHY_GRADE_GOLD = 2;
        public const int TROPHY_GRADE_PLATINUM = 3;
        /// <summary>
        /// One past the highest grade, equal to the number of entries in the points table.
        /// </summary>
        public const int TROPHY_GRADE_MAX = 4;

        /// <summary>
        /// Not an answer but a mark that the check has yet to run; IsPlatinum replaces it with one
        /// of the two values below.
        /// </summary>
        public const int PLATINUM_UNKNOWN = -1;
        public const int PLATINUM_DISABLE = 0;
        public const int PLATINUM_ENABLE = 1;

        /// <summary>
        /// Indexed by grade: bronze 3, silver 6, gold 18, platinum 36 until SetPoints replaces the
        /// array.
        /// </summary>
        private static int[] trophyPoints_ = { 3, 6, 18, 36 };
        private static int platinumState_ = PLATINUM_UNKNOWN;
        /// <summary>
        /// Null until SetData gets a count of at least 1; the queries treat null as "no data", log
        /// it and answer false or 0.
        /// </summary>
        private static TrophyData[]? trophyDatas_;

        /// <summary>The platform achievement id of each trophy, by trophy id.</summary>
        public static readonly string?[] STEAM_ACHIEVEMENT_IDS = new string?[100];

        /// <summary>One trophy: id, grade, hidden flag, texts and unlock time (-1 while locked).</summary>
        public class TrophyData
        {
            public int id_;
            public int grade_;
            public bool hide_;
            public string title_ = "";
            public string explain_ = "";
            public long getDate_ = -1;

            /// <summary>Reads "id", or "id\tgrade\thide\ttitle\texplanation" (hide 1 = hidden).</summary>
            public void Load(string text)
            {
                string[] f = text.Split('\t');
                // The short form sets the id alone, leaving a new record bronze, visible, without
                // texts and locked.
                if (f.Length == 1)
                {
                    id_ = int.Parse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                    return;
                }
                // Two to four fields are refused; fields beyond the fifth are ignored, so a tab
                // inside the explanation would cut it short.
                if (f.Length < 5) throw new FormatException("a trophy record has five fields: " + text);
                id_ = int.Parse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
                grade_ = int.Parse(f[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
                hide_ = int.Parse(f[2], NumberStyles.Integer, CultureInfo.InvariantCulture) == 1;
                title_ = f[3];
                explain_ = f[4];
            }
        }

        private static void Print(string text)
        {
            if (Config.PRINT) Log.Info(text);
        }

        private static string D(long v) => v.ToString(CultureInfo.InvariantCulture);

        /// <summary>128 with a platinum trophy; else 100 on Xbox; else 6.</summary>
        public static int LimitNum => IsPlatinum(false) ? 128 : Config.IsXbox() ? 100 : 6;

        /// <summary>
        /// The answer is cached, so a change to the table or the achievement ids shows up only
        /// after a call with reCheck true.
        /// </summary>
        public static bool IsPlatinum(bool reCheck)
        {
            if (reCheck) platinumState_ = PLATINUM_UNKNOWN;
            if (platinumState_ == PLATINUM_UNKNOWN)
            {
                // The table must have exactly 19 records: SetData(19) raises LimitNum to 128,
                // while SetData(20) alone leaves it at 100 on Xbox or 6 elsewhere.
                platinumState_ = trophyDatas_ != null && trophyDatas_.Length == 19 ? PLATINUM_ENABLE : PLATINUM_DISABLE;
                // The ids can also decide it, whatever the table's length: slot 0 null and slot 1
                // filled. An empty string in slot 0 does not count as null.
                if (STEAM_ACHIEVEMENT_IDS[0] == null && !string.IsNullOrEmpty(STEAM_ACHIEVEMENT_IDS[1]))
                    platinumState_ = PLATINUM_ENABLE;
            }
            return platinumState_ == PLATINUM_ENABLE;
        }

        /// <summary>True on the console and desktop platforms.</summary>
        public static bool IsEnable() => Config.Platform == Config.Platforms.PS4 || Config.Platform == Config.Platforms.x86;

        /// <summary>Sets up the platform's trophy service; the bridge needs no set-up for it.</summary>
        public static void Initialise() { }

        public static void Terminate() { }

        /// <summary>A new table of <paramref name="trophyMax"/> records (record i has the id i); nothing below 1.</summary>
        public static void SetData(int trophyMax)
        {
            if (trophyMax < 1) return;
            // The records are all new, so unlock times held in a former table are not carried
            // over.
            var table = new TrophyData[trophyMax];
            for (int i = 0; i < trophyMax; i++)
            {
                table[i] = new TrophyData();
                table[i].Load(D(i));
            }
            trophyDatas_ = table;
            // Has to follow the assignment, because the check reads the new table's length.
            IsPlatinum(true);
        }

        public static TrophyData[]? GetData() => trophyDatas_;

        public static void SetPoints(int[]? points)
        {
            // Needs one value for each of the four grades; otherwise the old points stay and the
            // mismatch is logged, with null shown as length 0.
            if (points != null && points.Length == 4)
            {
                // Cloned so that later changes to the caller's array do not alter the points.
                trophyPoints_ = (int[])points.Clone();
                return;
            }
            Print("Trophy.SetPoints[ERROR]    points.Length = " + (points?.Length ?? 0) + "(MISMATCH)");
        }

        /// <summary>
        /// Gives null both without a table and for an id outside it, so callers need just one test.
        /// </summary>
        private static TrophyData? Record(int trophyId)
        {
            TrophyData[]? t = trophyDatas_;
            return t != null && trophyId >= 0 && trophyId < t.Length ? t[trophyId] : null;
        }

        /// <summary>Unlocks a trophy; the first unlock time is kept.</summary>
        public static void Unlock(int trophyId, bool checkOnetime)
        {
            // With a limit of 6, ids 0 to 5 pass. Others, and calls on platforms without trophies,
            // return without a log line.
            if (trophyId < 0 || trophyId >= LimitNum || !IsEnable()) return;
            if (trophyDatas_ == null)
            {
                Print("Trophy.Unlock(" + D(trophyId) + ")    [ERROR]Not Set Data");
                return;
            }
            TrophyData? r = Record(trophyId);
            if (r == null)
            {
                // Inside the limit but past the end of a smaller table.
                Print("Trophy.Unlock(" + D(trophyId) + ")    [ERROR]Not Set Data");
                return;
            }
            // The flag only chooses the early exit and its log line; without it a repeated unlock
            // runs on, but the test below still keeps the first time.
            if (checkOnetime && r.getDate_ != -1)
            {
                Print("Trophy.Unlock(" + D(trophyId) + ")    ALREADY");
                return;
            }
            if (r.getDate_ == -1) r.getDate_ = JSystem.GameTimeMillis();
            Print("Trophy.Unlock(" + D(trophyId) + ")");
        }

        public static bool IsUnlock(int trophyId)
        {
            // Tested before the platform, so an id at or past the limit counts as unlocked
            // everywhere and shouldUnlock never asks for it.
            if (trophyId >= LimitNum) return true;
            if (!IsEnable()) return false;
            if (trophyDatas_ == null)
            {
                Print("Trophy.IsUnlock(" + D(trophyId) + ")    [ERROR]Not Set Data");
                return false;
            }
            TrophyData? r = Record(trophyId);
            return r != null && r.getDate_ != -1;
        }

        public static bool shouldUnlock(int trophyId) => IsEnable() && !IsUnlock(trophyId);

        /// <summary>
        /// Wraps any grade into 0 to 3, negative ones too: 5 gives 1, worth 6 points by default,
        /// and -1 gives 3, worth 36.
        /// </summary>
        public static int GetGradePoint(int grade) => trophyPoints_[((grade % 4) + 4) % 4];

        public static int GetUnlockPoint(int trophyId)
        {
            // Ids past the limit earn nothing, although IsUnlock reports them as unlocked.
            if (trophyId >= LimitNum) return 0;
            if (trophyDatas_ == null)
            {
                Print("Trophy._getUnlockPoint(" + D(trophyId) + ")    [ERROR]Not Set Data");
                return 0;
            }
            TrophyData? r = Record(trophyId);
            return r != null && r.getDate_ != -1 ? GetGradePoint(r.grade_) : 0;
        }

        public static int GetUnlockPoint()
        {
            TrophyData[]? t = trophyDatas_;
            if (t == null)
            {
                Print("Trophy._getUnlockPoint(-1)    [ERROR]Not Set Data");
                return 0;
            }
            int sum = 0;
            // Locked records and those past the limit add 0. With the default points, one bronze
            // and one gold unlocked give 3 + 18 = 21.
            for (int i = 0; i < t.Length; i++) sum += GetUnlockPoint(i);
            return sum;
        }

        /// <summary>Copies the platform achievement ids from slot 0 on (at most 100); then checks for a platinum trophy again.</summary>
        public static void StartAchievementSystem(string?[]? achievementIds)
        {
            if (achievementIds != null)
            {
                // Checked before copying, so a list that is too long throws and leaves the slots
                // untouched.
                if (achievementIds.Length > STEAM_ACHIEVEMENT_IDS.Length)
                    throw new ArgumentException("at most " + STEAM_ACHIEVEMENT_IDS.Length + " achievement ids");
                // A shorter list overwrites only its own length; later slots keep their earlier
                // ids.
                Array.Copy(achievementIds, STEAM_ACHIEVEMENT_IDS, achievementIds.Length);
            }
            IsPlatinum(true);
        }

        public static string? GetAchievementId(int trophyId)
        {
            if (trophyId < 0 || trophyId >= STEAM_ACHIEVEMENT_IDS.Length) return null;
            string? id = STEAM_ACHIEVEMENT_IDS[trophyId];
            // An empty slot is reported as null, so callers have one value for "no achievement".
            return string.IsNullOrEmpty(id) ? null : id;
        }

        public static int GetAchievementIndex(string? id)
        {
            // Scans upwards, so the lowest slot wins when an id is listed twice.
            for (int i = 0; i < STEAM_ACHIEVEMENT_IDS.Length; i++)
                if (STEAM_ACHIEVEMENT_IDS[i] == id) return i;
            return -1;
        }

        public static void Clear() { }

        public static void Lock(int trophyId) { }

        public static void Update() { }

        /// <summary>Back to the state at start (tests).</summary>
        internal static void Reset()
        {
            trophyPoints_ = new[] { 3, 6, 18, 36 };
            platinumState_ = PLATINUM_UNKNOWN;
            trophyDatas_ = null;
            // The array is readonly and shared, so its slots are set to null in place.
            Array.Clear(STEAM_ACHIEVEMENT_IDS);
        }
    }
}
