/*
 * Draws a marked-up string through the real Font and Graphics classes, from the font loader down
 * to the vertices that reach the screen backend. BlockFace stands in for a font file and gives
 * glyphs of known size, so that widths can be worked out by hand. The loader and the automatic
 * text layout are static settings, which the test puts back at its end.
 */
using System;
using System.Linq;
using venmar.engine;
using venmar.tests.Drawing;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>A face whose every glyph is a full square of the pixel size, advancing by half of it.</summary>
    internal sealed class BlockFace : IEngineFont
    {
        public string Name => "block";

        public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
        {
            // At least one pixel, since half of size 1 would round down to 0. At size 12 a glyph
            // is 6 wide.
            int w = Math.Max(1, pixelSize / 2);
            byte[] cov = Enumerable.Repeat((byte)255, w * pixelSize).ToArray();
            // A space has no coverage but keeps its advance, so it takes up room without being
            // painted.
            return new GlyphBitmap { Advance = w, Width = w, Height = pixelSize, Coverage = codepoint == ' ' ? Array.Empty<byte>() : cov };
        }
    }

    [Collection("AppState")]
    public class MarkupDrawStringTests
    {
        [Fact]
        public void DrawStringLaysOutMarkupWithTheRealFont()
        {
            Func<string, IEngineFont?>? loader = EngineFonts.Loader;
            // Has to be in place before the first font is made, or the font would not be built
            // from BlockFace.
            EngineFonts.Loader = path => new BlockFace();
            Font.defaultGUIFontLanguage_ = null;
            using LanguageScope lang = new LanguageScope();
            try
            {
                using ScreenContext screen = new ScreenContext();
                FrameApp app = new FrameApp();
                app.SetScaleRatio(100);
                IApplication.instance_ = app;
                Graphics g = screen.G;
                g.SetFont(new Font());
                g.SetColor(Graphics.GetColorOfRGB(0, 0, 0));
                Graphics.SetAutoTextLayout(true);
                Font probe = g.GetFont(null);
                Assert.Equal((12, 18f), (probe.usedSize_, probe.StringWidthF("abc")));
                // Three glyphs of 6 pixels give 18 with and without the tags, so the markup adds
                // no width.
                Assert.Equal(18f, TextLayout.StringWidthF(g.GetFont(null), "a<co=FF0000>bc</co>"));
                // Drops whatever was drawn so far, so that the colours below come from the one
                // DrawString call.
                screen.Backend.Draws.Clear();
                g.DrawString("a<co=FF0000>b</co>", 10, 10);
                // The first vertex stands for the whole draw. A must come out black and b red,
                // which shows that the tag was obeyed and not printed.
                var coloured = screen.Backend.Draws.Where(d => d.Vertices.Length > 0).Select(d => d.Vertices[0].Color).ToArray();
                Assert.NotEmpty(coloured);
                Assert.Contains(coloured, c => c.r > 0.9f && c.g < 0.1f);
                Assert.Contains(coloured, c => c.r < 0.1f && c.g < 0.1f && c.b < 0.1f);
            }
            finally
            {
                Graphics.SetAutoTextLayout(false);
                EngineFonts.Loader = loader;
                Font.defaultGUIFontLanguage_ = null;
                TextLayout.ClearCache();
            }
        }
    }
}
