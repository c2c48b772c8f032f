/*
 * Checks the eight region maps from several sides: their text against a fresh run of the maker,
 * their areas against the rows of tables/worldMap.txt, their entries in map.dat, and the rules of
 * the content check. The first three tests and the last read the repository's own content, so they
 * fail when a map, the table or the tool changes without the others. The other two build a tiny
 * content folder through Fixture and Spot, run the check on it and look for a problem by file,
 * line and text.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using game.tests.support;
using tools.content;
using tools.maps;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.content
{
    /// <summary>
    /// The regions' world maps: the committed files are what their maker writes, every spot of the table is
    /// reachable on its region's map, the map archive holds them, and the content check reports a broken or
    /// missing map and a spot without its area.
    /// </summary>
    public sealed class WorldMapContentTests
    {
        private static string MapsFolder => Path.Combine(Repo.Content, WorldMapMaker.Folder);

        [Fact]
        public void TheCommittedMapsAreWhatTheMakerWrites()
        {
            SortedDictionary<string, string> made = WorldMapMaker.MakeAll(Repo.Content);
            // Compared in sequence against sorted keys, so the maker must give exactly the names
            // of regions 0 to 7, none missing and none extra.
            Assert.Equal(Enumerable.Range(0, 8).Select(WorldMapMaker.FileName), made.Keys);
            foreach (KeyValuePair<string, string> file in made)
            {
                string path = Path.Combine(MapsFolder, file.Key);
                Assert.True(File.Exists(path), path + " is missing: run `dotnet run --project tools -- worldmap`");
                // The whole text must match, so a change of line endings alone counts as a
                // difference.
                Assert.True(file.Value == File.ReadAllText(path, Encoding.UTF8), file.Key + " differs from what tools/maps/WorldMapMaker.cs writes");
            }
        }

        [Fact]
        public void EverySpotOfTheTableHasItsOwnAreaWhoseCentreGivesIt()
        {
            // No empty row is skipped: a newline at the end of the table would give a last row
            // without column 2, and reading it would throw.
            string[] rows = File.ReadAllText(Path.Combine(Repo.Content, "tables", "worldMap.txt")).Split('\n');
            int checkedSpots = 0;
            foreach (string row in rows)
            {
                string[] c = row.Split('\t');
                int region = int.Parse(c[2]), area = int.Parse(c[3]);
                // Rows of region 8 and up have no map among the eight files, so they are passed
                // over and not counted.
                if (region >= 8)
                {
                    continue;
                }
                WorldMapFile map = WorldMapFile.ParseStrict(File.ReadAllBytes(Path.Combine(MapsFolder, WorldMapMaker.FileName(region))));
                // Single throws when no area has this index or when two do, so it tests uniqueness
                // as well as presence.
                int[] a = map.Areas.Single(x => x[Map.WMAIDX_OBJIDX] == area);
                // Chips is indexed by row first, so Y comes before X.
                Assert.Equal(4, map.Chips[a[Map.WMAIDX_CENTER_Y]][a[Map.WMAIDX_CENTER_X]]);
                // Counts the areas whose rectangle, edges included, contains this centre. Two
                // would mean overlapping areas; zero would mean the centre lies outside even its
                // own rectangle.
                int holding = map.Areas.Count(x => a[Map.WMAIDX_CENTER_X] >= x[Map.WMAIDX_AX] && a[Map.WMAIDX_CENTER_X] <= x[Map.WMAIDX_AX2]
                                                   && a[Map.WMAIDX_CENTER_Y] >= x[Map.WMAIDX_AY] && a[Map.WMAIDX_CENTER_Y] <= x[Map.WMAIDX_AY2]);
                Assert.Equal(1, holding);
                checkedSpots++;
            }
            // Without this total, a table that lost its rows would pass with nothing checked. It
            // has to change when spots are added or removed.
            Assert.Equal(28, checkedSpots);
        }

        [Fact]
        public void TheMapArchiveHoldsEveryMapUnderItsOwnName()
        {
            string dir = Path.Combine(Path.GetTempPath(), "worldmaps-" + Guid.NewGuid().ToString("N"));
            try
            {
                Assert.Equal("map.dat", MapArchive.Build(Repo.Content, dir));
                using JarInflater jar = new JarInflater(File.ReadAllBytes(Path.Combine(dir, "map.dat")));
                for (int region = 0; region < 8; region++)
                {
                    // The entry is looked up by the name the game's Map class builds, not by
                    // WorldMapMaker.FileName, so a packer that names entries differently fails
                    // here.
                    byte[]? data = jar.GetData(Map.WorldMapFileName(region) + Map.WORLDMAP_FILE_EXTENSION);
                    Assert.NotNull(data);
                    Assert.Null(WorldMapFile.Parse(data!).Error);
                }
                // The grounds map shares the archive under its own key.
                Assert.NotNull(jar.GetData(MapMain.MAP_FILE_NAME + MapMain.MAP_FILE_EXT));
                Assert.Null(jar.GetData("README.md"));
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }

        /// <summary>
        /// Gives a content folder with chips 0 to 4 and, at most, the map of region 0. With a null
        /// map the maps folder still exists but is empty. The caller disposes the fixture.
        /// </summary>
        private static ContentFixture Fixture(string? map, string spots)
        {
            ContentFixture f = new ContentFixture()
                .Put("tables/mapchip_wmap.txt", string.Join("\n", Enumerable.Range(0, 5).Select(i => ContentFixture.Row(Tables.MapchipWMap, i))))
                .Put("tables/worldMap.txt", spots);
            Directory.CreateDirectory(Path.Combine(f.Content, "maps"));
            if (map != null)
            {
                f.Put("maps/worldmap00.gmap", map);
            }
            return f;
        }

        private static string Spot(int id, int area) => ContentFixture.Row(Tables.WorldMap, id, (2, "0"), (3, area.ToString(System.Globalization.CultureInfo.InvariantCulture)));

        [Theory]
        [InlineData("x\n1&0,1&0\t1&0,q&0\n-\n1\n0,0,1,1,0,0", 2, "row 2, cell 2: \"q\" is not an integer")]
        [InlineData("x\n1&0,1&0\t1&0,1&0\n-\n1", 5, "missing")]
        [InlineData("x\n1&0,1&0\t1&0,9&0\n-\n1\n0,0,1,1,0,0", 2, "chip 9")]
        [InlineData("x\n1&0,1&0\t1&0,1&0\n-\n1\n0,0,4,1,0,0", 5, "area 0 reaches outside")]
        [InlineData("x\n1&0,-1&0\t1&0,1&0\n-\n1\n0,0,1,1,1,0", 5, "centre on a tile without a chip")]
        public void TheCheckReportsABrokenMapOnItsLine(string map, int line, string message)
        {
            using ContentFixture f = Fixture(map, Spot(0, 0));
            List<Problem> problems = f.Check();
            Assert.Contains(problems, p => p.File == "maps/worldmap00.gmap" && p.Line == line && p.Message.Contains(message));
        }

        [Fact]
        public void TheCheckReportsAMissingMapAndASpotWithoutItsArea()
        {
            using (ContentFixture f = Fixture(null, Spot(0, 0)))
            {
                Assert.Contains(f.Check(), p => p.File == "maps/worldmap00.gmap" && p.Message.StartsWith("missing", StringComparison.Ordinal));
            }
            using (ContentFixture f = Fixture("x\n1&0,1&0\t1&0,1&0\n-\n1\n0,0,1,1,0,0", Spot(0, 0) + "\n" + Spot(1, 3)))
            {
                List<Problem> problems = f.Check();
                Assert.Contains(problems, p => p.File == "tables/worldMap.txt" && p.Line == 2 && p.Message.Contains("area 3"));
                Assert.DoesNotContain(problems, p => p.File.StartsWith("maps/" + Map.WORLDMAP_FILE_PREFIX, StringComparison.Ordinal));
            }
        }

        [Fact]
        public void TheGamesContentPassesTheWorldMapRules()
        {
            List<Problem> problems = ContentCheck.Run(Repo.Content, new ContentCheck.Options { UseRecordReaders = false });
            // Problems in other content files are ignored here; only the maps and their table
            // decide the result.
            Assert.DoesNotContain(problems, p => p.File.StartsWith("maps/", StringComparison.Ordinal) || p.File == "tables/worldMap.txt");
        }
    }
}
