using venmar.graphics;
using venmar.util;
using game.rules.core;
using game.rules.data;

namespace game.rules.match
{
    // Speech balloons and small effects over a character's head, and the name plate of a user-side player.
    // The queue is advanced by Update_fukidashi; only the newest balloon that has started is shown.
    public partial class Player
    {
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT = 13;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT_MY_2P = 14;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT_MY_3P = 15;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_SHOOT_MY_DUNK = 16;
        public const int FUKIDASHI_MATCH_OFFENCE_NICE_TURN_GAME = 17;
        public const int FUKIDASHI_MATCH_THROWIN_SCOREWIN = 19;
        public const int FUKIDASHI_MATCH_THROWIN_SCORELOSE = 20;
        public const int FUKIDASHI_SCHOOL_PRACTICE_START = 21;
        public const int FUKIDASHI_SCHOOL_PRACTICE_00_PASS = 22;
        public const int FUKIDASHI_SCHOOL_PRACTICE_01_SHOOT = 23;
        public const int FUKIDASHI_SCHOOL_PRACTICE_02_DASH = 24;
        public const int FUKIDASHI_SCHOOL_PRACTICE_03_DRIBBLE_START = 25;
        public const int FUKIDASHI_SCHOOL_PRACTICE_03_DRIBBLE_MIDDLE = 26;
        public const int FUKIDASHI_SCHOOL_PRACTICE_04_LAYUPSHOOT = 27;
        public const int FUKIDASHI_SCHOOL_PRACTICE_05_REST = 28;
        public const int FUKIDASHI_SCHOOL_GUEST_CHEER = 29;
        public const int FUKIDASHI_SCHOOL_GUEST_TENANTSOLDOUT = 30;

        // Effect pictures of the shared sets.
        public const int RESCOM_LVUP = 53;
        public const int RESCOM_EXP_PANEL = 11;
        public const int RESCOM_IMG_EXP_PANEL = 248;
        public const int RESCOM_EXP_LABEL = 45;
        public const int RESCOM_IMG_EXP_LABEL = 121;
        public const int RESCOM_DECRETIRED = 36;
        public const int RESCOM_IMG_DECRETIRED = 250;
        public const int RESBASKETCOM_GUEST_EXP_PANEL = 107;
        public const int RESBASKETCOM_GUEST_LVUP = 109;
        public const int RESBASKETCOM_NAMEPLATE = 260;

        /// <summary>
        /// Speaks one text of the balloon row, chosen at random, after <paramref name="wait"/> frames. A row with
        /// no texts (none, or only an empty cell) has nothing to say: nothing is queued and false is returned.
        /// </summary>
        public bool Regist_charaFukidashi(int charaFukidashiId, int wait)
        {
            GuestFukidashiData? row = Get_fukidashiRow(charaFukidashiId);
            if (row == null || !Has_texts(row))
            {
                return false;
            }
            return Regist_charaFukidashi(charaFukidashiId, GameUtil.Random(row.comment_.Length), wait);
        }

        /// <summary>Speaks text <paramref name="charaFukidashiIndex"/> of the row when its chance out of 10000 comes up; whether it was queued.</summary>
        public bool Regist_charaFukidashi(int charaFukidashiId, int charaFukidashiIndex, int wait)
        {
            GuestFukidashiData? row = Get_fukidashiRow(charaFukidashiId);
            if (row == null || charaFukidashiIndex < 0 || charaFukidashiIndex >= row.comment_.Length || row.comment_[charaFukidashiIndex].Length == 0)
            {
                return false;
            }
            int r = GameUtil.Random(GuestFukidashiData.DISPRATE_MAX);
            if (r < row.dispRate_)
            {
                AddEffectFukidashi(row.dispTime_, charaFukidashiId, charaFukidashiIndex, wait, 0);
                return true;
            }
            return false;
        }

        private static bool Has_texts(GuestFukidashiData row)
        {
            foreach (string t in row.comment_)
            {
                if (t.Length > 0)
                {
                    return true;
                }
            }
            return false;
        }

        internal static GuestFukidashiData? Get_fukidashiRow(int id)
        {
            GuestFukidashiData[] rows = AppData.GetInstance().guestFukidashiData_;
            return id >= 0 && id < rows.Length ? rows[id] : null;
        }

        /// <summary>Queues a character line: it shows from <paramref name="wait"/> frames on for <paramref name="fukidashiTime"/> frames.</summary>
        public void AddEffectFukidashi(int fukidashiTime, int fukidashiId, int fukidashiIndex, int wait, int jampMode)
        {
            fukidashiList_.AddElement(new[] { AppData.EFID_H_FUKIDASHI, -wait, fukidashiTime, fukidashiId, fukidashiIndex, jampMode });
        }

    }
}
