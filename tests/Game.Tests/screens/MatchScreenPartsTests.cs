/*
 * Checks the match screen's parts one at a time: the pinch zoom, the clock and bar arithmetic, the
 * autosave rule, the script queue and the delayed events. The arithmetic is tested through static
 * helpers that need no open screen. The zoom tests use a bare BasketForm with a replaced touch
 * clock, while the queue and event tests open a real match through MatchScreenRig and step it by
 * hand with Script and Update_matchDelayEvent. The touch delegates are static, so the zoom tests
 * restore them in a finally block.
 */
using System;
using Xunit;
using game.render;
using game.rules.match;
using game.screens;

namespace game.tests.screens
{
    /// <summary>The match screen's zoom, clock, command queue and delayed events.</summary>
    [Collection("Core")]
    public class MatchScreenPartsTests
    {
        // ---- zoom -----------------------------------------------------------------------------------

        [Theory]
        [InlineData(40, 40)]
        [InlineData(100, 100)]
        // the dead band: 100 to 140 all give 100
        [InlineData(120, 100)]
        [InlineData(140, 100)]
        [InlineData(141, 101)]
        [InlineData(240, 200)]
        public void ThePinchReferenceHasADeadBandAboveOneHundred(int reference, int zoom)
        {
            // The zoom follows the reference up to 100, holds at 100 through 140, then runs 40
            // behind it: 141 gives 101 and 240 gives 200. A zoom limit of 200 therefore
            // corresponds to a reference of 240.
            Assert.Equal(zoom, BasketForm.Get_pinchZoom(reference));
        }

        /// <summary>
        /// Swaps the static touch clock and wheel test for stubs and returns the previous
        /// delegates, which the caller must put back. The time is a one-element array so that the
        /// test can advance it after the lambda has captured it.
        /// </summary>
        private static (BasketForm Screen, Func<long> Clock, Func<bool> Wheel) Pinching(long[] now)
        {
            var saved = (MatchCourtTouch.touchClock_, MatchCourtTouch.touchWheel_);
            MatchCourtTouch.touchClock_ = () => now[0];
            MatchCourtTouch.touchWheel_ = () => false;
            return (new BasketForm(), saved.Item1, saved.Item2);
        }

        [Fact]
        public void PinchingIsClampedFromSixtyToTwoHundredOnANarrowViewAndFromSeventyFiveOnAWideOne()
        {
            long[] now = { 1000 };
            var (screen, clock, wheel) = Pinching(now);
            try
            {
                using (new SubFormRig())
                {
                    Assert.Equal(new[] { 60, 200 }, screen.GetScaleRange());
                    // The same array instance comes back while the view is unchanged, so callers
                    // share it and must not write to it.
                    Assert.Same(screen.GetScaleRange(), screen.GetScaleRange());
                    for (int i = 0; i < 30; i++)
                    {
                        // Time moves by only 10 per step, less than the gap of 20 that the next
                        // test treats as one continuous gesture.
                        now[0] += 10;
                        screen.Proc_pinch(-20);
                    }
                    Assert.Equal(60, screen.scale_);
                    for (int i = 0; i < 30; i++)
                    {
                        now[0] += 10;
                        // Up by 600 in total, exactly as much as the way down. Had the reference
                        // run on below the lower limit, these steps would merely bring it back to
                        // its start and the zoom would fall short of 200.
                        screen.Proc_pinch(20);
                    }
                    Assert.Equal(200, screen.scale_);
                    screen.SetScale(10);
                    Assert.Equal(60, screen.scale_);
                }
                // The first rig is disposed before the wide one is built. The same screen object
                // now stops at 75, so the range follows the current view and not the one at
                // construction.
                using (new SubFormRig(480, 280))
                {
                    screen.SetScale(10);
                    Assert.Equal(75, screen.scale_);
                }
            }
            finally
            {
                // Runs even when an assertion fails; otherwise later tests would read time from
                // this test's frozen clock.
                MatchCourtTouch.touchClock_ = clock;
                MatchCourtTouch.touchWheel_ = wheel;
            }
        }

