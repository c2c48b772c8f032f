/*
 * Loads a translation pack over the product's numbered template and publishes the result in static
 * fields. LoadLanguagePack saves the current state and calls the core, which reads the template
 * into records, fills their translations from one or two pack texts, resolves references, builds
 * the per-file line index and then commits. If a step throws, the saved state is put back and the
 * exception goes on to the caller. The same record objects are shared by the id table, the
 * per-file lists and the line index. langPackFile_ must be set before a load, because it helps to
 * choose the default language.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>
    /// Language packs: the product's template numbers every translatable text, a pack (CSV) gives the
    /// translation of each numbered text. Loading builds the record table and the line index.
    /// </summary>
    public static partial class Language
    {
        /// <summary>A place of a text in its resource file.</summary>
        public struct Position
        {
            public int Line;
            public int Segment;

            public Position(int line, int segment)
            {
                Line = line;
                Segment = segment;
            }
        }

        /// <summary>One translatable text of the product.</summary>
        public sealed class LangPackRecord
        {
            /// <summary>
            /// Index of the record in the table that ReadTemplate returns, and the number after '#'
            /// in a pack.
            /// </summary>
            public int Id;
            public string File = "";
            /// <summary>
            /// One text may stand at several places of its file, so a single translation serves
            /// them all.
            /// </summary>
            public List<Position> Positions = new List<Position>();
            /// <summary>
            /// Source segments in template order: the first from the record's own line, the others
            /// from the lines with an empty id that follow it.
            /// </summary>
            public List<string> From = new List<string>();
            /// <summary>
            /// Translated segments from the pack; empty as long as no pack line names the record.
            /// </summary>
            public List<string> To = new List<string>();
            public bool RefOther;
            public LangPackRecord? RefRecord;

            public LangPackRecord() { }

            /// <summary>A record of the text data file <paramref name="file"/> whose first source segment is <paramref name="text"/> (none when null).</summary>
            public LangPackRecord(int id, string file, string? text)
            {
                Id = id;
                File = file;
                if (text != null) From.Add(text);
            }

            public void AddPosition(int line, int segment) => Positions.Add(new Position(line, segment));
        }

        /// <summary>One entry of the line index: the record whose text stands at this line and segment.</summary>
        public struct RecordPosition
        {
            public int Line;
            public int Segment;
            /// <summary>
            /// The same object as in the id table, not a copy, so a change to its translation shows
            /// here too.
            /// </summary>
            public LangPackRecord Record;

            public RecordPosition(int line, int segment, LangPackRecord record)
            {
                Line = line;
                Segment = segment;
                Record = record;
            }
        }

        /// <summary>How one resource text file is cut into lines and segments.</summary>
        public sealed class LangPackFormat
        {
            public string File = "";
            public char LineCode = '\n';
            public char SegCode = '\t';

            public LangPackFormat() { }

            public LangPackFormat(string file, char lineCode, char segCode)
            {
                File = file;
                LineCode = lineCode;
                SegCode = segCode;
            }
        }

        /// <summary>The header of a pack.</summary>
        public sealed class LanguagePackInfo
        {
            public string? Author;
            public string? Code;
            public string? Title;
            public string? Appli;
            public string? Version;
            /// <summary>
            /// Kept as the pack writes it, such as "120%"; only a real load turns the scale into a
            /// number.
            /// </summary>
            public string? Scale;
        }

        /// <summary>
        /// These two are compared with langPackFile_ in place of a file name, to ask for a base
        /// language. "*Japanese" makes ja-JP the starting code; "*English" keeps en-US when there
        /// is no pack data, even if Japanese() is true.
        /// </summary>
        public const string VENMAR_JAPANESE = "*Japanese";
        public const string VENMAR_ENGLISH = "*English";
        private const string PACK_AUTHOR = "Venmarworks";
        private const string TEMPLATE_EN = "language_pack_template_en.txt";

        /// <summary>
        /// Indexed by record id, with null at ids that the template doesn't use; the whole array is
        /// null while no pack is loaded.
        /// </summary>
        public static LangPackRecord?[]? langPackRecords_;
        /// <summary>
        /// Keyed by the file name in lower case, as ReadTemplate stores it, so a lookup needs the
        /// lower-case name.
        /// </summary>
        public static Dictionary<string, LineIndex> langPackLines_ = new Dictionary<string, LineIndex>();
        public static Dictionary<string, LangPackFormat> langPackFormats_ = new Dictionary<string, LangPackFormat>();
        public static string? langPackAuthor_ = PACK_AUTHOR;
        public static string? langPackCode_;
        public static string? langPackTitle_;
        public static int langPackScale_ = -1;
        public static string? langPackFile_;

        [GeneratedRegex("^<po=[^>]+>", RegexOptions.CultureInvariant)]
        private static partial Regex PoPrefix { get; }
        [GeneratedRegex("</po>$", RegexOptions.CultureInvariant)]
        private static partial Regex PoSuffix { get; }
        /// <summary>
        /// Matches a formula that mentions a record anywhere, such as "=MID(#12,1,3)", while the
        /// plain form below matches only when the reference is the whole value, such as "=#12", and
        /// gives the id in group 2.
        /// </summary>
        [GeneratedRegex(@"^(<po=[^>]+>)?\s*=.*#[0-9]+", RegexOptions.CultureInvariant)]
        private static partial Regex AnyReference { get; }
        [GeneratedRegex(@"^(<po=[^>]+>)?\s*=\s*#([0-9]+)\s*$", RegexOptions.CultureInvariant)]
        private static partial Regex PlainReference { get; }
        [GeneratedRegex(@"^\s*=.*#[0-9]+", RegexOptions.CultureInvariant)]
        private static partial Regex Unresolved { get; }
        [GeneratedRegex("^#([0-9]+)$", RegexOptions.CultureInvariant)]
        private static partial Regex RecordName { get; }
        [GeneratedRegex("([0-9.]+)", RegexOptions.CultureInvariant)]
        private static partial Regex VersionNumber { get; }

        // A template id beyond this is damage, not a text of the product.
        private const int MAX_TEMPLATE_ID = 1 << 20;

        public static string[]? GetLanguagePackFolders() => langPackFolders_;

        public static string? GetLanguagePackFile() => langPackFile_;

        /// <summary>The built-in display name of a language code; null when there is none.</summary>
        public static string? GetTitle(string? code)
        {
            // Region tests run from narrow to wide: "zh-hk" has to come before the bare "zh" test,
            // which takes what is left, such as "zh-tw" and "zh-mo". English is matched whole, so
            // "en-gb" has no built-in name.
            if (code == null) return null;
            string c = code.ToLowerInvariant();
            if (c.StartsWith("ja", StringComparison.Ordinal)) return "日本語";
            if (c == "en" || c == "en-us") return "English";
            if (c.StartsWith("zh-cn", StringComparison.Ordinal) || c.StartsWith("zh-sg", StringComparison.Ordinal)) return "中文(简体)";
            if (c.StartsWith("zh-hk", StringComparison.Ordinal)) return "中文(香港繁體)";
            if (c.StartsWith("zh", StringComparison.Ordinal)) return "中文(繁體)";
            if (c.StartsWith("ko", StringComparison.Ordinal)) return "한국어";
            return null;
        }

        /// <summary>The header of a pack: its directives up to the first line that is not one.</summary>
        public static LanguagePackInfo GetLanguagePackInfo(byte[]? data)
        {
            // Works on a local object only, so a pack can be listed without loading it or touching
            // the current language. Null data gives a header whose fields are all null.
            LanguagePackInfo info = new LanguagePackInfo();
            if (data == null) return info;
            foreach (string raw in DecodePack(data).Split('\n'))
            {
                int comma = raw.IndexOf(',');
                // A line without a comma, a blank one included, ends the header just as the first
                // key without '@' does, so the records are never walked.
                if (comma < 0) break;
                string key = Unquote(raw.Substring(0, comma)).Trim().ToLowerInvariant();
                string value = Unquote(raw.Substring(comma + 1));
                if (!key.StartsWith("@", StringComparison.Ordinal)) break;
                switch (key)
                {
                    case "@title": info.Title = value; break;
                    case "@language": info.Code = FilterCode(value); break;
                    case "@scale": info.Scale = value; break;
                    case "@appli": info.Appli = value; break;
                    case "@version":
                        // Takes the first run of digits and dots, so "Ver 1.2.3b" gives "1.2.3"; a
                        // value without such a run is kept whole.
                        Match m = VersionNumber.Match(value);
                        info.Version = m.Success ? m.Groups[1].Value : value;
                        break;
                    case "@author": info.Author = value; break;
                }
            }
            string? title = GetTitle(info.Code);
            if (title != null) info.Title = title;
            info.Author = PACK_AUTHOR;
            return info;
        }

        // The text between the first and the last double quote when, blanks aside, it is quoted.
        private static string Unquote(string s)
        {
            string t = s.Trim();
            if (t.Length >= 2 && t[0] == '"' && t[t.Length - 1] == '"') return t.Substring(1, t.Length - 2);
            return s;
        }

        private static string FilterCode(string value)
        {
            // Keeps ASCII letters and hyphens and drops the rest, so " en-US " becomes "en-US" and
            // "zh_TW" becomes "zhTW". The result later names folders.
            StringBuilder sb = new StringBuilder(value.Length);
            foreach (char c in value)
            {
                if ((c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z') || c == '-') sb.Append(c);
            }
            return sb.ToString();
        }

        private static string DecodePack(byte[] data)
        {
            // A byte order mark would decode to a character in front of the first key, and that
            // key would no longer start with '@' or '#'.
            int start = data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF ? 3 : 0;
            return Encoding.UTF8.GetString(data, start, data.Length - start).Replace("\r", "", StringComparison.Ordinal);
        }

        /// <summary>Reads a template; the bytes' character set is detected.</summary>
        public static Dictionary<string, List<LangPackRecord>> ReadTemplate(byte[] template, out LangPackRecord?[] records)
        {
            string text = StringUtil.GetString(template).Replace("\r", "", StringComparison.Ordinal);
            return ReadTemplate(text, out records);
        }

        /// <summary>Reads a template: one line per segment of a record, "id,file,line-segment&amp;...,text".</summary>
        public static Dictionary<string, List<LangPackRecord>> ReadTemplate(string template, out LangPackRecord?[] records)
        {
            // Fills two views of the same records: the array by id for the pack's "#id" lines, and
            // the lists by file for the line index.
            Dictionary<string, List<LangPackRecord>> files = new Dictionary<string, List<LangPackRecord>>();
            LangPackRecord?[] table = Array.Empty<LangPackRecord?>();
            LangPackRecord? last = null;
            int pos = 0;
            while (pos < template.Length)
            {
                // Only the first three commas separate fields; the text runs to the end of the
                // line and may hold commas itself.
                int c1 = template.IndexOf(',', pos);
                int c2 = c1 < 0 ? -1 : template.IndexOf(',', c1 + 1);
                int c3 = c2 < 0 ? -1 : template.IndexOf(',', c2 + 1);
                if (c3 < 0) throw new InvalidDataException("template line without four fields at " + pos.ToString(CultureInfo.InvariantCulture));
                int end = template.IndexOf('\n', c3 + 1);
                if (end < 0) end = template.Length;
                string idText = template.Substring(pos, c1 - pos).Trim();
                string file = template.Substring(c1 + 1, c2 - c1 - 1).ToLowerInvariant();
                string positions = template.Substring(c2 + 1, c3 - c2 - 1).Trim();
                string segment = template.Substring(c3 + 1, end - c3 - 1);
                pos = end + 1;

                // An empty id continues the record before it: after "7,a.txt,3-0,Hello" the line
                // ",,,World" makes World the second segment of record 7. Before the first record
                // there is nothing to continue, and the line is dropped.
                if (idText.Length == 0)
                {
                    last?.From.Add(segment);
                    continue;
                }
                int id = ParseInt(idText);
                if (id < 0 || id > MAX_TEMPLATE_ID) throw new InvalidDataException("template id out of range: " + idText);
                // Grows in steps of 512 until the id fits: id 512 on an empty table gives 1024
                // slots, because 512 slots end at index 511. The length is therefore a rounded
                // size, not the number of records.
                if (id >= table.Length)
                {
                    int size = table.Length;
                    while (size <= id) size += 512;
                    Array.Resize(ref table, size);
                }
                LangPackRecord record = new LangPackRecord { Id = id, File = file };
                record.From.Add(segment);
                foreach (string pair in positions.Split('&'))
                {
                    int dash = pair.IndexOf('-');
                    if (dash < 0) throw new InvalidDataException("template position without '-': " + pair);
                    int line = ParseInt(pair.Substring(0, dash)), seg = ParseInt(pair.Substring(dash + 1));
                    if (line < 0 || seg < 0 || line > MAX_TEMPLATE_ID || seg > MAX_TEMPLATE_ID)
                        throw new InvalidDataException("template position out of range: " + pair);
                    record.Positions.Add(new Position(line, seg));
                }
                // A repeated id takes over the slot in the table, while both records stay in the
                // list of their file.
                table[id] = record;
                if (!files.TryGetValue(file, out List<LangPackRecord>? list)) files[file] = list = new List<LangPackRecord>();
                list.Add(record);
                last = record;
            }
            records = table;
            return files;
        }

        private static int ParseInt(string s)
        {
            // Accepts a sign, since MID uses negative numbers; callers with a narrower range check
            // it themselves. Empty text and numbers too large for an int throw as well.
            if (!int.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
                throw new InvalidDataException("not a number: " + s);
            return v;
        }

        /// <summary>
        /// Loads a pack (read after its copy pack when one is given) over the product's template; no data
        /// unloads. The new state is built aside and only replaces the current one when the whole load succeeds.
        /// </summary>
        public static void LoadLanguagePack(byte[]? data, byte[]? partialData)
        {
            // Unloading needs no template, so the asset is fetched only for a real pack.
            byte[]? template = data == null ? null : AssetReader.GetData(TEMPLATE_EN);
            LoadLanguagePack(data, partialData, template);
        }

        internal static void LoadLanguagePack(byte[]? data, byte[]? partialData, byte[]? template)
        {
            // References are enough for these fields, because a load puts new objects in them
            // instead of changing the old ones.
            string? author = langPackAuthor_, code = langPackCode_, title = langPackTitle_;
            int scale = langPackScale_;
            LangPackRecord?[]? records = langPackRecords_;
            string[]? folders = langPackFolders_;
            Dictionary<string, LineIndex> lines = langPackLines_;
            Dictionary<string, bool> defines = langPackDefines_;
            // The pack's column of the library's own tables is written in place: keep the rows to put back.
            string[][] translateRows = CopyRows(BUILTIN_TRANSLATE_TABLE);
            string[][] softLabelRows = CopyRows(BUILTIN_SOFTLABEL_TABLE);
            try
            {
                LoadLanguagePackCore(data, partialData, template);
            }
            catch
            {
                // Undoes a load that failed at any step, even after the commit. builtInTextTable_
                // is cleared, not restored, so nothing taken from the rows of the failed load
                // stays in it.
                langPackLines_ = lines;
                langPackDefines_ = defines;
                PutRowsBack(BUILTIN_TRANSLATE_TABLE, translateRows);
                PutRowsBack(BUILTIN_SOFTLABEL_TABLE, softLabelRows);
                builtInTextTable_ = null;
                langPackAuthor_ = author;
                langPackCode_ = code;
                langPackTitle_ = title;
                langPackScale_ = scale;
                langPackRecords_ = records;
                langPackFolders_ = folders;
                // Rethrown as it is, so the caller learns of the failure while the earlier
                // language is back in place.
                throw;
            }
        }

        private static void LoadLanguagePackCore(byte[]? data, byte[]? partialData, byte[]? template)
        {
            string author = PACK_AUTHOR;
            string code = "en-US";
            string title = "English";
            int scale = -1;
            // Without a pack the code is that of the base language (a pack's own code replaces it).
            if (langPackFile_ == VENMAR_JAPANESE || (data == null && langPackFile_ != VENMAR_ENGLISH && Japanese()))
            {
                code = "ja-JP";
                title = "日本語";
            }

            // Unloading commits an empty state: no records, no folders and an index without files,
            // so lookups by file find nothing.
            if (data == null)
            {
                Commit(null, null, new Dictionary<string, LineIndex>(), author, code, title, scale);
                AfterLoad(null, false);
                ApplyPackFontScale(null, null, scale, code);
                return;
            }
            // Checked before any shared state is changed.
            if (template == null) throw new FileNotFoundException(TEMPLATE_EN + " is missing", TEMPLATE_EN);
            Dictionary<string, List<LangPackRecord>> files = ReadTemplate(template, out LangPackRecord?[] records);

            // The partial pack is read first and the main one second, so for a record found in
            // both the main pack's text stays, and records found only in the partial pack keep
            // theirs. Directives follow the same rule.
            byte[][] sources = partialData != null ? new[] { partialData, data } : new[] { data };
            foreach (byte[] source in sources)
            {
                ReadPack(DecodePack(source), records, ref author, ref code, ref title, ref scale);
            }

            // Has to wait for both sources, so that the records it receives already hold their
            // final translations.
            ResolveReferences(records);

            // Brings "ZH-tw" to "zh-TW". This must come before MakeFolders, which compares codes
            // with exact case. A code without exactly one hyphen is left as it is.
            string[] parts = code.Split('-');
            if (parts.Length == 2) code = parts[0].ToLowerInvariant() + "-" + parts[1].ToUpperInvariant();
            if (title.Length == 0) title = code;

            string[] folders = MakeFolders(code);
            Dictionary<string, LineIndex> lines = MakeLineIndex(files);
            if (files.TryGetValue(LIB_LANGUAGE, out List<LangPackRecord>? libRecords) && libRecords.Count > 0)
                FillBuiltInColumn(libRecords, records);
            // The parsing is complete here, so input that ReadTemplate or ReadPack rejects never
            // reaches the shared fields. AfterLoad and the font scale come later and find the new
            // state in place.
            Commit(records, folders, lines, author, code, title, scale);
            AfterLoad(libRecords, true);
            // Leaves textRecords null when the template has no records for that file.
            files.TryGetValue(TEXT_RECORDS, out List<LangPackRecord>? textRecords);
            ApplyPackFontScale(records, textRecords, scale, code);
        }

        private static string[][] CopyRows(string[][] table)
        {
            string[][] copy = new string[table.Length][];
            // Each row is cloned because a load writes into the rows themselves; copying the outer
            // array alone would keep the changed rows. The strings are immutable and can be
            // shared.
            for (int i = 0; i < table.Length; i++) copy[i] = (string[])table[i].Clone();
            return copy;
        }

        private static void PutRowsBack(string[][] table, string[][] rows)
        {
            // Replaces the rows inside the existing outer array, so code that holds the table sees
            // the old rows again.
            for (int i = 0; i < table.Length && i < rows.Length; i++) table[i] = rows[i];
        }

        private static void Commit(LangPackRecord?[]? records, string[]? folders, Dictionary<string, LineIndex> lines,
            string author, string code, string title, int scale)
        {
            // Plain assignments only, so the new state can't stop halfway through with an
            // exception.
            langPackRecords_ = records;
            langPackFolders_ = folders;
            langPackLines_ = lines;
            langPackAuthor_ = author;
            langPackCode_ = code;
            langPackTitle_ = title;
            langPackScale_ = scale;
        }

        /// <summary>
        /// Folder names from the most specific to the most general: "zh-HK" gives zh-HK, zh-TW, zh,
        /// and "zh-SG" gives zh-SG, zh-CN, zh. A code without a hyphen gives just itself.
        /// </summary>
        internal static string[] MakeFolders(string code)
        {
            List<string> folders = new List<string> { code };
            if (code == "zh-SG") folders.Add("zh-CN");
            if (code == "zh-HK" || code == "zh-MO") folders.Add("zh-TW");
            int dash = code.IndexOf('-');
            if (dash >= 0) folders.Add(code.Substring(0, dash));
            return folders.ToArray();
        }

        private static Dictionary<string, LineIndex> MakeLineIndex(Dictionary<string, List<LangPackRecord>> files)
        {
            Dictionary<string, LineIndex> lines = new Dictionary<string, LineIndex>();
            foreach (KeyValuePair<string, List<LangPackRecord>> file in files)
            {
                LineIndex index = new LineIndex();
                foreach (LangPackRecord r in file.Value)
                {
                    // A record with several positions is entered once for each, with the same
                    // object.
                    foreach (Position p in r.Positions)
                    {
                        if (p.Line < 0) continue;
                        index.Add(new RecordPosition(p.Line, p.Segment, r));
                    }
                }
                // The loop changes the lists but not the dictionary whose keys it walks, so the
                // enumeration stays valid.
                foreach (int line in index.Lines)
                {
                    List<RecordPosition> list = index[line]!;
                    // stable, by segment
                    List<RecordPosition> sorted = new List<RecordPosition>(list);
                    // The list is refilled in place, as LineIndex has no way to swap it. OrderBy
                    // keeps equal segments in template order, which List.Sort does not promise.
                    list.Clear();
                    list.AddRange(System.Linq.Enumerable.OrderBy(sorted, x => x.Segment));
                }
                lines[file.Key] = index;
            }
            return lines;
        }

        // One pack text, line by line: the key runs to the next comma, the value to the end of that comma's line.
        private static void ReadPack(string text, LangPackRecord?[] records, ref string author, ref string code, ref string title, ref int scale)
        {
            // The record that later lines with an empty key add segments to.
            LangPackRecord? current = null;
            int pos = 0;
            while (pos < text.Length)
            {
                int comma = text.IndexOf(',', pos);
                if (comma < 0) throw new InvalidDataException("pack line without a comma at " + pos.ToString(CultureInfo.InvariantCulture));
                int end = text.IndexOf('\n', comma + 1);
                if (end < 0) end = text.Length;
                // The value may hold commas, since only the first one splits the line. Quotes are
                // stripped before the key is examined, so "#12" in quotes works like a bare one.
                string key = StripQuotes(text.Substring(pos, comma - pos));
                string value = StripQuotes(text.Substring(comma + 1, end - comma - 1));
                pos = end + 1;

                if (key.Contains('\n'))
                {
                    // A line without a comma (a blank line, say) joins the next line's key, and that line is lost.
                    string lost = key.Substring(key.LastIndexOf('\n') + 1);
                    Log.DebugLog("language pack: line \"" + lost + "\" dropped after a line without a comma");
                }

                if (key.StartsWith("@", StringComparison.Ordinal))
                {
                    if (key == "@author") author = value;
                    if (key == "@language") code = FilterCode(value);
                    if (key == "@title") title = value;
                    if (key == "@scale")
                    {
                        // A number is taken with or without a percent sign: "120%" gives 120.
                        // "auto" gives -1, and a value that is no whole number, such as "1.5",
                        // leaves 100.
                        scale = 100;
                        string v = value.EndsWith("%", StringComparison.Ordinal) ? value.Substring(0, value.Length - 1) : value;
                        if (v.Equals("auto", StringComparison.OrdinalIgnoreCase)) scale = -1;
                        else if (int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s)) scale = s;
                    }
                }
                else if (key.StartsWith("#", StringComparison.Ordinal))
                {
                    // NumberStyles.None admits digits only, so keys such as "#-1" or "# 5" are
                    // skipped and the index below can't be negative.
                    if (!int.TryParse(key.Substring(1), NumberStyles.None, CultureInfo.InvariantCulture, out int id)) continue;
                    // An id past the table aborts the load, but a gap inside it is tolerated:
                    // current becomes null and the segments that follow are dropped with it.
                    if (id >= records.Length) throw new InvalidDataException("pack record #" + id.ToString(CultureInfo.InvariantCulture) + " is past the template");
                    current = records[id];
                    if (current == null) continue;
                    // A new list, not an addition, so the second source replaces all segments that
                    // the first one gave this record.
                    current.To = new List<string> { Wrap(current, value) };
                }
                else if (key.Length == 0)
                {
                    // An empty key continues the last record: "#7,Hello" and then ",World" give
                    // two segments.
                    current?.To.Add(Wrap(current, value));
                }
            }
        }

        private static string StripQuotes(string s)
        {
            // The length test keeps a lone quote from counting as both ends. Unlike Unquote,
            // blanks outside the quotes prevent stripping; doubled quotes inside are left for
            // Wrap.
            if (s.Length >= 2 && s[0] == '"' && s[s.Length - 1] == '"') return s.Substring(1, s.Length - 2);
            return s;
        }

        // The value takes the per-language tags that wrap the record's source text.
        private static string Wrap(LangPackRecord record, string value)
        {
            // With a source of "<po=x>A</po>" the value "B" becomes "<po=x>B</po>". Further
            // segments are also measured against the first source segment. Where the source has no
            // tags, the matches are empty strings and nothing is added.
            string source = record.From.Count > 0 ? record.From[0] : "";
            string prefix = PoPrefix.Match(source).Value;
            string suffix = PoSuffix.Match(source).Value;
            if (!value.StartsWith(prefix, StringComparison.Ordinal)) value = prefix + value;
            if (!value.EndsWith(suffix, StringComparison.Ordinal)) value += suffix;
            // Folds a prefix repeated at the start into one. The '$' is doubled because a
            // replacement text would read it as a group reference.
            if (prefix.Length > 0) value = Regex.Replace(value, "^(" + Regex.Escape(prefix) + "){2,}", prefix.Replace("$", "$$", StringComparison.Ordinal), RegexOptions.CultureInvariant);
            return value.Replace("\"\"", "\"", StringComparison.Ordinal);
        }

        /// <summary>
        /// What the scanner expects next: an operator, which is '&amp;' or the word MID, then a
        /// quoted literal after '&amp;' or an argument list after MID.
        /// </summary>
        private enum FormulaMode { Operator, Literal, Mid }

        // A formula: "&'text'" literals and MID(text or #id, start, count) calls, joined.
        internal static string EvaluateFormula(string formula, LangPackRecord?[] records)
        {
            // With "Hello" as the translation of record 12, "=MID(#12,1,3)&'x'" gives "Helx": MID
            // switches to Mid, the ')' appends "Hel", '&' switches to Literal, and the closing
            // quote appends "x". A literal or call left open at the end adds nothing.
            string f = formula.TrimStart('=');
            StringBuilder result = new StringBuilder();
            StringBuilder token = new StringBuilder();
            FormulaMode mode = FormulaMode.Operator;
            foreach (char c in f)
            {
                // Skips blanks, the full-width one included, only between tokens; a literal's
                // token already holds its opening quote, so blanks inside it are kept.
                if (token.Length == 0 && (c == ' ' || c == '\u3000')) continue;
                token.Append(c);
                switch (mode)
                {
                    case FormulaMode.Operator:
                        string t = token.ToString();
                        if (t == "&") { mode = FormulaMode.Literal; token.Clear(); }
                        else if (t.Equals("MID", StringComparison.OrdinalIgnoreCase)) { mode = FormulaMode.Mid; token.Clear(); }
                        break;
                    case FormulaMode.Literal:
                        // The length test keeps the opening quote from closing the literal at
                        // once.
                        if (token.Length >= 2 && c == '\'')
                        {
                            result.Append(CleanToken(token.ToString()));
                            token.Clear();
                            mode = FormulaMode.Operator;
                        }
                        break;
                    case FormulaMode.Mid:
                        // The first ')' ends the call, so the arguments can't contain one, and
                        // calls can't be nested.
                        if (token.Length >= 2 && c == ')')
                        {
                            result.Append(Mid(CleanToken(token.ToString()), records));
                            token.Clear();
                            mode = FormulaMode.Operator;
                        }
                        break;
                }
            }
            return result.ToString();
        }

        private static string CleanToken(string token) => token.Trim().Trim('(', ')', '\'', '"');

        private static string Mid(string args, LangPackRecord?[] records)
        {
            string[] a = args.Split(',');
            string text = a[0].Trim();
            // A "#id" that names a record with a translation stands for its first segment; other
            // text is used as written.
            Match name = RecordName.Match(text);
            if (name.Success && int.TryParse(name.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                && id < records.Length && records[id] is LangPackRecord r && r.To.Count > 0)
                text = r.To[0];
            if (a.Length < 2) throw new InvalidDataException("MID without a start: " + args);
            int v = ParseInt(a[1]);
            // Starts count from 1, and a minus sign counts from the end: in "Hello", 2 gives index
            // 1 and -2 gives index 3. The sign is read from the text, so "-0" means the end.
            int start = a[1].Trim().StartsWith("-", StringComparison.Ordinal) ? text.Length + v : v - 1;
            int count;
            if (a.Length < 3) count = text.Length - start;
            else
            {
                int w = ParseInt(a[2]);
                // A negative count leaves that many characters off the end: "Hello" with 2 and -1
                // gives 5 - 1 - 1 = 3 characters, "ell". Without a count the rest of the text is
                // taken.
                count = a[2].Trim().StartsWith("-", StringComparison.Ordinal) ? text.Length - start + w : w;
            }
            // A range that runs past the text fails the load instead of being cut short, and so
            // does a start of 0, which becomes index -1. A start just behind the last character is
            // allowed with a count of 0.
            if (start < 0 || count < 0 || start > text.Length || count > text.Length - start)
                throw new InvalidDataException("MID outside the text: " + args);
            return text.Substring(start, count);
        }
    }
}
