/*
 * Checks what a placed facility queues for depth-sorted drawing, without drawing any of it. The
 * constructor fills a GroundsScope with six facility rows and five chips; a test then puts a
 * facility on the grid, sets its counters and flags by hand and calls Insert, which empties the
 * queue, runs Draw_insert and returns the entries as text. Expected entries come from Entry, with
 * places worked out through Spos and the scope's View and Still. xUnit makes a new instance for
 * each test, so every test starts from a fresh scope, and Dispose ends it. The shared collection
 * keeps these tests from running in parallel with others of the same collection.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.tests.grounds;
using static game.tests.data.FacilityRows;

namespace game.tests.render
{
    /// <summary>What a facility puts into the depth list: kinds, pictures, frames, positions and depths.</summary>
    [Collection("DataTables")]
    public class TenantDrawInsertTests : IDisposable
    {
        /// <summary>
        /// Owns the game data, grid and queue that the tests work on; it has to exist before the
        /// constructor body loads rows into it.
        /// </summary>
        private readonly GroundsScope g = new GroundsScope();

        // 0 a 1 x 1 goods shop, 1 a 2 x 2 hall built in 8 updates, 2 a 1 x 1 fountain on chip 2 (depth offsets 1, 2 by
        // rotation), 3 the club flag, 4 a 2 x 2 monitor, 5 a shop that never shows "no path"
        private const int SHOP = 0, HALL = 1, FOUNTAIN = 2, FLAG = 3, MONITOR = 4, QUIET = 5;

        public TenantDrawInsertTests()
        {
            // Column 15 lists chip ids, one for each cell of the footprint, so they must match the
            // chips loaded below. In the monitor's row ^ binds tighter than |, so the two fountain
            // flags cancel to 0 and only the monitor flag is left.
            g.Tenants(
                Facility(SHOP, (15, "1"), (28, "5&50"), (50, TenantData.FLAG_TENANT_GOODS)),
                Facility(HALL, (17, TenantData.MAPCHIPPATTERN_2_2), (15, "1&2&3&4"), (23, 8), (50, TenantData.FLAG_BUILDANIME)),
                Facility(FOUNTAIN, (3, TenantData.SPPROCTYPE_DRAW_FOURTAIN), (15, "2"), (50, TenantData.FLAG_ROTATE)),
                Facility(FLAG, (3, TenantData.SPPROCTYPE_DRAW_POLEFLAG), (15, "3")),
                Facility(MONITOR, (3, TenantData.SPPROCTYPE_DRAW_MONITOR | TenantData.SPPROCTYPE_DRAW_FOURTAIN ^ TenantData.SPPROCTYPE_DRAW_FOURTAIN),
                    (17, TenantData.MAPCHIPPATTERN_2_2), (15, "4&4&4&4")),
                Facility(QUIET, (15, "1"), (28, "5&50"), (50, TenantData.FLAG_TENANT_GOODS | TenantData.FLAG_NOTDISP_NOTROUTE)));
            // chip 2's depth offsets by rotation
            g.S.Chips(Chip(0), Chip(1, img: 1, seb: 1), Row2(), Chip(3, img: 3, seb: 3), Chip(4, img: 40, seb: 44));
        }

        /// <summary>
        /// Takes chip 2's tab-separated row and overwrites the column at index 10 with one depth
        /// offset per rotation: rotation 0 reads 1, rotation 1 reads 2. The index is a position, so
        /// a column added before it in the row would move the offsets to the wrong place.
        /// </summary>
        private static string Row2()
        {
            string[] cells = Chip(2, img: 20, seb: 22).Split('\t');
            cells[10] = "1&2&3&4";
            return string.Join("\t", cells);
        }

        public void Dispose()
        {
            g.Dispose();
        }

        /// <summary>
        /// The table is indexed by row first, so y comes before x here although callers pass x, y.
        /// </summary>
        private static int[] Spos(int x, int y) => MapMain.MAPCHIP_SPOS[y][x];

        /// <summary>
        /// The queue is cleared first, so that a second call in the same test returns only its own
        /// entries. The null first argument means that queuing has to work without anything to draw
        /// on.
        /// </summary>
        private List<string> Insert(Tenant t, bool still = false)
        {
            g.App.ClearZSortObjects();
            t.Draw_insert(null!, still);
            return g.Queued();
        }

        /// <summary>
        /// Field order matters to the tests that split an entry at its spaces: [0] is the type, [3]
        /// the picture, [4] the sprite and [5] the frame.
        /// </summary>
        private static string Entry(int type, int id, int depth, int img, int seb, int frame, int x, int y) =>
            string.Join(" ", type, id, depth, img, seb, frame, x, y);

        /// <summary>
        /// The row is replaced by a shop without the goods flag or column 28, and just two entries
        /// are expected. The mark stands at 200 + 30 and 160 - 31, which gives (230, 129).
        /// </summary>
        [Fact]
        public void A_standing_facility_queues_its_dynamic_part_and_its_bonus_mark_at_its_base_cell()
        {
            g.Tenants(Facility(SHOP, (15, "1")));
            Tenant t = g.Put(SHOP, 2, 1);
            // map-screen (90, 0): view (200, 160), still-layer y 140; a 1 x 1 is drawn 31 above its cell
            Assert.Equal(new[]
            {
                Entry(AppData.GOBJTYPE_TENANT, 1, 140 + 901, -1, -1, 0, 200, 160),
                Entry(AppData.GOBJTYPE_TENANT_USE, 1, 140 + 811, -1, -1, 0, 230, 129),
            }, Insert(t));
            // Only the still argument differs from the call above, so the empty result is due to
            // it alone.
            Assert.Empty(Insert(t, still: true));
        }

        /// <summary>
        /// All three conditions are made true at once, then taken away from the top, so each
        /// assertion shows which mark wins over those still pending.
        /// </summary>
        [Fact]
        public void The_stay_marks_take_level_up_then_no_path_then_sold_out()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            TenantData row = g.App.tenantData_[SHOP];
            t.param_.ints![Tenant.PARAMI_STOCK] = 0;
            t.On_flag(Tenant.FLAG_NOTROUTE);
            row.SetLv(1);
            row.paramI_[TenantData.PARAMI_EXP] = row.Get_needLvUpExp();
            Assert.Equal(FacilityView.TENANTEFFECT_STAY_TYPE_LVUP, t.Get_stayMarkType());
            // the level-up picture 4 above the mark: (200 + 30, 160 - 31 + 15 - 30 - 4), at counter 0 no hop
            Assert.Contains(Entry(AppData.GOBJTYPE_BASEBALL, 1, 140 + 831, FacilityView.IMG_LVUPMARK, FacilityView.SEB_LVUPMARK, 0, 230, 110), Insert(t));
            // not while the club screen builds
            g.App.frmGame_ = new GameForm { state_ = GameForm.STATE_BUILD };
            Assert.Equal(FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE, t.Get_stayMarkType());
            Assert.Contains(Entry(AppData.GOBJTYPE_TENANT_FUKIDASHI, 1, 140 + 831, FacilityView.TENANT_FUKIDASHI_00_NOTROUTE, -1, 0, 230, 114), Insert(t));
            // The experience is zeroed before the build form is removed; otherwise the level-up
            // mark would come back and hide the no-path mark.
            row.paramI_[TenantData.PARAMI_EXP] = 0;
            g.App.frmGame_ = null;
            Assert.Equal(FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE, t.Get_stayMarkType());
            t.Off_flag(Tenant.FLAG_NOTROUTE);
            Assert.Equal(FacilityView.TENANTEFFECT_STAY_TYPE_SOLDOUT, t.Get_stayMarkType());
            Assert.Contains(Entry(AppData.GOBJTYPE_TENANT_FUKIDASHI, 1, 140 + 831, FacilityView.TENANT_FUKIDASHI_01_SOLDOUT, -1, 0, 230, 114), Insert(t));
            t.param_.ints[Tenant.PARAMI_STOCK] = 1;
            Assert.Equal(-1, t.Get_stayMarkType());
            // With no stay mark left, only the two entries of a standing facility remain.
            Assert.Equal(2, Insert(t).Count);
        }

        /// <summary>
        /// This row differs from the shop's only by the flag that hides "no path". The sold-out
        /// mark still appears once the stock is 0, so the flag silences one mark and not the rest.
        /// </summary>
        [Fact]
        public void A_row_that_hides_no_path_never_shows_it()
        {
            Tenant t = g.Put(QUIET, 2, 1);
            t.On_flag(Tenant.FLAG_NOTROUTE);
            Assert.Equal(-1, t.Get_stayMarkType());   // full stock: nothing at all
            t.param_.ints![Tenant.PARAMI_STOCK] = 0;
            Assert.Equal(FacilityView.TENANTEFFECT_STAY_TYPE_SOLDOUT, t.Get_stayMarkType());
        }

        [Fact]
        public void The_stay_marks_hop_twice_and_rest_until_108()
        {
            // 216 counters are two full cycles of 108, so the second half can be compared with the
            // first.
            int[] hops = Enumerable.Range(0, 216).Select(FacilityView.Get_stayMarkHop).ToArray();
            Assert.All(hops.Skip(8).Take(6), h => Assert.Equal(0, h));     // 8 .. 13
            Assert.All(hops.Skip(22).Take(86), h => Assert.Equal(0, h));   // 22 .. 107
            Assert.Equal(0, hops[0]);
            Assert.True(hops[3] > 0 && hops[17] > 0);
            Assert.Equal(hops.Take(108), hops.Skip(108));
            // The second hop, at counters 14 to 21, has the same heights as the first, at 0 to 7.
            Assert.Equal(hops.Take(8), hops.Skip(14).Take(8));
            Assert.All(hops, h => Assert.InRange(h, 0, FacilityView.TENANTUSE_BONUSITEM_H));
        }

        /// <summary>
        /// Each cell of a 2 x 2 lies on two outer sides, which gives 4 x 2 = 8 pieces. Order
        /// counts: cells come in footprint order, and on each cell the lower side number comes
        /// first.
        /// </summary>
        [Fact]
        public void A_2x2_neighbour_bonus_frame_puts_two_edge_pieces_on_each_of_its_four_cells()
        {
            Tenant t = g.Put(HALL, 5, 5);   // cells (4, 6) (4, 5) (5, 6) (5, 5)
            t.Start_buildAroundBonusEff();
            t.param_.ints![Tenant.PARAMI_BUILDBONUSAROUND_CNT] = 11;   // 5 updates in: frame 1
            // The space after the type keeps longer type numbers that begin with the same digits
            // from matching.
            List<string> pieces = Insert(t).Where(e => e.StartsWith(AppData.GOBJTYPE_COM_EFFECT + " ")).ToList();
            Assert.Equal(8, pieces.Count);
            string Piece(int x, int y, int side)
            {
                (int vx, int vy) = GroundsScope.View(Spos(x, y));
                // Sides 1 and 2 are sorted 80 deeper in the list than sides 0 and 3 of the same
                // row (+30 against -50).
                int depth = GroundsScope.Still(Spos(5, y)) + 1 + 815 + (side == 1 || side == 2 ? 30 : -50);
                // Each side has four frames of its own, so at frame 1 side 3 shows 1 + 4 x 3 = 13.
                return Entry(AppData.GOBJTYPE_COM_EFFECT, 1, depth, FacilityView.IMG_AROUNDBONUS, FacilityView.SEB_AROUNDBONUS, 1 + 4 * side, vx, vy);
            }
            // sides: 0 the largest y, 1 the largest x, 2 the smallest y, 3 the smallest x; the chips' depth offset is 1 in rotation 0,
            // the depth is taken from the row at the base column
            Assert.Equal(new[]
            {
                Piece(4, 6, 0), Piece(4, 6, 3),
                Piece(4, 5, 2), Piece(4, 5, 3),
                Piece(5, 6, 0), Piece(5, 6, 1),
                Piece(5, 5, 1), Piece(5, 5, 2),
            }, pieces);
        }

        /// <summary>
        /// The counter runs down from 16, and the frame fits (16 - counter) / 4 in whole numbers:
        /// 12 gives 4 / 4 = 1, 5 gives 11 / 4 = 2 and 1 gives 15 / 4 = 3.
        /// </summary>
        [Theory]
        [InlineData(16, 0)]
        [InlineData(12, 1)]
        [InlineData(5, 2)]
        [InlineData(1, 3)]
        public void The_neighbour_bonus_frame_grows_over_16_updates(int counter, int frame)
        {
            Tenant t = g.Put(SHOP, 5, 5);
            t.param_.ints![Tenant.PARAMI_BUILDBONUSAROUND_CNT] = counter;
            List<int> frames = Insert(t).Select(e => e.Split(' ')).Where(e => e[0] == "7").Select(e => int.Parse(e[5])).ToList();
            // A 1 x 1 has all four sides on its single cell, so the four pieces come in side
            // order, 4 frames apart.
            Assert.Equal(new[] { frame, frame + 4, frame + 8, frame + 12 }, frames);
        }

        [Fact]
        public void A_user_shown_inside_is_drawn_at_the_base_cells_depth_with_the_chips_and_its_own_offsets()
        {
            Tenant t = g.Put(FOUNTAIN, 2, 1, 1);
            Player p = new Player();
            p.paramI_[Player.PARAMI_DEPTH_ADD] = 7;
            // the still-layer y of the base cell, offset 2 for rotation 1, the character's own 7, and 816
            Assert.Equal(GroundsScope.Still(Spos(2, 1)) + 2 + 7 + 816, t.Get_dispInTenant_depth(p));
        }

        /// <summary>
        /// Counters 0 to 8 cover both pictures and the return to the first: 0 to 3 show picture 20,
        /// 4 to 7 picture 21, and 8 shows 20 again.
        /// </summary>
        [Fact]
        public void A_fountain_cycles_two_frames_every_4_updates_over_its_chip_with_the_chips_depth_offset()
        {
            Tenant t = g.Put(FOUNTAIN, 2, 1, 1);
            (int vx, int vy) = GroundsScope.View(Spos(2, 1));
            int depth = GroundsScope.Still(Spos(2, 1)) + 2 + 816;   // offset 2 for rotation 1
            string[] frames = new string[9];
            for (int c = 0; c < 9; c++)
            {
                t.param_.ints![Tenant.PARAMI_STATECNT] = c;
                // Single also fails if a counter value queues no fountain entry or more than one.
                frames[c] = Insert(t).Single(e => e.StartsWith(AppData.GOBJTYPE_MAPCHIPMAIN_SEB + " "));
            }
            // The frame is the rotation, 1, plus 4 for each step of the cycle, so it moves
            // together with the picture: 20 with frame 1, 21 with frame 5.
            string F(int f) => Entry(AppData.GOBJTYPE_MAPCHIPMAIN_SEB, 1, depth, 20 + f, 22, 1 + 4 * f, vx, vy);
            Assert.Equal(new[] { F(0), F(0), F(0), F(0), F(1), F(1), F(1), F(1), F(0) }, frames);
            // only while standing
            t.DestructTenant();
            Assert.DoesNotContain(Insert(t), e => e.StartsWith(AppData.GOBJTYPE_MAPCHIPMAIN_SEB + " "));
        }

        /// <summary>
        /// Uniforms are two frames apart, so uniform 3 starts at frame 6 and counter 10 shows the
        /// second of its pair, 7.
        /// </summary>
        [Fact]
        public void The_club_flag_waves_in_the_clubs_uniform_above_its_pole()
        {
            UserData.GetInstance().selectUniform_ = 3;
            Tenant t = g.Put(FLAG, 2, 1);
            t.param_.ints![Tenant.PARAMI_STATECNT] = 10;
            (int vx, int vy) = GroundsScope.View(Spos(2, 1));
            Assert.Contains(Entry(AppData.GOBJTYPE_MAPCHIPELSE, 1, GroundsScope.Still(Spos(2, 1)) + 1 + 816, FacilityView.IMG_POLEFLAG, FacilityView.SEB_POLEFLAG,
                1 + 2 * 3, vx + 31, vy - 54), Insert(t));
        }

        [Fact]
        public void A_monitor_runs_four_frames_on_every_cell()
        {
            Tenant t = g.Put(MONITOR, 5, 5, 2);
            // The counter is 77, and 77 / 24 gives step 3. The facility is put in rotation 2,
            // hence frame 2 + 4 x 3 = 14.
            t.param_.ints![Tenant.PARAMI_STATECNT] = 24 * 3 + 5;
            List<string[]> cells = Insert(t).Select(e => e.Split(' ')).Where(e => e[0] == "2").ToList();
            Assert.Equal(4, cells.Count);
            Assert.All(cells, e => Assert.Equal(("43", "44", "14"), (e[3], e[4], e[5])));   // picture 40 + 3, frame 2 + 4 x 3
        }

        /// <summary>
        /// Four cells with three entries each make 12. The scaffold's two pieces lie at d - 1 and d
        /// + 1, so the builder at d is sorted between them.
        /// </summary>
        [Fact]
        public void Under_construction_every_cell_shows_the_scaffold_and_the_builder_and_no_bonus_mark()
        {
            Tenant t = g.Put(HALL, 5, 5, 0, processBuild: true);
            // 5 x 3 / 8 is 1 in whole numbers, and picture 1 uses scaffold frames 2 and 3.
            t.param_.ints![Tenant.PARAMI_STATECNT] = 5;   // picture 1 of 0..2 over 8 updates
            List<string> q = Insert(t);
            Assert.DoesNotContain(q, e => e.StartsWith(AppData.GOBJTYPE_TENANT_USE + " "));
            List<string[]> build = q.Select(e => e.Split(' ')).Where(e => e[0] == "19").ToList();
            Assert.Equal(12, build.Count);
            (int vx, int vy) = GroundsScope.View(Spos(4, 6));
            int d = GroundsScope.Still(Spos(4, 6)) + 815;
            Assert.Equal(new[]
            {
                Entry(19, 0, d - 1, -1, 150, 2, vx, vy),
                Entry(19, 0, d + 1, -1, 150, 3, vx, vy),
                Entry(19, 0, d, -1, 156, 2 * 1 + 0, vx + 14, vy + 1),   // 5 updates: the hammer down, on the left
            }, build.Take(3).Select(e => string.Join(" ", e)));
        }

        // the builder: left for 16 updates, right for 16, away for 4, hammering every 4; his height by the picture
        [Theory]
        [InlineData(0, 0, 0, 14, 9)]
        [InlineData(4, 0, 2, 14, 9)]
        [InlineData(17, 1, 1, 45, 1)]
        [InlineData(21, 2, 3, 45, -12)]
        [InlineData(31, 3, 3, 45, 33)]
        public void The_builder_moves_and_hammers(int cnt, int picture, int frame, int dx, int dy)
        {
            g.App.ClearZSortObjects();
            // Called on the cell itself, so that picture and counter can be chosen freely. The
            // builder's frame is 0 on the left or 1 on the right, plus 2 when the hammer is down:
            // at 21 he is on the right and 21 / 4 = 5 is odd, so frame 3.
            g.Cell(2, 1).Draw_constructAnime(null!, 0, picture, 150, cnt);
            (int vx, int vy) = GroundsScope.View(Spos(2, 1));
            List<string> q = g.Queued();
            Assert.Equal(3, q.Count);
            Assert.Equal(Entry(19, 0, GroundsScope.Still(Spos(2, 1)) + 815, -1, 156, frame, vx + dx, vy + dy), q[2]);
            g.App.ClearZSortObjects();
            // Moves to the next cycle of 36 and 32 updates into it: 21 becomes 21 + 36 - 21 + 32 =
            // 68, the first update of his absence. Only the two scaffold pieces are left.
            g.Cell(2, 1).Draw_constructAnime(null!, 0, picture, 150, cnt + 36 - cnt % 36 + 32);
            Assert.Equal(2, g.Queued().Count);   // away
        }

        /// <summary>
        /// The shop fills one cell, yet dust rises on a 2 x 2 block reaching one cell to larger x
        /// and one to smaller y: from (1, 2) to (2, 1).
        /// </summary>
        [Fact]
        public void A_demolition_raises_dust_over_four_cells_where_they_meet_the_view()
        {
            Tenant t = g.Put(SHOP, 1, 2);
            t.DestructTenant();
            t.param_.ints![Tenant.PARAMI_STATECNT] = 9;   // 9 of 12 updates: frame 2
            List<string[]> dust = Insert(t).Select(e => e.Split(' ')).Where(e => e[0] == "6").ToList();
            Assert.Equal(new[] { "1,2", "2,2", "1,1", "2,1" }.Select(c =>
            {
                int[] a = c.Split(',').Select(int.Parse).ToArray();
                (int vx, int vy) = GroundsScope.View(Spos(a[0], a[1]));
                return Entry(6, 1, GroundsScope.Still(Spos(a[0], a[1])) + 816, FacilityView.IMG_DESTRUCT, FacilityView.SEB_DESTRUCT, 2, vx, vy);
            }), dust.Select(e => string.Join(" ", e)));
            // off the match screen's view of the court (a view that shows none of it): nothing; and no bonus mark once vacant
            BasketForm? match = g.App.frmBasket_;
            // The facility's state and counter stay as they were, so only the empty view can
            // remove the dust. The form is put back in a finally, so that a failed assertion
            // doesn't leave the empty view in place.
            g.App.frmBasket_ = new BasketForm { GAME_VIEW_W = 0, GAME_VIEW_H = 0 };
            try
            {
                Assert.DoesNotContain(Insert(t), e => e.StartsWith("6 "));
            }
            finally
            {
                g.App.frmBasket_ = match;
            }
            t.ChangeState(Tenant.STATE_VACANT);
            Assert.Equal(new[] { "35" }, Insert(t).Select(e => e.Split(' ')[0]));
        }
    }
}
