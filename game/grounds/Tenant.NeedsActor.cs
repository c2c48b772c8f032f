using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the characters read and call of a facility before the grounds are built.
    public partial class Tenant
    {
        // The ring and the ball of a practice facility; set by the facility.
        public Vector3D? practice_goalPos_;
        public Ball? practice_ball_;

        // Missing: the practice ring's facing.
        public int Get_practice_ringDirect() => throw new NotImplementedException("practice facilities: not built yet");

        // Missing: a character leaving the facility.
        public void Set_tenantOut(Player player) => throw new NotImplementedException("facility use: not built yet");
    }
}
