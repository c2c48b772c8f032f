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
    /// <summary>
    /// The match ball on a built court in scripted scenarios: dropped through a ring it scores and the basket
    /// is booked at once, on the rim it does not, out of court it gives the throw-in, and a low bounce leaves
    /// it dead. Nothing here steps the screen effects: the ball's rule alone books the points.
    /// </summary>
    [Collection("DataTables")]
    public class BallScenarioTests
    {
        private static AiCourt Court()
        {
            AiCourt c = new AiCourt();
            Map.CreateMap(4, "mapMatch01", MatchScope.ReadContent);
            c.Ball.owner_ = null;
            c.Ball.lastOwner_ = c.P(0, 2);
            c.Gm.score_ = new int[2];
            AppData.GetInstance().effect_.Clear();
            return c;
        }

        // The ball released above a point with a small fall and full gravity, as a shot comes down.
        private static void Drop(Ball ball, float x, float y, float z)
        {
            ball.pos_.Set(x, y, z);
            ball.old_pos.Set(ball.pos_);
            ball.v_.Set(0, -2, 0);
            ball.a_.Set(0, -0.6f, 0);
        }

        private static int StepsUntil(AiCourt c, System.Func<bool> done, int limit = 60)
        {
            for (int n = 1; n <= limit; n++)
            {
                c.Ball.Update(false);
                if (done())
                {
                    return n;
                }
            }
            return -1;
        }

        [Fact]
        public void A_ball_dropped_through_the_ring_scores_for_the_shooter_and_the_points_are_booked()
        {
            using AiCourt c = Court();
            Ball ball = c.Ball;
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_SHOOT;
            ball.On_gameFlag(Ball.GAMEFLAG_SHOOT);
            ball.paramI_[Ball.PARAMI_SHOOT_SCORE] = 2;
            ball.paramI_[Ball.PARAMI_SHOOTPLAYER_PID] = 2;
            Vector3D ring = Map.RING_POS[1];
            Drop(ball, ring.x_, ring.y_ + 20, ring.z_);
            Assert.True(StepsUntil(c, () => c.Gm.state_ == GameManager.STATE_BASKET_GOALTHROWIN) > 0);
            PlayerData shooter = c.P(0, 2).Get_playerData();
            Assert.Equal(1, shooter.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN]);
            Assert.Equal(0, c.Gm.paramI_[GameManager.PARAMI_LASTSCORE_TEAMID]);
            // The two points count for the club of side 0 as the ball drops, with no effect stepped.
            Assert.Equal(new[] { 2, 0 }, c.Gm.score_);
            // The score bar holds them back until the flying score lands nine effect steps later; emptying
            // the effect list never takes them from the match.
            AppData hub = AppData.GetInstance();
            for (int i = 0; i < 8; i++)
            {
                hub.Update_effect();
            }
            Assert.Equal((0, 0), (c.Gm.Get_shownScore(0), c.Gm.Get_shownScore(1)));
            hub.Update_effect();
            Assert.Equal((2, 0), (c.Gm.Get_shownScore(0), c.Gm.Get_shownScore(1)));
            hub.Remove_effect();
            Assert.Equal(new[] { 2, 0 }, c.Gm.score_);
        }

        // A pass that touched the rim or the board is a loose ball when it comes down through the ring, but no
        // shot: it carries no points (0 before the match's first shot, else the last shot's) and its thrower
        // took no shot, so it must not be booked as his basket.
        [Theory]
        [InlineData(0)]
        [InlineData(3)]
        public void A_pass_off_the_rim_dropping_through_the_ring_is_no_basket(int lastShotPoints)
        {
            using AiCourt c = Court();
            Ball ball = c.Ball;
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_LOOSEBALL;
            ball.Off_gameFlag(Ball.GAMEFLAG_SHOOT);
            ball.paramI_[Ball.PARAMI_SHOOT_SCORE] = lastShotPoints;
            Vector3D ring = Map.RING_POS[1];
            Drop(ball, ring.x_, ring.y_ + 20, ring.z_);
            // It falls through the net below the rim and no basket stops play on the way.
            Assert.True(StepsUntil(c, () => c.Gm.state_ != GameManager.STATE_MAIN || ball.pos_.y_ < ring.y_ - 10) > 0);
            Assert.Equal(GameManager.STATE_MAIN, c.Gm.state_);
            Assert.False(ball.Check_gameFlag(Ball.GAMEFLAG_GETSCORE));
            for (int i = 0; i < 20; i++)
            {
                AppData.GetInstance().Update_effect();
            }
            Assert.Equal(new[] { 0, 0 }, c.Gm.score_);
            PlayerData passer = c.P(0, 2).Get_playerData();
            Assert.Equal(0, passer.paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN] + passer.paramI_[PlayerData.PARAMI_STATS_3P_SHOOT_IN]);
        }

        [Fact]
        public void A_ball_on_the_rim_does_not_score()
        {
            using AiCourt c = Court();
            Ball ball = c.Ball;
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_SHOOT;
            ball.paramI_[Ball.PARAMI_SHOOT_SCORE] = 2;
            Vector3D ring = Map.RING_POS[1];
            // 20 from the centre, moving outwards: onto the outer part of the rim band (inner radius 12, outer 22).
            Drop(ball, ring.x_ + 20, ring.y_ + 20, ring.z_);
            ball.v_.x_ = 1;
            Assert.Equal(-1, StepsUntil(c, () => c.Gm.state_ == GameManager.STATE_BASKET_GOALTHROWIN, 40));
            Assert.False(ball.Check_gameFlag(Ball.GAMEFLAG_GETSCORE));
            Assert.Contains(ball.hitPosList_.ToArray(), h => h.Length > 0 && h[0] is int kind && kind == Ball.HITKIND_RING);
            for (int i = 0; i < 20; i++)
            {
                AppData.GetInstance().Update_effect();
            }
            Assert.Equal(new[] { 0, 0 }, c.Gm.score_);
            Assert.Equal(0, c.P(0, 2).Get_playerData().paramI_[PlayerData.PARAMI_STATS_2P_SHOOT_IN]);
        }

        [Fact]
        public void A_ball_out_of_court_for_two_steps_gives_the_throw_in_to_the_other_side()
        {
            using AiCourt c = Court();
            Ball ball = c.Ball;
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_LOOSEBALL;
            ball.pos_.Set(445, 0, 100);
            ball.v_.Set(10, 0, 0);
            ball.a_.Set(0, 0, 0);
            ball.Update(false);
            Assert.Equal(GameManager.STATE_MAIN, c.Gm.state_);   // one step outside is tolerated
            ball.Update(false);
            Assert.Equal(GameManager.STATE_BASKET_THROWIN, c.Gm.state_);
            Assert.True(ball.lineOutPos_.x_ > 450);
            c.Gm.Set_throwInInfo();
            Assert.Equal(1, c.Gm.paramI_[GameManager.PARAMI_THROWIN_TEAMID]);   // the last holder played side 0
        }

        [Theory]
        [InlineData(-0.5f, true)]    // a bounce back below 0.6 leaves the ball dead
        [InlineData(-8f, false)]     // a real bounce flies on
        public void A_low_bounce_leaves_the_ball_dead(float vy, bool dead)
        {
            using AiCourt c = Court();
            Ball ball = c.Ball;
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_LOOSEBALL;
            ball.pos_.Set(0, 0.2f, 100);
            ball.v_.Set(1, vy, 0);
            ball.a_.Set(0, -0.6f, 0);
            ball.Update(false);
            Assert.Equal(1, ball.boundNum_);
            Assert.Equal(dead, ball.v_.x_ == 0 && ball.v_.y_ == 0 && ball.v_.z_ == 0);
        }
    }
}

