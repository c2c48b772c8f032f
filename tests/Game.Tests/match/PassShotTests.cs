/*
 * Runs the scripted ball actions of a player step by step and checks when they release, what
 * animation they leave and when they give up. A test queues commands with the AddScript methods,
 * and each call of Script then advances the queue; Update_move is called after it where the body
 * has to travel, as in the dunk. Whether MatchBall has given the player the ball decides if a pass
 * goes out or ends at once. Smaller tests cover ring, ball and team lookups and the distance check
 * for opponents.
 */
using System;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>The set-up of passes, shots and dunks: when the ball leaves and how the body moves.</summary>
    [Collection("DataTables")]
    public class PassShotTests
    {
        /// <summary>
        /// No MatchBall call is made, so the passer holds nothing. One Script call must then clear
        /// all three queued commands without a throw animation, a fukidashiList_ entry or a team
        /// combination, since a command left behind would block those queued after it.
        /// </summary>
        [Fact]
        public void APassOfAPlayerWhoLostTheBallEndsAtOnce()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player passer = scope.OnCourt(0, 0, 0, 0, 0);
            scope.OnCourt(1, 0, 1, 200, 200);
            passer.AddScript_basket_throwPassSpace2(1, false, false);
            passer.AddScript_basket_throwShoot();
            passer.AddScript_basket_throwPassSpace(new Vector3D(0, 30, 700), 1);
            passer.Script();
            Assert.True(passer.script_.IsEmpty());
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, passer.Get_animeId());
            Assert.True(passer.fukidashiList_.IsEmpty());
            Assert.True(passer.Get_team().teamCombiPlayList_.IsEmpty());
            Assert.Empty(scope.Errors);
        }

        [Theory]
        // a one-touch pass leaves on the command's first step, any other on its third
        [InlineData(true, 1)]
        [InlineData(false, 3)]
        public void APassLeavesOnItsFirstOrThirdStep(bool oneTouch, int releaseStep)
        {
            using var scope = new ActorScope();
            scope.Court();
            Player passer = scope.OnCourt(0, 0, 0, 0, 0);
            scope.OnCourt(1, 0, 1, 200, 200);
            // The height is set to 0 so that the 9 checked at the release is the ball's height
            // above the passer's position.
            passer.pos_.y_ = 0;
            Ball ball = scope.MatchBall(0, 0, 0, passer);
            if (oneTouch)
            {
                passer.On_gameFlag(Player.GAMEFLAG_ONETOUCH_PASS);
            }
            passer.AddScript_basket_throwPassSpace2(1, false, false);
            // Before the release the command stays first in the queue and counts its steps in
            // element 1: 1, then 2 for a normal pass. For a one-touch pass the loop does not run
            // at all.
            for (int step = 1; step < releaseStep; step++)
            {
                passer.Script();
                Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, passer.Get_animeId());
                Assert.Equal(step, passer.GetFirstScript()![1]);
            }
            passer.Script();
            Assert.Equal(Player.ANIMEID_BASKET_THROW_PASS, passer.Get_animeId());
            Assert.Equal(9f, ball.pos_.y_);
            Assert.True(passer.script_.IsEmpty());
        }

        [Theory]
        [InlineData(false, Player.ANIMEID_BASKET_THROW_SHOOT)]
        [InlineData(true, Player.ANIMEID_BASKET_SHOOT_LAYUP)]
        public void AShotReleasesOnItsFirstStepAndALayUpKeepsItsJump(bool layUp, int anime)
        {
            using var scope = new ActorScope();
            scope.Court();
            Player shooter = scope.OnCourt(0, 0, 0, 0, 500);
            scope.MatchBall(0, 0, 500, shooter);
            // Both rows start in the lay-up animation, so the plain shot has to replace it while
            // the flagged lay-up has to leave it alone.
            shooter.Change_anime(Player.ANIMEID_BASKET_SHOOT_LAYUP);
            if (layUp)
            {
                shooter.On_gameFlag(Player.GAMEFLAG_LAYUPSHOOT);
            }
            shooter.AddScript_basket_throwShoot();
            shooter.Script();
            Assert.Equal(anime, shooter.Get_animeId());
            Assert.True(shooter.script_.IsEmpty());
        }

        /// <summary>
        /// The refusal must come before any jump is set up: the command is gone after one step, and
        /// the player has neither the jump flag nor an upward speed.
        /// </summary>
        [Fact]
        public void ADunkFromTooFarIsNoDunk()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 500);
            scope.MatchBall(0, 0, 500, p);
            p.AddScript_basket_dunk();
            p.Script();
            Assert.True(p.script_.IsEmpty());
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, p.Get_animeId());
            Assert.False(p.Is_jump());
            Assert.Equal(0f, p.v_.y_);
        }

        [Fact]
        public void ADunkerWithoutTheBallRisesToTheDunkPointHangsTenStepsAndDrops()
        {
            using var scope = new ActorScope();
            scope.Court();
            Vector3D ring = Map.Get_ringPos(1);
            Player p = scope.OnCourt(0, 0, 0, 40, ring.z_ - 150);
            // The dunk point depends on the player's position and facing, so it is worked out
            // before the jump moves the body.
            Vector3D dunk = new Vector3D(Map.Get_dunk_ringPos(p.pos_, ring, p.direct_));
            Assert.True(dunk.y_ > 0);
            int shots = p.Get_playerData().paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_NUM];
            p.AddScript_basket_dunk();

            p.Script();
            int T = p.paramI_[Player.PARAMI_DUNK_JUMPTIME];
            // The rise takes six tenths of the player's jump time in whole steps, rounded down: a
            // jump time of 13 would give 78 / 10 = 7.
            Assert.Equal(PlayerData.Get_jumpTime(p) * 6 / 10, T);
            Assert.Equal(10, p.paramI_[Player.PARAMI_DUNK_RINGSTOPTIME]);
            Assert.True(p.Is_jump() && p.Is_nowDunk());
            Assert.Equal(Player.ANIMEID_BASKET_SHOOT_DUNK, p.Get_animeId());
            Assert.NotNull(UserData.GetInstance().checkMoveData);
            p.Update_move();
            // Step 1 has already been made above, so starting at 2 brings the total to exactly T
            // moves. Script comes before Update_move in each step because it sets the motion that
            // the move then applies.
            for (int step = 2; step <= T; step++)
            {
                p.Script();
                p.Update_move();
            }
            // after T moves the body is at the dunk point
            Assert.Equal(dunk.x_, p.pos_.x_, 2);
            Assert.Equal(dunk.y_, p.pos_.y_, 2);
            Assert.Equal(dunk.z_, p.pos_.z_, 2);

            // For ten steps the body must hang still. Speed and acceleration are read between
            // Script and Update_move, and the height after the move confirms that no gravity got
            // through.
            for (int step = T + 1; step <= T + 10; step++)
            {
                p.Script();
                Assert.False(p.Check_gameFlag(Player.GAMEFLAG_COLLISION_BALL));
                Assert.Equal((0f, 0f), (p.v_.y_, p.a_.y_));
                p.Update_move();
                Assert.Equal(dunk.y_, p.pos_.y_, 2);
            }
            // The step after the hang lets go: the fall starts at -0.77 instead of the -1 of an
            // ordinary jump, and the dribble animation returns while the player is still in the
            // air.
            p.Script();
            Assert.Equal(-0.77f, p.a_.y_);
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, p.Get_animeId());
            p.Update_move();
            int drop = 1;
            // The command stays queued until the landing, so an empty queue marks the end of the
            // fall; the limit of 30 stops a drop that never ends.
            while (!p.script_.IsEmpty())
            {
                p.Script();
                p.Update_move();
                drop++;
                Assert.True(drop < 30);
            }
            Assert.False(p.Is_jump());
            Assert.Equal(0f, p.pos_.y_);
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, p.Get_animeId());
            // no ball: no release and no attempt counted
            Assert.Equal(shots, p.Get_playerData().paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_NUM]);
            Assert.Empty(scope.Errors);
        }

        [Fact]
        public void TheRingAndItsFacingBySide()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player home = scope.OnCourt(0, 0, 0, 0, 0);
            Player away = scope.OnCourt(1, 1, 0, 0, 0);
            // Side 0 plays towards ring 1 and side 1 towards ring 0. Assert.Same demands the very
            // object that Map returns, so handing out a copy with equal coordinates would fail.
            Assert.Same(Map.Get_ringPos(1), home.Get_ringPos());
            Assert.Same(Map.Get_ringPos(0), away.Get_ringPos());
            Assert.Equal((0, 2), (home.Get_ringDirect(), away.Get_ringDirect()));
            Assert.Null(home.Get_haveBall());
            Ball ball = scope.MatchBall(0, 0, 0, away);
            Assert.Same(ball, away.Get_haveBall());
            Assert.Null(home.Get_haveBall());
            Assert.True(away.Is_haveBall());
            // Index 0 is looked up within the player's own team, so the same number gives a
            // different player on each side.
            Assert.Same(home, home.Get_teamPlayer(0));
            Assert.Same(away, away.Get_teamPlayer(0));
        }

        [Fact]
        public void NoOneAroundMeansNoOpponentWithinFifty()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            // The team-mate stands only about 14 away and stays there, yet the last check is true,
            // so only opponents count. The opponent at (30, 39) is about 49.2 away, just inside
            // the limit.
            scope.OnCourt(1, 0, 1, 10, 10);
            Player opponent = scope.OnCourt(0, 1, 0, 30, 39);
            Assert.False(p.Is_noOneAround());
            // exactly 50 away is not within 50
            opponent.pos_.Set(30, 0, 40);
            Assert.True(p.Is_noOneAround());
        }

        [Fact]
        public void ADoubleClutchWithoutTheSkillQueuesThePlainRelease()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            p.AddScript_basket_doubleClutchShoot(5);
            // The wait is queued behind the double clutch to show the order: the command removes
            // itself and its plain release goes to the end, after the wait. Element 0 of each
            // entry is the command's id.
            p.AddScript_wait(10);
            p.Script();
            Assert.Equal(new[] { Player.SCR_WAIT, Player.SCR_BASKET_THROW_SHOOT }, Array.ConvertAll(p.script_.ToArray(), s => s[0]));
        }
    }
}
