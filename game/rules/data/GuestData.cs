using System;
using System.Globalization;
using venmar.graph;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.match;

namespace game.rules.data
{
    /// <summary>
    /// A named visitor ("guestData.txt") of the club grounds: level, experience, clothing, supporter
    /// status, the facilities it has used and its interest in basketball.
    /// </summary>
    public partial class GuestData : BaseData
    {
        public const int SPPROCTYPE_INITAPPEAR = 1;

        public const int PARAMI_IMGID_TOPS = 0;
        public const int PARAMI_IMGID_BOTTOMS = 1;
        public const int PARAMI_IMGID_HAND = 2;
        public const int PARAMI_EXP = 3;
        public const int PARAMI_LV = 4;
        public const int PARAMI_GAMEFLAG = 5;
        public const int PARAMI_USETENANT_FLAG00 = 6;
        public const int PARAMI_USETENANT_FLAG01 = 7;
        public const int PARAMI_USETENANT_FLAG02 = 8;
        public const int PARAMI_USETENANT_FLAG03 = 9;
        public const int PARAMI_BASKET_INTEREST = 10;
        public const int PARAMI_BASKET_WATCHNUM = 11;
        public const int PARAMI_MAX = 12;

        public const int GAMEFLAG_IS_BOOSTER = 1;
        public const int GAMEFLAG_IS_BOOSTER_REGIST = 2;

        public const int LV_MIN = 1;
        public const int LV_MAX = 99;

        /// <summary>Facility ids 0 to 127 have a used-facility bit (four words of 32).</summary>
        public const int USETENANT_MAX = 128;

        public const int BASKETINTEREST_MIN = 0;
        public const int BASKETINTEREST_MAX = 1000;
        public const int BASKETINTEREST_INIT = 500;

        public const int BASKETINTEREST_ID_BASKETTENANT = 0;
        public const int BASKETINTEREST_ID_GUESTSEAT = 1;
        public const int BASKETINTEREST_ID_FANACT = 2;
        public const int BASKETINTEREST_ID_MATCH_WIN = 3;
        public const int BASKETINTEREST_ID_MATCH_WATCH = 4;
        public const int BASKETINTEREST_ID_MATCH_LOSE = 5;
        public const int BASKETINTEREST_ID_MATCH_NONE = 6;

        /// <summary>The change of the basketball interest per event kind.</summary>
        public static readonly int[] BASKETINTEREST_DATA = { 30, 50, 30, 30, 30, -50, -30 };

        /// <summary>Events run around the turning of a visitor into a supporter, and the pop-ups.</summary>
        public const int EVENT_BECOME_BOOSTER = 1025;
        public const int EVENT_BONUS_2 = 1026;
        public const int EVENT_BONUS_OTHER = 1027;
        public const int EVENT_BONUS_22 = 1028;
        public const int EVENT_FIRST_BOOSTER = 1035;
        public const int POPUP_BOOSTER = 35;
        public const int POPUP_LVUP = 37;

        /// <summary>The talk character type of a visitor in scripts.</summary>
        public const int TALKCHARA_GUEST = 5;

        /// <summary>The booster uniform pictures: the club's uniform plus 400 (adults) or 450 (children).</summary>
        public const int BOOSTERUNIFORM_ADULT = 400;
        public const int BOOSTERUNIFORM_CHILD = 450;

        public readonly string tag_;
        public readonly string name_;
        public readonly int xls_appearOrder_;
        public readonly int xls_eva_;
        public readonly int spProcType_;
        public int faceImgDataId_;
        public readonly int xls_imgId_tops_;
        public readonly int xls_imgId_bottoms_;
        public readonly int xls_imgId_hand_;
        public readonly int[] useMoney_;
        public readonly int[][] termsScript_;
        public readonly int[][] execsScript_;
        public readonly int[] fanActFavor_;

        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>Not saved: the top picture remembered while the supporter uniform is tried on.</summary>
        public int work_boosterUniformImgId;
        /// <summary>The hands the row had before the uniform was put on for a drawing.</summary>
        public int work_boosterHandImgId;

