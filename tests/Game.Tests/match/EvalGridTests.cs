/*
 * Pins down the grids of 24 rows by 14 columns in which Team rates court cells for its attack.
 * Update_coatEva_basket works out coatEva_basket_pos_notEnemy_ without the enemies,
 * coatEva_basket_pos_ with them, and coatEva_basket_pos_myMulti_ with the own players on top. The
 * court tests build an AiCourt, change an input, update, and compare cells with worked values or
 * with a cloned earlier grid. A changed input shows after the next update, so the order is change,
 * update, read. Team 0 attacks ring 1 at high z and team 1 attacks ring 0.
 */
using System;
using System.Linq;
using venmar.m3d4.util3d;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    [Collection("DataTables")]
    public class EvalGridTests
    {
        /// <summary>
        /// The court runs from -450 to 450 in x and from -900 to 900 in z, so a cell is 900 / 14 =
        /// 64.28571 wide and 1800 / 24 = 75 deep. For (64.3, 793), 514.3 / 64.28571 gives column 8
        /// and 1693 / 75 gives row 22. At 450 and 900 the divisions reach 14 and 24, which are held
        /// at 13 and 23.
        /// </summary>
        [Theory]
        [InlineData(450, 900, 13, 23)]
        [InlineData(-451, -901, 0, 0)]
        [InlineData(0, 0, 7, 12)]
        [InlineData(-0.1f, -0.1f, 6, 11)]
        [InlineData(64.3f, 793, 8, 22)]
        public void A_court_position_maps_to_its_cell_clamped_to_the_grid(float x, float z, int ax, int ay)
        {
            int[] a = new int[2];
            Team.Convert_GPosToCoatEvaAddress(new Vector3D(x, 0, z), a);
            Assert.Equal(new[] { ax, ay }, a);
            // Starting from ones shows that y is written as well. The way back gives the low
            // corner of the cell; for its centre a caller has to add half a cell, 32.142857 and
            // 37.5.
            Vector3D corner = new Vector3D(1, 1, 1);
            Team.Convert_CoatEvaAddressToGPos(ax, ay, corner);
            Assert.Equal((ax * 64.28571f - 450, 0f, ay * 75f - 900), (corner.x_, corner.y_, corner.z_));
        }

        /// <summary>
        /// A side is avoided when its count is strictly the highest. A tie at the top, as in 2, 2,
        /// 0, or no losses at all gives -1.
        /// </summary>
        [Theory]
        [InlineData(0, 0, 0, -1)]
        [InlineData(2, 2, 0, -1)]
        [InlineData(0, 1, 0, 1)]
        [InlineData(3, 0, 1, 0)]
        [InlineData(1, 0, 4, 2)]
        [InlineData(5, 5, 5, -1)]
        public void The_avoided_side_is_the_one_side_with_the_most_ball_losses(int s0, int s1, int s2, int expected)
        {
            Team t = new Team();
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_BALLTAKENNUM1] = s0;
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_BALLTAKENNUM2] = s1;
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_BALLTAKENNUM3] = s2;
            Assert.Equal(expected, t.Get_myCoat_avoidSideIndex());
        }

        [Fact]
        public void The_side_of_a_column()
        {
            // The 14 columns split into 5, 4 and 5. The columns 14 and -1 are off the grid and
            // fall back to side 0, so the result does not tell a caller that its column was bad.
            Assert.Equal(new[] { 0, 0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 2, 0, 0 },
                new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, -1 }.Select(Team.Get_sideIndex));
        }

        // The values of cells of an empty court with the ball at the centre, no attack side, no enemies:
        // closeness to the attacked ring (1000 at the ring, 0 at 1800 away) plus the sideline bonus, and 80
        // more on a 3-point cell at the lowest shoot range.
        [Theory]
        [InlineData(7, 22, 981, 121)]
        [InlineData(6, 22, 981, 121)]
        [InlineData(8, 22, 946, 120)]
        [InlineData(7, 21, 951, 163)]
        [InlineData(0, 23, 944, 151)]    // column 0 doubles its sideline bonus in the end rows; a corner 3-point cell
        [InlineData(13, 12, 557, 520)]
        [InlineData(7, 1, 121, 981)]
        public void An_empty_court_is_worth_the_closeness_to_the_attacked_ring_plus_the_sideline(int ax, int ay, int team0, int team1)
        {
            using AiCourt c = new AiCourt();
            // Cell (7, 22) has its centre at (32.1, 787.5), 32.6 from ring 1, which gives 1000 -
            // 32.6 * 1000 / 1800 = 981.9, cut to 981. From ring 0 it is 1580.8 away, which gives
            // team 1 its 121.
            ParkEveryone(c);
            // With -1 no side counts as the attack side, so no side bonus blurs the values.
            c.Teams[0].paramI_[Team.PARAMI_OFFENCE_SIDE_INDEX] = -1;
            c.Teams[1].paramI_[Team.PARAMI_OFFENCE_SIDE_INDEX] = -1;
            c.Teams[0].Update_coatEva_basket();
            c.Teams[1].Update_coatEva_basket();
            Assert.Equal(team0, c.Teams[0].coatEva_basket_pos_[ay][ax]);
            Assert.Equal(team1, c.Teams[1].coatEva_basket_pos_[ay][ax]);
            // With no player's block in play the three grids must agree.
            Assert.Equal(team0, c.Teams[0].coatEva_basket_pos_notEnemy_[ay][ax]);
            Assert.Equal(team0, c.Teams[0].coatEva_basket_pos_myMulti_[ay][ax]);
        }

        // Parks every player off the cells the tests read (the far corners of the other team's ring, in the air
        // for the grid so no block applies).
        private static void ParkEveryone(AiCourt c)
        {
            // The jump flag does the work here and no position is changed. A test that wants a
            // player's block to count has to take the flag off him again.
            for (int t = 0; t < 2; t++)
            {
                for (int i = 0; i < 5; i++)
                {
                    c.P(t, i).On_gameFlag(Player.GAMEFLAG_JUMP);
                }
            }
        }

        [Fact]
        public void Enemies_multiply_the_cells_around_them_and_overlapping_blocks_multiply_again()
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            // The blocks go by cell, so the exact spot inside it does not matter: (32 + 450) /
            // 64.28571 = 7.5 gives column 7 and (787 + 900) / 75 = 22.5 gives row 22.
            Player a = c.Put(1, 0, 32, 787);   // cell (7, 22)
            Player b = c.Put(1, 1, 96, 787);   // cell (8, 22)
            a.Off_gameFlag(Player.GAMEFLAG_JUMP);
            b.Off_gameFlag(Player.GAMEFLAG_JUMP);
            c.Teams[0].Update_coatEva_basket();
            int[][] g = c.Teams[0].coatEva_basket_pos_;
            // The result is cut to a whole number after each block, so the order of the steps
            // shows in the value: 981 * 0.2 is cut to 196, and 196 * 0.4 to 78.
            Assert.Equal((int)(0.4f * (int)(0.2f * 981)), g[22][7]);   // a's own cell, then b's side cell: 78
            // Player b is two columns away and his nine cells do not reach this one, so a single
            // factor of 0.4 applies: 392.4 becomes 392.
            Assert.Equal(392, g[22][6]);                               // a's side cell only
            Assert.Equal((int)(0.7f * (int)(0.4f * 951)), g[21][7]);   // a's cell behind, b's corner
            Assert.Equal(665, g[21][6]);                               // a's corner only
            Assert.Equal(981, c.Teams[0].coatEva_basket_pos_notEnemy_[22][7]);
            // Own players are multiplied into the pass-into-space grid only.
            Player own = c.Put(0, 2, -160, 787);  // cell (4, 22)
            own.Off_gameFlag(Player.GAMEFLAG_JUMP);
            c.Teams[0].Update_coatEva_basket();
            Assert.Equal((int)(0.2f * c.Teams[0].coatEva_basket_pos_[22][4]), c.Teams[0].coatEva_basket_pos_myMulti_[22][4]);
            // Guards the line above, which would also hold if both cells were 0.
            Assert.NotEqual(c.Teams[0].coatEva_basket_pos_[22][4], c.Teams[0].coatEva_basket_pos_myMulti_[22][4]);
        }

        // The pass-into-space grid is made when first read: it is still the grid of the update, with the own
        // players' blocks where they stood then, however they moved since, until the next update.
        [Fact]
        public void The_pass_into_space_grid_read_later_is_the_one_of_the_update()
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            Team t = c.Teams[0];
            Player own = c.Put(0, 2, -160, 787);  // cell (4, 22)
            own.Off_gameFlag(Player.GAMEFLAG_JUMP);
            t.Update_coatEva_basket();
            // The rows are cloned one by one, since copying the outer array alone would keep the
            // same row arrays and let a later write change the snapshot.
            int[][] grid = t.coatEva_basket_pos_.Select(r => (int[])r.Clone()).ToArray();
            c.Put(own, 160, 0);                   // elsewhere, and in the air: neither counts before the next update
            own.On_gameFlag(Player.GAMEFLAG_JUMP);
            // This is the first read since the update, so the grid is made here, after the player
            // has moved and jumped. It must still use his place and flag from the time of the
            // update.
            int[][] multi = t.coatEva_basket_pos_myMulti_;
            Assert.Equal((int)(0.2f * grid[22][4]), multi[22][4]);
            // Cell (9, 12) is where he stands now, and it must show no block.
            Assert.Equal(grid[12][9], multi[12][9]);
            Assert.Same(multi, t.coatEva_basket_pos_myMulti_);
            t.Update_coatEva_basket();
            // He is in the air at this update, so his old cell has no block and the two grids
            // agree there again.
            Assert.Equal(t.coatEva_basket_pos_[22][4], t.coatEva_basket_pos_myMulti_[22][4]);
            // a grid put in its place is read as it is, until the next update
            int[][] given = Enumerable.Range(0, 24).Select(_ => new int[14]).ToArray();
            t.coatEva_basket_pos_myMulti_ = given;
            Assert.Same(given, t.coatEva_basket_pos_myMulti_);
            Assert.Equal(0, t.coatEva_basket_pos_myMulti_[22][4]);
        }

        [Fact]
        public void The_holders_marker_hinders_him_only_as_he_tires()
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            Player holder = c.Put(0, 3, 32, 787);
            Player marker = c.Put(1, 3, 32, 787);
            holder.Off_gameFlag(Player.GAMEFLAG_JUMP);
            marker.Off_gameFlag(Player.GAMEFLAG_JUMP);
            c.Hold(holder);
            // Enemy 3 marks player 3, the holder, and stands on the same cell. With the holder's
            // stamina untouched the marker's factor has no effect, so the cell keeps its full 981.
            c.Mark(1, 3, 3);
            c.Teams[0].Update_coatEva_basket();
            Assert.Equal(981, c.Teams[0].coatEva_basket_pos_[22][7]);
            // At no stamina the marker counts in full: 981 * 0.2 is cut to 196.
            holder.Get_playerData().Set_matchStamina(0);
            c.Teams[0].Update_coatEva_basket();
            Assert.Equal(196, c.Teams[0].coatEva_basket_pos_[22][7]);
            // A marker of someone else hinders in full whatever the holder's stamina.
            holder.Get_playerData().Set_matchStamina(holder.Get_playerData().Get_matchStaminaMax());
            // The same enemy on the same spot now marks player 1, so the easing for the holder's
            // own marker no longer applies, even at full stamina.
            c.Mark(1, 3, 1);
            c.Teams[0].Update_coatEva_basket();
            Assert.Equal(196, c.Teams[0].coatEva_basket_pos_[22][7]);
        }

        [Fact]
        public void While_a_shot_is_in_the_air_the_rebound_cells_rise_by_500_up_to_1000()
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            c.Teams[0].Update_coatEva_basket();
            int[][] before = c.Teams[0].coatEva_basket_pos_.Select(r => (int[])r.Clone()).ToArray();
            // The game situation is the one input changed between the two updates, so any
            // difference comes from the shot.
            c.Gm.paramI_[GameManager.PARAMI_GAMESITUATION] = GameManager.GAMESITUATION_SHOOT;
            c.Teams[0].Update_coatEva_basket();
            var rebound = Team.reboundAddress_data[1].ToArray();
            Assert.Contains(rebound, a => a[0] == 7 && a[1] == 22);
            for (int ay = 0; ay < 24; ay++)
            {
                for (int ax = 0; ax < 14; ax++)
                {
                    bool listed = rebound.Any(a => a[0] == ax && a[1] == ay);
                    // A listed cell rises once, however often it might be listed, and stops at
                    // 1000: 981 + 500 is held at 1000. Cells outside the list must stay exactly as
                    // they were.
                    Assert.Equal(listed ? Math.Min(before[ay][ax] + 500, 1000) : before[ay][ax], c.Teams[0].coatEva_basket_pos_[ay][ax]);
                }
            }
            Assert.Equal(1000, c.Teams[0].coatEva_basket_pos_[22][7]);
            // The grid without enemies does not take the rebound rise.
            Assert.Equal(981, c.Teams[0].coatEva_basket_pos_notEnemy_[22][7]);
        }

        [Fact]
        public void In_the_half_court_the_own_half_drops_to_a_tenth_and_the_centre_row_keeps_its_value()
        {
            using AiCourt c = new AiCourt(offence: 1);
            // Team 1 attacks ring 0 at low z, so its own half is rows 13 to 23 and row 12 is the
            // centre row that keeps its value.
            ParkEveryone(c);
            Team t = c.Teams[1];
            t.Update_coatEva_basket();
            int[][] before = t.coatEva_basket_pos_.Select(r => (int[])r.Clone()).ToArray();
            t.On_gameFlag(Team.GAMEFLAG_HALFCOAT_ENTER);
            t.Update_coatEva_basket();
            for (int ax = 0; ax < 14; ax++)
            {
                Assert.Equal(before[12][ax], t.coatEva_basket_pos_[12][ax]);
                // Whole-number arithmetic, multiplying first: a cell of 151 becomes 1510 / 100 =
                // 15.
                Assert.Equal(before[13][ax] * 10 / 100, t.coatEva_basket_pos_[13][ax]);
                Assert.Equal(before[23][ax] * 10 / 100, t.coatEva_basket_pos_[23][ax]);
                Assert.Equal(before[11][ax], t.coatEva_basket_pos_[11][ax]);
            }
        }

        [Fact]
        public void The_attack_side_gets_its_bonus_and_the_avoided_side_its_malus()
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            Team t = c.Teams[0];
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_INDEX] = 1;
            t.Update_coatEva_basket();
            // The reference row has side 1 as the attack side and no ball losses. Both differences
            // below are taken from it.
            int[] row = (int[])t.coatEva_basket_pos_[16].Clone();
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_INDEX] = 2;
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_BALLTAKENNUM2] = 1;
            t.Update_coatEva_basket();
            int[] delta = t.coatEva_basket_pos_[16].Select((v, i) => v - row[i]).ToArray();
            // The middle columns drop by 250 for two reasons at once: side 1 is no longer the
            // attack side, and its one ball loss makes it the avoided side. The columns of side 2
            // gain 150 as the new attack side.
            Assert.Equal(new[] { 0, 0, 0, 0, 0, -250, -250, -250, -250, 150, 150, 150, 150, 150 }, delta);
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_INDEX] = 0;
            t.Update_coatEva_basket();
            delta = t.coatEva_basket_pos_[16].Select((v, i) => v - row[i]).ToArray();
            // The gain depends on the side, 100 here for side 0 against 150 for side 2, while the
            // drop in the middle is the same.
            Assert.Equal(new[] { 100, 100, 100, 100, 100, -250, -250, -250, -250, 0, 0, 0, 0, 0 }, delta);
            // Off the offence no side is avoided.
            t.paramI_[Team.PARAMI_OFFENCE_SIDE_INDEX] = 1;
            // The loss on side 1 is still counted, but the last deciding team is now the other
            // one. The row therefore equals the reference again, without the malus.
            c.Gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] = 1;
            t.Update_coatEva_basket();
            Assert.Equal(row, t.coatEva_basket_pos_[16]);
        }

        [Fact]
        public void With_the_ball_behind_the_ring_the_cells_behind_it_lose_two_thirds()
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            Team t = c.Teams[0];
            t.Update_coatEva_basket();
            int[][] before = t.coatEva_basket_pos_.Select(r => (int[])r.Clone()).ToArray();
            // The ball has to be behind the ring at 793 for the rule to apply. Row 23 has its
            // centre at 862.5, behind the ring too, so its cells are divided by 3 and cut to whole
            // numbers.
            c.Ball.pos_.Set(0, 0, 850);
            t.Update_coatEva_basket();
            Assert.Equal(before[23][7] / 3, t.coatEva_basket_pos_[23][7]);
            Assert.Equal(before[22][7], t.coatEva_basket_pos_[22][7]);   // its centre (787.5) lies in front of the ring (793)
        }

        [Fact]
        public void The_kept_parts_of_the_grids_give_what_working_them_out_anew_gives_whatever_changes()
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            // The fixed seed makes the run repeatable, so a failing round can be reached again.
            Random random = new Random(11);
            Player holder = c.Hold(c.P(0, 0));
            for (int n = 0; n < 300; n++)
            {
                // One team is drawn and updated per round. Changes to the ball, the holder or the
                // last deciding team reach the other team's grids when it is next drawn, so
                // several changes may have gathered by then.
                Team t = c.Teams[random.Next(2)];
                // one of the grids' inputs changes, or none
                switch (random.Next(10))
                {
                    case 0:
                        t.paramI_[Team.PARAMI_OFFENCE_SIDE_INDEX] = random.Next(-1, 3);
                        break;
                    case 1:
                        // Adding 0 to 2 to the first index relies on the three loss counters
                        // standing next to each other in paramI_.
                        t.paramI_[Team.PARAMI_OFFENCE_SIDE_BALLTAKENNUM1 + random.Next(3)] = random.Next(3);
                        break;
                    case 2:
                        if (t.Check_gameFlag(Team.GAMEFLAG_HALFCOAT_ENTER))
                        {
                            t.Off_gameFlag(Team.GAMEFLAG_HALFCOAT_ENTER);
                        }
                        else
                        {
                            t.On_gameFlag(Team.GAMEFLAG_HALFCOAT_ENTER);
                        }
                        break;
                    case 3:
                        c.Ball.pos_.Set(0, 0, random.Next(-900, 901));
                        break;
                    case 4:
                        t.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = random.Next(7);
                        break;
                    case 5:
                        t.paramI_[Team.PARAMI_TACTICE_OFFENCE_POSITIONING] = random.Next(7);
                        break;
                    case 6:
                        if (holder.Check_gameFlag(Player.GAMEFLAG_DRIVE))
                        {
                            holder.Off_gameFlag(Player.GAMEFLAG_DRIVE);
                        }
                        else
                        {
                            holder.On_gameFlag(Player.GAMEFLAG_DRIVE);
                        }
                        break;
                    case 7:
                        c.Gm.paramI_[GameManager.PARAMI_LAST_DECIDEACTION_TEAMID] = random.Next(2);
                        break;
                }
                t.Update_coatEva_basket();
                // Copies are needed because the grids are worked out again below. Reading the
                // pass-into-space grid here also makes it, so its deferred path is compared as
                // well.
                int[][][] kept = new[] { t.coatEva_basket_pos_, t.coatEva_basket_pos_notEnemy_, t.coatEva_basket_pos_myMulti_ }
                    .Select(g => g.Select(r => (int[])r.Clone()).ToArray()).ToArray();
                // Dropping the kept parts forces the next update to start from nothing. Any
                // difference then means that a kept part was not renewed when one of its inputs
                // changed.
                t.Forget_coatEvaGrids();
                t.Update_coatEva_basket();
                Assert.Equal(kept, new[] { t.coatEva_basket_pos_, t.coatEva_basket_pos_notEnemy_, t.coatEva_basket_pos_myMulti_ });
            }
        }

        [Theory]
        [InlineData(0, 80)]
        [InlineData(3, 80)]
        [InlineData(6, 150)]
        public void The_cells_outside_the_arc_get_the_shoot_range_bonus_unless_the_holder_drives(int setting, int bonus)
        {
            using AiCourt c = new AiCourt();
            ParkEveryone(c);
            Team t = c.Teams[0];
            t.paramI_[Team.PARAMI_TACTICE_OFFENCE_SHOOTRANGE] = setting;
            Player holder = c.Hold(c.P(0, 0));
            // A driving holder switches the bonus off, which gives the plain grid to compare with;
            // everything else stays the same for the second update.
            holder.On_gameFlag(Player.GAMEFLAG_DRIVE);
            t.Update_coatEva_basket();
            int[][] plain = t.coatEva_basket_pos_.Select(r => (int[])r.Clone()).ToArray();
            holder.Off_gameFlag(Player.GAMEFLAG_DRIVE);
            t.Update_coatEva_basket();
            var arc = Team.point3Address_data[1].ToArray();
            Assert.NotEmpty(arc);
            for (int ay = 0; ay < 24; ay++)
            {
                for (int ax = 0; ax < 14; ax++)
                {
                    // Counting matters here: a cell that the arc list names twice gets the bonus
                    // twice, so at setting 6 it would gain 300.
                    int times = arc.Count(a => a[0] == ax && a[1] == ay);
                    Assert.Equal(plain[ay][ax] + times * bonus, t.coatEva_basket_pos_[ay][ax]);
                }
            }
        }

        [Fact]
        public void The_arc_cells_trace_the_outside_of_each_3_point_line_from_the_corners_to_the_middle()
        {
            using AiCourt c = new AiCourt();
            for (int r = 0; r < 2; r++)
            {
                int[][] cells = Team.point3Address_data[r].ToArray();
                Vector3D ring = Map.Get_ringPos(r);
                Vector3D centre = new Vector3D();
                foreach (int[] a in cells)
                {
                    // The half-cell offsets move from the low corner to the centre of the cell,
                    // since it is the centre that must lie outside the line.
                    centre.Set(a[0] * 64.28571f - 450 + 32.142857f, 0, a[1] * 75f - 900 + 37.5f);
                    Assert.True(Map.Is_point3InLine(centre, ring, r == 0 ? 2 : 0), "cell " + a[0] + "," + a[1]);
                    // Every arc cell lies in the ring's half.
                    Assert.True(r == 0 ? a[1] <= 12 : a[1] >= 11);
                }
                // Both walks start in the corners of the ring's end line and meet in the middle columns.
                Assert.Equal(new[] { 0, r == 1 ? 23 : 0 }, cells[0]);
                Assert.Contains(cells, a => a[0] == 13 && a[1] == (r == 1 ? 23 : 0));
                Assert.Contains(cells, a => a[0] == 7);
                Assert.Contains(cells, a => a[0] == 8);
            }
        }

        [Fact]
        public void The_rebound_cells_lie_at_the_ring_and_on_the_arc_600_out_in_front_of_it()
        {
            using AiCourt c = new AiCourt();
            int[][] cells = Team.reboundAddress_data[1].ToArray();
            Assert.Contains(cells, a => a[0] == 7 && a[1] == 22);
            Assert.Contains(cells, a => a[0] == 6 && a[1] == 22);
            Assert.Contains(cells, a => a[0] == 7 && a[1] == 14);     // 605 straight out
            // The centre of this cell is 605 from the ring along z but also 418 to the side, which
            // makes about 736 in a straight line.
            Assert.DoesNotContain(cells, a => a[0] == 0 && a[1] == 14);   // 600 out but off to the side
            Assert.DoesNotContain(cells, a => a[1] < 12);
            // The counts must match because the two rings are mirrored; the cells of ring 0
            // themselves are not checked here.
            Assert.Equal(cells.Length, Team.reboundAddress_data[0].Size());
        }

        [Fact]
        public void A_block_skips_the_cells_off_the_grid()
        {
            // The block methods need no court, so a bare team and a grid filled with 100 are
            // enough, and each result reads directly as a percentage.
            Team t = new Team();
            int[][] g = Enumerable.Range(0, 24).Select(_ => Enumerable.Repeat(100, 14).ToArray()).ToArray();
            // With the centre in the corner, five of the nine cells fall off the grid and must be
            // skipped without shifting the factors of the other four: 0.2 in the centre, 0.4 at
            // the sides and 0.7 at the corner.
            t.Cal_evaCoatMulti9block(g, 0, 0, t.COATEVA_BASKET_POS_ENEMY);
            Assert.Equal(new[] { 20, 40 }, g[0].Take(2));
            Assert.Equal(new[] { 40, 70 }, g[1].Take(2));
            // The opposite corner lies outside the first block, so these cells still hold 100. The
            // far corner of the 25 cells, two columns and two rows away, keeps 85.
            t.Cal_evaCoatMulti25block(g, 13, 23, t.COATEVA_BASKET_POS_ENEMY25);
            Assert.Equal(20, g[23][13]);
            Assert.Equal(85, g[21][11]);
        }

        [Fact]
        public void A_block_multiplies_each_listed_cell_by_its_own_multiplier_wherever_it_stands()
        {
            Team t = new Team();
            Random random = new Random(7);
            // Random factors from 0 up to 1.5 differ from cell to cell, so a factor applied at the
            // wrong offset shows up. The real tables repeat values, 0.4 for instance, and could
            // hide such a mix-up.
            float[] m9 = Enumerable.Range(0, 9).Select(_ => (float)random.NextDouble() * 1.5f).ToArray();
            float[] m25 = Enumerable.Range(0, 25).Select(_ => (float)random.NextDouble() * 1.5f).ToArray();
            // every centre on the grid and a ring of centres just off it
            for (int cy = -3; cy <= 26; cy++)
            {
                for (int cx = -3; cx <= 16; cx++)
                {
                    foreach ((float[] m, int[][] offsets) in new[] { (m9, Team.PANEL_DIRECT_R_9BLOCK), (m25, Team.PANEL_DIRECT_R_25BLOCK) })
                    {
                        // The values include negative ones, for which the cut to a whole number
                        // goes towards zero: -3 * 0.5 = -1.5 becomes -1.
                        int[][] g = Enumerable.Range(0, 24).Select(y => Enumerable.Range(0, 14).Select(x => random.Next(-50, 1200)).ToArray()).ToArray();
                        int[][] expected = g.Select(r => (int[])r.Clone()).ToArray();
                        // This plain loop is the yardstick: factor k belongs to offset k, given as
                        // column then row, and a target off the grid is passed over.
                        for (int k = 0; k < offsets.Length; k++)
                        {
                            int x = cx + offsets[k][0];
                            int y = cy + offsets[k][1];
                            if (x >= 0 && x < 14 && y >= 0 && y < 24)
                            {
                                expected[y][x] = (int)(m[k] * expected[y][x]);
                            }
                        }
                        // Comparing arrays this way tests whether they are the same object, which
                        // is enough to tell which of the two tables is in turn.
                        if (m == m9)
                        {
                            t.Cal_evaCoatMulti9block(g, cx, cy, m);
                        }
                        else
                        {
                            t.Cal_evaCoatMulti25block(g, cx, cy, m);
                        }
                        Assert.Equal(expected, g);
                    }
                }
            }
        }
    }
}
