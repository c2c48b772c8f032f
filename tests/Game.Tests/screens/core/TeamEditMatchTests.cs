using System.Linq;
using game.tests.screens;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.screens.core
{
    /// <summary>
    /// The team edit in a match: where it was opened from, the substitutions that wait for the next dead ball,
    /// the tip-off backup that undoes the match's line-up changes at its end, and the start gates.
    /// </summary>
    [Collection("Core")]
    public sealed class TeamEditMatchTests : System.IDisposable
    {
        private readonly EditRig r_ = new EditRig();

        public TeamEditMatchTests() => r_.StartMatch();

        public void Dispose() => r_.Dispose();

        private static UserData U => EditRig.User;

        private static GameManager M => EditRig.Match;

        private static int Cursor => U.editMenuAry_[UserData.EDITMENU_TOP];

        private static string L(int soft) => Texts.LT(AppData.softLabels_[soft]);

        // The four places the edit opens from: the cursor it starts on, its soft keys (a start gate has no way
        // back), the start button's words and what the start button does.
        [Theory]
        [InlineData(UserData.EDIT_FROMID_MATCH_START, AppData.SOFT_NONE, AppData.SOFT_NONE, "試合開始です!")]
        [InlineData(UserData.EDIT_FROMID_MATCH_TIME, AppData.SOFT_MATCHSTATS, AppData.SOFT_MODORU, "試合再開します")]
        [InlineData(UserData.EDIT_FROMID_MATCH_HALFTIME, AppData.SOFT_MATCHSTATS, AppData.SOFT_NONE, "後半スタートです!")]
        public void EachMatchOpenerHasItsCursorSoftKeysWordsAndStart(int from, int left, int right, string words)
        {
            SubForm edit = r_.OpenEdit(from);
            Assert.Equal(UserData.MENUID_BASKET_START, Cursor);
            Assert.Equal(L(left), Canvas.GetInstance().GetSoftLabelL());
            Assert.Equal(L(right), Canvas.GetInstance().GetSoftLabelR());
            Assert.True(r_.Rig.Drew(Texts.LT(words)), r_.Rig.AllTexts());
            if (right == AppData.SOFT_NONE)
            {
                r_.Press(Canvas.KEY_SOFT2);
                Assert.Same(edit, SubFormRig.Top);  // a start gate is not left by the back key
            }
            r_.Press(Canvas.KEY_SELECT);
            Assert.NotSame(edit, SubFormRig.Top);
            switch (from)
            {
                case UserData.EDIT_FROMID_MATCH_START:
                    Assert.Equal(GameManager.STATE_BASKET_JUMPBALL, M.state_);
                    // the tip-off backup: every slot's order and the active slot
                    Assert.Equal(EditRig.Lineup(), Enumerable.Range(0, 8).Select(i => U.memberPlayerDataList_save_[0][1].Get(i).id_));
                    break;
                case UserData.EDIT_FROMID_MATCH_HALFTIME:
                    Assert.True(M.Is_halfTime());
                    Assert.True(M.Is_skipState(GameManager.SKIPSTATE_SKIP));
                    break;
                default:
                    Assert.True(U.Check_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT));
                    break;
            }
            Assert.True(M.Check_gameFlag(GameManager.GAMEFLAG_UPDATE_TEAMWORK));
        }

        [Fact]
        public void TheOvertimeStartSaysSo_AndTheClubMenuSeesNoStartButton()
        {
            M.On_gameFlag(GameManager.GAMEFLAG_OVERTIME);
            U.Set_editFromId(UserData.EDIT_FROMID_MATCH_HALFTIME);
            Assert.Equal(Texts.LT("延長戦スタートです!"), U.Get_editHelpText(UserData.MENUID_BASKET_START, 0));
            // a card in phase 0 shows the player-information line; an item without a description shows nothing
            Assert.Equal(Texts.LT("選手情報を確認します"), U.Get_editHelpText(UserData.MENUID_BASKET_PLAYER3, 0));
            Assert.Equal("", U.Get_editHelpText(5, 0));
        }

        // A bench player brought in at a time-out waits for the next dead ball: leaving the edit puts the five it
        // found back on court and says a substitution is being prepared; the throw-in puts him on with his banner.
        [Fact]
        public void ATimeOutSubstitutionWaitsForTheNextDeadBallAndComesOnWithItsBanner()
        {
            int[] court = EditRig.Court();
            SubForm edit = r_.OpenEdit(UserData.EDIT_FROMID_MATCH_TIME);
            // the bench list's swap: the second player goes to the bench for the seventh member
            Vector<PlayerData> list = U.memberPlayerDataList_;
            PlayerData bench = list.Get(6), off = list.Get(1);
            list.Set(bench, 1);
            list.Set(off, 6);
            U.Change_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT);
            U.Set_editEventMessage(Texts.LT(UserData.TEXT_EDIT_MEMBER_CHANGED));
            Assert.True(U.Is_newCoatInPlayerData(bench));
            r_.Press(Canvas.KEY_SOFT2);
            r_.Press(Canvas.KEY_SOFT2);
            Assert.NotSame(edit, SubFormRig.Top);

            Assert.Equal(court, EditRig.Court());
            Assert.Equal(off.id_, EditRig.Lineup()[1]);
            Assert.True(U.Check_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT));
            Assert.True(M.Is_existSlideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE));
            // another edit during play is refused while the substitution is being prepared
            U.Push_editForm(UserData.EDIT_FROMID_MATCH_TIME);
            Assert.Contains(UserData.EVENT_EDIT_PRIPARE_CHANGE.ToString(), r_.Hub.Events);

            U.Reflect_matchMember(true);
            Assert.False(U.Check_gameFlag(UserData.GAMEFLAG_MATCHMEMBER_REFLECT));
            Assert.Equal(bench.id_, EditRig.Court()[1]);
            Assert.Equal(bench.id_, EditRig.Lineup()[1]);
            Assert.Equal(new[] { bench }, Enumerable.Range(0, U.memberList_coatIn.Size()).Select(i => U.memberList_coatIn.Get(i)));
            Assert.True(M.Is_existSlideMsg(GameManager.SLIDEMSG_ID_COATIN));
            Assert.Equal(30, M.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + 1]);
            Assert.Equal(GameManager.BTM_KEYPLAYER_EFFTYPE_COATIN, M.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFTYPE1 + 1]);
            // nothing waits any more
            U.Reflect_matchMember(true);
            Assert.Equal(bench.id_, EditRig.Court()[1]);
        }

        // Swapping two of the five at a time-out moves them on court at once; leaving moves them back until the
        // next dead ball, with no banner, since nobody new comes on.
        [Fact]
        public void SwappedPositionsMoveAtOnce_GoBackOnLeaving_AndReturnAtTheThrowInWithoutBanners()
        {
            int[] court = EditRig.Court();
            r_.OpenEdit(UserData.EDIT_FROMID_MATCH_TIME);
            U.Change_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT);
            U.Proc_editSelect(UserData.MENUID_BASKET_PLAYER1, false);
            U.Proc_editSelect(UserData.MENUID_BASKET_PLAYER3, false);
            r_.Rig.Frames(U.edit_changeAnimeTime + 2);
            int[] swapped = { court[2], court[1], court[0], court[3], court[4] };
            Assert.Equal(swapped, EditRig.Court());
            r_.Press(Canvas.KEY_SOFT2);
            r_.Press(Canvas.KEY_SOFT2);
            Assert.Equal(court, EditRig.Court());
            Assert.False(M.Is_existSlideMsg(GameManager.SLIDEMSG_ID_PRIPARE_CHANGE));
            U.Reflect_matchMember(true);
            Assert.Equal(swapped, EditRig.Court());
            Assert.Equal(0, U.memberList_coatIn.Size());
            Assert.False(M.Is_existSlideMsg(GameManager.SLIDEMSG_ID_COATIN));
        }

        // The slot chosen at the start gate is the one the match ends on; a slot switch and an order change at a
        // time-out are undone from the tip-off backup at the match's end.
        [Fact]
        public void TheTipOffBackupUndoesTheMatchsSlotAndOrderChanges()
        {
            r_.OpenEdit(UserData.EDIT_FROMID_MATCH_START);
            U.editMenuAry_[UserData.EDITMENU_TOP] = UserData.MENUID_BASKET_TEAMEDIT;
            r_.Press(Canvas.KEY_RIGHT);                 // slot B at the start gate
            Assert.Equal(1, U.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
            U.editMenuAry_[UserData.EDITMENU_TOP] = UserData.MENUID_BASKET_START;
            r_.Press(Canvas.KEY_SELECT);                // tip-off
            int[] tipOff = EditRig.Lineup();

            r_.OpenEdit(UserData.EDIT_FROMID_MATCH_TIME);
            U.Change_editSelectPhase(UserData.EDIT_SELECTPHASE1_FIRSTSELECT);
            U.Proc_editSelect(UserData.MENUID_BASKET_PLAYER1, false);
            U.Proc_editSelect(UserData.MENUID_BASKET_PLAYER2, false);
            r_.Rig.Frames(U.edit_changeAnimeTime + 2);
            U.editMenuAry_[UserData.EDITMENU_TOP] = UserData.MENUID_BASKET_TEAMEDIT;
            U.Change_editSelectPhase(UserData.EDIT_SELECTPHASE0_TOP);
            r_.Press(Canvas.KEY_RIGHT);                 // slot C during play
            U.editMenuAry_[UserData.EDITMENU_TOP] = UserData.MENUID_BASKET_START;
            r_.Press(Canvas.KEY_SELECT);
            U.Reflect_matchMember(false);
            Assert.Equal(2, U.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);

            U.Back_teamEditBackUp();
            Assert.Equal(1, U.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
            Assert.Equal(tipOff, EditRig.Lineup());
            Assert.Equal(tipOff, Enumerable.Range(0, 8).Select(i => U.memberPlayerDataList_save_[1][0].Get(i).id_));
        }

        // A match that ended without a tip-off backup (none taken yet in a new game, a match played without the
        // start gate) keeps the club's members and slots instead of emptying them.
        [Fact]
        public void AnEndWithoutABackupKeepsEveryMember()
        {
            int[] lineup = EditRig.Lineup();
            Assert.Equal(0, U.memberPlayerDataList_save_[0][1].Size());
            U.paramI_[UserData.PARAMI_TEAMEDITINIDEX_SAVE] = 7;     // out of range, as a damaged save may hold
            U.Back_teamEditBackUp();
            Assert.Equal(lineup, EditRig.Lineup());
            Assert.All(U.memberPlayerDataList_save_, slot => Assert.Equal(8, slot[0].Size()));
            Assert.Equal(0, U.paramI_[UserData.PARAMI_TEAMEDITINIDEX]);
        }
    }
}