        [Fact]
        public void PinchingOutFromTheDeadBandWaitsForTheReferenceUnlessAPauseStartsANewGesture()
        {
            long[] now = { 1000 };
            var (screen, clock, wheel) = Pinching(now);
            try
            {
                using var rig = new SubFormRig();
                // Reference and zoom have to agree at the start: 120 lies in the dead band, which
                // gives 100. The last pinch time is set too, so the first call counts as part of a
                // running gesture.
                screen.pinchScaleValue_ = 120;
                screen.scale_ = 100;
                screen.lastPinchTime_ = now[0];
                // within one gesture: 120 + 10 stays in the band
                now[0] += 20;
                screen.Proc_pinch(10);
                Assert.Equal(130, screen.pinchScaleValue_);
                Assert.Equal(100, screen.scale_);
                Assert.False(screen.touchDragCamera_);
                // after a pause the reference jumps to the band's top first
                now[0] += 200;
                screen.Proc_pinch(10);
                // The gap of 200 starts a new gesture: the reference goes from 130 to 140, the
                // pinch adds 10, and 150 less 40 gives a zoom of 110. Without the jump it would be
                // 140 and the zoom would still be 100.
                Assert.Equal(150, screen.pinchScaleValue_);
                Assert.Equal(110, screen.scale_);
            }
            finally
            {
                MatchCourtTouch.touchClock_ = clock;
                MatchCourtTouch.touchWheel_ = wheel;
            }
        }

        // ---- clock ----------------------------------------------------------------------------------

        [Theory]
        [InlineData(0, false, 20, 0, 0, 0)]
        [InlineData(1, false, 19, 5, 8, 0)]
        [InlineData(659, false, 9, 0, 0, 1)]
        // the end of the first half: 00:00 and the second quarter's label; 20:00 and the third once the second half is on
        [InlineData(1200, false, 0, 0, 0, 1)]
        [InlineData(1200, true, 20, 0, 0, 2)]
        [InlineData(1800, true, 9, 5, 9, 3)]
        [InlineData(2400, true, 0, 0, 0, 3)]
        public void TheClockCountsEachHalfDownFromTwentyMinutes(int t, bool second, int m, int tens, int units, int quarter)
        {
            // Once a half is running the digits show one second less than the plain remainder: at
            // 1 they read 19:58, at 659 they read 9:00, and at 1800 in the second half 9:59. The
            // start of a half shows the full 20:00, and its end stays at 0:00.
            Assert.Equal(new[] { m, tens, units }, BasketForm.Get_clockDigits(t, second));
            // The label changes every 600 seconds but cannot leave its half: 1200 would give 2,
            // yet stays 1 until the second half is on, and 2400 stays 3.
            Assert.Equal(quarter, BasketForm.Get_quarterFrame(t, second, false));
            // With the last argument set, the frame is 4 in each of these rows, whatever the time
            // and the half.
            Assert.Equal(4, BasketForm.Get_quarterFrame(t, second, true));
        }

        [Theory]
        [InlineData(240, 69)]
        [InlineData(220, 59)]
        [InlineData(480, 189)]
        public void TheNamePanelsStretchWithTheBar(int laid, int width)
        {
            // The three rows fit half the bar less 51: 240 gives 120 - 51 = 69, and 480 gives 189.
            Assert.Equal(width, BasketForm.Get_topBarNameWidth(laid));
        }

        [Fact]
        public void TheFadeAfterTheIntroDarkensFullyInSeventeenSteps()
        {
            Assert.Equal(0, BasketForm.Get_fadeOutAlpha(0));
            Assert.Equal(255, BasketForm.Get_fadeOutAlpha(17));
            // Past step 17 the value is held at 255 and does not overflow, so the court stays dark
            // for the rest of the fade.
            Assert.Equal(255, BasketForm.Get_fadeOutAlpha(24));
        }

