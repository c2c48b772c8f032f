/*
 * Checks how SubFormEx windows play their timeline, wait out a chosen key, turn pages and close.
 * The timeline tests call UpdateEvent straight on a ProbeWindow that is never pushed, so no frame
 * loop moves it in between. The tests of input and closing push a window through
 * EditorWindowForm.Of onto the rig's form stack, then feed it taps or presses and step frames
 * before they look. ProbeWindow's overrides append to one list, calls, so a single comparison
 * covers both which hooks ran and in what order.
 */
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using Xunit;
using game.screens;
using game.screens.core;
using game.tests.screens;
using game.view;
using game.view.editor;
using game.view.editor.samples;

namespace game.tests.view.editor
{
    /// <summary>A form-editor window that records its hooks; key SELECT is an image button drawn at (40, 60, 30, 20).</summary>
    internal sealed class ProbeWindow : SubFormEx
    {
        public readonly List<string> calls = new List<string>();
        public bool closes = true;

        public ProbeWindow(bool button = true, int pages = 0)
        {
            maxPage_ = pages;
            if (button)
            {
                // This entry is what makes SELECT wait before OnTouch; without it OnTouch is
                // called in the frame of the press. The image has the size of the touch area that
                // Draw registers.
                imageByKeyId_[Key.ID.SELECT] = new ImageDataByKeyId(MyEffect.SolidImage(30, 20, 255, 0, 0), 0, 0, -1, -1, 0, 0, false, false);
            }
        }

        public List<MyFrameEvent> Events => listFrameEvents_;

        /// <summary>
        /// noEvent is the jump target that stands for no jump; the tests pass 9, an id that none of
        /// their events has.
        /// </summary>
        public void Timeline(int frames, int noEvent)
        {
            maxTimeLineFrameNum_ = frames;
            maxTimeLineEventId = noEvent;
        }

        public override void Draw(Graphics g)
        {
            if (loopCounterEx_ < 0) return;
            // Only the top form offers the area, so a window covered by another has nothing to
            // tap.
            if (ReferenceEquals(FormManager.GetInstance().GetTopForm(), Form))
            {
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 40, 60, 30, 20, Key.VALUE_KEY | (int)Key.ID.SELECT);
            }
            base.Draw(g);
        }

        /// <summary>
        /// The result decides the closing: true starts the countdown in FinishFrame, false leaves
        /// it at -1 and the window open.
        /// </summary>
        public override bool OnTouch(Key.ID id)
        {
            calls.Add("touch " + id);
            return closes;
        }

        /// <summary>
        /// The closing sequence calls this one first and then the overload with the key; a window
        /// ended by RequestEnd gets neither.
        /// </summary>
        public override void OnFinish() => calls.Add("finish");

        public override void OnFinish(Key.ID id) => calls.Add("finish " + id);

        public override void OnTimeLineEvent(int eventId) => calls.Add("event " + eventId);

