/*
 * Holds one row of the service table together with its live state: the found state, the new mark
 * and a developed mark kept in paramI_. Load fills the row's columns and leaves the live state
 * alone, while Init resets the live state and leaves the columns alone. NewGame derives the
 * starting state from the row's flags, so the row must be loaded first. The static methods scan
 * the whole table in AppData for new marks or clear them.
 */
using venmar.util;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// A club service of the facility screens ("serviceData.txt"): bonuses, development cost and upkeep. The table has no
    /// save block, so its live state is rebuilt by every new game and every load.
    /// </summary>
    public partial class ServiceData : BaseData
    {
        public const int FLAG_INIT_DEVELOPED = 2;

        public const int BONUSTYPE_RP_SATISFY = 0;
        public const int BONUSTYPE_RP_TRAINING = 1;
        public const int BONUSTYPE_RP_SHOPPING = 2;
        public const int BONUSTYPE_CHEEER = 3;
        public const int BONUSTYPE_BASKET_EXP = 4;
        public const int BONUSTYPE_PRICE = 5;
        public const int BONUSTYPE_POPULAR = 6;
        public const int BONUSTYPE_STOCK = 7;

        /// <summary>
        /// Slots of paramI_; PARAMI_MAX is its length and must stay above each slot index.
        /// </summary>
        public const int PARAMI_DEVELOPED = 0;
        public const int PARAMI_MAX = 1;

        public string tag_ = "";
        public string name_ = "";
        public int type_;
        public int[] bonusTypes_ = [];
        public int[] bonusValues_ = [];
        public int develCost_;
        public int upKeep_;
        public string explain_ = "";

        public int[] paramI_ = new int[PARAMI_MAX];

        public ServiceData(string row)
        {
            Init();
            Load(row);
        }

        /// <summary>
        /// Cells are read by position, so a column inserted in the table shifts the numbers after
        /// it.
        /// </summary>
        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            tag_ = r.Text(1);
            name_ = r.Text(2);
            type_ = r.Int(3);
            bonusTypes_ = r.IntList(4);
            bonusValues_ = r.IntList(5);
            develCost_ = r.Int(6);
            upKeep_ = r.Int(7);
            explain_ = r.Text(8);
            flag_ = r.Int(9);
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            new_ = false;
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>Available with FLAG_INIT or FLAG_INIT_DEVELOPED; developed from the start with FLAG_INIT_DEVELOPED.</summary>
        public override void NewGame()
        {
            Init();
            stateCnt_ = 0;
            if (Check(FLAG_INIT) || Check(FLAG_INIT_DEVELOPED))
            {
                // Set directly, not through ChangeState, so services available from the start
                // carry no new mark.
                state_ = STATE_FINDED;
            }
            // Must follow Init, which replaces paramI_ with a zeroed array. A row with only
            // FLAG_INIT ends up found with slot 0 at 0; one with FLAG_INIT_DEVELOPED is found with
            // 1.
            Set_developed(Check(FLAG_INIT_DEVELOPED));
        }

        /// <summary>Sets the state; a change from 0 to 1 raises the new mark.</summary>
        public void ChangeState(int state)
        {
            ChangeState_newMark(state, false);
        }

        public void Set_developed(bool isDeveloped)
        {
            paramI_[PARAMI_DEVELOPED] = isDeveloped ? 1 : 0;
        }

        public bool Is_developed() => paramI_[PARAMI_DEVELOPED] == 1;

        public bool IsNew() => new_;

        public static bool IsExistNew()
        {
            foreach (ServiceData s in AppData.GetInstance().serviceData_)
            {
                if (s.new_)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// IsExistNew returns false after this until some row's mark is raised again.
        /// </summary>
        public static void RemoveNew()
        {
            foreach (ServiceData s in AppData.GetInstance().serviceData_)
            {
                s.new_ = false;
            }
        }

        public override void Serialize(OutputStream os)
        {
            DataSave.WriteStateNew(os, this);
        }

        /// <summary>
        /// Mirrors Serialize; both must change together or the values read from the stream shift.
        /// </summary>
        public override void Deserialize(InputStream stream)
        {
            DataSave.ReadStateNew(stream, this);
        }
    }
}
