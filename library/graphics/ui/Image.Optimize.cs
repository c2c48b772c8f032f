using System;
using System.Collections.Generic;
using venmar.util;

namespace venmar.ui
{
    // The block-split layout: a picture rebuilt from rectangles (pieces) of this image or of other images
    // of its resource set, either as a grid of blocks or as a list of sprite rectangles. It comes from an
    // option file next to the image file.
    public partial class Image
    {
        public const int OPT_REF = 0;
        public const int OPT_X = 1;
        public const int OPT_Y = 2;
        public const int OPT_SRCX = 3;
        public const int OPT_SRCY = 4;
        public const int OPT_SRCW = 5;
        public const int OPT_SRCH = 6;
        public const int OPT_END = 7;

        public const int OPTSEB_U = 0;
        public const int OPTSEB_V = 1;
        public const int OPTSEB_W = 2;
        public const int OPTSEB_H = 3;
        public const int OPTSEB_END = 4;

        // Largest entry index the wide access table can name: bit 15 marks the table, and 0xFFFF is the empty slot.
        private const int WIDE_INDEX_MAX = 0x7FFE;
        // Largest entry index that lets the access table be kept in bytes.
        private const int COMPACT_INDEX_MAX = 126;

        /// <summary>Shared answer of the piece lookups (seven values). Overwritten by every call.</summary>
        public static readonly int[] getOptimize_result = new int[OPT_END];

        /// <summary>Shared answer of <see cref="GetOptimizeSeb"/> (U, V, W, H). Overwritten by every call.</summary>
        public static readonly int[] getOptimizeSeb_result = new int[OPTSEB_END];

        /// <summary>True when the image carries a block-split layout.</summary>
        public bool HasOptimize => optimizePass_ != 0;

        /// <summary>Reads a layout from the bytes of an option file; nothing for null data.</summary>
        public void LoadOptimize(byte[]? data, Image?[]? images)
        {
            if (data == null)
            {
                return;
            }
            ByteArrayInputStream stream = new ByteArrayInputStream(data);
            try
            {
                LoadOptimize(stream, images);
            }
            finally
            {
                stream.Close();
            }
        }

        /// <summary>
        /// Reads a layout from the stream. A file that ends early fails with the stream's end-of-data error;
        /// a count that cannot be right fails with <see cref="IllegalFileException"/>. The image keeps the
        /// fields set before the failure.
        /// </summary>
        public void LoadOptimize(InputStream stream, Image?[]? images)
        {
            images_ = images;
            optimizeSeb_ = null;
            var compact = new List<short[]>();
            var wide = new List<short[]>();

            optimizeBlockWidth_ = StreamUtil.ReadByte(stream);
            List<short[][]> groups;
            if (optimizeBlockWidth_ == -1)
            {
                groups = ReadSpriteLayout(stream);
            }
            else
            {
                groups = ReadGridLayout(stream);
            }

            short[] access = new short[groups.Count * optimizePass_];
            int largest = 0;
            for (int g = 0; g < groups.Count; g++)
            {
                int baseSlot = g * optimizePass_;
                for (int k = 0; k < optimizePass_; k++)
                {
                    access[baseSlot + k] = -1;
                }
                short[][] pieces = groups[g];
                for (int k = 0; k < pieces.Length; k++)
                {
                    short[] piece = pieces[k];
                    int index;
                    if (FitsCompact(piece))
                    {
                        index = compact.Count;
                        compact.Add(piece);
                        access[baseSlot + k] = (short)index;
                    }
                    else
                    {
                        index = wide.Count;
                        wide.Add(piece);
                        access[baseSlot + k] = unchecked((short)(index | 0x8000));
                    }
                    if (index > WIDE_INDEX_MAX)
                    {
                        throw new IllegalFileException("layout has too many pieces");
                    }
                    largest = Math.Max(largest, index);
                }
            }

            if (largest <= COMPACT_INDEX_MAX)
            {
                sbyte[] small = new sbyte[access.Length];
                for (int i = 0; i < access.Length; i++)
                {
                    int slot = access[i];
                    small[i] = slot == -1 ? (sbyte)-1 : unchecked((sbyte)((slot & 0x7F) | ((slot & 0x8000) != 0 ? 0x80 : 0)));
                }
                optimizeAccess_ = small;
                optimizeAccessL_ = null;
            }
            else
            {
                optimizeAccessL_ = access;
                optimizeAccess_ = null;
            }

            optimize_ = null;
            if (compact.Count > 0)
            {
                sbyte[] table = new sbyte[compact.Count * OPT_END];
                for (int i = 0; i < compact.Count; i++)
                {
                    for (int j = 0; j < OPT_END; j++)
                    {
                        table[i * OPT_END + j] = unchecked((sbyte)compact[i][j]);
                    }
                }
                optimize_ = table;
            }
            optimizeEx_ = null;
            if (wide.Count > 0)
            {
                short[] table = new short[wide.Count * OPT_END];
                for (int i = 0; i < wide.Count; i++)
                {
                    Array.Copy(wide[i], 0, table, i * OPT_END, OPT_END);
                }
                optimizeEx_ = table;
            }
        }

