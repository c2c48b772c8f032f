using System;
using System.Collections.Generic;
using System.Linq;
using game.tests.support;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.grounds
{
    /// <summary>
    /// The committed club grounds of a new game with the game's own tables, a seeded random source, the
    /// visitors let in (the club flag, every visitor type available) and a fan count, ready to run grounds
    /// steps headless; every class-wide grounds state goes back afterwards.
    /// </summary>
    public sealed class VisitScope : IDisposable
    {
        public readonly MapScope M = new MapScope();
        public AppData App => M.App;
        public SchoolManager School => M.School;
        public UserData Club => UserData.GetInstance();

        public VisitScope(long seed = 7, int fans = 60000)
        {
            M.ContentTables();
            M.Map.Init();
            M.Map.LoadMap(MapScope.ContentMap(), "mapMain01.gmap");
            GameUtil.SetSeed(seed);
            Club.memberPlayerDataList_.RemoveAllElements();
            Club.fanParam_[UserData.FANPARAMID_FAN] = fans;
            Club.On_gameFlag(UserData.GAMEFLAG_GUESTAPPEAR_OK);
            foreach (GuestData g in App.guestData_)
            {
                g.state_ = BaseData.STATE_FINDED;
            }
        }

        /// <summary>
        /// The demonstration's grounds: the first court's bench stands laid, and stalls by the paths (the
        /// takoyaki stall, the crepe stall, and an ice-cream stall with stock for two portions).
        /// </summary>
        public void Stalls()
        {
            School.Build_basketCoart(0, GuestSeat.SEATTYPE_BENCH, false);
            TenantData.Build(new[] { 17, 11 }, Row("takoyaki"), 1, false, false);
            TenantData.Build(new[] { 13, 17 }, Row("crepe"), 0, false, false);
            Tenant ice = TenantData.Build(new[] { 21, 12 }, Row("icecream"), 0, false, false);
            ice.param_.ints![Tenant.PARAMI_STOCK] = 2;
            Map_refresh();
        }

        public int Row(string tag) => Array.FindIndex(App.tenantData_, r => r.tag_ == tag);

        /// <summary>
        /// Takes the practice areas off the grounds (their record comes with the practice work): the facilities
        /// and stands keep no link to them.
        /// </summary>
        public void Without_areas()
        {
            foreach (Tenant t in Facilities)
            {
                t.tArea_ = null;
            }
            School.tAreaList_.RemoveAllElements();
            foreach (Player p in Characters)
            {
                p.tArea_ = null;
            }
        }

        public void Dispose()
        {
            GameUtil.SetSeed(Environment.TickCount);
            M.Dispose();
        }

        /// <summary>The map's derived information and routes again, after cells or facilities changed.</summary>
        public void Map_refresh() => M.Map.Update_mapchipBaseInfo(false, null);

        /// <summary>Runs n grounds steps (without the tutorial), calling watch after each.</summary>
        public void Steps(int n, Action<int>? watch = null)
        {
            for (int i = 0; i < n; i++)
            {
                School.Update_main(false);
                watch?.Invoke(i);
            }
        }

        public IEnumerable<Player> Characters => Enumerable.Range(0, School.playerList_.Size()).Select(i => School.playerList_.ElementAt(i));

        public IEnumerable<Tenant> Facilities => Enumerable.Range(0, School.tenantList_.Size()).Select(i => School.tenantList_.ElementAt(i));

        public Tenant Facility(string tag) => Facilities.First(t => t.Get_tenantData()!.tag_ == tag);
    }
}
