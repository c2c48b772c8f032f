/*
 * Tests contact between players and contact with the ball, both run by the GameManager singleton.
 * In each step a state is first worked out per player, coliState_ for bodies and coliBallState_
 * for the ball. Collision_proc then uses the body states of a pair to push, charge or knock back,
 * while Collect_ballHitList lists the players who reach the ball and Get_ballWinner picks one. The
 * states are stored, so they must be updated after a change of flag, animation or situation and
 * before the contact is run. Where chance plays a part, the generator is seeded just before the
 * call.
 */
using System;
using game.tests.data;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.match
{
    /// <summary>
    /// Tests here change the GameManager and AppData singletons and the shared generator, so they
    /// must not run beside other classes that do the same; xUnit runs a collection one test at a
    /// time.
    /// </summary>
    [Collection("DataTables")]
    public class ContactTests
    {
        private static GameManager Gm => GameManager.GetInstance();

        private static int StateOf(Player p)
        {
            // The state is a stored field that does not follow later changes, so it is worked out
            // anew before each reading.
            Gm.Collision_updateCollisionState(p);
            return p.coliState_;
        }

        // A pass from 'passer' to 'receiver' in flight.
        private static void PassInFlight(Player passer, Player receiver)
        {
            // The situation says that a pass is under way, and the registered play says who is to
            // receive it. The receiver states need both.
            Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_PASS;
            passer.Get_team().Regist_teamCombiPlay_passSpace(passer, receiver, receiver.pos_, passer.pos_);
        }

        [Fact]
        public void EachPlayerGetsItsContactState()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player holder = scope.OnCourt(0, 0, 0, 0, 0);
            Player mate = scope.OnCourt(1, 0, 1, 100, 0);
            Player defender = scope.OnCourt(0, 1, 0, 0, 100);
            scope.MatchBall(0, 0, 0, holder);

            Assert.Equal(GameManager.COLI_STATE_T0_DRIBBLE, StateOf(holder));
            Assert.Equal(GameManager.COLI_STATE_T0, StateOf(mate));
            Assert.Equal(GameManager.COLI_STATE_T1, StateOf(defender));

            // A defender in rebound position is handled like a receiver. The flag stays on through
            // the next checks, which shows that a mark wait or a queued slip comes before it and
            // takes the player out of contact.
            defender.On_gameFlag(Player.GAMEFLAG_REBOUND_POSITION);
            Assert.Equal(GameManager.COLI_STATE_T1_RECEIVER, StateOf(defender));
            defender.paramI_[Player.PARAMI_MARK_WAIT] = 2;
            Assert.Equal(GameManager.COLI_STATE_NOTHING, StateOf(defender));
            defender.paramI_[Player.PARAMI_MARK_WAIT] = 0;
            defender.AddCommandSlip();
            Assert.Equal(GameManager.COLI_STATE_NOTHING, StateOf(defender));
            defender.ClearScript();

            mate.On_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE);
            Assert.Equal(GameManager.COLI_STATE_NOTHING, StateOf(mate));
            mate.Off_gameFlag(Player.GAMEFLAG_ALLEYOOP_PREPARE);
            PassInFlight(holder, mate);
            Assert.Equal(GameManager.COLI_STATE_T0_RECEIVER, StateOf(mate));

            // A jump takes the receiver's special state away even though the pass is still
            // registered, and a jump with the dunk animation removes contact altogether.
            mate.On_gameFlag(Player.GAMEFLAG_JUMP);
            Assert.Equal(GameManager.COLI_STATE_T0, StateOf(mate));
            mate.Change_anime(Player.ANIMEID_BASKET_SHOOT_DUNK);
            Assert.Equal(GameManager.COLI_STATE_NOTHING, StateOf(mate));

            // a ball holder during a restart is a plain player; after 100 steps of a restart nobody touches anybody
            Gm.state_ = GameManager.STATE_BASKET_THROWIN;
            Gm.stateCnt_ = 99;
            Assert.Equal(GameManager.COLI_STATE_T0, StateOf(holder));
            Gm.stateCnt_ = 100;
            Assert.Equal(GameManager.COLI_STATE_NOTHING, StateOf(holder));
            Assert.Equal(GameManager.COLI_STATE_NOTHING, StateOf(defender));
        }

        [Fact]
        public void BallHoldersNeverTouchReceiversOrEachOther()
        {
            // The table is read as [state of one player][state of the other], and 0 means that the
            // pair is skipped. The pair of defender and ball holder is checked both ways round,
            // because Collision_proc may get the two in either order.
            int[][] d = GameManager.COLI_PROC_DIAGRAM;
            Assert.Equal(0, d[GameManager.COLI_STATE_T0_DRIBBLE][GameManager.COLI_STATE_T1_RECEIVER]);
            Assert.Equal(0, d[GameManager.COLI_STATE_T1_DRIBBLE][GameManager.COLI_STATE_T0_DRIBBLE]);
            Assert.Equal(2, d[GameManager.COLI_STATE_T1][GameManager.COLI_STATE_T0_DRIBBLE]);
            Assert.Equal(2, d[GameManager.COLI_STATE_T0_DRIBBLE][GameManager.COLI_STATE_T1]);
            Assert.Equal(3, d[GameManager.COLI_STATE_T0_RECEIVER][GameManager.COLI_STATE_T1_RECEIVER]);
            Assert.Equal(1, d[GameManager.COLI_STATE_T0][GameManager.COLI_STATE_T0]);
        }

        [Fact]
        public void OverlappingPlayersArePushedOutOfTheOthersBox()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player a = scope.OnCourt(0, 0, 0, 0, 0);
            Player b = scope.OnCourt(1, 0, 1, 5, 10);
            Gm.Collision_updateCollisionState(a);
            Gm.Collision_updateCollisionState(b);
            // a moves off b: further apart along z (dx < dz), so z takes b's full depth of 24
            Gm.Collision_proc(a, b);
            // The larger gap gets the full depth and the other axis is scaled to keep the
            // direction. With gaps of 5 and 10, z becomes 10 - 24 = -14 and x becomes 5 - 24 * 5 /
            // 10 = -7.
            Assert.Equal(-14f, a.pos_.z_, 3);
            Assert.Equal(-7f, a.pos_.x_, 3);
        }

        [Fact]
        public void BetweenTeamMatesTheOneWithoutTheBallGivesWay()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player holder = scope.OnCourt(0, 0, 0, 0, 0);
            Player mate = scope.OnCourt(1, 0, 1, 20, 5);
            scope.MatchBall(0, 0, 0, holder);
            Gm.Collision_updateCollisionState(holder);
            Gm.Collision_updateCollisionState(mate);
            // The first argument is normally the one that moves, but here it holds the ball, so
            // the mate moves instead. Its x gap of 20 is the larger: x goes to 24 and z to 24 * 5
            // / 20 = 6.
            Gm.Collision_proc(holder, mate);
            Assert.Equal((0f, 0f), (holder.pos_.x_, holder.pos_.z_));
            Assert.Equal((24f, 6f), (mate.pos_.x_, mate.pos_.z_));
        }

        [Theory]
        // on one spot (or on one line) the moved player goes back where it stood; so does a push off the court
        [InlineData(100, 100, 100, 100)]
        [InlineData(100, 100, 110, 100)]
        [InlineData(445, 0, 440, 5)]
        public void APushThatCannotBeMadeGoesBackToThePreviousPosition(float ax, float az, float bx, float bz)
        {
            using var scope = new ActorScope();
            scope.Court();
            Player a = scope.OnCourt(0, 0, 0, ax, az);
            Player b = scope.OnCourt(1, 0, 1, bx, bz);
            // The previous position lies 30 away on both axes, so a step back cannot be mistaken
            // for a push. In the last case the gaps are 5 and 5 and the push would put x at 440 +
            // 24 = 464, outside the court, so the player returns to (415, -30).
            a.old_pos.Set(ax - 30, 0, az - 30);
            Gm.Collision_updateCollisionState(a);
            Gm.Collision_updateCollisionState(b);
            Gm.Collision_proc(a, b);
            Assert.Equal((ax - 30, az - 30), (a.pos_.x_, a.pos_.z_));
        }

        [Fact]
        public void PlayersApartOrOneAirborneDoNotTouch()
        {
            using var scope = new ActorScope();
            scope.Court();
            // A gap of 25 is just over the box depth of 24, so the two do not touch.
            Player a = scope.OnCourt(0, 0, 0, 0, 0);
            Player b = scope.OnCourt(1, 1, 0, 25, 0);
            Gm.Collision_updateCollisionState(a);
            Gm.Collision_updateCollisionState(b);
            Gm.Collision_proc(a, b);
            Assert.Equal(0f, a.pos_.x_);
            // Now the boxes overlap, and it is the jump that prevents contact. The state of b has
            // to be updated first, since the flag is not looked up by itself in the stored state.
            b.pos_.x_ = 10;
            b.On_gameFlag(Player.GAMEFLAG_JUMP);
            Gm.Collision_updateCollisionState(b);
            Gm.Collision_proc(a, b);
            Assert.Equal(0f, a.pos_.x_);
        }

        [Fact]
        public void AChargeThatHitsKnocksTheDefenderOffTheBallHolder()
        {
            using var scope = new ActorScope();
            scope.Court(offence: 0);
            Player holder = scope.OnCourt(0, 0, 0, 0, 0);
            Player defender = scope.OnCourt(1, 1, 0, 2, 20);
            scope.MatchBall(0, 0, 0, holder);
            holder.direct_ = defender.direct_ = 0;
            Gm.Collision_updateCollisionState(holder);
            Gm.Collision_updateCollisionState(defender);
            // The effect list belongs to the singleton and may hold entries from before; emptying
            // it makes the charge entry number 0.
            AppData.GetInstance().effect_.Clear();
            // This looks for a seed whose first draw out of 1000 is below 100, which makes the
            // charge hit. Nothing may draw between here and Collision_proc, or the chosen value
            // would be spent elsewhere.
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 1000) < 100);
            int hp = holder.physicalHp_dribble_;

            Gm.Collision_proc(defender, holder);

            // pushed to the edge of the holder's box (dx < dz: z takes the full 24, x a tenth of it) ...
            Assert.Equal((2.4f, 24f), (defender.pos_.x_, defender.pos_.z_));
            Assert.True(holder.physicalHp_dribble_ < hp);
            // The charger alone is knocked back, because its opponent holds the ball; the holder
            // pays with dribble stamina and keeps an empty queue.
            Assert.Equal(new[] { Player.SCR_COLLISION_NOCKBACK }, defender.GetFirstScript());
            Assert.True(holder.script_.IsEmpty());
            Assert.Equal(AppData.EFID_CHARGE, AppData.GetInstance().effect_[0][0]);
            // ... then knocked back along the same line to 60 from the holder in 4 steps, and standing 4 more
            for (int i = 0; i < 8; i++)
            {
                Assert.False(defender.script_.IsEmpty());
                // Script() sets or keeps the speed and Update_move() applies it, so both are
                // needed in a step. The defender starts about 24.1 from the holder and has to
                // reach 60, which is roughly 9 per step over 4 steps.
                defender.Script();
                defender.Update_move();
                if (i == 3)
                {
                    Assert.Equal(60f, GameUtil.Get_posDis_xz(defender.pos_, holder.pos_), 3);
                }
            }
            Assert.True(defender.script_.IsEmpty());
            Assert.Equal(60f, GameUtil.Get_posDis_xz(defender.pos_, holder.pos_), 3);
            // The ratio is still 24 / 2.4 = 10, so the knock back kept to the line between the two
            // players.
            Assert.Equal(10f, defender.pos_.z_ / defender.pos_.x_, 3);
            Assert.Equal(0f, defender.seb_v.z_);
            // no charge during a restart
            Gm.state_ = GameManager.STATE_BASKET_THROWIN;
            // The defender is put back into overlap, so that the unchanged stamina is due to the
            // restart and not to distance.
            defender.pos_.Set(0, 0, 20);
            hp = holder.physicalHp_dribble_;
            Gm.Collision_proc(defender, holder);
            Assert.Equal(hp, holder.physicalHp_dribble_);
        }

        [Fact]
        public void APlayerOutOfContactStaminaGoesDown()
        {
            using var scope = new ActorScope();
            scope.Court(offence: 0);
            Player holder = scope.OnCourt(0, 0, 0, 0, 0);
            Player defender = scope.OnCourt(1, 1, 0, 0, 20);
            scope.MatchBall(0, 0, 0, holder);
            // With 1 point left, the loss from a single charge uses up the stamina, which turns
            // the hit into a slip.
            defender.physicalHp_deffence_ = 1;
            Gm.Collision_updateCollisionState(holder);
            Gm.Collision_updateCollisionState(defender);
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 1000) < 100);

            // the ball holder charges the defender
            Gm.Collision_proc(holder, defender);

            Assert.True(defender.Is_existScript(Player.SCR_SLIP));
            // The stamina is refilled as soon as the slip is queued, so the next charge does not
            // cause another slip straight away. The slip takes the place of the knock back and is
            // not added to it.
            Assert.Equal(defender.physicalHpMax_deffence, defender.physicalHp_deffence_);
            Assert.False(defender.Is_existScript(Player.SCR_COLLISION_NOCKBACK));
            Assert.True(holder.script_.IsEmpty());
            Assert.True(defender.Get_playerData().Get_auraPoint() > 0);
        }

        /// <summary>
        /// A heavy body divides its own distance by 3 in whole numbers, and only then does a heavy
        /// opponent multiply it by 1.6, cut again. So 50 gives 50 / 3 = 16 and 16 * 1.6 = 25.6,
        /// stored as 25; multiplying first would give 80 / 3 = 26. With a ball holder, 60 gives 20
        /// and then 32.
        /// </summary>
        [Theory]
        // only the charger bounces off a ball holder: 60, 20 with its own heavy body, 96 off a heavy holder, 32 both
        [InlineData(true, false, false, 60, 0)]
        [InlineData(true, true, false, 20, 0)]
        [InlineData(true, false, true, 96, 0)]
        [InlineData(true, true, true, 32, 0)]
        // else both part: 50 each, 16 with the heavy body, times 1.6 off a heavy other
        [InlineData(false, false, false, 50, 50)]
        [InlineData(false, true, false, 16, 80)]
        [InlineData(false, true, true, 25, 25)]
        public void TheKnockBackDistances(bool holds, bool chargerHeavy, bool otherHeavy, int chargerK, int otherK)
        {
            // Skill id 0 is the heavy body, and a player has it when its row lists "0". Row 0
            // belongs to the charger and row 1 to the other, matching the first argument of
            // OnCourt below.
            string[] skills = { PlayerFixture.SkillRow(0, SkillData.ROOT_DEFFENCE_SUMO_WRESTLER) };
            using var scope = new ActorScope(skills, PlayerFixture.Row(0, skills: chargerHeavy ? "0" : ""), PlayerFixture.Row(1, skills: otherHeavy ? "0" : ""));
            scope.Court(offence: 1);
            Player charger = scope.OnCourt(0, 0, 0, 0, 0);
            Player other = scope.OnCourt(1, 1, 0, 0, 30);
            if (holds)
            {
                scope.MatchBall(0, 0, 30, other);
            }
            // The distances are places to end up at, measured from the other player, not lengths
            // to add. The two stand 30 apart, so 60 moves the charger away at 7.5 per step, while
            // 20 draws it 2.5 per step closer.
            Gm.SetCollisionNockBack(charger, other);
            // knocked to k from the other along the line between them, over 4 steps
            Assert.Equal(-(chargerK - 30) / 4f, charger.seb_v.z_, 3);
            if (otherK == 0)
            {
                Assert.True(other.script_.IsEmpty());
            }
            else
            {
                Assert.Equal((otherK - 30) / 4f, other.seb_v.z_, 3);
            }
        }

        [Fact]
        public void ABallHolderDoesNotKnockBackAndPlayersOnOneSpotStay()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player holder = scope.OnCourt(0, 0, 0, 0, 0);
            Player other = scope.OnCourt(1, 1, 0, 0, 30);
            scope.MatchBall(0, 0, 0, holder);
            // The ball holder is the charger here, and neither player gets a command, unlike the
            // cases where the charger runs into the holder.
            Gm.SetCollisionNockBack(holder, other);
            Assert.True(holder.script_.IsEmpty() && other.script_.IsEmpty());
            // Two players on one spot have no line between them to be knocked along, so the third
            // goes back to its previous position and gets no command.
            other.pos_.Set(holder.pos_);
            Player third = scope.OnCourt(1, 1, 1, 0, 0);
            third.old_pos.Set(5, 0, 5);
            Gm.SetCollisionNockBack(third, other);
            Assert.Equal((5f, 5f), (third.pos_.x_, third.pos_.z_));
            Assert.True(third.script_.IsEmpty());
        }

        // ---- the ball ----

        private static int BallStateOf(Player p)
        {
            // As with the body state, the value is stored and has to be worked out anew after each
            // change.
            Gm.Collision_updateCollisionBallState(p);
            return p.coliBallState_;
        }

        [Fact]
        public void EachPlayerGetsItsBallContactState()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player passer = scope.OnCourt(0, 0, 0, 0, 0);
            Player mate = scope.OnCourt(1, 0, 1, 100, 0);
            Player opponent = scope.OnCourt(0, 1, 0, 0, 100);
            Ball ball = scope.MatchBall(0, 30, 50);
            foreach (Player p in new[] { passer, mate, opponent })
            {
                p.On_gameFlag(Player.GAMEFLAG_COLLISION_BALL);
            }
            // These flags open the ball to everyone; later parts of the test take them away to see
            // who may still touch it.
            ball.flag_ = Ball.FLG_RECEIVABLE | Ball.FLG_RECEIVABLE_MYTEAM;

            // a free ball nobody held
            Assert.Equal(GameManager.COLIBALL_STATE_CATCH, BallStateOf(opponent));
            opponent.On_gameFlag(Player.GAMEFLAG_JUMP);
            // In the air the animation decides: a block jump blocks, a shooting jump gets nothing,
            // a jump-ball leap touches and a plain jump catches as JUMP.
            opponent.Change_anime(Player.ANIMEID_BASKET_BLOCKJUMP);
            Assert.Equal(GameManager.COLIBALL_STATE_BLOCK, BallStateOf(opponent));
            opponent.Change_anime(Player.ANIMEID_BASKET_SHOOTJUMP);
            Assert.Equal(GameManager.COLIBALL_STATE_NOTHING, BallStateOf(opponent));
            opponent.Change_anime(Player.ANIMEID_BASKET_JUMPBALL);
            Assert.Equal(GameManager.COLIBALL_STATE_JUMPBALL_TOUCH, BallStateOf(opponent));
            opponent.Change_anime(Player.ANIMEID_BASKET_JUMP);
            Assert.Equal(GameManager.COLIBALL_STATE_JUMP, BallStateOf(opponent));
            opponent.Off_gameFlag(Player.GAMEFLAG_JUMP);

            // a pass in flight: the opponent may cut it, the passer may not catch its own pass
            ball.lastOwner_ = passer;
            // The passer is shut out by being the last owner while the pass mode is set. Once the
            // mode is NONE, further down, it may catch the same ball.
            ball.pass_mode_ = Ball.PASSMODE_ALLY;
            Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_PASS;
            Assert.Equal(GameManager.COLIBALL_STATE_PASSCUT, BallStateOf(opponent));
            Assert.Equal(GameManager.COLIBALL_STATE_NOTHING, BallStateOf(passer));
            Assert.Equal(GameManager.COLIBALL_STATE_CATCH, BallStateOf(mate));
            ball.pass_mode_ = Ball.PASSMODE_NONE;
            Assert.Equal(GameManager.COLIBALL_STATE_CATCH, BallStateOf(passer));

            // a ball not yet open to everybody: the other side never, team-mates once it opens to them
            ball.flag_ = 0;
            // With no flag set, the mate gets nothing either, although the situation is already a
            // pass. Registering it as the receiver below is what lets it catch early.
            Assert.Equal(GameManager.COLIBALL_STATE_NOTHING, BallStateOf(opponent));
            Assert.Equal(GameManager.COLIBALL_STATE_NOTHING, BallStateOf(mate));
            PassInFlight(passer, mate);
            Assert.Equal(GameManager.COLIBALL_STATE_CATCH, BallStateOf(mate));
            ball.flag_ = Ball.FLG_RECEIVABLE_MYTEAM;
            Assert.Equal(GameManager.COLIBALL_STATE_CATCH, BallStateOf(passer));

            // the ball-contact flag is given each step; without it, or while pressing a pass, nothing
            passer.Off_gameFlag(Player.GAMEFLAG_COLLISION_BALL);
            Assert.Equal(GameManager.COLIBALL_STATE_NOTHING, BallStateOf(passer));
            // The update also clears a fumble mark left from before, so CATCH_MISS has to be set
            // after the state is worked out, not ahead of it.
            mate.On_gameFlag(Player.GAMEFLAG_PASSPRESS | Player.GAMEFLAG_CATCH_MISS);
            Assert.Equal(GameManager.COLIBALL_STATE_NOTHING, BallStateOf(mate));
            Assert.False(mate.Check_gameFlag(Player.GAMEFLAG_CATCH_MISS));

            Gm.state_ = GameManager.STATE_BASKET_THROWIN;
            Assert.Equal(GameManager.COLIBALL_STATE_NOTHING, BallStateOf(opponent));
            Gm.state_ = GameManager.STATE_BASKET_JUMPBALL;
            opponent.On_gameFlag(Player.GAMEFLAG_JUMP);
            // At the jump ball the contact flag is not required: a jumping player still touches,
            // although its animation is the plain jump.
            opponent.Off_gameFlag(Player.GAMEFLAG_COLLISION_BALL);
            Assert.Equal(GameManager.COLIBALL_STATE_JUMPBALL_TOUCH, BallStateOf(opponent));
        }

        // Players around a free ball at (0, 10, 0), each with the ball state given.
        private static Player Near(ActorScope scope, int side, int pId, float x, float z, int ballState, float y = 0)
        {
            // The modulo keeps the first argument at 0 or 1, the values used for OnCourt
            // throughout. The ball state is written directly, so these tests must not run the
            // state update, which would replace it.
            Player p = scope.OnCourt(pId % 2, side, pId, x, z);
            p.pos_.y_ = y;
            p.coliBallState_ = ballState;
            return p;
        }

        [Fact]
        public void AnAirborneCatchBeatsANearerCatchAndTheNearerOfTwoCatchesWins()
        {
            using var scope = new ActorScope();
            scope.Court();
            Ball ball = scope.MatchBall(0, 10, 0);
            Player far = Near(scope, 1, 0, 25, 0, GameManager.COLIBALL_STATE_CATCH);
            Player near = Near(scope, 1, 1, 10, 0, GameManager.COLIBALL_STATE_CATCH);
            Player cutter = Near(scope, 0, 0, 2, 0, GameManager.COLIBALL_STATE_PASSCUT);
            Gm.Collect_ballHitList();
            Assert.Equal(3, Gm.cBallHitList.Size());
            // The cutter is nearest at 2 and yet loses, because the kind of contact ranks before
            // distance; between the two catches 10 beats 25.
            Assert.Same(near, Gm.Get_ballWinner(ball));

            Player jumper = Near(scope, 0, 1, -20, 0, GameManager.COLIBALL_STATE_JUMP, 5);
            Gm.Collect_ballHitList();
            Assert.Same(jumper, Gm.Get_ballWinner(ball));
            // The lowest temp_len wins. The jumper's is its bare distance of 20, while a pass cut
            // adds its state times 10000, far more than a distance on court. Heights are left out:
            // the jumper is 5 below the ball and still counts as 20.
            Assert.Equal(20f, jumper.temp_len, 3);
            Assert.Equal(GameManager.COLIBALL_STATE_PASSCUT * 10000 + 2f, cutter.temp_len, 3);
        }

        [Fact]
        public void AtEqualDistanceTheFirstListedWins()
        {
            using var scope = new ActorScope();
            scope.Court();
            Ball ball = scope.MatchBall(0, 10, 0);
            // The player of side 1 is created first, yet side 0 is listed first, so list order
            // follows the sides and not creation. At 15 each, a later player has to be strictly
            // nearer to take the ball.
            Player side1 = Near(scope, 1, 0, 0, 15, GameManager.COLIBALL_STATE_CATCH);
            Player side0 = Near(scope, 0, 0, 0, -15, GameManager.COLIBALL_STATE_CATCH);
            Gm.Collect_ballHitList();
            Assert.Same(side0, Gm.cBallHitList.ElementAt(0));
            Assert.Same(side0, Gm.Get_ballWinner(ball));
        }

        [Fact]
        public void TheBallMustBeWithinReachAndBelowTheHandsHeight()
        {
            using var scope = new ActorScope();
            scope.Court();
            Ball ball = scope.MatchBall(0, 10, 0);
            // boxes touch within 22 on either axis; a catch also reaches 31.02 around, a pass cut does not
            Player corner = Near(scope, 0, 0, 23, 23, GameManager.COLIBALL_STATE_CATCH);
            // At 22.5 this player is outside the box but inside the catching circle. The corner
            // player at (23, 23) is about 32.5 away and misses both.
            Player reach = Near(scope, 1, 0, 22.5f, 0, GameManager.COLIBALL_STATE_CATCH);
            Player beside = Near(scope, 0, 1, 0, 21, GameManager.COLIBALL_STATE_PASSCUT);
            Player wide = Near(scope, 1, 1, -22.5f, 0, GameManager.COLIBALL_STATE_PASSCUT);
            Gm.Collect_ballHitList();
            Assert.False(Gm.cBallHitList.Contains(corner));
            Assert.True(Gm.cBallHitList.Contains(reach));
            Assert.True(Gm.cBallHitList.Contains(beside));
            Assert.False(Gm.cBallHitList.Contains(wide));

            // a catch reaches up to 19.8 above the feet, a cut up to 30
            ball.pos_.y_ = 19.8f;
            // The limit itself is out: at exactly 19.8 the catch is dropped, while the cut stays
            // on the list. The list is built afresh, so the players left over from the first call
            // do not remain.
            Gm.Collect_ballHitList();
            Assert.False(Gm.cBallHitList.Contains(reach));
            Assert.True(Gm.cBallHitList.Contains(beside));
        }

        [Fact]
        public void InTheJumpBallTheHigherOfTheFirstTwoWins()
        {
            using var scope = new ActorScope();
            scope.Court();
            Gm.state_ = GameManager.STATE_BASKET_JUMPBALL;
            Ball ball = scope.MatchBall(0, 40, 0);
            // The lower player is 1 from the ball and the higher one 25, so the usual rule of the
            // nearest would pick the wrong winner; the height of the feet, 30 against 20, decides
            // here.
            Player low = Near(scope, 0, 0, 1, 0, GameManager.COLIBALL_STATE_JUMPBALL_TOUCH, 20);
            Player high = Near(scope, 1, 0, -25, 0, GameManager.COLIBALL_STATE_JUMPBALL_TOUCH, 30);
            Gm.Collect_ballHitList();
            Assert.Equal(2, Gm.cBallHitList.Size());
            Assert.Same(high, Gm.Get_ballWinner(ball));
        }

        [Fact]
        public void ABlockerPassedThroughIsNotListed()
        {
            using var scope = new ActorScope();
            scope.Court();
            Ball ball = scope.MatchBall(0, 30, 0);
            Player shooter = scope.OnCourt(0, 0, 0, 0, -300);
            shooter.eva_param_shoot = 1000;
            // The shooter is found through the ball's last owner, and its shooting value is set
            // against the blocker when the ball may slip through.
            ball.lastOwner_ = shooter;
            Player blocker = Near(scope, 1, 0, 0, 40, GameManager.COLIBALL_STATE_BLOCK, 10);
            // a weak blocker against the best shooter lets 70 % through
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 100) < 70);
            // The draw is made while the list is built, so a beaten blocker does not get as far as
            // Get_ballWinner. Collecting again draws again, which is why the seed is chosen anew
            // before the second call.
            Gm.Collect_ballHitList();
            Assert.True(Gm.cBallHitList.IsEmpty());
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 100) >= 70);
            Gm.Collect_ballHitList();
            Assert.Same(blocker, Gm.Get_ballWinner(ball));
        }

        [Theory]
        // the ball flies through the receiver's plane beside its body box, but within the wider receiving box
        [InlineData(24, true)]
        [InlineData(26, false)]
        // straight through the body
        [InlineData(0, true)]
        public void APassFlyingThroughTheReceiverReachesIt(float x, bool reaches)
        {
            using var scope = new ActorScope();
            scope.Court();
            Player passer = scope.OnCourt(0, 0, 0, 0, -400);
            Player receiver = scope.OnCourt(1, 0, 1, 0, 0);
            Ball ball = scope.MatchBall(x, 10, 5);
            // In one step the ball goes from z -30 to z 5 and crosses the receiver's plane at z 0.
            // The test of the flight uses the path between old_pos and the position, so both have
            // to be set.
            ball.old_pos.Set(x, 10, -30);
            ball.v_.Set(0, 0, 35);
            ball.lastOwner_ = passer;
            passer.eva_param_pass = 1000;
            PassInFlight(passer, receiver);
            // Check_receiverHitBall adds to the list it is given, so players left from an earlier
            // collection have to be removed first.
            Gm.cBallHitList.RemoveAllElements();
            // the best passer's pass is fumbled in 5 % of the catches
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 100) >= 5);
            Gm.Check_receiverHitBall(Gm.cBallHitList);
            Assert.Equal(reaches, Gm.cBallHitList.Contains(receiver));
            // A draw of 5 or more is a clean catch for this passer, so the receiver is listed
            // without the fumble mark.
            Assert.False(receiver.Check_gameFlag(Player.GAMEFLAG_CATCH_MISS));
        }

        [Fact]
        public void AWeakPassIsFumbledMoreOften()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player passer = scope.OnCourt(0, 0, 0, 0, -400);
            Player receiver = scope.OnCourt(1, 0, 1, 0, 0);
            Ball ball = scope.MatchBall(0, 10, 5);
            ball.old_pos.Set(0, 10, -30);
            ball.lastOwner_ = passer;
            passer.eva_param_pass = 0;
            PassInFlight(passer, receiver);
            Gm.cBallHitList.RemoveAllElements();
            // A draw of 34 is a fumble with a pass value of 0, so the chance there is at least 35
            // in 100. The same draw would be a clean catch from the best passer, whose limit is 5.
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 100) == 34);
            Gm.Check_receiverHitBall(Gm.cBallHitList);
            Assert.True(receiver.Check_gameFlag(Player.GAMEFLAG_CATCH_MISS));
        }
    }
}
