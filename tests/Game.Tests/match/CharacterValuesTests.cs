/*
 * Checks values that a Player works out from its own fields and from match data: money, drill
 * experience, route direction, the visitor's walk set, dribble stop time and the refusals of a tap
 * shot. The first tests write fields of a bare Player and read the result back. The last two need
 * a MatchScope, which supplies teams and the ball, and they seed GameUtil's shared generator so
 * that its draws can be compared with a separate JRandom.
 */
using venmar.graph;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>
    /// xUnit does not run classes of one collection in parallel with each other, which matters here
    /// because GameUtil's generator and GameManager.GetInstance() are shared by the whole process.
    /// </summary>
    [Collection("DataTables")]
    public class CharacterValuesTests
    {
        private const int VISITOR_TEMPLATE = 33;

        [Fact]
        public void Money_carried_never_goes_below_zero()
        {
            Player p = new Player();
            p.Set_haveMoney(300);
            Assert.False(p.IsPay_money(301));
            // Taking 500 from 300 stops at 0 instead of leaving -200, so the 40 added next counts
            // in full and a price equal to the purse can be paid.
            p.Sub_haveMoney(500);
            Assert.Equal(0, p.paramI_[Player.PARAMI_HAVEMONEY]);
            p.Add_haveMoney(40);
            Assert.True(p.IsPay_money(40));
        }

        [Fact]
        public void A_drills_stock_shows_a_fifth_of_itself_after_a_wait_staggered_by_place()
        {
            Player p = new Player();
            // A fifth of 4 is 0 in whole numbers, so there is nothing to show: the stock is
            // emptied even so and the state stays at NONE.
            p.Stock_exp(4);
            p.Start_addExp(3f, 2, 0, 4);
            Assert.Equal(0, p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STOCKEXP]);
            Assert.Equal(Player.GETEXP_STATE_00_NONE, p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STATE]);

            // Stocks add up: 60 + 40 = 100, a fifth of that is 20, and the factor 1.5 makes the 30
            // expected below. The counter is set to 9 so that its restart at 0 shows.
            p.Stock_exp(60);
            p.Stock_exp(40);
            p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STATECNT] = 9;
            p.Start_addExp(1.5f, 2, 2, 4);
            Assert.Equal(0, p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STOCKEXP]);
            Assert.Equal(Player.GETEXP_STATE_01_NOTDISPWAIT, p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STATE]);
            Assert.Equal(0, p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_STATECNT]);
            Assert.Equal((30, 30, 2), (p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_ADDEXP], p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_ADDEXP_REST],
                p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_LVPARAMINDEX]));
            Assert.Equal(23, p.schoolParamI_[Player.SCHOOLPARAMI_GETEXP_FIRST_WAIT]);
        }

        [Fact]
        public void The_first_queued_feint_gives_the_count()
        {
            Player p = new Player();
            Assert.Equal(0, p.Get_feintCnt());
            // This command has no second element, so the search has to compare the opcode before
            // it reads a count.
            p.script_.AddElement(new[] { 31 });
            p.script_.AddElement(new[] { Player.SCR_BASKET_FEINT, 4, 10 });
            p.script_.AddElement(new[] { Player.SCR_BASKET_FEINT, 7, 10 });
            Assert.Equal(4, p.Get_feintCnt());
        }

        /// <summary>
        /// Direction 0 is y rising, 1 x rising, 2 y falling and 3 x falling. The cells need not be
        /// neighbours: y from 4 to 2 still gives 2.
        /// </summary>
        [Theory]
        [InlineData(3, 3, 3, 4, 0)]
        [InlineData(3, 4, 3, 2, 2)]
        [InlineData(3, 4, 4, 4, 1)]
        [InlineData(5, 4, 2, 4, 3)]
        public void A_route_step_goes_along_y_when_x_stays_else_along_x(int x0, int y0, int x1, int y1, int direct)
        {
            Assert.Equal(direct, Player.Get_addressDirect(new[] { x0, y0 }, new[] { x1, y1 }));
        }

        [Fact]
        public void Visitors_sit_carry_bags_and_food_and_wear_the_booster_uniform()
        {
            Player p = new Player();
            // The sets lie on both sides of the limits: 24/25, 30/31, 36/37 and 38/39.
            foreach (int seb in new[] { 25, 27, 30, 37, 38 })
            {
                p.seb_ = seb;
                Assert.True(p.Is_sitSeb(), "set " + seb);
            }
            foreach (int seb in new[] { 24, 31, 36, 39 })
            {
                p.seb_ = seb;
                Assert.False(p.Is_sitSeb(), "set " + seb);
            }
            p.Set_haveShoppingBag();
            Assert.True(p.Is_haveShoppingBag());
            Assert.Equal(Player.SEB_GUEST_WALK_SHOPPINGBAG, p.Get_haveWalkSeb(Player.SEB_GUEST_WALK));
            p.On_gameFlag(Player.GAMEFLAG_NOTDISP_HAVEITEM);
            Assert.Equal(Player.SEB_GUEST_WALK, p.Get_haveWalkSeb(Player.SEB_GUEST_WALK));
            // The flag has to go off again, or it could be what gives the plain walk in the food
            // cases below.
            p.Off_gameFlag(Player.GAMEFLAG_NOTDISP_HAVEITEM);

            // With food as the last use the icon id picks the set: 99 one hand, 100 both hands,
            // and -1 the plain walk, not the bag walk.
            p.paramI_[Player.PARAMI_HAVE_LASTUSE] = Player.HAVEOBJ_LASTUSE_ID_FOOD;
            p.paramI_[Player.PARAMI_HAVE_FOODICONID] = 99;
            Assert.Equal(Player.SEB_GUEST_WALK_ONEHAND, p.Get_haveWalkSeb(Player.SEB_GUEST_WALK));
            p.paramI_[Player.PARAMI_HAVE_FOODICONID] = 100;
            Assert.Equal(Player.SEB_GUEST_WALK_TWOHAND, p.Get_haveWalkSeb(Player.SEB_GUEST_WALK));
            p.paramI_[Player.PARAMI_HAVE_FOODICONID] = -1;
            Assert.Equal(Player.SEB_GUEST_WALK, p.Get_haveWalkSeb(Player.SEB_GUEST_WALK));

            Assert.False(p.Is_wear_boosterUniform());
            p.schoolParamI_[Player.SCHOOLPARAMI_WEAR_BOOSTERUNIFORM] = 1;
            Assert.True(p.Is_wear_boosterUniform());
            p.Set_guestSeatId(7, 1, 3);
            Assert.Equal((7, 1, 3), (p.schoolParamI_[40], p.schoolParamI_[41], p.schoolParamI_[42]));
            Assert.Equal(0, p.Get_trainigExp());
        }

        [Fact]
        public void The_dribble_stop_time_follows_the_team_work_curve_on_the_shared_generator()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            Player cpu = teams[1].players_[0]!;
            Player member = teams[0].players_[0]!;
            s.App.teamData_[1].warPotential_ = 1000;
            Assert.Equal(1000, cpu.Get_teamWorkEva());
            Assert.Equal(PlayerData.Get_teamWorkEva(), member.Get_teamWorkEva());

            // The twin starts from the same seed and takes one draw per round, so the values agree
            // only while Proc_udpateDribbleTime takes exactly one draw per call too.
            JRandom twin = new JRandom(MatchScope.SEED);
            GameUtil.SetSeed(MatchScope.SEED);
            for (int i = 0; i < 20; i++)
            {
                cpu.Proc_udpateDribbleTime();
                int draw = GameUtil.RandomOf(twin.NextInt(), 100);
                Assert.Equal(Graph.Easing(3, 20, 99, draw, -100), cpu.paramI_[Player.PARAMI_DRIBBLE_STOPTIME]);
                Assert.InRange(cpu.paramI_[Player.PARAMI_DRIBBLE_STOPTIME], 3, 20);
            }
            cpu.paramI_[Player.PARAMI_DRIBBLE_CNT] = 6;
            cpu.Reset_dribbleCnt();
            Assert.Equal(0, cpu.paramI_[Player.PARAMI_DRIBBLE_CNT]);
        }

        [Fact]
        public void A_tap_shot_is_never_tried_falling_far_from_the_ring_or_under_a_low_ball_and_spends_no_draw()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            Player p = teams[0].players_[4]!;
            s.EquipRoot(p.Get_playerData(), 11);
            Ball ball = GameManager.GetInstance().ball_!;
            s.GiveBall(p);
            ball.On_gameFlag(Ball.GAMEFLAG_SHOOT);
            p.On_gameFlag(Player.GAMEFLAG_JUMP);

            void Refused(string why)
            {
                // After a reseed, the next Random(100) must equal the first draw of a fresh
                // JRandom(3). Had the refusal used a draw, the second value would come out here.
                GameUtil.SetSeed(3);
                Assert.False(p.Proc_tapShoot(), why);
                Assert.Equal(GameUtil.RandomOf(new JRandom(3).NextInt(), 100), GameUtil.Random(100));
                Assert.False(ball.Check_gameFlag(Ball.GAMEFLAG_TAPSHOOT));
            }

            p.pos_.Set(0, 20, 700);
            ball.pos_.Set(0, 40, 700);
            p.v_.y_ = -1;
            Refused("falling");
            // Each case puts back what the case before it spoiled, then spoils one other
            // condition, so a refusal points to the condition named in its message.
            p.v_.y_ = 2;
            p.pos_.Set(0, 20, 642);
            Refused("151 from the ring");
            p.pos_.Set(0, 20, 700);
            ball.pos_.y_ = 36.4f;
            Refused("the ball 10.1 below the ring");
            ball.pos_.y_ = 40;
            ball.Off_gameFlag(Ball.GAMEFLAG_SHOOT);
            Refused("not off a shot");
        }
    }
}
