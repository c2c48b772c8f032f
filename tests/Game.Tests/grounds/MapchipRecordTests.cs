/*
 * Checks how a map cell is written to and read from the game save, and how its construction
 * counter runs down. The save tests turn a cell into bytes, read them into a fresh cell, and call
 * Deserialize_final as a second step to bind the facility; some edit the bytes in between, at
 * offsets that follow from the record's fixed layout. The counter tests step a cell directly or
 * through the map, and look at the effect on the stands and the scaffold picture. Everything works
 * on class-wide game state, which MapScope clears before and after each test.
 */
using System;
using System.Linq;
using venmar.util;
using Xunit;
using static game.tests.data.FacilityRows;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;

namespace game.tests.grounds
{
    /// <summary>The cell record of the game save, and the construction counter of the stands' cells.</summary>
    [Collection("DataTables")]
    public class MapchipRecordTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of this class for each test case, so each one starts from a
        /// newly cleared scope. The field is set before the constructor body runs.
        /// </summary>
        private readonly MapScope m = new MapScope();

        /// <summary>
        /// The grid is a single row: cells (0, 0) and (1, 0) are road, and (2, 0) carries the
        /// facility chip that the tests build on.
        /// </summary>
        public MapchipRecordTests()
        {
            m.Legend();
            m.S.Tenants(Facility(0, (15, "8")), Facility(1, (15, "8"), (23, 30), (50, TenantData.FLAG_PRACTICE_GROUND)));
            m.Grid("==f");
        }

        public void Dispose()
        {
            m.Dispose();
        }

