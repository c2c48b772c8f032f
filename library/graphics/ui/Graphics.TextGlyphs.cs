using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using venmar.engine;
using venmar.graphics;
using venmar.type;
using venmar.util;

namespace venmar.ui
{
    // Glyph runs: plain text laid out from the font's glyph metrics and drawn as textured quads through
    // the image path, so that clip, blend, render mode and depth apply to text as to pictures.
    public partial class Graphics
    {
        private static EngineColor[]? glyphColours_;
        private static readonly EngineColor[] glyphColourBuf_ = new EngineColor[1];
        private static readonly float[] glyphPoint_ = new float[2];
        private static readonly RectangleF glyphBox_ = new RectangleF();

        /// <summary>
        /// Places and draws one line of text at the local point (x, y): the anchor is applied here from the
        /// measured width and the used size, then the glyphs are rasterised at the target's pixel size.
        /// </summary>
        internal void DrawPlainString(string text, float x, float y, int anchor)
        {
            Font font = font_;
            int u = font.usedSize_;
            if (u <= 0 || text.Length == 0)
            {
                return;
            }
            if ((anchor & ANCHOR_CENTER) != 0)
            {
                x -= font.StringWidthF(text) / 2;
            }
            else if ((anchor & ANCHOR_RIGHT) != 0)
            {
                x -= font.StringWidthF(text);
            }
            if ((anchor & ANCHOR_MIDDLE) != 0)
            {
                y -= u * 0.5f;
            }
            else if ((anchor & ANCHOR_BOTTOM) != 0)
            {
                y -= u;
            }
            else if (fontScaleOffsetEnable_ && font.fontScale_ > 0)
            {
                y += (u * 100 / font.fontScale_ - u) / 2;
            }

            // the screen box of one half-width character gives the pixel scale of the text
            RectangleF r = GetTransRect(0, 0, u / 2f, u, glyphBox_);
            float sx = r.Width() / (u / 2f);
            float sy = r.Height() / u;
            if (sx <= 0 || sy <= 0)
            {
                return;
            }
            float k = sx < sy ? sx : sy;
            int pixelSize = (int)(k * u + 0.001f);
            y += (u - k * u / sy) * 0.5f;
            if (pixelSize <= 0)
            {
                return;
            }

            IEngineFont? engineFont = font.UpdateGUIFont();
            if (!fontKeep_)
            {
                guiStyle_.Font = engineFont;
                guiStyle_.FontStyle = font.GetFontStyle();
                fontKeep_ = true;
            }
            guiStyle_.FontSize = pixelSize;

            // pixel text: the pen starts on a whole target pixel when nothing rotates or shears the text
            if (localMatrixIndex_ < 0 && localCoordinateCount_ < 1)
            {
                float[] p = GetTransPoint(x, y, glyphPoint_);
                // halves always round up, so that texts one pixel apart stay one pixel apart
                x += (MathF.Floor(p[0] + 0.5f) - p[0]) / sx;
                y += (MathF.Floor(p[1] + 0.5f) - p[1]) / sy;
            }

            guiStyle_.TextColor = ArgbToColor(color_);
            string t = Language.UnicodeToChanakya(text) ?? text;
            if (font.useFontTexture_)
            {
                DrawFontTexture(t, x, y, k);
            }
            else
            {
                DrawGlyphRun(engineFont, t, x, y, pixelSize, k);
            }
            if (Config.COUNT_ENABLE)
            {
                Config.drawStringCount_++;
            }
        }

