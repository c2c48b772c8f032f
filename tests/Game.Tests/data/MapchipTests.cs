/*
 * Checks the map tables: season variants of chips, the special chips that Setting picks out,
 * practice floors, and the areas by which the grounds can be extended. Small helpers write table
 * rows as text, Load turns them into objects held in static arrays of App, and a Setting call then
 * derives the lookups from those rows, so it must follow the load. Extension tests also need a
 * map, which Grounds puts into App together with the base cells that the offsets count from. Reset
 * runs before and after each case because this state is static.
 */
using System;
using venmar.util;
using Xunit;
using static game.tests.data.DataFixture;
using game.render;
using game.rules.data;
using game.rules.grounds;

namespace game.tests.data
{
    [Collection("DataTables")]
    public class MapchipTests : IDisposable
    {
        public MapchipTests()
        {
            Reset();
        }

        public void Dispose()
        {
            Reset();
        }

        // A grounds chip: id, season group, ground chip under it, stand bits, special bits, flag.
        private static string Chip(int id, int group = -1, int ground = -1, int seat = 0, int sp = 0, int flag = 0)
        {
            // A group or ground of -1 means none, while 0 is a real id: a chip with ground 0
            // stands on chip 0.
            return Row(id, "chip" + id, "", 0, 0, sp, 0, 0, 1, 0, "1&2", group, 0, ground, -1, 0, 0, seat, flag);
        }

        [Fact]
        public void Chips_of_one_season_group_share_their_four_variants()
        {
            // Group 5 has a spring and a winter chip and one member without a season flag. Nothing
            // covers summer or autumn, so those variants must stay null.
            Load(DataTables.MapchipMain,
                Chip(0),
                Chip(1, group: 5, flag: MapchipMainData.FLAG_SEASONMAPCHIP_SPRING),
                Chip(2, group: 5, flag: MapchipMainData.FLAG_SEASONMAPCHIP_WINTER),
                Chip(3, group: 5),
                Chip(4, ground: 3),
                Chip(5, ground: 0));
            MapchipMainData.Setting();
            MapchipMainData[] t = App.mapchipMainData_;

            Assert.Null(t[0].seasonMapchipData_);
            for (int s = 0; s < 4; s++)
            {
                Assert.Null(t[0].Get_seasonMapchipData(s));
            }
            // Membership of the group is what counts: chip 3 has no season flag of its own but
            // still reaches chips 1 and 2.
            foreach (int id in new[] { 1, 2, 3 })
            {
                Assert.Same(t[1], t[id].Get_seasonMapchipData(0));
                Assert.Null(t[id].Get_seasonMapchipData(1));
                Assert.Null(t[id].Get_seasonMapchipData(2));
                Assert.Same(t[2], t[id].Get_seasonMapchipData(3));
            }
            // the ground under a chip follows the season of its group, and is none for an empty slot
            Assert.Same(t[2], t[4].Get_groundMapchipMainData(3));
            // Chip 4 stands on chip 3, whose group has no variant for season 1. The result is null
            // and does not fall back to chip 3 itself.
            Assert.Null(t[4].Get_groundMapchipMainData(1));
            // Chip 0 belongs to no group, so as a ground it is returned unchanged for the season
            // asked.
            Assert.Same(t[0], t[5].Get_groundMapchipMainData(2));
            Assert.Null(t[0].Get_groundMapchipMainData(0));
        }

