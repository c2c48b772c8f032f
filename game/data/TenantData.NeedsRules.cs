using System;

namespace game
{
    // Placeholder: what the club state's monthly log asks of a facility row before the facility table is built.
    public partial class TenantData
    {
        // Missing: whether the row has a special-processing bit.
        public bool IsSpProc(int spProcType) => throw new NotImplementedException("the facility table is not built yet");

        // Missing: whether the row is a practice ground.
        public bool IsData_practiceGround() => throw new NotImplementedException("the facility table is not built yet");

        // Missing: whether the row is a mini practice court.
        public bool Is_data_miniPracticeTenant() => throw new NotImplementedException("the facility table is not built yet");
    }
}
