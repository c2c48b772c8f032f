/*
 * Checks the club screen's state machine on a freshly started game, one rig per test case. Tests
 * advance it either by whole frames with rig_.Frames, which also handle keys, pushed sub-screens
 * and painting, or by a direct Club._update(0), which runs one step and exposes its result.
 * Effects are read from the save's calendar ints, the screen's counters and the events and saves
 * noted by the rig's hub. The screen, camera and managers are reached through shared statics, so
 * the "Core" collection keeps these tests from running in parallel with others in it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.events;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Camera = game.rules.match.Camera;

namespace game.tests.screens
{
    /// <summary>
    /// The club screen's frame on a new game: its states and their soft keys, the steps of a frame at both
    /// speeds, the covering picture, the glides, the end of the application, the command queue, the events
    /// and delayed events of the main state, and a play through to the first month's end.
    /// </summary>
    [Collection("Core")]
    public sealed class ClubScreenStateTests : IDisposable
    {
        private readonly ClubScreenRig rig_ = new ClubScreenRig();

        public void Dispose() => rig_.Dispose();

        private GameForm Club => rig_.Club;

        [Fact]
        public void A_new_game_hands_over_to_the_club_screen_in_its_main_state_with_save_and_menu_on_the_soft_keys()
        {
            Assert.Same(Club, ClubScreenRig.Top);
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Canvas canvas = Canvas.GetInstance();
            Assert.Equal(AppData.softLabels_[AppData.SOFT_SAVE], canvas.GetSoftLabelL());
            Assert.Equal(AppData.softLabels_[AppData.SOFT_MENU], canvas.GetSoftLabelR());
            // the last frame was drawn to its end (the draw's last mark is 40)
            Assert.Equal("GameForm:0,-1,40", Club.ToString());
            Assert.NotNull(Club.Menus.Main);
            Assert.Equal(SubForm.TYPE_MAIN_MENU, Club.Menus.Main!.type_);
        }

        /// <summary>
        /// Each case names a state and the indices into AppData.softLabels_ expected on the left
        /// and right keys.
        /// </summary>
        [Theory]
        [InlineData(GameForm.STATE_BUILD, AppData.SOFT_NONE, AppData.SOFT_MODORU)]
        [InlineData(GameForm.STATE_CAPTURE, AppData.SOFT_NONE, AppData.SOFT_MODORU)]
        [InlineData(GameForm.STATE_TOMATCH, AppData.SOFT_NONE, AppData.SOFT_NONE)]
        [InlineData(GameForm.STATE_BASKET, AppData.SOFT_SAVE, AppData.SOFT_MENU)]
        public void Entering_a_state_shows_its_captions_and_starts_its_counters_again(int state, int left, int right)
        {
            rig_.Frames(3);
            // A non-zero step makes the reset visible, since ChangeState must bring it back to 0
            // along with both counters.
            Club.step_ = 4;
            Club.ChangeState(state);
            // No frame runs here, so the canvas is told directly to take over the new captions
            // before they are read.
            Canvas.GetInstance().UpdateSoftLabel();
            Assert.Equal((state, 0, 0, 0), (Club.state_, Club.stateCnt_, Club.step_, Club.stepCnt_));
            Assert.Equal(AppData.softLabels_[left], Canvas.GetInstance().GetSoftLabelL());
            Assert.Equal(AppData.softLabels_[right], Canvas.GetInstance().GetSoftLabelR());
            Club.ChangeState(state);
            Assert.Equal(0, Club.stateCnt_);
        }

        [Fact]
        public void The_fast_speed_runs_two_steps_a_frame_in_the_main_state_only_and_the_frame_counter_once()
        {
            // Read before any of the three frames of the main state below, which is why the later
            // check expects exactly 3 more: the fast frame runs two steps but counts once.
            // Counting per step would give 4.
            int monthCnt = rig_.User.paramI_[UserData.PARAMI_MONTHUPDATE_CNT];
            // Puts the calendar at the very start of a week, so that the few steps measured here
            // do not meet a week's end.
            rig_.Date(0, 0, 0, 0);
            rig_.Frames(1);
            int[] save = rig_.Save;
            int t0 = save[AppData.SAVEI_TIME], c0 = Club.stateCnt_;
            rig_.Frames(1);
            Assert.Equal(AppData.FRAME_TIME1, save[AppData.SAVEI_TIME] - t0);
            Assert.Equal(1, Club.stateCnt_ - c0);

            save[AppData.SAVEI_GAME_SPEED] = 1;
            t0 = save[AppData.SAVEI_TIME];
            c0 = Club.stateCnt_;
            rig_.Frames(1);
            Assert.Equal(2 * AppData.FRAME_TIME1, save[AppData.SAVEI_TIME] - t0);
            Assert.Equal(2, Club.stateCnt_ - c0);
            Assert.Equal(monthCnt + 3, rig_.User.paramI_[UserData.PARAMI_MONTHUPDATE_CNT]);

            // another state: one step, and no time passes
            Club.ChangeState(GameForm.STATE_BACK);
            t0 = save[AppData.SAVEI_TIME];
            rig_.Frames(1);
            // The speed is still 1 here, so a second step in this state would have made the
            // counter 2.
            Assert.Equal(1, Club.stateCnt_);
            Assert.Equal(t0, save[AppData.SAVEI_TIME]);
        }

        [Fact]
        public void The_covering_picture_ignores_select_for_nine_steps_and_then_returns_to_the_main_state()
        {
            Club.ChangeState(GameForm.STATE_BACK);
            // Eight frames leave the first press to the ninth step, which ignores it. A frame
            // without a key follows, and the second press is taken by the eleventh step.
            rig_.Frames(8);
            ClubScreenRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(1);
            Assert.Equal(GameForm.STATE_BACK, Club.state_);
            rig_.Frames(1);
            ClubScreenRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(1);
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
        }

        [Fact]
        public void The_application_closes_on_the_second_step_of_its_state_not_the_first()
        {
            Club.ChangeState(GameForm.STATE_APPLI_QUIT);
            // The first step must leave the forms on the stack. The second returns true, and the
            // stack is found empty only after a whole frame has run.
            Club._update(0);
            Assert.True(ClubScreenRig.Forms.GetFormsNum() > 0);
            Assert.True(Club._update(0));
            rig_.Frames(1);
            Assert.Equal(0, ClubScreenRig.Forms.GetFormsNum());
        }

        [Fact]
        public void A_glide_to_a_character_that_has_gone_returns_at_once_and_adds_no_time()
        {
            // With no character to follow, the glide has no target, so a single step has to fall
            // back to the main state instead of reading a position.
            Camera.GetInstance().subPlayer_ = null;
            Club.ChangeState(GameForm.STATE_CAMERA_MOVE_PLAYER);
            int t = rig_.Save[AppData.SAVEI_TIME];
            Assert.False(Club._update(0));
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Assert.Equal(t, rig_.Save[AppData.SAVEI_TIME]);
        }

        [Theory]
        [InlineData(3f, 4f, false)]     // 5 away: not closer than the slowest step (5): one step of 5
        [InlineData(2f, 2f, true)]      // under 3 away: closer than the slowest step, arrives at once
        [InlineData(6f, 0f, false)]     // 6 away: one step of 5
        [InlineData(300f, 400f, false)] // 500 away: steps of 26
        public void A_glide_to_a_point_steps_faster_from_farther_and_snaps_when_the_rest_is_shorter_than_a_step(float dx, float dy, bool arrives)
        {
            // The camera and its cursor start at the same point, so the distance to the target is
            // exactly the (dx, dy) of the case.
            Camera.pos = new Vector3D(100, 50, 0);
            Camera.cursor_pos = new Vector3D(100, 50, 0);
            bool arrived = GameForm.GlideStep(100 + dx, 50 + dy);
            Assert.Equal(arrives, arrived);
            float moved = MathF.Sqrt((Camera.pos.x_ - 100) * (Camera.pos.x_ - 100) + (Camera.pos.y_ - 50) * (Camera.pos.y_ - 50));
            float dist = MathF.Sqrt(dx * dx + dy * dy);
            // The step grows in a line from 5 at a distance of 10 to 26 at 150 and is held to that
            // range outside it: 80 away would give 5 + 70 * 21 / 140 = 15.5, while 500 away gives
            // 78.5, cut to 26. On arrival the camera moves the whole remaining distance instead.
            float expected = arrives ? dist : Math.Clamp(5 + (dist - 10) * 21 / 140, 5, 26);
            Assert.Equal(expected, moved, 2);
        }

        [Fact]
        public void An_event_glide_goes_to_where_the_character_stands_and_returns_to_the_main_state_on_arrival()
        {
            Player visitor = new Player();
            visitor.paramI_[Player.PARAMI_CHARATYPE] = Player.CHARATYPE_SCHOOL_GUEST;
            visitor.screen_pos_ = new[] { 240, -120, 0 };
            // The fourth value marks the guest as cheering; the first-cheer event below starts its
            // glide with this guest in the list.
            visitor.fukidashiList_.AddElement(new[] { 0, 0, 0, GameForm.FUKIDASHI_SCHOOL_GUEST_CHEER, 0, 0 });
            SchoolManager.GetInstance().playerList_.AddElement(visitor);
            Camera.pos = new Vector3D(0, 0, 0);

            // Event 9 and the first-practice event start no glide with this setup, so the state
            // stays main; only the first-cheer event does.
            Club.Start_cameraMoveEvent(new[] { 62, 9 });
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Club.Start_cameraMoveEvent(new[] { 62, GameForm.CAMERAMOVE_EVENTID_FIRSTPRACTICE });
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Club.Start_cameraMoveEvent(new[] { 62, GameForm.CAMERAMOVE_EVENTID_FIRSTCHEER });
            Assert.Equal(GameForm.STATE_CAMERA_MOVE_POS, Club.state_);
            // Moving the guest after the start shows that the target was fixed when the glide
            // began: the camera must still end at x 240, not 0.
            visitor.screen_pos_[0] = 0;
            // The limit of 40 steps ends the loop even when the glide does not arrive, and the
            // state check after it then fails.
            for (int i = 0; i < 40 && Club.state_ != GameForm.STATE_MAIN; i++)
            {
                Club._update(0);
            }
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Assert.Equal((240f, -120f), (Camera.pos.x_, Camera.pos.y_));
            // The guest was put into a shared manager's list, so it is emptied again.
            SchoolManager.GetInstance().playerList_.RemoveAllElements();
        }

        [Fact]
        public void The_command_queue_runs_scene_marks_and_sub_screens_on_and_stops_after_an_event_a_wait_or_a_special()
        {
            // Empties the queue first, so that the commands below are the only ones and their
            // order is known.
            Club.ClearScript();
            Club.AddCommandScene(1);
            Club.AddCommandSubForm(SubForm.TYPE_SAVE);
            Club.AddCommandEvent(12);
            Club.AddCommandWait(4);
            Club.AddCommandSpecial(new[] { 7, 8 });
            Club.AddCommandSpecial(null);
            Club.Commands.AddCommand(new[] { 99, 1 });
            rig_.Hub.Events.Clear();

            // One call runs the scene mark, the sub-screen and the event, then stops, leaving the
            // wait at the front. The noted text is the event's id and its argument, here the club
            // name given to the new game.
            Assert.True(Club.Script());
            Assert.Equal(new[] { "12 ブルーウイングス" }, rig_.Hub.Events);
            Assert.Equal(new[] { GameForm.SCR_WAIT, 4 }, Club.GetFirstScript());
            Assert.True(Club.Script());
            Assert.Equal(new[] { GameForm.SCR_SPECIAL, 7, 8 }, Club.GetFirstScript());
            Assert.True(Club.Script());
            // A special added with null carries no arguments, so its command is the code alone.
            Assert.Equal(new[] { GameForm.SCR_SPECIAL }, Club.GetFirstScript());
            Assert.True(Club.Script());
            // an unknown command stays and the run ends
            Assert.False(Club.Script());
            Assert.Equal(new[] { 99, 1 }, Club.GetFirstScript());
            Club.ClearScript();
            Assert.Null(Club.GetFirstScript());

            // The sub-screens are looked for on the stack only after frames have run, although
            // their commands were consumed by the calls above.
            rig_.Frames(2);
            List<SubForm> opened = ClubScreenRig.SubForms();
            Assert.Contains(opened, s => s.type_ == SubForm.TYPE_SAVE);
            Assert.Contains(opened, s => s.type_ == SubForm.TYPE_WAIT);
        }

        [Fact]
        public void The_main_state_runs_the_queue_before_the_grounds_and_that_step_adds_no_time()
        {
            // A time of 1000 leaves the calendar away from the start of the week, and the frame
            // after it settles the screen before the event is queued.
            rig_.Date(0, 0, 0, 1000);
            rig_.Frames(1);
            Club.AddCommandEvent(5);
            rig_.Hub.Events.Clear();
            int t = rig_.Save[AppData.SAVEI_TIME];
            // The first step spends itself on the queued event, so the time stands still; the
            // second finds the queue empty and adds one FRAME_TIME1.
            Assert.False(Club._update(0));
            Assert.Equal(new[] { "5 ブルーウイングス" }, rig_.Hub.Events);
            Assert.Equal(t, rig_.Save[AppData.SAVEI_TIME]);
            Assert.False(Club._update(0));
            Assert.Equal(t + AppData.FRAME_TIME1, rig_.Save[AppData.SAVEI_TIME]);
        }

        [Fact]
        public void A_delayed_event_of_wait_one_resumes_on_the_next_main_step_and_the_ones_after_it_wait()
        {
            AppData hub = rig_.Hub;
            hub.delayEvents_.RemoveAllElements();
            // The third argument is the wait and the fifth is the value found in
            // SAVEI_RIDE_TALK_CHARA once the event resumes.
            hub.delayEvents_.Add(new DelayEvent(-1, 0, 1, -1, 3, "a", null));
            hub.delayEvents_.Add(new DelayEvent(-1, 0, 5, -1, -1, "b", null));
            int t = rig_.Save[AppData.SAVEI_TIME];
            Assert.False(Club._update(0));
            Assert.Single(hub.delayEvents_);
            // The second event keeps its full wait of 5, because the step that resumes the first
            // one counts down nothing behind it. The next step brings it to 4.
            Assert.Equal(5, hub.delayEvents_.ElementAt(0).wait_);
            Assert.Equal(3, rig_.Save[AppData.SAVEI_RIDE_TALK_CHARA]);
            Assert.Equal(t, rig_.Save[AppData.SAVEI_TIME]);
            Club._update(0);
            Assert.Equal(4, hub.delayEvents_.ElementAt(0).wait_);
        }

        [Fact]
        public void In_the_fast_speed_a_menu_press_ends_the_frames_steps_with_the_menu_pushed()
        {
            rig_.Save[AppData.SAVEI_GAME_SPEED] = 1;
            rig_.Frames(1);
            int c0 = Club.stateCnt_;
            ClubScreenRig.Press(Canvas.KEY_SOFT2);
            rig_.Frames(1);
            // Two steps would have run at this speed; the menu press ends the frame after the
            // first, so the counter grows by 1. The menu is checked as the top form one frame
            // later.
            Assert.Equal(1, Club.stateCnt_ - c0);
            rig_.Frames(1);
            Assert.IsType<SubForm>(ClubScreenRig.Top);
        }

        [Fact]
        public void The_save_soft_key_opens_the_save_notice_from_the_club_screen()
        {
            rig_.User.savePlace_ = 1;
            ClubScreenRig.Press(Canvas.KEY_SOFT1);
            // Several frames are run because the key, the opening of the notice and the save
            // itself need not fall in the same one; the save is then noted as a normal one, not an
            // interrupted one.
            rig_.Frames(3);
            Assert.Equal(UserData.SAVEPLACE_MAIN, rig_.User.savePlace_);
            Assert.Contains(ClubScreenRig.SubForms(), s => s.type_ == SubForm.TYPE_SAVE);
            Assert.Contains(rig_.Hub.Saves, s => !s.Auto);
        }

        [Fact]
        public void The_club_screen_stands_still_while_a_sub_screen_is_over_it()
        {
            rig_.Frames(1);
            // Both values are read after a frame with the club screen on top, so any change
            // afterwards could only come from the frames run beneath the dialog.
            int t = rig_.Save[AppData.SAVEI_TIME], c = Club.stateCnt_;
            ClubScreenRig.Forms.Push(SubForm.MakeDialog("テスト"));
            rig_.Frames(5);
            Assert.Equal((t, c), (rig_.Save[AppData.SAVEI_TIME], Club.stateCnt_));
        }

        [Fact]
        public void A_new_game_played_at_the_fast_speed_reaches_its_first_month_end_with_the_report_and_its_save()
        {
            UserData club = rig_.User;
            club.On_menuOpenFlag(UserData.MENUOPENID_06_MATCH, false);
            rig_.Save[AppData.SAVEI_GAME_SPEED] = 1;
            int month = rig_.Save[AppData.SAVEI_MONTH];
            bool reported = false;
            // Stops as soon as the month changes; 900 frames are the upper limit, after which the
            // month check below fails instead of the loop running on.
            for (int i = 0; i < 900 && rig_.Save[AppData.SAVEI_MONTH] == month; i++)
            {
                rig_.Frames(1);
                // Gathered over all frames, because the month-end state may be back at none by the
                // time the loop ends.
                reported |= club.paramI_[UserData.PARAMI_ENDMONTH_STATE] != UserData.ENDMONTHSTATE_NONE;
                // whatever opened over the club screen (events, notices) is closed as a player would
                if (!ReferenceEquals(ClubScreenRig.Top, Club))
                {
                    ClubScreenRig.Press(Canvas.KEY_SELECT);
                }
            }
            // Months count from 0 to 11, so a start in month 11 would end in month 0.
            Assert.Equal((month + 1) % 12, rig_.Save[AppData.SAVEI_MONTH]);
            Assert.True(reported);
            (bool auto, int time) = rig_.Hub.Saves.Single(s => s.Auto);
            // The month-end save must hold the old week's last moments, not the new month's start:
            // at two steps a frame its time lies within two FRAME_TIME1 of WEEK_TIME but below it.
            // Single also demands that exactly one such save was noted.
            Assert.InRange(time, Season.WEEK_TIME - 2 * AppData.FRAME_TIME1, Season.WEEK_TIME - 1);
            Assert.Equal(-1, Club.errFunc_);
        }
    }
}
