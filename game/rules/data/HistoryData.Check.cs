/*
 * Turns the facts of a finished match into bonus panels. The parameterless ChBonusEvent takes a
 * snapshot through MatchFacts.FromGame and passes it to the overload that does the work. That one
 * sets the panel filter, walks TERA_MODE_LIST and tests the condition of each term mode; the rows
 * that qualify go through Add_panel, which applies the filter, appends to bonus_f_data1 and marks
 * the row achieved. The treasures of the opponent's spot come last because one of them needs the
 * ten-point result of the loop. Nothing here empties bonus_f_data1, so a second run without
 * clearing it appends further panels.
 */
using System.Globalization;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    // The after-match check: the deeds of the match just played and the world-map treasures won.
    public partial class HistoryData
    {
        /// <summary>What the after-match check needs to know of the match just played.</summary>
        public sealed class MatchFacts
        {
            /// <summary>UserData.MATCHRESULT_WIN, _DRAW or _LOSE for the club.</summary>
            public int result;
            public int ourScore;
            public int theirScore;
            /// <summary>
            /// Only the difference of the two war potentials is used, to grade a win or a loss.
            /// </summary>
            public int ourWarPotential;
            public int theirWarPotential;

            /// <summary>The opponent's team row and its world-map spot (none when it has no spot).</summary>
            public TeamData? them;
            /// <summary>
            /// Null gives the normal panel filter and skips the treasures.
            /// </summary>
            public WorldMapData? spot;

            /// <summary>The club won on a buzzer-beater from behind.</summary>
            public bool buzzerBeater;

            /// <summary>
            /// Both streak counts are compared for equality with a row's value: a row of 5 matches
            /// a streak of exactly 5, not one of 6.
            /// </summary>
            public int winConsecutive;
            public int notWinConsecutive;
            /// <summary>
            /// Counted in single customers, while the rows it is compared with hold units of 10000.
            /// </summary>
            public long customerTotal;

            /// <summary>The joined competition: 0 league, 1 quest match, 2 none.</summary>
            public int matchInfoJoin = UserData.MATCHINFOJOIN_NOTHING;

            /// <summary>The quest being played and the index of the match just played in it.</summary>
            public QuestMatchData? quest;
            /// <summary>
            /// Counts from zero, so the match was the last of the quest when this plus one equals
            /// the number of opponents.
            /// </summary>
            public int battleQmIndex;

            /// <summary>The league being played, whether its title is won, whether this was its last match day.</summary>
            public LeagueData? league;
            /// <summary>
            /// Both league flags stay false unless a valid league is being played, which keeps the
            /// two league deeds out of other matches.
            /// </summary>
            public bool leagueVictory;
            public bool leagueLastMatch;

            /// <summary>The club's members in lineup order.</summary>
            public Vector<PlayerData> members = new Vector<PlayerData>();

            /// <summary>The line-up saved for the match (its first five started).</summary>
            public Vector<PlayerData> lineup = new Vector<PlayerData>();

            /// <summary>The facts of the current match, from the match manager and the club state.</summary>
            public static MatchFacts FromGame()
            {
                AppData app = appData_;
                UserData u = userData_;
                GameManager gm = GameManager.GetInstance();
                // In teamId_ and score_ index 0 is the club and index 1 the opponent; swapping
                // them would turn every comparison of the check round.
                TeamData us = app.teamData_[gm.teamId_[0]];
                TeamData them = app.teamData_[gm.teamId_[1]];
                MatchFacts f = new MatchFacts
                {
                    result = u.Get_matchResult(),
                    ourScore = gm.score_[0],
                    theirScore = gm.score_[1],
                    ourWarPotential = us.Get_warPotential(),
                    theirWarPotential = them.Get_warPotential(),
                    them = them,
                    spot = WorldMapData.GetWorldMapDataFromTeamData(them),
                    buzzerBeater = gm.Check_gameFlag(GameManager.GAMEFLAG_BUZZERBEAT_BEHINDVICTORY),
                    winConsecutive = u.game_winConsecutive_,
                    notWinConsecutive = u.game_notWinConsecutiv_,
                    customerTotal = u.customer_total_,
                    matchInfoJoin = u.matchInfoJoin_,
                    battleQmIndex = u.battleQmIndex_,
                    members = u.memberPlayerDataList_,
                };
                // The id is checked against the table before use; outside the range the quest
                // stays null and the quest deeds are skipped.
                if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST && u.selectQmId_ >= 0 && u.selectQmId_ < app.qmData_.Length)
                {
                    f.quest = app.qmData_[u.selectQmId_];
                }
                // The league queries run only inside this branch, when a league is joined and its
                // id lies within the table.
                if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE && u.selectLeagueId_ >= 0 && u.selectLeagueId_ < app.leagueData_.Length)
                {
                    f.league = app.leagueData_[u.selectLeagueId_];
                    f.leagueVictory = LeagueData.IsVictoryLeague();
                    f.leagueLastMatch = LeagueData.IsLastMatch();
                }
                // The parameter names the saved line-up slot. When it is out of range the line-up
                // stays empty, and Is_startingFiveScored then answers false.
                int edit = u.paramI_[UserData.PARAMI_TEAMEDITINIDEX_SAVE];
                if (edit >= 0 && edit < u.memberPlayerDataList_save_.Length)
                {
                    f.lineup = u.memberPlayerDataList_save_[edit][1];
                }
                return f;
            }
        }

        /// <summary>The after-match check of the match just played (the fan-bonus screen empties bonus_f_data1 first).</summary>
        public static void ChBonusEvent()
        {
            // The snapshot reads the match manager and the club state, so both must still hold the
            // match just played when this runs.
            ChBonusEvent(MatchFacts.FromGame());
        }

        // Adds the panel of the row of a grade, when there is one; true when a panel was added.
        private static bool Add_grade(int termMode, int grade)
        {
            // The panel names no player: -1 goes in as the character id. A mode and grade without
            // a row in the table simply gives false.
            HistoryData? row = GetFanBonusData(termMode, grade);
            return row != null && Add_panel(row, row.message_, row.param, -1);
        }

        /// <summary>The grade of a win against a team whose war potential is d above ours: 0 below 100, 1 below 200, else 2.</summary>
        public static int Get_winGrade(int d)
        {
            // A negative d, a weaker opponent, also falls in grade 0. At the edges, 99 gives 0,
            // 100 gives 1 and 200 gives 2.
            return d < 100 ? 0 : (d < 200 ? 1 : 2);
        }

        /// <summary>The grade of a loss against a team whose war potential is d above ours: 0 from -100, 1 from -200, else 2.</summary>
        public static int Get_loseGrade(int d)
        {
            // Mirrors the win grades with the edges on the milder side: -100 gives 0, -101 and
            // -200 give 1, -201 gives 2. A loss to a stronger team, with d above 0, is grade 0.
            return d >= -100 ? 0 : (d >= -200 ? 1 : 2);
        }

        /// <summary>The grade of the club's own score: 2 from 30, 1 from 25, 0 from 20, else none (-1).</summary>
        public static int Get_teamScoreGrade(int score)
        {
            // The highest limit is tested first, so a score earns one grade only: 27 fails 30,
            // passes 25 and gives 1.
            return score >= 30 ? 2 : (score >= 25 ? 1 : (score >= 20 ? 0 : -1));
        }

        /// <summary>The panel filter: 256 against a network team of map 9, 512 against a friend's of map 8, else 128.</summary>
        public static int Get_eventDispFlag(TeamData? them, WorldMapData? spot)
        {
            int flag = 0;
            // All three conditions are needed. A team without the friend-and-net flag gets the
            // normal filter even when its spot lies on one of the two special maps.
            if (them != null && spot != null && them.Check(TeamData.FLAG_FRIEND_AND_NET_DATA))
            {
                if (spot.mapId_ == WorldMapData.WORLDMAPID_NETBATTLE)
                {
                    flag += FLAG_DISP_NB;
                }
                else if (spot.mapId_ == WorldMapData.WORLDMAPID_FRIEND)
                {
                    flag += FLAG_DISP_FRIEND;
                }
            }
            // The result is never 0, because Add_panel ANDs it with the row's flags and a 0 would
            // keep every row out.
            return flag == 0 ? FLAG_DISP_NORMAL : flag;
        }

        /// <summary>
        /// Fills the row's message with the arguments. Callers with two of them join these with a
        /// tab, the player's name first and the number second.
        /// </summary>
        private static string Text(HistoryData row, string args)
        {
            return Texts.LT(row.message_, args);
        }

        /// <summary>The after-match check over the facts of a match: every deed's panel, then the won treasures.</summary>
        public static void ChBonusEvent(MatchFacts f)
        {
            // Must come before the loop, since Add_panel reads this static field for each row;
            // otherwise the filter of the previous check would still apply.
            eventDispFlag_ = Get_eventDispFlag(f.them, f.spot);
            bool win = f.result == UserData.MATCHRESULT_WIN;
            bool score10 = false;
            // Positive when the opponent is the stronger side: 450 against our 300 gives 150,
            // which is win grade 1 or loss grade 0.
            int d = f.theirWarPotential - f.ourWarPotential;
            foreach (int mode in TERA_MODE_LIST)
            {
                // A mode without a case adds nothing. The order of the list is also the order of
                // the panels in bonus_f_data1.
                switch (mode)
                {
                    case TERM_MODE_WIN:
                        if (win)
                        {
                            Add_grade(mode, Get_winGrade(d));
                        }
                        break;
                    case TERM_MODE_LOSE:
                        if (f.result == UserData.MATCHRESULT_LOSE)
                        {
                            Add_grade(mode, Get_loseGrade(d));
                        }
                        break;
                    case TERM_MODE_NOTWINNUM:
                        // Draws count here as well as losses.
                        if (!win)
                        {
                            Add_firstOfValue(mode, f.notWinConsecutive);
                        }
                        break;
                    case TERM_MODE_WIN_CONSECUTIVE:
                        if (win)
                        {
                            Add_firstOfValue(mode, f.winConsecutive);
                        }
                        break;
                    case TERM_MODE_VICTORY_QUEST_1M:
                    case TERM_MODE_VICTORY_QUEST_T:
                        // The quest counts as won only with a win in its last match: with three
                        // opponents the index must be 2. The rank serves as the grade and has to
                        // lie in 0 to 6. Both modes share this body, and the mode decides which
                        // kind of quest is accepted.
                        if (win && f.matchInfoJoin == UserData.MATCHINFOJOIN_QUEST && f.quest != null
                            && f.quest.matchEnemy_.Length == f.battleQmIndex + 1 && f.quest.rank_ >= 0 && f.quest.rank_ <= 6
                            && (mode == TERM_MODE_VICTORY_QUEST_1M ? f.quest.Is_oneMatch() : f.quest.Is_tournamentMatch()))
                        {
                            Add_grade(mode, f.quest.rank_);
                        }
                        break;
                    case TERM_MODE_VICTORY_LEAGUE:
                        if (f.matchInfoJoin == UserData.MATCHINFOJOIN_LEAGUE && f.league != null && f.leagueVictory)
                        {
                            // The league's id serves as the grade, so each league can have its own
                            // row.
                            Add_grade(mode, f.league.id_);
                        }
                        break;
                    case TERM_MODE_SCORERANKING:
                        if (f.matchInfoJoin == UserData.MATCHINFOJOIN_LEAGUE && f.league != null && f.leagueLastMatch)
                        {
                            Check_scoreRanking(f.league);
                        }
                        break;
                    case TERM_MODE_SCORE20_BOTH:
                        if (f.ourScore >= 20 && f.theirScore >= 20)
                        {
                            Add_grade(mode, 0);
                        }
                        break;
                    case TERM_MODE_SCORE10:
                        // Kept for the treasures: WB_TYPE_GET10SCORE is won by this result, which
                        // is true only when a ten-point panel was really added.
                        score10 = Check_score10(f);
                        break;
                    case TERM_MODE_GAMEPLAYNUM:
                        Check_gamePlayNum(f);
                        break;
                    case TERM_MODE_GOAL_TOTAL:
                        // GetFanBonusDataList hands out one shared list, so the loop runs over a
                        // copy that later calls cannot change.
                        foreach (HistoryData row in GetFanBonusDataList(mode).ToArray())
                        {
                            for (int i = 0; i < f.members.Size(); i++)
                            {
                                PlayerData p = f.members.ElementAt(i);
                                // Fires when the row's value lies above pri_game_goalTotal_ and
                                // not above game_goalTotal_. For a value of 50, 48 and 52 give a
                                // panel, while 50 and 52 do not. The row's achieved state is not
                                // asked, so each member who crosses the value gets a panel.
                                if (p.game_goalTotal_ >= row.termModeValue_ && p.pri_game_goalTotal_ < row.termModeValue_)
                                {
                                    Add_panel(row, Text(row, p.GetDisplayName() + "\t" + p.game_goalTotal_.ToString(CultureInfo.InvariantCulture)), row.param, p.id_);
                                }
                            }
                        }
                        break;
                    case TERM_MODE_CUSTOMER_TOTAL:
                        foreach (HistoryData row in GetFanBonusDataList(mode).ToArray())
                        {
                            // The row's value is in units of 10000. The break allows one row per
                            // check: with 25000 customers and unachieved rows of 1 and 2, this
                            // check takes row 1, and a later one takes row 2 once row 1 is
                            // achieved.
                            if (row.state_ != STATE_ACHIEVE && row.termModeValue_ * 10000 <= f.customerTotal)
                            {
                                Add_panel(row, row.message_, row.param, -1);
                                break;
                            }
                        }
                        break;
                    case TERM_MODE_POPULAR:
                        foreach (HistoryData row in GetFanBonusDataList(mode).ToArray())
                        {
                            for (int i = 0; i < f.members.Size(); i++)
                            {
                                PlayerData p = f.members.ElementAt(i);
                                int popular = p.Get_popular();
                                // The same crossing test as for the goal totals. The list puts
                                // this mode after those that call SetPopularGet, so Get_popular is
                                // read when their awards have been given.
                                if (popular >= row.termModeValue_ && p.pri_game_popular_ < row.termModeValue_)
                                {
                                    Add_panel(row, Text(row, p.GetDisplayName() + "\t" + popular.ToString(CultureInfo.InvariantCulture)), row.param, p.id_);
                                }
                            }
                        }
                        break;
                    case TERM_MODE_TEAM_SCORE:
                    {
                        int grade = Get_teamScoreGrade(f.ourScore);
                        if (grade >= 0)
                        {
                            Add_grade(mode, grade);
                        }
                        break;
                    }
                    case TERM_MODE_STAMEM_SCORE:
                        if (Is_startingFiveScored(f.lineup))
                        {
                            Add_grade(mode, 0);
                        }
                        break;
                    case TERM_MODE_DOUBLESCORE_WIN:
                        // Exactly double is enough: 30 to 15 passes, 29 to 15 does not.
                        if (f.ourScore >= 2 * f.theirScore)
                        {
                            Add_grade(mode, 0);
                        }
                        break;
                    case TERM_MODE_DOUBLESCORE_LOSE:
                        if (f.theirScore >= 2 * f.ourScore)
                        {
                            Add_grade(mode, 0);
                        }
                        break;
                    case TERM_MODE_BUZZERBEAT_BEHINDVICTORY:
                        if (f.ourScore > f.theirScore && f.buzzerBeater)
                        {
                            Add_grade(mode, 0);
                        }
                        break;
                }
            }
            // Has to follow the loop, which sets score10; it also places the treasure panels
            // behind those of the deeds.
            Check_treasures(f, win, score10);
        }

        // The first row of the mode whose value equals the count gets its panel.
        private static void Add_firstOfValue(int mode, long count)
        {
            // Walks the shared list without a copy, which holds because the method returns right
            // after adding a panel and does not go on with the loop.
            foreach (HistoryData row in GetFanBonusDataList(mode))
            {
                if (row.termModeValue_ == count)
                {
                    Add_panel(row, row.message_, row.param, -1);
                    return;
                }
            }
        }

        // The league's top scorer, when a member of the club, gets the scorer panel and the scorer award.
        private static void Check_scoreRanking(LeagueData league)
        {
            Vector names = new Vector();
            Vector entries = new Vector();
            TeamData.SetScoreRanking(league, names, entries);
            // Only the first entry, the top scorer, matters. Element 1 is the team id and element
            // 2 the index into playerData_; an empty list, another kind of entry, a short array or
            // a scorer of another team ends the check without panel or award.
            if (entries.Size() == 0 || entries.ElementAt(0) is not int[] top || top.Length < 3 || top[1] != LeagueData.USER_TEAM_ID)
            {
                return;
            }
            PlayerData[] players = appData_.playerData_;
            // Guards the array access below against an index outside the player table.
            if (top[2] < 0 || top[2] >= players.Length)
            {
                return;
            }
            PlayerData p = players[top[2]];
            HistoryData? row = GetFanBonusData(TERM_MODE_SCORERANKING, 0);
            if (row != null)
            {
                Add_panel(row, Text(row, p.GetDisplayName()), row.param, p.id_);
            }
            // The award does not depend on the panel: it is given even when the row is missing or
            // filtered out.
            p.SetPopularGet(PlayerData.POPULARGETIDX_TOP_GOALER);
        }

        // Every member with ten points or more gets the ten-point panel and award; true when a panel was added.
        private static bool Check_score10(MatchFacts f)
        {
            bool added = false;
            HistoryData? row = GetFanBonusData(TERM_MODE_SCORE10, 0);
            for (int i = 0; i < f.members.Size(); i++)
            {
                PlayerData p = f.members.ElementAt(i);
                // With scores of 12, 9 and 10 the first and third member get a panel each, both
                // from the same row.
                if (p.Get_matchScore() < 10)
                {
                    continue;
                }
                if (row != null && Add_panel(row, Text(row, p.GetDisplayName()), row.param, p.id_))
                {
                    added = true;
                }
                // Given for the points alone, whether or not a panel was added, unlike the
                // returned flag.
                p.SetPopularGet(PlayerData.POPULARGETIDX_POINT10);
            }
            return added;
        }

        // Members who played reach a match count of a row (or passed 50 without the 50-match award).
        private static void Check_gamePlayNum(MatchFacts f)
        {
            foreach (HistoryData row in GetFanBonusDataList(TERM_MODE_GAMEPLAYNUM).ToArray())
            {
                for (int i = 0; i < f.members.Size(); i++)
                {
                    PlayerData p = f.members.ElementAt(i);
                    // The test below compares for equality, so without this a member who sat out
                    // with exactly 50 matches would get the 50-match panel again after each match.
                    if (!p.Is_joinMatch())
                    {
                        continue;
                    }
                    // Normally the count must equal the row's value. The row of 50 also catches up
                    // members beyond it: 53 matches without the award count as reached, and once
                    // popularGet_ holds the award they no longer do.
                    bool reached = p.matchNum_ == row.termModeValue_
                        || (row.termModeValue_ == 50 && p.matchNum_ > 50 && !p.popularGet_[PlayerData.POPULARGETIDX_50MATCH]);
                    if (!reached)
                    {
                        continue;
                    }
                    Add_panel(row, Text(row, p.GetDisplayName() + "\t" + row.termModeValue_.ToString(CultureInfo.InvariantCulture)), row.param, p.id_);
                    // Rows above 50 give the 50-match award too, and they do so even if the filter
                    // kept the panel out.
                    if (row.termModeValue_ >= 50)
                    {
                        p.SetPopularGet(PlayerData.POPULARGETIDX_50MATCH);
                    }
                }
            }
        }

        /// <summary>True when each of the first five of the line-up (as many as there are, at least one) scored.</summary>
        public static bool Is_startingFiveScored(Vector<PlayerData> lineup)
        {
            // A shorter line-up is judged by the players it has: with three, all three must have
            // scored.
            int n = System.Math.Min(5, lineup.Size());
            // Without this an empty line-up would pass the loop untested and count as true.
            if (n == 0)
            {
                return false;
            }
            for (int i = 0; i < n; i++)
            {
                if (lineup.ElementAt(i).Get_matchScore() <= 0)
                {
                    return false;
                }
            }
            return true;
        }

        // The win bonuses of the opponent's spot won in this match.
        private static void Check_treasures(MatchFacts f, bool win, bool score10)
        {
            WorldMapData? spot = f.spot;
            if (spot == null)
            {
                return;
            }
            int threes = 0;
            int dunks = 0;
            for (int i = 0; i < f.members.Size(); i++)
            {
                PlayerData p = f.members.ElementAt(i);
                // Only members who played add to the team totals of three-pointers and dunks.
                if (p.Is_joinMatch())
                {
                    threes += p.paramI_[PlayerData.PARAMI_STATS_3P_SHOOT_IN];
                    dunks += p.paramI_[PlayerData.PARAMI_STATS_DUNK_NUM];
                }
            }
            // Taken from the opponent's team row, and 0 when there is none.
            int goals = f.them?.matchGoalNum_ ?? 0;
            // The three arrays are read side by side at the same index, so the shortest sets the
            // limit.
            int n = System.Math.Min(spot.winBonus_type_.Length, System.Math.Min(spot.winBonus_typeValue_.Length, spot.winBonus_isGet_.Length));
            for (int s = 0; s < n; s++)
            {
                // A bonus is won once; SetBPFData_wmTresure sets this mark when it adds the panel.
                if (spot.winBonus_isGet_[s])
                {
                    continue;
                }
                int v = spot.winBonus_typeValue_[s];
                // The value is a margin or a minimum, depending on the type. For WB_TYPE_WIN_SCORE
                // with a value of 10, a score of 50 to 40 wins and 49 to 40 does not. An unknown
                // type is not won.
                bool won = spot.winBonus_type_[s] switch
                {
                    WorldMapData.WB_TYPE_WIN_TEAM => win,
                    WorldMapData.WB_TYPE_WIN_SCORE => f.ourScore >= f.theirScore + v,
                    WorldMapData.WB_TYPE_GET10SCORE => score10,
                    WorldMapData.WB_TYPE_SHOOTNUM_3P => threes >= v,
                    WorldMapData.WB_TYPE_SHOOTNUM_DUNK => dunks >= v,
                    WorldMapData.WB_TYPE_TOTAL_SCORE => goals >= v,
                    _ => false,
                };
                if (won)
                {
                    // Several bonuses can be won in one match, each with its own panel. These
                    // panels do not pass through Add_panel, so the panel filter does not apply to
                    // them.
                    SetBPFData_wmTresure(spot, s);
                }
            }
        }
    }
}