        // ---- the end of the match -------------------------------------------------------------------

        [Theory]
        [InlineData(10, 3, false)]
        [InlineData(10, 2, true)]
        [InlineData(9, 3, true)]
        public void TheEndOfAMatchSavesExceptAtTheCalendarsLastStop(int year, int month, bool saves)
        {
            // Year and month must both match to suppress the save; the other two rows each change
            // one of them and save again.
            Assert.Equal(saves, BasketForm.Is_autoSaveAtMatchEnd(year, month));
        }

        // ---- the command queue and the delayed events -----------------------------------------------

        [Fact]
        public void TheQueueRunsSceneMarksAndStateChangesAtOnceAndStopsAtACard()
        {
            using var rig = new MatchScreenRig();
            BasketForm s = rig.Screen;
            // Opening the match may already have queued entries, and the checks below look at the
            // head of the queue.
            s.ClearScript();
            s.AddCommandScene(1);
            s.AddCommandGMChangeState(GameManager.STATE_GOAL);
            s.AddCommandCard(1, 0, 3);
            s.AddCommandEvent(5);
            s.Script();
            Assert.Equal(GameManager.STATE_GOAL, MatchScreenRig.Match.state_);
            // A card entry is stored as its command id, a 0, then the three arguments in order. It
            // stays at the head after the pass.
            Assert.Equal(new[] { BasketForm.SCR_CARD, 0, 1, 0, 3 }, s.GetFirstScript());
            s.Script();
            // A second pass does not get past the card either, so the event queued behind it
            // waits.
            Assert.Equal(BasketForm.SCR_CARD, s.GetFirstScript()![0]);

            s.ClearScript();
            s.AddCommandWait(3);
            // Null arguments are allowed and give an entry of the command id alone, as the next
            // check shows.
            s.AddCommandSpecial(null);
            s.AddCommandSpecial(new[] { 7, 8 });
            s.Script();
            // the wait opens a wait window and ends the pass; the special entries go one per pass
            Assert.Equal(new[] { BasketForm.SCR_SPECIAL }, s.GetFirstScript());
            s.Script();
            Assert.Equal(new[] { BasketForm.SCR_SPECIAL, 7, 8 }, s.GetFirstScript());
            s.Script();
            // An empty queue is reported as null, not as an empty array.
            Assert.Null(s.GetFirstScript());
            rig.Rig.Frames(1);
            Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(SubForm.TYPE_WAIT, ((SubForm)SubFormRig.Top!).type_);
        }

        [Fact]
        public void ADelayedEventRunsOnceAtItsStepEvenWhenRegisteredTwice()
        {
            using var rig = new MatchScreenRig();
            BasketForm s = rig.Screen;
            // The hub has noted events since the match was opened; clearing them lets the checks
            // below compare the whole list.
            rig.Hub.Events.Clear();
            BasketForm.Regist_matchDelayEvent(1004, 3, "Name");
            // A second registration of an id still waiting is dropped, not merged: the event later
            // runs once, with "Name" and not "Other".
            BasketForm.Regist_matchDelayEvent(1004, 3, "Other");
            BasketForm.Regist_matchDelayEvent(1024, 0, null);
            s.Update_matchDelayEvent();
            Assert.Equal(new[] { "1024" }, rig.Hub.Events);
            s.Update_matchDelayEvent();
            Assert.Single(rig.Hub.Events);
            s.Update_matchDelayEvent();
            // A delay of 3 runs on the third update, while the delay of 0 already ran on the
            // first. The null argument was noted as the bare id.
            Assert.Equal(new[] { "1024", "1004 Name" }, rig.Hub.Events);
            s.Update_matchDelayEvent();
            Assert.Equal(2, rig.Hub.Events.Count);
            // Events leave the list once they have run, so a further update finds nothing to
            // repeat.
            Assert.Equal(0, s.matchEventList_.Size());
        }
    }
}
