/*
 * Drives SchoolManager directly on a small map: each test fills its lists or parameters, calls one
 * operation and reads the state it leaves. Characters come from Chara and have to be added to
 * playerList_ by the test, while TenantData.Build puts facilities into tenantList_ itself. List
 * order matters, since lookups and the level-up mark take the first match. The hit tests write
 * their result through a ref argument and leave it alone on a miss, so a test sets that variable
 * before each call.
 */
using System;
using System.Linq;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.grounds
{
    /// <summary>The grounds manager: its step, time of day, ids, lookups, the visitor-bonus pop-up and the marks' hit tests.</summary>
    [Collection("DataTables")]
    public class SchoolManagerTests : IDisposable
    {
        /// <summary>
        /// Made anew for each test, so lists and parameters filled by one test do not carry over
        /// through the scope.
        /// </summary>
        private readonly MapScope m = new MapScope();
        /// <summary>
        /// Read through the scope on each use, so the tests and the map helpers work on the same
        /// manager.
        /// </summary>
        private SchoolManager S => m.School;

        // rows: 0 a 1 x 1 stall, 1 a 2 x 2 shop (drawn 45 higher than its base cell)
        public SchoolManagerTests()
        {
            m.Legend();
            m.S.Tenants(Facility(0, (15, "8")), Facility(1, (15, "8&8&8&8"), (17, TenantData.MAPCHIPPATTERN_2_2)));
            // Facility chips on 8 x 8 cells give room for the places used below; the 2 x 2 shop
            // based at 3, 3 covers x 2 to 3 and y 3 to 4.
            m.Grid(Enumerable.Repeat("ffffffff", 8).ToArray());
        }

        public void Dispose()
        {
            m.Dispose();
        }

        /// <summary>
        /// The school id is set 100 above the grounds id, so a lookup that reads the wrong one of
        /// the two finds nobody or the wrong character.
        /// </summary>
        private static Player Chara(int groundsId, int kind = Player.CHARATYPE_SCHOOL_GUEST)
        {
            Player p = new Player();
            p.schoolParamI_[Player.SCHOOLPARAMI_ID] = groundsId;
            p.paramI_[Player.PARAMI_SCHOOLID] = groundsId + 100;
            p.paramI_[Player.PARAMI_CHARATYPE] = kind;
            return p;
        }

        /// <summary>
        /// When the new minute is smaller than the old one, a day of 1440 minutes is added: 5 -
        /// 1430 + 1440 = 15. Equal minutes give 0, not a whole day.
        /// </summary>
        [Theory]
        [InlineData(1430, 5, 15)]
        [InlineData(100, 160, 60)]
        [InlineData(0, 0, 0)]
        public void The_minutes_passed_count_across_midnight(int old, int now, int progress)
        {
            // The first call only puts the value in place; the second moves it to the old minute
            // and stores the new one.
            S.Set_minute_now(old);
            S.Set_minute_now(now);
            Assert.Equal((old, now), (S.paramI_[SchoolManager.PARAMI_MINUTE_OLD], S.paramI_[SchoolManager.PARAMI_MINUTE_NOW]));
            Assert.Equal(progress, S.Get_minute_progress());
        }

        /// <summary>
        /// Ids from 99990000 up are left out when the largest is sought, so one very high id does
        /// not push the next one up.
        /// </summary>
        [Fact]
        public void A_new_grounds_id_is_the_largest_plus_one_restarting_below_99990000()
        {
            Assert.Equal(1, SchoolManager.Get_id());
            S.playerList_.AddElement(Chara(5));
            // The smaller id is added last, so the answer 6 comes from the largest id and not from
            // the latest.
            S.playerList_.AddElement(Chara(3));
            Assert.Equal(6, SchoolManager.Get_id());
            S.playerList_.AddElement(Chara(99999999));
            Assert.Equal(6, SchoolManager.Get_id());
            // Of the three only 99989998 lies below the limit, and one more makes 99989999.
            Assert.Equal(99989999, SchoolManager.NextId(new[] { 99999999, 99989998, 99995000 }));
        }

        [Fact]
        public void Lookups_take_the_first_match_and_the_counts_follow_the_kinds()
        {
            // The first and the third share grounds id 4, so only list order decides which one a
            // lookup returns.
            Player a = Chara(4, Player.CHARATYPE_SCHOOL_PLAYER), b = Chara(9), c = Chara(4);
            S.playerList_.AddElement(a);
            S.playerList_.AddElement(b);
            S.playerList_.AddElement(c);
            Assert.Same(a, S.Get_player(4));
            // 109 is the school id of the character with grounds id 9.
            Assert.Same(b, S.Get_player_fromSchoolId(109));
            Assert.Null(S.Get_player(7));
            Assert.Same(a, S.Get_attendancePlayer());
            S.Update_charaTypeNum();
            // The two guests are counted under the student number.
            Assert.Equal((1, 2), (S.paramI_[SchoolManager.PARAMI_CHARATYPENUM_PLAYER], S.paramI_[SchoolManager.PARAMI_CHARATYPENUM_STUDENT]));
            S.Delete_player(a);
            // Delete_player brings the counts up to date itself; no second call of
            // Update_charaTypeNum is needed.
            Assert.Equal((0, 2), (S.paramI_[SchoolManager.PARAMI_CHARATYPENUM_PLAYER], S.paramI_[SchoolManager.PARAMI_CHARATYPENUM_STUDENT]));

            Tenant shop = TenantData.Build(new[] { 3, 3 }, 1, 0, false, false);
            Tenant stall = TenantData.Build(new[] { 6, 6 }, 0, 0, false, false);
            // 2, 4 is not the shop's base cell but one of the four it covers, so the lookup has to
            // consider the whole footprint.
            Assert.Same(shop, S.Get_tenant_fromAddress(2, 4));
            Assert.Same(stall, S.Get_tenant_fromId(stall.Get_id()));
            Assert.Null(S.Get_tenant_fromAddress(0, 0));
            Assert.Null(S.Get_haveBonusItemTenant());
            // A facility counts as holding a bonus once this number is above zero; until then the
            // lookup gives null.
            stall.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 2;
            Assert.Same(stall, S.Get_haveBonusItemTenant());
            S.Delete_tenant(shop);
            Assert.Equal(new[] { stall }, Enumerable.Range(0, S.tenantList_.Size()).Select(S.tenantList_.ElementAt));
        }

        /// <summary>
        /// The list works as a queue whose front entry is the one on show, and it is removed on its
        /// eightieth update.
        /// </summary>
        [Fact]
        public void Two_pop_ups_show_one_after_the_other_eighty_steps_each()
        {
            S.Regist_guestBonus(SchoolManager.GUESTBONUSTYPE_REQUESTOK, 50, 0);
            S.Regist_guestBonus(SchoolManager.GUESTBONUSTYPE_REQUESTOK, 51, 0);
            Assert.Equal(new[] { 0, 0, 50, 0 }, S.guestBonusList_.ElementAt(0));
            // One update short of the end, both entries are still there and the front one has
            // counted to 79.
            for (int i = 0; i < 79; i++)
            {
                S.Update_guestBonus();
            }
            Assert.Equal((2, 79), (S.guestBonusList_.Size(), S.guestBonusList_.ElementAt(0)[SchoolManager.GUESTBONUS_IDX_CNT]));
            S.Update_guestBonus();   // the first leaves (a visitor kind the table lacks makes no booster)
            Assert.Equal((1, 51, 0), (S.guestBonusList_.Size(), S.guestBonusList_.ElementAt(0)[SchoolManager.GUESTBONUS_IDX_DATAID], S.guestBonusList_.ElementAt(0)[1]));
            // The second entry starts from 0 and gets its own eighty updates, so the pair takes
            // 160 in all.
            for (int i = 0; i < 80; i++)
            {
                S.Update_guestBonus();
            }
            Assert.Equal(0, S.guestBonusList_.Size());
        }

        /// <summary>
        /// Ten counts slide in, the pop-up rests at 0, and the last ten slide out. Halfway, 95 x 5
        /// / 10 is cut to 47, which fits both -95 + 47 = -48 on the way in and -47 on the way out.
        /// </summary>
        [Theory]
        [InlineData(0, -95)]
        [InlineData(5, -48)]
        [InlineData(10, 0)]
        [InlineData(69, 0)]
        [InlineData(75, -47)]
        [InlineData(80, -95)]
        public void The_pop_up_slides_in_from_the_left_and_out_again(int count, int offset)
        {
            Assert.Equal(offset, SchoolManager.Get_guestBonusOffset(count));
        }

        [Fact]
        public void The_nearest_bonus_mark_wins_and_nothing_under_the_cursor_leaves_the_callers_value()
        {
            Tenant a = TenantData.Build(new[] { 2, 2 }, 0, 0, false, false);
            Tenant b = TenantData.Build(new[] { 2, 3 }, 0, 0, false, false);
            // One digit against two: the length of the count matters for the width check at the
            // end.
            a.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 1;
            b.param_.ints![Tenant.PARAMI_TENANTUSE_GETBONUS_HAVENUM] = 12;
            // the marks' anchors: 30 right of the base cell's position, 15 below its drawing height
            int[] o = m.App.tenantData_[0].Get_drawOffsetPos(true, 0);
            // Screen positions are indexed by y first and then x, so 2, 3 is read as [3][2].
            int[] sa = MapMain.MAPCHIP_SPOS[2][2], sb = MapMain.MAPCHIP_SPOS[3][2];
            (int x, int y) anchorA = (sa[0] + o[0] + 30, sa[1] + o[1] - 15), anchorB = (sb[0] + o[0] + 30, sb[1] + o[1] - 15);
            Tenant? hit = null;
            S.Proc_updateTouchGetBonusItemTenant(anchorA.x + 20, anchorA.y, ref hit);
            Assert.Same(a, hit);
            hit = null;
            // This point lies left of and above b's anchor, where both marks overlap, so the
            // distance has to decide.
            S.Proc_updateTouchGetBonusItemTenant(anchorB.x - 12, anchorB.y - 6, ref hit);
            Assert.Same(b, hit);
            // The list is static and not tied to one manager, so it is read straight after the
            // call it describes.
            Assert.Equal(2, SchoolManager.touchGetBonusItemTenantList.Count);   // both marks were under the cursor, b nearer
            Tenant? kept = a;
            // The variable holds a before the call, which shows that a miss does not reset it to
            // null.
            S.Proc_updateTouchGetBonusItemTenant(-500, -500, ref kept);
            Assert.Same(a, kept);
            // the count widens b's mark: 46 + 8 x 2 digits + 13
            hit = null;
            // Two digits make the mark 75 wide, where one digit would give 67.
            S.Proc_updateTouchGetBonusItemTenant(anchorB.x + 36, anchorB.y + 20, ref hit);
            Assert.Same(b, hit);
        }

        /// <summary>
        /// Unlike the bonus marks, overlapping level-up marks are settled by list order and not by
        /// distance.
        /// </summary>
        [Fact]
        public void The_level_up_mark_goes_to_the_first_facility_in_list_order_that_can_level_up()
        {
            Tenant a = TenantData.Build(new[] { 2, 2 }, 0, 0, false, false);
            Tenant b = TenantData.Build(new[] { 2, 2 }, 0, 0, false, false);   // the same place: both marks overlap
            int[] o = m.App.tenantData_[0].Get_drawOffsetPos(true, 0);
            int[] s = MapMain.MAPCHIP_SPOS[2][2];
            Tenant? hit = null;
            S.Proc_updateTouchLvUpTenant(s[0] + o[0] + 20, s[1] + o[1] + 10, ref hit);
            Assert.Null(hit);                                    // the row cannot level up yet
            // The experience belongs to the row, which both facilities share, so both can level up
            // from here on.
            m.App.tenantData_[0].paramI_[TenantData.PARAMI_EXP] = 100000;
            S.Proc_updateTouchLvUpTenant(s[0] + o[0] + 20, s[1] + o[1] + 10, ref hit);
            Assert.Same(a, hit);
            // Starting from b makes a wrong hit visible, because a hit would put a in its place.
            Tenant? kept = b;
            S.Proc_updateTouchLvUpTenant(s[0] + o[0] + 200, s[1] + o[1] + 10, ref kept);
            Assert.Same(b, kept);
        }

        /// <summary>
        /// Ten steps outlast both timers: the hold of 2 stops at 0 instead of going negative, and
        /// the opening gate has reached its open state.
        /// </summary>
        [Fact]
        public void A_grounds_step_counts_and_runs_down_the_level_up_hold()
        {
            m.Grid("..");
            S.paramI_[SchoolManager.PARAMI_TENANT_LVUP_NOTDISPINFO_CNT] = 2;
            S.ChangeSchoolGateState(SchoolManager.SCHOOLGATESTATE_CLOSE_TO_OPEN);
            for (int i = 0; i < 10; i++)
            {
                S.Update_main(false);
            }
            Assert.Equal(10, S.paramI_[SchoolManager.PARAMI_STATECNT]);
            Assert.Equal(0, S.paramI_[SchoolManager.PARAMI_TENANT_LVUP_NOTDISPINFO_CNT]);
            Assert.Equal(SchoolManager.SCHOOLGATESTATE_OPEN, S.paramI_[SchoolManager.PARAMI_SCHOOLGATE_STATE]);
        }
    }
}
