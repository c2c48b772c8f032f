using System;
using System.Collections.Generic;
using System.Threading;
using venmar.tests.Runtime;
using venmar.util;
using Xunit;

namespace venmar.tests.SaveAndLoad
{
    /// <summary>An object of the game with resource-set fields.</summary>
    internal sealed class LoadHolder
    {
        public ResourceManager? res_;
        private ResourceManager? hidden_ = null;
        public static ResourceManager? shared_;

        public ResourceManager? Hidden => hidden_;
    }

    internal sealed class LoaderTestApp : IApplication { }

    [Collection("AppState")]
    public class ResourceLoaderTests
    {
        private static readonly string HolderName = typeof(LoadHolder).FullName!;

        /// <summary>Loads that write down what they were given instead of reading a pack.</summary>
        private sealed class FakeLoads
        {
            public readonly List<string> calls_ = new List<string>();
            public readonly List<Thread> threads_ = new List<Thread>();

            public LoadTask Wire(LoadTask task)
            {
                task.readRecord_ = rec => new[] { (byte)rec };
                task.loadBytes_ = (rm, data) => Note("bytes " + data[0]);
                task.loadDirectory_ = (rm, dir) => Note("folder " + dir);
                return task;
            }

            public void Note(string call)
            {
                lock (calls_)
                {
                    calls_.Add(call);
                    threads_.Add(Thread.CurrentThread);
                }
            }
        }

        [Fact]
        public void FieldTasks_LoadTheirSetIntoTheField_FromARecordOrAFolder()
        {
            var fake = new FakeLoads();
            var holder = new LoadHolder();
            var given = new ResourceManager();
            var loader = new ResourceLoader();
            loader.Add(fake.Wire(new LoadTask(typeof(LoadHolder).GetField("res_")!, 8, holder, given)));
            loader.Add(fake.Wire(new LoadTask(typeof(LoadHolder).GetField("shared_")!, "Data/ui", null, null)));
            try
            {
                loader.StartLoading();

                Assert.Equal(new[] { "bytes 8", "folder Data/ui" }, fake.calls_);
                Assert.Same(given, holder.res_);
                Assert.NotNull(LoadHolder.shared_);
                Assert.Equal(100, loader.Progress);
            }
            finally
            {
                LoadHolder.shared_ = null;
            }
        }

        [Fact]
        public void FieldTask_AFieldThatHoldsASetAlreadyCompletesWithoutLoading()
        {
            var fake = new FakeLoads();
            var existing = new ResourceManager();
            var holder = new LoadHolder { res_ = existing };
            var task = fake.Wire(new LoadTask(typeof(LoadHolder).GetField("res_")!, 3, holder, null));
            var loader = new ResourceLoader();
            loader.Add(task);

            loader.StartLoading();

            Assert.Empty(fake.calls_);
            Assert.Same(existing, holder.res_);
            Assert.Equal(LoadTask.States.Complete, task.state_);
        }

        [Fact]
        public void StartLoading_RunsTheTasksInOrderOnOneWorker()
        {
            var fake = new FakeLoads();
            var loader = new ResourceLoader();
            for (int i = 0; i < 6; i++)
            {
                loader.Add(name =>
                {
                    fake.Note(name);
                    Thread.Sleep(1);
                }, "task" + i);
            }

            loader.StartLoading();

            Assert.Equal(new[] { "task0", "task1", "task2", "task3", "task4", "task5" }, fake.calls_);
            Thread worker = fake.threads_[0];
            Assert.NotSame(Thread.CurrentThread, worker);
            Assert.All(fake.threads_, t => Assert.Same(worker, t));
        }

