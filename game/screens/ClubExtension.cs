using System;
using venmar.m3d4.util3d;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The site extension: a tap on an offered extension area opens its confirmation; once paid, the club
    // screen's extension state glides the view to the area, raises smoke over every cell, turns the cells
    // into plain ground of the site and returns to the main state.
    public sealed class ClubExtension
    {
        private readonly GameForm screen_;

        public ClubExtension(GameForm screen)
        {
            screen_ = screen;
        }

        /// <summary>Updates each step of the extension lasts (-1: the glide ends by itself).</summary>
        public static readonly int[] EXTENDEFF_ANIME = { 10, -1, 20, 12, 20 };

        public const int STEP_EXTEND_00_WAIT = 0;
        public const int STEP_EXTEND_01_CAMERAMOVE = 1;
        public const int STEP_EXTEND_02_WAIT = 2;
        public const int STEP_EXTEND_03_SMOKE = 3;
        public const int STEP_EXTEND_04_WAIT = 4;

        /// <summary>The sound of the area turning into ground.</summary>
        public const int SE_EXTEND = 10;

        /// <summary>The glide's speed: 5 pixels a step at a distance of 10 or less, up to 26 at 150 or more.</summary>
        public const float EXTEND_GLIDE_DIST_MIN = 10, EXTEND_GLIDE_DIST_MAX = 150, EXTEND_GLIDE_SPEED_MIN = 5, EXTEND_GLIDE_SPEED_MAX = 26;

        /// <summary>The extension being played: its reference cell (the right end of its first row), its size, the glide's goal in the world and on the map screen.</summary>
        internal int[] extend_address { get; } = new int[2];
        internal int extend_w { get; private set; }
        internal int extend_h { get; private set; }
        internal Vector3D extend_goalPos { get; } = new Vector3D();
        internal int[] extend_goalSPos { get; } = new int[2];

        /// <summary>Opens the confirmation of the extension area under the cursor; nothing when no area is offered there.</summary>
        public void Select_extend()
        {
            ExtendData? extend = ExtendData.Get_extendData(screen_.GetCameraAddress());
            if (extend == null)
            {
                return;
            }
            SubForm confirm = new SubForm(SubForm.TYPE_EXTEND_CONFIRM, new club.BuildArgs(extend, null));
            screen_.Push(confirm);
        }

        /// <summary>The extension the club state is playing, or none when its id names no row.</summary>
        private static ExtendData? CurrentExtend()
        {
            ExtendData[] rows = AppData.GetInstance().extendData_;
            int id = UserData.GetInstance().paramI_[UserData.PARAMI_EXTENDDATAID];
            return id >= 0 && id < rows.Length ? rows[id] : null;
        }

        /// <summary>
        /// One update of the extension state (the frame has counted screen_.stepCnt_ up): a wait, the glide to the
        /// area, a wait, the smoke as the cells turn into ground, a last wait; then the club state ends the
        /// extension. An id that names no extension leaves the state at once rather than holding it forever.
        /// </summary>
        public void Update_extend()
        {
            ExtendData? extend = CurrentExtend();
            if (extend == null)
            {
                Log.Error("the extension being played names no extension row");
                screen_.ChangeState(GameForm.STATE_MAIN);
                return;
            }
            switch (screen_.step_)
            {
                case STEP_EXTEND_00_WAIT:
                    if (screen_.stepCnt_ >= EXTENDEFF_ANIME[STEP_EXTEND_00_WAIT])
                    {
                        screen_.ChangeStep(STEP_EXTEND_01_CAMERAMOVE);
                        Set_extendParam();
                    }
                    return;
                case STEP_EXTEND_01_CAMERAMOVE:
                    if (GlideTo(extend_goalPos))
                    {
                        screen_.ChangeStep(STEP_EXTEND_02_WAIT);
                    }
                    return;
                case STEP_EXTEND_02_WAIT:
                    if (screen_.stepCnt_ >= EXTENDEFF_ANIME[STEP_EXTEND_02_WAIT])
                    {
                        screen_.ChangeStep(STEP_EXTEND_03_SMOKE);
                        Proc_extend(extend, true);
                    }
                    return;
                case STEP_EXTEND_03_SMOKE:
                    if (screen_.stepCnt_ >= EXTENDEFF_ANIME[STEP_EXTEND_03_SMOKE])
                    {
                        screen_.ChangeStep(STEP_EXTEND_04_WAIT);
                    }
                    return;
                case STEP_EXTEND_04_WAIT:
                    if (screen_.stepCnt_ >= EXTENDEFF_ANIME[STEP_EXTEND_04_WAIT])
                    {
                        UserData.GetInstance().End_extend();
                    }
                    return;
            }
        }

        // One step of the glide to a world point: true once the camera has landed on it.
        private bool GlideTo(Vector3D goal)
        {
            Camera.ConvertGlobalToScreen_main(goal, extend_goalSPos);
            float gx = extend_goalSPos[0], gy = extend_goalSPos[1];
            float dx = gx - Camera.pos.x_, dy = gy - Camera.pos.y_;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            float s = GameUtil.RateConvert(d, EXTEND_GLIDE_DIST_MIN, EXTEND_GLIDE_DIST_MAX, EXTEND_GLIDE_SPEED_MIN, EXTEND_GLIDE_SPEED_MAX, true);
            Camera.cursor_pos.x_ = gx;
            Camera.cursor_pos.y_ = gy;
            if (d < s)
            {
                Camera.pos.x_ = gx;
                Camera.pos.y_ = gy;
                return true;
            }
            Camera camera = Camera.GetInstance();
            camera.v_.Set(dx * s / d, dy * s / d, 0);
            Camera.pos.x_ += camera.v_.x_;
            Camera.pos.y_ += camera.v_.y_;
            Camera.cursor_pos.x_ += camera.v_.x_;
            Camera.cursor_pos.y_ += camera.v_.y_;
            return false;
        }

        /// <summary>
        /// The area of the extension being played and the glide's goal: the world point of the cell half
        /// the area's size from its reference cell, moved by half a cell for an odd width or height, then
        /// half a cell left along x and half a cell on along z.
        /// </summary>
        public void Set_extendParam()
        {
            ExtendData? extend = CurrentExtend();
            if (extend == null || !ReferenceCell(extend))
            {
                return;
            }
            Camera.ConvertAddressToGlobal_main(extend_address[0] - extend_w / 2, extend_address[1] + extend_h / 2, extend_goalPos);
            if (extend_w % 2 != 0)
            {
                extend_goalPos.x_ += Camera.MAP_STEP_GW * 0.5f;
            }
            if (extend_h % 2 != 0)
            {
                extend_goalPos.z_ += Camera.MAP_STEP_GH * 0.5f;
            }
            extend_goalPos.x_ -= Camera.MAP_STEP_GW * 0.5f;
            extend_goalPos.z_ += Camera.MAP_STEP_GH * 0.5f;
        }

        // The area's reference cell (its base cell plus the row's offset) and size; false when the map has no such base.
        private bool ReferenceCell(ExtendData extend)
        {
            Vector<int[]> bases = AppData.GetInstance().mapMain_.extendBaseAddressList_;
            if (extend.addressOffset_ < 0 || extend.addressOffset_ >= bases.Size())
            {
                return false;
            }
            int[] b = bases.ElementAt(extend.addressOffset_);
            extend_address[0] = b[0] + extend.addressOffset2_[0];
            extend_address[1] = b[1] + extend.addressOffset2_[1];
            extend_w = extend.extendW_;
            extend_h = extend.extendH_;
            return true;
        }

        /// <summary>
        /// Adds an extension's area to the site: an area that opens the next court opens it; every cell of
        /// the area on the map (rows from the reference cell's, each from the left) becomes the ground a
        /// removal leaves, with smoke over it when asked; the map is recomputed and redrawn.
        /// </summary>
        public void Proc_extend(ExtendData extendData, bool isEffect)
        {
            AppData app = AppData.GetInstance();
            MapMain map = app.mapMain_;
            bool placed = ReferenceCell(extendData);
            if (extendData.Check(ExtendData.FLAG_NEXT_BASKETCOURT))
            {
                SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_SECOND_BASKETCOURT_OPEN] = 1;
            }
            if (placed)
            {
                int ground = MapchipMainData.Get_destructGround()?.id_ ?? -1;
                int rx = extend_address[0], ry = extend_address[1];
                for (int i = 0; i < extend_h; i++)
                {
                    int y = ry + i;
                    for (int x = rx - extend_w + 1; x <= rx; x++)
                    {
                        MapchipMain? cell = map.Get_mapchip(x, y);
                        if (cell == null)
                        {
                            continue;
                        }
                        if (isEffect)
                        {
                            int[] s = MapMain.MAPCHIP_SPOS[y][x];
                            app.AddEffectAnime(AppData.EFID_MAIN_SMOKE, s[0], s[1], 0, 0);
                        }
                        if (ground >= 0)
                        {
                            cell.SetDataId(ground);
                        }
                    }
                }
            }
            screen_.SetAllDraw();
            map.Update_mapchipBaseInfo(false, null);
            app.PlaySe(SE_EXTEND);
        }
    }
}
