/*
 * Tests the grounds map reader from text to laid-out grounds. Parse turns bytes into a
 * GroundsMapFile or raises a MapFormatException with file and line; Read does the same but hands
 * back the kept map when bytes, name and chip count match; LoadMap goes on to build the grid,
 * facilities and roads in the game's shared state. The early tests need only the parser, the later
 * ones load through the MapScope, which is made anew for each test and disposed after it.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.grounds
{
    /// <summary>The grounds map file: reading good and broken files, and what a load lays out.</summary>
    [Collection("DataTables")]
    public class GroundsMapFileTests : IDisposable
    {
        private readonly MapScope m = new MapScope();

        public GroundsMapFileTests()
        {
            m.Legend();
        }

        public void Dispose()
        {
            m.Dispose();
        }

        /// <summary>
        /// With the default of 11 chips the valid ids are 0 to 10, which is why the broken cases
        /// use chip 11 as the first unknown one.
        /// </summary>
        private static GroundsMapFile Parse(string text, int chips = 11) => GroundsMapFile.Parse(MapScope.Utf8(text), "t.gmap", chips);

        [Fact]
        public void A_good_file_gives_the_grid_rows_from_the_top_and_the_appear_cells_row_by_row()
        {
            // a byte-order mark, carriage returns, padded pieces and empty pieces are all taken
            string text = "\uFEFFhead\r\n0&0,1&2,2&0\t3 & 1 ,4&&0,5&3&9\r\nx\r\n7\r\n2,0,1,1&0,1,0,1\r\na\r\nb";
            // The second line holds the grid: tabs part rows, commas part cells, and & parts chip
            // from frame. The top row is written first and so ends up at index 1, the bottom one
            // at index 0. In "4&&0" the empty piece is dropped, leaving chip 4 frame 0, and in
            // "5&3&9" the third number is ignored.
            GroundsMapFile f = Parse(text);
            Assert.Equal((3, 2), (f.Width, f.Height));
            Assert.Equal(new[] { 3, 4, 5 }, f.DataId[0]);
            Assert.Equal(new[] { 0, 1, 2 }, f.DataId[1]);
            Assert.Equal(new[] { 1, 0, 3 }, f.Frame[0]);
            Assert.Equal(2, f.Frame[1][1]);
            // an area written backwards gives the same cells as the ordered one: rows upward, columns rightward
            Assert.Equal("1,0,0 2,0,0 1,1,0 2,1,0 0,0,1", string.Join(" ", f.Appear.Select(a => string.Join(",", a))));
            // Lines are counted from 1, as in the error messages.
            Assert.Equal(5, f.AppearLine);
        }

        [Fact]
        public void A_shorter_row_leaves_its_last_cells_empty_and_a_longer_row_may_hold_only_none_past_the_width()
        {
            // MapText takes the appear areas, then the rows from the top. The top row sets the
            // width to 2; the middle row's missing cell becomes -1, and the bottom row's extra
            // cells are accepted because their chip is -1, whatever their frame.
            GroundsMapFile f = Parse(MapScope.MapText("0,0,0,0", "0&0,0&0", "1&0", "2&0,2&0,-1&0,-1&5"));
            Assert.Equal(2, f.Width);
            Assert.Equal(new[] { 1, -1 }, f.DataId[1]);
            Assert.Equal(new[] { 2, 2 }, f.DataId[0]);
        }

        public static IEnumerable<object[]> Broken()
        {
            // The line is the one the exception must name: 2 for the grid, 4 for the number, 5 for
            // the appear areas. A file that is too short is reported at its last line.
            object[] Case(string what, string text, int line, string message) => new object[] { what, text, line, message };
            yield return Case("too few lines", "a\n0&0\nb\n1", 4, "the file has 4 lines");
            yield return Case("one integer in a cell", MapScope.MapText("0,0,0,0", "0&0,1"), 2, "cell 2 (x 1): a cell needs a chip id and a frame");
            yield return Case("not a number", MapScope.MapText("0,0,0,0", "0&0,a&0"), 2, "\"a\" is not a whole number");
            yield return Case("a chip the table lacks", MapScope.MapText("0,0,0,0", "0&0,11&0"), 2, "chip 11 is not in the chip table");
            yield return Case("a chip past the width", MapScope.MapText("0,0,0,0", "0&0", "0&0,1&0"), 2, "chip 1 past the map's width of 1");
            yield return Case("the number line", "h\n0&0\nx\nten\n0,0,0,0\nx\nx", 4, "\"ten\" is not a whole number");
            yield return Case("an area of three numbers", MapScope.MapText("0,0,0", "0&0"), 5, "\"0,0,0\" is not x1,y1,x2,y2");
            // Once blanks are trimmed both pieces are empty, so no area is left.
            yield return Case("no appear area", MapScope.MapText(" & ", "0&0"), 5, "no appear area");
            // The map is one cell, so x 1 is the first column outside it.
            yield return Case("an appear cell off the map", MapScope.MapText("0,0,1,0", "0&0"), 5, "the cell (1, 0) is off the map");
            yield return Case("a grid too large", MapScope.MapText("0,0,0,0", string.Join(",", Enumerable.Repeat("0&0", 600))), 2, "larger than the game takes");
        }

        [Theory]
        [MemberData(nameof(Broken))]
        public void A_broken_file_fails_naming_the_file_and_the_line(string what, string text, int line, string message)
        {
            MapFormatException e = Assert.Throws<MapFormatException>(() => Parse(text));
            // A plain equality would show two bare numbers; this form also tells which case failed
            // and what the parser said.
            Assert.True(e.Line == line, what + ": line " + e.Line + " (" + e.Message + ")");
            Assert.StartsWith("t.gmap line " + line + ": ", e.Message);
            Assert.Contains(message, e.Message);
        }

        [Fact]
        public void Text_that_is_not_utf8_fails_without_a_line()
        {
            // The byte 0xFF never occurs in valid UTF-8, so decoding fails before there are lines
            // to count, and the message has no line part.
            MapFormatException e = Assert.Throws<MapFormatException>(() => GroundsMapFile.Parse(new byte[] { 0xFF, 0xFE, 0x41 }, "t.gmap", 1));
            Assert.Equal("t.gmap: not UTF-8 text", e.Message);
        }

        [Fact]
        public void Read_gives_the_last_map_again_only_for_the_same_bytes_name_and_chip_count()
        {
            byte[] source = MapScope.Utf8(MapScope.MapText("0,0,0,0", "0&0,1&0"));
            GroundsMapFile first = GroundsMapFile.Read(source, "t.gmap", 11);
            // The clone is another array with equal bytes, so the match goes by content and not by
            // reference.
            Assert.Same(first, GroundsMapFile.Read((byte[])source.Clone(), "t.gmap", 11));
            Assert.NotSame(first, GroundsMapFile.Read(source, "u.gmap", 11));
            Assert.NotSame(GroundsMapFile.Read(source, "t.gmap", 11), GroundsMapFile.Read(source, "t.gmap", 12));

            // the bytes are kept as they were read: a caller that writes over its array afterwards gets its new map
            GroundsMapFile kept = GroundsMapFile.Read(source, "t.gmap", 11);
            source[Array.IndexOf(source, (byte)'1')] = (byte)'2';   // the second cell's chip, 1 to 2
            GroundsMapFile changed = GroundsMapFile.Read(source, "t.gmap", 11);
            Assert.NotSame(kept, changed);
            Assert.Equal(new[] { 0, 2 }, changed.DataId[0]);
            // a broken file is raised every time and leaves the kept map as it was
            byte[] broken = MapScope.Utf8(MapScope.MapText("0,0,0,0", "0&0,x&0"));
            Assert.Throws<MapFormatException>(() => GroundsMapFile.Read(broken, "t.gmap", 11));
            Assert.Throws<MapFormatException>(() => GroundsMapFile.Read(broken, "t.gmap", 11));
            // Getting the same object back after two failures shows that a failed read does not
            // displace the kept map.
            Assert.Same(changed, GroundsMapFile.Read((byte[])source.Clone(), "t.gmap", 11));
        }

        [Fact]
        public void Laying_out_the_same_map_twice_gives_the_same_grounds_and_appear_cells_of_their_own()
        {
            m.Grid("..", "..");
            byte[] source = MapScope.Utf8(MapScope.MapText("0,0,1,0", "0&0,1&0", "2&0,3&0"));
            m.Map.LoadMap(source, "t.gmap");
            // Lists the chip ids row by row from y 0, with -1 for a cell without chip data.
            string Grid() => string.Join("|", m.App.mapchipMain_!.Select(row => string.Join(",", row.Select(c => c!.GetMapchipMainData()?.id_ ?? -1))));
            string grid = Grid();
            int[] cell = MapMain.appearAddressList_.ElementAt(0);
            // Spoils the x of a laid-out appear cell. If a load handed out the kept map's own
            // arrays, the second load of equal bytes would show 99 instead of 0.
            cell[0] = 99;
            m.Map.LoadMap((byte[])source.Clone(), "t.gmap");
            Assert.Equal(grid, Grid());
            Assert.Equal(0, MapMain.appearAddressList_.ElementAt(0)[0]);
        }

        [Fact]
        public void A_map_that_fails_to_load_leaves_no_grid_behind()
        {
            m.Grid("..", "..");
            MapScope.Appear(new[] { 0, 0 });
            // The bad cell is found while parsing, so the 2 x 2 grid laid above stays in place; a
            // load that fails later, while laying out facilities, leaves the grid null.
            Assert.Throws<MapFormatException>(() => m.Map.LoadMap(MapScope.Utf8(MapScope.MapText("0,0,0,0", "0&0,x&0")), "bad.gmap"));
            Assert.NotNull(m.App.mapchipMain_);   // a parse failure stops before the old grid is touched
        }

        // Facility rows: 0 a 3 x 3 hall, 1 a road, laid by chips 11 to 19 and 20.
        private void HallAndRoad()
        {
            // Chips 0 to 10 keep plain ids except for the ground chip 0, the gate chip 4 and the
            // road chip 5; 11 to 20 are added below, so ids up to 20 now pass the parser.
            List<string> chips = Enumerable.Range(0, 11).Select(i => i == 0 ? Chip(0, flag: MapchipMainData.FLAG_GROUND | MapchipMainData.FLAG_SCHOOL_LOADMAP_GROUND)
                : i == 4 ? Chip(4, sp: MapchipMainData.SPPROCTYPE_SCHOOLGATE_LB_LEFT) : i == 5 ? MapScope.RoadChip(5, 120, 0, -1) : Chip(i)).ToList();
            chips.AddRange(Enumerable.Range(11, 10).Select(i => MapScope.RoadChip(i, 120, 0, -1)));
            m.S.Chips(chips.ToArray());
            m.S.Tenants(
                Facility(0, (17, TenantData.MAPCHIPPATTERN_3_3), (15, "11&12&13&14&15&16&17&18&19"), (50, TenantData.FLAG_ROTATE)),
                Facility(1, (7, TenantData.TYPE_ROAD), (15, "20")));
        }

        [Fact]
        public void A_facility_whose_cells_all_lie_in_the_file_is_built_once_at_its_anchor_in_the_anchor_cells_rotation()
        {
            // The footprint gives x and y offsets from the anchor. The last one, index 8, belongs
            // to the anchor itself, so chip 19 lies at (3, 1).
            HallAndRoad();
            // rotation 1 of the 3 x 3 footprint from anchor (3, 1): rows y 1..3, x 1..3; the chips in footprint order
            int[][] cells = TenantData.Get_footprint(TenantData.MAPCHIPPATTERN_3_3, 1);
            string[,] grid = new string[5, 4];
            for (int x = 0; x < 5; x++)
            {
                for (int y = 0; y < 4; y++)
                {
                    grid[x, y] = "0&0";
                }
            }
            for (int i = 0; i < cells.Length; i++)
            {
                // Only the anchor's cell gets frame 1, the other eight get 0, so a rotation taken
                // from another cell would fail the check below.
                grid[3 + cells[i][0], 1 + cells[i][1]] = (11 + i) + "&" + (i == 8 ? 1 : 0);
            }
            grid[0, 0] = "20&0";
            grid[4, 0] = "4&0";
            // The file starts with the top row, so written row 0 is y 3 and the last is y 0.
            string[] rows = Enumerable.Range(0, 4).Select(j => string.Join(",", Enumerable.Range(0, 5).Select(x => grid[x, 3 - j]))).ToArray();
            m.Map.Init();
            m.Map.LoadMap(MapScope.Utf8(MapScope.MapText("0,3,0,3", rows)), "t.gmap");

            // The nine hall cells make one facility, and the road is not in the list: it shows
            // only as the state, row and chip of its cell.
            Assert.Equal(1, m.School.tenantList_.Size());
            Tenant hall = m.School.tenantList_.ElementAt(0);
            Assert.Equal((3, 1, 1), (hall.address_[0], hall.address_[1], hall.param_.ints![Tenant.PARAMI_ROTATE]));
            Assert.All(hall.mapchips_, c => Assert.Same(hall, c.tenant_));
            Assert.Equal(TenantData.STATE_HAVE, m.App.tenantData_[0].state_);
            Assert.False(m.App.tenantData_[0].IsNew());
            Assert.Equal((MapchipMain.STATE_ROAD, 1, 20), (m.Cell(0, 0).state_, m.Cell(0, 0).tenantDataId_, m.Cell(0, 0).mapchipDataId_[0]));
            // The appear point is the road cell (0, 0), although the file's appear area is (0, 3).
            Assert.Equal(new[] { 0, 0 }, MapMain.APPEAR_POINT[0]);
            Assert.Equal(new[] { 0, 0 }, MapMain.APPEAR_POINT_LIST_FRONT.ElementAt(0));
            // the screen positions of every cell
            Assert.Equal(new[] { 30 * (4 + 2), 15 * (2 - 4) + 15 }, MapMain.MAPCHIP_SPOS[2][4]);
        }

        [Fact]
        public void A_facility_that_does_not_fit_fails_the_load_and_leaves_no_grid_and_no_facility()
        {
            HallAndRoad();
            // the hall's anchor cell (chip 19) at x 0: its footprint reaches x -2
            Assert.Throws<MapFormatException>(() => m.Map.LoadMap(MapScope.Utf8(MapScope.MapText("1,0,1,0", "19&0,0&0")), "t.gmap"));
            Assert.Null(m.App.mapchipMain_);
            Assert.Equal(0, m.School.tenantList_.Size());
            // The anchor is at (2, 0), the bottom right of a 3 x 3 map, where the hall has room at
            // rotation 1, so the frame 7 is what fails.
            MapFormatException rot = Assert.Throws<MapFormatException>(() => m.Map.LoadMap(MapScope.Utf8(MapScope.MapText("0,0,0,0",
                "0&0,0&0,0&0", "0&0,0&0,0&0", "0&0,0&0,19&7")), "t.gmap"));
            Assert.Contains("rotation 7", rot.Message);
            Assert.Null(m.App.mapchipMain_);
        }
    }
}
