/*
 * Drives the club screen's photo mode from CaptureMode to its end by the back key, by the share's
 * completion, or by FinishCapture followed by another state. Sharing goes through the static
 * delegate ClubPhoto.shareScreenshot_, which the constructor replaces: each share lands in shared_
 * and its callback in done_, so a test decides when the share completes. Keys are pressed between
 * frames, and the next frame acts on them and repaints the texts that Drew searches.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.surface;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>
    /// The club screen's photo mode: the drawing quality during the mode, the shoot button and hints, the
    /// shot that hides the overlay until the next step, the share's text and link, and the ways out.
    /// </summary>
    [Collection("Core")]
    public sealed class ClubPhotoTests : IDisposable
    {
        private readonly ClubScreenRig rig_ = new ClubScreenRig(sets: true);
        private readonly List<(string Text, string Url)> shared_ = new List<(string, string)>();
        private SNSShareUtil.OnCaptureCompleted? done_;

        public ClubPhotoTests()
        {
            // The delegate is static and outlives the test. The rig's field initializer has kept
            // the earlier one before this body runs, and the rig's Dispose puts it back, so the
            // rig must be created first.
            ClubPhoto.shareScreenshot_ = (text, url, done) =>
            {
                shared_.Add((text, url));
                done_ = done;
            };
            // Starts from a quality other than the mode's 1, so that both the switch to 1 and the
            // return to 0 show.
            rig_.Save[AppData.SAVEI_QUALITY] = 0;
        }

        public void Dispose() => rig_.Dispose();

        private GameForm Club => rig_.Club;

        [Fact]
        public void The_mode_draws_at_quality_one_with_its_shoot_button_and_the_back_key_leaves_it_as_it_was()
        {
            Club.CaptureMode();
            Assert.Equal(GameForm.STATE_CAPTURE, Club.state_);
            Assert.Equal(1, rig_.Save[AppData.SAVEI_QUALITY]);
            rig_.Frames(1);
            Assert.True(rig_.Drew(Texts.LT(ClubPhoto.STR_CAPTURE_BUTTON)), rig_.AllTexts());
            // the button clicks the select key
            Assert.Contains(ClubScreenRig.Touches(), c => c.id == GameView.ID_KEYCLICK && c.value == 0 && c.y > 180);
            Assert.Equal(AppData.softLabels_[AppData.SOFT_MODORU], Canvas.GetInstance().GetSoftLabelR());

            ClubScreenRig.Press(Canvas.KEY_SOFT2);
            rig_.Frames(1);
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Assert.Equal(0, rig_.Save[AppData.SAVEI_QUALITY]);
            Assert.Empty(shared_);
        }

        [Fact]
        public void A_shot_hides_the_overlay_until_the_next_step_and_shares_the_message_with_the_games_link()
        {
            Club.CaptureMode();
            rig_.Frames(1);
            ClubScreenRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(1);
            Assert.True(Club.Is_captured());
            // The frame that takes the shot also paints without the button, so the captured flag
            // must be set before that paint.
            Assert.False(rig_.Drew(Texts.LT(ClubPhoto.STR_CAPTURE_BUTTON)), rig_.AllTexts());
            (string text, string url) = shared_.Single();
            Assert.Equal(Texts.LT(ClubPhoto.STR_CAPTURE_SHARE) + "\n#Venmarworks\n", text);
            Assert.Equal(MyConfig.Get_shareURL(), url);

            rig_.Frames(1);
            Assert.False(Club.Is_captured());
            Assert.True(rig_.Drew(Texts.LT(ClubPhoto.STR_CAPTURE_BUTTON)), rig_.AllTexts());
            Assert.Equal(GameForm.STATE_CAPTURE, Club.state_);
        }

        [Fact]
        public void The_shares_completion_ends_the_mode_without_writing_the_players_save()
        {
            Club.CaptureMode();
            rig_.Frames(1);
            ClubScreenRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(1);
            // Completes the share by hand with no frame in between, so the state and quality
            // checked next must be changed by the callback itself.
            done_!();
            Assert.Equal(GameForm.STATE_MAIN, Club.state_);
            Assert.Equal(0, rig_.Save[AppData.SAVEI_QUALITY]);
            rig_.Frames(3);
            Assert.Null(Club.GetFirstScript());
            Assert.DoesNotContain(ClubScreenRig.SubForms(), s => s.type_ == SubForm.TYPE_SAVE);
            Assert.DoesNotContain(rig_.Hub.Saves, s => !s.Auto);
        }

        [Fact]
        public void A_completion_that_arrives_after_the_mode_has_ended_changes_nothing()
        {
            Club.CaptureMode();
            rig_.Frames(1);
            ClubScreenRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(1);
            Club.FinishCapture();
            Club.ChangeState(GameForm.STATE_BACK);
            // The value 2 is neither the mode's quality (1) nor the one kept from before it (0),
            // so a late callback that wrote either would be noticed.
            rig_.Save[AppData.SAVEI_QUALITY] = 2;
            done_!();
            Assert.Equal(GameForm.STATE_BACK, Club.state_);
            Assert.Equal(2, rig_.Save[AppData.SAVEI_QUALITY]);
        }
    }
}
