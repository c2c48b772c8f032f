using System;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.events;

namespace game.rules.match
{
    // Treasures found during play, the bookkeeping at the end of a match and the rounding of playing times.
    public partial class GameManager
    {
        /// <summary>
        /// Where the match end puts its result screens. Null pushes the sub-screens above the match screen; a
        /// headless run sets a collector instead (type, value1, value2, value3).
        /// </summary>
        public static Action<int, int, int, int>? resultScreenSink_;

        // ---- treasures ----

        /// <summary>A play of the user's player (a basket, an interception, a rebound) may find a treasure.</summary>
        public void Proc_getTresure(Player? player, int getTresureFromId)
        {
            if (player == null)
            {
                return;
            }
            PlayerData data = player.Get_playerData();
            if (data.Is_cpuData() || !Is_getTresure(getTresureFromId))
            {
                return;
            }
            Apdat.AddEffectGetTresure(data.id_, 10);
            data.paramI_[PlayerData.PARAMI_STATS_TRESURENUM]++;
            getTresureNumCnt_ = 0;
            getTresureNum_++;
        }

        /// <summary>
        /// The random treasure test: certain for the first three finds, then ever less likely, raised by
        /// researchers among the first five members and by a weaker opponent.
        /// </summary>
        public bool Is_getTresure(int getTresureFromId)
        {
            int n = getTresureNum_;
            int a;
            if (n <= 2)
            {
                a = 100;
            }
            else
            {
                a = Math.Max(95 - 5 * n, 10);
                int b = 12;
                var members = Udat.memberPlayerDataList_;
                for (int i = 0; i < 5 && i < members.Size(); i++)
                {
                    if (members.ElementAt(i).Is_equipSkill_checkRoot(SkillData.ROOT_ELSE_RESEARCHER))
                    {
                        a += b;
                        b = Math.Max((int)(b * 0.7), 5);
                    }
                }
            }
            int w = Get_warPotentialSubEva();
            float c = w >= 500
                ? GameUtil.RateConvert((float)w, 500f, 1000f, 1.0f, 0.6f, true)
                : GameUtil.RateConvert((float)w, 0f, 500f, 1.5f, 1.0f, true);
            float rate = getTresureFromId >= 0 && getTresureFromId < GETTRESURE_FROM_RATE.Length ? GETTRESURE_FROM_RATE[getTresureFromId] : 0f;
            int chance = (int)(rate * 1.1f * a * c);
            return GameUtil.Random(100) < chance;
        }

        /// <summary>The user's strength advantage, 0..1000: 500 for equal war potentials, more when the club is stronger.</summary>
        public int Get_warPotentialSubEva()
        {
            AppData app = Apdat;
            int w0 = app.teamData_[teamId_[0]].warPotential_;
            int w1 = app.teamData_[teamId_[1]].warPotential_;
            int range = GameUtil.RateConvert((w0 + w1) / 2, 100, 1000, 150, 350, true);
            return GameUtil.RateConvert(w0 - w1, -range, range, 0, 1000, true);
        }

        // ---- end of the match ----

        /// <summary>
        /// Once, when the last period ended with a winner: the club's results and records, the league round,
        /// the club values, the kick-off stand, the players' and visitors' records, the booking of what the
        /// match gave (experience, research points, treasures' prizes, income) and the result screens.
        /// </summary>
        public void Proc_matchEnd()
        {
            AppData app = Apdat;
            UserData u = Udat;
            int r = u.Get_matchResult();
            TeamData opp = app.teamData_[teamId_[1]];
            bool isLeague = u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE;
            if (r == UserData.MATCHRESULT_WIN)
            {
                u.matchResult_[0]++;
                u.Add_yearEva(0, 1);
            }
            else if (r == UserData.MATCHRESULT_LOSE)
            {
                if (!LeagueData.IsVictoryLeague())
                {
                    u.matchResult_[2]++;
                }
                u.Add_yearEva(1, 1);
            }
            else
            {
                u.matchResult_[1]++;
            }
            opp.battleResult_[r]++;
            u.matchGetGoalTotal_ += score_[0];
            opp.matchGoalNum_ += score_[0];
            u.Add_matchRecord();
            if (isLeague)
            {
                u.Update_league();
            }
            TeamData userRow = app.teamData_[teamId_[0]];
            int warBefore = userRow.warPotential_;
            u.Update_gameParam();
            ChangeState(STATE_KICKOFF);

            // The victory scene opens the chain when this match decides the competition: its background.
            int victoryBack = -1;
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                QuestMatchData? qm = u.selectQmId_ >= 0 && u.selectQmId_ < app.qmData_.Length ? app.qmData_[u.selectQmId_] : null;
                if (qm != null && qm.Check(QuestMatchData.FLAG_VICTORY) && QuestMatchData.IsVictoryQuestMatch())
                {
                    victoryBack = Math.Max(0, qm.victoryBack_);
                }
            }
            else if (isLeague && LeagueData.IsVictoryLeague())
            {
                LeagueData? league = u.selectLeagueId_ >= 0 && u.selectLeagueId_ < app.leagueData_.Length ? app.leagueData_[u.selectLeagueId_] : null;
                victoryBack = Math.Max(0, league?.victoryBack_ ?? 0);
            }

