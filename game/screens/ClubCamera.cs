using System;
using venmar.m3d4.util3d;
using venmar.type;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.grounds;
using game.rules.match;
using game.view;
using Camera = game.rules.match.Camera;

namespace game.screens
{
    // The club screen's view of the grounds: the zoom and its range, moving the cursor and the camera
    // (kept on the map), and the cell under the cursor (under the mouse pointer on the desktop).
    public sealed class ClubCamera
    {
        private readonly GameForm screen_;

        public ClubCamera(GameForm screen)
        {
            screen_ = screen;
        }

        /// <summary>The map's zoom in percent; kept in the club state's PARAMI_CAMERASCALE_GAMEFORM.</summary>
        public int scale_ { get; set; } = 100;

        /// <summary>The width of the pinch's dead zone above 100: raw values 100 to 140 all give 100 %.</summary>
        public const int PINCH_SACLE_PADDING = 40;

        /// <summary>The largest raw pinch value (200 %).</summary>
        public const int PINCH_VALUE_MAX = 240;

        /// <summary>The zoom range: 60 % on a view at most 240 wide (75 % on a wider one) to 200 %.</summary>
        public const int SCALE_MIN = 60;
        public const int SCALE_MIN_WIDE = 75;
        public const int SCALE_MAX = 200;

        /// <summary>Debug builds can show the last touch's view and map-screen point.</summary>
        public static bool IS_DISP_CHECKTOUCH;

        /// <summary>True from touch-down until the touch leaves or is cancelled: the cell under the cursor then stays put.</summary>
        internal bool lockWorldCursor_ { get; set; }

        /// <summary>The cell GetCameraAddress answered last.</summary>
        internal int[] lastWorldCursorAddress_ { get; } = new int[2];

        /// <summary>The answer of GetScaleRange, reused.</summary>
        private readonly int[] getScaleRange_tmp = new int[2];

        // The debug overlay's values: the touch's view x and y, its map-screen x and y.
        private readonly int[] checkTouchPos_ = new int[4];

        private readonly Vector3D worldCursor_ = new Vector3D();
        private readonly int[] worldCursorS_ = new int[2];

        /// <summary>The smallest zoom: 60 while the game view is at most 240 wide, else 75.</summary>
        public int GetScaleMin() => screen_.VIEW_W <= 240 ? SCALE_MIN : SCALE_MIN_WIDE;

        public int GetScaleMax() => SCALE_MAX;

        /// <summary>{smallest, largest} zoom, in the one reused array.</summary>
        public int[] GetScaleRange()
        {
            getScaleRange_tmp[0] = GetScaleMin();
            getScaleRange_tmp[1] = GetScaleMax();
            return getScaleRange_tmp;
        }

        /// <summary>
        /// Sets the zoom, clamped to the range; a change is kept in the club state (it survives in the save)
        /// and the whole grounds view is redrawn.
        /// </summary>
        public void SetScale(int scale)
        {
            screen_.view_ ??= SurfaceManager.view_;
            int[] range = GetScaleRange();
            int z = Math.Clamp(scale, range[0], range[1]);
            if (z == scale_)
            {
                return;
            }
            scale_ = z;
            UserData.GetInstance().paramI_[UserData.PARAMI_CAMERASCALE_GAMEFORM] = z;
            screen_.SetAllDraw();
            screen_.update_staticRender();
        }

        /// <summary>Puts the cursor and the camera on a map-screen point, kept on the map.</summary>
        public void SetCameraPosition(int x, int y)
        {
            Camera.cursor_pos.x_ = x;
            Camera.cursor_pos.y_ = y;
            Camera.pos = new Vector3D(Camera.cursor_pos);
            Camera.GetInstance().SetCameraRect();
        }

        /// <summary>
        /// The cell under the cursor: while a finger is down, the last answer; otherwise the camera's, except
        /// with a mouse pointer over the view (the desktop), whose cell is the answer.
        /// </summary>
        public int[] GetCameraAddress()
        {
            if (lockWorldCursor_)
            {
                return lastWorldCursorAddress_;
            }
            Point mouse = GameCursor.MousePoint();
            if (!mouse.IsEmpty && Config.Platform == Config.Platforms.x86)
            {
                Point p = GameCursor.Point;
                worldCursorS_[0] = p.X;
                worldCursorS_[1] = p.Y;
                Camera.ConvertScreenToGlobal_main(worldCursorS_, worldCursor_);
                Camera.ConvertGlobalToAddress_main(worldCursor_, lastWorldCursorAddress_);
                // A point left of or below the map's first cell is off the map, not on cell 0.
                if (worldCursor_.x_ < 0)
                {
                    lastWorldCursorAddress_[0] = -1;
                }
                if (worldCursor_.z_ < 0)
                {
                    lastWorldCursorAddress_[1] = -1;
                }
                return lastWorldCursorAddress_;
            }
            lastWorldCursorAddress_[0] = Camera.camera_address[0];
            lastWorldCursorAddress_[1] = Camera.camera_address[1];
            return lastWorldCursorAddress_;
        }

        /// <summary>Keeps the debug overlay's values: view x, view y, map-screen x, map-screen y.</summary>
        public void Set_checkTouchPos(int[] ary)
        {
            Array.Copy(ary, checkTouchPos_, Math.Min(ary.Length, checkTouchPos_.Length));
        }

        /// <summary>The debug overlay in the top-left corner, when switched on.</summary>
        public void Draw_checkTouchPos(Graphics g)
        {
            if (!IS_DISP_CHECKTOUCH)
            {
                return;
            }
            string text = "T:" + checkTouchPos_[0].ToString(System.Globalization.CultureInfo.InvariantCulture) + ","
                          + checkTouchPos_[1].ToString(System.Globalization.CultureInfo.InvariantCulture) + " S:"
                          + checkTouchPos_[2].ToString(System.Globalization.CultureInfo.InvariantCulture) + ","
                          + checkTouchPos_[3].ToString(System.Globalization.CultureInfo.InvariantCulture);
            g.SetColor(AppData.COLOR_WHITE);
            g.DrawString(text, 2, 2, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
        }
    }
}
