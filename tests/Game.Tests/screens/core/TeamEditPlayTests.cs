using System.Linq;
using game.tests.screens;
using venmar.surface;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.screens.core;
using game.view;

namespace game.tests.screens.core
{
    /// <summary>The team edit played on the club screen with the keys: the menu row, the swap, the cursor's way, the slots.</summary>
    [Collection("Core")]
    public sealed class TeamEditPlayTests : System.IDisposable
    {
        private readonly EditRig r_ = new EditRig();

        public void Dispose() => r_.Dispose();

        private static UserData U => EditRig.User;

        private static int Cursor => U.editMenuAry_[UserData.EDITMENU_TOP];

        [Fact]
        public void TheMenusTeamRowOpensTheEdit_TwoPlayersWalkToEachOthersPlace_AndBackLeavesIt()
        {
            SubForm menu = new SubForm(SubForm.TYPE_MAIN_MENU, 0, 25);
            r_.Club.OnUpdate = () => AppData.Push(menu);
            r_.Rig.Frames(4);
            menu.select_ = Enumerable.Range(0, menu.Menu().MenuRows).First(i => menu.Menu().MenuIdAt(i) == MenuScreen.MENU_TEAM);
            r_.Press(Canvas.KEY_SELECT, 3);
            SubForm edit = Assert.IsType<SubForm>(SubFormRig.Top);
            Assert.Equal(SubForm.TYPE_EDIT, edit.type_);
            Assert.False(edit.refused_);
            Assert.True(U.Is_editFrom(UserData.EDIT_FROMID_MENU));
            Assert.Equal(UserData.MENUID_BASKET_TACTICS, Cursor);
            Assert.True(r_.Rig.Drew(Texts.LT("試合の戦術を決めます")), r_.Rig.AllTexts());
            Assert.Equal(Texts.LT(AppData.softLabels_[AppData.SOFT_MODORU]), Canvas.GetInstance().GetSoftLabelR());

            int[] before = EditRig.Lineup();
            r_.Press(Canvas.KEY_RIGHT);                 // the member-change button
            r_.Press(Canvas.KEY_SELECT);                // phase 1, the first card
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT));
            Assert.Equal(UserData.MENUID_BASKET_PLAYER1, Cursor);
            Assert.True(r_.Rig.Drew(Texts.LT("タッチでメンバーを変更します")), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_SELECT);                // the first pick: position 0
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE2_SECONDSELECT));
            r_.Press(Canvas.KEY_LEFT);                  // cyclic: the fifth card
            r_.Press(Canvas.KEY_LEFT);                  // the fourth
            Assert.Equal(UserData.MENUID_BASKET_PLAYER4, Cursor);
            SubFormRig.Press(Canvas.KEY_SELECT);
            r_.Rig.Frames(1);
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE3_CHANGE));
            // 3 places: 126 pixels at 7 + 6 x 76 / 150 = 10 a frame
            Assert.Equal(126 / 10 + 1, U.edit_changeAnimeTime);
            // while they walk neither card is drawn (nor touchable) and the keys do nothing
            int[] cards = SubFormRig.Touches().Where(c => (c.value & 0xFFFF0000) == GameView.VALUE_EDIT_MENU && (c.value & 0xFFFF) >= 10).Select(c => c.value & 0xFFFF).ToArray();
            Assert.Empty(cards);
            r_.Press(Canvas.KEY_RIGHT, 1);
            Assert.Equal(UserData.MENUID_BASKET_PLAYER4, Cursor);
            r_.Rig.Frames(U.edit_changeAnimeTime);
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT));
            int[] after = EditRig.Lineup();
            Assert.Equal(before[3], after[0]);
            Assert.Equal(before[0], after[3]);
            Assert.Equal(before.Skip(4), after.Skip(4));
            Assert.True(r_.Rig.Drew(Texts.LT("ﾎﾟｼﾞｼｮﾝを変更しました")), r_.Rig.AllTexts());
            Assert.Equal(1, U.testLogParam_[UserData.TESTLOG_41_EDIT_MEMBERCHANGE]);

            U.memberPlayerDataList_.Get(6).new_ = true;
            r_.Press(Canvas.KEY_SOFT2);                 // back to browsing
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE0_TOP));
            Assert.Same(edit, SubFormRig.Top);
            r_.Press(Canvas.KEY_SOFT2);                 // out; the new marks are cleared
            Assert.NotSame(edit, SubFormRig.Top);
            Assert.False(PlayerData.IsExistNew());
            // on the club screen the edited order stays: nothing waits for a dead ball
            Assert.Equal(after, EditRig.Lineup());
            Assert.False(U.Check_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT));
        }

        // The cursor's way: from the club menu the top row and the cards lead to each other, while picking the
        // slot name and the bench button sit between them.
        [Fact]
        public void TheCursorGoesWhereThePhaseAndTheOpenerSay()
        {
            r_.OpenEdit(UserData.EDIT_FROMID_MENU);
            U.phaseCnt_ = int.MaxValue - 1;             // the frame counter wraps to 0
            r_.Rig.Frames(1);
            Assert.Equal(0, U.phaseCnt_);
            r_.Press(Canvas.KEY_DOWN);
            Assert.Equal(UserData.MENUID_BASKET_TEAMEDIT, Cursor);
            Assert.Equal(Texts.LT(AppData.softLabels_[AppData.SOFT_NAME]), Canvas.GetInstance().GetSoftLabelL());
            r_.Press(Canvas.KEY_DOWN);
            Assert.Equal(UserData.MENUID_BASKET_PLAYER1, Cursor);
            r_.Press(Canvas.KEY_RIGHT);
            r_.Press(Canvas.KEY_DOWN);                  // from the menu: back to the top button it left
            Assert.Equal(UserData.MENUID_BASKET_TACTICS, Cursor);
            r_.Press(Canvas.KEY_UP);                    // and up to the card it left
            Assert.Equal(UserData.MENUID_BASKET_PLAYER2, Cursor);

            U.Change_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT);
            r_.Press(Canvas.KEY_UP);                    // phase 1: the slot name
            Assert.Equal(UserData.MENUID_BASKET_TEAMEDIT, Cursor);
            r_.Press(Canvas.KEY_UP);                    // then the bench button
            Assert.Equal(UserData.MENUID_BASKET_BENCH, Cursor);
            r_.Press(Canvas.KEY_SELECT);                // the bench while picking the first player explains itself
            Assert.Contains(UserData.EVENT_EDIT_BENCH_FIRST.ToString(), r_.Hub.Events);
            r_.Press(Canvas.KEY_DOWN);
            r_.Press(Canvas.KEY_DOWN);
            Assert.Equal(UserData.MENUID_BASKET_PLAYER2, Cursor);
            r_.Press(Canvas.KEY_SELECT);                // phase 2: up from a card is the bench button
            r_.Press(Canvas.KEY_UP);
            Assert.Equal(UserData.MENUID_BASKET_BENCH, Cursor);
            r_.Press(Canvas.KEY_DOWN);
            r_.Press(Canvas.KEY_SELECT);                // the same card again: back to phase 1
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT));
        }

        // Left and right on the slot name switch the line-up slot: the present order goes into the old slot, the
        // new one's order and tactics come in, and only the first switch ever explains itself.
        [Fact]
        public void TheSlotNameSwitchesLineUpsWithTheirTactics_AndTheFirstSwitchRunsItsEventOnce()
        {
            U.tacticsAry_[1] = new[] { 6, 5, 4, 0, U.paramI_[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] };
            Vector<PlayerData> slotB = U.memberPlayerDataList_save_[1][0];
            PlayerData first = slotB.Get(0);
            slotB.Set(slotB.Get(7), 0);
            slotB.Set(first, 7);
            r_.OpenEdit(UserData.EDIT_FROMID_MENU);
            r_.Press(Canvas.KEY_DOWN);
            int[] a = EditRig.Lineup();
            r_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(1, U.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
            Assert.Equal(slotB.Get(0).id_, EditRig.Lineup()[0]);
            Assert.Equal(new[] { 6, 5, 4, 0 }, new[] { U.paramI_[0], U.paramI_[1], U.paramI_[2], U.paramI_[4] });
            Assert.Equal(new[] { "1069 " + TypedNames.Plain_name(U.teamEditName_[1]) }, r_.Hub.Events);
            Assert.True(r_.Rig.Drew(TypedNames.Plain_name(U.teamEditName_[1])), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_RIGHT);
            r_.Press(Canvas.KEY_RIGHT);                 // cyclic: A again, with the order it had
            Assert.Equal(0, U.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
            Assert.Equal(a, EditRig.Lineup());
            Assert.Single(r_.Hub.Events);
            Assert.Equal(3, U.testLogParam_[UserData.TESTLOG_39_EDIT_TEAM]);
        }

        // The screen's touches: a top button selects its item, the slot name takes the cursor; the slot's and the
        // top buttons' touches go while the second player is picked.
        [Fact]
        public void TouchesChooseTheButtonsTheArrowsAndTheCards()
        {
            r_.OpenEdit(UserData.EDIT_FROMID_MENU);
            TouchComponent? change = SubFormRig.Touch(GameView.ID_DLGSEL, GameView.VALUE_EDIT_MENU | UserData.MENUID_BASKET_MEMBERCHANGE);
            Assert.True(change != null, string.Join(" ", SubFormRig.Touches().Select(c => c.id + ":" + c.value.ToString("X"))));
            SubFormRig.Tap(change!);
            r_.Rig.Frames(3);
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT));
            TouchComponent? slot = SubFormRig.Touch(GameView.ID_RECT, GameView.VALUE_EDIT_MENU | UserData.MENUID_BASKET_TEAMEDIT);
            Assert.NotNull(slot);
            SubFormRig.Tap(slot!);
            r_.Rig.Frames(3);
            Assert.Equal(UserData.MENUID_BASKET_TEAMEDIT, Cursor);
            U.editMenuAry_[UserData.EDITMENU_TOP] = UserData.MENUID_BASKET_PLAYER3;
            r_.Press(Canvas.KEY_SELECT);
            Assert.True(U.Is_editSelectPhase(UserData.EDIT_SELECTPHASE2_SECONDSELECT));
            Assert.Equal(2, U.paramI_[UserData.PARAMI_EDIT_SELECT1]);
            Assert.Null(SubFormRig.Touch(GameView.ID_RECT, GameView.VALUE_EDIT_MENU | UserData.MENUID_BASKET_TEAMEDIT));
            Assert.Null(SubFormRig.Touch(GameView.ID_DLGSEL, GameView.VALUE_EDIT_MENU | UserData.MENUID_BASKET_TACTICS));
        }

        // A typed slot name is cleaned (no tab, line break or markup reaches the save or the events' tab-separated
        // arguments) and held to the panel's 20 half-width places; an empty or longer answer keeps the name.
        [Theory]
        [InlineData("Red\tStars", "RedStars")]
        [InlineData("<b>Blue</b>\n", "＜b＞Blue＜/b＞")]
        [InlineData("ABCDEFGHIJKLMNOPQRST", "ABCDEFGHIJKLMNOPQRST")]
        [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", null)]
        [InlineData("あいうえおかきくけこさ", null)]
        [InlineData("   ", null)]
        [InlineData("\u200B", null)]
        [InlineData(null, null)]
        public void ATypedSlotNameIsCleanedAndBounded(string? typed, string? shown)
        {
            string old = U.teamEditName_[0];
            U.OnFinishMethod_teamName(typed);
            Assert.Equal(shown ?? TypedNames.Plain_name(old), TypedNames.Plain_name(U.teamEditName_[0]));
            Assert.DoesNotContain('\t', U.teamEditName_[0]);
        }
    }
}