        public override void UpdatePage() => calls.Add("page " + pageNum_);
    }

    public class SubFormExTimelineTests
    {
        [Fact]
        public void Frame_events_report_stop_jump_and_end_and_a_cycle_of_jumps_ends()
        {
            var w = new ProbeWindow(button: false);
            w.Timeline(5, 9);
            w.Events.Add(new MyFrameEvent(0, 1, 9, false, false, -1));
            w.Events.Add(new MyFrameEvent(1, 2, 3, false, false, -1));    // jumps to event 3 at frame 4
            w.Events.Add(new MyFrameEvent(4, 3, 9, true, false, -1));     // stops
            w.Events.Add(new MyFrameEvent(2, 4, 7, false, false, -1));    // jumps to a missing event
            w.IsPlayTimeLine = true;
            // Event 2 runs, its jump leads to event 3 on frame 4, and that one stops the play:
            // hence two calls, frame 4 and playing false.
            Assert.True(w.UpdateEvent(w.Events[1]));
            Assert.Equal((4, false), (w.CurrentTimeLineFrame, w.IsPlayTimeLine));
            Assert.Equal(new[] { "event 2", "event 3" }, w.calls);
            Assert.False(w.UpdateEvent(w.Events[3]));
            // The lookup goes by event id, not by place in the list: id 4 sits on frame 2.
            Assert.Equal(2, w.GetTimeLineFrame(4));

            w.calls.Clear();
            w.SetCurrentTimeLineFrame(-1, true);
            Assert.Equal((4, false), (w.CurrentTimeLineFrame, w.IsPlayTimeLine));   // frame -1: nothing at all

            // two events that jump to each other: the step ends after its jumps are spent
            var loop = new ProbeWindow(button: false);
            loop.Timeline(5, 9);
            loop.Events.Add(new MyFrameEvent(0, 1, 2, false, false, -1));
            loop.Events.Add(new MyFrameEvent(3, 2, 1, false, false, -1));
            Assert.True(loop.UpdateEvent(loop.Events[0]));
            // One call for the starting event and one for each jump allowed, so the count is the
            // limit plus one.
            Assert.Equal(SubFormEx.MAX_EVENT_JUMPS + 1, loop.calls.Count);
        }
    }

    [Collection("Core")]
    public class SubFormExTests
    {
        // The sub-screen a window runs in, as the form stack holds it.
        private static FormBase Sub(SubFormEx w) => (FormBase)w.Form!;

        private static ProbeWindow Open(SubFormRig rig, ProbeWindow w)
        {
            SubFormRig.Forms.Push(EditorWindowForm.Of(w));
            // Eight frames carry the window past its opening effect; the sample list window below
            // still shows only its frame after two.
            rig.Frames(8);
            return w;
        }

        [Fact]
        public void A_click_on_a_keyed_button_waits_16_frames_then_closes_in_three()
        {
            using var rig = new SubFormRig();
            ProbeWindow w = Open(rig, new ProbeWindow());
            // The point lies inside the touch area, which spans x 40 to 70 and y 60 to 80.
            SubFormRig.Tap(55, 70);
            rig.Frames(2);
            // The counter runs down from WAIT_SELECT_FRAME and stands one below it after these two
            // frames; the frames stepped next use up the rest and bring the OnTouch call.
            Assert.Equal(SubFormEx.WAIT_SELECT_FRAME - 1, w.WaitSelectCounter);
            Assert.Empty(w.calls);
            rig.Frames(SubFormEx.WAIT_SELECT_FRAME - 1);
            Assert.Equal(new[] { "touch SELECT" }, w.calls);
            // OnTouch returned true, so the closing countdown stands at its full length and no
            // finish hook has run yet.
            Assert.Equal(SubFormEx.FINISH_PRODCTION_TIME, w.FinishFrame);
            rig.Frames(3);
            Assert.Equal(new[] { "touch SELECT", "finish", "finish SELECT" }, w.calls);
            Assert.True(w.IsFinished);
            Assert.DoesNotContain(Sub(w), SubFormRig.Alive());
        }

        [Fact]
        public void A_key_without_button_data_is_decided_in_the_same_frame()
        {
            using var rig = new SubFormRig();
            ProbeWindow w = Open(rig, new ProbeWindow(button: false) { closes = false });
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig.Frames(1);
            Assert.Equal(new[] { "touch SELECT" }, w.calls);
            // A FinishFrame of -1 means that no closing is under way.
            Assert.Equal((0, -1), (w.WaitSelectCounter, w.FinishFrame));
        }

        // pages, presses -> page after them
        [Theory]
        [InlineData(3, new[] { Canvas.KEY_RIGHT, Canvas.KEY_RIGHT, Canvas.KEY_RIGHT }, 0)]
        [InlineData(3, new[] { Canvas.KEY_LEFT }, 2)]
        [InlineData(0, new[] { Canvas.KEY_LEFT }, -1)]
        [InlineData(0, new[] { Canvas.KEY_RIGHT }, 0)]
        public void Left_and_right_turn_the_pages_round(int pages, int[] keys, int page)
        {
            // With 3 pages, three presses to the right go 0, 1, 2 and back to 0, and one to the
            // left goes from 0 to 2. With 0 pages, left ends on -1 and right on 0.
            using var rig = new SubFormRig();
            ProbeWindow w = Open(rig, new ProbeWindow(button: false, pages: pages));
            foreach (int k in keys)
            {
                SubFormRig.Press(k);
                rig.Frames(2);
            }
            Assert.Equal(page, w.PageNum);
            Assert.DoesNotContain("touch LEFT", w.calls);                  // paging never asks whether to close
            Assert.Contains(Sub(w), SubFormRig.Alive());
        }

        [Fact]
        public void Request_end_closes_at_the_next_update_without_the_closing_sequence()
        {
            using var rig = new SubFormRig();
            var events = new List<SubFormEx.EVENT_ID>();
            // The hook is static, so it outlives this window and has to be reset in the finally
            // block. It is set before Open because the START event comes while the window opens.
            SubFormEx.onEvent_ = (_, _, e) => { events.Add(e); return true; };
            try
            {
                ProbeWindow w = Open(rig, new ProbeWindow(button: false));
                w.RequestEnd();
                rig.Frames(1);
                Assert.DoesNotContain(Sub(w), SubFormRig.Alive());
                // Neither OnTouch nor a finish hook was called; the END event is the only notice
                // of this way out.
                Assert.Empty(w.calls);
                Assert.Equal(new[] { SubFormEx.EVENT_ID.START, SubFormEx.EVENT_ID.END }, events);
            }
            finally
            {
                SubFormEx.onEvent_ = null;
            }
        }

        [Fact]
        public void The_sample_list_window_opens_with_its_rows_and_a_key_closes_it_but_not_its_subclass()
        {
            using var rig = new SubFormRig();
            var form = new TestForm(null, null);
            SubFormRig.Forms.Push(EditorWindowForm.Of(form));
            rig.Frames(2);
            Assert.False(rig.Drew("0"));                                  // the opening effect shows the frame only
            rig.Frames(6);
            Assert.True(rig.Drew("0"), rig.AllTexts());                   // then the rows, reading "0" without texts of their own
            SubFormRig.Press(Canvas.KEY_DOWN);
            rig.Frames(1);
            // The countdown starts within the frame of the press, with no selection wait before
            // it.
            Assert.Equal(SubFormEx.FINISH_PRODCTION_TIME, form.FinishFrame);
            rig.Frames(4);
            Assert.DoesNotContain(Sub(form), SubFormRig.Alive());

            var sub = new TestFormSub(null, null);
            SubFormRig.Forms.Push(EditorWindowForm.Of(sub));
            rig.Frames(8);
            SubFormRig.Press(Canvas.KEY_DOWN);
            rig.Frames(1);
            // The same key moves the list's selection from none to row 0 here, and the window
            // stays open.
            Assert.Equal((-1, 0), (sub.FinishFrame, sub.List!.GetSelectId()));
            SubFormRig.Press(Canvas.KEY_SOFT2);                           // the back soft key closes every sample window
            rig.Frames(5);
            Assert.DoesNotContain(Sub(sub), SubFormRig.Alive());
        }

        [Fact]
        public void The_key_frame_window_shows_its_picture_only_at_the_frames_of_visible_key_frames()
        {
            var w = new TestForm2();
            var shown = new List<(bool, int, int, int, int)>();
            for (int frame = 0; frame < 5; frame++)
            {
                // Setting the frame is enough to update Pose5; the window is neither pushed nor
                // drawn.
                w.SetCurrentTimeLineFrame(frame, false);
                KeyFramePose p = w.Pose5;
                shown.Add((p.Visible, p.X, p.Y, p.Width, p.Height));
            }
            Assert.Equal((true, 134, 40, 45, 44), shown[0]);
            // Frames 1 to 3 hide the picture instead of blending the poses of frames 0 and 4.
            Assert.False(shown[1].Item1);
            Assert.False(shown[2].Item1);
            Assert.False(shown[3].Item1);
            Assert.Equal((true, 23, 126, 56, 42), shown[4]);
        }
    }
}
