/*
 * Steps single characters on a small tile field and checks what `Update` leaves in their counters,
 * tile address and height. Tests get their characters from `Walker`, then queue scripts or move
 * them before stepping. The `ActorScope` comes first, since it supplies the actors and collects
 * the errors.
 */
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.match
{
    /// <summary>The grounds branch of a character's step, on a small tile map.</summary>
    [Collection("DataTables")]
    public class GroundsStepTests
    {
        private static Player Walker(ActorScope scope, int kind)
        {
            MapMain.Create_field(6, 6);
            Player p = scope.Actor();
            p.Set_charaType(kind);
            // With chips of 900/7 by 150, 200 / 128.57 = 1.55 and 200 / 150 = 1.33, so the walker
            // stands on tile 1, 1.
            p.pos_.Set(200, 0, 200);
            return p;
        }

        [Fact]
        public void AnIdleClubMemberCountsItsIdleStepsAndAVisitorNever()
        {
            using var scope = new ActorScope();
            Player member = Walker(scope, Player.CHARATYPE_SCHOOL_PLAYER);
            Player visitor = Walker(scope, Player.CHARATYPE_SCHOOL_GUEST);
            for (int i = 0; i < 99; i++)
            {
                // Both step in the same loop from the same spot, so only their kind can make the
                // counts differ.
                Assert.False(member.Update());
                Assert.False(visitor.Update());
            }
            Assert.Equal(99, member.paramI_[Player.PARAMI_SCRIPT0_STOPCNT]);
            Assert.Equal(0, visitor.paramI_[Player.PARAMI_SCRIPT0_STOPCNT]);
            // the tile under a 200, 200 walker with chips of 900/7 by 150
            Assert.Equal(new[] { 1, 1 }, member.address_);

            // something to do resets the count
            member.AddScript_wait(5);
            // One step with the wait queued takes the count from 99 to 0.
            member.Update();
            Assert.Equal(0, member.paramI_[Player.PARAMI_SCRIPT0_STOPCNT]);
        }

        [Fact]
        public void OffTheCourtNobodyFalls()
        {
            using var scope = new ActorScope();
            Player p = Walker(scope, Player.CHARATYPE_SCHOOL_PLAYER);
            p.AddScript_wait(50);
            p.pos_.y_ = 5;
            p.Update();
            // Height stays 5 and `a_.y_` 0: the step applied no downward pull.
            Assert.Equal((5f, 0f), (p.pos_.y_, p.a_.y_));
        }

        [Fact]
        public void TheQueueDumpNamesEveryCommand()
        {
            using var scope = new ActorScope();
            Player p = Walker(scope, Player.CHARATYPE_SCHOOL_PLAYER);
            p.AddScript_wait(5);
            p.AddScript(new[] { 99, 1, 2 });
            // Dumps a queue holding both a wait and a raw command array; passing means no error
            // reached the scope.
            p.Logout_script();
            Assert.Empty(scope.Errors);
        }
    }
}
