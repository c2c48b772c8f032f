/*
 * Loads small generated maps and checks what the game derives from them: tile positions, camera
 * limits, clouds, and the way between tiles, areas and spots. Load seeds the shared random
 * generator and then calls LoadWorldMap, which draws the first clouds from it. Tile tables and
 * field size are static on Map, so the latest load decides what they hold. The lookups also read
 * the spot table of the hub's App, which a test fills itself. Dispose puts the generator back and
 * releases the hub.
 */
using System;
using System.Linq;
using System.Text;
using game.tests.data;
using venmar.util;
using Xunit;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using Map = game.rules.match.Map;

namespace game.tests.match
{
    /// <summary>
    /// The world map built from its file: the tiles' positions, the camera rectangle and the cloud band, the
    /// first clouds and their steps, and the lookups from a tile to its area and spot.
    /// </summary>
    [Collection("DataTables")]
    public sealed class WorldMapGridTests : IDisposable
    {
        private readonly HubScope hub_ = new HubScope();
        /// <summary>
        /// xUnit makes a new instance of the class for each test, so this is the generator in use
        /// before the test reseeds it.
        /// </summary>
        private readonly JRandom random_ = GameUtil.GetRandom();

        public void Dispose()
        {
            GameUtil.SetRandom(random_);
            hub_.Dispose();
        }

        /// <summary>A spot of region <paramref name="region"/> in area <paramref name="area"/>.</summary>
        public static WorldMapData Spot(int id, int region, int area, int league = -1, int quest = -1, int team = -1)
        {
            // The cells follow the table's column order, in which team comes before league and
            // quest, not the order of the parameters.
            WorldMapData spot = new WorldMapData(Cells.Row(id, "地点" + id, region, area, team, 0, league, quest, 0, "", "", "", "", "説明", 0));
            spot.NewGame();
            return spot;
        }

        private static Map Load(int w, int h, string areas, int seed = 3)
        {
            // The seed has to be set before loading, because LoadWorldMap already draws the
            // clouds.
            GameUtil.SetRandom(new JRandom(seed));
            string row = string.Join(",", Enumerable.Repeat("1&0", w));
            Map map = new Map();
            map.LoadWorldMap(Encoding.UTF8.GetBytes(WorldMapFileTests.File(Enumerable.Repeat(row, h).ToArray(), areas)));
            return map;
        }

        [Fact]
        public void TilesSitOnTheDiamondGridAndTheCameraRectangleAndCloudBandFollowTheCorners()
        {
            Map map = Load(5, 4, "");
            Assert.Equal((5, 4), (Map.MAPCHIP_FIELD_WNUM, Map.MAPCHIP_FIELD_HNUM));
            Assert.Equal(new[] { 0, 0 }, Map.MAPCHIP_SPOS[0][0]);
            // The tables are indexed by row, then column. A column adds (20, -10) and a row (20,
            // 10), so row 3, column 2 lies at (100, 10).
            Assert.Equal(new[] { 20 * (2 + 3), 10 * (3 - 2) }, Map.MAPCHIP_SPOS[3][2]);
            // left 0, right = x of (4, 3) = 140, top = y of (0, 3) = 30, bottom = y of (4, 0) = -40
            Assert.Equal(new[] { -60, 70 }, map.WM_CAMERA_RECT[0]);
            // The rectangle is wider than the tiles by 60 on the left, 40 above, 80 on the right
            // and 120 below: 140 + 80 = 220 and -40 - 120 = -160.
            Assert.Equal(new[] { 220, -160 }, map.WM_CAMERA_RECT[1]);
            Assert.Equal(new[] { 30, 140, -40, 0 }, map.cloudLinePos);
            Assert.All(Map.MAPCHIP_IMG_DRAW, r => Assert.All(r, c => Assert.Equal(0, c)));
        }

