using venmar.m3d4.util3d;

namespace game
{
    // What a small practice court needs of the court drawing before the match's court is built.
    public partial class Map
    {
        // Missing: the ring and its goal effect in the depth list; no small court has a ring drawn until
        // the court drawing is built.
        public static void Insert_ring(bool isMatch, bool isStaticRender, Vector3D ringPos, int ringDirect, bool isExistDunkPlayer, int effCnt, int addDepth)
        {
        }
    }
}
