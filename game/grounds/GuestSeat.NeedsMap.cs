using System;
using venmar.ui;

namespace game
{
    // Placeholder: what the map chips and the grounds manager use of a stands before the stands are built.
    public partial class GuestSeat
    {
        public const int PARAMI_ID = 0;
        public const int PARAMI_SEATTYPE = 1;
        public const int PARAMI_COATGROUNDDATAID = 2;
        public const int PARAMI_GAMEFLAG = 3;
        public const int PARAMI_MAX = 4;

        public const int SEATTYPE_BENCH = 0;
        public const int SEATTYPE_2FLOOR_SEAT = 1;

        /// <summary>Bit of PARAMI_GAMEFLAG: the stands are under construction.</summary>
        public const int GAMEFLAG_BUILD_GUESTSEAT = 1;

        public int[] paramI_ = new int[PARAMI_MAX];

        // The cells of entrance 0 and entrance 1.
        public int[][] entranceAddress_ = { new int[2], new int[2] };

        public void Off_gameFlag(int flag)
        {
            paramI_[PARAMI_GAMEFLAG] &= ~flag;
        }

        /// <summary>The stands draw nothing of their own (their cells are map chips); kept for the grounds manager's drawing pass.</summary>
        public void Draw(Graphics g)
        {
        }
    }
}
