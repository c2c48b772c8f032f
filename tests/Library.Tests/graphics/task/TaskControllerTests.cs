/*
 * Checks how a `TaskController` runs a linked chain of tasks, including child chains hung under a
 * task, and how that structure is saved and read back. Each `Update` is one frame: a task that
 * finishes hands over to its `Next` within the same call, and a parent waits for its child chains.
 * The `Script` helper supplies the step delegate and logs each run, so the tests compare whole
 * execution orders. `TaskFrameChecker` is tested apart, splitting a task's frame count into
 * consecutive phases.
 */
using System;
using System.Collections.Generic;
using venmar.util;
using Xunit;

namespace venmar.tests.Tasks
{
    /// <summary>
    /// One test below swaps the static log writer and print switch, so this class must not run in
    /// parallel with others that use process-wide state.
    /// </summary>
    [Collection("AppState")]
    public class TaskControllerTests
    {
        private static Id K(int v) => new Id(v, typeof(TaskControllerTests));

        // A controller whose tasks end after I[0] runs (0: never), logging "id@frame" per step.
        private sealed class Script
        {
            /// <summary>
            /// Inside `Script` this field hides the static `Log` class that the throwing-delegate
            /// test redirects.
            /// </summary>
            public readonly List<string> Log = new List<string>();
            public readonly TaskController C;
            /// <summary>
            /// Called after the log entry and before the finish test, so a hook can open child
            /// chains in the middle of a step.
            /// </summary>
            public Action<TaskController, Task>? OnStep;

            public Script()
            {
                C = new TaskController(Step);
            }

            private bool Step(TaskController c, Task t, ref bool finish)
            {
                Log.Add(t.Id.Value + "@" + t.Frame);
                OnStep?.Invoke(c, t);
                // `Frame` is 0 on the first run, hence the plus one. With `I[0]` = 2, frame 0
                // gives 1 >= 2 and goes on, and frame 1 gives 2 >= 2 and finishes. The length test
                // comes first so that a task without ints is not indexed.
                if (t.Length > 0 && t[0] > 0 && t.Frame + 1 >= t[0]) finish = true;
                return true;
            }

            public Task Add(int id, int runs) => C.Add(new Task(K(id), new[] { runs }));
        }

        [Fact]
        public void WithoutHead_AnUpdateDoesNothing()
        {
            bool called = false;
            // The assignment is also the lambda's return value, so a single expression records the
            // call and satisfies the bool delegate.
            var c = new TaskController((TaskController _, Task _, ref bool _) => called = true);
            c.Update();
            Assert.False(called);
            Assert.True(c.Empty);
            // An empty controller answers with an id of value -1, not with null.
            Assert.Equal(-1, c.FirstId.Value);
        }

        [Fact]
        public void ATaskFinishingInItsFirstRun_GivesWayToItsNextInTheSameFrame()
        {
            var s = new Script();
            s.Add(1, 1);
            s.Add(2, 2);
            s.C.Update();
            Assert.Equal(new[] { "1@0", "2@0" }, s.Log);
            Assert.Equal(2, s.C.FirstId.Value);
            s.C.Update();
            Assert.Equal("2@1", s.Log[2]);
            Assert.True(s.C.Empty);
        }

        [Fact]
        public void AContainerWithTwoChildChains_FinishesInTheFrameTheLongerChainEnds()
        {
            var s = new Script();
            // No main task exists yet, so the chains get a container of their own. It never
            // reaches `Step`, which is why the expected log has no entry for it. The second
            // `BeginChilds` adds another chain to that same container.
            s.C.BeginChilds();
            s.Add(10, 1);
            s.Add(11, 1);
            s.C.EndChilds();
            s.C.BeginChilds();
            s.Add(20, 4);
            s.C.EndChilds();
            // With a null pointer `Add` appends to the end of the main chain, placing 30 after the
            // container.
            s.C.pointer_ = null;
            s.Add(30, 1);

            int frames = 0;
            // The cap of ten turns a chain that never ends into a failed assertion instead of a
            // hang.
            while (!s.C.Empty && frames < 10)
            {
                s.C.Update();
                frames++;
            }
            // Frame one runs 10, then 11 because 10 has finished, and the first run of 20. Frames
            // two and three run 20 alone. Frame four ends 20 and thus the container, and 30 runs
            // at once.
            Assert.Equal(4, frames);
            // the two chains advance side by side; the next main task starts in the frame the container ends
            Assert.Equal(new[] { "10@0", "11@0", "20@0", "20@1", "20@2", "20@3", "30@0" }, s.Log);
        }

