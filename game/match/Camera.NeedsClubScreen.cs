using System;
using venmar.m3d4.util3d;
using venmar.ui;
using venmar.util;

namespace game
{
    // What the club screen's camera, touch and build mode need of the camera before the match builds it:
    // the club-map conversions still missing, the camera's bounds on the grounds, its club-screen step
    // (free scrolling with the keys and the fling, the glide to a tapped point, the chase) and the tap's
    // hit test. The match's own modes come with the match.
    public partial class Camera
    {
        public const int CAMERA_MODE_BALL = 1;
        public const int CAMERA_MODE_AUTO = 2;
        public const int CAMERA_MODE_MOVE = 3;
        public const int CAMERA_MODE_WORLDMAP = 5;

        /// <summary>The cursor shows while its idle counter stays below this; a hovered character stays picked this many steps.</summary>
        public const int CURSOR_MAX = 80;
        public const int SUBCURSOR_MAX = 100;

        /// <summary>Added to the top, bottom, left and right edge of the cursor's rectangle.</summary>
        public static readonly int[] CURSOR_LIMIT_OFF = { 0, 5, 0, -5 };

        /// <summary>How far beyond the outermost cells' positions the camera's rectangle reaches.</summary>
        public const int CAMERA_RECT_MARGIN = 120;

        /// <summary>The grounds cell under the cursor, refreshed by each free step.</summary>
        public static int[] camera_address = new int[2];

        /// <summary>When set, the next key move first puts the cursor back on the camera; cleared by that move.</summary>
        public static bool touchCursorRevision_;

        /// <summary>The camera's rectangle widened by 120 on each side: [0] (left, top), [1] (right, bottom); set by SetCameraRect.</summary>
        public static int[][] CAMERA_RECT = { new int[2], new int[2] };

        /// <summary>The picks before the last touch, kept by the club screen's touch handler.</summary>
        public Player? old_subPlayer_;
        public Tenant? old_subTenant_;

        /// <summary>Set by the club screen's touch handler: this touch may open the picked facility.</summary>
        public bool subTenant_touchOk_;

        /// <summary>The cursor's (or the glide's) step of this update.</summary>
        public Vector3D v_ = new Vector3D();

        /// <summary>Updates the cursor has been moving without a pause; updates a hovered character has stayed picked.</summary>
        public int cursorPressCnt_;
        public int subCursorCnt_;

        /// <summary>The club screen's touch state the edge scroll reads: a build drag is on; set by the club screen.</summary>
        public static Func<bool> BuildDragging = () => AppData.GetInstance().frmGame_?.Is_buildDragging() == true;

        private static readonly Vector3D temp_csta = new Vector3D();
        private static readonly int[] temp_cursor = new int[2];

        /// <summary>A grounds map-screen point as the cell under it: through the world point on the ground, truncating.</summary>
        public static void ConvertScreenToAddress_main(int[] s, int[] a)
        {
            ConvertScreenToGlobal_main(s, temp_csta);
            ConvertGlobalToAddress_main(temp_csta, a);
        }

        /// <summary>
        /// Keeps the camera on the grounds: its position within the positions of the map's outermost cells
        /// (left of row 0's first cell, right of the last row's last cell, top of the last row's first, bottom
        /// of row 0's last), and the cursor within the view at the club screen's zoom and within the map's
        /// extent widened by 120 and the cursor offsets. The clamps run min x, max x, min y, max y; a later
        /// one wins. Nothing happens before a map is loaded.
        /// Missing: the court's table, which the match screen's manual camera clamps to.
        /// </summary>
        public static void SetCameraRect()
        {
            int[][][] spos = MapMain.MAPCHIP_SPOS;
            if (spos.Length == 0 || spos[0].Length == 0)
            {
                return;
            }
            int last = spos.Length - 1;
            int col = spos[last].Length - 1;
            int left = spos[0][0][0];
            int right = spos[last][col][0];
            int top = spos[last][0][1];
            int bottom = spos[0][spos[0].Length - 1][1];
            CAMERA_RECT[0][0] = left - CAMERA_RECT_MARGIN;
            CAMERA_RECT[0][1] = top + CAMERA_RECT_MARGIN;
            CAMERA_RECT[1][0] = right + CAMERA_RECT_MARGIN;
            CAMERA_RECT[1][1] = bottom - CAMERA_RECT_MARGIN;

            pos.x_ = Math.Clamp(pos.x_, left, Math.Max(left, right));
            pos.y_ = Math.Clamp(pos.y_, bottom, Math.Max(bottom, top));

            int w = GameForm.GAME_VIEW_W, h = GameForm.GAME_VIEW_H;
            float x = cursor_pos.x_, y = cursor_pos.y_;
            x = Math.Max(x, pos.x_ - w / 2);
            x = Math.Min(x, pos.x_ + w / 2);
            y = Math.Max(y, pos.y_ - h / 2);
            y = Math.Min(y, pos.y_ + h / 2);
            x = Math.Max(x, CAMERA_RECT[0][0] + CURSOR_LIMIT_OFF[2]);
            x = Math.Min(x, CAMERA_RECT[1][0] + CURSOR_LIMIT_OFF[3]);
            y = Math.Max(y, CAMERA_RECT[1][1] + CURSOR_LIMIT_OFF[1]);
            y = Math.Min(y, CAMERA_RECT[0][1] + CURSOR_LIMIT_OFF[0]);
            cursor_pos.x_ = x;
            cursor_pos.y_ = y;
        }

