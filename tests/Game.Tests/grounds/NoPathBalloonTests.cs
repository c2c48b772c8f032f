using System.Collections.Generic;
using System.Linq;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.screens;

namespace game.tests.grounds
{
    /// <summary>
    /// The no-path balloon on the committed grounds of a new game, with the takoyaki stall put where the
    /// recorded new game puts it (the first free cell by the view: the path cell right of the lower bench):
    /// over a month of visitors the balloon stands only on facilities no walker can reach.
    /// </summary>
    [Collection("DataTables")]
    public sealed class NoPathBalloonTests
    {
        // a walker's route from the visitors' entrance to any cell of the facility
        private static bool Reachable(Tenant t)
        {
            int[][] goals = Enumerable.Range(0, t.Get_tenantInAddressList().Size()).Select(k => t.Get_tenantInAddressList().ElementAt(k)).ToArray();
            return RouteSearch.GetInstance().RouteSearchMain(null, MapMain.APPEAR_POINT_LIST_FRONT.ElementAt(0), goals, 0) != null;
        }

        [Fact]
        public void A_stall_on_the_road_sells_without_the_balloon_which_stays_on_the_bench_it_walls_in()
        {
            using VisitScope v = new VisitScope();
            Tenant bench = v.Facilities.Single(t => t.Get_tenantData()!.tag_ == "bench" && t.address_[0] == 14 && t.address_[1] == 10);
            Assert.False(bench.Check_flag(Tenant.FLAG_NOTROUTE));
            int row = v.Row("takoyaki");
            Tenant stall = TenantData.Build(new[] { 15, 10 }, row, v.App.tenantData_[row].Get_defaultDispDirect(), false, false);
            v.Map_refresh();

            int month = Season.WEEK_TIME / AppData.FRAME_TIME1 * Season.WEEK_NUM;
            int stock = stall.Get_stock();
            HashSet<string> misplaced = new HashSet<string>();
            bool stallMarked = false;
            v.Steps(month, step =>
            {
                stallMarked |= stall.Get_stayMarkType() == FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE;
                if (step % 400 != 0) return;
                foreach (Tenant t in v.Facilities.Where(t => t.Get_stayMarkType() == FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE && Reachable(t)))
                {
                    misplaced.Add(t.Get_tenantData()!.tag_ + " at " + t.address_[0] + ", " + t.address_[1]);
                }
            });

            Assert.True(stall.Get_stock() < stock || stall.Get_record() > 0, "nobody bought from the stall");
            Assert.False(stallMarked);
            Assert.Empty(misplaced);
            // the bench's one open side faced that path cell: it is walled in, and says so
            Assert.False(Reachable(bench));
            Assert.Equal(FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE, bench.Get_stayMarkType());
        }

        // The hint to connect a path to the shop's entrance follows the first juice stand's path: built where the
        // recorded new game builds it, on the path beside the lower bench, the stand is reached and the hint has
        // nothing to ask (the bench it walls in is no shop); built on the grass at the bench's back, it asks until
        // the stand is taken away again. Its balloon names the facility that has no path.
        [Fact]
        public void The_path_hint_asks_only_while_the_juice_stand_has_no_path_and_the_balloon_names_the_facility()
        {
            using VisitScope v = new VisitScope();
            TutorialData hint = v.App.tutorialData_.Single(t => t.explain_ == "お店の入口まで<co=0000FF>道</co>をつなげましょう");
            int juice = v.Row("juice");
            Tenant bench = v.Facilities.Single(t => t.Get_tenantData()!.tag_ == "bench" && t.address_[0] == 14 && t.address_[1] == 10);
            Tenant stand = TenantData.Build(new[] { 15, 10 }, juice, v.App.tenantData_[juice].Get_defaultDispDirect(), false, false);
            v.Map_refresh();
            TenantData.Proc_updateExistInfo();
            Assert.True(v.App.CheckTermScript(hint.termsScript_discover_));
            Assert.True(Reachable(stand));
            Assert.True(v.App.CheckTermScript(hint.termsScript_finish_));
            Assert.True(bench.Check_flag(Tenant.FLAG_NOTROUTE));
            Assert.Equal(Texts.LT(FacilityView.FUKIDASHI_NOTROUTE, Texts.LT(bench.Get_tenantData()!.name_)), bench.Get_notRouteText());
            Assert.Contains("ベンチ", bench.Get_notRouteText());

            TenantData.DestructTenant(new[] { 15, 10 }, false);
            Tenant lost = TenantData.Build(new[] { 13, 10 }, juice, v.App.tenantData_[juice].Get_defaultDispDirect(), false, false);
            v.Map_refresh();
            Assert.False(Reachable(lost));
            Assert.False(v.App.CheckTermScript(hint.termsScript_finish_));
            TenantData.DestructTenant(new[] { 13, 10 }, false);
            v.Map_refresh();
            Assert.True(v.App.CheckTermScript(hint.termsScript_finish_));
        }

        // The walled-in bench's balloon goes away once a road reaches it again: the stall taken away and its cell
        // paved, the map's change finds the bench's path, and a month on the balloon has not come back.
        [Fact]
        public void The_no_path_balloon_goes_away_once_a_road_reaches_the_facility_again()
        {
            using VisitScope v = new VisitScope();
            Tenant bench = v.Facilities.Single(t => t.Get_tenantData()!.tag_ == "bench" && t.address_[0] == 14 && t.address_[1] == 10);
            int row = v.Row("takoyaki");
            TenantData.Build(new[] { 15, 10 }, row, v.App.tenantData_[row].Get_defaultDispDirect(), false, false);
            v.Map_refresh();
            Assert.Equal(FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE, bench.Get_stayMarkType());

            TenantData.DestructTenant(new[] { 15, 10 }, false);
            TenantData.BuildRoadFirstSelect(new[] { 15, 10 });
            Assert.Equal(1, TenantData.Proc_buildRoad(new[] { 15, 10 }, v.Row("road")));
            Assert.True(Reachable(bench));
            Assert.False(bench.Check_flag(Tenant.FLAG_NOTROUTE));
            Assert.NotEqual(FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE, bench.Get_stayMarkType());
            v.Steps(Season.WEEK_TIME / AppData.FRAME_TIME1 * Season.WEEK_NUM, _ =>
                Assert.NotEqual(FacilityView.TENANTEFFECT_STAY_TYPE_NOTROUTE, bench.Get_stayMarkType()));
        }
    }
}