        [Theory]
        [InlineData(6, 1, 3)]
        [InlineData(14, 2, 4)]
        [InlineData(40, 5, 7)]
        public void TheFirstCloudsAreDrawnInTheirOrderAndCountByTheMapsWidth(int width, int least, int most)
        {
            for (int seed = 1; seed <= 12; seed++)
            {
                Map map = Load(width, 3, "", seed);
                // A second generator with the same seed repeats the draws of the load. It matches
                // only while the order stays the same: first the count, then four draws per cloud.
                JRandom replay = new JRandom(seed);
                int Draw(int n) => GameUtil.RandomOf(replay.NextInt(), n);
                int n = least + Draw(3);
                Assert.InRange(map.cloudList.Size(), least, most);
                Assert.Equal(n, map.cloudList.Size());
                int top = map.cloudLinePos[0], right = map.cloudLinePos[1], bottom = map.cloudLinePos[2], left = map.cloudLinePos[3];
                for (int i = 0; i < n; i++)
                {
                    int r1 = Draw(100), r2 = Draw(100), r3 = Draw(100), r4 = Draw(100);
                    // The fourth draw goes first: below 5 it gives speed 3, whatever the third
                    // says. Otherwise a third draw of 99 gives speed 2, and the rest 1.
                    int speed = r4 < 5 ? 3 : r3 == 99 ? 2 : 1;
                    // Dividing by 99 lets the draws 0 to 99 reach both ends. On the map 6 wide and
                    // 3 high, top is 20 and bottom -50, so a draw of 33 gives 20 + 33 * -70 / 99 =
                    // 20 - 23 = -3. Clouds start opaque, at 255.
                    Assert.Equal(new[] { left + r1 * (right - left) / 99, top + r2 * (bottom - top) / 99, speed, 255 }, map.cloudList.Get(i));
                }
            }
        }

        [Theory]
        [InlineData(270, 2, 300, 157)]   // 30 pixels short of the end at speed 2: t = 25
        [InlineData(2, 2, 300, 0)]       // 2 pixels from the left corner at speed 2: u = 1
        [InlineData(40, 2, 300, 255)]    // far from both ends
        [InlineData(280, 1, 300, 255 - 255 * 0 / 39)] // t = 40 exactly
        [InlineData(320, 1, 300, 0)]     // past the band: t below 1
        [InlineData(20, 1, 300, 255 * 19 / 19)] // u = 20
        public void ACloudFadesOutBeforeTheEndAndInAfterTheLeftCorner(int x, int v, int right, int alpha)
        {
            // t is the number of steps left until right + 20, u the steps since the left corner.
            // For x = 270 and speed 2, t = 50 / 2 = 25 and the alpha is 255 - 255 * 15 / 39 = 255
            // - 98 = 157. The cut falls on the part taken off; scaling 24 / 39 directly would give
            // 156.
            Assert.Equal(alpha, Map.Get_cloudAlpha(x, v, right));
        }

        [Fact]
        public void ACloudPastTheRightEndComesBackAtTheLeftKeepingItsSpeedAndPlace()
        {
            Map map = Load(6, 3, "");
            int[] first = map.cloudList.Get(0);
            // Get hands out the stored array, so this changes the cloud in the list. One step at
            // speed 1 takes it to right + 20, where it wraps.
            first[Map.CLOUD_PX] = map.cloudLinePos[1] + 19;
            first[Map.CLOUD_VX] = 1;
            int size = map.cloudList.Size();
            map.Update_cloud();
            Assert.Equal(map.cloudLinePos[3] - 20, first[Map.CLOUD_PX]);
            // The height may change on the way round, so only its range is checked. Screen y
            // points up here, which makes bottom the lower bound.
            Assert.InRange(first[Map.CLOUD_PY], map.cloudLinePos[2], map.cloudLinePos[0]);
            Assert.Equal(1, first[Map.CLOUD_VX]);
            Assert.Same(first, map.cloudList.Get(0));
            Assert.Equal(size, map.cloudList.Size());
        }

