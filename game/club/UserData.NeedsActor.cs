using System;
using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // What the characters and the contact step need of the club state before it is built.
    public partial class UserData
    {
        public const int COLLISIONID_PLAYER = 0;
        public const int COLLISIONID_PLAYER_CHECKRECEIVE = 1;
        public const int COLLISIONID_PLAYER_REBOUND = 2;
        public const int COLLISIONID_PLAYER_SAVE = 3;
        public const int COLLISIONID_BALL = 4;
        public const int COLLISIONID_MOVEPOINT = 5;
        public const int COLLISIONID_MOVEPOINT_BIG = 6;
        public const int COLLISIONID_RECEIVE = 7;
        public const int COLLISIONID_HEADING = 8;
        public const int COLLISIONID_TRAINING = 9;
        public const int COLLISIONID_BLOCK = 10;

        // The contact boxes by kind: x offset, z offset, width, depth (the box runs from z offset down by the depth).
        private static readonly int[][] COLLISION_DATA =
        {
            new[] { -12, 12, 24, 24 },
            new[] { -15, 15, 30, 30 },
            new[] { -15, 15, 30, 30 },
            new[] { -15, 12, 30, 24 },
            new[] { -10, 10, 20, 20 },
            new[] { -10, 10, 20, 20 },
            new[] { -60, 60, 120, 120 },
            new[] { -6, 6, 12, 12 },
            new[] { -30, 30, 60, 60 },
            new[] { -3, 3, 6, 6 },
            new[] { -30, 30, 60, 60 },
        };

        private readonly int[][] collisionWork_ = { new int[4], new int[4] };

        /// <summary>Fills work array retIndex (0 or 1) with the contact box of a kind and returns it.</summary>
        public int[] GetCollisionData(int retIndex, int collisionId)
        {
            int[] box = collisionWork_[retIndex];
            Array.Copy(COLLISION_DATA[collisionId], box, 4);
            return box;
        }

        // Missing: the fan values of the club state.
        public void Add_fanParam(int fanParamId, int add) => throw new NotImplementedException("the fan values of the club state are not built yet");

        // Missing: the visitor cheer counter of the club state.
        public void Count_guestCheer(int add) => throw new NotImplementedException("the cheer counters of the club state are not built yet");
    }
}
