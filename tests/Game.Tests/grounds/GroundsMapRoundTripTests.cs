using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using game.tests.match;
using game.tests.support;
using tools.match;
using venmar.util;
using Xunit;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;

namespace game.tests.grounds
{
    /// <summary>
    /// The grounds map of a club that has played months of its calendar (the season runner, up to each season)
    /// and that a player has built on: facilities, roads, a removal and every floor of the courts' stands in
    /// turn. Each state saved, loaded and saved again writes the map-chip block back to the bytes it was loaded
    /// from, with every facility still on its cells.
    /// </summary>
    [Collection("DataTables")]
    public sealed class GroundsMapRoundTripTests
    {
        private static readonly string[] FACILITIES = { "juice", "takoyaki", "ramen", "icecream", "bench", "flower", "tree", "fountain", "vending", "minigoal" };

        [Theory]
        [InlineData(1, 2)]  // June: summer
        [InlineData(2, 5)]  // September: autumn
        [InlineData(3, 8)]  // December: winter
        [InlineData(4, 11)] // March: spring
        public void The_grounds_map_a_player_built_on_saves_back_to_the_bytes_it_was_loaded_from_in_every_season(long seed, int months)
        {
            using RulesRig rules = new RulesRig();
            AppData hub = rules.Hub;
            HeadlessMatch.LoadTables(MatchScope.ReadContent);
            HeadlessSeason.LoadEvents(MatchScope.ReadContent);
            Assert.True(SeasonCommand.Open_records(TextWriter.Null));
            new HeadlessSeason(MatchScope.ReadContent).Play(0, seed, months);
            Assert.Equal(AppData.Get_season((3 + months) % Season.MONTH_NUM), hub.Get_season());

            // what a player builds on the grounds the season run leaves alone
            Random random = new Random((int)seed);
            hub.AddMoney(100000, UserData.RECORD_ID_BUILD);
            List<int[]> built = new List<int[]>();
            for (int i = 0; i < 6; i++)
            {
                int[]? at = Build(hub, random, FACILITIES[random.Next(FACILITIES.Length)]);
                if (at != null)
                {
                    built.Add(at);
                }
            }
            Assert.True(built.Count >= 3, "only " + built.Count + " facilities found room");
            for (int i = 0; i < 3; i++)
            {
                Pave(hub, random, hub.tenantData_.First(t => t.tag_ == (i == 1 ? "brick" : "road")).id_);
            }
            Assert.True(TenantData.Remove_tenant(built[0]));
            RoundTrip(hub, "after the builds");

            // every floor of the stands' court, each applied at once as the facility information applies it
            foreach (CoatGroundData floor in hub.coatGroundData_.Where(d => d.placeId_ == CoatGroundData.PLACEID_MAIN))
            {
                GuestSeat stands = SchoolManager.GetInstance().guestSeatList_.ElementAt(0);
                stands.Set_coatGroundDataId(floor.id_);
                stands.Proc_upcateOutCoat();
                RoundTrip(hub, "the " + floor.tag_ + " floor");
            }
        }

        // A facility of the row on the first free place from a random cell of the grounds, paid as the build menu pays it.
        private static int[]? Build(AppData hub, Random random, string tag)
        {
            TenantData row = hub.tenantData_.First(t => t.tag_ == tag);
            MapMain map = hub.mapMain_;
            int w = MapMain.MAPCHIP_FIELD_WNUM, h = MapMain.MAPCHIP_FIELD_HNUM;
            int start = random.Next(w * h);
            for (int k = 0; k < w * h; k++)
            {
                int[] at = { (start + k) % w, (start + k) / w % h };
                if (map.Is_inSchool(at[0], at[1]) && map.Check_buildTenant(at, row, 0, null) == null)
                {
                    TenantData.Place_tenant(at, row.id_, 0);
                    return at;
                }
            }
            return null;
        }

        // A line of road from a random cell inside the grounds, the map worked out again as the club screen does.
        private static void Pave(AppData hub, Random random, int roadRow)
        {
            MapMain map = hub.mapMain_;
            int w = MapMain.MAPCHIP_FIELD_WNUM, h = MapMain.MAPCHIP_FIELD_HNUM;
            int x, y;
            do
            {
                x = random.Next(w);
                y = random.Next(h);
            }
            while (!map.Is_inSchool(x, y));
            TenantData.BuildRoadFirstSelect(new[] { x, y });
            int length = random.Next(2, 8);
            TenantData.Place_road(random.Next(2) == 0 ? new[] { Math.Min(w - 1, x + length), y } : new[] { x, Math.Min(h - 1, y + length) }, roadRow);
            map.Update_mapchipBaseInfo(false, null);
        }

        // The club saved from the club screen, loaded as the title continues it and saved again: the same map-chip
        // block, and every facility on the cells it stood on.
        private static void RoundTrip(AppData hub, string what)
        {
            hub.SetSavePlace(UserData.SAVEPLACE_MAIN);
            hub.SaveGame(false, true);
            byte[] saved = (byte[])hub.save_!.bins![AppData.SAVEB_MAPCHIPMAIN]!.Clone();
            string[] facilities = Facilities();

            hub.LoadGame(0, false);
            Assert.Equal(facilities, Facilities());
            hub.SaveGame(false, true);
            byte[] again = hub.save_!.bins![AppData.SAVEB_MAPCHIPMAIN]!;
            Assert.True(saved.SequenceEqual(again), "the grounds map " + what + " saved back other bytes: " + FirstDifference(saved, again));
        }

        // Each facility: its row, its base cell and the cells that name it.
        private static string[] Facilities()
        {
            Vector<Tenant> list = SchoolManager.GetInstance().tenantList_;
            return Enumerable.Range(0, list.Size()).Select(i => list.ElementAt(i)).Select(t => t.Get_tenantData()?.tag_ + " at " + t.mapchips_[0].address_[0] + "," + t.mapchips_[0].address_[1]
                + " on " + t.mapchips_.Count(c => ReferenceEquals(c.tenant_, t)) + " of " + t.mapchips_.Length + " cells").ToArray();
        }

        // The cell of the first differing byte (each cell's record is 56 bytes, rows from addressY 0) and the field it falls in.
        private static string FirstDifference(byte[] a, byte[] b)
        {
            int i = 0;
            while (i < a.Length && i < b.Length && a[i] == b[i])
            {
                i++;
            }
            const int RECORD = 4 * 5 + 2 * 3 + 4 + 2 + 4 * MapchipMain.PARAMI_MAX;
            int cell = i / RECORD;
            return "cell (" + cell % MapMain.MAPCHIP_FIELD_WNUM + ", " + cell / MapMain.MAPCHIP_FIELD_WNUM + ") byte " + i % RECORD + " of its record";
        }
    }
}
