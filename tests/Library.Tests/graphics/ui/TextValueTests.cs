/*
 * Checks text contents, sprites, render contents and the cache of text pictures through their
 * observable results. Drawing of text is checked through a graphics context that logs font and
 * string calls, while the picture cache is driven by a hand-set frame counter and a counting
 * picture maker. The font, application and cache state are static, so the tests that change them
 * open scopes first and let disposal put the state back.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// The tests change static state such as IApplication.instance_ and Graphics.fontTextures_;
    /// sharing one xUnit collection keeps them from running in parallel with other classes of that
    /// collection.
    /// </summary>
    [Collection("AppState")]
    public class TextValueTests
    {
        /// <summary>Writes down what TextContents asks of the context.</summary>
        private sealed class CallGraphics : Graphics
        {
            /// <summary>
            /// Grows over the life of the context, so a test that draws twice clears it in between.
            /// </summary>
            public readonly List<string> Calls = new List<string>();

            public override void PushFont(int size)
            {
                // Logged before the base call, which still runs so that the context really changes
                // its font.
                Calls.Add("font " + size);
                base.PushFont(size);
            }

            /// <summary>
            /// Leaves out the base call, so the text is recorded but not drawn. The colour is read
            /// at call time, which tells shadow passes from the main one, and the invariant format
            /// keeps "22.5" the same under any culture.
            /// </summary>
            public override void DrawString(string? text, float x, float y, int anchor)
                => Calls.Add(FormattableString.Invariant($"text {x} {y} {(uint)GetColor():X8}"));
        }

        [Fact]
        public void AStringBecomesBlackPlainTwelvePixelText_AndStylesSetTheirSecondColour()
        {
            TextContents t = "abc";
            Assert.Equal(unchecked((int)0xFF000000), t.Color);
            Assert.Equal(12, t.FontSize);
            Assert.Equal(TextContents.Styles.Plain, t.Style);
            Assert.True(t.IsSizeDefault && t.IsColorDefault && t.IsStyleDefault);
            Assert.True(t == "abc");
            Assert.Equal("", new TextContents(null).ToString());

            t.Style = TextContents.Styles.Shadow;
            // Setting the style also sets Color2: Shadow gives black with alpha 0x40, and going
            // back to Plain clears it to 0.
            Assert.Equal(0x40000000, t.Color2);
            Assert.False(t.IsStyleDefault);
            t.Style = TextContents.Styles.Plain;
            Assert.Equal(0, t.Color2);
            Assert.False(t.IsBold || t.IsShadow);

            var bold = new TextContents("x", 0, TextContents.Styles.Bold, 0x12345678);
            Assert.Equal(0x12345678, bold.Color2);
            Assert.True(bold.IsSizeDefault);
            // A second colour of 0 counts as unset for Bold and becomes opaque black, whereas the
            // nonzero one above is kept.
            Assert.Equal(unchecked((int)0xFF000000), new TextContents("x", 0, TextContents.Styles.Bold, 0).Color2);
        }

        [Fact]
        public void FittingToAMaximumWidthStepsTheSizeDown_MovingTopAnchoredTextHalfAPixelPerStep()
        {
            using var fonts = new FontScope("Fonts/default");
            using var app = new venmar.tests.Runtime.AppStateScope();
            // FakeFont letters advance by half the size in whole pixels, so size 16 still gives 13
            // * 8 = 104, over 100, and 15 gives 13 * 7 = 91. Five steps down from 20 move y by 5 *
            // 0.5, from 20 to 22.5.
            var g = new CallGraphics();
            // 13 letters at 20 pixels are 130 wide; at 15 they are 91
            var t = new TextContents(new string('a', 13), unchecked((int)0xFF112233), 20) { WidthMax = 100 };
            t.Draw(g, 10, 20, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Assert.Equal(new[] { "font 15", "text 10 22.5 FF112233" }, g.Calls);

            g.Calls.Clear();
            // A maximum of 0 means no limit, so the font goes back to 20. The shadow is three
            // offset copies in Color2, and the text itself comes last so that it lies on top.
            t.WidthMax = 0;
            t.Style = TextContents.Styles.Shadow;
            t.Draw(g, 10, 20, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_MIDDLE);
            Assert.Equal(new[] { "font 20", "text 11 20 40000000", "text 11 21 40000000", "text 10 21 40000000", "text 10 20 FF112233" }, g.Calls);
        }

        [Fact]
        public void SpritesAreEqualWhenTheyShareTheirRecord()
        {
            var record = new int[12];
            // c has equal contents but its own array, so it must differ from a: equality goes by
            // the array's identity, not its values.
            Sprite a = record, b = new Sprite(record), c = new int[12], empty = (int[]?)null;
            Assert.True(a == b);
            Assert.True(a == (object)b);
            Assert.True(a != c);
            Assert.True(empty.IsEmpty);
            Assert.True(empty == null);
            Assert.False(a == null);
            // Writes through to the shared array, so b sees it; TransX is element 6.
            a[6] = 7;
            Assert.Equal(7, b.TransX);
            Assert.True(a ? true : false);
            Assert.False(empty ? true : false);
        }

        [Fact]
        public void ASebBecomesItsFirstFrameWithoutBlending_AndTheDelegateDrawsUnderThePushedBlendMode()
        {
            using var c = new venmar.tests.Resources.SebCanvas();
            // frame 0 shows an 8 x 6 piece at (3, 4), frame 1 a 10 x 10 piece elsewhere
            Seb seb = c.Seb(2, new[] { SebWriter.Key(0, 0, 0, 0, 8, 6, 3, 4), SebWriter.Key(1, 0, 16, 0, 10, 10, 30, 40) });
            RenderContents rc = seb;
            short[] frame0 = seb.GetBoundingRect(0);
            Assert.Equal((0, 0, frame0[0], frame0[1], frame0[2], frame0[3]),
                (rc.Frame, rc.BlendMode, rc.Rectangle.X, rc.Rectangle.Y, rc.Rectangle.Width, rc.Rectangle.Height));
            Assert.Equal((8, 6), (rc.Rectangle.Width, rc.Rectangle.Height));

            c.Drawn();
            rc.Draw(c.G, 10, 20);
            var piece = Assert.Single(c.Drawn());
            Assert.Equal((0, 0, 8, 6), piece.Source);

            // Starts at -1 so that a delegate that is not called cannot pass for one that saw the
            // pushed mode.
            int blendDuring = -1;
            var drawn = new RenderContents((g, r) => blendDuring = g.GetBlendMode(), new venmar.type.Rect(1, 2, 3, 4), Graphics.BLEND_COLOR, 0);
            int before = c.G.GetBlendMode();
            drawn.Draw(c.G, 10, 20);
            Assert.Equal(Graphics.BLEND_COLOR, blendDuring);
            Assert.Equal(before, c.G.GetBlendMode());
        }

        [Fact]
        public void TheTextPictureCacheEvictsIdleEntriesOnAMiss_AndExpiresThemPerFrame()
        {
            using var fonts = new FontScope("Fonts/default");
            using var app = new venmar.tests.Runtime.AppStateScope();
            var frameApp = new FrameApp();
            IApplication.instance_ = frameApp;
            int made = 0;
            // Counts real picture creations, so a cache hit shows as an unchanged count.
            // FontScope.Dispose sets the maker back to null.
            Graphics.FontTextureMaker = (text, argb, size, outline) => { made++; return new Image(); };
            var g = new Graphics();

            // alpha alone does not make a new picture
            g.guiStyle_.TextColor = Graphics.ArgbToColor(unchecked((int)0xFF102030));
            Image? first = g.GetFontTexture("a");
            g.guiStyle_.TextColor = Graphics.ArgbToColor(0x40102030);
            Assert.Same(first, g.GetFontTexture("a"));
            Assert.Equal(1, made);
            Assert.NotSame(first, g.GetFontTextureBold("a"));

            Graphics.fontTextures_.Clear();
            for (int i = 0; i < 101; i++) g.GetFontTexture("t" + i);
            // The newest of the 101 entries. At frame 5 a miss leaves it in place, and at frame 6
            // the next miss drops it.
            Graphics.FontTexture last = Graphics.fontTextures_[100];
            frameApp.totalFrames_ = 5;
            g.GetFontTexture("new1");
            Assert.Contains(last, Graphics.fontTextures_);
            frameApp.totalFrames_ = 6;
            g.GetFontTexture("new2");
            Assert.DoesNotContain(last, Graphics.fontTextures_);

            Graphics.fontTextures_.Clear();
            frameApp.totalFrames_ = 0;
            g.GetFontTexture("old");
            frameApp.totalFrames_ = 1;
            g.GetFontTexture("younger");
            // "old" has now been idle for 41 frames and "younger" for 40, which puts the expiry
            // limit between the two.
            frameApp.totalFrames_ = 41;
            Graphics.RemoveExpiredFontTextures(null, EventArgs.Empty);
            Graphics.FontTexture kept = Assert.Single(Graphics.fontTextures_);
            Assert.Equal("younger", kept.Text);
        }

        private sealed class FrameApp : IApplication { }
    }
}
