using game.rules.club;

namespace game.rules.data
{
    /// <summary>
    /// A sponsor skill ("sponsorSkill.txt"): a skill of the club brought by a sponsor, named by its root kind, scaling the
    /// values of that root by its effect value. No live state, not saved.
    /// </summary>
    public partial class SponsorSkillData : BaseData
    {
        public const int FLAG_INTRODUCTION = 2;

        public const int ROOT_DISCNT_TRAINING = 0;
        public const int ROOT_DISCNT_TRADE = 1;
        public const int ROOT_DISCNT_SPONSOR = 2;
        public const int ROOT_DISCNT_FANACT = 3;
        public const int ROOT_DISCNT_TENANT_BUILD = 5;
        public const int ROOT_DISCNT_SHOP = 6;
        public const int ROOT_EFF_TRAINING = 10;
        public const int ROOT_EFF_TRADE = 11;
        public const int ROOT_EFF_SPONSOR = 12;
        public const int ROOT_EFF_FANACT = 13;
        public const int ROOT_EFF_TENANT_BUILDTIME = 15;
        public const int ROOT_SALLARY_PLAYER = 21;
        public const int ROOT_RP_TENANT_USE = 25;
        public const int ROOT_RP_MATCH = 26;
        public const int ROOT_MATCH_PLAYER_POPULAR = 30;
        public const int ROOT_MATCH_PLAYER_EXP = 32;
        public const int ROOT_MATCH_SPONSOR_EXP = 33;
        public const int ROOT_MATCH_FAN = 34;
        public const int ROOT_MATCH_ASSIST = 35;
        public const int ROOT_MATCH_CUSTOMER = 37;

        /// <summary>Root → id of the sponsor-skill row of that root; the club state fills it after loading.</summary>
        public static int[] SKILLDATA_ROOT_TO_ID = [];

        public string name_ = "";
        public int rank_;
        public int effRoot_;
        public int effRoot2_;
        /// <summary>The effect value, usually a percentage.</summary>
        public int effValue_;
        public string explain_ = "";

        public SponsorSkillData(string src)
        {
            Load(src);
        }

        public void Load(string src)
        {
            TableRow r = new TableRow(src);
            id_ = r.Int(0);
            name_ = r.Text(1);
            rank_ = r.Int(2);
            effRoot_ = r.Int(3);
            effRoot2_ = r.Int(4);
            effValue_ = r.Int(5);
            explain_ = r.Text(6);
            flag_ = r.Int(7);
        }

        /// <summary>
        /// value scaled by the equipped sponsor skill of the root: value × effect value / 100, truncating; unchanged when
        /// no skill of that root is equipped.
        /// </summary>
        public static int Apply(int value, int rootId)
        {
            UserData u = UserData.GetInstance();
            if (!u.Is_equipSponsorSkill_rootId(rootId))
            {
                return value;
            }
            return Scale(value, u.Get_sponsorSkillEffValue_rootId(rootId));
        }

        /// <summary>value × percent / 100 in integer arithmetic, truncating toward zero and kept within int.</summary>
        public static int Scale(int value, int percent)
        {
            long v = (long)value * percent / 100;
            return (int)System.Math.Clamp(v, int.MinValue, int.MaxValue);
        }

        /// <summary>A sponsor skill has no live state.</summary>
        public override void NewGame()
        {
        }
    }
}
