using venmar.m3d4.util3d;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.rules.club
{
    // The one figure windows draw portraits with, the collision rectangles of the match and the grounds,
    // and a few test aids of the club state (the counters the keypad steps are the screens', TestValues).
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

        /// <summary>Per collision kind {x offset, z offset, width, depth} on the ground plane, in world units.</summary>
        public static readonly float[][] COLLISION_DATA =
        {
            new[] { -12f, 12f, 24f, 24f },
            new[] { -15f, 15f, 30f, 30f },
            new[] { -15f, 15f, 30f, 30f },
            new[] { -15f, 12f, 30f, 24f },
            new[] { -10f, 10f, 20f, 20f },
            new[] { -10f, 10f, 20f, 20f },
            new[] { -60f, 60f, 120f, 120f },
            new[] { -6f, 6f, 12f, 12f },
            new[] { -30f, 30f, 60f, 60f },
            new[] { -3f, 3f, 6f, 6f },
            new[] { -30f, 30f, 60f, 60f },
        };

        /// <summary>Per collision kind the four corners of its rectangle at height 0; built by <see cref="SetCollisionPos"/>.</summary>
        public static Vector3D[][] COLLISION_GPOS = BuildCollisionPos();

        /// <summary>The result buffers of <see cref="GetCollisionData"/>: each is overwritten by the next call with its index.</summary>
        public readonly int[][] temp_collisionData = Matrix(10, 4);

        // Time marks; nothing in the game reads them.
        public long chTime1;
        public long chTime2;

        private Player? disp_player;

        /// <summary>The figure windows draw their portraits with (a character of kind 0).</summary>
        public Player GetDispPlayer() => disp_player ??= new Player();

        /// <summary>A new figure for a new game.</summary>
        public void Reset_dispPlayer() => disp_player = new Player();

        /// <summary>
        /// The uniform, shoes and hands a portrait wears: a player row wears the club's uniform with its own
        /// shoes and hands; without one, the given team's uniform, shoes and hands (the club's own team too).
        /// (A value, not an array: the portraits ask for it each frame.)
        /// </summary>
        public static (int Uniform, int Shoes, int Hands) Get_dispPlayerWear(TeamData? teamData, PlayerData? playerData)
        {
            if (playerData != null)
            {
                return (AppData.GetInstance().teamData_[0].Get_uniformId(), playerData.Get_shoesImgId(), playerData.Get_handImgId());
            }
            if (teamData != null)
            {
                return (teamData.Get_uniformId(), teamData.shoesDataId_, teamData.handDataId_);
            }
            return (0, 0, 0);
        }

        // ---- collision rectangles ---------------------------------------------------------------------

        private static Vector3D[][] BuildCollisionPos()
        {
            Vector3D[][] pos = new Vector3D[COLLISION_DATA.Length][];
            for (int i = 0; i < pos.Length; i++)
            {
                float[] r = COLLISION_DATA[i];
                float x = r[0], z = r[1];
                pos[i] = new[]
                {
                    new Vector3D(x, 0, z), new Vector3D(x + r[2], 0, z), new Vector3D(x + r[2], 0, z - r[3]), new Vector3D(x, 0, z - r[3]),
                };
            }
            return pos;
        }

        /// <summary>Builds the corners of every collision rectangle.</summary>
        public static void SetCollisionPos() => COLLISION_GPOS = BuildCollisionPos();

        /// <summary>
        /// The rectangle of a collision kind as ints {x offset, z offset, width, depth}, in result buffer
        /// <paramref name="retIndex"/> (0 to 9), which the next call with that index overwrites.
        /// </summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public int[] GetCollisionData(int retIndex, int collisionId)
        {
            int[] ret = temp_collisionData[retIndex];
            Get_collisionRect(collisionId, out ret[0], out ret[1], out ret[2], out ret[3]);
            return ret;
        }

        /// <summary>The rectangle of a collision kind as <see cref="GetCollisionData"/> gives it, without a result buffer.</summary>
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        public static void Get_collisionRect(int collisionId, out int x, out int z, out int width, out int depth)
        {
            Vector3D corner = COLLISION_GPOS[collisionId][0];
            float[] r = COLLISION_DATA[collisionId];
            x = (int)corner.x_;
            z = (int)corner.z_;
            width = (int)r[2];
            depth = (int)r[3];
        }

        // ---- test aids --------------------------------------------------------------------------------

        public void ChTime1() => chTime1 = JSystem.CurrentTimeMillis();

        public void ChTime2() => chTime2 = JSystem.CurrentTimeMillis();

        public static void Test_method()
        {
        }
    }
}
