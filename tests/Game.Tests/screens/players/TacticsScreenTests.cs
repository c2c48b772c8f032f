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
using game.screens.players;
using game.tests.screens.core;

namespace game.tests.screens.players
{
    /// <summary>
    /// The tactics screens reached from the team edit: the scales and their explanation line, the formations
    /// on offer, the values stored per line-up slot on "決定" or given back on the back key, and their hand-over
    /// to the user's match team in the middle of a match.
    /// </summary>
    [Collection("Core")]
    public sealed class TacticsScreenTests : System.IDisposable
    {
        private readonly EditRig r_ = new EditRig();

        public void Dispose() => r_.Dispose();

        private static UserData U => EditRig.User;

        private static int[] P => U.paramI_;

        private static string? Explain(SubForm form) => ((TacticsScreen)form.Screen!).Explain;

        // Every scale wraps; the explanation follows the new value, and at the middle the step's direction.
        [Theory]
        [InlineData(6, false, true, 0, 0)]
        [InlineData(0, true, false, 6, 1)]
        [InlineData(2, false, true, 3, 1)]
        [InlineData(4, true, false, 3, 0)]
        [InlineData(3, true, true, 3, 0)]
        [InlineData(5, false, true, 6, 1)]
        public void AScaleStepWrapsAndPicksItsExplanation(int value, bool lower, bool raise, int next, int explain)
        {
            Assert.Equal(next, TacticsScreen.Step_tacticsScale(value, lower, raise));
            if (next != value)
            {
                Assert.Equal(explain, TacticsScreen.Get_tacticsExplainIndex(next, lower));
            }
        }

        // A chosen option's line shows for thirty updates, then the screen's default line returns and stays.
        [Fact]
        public void AChosenExplanationShowsForThirtyUpdatesThenTheDefaultReturns()
        {
            var offence = new TacticsScreen(new SubForm(SubForm.TYPE_EDIT_OFFENCE));
            offence.Set_editExplain();
            Assert.Equal("ｵﾌｪﾝｽの戦術を変更します", offence.Explain);
            offence.Set_editExplain(1, 1);
            for (int i = 0; i < 29; i++)
            {
                offence.Update_editExplain();
                Assert.Equal("遠くからの3Pｼｭｰﾄを中心に攻めます", offence.Explain);
            }
            offence.Update_editExplain();
            Assert.Equal("ｵﾌｪﾝｽの戦術を変更します", offence.Explain);
            Assert.Equal(0, offence.ExplainTime);
            offence.Update_editExplain();
            Assert.Equal(0, offence.ExplainTime);

            var defence = new TacticsScreen(new SubForm(SubForm.TYPE_EDIT_DEFFENCE));
            defence.Set_editExplain();
            Assert.Equal("ﾃﾞｨﾌｪﾝｽの戦術を変更します", defence.Explain);
        }

        // From the team edit's tactics button to the offence screen; during a match every change reaches the
        // match team at once; "決定" stores into the active slot, the explanation line returns to its default.
        [Fact]
        public void TheOffenceScreenChangesTheMatchTeamAtOnce_DecideStoresIntoTheSlot_AndTheLineExplains()
        {
            r_.StartMatch();
            Team team = EditRig.Match.Get_userTeam();
            r_.OpenEdit(UserData.EDIT_FROMID_MATCH_TIME);
            U.editMenuAry_[UserData.EDITMENU_TOP] = UserData.MENUID_BASKET_TACTICS;
            r_.Press(Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TYPE_EDIT_TACTICS, EditRig.TopSub!.type_);
            Assert.True(r_.Rig.Drew(Texts.LT("戦術変更")), r_.Rig.AllTexts());
            r_.Press(Canvas.KEY_DOWN);
            r_.Press(Canvas.KEY_SELECT);
            SubForm offence = EditRig.TopSub!;
            Assert.Equal(SubForm.TYPE_EDIT_OFFENCE, offence.type_);
            Assert.Contains("1018", r_.Hub.Events);

            int slot = P[UserData.PARAMI_TEAMEDITINIDEX];
            int[] stored = (int[])U.tacticsAry_[slot].Clone();
            r_.Press(Canvas.KEY_RIGHT);                 // shoot range 3 -> 4
            Assert.Equal(4, P[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE]);
            Assert.Equal(4, team.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE]);
            Assert.Equal(TacticsScreen.EDIT_EXPLAIN[1][1], Explain(offence));
            Assert.True(r_.Rig.Drew(Texts.LT(TacticsScreen.EDIT_EXPLAIN[1][1])), r_.Rig.AllTexts());
            SubFormRig.Press(Canvas.KEY_USER3);         // positioning's lowering button: 3 -> 2
            r_.Rig.Frames(1);
            Assert.Equal(1, offence.select_);
            Assert.Equal(2, team.paramI_[Team.PARAMI_TACTICE_OFFENCE_POSITIONING]);
            Assert.Equal(TacticsScreen.EDIT_EXPLAIN[2][0], Explain(offence));
            Assert.Equal(stored, U.tacticsAry_[slot]);   // nothing stored before the decision
            r_.Rig.Frames(TacticsScreen.EDIT_EXPLAIN_TIME);
            Assert.Equal(TacticsScreen.EDIT_EXPLAIN[0][0], Explain(offence));

            r_.Press(Canvas.KEY_DOWN);
            r_.Press(Canvas.KEY_DOWN);                  // the decide button ignores left and right
            r_.Press(Canvas.KEY_LEFT);
            Assert.Equal(new[] { 4, 2, 3 }, P.Take(3));
            r_.Press(Canvas.KEY_3);
            Assert.Equal(SubForm.TYPE_EDIT_TACTICS, EditRig.TopSub!.type_);
            Assert.Equal(new[] { 4, 2, 3, stored[3], stored[4] }, U.tacticsAry_[slot]);
            Assert.Equal(1, U.testLogParam_[UserData.TESTLOG_40_EDIT_TACTICS]);
        }