        [Fact]
        public void ALookupTakesTheFirstAreaAndFallsThroughToTheNextOnlyForItsSpot()
        {
            // areas 0 and 1 overlap on column 2; area 0 has no spot of region 4, area 1 has one.
            Map map = Load(6, 6, "0,0,2,2,1,1&2,0,4,2,3,1&5,5,5,5,5,5");
            hub_.App.worldMapData_ = new[] { Spot(0, 3, 0), Spot(1, 4, 1), Spot(2, 4, 0), Spot(3, 4, 2) };
            int row = 5 - 1; // text row 1
            // Column 2 lies in areas 0 and 1, and the area lookup takes the first in file order.
            // Text row 1 of 6 is grid row 4.
            Assert.Equal(0, map.GetWorldMapAreaData(4, 2, row)![Map.WMAIDX_OBJIDX]);
            Assert.Equal(2, map.GetWorldMapData(4, 2, row)!.id_);   // region 4 has a spot in area 0 (table order: spot 2)
            Assert.Equal(1, map.GetWorldMapData(4, 3, row)!.id_);
            hub_.App.worldMapData_ = new[] { Spot(0, 3, 0), Spot(1, 4, 1), Spot(3, 4, 2) };
            Assert.Equal(1, map.GetWorldMapData(4, 2, row)!.id_);   // nothing of region 4 in area 0: area 1's spot
            Assert.Equal(0, map.GetWorldMapData(3, 2, row)!.id_);
            Assert.Null(map.GetWorldMapData(4, 5, 5));                // area 2 is text row 5, grid row 0
            Assert.Equal(3, map.GetWorldMapData(4, 5, 0)!.id_);
            Assert.Null(map.GetWorldMapAreaData(4, 5, 3));
            // A tile outside the grid gives null, not an exception.
            Assert.Null(map.GetWorldMapData(4, -1, 0));
        }

        [Fact]
        public void ASpotFindsTheAreaWhoseCentreGivesIt()
        {
            Map map = Load(6, 6, "0,0,2,2,1,1&2,0,4,2,3,1&5,5,5,5,5,5");
            WorldMapData a = Spot(0, 4, 0), b = Spot(1, 4, 1), elsewhere = Spot(2, 5, 2);
            // Spots a and b share region 4, so only the centres tell their areas apart. These lie
            // in columns 1 and 3, outside the shared column 2.
            hub_.App.worldMapData_ = new[] { a, b, elsewhere };
            Assert.Equal(0, map.GetWorldMapAreaData_fromWmData(a)![Map.WMAIDX_OBJIDX]);
            Assert.Equal(1, map.GetWorldMapAreaData_fromWmData(b)![Map.WMAIDX_OBJIDX]);
            Assert.Equal(2, map.GetWorldMapAreaData_fromWmData(elsewhere)![Map.WMAIDX_OBJIDX]);
            // No area has index 7, so there is no centre to try.
            Assert.Null(map.GetWorldMapAreaData_fromWmData(Spot(9, 4, 7)));
        }

        [Fact]
        public void ABrokenFileIsLoggedAndTheMapIsBuiltFromWhatWasRead()
        {
            GameUtil.SetRandom(new JRandom(1));
            Map map = new Map();
            map.LoadWorldMap(Encoding.UTF8.GetBytes("x\n1&0,2&0\t3&0,q&0\n-\n1\n0,0,1,1,0,0"));
            Assert.Equal(2, map.loadError_!.Line);
            Assert.Equal((2, 2), (Map.MAPCHIP_FIELD_WNUM, Map.MAPCHIP_FIELD_HNUM));
            // Grid row 0 is the last text row, "3&0,q&0". Its first tile was read, and the broken
            // one stays 0.
            Assert.Equal(new[] { 3, 0 }, Map.MAPCHIP_IMG[0]);
            Assert.Equal(0, map.worldMapAreaList.Size());
            Assert.Equal(new[] { -60, 50 }, map.WM_CAMERA_RECT[0]);

            // Loading again on the same map must replace the earlier result: the text has only a
            // title line, so size and cloud band fall back to zero.
            map.LoadWorldMap(Encoding.UTF8.GetBytes("nothing"));
            Assert.Equal((0, 0), (Map.MAPCHIP_FIELD_WNUM, Map.MAPCHIP_FIELD_HNUM));
            Assert.Equal(new[] { 0, 0, 0, 0 }, map.cloudLinePos);
        }
    }
}
