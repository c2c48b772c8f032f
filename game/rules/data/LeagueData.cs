using System;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A league ("leagueData.txt"): its teams, prizes, schedule and season-end scripts, with the
    /// club's best trophy in it, its last final rank and the team order of the next season; and the
    /// title tests of the league being played.
    /// </summary>
    public partial class LeagueData : BaseData
    {
        public const int FLAG_JUNIOR_LEAGUE = 2;
        public const int FLAG_1ST_LEAGUE = 4;

        public const int TROPHY_INIT = 0;
        public const int TROPHY_JOIN = 1;
        public const int TROPHY_COPPER = 2;
        public const int TROPHY_SILVER = 3;
        public const int TROPHY_GOLD = 4;

        public const int PARAMI_GAMEFLAG = 0;
        public const int PARAMI_MAX = 1;

        public const int GAMEFLAG_APPEAR_EVENT = 1;

        /// <summary>The team row of the club itself.</summary>
        public const int USER_TEAM_ID = 0;

        public const int EXPLAIN_W = 194;
        public const int EXPLAIN_H = 32;
        public const int EXPLAIN_LINESPACE = 5;

        public readonly string name_;
        public readonly string name2_;
        public readonly int[][] execsScript_victory_;
        public readonly int[][] execsScript_victory2_;
        public readonly int[][] execsScript_order2_;
        public readonly int victoryPrize_;
        public readonly int matchPrize_;
        public readonly int joinCost_;
        public readonly int schedule_;
        public readonly int rank_;
        public readonly int victoryTrophy_;
        public readonly int victoryBack_;
        public readonly string explain_;

        // The team ids of the row, as the table lists them; a new game starts from them.
        private readonly int[] matchEnemyInit_;

        /// <summary>The team ids of the league in the first season's order; the save keeps them.</summary>
        public int[] matchEnemy_;

        /// <summary>The team order of the next season, written by the club state at each season's end.</summary>
        public int[] matchEnemyNext_;

        public int trophy_;
        public int userPriOlder_;
        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>Not saved: the league's world-map achievement value (Update_mapAchive).</summary>
        public int temp_mapAchiveValue_;

        public LeagueData(string row)
        {
            Init();
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            name2_ = r.Text(2);
            matchEnemyInit_ = r.IntList(3, ',');
            execsScript_victory_ = r.Script(4);
            execsScript_victory2_ = r.Script(5);
            execsScript_order2_ = r.Script(6);
            victoryPrize_ = r.Int(7);
            matchPrize_ = r.Int(8);
            joinCost_ = r.Int(9);
            schedule_ = r.Int(10);
            rank_ = r.Int(11);
            victoryTrophy_ = r.Int(12);
            victoryBack_ = r.Int(13);
            explain_ = r.Text(14);
            flag_ = r.Int(15);
            if (matchEnemyInit_.Length > TableReader.MAX_ROWS)
            {
                throw new TableCellException(3, "too many teams");
            }
            matchEnemy_ = (int[])matchEnemyInit_.Clone();
            matchEnemyNext_ = (int[])matchEnemyInit_.Clone();
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            trophy_ = TROPHY_INIT;
            userPriOlder_ = -1;
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>
        /// A new game: nothing entered, the team order of the table for this and the next season (so a
        /// game started after another in the same run does not inherit its order), and the starting
        /// leagues found with the new mark.
        /// </summary>
        public override void NewGame()
        {
            Init();
            matchEnemy_ = (int[])matchEnemyInit_.Clone();
            matchEnemyNext_ = (int[])matchEnemyInit_.Clone();
            if (Check(FLAG_INIT))
            {
                ChangeState(STATE_FINDED);
            }
        }

        /// <summary>
        /// Sets the state (the counter stays); a change from 0 to 1 raises the new mark, and becoming
        /// found opens the league's spots on the world map.
        /// </summary>
        public void ChangeState(int next)
        {
            ChangeState_newMark(next, false);
            if (next == STATE_FINDED)
            {
                foreach (WorldMapData spot in appData_.worldMapData_)
                {
                    if (spot.IsLeagueData() && spot.GetLeagueData() is LeagueData league && league.id_ == id_)
                    {
                        spot.ChangeState(STATE_FINDED);
                    }
                }
            }
        }

        public bool Is_victory()
        {
            return trophy_ == TROPHY_GOLD;
        }

        /// <summary>Keeps the better of the current and the given trophy.</summary>
        public void SetGetTrophy(int trophy)
        {
            trophy_ = Math.Max(trophy_, trophy);
        }

        public bool Is_juniorLeague()
        {
            return Check(FLAG_JUNIOR_LEAGUE);
        }

        /// <summary>The money record an entry fee is booked under ("other").</summary>
        public const int RECORD_ID_ENTRY_FEE = UserData.RECORD_ID_ELSE;

        /// <summary>The events of a league entry: the league entered (its name and schedule), the very first league.</summary>
        public const int EVENT_LEAGUE_JOINED = 119;
        public const int EVENT_FIRST_LEAGUE = 143;

        /// <summary>What refuses an entry: nothing, another league running, a quest match running, a junior competition without three children, a fee above the money.</summary>
        public const int ENTRY_ABLE = 0, ENTRY_IN_LEAGUE = 1, ENTRY_IN_QUEST = 2, ENTRY_JUNIOR_SHORT = 3, ENTRY_NO_MONEY = 4;

        /// <summary>
        /// The first refusal of an entry into a competition (a league or a quest match) that is junior or not
        /// and costs <paramref name="fee"/>, in their order: another league running, a quest match running, a
        /// junior competition without three children in the squad, a fee above the club's money (a fee of 0
        /// is never refused); <see cref="ENTRY_ABLE"/> when none refuses.
        /// </summary>
        public static int Get_entryRefusal(bool junior, int fee)
        {
            UserData u = userData_;
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE)
            {
                return ENTRY_IN_LEAGUE;
            }
            if (u.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST)
            {
                return ENTRY_IN_QUEST;
            }
            if (junior && !u.Is_juniorLeague_entry())
            {
                return ENTRY_JUNIOR_SHORT;
            }
            if (fee != 0 && !u.Ledger.ChPayMoney(fee))
            {
                return ENTRY_NO_MONEY;
            }
            return ENTRY_ABLE;
        }

        /// <summary>The first refusal of an entry into this league (<see cref="Get_entryRefusal(bool, int)"/>).</summary>
        public int Get_entryRefusal() => Get_entryRefusal(Is_juniorLeague(), joinCost_);

        /// <summary>
        /// The player's entry into a league, from its sheet or for a run that shows none: refused, with nothing
        /// paid or entered, when <see cref="Get_entryRefusal()"/> refuses it. Else the entry fee is paid (under
        /// the other expenses), the league starts from its first round, the entry's event runs (the league's
        /// name and schedule) and, for the first league, the very first league's once, the opening league
        /// waits for its first match, the marks of the league's spots are cleared and the spot it was entered
        /// from (when there is one) is kept as the last one entered. The sheet leaves for the club screen
        /// before, so that the events' talks open over it.
        /// </summary>
        public static bool Entry_league(int leagueId, WorldMapData? spot = null)
        {
            AppData hub = appData_;
            UserData u = userData_;
            LeagueData league = hub.leagueData_[leagueId];
            if (league.Get_entryRefusal() != ENTRY_ABLE || !u.Ledger.PayMoney(league.joinCost_, RECORD_ID_ENTRY_FEE))
            {
                return false;
            }
            RegistLeague(leagueId);
            hub.ExecEvent(EVENT_LEAGUE_JOINED, league.name_ + "\t" + league.schedule_.ToString(System.Globalization.CultureInfo.InvariantCulture), null);
            if (leagueId == 0 && !hub.CheckAlreadyEvent(EVENT_FIRST_LEAGUE))
            {
                hub.ExecEvent(EVENT_FIRST_LEAGUE, null, null);
            }
            u.isActOplFan_ = true;
            foreach (WorldMapData s in hub.worldMapData_)
            {
                if (s.mapId_ == leagueId)
                {
                    s.new_ = false;
                    s.isRevenge_ = false;
                }
            }
            if (spot != null)
            {
                u.paramI_[UserData.PARAMI_LAST_JOIN_LEAGUEID] = spot.mapId_;
            }
            return true;
        }

        /// <summary>
        /// The league the club could enter now from its sheet: among the leagues whose spot is found on the world
        /// map (the way the player reaches a league's sheet) and whose entry nothing refuses (nothing else entered,
        /// a junior league only with three children, the fee in hand), the one of the highest rank (the first row
        /// between equals: the main league before a junior one); null when the club is entered in something or
        /// may enter nothing.
        /// </summary>
        public static LeagueData? Get_entryAbleLeague()
        {
            LeagueData? best = null;
            foreach (LeagueData? league in appData_.leagueData_)
            {
                if (league != null && (best == null || league.rank_ > best.rank_) && league.Get_entryRefusal() == ENTRY_ABLE
                    && Get_foundSpot(league.id_) != null)
                {
                    best = league;
                }
            }
            return best;
        }

        /// <summary>
        /// The found spot on region <paramref name="regionId"/>'s world map of a league the club could enter now
        /// from its sheet (as <see cref="Get_entryAbleLeague"/> chooses, among the region's leagues only), or null.
        /// </summary>
        public static WorldMapData? Get_entryAbleSpot(int regionId)
        {
            WorldMapData? best = null;
            foreach (WorldMapData spot in appData_.worldMapData_)
            {
                LeagueData? league = spot.mapId_ == regionId && spot.IsLeagueData() && spot.IsDiscover() ? spot.GetLeagueData() : null;
                if (league != null && (best == null || league.rank_ > best.GetLeagueData()!.rank_) && league.Get_entryRefusal() == ENTRY_ABLE)
                {
                    best = spot;
                }
            }
            return best;
        }

        /// <summary>The found world-map spot of a league (the region board and its map lead to it), or null.</summary>
        public static WorldMapData? Get_foundSpot(int leagueId)
        {
            foreach (WorldMapData spot in appData_.worldMapData_)
            {
                if (spot.IsLeagueData() && spot.GetLeagueData()?.id_ == leagueId && spot.IsDiscover())
                {
                    return spot;
                }
            }
            return null;
        }

        /// <summary>Enters the club into a league and starts it.</summary>
        public static void RegistLeague(int leagueId)
        {
            UserData u = userData_;
            u.SetMatchInfoJoin(UserData.MATCHINFOJOIN_LEAGUE);
            u.selectLeagueId_ = leagueId;
            u.League_init();
            u.matchFlgVictory_ = 0;
        }

        private static LeagueData? Get_selectLeague()
        {
            UserData u = userData_;
            LeagueData[] table = appData_.leagueData_;
            if (u.matchInfoJoin_ != UserData.MATCHINFOJOIN_LEAGUE || u.selectLeagueId_ < 0 || u.selectLeagueId_ >= table.Length)
            {
                return null;
            }
            return table[u.selectLeagueId_];
        }

        /// <summary>True while a league is played and the current match day is its last.</summary>
        public static bool IsLastMatch()
        {
            LeagueData? league = Get_selectLeague();
            return league != null && league.matchEnemy_.Length == userData_.league_setu_ + 2;
        }

        private static int[]? Get_secondRow()
        {
            UserData u = userData_;
            if (u.league_dispOlder_.Length < 2 || u.league_dispOlder_[1].Length < 1)
            {
                return null;
            }
            return u.GetLeagueData(u.league_dispOlder_[1][0]);
        }

        /// <summary>Whether the title is won after the current match day of the league being played.</summary>
        public static bool IsVictoryLeague()
        {
            LeagueData? league = Get_selectLeague();
            if (league == null)
            {
                return false;
            }
            UserData u = userData_;
            return IsVictoryLeague(league.matchEnemy_.Length, u.league_setu_, u.matchFlgVictory_, u.GetLeagueData(USER_TEAM_ID), Get_secondRow());
        }

        /// <summary>
        /// The title test over n teams on match day s (from 0): not once the title is decided, only
        /// in first place; won when the lead in wins exceeds the match days after this one
        /// (n - s - 2), or on the last match day (n = s + 2) with equal wins and a score difference
        /// at least the second team's.
        /// </summary>
        public static bool IsVictoryLeague(int n, int s, int matchFlgVictory, int[]? mine, int[]? second)
        {
            if (matchFlgVictory == 1 || mine == null || second == null)
            {
                return false;
            }
            if (mine[UserData.LEAGUE_DATA_OLDER] != 1)
            {
                return false;
            }
            int d = mine[UserData.LEAGUE_DATA_WIN] - second[UserData.LEAGUE_DATA_WIN];
            if (d > n - s - 2)
            {
                return true;
            }
            return n == s + 2 && d == 0 && mine[UserData.LEAGUE_DATA_SUBSCORE] >= second[UserData.LEAGUE_DATA_SUBSCORE];
        }

        /// <summary>Whether the current match of the league being played can win the title.</summary>
        public static bool IsVictoryMatch()
        {
            LeagueData? league = Get_selectLeague();
            if (league == null)
            {
                return false;
            }
            UserData u = userData_;
            int[]? second = Get_secondRow();
            int opponent = -1;
            int[]? pairing = u.GetNextBattleLeagueIndex(u.league_setu_);
            if (pairing != null && pairing.Length > 0 && pairing[0] >= 0 && pairing[0] < league.matchEnemy_.Length)
            {
                opponent = league.matchEnemy_[pairing[0]];
            }
            int secondTeam = second != null ? second[UserData.LEAGUE_DATA_TEAMID] : -1;
            return IsVictoryMatch(league.matchEnemy_.Length, u.league_setu_, u.matchFlgVictory_, u.GetLeagueData(USER_TEAM_ID), second,
                IsLastMatch(), opponent, secondTeam);
        }

        /// <summary>
        /// The test whether a match can win the title: only in first place with the title not yet
        /// decided; with a = n - s - 1 match days left and d the lead in wins, when d > a, or when
        /// d = a on the last match day against the second-placed team.
        /// </summary>
        public static bool IsVictoryMatch(int n, int s, int matchFlgVictory, int[]? mine, int[]? second, bool lastMatch, int opponentTeamId, int secondTeamId)
        {
            if (matchFlgVictory != 0 || mine == null || second == null)
            {
                return false;
            }
            if (mine[UserData.LEAGUE_DATA_OLDER] != 1)
            {
                return false;
            }
            int a = n - s - 1;
            int d = mine[UserData.LEAGUE_DATA_WIN] - second[UserData.LEAGUE_DATA_WIN];
            if (d > a)
            {
                return true;
            }
            return d == a && lastMatch && opponentTeamId == secondTeamId;
        }

        /// <summary>Refreshes every league's world-map achievement value (the area of the league's index).</summary>
        public static void Update_mapAchive()
        {
            LeagueData[] table = appData_.leagueData_;
            for (int i = 0; i < table.Length; i++)
            {
                table[i].temp_mapAchiveValue_ = WorldMapData.GetLeagueArchiveValue(i);
            }
        }

        public bool IsNew()
        {
            return new_;
        }

        public static bool IsExistNew()
        {
            foreach (LeagueData l in appData_.leagueData_)
            {
                if (l.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (LeagueData l in appData_.leagueData_)
            {
                l.new_ = false;
            }
        }

        public bool Check_gameFlag(int bit) => (paramI_[PARAMI_GAMEFLAG] & bit) != 0;

        public void On_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] |= bit;

        public void Off_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] &= ~bit;

        // int16 state, bool new mark, int16 trophy, int16 last rank, int16 count 1, the game flags as
        // int32, then both team lists as int16 each, without a count (their length is the row's).
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            DataSave.WriteShort(os, trophy_);
            DataSave.WriteShort(os, userPriOlder_);
            DataSave.WriteParamI(os, paramI_);
            foreach (int t in matchEnemy_)
            {
                DataSave.WriteShort(os, t);
            }
            foreach (int t in matchEnemyNext_)
            {
                DataSave.WriteShort(os, t);
            }
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
            trophy_ = DataSave.ReadShort(stream);
            userPriOlder_ = DataSave.ReadShort(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
            int[] enemy = new int[matchEnemyInit_.Length];
            for (int i = 0; i < enemy.Length; i++)
            {
                enemy[i] = DataSave.ReadShort(stream);
            }
            int[] next = new int[matchEnemyInit_.Length];
            for (int i = 0; i < next.Length; i++)
            {
                next[i] = DataSave.ReadShort(stream);
            }
            matchEnemy_ = enemy;
            matchEnemyNext_ = next;
        }
    }
}