        /// <summary>
        /// One camera step on the club screen: the free step (keys, the fling, the bounds, the cell under the
        /// cursor, the idle counters), the glide to a tapped point, or the chase of the picked character.
        /// Missing: the match's ball, follow and throw-in steps and the world map's step, which come with the match.
        /// </summary>
        public void Update()
        {
            Canvas canvas = Canvas.GetInstance();
            bool keyed = canvas.CheckKeyState(Canvas.KEY_UP) || canvas.CheckKeyState(Canvas.KEY_DOWN)
                         || canvas.CheckKeyState(Canvas.KEY_LEFT) || canvas.CheckKeyState(Canvas.KEY_RIGHT);
            switch (mode_)
            {
                case CAMERA_MODE_FREE:
                    Update_free(keyed);
                    return;
                case CAMERA_MODE_MOVE:
                    Update_move();
                    return;
                case CAMERA_MODE_CHASE:
                    Update_chase(keyed);
                    return;
                case CAMERA_MODE_BALL:
                case CAMERA_MODE_AUTO:
                case CAMERA_MODE_WORLDMAP:
                    throw new NotImplementedException("the match's and the world map's camera steps are not built yet");
                default:
                    return;
            }
        }

        private void Update_free(bool keyed)
        {
            Update_normal();
            SetCameraRect();
            camera_spos[0] = (int)cursor_pos.x_;
            camera_spos[1] = (int)cursor_pos.y_;
            ConvertScreenToGlobal_main(camera_spos, camera_gpos);
            ConvertGlobalToAddress_main(camera_gpos, camera_address);
            if (cursorCnt_ < CURSOR_MAX)
            {
                cursorCnt_++;
            }
            if (keyed)
            {
                subPlayer_ = null;
                cursorCnt_ = 0;
            }
            if (subPlayer_ != null)
            {
                subCursorCnt_++;
                if (subCursorCnt_ > SUBCURSOR_MAX - 1)
                {
                    subCursorCnt_ = 0;
                    subPlayer_ = null;
                }
            }
        }

        // The glide to the goal in camera_gpos (x, y): 10 to 50 pixels a step by the distance, landing exactly.
        private void Update_move()
        {
            if (camera_gpos.x_ == 0 && camera_gpos.z_ == 0)
            {
                mode_ = CAMERA_MODE_FREE;
                return;
            }
            float dx = camera_gpos.x_ - pos.x_;
            float dy = camera_gpos.y_ - pos.y_;
            float f = MathF.Sqrt(dx * dx + dy * dy);
            float g = GameUtil.RateConvert(f, 10f, 150f, 10f, 50f, true);
            if (f >= g)
            {
                v_.Set(dx * g / f, dy * g / f, 0);
                pos.x_ += v_.x_;
                pos.y_ += v_.y_;
                return;
            }
            cursor_pos.x_ = camera_gpos.x_;
            cursor_pos.y_ = camera_gpos.y_;
            pos = new Vector3D(cursor_pos);
            mode_ = CAMERA_MODE_FREE;
        }

        // The chase of the picked character, on the club screen's main state only.
        private void Update_chase(bool keyed)
        {
            GameForm? form = AppData.GetInstance().frmGame_;
            if (form == null || form.state_ != GameForm.STATE_MAIN)
            {
                return;
            }
            Player? chased = subPlayer_;
            if (chased == null || !SchoolManager.GetInstance().playerList_.Contains(chased))
            {
                subPlayer_ = null;
                mode_ = CAMERA_MODE_FREE;
                return;
            }
            if (keyed)
            {
                mode_ = CAMERA_MODE_FREE;
                return;
            }
            // Missing: the character's grounds screen position, which comes with the character actor.
            throw new NotImplementedException("the chase needs the characters' screen positions, which are not built yet");
        }

