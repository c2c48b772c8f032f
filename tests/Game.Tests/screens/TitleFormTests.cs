/*
 * Drives the title screen through key presses, taps and touch values on a TitleRig, then checks
 * what was drawn, which form is on top and what the saves hold. The path under test leads from the
 * menu to the slot window, on to the slot menu and its questions, and ends in the registration, a
 * damage notice or the form below. A callback given to the rig prepares the save data a test
 * needs. Input has to come before the assertion that reads its effect, and some closing dialogs
 * need further frames before the form beneath them is on top again.
 */
using System;
using System.Linq;
using game.tests.core;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>
    /// xUnit runs the classes of one collection one after another. These tests need that, because
    /// Canvas and FormManager are reached through shared instances and a parallel class would
    /// change the forms and soft keys under them.
    /// </summary>
    [Collection("Core")]
    public sealed class TitleFormTests
    {
        /// <summary>
        /// Turns a missing dialog into a test failure that names the form on top, so a wrong screen
        /// is reported here and not as a null reference in a later assertion.
        /// </summary>
        private static TitleForm.TitleDialog Dialog(TitleRig rig) => rig.Dialog ?? throw new Xunit.Sdk.XunitException("no dialog on top: " + rig.Top);

        [Fact]
        public void TheTitleOpensOnItsMenuAndStartLeadsToTheSlotWindow()
        {
            using var rig = new TitleRig();
            TitleForm title = rig.Title;
            Assert.Same(title, rig.Top);
            Assert.Equal(TitleForm.STATE_MENU, title.state_);
            Assert.Equal("ｻｲﾄ", Canvas.GetInstance().GetSoftLabelL());
            Assert.Equal("終了", Canvas.GetInstance().GetSoftLabelR());
            Assert.True(rig.Drew(TitleForm.STR_START));
            Assert.True(rig.Drew(TitleForm.STR_HIGHSCORE));

            // The same key has a different effect in each state: here it activates the start row
            // the cursor stands on, and in the slot window it would act on the chosen save. The
            // state is therefore asserted right after the press.
            rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(TitleForm.STATE_SAVESLOT, title.state_);
            Assert.Equal("戻る", Canvas.GetInstance().GetSoftLabelR());
            Assert.True(rig.Drew(TitleForm.STR_EMPTY_SLOT));
            Assert.True(rig.Drew(TitleForm.STR_NO_INTERRUPTED));
            Assert.True(rig.Drew("セーブスロット 1/2"));

            // back on the right soft key returns to the menu
            rig.Press(Canvas.KEY_SOFT2);
            Assert.Equal(TitleForm.STATE_MENU, title.state_);
        }

        [Fact]
        public void TheSlotWindowsKeysChooseTheSlotAndTheSaveWithTheFallBackToTheNormalSave()
        {
            // Slot 1 gets both a normal and an interrupted save while slot 0 stays empty, so the
            // same up key can be tried where the interrupted save is missing and where it exists.
            using var rig = new TitleRig(hub => TitleRig.FillSlot(hub, 1, true));
            TitleForm title = rig.Title;
            rig.Press(Canvas.KEY_SELECT);
            Assert.Equal(0, title.selectSave_);
            // The save type is 0 for the interrupted save and 1 for the normal one, in the order
            // of the rows from top to bottom.
            Assert.Equal(1, title.selectSaveType_);

            // slot 0 has no interrupted save: the selection falls back to the normal one in the same frame
            rig.Press(Canvas.KEY_UP);
            Assert.Equal(1, title.selectSaveType_);

            // Left from slot 0 wraps round to slot 1, the last of the two; the page caption counts
            // from one, so index 1 reads 2/2.
            rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(1, title.selectSave_);
            Assert.True(rig.Drew("セーブスロット 2/2"));
            Assert.True(rig.Drew("ブルーウイングス"));
            // Compared as one whole drawn text with its leading space, so the padding of the
            // single-digit year and month is checked too.
            Assert.Contains(" 2年 5月", rig.screen.Texts.Select(t => t.Text));
            Assert.True(rig.Drew("1,234,567G"));
            rig.Press(Canvas.KEY_UP);
            Assert.Equal(0, title.selectSaveType_);
            rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(1, title.selectSaveType_);
            // Right from the last slot wraps back to slot 0.
            rig.Press(Canvas.KEY_RIGHT);
            Assert.Equal(0, title.selectSave_);
        }

        [Fact]
        public void DeletingASaveAsksFirstAndOnlyEmptiesItsSummary()
        {
            // Only the normal save is filled, which gives its summary the date 10402; an emptied
            // summary reads -1, and the checks below tell kept from deleted by these two numbers.
            using var rig = new TitleRig(hub => TitleRig.FillSlot(hub, 0, false));
            TitleForm title = rig.Title;
            rig.Press(Canvas.KEY_SELECT);
            // The first select opens the slot window. This second one finds a filled normal save
            // and opens the slot menu, where an empty one would lead straight to the registration.
            rig.Press(Canvas.KEY_SELECT);
            TitleForm.TitleDialog menu = Dialog(rig);
            Assert.Equal(TitleForm.TitleDialog.KIND_SLOTMENU, menu.kind_);
            Assert.Equal(TitleForm.DIALOG_SAVEMENU, menu.dialogId_);
            Assert.Equal(0, menu.value1);
            Assert.True(rig.Drew("続きから") && rig.Drew("最初から") && rig.Drew("削除する"));

            // Two steps down from the first row pass "最初から" and reach "削除する".
            rig.Press(Canvas.KEY_DOWN);
            rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(TitleForm.TitleDialog.SAVEMENU_DELETE, menu.select_);
            rig.Press(Canvas.KEY_SELECT);
            TitleForm.TitleDialog question = Dialog(rig);
            Assert.Equal(TitleForm.TitleDialog.KIND_QUESTION, question.kind_);
            Assert.True(rig.Drew("今のセーブデータは"));
            // the cursor starts on "いいえ": choosing it keeps the save and the menu
            Assert.Equal(1, question.select_);
            rig.Press(Canvas.KEY_SELECT);
            Assert.Same(menu, rig.Top);
            Assert.Equal(10402, rig.Title.SaveDate(rig.hub, 0, false));

            // The slot menu kept its cursor on the delete row after the refusal, so one select
            // asks the question again. Left then moves from index 1, "いいえ", to index 0, "はい".
            rig.Press(Canvas.KEY_SELECT);
            rig.Press(Canvas.KEY_LEFT);
            Assert.Equal(0, Dialog(rig).select_);
            rig.Press(Canvas.KEY_SELECT);
            // The question and the slot menu both have to go before the title is on top again, so
            // frames are run before looking.
            rig.Frames(2);
            Assert.Same(title, rig.Top);
            Assert.Equal(-1, rig.Title.SaveDate(rig.hub, 0, false));
            Assert.True(rig.Drew(TitleForm.STR_EMPTY_SLOT));

            // the deletion was written: the system save read back has the slot's summary empty
            AppData reread = rig.hub;
            Assert.True(reread.LoadSystem());
            Assert.Equal(-1, reread.sysSave_!.ints![AppData.SYSSAVEI_SAVE1_DATE]);
            Assert.Equal("", reread.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME]);
        }

        /// <summary>
        /// Leaving the slot menu must return to the slot window and not to the title's menu: the
        /// state stays STATE_SAVESLOT and the right soft key still reads "戻る".
        /// </summary>
        [Fact]
        public void BackOnTheSlotMenuClosesItAndLeavesTheSave()
        {
            using var rig = new TitleRig(hub => TitleRig.FillSlot(hub, 0, false));
            rig.Press(Canvas.KEY_SELECT);
            rig.Press(Canvas.KEY_SELECT);
            Assert.NotNull(rig.Dialog);
            Assert.Equal("", Canvas.GetInstance().GetSoftLabelL());
            Assert.Equal("戻る", Canvas.GetInstance().GetSoftLabelR());
            // The right soft key closes just the topmost form, here the dialog; the frame after it
            // lets the title become the top form again.
            rig.Press(Canvas.KEY_SOFT2);
            rig.Frames(1);
            Assert.Same(rig.Title, rig.Top);
            Assert.Equal("戻る", Canvas.GetInstance().GetSoftLabelR());
            Assert.Equal(TitleForm.STATE_SAVESLOT, rig.Title.state_);
            Assert.Equal(10402, rig.Title.SaveDate(rig.hub, 0, false));
        }

        [Theory]
        // a new game in an empty slot, and over a save after the question, opens the team registration
        // (what it does next: NewGameRegistrationTests)
        [InlineData(false, 0, "")]
        [InlineData(true, 1, "")]
        // a save whose record holds only its summary does not load: it is offered for deletion
        [InlineData(true, 0, TitleForm.STR_DAMAGED)]
        public void EachChoiceOfTheSlotMenuGoesOnOrSaysWhyNot(bool filled, int menuRow, string notice)
        {
            // The save is filled only for the cases that need one. With an empty slot, the two
            // selects below already lead to the registration, so the block for the slot menu is
            // skipped.
            using var rig = new TitleRig(hub => { if (filled) TitleRig.FillSlot(hub, 0, false); }, tables: true);
            rig.Press(Canvas.KEY_SELECT);
            rig.Press(Canvas.KEY_SELECT);
            if (filled)
            {
                // The row number equals the number of down presses, as the menu opens on row 0,
                // "続きから"; row 1 is "最初から".
                for (int i = 0; i < menuRow; i++) rig.Press(Canvas.KEY_DOWN);
                rig.Press(Canvas.KEY_SELECT);
                if (menuRow == 1)
                {
                    // starting over asks first; "はい" goes on
                    Assert.True(rig.Drew("今のセーブデータに"));
                    // The question starts on "いいえ", so the cursor has to move left before select
                    // confirms.
                    rig.Press(Canvas.KEY_LEFT);
                    rig.Press(Canvas.KEY_SELECT);
                }
                rig.Frames(2);
            }
            // Cases without an expected notice must end in the registration and return here; what
            // follows applies to the damaged save alone.
            if (notice == "")
            {
                rig.Frames(2);
                Assert.Equal(SubForm.TYPE_NEWGAME, Assert.IsType<SubForm>(rig.Top).type_);
                return;
            }
            Assert.Equal(TitleForm.DIALOG_DAMAGED, Dialog(rig).dialogId_);
            // The notice is broken into lines at "<br>", so its full text is not found as one
            // drawn text and the first line stands for it.
            Assert.True(rig.Drew(notice.Split("<br>")[0]));
            // A failed load must not leave a half-read game behind: the hub still has no current
            // save while the question is shown.
            Assert.Null(rig.hub.save_);
            // "いいえ" (the cursor's start) keeps the save
            rig.Press(Canvas.KEY_SELECT);
            Assert.Same(rig.Title, rig.Top);
            Assert.Equal(TitleForm.STATE_SAVESLOT, rig.Title.state_);
            Assert.Equal(10402, rig.Title.SaveDate(rig.hub, 0, false));
        }

        [Fact]
        public void ASlotWithOnlyItsInterruptedSaveOpensOnTheEmptyNormalRowWhoseSelectStartsTheRegistration()
        {
            // the slot's normal save deleted, its interrupted one kept
            using var rig = new TitleRig(hub =>
            {
                // Filling with the interrupted save writes both summaries; the normal one is then
                // emptied by hand, which leaves the mixed slot this test is about.
                TitleRig.FillSlot(hub, 0, true);
                AppData.SetSummary(hub.sysSave_!, 0, false, AppData.SaveSummary.Empty);
            }, tables: true);
            TitleForm title = rig.Title;
            rig.Press(Canvas.KEY_SELECT);
            // the cursor starts on the normal save, empty or not, with the interrupted one shown above it
            Assert.Equal((0, 1), (title.selectSave_, title.selectSaveType_));
            Assert.True(rig.Drew(TitleForm.STR_EMPTY_SLOT));
            Assert.True(rig.Drew("ブルーウイングス"));
            // up reaches the interrupted save, which exists
            rig.Press(Canvas.KEY_UP);
            Assert.Equal(0, title.selectSaveType_);
            // select on the empty normal save goes to the registration at once; the interrupted save stays
            rig.Press(Canvas.KEY_DOWN);
            // With the normal row empty there is nothing to continue or delete, so no slot menu
            // comes between this select and the registration.
            rig.Press(Canvas.KEY_SELECT);
            rig.Frames(2);
            Assert.Equal(SubForm.TYPE_NEWGAME, Assert.IsType<SubForm>(rig.Top).type_);
            // 10403 is the date the rig gives the interrupted save, one above the normal save's
            // 10402, so the two cannot be mistaken for each other.
            Assert.Equal(10403, title.SaveDate(rig.hub, 0, true));
        }

        [Fact]
        public void AnExistingInterruptedSaveIsContinuedWithoutTheSlotMenu()
        {
            using var rig = new TitleRig(hub => TitleRig.FillSlot(hub, 0, true));
            rig.Press(Canvas.KEY_SELECT);
            rig.Press(Canvas.KEY_UP);
            Assert.Equal(0, rig.Title.selectSaveType_);
            // On the interrupted row select tries to load at once. A normal save would have opened
            // a TitleDialog of kind KIND_SLOTMENU here, so the dialog id below also shows that the
            // menu was skipped.
            rig.Press(Canvas.KEY_SELECT);
            // the slot's record holds only its summary, so the load fails and the save is offered for deletion
            TitleForm.TitleDialog shown = Dialog(rig);
            Assert.Equal(TitleForm.DIALOG_DAMAGED, shown.dialogId_);
            Assert.True(rig.Drew(TitleForm.STR_DAMAGED.Split("<br>")[0]));
        }

        [Fact]
        public void TheMouseChoosesARowAndTheMenuButtons()
        {
            using var rig = new TitleRig(hub => TitleRig.FillSlot(hub, 0, true));
            TitleForm title = rig.Title;
            // The row's height on screen depends on the game height, so the tap position is asked
            // from the form and not written as a number.
            int row = TitleForm.MenuRowY(title.GameH());
            // the start button
            rig.Tap(120, row);
            Assert.Equal(TitleForm.STATE_SAVESLOT, title.state_);
            // The slot window is laid out 240 pixels high and centred, so its content starts at
            // half of the remaining height: a game height of 280 gives (280 - 240) / 2 = 20. The
            // taps inside the window add this offset.
            int oy = (title.GameH() - 240) / 2;
            // the normal row is chosen and opens the slot menu
            rig.Tap(120, oy + TitleForm.SLOT_ROW_Y[1] + 17);
            Assert.Equal(1, title.selectSaveType_);
            TitleForm.TitleDialog menu = Dialog(rig);
            Assert.Equal(TitleForm.TitleDialog.KIND_SLOTMENU, menu.kind_);
            // a click beside the menu closes it
            rig.Tap(10, 20);
            rig.Frames(1);
            Assert.Same(title, rig.Top);
            // the right page arrow turns to the other slot, the left one back
            rig.Tap(206, oy + 54);
            Assert.Equal(1, title.selectSave_);
            rig.Tap(32, oy + 54);
            Assert.Equal(0, title.selectSave_);
            // the interrupted row is chosen and continued at once
            rig.Tap(120, oy + TitleForm.SLOT_ROW_Y[0] + 17);
            Assert.Equal(0, title.selectSaveType_);
            Assert.True(rig.Drew(TitleForm.STR_DAMAGED.Split("<br>")[0]));
            Assert.Equal(TitleForm.DIALOG_DAMAGED, Dialog(rig).dialogId_);
        }

        [Fact]
        public void QuittingAsksAndYesRemovesEveryForm()
        {
            using var rig = new TitleRig();
            rig.Press(Canvas.KEY_SOFT2);
            TitleForm.TitleDialog question = Dialog(rig);
            Assert.Equal(TitleForm.DIALOG_END, question.dialogId_);
            Assert.True(rig.Drew(TitleForm.STR_QUIT));
            // "いいえ" is the second button
            Assert.Equal("", Canvas.GetInstance().GetSoftLabelR());
            // The quit question starts on "はい", unlike the delete question, so right is needed to
            // refuse. The second round below presses select without moving, which confirms.
            rig.Press(Canvas.KEY_RIGHT);
            rig.Press(Canvas.KEY_SELECT);
            rig.Frames(1);
            Assert.Same(rig.Title, rig.Top);
            Assert.Equal("終了", Canvas.GetInstance().GetSoftLabelR());
            rig.Press(Canvas.KEY_SOFT2);
            rig.Press(Canvas.KEY_SELECT);
            rig.Frames(2);
            // Confirming removes the title along with its dialog; a count of 0 shows that no form
            // is left to run.
            Assert.Equal(0, TitleRig.Forms.GetFormsNum());
        }

        /// <summary>
        /// The screen is opened above the title, so going back finds the same title object with its
        /// menu cursor still on the entry that was chosen.
        /// </summary>
        [Fact]
        public void TheHighScoreEntryOpensTheHighScoreScreenAndBackReturnsToTheMenu()
        {
            using var rig = new TitleRig();
            rig.Press(Canvas.KEY_DOWN);
            Assert.Equal(TitleForm.MENU_RELEASE, rig.Title.selMenu_);
            rig.Press(Canvas.KEY_SELECT);
            Assert.IsType<game.screens.online.RankForm>(FormManager.GetInstance().GetTopForm());
            rig.Press(Canvas.KEY_SOFT2);
            Assert.Same(rig.Title, FormManager.GetInstance().GetTopForm());
            Assert.Equal(TitleForm.STATE_MENU, rig.Title.state_);
            Assert.Equal(TitleForm.MENU_RELEASE, rig.Title.selMenu_);
        }

        [Fact]
        public void AfterAnEndingANewGameFirstAsksAboutTheCarriedOverData()
        {
            // The ending flag is set before the new game is chosen, as it makes the title put the
            // carry-over question between the empty slot and the registration.
            using var rig = new TitleRig(hub => hub.Set_ending(true), tables: true);
            rig.Press(Canvas.KEY_SELECT);
            rig.Press(Canvas.KEY_SELECT);
            TitleForm.TitleDialog question = Dialog(rig);
            Assert.Equal(TitleForm.DIALOG_CHCONTINUE, question.dialogId_);
            Assert.Equal(2, question.value1);
            // "いいえ" goes on without it, to the team registration
            rig.Press(Canvas.KEY_RIGHT);
            rig.Press(Canvas.KEY_SELECT);
            rig.Frames(2);
            // The answer is kept in static state on TitleForm, where it can still be read after
            // the question has closed.
            Assert.False(TitleForm.IsUse_continueGameData());
            Assert.Equal(SubForm.TYPE_NEWGAME, Assert.IsType<SubForm>(rig.Top).type_);
        }

        [Fact]
        public void TheTouchValueChannelFollowsTheState()
        {
            using var rig = new TitleRig();
            TitleForm title = rig.Title;
            // The low bits added to the type are ignored when the value is stored: with 5 mixed
            // in, the menu cursor still becomes 1.
            title.SetTouchValue(GameView.VALUE_SELECT | 5, 1);
            Assert.Equal(1, title.selMenu_);
            Assert.Equal(1, title.GetTouchValue(GameView.VALUE_SELECT, 0));
            // A value of another type must leave the menu cursor alone.
            title.SetTouchValue(GameView.VALUE_TITLE_AD_OFF, 0);
            Assert.Equal(1, title.selMenu_);
            // The state decides where VALUE_SELECT goes. In the menu it is the menu cursor, in the
            // slot window the save type, so the write of 0 below changes selectSaveType_ and
            // leaves selMenu_ at 1.
            title.ChangeState(TitleForm.STATE_SAVESLOT);
            title.SetTouchValue(GameView.VALUE_SELECT, 0);
            Assert.Equal(0, title.selectSaveType_);
            Assert.Equal(1, title.selMenu_);
            Assert.Equal(0, title.GetTouchValue(GameView.VALUE_SELECT, 0));
            // VALUE_SELMENU reads the menu cursor even while the slot window is shown.
            Assert.Equal(1, title.GetTouchValue(GameView.VALUE_SELMENU, 0));
            Assert.Equal("TitleForm:1", title.ToString());
        }

        /// <summary>
        /// A missing archive is no reason to stop: the title keeps the file's name as its error,
        /// draws it in a message and goes on running frames.
        /// </summary>
        [Fact]
        public void WithoutItsArchiveTheTitleNamesItAndGoesOn()
        {
            using var rig = new TitleRig();
            Assert.Null(rig.Title.resTitle_);
            Assert.Equal("title.dat", rig.Title.resTitleError_);
            rig.Frames(3);
            Assert.True(rig.Drew("title.datを読み込めませんでした"));
            Assert.DoesNotContain("title draw", rig.Log.ToString());
        }

        /// <summary>
        /// The logo waits at its base, falls to its resting place and later hops. At height 280 it
        /// rests at -138 + 140 = 2, at 240 at -120 + 120 = 0, half the height below the base in
        /// both. The hop begins at frame 88, stands 6 pixels higher five frames later and is over
        /// at frame 100.
        /// </summary>
        [Theory]
        [InlineData(280, 10, -138)]
        [InlineData(280, 62, 2)]
        [InlineData(280, 87, 2)]
        [InlineData(280, 88, 2)]
        [InlineData(280, 88 + 5, 2 - 6)]
        [InlineData(280, 88 + 12, 2)]
        [InlineData(240, 62, 0)]
        public void TheLogoFallsAndHops(int height, int frame, int expected)
        {
            using var rig = new TitleRig();
            TitleForm title = rig.Title;
            // The frame counter is set directly, so the position at a given moment can be checked
            // without running the frames before it.
            title.titleFrame_ = frame;
            // The base repeats the start position for the screen height: -138 from 276 upwards,
            // half the height above the top edge on lower screens. At 276 both rules give -138, so
            // there is no jump between them.
            int logoBase = height < 276 ? -height / 2 : -138;
            Assert.Equal(expected, title.LogoY(logoBase, height));
        }
    }
}
