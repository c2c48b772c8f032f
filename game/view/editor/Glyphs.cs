/*
 * Draws animation frames with a substituted picture, numbers and short strings built from glyph
 * frames, and laid-out text with an outline or shadow. In NumImage the short overloads fill in
 * defaults and lead to one long number form or one long text form. Both pick a resource set,
 * settle the cell size, move x and y for the anchor, then step from cell to cell. Animation glyphs
 * end in Frame and Piece, which skip what does not exist; DrawImage shares the text layout but
 * cuts its cells from a single picture. The number forms return a count of cells, while the text
 * forms return a width in pixels.
 */
using System;
using venmar.ui;
using venmar.util;
using game.rules.core;

namespace game.view.editor
{
    /// <summary>A sprite animation drawn with one layer's picture replaced.</summary>
    public static class SebImage
    {
        /// <summary>
        /// Frame <paramref name="frame"/> (a negative one as 0) of animation <paramref name="sebId"/>: with layer
        /// -1 every layer with picture <paramref name="imgId"/>, else each layer with its own picture but the
        /// layer <paramref name="layer"/>, which takes <paramref name="imgId"/>.
        /// </summary>
        public static void Draw(ResourceManager source, Graphics g, int baseX, int baseY, int sebId, int frame, int imgId, int layer, int scale, int anchor, int flipMode)
        {
            if (frame < 0)
            {
                frame = 0;
            }
            if (layer == -1)
            {
                source.DrawSebImg(g, baseX, baseY, sebId, frame, imgId, -1, scale, anchor, flipMode);
                return;
            }
            // An id outside the set, or an empty slot, leaves seb null and the layer count 0, so
            // the loop below draws nothing instead of failing on the index.
            Seb? seb = sebId >= 0 && sebId < source.seb.Length ? source.seb[sebId] : null;
            int layers = seb?.GetLayersNum() ?? 0;
            for (int l = 0; l < layers; l++)
            {
                // One call per layer, in rising order, so later layers are painted over earlier
                // ones. Picture -1 leaves a layer its own picture; only the matching layer
                // receives imgId.
                source.DrawSebImg(g, baseX, baseY, sebId, frame, l == layer ? imgId : -1, l, scale, anchor, flipMode);
            }
        }
    }

    /// <summary>Numbers and short strings drawn with glyph pictures: frame n of an animation (or cell n of a picture) is the glyph of n.</summary>
    public static class NumImage
    {
        /// <summary>
        /// Bit flags, tested with &amp;. Left and top have no test of their own: when neither
        /// centre nor right is set x stays as given, and likewise y without middle or bottom.
        /// Centre wins over right, and middle over bottom, if both are set.
        /// </summary>
        private const int ANCHOR_LEFT = 1, ANCHOR_CENTER = 2, ANCHOR_RIGHT = 4, ANCHOR_MIDDLE = 0x20, ANCHOR_BOTTOM = 0x40;

        /// <summary>
        /// A null set means the common one, so callers may pass null only once that has been
        /// loaded; otherwise this throws before anything is drawn.
        /// </summary>
        private static ResourceManager SetOf(ResourceManager? rm) => rm ?? AppData.GetInstance().resCom_
            ?? throw new InvalidOperationException("the common resource set is not loaded");

        /// <summary>
        /// Checks the range before indexing and rejects an empty slot too, so the callers can use
        /// the result without a null test.
        /// </summary>
        private static Seb SebOf(ResourceManager set, int seb)
        {
            if (seb < 0 || seb >= set.seb.Length || set.seb[seb] == null)
            {
                throw new ArgumentOutOfRangeException(nameof(seb), seb, "no such animation in the resource set");
            }
            return set.seb[seb]!;
        }

        /// <summary>
        /// The defaults passed here and in the other short forms are scale 100 (percent) and -1 for
        /// w and h, which makes GlyphSize measure the glyph.
        /// </summary>
        public static int Draw(Graphics g, int seb, long value, int x, int y, ResourceManager? rm, int lineNo)
            => Draw(g, seb, "", value, "", x, y, 0, ANCHOR_LEFT, rm, 100, -1, -1, lineNo);

        public static int Draw(Graphics g, int seb, long value, int x, int y, int padding, ResourceManager? rm, int lineNo)
            => Draw(g, seb, "", value, "", x, y, padding, ANCHOR_LEFT, rm, 100, -1, -1, lineNo);

