using System;
using System.Globalization;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A spot of the world map ("worldMap.txt"): where the club plays a league, a quest match or tournament, or uses a
    /// special facility, with the team that plays there and its win bonuses (goals for a match there, each with a
    /// prize). Live: found, revealed, the bonuses obtained, and the bonus lists themselves, all saved.
    /// </summary>
    public partial class WorldMapData : BaseData
    {
        public const int WORLDMAPID_FRIEND = 8;
        public const int WORLDMAPID_NETBATTLE = 9;

        public const int TENANT_NONE = 0;
        public const int TENANT_ASSOCIATION = 1;
        public const int TENANT_COAT_PRACTICE = 2;
        public const int TENANT_COAT_ADJUST = 3;
        public const int TENANT_COAT_STREN = 4;

        public const int DATA_NONE = -1;

        public const int WB_TYPE_WIN_TEAM = 0;
        public const int WB_TYPE_WIN_SCORE = 1;
        public const int WB_TYPE_GET10SCORE = 2;
        public const int WB_TYPE_SHOOTNUM_3P = 3;
        public const int WB_TYPE_SHOOTNUM_DUNK = 4;
        public const int WB_TYPE_TOTAL_SCORE = 5;

        /// <summary>The goal texts of the win-bonus kinds.</summary>
        public static readonly string[] WB_TYPE_MSG =
        {
            "<0>に勝利", "<0>点差以上で勝利", "10得点達成", "3Pｼｭｰﾄを<0>本決める", "ﾀﾞﾝｸを<0>本決める", "総得点<0>点達成",
        };

        public const int WBTYPEIDX_TYPE = 0;
        public const int WBTYPEIDX_TYPEVALUE = 1;

        public const int WB_PRIZETYPE_MONEY = 0;
        public const int WB_PRIZETYPE_RP_SATISFY = 1;
        public const int WB_PRIZETYPE_RP_TRAINING = 2;
        public const int WB_PRIZETYPE_RP_SHOPPING = 3;
        public const int WB_PRIZETYPE_ITEM = 4;
        public const int WB_PRIZETYPE_RANDITEM = 5;
        public const int WB_PRIZETYPE_SPONSOR = 6;

        /// <summary>The money record prizes are booked under.</summary>
        public const int MONEYRECORD_PRIZE = 5;

        public const int AP_LEAGUE = 0;
        public const int AP_TOURNAMENT = 1;
        public const int AP_ONEMATCH = 2;
        public const int AP_TRESURE = 3;
        public const int APIDX_NUM = 0;
        public const int APIDX_SUM = 1;

        /// <summary>Achieved and total per group of the last area looked at.</summary>
        public static int[][] achiveParam = { new int[2], new int[2], new int[2], new int[2] };

        /// <summary>The weights of the four groups in an area's achievement.</summary>
        public static readonly float[] W_AP = { 0.2f, 0.15f, 0.15f, 0.5f };

        /// <summary>The four group percentages of the last area looked at.</summary>
        public static int[] eva_apAry = new int[4];

        /// <summary>Work list of spots; overwritten by the next area look-up.</summary>
        public static Vector<WorldMapData> wmList = new Vector<WorldMapData>();

        /// <summary>The hop table of a bonus balloon.</summary>
        private static readonly int[] NBBF_TABLE = { 100, 106, 112, 118, 124, 124 };

        public string name_ = "";
        public int mapId_;
        public int objectIndex_;
        public int team_;
        public int tenant_;
        public int leagueData_;
        public int questData_;
        public int nationalFlag_;
        public string explain_ = "";

        // The row's own win bonuses; the save replaces the live lists, a new game puts these back.
        private int[] row_winBonus_type_ = [];
        private int[] row_winBonus_typeValue_ = [];
        private int[] row_winBonus_prizeType_ = [];
        private int[] row_winBonus_prizeValue_ = [];

        public int[] winBonus_type_ = [];
        public int[] winBonus_typeValue_ = [];
        public int[] winBonus_prizeType_ = [];
        public int[] winBonus_prizeValue_ = [];
        public bool[] winBonus_isGet_ = [];
        /// <summary>The spot has been revealed on the map; its characters are drawn only then.</summary>
        public bool isDiscoverEff_;
        public bool isRevenge_;
        public bool isFriendDataUpdate_;
        public bool isFriendDataUpdateAfterDl_;

        public WorldMapData(string src)
        {
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            name_ = r.Text(1);
            mapId_ = r.Int(2);
            objectIndex_ = r.Int(3);
            team_ = r.Int(4);
            tenant_ = r.Int(5);
            leagueData_ = r.Int(6);
            questData_ = r.Int(7);
            nationalFlag_ = r.Int(8);
            row_winBonus_type_ = r.IntList(9);
            row_winBonus_typeValue_ = r.IntList(10);
            row_winBonus_prizeType_ = r.IntList(11);
            row_winBonus_prizeValue_ = r.IntList(12);
            explain_ = r.Text(13);
            flag_ = r.Int(14);
            int n = row_winBonus_type_.Length;
            int[][] lists = { row_winBonus_typeValue_, row_winBonus_prizeType_, row_winBonus_prizeValue_ };
            for (int k = 0; k < lists.Length; k++)
            {
                if (lists[k].Length != n)
                {
                    throw new TableCellException(10 + k, "the win-bonus lists run in parallel: "
                        + n.ToString(CultureInfo.InvariantCulture) + " kinds but " + lists[k].Length.ToString(CultureInfo.InvariantCulture) + " values here");
                }
            }
            RestoreWinBonus();
        }

        private void RestoreWinBonus()
        {
            winBonus_type_ = CellGroups.Copy(row_winBonus_type_);
            winBonus_typeValue_ = CellGroups.Copy(row_winBonus_typeValue_);
            winBonus_prizeType_ = CellGroups.Copy(row_winBonus_prizeType_);
            winBonus_prizeValue_ = CellGroups.Copy(row_winBonus_prizeValue_);
        }

        /// <summary>Not found, not revealed, the row's win bonuses with none obtained.</summary>
        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
            RestoreWinBonus();
            winBonus_isGet_ = new bool[winBonus_type_.Length];
            isDiscoverEff_ = false;
            isRevenge_ = false;
        }

        /// <summary>A new game's spot; flagged FLAG_INIT it is found and revealed.</summary>
        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            isFriendDataUpdate_ = false;
            isFriendDataUpdateAfterDl_ = false;
            if (Check(FLAG_INIT))
            {
                state_ = STATE_FINDED;
                isDiscoverEff_ = true;
            }
        }

        /// <summary>Stores the state and clears the counter; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int state)
        {
            ChangeState_newMark(state);
        }

        public bool IsQuestData()
        {
            return questData_ != DATA_NONE || tenant_ == TENANT_COAT_PRACTICE || tenant_ == TENANT_COAT_ADJUST || tenant_ == TENANT_COAT_STREN;
        }

        public QuestMatchData? GetQuestData()
        {
            QuestMatchData[] t = appData_.qmData_;
            return questData_ >= 0 && questData_ < t.Length ? t[questData_] : null;
        }

        public bool IsLeagueData() => leagueData_ != DATA_NONE;

        public LeagueData? GetLeagueData()
        {
            LeagueData[] t = appData_.leagueData_;
            return leagueData_ >= 0 && leagueData_ < t.Length ? t[leagueData_] : null;
        }

        /// <summary>Whether the spot is found; it is found as soon as the quest or league it holds is.</summary>
        public bool IsDiscover()
        {
            if (state_ == STATE_FINDED)
            {
                return true;
            }
            BaseData? row = IsQuestData() ? GetQuestData() : GetLeagueData();
            if (row == null || row.state_ == STATE_UNFINDED)
            {
                return false;
            }
            ChangeState(STATE_FINDED);
            return true;
        }

        /// <summary>The goal text of a win bonus, translated, with the team's name or the number in place of &lt;0&gt;.</summary>
        public static string GetWBonusTermMsg(int wbType, int wbTypeValue)
        {
            if (wbType < 0 || wbType >= WB_TYPE_MSG.Length)
            {
                return "";
            }
            string text = Language.TranslateText(WB_TYPE_MSG[wbType], true) ?? WB_TYPE_MSG[wbType];
            string arg = wbTypeValue.ToString(CultureInfo.InvariantCulture);
            if (wbType == WB_TYPE_WIN_TEAM)
            {
                TeamData[] teams = AppData.GetInstance().teamData_;
                if (wbTypeValue >= 0 && wbTypeValue < teams.Length)
                {
                    arg = teams[wbTypeValue].name_;
                }
            }
            return StringUtil.Replace(text, arg) ?? text;
        }

        /// <summary>The number of win bonuses of the spot.</summary>
        public int Get_winBonusNum() => winBonus_type_.Length;

        internal int PrizeType(int i) => i >= 0 && i < winBonus_prizeType_.Length ? winBonus_prizeType_[i] : -1;

        internal int PrizeValue(int i) => i >= 0 && i < winBonus_prizeValue_.Length ? winBonus_prizeValue_[i] : 0;

        private static ItemData? Item(int id)
        {
            ItemData[] t = AppData.GetInstance().itemData_;
            return id >= 0 && id < t.Length ? t[id] : null;
        }

        private static SponsorData? Sponsor(int id)
        {
            SponsorData[] t = AppData.GetInstance().sponsorData_;
            return id >= 0 && id < t.Length ? t[id] : null;
        }

        /// <summary>The prize's name: the sponsor's or the item's (the caller's random item for kind 5); empty for other kinds.</summary>
        public string GetPrizeName(int tresureIndex, int randItemDataId)
        {
            switch (PrizeType(tresureIndex))
            {
                case WB_PRIZETYPE_SPONSOR:
                    return Sponsor(PrizeValue(tresureIndex))?.name_ ?? "";
                case WB_PRIZETYPE_ITEM:
                    return Item(PrizeValue(tresureIndex))?.name_ ?? "";
                case WB_PRIZETYPE_RANDITEM:
                    return Item(randItemDataId)?.name_ ?? "";
                default:
                    return "";
            }
        }

        /// <summary>Grants bonus i's prize; marking the bonus obtained is the caller's.</summary>
        public void Add_prize(int tresureIndex, int randItemDataId)
        {
            int v = PrizeValue(tresureIndex);
            switch (PrizeType(tresureIndex))
            {
                case WB_PRIZETYPE_MONEY:
                    appData_.AddMoney(v, MONEYRECORD_PRIZE);
                    break;
                case WB_PRIZETYPE_RP_SATISFY:
                case WB_PRIZETYPE_RP_TRAINING:
                case WB_PRIZETYPE_RP_SHOPPING:
                    userData_.Add_researchPoint(PrizeType(tresureIndex) - WB_PRIZETYPE_RP_SATISFY, v);
                    break;
                case WB_PRIZETYPE_ITEM:
                    Item(v)?.AddItem();
                    break;
                case WB_PRIZETYPE_RANDITEM:
                    Item(randItemDataId)?.AddItem();
                    break;
                case WB_PRIZETYPE_SPONSOR:
                    Sponsor(v)?.ChangeState(STATE_FINDED, true);
                    break;
            }
        }

        /// <summary>The first spot where the team plays, or null.</summary>
        public static WorldMapData? GetWorldMapDataFromTeamData(TeamData teamData)
        {
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                if (spot.team_ == teamData.id_)
                {
                    return spot;
                }
            }
            return null;
        }

        public static int GetRankId(int mapId) => mapId;

        /// <summary>
        /// The achievement percentage of an area: leagues won, tournaments won, single matches won and win bonuses
        /// obtained, as percentages weighted 0.2, 0.15, 0.15 and 0.5; 100 when everything (or nothing) is there to do.
        /// </summary>
        public static int GetLeagueArchiveValue(int mapId)
        {
            foreach (int[] pair in achiveParam)
            {
                pair[APIDX_NUM] = 0;
                pair[APIDX_SUM] = 0;
            }
            wmList.Clear();
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                if (spot.mapId_ == mapId)
                {
                    wmList.Add(spot);
                }
            }
            for (int i = 0; i < wmList.Size(); i++)
            {
                WorldMapData spot = wmList.Get(i);
                if (spot.leagueData_ != DATA_NONE)
                {
                    LeagueData? league = spot.GetLeagueData();
                    Count(AP_LEAGUE, league != null && league.Is_victory());
                }
                else if (spot.questData_ != DATA_NONE)
                {
                    QuestMatchData? qm = spot.GetQuestData();
                    int group = qm != null && qm.matchEnemy_.Length > 1 ? AP_TOURNAMENT : AP_ONEMATCH;
                    Count(group, qm != null && qm.Is_victory());
                }
                for (int k = 0; k < spot.Get_winBonusNum(); k++)
                {
                    Count(AP_TRESURE, k < spot.winBonus_isGet_.Length && spot.winBonus_isGet_[k]);
                }
            }
            bool all = true;
            foreach (int[] pair in achiveParam)
            {
                all &= pair[APIDX_NUM] == pair[APIDX_SUM];
            }
            if (all)
            {
                return 100;
            }
            float sum = 0f;
            float weights = 0f;
            for (int g = 0; g < achiveParam.Length; g++)
            {
                int total = achiveParam[g][APIDX_SUM];
                eva_apAry[g] = total == 0 ? 100 : achiveParam[g][APIDX_NUM] * 100 / total;
                sum += W_AP[g] * eva_apAry[g];
                weights += W_AP[g];
            }
            return (int)(sum / weights);
        }

        private static void Count(int group, bool achieved)
        {
            achiveParam[group][APIDX_SUM]++;
            if (achieved)
            {
                achiveParam[group][APIDX_NUM]++;
            }
        }

        public bool IsNew() => new_;

        /// <summary>Finds every spot whose league or quest is found, then answers whether any spot is new.</summary>
        public static bool IsExistNew()
        {
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                spot.IsDiscover();
                if (spot.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                spot.new_ = false;
            }
        }

        public bool IsRevenge() => isRevenge_;

        public static void RemoveRevenge()
        {
            foreach (WorldMapData spot in AppData.GetInstance().worldMapData_)
            {
                spot.isRevenge_ = false;
            }
        }

        /// <summary>The hop of a bonus balloon: two hops 4 pixels high over 6 frames in every 124, at 100 and at 112.</summary>
        public int GetNBBFAy(int frame)
        {
            int f = frame % NBBF_TABLE[4];
            if (f >= NBBF_TABLE[0] && f < NBBF_TABLE[1])
            {
                return -(int)GameUtil.GetParabolaValue(4f, 6, f - NBBF_TABLE[0]);
            }
            if (f >= NBBF_TABLE[2] && f < NBBF_TABLE[3])
            {
                return -(int)GameUtil.GetParabolaValue(4f, 6, f - NBBF_TABLE[2]);
            }
            return 0;
        }

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            DataSave.WriteBool(os, isDiscoverEff_);
            DataSave.WriteShort(os, winBonus_type_.Length);
            DataSave.WriteShort(os, winBonus_typeValue_.Length);
            DataSave.WriteShort(os, winBonus_prizeType_.Length);
            DataSave.WriteShort(os, winBonus_prizeValue_.Length);
            DataSave.WriteShort(os, winBonus_isGet_.Length);
            WriteInts(os, winBonus_type_);
            WriteInts(os, winBonus_typeValue_);
            WriteInts(os, winBonus_prizeType_);
            WriteInts(os, winBonus_prizeValue_);
            foreach (bool got in winBonus_isGet_)
            {
                DataSave.WriteBool(os, got);
            }
        }

        private static void WriteInts(OutputStream os, int[] values)
        {
            foreach (int v in values)
            {
                DataSave.WriteInt(os, v);
            }
        }

        private static int[] ReadInts(InputStream stream, int n)
        {
            int[] values = new int[n];
            for (int i = 0; i < n; i++)
            {
                values[i] = DataSave.ReadInt(stream);
            }
            return values;
        }

        /// <summary>Reads the layout Serialize writes; each stored length is bounded by the bytes left in the block.</summary>
        public override void Deserialize(InputStream stream)
        {
            isFriendDataUpdate_ = false;
            isFriendDataUpdateAfterDl_ = false;
            DataSave.ReadStateNew(stream, this);
            isDiscoverEff_ = DataSave.ReadBool(stream);
            int nType = DataSave.ReadCount(stream, 4);
            int nTypeValue = DataSave.ReadCount(stream, 4);
            int nPrizeType = DataSave.ReadCount(stream, 4);
            int nPrizeValue = DataSave.ReadCount(stream, 4);
            int nIsGet = DataSave.ReadCount(stream, 1);
            winBonus_type_ = ReadInts(stream, nType);
            winBonus_typeValue_ = ReadInts(stream, nTypeValue);
            winBonus_prizeType_ = ReadInts(stream, nPrizeType);
            winBonus_prizeValue_ = ReadInts(stream, nPrizeValue);
            bool[] got = new bool[nIsGet];
            for (int i = 0; i < nIsGet; i++)
            {
                got[i] = DataSave.ReadBool(stream);
            }
            winBonus_isGet_ = got;
        }
    }
}
