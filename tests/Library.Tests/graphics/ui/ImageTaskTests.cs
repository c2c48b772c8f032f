/*
 * Checks three kinds of deferred or shared work on Image: text and touch tasks recorded on a
 * picture and replayed when it is drawn, pictures created later from the UI queue, and scaling
 * split over threads. Recorded touch tasks hold counts on their components until the image is
 * disposed or an offscreen render finishes. Queued creation only advances while
 * IApplication.RunUiTasks is called, which PumpUntil does on the test's own thread. The scaling
 * workers take their input and output from static fields of Image, so tests that set these must
 * clear them, and the class stays in the "AppState" collection.
 */
using System;
using System.Diagnostics;
using System.Threading;
using venmar.engine;
using venmar.tests.Targets;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Images
{
    /// <summary>Recorded text, background creation and the threaded scaler.</summary>
    [Collection("AppState")]
    public class ImageTaskTests
    {
        /// <summary>
        /// The task is changed to X = 99 after the first add, yet entry 0 still reads 1, so the
        /// image stores a copy and the caller may reuse its object. The array is as long as the
        /// count, with no spare slots.
        /// </summary>
        [Fact]
        public void EachTextTask_GrowsTheArrayByOneSlot_AndIsACopy()
        {
            using var f = new OffscreenFixture();
            var image = new Image();
            var task = new Image.TextRenderTask("a", 1, 2, 0, -1, null);
            image.AddTextRenderTask(task);
            Assert.Single(image.textRenderTasks_);
            task.X = 99;
            image.AddTextRenderTask(task);
            Assert.Equal(2, image.textRenderTasks_.Length);
            Assert.Equal(2, image.textRenderTasksNum_);
            Assert.Equal(1f, image.textRenderTasks_[0].X);
        }

        /// <summary>
        /// The smallest concrete surface: its overrides do nothing, so the scaling and touch
        /// registration seen in the tests come from the base class.
        /// </summary>
        private sealed class Surface : venmar.surface.SurfaceBase
        {
            public override void OnTouchEvent(venmar.surface.TouchEvent evt) { }

            public override void Draw(Graphics g) { }

            public override bool IsGameSurface() => false;

            public override void RotateClear() { }
        }

        /// <summary>
        /// Starts the component and its option with a hold count of 1 each, so that a single
        /// release shows as a drop to 0.
        /// </summary>
        private static venmar.surface.TouchComponent Held(int x, int y, int w, int h)
        {
            var option = new venmar.surface.TouchOption { hasCount = 1 };
            return new venmar.surface.TouchComponent { x = x, y = y, width = w, height = h, hasCount = 1, option = option };
        }

        /// <summary>
        /// Creating the task scales the component in place, which is why the test can check c
        /// itself. Disposing the image then gives up the holds on both the component and its
        /// option.
        /// </summary>
        [Fact]
        public void ATouchTask_ScalesItsRectangleBySurface_AndDisposalGivesBackTheHolds()
        {
            using var f = new OffscreenFixture();
            var surface = new Surface();
            surface.SetScaleRatio(150);
            venmar.surface.TouchComponent c = Held(10, 3, 7, 1);
            var image = new Image();
            image.AddTouchTask(new Image.TouchTask(surface, c));
            // At 150 percent the results are cut, not rounded: 3 gives 4.5 and becomes 4, 7 gives
            // 10.5 and becomes 10, and 1 stays 1.
            Assert.Equal((15, 4, 10, 1), (c.x, c.y, c.width, c.height));
            image.Dispose();
            Assert.Equal((0, 0, 0), (c.hasCount, c.option!.hasCount, image.touchTasksNum_));
        }

        /// <summary>
        /// The draw callback returns the captured local, so changing it between frames decides what
        /// the next RenderFrame sees. While it returns false the touch task and its hold stay; once
        /// it returns true both are released.
        /// </summary>
        [Fact]
        public void AnOffscreenRender_ReleasesTheCapturedTouchComponents_AKeptPictureKeepsThem()
        {
            using var f = new OffscreenFixture();
            var surface = new Surface();
            bool drawn = false;
            venmar.graphics.Offscreen o = venmar.graphics.Offscreen.CreateOffscreen((g, t) => drawn, null, OffscreenFixture.Layout(32, 32), 0, 1);
            venmar.surface.TouchComponent c = Held(1, 1, 4, 4);
            o.Image!.AddTouchTask(new Image.TouchTask(surface, c));
            venmar.graphics.Offscreen.RenderFrame();
            Assert.Equal(1, o.Image.touchTasksNum_);
            Assert.Equal(1, c.hasCount);
            drawn = true;
            venmar.graphics.Offscreen.RenderFrame();
            Assert.Equal(0, o.Image.touchTasksNum_);
            Assert.Equal(0, c.hasCount);
        }

        /// <summary>
        /// Notes each string together with the colour and font size in force at that moment, since
        /// a replayed task sets these only for its own draw.
        /// </summary>
        private sealed class TextCalls : Graphics
        {
            public readonly System.Collections.Generic.List<(string text, float x, float y, int anchor, int color, int size)> drawn_ =
                new System.Collections.Generic.List<(string, float, float, int, int, int)>();
            public override void DrawString(string? text, float x, float y, int anchor)
                => drawn_.Add((text ?? "", x, y, anchor, GetColor(), GetFont().usedSize_));
        }

        /// <summary>
        /// Drawing an image replays its recorded texts at each draw, moved and scaled with the
        /// picture, but registers its touch areas only once per frame.
        /// </summary>
        [Fact]
        public void DrawingAnImageWithTasks_ShowsItsTextsAndRegistersItsTouchesWhereTheImageIsShown()
        {
            using var screen = new venmar.tests.Drawing.ScreenContext();
            var g = new TextCalls();
            g.ResetRender();
            Image image = Image.CreateImage(32, 32, Image.Format.Default, Image.Filter.Point);
            var font = new Font();
            font.SetSize(12, false);
            image.AddTextRenderTask(new Image.TextRenderTask("やあ", 8, 4, Graphics.ANCHOR_LEFT, Graphics.RED, font));
            var surface = new Surface { registTouch = true };
            image.AddTouchTask(new Image.TouchTask(surface, new venmar.surface.TouchComponent { id = 7, x = 2, y = 3, width = 5, height = 5 }));
            g.SetColor(Graphics.BLUE);

            // shown at twice its size from (100, 50)
            g.DrawScaledImage(image, 100, 50, 64, 64, 0, 0, 32, 32);
            // The second, identical draw separates the two rules: it adds another text call but no
            // second touch component.
            g.DrawScaledImage(image, 100, 50, 64, 64, 0, 0, 32, 32);

            Assert.Equal(2, g.drawn_.Count);
            // The scale is 64 / 32 = 2, so x = 100 + 8 * 2 = 116, y = 50 + 4 * 2 = 58, and the
            // font size goes from 12 to 24.
            Assert.Equal(("やあ", 116f, 58f, Graphics.ANCHOR_LEFT, Graphics.RED, 24), g.drawn_[0]);
            // The task drew in red, so finding blue here means the caller's colour was put back.
            Assert.Equal(Graphics.BLUE, g.GetColor());
            // the touch rectangle is registered once a frame, moved to where the image is shown
            Assert.Equal(1, surface.components_.Size());
            venmar.surface.TouchComponent shown = surface.components_.ElementAt(0);
            // The offset inside the image is added to the drawing position as it is: 100 + 2 and
            // 50 + 3.
            Assert.Equal((102, 53), (shown.x, shown.y));
        }

        // Runs the UI thread's queue (this thread) until the condition holds or five seconds pass.
        private static void PumpUntil(Func<bool> done)
        {
            var clock = Stopwatch.StartNew();
            while (!done() && clock.ElapsedMilliseconds < 5000)
            {
                // Queued work runs inside this call, on the calling thread, so a loop that only
                // slept would wait until the time limit.
                IApplication.RunUiTasks();
                Thread.Sleep(2);
            }
            // Asks the condition again after the loop, so running out of time fails the test here
            // instead of at a later, less clear assertion.
            Assert.True(done(), "timed out");
        }

        /// <summary>
        /// CreateAsyncImage returns an empty placeholder at once. The creator runs later, from the
        /// UI queue and on the thread that pumps it, and its texture, size and name are then moved
        /// into the placeholder.
        /// </summary>
        [Fact]
        public void ABackgroundCreation_FillsThePlaceholderOnTheUiThread()
        {
            using var f = new OffscreenFixture();
            // The time budget is static, so time spent by an earlier test could otherwise hold
            // this creation back.
            Image.ResetAsyncLoadTime();
            Thread? ran = null;
            Image placeholder = Image.CreateAsyncImage(() =>
            {
                ran = Thread.CurrentThread;
                Image made = Image.CreateImage(6, 5, Image.Format.ARGB32, Image.Filter.Point);
                made.SetName("made");
                return made;
            });
            // Nothing has pumped the queue yet, so a filled image here would mean the creator ran
            // inside the call.
            Assert.Null(placeholder.image_);
            PumpUntil(() => placeholder.image_ != null);
            Assert.Same(Thread.CurrentThread, ran);
            Assert.Equal((6, 5, "made"), (placeholder.width_, placeholder.height_, placeholder.name_));
            Assert.Null(placeholder.asyncError_);
        }

        /// <summary>
        /// An exception in the creator is stored in asyncError_, which is also the only sign that
        /// the work has ended, as the image stays null and the size 0 x 0.
        /// </summary>
        [Fact]
        public void AFailingBackgroundCreation_LeavesThePlaceholderEmpty_AndHandsTheErrorOver()
        {
            using var f = new OffscreenFixture();
            Image.ResetAsyncLoadTime();
            Image placeholder = Image.CreateAsyncImage(() => throw new InvalidOperationException("no picture"));
            // the worker must not rethrow: that would end the test process
            PumpUntil(() => placeholder.asyncError_ != null);
            Assert.Contains("no picture", placeholder.asyncError_!.ToString());
            Assert.Null(placeholder.image_);
            Assert.Equal((0, 0), (placeholder.width_, placeholder.height_));
        }

        /// <summary>
        /// Creation shares a time budget per frame, kept in a static field. Once it is used up,
        /// queued creators stay queued and are not dropped, so they run after the next reset.
        /// </summary>
        [Fact]
        public void ABackgroundCreation_WaitsWhileThisFramesBudgetIsSpent()
        {
            using var f = new OffscreenFixture();
            // Marks the budget as spent before anything is queued.
            Image.asyncImageTime_ = 10;
            bool ran = false;
            Image placeholder = Image.CreateAsyncImage(() =>
            {
                ran = true;
                return Image.CreateImage(2, 2, Image.Format.ARGB32, Image.Filter.Point);
            });
            var clock = Stopwatch.StartNew();
            // The queue is pumped all this time, so the creator staying idle is due to the budget
            // and not to a queue nobody serves.
            while (clock.ElapsedMilliseconds < 150)
            {
                IApplication.RunUiTasks();
                Thread.Sleep(2);
            }
            Assert.False(ran);
            // the next frame starts with a fresh budget
            Image.ResetAsyncLoadTime();
            PumpUntil(() => placeholder.image_ != null);
            Assert.True(ran);
        }

        /// <summary>
        /// There are as many ranges as processors, but no more than rows. Each takes height / count
        /// rows with an exclusive end, and the last takes the remainder: 10 rows over 4 processors
        /// give 2, 2, 2 and 4, while 3 rows over 8 give three ranges of 1.
        /// </summary>
        [Theory]
        [InlineData(4, 10, new[] { 0, 2, 2, 4, 4, 6, 6, 10 })]
        [InlineData(16, 1, new[] { 0, 1 })]
        [InlineData(1, 7, new[] { 0, 7 })]
        [InlineData(8, 3, new[] { 0, 1, 1, 2, 2, 3 })]
        public void TheScalerSharesTheRows_TheCallerTakingTheLastRange(int processors, int height, int[] bounds)
        {
            Image.ThreadData[] ranges = Image.GetScaleRanges(processors, height);
            var flat = new int[ranges.Length * 2];
            for (int i = 0; i < ranges.Length; i++)
            {
                // Start and end are laid out in pairs so that the result can be compared with the
                // plain int array an attribute can carry.
                flat[i * 2] = ranges[i].start;
                flat[i * 2 + 1] = ranges[i].end;
            }
            Assert.Equal(bounds, flat);
        }

        // A texture whose pixel read comes back empty, so that every scaling worker fails.
        private sealed class ShortTexture : ITexture
        {
            public int Width => 8;
            public int Height => 8;
            public TextureFormat Format => TextureFormat.ARGB32;
            public FilterMode Filter { get; set; }
            public bool Repeat { get; set; }
            public bool IsRenderTexture => false;
            public int DepthBits => 0;
            public bool HasStencil => false;
            public bool IsDestroyed => false;
            public EngineColor GetPixel(int x, int y) => default;
            public EngineColor GetPixelBilinear(float u, float v) => default;
            /// <summary>
            /// The size claims 8 x 8 but no pixels arrive, so a worker's first read of the source
            /// goes out of range.
            /// </summary>
            public EngineColor[] GetPixels(int x, int y, int width, int height) => Array.Empty<EngineColor>();
            public void SetPixel(int x, int y, EngineColor colour) { }
            public void SetPixels(int x, int y, int width, int height, EngineColor[] colours) { }
            public void Apply() { }
            public void Release() { }
            public void Destroy() { }
        }

        /// <summary>
        /// An error in a worker must reach the caller of ThreadedScale, because a worker that dies
        /// without reporting would leave the caller waiting for it to finish. Both the bilinear and
        /// the point path are checked.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void AFailingScalerWorker_EndsTheScaleWithItsError_InsteadOfWaitingForEver(bool bilinear)
        {
            using var f = new OffscreenFixture();
            Exception? error = null;
            // The scale runs on its own thread so that a hang becomes a failed Join after five
            // seconds instead of a stuck test run. As a background thread it cannot keep the
            // process alive either.
            var worker = new Thread(() =>
            {
                try
                {
                    Image.ThreadedScale(new ShortTexture(), 16, 64, bilinear);
                }
                catch (Exception e)
                {
                    // Kept for the assertions after the Join; an exception leaving a thread
                    // unhandled would end the process.
                    error = e;
                }
            }) { IsBackground = true };
            worker.Start();
            // the scale never reaches the UI thread, so no pumping is needed
            Assert.True(worker.Join(5000), "the scaler kept polling");
            // The worker's own exception arrives as the inner one, wrapped in an
            // InvalidOperationException.
            Assert.IsType<InvalidOperationException>(error);
            Assert.IsType<IndexOutOfRangeException>(error!.InnerException);
            // The static source pixels are dropped on failure too, so they do not stay in memory
            // or reach the next scale.
            Assert.Null(Image.texColors);
        }

        /// <summary>
        /// Supplies only the resize that scaling needs. The other calls throw, so an unexpected use
        /// fails the test.
        /// </summary>
        private sealed class Resizing : IHostrelImaging
        {
            public byte[] EncodeToPNG(object texture) => throw new NotSupportedException();

            public bool LoadImage(object texture, byte[] data) => throw new NotSupportedException();

            /// <summary>
            /// The texture gets its new size with zeroed pixels, so a row the scaler leaves out
            /// matches neither of the test's colours.
            /// </summary>
            public bool Resize(object texture, int width, int height)
            {
                ((RecordingTexture)texture).Reinitialise(width, height, new EngineColor[width * height]);
                return true;
            }

            public void CaptureScreenshot(string path) => throw new NotSupportedException();
        }

        [Fact]
        public void AThreadedPointScale_ResizesTheTextureAndFillsEveryRow()
        {
            using var f = new OffscreenFixture();
            // The imaging service is static, so the one found here is put back in the finally
            // block even when an assertion fails.
            IHostrelImaging? imaging = HostrelUtil.Imaging;
            HostrelUtil.Imaging = new Resizing();
            try
            {
                ITexture tex = f.Backend.CreateTexture(2, 2, TextureFormat.ARGB32, false);
                EngineColor a = new EngineColor(1, 0, 0, 1), b = new EngineColor(0, 0, 1, 1);
                // bottom row a, top row b
                tex.SetPixels(0, 0, 2, 2, new[] { a, a, b, b });
                Image.Resize(tex, 3, 40, FilterMode.Point);
                Assert.Equal((3, 40), (tex.Width, tex.Height));
                EngineColor[] all = tex.GetPixels(0, 0, 3, 40);
                // Row y reads source row y * 2 / 40, cut down, so rows 0 to 19 come from the
                // bottom row and 20 to 39 from the top. At 40 rows the work can also be split
                // between threads.
                for (int y = 0; y < 40; y++)
                    for (int x = 0; x < 3; x++)
                        Assert.Equal(y < 20 ? a : b, all[y * 3 + x]);
            }
            finally
            {
                HostrelUtil.Imaging = imaging;
            }
        }

        /// <summary>
        /// Calls the workers directly on this thread, setting by hand the static fields they read:
        /// source pixels and width, target width, target pixels and the step per target pixel.
        /// </summary>
        [Fact]
        public void PointAndBilinearWorkers_SampleTheSourceRows()
        {
            // a 2 x 2 source: black, white on the bottom row; red, green on the top row
            EngineColor k = new EngineColor(0, 0, 0, 1), w = new EngineColor(1, 1, 1, 1);
            EngineColor r = new EngineColor(1, 0, 0, 1), g = new EngineColor(0, 1, 0, 1);
            Image.texColors = new[] { k, w, r, g };
            Image.w = 2;
            Image.w2 = 4;
            Image.newColors = new EngineColor[16];
            // The point step is source size over target size, 2 / 4, so target positions 0 and 1
            // read source 0, and 2 and 3 read source 1.
            Image.ratioX = 0.5f;
            Image.ratioY = 0.5f;
            Image.PointScale(new Image.ThreadData(0, 4));
            Assert.Equal(new[] { k, k, w, w }, Image.newColors[0..4]);
            Assert.Equal(new[] { r, r, g, g }, Image.newColors[12..16]);

            // The bilinear step uses source size minus one, (2 - 1) / 4 = 0.25, which leaves a
            // right-hand neighbour to blend with. Target pixel 1 is therefore a quarter of the way
            // from black to white.
            Image.ratioX = 1f / (4f / 1);
            Image.ratioY = 1f / (4f / 1);
            Image.BilinearScale(new Image.ThreadData(0, 1));
            Assert.Equal(new EngineColor(0.25f, 0.25f, 0.25f, 1), Image.newColors[1]);
            // Cleared so that the static arrays do not carry over into other tests.
            Image.texColors = null;
            Image.newColors = null;
        }

        /// <summary>
        /// With t = 1.5 each channel moves one and a half times the distance: 0 to 1 gives 1.5, 1
        /// to 0 gives -0.5, and equal ends stay put. Limiting the result to 0..1 is left to the
        /// caller.
        /// </summary>
        [Fact]
        public void ColorLerpUnclamped_GoesPastTheEnds()
        {
            EngineColor c = Image.ColorLerpUnclamped(new EngineColor(0, 0.5f, 1, 1), new EngineColor(1, 0.5f, 0, 1), 1.5f);
            Assert.Equal(new EngineColor(1.5f, 0.5f, -0.5f, 1), c);
        }
    }
}
