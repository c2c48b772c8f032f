/*
 * Checks TextLayout: its typewriter effect, the drawing of marked-up text and the cache behind the
 * static Draw method. A LayoutScope supplies a clock in Now and a frame counter in Frames, which
 * the tests move by hand, and records the drawn pieces in Ops.Drawn. The usual path is Make,
 * SetText, then Frame to reveal text by the clock or Flush to reveal it at once, then Draw. In the
 * expected numbers a full-width character is 12 pixels wide and a Latin letter 6.
 */
using System;
using System.Linq;
using venmar.tests.Drawing;
using venmar.type;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class TextDrawingTests
    {
        /// <summary>
        /// The position is kept in thousandths of a character, so the division drops a character
        /// that is only partly due.
        /// </summary>
        private static int Revealed(TextLayout lay) => lay.pos_ / 1000;

        /// <summary>
        /// One character takes 50 ms. The first frame already shows one, as if 50 ms had passed, so
        /// 950 ms more make 1000 ms and 20 characters.
        /// </summary>
        [Fact]
        public void TypewriterRevealsTwentyUnitsPerSecondAtSpeedThousand()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText(new string('あ', 40));
            Assert.Equal(40, lay.length_);
            lay.Frame();
            Assert.Equal(1, Revealed(lay));
            s.Now += 950;
            s.Frames++;
            lay.Frame();
            Assert.Equal(20, Revealed(lay));
            Assert.False(lay.IsEnd());
            lay.Flush();
            Assert.True(lay.IsEnd());
            // By the clock about 20 characters would be due here. The count of 40 shows that a
            // frame after Flush does not take the text back.
            s.Now += 10;
            s.Frames++;
            lay.Frame();
            Assert.Equal(40, Revealed(lay));
        }

        /// <summary>
        /// The raise by one half is applied in SetSpeed, not to the speed a new layout starts with.
        /// At 1500 the same 1000 ms reveal 30 characters instead of 20. A change of language takes
        /// effect with the next SetSpeed.
        /// </summary>
        [Fact]
        public void SpeedIsRaisedForLanguagesOfLongWords()
        {
            using LayoutScope s = new LayoutScope(1, "en-US");
            TextLayout lay = s.Make();
            Assert.Equal(1000, lay.GetSpeed());
            lay.SetSpeed(1000);
            Assert.Equal(1500, lay.GetSpeed());
            lay.SetText(new string('a', 40));
            lay.Frame();
            s.Now += 950;
            s.Frames++;
            lay.Frame();
            Assert.Equal(30, Revealed(lay));

            s.Language(0, "ja-JP");
            lay.SetSpeed(1000);
            Assert.Equal(1000, lay.GetSpeed());
        }

        /// <summary>
        /// Frames is not moved here, so the clock alone would stay at one character. Each further
        /// step in the same application frame adds 50 ms to timeOffset_: two steps give 100 and the
        /// third character.
        /// </summary>
        [Fact]
        public void FurtherStepsInOneApplicationFrameStillAdvance()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText(new string('あ', 10));
            lay.Frame();
            lay.Frame();
            lay.Frame();
            Assert.Equal(3, Revealed(lay));
            Assert.Equal(100, lay.timeOffset_);
            lay.Reset();
            Assert.Equal(0, lay.pos_);
            Assert.Equal(0, lay.beginTime_);
        }

        [Fact]
        public void NextHeightAndWidthFollowTheRevealedText()
        {
            using LayoutScope s = new LayoutScope();
            // A box of 24 pixels holds two characters per line, so the four characters take two
            // lines of 12.
            TextLayout lay = s.Make(24);
            lay.SetText("あいうえ");
            Assert.Equal(0, lay.StringWidth());
            lay.Frame();
            s.Now += 50;
            s.Frames++;
            lay.Frame();
            Assert.Equal(24, lay.StringWidth());
            Assert.Equal(12, lay.GetNextHeight());
            // No Frame call follows: GetNextHeight works out from the clock itself that the second
            // line has been reached, while the revealed position is still the old one.
            s.Now += 100;
            Assert.Equal(24, lay.GetNextHeight());
        }

        [Fact]
        public void DrawShowsOnlyTheRevealedCharacters()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout lay = s.Make(100);
            lay.SetText("あい<co=FF0000>うえ");
            lay.Frame();
            // Three characters are due by now, so the red block is cut after its first one. It
            // starts at 10 + 2 x 12 = 34.
            s.Now += 100;
            s.Frames++;
            lay.Frame();
            lay.Draw(screen.G, 10, 20);
            Assert.Equal(new[] { ("あい", 10f, 20f), ("う", 34f, 20f) }, s.Ops.Drawn.Select(d => (d.Text, d.X, d.Y)));
            Assert.Equal(Graphics.GetColorOfRGB(255, 0, 0), s.Ops.Drawn[1].Color);
            Assert.Equal(1, lay.draw_);
        }

        /// <summary>
        /// The value 3 is the number of frames shown and then the number hidden, so the pattern
        /// repeats every six frames. Flush comes first, so that a missing text can only be due to
        /// the blinking.
        /// </summary>
        [Fact]
        public void BlinkingTextShowsForItsHalfPeriodThenHides()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout lay = s.Make();
            lay.SetText("<bl=3>x");
            lay.Flush();
            bool[] shown = new bool[12];
            for (int k = 0; k < shown.Length; k++)
            {
                s.Ops.Drawn.Clear();
                lay.Draw(screen.G, 0, 0);
                shown[k] = s.Ops.Drawn.Count == 1;
                s.Frames++;
                lay.Frame();
            }
            Assert.Equal(new[] { true, true, true, false, false, false, true, true, true, false, false, false }, shown);
        }

        /// <summary>
        /// The top byte of the colour is its opacity. At 0xFF the outline is drawn in the tag's
        /// colour; at 0x7F it is left out, which is recorded as -1.
        /// </summary>
        [Theory]
        [InlineData(unchecked((int)0xFF102030), true)]
        [InlineData(0x7F102030, false)]
        public void BoldIsOutlinedOnlyInAnOpaqueColour(int color, bool outlined)
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout lay = s.Make();
            lay.SetColor(color);
            lay.SetText("<bo=FFFFFF>x");
            lay.Flush();
            lay.Draw(screen.G, 0, 0);
            Assert.Equal(outlined ? Graphics.GetColorOfRGB(255, 255, 255) : -1, s.Ops.Drawn.Single().Border);
        }

        /// <summary>
        /// The returned x is 0 although the text is drawn at 100, but y comes back as the 50 passed
        /// in. The width is three letters of 6 pixels.
        /// </summary>
        [Fact]
        public void StaticDrawReturnsBoundsRelativeToTheDrawingPoint()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            RectF r = TextLayout.Draw(screen.G, "abc", 100, 50, Graphics.GetColorOfRGB(0, 0, 0), 17, false);
            Assert.Equal((0f, 50f, 18f, -1f), (r.X, r.Y, r.Width, r.Height));
            Assert.Equal((100f, 50f), (s.Ops.Drawn.Single().X, s.Ops.Drawn.Single().Y));
            RectF none = TextLayout.Draw(screen.G, "", 100, 50, 0, 17, false);
            Assert.Equal((0f, 50f, 0f, -1f), (none.X, none.Y, none.Width, none.Height));
        }

        /// <summary>
        /// An entry used in this frame or the one before is kept, and the array grows instead. An
        /// entry left unused for longer gives up its slot to a new text.
        /// </summary>
        [Fact]
        public void CacheGrowsRatherThanEvictWhatTwoFramesUse()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            string[] texts = Enumerable.Range(0, 21).Select(i => "<co=FF0000>t" + i).ToArray();
            foreach (string t in texts) TextLayout.Draw(screen.G, t, 0, 0, 0, 17, false);
            Assert.Equal(21, TextLayout.cache_.Length);
            TextLayout[] first = TextLayout.cache_.Select(c => c.Layout!).ToArray();

            s.Frames++;
            foreach (string t in texts) TextLayout.Draw(screen.G, t, 0, 0, 0, 17, false);
            // The same layout objects in the same slots mean that the second frame laid nothing
            // out again.
            Assert.Equal(first, TextLayout.cache_.Select(c => c.Layout!));

            // The 21 texts were last used one frame ago, so none may go and a slot is added.
            s.Frames++;
            TextLayout.Draw(screen.G, "new", 0, 0, 0, 17, false);
            Assert.Equal(22, TextLayout.cache_.Length);

            // Now the entries are old enough: the new text takes slot 0, the length stays 22, and
            // the layout thrown out has let go of its blocks.
            s.Frames += 5;
            TextLayout.Draw(screen.G, "newer", 0, 0, 0, 17, false);
            Assert.Equal(22, TextLayout.cache_.Length);
            Assert.Equal("newer", TextLayout.cache_[0].Text);
            Assert.Empty(first[0].textBlocks_);

            TextLayout.ClearCache();
            // Clearing empties the slots but does not shorten the array.
            Assert.All(TextLayout.cache_, c => Assert.True(c.IsEmpty));
        }

        [Fact]
        public void SwitchingTranslation_EmptiesTheLayoutCache()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            bool translate = Language.TranslateEnable;
            try
            {
                TextLayout.Draw(screen.G, "<co=FF0000>x", 0, 0, 0, 17, false);
                // Makes sure there is something to clear, as the check after the switch would also
                // hold for a cache that was empty from the start.
                Assert.Contains(TextLayout.cache_, c => !c.IsEmpty);
                Language.TranslateEnable = !translate;
                Assert.All(TextLayout.cache_, c => Assert.True(c.IsEmpty));
            }
            finally
            {
                Language.TranslateEnable = translate;
            }
        }

        /// <summary>
        /// Four calls leave three entries: a different anchor or colour needs its own layout, but
        /// another position reuses the first one.
        /// </summary>
        [Fact]
        public void CacheKeyIncludesTheDrawingParameters()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout.Draw(screen.G, "x", 0, 0, 0, 17, false);
            TextLayout.Draw(screen.G, "x", 0, 0, 0, 18, false);
            TextLayout.Draw(screen.G, "x", 0, 0, 1, 17, false);
            TextLayout.Draw(screen.G, "x", 5, 7, 0, 17, false);
            Assert.Equal(3, TextLayout.cache_.Count(c => !c.IsEmpty));
        }

        [Fact]
        public void MarkedUpWidthIgnoresTags()
        {
            using LayoutScope s = new LayoutScope();
            Assert.Equal(18f, TextLayout.StringWidthF(new FixedFont(), "a<co=FF0000>bc</co>"));
            Assert.Equal(24, TextLayout.StringWidth(new FixedFont(), "あ<si=12>い"));
        }

        [Fact]
        public void NewGraphicsScaleLaysOutAgainWithoutRestartingTheTypewriter()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout lay = s.Make();
            lay.SetGraphicsScale(100);
            lay.SetText("あいう");
            lay.Frame();
            TextLayout.TextBlock[] before = lay.textBlocks_;
            // Draw compares this scale with the one the layout was made for. The blocks are made
            // anew, but position and start time stay, so a change of scale in the middle of a text
            // does not type it again.
            screen.G.scale_ = 200;
            lay.Draw(screen.G, 0, 0);
            Assert.Equal(200f, lay.scaleRatio_);
            Assert.NotSame(before, lay.textBlocks_);
            Assert.Equal(1000, lay.pos_);
            Assert.NotEqual(0, lay.beginTime_);
        }

        [Fact]
        public void NextHeightStaysRightLongAfterTheStart()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(24);
            lay.SetText("あいうえ");
            lay.Frame();
            // Elapsed time multiplied by the speed of 1000 is 3,000,000,000, more than a 32-bit
            // int can hold. A product that wrapped round would give a wrong height.
            s.Now += 3_000_000;
            Assert.Equal(24, lay.GetNextHeight());
        }

        /// <summary>
        /// Three characters need 36 pixels on one line of 24, so the text runs over and is clipped.
        /// A box height of -1 must not be used as the clip height, since nothing would then be
        /// visible.
        /// </summary>
        [Theory]
        [InlineData(-1f, 280f)]
        [InlineData(12f, 12f)]
        public void TextPastTheBoxIsClippedToItButNotAwayWithoutAHeight(float boxH, float clipH)
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout lay = s.Make(24, boxH);
            lay.SetMultiLine(false);
            lay.SetText("あいう");
            Assert.True(lay.overArea_);
            lay.Flush();
            lay.Draw(screen.G, 0, 0);
            Assert.Equal(clipH, s.Ops.Drawn.Single().ClipHeight);
        }

        [Fact]
        public void EmphasisDotsSitCentredAboveEachCharacter()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout lay = s.Make();
            lay.SetText("<em>あい</em>");
            lay.Flush();
            lay.Draw(screen.G, 0, 0);
            // Dots in 9 pixels (75 %): one line above the text, centred on each 12-pixel character.
            Assert.Equal(new[] { ("あい", 0f, 0f, 12), ("・", 1.5f, -8f, 9), ("・", 13.5f, -8f, 9) },
                s.Ops.Drawn.Select(d => (d.Text, d.X, d.Y, d.Size)));
        }

        /// <summary>
        /// The slash in the tag divides the reading among the characters: かん belongs to 漢 and じ to
        /// 字. With only 漢 shown, じ would start beyond its right edge at 12 and has to wait until
        /// Flush reveals 字.
        /// </summary>
        [Fact]
        public void RubiesOfAPartlyRevealedBlockFollowTheRevealedText()
        {
            using LayoutScope s = new LayoutScope();
            using ScreenContext screen = new ScreenContext();
            TextLayout lay = s.Make();
            lay.SetText("<ruby=かん/じ>漢字");
            lay.Frame();
            lay.Draw(screen.G, 0, 0);
            // One character shown: only the rubies starting left of its right edge, in 4 pixels (40 %).
            Assert.Equal(new[] { "漢", "か", "ん" }, s.Ops.Drawn.Select(d => d.Text));
            Assert.All(s.Ops.Drawn.Skip(1), d => Assert.Equal((4, -3.75f), (d.Size, d.Y)));
            s.Ops.Drawn.Clear();
            lay.Flush();
            lay.Draw(screen.G, 0, 0);
            Assert.Equal(new[] { "漢字", "か", "ん", "じ" }, s.Ops.Drawn.Select(d => d.Text));
        }
    }
}
