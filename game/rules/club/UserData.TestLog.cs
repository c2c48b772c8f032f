/*
 * Gathers a month's club figures into a row of text and appends it to testLog_. During the month,
 * callers raise or set counters in testLogParam_, which is indexed by column number. At month end
 * Update_testLogMonth has Get_testLogValues combine those counters with figures read live from the
 * club, the school's facilities and the app data, and only then zeroes them.
 * Get_allStartPlayerData supplies the all-star columns and works in a shared list that it refills
 * on every call. Separately, Init_test_drawGoal fills three position arrays for a test drawing of
 * the goals.
 */
using System;
using System.Globalization;
using System.Text;
using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.rules.club
{
    // The monthly statistics line for balancing: one tab-separated line per game month in the club state's
    // test log, with counters of the month's actions; and two test aids.
    public partial class UserData
    {
        /// <summary>
        /// The values are positions in the row and must stay in step with the order of
        /// TESTLOG_NAME, since header and values are matched by position alone. From TESTLOG_191
        /// on, the number in the name is no longer the value: 191 is column 19, 20 is column 22 and
        /// 30 is column 23.
        /// </summary>
        public const int TESTLOG_00_DAY = 0;
        public const int TESTLOG_01_MONEY = 1;
        public const int TESTLOG_02_RP_SATISFY = 2;
        public const int TESTLOG_03_RP_TRAINING = 3;
        public const int TESTLOG_04_RP_SHOPPING = 4;
        public const int TESTLOG_05_TEAMEVA = 5;
        public const int TESTLOG_06_TEAMRANK = 6;
        public const int TESTLOG_07_TENANTNUM = 7;
        public const int TESTLOG_08_MONTH_INCOME = 8;
        public const int TESTLOG_09_MONTH_UPKEEP = 9;
        public const int TESTLOG_10_MONTH_SUM = 10;
        public const int TESTLOG_11_PLAYER_NUM = 11;
        public const int TESTLOG_12_GUEST_NUM = 12;
        public const int TESTLOG_13_BOOSTER_NUM = 13;
        public const int TESTLOG_14_SPONSOR_NUM = 14;
        public const int TESTLOG_15_PRACTICEGROUND_NUM = 15;
        public const int TESTLOG_16_MINI_PRACTICECOAT_NUM = 16;
        public const int TESTLOG_17_EXTEND_NUM = 17;
        public const int TESTLOG_18_BUILD_CHEERSEAT = 18;
        public const int TESTLOG_191_ALLSTAR_AVERRAGE = 19;
        public const int TESTLOG_192_ALLSTAR_POPULAR = 20;
        public const int TESTLOG_193_PLAYERLV_HIGH = 21;
        public const int TESTLOG_20_LEAGUE = 22;
        /// <summary>
        /// First column of the block that is copied straight from testLogParam_. The block runs
        /// without a gap to TESTLOG_41_EDIT_MEMBERCHANGE, and a loop relies on that, so a new
        /// action counter belongs inside it.
        /// </summary>
        public const int TESTLOG_30_MATCH_NUM = 23;
        public const int TESTLOG_31_BUILD_NUM = 24;
        public const int TESTLOG_32_TRAINING_NUM = 25;
        public const int TESTLOG_33_TRADE_NUM = 26;
        public const int TESTLOG_34_FANACT_NUM = 27;
        public const int TESTLOG_35_SHOP_ITEM_NUM = 28;
        public const int TESTLOG_36_SHOP_TENANT_NUM = 29;
        public const int TESTLOG_37_USEITEM_PLAYER = 30;
        public const int TESTLOG_38_USEITEM_TENANT = 31;
        public const int TESTLOG_39_EDIT_TEAM = 32;
        public const int TESTLOG_40_EDIT_TACTICS = 33;
        public const int TESTLOG_41_EDIT_MEMBERCHANGE = 34;
        /// <summary>
        /// Lies after the counter block because it is worked out from two paramI_ entries, not from
        /// testLogParam_.
        /// </summary>
        public const int TESTLOG_100_SKIPRATE = 35;

        /// <summary>The column headers of the test log (shown as they are; nothing shows the log to the player).</summary>
        public static readonly string[] TESTLOG_NAME =
        {
            "日付", "所持金", "研究P_満足", "研究P_特訓", "研究P_買物", "チーム評価", "ﾗﾝｸ", "施設数", "月の売上", "月の支出", "月の収支",
            "選手数", "お客数", "ﾌﾞｰｽﾀｰ数", "ｽﾎﾟﾝｻｰ数", "練習ｸﾞﾗｳﾝﾄﾞ数", "ﾐﾆ練習ｺｰﾄ数", "拡張回数", "観客席の工事", "ｵｰﾙｽﾀｰ選出_平均点",
            "ｵｰﾙｽﾀｰ選出_人気", "選手の最高LV", "ﾘｰｸﾞ", "試合", "建設", "特訓", "選手獲得", "地域活動", "ｼｮｯﾌﾟ_ｱｲﾃﾑ", "ｼｮｯﾌﾟ_施設",
            "選手にｱｲﾃﾑ", "施設にｱｲﾃﾑ", "編成_ﾁｰﾑ変更", "編成_戦術", "編成_ﾒﾝﾊﾞｰ変更", "ｽｷｯﾌﾟ率",
        };

        public const string TEXT_TESTLOG_DAY = "<0>年<1>_<2>";
        public const string TEXT_TESTLOG_PEOPLE = "<0>人";
        public const string TEXT_TESTLOG_POINT = "点";

        /// <summary>The special facilities that the facility count leaves out.</summary>
        public const int TENANT_SPPROC_NOTCOUNTED = 2048;

        /// <summary>The sponsors signed with the club.</summary>
        public const int SPONSOR_STATE_CONTRACT = 2;

        // Working list of the all-star choice.
        public Vector<PlayerData> work_allStartPlayerDataList = new Vector<PlayerData>();

        // The goals of the test drawing: two poles, boards and rings.
        public Vector3D[]? polePos_;
        public Vector3D[]? gameBoardPos_;
        public Vector3D[]? ringPos_;
        /// <summary>
        /// Set at the end of Init_test_drawGoal, so true means that the three position arrays are
        /// filled; until then they are null.
        /// </summary>
        public bool isInit_testDrawGoal;

        /// <summary>Counts an action of the month (the counters 23 to 34).</summary>
        public void Count_testLogParam(int testLogId, int add) => testLogParam_[testLogId] += add;

        /// <summary>Sets a counter of the month.</summary>
        public void Set_testLogParam(int testLogId, int value) => testLogParam_[testLogId] = value;

        /// <summary>
        /// Plain digits without group separators, the same under any system language; amounts that
        /// should carry separators go through Texts.Comma instead.
        /// </summary>
        private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The month hook's last step: the header line when the log is empty, then the month's line of 36
        /// values (each followed by a tab); the month's counters and its step counts start again at 0.
        /// </summary>
        public void Update_testLogMonth()
        {
            // A null log counts as empty, so the first month also writes the header.
            StringBuilder log = new StringBuilder(testLog_ ?? "");
            if (log.Length == 0)
            {
                foreach (string name in TESTLOG_NAME)
                {
                    log.Append(name).Append('\t');
                }
                log.Append('\n');
            }
            foreach (string value in Get_testLogValues())
            {
                log.Append(value).Append('\t');
            }
            log.Append('\n');
            // Stored only after all values have been built: if reading one of them throws, the old
            // log and the month's counters are still intact.
            testLog_ = log.ToString();
            // Must follow Get_testLogValues, which reads these counters; clearing earlier would
            // log zeros. The whole array is cleared, including entries outside the copied block.
            Array.Clear(testLogParam_);
            paramI_[PARAMI_MONTHUPDATE_CNT] = 0;
            paramI_[PARAMI_MONTHUPDATE_SKIPCNT] = 0;
        }

        /// <summary>The 36 values of the month's line, in column order.</summary>
        public string[] Get_testLogValues()
        {
            // Resets no counters, so it can be called in mid-month for a preview; its one side
            // effect is the refilled all-star working list.
            AppData app = AppData.GetInstance();
            int[]? ints = app.save_?.ints;
            // Without a save, year and month fall back to 0, which the row shows as year 1, month
            // 1, and the money to 0.
            int year = ints != null ? ints[AppData.SAVEI_YEAR] : 0;
            int month = ints != null ? ints[AppData.SAVEI_MONTH] : 0;
            long money = app.save_ != null ? app.GetMoney() : 0;
            string[] v = new string[TESTLOG_MAX];

            // Year and month are stored from 0 and shown from 1, so a stored 0 and 3 appear as 1
            // and 4, while the season is looked up with the stored month. The three arguments
            // travel in one string, separated by tabs, in placeholder order.
            v[TESTLOG_00_DAY] = Texts.LT(TEXT_TESTLOG_DAY, N(year + 1) + "\t" + N(month + 1) + "\t" + AppData.SEASON_NAME[AppData.Get_season(month)]);
            v[TESTLOG_01_MONEY] = Texts.Comma(money) + "G";
            v[TESTLOG_02_RP_SATISFY] = Texts.Comma(GetResearchPoint(RESEARCHP_SATISFY));
            v[TESTLOG_03_RP_TRAINING] = Texts.Comma(GetResearchPoint(RESEARCHP_TRAINING));
            v[TESTLOG_04_RP_SHOPPING] = Texts.Comma(GetResearchPoint(RESEARCHP_SHOPPING));
            v[TESTLOG_05_TEAMEVA] = N(app.teamData_.Length > 0 ? Get_userTeamData().warPotential_ : 0);
            // The stored rank starts at 0, so the top rank is logged as 1.
            v[TESTLOG_06_TEAMRANK] = N(userTeamRank_ + 1);

            int tenants = 0, grounds = 0, miniCourts = 0;
            Vector<Tenant> list = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < list.Size(); i++)
            {
                TenantData? t = list.Get(i).Get_tenantData();
                if (t == null)
                {
                    continue;
                }
                // A practice ground is left out of the facility count. The mini court test below
                // is separate from this choice, so a mini court can count both as a facility and
                // as a court.
                if (t.IsData_practiceGround())
                {
                    grounds++;
                }
                else if (!t.IsSpProc(TENANT_SPPROC_NOTCOUNTED))
                {
                    tenants++;
                }
                if (t.Is_data_miniPracticeTenant())
                {
                    miniCourts++;
                }
            }
            v[TESTLOG_07_TENANTNUM] = N(tenants);

            // The newest record is the last one, with income in [0] and upkeep in [1]. The ending
            // month's record must already have been added, otherwise the row repeats the previous
            // month's figures. With no records all three columns are 0.
            int[]? newest = endMonthIncomeRecordList_.Size() > 0 ? endMonthIncomeRecordList_.Get(endMonthIncomeRecordList_.Size() - 1) : null;
            long income = newest != null ? newest[0] : 0, upkeep = newest != null ? newest[1] : 0;
            v[TESTLOG_08_MONTH_INCOME] = N(income);
            v[TESTLOG_09_MONTH_UPKEEP] = N(upkeep);
            v[TESTLOG_10_MONTH_SUM] = N(income - upkeep);
            v[TESTLOG_11_PLAYER_NUM] = Texts.LT(TEXT_TESTLOG_PEOPLE, memberPlayerDataList_.Size());

            int guests = 0, boosters = 0;
            // Until this flag is set both columns stay 0, even if the table already holds
            // boosters; Get_boosterNum counts them without asking for the flag.
            if (Check_gameFlag(GAMEFLAG_GUESTAPPEAR_OK))
            {
                foreach (GuestData guest in app.guestData_)
                {
                    if (guest.state_ == 1)
                    {
                        guests++;
                    }
                    if (guest.Is_booster())
                    {
                        boosters++;
                    }
                }
            }
            v[TESTLOG_12_GUEST_NUM] = Texts.LT(TEXT_TESTLOG_PEOPLE, guests);
            v[TESTLOG_13_BOOSTER_NUM] = Texts.LT(TEXT_TESTLOG_PEOPLE, boosters);

            int sponsors = 0;
            foreach (SponsorData s in app.sponsorData_)
            {
                if (s.state_ == SPONSOR_STATE_CONTRACT)
                {
                    sponsors++;
                }
            }
            v[TESTLOG_14_SPONSOR_NUM] = N(sponsors);
            // Half the number of practice ground entries, rounded down: 4 entries give 2, and 3
            // give 1.
            v[TESTLOG_15_PRACTICEGROUND_NUM] = N(grounds / 2);
            v[TESTLOG_16_MINI_PRACTICECOAT_NUM] = N(miniCourts);

            int extends = 0;
            foreach (ExtendData e in app.extendData_)
            {
                if (e.Is_finsh())
                {
                    extends++;
                }
            }
            v[TESTLOG_17_EXTEND_NUM] = N(extends);
            // A running value that the monthly reset leaves alone, unlike the action counters.
            v[TESTLOG_18_BUILD_CHEERSEAT] = N(paramI_[PARAMI_BUILD_CHEERSEAT_NUM]);

            // Null when no member is left to choose, in which case both all-star columns show 0.
            // The choice is only reported; the popularity mark is not set here.
            PlayerData? allStar = Get_allStartPlayerData();
            v[TESTLOG_191_ALLSTAR_AVERRAGE] = N(allStar?.GetActScoreAverage() ?? 0) + Texts.LT(TEXT_TESTLOG_POINT);
            v[TESTLOG_192_ALLSTAR_POPULAR] = N(allStar?.Get_popular() ?? 0);

            int highest = 0;
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                highest = Math.Max(highest, memberPlayerDataList_.Get(i).Get_lv());
            }
            v[TESTLOG_193_PLAYERLV_HIGH] = N(highest);
            LeagueData[] leagues = app.leagueData_;
            // A league id outside the table is pulled to its nearest end instead of failing; an
            // empty table gives an empty name.
            v[TESTLOG_20_LEAGUE] = leagues.Length > 0 ? leagues[AppData.Clamp(paramI_[PARAMI_LAST_JOIN_LEAGUEID], 0, leagues.Length - 1)].name_ : "";

            for (int i = TESTLOG_30_MATCH_NUM; i <= TESTLOG_41_EDIT_MEMBERCHANGE; i++)
            {
                v[i] = N(testLogParam_[i]);
            }

            int steps = paramI_[PARAMI_MONTHUPDATE_CNT], skips = paramI_[PARAMI_MONTHUPDATE_SKIPCNT];
            // Widened to long before the multiplication so that a large skip count cannot
            // overflow. The percentage is truncated and a month without steps gives 0: 30 skips in
            // 120 steps read "25% (30/120)", and 1 in 3 gives 33.
            long rate = steps != 0 ? (long)skips * 100 / steps : 0;
            v[TESTLOG_100_SKIPRATE] = N(rate) + "% (" + N(skips) + "/" + N(steps) + ")";
            return v;
        }

        /// <summary>
        /// The all-star choice: among the members not yet given the all-star popularity, the one first
        /// after ordering by descending action-score average with one exchange pass per place (so a tie
        /// with the first member goes to the last of the best); none when every member has it.
        /// </summary>
        public PlayerData? Get_allStartPlayerData()
        {
            work_allStartPlayerDataList.Clear();
            for (int i = 0; i < memberPlayerDataList_.Size(); i++)
            {
                PlayerData p = memberPlayerDataList_.Get(i);
                if (!p.popularGet_[PlayerData.POPULARGETIDX_ALLSTAR])
                {
                    work_allStartPlayerDataList.Add(p);
                }
            }
            int n = work_allStartPlayerDataList.Size();
            if (n == 0)
            {
                return null;
            }
            // The first pass alone settles the returned member; the later ones order the rest of
            // the list.
            for (int place = 0; place < n; place++)
            {
                // Runs from the end, and only a strictly higher average takes the place. With
                // averages 10, 20, 20 the third member moves to the front at k = 2 and the second
                // cannot displace it, so the third is returned. With 20, 10, 20 the first member
                // stays.
                for (int k = n - 1; k > place; k--)
                {
                    // Read again on each step because an exchange changes who holds the place.
                    PlayerData at = work_allStartPlayerDataList.Get(place);
                    PlayerData other = work_allStartPlayerDataList.Get(k);
                    if (other.GetActScoreAverage() > at.GetActScoreAverage())
                    {
                        // Set takes the element first and the index second.
                        work_allStartPlayerDataList.Set(other, place);
                        work_allStartPlayerDataList.Set(at, k);
                    }
                }
            }
            return work_allStartPlayerDataList.Get(0);
        }

        /// <summary>The two goals' poles, boards and rings for a test drawing of the court.</summary>
        public void Init_test_drawGoal()
        {
            float w = Camera.MAP_STEP_GW, h = Camera.MAP_STEP_GH;
            polePos_ = new Vector3D[2];
            gameBoardPos_ = new Vector3D[2];
            ringPos_ = new Vector3D[2];
            for (int goal = 0; goal < 2; goal++)
            {
                // The poles mirror each other about z = 11h: goal 0 stands at 13h - 940 and goal 1
                // at 9h + 940, both at the same x.
                Vector3D pole = new Vector3D(17.5f * w, 0, 9 * h + (goal == 0 ? 4 * h - 940 : 940));
                // Placed relative to the pole, 60 towards higher z for goal 0 and towards lower z
                // for goal 1. Goal 0's board also sits 3 lower, at RING_MA_BTM + 34 against + 37.
                Vector3D board = new Vector3D(pole.x_, RING_MA_BTM + 42 - 5 - (goal == 0 ? 3 : 0), pole.z_ + (goal == 0 ? 60 : -60));
                // Continues from the board in the same z direction and at the board's height, so
                // moving a pole carries its board and ring along.
                Vector3D ring = new Vector3D(board.x_, board.y_, board.z_ + (goal == 0 ? RING_MA_Z + RING_W / 2 : -(RING_W / 2 + RING_MA_Z)));
                polePos_[goal] = pole;
                gameBoardPos_[goal] = board;
                ringPos_[goal] = ring;
            }
            isInit_testDrawGoal = true;
        }

        /// <summary>Does nothing.</summary>
        public void LogOut_member(string message)
        {
        }
    }
}