        // The face of the row, as the table gives it; a new game starts from it.
        private readonly int faceImgDataIdInit_;

        public GuestData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            xls_appearOrder_ = r.Int(3);
            xls_eva_ = r.Int(4);
            spProcType_ = r.Int(5);
            faceImgDataIdInit_ = faceImgDataId_ = r.Int(6);
            xls_imgId_tops_ = r.Int(7);
            xls_imgId_bottoms_ = r.Int(8);
            xls_imgId_hand_ = r.Int(9);
            useMoney_ = r.IntList(10);
            termsScript_ = r.Script(11);
            execsScript_ = r.Script(12);
            fanActFavor_ = r.IntList(13);
            flag_ = r.Int(14);
            if (useMoney_.Length < 2)
            {
                throw new TableCellException(10, "the money needs a base and a per-level amount");
            }
            Init();
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            faceImgDataId_ = faceImgDataIdInit_;
            paramI_ = new int[PARAMI_MAX];
            paramI_[PARAMI_IMGID_TOPS] = xls_imgId_tops_;
            paramI_[PARAMI_IMGID_BOTTOMS] = xls_imgId_bottoms_;
            paramI_[PARAMI_IMGID_HAND] = xls_imgId_hand_;
            paramI_[PARAMI_LV] = LV_MIN;
            paramI_[PARAMI_BASKET_INTEREST] = BASKETINTEREST_INIT;
            work_boosterUniformImgId = 0;
            work_boosterHandImgId = 0;
        }

        /// <summary>A new game: level 1, normal clothes, no supporter, interest 500; found when flagged FLAG_INIT.</summary>
        public override void NewGame()
        {
            Init();
            NewGame_initFlag();
        }

        /// <summary>Sets the state and clears its counter; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int next)
        {
            ChangeState_newMark(next);
        }

        public bool IsSpProc(int bit)
        {
            return (spProcType_ & bit) != 0;
        }

        public string Get_name()
        {
            return name_;
        }

        public int Get_lv()
        {
            return paramI_[PARAMI_LV];
        }

        public void Set_lv(int lv)
        {
            paramI_[PARAMI_LV] = lv;
        }

        /// <summary>Experience needed from level nowLv to the next: 0 below level 1, else the eased curve from 100 to 20000 over 50 levels.</summary>
        public static int Get_nextLvUpExp(int nowLv)
        {
            if (nowLv < LV_MIN)
            {
                return 0;
            }
            return Graph.Easing(100, 20000, 50, nowLv, -100);
        }

        /// <summary>
        /// Adds experience and raises levels while it covers the next level's need, checking the
        /// supporter terms after each level; at level 99 one pass still uses up a need's worth.
        /// popup has no effect.
        /// </summary>
        public void Add_exp(int addExp, bool popup)
        {
            paramI_[PARAMI_EXP] += addExp;
            do
            {
                int need = Get_nextLvUpExp(Get_lv());
                if (paramI_[PARAMI_EXP] < need)
                {
                    break;
                }
                paramI_[PARAMI_EXP] -= need;
                LvUp();
                Proc_boosterTermOk();
            }
            while (Get_lv() != LV_MAX);
        }

        /// <summary>One level up (never above 99) with the level-up pop-up; nothing at level 99.</summary>
        public void LvUp()
        {
            if (Get_lv() >= LV_MAX)
            {
                return;
            }
            paramI_[PARAMI_LV] = Math.Min(Get_lv() + 1, LV_MAX);
            appData_.AddPopupMessage(POPUP_LVUP,
                name_ + "\t" + Get_lv().ToString(CultureInfo.InvariantCulture) + "\t" + useMoney_[1].ToString(CultureInfo.InvariantCulture),
                new[] { id_ });
        }

