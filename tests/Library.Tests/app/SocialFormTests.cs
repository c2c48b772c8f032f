/*
 * Drives SocialForm through simulated key presses and checks its menu rows, the board and
 * achievement selections, the sign-in dialog and the soft key labels. Tables fills the static
 * Leaderboard and Achievement data and clears it afterwards, while DialogScope supplies the form
 * stack, the keys and the recorded drawing. The tables have to be filled before the form is
 * constructed, because the starting selection comes from them. After a push, the tests run a frame
 * before they look at the form.
 */
using venmar.util;
using Xunit;
using DialogScope = venmar.tests.Forms.DialogTests.DialogScope;

namespace venmar.tests.Forms
{
    [Collection("AppState")]
    public class SocialFormTests
    {
        private sealed class Tables : System.IDisposable
        {
            /// <summary>
            /// Resets both tables before filling them, so entries left by an earlier test cannot
            /// mix in. Null stands for a missing table.
            /// </summary>
            public Tables(string[]? boards, string[]? achievements)
            {
                Leaderboard.Reset();
                Achievement.Reset();
                Leaderboard.SetData(boards);
                Achievement.SetData(achievements);
            }

            public void Dispose()
            {
                Leaderboard.Reset();
                Achievement.Reset();
            }
        }

        [Fact]
        public void Menus_WrapUpAndDown_AndLeftRightCycleTheBoardOrAchievementOfTheRow()
        {
            using var t = new Tables(new[] { "0\tboard_a", "1\tboard_b" }, new[] { "0\tach_a", "1\tach_b", "2\tach_c" });
            using var s = new DialogScope();
            var form = new SocialForm();
            s.m.Push(form);
            s.scope.Frame(s.m);
            Assert.Equal("SocialForm:0", form.ToString());

            s.Press(Canvas.KEY_UP);
            // Up from the starting row wraps to the last one. The first Down below returns to the
            // start and the second reaches MENU_LOAD_SCORES.
            Assert.Equal(SocialForm.MENU_RESET_ACHIEVEMENT, form.GetTouchValue(LibraryFormBase.VALUE_SELECT, 0));
            s.Press(Canvas.KEY_DOWN);
            s.Press(Canvas.KEY_DOWN);
            Assert.Equal(SocialForm.MENU_LOAD_SCORES, form.GetTouchValue(LibraryFormBase.VALUE_SELECT, 0));
            Assert.Equal("board_a", form.GetMenuStringID(SocialForm.MENU_SEND_SCORE));
            // Left from board_a, the first of two, wraps to board_b. The achievement stays at
            // ach_a because the cursor is on a score row.
            s.Press(Canvas.KEY_LEFT);
            Assert.Equal("board_b", form.GetMenuStringID(SocialForm.MENU_SEND_SCORE));
            Assert.Equal("ach_a", form.GetMenuStringID(SocialForm.MENU_UNLOCK_ACHIEVEMENT));

            // Four rows further down the cursor is on an achievement row, so Left now moves ach_a
            // back to ach_c and leaves the board alone.
            for (int i = 0; i < 4; i++) s.Press(Canvas.KEY_DOWN);
            s.Press(Canvas.KEY_LEFT);
            Assert.Equal("ach_c", form.GetMenuStringID(SocialForm.MENU_UNLOCK_ACHIEVEMENT));
            Assert.Equal("board_b", form.GetMenuStringID(SocialForm.MENU_LOAD_SCORES));
            Assert.Null(form.GetMenuStringID(SocialForm.MENU_SHOW_SCORES));
        }

        [Fact]
        public void WithoutTables_ScoreMenusAndUnlockAreOff_AndANullFirstKeyStartsAtTheLastAchievement()
        {
            using (new Tables(null, null))
            {
                var bare = new SocialForm();
                // Rows 0, 1, 2 and 5 need table data and are off; rows 3, 4 and 6 stay usable
                // without it.
                Assert.Equal(new[] { false, false, false, true, true, false, true },
                    System.Linq.Enumerable.ToArray(System.Linq.Enumerable.Select(System.Linq.Enumerable.Range(0, 7), bare.IsEnabledMenu)));
                Assert.Null(bare.GetMenuStringID(SocialForm.MENU_UNLOCK_ACHIEVEMENT));
            }
            // The first key is the text (null), so the selection starts at index 2, the last of
            // three entries, instead of 0.
            using (new Tables(null, new[] { "0\t(null)", "1\tx", "2\ty" }))
                Assert.Equal(2, new SocialForm().selectACV_);
        }

        [Fact]
        public void Decide_WithoutSignIn_PushesTheInductionDialog_AndBackPops()
        {
            using var t = new Tables(new[] { "0\tboard_a" }, null);
            using var s = new DialogScope();
            var form = new SocialForm();
            s.m.Push(form);
            s.scope.Frame(s.m);
            s.Press(Canvas.KEY_SELECT);
            var dialog = s.Top;
            // The dialog's text shows up among the recorded drawing calls once a frame has been
            // drawn with it on top.
            s.scope.Frame(s.m);
            Assert.Contains(s.scope.g.Calls, c => c.Contains("Game Centerへのログインが必要です"));
            s.Press(Canvas.KEY_SELECT);
            s.scope.Frame(s.m);
            // Closing the dialog must uncover the same form instance, back in its main selection
            // state.
            Assert.Same(form, s.m.GetTopForm());
            Assert.Equal(SocialForm.STATE_MAINSELECT, form.state_);

            s.Press(Canvas.KEY_SOFT2);
            s.scope.Frame(s.m);
            Assert.False(form.IsAlive());
        }

        [Theory]
        [InlineData(SocialForm.STATE_LEADERBOARD_RECV, "ｷｬﾝｾﾙ")]
        [InlineData(SocialForm.STATE_LEADERBOARD, "戻る")]
        [InlineData(SocialForm.STATE_MAINSELECT, "戻る")]
        public void ChangeState_SetsTheRightSoftLabel_AndRestartsTheFrame(int state, string label)
        {
            using var s = new DialogScope();
            var form = new SocialForm();
            s.m.Push(form);
            s.scope.Frame(s.m);
            // A nonzero value first, so that the zero checked below can come from ChangeState
            // alone.
            form.frame_ = 9;
            form.ChangeState(state);
            Assert.Equal(label, form.GetRightSoftLabel());
            Assert.Equal(0, form.frame_);
            Assert.Equal("SocialForm:" + state, form.ToString());
        }
    }
}
