/*
 * Pins down the byte layout that DataSave writes for a table and how its readers treat blocks that
 * are short, long, damaged or empty. The save tests use a small private row type: Table builds
 * rows, WriteTable turns them into a block, and ReadTable fills rows that already exist, so the
 * caller's array decides how many are restored. The last two tests turn to text tables: placing
 * events by id, and the file, line and column a loading error reports.
 */
using System;
using venmar.util;
using Xunit;
using game.rules.core;
using game.rules.data;
using game.screens;

namespace game.tests.data
{
    // The table-loading tests make the hub, so they run with the hub's other tests.
    [Collection("Core")]
    public class DataSaveTests
    {
        // A saved row: int16 state, bool new mark, then a live array of 3 ints with its count.
        private sealed class Row : BaseData
        {
            public int[] paramI_ = new int[3];

            public Row(int id)
            {
                id_ = id;
            }

            public override void Serialize(OutputStream os)
            {
                DataSave.WriteStateNew(os, this);
                DataSave.WriteParamI(os, paramI_);
            }

            /// <summary>
            /// Fields carry no tags in the stream, so the reads must follow the order of the writes
            /// in Serialize. The array is replaced, not filled in place.
            /// </summary>
            public override void Deserialize(InputStream stream)
            {
                DataSave.ReadStateNew(stream, this);
                paramI_ = DataSave.ReadParamI(stream, 3);
            }
        }

        private static Row[] Table(int n)
        {
            Row[] rows = new Row[n];
            for (int i = 0; i < n; i++)
            {
                rows[i] = new Row(i);
            }
            return rows;
        }

        [Fact]
        public void A_table_block_round_trips_byte_for_byte()
        {
            Row[] rows = Table(2);
            rows[0].state_ = 2;
            rows[0].new_ = true;
            rows[1].state_ = -1;
            rows[1].paramI_ = new[] { 1, -2, 70000 };
            byte[] block = DataSave.WriteTable(rows);
            // Numbers are big-endian: a two-byte row count, then 17 bytes a row (2 state, 1 new
            // mark, 2 array count, 12 for three ints). 70000 is 0x00011170, hence the closing 0,
            // 1, 0x11, 0x70.
            Assert.Equal(new byte[]
            {
                0, 2,
                0, 2, 1, 0, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
                0xFF, 0xFF, 0, 0, 3, 0, 0, 0, 1, 0xFF, 0xFF, 0xFF, 0xFE, 0, 1, 0x11, 0x70,
            }, block);
            Row[] back = Table(2);
            DataSave.ReadTable(block, back);
            Assert.Equal(block, DataSave.WriteTable(back));
            // The byte comparison can't catch a lost sign: a state read as 65535 would be written
            // as 0xFF, 0xFF again.
            Assert.Equal(-1, back[1].state_);
        }

        [Fact]
        public void A_shorter_block_leaves_the_rest_and_a_longer_one_is_cut_at_the_table()
        {
            Row[] three = Table(3);
            foreach (Row r in three)
            {
                r.state_ = 1;
            }
            byte[] block = DataSave.WriteTable(three);

            Row[] two = Table(2);
            DataSave.ReadTable(block, two);
            Assert.All(two, r => Assert.Equal(1, r.state_));

            Row[] four = Table(4);
            // The block holds three rows, so this fourth one must keep the value set here.
            four[3].state_ = 5;
            DataSave.ReadTable(block, four);
            Assert.Equal(1, four[2].state_);
            Assert.Equal(5, four[3].state_);
        }

        [Fact]
        public void Stored_values_past_the_fixed_length_are_dropped_and_missing_ones_stay_0()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            DataSave.WriteParamI(os, new[] { 1, 2, 3, 4, 5 });
            DataSave.WriteParamI(os, new[] { 9 });
            using ByteArrayInputStream s = new ByteArrayInputStream(os.ToByteArray());
            // All five stored values must be consumed although three are kept; otherwise the next
            // read would take the leftover 4 as part of its count.
            Assert.Equal(new[] { 1, 2, 3 }, DataSave.ReadParamI(s, 3));
            Assert.Equal(new[] { 9, 0, 0 }, DataSave.ReadParamI(s, 3));
        }

