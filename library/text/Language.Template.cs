/*
 * Builds the language pack that translators edit and then shrinks it. MakeLangPackTemplate reads
 * the template asset, writes directive lines and then one record per template id into a text, and
 * hands that text with the template to OptimizeLanguagePack. The optimiser parses the text back
 * with ReadLangPackRecords, pairs it with the template by id, turns repeated names into formulas,
 * and lets TakeOtherProducts fill in translations found in the language archive. The order
 * matters: formulas are made first, so records holding one are passed over when other products'
 * texts are taken. If optimising fails outside debug builds, the unshrunk text is the result.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>Packs for translators: the template written out as a pack, and the optimiser that shrinks it.</summary>
    public static partial class Language
    {
        /// <summary>A single-segment source text split into its name and a trailing run of digits, signs and Roman numerals.</summary>
        public sealed class NameElement
        {
            /// <summary>
            /// The record number as plain digits, without the "#" and the padding that RecordKey
            /// adds.
            /// </summary>
            public string Id;
            /// <summary>
            /// Name part, used as the key that groups records; it is empty when the whole source is
            /// digits, signs or numerals.
            /// </summary>
            public string Text;
            /// <summary>
            /// Numeric ending, possibly empty; its length tells how many characters a formula cuts
            /// from the first text.
            /// </summary>
            public string Footer;

            /// <summary>
            /// Splits at the last character that IsLocalize accepts. "Stage 12" gives Text "Stage "
            /// and Footer "12": the blank counts as part of the name and stays there.
            /// </summary>
            public NameElement(string id, string src)
            {
                Id = id;
                // Scans from the back, so digits inside the name are kept: "2P Mode 3" becomes "2P
                // Mode " and "3".
                int end = src.Length;
                while (end > 0 && !IsLocalize(src[end - 1])) end--;
                Text = src.Substring(0, end);
                Footer = src.Substring(end);
            }

            /// <summary>
            /// True for characters that belong to the name. The excluded range U+2160 to U+2169
            /// holds the single-character Roman numerals one to ten; numerals spelled with Latin
            /// letters, and full-width digits, count as name.
            /// </summary>
            public static bool IsLocalize(char c)
            {
                return !(c == '+' || c == '-' || (c >= '0' && c <= '9') || (c >= '\u2160' && c <= '\u2169'));
            }

            public override string ToString() => Text + Footer;
        }

        /// <summary>
        /// Matches an opening po tag at the very start or a closing one at the very end, so one
        /// pass takes off one pair and leaves tags inside the text alone. Nested pairs need
        /// repeated passes.
        /// </summary>
        [GeneratedRegex("^<po=[^>]+>|</po>$", RegexOptions.CultureInvariant)]
        private static partial Regex TemplateTag { get; }
        /// <summary>
        /// Captures the letters between the last underscore and ".csv": "pack_zh_TW.csv" gives
        /// "TW". A name whose ending holds digits does not match.
        /// </summary>
        [GeneratedRegex(@"_([a-zA-Z]+)\.csv$", RegexOptions.CultureInvariant)]
        private static partial Regex PackFooterName { get; }

        /// <summary>
        /// Language code and the title written for it; codes are compared without regard to case,
        /// and a code missing here leaves the title at its default.
        /// </summary>
        private static readonly string[][] TargetTitles =
        {
            new[] { "zh-CN", "简体字" }, new[] { "zh-TW", "繁體字" }, new[] { "ko-KR", "한국어" }, new[] { "th-TH", "ไทย" },
            new[] { "fr-FR", "フランス語" }, new[] { "de-DE", "ドイツ語" }, new[] { "it-IT", "イタリア語" }, new[] { "es-ES", "スペイント語" },
            new[] { "pt-BR", "ポルトガル語" }, new[] { "ru-RU", "ロシア語" }, new[] { "tr-TR", "トルコ語" }, new[] { "hi-IN", "ヒンディ語" },
            new[] { "id-ID", "インドネシア語" },
        };

        /// <summary>The developer's target language in the editor ("LANGUAGE_EMULATION"); none outside it.</summary>
        private static string? TargetCode()
        {
            // Null here makes MakeLangPackTemplate fall back to the plain Japanese or English
            // title and code.
            if (!Config.HOSTREL_EDITOR) return null;
            // The preference is read on the UI thread; a null result and an unset preference both
            // end as an empty string, which the next line turns into null.
            string value = (string?)IApplication.RunOnUiThread(() => PlayerPrefs.GetString("LANGUAGE_EMULATION", ""), true) ?? "";
            return value.Length == 0 ? null : value;
        }

        /// <summary>Reads the records of a pack text: "#id" lines start a record, lines with an empty key continue it.</summary>
        public static LangPackRecord?[] ReadLangPackRecords(string langSource)
        {
            // The list index is the record id, so gaps between ids are null and callers must test
            // each element.
            List<LangPackRecord?> records = new List<LangPackRecord?>();
            LangPackRecord? current = null;
            int pos = 0;
            while (pos < langSource.Length)
            {
                // The key reaches to the next comma, and the search does not stop at a line end,
                // so each line needs a comma of its own.
                int comma = langSource.IndexOf(',', pos);
                if (comma < 0) break;
                int end = langSource.IndexOf('\n', comma + 1);
                if (end < 0) end = langSource.Length;
                string key = StripQuotes(langSource.Substring(pos, comma - pos));
                // The value runs to the line end, so commas inside a translation survive:
                // "#00012",Yes, now gives the value "Yes, now".
                string value = langSource.Substring(comma + 1, end - comma - 1);
                if (value.EndsWith("\r", StringComparison.Ordinal)) value = value.Substring(0, value.Length - 1);
                value = StripQuotes(value);
                pos = end + 1;
                if (key.StartsWith("#", StringComparison.Ordinal))
                {
                    // NumberStyles.None refuses signs and blanks. The upper limit keeps a damaged
                    // id from growing the list without bound, since the next line pads it up to
                    // the id.
                    if (!int.TryParse(key.Substring(1), NumberStyles.None, CultureInfo.InvariantCulture, out int id) || id > MAX_TEMPLATE_ID) continue;
                    while (records.Count <= id) records.Add(null);
                    // An id that appears again adds its segments to the record already there
                    // instead of replacing it.
                    current = records[id] ??= new LangPackRecord { Id = id };
                    current.To.Add(value);
                }
                else if (key.Length == 0 && current != null)
                {
                    current.To.Add(value);
                }
            }
            return records.ToArray();
        }

        /// <summary>
        /// Short form that never separates: copied translations stay in the main text, so the
        /// discarded copy text would be null.
        /// </summary>
        public static string MakeLangPackTemplate(bool japanese, int version, out string file, out string data)
        {
            return MakeLangPackTemplate(japanese, version, out file, out data, out _, false);
        }

        /// <summary>
        /// Writes the product's pack for translators (the sources, or in debug builds the loaded pack's own
        /// translations) and optimises it; the result is the output file name.
        /// </summary>
        public static string MakeLangPackTemplate(bool japanese, int version, out string file, out string orgData, out string? copyData, bool separate)
        {
            LangPackRecord?[]? loaded = langPackRecords_;
            bool packLoaded = loaded != null && loaded.Length > 0;
            // Separation applies to the Japanese template with no pack loaded; in other cases the
            // request is silently turned off.
            separate = separate && japanese && !packLoaded;
            // Update mode re-exports the loaded pack's translations and needs both a debug build
            // and a pack with records.
            bool update = Config.DEBUG && packLoaded;
            string? target = TargetCode();

            List<KeyValuePair<string, string>> builtIn = new List<KeyValuePair<string, string>>();
            // Translations for the library's own texts come from the current language for a plain
            // English template, and otherwise from the editor's target language if one is set.
            if (!update && !japanese) builtIn.AddRange(GetBuiltInLanguagePack(GetLanguageCode(), false));
            else if (target != null) builtIn.AddRange(GetBuiltInLanguagePack(target, japanese));

            string templateName = japanese ? TEMPLATE_JA : TEMPLATE_EN;
            byte[] templateData = AssetReader.GetData(templateName) ?? throw new FileNotFoundException(templateName + " is missing", templateName);
            // TemplateLines cuts at line feeds alone, so a carriage return left here would end up
            // inside the last field.
            string template = StringUtil.GetString(templateData).Replace("\r\n", "\n", StringComparison.Ordinal);

            string title, code;
            if (update)
            {
                title = langPackTitle_ ?? "";
                code = langPackCode_ ?? "";
            }
            else
            {
                title = japanese ? "日本語" : "English";
                code = japanese ? "ja-JP" : "en-US";
                // With a target set, the code becomes the target even if the table has no title
                // for it; the title then stays "日本語" or "English".
                if (target != null)
                {
                    code = target;
                    foreach (string[] t in TargetTitles)
                    {
                        if (string.Equals(t[0], target, StringComparison.OrdinalIgnoreCase)) title = t[1];
                    }
                }
            }
            // The version is a number in hundredths: 105 is written as "1.05" and 210 as "2.10".
            string versionText = (version / 100).ToString(CultureInfo.InvariantCulture) + "."
                + (version % 100).ToString("00", CultureInfo.InvariantCulture);

            StringBuilder sb = new StringBuilder();
            AppendDirective(sb, "@title", title);
            AppendDirective(sb, "@language", code);
            AppendDirective(sb, "@scale", "auto");
            AppendDirective(sb, "@appli", Config.PID.ToString(CultureInfo.InvariantCulture) + " - Do not change");
            AppendDirective(sb, "@version", versionText + " - Do not change");
            AppendDirective(sb, "@author", "venmarworks");

            // True while the current record has been dealt with as a whole, written or left out.
            // Template lines without an id continue that record and are skipped until the next id.
            bool whole = false;
            bool wroteLoaded = false;
            // Fields are used by position: 0 is the id, empty on a continuation line, 1 the source
            // file and 3 the text.
            foreach (string[] fields in TemplateLines(template))
            {
                string idText = fields[0].Trim();
                string lineFile = fields[1].ToLowerInvariant();
                string text = fields[3];
                if (idText.Length == 0 && whole) continue;
                // Texts held by the built-in multi-language table are left out of the pack,
                // together with their continuation lines.
                if (idText.Length > 0 && InMultiLangTable(text))
                {
                    whole = true;
                    continue;
                }
                // The record is replaced by the loaded pack's translation. The loaded array cannot
                // be null here because update mode requires a pack with records.
                if (update && idText.Length > 0 && int.TryParse(idText, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
                    && id < loaded!.Length && loaded[id] is LangPackRecord r && r.To.Count > 0)
                {
                    // All segments are written at once, since the pack may divide the text into a
                    // different number of segments than the template does.
                    for (int i = 0; i < r.To.Count; i++)
                    {
                        string seg = DoubleQuotes(r.To[i]);
                        if (i == 0) AppendRecord(sb, id, seg); else AppendContinuation(sb, seg);
                    }
                    whole = true;
                    wroteLoaded = true;
                    continue;
                }
                if (lineFile == LIB_LANGUAGE)
                {
                    for (int i = 0; i < builtIn.Count; i++)
                    {
                        // A used entry is removed, so if the same source text occurs twice in the
                        // library's lines, the second occurrence takes the next entry with that
                        // key rather than repeating the first.
                        if (builtIn[i].Key != text) continue;
                        text = builtIn[i].Value;
                        builtIn.RemoveAt(i);
                        break;
                    }
                }
                string stripped = text;
                // Repeats until nothing changes, because removing an outer pair of po tags can
                // bring another one to the start or end.
                while (true)
                {
                    string next = TemplateTag.Replace(stripped, "");
                    if (next == stripped) break;
                    stripped = next;
                }
                whole = false;
                if (stripped.Length == 0) continue;
                // Records are written inside quotes, so a quote in the text is doubled: say "go"
                // becomes say ""go"".
                stripped = stripped.Replace("\"", "\"\"", StringComparison.Ordinal);
                if (idText.Length == 0) AppendContinuation(sb, stripped);
                else AppendRecord(sb, ParseInt(idText), stripped);
            }
            string written = sb.ToString();
            // The text is stored before optimising, so the full version exists on disk even when
            // the optimiser throws.
            Storage.Write(Storage.MEDIA_DATAFOLDER, false, "text.txt", Encoding.UTF8.GetBytes(written));

            // Set beforehand as the fallback: if the optimiser throws in a release build, the
            // caller still gets the complete, unshrunk pack.
            orgData = written;
            copyData = null;
            string? footer = null;
            try
            {
                OptimizeLanguagePack(written, template, out footer, out string optimised, out string copy, separate);
                orgData = optimised;
                // A null copy text tells the caller that no separate pack was produced.
                if (copy.Length > 0) copyData = copy;
            }
            catch (Exception e)
            {
                // Debug builds let the error through, so a damaged template or archive shows up at
                // once; other builds log it and go on.
                if (Config.DEBUG) throw;
                Log.DebugLog(e);
            }

            string name = Config.OUTPUT_CSV_NAME;
            // The name's ending is chosen in order: the ending of another product's pack, the
            // target language, "_ja" for Japanese, and last the loaded pack's code.
            string? suffix = footer;
            if (suffix == null && target != null)
            {
                // The two Chinese targets get endings of their own, as cutting at the hyphen would
                // give "zh" for both. Others keep the language part: "pt-BR" gives "pt".
                if (string.Equals(target, "zh-CN", StringComparison.OrdinalIgnoreCase)) suffix = "sc";
                else if (string.Equals(target, "zh-TW", StringComparison.OrdinalIgnoreCase)) suffix = "tc";
                else suffix = (target.Contains('-') ? target.Substring(0, target.IndexOf('-')) : target).ToLowerInvariant();
            }
            if (suffix == null && japanese) suffix = "_ja";
            if (suffix != null)
            {
                // An underscore is added unless the suffix brings one, so "fr" and "_ja" become
                // "_fr" and "_ja".
                if (suffix.Length > 0) name += suffix.StartsWith("_", StringComparison.Ordinal) ? suffix : "_" + suffix;
            }
            else if (wroteLoaded && !string.Equals(langPackCode_, "en-US", StringComparison.OrdinalIgnoreCase))
            {
                // The hyphen is turned into an underscore because the filter below would drop it:
                // "pt-BR" ends as "_pt_BR", not "_ptBR".
                name += "_" + (langPackCode_ ?? "").Replace('-', '_');
            }
            StringBuilder clean = new StringBuilder();
            foreach (char c in name)
            {
                // Only ASCII letters, digits and underscores are kept, so the configured name and
                // the loaded code cannot bring path separators or blanks into the file name.
                if ((c >= 'a' && c <= 'z') || (c >= 'A' && c <= 'Z') || (c >= '0' && c <= '9') || c == '_') clean.Append(c);
            }
            file = clean + ".csv";
            if (Config.PRINT) Log.Info("OUTPUT_NAME    file[" + file + "]");
            return file;
        }

        // The lines of a template as its four fields; the last field runs to the end of its line.
        private static IEnumerable<string[]> TemplateLines(string template)
        {
            // Being an iterator, it reads a line when the caller asks for it, so a malformed line
            // throws in the middle of the caller's loop, after earlier lines were handled.
            int pos = 0;
            while (pos < template.Length)
            {
                // Three commas end the first three fields, so the text may hold further commas:
                // 12,menu,0,Yes, now gives "12", "menu", "0" and "Yes, now".
                int c1 = template.IndexOf(',', pos);
                int c2 = c1 < 0 ? -1 : template.IndexOf(',', c1 + 1);
                int c3 = c2 < 0 ? -1 : template.IndexOf(',', c2 + 1);
                if (c3 < 0) throw new InvalidDataException("template line without four fields at " + pos.ToString(CultureInfo.InvariantCulture));
                int end = template.IndexOf('\n', c3 + 1);
                if (end < 0) end = template.Length;
                yield return new[]
                {
                    template.Substring(pos, c1 - pos), template.Substring(c1 + 1, c2 - c1 - 1),
                    template.Substring(c2 + 1, c3 - c2 - 1), template.Substring(c3 + 1, end - c3 - 1),
                };
                pos = end + 1;
            }
        }

        private static bool InMultiLangTable(string text)
        {
            // A table key may contain real line feeds while a template line spells them as
            // backslash and n, so both spellings are compared.
            foreach (string[] row in BUILTIN_MULTI_LANG_TABLE)
            {
                if (row[0] == text || row[0].Replace("\n", "\\n", StringComparison.Ordinal) == text) return true;
            }
            return false;
        }

        // Doubles the quotes of a segment; quotes already doubled stay as they are.
        private static string DoubleQuotes(string s)
        {
            // Halving first makes the step repeatable: a"b and a""b both end as a""b.
            return s.Replace("\"\"", "\"", StringComparison.Ordinal).Replace("\"", "\"\"", StringComparison.Ordinal);
        }

        private static void AppendLine(StringBuilder sb, string line)
        {
            // The line feed goes in front of a line, not behind it, so the text has no trailing
            // one. OptimizeLanguagePack relies on a line feed before the first record to find the
            // end of the header.
            if (sb.Length > 0) sb.Append('\n');
            sb.Append(line);
        }

        private static void AppendDirective(StringBuilder sb, string key, string value)
        {
            // The value goes between quotes as it stands, so callers must pass it without quotes
            // or line feeds.
            AppendLine(sb, "\"" + key + "\",\"" + value + "\"");
        }

        /// <summary>
        /// 42 becomes "#00042". Formulas refer to records by this same form.
        /// </summary>
        private static string RecordKey(int id) => "#" + id.ToString("00000", CultureInfo.InvariantCulture);

        private static void AppendRecord(StringBuilder sb, int id, string segment)
        {
            // The segment must already have its quotes doubled, since nothing is escaped here.
            AppendLine(sb, "\"" + RecordKey(id) + "\",\"" + segment + "\"");
        }

        private static void AppendContinuation(StringBuilder sb, string segment)
        {
            // The empty key before the comma is what makes ReadLangPackRecords append the value to
            // the current record.
            AppendLine(sb, ",\"" + segment + "\"");
        }

        /// <summary>
        /// Shrinks a written pack: texts that differ from an earlier one only in their numeric ending become
        /// formulas over it, and texts the maker's other products already translated are taken from their
        /// packs (to the copy text when <paramref name="separate"/>).
        /// </summary>
        public static void OptimizeLanguagePack(string data, string templateSource, out string? fileFooter, out string originalText, out string copyText, bool separate)
        {
            fileFooter = null;
            // The header is all that stands before the first line starting with a quoted "#"; at
            // least one line must precede that record, because the search includes the line feed.
            int headerEnd = data.IndexOf("\n\"#", StringComparison.Ordinal);
            if (headerEnd < 0) throw new InvalidDataException("the pack has no record lines");
            string header = data.Substring(0, headerEnd);

            LangPackRecord?[] records = ReadLangPackRecords(data);
            ReadTemplate(templateSource, out LangPackRecord?[] template);
            // Both arrays are indexed by id, so equal positions are the same text. The pack
            // supplies the translations; source file, positions and source segments come from the
            // template.
            for (int i = 0; i < records.Length && i < template.Length; i++)
            {
                if (records[i] is LangPackRecord r && template[i] is LangPackRecord t)
                {
                    r.File = t.File;
                    r.Positions = t.Positions;
                    r.From = t.From;
                }
            }

            // Character counts for the log line: before holds all translations, after loses those
            // replaced. The length of the formulas is not added back.
            int before = 0;
            foreach (LangPackRecord? r in records)
                if (r != null) foreach (string s in r.To) before += s.Length;
            int after = before;

            Dictionary<string, LangPackRecord> firstByName = new Dictionary<string, LangPackRecord>();
            Dictionary<LangPackRecord, NameElement> names = new Dictionary<LangPackRecord, NameElement>();
            // Records come in ascending id order, so a formula refers to a record with a lower id.
            foreach (LangPackRecord? r in records)
            {
                // Texts of several segments are left alone, as a formula stands for one whole
                // segment.
                if (r == null || r.From.Count != 1 || r.To.Count != 1) continue;
                NameElement name = new NameElement(r.Id.ToString(CultureInfo.InvariantCulture), r.From[0]);
                // A purely numeric text has no name to share, and grouping by an empty name would
                // tie unrelated numbers together.
                if (name.Text.Length == 0) continue;
                names[r] = name;
                if (!firstByName.TryGetValue(name.Text, out LangPackRecord? first))
                {
                    firstByName[name.Text] = r;
                    continue;
                }
                after -= r.To[0].Length;
                NameElement firstName = names[first];
                // If record 12 is "Stage 1" and a later one is "Stage 2", the later becomes
                // =MID(#00012,1,-1)&'2': the -1 is the length of the first ending, and the
                // record's own ending is put behind.
                r.To[0] = firstName.Footer.Length > 0
                    ? "=MID(" + RecordKey(first.Id) + ",1,-" + firstName.Footer.Length.ToString(CultureInfo.InvariantCulture) + ")&'" + name.Footer + "'"
                    : "=" + RecordKey(first.Id);
                // The link keeps this record out of TakeOtherProducts and sends it to the same
                // output as the record it refers to.
                r.RefRecord = first;
            }

            byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, LANGUAGE_ARCHIVE);
            // Without the archive this step is skipped, and the header and the file ending stay as
            // they are.
            if (archive != null)
            {
                using JarInflater jar = new JarInflater(archive);
                jar.UseLanguagePack = false;
                header = TakeOtherProducts(jar, header, records, ref after, ref fileFooter);
            }

            StringBuilder main = new StringBuilder(header);
            StringBuilder copy = new StringBuilder();
            foreach (LangPackRecord? r in records)
            {
                if (r == null || r.To.Count == 0) continue;
                // A formula follows the record it refers to, so a reference and its target end up
                // in the same text. One step is enough, because a first record has no reference
                // itself.
                LangPackRecord owner = r.RefRecord ?? r;
                StringBuilder target = separate && owner.RefOther ? copy : main;
                for (int i = 0; i < r.To.Count; i++)
                {
                    if (i == 0) AppendRecord(target, r.Id, r.To[i]); else AppendContinuation(target, r.To[i]);
                }
            }
            // The copy gets the header only if it holds records. Its first line was written
            // without a leading line feed, hence the one added here.
            if (copy.Length > 0) copy.Insert(0, header + "\n");
            if (Config.PRINT)
            {
                // 2000 characters reduced to 1500 give (200000 - 150000) / 2000 = 25 percent; an
                // empty pack would divide by zero and is reported as 0.
                int percent = before == 0 ? 0 : (before * 100 - after * 100) / before;
                Log.Info("言語パックの最適化:" + before.ToString(CultureInfo.InvariantCulture) + " => " + after.ToString(CultureInfo.InvariantCulture)
                    + " 文字 (-" + percent.ToString(CultureInfo.InvariantCulture) + "%)");
            }
            originalText = main.ToString();
            copyText = copy.ToString();
        }

        // Translations of the maker's other products, each in its own folder of "language.dat".
        private static string TakeOtherProducts(JarInflater jar, string header, LangPackRecord?[] records, ref int after, ref string? fileFooter)
        {
            JLocale locale = deviceLocale_();
            string device = locale.ToString().ToLowerInvariant();
            string deviceLanguage = device.Split('-')[0];
            Dictionary<string, List<string>> folders = new Dictionary<string, List<string>>();
            // Remembers the folders in archive order, which decides the outcome: a later folder
            // that matches overwrites the header values, file ending and translations taken from
            // an earlier one.
            List<string> order = new List<string>();
            foreach (string name in jar.GetFiles() ?? Array.Empty<string>())
            {
                int slash = name.LastIndexOf('/');
                // Files at the top level belong to no product folder and are passed over.
                if (slash <= 0) continue;
                string folder = name.Substring(0, slash);
                if (!folders.TryGetValue(folder, out List<string>? list))
                {
                    folders[folder] = list = new List<string>();
                    order.Add(folder);
                }
                list.Add(name);
            }
            foreach (string folder in order)
            {
                string? best = null;
                int bestScore = 0;
                foreach (string entry in folders[folder])
                {
                    if (!entry.EndsWith(".csv", StringComparison.Ordinal)) continue;
                    string text = Encoding.UTF8.GetString(jar.GetData(entry) ?? Array.Empty<byte>());
                    int at = text.IndexOf("@language", StringComparison.Ordinal);
                    if (at < 0) continue;
                    int comma = text.IndexOf(',', at);
                    int end = text.IndexOf('\n', at);
                    // A pack ending right after its language directive counts as damaged; the
                    // exception leaves the optimiser and reaches MakeLangPackTemplate.
                    if (end < 0) throw new InvalidDataException(entry + ": no line feed after @language");
                    if (comma < 0 || comma > end) continue;
                    string value = text.Substring(comma + 1, end - comma - 1);
                    // One character is cut before the quotes are trimmed: the carriage return of a
                    // CRLF line, or the closing quote of an LF line. "zh-TW" in quotes gives zh-tw
                    // either way.
                    value = (value.Length > 0 ? value.Substring(0, value.Length - 1) : value).ToLowerInvariant().Trim('"');
                    // An exact match scores 2 and a bare language 1. For the device zh-tw, a pack
                    // marked zh-tw beats one marked zh, and zh-cn scores 0 and is not used.
                    int score = value == device ? 2 : !value.Contains('-') && value == deviceLanguage ? 1 : 0;
                    // The strict comparison keeps the first pack among equals and rejects a score
                    // of 0.
                    if (score > bestScore)
                    {
                        best = entry;
                        bestScore = score;
                    }
                }
                if (best == null) continue;
                byte[]? otherTemplate = jar.GetData(folder + "/" + TEMPLATE_JA);
                // Without its own template the other pack's ids cannot be tied to source texts, so
                // the folder is of no use.
                if (otherTemplate == null) continue;
                string pack = Encoding.UTF8.GetString(jar.GetData(best) ?? Array.Empty<byte>()).Replace("\r", "", StringComparison.Ordinal);
                foreach (string directive in new[] { "@title", "@language", "@author" })
                {
                    Regex find = new Regex("\"?" + directive + "\"?,\"?([^\"\\n]*)\"?", RegexOptions.CultureInvariant);
                    // A directive is changed where the header already has it and is not added
                    // otherwise; if the other pack lacks it, the value becomes empty.
                    if (!find.IsMatch(header)) continue;
                    Match other = find.Match(pack);
                    string replacement = other.Success ? other.Groups[1].Value : "";
                    // Swaps the captured value alone and keeps the key and quotes around it. As
                    // the new value comes from a function and not from a replacement pattern, a
                    // "$" in a title is taken literally.
                    header = find.Replace(header, m => m.Value.Substring(0, m.Groups[1].Index - m.Index) + replacement
                        + m.Value.Substring(m.Groups[1].Index - m.Index + m.Groups[1].Length), 1);
                }
                Match footer = PackFooterName.Match(best);
                if (footer.Success) fileFooter = footer.Groups[1].Value;

                LangPackRecord?[] otherPack = ReadLangPackRecords(pack);
                ReadTemplate(otherTemplate, out LangPackRecord?[] otherRecords);
                Dictionary<string, List<LangPackRecord>> byFile = new Dictionary<string, List<LangPackRecord>>();
                foreach (LangPackRecord? t in otherRecords)
                {
                    if (t == null) continue;
                    // A formula names ids of its own pack, which stand for other texts here, so
                    // records containing one do not hand over their translation.
                    if (t.Id < otherPack.Length && otherPack[t.Id] is LangPackRecord p && !p.To.Exists(s => s.StartsWith("=", StringComparison.Ordinal)))
                        t.To = p.To;
                    if (t.From.Count == 0) continue;
                    // Candidates are grouped by source file, so equal texts from different files
                    // are not mixed up.
                    if (!byFile.TryGetValue(t.File, out List<LangPackRecord>? list)) byFile[t.File] = list = new List<LangPackRecord>();
                    list.Add(t);
                }
                foreach (LangPackRecord? r in records)
                {
                    // Records that already hold a formula are passed over; they follow their first
                    // record, whose translation may change here.
                    if (r == null || r.RefRecord != null || !byFile.TryGetValue(r.File, out List<LangPackRecord>? candidates)) continue;
                    foreach (LangPackRecord c in candidates)
                    {
                        // All source segments must agree, in number and order, before a
                        // translation is taken over.
                        if (c.To.Count == 0 || !SameSegments(c.From, r.From)) continue;
                        foreach (string s in r.To) after -= s.Length;
                        r.RefOther = true;
                        // The list itself is shared with the other pack's record, so changing it
                        // later would change both.
                        r.To = c.To;
                        break;
                    }
                }
            }
            return header;
        }

        /// <summary>
        /// Compares exactly, case and blanks included; two empty lists count as equal.
        /// </summary>
        private static bool SameSegments(List<string> a, List<string> b)
        {
            if (a.Count != b.Count) return false;
            for (int i = 0; i < a.Count; i++) if (a[i] != b[i]) return false;
            return true;
        }
    }
}
