/*
 * Runs the scripted commands of a player one step at a time and checks velocity, position,
 * animation and flags after each step. A test makes a player through ActorScope, queues a command
 * with a Proc_ or AddCommand/AddScript method, then calls Script once per step until script_ is
 * empty, which marks the command's end. Tests that need the ring or the ball also call
 * scope.Court, OnCourt and MatchBall first. Fields are often set to wrong values just before
 * Script, so that a command which fails to overwrite them is caught.
 */
using System;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    [Collection("DataTables")]
    public class MatchCommandTests
    {
        /// <summary>
        /// Height over the floor at each step of one hop, equal to k * (7 - k) / 4 for k from 0 to
        /// 7: step 1 gives 6 / 4 = 1.5, step 3 gives 12 / 4 = 3.
        /// </summary>
        private static readonly float[] HOP = { 0, 1.5f, 2.5f, 3, 3, 2.5f, 1.5f, 0 };

        [Fact]
        public void ASlipSlidesAlongTheLastMoveInTwoHopsAndEndsAfter48Steps()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.old_pos.Set(0, 0, 0);
            p.pos_.Set(4, 0, 0);
            p.Proc_slip();
            // The second call must add nothing while the slip is queued; otherwise the five
            // entries checked next would be doubled.
            p.Proc_slip();
            Assert.Equal(new[] { Player.SCR_CHANGE_SEB, Player.SCR_BASKET_CHANGE_ANIME, Player.SCR_SLIP, Player.SCR_BASKET_CHANGE_ANIME, Player.SCR_CHANGE_SEB },
                Array.ConvertAll(p.script_.ToArray(), s => s[0]));
            // The slide speed is not the length of the last move: a move of 4 in x gives 3.125 a
            // step, and only the direction is taken from old_pos to pos_.
            Assert.Equal((3.125f, 0f, 0f), (p.seb_v.x_, p.seb_v.y_, p.seb_v.z_));

            for (int step = 1; step <= 48; step++)
            {
                // A leftover velocity must not add to the slide, so Script has to clear it; the
                // slide itself comes from seb_v.
                p.v_.Set(1, 1, 1);
                p.Script();
                Assert.Equal(0f, p.v_.x_);
                // The slide lasts 15 steps, so x stops at 4 + 3.125 * 15 = 50.875 and the player
                // stays there for the rest of the 48 steps.
                Assert.Equal(4 + 3.125f * Math.Min(step, 15), p.pos_.x_, 3);
                if (step < 16)
                {
                    Assert.Equal(HOP[step % 8], p.pos_.y_, 3);
                    Assert.Equal((Player.SEB_H_BALLTAKEN, Player.ANIMEID_BASKET_BALLTAKEN), (p.seb_, p.Get_animeId()));
                    Assert.True(p.Is_anime_ballTaken());
                }
                Assert.Equal(step == 48, p.script_.IsEmpty());
            }
            Assert.Equal((Player.SEB_H_WALK, Player.ANIMEID_BASKET_DRIBBLE), (p.seb_, p.Get_animeId()));
        }

        [Fact]
        public void AStandingSlipDoesNotSlideAndTheShortSlipEndsAfter16Steps()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.pos_.Set(10, 0, 10);
            // The last move is only 0.05 long, too short to give a direction, so the slide speed
            // stays 0.
            p.old_pos.Set(10.05f, 0, 10);
            p.Proc_slip();
            Assert.Equal(0f, p.seb_v.x_);

            Player q = scope.Actor();
            q.seb_v.Set(0, 0, -2);
            q.Change_anime(Player.ANIMEID_BASKET_BALLTAKEN);
            q.AddCommandSlipDown();
            for (int i = 0; i < 16; i++)
            {
                Assert.False(q.script_.IsEmpty());
                q.Script();
            }
            Assert.True(q.script_.IsEmpty());
            // Again 15 moves in 16 steps: 15 * -2 = -30. The sixteenth step ends the command
            // without moving him.
            Assert.Equal(-30f, q.pos_.z_, 3);
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, q.Get_animeId());
        }

        [Fact]
        public void AKnockBackOnTheSpotStandsForEightSteps()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.pos_.Set(5, 0, 5);
            // Both points are the same, so there is no direction to be pushed in. The command must
            // still take its 8 steps and hold the player still, clearing the velocity set before
            // each one.
            p.AddCommandCollisionNockBack(p.pos_, new Vector3D(5, 0, 5));
            for (int i = 0; i < 8; i++)
            {
                Assert.False(p.script_.IsEmpty());
                p.v_.Set(3, 0, 3);
                p.Script();
                Assert.Equal((0f, 0f, 5f, 5f), (p.v_.x_, p.v_.z_, p.pos_.x_, p.pos_.z_));
            }
            Assert.True(p.script_.IsEmpty());
        }

        [Fact]
        public void LyingDownLastsUntilTheSetHasRun()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.AddCommandDown(3);
            p.sebCnt_ = 0;
            p.Script();
            // sebCnt_ is moved by hand: at 2 the command still runs, and at 3, the value given to
            // AddCommandDown, it ends.
            p.sebCnt_ = 2;
            p.Script();
            Assert.False(p.script_.IsEmpty());
            p.sebCnt_ = 3;
            p.Script();
            Assert.True(p.script_.IsEmpty());
        }

        [Fact]
        public void AFixMoveArrivesInItsStepsAndRunsItsCountOut()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            p.Change_anime(Player.ANIMEID_BASKET_HAVE);
            // behind it: any sector refuses a turn from the construction memory; the fix move is forced
            p.AddScript_basket_fixMove(new Vector3D(0, 0, -8), 1);
            p.Script();
            Assert.True(p.script_.IsEmpty());
            Assert.Equal(0f, p.v_.x_, 4);
            // A distance of 8 to cover in 1 step needs a velocity of -8. The end of the move also
            // changes the animation from HAVE to DRIBBLE.
            Assert.Equal(-8f, p.v_.z_, 4);
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, p.Get_animeId());

            // already there: it still runs until its count reaches 3
            Player q = scope.Actor();
            // The distance is 0, so the velocity must come out as 0 and not as the result of a
            // division by zero.
            q.AddScript_basket_fixMove(new Vector3D(0, 0, 0), 3);
            q.Script();
            q.Script();
            Assert.False(q.script_.IsEmpty());
            q.Script();
            Assert.True(q.script_.IsEmpty());
            Assert.Equal(0f, q.v_.z_);
        }

        [Fact]
        public void AFarFixMoveRunsAtMostAtFullSpeed()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // 1000 in 4 steps would need 250 a step; the result is limited to GetSpeed(p, 50)
            // instead, so the count does not guarantee arrival.
            p.AddScript_basket_fixMove(new Vector3D(0, 0, 1000), 4);
            p.Script();
            Assert.Equal(PlayerData.GetSpeed(p, 50), p.v_.z_, 3);
        }

        [Fact]
        public void HoldingTheBallLooksToOneSideAndTheOther()
        {
            using var scope = new ActorScope();
            Player p = scope.Actor();
            // The two drawn directions are the neighbours of this one: 1 - 1 = 0 at step 10 and 1
            // + 1 = 2 at step 30.
            p.direct_ = 1;
            p.AddScript_basket_have(40);
            p.Script();
            Assert.Equal(Player.ANIMEID_BASKET_HAVE, p.Get_animeId());
            // Starts at 2 because the first step has already run above; the loops count on to step
            // 39, and the single call after them is the fortieth and last.
            for (int i = 2; i <= 10; i++)
            {
                p.Script();
            }
            Assert.Equal((0, 10), (p.paramI_[Player.PARAMI_DRAWDIRECT], p.paramI_[Player.PARAMI_DRAWDIRECT_CNT]));
            for (int i = 11; i <= 30; i++)
            {
                p.Script();
            }
            Assert.Equal(2, p.paramI_[Player.PARAMI_DRAWDIRECT]);
            for (int i = 31; i < 40; i++)
            {
                p.Script();
            }
            Assert.False(p.script_.IsEmpty());
            p.Script();
            Assert.True(p.script_.IsEmpty());
        }

        [Fact]
        public void AShotJumpRisesTheShotHeightInHalfTheShotTimeFacingTheRing()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player player = scope.OnCourt(0, 0, 0, 200, 0);
            Player visitor = scope.OnCourt(0, 0, 1, 200, 0);
            // The guest type changes the jump itself: 50 per cent of the height in 80 per cent of
            // the time. The other values are the same for both players, so the type accounts for
            // this difference.
            visitor.Set_charaType(Player.CHARATYPE_SCHOOL_GUEST);
            // A direction, and below a set counter, that the jump must replace: it turns the
            // player to the ring and restarts the animation at 0.
            player.direct_ = visitor.direct_ = 3;
            player.sebCnt_ = 9;
            player.On_gameFlag(Player.GAMEFLAG_LAYUPSHOOT);
            player.AddScript_basket_shootJump();
            visitor.AddScript_basket_shootJump();
            player.Script();
            visitor.Script();

            int h = (int)PlayerData.Get_jumpHight_shoot(player);
            int t = PlayerData.Get_jumpTime_shoot(player);
            // The rise takes half of the jump time, in whole steps, so an odd time rounds down: 15
            // would give 7. The order of the integer operations in the expected values matters for
            // the same reason.
            Assert.Equal((GameUtil.SetVStop(h, t / 2), GameUtil.SetAStop(h, t / 2)), (player.v_.y_, player.a_.y_));
            // a visitor with the same values jumps half as high in 80 per cent of the time
            Assert.Equal((GameUtil.SetVStop(h * 50 / 100, t * 80 / 100 / 2), GameUtil.SetAStop(h * 50 / 100, t * 80 / 100 / 2)), (visitor.v_.y_, visitor.a_.y_));
            Assert.True(player.Is_jump() && visitor.Is_jump());
            Assert.Equal((Player.ANIMEID_BASKET_SHOOT_LAYUP, 0), (player.Get_animeId(), player.sebCnt_));
            Assert.Equal(Player.ANIMEID_BASKET_SHOOTJUMP, visitor.Get_animeId());

            Player facing = scope.Actor();
            facing.pos_.Set(player.pos_);
            facing.Set_toDirect(Map.Get_ringPos(1));
            // The expected direction is worked out by a helper player at the same place turned to
            // ring 1, the one side 0 attacks, so no direction number is fixed here.
            Assert.Equal(facing.direct_, player.direct_);
            Assert.NotEqual(3, player.direct_);

            // the stop keeps the rise
            player.v_.x_ = player.v_.z_ = 4;
            // Only the movement along the floor is stopped. Clearing v_.y_ as well would break off
            // the jump that is under way.
            player.AddScript_basket_vStop();
            player.Script();
            Assert.Equal((0f, 0f, GameUtil.SetVStop(h, t / 2)), (player.v_.x_, player.v_.z_, player.v_.y_));
        }

        [Fact]
        public void AFeintHoldsTheBallUpForTenStepsAndEndsAtOnceWithoutTheBall()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player holder = scope.OnCourt(0, 0, 0, 0, 300);
            Player other = scope.OnCourt(1, 0, 1, 0, 200);
            scope.MatchBall(0, 0, 300, holder);

            // A running set, so that the return to 0 is visible when the command gives up without
            // the ball.
            other.seb_ = Player.SEB_H_RUN;
            other.AddScript_basket_feint();
            other.Script();
            Assert.True(other.script_.IsEmpty());
            Assert.Equal(0, other.seb_);
            Assert.False(other.Check_gameFlag(Player.GAMEFLAG_FEINT));

            // The feint has to clear this flag; the loop checks that from its first step on.
            holder.On_gameFlag(Player.GAMEFLAG_DRIBBLE_STOP);
            holder.AddScript_basket_feint();
            for (int i = 0; i < 9; i++)
            {
                // Set to wrong values before every step: the feint keeps the raised-ball set at
                // its first count and the player on the spot throughout.
                holder.sebCnt_ = 4;
                holder.v_.Set(1, 0, 1);
                holder.Script();
                Assert.Equal((Player.SEB_H_HAVEWALK_UP, 0, 0f), (holder.seb_, holder.sebCnt_, holder.v_.x_));
                Assert.True(holder.Check_gameFlag(Player.GAMEFLAG_FEINT));
                Assert.False(holder.Check_gameFlag(Player.GAMEFLAG_DRIBBLE_STOP));
            }
            // Nine steps are counted and the feint is still on. The tenth ends it and takes back
            // both the flag and the set.
            Assert.Equal(9, holder.Get_feintCnt());
            holder.Script();
            Assert.True(holder.script_.IsEmpty());
            Assert.Equal(0, holder.seb_);
            Assert.False(holder.Check_gameFlag(Player.GAMEFLAG_FEINT));
        }

        [Fact]
        public void TheDriveDecisionNeedsTheAttackingHalfAndTheFloor()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            // the ball at the centre line: progress 50
            scope.MatchBall(0, 0, 0, p);
            // Both flags are set beforehand, so the check after Proc_drive shows that a refused
            // drive withdraws them and does not merely fail to set them.
            p.On_gameFlag(Player.GAMEFLAG_DRIVE | Player.GAMEFLAG_DRIVE_DRIVEPRIORITY);
            p.Proc_drive(1);
            Assert.False(p.Check_gameFlag(Player.GAMEFLAG_DRIVE | Player.GAMEFLAG_DRIVE_DRIVEPRIORITY));
            Assert.False(p.Is_dash());

            // a drive command of a player who may not dribble leaves the flags as they were
            p.On_gameFlag(Player.GAMEFLAG_DRIVE | Player.GAMEFLAG_NOT_DRIBBLE);
            // This goes through the queued command and not Proc_drive. It ends in its first step,
            // leaves DRIVE set and reports no error.
            p.AddScript_basket_drive();
            p.Script();
            Assert.True(p.script_.IsEmpty());
            Assert.True(p.Check_gameFlag(Player.GAMEFLAG_DRIVE));
            Assert.Empty(scope.Errors);

            // in the attacking half, but airborne
            scope.MatchBall(0, 0, 500, p);
            // DRIVE is still set from the command above, so its absence afterwards comes from
            // Proc_drive refusing the drive.
            p.On_gameFlag(Player.GAMEFLAG_JUMP);
            p.Proc_drive(1);
            Assert.False(p.Check_gameFlag(Player.GAMEFLAG_DRIVE));
        }
    }
}