        [Fact]
        public void A_damaged_block_is_the_saves_error_not_a_crash()
        {
            // a row count below 0
            Assert.Throws<IllegalFileException>(() => DataSave.ReadTable(new byte[] { 0xFF, 0xFE }, Table(2)));
            // a block that ends inside a row
            byte[] block = DataSave.WriteTable(Table(2));
            // Cutting three bytes leaves one byte of the last row's final int.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => DataSave.ReadTable(block[..^3], Table(2)));
            // a live-array count larger than the bytes left
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => DataSave.ReadTable(new byte[] { 0, 1, 0, 0, 0, 0x7F, 0xFF, 0, 0, 0, 1 }, Table(1)));
            // a negative live-array count
            Assert.Throws<IllegalFileException>(() => DataSave.ReadTable(new byte[] { 0, 1, 0, 0, 0, 0xFF, 0xFF }, Table(1)));
        }

        [Fact]
        public void An_absent_table_writes_an_empty_block_and_an_empty_block_reads_nothing()
        {
            Assert.Empty(DataSave.WriteTable(null));
            Row[] rows = Table(1);
            rows[0].state_ = 4;
            // A zero-length block has no row count at all, yet it is accepted and the row keeps
            // its state.
            DataSave.ReadTable(Array.Empty<byte>(), rows);
            Assert.Equal(4, rows[0].state_);
        }

        [Fact]
        public void Events_are_placed_by_id_with_empty_slots()
        {
            EventData[] rows = TableReader.Read("0\ta\t0\t\t\n3\tb\t0\t\t\n7\tc\t0\t\t1,2", "events.txt", r => new EventData(r));
            // The array is sized by the highest id plus one: ids 0, 3 and 7 give 8 slots, 5 of
            // them null.
            EventData?[] placed = AppData.AdjustDataList(rows, AppData.DATA_EVENT, e => e.id_)!;
            Assert.Equal(8, placed.Length);
            Assert.Equal(5, Array.FindAll(placed, e => e == null).Length);
            Assert.Equal("c", placed[7]!.name_);
            Assert.Equal(new[] { 1, 2 }, placed[7]!.execsScript_[0]);
            Assert.Null(AppData.AdjustDataList(rows, 0, e => e.id_));
            EventData[] later = TableReader.Read("2\ta\t0\t\t\n2\tb\t0\t\t", "events.txt", r => new EventData(r));
            // When two rows share an id, the later one takes the slot.
            Assert.Equal("b", AppData.AdjustDataList(later, AppData.DATA_EVENT, e => e.id_)![2]!.name_);
            EventData stray = later[0];
            stray.id_ = -1;
            Assert.Throws<IndexOutOfRangeException>(() => AppData.AdjustDataList(later, AppData.DATA_EVENT, e => e.id_));
        }

        [Fact]
        public void A_missing_table_file_is_a_clear_error_naming_it()
        {
            AppData app = AppData.GetInstance();
            TableException e = Assert.Throws<TableException>(() => app.LoadEventTable(_ => null));
            Assert.Equal("events.txt", e.FileName);
            Assert.Contains("missing", e.Message);
            // The id 99999 is refused while loading. The error counts lines from 1 and columns
            // from 0, so it points at the second row's first cell.
            TableException e2 = Assert.Throws<TableException>(
                () => app.LoadEventTable(_ => System.Text.Encoding.UTF8.GetBytes("0\ta\t0\t\t\n99999\tb\t0\t\t")));
            Assert.Equal("events.txt", e2.FileName);
            Assert.Equal(2, e2.Line);
            Assert.Equal(0, e2.Column);
        }
    }
}
