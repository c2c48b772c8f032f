/*
 * Checks how parameters become match values and how actors use them. Set_matchParamEva fills the
 * eva_ fields, passing the parameters of the club's players through their condition and a
 * piecewise scale; Set_gameData turns those fields into an actor's speeds, jumps and body values;
 * the static methods then read the actor and put dashes, skills and an aura on top. An actor holds
 * only its row's id, so the row must be loaded before such a call. The helpers Actor and Teams
 * also serve PlayerAuraTests.
 */
using System;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.data
{
    /// <summary>
    /// Test classes of one collection run one after another, which these need because the tables,
    /// GameManager and UserData are shared static state.
    /// </summary>
    [Collection("DataTables")]
    public class PlayerMatchTests
    {
        /// <summary>A match actor of a player row on a side.</summary>
        public static Player Actor(PlayerData player, int side = 0, int pId = 0)
        {
            // The link to the record is the row's id alone: methods given the actor look the
            // record up by it, so a player that is not in the loaded table cannot serve.
            Player a = new Player();
            a.paramI_[Player.PARAMI_PLAYERDATAID] = player.id_;
            a.teamId_ = side;
            a.pId_ = pId;
            return a;
        }

        /// <summary>The two match teams of the club state, side 0 of team row 0 and side 1 of team row 1.</summary>
        public static Team[] Teams(UserData user)
        {
            // The ids must match the team rows 0 and 1 that PlayerFixture.Load puts in.
            // GameManager and the caller get the same array, so changing a returned team changes
            // the one in the match.
            Team[] teams = { new Team { teamDataId_ = 0 }, new Team { teamDataId_ = 1 } };
            GameManager.GetInstance().teams_ = teams;
            return teams;
        }

        /// <summary>
        /// The scale rises by 0.7 a point up to 1000, by 0.15 up to 2000, by 0.05 up to 3000, then
        /// by 100 over the 6999 points to 9999. Fractions are cut: 1150 gives 700 + 22.5, so 722.
        /// The end pieces run on without a limit, so 12000 gives 1028 and -100 gives -70.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(500, 350)]
        [InlineData(999, 699)]
        [InlineData(1000, 700)]
        [InlineData(1150, 722)]
        [InlineData(2000, 850)]
        [InlineData(2500, 875)]
        [InlineData(3000, 900)]
        [InlineData(9999, 1000)]
        [InlineData(12000, 1028)]
        [InlineData(-100, -70)]
        public void TheMatchScaleIsPiecewiseLinear(int param, int value)
        {
            Assert.Equal(value, PlayerData.Get_matchParamEva(param));
        }

        /// <summary>
        /// The strength is applied to the parameter before the scale: 1000 × 1.15 = 1150 gives 722,
        /// while scaling first would give 805.
        /// </summary>
        [Theory]
        // condition base value → icon → strength 0.85 .. 1.15
        [InlineData(50, 1000, 595)]
        [InlineData(200, 1000, 651)]
        [InlineData(500, 1000, 700)]
        [InlineData(700, 1000, 710)]
        [InlineData(950, 1000, 722)]
        [InlineData(500, 2000, 850)]
        public void TheClubsPlayersPlayAtTheirCondition(int condition, int param, int value)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            p.paramI_[PlayerData.PARAMI_CONDITION_BASEVALUE] = condition;
            p.paramI_[PlayerData.PARAMI_CONDITION_RANGE] = 0;
            p.Set_matchParamEva(new[] { param, param, param, param, param, param }, null, 0);
            for (int i = 0; i < PlayerData.PARAMID_MAX; i++)
            {
                Assert.Equal(value, p.Get_matchEva(i));
            }
        }

        [Fact]
        public void EachMatchValueWeighsItsParameters()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            p.paramI_[PlayerData.PARAMI_CONDITION_BASEVALUE] = 500;
            // match scale: 350, 700, 775, 850, 875, 900
            p.Set_matchParamEva(new[] { 500, 1000, 1500, 2000, 2500, 3000 }, false, false, null, 0);
            // Defence speed is the mean of scaled dribbling and defence, (775 + 875) / 2 = 825;
            // the other values checked here each equal one scaled parameter.
            Assert.Equal((775, 825, 850), (p.eva_speed_dribble, p.eva_speed_deffence, p.eva_pass));
            Assert.Equal((875, 875, 775, 775), (p.eva_deffence_charge, p.eva_deffence_physical, p.eva_dribble_charge, p.eva_dribble_physical));
            Assert.Equal((900, 900), (p.eva_jumpdis, p.eva_jumpdistop));
            Assert.Equal((350, 700, 775, 850, 875, 900), (p.eva_param_stamina, p.eva_param_shoot, p.eva_param_dribble, p.eva_param_pass,
                p.eva_param_deffence, p.eva_param_jump));
        }

        [Fact]
        public void ComputerPlayersUseTheirParametersAndDrawTheirStartStamina()
        {
            using var scope = new PlayerScope();
            string[] rows = new string[12];
            for (int i = 0; i < rows.Length; i++)
            {
                // Rows 0 and 11 stand for the same computer player in the first and second half;
                // the rows between them keep each id equal to its place in the table.
                int flag = i == 0 ? PlayerData.FLG_CPUDATA | PlayerData.FLG_CPUDATA1 : i == 11 ? PlayerData.FLG_CPUDATA | PlayerData.FLG_CPUDATA2 : 1;
                rows[i] = PlayerFixture.Row(i, "400&500&600&700&800&900", flag: flag);
            }
            PlayerData[] players = PlayerFixture.Load(rows);
            scope.App.teamData_ = new[] { new TeamData(PlayerFixture.TeamRow(0)), new TeamData(PlayerFixture.TeamRow(1, matchStamina: 0)) };
            scope.Match.teamId_ = new[] { 0, 1 };
            PlayerData first = players[0];
            GameUtil.SetRandom(new JRandom(3));
            int full = 0;
            for (int n = 0; n < 200; n++)
            {
                // Each call for the match start draws the stamina anew, so the loop can count full
                // starts. 400 × 30 + 6500 = 18500, and 95 percent of it is 17575. About 196 full
                // starts in 200 are expected; the lower limit of 180 leaves room for chance.
                first.Set_matchParamEva(first.paramPhysical_, true, false, null, 0);
                int m = 400 * 30 + 6500;
                // team stamina 0: 98 to 2 for a full start, else 95 %
                Assert.Contains(first.Get_matchStamina(), new[] { m, m * 95 / 100 });
                full += first.Get_matchStamina() == m ? 1 : 0;
            }
            Assert.InRange(full, 180, 200);
            // The computer's parameters skip the scale: 500 stays 500, where a club player in
            // normal condition would get 350.
            Assert.Equal((500, 600, 900), (first.eva_param_shoot, first.eva_speed_dribble, first.eva_param_jump));

            // at half time the second-half row takes over the first-half row's stamina, and back
            first.Set_matchStamina(1234);
            players[11].Set_matchParamEva(players[11].paramPhysical_, false, true, null, 0);
            Assert.Equal(1234, players[11].Get_matchStamina());
            players[11].Set_matchStamina(77);
            first.Set_matchParamEva(first.paramPhysical_, false, true, null, 0);
            Assert.Equal(77, first.Get_matchStamina());
        }

        [Fact]
        public void TheActorGetsItsPhysicalValues()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            p.eva_speed_dribble = 250;
            p.eva_speed_deffence = 750;
            p.eva_pass = 500;
            p.eva_deffence_charge = 0;
            p.eva_dribble_charge = 1000;
            p.eva_deffence_physical = 500;
            p.eva_dribble_physical = 250;
            p.eva_jumpdis = 500;
            p.eva_jumpdistop = 1000;
            p.eva_param_shoot = 11;
            Player a = Actor(p);
            p.Set_gameData(a);
            Assert.Equal(11.45f, a.speed_min_dribble, 3);
            Assert.Equal(17.45f, a.speed_max_dribble, 3);
            Assert.Equal(13.15f, a.speed_min_deffence, 3);
            Assert.Equal(21.55f, a.speed_max_deffence, 3);
            Assert.Equal(32.4f, a.pass_data, 3);
            Assert.Equal((3000, 12000, 30000, 20000), (a.chargeDamage_deffence, a.chargeDamage_dribble, a.physicalHpMax_deffence, a.physicalHpMax_dribble));
            Assert.Equal((30000, 20000), (a.physicalHp_deffence_, a.physicalHp_dribble_));
            Assert.Equal(28.5f, a.jump_data, 3);
            Assert.Equal(56f, a.jumptop_data, 3);
            Assert.Equal((11, 500), (a.eva_param_shoot, a.eva_param_pass));

            // off the match screen the dribble pair serves
            Assert.Equal((11.45f + 17.45f) / 2, PlayerData.GetSpeed(a, 50), 3);
            Assert.Equal(17, PlayerData.Get_jumpTime(a));
            Assert.Equal(17, PlayerData.Get_jumpTime_shoot(a));
            // The jump height for a shot is 28.5 × 0.8 = 22.8. The two header distances both come
            // from jumptop_data: 56 × 1.1 = 61.6 and, for the direct one, 56 × 0.8 = 44.8.
            Assert.Equal(22.8f, PlayerData.Get_jumpHight_shoot(a), 3);
            Assert.Equal(22.8f, PlayerData.Get_jumpHight2(a), 3);
            Assert.Equal(61.6f, PlayerData.GetHeadJampDisTop(a), 3);
            Assert.Equal(44.8f, PlayerData.GetDirectHeadJampDisTop(a), 3);
            Assert.Equal(32.4f, PlayerData.GetPassSpeed(a), 3);

            // Taking 25000 from 20000 stops at 0, not at -5000. With no body strength left a value
            // of 100 counts 80, and 90 once ballHaveTime_ is 50.
            PlayerData.Add_physicalHp(a, -25000);
            Assert.Equal((0, 0), (a.physicalHp_dribble_, PlayerData.Get_physicalHpParcent(a)));
            Assert.Equal(80, PlayerData.Get_playerBodyPoseEva(a, 100));
            a.ballHaveTime_ = 50;
            Assert.Equal(90, PlayerData.Get_playerBodyPoseEva(a, 100));
            PlayerData.Add_physicalHp(a, 99999);
            Assert.Equal(100, PlayerData.Get_physicalHpParcent(a));
            // A maximum of 0 must give 0 percent rather than a division by zero.
            a.physicalHpMax_dribble = 0;
            Assert.Equal(0, PlayerData.Get_physicalHpParcent(a));
        }

        /// <summary>
        /// The factor grows with the count up to 20: 1 + 0.3 × 10 / 20 = 1.15, and 120 brings no
        /// more than 20. The dash count goes first, so 10 beside a free run of 120 gives 1.15.
        /// Without it, a free run of 5 beside a pass-and-go of 10 gives the same as the 10 alone.
        /// </summary>
        [Theory]
        [InlineData(0, 120, 0, 1.3f)]
        [InlineData(0, 20, 0, 1.3f)]
        [InlineData(0, 10, 0, 1.15f)]
        [InlineData(0, 0, 10, 1.15f)]
        [InlineData(0, 5, 10, 1.15f)]
        [InlineData(0, 0, 0, 1.0f)]
        [InlineData(20, 0, 0, 1.3f)]
        [InlineData(10, 120, 0, 1.15f)]
        public void DashesSpeedUp(int dash, int freeRun, int passGo, float factor)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            Player a = Actor(p);
            a.speed_min_dribble = 10;
            a.speed_max_dribble = 20;
            a.dashCnt_ = dash;
            a.dashFreeRunCnt_ = freeRun;
            a.dashPassGoCnt_ = passGo;
            Assert.Equal(20 * factor, PlayerData.GetSpeed2(a, 100, true), 3);
            Assert.Equal(20f, PlayerData.GetSpeed2(a, 100, false), 3);
        }

        // Skills: 0 hate-losing (root 25), 1 morning type (26), 2 slow starter (27), 3 sumo (24), 4 magic pass (20).
        private static readonly string[] MATCH_SKILLS =
        {
            PlayerFixture.SkillRow(0, SkillData.ROOT_MATCH_HATELOSING),
            PlayerFixture.SkillRow(1, SkillData.ROOT_MATCH_MORNINGTYPE),
            PlayerFixture.SkillRow(2, SkillData.ROOT_MATCH_SLOWSTARTER),
            PlayerFixture.SkillRow(3, SkillData.ROOT_DEFFENCE_SUMO_WRESTLER),
            PlayerFixture.SkillRow(4, SkillData.ROOT_PASS_MAGIC),
            PlayerFixture.SkillRow(5, SkillData.ROOT_MATCH_HOTFIGHTER),
        };

        /// <summary>
        /// Skill 0 gives 1.05 while behind, skill 1 gives 1.1 before 600, and skill 2 gives 1.1
        /// from 1800 on. Together they do not add up: skills 0 and 1, behind at 100, give 1.1 and
        /// not 1.15.
        /// </summary>
        [Theory]
        // skills, game time, club's score, opponent's score, factor on a shot (bonus 1.1)
        [InlineData("0&1", 100, 10, 20, 1.1f)]
        [InlineData("0&1", 700, 30, 20, 1.0f)]
        [InlineData("0", 700, 10, 20, 1.05f)]
        [InlineData("0", 700, 20, 20, 1.0f)]
        [InlineData("1", 599, 20, 10, 1.1f)]
        [InlineData("1", 600, 20, 10, 1.0f)]
        [InlineData("2", 1800, 20, 10, 1.1f)]
        [InlineData("2", 2400, 20, 10, 1.1f)]
        [InlineData("2", 1799, 20, 10, 1.0f)]
        [InlineData("0&2", 1900, 10, 20, 1.1f)]
        [InlineData("", 100, 10, 20, 1.0f)]
        public void MatchSituationSkills(string skills, int gameTime, int club, int opponent, float factor)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(MATCH_SKILLS, PlayerFixture.Row(0, skills: skills, open: 5));
            Player a = Actor(p);
            scope.Match.gameTime_ = gameTime;
            scope.Match.score_ = new[] { club, opponent };
            Assert.Equal(100 * factor, PlayerData.Proc_skillParamUp(a, 100, PlayerData.AURAID_SHOOT), 3);
            // A running aura multiplies on top of the skill bonus: 100 × 1.1 × 1.2 = 132.
            p.Start_aura(null);
            Assert.Equal(100 * factor * 1.2f, PlayerData.AuraUpdate(a, 100, PlayerData.AURAID_SHOOT), 3);
        }

        [Fact]
        public void AComputerPlayerIsBehindWhenTheClubLeads()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(MATCH_SKILLS, PlayerFixture.Row(0, flag: PlayerData.FLG_CPUDATA));
            scope.App.enemySetSkillData_ = new[] { new EnemySetSkillData(Cells.Row(0, "組", 0, "0", 0)) };
            // Set after PlayerFixture.One, which loads its own teams. Row 1 names skill set 0, and
            // through it the computer's player has skill 0 although his own row lists none.
            scope.App.teamData_ = new[] { new TeamData(PlayerFixture.TeamRow(0)), new TeamData(PlayerFixture.TeamRow(1, enemySet: 0)) };
            scope.Match.teamId_ = new[] { 0, 1 };
            UserData.isBasketForm_ = true;
            Teams(scope.User);
            Player a = Actor(p, 1);
            // The actor plays on side 1, so his own score is the second: 20 against 30 is behind
            // and gives 105, the other way round gives 100.
            scope.Match.score_ = new[] { 30, 20 };
            Assert.Equal(105f, PlayerData.Proc_skillParamUp(a, 100, PlayerData.AURAID_SHOOT), 3);
            scope.Match.score_ = new[] { 20, 30 };
            Assert.Equal(100f, PlayerData.Proc_skillParamUp(a, 100, PlayerData.AURAID_SHOOT), 3);
        }

        [Fact]
        public void HeavyBodyAndMagicPass()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(MATCH_SKILLS, PlayerFixture.Row(0, skills: "3&4", open: 5));
            Player a = Actor(p);
            a.speed_max_dribble = 20;
            a.pass_data = 32.4f;
            // The heavy body costs a fifth of the speed, 20 × 0.8 = 16, and the magic pass lifts
            // 32.4 to 35.
            Assert.Equal(16f, PlayerData.GetSpeed2(a, 100, false), 3);
            Assert.Equal(35f, PlayerData.GetPassSpeed(a), 3);
        }

        /// <summary>
        /// The cost of a shot rises with the parameter from 30 at 0 to 60 at 1000, so 500 costs 30
        /// × 1500 / 1000 = 45. Moving and a successful shot cost nothing but are still counted.
        /// </summary>
        [Theory]
        [InlineData(PlayerData.ACTSCORE_SHOOT, 0, 30)]
        [InlineData(PlayerData.ACTSCORE_SHOOT, 500, 45)]
        [InlineData(PlayerData.ACTSCORE_SHOOT, 1000, 60)]
        [InlineData(PlayerData.ACTSCORE_MOVE, 1000, 0)]
        [InlineData(PlayerData.ACTSCORE_DEFFENCE_PRESS, 500, 6)]
        [InlineData(PlayerData.ACTSCORE_JUMP, 250, 12)]
        [InlineData(PlayerData.ACTSCORE_SHOOT_SCCESS, 1000, 0)]
        public void ActionsCostMatchStamina(int act, int eva, int cost)
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            p.eva_param_shoot = p.eva_param_deffence = p.eva_param_jump = eva;
            p.Set_matchStamina(1000);
            p.Set_actScore(act);
            Assert.Equal(1000 - cost, p.Get_matchStamina());
            Assert.Equal(1, p.actScoreNum_[act]);
            Assert.Throws<ArgumentOutOfRangeException>(() => p.Set_actScore(14));
        }

        [Fact]
        public void BallLossByTheBodyValues()
        {
            using var scope = new PlayerScope();
            PlayerData[] players = PlayerFixture.Load(new[] { PlayerFixture.Row(0), PlayerFixture.Row(1) });
            players[0].eva_deffence_physical = 800;
            players[1].eva_deffence_physical = 650;
            // The first actor's body value is set against the second's: 150 ahead gives 22, and
            // 150 behind gives 5 rather than a value below zero.
            Assert.Equal(22, PlayerData.GetBallShedRate(Actor(players[0]), Actor(players[1])));
            Assert.Equal(5, PlayerData.GetBallShedRate(Actor(players[1]), Actor(players[0])));
        }
    }
}
