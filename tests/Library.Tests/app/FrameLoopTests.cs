/*
 * Runs the application's frame loop by hand, calling Update, LateUpdate and OnGUI as the engine
 * would, and checks which of them do work in which state. StartedApp builds an application with
 * one form, and RecordingApp lists its callbacks in calls, which the tests search or measure. The
 * states covered are a resolution change, a running splash screen and a pending memory collection.
 * Much of what is checked lives in static members of IApplication, so the tests share one
 * collection and put back the hooks they set.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.util;
using Xunit;

namespace venmar.tests.Frame
{
    [Collection("AppState")]
    public class FrameLoopTests
    {
        /// <summary>
        /// The manager and its form are in place before Awake and Start run. SetUiThread marks the
        /// calling thread as the UI thread, which later decides whether work given to RunOnUiThread
        /// is queued, so it has to be called on the thread that runs the test.
        /// </summary>
        private static RecordingApp StartedApp()
        {
            var app = new RecordingApp();
            var manager = new FormManagerBase();
            manager.SetTargetFps(20);
            app.formManager_ = manager;
            manager.Push(new LoggingForm(new List<string>(), "f"));
            IApplication.SetUiThread();
            app.Awake();
            app.Start();
            return app;
        }

        [Fact]
        public void AResolutionChange_SkipsTheNextTenGuiEvents()
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();

            app.SetResolutionScaleRatio(50);

            // Half of 240 by 280 gives 120 by 140. The camera values below are halves of that
            // again: 70 from the height and 60 from the width.
            Assert.Equal(new[] { (120, 140, false) }, app.engine.resolutionRequests);
            Assert.Equal(50f, app.GetResolutionScaleRatio());
            Assert.False(app.changeResolution_);
            Assert.Equal((70f, 60f, 70f), app.engine.camera);
            var drawn = new List<bool>();
            // Eleven events are sent, one more than are skipped. A growing call list shows that an
            // event was handled, so ten times false and then true fixes the exact end of the
            // pause.
            for (int i = 0; i < 11; i++)
            {
                int before = app.calls.Count;
                app.OnGUI(new GuiEvent(GuiEventType.Repaint));
                drawn.Add(app.calls.Count > before);
            }
            Assert.Equal(new[] { false, false, false, false, false, false, false, false, false, false, true }, drawn);

            // Asking for the ratio already in place changes nothing.
            app.SetResolutionScaleRatio(50);
            Assert.Single(app.engine.resolutionRequests);
        }

        [Fact]
        public void WhileAResolutionChangeIsPending_NoGuiEventIsHandled()
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();
            // The engine takes the request but does not carry it out, which keeps the change
            // pending. The old ratio of 100 stays in force until the engine has the new size.
            app.engine.applyResolution = false;

            app.SetResolutionScaleRatio(50);
            app.OnGUI(new GuiEvent(GuiEventType.Repaint));

            Assert.True(app.changeResolution_);
            Assert.Equal(100f, app.GetResolutionScaleRatio());
            Assert.DoesNotContain("OnDraw", app.calls);
        }

        /// <summary>
        /// The limit lies between 19 and 20 updates before the change: after 19 the new height
        /// still sets the offset, after 20 it no longer does.
        /// </summary>
        [Theory]
        [InlineData(1, true)]
        [InlineData(19, true)]
        [InlineData(20, false)]
        [InlineData(40, false)]
        public void AScreenHeightChange_SetsTheTouchOffsetOnlyInTheFirstFrames(int framesBefore, bool expected)
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();
            for (int i = 0; i < framesBefore; i++) app.Update();

            app.engine.ScreenHeight = 300;
            app.Update();

            Assert.Equal(expected, app.TouchOffset);
        }

        [Fact]
        public void OnlyPointerEventsAndTheRepaintAreHandled_AndOnlyTheRepaintDraws()
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();

            foreach (GuiEventType type in new[] { GuiEventType.Layout, GuiEventType.KeyDown, GuiEventType.PointerDown, GuiEventType.PointerUp })
                app.OnGUI(new GuiEvent(type));
            Assert.DoesNotContain("OnDraw", app.calls);

            app.OnGUI(new GuiEvent(GuiEventType.Repaint));
            Assert.Contains("OnDraw", app.calls);
            // The flag must be down again after the repaint, not just before it.
            Assert.False(app.rendering_);
        }

        [Fact]
        public void TheViewportIsSharedAndReadAtOnce()
        {
            using var scope = new FrameScope();
            var app = new RecordingApp();
            // Neither Awake nor Start has run here, so 240 by 240 is the size before SetViewport
            // is called.
            Assert.Equal(new[] { 240, 240 }, app.GetViewport());
            app.SetViewport(240, 280);
            int[] first = app.GetViewport();
            Assert.Equal(new[] { 240, 280 }, first);
            // Both calls return the same array, not a copy. A caller that writes into it changes
            // what other callers read.
            Assert.Same(first, app.GetViewport());
        }

        private sealed class FakeSplash : SplashScreen
        {
            public int draws;
            public bool disposed;
            public bool failDraw;

            public override void Draw()
            {
                // Counted before the throw, so a failed draw counts as well.
                draws++;
                if (failDraw) throw new System.InvalidOperationException("splash");
            }

            public override bool IsDisposed => disposed;
        }

        [Fact]
        public void WhileTheSplashRuns_OnlyThePollingAndTheUpdatedEventRun_AndTheSplashDraws()
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();
            var splash = new FakeSplash();
            IApplication.splash_ = splash;
            int updated = 0;
            System.EventHandler counter = (sender, e) => updated++;
            IApplication.Updated += counter;
            try
            {
                // The action is handed over from another thread, so it is queued. Join makes sure
                // that it is waiting before the first Update, otherwise its absence from the list
                // would prove nothing.
                var worker = new System.Threading.Thread(() => IApplication.RunOnUiThread(() => app.calls.Add("queued"), false));
                worker.Start();
                worker.Join();

                app.Update();
                app.LateUpdate();
                app.OnGUI(new GuiEvent(GuiEventType.Repaint));

                Assert.Equal(1, updated);
                Assert.Equal(1, splash.draws);
                Assert.DoesNotContain("OnUpdate", app.calls);
                Assert.DoesNotContain("OnDraw", app.calls);
                Assert.DoesNotContain("queued", app.calls);

                // A splash that says it is done is dropped; the game then runs and draws.
                splash.disposed = true;
                // This event only drops the finished splash. The game draws from the next repaint
                // on, after an Update has first emptied the queue and then called OnUpdate.
                app.OnGUI(new GuiEvent(GuiEventType.Repaint));
                Assert.Null(IApplication.splash_);
                app.Update();
                app.OnGUI(new GuiEvent(GuiEventType.Repaint));
                Assert.Equal(new[] { "queued", "OnUpdate", "OnDraw" }, app.calls.GetRange(app.calls.Count - 3, 3));
                Assert.Equal(2, updated);
            }
            finally
            {
                // Updated is static, so a handler left on it would go on counting in later tests.
                IApplication.Updated -= counter;
            }
        }

        [Fact]
        public void ASplashThatFailsToDraw_IsDroppedWithoutAnError()
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();
            IApplication.splash_ = new FakeSplash { failDraw = true };

            app.OnGUI(new GuiEvent(GuiEventType.Repaint));

            // The exception ends the splash and nothing more: no error dialog opens and the
            // application does not start to terminate.
            Assert.Null(IApplication.splash_);
            Assert.Null(venmar.ui.Dialog.current_);
            Assert.False(app.IsTermination());
        }

        // Requests in a row bring one full collection, a second after the last of them; nothing before.
        [Fact]
        public void AGcRequest_BringsOneFullCollectionASecondAfterTheLastRequest()
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();
            app.Update();
            // The counter is static and may already hold collections from earlier tests, so only
            // the increase over this value counts.
            int trims = IApplication.MemoryTrims;

            JSystem.Gc();
            for (int i = 0; i < 10; i++) app.Update();
            // asked again halfway: the collection moves on to a second after this request
            JSystem.Gc();
            // Read after the second request, so a collection the runtime made earlier cannot
            // satisfy the last check.
            int gen2 = System.GC.CollectionCount(2);
            var ran = new List<int>();
            // the platform's own heap is trimmed after each full collection, in the same frame
            var nativeTrims = new List<int>();
            int frameNow = 0;
            Action? before = IApplication.NativeTrim;
            IApplication.NativeTrim = () => nativeTrims.Add(frameNow);
            try
            {
                // Runs for twice the delay so that a second, unwanted collection would show too.
                // If the first request still set the time, the collection would come ten frames
                // early, because ten updates ran between the two requests.
                for (int frame = 1; frame <= 2 * IApplication.MEMORY_TRIM_DELAY_FRAMES; frame++)
                {
                    frameNow = frame;
                    app.Update();
                    // Adding ran.Count moves the threshold up with each recorded collection, so
                    // one collection is noted in one frame and not again in the frames after it.
                    if (IApplication.MemoryTrims > trims + ran.Count) ran.Add(frame);
                }
            }
            finally
            {
                IApplication.NativeTrim = before;
            }

            Assert.Equal(new[] { IApplication.MEMORY_TRIM_DELAY_FRAMES }, ran);
            Assert.Equal(ran, nativeTrims);
            Assert.False(IApplication.MemoryTrimPending);
            Assert.True(System.GC.CollectionCount(2) > gen2);
        }
    }
}
