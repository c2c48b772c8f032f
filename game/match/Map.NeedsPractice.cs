using venmar.m3d4.util3d;
using venmar.ui;

namespace game
{
    // What a practice court needs of the court drawing before the match's court is built.
    public partial class Map
    {
        /// <summary>The practice goal's pieces in the ball-game set (picture 52): the post, the board and the ring.</summary>
        public const int RESBASEBALL_IMG_GOAL = 52;
        public const int RESBASEBALL_SEB_GOAL_POST = 25;
        public const int RESBASEBALL_SEB_GOAL_BOARD = 26;
        public const int RESBASEBALL_SEB_GOAL_RING = 27;

        private static readonly int[] goal_cpos = new int[2];
        private static readonly int[] goal_spos = new int[2];
        private static readonly Vector3D goal_floor = new Vector3D();

        /// <summary>
        /// A practice court's goal in the still layer, each piece at the view point of its own world point,
        /// so that the ring is drawn where the shots aim: the post at polePos, the board at gameBoardPos
        /// (its back for ring direction 2, the goal of half 0 whose board faces the far end; its face for
        /// 0) and the ring at ringPos, each at its floor point's still-layer y + 800 (board + 1, ring + 2).
        /// Missing: the match set's goal pictures, the net's swish and the dunk's depth; the grounds' own
        /// practice-goal pieces stand in for them.
        /// </summary>
        public static void Draw_goal_gameForm(Graphics g, bool isStaticRender, Vector3D polePos, Vector3D gameBoardPos, Vector3D ringPos,
            int ringDirect, int netEffCnt, bool isExistDunkPlayer)
        {
            if (!isStaticRender)
            {
                return;
            }
            AppData app = AppData.GetInstance();
            bool farEnd = ringDirect != 0;
            Insert_goalPiece(app, polePos, RESBASEBALL_SEB_GOAL_POST, farEnd ? 0 : 1, 0);
            Insert_goalPiece(app, gameBoardPos, RESBASEBALL_SEB_GOAL_BOARD, farEnd ? 1 : 0, 1);
            Insert_goalPiece(app, ringPos, RESBASEBALL_SEB_GOAL_RING, 0, 2);
        }

        private static void Insert_goalPiece(AppData app, Vector3D at, int seb, int frame, int addDepth)
        {
            Camera.ConvertGlobalToCamera_main(at, goal_cpos);
            goal_floor.Set(at.x_, 0, at.z_);
            Camera.ConvertGlobalToCamera_staticRender_main(goal_floor, goal_spos);
            app.InsertGameObject(AppData.GOBJTYPE_BASEBALL, 0, goal_spos[1] + 800 + addDepth, RESBASEBALL_IMG_GOAL, seb, frame,
                goal_cpos[0], goal_cpos[1], false, 0, 255);
        }
    }
}
