/*
 * Places facilities on a test map and compares what they draw, or what their balloons say, with
 * exact expected values. xUnit makes a new instance per test case, so the constructor builds the
 * tables and picture sets afresh and Dispose releases them. Drawing tests go through Paint, which
 * queues the facilities, sorts the queue by depth and draws it. Text balloons are read back
 * through FacilityView.BalloonOf, and the queue tests step Update_fukidashi by hand. The cursor
 * test also changes shared singletons and resets them in a finally block.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.data;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using game.view;
using game.tests.grounds;
using static game.tests.data.FacilityRows;
using Camera = game.rules.match.Camera;

namespace game.tests.render
{
    /// <summary>
    /// Facilities drawn through the depth list on the recording backend: "set.picture sprite/frame x,y" per
    /// quad (see GroundsCanvas), with the camera of GroundsScope.
    /// </summary>
    [Collection("DataTables")]
    public class TenantPaintTests : IDisposable
    {
        private readonly GroundsScope g = new GroundsScope();
        private readonly GroundsCanvas c = new GroundsCanvas();
        /// <summary>
        /// Facility numbers, used both for the table rows and for Put. The number also ends the
        /// generated name, so SHOP is called 施設0.
        /// </summary>
        private const int SHOP = 0, HALL = 1, COURT = 2;

        public TenantPaintTests()
        {
            g.Tenants(
                Facility(SHOP, (15, "1")),
                Facility(HALL, (17, TenantData.MAPCHIPPATTERN_2_2), (15, "1&2&3&4"), (23, 8), (50, TenantData.FLAG_BUILDANIME)),
                Facility(COURT, (15, "1"), (50, TenantData.FLAG_PRACTICE_GROUND)));
            // Setting works on the rows just given, so it runs after Tenants; the cursor test
            // swaps the rows and has to call it again.
            TenantData.Setting();
            // The picture counts reach the highest pictures expected below, com.259 and ball.340.
            // The sprite counts do the same after widening: 260 covers sprite 259 and 133 covers
            // sprite 132.
            g.App.resBasketCom_ = Wide(c.Set("com", 260, 32, 8), 260);
            g.App.resBaseball_ = Wide(c.Set("ball", 341, 32, 8), 133);
            g.App.resCommonEffect_ = c.Set("eff", 6, 6, 8);
        }

        // the canvas tells 32 sprites apart: sprite j of a wide set is sprite j mod 32 of the canvas set (shown as such)
        private static ResourceManager Wide(ResourceManager set, int sprites)
        {
            // ToArray finishes before the assignment, so the lambda still reads the old 32
            // sprites. A lazy sequence stored here would read the new value instead.
            set.seb = Enumerable.Range(0, sprites).Select(j => set.seb[j % 32]).ToArray();
            return set;
        }

        /// <summary>
        /// Gives the sprite number as the canvas reports it: 150 shows as 22, 156 as 28 and 132 as
        /// 4.
        /// </summary>
        private static int S(int sprite) => sprite % 32;

        public void Dispose()
        {
            c.Dispose();
            g.Dispose();
        }

        /// <summary>
        /// Draws one frame of the given facilities and returns its quads in drawing order. The
        /// depth list is emptied first, so a second call in the same test doesn't draw the earlier
        /// entries again, and sorting has to come between inserting and drawing.
        /// </summary>
        private List<string> Paint(params Tenant[] tenants)
        {
            g.App.ClearZSortObjects();
            foreach (Tenant t in tenants)
            {
                t.Draw_insert(c.G, false);
            }
            g.App.zsort(0);
            g.App.DrawZSortObjects(c.G, 0);
            return c.Drawn();
        }

        /// <summary>
        /// Screen position of a map cell in the scope's camera view. The position table is indexed
        /// row first, so the arguments swap places.
        /// </summary>
        private static (int x, int y) View(int x, int y) => GroundsScope.View(MapMain.MAPCHIP_SPOS[y][x]);

        /// <summary>
        /// The hall has its base at (1, 0) and covers x 0 to 1 and y 0 to 1. Four cells with three
        /// quads each make twelve quads in all.
        /// </summary>
        [Fact]
        public void A_construction_draws_the_scaffold_around_the_builder_cell_by_cell_from_the_back()
        {
            Tenant t = g.Put(HALL, 1, 0, 0, processBuild: true);
            t.param_.ints![Tenant.PARAMI_STATECNT] = 20;   // picture 2; the builder on the right, hammer down (frame 3)
            List<string> drawn = Paint(t);
            // the cells from the back (smallest still-layer y): (4, 6)... in depth order; each: behind, builder, front
            string Cell(int x, int y)
            {
                (int vx, int vy) = View(x, y);
                // The two scaffold halves share one position and one sprite and differ by frame, 4
                // behind and 5 in front. The builder stands 45 right of the cell and 12 above it.
                return $"com.0 {S(150)}/4 {vx},{vy}|com.0 {S(156)}/3 {vx + 45},{vy - 12}|com.0 {S(150)}/5 {vx},{vy}";
            }
            string[] expected = new[] { (0, 1), (0, 0), (1, 1), (1, 0) }
                .OrderBy(p => 140 - MapMain.MAPCHIP_SPOS[p.Item2][p.Item1][1])
                .SelectMany(p => Cell(p.Item1, p.Item2).Split('|')).ToArray();
            // Both sides are sorted here, so this compares which quads are drawn. The order within
            // a cell is checked below on the base cell.
            Assert.Equal(expected.OrderBy(s => s), drawn.OrderBy(s => s));
            // per cell the part behind comes first and the front last
            (int bx, int by) = View(1, 0);
            int behind = drawn.IndexOf($"com.0 {S(150)}/4 {bx},{by}");
            int front = drawn.IndexOf($"com.0 {S(150)}/5 {bx},{by}");
            int builder = drawn.IndexOf($"com.0 {S(156)}/3 {bx + 45},{by - 12}");
            // IndexOf gives -1 for a missing quad, which would pass as "before the builder"; hence
            // the check that behind is at least 0.
            Assert.True(behind >= 0 && behind < builder && builder < front);
        }

        // the queued balloon over the base cell (sprite 259 of the match common set shows as 259 mod 32 = 3): map-screen + (30, 0) in the view, the 1 x 1 offset (0, -31)
        [Theory]
        [InlineData(Tenant.FUKIDASHITYPE_SPECIALCONNER, 0, "com.259 3/0 {0},{1}", 0, 3)]
        [InlineData(Tenant.FUKIDASHITYPE_SPECIALCONNER, 4, "com.259 3/1 {0},{1}", 0, 3)]
        [InlineData(Tenant.FUKIDASHITYPE_SPECIALCONNER, 30, "com.259 3/2 {0},{1}", 0, 3)]
        [InlineData(Tenant.FUKIDASHITYPE_LVUP, 11, "eff.5 5/2 {0},{1}", 0, 2)]
        [InlineData(Tenant.FUKIDASHITYPE_LVUP, 30, "eff.5 5/3 {0},{1}", 0, 2)]
        public void A_balloon_shows_its_picture_by_its_counter(int type, int counter, string picture, int dx, int dy)
        {
            Tenant t = g.Put(SHOP, 2, 1);
            t.Regist_fukidashi(type, 0);
            // The counter is written straight into the head of the queue, which reaches a late
            // picture without stepping through the updates before it.
            t.fukidashiList_.ElementAt(0)[Tenant.FUKIDASHIIDX_CNT] = counter;
            (int vx, int vy) = View(2, 1);
            Assert.Equal(new[] { string.Format(picture, vx + 30 + dx, vy - 31 + dy) }, Paint(t));
        }

        [Fact]
        public void The_practice_up_balloon_centres_its_picture_and_the_arrow_bobs()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_PRACTICEUP, 0);
            (int vx, int vy) = View(2, 1);
            // Half of 8 + 10 is 9, so the balloon starts at vx + 21 and the arrow, 9 further
            // right, at vx + 30.
            int x = vx + 30 - (8 + 10) / 2;   // the frame is 8 wide
            int y = vy - 31;
            Assert.Equal(new[] { $"ball.221 {S(81)}/4 {x},{y + 5}", $"ball.220 {x + 9},{y + 8}" }, Paint(t));
            t.fukidashiList_.ElementAt(0)[Tenant.FUKIDASHIIDX_CNT] = 5;   // r = 5: one pixel up
            // Index 1 is the arrow, drawn after its balloon; it moves from y + 8 to y + 7 while x
            // stays.
            Assert.Equal($"ball.220 {x + 9},{y + 7}", Paint(t)[1]);
        }

        [Fact]
        public void The_opened_balloon_and_the_stay_balloons_are_text_balloons_at_their_marks()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_OPEN, 0);
            Paint(t);   // the frame comes from the balloon template, which this canvas has not made
            Assert.Equal(Texts.LT(FacilityView.FUKIDASHI_OPEN), FacilityView.BalloonOf(t).Text);
            Assert.Equal(AppData.COLOR_FUKIDASHI1, FacilityView.BalloonOf(t).TextColor);
            t.Draw_fukidashi(c.G, 100, 100, FacilityView.TENANT_FUKIDASHI_01_SOLDOUT);
            Assert.Equal((Texts.LT(FacilityView.FUKIDASHI_SOLDOUT), AppData.COLOR_RED), (FacilityView.BalloonOf(t).Text, FacilityView.BalloonOf(t).TextColor));
            t.Draw_fukidashi(c.G, 100, 100, FacilityView.TENANT_FUKIDASHI_00_NOTROUTE);
            Assert.Equal(Texts.LT(FacilityView.FUKIDASHI_NOTROUTE, Texts.LT(t.Get_tenantData()!.name_)), FacilityView.BalloonOf(t).Text);
            // Kind 7 matches no stay balloon and must clear the text, or the not-on-route message
            // set just before would remain.
            t.Draw_fukidashi(c.G, 100, 100, 7);
            Assert.Equal("", FacilityView.BalloonOf(t).Text);
        }

        [Fact]
        public void No_balloon_shows_while_the_club_screen_builds()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_LVUP, 0);
            // The balloon is queued as in the tests above, so the build state of the club screen
            // is what suppresses it.
            g.App.frmGame_ = new GameForm { state_ = GameForm.STATE_BUILD };
            Assert.Empty(Paint(t));
        }

        [Fact]
        public void The_bonus_item_mark_hops_while_idle_stands_still_during_a_pick_up_and_hides_without_items()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            Assert.Empty(Paint(t));
            t.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 1;
            (int vx, int vy) = View(2, 1);
            int x = vx + 30;
            // The mark's resting height is 46 above the cell: 31 for the balloon offset, 21 more
            // up, then 6 down.
            int y = vy - 31 - 21 + 6;
            Assert.Equal(new[] { $"ball.340 {S(132)}/0 {x},{y}" }, Paint(t));
            t.param_.ints[Tenant.PARAMI_TENANTUSE_GETBONUS_CNT] = 3;
            int hop = (int)GameUtil.GetParabolaValue(FacilityView.TENANTUSE_BONUSITEM_H, 8, 3);
            // Guards the next comparison: with a hop cut down to 0 it would expect the resting
            // position and prove nothing about the movement.
            Assert.True(hop > 0);
            Assert.Equal(new[] { $"ball.340 {S(132)}/0 {x},{y - hop}" }, Paint(t));
            // Starting the pick-up switches the mark to frame 1 and drops the hop, although the
            // counter was set to 3.
            t.Proc_getTenantBonusItem();
            Assert.Equal(new[] { $"ball.340 {S(132)}/1 {x},{y}" }, Paint(t));
            // counted down to 0 the mark stays while the pick-up rests
            t.Update_getBonus_eff();
            Assert.Equal(0, t.param_.ints[Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM]);
            Assert.Equal(new[] { $"ball.340 {S(132)}/1 {x},{y}" }, Paint(t));
            // during a use the mark needs a user
            t.Change_getBonus_effState(Tenant.GETBONUS_EFFSTATE_NONE);
            t.param_.ints[Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 2;
            // Two items are left, so the empty result comes from the use state without a user and
            // not from a lack of items.
            t.param_.ints[Tenant.PARAMI_TENANTUSE_STATE] = 4;
            Assert.Empty(Paint(t));
        }

        [Fact]
        public void The_name_balloon_shows_under_the_cursor_on_the_club_screen_at_the_top()
        {
            g.Tenants(
                Facility(SHOP, (15, "1"), (13, 2)),
                Facility(HALL, (15, "1"), (3, TenantData.SPPROCTYPE_SCHOOL)),
                Facility(COURT, (15, "1"), (50, TenantData.FLAG_PRACTICE_GROUND)));
            TenantData.Setting();
            Tenant t = g.Put(SHOP, 2, 1);
            Tenant school = g.Put(HALL, 4, 1);
            Tenant court = g.Put(COURT, 6, 1);
            Camera camera = Camera.GetInstance();
            FormManager.ResetInstance();
            try
            {
                GameForm club = new GameForm();
                g.App.frmGame_ = club;
                // Puts "-" into the balloons first, so an unchanged "-" means that Draw_cursorInfo
                // left the balloon alone. An old name can't pass for a new one this way.
                string Shown(Tenant over)
                {
                    FacilityView.BalloonOf(t).Text = "-";
                    FacilityView.BalloonOf(over).Text = "-";
                    over.Draw_cursorInfo(c.G);
                    return FacilityView.BalloonOf(over).Text;
                }
                // From here one condition is broken at a time and then restored, so each "-" has a
                // single cause.
                camera.subTenant_ = t;
                Assert.Equal("-", Shown(t));   // the club screen is not on the stack
                FormManager.GetInstance().Push(club);
                Assert.Equal("<pic=buildTab2>" + Texts.LT("施設0"), Shown(t));
                Assert.Equal(AppData.COLOR_FUKIDASHI1, FacilityView.BalloonOf(t).TextColor);
                camera.cursorCnt_ = Camera.CURSOR_MAX;
                Assert.Equal("-", Shown(t));   // the cursor has gone idle
                camera.cursorCnt_ = 0;
                camera.flg_disp = false;
                Assert.Equal("-", Shown(t));
                camera.flg_disp = true;
                SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_TENANT_LVUP_NOTDISPINFO_CNT] = 1;
                Assert.Equal("-", Shown(t));   // a level-up notice holds it back
                SchoolManager.GetInstance().paramI_[SchoolManager.PARAMI_TENANT_LVUP_NOTDISPINFO_CNT] = 0;
                Assert.Equal("-", Shown(school));   // under the cursor is the shop, not the club building
                camera.subTenant_ = school;
                Assert.Equal("-", Shown(school));
                camera.subTenant_ = court;
                Assert.Equal("-", Shown(court));
            }
            finally
            {
                // The form stack and the camera are singletons; a leftover club form or hidden
                // cursor would reach the tests that run next.
                FormManager.ResetInstance();
                g.App.frmGame_ = null;
                camera.cursorCnt_ = 0;
                camera.flg_disp = true;
            }
        }

        // the balloon queue: one after another, each for its time; one per type (per parameter for the parameter-up)
        [Fact]
        public void Queued_balloons_show_in_turn_for_44_44_and_40_updates()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_OPEN, 0);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_PRACTICEUP, 0);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_LVUP, 0);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_OPEN, 0);
            // Four requests leave three entries, as the second OPEN is refused while the first
            // still waits.
            Assert.Equal(3, t.fukidashiList_.Size());
            List<int> shown = new List<int>();
            for (int u = 0; u < 200 && t.fukidashiList_.Size() > 0; u++)
            {
                // The type is noted before the update, so the count includes the frame on which a
                // balloon first shows. The total is 44 + 44 + 40 = 128, well under the cap of 200
                // that stops an endless queue.
                shown.Add(t.fukidashiList_.ElementAt(0)[Tenant.FUKIDASHIIDX_TYPE]);
                t.Update_fukidashi();
            }
            Assert.Equal(Enumerable.Repeat(0, 44).Concat(Enumerable.Repeat(2, 44)).Concat(Enumerable.Repeat(4, 40)), shown);
        }

        [Fact]
        public void Parameter_up_balloons_queue_once_per_parameter()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_TENANTPARAMUP, Tenant.TENANTPARAM_POPULAR);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_TENANTPARAMUP, Tenant.TENANTPARAM_POPULAR);
            t.Regist_fukidashi(Tenant.FUKIDASHITYPE_TENANTPARAMUP, Tenant.TENANTPARAM_STOCK);
            // The values are 2 for popularity and 3 for stock. Had the repeated popularity been
            // queued, the second entry would read 2 again.
            Assert.Equal(new[] { 2, 3 }, Enumerable.Range(0, 2).Select(i => t.fukidashiList_.ElementAt(i)[Tenant.FUKIDASHIIDX_VALUE1]));
        }

        [Fact]
        public void A_balloon_of_an_unknown_type_leaves_at_once()
        {
            Tenant t = g.Put(SHOP, 2, 1);
            // Added to the list directly, past Regist_fukidashi, to bring in type 9, which has
            // neither a picture nor a duration.
            t.fukidashiList_.AddElement(new[] { 9, 0, 0 });
            Assert.Empty(Paint(t));
            t.Update_fukidashi();
            Assert.Equal(0, t.fukidashiList_.Size());
        }

        [Fact]
        public void The_use_meter_has_15_segments_over_0_to_100()
        {
            // The results fit value * 15 / 100 rounded down and held within 0 to 15: 6 gives 0.9,
            // so 0, and 50 gives 7.5, so 7. Values outside 0 to 100 stop at the ends.
            Assert.Equal(new[] { 0, 0, 7, 15, 15 }, new[] { -5, 6, 50, 100, 150 }.Select(FacilityView.Get_tenantUse_meterNum));
        }
    }
}