        // The whole text as one picture; translucent text is added in proportion to its alpha.
        private void DrawFontTexture(string t, float x, float y, float k)
        {
            int c = (int)(guiStyle_.TextColor.a * 255);
            bool pushed = c <= 254;
            if (pushed)
            {
                PushRenderMode(OP_ADD, c, 255 - c);
            }
            try
            {
                Image? img;
                if (FontTextureBold_)
                {
                    img = GetFontTextureBold(t);
                    float w = outlineWidth_;
                    if (img != null)
                    {
                        DrawScaledImage(img, x - w, y - w, img.GetWidth() / k, img.GetHeight() / k, 0, 0, img.GetWidth(), img.GetHeight());
                    }
                }
                else
                {
                    img = GetFontTexture(t);
                    if (img != null)
                    {
                        DrawScaledImage(img, x, y, img.GetWidth() / k, img.GetHeight() / k, 0, 0, img.GetWidth(), img.GetHeight());
                    }
                }
            }
            finally
            {
                if (pushed)
                {
                    PopRenderMode();
                }
            }
        }

        // Glyph by glyph; one glyph pixel is 1 / k logical pixels, so that it covers one target pixel.
        private void DrawGlyphRun(IEngineFont? engineFont, string text, float x, float y, int pixelSize, float k)
        {
            glyphColourBuf_[0] = ArgbToColor(color_);
            EngineColor[]? saved = glyphColours_;
            glyphColours_ = glyphColourBuf_;
            renderCache_.Reset();
            PushImageExpand(0);
            // the glyphs' quads wait to go to the backend together, as the pieces of sprite frames drawn together
            // do: they come from a page under one pass and colour, and nothing drawing a glyph changes the
            // target or the clip, so the edges quads are culled against are read once, at the first glyph on a page
            bool batch = false;
            Image? livePage = null;
            try
            {
                float pen = 0;
                GlyphCache.Run run = GlyphCache.GetRun(engineFont, text, pixelSize);
                GlyphCache.PackRun(run);
                foreach (GlyphCache.Glyph g in run.Glyphs)
                {
                    if (g.Width > 0 && g.Height > 0)
                    {
                        Image? page = GlyphCache.Pack(g, ref livePage);
                        if (page != null)
                        {
                            if (!batch && !quadRun_)
                            {
                                bool known = CullEdges(out float left, out float right, out float bottom, out float top);
                                runView_ = new ViewEdges(known, left, right, bottom, top);
                                quadRun_ = true;
                                batch = true;
                            }
                            // each glyph on a whole target pixel: the pen's fractions are kept between glyphs
                            _drawImage(page, x + (MathF.Round(pen) + g.OffsetX) / k, y + g.OffsetY / k, g.Width / k, g.Height / k,
                                g.PageX, g.PageY, g.Width, g.Height);
                        }
                    }
                    pen += g.Advance;
                }
            }
            finally
            {
                if (batch)
                {
                    quadRun_ = false;
                    FlushQuadRun();
                }
                PopImageExpand();
                glyphColours_ = saved;
                renderCache_.Reset();
            }
        }