        [Fact]
        public void ATaskOpeningChildChains_RunsThemAndItsOwnStepAgainInTheSameFrame()
        {
            var s = new Script();
            s.OnStep = (c, t) =>
            {
                // The parent runs twice within this update, so the frame test keeps its second run
                // from opening another child chain.
                if (t.Id.Value == 1 && t.Frame == 0)
                {
                    c.BeginChilds();
                    c.Add(new Task(K(2), new[] { 1 }));
                    c.EndChilds();
                }
            };
            s.Add(1, 2);
            s.C.Update();
            // The parent's first run opens the chain, task 2 finishes in its single run, and the
            // parent then runs again as frame 1, where 1 + 1 >= 2 ends it. One `Update` thus used
            // up two of the parent's frames.
            Assert.Equal(new[] { "1@0", "2@0", "1@1" }, s.Log);
            Assert.True(s.C.Empty);
        }

        [Fact]
        public void Add_InsertsAfterThePointer_OrAtTheEnd_OrInFrontAfterBeginInsert()
        {
            var c = new TaskController(null);
            Task a = c.Add(new Task(K(1), null));
            Task b = c.Add(new Task(K(2), null));
            // Starting from 1, 2: task 3 goes behind the pointer (1, 3, 2), task 4 goes to the end
            // once the pointer is null, and task 5 goes in front after `BeginInsert`.
            c.pointer_ = a;
            c.Add(new Task(K(3), null));
            c.pointer_ = null;
            c.Add(new Task(K(4), null));
            c.BeginInsert();
            c.Add(new Task(K(5), null));
            var order = new List<int>();
            for (Task? t = c.First; t != null; t = t.Next) order.Add(t.Id.Value);
            Assert.Equal(new[] { 5, 1, 3, 2, 4 }, order);
            Assert.Equal(5, c.GetTotal());
            Assert.Same(b.Next, c.Last);
            // `BeginInsert` holds for one `Add`, which resets the flag.
            Assert.False(c.beginInsert_);
        }

        [Fact]
        public void WithoutDelegate_TasksEndAtTheirFirstRun()
        {
            var c = new TaskController(null);
            c.Add(new Task(K(1), null));
            c.Add(new Task(K(2), null));
            // One update is enough for both tasks, since each ends at once and passes control to
            // the next.
            c.Update();
            Assert.True(c.Empty);
        }

        [Fact]
        public void Search_FindsATaskInAChildChainBeforeALaterMainTask()
        {
            var c = new TaskController(null);
            Task head = c.Add(new Task(K(1), null));
            c.BeginChilds();
            Task inChild = c.Add(new Task(K(7), null));
            c.EndChilds();
            // This task shares id 7 with the child on purpose: the search goes down into the
            // children of `head` before moving on to its `Next`, and `SearchAll` lists matches in
            // that same order.
            Task later = c.Add(new Task(K(7), null));
            Assert.Same(inChild, c.Search(K(7)));
            Assert.Equal(new[] { inChild, later }, c.SearchAll(K(7)));
            Assert.Null(c.Search(K(9)));
            Assert.Same(head, c.First);
        }