        [Fact]
        public void Setting_finds_the_special_chips_and_the_stand_positions()
        {
            // Chips 0 and 3 both claim the plain chip, and chips 2 and 3 both claim stand bit 0,
            // so the table also covers rows that compete for one slot.
            Load(DataTables.MapchipMain,
                Chip(0, flag: MapchipMainData.FLAG_BASE_MAPCHIPDATA_PLAIN),
                Chip(1, sp: MapchipMainData.SPPROCTYPE_SCHOOLGATE_RB_LEFT | MapchipMainData.SPPROCTYPE_SCHOOLOUT_TREE),
                Chip(2, seat: 1 | 1 << 7 | 1 << 11, sp: MapchipMainData.SPPROCTYPE_SCHOOLOUT_TREE),
                Chip(3, flag: MapchipMainData.FLAG_BASE_MAPCHIPDATA_PLAIN | MapchipMainData.FLAG_SCHOOL_LOADMAP_GROUND,
                    sp: MapchipMainData.SPPROCTYPE_DESTRUCT_GROUND, seat: 1));
            MapchipMainData.Setting();
            MapchipMainData[] t = App.mapchipMainData_;

            Assert.Same(t[3], MapchipMainData.data_plainMapchipData);   // a later row replaces an earlier one
            Assert.Same(t[3], MapchipMainData.data_school_loadMap_ground);
            Assert.Same(t[1], MapchipMainData.data_schoolGate_rb_left);
            // Chip 2 has no gate bit of its own; it is the row directly after the left gate chip.
            Assert.Same(t[2], MapchipMainData.data_schoolGate_rb_right);
            Assert.Same(t[3], MapchipMainData.Get_destructGround(0));
            Assert.True(t[2].Is_schoolOutTree());
            Assert.False(t[0].Is_schoolOutTree());
            // Stand bit b fills row b / 6, column b % 6, with the chip's id. Bit 0 goes to [0][0],
            // where chip 3 replaces chip 2; bits 7 and 11 of chip 2 go to [1][1] and [1][5].
            // Positions without a chip hold 0.
            Assert.Equal(new[] { 3, 0, 0, 0, 0, 0 }, MapchipMainData.GUESTSEAT_MAPCHIPDATA[0]);
            Assert.Equal(new[] { 0, 2, 0, 0, 0, 2 }, MapchipMainData.GUESTSEAT_MAPCHIPDATA[1]);
        }

        [Fact]
        public void Court_chips_use_their_own_season_bits_and_world_chips_their_first_flag()
        {
            // Rows 0 and 1 form group 2 as summer and autumn, seasons 1 and 2. Row 2 has the
            // spring flag but group -1, so it is no variant for the others, nor for itself. Row 1
            // carries a second flag, so the season has to be tested as a bit.
            Load(DataTables.MapchipMatch,
                Row(0, "a", 0, 0, 0, 2, MapchipMatchData.FLAG_SEASONMAPCHIP_SUMMER),
                Row(1, "b", 0, 0, 0, 2, MapchipMatchData.FLAG_SEASONMAPCHIP_AUTUMN | MapchipMatchData.FLAG_BASE_INCOAT),
                Row(2, "c", 0, 0, 0, -1, MapchipMatchData.FLAG_SEASONMAPCHIP_SPRING));
            MapchipMatchData.Setting();
            MapchipMatchData[] m = App.mapchipMatchData_;
            Assert.Null(m[0].Get_seasonMapchipDataId(0));
            Assert.Same(m[0], m[1].Get_seasonMapchipDataId(1));
            Assert.Same(m[1], m[0].Get_seasonMapchipDataId(2));
            Assert.Null(m[2].Get_seasonMapchipDataId(0));

            // Row 0 carries both the grass and the flag bit and is expected as the grass chip,
            // while row 2, with the flag bit alone, is expected as the flag chip.
            Load(DataTables.MapchipWMapTable,
                Row(0, "g", 0, 0, MapchipWMap.FLAG_GRASS | MapchipWMap.FLAG_FLAG),
                Row(1, "q", 0, 0, MapchipWMap.FLAG_QUESTION),
                Row(2, "f", 0, 0, MapchipWMap.FLAG_FLAG));
            MapchipWMap.Setting();
            Assert.Same(App.mapchipWMap_[0], MapchipWMap.mapchipWMapData_grass);
            Assert.Same(App.mapchipWMap_[1], MapchipWMap.mapchipWMapData_question);
            Assert.Null(MapchipWMap.mapchipWMapData_questionGround);
            Assert.Same(App.mapchipWMap_[2], MapchipWMap.mapchipWMapData_flag);
        }

