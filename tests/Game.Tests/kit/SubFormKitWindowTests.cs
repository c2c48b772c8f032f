/*
 * Checks window frames, title arrows, plates, lines and text measuring by reading the calls
 * recorded by KitRig's graphics. The constructor supplies arrow sprites, pushes form_ so that it
 * is the top screen, which the arrows require, and switches to Japanese. Expected numbers follow
 * from a screen 240 pixels wide and high and from characters measured as half the font size.
 * Dispose restores the language noted in the fields.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.core;
using venmar.ui;
using venmar.util;
using Xunit;
using game.screens;
using game.view;

namespace game.tests.kit
{
    /// <summary>The sub-screens' windows and text kit on the recording backend: titles, page arrows, plates, gradients, lines, fitted sizes.</summary>
    [Collection("Core")]
    public sealed class SubFormKitWindowTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        private readonly KitSubForm form_ = new KitSubForm(SubForm.TYPE_TEAM_INFO);
        /// <summary>
        /// Read in the field initialisers, ahead of the constructor's SetCurrent, so that Dispose
        /// can put the earlier language back.
        /// </summary>
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();

        public SubFormKitWindowTests()
        {
            // the title arrows: frame 0 left, frame 1 right, 6 x 9 each, cut from picture "arrow"
            rig_.hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [3] = rig_.Picture("arrow", 12, 9) },
                new Dictionary<int, Seb> { [Windows.RESCOM_SEB_TITLE_ARROW] = KitRig.Sprite(new[] { 3, 0, 0, 6, 9, -6, 0 }, new[] { 3, 6, 0, 6, 9, 0, 0 }) });
            rig_.hub.resBasketCom_ = KitRig.Set(new Dictionary<int, Image>(), new Dictionary<int, Seb>());
            FormManager.GetInstance().Push(form_);
            // Lets the push take effect. Without it form_ might not be on top yet, and the arrow
            // tests would find no arrows.
            IApplication.RunUiTasks();
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            rig_.g.Calls.Clear();
        }

        public void Dispose()
        {
            Language.SetCurrent(language_, code_);
            rig_.Dispose();
        }

        private string[] Arrows() => rig_.g.Of("image arrow");

        [Fact]
        public void APageCountExtendsTheTitleAndFromTwoPagesOnBobsBothArrows()
        {
            form_.loopCounter_ = 7; // (7 mod 20) / 5 = 1: one pixel outward
            // The page is counted from zero and shown from one, so page 1 of 3 reads 2/3. No arrow
            // flag is given: having more than one page is enough to bring up both arrows.
            Windows.DrawWindow(form_, rig_.g, 200, 150, "Ti", 5, 6, 7, 10, 0, 1, 3);
            Assert.Contains(rig_.g.Of("text"), t => t.StartsWith("text Ti 2/3 ", StringComparison.Ordinal));
            // y = (240 - 150) / 2 + 7 = 52; left arrow at 114 - 10 - 1 less its width, right one at 123 + 10 + 1
            Assert.Equal(new[] { "image arrow 97 52 6 9 0 0 6 9", "image arrow 134 52 6 9 6 0 6 9" }, Arrows());
        }

        /// <summary>
        /// A pageMax of -1 means no page count in the title. A single page is still counted as 1/1
        /// but brings no arrows, and the right-arrow flag brings exactly one, whatever the pages.
        /// </summary>
        [Theory]
        [InlineData(-1, 0, "text Ti ", 0)]
        [InlineData(1, 0, "text Ti 1/1 ", 0)]
        [InlineData(-1, 0, "text Ti ", SubForm.WNDFLAG_RIGHT_ARW)]
        public void WithoutASecondPageOnlyTheCallersArrowsShow(int pageMax, int page, string title, int flag)
        {
            Windows.DrawWindow(form_, rig_.g, 200, 150, "Ti", 5, 6, 7, 0, flag, page, pageMax);
            string text = rig_.g.Of("text")[0];
            Assert.StartsWith(title, text);
            if (pageMax == -1)
            {
                Assert.DoesNotContain("/", text);
            }
            Assert.Equal(flag == 0 ? 0 : 1, Arrows().Length);
        }

        [Fact]
        public void ASubScreenThatIsNotOnTopShowsNoArrows()
        {
            // A second form covers form_. Four pages would otherwise bring up both arrows, so an
            // empty list shows that being on top is a condition of its own.
            FormManager.GetInstance().Push(new KitSubForm(SubForm.TYPE_TEAM_INFO));
            IApplication.RunUiTasks();
            Windows.DrawWindow(form_, rig_.g, 200, 150, "Ti", 5, 6, 7, 0, 0, 0, 4);
            Assert.Empty(Arrows());
        }

        [Fact]
        public void TheWindowsRectangleKeepsTheTitleBarOutOfIt()
        {
            int[] r = Windows.DrawWindow(form_, rig_.g, 200, 150, null, 10, 5, 4, 0, MyFormBase.WNDFLAG_BOX, 0, -1);
            // The result is the form's own array and not a copy, so a caller that keeps it shares
            // it with the form and should copy values it needs for longer.
            Assert.Same(form_.drawWindow_tmp, r);
            // top = 120 - 75 + 18, left = 20, right = 220, bottom = top + 150 - 18
            Assert.Equal((63, 20, 220, 195), (r[MyFormBase.WNDRET_TOP], r[MyFormBase.WNDRET_LEFT], r[MyFormBase.WNDRET_RIGHT], r[MyFormBase.WNDRET_BOTTOM]));
            // The box is the inner rectangle less the margins passed in: 10 on the left and right,
            // 5 at the top and 4 at the bottom, so 63 + 5 = 68, 20 + 10 = 30, 220 - 10 = 210 and
            // 195 - 4 = 191.
            Assert.Equal((68, 30, 210, 191), (r[MyFormBase.WNDRET_BOX_TOP], r[MyFormBase.WNDRET_BOX_LEFT], r[MyFormBase.WNDRET_BOX_RIGHT], r[MyFormBase.WNDRET_BOX_BOTTOM]));
        }

        [Theory]
        // KitGraphics measures a character as half the font size: "abcdefghijklmn" (14) is 7 x size wide
        [InlineData("abcdefghijklmn", 12, 75, 7, 10)]   // 84, 77 too wide; 70 fits
        [InlineData("abcdefghijklmnopqrstuvwxyz", 12, 75, 7, 6)] // 91 even at 7: one below the minimum
        [InlineData("ab", 12, 75, 7, 12)]
        [InlineData("abcdefghijklmn", 12, 70, 7, 9)]    // 70 is not below 70
        public void TheFittingSizeIsTheLargestNarrowerThanTheWidth(string text, int start, int width, int min, int size)
        {
            // The size goes down from start until the text is strictly narrower than width. A
            // result of min - 1 means that not even the minimum fitted, so callers can tell that
            // apart from a fit at the minimum.
            Assert.Equal(size, StyledText.Get_strFitLen_fontSize(rig_.g, text, start, width, min));
        }

        [Fact]
        public void AnInlinePictureCountsItsSpritesWidthAtTheFontSize()
        {
            Seb pic = KitRig.Sprite(new[] { 0, 0, 0, 24, 12, 0, 0 });
            // The picture is registered by name outside this test object, so the finally block
            // removes it even when an assertion fails.
            TextLayout.AddPictograph("kitpic", pic, 0, 1, 0, 0, 0, 100, false);
            try
            {
                // "ab" at 10 is 10 wide; the picture 10 x 24 / 12 = 20; an unknown picture adds nothing
                Assert.Equal(30, StyledText.Get_strLen_pic(rig_.g, "a<pic=kitpic>b", 10));
                Assert.Equal(10, StyledText.Get_strLen_pic(rig_.g, "a<pic=nothing>b", 10));
                // Text and picture shrink together: at size s the width is s + 2 s = 3 s. Size 9
                // gives 27, too wide for 25, and size 8 gives 24, which fits.
                Assert.Equal(8, StyledText.Get_strFitLen_fontSize_pic(rig_.g, "a<pic=kitpic>b", 12, 25, 7));
            }
            finally
            {
                TextLayout.RemovePictograph("kitpic");
            }
        }

        [Fact]
        public void TheDottedLineHasNoDashesWithoutALengthAndNeverLoopsForever()
        {
            // With a dash length of 0 nothing may be drawn, although the gap of 3 would still move
            // the line forward.
            Windows.Draw_dottedLine(rig_.g, 0, 100, 5, 0, 0, 3);
            Assert.Empty(rig_.g.Of("fill"));
            // Dashes repeat every 3 + 2 = 5 pixels, at 10 and 15. The end x is exclusive, since a
            // dash at 20 isn't drawn.
            Windows.Draw_dottedLine(rig_.g, 10, 20, 5, 0, 3, 2);
            Assert.Equal(new[] { "fill 10 5 3 1", "fill 15 5 3 1" }, rig_.g.Of("fill"));
            rig_.g.Calls.Clear();
            // Added as it stands, a gap of -5 would step back by 3 each time and never reach the
            // end. Five dashes are what a step of 2 gives over 10 pixels, so a negative gap counts
            // as none.
            Windows.Draw_dottedLine(rig_.g, 10, 20, 5, 0, 2, -5);
            Assert.Equal(5, rig_.g.Of("fill").Length);
        }

        [Fact]
        public void TheGradientRunsFromTheFirstColourToTheSecondAndNothingWhenUpsideDown()
        {
            // The top, 20, lies below the bottom, 10, so there are no lines to fill.
            Windows.Draw_gradationBack(rig_.g, 0, 9, 20, 10, 0, 0, 0, 255, 255, 255);
            Assert.Empty(rig_.g.Of("fill"));
            Windows.Draw_gradationBack(rig_.g, 0, 9, 10, 12, 0, 100, 200, 200, 100, 0);
            // Both ends count: x 0 to 9 is 10 wide and y 10 to 12 is three lines. The middle line
            // gets the colour halfway between the two, (100, 100, 100).
            Assert.Equal(new[] { "fill 0 10 10 1", "fill 0 11 10 1", "fill 0 12 10 1" }, rig_.g.Of("fill"));
            string[] colours = rig_.g.Of("color");
            Assert.Equal($"color {(uint)Graphics.GetColorOfRGB(0, 100, 200):X8}", colours[0]);
            Assert.Equal($"color {(uint)Graphics.GetColorOfRGB(100, 100, 100):X8}", colours[1]);
            Assert.Equal($"color {(uint)Graphics.GetColorOfRGB(200, 100, 0):X8}", colours[2]);
        }

        [Fact]
        public void TheSmallPlateFillsItsInsideLineByLine()
        {
            Windows.Draw_miniRectWindow(rig_.g, 10, 20, 30, 12, 0);
            string[] fills = rig_.g.Of("fill");
            // four edge lines, then h - 6 = 6 gradient lines from y 23, 24 wide
            Assert.Equal(4 + 6, fills.Length);
            // The edge lines come first, so index 4 is the first gradient line. The gradient is
            // inset by 3 on each side: x 10 + 3 = 13, width 30 - 6 = 24, and the last line is at y
            // 28.
            Assert.Equal("fill 13 23 24 1", fills[4]);
            Assert.Equal("fill 13 28 24 1", fills[9]);
            Assert.Equal(2, rig_.g.Of("rect").Length);
        }

        [Fact]
        public void TheWaitingWindowAddsUpToThreeFullStops()
        {
            for (int n = 0; n < 5; n++)
            {
                rig_.g.Calls.Clear();
                form_.Draw_connect(rig_.g, "通信中", n);
                // The count is n mod 4, so n = 3 shows three stops and n = 4 none again. The space
                // after the stops ends the text in the log; without it a text with too many stops
                // would also match.
                Assert.Contains(rig_.g.Of("text"), t => t.StartsWith("text 通信中" + new string('.', n % 4) + " ", StringComparison.Ordinal));
            }
        }

        [Fact]
        public void PointsAndLevelCaptions()
        {
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            Assert.Equal("25P", StyledText.Get_strNumberP(25));
            Assert.Equal("Lv", StyledText.Get_strLv());
        }

        // the text before the first tag takes the colour asked for, whatever colour the drawing before it left set
        [Fact]
        public void ATaggedTextStartsInItsOwnColourAndComesBackToItAfterATag()
        {
            int black = Graphics.GetColorOfRGB(91, 51, 30), mint = Graphics.GetColorOfRGB(62, 217, 116);
            // Leaves a different colour set on purpose, so that text drawn in the leftover colour
            // would show up as mint.
            rig_.g.SetColor(mint);
            TagTextDrawing.DrawTagString(rig_.g, "ab<co=FF6419>c</co>d", 0, 0, black, Graphics.ANCHOR_LEFT);
            // The colour is the last word of a text entry. Four entries are expected for "ab", "c"
            // and "d" because the letters are drawn one by one, and FF6419 is (255, 100, 25).
            string[] colours = rig_.g.Of("text").Select(t => t.Substring(t.LastIndexOf(' ') + 1)).ToArray();
            string Hex(int c) => ((uint)c).ToString("X8", System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(new[] { Hex(black), Hex(black), Hex(Graphics.GetColorOfRGB(255, 100, 25)), Hex(black) }, colours);
        }
    }
}
