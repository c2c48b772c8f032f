using System;
using System.Globalization;
using System.Text;
using game.rules.core;

namespace game.rules.data
{
    /// <summary>
    /// Builds a table's records from its tab-separated text: one record per line, in file order,
    /// each made from the whole line by the record class. Every fault is a TableException that
    /// names the file, the line and, for a bad cell, the column.
    /// </summary>
    public static class TableReader
    {
        /// <summary>The most rows a table may hold: its save block stores the count as an int16.</summary>
        public const int MAX_ROWS = short.MaxValue;

        private static readonly UTF8Encoding Utf8 = new UTF8Encoding(false, false);

        /// <summary>The entry's bytes as UTF-8 text, a leading byte-order mark skipped.</summary>
        public static string Decode(byte[] bytes)
        {
            int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            return Utf8.GetString(bytes, start, bytes.Length - start);
        }

        /// <summary>
        /// The text cut at every line feed; pieces are not trimmed and empty pieces stay, so a line
        /// feed after the last row gives one more, empty row. Empty text gives no rows.
        /// </summary>
        public static string[] SplitRows(string text)
        {
            if (text.Length == 0)
            {
                return Array.Empty<string>();
            }
            if (text[0] == '\uFEFF')
            {
                text = text.Substring(1);
            }
            return text.Split('\n');
        }

        /// <summary>Reads a table from the bytes of its archive entry.</summary>
        public static T[] Read<T>(byte[] bytes, string fileName, Func<string, T> create)
        {
            return Read(Decode(bytes), fileName, create);
        }

        /// <summary>
        /// Reads a table from its text: record i is create(line i). An empty line, a missing cell,
        /// a cell that does not parse or any other failure of a record's reading raises a
        /// TableException naming the file and the line (and the column where a cell is at fault).
        /// </summary>
        public static T[] Read<T>(string text, string fileName, Func<string, T> create)
        {
            string[] rows = SplitRows(text);
            if (rows.Length > MAX_ROWS)
            {
                throw new TableException(fileName, 0, -1, "the table has " + rows.Length.ToString(CultureInfo.InvariantCulture)
                    + " rows; a table holds at most " + MAX_ROWS.ToString(CultureInfo.InvariantCulture));
            }
            T[] table = new T[rows.Length];
            for (int i = 0; i < rows.Length; i++)
            {
                table[i] = ReadRow(rows[i], fileName, i + 1, create);
            }
            return table;
        }

        /// <summary>Makes one record from one line of a table; line counts from 1.</summary>
        public static T ReadRow<T>(string row, string fileName, int line, Func<string, T> create)
        {
            if (TableRow.Trim(row).Length == 0)
            {
                throw new TableException(fileName, line, -1, "empty line (a table has no empty line and no line break after its last row)");
            }
            try
            {
                return create(row);
            }
            catch (TableException)
            {
                throw;
            }
            catch (TableCellException e)
            {
                throw new TableException(fileName, line, e.Column, e.Reason, e);
            }
            catch (Exception e)
            {
                throw new TableException(fileName, line, -1, e.Message, e);
            }
        }
    }
}
