/*
 * Tests the five player buttons of the live match from their geometry up to their effect on the
 * game. The position and hit theories pass plain numbers to static functions and need no game. The
 * role and aura tests take a rig that InPlay has brought past the kick-off, work the buttons by
 * taps or by direct calls, and read the outcome from the user's data, the team and the match's
 * effect slots. The cursor test steps a bare form by hand, without a rig.
 */
using System.Linq;
using venmar.surface;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;
using game.view;
using game.rules.core;

namespace game.tests.screens
{
    /// <summary>The five player buttons of the live match: where they are, what a touch on them does, the cursor over them.</summary>
    [Collection("Core")]
    public class PlayerButtonTests
    {
        /// <summary>
        /// The strip of five is 240 wide and centred: for a width of 320, (320 - 240) / 2 = 40,
        /// plus the first button's 1 and two steps of 48, gives 137. The side pad counts on both
        /// sides, so it leaves the centre in place and 480 gives 121 with or without it.
        /// </summary>
        [Theory]
        // a 240-wide view without side pads: buttons 48 apart from x 1, 31 above the bottom
        [InlineData(240, 0, 0, 1)]
        [InlineData(240, 0, 4, 193)]
        // wider views keep the strip centred; side pads move it inside them
        [InlineData(480, 0, 0, 121)]
        [InlineData(480, 40, 0, 121)]
        [InlineData(320, 20, 2, 137)]
        public void TheButtonsAreCentredAlongTheBottom(int w, int side, int i, int x)
        {
            Assert.Equal(x, BasketForm.Get_btmButtonX(w, side, i));
            // The bottom pad lifts the strip, here to a top edge of 239.
            Assert.Equal(280 - 10 - 31, BasketForm.Get_btmButtonY(280, 10));
        }

        /// <summary>
        /// In a view 280 high without pads the buttons fill rows 249 to 279, and the first fills
        /// columns 1 to 46. The points lie just inside and just outside these edges.
        /// </summary>
        [Theory]
        [InlineData(1, 249, 0)]
        [InlineData(46, 279, 0)]
        // the 2-pixel gap between two buttons belongs to neither
        [InlineData(47, 260, -1)]
        [InlineData(49, 260, 1)]
        [InlineData(238, 260, 4)]
        [InlineData(239, 260, -1)]
        [InlineData(100, 248, -1)]
        public void APointHitsTheButtonUnderIt(int x, int y, int expected)
        {
            Assert.Equal(expected, BasketForm.Get_btmButtonAt(240, 280, 0, 0, x, y));
        }

        /// <summary>
        /// The order matters: the stadium camera's counter is moved forward, the frames of its fade
        /// run, and only then is the match taken to the kick-off. The caller owns the rig and must
        /// dispose it.
        /// </summary>
        private static MatchScreenRig InPlay()
        {
            var rig = new MatchScreenRig();
            rig.Screen.stateCnt_ = BasketForm.STADIUM_CAMERA_TIME[2];
            rig.Rig.Frames(BasketForm.STADIUM_CAMERA_FADETIME + 2);
            rig.ToKickOff();
            rig.Rig.Frames(3);
            return rig;
        }

