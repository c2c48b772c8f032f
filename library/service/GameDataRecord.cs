/*
 * Models one row of the shared game table as a list of named entries, each a value to write or a
 * name to fetch. Callers fill it through the constructors and Add, Pack turns it into request
 * bytes, Acquire stores the values that arrive, and the getters read them back through Find.
 * Serialize and Deserialize form a separate pair that keeps the entry flags and leaves values
 * untranslated. The static methods at the end convert values and conditions by column type, which
 * is worked out from the column's name.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace venmar.util
{
    /// <summary>The client's picture of one row of the server's shared game table: the owner, the row number and named entries.</summary>
    public sealed class GameDataRecord
    {
        public const string TABLE = "t_gamedata";

        /// <summary>
        /// Throws on malformed bytes, where Encoding.UTF8 would put replacement characters;
        /// FromDBValue relies on that to detect values that are not text.
        /// </summary>
        private static readonly UTF8Encoding strictUtf8_ = new UTF8Encoding(false, true);

        /// <summary>
        /// Stays -1 until Deserialize or a caller sets it; no constructor takes it.
        /// </summary>
        public int userId_;
        public int friendId_;
        public int number_;
        /// <summary>
        /// The same name may appear twice, once as a write entry and once as a fetch entry. Loops
        /// run over a ToArray snapshot, and Deserialize swaps in a whole new list.
        /// </summary>
        public Vector<Data> dataSet_ = new Vector<Data>();
        /// <summary>
        /// Travels in Serialize but not in Pack.
        /// </summary>
        public bool exist_ = true;
        /// <summary>
        /// Set at construction and carried over by both Copy methods. Neither byte form holds it,
        /// so Deserialize leaves it as it was.
        /// </summary>
        public bool isInsert_;

        /// <summary>One named entry: a value to write, or a name to fetch (with its value once it arrived).</summary>
        public sealed class Data
        {
            public string name_;
            public byte[]? value_;
            /// <summary>
            /// True marks a value to write, false a name to fetch.
            /// </summary>
            public bool toset_;
            /// <summary>
            /// Tells a fetched null from a value that has not arrived yet, since value_ is null in
            /// both cases.
            /// </summary>
            public bool acquired_;

            /// <summary>
            /// Keeps the caller's array by reference, so a later change to that array shows in the
            /// entry; Clone duplicates the bytes.
            /// </summary>
            public Data(string name, byte[]? value, bool toset)
            {
                name_ = name;
                value_ = value;
                toset_ = toset;
            }

            public Data Clone() => new Data(name_, value_ == null ? null : (byte[])value_.Clone(), toset_) { acquired_ = acquired_ };
        }

        public GameDataRecord() : this(-1, 0, true) { }

        public GameDataRecord(int friendId, int number, bool insert)
        {
            userId_ = -1;
            friendId_ = friendId;
            number_ = number;
            isInsert_ = insert;
        }

        /// <summary>
        /// Addresses the player's own row by taking the friend id from VenmarBase, so the instance
        /// must already hold a numeric id or the parse throws.
        /// </summary>
        public GameDataRecord(int number, bool insert) : this(OwnFriendId(), number, insert) { }

        public GameDataRecord(int number, string? list, bool insert) : this(number, insert) => AddList(list);

        public GameDataRecord(int friendId, int number, string? list, bool insert) : this(friendId, number, insert) => AddList(list);

        private static int OwnFriendId() => int.Parse(VenmarBase.GetInstance().GetFriendId(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

        public int GetUserId() => userId_;
        public int GetFriendId() => friendId_;
        public int GetNumber() => number_;
        public bool Exist() => exist_;

        // ---- entries -------------------------------------------------------------------------------------------

        public void AddList(string? list)
        {
            // A piece without "=" becomes a fetch entry, one with it a write entry split at the
            // first "=". So "d_pic, s_name=a=b" fetches d_pic and writes "a=b" to s_name. A value
            // given this way cannot contain a comma.
            if (list == null) return;
            foreach (string piece in StringUtil.Split(list, ","))
            {
                string p = piece.Trim();
                int eq = p.IndexOf('=');
                if (eq < 0) Add(p);
                else Add(p.Substring(0, eq).Trim(), p.Substring(eq + 1));
            }
        }

        public void Add(string name)
        {
            // Asking twice for a name leaves one fetch entry; a write entry of that name does not
            // count as a duplicate.
            foreach (Data d in dataSet_.ToArray())
            {
                if (!d.toset_ && d.name_ == name) return;
            }
            dataSet_.Add(new Data(name, null, false));
        }

        public void Add(string name, byte[]? data)
        {
            // A second write to a name replaces the value in place, so the entry keeps its
            // position and the latest value wins.
            foreach (Data d in dataSet_.ToArray())
            {
                if (d.toset_ && d.name_ == name)
                {
                    d.value_ = data;
                    return;
                }
            }
            dataSet_.Add(new Data(name, data, true));
        }

        public void Add(string name, string? value) => Add(name, value == null ? null : Encoding.UTF8.GetBytes(value));

        /// <summary>
        /// Stored as invariant decimal text, the form GetInteger and GetValue parse back.
        /// </summary>
        public void Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

        /// <summary>
        /// Fills a fetch entry that already exists; a name that was not asked for is ignored. Null
        /// data still marks the entry as acquired.
        /// </summary>
        public void Acquire(string name, byte[]? data)
        {
            foreach (Data d in dataSet_.ToArray())
            {
                if (!d.toset_ && d.name_ == name)
                {
                    d.value_ = data;
                    d.acquired_ = true;
                    return;
                }
            }
        }

        /// <summary>
        /// An acquired fetch entry wins over a write entry of the same name, so the server's value
        /// hides the local one. A fetch entry still waiting for its value is passed over, which
        /// lets the written value show until then.
        /// </summary>
        private Data? Find(string name)
        {
            Data[] all = dataSet_.ToArray();
            foreach (Data d in all)
            {
                if (!d.toset_ && d.acquired_ && d.name_ == name) return d;
            }
            foreach (Data d in all)
            {
                if (d.toset_ && d.name_ == name) return d;
            }
            return null;
        }

        /// <summary>
        /// Hands out a clone, so changing the result does not alter the record.
        /// </summary>
        public byte[]? GetData(string name)
        {
            byte[]? v = Find(name)?.value_;
            return v == null ? null : (byte[])v.Clone();
        }

        public string? GetString(string name)
        {
            byte[]? v = GetData(name);
            return v == null ? null : Encoding.UTF8.GetString(v);
        }

        /// <summary>
        /// int.MinValue stands for both a missing entry and a null value; TryGetInteger tells these
        /// cases apart.
        /// </summary>
        public int GetInteger(string name)
        {
            string? s = GetString(name);
            return s == null ? int.MinValue : JInteger.ParseInt(s);
        }

        /// <summary>
        /// Returns long.MinValue when there is no value. Text other than digits with an optional
        /// leading sign throws, spaces included.
        /// </summary>
        public long GetValue(string name)
        {
            string? s = GetString(name);
            return s == null ? long.MinValue : long.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Three outcomes: no entry gives false and def, an entry with a null value throws
        /// FormatException, and anything else gives true with a cloned value. The other TryGet
        /// methods follow the same pattern.
        /// </summary>
        public bool TryGetData(string name, out byte[]? to, byte[]? def)
        {
            to = def;
            Data? d = Find(name);
            if (d == null) return false;
            to = GetData(name) ?? throw new FormatException("no value for " + name);
            return true;
        }

        public bool TryGetString(string name, out string? to, string? def)
        {
            to = def;
            if (Find(name) == null) return false;
            to = GetString(name) ?? throw new FormatException("no value for " + name);
            return true;
        }

        public bool TryGetInteger(string name, out int to, int def)
        {
            to = def;
            if (Find(name) == null) return false;
            to = JInteger.ParseInt(GetString(name) ?? throw new FormatException("no value for " + name));
            return true;
        }

        public bool TryGetValue(string name, out long to, long def)
        {
            to = def;
            if (Find(name) == null) return false;
            to = long.Parse(GetString(name) ?? throw new FormatException("no value for " + name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            return true;
        }

        /// <summary>
        /// True also for an entry whose value is null, where the TryGet methods throw; false for a
        /// fetch entry that has not been acquired.
        /// </summary>
        public bool Contains(string name) => Find(name) != null;

        /// <summary>
        /// Lists distinct names in order of first appearance, including fetches still waiting, so a
        /// listed name can fail Contains.
        /// </summary>
        public string[] GetNames()
        {
            List<string> names = new List<string>();
            foreach (Data d in dataSet_.ToArray())
            {
                if (!names.Contains(d.name_)) names.Add(d.name_);
            }
            return names.ToArray();
        }

        /// <summary>
        /// Meant for reading, not parsing: binary values are decoded as UTF-8 too, and malformed
        /// bytes appear as replacement characters.
        /// </summary>
        public override string ToString()
        {
            StringBuilder sb = new StringBuilder();
            sb.Append("userId [").Append(userId_.ToString(CultureInfo.InvariantCulture)).Append("] friendId [")
              .Append(friendId_.ToString(CultureInfo.InvariantCulture)).Append("] number [").Append(number_.ToString(CultureInfo.InvariantCulture)).Append(']');
            foreach (Data d in dataSet_.ToArray())
            {
                sb.Append('\n').Append(d.toset_ ? "set" : "get").Append(':').Append(d.name_).Append(':')
                  .Append(d.value_ == null ? "null" : Encoding.UTF8.GetString(d.value_));
            }
            return sb.ToString();
        }

        // ---- copies ---------------------------------------------------------------------------------------------

        public GameDataRecord Copy()
        {
            // Entries are cloned with their bytes, so editing the copy leaves this record's values
            // alone.
            GameDataRecord r = new GameDataRecord(friendId_, number_, isInsert_) { userId_ = userId_ };
            foreach (Data d in dataSet_.ToArray()) r.dataSet_.Add(d.Clone());
            return r;
        }

        public GameDataRecord Clone() => Copy();

        /// <summary>Only the write entries (without names holding ".") or only the fetch entries.</summary>
        public GameDataRecord Copy(bool to_set)
        {
            GameDataRecord r = new GameDataRecord(friendId_, number_, isInsert_) { userId_ = userId_ };
            foreach (Data d in dataSet_.ToArray())
            {
                if (d.toset_ != to_set) continue;
                // The dot rule applies to writes alone: Copy(true) drops a write entry named
                // "a.b", while Copy(false) keeps a fetch entry of that name.
                if (to_set && d.name_.Contains('.', StringComparison.Ordinal)) continue;
                r.dataSet_.Add(d.Clone());
            }
            return r;
        }

        // ---- byte forms ------------------------------------------------------------------------------------------

        private static void WriteText(OutputStream os, string? s) => StreamUtil.Write(os, s == null ? null : Encoding.UTF8.GetBytes(s), true);

        private static string? ReadText(InputStream stream)
        {
            byte[]? b = StreamUtil.Read(stream, true);
            return b == null ? null : Encoding.UTF8.GetString(b);
        }

        /// <summary>
        /// Field order and types must match Deserialize exactly, as nothing in the stream labels
        /// them. The snapshot is taken once so that the count written agrees with the entries that
        /// follow.
        /// </summary>
        public void Serialize(OutputStream os)
        {
            Data[] all = dataSet_.ToArray();
            StreamUtil.WriteInt(os, userId_);
            StreamUtil.WriteInt(os, friendId_);
            StreamUtil.WriteInt(os, number_);
            StreamUtil.WriteBoolean(os, exist_);
            StreamUtil.WriteInt(os, all.Length);
            foreach (Data d in all)
            {
                WriteText(os, d.name_);
                StreamUtil.Write(os, d.value_, true);
                StreamUtil.WriteBoolean(os, d.toset_);
                StreamUtil.WriteBoolean(os, d.acquired_);
            }
        }

        /// <summary>
        /// Everything is read into locals first and assigned at the end, so a stream that breaks
        /// off midway leaves the record unchanged.
        /// </summary>
        public void Deserialize(InputStream stream)
        {
            int user = StreamUtil.ReadInt(stream);
            int friend = StreamUtil.ReadInt(stream);
            int number = StreamUtil.ReadInt(stream);
            bool exist = StreamUtil.ReadBoolean(stream);
            int n = StreamUtil.ReadInt(stream);
            // Checks the count before it sizes the list, reckoning at least 10 bytes per entry:
            // with 50 bytes available, 5 entries pass and 6 throw. The long cast matters because
            // 429496730 * 10 would wrap to 4 as an int.
            if (n < 0 || (long)n * 10 > stream.Available()) throw new EOFException("game record: " + n + " entries");
            Vector<Data> list = new Vector<Data>(n);
            for (int i = 0; i < n; i++)
            {
                string name = ReadText(stream) ?? "";
                byte[]? value = StreamUtil.Read(stream, true);
                bool toset = StreamUtil.ReadBoolean(stream);
                bool acquired = StreamUtil.ReadBoolean(stream);
                list.Add(new Data(name, value, toset) { acquired_ = acquired });
            }
            userId_ = user;
            friendId_ = friend;
            number_ = number;
            exist_ = exist;
            dataSet_ = list;
        }

        /// <summary>The record as a gamedata request carries it: ids, then each name with its DB value.</summary>
        public void Pack(OutputStream os)
        {
            // The switch is static and shared with other users of StreamUtil, so its earlier value
            // is saved here and put back in the finally block even when a write throws.
            bool translate = StreamUtil.TranslateEnable;
            StreamUtil.TranslateEnable = false;
            try
            {
                // Both kinds of entry are written and toset_ is not, so a reader cannot tell them
                // apart; Copy(bool) yields a record of a single kind. A fetch entry without a
                // value goes out as null.
                Data[] all = dataSet_.ToArray();
                StreamUtil.WriteInt(os, userId_);
                StreamUtil.WriteInt(os, friendId_);
                StreamUtil.WriteInt(os, number_);
                StreamUtil.WriteInt(os, all.Length);
                foreach (Data d in all)
                {
                    WriteText(os, d.name_);
                    StreamUtil.Write(os, ToDBValue(TABLE, d.name_, d.value_), true);
                }
            }
            finally
            {
                StreamUtil.TranslateEnable = translate;
            }
        }

        // ---- column types and DB values ----------------------------------------------------------------------------

        public static int GetColumnType(string? table, string? column)
        {
            // Results: -1 for an unknown table or column, 0 for a value passed through as it is, 1
            // for text, 2 for binary data. In the game table the part before the first underscore
            // decides, case-sensitively: "s1_name" gives 1, "dat_x" gives 2, "score" gives 0.
            if (table == null || column == null) return -1;
            string c = column.Trim();
            if (table == "t_user") return c == "name" ? 1 : -1;
            if (table != TABLE) return -1;
            if (c == "country" || c == "ins_date" || c == "login" || c == "upload") return 1;
            int us = c.IndexOf('_');
            string head = us < 0 ? c : c.Substring(0, us);
            if (head == "s" || head == "str" || Numbered(head, 's')) return 1;
            if (head == "d" || head == "dat" || Numbered(head, 'd')) return 2;
            return 0;
        }

        /// <summary>
        /// Accepts the letter followed by one or more ASCII digits: "s12" passes, "s" and "s1a" do
        /// not.
        /// </summary>
        private static bool Numbered(string head, char letter)
        {
            if (head.Length < 2 || head[0] != letter) return false;
            for (int i = 1; i < head.Length; i++)
            {
                if (head[i] < '0' || head[i] > '9') return false;
            }
            return true;
        }

        public static byte[]? ToDBValue(string? table, string? name, byte[]? value)
        {
            if (value == null) return null;
            switch (GetColumnType(table, name))
            {
                case 2:
                    {
                        byte[]? packed = null;
                        try
                        {
                            // Compression is optional: if it throws or saves nothing, the plain
                            // bytes are sent instead.
                            packed = Compressor.Compress(value);
                        }
                        catch (Exception)
                        {
                            packed = null;
                        }
                        bool shorter = packed != null && packed.Length < value.Length;
                        byte[] src = shorter ? packed! : value;
                        byte[] r = new byte[src.Length + 1];
                        // The leading byte tells FromDBValue whether to expand. A 100-byte value
                        // that packs to 40 becomes 41 bytes starting with 1; one that does not
                        // shrink becomes 101 bytes starting with 0. An empty value becomes the
                        // single byte 0.
                        r[0] = (byte)(shorter ? 1 : 0);
                        src.CopyTo(r, 1);
                        return r;
                    }
                case 1:
                    {
                        string text = Encoding.UTF8.GetString(value);
                        string trimmed = text.Trim();
                        // Text is trimmed, its quotes doubled and the whole wrapped in quotes:
                        // "O'Neil " becomes "'O''Neil'". The timestamp call stays unquoted, since
                        // quotes would turn it into plain text.
                        string r = trimmed == "CURRENT_TIMESTAMP()" ? text : "'" + trimmed.Replace("'", "''", StringComparison.Ordinal) + "'";
                        return Encoding.UTF8.GetBytes(r);
                    }
                default:
                    return value;
            }
        }

        /// <summary>
        /// Undoes the flag byte and compression of binary columns. For text it removes no quotes,
        /// so it is not a mirror of ToDBValue there.
        /// </summary>
        public static byte[]? FromDBValue(string? table, string? name, byte[]? value)
        {
            if (value == null) return null;
            switch (GetColumnType(table, name))
            {
                case 2:
                    // Without this test an empty value would fail below, as it has no flag byte to
                    // cut off.
                    if (value.Length == 0) return value;
                    byte[] payload = value.AsSpan(1).ToArray();
                    return value[0] == 1 ? Compressor.Expand(payload) : payload;
                case 1:
                    try
                    {
                        // Decoding and encoding again changes valid text in one way, by dropping a
                        // single leading byte order mark. Bytes that are not valid UTF-8 come back
                        // untouched through the catch.
                        string s = strictUtf8_.GetString(value);
                        if (s.Length > 0 && s[0] == '\uFEFF') s = s.Substring(1);
                        return Encoding.UTF8.GetBytes(s);
                    }
                    catch (DecoderFallbackException)
                    {
                        return value;
                    }
                default:
                    return value;
            }
        }

        /// <summary>Each comma-separated name trimmed.</summary>
        public static string CorrectGetGameData(string get)
        {
            // Spaces around names go, inner ones stay: " a , b" becomes "a,b".
            string[] parts = StringUtil.Split(get, ",");
            for (int i = 0; i < parts.Length; i++) parts[i] = parts[i].Trim();
            return string.Join(",", parts);
        }

        /// <summary>The right side of a comparison with a text column quoted as the server expects.</summary>
        public static string? CorrectWhereGameData(string? where)
        {
            if (where == null) return null;
            string[] terms = StringUtil.Split(where, ",");
            for (int i = 0; i < terms.Length; i++)
            {
                string t = terms[i].Trim();
                // Longer operators come first because "=" also occurs inside "<=>" and "!=". Tried
                // first, it would split "s_name!=Bob" into "s_name!" and "Bob".
                foreach (string op in new[] { "<=>", "<>", "!=", "=" })
                {
                    int p = t.IndexOf(op, StringComparison.Ordinal);
                    // An operator needs at least one character before it and something after its
                    // first character; otherwise the next operator is tried.
                    if (p < 1 || p + 1 >= t.Length) continue;
                    string left = t.Substring(0, p);
                    // Comparisons on columns that are not text stay unquoted, so "number=3" passes
                    // through unchanged.
                    if (GetColumnType(TABLE, left) != 1) continue;
                    string right = t.Substring(p + op.Length);
                    // Turns "s_name=Bob" into "s_name='Bob'". The break after it is needed: a term
                    // rewritten for "!=" still contains "=" and would be quoted a second time.
                    t = left + op + Encoding.UTF8.GetString(ToDBValue(TABLE, left, Encoding.UTF8.GetBytes(right))!);
                    break;
                }
                terms[i] = t;
            }
            return string.Join(",", terms);
        }
    }
}
