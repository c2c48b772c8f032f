using System;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A fan action ("fanActData.txt"): an activity for the club's fans with a rank from 0 to 6 that
    /// grows with rank points, a cost that depends on the rank, effects on the fan parameters and the
    /// scripts run when it is offered and when it reaches each rank.
    /// </summary>
    public partial class FanActData : BaseData
    {
        public const int FANACTTYPE_GUEST = 0;
        public const int FANACTTYPE_TENANT = 1;
        public const int FANACTTYPE_ITEM = 2;
        public const int FANACTTYPE_DFFORMATION = 3;
        public const int FANACTTYPE_TRADE = 4;
        public const int FANACTTYPE_SPONSOR = 5;
        public const int FANACTTYPE_QUESTMATCH = 6;
        public const int FANACTTYPE_STADIUM = 7;
        public const int FANACTTYPE_TICKET = -99;

        public const int FANACT_ICONINDEX_QUESTION = 12;

        public const int FANPARAMID_FAN = 0;
        public const int FANPARAMID_ASSIST = 1;
        public const int FANPARAMID_NAMEVALUE = 2;
        public const int FANPARAMID_RANKP = 3;
        public const int FANPARAM_NUM = 4;

        public const int COSTTYPE_FANSERVICE = 0;
        public const int COSTTYPE_IDEA = 1;
        public const int COSTTYPE_PHYSICAL = 2;
        public const int COSTTYPE_TACTICS = 3;
        public const int COSTTYPE_MONEY = 4;

        public const int FLAG_DATA_STADIUM = 2;

        public const int RANK_MAX = 6;

        /// <summary>Rank points used up by one rank.</summary>
        public const int RANKUP_POINT = 100;

        /// <summary>The rank a row flagged FLAG_DATA_STADIUM starts a game with.</summary>
        public const int RANK_STADIUM_START = 4;

        /// <summary>The root of the sponsor skill that scales the cost of fan actions.</summary>
        public const int SPONSORSKILL_ROOT_COST = 3;

        public const int PARAMI_GAMEFLAG = 0;
        public const int PARAMI_APPEARGUESTFLAG = 1;
        public const int PARAMI_MAX = 2;

        public const int GAMEFLAG_APPEAR_EVENT = 1;

        public const int FARESULT_SCCESS = 0;
        public const int FARESULT_NORMAL = 1;
        public const int FARESULT_FAIL = 2;
        public const int FARESULT_SUB_NO = 0;
        public const int FARESULT_SUB_OK = 1;
        public const int FANACT_ACTIVE_TIME = 200;

        public const int GUESTFAVORID_BAD = 0;
        public const int GUESTFAVORID_NORMAL = 1;
        public const int GUESTFAVORID_GOOD = 2;

        /// <summary>Labels of the fan actions with ids 0 to 7.</summary>
        public static readonly string[] FANACTTYPE_DISCOVER_STR = { "選手獲得", "ｼﾞｭﾆｱ選手", "大会", "お客", "DFﾌｫｰﾒｰｼｮﾝ", "施設", "ｽﾎﾟﾝｻｰ", "ｽﾀｼﾞｱﾑ拡張" };

        /// <summary>Meter labels: fans, cheering, fame, to the next rank.</summary>
        public static readonly string[] element_name = { "ファン", "応援熱", "知名度", "次のﾗﾝｸまで" };

        /// <summary>The fan-parameter ids of the fan-activity screen's four meters (the screen sets 3, 0, 1, 2).</summary>
        public static int[] fa_id = new int[4];

        /// <summary>Difficulty thresholds of the target arrows.</summary>
        public static readonly int[] TARGETUP = { 20, 40, 60, 80, 100 };

        public readonly string name_;
        public readonly int type_;
        public readonly int icon_;

        /// <summary>Effect on fan parameter i: [i][0] at rank 0, [i][1] at rank 6.</summary>
        public readonly int[][] eff_;

        public readonly int costType_;

        /// <summary>The cost at the low and at the high end of the rank range.</summary>
        public readonly int[] cost_;

        public readonly int difficult_;
        public readonly int[][] termsScript_appear_;
        public readonly int[][] execsScript_appear_;

        /// <summary>The scripts run on reaching ranks 1 to 6: execsScript_[rank - 1].</summary>
        public readonly int[][][] execsScript_;

        public readonly int[] appearGuestDatas_;
        public readonly int actImgType_;
        public readonly int actImgIndex_;
        public readonly string actTargetName_;
        public readonly int actAnimeType_;
        public readonly int actAnimePresent_;
        public readonly int[] targetUpArrowNum_;
        public readonly int discoverScoutPosition_;
        public readonly string explain_;

        public int rank_;
        public int rankPoint_;
        public int[] paramI_ = new int[PARAMI_MAX];

        public FanActData(string row)
        {
            Init();
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            type_ = r.Int(2);
            icon_ = r.Int(3);
            eff_ = new int[FANPARAM_NUM][];
            for (int i = 0; i < FANPARAM_NUM; i++)
            {
                eff_[i] = new[] { r.Int(4 + 2 * i), r.Int(5 + 2 * i) };
            }
            costType_ = r.Int(12);
            cost_ = new[] { r.Int(13), r.Int(14) };
            difficult_ = r.Int(15);
            termsScript_appear_ = r.Script(16);
            execsScript_appear_ = r.Script(17);
            execsScript_ = new int[RANK_MAX][][];
            for (int i = 0; i < RANK_MAX; i++)
            {
                execsScript_[i] = r.Script(18 + i);
            }
            appearGuestDatas_ = r.IntList(24);
            actImgType_ = r.Int(25);
            actImgIndex_ = r.Int(26);
            actTargetName_ = r.Text(27);
            // an unknown greeting (refused by the content check) plays as a plain talk
            actAnimeType_ = Get_knownActAnimeType(r.Int(28));
            actAnimePresent_ = r.Int(29);
            targetUpArrowNum_ = r.IntList(30);
            discoverScoutPosition_ = r.Int(31);
            explain_ = r.Text(32);
            flag_ = r.Int(33);
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            rank_ = 0;
            rankPoint_ = 0;
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>A new game: found when flagged FLAG_INIT; rank 4 when flagged FLAG_DATA_STADIUM, else 0.</summary>
        public override void NewGame()
        {
            Init();
            NewGame_initFlag();
            if (Check(FLAG_DATA_STADIUM))
            {
                rank_ = RANK_STADIUM_START;
            }
        }

        /// <summary>Sets the state and clears its counter; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int next)
        {
            ChangeState_newMark(next);
        }

        /// <summary>
        /// Adds rank points; with 100 or more and a rank of 5 or less, 100 of them raise the rank by
        /// one. At most one rank per call; at rank 6 the points keep growing.
        /// </summary>
        public static void Add_rankUpParam(int points, FanActData row)
        {
            row.rankPoint_ += points;
            if (row.rankPoint_ >= RANKUP_POINT && row.rank_ < RANK_MAX)
            {
                row.rankPoint_ -= RANKUP_POINT;
                row.rank_++;
            }
        }

        /// <summary>
        /// The cost at the current rank: linear between cost_[0] and cost_[1] over ranks 0 to 6
        /// (4 to 5 for the stadium action), clamped, then scaled by an equipped sponsor skill of root 3.
        /// </summary>
        public int Get_cost()
        {
            int lo = type_ == FANACTTYPE_STADIUM ? 4 : 0;
            int hi = type_ == FANACTTYPE_STADIUM ? 5 : RANK_MAX;
            int cost = GameUtil.RateConvert(rank_, lo, hi, cost_[0], cost_[1], true);
            if (userData_.Is_equipSponsorSkill_rootId(SPONSORSKILL_ROOT_COST))
            {
                cost = cost * userData_.Get_sponsorSkillEffValue_rootId(SPONSORSKILL_ROOT_COST) / 100;
            }
            return cost;
        }

        /// <summary>1 + the index of the first TARGETUP threshold above the difficulty, 5 when none is.</summary>
        public int GetTargetUpArrowNum()
        {
            for (int i = 0; i < TARGETUP.Length; i++)
            {
                if (difficult_ < TARGETUP[i])
                {
                    return i + 1;
                }
            }
            return TARGETUP.Length;
        }

        public bool IsNew()
        {
            return new_;
        }

        /// <summary>False while the fan-activity menu is closed, else true when any action carries the new mark.</summary>
        public static bool IsExistNew()
        {
            if (!userData_.Is_menuOpenFlag(UserData.MENUOPENID_02_FANACTIVITY, false))
            {
                return false;
            }
            foreach (FanActData f in appData_.fanActData_)
            {
                if (f.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void RemoveNew()
        {
            foreach (FanActData f in appData_.fanActData_)
            {
                f.new_ = false;
            }
        }

        public bool Check_gameFlag(int bit) => (paramI_[PARAMI_GAMEFLAG] & bit) != 0;

        public void On_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] |= bit;

        public void Off_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] &= ~bit;

        // int16 state, int32 counter, bool new mark, int16 rank, int32 rank points, int16 count 2, the 2 values.
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteShort(os, state_);
            DataSave.WriteInt(os, stateCnt_);
            DataSave.WriteBool(os, new_);
            DataSave.WriteShort(os, rank_);
            DataSave.WriteInt(os, rankPoint_);
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            state_ = DataSave.ReadShort(stream);
            stateCnt_ = DataSave.ReadInt(stream);
            new_ = DataSave.ReadBool(stream);
            rank_ = DataSave.ReadShort(stream);
            rankPoint_ = DataSave.ReadInt(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
        }
    }
}
