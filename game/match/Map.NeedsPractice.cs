using venmar.m3d4.util3d;
using venmar.ui;

namespace game
{
    // What a practice court needs of the court drawing before the match's court is built.
    public partial class Map
    {
        // Missing: a practice court's goal (pole, board, ring and net) in the depth list; the court's own
        // chips show its goal until the court drawing is built.
        public static void Draw_goal_gameForm(Graphics g, bool isStaticRender, Vector3D polePos, Vector3D gameBoardPos, Vector3D ringPos,
            int ringDirect, int netEffCnt, bool isExistDunkPlayer)
        {
        }
    }
}