        public static int Draw(Graphics g, int seb, long value, int x, int y, int padding, int anchor, ResourceManager? rm, int scale, int w, int h, int lineNo)
            => Draw(g, seb, "", value, "", x, y, padding, anchor, rm, scale, w, h, lineNo);

        public static int Draw(Graphics g, int seb, string header, long value, string footer, int x, int y, ResourceManager? rm, int lineNo)
            => Draw(g, seb, header, value, footer, x, y, 0, ANCHOR_LEFT, rm, 100, -1, -1, lineNo);

        public static int Draw(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding, ResourceManager? rm, int lineNo)
            => Draw(g, seb, header, value, footer, x, y, padding, ANCHOR_LEFT, rm, 100, -1, -1, lineNo);

        /// <summary>Header, a minus for a negative value, the digits and the footer; the number of glyph cells.</summary>
        public static int Draw(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding, int anchor, ResourceManager? rm, int scale, int w, int h, int lineNo)
        {
            ResourceManager set = SetOf(rm);
            Seb anim = SebOf(set, seb);
            Image?[]? images = anim.GetImages() ?? set.img;
            GlyphSize(anim, ref w, ref h);
            // Math.Abs throws on long.MinValue, whose magnitude does not fit a long, so its digits
            // are written out. The sign is left out here because it is drawn as a cell of its own.
            string digits = value == long.MinValue ? "9223372036854775808" : Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Must match what is drawn below, since the anchor shift depends on it: -42 with
            // header "1" and no footer gives 2 + 1 + 1 = 4 cells. Spaces count as well.
            int cells = digits.Length + (value < 0 ? 1 : 0) + header.Length + footer.Length;
            // Distance between the left edges of neighbouring cells. With w 10, scale 100 and
            // padding 2 it is 12.
            int step = padding + scale * w / 100;
            if ((anchor & ANCHOR_CENTER) != 0) x -= (int)(cells * step * 0.5f - padding);
            else if ((anchor & ANCHOR_RIGHT) != 0) x += padding - cells * step;
            // Dividing by 200 takes half the scaled height: h 30 at scale 100 moves y up by 15,
            // against 30 for the bottom anchor.
            if ((anchor & ANCHOR_MIDDLE) != 0) y -= scale * h / 200;
            else if ((anchor & ANCHOR_BOTTOM) != 0) y -= scale * h / 100;
            Matrix saved = g.GetMatrix(null);
            g.SetMatrix(new Matrix(saved).PreScale(scale / 100f, scale / 100f));
            try
            {
                // Text returns the x after its last cell, which is where the minus or the first
                // digit goes.
                x = Text(g, anim, images, header, x, y, step, lineNo);
                if (value < 0)
                {
                    // Frame 45 exists only when there are at least 46 frames. Without it a font
                    // minus is drawn, white one pixel down and right first, then black on top.
                    if (anim.GetMaxFrame() > 45)
                    {
                        Frame(g, anim, images, 45, x, y, lineNo);
                    }
                    else
                    {
                        g.SetColor(unchecked((int)0xFFFFFFFF));
                        g.DrawString("-", x + 1, y + 1, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                        g.SetColor(unchecked((int)0xFF000000));
                        g.DrawString("-", x, y, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);
                    }
                    x += step;
                }
                foreach (char c in digits)
                {
                    Frame(g, anim, images, c - '0', x, y, lineNo);
                    x += step;
                }
                Text(g, anim, images, footer, x, y, step, lineNo);
            }
            finally
            {
                // In a finally block so that an exception while drawing cannot leave the scale on
                // the caller's graphics.
                g.SetMatrix(saved);
            }
            return cells;
        }

        public static int Draw(Graphics g, int seb, string text, int x, int y, int lineNo)
            => Draw(g, seb, text, x, y, 0, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, null, 100, -1, -1, lineNo);

        public static int Draw(Graphics g, int seb, string text, int x, int y, int padding, int lineNo)
            => Draw(g, seb, text, x, y, padding, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, null, 100, -1, -1, lineNo);

        /// <summary>A string of glyphs (digits, '-', '/', ',' and letters from 'a'); its width in pixels.</summary>
        public static int Draw(Graphics g, int seb, string text, int x, int y, int padding, int anchor, ResourceManager? rm, int scale, int w, int h, int lineNo)
        {
            ResourceManager set = SetOf(rm);
            Seb anim = SebOf(set, seb);
            Image?[]? images = anim.GetImages() ?? set.img;
            GlyphSize(anim, ref w, ref h);
            // The layout moves this method's own copies of x and y, not the caller's variables. It
            // knows only glyph numbers and positions; the lambda supplies the animation, pictures
            // and layer.
            return DrawString(text, ref x, ref y, padding, anchor, scale, w, h, (f, gx, gy) => Frame(g, anim, images, f, gx, gy, lineNo));
        }

        /// <summary>The same with glyph f cut from one picture as the cell (w · f, 0, w, h).</summary>
        public static int DrawImage(Graphics g, int imageId, string text, int x, int y, int padding, int anchor, int splitNum, ResourceManager? rm, int scale, int w, int h)
        {
            ResourceManager set = SetOf(rm);
            Image image = imageId >= 0 ? set.GetImage(imageId) ?? throw new ArgumentOutOfRangeException(nameof(imageId), imageId, "no such picture in the resource set")
                : throw new ArgumentOutOfRangeException(nameof(imageId), imageId, "no such picture in the resource set");
            // A splitNum of 0 gives width 0 instead of dividing by zero. A picture 120 wide split
            // in 12 has cells 10 wide, so '-' (glyph 11) is cut from x 110.
            if (w == -1) w = splitNum == 0 ? 0 : image.GetWidth() / splitNum;
            if (h == -1) h = image.GetHeight();
            int cw = w, ch = h;
            return DrawString(text, ref x, ref y, padding, anchor, scale, w, h, (f, gx, gy) =>
            {
                // Characters below '0' without a case of their own, such as '.', give a negative
                // number and are skipped here, though they still take up a cell.
                if (f >= 0) g.DrawScaledImage(image, gx, gy, cw * scale / 100, ch * scale / 100, cw * f, 0, cw, ch);
            });
        }

        /// <summary>
        /// Lays out text for both glyph sources: measures it, applies the anchor, then calls glyph
        /// once per visible character. Only the callback draws, so it must tolerate numbers for
        /// which it has no glyph.
        /// </summary>
        private static int DrawString(string text, ref int x, ref int y, int padding, int anchor, int scale, int w, int h, Action<int, int, int> glyph)
        {
            int step = padding + scale * w / 100;
            int advancing = 0;
            foreach (char c in text)
            {
                // Commas are left out of the width because they take no cell of their own below;
                // the two loops must agree or anchored text shifts.
                if (c != ',') advancing++;
            }
            // For "1,234" with w 10, scale 100 and padding 2, four characters advance by 12,
            // giving 48 - 1 = 47.
            int width = advancing * step - padding / 2;
            if ((anchor & ANCHOR_CENTER) != 0) x -= width / 2;
            else if ((anchor & ANCHOR_RIGHT) != 0) x -= width;
            if ((anchor & ANCHOR_MIDDLE) != 0) y -= scale * h / 200;
            else if ((anchor & ANCHOR_BOTTOM) != 0) y -= scale * h / 100;
            foreach (char c in text)
            {
                switch (c)
                {
                    case ' ':
                        break;
                    case ',':
                        // Placed back across the boundary between the cells and a quarter of the
                        // height down. With w and h 20, scale 100 and no padding that is x - 12, y
                        // + 5.
                        glyph(14, x + (step + scale * w / 400) / -2, y + scale * h / 400);
                        // Continues the foreach, not just the switch, so x is not advanced and the
                        // next character follows as if no comma were there.
                        continue;
                    case '-':
                        glyph(11, x, y);
                        break;
                    case '/':
                        glyph(10, x + 1, y);
                        break;
                    default:
                        // Letters and digits both count from 0, so 'c' and '2' each give glyph 2.
                        glyph(c >= 'a' ? c - 'a' : c - '0', x, y);
                        break;
                }
                x += step;
            }
            return width;
        }

        // A glyph size of -1 takes the sprite of frame 0, layer 0.
        private static void GlyphSize(Seb anim, ref int w, ref int h)
        {
            // When both sizes are given no sprite is looked up. Otherwise only the one that is -1
            // is replaced, with 0 if the animation has no such sprite.
            if (w != -1 && h != -1)
            {
                return;
            }
            int[]? sp = anim.GetSprite(0, 0);
            if (w == -1) w = sp?[Seb.SP_W] ?? 0;
            if (h == -1) h = sp?[Seb.SP_H] ?? 0;
        }

        // The animation's own pictures, else its set's.
        private static void Frame(Graphics g, Seb anim, Image?[]? images, int frame, int x, int y, int lineNo)
        {
            // Characters without a glyph end here: nothing is drawn, but the caller still
            // advances, leaving a gap.
            if (frame < 0 || frame >= anim.GetMaxFrame())
            {
                return;
            }
            // A lineNo other than -1 draws that single layer of the frame; -1 draws all its
            // sprites in order.
            if (lineNo != -1)
            {
                Piece(g, images, anim.GetSprite(frame, lineNo), x, y);
                return;
            }
            foreach (int[]? sp in anim.GetSprites(frame))
            {
                Piece(g, images, sp, x, y);
            }
        }

        // One piece of a frame, from the picture its record names.
        private static void Piece(Graphics g, Image?[]? images, int[]? sp, int x, int y)
        {
            // A missing record becomes -1 and fails the test below, as does a picture number
            // beyond the array.
            int tex = sp?[Seb.SP_TEX_ID] ?? -1;
            if (sp != null && tex >= 0 && images != null && tex < images.Length)
            {
                g.DrawSpritePiece(images[tex], x, y, sp);
            }
        }

        /// <summary>
        /// Draws a header or footer with c - '0' as the frame for every character, so '-' and ','
        /// have no special handling here as they do in DrawString. Returns the x after the last
        /// cell.
        /// </summary>
        private static int Text(Graphics g, Seb anim, Image?[]? images, string text, int x, int y, int step, int lineNo)
        {
            foreach (char c in text)
            {
                if (c != ' ') Frame(g, anim, images, c - '0', x, y, lineNo);
                x += step;
            }
            return x;
        }
    }

