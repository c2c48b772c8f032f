using System;
using System.Collections.Generic;
using venmar.engine;

namespace venmar.ui
{
    // Where a block of the picture holds anything but fully transparent texels: a sprite piece cut from a cell
    // of a shared layout is mostly empty, and a quad drawn over only the part that shows touches far fewer
    // pixels. And whether a block is opaque all over: what it is drawn over does not show. The picture's alpha
    // is read once (two bits a texel) the first time a block is asked about, and each block's answer is kept;
    // a write to the picture through this object forgets them.
    public partial class Image
    {
        // a bit a texel, rows from the top, set where alpha is above 0, and where it is 1; the picture's size they were read at
        private ulong[]? opaqueMask_, solidMask_;
        private int maskWidth_, maskHeight_, maskStride_;
        // the blocks asked about (x, y, w, h packed) and their bounds (left, top, right, bottom packed; EMPTY_BOUNDS)
        private Dictionary<long, long>? opaqueBlocks_;
        // the blocks asked about whether they are opaque all over
        private Dictionary<long, bool>? solidBlocks_;

        private const long EMPTY_BOUNDS = -1;

        // Texels read at a time for the alpha bits (their colours stay under the large-object heap's threshold).
        private const int MASK_STRIP_TEXELS = 4096;

        /// <summary>
        /// The smallest rectangle of the block (x, y, w, h), in the picture's texels from its top left, outside
        /// which every texel of the block is fully transparent: [left, right) × [top, bottom), empty (left ==
        /// right) when the whole block is. False when the picture's texels cannot be read or the block does not
        /// lie within the picture.
        /// </summary>
        public bool OpaqueBounds(int x, int y, int w, int h, out int left, out int top, out int right, out int bottom)
        {
            left = x;
            top = y;
            right = x + w;
            bottom = y + h;
            if (!InPicture(x, y, w, h))
            {
                return false;
            }
            long key = BlockKey(x, y, w, h);
            if (opaqueBlocks_ != null && opaqueBlocks_.TryGetValue(key, out long known))
            {
                return Unpack(known, x, y, out left, out top, out right, out bottom);
            }
            if (!ReadOpaqueMask())
            {
                return false;
            }
            long bounds = ScanBlock(x, y, w, h);
            opaqueBlocks_ ??= new Dictionary<long, long>();
            opaqueBlocks_[key] = bounds;
            return Unpack(bounds, x, y, out left, out top, out right, out bottom);
        }

        /// <summary>
        /// Whether every texel of the block (x, y, w, h) is fully opaque and the picture is drawn from a texture
        /// taken texel by texel (no filter mixes in the texels around the block): whatever the block is drawn
        /// over, nothing of it shows. False when the texels cannot be read or the block does not lie within the picture.
        /// </summary>
        public bool IsOpaqueBlock(int x, int y, int w, int h)
        {
            ITexture? texture = AtlasImage(out _, out _)?.image_ ?? image_;
            if (texture == null || texture.Filter != FilterMode.Point || !InPicture(x, y, w, h))
            {
                return false;
            }
            long key = BlockKey(x, y, w, h);
            if (solidBlocks_ != null && solidBlocks_.TryGetValue(key, out bool known))
            {
                return known;
            }
            if (!ReadOpaqueMask())
            {
                return false;
            }
            bool solid = true;
            for (int row = y; row < y + h && solid; row++)
            {
                for (int col = x; col < x + w; col++)
                {
                    if ((solidMask_![row * maskStride_ + (col >> 6)] & (1UL << (col & 63))) == 0)
                    {
                        solid = false;
                        break;
                    }
                }
            }
            solidBlocks_ ??= new Dictionary<long, bool>();
            solidBlocks_[key] = solid;
            return solid;
        }

        private bool InPicture(int x, int y, int w, int h) => x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= width_ && y + h <= height_
            && x + w <= 0xFFFF && y + h <= 0xFFFF;

