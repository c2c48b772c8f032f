using System;
using venmar.ui;

namespace game
{
    // Placing things on the screen: anchoring, the drawing origin, framed boxes and clipping.
    public static partial class Lib
    {
        private static readonly int[] ancPos_ = new int[2];
        private static readonly int[] clipAreaTmp_ = new int[4];

        /// <summary>
        /// The top-left of an object placed in an area by anchor bits (2 both centred, 0x100 x centred, 0x200
        /// y centred, 16 top, 64 bottom, 1 left, 4 right, applied in that order), plus the offsets; shared array.
        /// </summary>
        public static int[] GetAnchorPos(int w, int h, int offX, int offY, int areaW, int areaH, int anchor)
        {
            int x = 0, y = 0;
            int cx = (areaW - w) / 2, cy = (areaH - h) / 2;
            if ((anchor & 2) != 0)
            {
                x = cx;
                y = cy;
            }
            if ((anchor & 0x100) != 0)
            {
                x = cx;
            }
            if ((anchor & 0x200) != 0)
            {
                y = cy;
            }
            if ((anchor & 16) != 0)
            {
                y = 0;
            }
            if ((anchor & 64) != 0)
            {
                y = areaH - h;
            }
            if ((anchor & 1) != 0)
            {
                x = 0;
            }
            if ((anchor & 4) != 0)
            {
                x = areaW - w;
            }
            ancPos_[0] = x + offX;
            ancPos_[1] = y + offY;
            return ancPos_;
        }

        public static void SetOffsetPos(Graphics g, int x, int y) => g.SetOrigin(x, y);

        public static int[] SetOffsetPosCenter(Graphics g, int w, int h) => SetOffsetPosCenter(g, w, h, 0, GameHeight());

        public static int[] SetOffsetPosCenter(Graphics g, int w, int h, int offY) => SetOffsetPosCenter(g, w, h, offY, GameHeight());

        /// <summary>The drawing origin that centres a w × h window in the game area (30 pixels higher), returned.</summary>
        public static int[] SetOffsetPosCenter(Graphics g, int w, int h, int offY, int areaH)
        {
            int[] pos = GetAnchorPos(w, h, 0, offY - 30, GameWidth(), areaH, 2);
            SetOffsetPos(g, pos[0], pos[1]);
            return pos;
        }

        private static int GameWidth() => GameView.GetInstance().GetGameWidth();

        private static int GameHeight() => GameView.GetInstance().GetGameHeight();

        /// <summary>An outline of exactly w × h and the inside filled.</summary>
        public static void FillBox2(Graphics g, int x, int y, int w, int h, int borderColor1, int bgColor)
        {
            g.SetColor(borderColor1);
            g.DrawRect2(x, y, w, h);
            g.SetColor(bgColor);
            g.FillRect(x + 1, y + 1, w - 2, h - 2);
        }

        /// <summary>Two outlines and the inside filled.</summary>
        public static void FillBox3(Graphics g, int x, int y, int w, int h, int borderColor1, int borderColor2, int bgColor)
        {
            g.SetColor(borderColor1);
            g.DrawRect2(x, y, w, h);
            g.SetColor(borderColor2);
            g.DrawRect2(x + 1, y + 1, w - 2, h - 2);
            g.SetColor(bgColor);
            g.FillRect(x + 2, y + 2, w - 4, h - 4);
        }

        /// <summary>The part of (x, y, w, h) inside the clip, in a shared array; none when nothing of it is inside.</summary>
        public static int[]? ClipArea(float clipX, float clipY, float clipW, float clipH, float x, float y, float w, float h)
        {
            float left = Math.Max(x, clipX);
            float top = Math.Max(y, clipY);
            float width = w - (left - x);
            float height = h - (top - y);
            width -= Math.Max(0, left + width - (clipX + clipW));
            height -= Math.Max(0, top + height - (clipY + clipH));
            int iw = (int)width, ih = (int)height;
            if (iw < 1 || ih < 1)
            {
                return null;
            }
            clipAreaTmp_[0] = (int)left;
            clipAreaTmp_[1] = (int)top;
            clipAreaTmp_[2] = iw;
            clipAreaTmp_[3] = ih;
            return clipAreaTmp_;
        }

        /// <summary>The same against the graphics' clip, taken in logical pixels.</summary>
        public static int[]? ClipArea(Graphics g, float x, float y, float w, float h)
        {
            int[] clip = g.GetClip();
            float scale = g.GetScale();
            float cx = clip[0] * 100 / scale - g.GetOriginFX();
            float cy = clip[1] * 100 / scale - g.GetOriginFY();
            float cw = clip[2] * 100 / scale;
            float ch = clip[3] * 100 / scale;
            return ClipArea(cx, cy, cw, ch, x, y, w, h);
        }
    }
}
