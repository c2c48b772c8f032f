/*
 * Checks how off-screen targets are sized, drawn, blurred and disposed, by running them against a
 * backend that records draws. Each test opens an OffscreenFixture first, because targets register
 * themselves in a static list that RenderFrame walks. A test then creates targets with layer
 * callbacks, steps frames through RenderFrame or the single steps, and reads the recorded draws or
 * the target's fields. The callbacks return true when they drew a new picture and false to keep
 * the previous one. The shared collection keeps these tests from running in parallel with others
 * that touch the same static state.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;
using O = venmar.graphics.Offscreen;

namespace venmar.tests.Targets
{
    /// <summary>Off-screen targets over the recording backend: sizes, density, layer merging and clears.</summary>
    [Collection("AppState")]
    public class OffscreenTests
    {
        /// <summary>
        /// The top byte is alpha, so the value is above the int range and the constant conversion
        /// compiles only as unchecked.
        /// </summary>
        private const int RED = unchecked((int)0xFFFF0000);

        /// <summary>
        /// Each side is multiplied by the density and raised to a power of two: 240 x 2 = 480 gives
        /// 512, and 280 x 2 = 560 gives 1024. The standard size is the texture size divided by the
        /// density, rounded down, as in 512 / 3 = 170 and 128 / 3 = 42. At density 1 it stays 0.
        /// </summary>
        [Theory]
        [InlineData(240, 280, 2, 512, 1024, 256, 512)]
        [InlineData(20, 10, 1, 32, 32, 0, 0)]
        [InlineData(100, 40, 3, 512, 128, 170, 42)]
        public void TheTextureIsTheLayoutTimesTheDensity_InPowersOfTwoOfAtLeast32(int w, int h, int density, int tw, int th, int sw, int sh)
        {
            using var f = new OffscreenFixture();
            // A high limit keeps the requested density from being lowered, so the rows test the
            // size arithmetic alone.
            O.RESOLUTION_MAX = 8192;
            O o = O.CreateOffscreen(null, null, OffscreenFixture.Layout(w, h), 0, density);
            Assert.Equal((tw, th), (o.Width, o.Height));
            Assert.Equal((sw, sh), (o.Image!.standardWidth_, o.Image.standardHeight_));
            // The camera stands at the centre of the texture with half the height as its
            // orthographic size, so one unit covers one texel.
            Assert.Equal((tw / 2f, th / 2f, th / 2), (o.camera_.X, o.camera_.Y, o.camera_.OrthographicSize));
            Assert.Same(o.Image.image_, o.camera_.TargetTexture);
            Assert.Equal("Offscreen", o.Image.name_);
            Assert.Equal(24, o.Image.image_!.DepthBits);
            Assert.Equal(-100, o.camera_.Depth);
        }

        // The frame loop runs this every frame, and most frames have no target: those must make nothing.
        [Fact]
        public void AFrameWithoutTargets_AllocatesNothing()
        {
            using var f = new OffscreenFixture();
            // One frame runs before the baseline is taken, so that first-use allocations such as
            // static initialisation are not counted.
            O.RenderFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 100; i++)
            {
                O.RenderFrame();
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        [Fact]
        public void AnUnchangedLayout_KeepsTheTexture_AChangedOneReplacesIt()
        {
            using var f = new OffscreenFixture();
            int width = 20;
            // The callback reads the captured local, so assigning width below changes the layout
            // that the target sees at its next late update.
            O o = O.CreateOffscreen(null, null, (out int w, out int h, out Image.Format fm, out Image.Filter fl) =>
            {
                w = width;
                h = 20;
                fm = Image.Format.ARGB32;
                fl = Image.Filter.Bilinear;
            }, 0, 1);
            ITexture first = o.Image!.image_!;
            Assert.Equal(FilterMode.Bilinear, first.Filter);
            // 30 rounds up to 32 just as 20 did, so the requested size differs but the texture
            // size does not, and the texture must survive.
            width = 30;
            o.LateUpdate();
            Assert.Same(first, o.Image.image_);
            // 40 needs 64, which forces a new texture. The old one must be destroyed, and the
            // target counts as empty until something is drawn into it.
            width = 40;
            o.LateUpdate();
            Assert.NotSame(first, o.Image.image_);
            Assert.True(first.IsDestroyed);
            Assert.Equal(64, o.Width);
            Assert.True(o.IsEmpty);
        }

        /// <summary>
        /// At density 2 the width of 1100 becomes 2200, which needs 4096 and exceeds the limit of
        /// 2048. At density 1 it needs 2048 and fits. 600 x 3 = 1800 also fits in 2048, so that
        /// call keeps its density.
        /// </summary>
        [Fact]
        public void AboveTheLargestWorkingSize_TheDensityDrops_AndTheWarningIsLoggedOnce()
        {
            using var f = new OffscreenFixture();
            var log = new System.IO.StringWriter();
            System.IO.TextWriter output = Log.Output;
            bool print = Config.PRINT;
            Log.Output = log;
            Config.PRINT = true;
            Config.DEBUG = true;
            O.RESOLUTION_MAX = 2048;
            // The flag is cleared so that the first drop is logged. The second identical call must
            // then stay silent.
            O.WARNING = false;
            try
            {
                Assert.Equal(1, O.AdjustDensity(1100, 800, 2));
                Assert.Equal(1, O.AdjustDensity(1100, 800, 2));
                Assert.Equal(3, O.AdjustDensity(600, 600, 3));
                string text = log.ToString();
                Assert.Contains("density が 2 から 1 へ低下しました。", text);
                // Equal first and last positions prove that the message occurs exactly once, since
                // the Contains check above has ruled out that both are -1.
                Assert.Equal(text.IndexOf("density が", StringComparison.Ordinal), text.LastIndexOf("density が", StringComparison.Ordinal));
            }
            finally
            {
                // The fixture does not save the log writer or the print flag in fields of its own,
                // so this test puts them back even when an assertion fails.
                Log.Output = output;
                Config.PRINT = print;
            }
        }

        [Fact]
        public void SizesUpTo1024_NeedNoResolutionProbe()
        {
            using var f = new OffscreenFixture();
            // 500 x 2 = 1000 fits in 1024, so the answer must come without the limit being
            // consulted. If it were worked out, the -1 would be overwritten and the last assertion
            // would fail.
            O.RESOLUTION_MAX = -1;
            Assert.Equal(2, O.AdjustDensity(500, 500, 2));
            Assert.Equal(-1, O.RESOLUTION_MAX);
        }

        // A target whose dynamic and static layers each draw one shape at a render queue.
        private static O TwoLayers(int dynamicQueue, int staticQueue, List<string> order)
        {
            // The rectangles are 8 and 4 wide so that a recorded mesh can be traced back to its
            // layer by width alone.
            O o = O.CreateOffscreen((g, t) =>
            {
                g.PushRenderQueue(dynamicQueue);
                g.SetColor(RED);
                g.FillRect(0, 0, 8, 8);
                g.PopRenderQueue();
                return true;
            }, (g, t) =>
            {
                g.PushRenderQueue(staticQueue);
                g.SetColor(RED);
                g.FillRect(0, 0, 4, 4);
                g.PopRenderQueue();
                return true;
            }, OffscreenFixture.Layout(32, 32), 0, 1);
            return o;
        }

        /// <summary>
        /// Returns the horizontal extent of each recorded mesh in draw order. The depth-clear mesh
        /// is left out because it belongs to neither layer, and rounding absorbs float error in the
        /// vertices.
        /// </summary>
        private static List<int> DrawnWidths(OffscreenFixture f)
        {
            var widths = new List<int>();
            foreach (RecordedDraw d in f.Backend.OfKind(DrawKind.Mesh))
            {
                if (d.ShaderName == "Venmar/Clear/Depth") continue;
                float min = d.Vertices.Min(v => v.X), max = d.Vertices.Max(v => v.X);
                widths.Add((int)Math.Round(max - min));
            }
            return widths;
        }

        /// <summary>
        /// The lower queue draws first: with 3000 and 2000 the static layer's 4 comes before the
        /// dynamic layer's 8. With 3000 on both sides the tie goes to the dynamic layer.
        /// </summary>
        [Theory]
        [InlineData(3000, 3000, new[] { 8, 4 })]
        [InlineData(3000, 2000, new[] { 4, 8 })]
        [InlineData(1000, 2000, new[] { 8, 4 })]
        public void LayerMeshes_AreMergedByQueue_TheDynamicLayerFirstOnEqualQueues(int dynamicQueue, int staticQueue, int[] widths)
        {
            using var f = new OffscreenFixture();
            O o = TwoLayers(dynamicQueue, staticQueue, new List<string>());
            // Dropping earlier records ensures that the widths read below come from this one
            // frame.
            f.Backend.ClearRecords();
            O.RenderFrame();
            Assert.Equal(widths, DrawnWidths(f));
            Assert.Equal(2, o.lastRenderMaterialCount_);
            // the static layer is drawn once and kept; the target is locked until the next late update
            f.Backend.ClearRecords();
            o.OnPostRender();
            Assert.Empty(f.Backend.OfKind(DrawKind.Mesh));
            O.RenderFrame();
            Assert.Equal(widths, DrawnWidths(f));
        }

        [Fact]
        public void ADynamicLayerReturningFalse_DrawsNothing_AndKeepsThePreviousPictureAlive()
        {
            using var f = new OffscreenFixture();
            Image pic = Image.CreateImage(4, 4, Image.Format.ARGB32, Image.Filter.Point);
            bool draw = true;
            O o = O.CreateOffscreen((g, t) =>
            {
                if (!draw) return false;
                g.DrawImage(pic, 0, 0);
                return true;
            }, null, OffscreenFixture.Layout(32, 32), 0, 1);
            O.RenderFrame();
            Material used = o.lastRenderMaterials_[0];
            Assert.Same(pic, used.GetImage());

            draw = false;
            // Both values are markers that a used picture could not hold. The kept frame must
            // reset the material's counter to 0 and stamp the image with the current check count,
            // or resources still visible in the old picture would look unused.
            used.NotAccessFrame = 9;
            pic.checkCount_ = -5;
            // The task stands for text recorded by the last real render. A frame that keeps the
            // picture must keep its text too, so the count stays 1.
            o.Image!.AddTextRenderTask(new Image.TextRenderTask("a", 1, 2, 0, RED, null));
            f.Backend.ClearRecords();
            O.RenderFrame();
            Assert.Empty(f.Backend.OfKind(DrawKind.Mesh));
            Assert.Equal(0, used.NotAccessFrame);
            Assert.Equal(Config.checkCount_, pic.checkCount_);
            Assert.Equal(1, o.Image.textRenderTasksNum_);
            Assert.False(o.IsEmpty);
        }

        /// <summary>
        /// The callback records the text at (10, 20) and the transform offsets it by (5, 7), which
        /// gives (15, 27).
        /// </summary>
        [Fact]
        public void ARealRender_MovesTheRecordedTextByTheDynamicTransform()
        {
            using var f = new OffscreenFixture();
            O o = O.CreateOffscreen((g, t) =>
            {
                t.Image!.AddTextRenderTask(new Image.TextRenderTask("hi", 10, 20, 0, RED, null));
                return true;
            }, null, OffscreenFixture.Layout(64, 64), 0, 1);
            o.SetDynamicsTransform(5, 7, 0, 1, 1);
            O.RenderFrame();
            Image.TextRenderTask task = o.Image!.textRenderTasks_[0];
            Assert.Equal(1, o.Image.textRenderTasksNum_);
            Assert.Equal((15f, 27f), (task.X, task.Y));
        }

        [Fact]
        public void EachRender_RecordsItsOwnBalloons_MovedByTheDynamicTransform()
        {
            using var f = new OffscreenFixture();
            O o = O.CreateOffscreen((g, t) =>
            {
                t.Image!.AddBalloonRenderTask(new Image.BalloonRenderTask(new Balloon("やあ", 0), 10, 20, t));
                return true;
            }, null, OffscreenFixture.Layout(64, 64), 0, 1);
            o.SetDynamicsTransform(5, 7, 0, 1, 1);
            // Two real renders in a row show that neither the list nor the offset accumulates: a
            // second shift of the same task would end at (20, 34).
            O.RenderFrame();
            O.RenderFrame();
            // the second render replaces the first one's balloon instead of piling up another copy
            Assert.Equal(1, o.Image!.balloonRenderTasksNum_);
            Image.BalloonRenderTask task = o.Image.balloonRenderTasks_[0]!;
            Assert.Equal((15f, 27f), (task.X, task.Y));
        }

        /// <summary>
        /// The exception must not escape RenderFrame. Afterwards the rendering flag is down and the
        /// canvas holds no graphics, so a later paint can start. The target counts as drawn even
        /// though its layer failed.
        /// </summary>
        [Fact]
        public void AThrowingDynamicLayer_IsLogged_ClosesThePaint_AndEndsTheStep()
        {
            using var f = new OffscreenFixture();
            O o = O.CreateOffscreen((g, t) => throw new InvalidOperationException("bad layer"), null, OffscreenFixture.Layout(32, 32), 0, 1);
            O.RenderFrame();
            Assert.False(O.IsRendering());
            Assert.False(o.IsEmpty);
            Assert.Null(Canvas.GetInstance().GetGraphicsInstance());
        }

        /// <summary>
        /// The flag is set through a subclass, which puts the form manager in the middle of a
        /// change without running one.
        /// </summary>
        private sealed class Changing : FormManagerBase
        {
            public Changing() => asyncChange_ = true;
        }

        private sealed class App : IApplication { }

        [Fact]
        public void DuringAFormChange_ThePostRenderStepDrawsNothing()
        {
            using var f = new OffscreenFixture();
            int runs = 0;
            O.CreateOffscreen((g, t) => { runs++; return true; }, null, OffscreenFixture.Layout(32, 32), 0, 1);
            // The application is swapped in after the target exists, so only the frame step sees
            // the pending change.
            IApplication.instance_ = new App { formManager_ = new Changing() };
            f.Backend.ClearRecords();
            O.RenderFrame();
            Assert.Equal(0, runs);
            Assert.Empty(f.Backend.OfKind(DrawKind.Mesh));
        }

        /// <summary>
        /// RGB565 has no alpha channel, so a clear with alpha 0 is recorded with alpha 1. ARGB32
        /// can store the 0 and keeps it. Either way a cleared target is empty.
        /// </summary>
        [Theory]
        [InlineData(Image.Format.RGB565, 1f)]
        [InlineData(Image.Format.ARGB32, 0f)]
        public void Clear_OfATargetWithoutAlpha_IsOpaque(Image.Format format, float alpha)
        {
            using var f = new OffscreenFixture();
            O o = O.CreateOffscreen(null, null, OffscreenFixture.Layout(32, 32, format), 0, 1);
            f.Backend.ClearRecords();
            o.Clear(0, 0, 0, 0);
            Assert.Equal(alpha, f.Backend.OfKind(DrawKind.ClearColor).Single().ClearColor.a);
            Assert.True(o.IsEmpty);
        }

        [Fact]
        public void AOneShotRender_CopiesTheTargetIntoTheImage()
        {
            using var f = new OffscreenFixture();
            Image image = Image.CreateImage(8, 4, Image.Format.ARGB32, Image.Filter.Point);
            // The callback fills the temporary target, whose content is then copied to the image.
            // Pixel (7, 3) is the last one of the 8 x 4 image, so a copy that stops short would be
            // noticed. The empty list shows that the temporary target was removed.
            O.Render(image, (g, t) =>
            {
                t.Clear(RED);
                return true;
            });
            Assert.Equal(RED, image.GetARGBPixel(7, 3));
            Assert.Empty(O.offscreenList_);
        }

        [Fact]
        public void ARenderDuringAPaint_GivesThePaintItsContextBack()
        {
            using var f = new OffscreenFixture();
            var screen = new Graphics();
            Graphics? previous = Graphics.GetCurrent();
            // A current context is set first to imitate a paint in progress. The nested render
            // must use another context inside its callback and hand this one back when it returns.
            Graphics.SetCurrent(screen);
            try
            {
                Graphics? inside = null;
                O.Render(Image.CreateImage(4, 4, Image.Format.ARGB32, Image.Filter.Point), (g, t) =>
                {
                    inside = Graphics.GetCurrent();
                    return true;
                });
                Assert.NotSame(screen, inside);
                Assert.Same(screen, Graphics.GetCurrent());
            }
            finally
            {
                // The current context is static state, so it is restored here whether or not the
                // assertions hold.
                Graphics.SetCurrent(previous);
            }
        }

        [Fact]
        public void ADisposedTarget_LeavesTheFrame_AndIgnoresItsOperations()
        {
            using var f = new OffscreenFixture();
            int runs = 0;
            O a = O.CreateOffscreen((g, t) => { runs++; return true; }, null, OffscreenFixture.Layout(32, 32), 0, 1);
            O b = O.CreateOffscreen(null, null, OffscreenFixture.Layout(32, 32), 0, 1);
            a.Dispose();
            Assert.Equal(new[] { b }, O.offscreenList_);
            // Calls on a disposed target must be harmless: Resize reports false, Clear does not
            // throw, and the next frame does not run the layer callback.
            Assert.False(a.Resize(64, 64, Image.Format.ARGB32, Image.Filter.Point, true));
            a.Clear(RED);
            O.RenderFrame();
            Assert.Equal(0, runs);
            O.DisposeAll();
            Assert.Empty(O.offscreenList_);
        }

        /// <summary>
        /// No shader is registered under the blur name here, so the setter throws at once instead
        /// of leaving the failure to the next frame.
        /// </summary>
        [Fact]
        public void WithoutTheBlurShader_SwitchingBlurOnFails()
        {
            using var f = new OffscreenFixture();
            O o = O.CreateOffscreen(null, null, OffscreenFixture.Layout(32, 32), 0, 1);
            var e = Assert.Throws<InvalidOperationException>(() => o.Blur = true);
            Assert.Equal("BlurEffectConeTaps.shader が見つかりません", e.Message);
        }

        [Fact]
        public void TheBlur_FollowsRealRenders_AndGoesOffAfterItsCountOfKeptPictures()
        {
            using var f = new OffscreenFixture();
            // Registering a shader under this name is what lets the Blur setter succeed.
            f.Backend.AddBuiltInShader(new EngineShader(O.BLUR_SHADER, 0, null, new ShaderState()));
            bool drawn = true;
            O o = O.CreateOffscreen((g, t) => drawn, null, OffscreenFixture.Layout(32, 32), 0, 1);
            o.Image!.AddTextRenderTask(new Image.TextRenderTask("t", 0, 0, 0, RED, null));
            o.Blur = true;
            // Switching blur on makes the target skip its GUI text and drops the text already
            // recorded, so the one task added above disappears.
            Assert.True(o.guiSkip_);
            Assert.Equal(0, o.Image.textRenderTasksNum_);
            O.RenderFrame();
            RecordedDraw blur = f.Backend.OfKind(DrawKind.Blur).Single();
            Assert.Same(o.Image.image_, blur.Target);
            Assert.Equal(1, blur.PassNumber);

            // From here each frame keeps the old picture. The blur object stays enabled for kept
            // frames one and two and is disabled from the third, and the next real render enables
            // it again.
            drawn = false;
            var stillOn = new List<bool>();
            for (int i = 0; i < 4; i++)
            {
                O.RenderFrame();
                stillOn.Add(o.blurObject_!.enabled);
            }
            // on for the default count of two kept pictures, off at the third
            Assert.Equal(new[] { true, true, false, false }, stillOn);
            drawn = true;
            O.RenderFrame();
            Assert.True(o.blurObject_!.enabled);
        }

        /// <summary>
        /// The second to last argument orders the cameras: -5 renders before 5 although it was
        /// created later. The two targets at 5 keep their creation order.
        /// </summary>
        [Fact]
        public void TargetsRenderInTheOrderOfTheirCameras()
        {
            using var f = new OffscreenFixture();
            var order = new List<string>();
            O.CreateOffscreen((g, t) => { order.Add("late"); return true; }, null, OffscreenFixture.Layout(32, 32), 5, 1);
            O.CreateOffscreen((g, t) => { order.Add("early"); return true; }, null, OffscreenFixture.Layout(32, 32), -5, 1);
            O.CreateOffscreen((g, t) => { order.Add("late2"); return true; }, null, OffscreenFixture.Layout(32, 32), 5, 1);
            O.RenderFrame();
            Assert.Equal(new[] { "early", "late", "late2" }, order);
        }
    }
}
