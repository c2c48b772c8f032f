using System;
using venmar.m3d4.util3d;

namespace game
{
    // Placeholder: what the attack's replanning needs of the position areas before they are built.
    public partial class PositionArea
    {
        // Missing: the offence spot of a slot, drawn from the team's places by its positioning tactic.
        public static Vector3D Get_positionPos(int teamId, int positionId)
        {
            throw new NotImplementedException("the position areas are not built yet");
        }
    }
}
