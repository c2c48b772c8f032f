using System;
using venmar.graph;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    /// <summary>
    /// A sponsor ("sponsorData.txt"): contract cost, income by level, how hard it is to please and to level up, its
    /// character and scripts. Live: found or under contract, satisfaction, mood, level and experience, all saved.
    /// </summary>
    public partial class SponsorData : BaseData
    {
        public const int FLAG_INIT_EVENT = 2;

        public const int STATE_CONTRACT = 2;

        public const int SATISFACTEVA_MIN = 0;
        public const int SATISFACTEVA_MAX = 100;

        public const int LV_MIN = 1;
        public const int LV_MAX = 10;

        public const int PARAMI_GAMEFLAG = 0;
        public const int PARAMI_MAX = 1;
        public const int GAMEFLAG_APPEAR_EVENT = 1;

        public const int CHANGE_ABLE_WEEK = 12;
        public const int CHANGE_ABLE_ID = -1;
        public const int DRAW_SPONSORCHARA_AY = -3;

        public const int EVA_DIFFICULT_MIN_MIN = 5;
        public const int EVA_DIFFICULT_MAX_MIN = 20;
        public const int EVA_DIFFICULT_MIN_MAX = 1;
        public const int EVA_DIFFICULT_MAX_MAX = 3;

        /// <summary>The arrow limits of the two privilege kinds.</summary>
        public static readonly int[][] PRIVILEGE_ARROW = { new[] { 10, 70, 130, 190 }, new[] { 230, 320, 410, 500 } };

        /// <summary>The sub-screen type of the report pushed when a sponsor is found through a win bonus.</summary>
        public const int REPORT_ID_DISCOVER = 1;

        /// <summary>The menu of the sponsors (menu-open flag 3).</summary>
        public const int MENUOPENID_SPONSOR = 3;

        public string tag_ = "";
        public string name_ = "";
        /// <summary>How demanding the sponsor is, 0 to 1000 before easing.</summary>
        public int xls_eva_;
        public int charaIndex_;
        public int privilegeType_;
        public int privilegeValue_;
        public int costType_;
        public int cost_;
        /// <summary>Income at level 1 and at level 10.</summary>
        public int[] income_ = new int[2];
        public int lvUpDifficult_;
        public int negoDifficult_;
        public int initFeelPt_;
        public int skill_;
        public string explain_ = "";
        public int[][] termsScript_appear_ = [];
        public int[][] execsScript_appear_ = [];
        public int[][] execsScript_ = [];
        public int[] matchStadium_offPos_ = [];

        public int satisfactPoint_;
        public int feelPt_;
        public int lv_ = LV_MIN;
        public int exp_;
        public int[] paramI_ = new int[PARAMI_MAX];

        // Work values of the sponsor screens; not saved.
        public int temp_lv;
        public int temp_exp;
        public int temp_addExp;
        public int temp_anime;
        public bool temp_lvUp;
        public int temp_upIncome;

        public SponsorData(string src)
        {
            Init();
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            xls_eva_ = r.Int(3);
            charaIndex_ = r.Int(4);
            privilegeType_ = r.Int(5);
            privilegeValue_ = r.Int(6);
            costType_ = r.Int(7);
            cost_ = r.Int(8);
            income_ = new[] { r.Int(9), r.Int(10) };
            lvUpDifficult_ = r.Int(11);
            negoDifficult_ = r.Int(12);
            initFeelPt_ = r.Int(13);
            skill_ = r.Int(14);
            explain_ = r.Text(15);
            termsScript_appear_ = r.Script(16);
            execsScript_appear_ = r.Script(17);
            execsScript_ = r.Script(18);
            matchStadium_offPos_ = r.IntList(19);
            flag_ = r.Int(20);
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            satisfactPoint_ = 0;
            feelPt_ = 0;
            lv_ = LV_MIN;
            exp_ = 0;
            paramI_ = new int[PARAMI_MAX];
        }

        public override void NewGame()
        {
            Init();
            if (Check(FLAG_INIT))
            {
                ChangeState(STATE_FINDED, false);
            }
            feelPt_ = initFeelPt_;
        }

        /// <summary>
        /// Sets the state. Found for the first time: the new mark; found through a win bonus: the report sub-screen; and
        /// the sponsor menu opens (with its mark and pop-up) when it is not open yet.
        /// </summary>
        public void ChangeState(int state, bool isDiscoverWin)
        {
            if (state == STATE_FINDED && state_ == STATE_UNFINDED)
            {
                new_ = true;
                if (isDiscoverWin)
                {
                    appData_.eventScreens_.Open_report(this, null, null, REPORT_ID_DISCOVER);
                }
                UserData u = userData_;
                if (!u.Is_menuOpenFlag(MENUOPENID_SPONSOR, false))
                {
                    u.Open_menu(MENUOPENID_SPONSOR, true, true);
                }
            }
            state_ = state;
        }

        public int GetIncome() => GetIncome(lv_);

        /// <summary>The income at a level, between the level-1 and the level-10 columns (clamped).</summary>
        public int GetIncome(int lv)
        {
            return GameUtil.RateConvert(lv, LV_MIN, LV_MAX, income_[0], income_[1], true);
        }

        /// <summary>The contract cost with the sponsor discount of an equipped sponsor skill.</summary>
        public int GetCost()
        {
            return SponsorSkillData.Apply(cost_, SponsorSkillData.ROOT_DISCNT_SPONSOR);
        }

        /// <summary>The sponsor's need on the 0..1000 war-potential scale.</summary>
        public int Get_difficultEva()
        {
            return Graph.Easing(0, 1000, 1000, xls_eva_, -30);
        }

        public string GetDifficultStr()
        {
            return Difficulty.Text(Get_difficultEva());
        }

        /// <summary>The experience from a level to the next: m × (lv × (18 lv + 15) + 80), m = 1..3 by the difficulty; 0 below level 1.</summary>
        public static int GetNextLvUpExp(int nowLv, int lvUpDifficult)
        {
            if (nowLv < 1)
            {
                return 0;
            }
            float m = GameUtil.RateConvert((float)lvUpDifficult, 0f, 1000f, 1f, 3f, true);
            float need = m * ((float)nowLv * (18f * nowLv + 15f) + 80f);
            return (int)Math.Min(need, int.MaxValue);
        }

        /// <summary>Adds experience and takes every level it pays for; at level 10 one need is still taken when reached.</summary>
        public void AddExp(int add, bool popup)
        {
            exp_ = (int)Math.Clamp((long)exp_ + add, int.MinValue, int.MaxValue);
            do
            {
                int need = GetNextLvUpExp(lv_, lvUpDifficult_);
                if (exp_ < need)
                {
                    break;
                }
                exp_ -= need;
                LvUp();
            }
            while (lv_ < LV_MAX);
        }

        public void LvUp()
        {
            if (lv_ < LV_MAX)
            {
                lv_++;
            }
        }

        public bool Is_lvMax() => Is_lvMax(lv_);

        public static bool Is_lvMax(int lv) => lv > 9;

        /// <summary>
        /// After a finished match: a win (more for beating a stronger team) or a draw pleases every sponsor under contract,
        /// the easier ones more; a loss changes nothing. Satisfaction stays within 0..100.
        /// </summary>
        public static void UpdateSatisFactPoint()
        {
            AppData app = AppData.GetInstance();
            int[] teamId = GameManager.GetInstance().teamId_;
            int d = app.teamData_[teamId[0]].Get_warPotential() - app.teamData_[teamId[1]].Get_warPotential();
            int result = UserData.GetInstance().Get_matchResult();
            if (result == UserData.MATCHRESULT_LOSE)
            {
                return;
            }
            int a = result == UserData.MATCHRESULT_WIN
                ? GameUtil.RateConvert(d, -50, 50, 1000, 333, true)
                : GameUtil.RateConvert(d, -50, 50, 333, 0, true);
            foreach (SponsorData s in app.sponsorData_)
            {
                if (s.state_ != STATE_CONTRACT)
                {
                    continue;
                }
                s.satisfactPoint_ = AppData.Clamp(s.satisfactPoint_ + s.Get_satisfactGain(a), SATISFACTEVA_MIN, SATISFACTEVA_MAX);
            }
        }

        /// <summary>The satisfaction a match worth a (0..1000) brings this sponsor: 5..20 when easy to 1..3 when hard, by a.</summary>
        public int Get_satisfactGain(int a)
        {
            int low = GameUtil.RateConvert(lvUpDifficult_, 0, 1000, EVA_DIFFICULT_MIN_MIN, EVA_DIFFICULT_MIN_MAX, true);
            int high = GameUtil.RateConvert(lvUpDifficult_, 0, 1000, EVA_DIFFICULT_MAX_MIN, EVA_DIFFICULT_MAX_MAX, true);
            return GameUtil.RateConvert(a, 0, 1000, low, high, true);
        }

        public bool IsNew() => new_;

        /// <summary>Any sponsor new, once the sponsor menu is open.</summary>
        public static bool Is_existNew()
        {
            if (!UserData.GetInstance().Is_menuOpenFlag(MENUOPENID_SPONSOR, false))
            {
                return false;
            }
            foreach (SponsorData s in AppData.GetInstance().sponsorData_)
            {
                if (s.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void Remove_newMark()
        {
            foreach (SponsorData s in AppData.GetInstance().sponsorData_)
            {
                s.new_ = false;
            }
        }

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        public void On_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] |= flag;
        }

        public void Off_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] &= ~flag;
        }

        /// <summary>1 to 4 arrows for the privilege; a kind outside 0..1 counts as the nearer one.</summary>
        public int GetPrivilegeArrowNum()
        {
            int[] limits = PRIVILEGE_ARROW[AppData.Clamp(privilegeType_, 0, 1)];
            for (int i = 0; i < limits.Length; i++)
            {
                if (privilegeValue_ < limits[i])
                {
                    return i + 1;
                }
            }
            return limits.Length;
        }

        /// <summary>The sprite sheet of a sponsor character: two sheets (facing and turned) per nine characters up to 35, 223 above.</summary>
        public static int Get_sponsorCharaSeb(int charaId, int direct)
        {
            int seb = charaId <= 35 ? charaId / 9 * 2 + 166 : 223;
            return direct == 1 ? seb + 1 : seb;
        }

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            DataSave.WriteInt(os, satisfactPoint_);
            DataSave.WriteShort(os, feelPt_);
            DataSave.WriteShort(os, lv_);
            DataSave.WriteInt(os, exp_);
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
            satisfactPoint_ = DataSave.ReadInt(stream);
            feelPt_ = DataSave.ReadShort(stream);
            lv_ = DataSave.ReadShort(stream);
            exp_ = DataSave.ReadInt(stream);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
        }
    }
}
