using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what a practice ball reads and calls of a practice facility before the grounds are built.
    public partial class Tenant
    {
        // The board centre of a practice facility; set by the facility.
        public Vector3D? practice_boardPos_;

        // Missing: the facility's note of a basket on its small practice goal.
        public void Set_miniPracticeGoal() => throw new NotImplementedException("practice facilities: not built yet");
    }
}
