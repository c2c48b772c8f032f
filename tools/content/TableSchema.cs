using System;
using System.Collections.Generic;

namespace tools.content
{
    /// <summary>What a table cell holds, as the record classes read it.</summary>
    public enum CellKind
    {
        /// <summary>A decimal int with an optional sign; empty is an error.</summary>
        Int,
        /// <summary>A decimal 64-bit int.</summary>
        Long,
        /// <summary>Text kept as it is.</summary>
        Text,
        /// <summary>Ints separated by "&amp;" (pieces trimmed, empty pieces dropped).</summary>
        IntList,
        /// <summary>Ints separated by "," (pieces trimmed, empty pieces dropped).</summary>
        IntListComma,
        /// <summary>Pieces separated by "&amp;" (kept when empty), each a "," list of ints.</summary>
        TupleList,
        /// <summary>Texts separated by "&amp;" (trimmed, empty pieces kept).</summary>
        TextList,
        /// <summary>Groups separated by "#", each an "&amp;" int list.</summary>
        GroupList,
        /// <summary>An action script: lines separated by "&amp;", each a "," list of ints, opcode first.</summary>
        Action,
        /// <summary>A condition script: lines of [negate flag, condition kind, operands].</summary>
        Condition,
    }

    /// <summary>One column of a table: its kind and the rules its value keeps.</summary>
    public sealed class Column
    {
        public readonly int Index;
        public readonly string Name;
        public readonly CellKind Kind;

        /// <summary>A text the player sees: every Japanese value needs an English entry.</summary>
        public bool Visible { get; private set; }

        /// <summary>The table (file name) whose row the value (each list element, or <see cref="RefElement"/> of each tuple or group) names.</summary>
        public string? Ref { get; private set; }

        /// <summary>-1 stands for "no row" and needs no row.</summary>
        public bool NoneAllowed { get; private set; }

        /// <summary>Which element of each tuple or group names the row.</summary>
        public int RefElement { get; private set; }

        public long? Min { get; private set; }
        public long? Max { get; private set; }

        /// <summary>The value is stored in the game save as a 16-bit int.</summary>
        public bool Int16 { get; private set; }

        /// <summary>An int list must hold exactly this many values.</summary>
        public int? Length { get; private set; }

        /// <summary>An empty cell reads as 0 (one long column).</summary>
        public bool EmptyIsZero { get; private set; }

        /// <summary>The cell of a default row, where the kind's own default (0, an empty list) is no valid value.</summary>
        public string? DefaultValue { get; private set; }

        public Column(int index, string name, CellKind kind)
        {
            Index = index;
            Name = name;
            Kind = kind;
        }

        public Column Shown()
        {
            Visible = true;
            return this;
        }

        public Column Refs(string table, bool noneAllowed = false, int element = 0)
        {
            Ref = table;
            NoneAllowed = noneAllowed;
            RefElement = element;
            return this;
        }

        public Column Range(long min, long max)
        {
            Min = min;
            Max = max;
            return this;
        }

        /// <summary>A cost or a price: what the club pays (or is paid) is never negative.</summary>
        public bool IsCost { get; private set; }

        public Column Cost()
        {
            IsCost = true;
            return Range(0, int.MaxValue);
        }

        public Column Short()
        {
            Int16 = true;
            return this;
        }

        public Column Count(int length)
        {
            Length = length;
            return this;
        }

        public Column ZeroWhenEmpty()
        {
            EmptyIsZero = true;
            return this;
        }

        public Column Default(string value)
        {
            DefaultValue = value;
            return this;
        }

        public bool IsList => Kind == CellKind.IntList || Kind == CellKind.IntListComma;

        public bool IsScript => Kind == CellKind.Action || Kind == CellKind.Condition;

        public override string ToString() => Index + " (" + Name + ")";
    }

    /// <summary>
    /// One data table: its entry name in the data archive, the record class that reads a row, and the
    /// columns in order. A row holds exactly as many cells as the table has columns.
    /// </summary>
    public sealed class TableSchema
    {
        public readonly string File;
        public readonly string RecordClass;
        public readonly Column[] Columns;

        /// <summary>Every row's id (column 0) is its 0-based row number (all tables but the events).</summary>
        public bool IdIsRow { get; init; } = true;

        /// <summary>The largest row count the game can hold (ids below it).</summary>
        public int MaxRows { get; init; } = 32767;

        /// <summary>Why <see cref="MaxRows"/> is what it is, for the message.</summary>
        public string MaxRowsReason { get; init; } = "the save block counts rows in 16 bits";

        /// <summary>Every cell is also trimmed of all white space, not only of control characters.</summary>
        public bool TrimAllWhiteSpace { get; init; }

        public TableSchema(string file, string recordClass, params Column[] columns)
        {
            File = file;
            RecordClass = recordClass;
            for (int i = 0; i < columns.Length; i++)
            {
                if (columns[i].Index != i) throw new ArgumentException(file + ": column " + i + " is declared as " + columns[i].Index);
            }
            Columns = columns;
        }

        public int ColumnCount => Columns.Length;

        public Column this[int index] => Columns[index];

        /// <summary>
        /// A row of the plainest valid cells: the id, 0 (or the column's least value) in number columns,
        /// zeros in lists of a fixed length, empty lists, texts and scripts; <paramref name="cells"/> replace columns.
        /// </summary>
        public string DefaultRow(long id, params (int Column, string Value)[] cells)
        {
            string[] row = new string[Columns.Length];
            for (int c = 0; c < row.Length; c++)
            {
                Column col = Columns[c];
                string zero = col.Min is long min && min > 0 ? min.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
                row[c] = col.DefaultValue ?? col.Kind switch
                {
                    CellKind.Int or CellKind.Long => zero,
                    CellKind.IntList or CellKind.IntListComma when col.Length is int n =>
                        string.Join(col.Kind == CellKind.IntList ? "&" : ",", System.Linq.Enumerable.Repeat(zero, n)),
                    _ => "",
                };
            }
            row[0] = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach ((int column, string value) in cells) row[column] = value;
            return string.Join("\t", row);
        }

        public IEnumerable<Column> VisibleColumns()
        {
            foreach (Column c in Columns)
            {
                if (c.Visible) yield return c;
            }
        }
    }
}
