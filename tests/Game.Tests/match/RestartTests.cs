using System;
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
    /// <summary>Restarts step by step through the match manager: who throws in, when he gets the ball and may throw, the late basket, the period-opening throw-in.</summary>
    [Collection("DataTables")]
    public class RestartTests
    {
        private static AiCourt Court()
        {
            AiCourt c = new AiCourt();
            Map.CreateMap(4, "mapMatch01", MatchScope.ReadContent);
            c.Gm.score_ = new int[2];
            c.Ball.owner_ = null;
            return c;
        }

        // The ball went out over the right side line at z 300: the spot is (520, 300).
        private static void OutRight(AiCourt c, Player lastHolder)
        {
            c.Ball.lastOwner_ = lastHolder;
            c.Ball.lineOutPos_.Set(470, 0, 300);
        }

        [Theory]
        [InlineData(1, false, -1, 0)]    // the side that did not touch it last throws in
        [InlineData(0, false, -1, 1)]
        [InlineData(-1, false, -1, 1)]   // no last holder: side 1
        [InlineData(1, true, 1, 1)]      // the period-opening throw-in goes to its side
        public void The_thrower_is_of_the_other_side_and_nearest_to_the_spot(int lastSide, bool opening, int openingSide, int side)
        {
            using AiCourt c = Court();
            OutRight(c, lastSide >= 0 ? c.P(lastSide, 0) : null!);
            GameManager gm = c.Gm;
            if (opening)
            {
                gm.On_gameFlag(GameManager.GAMEFLAG_SECONDHALF_THROWIN);
                gm.paramI_[GameManager.PARAMI_SECONDHALF_THROWIN_TEAM] = openingSide;
            }
            c.Put(side, 3, 480, 310);
            c.Put(side, 2, 400, 300);
            gm.ChangeState(GameManager.STATE_BASKET_THROWIN);
            gm.Set_throwInInfo();
            Assert.Equal((side, 3), (gm.paramI_[GameManager.PARAMI_THROWIN_TEAMID], gm.paramI_[GameManager.PARAMI_THROWIN_PID]));
            Assert.Same(c.P(side, 3), gm.Get_throwInPlayer());
        }

        [Theory]
        [InlineData(0, 1)]
        [InlineData(1, 0)]
        public void After_a_basket_player_0_of_the_side_that_conceded_throws_in(int scorer, int side)
        {
            using AiCourt c = Court();
            GameManager gm = c.Gm;
            gm.paramI_[GameManager.PARAMI_LASTSCORE_TEAMID] = scorer;
            gm.ChangeState(GameManager.STATE_BASKET_GOALTHROWIN);
            gm.Set_throwInInfo();
            Assert.Equal((side, 0), (gm.paramI_[GameManager.PARAMI_THROWIN_TEAMID], gm.paramI_[GameManager.PARAMI_THROWIN_PID]));
        }

        // Steps the manager until the condition holds; the step count, or -1.
        private static int Until(AiCourt c, Func<bool> done, int limit = 200)
        {
            for (int n = 1; n <= limit; n++)
            {
                c.Gm.Update();
                if (done())
                {
                    return n;
                }
            }
            return -1;
        }

        [Fact]
        public void A_plain_throw_in_hands_the_ball_over_at_step_20_and_lets_it_go_at_step_60()
        {
            using AiCourt c = Court();
            OutRight(c, c.P(1, 0));
            Player thrower = c.Put(0, 3, 520, 300);
            GameManager gm = c.Gm;
            gm.ChangeState(GameManager.STATE_BASKET_THROWIN);
            Assert.Equal(1, Until(c, () => gm.paramI_[GameManager.PARAMI_PHASE] == 1));
            Assert.Equal(20, 1 + Until(c, () => c.Ball.owner_ == thrower));
            Assert.Equal(20, gm.stateCnt_);
            Assert.True(thrower.Check_gameFlag(Player.GAMEFLAG_ELSEWORK));
            Until(c, () => gm.paramI_[GameManager.PARAMI_PHASE] == 3);
            Assert.Equal(60, gm.stateCnt_);
            Assert.Equal(GameManager.STATE_BASKET_THROWIN, gm.state_);
        }

        [Fact]
        public void A_goal_throw_in_hands_the_ball_over_on_arrival_and_lets_it_go_20_steps_later()
        {
            using AiCourt c = Court();
            GameManager gm = c.Gm;
            gm.paramI_[GameManager.PARAMI_LASTSCORE_TEAMID] = 1;
            Player thrower = c.Put(c.P(0, 0), Map.Get_goalThrowInPos(0).x_, Map.Get_goalThrowInPos(0).z_);
            gm.ChangeState(GameManager.STATE_BASKET_GOALTHROWIN);
            int received = Until(c, () => c.Ball.owner_ == thrower);
            Assert.Equal(2, received);
            int open = Until(c, () => gm.paramI_[GameManager.PARAMI_PHASE] == 3);
            Assert.Equal(20, open);
        }

        [Fact]
        public void A_basket_after_the_buzzer_ends_the_period_30_steps_into_its_last_phase_without_a_thrower()
        {
            using AiCourt c = Court();
            GameManager gm = c.Gm;
            gm.gameTime_ = GameManager.HALFTIME;
            gm.paramI_[GameManager.PARAMI_LASTSCORE_TEAMID] = 1;
            Vector3D before = new Vector3D(c.P(0, 0).pos_);
            gm.ChangeState(GameManager.STATE_BASKET_GOALTHROWIN);
            Assert.Equal(2, Until(c, () => gm.paramI_[GameManager.PARAMI_PHASE] == 2));
            Assert.Equal(30, Until(c, () => gm.state_ == GameManager.STATE_TIMEUP));
            Assert.Null(c.Ball.owner_);
            Assert.Equal((before.x_, before.z_), (c.P(0, 0).pos_.x_, c.P(0, 0).pos_.z_));
        }

        // The second half (and each overtime) opens with a throw-in of the side named, from the left side line;
        // its release hands the next opening throw-in to the other side.
        [Theory]
        [InlineData(1)]
        [InlineData(0)]
        public void The_period_opening_throw_in_alternates_between_the_sides(int side)
        {
            using AiCourt c = Court();
            GameManager gm = c.Gm;
            gm.paramI_[GameManager.PARAMI_SECONDHALF_THROWIN_TEAM] = side;
            gm.Proc_start_secondHalfThrowIn();
            Assert.Equal(GameManager.STATE_BASKET_THROWIN, gm.state_);
            Assert.True(gm.Check_gameFlag(GameManager.GAMEFLAG_SECONDHALF_THROWIN));
            Player thrower = gm.Get_throwInPlayer()!;
            Assert.Equal(side, thrower.teamId_);
            Assert.Equal(Map.Get_throwInPos().x_, thrower.pos_.x_);
            Assert.Equal(-520f, c.Ball.pos_.x_);
            Assert.Equal(side == 1 ? 70f : -70f, c.Ball.pos_.z_);
            Assert.Same(c.P(1 - side, 0), c.Ball.lastOwner_);
            // The others of the throwing side across the court at 200 on their side of the centre line.
            float z = side == 1 ? 200 : -200;
            for (int i = 0; i < Team.PLAYER_NUM; i++)
            {
                Player p = c.P(side, i);
                if (p != thrower)
                {
                    Assert.Equal((Math.Max(-300f, -300f + 200f * (i - 1)), z), (p.pos_.x_, p.pos_.z_));
                }
            }
            c.Ball.ReceiveBall(thrower);
            c.Ball.ReleaseBall(thrower);
            Assert.Equal(GameManager.STATE_MAIN, gm.state_);
            Assert.False(gm.Check_gameFlag(GameManager.GAMEFLAG_SECONDHALF_THROWIN));
            Assert.Equal(1 - side, gm.paramI_[GameManager.PARAMI_SECONDHALF_THROWIN_TEAM]);
        }

        // The whole match step (manager, teams, ball, contacts) until the condition holds; the step count, or -1.
        private static int StepsUntil(AiCourt c, Func<bool> done, int limit)
        {
            for (int n = 1; n <= limit; n++)
            {
                GameManager.Update_matchStep(false);
                AppData.GetInstance().Update_effect();
                if (done())
                {
                    return n;
                }
            }
            return -1;
        }

        // The end of the match with a holder who had caught the ball past the end line at the final buzzer
        // (no line-out is called after it), on his way out with a queued move, and a team-mate running to him.
        // The players are still stepped once the match is over; nobody may run on, and the holder must not
        // walk off the court.
        [Fact]
        public void Once_the_match_is_over_nobody_runs_on()
        {
            using AiCourt c = Court();
            GameManager gm = c.Gm;
            gm.halfTime_ = true;
            gm.gameTime_ = 2 * GameManager.HALFTIME;
            Player holder = c.Hold(c.Put(1, 2, 0, -1060));
            holder.AddScript_basket_fixMove(new Vector3D(0, 0, -1400), 60);
            Player mate = c.Put(1, 1, 40, -700);
            mate.v_.Set(0, 0, -20);
            gm.ChangeState(GameManager.STATE_KICKOFF);
            float[] at = new float[2 * Team.PLAYER_NUM];
            for (int i = 0; i < at.Length; i++)
            {
                at[i] = c.P(i / Team.PLAYER_NUM, i % Team.PLAYER_NUM).pos_.z_;
            }
            StepsUntil(c, () => false, 10);
            Assert.Equal(GameManager.STATE_KICKOFF, gm.state_);
            for (int i = 0; i < at.Length; i++)
            {
                Assert.Equal(at[i], c.P(i / Team.PLAYER_NUM, i % Team.PLAYER_NUM).pos_.z_, 1);
            }
            Assert.True(holder.script_.IsEmpty());
        }

        // After the buzzer a ball in the air plays on until it is held or touches the floor; one that flies out
        // of the court first is dead there too: the period ends at the next step, before anybody can chase it.
        [Theory]
        [InlineData(445f, 0f, 10f, 0f, 1)]      // out over a side line in the first step
        [InlineData(0f, 890f, 0f, 12f, 1)]      // over an end line
        [InlineData(200f, 700f, 0f, 12f, 17)]   // in the court for 16 steps first (wide of the board)
        public void A_ball_that_leaves_the_court_after_the_buzzer_ends_the_period(float x, float z, float vx, float vz, int outAfter)
        {
            using AiCourt c = Court();
            GameManager gm = c.Gm;
            Ball ball = c.Ball;
            ball.lastOwner_ = c.P(0, 2);
            ball.pos_.Set(x, 40, z);
            ball.old_pos.Set(ball.pos_);
            ball.v_.Set(vx, 0, vz);
            ball.a_.Set(0, 0, 0);   // no floor bounce on the way
            gm.gameTime_ = GameManager.HALFTIME;
            gm.Init_buzzerBeatStep();
            int n = 0;
            while (gm.state_ == GameManager.STATE_MAIN && n < 40)
            {
                gm.Update();
                ball.Update(false);
                n++;
            }
            // The step the ball is out marks it dead; the next step's clock enters the time-up.
            Assert.Equal(GameManager.STATE_TIMEUP, gm.state_);
            Assert.Equal(outAfter + 1, n);
            Assert.Null(ball.owner_);
        }
    }
}
