using System;
using System.Globalization;

namespace game.rules.data
{
    /// <summary>
    /// A data table that cannot be read: the file is missing, a row has too few cells, or a cell does
    /// not parse. The message names the file, the line (1 = the first line of the file) and, where
    /// one cell is at fault, its column (0 = the id column).
    /// </summary>
    public class TableException : Exception
    {
        /// <summary>The table's file name, as the data archive names it.</summary>
        public readonly string FileName;

        /// <summary>The line of the file, counted from 1; 0 when the fault is not one line's.</summary>
        public readonly int Line;

        /// <summary>The column of the row, counted from 0 (the id); -1 when the fault is not one cell's.</summary>
        public readonly int Column;

        /// <summary>What is wrong, without the place.</summary>
        public readonly string Reason;

        public TableException(string fileName, int line, int column, string reason, Exception? inner = null)
            : base(Describe(fileName, line, column, reason), inner)
        {
            FileName = fileName;
            Line = line;
            Column = column;
            Reason = reason;
        }

        private static string Describe(string fileName, int line, int column, string reason)
        {
            string place = fileName;
            if (line > 0)
            {
                place += " line " + line.ToString(CultureInfo.InvariantCulture);
            }
            if (column >= 0)
            {
                place += (line > 0 ? "," : "") + " column " + column.ToString(CultureInfo.InvariantCulture);
            }
            return place + ": " + reason;
        }
    }

    /// <summary>A cell of a row that cannot be read; the table reader adds the file and the line.</summary>
    public class TableCellException : FormatException
    {
        public readonly int Column;

        public readonly string Reason;

        public TableCellException(int column, string reason)
            : base("column " + column.ToString(CultureInfo.InvariantCulture) + ": " + reason)
        {
            Column = column;
            Reason = reason;
        }
    }
}