        /// <summary>The codepoint at i, joining a surrogate pair (i then points at its second half).</summary>
        internal static int NextCodepoint(string text, ref int i)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                return char.ConvertToUtf32(c, text[i]);
            }
            return c;
        }

        // ---- plain stand-in for the markup layout ----

        /// <summary>
        /// Lays the text out as plain lines (split at line feeds, lineSpace pixels apart) anchored as one
        /// block at (x, y); in a box (w, h above 0) the font shrinks until the widest line fits the width.
        /// Returns the drawn bounds.
        /// </summary>
        internal RectF DrawPlainLayout(TextFormat? lf, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor)
        {
            string[] lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
            PushFont();
            int saved = color_;
            try
            {
                if (lf != null && !Language.Japanese() && lf.GetFont() != -1)
                {
                    font_.SetSize(lf.GetFont(), true);
                }
                float widest = WidestLine(lines);
                if (w > 0)
                {
                    while (widest > w && font_.usedSize_ > 4)
                    {
                        font_.SetSize(font_.usedSize_ - 1, false);
                        widest = WidestLine(lines);
                    }
                }
                int u = font_.usedSize_;
                float total = lines.Length * u + (lines.Length - 1) * lineSpace;
                float boxW = w > 0 ? w : widest;
                float boxH = h > 0 ? h : total;
                float left = (anchor & ANCHOR_CENTER) != 0 ? x - boxW / 2 : (anchor & ANCHOR_RIGHT) != 0 ? x - boxW : x;
                float top = (anchor & ANCHOR_MIDDLE) != 0 ? y - boxH / 2 : (anchor & ANCHOR_BOTTOM) != 0 ? y - boxH : y;
                float ly = top + (boxH - total) / 2;
                if (h <= 0)
                {
                    ly = top;
                }
                SetColor(color);
                int horizontal = (anchor & ANCHOR_CENTER) != 0 ? ANCHOR_CENTER : (anchor & ANCHOR_RIGHT) != 0 ? ANCHOR_RIGHT : ANCHOR_LEFT;
                float lx = horizontal == ANCHOR_CENTER ? left + boxW / 2 : horizontal == ANCHOR_RIGHT ? left + boxW : left;
                PushAutoTextLayout(false);
                Font.PushLocalizeSetting(false);
                try
                {
                    foreach (string line in lines)
                    {
                        if (line.Length > 0)
                        {
                            float px = lx;
                            float py = ly;
                            BeginRenderMatrix(ref px, ref py);
                            try
                            {
                                DrawPlainString(line, px, py, horizontal | ANCHOR_TOP);
                            }
                            finally
                            {
                                EndRenderMatrix();
                            }
                        }
                        ly += u + lineSpace;
                    }
                }
                finally
                {
                    Font.PopLocalizeSetting();
                    PopAutoTextLayout();
                }
                float drawnLeft = horizontal == ANCHOR_CENTER ? lx - widest / 2 : horizontal == ANCHOR_RIGHT ? lx - widest : lx;
                return new RectF(drawnLeft, h > 0 ? top + (boxH - total) / 2 : top, widest, total);
            }
            finally
            {
                color_ = saved;
                SetColor(saved);
                PopFont();
            }
        }

        private float WidestLine(string[] lines)
        {
            float widest = 0;
            foreach (string line in lines)
            {
                widest = Math.Max(widest, font_.StringWidthF(line));
            }
            return widest;
        }

        internal static float MeasurePlainLayout(TextFormat? lf, Font font, string text)
        {
            var copy = new Font();
            copy.Copy(font);
            if (lf != null && !Language.Japanese() && lf.GetFont() != -1)
            {
                copy.SetSize(lf.GetFont(), true);
            }
            float widest = 0;
            foreach (string line in text.Split('\n'))
            {
                widest = Math.Max(widest, copy.StringWidthF(line));
            }
            return widest;
        }
    }

    /// <summary>
    /// Glyphs of every engine font at every pixel size in use, and the texture pages they are packed into.
    /// A glyph is rasterised the first time it is measured or drawn; it is packed into a page the first time
    /// it is drawn. Pages are white with the coverage in alpha, so that the vertex colour tints the text.
    /// The texts measured and drawn last keep their glyphs in a run, so that a label drawn every frame
    /// looks up one text rather than each of its characters.
    /// </summary>
    internal static class GlyphCache
    {
        public const int PageSize = 512;

        internal sealed class Glyph
        {
            public float Advance;
            public int OffsetX;
            public int OffsetY;
            public int Width;
            public int Height;
            public byte[]? Coverage;
            public Image? Page;
            public int PageX;
            public int PageY;
        }

        // a font compares by reference (no font overrides its equality), as the text does by its characters
        private readonly record struct Key(IEngineFont? Font, int Codepoint, int Size);

        /// <summary>The glyphs of one text in one font at one pixel size, and the sum of their advances.</summary>
        internal sealed class Run
        {
            public readonly Glyph[] Glyphs;
            public readonly float Width;

            public Run(Glyph[] glyphs, float width)
            {
                Glyphs = glyphs;
                Width = width;
            }
        }

        private readonly record struct RunKey(IEngineFont? Font, string Text, int Size);

        private static readonly Dictionary<Key, Glyph> glyphs_ = new Dictionary<Key, Glyph>();
        private static readonly Dictionary<RunKey, Run> runs_ = new Dictionary<RunKey, Run>();

        // A text measured and drawn every frame is the same string object each time: a slot chosen by the
        // object answers it without hashing its characters. The slots are emptied with the runs.
        private struct RecentRun
        {
            public IEngineFont? Font;
            public string? Text;
            public int Size;
            public Run? Run;
        }

        private const int RecentSlots = 256;
        private static readonly RecentRun[] recentRuns_ = new RecentRun[RecentSlots];

        /// <summary>More runs than this and they are all dropped: a screen of ever-changing texts keeps only its latest.</summary>
        public const int RunLimit = 256;

        /// <summary>Runs kept now (for tests).</summary>
        public static int RunCount
        {
            get
            {
                lock (sync_)
                {
                    return runs_.Count;
                }
            }
        }

        private static readonly List<Image> pages_ = new List<Image>();
        private static int shelfX_, shelfY_, shelfHeight_;
        private static IDrawBackend? pageBackend_;

        /// <summary>Pages made so far (for statistics and tests).</summary>
        public static int PageCount => pages_.Count;

        /// <summary>Forgets every glyph and page (the pages' textures are destroyed).</summary>
        public static void Clear()
        {
            lock (sync_)
            {
                ClearLocked();
            }
        }

        private static void ClearLocked()
        {
            foreach (Image page in pages_)
            {
                page.GetImage()?.Destroy();
            }
            pages_.Clear();
            glyphs_.Clear();
            // a run holds the glyphs it was made of: those are gone with their pages
            DropRuns();
            shelfX_ = shelfY_ = shelfHeight_ = 0;
            pageBackend_ = null;
        }

        // glyphs are measured from any thread (fonts are), and drawn on the UI thread
        private static readonly object sync_ = new object();

        /// <summary>More pages than this are dropped between frames and glyphs packed afresh.</summary>
        public const int PageLimit = 16;

        /// <summary>Between frames: drops every page once there are too many, so that memory stays bounded.</summary>
        public static void TrimPages()
        {
            lock (sync_)
            {
                if (pages_.Count > PageLimit)
                {
                    ClearLocked();
                }
            }
        }

        /// <summary>The sum of the advances of the text at the pixel size.</summary>
        public static float MeasureWidth(IEngineFont? font, string text, int pixelSize)
        {
            if (pixelSize <= 0)
            {
                return 0;
            }
            return GetRun(font, text, pixelSize).Width;
        }

        /// <summary>The glyphs of the text in order (a surrogate pair is one glyph) and its width, kept for the next call.</summary>
        public static Run GetRun(IEngineFont? font, string text, int pixelSize)
        {
            lock (sync_)
            {
                ref RecentRun recent = ref recentRuns_[(RuntimeHelpers.GetHashCode(text) ^ pixelSize) & (RecentSlots - 1)];
                if (recent.Run != null && ReferenceEquals(recent.Text, text) && ReferenceEquals(recent.Font, font)
                    && recent.Size == pixelSize)
                {
                    return recent.Run;
                }
                var key = new RunKey(font, text, pixelSize);
                if (runs_.TryGetValue(key, out Run? run))
                {
                    recent = new RecentRun { Font = font, Text = text, Size = pixelSize, Run = run };
                    return run;
                }
                var glyphs = new List<Glyph>(text.Length);
                float w = 0;
                for (int i = 0; i < text.Length; i++)
                {
                    Glyph g = GetLocked(font, Graphics.NextCodepoint(text, ref i), pixelSize);
                    glyphs.Add(g);
                    w += g.Advance;
                }
                if (runs_.Count >= RunLimit)
                {
                    DropRuns();
                }
                run = new Run(glyphs.ToArray(), w);
                runs_[key] = run;
                recent = new RecentRun { Font = font, Text = text, Size = pixelSize, Run = run };
                return run;
            }
        }

        // Forgets every run; the caller holds the lock.
        private static void DropRuns()
        {
            runs_.Clear();
            Array.Clear(recentRuns_);
        }

        /// <summary>The glyph of a codepoint; without a font (or a glyph in it) a blank of the cell's width.</summary>
        public static Glyph Get(IEngineFont? font, int codepoint, int pixelSize)
        {
            lock (sync_)
            {
                return GetLocked(font, codepoint, pixelSize);
            }
        }

        private static Glyph GetLocked(IEngineFont? font, int codepoint, int pixelSize)
        {
            var key = new Key(font, codepoint, pixelSize);
            if (glyphs_.TryGetValue(key, out Glyph? glyph))
            {
                return glyph;
            }
            GlyphBitmap? bitmap = font?.Rasterize(codepoint, pixelSize);
            glyph = new Glyph();
            if (bitmap != null)
            {
                glyph.Advance = bitmap.Advance;
                glyph.OffsetX = bitmap.OffsetX;
                glyph.OffsetY = bitmap.OffsetY;
                bool valid = bitmap.Width > 0 && bitmap.Height > 0 && bitmap.Width <= PageSize && bitmap.Height <= PageSize
                    && bitmap.Coverage.Length >= bitmap.Width * bitmap.Height;
                if (valid)
                {
                    glyph.Width = bitmap.Width;
                    glyph.Height = bitmap.Height;
                    glyph.Coverage = bitmap.Coverage;
                }
            }
            else
            {
                glyph.Advance = IsWide(codepoint) ? pixelSize : pixelSize / 2;
            }
            glyphs_[key] = glyph;
            return glyph;
        }

        /// <summary>Whether a character takes a full cell (kana, kanji, full-width forms) rather than half of it.</summary>
        public static bool IsWide(int cp)
        {
            if (cp >= 0xFF61 && cp <= 0xFF9F)
            {
                return false;
            }
            return cp >= 0x1100 && (cp <= 0x115F || (cp >= 0x2E80 && cp <= 0xA4CF) || (cp >= 0xAC00 && cp <= 0xD7A3)
                || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFE30 && cp <= 0xFE4F) || (cp >= 0xFF00 && cp <= 0xFF60)
                || (cp >= 0xFFE0 && cp <= 0xFFE6) || cp >= 0x20000);
        }

        /// <summary>
        /// The page holding the glyph, packing it on first use; null when no backend can make textures.
        /// <paramref name="live"/> is a page found live earlier in the same text (null at its start): a glyph on
        /// it is answered at once, as nothing drawing a text lets a page go.
        /// </summary>
        public static Image? Pack(Glyph glyph, ref Image? live)
        {
            // a glyph packed already (nearly every one drawn) is answered without the lock: its page is only
            // ever set, or let go with the backend, on the UI thread that draws it
            if (IsPackedOn(glyph, ref live))
            {
                return glyph.Page;
            }
            lock (sync_)
            {
                return PackLocked(glyph, true);
            }
        }

        private static bool IsPacked(Glyph glyph, out Image? page)
        {
            page = glyph.Page;
            return page is { IsDisposed: false } && page.GetImage() is { IsDestroyed: false };
        }

        // IsPacked, the page found live last (see Pack) answering for the glyphs on it
        private static bool IsPackedOn(Glyph glyph, ref Image? live)
        {
            if (glyph.Page != null && ReferenceEquals(glyph.Page, live))
            {
                return true;
            }
            if (IsPacked(glyph, out Image? page))
            {
                live = page;
                return true;
            }
            return false;
        }

        /// <summary>
        /// Packs the glyphs of the run that are not on a page yet, each page they go to uploaded once after them
        /// rather than once for each glyph (a new text's characters arrive together).
        /// </summary>
        public static void PackRun(Run run)
        {
            bool packed = true;
            Image? live = null;
            foreach (Glyph g in run.Glyphs)
            {
                if (g.Width > 0 && g.Height > 0 && !IsPackedOn(g, ref live))
                {
                    packed = false;
                    break;
                }
            }
            if (packed)
            {
                return;
            }
            lock (sync_)
            {
                Image? written = null;
                foreach (Glyph g in run.Glyphs)
                {
                    if (g.Width <= 0 || g.Height <= 0 || IsPacked(g, out _))
                    {
                        continue;
                    }
                    Image? page = PackLocked(g, false);
                    if (page != null && !ReferenceEquals(page, written))
                    {
                        // a page filled: the glyphs written on it go up before the next page takes the rest
                        written?.GetImage()?.ApplyAdded();
                        written = page;
                    }
                }
                written?.GetImage()?.ApplyAdded();
            }
        }

        // apply: the page's texture uploads the glyph at once (else the caller applies it, before it is drawn).
        private static Image? PackLocked(Glyph glyph, bool apply)
        {
            if (glyph.Page != null && !glyph.Page.IsDisposed && glyph.Page.GetImage() is { IsDestroyed: false })
            {
                return glyph.Page;
            }
            if (glyph.Coverage == null)
            {
                return null;
            }
            IDrawBackend? backend = DrawBackend.Find();
            if (backend == null)
            {
                return null;
            }
            if (!ReferenceEquals(backend, pageBackend_))
            {
                // a new backend (a test, or the host after a restart) cannot draw the old pages
                pages_.Clear();
                foreach (Glyph g in glyphs_.Values)
                {
                    g.Page = null;
                }
                shelfX_ = shelfY_ = shelfHeight_ = 0;
                pageBackend_ = backend;
            }
            int w = glyph.Width + 1;
            int h = glyph.Height + 1;
            if (pages_.Count == 0 || pages_[pages_.Count - 1].GetImage() is not { IsDestroyed: false })
            {
                NewPage(backend);
            }
            if (shelfX_ + w > PageSize)
            {
                shelfY_ += shelfHeight_;
                shelfX_ = 0;
                shelfHeight_ = 0;
            }
            if (shelfY_ + h > PageSize)
            {
                NewPage(backend);
            }
            Image page = pages_[pages_.Count - 1];
            ITexture texture = page.GetImage()!;
            int x = shelfX_;
            int y = shelfY_;
            // white, the coverage in the alpha, as words in the glyph's own row order (from its top)
            int[] words = GC.AllocateUninitializedArray<int>(glyph.Width * glyph.Height);
            byte[] coverage = glyph.Coverage;
            for (int i = 0; i < words.Length; i++)
            {
                words[i] = (coverage[i] << 24) | 0xFFFFFF;
            }
            // texture rows run from the bottom: the picture's top row is the block's last row
            texture.SetArgbPixels(x, PageSize - y - glyph.Height, glyph.Width, glyph.Height, words, true);
            // a glyph goes where no glyph was: what was drawn from the page this frame reads pixels that stay
            if (apply)
            {
                texture.ApplyAdded();
            }
            glyph.Page = page;
            glyph.PageX = x;
            glyph.PageY = y;
            shelfX_ += w;
            shelfHeight_ = Math.Max(shelfHeight_, h);
            return page;
        }

        private static void NewPage(IDrawBackend backend)
        {
            ITexture texture = backend.CreateTexture(PageSize, PageSize, TextureFormat.ARGB32, false);
            texture.Filter = FilterMode.Point;
            texture.Repeat = false;
            // a page starts white and wholly transparent, written as words (a megabyte) rather than as colours
            // (four megabytes of the large-object heap for every page made)
            int[] clear = GC.AllocateUninitializedArray<int>(PageSize * PageSize);
            Array.Fill(clear, 0x00FFFFFF);
            texture.SetArgbPixels(0, 0, PageSize, PageSize, clear, false);
            texture.Apply();
            var page = new Image(texture);
            page.SetName("glyphs" + pages_.Count);
            // glyph edges are blended; the page's content changes as glyphs arrive, so it is never scanned
            page.SetAlphaType(Image.ALPHATYPE_TRANSPARENT);
            pages_.Add(page);
            shelfX_ = shelfY_ = shelfHeight_ = 0;
        }
    }
}
