using venmar.m3d4.util3d;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.rules.events;
using game.rules.grounds;

namespace game.rules.match
{
    /// <summary>
    /// The one view of the game: which part of the court, the club grounds or the world map is on screen.
    /// It moves a cursor, follows the ball in a match, glides to a tapped point or chases a character on
    /// the club screen, keeps the view inside the map, holds what the touch hit tests selected, and saves
    /// its position as a block of the game save. Positions are map-screen points (Camera.Convert.cs).
    /// The steps are in Camera.Update.cs, the hit tests in Camera.Collision.cs, the record in Camera.Record.cs.
    /// </summary>
    public partial class Camera
    {
        public const int CAMERA_MODE_FREE = 0;
        public const int CAMERA_MODE_BALL = 1;
        public const int CAMERA_MODE_AUTO = 2;
        public const int CAMERA_MODE_MOVE = 3;
        public const int CAMERA_MODE_CHASE = 4;
        public const int CAMERA_MODE_WORLDMAP = 5;

        public const int CURSOR_MAX = 80;
        public const int SUBCURSOR_MAX = 100;

        /// <summary>Added to the top, bottom, left and right edges of the cursor's rectangle.</summary>
        public static readonly int[] CURSOR_LIMIT_OFF = { 0, 5, 0, -5 };

        /// <summary>The court inset by 45 across and 90 along: the bound of the automatic camera.</summary>
        public static readonly Vector3D[] CAMERALIMIT_GPOS =
        {
            new Vector3D(-405, 0, 810), new Vector3D(405, 0, 810), new Vector3D(405, 0, -810), new Vector3D(-405, 0, -810),
        };

        /// <summary>A club character's touch box: x offset, y offset, width, height.</summary>
        public static readonly int[] COLLISION_PLAYER_RECT = { -10, 30, 20, 30 };

        // The club screen's zoom is kept in this club-state value while a match runs.
        private const int USERPARAM_CLUBZOOM = 60;

        // ---- class-wide state ----

        public static Vector3D old_pos = new Vector3D();
        public static Vector3D save_pos = new Vector3D();
        public static Vector3D save_cursorPos = new Vector3D();
        public static Vector3D cursor_pos = new Vector3D();

        /// <summary>Scratch: the cursor or target point as ints.</summary>
        public static int[] camera_spos = new int[2];

        /// <summary>The world point under the cursor; in the glide mode the goal point (in x and y).</summary>
        public static Vector3D camera_gpos = new Vector3D();

        /// <summary>The club-map tile (or world-map cell) under the cursor.</summary>
        public static int[] camera_address = new int[2];

        /// <summary>The court world point under the screen origin.</summary>
        public static Vector3D CAMERA_BASE_GPOS = new Vector3D();

        /// <summary>A court world point made relative to <see cref="CAMERA_BASE_GPOS"/>.</summary>
        public static Vector3D CAMERA_ADS_GPOS = new Vector3D();

        public static Vector3D[] chPos = { new Vector3D(), new Vector3D(), new Vector3D(), new Vector3D() };
        public static Vector3D gpos_basePoint = new Vector3D();
        public static int[] spos_basePoint = new int[2];
        public static int[] spos_ringPos = new int[2];
        public static Vector3D gpos_workPos = new Vector3D();
        public static int[] spos_workPos = new int[2];

        /// <summary>Where the screens park <see cref="pos"/> while they pre-render the static layer.</summary>
        public static Vector3D staticRender_cameraPos_ = new Vector3D();

        /// <summary>When set, the next key move first snaps the cursor back onto the camera.</summary>
        public static bool touchCursorRevision_;

        public static Vector<Player> collision_playerList = new Vector<Player>();

        private static Camera? instance_;

        // ---- the camera ----

        public AppData apdat_;
        // The canvas of the moment (tests and a soft restart may replace it), read each step.
        public Canvas canvas_ => Canvas.GetInstance();
        public UserData udat_;
        public GameManager gameManager_;
        public SchoolManager schoolManager_;

        /// <summary>The cursor step of this frame.</summary>
        public Vector3D v_ = new Vector3D();

        public int mode_ = CAMERA_MODE_FREE;
        public int cursorPressCnt_;
        public int[][] cameraLimitSPos = { new int[2], new int[2], new int[2], new int[2] };
        public int cursorCnt_;
        public int subCursorCnt_;
        public Player? subPlayer_;
        public Tenant? subTenant_;
        public Player? old_subPlayer_;
        public Tenant? old_subTenant_;
        public bool flg_disp;
        public bool subTenant_touchOk_;
        public int[] temp_cpos;

