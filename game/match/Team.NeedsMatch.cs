using System;

namespace game
{
    // Placeholder: the court evaluation grid of the team AI is not built yet. Its files replace every member
    // here.
    public partial class Team
    {
        // Missing: the court evaluation grid.
        public void Update_coatEva_basket()
        {
            throw new NotImplementedException("the court evaluation grid is not built yet");
        }

        // Missing: the three-point and rebound address lists of the team AI; nothing reads them until it is
        // built, so they stay empty.
        public static void Init_point3AddressData()
        {
        }

        public static void Init_reboundAddressData()
        {
        }
    }
}
