using System;
using System.Globalization;

namespace game.rules.data
{
    /// <summary>
    /// A named event script of "events.txt": a condition script that must hold for the event to
    /// start and the action script it runs. Also reads the script cells of every table and names
    /// the condition kinds and opcodes the scripts use.
    /// </summary>
    public partial class EventData : BaseData
    {
        public const int TYPE_SYSTEM = 0;

        /// <summary>The largest event id a table may use; the table is placed by id into an array this long at most.</summary>
        public const int ID_MAX = short.MaxValue;

        /// <summary>
        /// Action operands from this value up to ARG_LAST stand for argument (operand - ARG_FIRST)
        /// of the integer arguments the script was started with.
        /// </summary>
        public const int ARG_FIRST = int.MinValue;
        public const int ARG_LAST = int.MinValue + 99;

        public string name_ = "";
        public int type_;
        /// <summary>
        /// The conditions that start the event. Setting them tells the club screen's event index (which
        /// leaves out the events that can never start) to sort the table again; the lines themselves are
        /// read-only data once the row is set.
        /// </summary>
        public int[][] termsScript_
        {
            get => terms_;
            set
            {
                terms_ = value;
                System.Threading.Interlocked.Increment(ref termsVersion_);
            }
        }

        private int[][] terms_ = Array.Empty<int[]>();

        // Changes whenever any row's conditions are set.
        private static int termsVersion_;

        /// <summary>A number that changes whenever the conditions of any event row are set.</summary>
        public static int TermsVersion => System.Threading.Volatile.Read(ref termsVersion_);

        public int[][] execsScript_ = Array.Empty<int[]>();

        public EventData(string row)
        {
            Load(row);
        }

        public void Load(string row)
        {
            TableRow r = new TableRow(row);
            id_ = r.Int(0);
            if (id_ < 0 || id_ > ID_MAX)
            {
                throw new TableCellException(0, "event id " + id_.ToString(CultureInfo.InvariantCulture) + " is outside 0 to "
                    + ID_MAX.ToString(CultureInfo.InvariantCulture));
            }
            name_ = r.Text(1);
            type_ = r.Int(2);
            termsScript_ = r.Script(3);
            execsScript_ = r.Script(4);
        }

        /// <summary>
        /// Reads a script cell: lines separated by "&amp;" (pieces trimmed, empty pieces kept as
        /// lines without numbers), the numbers of a line by "," (each a decimal int; an empty number
        /// between commas is an error). A missing or empty cell is a script without lines.
        /// </summary>
        public static int[][] ReadScript(string? cell)
        {
            if (string.IsNullOrEmpty(cell))
            {
                return Array.Empty<int[]>();
            }
            string[] lines = cell.Split('&');
            int[][] script = new int[lines.Length][];
            for (int i = 0; i < lines.Length; i++)
            {
                string line = TableRow.Trim(lines[i]);
                if (line.Length == 0)
                {
                    script[i] = Array.Empty<int>();
                    continue;
                }
                string[] numbers = line.Split(',');
                int[] values = new int[numbers.Length];
                for (int k = 0; k < numbers.Length; k++)
                {
                    string number = TableRow.Trim(numbers[k]);
                    if (!TableRow.TryParseInt(number, out values[k]))
                    {
                        throw new FormatException("line " + (i + 1).ToString(CultureInfo.InvariantCulture) + " \"" + line + "\": "
                            + (number.Length == 0 ? "an empty number" : "\"" + number + "\" is not an integer"));
                    }
                }
                script[i] = values;
            }
            return script;
        }

        /// <summary>True when operand v of an action line stands for one of the script's integer arguments.</summary>
        public static bool IsArgOperand(int v)
        {
            return v >= ARG_FIRST && v <= ARG_LAST;
        }
    }
}
