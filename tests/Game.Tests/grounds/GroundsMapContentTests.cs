/*
 * Checks what the real loader lays out from the shipped grounds map, and that the tools which
 * write and pack that map agree with it. xUnit makes a new instance for each test, so the
 * constructor loads tables and map afresh and Dispose ends the scope afterwards. The tests read
 * the result through m.Map, m.School, m.App and static lists of MapMain; the DataTables collection
 * keeps them from running beside other tests of that collection, which share such static state.
 */
using System.IO;
using System.Linq;
using game.tests.content;
using game.tests.support;
using tools.maps;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.grounds
{
    /// <summary>The committed club grounds map, loaded with the game's own tables as a new game loads it.</summary>
    [Collection("DataTables")]
    public class GroundsMapContentTests : System.IDisposable
    {
        private readonly MapScope m = new MapScope();

        public GroundsMapContentTests()
        {
            // The tables come first, because loading checks the map's chip ids against the chip
            // table.
            m.ContentTables();
            m.Map.Init();
            m.Map.LoadMap(MapScope.ContentMap(), "mapMain01.gmap");
        }

        public void Dispose()
        {
            m.Dispose();
        }

        [Fact]
        public void The_map_loads_with_its_gate_bases_and_facilities()
        {
            // The lists are flattened to x, y in turn, so the gate's first cell is (15, 4) and its
            // second (16, 4).
            Assert.Equal(new[] { 15, 4, 16, 4 }, MapScope_List(m.Map.greetAddressList_));
            Assert.Equal(new[] { 28, 20, 10, 3 }, MapScope_List(m.Map.extendBaseAddressList_));
            Assert.Equal(new[] { 15, 1 }, MapMain.APPEAR_POINT_LIST_FRONT.ElementAt(0));
            string[] tags = Enumerable.Range(0, m.School.tenantList_.Size()).Select(i => m.School.tenantList_.ElementAt(i).Get_tenantData()!.tag_).ToArray();
            Assert.Contains("school", tags);
            Assert.Equal(2, tags.Count(t => t == "practice"));
        }

        [Fact]
        public void Every_facility_that_characters_use_can_be_reached_from_the_street()
        {
            for (int i = 0; i < m.School.tenantList_.Size(); i++)
            {
                Tenant t = m.School.tenantList_.ElementAt(i);
                TenantData row = t.Get_tenantData()!;
                bool noRoute = (t.param_.ints![Tenant.PARAMI_FLAG] & Tenant.FLAG_NOTROUTE) != 0;
                // An implication: a facility without a route passes only if its row carries
                // FLAG_NOTDISP_NOTROUTE. The school has its own check after the loop.
                Assert.True(!noRoute || row.Check(TenantData.FLAG_NOTDISP_NOTROUTE), row.tag_ + " at " + t.address_[0] + "," + t.address_[1] + " has no route");
            }
            Assert.False(m.School.Is_school_notRoute());
        }

        [Fact]
        public void The_committed_map_is_what_the_map_maker_writes_and_the_builder_packs_it_where_the_game_reads_it()
        {
            // The texts must match to the character, so a hand edit of the map, or a change to the
            // maker without writing the map again, fails here.
            Assert.Equal(GroundsMapMaker.Make(Repo.Content), File.ReadAllText(Path.Combine(Repo.Content, "maps", GroundsMapMaker.FileName)));
            Assert.Equal(MapArchive.FileName, AppData.RSFILENAMES[AppData.RSRES_MAP] + ".dat");
            byte[] archive = JarPacker.Pack(MapArchive.Entries(Repo.Content));
            using JarInflater jar = new JarInflater(archive);
            // Reading back by the game's own entry name proves the name as well as the bytes.
            Assert.Equal(MapScope.ContentMap(), jar.GetData(MapMain.MAP_FILE_NAME + MapMain.MAP_FILE_EXT));
        }

        [Fact]
        public void Every_site_extension_covers_forest_on_the_map_and_the_second_court_lies_in_its_own()
        {
            foreach (ExtendData e in m.App.extendData_)
            {
                var cells = e.Get_extendAddressList();
                Assert.Equal(e.extendW_ * e.extendH_, cells.Count);
                // A listed cell off the map would give a null chip and fail here too.
                Assert.All(cells, a => Assert.True(m.App.GetMapchipMain(a[0], a[1])!.GetMapchipMainData()!.Is_schoolOutTree(), e.name_ + " at " + a[0] + "," + a[1]));
            }
            int[] p = m.School.paramI_;
            ExtendData court = m.App.extendData_.Single(e => e.Check(ExtendData.FLAG_NEXT_BASKETCOURT));
            int sx = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AX], sy = p[SchoolManager.PARAMI_SECOND_BASKETCOURT_AY];
            // Two opposite corners of a block 7 cells wide and 8 high, reaching down in y from the
            // stored cell; in a rectangular area they vouch for the cells between. Single above
            // also demands exactly one extension with the court flag.
            Assert.True(court.Is_inArea(sx, sy) && court.Is_inArea(sx + 6, sy - 7), "the second court's cells lie in " + court.name_);
        }

        [Fact]
        public void The_grounds_are_fenced_open_at_the_gate_and_leave_room_to_build()
        {
            MapchipMain?[][] rows = m.App.mapchipMain_!;
            int[] g = m.Map.greetAddressList_.ElementAt(0);
            // The fence is looked for one row below the gate cells: gate y 4 gives row 3. Cells
            // outside the grounds are skipped.
            int front = g[1] - 1;
            for (int x = 0; x < rows[front].Length; x++)
            {
                MapchipMain cell = rows[front][x]!;
                if (cell.paramI_[MapchipMain.PARAMI_INSCHOOLINFO] != 1)
                {
                    continue;
                }
                // With the gate at x 15 the opening is x 14 to 17; there bit 4 of the fence flag
                // must be clear, and on the row's other grounds cells it must be set.
                bool opening = x >= g[0] - 1 && x <= g[0] + 2;
                Assert.Equal(!opening, (cell.paramI_[MapchipMain.PARAMI_FENCE_FLAG] & 4) != 0);
            }
            // A free cell has no facility and no road, and shares its season chip type with the
            // ground chip, so other ground kinds are not counted.
            int grass = rows.SelectMany(r => r).Count(c => c!.paramI_[MapchipMain.PARAMI_INSCHOOLINFO] == 1 && c.tenant_ == null
                && c.state_ != MapchipMain.STATE_ROAD && c.GetMapchipMainData()!.seasonMapchipType_ == MapchipMainData.data_school_loadMap_ground!.seasonMapchipType_);
            Assert.True(grass >= 150, grass + " free cells of grass");
        }

        private static int[] MapScope_List(Vector<int[]> v) => Enumerable.Range(0, v.Size()).SelectMany(i => v.ElementAt(i)).ToArray();
    }
}
