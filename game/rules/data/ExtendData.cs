using System.Collections.Generic;
using venmar.util;
using game.rules.grounds;

namespace game.rules.data
{
    /// <summary>
    /// A site extension ("extendData.txt"): an area of forest around the grounds that the club can
    /// clear when one of its two conditions holds, and whether it has been carried out.
    /// </summary>
    public partial class ExtendData : BaseData
    {
        public const int FLAG_EXTEND_SCHOOLGATE = 2;
        public const int FLAG_NEXT_BASKETCOURT = 4;

        public const int PARAMI_ACT = 0;
        public const int PARAMI_MAX = 1;

        /// <summary>The bonus-collection effect counter a facility must have reached before an area can be picked.</summary>
        public const int GETBONUS_EFF_WAIT = 20;

        public const string EXTEND_PERMIT_NAME = "敷地拡張";
        public const string EXTEND_PERMIT_NAME2 = "新しい練習場";

        public readonly string name_;
        public readonly int order_;
        public readonly int addressOffset_;
        public readonly int[] addressOffset2_;
        public readonly int extendW_;
        public readonly int extendH_;
        public readonly int cost_;
        public readonly int[][] termsScript_;
        public readonly int[][] termsScript2_;
        public readonly int extend_schoolGate_addressOy_;

        public int[] paramI_ = new int[PARAMI_MAX];

        /// <summary>Scratch: the area's base cell of the last query.</summary>
        public static int[] extend_address = new int[2];

        /// <summary>The area's cells of the last Get_extendAddressList call (reused).</summary>
        public static List<int[]> extend_addressList = new List<int[]>();

        public ExtendData(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            name_ = r.Text(1);
            order_ = r.Int(2);
            addressOffset_ = r.Int(3);
            addressOffset2_ = r.IntList(4);
            extendW_ = r.Int(5);
            extendH_ = r.Int(6);
            cost_ = r.Int(7);
            termsScript_ = r.Script(8);
            termsScript2_ = r.Script(9);
            extend_schoolGate_addressOy_ = r.Int(10);
            flag_ = r.Int(11);
            if (addressOffset2_.Length < 2)
            {
                throw new TableCellException(4, "the offset needs an x and a y");
            }
        }

        public void Init()
        {
            state_ = STATE_UNFINDED;
            stateCnt_ = 0;
            new_ = false;
            paramI_ = new int[PARAMI_MAX];
        }

        /// <summary>A new game: nothing carried out.</summary>
        public override void NewGame()
        {
            Init();
        }

        public void Set_actInfo()
        {
            paramI_[PARAMI_ACT] = 1;
        }

        public bool Is_finsh()
        {
            return paramI_[PARAMI_ACT] == 1;
        }

        /// <summary>Not carried out yet, and one of the two conditions holds (an empty one holds).</summary>
        public bool Is_extendAble()
        {
            if (Is_finsh())
            {
                return false;
            }
            return appData_.CheckTermScript(termsScript_) || appData_.CheckTermScript(termsScript2_);
        }

        /// <summary>The area's base cell: extension base addressOffset_ of the grounds map plus the row's offset.</summary>
        private bool Get_baseAddress(out int bx, out int by)
        {
            bx = by = 0;
            Vector<int[]> bases = appData_.mapMain_.extendBaseAddressList_;
            if (addressOffset_ < 0 || addressOffset_ >= bases.Size())
            {
                return false;
            }
            int[] b = bases.ElementAt(addressOffset_);
            bx = b[0] + addressOffset2_[0];
            by = b[1] + addressOffset2_[1];
            return true;
        }

        /// <summary>True when the cell lies in the area: x from bx - W + 1 to bx, y from by to by + H - 1.</summary>
        public bool Is_inArea(int x, int y)
        {
            if (!Get_baseAddress(out int bx, out int by))
            {
                return false;
            }
            return x >= bx - extendW_ + 1 && x <= bx && y >= by && y <= by + extendH_ - 1;
        }

        /// <summary>
        /// The extension whose area holds the cell {x, y}: none while the grounds map has no base
        /// cells or while a facility shows (or has just shown) its bonus-collection effect; else the
        /// first extension in id order that can be carried out and covers the cell.
        /// </summary>
        public static ExtendData? Get_extendData(int[] address)
        {
            if (appData_.mapMain_.extendBaseAddressList_.Size() == 0)
            {
                return null;
            }
            Vector<Tenant> tenants = SchoolManager.GetInstance().tenantList_;
            for (int i = 0; i < tenants.Size(); i++)
            {
                int[] ints = tenants.ElementAt(i).param_.ints!;
                if (ints[Tenant.PARAMI_GETBONUS_EFF_STATE] != 0 || ints[Tenant.PARAMI_GETBONUS_EFF_STATECNT] < GETBONUS_EFF_WAIT)
                {
                    return null;
                }
            }
            foreach (ExtendData e in appData_.extendData_)
            {
                if (e.Is_extendAble() && e.Is_inArea(address[0], address[1]))
                {
                    return e;
                }
            }
            return null;
        }

        /// <summary>
        /// The addresses of the area's cells that lie on the grounds map, row by row from the top
        /// (each the cell's own address array); a class-wide list refilled on each call.
        /// </summary>
        public List<int[]> Get_extendAddressList()
        {
            extend_addressList.Clear();
            if (!Get_baseAddress(out int bx, out int by))
            {
                return extend_addressList;
            }
            extend_address[0] = bx;
            extend_address[1] = by;
            MapMain map = appData_.mapMain_;
            for (int y = by; y <= by + extendH_ - 1; y++)
            {
                for (int x = bx - extendW_ + 1; x <= bx; x++)
                {
                    MapchipMain? cell = map.IsInMap(x, y) ? appData_.GetMapchipMain(x, y) : null;
                    if (cell != null)
                    {
                        extend_addressList.Add(cell.address_);
                    }
                }
            }
            return extend_addressList;
        }

        // int16 state, bool new mark, int16 count 1, the act value as int32.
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
