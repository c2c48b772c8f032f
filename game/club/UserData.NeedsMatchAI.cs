using venmar.m3d4.util3d;

namespace game
{
    // What the match AI needs of the club state's collision boxes.
    public partial class UserData
    {
        /// <summary>The box of kind collisionId1 placed at pos1 and the box of kind collisionId2 at pos2 overlap (touching counts).</summary>
        public static bool Is_hitRect(Vector3D pos1, Vector3D pos2, int collisionId1, int collisionId2)
        {
            UserData u = GetInstance();
            int[] a = u.GetCollisionData(0, collisionId1);
            int[] b = u.GetCollisionData(1, collisionId2);
            return GameUtil.ChRectHitRect(pos1.x_ + a[0], pos1.z_ + a[1], a[2], a[3], pos2.x_ + b[0], pos2.z_ + b[1], b[2], b[3], true);
        }
    }
}
