/*
 * Runs kit screens inside a live form manager, with key presses, taps and frames supplied by
 * SubFormRig. ListProbe is a small list screen built from ListScroll and BottomMessages; it must
 * be registered before it is pushed, which the constructor does. A test pushes a screen, gives
 * input, advances frames, and then reads the form's fields or the texts on the rig's screen. The
 * connection test sets the form manager's connThread_, which is shared state and is cleared again
 * in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit;
using game.rules.core;
using game.screens;
using game.view;
using game.tests.screens;

namespace game.tests.kit
{
    /// <summary>
    /// The kit in a running game: a list of bottom messages that a player scrolls with the keys and chooses
    /// by tapping a row twice, and the waiting window that stands in for every sub-screen while a connection runs.
    /// </summary>
    [Collection("Core")]
    public sealed class SubFormKitPlayTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        public SubFormKitPlayTests() => ListProbe.Register();

        public void Dispose()
        {
            // Cleared before the rig goes, since the form manager is a singleton and a thread left
            // here by a failed test would put the waiting window over the screens of later ones.
            FormManager.GetInstance().connThread_ = null;
            rig_.Dispose();
        }

        /// <summary>A list screen made of the kit: eight rows, three shown as bottom messages, the selected one on its bar.</summary>
        private sealed class ListProbe : SubForm
        {
            public const int ROWS = 8, SHOWN = 3;

            /// <summary>
            /// The type number ties the probe to the steps given to ServeWith in Register; a
            /// different number here would leave StepList and PaintList uncalled.
            /// </summary>
            public ListProbe() : base(TYPE_DEBUG_CHECK_CHARA) { }

            /// <summary>The row chosen, as a list hands it to its opener's callback; none before.</summary>
            public int? Chosen;

            public static void Register()
            {
                // Both callbacks cast the form to ListProbe, so while this registration stands,
                // another kind of form opened under the same type would fail with an
                // InvalidCastException.
                ServeWith(TYPE_DEBUG_CHECK_CHARA, f => new StepsProbe(f, _ => true, s => ((ListProbe)s).StepList(), (s, g) => ((ListProbe)s).PaintList(g)));
            }

            private bool StepList()
            {
                // Scrolling comes before the select key is read. ScrollControl changes both fields
                // by reference, so Chosen receives the row as it stands after this frame's
                // movement.
                ListScroll.ScrollControl(ref select_, ref scrollValue_, ROWS, SHOWN);
                if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
                {
                    Chosen = select_;
                    Pop();
                }
                return true;
            }

            private void PaintList(Graphics g)
            {
                for (int k = 0; k < SHOWN; k++)
                {
                    // k is the place in the window and row the place in the list. The highlight is
                    // decided by row but k is what is handed on for touch, so with scrollValue_ 2
                    // the middle line is row 3 yet has touch number 1.
                    int row = scrollValue_ + k;
                    BottomMessages.Draw_btmMsg_touch(g, "row" + row, 120, 80 + 24 * k, row == select_, BottomMessages.BTMMSG_CURSOR_LEFT, Windows.SC_WINDOW_BLACK, k,
                        TouchOption.Create(TouchOption.FLAG_MARKER));
                }
            }
        }

        /// <summary>
        /// Keeps only the list's own texts, in drawing order. PaintList draws from the top down, so
        /// the array reads like the window.
        /// </summary>
        private string[] Rows() => rig_.Screen.Texts.Select(t => t.Text).Where(t => t.StartsWith("row", StringComparison.Ordinal)).ToArray();

        [Fact]
        public void APlayerScrollsTheListWithTheKeysAroundBothEnds()
        {
            ListProbe list = new ListProbe();
            SubFormRig.Forms.Push(list);
            rig_.Frames(2);
            Assert.Equal(new[] { "row0", "row1", "row2" }, Rows());
            for (int i = 0; i < 4; i++)
            {
                SubFormRig.Press(Canvas.KEY_DOWN);
                rig_.Frames(2);
            }
            // Four steps down select row 4. The window moves only as far as needed to keep that
            // row in its last place: 4 - 3 + 1 = 2.
            Assert.Equal((4, 2), (list.select_, list.scrollValue_));
            Assert.Equal(new[] { "row2", "row3", "row4" }, Rows());
            for (int i = 0; i < 5; i++)
            {
                SubFormRig.Press(Canvas.KEY_UP);
                rig_.Frames(2);
            }
            // from row 4 five up: 3, 2, 1, 0, then round to the last row, whose window is the last three
            Assert.Equal((7, 5), (list.select_, list.scrollValue_));
            Assert.Equal(new[] { "row5", "row6", "row7" }, Rows());
        }

        [Fact]
        public void AFirstTapOnARowSelectsItAndASecondChoosesIt()
        {
            ListProbe list = new ListProbe();
            SubFormRig.Forms.Push(list);
            rig_.Frames(2);
            // The list hasn't scrolled, so the second place in the window, touch number 1, is also
            // row 1.
            TouchComponent row1 = SubFormRig.Touch(GameView.ID_LIST, GameView.VALUE_SELECT | 1)!;
            Assert.NotNull(row1);
            SubFormRig.Tap(row1);
            rig_.Frames(2);
            Assert.Equal(1, list.select_);
            // The first tap may only move the selection; the list is still the top screen.
            Assert.Same(list, SubFormRig.Top);
            // The component is looked up again because the list has been painted anew since the
            // first tap. Chosen is set only on a KEY_SELECT pulse, so this tap on the selected row
            // has to reach StepList as that key.
            SubFormRig.Tap(SubFormRig.Touch(GameView.ID_LIST, GameView.VALUE_SELECT | 1)!);
            rig_.Frames(2);
            Assert.Equal(1, list.Chosen);
            Assert.NotSame(list, SubFormRig.Top);
        }

        [Fact]
        public void WhileAConnectionRunsEverySubScreenShowsTheWaitingWindow()
        {
            SubForm dialog = SubForm.MakeDialog("練習しますか？", SubForm.DIALOG_YESNO);
            SubFormRig.Forms.Push(dialog);
            // The thread is never started. The waiting window depends on the field being set, not
            // on the thread being alive, which keeps the test free of timing.
            FormManager.GetInstance().connThread_ = new Thread(() => { });
            rig_.Frames(3);
            string waiting = Texts.LT(Windows.CONNECT_TEXT);
            // Compared by its beginning, because the waiting text gains full stops as frames pass.
            Assert.Contains(rig_.Screen.Texts, t => t.Text.StartsWith(waiting, StringComparison.Ordinal));
            Assert.False(rig_.Drew(Texts.LT("練習しますか？")), rig_.AllTexts());
            // One frame after the field is cleared the dialog must be back, which shows it was
            // only covered and not closed.
            FormManager.GetInstance().connThread_ = null;
            rig_.Frames(1);
            Assert.True(rig_.Drew(Texts.LT("練習しますか？")), rig_.AllTexts());
            Assert.DoesNotContain(rig_.Screen.Texts, t => t.Text.StartsWith(waiting, StringComparison.Ordinal));
        }
    }
}
