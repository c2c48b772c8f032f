/*
 * Checks the tool that turns text drawn on the screen into a coloured font picture. The form draws
 * a record in key colours, red for the body, black and white for outlines and blue for the
 * background, then captures the screen, cuts the text out and replaces the key colours by those of
 * the record. The first tests give single steps tiny pixel arrays worked out by hand, and the last
 * one sends a record through the whole path with a fake capture. GraphicsFont.taskList_ is the
 * static list the form takes its work from, so tests that fill it also empty it.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.type;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class GraphicsFontFormTests
    {
        private static readonly EngineColor Blue = new EngineColor(0, 0, 1, 1);
        private static readonly EngineColor Red = new EngineColor(1, 0, 0, 1);
        private static readonly EngineColor Black = new EngineColor(0, 0, 0, 1);
        private static readonly EngineColor White = new EngineColor(1, 1, 1, 1);

        /// <summary>
        /// File and text are fixed because the pixel steps depend on the colours alone. A default
        /// shadow has alpha 0, and the tests that pass it expect no shadow.
        /// </summary>
        private static GraphicsFont.Data Record(EngineColor[] fonts, EngineColor[] outlines, EngineColor shadow, int[]? easing = null)
            => new GraphicsFont.Data { File = "t", Text = "t", FontColors = fonts, OutlineColors = outlines, ShadowColor = shadow, FontColorEasing = easing };

        /// <summary>
        /// Compares each channel within 0.001, since blending in floats does not give exact values.
        /// </summary>
        private static void Near(EngineColor expected, EngineColor actual)
        {
            Assert.True(Math.Abs(expected.r - actual.r) < 1e-3 && Math.Abs(expected.g - actual.g) < 1e-3
                && Math.Abs(expected.b - actual.b) < 1e-3 && Math.Abs(expected.a - actual.a) < 1e-3,
                "expected " + expected + " but was " + actual);
        }

        [Fact]
        public void WithoutOutlines_TheEdgeTakesTheTextColourWithItsRedAsAlpha()
        {
            EngineColor gold = new EngineColor(1, 0.8f, 0.2f, 1);
            EngineColor edge = new EngineColor(0.6f, 0, 0.4f, 1);     // red blended with the blue background
            EngineColor[] p = { Blue, Red, edge };
            EngineColor[] n = GraphicsFontForm.ConvertPixels(Record(new[] { gold }, Array.Empty<EngineColor>(), default), p, 3, 1);
            Assert.Equal(0f, n[0].a);                                  // background: transparent
            Near(gold, n[1]);
            // The edge pixel has red 0.6 from its blend with blue. That share becomes the alpha,
            // while the colour is the full gold, so no blue is left in the rim.
            Near(new EngineColor(gold.r, gold.g, gold.b, 0.6f), n[2]);
        }

        [Fact]
        public void OneOutline_BlackRingAndItsBlendWithBlueBecomeTheOutlineColour()
        {
            EngineColor green = new EngineColor(0, 0.5f, 0, 1);
            EngineColor half = new EngineColor(0, 0, 0.25f, 1);        // black blended with blue
            EngineColor[] p = { Black, half, Red };
            EngineColor[] n = GraphicsFontForm.ConvertPixels(Record(new[] { White }, new[] { green }, default), p, 3, 1);
            Near(green, n[0]);
            // A blue of 0.25 means one quarter background, so the outline colour gets the alpha 1
            // - 0.25 = 0.75.
            Near(new EngineColor(0, 0.5f, 0, 0.75f), n[1]);
            Near(White, n[2]);
        }

        [Fact]
        public void TwoOutlines_WhiteInnerRingTakesTheSecond_GreyMixesTheTwoByItsRed()
        {
            // The order in the record counts: the first outline colour replaces black, the outer
            // ring, and the second replaces white, the inner one.
            EngineColor outer = new EngineColor(0, 0, 0.5f, 1), inner = new EngineColor(1, 1, 0, 1);
            EngineColor grey = new EngineColor(0.25f, 0.25f, 0.25f, 1);
            EngineColor[] p = { Black, White, grey };
            EngineColor[] n = GraphicsFontForm.ConvertPixels(Record(new[] { Red }, new[] { outer, inner }, default), p, 3, 1);
            Near(outer, n[0]);
            Near(inner, n[1]);
            Near(new EngineColor(0.25f, 0.25f, 0.375f, 1), n[2]);   // 0.25 of the inner, 0.75 of the outer
        }

        [Fact]
        public void TwoFontColours_GiveALinearVerticalGradientOverTheBody()
        {
            // a column: one background row, five body rows, one background row
            EngineColor[] p = { Blue, Red, Red, Red, Red, Red, Blue };
            EngineColor top = new EngineColor(1, 0, 0, 1), bottom = new EngineColor(0, 0, 1, 1);
            EngineColor[] n = GraphicsFontForm.ConvertPixels(Record(new[] { top, bottom }, Array.Empty<EngineColor>(), default, new[] { 0 }), p, 1, 7);
            for (int row = 0; row < 5; row++)
            {
                // The position is counted from the first body row and divided by the number of
                // body rows. Row 0 has exactly the top colour, but row 4 stops at 0.8, so the
                // bottom colour is approached and not reached.
                float t = row / 5f;
                Near(new EngineColor(1 - t, 0, t, 1), n[row + 1]);
            }
        }

        [Fact]
        public void Shadow_FallsTwoRowsBelow_AndBlendsUnderSemiTransparentPixels()
        {
            EngineColor shadow = new EngineColor(0.2f, 0.2f, 0.2f, 1);
            EngineColor edge = new EngineColor(0.5f, 0, 0.5f, 1);
            // column: body, background, edge, background, background
            EngineColor[] p = { Red, Blue, edge, Blue, Blue };
            // Each pixel casts its shadow two rows down: the body in row 0 onto row 2, the edge in
            // row 2 onto row 4. Row 3 stays clear because row 1 above it is background.
            EngineColor[] n = GraphicsFontForm.ConvertPixels(Record(new[] { White }, Array.Empty<EngineColor>(), shadow), p, 1, 5);
            Near(White, n[0]);
            Assert.Equal(0f, n[1].a);
            // the edge (alpha 0.5) over the body's shadow
            Near(new EngineColor(0.5f + 0.2f * 0.5f, 0.5f + 0.1f, 0.5f + 0.1f, 1.5f), n[2]);
            Assert.Equal(0f, n[3].a);
            Near(new EngineColor(0.2f, 0.2f, 0.2f, 0.5f), n[4]);       // the edge's shadow, with its alpha
        }

        [Fact]
        public void AntiAliasing_MarksARepeatedStairStepFromItsSecondRepetition()
        {
            var form = new GraphicsFontForm();
            EngineColor a = new EngineColor(0.2f, 0.2f, 0.6f, 1), b = new EngineColor(0.5f, 0.5f, 0.8f, 1);
            EngineColor[] line = { a, a, b, a, a, b, a, a, b, a, a, b };
            bool[] check = new bool[line.Length];
            form.AntiAliasing(line, check);
            // every start finds the step again: the first period stays, the rest up to the line's end is marked
            Assert.Equal(new[] { false, false, false, true, true, true, true, true, true, true, true, false }, check);

            // a red pixel inside the repetition stops it
            line[4] = Red;
            // The method writes its marks into the array it is given, so the second run needs a
            // fresh one.
            check = new bool[line.Length];
            form.AntiAliasing(line, check);
            Assert.DoesNotContain(true, check[..6]);
        }

        [Fact]
        public void CutOut_ScalesTheCaptureAndKeepsAMarginAroundTheText()
        {
            // a 40 x 30 screen with the text at columns 14..15, rows 12..13
            int w = 40, h = 30;
            EngineColor[] screen = new EngineColor[w * h];
            Array.Fill(screen, Blue);
            foreach ((int x, int y) in new[] { (14, 12), (15, 12), (14, 13), (15, 13) }) screen[y * w + x] = Red;
            // At 200 percent the rectangle becomes 20 by 20 pixels starting at (10, 10), and the
            // red block lies inside it. The result is the 2 by 2 block with 10 pixels on each
            // side, so 22 by 22, and the text starts at (10, 10) of the cut.
            EngineColor[] cut = GraphicsFontForm.CutOut(screen, w, h, new Rect(5, 5, 10, 10), 200, out int cw, out int ch);
            Assert.Equal((2 + 20, 2 + 20), (cw, ch));
            Assert.Equal(Red, cut[10 * cw + 10]);
            Assert.Equal(Blue, cut[9 * cw + 10]);

            Array.Fill(screen, Blue);
            // With no text pixel there is nothing to trim to, so the step throws instead of
            // returning an empty picture.
            Assert.Throws<System.IO.InvalidDataException>(() => GraphicsFontForm.CutOut(screen, w, h, new Rect(5, 5, 10, 10), 200, out _, out _));
        }

        /// <summary>
        /// The values are fixed because the hash is stored in a file beside the picture and has to
        /// be the same in each run. The built-in string hash of modern .NET changes from process to
        /// process and could not be used for that.
        /// </summary>
        [Theory]
        [InlineData("", 371857150)]
        [InlineData("abc", 1099313834)]
        public void StringHash_OfTheDescription(string text, int hash)
        {
            Assert.Equal(hash, GraphicsFont.StringHash(text));
        }

        [Fact]
        public void RecordHash_IsTheStoredOneWhenSet_ElseOfTheDescription()
        {
            var r = new GraphicsFont.Data { File = "title", Text = "優勝", FontSize = 16, WideSize = 1 };
            // The description joins the fields with commas, colours with three decimals. Changing
            // this format changes the hash of records that have none stored.
            Assert.Equal(GraphicsFont.StringHash("title,優勝,16,1,RGBA(0.000, 0.000, 0.000, 0.000),RGBA(0.000, 0.000, 0.000, 1.000)"), r.GetHashCode());
            r.hashCode_ = 42;
            Assert.Equal(42, r.GetHashCode());
        }

        /// <summary>Writes down where each text is drawn, in which colour.</summary>
        private sealed class TextPositions : Graphics
        {
            public readonly List<(float x, float y, int colour)> texts_ = new List<(float, float, int)>();
            /// <summary>
            /// DrawString gets no colour of its own, so the last one set is kept here and noted
            /// with each text.
            /// </summary>
            private int colour_;
            public override int GetOriginX() => 0;
            public override int GetOriginY() => 0;
            public override void SetColor(int argb) => colour_ = argb;
            public override void FillRect(float x, float y, float width, float height) { }
            public override void PushFont(int size) { }
            public override void PopFont() { }
            public override Font GetFont(Font? font) => font ?? new Font();
            /// <summary>
            /// Ten units per character make the widths easy to predict: "ab" is 20 wide, and null
            /// counts as 0.
            /// </summary>
            public override int StringWidth(string? text) => (text?.Length ?? 0) * 10;
            public override void DrawString(string? text, float x, float y, int anchor) => texts_.Add((x, y, colour_));
        }

        /// <summary>
        /// One body draw is repeated wide + 1 times. One outline adds 3 rings of 8 draws and two
        /// outlines add 6 rings, so two outlines at width 1 give 2 * (1 + 48) = 98 texts.
        /// </summary>
        [Theory]
        // outline colours, wide size, texts drawn
        [InlineData(0, 0, 1)]
        [InlineData(0, 2, 3)]
        [InlineData(1, 0, 1 + 3 * 8)]
        [InlineData(2, 1, 2 * (1 + 6 * 8))]
        public void Draw_DrawsRingsPerOutline_AndTheBodyOncePerPixelOfWidth(int outlines, int wide, int texts)
        {
            var form = new GraphicsFontForm();
            var r = new GraphicsFont.Data { File = "t", Text = "ab", WideSize = wide, OutlineColors = new EngineColor[outlines] };
            GraphicsFont.taskList_.Clear();
            GraphicsFont.taskList_.Add(r);
            try
            {
                var g = new TextPositions();
                form.Draw(g);
                Assert.Equal(texts, g.texts_.Count);
                int red = Graphics.GetColorOfRGB(255, 0, 0);
                // Only the body is drawn in red, so the colour separates it from the ring draws.
                var body = g.texts_.FindAll(t => t.colour == red);
                Assert.Equal(wide + 1, body.Count);
                for (int i = 0; i <= wide; i++) Assert.Equal((20f + i, 20f), (body[i].x, body[i].y));
                // The captured area starts 10 before the text, which is drawn at (20, 20). Its
                // width is the text's 20 plus the extra width plus 21, for example 43 at width 2.
                Assert.Equal((10, 10, wide + 20 + 21), (form.captureRect_.X, form.captureRect_.Y, form.captureRect_.Width));
            }
            finally
            {
                GraphicsFont.taskList_.Clear();
            }
        }

        /// <summary>A screen capture of blue with a red block; PNG encoding answers a marker.</summary>
        private sealed class FakeImaging : IHostrelImaging
        {
            public readonly List<string> captures_ = new List<string>();
            /// <summary>
            /// The bytes are a marker and not a picture. The test looks for them in the output file
            /// to show that it was written from this method's result.
            /// </summary>
            public byte[] EncodeToPNG(object texture) => new byte[] { 0x89, 1, 2, 3 };
            public bool LoadImage(object texture, byte[] data) => false;
            public bool Resize(object texture, int width, int height) => false;

            /// <summary>
            /// Writes a readable PNG before it returns, so the form finds the file on its next
            /// frame. The block is 10 wide and 14 high and has to lie inside the captured area,
            /// which starts at (20, 20) on a screen scaled by 200 percent.
            /// </summary>
            public void CaptureScreenshot(string path)
            {
                captures_.Add(path);
                const int w = 100, h = 100;
                var pixels = new EngineColor[w * h];
                Array.Fill(pixels, Blue);
                for (int y = 40; y < 54; y++)
                    for (int x = 40; x < 50; x++) pixels[y * w + x] = Red;
                System.IO.File.WriteAllBytes(path, PngDecoder.Encode(w, h, pixels));
            }
        }

        [Fact]
        public void Update_DrawsCapturesThenProcesses_WritesPictureAndHash_AndCloses()
        {
            // Paths are made by joining strings, so the folder must end in a slash. The random
            // part keeps runs from meeting in one folder.
            string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gfont-" + Guid.NewGuid().ToString("N")) + "/";
            System.IO.Directory.CreateDirectory(folder);
            IHostrelImaging? oldImaging = HostrelUtil.Imaging;
            using var images = new venmar.tests.Images.ImageScope();
            using var s = new venmar.tests.Forms.DialogTests.DialogScope();
            var imaging = new FakeImaging();
            HostrelUtil.Imaging = imaging;
            GraphicsFontForm.baseFolder_ = folder;
            GraphicsFont.taskList_.Clear();
            try
            {
                s.scope.app.SetScaleRatio(200);
                var gold = new EngineColor(1, 0.8f, 0.2f, 1);
                var r = new GraphicsFont.Data { File = "win", Text = "ab", FontColors = new[] { gold } };
                GraphicsFont.taskList_.Add(r);
                var form = new GraphicsFontForm();
                s.m.Push(form);
                // The form needs a frame per stage: nothing is captured in the first, the second
                // takes the picture, and the third processes it and deletes the temporary file.
                // The text has to be on the screen before it can be captured.
                s.scope.Frame(s.m);
                Assert.Empty(imaging.captures_);
                s.scope.Frame(s.m);
                Assert.Equal(folder + GraphicsFontForm.TEMP_FILE, Assert.Single(imaging.captures_));
                s.scope.Frame(s.m);

                Assert.Empty(GraphicsFont.taskList_);
                Assert.False(System.IO.File.Exists(folder + GraphicsFontForm.TEMP_FILE));
                string output = folder + GraphicsFontForm.RESOURCE_FOLDER + GraphicsFont.GetFolder() + "/win";
                Assert.Equal(new byte[] { 0x89, 1, 2, 3 }, System.IO.File.ReadAllBytes(output + ".png.bytes"));
                // The record's hash is saved in the invariant culture, so the text does not depend
                // on the machine's settings.
                Assert.Equal(r.GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture), System.IO.File.ReadAllText(output + "_hash.txt"));
                // the red block, trimmed to itself, in the text colour
                Image picture = r.image_!;
                // The margin kept by the cut is gone again, because transparent borders are
                // trimmed from the finished picture.
                Assert.Equal((10, 14), (picture.Width, picture.Height));
                EngineColor[] px = picture.GetPixels(0, 0, 10, 14, null, 0)!;
                Assert.All(px, p => Near(gold, p));

                // Closing takes some further frames. The limit of three lets the test fail, not
                // hang, if the form stays open.
                for (int i = 0; i < 3 && form.IsAlive(); i++) s.scope.Frame(s.m);
                Assert.False(form.IsAlive());
                Assert.Equal("グラフィックフォントを作成しました", Assert.IsType<DialogForm>(s.m.GetTopForm()).GetMessage());
            }
            finally
            {
                GraphicsFont.taskList_.Clear();
                GraphicsFontForm.baseFolder_ = "";
                // The folder and the imaging service are static too and are put back before the
                // temporary files are deleted.
                HostrelUtil.Imaging = oldImaging;
                System.IO.Directory.Delete(folder, true);
            }
        }
    }
}
