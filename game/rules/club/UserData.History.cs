using System;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.shop;

namespace game.rules.club
{
    // The club history's achievements that fall due on the club screen, their notices and shopping-point
    // rewards, and the yearly evaluation counters the year-end screens read.
    public partial class UserData
    {
        // ---- history notices ----------------------------------------------------------------------

        /// <summary>A notice's step counter.</summary>
        public const int HAIDX_CNT = 0;
        /// <summary>A notice's history row id.</summary>
        public const int HAIDX_DATA = 1;

        /// <summary>The steps of a notice: it lasts 160 steps, a tap moves it to step 153.</summary>
        public static readonly int[] HA_ANIME = { 7, 12, 33, 153, 160 };

        /// <summary>
        /// Checks the history rows shown on the club screen that are not achieved yet, by their term mode
        /// (fans, money, a member's honour, a league map all cleared), and registers each one achieved. The
        /// club screen calls it each time the week's time passes its half.
        /// </summary>
        public void ChHistoryAchieve()
        {
            AppData app = AppData.GetInstance();
            foreach (HistoryData h in app.historyData_)
            {
                if (h.dispTiming_ != HistoryData.DISPTIMING_MAINWINDOW || h.state_ == HistoryData.STATE_ACHIEVE)
                {
                    continue;
                }
                if (IsHistoryAchieved(app, h))
                {
                    Regist_historyAchieve(h);
                }
            }
        }

        private bool IsHistoryAchieved(AppData app, HistoryData h)
        {
            int mode = h.termMode_;
            switch (mode)
            {
                case HistoryData.TERM_MODE_NUM_FAN:
                    return fanParam_[FANPARAMID_FAN] >= h.termModeValue_;
                case HistoryData.TERM_MODE_HAVE_MONEY:
                    return app.save_ != null && app.GetMoney() >= h.termModeValue_;
                case HistoryData.TERM_MODE_MAP_ALLCLEAR:
                    return WorldMapData.GetLeagueArchiveValue(h.termModeIndex_) > 99;
            }
            if (mode >= HistoryData.TERM_MODE_AWARD_WORLDMVP && mode <= HistoryData.TERM_MODE_AWARD_50MATCH)
            {
                int honour = mode - HistoryData.TERM_MODE_AWARD_WORLDMVP;
                for (int iP = 0; iP < memberPlayerDataList_.Size(); iP++)
                {
                    PlayerData p = memberPlayerDataList_.Get(iP);
                    if (honour < p.popularGet_.Length && p.popularGet_[honour])
                    {
                        return true;
                    }
                }
            }
            // Every other term mode belongs to other screens.
            return false;
        }

        /// <summary>Marks a row achieved today and queues its notice; nothing for a row already achieved.</summary>
        public void Regist_historyAchieve(HistoryData historyData)
        {
            if (historyData.state_ == HistoryData.STATE_ACHIEVE)
            {
                return;
            }
            historyData.ChangeState(HistoryData.STATE_ACHIEVE);
            historyData.achiveDay_ = Today();
            historyAchieveList_.Add(new[] { 0, historyData.id_ });
        }

        /// <summary>
        /// Advances the oldest notice one step (a tap moves it on to its closing steps); when it ends it pays
        /// the row's coins as shopping points (never for a fan-count row) and leaves the queue.
        /// </summary>
        public void Update_historyAchieve()
        {
            if (historyAchieveList_.Size() == 0)
            {
                return;
            }
            int[] notice = historyAchieveList_.Get(0);
            notice[HAIDX_CNT]++;
            int tapTo = HA_ANIME[3], end = HA_ANIME[HA_ANIME.Length - 1];
            if (notice[HAIDX_CNT] < tapTo && KeyPulse(Canvas.KEY_SELECT))
            {
                notice[HAIDX_CNT] = tapTo;
            }
            if (notice[HAIDX_CNT] < end)
            {
                return;
            }
            HistoryData[] table = AppData.GetInstance().historyData_;
            int id = notice[HAIDX_DATA];
            // A row the tables no longer have (an older save) pays nothing.
            HistoryData? h = id >= 0 && id < table.Length ? table[id] : null;
            if (h != null && h.addCoinNum_ > 0 && h.termMode_ != HistoryData.TERM_MODE_NUM_FAN)
            {
                Add_researchPoint(RESEARCHP_SHOPPING, h.addCoinNum_);
            }
            historyAchieveList_.RemoveElementAt(0);
        }

        /// <summary>
        /// The coins of a fan-count milestone (a row of term mode 17, whose notice of its own pays them when it
        /// closes): the row's coins, booked up to the coin limit as the fans' bonus. The coins booked.
        /// </summary>
        public int Pay_fanNumBonus(HistoryData h) => Coins.Earn(h.addCoinNum_, MyCoin.LOGTYPE_FAN_BONUS_FANNUM);

        /// <summary>The coins <see cref="Pay_fanNumBonus"/> would book now: what the milestone's notice shows.</summary>
        public int Get_fanNumBonus(HistoryData h) => Coins.Earnable(h.addCoinNum_);


        // ---- yearly evaluation --------------------------------------------------------------------

        /// <summary>
        /// Adds to a yearly counter (wins, losses, fans, assist, popularity gained this year); a sum past the
        /// int range stops at its end instead of wrapping round to the other sign.
        /// </summary>
        public void Add_yearEva(int yearEvaIndex, int add) =>
            yearEva_[yearEvaIndex] = (int)Math.Clamp((long)yearEva_[yearEvaIndex] + add, int.MinValue, int.MaxValue);

        public int Get_yearEva(int yearEvaIndex) => yearEva_[yearEvaIndex];

        // ---- keys ---------------------------------------------------------------------------------

        /// <summary>Replaces the canvas's key pulses in tests.</summary>
        internal static System.Func<int, bool>? keyPulse_;

        // True when the key went down this step (the canvas's pulse).
        private static bool KeyPulse(int key) => keyPulse_ != null ? keyPulse_(key) : Canvas.GetInstance().CheckKeyPulse(key);
    }
}
