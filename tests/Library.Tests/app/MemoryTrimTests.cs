/*
 * Checks that requests for a garbage collection are held back and merged into one, counted in
 * updates of a running app. StartedApp builds the app with one form, and the test then drives
 * Update by hand and watches the MemoryTrims counter.
 */
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Frame
{
    [Collection("AppState")]
    public class MemoryTrimTests
    {
        private static RecordingApp StartedApp()
        {
            var app = new RecordingApp();
            var manager = new FormManagerBase();
            manager.SetTargetFps(20);
            // The manager and its form are in place before Awake and Start run.
            app.formManager_ = manager;
            manager.Push(new LoggingForm(new List<string>(), "f"));
            IApplication.SetUiThread();
            app.Awake();
            app.Start();
            return app;
        }

        // Requests in a row bring one full collection, a second after the last of them; nothing before.
        [Fact]
        public void AGcRequest_BringsOneFullCollectionASecondAfterTheLastRequest()
        {
            using var scope = new FrameScope();
            RecordingApp app = StartedApp();
            app.Update();
            int trims = IApplication.MemoryTrims;

            JSystem.Gc();
            for (int i = 0; i < 10; i++) app.Update();
            // asked again halfway: the collection moves on to a second after this request
            JSystem.Gc();
            int gen2 = System.GC.CollectionCount(2);
            var ran = new List<int>();
            // Runs for twice the delay to catch a second collection. Had the first request kept
            // its own time, the list would hold a frame ten earlier.
            for (int frame = 1; frame <= 2 * IApplication.MEMORY_TRIM_DELAY_FRAMES; frame++)
            {
                app.Update();
                if (IApplication.MemoryTrims > trims + ran.Count) ran.Add(frame);
            }

            Assert.Equal(new[] { IApplication.MEMORY_TRIM_DELAY_FRAMES }, ran);
            Assert.False(IApplication.MemoryTrimPending);
            // Compared with "greater", since the runtime may also collect by itself.
            Assert.True(System.GC.CollectionCount(2) > gen2);
        }
    }
}
