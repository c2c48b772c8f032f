/*
 * Checks how a player moves, collides and is placed in a match. Each test opens an ActorScope,
 * lays out a court, puts players on it and then writes their public fields directly, so that one
 * call such as Update_move, Move or Player.ChBodyHitBody meets a known state. Scores, tactics and
 * match records are set through singletons, and the random roll of a contact is fixed by picking a
 * seed just before the call. The last tests turn defence corners into grid cells and compare
 * repeated updates with a fresh calculation.
 */
using System;
using System.Linq;
using game.tests.data;
using venmar.m3d4.util3d;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.match
{
    /// <summary>
    /// Tests in one xUnit collection do not run in parallel with each other, which matters here
    /// because they write to shared singletons such as GameManager and UserData.
    /// </summary>
    [Collection("DataTables")]
    public class MovementTests
    {
        [Fact]
        public void AirborneCharactersFallAndLand()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            p.pos_.y_ = 10;
            p.v_.Set(0, 3, 0);
            p.On_gameFlag(Player.GAMEFLAG_JUMP | Player.GAMEFLAG_FEINT_DEFFENCEJUMP_ADDWAIT);
            p.Change_anime(Player.ANIMEID_BASKET_BLOCKJUMP);

            // The height rises by the full speed of 3, from 10 to 13, while the acceleration
            // becomes -1, so gravity does not shorten this first step.
            p.Update_move();
            Assert.Equal((13f, -1f), (p.pos_.y_, p.a_.y_));

            // The count includes the step above, and the limit of 20 makes a fall that never lands
            // fail instead of looping forever.
            int steps = 1;
            while (p.Is_jump())
            {
                p.Update_move();
                steps++;
                Assert.True(steps < 20);
            }
            Assert.Equal((0f, 0f, 0f, 0f), (p.pos_.y_, p.v_.y_, p.a_.y_, p.v_.x_));
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, p.Get_animeId());
            // the defender who bit on a feint waits 10 steps after landing
            Assert.Equal(new[] { Player.SCR_WAIT, 10 }, p.GetFirstScript());
            Assert.False(p.Check_gameFlag(Player.GAMEFLAG_FEINT_DEFFENCEJUMP_ADDWAIT));
        }

        /// <summary>
        /// Three upward moves after a run to the right still leave the old facing, so a majority of
        /// recent moves is not enough: all four must agree.
        /// </summary>
        [Fact]
        public void TheFacingTurnsAfterFourStepsInTheNewDirection()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            // The facings are asked from Get_screenQuadrant instead of being written as numbers;
            // the checks below only require that they differ and that opposite directions lie 2
            // apart.
            int right = p.Get_screenQuadrant(new Vector3D(10, 0, 0));
            int up = p.Get_screenQuadrant(new Vector3D(0, 0, 10));
            Assert.NotEqual(right, up);
            Assert.Equal(2, System.Math.Abs(p.Get_screenQuadrant(new Vector3D(0, 0, -10)) - up));

            p.v_.Set(10, 0, 0);
            for (int i = 0; i < 4; i++)
            {
                p.Update_move();
            }
            Assert.Equal(right, p.direct_);
            p.v_.Set(0, 0, 10);
            for (int i = 0; i < 3; i++)
            {
                p.Update_move();
                Assert.Equal(right, p.direct_);
            }
            p.Update_move();
            Assert.Equal(up, p.direct_);
        }

        /// <summary>
        /// Four zeros in directBox_ mean that no direction was recorded. The first move is made
        /// without a speed, the second with a speed but in a jump, so each condition is tried
        /// separately.
        /// </summary>
        [Fact]
        public void StandingOrAirborneLeavesTheFacingAlone()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            p.direct_ = 3;
            p.Update_move();
            Assert.Equal(new int[4], p.directBox_);
            p.pos_.y_ = 20;
            p.On_gameFlag(Player.GAMEFLAG_JUMP);
            p.v_.Set(10, 0, 0);
            p.Update_move();
            Assert.Equal(new int[4], p.directBox_);
            Assert.Equal(3, p.direct_);
        }

        /// <summary>
        /// A dash of 10 earns half the bonus of 20: 1 + 0.3 / 2 = 1.15. A pass-and-go of 10 earns
        /// the same, where a bonus spread evenly over 60 would give only 1.05.
        /// </summary>
        [Theory]
        // a dash of 20 steps, a free run of 120 and a pass-and-go of 60 each give 1.3 times the speed;
        // the pass-and-go at 10 gives 1.15; the team's speed rate multiplies all
        [InlineData(20, 0, 0, 1f, 1.3f)]
        [InlineData(10, 0, 0, 1f, 1.15f)]
        [InlineData(0, 120, 0, 1f, 1.3f)]
        [InlineData(0, 0, 60, 1f, 1.3f)]
        [InlineData(0, 0, 10, 1f, 1.15f)]
        [InlineData(0, 0, 0, 0.5f, 0.5f)]
        [InlineData(0, 0, 0, 1f, 1f)]
        public void DashesAndTheTeamRateSpeedUpTheMatchRun(int dash, int freeRun, int passGo, float teamRate, float factor)
        {
            using var scope = new ActorScope();
            Team[] teams = scope.Court(offence: 0);
            teams[0].speed_avilityRate_ = teamRate;
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            p.dashCnt_ = dash;
            p.dashFreeRunCnt_ = freeRun;
            p.dashPassGoCnt_ = passGo;
            // GetSpeed is asked for the same 80 that Move receives, so the check isolates the
            // factor on top and does not depend on the player's own speed data.
            float basic = PlayerData.GetSpeed(p, 80);
            p.Move(new Vector3D(100, 0, 0), Player.ACTIONID_RECEIVEBALL, 80, false);
            Assert.Equal(basic * factor, p.v_.x_, 3);
        }

        /// <summary>
        /// Side 1 attacks, which makes this player of side 0 a defender. The 25 is a percentage
        /// between the two limits: 4 + (8 - 4) × 25 / 100 = 5, all of it along z because the target
        /// lies straight ahead on that axis.
        /// </summary>
        [Fact]
        public void ADefenderRunsAtItsDefenceSpeeds()
        {
            using var scope = new ActorScope();
            scope.Court(offence: 1);
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            p.speed_min_deffence = 4;
            p.speed_max_deffence = 8;
            p.Move(new Vector3D(0, 0, 100), Player.ACTIONID_CHARGE, 25, false);
            Assert.Equal(5f, p.v_.z_, 4);
        }

        [Fact]
        public void ATiredPlayerRunsAtEightyPercent()
        {
            using var scope = new ActorScope();
            scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            p.Get_playerData().Set_matchStamina(0);
            // At 100 the speed is the upper limit itself, so only the tired factor of 0.8 remains
            // to be seen.
            p.Move(new Vector3D(100, 0, 0), Player.ACTIONID_CHARGE, 100, false);
            Assert.Equal(p.speed_max_dribble * 0.8f, p.v_.x_, 3);
        }

        // ---- body contact ----

        // A defender on side 1 charges a ball holder on side 0 with the facings given.
        private static (Player charger, Player holder) Charge(ActorScope scope, int chargerFacing, int holderFacing)
        {
            // The ball is handed over once the holder exists, and the facings are written last so
            // that the set-up calls cannot override them.
            scope.Court(offence: 0);
            Player holder = scope.OnCourt(0, 0, 0, 0, 0);
            Player charger = scope.OnCourt(1, 1, 0, 0, 20);
            scope.MatchBall(0, 0, 0, holder);
            holder.direct_ = holderFacing;
            charger.direct_ = chargerFacing;
            return (charger, holder);
        }

        /// <summary>
        /// Facings one apart, as in 3 and 2, also count × 1.5: 350 × 1.5 = 525, while 350 × 1.8 =
        /// 630.
        /// </summary>
        [Theory]
        // 350 per mille, × 1.5 from behind (equal facings), × 1.8 from the front (facings 2 apart)
        [InlineData(1, 1, 525)]
        [InlineData(0, 2, 630)]
        [InlineData(3, 2, 525)]
        public void AChargeOnTheBallHolderHitsBelowItsRate(int chargerFacing, int holderFacing, int rate)
        {
            foreach (int offset in new[] { -1, 0 })
            {
                using var scope = new ActorScope();
                var (charger, holder) = Charge(scope, chargerFacing, holderFacing);
                // Picks a seed whose draw out of 1000 is the wanted roll: for a rate of 525 that
                // is 524, a hit, then 525, a miss. It stands directly before the contact because
                // another draw in between would use up the roll.
                ActorScope.SeedWhere(r => ActorScope.Draw(r, 1000) == rate + offset);
                int before = holder.physicalHp_dribble_;
                bool hit = Player.ChBodyHitBody(charger, holder);
                // a rate equal to the roll is no hit
                Assert.Equal(offset < 0, hit);
                Assert.Equal(hit, holder.physicalHp_dribble_ < before);
            }
        }

        /// <summary>
        /// In the second row the facing gives 5000 × 1.2 = 6000 and the tactic 6000 × 1.1 = 6600,
        /// which leaves 40000 - 6600 = 33400.
        /// </summary>
        [Theory]
        // from behind the damage stays, from the front it is 1.2 times; a zone-defending side (tactic 0) does
        // 10 % more, a man-marking one (6) 15 % less, the middle setting (3) neither
        [InlineData(1, 1, 0, 1.1f)]
        [InlineData(0, 2, 0, 1.1f)]
        [InlineData(0, 2, 6, 0.85f)]
        [InlineData(0, 2, 3, 1.0f)]
        public void TheChargeDamageByFacingAndDefenceTactic(int chargerFacing, int holderFacing, int defenceTactic, float tactic)
        {
            using var scope = new ActorScope();
            var (charger, holder) = Charge(scope, chargerFacing, holderFacing);
            // The tactic is set on team 1, the charger's side, not on the team that loses the
            // stamina.
            GameManager.GetInstance().teams_[1]!.paramI_[Team.PARAMI_TACTICE_DEFFENCE_POSITIONING] = defenceTactic;
            charger.chargeDamage_deffence = 5000;
            holder.physicalHpMax_dribble = 50000;
            holder.physicalHp_dribble_ = 40000;
            // A roll of 0 lies below the hit rate, so the contact is certain and only the damage
            // is under test.
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 1000) == 0);
            Assert.True(Player.ChBodyHitBody(charger, holder));
            int facing = (int)(GameManager.DAMAGE_DIRECTDIS_MULTI[System.Math.Abs(chargerFacing - holderFacing)] * 5000);
            Assert.Equal(chargerFacing == holderFacing ? 5000 : 6000, facing);
            Assert.Equal(40000 - (int)(facing * tactic), holder.physicalHp_dribble_);
        }

        [Fact]
        public void ContactStaminaNeverFallsBelowZero()
        {
            using var scope = new ActorScope();
            var (charger, holder) = Charge(scope, 0, 2);
            // The damage far exceeds the 100 left, so without a floor at zero the stamina would
            // turn negative.
            charger.chargeDamage_deffence = 12000;
            holder.physicalHp_dribble_ = 100;
            ActorScope.SeedWhere(r => ActorScope.Draw(r, 1000) == 0);
            Assert.True(Player.ChBodyHitBody(charger, holder));
            Assert.Equal(0, holder.physicalHp_dribble_);
        }

        /// <summary>
        /// Three conditions must hold together: the club trails, the stamina value is at least 50,
        /// and the club's last match was a draw or a defeat. Each false row breaks exactly one of
        /// them.
        /// </summary>
        [Theory]
        // the computer's players are revised while the computer leads after the club did not win its last match
        [InlineData(10, 12, 50, 3, 3, true)]
        [InlineData(10, 12, 50, 1, 3, true)]
        [InlineData(10, 12, 50, 4, 3, false)]
        [InlineData(12, 12, 50, 3, 3, false)]
        [InlineData(10, 12, 49, 3, 3, false)]
        public void TheComputersDownwardRevision(int club, int opponent, int stamina, int lastClub, int lastOpponent, bool revised)
        {
            using var scope = new ActorScope();
            scope.Court();
            Player user = scope.OnCourt(0, 0, 0, 0, 0);
            Player cpu = scope.OnCourt(1, 1, 0, 0, 100);
            GameManager.GetInstance().score_ = new[] { club, opponent };
            AppData.GetInstance().teamData_[1].matchStaminaValue_ = stamina;
            // This older 9:0 win would rule the revision out if it were read, so the rows
            // expecting true also prove that the newest entry decides.
            UserData.GetInstance().matchRecordList_.AddElement(new[] { 9, 0 });
            // the list holds [club, opponent], the newest entry last
            UserData.GetInstance().matchRecordList_.AddElement(new[] { lastClub, lastOpponent });
            Assert.Equal(revised, cpu.Is_check_downwardRevision());
            Assert.False(user.Is_check_downwardRevision());
            // Without any recorded match the answer is false, even where score and stamina
            // qualify.
            UserData.GetInstance().matchRecordList_.RemoveAllElements();
            Assert.False(cpu.Is_check_downwardRevision());
        }

        [Fact]
        public void TheDefenceCornersBecomeEvaluationCellsMirroredForSideOne()
        {
            using var scope = new ActorScope();
            Team[] teams = scope.Court();
            foreach (Team t in teams)
            {
                // The values act as centre x, centre z, width and depth: x covers 0 ± 200 and z
                // covers -450 ± 150. The corners below are percentages within that rectangle, so
                // 50, 50 is its centre.
                t.deffenceFormationPos_ = new float[] { 0, -450, 400, 300 };
            }
            Player a = scope.OnCourt(0, 0, 0, 0, 0);
            Player b = scope.OnCourt(1, 1, 0, 0, 0);
            foreach (Player p in new[] { a, b })
            {
                p.deffenceFormation_conner_[0] = new[] { 0, 0 };
                p.deffenceFormation_conner_[1] = new[] { 100, 100 };
                p.deffenceFormation_conner_[2] = new[] { 50, 50 };
                p.Update_deffenceConnerAddress();
            }
            // side 0: rate 0 at (-200, -600), 100 at (200, -300)
            Assert.Equal(new[] { 3, 4 }, a.deffenceFormation_address_[0]);
            Assert.Equal(new[] { 10, 8 }, a.deffenceFormation_address_[1]);
            Assert.Equal(new[] { 7, 6 }, a.deffenceFormation_address_[2]);
            // side 1: the ranges run the other way
            Assert.Equal(new[] { 10, 8 }, b.deffenceFormation_address_[0]);
            Assert.Equal(new[] { 3, 4 }, b.deffenceFormation_address_[1]);
        }

        /// <summary>
        /// A player updated again and again is compared with one worked out anew, so a shortcut in
        /// the update that misses a changed input shows up as a difference.
        /// </summary>
        [Fact]
        public void TheDefenceCornerCellsFollowTheRectangleTheSideAndTheCornersAtEveryUpdate()
        {
            using var scope = new ActorScope();
            Team[] teams = scope.Court();
            Player p = scope.OnCourt(0, 0, 0, 0, 0);
            Player fresh = scope.OnCourt(0, 1, 0, 0, 0);
            Random random = new Random(3);
            // A draw of 4 or 5 matches no case, so about a third of the rounds update with nothing
            // changed.
            for (int n = 0; n < 200; n++)
            {
                // now one input changes, now none; the cells must always be those a first working-out gives
                switch (random.Next(6))
                {
                    case 0:
                        teams[p.teamId_].deffenceFormationPos_[random.Next(4)] = random.Next(-900, 900);
                        break;
                    case 1:
                        p.deffenceFormation_conner_[random.Next(5)][random.Next(2)] = random.Next(0, 101);
                        break;
                    case 2:
                        // This spoils a result, not an input: the update must restore the cell
                        // although the rectangle, side and corners are the same.
                        p.deffenceFormation_address_[random.Next(5)][random.Next(2)] = -7;
                        break;
                    case 3:
                        // Both teams hold equal rectangles when the side switches, and the Clone
                        // keeps later edits in case 0 from reaching both through one array.
                        teams[1].deffenceFormationPos_ = (float[])teams[0].deffenceFormationPos_.Clone();
                        p.teamId_ = 1 - p.teamId_;
                        break;
                }
                p.Update_deffenceConnerAddress();
                // The comparison player gets copied corners and new, zeroed cells, so it shares no
                // array with p and keeps no result of the round before.
                fresh.teamId_ = p.teamId_;
                fresh.deffenceFormation_conner_ = p.deffenceFormation_conner_.Select(c => (int[])c.Clone()).ToArray();
                fresh.deffenceFormation_address_ = new int[5][] { new int[2], new int[2], new int[2], new int[2], new int[2] };
                fresh.Update_deffenceConnerAddress();
                Assert.Equal(fresh.deffenceFormation_address_, p.deffenceFormation_address_);
            }
        }
    }
}