        private List<short[][]> ReadSpriteLayout(InputStream stream)
        {
            optimizeBlockHeight_ = -1;
            optimizePass_ = 1;
            int spriteCount = StreamUtil.ReadByte(stream);
            if (spriteCount < 0)
            {
                throw new IllegalFileException("negative sprite count in layout");
            }
            sbyte[] seb = new sbyte[spriteCount * OPTSEB_END];
            optimizeSeb_ = seb;
            var extension = new List<short>();
            var groups = new List<short[][]>(spriteCount);
            for (int s = 0; s < spriteCount; s++)
            {
                int pieceCount = StreamUtil.ReadByte(stream);
                int u = StreamUtil.ReadByte(stream) & 0xFF;
                int v = StreamUtil.ReadByte(stream) & 0xFF;
                int w = StreamUtil.ReadByte(stream) & 0xFF;
                int h = StreamUtil.ReadByte(stream) & 0xFF;
                groups.Add(ReadPieces(stream, pieceCount));
                if (u == 255)
                {
                    int ext = extension.Count / OPTSEB_END;
                    extension.Add((short)u);
                    extension.Add((short)v);
                    extension.Add((short)w);
                    extension.Add((short)h);
                    seb[s * OPTSEB_END + OPTSEB_U] = unchecked((sbyte)255);
                    seb[s * OPTSEB_END + OPTSEB_V] = unchecked((sbyte)ext);
                }
                else
                {
                    seb[s * OPTSEB_END + OPTSEB_U] = unchecked((sbyte)u);
                    seb[s * OPTSEB_END + OPTSEB_V] = unchecked((sbyte)v);
                    seb[s * OPTSEB_END + OPTSEB_W] = unchecked((sbyte)w);
                    seb[s * OPTSEB_END + OPTSEB_H] = unchecked((sbyte)h);
                }
                optimizePass_ = Math.Max(optimizePass_, pieceCount);
            }
            optimizeSebEx_ = extension.Count > 0 ? extension.ToArray() : null;
            return groups;
        }

        private List<short[][]> ReadGridLayout(InputStream stream)
        {
            optimizeBlockHeight_ = StreamUtil.ReadByte(stream);
            optimizeWidthNum_ = StreamUtil.ReadByte(stream);
            optimizeHeightNum_ = StreamUtil.ReadByte(stream);
            optimizePass_ = 1;
            // both block sizes are unsigned bytes
            optimizeBlockWidth_ = (short)(optimizeBlockWidth_ & 0xFF);
            optimizeBlockHeight_ = (short)(optimizeBlockHeight_ & 0xFF);
            if (optimizeWidthNum_ < 0 || optimizeHeightNum_ < 0)
            {
                throw new IllegalFileException("negative block count in layout");
            }
            var groups = new List<short[][]>(optimizeWidthNum_ * optimizeHeightNum_);
            for (int row = 0; row < optimizeHeightNum_; row++)
            {
                for (int column = 0; column < optimizeWidthNum_; column++)
                {
                    int pieceCount = StreamUtil.ReadByte(stream);
                    groups.Add(ReadPieces(stream, pieceCount));
                    optimizePass_ = Math.Max(optimizePass_, pieceCount);
                }
            }
            return groups;
        }

        private static short[][] ReadPieces(InputStream stream, int pieceCount)
        {
            if (pieceCount < 0)
            {
                throw new IllegalFileException("negative piece count in layout");
            }
            short[][] pieces = new short[pieceCount][];
            for (int k = 0; k < pieceCount; k++)
            {
                short[] piece = new short[OPT_END];
                for (int j = 0; j < OPT_END; j++)
                {
                    piece[j] = StreamUtil.ReadShort(stream);
                }
                pieces[k] = piece;
            }
            return pieces;
        }