        [Fact]
        public void ATapOnAButtonMakesItsPlayerTheKeyPlayerAndASecondTapTakesTheRoleAway()
        {
            using MatchScreenRig rig = InPlay();
            // Sorting by key value makes the array index the player's index in the team, so
            // buttons[2] acts on players_[2].
            TouchComponent[] buttons = SubFormRig.Touches().Where(c => c.id == GameView.ID_KEYCLICK && c.value >= GameView.KEYID_USER2 && c.value <= GameView.KEYID_USER6)
                .OrderBy(c => c.value).ToArray();
            Assert.Equal(5, buttons.Length);
            // (the rig has no picture sets, so the areas are only the system button's margins: the tap finds them all the same)
            UserData u = MatchScreenRig.User;
            Team team = MatchScreenRig.Match.Get_userTeam();
            PlayerData p2 = team.players_[2]!.Get_playerData();
            bool fullGauge = p2.Is_auraGageMax();
            // With a full gauge a tap fires the aura and keeps the role, so the second tap below
            // could not take it away.
            Assert.False(fullGauge);

            SubFormRig.Tap(buttons[2]);
            rig.Rig.Frames(2);
            Assert.Equal(2, u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
            // The choice is held both in the user's data and in the match's team, and both must
            // change together.
            Assert.Equal(2, team.paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
            // The effect types and counters lie in consecutive slots, one per player, so the first
            // slot plus the player's index finds the right one.
            Assert.Equal(GameManager.BTM_KEYPLAYER_EFFTYPE_KEYPLAYER, MatchScreenRig.Match.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFTYPE1 + 2]);
            // Frames have run since the tap, so the counter is only required to be above zero, not
            // to hold its starting value.
            Assert.True(MatchScreenRig.Match.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + 2] > 0);
            Assert.True(rig.Rig.Drew(Texts.LT(BasketForm.STR_KEYPLAYER)), rig.Rig.AllTexts());

            SubFormRig.Tap(buttons[2]);
            rig.Rig.Frames(2);
            Assert.Equal(-1, u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
            Assert.Equal(-1, team.paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
            // no reaction when the role is taken away
            Assert.Equal(0, MatchScreenRig.Match.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + 2]);
        }

        [Fact]
        public void AFullGaugeFiresTheAuraAndKeepsTheKeyPlayer()
        {
            using MatchScreenRig rig = InPlay();
            UserData u = MatchScreenRig.User;
            Team team = MatchScreenRig.Match.Get_userTeam();
            rig.Screen.Proc_touchBtmButton(1);
            Assert.Equal(1, u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
            PlayerData p1 = team.players_[1]!.Get_playerData();
            p1.paramI_[PlayerData.PARAMI_AURA_POINT] = PlayerData.AURA_MAX;
            // The same call that would take the role away from a key player fires the aura
            // instead, because the gauge is now full.
            rig.Screen.Proc_touchBtmButton(1);
            Assert.True(p1.Is_aura());
            Assert.Equal(1, u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
            Assert.Equal(GameManager.BTM_KEYPLAYER_EFFTYPE_AURA, MatchScreenRig.Match.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFTYPE1 + 1]);
            // No frame has run since the call, so the counter must still hold its full starting
            // time.
            Assert.Equal(BasketForm.EFF_BTMKEYPLAYER_TIME, MatchScreenRig.Match.paramI_[GameManager.PARAMI_BTM_KEYPLAYER_EFFCNT1 + 1]);
        }

        [Fact]
        public void OutsideThePlayTheButtonsDoNothing()
        {
            // The rig is used as made, without InPlay, so the match is not yet in play. Both the
            // key and the direct call must leave the role at -1.
            using var rig = new MatchScreenRig();
            UserData u = MatchScreenRig.User;
            u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = -1;
            SubFormRig.Press(Canvas.KEY_USER3);
            rig.Rig.Frames(2);
            rig.Screen.Proc_touchBtmButton(0);
            Assert.Equal(-1, u.paramI_[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
        }

        [Fact]
        public void TheCursorStaysEightyStepsAfterItsLastActivityAndThirtyAfterASelect()
        {
            var screen = new BasketForm { state_ = BasketForm.STATE_EDIT };
            screen.Update_btmCursor(true, false, false, false);
            Assert.Equal(BasketForm.BTMCURSOR_STATE_ON, screen.btmCursor_state_);
            int steps = 0;
            // The cap of 200 turns a cursor that never goes out into a failed count instead of an
            // endless loop.
            while (screen.btmCursor_state_ == BasketForm.BTMCURSOR_STATE_ON && steps < 200)
            {
                screen.Update_btmCursor(false, false, false, false);
                steps++;
            }
            Assert.Equal(BasketForm.BTMCURSOR_DISPTIME, steps);

            screen.Update_btmCursor(true, false, false, false);
            // left from 0 wraps to 4, right from 4 back to 0
            screen.Update_btmCursor(true, true, false, false);
            Assert.Equal(4, screen.btmCursor_cursor_);
            screen.Update_btmCursor(true, false, true, false);
            Assert.Equal(0, screen.btmCursor_cursor_);
            screen.Update_btmCursor(true, false, false, true);
            steps = 0;
            while (screen.btmCursor_state_ == BasketForm.BTMCURSOR_STATE_ON && steps < 200)
            {
                screen.Update_btmCursor(false, false, false, false);
                steps++;
            }
            // A select shortens the remaining wait by BTMCURSOR_SELECT_CNT + 1 steps compared with
            // the plain activity measured above.
            Assert.Equal(BasketForm.BTMCURSOR_DISPTIME - BasketForm.BTMCURSOR_SELECT_CNT - 1, steps);
        }
    }
}