        [Fact]
        public void AThrowingDelegate_IsLogged_ClearsThePointer_AndPassesTheErrorOn()
        {
            var logged = new System.IO.StringWriter();
            System.IO.TextWriter output = Log.Output;
            Log.Output = logged;
            bool print = Config.PRINT;
            Config.PRINT = true;
            try
            {
                var c = new TaskController((TaskController _, Task _, ref bool _) => throw new InvalidOperationException("boom"));
                c.Add(new Task(K(1), null));
                Assert.Throws<InvalidOperationException>(() => c.Update());
                // A pointer left on the failed task would make a later `Add` insert behind it
                // instead of at the end.
                Assert.Null(c.pointer_);
                // The Japanese text says that running the task failed; it has to match the logged
                // message exactly.
                Assert.Contains("タスクの実行に失敗しました:[", logged.ToString());
                Assert.Contains("boom", logged.ToString());
            }
            finally
            {
                // Both settings are static, so they are put back even when an assertion fails.
                Config.PRINT = print;
                Log.Output = output;
            }
        }
    }

    public class TaskFrameCheckerTests
    {
        /// <summary>
        /// Lays a 30-frame phase and then a 20-frame phase over the task's frame. The order of the
        /// `Check` calls matters, because each phase starts where the previous one ended. The
        /// returned `Frame` counts from the start of the last phase tested, so frame 35 gives 35 -
        /// 30 = 5, and it is negative before that phase begins.
        /// </summary>
        private static (bool, bool, int) AtFrame(int frame)
        {
            var t = new Task(new Id(1, null), null) { Frame = frame };
            var c = new TaskFrameChecker();
            c.Init(t);
            bool first = c.Check(30);
            bool second = c.Check(20);
            return (first, second, c.Frame);
        }

        /// <summary>
        /// The first phase holds frames 0 to 29 and the second 30 to 49, so frame 50 belongs to
        /// neither.
        /// </summary>
        [Theory]
        [InlineData(0, true, false, -30)]
        [InlineData(29, true, false, -1)]
        [InlineData(35, false, true, 5)]
        [InlineData(50, false, false, 20)]
        public void TwoPhases_TellWhichOneHoldsTheFrame(int frame, bool first, bool second, int inPhase)
        {
            Assert.Equal((first, second, inPhase), AtFrame(frame));
        }

        [Theory]
        [InlineData(49, false)]
        [InlineData(50, true)]
        public void IsFinished_FromTheEndOfThePhasesTested(int frame, bool finished)
        {
            var t = new Task(new Id(1, null), null) { Frame = frame };
            var c = new TaskFrameChecker();
            c.Init(t);
            c.Check(30);
            // `End` also adds its length to the total, giving 30 + 20 = 50, the first frame that
            // counts as finished.
            c.End(20);
            Assert.Equal(finished, c.IsFinished());
            Assert.Equal(50, c.Length);
        }

        [Fact]
        public void APhaseOfLengthZero_HoldsOnlyItsFirstFrame()
        {
            var t = new Task(new Id(1, null), null) { Frame = 10 };
            var c = new TaskFrameChecker();
            c.Init(t);
            // At frame 10 a ten-frame phase has just ended, and the zero-length phase that follows
            // starts and ends on that same frame.
            Assert.True(c.End(10));
            Assert.True(c.Check(0));
            Assert.True(c.End(0));
            t.Frame = 11;
            // `Init` sets the phases back to the start; without it the next `Check` would continue
            // after the ones already tested.
            c.Init(t);
            c.Check(10);
            Assert.False(c.Check(0));
        }
    }

