/*
 * Checks where text lands, how wide it measures and in which colour it is drawn, by drawing
 * through a ScreenContext and reading the recorded glyph quads back from its backend. Screen()
 * opens the fonts and an immediate-mode context with Ink as the colour, and its callers dispose
 * both. The expected numbers rest on the test face's metrics: at 12 pixels a letter advances 6 and
 * a kana 12, and a letter's box starts 2 below the top of its cell. ClearRecords goes between two
 * drawings that are checked apart, since the backend otherwise keeps adding to its records.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// Classes in one xUnit collection do not run in parallel with each other, which these tests
    /// need because they change static state such as Language, Config and GlyphCache.
    /// </summary>
    [Collection("AppState")]
    public class TextDrawingTests
    {
        /// <summary>
        /// Fill colour; Draws tells a body glyph from an outline glyph by it, so Ring has to stay a
        /// different colour.
        /// </summary>
        private const int Ink = unchecked((int)0xFF336699);
        private const int Ring = unchecked((int)0xFFCC2222);

        /// <summary>
        /// Immediate mode makes each glyph reach the backend as a primitive of its own, which
        /// GlyphQuad.Of reads. The caller owns both results and nests its using statements so that
        /// the context is disposed before the fonts.
        /// </summary>
        private static (FontScope, ScreenContext) Screen()
        {
            var fonts = new FontScope("Fonts/default");
            var s = new ScreenContext();
            DrawnBatch.Immediate(s);
            s.G.SetColor(Ink);
            return (fonts, s);
        }

        [Fact]
        public void TheDrawnAdvanceIsTheMeasuredWidth_InTheCurrentColour()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                const string text = "Ab あ";
                int width = s.G.StringWidth(text);
                // two letters of 6, a space measured as a period (2), a kana of 12
                Assert.Equal(26, width);
                s.G.DrawString(text, 10, 20, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                List<GlyphQuad> quads = GlyphQuad.Of(s.Backend);
                Assert.Equal(3, quads.Count);
                Assert.All(quads, q => Assert.Equal(Graphics.ArgbToColor(Ink), q.Color));
                // glyph boxes: letters at pen + 0, kana at pen + 1, 10 wide; the drawn space is 6 wide
                Assert.Equal(new[] { 10f, 16f, 29f }, quads.Select(q => q.Left).ToArray());
                Assert.Equal(22f, quads[0].Top);
                Assert.Equal(39f, quads[2].Right);
                // The same edge worked out from the measured width: the start at 10 plus 26, plus
                // 4 because the space is drawn 6 wide but measured as 2, less 1 for the gap to the
                // right of the kana's box.
                Assert.Equal(width + 10 + 4 - 1, quads[2].Right);
            }
        }

        // The glyphs of a text go to the backend together: a glyph wholly past the clip is left out as it is
        // when drawn alone, one partly inside is kept, and what is drawn after the text comes after all of it.
        [Fact]
        public void AClippedText_LeavesOutTheGlyphsPastTheClip_AndWhatFollowsComesAfterIt()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                // A letter's box is 5 wide, so d covers 28 to 33 and crosses the clip edge at 30.
                s.G.ClipRect(0, 0, 30, 280, false);
                // letters 6 apart from 10: d at 28 reaches into the clip, e at 34 and f at 40 lie past it
                s.G.DrawString("abcdef", 10, 20, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                s.G.SetColor(Ring);
                s.G.DrawString("gh", 10, 40, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                List<GlyphQuad> quads = GlyphQuad.Of(s.Backend);
                Assert.Equal(new[] { 10f, 16f, 22f, 28f, 10f, 16f }, quads.Select(q => q.Left).ToArray());
                EngineColor ink = Graphics.ArgbToColor(Ink), ring = Graphics.ArgbToColor(Ring);
                // The order matters as much as the colours: the four ink quads must be recorded
                // before the two ring ones.
                Assert.Equal(new[] { ink, ink, ink, ink, ring, ring }, quads.Select(q => q.Color).ToArray());
            }
        }

        // A label drawn every frame keeps its glyph run; what changes between two frames, then the advance and
        // the glyph count that the next frame measures and draws.
        [Theory]
        [InlineData("nothing", 6, 3)]
        [InlineData("text", 6, 4)]
        [InlineData("size", 8, 3)]
        [InlineData("language", 8, 3)]
        [InlineData("rebuilt", 9, 3)]
        public void AKeptRunFollowsTheText_TheSize_TheLanguage_AndARebuiltGlyphCache(string change, int advance, int count)
        {
            using var fonts = new FontScope("Fonts/default", "Fonts/default-zh");
            using var s = new ScreenContext();
            DrawnBatch.Immediate(s);
            // With the scale switched on, translated text is drawn smaller and the advances
            // expected here would not hold.
            Config.LOCALIZE_FONT_SCALE = false;
            Language.SetCurrent(1, "en-US");
            // the next language's face is 2 wider a glyph
            fonts.Faces["Fonts/default-zh"].Spacing = 2;
            string text = "abc";

            (int Width, List<RecordedDraw> Glyphs) Frame()
            {
                s.Backend.ClearRecords();
                int width = s.G.StringWidth(text);
                s.G.DrawString(text, 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                return (width, DrawnBatch.Primitives(s.Backend).Where(d => d.Texture != null).ToList());
            }

            // The first frame fills the cache, so the second one meets a kept run.
            Frame();
            int runs = GlyphCache.RunCount;
            switch (change)
            {
                case "text":
                    text = "abcd";
                    break;
                case "size":
                    // A letter at 16 pixels advances 8, half the size.
                    s.G.PushFont(16);
                    break;
                case "language":
                    Language.SetCurrent(1, "zh-TW");
                    break;
                case "rebuilt":
                    // the face rasterises 3 wider from now on; the glyphs and their pages are made anew
                    fonts.Faces["Fonts/default"].Spacing = 3;
                    // After the clear, the next frame rasterises again at 6 + 3 = 9 a letter; a
                    // run kept from before would still give 6.
                    GlyphCache.Clear();
                    break;
            }
            var (w, glyphs) = Frame();
            // Width and positions are checked apart, since measuring and drawing are separate
            // calls that must both follow the change.
            Assert.Equal(advance * count, w);
            Assert.Equal(Enumerable.Range(0, count).Select(i => 10f + i * advance).ToArray(), glyphs.Select(d => d.Vertices.Min(v => v.X)).ToArray());
            // A run kept past a rebuild could still point at a page that was destroyed with the
            // old glyphs.
            Assert.All(glyphs, d => Assert.False(d.Texture!.IsDestroyed));
            if (change == "nothing")
            {
                Assert.Equal(runs, GlyphCache.RunCount);
            }
        }

        [Fact]
        public void KeptRunsStayBounded_AndATextDroppedWithThemMeasuresTheSameAgain()
        {
            using var fonts = new FontScope("Fonts/default");
            IEngineFont face = fonts.Faces["Fonts/default"];
            // a surrogate pair is one glyph, half a cell wide
            Assert.Equal(18f, GlyphCache.MeasureWidth(face, "a😀b", 12));
            // The string is four chars long, but the pair counts as one glyph, so the run has
            // three glyphs of 6 each, 18 in total.
            Assert.Equal(3, GlyphCache.GetRun(face, "a😀b", 12).Glyphs.Length);
            // RunLimit + 1 new texts on top of the one already kept go past the limit, so some
            // runs have to be dropped for the count to stay within it.
            for (int i = 0; i <= GlyphCache.RunLimit; i++)
            {
                GlyphCache.MeasureWidth(face, "n" + i, 12);
                Assert.InRange(GlyphCache.RunCount, 1, GlyphCache.RunLimit);
            }
            Assert.Equal(18f, GlyphCache.MeasureWidth(face, "a😀b", 12));
            // A size of 0 measures as nothing rather than failing.
            Assert.Equal(0f, GlyphCache.MeasureWidth(face, "a😀b", 0));
        }

        /// <summary>
        /// Left, centre and right take 0, 12 and 24 off the point's x of 100; top, middle and
        /// bottom take 0, 6 and 12 off its y of 50. An anchor of 0 behaves as left and top.
        /// </summary>
        [Theory]
        [InlineData(Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, 100, 50)]
        [InlineData(Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, 88, 50)]
        [InlineData(Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 76, 50)]
        [InlineData(Graphics.ANCHOR_LEFT | Graphics.ANCHOR_MIDDLE, 100, 44)]
        [InlineData(Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_BOTTOM, 76, 38)]
        [InlineData(0, 100, 50)]
        public void AnchorsPlaceTheTextBoxOnThePoint(int anchor, float left, float top)
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                // four letters: 24 wide, 12 high; the first glyph box sits 2 below the cell top
                s.G.DrawString("abcd", 100, 50, anchor);
                GlyphQuad first = GlyphQuad.Of(s.Backend)[0];
                Assert.Equal(left, first.Left);
                Assert.Equal(top + 2, first.Top);
            }
        }

        [Fact]
        public void AHalfPixelCentreStillPutsGlyphsOnWholePixels()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                // three letters of 5 at 11 pixels: the text starts at 92.5, drawn from 93
                s.G.PushFont(11);
                s.G.DrawString("abc", 100, 50, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // Whole numbers alone would also admit a start at 92, so the exact positions are
                // checked as well.
                Assert.All(GlyphQuad.Of(s.Backend), q => Assert.Equal(q.Left, System.MathF.Floor(q.Left)));
                Assert.Equal(new[] { 93f, 98f, 103f }, GlyphQuad.Of(s.Backend).Select(q => q.Left).ToArray());
            }
        }

        [Fact]
        public void ANullTextIsDrawnAsNull_AndAMarkupCharacterStaysPlainWhileTheSwitchIsOff()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                // The cast picks the string overload; what is drawn is the four letters of null.
                s.G.DrawString((string?)null, 10, 10);
                Assert.Equal(4, GlyphQuad.Of(s.Backend).Count);
                s.Backend.ClearRecords();
                s.G.DrawString("a<b", 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Assert.Equal(3, GlyphQuad.Of(s.Backend).Count);
            }
        }

        [Fact]
        public void MarkupAndSpacedLineFeedsGoToTheLayout_OtherwiseTheTextIsOneLabel()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                try
                {
                    (float, float)[] Draw(string text)
                    {
                        // Clears first, so each result holds the quads of one text.
                        s.Backend.ClearRecords();
                        s.G.DrawString(text, 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                        return GlyphQuad.Of(s.Backend).Select(q => (q.Left, q.Top)).ToArray();
                    }

                    // without line spacing the text stays one label on one line
                    Assert.All(Draw("a\nb"), q => Assert.Equal(12f, q.Item2));
                    Graphics.SetLineSpace(2);
                    Assert.Equal(new[] { (10f, 12f), (10f, 26f) }, Draw("a\nb"));
                    Graphics.SetLineSpace(0);

                    const string marked = "a<co=FF0000>b</co>";
                    // With the switch off each of the 18 characters is drawn, tags included; with
                    // it on, a and b are left.
                    Assert.Equal(marked.Length, Draw(marked).Length);
                    Graphics.PushAutoTextLayout(true);
                    try
                    {
                        Assert.Equal(2, Draw(marked).Length);
                    }
                    finally
                    {
                        Graphics.PopAutoTextLayout();
                    }
                }
                finally
                {
                    // Line space and layout cache are static, so they are reset even when an
                    // assertion above fails.
                    Graphics.SetLineSpace(0);
                    TextLayout.ClearCache();
                }
            }
        }

        [Fact]
        public void TheFontStackRestoresTheSize_AndAPopOnAnEmptyStackChangesNothing()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                Graphics g = s.G;
                // No font has been pushed yet, so this pop has nothing to take and the default of
                // 12 stays.
                g.PopFont();
                Assert.Equal(12, g.GetFont().GetHeight());
                g.PushFont(Font.SIZE_LARGE);
                Assert.Equal(30, g.GetFont().GetHeight());
                Assert.Equal(15, g.StringWidth("a"));
                g.PushFont(20);
                g.PopFont();
                Assert.Equal(30, g.GetFont().GetHeight());
                g.PopFont();
                Assert.Equal(12, g.GetFont().GetHeight());
                g.PushFont(Font.SIZE_MEDIUM);
                // ResetRender drops the pushed font without a matching pop.
                g.ResetRender();
                Assert.Equal(12, g.GetFont().GetHeight());
            }
        }

        [Fact]
        public void ATextFormatSizeAppliesForOneCall_AndANumberDrawsLikeItsText()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                Config.LOCALIZE_FONT_SCALE = false;
                Language.SetCurrent(1, "en-US");
                var lf = new TextFormat { font_ = 20 };
                // Passes the number itself; the next drawing passes its text, and the two lists of
                // quads must come out equal.
                s.G.DrawString(lf, 123, 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                List<GlyphQuad> number = GlyphQuad.Of(s.Backend);
                s.Backend.ClearRecords();
                s.G.DrawString(lf, "123", 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Assert.Equal(number, GlyphQuad.Of(s.Backend));
                // A letter's box is 4 less than the font size in height, so 16 shows that the
                // format's 20 was used; the context's own font is still 12 afterwards.
                Assert.Equal(20f - 4, number[0].Bottom - number[0].Top);
                Assert.Equal(12, s.G.GetFont().GetHeight());
            }
        }

        [Fact]
        public void TranslatedTextIsDrawnSmallerAboutItsMiddle_UnlessATextFormatGivesASize()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                Config.LOCALIZE_FONT_SCALE = true;
                Language.SetCurrent(1, "en-US");
                // 12 pixels become 10 (0.83), the top moves down by half the difference; letter boxes are size - 4 high
                s.G.DrawString("a", 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                GlyphQuad scaled = Assert.Single(GlyphQuad.Of(s.Backend));
                // The top is 10, plus 1 for half of the 2 pixels lost, plus 2 for the box's place
                // in its cell; the height is 10 - 4 = 6.
                Assert.Equal((13f, 6f), (scaled.Top, scaled.Bottom - scaled.Top));
                Assert.Equal(12, s.G.GetFont().GetHeight());

                s.Backend.ClearRecords();
                s.G.DrawString(new TextFormat { font_ = 20 }, "a", 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                GlyphQuad formatted = Assert.Single(GlyphQuad.Of(s.Backend));
                // No shrinking here: the box starts at 10 + 2 and is 20 - 4 high, although the
                // scale switch is still on.
                Assert.Equal((12f, 16f), (formatted.Top, formatted.Bottom - formatted.Top));
            }
        }

        // Where each draw of a one-letter text landed: its glyph's cell origin and colour.
        private static List<(float X, float Y, bool Body)> Draws(ScreenContext s)
            => GlyphQuad.Of(s.Backend).Select(q => (q.Left, q.Top - 2, q.Color.Equals(Graphics.ArgbToColor(Ink)))).ToList();

        [Fact]
        public void AnOutlineIsEightDrawsPerRingAroundTheBody()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                s.G.DrawStringBold("a", 50, 60, Ring, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // The ring is drawn row by row from the upper left, one pixel out, and the body
                // comes last so that it lies on top.
                var expected = new List<(float, float, bool)>
                {
                    (49, 59, false), (50, 59, false), (51, 59, false), (49, 60, false), (51, 60, false),
                    (49, 61, false), (50, 61, false), (51, 61, false), (50, 60, true),
                };
                Assert.Equal(expected, Draws(s));
                // The ring colour applies to the outline alone; the caller's colour is back
                // afterwards.
                Assert.Equal(Ink, s.G.GetColor());
            }
        }

        [Fact]
        public void TwoOutlineRingsAtTwicePixelDensityLieHalfAndOneLogicalPixelOut()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                Graphics.SetOutlineQuality(1);
                // A scale of 200 gives a logical pixel two target pixels, so (20, 30) lands at
                // (40, 60). Two rings of eight and the body make the 17 quads.
                s.G.Scale(200);
                s.G.DrawStringBold("a", 20, 30, Ring, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                List<GlyphQuad> quads = GlyphQuad.Of(s.Backend);
                Assert.Equal(17, quads.Count);
                // in screen pixels (glyph boxes 2 below their cells): the first ring 1 out, the second 2 out,
                // the body at (40, 60)
                Assert.Equal((39f, 59f + 2), (quads[0].Left, quads[0].Top));
                Assert.Equal((38f, 58f + 2), (quads[8].Left, quads[8].Top));
                Assert.Equal((40f, 60f + 2), (quads[16].Left, quads[16].Top));
            }
        }

        // An outline thinner than a target pixel (the game's half-pixel outline at one pixel a logical pixel) lies
        // a pixel out on the four straight neighbours only, in its full colour: a clean one-pixel edge rather than
        // a half-alpha smear, with the body drawn twice so that its edge pixels stand out of the ring; at three
        // pixels a logical pixel it is the whole ring of eight again, under one body.
        [Fact]
        public void AnOutlineThinnerThanAPixelIsACleanEdgeOfItsFullColourOnItsFourStraightNeighbours()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                Graphics.SetOutlineWidth(0.5f);
                s.G.DrawStringBold("a", 50, 60, Ring, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                List<GlyphQuad> thin = GlyphQuad.Of(s.Backend);
                Assert.Equal(new List<(float, float, bool)> { (50, 59, false), (49, 60, false), (51, 60, false), (50, 61, false), (50, 60, true), (50, 60, true) }, Draws(s));
                Assert.All(thin.Take(4), q => Assert.Equal(Graphics.ArgbToColor(Ring).a, q.Color.a, 0.01f));

                s.Backend.ClearRecords();
                // At three target pixels a logical pixel the outline is 0.5 * 3 = 1.5 pixels wide,
                // no longer thinner than one, so the ring has eight draws and the body one.
                s.G.Scale(300);
                s.G.DrawStringBold("a", 20, 30, Ring, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                List<GlyphQuad> wide = GlyphQuad.Of(s.Backend);
                Assert.Equal(9, wide.Count);
                Assert.All(wide.Take(8), q => Assert.Equal(Graphics.ArgbToColor(Ring).a, q.Color.a, 0.01f));
            }
        }

        [Fact]
        public void AShadowIsThreeDrawsToTheLowerRight_AndAThinOutlineStillCoversOnePixel()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                s.G.DrawStringShadow("a", 50, 60, Ring, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Assert.Equal(new List<(float, float, bool)> { (51, 60, false), (50, 61, false), (51, 61, false), (50, 60, true) }, Draws(s));

                s.Backend.ClearRecords();
                Graphics.SetOutlineWidth(0.5f);
                s.G.DrawStringShadow("a", 50, 60, Ring, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // Same result as at full width: the half-pixel offset is raised to one pixel, and
                // unlike with the thin outline the body is drawn once.
                Assert.Equal(new List<(float, float, bool)> { (51, 60, false), (50, 61, false), (51, 61, false), (50, 60, true) }, Draws(s));
            }
        }

        [Fact]
        public void BoxTextShrinksIntoItsBox_AndANegativeWidthBoxLiesLeftOfThePoint()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                // 20 letters at 12 pixels are 120 wide; the box is 100
                string text = new string('a', 20);
                // The negative width makes the box run from x = 100 to 200. The letters have to
                // come down to 5 wide, since 20 * 5 = 100 just fits.
                float w = s.G.DrawText(text, 200, 50, -100, 0);
                List<GlyphQuad> quads = GlyphQuad.Of(s.Backend);
                Assert.Equal(20, quads.Count);
                Assert.True(w <= 100, "laid-out width " + w);
                Assert.True(quads.Min(q => q.Left) >= 100 && quads.Max(q => q.Right) <= 200);
                Assert.Equal(12, s.G.GetFont().GetHeight());

                // Measuring has to shrink the text the same way as drawing does; a text 24 wide
                // fits and keeps its width.
                Assert.Equal(w, s.G.TextWidth(text, 100));
                Assert.Equal(24f, s.G.TextWidth("abcd", 100));
            }
        }

        [Fact]
        public void ReducingTheFontForASetOfLabels()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                Graphics g = s.G;
                string[] fit = { "abc", "ab" };
                // -1 says that no reduction is needed: the longest label is 18 wide.
                Assert.Equal(-1, g.GetFontSize(30, fit));
                Language.SetCurrent(1, "en-US");
                Config.LOCALIZE_FONT_SCALE = false;
                // 0 says that no font was changed. The EndReduceFont that follows must then leave
                // the size as it is, so a caller can pair the two calls without looking at the
                // result.
                Assert.Equal(0, g.BeginReduceFont(30, fit));
                g.EndReduceFont();
                Assert.Equal(12, g.GetFont().GetHeight());

                // six letters: 36 wide at 12, 30 at 11 (letters of 5)
                string[] wide = { "abcdef", "ab" };
                // Asking for the size does not set it; BeginReduceFont below does.
                Assert.Equal(11, g.GetFontSize(30, wide));
                Assert.Equal(12, g.GetFont().GetHeight());
                Assert.Equal(1, g.BeginReduceFont(30, wide));
                Assert.Equal(11, g.GetFont().GetHeight());
                g.EndReduceFont();
                // A second end without a begin changes nothing.
                g.EndReduceFont();
                Assert.Equal(12, g.GetFont().GetHeight());
                // No such label fits a width of 1, and the answer stops at 5 rather than going on
                // down.
                Assert.Equal(5, g.GetFontSize(1, wide));
            }
        }

        [Fact]
        public void EachGlyphQuadSamplesItsOwnCoverageOnThePage()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                // a kana glyph is 10 x 10 at 12 pixels, a letter 5 x 8: two boxes side by side on one page
                s.G.DrawString("あa", 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                List<RecordedDraw> draws = DrawnBatch.Primitives(s.Backend).Where(d => d.Texture != null).ToList();
                Assert.Equal(2, draws.Count);
                Assert.Same(draws[0].Texture, draws[1].Texture);
                ITexture page = draws[0].Texture!;
                Assert.Equal(FilterMode.Point, page.Filter);
                foreach (RecordedDraw d in draws)
                {
                    // Texture coordinates times the page size give texel positions, so the loops
                    // below walk the texels this quad samples.
                    float u0 = d.Vertices.Min(v => v.U) * page.Width, u1 = d.Vertices.Max(v => v.U) * page.Width;
                    float v0 = d.Vertices.Min(v => v.V) * page.Height, v1 = d.Vertices.Max(v => v.V) * page.Height;
                    // every texel inside the quad's uv box is covered, the glyph's top row (the highest v: texture
                    // rows run from the bottom) half; the ones just outside are clear
                    int top = (int)System.MathF.Ceiling(v1) - 1;
                    for (int y = (int)v0; y <= top; y++)
                    {
                        for (int x = (int)u0; x < (int)System.MathF.Ceiling(u1); x++)
                        {
                            Assert.Equal(y == top ? 128 / 255f : 1f, page.GetPixel(x, y).a, 3);
                        }
                    }
                    // The texels just right of the box and just below it are clear, so glyphs
                    // packed side by side do not touch.
                    Assert.Equal(0f, page.GetPixel((int)System.MathF.Ceiling(u1), (int)v0).a);
                    Assert.Equal(0f, page.GetPixel((int)u0, (int)v0 - 1).a);
                    // One texel per pixel: the quad is as wide on screen as its box is on the
                    // page.
                    Assert.Equal(System.MathF.Round(u1 - u0), d.Vertices.Max(v => v.X) - d.Vertices.Min(v => v.X));
                }
                // the page is white throughout, its coverage in the alpha alone: where no glyph lies it is clear
                // white (a texel sampled at a glyph's edge adds no black to the text's colour)
                EngineColor[] texels = page.GetPixels(0, 0, page.Width, page.Height);
                Assert.Equal(page.Width * page.Height, texels.Count(c => c.r == 1f && c.g == 1f && c.b == 1f));
                // The two boxes cover 100 + 40 = 140 texels, well within the 300 allowed.
                Assert.True(texels.Count(c => c.a == 0f) > page.Width * page.Height - 300, "the page is clear outside the two glyphs");
            }
        }

        [Fact]
        public void ANewTextsGlyphsGoUpInOneUpload_AndThePageHoldsWhatPackingThemOneByOneGives()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                const string text = "あaいbう";
                s.G.DrawString(text, 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                var page = (RecordingTexture)DrawnBatch.Primitives(s.Backend).Last(d => d.Texture != null).Texture!;
                // the page made blank (one apply), then the five glyphs written and uploaded together
                Assert.Equal(2, page.ApplyCount);
                // Drawing the same text again adds no glyph, so the upload count stays.
                s.G.DrawString(text, 10, 30, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Assert.Equal(2, page.ApplyCount);
                // Read before the cache is cleared, after which text is drawn from a new page.
                EngineColor[] together = page.GetPixels(0, 0, page.Width, page.Height);

                // the same glyphs packed one text (one upload) each, in the same order, take the same places
                GlyphCache.Clear();
                foreach (char c in text)
                {
                    s.G.DrawString(c.ToString(), 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                var again = (RecordingTexture)DrawnBatch.Primitives(s.Backend).Last(d => d.Texture != null).Texture!;
                Assert.NotSame(page, again);
                // One apply for the blank page and one for each of the five single-glyph texts, 6
                // in all.
                Assert.Equal(1 + text.Length, again.ApplyCount);
                Assert.Equal(together, again.GetPixels(0, 0, again.Width, again.Height));
            }
        }

        [Fact]
        public void TextDrawnInAGlSectionIsBatchedWithItsTexture()
        {
            var (fonts, s) = Screen();
            using (fonts)
            using (s)
            {
                DrawnBatch.OpenSection(s);
                s.G.DrawString("ab", 10, 10, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // Inside a section the glyphs wait in the batch, and nothing has gone to the
                // backend yet.
                Assert.Empty(GlyphQuad.Of(s.Backend));
                DrawnBatch batch = Assert.Single(DrawnBatch.Of(s.G));
                // Two glyphs of four vertices each, in one batch.
                Assert.Equal(8, batch.Vertices.Length);
                Assert.All(batch.Colors, c => Assert.Equal(Graphics.ArgbToColor(Ink), c));
                s.G.EndGLRender(true);
            }
        }
    }
}
