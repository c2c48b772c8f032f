/*
 * Covers what sub-screens have in common whatever their type: where a window is placed, when it is
 * hidden, how waits and counters run, what closing cleans up and how touch values are stored. Some
 * tests call a SubForm directly, others push forms and let the rig run frames. ProbeFamily stands
 * in for the behaviour of chosen types and writes its calls to a static log, which tests clear
 * just before the frame they want to examine. Counters, effects and the club's scroll value are
 * partly static state, so the tests share the "Core" collection.
 */
using System;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.screens
{
    /// <summary>A plain screen with a chosen form id, to stand at the bottom of the stack.</summary>
    internal sealed class PlainForm : MyFormBase
    {
        /// <summary>
        /// Hands its id to the base and adds nothing, so a test can place a form with a given id,
        /// such as FORMID_GAME, under the sub-screens.
        /// </summary>
        public PlainForm(int id) : base(id)
        {
        }
    }

    /// <summary>The steps every sub-screen shares: placement, visibility, waiting, finishing and the touch values.</summary>
    [Collection("Core")]
    public sealed class SubFormLifecycleTests : IDisposable
    {
        private readonly SubFormRig rig_ = new SubFormRig();

        /// <summary>
        /// The log is static and would still hold the calls of an earlier test, while the tests
        /// compare it as a whole.
        /// </summary>
        public SubFormLifecycleTests() => ProbeFamily.Calls.Clear();

        public void Dispose() => rig_.Dispose();

        [Theory]
        [InlineData(SubForm.TYPE_DIALOG, 240, 240, 0, 0)]
        [InlineData(SubForm.TYPE_DIALOG, 320, 480, 40, 120)]
        [InlineData(SubForm.TYPE_DIALOG, 241, 200, 0, -20)]
        [InlineData(SubForm.TYPE_SAVE_MENU, 320, 480, 0, 0)]
        [InlineData(SubForm.TYPE_STREN_MENU, 320, 480, 40, 120)]
        public void AWindowIsCentredOnAGameAreaLargerThanItsDesignArea(int type, int width, int height, int dx, int dy)
        {
            // The offset is half of what the game area exceeds 240 by: (320 - 240) / 2 = 40 and
            // (480 - 240) / 2 = 120. An odd pixel is dropped, so 241 gives 0, and a smaller area
            // gives a negative offset, (200 - 240) / 2 = -20. The save menu is not moved at all.
            Assert.Equal(new[] { dx, dy }, SetUp(new SubForm(type)).GetCentring(width, height));
        }

        // A form with its screen made and set up, as the life cycle's Init leaves it.
        private static SubForm SetUp(SubForm form)
        {
            // Init_type makes the form's screen, so it has to run before the centring is asked
            // for.
            form.Init_type();
            return form;
        }

        [Fact]
        public void AMenuOverTheClubScreenKeepsItsOwnPosition()
        {
            // The same menu type is centred in the test above. With the club screen at the bottom
            // of the stack it stays where its opener placed it, while a dialog over that screen is
            // still centred.
            SubFormRig.Forms.ChangeCurrentForm(new PlainForm(AppData.FORMID_GAME), false);
            rig_.Frames(1);
            Assert.Equal(new[] { 0, 0 }, SetUp(new SubForm(SubForm.TYPE_STREN_MENU, 30, 40)).GetCentring(320, 480));
            Assert.Equal(new[] { 40, 120 }, SetUp(new SubForm(SubForm.TYPE_DIALOG)).GetCentring(320, 480));
        }

        [Fact]
        public void OnATallerScreenTheDialogIsDrawnCentredOnTheGameArea()
        {
            // The field's rig must go first, since the new one takes over the same static stack
            // and view. Dispose of the test class ends the old rig once more afterwards, so a rig
            // has to bear being disposed twice.
            rig_.Dispose();
            using var tall = new SubFormRig(240, 400);
            int w = SubFormRig.View.GetGameWidth(), h = SubFormRig.View.GetGameHeight();
            Assert.True(h > 240, "the view is " + w + " x " + h);
            AppData.Push(SubForm.MakeDialog("テスト"));
            tall.Frames(2);
            var ok = SubFormRig.Touches().Single(c => c.id == GameView.ID_DLGSEL);
            // Half the extra width and height is added to the button's usual touch corner. The
            // sizes are read from the view, as they need not equal those given to the rig.
            Assert.Equal((82 - 5 + (w - 240) / 2, SubForm.DIALOG_BUTTON_Y - 5 + (h - 240) / 2), (ok.x, ok.y));
        }

        [Fact]
        public void AMenuIsHiddenUnderADialogButShownUnderAnotherMenu()
        {
            // Init and update are switched off for these types, so the log holds nothing but draw
            // calls and can be compared directly.
            ProbeFamily.Serve(SubForm.TYPE_STREN_MENU, init: false, update: false);
            ProbeFamily.Serve(SubForm.TYPE_CLUB_MANAGE, init: false, update: false);
            ProbeFamily.Serve(SubForm.TYPE_MEMBER, init: false, update: false);
            var menu = new SubForm(SubForm.TYPE_STREN_MENU);
            SubFormRig.Forms.Push(menu);
            rig_.Frames(1);
            var submenu = new SubForm(SubForm.TYPE_CLUB_MANAGE);
            SubFormRig.Forms.Push(submenu);
            rig_.Frames(1);
            ProbeFamily.Calls.Clear();
            rig_.Frames(1);
            // The lower menu is drawn before the one above it, which therefore covers it where
            // they overlap.
            Assert.Equal(new[] { "draw 5", "draw 6" }, ProbeFamily.Calls);

            // a sub-screen of another kind above: the menus stay hidden, and so does a lower non-menu
            var list = new SubForm(SubForm.TYPE_MEMBER);
            SubFormRig.Forms.Push(list);
            // The dialog's type is not served by the probe, so its own drawing does not appear in
            // the log. An empty log then means that both menus and the list were skipped.
            AppData.Push(SubForm.MakeDialog("上"));
            rig_.Frames(2);
            ProbeFamily.Calls.Clear();
            rig_.Frames(1);
            Assert.Empty(ProbeFamily.Calls);
        }

        [Fact]
        public void NothingIsDrawnWhileASubScreenWaits()
        {
            ProbeFamily.Serve(SubForm.TYPE_MEMBER, init: false);
            var member = new SubForm(SubForm.TYPE_MEMBER) { wait_ = 3 };
            SubFormRig.Forms.Push(member);
            rig_.Frames(2);
            Assert.Empty(ProbeFamily.Calls);
            rig_.Frames(1);
            // the type's first update runs in the frame in which the wait runs out
            Assert.Equal(new[] { "update 25 frame 1", "draw 25" }, ProbeFamily.Calls);
        }

        [Fact]
        public void TheMatchPadsSelectFlagIsClearedAfterAnUpdateThatFails()
        {
            bool fail = false;
            // The lambda reads the local variable on each call. The first frame can thus set the
            // form up normally, and the failure is switched on afterwards.
            ProbeFamily.Serve(SubForm.TYPE_MEMBER, draw: false, onUpdate: s => fail ? throw new InvalidOperationException("broken") : true);
            var member = new SubForm(SubForm.TYPE_MEMBER);
            SubFormRig.Forms.Push(member);
            rig_.Frames(1);
            fail = true;
            UserData.PAD_KEY_SELECT_ON = true;
            // Update is called directly, so the exception arrives here without the frame loop in
            // between. The flag has to be cleared although the update threw, or the next one would
            // still see SELECT as pressed.
            Assert.Throws<InvalidOperationException>(() => member.Update());
            Assert.False(UserData.PAD_KEY_SELECT_ON);
            Assert.Equal("update()", member.err_method);
        }

        [Fact]
        public void ClosingAnySubScreenEndsEveryEffectStillRunning()
        {
            var dialog = SubForm.MakeDialog("テスト");
            AppData.Push(dialog);
            rig_.Frames(1);
            // One effect lasts 12 updates and the other 40, so neither can run out in the few
            // frames of this test. An empty list can then come from nothing but the closing.
            SubForm.AddEffectAnime(AppData.EFID_KIRAN3, 10, 10, 0, 0);
            SubForm.AddEffect_iconMoveEasing(5, 0, 0, 10, 10, 0, 0, 0, 10, 40);
            rig_.Frames(1);
            Assert.Equal(2, FormManager.GetInstance().subEffects_.Size());
            SubFormRig.Press(Canvas.KEY_SELECT);
            rig_.Frames(2);
            Assert.Equal(0, FormManager.GetInstance().subEffects_.Size());
        }

        [Fact]
        public void AnUpdateAdvancesTheCountersAndTheEffectsOnce()
        {
            var dialog = SubForm.MakeDialog("テスト");
            AppData.Push(dialog);
            rig_.Frames(1);
            int[] effect = SubForm.AddEffectAnime(AppData.EFID_KIRAN3, 10, 10, 3, 0);
            rig_.Frames(2);
            Assert.Equal(3, dialog.frame_);
            Assert.Equal(3, dialog.loopCounter_);
            // The effect was added after the first frame, so two updates took its wait from -3 to
            // -1, while the form's counters have all three frames behind them. A second step per
            // frame would show up in these numbers.
            Assert.Equal(-1, effect[1]);
            Assert.False(dialog.untilActiveHide_);
        }

        [Fact]
        public void TheCountersWrapToZeroAfterTheLargestValue()
        {
            var dialog = SubForm.MakeDialog("テスト");
            AppData.Push(dialog);
            rig_.Frames(1);
            // One update from int.MaxValue - 1 already gives 0. The counters so never rest on the
            // largest value, from which another step would overflow to a negative number.
            dialog.frame_ = int.MaxValue - 1;
            dialog.loopCounter_ = int.MaxValue - 1;
            rig_.Frames(1);
            Assert.Equal((0, 0), (dialog.frame_, dialog.loopCounter_));
        }

        [Theory]
        [InlineData(GameView.VALUE_SELECT, 3)]
        [InlineData(GameView.VALUE_PAGE, 2)]
        [InlineData(GameView.VALUE_PAGE2, 4)]
        [InlineData(GameView.VALUE_SCROLL, 9)]
        public void ATouchValueWrittenIsReadBack(int type, int value)
        {
            var sub = new SubForm(SubForm.TYPE_MEMBER);
            sub.SetTouchValue(type, value);
            // The read adds an index in the low bits: the field must be found by the kind alone,
            // whatever item the touch belongs to.
            Assert.Equal(value, sub.GetTouchValue(type | 1, 0));
        }

        [Fact]
        public void TheScrollOfTheTeamEditIsTheClubStatesAndTheBuildCategoryIsThePage()
        {
            var edit = new SubForm(SubForm.TYPE_EDIT);
            // The screen is made straight from the type's row, without the life cycle, because the
            // reading under test is the screen's and not the form's.
            SubScreen editScreen = SubForm.RowOf(SubForm.TYPE_EDIT)!.Make(edit)!;
            var other = new SubForm(SubForm.TYPE_MEMBER);
            other.SetTouchValue(GameView.VALUE_SCROLL, 12);
            Assert.Equal(12, UserData.scrollValue_);
            // The value was written through an unrelated form, yet the team edit reads 12, as both
            // go to the static UserData.scrollValue_. The edit form's own scrollValue_ remains 0.
            Assert.Equal(12, editScreen.GetTouchValue(GameView.VALUE_SCROLL, 0));
            Assert.Equal(0, edit.scrollValue_);
            other.SetTouchValue(GameView.VALUE_BUILDCATEGORY, 3);
            Assert.Equal(3, other.page_);
            Assert.Equal(3, other.GetTouchValue(GameView.VALUE_BUILDCATEGORY, 0));
            other.SetTouchValue(GameView.VALUE_UDARROWCNT, 17);
            Assert.Equal(17, other.udArrowCnt);
            // The value is static and would otherwise be carried into later tests.
            UserData.scrollValue_ = 0;
        }

        [Fact]
        public void TheObjectStartsAsTheOpenersExpectAndNamesItselfForErrorReports()
        {
            var sub = new SubForm(SubForm.TYPE_WAIT, 4);
            Assert.Equal((200, true), (sub.udArrowCnt, sub.untilActiveHide_));
            Assert.Equal(AppData.FORMID_SUB, sub.GetId());
            Assert.False(sub.CheckMainWindow());
            Assert.Equal("SubForm:16,,0", sub.ToString());
            var menu = new SubForm(SubForm.TYPE_INFO_MENU, 12, 34);
            Assert.Equal((12, 34, true), (menu.x_, menu.y_, menu.IsMenu()));
            Assert.True(new SubForm(SubForm.TYPE_SAVE_MENU).IsMenu());
            Assert.False(new SubForm(SubForm.TYPE_EVENT).IsMenu());
            Assert.True(new SubForm(SubForm.TYPE_CHEER_SEAT_AFTER_GAME).Is_glRenderFast());
            Assert.True(new SubForm(SubForm.TYPE_CHEER_SEAT_BEFORE_GAME).Is_glRenderFast());
            Assert.False(new SubForm(SubForm.TYPE_CHEER_SEAT_BONUS).Is_glRenderFast());
            Assert.True(new SubForm(SubForm.TYPE_FADE_OUT).IsDrawWindow());
            // The arguments hold null, so making the screen and asking for its width must work
            // before any setup has looked at them.
            Assert.Equal(0, ((game.screens.competition.WorldMapScreen)new SubForm(SubForm.TYPE_WORLDMAP, new game.screens.competition.WorldMapArgs(null!)).Screen!).GetGameWidth());
        }
    }
}