    public class TaskRecordTests
    {
        [Fact]
        public void AChainWithChildrenArraysAndPaint_SurvivesARoundTrip()
        {
            var c = new TaskController(null);
            // The null inside the string array is deliberate: it must come back as null and not as
            // an empty string.
            Task a = c.Add(new Task(new Id(4, typeof(TaskRecordTests)), new[] { 1, 2 }, new[] { 5L }, new[] { 0.5f }, new[] { "x", null }, null) { Frame = 3, Count = 7 });
            a.Paint = new Task.PaintInfo { Seb = 9, AutoReset = true }.SetArgs(new[] { 8 });
            c.BeginChilds();
            c.Add(new Task(new Id(6, typeof(TaskRecordTests)), null));
            c.EndChilds();
            c.Add(new Task(new Id(5, typeof(TaskRecordTests)), null));

            var os = new ByteArrayOutputStream();
            c.Serialize(os);
            var back = new TaskController(null);
            back.Deserialize(new ByteArrayInputStream(os.ToByteArray()));

            Task r = back.First!;
            Assert.Equal(4, r.Id.Value);
            Assert.Equal((3, 7), (r.Frame, r.Count));
            Assert.Equal(new[] { 1, 2 }, r.I);
            Assert.Equal(new[] { 5L }, r.L);
            Assert.Equal(new[] { 0.5f }, r.F);
            Assert.Equal(new[] { "x", null }, r.S);
            Assert.Equal(9, r.Paint!.Seb);
            Assert.Equal(new[] { 8 }, r.Paint.Args);
            Assert.True(r.Paint.AutoReset);
            // a child chain opens with an empty head
            Assert.Equal(-1, r.Childs[0].Id.Value);
            Assert.Equal(6, r.Childs[0].Next!.Id.Value);
            // A task that has not run yet has frame -1, not 0, and that must survive saving.
            Assert.Equal(-1, r.Childs[0].Next!.Frame);
            Assert.Null(r.Childs[0].Next!.Paint);
            Assert.Equal(5, r.Next!.Id.Value);
            // Comparing the text of both controllers covers the structure as a whole, beyond the
            // fields picked out above.
            Assert.Equal(c.ToString(), back.ToString());
        }

        [Fact]
        public void AChainLongerThanTheNestingBound_IsSavedAndRead()
        {
            var c = new TaskController(null);
            var id = new Id(5, null);
            // Links through `Next` do not count as nesting, so 3000 tasks in a row are accepted
            // although 300 nested child levels are refused below. Storing the index in `Frame`
            // lets the last task prove the order.
            for (int i = 0; i < 3000; i++) c.Add(new Task(id, null) { Frame = i });
            // Paint is set on the second task alone, to show that its presence is recorded per
            // task.
            c.First!.Next!.Paint = new Task.PaintInfo { State = 3 };
            var os = new ByteArrayOutputStream();
            c.Serialize(os);
            var back = new TaskController(null);
            back.Deserialize(new ByteArrayInputStream(os.ToByteArray()));
            Assert.Equal(3000, back.GetTotal());
            Assert.Equal(2999, back.Last!.Frame);
            Assert.Equal(3, back.First!.Next!.Paint!.State);
            Assert.Null(back.First.Paint);
        }

        [Fact]
        public void ChildListsNestedTooDeeply_AreRefused()
        {
            var c = new TaskController(null);
            Task t = c.Add(new Task(new Id(1, null), null));
            for (int i = 0; i < 300; i++)
            {
                var child = new Task(new Id(1, null), null);
                // Each new task becomes a child of the previous one, so every pass deepens the
                // tree by one level instead of lengthening a list.
                t.Childs.Add(child);
                t = child;
            }
            Assert.Throws<InvalidOperationException>(() => c.Serialize(new ByteArrayOutputStream()));
        }

        [Fact]
        public void AChildCountBeyondTheBytesLeft_IsTheEndOfData()
        {
            var c = new TaskController(null);
            c.Add(new Task(new Id(1, null), null));
            var os = new ByteArrayOutputStream();
            c.Serialize(os);
            byte[] bytes = os.ToByteArray();
            // the child count sits before the paint flag at the end: make it huge
            int at = bytes.Length - 5;
            bytes[at] = 0x7F;
            var back = new TaskController(null);
            // `ThrowsAny` also accepts subclasses of the exception, where `Throws` would demand
            // the exact type.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => back.Deserialize(new ByteArrayInputStream(bytes)));
        }
    }
}
