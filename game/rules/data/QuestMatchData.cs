using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A quest match or tournament ("questMatch.txt"), reached through the world map: its opponents in order, prizes,
    /// cost, trophy and victory scripts. Its name, opponents and rank travel in the save with its live state.
    /// </summary>
    public partial class QuestMatchData : BaseData
    {
        public const int FLAG_VICTORY = 2;
        public const int FLAG_DATA_PRACTICE = 4;
        public const int FLAG_DATA_ADJUST = 8;
        public const int FLAG_DATA_STREN = 16;
        public const int FLAG_PKEND = 32;

        public const int MATCHFORM_RANDOM = 0;
        public const int MATCHFORM_TOURNAMENT = 1;
        public const int MATCHFORM_1MATCH = 2;

        public const int RANK_MAX = 6;

        public const int TROPHY_INIT = 0;
        public const int TROPHY_JOIN = 1;
        public const int TROPHY_COPPER = 2;
        public const int TROPHY_SILVER = 3;
        public const int TROPHY_GOLD = 4;

        public const int APPOINT_LEAGUE_NOTHING = -1;
        public const int APPOINT_LEAGUE_EVEN = 0;
        public const int APPOINT_LEAGUE_DOWN = 1;
        public const int APPOINT_LEAGUE_UP = 2;

        public const int PARAMI_GAMEFLAG = 0;
        public const int PARAMI_MAX = 1;

        public string name_ = "";
        public int matchForm_;
        /// <summary>The opponents' team rows in playing order.</summary>
        public int[] matchEnemy_ = [];
        public int leagueDataId_;
        public int[][] execsScript_victory_ = [];
        public int[][] execsScript_victory2_ = [];
        public int init_victoryPrize_;
        public int matchPrize_;
        public int init_joinCost_;
        public int schedule_;
        public int rank_;
        public int victoryTrophy_;
        public int victoryBack_;
        public string explain_ = "";

        // The row's own name, opponents and rank: the save replaces the live ones, a new game puts these back.
        private string row_name_ = "";
        private int[] row_matchEnemy_ = [];
        private int row_rank_;

        public int trophy_;
        public int victoryPrize_;
        public int joinCost_;
        public int[] paramI_ = new int[PARAMI_MAX];

        public QuestMatchData(string row)
        {
            Init();
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            row_name_ = r.Text(1);
            matchForm_ = r.Int(2);
            row_matchEnemy_ = r.IntList(3, ',');
            leagueDataId_ = r.Int(4);
            execsScript_victory_ = r.Script(5);
            execsScript_victory2_ = r.Script(6);
            init_victoryPrize_ = r.Int(7);
            matchPrize_ = r.Int(8);
            init_joinCost_ = r.Int(9);
            schedule_ = r.Int(10);
            row_rank_ = r.Int(11);
            victoryTrophy_ = r.Int(12);
            victoryBack_ = r.Int(13);
            explain_ = r.Text(14);
            flag_ = r.Int(15);
            name_ = row_name_;
            matchEnemy_ = CellGroups.Copy(row_matchEnemy_);
            rank_ = row_rank_;
            victoryPrize_ = init_victoryPrize_;
            joinCost_ = init_joinCost_;
        }

        /// <summary>Every live value back to the row's: no trophy, the row's prizes, name, opponents and rank.</summary>
        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
            trophy_ = TROPHY_INIT;
            victoryPrize_ = init_victoryPrize_;
            joinCost_ = init_joinCost_;
            paramI_ = new int[PARAMI_MAX];
            name_ = row_name_;
            matchEnemy_ = CellGroups.Copy(row_matchEnemy_);
            rank_ = row_rank_;
        }

        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            if (Check(FLAG_INIT))
            {
                ChangeState(STATE_FINDED);
            }
        }

        /// <summary>
        /// Sets the state; leaving state 0 raises the new mark. On becoming found, every world-map spot that holds this
        /// quest becomes found too.
        /// </summary>
        public void ChangeState(int next_state)
        {
            if (state_ == STATE_UNFINDED && next_state != STATE_UNFINDED)
            {
                new_ = true;
            }
            state_ = next_state;
            if (next_state == STATE_FINDED)
            {
                foreach (WorldMapData spot in appData_.worldMapData_)
                {
                    if (spot.IsQuestData() && spot.GetQuestData() == this)
                    {
                        spot.ChangeState(STATE_FINDED);
                    }
                }
            }
        }

        /// <summary>The club joins quest match qmId and meets its first opponent next.</summary>
        /// <summary>
        /// The player's entry into a quest match or tournament: the entry fee is paid and the quest is joined.
        /// False, with nothing paid or joined, when the money does not cover a fee (the entry screen refuses
        /// that first).
        /// </summary>
        public static bool Entry_questMatch(int qmId)
        {
            if (!UserData.GetInstance().Ledger.PayMoney(AppData.GetInstance().qmData_[qmId].joinCost_, LeagueData.RECORD_ID_ENTRY_FEE))
            {
                return false;
            }
            RegistQuestMatch(qmId);
            return true;
        }

        public static void RegistQuestMatch(int qmId)
        {
            UserData u = UserData.GetInstance();
            u.SetMatchInfoJoin(UserData.MATCHINFOJOIN_QUEST);
            u.selectQmId_ = qmId;
            u.battleQmIndex_ = 0;
            u.matchFlgVictory_ = 0;
        }

        /// <summary>The best trophy only rises.</summary>
        public void SetGetTrophy(int trophy)
        {
            if (trophy > trophy_)
            {
                trophy_ = trophy;
            }
        }

        // The quest being played and not yet won, or null.
        private static QuestMatchData? RunningQuest(UserData u)
        {
            if (u.matchInfoJoin_ != UserData.MATCHINFOJOIN_QUEST || u.matchFlgVictory_ == 1)
            {
                return null;
            }
            QuestMatchData[] table = AppData.GetInstance().qmData_;
            return u.selectQmId_ >= 0 && u.selectQmId_ < table.Length ? table[u.selectQmId_] : null;
        }

        /// <summary>The match just played won the running quest: its last opponent was beaten.</summary>
        public static bool IsVictoryQuestMatch()
        {
            UserData u = UserData.GetInstance();
            QuestMatchData? qm = RunningQuest(u);
            return qm != null && u.battleQmIndex_ + 1 == qm.matchEnemy_.Length && u.Get_matchResult() == UserData.MATCHRESULT_WIN;
        }

        /// <summary>The current match can win the running quest: a quest of several opponents at its last one.</summary>
        public static bool IsVictoryMatch()
        {
            UserData u = UserData.GetInstance();
            QuestMatchData? qm = RunningQuest(u);
            return qm != null && qm.matchEnemy_.Length > 1 && u.battleQmIndex_ + 1 == qm.matchEnemy_.Length;
        }

        public bool Is_victory() => trophy_ == TROPHY_GOLD;

        public bool Is_oneMatch() => matchEnemy_.Length == 1;

        public bool Is_tournamentMatch() => matchEnemy_.Length > 1;

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] |= flag;
        }

        public void Off_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] &= ~flag;
        }

        /// <summary>The league row, or null for -1 (and for a row the league table does not have).</summary>
        public LeagueData? Get_leagueData()
        {
            LeagueData[] leagues = appData_.leagueData_;
            return leagueDataId_ >= 0 && leagueDataId_ < leagues.Length ? leagues[leagueDataId_] : null;
        }

        public bool Is_juniorLeagueQuestMatchData()
        {
            LeagueData? league = Get_leagueData();
            return league != null && league.Is_juniorLeague();
        }

        /// <summary>The place of this row among the quest rows of the same league, in table order; -1 without a league.</summary>
        public int Get_leagueIndex()
        {
            if (leagueDataId_ == -1)
            {
                return -1;
            }
            int index = 0;
            foreach (QuestMatchData qm in appData_.qmData_)
            {
                if (qm.leagueDataId_ != leagueDataId_)
                {
                    continue;
                }
                if (qm == this)
                {
                    return index;
                }
                index++;
            }
            return -1;
        }

        public bool IsNew() => new_;

        public static bool IsExistNew()
        {
            foreach (QuestMatchData qm in AppData.GetInstance().qmData_)
            {
                if (qm.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (QuestMatchData qm in AppData.GetInstance().qmData_)
            {
                qm.new_ = false;
            }
        }

        public override void Serialize(OutputStream os)
        {
            StreamUtil.WriteString(os, name_);
            DataSave.WriteStateNew(os, this);
            DataSave.WriteShort(os, trophy_);
            DataSave.WriteInt(os, victoryPrize_);
            DataSave.WriteInt(os, joinCost_);
            DataSave.WriteParamI(os, paramI_);
            DataSave.WriteShort(os, matchEnemy_.Length);
            foreach (int team in matchEnemy_)
            {
                DataSave.WriteShort(os, team);
            }
            DataSave.WriteShort(os, rank_);
        }

        public override void Deserialize(InputStream stream)
        {
            name_ = StreamUtil.ReadString(stream) ?? row_name_;
            DataSave.ReadStateNew(stream, this);
            trophy_ = DataSave.ReadShort(stream);
            victoryPrize_ = DataSave.ReadInt(stream);
            joinCost_ = DataSave.ReadInt(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
            int n = DataSave.ReadCount(stream, 2);
            int[] enemies = new int[n];
            for (int i = 0; i < n; i++)
            {
                enemies[i] = DataSave.ReadShort(stream);
            }
            matchEnemy_ = enemies;
            rank_ = DataSave.ReadShort(stream);
        }
    }
}
