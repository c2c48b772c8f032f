/*
 * Loads a layered sprite animation from big-endian bytes and answers which record a layer shows at
 * a given frame. Construction runs Read, which parses and sorts the keys, then Pack, which
 * squeezes them into byte arrays, then ComputeBoundingRects, which already looks records up
 * through those arrays. Queries go through LookUp: a binary search in the layer's keys,
 * ConvBufferToSprite to unpack and mirror, and Lerp between two keys. Records come back in reused
 * buffers owned by the Seb, its cache or the calling thread, so a later query may overwrite an
 * earlier result. Reverse and Flip change what the queries return and free the cache.
 */
using System;
using System.IO;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// A layered, key-framed sprite animation. Each layer is a list of keys (ascending frame numbers);
    /// a record between two keys has its position interpolated. Frames of 10000 and up are mirrored.
    /// </summary>
    public partial class Seb
    {
        /// <summary>
        /// Slots of a decoded record, an int array of SP_END entries. Values are plain ints here,
        /// whatever form they were packed in.
        /// </summary>
        public const int SP_FRAME_NO = 0;
        public const int SP_TEX_ID = 1;
        public const int SP_U = 2;
        public const int SP_V = 3;
        public const int SP_W = 4;
        public const int SP_H = 5;
        public const int SP_TRANS_X = 6;
        public const int SP_TRANS_Y = 7;
        public const int SP_REVERS_U = 8;
        public const int SP_REVERS_V = 9;
        public const int SP_BLEND = 10;
        public const int SP_COLOR = 11;
        public const int SP_END = 12;

        /// <summary>
        /// Ids from 0 up are passed to GetImage; negative ids mark shapes or nothing at all. The
        /// bounds and CheckEmpty count FRECT, RECT and LINE as visible but skip NONE, HIDELINE and
        /// HIDERECT.
        /// </summary>
        public const int TEXID_NONE = -1;
        public const int TEXID_FRECT = -2;
        public const int TEXID_RECT = -3;
        public const int TEXID_LINE = -4;
        public const int TEXID_HIDELINE = -8;
        public const int TEXID_HIDERECT = -9;

        /// <summary>
        /// Byte layout of a packed key, SPBUF_END bytes long. When the TEX byte is -128, the next
        /// byte is instead the number of an extension and the four after it hold the ARGB colour.
        /// In the FLAG byte, bits 0-3 are the blend, bit 5 is reverse v and bit 6 reverse u.
        /// </summary>
        public const int SPBUF_TEX = 0;
        public const int SPBUF_X = 1;
        public const int SPBUF_Y = 2;
        public const int SPBUF_U = 3;
        public const int SPBUF_V = 4;
        public const int SPBUF_W = 5;
        public const int SPBUF_H = 6;
        public const int SPBUF_FLAG = 7;
        public const int SPBUF_END = 8;

        /// <summary>
        /// Layout of an extension in spritesBufferEx_: seven shorts, for keys whose values do not
        /// fit the byte form.
        /// </summary>
        public const int SPBUFEX_TEX = 0;
        public const int SPBUFEX_X = 1;
        public const int SPBUFEX_Y = 2;
        public const int SPBUFEX_U = 3;
        public const int SPBUFEX_V = 4;
        public const int SPBUFEX_W = 5;
        public const int SPBUFEX_H = 6;
        public const int SPBUFEX_END = 7;

        /// <summary>Frame numbers at or above this name the mirrored frame.</summary>
        public const int FLIP_FRAME = 10000;

        // Keys and frame rectangles beyond these counts cannot be addressed by the one-byte references.
        private const int MAX_EXTENSIONS = 256;

        public string name_ = "";
        public int currentFrame_;
        public int maxFrame_;
        /// <summary>
        /// Index of the first key of each layer; a layer ends where the next begins. Heads {0, 3,
        /// 3} over 5 keys give layer 0 the keys 0-2, layer 1 none and layer 2 the keys 3-4.
        /// </summary>
        public int[] layerHeads_ = Array.Empty<int>();
        /// <summary>
        /// Frame number of each key, ascending within a layer but not across layers. Key i has its
        /// other values at byte i * SPBUF_END of spriteBuffer_.
        /// </summary>
        public short[] spriteFrames_ = Array.Empty<short>();
        public sbyte[] spriteBuffer_ = Array.Empty<sbyte>();
        public short[] spritesBufferEx_ = Array.Empty<short>();
        /// <summary>Bit 1 mirrored horizontally, bit 0 vertically.</summary>
        public sbyte flip_;
        /// <summary>
        /// Indexed [entry][layer], the reverse order of cacheTag_. Within a layer, entry 0 is the
        /// most recently used; null means that no cache is set.
        /// </summary>
        public int[][][]? cache_;
        /// <summary>
        /// Union of the frame rectangles as four 16-bit fields, x in the top bits, then y, w and h;
        /// see PackRect.
        /// </summary>
        public long boundingRect_;
        /// <summary>
        /// Four signed bytes per frame: x, y, w, h. A first byte of -128 means that the second is
        /// the number of a four-short rectangle in boundingRectsEx_.
        /// </summary>
        public sbyte[] boundingRects_ = Array.Empty<sbyte>();
        public short[] boundingRectsEx_ = Array.Empty<short>();
        /// <summary>
        /// Stays null unless the file has a RECT chunk; otherwise it has one unmirrored rectangle
        /// per frame.
        /// </summary>
        public Rect[]? pixelBoundingRects_;
        /// <summary>
        /// Union of pixelBoundingRects_, filled in by GetPixelRect() on demand and kept unmirrored.
        /// </summary>
        public Rect pixelBoundingRect_ = Rect.Null;
        /// <summary>How many layer records the frame rectangles looked up as the Seb loaded: what their cost grows with.</summary>
        public long loadLookUps_;
        public ResourceManager? Resource { get; set; }
        public DepthInfo[]?[]? depthInfoList_;
        public float[] offset_ = new float[2];
        public bool isThisFrameRedner_;
        public int lastRenderFrame_ = int.MinValue / 2;
        /// <summary>
        /// Belongs to this Seb whichever thread calls, in spite of its name; the buffers of a
        /// thread are in threadLocalStatic_. Its arrays must be as long as layerHeads_, so whatever
        /// replaces the layers replaces this too.
        /// </summary>
        public WorkValue threadLocal_ = new WorkValue(0);

        // The cache tag of each entry, [layer][entry]: frame number * 2 + the Flip value, -1 free.
        private int[][]? cacheTag_;
        /// <summary>
        /// Toggles just the reverse flag of a record, where flip_ also moves its position.
        /// </summary>
        private bool flipToggle_;

        [ThreadStatic] private static WorkStaticValue? threadLocalStatic_;

        /// <summary>Result buffers of one Seb.</summary>
        public class WorkValue
        {
            /// <summary>
            /// One record buffer per layer; entries of result_ point into these, or into the cache
            /// when there is one.
            /// </summary>
            public int[][] works_;
            public int[]?[] result_;
            public Sprite[] result2_;
            // what result_ holds from GetSprites: the frame and the flips it was decoded with (frame -1: nothing)
            internal int decodedFrame_ = -1;
            internal int decodedFlips_;

            public WorkValue(int layers)
            {
                works_ = new int[layers][];
                for (int i = 0; i < layers; i++) works_[i] = new int[SP_END];
                result_ = new int[layers][];
                result2_ = new Sprite[layers];
            }
        }

        /// <summary>Result buffers of one thread, shared by every Seb it reads.</summary>
        public class WorkStaticValue
        {
            public int[][] works_ = Array.Empty<int[]>();
            public int[]?[] result_ = Array.Empty<int[]>();
            public int[] getBoundingRectI_result = new int[4];
            public short[] getBoundingRect_result = new short[4];
            /// <summary>
            /// Hold the keys on either side of a frame while LookUp interpolates. The first also
            /// serves as the result buffer when LookUp gets no target.
            /// </summary>
            public int[] getSprite_sp1 = new int[SP_END];
            public int[] getSprite_sp2 = new int[SP_END];

            /// <summary>
            /// Grows the buffers to at least the given number of layers and does not shrink them,
            /// so after a large Seb result_ can be longer than a smaller one needs.
            /// </summary>
            public void Ensure(int layers)
            {
                if (works_.Length >= layers) return;
                int[][] w = new int[layers][];
                // Existing buffers are carried over, so records already handed out on this thread
                // stay the ones in use.
                for (int i = 0; i < layers; i++) w[i] = i < works_.Length ? works_[i] : new int[SP_END];
                works_ = w;
                result_ = new int[layers][];
            }
        }

        /// <summary>
        /// Created on first use in each thread, because an initializer on a ThreadStatic field runs
        /// for one thread only.
        /// </summary>
        private static WorkStaticValue Local => threadLocalStatic_ ??= new WorkStaticValue();

        // ---- construction ----------------------------------------------------------------------

        /// <summary>An empty Seb: no layers, no frames; it draws nothing.</summary>
        public Seb()
        {
        }

        /// <summary>Reads a Seb file.</summary>
        public Seb(byte[] data)
        {
            if (data == null) throw new NullReferenceException("data is null.");
            Read(data);
        }

        /// <summary>Reads a Seb file from the rest of the stream.</summary>
        public Seb(InputStream stream)
        {
            if (stream == null) throw new NullReferenceException("stream is null.");
            Read(StreamUtil.Read(stream));
        }

        /// <summary>A copy sharing the other's keys and rectangles, with its own flags, cache and animation state.</summary>
        public Seb(Seb other)
        {
            // Sharing the arrays works because no method here writes into them after loading;
            // Dispose swaps in empty ones and leaves the other Seb's alone.
            name_ = other.name_;
            maxFrame_ = other.maxFrame_;
            layerHeads_ = other.layerHeads_;
            spriteFrames_ = other.spriteFrames_;
            spriteBuffer_ = other.spriteBuffer_;
            spritesBufferEx_ = other.spritesBufferEx_;
            boundingRect_ = other.boundingRect_;
            boundingRects_ = other.boundingRects_;
            loadLookUps_ = other.loadLookUps_;
            boundingRectsEx_ = other.boundingRectsEx_;
            pixelBoundingRects_ = other.pixelBoundingRects_;
            Resource = other.Resource;
            // Own buffers, sized to the layers: with shared ones a lookup on the copy would
            // overwrite records that the other Seb handed out.
            threadLocal_ = new WorkValue(layerHeads_.Length);
        }

        public override string ToString() => "[" + name_ + "] " + base.ToString();

        /// <summary>
        /// Identity hash, so changing the name, frame or flags does not move a Seb within a hash
        /// table.
        /// </summary>
        public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

        /// <summary>Drops the keys and the cache; a disposed Seb has no layers and draws nothing.</summary>
        public void Dispose()
        {
            currentFrame_ = 0;
            maxFrame_ = 0;
            cache_ = null;
            cacheTag_ = null;
            pixelBoundingRects_ = null;
            // With no layer heads LookUp and GetSprite return null for whatever layer is asked, so
            // the emptied key arrays are not indexed.
            layerHeads_ = Array.Empty<int>();
            spriteFrames_ = Array.Empty<short>();
            spriteBuffer_ = Array.Empty<sbyte>();
            spritesBufferEx_ = Array.Empty<short>();
            boundingRects_ = Array.Empty<sbyte>();
            boundingRectsEx_ = Array.Empty<short>();
            depthInfoList_ = null;
            threadLocal_ = new WorkValue(0);
        }

        // ---- reading ---------------------------------------------------------------------------

        // A cursor over the file bytes; reading past the end is the stream's end-of-data error.
        private sealed class Cursor
        {
            private readonly byte[] d_;
            public int Pos;

            public Cursor(byte[] d) { d_ = d; }

            public int Left => d_.Length - Pos;

            /// <summary>
            /// Takes a long so that callers can pass a product of file counts without int overflow.
            /// </summary>
            public void Need(long n, string what)
            {
                if (n > Left) throw new EOFException("Seb: " + what + " runs past the " + Left + " bytes left");
            }

            public int U8() { Need(1, "byte"); return d_[Pos++]; }

            /// <summary>
            /// Big-endian and signed: the bytes FF FE give -2.
            /// </summary>
            public short S16()
            {
                Need(2, "short");
                short v = (short)(d_[Pos] << 8 | d_[Pos + 1]);
                Pos += 2;
                return v;
            }

            /// <summary>
            /// Big-endian; a first byte of 0x80 or more makes the result negative, which the caller
            /// has to reject.
            /// </summary>
            public int S32()
            {
                Need(4, "int");
                int v = d_[Pos] << 24 | d_[Pos + 1] << 16 | d_[Pos + 2] << 8 | d_[Pos + 3];
                Pos += 4;
                return v;
            }
        }

        /// <summary>
        /// Parses into locals and stores the result at the end through Pack and
        /// ComputeBoundingRects. Throws EOFException when a count or length runs past the data and
        /// IOException when a value is not acceptable.
        /// </summary>
        private void Read(byte[] data)
        {
            Cursor c = new Cursor(data);
            int version = 0;
            int layers;
            c.Need(1, "header");
            // A negative first byte is a version marker: 0xFF is -1 and gives version 1. Otherwise
            // that byte is already the high byte of the layer count, so it is not consumed and the
            // version stays 0.
            if ((sbyte)data[0] < 0)
            {
                version = -(sbyte)c.U8();
                layers = c.S16();
            }
            else
            {
                layers = c.S16();
            }
            if (version > 1) throw new IOException("Seb: unknown file version " + version);
            if (layers < 0) throw new IOException("Seb: negative layer count " + layers);
            int frames = c.S16();
            if (frames < 0) throw new IOException("Seb: negative frame count " + frames);
            // Each layer takes at least its key count.
            c.Need(2L * layers, layers + " layers");

            // The check above has bounded the layer count by the bytes present, so this allocation
            // stays in proportion to the file.
            int[] heads = new int[layers];
            var keys = new System.Collections.Generic.List<int[]>();
            for (int l = 0; l < layers; l++)
            {
                // Taken before the layer's keys are added, so a layer without keys gets the same
                // head as the next one.
                heads[l] = keys.Count;
                int n = c.S16();
                if (n < 0) throw new IOException("Seb: negative key count in layer " + l);
                // Version 0 has one more short after the key count; it is skipped to reach the
                // first key.
                if (version == 0) c.S16();
                // The shortest key is 20 bytes in version 0 and 13 in version 1.
                c.Need((long)n * (version == 0 ? 20 : 13), n + " keys of layer " + l);
                int first = keys.Count;
                for (int k = 0; k < n; k++) keys.Add(version == 0 ? ReadKey0(c) : ReadKey1(c));
                // Lookups rely on ascending frames; a stable sort keeps equal frames in file order.
                int[][] layerKeys = keys.GetRange(first, n).ToArray();
                // Sort key made of the frame in the high half and the file position in the low
                // half. Frames 5, 2, 5 give 327680, 131073 and 327682, so the order becomes 2,
                // first 5, second 5. Array.Sort is not stable by itself; the position makes equal
                // frames distinct. The largest frame, 32767, still fits an int, and CheckKey has
                // ruled out negative ones.
                int[] order = new int[n];
                for (int k = 0; k < n; k++) order[k] = layerKeys[k][SP_FRAME_NO] * 65536 + k;
                Array.Sort(order, layerKeys);
                for (int k = 0; k < n; k++) keys[first + k] = layerKeys[k];
            }

            Rect[]? chunkRects = null;
            // After the layers come chunks until the data ends: a length, a four-character tag and
            // a body. If several RECT chunks occur, the last one counts.
            while (c.Left > 0)
            {
                int length = c.S32();
                // The length includes the four tag bytes but not itself, so less than 4 is
                // impossible. The test also catches negative lengths before they reach Need.
                if (length < 4) throw new IOException("Seb: chunk of " + length + " bytes");
                c.Need(length, "chunk of " + length + " bytes");
                int end = c.Pos + length;
                string tag = new string(new[] { (char)data[c.Pos], (char)data[c.Pos + 1], (char)data[c.Pos + 2], (char)data[c.Pos + 3] });
                c.Pos += 4;
                if (tag == "RECT")
                {
                    int count = c.S16();
                    if (count < 0) throw new IOException("Seb: negative rectangle count");
                    // Compares with the end of this chunk, not of the file, so that rectangles are
                    // not read out of the chunk that follows. A length of 22 leaves 16 bytes after
                    // tag and count, room for 2 rectangles.
                    if (8L * count > end - c.Pos) throw new EOFException("Seb: " + count + " rectangles run past their chunk");
                    chunkRects = new Rect[count];
                    // C# evaluates arguments from left to right, so the shorts are consumed as x,
                    // y, width, height.
                    for (int i = 0; i < count; i++) chunkRects[i] = new Rect(c.S16(), c.S16(), c.S16(), c.S16());
                }
                // Jumps to the end whatever was read, which skips unknown tags and spare bytes
                // after the rectangles.
                c.Pos = end;
            }

            // Pack has to come first: ComputeBoundingRects calls LookUp, which reads the arrays
            // and maxFrame_ that Pack sets.
            Pack(heads, keys, frames);
            ComputeBoundingRects(chunkRects);
        }

        /// <summary>
        /// Reads a version 0 key, ten shorts whatever its kind. The last two are reverse flags for
        /// an image and blend plus colour for a negative texture id.
        /// </summary>
        private static int[] ReadKey0(Cursor c)
        {
            int[] r = new int[SP_END];
            r[SP_FRAME_NO] = c.S16();
            r[SP_TEX_ID] = c.S16();
            r[SP_U] = c.S16();
            r[SP_V] = c.S16();
            r[SP_W] = c.S16();
            r[SP_H] = c.S16();
            r[SP_TRANS_X] = c.S16();
            r[SP_TRANS_Y] = c.S16();
            int ru = c.S16();
            int rv = c.S16();
            r[SP_COLOR] = unchecked((int)0xFFFFFFFF);
            if (r[SP_TEX_ID] >= 0)
            {
                r[SP_REVERS_U] = ru & 1;
                r[SP_REVERS_V] = rv & 1;
            }
            else
            {
                int blend;
                // The high byte of ru picks the blend and its low byte is red; rv holds green and
                // blue. For ru 0x20FF and rv 0x8000 the blend is 1 and the colour 0x80FF8000.
                switch ((ru >> 8) & 0xFF)
                {
                    case 0x20: blend = 1; break;
                    case 0x40: blend = 2; break;
                    case 0x80: blend = 3; break;
                    default: blend = 0; break;
                }
                // This version stores no alpha: a key without blend is opaque and a blended one
                // gets 0x80.
                int alpha = blend == 0 ? 0xFF : 0x80;
                r[SP_BLEND] = blend;
                r[SP_COLOR] = alpha << 24 | (ru & 0xFF) << 16 | (rv & 0xFFFF);
            }
            CheckKey(r);
            return r;
        }

        /// <summary>
        /// Reads a version 1 key, whose length depends on its texture id and blend. The conditions
        /// below decide which fields are present, so a wrong one shifts the reading of everything
        /// after it. Fields that are absent stay 0, except the colour, which is opaque white.
        /// </summary>
        private static int[] ReadKey1(Cursor c)
        {
            int[] r = new int[SP_END];
            r[SP_FRAME_NO] = c.S16();
            int tex = r[SP_TEX_ID] = c.S16();
            r[SP_TRANS_X] = c.S16();
            r[SP_TRANS_Y] = c.S16();
            // Four bits are kept, the room that the packed flag byte has for the blend.
            r[SP_BLEND] = c.U8() & 15;
            r[SP_COLOR] = unchecked((int)0xFFFFFFFF);
            // A colour follows for the ids -6 to -2, and for an image when it is blended.
            if ((tex >= -6 && tex <= -2) || (tex >= 0 && r[SP_BLEND] != 0))
            {
                // Operands are evaluated from left to right, so the four bytes are read as alpha,
                // red, green, blue.
                r[SP_COLOR] = c.U8() << 24 | c.U8() << 16 | c.U8() << 8 | c.U8();
            }
            // For an image these are the source position; a hidden line uses the two slots as well
            // and may have negative values in them.
            if (tex >= 0 || tex == TEXID_HIDELINE)
            {
                r[SP_U] = c.S16();
                r[SP_V] = c.S16();
            }
            r[SP_W] = c.S16();
            r[SP_H] = c.S16();
            if (tex >= 0)
            {
                int flags = c.U8();
                r[SP_REVERS_U] = flags & 1;
                r[SP_REVERS_V] = (flags >> 1) & 1;
            }
            CheckKey(r);
            return r;
        }

        /// <summary>
        /// Checks that both key versions go through. Negative frames are refused because the sort
        /// and the search depend on frames from 0 up. Blend 1 with full alpha is turned into blend
        /// 0.
        /// </summary>
        private static void CheckKey(int[] r)
        {
            if (r[SP_FRAME_NO] < 0) throw new IOException("Seb: negative key frame " + r[SP_FRAME_NO]);
            if (r[SP_BLEND] == 1 && ((r[SP_COLOR] >> 24) & 0xFF) == 0xFF) r[SP_BLEND] = 0;
        }

        /// <summary>
        /// Tells whether a key can be stored in eight bytes. The byte form has no colour and
        /// decodes as opaque white, so blended keys and the coloured shapes LINE, RECT and FRECT
        /// are kept out, as are hidden lines.
        /// </summary>
        private static bool FitsCompact(int[] r)
        {
            int t = r[SP_TEX_ID];
            // The id -128 is excluded because that byte marks an extension. The casts to uint turn
            // negative values into huge ones, so one comparison checks both ends of 0 to 255.
            return r[SP_BLEND] == 0
                && t != TEXID_HIDELINE && t != TEXID_LINE && t != TEXID_RECT && t != TEXID_FRECT
                && t > -128 && t <= 127
                && r[SP_TRANS_X] >= -128 && r[SP_TRANS_X] <= 127
                && r[SP_TRANS_Y] >= -128 && r[SP_TRANS_Y] <= 127
                && (uint)r[SP_U] <= 255 && (uint)r[SP_V] <= 255 && (uint)r[SP_W] <= 255 && (uint)r[SP_H] <= 255;
        }

        /// <summary>
        /// Turns the sorted keys into the parallel arrays that the lookups read. The fields are
        /// assigned after the loop, so a key that does not fit throws before any of them changes.
        /// </summary>
        private void Pack(int[] heads, System.Collections.Generic.List<int[]> keys, int frames)
        {
            int n = keys.Count;
            short[] frameNos = new short[n];
            sbyte[] buf = new sbyte[n * SPBUF_END];
            var ex = new System.Collections.Generic.List<short>();
            for (int i = 0; i < n; i++)
            {
                int[] r = keys[i];
                frameNos[i] = (short)r[SP_FRAME_NO];
                int o = i * SPBUF_END;
                // Highest possible value is 111, so the flags fit a signed byte without becoming
                // negative. Reverse u with blend 2 gives 66.
                int flags = r[SP_REVERS_V] << 5 | r[SP_REVERS_U] << 6 | (r[SP_BLEND] & 15);
                if (FitsCompact(r))
                {
                    buf[o] = (sbyte)r[SP_TEX_ID];
                    buf[o + 1] = (sbyte)r[SP_TRANS_X];
                    buf[o + 2] = (sbyte)r[SP_TRANS_Y];
                    // Values from 128 up wrap to negative bytes and are restored by & 0xFF when
                    // decoded: 200 is stored as -56.
                    buf[o + 3] = unchecked((sbyte)r[SP_U]);
                    buf[o + 4] = unchecked((sbyte)r[SP_V]);
                    buf[o + 5] = unchecked((sbyte)r[SP_W]);
                    buf[o + 6] = unchecked((sbyte)r[SP_H]);
                }
                else
                {
                    // Number of the extension about to be added. It has to fit one byte, read back
                    // unsigned, which gives the limit of 256.
                    int k = ex.Count / SPBUFEX_END;
                    if (k >= MAX_EXTENSIONS) throw new IOException("Seb: more than " + MAX_EXTENSIONS + " large keys");
                    int col = r[SP_COLOR];
                    buf[o] = -128;
                    buf[o + 1] = unchecked((sbyte)k);
                    buf[o + 2] = unchecked((sbyte)(col >> 24));
                    buf[o + 3] = unchecked((sbyte)(col >> 16));
                    buf[o + 4] = unchecked((sbyte)(col >> 8));
                    buf[o + 5] = unchecked((sbyte)col);
                    buf[o + 6] = unchecked((sbyte)r[SP_H]);
                    // The order here must match the offsets that ConvBufferToSprite reads.
                    ex.Add((short)r[SP_TEX_ID]);
                    ex.Add((short)r[SP_TRANS_X]);
                    ex.Add((short)r[SP_TRANS_Y]);
                    ex.Add((short)r[SP_U]);
                    ex.Add((short)r[SP_V]);
                    ex.Add((short)r[SP_W]);
                    ex.Add((short)r[SP_H]);
                }
                buf[o + 7] = (sbyte)flags;
            }
            layerHeads_ = heads;
            spriteFrames_ = frameNos;
            spriteBuffer_ = buf;
            spritesBufferEx_ = ex.ToArray();
            maxFrame_ = frames;
            // The buffers are indexed by layer, so they are made anew for the new layer count.
            threadLocal_ = new WorkValue(heads.Length);
        }

        /// <summary>
        /// Works out what each frame covers, stores it in byte form with an extension for large
        /// rectangles, and builds the union over the frames. flip_ is still 0 while loading, so the
        /// results are free of the reverse flags.
        /// </summary>
        private void ComputeBoundingRects(Rect[]? chunkRects)
        {
            int frames = maxFrame_;
            sbyte[] rects = new sbyte[frames * 4];
            var ex = new System.Collections.Generic.List<short>();
            int l0 = 0, t0 = 0, r0 = 0, b0 = 0;
            // Full-size copy of the rectangles, used below for frames that the file gives no pixel
            // rectangle.
            int[] all = new int[frames * 4];
            // What each frame shows, gathered layer by layer over the frames from the layer's first key to
            // its last (and their mirrored frames, FLIP_FRAME on): a layer shows nothing elsewhere, and a
            // layer without keys costs nothing.
            int[] lefts = new int[frames], tops = new int[frames], rights = new int[frames], bottoms = new int[frames];
            // Extreme starting values let the first sprite win each Min and Max. A left edge still
            // at int.MaxValue afterwards means that the frame shows nothing.
            Array.Fill(lefts, int.MaxValue);
            Array.Fill(tops, int.MaxValue);
            Array.Fill(rights, int.MinValue);
            Array.Fill(bottoms, int.MinValue);
            long lookUps = 0;
            for (int l = 0; l < layerHeads_.Length; l++)
            {
                int lo = layerHeads_[l], hi = LayerEnd(l);
                if (lo >= hi) continue;
                // LookUp takes frames modulo FLIP_FRAME, so a key beyond 9999 cannot be reached
                // directly and the loop stops there.
                int first = spriteFrames_[lo], last = Math.Min(FLIP_FRAME - 1, (int)spriteFrames_[hi - 1]);
                // Runs once for ordinary frame counts. With 10050 frames it runs again from 10000,
                // where LookUp returns mirrored records.
                for (int mirror = 0; mirror < frames; mirror += FLIP_FRAME)
                {
                    for (int f = mirror + first; f <= mirror + last && f < frames; f++)
                    {
                        // Without a target the record sits in the thread's scratch buffer, so it
                        // is used up before the next lookup.
                        int[]? sp = LookUp(f, l, null, false);
                        lookUps++;
                        if (sp == null) continue;
                        int t = sp[SP_TEX_ID];
                        if (t == TEXID_NONE || t == TEXID_HIDELINE || t == TEXID_HIDERECT) continue;
                        lefts[f] = Math.Min(lefts[f], sp[SP_TRANS_X]);
                        tops[f] = Math.Min(tops[f], sp[SP_TRANS_Y]);
                        // Right and bottom are exclusive edges: x 10 and width 20 give 30, so that
                        // right minus left is the width again.
                        rights[f] = Math.Max(rights[f], sp[SP_TRANS_X] + sp[SP_W]);
                        bottoms[f] = Math.Max(bottoms[f], sp[SP_TRANS_Y] + sp[SP_H]);
                    }
                }
            }
            for (int f = 0; f < frames; f++)
            {
                int left = lefts[f], top = tops[f], right = rights[f], bottom = bottoms[f];
                int x = 0, y = 0, w = 0, h = 0;
                if (left != int.MaxValue)
                {
                    x = left; y = top; w = right - left; h = bottom - top;
                }
                all[f * 4] = x; all[f * 4 + 1] = y; all[f * 4 + 2] = w; all[f * 4 + 3] = h;
                // x may not be -128, since that byte marks an extension, but the other three may.
                // Width and height are read back as signed bytes, so anything over 127 needs an
                // extension too.
                if (x < -127 || x > 127 || y < -128 || y > 127 || w < -128 || w > 127 || h < -128 || h > 127)
                {
                    int k = ex.Count / 4;
                    if (k >= MAX_EXTENSIONS) throw new IOException("Seb: more than " + MAX_EXTENSIONS + " large frames");
                    rects[f * 4] = -128;
                    rects[f * 4 + 1] = unchecked((sbyte)k);
                    ex.Add((short)x); ex.Add((short)y); ex.Add((short)w); ex.Add((short)h);
                }
                else
                {
                    rects[f * 4] = (sbyte)x; rects[f * 4 + 1] = (sbyte)y; rects[f * 4 + 2] = (sbyte)w; rects[f * 4 + 3] = (sbyte)h;
                }
                // The first frame starts the union. A frame that shows nothing takes part as a
                // zero rectangle, which draws the origin into the union.
                if (f == 0)
                {
                    l0 = x; t0 = y; r0 = x + w; b0 = y + h;
                }
                else
                {
                    l0 = Math.Min(l0, x); t0 = Math.Min(t0, y); r0 = Math.Max(r0, x + w); b0 = Math.Max(b0, y + h);
                }
            }
            loadLookUps_ = lookUps;
            boundingRects_ = rects;
            boundingRectsEx_ = ex.ToArray();
            boundingRect_ = PackRect(l0, t0, r0 - l0, b0 - t0);
            if (chunkRects != null)
            {
                Rect[] px = new Rect[frames];
                for (int f = 0; f < frames; f++)
                {
                    // Chunk rectangles beyond the frame count are dropped, and frames beyond the
                    // chunk take their bounding rectangle.
                    px[f] = f < chunkRects.Length ? chunkRects[f] : new Rect(all[f * 4], all[f * 4 + 1], all[f * 4 + 2], all[f * 4 + 3]);
                }
                pixelBoundingRects_ = px;
            }
        }

        /// <summary>
        /// The masks stop the sign bits of a negative value from spilling into the fields above it.
        /// An x of -2 becomes 0xFFFE in the top field, and a cast to short on reading makes it -2
        /// again.
        /// </summary>
        private static long PackRect(int x, int y, int w, int h)
            => ((long)(x & 0xFFFF) << 48) | ((long)(y & 0xFFFF) << 32) | ((long)(w & 0xFFFF) << 16) | (long)(h & 0xFFFF);

        // ---- decoding and lookup ---------------------------------------------------------------

        /// <summary>Decodes key <paramref name="index"/> into <paramref name="sprite"/>, mirrored for a flip frame and the reverse flags.</summary>
        public void ConvBufferToSprite(int index, int[] sprite, bool flip)
        {
            // The index is not checked here; LookUp passes one within the layer's range. Each slot
            // of the target is written, so old contents do not matter.
            int o = index * SPBUF_END;
            sbyte[] b = spriteBuffer_;
            sprite[SP_FRAME_NO] = spriteFrames_[index];
            if (b[o] == -128)
            {
                // The mask turns the stored byte back into 0 to 255: extension 200 is stored as
                // -56.
                int e = (b[o + 1] & 0xFF) * SPBUFEX_END;
                short[] ex = spritesBufferEx_;
                sprite[SP_TEX_ID] = ex[e];
                sprite[SP_TRANS_X] = ex[e + 1];
                sprite[SP_TRANS_Y] = ex[e + 2];
                sprite[SP_U] = ex[e + 3];
                sprite[SP_V] = ex[e + 4];
                sprite[SP_W] = ex[e + 5];
                sprite[SP_H] = ex[e + 6];
                sprite[SP_COLOR] = (b[o + 2] & 0xFF) << 24 | (b[o + 3] & 0xFF) << 16 | (b[o + 4] & 0xFF) << 8 | (b[o + 5] & 0xFF);
            }
            else
            {
                sprite[SP_TEX_ID] = b[o];
                sprite[SP_TRANS_X] = b[o + 1];
                sprite[SP_TRANS_Y] = b[o + 2];
                sprite[SP_U] = b[o + 3] & 0xFF;
                sprite[SP_V] = b[o + 4] & 0xFF;
                sprite[SP_W] = b[o + 5] & 0xFF;
                sprite[SP_H] = b[o + 6] & 0xFF;
                sprite[SP_COLOR] = unchecked((int)0xFFFFFFFF);
            }
            int flags = b[o + 7];
            sprite[SP_BLEND] = flags & 15;
            sprite[SP_REVERS_U] = (flags >> 6) & 1;
            sprite[SP_REVERS_V] = (flags >> 5) & 1;
            bool hidden = sprite[SP_TEX_ID] == TEXID_HIDELINE;
            // A mirrored frame and a reversed Seb cancel each other out, so the record is mirrored
            // when exactly one of them applies.
            if (flip != IsFlipHorizontal())
            {
                sprite[SP_REVERS_U] ^= 1;
                // A hidden line has signed values in U, V, W and H, so mirroring negates them
                // together with the position.
                if (hidden)
                {
                    sprite[SP_TRANS_X] = -sprite[SP_TRANS_X];
                    sprite[SP_U] = -sprite[SP_U];
                    sprite[SP_W] = -sprite[SP_W];
                }
                else
                {
                    // Reflects the rectangle about x = 0: x 10 and width 20 become -30, so 10 to
                    // 30 turns into -30 to -10. Halving and doubling rounds an odd width down to
                    // even. Mirror uses the same formula, and the two must agree or bounds and
                    // sprites drift apart.
                    sprite[SP_TRANS_X] = (short)(-(sprite[SP_W] / 2) * 2 - sprite[SP_TRANS_X]);
                }
            }
            // Depends on the Seb's flag alone; a frame number can mirror only horizontally.
            if (IsFlipVertical())
            {
                sprite[SP_REVERS_V] ^= 1;
                if (hidden)
                {
                    sprite[SP_TRANS_Y] = -sprite[SP_TRANS_Y];
                    sprite[SP_V] = -sprite[SP_V];
                    sprite[SP_H] = -sprite[SP_H];
                }
                else
                {
                    sprite[SP_TRANS_Y] = (short)(-(sprite[SP_H] / 2) * 2 - sprite[SP_TRANS_Y]);
                }
            }
        }

        /// <summary>
        /// Exclusive end of a layer's keys; the last layer runs to the end of the key array.
        /// </summary>
        private int LayerEnd(int layer) => layer + 1 < layerHeads_.Length ? layerHeads_[layer + 1] : spriteFrames_.Length;

        // The record of a layer at a frame into target (a fresh per-thread buffer when null), or null.
        private int[]? LookUp(int frameNo, int layer, int[]? target, bool applyFlip)
        {
            // The layer is checked first because layerHeads_ is indexed below. Callers treat null
            // as nothing to show.
            if (layer < 0 || layer >= layerHeads_.Length || frameNo < 0) return null;
            // Frame 10005 becomes frame 5 with flip set.
            int c = frameNo % FLIP_FRAME;
            bool flip = frameNo >= FLIP_FRAME;
            int lo = layerHeads_[layer];
            int hi = LayerEnd(layer);
            // No record exists before the first key or after the last; positions are not
            // extrapolated.
            if (lo >= hi || c < spriteFrames_[lo] || c > spriteFrames_[hi - 1]) return null;
            // The first key whose frame is at or after c.
            int a = lo, z = hi - 1;
            // The wanted key stays between a and z: it exists because c is at most the last key's
            // frame. Among keys of equal frame this finds the first in file order.
            while (a < z)
            {
                int m = (a + z) >> 1;
                if (spriteFrames_[m] < c) a = m + 1;
                else z = m;
            }
            // the thread's buffers only when the record is made between two keys or no target is given
            WorkStaticValue? w = target == null || spriteFrames_[a] != c ? Local : null;
            // With no target the result is the scratch buffer that also receives the earlier key,
            // hence the ReferenceEquals test below.
            int[] result = target ?? w!.getSprite_sp1;
            if (spriteFrames_[a] == c)
            {
                ConvBufferToSprite(a, result, flip);
            }
            else
            {
                int[] p = w!.getSprite_sp1;
                int[] q = w.getSprite_sp2;
                // Key a - 1 is still in this layer: c is not below the first key's frame and did
                // not match key a, so a is past the first. Both keys are mirrored before
                // interpolating.
                ConvBufferToSprite(a - 1, p, flip);
                ConvBufferToSprite(a, q, flip);
                // Saved first, since result may be p itself and its frame slot is overwritten
                // next. fp < c < fq holds, so Lerp does not divide by zero.
                int fp = p[SP_FRAME_NO], fq = q[SP_FRAME_NO];
                // Texture, blend, colour and reverse flags come from the earlier key and hold
                // until the next one.
                if (!ReferenceEquals(result, p)) Array.Copy(p, result, SP_END);
                result[SP_FRAME_NO] = c;
                result[SP_TRANS_X] = Lerp(p[SP_TRANS_X], q[SP_TRANS_X], fp, fq, c);
                result[SP_TRANS_Y] = Lerp(p[SP_TRANS_Y], q[SP_TRANS_Y], fp, fq, c);
                // A shape also changes size and its U and V between keys. An image keeps those of
                // the earlier key, since they select its source rectangle.
                if (p[SP_TEX_ID] < 0)
                {
                    result[SP_U] = Lerp(p[SP_U], q[SP_U], fp, fq, c);
                    result[SP_V] = Lerp(p[SP_V], q[SP_V], fp, fq, c);
                    result[SP_W] = Lerp(p[SP_W], q[SP_W], fp, fq, c);
                    result[SP_H] = Lerp(p[SP_H], q[SP_H], fp, fq, c);
                }
            }
            // Skipped while the bounds are computed. It changes the flag without moving the
            // position.
            if (applyFlip && flipToggle_) result[SP_REVERS_U] ^= 1;
            return result;
        }

        /// <summary>
        /// Fixed-point interpolation with 12 fraction bits, cut toward zero. From 0 at frame 0 to
        /// 10 at frame 3 the step is 13653, giving 3 at frame 1 and 6 at frame 2. At frame 3 it
        /// would give 9, so LookUp decodes a key's own frame directly instead of coming here.
        /// </summary>
        private static int Lerp(int vp, int vq, int fp, int fq, int c)
        {
            int step = unchecked((vq - vp) * 4096) / (fq - fp);
            return vp + unchecked(step * (c - fp)) / 4096;
        }

        /// <summary>When set, every record handed out has its horizontal reverse flag toggled.</summary>
        public bool Flip
        {
            get => flipToggle_;
            set
            {
                if (flipToggle_ == value) return;
                flipToggle_ = value;
                // GetSprites needs no reset, because the flips it compares include the toggle.
                FreeCache();
            }
        }

        /// <summary>The record of layer <paramref name="lineNo"/> at <paramref name="frameNo"/> (this Seb's buffer), or null.</summary>
        public int[]? GetSprite(int frameNo, int lineNo)
        {
            // Tested here as well as in LookUp, since the layer's buffer is picked by this index
            // before LookUp runs.
            if (lineNo < 0 || lineNo >= layerHeads_.Length) return null;
            // With a cache the result is a cache entry, whose contents change when the entry is
            // reused for another frame.
            if (cache_ != null && cacheTag_ != null) return CachedLookUp(frameNo, lineNo);
            // the layer's buffer changes: GetSprites decodes its frame again
            threadLocal_.decodedFrame_ = -1;
            return LookUp(frameNo, lineNo, threadLocal_.works_[lineNo], true);
        }

        public int[]? this[int frameNo, int lineNo] => GetSprite(frameNo, lineNo);

        public int[]? Get(int frameNo, int lineNo) => GetSprite(frameNo, lineNo);

        /// <summary>The record of a layer at a frame in the calling thread's buffer, or null.</summary>
        public int[]? GetSpriteLocal(int frameNo, int lineNo)
        {
            // Leaves the Seb's own buffers and the cache alone. The result lasts until this thread
            // looks up the same layer number again, on this or another Seb.
            if (lineNo < 0 || lineNo >= layerHeads_.Length) return null;
            WorkStaticValue w = Local;
            w.Ensure(layerHeads_.Length);
            return LookUp(frameNo, lineNo, w.works_[lineNo], true);
        }

        /// <summary>The records of all layers at a frame (null for layers without one), in this Seb's result array.</summary>
        public int[]?[] GetSprites(int frameNo)
        {
            WorkValue w = threadLocal_;
            int[]?[] result = w.result_;
            // the same frame again (the pieces of one figure are looked up for its bounds and its drawing, and
            // many figures show one frame): the records decoded last time are still in the buffers
            int flips = (flipToggle_ ? 4 : 0) | (IsFlipHorizontal() ? 2 : 0) | (IsFlipVertical() ? 1 : 0);
            bool cached = cache_ != null && cacheTag_ != null;
            // Not used with a cache, whose entries other lookups may have reused in the meantime.
            // Negative frames are kept out because -1 means that nothing is decoded.
            if (!cached && frameNo >= 0 && w.decodedFrame_ == frameNo && w.decodedFlips_ == flips)
            {
                return result;
            }
            for (int l = 0; l < result.Length; l++) result[l] = GetSprite(frameNo, l);
            if (!cached)
            {
                // Has to follow the loop, since each uncached GetSprite call resets decodedFrame_
                // to -1.
                w.decodedFrame_ = frameNo;
                w.decodedFlips_ = flips;
            }
            return result;
        }

        /// <summary><see cref="GetSprites(int)"/> as sprite views (empty for layers without a record), in this Seb's array.</summary>
        public Sprite[] Get(int frameNo)
        {
            int[]?[] records = GetSprites(frameNo);
            Sprite[] views = threadLocal_.result2_;
            for (int l = 0; l < views.Length; l++) views[l] = new Sprite(l < records.Length ? records[l] : null);
            return views;
        }

        public Sprite[] this[int frameNo] => Get(frameNo);

        /// <summary>The records of all layers at a frame in the calling thread's buffers.</summary>
        public int[]?[] GetSpritesLocal(int frameNo)
        {
            int layers = layerHeads_.Length;
            WorkStaticValue w = Local;
            // Must run before result_ is read, as growing replaces that array.
            w.Ensure(layers);
            int[]?[] result = w.result_;
            for (int l = 0; l < layers; l++) result[l] = LookUp(frameNo, l, w.works_[l], true);
            // The array may be longer from an earlier Seb with more layers; clearing the rest
            // keeps its records from showing up here.
            for (int l = layers; l < result.Length; l++) result[l] = null;
            return result;
        }

        /// <summary>
        /// Looks a layer's record up in a list kept in order of use. A hit moves to the front; a
        /// miss takes over the last entry, which is free or the least recently used.
        /// </summary>
        private int[]? CachedLookUp(int frameNo, int layer)
        {
            int[][][] cache = cache_!;
            int[] tags = cacheTag_![layer];
            // Frame 5 gives tag 10, or 11 with the toggle set. The reverse flags are not part of
            // the tag, so Reverse has to free the cache.
            int tag = frameNo * 2 + (flipToggle_ ? 1 : 0);
            int n = tags.Length;
            int found = -1;
            for (int i = 0; i < n; i++)
            {
                // Free entries are kept at the end, so nothing valid follows the first one.
                // Testing for free first also keeps a tag computed as -1 from matching.
                if (tags[i] == -1) break;
                if (tags[i] == tag) { found = i; break; }
            }
            int at = found >= 0 ? found : n - 1;
            int[] entry = cache[at][layer];
            // Shifts the entries before it down by one to free the front. The arrays change places
            // and are not copied, so the chosen buffer is reused without allocation.
            for (int i = at; i > 0; i--)
            {
                cache[i][layer] = cache[i - 1][layer];
                tags[i] = tags[i - 1];
            }
            cache[0][layer] = entry;
            if (found >= 0)
            {
                tags[0] = tag;
                return entry;
            }
            int[]? r = LookUp(frameNo, layer, entry, true);
            // An absent record is not cached: the entry stays free for the next lookup.
            tags[0] = r == null ? -1 : tag;
            // Undoes the shift. With three entries tagged 10, 12, 14, an absent record leaves 10,
            // 12, -1: the oldest one is given up even though nothing replaces it.
            if (r == null)
            {
                // Keep free entries at the end so that the search can stop at the first one.
                for (int i = 0; i < n - 1; i++)
                {
                    cache[i][layer] = cache[i + 1][layer];
                    tags[i] = tags[i + 1];
                }
                cache[n - 1][layer] = entry;
                tags[n - 1] = -1;
            }
            return r;
        }

        /// <summary>
        /// Marks the entries free by tag alone; the record buffers stay for reuse.
        /// </summary>
        private void FreeCache()
        {
            if (cacheTag_ == null) return;
            foreach (int[] t in cacheTag_) Array.Fill(t, -1);
        }

        /// <summary>Gives the Seb a cache of <paramref name="size"/> records per layer, all free.</summary>
        public void SetCacheSize(int size)
        {
            // GetSprites's buffers hold records of the lookups before, or the old cache's
            threadLocal_.decodedFrame_ = -1;
            if (size <= 0)
            {
                cache_ = null;
                cacheTag_ = null;
                return;
            }
            // A lookup is keyed by frame number (mirrored ones at 10000 up) and flip toggle, so more
            // entries than that can never fill; the bound keeps a damaged list option from allocating wildly.
            size = (int)Math.Min(size, 4L * Math.Max(maxFrame_, 1));
            // The size is now at least 1, which CachedLookUp needs for its last entry. For 10
            // frames it is at most 40: each frame plain or mirrored, with the toggle on or off.
            int layers = layerHeads_.Length;
            int[][][] cache = new int[size][][];
            for (int i = 0; i < size; i++)
            {
                cache[i] = new int[layers][];
                for (int l = 0; l < layers; l++) cache[i][l] = new int[SP_END];
            }
            int[][] tags = new int[layers][];
            for (int l = 0; l < layers; l++)
            {
                tags[l] = new int[size];
                Array.Fill(tags[l], -1);
            }
            cache_ = cache;
            cacheTag_ = tags;
        }

        /// <summary>Sets the reverse flags (u horizontal, v vertical) and frees every cache entry.</summary>
        public void Reverse(bool u, bool v)
        {
            // Both flags give 3. GetSprites compares these flags itself, but cache tags do not
            // include them, so the cache must be freed.
            flip_ = (sbyte)((u ? 2 : 0) | (v ? 1 : 0));
            FreeCache();
        }

        /// <summary>
        /// Decoding and Mirror ask this method instead of reading flip_, so an override governs
        /// records and rectangles alike. Cached records keep the answer that held when they were
        /// decoded.
        /// </summary>
        public virtual bool IsFlipHorizontal() => (flip_ & 2) != 0;

        public virtual bool IsFlipVertical() => (flip_ & 1) != 0;

        // ---- accessors -------------------------------------------------------------------------

        public ResourceManager? GetManager() => Resource;

        public Image? GetImage(int texId) => Resource?.GetImage(texId);

        public Image?[]? GetImages() => Resource?.img;

        /// <summary>
        /// The count from the file header, not from the last key. LookUp does not consult it: keys
        /// alone decide whether a frame has a record.
        /// </summary>
        public int Length => maxFrame_;

        public int GetMaxFrame() => maxFrame_;

        public int GetLayersNum() => layerHeads_.Length;

        public int GetCurFrame() => currentFrame_;

        public void SetCurFrame(int frame) => currentFrame_ = frame;

        public string GetName() => name_;

        public void SetName(string name) => name_ = name ?? "";

        public void SetClip(int x, int y, int w, int h)
        {
        }

        public void ClearClip()
        {
        }

        public int[]? GetClip() => null;

        /// <summary>The image of the sprite of layer <paramref name="lineNo"/> at frame <paramref name="frameNo"/>, or null.</summary>
        public Image? GetSpriteImage(int frameNo, int lineNo)
        {
            int[]? sp = GetSpriteLocal(frameNo, lineNo);
            return sp == null || sp[SP_TEX_ID] < 0 ? null : GetImage(sp[SP_TEX_ID]);
        }

        /// <summary>True when no layer has a visible sprite at the frame.</summary>
        public bool CheckEmpty(int frame)
        {
            // Mirroring does not change visibility, so the plain frame is enough.
            int f = frame % FLIP_FRAME;
            for (int l = 0; l < layerHeads_.Length; l++)
            {
                int[]? sp = GetSpriteLocal(f, l);
                if (sp == null) continue;
                int t = sp[SP_TEX_ID];
                // Of the negative ids just these three shapes draw something.
                if (t < 0 && t != TEXID_FRECT && t != TEXID_RECT && t != TEXID_LINE) continue;
                // Both must be zero: a line may have no width and still have height.
                if (sp[SP_W] == 0 && sp[SP_H] == 0) continue;
                return false;
            }
            return true;
        }

        /// <summary>ARGB of the owner's image at (x, y) inside the layer's source rectangle.</summary>
        public int GetPixel(int frame, int layer, int x, int y)
        {
            // x and y count from the source corner in the image; the record's reverse flags play
            // no part. Returns 0 without a record, for a shape or without an image.
            int[]? sp = GetSpriteLocal(frame, layer);
            if (sp == null || sp[SP_TEX_ID] < 0) return 0;
            Image? image = GetImage(sp[SP_TEX_ID]);
            return image == null ? 0 : image.GetARGBPixel(x + sp[SP_U], y + sp[SP_V]);
        }

        /// <summary>Opaque black for a shape, else the image's ARGB at the record's (u, v).</summary>
        public int GetTextureColor(int frame, int layer)
        {
            // The black result also stands for a missing record or image, so a caller cannot tell
            // these cases from a shape.
            int[]? sp = GetSpriteLocal(frame, layer);
            if (sp == null || sp[SP_TEX_ID] < 0) return unchecked((int)0xFF000000);
            Image? image = GetImage(sp[SP_TEX_ID]);
            return image == null ? unchecked((int)0xFF000000) : image.GetARGBPixel(sp[SP_U], sp[SP_V]);
        }

        // ---- flip frames -----------------------------------------------------------------------

        public static bool IsFlipFrame(int frame) => frame > 9999;

        public static int GetRemoveFlipFrame(int frame) => frame % FLIP_FRAME;

        /// <summary>
        /// Sets the direction, it does not toggle it: (5, true) and (10005, true) both give 10005,
        /// and (10005, false) gives 5.
        /// </summary>
        public static int GetFlipFrame(int frame, bool flip) => frame % FLIP_FRAME + (flip ? FLIP_FRAME : 0);

        // ---- rectangles ------------------------------------------------------------------------

        // The stored rectangle of frame f (unmirrored); zero for a frame outside the Seb.
        private void FrameRect(int f, out int x, out int y, out int w, out int h)
        {
            x = y = w = h = 0;
            // The length test also covers a Seb whose rectangles were not loaded.
            if (f < 0 || f >= maxFrame_ || boundingRects_.Length < (f + 1) * 4) return;
            sbyte[] b = boundingRects_;
            if (b[f * 4] == -128)
            {
                int e = (b[f * 4 + 1] & 0xFF) * 4;
                x = boundingRectsEx_[e]; y = boundingRectsEx_[e + 1]; w = boundingRectsEx_[e + 2]; h = boundingRectsEx_[e + 3];
            }
            else
            {
                x = b[f * 4]; y = b[f * 4 + 1]; w = b[f * 4 + 2]; h = b[f * 4 + 3];
            }
        }

        /// <summary>
        /// Applies the same reflection as ConvBufferToSprite, so a frame's rectangle lies where its
        /// mirrored sprites do. Horizontally the frame number and the reverse flag cancel each
        /// other out; vertically the flag decides alone.
        /// </summary>
        private Rect Mirror(int frame, int x, int y, int w, int h)
        {
            if (IsFlipFrame(frame) != IsFlipHorizontal()) x = (short)(-(w / 2) * 2 - x);
            if (IsFlipVertical()) y = (short)(-(h / 2) * 2 - y);
            return new Rect(x, y, w, h);
        }

        /// <summary>The bounding rectangle of a frame, mirrored like its records.</summary>
        public Rect GetBRect(int frame)
        {
            FrameRect(frame % FLIP_FRAME, out int x, out int y, out int w, out int h);
            return Mirror(frame, x, y, w, h);
        }

        /// <summary><see cref="GetBRect(int)"/> as {x, y, w, h} in the thread's buffer.</summary>
        public short[] GetBoundingRect(int frame)
        {
            Rect r = GetBRect(frame);
            // The array belongs to the thread and is overwritten by its next call, also one on
            // another Seb.
            short[] s = Local.getBoundingRect_result;
            s[0] = (short)r.X; s[1] = (short)r.Y; s[2] = (short)r.Width; s[3] = (short)r.Height;
            return s;
        }

        /// <summary>The rectangle of all frames, mirrored by the reverse flags.</summary>
        public Rect GetBRect()
        {
            long b = boundingRect_;
            // The casts to short cut out each field and restore its sign. Frame 0 is not a
            // mirrored one, so only the reverse flags count.
            return Mirror(0, (short)(b >> 48), (short)(b >> 32), (short)(b >> 16), (short)b);
        }

        public int[] GetBoundingRect()
        {
            Rect r = GetBRect();
            int[] s = Local.getBoundingRectI_result;
            s[0] = r.X; s[1] = r.Y; s[2] = r.Width; s[3] = r.Height;
            return s;
        }

        /// <summary>The layer's record rectangle in the authored (unmirrored) layout; zero when it has none.</summary>
        public Rect GetBRect(int frame, int layer)
        {
            int[]? sp = GetSpriteLocal(frame, layer);
            if (sp == null) return new Rect(0, 0, 0, 0);
            // The record arrives mirrored, and mirroring again takes it back, as the formula is
            // its own inverse for the same width: at frame 10005 an x of 10 with width 20 comes as
            // -30 and returns to 10.
            return Mirror(frame, sp[SP_TRANS_X], sp[SP_TRANS_Y], sp[SP_W], sp[SP_H]);
        }

        /// <summary>The pixel-exact rectangle of a frame when the file has them, else its bounding rectangle.</summary>
        public Rect GetPixelRect(int frame)
        {
            Rect[]? px = pixelBoundingRects_;
            int f = frame % FLIP_FRAME;
            // Frames without a pixel rectangle fall back to the bounding one, which does its own
            // mirroring, so it must not go through Mirror again.
            if (px == null || f < 0 || f >= px.Length) return GetBRect(frame);
            Rect r = px[f];
            return Mirror(frame, r.X, r.Y, r.Width, r.Height);
        }

        /// <summary>The union of the pixel rectangles, mirrored by the reverse flags; the bounding rectangle without them.</summary>
        public Rect GetPixelRect()
        {
            Rect[]? px = pixelBoundingRects_;
            // An empty array has no union; the extreme starting values below would make a nonsense
            // rectangle.
            if (px == null || px.Length == 0) return GetBRect();
            // Worked out while the stored union is empty, then reused. Code that replaces
            // pixelBoundingRects_ has to clear pixelBoundingRect_ too.
            if (pixelBoundingRect_.IsEmpty)
            {
                int l = int.MaxValue, t = int.MaxValue, r = int.MinValue, b = int.MinValue;
                foreach (Rect p in px)
                {
                    l = Math.Min(l, p.X); t = Math.Min(t, p.Y);
                    r = Math.Max(r, p.X + p.Width); b = Math.Max(b, p.Y + p.Height);
                }
                pixelBoundingRect_ = new Rect(l, t, r - l, b - t);
            }
            Rect u = pixelBoundingRect_;
            // Mirrored on each call and not in the stored union, so Reverse need not reset it.
            return Mirror(0, u.X, u.Y, u.Width, u.Height);
        }
    }
}
