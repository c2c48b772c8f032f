/*
 * Runs sub-screens inside a recording rig and checks what they draw, which touch areas they offer
 * and what they hand back to the screen below. A typical test builds a SubForm whose callback is
 * the opener's Answer, lets Open push the opener and run three frames, sends input through Step or
 * SubFormRig.Tap, then reads Answers and the list of living forms. The form stack and the hub are
 * reached through static members, so both test classes belong to the "Core" collection, which
 * xUnit does not run in parallel with itself. The second class builds its own rig, because its hub
 * must count game saves instead of refusing them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.surface;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit;
using game.rules.core;
using game.screens;
using game.screens.core;
using game.view;
using Main = game.screens.Main;

namespace game.tests.screens
{
    /// <summary>Dialogs, the save notice, the wait and the "not available" notice, run in the game on the recording backend.</summary>
    [Collection("Core")]
    public sealed class SubFormDialogTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance of the class for each test case, so every case gets its own
        /// rig and opener, and Dispose ends the rig before the next case starts.
        /// </summary>
        private readonly SubFormRig rig_ = new SubFormRig();

        public void Dispose() => rig_.Dispose();

        // The screen the tests' dialogs answer: their callback is its Answer.
        private readonly Opener opener_ = new Opener();

        // The opener on the stack with the sub-screen open above it and drawn.
        private Opener Open(SubForm child)
        {
            // The opener is pushed, not the child: the opener opens the child itself in its first
            // update. That makes it the form that later takes the answer, so a test can check both
            // the callback and who is on top afterwards.
            var opener = opener_.Open(child);
            SubFormRig.Forms.Push(opener);
            rig_.Frames(3);
            return opener;
        }

        /// <summary>
        /// A touch value carries its kind in the upper 16 bits and the button index in the lower
        /// 16, so the mask lets VALUE_SELECT | 1 match as well as VALUE_SELECT | 0. The constant
        /// does not fit a signed int, hence the unchecked cast. Sorting by x makes the array index
        /// equal to the button index.
        /// </summary>
        private static TouchComponent[] Buttons() =>
            SubFormRig.Touches().Where(c => c.id == GameView.ID_DLGSEL && (c.value & unchecked((int)0xFFFF0000)) == GameView.VALUE_SELECT)
                .OrderBy(c => c.x).ToArray();

        // A key pressed for one frame and released in the next (a key clicked in two frames in a row counts as held).
        private void Step(int key)
        {
            SubFormRig.Press(key);
            rig_.Frames(2);
        }

        // ---- dialogs ------------------------------------------------------------------------------

        [Fact]
        public void AOneButtonDialogShowsItsOkButtonAtX82AndSelectAnswersZero()
        {
            SubForm dialog = SubForm.MakeDialog("テスト", "", opener_.Answer);
            Opener opener = Open(dialog);
            Assert.Same(dialog, SubFormRig.Top);
            Assert.Equal(new[] { "了解" }, dialog.selectButtons_);
            Assert.True(rig_.Drew(Texts.LT("テスト")), rig_.AllTexts());
            Assert.True(rig_.Drew(Texts.LT(SubForm.DIALOG_TITLE)), rig_.AllTexts());
            TouchComponent ok = Assert.Single(Buttons());
            // on a 240 x 240 game area the design area is not moved; the touch reaches 5 beyond the button
            Assert.Equal((240, 240), (SubFormRig.View.GetGameWidth(), SubFormRig.View.GetGameHeight()));
            // One button starts at 120 - (89 - 12) / 2 = 120 - 38 = 82, the halving rounding down,
            // and the touch area begins 5 further left, at 77.
            Assert.Equal(82 - 5, ok.x);
            Assert.Equal(SubForm.DIALOG_BUTTON_Y - 5, ok.y);
            Assert.Equal(GameView.VALUE_SELECT | 0, ok.value);

            Step(Canvas.KEY_SELECT);
            // Step has already run two frames; two more give the closed dialog time to leave the
            // stack and the opener time to take the answer.
            rig_.Frames(2);
            Assert.Equal(new[] { 0 }, opener.Answers);
            Assert.DoesNotContain(dialog, SubFormRig.Alive());
        }

        [Fact]
        public void TwoButtonsSitAt37And126AndTheCursorWrapsBothWays()
        {
            SubForm dialog = SubForm.MakeDialog("どちら？", SubForm.DIALOG_YESNO, opener_.Answer);
            Opener opener = Open(dialog);
            // Two buttons start at 120 - (2 * 89 - 12) / 2 = 37, and the second follows 89 further
            // on, at 126.
            Assert.Equal(new[] { 37 - 5, 126 - 5 }, Buttons().Select(c => c.x).ToArray());
            Assert.Equal(0, dialog.select_);

            // From 0, right leads to 1, a second right wraps to 0, and left from 0 wraps to 1.
            // SELECT then has to answer 1, which also shows that the answer follows the cursor and
            // is not a fixed 0.
            Step(Canvas.KEY_RIGHT);
            Assert.Equal(1, dialog.select_);
            Step(Canvas.KEY_RIGHT);
            Assert.Equal(0, dialog.select_);
            Step(Canvas.KEY_LEFT);
            Assert.Equal(1, dialog.select_);
            Step(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(new[] { 1 }, opener.Answers);
        }

        [Fact]
        public void WithTheButtonPictureTheButtonsAreTheFormsSystemButtonWithTheCursorOnTheSelectedOne()
        {
            // the match-common set's caption button: 77 x 23 at its slot
            var picture = new Image(rig_.Backend.CreateTexture(100, 23, venmar.engine.TextureFormat.ARGB32, false));
            Seb button = game.tests.kit.KitRig.Sprite(new[] { 0, 0, 0, 100, 23, 0, 0 });
            ResourceManager set = game.tests.kit.KitRig.Set(
                new System.Collections.Generic.Dictionary<int, Image> { [AppData.RESBASKETCOM_SEB_BUTTON00] = picture },
                new System.Collections.Generic.Dictionary<int, Seb> { [AppData.RESBASKETCOM_SEB_BUTTON00] = button });
            // The set must be on the hub before the dialog is opened and drawn. The assertion
            // after it guards the precondition: without a button picture the sizes checked below
            // would not come from the picture's button.
            AppData.GetInstance().resBasketCom_ = set;
            Assert.True(BottomMessages.HasButtonPicture());

            SubForm dialog = SubForm.MakeDialog("どちら？", SubForm.DIALOG_YESNO, 1, opener_.Answer);
            Opener opener = Open(dialog);
            TouchComponent[] buttons = Buttons();
            // The 77 x 23 button grows by 5 on all four sides: 77 + 10 = 87 wide and 23 + 10 = 33
            // high, starting 5 left of and 5 above its slot.
            Assert.Equal(new[] { (37 - 5, 148 - 5, 87, 33), (126 - 5, 148 - 5, 87, 33) }, buttons.Select(c => (c.x, c.y, c.width, c.height)).ToArray());
            // The cursor was set to button 1, so an answer of 0 can come from the tapped area but
            // not from the cursor.
            SubFormRig.Tap(buttons[0]);
            rig_.Frames(3);
            Assert.Equal(new[] { 0 }, opener.Answers);
        }

        [Theory]
        [InlineData(1, 0, 120 - (89 * 1 - 12) / 2)]
        [InlineData(3, 0, 120 - (89 * 3 - 12) / 2)]
        [InlineData(3, 2, 120 - (89 * 3 - 12) / 2 + 178)]
        public void TheButtonRowIsCentredOnTheWindow(int count, int index, int left)
        {
            // Buttons are 89 apart, 77 of width and 12 of gap, and the gap after the last one does
            // not count. Three buttons give 120 - 255 / 2 = -7 for the first, a start left of the
            // design area that is kept as it is, and -7 + 178 = 171 for the third.
            Assert.Equal(left, SubForm.GetDialogButtonX(index, count));
        }

        [Fact]
        public void TheBackSoftKeyClosesADialogWithNoAnswerAndTheDefaultCursorIsKept()
        {
            // The cursor starts on 1 so that the three possible outcomes differ: 1 would mean that
            // the back key confirmed the selection, 0 that the default cursor was lost, and -1
            // that the dialog closed unanswered.
            SubForm dialog = SubForm.MakeDialog("やめますか？", SubForm.DIALOG_YESNO, 1, opener_.Answer);
            Opener opener = Open(dialog);
            Assert.Equal(1, dialog.select_);
            Assert.Equal(AppData.softLabels_[AppData.SOFT_MODORU], Canvas.GetInstance().GetSoftLabelR());

            Step(Canvas.KEY_SOFT2);
            rig_.Frames(2);
            // the opener takes the -1 and does nothing else with it
            Assert.Equal(new[] { -1 }, opener.Answers);
            Assert.Same(opener, SubFormRig.Top);
        }

        [Theory]
        [InlineData(0)]
        [InlineData(1)]
        public void ATapOnAButtonAnswersThatButton(int button)
        {
            SubForm dialog = SubForm.MakeDialog("どちら？", SubForm.DIALOG_YESNO, opener_.Answer);
            Opener opener = Open(dialog);
            // In the case for button 1 the cursor still stands on 0, so the tap has to decide the
            // answer without a cursor move or SELECT before it.
            SubFormRig.Tap(Buttons()[button]);
            rig_.Frames(3);
            Assert.Equal(new[] { button }, opener.Answers);
        }

        [Fact]
        public void SelectAndBackInOneFrameCloseTheDialogOnceWithTheSelectsAnswer()
        {
            // a dialog over another dialog: only the upper one may close
            var lowerAnswers = new List<int>();
            var upperAnswers = new List<int>();
            SubForm lower = SubForm.MakeDialog("下", SubForm.DIALOG_YESNO, lowerAnswers.Add);
            Opener opener = Open(lower);
            // With the cursor on 1, SELECT would answer 1 and the back key -1, so the recorded
            // value tells which of the two keys closed the dialog.
            SubForm upper = SubForm.MakeDialog("上", SubForm.DIALOG_YESNO, 1, upperAnswers.Add);
            AppData.Push(upper);
            rig_.Frames(2);
            Assert.Same(upper, SubFormRig.Top);

            // Both keys go down before the same frame. The upper list must hold exactly one entry,
            // so the callback does not run a second time for the back key, and the lower dialog
            // must stay open and unanswered, so the spare key press does not reach it either.
            SubFormRig.Press(Canvas.KEY_SELECT);
            SubFormRig.Press(Canvas.KEY_SOFT2);
            rig_.Frames(2);
            Assert.Equal(new[] { 1 }, upperAnswers);
            Assert.DoesNotContain(upper, SubFormRig.Alive());
            Assert.Contains(lower, SubFormRig.Alive());
            Assert.Same(lower, SubFormRig.Top);
            Assert.Empty(lowerAnswers);
            Assert.Empty(opener.Answers);
        }

        [Fact]
        public void ACursorOutsideTheButtonsAnswersTheLastButton()
        {
            // Cursor 5 is beyond the two buttons. The answer is brought down to the last index, 1,
            // so a callback that looks up a button by its answer stays within range.
            SubForm dialog = SubForm.MakeDialog("どちら？", SubForm.DIALOG_YESNO, 5, opener_.Answer);
            Opener opener = Open(dialog);
            Step(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(new[] { 1 }, opener.Answers);
        }

        [Fact]
        public void CaptionsAreSplitAtTabsTrimmedAndEmptyOnesKept()
        {
            SubForm dialog = SubForm.MakeDialog("t", " はい \t\tいいえ");
            // The text splits into " はい ", an empty piece and "いいえ", and the spaces around the
            // first are trimmed. Keeping the empty piece matters for the answers: "いいえ" stays at
            // index 2 and does not slide down to 1.
            Assert.Equal(new[] { "はい", "", "いいえ" }, dialog.selectButtons_);
            Assert.Equal(SubForm.TYPE_DIALOG, dialog.type_);
            SubForm site = SubForm.MakeNoMymenu("サイトへ");
            Assert.Equal(SubForm.TYPE_NO_MYMENU, site.type_);
            Assert.Equal(new[] { "はい", "いいえ" }, site.selectButtons_);
        }

        // ---- the save notice ----------------------------------------------------------------------

        [Fact]
        public void AFailedSaveIsShownWithItsLineAndKeptInTheErrorLogWholeUpToTenThousandCharacters()
        {
            AppData hub = AppData.GetInstance();
            // This has to come first, as the next statement writes into the strs array of the
            // system save. Filling the log entry up to ERROR_LOG_MAX beforehand means that
            // whatever the notice appends must push old characters out.
            hub.InitSystemSaveData();
            string before = new string('x', Main.ERROR_LOG_MAX);
            hub.sysSave_!.strs![AppData.SYSSAVES_ERROR] = before;
            hub.saveLine_ = 7;
            var notice = new SubForm(SubForm.TYPE_SAVE);
            SubFormRig.Forms.Push(notice);

            rig_.Frames(1);
            // The first frame just shows the running text and the request to wait, without a
            // button. The save is attempted in the second frame, so the player sees the message
            // before the work starts.
            Assert.Equal(1, Assert.IsType<SaveNoticeScreen>(notice.Screen).State);
            Assert.True(rig_.Drew(Texts.LT(SubForm.SAVE_RUNNING)), rig_.AllTexts());
            Assert.True(rig_.Drew(Texts.LT(SubForm.SAVE_WAIT)), rig_.AllTexts());
            Assert.Empty(Buttons());

            rig_.Frames(1);
            Assert.Equal(2, Assert.IsType<SaveNoticeScreen>(notice.Screen).State);
            // no game is loaded, so writing the game save fails
            string shown = Texts.LT(SubForm.SAVE_FAILED, "7\tno game is loaded");
            // The text is SAVE_FAILED filled with the hub's saveLine_, 7, then a tab and the
            // exception's message.
            Assert.Equal(shown, notice.text_);
            Assert.StartsWith(Texts.LT(SubForm.SAVE_FAILED).Substring(0, 4), shown);
            Assert.Contains("7", shown);
            Assert.Single(Buttons());
            string log = hub.sysSave_.strs[AppData.SYSSAVES_ERROR]!;
            string entry = "System.InvalidOperationException: no game is loaded:" + shown;
            // The log stays at its limit and ends with the complete new entry, which is the
            // exception's type and message, a colon and the text shown. Room is made at the front:
            // ERROR_LOG_MAX - entry.Length of the old x characters remain, which is why it still
            // starts with "xxx".
            Assert.Equal(Main.ERROR_LOG_MAX, log.Length);
            Assert.EndsWith(entry, log);
            Assert.StartsWith("xxx", log);

            Step(Canvas.KEY_SELECT);
            rig_.Frames(1);
            Assert.DoesNotContain(notice, SubFormRig.Alive());
        }

        // ---- the wait -----------------------------------------------------------------------------

        [Theory]
        [InlineData(0, 0, 1)]
        [InlineData(3, 0, 3)]
        [InlineData(0, 4, 4)]
        [InlineData(2, 3, 4)]
        public void AWaitClosesInTheUpdateItsFramesAndItsCountRunOut(int wait, int value1, int closingUpdate)
        {
            // The frame in which wait_ runs out is also the first one counted for value1. A wait
            // of 2 and a count of 3 therefore close in update 2 + 3 - 1 = 4, not 5, and with both
            // at 0 the form closes in its first update.
            SubForm w = value1 == 0 ? SubForm.MakeWait(wait) : new SubForm(SubForm.TYPE_WAIT, new WaitArgs(value1)) { wait_ = wait };
            SubFormRig.Forms.Push(w);
            // Being alive is checked after every earlier update, so a form that closes too soon
            // fails here. For a closing update of 1 the loop does not run at all.
            for (int update = 1; update < closingUpdate; update++)
            {
                rig_.Frames(1);
                Assert.Contains(w, SubFormRig.Alive());
            }
            rig_.Frames(1);
            Assert.DoesNotContain(w, SubFormRig.Alive());
        }

        [Fact]
        public void WhileAWaitHoldsTheStackItsOpenerIsNotUpdated()
        {
            // the opener opens the wait in its first update, and the wait's first update follows in that frame
            Opener opener = new Opener().Open(SubForm.MakeWait(4));
            SubFormRig.Forms.Push(opener);
            rig_.Frames(1);
            Assert.Equal(1, opener.Updates);
            // Frames two and three belong to the wait alone: the opener's count stays at 1 and no
            // answer reaches it.
            rig_.Frames(2);
            Assert.Equal(1, opener.Updates);
            Assert.Empty(opener.Answers);
            // the wait closes in its fourth update, and the opener takes the answer in the same frame
            rig_.Frames(1);
            Assert.Equal(2, opener.Updates);
            Assert.Equal(new[] { -1 }, opener.Answers);
        }

        // ---- screens that are not built yet -------------------------------------------------------

        [Fact]
        public void AScreenThatIsNotBuiltShowsTheNoticeAndAnswersNothing()
        {
            var unbuilt = new SubForm(200);
            Opener opener = Open(unbuilt);
            // Open's three frames are enough for the refused form to leave the stack and for an
            // ordinary one-button dialog to take its place on top.
            Assert.DoesNotContain(unbuilt, SubFormRig.Alive());
            SubForm notice = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(SubForm.TYPE_DIALOG, notice.type_);
            Assert.True(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), rig_.AllTexts());
            Assert.Single(Buttons());

            Step(Canvas.KEY_SELECT);
            rig_.Frames(2);
            // the opener reads the refused screen's answer: none, though the notice was answered
            Assert.Equal(new[] { -1 }, opener.Answers);
            Assert.Same(opener, SubFormRig.Top);
        }

        [Theory]
        [InlineData(200)]
        [InlineData(-1)]
        [InlineData(999)]
        public void EveryTypeWithoutAScreenIsRefusedWithoutAFailure(int type)
        {
            // The types lie below, inside and far above the usual numbers. The form is pushed
            // without an opener, so the refusal has to work with nobody waiting for an answer, and
            // refused_ records that it happened.
            var child = new SubForm(type);
            SubFormRig.Forms.Push(child);
            rig_.Frames(3);
            Assert.True(child.refused_);
            Assert.DoesNotContain(child, SubFormRig.Alive());
            Assert.True(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)), rig_.AllTexts());
        }

        [Fact]
        public void ATypeWithNoBehaviourClosesAtOnceWithoutANotice()
        {
            // This type is known but does nothing, unlike the refused ones: it is gone within
            // Open's three frames and the opener gets -1, with no notice drawn in between for the
            // player to dismiss.
            Opener opener = Open(new SubForm(SubForm.TYPE_CLEARPOINT));
            Assert.Same(opener, SubFormRig.Top);
            Assert.Equal(new[] { -1 }, opener.Answers);
            Assert.False(rig_.Drew(Texts.LT(SubForm.NOT_AVAILABLE_TEXT)));
        }

        [Fact]
        public void TheHubsNewsAnnouncementOpensTheNewspaperEvenForAnItemTheTableDoesNotHold()
        {
            AppData.GetInstance().ShowNews(0, 0);
            rig_.Frames(2);
            SubForm news = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(SubForm.TYPE_NEWS, news.type_);
            // The "1/1" after the title shows that the newspaper opens with a single page although
            // the item is not in the table. It must also close on SELECT, so that the player is
            // not left stuck on it.
            Assert.True(rig_.Drew(Texts.LT(game.screens.system.NewsScreen.NEWS_TITLE) + " 1/1"), rig_.AllTexts());
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.DoesNotContain(news, SubFormRig.Alive());
        }
    }

    /// <summary>The save notice over a hub whose game save works.</summary>
    [Collection("Core")]
    public sealed class SubFormSaveNoticeTests
    {
        [Fact]
        public void ASaveThatWorksSaysSoAfterOneFrameOfWaiting()
        {
            // The rig installs the hub passed in, which is why AppData.GetInstance() can be cast
            // to SavingHub below. The using declaration disposes the rig even when an assertion
            // throws.
            using var saving = new SubFormRig(hub: new SavingHub());
            var notice = new SubForm(SubForm.TYPE_SAVE);
            SubFormRig.Forms.Push(notice);
            saving.Frames(1);
            // After one frame the waiting text is on the screen and nothing has been written yet.
            // The second frame must write exactly once and replace that text with SAVE_DONE.
            Assert.Equal(0, ((SavingHub)AppData.GetInstance()).Saves);
            Assert.True(saving.Drew(Texts.LT(SubForm.SAVE_WAIT)), saving.AllTexts());
            saving.Frames(1);
            Assert.Equal(1, ((SavingHub)AppData.GetInstance()).Saves);
            Assert.True(saving.Drew(Texts.LT(SubForm.SAVE_DONE)), saving.AllTexts());
            Assert.False(saving.Drew(Texts.LT(SubForm.SAVE_WAIT)));
            Assert.Single(SubFormRig.Touches(), c => c.id == GameView.ID_DLGSEL);
            // The back soft key closes the finished notice as well, and a single frame is enough
            // for it.
            SubFormRig.Press(Canvas.KEY_SOFT2);
            saving.Frames(1);
            Assert.DoesNotContain(notice, SubFormRig.Alive());
        }

        /// <summary>A hub whose game save counts its writes instead of failing.</summary>
        private sealed class SavingHub : AppData
        {
            public int Saves;

            /// <summary>
            /// The base method is not called, so no loaded game is needed. The auto argument is
            /// ignored: each call counts as one save.
            /// </summary>
            public override void OnSaveGame(bool auto) => Saves++;
        }
    }
}
