using System;
using System.Collections.Generic;

namespace game.rules.data
{
    /// <summary>Cells that hold groups of int lists: groups cut at one separator, each an int list cut at another.</summary>
    public static class CellGroups
    {
        /// <summary>
        /// The cell cut at groupSeparator (pieces trimmed, empty pieces kept), each group an int list cut
        /// at separator (empty pieces dropped); a piece that is not an int is an error of that column.
        /// An empty cell gives one empty group.
        /// </summary>
        public static int[][] IntGroups(TableRow row, int column, char groupSeparator, char separator)
        {
            string cell = row.Text(column);
            string[] groups = cell.Split(groupSeparator);
            int[][] result = new int[groups.Length][];
            for (int g = 0; g < groups.Length; g++)
            {
                List<int> values = new List<int>();
                foreach (string raw in groups[g].Split(separator))
                {
                    string piece = TableRow.Trim(raw);
                    if (piece.Length == 0)
                    {
                        continue;
                    }
                    if (!TableRow.TryParseInt(piece, out int v))
                    {
                        throw new TableCellException(column, "\"" + piece + "\" in \"" + cell + "\" is not an integer");
                    }
                    values.Add(v);
                }
                result[g] = values.ToArray();
            }
            return result;
        }

        /// <summary>An int cell whose value the save keeps as an int16: a value outside -32768..32767 is an error of that column.</summary>
        public static int Int16(TableRow row, int column)
        {
            int v = row.Int(column);
            CheckInt16(v, column);
            return v;
        }

        /// <summary>A value read from a column that the save keeps as an int16 must fit one.</summary>
        public static void CheckInt16(int v, int column)
        {
            if (v < short.MinValue || v > short.MaxValue)
            {
                throw new TableCellException(column, v.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + " does not fit the int16 the save keeps it in");
            }
        }

        /// <summary>A copy of an int array.</summary>
        public static int[] Copy(int[] values)
        {
            return (int[])values.Clone();
        }
    }
}
