/*
 * Checks how the two sides of a match are built, re-formed at half time and stepped, and how a
 * side answers questions about offence, jump balls, ball losses and players near the ring. Each
 * test gets its teams from a MatchScope, sets the few fields a rule reads, calls the team and
 * compares the fields it wrote. Side 0 starts as the user's club and side 1 as the computer's
 * squad; the half-time call swaps them. Several rules also read the shared GameManager, so its
 * state and ball must be set before the team is asked.
 */
using System.Linq;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;

namespace game.tests.match
{
    /// <summary>
    /// The shared collection keeps these tests from running in parallel with others in it, which
    /// would change the same GameManager ball and static Team lists.
    /// </summary>
    [Collection("DataTables")]
    public class TeamTests
    {
        [Fact]
        public void A_match_start_builds_five_players_per_side_from_the_lineup_and_the_computer_squad()
        {
            using MatchScope s = new MatchScope();
            UserData u = s.User;
            // Six different values, so that a tactic landing in the wrong slot shows up. They are
            // set before the teams are built, because the club's side takes them over from the
            // user data.
            u.paramI_[0] = 4;
            u.paramI_[1] = 5;
            u.paramI_[2] = 6;
            u.paramI_[3] = 2;
            u.paramI_[4] = 1;
            u.paramI_[5] = 3;
            Team[] teams = s.MakeTeams(opponent: 2);
            TeamData row = s.App.teamData_[2];

            for (int t = 0; t < 2; t++)
            {
                Assert.Equal(t, teams[t].teamId_);
                for (int i = 0; i < 5; i++)
                {
                    Player p = teams[t].players_[i]!;
                    Assert.Equal(i, p.pId_);
                    Assert.Equal(i, p.paramI_[Player.PARAMI_POSITION_ID]);
                    Assert.Equal(t, p.teamId_);
                    // The sides start out facing different ways: direction 0 for side 0, 2 for
                    // side 1.
                    Assert.Equal(t == 1 ? 2 : 0, p.direct_);
                    Assert.Equal((Team.TEST_INIT_POS[t][i].x_, Team.TEST_INIT_POS[t][i].z_), (p.pos_.x_, p.pos_.z_));
                    // Assert.Same demands the very PlayerData object, so what a match writes to a
                    // player's data reaches the lineup or squad it came from.
                    Assert.Same(t == 0 ? u.memberPlayerDataList_.ElementAt(i) : u.cpuPlayerDatas_[1][i], p.Get_playerData());
                }
                Assert.All(teams[t].shootRangeAry, v => Assert.Equal(500, v));
                Assert.Equal(1f, teams[t].speed_avilityRate_);
            }
            Assert.Equal(0, teams[0].teamDataId_);
            Assert.Equal(2, teams[1].teamDataId_);
            // The six user settings must lie in six consecutive slots in the same order, starting
            // at the shoot-range tactic.
            Assert.Equal(new[] { 4, 5, 6, 2, 1, 3 }, teams[0].paramI_.Skip(Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE).Take(6));
            // The computer's side takes its tactics from its team row instead. The fourth slot has
            // no value in the row and holds -1.
            Assert.Equal(new[] { row.tactice_offences_[0], row.tactice_offences_[1], row.tactice_offences_[2], -1, row.tactice_deffence_ },
                teams[1].paramI_.Skip(Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE).Take(5));
            // A row without a defence formation yields null, which counts as formation 0.
            Assert.Equal(row.Get_deffenceFormationData()?.id_ ?? 0, teams[1].paramI_[Team.PARAMI_TACTICE_DEFFENCE_FORMATION]);
            Assert.Same(teams[1], teams[0].Get_enemyTeam());
        }

        [Fact]
        public void The_half_time_re_forms_the_sides_and_keeps_their_counters()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            UserData u = s.User;
            // This reference is kept across half time: the Player object stays in its slot and
            // only the data behind it is exchanged.
            Player p = teams[0].players_[2]!;
            // Leaves the player in mid-jump, moving and in a shooting animation, so that the reset
            // has something to clear.
            p.pos_.y_ = 40;
            p.v_.Set(1, 2, 3);
            p.On_gameFlag(Player.GAMEFLAG_JUMP);
            p.Change_anime(Player.ANIMEID_BASKET_SHOOTJUMP);
            teams[0].paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM] = 2;
            teams[1].paramI_[Team.PARAMI_OFFENCE_SIDE_RECEIVENUM2] = 7;

