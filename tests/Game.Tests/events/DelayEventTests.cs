/*
 * Scripts that pause on a delay line are kept by the hub as DelayEvent records, and these tests
 * cover that queue: the id a script gets, the countdown, the resume and the saved block. Tables()
 * fills a hub with one script per table and returns them by name, so a test can pause a script
 * with AddDelayEvent and advance it with Update_delayEvents. DelayHub overrides ResumeScript, so a
 * resumed script ends up in Resumed instead of running. Ids are stored in the block, so the
 * expected numbers here are also a save format.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Runtime.CompilerServices;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.events
{
    /// <summary>A hub whose resumed scripts are recorded instead of run (the interpreter runs them in the game).</summary>
    internal sealed class DelayHub : AppData
    {
        public readonly List<(int[][] Script, int Line, string Args, int[]? Argi, int TalkType, int TalkIndex)> Resumed =
            new List<(int[][], int, string, int[]?, int, int)>();

        /// <summary>
        /// Takes the line and the arguments from the record and the talking character from the
        /// caller, so a test can check both what the record kept and what the hub worked out at
        /// resume time.
        /// </summary>
        protected override void ResumeScript(int[][] script, DelayEvent e, int talkCharaType, int talkCharaIndex)
            => Resumed.Add((script, e.line_, e.args_, e.argi_, talkCharaType, talkCharaIndex));

        /// <summary>
        /// Gives the hub a minimal save, because pausing reads the ride character from the save's
        /// ints and resuming writes it back. The default of -1 stands for no ride character.
        /// </summary>
        public static DelayHub WithGame(int rideChara = -1)
        {
            DelayHub hub = new DelayHub();
            int[] ints = new int[17];
            ints[SAVEI_RIDE_TALK_CHARA] = rideChara;
            hub.save_ = new Property(null, ints, new[] { 10000L }, new[] { "Club" }, null);
            return hub;
        }
    }

    public sealed class DelayEventTests
    {
        /// <summary>
        /// Creates the row without running a constructor, so fields other than the named one stay
        /// null or zero. An empty field name gives a wholly blank row. GetField finds public fields
        /// only, so a renamed or hidden field fails here with a null reference, before any
        /// assertion runs.
        /// </summary>
        private static T Row<T>(string field, object? value) where T : class
        {
            T row = (T)RuntimeHelpers.GetUninitializedObject(typeof(T));
            if (field.Length > 0)
            {
                typeof(T).GetField(field)!.SetValue(row, value);
            }
            return row;
        }

        private static int[][] Script(params int[][] lines) => lines;

        // Every kind of script the tables hold, in a hub of two rows per table; the script at row 1 of each.
        private static (DelayHub Hub, Dictionary<string, int[][]> Scripts) Tables()
        {
            DelayHub hub = DelayHub.WithGame();
            Dictionary<string, int[][]> s = new Dictionary<string, int[][]>();
            // Each call builds a new array and files it under its name. The contents may coincide:
            // "event", "trade" and "guest" all have five letters and so hold equal numbers. Only
            // object identity tells them apart, which is what the id lookup must go by.
            int[][] Make(string name) => s[name] = Script(new[] { 0, name.Length }, new[] { 5, 10 }, new[] { 0, 1 });

            // The length of 2501 makes row 2500 the last valid index. Rows other than 12 and 2500
            // stay null, so lookups also meet gaps in the table.
            hub.eventData_ = new EventData?[2501];
            hub.eventData_[12] = Row<EventData>("execsScript_", Make("event"));
            hub.eventData_[2500] = Row<EventData>("execsScript_", Make("event2500"));
            SponsorData sponsor = Row<SponsorData>("execsScript_", Make("sponsor"));
            sponsor.execsScript_appear_ = Make("sponsorAppear");
            // Row 0 is blank and the script sits at row 1, so its id is the table's base plus one,
            // here 2000 + 1. The tables below follow the same pattern.
            hub.sponsorData_ = new[] { Row<SponsorData>("", null), sponsor };
            LeagueData league = Row<LeagueData>("execsScript_victory_", Make("league"));
            typeof(LeagueData).GetField("execsScript_victory2_")!.SetValue(league, Make("league2"));
            typeof(LeagueData).GetField("execsScript_order2_")!.SetValue(league, Make("leagueOrder"));
            hub.leagueData_ = new[] { Row<LeagueData>("", null), league };
            QuestMatchData qm = Row<QuestMatchData>("execsScript_victory_", Make("quest"));
            qm.execsScript_victory2_ = Make("quest2");
            hub.qmData_ = new[] { Row<QuestMatchData>("", null), qm };
            TradeData trade = Row<TradeData>("execsScript_appear_", Make("trade"));
            trade.execsScript_success_ = Make("tradeSuccess");
            hub.tradeData_ = new[] { Row<TradeData>("", null), trade };
            // A fan act holds one script per rank, and each rank has its own block of 1000 ids:
            // rank k at row 1 is 14000 + 1000 * k + 1, so rank 5 gives 19001.
            int[][][] ranks = Enumerable.Range(0, FanActData.RANK_MAX).Select(k => Make("rank" + k)).ToArray();
            FanActData fanAct = Row<FanActData>("execsScript_appear_", Make("fanAct"));
            typeof(FanActData).GetField("execsScript_")!.SetValue(fanAct, ranks);
            hub.fanActData_ = new[] { Row<FanActData>("", null), fanAct };
            hub.guestData_ = new[] { Row<GuestData>("", null), Row<GuestData>("execsScript_", Make("guest")) };
            return (hub, s);
        }

        /// <summary>
        /// Each case holds the script's name in Tables(), the id GetDelayId must return, and a
        /// second id GetDelayScript must also accept. The second differs only for league (3001
        /// beside 4001) and quest (5001 beside 6001); elsewhere it repeats the first.
        /// </summary>
        public static IEnumerable<object[]> DelayIds()
        {
            // the documented ids, then the ids of the scripts that had none
            yield return new object[] { "event", 12, 12 };
            yield return new object[] { "sponsor", 2001, 2001 };
            yield return new object[] { "league", 4001, 3001 };
            yield return new object[] { "quest", 6001, 5001 };
            yield return new object[] { "trade", 7001, 7001 };
            yield return new object[] { "fanAct", 8001, 8001 };
            yield return new object[] { "sponsorAppear", 9001, 9001 };
            yield return new object[] { "league2", 10001, 10001 };
            yield return new object[] { "leagueOrder", 11001, 11001 };
            yield return new object[] { "quest2", 12001, 12001 };
            yield return new object[] { "tradeSuccess", 13001, 13001 };
            yield return new object[] { "rank0", 14001, 14001 };
            yield return new object[] { "rank5", 19001, 19001 };
            yield return new object[] { "guest", 20001, 20001 };
            // Event row 2500 written plainly would fall in the sponsor range that starts at 2000,
            // so it is written as 100000 + 2500.
            yield return new object[] { "event2500", 102500, 102500 };
        }

        [Theory]
        [MemberData(nameof(DelayIds))]
        public void EveryScriptOfTheTables_HasADelayId_ThatNamesItBack(string name, int id, int alsoAccepted)
        {
            (DelayHub hub, Dictionary<string, int[][]> scripts) = Tables();
            // Checks both directions, and by reference: the id must lead back to the very array in
            // the table, not to one with equal contents.
            Assert.Equal(id, hub.GetDelayId(scripts[name]));
            Assert.Same(scripts[name], hub.GetDelayScript(id));
            Assert.Same(scripts[name], hub.GetDelayScript(alsoAccepted));
        }

        [Fact]
        public void TheSameObjectInTwoTables_TakesTheFirstTablesId_AndAnEqualCopyHasNone()
        {
            (DelayHub hub, Dictionary<string, int[][]> scripts) = Tables();
            // The trade script now sits in two tables and could be 7001 or 9001; the lower id is
            // expected. The second case puts the sponsor script in league row 0 as well, and 2001
            // must still win.
            hub.sponsorData_[1].execsScript_appear_ = scripts["trade"];
            Assert.Equal(7001, hub.GetDelayId(scripts["trade"]));
            hub.leagueData_[0] = Row<LeagueData>("execsScript_victory_", scripts["sponsor"]);
            Assert.Equal(2001, hub.GetDelayId(scripts["sponsor"]));

            // The clone has the same numbers in new arrays, so it matches no table entry and gets
            // -1, the same answer as null.
            int[][] copy = scripts["event"].Select(l => (int[])l.Clone()).ToArray();
            Assert.Equal(-1, hub.GetDelayId(copy));
            Assert.Equal(-1, hub.GetDelayId(null));
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(13)]      // an event row the table does not hold
        [InlineData(2005)]    // a sponsor row past the table
        [InlineData(20999)]
        [InlineData(21000)]   // between the ranges
        [InlineData(100500)]  // an event id below 2000 written high
        [InlineData(200000)]
        public void AnIdThatNamesNoScript_GivesNone(int delayId)
        {
            (DelayHub hub, _) = Tables();
            // An unknown id must give null and not an index error, since ids come from saves. For
            // example 2005 means sponsor row 5 in a table of two rows, and 13 hits a null event
            // row.
            Assert.Null(hub.GetDelayScript(delayId));
        }

        [Fact]
        public void PausingKeepsTheNextLineTheWaitTheRideCharacterAndACopyOfTheArguments()
        {
            (DelayHub hub, Dictionary<string, int[][]> scripts) = Tables();
            hub.save_!.ints![AppData.SAVEI_RIDE_TALK_CHARA] = 4;
            int[] argi = { 10, 20 };
            // In the delay line, index 1 is the wait and index 2 an optional hour; without it the
            // record's hour is -1. The delay id 12 comes from looking the script up, and the ride
            // character 4 from the save at this moment.
            DelayEvent e = hub.AddDelayEvent(scripts["event"], 2, new[] { 5, 60 }, "a\tb", argi);
            // Changing the caller's array after the pause shows that the record holds its own
            // copy.
            argi[0] = 99;
            Assert.Equal((12, 2, 60, -1, 4, "a\tb"), (e.delayId_, e.line_, e.wait_, e.hour_, e.rideChara_, e.args_));
            Assert.Equal(new[] { 10, 20 }, e.argi_);
            DelayEvent withHour = hub.AddDelayEvent(scripts["guest"], 3, new[] { 5, 1, 17 }, null, null);
            // Null text is stored as an empty string, while a null int array stays null until the
            // record has been through a save.
            Assert.Equal((20001, 17, "", (int[]?)null), (withHour.delayId_, withHour.hour_, withHour.args_, withHour.argi_));
            Assert.Equal(new[] { e, withHour }, hub.delayEvents_.ToArray());
        }

        [Fact]
        public void AWaitOfSixtyResumesAtTheSixtiethUpdate_WithItsArgumentsAndRideCharacter()
        {
            (DelayHub hub, Dictionary<string, int[][]> scripts) = Tables();
            hub.save_!.ints![AppData.SAVEI_RIDE_TALK_CHARA] = 3;
            hub.AddDelayEvent(scripts["event"], 2, new[] { 5, 60 }, "Club", new[] { 7 });
            // Clearing the ride character after the pause means the 3 expected at the end can only
            // come from the record.
            hub.save_.ints[AppData.SAVEI_RIDE_TALK_CHARA] = -1;
            // These 59 updates bring the wait from 60 down to 1 and must report that nothing
            // resumed; the next one reaches zero and resumes the script.
            for (int i = 1; i < 60; i++)
            {
                Assert.False(hub.Update_delayEvents());
            }
            Assert.Empty(hub.Resumed);
            Assert.True(hub.Update_delayEvents());
            (int[][] script, int line, string args, int[]? argi, int talkType, int talkIndex) = Assert.Single(hub.Resumed);
            Assert.Same(scripts["event"], script);
            Assert.Equal((2, "Club", -1), (line, args, talkIndex));
            Assert.Equal(new[] { 7 }, argi);
            Assert.Equal(3, hub.save_.ints[AppData.SAVEI_RIDE_TALK_CHARA]);
            Assert.True(hub.delayEvents_.IsEmpty());
        }

        [Fact]
        public void RecordsDueTogetherResumeOnSuccessiveUpdatesInListOrder_AndLaterOnesWaitUncounted()
        {
            (DelayHub hub, Dictionary<string, int[][]> scripts) = Tables();
            // The waits are 1, 0 and 5. The first update resumes the sponsor script and stops, the
            // second resumes the trade script, and only the third reaches the last record and
            // takes it from 5 to 4. One update therefore resumes at most one script here.
            hub.AddDelayEvent(scripts["sponsor"], 2, new[] { 5, 1 }, null, null);
            hub.AddDelayEvent(scripts["trade"], 2, new[] { 5, 0 }, null, null);
            DelayEvent third = hub.AddDelayEvent(scripts["quest"], 2, new[] { 5, 5 }, null, null);
            Assert.True(hub.Update_delayEvents());
            Assert.Equal(5, third.wait_);        // the pass stopped at the first record due
            Assert.True(hub.Update_delayEvents());
            Assert.Equal(5, third.wait_);
            Assert.False(hub.Update_delayEvents());
            Assert.Equal(4, third.wait_);
            Assert.Equal(new[] { scripts["sponsor"], scripts["trade"] }, hub.Resumed.Select(r => r.Script));
        }

        [Fact]
        public void AGuestScriptResumesWithTheGuestTalking_AndARecordWithoutAScriptIsDropped()
        {
            (DelayHub hub, Dictionary<string, int[][]> scripts) = Tables();
            // Id -1 names no script, and 2007 points past the two sponsor rows. Each still uses up
            // an update that returns true and is removed without a call to ResumeScript, so the
            // guest script behind them resumes on the third update.
            hub.delayEvents_.Add(new DelayEvent(-1, 1, 1, -1, -1, "", null));
            hub.delayEvents_.Add(new DelayEvent(2007, 1, 1, -1, -1, "", null));
            hub.AddDelayEvent(scripts["guest"], 2, new[] { 5, 1 }, null, null);
            Assert.True(hub.Update_delayEvents());
            Assert.True(hub.Update_delayEvents());
            Assert.Empty(hub.Resumed);
            Assert.True(hub.Update_delayEvents());
            (_, _, _, _, int talkType, int talkIndex) = Assert.Single(hub.Resumed);
            // The talking character is derived from the id: 20001 lies in the guest range, so the
            // type is the guest's and the index is its row, 1.
            Assert.Equal((GuestData.TALKCHARA_GUEST, 1), (talkType, talkIndex));
            Assert.False(hub.Update_delayEvents());
        }

        [Fact]
        public void TheBlockRoundTrips_AndAMissingArrayComesBackEmpty()
        {
            (DelayHub hub, Dictionary<string, int[][]> scripts) = Tables();
            hub.AddDelayEvent(scripts["league2"], 3, new[] { 5, 40, 9 }, "名前\tx", new[] { int.MinValue, 0, int.MaxValue });
            hub.AddDelayEvent(scripts["event"], 2, new[] { 5, 60 }, null, null);
            byte[] block = hub.WriteDelayEvents();

            DelayHub loaded = DelayHub.WithGame();
            loaded.ReadDelayEvents(block);
            // Writing the loaded list again must give the same bytes, which covers the fields not
            // compared one by one below. A null int array is written like an empty one, so it
            // comes back empty.
            Assert.Equal(block, loaded.WriteDelayEvents());
            DelayEvent[] back = loaded.delayEvents_.ToArray();
            Assert.Equal((10001, 3, 40, 9, "名前\tx"), (back[0].delayId_, back[0].line_, back[0].wait_, back[0].hour_, back[0].args_));
            Assert.Equal(new[] { int.MinValue, 0, int.MaxValue }, back[0].argi_);
            Assert.NotNull(back[1].argi_);
            Assert.Empty(back[1].argi_!);
            // a delayed script goes on after the load
            Assert.Same(scripts["league2"], hub.GetDelayScript(back[0].delayId_));

            // A block of no bytes is accepted as an empty list and replaces the two records loaded
            // before.
            loaded.ReadDelayEvents(Array.Empty<byte>());
            Assert.True(loaded.delayEvents_.IsEmpty());
        }

        private static byte[] Ints(params int[] values)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            foreach (int v in values)
            {
                StreamUtil.WriteInt(os, v);
            }
            return os.ToByteArray();
        }

        /// <summary>
        /// The ints of a block are the record count, then for each record the delay id, line, wait,
        /// hour, ride character, text length and int count. Negative counts must raise
        /// IllegalFileException, and counts or lengths beyond the remaining bytes EOFException.
        /// </summary>
        public static IEnumerable<object[]> DamagedBlocks()
        {
            yield return new object[] { "negative record count", Ints(-1), typeof(IllegalFileException) };
            yield return new object[] { "more records than bytes", Ints(int.MaxValue), typeof(EOFException) };
            yield return new object[] { "a record cut short", Ints(1, 12, 2), typeof(EOFException) };
            yield return new object[] { "negative int count", Ints(1, 12, 2, 60, -1, -1, 0, -5), typeof(IllegalFileException) };
            yield return new object[] { "int count past the end", Ints(1, 12, 2, 60, -1, -1, 0, 1_000_000_000), typeof(EOFException) };
            yield return new object[] { "text length past the end", Ints(1, 12, 2, 60, -1, -1, 1_000_000, 0), typeof(EOFException) };
        }

        [Theory]
        [MemberData(nameof(DamagedBlocks))]
        public void ADamagedBlock_IsTheSavesError_AndKeepsTheListItHad(string what, byte[] block, Type error)
        {
            DelayHub hub = DelayHub.WithGame();
            // The record already in the list must survive the failed read, so ReadDelayEvents may
            // replace the list only once the whole block has been read.
            DelayEvent kept = new DelayEvent();
            hub.delayEvents_.Add(kept);
            Exception e = Assert.ThrowsAny<Exception>(() => hub.ReadDelayEvents(block));
            Assert.True(error.IsInstanceOfType(e), what + ": " + e.GetType().Name);
            Assert.Same(kept, Assert.Single(hub.delayEvents_.ToArray()));
        }

        [Fact]
        public void TheScriptListFormat_RoundTrips_AndChecksItsCounts()
        {
            Vector<int[]> list = new Vector<int[]>();
            list.Add(new[] { 5, 60 });
            list.Add(Array.Empty<int>());
            list.Add(new[] { 0, -1000, 3 });
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            AppData.SerializeScripts(os, list);
            byte[] bytes = os.ToByteArray();
            // The bytes are the list's count (4), then a length and the ints for each line: 4 + 8
            // for two ints, 4 for the empty line, and 4 + 12 for three.
            Assert.Equal(4 + 12 + 4 + 16, bytes.Length);
            Vector<int[]> back = AppData.DeserializeScripts(new ByteArrayInputStream(bytes));
            Assert.Equal(list.ToArray(), back.ToArray());
            // The block announces one line of 400 ints and then ends.
            Assert.Throws<EOFException>(() => AppData.DeserializeScripts(new ByteArrayInputStream(Ints(1, 400))));
        }
    }
}
