using System.Globalization;
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>A player skill ("skill.txt"): its effect root and value; found or not. Ids are bits of the player's learned-skill words.</summary>
    public partial class SkillData : BaseData
    {
        /// <summary>The number of skill ids a player record keeps (three words of 32 learned bits): ids run 0 to 95.</summary>
        public const int SKILL_ID_NUM = 96;

        public const int SPPROCTYPE_BASESKILL = 1;

        public const int FLAG_HEADDRESS = 2;
        public const int FLAG_TEST_EQUIP = 4;
        public const int FLAG_INTRODUCTION = 8;

        public const int SKILL_NONE = -1;
        public const int SKILL_NOTSELECT = -2;
        public const int SKILL_NOTSELECT_KEY = -3;
        public const int SKILL_NUM = 5;
        public static readonly int[] SKILLSLOT_COST = { 5, 10, 25, 35, 55 };

        public const int ROOT_PARAMUP = 0;
        public const int ROOT_SHOOT_DUNK = 10;
        public const int ROOT_SHOOT_TAPSHOOT = 11;
        public const int ROOT_SHOOT_SHOOTFEINT = 12;
        public const int ROOT_SHOOT_ALIWOOP = 13;
        public const int ROOT_SHOOT_DOUBLECLUTCH = 14;
        public const int ROOT_SHOOT_QUICKSHOOT = 15;
        public const int ROOT_SHOOT_3PSHOOTER = 16;
        public const int ROOT_SHOOT_DUNKMAN = 17;
        public const int ROOT_DRIBBLE_F1DRIVE = 18;
        public const int ROOT_PASS_ONETOUCH = 19;
        public const int ROOT_PASS_MAGIC = 20;
        public const int ROOT_DEFFENCE_STEELEMASTER = 21;
        public const int ROOT_DEFFENCE_BLOCK = 22;
        public const int ROOT_DEFFENCE_REBOUNDKING = 23;
        public const int ROOT_DEFFENCE_SUMO_WRESTLER = 24;
        public const int ROOT_MATCH_HATELOSING = 25;
        public const int ROOT_MATCH_MORNINGTYPE = 26;
        public const int ROOT_MATCH_SLOWSTARTER = 27;
        public const int ROOT_MATCH_HOTFIGHTER = 28;
        public const int ROOT_ELSE_EXPUP = 29;
        public const int ROOT_ELSE_CUSTOMERUP = 30;
        public const int ROOT_ELSE_POPULAR_FANUP = 31;
        public const int ROOT_ELSE_IDOL_ASSISTUP = 32;
        public const int ROOT_ELSE_RESEARCHER = 33;
        public const int ROOT_ELSE_CAPTAIN = 39;

        /// <summary>The number of player parameters a root-0 skill can raise (0 to 5).</summary>
        public const int PARAM_NUM = 6;

        /// <summary>Root → id of the last skill row of that root, 0 for a root no row has; filled after loading.</summary>
        public static int[] SKILLDATA_ROOT_TO_ID = [];

        /// <summary>The headdress skills in table order; filled after loading.</summary>
        public static Vector<SkillData> skillData_headdress = new Vector<SkillData>();

        public string name_ = "";
        public int spProcType_;
        public int rank_;
        public int effRoot_;
        /// <summary>For root 0: the parameter raised (0 to 5).</summary>
        public int effRoot2_;
        public int effValue_;
        public string explain_ = "";
        /// <summary>The player row whose face a headdress skill shows, -1 none.</summary>
        public int headdressChara_;
        public int xls_setValue1_;
        public string xls_setStr1_ = "";
        public int xls_setValue2_;

        public SkillData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            if (id_ < 0 || id_ >= SKILL_ID_NUM)
            {
                // A player keeps learned skills as bits of three words; a larger id would land on the fields after them.
                throw new TableCellException(0, "skill id " + id_.ToString(CultureInfo.InvariantCulture) + " is outside 0 to "
                    + (SKILL_ID_NUM - 1).ToString(CultureInfo.InvariantCulture) + " (a player record keeps "
                    + SKILL_ID_NUM.ToString(CultureInfo.InvariantCulture) + " skill bits)");
            }
            name_ = r.Text(1);
            spProcType_ = r.Int(2);
            rank_ = r.Int(3);
            effRoot_ = r.Int(4);
            effRoot2_ = r.Int(5);
            effValue_ = r.Int(6);
            explain_ = r.Text(7);
            headdressChara_ = r.Int(8);
            xls_setValue1_ = r.Int(9);
            xls_setStr1_ = r.Text(10);
            xls_setValue2_ = r.Int(11);
            flag_ = r.Int(12);
            if (effRoot_ < 0)
            {
                throw new TableCellException(4, "effect root " + effRoot_.ToString(CultureInfo.InvariantCulture) + " is below 0");
            }
            if (effRoot_ == ROOT_PARAMUP && (effRoot2_ < 0 || effRoot2_ >= PARAM_NUM))
            {
                throw new TableCellException(5, "a parameter skill raises parameter 0 to 5, not "
                    + effRoot2_.ToString(CultureInfo.InvariantCulture));
            }
        }

        /// <summary>
        /// Builds the class-wide lookups from the skill table: the id of the last row of each root, and the
        /// headdress rows in table order. The club state runs it once after the tables are read.
        /// </summary>
        public static void SetupLookups(SkillData[] table)
        {
            int maxRoot = -1;
            foreach (SkillData s in table)
            {
                if (s.effRoot_ > maxRoot)
                {
                    maxRoot = s.effRoot_;
                }
            }
            int[] rootToId = new int[maxRoot + 1];
            Vector<SkillData> headdress = new Vector<SkillData>();
            foreach (SkillData s in table)
            {
                rootToId[s.effRoot_] = s.id_;
                if (s.Check(FLAG_HEADDRESS))
                {
                    headdress.Add(s);
                }
            }
            SKILLDATA_ROOT_TO_ID = rootToId;
            skillData_headdress = headdress;
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
        }

        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            NewGame_initFlag();
        }

        /// <summary>Sets the state; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int state)
        {
            ChangeState_newMark(state, false);
        }

        public bool IsNew() => new_;

        public static void RemoveNew()
        {
            foreach (SkillData s in AppData.GetInstance().skillData_)
            {
                s.new_ = false;
            }
        }

        public bool IsSpProc(int spProcType) => (spProcType_ & spProcType) != 0;

        /// <summary>A base skill works once learned, without a slot.</summary>
        public bool Is_baseSkill() => IsSpProc(SPPROCTYPE_BASESKILL);

        /// <summary>
        /// The explanation. A parameter skill's text comes back translated with its placeholders filled: "&lt;0&gt;" the
        /// parameter's picture and name, "&lt;1&gt;" the amount. Any other skill's text is its source text.
        /// </summary>
        public string Get_explain()
        {
            if (effRoot_ != ROOT_PARAMUP)
            {
                return explain_;
            }
            string paramName = Language.TranslateText(PlayerData.PARAM_NAME[effRoot2_], true) ?? PlayerData.PARAM_NAME[effRoot2_];
            string args = "<pic=phy" + effRoot2_.ToString(CultureInfo.InvariantCulture) + ">" + paramName
                + "\t" + effValue_.ToString(CultureInfo.InvariantCulture);
            string text = Language.TranslateText(explain_, true) ?? explain_;
            return StringUtil.Replace(text, args) ?? text;
        }

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
        }
    }
}