        /// <summary>The money the visitor carries: the base plus the per-level amount for every level above 1.</summary>
        public int Get_haveMoney(bool isGuestInfo)
        {
            return useMoney_[0] + useMoney_[1] * (Get_lv() - 1);
        }

        public FaceImgData Get_faceImgData()
        {
            return appData_.faceImgData_[faceImgDataId_];
        }

        public void Set_faceImgDataId(int id)
        {
            faceImgDataId_ = id;
        }

        public int Get_imgId_tops() => paramI_[PARAMI_IMGID_TOPS];

        public int Get_imgId_bottoms() => paramI_[PARAMI_IMGID_BOTTOMS];

        public int Get_imgId_hand() => paramI_[PARAMI_IMGID_HAND];

        public void Set_imgId_tops(int id) => paramI_[PARAMI_IMGID_TOPS] = id;

        public void Set_imgId_bottoms(int id) => paramI_[PARAMI_IMGID_BOTTOMS] = id;

        public void Set_imgId_hand(int id) => paramI_[PARAMI_IMGID_HAND] = id;

        public bool Check_gameFlag(int bit) => (paramI_[PARAMI_GAMEFLAG] & bit) != 0;

        public void On_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] |= bit;

        public void Off_gameFlag(int bit) => paramI_[PARAMI_GAMEFLAG] &= ~bit;

        public bool Is_booster()
        {
            return Check_gameFlag(GAMEFLAG_IS_BOOSTER);
        }

        /// <summary>True while the visitor has never watched from the cheering seats.</summary>
        public bool Is_cheearSeatNew()
        {
            return paramI_[PARAMI_BASKET_WATCHNUM] == 0;
        }

        /// <summary>True when the visitor has used the facility (ids above 127 have no bit).</summary>
        public bool Is_useTenant(TenantData tenantData)
        {
            int n = tenantData.id_;
            if (n < 0 || n >= USETENANT_MAX)
            {
                return false;
            }
            return (paramI_[PARAMI_USETENANT_FLAG00 + n / 32] & (1 << (n % 32))) != 0;
        }

        /// <summary>Marks the facility as used (ids above 127 are ignored).</summary>
        public void Regist_usetTenant(TenantData tenantData)
        {
            int n = tenantData.id_;
            if (n < 0 || n >= USETENANT_MAX)
            {
                return;
            }
            paramI_[PARAMI_USETENANT_FLAG00 + n / 32] |= 1 << (n % 32);
        }

        /// <summary>The supporter uniform: the club's uniform plus 450 for a child's face, else plus 400.</summary>
        public int Get_boosterUniformImgId()
        {
            return userData_.selectUniform_ + (Get_faceImgData().Is_ageChild() ? BOOSTERUNIFORM_CHILD : BOOSTERUNIFORM_ADULT);
        }

        public void Change_boosterUniform()
        {
            int id = Get_boosterUniformImgId();
            paramI_[PARAMI_IMGID_TOPS] = id;
            paramI_[PARAMI_IMGID_HAND] = id;
        }

        public void Push_boosterUniform()
        {
            work_boosterUniformImgId = paramI_[PARAMI_IMGID_TOPS];
            work_boosterHandImgId = paramI_[PARAMI_IMGID_HAND];
            Change_boosterUniform();
        }

        public void Back_boosterUniform()
        {
            paramI_[PARAMI_IMGID_TOPS] = work_boosterUniformImgId;
            paramI_[PARAMI_IMGID_HAND] = work_boosterHandImgId;
        }

        /// <summary>Dresses a walking actor: a supporter wears the uniform half the time, else the row's clothes.</summary>
        public void Set_guestUnifomImgId(Player player)
        {
            int[] p = player.schoolParamI_;
            if (Is_booster() && GameUtil.Random(100) <= 49)
            {
                int uniform = Get_boosterUniformImgId();
                p[Player.SCHOOLPARAMI_IMG_HAND] = uniform;
                p[Player.SCHOOLPARAMI_IMG_BOTTOMS] = xls_imgId_bottoms_;
                p[Player.SCHOOLPARAMI_IMG_TOPS] = uniform;
                p[Player.SCHOOLPARAMI_WEAR_BOOSTERUNIFORM] = 1;
                return;
            }
            p[Player.SCHOOLPARAMI_IMG_HAND] = xls_imgId_hand_;
            p[Player.SCHOOLPARAMI_IMG_BOTTOMS] = xls_imgId_bottoms_;
            p[Player.SCHOOLPARAMI_IMG_TOPS] = xls_imgId_tops_;
            p[Player.SCHOOLPARAMI_WEAR_BOOSTERUNIFORM] = 0;
        }

        // ---- basketball interest ----------------------------------------------------------------

        public int Get_basketInterest()
        {
            return paramI_[PARAMI_BASKET_INTEREST];
        }

        /// <summary>Changes the interest by the amount of an event kind, kept within 0 to 1000.</summary>
        public void Add_basketInterest(int kind)
        {
            paramI_[PARAMI_BASKET_INTEREST] = AppData.Clamp(paramI_[PARAMI_BASKET_INTEREST] + BASKETINTEREST_DATA[kind], BASKETINTEREST_MIN, BASKETINTEREST_MAX);
        }

        /// <summary>
        /// The fading of the interest, twice a month: below 500 it falls by 30 (not below 0); from
        /// 500 on by max((interest × 20 - 10000) / 100, 30).
        /// </summary>
        public void Proc_updateBaksetInterest()
        {
            int v = paramI_[PARAMI_BASKET_INTEREST];
            if (v < BASKETINTEREST_INIT)
            {
                Add_basketInterest(BASKETINTEREST_ID_MATCH_NONE);
                return;
            }
            paramI_[PARAMI_BASKET_INTEREST] = v - Math.Max((v * 20 - 10000) / 100, 30);
        }

        public int Get_basketInterestIconIndex()
        {
            return Get_basketInterestIconIndex(Get_basketInterest());
        }

        /// <summary>The interest icon: value / 200, kept within 0 to 4.</summary>
        public static int Get_basketInterestIconIndex(int value)
        {
            return AppData.Clamp(value / 200, 0, 4);
        }

        /// <summary>0 until visitors may appear; else the average interest of the found visitors (0 without any).</summary>
        public static int Get_average_basketInterest()
        {
            if (!userData_.Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK))
            {
                return 0;
            }
            long sum = 0;
            int n = 0;
            foreach (GuestData g in appData_.guestData_)
            {
                if (g.state_ != STATE_UNFINDED)
                {
                    sum += g.Get_basketInterest();
                    n++;
                }
            }
            return n == 0 ? 0 : (int)(sum / n);
        }

        // ---- marks ----------------------------------------------------------------------------

        /// <summary>False until visitors may appear; else true when any visitor carries the new mark.</summary>
        public static bool Is_existNew()
        {
            if (!userData_.Check_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK))
            {
                return false;
            }
            foreach (GuestData g in appData_.guestData_)
            {
                if (g.new_)
                {
                    return true;
                }
            }
            return false;
        }

        public static void Remove_newMark()
        {
            foreach (GuestData g in appData_.guestData_)
            {
                g.new_ = false;
            }
        }

        /// <summary>True when a found visitor is a supporter.</summary>
        public static bool Is_existBooster()
        {
            foreach (GuestData g in appData_.guestData_)
            {
                if (g.state_ == STATE_FINDED && g.Is_booster())
                {
                    return true;
                }
            }
            return false;
        }

        // int16 state, bool new mark, int16 count 12, the 12 live values as int32.
        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
            DataSave.WriteParamI(os, paramI_);
        }

        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
            paramI_ = DataSave.ReadParamI(stream, PARAMI_MAX);
        }
    }
}
