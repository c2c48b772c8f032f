/*
 * Runs short scripts and small event tables through the hub and checks what each run returns,
 * which screens it pushes and how it changes money, research points and event counters. Script
 * text is split into lines at & and into an opcode and its operands at commas; a row given to
 * s_.Events is an event number, its conditions and its script. Tests enter through ExecuteScript
 * with a script in hand, or through ExecEvent and Update_events, which start events from the table
 * and count them. A script error does not reach the caller as an exception: the run is abandoned
 * and the message is left in lastScriptError_.
 */
using System;
using System.Linq;
using Xunit;
using static game.tests.core.EventScope;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.core
{
    /// <summary>The run loop: results, counters, operand references, the talking character, errors and cut runs, the event step.</summary>
    [Collection("DataTables")]
    public sealed class EventRunTests : IDisposable
    {
        /// <summary>
        /// xUnit makes a new instance of the class for each test and disposes it afterwards, so
        /// every test gets its own scope, with 10000 in money and no research points.
        /// </summary>
        private readonly EventScope s_ = new EventScope();
        private AppData Hub => s_.Hub;

        public void Dispose() => s_.Dispose();

        [Fact]
        public void Result_IsTheSubScreenOfTheLastLine_AndEverySubScreenIsPushedAtOnce()
        {
            SubForm? talk = Hub.ExecuteScript(Script("0,100&2,7"), true, null, null, 0) as SubForm;
            Assert.Equal("talk 7 Club", talk?.ToString());

            // line 1 opens a talk, line 2 raises research points: the run returns none, the talk stays pushed
            s_.Screens().Clear();
            // The last line decides the result even when it opens nothing: 23,5 yields no screen,
            // so null comes back although 2,8 has already pushed its talk.
            Assert.Null(Hub.ExecuteScript(Script("0,100&2,8&23,5"), true, null, null, 0));
            Assert.Equal(new[] { "talk 8 Club" }, s_.Screens());
            Assert.Equal(5, s_.User.GetResearchPoint(0));

            s_.Screens().Clear();
            Assert.Equal("talk 9 Club", Hub.ExecuteScript(Script("2,8&2,9"), true, null, null, 0)?.ToString());
            Assert.Equal(new[] { "talk 8 Club", "talk 9 Club" }, s_.Screens());
        }

        [Fact]
        public void Run_StartsAtItsLine_AndALinePastTheEndRunsNothing()
        {
            int[][] script = Script("0,100&0,20&0,3");
            Hub.ExecuteScript(script, true, null, null, 1);
            Assert.Equal(10023, s_.Money);
            Assert.Null(Hub.ExecuteScript(script, true, null, null, 3));
            Assert.Null(Hub.ExecuteScript(null, true, null, null, 0));
            Assert.Equal(10023, s_.Money);
        }

        [Fact]
        public void TextArgument_IsTheClubNameUnlessGiven()
        {
            Assert.Equal("talk 7 Club", Hub.ExecuteScript(Script("2,7"), true, null, null, 0)?.ToString());
            Assert.Equal("talk 7 Aoba\t3", Hub.ExecuteScript(Script("2,7"), true, "Aoba\t3", null, 0)?.ToString());
            s_.Events((4, "0,0", "2,11"));
            Assert.Equal("talk 11 Club", Hub.ExecEvent(4, null, null)?.ToString());
        }

        [Fact]
        public void ExecEvent_OutsideTheTable_CountsNothing_AndAnEmptyEventIsCountedOnce()
        {
            // Only numbers 0 and 1 exist, so -1 and 2 lie just outside the table on either side.
            // Event 1 has no script lines, yet starting it still counts, because the counter
            // records the start and not the work done.
            s_.Events((0, "", "0,100"), (1, "", ""));
            Assert.Null(Hub.ExecEvent(-1, null, null));
            Assert.Null(Hub.ExecEvent(2, null, null));
            Assert.Equal(new[] { 0, 0 }, Hub.eventNum_);
            Assert.False(Hub.CheckAlreadyEvent(1));

            Assert.Null(Hub.ExecEvent(1, null, null));
            Assert.True(Hub.CheckAlreadyEvent(1));
            Hub.ExecEvent(0, null, null);
            Hub.ExecEvent(0, null, null);
            Assert.Equal(new[] { 2, 1 }, Hub.eventNum_);
            Assert.Equal(10200, s_.Money);
            Assert.False(Hub.CheckAlreadyEvent(-1));
            Assert.False(Hub.CheckAlreadyEvent(2));
        }

        [Fact]
        public void OperandReference_TakesTheIntArgument_AndOneOutsideTheArgumentsAbandonsTheRun()
        {
            // An operand from ARG_FIRST upwards names a place in the int arguments: ARG_FIRST + 3
            // reads index 3, here 40, giving 10040. The value must not be written back into the
            // script array, or a second run would reuse the old argument.
            int r3 = EventData.ARG_FIRST + 3;
            int[][] script = { new[] { EventData.SCR_MONEY, r3 }, new[] { EventData.SCR_RP_MANAGE, 7 } };
            Hub.ExecuteScript(script, true, null, new[] { 10, 20, 30, 40 }, 0);
            Assert.Equal(10040, s_.Money);
            Assert.Equal(r3, script[0][1]);

            // With three arguments index 3 is out of range, so the money line fails and the line
            // after it is skipped too: the points stay at the 7 of the first run instead of
            // reaching 14.
            Hub.ExecuteScript(script, true, null, new[] { 10, 20, 30 }, 0);
            Assert.Equal(10040, s_.Money);
            Assert.Equal(7, s_.User.GetResearchPoint(0));
            Assert.Contains("int argument 3 of 3", Hub.lastScriptError_?.Message);

            Hub.lastScriptError_ = null;
            Hub.ExecuteScript(script, true, null, null, 0);
            Assert.Contains("has none", Hub.lastScriptError_?.Message);
            Assert.Equal(7, s_.User.GetResearchPoint(0));
        }

        [Fact]
        public void ErrorInAStartedEvent_AbandonsTheWholeRun()
        {
            // Event 1 starts event 0, which gains 1 point and then fails at 55,9. Neither the rest
            // of event 0 nor the 23,10 waiting in event 1 may run, so the points stay at 1. Both
            // counters read 1: an abandoned event still counts as started.
            s_.Events((0, "0,0", "23,1&55,9&23,1"), (1, "0,0", "1,0&23,10"));
            Assert.Null(Hub.ExecEvent(1, null, null));
            Assert.Equal(1, s_.User.GetResearchPoint(0));
            Assert.Contains("SCR_ITEM", Hub.lastScriptError_?.Message);
            Assert.Equal(new[] { 1, 1 }, Hub.eventNum_);

            // a line without the operand its opcode reads
            Hub.ExecuteScript(Script("23&23,4"), true, null, null, 0);
            Assert.Contains("SCR_RP_MANAGE needs 1 operand", Hub.lastScriptError_?.Message);
            Assert.Equal(1, s_.User.GetResearchPoint(0));
        }

        [Fact]
        public void TalkingCharacter_FillsInOnlyASpeakerThatIsUnset()
        {
            // The last two arguments are the speaker's type and index. They reach the talk only
            // while its own speaker index is -1; with TalkSpeaker at 3 the talk keeps 3 and type
            // 0, and with no speaker passed the index stays -1.
            SubForm? talk = Hub.ExecuteScript(Script("2,308"), true, null, null, 0, GuestData.TALKCHARA_GUEST, 12) as SubForm;
            Assert.Equal(GuestData.TALKCHARA_GUEST, ((IOpenedScreen)talk!).SpeakerType);
            Assert.Equal(12, ((IOpenedScreen)talk).SpeakerIndex);

            s_.Hub.Screens.TalkSpeaker = 3;
            SubForm? own = Hub.ExecuteScript(Script("2,308"), true, null, null, 0, GuestData.TALKCHARA_GUEST, 12) as SubForm;
            Assert.Equal(3, ((IOpenedScreen)own!).SpeakerIndex);
            Assert.Equal(0, ((IOpenedScreen)own).SpeakerType);

            s_.Hub.Screens.TalkSpeaker = -1;
            Assert.Equal(-1, ((IOpenedScreen)Hub.ExecuteScript(Script("2,308"), true, null, null, 0)!).SpeakerIndex);
        }

        [Fact]
        public void SingleLine_RunsAlone_AndItsDelayDoesNothing()
        {
            Assert.Equal("talk 4 Club", Hub.ExecuteScript(new[] { 2, 4 }, true, null, null)?.ToString());
            // This overload takes one line as a plain int array. A delay has no following lines to
            // put off here, so nothing may enter delayEvents_.
            Assert.Null(Hub.ExecuteScript(new[] { 5, 10 }, true, null, null));
            Assert.Equal(0, Hub.delayEvents_.Size());
            Assert.Null(Hub.ExecuteScript(Array.Empty<int>(), true, null, null));
            Assert.Null(Hub.ExecuteScript(new[] { 72, 1 }, true, null, null));
        }

        [Fact]
        public void EventsThatStartEachOther_AreCutAndLogged()
        {
            // 0 and 1 start each other; each also opens a talk
            s_.Events((0, "0,0", "2,10&1,1"), (1, "0,0", "2,11&1,0"));
            // Each level pushes one talk before it starts the other event, so the number of talks
            // is the number of levels that ran before the nesting limit cut the chain.
            Assert.Null(Hub.ExecEvent(0, null, null));
            Assert.Contains("deep", Hub.lastScriptError_?.Message);
            Assert.Equal(EventScript.NEST_MAX, s_.Screens().Count);

            // six levels of ten starts each stay shallow: the line budget ends them
            s_.Events(Enumerable.Range(0, 6).Select(k => (k, "0,0", string.Join("&", Enumerable.Repeat("1," + (k + 1), 10))))
                .Append((6, "0,0", "23,1")).ToArray());
            Hub.lastScriptError_ = null;
            Assert.Null(Hub.ExecEvent(0, null, null));
            Assert.Contains("lines in one run", Hub.lastScriptError_?.Message);
            // Uncut, event 6 would start a million times (ten to the sixth). Each start uses one
            // line and event 6 uses another for its own, so about half of the budget goes on
            // starts, which gives the lower bound; the upper one allows for the first event,
            // started by no line.
            Assert.InRange(Hub.eventNum_.Sum(), EventScript.LINE_MAX / 2, EventScript.LINE_MAX + 1);

            // the next run starts with a fresh budget
            Assert.Equal("talk 5 Club", Hub.ExecuteScript(Script("2,5"), true, null, null, 0)?.ToString());
        }

        [Fact]
        public void EventStep_StartsTheFirstEventWhoseConditionsHold_OnePerUpdate()
        {
            // Empty conditions hold at once, so event 2 comes first (4 points), then event 0,
            // which needed it (5), then event 3 (13).
            s_.Events((0, "0,15,2", "23,1"), (1, "0,1,20000", "23,2"), (2, "", "23,4"), (3, "", "23,8"), (5, "0,0", "23,16"));
            Assert.True(Hub.Update_events());
            Assert.Equal(4, s_.User.GetResearchPoint(0));
            // event 0 waited for event 2
            Assert.True(Hub.Update_events());
            Assert.Equal(5, s_.User.GetResearchPoint(0));
            Assert.True(Hub.Update_events());
            Assert.Equal(13, s_.User.GetResearchPoint(0));
            // Nothing is left to start: counted events are not repeated, event 1's condition still
            // fails, number 4 has no row, and the step leaves 0,0 events to be started by others.
            Assert.False(Hub.Update_events());
            Assert.Equal(new[] { 1, 0, 1, 1, 0, 0 }, Hub.eventNum_);
        }

        [Fact]
        public void EventStep_PassesOverAnEventWhoseConditionsCannotBeTested()
        {
            // Testing event 0's condition raises an error. The step must record it and go on to
            // event 1, or one bad row would block all the events behind it.
            s_.Events((0, "0,34,7", "23,1"), (1, "", "23,2"));
            Assert.True(Hub.Update_events());
            Assert.Equal(2, s_.User.GetResearchPoint(0));
            Assert.Contains("outside its table", Hub.lastScriptError_?.Message);
            Assert.False(Hub.Update_events());
        }
    }
}