        // The reference fits a signed byte and the other six values unsigned bytes.
        private static bool FitsCompact(short[] piece)
        {
            if (piece[OPT_REF] < sbyte.MinValue || piece[OPT_REF] > sbyte.MaxValue)
            {
                return false;
            }
            for (int j = 1; j < OPT_END; j++)
            {
                if (piece[j] < 0 || piece[j] > 255)
                {
                    return false;
                }
            }
            return true;
        }

        /// <summary>Piece <paramref name="passIndex"/> of grid block (bx, by), or null when the block has no such piece.</summary>
        public int[]? GetOptimize(int bx, int by, int passIndex)
        {
            int slot = passIndex + optimizePass_ * (bx + optimizeWidthNum_ * by);
            if (optimizeAccess_ != null)
            {
                return GetOptimize(optimizeAccess_[slot]);
            }
            if (optimizeAccessL_ != null)
            {
                return GetOptimize(optimizeAccessL_[slot]);
            }
            return null;
        }

        /// <summary>The piece a compact access slot names; null for an empty slot (-1).</summary>
        public int[]? GetOptimize(sbyte access)
        {
            if (access == -1)
            {
                return null;
            }
            return GetOptimize((access & 0x80) != 0 ? 1 : 0, access & 0x7F);
        }

        /// <summary>The piece a wide access slot names; null for an empty slot (-1).</summary>
        public int[]? GetOptimize(short access)
        {
            if (access == -1)
            {
                return null;
            }
            return GetOptimize((access & 0x8000) != 0 ? 1 : 0, access & 0x7FFF);
        }

        /// <summary>
        /// Entry <paramref name="index"/> of the wide piece table (type 1) or the compact one (type 0),
        /// in the shared seven-value buffer.
        /// </summary>
        public int[] GetOptimize(int type, int index)
        {
            int[] result = getOptimize_result;
            int at = index * OPT_END;
            if (type == 1)
            {
                short[] table = optimizeEx_ ?? throw new InvalidOperationException("no wide piece table");
                for (int j = 0; j < OPT_END; j++)
                {
                    result[j] = table[at + j];
                }
            }
            else
            {
                sbyte[] table = optimize_ ?? throw new InvalidOperationException("no compact piece table");
                result[OPT_REF] = table[at + OPT_REF];
                for (int j = 1; j < OPT_END; j++)
                {
                    result[j] = table[at + j] & 0xFF;
                }
            }
            return result;
        }

        /// <summary>The rectangle (U, V, W, H) of sprite <paramref name="index"/>, in the shared four-value buffer.</summary>
        public int[] GetOptimizeSeb(int index)
        {
            sbyte[] seb = optimizeSeb_ ?? throw new InvalidOperationException("no sprite layout");
            int[] result = getOptimizeSeb_result;
            int at = index * OPTSEB_END;
            if ((seb[at + OPTSEB_U] & 0xFF) == 255 && optimizeSebEx_ != null)
            {
                int ext = (seb[at + OPTSEB_V] & 0xFF) * OPTSEB_END;
                for (int j = 0; j < OPTSEB_END; j++)
                {
                    result[j] = optimizeSebEx_[ext + j];
                }
            }
            else
            {
                for (int j = 0; j < OPTSEB_END; j++)
                {
                    result[j] = seb[at + j] & 0xFF;
                }
            }
            return result;
        }

        /// <summary>
        /// The option file that belongs to an image file: the name before the first ",", with its
        /// extension replaced by ".opt" ("bg/title.png,pt,32" gives "bg/title.opt"). A name without an
        /// extension gets ".opt" appended; a "." in a folder name does not count as an extension.
        /// </summary>
        public static string? GetOptionFile(string? file)
        {
            if (file == null)
            {
                return null;
            }
            int comma = file.IndexOf(',');
            string name = comma >= 0 ? file.Substring(0, comma) : file;
            int folder = Math.Max(name.LastIndexOf('/'), name.LastIndexOf('\\'));
            int dot = name.LastIndexOf('.');
            if (dot > folder)
            {
                name = name.Substring(0, dot);
            }
            return name + ".opt";
        }
    }
}
