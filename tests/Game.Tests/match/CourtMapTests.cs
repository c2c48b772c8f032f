/*
 * Exercises the loading of court map text into the static grid, area list and base point of Map,
 * and then what is built on them: screen positions, floor chips, seasonal chips, the content check
 * and the packed archive. Court writes a small valid file, Load feeds it to a new Map, and
 * BrokenFiles derives faulty variants with the line each error must name. LoadMap fills static
 * fields, so the tests read the outcome from the Map type and not from the instance. Grids are
 * indexed row first, as MAPCHIP_IMG[y][x], while area entries run x, y, area.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using game.tests.support;
using game.tests.content;
using tools.content;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.rules.match;
using game.screens;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    [Collection("DataTables")]
    public class CourtMapTests
    {
        /// <summary>A court file of a w x h field of chip 1 with the court of chip 0 at (cx, cy) in text rows, and the given areas.</summary>
        private static string Court(int w = 9, int h = 14, int cx = 1, int cy = 1, string? areas = null, string? count = null)
        {
            // The text has four lines: a title, the chip rows, the area count and the areas. Tabs
            // part the rows, commas the numbers and & the areas. The loader turns the rows upside
            // down, but in the default 14 rows a court on rows 1 to 12 lands on rows 1 to 12
            // again.
            List<string> rows = new List<string>();
            for (int y = 0; y < h; y++)
            {
                rows.Add(string.Join(",", Enumerable.Range(0, w).Select(x => x >= cx && x < cx + 7 && y >= cy && y < cy + 12 ? "0" : "1")));
            }
            // Corners are inclusive, so adding 6 and 11 spans 7 x 12 cells. The defaults give
            // "1,1,7,12&0,0,0,0" and a count of 2; passing a count of one's own is how a mismatch
            // is made.
            areas ??= cx + "," + cy + "," + (cx + 6) + "," + (cy + 11) + "&0,0,0,0";
            count ??= areas.Length == 0 ? "0" : areas.Split('&').Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return "test court\n" + string.Join("\t", rows) + "\n" + count + "\n" + areas;
        }

        private static byte[] B(string text) => Encoding.UTF8.GetBytes(text);

        private static Map Load(MatchScope s, string text)
        {
            Map map = new Map();
            map.LoadMap(0, B(text), "test.gmap");
            return map;
        }

        [Fact]
        public void The_stadium_court_files_load_with_the_court_as_area_0()
        {
            using MatchScope s = new MatchScope();
            foreach ((string file, int w, int h, int bx, int by) in new[] { ("mapMatch00", 11, 16, 2, 2), ("mapMatch01", 13, 18, 3, 3) })
            {
                Map map = new Map();
                map.LoadMap(0, MatchScope.ReadContent(file + ".gmap"));
                Assert.Equal((w, h), (Map.MAPCHIP_FIELD_WNUM, Map.MAPCHIP_FIELD_HNUM));
                Assert.Equal(new[] { bx, by }, Map.COAT_BASEPOINT);
                // The third number of an entry is its area, and the court's 84 entries are its 7
                // columns times 12 rows.
                int[][] court = Map.appearAddressList_.Cast<int[]>().Where(c => c[2] == 0).ToArray();
                Assert.Equal(84, court.Length);
                Assert.All(court, c => Assert.Equal(0, Map.MAPCHIP_IMG[c[1]][c[0]]));
                Assert.Equal(1, Map.MAPCHIP_IMG[0][0]);
                // Under each goal, one cell beyond the end line on the middle column, the marks.
                Assert.Equal(3, Map.MAPCHIP_IMG[by - 1][bx + 3]);
                Assert.Equal(3, Map.MAPCHIP_IMG[by + 12][bx + 3]);
                Assert.Empty(map.mapObjects_);
            }
            // A stadium names its court file without the extension, so a new stadium row needs a
            // content file of that name.
            foreach (StadiumData stadium in s.App.stadiumData_)
            {
                Assert.NotNull(MatchScope.ReadContent(stadium.fileName_ + Map.COURT_FILE_EXTENSION));
            }
        }

        [Fact]
        public void Text_rows_run_from_the_far_end_and_areas_list_their_cells_upward_whatever_the_corner_order()
        {
            using MatchScope s = new MatchScope();
            string text = Court(areas: "1,1,7,12&2,13,0,12");
            string[] lines = text.Split('\n');
            string[] rows = lines[1].Split('\t');
            // This is the first text row, so it ends up as grid row 13. Of the cell "5&9&9" the
            // leading 5 becomes the chip, and a cell of -1 is stored as 0.
            rows[0] = "5&9&9," + string.Join(",", Enumerable.Repeat("-1", 8));
            Load(s, string.Join("\n", lines[0], string.Join("\t", rows), lines[2], lines[3]));

            Assert.Equal(5, Map.MAPCHIP_IMG[13][0]);
            Assert.Equal(0, Map.MAPCHIP_IMG[13][1]);
            Assert.Equal(new[] { 1, 1 }, Map.COAT_BASEPOINT);
            // The second area gives its corners as (2, 13) and (0, 12). Text rows 13 and 12 are
            // grid rows 0 and 1, and the cells come row by row from the lowest, with x rising
            // within a row.
            int[][] second = Map.appearAddressList_.Cast<int[]>().Where(c => c[2] == 1).ToArray();
            Assert.Equal(new[] { new[] { 0, 0, 1 }, new[] { 1, 0, 1 }, new[] { 2, 0, 1 }, new[] { 0, 1, 1 }, new[] { 1, 1, 1 }, new[] { 2, 1, 1 } }, second);

            // A carriage return, blanks and a byte-order mark are harmless.
            string crlf = "\uFEFF" + Court().Replace("\n", " \r\n");
            Load(s, crlf);
            Assert.Equal((9, 14), (Map.MAPCHIP_FIELD_WNUM, Map.MAPCHIP_FIELD_HNUM));
        }

        /// <summary>
        /// Each case holds a label, the file text and the line the error must carry, counted from
        /// 1: chips on 2, the area count on 3, areas on 4. A file with too few lines has no line to
        /// blame and reports 0.
        /// </summary>
        public static IEnumerable<object[]> BrokenFiles()
        {
            string good = Court();
            string[] lines = good.Split('\n');
            string Chips(Func<string[], string[]> change) => string.Join("\n", lines[0], string.Join("\t", change(lines[1].Split('\t'))), lines[2], lines[3]);
            string[] SetCell(string[] rows, int row, string cell)
            {
                string[] cells = rows[row].Split(',');
                cells[0] = cell;
                rows[row] = string.Join(",", cells);
                return rows;
            }
            yield return new object[] { "three lines", string.Join("\n", lines.Take(3)), 0 };
            // Cutting two characters removes the leading "1,", which leaves 8 cells in a field 9
            // wide.
            yield return new object[] { "a shorter row", Chips(r => { r[3] = r[3].Substring(2); return r; }), 2 };
            yield return new object[] { "a longer row", Chips(r => { r[5] += ",1"; return r; }), 2 };
            yield return new object[] { "a chip id beyond the table", Chips(r => SetCell(r, 2, "84")), 2 };
            yield return new object[] { "a chip id below -1", Chips(r => SetCell(r, 2, "-2")), 2 };
            yield return new object[] { "a cell that is not a number", Chips(r => SetCell(r, 2, "x")), 2 };
            yield return new object[] { "an empty cell", Chips(r => SetCell(r, 2, " ")), 2 };
            yield return new object[] { "an empty chip layer", string.Join("\n", lines[0], "", lines[2], lines[3]), 2 };
            yield return new object[] { "too many rows", Court(h: 65), 2 };
            yield return new object[] { "an area count that is not a number", Court(count: "two"), 3 };
            yield return new object[] { "an area count off", Court(count: "3"), 4 };
            yield return new object[] { "no areas", Court(areas: ""), 3 };
            yield return new object[] { "an empty last line", good + "\n", 4 };
            yield return new object[] { "an area of three numbers", Court(areas: "1,1,7,12&1,2,3"), 4 };
            // Columns run from 0 to 8 in a field 9 wide, so the corner at x = 9 is the first one
            // outside.
            yield return new object[] { "an area outside the grid", Court(areas: "1,1,7,12&0,0,9,0"), 4 };
            yield return new object[] { "a negative corner", Court(areas: "1,1,7,12&-1,0,0,0"), 4 };
            // Rows 1 to 11 make the court 11 deep where 12 are required.
            yield return new object[] { "a court of the wrong size", Court(areas: "1,1,7,11"), 4 };
            yield return new object[] { "too many areas", Court(areas: string.Join("&", Enumerable.Repeat("1,1,7,12", 33))), 3 };
        }

        [Theory]
        [MemberData(nameof(BrokenFiles))]
        public void A_broken_court_file_stops_the_load_and_leaves_no_part_of_a_court(string what, string text, int line)
        {
            using MatchScope s = new MatchScope();
            // A good court goes in first; without it the empty grid and zero sizes checked below
            // could simply be the state before any load.
            Load(s, Court());
            Assert.Equal(9, Map.MAPCHIP_FIELD_WNUM);

            CourtMapException e = Assert.Throws<CourtMapException>(() => Load(s, text));
            // A plain equality check would not tell which case failed, so the label and the error
            // text go into the message.
            Assert.True(line == e.Line, what + ": " + e.Message);
            Assert.StartsWith("test.gmap", e.Message);
            Assert.Equal((0, 0), (Map.MAPCHIP_FIELD_WNUM, Map.MAPCHIP_FIELD_HNUM));
            Assert.Empty(Map.MAPCHIP_IMG);
            Assert.Empty(Map.MAPCHIP_SPOS);
            Assert.Equal(0, Map.appearAddressList_.Size());
            Assert.Equal(new[] { 0, 0 }, Map.COAT_BASEPOINT);
        }

        [Fact]
        public void A_missing_or_undecodable_court_file_is_its_own_clear_error()
        {
            using MatchScope s = new MatchScope();
            CourtMapException missing = Assert.Throws<CourtMapException>(() => new Map().LoadMap(0, null, "mapMatch09.gmap"));
            Assert.Contains("missing", missing.Message);
            // The byte 0xFF cannot occur in valid UTF-8, so decoding has to fail before any line
            // is looked at.
            CourtMapException binary = Assert.Throws<CourtMapException>(() => new Map().LoadMap(0, new byte[] { 0x31, 0xFF, 0xFE, 0x0A }, "x.gmap"));
            Assert.Contains("UTF-8", binary.Message);
        }

        [Fact]
        public void Building_the_court_lays_it_out_on_screen_and_takes_the_opponents_floor()
        {
            using MatchScope s = new MatchScope();
            // The opponents must be set before the map is created, because CreateMap takes the
            // floor from their team data, here that of team 4.
            s.Match.Set_battleTeamDataId(0, 4, GameManager.GAME_HOME);
            CoatGroundData floor = s.App.teamData_[4].Get_coatGroundData()!;
            Map map = Map.CreateMap(4, "mapMatch01", MatchScope.ReadContent);

            Assert.Same(map, s.App.map_);
            Assert.True(UserData.isBasketForm_);
            Assert.Equal(4, map.stadiumId_);
            Assert.Equal(floor.id_, s.User.Get_matchCoatGroundData()!.id_);
            int[] b = Map.COAT_BASEPOINT;
            // Court chip (0, 0) sits where the court frame's low corner is drawn.
            Assert.Equal(new[] { -360, -165 }, Map.MAPCHIP_SPOS[b[1]][b[0]]);
            // One grid row up moves a chip 30 right and 15 down in these coordinates, from (-360,
            // -165) to (-330, -150).
            Assert.Equal(new[] { -330, -150 }, Map.MAPCHIP_SPOS[b[1] + 1][b[0]]);
            Assert.Equal(floor.mapchipDataId_inCoat_, Map.MAPCHIP_IMG[b[1]][b[0]]);
            Assert.Equal(floor.mapchipDataId_outCoat_, Map.MAPCHIP_IMG[0][0]);
            Assert.Equal(3, Map.MAPCHIP_IMG[b[1] - 1][b[0] + 3]);

            // The failed creation also drops the court built above, which is why the field width
            // is 0 afterwards.
            CourtMapException e = Assert.Throws<CourtMapException>(() => Map.CreateMap(4, "mapMatch99", MatchScope.ReadContent));
            Assert.Contains("mapMatch99.gmap", e.Message);
            Assert.Equal(0, Map.MAPCHIP_FIELD_WNUM);
        }

        [Fact]
        public void Seasonal_chips_take_the_season_of_the_game_month()
        {
            using MatchScope s = new MatchScope();
            MapchipMatchData[] chips = s.App.mapchipMatchData_;
            // Picks a chip that belongs to a seasonal group and is its own version for season 0,
            // so that putting season 0 back must return exactly this chip.
            MapchipMatchData spring = chips.First(c => c.seasonMapchipType_ != -1 && c.Get_seasonMapchipDataId(0) == c);
            MapchipMatchData winter = spring.Get_seasonMapchipDataId(3)!;
            Assert.NotSame(spring, winter);
            Map map = Load(s, Court());
            // Both versions are written straight into the loaded grid: the update has to convert a
            // chip from whichever season it is in, and leave the plain chip 1 beside them alone.
            Map.MAPCHIP_IMG[0][0] = spring.id_;
            Map.MAPCHIP_IMG[0][1] = winter.id_;
            map.Update_seasonMapchip(3);
            Assert.Equal(new[] { winter.id_, winter.id_ }, Map.MAPCHIP_IMG[0].Take(2));
            map.Update_seasonMapchip(0);
            Assert.Equal(new[] { spring.id_, spring.id_ }, Map.MAPCHIP_IMG[0].Take(2));
            Assert.Equal(1, Map.MAPCHIP_IMG[0][2]);
        }

        [Fact]
        public void The_content_check_reports_a_missing_or_broken_court_map_at_its_line()
        {
            using ContentFixture f = new ContentFixture();
            f.Table(Tables.MapchipMatch, 4).Table(Tables.Stadium, 2, i => new[] { (2, i == 0 ? "court0" : "court1") });
            f.Put("maps/court0.gmap", Court(areas: "1,1,7,12&0,0,0"));
            List<Problem> problems = f.Check().Where(p => p.File.Contains("stadium") || p.File.Contains("maps/")).ToList();
            // Areas are numbered from 0, so the second one, which has three numbers, is "area 1".
            // The missing file has no line of its own and is reported at the stadium row that
            // names it.
            Assert.Contains(problems, p => p.File == "maps/court0.gmap" && p.Line == 4 && p.Message.Contains("area 1"));
            Assert.Contains(problems, p => p.File == "tables/stadium.txt" && p.Line == 2 && p.Message.Contains("maps/court1.gmap"));

            f.Put("maps/court0.gmap", Court()).Put("maps/court1.gmap", Court());
            Assert.DoesNotContain(f.Check(), p => p.File.StartsWith("maps/court") || p.Message.Contains("court map"));
        }

        [Fact]
        public void The_builder_packs_the_court_maps_under_their_own_names()
        {
            List<string> names = tools.maps.MapArchive.Entries(Repo.Content).Select(e => e.Key).ToList();
            Assert.Contains("mapMatch00.gmap", names);
            Assert.Contains("mapMatch01.gmap", names);
            Assert.DoesNotContain(names, k => k.StartsWith("README", StringComparison.OrdinalIgnoreCase));
            // The court maps go into the map archive, so the general data archive must not list
            // them as sources too.
            Assert.DoesNotContain(DataArchive.Sources(Repo.Content).Keys, k => k.EndsWith(".gmap", StringComparison.Ordinal));
        }
    }
}
