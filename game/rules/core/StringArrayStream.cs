using System;
using System.Globalization;
using System.Text;
using venmar.util;

namespace game.rules.core
{
    /// <summary>
    /// A typed reader over a text cut into pieces at a separator (a tab by default), empty pieces kept and
    /// nothing trimmed. Reading past the last piece, a piece that is not a number, or a count larger than
    /// the pieces left raises the stream's end-of-data or format error.
    /// </summary>
    public class StringArrayStream
    {
        public const string DEFAULT_SEPARATOR = "\t";

        public string[]? stream;
        public int pos;

        public StringArrayStream(string? text) : this(text, DEFAULT_SEPARATOR)
        {
        }

        public StringArrayStream(string? text, string separator)
        {
            Init(text, separator);
        }

        /// <summary>Starts over on a new text.</summary>
        public void Init(string? text, string separator)
        {
            stream = StringUtil.Split(text, separator, false, false, false);
            pos = 0;
        }

        public void Close()
        {
            stream = null;
            pos = 0;
        }

        /// <summary>True while a piece is left.</summary>
        public bool IsRead() => stream != null && pos < stream.Length;

        private int Left => stream == null ? 0 : stream.Length - pos;

        /// <summary>The next piece as it is.</summary>
        public string GetString()
        {
            if (!IsRead())
            {
                throw new EOFException("no piece left");
            }
            return stream![pos++];
        }

        /// <summary>The next piece trimmed, as a decimal int.</summary>
        public int GetInt() => JInteger.ParseInt(GetString().Trim());

        /// <summary>The next piece as an int cut to its low 8 bits, signed.</summary>
        public sbyte GetByte() => unchecked((sbyte)GetInt());

        public short GetShort() => JShort.ParseShort(GetString().Trim());

        // A count read as an int: negative for none; more than the pieces left is the end of data.
        private int GetCount()
        {
            int n = GetInt();
            if (n > Left)
            {
                throw new EOFException("count " + n.ToString(CultureInfo.InvariantCulture) + ", " + Left.ToString(CultureInfo.InvariantCulture) + " pieces left");
            }
            return n;
        }

        public int[]? GetIntArray()
        {
            int n = GetCount();
            if (n < 0)
            {
                return null;
            }
            int[] a = new int[n];
            for (int i = 0; i < n; i++)
            {
                a[i] = GetInt();
            }
            return a;
        }

        public short[]? GetShortArray()
        {
            int n = GetCount();
            if (n < 0)
            {
                return null;
            }
            short[] a = new short[n];
            for (int i = 0; i < n; i++)
            {
                a[i] = GetShort();
            }
            return a;
        }

        public sbyte[]? GetByteArray()
        {
            int n = GetCount();
            if (n < 0)
            {
                return null;
            }
            sbyte[] a = new sbyte[n];
            for (int i = 0; i < n; i++)
            {
                a[i] = GetByte();
            }
            return a;
        }

        public string[]? GetStringArray()
        {
            int n = GetCount();
            if (n < 0)
            {
                return null;
            }
            string[] a = new string[n];
            for (int i = 0; i < n; i++)
            {
                a[i] = GetString();
            }
            return a;
        }

        // A row length: a negative one is an error.
        private int GetRowLength()
        {
            int n = GetCount();
            if (n < 0)
            {
                throw new FormatException("negative row length " + n.ToString(CultureInfo.InvariantCulture));
            }
            return n;
        }

        public int[][]? GetDoubleArray()
        {
            int rows = GetCount();
            if (rows < 0)
            {
                return null;
            }
            int[][] a = new int[rows][];
            for (int r = 0; r < rows; r++)
            {
                int n = GetRowLength();
                a[r] = new int[n];
                for (int i = 0; i < n; i++)
                {
                    a[r][i] = GetInt();
                }
            }
            return a;
        }

        public short[][]? GetShortDoubleArray()
        {
            int rows = GetCount();
            if (rows < 0)
            {
                return null;
            }
            short[][] a = new short[rows][];
            for (int r = 0; r < rows; r++)
            {
                int n = GetRowLength();
                a[r] = new short[n];
                for (int i = 0; i < n; i++)
                {
                    a[r][i] = GetShort();
                }
            }
            return a;
        }

        public sbyte[][]? GetByteDoubleArray()
        {
            int rows = GetCount();
            if (rows < 0)
            {
                return null;
            }
            sbyte[][] a = new sbyte[rows][];
            for (int r = 0; r < rows; r++)
            {
                int n = GetRowLength();
                a[r] = new sbyte[n];
                for (int i = 0; i < n; i++)
                {
                    a[r][i] = GetByte();
                }
            }
            return a;
        }

        /// <summary>The next piece cut into a stream of its own.</summary>
        public StringArrayStream GetStringArrayStream() => GetStringArrayStream(DEFAULT_SEPARATOR);

        public StringArrayStream GetStringArrayStream(string separator) => new StringArrayStream(GetString(), separator);

        /// <summary>Logs the pieces, one a line, in debug builds.</summary>
        public void Show()
        {
            if (!Config.DEBUG)
            {
                return;
            }
            string[] pieces = stream ?? Array.Empty<string>();
            StringBuilder text = new StringBuilder("size=").Append(pieces.Length.ToString(CultureInfo.InvariantCulture)).Append(':');
            Lib.Log(text.ToString());
            for (int i = 0; i < pieces.Length; i++)
            {
                Lib.Log(i.ToString(CultureInfo.InvariantCulture) + " [ " + pieces[i] + " ]");
            }
            Lib.Log();
        }
    }
}