        /// <summary>The permitted rectangle widened by 120: [0] = (left, top), [1] = (right, bottom).</summary>
        public int[][] CAMERA_RECT;

        public static Camera GetInstance()
        {
            return instance_ ??= new Camera();
        }

        public Camera()
        {
            flg_disp = true;
            temp_cpos = new int[2];
            CAMERA_RECT = new[] { new int[2], new int[2] };
            apdat_ = AppData.GetInstance();
            udat_ = UserData.GetInstance();
            gameManager_ = GameManager.GetInstance();
            schoolManager_ = SchoolManager.GetInstance();
            Init();
        }

        /// <summary>Fresh positions, the free mode, the court's screen constants, its limit polygon and the screen origin's world point.</summary>
        public void Init()
        {
            pos = new Vector3D();
            old_pos = new Vector3D();
            save_pos = new Vector3D();
            save_cursorPos = new Vector3D();
            cursor_pos = new Vector3D();
            camera_gpos = new Vector3D();
            v_ = new Vector3D();
            camera_spos = new int[2];
            camera_address = new int[2];
            mode_ = CAMERA_MODE_FREE;
            cursorPressCnt_ = 0;
            SetScreenData();
            for (int i = 0; i < CAMERALIMIT_GPOS.Length; i++)
            {
                ConvertGlobalToScreen(CAMERALIMIT_GPOS[i], cameraLimitSPos[i]);
            }
            pos.Set(0, 0, 0);
            ConvertScreenToGlobal(new int[2], CAMERA_BASE_GPOS);
            CAMERA_BASE_GPOS.y_ = 0;
            for (int i = 0; i < chPos.Length; i++)
            {
                chPos[i] = new Vector3D();
            }
        }

        public void ChangeMode(int next_mode)
        {
            mode_ = next_mode;
        }

        // The hub, club state and match manager of the moment (tests and a soft restart may replace them).
        private static UserData Udat => UserData.GetInstance();

        private static GameManager Gm => GameManager.GetInstance();

        // The screens the camera reads the views' sizes, the club screen's zoom and drag and the match screen's fade from.
        private static IScreens Screens => AppData.GetInstance().eventScreens_;

        /// <summary>The club screen's view before a match: camera and cursor (x and y) and the zoom.</summary>
        public void Save_cameraPos()
        {
            save_pos.x_ = pos.x_;
            save_pos.y_ = pos.y_;
            save_cursorPos.x_ = cursor_pos.x_;
            save_cursorPos.y_ = cursor_pos.y_;
            Udat.paramI_[USERPARAM_CLUBZOOM] = Screens.Club_zoom();
        }

        /// <summary>Back to the club screen's saved view; a stored zoom of 0 becomes 100.</summary>
        public void Back_cameraPos()
        {
            pos.x_ = save_pos.x_;
            pos.y_ = save_pos.y_;
            cursor_pos.x_ = save_cursorPos.x_;
            cursor_pos.y_ = save_cursorPos.y_;
            old_pos.Set(pos);
            int[] p = Udat.paramI_;
            if (p[USERPARAM_CLUBZOOM] == 0)
            {
                p[USERPARAM_CLUBZOOM] = 100;
            }
            Screens.Set_clubZoom(p[USERPARAM_CLUBZOOM]);
        }

        /// <summary>The club map's base point and the saved camera and cursor at (760, -80); the form is not used.</summary>
        public void Set_initPos(int formId)
        {
            UserData u = Udat;
            u.base_spos[0] = 760;
            u.base_spos[1] = -80;
            save_pos.x_ = 760;
            save_pos.y_ = -80;
            save_cursorPos.x_ = 760;
            save_cursorPos.y_ = -80;
        }

        /// <summary>The cursor shows on the club or match screen while it is on and has moved within 80 frames.</summary>
        public bool Is_drawAbleCursor()
        {
            int top = AppData.GetInstance().GetTopFormId();
            return (top == AppData.FORMID_GAME || top == AppData.FORMID_BASKET) && flg_disp && cursorCnt_ < CURSOR_MAX;
        }

        /// <summary>The cursor picture of the common set.</summary>
        public const int RESCOM_IMG_CURSOR = 84;
    }
}