            // The clubs change sides: the computer's five now play side 0, the club's side 1.
            teams[0].Init_halfTime(false, 0, 1);
            teams[1].Init_halfTime(true, 1, 0);

            // Slot 2 of side 0 now carries the computer's third player, while slot 0 of side 1
            // carries the club's first.
            Assert.Same(u.cpuPlayerDatas_[1][2], p.Get_playerData());
            Assert.Same(u.memberPlayerDataList_.ElementAt(0), teams[1].players_[0]!.Get_playerData());
            Assert.Equal((0f, 0f, 0f, 0f), (p.pos_.y_, p.v_.x_, p.v_.y_, p.v_.z_));
            Assert.False(p.Check_gameFlag(Player.GAMEFLAG_JUMP));
            Assert.Equal(Player.ANIMEID_BASKET_DRIBBLE, p.Get_animeId());
            // Unlike the player state, the team counters set before the break must survive it.
            Assert.Equal(2, teams[0].paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM]);
            Assert.Equal(7, teams[1].paramI_[Team.PARAMI_OFFENCE_SIDE_RECEIVENUM2]);
            Assert.Equal(1, teams[0].teamDataId_);
        }

        [Fact]
        public void The_side_on_offence_counts_its_steps_and_the_other_stays_at_zero()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            // Time-up: no player is stepped (the step would need the whole actor), only the counters run.
            gm.ChangeState(GameManager.STATE_TIMEUP);
            // Makes side 1 the attacking side, so its counters should run while side 0's are
            // cleared.
            gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] = 1;
            GameManager.GetInstance().ball_!.pos_.Set(0, 0, 0);
            // A leftover count of 9 shows that the side not on offence is set back to zero, not
            // merely left alone.
            teams[0].paramI_[Team.PARAMI_CHARGE_UPDATECNT] = 9;
            for (int i = 0; i < 3; i++)
            {
                teams[0].Update();
                teams[1].Update();
            }
            Assert.Equal((0, 0), (teams[0].paramI_[Team.PARAMI_CHARGE_UPDATECNT], teams[0].paramI_[Team.PARAMI_CHARGE_UPDATECNT_HALFCOAT]));
            // On the centre line both progress values are 50, so the half-court count runs too.
            Assert.Equal(50, teams[0].Get_offenceProgressValue());
            Assert.Equal(50, teams[1].Get_offenceProgressValue());
            Assert.Equal((3, 3), (teams[1].paramI_[Team.PARAMI_CHARGE_UPDATECNT], teams[1].paramI_[Team.PARAMI_CHARGE_UPDATECNT_HALFCOAT]));
            Assert.Equal(3, teams[1].paramI_[Team.PARAMI_UPDATECNT]);

            // z 900 lies beyond the ring that side 0 attacks, so side 0 has full progress and side
            // 1 none. Defence progress mirrors it: side 1 gets 100.
            GameManager.GetInstance().ball_!.pos_.z_ = 900;
            Assert.Equal((100, 0), (teams[0].Get_offenceProgressValue(), teams[1].Get_offenceProgressValue()));
            Assert.Equal(100, teams[1].Get_deffenceProgressValue());
            // The update in this state only has to return without throwing.
            gm.ChangeState(GameManager.STATE_TIME);
            teams[0].Update();
        }

        [Fact]
        public void The_offence_during_restarts_goes_by_the_score_and_the_thrower()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            GameManager gm = s.Match;
            gm.ChangeState(GameManager.STATE_BASKET_GOALTHROWIN);
            // After a goal the side that did not score has the ball: side 0 scored last, so side 1
            // is on offence.
            gm.paramI_[GameManager.PARAMI_LASTSCORE_TEAMID] = 0;
            Assert.Equal((false, true), (teams[0].Is_chargeTern(), teams[1].Is_chargeTern()));

            gm.ChangeState(GameManager.STATE_BASKET_THROWIN);
            Ball ball = GameManager.GetInstance().ball_!;
            // With nobody holding the ball, the throw-in goes to the opponents of its last owner.
            // Once a player holds it, the holder's side is on offence, whoever touched it last.
            ball.lastOwner_ = teams[1].players_[3];
            Assert.Equal((true, false), (teams[0].Is_chargeTern(), teams[1].Is_chargeTern()));
            s.GiveBall(teams[1].players_[2]!);
            Assert.Equal((false, true), (teams[0].Is_chargeTern(), teams[1].Is_chargeTern()));
            Assert.Same(teams[1].players_[2], teams[1].Get_ballHolder());
            Assert.Null(teams[0].Get_ballHolder());
        }

        /// <summary>
        /// The rows include ties, and equal jumps follow no plain number order: two 30s put player
        /// 3 before 1 in the first row, but three 30s give 0, 4, 2 in the second. A change of the
        /// sorting method can break these rows.
        /// </summary>
        [Theory]
        [InlineData(new[] { 10f, 30f, 20f, 30f, 5f }, new[] { 3, 1, 2, 0, 4 })]
        [InlineData(new[] { 30f, 10f, 30f, 20f, 30f }, new[] { 0, 4, 2, 3, 1 })]
        [InlineData(new[] { 20f, 10f, 30f, 10f, 30f }, new[] { 4, 2, 0, 3, 1 })]
        public void The_best_jumper_takes_the_jump_ball_and_the_others_their_places_by_jump(float[] jumps, int[] order)
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            Team team = teams[1];
            for (int i = 0; i < 5; i++)
            {
                team.players_[i]!.jump_data = jumps[i];
            }
            team.Set_jumpBallParam();
            Assert.Equal(order[0], team.paramI_[Team.PARAMI_JUMPER_PID]);
            Assert.True(team.players_[order[0]]!.Check_gameFlag(Player.GAMEFLAG_JUMPBALL_JUMPER));
            Assert.Same(team.players_[order[0]], team.Get_jumpBallPlayer());
            for (int k = 0; k < 5; k++)
            {
                // The k-th best jumper stands on the k-th place of the side's own table, here row
                // 1.
                Player p = team.players_[order[k]]!;
                Assert.Equal((Team.JUMPBALL_POS[1][k].x_, Team.JUMPBALL_POS[1][k].z_), (p.pos_.x_, p.pos_.z_));
            }
            Assert.Equal(40f, Team.JUMPBALL_POS[1][0].z_);
            Assert.Equal(230.94688f, Team.JUMPBALL_POS[0][2].x_, 3);
        }

        /// <summary>
        /// Row 12 is the centre row: side 0 counts up to it, side 1 from it on, so row 13 counts
        /// for side 1 only. The column picks the counter: 4, 7 and 13 give 14, 15 and 16, yet
        /// column 20 gives 14. A counter of -1 means that none of the three moves.
        /// </summary>
        [Theory]
        [InlineData(0, 4, 12, 14)]
        [InlineData(0, 7, 12, 15)]
        [InlineData(0, 13, 12, 16)]
        [InlineData(1, 2, 12, 14)]
        [InlineData(0, 2, 13, -1)]
        [InlineData(1, 2, 13, 14)]
        [InlineData(1, 8, 11, -1)]
        [InlineData(1, 20, 20, 14)]
        public void Ball_losses_count_per_side_only_in_the_own_half_the_centre_row_for_both(int side, int x, int y, int counter)
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            teams[side].Regist_ballTakenNum(new[] { x, y });
            // The total goes up for every loss, including those outside the own half.
            Assert.Equal(1, teams[side].paramI_[Team.PARAMI_DRIBBLE_BALLTAKENNUM]);
            for (int c = 14; c <= 16; c++)
            {
                Assert.Equal(c == counter ? 1 : 0, teams[side].paramI_[c]);
            }
        }

        [Fact]
        public void The_nearest_players_to_the_attacked_ring_are_at_most_three_within_400()
        {
            using MatchScope s = new MatchScope();
            Team[] teams = s.MakeTeams();
            Team team = teams[0];
            // Side 0 attacks ring 1 at z 793.
            float[] z = { 0, 700, 500, 790, 450 };
            for (int i = 0; i < 5; i++)
            {
                team.players_[i]!.pos_.Set(0, 0, z[i]);
            }
            // Get_nearestGoalPlayers refills the static list, and its size is evaluated before the
            // first element is read. Reading the list without that call would show an earlier
            // result.
            Assert.Equal(new[] { 3, 1, 2 }, Enumerable.Range(0, team.Get_nearestGoalPlayers().Size()).Select(i => Team.nearestGoalPlayerList2.ElementAt(i).pId_));
            foreach (Player? p in team.players_)
            {
                p!.pos_.Set(0, 0, -900);
            }
            Assert.Equal(0, team.Get_nearestGoalPlayers().Size());
            // A kicker number past the last slot, 4, gives null instead of an index error.
            team.lastKickeer_ = 5;
            Assert.Null(team.GetLastKicker());
            team.lastKickeer_ = 4;
            Assert.Same(team.players_[4], team.GetLastKicker());
        }
    }
}
