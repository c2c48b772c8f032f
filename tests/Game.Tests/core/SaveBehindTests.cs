using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using game.tests.content;
using game.tests.support;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;

namespace game.tests.core
{
    /// <summary>
    /// The game save written behind its frame (the month end's): the bytes it writes are those a save
    /// written in the frame writes of the same state, the state is that of the frame it was asked in however
    /// the game goes on meanwhile, a read of the slots waits for it, and a write that fails is told in the
    /// frame that learns of it with the slot keeping its last good save.
    /// </summary>
    [Collection("Core")]
    public sealed class SaveBehindTests : IDisposable
    {
        private readonly CoreScope scope_ = new CoreScope();
        private readonly AppData hub_;
        private readonly JRandom random_ = GameUtil.GetRandom();

        public SaveBehindTests()
        {
            hub_ = AppData.GetInstance();
            GameUtil.SetRandom(new JRandom(11));
            CoreScope.NewSystemSave(hub_);
            ContentTables.Load(hub_);
            hub_.NewGame(0, "クラブ");
        }

        public void Dispose()
        {
            Storage.partialWriteHook_ = null;
            hub_.WaitSaveWritten();
            RulesState.Reset();
            GameUtil.SetRandom(random_);
            scope_.Dispose();
        }

        private byte[] File_(int record) => File.ReadAllBytes(scope_.RecordFile(record));

        private static string? Notice() => Toast.GetCurrent(JSystem.CurrentTimeMillis());

        // The calendar and the money of a state, set straight into the save (no booking that stays behind).
        private void State(int week, long money)
        {
            hub_.save_!.ints![AppData.SAVEI_WEEK] = week;
            hub_.save_.lngs![AppData.SAVEL_MONEY] = money;
        }

        // Every write of a record's file waits at its middle until the gate opens, noting the writing thread.
        private static void Hold(int record, ManualResetEventSlim gate, List<Thread> writers)
        {
            string name = RecordStore.GetFileName(AppData.RS_SYSTEM, record);
            Storage.partialWriteHook_ = temp =>
            {
                if (Path.GetFileName(temp).StartsWith("~" + name + ".", StringComparison.Ordinal))
                {
                    lock (writers) writers.Add(Thread.CurrentThread);
                    gate.Wait(TimeSpan.FromSeconds(20));
                }
            };
        }

        [Fact]
        public void A_save_written_behind_its_frame_holds_that_frame_and_writes_the_bytes_a_save_in_the_frame_writes()
        {
            // the bytes of the state saved in the frame, then another state's over them
            State(2, 12345);
            Assert.True(hub_.SaveGameOrTell(true));
            byte[] record = File_(AppData.RSSYS_AUTO1);
            byte[] system = File_(AppData.RSSYS_SYSSAVE);
            State(1, 999);
            Assert.True(hub_.SaveGameOrTell(true));
            Assert.NotEqual(record, File_(AppData.RSSYS_AUTO1));
            Assert.NotEqual(system, File_(AppData.RSSYS_SYSSAVE));

            // the first state again, saved behind its frame, its write held while the game goes on
            State(2, 12345);
            using var gate = new ManualResetEventSlim(false);
            var writers = new List<Thread>();
            Hold(AppData.RSSYS_AUTO1, gate, writers);
            var failed = new List<Exception>();
            Assert.True(hub_.SaveGameBehindOrTell(true, failed.Add));
            Assert.True(SpinWait.SpinUntil(() => writers.Count == 1, TimeSpan.FromSeconds(20)), "the write did not start");
            Assert.NotSame(Thread.CurrentThread, writers[0]);
            Assert.True(hub_.IsWritingBehind());
            State(3, 50000);
            hub_.save_!.strs![AppData.SAVES_NAME] = "別の名前";
            hub_.eventNum_[3] = 7;

            // a look at the slot from the title waits for the write, then sees it
            Thread opener = new Thread(() =>
            {
                Thread.Sleep(100);
                gate.Set();
            });
            opener.Start();
            AppData.SaveSummary summary = hub_.Get_saveSummary(0, true);
            opener.Join();
            Assert.Equal(302, summary.Date);
            Assert.Equal("クラブ", summary.Name);
            Assert.Equal("12345", summary.Money);

            Assert.Equal(record, File_(AppData.RSSYS_AUTO1));
            Assert.Equal(system, File_(AppData.RSSYS_SYSSAVE));
            Assert.Empty(failed);
            Assert.Equal(32, hub_.saveLine_);
            Assert.Empty(Directory.GetFiles(scope_.Records, "*.tmp"));
        }

        [Theory]
        [InlineData(AppData.RSSYS_AUTO1, "【127】")]
        [InlineData(AppData.RSSYS_SYSSAVE, "【32】")]
        public void A_write_that_fails_behind_its_frame_is_told_in_the_next_frame_and_the_slot_keeps_its_last_good_save(int failing, string line)
        {
            Assert.True(hub_.SaveGameOrTell(true));
            byte[] good = File_(AppData.RSSYS_AUTO1);
            State(3, 777);
            string name = RecordStore.GetFileName(AppData.RS_SYSTEM, failing);
            Storage.partialWriteHook_ = temp =>
            {
                if (Path.GetFileName(temp).StartsWith("~" + name + ".", StringComparison.Ordinal))
                {
                    throw new IOException("the disk went away");
                }
            };
            var failed = new List<Exception>();
            string? before = Notice();

            Assert.True(hub_.SaveGameBehindOrTell(true, failed.Add));
            Assert.True(SpinWait.SpinUntil(() => !hub_.IsWritingBehind(), TimeSpan.FromSeconds(20)));
            // nothing is told until a frame runs the UI thread's queue
            Assert.Empty(failed);
            Assert.Equal(before, Notice());
            Storage.partialWriteHook_ = null;
            IApplication.RunUiTasks();

            Exception e = Assert.Single(failed);
            Assert.Contains("the disk went away", e.ToString());
            Assert.Equal(hub_.SaveFailedText(e), Notice());
            string log = hub_.sysSave_!.strs![AppData.SYSSAVES_ERROR]!;
            Assert.Contains(line, log);
            // the slot as it was: its record, its summary in memory and on disk
            Assert.Equal(good, File_(AppData.RSSYS_AUTO1));
            Assert.Equal(300, hub_.sysSave_.ints![AppData.SYSSAVEI_AUTO1_DATE]);
            hub_.LoadSystem();
            Assert.Equal(300, hub_.Get_saveSummary(0, true).Date);
            Assert.Empty(Directory.GetFiles(scope_.Records, "*.tmp"));

            // and the next save goes through
            Assert.True(hub_.SaveGameBehindOrTell(true, failed.Add));
            hub_.WaitSaveWritten();
            Assert.Single(failed);
            Assert.Equal(303, hub_.Get_saveSummary(0, true).Date);
        }
    }
}
