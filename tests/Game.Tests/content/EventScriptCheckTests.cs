/*
 * Puts scripts into table cells of a minimal content and compares what the content check reports.
 * BrokenRules feeds one theory, which writes a one-row table per case and expects a single
 * problem, so a case fails both when its rule is missed and when something else is reported too.
 * The other tests cover a cycle that runs through several event rows and scripts that must pass.
 * Scripts are lines joined by '&', each a comma-separated list of numbers, and Col turns a cell
 * index into the column a problem carries.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using tools.content;
using Xunit;
using game.rules.data;

namespace game.tests.content
{
    /// <summary>
    /// The content check runs every script cell through the interpreter's parser and rules: each broken rule
    /// on a small content is reported at its file, line and cell, and nowhere else.
    /// </summary>
    public class EventScriptCheckTests
    {
        /// <summary>
        /// Gives the 1-based character column at which a cell starts, with cells counted from 0.
        /// The row must hold at least that many tabs: a failed search gives -1, which sets the
        /// position back to 0 and starts counting again from the front.
        /// </summary>
        private static int Col(string row, int cell)
        {
            // For the row "0\ta\tb" and cell 2, the position moves from 0 to 2 to 4, and the
            // result is column 5.
            int at = 0;
            for (int i = 0; i < cell; i++) at = row.IndexOf('\t', at) + 1;
            return at + 1;
        }

        /// <summary>
        /// The array's order must match the parameters of the theory that takes it: table, column,
        /// script, message.
        /// </summary>
        private static object[] Case(string table, int column, string script, string message) => new object[] { table, column, script, message };

        // An action in a quest match's victory script, a condition in an extension's, a visitor's supporter terms.
        private const int Quest = 5, Extend = 8, GuestTerms = 11;

        /// <summary>
        /// Each script is built to break a single rule, because the theory accepts only one
        /// problem. The message is matched as a part of the reported one, so a case can leave out
        /// the script line prefix. In the quest scripts a line starts with its opcode; in the
        /// conditions the negate flag comes first and the type second.
        /// </summary>
        public static IEnumerable<object[]> BrokenRules()
        {
            // unknown opcodes and argument counts
            yield return Case(Tables.QuestMatch, Quest, "99", "script line 1 (99): opcode 99 is not one of 0 to 71");
            yield return Case(Tables.QuestMatch, Quest, "23,1&0", "script line 2 (0): SCR_MONEY needs 1 operand (the line has 0)");
            yield return Case(Tables.QuestMatch, Quest, "0,5,6", "SCR_MONEY takes 1 operand (the line has 2)");
            yield return Case(Tables.QuestMatch, Quest, "20,1", "SCR_STADIUM_LVUP takes no operands");
            yield return Case(Tables.QuestMatch, Quest, "65,0,5", "SCR_BONUSGET_FROM_GUEST needs at least 3 operands");
            yield return Case(Tables.QuestMatch, Quest, "23,1&&23,1", "script line 2 (): an empty line");
            yield return Case(Tables.QuestMatch, Quest, "21", "SCR_TAREA_NUM_UP has no effect in this game");
            yield return Case(Tables.QuestMatch, Quest, "2,0,1", "SCR_TALK: the event string table is empty");
            yield return Case(Tables.QuestMatch, Quest, "0,-2147483648", "refers to int argument 0, but no caller of the tables' scripts passes int arguments");
            // a delay whose resume line is past the end of the script
            yield return Case(Tables.QuestMatch, Quest, "2,0&5,30", "script line 2 (5,30): SCR_DELAY: the script resumes after this line, past its end");
            // The second line gives the delay something to resume at; without it the rule of the
            // case above would be reported as well.
            yield return Case(Tables.QuestMatch, Quest, "5,-1&23,1", "SCR_DELAY: a wait of -1 updates");
            // references to missing rows, talks, news and event messages
            yield return Case(Tables.QuestMatch, Quest, "3,1", "SCR_NEWS: 1 is not an entry of news.txt (it has 1, numbered from 0)");
            yield return Case(Tables.QuestMatch, Quest, "4,1", "SCR_EVTMSG: 1 is not an entry of evtmsgs.txt");
            yield return Case(Tables.QuestMatch, Quest, "1,4242", "SCR_EVENT: event 4242 has no row");
            // The first line shows that -1 is accepted for a cup, so only the 3 is reported. The
            // next case shows that an item has no such exception.
            yield return Case(Tables.QuestMatch, Quest, "16,-1&16,3", "SCR_CUP: 3 is not a row of questMatch.txt (it has 1 rows)");
            yield return Case(Tables.QuestMatch, Quest, "55,-1", "SCR_ITEM: -1 is not a row of item.txt");
            yield return Case(Tables.QuestMatch, Quest, "70,0,2", "SCR_GUEST_APPEAR: 2 is not a row of guestData.txt");
            yield return Case(Tables.QuestMatch, Quest, "18,9", "SCR_TRADEGROUP: trade group 9 has no trade");
            yield return Case(Tables.QuestMatch, Quest, "56,3", "SCR_ITEM_RAND: no item of item.txt drops at rank 3 or below");
            yield return Case(Tables.QuestMatch, Quest, "63,1,40", "SCR_BONUSGET_FROM_ASSOCIATION: 40 is not a row of tenantData.txt");
            yield return Case(Tables.QuestMatch, Quest, "64,24,3", "SCR_BONUSGET_NORMAL: 3 is not a row of DeffenceFormationData.txt");
            yield return Case(Tables.QuestMatch, Quest, "65,0,6,1", "SCR_BONUSGET_FROM_GUEST: prize type 6 gives nothing");
            yield return Case(Tables.QuestMatch, Quest, "66,5,0", "SCR_BONUSGET_FROM_MARROWBY: a money prize needs an amount above 0");
            // values outside what the opcode knows
            yield return Case(Tables.QuestMatch, Quest, "68,8", "SCR_MENUOPEN: menu 8 is not one of 0 to 7");
            yield return Case(Tables.QuestMatch, Quest, "62,2", "SCR_CAMERA_MOVE: target 2");
            yield return Case(Tables.QuestMatch, Quest, "69,1", "SCR_EVENTWINDOW: kind 1 shows nothing");
            yield return Case(Tables.QuestMatch, Quest, "32,6", "SCR_PP_AURA: aura reason 6 is not one of 0 to 5");
            // conditions
            yield return Case(Tables.Extend, Extend, "0,57", "condition type 57 is not one of 0 to 56");
            // After the flag 0 and the type 7 nothing is left, hence 0 operands.
            yield return Case(Tables.Extend, Extend, "0,7", "TERM_RANK takes 1 operand (the line has 0)");
            yield return Case(Tables.Extend, Extend, "0,43,5", "TERM_LEAGUE_VICTORY: 5 is not a row of leagueData.txt");
            yield return Case(Tables.Extend, Extend, "0,15,4242", "TERM_EVENT_DONE: event 4242 has no row");
            yield return Case(Tables.Extend, Extend, "0,23", "TERM_AN_DATES never holds in this game");
            // Event 3 exists, and the passing scripts below test it with flag 0, so the flag alone
            // is at fault here.
            yield return Case(Tables.Extend, Extend, "1,15,3", "TERM_EVENT_DONE: the negate flag does nothing for this type");
            yield return Case(Tables.Extend, Extend, "2,1,100", "TERM_MONEY: the negate flag is 0 or 1, not 2");
            // Both bounds are valid amounts by themselves; it is their order that leaves no value
            // in the range.
            yield return Case(Tables.Extend, Extend, "0,1,500,100", "TERM_MONEY: the range 500 to 100 is empty");
            yield return Case(Tables.Extend, Extend, "0,13,6,1", "TERM_TARGET_FANNUM: fan category 6 is not one of 0 to 5");
            // The same type passes in a visitor's supporter terms, so this rule depends on the
            // column that holds the script.
            yield return Case(Tables.Extend, Extend, "0,48,1", "TERM_GUESTBOOSTER_FANLV: only a visitor's supporter terms test it");
            yield return Case(Tables.Guest, GuestTerms, "0,15,0", "TERM_EVENT_DONE: a visitor's supporter terms are TERM_GUESTBOOSTER_FANLV to TERM_GUESTBOOSTER_SPONSOR");
            yield return Case(Tables.Guest, GuestTerms, "0,52,3,2", "TERM_GUESTBOOSTER_FANACT_RANK: 3 is not a row of fanActData.txt");
        }

        /// <summary>
        /// Writes the script into row 0 of its table and expects one problem, at the start of that
        /// cell.
        /// </summary>
        [Theory]
        [MemberData(nameof(BrokenRules))]
        public void EachBrokenScriptRule_IsReportedAtItsCell(string table, int column, string script, string message)
        {
            using ContentFixture fixture = new ContentFixture();
            // The minimal content goes in first, because Put overwrites a file of the same path
            // and the case's row has to be the one that stays.
            ContentCheckTests.MinimalContent(fixture);
            (int Column, string Value)[] cells = table == Tables.Guest ? new[] { (column, script), (13, "1") } : new[] { (column, script) };
            string row = ContentFixture.Row(table, 0, cells);
            // The case's row is the table's only line, which is why the expected line is 1.
            fixture.Put("tables/" + table, row);
            List<Problem> problems = fixture.Check();
            Problem p = Assert.Single(problems);
            Assert.Equal(("tables/" + table, 1, Col(row, column)), (p.File, p.Line, p.Column));
            Assert.Contains(message, p.Message, StringComparison.Ordinal);
        }

        /// <summary>
        /// Event 3 starts 4, 4 starts 5 and 5 starts 3 again. The problem is expected once, at the
        /// line that closes the circle, and not once per event.
        /// </summary>
        [Fact]
        public void EventsThatStartEachOther_AreACycle()
        {
            using ContentFixture fixture = new ContentFixture();
            ContentCheckTests.MinimalContent(fixture);
            // The file is replaced as a whole, so it gets a row for each of these ids and not just
            // for the three in the cycle. The ids must include 5, or the index lookup below finds
            // no row.
            int[] ids = FixedIds.Events.Append(FixedIds.TradeCategoryEventBase).OrderBy(id => id).ToArray();
            string Script(int id) => id switch { 3 => "2,0&1,4", 4 => "1,5", 5 => "23,1&1,3", _ => "" };
            string[] rows = ids.Select(id => ContentFixture.Row(Tables.Events, id, (4, Script(id)))).ToArray();
            fixture.Put("text/events.txt", string.Join("\n", rows));
            List<Problem> problems = fixture.Check();
            Problem p = Assert.Single(problems);
            // Rows are written in the order of the sorted ids, so the place of id 5 plus one is
            // its file line.
            int line = Array.IndexOf(ids, 5) + 1;
            Assert.Equal(("text/events.txt", line, Col(rows[line - 1], 4)), (p.File, p.Line, p.Column));
            Assert.Contains("script line 2 (1,3): SCR_EVENT: events 3 → 4 → 5 → 3 start each other in a cycle", p.Message, StringComparison.Ordinal);
        }

        /// <summary>
        /// The counterpart of the broken cases: many of the same opcodes and condition types with
        /// values the check accepts, such as menu 5 instead of 8 and fan category 5, the highest,
        /// instead of 6.
        /// </summary>
        [Fact]
        public void GoodScripts_OfEveryKind_Pass()
        {
            using ContentFixture fixture = new ContentFixture();
            ContentCheckTests.MinimalContent(fixture);
            // The first script also covers a delay with lines left to resume at, a negative amount
            // of money and opcodes without operands at its end. The second passes -1 to opcodes
            // 15, 9 and 12.
            fixture.Put("tables/questMatch.txt", ContentFixture.Row(Tables.QuestMatch, 0,
                    (Quest, "2,0&5,30,8&0,500&0,-300&3,0&4,0&16,0&55,0&63,3,0&64,24,0&65,0,5,2000&70,0&68,5&62,0,3&20&45"),
                    (6, "15,-1&19,0&9,-1&13,0&14,0&18,0&12,-1")))
                .Put("tables/extendData.txt", ContentFixture.Row(Tables.Extend, 0, (Extend, "0,31,0&1,1,1000&0,4,3,5&0,15,3&0,13,5,1&0,2,3,0,0&0,36,3"),
                    (9, "0,0")))
                .Put("tables/guestData.txt", ContentFixture.Row(Tables.Guest, 0, (GuestTerms, "0,48,5&0,52,0,2&0,53,0"), (12, "65,0,2,0"), (13, "1")));
            List<Problem> problems = fixture.Check();
            // The joined problems are the failure message, so a failing run names each refused
            // line.
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }
    }
}
