using System;
using System.Linq;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;

namespace game.tests.grounds
{
    /// <summary>
    /// How a practice ball meets a member on the grounds: a pass is caught where it passed within reach during
    /// its last step, even when it was out of reach before and after the step; a practice ball that comes to
    /// rest lies on the ground; a fresh character carries no food and holds no seat in the stands.
    /// </summary>
    [Collection("DataTables")]
    public class PracticeBallContactTests : IDisposable
    {
        private readonly CourtScope c = new CourtScope();

        public void Dispose() => c.Dispose();

        private static float Reach() => UserData.GetInstance().GetCollisionData(0, 0)[2] * 70 / 100;

        // (where the ball was before its step, where it is now, at that height) relative to the member: caught?
        [Theory]
        [InlineData(-25f, 25f, 9f, true)]     // a fast pass straight through the member between two steps
        [InlineData(-25f, -20f, 9f, false)]   // still short of the member
        [InlineData(0f, 40f, 9f, true)]       // it started its step at the member
        [InlineData(-25f, 25f, 30f, false)]   // over the member's head all the way
        public void A_pass_is_caught_where_its_last_step_passed_within_reach(float from, float to, float height, bool caught)
        {
            Player p = c.MemberOn(c.Half0);
            Ball ball = new Ball(Ball.OBJTYPE_TAREA);
            ball.old_pos.Set(p.pos_.x_ + from, height, p.pos_.z_ + 2);
            ball.pos_.Set(p.pos_.x_ + to, height, p.pos_.z_ + 2);
            Assert.True(Math.Abs(from) > Reach() || Math.Abs(to) > Reach() || from == 0, "the case leaves at least one end out of reach");
            Assert.Equal(caught, p.Is_catchBall_school(ball));
        }

        [Fact]
        public void A_practice_ball_that_stops_lies_on_the_ground()
        {
            Ball ball = new Ball(Ball.OBJTYPE_TAREA);
            ball.pos_.Set(3000, 1.4f, 1000);
            ball.v_.Set(0.3f, -1.5f, 0);
            ball.a_.Set(0, -0.6f, 0);
            ball.boundNum_ = 3;
            ball.Update(true);
            Assert.Equal(0f, ball.v_.y_);
            Assert.Equal(0f, ball.pos_.y_);
        }

        [Fact]
        public void A_fresh_character_carries_no_food_and_going_home_frees_no_seat_it_never_held()
        {
            GuestSeat? seat = c.School.guestSeatList_.ToArray().FirstOrDefault(s => s.Get_id() == 0);
            Assert.NotNull(seat);
            seat!.seatAry_[0][0] = 1;
            Player p = c.MemberOn(c.Half0);
            Assert.False(p.Is_haveFood());
            Assert.Null(p.Get_guestSeat());
            p.GoHome();
            Assert.Equal(1, seat.seatAry_[0][0]);
            Assert.True(p.Is_existScript(Player.SCR_GOPLACE_REGIST));
        }
    }
}