        private static byte[] Save(MapchipMain cell)
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            cell.Serialize(os);
            return os.ToByteArray();
        }

        /// <summary>
        /// Runs only the first load step, so the returned cell has no facility object yet. The
        /// check on Available makes a reader that consumes fewer bytes than were written fail here.
        /// </summary>
        private static MapchipMain Load(byte[] bytes)
        {
            MapchipMain cell = new MapchipMain();
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes);
            cell.Deserialize(s);
            Assert.Equal(0, s.Available());
            return cell;
        }

        [Fact]
        public void A_cell_round_trips_field_by_field_and_binds_its_facility_after_the_load()
        {
            // Building on (2, 0) also changes that cell: it now has the facility's uid and
            // STATE_TENANT, which the byte checks below expect.
            Tenant stall = TenantData.Build(new[] { 2, 0 }, 0, 0, false, false);
            MapchipMain cell = m.Cell(2, 0);
            // Gives the ground layer a chip other than the 8 on the first layer, so that swapped
            // layers would show in the bytes.
            cell.SetDataId(5, MapchipMain.MAPCHIPDATAID_IDX_GROUND);
            cell.mapchipFrame_ = 3;
            cell.flag_ = MapchipMain.FLAG_BUILDABLE;
            for (int i = 0; i < MapchipMain.PARAMI_MAX; i++)
            {
                // Each parameter gets its own value, 100 upward, so a lost or reordered one cannot
                // go unnoticed.
                cell.paramI_[i] = 100 + i;
            }
            byte[] bytes = Save(cell);
            // address, both layers, facility uid: int32; facility row, state, frame: int16; flags int32; count int16; six int32
            Assert.Equal(5 * 4 + 3 * 2 + 4 + 2 + 6 * 4, bytes.Length);
            // Numbers are stored high byte first: x 2, y 0, then chip 8 and ground chip 5.
            Assert.Equal(new byte[] { 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 8, 0, 0, 0, 5 }, bytes.Take(16).ToArray());
            Assert.Equal(new byte[] { 0, 0, 0, (byte)stall.Get_id(), 0, 0, 0, (byte)MapchipMain.STATE_TENANT, 0, 3 }, bytes.Skip(16).Take(10).ToArray());

            MapchipMain back = Load(bytes);
            Assert.Equal(cell.address_, back.address_);
            Assert.Equal(cell.mapchipDataId_, back.mapchipDataId_);
            Assert.Equal((cell.tenantDataId_, cell.state_, cell.mapchipFrame_, cell.flag_), (back.tenantDataId_, back.state_, back.mapchipFrame_, back.flag_));
            Assert.Equal(cell.paramI_, back.paramI_);
            Assert.Null(back.tenant_);
            back.Deserialize_final();
            // The very same object must come back, not an equal copy: the cell has to share the
            // facility held by the grounds.
            Assert.Same(stall, back.tenant_);
            Assert.Equal(bytes, Save(back));
        }

        [Fact]
        public void A_saved_cell_without_a_facility_and_one_whose_facility_is_gone_both_load_without_one()
        {
            MapchipMain plain = Load(Save(m.Cell(0, 0)));
            plain.Deserialize_final();
            Assert.Null(plain.tenant_);
            TenantData.Build(new[] { 2, 0 }, 0, 0, false, false);
            byte[] bytes = Save(m.Cell(2, 0));
            // Emptied after the save, so the bytes still name a uid that no listed facility has.
            m.School.tenantList_.RemoveAllElements();
            MapchipMain orphan = Load(bytes);
            orphan.Deserialize_final();
            Assert.Null(orphan.tenant_);
        }

        [Theory]
        [InlineData(7)]
        [InlineData(-1)]
        public void A_record_with_more_than_six_parameters_or_a_negative_count_is_a_damaged_save(int count)
        {
            byte[] bytes = Save(m.Cell(0, 0));
            // The parameter count sits after 30 bytes (five int32, three int16, one int32). 7
            // becomes 0, 7 and -1 becomes 255, 255.
            bytes[30] = (byte)(count >> 8);
            bytes[31] = (byte)count;
            Assert.Throws<IllegalFileException>(() => Load(bytes));
        }

        [Fact]
        public void A_record_with_fewer_parameters_leaves_the_rest_zero_and_a_cut_record_is_the_end_of_the_data()
        {
            MapchipMain cell = m.Cell(0, 0);
            cell.paramI_[0] = 9;
            cell.paramI_[5] = 9;
            byte[] bytes = Save(cell);
            // Keeps the 30 bytes before the count, then writes a count of 2 and the values 9 and
            // 0. The 9 saved in the last parameter is thereby dropped and must read as zero.
            byte[] two = bytes.Take(30).Concat(new byte[] { 0, 2, 0, 0, 0, 9, 0, 0, 0, 0 }).ToArray();
            Assert.Equal(new[] { 9, 0, 0, 0, 0, 0 }, Load(two).paramI_);
            using ByteArrayInputStream s = new ByteArrayInputStream(bytes.Take(40).ToArray());
            // 40 bytes hold the count of six but only two of the parameters, so the read runs out
            // at the third.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => new MapchipMain().Deserialize(s));
        }

        [Theory]
        [InlineData(0, 1)]
        [InlineData(1, 1)]
        [InlineData(2, 2)]
        [InlineData(5, 5)]
        public void A_construction_counter_of_n_ends_on_update_n_and_zero_or_one_on_the_next(int count, int updates)
        {
            MapchipMain cell = m.Cell(0, 0);
            cell.ChangeBuildState(MapchipMain.BUILDSTATE_BUILD, count);
            // For a count of 5, four updates leave the construction running and the fifth ends it;
            // for 0 and 1 the loop is skipped.
            for (int i = 1; i < updates; i++)
            {
                cell.Update();
                Assert.Equal(MapchipMain.BUILDSTATE_BUILD, cell.paramI_[MapchipMain.PARAMI_BUILDSTATE]);
            }
            cell.Update();
            Assert.Equal((MapchipMain.BUILDSTATE_NONE, 0), (cell.paramI_[MapchipMain.PARAMI_BUILDSTATE], cell.paramI_[MapchipMain.PARAMI_BUILDSTATECNT]));
        }

        [Fact]
        public void The_maps_step_runs_down_a_construction_begun_or_loaded_while_none_was_under_way()
        {
            var map = new MapMain();
            // Steps with nothing under way come first, because a map that had stopped looking at
            // its cells would miss the construction begun next.
            map.Update();
            map.Update();
            MapchipMain a = m.Cell(0, 0);
            a.ChangeBuildState(MapchipMain.BUILDSTATE_BUILD, 2);
            map.Update();
            Assert.Equal(1, a.paramI_[MapchipMain.PARAMI_BUILDSTATECNT]);
            map.Update();
            Assert.Equal(MapchipMain.BUILDSTATE_NONE, a.paramI_[MapchipMain.PARAMI_BUILDSTATE]);
            map.Update();

            // a cell read from a save in the middle of its construction
            MapchipMain b = m.Cell(1, 0);
            // Set directly instead of through ChangeBuildState, so only the cell's own parameters
            // tell that it is being built.
            b.paramI_[MapchipMain.PARAMI_BUILDSTATE] = MapchipMain.BUILDSTATE_BUILD;
            b.paramI_[MapchipMain.PARAMI_BUILDSTATECNT] = 3;
            MapchipMain loaded = Load(Save(b));
            // The grid is indexed by row, then column, so this replaces cell (1, 0).
            AppData.GetInstance().mapchipMain_![0][1] = loaded;
            map.Update();
            Assert.Equal(2, loaded.paramI_[MapchipMain.PARAMI_BUILDSTATECNT]);
        }

        [Theory]
        [InlineData(GuestSeat.SEATTYPE_2FLOOR_SEAT, true)]
        [InlineData(GuestSeat.SEATTYPE_BENCH, false)]
        public void The_end_of_a_stands_cells_construction_frees_its_stands_and_tells_the_grounds_of_tiered_ones(int seatType, bool told)
        {
            GuestSeat seat = new GuestSeat();
            seat.paramI_[GuestSeat.PARAMI_SEATTYPE] = seatType;
            seat.paramI_[GuestSeat.PARAMI_GAMEFLAG] = GuestSeat.GAMEFLAG_BUILD_GUESTSEAT;
            seat.entranceAddress_ = new[] { new[] { 5, 0 }, new[] { 5, 3 } };
            m.School.guestSeatList_.AddElement(seat);
            MapchipMain cell = m.Cell(1, 0);
            // The rest of the test depends on this link, since it is through the cell that the
            // seat is reached when the count ends.
            Assert.Same(seat, cell.Get_belongGuestSeat());
            cell.ChangeBuildState(MapchipMain.BUILDSTATE_BUILD, 1);
            cell.Update();
            Assert.Equal(0, seat.paramI_[GuestSeat.PARAMI_GAMEFLAG]);
            Assert.Equal(told, m.School.Check_gameFlag(SchoolManager.GAMEFLAG_FINISH_BUILD_GUESTSEAT));
        }

        [Fact]
        public void The_scaffold_steps_through_its_three_stages_as_the_counter_runs_down_from_the_courts_build_time()
        {
            // Reversed, the counters run from 31, one above the build time, down to 0.
            int[] stages = Enumerable.Range(0, 32).Reverse().Select(GroundsView.Get_buildAnimeIndex).ToArray();   // build time 30
            Assert.Equal(0, stages[0]);
            Assert.Equal(new[] { 0, 1, 2 }, stages.Distinct().ToArray());
            // Distinct alone would hide a return to an earlier stage; comparing neighbours rules
            // that out.
            Assert.True(stages.Zip(stages.Skip(1)).All(p => p.First <= p.Second));
            Assert.Equal(2, GroundsView.Get_buildAnimeIndex(-5));
            Assert.Equal(0, GroundsView.Get_buildAnimeIndex(31));
        }
    }
}