    /// <summary>A text layout that can draw outlined, shadowed, or one character at a time.</summary>
    public class MyTextLayout : TextLayout
    {
        /// <summary>
        /// Consulted only when there is no scroll value and no shadow is drawn. With an outline,
        /// the outline is still drawn whole and only the text over it goes by character.
        /// </summary>
        public bool isOneCharacterAtATime { get; set; }

        /// <summary>
        /// Chooses a shadow in place of the outline; it has no effect unless Draw gets a bold
        /// colour other than -1 and a scrollV of -1.
        /// </summary>
        public bool isShadow { get; set; }

        /// <summary>The pages of the laid-out text in its box.</summary>
        public int GetMaxPage()
        {
            int h = GetRenderingHeight();
            // A box of height 0 counts as one page, which avoids the division. Text 250 high in a
            // box of 100 gives 2 + 1 = 3.
            return h == 0 ? 1 : GetHeight() / h + 1;
        }

        public void Draw(Graphics g, int dx, int dy, int boldColor, int scrollV)
        {
            // Any scroll value but -1 goes to the inherited scrolling draw, and boldColor is then
            // ignored.
            if (scrollV != -1)
            {
                Draw(g, dx, dy, scrollV);
                return;
            }
            if (boldColor != -1 && !isShadow)
            {
                int q = (int)Graphics.GetOutlineQuality();
                float o = Graphics.GetOutlineWidth();
                for (int r = 0; r <= q; r++)
                {
                    // Widens the outline in q + 1 rings up to the full width: width 3 and quality
                    // 2 give distances 1, 2 and 3.
                    float d = o * (r + 1) / (q + 1);
                    for (int i = 0; i <= 2; i++)
                    {
                        for (int j = 0; j <= 2; j++)
                        {
                            // The centre is left for the text itself, which must come after the
                            // rings to stay on top. Each ring is 8 full draws, so quality 2 costs
                            // 24.
                            if (i == 1 && j == 1) continue;
                            Plain(g, dx - d + d * j, dy - d + d * i, boldColor);
                        }
                    }
                }
            }
            else if (boldColor != -1)
            {
                Plain(g, dx + 1, dy + 1, boldColor);
                Plain(g, dx, dy, GetColor());
                return;
            }
            if (isOneCharacterAtATime)
            {
                // The float cast takes part in choosing the overload: a float does not convert
                // implicitly to int, so this cannot bind to one with an int x.
                Draw(g, (float)dx, dy);
            }
            else
            {
                Plain(g, dx, dy, GetColor());
            }
        }

        /// <summary>
        /// Takes the colour as an argument, so outline, shadow and text share one layout while the
        /// layout's own colour stays unchanged.
        /// </summary>
        private void Plain(Graphics g, float x, float y, int color)
            => TextLayout.Draw(g, GetText(), x, y, GetRenderingWidth(), GetRenderingHeight(), color, GetLineSpace(), GetAnchor(), false);
    }
}
