/*
 * Follows a delay line from the pause it leaves to the moment the event goes on. ExecEvent runs an
 * event's commands in order, and a delay line stores where to go on as a DelayEvent in the hub's
 * delayEvents_. Each Update_events call is one step: it starts an event that can start or else
 * works off the delays, and returns true when it ran something. The events are given as id,
 * condition and commands, and their effect is read from money and research points. The last class
 * takes a pause through a real save and load.
 */
using System;
using game.tests.support;
using venmar.util;
using Xunit;
using static game.tests.core.EventScope;
using game.rules.core;
using game.rules.data;
using game.rules.events;
using game.screens;

namespace game.tests.core
{
    /// <summary>Delay lines: what a pause leaves, when the club screen's event step resumes it, and a pause across a save and load.</summary>
    [Collection("DataTables")]
    public sealed class EventDelayTests : IDisposable
    {
        private readonly EventScope s_ = new EventScope();
        private AppData Hub => s_.Hub;

        public void Dispose() => s_.Dispose();

        /// <summary>
        /// Drops the results, so callers use it only to let waits run down; a step whose answer
        /// matters calls Update_events directly.
        /// </summary>
        internal static void Steps(AppData hub, int n)
        {
            for (int i = 0; i < n; i++)
            {
                hub.Update_events();
            }
        }

        [Fact]
        public void DelayLine_QueuesTheRest_AndTheEventStepResumesItAfterItsWait()
        {
            // Command 0 opens a talk, command 1 pauses for 60 steps and command 2 adds 1000 to the
            // money. The condition 0,0 never holds, so the event step cannot start this event by
            // itself.
            s_.Events((12, "0,0", "2,10&5,60&0,1000"));
            s_.Ints[AppData.SAVEI_RIDE_TALK_CHARA] = 4;
            int[] argi = { 5, 6 };
            SubForm? talk = Hub.ExecEvent(12, "Aoba", argi) as SubForm;
            // Changing the caller's array after the call shows that the delay keeps its own copy,
            // which must still read 5, 6.
            argi[0] = 99;

            Assert.Equal("talk 10 Aoba", talk?.ToString());
            Assert.Equal(1, Hub.delayEvents_.Size());
            DelayEvent e = Hub.delayEvents_.Get(0);
            // The stored line is 2, the one after the delay, and the hour is -1 because the delay
            // line gave none.
            Assert.Equal((12, 2, 60, -1, 4, "Aoba"), (e.delayId_, e.line_, e.wait_, e.hour_, e.rideChara_, e.args_));
            Assert.Equal(new[] { 5, 6 }, e.argi_);

            // The talk character is cleared here so that the 4 seen after resuming can only come
            // from the delay.
            s_.Ints[AppData.SAVEI_RIDE_TALK_CHARA] = -1;
            // After 59 steps the money is still untouched; the 60th step runs the rest.
            Steps(Hub, 59);
            Assert.Equal(10000, s_.Money);
            Assert.True(Hub.Update_events());
            Assert.Equal(11000, s_.Money);
            Assert.Equal(4, s_.Ints[AppData.SAVEI_RIDE_TALK_CHARA]);
            Assert.Equal(0, Hub.delayEvents_.Size());
            Assert.False(Hub.Update_events());
        }

        [Fact]
        public void DelayOnTheFirstLine_OpensNothing_AndTheHourIsKept()
        {
            // The commands are a wait of 2 with hour 17, one research point, a wait of 0, and two
            // more points.
            s_.Events((3, "0,0", "5,2,17&23,1&5,0&23,2"));
            Assert.Null(Hub.ExecEvent(3, null, null));
            Assert.Equal(1, Hub.delayEvents_.Size());
            DelayEvent e = Hub.delayEvents_.Get(0);
            // No name was passed to ExecEvent, and the delay holds "Club" in its place.
            Assert.Equal((1, 17, "Club"), (e.line_, e.hour_, e.args_));

            // a wait of 2 resumes at the second step; the resumed run pauses again with a wait of 0
            Assert.False(Hub.Update_events());
            Assert.True(Hub.Update_events());
            Assert.Equal(1, s_.User.GetResearchPoint(0));
            Assert.Equal(3, Hub.delayEvents_.Get(0).line_);
            // Even a wait of 0 ends the current step, so the last two points arrive only with this
            // further call.
            Assert.True(Hub.Update_events());
            Assert.Equal(3, s_.User.GetResearchPoint(0));
        }

