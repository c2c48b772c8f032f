using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.match;
using game.screens;
using game.tests.support;
using game.view;

namespace game.tests.screens
{
    /// <summary>The match screen as a player meets it: the stadium intro, its skip, the fade, the team edit, the match in play.</summary>
    [Collection("Core")]
    public class MatchScreenFlowTests
    {
        [Fact]
        public void AMatchRunsFromTheIntroThroughTheFadeAndTheEditIntoPlay()
        {
            using var rig = new MatchScreenRig();
            BasketForm s = rig.Screen;
            Assert.Same(s, SubFormRig.Top);
            Assert.Equal(BasketForm.STATE_STADIUM, s.state_);
            // both crowds are fixed before the intro shows them, at least 10 each
            Assert.All(MatchScreenRig.Match.customerNum_, n => Assert.True(n >= 10, "crowd " + n));
            // the top bar shows both clubs over the intro
            Assert.True(rig.Rig.Drew(Texts.LT(rig.Hub.teamData_[MatchScreenRig.AWAY].name_)), rig.Rig.AllTexts());

            // the intro lasts 205 steps, then the court fades for 25
            rig.Rig.Frames(BasketForm.STADIUM_CAMERA_TIME[2] - 2);
            Assert.Equal(BasketForm.STATE_STADIUM, s.state_);
            rig.Rig.Frames(2);
            Assert.Equal(BasketForm.STATE_STADIUM_FADEOUT, s.state_);
            Assert.Empty(rig.Screens);
            rig.Rig.Frames(BasketForm.STADIUM_CAMERA_FADETIME);
            // the cheer seats, with the pre-match edit under them as the start gate (both go directly above the
            // match screen, the edit last); the edit's set-up starts the match once it shows
            Assert.Equal(1, rig.Edits(BasketForm.EDIT_FROMID_MATCH_START));
            Assert.Equal(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME, Assert.IsType<SubForm>(SubFormRig.Top).type_);
            Assert.Equal(SubForm.TYPE_EDIT, Assert.IsType<SubForm>(FormManager.GetInstance().GetForm(FormManager.GetInstance().GetFormsNum() - 2)).type_);
            rig.ToKickOff();
            Assert.Equal(BasketForm.STATE_MAIN, s.state_);
            Assert.NotNull(GameManager.GetInstance().teams_[0]);

            int jumpBall = MatchScreenRig.Match.state_;
            rig.Rig.Frames(300);
            Assert.True(MatchScreenRig.Match.gameTime_ > 0 || MatchScreenRig.Match.state_ != jumpBall, "the match did not run");
            // in play the top bar's names and the player strip are drawn, and the menu soft key is offered
            Assert.True(rig.Rig.Drew(Texts.LT(rig.Hub.teamData_[MatchScreenRig.HOME].name_)), rig.Rig.AllTexts());
            Assert.Equal(5, SubFormRig.Touches().Count(c => c.id == GameView.ID_KEYCLICK && c.value >= GameView.KEYID_USER2 && c.value <= GameView.KEYID_USER6));
            Assert.Equal(Texts.LT(AppData.softLabels_[AppData.SOFT_MENU]), Canvas.GetInstance().GetSoftLabelR());
        }

        // The cheer seats before the match stand over the clock under the bar whole: their top edge does not
        // run through the clock's digits.
        [Fact]
        public void TheCheerSeatsBeforeTheMatchLeaveTheClockWholeOrCoverItWhole()
        {
            using var rig = new MatchScreenRig();
            rig.Hub.resCom_ ??= ClubScreenRig.Set("com");
            rig.Hub.resBasketMatch_ ??= ClubScreenRig.Set("basket_match");
            rig.Screen.stateCnt_ = BasketForm.STADIUM_CAMERA_TIME[2];
            rig.Rig.Frames(BasketForm.STADIUM_CAMERA_FADETIME + 2);
            Assert.Equal(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME, Assert.IsType<SubForm>(SubFormRig.Top).type_);
            rig.Rig.Backend.ClearRecords();
            rig.Rig.Frames(1);
            ScreenRect clock = Assert.Single(rig.Rig.Backend.Pictures(rig.Hub.resBasketMatch_!.GetImage(BasketForm.RESBASKETMATCH_IMG_CLOCK)!));
            ScreenRect window = rig.Rig.Backend.Fills(AppData.COLOR_WINDOW_FILL).Where(f => f.Width < rig.Rig.Backend.ScreenWidth).OrderByDescending(f => f.Width * f.Height).First();
            // the window's frame stands a pixel or two outside its white inside
            Assert.True(window.Top - 2 <= clock.Top || window.Top >= clock.Bottom, "the window at " + window + " cuts through the clock at " + clock);
        }

