/*
 * Turns layers of int[12] key records into the binary Seb format, and builds such records from a
 * JSON source. Two routes fill the same public fields: calling code using the static key makers
 * and AddLayer, or FromJson, which hands each JSON key to ReadKey. Write then checks counts and
 * frame order, emits a header, sends each key through the encoder of the chosen version, and
 * appends the optional rectangle chunk. The JSON side checks form and types only; ranges and
 * ordering wait until Write. Both sides report refused input as ArgumentException.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;
using venmar.type;

namespace venmar.util
{
    /// <summary>
    /// Writes Seb files for the content tools. The source is a list of layers of key records (int[12] in
    /// the record order of <see cref="Seb"/>), optionally with pixel rectangles; <see cref="FromJson"/>
    /// reads the readable source form described in tools/README.md.
    /// </summary>
    public sealed class SebWriter
    {
        /// <summary>Frame count; -1 takes one more than the largest key frame.</summary>
        public int Frames = -1;

        /// <summary>File version, 0 or 1.</summary>
        public int Version = 1;

        /// <summary>Keys of each layer, each an int[12] record.</summary>
        public List<List<int[]>> Layers = new List<List<int[]>>();

        /// <summary>Pixel-exact rectangles of the first frames (the "RECT" chunk), or null.</summary>
        public List<Rect>? PixelRects;

        /// <summary>A key record with an opaque white colour and no blend.</summary>
        public static int[] Key(int frame, int tex, int u, int v, int w, int h, int x, int y)
        {
            // The literal 0xFFFFFFFF is a uint above int.MaxValue, so the cast needs unchecked to
            // compile; the stored value is -1.
            return new[] { frame, tex, u, v, w, h, x, y, 0, 0, 0, unchecked((int)0xFFFFFFFF) };
        }

        /// <summary>A shape key (filled rectangle, outline, line or marker) in an ARGB colour.</summary>
        public static int[] Shape(int frame, int tex, int x, int y, int w, int h, int argb, int blend = 0)
        {
            // The parameters take the position before the size, but the record stores w, h before
            // x, y. Texture offset and flips stay 0.
            return new[] { frame, tex, 0, 0, w, h, x, y, 0, 0, blend, argb };
        }

        /// <summary>Adds a layer of keys and returns it.</summary>
        public List<int[]> AddLayer(params int[][] keys)
        {
            // The new list holds the caller's own int[] records, so a later change to a record, or
            // to the returned list, shows up in what Write emits.
            List<int[]> layer = new List<int[]>(keys);
            Layers.Add(layer);
            return layer;
        }

        /// <summary>The Seb file bytes; the result is read back and must decode, or the source is refused.</summary>
        public byte[] Write()
        {
            if (Version != 0 && Version != 1) throw new ArgumentException("Seb version must be 0 or 1, not " + Version);
            int frames = Frames;
            // Any negative count asks for the computed one, not just -1. Keys at frames 0, 5 and
            // 12 give 13; with no keys at all the count stays 0.
            if (frames < 0)
            {
                frames = 0;
                foreach (List<int[]> layer in Layers)
                    foreach (int[] k in layer) frames = Math.Max(frames, k[Seb.SP_FRAME_NO] + 1);
            }
            // Counts are checked by name before they are written, because WriteShort alone would
            // accept a negative number.
            CheckShort(frames, "frame count", 0);
            CheckShort(Layers.Count, "layer count", 0);

            using MemoryStream ms = new MemoryStream();
            // The marker tells the versions apart: version 0 begins directly with the layer count,
            // which is at most 32767, so its first byte never exceeds 0x7F.
            if (Version == 1) ms.WriteByte(0xFF);
            WriteShort(ms, Layers.Count);
            WriteShort(ms, frames);
            for (int l = 0; l < Layers.Count; l++)
            {
                List<int[]> keys = Layers[l];
                CheckShort(keys.Count, "key count", 0);
                WriteShort(ms, keys.Count);
                // Version 0 carries an extra 16-bit field after the key count, written as zero.
                if (Version == 0) WriteShort(ms, 0);
                // Starts below the lowest legal frame so that a first key at frame 0 passes; it
                // restarts for each layer, since order matters only within one.
                int last = -1;
                foreach (int[] k in keys)
                {
                    if (k.Length != Seb.SP_END) throw new ArgumentException("a key has " + Seb.SP_END + " values");
                    int f = k[Seb.SP_FRAME_NO];
                    if (f < 0 || f > 9999) throw new ArgumentException("key frame " + f + " of layer " + l + " is outside 0..9999");
                    // The comparison is strict, so two keys on the same frame of one layer are
                    // refused as well.
                    if (f <= last) throw new ArgumentException("keys of layer " + l + " are not in ascending frame order at frame " + f);
                    last = f;
                    if (Version == 0) WriteKey0(ms, k, l);
                    else WriteKey1(ms, k, l);
                }
            }
            // Null leaves the chunk out entirely, while an empty list still writes one with a
            // count of 0.
            if (PixelRects != null)
            {
                CheckShort(PixelRects.Count, "rectangle count", 0);
                // The length covers the four tag bytes, the 2-byte count and four shorts per
                // rectangle, but not the length field itself: 3 rectangles give 30.
                WriteInt(ms, 4 + 2 + 8 * PixelRects.Count);
                ms.Write(new[] { (byte)'R', (byte)'E', (byte)'C', (byte)'T' });
                WriteShort(ms, PixelRects.Count);
                foreach (Rect r in PixelRects)
                {
                    WriteShort(ms, r.X); WriteShort(ms, r.Y); WriteShort(ms, r.Width); WriteShort(ms, r.Height);
                }
            }
            byte[] bytes = ms.ToArray();
            // Decoding the finished bytes catches what the checks above do not cover. Only an
            // IOException from the reader is turned into ArgumentException; other exceptions pass
            // through unchanged.
            try
            {
                _ = new Seb(bytes);
            }
            catch (IOException e)
            {
                throw new ArgumentException("the Seb does not read back: " + e.Message, e);
            }
            return bytes;
        }

        /// <summary>
        /// Writes a fixed 20-byte record of ten shorts. The last two have a double use: flips for
        /// an image key, blend and colour for a shape key.
        /// </summary>
        private static void WriteKey0(Stream s, int[] k, int layer)
        {
            int tex = k[Seb.SP_TEX_ID];
            int ru, rv;
            if (tex >= 0)
            {
                // With both trailing shorts taken by the flips, an image key has nowhere to keep a
                // blend, so one is refused rather than dropped.
                if (k[Seb.SP_BLEND] != 0) throw new ArgumentException("version 0 cannot blend the image key at frame " + k[0] + " of layer " + layer);
                ru = k[Seb.SP_REVERS_U] & 1;
                rv = k[Seb.SP_REVERS_V] & 1;
            }
            else
            {
                int color = k[Seb.SP_COLOR];
                int alpha = (color >> 24) & 0xFF;
                int blend = k[Seb.SP_BLEND];
                // The blend becomes a flag in the high byte of the first trailing short, the place
                // where alpha would otherwise sit.
                int high = blend switch { 1 => 0x20, 2 => 0x40, 3 => 0x80, _ => 0 };
                // Alpha itself is not stored, so only the values implied by the flag are accepted:
                // 0xFF without a flag, 0x80 with one. Alpha blending at 0xFF is let through as a
                // special case.
                if (alpha != (high == 0 ? 0xFF : 0x80) && !(blend == 1 && alpha == 0xFF))
                    throw new ArgumentException("version 0 keeps shape alpha 0xFF unblended or 0x80 blended (frame " + k[0] + " of layer " + layer + ")");
                // Alpha blending at full opacity looks the same as no blending, so it is stored as
                // unblended.
                if (blend == 1 && alpha == 0xFF) high = 0;
                // Red shares this short with the flag; green and blue fill the next. Colour
                // 0x80FF8040 with blend 2 gives ru = 0x40FF and rv = 0x8040.
                ru = high << 8 | ((color >> 16) & 0xFF);
                rv = color & 0xFFFF;
            }
            WriteShort(s, k[Seb.SP_FRAME_NO]);
            WriteShort(s, tex);
            WriteShort(s, k[Seb.SP_U]);
            WriteShort(s, k[Seb.SP_V]);
            WriteShort(s, k[Seb.SP_W]);
            WriteShort(s, k[Seb.SP_H]);
            WriteShort(s, k[Seb.SP_TRANS_X]);
            WriteShort(s, k[Seb.SP_TRANS_Y]);
            // The casts keep the 16 bits but make values such as 0x8040 negative; without them
            // WriteShort would refuse anything above 32767.
            WriteShort(s, (short)ru);
            WriteShort(s, (short)rv);
        }

        /// <summary>
        /// Writes a record whose length depends on the texture number and blend, so a reader must
        /// decode those before it can find the remaining fields. An unblended image key takes 18
        /// bytes, a blended one 22.
        /// </summary>
        private static void WriteKey1(Stream s, int[] k, int layer)
        {
            int tex = k[Seb.SP_TEX_ID];
            int blend = k[Seb.SP_BLEND];
            if (blend < 0 || blend > 3) throw new ArgumentException("blend " + blend + " at frame " + k[0] + " of layer " + layer + " is outside 0..3");
            WriteShort(s, k[Seb.SP_FRAME_NO]);
            WriteShort(s, tex);
            WriteShort(s, k[Seb.SP_TRANS_X]);
            WriteShort(s, k[Seb.SP_TRANS_Y]);
            s.WriteByte((byte)blend);
            // Colour is stored for texture numbers -6 to -2 and for blended images. An unblended
            // image key loses its colour here.
            if ((tex >= -6 && tex <= -2) || (tex >= 0 && blend != 0))
            {
                int c = k[Seb.SP_COLOR];
                s.WriteByte((byte)(c >> 24)); s.WriteByte((byte)(c >> 16)); s.WriteByte((byte)(c >> 8)); s.WriteByte((byte)c);
            }
            // Image keys and the TEXID_HIDELINE shape keep u and v; for other keys they are not
            // written, whatever the record holds.
            if (tex >= 0 || tex == Seb.TEXID_HIDELINE)
            {
                WriteShort(s, k[Seb.SP_U]);
                WriteShort(s, k[Seb.SP_V]);
            }
            WriteShort(s, k[Seb.SP_W]);
            WriteShort(s, k[Seb.SP_H]);
            // Packs both flips into one byte, U in bit 0 and V in bit 1, so a key flipped both
            // ways writes 3.
            if (tex >= 0) s.WriteByte((byte)((k[Seb.SP_REVERS_U] & 1) | (k[Seb.SP_REVERS_V] & 1) << 1));
        }

        private static void CheckShort(int v, string what, int min)
        {
            if (v < min || v > short.MaxValue) throw new ArgumentException(what + " " + v + " is outside " + min + ".." + short.MaxValue);
        }

        /// <summary>
        /// Writes the high byte first: 300 goes out as 01 2C and -2 as FF FE. The range check stops
        /// a large value from being silently cut to its low 16 bits.
        /// </summary>
        private static void WriteShort(Stream s, int v)
        {
            if (v < short.MinValue || v > short.MaxValue) throw new ArgumentException("value " + v + " does not fit a signed 16-bit number");
            s.WriteByte((byte)(v >> 8));
            s.WriteByte((byte)v);
        }

        /// <summary>
        /// Same byte order as WriteShort; no range check is needed because every int fits in four
        /// bytes.
        /// </summary>
        private static void WriteInt(Stream s, int v)
        {
            s.WriteByte((byte)(v >> 24)); s.WriteByte((byte)(v >> 16)); s.WriteByte((byte)(v >> 8)); s.WriteByte((byte)v);
        }

        // ---- readable source -------------------------------------------------------------------

        /// <summary>
        /// Reads the JSON source of one Seb. <paramref name="images"/> maps image names to texture numbers
        /// (the slots of the set's "img.inf"), for keys that name their image instead of numbering it.
        /// </summary>
        public static SebWriter FromJson(string json, IReadOnlyDictionary<string, int>? images = null)
        {
            JsonDocument doc;
            try
            {
                doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 16 });
            }
            catch (JsonException e)
            {
                throw new ArgumentException("bad Seb source: " + e.Message, e);
            }
            // The elements read below are valid only while the document is open, so everything is
            // copied into plain ints and lists before it is disposed.
            using (doc)
            {
                JsonElement root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) throw new ArgumentException("a Seb source is a JSON object");
                SebWriter w = new SebWriter
                {
                    Frames = Int(root, "frames", -1),
                    Version = Int(root, "version", 1),
                };
                if (!root.TryGetProperty("layers", out JsonElement layers) || layers.ValueKind != JsonValueKind.Array)
                    throw new ArgumentException("a Seb source needs \"layers\", an array of layers");
                foreach (JsonElement layer in layers.EnumerateArray())
                {
                    // A layer may be a bare array of keys or an object with a "keys" member; for
                    // an object, TryGetProperty replaces this initial value.
                    JsonElement keys = layer;
                    if (layer.ValueKind == JsonValueKind.Object && !layer.TryGetProperty("keys", out keys))
                        throw new ArgumentException("a layer object needs \"keys\"");
                    if (keys.ValueKind != JsonValueKind.Array) throw new ArgumentException("a layer is an array of keys");
                    List<int[]> list = new List<int[]>();
                    foreach (JsonElement key in keys.EnumerateArray()) list.Add(ReadKey(key, images));
                    w.Layers.Add(list);
                }
                // Without "rects" the list stays null and no chunk is written. An explicit JSON
                // null is refused, as it is not an array.
                if (root.TryGetProperty("rects", out JsonElement rects))
                {
                    if (rects.ValueKind != JsonValueKind.Array) throw new ArgumentException("\"rects\" is an array of [x, y, w, h]");
                    w.PixelRects = new List<Rect>();
                    foreach (JsonElement r in rects.EnumerateArray())
                    {
                        if (r.ValueKind != JsonValueKind.Array || r.GetArrayLength() != 4) throw new ArgumentException("a rectangle is [x, y, w, h]");
                        int[] v = new int[4];
                        for (int i = 0; i < 4; i++)
                        {
                            // The kind is tested first because TryGetInt32 throws on an element
                            // that is not a number; for a fraction such as 1.5 it returns false.
                            if (r[i].ValueKind != JsonValueKind.Number || !r[i].TryGetInt32(out v[i])) throw new ArgumentException("a rectangle holds integers");
                        }
                        w.PixelRects.Add(new Rect(v[0], v[1], v[2], v[3]));
                    }
                }
                return w;
            }
        }

        /// <summary>
        /// Builds one record, choosing the texture number from "image" first, then "shape", then
        /// "tex". When a key has several of these, the later ones are ignored.
        /// </summary>
        private static int[] ReadKey(JsonElement key, IReadOnlyDictionary<string, int>? images)
        {
            if (key.ValueKind != JsonValueKind.Object) throw new ArgumentException("a key is a JSON object");
            int tex;
            if (key.TryGetProperty("image", out JsonElement image))
            {
                string name = image.ValueKind == JsonValueKind.String ? image.GetString() ?? "" : throw new ArgumentException("\"image\" is a file name");
                if (images == null || !images.TryGetValue(name, out tex)) throw new ArgumentException("unknown image \"" + name + "\"");
            }
            else
            {
                string? shape = key.TryGetProperty("shape", out JsonElement s) ? (s.ValueKind == JsonValueKind.String ? s.GetString() : throw new ArgumentException("\"shape\" is a name")) : null;
                // The null case means "shape" was absent, since a JSON null was already refused
                // above. A plain "tex" is taken as given, so a negative number can also select a
                // shape.
                tex = shape switch
                {
                    null => Int(key, "tex", 0),
                    "none" => Seb.TEXID_NONE,
                    "fill" => Seb.TEXID_FRECT,
                    "rect" => Seb.TEXID_RECT,
                    "line" => Seb.TEXID_LINE,
                    "depthline" => Seb.TEXID_HIDELINE,
                    "depth" => Seb.TEXID_HIDERECT,
                    _ => throw new ArgumentException("unknown shape \"" + shape + "\""),
                };
            }
            int[] k = new int[Seb.SP_END];
            k[Seb.SP_FRAME_NO] = Int(key, "frame", 0);
            k[Seb.SP_TEX_ID] = tex;
            k[Seb.SP_U] = Int(key, "u", 0);
            k[Seb.SP_V] = Int(key, "v", 0);
            k[Seb.SP_W] = Int(key, "w", 0);
            k[Seb.SP_H] = Int(key, "h", 0);
            k[Seb.SP_TRANS_X] = Int(key, "x", 0);
            k[Seb.SP_TRANS_Y] = Int(key, "y", 0);
            k[Seb.SP_REVERS_U] = Bool(key, "flipU") ? 1 : 0;
            k[Seb.SP_REVERS_V] = Bool(key, "flipV") ? 1 : 0;
            // Accepts a name or an integer, and 0 when absent. An integer is not range-checked at
            // this point.
            k[Seb.SP_BLEND] = key.TryGetProperty("blend", out JsonElement b) && b.ValueKind == JsonValueKind.String
                ? b.GetString() switch
                {
                    "none" => 0,
                    "alpha" => 1,
                    "add" => 2,
                    "sub" => 3,
                    _ => throw new ArgumentException("unknown blend \"" + b.GetString() + "\""),
                }
                : Int(key, "blend", 0);
            k[Seb.SP_COLOR] = Color(key);
            return k;
        }

        private static int Int(JsonElement o, string name, int fallback)
        {
            if (!o.TryGetProperty(name, out JsonElement e)) return fallback;
            // A member that is present but null, text or fractional is an error; the fallback
            // serves absent members only.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v)) throw new ArgumentException("\"" + name + "\" must be an integer");
            return v;
        }

        private static bool Bool(JsonElement o, string name)
        {
            if (!o.TryGetProperty(name, out JsonElement e)) return false;
            // Integers count too, zero as false and any other as true.
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number when e.TryGetInt32(out int n) => n != 0,
                _ => throw new ArgumentException("\"" + name + "\" must be true or false"),
            };
        }

        // "#RRGGBB" (opaque) or "#AARRGGBB"; white when absent.
        private static int Color(JsonElement o)
        {
            if (!o.TryGetProperty("color", out JsonElement e)) return unchecked((int)0xFFFFFFFF);
            if (e.ValueKind != JsonValueKind.String) throw new ArgumentException("a colour is a \"#RRGGBB\" text");
            string text = e.GetString() ?? "";
            if (text.StartsWith('#')) text = text.Substring(1);
            // The length is checked separately because the parser would also take shorter texts.
            // AllowHexSpecifier permits hex digits only, with no spaces, sign or 0x prefix.
            if ((text.Length != 6 && text.Length != 8)
                || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
                throw new ArgumentException("a colour is \"#RRGGBB\" or \"#AARRGGBB\", not \"" + e.GetString() + "\"");
            // Six digits leave the top byte empty, so full alpha is added: "#3366CC" becomes
            // 0xFF3366CC. Eight digits keep their own alpha.
            if (text.Length == 6) v |= 0xFF000000;
            return unchecked((int)v);
        }
    }
}
