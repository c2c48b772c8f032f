using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.tests.Resources;
using venmar.type;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>
    /// Balloons drawn on a recording screen. Block glyphs advance by half the font size (4 pixels at
    /// size 9), the frame has 6-pixel corners, so a balloon is the inner width plus 12 wide and 12 high.
    /// </summary>
    [Collection("AppState")]
    public class BalloonTests
    {
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 0)]
        [InlineData(3, 0)]
        [InlineData(4, 0)]
        [InlineData(5, 2)]
        [InlineData(6, 2)]
        [InlineData(7, 4)]
        [InlineData(16, 12)]
        public void InnerWidthIsAnEvenNumberThreeOrFourBelowTheTextWidth(int textWidth, int inner)
        {
            Assert.Equal(inner, Balloon.InnerWidth(textWidth));
        }

        // text, font size, expected (left, top, width, height) of the body for an anchor at (120, 100)
        public static IEnumerable<object[]> Sizes => new[]
        {
            new object[] { "", 9, (113, 86, 12, 12) },
            new object[] { "abcd", 9, (107, 86, 24, 12) },
            new object[] { "abcdef", 9, (103, 86, 32, 12) },
            // 12-pixel glyphs: 24 wide, and the body is 3 pixels taller
            new object[] { "abcd", 12, (103, 83, 32, 15) },
            // below size 10 the height stays
            new object[] { "abcd", 7, (109, 86, 20, 12) },
        };

        [Theory]
        [MemberData(nameof(Sizes))]
        public void TheBodyIsSizedFromTheTextAndSitsTwoPixelsAboveTheAnchor(string text, int size, (int, int, int, int) body)
        {
            using var c = new BalloonCanvas();
            var b = new Balloon(text, Balloon.COLOR_BLACK) { FontSize = size };
            b.Draw(c.G, 120, 100);
            var (l, t, r, bottom) = BalloonCanvas.Body(c.Drawn().frame);
            Assert.Equal(body, (l, t, r - l, bottom - t));
        }

        [Theory]
        [InlineData(-200, 100, false)]
        [InlineData(480, 100, false)]
        [InlineData(120, -40, false)]
        [InlineData(120, 400, false)]
        // a balloon reaching into the screen by a few pixels, or only by its tail, is drawn
        [InlineData(-8, 100, true)]
        [InlineData(248, 100, true)]
        [InlineData(120, 3, true)]
        [InlineData(120, 290, true)]
        public void ABalloonWhollyOffTheScreenDrawsNothingButKeepsItsFrameCount(int x, int y, bool drawn)
        {
            using var c = new BalloonCanvas();
            var b = new Balloon("abcd", Balloon.COLOR_BLACK);
            b.Draw(c.G, x, y);
            Assert.Equal(drawn, c.Canvas.Backend.Draws.Any(d => d.Kind == DrawKind.Quad));
            Assert.Equal(1, b.Frame);
        }

        [Fact]
        public void TheTailHangsFromTheBottomEdgeUnderTheAnchorAndIsDroppedWhenItDoesNotFit()
        {
            using var c = new BalloonCanvas();
            var b = new Balloon("abcd", Balloon.COLOR_BLACK);
            b.Draw(c.G, 120, 100);
            Piece tail = BalloonCanvas.Tail(c.Drawn().frame)!.Value;
            Assert.Equal((115, 94, 10, 6), tail.Dest);

            // 12 wide: no room for a 10-pixel tail 4 pixels in from both ends
            b.Text = "";
            b.Draw(c.G, 120, 100);
            Assert.Null(BalloonCanvas.Tail(c.Drawn().frame));

            b.Text = "abcd";
            b.SetTail(false);
            b.Draw(c.G, 120, 100);
            Assert.Null(BalloonCanvas.Tail(c.Drawn().frame));
        }

        [Fact]
        public void TheScaleGrowsTheBalloonAroundItsAnchor()
        {
            using var c = new BalloonCanvas();
            var b = new Balloon("abcd", Balloon.COLOR_BLACK) { Scale = 2 };
            b.Draw(c.G, 120, 100);
            var (l, t, r, bottom) = BalloonCanvas.Body(c.Drawn().frame);
            // twice the unscaled body (107, 86) to (131, 98) measured from the anchor
            Assert.Equal((94, 72, 142, 96), (l, t, r, bottom));
        }

        [Fact]
        public void AMarginIconWidensTheBalloonByItsWidthAndOnePixel()
        {
            using var c = new BalloonCanvas();
            Seb icon = c.Canvas.Seb(1, new[] { SebWriter.Key(0, 0, 40, 40, 8, 8, -2, -3) });
            var b = new Balloon("abcd", Balloon.COLOR_BLACK);
            float seenY = float.NaN;
            RectangleF seenLeft = new RectangleF();
            b.SetSpace(icon, 0, null, 0, 0, 0, (Graphics g, float y, RectangleF left, RectangleF right) =>
            {
                seenY = y;
                seenLeft.Set(left);
            });
            Assert.Equal((9, 0), (b.leftSpace_, b.rightSpace_));
            b.Draw(c.G, 120, 100);
            var frame = c.Drawn().frame;
            Piece drawnIcon = frame.Single(p => p.Source == (40, 40, 8, 8));
            var (l, t, r, _) = BalloonCanvas.Body(frame.Where(p => p.Source != (40, 40, 8, 8)).ToList());
            Assert.Equal(24 + 9, r - l);
            // the icon starts at the left inner edge less the text's overhang of 2, centred on the 9-pixel line
            Assert.Equal((l + 4, t + 4), (drawnIcon.X, drawnIcon.Y));
            // the delegate works in the balloon's own frame, whose origin is the anchor
            Assert.Equal((t + 4f - 100, l + 4f - 120, l + 13f - 120), (seenY, seenLeft.left, seenLeft.right));
        }

        [Fact]
        public void TextAndShadowAreDrawnInsideTheFrame()
        {
            using var c = new BalloonCanvas();
            var b = new Balloon("abcd", Balloon.COLOR_RED);
            b.Draw(c.G, 120, 100);
            Assert.Equal(12, c.Drawn().glyphs); // twice the shadow, then the text

            b.SetShadow(false, Balloon.COLOR_SHADOW);
            b.Draw(c.G, 120, 100);
            Assert.Equal(4, c.Drawn().glyphs);
            Assert.Equal(2, b.Frame);
        }

        [Fact]
        public void AWidthLimitShrinksTheFontOneStepAtATimeDownToFive()
        {
            using var c = new BalloonCanvas();
            var b = new Balloon("abcdefgh", Balloon.COLOR_BLACK) { FontSize = 12 };
            b.Draw(c.G, 120, 100);
            var (l, _, r, _) = BalloonCanvas.Body(c.Drawn().frame);
            Assert.Equal(48 - 4 + 12, r - l);

            // 8 glyphs never fit in 20 pixels: size 5 (2 pixels a glyph) is where it stops
            b.WidthMax = 20;
            b.Draw(c.G, 120, 100);
            (l, _, r, _) = BalloonCanvas.Body(c.Drawn().frame);
            Assert.Equal(16 - 4 + 12, r - l);

            // 40 pixels fit at size 11, whose body is 2 pixels taller than size 9's
            b.WidthMax = 40;
            b.Draw(c.G, 120, 100);
            var (l2, t2, r2, b2) = BalloonCanvas.Body(c.Drawn().frame);
            Assert.Equal((40 - 4 + 12, 14), (r2 - l2, b2 - t2));

            // without a limit the font is never touched, however long the text
            b.WidthMax = 0;
            b.FontSize = 3;
            b.Draw(c.G, 120, 100);
            (l, _, r, _) = BalloonCanvas.Body(c.Drawn().frame);
            Assert.Equal(8 - 4 + 12, r - l);
        }

        // The clip in force while the balloon draws its custom content.
        private static int[] ClipWhileDrawing(BalloonCanvas c, Balloon b, float x, float y)
        {
            int[]? seen = null;
            b.SetSpace(0, 0, 0, 0, (Graphics g, float ty, RectangleF left, RectangleF right, int frame) => seen = (int[])g.GetClip().Clone());
            b.Draw(c.G, x, y);
            return seen ?? new int[0];
        }

        [Fact]
        public void MasksCutAStripHideOnOtherOverlapsAndPullTheClipInFromBeside()
        {
            using var c = new BalloonCanvas();
            // the body spans x 107..131 and y 86..98, the tail to 100
            var b = new Balloon("abcd", Balloon.COLOR_BLACK);
            int[] free = ClipWhileDrawing(c, b, 120, 100);
            c.Drawn();

            // over the whole lower half: the balloon ends at the mask's top
            b.AddMask(100, 92, 40, 20);
            int[] cut = ClipWhileDrawing(c, b, 120, 100);
            Assert.Equal(92, cut[1] + cut[3]);
            Assert.Equal((free[0], free[1], free[2]), (cut[0], cut[1], cut[2]));
            Assert.NotEmpty(c.Drawn().frame);

            // over one corner: nothing is drawn, and the draw still counts
            b = new Balloon("abcd", Balloon.COLOR_BLACK);
            b.AddMask(100, 80, 10, 10);
            int before = b.Frame;
            int[] hidden = ClipWhileDrawing(c, b, 120, 100);
            Assert.Empty(hidden);
            Assert.Empty(c.Drawn().frame);
            Assert.Equal(before + 1, b.Frame);

            // beside, to the right within 200: the clip's right edge moves in to the mask
            b = new Balloon("abcd", Balloon.COLOR_BLACK);
            b.AddMask(150, 0, 10, 280);
            int[] beside = ClipWhileDrawing(c, b, 120, 100);
            Assert.Equal(150, beside[0] + beside[2]);

            // off a corner: nothing changes
            b = new Balloon("abcd", Balloon.COLOR_BLACK);
            b.AddMask(150, 10, 10, 10);
            Assert.Equal(free, ClipWhileDrawing(c, b, 120, 100));
        }

        [Fact]
        public void TheClipAndTheBordersKeepTheBalloonIn()
        {
            using var c = new BalloonCanvas();
            var b = new Balloon("abcd", Balloon.COLOR_BLACK);
            b.SetClip(0, 90, 240, 100);
            int[] clip = ClipWhileDrawing(c, b, 120, 100);
            Assert.Equal(90, clip[1]);
            c.Drawn();

            Balloon.SetBorder(110, 240, 0, 280);
            var pushed = new Balloon("abcd", Balloon.COLOR_BLACK);
            pushed.Draw(c.G, 120, 100);
            Assert.Equal(110, BalloonCanvas.Body(c.Drawn().frame).l);
        }

        [Theory]
        [InlineData(60, 60)]
        [InlineData(55, 60)]
        [InlineData(25, 30)]
        [InlineData(20, 20)]
        [InlineData(10, 10)]
        [InlineData(15, -1)]
        [InlineData(24, -1)]
        [InlineData(110, 110)]
        [InlineData(111, -1)]
        public void TheNarrowestTemplateAtLeastAsWideIsTaken(int width, int template)
        {
            Rect[] list = Enumerable.Range(1, 11).Select(i => new Rect(0, 0, i * 10, 14)).ToArray();
            int pick = Balloon.FindTemplate(list, width);
            Assert.Equal(template, pick < 0 ? -1 : list[pick].Width);
        }

        [Fact]
        public void TheTemplateAtlasPairsElevenWidthsOnSixRows()
        {
            using var c = new BalloonCanvas();
            Assert.False(Balloon.HasTemplate());
            Balloon.MakeTemplate();
            Assert.True(Balloon.HasTemplate());
            Image atlas = Balloon.balloonTemplateImage_!;
            Assert.Equal(("Balloon", 128, 128), (atlas.GetName(), atlas.GetWidth(), atlas.GetHeight()));
            Assert.Equal(12, Balloon.balloonTemplateHeight_);
            Assert.Same(c.Frame, Balloon.balloonTemplateSeb_);
            Rect[] list = Balloon.balloonTemplateList_!;
            Assert.Equal(Enumerable.Range(1, 11).Select(i => i * 10), list.Select(r => r.Width));
            Assert.All(list, r => Assert.Equal(14, r.Height));
            // 10 shares the second row with 100; 110 has the first row alone
            Assert.Equal((0, 15), (list[0].X, list[0].Y));
            Assert.Equal((11, 15), (list[9].X, list[9].Y));
            Assert.Equal((0, 0), (list[10].X, list[10].Y));
            Assert.Equal((51, 75), (list[5].X, list[5].Y));

            Image first = atlas;
            Balloon.MakeTemplate();
            Assert.NotSame(first, Balloon.balloonTemplateImage_);
        }

        [Fact]
        public void APlainBalloonIsOneTemplateDrawAndATallerOneIsDrawnFromSlices()
        {
            using var c = new BalloonCanvas();
            Image atlas = c.Canvas.Picture;
            Balloon.balloonTemplateImage_ = atlas;
            Balloon.balloonTemplateList_ = new[] { new Rect(0, 32, 20, 14), new Rect(0, 48, 30, 14) };
            Balloon.balloonTemplateHeight_ = 12;
            Balloon.balloonTemplateSeb_ = c.Frame;

            // 28 wide: the 30-wide template squeezed, at its own height (the tail rows included)
            var b = new Balloon("abcde", Balloon.COLOR_BLACK);
            b.Draw(c.G, 120, 100);
            Piece one = Assert.Single(c.Drawn().frame);
            Assert.Equal((105, 86, 28, 14), one.Dest);
            Assert.Equal((0, 48, 30, 14), one.Source);

            b.SetSpace(0, 0, 2, 0, (Balloon.BalloonRender?)null);
            b.Draw(c.G, 120, 100);
            Assert.True(c.Drawn().frame.Count > 1);

            // borders forbid the template too
            Balloon.SetBorder(0, 240, 0, 280);
            var bordered = new Balloon("abcde", Balloon.COLOR_BLACK);
            bordered.Draw(c.G, 120, 100);
            Assert.True(c.Drawn().frame.Count > 1);
        }

        [Fact]
        public void DrawingIntoAnImageQueuesACopyPaintedWhereTheImageIsShown()
        {
            using var c = new BalloonCanvas();
            Image picture = Image.CreateImage(64, 64, Image.Format.ARGB32, Image.Filter.Point);
            var into = new Graphics(picture, null);
            var b = new Balloon("abcd", Balloon.COLOR_BLACK);
            b.Draw(into, 30, 40);
            Assert.Equal(1, b.Frame);
            Assert.Equal(1, picture.balloonRenderTasksNum_);
            Assert.Empty(c.Drawn().frame);

            // later changes to the balloon do not reach the queued copy
            b.Text = "";
            into.MaskBalloon(0, 0, 1, 1);
            Assert.Empty(b.maskList_);

            c.G.DrawImage(picture, 100, 50);
            var (l, t, r, bottom) = BalloonCanvas.Body(c.Drawn().frame);
            Assert.Equal((100 + 30 - 13, 50 + 40 - 14, 24, 12), (l, t, r - l, bottom - t));

            // with balloon rendering off the image shows alone
            picture.IsRenderBalloon = false;
            c.G.DrawImage(picture, 100, 50);
            Assert.Empty(c.Drawn().frame);
        }

        [Fact]
        public void ACopyTakesEverythingButTheWidthLimitAndSharesTheMasks()
        {
            using var c = new BalloonCanvas();
            var b = new Balloon("abc", Balloon.COLOR_BLUE) { FontSize = 11, Scale = 2, WidthMax = 50, Frame = 7 };
            b.AddMask(1, 2, 3, 4);
            b.SetClip(5, 6, 7, 8);
            b.SetShadow(false, Balloon.COLOR_RED);
            var copy = new Balloon(b);
            Assert.Equal(("abc", Balloon.COLOR_BLUE, 11, 2f, 7, 0), (copy.Text, copy.TextColor, copy.FontSize, copy.Scale, copy.Frame, copy.WidthMax));
            Assert.Equal((false, Balloon.COLOR_RED, true), (copy.isShadow_, copy.shadowColor_, copy.isClip_));
            Assert.Same(b.maskList_[0], copy.maskList_[0]);
            Assert.Equal((12f, 14f), (copy.clip_.right, copy.clip_.bottom));

            copy.Init("x", Balloon.COLOR_BLACK);
            Assert.Empty(copy.maskList_);
            Assert.Single(b.maskList_);
            Assert.Equal((true, 9, 1f), (copy.isShadow_, copy.FontSize, copy.Scale));
        }

        [Fact]
        public void ATypingBalloonRevealsItsLayoutInsideTheFrame()
        {
            using var c = new BalloonCanvas();
            var lay = new TextLayout(false, true);
            lay.SetSize(40, 26);
            lay.SetFontSize(9);
            lay.SetLineSpace(4);
            lay.SetText("abcd<br>ef<co=FF0000>gh</co>");
            Balloon b = TypingBalloon.Make(lay, 40, 13);

            lay.Frame();
            b.Draw(c.G, 120, 100);
            var (frame, early) = c.Drawn();
            var (l, t, r, bottom) = BalloonCanvas.Body(frame);
            // 40 wide, and one line taller than the frame's own height
            Assert.Equal((52, 12 + 13), (r - l, bottom - t));

            lay.Flush();
            lay.Frame();
            b.Draw(c.G, 120, 100);
            var (_, all) = c.Drawn();
            Assert.True(early < all, early + " glyphs first, " + all + " at the end");
            Assert.Equal(8, all);
        }
    }
}