        // A court floor: id, place, practice order, flag; the cells carry non-ASCII white space.
        private static string Floor(int id, int place, int order, int flag)
        {
            // int.Parse skips only ASCII white space, so the ideographic and no-break spaces
            // around the order must be trimmed before the number is read.
            return Row(id, "tag", "floor", 0, place, 1, 2, 3, 4, 5, "\u3000" + order + "\u00A0", flag);
        }

        [Fact]
        public void Practice_floors_are_sorted_by_their_order_and_a_new_game_forgets_found_floors()
        {
            CoatGroundData[] t = Load(DataTables.CoatGround,
                Floor(0, CoatGroundData.PLACEID_MATCH, 0, 1),
                Floor(1, CoatGroundData.PLACEID_MAIN, 5, 0),
                Floor(2, CoatGroundData.PLACEID_MAIN, 2, CoatGroundData.FLAG_TEST),
                Floor(3, CoatGroundData.PLACEID_MAIN, 3, CoatGroundData.FLAG_TEST));
            CoatGroundData.Setting();
            // Floor 0 is left out because its place is PLACEID_MATCH. The others sort by order 2,
            // 3, 5, which gives ids 2, 3, 1 and not the table order.
            Assert.Equal(new[] { 2, 3, 1 }, CoatGroundData.practiceCoatGroundList.ConvertAll(c => c.id_));
            Assert.Same(t[2], CoatGroundData.Get_testPracticeCoatGround());

            foreach (CoatGroundData c in t)
            {
                c.NewGame();
            }
            // Floor 0, the only one with flag 1, starts with state 1 but without a new mark.
            Assert.Equal(1, t[0].state_);
            Assert.False(t[0].new_);
            t[1].ChangeState(1);
            Assert.True(t[1].new_);
            // The second new game must undo what was found in the first: floor 1 loses both its
            // state and its mark.
            foreach (CoatGroundData c in t)
            {
                c.NewGame();
            }
            Assert.Equal(0, t[1].state_);
            Assert.False(t[1].new_);
        }

        [Fact]
        public void A_floor_saves_its_state_mark_and_an_empty_live_array()
        {
            CoatGroundData c = Load(DataTables.CoatGround, Floor(0, 1, 0, 0))[0];
            c.ChangeState(1);
            byte[] bytes = Save(c);
            // State 1 takes two bytes and the mark one; the final two zeros are the length of an
            // empty array.
            Assert.Equal(new byte[] { 0, 1, 1, 0, 0 }, bytes);
            c.NewGame();
            DataFixture.Load(c, bytes);
            Assert.Equal(1, c.state_);
            Assert.True(c.new_);
        }

        // An extension: id, base index, offset, width, height.
        private static string Extend(int id, int baseIndex, string offset, int w, int h)
        {
            return Row(id, "area", id, baseIndex, offset, w, h, 1000, "", "", 0, 0);
        }

        /// <summary>
        /// Cells are indexed [y][x], but address_ holds x first. The bases are appended, and their
        /// position in the list is the base index an extension row refers to.
        /// </summary>
        private static void Grounds(int w, int h, params int[][] bases)
        {
            MapchipMain[][] cells = new MapchipMain[h][];
            for (int y = 0; y < h; y++)
            {
                cells[y] = new MapchipMain[w];
                for (int x = 0; x < w; x++)
                {
                    cells[y][x] = new MapchipMain { address_ = new[] { x, y } };
                }
            }
            App.mapchipMain_ = cells;
            foreach (int[] b in bases)
            {
                App.mapMain_.extendBaseAddressList_.AddElement(b);
            }
        }

