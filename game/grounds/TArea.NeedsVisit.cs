using System;
using venmar.util;

namespace game
{
    // What the visiting side needs of a practice area before the practice areas are built: the half and
    // its other half, the stands link, the state and drill queries the stands read, the join (refused
    // until the drills exist, so a member sent to a court goes home), and the area record, which the
    // grounds record calls for every area. The practice work's own files replace this one.
    public partial class TArea
    {
        public const int PARAMI_STATE = 2;
        public const int PARAMI_PRACTICE_ID = 5;

        public const int STATE_P00_INIT = 0;
        public const int STATE_P10_GATHER = 1;
        public const int STATE_P22_MAIN = 5;

        public const int PRACTICE_05_REST = 5;

        /// <summary>The stands of the court, or null.</summary>
        public GuestSeat? guestSeat_;

        public int Get_tAreaIndex() => paramI_[PARAMI_TAREAINDEX];

        /// <summary>The first area of the manager on the same x, 4 rows on (half 0) or back (half 1).</summary>
        public TArea? Get_tAreaOtherSide()
        {
            Vector<TArea> list = SchoolManager.GetInstance().tAreaList_;
            int y = address_[1] + (Get_tAreaIndex() == 0 ? 4 : -4);
            for (int i = 0; i < list.Size(); i++)
            {
                TArea a = list.ElementAt(i);
                if (!ReferenceEquals(a, this) && a.address_[0] == address_[0] && a.address_[1] == y)
                {
                    return a;
                }
            }
            return null;
        }

        public void Set_guestSeat(GuestSeat? seat) => guestSeat_ = seat;

        public GuestSeat? Get_guestSeat() => guestSeat_;

        public bool Is_state(int state) => paramI_[PARAMI_STATE] == state;

        public bool IsStateUnder(int state, bool isIncludeState) => isIncludeState ? paramI_[PARAMI_STATE] <= state : paramI_[PARAMI_STATE] < state;

        public bool Is_practice(int id) => paramI_[PARAMI_PRACTICE_ID] == id;

        /// <summary>A member for spectators to cheer: none while gathering or empty, else one at random.</summary>
        public Player? Get_guestSeatCheerPlayer()
        {
            if (playerList_.Size() == 0 || IsStateUnder(STATE_P10_GATHER, true))
            {
                return null;
            }
            return playerList_.ElementAt(GameUtil.Random(playerList_.Size()));
        }

        // Missing: the drills; a member asking to take part is refused until they are built.
        public bool Join_practice(Player player) => false;

        // Missing: the area record (state, drill, groups, props and balls) comes with the practice areas.
        public void Serialize(OutputStream os) => throw new NotImplementedException("practice area records: not built yet");

        // Missing: the area record comes with the practice areas.
        public void Deserialize(InputStream stream) => throw new NotImplementedException("practice area records: not built yet");

        // Missing: the area record comes with the practice areas.
        public void Deserialize_final() => throw new NotImplementedException("practice area records: not built yet");
    }
}
