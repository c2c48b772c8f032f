using System;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A basketball team ("team.txt"): row 0 is the club, the others computer teams. Its war potential (strength) is spread
    /// over physical parameters; it keeps its uniform, its two star scorers' points and its results, all saved.
    /// </summary>
    public partial class TeamData : BaseData
    {
        public const int SPPROCTYPE_NO_AURA = 1;

        public const int FTYPE_NORMAL = 0;
        public const int FTYPE_OFFENCE = 1;
        public const int FTYPE_DEFFENCE = 2;

        public const int FLAG_FRIEND_AND_NET_DATA = 2;
        public const int FLAG_FRIEND_DATA = 4;
        public const int FLAG_NET_DATA = 8;

        public const int BRETIDX_WIN = 0;
        public const int BRETIDX_DRAW = 1;
        public const int BRETIDX_LOSE = 2;
        public const int BRETIDX_END = 3;

        public const int PARAMI_UNIFORMID = 0;
        public const int PARAMI_MAX = 1;

        /// <summary>The number of star scorers of a team.</summary>
        public const int GOALGETTER_NUM = 2;

        /// <summary>The save keeps the war potential as an int16; it never goes past this.</summary>
        public const int WARPOTENTIAL_MAX = short.MaxValue;

        public string name_ = "";
        public string name2_ = "";
        public int spProcType_;
        public int league_;
        public string homeTownName_ = "";
        public int stadiumDataId_;
        public int coatGroundDataId_;
        public int deffenceFormationDataId_;
        public int[] tactice_offences_ = [];
        public int tactice_deffence_;
        public int xls_warPotential_;
        public int warP_favorFlag_;
        public int[] warP_distribute_ = [];
        public int war_offence_;
        public int war_deffence_;
        public int matchStaminaValue_;
        public int fan_;
        public int xls_uniform_;
        public int shoesDataId_;
        public int handDataId_;
        /// <summary>Flag icon; -1 takes the uniform in use.</summary>
        public int flagId_;
        public int bodyImg_;
        public string[] goalGetter_ = new string[GOALGETTER_NUM];
        public int[] memberFaceId_ = [];
        public int enemySetSkillDataId_;
        public int moveVehicle_;

        // The row's own values of the columns the save carries; a new game puts them back.
        private string row_name_ = "";
        private string row_name2_ = "";
        private int row_stadiumDataId_;
        private int row_fan_;
        private int row_uniform_;
        private int row_bodyImg_;
        private int[] row_memberFaceId_ = [];
        private string[] row_goalGetter_ = new string[GOALGETTER_NUM];

        public int warPotential_;
        public int[] warP_paramPhysical_ = [];
        public int[] goalScore_ = new int[GOALGETTER_NUM];
        /// <summary>Points the club has scored against this team over all matches; kept by the match results.</summary>
        public int matchGoalNum_;
        public int[] battleResult_ = new int[BRETIDX_END];
        public int[] paramI_ = new int[PARAMI_MAX];

        public TeamData(string src)
        {
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            row_name_ = r.Text(1);
            row_name2_ = r.Text(2);
            spProcType_ = r.Int(3);
            league_ = r.Int(4);
            homeTownName_ = r.Text(5);
            row_stadiumDataId_ = r.Int(6);
            coatGroundDataId_ = r.Int(7);
            deffenceFormationDataId_ = r.Int(8);
            tactice_offences_ = r.IntList(9);
            tactice_deffence_ = r.Int(10);
            xls_warPotential_ = CellGroups.Int16(r, 11);
            warP_favorFlag_ = r.Int(12);
            warP_distribute_ = r.IntList(13);
            war_offence_ = r.Int(14);
            war_deffence_ = r.Int(15);
            matchStaminaValue_ = r.Int(16);
            row_fan_ = r.Int(17);
            row_uniform_ = CellGroups.Int16(r, 18);
            shoesDataId_ = r.Int(19);
            handDataId_ = r.Int(20);
            flagId_ = r.Int(21);
            row_bodyImg_ = CellGroups.Int16(r, 22);
            row_goalGetter_ = new[] { r.Text(23), r.Text(24) };
            row_memberFaceId_ = r.IntList(25);
            enemySetSkillDataId_ = r.Int(26);
            moveVehicle_ = r.Int(27);
            flag_ = r.Int(28);
            foreach (int face in row_memberFaceId_)
            {
                CellGroups.CheckInt16(face, 25);
            }
            CellGroups.CheckInt16(row_stadiumDataId_, 6);
            RestoreRowValues();
            goalScore_ = new int[GOALGETTER_NUM];
            battleResult_ = new int[BRETIDX_END];
            paramI_ = new int[PARAMI_MAX];
            warPotential_ = 0;
            Set_warPhysicalParam();
            warPotential_ = xls_warPotential_;
        }

        private void RestoreRowValues()
        {
            name_ = row_name_;
            name2_ = row_name2_;
            stadiumDataId_ = row_stadiumDataId_;
            fan_ = row_fan_;
            xls_uniform_ = row_uniform_;
            bodyImg_ = row_bodyImg_;
            memberFaceId_ = CellGroups.Copy(row_memberFaceId_);
            goalGetter_ = (string[])row_goalGetter_.Clone();
        }

        /// <summary>
        /// A new game's team: the row's names, stadium, fans, uniform, body and faces back, the row's war potential
        /// spread again, no scorer points and no results; found when flagged FLAG_INIT.
        /// </summary>
        public override void NewGame()
        {
            RestoreRowValues();
            SetTeamEva(xls_warPotential_);
            Set_warPhysicalParam();
            goalScore_ = new int[GOALGETTER_NUM];
            matchGoalNum_ = 0;
            battleResult_ = new int[BRETIDX_END];
            paramI_ = new int[PARAMI_MAX];
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            if (Check(FLAG_INIT))
            {
                state_ = STATE_FINDED;
            }
            Set_uniformId(xls_uniform_);
        }

        public void ChangeState(int state)
        {
            state_ = state;
        }

        private static int ClampWarP(long v)
        {
            return (int)Math.Clamp(v, short.MinValue, WARPOTENTIAL_MAX);
        }

        /// <summary>Sets the war potential; for the club it also becomes the hub's last set value, with no rise.</summary>
        public void SetTeamEva(int eva)
        {
            warPotential_ = ClampWarP(eva);
            if (Is_userTeamData())
            {
                AppData app = appData_;
                app.oldTeamWarP_ = warPotential_;
                app.difTeamWarP_ = 0;
            }
        }

        /// <summary>Adds to the war potential; for the club it adds the rise and lifts the team rank when the new value reaches a higher one.</summary>
        public void Add_teamEva(int addEva)
        {
            int before = warPotential_;
            warPotential_ = ClampWarP((long)warPotential_ + addEva);
            if (Is_userTeamData())
            {
                appData_.difTeamWarP_ += warPotential_ - before;
                UserData u = userData_;
                int rank = u.Get_userTeamRankIndex(warPotential_);
                if (rank > u.userTeamRank_)
                {
                    u.Set_userTeamRank(rank);
                }
            }
        }

        public void SetWarP(int warP)
        {
            SetTeamEva(warP);
            Set_warPhysicalParam();
        }

        /// <summary>
        /// Spreads the war potential W over the n weights d (sum S): parameter i = W × n × d[i] / S, truncating; all 0
        /// when S is 0. A new array each time.
        /// </summary>
        public void Set_warPhysicalParam()
        {
            int n = warP_distribute_.Length;
            long sum = 0;
            foreach (int d in warP_distribute_)
            {
                sum += d;
            }
            int[] values = new int[n];
            if (sum != 0)
            {
                for (int i = 0; i < n; i++)
                {
                    values[i] = (int)((long)warPotential_ * n * warP_distribute_[i] / sum);
                }
            }
            warP_paramPhysical_ = values;
        }

        public int Get_warPotential() => warPotential_;

        public void Set_uniformId(int uniformId)
        {
            paramI_[PARAMI_UNIFORMID] = uniformId;
        }

        public int Get_uniformId() => paramI_[PARAMI_UNIFORMID];

        /// <summary>
        /// Hands a computer team's points to its star scorers: each point goes to scorer 0 with 35 %, to scorer 1 with
        /// 20 %, to nobody otherwise. The club's points are counted per player instead.
        /// </summary>
        public void SetScore(int getScore, bool isUserTeam)
        {
            if (isUserTeam)
            {
                return;
            }
            for (int i = 0; i < getScore; i++)
            {
                int r = GameUtil.Random(100);
                if (r < 35)
                {
                    goalScore_[0]++;
                }
                else if (r < 55)
                {
                    goalScore_[1]++;
                }
            }
        }

        public bool Is_userTeamData() => id_ == 0;

        public static bool Is_userTeamDataId(int teamDataId) => teamDataId == 0;

        public bool IsSpProc(int spProcType) => (spProcType_ & spProcType) != 0;

        public bool IsNetBattleData() => Check(FLAG_FRIEND_AND_NET_DATA);

        /// <summary>The club's home is its second name followed by the stadium name; another team's is the stadium name.</summary>
        public string GetHomeStadiumName()
        {
            // the club's own arena is its short name and the table's word for a home arena, that word in the
            // player's language (a word apart outside Japanese)
            return Is_userTeamData() ? name2_ + (venmar.util.Language.Get() != 0 ? " " : "") + Texts.LT(homeTownName_) : homeTownName_;
        }

        /// <summary>The first world-map spot where this team plays, or null.</summary>
        public WorldMapData? GetJoinWorldMapData()
        {
            foreach (WorldMapData spot in appData_.worldMapData_)
            {
                if (spot.team_ == id_)
                {
                    return spot;
                }
            }
            return null;
        }

        /// <summary>The league of the first quest match played against this team alone, or null.</summary>
        public LeagueData? Get_leagueData()
        {
            foreach (QuestMatchData qm in appData_.qmData_)
            {
                if (qm.matchEnemy_.Length == 1 && qm.matchEnemy_[0] == id_)
                {
                    return qm.Get_leagueData();
                }
            }
            return null;
        }

        public DeffenceFormationData? Get_deffenceFormationData()
        {
            DeffenceFormationData[] t = appData_.deffenceFormationData_;
            return deffenceFormationDataId_ >= 0 && deffenceFormationDataId_ < t.Length ? t[deffenceFormationDataId_] : null;
        }

        public CoatGroundData? Get_coatGroundData()
        {
            CoatGroundData[] t = appData_.coatGroundData_;
            return coatGroundDataId_ >= 0 && coatGroundDataId_ < t.Length ? t[coatGroundDataId_] : null;
        }

        /// <summary>The flag icon of the team's flag, or of its uniform in use when the flag is -1 (0 for an id the icon table lacks).</summary>
        public int Get_flagIconIndex()
        {
            int f = flagId_ == -1 ? Get_uniformId() : flagId_;
            int[] icons = UserData.UNIFORM_DRAWFLAG_DATA;
            return f >= 0 && f < icons.Length ? icons[f] : 0;
        }

        /// <summary>
        /// After a great victory over this team it grows: a = max(P + 10, U / 4); below 1.2 U it becomes 1.35 P kept
        /// between a and 1.2 U; the new strength is max(a, P), spread again.
        /// </summary>
        public void Update_warP_greatVictory()
        {
            TeamData user = userData_.Get_userTeamData();
            int u = user.warPotential_;
            int p = warPotential_;
            int top = u * 120 / 100;
            int a = Math.Max(p + 10, u * 25 / 100);
            if (a < top)
            {
                a = AppData.Clamp(p * 135 / 100, a, top);
            }
            SetTeamEva(Math.Max(a, p));
            Set_warPhysicalParam();
        }

        /// <summary>
        /// The scorer ranking of a league into two parallel lists the caller passes: names into outAry1, {points, team id,
        /// scorer index} (club members: {goals, 0, player id}) into outAry2, most points first; a member ties ahead.
        /// </summary>
        public static void SetScoreRanking(LeagueData league_data, Vector out_ary1, Vector out_ary2)
        {
            TeamData[] teams = AppData.GetInstance().teamData_;
            foreach (int teamId in league_data.matchEnemy_)
            {
                if (teamId == 0 || teamId < 0 || teamId >= teams.Length)
                {
                    continue;
                }
                TeamData team = teams[teamId];
                for (int k = 0; k < team.goalScore_.Length; k++)
                {
                    if (team.goalScore_[k] > 0)
                    {
                        out_ary1.Add(team.goalGetter_[k]);
                        out_ary2.Add(new[] { team.goalScore_[k], teamId, k });
                    }
                }
            }
            int size = out_ary2.Size();
            for (int i = 0; i < size - 1; i++)
            {
                for (int j = size - 1; j > i; j--)
                {
                    int[] a = (int[])out_ary2.Get(i);
                    int[] b = (int[])out_ary2.Get(j);
                    if (b[0] > a[0])
                    {
                        out_ary2.Set(b, i);
                        out_ary2.Set(a, j);
                        object na = out_ary1.Get(i);
                        out_ary1.Set(out_ary1.Get(j), i);
                        out_ary1.Set(na, j);
                    }
                }
            }
            foreach (PlayerData? player in UserData.GetInstance().memberPlayerDataList_)
            {
                if (player != null && player.game_goalInLeague_ > 0)
                {
                    Insert_memberScore(out_ary1, out_ary2, player.GetDisplayName(), player.game_goalInLeague_, player.id_);
                }
            }
        }

        /// <summary>
        /// Puts a club member into a sorted scorer ranking: before the first entry whose points are not above the member's
        /// goals (at the end when there is none), as {goals, 0, player id}.
        /// </summary>
        public static void Insert_memberScore(Vector out_ary1, Vector out_ary2, string name, int goals, int playerId)
        {
            int at = out_ary2.Size();
            for (int i = 0; i < out_ary2.Size(); i++)
            {
                if (((int[])out_ary2.Get(i))[0] <= goals)
                {
                    at = i;
                    break;
                }
            }
            out_ary1.Add(at, name);
            out_ary2.Add(at, new[] { goals, 0, playerId });
        }

        public override void Serialize(OutputStream os)
        {
            StreamUtil.WriteString(os, name_);
            StreamUtil.WriteString(os, name2_);
            DataSave.WriteShort(os, stadiumDataId_);
            DataSave.WriteShort(os, warPotential_);
            DataSave.WriteInt(os, fan_);
            DataSave.WriteShort(os, xls_uniform_);
            DataSave.WriteShort(os, bodyImg_);
            foreach (int face in memberFaceId_)
            {
                DataSave.WriteShort(os, face);
            }
            foreach (string name in goalGetter_)
            {
                StreamUtil.WriteString(os, name);
            }
            foreach (int score in goalScore_)
            {
                DataSave.WriteInt(os, score);
            }
            DataSave.WriteInt(os, matchGoalNum_);
            foreach (int result in battleResult_)
            {
                DataSave.WriteInt(os, result);
            }
            DataSave.WriteParamI(os, paramI_);
        }

        /// <summary>Reads the layout Serialize writes; the counts of the faces, scorers and results are the row's.</summary>
        public override void Deserialize(InputStream stream)
        {
            name_ = StreamUtil.ReadString(stream) ?? row_name_;
            name2_ = StreamUtil.ReadString(stream) ?? row_name2_;
            stadiumDataId_ = DataSave.ReadShort(stream);
            warPotential_ = DataSave.ReadShort(stream);
            fan_ = DataSave.ReadInt(stream);
            xls_uniform_ = DataSave.ReadShort(stream);
            bodyImg_ = DataSave.ReadShort(stream);
            int[] faces = new int[row_memberFaceId_.Length];
            for (int i = 0; i < faces.Length; i++)
            {
                faces[i] = DataSave.ReadShort(stream);
            }
            memberFaceId_ = faces;
            string[] getters = new string[GOALGETTER_NUM];
            for (int i = 0; i < getters.Length; i++)
            {
                getters[i] = StreamUtil.ReadString(stream) ?? row_goalGetter_[i];
            }
            goalGetter_ = getters;
            int[] scores = new int[GOALGETTER_NUM];
            for (int i = 0; i < scores.Length; i++)
            {
                scores[i] = DataSave.ReadInt(stream);
            }
            goalScore_ = scores;
            matchGoalNum_ = DataSave.ReadInt(stream);
            int[] results = new int[BRETIDX_END];
            for (int i = 0; i < results.Length; i++)
            {
                results[i] = DataSave.ReadInt(stream);
            }
            battleResult_ = results;
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
            Set_warPhysicalParam();
        }
    }
}
