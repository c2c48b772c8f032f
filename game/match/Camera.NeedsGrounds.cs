using venmar.m3d4.util3d;
using venmar.util;

namespace game
{
    // What the club grounds need of the camera before the match builds it: the grid step, the club-map
    // and court conversions of a cell, the hovered character and facility, the cursor and the hover test
    // of the club screen.
    public partial class Camera
    {
        public const int CAMERA_MODE_FREE = 0;
        public const int CAMERA_MODE_CHASE = 4;

        /// <summary>The court's chip counts, from which the grid step of both maps is taken.</summary>
        private const int COAT_WNUM = 7;
        private const int COAT_HNUM = 12;

        /// <summary>One grounds cell in world units: 900 / 7 along x, 150 along z.</summary>
        public static float MAP_STEP_GW => 900f / COAT_WNUM;
        public static float MAP_STEP_GH => 1800f / COAT_HNUM;

        /// <summary>The camera's cursor in map-screen space.</summary>
        public static Vector3D cursor_pos = new Vector3D();

        /// <summary>The centre fields the grounds' static pass refreshes: the camera position cut to ints and its world point.</summary>
        public static int[] camera_spos = new int[2];
        public static Vector3D camera_gpos = new Vector3D();

        public int mode_ = CAMERA_MODE_FREE;

        /// <summary>The hovered (or last touched) character and facility.</summary>
        public Player? subPlayer_;
        public Tenant? subTenant_;

        /// <summary>Idle frames of the cursor; it shows while below 80.</summary>
        public int cursorCnt_;
        public bool flg_disp = true;

        /// <summary>A court chip's centre: x = w xi + w / 2 - 450, z = h yi + h / 2 - 900, with w = 900 / 7 and h = 150.</summary>
        public void ConvertAddressToGlobal(int xi, int yi, Vector3D g)
        {
            float w = 900f / COAT_WNUM, h = 1800f / COAT_HNUM;
            g.x_ = w * xi + w * 0.5f - 450;
            g.y_ = 0;
            g.z_ = h * yi + h * 0.5f - 900;
        }

        /// <summary>A grounds cell's low corner in the world: (xi 900 / 7, 0, yi 150).</summary>
        public static void ConvertAddressToGlobal_main(int xi, int yi, Vector3D g)
        {
            g.x_ = MAP_STEP_GW * xi;
            g.y_ = 0;
            g.z_ = MAP_STEP_GH * yi;
        }

        /// <summary>A map-screen point on the ground as a world point: x = (sx - 2 sy) GW / 60, z = (sx / 2 + sy) GH / 30.</summary>
        public static void ConvertScreenToGlobal_main(int[] s, Vector3D g)
        {
            g.x_ = (s[0] - s[1] * 60f / 30f) * MAP_STEP_GW / 60f;
            g.z_ = (s[0] * 30f / 60f + s[1]) * MAP_STEP_GH / 30f;
            g.y_ = 0;
        }

        /// <summary>The grounds cell of a world point, truncating.</summary>
        public static void ConvertGlobalToAddress_main(Vector3D g, int[] a)
        {
            a[0] = (int)(g.x_ / MAP_STEP_GW);
            a[1] = (int)(g.z_ / MAP_STEP_GH);
        }

        /// <summary>A map-screen point as pixels of the pre-rendered static layer: the view conversion without the camera.</summary>
        public static void ConvertScreenToCamera_staticRender(int[] s, int[] o)
        {
            o[0] = s[0] + DRAW_CENTER_X;
            o[1] = DRAW_VIEW_Y + DRAW_VIEW_H - s[1] - DRAW_CENTER_Y;
        }

        private static readonly Vector3D hoverGpos_ = new Vector3D();
        private static readonly int[] hoverAddress_ = new int[2];

        /// <summary>
        /// The club screen's hover test at a map-screen point: while the cursor shows and the club screen
        /// is the current form, the hovered character is cleared; a hovered facility that can level up
        /// stays; otherwise, in this order, a facility by its bonus mark, a character under the point, the
        /// facility on the point's cell (not a map object), then a facility by its level-up mark.
        /// </summary>
        public void Collision_everyFrame(int cursor_sx, int cursor_sy, Player? priorityPlayer)
        {
            if (!flg_disp)
            {
                return;
            }
            ConvertScreenToGlobal_main(new[] { cursor_sx, cursor_sy }, hoverGpos_);
            ConvertGlobalToAddress_main(hoverGpos_, hoverAddress_);
            if (FormManagerBase.GetInstance()?.GetCurrentForm()?.GetId() != AppData.FORMID_GAME)
            {
                return;
            }
            subPlayer_ = null;
            TenantData? held = subTenant_?.Get_tenantData();
            if (held != null && held.Is_lvUpAble())
            {
                return;
            }
            subTenant_ = null;
            SchoolManager grounds = SchoolManager.GetInstance();
            Tenant? hit = null;
            grounds.Proc_updateTouchGetBonusItemTenant(cursor_sx, cursor_sy, ref hit);
            if (hit != null)
            {
                subTenant_ = hit;
                return;
            }
            Player? chara = Collision_player(cursor_sx, cursor_sy, priorityPlayer);
            if (chara != null)
            {
                subPlayer_ = chara;
                return;
            }
            // A point above the map's first row or left of its first column is off the map, not on cell 0.
            Tenant? onCell = hoverGpos_.x_ < 0 || hoverGpos_.z_ < 0 ? null : grounds.Get_tenant_fromAddress(hoverAddress_[0], hoverAddress_[1]);
            if (onCell?.Get_tenantData()?.IsSpProc(TenantData.SPPROCTYPE_MAPOBJECT) == true)
            {
                onCell = null;
            }
            grounds.Proc_updateTouchLvUpTenant(cursor_sx, cursor_sy, ref onCell);
            subTenant_ = onCell;
        }

        /// <summary>
        /// The character under a map-screen point. Missing: the characters' screen positions come with the
        /// character actor; with nobody on the grounds the answer is none.
        /// </summary>
        public Player? Collision_player(int cursor_sx, int cursor_sy, Player? priorityPlayer)
        {
            if (SchoolManager.GetInstance().playerList_.Size() == 0)
            {
                return null;
            }
            throw new System.NotImplementedException("the characters' hit boxes come with the character actor");
        }
    }
}
