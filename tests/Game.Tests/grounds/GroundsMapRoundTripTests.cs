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
using game.screens;

namespace game.tests.grounds
{
    /// <summary>
    /// The grounds map of a club that has played months of its calendar (the season runner, up to each season)
    /// and that a player has built on: facilities, roads, a removal and every floor of the courts' stands in
    /// turn; and the grounds a player lays out on the club screen, with the saves the screen writes of them.
    /// Each state saved, loaded and saved again writes the map-chip block back to the bytes it was loaded from,
    /// with every facility still on its cells.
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

        /// <summary>
        /// The grounds a player lays out on the club screen, its build state's select doing each change (stalls and
        /// a bench placed, a path laid, the stall removed, the bench moved) while the grounds run, and the saves the
        /// player leaves with them: the save key's, the interrupted save of May's end at the fast speed (written
        /// before the season turns) and the save key's again in the summer. Each loads in a fresh game and saves back
        /// the map-chip block it was loaded from, with every facility on its cells.
        /// </summary>
        [Fact]
        public void The_grounds_laid_out_on_the_club_screen_save_back_from_the_saves_the_player_leaves()
        {
            List<(string What, byte[] Record, bool Auto)> saves = new List<(string, byte[], bool)>();
            byte[] system;
            using (PlayHarness play = new PlayHarness(boot: true))
            {
                AppData hub = play.Hub;
                MapMain map = hub.mapMain_;
                string records = Path.Combine(play.Rig.Root, "rs");
                byte[] Stored(int record)
                {
                    hub.WaitSaveWritten();
                    return File.ReadAllBytes(Path.Combine(records, RecordStore.GetFileName(AppData.RS_SYSTEM, record)));
                }
                void Select(int[] cell)
                {
                    PlayHarness.Aim(cell);
                    play.Rig.Frames(1);
                    play.Rig.Press(Canvas.KEY_SELECT);
                }
                void Leave()
                {
                    play.Rig.Press(Canvas.KEY_SOFT2);
                    Assert.True(play.PlayUntil(play.OnClub, 60));
                }
                void SaveKey(string what)
                {
                    play.Rig.Press(Canvas.KEY_SOFT1);
                    Assert.Equal(SubForm.TYPE_SAVE, Assert.IsType<SubForm>(play.Rig.Top).type_);
                    play.Rig.Frames(3);
                    Assert.True(play.PlayUntil(play.OnClub, 60));
                    saves.Add((what, Stored(AppData.RSSYS_SAVE1), false));
                }

                play.StartNewGame();
                hub.AddMoney(100000, UserData.RECORD_ID_BUILD);
                int juiceRow = play.TenantRow("juice"), benchRow = play.TenantRow("bench");
                int[] juice = play.Build("juice");
                int[] bench = play.Build("bench", near: new[] { juice[0] + 4, juice[1] });
                play.Build("takoyaki");

                // a path of four cells on free ground inside the grounds, from its first cell to its last
                int[] from = Enumerable.Range(0, MapMain.MAPCHIP_FIELD_WNUM * MapMain.MAPCHIP_FIELD_HNUM)
                    .Select(i => new[] { i % MapMain.MAPCHIP_FIELD_WNUM, i / MapMain.MAPCHIP_FIELD_WNUM })
                    .First(c => Enumerable.Range(0, 4).All(k => map.Is_inSchool(c[0] + k, c[1]) && !map.IsSchoolBasketCourt_road(c[0] + k, c[1])
                        && map.Get_mapchip(c[0] + k, c[1]) is MapchipMain m && m.tenant_ == null && m.state_ != MapchipMain.STATE_ROAD));
                Assert.True(play.Club.Start_build(play.TenantRow("road")));
                Select(from);
                Select(new[] { from[0] + 3, from[1] });
                Leave();
                Assert.All(Enumerable.Range(0, 4), k => Assert.Equal(MapchipMain.STATE_ROAD, map.Get_mapchip(from[0] + k, from[1])!.state_));

                // the stall removed, the bench moved to a free place a few cells on
                Assert.True(play.Club.Start_build(TenantData.DESTRUCT_TENANTID));
                Select(juice);
                Leave();
                Assert.Equal(0, PlayHarness.Stalls(juiceRow));
                Assert.True(play.Club.Start_build(TenantData.TENANTMOVE_TENANTID));
                Select(bench);
                int[] moved = play.FreeCell(benchRow, new[] { bench[0], bench[1] + 4 });
                play.Rig.Frames(1);
                play.Rig.Press(Canvas.KEY_SELECT);
                Leave();
                Assert.Same(hub.tenantData_[benchRow], map.Get_mapchip(moved[0], moved[1])!.tenant_?.Get_tenantData());
                Assert.Null(map.Get_mapchip(bench[0], bench[1])!.tenant_);
                SaveKey("the save key's in April");

                // on at the fast speed into June: May's end writes its interrupted save with May's chips, then summer comes
                int[] ints = hub.save_!.ints!;
                ints[AppData.SAVEI_GAME_SPEED] = 1;
                Assert.True(play.PlayUntil(() => ints[AppData.SAVEI_MONTH] == 5 && play.OnClub(), 6000), "not in June on the club screen");
                saves.Add(("the interrupted save of May's end", Stored(AppData.RSSYS_AUTO1), true));
                SaveKey("the save key's in June");
                system = Stored(AppData.RSSYS_SYSSAVE);
            }

            // April, May and June: the interrupted save holds May's grass, the save after it June's
            Assert.Equal(new[] { 3, 4, 5 }, saves.Select(s => RoundTrip(system, s.Record, s.Auto, s.What)).ToArray());
        }

        // A save of the club screen loaded into a fresh game as the title continues it and saved again: the same
        // map-chip block (the load lays the chips of the save's season, so a save whose grass is not its month's
        // comes back other), every facility on the cells it stood on; the save's month.
        private static int RoundTrip(byte[] system, byte[] record, bool auto, string what)
        {
            using RulesRig rules = new RulesRig();
            AppData hub = rules.Hub;
            int number = AppData.SaveRecordOf(0, auto);
            Directory.CreateDirectory(rules.Records);
            File.WriteAllBytes(Path.Combine(rules.Records, RecordStore.GetFileName(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE)), system);
            File.WriteAllBytes(Path.Combine(rules.Records, RecordStore.GetFileName(AppData.RS_SYSTEM, number)), record);
            Assert.True(hub.LoadSystem());
            hub.LoadGame(0, auto);
            byte[] loaded = (byte[])hub.save_!.bins![AppData.SAVEB_MAPCHIPMAIN]!.Clone();
            string[] facilities = Facilities();

            hub.SetSavePlace(UserData.GetInstance().savePlace_);
            hub.SaveGame(auto, true);
            byte[] again = hub.save_!.bins![AppData.SAVEB_MAPCHIPMAIN]!;
            Assert.True(loaded.SequenceEqual(again), "the grounds map of " + what + " saved back other bytes: " + FirstDifference(loaded, again));
            hub.LoadGame(0, auto);
            Assert.Equal(facilities, Facilities());
            return hub.save_!.ints![AppData.SAVEI_MONTH];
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
