using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // What the grounds manager, the route search and the hover need of a grounds character before the
    // character actor is built: its kind, its two ids, its delete flag, its world position and route.
    public partial class Player
    {
        public const int CHARATYPE_PLAYER = 0;
        public const int CHARATYPE_SCHOOL_PLAYER = 1;
        public const int CHARATYPE_SCHOOL_GUEST = 2;

        public const int PARAMI_CHARATYPE = 26;
        public const int PARAMI_GAMEFLAG2 = 27;
        public const int GAMEFLAG2_SCHOOL_DELETE = 1;

        public const int SCHOOLPARAMI_ID = 0;
        public const int SCHOOLPARAMI_ROUTESEARCH_FALSENUM = 3;
        public const int SCHOOLPARAMI_ROUTEINDEX = 4;
        public const int SCHOOLPARAMI_USETENANT_SCHOOLDISPID = 10;

        /// <summary>The world position.</summary>
        public Vector3D pos_ = new Vector3D();

        /// <summary>The waypoint addresses of the route being walked.</summary>
        public Vector<int[]> routeData_ = new Vector<int[]>();

        public int Get_charaType() => paramI_[PARAMI_CHARATYPE];

        // Missing: one step of a grounds character (commands, movement, animation).
        public bool Update()
        {
            throw new NotImplementedException("grounds characters: not built yet");
        }

        // Missing: the character's pieces in the depth list.
        public void Draw_basketPlayer(Graphics g, bool isStaticRender)
        {
            throw new NotImplementedException("grounds characters: not built yet");
        }

        // Missing: a visitor type's figure in a small window.
        public static void Draw_subWindow_guest(Graphics g, int ox, int oy, int guestDataId, int seb, int sebF, int direct, int flag, int cookDataId, int itemDataId)
        {
            throw new NotImplementedException("character drawing: not built yet");
        }
    }
}