        [Fact]
        public void TwoReadyDelays_ResumeOnSuccessiveSteps_InOrder_AfterAnyEventThatCanStart()
        {
            s_.Events((0, "0,0", "5,1&23,1"), (1, "0,0", "5,1&23,2"), (2, "0,15,1", "23,4"));
            Hub.ExecEvent(0, null, null);
            Hub.ExecEvent(1, null, null);
            // event 2 may start now (event 1 has run): it goes first
            Assert.True(Hub.Update_events());
            // The amounts 4, 1 and 2 differ so that the running sums 4, 5 and 7 prove the order in
            // which the events ran.
            Assert.Equal(4, s_.User.GetResearchPoint(0));
            Assert.True(Hub.Update_events());
            Assert.Equal(5, s_.User.GetResearchPoint(0));
            Assert.True(Hub.Update_events());
            Assert.Equal(7, s_.User.GetResearchPoint(0));
            Assert.False(Hub.Update_events());
        }

        [Fact]
        public void ResumingAPauseWhoseEventIsGone_RunsNothing()
        {
            s_.Events((0, "0,0", "5,1&23,1"));
            Hub.ExecEvent(0, null, null);
            // Setting the events anew leaves only event 1, so the waiting delay names an event
            // that is no longer there.
            s_.Events((1, "0,0", "23,2"));
            // The step still returns true and removes the delay from the queue, but no command of
            // either event runs.
            Assert.True(Hub.Update_events());
            Assert.Equal(0, s_.User.GetResearchPoint(0));
            Assert.Equal(0, Hub.delayEvents_.Size());
        }
    }

    /// <summary>A pause across the real game save and load (record stores in a folder of the test's own).</summary>
    [Collection("DataTables")]
    public sealed class EventSaveTests
    {
        private static void Steps(AppData hub, int n) => EventDelayTests.Steps(hub, n);

        [Fact]
        public void APause_SurvivesTheGameSave_AndResumesAfterLoading()
        {
            using CoreScope core = new CoreScope();
            using EventScope s = new EventScope();
            AppData hub = s.Hub;
            // The scope's folder holds no system save yet, so loading one fails and a new one is
            // made before the game is saved.
            Assert.False(hub.LoadSystem());
            CoreScope.NewSystemSave(hub);

            // Event 0 can start at once, and event 1 can start once event 0 has run; the two steps
            // below start them in that order.
            s.Events((0, "", "2,100&5,30,8&23,7"), (1, "0,15,0", "23,1"));
            Assert.True(hub.Update_events());
            Assert.True(hub.Update_events());
            // Ten steps bring the wait from 30 down to 20. The step that started event 1 did not
            // shorten it.
            Steps(hub, 10);
            hub._saveGame(true);

            // the game goes on past the pause, then the interrupted save is loaded
            Steps(hub, 30);
            // The 30 steps go past the 20 that were left, so the 7 points join the 1 from event 1.
            // Loading must take them away again.
            Assert.Equal(8, s.User.GetResearchPoint(0));
            hub.LoadGame(0, true);

            // neither event starts again, and the pause resumes 20 steps later with its hour
            Assert.Equal(new[] { 1, 1 }, hub.eventNum_);
            Assert.Equal(1, s.User.GetResearchPoint(0));
            Assert.Equal(1, hub.delayEvents_.Size());
            Assert.Equal((0, 2, 20, 8, "Club"), (hub.delayEvents_.Get(0).delayId_, hub.delayEvents_.Get(0).line_, hub.delayEvents_.Get(0).wait_,
                hub.delayEvents_.Get(0).hour_, hub.delayEvents_.Get(0).args_));
            // 19 of the 20 remaining steps change nothing, and the next one resumes the event and
            // adds its 7 points.
            Steps(hub, 19);
            Assert.Equal(1, s.User.GetResearchPoint(0));
            Assert.True(hub.Update_events());
            Assert.Equal(8, s.User.GetResearchPoint(0));
            Assert.Equal(0, hub.delayEvents_.Size());
        }
    }
}
