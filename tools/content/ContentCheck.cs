/*
 * Turns the table files of a content folder into rows of typed cells and gathers what is wrong in
 * them as a list of problems, going on after a bad cell or row instead of stopping. Run makes one
 * instance, and RunAll loads the English, lists the source files and calls ReadTable once per
 * schema. ReadTable decodes the file, cuts each line into cells with CutRow, parses them with
 * ParseRow and, once the rows are in, files them by id with IndexRows. The later checks share what
 * this leaves behind: tables_ for lookups, Row.Ok for rows that failed, and Problems, which is
 * sorted at the end.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;

namespace tools.content
{
    /// <summary>
    /// The content check: reads every table and text entry of a content folder the way the game reads
    /// them and reports each broken rule with its file, line and column. It fails on a table that does
    /// not parse, a column count off, a final line break or an empty line, an id that is not its row
    /// number, a cell that does not parse, a reference to a missing row, a limit passed (skill, facility,
    /// item and corner ids, 16-bit save fields), a fixed id the code uses that is missing, and a visible
    /// Japanese text with no English. Rows that pass are then handed to the game's own record readers.
    /// </summary>
    public sealed partial class ContentCheck
    {
        /// <summary>Switches of one run.</summary>
        public sealed class Options
        {
            /// <summary>The game's sources, scanned for fixed ids; null: "game" beside the content folder when it exists.</summary>
            public string? CodeFolder;
            /// <summary>Hand every row that passes the rules to the game's record class.</summary>
            public bool UseRecordReaders = true;
            /// <summary>Record readers by table file, in place of the game's (tests).</summary>
            public Dictionary<string, Func<string, object>>? Readers;
        }

        /// <summary>One cell of a row: its trimmed text, where it starts and what it parsed to.</summary>
        public sealed class Cell
        {
            public string Text = "";
            /// <summary>
            /// 1-based character position in the line of the first character kept; for a blank
            /// cell, of the place where the cell begins.
            /// </summary>
            public int Column;
            /// <summary>
            /// The type follows the column's kind: long for Int and Long, string,
            /// List&lt;string&gt;, List&lt;long&gt;, or List&lt;List&lt;long&gt;&gt; for groups and
            /// tuples. It stays null when an Int or Long cell does not parse.
            /// </summary>
            public object? Value;
        }

        /// <summary>One row of a table: its 1-based line, its cells, and whether every rule of the row held.</summary>
        public sealed class Row
        {
            public int Line;
            public int Index;
            /// <summary>The line as the file holds it.</summary>
            public string Raw = "";
            /// <summary>
            /// Holds at least as many cells as the schema has columns, since CutRow pads a short
            /// row; a row that is too long keeps its extra cells at the end.
            /// </summary>
            public Cell[] Cells = Array.Empty<Cell>();
            /// <summary>
            /// Cleared by the row form of Fail and by CutRow on a wrong cell count.
            /// </summary>
            public bool Ok = true;

            /// <summary>
            /// A cell that did not parse also gives 0, so test Value or Ok where a real 0 must be
            /// told from a failure.
            /// </summary>
            public long Int(int column) => Cells[column].Value is long v ? v : 0;

            /// <summary>
            /// Gives a new empty list when the cell holds no List&lt;long&gt;, so callers can loop
            /// without a null test. A list cell with a bad value may give only the values before
            /// it.
            /// </summary>
            public List<long> List(int column) => Cells[column].Value as List<long> ?? new List<long>();
        }

        /// <summary>A table as read: its rows in file order (those that could be cut into cells).</summary>
        public sealed class Table
        {
            public TableSchema Schema = null!;
            public string Path = "";
            public List<Row> Rows = new List<Row>();
            /// <summary>Rows by id (the row number, or the id cell for the events).</summary>
            public Dictionary<long, Row> ById = new Dictionary<long, Row>();
            public int Count => Rows.Count;

            public bool HasRow(long id) => ById.ContainsKey(id);

            public Row? Get(long id) => ById.TryGetValue(id, out Row? r) ? r : null;
        }

        public readonly string Content;
        public readonly List<Problem> Problems = new List<Problem>();
        public EnglishSource English { get; private set; } = new EnglishSource("");

        private readonly Options options_;
        /// <summary>
        /// Keyed by the schema's file name without regard to case, as RelativeOf matches entries. A
        /// table that is missing or not decodable has no key here; an empty file does, with no
        /// rows.
        /// </summary>
        private readonly Dictionary<string, Table> tables_ = new Dictionary<string, Table>(StringComparer.OrdinalIgnoreCase);
        /// <summary>
        /// Entry name to file path. It stays empty when DataArchive.Sources throws, and each table
        /// is then reported missing as well.
        /// </summary>
        private SortedDictionary<string, string> sources_ = new SortedDictionary<string, string>(StringComparer.Ordinal);

        private ContentCheck(string content, Options options)
        {
            Content = content;
            options_ = options;
        }

        /// <summary>Checks a content folder; the problems found, in file order (none: the content is good).</summary>
        public static List<Problem> Run(string content, Options? options = null)
        {
            ContentCheck check = new ContentCheck(content, options ?? new Options());
            check.RunAll();
            return check.Problems;
        }

        /// <summary>The table read from the named file, or null when it is missing or could not be read.</summary>
        public Table? GetTable(string file) => tables_.TryGetValue(file, out Table? t) ? t : null;

        private void RunAll()
        {
            if (!Directory.Exists(Content))
            {
                Problems.Add(new Problem(Content, 0, 0, "no content folder"));
                return;
            }
            // EnglishSource collects its own problems while it parses, so they are copied over
            // here to be sorted and returned with the others.
            English = EnglishSource.Load(Content);
            Problems.AddRange(English.Problems);
            try
            {
                sources_ = DataArchive.Sources(Content);
            }
            catch (ArgumentException e)
            {
                // Thrown when two source files have names that differ only in letter case. The
                // clash concerns the folder and not one line, hence line and column 0.
                Problems.Add(new Problem(DataArchive.TablesFolder, 0, 0, e.Message));
            }
            foreach (TableSchema schema in Tables.All)
            {
                Table? table = ReadTable(schema);
                if (table != null) tables_[schema.File] = table;
            }
            ReadTexts();
            // The checks from here on start after the loop over the schemas, so GetTable can
            // answer for a table whatever its place in Tables.All.
            CheckReferences();
            CheckScripts();
            CheckEnglish();
            CheckFixedIds();
            CheckTableRules();
            CheckCharacterSets();
            CheckCourtMaps();
            CheckTitleAndSoundSets();
            CheckWorldMaps();
            CheckMaps();
            CheckRecordReaders();
            CheckSets();
            // Problems were added check by check, so only this sort brings those of one file
            // together. The sort is not stable: two problems at the same file, line and column may
            // come out in either order.
            Problems.Sort(CompareProblems);
        }

        private static int CompareProblems(Problem a, Problem b)
        {
            // Ordinal comparison keeps the order the same under each machine's culture.
            int c = string.CompareOrdinal(a.File, b.File);
            if (c != 0) return c;
            c = a.Line.CompareTo(b.Line);
            return c != 0 ? c : a.Column.CompareTo(b.Column);
        }

        // ---- files -----------------------------------------------------------------------------

        /// <summary>The path (relative to the content folder) of an entry, or null when the folder has none.</summary>
        private string? RelativeOf(string entry, out string? full)
        {
            // The dictionary compares names with case, so a plain lookup would miss a file whose
            // case differs from the schema's. Sources refuses names that differ only in case, so
            // the first match is the one wanted.
            foreach (KeyValuePair<string, string> s in sources_)
            {
                if (s.Key.Equals(entry, StringComparison.OrdinalIgnoreCase))
                {
                    full = s.Value;
                    // Forward slashes make the reported paths, and their sort order, the same on
                    // Windows and elsewhere.
                    return System.IO.Path.GetRelativePath(Content, s.Value).Replace('\\', '/');
                }
            }
            full = null;
            return null;
        }

        /// <summary>
        /// Names the place where a missing table is expected, since there is no real path to
        /// report.
        /// </summary>
        private static string DefaultPath(string entry) => DataArchive.TablesFolder + "/" + entry;

        /// <summary>The decoded text of an entry (a leading byte-order mark dropped), or null with a problem.</summary>
        private string? ReadText(string path, string full)
        {
            byte[] bytes = File.ReadAllBytes(full);
            // The mark has to be skipped by hand because GetString keeps it as a character, which
            // would then sit in front of the first id and stop it from parsing.
            int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
            try
            {
                // The second argument makes invalid bytes throw; without it they would silently
                // become replacement characters.
                return new UTF8Encoding(false, true).GetString(bytes, start, bytes.Length - start);
            }
            catch (DecoderFallbackException e)
            {
                int at = e.Index >= 0 ? e.Index : 0;
                int line = 1;
                for (int i = start; i < Math.Min(start + at, bytes.Length); i++) if (bytes[i] == (byte)'\n') line++;
                Problems.Add(new Problem(path, line, 1, "not UTF-8 text"));
                return null;
            }
        }

        private void Fail(string path, int line, int column, string message) => Problems.Add(new Problem(path, line, column, message));

        private void Fail(Table t, Row r, int column, string message)
        {
            // Every problem reported through this form marks the row as failed, so a caller need
            // not do it.
            r.Ok = false;
            // A column outside the row falls back to position 1, and one outside the schema gets
            // no column name in the message.
            int col = column >= 0 && column < r.Cells.Length ? r.Cells[column].Column : 1;
            string where = column >= 0 && column < t.Schema.ColumnCount ? "column " + t.Schema[column] + ": " : "";
            Problems.Add(new Problem(t.Path, r.Line, col, where + message));
        }

        // ---- tables ----------------------------------------------------------------------------

        private Table? ReadTable(TableSchema schema)
        {
            string? path = RelativeOf(schema.File, out string? full);
            if (path == null || full == null)
            {
                Fail(DefaultPath(schema.File), 0, 0, "missing table " + schema.File + " (read by " + schema.RecordClass + "; the boot fails without it)");
                return null;
            }
            string? text = ReadText(path, full);
            if (text == null) return null;
            Table table = new Table { Schema = schema, Path = path };
            // Splitting an empty text gives one empty piece, which would be reported below as a
            // final line break. Returning first makes an empty file a table without rows.
            if (text.Length == 0) return table;

            // Only the line feed separates rows. The carriage return of a Windows line ending
            // stays in Raw but is trimmed off the last cell, as Blank counts it.
            string[] lines = text.Split('\n');
            int count = lines.Length;
            if (lines[^1].Length == 0)
            {
                Fail(path, lines.Length, 1, "the file ends with a line break: the game reads one more, empty row (end the last row without one)");
                count--;
            }
            for (int i = 0; i < count; i++)
            {
                string line = lines[i];
                // A line of nothing but tabs or spaces counts as empty too.
                if (line.Trim().Length == 0)
                {
                    Fail(path, i + 1, 1, "an empty line: every line is a row (remove it)");
                    continue;
                }
                Row row = CutRow(table, line, i + 1);
                // Set before the row is added, so the first row gets 0. Rows with errors are added
                // as well, which keeps the Index of those after them in step.
                row.Index = table.Rows.Count;
                table.Rows.Add(row);
                ParseRow(table, row);
            }
            // Must follow the parsing, because it reads the value of each row's first cell.
            IndexRows(table);
            return table;
        }

        /// <summary>
        /// Control characters and the plain space are always blank; wider white space such as the
        /// ideographic space U+3000 only when the table's schema asks for it.
        /// </summary>
        private static bool Blank(char c, bool allWhiteSpace) => c <= ' ' || (allWhiteSpace && char.IsWhiteSpace(c));

        /// <summary>
        /// Cuts at tabs, so n tabs give n + 1 cells, and trims each cell while remembering where
        /// its text began. A wrong cell count is reported here and the row is still returned, so
        /// its cells get parsed too.
        /// </summary>
        private Row CutRow(Table table, string line, int number)
        {
            bool all = table.Schema.TrimAllWhiteSpace;
            List<Cell> cells = new List<Cell>();
            int start = 0;
            while (true)
            {
                int tab = line.IndexOf('\t', start);
                int end = tab < 0 ? line.Length : tab;
                int a = start, b = end;
                while (a < b && Blank(line[a], all)) a++;
                while (b > a && Blank(line[b - 1], all)) b--;
                // In "7", tab, two spaces, "ab", space, tab, the cells are "7" at column 1, "ab"
                // at column 5 and an empty cell at column 9.
                cells.Add(new Cell { Text = line.Substring(a, b - a), Column = (a < b ? a : start) + 1 });
                if (tab < 0) break;
                start = tab + 1;
            }
            Row row = new Row { Line = number, Raw = line, Cells = cells.ToArray() };
            int want = table.Schema.ColumnCount;
            if (cells.Count < want)
            {
                Problems.Add(new Problem(table.Path, number, line.Length + 1,
                    "the row has " + cells.Count + " cells, the table has " + want + " columns (missing from column " + table.Schema[cells.Count] + ")"));
                row.Ok = false;
                Cell[] padded = new Cell[want];
                // Padding lets later code index any column of the schema without a length test.
                // The added cells are empty and point just past the line's end; ParseRow goes over
                // them too, so a column that needs a number reports its empty cell as well.
                for (int i = 0; i < want; i++) padded[i] = i < cells.Count ? cells[i] : new Cell { Column = line.Length + 1 };
                row.Cells = padded;
            }
            else if (cells.Count > want)
            {
                // cells[want] is the first cell beyond the schema, so the problem points at the
                // start of the surplus.
                Problems.Add(new Problem(table.Path, number, cells[want].Column,
                    "the row has " + cells.Count + " cells, the table has " + want + " columns (a stray tab, or a column too many)"));
                row.Ok = false;
            }
            return row;
        }

        private void IndexRows(Table table)
        {
            TableSchema s = table.Schema;
            foreach (Row row in table.Rows)
            {
                // An id that did not parse has been reported by ParseRow. Its row stays in Rows
                // but cannot be found through ById.
                if (row.Cells[0].Value is not long id) continue;
                if (s.IdIsRow)
                {
                    if (id != row.Index) Fail(table, row, 0, "id " + id + " is not the row number " + row.Index + " (rows are fetched by id: ids count 0, 1, 2 ... in file order)");
                    // Filed under its position even when the id is wrong. If the third row has id
                    // 3, it is reported against row number 2 and Get(2) still finds it.
                    table.ById[row.Index] = row;
                }
                else if (table.ById.TryGetValue(id, out Row? earlier))
                {
                    // The first row with an id keeps its place in ById; the later one is only
                    // marked as failed.
                    Fail(table, row, 0, "id " + id + " is already the id of line " + earlier.Line + " (the later row would replace it)");
                }
                else
                {
                    table.ById[id] = row;
                }
            }
            if (table.Rows.Count > s.MaxRows)
            {
                // Rows count from 0, so index MaxRows is the first row too many: with a limit of
                // 100 it is the 101st. One problem is reported for the table, not one per surplus
                // row.
                Row first = table.Rows[s.MaxRows];
                Fail(table, first, 0, "the table has " + table.Rows.Count + " rows; at most " + s.MaxRows + " (" + s.MaxRowsReason + ")");
            }
        }

        private void ParseRow(Table table, Row row)
        {
            TableSchema s = table.Schema;
            // Stops at the schema's last column, so surplus cells are not parsed. A bad cell does
            // not end the loop, and one run can report several cells of a row.
            for (int c = 0; c < s.ColumnCount && c < row.Cells.Length; c++)
            {
                Column col = s[c];
                Cell cell = row.Cells[c];
                string? error = ParseCell(col, cell);
                if (error != null)
                {
                    Fail(table, row, c, error);
                    continue;
                }
                // Reached only for a cell that parsed, so a cell gets either a parse error or a
                // limit error, not both.
                string? limit = CheckLimits(col, cell.Value);
                if (limit != null) Fail(table, row, c, limit);
            }
        }

        /// <summary>Parses a cell by its column's kind into <see cref="Cell.Value"/>; the error, or null.</summary>
        internal static string? ParseCell(Column col, Cell cell)
        {
            string text = cell.Text;
            switch (col.Kind)
            {
                case CellKind.Int:
                    // Value is left unset on failure, so Row.Int gives 0 for this cell.
                    if (!TryInt(text, out long i)) return text.Length == 0 ? "an empty cell; an int is needed" : "\"" + text + "\" is not an int";
                    cell.Value = i;
                    return null;
                case CellKind.Long:
                    // Only a Long column can take an empty cell as 0; for an Int column it is an
                    // error.
                    if (text.Length == 0 && col.EmptyIsZero)
                    {
                        cell.Value = 0L;
                        return null;
                    }
                    if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long l))
                        return text.Length == 0 ? "an empty cell; a number is needed" : "\"" + text + "\" is not a 64-bit number";
                    cell.Value = l;
                    return null;
                case CellKind.Text:
                    cell.Value = text;
                    return null;
                case CellKind.TextList:
                {
                    List<string> list = new List<string>();
                    // Empty pieces are kept, unlike in the number lists: an empty cell gives a
                    // list holding one empty string.
                    foreach (string piece in text.Split('&')) list.Add(piece.Trim());
                    cell.Value = list;
                    return null;
                }
                case CellKind.IntList:
                case CellKind.IntListComma:
                {
                    List<long> list = new List<long>();
                    string? e = ReadList(text, col.Kind == CellKind.IntList ? '&' : ',', list);
                    // Stored before the error is looked at, so a failed cell keeps what was read:
                    // "1&x&3" leaves a list with 1 alone.
                    cell.Value = list;
                    if (e != null) return e;
                    // Counts the values kept, not the separators: "1&&2" holds two values.
                    if (col.Length is int n && list.Count != n) return "the list holds " + list.Count + " values; " + n + " are needed";
                    return null;
                }
                case CellKind.GroupList:
                {
                    List<List<long>> groups = new List<List<long>>();
                    foreach (string g in text.Split('#'))
                    {
                        List<long> list = new List<long>();
                        string? e = ReadList(g, '&', list);
                        if (e != null) return e;
                        // Groups without values are dropped and the later ones move up: "1&2##3"
                        // gives the two groups 1, 2 and 3.
                        if (list.Count > 0) groups.Add(list);
                    }
                    cell.Value = groups;
                    return null;
                }
                case CellKind.TupleList:
                {
                    List<List<long>> tuples = new List<List<long>>();
                    // An empty cell is a valid empty list. Split would turn it into one empty
                    // piece, which the loop reports as an error.
                    if (text.Length > 0)
                    {
                        string[] pieces = text.Split('&');
                        for (int p = 0; p < pieces.Length; p++)
                        {
                            string piece = pieces[p].Trim();
                            // Stricter than the other number lists: "1,2&3,4" gives two tuples,
                            // while "1,2&" fails because item 2 is empty. How many numbers a tuple
                            // has is not checked here.
                            if (piece.Length == 0) return "item " + (p + 1) + " of the list is empty";
                            List<long> tuple = new List<long>();
                            foreach (string num in piece.Split(','))
                            {
                                if (!TryInt(num.Trim(), out long v)) return "item " + (p + 1) + " (\"" + piece + "\"): \"" + num.Trim() + "\" is not an int";
                                tuple.Add(v);
                            }
                            tuples.Add(tuple);
                        }
                    }
                    cell.Value = tuples;
                    return null;
                }
                case CellKind.Action:
                case CellKind.Condition:
                    return ReadScriptCell(cell, text);
                default:
                    return null;
            }
        }

        /// <summary>
        /// Appends to the caller's list and returns the error, or null. Empty pieces are skipped,
        /// so "1&amp;&amp;2&amp;" gives 1 and 2; values before a bad one stay in the list.
        /// </summary>
        private static string? ReadList(string text, char separator, List<long> list)
        {
            foreach (string piece in text.Split(separator))
            {
                string p = piece.Trim();
                if (p.Length == 0) continue;
                if (!TryInt(p, out long v)) return "list value \"" + p + "\" is not an int";
                list.Add(v);
            }
            return null;
        }

        internal static bool TryInt(string text, out long value)
        {
            // Parsed as 32 bits and only then widened, so 2147483648 is refused although the
            // result is a long. The style takes a leading sign but no spaces, which is why callers
            // trim each piece first.
            bool ok = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v);
            value = v;
            return ok;
        }

        /// <summary>
        /// Returns the message for the first value that breaks a limit, so a list with several bad
        /// values gives one problem.
        /// </summary>
        private static string? CheckLimits(Column col, object? value)
        {
            foreach (long v in Numbers(col, value))
            {
                if (col.IsCost && v < 0)
                    return v + " is negative; a cost or price is never below 0";
                // Both bounds are inclusive, and a bound that is null does not apply.
                if (col.Min is long min && v < min || col.Max is long max && v > max)
                    return v + " is outside " + col.Min + " to " + col.Max;
                if (col.Int16 && (v < short.MinValue || v > short.MaxValue))
                    return v + " does not fit the 16 bits the game save keeps it in (-32768 to 32767)";
            }
            return null;
        }

        // The plain numbers of a cell the limits apply to (not the scripts').
        private static IEnumerable<long> Numbers(Column col, object? value)
        {
            // Works by the value's type: text, text lists and null match no case and yield
            // nothing, so no limit applies to them.
            switch (value)
            {
                case long v:
                    yield return v;
                    break;
                case List<long> list:
                    foreach (long v in list) yield return v;
                    break;
                // The test on the kind keeps script cells out even when their value has this same
                // list type.
                case List<List<long>> groups when col.Kind != CellKind.Action && col.Kind != CellKind.Condition:
                    foreach (List<long> g in groups)
                        foreach (long v in g) yield return v;
                    break;
            }
        }

        internal static string Quote(string text) => "\"" + text + "\"";

        internal static string N(long v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
