using venmar.util;

namespace venmar.ui
{
    /// <summary>One depth group of a sprite-animation frame: its sprites, bounding box and depth lines.</summary>
    public class DepthInfo
    {
        public const int DLINE_X1 = 0;
        public const int DLINE_Y1 = 1;
        public const int DLINE_X2 = 2;
        public const int DLINE_Y2 = 3;
        public const int DLINE_SIZE = 4;

        public Seb seb_;
        public int depth;
        public int x;
        public int y;
        public int scale;
        public int start;
        public int length;
        public bool isDefaultDepth;

        /// <summary>x in bits 48 to 63, y in 32 to 47, width in 16 to 31, height in 0 to 15 (signed 16-bit each).</summary>
        public long bound;

        public int[]? depthLines;

        public DepthInfo(Seb seb)
        {
            seb_ = seb;
            depth = 0;
            scale = 1;
        }

        /// <summary>
        /// Builds the one or two depth lines of a depth-line sprite record: vectors at 2-3 and 4-5,
        /// start point at 6-7; every y is multiplied by scale.
        /// </summary>
        public void CreateDepthLines(int[] sp, int scale)
        {
            bool first = sp[2] != 0 || sp[3] != 0;
            bool second = sp[4] != 0 || sp[5] != 0;
            int size = first && second ? DLINE_SIZE * 2 : DLINE_SIZE;
            if (depthLines == null || depthLines.Length != size)
            {
                depthLines = new int[size];
            }
            int[] lines = depthLines;
            int at = 0;
            if (first)
            {
                lines[0] = sp[6];
                lines[1] = sp[7];
                lines[2] = sp[6] + sp[2];
                lines[3] = sp[7] + sp[3];
                at = DLINE_SIZE;
            }
            if (second)
            {
                lines[at] = sp[6];
                lines[at + 1] = sp[7];
                lines[at + 2] = sp[6] + sp[4];
                lines[at + 3] = sp[7] + sp[5];
            }
            for (int i = 1; i < lines.Length; i += 2)
            {
                lines[i] *= scale;
            }
        }

        public void SetBoundingRect(int x, int y, int width, int height)
        {
            bound = ((long)x << 48)
                | ((long)(y & 0xFFFF) << 32)
                | ((long)(width & 0xFFFF) << 16)
                | (long)(height & 0xFFFF);
        }

        /// <summary>The bounding box placed at (x, y), mirrored as the animation is; a new array.</summary>
        public int[] GetBoundingRect(int x, int y)
        {
            int x0 = (short)(bound >> 48);
            int y0 = (short)(bound >> 32);
            int w = (short)(bound >> 16);
            int h = (short)bound;
            if (seb_.IsFlipHorizontal())
            {
                x0 = -(w / 2) * 2 - x0;
            }
            if (seb_.IsFlipVertical())
            {
                y0 = -(h / 2) * 2 - y0;
            }
            return new int[] { x0 + x, y0 + y, w, h };
        }

        public int GetLast() => start + length - 1;
    }
}
