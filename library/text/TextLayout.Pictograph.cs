/*
 * Keeps the inline pictures in a static table by key, measures them for the layout pass and draws
 * them. A pass calls PictographWidth with the parameters of a picture tag to reserve room, and
 * DrawPictograph later reads the same parameters from the block; both take a value from the tag
 * first and from the registered picture second. Both find the picture through GetPictograph, whose
 * small cache is checked against pictographsChanged_, a counter that must move whenever a key is
 * added or removed. Sizes are in units of a twelfth of the font size, so pictures grow and shrink
 * with the text around them.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>An inline picture: a registered frame of a sprite animation that texts show through &lt;pic=…&gt;.</summary>
    public class Pictograph
    {
        public string Key { get; }
        public Seb Seb { get; set; }
        public int Frame { get; set; }
        public int Wait { get; set; }
        public int X { get; set; }
        public int Y { get; set; }
        public int Margin { get; set; }
        public Matrix Transform { get; set; }
        public int Scale { get; set; }
        public bool EnableColor { get; set; }

        public Pictograph(string key, Seb seb, int frame, int wait, int x, int y, int margin, int scale, bool enableColor)
        {
            Key = key;
            Seb = seb;
            Frame = frame;
            // At least 1, as the wait divides the draw counter when a picture is animated.
            Wait = wait < 1 ? 1 : wait;
            X = x;
            Y = y;
            Margin = margin;
            Scale = scale;
            EnableColor = enableColor;
            Transform = new Matrix();
        }


        /// <summary>
        /// A picture without an animation has no frames, so callers must allow for 0.
        /// </summary>
        internal int FrameCount() => Seb?.GetMaxFrame() ?? 0;

        /// <summary>The bounding rectangle of a frame, or of all frames for -1.</summary>
        internal RectF BoundingRect(int frame)
        {
            // Without an animation the rectangle is empty, and the picture takes up just its
            // offset and margin in the layout.
            if (Seb == null) return new RectF(0, 0, 0, 0);
            if (frame == -1)
            {
                int[] a = Seb.GetBoundingRect();
                return new RectF(a[0], a[1], a[2], a[3]);
            }
            short[] b = Seb.GetBoundingRect(frame);
            return new RectF(b[0], b[1], b[2], b[3]);
        }
    }

    public partial class TextLayout
    {
        internal static readonly Dictionary<string, Pictograph> pictographList_ = new Dictionary<string, Pictograph>();
        public static bool pictographVisible_ = true;

        /// <summary>Registers a picture, or updates the one registered under the key.</summary>
        public static Pictograph AddPictograph(string key, Seb seb, int frame, int wait, int x, int y, int margin, int scale, bool enableColor)
        {
            if (wait < 2) wait = 1;
            // A known key keeps its object and has its fields changed in place, so cached answers
            // stay valid and pictographsChanged_ need not move. The transform goes back to
            // identity and has to be set again by a caller that wants one.
            if (pictographList_.TryGetValue(key, out Pictograph? p))
            {
                p.Seb = seb;
                p.Frame = frame;
                p.Wait = wait;
                p.X = x;
                p.Y = y;
                p.Margin = margin;
                p.Scale = scale;
                p.EnableColor = enableColor;
                p.Transform = new Matrix();
                return p;
            }
            p = new Pictograph(key, seb, frame, wait, x, y, margin, scale, enableColor);
            pictographList_[key] = p;
            pictographsChanged_++;
            return p;
        }

        // A text drawn every frame asks for its pictures by the same key strings each time: a slot chosen by
        // the key object answers them while no picture has been registered or removed since. A slot is
        // replaced whole, so that a text measured on another thread reads a whole answer.
        private sealed record RecentPictograph(string Key, Pictograph? Pic, int Changes);

        /// <summary>
        /// Must stay a power of two, because the slot is the identity hash masked with this number
        /// less one.
        /// </summary>
        private const int RecentPictographSlots = 16;
        private static readonly RecentPictograph?[] recentPictographs_ = new RecentPictograph?[RecentPictographSlots];
        /// <summary>
        /// Counts added and removed keys; a cached answer that carries another count is looked up
        /// again.
        /// </summary>
        private static int pictographsChanged_;

        public static Pictograph? GetPictograph(string key)
        {
            // Hashes the string object, not its characters, so an equal key in another object
            // misses the cache and takes the dictionary path, with the same result.
            int slot = RuntimeHelpers.GetHashCode(key) & (RecentPictographSlots - 1);
            RecentPictograph? recent = recentPictographs_[slot];
            if (recent != null && ReferenceEquals(recent.Key, key) && recent.Changes == pictographsChanged_)
            {
                return recent.Pic;
            }
            // Read before the lookup: if the table changes in between, the stored answer carries
            // the old count and is refused next time. An unknown key is cached too, as null.
            int changes = pictographsChanged_;
            Pictograph? pic = pictographList_.TryGetValue(key, out Pictograph? p) ? p : null;
            recentPictographs_[slot] = new RecentPictograph(key, pic, changes);
            return pic;
        }

        public static void RemovePictograph(string key)
        {
            pictographList_.Remove(key);
            // Raised even when the key was unknown; that costs fresh lookups and nothing else.
            pictographsChanged_++;
        }

        public static void ClearPictographs()
        {
            pictographList_.Clear();
            pictographsChanged_++;
        }

        public static void SetPictographVisible(bool visible) => pictographVisible_ = visible;

        public static bool IsPictographVisible() => pictographVisible_;

        /// <summary>An override parameter of a picture tag, or the fallback when absent or empty.</summary>
        private static int PicParam(string[] p, int index, int fallback, bool frame)
        {
            // Parameters count from the key at 0: frame 1, wait 2, x 3, y 4. With "key,,5" the
            // frame is empty and takes the fallback, while the wait is 5.
            if (p.Length <= index || p[index].Length == 0) return fallback;
            // The infinity sign becomes -1, which plays the frames in turn; it is accepted for the
            // frame alone.
            if (frame && p[index] == "∞") return -1;
            return JInteger.ParseInt(p[index]);
        }

        private static RectF PictographBounds(Pictograph pic, int frame)
        {
            // An animated picture reserves the rectangle of all frames, so the text behind it does
            // not shift as the frames change.
            if (frame == -1) return pic.BoundingRect(-1);
            int count = pic.FrameCount();
            // Holds the frame within range: with 4 frames, 7 becomes 3; with none, the result is
            // 0.
            return pic.BoundingRect(Math.Max(0, Math.Min(frame, count - 1)));
        }

        /// <summary>The width of a picture tag's unit in the given font; 0 for an unregistered key.</summary>
        internal static float PictographWidth(string[] param, Font font)
        {
            Pictograph? pic = param.Length > 0 ? GetPictograph(param[0]) : null;
            int frame = PicParam(param, 1, pic?.Frame ?? 0, true);
            PicParam(param, 2, 0, false);
            int x = PicParam(param, 3, pic?.X ?? 0, false);
            PicParam(param, 4, 0, false);
            if (pic == null) return 0;
            RectF r = PictographBounds(pic, frame);
            float px = r.X + r.Width, py = r.Y + r.Height;
            pic.Transform.MapPoints(ref px, ref py);
            // Worked out at font size 12 first: x 0, margin 2 and a right edge of 16 give 18, a
            // scale of 50 makes that 9, and a font of 24 pixels then gives a width of 18. Adding
            // 0.9 rounds a fractional edge up unless the fraction is below a tenth.
            int c = x + pic.Margin + (int)(px + 0.9f);
            if (pic.Scale != 100) c = c * pic.Scale / 100;
            return (int)(F.UsedSize(font) / 12f * c + 0.01f);
        }

        // the language code asked last (the same string object while the language stays) and its answer
        private sealed record ExtraOffsetOf(string Code, bool Extra);

        private static ExtraOffsetOf? extraOffset_;

        private static bool ExtraPictureOffset()
        {
            string code = Language.GetLanguageCode() ?? "";
            // Compared by reference, so the shortcut needs no string work; another string object
            // falls through to the dictionary, which goes by the characters of the code.
            ExtraOffsetOf? last = extraOffset_;
            if (last != null && ReferenceEquals(last.Code, code))
            {
                return last.Extra;
            }
            if (!TextBlock.languageCheckCache_.TryGetValue(code, out bool extra))
            {
                string lower = code.ToLowerInvariant();
                // True for languages other than Japanese, Korean and Chinese; their pictures sit
                // one unit lower.
                extra = !(lower.StartsWith("ja", StringComparison.Ordinal) || lower.StartsWith("ko", StringComparison.Ordinal) || lower.StartsWith("zh", StringComparison.Ordinal));
                TextBlock.languageCheckCache_[code] = extra;
            }
            extraOffset_ = new ExtraOffsetOf(code, extra);
            return extra;
        }

        public partial class TextBlock
        {
            /// <summary>Draws a picture block; 1 unit used, 0 when nothing may be revealed.</summary>
            private int DrawPictograph(Graphics g, float x, float y, float bx, float by, float boxY, float boxH, int len)
            {
                if (len <= 0) return 0;
                string[] p = pictographParam_ ?? Array.Empty<string>();
                Pictograph? pic = p.Length > 0 ? GetPictograph(p[0]) : null;
                // An unregistered, hidden or off-box picture still uses one unit, because the
                // layout counted the block as one in length_.
                if (pic == null) return 1;
                int frame = PicParam(p, 1, pic.Frame, true);
                int wait = PicParam(p, 2, pic.Wait, false);
                int px = PicParam(p, 3, pic.X, false);
                int py = PicParam(p, 4, pic.Y, false);
                if (frame == -1)
                {
                    int count = pic.FrameCount();
                    // A draw_ of 25 with a wait of 10 gives step 2, so a picture of 4 frames shows
                    // frame 2. Max guards the division, since a tag can set a wait of 0.
                    int q = parent_.draw_ / Math.Max(wait, 1);
                    frame = count > 0 ? q % count : q;
                }
                float u = F.UsedSize(font_) / 12f;
                float t = y + by + u * (py + (ExtraPictureOffset() ? 1 : 0));
                RectF r = pic.BoundingRect(frame);
                // Skips a picture that lies wholly above or below the box; a box height of 0 or
                // less turns the test off.
                if (boxH > 0 && (t + u * (r.Y + r.Height) < boxY || t + u * r.Y > boxY + boxH)) return 1;
                if (!pictographVisible_) return 1;
                if (pic.Seb == null) return 1;
                int[]?[] records = pic.Seb.GetSprites(frame);
                int layers = Math.Min(records.Length, pic.Seb.GetLayersNum());
                for (int l = 0; l < layers; l++)
                {
                    int[]? rec = records[l];
                    if (rec == null || rec[Seb.SP_TEX_ID] < 0) continue;
                    int blend = rec[10];
                    bool pushedRender = false, pushedBlend = false;
                    if (blend != 0)
                    {
                        int a = (rec[11] >> 24) & 255;
                        // The mode pushed below takes the place of the current one, so a ratio
                        // already in force is multiplied in: 128 and 128 give 16384 / 255 = 64.
                        if (g.renderOperator_ == Graphics.OP_REPL && g.renderSrcRatio_ != 255)
                        {
                            int ra = g.renderSrcRatio_ * a;
                            a = ra >= 65280 ? 255 : ra / 255;
                        }
                        // Mode 1 is ordinary alpha blending, mode 2 adds to what is there, and
                        // other non-zero values subtract from it.
                        if (blend == 1) g.PushRenderMode(Graphics.OP_ADD, a, 255 - a);
                        else if (blend == 2) g.PushRenderMode(Graphics.OP_ADD, a, 255);
                        else g.PushRenderMode(Graphics.OP_SUB, a, 255);
                        pushedRender = true;
                    }
                    else if (pic.EnableColor)
                    {
                        g.PushBlendMode(Graphics.BLEND_LIGHT, g.color_);
                        pushedBlend = true;
                    }
                    // The 0.01 keeps a product such as 15.999 from being cut to 15.
                    int w = (int)(u * rec[4] + 0.01f), h = (int)(u * rec[5] + 0.01f);
                    if (pic.Scale != 100)
                    {
                        w = pic.Scale * w / 100;
                        h = pic.Scale * h / 100;
                    }
                    bool pushedMatrix = !pic.Transform.IsIdentity();
                    // Pushed last and popped first, so the pops below undo the pushes in reverse.
                    if (pushedMatrix) g.PushMatrix(pic.Transform);
                    Image? img = pic.Seb.GetImage(rec[Seb.SP_TEX_ID]);
                    if (img != null) g.DrawScaledImage(img, x + bx + u * px + u * rec[6], t + u * rec[7], w, h, rec[2], rec[3], rec[4], rec[5]);
                    if (pushedMatrix) g.PopMatrix();
                    if (pushedRender) g.PopRenderMode();
                    if (pushedBlend) g.PopBlendMode();
                }
                return 1;
            }
        }
    }
}
