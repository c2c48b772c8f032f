using System;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.club
{
    // Quest matches (a single match or a tournament against a fixed list of opponents) and the bookkeeping
    // that follows every match whatever the competition: the team evaluation, the streaks, the visitors, the
    // members' match statistics and the test-play statistics.
    public partial class UserData
    {
        public const int MATCHRESULT_WIN = 0;
        public const int MATCHRESULT_DRAW = 1;
        public const int MATCHRESULT_LOSE = 2;

        public const int TPPLAY_BATTLERECORD_IDX_0_INDEX = 0;
        public const int TPPLAY_BATTLERECORD_IDX_1_SCORE = 1;
        public const int TPPLAY_BATTLERECORD_IDX_2_WARP_USER = 2;
        public const int TPPLAY_BATTLERECORD_IDX_3_WARP_ENEMY = 3;
        /// <summary>The most test-play battle records kept.</summary>
        public const int TPPLAY_BATTLERECORD_MAX = 999;

        public const int EVENT_ID_QM_NEXTROUND = 125;
        public const int EVENT_ID_QM_DRAW = 126;
        public const int EVENT_ID_QM_LOSE_FIRST = 127;
        public const int EVENT_ID_QM_LOSE = 128;
        public const int EVENT_ID_QM_TOURNAMENT_LOSE = 1065;

        /// <summary>The result of the current match for the club, by the match manager's two scores.</summary>
        public int Get_matchResult()
        {
            int[] score = GameManager.GetInstance().score_;
            if (score[0] > score[1])
            {
                return MATCHRESULT_WIN;
            }
            return score[0] == score[1] ? MATCHRESULT_DRAW : MATCHRESULT_LOSE;
        }

        /// <summary>The quest-match row of selectQmId_, or null when the id names none.</summary>
        public QuestMatchData? Get_selectQmData()
        {
            QuestMatchData[] table = AppData.GetInstance().qmData_;
            return selectQmId_ >= 0 && selectQmId_ < table.Length ? table[selectQmId_] : null;
        }

        /// <summary>
        /// Advances the quest match after one of its matches: a draw or a loss ends it with its event; a win
        /// before the last round announces the next round; the win of the last round runs the victory script,
        /// gives the gold trophy and, for a tournament form, a title.
        /// </summary>
        public void Qm_update()
        {
            AppData app = AppData.GetInstance();
            QuestMatchData? q = Get_selectQmData();
            battleQmIndex_++;
            if (q == null)
            {
                // A quest that names no row has nothing left to play.
                SetMatchInfoJoin(MATCHINFOJOIN_NOTHING);
                return;
            }
            q.SetGetTrophy(QuestMatchData.TROPHY_JOIN);
            switch (Get_matchResult())
            {
                case MATCHRESULT_DRAW:
                    app.ExecEvent(EVENT_ID_QM_DRAW, null, null);
                    break;
                case MATCHRESULT_LOSE:
                    if (q.Is_tournamentMatch())
                    {
                        app.ExecEvent(EVENT_ID_QM_TOURNAMENT_LOSE, null, null);
                    }
                    else
                    {
                        int eventId = app.CheckAlreadyEvent(EVENT_ID_QM_LOSE_FIRST) ? EVENT_ID_QM_LOSE : EVENT_ID_QM_LOSE_FIRST;
                        app.ExecEvent(eventId, OpponentName(q), null);
                    }
                    break;
                default:
                    if (battleQmIndex_ != q.matchEnemy_.Length)
                    {
                        app.ExecEvent(EVENT_ID_QM_NEXTROUND, q.name_, null);
                        return;
                    }
                    selectQmId_ = -1;
                    app.eventScreens_.Change_clubState(0);
                    app.ExecuteScript(q.Is_victory() ? q.execsScript_victory2_ : q.execsScript_victory_, true, null, null, 0, -1, -1);
                    q.SetGetTrophy(QuestMatchData.TROPHY_GOLD);
                    if (q.matchForm_ == QuestMatchData.MATCHFORM_TOURNAMENT)
                    {
                        victoryNum_[VICTORYNUM_TOURNAMENT]++;
                    }
                    break;
            }
            matchInfoJoin_ = MATCHINFOJOIN_NOTHING;
            matchInfoWeek_ = 0;
        }

        // The name of the quest's first opponent.
        private static string? OpponentName(QuestMatchData q)
        {
            TeamData[] teams = AppData.GetInstance().teamData_;
            if (q.matchEnemy_.Length == 0 || q.matchEnemy_[0] < 0 || q.matchEnemy_[0] >= teams.Length)
            {
                return null;
            }
            return teams[q.matchEnemy_[0]].name_;
        }

        /// <summary>
        /// The club's values after a match of any kind: the team evaluation moves with the result and the
        /// strength difference, then the streaks, the visitors, the members' statistics, the sponsors'
        /// satisfaction and the test-play statistics.
        /// </summary>
        public void Update_gameParam()
        {
            AppData app = AppData.GetInstance();
            GameManager gm = GameManager.GetInstance();
            TeamData a = app.teamData_[gm.teamId_[0]];
            TeamData b = app.teamData_[gm.teamId_[1]];
            int r = Get_matchResult();
            int e = a.Get_warPotential();
            a.Add_teamEva(Get_teamEvaChange(r, e - b.Get_warPotential()));
            game_matchEva_ = Get_matchEva(a.Get_warPotential() - e);

            if (r == MATCHRESULT_WIN)
            {
                game_winConsecutive_++;
                game_notWinConsecutiv_ = 0;
            }
            else
            {
                game_notWinConsecutiv_++;
                game_winConsecutive_ = 0;
            }
            game_scoreLessConsecutive_ = gm.score_[1] == 0 ? game_scoreLessConsecutive_ + 1 : 0;

            int visitors = gm.customerNum_[0];
            customer_total_ += visitors;
            int month = app.save_?.ints?[AppData.SAVEI_MONTH] ?? 0;
            if (month >= 0 && month < MONTH_NUM)
            {
                customer_month_[month] = SaturatingAdd(customer_month_[month], visitors);
            }

            for (int pIndex = 0; pIndex < memberPlayerDataList_.Size(); pIndex++)
            {
                PlayerData p = memberPlayerDataList_.ElementAt(pIndex);
                if (!p.Is_joinMatch())
                {
                    continue;
                }
                p.matchNum_++;
                int s = p.Get_matchScore();
                p.game_goalConsecutive_ = s >= 1 ? p.game_goalConsecutive_ + 1 : 0;
                if (matchInfoJoin_ == MATCHINFOJOIN_LEAGUE)
                {
                    p.game_goalInLeague_ += s;
                }
                p.game_goalTotal_ += s;
            }

            SponsorData.UpdateSatisFactPoint();
            AddTestPlayerParam(r == MATCHRESULT_WIN ? TPPLAY_ID_WIN : r == MATCHRESULT_DRAW ? TPPLAY_ID_DRAW : TPPLAY_ID_LOSE, 1);
            AddTPlayBattleRecode(b.id_, gm.score_[0], gm.score_[1]);
            RecordAddCustomerNum(visitors);
        }

        /// <summary>
        /// The change of the club's team evaluation for result r at strength difference d (club minus
        /// opponent): a win gives 5 at 0, down to 1 at +50 and up to 30 at -50; a draw 6 at -50 to -3 at +50;
        /// a loss 0 at -50 to -6 at +50.
        /// </summary>
        public static int Get_teamEvaChange(int r, int d)
        {
            switch (r)
            {
                case MATCHRESULT_WIN:
                    return d >= 0 ? GameUtil.RateConvert(d, 0, 50, 5, 1, true) : GameUtil.RateConvert(d, 0, -50, 5, 30, true);
                case MATCHRESULT_DRAW:
                    return GameUtil.RateConvert(d, -50, 50, 6, -3, true);
                default:
                    return GameUtil.RateConvert(d, -50, 50, 0, -6, true);
            }
        }

        /// <summary>The match's evaluation from the change of the team evaluation: 500 for none, 0 and 1000 at 20 down and up.</summary>
        public static int Get_matchEva(int change) => GameUtil.RateConvert(change, -20, 20, 0, 1000, true);

        /// <summary>Adds to entry tppId of the current year's test-play statistics.</summary>
        public void AddTestPlayerParam(int tppId, int addValue)
        {
            tpplay_stock[0][tppId] = SaturatingAdd(tpplay_stock[0][tppId], addValue);
        }

        /// <summary>Appends a test-play battle record; past 999 records the oldest goes.</summary>
        public void AddTPlayBattleRecode(int teamId, int user_score, int enemy_score)
        {
            AppData app = AppData.GetInstance();
            tpplay_battleNum++;
            int enemyEva = teamId >= 0 && teamId < app.teamData_.Length ? app.teamData_[teamId].Get_warPotential() : 0;
            tpplay_battleRecode.Add(new[] { tpplay_battleNum, teamId * 10000 + user_score * 100 + enemy_score, Get_userTeamData().Get_warPotential(), enemyEva });
            while (tpplay_battleRecode.Size() > TPPLAY_BATTLERECORD_MAX)
            {
                tpplay_battleRecode.RemoveElementAt(0);
            }
        }

        /// <summary>a + b kept within the int range.</summary>
        public static int SaturatingAdd(int a, long b) => (int)Math.Clamp(a + b, int.MinValue, int.MaxValue);
    }
}
