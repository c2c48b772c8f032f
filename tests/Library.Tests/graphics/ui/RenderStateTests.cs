/*
 * Pins down the drawing state of a Graphics (clip, render mode, blend mode, render queue, forced
 * material) and how GetRenderPass turns it into passes. Each test opens a ScreenContext, sets
 * state on its Graphics or on one over a texture, and reads back values, saved-state counts or
 * pass descriptions. A pass may change the context from Begin or BeginShape until End, so one pass
 * is ended before the next begins.
 */
using System;
using System.IO;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another, which matters because the log
    /// output and the clip warning count used here are static.
    /// </summary>
    [Collection("AppState")]
    public class RenderStateTests
    {
        /// <summary>
        /// Writes a pass as operator/source/destination:colour ratio/alpha ratio@order, with a
        /// space between passes, so one string checks their number, order and values. For example,
        /// 1/128/255:255/128@-1 has operator 1, source 128, destination 255, colour ratio 255,
        /// alpha ratio 128 and order -1.
        /// </summary>
        private static string Describe(Graphics.RenderPass[] passes)
            => string.Join(" ", passes.Select(p =>
                $"{p.RenderOperator}/{p.RenderSrcRatio}/{p.RenderDstRatio}:{p.colorRatio_}/{p.alphaRatio_}@{p.opaqueTransOrder_}"));

        private static Image OpaqueAndTranslucent()
        {
            Image img = new Image();
            img.alphaType_ = Image.ALPHATYPE_OPATRANS;
            return img;
        }

        [Fact]
        public void ClipRectIntersectsAndPopRestoresTheRegion()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.Scale(200);
            // At 200 percent the rectangle doubles to 2.5, 0.5, 20, 20. The region holds edges cut
            // to whole pixels, so 22.5 becomes 22 and 20.5 becomes 20, while GetClip gives sizes:
            // 22 - 2 = 20 and 20 - 0 = 20.
            g.ClipRect(1.25f, 0.25f, 10, 10, true);
            Assert.Equal(new float[] { 2.5f, 0.5f, 20, 20 }, g.GetRenderRect());
            Assert.Equal(new Rectangle(2, 0, 22, 20), g.clipRegion_);
            Assert.Equal(new[] { 2, 0, 20, 20 }, g.GetClip());

            // wholly outside: an empty clip, not a negative one
            g.ClipRect(100, 100, 5, 5, true);
            float[] empty = g.GetRenderRect();
            Assert.Equal(0f, empty[2]);
            Assert.Equal(0f, empty[3]);

            g.PopClip();
            Assert.Equal(new float[] { 2.5f, 0.5f, 20, 20 }, g.GetRenderRect());
            Assert.Equal(new Rectangle(2, 0, 22, 20), g.clipRegion_);
            g.PopClip();
            Assert.Equal(new float[] { 0, 0, 240, 280 }, g.GetRenderRect());
            g.PopClip(); // nothing saved: no change
            Assert.Equal(new Rectangle(0, 0, 240, 280), g.clipRegion_);

            // SetClip replaces instead of intersecting, through the render-matrix bracket
            g.PushMatrix(Matrix.Scale(0.5f, 0.5f, 0, 0));
            // The stored size of 300 by 300 exceeds the 240 by 280 screen, so SetClip does not cut
            // it to the target.
            g.SetClip(10, 10, 300, 300);
            Assert.Equal(new float[] { 20, 20, 300, 300 }, g.GetRenderRect());
            Assert.Equal(0, g.backupWorldMatrixCount_);
        }

        [Fact]
        public void ClipUseWhileClippingIsOffIsStoredAndWarnedOnce()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            TextWriter before = Log.Output;
            StringWriter log = new StringWriter();
            Log.Output = log;
            // The counter is static. It starts from 0 here so that the result does not depend on
            // earlier warnings, and the finally block puts it back even when a call throws.
            int warnings = Graphics.clipWarning_;
            try
            {
                Config.PRINT = true;
                Graphics.clipWarning_ = 0;
                g.SetClipEnable(false);
                g.SetClip(1, 2, 3, 4);
                g.ClipRect(0, 0, 2, 2, false);
            }
            finally
            {
                Log.Output = before;
                Graphics.clipWarning_ = warnings;
            }
            // Both calls took effect although clipping is off: x runs from 1 to min(4, 2) = 2, so
            // the width is 1, and y from 2 to min(6, 2) = 2, so the height is 0.
            Assert.Equal(new float[] { 1, 2, 1, 0 }, g.GetRenderRect());
            Assert.Single(log.ToString().Split('\n'), l => l.Contains("クリップが無効です"));
        }

        [Fact]
        public void ClippingCannotBeSwitchedOnForARenderTextureWithoutStencil()
        {
            using ScreenContext s = new ScreenContext();
            s.Backend.RenderTextureStencil = false;
            ITexture target = s.Backend.CreateRenderTexture(64, 32, 24, TextureFormat.ARGB32);
            Graphics g = new Graphics(new Image(target), null);
            g.ResetRender();
            Assert.False(g.IsStencil());
            Assert.False(g.IsClipEnable());
            Assert.Equal((64, 32), (g.GetWidth(), g.GetHeight()));

            Assert.False(g.SetClipEnable(true));
            // A refused push still saves an entry, so the count rises to 1 and the caller owes a
            // PopClipEnable whatever the return value.
            Assert.False(g.PushClipEnable(true));
            Assert.Equal(1, g.clipEnableCount_);
            Assert.False(g.IsClipEnable());
            g.PopClipEnable();
            Assert.Equal(0, g.clipEnableCount_);

            // with a stencil, or a plain texture, the switch goes on
            s.Backend.RenderTextureStencil = true;
            Graphics h = new Graphics(new Image(s.Backend.CreateRenderTexture(8, 8, 24, TextureFormat.ARGB32)), null);
            h.ResetRender();
            Assert.False(h.IsClipEnable());
            Assert.True(h.SetClipEnable(true));
            Assert.True(h.IsClipEnable());
        }

        /// <summary>
        /// Adding takes one pass when the ratios sum to 255, and a destination of 128 beside a
        /// source of 128 is stored as 127 to get there. A pair such as 128 and 200 splits in two:
        /// first the destination is scaled with alpha 255 - 200 = 55, then the source is added with
        /// alpha 128. Source 0 leaves out the second pass, and 255 with 255 needs just one.
        /// Operator -1 marks a pass that leaves the context's mode alone; OP_REPL 128 becomes one
        /// with the ratio in the colour.
        /// </summary>
        [Theory]
        [InlineData(Graphics.OP_REPL, 255, 0, 0, true, "-1/255/255:255/255@-1")]
        [InlineData(Graphics.OP_ADD, 255, 1, 0, true, "-1/255/255:255/255@-1")]
        [InlineData(Graphics.OP_ADD, 255, 0, 0, true, "-1/255/255:255/255@-1")]
        [InlineData(Graphics.OP_REPL, 128, 0, 0, false, "-1/255/255:128/255@-1")]
        [InlineData(Graphics.OP_ADD, 128, 128, 127, false, "1/128/127:255/128@-1")]
        [InlineData(Graphics.OP_ADD, 128, 127, 127, false, "1/128/127:255/128@-1")]
        [InlineData(Graphics.OP_ADD, 255, 255, 255, false, "1/255/255:255/255@-1")]
        [InlineData(Graphics.OP_ADD, 128, 200, 200, false, "1/0/200:255/55@-1 1/128/255:255/128@-1")]
        [InlineData(Graphics.OP_ADD, 0, 255, 255, false, "1/0/255:255/0@-1")]
        [InlineData(Graphics.OP_ADD, 0, 200, 200, false, "1/0/200:255/55@-1")]
        [InlineData(Graphics.OP_SUB, 255, 0, 0, false, "2/255/0:255/255@-1")]
        [InlineData(Graphics.OP_SUB, 255, 255, 255, false, "2/255/255:255/255@-1")]
        [InlineData(Graphics.OP_SUB, 100, 0, 0, false, "2/0/0:255/255@-1 2/100/255:255/100@-1")]
        public void RenderModeIsNormalisedAndSplitIntoPasses(int op, int src, int dst, int storedDst, bool replace, string passes)
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.SetRenderMode(op, src, dst);
            Assert.Equal(storedDst, g.GetRenderModeDstRatio());
            Assert.Equal(replace, g.renderIsReplace_);
            Assert.Equal(passes, Describe(g.GetRenderPass()));
        }

        [Fact]
        public void TwoArgumentRenderModeFillsTheDestination()
        {
            using ScreenContext s = new ScreenContext();
            // The missing destination depends on the operator: 255 - 100 = 155 for adding, which
            // keeps it to one pass, and 255 for subtracting.
            s.G.SetRenderMode(Graphics.OP_ADD, 100);
            Assert.Equal(155, s.G.GetRenderModeDstRatio());
            s.G.SetRenderMode(Graphics.OP_SUB, 100);
            Assert.Equal(255, s.G.GetRenderModeDstRatio());
            s.G.SetRenderMode();
            Assert.True(s.G.renderIsReplace_);
        }

        [Fact]
        public void OpaqueAndTranslucentImagesDrawEveryPassTwiceOutsideGuiMode()
        {
            using ScreenContext s = new ScreenContext();
            Image picture = OpaqueAndTranslucent();

            // the screen outside a GL section draws the image in one go
            s.G.SetRenderMode(Graphics.OP_ADD, 128, 200);
            Assert.Equal("1/0/200:255/55@-1 1/128/255:255/128@-1", Describe(s.G.GetRenderPass(picture)));

            // Over a plain texture the two passes of 128 and 200 run once with order 1 and then
            // again with order 2, four in all; they are not doubled one by one.
            Graphics mesh = new Graphics(new Image(s.Backend.CreateTexture(16, 16, TextureFormat.ARGB32, false)), null);
            mesh.ResetRender();
            mesh.SetRenderMode(Graphics.OP_ADD, 128, 200);
            Assert.Equal("1/0/200:255/55@1 1/128/255:255/128@1 1/0/200:255/55@2 1/128/255:255/128@2",
                Describe(mesh.GetRenderPass(picture)));
            mesh.SetRenderMode();
            Assert.Equal("-1/255/255:255/255@1 -1/255/255:255/255@2", Describe(mesh.GetRenderPass(picture)));
        }

        [Fact]
        public void WritingAFigureClipTakesOnePlainPass()
        {
            using ScreenContext s = new ScreenContext();
            s.G.SetRenderMode(Graphics.OP_ADD, 128, 200);
            // Adding with 128 and 200 would otherwise split in two. With this flag the operator
            // and destination are dropped, and the source ratio 128 stays as the colour ratio.
            s.G.setFigureClip_ = true;
            Assert.Equal("-1/255/255:128/255@-1", Describe(s.G.GetRenderPass()));
        }

        [Fact]
        public void PassColoursFollowRatiosAndBlendModes()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            EngineColor black = new EngineColor(0f, 0f, 0f, 1f);

            // a colour blend of pure red at alpha 128 tints shapes halfway to red
            g.SetBlendMode(Graphics.BLEND_COLOR, Graphics.GetColorOfRGB(255, 0, 0, 128));
            Graphics.RenderPass pass = g.GetRenderPass(black)[0];
            EngineColor tinted = pass.BeginShape()[0];
            pass.End();
            Assert.Equal(128 / 255f, tinted.r, 5);
            Assert.Equal((0f, 0f, 1f), (tinted.g, tinted.b, tinted.a));

            // images are tinted in the shader, not in their vertex colours
            pass = g.GetRenderPass(black)[0];
            Assert.Equal(black, pass.Begin()[0]);
            pass.End();

            // a light filter scales by the blend colour times its alpha
            g.SetBlendMode(Graphics.BLEND_LIGHT, Graphics.GetColorOfRGB(255, 51, 0, 255));
            EngineColor white = new EngineColor(1f, 1f, 1f, 0.5f);
            pass = g.GetRenderPass(white)[0];
            EngineColor lit = pass.Begin()[0];
            pass.End();
            Assert.Equal((1f, 0.2f, 0f, 0.5f), (lit.r, lit.g, lit.b, lit.a));

            // ratios: the destination pass of OP_ADD 128 / 200 keeps colour, scales alpha by 55
            g.SetBlendMode(Graphics.BLEND_NONE, 0);
            g.SetRenderMode(Graphics.OP_ADD, 128, 200);
            Graphics.RenderPass[] passes = g.GetRenderPass(new EngineColor(1f, 1f, 1f, 1f));
            EngineColor dst = passes[0].Begin()[0];
            passes[0].End();
            EngineColor srcPass = passes[1].Begin()[0];
            passes[1].End();
            Assert.Equal(55 / 255f, dst.a, 5);
            Assert.Equal(128 / 255f, srcPass.a, 5);
            Assert.Equal(1f, srcPass.r);

            // a row-B pass scales the colour by the source ratio
            g.SetRenderMode(Graphics.OP_REPL, 51, 0);
            // OP_REPL puts the ratio in the colour and not in the alpha: 51 / 255 = 0.2 with alpha
            // 1.
            EngineColor dim = g.GetRenderPass(new EngineColor(1f, 1f, 1f, 1f))[0].BeginShape()[0];
            Assert.Equal((0.2f, 1f), (dim.r, dim.a));
        }

        [Fact]
        public void PassesPutTheirModeIntoTheContextUntilTheyEnd()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            int red = Graphics.GetColorOfRGB(255, 0, 0, 128);
            g.SetBlendMode(Graphics.BLEND_COLOR, red);
            g.SetRenderMode(Graphics.OP_ADD, 128, 200);
            Graphics.RenderPass[] passes = g.GetRenderPass();

            // BeginShape saves the context's render and blend modes and sets those of the pass;
            // End restores them. Code that reads the context in between sees the values of the
            // pass, here 0 and 200.
            passes[0].BeginShape();
            // in GUI immediate mode every pass draws under its own pixel matrix
            Assert.Equal(1, s.Backend.MatrixDepth);
            Assert.Equal((Graphics.OP_ADD, 0, 200), (g.GetRenderModeOperator(), g.GetRenderModeSrcRatio(), g.GetRenderModeDstRatio()));
            // the destination-darkening pass draws without the colour blend
            Assert.Equal(Graphics.BLEND_NONE, g.GetBlendMode());
            passes[0].End();
            Assert.Equal(0, s.Backend.MatrixDepth);
            Assert.Equal((Graphics.BLEND_COLOR, red), (g.GetBlendMode(), g.GetBlendColor()));
            Assert.Equal((128, 200), (g.GetRenderModeSrcRatio(), g.GetRenderModeDstRatio()));

            // The second pass keeps the destination at 255, because the first has already scaled
            // it by 200 / 255.
            passes[1].BeginShape();
            Assert.Equal((Graphics.OP_ADD, 128, 255), (g.GetRenderModeOperator(), g.GetRenderModeSrcRatio(), g.GetRenderModeDstRatio()));
            Assert.Equal(Graphics.BLEND_COLOR, g.GetBlendMode());
            passes[1].End();
            Assert.Equal(0, g.renderModeCount_);
            Assert.Equal(0, g.blendModeCount_);

            // a row-B pass leaves the context's mode alone
            g.SetRenderMode(Graphics.OP_REPL, 128, 0);
            Graphics.RenderPass plain = g.GetRenderPass()[0];
            plain.BeginShape();
            Assert.Equal(0, g.renderModeCount_);
            plain.End();
        }

        [Fact]
        public void AForcedMaterialGivesOnePassWhateverTheModes()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Material forced = MaterialManager.GetInstance().GetMaterial(g, null, 1f, false, -1, false, false, false);
            g.SetMaterial(forced);
            g.ResetRender(); // a reset keeps the forced material
            Assert.Same(forced, g.GetForcedMaterial());
            g.SetRenderMode(Graphics.OP_ADD, 128, 200);
            g.SetBlendMode(Graphics.BLEND_COLOR, Graphics.RED);
            // Without the forced material this render mode would give two passes. With it the
            // ratios, the blend and the image's alpha type cause no split, and beginning the pass
            // saves no mode.
            Graphics.RenderPass[] passes = g.GetRenderPass(OpaqueAndTranslucent());
            Graphics.RenderPass pass = Assert.Single(passes);
            Assert.Same(forced, pass.Material);
            Assert.Equal(-1, pass.opaqueTransOrder_);
            pass.BeginShape();
            Assert.Equal(0, g.renderModeCount_);
            Assert.Equal(0, g.blendModeCount_);
            pass.End();
            g.SetMaterial(null);
            Assert.Equal(2, g.GetRenderPass().Length);
        }

        [Fact]
        public void BlendModeOutOfRangeIsRefused()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.SetBlendMode(Graphics.BLEND_LIGHT, 5, 6, 7, 300);
            // Alpha 300 is limited to 255, the byte FF; keeping just its low byte would give 2C.
            // The cast is unchecked because FF050607 is above the largest int.
            Assert.Equal(unchecked((int)0xFF050607), g.GetBlendColor());
            Assert.Throws<ArgumentException>(() => g.SetBlendMode(4, 0));
            Assert.Throws<ArgumentException>(() => g.SetBlendMode(-1, 0));
            Assert.Equal(Graphics.BLEND_LIGHT, g.GetBlendMode());

            // the push has saved the previous mode before the error
            Assert.Throws<ArgumentException>(() => g.PushBlendMode(4, 0));
            Assert.Equal(1, g.blendModeCount_);
            // The caller has to pop even after a failed push, or the saved entry would stay. The
            // second pop finds nothing saved and changes nothing.
            g.PopBlendMode();
            Assert.Equal(Graphics.BLEND_LIGHT, g.GetBlendMode());
            g.PopBlendMode();
            Assert.Equal(Graphics.BLEND_LIGHT, g.GetBlendMode());
        }

        [Fact]
        public void RenderQueueStack()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.SetRenderQueue(2);
            // With a value, the push saves 2 and sets 7; without one it saves 7 and keeps it
            // current. The pops bring back 7 and then 2, and the third, with nothing saved, leaves
            // 2.
            g.PushRenderQueue(7);
            g.PushRenderQueue();
            g.SetRenderQueue(-3);
            Assert.Equal(-3, g.GetDrawingState().RenderQueue);
            g.PopRenderQueue();
            Assert.Equal(7, g.GetRenderQueue());
            g.PopRenderQueue();
            g.PopRenderQueue();
            Assert.Equal(2, g.GetRenderQueue());
            g.ResetRender();
            Assert.Equal(0, g.GetRenderQueue());
        }
    }
}
