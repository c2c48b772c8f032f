using System.Collections.Generic;

namespace venmar.util
{
    public partial class Language
    {
        /// <summary>
        /// The records of one resource text file by line: only the lines that the template names take room,
        /// however far down the file they are.
        /// </summary>
        public sealed class LineIndex
        {
            private readonly Dictionary<int, List<RecordPosition>> lines_ = new Dictionary<int, List<RecordPosition>>();

            /// <summary>One past the last line named; 0 for none.</summary>
            public int Length { get; private set; }

            /// <summary>The records at the line, by segment; null for a line that the template does not name.</summary>
            public List<RecordPosition>? this[int line] => lines_.TryGetValue(line, out List<RecordPosition>? list) ? list : null;

            /// <summary>The lines named, in no particular order.</summary>
            public IEnumerable<int> Lines => lines_.Keys;

            internal void Add(RecordPosition position)
            {
                if (!lines_.TryGetValue(position.Line, out List<RecordPosition>? list))
                {
                    list = new List<RecordPosition>();
                    lines_[position.Line] = list;
                }
                list.Add(position);
                if (position.Line >= Length) Length = position.Line + 1;
            }
        }
    }
}