        // The back key after several changes gives back exactly the values of the opening, the match team's too,
        // and leaves the slot's stored tactics alone; the key player is never changed.
        [Fact]
        public void BackOnTheOffenceScreenRestoresTheOpeningOnTheClubAndTheMatchTeam()
        {
            r_.StartMatch();
            Team team = EditRig.Match.Get_userTeam();
            P[UserData.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = 2;
            team.paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = 2;
            int[] opening = P.Take(4).ToArray();
            r_.Club.OnUpdate = () => AppData.Push(new SubForm(SubForm.TYPE_EDIT_OFFENCE));
            r_.Rig.Frames(3);
            foreach (int key in new[] { Canvas.KEY_LEFT, Canvas.KEY_LEFT, Canvas.KEY_LEFT, Canvas.KEY_LEFT, Canvas.KEY_USER4, Canvas.KEY_2, Canvas.KEY_2 })
            {
                r_.Press(key);
            }
            Assert.Equal(new[] { 6, 4, 5, 2 }, P.Take(4));
            int[] stored = (int[])U.tacticsAry_[0].Clone();
            r_.Press(Canvas.KEY_SOFT2);
            Assert.Equal(opening, P.Take(4));
            Assert.Equal(opening, team.paramI_.Skip(Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE).Take(4));
            Assert.Equal(stored, U.tacticsAry_[0]);
            Assert.Same(r_.Club, SubFormRig.Top);
        }

        // Only formations found and not set aside are offered; stepping from a current formation that is not
        // offered starts at the first offered one; the match team takes the new one and its places.
        [Fact]
        public void TheDefenceScreenStepsThroughTheOfferedFormationsOnly()
        {
            DeffenceFormationData[] rows = r_.Hub.deffenceFormationData_;
            Assert.True(rows.Length >= 4, "the table holds " + rows.Length + " formations");
            foreach (DeffenceFormationData f in rows)
            {
                f.ChangeState(BaseData.STATE_FINDED);
            }
            rows[1].ChangeState(BaseData.STATE_UNFINDED);
            int setAside = rows.First(f => f.Check(DeffenceFormationData.FLAG_NOTUSE) || f.id_ == 1).id_;
            int[] offered = rows.Where(f => f.state_ != BaseData.STATE_UNFINDED && !f.Check(DeffenceFormationData.FLAG_NOTUSE)).Select(f => f.id_).ToArray();
            Assert.DoesNotContain(setAside, offered);
            r_.StartMatch();
            Team team = EditRig.Match.Get_userTeam();
            P[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION] = setAside;
            r_.Club.OnUpdate = () => AppData.Push(new SubForm(SubForm.TYPE_EDIT_DEFFENCE));
            r_.Rig.Frames(3);
            SubForm defence = EditRig.TopSub!;
            Assert.Equal(offered, ((TacticsScreen)defence.Screen!).Formations.Select(f => f.id_));
            r_.Press(Canvas.KEY_DOWN);
            r_.Press(Canvas.KEY_RIGHT);
            Assert.Equal(offered[1], P[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
            Assert.Equal(offered[1], team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION]);
            Assert.Equal(TacticsScreen.EDIT_EXPLAIN[7][0], Explain(defence));
            r_.Press(Canvas.KEY_LEFT);
            r_.Press(Canvas.KEY_LEFT);                  // cyclic: the last offered one
            Assert.Equal(offered[^1], P[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
            r_.Press(Canvas.KEY_UP);
            r_.Press(Canvas.KEY_RIGHT);                 // the zone-or-marking scale towards man-marking
            Assert.Equal(4, team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_POSITIONING]);
            Assert.Equal(TacticsScreen.EDIT_EXPLAIN[6][1], Explain(defence));
            rows[2].new_ = true;
            r_.Press(Canvas.KEY_SELECT);                // confirmed on any row: stored, new marks cleared
            Assert.Equal(new[] { 4, offered[^1] }, new[] { U.tacticsAry_[0][UserData.TACTICS_DEFFENCE_POSITIONING], U.tacticsAry_[0][UserData.TACTICS_DEFFENCE_FORMATION] });
            Assert.False(DeffenceFormationData.Is_existNew());
            Assert.Same(r_.Club, SubFormRig.Top);
        }

        // A slot switch in the middle of a match, from the tactics summary, hands the slot's tactics to the match team.
        [Fact]
        public void ASlotSwitchOnTheSummaryHandsTheSlotsTacticsToTheMatchTeam()
        {
            U.tacticsAry_[2] = new[] { 0, 6, 1, 5, U.tacticsAry_[0][UserData.TACTICS_DEFFENCE_FORMATION] };
            r_.StartMatch();
            Team team = EditRig.Match.Get_userTeam();
            r_.Club.OnUpdate = () => AppData.Push(new SubForm(SubForm.TYPE_EDIT_TACTICS));
            r_.Rig.Frames(3);
            r_.Press(Canvas.KEY_LEFT);                  // A -> C
            Assert.Equal(2, P[UserData.PARAMI_TEAMEDITINIDEX]);
            Assert.Equal(new[] { 0, 6, 1 }, team.paramI_.Skip(Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE).Take(3));
            Assert.Equal(5, team.paramI_[Team.PARAMI_TACTICE_DEFFENCE_POSITIONING]);
            Assert.Equal(new[] { 0, 6, 1 }, P.Take(3));
        }
    }
}
