/*
 * Fixes the pixel geometry of the standard and flat windows, the boxes, the strips stretched from
 * three or nine pieces, the highlighted text commands and the touch areas of scroll bars. The
 * constructor gives the hub small pictures of known size and pushes form_, which the window and
 * command tests draw with. Most checks compare calls recorded by the rig's graphics, while the
 * scroll-bar tests use rig_.Register, which hands the registered touch components to a callback.
 * The pushed form and the hub's resources are shared state, so the common xUnit collection keeps
 * its classes from running in parallel.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.kit.hub
{
    /// <summary>The standard window, its geometry, the boxes, the stretched strips, the text commands and the scroll-bar touches.</summary>
    [Collection("Core")]
    public sealed class WindowGeometryTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        private readonly KitForm form_ = new KitForm(AppData.FORMID_SUB);

        public WindowGeometryTests()
        {
            // The sizes here feed the expected numbers below: the 40-wide back picture sets the
            // tile width and its height of 300 the source rows. Sprite 2 is the three-frame
            // cursor, with an x offset of 0, 1 or 2. Sprite 43 holds the four box corners, whose
            // offsets of -6 pull them inside the right and bottom edges.
            rig_.hub.resCom_ = KitRig.Set(
                new Dictionary<int, Image>
                {
                    [0] = rig_.Picture("ui", 64, 16),
                    [28] = rig_.Picture("back", 40, 300),
                    [29] = rig_.Picture("band", 480, 36),
                },
                new Dictionary<int, Seb>
                {
                    [2] = KitRig.Sprite(new[] { 0, 40, 0, 5, 5, 0, -2 }, new[] { 0, 45, 0, 5, 5, 1, -2 }, new[] { 0, 50, 0, 5, 5, 2, -2 }),
                    [43] = KitRig.Sprite(new[] { 0, 0, 0, 6, 6, 0, 0 }, new[] { 0, 6, 0, 6, 6, -6, 0 }, new[] { 0, 12, 0, 6, 6, -6, -6 }, new[] { 0, 18, 0, 6, 6, 0, -6 }),
                });
            rig_.hub.resBasketCom_ = KitRig.Set(new Dictionary<int, Image> { [13] = rig_.Picture("bottom", 234, 16) }, new Dictionary<int, Seb>());
            // The cursor is drawn only for the top form, so form_ goes on the stack and the queued
            // UI tasks run before any test body.
            FormManager.GetInstance().Push(form_);
            IApplication.RunUiTasks();
        }

        public void Dispose() => rig_.Dispose();

        [Fact]
        public void TheWindowOfTwoHundredByOneHundredFiftyHasItsGeometry()
        {
            int[] r = form_.DrawWindow2(rig_.g, 200, 150, "Title", 10, 5, 4, 0, MyFormBase.WNDFLAG_BOX, 0);
            // The result is top, right, bottom, left, width and height, first for the window and
            // then for its content. Edges are inclusive: 220 − 20 + 1 = 201 and 195 − 61 + 1 =
            // 135. The content follows from the insets 10, 5 and 4: left 30, right 210, top 66,
            // bottom 191, which makes 181 by 126.
            Assert.Equal(new[] { 61, 220, 195, 20, 201, 135, 66, 210, 191, 30, 181, 126 }, r);
            // The caller receives the form's own array and not a copy, so writing to the result
            // also changes drawWindow_tmp.
            Assert.Same(form_.drawWindow_tmp, r);
            // the outline from (20, 44), 199 x 149 as the outline call counts it (200 x 150 pixels)
            Assert.Equal("rect 20 44 200 150", rig_.g.Of("rect")[0]);
            string[] fills = rig_.g.Of("fill");
            Assert.Equal("fill 21 45 198 148", fills[0]);
            // the content box: VIEW_Y / 2 = 10 lower than asked, a two-pixel frame around white
            Assert.Equal(new[] { "fill 30 65 180 125", "fill 32 67 176 121" }, fills.Skip(1).ToArray());
        }

        /// <summary>
        /// The tiled area is 200 − 6 = 194 wide: four columns of 40 and one of 34. Its 127 rows
        /// come from the bottom of the picture, source y 300 − 127 = 173. The band is drawn at half
        /// scale from the middle of its picture: 2 × 194 = 388 columns starting at (480 − 388) / 2
        /// = 46.
        /// </summary>
        [Fact]
        public void TheBackgroundTilesTheBottomOfItsPictureBelowTheBandAndTheTitleIsCentredWithAShadow()
        {
            form_.DrawWindow2(rig_.g, 200, 150, "Title", 10, 5, 4, 0, 0, 0);
            string[] images = rig_.g.Of("image");
            Assert.Equal(new[]
            {
                "image back 23 64 40 127 0 173 40 127", "image back 63 64 40 127 0 173 40 127", "image back 103 64 40 127 0 173 40 127",
                "image back 143 64 40 127 0 173 40 127", "image back 183 64 34 127 0 173 34 127",
                "image bottom 23 175 234 16 0 0 234 16",
                "image band 23 46 194 18 46 0 388 36",
            }, images);
            int size = rig_.g.GetFont().GetSize();
            // Each Latin letter counts as half the font size, so at size 12 "Title" is 30 wide and
            // starts at 120 − 15 = 105.
            int x = 120 - 5 * size / 2 / 2;
            string[] texts = rig_.g.Of("text");
            Assert.Equal(2, texts.Length);
            // The shadow comes first and one pixel lower, so that the title drawn after it lies on
            // top.
            Assert.StartsWith($"text Title {x} 49 size 12 color {(uint)Windows.SC_WINDOW_TITLE2:X8}", texts[0]);
            Assert.StartsWith($"text Title {x} 48 size 12 color {(uint)Windows.SC_WINDOW_TITLE:X8}", texts[1]);
        }

        /// <summary>
        /// The top moves from 64 to 47 while the bottom stays: 127 + 17 = 144 rows, taken from
        /// source y 300 − 144 = 156.
        /// </summary>
        [Fact]
        public void WithoutTheHeaderTheTilesReachSeventeenPixelsHigherAndNoTitleIsDrawn()
        {
            rig_.hub.Draw_window(rig_.g, 200, 150, 0, "Title", 0, false, AppData.WINDOWFLAG_NO_HEADER);
            Assert.Equal("image back 23 47 40 144 0 156 40 144", rig_.g.Of("image")[0]);
            Assert.DoesNotContain(rig_.g.Of("image"), c => c.StartsWith("image band", StringComparison.Ordinal));
            Assert.Empty(rig_.g.Of("text"));
        }

        /// <summary>
        /// Six pixels of the width go to the frame: 39 leaves a single cut column of 33, 80 leaves
        /// 74 = 40 + 34, and 240 leaves 234 = 5 × 40 + 34.
        /// </summary>
        [Theory]
        [InlineData(39, new[] { 33 })]
        [InlineData(80, new[] { 40, 34 })]
        [InlineData(240, new[] { 40, 40, 40, 40, 40, 34 })]
        public void TheBackgroundColumnsAreAtMostFortyWide(int width, int[] columns)
        {
            rig_.hub.Draw_window(rig_.g, width, 100, 0, null, 0, false, 0);
            // Split at spaces, an image entry has the destination width in field 4, after the word
            // image, the name, x and y.
            int[] drawn = rig_.g.Of("image back").Select(c => int.Parse(c.Split(' ')[4], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            Assert.Equal(columns, drawn);
        }

        /// <summary>
        /// Both methods take the right and bottom edges, not a size: 10 to 110 gives a width of
        /// 100. The light box puts its 6-pixel corners inside those edges, at 60 − 6 = 54 and 50 −
        /// 6 = 44.
        /// </summary>
        [Fact]
        public void TheContentBoxAndTheLightBox()
        {
            rig_.hub.Draw_box(rig_.g, 10, 20, 110, 60);
            Assert.Equal(new[] { "fill 10 30 100 40", "fill 12 32 96 36" }, rig_.g.Of("fill"));
            rig_.g.Calls.Clear();
            rig_.hub.DrawBox(rig_.g, 10, 20, 60, 50, false);
            Assert.Equal(new[] { "fill 10 20 50 30" }, rig_.g.Of("fill"));
            Assert.Equal(new[] { "rect 10 20 50 30", "rect 11 21 48 28" }, rig_.g.Of("rect"));
            Assert.Equal(new[]
            {
                "image ui 10 20 6 6 0 0 6 6", "image ui 54 20 6 6 6 0 6 6", "image ui 54 44 6 6 12 0 6 6", "image ui 10 44 6 6 18 0 6 6",
            }, rig_.g.Of("image"));
        }

        [Fact]
        public void TheFlatWindow()
        {
            rig_.hub.DrawWindow_friend(rig_.g, 100, 60, 0, "Hi", 120);
            // The outline lies one pixel outside the fill on each side, so 100 by 61 becomes 102
            // by 63.
            Assert.Equal(new[] { "rect 69 88 102 63" }, rig_.g.Of("rect"));
            Assert.Equal(new[] { "fill 70 89 100 61" }, rig_.g.Of("fill"));
            Assert.StartsWith("text Hi ", rig_.g.Of("text")[0]);
        }

        /// <summary>
        /// Each piece is source x, y, width and height. Together they cover the 60-pixel picture:
        /// 10 for each end and 40 for the repeating centre.
        /// </summary>
        private readonly int[] left_ = { 0, 0, 10, 20 }, centre_ = { 10, 0, 40, 20 }, right_ = { 50, 0, 10, 20 };

        /// <summary>
        /// Of the 110 pixels the ends take 20, and the other 90 are filled by 40 + 40 + 10, where
        /// the last tile is cut in the source too and not squeezed. The height of 99 has no effect,
        /// since the pieces keep their 20. A width of 20 leaves no room for a centre.
        /// </summary>
        [Fact]
        public void AStripRepeatsItsCentreAndCutsTheLastTile()
        {
            Image s = rig_.Picture("s", 60, 20);
            rig_.hub.Draw_extendImg_yoko(rig_.g, s, 0, 0, 110, 99, left_, centre_, right_);
            Assert.Equal(new[]
            {
                "image s 0 0 10 20 0 0 10 20", "image s 10 0 40 20 10 0 40 20", "image s 50 0 40 20 10 0 40 20",
                "image s 90 0 10 20 10 0 10 20", "image s 100 0 10 20 50 0 10 20",
            }, rig_.g.Of("image"));
            rig_.g.Calls.Clear();
            rig_.hub.Draw_extendImg_yoko(rig_.g, s, 0, 0, 20, 20, left_, centre_, right_);
            Assert.Equal(new[] { "image s 0 0 10 20 0 0 10 20", "image s 10 0 10 20 50 0 10 20" }, rig_.g.Of("image"));
        }

        /// <summary>
        /// A centre of width 0 would never move a tiling loop forward, so it has to be skipped.
        /// Both the plain and the scaled form then draw only their two ends.
        /// </summary>
        [Fact]
        public void AStripWithoutACentreEndsInsteadOfRepeatingForEver()
        {
            Image s = rig_.Picture("s", 60, 20);
            rig_.hub.Draw_extendImg_yoko(rig_.g, s, 0, 0, 200, 20, 0, 0, 10, 20, 10, 0, 0, 20, 50, 0, 10, 20);
            Assert.Equal(2, rig_.g.Of("image").Length);
            rig_.g.Calls.Clear();
            rig_.hub.Draw_extendImg_yoko2(rig_.g, s, 0, 0, 200, 20, left_, new[] { 10, 0, 0, 20 }, right_, 2f);
            Assert.Equal(2, rig_.g.Of("image").Length);
        }

        /// <summary>
        /// The asked width of 100 is in scaled pixels: the ends take 20 each and leave 60. A whole
        /// centre would be 80, so it is cut to 60, which is 30 source pixels at scale 2.
        /// </summary>
        [Fact]
        public void AScaledStripScalesEveryPiece()
        {
            Image s = rig_.Picture("s", 60, 20);
            rig_.hub.Draw_extendImg_yoko2(rig_.g, s, 0, 0, 100, 20, left_, centre_, right_, 2f);
            Assert.Equal(new[] { "image s 0 0 20 40 0 0 10 20", "image s 20 0 60 40 10 0 30 20", "image s 80 0 20 40 50 0 10 20" }, rig_.g.Of("image"));
        }

        [Fact]
        public void ANineSliceStacksATopRowMiddleRowsAndABottomRow()
        {
            Image s = rig_.Picture("s", 16, 16);
            rig_.hub.Draw_extendImg_tateYoko(rig_.g, s, 0, 0, 16, 24, new[] { 0, 1, 4, 0 }, new[] { 4, 2, 8, 0 }, new[] { 12, 3, 4, 0 },
                new[] { 0, 0, 0, 4 }, new[] { 0, 4, 0, 8 }, new[] { 0, 12, 0, 4 });
            // rows at y 0 (height 4, each column's own source y), 4 and 12 (height 8 from y 4), 20 (height 4 from y 12)
            string[] rows = rig_.g.Of("image").Select(c => string.Join(' ', c.Split(' ').Skip(3).Take(1).Concat(c.Split(' ').Skip(7).Take(1)).Concat(c.Split(' ').Skip(9).Take(1)))).ToArray();
            // Each entry is destination y, source y and source height, three to a row for the
            // columns. The middle has 24 − 4 − 4 = 16 pixels, hence two rows of 8. Only the top
            // row takes its source y from the column pieces (1, 2, 3); the rows below use that of
            // the row pieces.
            Assert.Equal(new[] { "0 1 4", "0 2 4", "0 3 4", "4 4 8", "4 4 8", "4 4 8", "12 4 8", "12 4 8", "12 4 8", "20 12 4", "20 12 4", "20 12 4" }, rows);
        }

        [Fact]
        public void AnActiveCommandIsHighlightedAndShowsTheCursorOnlyOnTheTopForm()
        {
            int fh = rig_.g.GetFont().GetHeight();
            // "Go" is two letters of half the font size each.
            int w = 2 * rig_.g.GetFont().GetSize() / 2;
            rig_.g.SetColor(unchecked((int)0xFF101010));
            // Clearing after SetColor drops the setup from the record while the colour itself
            // stays current.
            rig_.g.Calls.Clear();
            int[] rect = rig_.hub.DrawCommand(rig_.g, "Go", 100, 50, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, true, 3, true, form_, 4);
            int px = 100 - w / 2;
            // The returned rectangle is the highlighted one: the margin of 3 on both sides of the
            // text, and one pixel above and below it.
            Assert.Equal(new[] { px - 3, 49, w + 6, fh + 2 }, rect);
            Assert.Equal(new[] { $"fill {px - 3} 49 {w + 6} {fh + 2}" }, rig_.g.Of("fill"));
            Assert.EndsWith("color FF101010", rig_.g.Of("text")[0]);
            // frame 4 of a 3-frame cursor is frame 1, at the text's right + margin + 7
            Assert.Equal(new[] { $"image ui {px + w + 3 + 7 + 1} 54 5 5 45 0 5 5" }, rig_.g.Of("image"));
            // The highlight needs a colour of its own, so the current colour must be put back for
            // the caller.
            Assert.Equal(unchecked((int)0xFF101010), rig_.g.GetColor());

            rig_.g.Calls.Clear();
            // The extra last argument replaces the current colour for the text.
            rig_.hub.DrawCommand(rig_.g, "Go", 100, 50, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, true, 3, true, form_, 0, unchecked((int)0xFFAA0000));
            Assert.EndsWith("color FFAA0000", rig_.g.Of("text")[0]);

            rig_.g.Calls.Clear();
            // This form was never pushed and the command is inactive, so neither highlight nor
            // cursor appears and the text keeps the current colour.
            KitForm other = new KitForm(AppData.FORMID_SUB);
            rig_.hub.DrawCommand(rig_.g, "Go", 100, 50, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, false, 3, true, other, 0);
            Assert.Empty(rig_.g.Of("fill"));
            Assert.Empty(rig_.g.Of("image"));
            Assert.EndsWith("color FF101010", rig_.g.Of("text")[0]);
        }

        [Fact]
        public void AFixedWidthCommandFillsItsWidth()
        {
            int fh = rig_.g.GetFont().GetHeight();
            // The highlight spans exactly the given width from x, without a margin. The right
            // anchor puts the text's end at 20 + 100 = 120, and the cursor starts 7 pixels further
            // on, at 127.
            int[] rect = rig_.hub.DrawCommand(rig_.g, "Go", 20, 30, 100, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, true, true, form_, 0);
            Assert.Equal(new[] { $"fill 20 29 100 {fh + 2}" }, rig_.g.Of("fill"));
            Assert.StartsWith("text Go 120 30 ", rig_.g.Of("text")[0]);
            Assert.Equal(new[] { 20, 29, 100, fh + 2 }, rect);
            Assert.Equal(new[] { "image ui 127 34 5 5 40 0 5 5" }, rig_.g.Of("image"));
        }

        [Fact]
        public void AScrollBarRegistersItsSpanPageAndValueAndABackground()
        {
            TouchComponent[] c = Array.Empty<TouchComponent>();
            rig_.Register(g => rig_.hub.DrawVerticalScroll2(g, 200, 30, 10, 50, 0, 3, 10), open => c = open);
            TouchComponent bar = Assert.Single(c, t => t.id == GameView.ID_VSCROLLBAR);
            // Without a last argument the bar reports VALUE_SELECT; the calls below pass
            // VALUE_PAGE and get that back instead.
            Assert.Equal(new[] { 10, 10, GameView.VALUE_SELECT }, bar.option!.args);
            Assert.Equal(GameView.VALUE_SCROLL, bar.value);
            TouchComponent back = Assert.Single(c, t => t.id == GameView.ID_SCROLLBG);
            // The background covers the same y and height as the bar it lies behind.
            Assert.Equal((0, 30, 50), (back.value, back.y, back.height));
            Assert.Equal(1, back.option!.args![0]);

            rig_.Register(g => rig_.hub.DrawVerticalScroll_3line(g, 200, 30, 10, 50, 0, 3, 10, GameView.VALUE_PAGE), open => c = open);
            Assert.Equal(new[] { 9, 10, GameView.VALUE_PAGE }, Assert.Single(c, t => t.id == GameView.ID_VSCROLLBAR_3LINE).option!.args);
            // the background carries the line count (the surface adds the bar's orientation to it)
            Assert.Equal(3, Assert.Single(c, t => t.id == GameView.ID_SCROLLBG).option!.args![0]);

            rig_.Register(g => rig_.hub.DrawVerticalScroll2_memberInfo(g, 200, 30, 10, 50, 0, 3, 10, GameView.VALUE_PAGE), open => c = open);
            // The member form differs in its touch area, which gets an extra margin of 60 on one
            // side.
            Assert.Equal(new[] { 0, 60, 0, 0 }, Assert.Single(c, t => t.id == GameView.ID_VSCROLLBAR).option!.margin);
        }

        [Fact]
        public void AShortBarIsStretchedToItsSpan()
        {
            int Height(int h)
            {
                // Starting at -1 makes the comparison fail if the callback never runs. Single also
                // throws unless exactly one background is registered.
                int height = -1;
                rig_.Register(g => rig_.hub.DrawVerticalScroll2(g, 200, 30, 10, h, 0, 3, 10), open => height = open.Single(t => t.id == GameView.ID_SCROLLBG).height);
                return height;
            }
            // the span is 9: a bar of 5 is stretched to 10, one of 9 or more keeps its height
            Assert.Equal(10, Height(5));
            // The boundary case: a height equal to the span is already enough and stays as it is.
            Assert.Equal(9, Height(9));
            Assert.Equal(50, Height(50));
        }

        [Fact]
        public void TheBoxCaptionAndNoteLines()
        {
            // The caption sits 16 pixels above the given y and the note 4 below it.
            Assert.Equal(84, MyFormBase.GetBoxHeaderY(100));
            Assert.Equal(104, MyFormBase.GetBoxFooterY(100));
        }
    }
}
