/*
 * Checks how a player record's aura gauge fills, stops at 10000, turns into a running aura and
 * outlasts a match. Each test opens a PlayerScope first, because its constructor clears the match
 * results, teams and random source that later steps set, and its disposal clears them again. Rows
 * then come from PlayerFixture, and the tests write gauge and counters directly. Tests about the
 * computer's team also install two teams through PlayerMatchTests.Teams and tie a match actor to
 * the row by its id.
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
    [Collection("DataTables")]
    public class PlayerAuraTests
    {
        /// <summary>
        /// A row whose skill list is "0" knows this skill, which raises the gain by 15 percent: 600
        /// becomes 690 and 2400 becomes 2760.
        /// </summary>
        private static readonly string[] SKILLS = { PlayerFixture.SkillRow(0, SkillData.ROOT_MATCH_HOTFIGHTER) };

        [Fact]
        public void TheGaugeFillsOnlyAfterTheFirstMatch()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            p.Set_auraPoint(0);
            p.Add_auraPoint(null, PlayerData.ADDAURA_FROMID_DUNK, false);
            Assert.Equal((0, 0), (p.Get_auraPoint(), p.auraEffCnt_));
            // One finished match of whatever result opens the gauge; a loss serves here, a win or
            // a draw in other tests. The same dunk that brought nothing before now brings 2400,
            // which is 24 percent of 10000.
            scope.User.matchResult_[UserData.MATCHRESULT_LOSE] = 1;
            p.Add_auraPoint(null, PlayerData.ADDAURA_FROMID_DUNK, false);
            Assert.Equal((2400, 12, 24), (p.Get_auraPoint(), p.auraEffCnt_, p.Get_auraRate()));
        }

        [Theory]
        [InlineData(PlayerData.ADDAURA_FROMID_2PSHOOT, "", 600)]
        [InlineData(PlayerData.ADDAURA_FROMID_3PSHOOT, "", 1400)]
        [InlineData(PlayerData.ADDAURA_FROMID_DUNK, "", 2400)]
        [InlineData(PlayerData.ADDAURA_FROMID_PASSCUT, "", 1200)]
        [InlineData(PlayerData.ADDAURA_FROMID_REBOUND, "", 1200)]
        [InlineData(PlayerData.ADDAURA_FROMID_BALLTAKEN, "", 1200)]
        [InlineData(PlayerData.ADDAURA_FROMID_2PSHOOT, "0", 690)]
        [InlineData(PlayerData.ADDAURA_FROMID_DUNK, "0", 2760)]
        public void EachReasonAddsItsPoints(int reason, string skills, int points)
        {
            using var scope = new PlayerScope();
            scope.User.matchResult_[UserData.MATCHRESULT_WIN] = 3;
            PlayerData p = PlayerFixture.One(SKILLS, PlayerFixture.Row(0, skills: skills));
            p.Set_auraPoint(0);
            p.Add_auraPoint(null, reason, false);
            Assert.Equal(points, p.Get_auraPoint());
        }

        [Fact]
        public void TheGaugeStopsAtItsMaximum()
        {
            using var scope = new PlayerScope();
            scope.User.matchResult_[UserData.MATCHRESULT_DRAW] = 1;
            PlayerData p = PlayerFixture.One();
            // 9000 + 2400 would be 11400, so the sum is cut to 10000 and the rate reads 100.
            p.Set_auraPoint(9000);
            p.Add_auraPoint(null, PlayerData.ADDAURA_FROMID_DUNK, false);
            Assert.True(p.Is_auraGageMax());
            Assert.Equal(100, p.Get_auraRate());
            // Thirty uses bring 1500, so one use is worth 50; from 9990 it would reach 10040 and
            // is cut to 10000.
            p.Set_auraPoint(9990);
            p.AddAuraPointFromTenantUse(1);
            Assert.Equal(10000, p.Get_auraPoint());
            p.Set_auraPoint(0);
            p.AddAuraPointFromTenantUse(30);
            Assert.Equal(1500, p.Get_auraPoint());
        }

        /// <summary>
        /// The gain is divided by one more than the number of running auras on the team: 1200 / 2 =
        /// 600, 1200 / 3 = 400 and 1200 / 5 = 240.
        /// </summary>
        [Theory]
        [InlineData(0, 1200)]
        [InlineData(1, 600)]
        [InlineData(2, 400)]
        [InlineData(4, 240)]
        public void AComputerTeamWithAurasGainsLess(int active, int points)
        {
            using var scope = new PlayerScope();
            scope.User.matchResult_[UserData.MATCHRESULT_WIN] = 1;
            string[] rows = new string[5];
            for (int i = 0; i < rows.Length; i++)
            {
                rows[i] = PlayerFixture.Row(i, flag: PlayerData.FLG_CPUDATA);
            }
            PlayerData[] players = PlayerFixture.Load(rows);
            Team[] teams = PlayerMatchTests.Teams(scope.User);
            for (int i = 0; i < 5; i++)
            {
                teams[1].players_[i] = PlayerMatchTests.Actor(players[i], 1, i);
                players[i].Set_auraPoint(0);
            }
            // Starts at 1 so that player 0, who receives the points, has no aura of his own; four
            // is therefore the highest count a team of five allows.
            for (int i = 1; i <= active; i++)
            {
                players[i].Start_aura(null);
            }
            players[0].Add_auraPoint(teams[1].players_[0], PlayerData.ADDAURA_FROMID_REBOUND, false);
            Assert.Equal(points, players[0].Get_auraPoint());

            // an actor whose aura runs gains nothing
            if (active > 0)
            {
                players[1].Add_auraPoint(teams[1].players_[1], PlayerData.ADDAURA_FROMID_REBOUND, false);
                Assert.Equal(0, players[1].Get_auraPoint());
            }
        }

        [Fact]
        public void AComputerTeamWithoutAurasLosesAFullGauge()
        {
            using var scope = new PlayerScope();
            scope.User.matchResult_[UserData.MATCHRESULT_WIN] = 1;
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, flag: PlayerData.FLG_CPUDATA));
            Team[] teams = PlayerMatchTests.Teams(scope.User);
            // Comes after PlayerFixture.One, which loads its own team rows. Side 1 points to row
            // 1, which forbids auras: 9500 + 2400 would fill the gauge, yet it is emptied and no
            // aura starts.
            scope.App.teamData_ = new[] { new TeamData(PlayerFixture.TeamRow(0)), new TeamData(PlayerFixture.TeamRow(1, spProc: TeamData.SPPROCTYPE_NO_AURA)) };
            Player a = PlayerMatchTests.Actor(p, 1);
            teams[1].players_[0] = a;
            p.Set_auraPoint(9500);
            p.Add_auraPoint(a, PlayerData.ADDAURA_FROMID_DUNK, true);
            Assert.Equal(0, p.Get_auraPoint());
            Assert.False(p.Is_aura());
        }

        [Fact]
        public void AnAuraRunsForItsTimeOfPlay()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            Assert.Equal(PlayerData.AURAID_NONE, p.Get_auraId());
            p.Set_auraPoint(10000);
            p.Start_aura(null);
            Assert.True(p.Is_aura());
            Assert.Equal((0, 0, PlayerData.AURAID_BLUE), (p.Get_auraPoint(), p.paramI_[PlayerData.PARAMI_AURA_CNT], p.Get_auraId()));
            // 719 steps of 1000 give 719000, 999 more give 719999, and the last 1 reaches 720000,
            // where the aura ends.
            for (int step = 0; step < 719; step++)
            {
                p.Update_aura(null, 1000);
            }
            Assert.True(p.Is_aura());
            p.Update_aura(null, 999);
            Assert.True(p.Is_aura());
            p.Update_aura(null, 1);
            Assert.False(p.Is_aura());
            // With the aura over, further time is not counted, so the counter stays at 720000
            // instead of going to 721000.
            p.Update_aura(null, 1000);
            Assert.Equal(720000, p.paramI_[PlayerData.PARAMI_AURA_CNT]);
        }

        [Fact]
        public void AComputerAuraEndsWithItsKeyPlayer()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One(row: PlayerFixture.Row(0, flag: PlayerData.FLG_CPUDATA));
            Team[] teams = PlayerMatchTests.Teams(scope.User);
            // The actor's pId_ of 3 equals the key player set on its team, so the end of the aura
            // also resets that key player to -1.
            Player a = PlayerMatchTests.Actor(p, 1, 3);
            teams[1].paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER] = 3;
            p.Start_aura(null);
            Assert.Equal(PlayerData.AURAID_RED, p.Get_auraId());
            p.Update_aura(a, 720000);
            Assert.False(p.Is_aura());
            Assert.Equal(-1, teams[1].paramI_[Team.PARAMI_TACTICE_OFFENCE_KEYPLAYER]);
        }

        [Fact]
        public void TheMatchEndKeepsTheGaugeAndTheRecord()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            p.Set_auraPoint(3000);
            // Sets the flag directly, since Start_aura would empty the gauge whose 3000 points
            // must outlast the match.
            p.On_gameFlag(PlayerData.GAMEFLAG_AURA);
            p.paramI_[PlayerData.PARAMI_STATS_PLAYING_TIME] = 600_500;
            p.paramI_[PlayerData.PARAMI_STATS_3P_SHOOT_IN] = 2;
            p.Proc_endMatch();
            Assert.False(p.Is_aura());
            Assert.Equal(3000, p.Get_auraPoint());
            // Playing time is stored in whole thousands, so 600500 becomes 600, and two
            // three-point shots make 6 points.
            Assert.Equal(new[] { 600, 6, 0, 0, 0, 0 }, Assert.Single(p.matchRecordList_));
            Assert.Equal(2, p.paramI_[PlayerData.PARAMI_YEAR_3P_SHOOT_IN]);
        }

        [Fact]
        public void ComputerPlayersStartWithARandomGauge()
        {
            using var scope = new PlayerScope();
            // Set after the scope is opened, since its constructor resets the random source; the
            // fixed seed makes the draws repeatable.
            GameUtil.SetRandom(new JRandom(11));
            PlayerData[] players = PlayerFixture.Load(new[] { PlayerFixture.Row(0, flag: PlayerData.FLG_CPUDATA), PlayerFixture.Row(1) });
            players[1].Set_startAuraPoint();
            Assert.Equal(PlayerData.AURA_POINT_NEWGAME, players[1].Get_auraPoint());
            players[0].Set_auraPoint(9000);
            players[0].Set_startAuraPoint();
            Assert.Equal(6300, players[0].Get_auraPoint());
            int most = 0;
            // From an empty gauge the draws stay within 0 to 6000; the highest must pass 5000, so
            // a constant or narrow result fails.
            for (int n = 0; n < 300; n++)
            {
                players[0].Set_auraPoint(0);
                players[0].Set_startAuraPoint();
                Assert.InRange(players[0].Get_auraPoint(), 0, 6000);
                most = Math.Max(most, players[0].Get_auraPoint());
            }
            Assert.True(most > 5000);
        }

        [Fact]
        public void TheAuraEffectFadesAfterTenSteps()
        {
            using var scope = new PlayerScope();
            PlayerData p = PlayerFixture.One();
            p.Update_auraEff();
            Assert.Equal(PlayerData.AURAEFFSTATE_NONE, p.auraEffState_);
            p.Change_auraEff(PlayerData.AURAEFFSTATE_EFF);
            // Nine updates only raise the counter to 9; the tenth clears both the state and the
            // counter.
            for (int i = 0; i < 9; i++)
            {
                p.Update_auraEff();
            }
            Assert.Equal((PlayerData.AURAEFFSTATE_EFF, 9), (p.auraEffState_, p.auraEffStateCnt_));
            p.Update_auraEff();
            Assert.Equal((PlayerData.AURAEFFSTATE_NONE, 0), (p.auraEffState_, p.auraEffStateCnt_));
        }
    }
}
