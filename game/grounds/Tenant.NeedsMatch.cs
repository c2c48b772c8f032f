using System;

namespace game
{
    // Placeholder: what the character values need of a facility before the grounds are built.
    public partial class Tenant
    {
        // Missing: the practice-ground halves; -1 unless the facility is one.
        public int Get_practiceGround_areaIndex()
        {
            throw new NotImplementedException("the practice grounds are not built yet");
        }

        // Missing: the other half of a practice ground.
        public Tenant? Get_practiceGround_oppotuniteTenant()
        {
            throw new NotImplementedException("the practice grounds are not built yet");
        }
    }
}
