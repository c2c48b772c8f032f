/*
 * Keeps whole-text pictures in one static list shared by every Graphics instance. DrawFontTexture
 * asks for a picture through GetFontTexture or GetFontTextureBold, and a miss builds one with
 * FontTextureMaker or, when that is unset, MakeGlyphPicture. Size and colour come from guiStyle_,
 * so DrawPlainString sets both before the lookup. A per-frame handler disposes idle pictures, so
 * the list owns the images and callers only borrow them.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.util;

namespace venmar.ui
{
    // Whole-text pictures: a text drawn as one picture per text, size, colour and outline, for builds that
    // turn the font-texture flag on. Pictures are cached most recently used first, evicted on a miss past
    // 100 entries when the last one is idle for more than 5 frames, and expired after 40 idle frames.
    public partial class Graphics
    {
        /// <summary>One cached text picture.</summary>
        public sealed class FontTexture
        {
            public string Text = "";
            public Image? Image;
            /// <summary>
            /// The full ARGB value the picture was requested with; lookups compare only its low 24
            /// bits.
            /// </summary>
            public int Color;
            public int Size;
            public bool Bold;
            public int LastFrame;
        }

        internal const int FontTextureLimit = 100;
        internal const int FontTextureEvictIdle = 5;
        internal const int FontTextureExpireIdle = 40;

        /// <summary>
        /// Ordered by LastFrame, newest first: hits move to the front and new entries go in there,
        /// so the last entry is the longest idle.
        /// </summary>
        internal static readonly List<FontTexture> fontTextures_ = new List<FontTexture>();

        /// <summary>Makes a text picture (text, ARGB colour, pixel size, outline width in pixels or -1 for none); null when none can be made.</summary>
        public static Func<string, int, int, int, Image?>? FontTextureMaker;

        static Graphics()
        {
            // A static constructor runs once, so the handler is registered a single time however
            // many Graphics objects exist.
            IApplication.AddUpdatedEvent(RemoveExpiredFontTextures);
        }

        public Image? GetFontTexture(string text) => FindFontTexture(text, false);

        public Image? GetFontTextureBold(string text) => FindFontTexture(text, true);

        private Image? FindFontTexture(string text, bool bold)
        {
            // Integer arithmetic drops the fraction: font size 15 at scale 150 gives 22.
            int size = guiStyle_.FontSize * Font.GetFontTextureScale() / 100;
            EngineColor c = guiStyle_.TextColor;
            int argb = ColorToArgb(c);
            // Alpha is left out of the match, so a text that fades reuses one picture;
            // DrawFontTexture applies the translucency when drawing.
            int rgb = argb & 0xFFFFFF;
            for (int i = 0; i < fontTextures_.Count; i++)
            {
                FontTexture e = fontTextures_[i];
                if (e.Bold == bold && e.Size == size && (e.Color & 0xFFFFFF) == rgb && string.Equals(e.Text, text, StringComparison.Ordinal))
                {
                    e.LastFrame = IApplication.TotalFrames;
                    if (i != 0)
                    {
                        fontTextures_.RemoveAt(i);
                        fontTextures_.Insert(0, e);
                    }
                    return e.Image;
                }
            }
            int last = fontTextures_.Count - 1;
            // At most one entry goes per miss, before the new one is added. With 101 entries and
            // the last idle for 6 frames it is replaced; idle for 5, it stays and the list grows
            // to 102.
            if (fontTextures_.Count > FontTextureLimit && IApplication.TotalFrames - fontTextures_[last].LastFrame > FontTextureEvictIdle)
            {
                fontTextures_[last].Image?.Dispose();
                fontTextures_.RemoveAt(last);
            }
            // The outline is scaled to picture pixels and truncated: width 2 at scale 150 gives 3.
            int outline = bold ? (int)(outlineWidth_ * scale_ / 100) : -1;
            Image? image = (FontTextureMaker ?? MakeGlyphPicture)(text, argb, size, outline);
            // A null result is not cached, so the same text is tried again on the next call.
            if (image != null)
            {
                fontTextures_.Insert(0, new FontTexture
                {
                    Text = text, Image = image, Color = argb, Size = size, Bold = bold, LastFrame = IApplication.TotalFrames,
                });
            }
            return image;
        }

        /// <summary>Drops every picture idle for more than 40 frames (and glyph pages past their limit); runs once per frame.</summary>
        public static void RemoveExpiredFontTextures(object? sender, EventArgs e)
        {
            GlyphCache.TrimPages();
            int now = IApplication.TotalFrames;
            // Walking backwards lets RemoveAt shift only entries already checked.
            for (int i = fontTextures_.Count - 1; i >= 0; i--)
            {
                if (now - fontTextures_[i].LastFrame > FontTextureExpireIdle)
                {
                    fontTextures_[i].Image?.Dispose();
                    fontTextures_.RemoveAt(i);
                }
            }
        }

        // The desktop's text picture: the default font's glyphs composed into one texture, in the colour,
        // with an outline ring of the given width (in the same colour: the body is drawn over it).
        private static Image? MakeGlyphPicture(string text, int argb, int size, int outline)
        {
            IDrawBackend? backend = DrawBackend.Find();
            if (backend == null || size <= 0 || text.Length == 0)
            {
                return null;
            }
            IEngineFont? font = Font.GetDefaultGUIFont();
            int pad = Math.Max(outline, 0);
            // Rounding up keeps the last partial pixel, and the padding leaves room for the
            // outline on both sides: 30.2 wide with pad 2 gives 35.
            int width = (int)Math.Ceiling(GlyphCache.MeasureWidth(font, text, size)) + 2 * pad;
            int height = size + 2 * pad;
            // Rejects text that measures nothing, and oversized pictures before their buffers are
            // allocated.
            if (width <= 2 * pad || width > 4096 || height > 4096)
            {
                return null;
            }
            var alpha = new byte[width * height];
            float pen = pad;
            for (int i = 0; i < text.Length; i++)
            {
                GlyphCache.Glyph g = GlyphCache.Get(font, NextCodepoint(text, ref i), size);
                if (g.Coverage != null)
                {
                    // Only the placement is truncated; the pen keeps its fraction. Advances of 7.5
                    // put glyphs at 0, 7 and 15.
                    int gx = (int)pen + g.OffsetX, gy = pad + g.OffsetY;
                    for (int y = 0; y < g.Height; y++)
                    {
                        for (int x = 0; x < g.Width; x++)
                        {
                            int px = gx + x, py = gy + y;
                            if (px >= 0 && px < width && py >= 0 && py < height)
                            {
                                int at = py * width + px;
                                // The stronger coverage wins, so an overlapping glyph box cannot
                                // erase its neighbour's edge.
                                alpha[at] = Math.Max(alpha[at], g.Coverage[y * g.Width + x]);
                            }
                        }
                    }
                }
                pen += g.Advance;
            }
            if (pad > 0)
            {
                // A separate buffer is needed: spreading in place would read pixels already
                // widened and grow the outline further.
                var ring = new byte[alpha.Length];
                for (int y = 0; y < height; y++)
                {
                    for (int x = 0; x < width; x++)
                    {
                        // Takes the strongest coverage in a square of 2 * pad + 1 pixels a side,
                        // 25 pixels for pad 2, so the letter bodies are filled too.
                        byte m = 0;
                        for (int dy = -pad; dy <= pad; dy++)
                        {
                            for (int dx = -pad; dx <= pad; dx++)
                            {
                                int px = x + dx, py = y + dy;
                                if (px >= 0 && px < width && py >= 0 && py < height)
                                {
                                    m = Math.Max(m, alpha[py * width + px]);
                                }
                            }
                        }
                        ring[y * width + x] = m;
                    }
                }
                alpha = ring;
            }
            EngineColor c = ArgbToColor(argb);
            var colours = new EngineColor[alpha.Length];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    // Texture rows run from the bottom, so the top row of a 20-pixel picture goes
                    // to row 19. The colour's own alpha is not used here.
                    colours[(height - 1 - y) * width + x] = new EngineColor(c.r, c.g, c.b, alpha[y * width + x] / 255f);
                }
            }
            ITexture texture = backend.CreateTexture(width, height, TextureFormat.ARGB32, false);
            texture.Filter = FilterMode.Point;
            texture.SetPixels(0, 0, width, height, colours);
            texture.Apply();
            var image = new Image(texture);
            image.SetName("text:" + text);
            image.SetAlphaType(Image.ALPHATYPE_TRANSPARENT);
            return image;
        }
    }
}
