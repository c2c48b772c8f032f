using System;

namespace game.rules.core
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
    }
}
