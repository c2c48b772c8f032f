using System;

namespace game
{
    // What the character drawing needs of a facility before the grounds are built.
    public partial class Tenant
    {
        // Missing: the drawing depth of a character shown inside the facility.
        public int Get_dispInTenant_depth(Player player) => throw new NotImplementedException("facilities showing characters inside are not built yet");
    }
}
