using System;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class TextLayoutTests
    {
        /// <summary>The visible blocks as (text, x, y).</summary>
        private static (string, float, float)[] Lines(TextLayout lay)
            => lay.textBlocks_.Where(b => b.text_.Length > 0).Select(b => (b.text_, b.x_, b.y_)).ToArray();

        [Fact]
        public void EmptyTextHasNoBlocksNoHeightNoWidth()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(100, 100);
            lay.SetText("");
            Assert.Empty(lay.textBlocks_);
            Assert.Equal(0, lay.GetHeight());
            Assert.Equal(0, lay.GetTextWidth());
        }

        [Fact]
        public void JapaneseBreaksBetweenAnyTwoCharacters()
        {
            using LayoutScope s = new LayoutScope();
            // Three characters of 12 fill 36 exactly, and an exact fit does not wrap; the fourth
            // starts the second line.
            TextLayout lay = s.Make(36);
            lay.SetText("あいうえお");
            Assert.Equal(new[] { ("あいう", 0f, 0f), ("えお", 0f, 12f) }, Lines(lay));
            Assert.Equal(24, lay.GetHeight());
        }

        /// <summary>
        /// The full stop would occupy 36 to 48, just past the edge. With text formatting on it
        /// vanishes from the blocks, and without it the mark opens the next line.
        /// </summary>
        [Fact]
        public void PunctuationSqueezeDropsTheMarkAtTheEdge()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(36);
            lay.SetTextFormat(true);
            lay.SetText("あいう。え");
            Assert.Equal(new[] { ("あいう", 0f, 0f), ("え", 0f, 12f) }, Lines(lay));
            lay.SetTextFormat(false);
            lay.SetText("あいう。え");
            Assert.Equal(new[] { "あいう", "。え" }, Lines(lay).Select(l => l.Item1));
        }

        [Fact]
        public void EnglishBreaksBeforeTheWordThatDoesNotFit()
        {
            using LayoutScope s = new LayoutScope(1, "en-US");
            // "aaa " takes 24 of the 30 pixels and "bbb" needs 18 more, so the whole word moves
            // down.
            TextLayout lay = s.Make(30);
            lay.SetText("aaa bbb");
            Assert.Equal(new[] { ("aaa ", 0f, 0f), ("bbb", 0f, 12f) }, Lines(lay));
            // The trailing space counts in the first line's width for alignment.
            Assert.Equal(24, lay.textBlocks_[0].width_);
        }

        /// <summary>
        /// The word fills the 18 pixels and the space would end at 24. The space is neither kept on
        /// the first line nor carried to the start of the second.
        /// </summary>
        [Fact]
        public void SpaceThatPassesTheEdgeEndsTheLineAndIsDropped()
        {
            using LayoutScope s = new LayoutScope(1, "en-US");
            TextLayout lay = s.Make(18);
            lay.SetText("aaa bb");
            Assert.Equal(new[] { ("aaa", 0f, 0f), ("bb", 0f, 12f) }, Lines(lay));
        }

        [Fact]
        public void TooWideFirstWordIsBrokenByCharactersButALaterOneStartsANewLine()
        {
            using LayoutScope s = new LayoutScope(1, "en-US");
            // The box holds three letters. In the first text the long word already stands at the
            // line start, so it is cut in place and its rest "g" shares a line with " h". In the
            // second, "a " comes before it, so the word moves to a new line first and is cut
            // there.
            TextLayout lay = s.Make(18);
            lay.SetText("abcdefg h");
            Assert.Equal(new[] { "abc", "def", "g h" }, Lines(lay).Select(l => l.Item1));
            lay.SetText("a bcdefgh");
            Assert.Equal(new[] { "a ", "bcd", "efg", "h" }, Lines(lay).Select(l => l.Item1));
        }

        [Fact]
        public void UnitWiderThanTheBoxStandsAloneOnTheNextLine()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(6);
            lay.SetText("あ");
            // The 12-pixel character does not fit in 6 even on an empty line, so it wraps once and
            // is then placed anyway. The first line stays empty, hence y is 12.
            Assert.Equal(new[] { ("あ", 0f, 12f) }, Lines(lay));
        }

        [Fact]
        public void AlignmentWithoutABoxIsAroundZero()
        {
            using LayoutScope s = new LayoutScope();
            // Without a width, zero is the reference line: right alignment ends each line there
            // (-24 for two characters, -12 for one), and centring puts half of each line on either
            // side.
            TextLayout lay = s.Make();
            lay.SetAnchor(TextLayout.ANCHOR_RIGHT | TextLayout.ANCHOR_TOP);
            lay.SetText("あい<br>う");
            Assert.Equal(new[] { -24f, -12f }, Lines(lay).Select(l => l.Item2));
            lay.SetAnchor(TextLayout.ANCHOR_CENTER | TextLayout.ANCHOR_TOP);
            lay.SetText("あい<br>う");
            Assert.Equal(new[] { -12f, -6f }, Lines(lay).Select(l => l.Item2));
        }

        /// <summary>
        /// Three lines make 36, so the middle of 100 starts at (100 - 36) / 2 = 32, and two lines
        /// at the bottom start at 100 - 24 = 76. Four lines make 48 in a box of 30, which would
        /// start at -18 and is held at 0.
        /// </summary>
        [Theory]
        [InlineData(TextLayout.ANCHOR_MIDDLE, "あ<br>い<br>う", 100f, 32f)]
        [InlineData(TextLayout.ANCHOR_MIDDLE, "あ<br>い", 40f, 8f)]
        [InlineData(TextLayout.ANCHOR_BOTTOM, "あ<br>い", 100f, 76f)]
        [InlineData(TextLayout.ANCHOR_BOTTOM, "あ<br>い<br>う<br>え", 30f, 0f)]
        public void VerticalAnchorMovesTheTextButNeverAboveTheBox(int vertical, string text, float boxH, float firstY)
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(100, boxH);
            lay.SetAnchor(TextLayout.ANCHOR_LEFT | vertical);
            lay.SetText(text);
            Assert.Equal(firstY, lay.textBlocks_[0].y_);
        }

        [Fact]
        public void PositionTagAlignsTheLineItStandsIn()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(100);
            // The tag outlasts its line: without a closing tag the third line is right-aligned
            // too, at 100 - 12 = 88. The line before it keeps the layout's own anchor.
            lay.SetText("あ<br><po=r>い<br>う");
            Assert.Equal(new[] { 0f, 88f, 88f }, Lines(lay).Select(l => l.Item2));
        }

        /// <summary>
        /// The feed stands on a line of its own, and the text after it begins at the next multiple
        /// of the box height. With a box of 36 the feed is the third line and L3 starts at 36; with
        /// 24 the first page is already full and L3 starts at 24, not one line further.
        /// </summary>
        [Theory]
        [InlineData(36f, 36f)]
        [InlineData(24f, 24f)]
        public void PageFeedStartsTheNextPage(float boxH, float l3Top)
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(100, boxH);
            lay.SetText("L1<br>L2<ff>L3");
            Assert.Equal(("L3", 0f, l3Top), Lines(lay).Last());
        }

        [Fact]
        public void WithAutoScalingAPageFeedLeavesOnlyItsLine()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(100, 100, autoScale: true);
            lay.SetText("L1<ff>L2");
            // L1 is at 0, the feed's line at 12 and L2 at 24. The box height of 100 plays no part
            // here, unlike paging without automatic scaling.
            Assert.Equal(24f, Lines(lay).Last().Item3);
        }

        [Fact]
        public void AutoScalingShrinksUntilTheTextFitsThenGrowsTheBox()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(100, 36, autoScale: true);
            lay.SetText("a<br>b<br>c<br>d<br>e");
            // Five lines at size 7 are 35 high, while size 8 would give 40. The bound of 37 allows
            // one pixel more than the box.
            Assert.True(lay.GetHeight() <= 37);
            Assert.Equal(7, lay.GetRenderingFontSize());
            // Shrinking affects the rendering size only; the layout's own font and the requested
            // size stay at 12.
            Assert.Equal(12, s.Ops.UsedSize(lay.GetFont()));
            Assert.Equal(12, lay.GetRenderingRequestFontSize());

            // Size 1 is the floor. Five lines then still need 5 pixels in a box of 3, so the
            // rendering height grows to the text height.
            TextLayout tall = s.Make(100, 3, autoScale: true);
            tall.SetText("a<br>b<br>c<br>d<br>e");
            Assert.Equal(1, tall.GetRenderingFontSize());
            Assert.Equal(tall.GetHeight(), tall.GetRenderingHeight());
        }

        /// <summary>
        /// With a single line the width decides: five characters in 30 pixels leave 6 for each.
        /// </summary>
        [Fact]
        public void SingleLineAutoScalingShrinksToTheWidth()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(30, 12, autoScale: true);
            lay.SetMultiLine(false);
            lay.SetText("あいうえお");
            Assert.Equal(6, lay.GetRenderingFontSize());
            Assert.Single(Lines(lay));
        }

        [Fact]
        public void HindiCombiningSignStaysInItsConsonantsBlock()
        {
            using LayoutScope s = new LayoutScope(1, "hi");
            TextLayout lay = s.Make(24);
            // Keeps the text in Unicode so the block can be compared with the input. The switch is
            // static, so the finally block turns it on again even when an assertion fails.
            Language.UnicodeToChanakyaEnable = false;
            try
            {
                lay.SetText("कि कि");
                TextLayout.TextBlock first = lay.textBlocks_[0];
                Assert.StartsWith("कि", first.text_);
                // Consonant 12, sign 0 and space 6 make 18. A second word would reach 30, past the
                // 24 of the box.
                Assert.Equal(12 + 6, first.width_);
            }
            finally
            {
                Language.UnicodeToChanakyaEnable = true;
            }
        }

        [Fact]
        public void OverAreaIsSetWhenBlocksLeaveTheBox()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(24, 12);
            // Two characters fill the box to its edge, which does not count as leaving it. The
            // third wraps to y = 12, below the box.
            lay.SetText("あい");
            Assert.False(lay.overArea_);
            lay.SetText("あいう");
            Assert.True(lay.overArea_);
        }

        [Fact]
        public void AdjustSizeKeepsWholeLines()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make(100, 50);
            lay.SetLineSpace(2);
            lay.AdjustSize();
            // Steps of 14: three lines fit in 50, without the spacing after the last.
            Assert.Equal(40f, lay.GetRenderingHeightF());
        }

        [Fact]
        public void LastLineHoldingOnlyAPictureDoesNotCountInTheHeight()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout.AddPictograph("star", LayoutScope.Picture(12, 12), 0, 1, 0, 0, 0, 100, false);
            TextLayout lay = s.Make(100);
            lay.SetText("あ<br><pic=star>");
            // The second line holds nothing but the picture, so the height stays at one line
            // instead of 24.
            Assert.Equal(12, lay.GetHeight());
            // One character and one picture make two units; the line break is not counted.
            Assert.Equal(2, lay.length_);
            TextLayout.TextBlock pic = lay.textBlocks_.Single(b => b.isPictograph_);
            Assert.Equal(12f, pic.width_);
            Assert.Equal(new[] { "star" }, pic.pictographParam_);
        }

        /// <summary>
        /// The expected width is the font size times the scale in percent: 24 at 50 gives 12. The
        /// picture itself is 12 wide, so at font size 12 and scale 100 it keeps its own width.
        /// </summary>
        [Theory]
        [InlineData(12, 100, 12)]
        [InlineData(24, 100, 24)]
        [InlineData(12, 50, 6)]
        [InlineData(24, 50, 12)]
        public void PictureWidthFollowsTheFontAndItsScale(int size, int scale, float width)
        {
            using LayoutScope s = new LayoutScope();
            TextLayout.AddPictograph("p", LayoutScope.Picture(12, 10), 0, 1, 0, 0, 0, scale, false);
            TextLayout lay = s.Make();
            lay.SetFont(new FixedFont { Size = size });
            lay.SetText("<pic=p>");
            Assert.Equal(width, lay.textBlocks_[0].width_);
        }

        [Fact]
        public void UnregisteredPictureTakesNoWidthButOneUnitAndBadOverrideFails()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText("あ<pic=none>い");
            // The unknown picture still counts as a unit between the two characters, but the
            // second one starts at 12, directly after the first.
            Assert.Equal(3, lay.length_);
            Assert.Equal(12f, lay.textBlocks_.Last(b => b.text_.Length > 0).x_);
            // The number after the name is parsed even though no such picture is registered, so a
            // malformed one throws.
            Assert.ThrowsAny<FormatException>(() => lay.SetText("<pic=none,x>"));
        }

        [Fact]
        public void ButtonGlyphTakesTheFontSizePlusTwo()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText("<btn=3,1>あ");
            TextLayout.TextBlock btn = lay.textBlocks_[0];
            Assert.True(btn.isButton_);
            // The font size of 12 plus 2 gives 14, and the next character starts there.
            Assert.Equal(14f, btn.width_);
            Assert.Equal(new[] { "3", "1" }, btn.pictographParam_);
            Assert.Equal(14f, lay.textBlocks_.Single(b => b.text_ == "あ").x_);
        }
    }
}