            foreach (PlayerData p in app.playerData_)
            {
                p.Proc_endMatch();
            }
            bool won = r == UserData.MATCHRESULT_WIN;
            foreach (GuestData g in app.guestData_)
            {
                if (g.state_ != 0)
                {
                    g.Add_basketInterest(won ? GuestData.BASKETINTEREST_ID_MATCH_WIN : GuestData.BASKETINTEREST_ID_MATCH_LOSE);
                }
            }
            u.Count_testLogParam(23, 1);
            u.Book_matchRewards();

            int warNow = userRow.warPotential_;
            Push_resultChain(victoryBack, warBefore, warNow, isLeague, Push_resultScreen);
        }

        /// <summary>
        /// The result chain of a finished match, pushed in one go (inside the match screen's update): the
        /// victory scene when <paramref name="victoryBack"/> is 0 or more (its background), the match end with
        /// the club's team evaluation before and after, the fans, the experience and, after a league match, the
        /// other results. The other screens of the chain are pushed by the experience screen when it closes.
        /// <paramref name="push"/> places each screen (type, value1, value2, value3).
        /// </summary>
        public static void Push_resultChain(int victoryBack, int warBefore, int warNow, bool league, Action<int, int, int, int> push)
        {
            if (victoryBack >= 0)
            {
                push(IScreens.TYPE_MATCH_VICTORY, victoryBack, 0, 0);
            }
            push(IScreens.TYPE_MATCHEND, warBefore, warNow, warNow - warBefore);
            push(IScreens.TYPE_MATCHEND_BONUS_FAN, 0, 0, 0);
            push(IScreens.TYPE_MATCHEND_BONUS_EXP, 0, 0, 0);
            if (league)
            {
                push(IScreens.TYPE_MATCHEND_MATCHELSE, 0, 0, 0);
            }
        }

        /// <summary>
        /// The match's finish once its results were shown (the match screen's finish, or a run's that shows
        /// none): the week's match done, the round settled, the team as it was before the match, the net
        /// match's flags cleared; then a season's end that waited for this match (the year's last week's) comes.
        /// </summary>
        public static void Finish_match(UserData u)
        {
            u.matchInfoWeek_ = 0;
            Settle_round(u);
            u.Back_teamEditBackUp();
            u.isNetBattleMatch_ = false;
            u.isNetBattleForceLoose_ = false;
            u.season_.After_match();
        }

        /// <summary>The round of the match: a tournament match updates the tournament, a league match moves the league on by one round.</summary>
        public static void Settle_round(UserData u)
        {
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                if (QuestMatchData.IsVictoryQuestMatch())
                {
                    u.matchFlgVictory_ = 1;
                }
                u.Qm_update();
            }
            else if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                if (LeagueData.IsVictoryLeague())
                {
                    u.matchFlgVictory_ = 1;
                }
                u.league_setu_++;
                u.League_finish();
            }
        }

        private static void Push_resultScreen(int type, int value1, int value2, int value3)
        {
            Action<int, int, int, int>? sink = resultScreenSink_;
            if (sink != null)
            {
                sink(type, value1, value2, value3);
                return;
            }
            AppData.GetInstance().eventScreens_.Open_matchResult(type, value1, value2, value3);
        }

        /// <summary>
        /// Rounds the playing times of both sides to whole seconds, and a time at most 2 s short of or under 1 s
        /// over a multiple of 10 game minutes to that multiple (a player on court for whole periods shows 20:00):
        /// the club's members and the opponent's players alike, so that both box scores count the same minutes.
        /// </summary>
        public void Adjust_playintTime()
        {
            UserData u = Udat;
            var members = u.memberPlayerDataList_;
            for (int i = 0; i < members.Size(); i++)
            {
                Adjust_playintTime(members.ElementAt(i));
            }
            foreach (PlayerData? p in u.cpuPlayerDatas_[1])
            {
                if (p != null)
                {
                    Adjust_playintTime(p);
                }
            }
        }

        private static void Adjust_playintTime(PlayerData p)
        {
            p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] = Adjust_playintTime(p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME]);
        }

        /// <summary>What <see cref="Adjust_playintTime()"/> makes of a playing time in milliseconds.</summary>
        public static int Adjust_playintTime(int milliseconds)
        {
            int s = milliseconds / 1000;
            if ((s + 2) % 600 <= 2)
            {
                s = (s + 2) / 600 * 600;
            }
            return s * 1000;
        }
    }
}
