/*
 * Checks saving a Property record through TestRecorder, at once on the calling thread or on a
 * background worker that packs its blocks while the application runs. The nested Game builds the
 * application with two stacked screens, starts a background save and collects the bytes it
 * delivers. A test then runs frames or withholds them, waits until the recorder is idle, and
 * judges the outcome by the saved bytes, the number of packing passes, the recorder's events and
 * the log text. The counters are shared between the test thread and the pack delegates, hence the
 * Volatile and Interlocked access. The last two tests call SaveRecorder.CopyProperty directly,
 * without a Game.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.SaveAndLoad
{
    /// <summary>
    /// xUnit does not run classes of one collection in parallel with each other. That matters here
    /// because Game sets the UI thread through a static method, and a second test doing the same
    /// would change it under a running save.
    /// </summary>
    [Collection("AppState")]
    public class BackgroundSaveTests
    {
        /// <summary>An application with a form loop of two running screens.</summary>
        private sealed class Game
        {
            public readonly TestRecorder recorder_ = new TestRecorder();
            public readonly TestFormManager forms_ = new TestFormManager();
            /// <summary>
            /// Pushed before window_, so window_ is the top screen when a test begins.
            /// </summary>
            public readonly FormBase club_ = Running();
            public readonly FormBase window_ = Running();
            /// <summary>
            /// The 0xEE blocks are markers. They must still be in this record after a save, while
            /// the saved bytes must hold what the pack delegate returned.
            /// </summary>
            public readonly Property save_ = new Property(null, new[] { 7, 8 }, new[] { 9L }, new[] { "club" },
                new[] { new byte[] { 0xEE }, new byte[] { 0xEE } });
            /// <summary>
            /// Filled by the post-save callback under a lock on the list. An empty list after the
            /// recorder goes idle means the save ended without delivering anything.
            /// </summary>
            public readonly List<byte[]> saved_ = new List<byte[]>();
            /// <summary>
            /// Advanced by the form manager's step on the thread that calls Frame, and read by pack
            /// delegates to see whether the loop moved.
            /// </summary>
            public int frames_;
            /// <summary>
            /// Goes up once per packing pass, so it tells how many times the blocks were packed in
            /// total.
            /// </summary>
            public int prePacks_;

            /// <summary>
            /// With true the test thread becomes the UI thread, and a save waits for that thread to
            /// run frames. With false there is no UI thread, and the save finishes without a single
            /// call to Frame.
            /// </summary>
            public Game(bool uiThread)
            {
                var app = new IApplication();
                app.formManager_ = forms_;
                IApplication.SetUiThread(uiThread ? Thread.CurrentThread : null);
                forms_.Push(club_);
                forms_.Push(window_);
                forms_.step_ = () => frames_++;
            }

            /// <summary>
            /// MODE_UPDATE is what marks a screen as running. A FormBase left without it holds a
            /// background save back, as the sub-screen test shows.
            /// </summary>
            public static FormBase Running() => new FormBase(0) { formProcMode_ = FormBase.MODE_UPDATE };

            public void Frame() => forms_.Update();

            /// <summary>
            /// Starts a background save with no pre-save and no post-pack callback. The pre-pack
            /// callback counts with Interlocked because the test thread reads the counter while the
            /// save may be running.
            /// </summary>
            public void Start(SaveRecorder.PackMethod pack, bool log = true) =>
                recorder_.SaveGame(true, save_, pack, null, bytes => { lock (saved_) saved_.Add(bytes); },
                    () => Interlocked.Increment(ref prePacks_), null, log);

            public Property Saved()
            {
                var p = new Property();
                // Assert.Single fails on zero saves as well as on two, so reading the record back
                // also proves that exactly one save was delivered.
                lock (saved_) p.Load(Assert.Single(saved_));
                return p;
            }

            /// <summary>
            /// With frames true the waiting thread runs the form loop between its checks. A worker
            /// that needs a frame would otherwise wait for the very thread that waits for it.
            /// </summary>
            public void UntilIdle(bool frames) => Threads.Until(() => !recorder_.Running, frames ? Frame : null);
        }

        [Fact]
        public void ManualSaveThroughCallbacks_PacksAtOnce_AndLeavesTheBlocksAsTheyWere()
        {
            using var scope = new SaveScope();
            var r = new TestRecorder();
            byte[] b0 = { 1 }, b1 = { 2 };
            var blocks = new[] { b0, b1 };
            // Set through the property so that the record holds this very array, which the
            // identity checks below rely on.
            var p = new Property(null, new[] { 5 }, null, null, null) { bins = blocks };
            var calls = new List<string>();
            byte[]? saved = null;

            r.SaveGame(false, p, id => { calls.Add("pack" + id); return new byte[] { (byte)(10 + id), 0 }; },
                () => calls.Add("preSave"), bytes => { calls.Add("postSave"); saved = bytes; },
                () => calls.Add("prePack"), data => calls.Add("postPack:" + data.Length), false);

            // The order is the contract: preSave comes before any packing, prePack before the
            // first block, and postPack once after both blocks rather than once per block.
            Assert.Equal(new[] { "preSave", "prePack", "pack0", "pack1", "postPack:2", "postSave" }, calls);
            var expected = new Property(null, new[] { 5 }, null, null,
                new[] { new byte[] { 10, 0 }, new byte[] { 11, 0 } });
            Assert.Equal(expected.ToByteArray(), saved);
            // Identity, not equality: the packed bytes may not be swapped into the caller's
            // record, neither as a new outer array nor as new elements.
            Assert.Same(blocks, p.bins);
            Assert.Same(b0, p.bins![0]);
            Assert.Same(b1, p.bins[1]);

            // A pack that fails leaves them alone too.
            Assert.Throws<InvalidOperationException>(() => r.SaveGame(false, p,
                id => id == 1 ? throw new InvalidOperationException() : new byte[3], null, null, null, null, false));
            // Block 0 had already packed three bytes when block 1 threw, so a save that stored
            // results in the record as it went would show up here.
            Assert.Same(b0, p.bins[0]);
            Assert.Same(b1, p.bins[1]);
        }

        [Fact]
        public void Background_PackedWithinOneStep_IsAcceptedAfterOnePass()
        {
            using var scope = new SaveScope();
            scope.CaptureLog();
            var g = new Game(uiThread: false);

            // The second byte comes from the record's first int, 7, so the expected blocks are {0,
            // 7} and {1, 7}.
            g.Start(id => new[] { (byte)id, (byte)g.save_.ints![0] });
            g.UntilIdle(frames: false);

            Property saved = g.Saved();
            Assert.Equal(new[] { 7, 8 }, saved.ints);
            Assert.Equal(new[] { "club" }, saved.strs);
            Assert.Equal(new byte[] { 0, 7 }, saved.bins![0]);
            Assert.Equal(new byte[] { 1, 7 }, saved.bins[1]);
            // With no UI thread nothing can change between steps, so one pass is accepted and no
            // second one is made for comparison.
            Assert.Equal(1, g.prePacks_);
            Assert.Equal(new[] { "pre", "post" }, g.recorder_.Events());
            // The record itself keeps its own blocks.
            Assert.Equal(new byte[] { 0xEE }, g.save_.bins![0]);
            string log = scope.LogText();
            Assert.Contains("try : 1\npack : ", log);
            Assert.DoesNotContain("miss : ", log);
            Assert.DoesNotContain("lock : ", log);
        }

        [Fact]
        public void Background_ABlockThatChangesEveryFrameIsPackedAgainWhileTheLoopIsHeld()
        {
            using var scope = new SaveScope();
            scope.CaptureLog();
            var g = new Game(uiThread: true);
            // Stays null unless a third pass runs, and Assert.True fails on null, so the check
            // below also proves that the pass took place.
            bool? loopStoodStill = null;

            g.Start(id =>
            {
                // Block 0 is the same in each pass, which leaves block 1 as the one that differs.
                if (id == 0) return new byte[] { 42 };
                int seen = Volatile.Read(ref g.frames_);
                // The counter rises before the blocks are packed, so it reads 1 and 2 in the two
                // passes of the first try and 3 in the pass that runs with the loop held.
                if (Volatile.Read(ref g.prePacks_) <= 2)
                {
                    // In the unheld passes a frame always passes while this block packs.
                    while (Volatile.Read(ref g.frames_) == seen) Thread.Sleep(1);
                }
                else
                {
                    // Gives a loop that is still running time to move the counter; an immediate
                    // comparison could pass by luck.
                    Thread.Sleep(3);
                    loopStoodStill = Volatile.Read(ref g.frames_) == seen;
                }
                // The block is the frame count itself. Since a frame went by inside each of the
                // first two passes, their results differ and neither can be accepted.
                return BitConverter.GetBytes(Volatile.Read(ref g.frames_));
            });
            // Frames are required here: the delegate spins until the counter moves and would never
            // return without them.
            g.UntilIdle(frames: true);

            Property saved = g.Saved();
            Assert.Equal(new byte[] { 42 }, saved.bins![0]);
            Assert.Equal(3, g.prePacks_);
            Assert.True(loopStoodStill);
            string log = scope.LogText();
            Assert.Contains("try : 2\n", log);
            Assert.Contains("\nmiss : 1", log);
        }

        [Fact]
        public void Background_ABlockThatNeverPacksFailsAtTheFifthTry()
        {
            using var scope = new SaveScope();
            scope.CaptureLog();
            var g = new Game(uiThread: false);

            // A null result counts as a block that could not be packed, so no pass can succeed.
            g.Start(id => id == 1 ? null : new byte[] { 1 });
            g.UntilIdle(frames: false);

            Assert.Empty(g.saved_);
            // Two passes at the first try, then one per try.
            Assert.Equal(6, g.prePacks_);
            Assert.Contains("serialize failure (full syncro)", scope.LogText());
            // The pre event without a post event is the trace of a save that began and was given
            // up.
            Assert.Equal(new[] { "pre" }, g.recorder_.Events());
        }

        [Fact]
        public void Background_WaitsWhileASubScreenIsOnTop()
        {
            using var scope = new SaveScope();
            var g = new Game(uiThread: true);
            // Made without MODE_UPDATE, unlike the two screens below it.
            var sub = new FormBase(0);
            g.forms_.Push(sub);

            g.Start(id => new byte[] { (byte)id });
            // Runs both queued UI tasks and frames, so the save is held back by the top screen and
            // not by an idle loop.
            for (int i = 0; i < 30; i++)
            {
                IApplication.RunUiTasks();
                g.Frame();
                Thread.Sleep(1);
            }
            Assert.Empty(g.saved_);
            Assert.True(g.recorder_.Running);
            // The save is still pending at this point, so Running and IsAutoSaving report
            // different states.
            Assert.False(g.recorder_.IsAutoSaving());

            // window_ is on top again, and the same request now completes without being started
            // anew.
            g.forms_.Pop();
            g.UntilIdle(frames: true);
            Assert.Equal(new byte[] { 1 }, g.Saved().bins![1]);
        }

        [Fact]
        public void Background_EndsWithoutSavingWhenTheSavedScreensHaveGone()
        {
            using var scope = new SaveScope();
            scope.CaptureLog();
            var g = new Game(uiThread: true);

            // The worker waits for the next frame; the screens change before it comes.
            g.Start(id => new byte[] { 1 });
            g.forms_.Pop();
            g.forms_.Pop();
            // The new screen is running too, so the save does not merely wait as it does under a
            // sub-screen. It ends because the screens it was started for are no longer there.
            g.forms_.Push(Game.Running());
            g.UntilIdle(frames: true);

            Assert.Empty(g.saved_);
            Assert.Contains("serialize failure (changed form)", scope.LogText());
        }

        [Fact]
        public void Background_AManualSaveStopsItFirst()
        {
            using var scope = new SaveScope();
            var g = new Game(uiThread: true);
            bool workerEndedBeforeSave = false;
            // Samples the worker's state at the moment of the manual save; checking after SaveGame
            // returns would not show which of the two came first.
            g.recorder_.onSave_ = _ => workerEndedBeforeSave = !g.recorder_.Running;

            // No frame runs, so the worker is waiting for the loop when the manual save comes.
            g.Start(id => new byte[] { 1 });
            Assert.True(g.recorder_.Running);
            g.recorder_.SaveGame(false, true);

            Assert.True(workerEndedBeforeSave);
            Assert.False(g.recorder_.Running);
            Assert.Empty(g.saved_);
            // Exactly one event may be a save of either kind, and it must be the manual one.
            Assert.Equal("manual", Assert.Single(g.recorder_.Events(), e => e == "manual" || e == "auto"));
        }

        [Fact]
        public void Background_ANewRequestMakesTheRunningSaveStartOver()
        {
            using var scope = new SaveScope();
            var g = new Game(uiThread: false);
            // The two events fix the order: the worker signals that it is inside a pack, the test
            // makes its second request, and then the pack may go on. The five-second limits keep a
            // failure from hanging the run.
            var packing = new ManualResetEventSlim();
            var asked = new ManualResetEventSlim();
            int secondSaved = 0;

            g.Start(id =>
            {
                // True for the first pack call alone, so the packs after the restart return
                // without waiting.
                if (!packing.IsSet)
                {
                    packing.Set();
                    asked.Wait(5000);
                }
                return new byte[] { (byte)id };
            });
            Assert.True(packing.Wait(5000));
            // This request differs in record, pack delegate and callback, so a save that switched
            // to it would raise secondSaved.
            g.recorder_.SaveGame(true, new Property(), id => new byte[0], null, _ => secondSaved++, null, null, false);
            asked.Set();
            g.UntilIdle(frames: false);

            // The first request's data and callbacks are the ones saved, once, after a second start.
            Assert.Single(g.saved_);
            Assert.Equal(0, secondSaved);
            Assert.Equal(new[] { "pre", "pre", "post" }, g.recorder_.Events());
        }

        [Fact]
        public void Background_TheWorkerEndsWhenTheApplicationTerminates()
        {
            using var scope = new SaveScope();
            var g = new Game(uiThread: true);
            g.Start(id => new byte[] { 1 });
            Assert.True(g.recorder_.Running);

            // No frame is run before or after this call, so the worker has to leave its wait for
            // the loop because of the termination itself.
            IApplication.Terminate();
            g.UntilIdle(frames: false);

            Assert.Empty(g.saved_);
            Assert.Equal(new[] { "pre" }, g.recorder_.Events());
        }

        [Fact]
        public void CopyProperty_CopiesTheValuesDeeply_ButNotTheBlocks()
        {
            var inner = new Property(null, new[] { 1 }, null, new[] { "a" }, null);
            var src = new Property(new[] { inner, new Property() }, new[] { 1, 2 }, new[] { 3L }, new[] { "x" },
                new[] { new byte[] { 9 } });
            // The copy's arrays are remembered before the source changes, so that the checks can
            // tell a refill in place from a replacement.
            Property dst = src.ToProperty();
            int[] dstInts = dst.ints!;
            Property dstInner = dst.pros![0];
            byte[] dstBlock = dst.bins![0]!;

            src.ints![1] = 20;
            // One element longer than before, so the old array cannot be reused. The copy gets a
            // new one of its own, not the source's.
            src.lngs = new[] { 3L, 4L };
            src.strs = null;
            src.pros![0].ints![0] = 100;
            src.pros[1].strs = new[] { "new" };
            // Blocks are left out of the copy: the destination must keep its old { 9 } although
            // the source now holds { 8 }.
            src.bins![0] = new byte[] { 8 };

            SaveRecorder.CopyProperty(dst, src);

            Assert.Same(dstInts, dst.ints);
            Assert.Equal(new[] { 1, 20 }, dst.ints);
            Assert.Equal(new[] { 3L, 4L }, dst.lngs);
            Assert.NotSame(src.lngs, dst.lngs);
            Assert.Null(dst.strs);
            Assert.Same(dstInner, dst.pros[0]);
            Assert.Equal(new[] { 100 }, dst.pros[0].ints);
            Assert.Equal(new[] { "new" }, dst.pros[1].strs);
            Assert.Same(dstBlock, dst.bins[0]);
            Assert.Equal(new byte[] { 9 }, dst.bins[0]);

            // A null source changes nothing; it does not clear the destination.
            SaveRecorder.CopyProperty(dst, null);
            Assert.Equal(new[] { 1, 20 }, dst.ints);
        }

        [Fact]
        public void CopyProperty_ReadsASecureRecordAsPlainValues()
        {
            var secure = new SecureProperty(new[] { new SecureProperty(null, new[] { 4 }, null, null, null) },
                new[] { 1, 2 }, new[] { 3L }, new[] { "s" }, new[] { new byte[] { 5 } });
            // One child, two ints and one block match the source's shape, while the longs and
            // strings are null and have to be created by the copy.
            var dst = new Property(new[] { new Property() }, new[] { 0, 0 }, null, null, new[] { new byte[] { 9 } });

            SaveRecorder.CopyProperty(dst, secure);

            Assert.Equal(new[] { 1, 2 }, dst.ints);
            Assert.Equal(new[] { 3L }, dst.lngs);
            Assert.Equal(new[] { "s" }, dst.strs);
            Assert.Equal(new[] { 4 }, dst.pros![0].ints);
            Assert.Equal(new byte[] { 9 }, dst.bins![0]);
        }
    }
}
