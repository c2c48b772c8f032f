using System;

namespace game
{
    // What the practice areas need of the stands before they are merged: the two areas, the id and the
    // court ground design.
    public partial class GuestSeat
    {
        /// <summary>The two practice areas of the court, by area index.</summary>
        public TArea?[] tAreaAry_ = new TArea?[2];

        public int Get_id() => paramI_[PARAMI_ID];

        public bool Check_gameFlag(int flag) => (paramI_[PARAMI_GAMEFLAG] & flag) != 0;

        /// <summary>The stands' court ground design, or null when the table has no such row.</summary>
        public CoatGroundData? Get_coatGroundData()
        {
            CoatGroundData[] rows = AppData.GetInstance().coatGroundData_;
            int id = paramI_[PARAMI_COATGROUNDDATAID];
            return id >= 0 && id < rows.Length ? rows[id] : null;
        }

        /// <summary>The first court ground design of the grounds that carries the test flag (0 when none does).</summary>
        public static int Get_testCoatGroundDataId()
        {
            foreach (CoatGroundData row in AppData.GetInstance().coatGroundData_)
            {
                if (row != null && row.placeId_ == CoatGroundData.PLACEID_MAIN && (row.flag_ & CoatGroundData.FLAG_TEST) != 0)
                {
                    return row.id_;
                }
            }
            return 0;
        }

        // Missing: the seating of a visiting group.
        public void Set_moveSeatScript(Group? group)
        {
            throw new NotImplementedException("the stands' seats: not built yet");
        }
    }
}