        [Fact]
        public void Add_ReplacesAQueuedTaskOfTheSameNameOrTargetInItsPlace()
        {
            var loader = new ResourceLoader();
            var a = new LoadTask(_ => { }, "a");
            var b = new LoadTask(_ => { }, "b");
            var a2 = new LoadTask(_ => { }, "a");
            loader.Add(a);
            loader.Add(b);
            loader.Add(a2);
            Assert.Equal(new[] { a2, b }, loader.tasks_);

            var one = new LoadHolder();
            var two = new LoadHolder();
            var field = typeof(LoadHolder).GetField("res_")!;
            var first = new LoadTask(field, 1, one, null);
            var other = new LoadTask(field, 1, two, null);
            var again = new LoadTask(field, "Data/x", one, null);
            loader.Add(first);
            loader.Add(other);
            loader.Add(again);
            Assert.Equal(new[] { a2, b, again, other }, loader.tasks_);
        }

        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(4, 1, 25)]
        [InlineData(3, 1, 33)]
        [InlineData(3, 2, 66)]
        [InlineData(4, 4, 100)]
        public void Progress_CountsTheCompletedTasks(int tasks, int done, int expected)
        {
            var loader = new ResourceLoader();
            for (int i = 0; i < tasks; i++)
            {
                var t = new LoadTask(_ => { }, "t" + i);
                if (i < done) t.state_ = LoadTask.States.Complete;
                loader.Add(t);
            }
            Assert.Equal(expected, loader.Progress);
        }

        [Fact]
        public void EmptyBatch_ReturnsAtOnce()
        {
            var loader = new ResourceLoader();
            loader.StartLoading();
            Assert.Equal(0, loader.Progress);
        }

        [Fact]
        public void AFailingTask_DoesNotStopTheOthers_IsRaisedAfterThem_AndIsRetriedAlone()
        {
            var runs = new List<string>();
            var failure = new InvalidOperationException("pack damaged");
            bool fail = true;
            var loader = new ResourceLoader();
            loader.Add(n => runs.Add(n), "first");
            loader.Add(n => { runs.Add(n); if (fail) throw failure; }, "second");
            loader.Add(n => runs.Add(n), "third");

            var raised = Assert.Throws<InvalidOperationException>(() => loader.StartLoading());
            Assert.Same(failure, raised);
            Assert.Equal(new[] { "first", "second", "third" }, runs);
            Assert.Equal(LoadTask.States.Failure, loader.tasks_[1].state_);
            Assert.Same(failure, loader.tasks_[1].error_);
            Assert.Equal(66, loader.Progress);

            fail = false;
            loader.StartLoading();
            Assert.Equal(new[] { "first", "second", "third", "second" }, runs);
            Assert.Null(loader.tasks_[1].error_);
            Assert.Equal(100, loader.Progress);
        }

        [Fact]
        public void AFieldTaskWithAnEmptyRecordFails()
        {
            var holder = new LoadHolder();
            var task = new LoadTask(typeof(LoadHolder).GetField("res_")!, 5, holder, null)
            {
                readRecord_ = _ => null,
                loadBytes_ = (rm, data) => { },
            };
            var loader = new ResourceLoader();
            loader.Add(task);

            Assert.Throws<System.IO.FileNotFoundException>(() => loader.StartLoading());
            Assert.Null(holder.res_);
        }

        [Fact]
        public void GetField_FindsTheApplicationsFields_AndNamesWhatIsMissing()
        {
            using var scope = new AppStateScope();
            new LoaderTestApp();
            var holder = new LoadHolder();

            Assert.Equal("res_", ResourceLoader.GetField(holder, HolderName + ".res_").Name);
            Assert.Equal("hidden_", ResourceLoader.GetField(holder, HolderName + ".hidden_").Name);
            Assert.Equal("shared_", ResourceLoader.GetField(null, HolderName + ".shared_").Name);
            Assert.Equal("res_", ResourceLoader.GetField(holder, "res_").Name);

            Assert.Equal("見つかりません", Assert.Throws<Exception>(() => ResourceLoader.GetField(holder, HolderName + ".none_")).Message);
            Assert.Equal("見つかりません", Assert.Throws<Exception>(() => ResourceLoader.GetField(holder, "venmar.tests.Nothing.res_")).Message);
            Assert.Equal("LoadHolder を引数 obj に渡して下さい。",
                Assert.Throws<Exception>(() => ResourceLoader.GetField(null, HolderName + ".res_")).Message);

            // The errors come at Add time.
            var loader = new ResourceLoader();
            Assert.Throws<Exception>(() => loader.Add(HolderName + ".res_", "Data/x", null));
            Assert.Empty(loader.tasks_);
            loader.Add(HolderName + ".res_", 4, holder, null);
            Assert.NotNull(Assert.Single(loader.tasks_).Resource);
        }
    }
}