namespace game.tests.match
{
    /// <summary>Periods: every tie at the end of the last period starts another overtime of 601 game seconds.</summary>
    [Collection("DataTables")]
    public class OvertimeTests
    {
        [Fact]
        public void A_tie_starts_overtime_with_its_event_the_clock_at_1799_and_the_team_edit()
        {
            using AiCourt c = new AiCourt();
            GameManager gm = c.Gm;
            var events = new GameManager.HeadlessMatchEvents();
            GameManager.MatchEvents old = GameManager.matchEvents_;
            GameManager.matchEvents_ = events;
            int edits = 0;
            GameManager.resultScreenSink_ = (type, v1, v2, v3) => edits += type == SubForm.TYPE_EDIT && v1 == 3 ? 1 : 0;
            try
            {
                gm.halfTime_ = true;
                gm.score_ = new[] { 40, 40 };
                for (int n = 1; n <= 2; n++)
                {
                    gm.gameTime_ = 2400;
                    gm.Set_overTime();
                    Assert.Equal(1799f, gm.gameTime_);
                    Assert.Equal(n, gm.paramI_[GameManager.PARAMI_OVERTIME_NUM]);
                    Assert.True(gm.Is_overTime());
                    Assert.Equal(5, gm.Get_matchQuarterNumber());
                }
                Assert.Equal(new[] { (1000, (string?)"40\t40"), (1001, (string?)"40\t40") }, events.Runs.ToArray());
                Assert.Equal(2, edits);
            }
            finally
            {
                GameManager.matchEvents_ = old;
            }
        }
    }
}
