using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using game.tests.data;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.core
{
    /// <summary>
    /// The club screen's event step leaves out of its test the events whose conditions can never hold: it must
    /// start the same events at the same updates as testing every row of the table.
    /// </summary>
    [Collection("DataTables")]
    public sealed class EventIndexTests
    {
        // One row per kind of condition the index sorts: the never line (plain and negated), the date kinds that
        // never hold (negated too), the week-day and visitors' range kinds in and out of their range, lines of the
        // game's state before and after a never line, lines that cannot be tested, an empty list, and rows
        // whose conditions change on the way.
        private static readonly (int Id, string Terms)[] Rows =
        {
            (0, "0,0"),
            (1, "1,0"),
            (2, "0,23"),
            (3, "0,1,20000"),
            (4, "0,27,0"),
            (5, "0,27,1"),
            (6, "1,27,1"),
            (7, "0,50,1"),
            (8, "0,50,0,5&0,1,30000"),
            (9, "0,0&0,1,0"),
            (10, "0,1,0&0,0"),
            (11, "0,34,7"),
            (12, "0,4,8,8"),
            (13, ""),
            (14, "0,15,3"),
            (15, "0,3"),
            (16, "5"),
            (17, "0,-1"),
            (18, "0,29&0,1,0"),
            (19, "1,29"),
            (20, "0,0"),
            (22, "0,0"),
        };

        [Fact]
        public void The_index_starts_the_same_events_at_the_same_updates_as_testing_every_row()
        {
            List<string> full = Run(true);
            List<string> indexed = Run(false);
            Assert.Equal(full, indexed);
            // and the run is worth comparing: one start an update, in id order, each row when its conditions came
            // to hold (the money at 3 and 10, the month at 5, the new conditions at 12, the new row at 14), none
            // in between; the rows that cannot be tested are tested at every update all the same
            int[] started = full.Select((l, i) => l.Contains(": True", StringComparison.Ordinal) ? First_rise(i == 0 ? null : full[i - 1], l) : -1).ToArray();
            Assert.Equal(new[] { 1, 4, 3, 6, 12, 13, 14, 15, -1, 8, -1, 20, -1, 21, -1, -1, -1, -1, -1, -1 }, started);
            Assert.EndsWith("20: False [0,1,0,1,1,0,1,0,1,0,0,0,1,1,1,1,0,0,0,0,1,1,0] error condition type -1 is not one of 0 to 56", full[^1], StringComparison.Ordinal);
            Assert.EndsWith("error TERM_TENANT_EXIST: row 7 is outside its table (0 rows)", full[4], StringComparison.Ordinal);
        }

        // Twenty updates over the table, the game's state changing on the way: the money reaching the two
        // rows' thresholds, the month, a row's conditions set anew, a row put in place in the table (the index
        // told so); each update's result, the counters and the last error.
        private static List<string> Run(bool scanAll)
        {
            using EventScope s = new EventScope();
            EventHub hub = s.Hub;
            hub.scanAllEvents_ = scanAll;
            s.Events(Rows.Select(r => (r.Id, r.Terms, "23,1")).ToArray());
            // a row made before the updates began, put in place later (the index is told)
            EventData late = new EventData(DataFixture.Row(21, "イベント", 0, "", "23,1"));
            List<string> log = new List<string>();
            for (int k = 1; k <= 20; k++)
            {
                switch (k)
                {
                    case 3:
                        hub.AddMoney(15000, UserData.RECORD_ID_ELSE);
                        break;
                    case 5:
                        s.Ints[AppData.SAVEI_MONTH] = 7;
                        break;
                    case 12:
                        hub.eventData_[20]!.termsScript_ = EventScope.Script("");
                        break;
                    case 14:
                        hub.eventData_[21] = late;
                        hub.Forget_eventIndex();
                        break;
                    case 10:
                        hub.AddMoney(10000, UserData.RECORD_ID_ELSE);
                        break;
                }
                bool started = hub.Update_events();
                log.Add(k + ": " + started + " [" + string.Join(",", hub.eventNum_) + "] error " + hub.lastScriptError_?.Message);
            }
            return log;
        }

        // The first event whose counter rose from one update's line to the next.
        private static int First_rise(string? before, string after)
        {
            int[] a = Counters(after);
            int[] b = before == null ? new int[a.Length] : Counters(before);
            return Enumerable.Range(0, a.Length).First(i => a[i] != b[i]);
        }

        private static int[] Counters(string line) => line.Split('[', ']')[1].Split(',').Select(c => int.Parse(c, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

        [Fact]
        public void The_kinds_taken_for_reading_nothing_of_the_game_give_the_same_result_in_any_state()
        {
            using EventScope s = new EventScope();
            s.Events((0, "", ""), (1, "", ""));
            List<int[]> lines = new List<int[]>();
            for (int type = -2; type <= EventData.TERM_GUESTBOOSTER_SPONSOR + 3; type++)
            {
                foreach (int negate in new[] { 0, 1, 2 })
                {
                    foreach (int[] operands in new[] { new int[0], new[] { 0 }, new[] { 1 }, new[] { 0, 5 }, new[] { -3, -1 }, new[] { 1, 0 } })
                    {
                        lines.Add(new[] { negate, type }.Concat(operands).ToArray());
                    }
                }
            }
            List<int[]> free = lines.Where(AppData.Is_stateFreeTerm).ToList();
            // the visitors' kinds (48 to 53), not the league entry's (54), which reads the leagues; the kinds past it are errors
            Assert.Equal(new[] { 0, 23, 24, 25, 26, 27, 28, 29, 35 }.Concat(Enumerable.Range(48, 6)),
                free.Select(l => l[1]).Distinct().OrderBy(t => t));
            bool[] first = free.Select(l => s.Hub.CheckTermScript(l)).ToArray();
            // another game: money, the date and the hour, the rank, matches and fans, events run, research,
            // the counters of trainings and sponsors, every menu open
            s.Hub.AddMoney(987654, UserData.RECORD_ID_ELSE);
            s.Ints[AppData.SAVEI_YEAR] = 6;
            s.Ints[AppData.SAVEI_MONTH] = 11;
            s.Ints[AppData.SAVEI_WEEK] = 3;
            GameManager.GetInstance().gameTime_ = 13;
            s.User.userTeamRank_ = 4;
            s.User.matchResult_[0] = s.User.matchResult_[1] = s.User.matchResult_[2] = 9;
            s.Hub.eventNum_ = new[] { 3, 3 };
            for (int k = 0; k < 3; k++)
            {
                s.User.Add_researchPoint(k, 500);
            }
            foreach (int p in new[] { UserData.PARAMI_TRAINING_NUM, UserData.PARAMI_ITEMUSE_NUM, UserData.PARAMI_SPONSOR_NEGOTIATE_NUM, UserData.PARAMI_FANACT_ACTNUM, UserData.PARAMI_VICTORY_AFTERWEEKNUM })
            {
                s.User.paramI_[p] = 77;
            }
            s.User.paramI_[UserData.PARAMI_MENUOPENFLAG] = -1;
            Assert.Equal(first, free.Select(l => s.Hub.CheckTermScript(l)).ToArray());

            // an event that such a line stops never starts, one that reaches a line of the game's state may
            Assert.True(s.Hub.Is_eventNeverStarting(EventScope.Script("0,27,0&0,0&0,1,0")));
            Assert.False(s.Hub.Is_eventNeverStarting(EventScope.Script("0,1,0&0,0")));
            Assert.False(s.Hub.Is_eventNeverStarting(EventScope.Script("0,27,0")));
            Assert.False(s.Hub.Is_eventNeverStarting(EventScope.Script("")));
            Assert.False(s.Hub.Is_eventNeverStarting(EventScope.Script("5&0,0")));
        }
    }
}