        [Fact]
        public void The_extension_under_a_cell_covers_its_area_only_while_it_can_be_done()
        {
            Grounds(10, 10, new[] { 5, 2 }, new[] { 0, 0 });
            // The second area starts at base (0, 0) + (9, 9). Width counts to the left and height
            // downwards, so it spans x 8 to 9 and y 9 to 10, and row 10 lies off the 10 by 10 map.
            ExtendData[] t = Load(DataTables.Extend, Extend(0, 0, "1&1", 3, 2), Extend(1, 1, "9&9", 2, 2));
            // base (5, 2) + (1, 1) = (6, 3): x from 4 to 6, y from 3 to 4
            Assert.Same(t[0], ExtendData.Get_extendData(new[] { 4, 3 }));
            // Cells (4, 3) and (6, 4) are opposite corners of the area; the three misses below lie
            // just left of it, below it and above it.
            Assert.Same(t[0], ExtendData.Get_extendData(new[] { 6, 4 }));
            Assert.Null(ExtendData.Get_extendData(new[] { 3, 3 }));
            Assert.Null(ExtendData.Get_extendData(new[] { 4, 5 }));
            Assert.Null(ExtendData.Get_extendData(new[] { 4, 2 }));

            // the area's cells in row order, each the cell's own address; off-map cells of the second area are left out
            Assert.Equal(new[] { "4,3", "5,3", "6,3", "4,4", "5,4", "6,4" }, t[0].Get_extendAddressList().ConvertAll(a => a[0] + "," + a[1]));
            Assert.Same(App.mapchipMain_![3][4]!.address_, t[0].Get_extendAddressList()[0]);
            Assert.Equal(new[] { "8,9", "9,9" }, t[1].Get_extendAddressList().ConvertAll(a => a[0] + "," + a[1]));

            // Once done, an extension is no longer picked under its cells, until NewGame makes it
            // available again.
            t[0].Set_actInfo();
            Assert.True(t[0].Is_finsh());
            Assert.Null(ExtendData.Get_extendData(new[] { 4, 3 }));
            t[0].NewGame();
            Assert.Same(t[0], ExtendData.Get_extendData(new[] { 4, 3 }));
        }

        [Fact]
        public void No_extension_is_picked_while_a_facility_collects_its_bonus_or_the_map_has_no_bases()
        {
            Load(DataTables.Extend, Extend(0, 0, "0&0", 1, 1));
            // No map has been set up yet, so there is no base for index 0 and the lookup must give
            // null instead of failing.
            Assert.Null(ExtendData.Get_extendData(new[] { 0, 0 }));
            Grounds(2, 2, new[] { 0, 0 });
            Tenant tenant = new Tenant();
            SchoolManager.GetInstance().tenantList_.AddElement(tenant);
            // A facility blocks the pick while its counter is below 20: 19 gives null and 20 lets
            // the extension through. A state of 1 blocks it again even though the counter is still
            // 20.
            tenant.param_.ints![Tenant.PARAMI_GETBONUS_EFF_STATECNT] = 19;
            Assert.Null(ExtendData.Get_extendData(new[] { 0, 0 }));
            tenant.param_.ints[Tenant.PARAMI_GETBONUS_EFF_STATECNT] = 20;
            Assert.NotNull(ExtendData.Get_extendData(new[] { 0, 0 }));
            tenant.param_.ints[Tenant.PARAMI_GETBONUS_EFF_STATE] = 1;
            Assert.Null(ExtendData.Get_extendData(new[] { 0, 0 }));
        }

        [Fact]
        public void An_extension_saves_its_act_value()
        {
            ExtendData e = Load(DataTables.Extend, Extend(0, 0, "0&0", 1, 1))[0];
            e.Set_actInfo();
            byte[] bytes = Save(e);
            // State and mark are 0 here; then come a two-byte count of 1 and the four-byte act
            // value 1 that Set_actInfo left.
            Assert.Equal(new byte[] { 0, 0, 0, 0, 1, 0, 0, 0, 1 }, bytes);
            e.NewGame();
            DataFixture.Load(e, bytes);
            Assert.True(e.Is_finsh());
        }

        [Fact]
        public void An_extension_without_a_full_offset_is_a_table_error()
        {
            // The offset "3" lacks its second number after the &, so reading the row must already
            // fail, before any map lookup. The column counts from 0, which makes the offset column
            // 4, while the line counts from 1.
            TableException ex = Assert.Throws<TableException>(() => DataTables.Extend.ReadRows(Extend(0, 0, "3", 1, 1)));
            Assert.Equal(4, ex.Column);
            Assert.Equal(1, ex.Line);
        }
    }
}
