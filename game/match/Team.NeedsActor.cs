using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // Placeholder: what the characters and the contact step read and call of a match team before its
    // evaluation grid is built.
    public partial class Team
    {
        /// <summary>The court-evaluation cell (14 x 24, clamped to the grid) of a court position.</summary>
        public static void Convert_GPosToCoatEvaAddress(Vector3D pos, int[] address)
        {
            address[0] = Math.Clamp((int)((pos.x_ + 450) / 64.28571f), 0, 13);
            address[1] = Math.Clamp((int)((pos.z_ + 900) / 75), 0, 23);
        }

        /// <summary>The corner point (y 0) of a court-evaluation cell.</summary>
        public static void Convert_CoatEvaAddressToGPos(int ax, int ay, Vector3D pos)
        {
            pos.Set(ax * 64.28571f - 450, 0, ay * 75f - 900);
        }
    }
}
