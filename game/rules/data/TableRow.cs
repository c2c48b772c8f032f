using System;
using System.Collections.Generic;
using System.Globalization;

namespace game.rules.data
{
    /// <summary>
    /// One row of a data table cut into its cells: the row is cut at every TAB, each cell is
    /// trimmed of characters of code 32 or less, and empty cells keep their column. Each read
    /// names the column, so that a bad or missing cell is reported where it is.
    /// </summary>
    public sealed class TableRow
    {
        private readonly string[] cells_;

        public TableRow(string? row) : this(row, false)
        {
        }

        /// <summary>With allWhiteSpace, each cell is also trimmed of every white space, non-ASCII included.</summary>
        public TableRow(string? row, bool allWhiteSpace)
        {
            string[] pieces = (row ?? "").Split('\t');
            for (int i = 0; i < pieces.Length; i++)
            {
                pieces[i] = Trim(pieces[i]);
                if (allWhiteSpace)
                {
                    pieces[i] = pieces[i].Trim();
                }
            }
            cells_ = pieces;
        }

        /// <summary>The number of cells of the row (an empty row has one empty cell).</summary>
        public int Count => cells_.Length;

        /// <summary>Removes every leading and trailing character of code 32 or less.</summary>
        public static string Trim(string s)
        {
            int a = 0;
            int b = s.Length;
            while (a < b && s[a] <= ' ')
            {
                a++;
            }
            while (b > a && s[b - 1] <= ' ')
            {
                b--;
            }
            return a == 0 && b == s.Length ? s : s.Substring(a, b - a);
        }

        /// <summary>The cell's text; a column past the row's end is an error.</summary>
        public string Text(int column)
        {
            if (column < 0 || column >= cells_.Length)
            {
                throw new TableCellException(column, "missing: the row has only " + cells_.Length.ToString(CultureInfo.InvariantCulture) + " cells");
            }
            return cells_[column];
        }

        /// <summary>The cell as a decimal int with an optional sign; an empty or other cell is an error.</summary>
        public int Int(int column)
        {
            string cell = Text(column);
            if (!TryParseInt(cell, out int value))
            {
                throw new TableCellException(column, Quote(cell) + " is not an integer");
            }
            return value;
        }

        /// <summary>The cell as a decimal 64-bit int; with emptyIsZero an empty cell reads as 0.</summary>
        public long Long(int column, bool emptyIsZero = false)
        {
            string cell = Text(column);
            if (cell.Length == 0 && emptyIsZero)
            {
                return 0;
            }
            if (!long.TryParse(cell, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            {
                throw new TableCellException(column, Quote(cell) + " is not a 64-bit integer");
            }
            return value;
        }

        /// <summary>
        /// An int list: the cell cut at the separator ("&amp;" unless the table says ","), pieces
        /// trimmed, empty pieces dropped, each read as an int; an empty cell gives an empty list.
        /// </summary>
        public int[] IntList(int column, char separator = '&')
        {
            string cell = Text(column);
            List<int> values = new List<int>();
            foreach (string raw in cell.Split(separator))
            {
                string piece = Trim(raw);
                if (piece.Length == 0)
                {
                    continue;
                }
                if (!TryParseInt(piece, out int value))
                {
                    throw new TableCellException(column, Quote(piece) + " in the list " + Quote(cell) + " is not an integer");
                }
                values.Add(value);
            }
            return values.ToArray();
        }

        /// <summary>A text list: the cell cut at "&amp;", pieces trimmed, empty pieces kept.</summary>
        public string[] TextList(int column)
        {
            string[] pieces = Text(column).Split('&');
            for (int i = 0; i < pieces.Length; i++)
            {
                pieces[i] = Trim(pieces[i]);
            }
            return pieces;
        }

        /// <summary>A tuple list: the cell cut at "&amp;" (empty pieces kept), each piece cut at "," into ints.</summary>
        public int[][] TupleList(int column)
        {
            string cell = Text(column);
            string[] pieces = cell.Split('&');
            int[][] tuples = new int[pieces.Length][];
            for (int i = 0; i < pieces.Length; i++)
            {
                string piece = Trim(pieces[i]);
                if (piece.Length == 0)
                {
                    tuples[i] = Array.Empty<int>();
                    continue;
                }
                string[] numbers = piece.Split(',');
                int[] tuple = new int[numbers.Length];
                for (int k = 0; k < numbers.Length; k++)
                {
                    string number = Trim(numbers[k]);
                    if (!TryParseInt(number, out tuple[k]))
                    {
                        throw new TableCellException(column, Quote(number) + " in the tuple " + Quote(piece) + " is not an integer");
                    }
                }
                tuples[i] = tuple;
            }
            return tuples;
        }

        /// <summary>An event-script cell (lines at "&amp;", numbers at ","); an empty cell has no lines.</summary>
        public int[][] Script(int column)
        {
            string cell = Text(column);
            try
            {
                return EventData.ReadScript(cell);
            }
            catch (FormatException e)
            {
                throw new TableCellException(column, "script " + Quote(cell) + ": " + e.Message);
            }
        }

        /// <summary>A decimal int with an optional sign, in the invariant culture.</summary>
        public static bool TryParseInt(string s, out int value)
        {
            return int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        }

        private static string Quote(string s)
        {
            if (s.Length == 0)
            {
                return "an empty cell";
            }
            return "\"" + (s.Length > 40 ? s.Substring(0, 40) + "…" : s) + "\"";
        }
    }
}