        [Fact]
        public void TheIntroIsSkippedOnlyFromItsSixtyFifthStep()
        {
            using var rig = new MatchScreenRig();
            BasketForm s = rig.Screen;
            rig.Rig.Frames(10);
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig.Rig.Frames(1);
            Assert.Equal(BasketForm.STATE_STADIUM, s.state_);
            rig.Rig.Frames(BasketForm.STADIUM_SKIP_FROM - s.stateCnt_);
            int panel = s.stadiumMoveCnt_;
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig.Rig.Frames(1);
            // straight to the fade, the attendance panel keeping the look it had
            Assert.Equal(BasketForm.STATE_STADIUM_FADEOUT, s.state_);
            Assert.InRange(s.stadiumMoveCnt_, panel, panel + 1);
        }

        [Fact]
        public void TheEditKeyOpensTheEditOnlyInPlay()
        {
            // The edit key used to open the team edit in every state, before the teams existed (in the
            // intro, the fade, under the pre-match edit): it is taken only in play, where its button is.
            using var rig = new MatchScreenRig();
            BasketForm s = rig.Screen;
            SubFormRig.Press(Canvas.KEY_USER1);
            rig.Rig.Frames(2);
            Assert.Equal(0, rig.Edits(BasketForm.EDIT_FROMID_MATCH_TIME));
            Assert.Equal(BasketForm.STATE_STADIUM, s.state_);

            s.stateCnt_ = BasketForm.STADIUM_CAMERA_TIME[2];
            rig.Rig.Frames(BasketForm.STADIUM_CAMERA_FADETIME + 2);
            // the cheer seats over the pre-match edit; the match screen under them takes no key
            Assert.Equal(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME, Assert.IsType<SubForm>(SubFormRig.Top).type_);
            SubFormRig.Press(Canvas.KEY_USER1);
            rig.Rig.Frames(2);
            Assert.Equal(0, rig.Edits(BasketForm.EDIT_FROMID_MATCH_TIME));

            rig.ToKickOff();
            Assert.True(s.Is_editKeyOk());
            SubFormRig.Press(Canvas.KEY_USER1);
            rig.Rig.Frames(1);
            Assert.Equal(1, rig.Edits(BasketForm.EDIT_FROMID_MATCH_TIME));
            Assert.Equal(SubForm.TYPE_EDIT, Assert.IsType<SubForm>(SubFormRig.Top).type_);
        }

        [Fact]
        public void TheMenuSoftKeyOpensTheMatchMenuAndTheMatchStandsStillUnderIt()
        {
            using var rig = new MatchScreenRig();
            rig.Screen.stateCnt_ = BasketForm.STADIUM_CAMERA_TIME[2];
            rig.Rig.Frames(BasketForm.STADIUM_CAMERA_FADETIME + 2);
            rig.ToKickOff();
            rig.Rig.Frames(40);
            Canvas.GetInstance().KeyClick(Canvas.KEY_SOFT2);
            rig.Rig.Frames(2);
            Assert.Same(rig.Screen.menu_, SubFormRig.Top);
            float clock = MatchScreenRig.Match.gameTime_;
            int steps = rig.Screen.stateCnt_;
            rig.Rig.Frames(20);
            Assert.Equal(clock, MatchScreenRig.Match.gameTime_);
            Assert.Equal(steps, rig.Screen.stateCnt_);
        }

        [Fact]
        public void AGameSavedDuringAMatchResumesInPlayWhenItsTeamsAreBack()
        {
            using var rig = new MatchScreenRig();
            BasketForm s = rig.Screen;
            // without the teams (no match record) the screen can only wait in the edit state
            s.isLoad_ = true;
            s.Init();
            Assert.False(s.isLoad_);
            Assert.Equal(BasketForm.STATE_EDIT, s.state_);

            s.stateCnt_ = 0;
            s.ChangeState(BasketForm.STATE_STADIUM);
            s.stateCnt_ = BasketForm.STADIUM_CAMERA_TIME[2];
            rig.Rig.Frames(BasketForm.STADIUM_CAMERA_FADETIME + 2);
            rig.ToKickOff();
            int[] crowd = (int[])MatchScreenRig.Match.customerNum_.Clone();
            s.isLoad_ = true;
            s.Init();
            Assert.Equal(BasketForm.STATE_MAIN, s.state_);
            // the attendance stored with the match is not drawn again
            Assert.Equal(crowd, MatchScreenRig.Match.customerNum_);
        }
    }
}
