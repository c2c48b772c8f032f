/*
 * Pins down the geometry of facilities: which map cells a pattern covers in each rotation, where
 * its entrances lie, and the drawing offset, size class and first facing that come from its row.
 * Most tests build rows with Facility, turn them into TenantData through the scope in s, and
 * compare lists of cells as joined text, so order counts as well as content. The footprint tests
 * read the static tables of TenantData directly. xUnit creates a new instance of the class for
 * each test case, so s starts fresh and Dispose closes it afterwards.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.data;

namespace game.tests.data
{
    /// <summary>
    /// Classes that name the same xUnit collection do not run in parallel with one another, so
    /// these tests cannot overlap with the others under DataTables.
    /// </summary>
    [Collection("DataTables")]
    public class TenantFootprintTests : IDisposable
    {
        private readonly FacilityScope s = new FacilityScope();

        public void Dispose()
        {
            s.Dispose();
        }

        /// <summary>
        /// Cells are x,y offsets from the facility's own address, which is 0,0 and comes last here.
        /// x rises from the left, and within one x the y falls, so the block lies towards negative
        /// x and positive y.
        /// </summary>
        private const string P2 = "-1,1 -1,0 0,1 0,0";
        private const string P3 = "-3,1 -3,0 -2,1 -2,0 -1,1 -1,0 0,1 0,0";
        /// <summary>
        /// P4A and P4B hold the same nine cells in different orders: A goes column by column, B row
        /// by row. Rotations 0 and 2 use A, 1 and 3 use B, so the chip at index 1 lands on -2,1 or
        /// on -1,2.
        /// </summary>
        private const string P4A = "-2,2 -2,1 -2,0 -1,2 -1,1 -1,0 0,2 0,1 0,0";
        private const string P4B = "-2,2 -1,2 0,2 -2,1 -1,1 0,1 -2,0 -1,0 0,0";
        /// <summary>
        /// The 4x4 block follows the same scheme with sixteen cells: A by columns for the even
        /// rotations, B by rows for the odd ones.
        /// </summary>
        private const string P5A = "-3,3 -3,2 -3,1 -3,0 -2,3 -2,2 -2,1 -2,0 -1,3 -1,2 -1,1 -1,0 0,3 0,2 0,1 0,0";
        private const string P5B = "-3,3 -2,3 -1,3 0,3 -3,2 -2,2 -1,2 0,2 -3,1 -2,1 -1,1 0,1 -3,0 -2,0 -1,0 0,0";

        // every pattern in every rotation: the cells in the order that the chips go on them
        [Theory]
        [InlineData(0, 0, "0,0")]
        [InlineData(0, 1, "0,0")]
        [InlineData(0, 2, "0,0")]
        [InlineData(0, 3, "0,0")]
        [InlineData(1, 0, "0,0 0,1")]
        [InlineData(1, 1, "0,0 1,0")]
        [InlineData(1, 2, "0,0 0,-1")]
        [InlineData(1, 3, "0,0 -1,0")]
        [InlineData(6, 0, "0,0 0,1")]
        [InlineData(6, 1, "0,0 1,0")]
        [InlineData(6, 2, "0,0 0,-1")]
        [InlineData(6, 3, "0,0 -1,0")]
        [InlineData(2, 0, P2)]
        [InlineData(2, 1, P2)]
        [InlineData(2, 2, P2)]
        [InlineData(2, 3, P2)]
        [InlineData(3, 0, P3)]
        [InlineData(3, 1, P3)]
        [InlineData(3, 2, P3)]
        [InlineData(3, 3, P3)]
        [InlineData(4, 0, P4A)]
        [InlineData(4, 1, P4B)]
        [InlineData(4, 2, P4A)]
        [InlineData(4, 3, P4B)]
        [InlineData(5, 0, P5A)]
        [InlineData(5, 1, P5B)]
        [InlineData(5, 2, P5A)]
        [InlineData(5, 3, P5B)]
        public void Every_pattern_and_rotation_covers_its_cells_in_order(int pattern, int rotate, string cells)
        {
            int[][] footprint = TenantData.SETMAPCHIP_ADDRESS[pattern][rotate];
            Assert.Equal(cells, Text(footprint));
            Assert.Equal(TenantData.SETMAPCHIP_SIZE[pattern], footprint.Length);
            // Get_footprint hands out the table's own array, not a copy, so a caller that changed
            // a cell would change the footprint for later callers too.
            Assert.Same(footprint, TenantData.Get_footprint(pattern, rotate));
        }

        [Theory]
        [InlineData(7, 0)]
        [InlineData(-1, 0)]
        [InlineData(0, 4)]
        [InlineData(2, -1)]
        public void There_is_no_footprint_outside_the_patterns_and_rotations(int pattern, int rotate)
        {
            // Patterns run from 0 to 6 and rotations from 0 to 3. The cases step just past either
            // end, and a bad index must raise this exception and not an array error.
            Assert.Throws<ArgumentOutOfRangeException>(() => TenantData.Get_footprint(pattern, rotate));
        }

        [Fact]
        public void A_3x3_facility_at_10_10_in_rotation_1_covers_x_8_to_10_and_y_10_to_12()
        {
            // Cell 17 of the row holds the pattern and cell 15 its chips, one for each covered
            // cell, hence nine of them.
            TenantData t = s.Tenants(Facility(0, (17, TenantData.MAPCHIPPATTERN_3_3), (15, "1&2&3&4&5&6&7&8&9")))[0];
            List<string> covered = new List<string>();
            // The scan is wider than the facility on every side, so a cell covered by mistake
            // would show up. With y in the outer loop, the hits come out row by row.
            for (int y = 5; y < 16; y++)
            {
                for (int x = 5; x < 16; x++)
                {
                    if (t.Is_overLapAddress(10, 10, 99, 1, x, y))
                    {
                        covered.Add(x + "," + y);
                    }
                }
            }
            Assert.Equal(new[] { "8,10", "9,10", "10,10", "8,11", "9,11", "10,11", "8,12", "9,12", "10,12" }, covered.ToArray());
            // Index 7 of the rotation 1 order is -1,0, and added to the address 10,10 it gives
            // 9,10.
            int[] cell7 = t.Get_footprint(1)[7];
            Assert.Equal(new[] { 9, 10 }, new[] { 10 + cell7[0], 10 + cell7[1] });
        }

        // entrance cells {x, y, direction, main} of facilities facing {0, 1, 2, 3} by rotation, users standing:
        // the entrance lies opposite the facing
        [Theory]
        [InlineData(0, 0, "0,-1,2,1")]
        [InlineData(0, 1, "-1,0,3,1")]
        [InlineData(0, 2, "0,1,0,1")]
        [InlineData(0, 3, "1,0,1,1")]
        [InlineData(1, 0, "0,-1,2,1")]
        [InlineData(1, 1, "-1,0,3,1")]
        [InlineData(1, 2, "0,1,0,1")]
        [InlineData(1, 3, "1,0,1,1")]
        [InlineData(6, 1, "-1,0,3,1")]
        [InlineData(2, 0, "-1,-1,2,0 0,-1,2,1")]
        [InlineData(2, 1, "-2,1,3,0 -2,0,3,1")]
        [InlineData(2, 2, "-1,2,0,0 0,2,0,1")]
        [InlineData(2, 3, "1,1,1,0 1,0,1,1")]
        [InlineData(3, 0, "-3,-1,2,0 -2,-1,2,0 -1,-1,2,0 0,-1,2,1")]
        [InlineData(4, 0, "-2,-1,2,0 -1,-1,2,0 0,-1,2,1")]
        [InlineData(4, 1, "-3,2,3,0 -3,1,3,0 -3,0,3,1")]
        [InlineData(4, 2, "-2,3,0,0 -1,3,0,0 0,3,0,1")]
        [InlineData(4, 3, "1,2,1,0 1,1,1,0 1,0,1,1")]
        [InlineData(5, 1, "-4,3,3,0 -4,2,3,0 -4,1,3,0 -4,0,3,1")]
        public void Entrances_of_every_pattern_and_rotation(int pattern, int rotate, string entrances)
        {
            // The chip list is built to the length that the pattern asks for; the chip values play
            // no part in the entrances.
            string chips = string.Join("&", Enumerable.Repeat("0", TenantData.SETMAPCHIP_SIZE[pattern]));
            TenantData t = s.Tenants(Facility(0, (17, pattern), (15, chips)))[0];
            // The direction is the rotation turned by half: 0 gives 2, 1 gives 3, 2 gives 0 and 3
            // gives 1. The entrance in line with the address has main set to 1 and comes last. A
            // 2x2 in rotation 1 covers x -1 to 0, so its entrances stand at x -2, on y 1 and 0.
            // Both address types must give the same list.
            Assert.Equal(entrances, string.Join(" ", FacilityRows.List(t.Get_entranceAddressList(TenantData.ADDRESSTYPE_POOL, rotate)).Select(e => string.Join(",", e))));
            Assert.Equal(entrances, string.Join(" ", FacilityRows.List(t.Get_entranceAddressList(TenantData.ADDRESSTYPE_ENTRANCE, rotate)).Select(e => string.Join(",", e))));
        }

        [Fact]
        public void Users_who_sit_face_their_entrance_and_those_who_go_inside_have_none()
        {
            TenantData[] t = s.Tenants(
                Facility(0, (11, "1&1&1&1"), (12, TenantData.USE_ANIMEYTPE_SIT)),
                Facility(1, (8, TenantData.USETYPE_TENANTIN)),
                Facility(2, (8, TenantData.USETYPE_STOP)),
                Facility(3, (11, "1&1&1&1"), (12, TenantData.USE_ANIMEYTPE_CHEER)));
            // With 1&1&1&1 in cell 11, the cheering user gets -1,0,3,1, which is the entrance for
            // facing 1, although rotation 2 is passed. The sitting user gets the mirrored cell 1,0
            // with direction 1.
            Assert.Equal("1,0,1,1", string.Join(",", t[0].Get_entranceAddressList(0, 2).ElementAt(0)));
            Assert.Equal(0, t[1].Get_entranceAddressList(0, 0).Size());
            Assert.Equal(0, t[2].Get_entranceAddressList(0, 0).Size());
            Assert.Equal("-1,0,3,1", string.Join(",", t[3].Get_entranceAddressList(0, 2).ElementAt(0)));
        }

        [Fact]
        public void Build_information_lists_the_entrances_and_is_empty_without_use()
        {
            TenantData[] t = s.Tenants(
                Facility(0, (17, TenantData.MAPCHIPPATTERN_2_2), (15, "0&0&0&0")),
                Facility(1, (50, TenantData.FLAG_NOTUSE)));
            // These are the entrances of a 2x2 in rotation 1 with one more value in third place.
            // They are joined to text at once, because a later call reuses the list.
            Assert.Equal("-2,1,1,3,0 -2,0,1,3,1", string.Join(" ", FacilityRows.List(t[0].Get_buildInfoList(1)).Select(e => string.Join(",", e))));
            Assert.Equal(0, t[1].Get_buildInfoList(0).Size());
            // the lists are shared: the next call refills them
            Assert.Same(t[0].Get_buildInfoList(0), t[1].Get_buildInfoList(0));
        }

        [Theory]
        [InlineData(0, 0, 0, -31)]
        [InlineData(0, 3, 0, -31)]
        [InlineData(1, 0, 15, -41)]
        [InlineData(1, 1, 15, -26)]
        [InlineData(1, 2, -15, -26)]
        [InlineData(1, 3, -15, -41)]
        [InlineData(2, 1, 0, -45)]
        [InlineData(3, 0, 0, -65)]
        [InlineData(4, 0, 0, -65)]
        [InlineData(5, 2, 0, -65)]
        [InlineData(6, 0, 0, -65)]
        public void Drawing_offsets_by_pattern(int pattern, int rotate, int x, int y)
        {
            string chips = string.Join("&", Enumerable.Repeat("0", TenantData.SETMAPCHIP_SIZE[pattern]));
            TenantData t = s.Tenants(Facility(0, (17, pattern), (15, chips)))[0];
            // Only pattern 1 moves with the rotation: x changes sign between rotations 1 and 2, y
            // between 0 and 1.
            Assert.Equal(new[] { x, y }, t.Get_drawOffsetPos(rotate));
            // The overload with true gives the same x but negates y, so -31 becomes 31.
            Assert.Equal(new[] { x, -y }, t.Get_drawOffsetPos(true, rotate));
        }

        [Theory]
        [InlineData(0, 0, 15)]
        [InlineData(1, 1, 15)]
        [InlineData(2, 2, 15)]
        [InlineData(3, 2, 15)]
        [InlineData(4, 2, 8)]
        [InlineData(5, 2, 15)]
        [InlineData(6, 1, 15)]
        public void Size_class_and_mound_by_pattern(int pattern, int size, int mound)
        {
            string chips = string.Join("&", Enumerable.Repeat("0", TenantData.SETMAPCHIP_SIZE[pattern]));
            TenantData t = s.Tenants(Facility(0, (17, pattern), (15, chips)))[0];
            Assert.Equal(size, t.Get_sizeSebF());
            // Only the 3x3 pattern has mound chip 8; the other six share 15.
            Assert.Equal(mound, t.GetMoundMapchipIndex());
            Assert.Null(t.GetFenceData());
            Assert.Null(t.GetMoundOffPos());
        }

        [Theory]
        [InlineData(0, 0, 0)]
        [InlineData(TenantData.FLAG_ROTATE, 0, 1)]
        [InlineData(TenantData.FLAG_ROTATE | TenantData.FLAG_DISP_TATE, 0, 2)]
        [InlineData(TenantData.FLAG_DISP_TATE, 0, 0)]
        [InlineData(TenantData.FLAG_ROTATE | TenantData.FLAG_DISP_TATE, TenantData.SPPROCTYPE_SUBFORM_DISP_UP, 0)]
        public void The_facing_a_facility_is_first_shown_in(int flag, int sp, int direct)
        {
            // Facing 1 needs FLAG_ROTATE, and FLAG_DISP_TATE turns that into 2 but does nothing
            // alone. The subform type in cell 3 overrides both flags and gives 0.
            TenantData t = s.Tenants(Facility(0, (50, flag), (3, sp)))[0];
            Assert.Equal(direct, t.Get_defaultDispDirect());
        }
    }
}
