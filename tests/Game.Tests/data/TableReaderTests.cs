/*
 * Tests the reading of tab-separated tables, from single cells up to the list of known tables.
 * TableReader.Read splits the text into lines and hands each to a function that builds a record,
 * which takes its cells by column through TableRow. A failure on the way comes out as a
 * TableException with file, line and column. Most tests use the small Row record with a made-up
 * file name; the last one checks the real table list and its orders.
 */
using System;
using System.Text;
using Xunit;
using game.render;
using game.rules.data;
using game.rules.match;

namespace game.tests.data
{
    public class TableReaderTests
    {
        // A record that reads an id, an int, an int list and a script, like the game's tables do.
        private sealed class Row : BaseData
        {
            public readonly int value_;
            public readonly int[] list_;
            public readonly int[][] script_;

            /// <summary>
            /// The flag is the last cell read, so a row that is too short fails at column 4, after
            /// the other cells have been accepted.
            /// </summary>
            public Row(string row)
            {
                TableRow r = new TableRow(row);
                id_ = r.Int(0);
                value_ = r.Int(1);
                list_ = r.IntList(2);
                script_ = r.Script(3);
                flag_ = r.Int(4);
            }
        }

        private static Row[] Read(string text)
        {
            return TableReader.Read(text, "fixture.txt", r => new Row(r));
        }

        [Fact]
        public void Rows_are_lines_in_file_order_and_cells_are_trimmed()
        {
            // Both stray carriage returns, one inside the first row and one before its line break,
            // are removed by trimming. The empty piece in 1&&2 is dropped from the list.
            Row[] rows = Read("0\t 12\r\t1&&2\t5,30&1\t1\r\n1\t-3\t\t\t0");
            Assert.Equal(2, rows.Length);
            Assert.Equal(12, rows[0].value_);
            Assert.Equal(new[] { 1, 2 }, rows[0].list_);
            Assert.Equal(2, rows[0].script_.Length);
            Assert.Equal(new[] { 5, 30 }, rows[0].script_[0]);
            Assert.True(rows[0].Check(1));
            Assert.Equal(-3, rows[1].value_);
            // Empty list and script cells give empty arrays, so callers can loop without a null
            // check.
            Assert.Empty(rows[1].list_);
            Assert.Empty(rows[1].script_);
        }

        [Fact]
        public void A_byte_order_mark_is_skipped_and_an_empty_file_has_no_rows()
        {
            // Were the three mark bytes kept, they would become part of the first cell, and the id
            // 0 could not be read as a number.
            byte[] bytes = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("0\t1\t\t\t0")];
            Assert.Single(TableReader.Read(bytes, "fixture.txt", r => new Row(r)));
            Assert.Empty(Read(""));
        }

        /// <summary>
        /// Lines count from 1 and columns from 0. Column -1 means that the line as a whole is bad,
        /// as with an empty line. A line break after the last row counts as such a line.
        /// </summary>
        [Theory]
        [InlineData("0\t1\t\t\t0\n", 2, -1)]              // a line break after the last row
        [InlineData("0\t1\t\t\t0\n\n1\t1\t\t\t0", 2, -1)] // an empty line
        [InlineData("0\t\t\t\t0", 1, 1)]                  // an empty int cell
        [InlineData("0\t1\t\t\t0\n1\tx\t\t\t0", 2, 1)]    // a cell that is not a number
        [InlineData("0\t1\t2&b\t\t0", 1, 2)]              // a bad list piece
        [InlineData("0\t1\t\t5,,3\t0", 1, 3)]             // an empty number inside a script line
        [InlineData("0\t1\t\t", 1, 4)]                    // too few cells
        [InlineData("0\t99999999999\t\t\t0", 1, 1)]       // out of the int range
        public void A_bad_table_names_the_file_the_line_and_the_column(string text, int line, int column)
        {
            TableException e = Assert.Throws<TableException>(() => Read(text));
            Assert.Equal("fixture.txt", e.FileName);
            Assert.Equal(line, e.Line);
            Assert.Equal(column, e.Column);
            Assert.StartsWith("fixture.txt line " + line, e.Message);
        }

        [Fact]
        public void A_failure_inside_a_record_is_reported_with_its_line()
        {
            // The function fails on the second line with an exception of its own. The reader wraps
            // it, adding the line number and keeping the text. The first line gets its missing
            // cells appended so that it passes.
            TableException e = Assert.Throws<TableException>(
                () => TableReader.Read("0\n1", "other.txt", r => r == "1" ? throw new InvalidOperationException("boom") : new Row(r + "\t0\t\t\t0")));
            Assert.Equal(2, e.Line);
            Assert.Contains("boom", e.Message);
        }

        [Fact]
        public void Cell_kinds_read_as_the_tables_write_them()
        {
            TableRow r = new TableRow(" a & b &&c\t1,2& &3\t7 , 8\t\t-9000000000");
            // A text list trims its pieces but keeps the empty one, unlike an int list.
            Assert.Equal(new[] { "a", "b", "", "c" }, r.TextList(0));
            int[][] tuples = r.TupleList(1);
            Assert.Equal(3, tuples.Length);
            Assert.Equal(new[] { 1, 2 }, tuples[0]);
            // A blank piece between two & stays as an empty tuple, so the tuples after it keep
            // their index.
            Assert.Empty(tuples[1]);
            Assert.Equal(new[] { 3 }, tuples[2]);
            Assert.Equal(new[] { 7, 8 }, r.IntList(2, ','));
            // An empty cell reads as 0 only when the caller allows it with true; the same cell
            // without it throws below.
            Assert.Equal(0L, r.Long(3, true));
            Assert.Equal(-9000000000L, r.Long(4));
            Assert.Throws<TableCellException>(() => r.Long(3));
        }

        [Fact]
        public void Script_cells_keep_empty_lines()
        {
            Assert.Empty(EventData.ReadScript(""));
            Assert.Empty(EventData.ReadScript(null));
            // Script lines keep their position: the trailing & gives a third, empty line. A bad
            // number throws a plain FormatException here, since no table row is involved.
            int[][] s = EventData.ReadScript("5,30&1,2,3&");
            Assert.Equal(3, s.Length);
            Assert.Equal(new[] { 1, 2, 3 }, s[1]);
            Assert.Empty(s[2]);
            Assert.Throws<FormatException>(() => EventData.ReadScript("1,a"));
        }

        [Fact]
        public void Every_table_is_found_by_its_file_name_whatever_the_case()
        {
            Assert.Equal(35, DataTables.ALL.Length);
            Assert.Equal(typeof(HistoryData), DataTables.Find("FANBONUS.TXT")!.RecordType);
            Assert.Equal(22, DataTables.SAVE_ORDER.Length);
            // A table's position in the save order must equal its own block number, so moving or
            // inserting a table means renumbering the blocks.
            for (int b = 0; b < DataTables.SAVE_ORDER.Length; b++)
            {
                Assert.Equal(b, DataTables.SAVE_ORDER[b].SaveBlock);
            }
            // This order is as long as the full table list, and the player table has to come
            // first.
            Assert.Equal(35, DataTables.NEWGAME_ORDER.Length);
            Assert.Equal(DataTables.Player, DataTables.NEWGAME_ORDER[0]);
            // An unknown name fails with that name in the exception instead of giving an empty
            // result.
            TableException e = Assert.Throws<TableException>(() => DataTables.Read("nothing.txt", "0"));
            Assert.Equal("nothing.txt", e.FileName);
        }
    }
}