        private static long BlockKey(int x, int y, int w, int h) => ((long)x << 48) | ((long)y << 32) | ((long)w << 16) | (long)h;

        private static bool Unpack(long bounds, int x, int y, out int left, out int top, out int right, out int bottom)
        {
            if (bounds == EMPTY_BOUNDS)
            {
                left = right = x;
                top = bottom = y;
                return true;
            }
            left = (int)((bounds >> 48) & 0xFFFF);
            top = (int)((bounds >> 32) & 0xFFFF);
            right = (int)((bounds >> 16) & 0xFFFF);
            bottom = (int)(bounds & 0xFFFF);
            return true;
        }

        // The picture's alpha as bits, read at its present size (read again when the size changed).
        private bool ReadOpaqueMask()
        {
            if (opaqueMask_ != null && maskWidth_ == width_ && maskHeight_ == height_)
            {
                return true;
            }
            opaqueBlocks_?.Clear();
            solidBlocks_?.Clear();
            opaqueMask_ = null;
            solidMask_ = null;
            int w = width_, h = height_;
            // without a texture of its own or an atlas's there are no texels to read
            if (w <= 0 || h <= 0 || (AtlasImage(out _, out _)?.image_ ?? image_) == null)
            {
                return false;
            }
            int stride = (w + 63) >> 6;
            var mask = new ulong[stride * h];
            var solid = new ulong[stride * h];
            // read a few rows at a time: the colours of a whole sheet at once would be a large passing array
            int strip = Math.Max(1, MASK_STRIP_TEXELS / w);
            EngineColor[]? colours = null;
            for (int top = 0; top < h; top += strip)
            {
                int rows = Math.Min(strip, h - top);
                if (colours == null || colours.Length != rows * w)
                {
                    colours = new EngineColor[rows * w];
                }
                if (GetPixels(0, top, w, rows, colours, 0) == null)
                {
                    return false;
                }
                for (int r = 0; r < rows; r++)
                {
                    int row = top + r, from = r * w;
                    for (int col = 0; col < w; col++)
                    {
                        float a = colours[from + col].a;
                        if (a > 0f)
                        {
                            mask[row * stride + (col >> 6)] |= 1UL << (col & 63);
                        }
                        if (a >= 1f)
                        {
                            solid[row * stride + (col >> 6)] |= 1UL << (col & 63);
                        }
                    }
                }
            }
            opaqueMask_ = mask;
            solidMask_ = solid;
            maskWidth_ = w;
            maskHeight_ = h;
            maskStride_ = stride;
            return true;
        }

        // The bounds of the set bits of the block, packed; EMPTY_BOUNDS when none is set.
        private long ScanBlock(int x, int y, int w, int h)
        {
            ulong[] mask = opaqueMask_!;
            int stride = maskStride_;
            int left = int.MaxValue, right = -1, top = -1, bottom = -1;
            for (int row = y; row < y + h; row++)
            {
                int first = -1, last = -1;
                for (int col = x; col < x + w; col++)
                {
                    if ((mask[row * stride + (col >> 6)] & (1UL << (col & 63))) != 0)
                    {
                        if (first < 0)
                        {
                            first = col;
                        }
                        last = col;
                    }
                }
                if (first < 0)
                {
                    continue;
                }
                if (top < 0)
                {
                    top = row;
                }
                bottom = row + 1;
                left = Math.Min(left, first);
                right = Math.Max(right, last + 1);
            }
            if (top < 0)
            {
                return EMPTY_BOUNDS;
            }
            return ((long)left << 48) | ((long)top << 32) | ((long)right << 16) | (long)bottom;
        }

        // The picture's texels were written (or its texture replaced): the alpha read from them goes.
        private void ForgetOpaqueBounds()
        {
            opaqueMask_ = null;
            solidMask_ = null;
            opaqueBlocks_?.Clear();
            solidBlocks_?.Clear();
        }
    }
}