        /// <summary>
        /// The cursor's step: the arrow keys (or, while a build is dragged, a touch near an edge of the club
        /// view), faster the longer they are held, along the diamond's axes for two keys; without keys the
        /// fling of the last drag, which slows by 1.75 each step and moves the cursor by whole pixels. The
        /// camera is then centred on the cursor.
        /// </summary>
        public void Update_normal()
        {
            v_.Set(0, 0, 0);
            int n = cursorPressCnt_;
            int s = n < 7 ? 4 : n < 21 ? 8 : 10;
            int k = n < 7 ? 3 : n < 21 ? 6 : 8;
            Canvas canvas = Canvas.GetInstance();
            bool up = canvas.CheckKeyState(Canvas.KEY_UP);
            bool down = canvas.CheckKeyState(Canvas.KEY_DOWN);
            bool left = canvas.CheckKeyState(Canvas.KEY_LEFT);
            bool right = canvas.CheckKeyState(Canvas.KEY_RIGHT);
            bool edge = false;
            GameView? view = GameView.Instance;
            if (view != null && view.CheckFirstTouch(GameView.ID_CAMERA) && BuildDragging())
            {
                int tx = view.lastTouchX, ty = view.lastTouchY;
                bool r = tx >= GameForm.VIEW_W - 24, u = ty <= 24, d = ty >= GameForm.VIEW_H - 46, l = tx <= 24;
                if (r || u || d || l)
                {
                    edge = true;
                    up = u;
                    down = d;
                    left = l;
                    right = r;
                }
            }
            int x = 0, y = 0;
            if (right && up) { x = s; y = s >> 1; }
            else if (down && right) { x = s; y = -(s >> 1); }
            else if (up && left) { x = -s; y = s >> 1; }
            else if (down && left) { x = -s; y = -(s >> 1); }
            else if (up) { y = k; }
            else if (down) { y = -k; }
            else if (right) { x = k; }
            else if (left) { x = -k; }

            if (x != 0 || y != 0)
            {
                v_.Set(x, y, 0);
                cursor_pos.x_ += x;
                cursor_pos.y_ += y;
                cursorPressCnt_++;
                flg_disp = true;
                if (edge)
                {
                    pos.x_ += x;
                    pos.y_ += y;
                    return;
                }
                if (touchCursorRevision_)
                {
                    cursor_pos.x_ = pos.x_;
                    cursor_pos.y_ = pos.y_;
                    touchCursorRevision_ = false;
                }
            }
            else
            {
                cursorPressCnt_ = 0;
                UserData club = UserData.GetInstance();
                Vector3D speed = club.touchCameraSpeed_;
                if (speed.x_ == 0 && speed.z_ == 0)
                {
                    return;
                }
                Vector3D dec = club.touchCameraDecimal_;
                dec.Add(speed);
                speed.Set(Fade(speed.x_ / 1.75f), Fade(speed.y_ / 1.75f), Fade(speed.z_ / 1.75f));
                int w = (int)dec.x_;
                int u = (int)dec.z_;
                dec.x_ -= w;
                dec.z_ -= u;
                cursor_pos.x_ += w;
                cursor_pos.y_ -= u;
                flg_disp = false;
                cursorPressCnt_ = 1;
            }
            pos = new Vector3D(cursor_pos);
        }

        private static float Fade(float v) => Math.Abs(v) < 0.5f ? 0 : v;

        /// <summary>
        /// The tap's hit test at a map-screen point on the club screen: both picks are cleared; a facility
        /// whose bonus item lies at the point wins; otherwise the character under the point and the facility
        /// on the point's cell (not a map object, or one whose level-up mark lies at the point), and when both
        /// are hit the facility stays if it can level up or is not the practice court, else the character.
        /// Other screens pick nothing.
        /// </summary>
        public void Collision(int cursor_sx, int cursor_sy, Player? priorityPlayer)
        {
            if (FormManagerBase.GetInstance()?.GetCurrentForm()?.GetId() != AppData.FORMID_GAME)
            {
                return;
            }
            subPlayer_ = null;
            subTenant_ = null;
            SchoolManager grounds = SchoolManager.GetInstance();
            Tenant? hit = null;
            grounds.Proc_updateTouchGetBonusItemTenant(cursor_sx, cursor_sy, ref hit);
            if (hit != null)
            {
                subTenant_ = hit;
                return;
            }
            subPlayer_ = Collision_player(cursor_sx, cursor_sy, priorityPlayer);
            temp_cursor[0] = cursor_sx;
            temp_cursor[1] = cursor_sy;
            ConvertScreenToGlobal_main(temp_cursor, temp_csta);
            int[] cell = new int[2];
            ConvertGlobalToAddress_main(temp_csta, cell);
            // A point above the map's first row or left of its first column is off the map, not on cell 0.
            Tenant? onCell = temp_csta.x_ < 0 || temp_csta.z_ < 0 ? null : grounds.Get_tenant_fromAddress(cell[0], cell[1]);
            if (onCell?.Get_tenantData()?.IsSpProc(TenantData.SPPROCTYPE_MAPOBJECT) == true)
            {
                onCell = null;
            }
            grounds.Proc_updateTouchLvUpTenant(cursor_sx, cursor_sy, ref onCell);
            subTenant_ = onCell;
            if (subPlayer_ != null && subTenant_ != null)
            {
                TenantData? row = subTenant_.Get_tenantData();
                if (row != null && (row.Is_lvUpAble() || !row.Is_data_practiceGround()))
                {
                    subPlayer_ = null;
                }
                else
                {
                    subTenant_ = null;
                }
            }
        }

        // Missing: the camera's cursor picture (image 84 of the common set, not drawn yet); none is drawn.
        public void DrawCursor(Graphics g)
        {
        }
    }
}
