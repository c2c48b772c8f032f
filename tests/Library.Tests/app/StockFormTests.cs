/*
 * Runs the ready-made forms (controller help, game over, splash and trophy screen) on a form
 * manager, one frame at a time. DialogScope supplies the manager, the key presses and the recorded
 * text, so a test pushes a form, steps frames and then looks at the top form, its state or the
 * text drawn. Frames matter because pushes, closes and form changes are checked after a few steps
 * and not at the call. Static values that a test changes are saved first and put back in a finally
 * block, since later tests see the same ones.
 */
using venmar.util;
using Xunit;
using DialogScope = venmar.tests.Forms.DialogTests.DialogScope;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class StockFormTests
    {
        [Fact]
        public void ControllerHelp_IsShownOncePerProcess_AndClosesWhenTheCursorGoesOff()
        {
            using var s = new DialogScope();
            // The shown-once flag is static, so its value here depends on what ran earlier in the
            // process.
            bool old = ControllerForm.disp_;
            try
            {
                ControllerForm.disp_ = false;
                Canvas.GetInstance().SetControllerType(Canvas.CONTROLLER_TYPE_SCREENCURSOR);
                ControllerForm.Start();
                ControllerForm.Start();
                // The scope's own form plus one help form: the second Start adds nothing.
                Assert.Equal(2, s.m.GetFormsNum());
                var help = Assert.IsType<ControllerForm>(s.m.GetTopForm());
                for (int i = 0; i < 3; i++) s.scope.Frame(s.m);
                Assert.True(help.IsAlive());

                // Type 0 takes the screen cursor away, and two frames are enough for the help to
                // notice and end.
                Canvas.GetInstance().SetControllerType(0);
                s.scope.Frame(s.m);
                s.scope.Frame(s.m);
                Assert.False(help.IsAlive());
                // The cursor is off and the help has been shown, so just the scope's form remains.
                ControllerForm.Start();
                Assert.Equal(1, s.m.GetFormsNum());
            }
            finally
            {
                ControllerForm.disp_ = old;
            }
        }

        [Fact]
        public void GameOver_NeverLeavesTheStack_EvenOnDecideOrBack()
        {
            using var s = new DialogScope();
            var form = new GameoverForm();
            s.m.Push(form);
            s.scope.Frame(s.m);
            s.Press(Canvas.KEY_SELECT);
            s.Press(Canvas.KEY_SOFT2);
            // Thirty frames give a close that starts late the time to show itself.
            for (int i = 0; i < 30; i++) s.scope.Frame(s.m);
            Assert.Same(form, s.m.GetTopForm());
            Assert.True(form.IsAlive());
            Assert.Contains("ゲームを再起動して下さい。", s.scope.g.Texts());
        }
    
        [Fact]
        public void Splash_WithNoChecks_ShowsItsNoticeForSixtySteps_ThenChangesToTheNextForm()
        {
            using var s = new DialogScope();
            var script = new Script();
            var next = script.Form("title");
            var splash = new SplashForm { nextForm_ = next };
            // This replaces the scope's form instead of stacking on it, which is why one form is
            // left at the end.
            s.m.ChangeCurrentForm(splash, false);
            s.scope.Frame(s.m);
            // After the first frame come sixty with the splash still on top; the change must then
            // happen within four more.
            for (int i = 0; i < 60; i++) s.scope.Frame(s.m);
            Assert.Same(splash, s.m.GetTopForm());
            Assert.Contains("システム準備中", s.scope.g.Texts());
            for (int i = 0; i < 4; i++) s.scope.Frame(s.m);
            Assert.Same(next, s.m.GetTopForm());
            Assert.Equal(1, s.m.GetFormsNum());
        }

        [Theory]
        [InlineData(false, true)]  // "はい": start the game
        [InlineData(true, false)]  // "いいえ": the exit notice
        public void Splash_BrokenSaveQuestion_StartsOrAsksToQuit(bool no, bool ready)
        {
            using var s = new DialogScope();
            var next = new Script().Form("title");
            var splash = new SplashForm { nextForm_ = next };
            s.m.Push(splash);
            s.scope.Frame(s.m);
            // Setting the state directly brings up the question without needing a damaged save.
            splash.SetState(SplashForm.STATE_RESTART);
            s.scope.Frame(s.m);
            s.scope.Frame(s.m);
            Assert.IsType<DialogForm>(s.m.GetTopForm());
            // The first button is selected when the dialog opens, so Select alone answers yes and
            // Right moves to no first.
            if (no) s.Press(Canvas.KEY_RIGHT);
            s.Press(Canvas.KEY_SELECT);
            for (int i = 0; i < 4; i++) s.scope.Frame(s.m);
            if (ready) Assert.Same(next, s.m.GetTopForm());
            else
            {
                Assert.Equal(SplashForm.STATE_EXITGAME, splash.state_);
                Assert.Contains("ゲームを終了してください。", s.scope.g.Texts());
            }
        }
    
        [Theory]
        [InlineData(false)] // nothing newer elsewhere: the splash just leaves
        [InlineData(true)]  // a newer copy: the stacked question, and taking it ends every form
        public void Splash_CloudCheck_PopsOrAsksToTakeTheNewerCopy(bool newer)
        {
            using var s = new DialogScope();
            // The layout switch is static. It is turned on below so that the test can see the
            // splash turn it off and, when it leaves, on again.
            bool layout = venmar.ui.Graphics.IsAutoTextLayout();
            try
            {
                venmar.ui.Graphics.SetAutoTextLayout(true);
                var below = new Script().Form("title");
                s.m.Push(below);
                s.scope.Frame(s.m);
                var splash = new SplashForm();
                s.m.Push(splash);
                s.scope.Frame(s.m);
                Assert.False(venmar.ui.Graphics.IsAutoTextLayout());

                splash.SetState(SplashForm.STATE_RESUMECHECK);
                // The check runs on its own thread, and th_ turns null when that is over. The
                // five-second limit makes a stuck thread fail the assertion below instead of
                // hanging the run.
                var clock = System.Diagnostics.Stopwatch.StartNew();
                while (splash.th_ != null && clock.ElapsedMilliseconds < 5000) System.Threading.Thread.Sleep(1);
                Assert.Null(splash.th_);
                // Set after the thread has ended and before the next frame reads it, so the
                // thread's own finding can't overwrite it.
                splash.tagChange_ = newer;
                s.scope.Frame(s.m);
                s.scope.Frame(s.m);
                if (!newer)
                {
                    Assert.False(splash.IsAlive());
                    Assert.Same(below, s.m.GetTopForm());
                    Assert.True(venmar.ui.Graphics.IsAutoTextLayout());
                    // The finally block still runs on this early return.
                    return;
                }
                var question = Assert.IsType<DialogForm>(s.m.GetTopForm());
                Assert.Equal(new[] { SplashForm.ICLOUD_YES_RECEIVE, SplashForm.ICLOUD_NO_CONTINUE }, question.GetButtonTexts());
                // Results pair with the texts by position: 4 for receiving the newer copy, 8 for
                // going on without it.
                Assert.Equal(new[] { 4, 8 }, question.GetButtonResults());
                s.Press(Canvas.KEY_SELECT);
                for (int i = 0; i < 4; i++) s.scope.Frame(s.m);
                Assert.False(splash.IsAlive());
                // Taking the newer copy ends the form under the splash too, not just the splash.
                Assert.False(below.IsAlive());
            }
            finally
            {
                venmar.ui.Graphics.SetAutoTextLayout(layout);
            }
        }

        [Fact]
        public void TrophyScreen_MovingUpFromTheFirstEntry_SelectsAllReset()
        {
            using var s = new DialogScope();
            // A clone is needed because the array is edited in place; a second reference would be
            // cleared along with it.
            string?[] kept = (string?[])Trophy.STEAM_ACHIEVEMENT_IDS.Clone();
            try
            {
                System.Array.Clear(Trophy.STEAM_ACHIEVEMENT_IDS);
                Trophy.STEAM_ACHIEVEMENT_IDS[0] = "FIRST_WIN";
                Trophy.STEAM_ACHIEVEMENT_IDS[2] = "TEN_WINS";
                var form = new TrophyManagementForm();
                s.m.Push(form);
                s.scope.Frame(s.m);
                // Numbers without an id are left out, so the ids at 0 and 2 become list entries 0
                // and 1.
                Assert.Equal(new[] { "FIRST_WIN", "TEN_WINS" }, form.trophyList_);

                s.Press(Canvas.KEY_UP);
                Assert.Equal(3, form.GetSelect()); // two trophies, "All Unlock", then "All Reset"
                s.Press(Canvas.KEY_SELECT);
                Assert.Equal("全ての実績をリセットしました", form.log_);
                // The message goes away by itself within twenty frames.
                for (int i = 0; i < 20; i++) s.scope.Frame(s.m);
                Assert.Null(form.log_);
                // Down from the last entry, 3, wraps round to 0, the reverse of the Up above.
                s.Press(Canvas.KEY_DOWN);
                Assert.Equal(0, form.GetSelect());
            }
            finally
            {
                // Copies into the existing array, so code holding a reference to it sees the old
                // ids again.
                System.Array.Copy(kept, Trophy.STEAM_ACHIEVEMENT_IDS, kept.Length);
            }
        }
        [Fact]
        public void TrophyScreen_TogglesTheTrophyOfTheListedId_WhenNumbersWithoutAnIdLeaveGaps()
        {
            using var s = new DialogScope();
            string?[] kept = (string?[])Trophy.STEAM_ACHIEVEMENT_IDS.Clone();
            try
            {
                Trophy.Reset();
                Trophy.SetData(6);
                System.Array.Clear(Trophy.STEAM_ACHIEVEMENT_IDS);
                Trophy.STEAM_ACHIEVEMENT_IDS[0] = "FIRST_WIN";
                Trophy.STEAM_ACHIEVEMENT_IDS[2] = "TEN_WINS";
                var form = new TrophyManagementForm();
                s.m.Push(form);
                s.scope.Frame(s.m);

                // Moves to list entry 1, which is trophy number 2. Using the list position as the
                // trophy number would unlock 1 instead, and the last two assertions tell these
                // apart.
                s.Press(Canvas.KEY_DOWN);
                s.Press(Canvas.KEY_SELECT);
                Assert.Equal("[TEN_WINS] をアンロックしました", form.log_);
                Assert.True(Trophy.IsUnlock(2));
                Assert.False(Trophy.IsUnlock(1));
            }
            finally
            {
                System.Array.Copy(kept, Trophy.STEAM_ACHIEVEMENT_IDS, kept.Length);
                // The unlocked state is static as well, so it is cleared along with the ids.
                Trophy.Reset();
            }
        }
    }
}
