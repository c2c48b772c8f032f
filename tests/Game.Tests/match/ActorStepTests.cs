/*
 * Checks what one Update call does to a match character: counters, flags, court cells, poses,
 * balloons, effects and the rebound spot, plus the dash, catch and set-up calls around it. Each
 * test opens an ActorScope, which resets the class-wide match state on opening and closing, then
 * builds its character and compares fields after a known number of steps. Waiting supplies a
 * character whose queue starts with a long wait, so its own decisions do not disturb the values.
 * Tests that need the ball or two characters build the court themselves.
 */
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>The per-step update of a match character, kept off the match AI by a long wait at the head of its queue.</summary>
    [Collection("DataTables")]
    public class ActorStepTests
    {
        /// <summary>
        /// Court has to come first, because OnCourt stores the character in the team array that
        /// Court installs. The wait of 100000 steps far outlasts the few updates a test makes.
        /// </summary>
        private static Player Waiting(ActorScope scope, float x = 0, float z = -300)
        {
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, x, z);
            p.AddScript_wait(100000);
            return p;
        }

        [Fact]
        public void CountersWrapBeforeTheLargestInt()
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope);
            // 2147483646 is one below the largest int. Both counters go back to 0 from there,
            // while the other two simply rise by one.
            p.frame_ = 2147483646;
            p.sebCnt_ = 2147483646;
            p.paramI_[Player.PARAMI_UPDATECNT] = 5;
            p.ballHaveTime_ = 7;
            p.Update();
            Assert.Equal((0, 0, 6, 8), (p.frame_, p.sebCnt_, p.paramI_[Player.PARAMI_UPDATECNT], p.ballHaveTime_));
        }

        /// <summary>
        /// A counter already at 0 stays there and does not turn negative.
        /// </summary>
        [Theory]
        [InlineData(3, 2)]
        [InlineData(1, 0)]
        [InlineData(0, 0)]
        public void TheMarkingWaitAndTheForcedFacingCountDownToZero(int before, int after)
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope);
            p.paramI_[Player.PARAMI_MARK_WAIT] = before;
            p.paramI_[Player.PARAMI_DRAWDIRECT_CNT] = before;
            p.Update();
            Assert.Equal(after, p.paramI_[Player.PARAMI_MARK_WAIT]);
            Assert.Equal(after, p.paramI_[Player.PARAMI_DRAWDIRECT_CNT]);
        }

        [Fact]
        public void TheStepResetsItsFlagsAndKeepsItsCourtAddresses()
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope, 100, 400);
            // The flags, the forced move and the added depth hold for one step only: they are set
            // here so that Update has something to clear.
            p.On_gameFlag(Player.GAMEFLAG_PRESS | Player.GAMEFLAG_PASSPRESS | Player.GAMEFLAG_OFFENCERUN);
            p.goalPos_.Set(5, 0, 6);
            p.isForceMove_ = true;
            p.Add_addDepth(4);
            p.Update();
            Assert.True(p.Check_gameFlag(Player.GAMEFLAG_ANIME | Player.GAMEFLAG_COLLISION_BALL));
            Assert.False(p.Check_gameFlag(Player.GAMEFLAG_PRESS | Player.GAMEFLAG_PASSPRESS | Player.GAMEFLAG_OFFENCERUN));
            Assert.False(p.isForceMove_);
            Assert.Equal(0, p.paramI_[Player.PARAMI_DEPTH_ADD]);
            // 7 chips of 900/7 across, 12 of 150 along; 14 x 24 evaluation cells
            Assert.Equal(new[] { 4, 8 }, p.address_);
            // With the origin at mid-court, x gives (100 + 450) / (900 / 14) = 8.6 and z gives
            // (400 + 900) / 75 = 17.3, both cut down to whole cells.
            Assert.Equal(new[] { 8, 17 }, p.coatEvaAddress_);
            Assert.Equal(5f, p.oldFreeRunGoalPos[0].x_);
            // The goal is changed in place, yet the older entry must still read 5, so the history
            // has to hold copies of the values. Each step puts the newest goal at index 0 and
            // moves the earlier one to index 1.
            p.goalPos_.Set(7, 0, 8);
            p.Update();
            Assert.Equal((7f, 5f), (p.oldFreeRunGoalPos[0].x_, p.oldFreeRunGoalPos[1].x_));
        }

        [Fact]
        public void ACatchLastsSixSteps()
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope);
            p.Change_anime(Player.ANIMEID_BASKET_RECEIVE);
            // The catch pose survives five updates and the sixth turns it into the dribble pose.
            for (int i = 0; i < 5; i++)
            {
                p.Update();
                Assert.Equal(Player.ANIMEID_BASKET_RECEIVE, p.Get_animeId());
            }
            p.Update();
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, p.Get_animeId());
        }

        [Fact]
        public void TheBallTakenLookEndsWhenTheSlipIsNoLongerQueued()
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope);
            p.Change_anime(Player.ANIMEID_BASKET_BALLTAKEN);
            // The queue holds only the wait and no slip, so one update ends both the pose and its
            // matching seb_ value.
            p.seb_ = Player.SEB_H_BALLTAKEN;
            p.Update();
            Assert.Equal((Player.ANIMEID_BASKET_DRIBBLE, Player.SEB_H_WALK), (p.Get_animeId(), p.seb_));

            // while the slip runs the look stays
            p.ClearScript();
            // Clearing the queue removes the long wait, which would otherwise stand ahead of the
            // slip.
            p.AddCommandSlip();
            p.Change_anime(Player.ANIMEID_BASKET_BALLTAKEN);
            p.Update();
            Assert.Equal(Player.ANIMEID_BASKET_BALLTAKEN, p.Get_animeId());
        }

        [Fact]
        public void BalloonsAgeAndLeaveAtTheirLifetime()
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope);
            // The second number is the age and the third the lifetime in steps. After one update
            // the balloon with lifetime 1 is gone and the one with 2 remains; the next update
            // removes that one too.
            p.fukidashiList_.AddElement(new[] { 4, 0, 2 });
            p.fukidashiList_.AddElement(new[] { 5, 0, 1 });
            p.Update();
            Assert.Equal(1, p.fukidashiList_.Size());
            Assert.Equal(4, p.fukidashiList_.ElementAt(0)[0]);
            p.Update();
            Assert.True(p.fukidashiList_.IsEmpty());
        }

        [Fact]
        public void OwnEffectsWaitTheirDelayAndLeaveAtTheirTotalTime()
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope);
            // the exclamation mark shows for 20 steps after a delay of 3
            p.Add_effectAnime(AppData.EFID_PLAYER_EXCLAMATION, 0, 0, 3, 0);
            for (int i = 0; i < 22; i++)
            {
                p.Update();
            }
            // Three of the 22 updates went into the delay, which leaves the counter at 19. The
            // next one reaches the total of 3 + 20 steps and removes the effect.
            Assert.Equal(19, p.effect_.ElementAt(0)[1]);
            p.Update();
            Assert.True(p.effect_.IsEmpty());
        }

        [Fact]
        public void AShotInTheAirPutsNearbyPlayersInReboundPosition()
        {
            using var scope = new ActorScope();
            scope.Court();
            Vector3D ring = Map.Get_ringPos(1);
            // On the floor this character stands about 94 from the ring, the root of 50² + 80²,
            // and the other one 200, so the limit must fall between them.
            Player near = scope.OnCourt(0, 0, 0, ring.x_ + 50, ring.z_ - 80);
            Player far = scope.OnCourt(1, 0, 1, ring.x_, ring.z_ - 200);
            near.AddScript_wait(1000);
            far.AddScript_wait(1000);
            Ball ball = scope.MatchBall(0, 300, 0);
            ball.On_gameFlag(Ball.GAMEFLAG_SHOOT);

            near.Update();
            far.Update();
            Assert.True(near.Check_gameFlag(Player.GAMEFLAG_REBOUND_POSITION));
            Assert.False(far.Check_gameFlag(Player.GAMEFLAG_REBOUND_POSITION));
            // side 0 attacks ring 1 (direction 0): the rebound spot lies 70 in front of it
            Assert.Equal((ring.x_, 0f, ring.z_ - 70), (near.offence_spacePos_.x_, near.offence_spacePos_.y_, near.offence_spacePos_.z_));

            // Neither character has moved; the end of the shot alone takes the rebound flag away
            // at the next update.
            ball.Off_gameFlag(Ball.GAMEFLAG_SHOOT);
            near.Update();
            Assert.False(near.Check_gameFlag(Player.GAMEFLAG_REBOUND_POSITION));
        }

        [Fact]
        public void DashTimersStartOnlyInPlay()
        {
            using var scope = new ActorScope();
            Player p = Waiting(scope);
            GameManager gm = GameManager.GetInstance();
            // During a throw-in the three calls must leave no dash running. The state is changed
            // after Waiting, and the scope puts it back on closing.
            gm.state_ = GameManager.STATE_BASKET_THROWIN;
            p.Set_dash();
            p.Set_freeRunDash();
            p.Set_passGoDash();
            Assert.False(p.Is_dash());
            gm.state_ = GameManager.STATE_MAIN;
            p.Set_dash();
            p.Set_freeRunDash();
            p.Set_passGoDash();
            Assert.Equal((20, 120, 60), (p.dashCnt_, p.dashFreeRunCnt_, p.dashPassGoCnt_));
            // nothing counts them down
            p.Update();
            Assert.Equal((20, 120, 60), (p.dashCnt_, p.dashFreeRunCnt_, p.dashPassGoCnt_));
            // Two of the three timers are ended first, so the dash that is still reported comes
            // from dashCnt_ alone.
            p.Finish_passGoDash();
            p.Finish_freeRunDash();
            Assert.True(p.Is_dash());
            p.Finish_dash();
            Assert.False(p.Is_dash());
        }

        [Fact]
        public void NobodyCatchesWhileHoldingTheBallOrInTheAirbornePose()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            Assert.True(p.Is_ballCatchAble());
            // The jump flag blocks a catch together with the plain jump pose. With the shooting
            // pose a catch is allowed although the flag is still set.
            p.On_gameFlag(Player.GAMEFLAG_JUMP);
            p.Change_anime(Player.ANIMEID_BASKET_JUMP);
            Assert.False(p.Is_ballCatchAble());
            p.Change_anime(Player.ANIMEID_BASKET_SHOOTJUMP);
            Assert.True(p.Is_ballCatchAble());
            // The flag is cleared before the ball is handed over, so holding the ball is what
            // forbids the last catch.
            p.Off_gameFlag(Player.GAMEFLAG_JUMP);
            scope.MatchBall(0, 0, 0, p);
            Assert.False(p.Is_ballCatchAble());
        }

        [Fact]
        public void TheMatchSetUpAndTheHalfTimeRebind()
        {
            using var scope = new ActorScope();
            // Row, side and place are 1, 1 and 3, and the position id starts out equal to the
            // place.
            Player p = scope.Actor(1, 1, 3);
            Assert.Equal((1, 3, 1, 3), (p.paramI_[Player.PARAMI_PLAYERDATAID], p.pId_, p.teamId_, p.paramI_[Player.PARAMI_POSITION_ID]));
            Assert.True(p.Is_charaType_player());
            Assert.Equal(Player.SCHOOLPARAMI_MAX, p.schoolParamI_.Length);
            p.fukidashiList_.AddElement(new[] { 0, 0, 9 });
            p.pos_.Set(1, 2, 3);
            // The rebind changes the data row, place and team and empties the balloons. The
            // position id stays 3 although the place is now 2, and the character keeps its height
            // of 2 on the court.
            p.Init_halfTime(0, 2, 0, 0);
            Assert.Equal((0, 2, 0, 3), (p.paramI_[Player.PARAMI_PLAYERDATAID], p.pId_, p.teamId_, p.paramI_[Player.PARAMI_POSITION_ID]));
            Assert.True(p.fukidashiList_.IsEmpty());
            Assert.Equal(2f, p.pos_.y_);
        }
    }
}
