/*
 * Translates Japanese source texts while the program runs. LT and TranslateText ask the cache
 * first; on a miss the text goes through CallTranslateText, which tries several spellings, then
 * _translateText, which retries without closing tags, and _translateText2, which searches the app
 * table, the built-in table, the soft labels and the forced rules in that order. An unchanged
 * result means "not found" at each of these levels and sends the caller on to its next attempt.
 * Tables from MakeTextTable are indexed by key length. The cache and its recent slots share one
 * lock, and entries not used for some frames are removed by RemoveExpiredTranslateCache.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>Run-time translation of the Japanese source texts, the app text tables and the translation cache.</summary>
    public static partial class Language
    {
        /// <summary>One entry of the translation cache.</summary>
        public class TranslateCache
        {
            /// <summary>
            /// Part of the key because the controller-specific texts make a result depend on the
            /// device in use.
            /// </summary>
            public Canvas.InputDevices device_;
            public string source_ = "";
            public string result_ = "";
            /// <summary>
            /// The tab-separated arguments already filled into the result, or null for a plain
            /// translation.
            /// </summary>
            public string? args_;
            /// <summary>
            /// The frame of the last use, renewed by each cache hit; the purge measures age from
            /// it.
            /// </summary>
            public int frame_;
            // set once the entry has left the cache, so that a recent slot still holding it misses
            internal bool dropped_;
        }

        /// <summary>
        /// Stands in for the backslash in source texts and table keys, so both sides must be
        /// converted for a lookup to match.
        /// </summary>
        private const string Yen = "\u00A5";
        /// <summary>
        /// CallTranslateText answers this one text with an empty string, whatever the language.
        /// </summary>
        private const string NeverShown = "電源キーを押さないでください。";
        private const int CacheLifeFrames = 20;

        /// <summary>
        /// Indexed by key length, then row, then column; column 0 is the key. A length without keys
        /// has a null bucket.
        /// </summary>
        private static string[][][]? textTable_;
        private static string[][]? softlabelTable_;
        /// <summary>
        /// Built on first need by _translateText2 and then kept.
        /// </summary>
        private static string[][][]? builtInTextTable_;
        private static Dictionary<string, string>? builtInMultiLangTable_;
        /// <summary>
        /// The language code the map belongs to; when it differs from the current one, the map is
        /// rebuilt before the next lookup.
        /// </summary>
        private static string? builtInMultiLangCode_;
        private static Dictionary<string, string> consoleTextTable_ = new Dictionary<string, string>();
        /// <summary>
        /// Each row is a regular expression and the text that replaces its matches.
        /// </summary>
        private static string[][]? forceTranslateTable_;
        /// <summary>
        /// Besides switching the forced rules on, this flag is lowered while a rule runs so that
        /// rules do not call themselves.
        /// </summary>
        private static bool forceTranslateEnable_;
        // The cache by source, arguments and input device: a text drawn every frame (a balloon's, a label's)
        // is looked up at once however many the cache holds.
        private static readonly Dictionary<TranslateKey, TranslateCache> translateCacheTable_ = new Dictionary<TranslateKey, TranslateCache>();

        // A key type of its own rather than a tuple of references, so that the table's lookups are made for it.
        private readonly record struct TranslateKey(string Source, string? Args, Canvas.InputDevices Device);

        // The texts asked for every frame are the same string objects each time: a slot chosen by the source
        // object answers those without hashing their characters. A slot holds an entry of the table, and
        // answers only while the entry is still there (not dropped).
        private struct RecentTranslation
        {
            /// <summary>
            /// The string object last asked for, compared by reference. It may be a different
            /// object from the entry's own source_, with equal characters.
            /// </summary>
            public string? Source;
            public TranslateCache? Entry;
        }

        /// <summary>
        /// Must stay a power of two: RecentSlot masks the hash with this number less one.
        /// </summary>
        private const int RecentSlots = 256;
        private static readonly RecentTranslation[] recentTranslations_ = new RecentTranslation[RecentSlots];

        /// <summary>
        /// Uses the object's identity hash, so the characters are not read. Two strings falling on
        /// one slot merely displace each other; the table still answers both.
        /// </summary>
        private static int RecentSlot(string source) => RuntimeHelpers.GetHashCode(source) & (RecentSlots - 1);
        /// <summary>
        /// Guards the cache table and the recent slots, which have to change together.
        /// </summary>
        private static readonly object lock_ = new object();

        /// <summary>
        /// Finds colour tags in capitals; CallTranslateText turns them to lower case, the spelling
        /// MakeTextTable gives its keys.
        /// </summary>
        [GeneratedRegex("<co=[0-9A-Z]+>", RegexOptions.CultureInvariant)]
        private static partial Regex UpperColourTag { get; }
        [GeneratedRegex("<co=([0-9A-F]+)>", RegexOptions.CultureInvariant)]
        private static partial Regex HexKeyTag { get; }
        [GeneratedRegex("<co=([0-9a-f]+)>", RegexOptions.CultureInvariant)]
        private static partial Regex LowerHexTag { get; }
        /// <summary>
        /// Colour as three decimal numbers, with blanks allowed around them: &lt;co=255, 128,
        /// 0&gt;.
        /// </summary>
        [GeneratedRegex(@"<co=([0-9\s]+),([0-9\s]+),([0-9\s]+)>", RegexOptions.CultureInvariant)]
        private static partial Regex DecimalTag { get; }
        /// <summary>
        /// Matches one closing tag at the end, so the caller takes them off one at a time.
        /// </summary>
        [GeneratedRegex("</[a-z]+>$", RegexOptions.CultureInvariant)]
        private static partial Regex ClosingTagAtEnd { get; }
        /// <summary>
        /// Not tied to start or end: removes every po tag of the text it is applied to.
        /// </summary>
        [GeneratedRegex("<po=[a-z]*>|</po>", RegexOptions.CultureInvariant)]
        private static partial Regex PoTag { get; }

        // The language pack keeps its own state; these hooks let the lookup ask about it.
        static partial void LangPackLoaded(ref bool loaded);
        static partial void LangPackDefines(string text, ref bool defined);
        static partial void MergeBuiltInLanguagePack(string code, Dictionary<string, string> map);

        private static bool IsLangPackLoaded()
        {
            // The starting value is the answer if the hook sets nothing.
            bool loaded = false;
            LangPackLoaded(ref loaded);
            return loaded;
        }

        /// <summary>Whether drawn strings are translated as they are drawn.</summary>
        public static bool InternalTranslateEnable { get; set; } = true;

        /// <summary>The translated text with its placeholders filled from the tab-separated <paramref name="arg"/>.</summary>
        public static string? LT(string? text, string? arg)
        {
            // The filled text is cached under its arguments, apart from the unfilled one that
            // TranslateText keeps under null, so a repeated call does no replacing. A null text
            // bypasses the cache.
            if (text != null && GetTranslateCache(text, arg, out string? hit)) return hit;
            string? result = StringUtil.Replace(TranslateText(text, true), arg);
            if (text != null && result != null) SetTranslateCache(text, arg, result);
            return result;
        }

        /// <summary>The text with "&lt;0&gt;" filled with <paramref name="arg"/>'s digits (a small number's digits made once: screens fill counts each frame).</summary>
        public static string? LT(string? text, long arg)
        {
            // The digits are part of the cache key: a count that changes makes a new entry for
            // each value, and unused ones are purged.
            return LT(text, Digits(arg));
        }

        // The digits of 0 .. 1023, made the first time each is asked for.
        private static readonly string?[] smallDigits_ = new string?[1024];

        /// <summary>
        /// 0 to 1023 reuse one string per number; negative and larger values are formatted anew on
        /// each call.
        /// </summary>
        private static string Digits(long value)
        {
            if (value < 0 || value >= smallDigits_.Length) return value.ToString(CultureInfo.InvariantCulture);
            return smallDigits_[value] ??= value.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>
        /// Fills in the exception's full text, which includes its type and any stack trace, not
        /// just the message.
        /// </summary>
        public static string? LT(string? text, Exception e)
        {
            return LT(text, e.ToString());
        }

        /// <summary>The text in the current language.</summary>
        public static string? TranslateText(string? text, bool tabCheck)
        {
            // Null and empty texts come back as they are and never enter the cache.
            if (string.IsNullOrEmpty(text)) return text;
            if (GetTranslateCache(text, null, out string? hit)) return hit;
            string result = CallTranslateText(text, tabCheck);
            bool packMisses = false;
            if (result != text && IsLangPackLoaded())
            {
                bool defined = false;
                LangPackDefines(text, ref defined);
                // A text that was translated although the loaded pack does not define it got its
                // wording from another table, so the multi-language map is given the chance to
                // replace it.
                packMisses = !defined;
            }
            // The map is a fallback for a text the lookup left unchanged or the pack does not
            // cover; its answer still passes through the controller variants.
            if ((result == text || packMisses) && TranslateBuiltInMultiLangText(text, out string multi))
                result = ConsoleOf(multi);
            // Texts without a translation are cached too, so the costly failing search is not
            // repeated each frame.
            SetTranslateCache(text, null, result);
            return result;
        }

        private static string CallTranslateText(string text, bool tabCheck)
        {
            if (text == NeverShown) return "";
            string s = text.Replace("\\", Yen, StringComparison.Ordinal);
            // A backspace marks text meant for the forced rules. With the rules off, the marks are
            // removed and the text returns untranslated; with them on, the marks at both ends are
            // cut and the lookup goes on.
            if (s.Contains('\b'))
            {
                if (!forceTranslateEnable_) return s.Replace("\b", "", StringComparison.Ordinal);
                s = s.Trim('\b');
            }
            // With translation switched off, the controller variant is still applied.
            if (!translateEnable_) return ConsoleOf(s);
            if (s.Contains('<'))
                s = UpperColourTag.Replace(s, m => m.Value.ToLowerInvariant());
            if (s.Contains('\t'))
            {
                // Tables spell a tab as the yen sign and t, so "A<tab>B" is looked up as "A¥tB"
                // and the result is turned back.
                string t = s.Replace("\t", Yen + "t", StringComparison.Ordinal);
                string r = _translateText(t);
                if (r != t) return r.Replace(Yen + "t", "\t", StringComparison.Ordinal);
                string t2 = t.Replace("\n", "<br>", StringComparison.Ordinal);
                r = _translateText(t2);
                if (r != t2) return r.Replace(Yen + "t", "\t", StringComparison.Ordinal);
                // Without tabCheck the text is not cut at its tabs and returns untranslated.
                if (!tabCheck) return s;
                string[] pieces = StringUtil.Split(s, "\t");
                if (pieces.Length == 0) return "";
                // Last attempt: each cell is translated alone, and a cell that is not found stays
                // as it is.
                for (int i = 0; i < pieces.Length; i++) pieces[i] = _translateText(pieces[i]);
                return string.Join("\t", pieces);
            }
            string one = _translateText(s);
            if (one != s) return one;
            // Keys may spell line breaks as <br>, so a miss is tried once more in that form. If
            // this fails too, the text with its real line breaks is returned.
            string s2 = s.Replace("\r\n", "<br>", StringComparison.Ordinal).Replace("\n", "<br>", StringComparison.Ordinal);
            string two = _translateText(s2);
            return two != s2 ? two : s;
        }

        /// <summary>
        /// Looks the text up whole, then without its closing tags, from the last one inwards.
        /// "はい&lt;/co&gt;&lt;/si&gt;" is tried as "はい&lt;/co&gt;" and then as "はい"; the removed
        /// tags are put back in their old order behind the translation.
        /// </summary>
        private static string _translateText(string text)
        {
            string r = _translateText2(text);
            if (r != text) return r;
            string rest = text;
            string suffix = "";
            Match m;
            while ((m = ClosingTagAtEnd.Match(rest)).Success)
            {
                suffix = m.Value + suffix;
                rest = rest.Substring(0, m.Index);
                string t = _translateText2(rest);
                // The comparison is with the shortened text, since "unchanged" is the sign for
                // "not found".
                if (t != rest) return t + suffix;
            }
            return text;
        }

        private static string _translateText2(string text)
        {
            string prefix = "";
            // A leading po tag is set aside for the search, as table keys are stored without it,
            // and is put in front of whatever is returned.
            if (text.StartsWith("<po=", StringComparison.Ordinal))
            {
                int close = text.IndexOf('>');
                if (close >= 0)
                {
                    prefix = text.Substring(0, close + 1);
                    text = text.Substring(close + 1);
                }
            }

            string[][][]? app = textTable_;
            // A text longer than the longest key lies outside the array and cannot match;
            // otherwise only rows whose key has the same length are compared.
            if (app != null && text.Length < app.Length && app[text.Length] is string[][] bucketA)
            {
                foreach (string[] row in bucketA)
                {
                    // The app's table wins over the built-in one, and the first matching row wins
                    // within a bucket. A row without a translation column yields an empty text.
                    if (row[0] == text) return prefix + ConsoleOf(CutPoTag(row.Length > 1 ? row[1] : ""));
                }
            }

            // Language 0 is the Japanese source itself, so the built-in table is not needed there.
            if (Get() != 0)
            {
                try
                {
                    string[][][] built = builtInTextTable_ ??= BuildBuiltInTextTable();
                    if (text.Length < built.Length && built[text.Length] is string[][] bucketB)
                    {
                        foreach (string[] row in bucketB)
                        {
                            if (row[0] == text) return prefix + ConsoleOf(PickColumn(row));
                        }
                    }
                }
                catch (Exception)
                {
                    // a damaged built-in row must not stop the lookup
                }
            }

            // With no table hit the text may still be a soft-key caption; failing that it goes on
            // unchanged, apart from its controller variant.
            string r = ConsoleOf(TranslateSoftLabel(text) ?? text);
            if (forceTranslateEnable_ && forceTranslateTable_ != null)
            {
                // Rules run in table order, each on the result of the one before.
                foreach (string[] row in forceTranslateTable_)
                {
                    Regex rx = new Regex(row[0], RegexOptions.CultureInvariant, ForcePatternTimeout);
                    // The replacement text is itself translated by _translateText2. Lowering the
                    // flag stops that inner call from running the rules again and recursing; the
                    // finally block raises it even after a timeout.
                    forceTranslateEnable_ = false;
                    try
                    {
                        if (rx.IsMatch(r)) r = rx.Replace(r, _ => _translateText2(row[1]));
                    }
                    catch (RegexMatchTimeoutException)
                    {
                        // a rule that takes this long is skipped for this text
                    }
                    finally { forceTranslateEnable_ = true; }
                }
            }
            return prefix + r;
        }

        /// <summary>
        /// Cuts a leading po tag only; a closing one further on stays in the cell.
        /// </summary>
        private static string CutPoTag(string cell)
        {
            if (cell.StartsWith("<po=", StringComparison.Ordinal))
            {
                int close = cell.IndexOf('>');
                if (close >= 0) return cell.Substring(close + 1);
            }
            return cell;
        }

        // Column of a built-in row for the current language: the pack column while a pack is loaded.
        private static string PickColumn(string[] row)
        {
            // A row with fewer than three cells has no pack column and is treated as if no pack
            // were loaded.
            if (IsLangPackLoaded() && row.Length >= 3) return row[2];
            int language = Get();
            // Falls back to column 1 when the row has no cell for the language: for language 3, a
            // row of two cells gives row[1].
            return row.Length > language ? row[language] : row[1];
        }

        private static string[][][] BuildBuiltInTextTable()
        {
            // Copies each row because MakeTextTable changes rows in place and the constant table
            // must stay as it is. Line feeds become <br>, the spelling CallTranslateText tries
            // second.
            string[][] copy = new string[BUILTIN_TRANSLATE_TABLE.Length][];
            for (int i = 0; i < copy.Length; i++)
            {
                string[] row = BUILTIN_TRANSLATE_TABLE[i];
                copy[i] = new string[row.Length];
                for (int c = 0; c < row.Length; c++) copy[i][c] = row[c].Replace("\n", "<br>", StringComparison.Ordinal);
            }
            return MakeTextTable(copy);
        }

        /// <summary>A soft-key caption in the current language.</summary>
        public static string? TranslateSoftLabel(string? softlabel)
        {
            // The app's own table is searched first, in every language; the built-in captions
            // follow for languages other than 0.
            if (string.IsNullOrEmpty(softlabel) || !translateEnable_) return softlabel;
            string[][]? app = softlabelTable_;
            if (app != null)
            {
                foreach (string[] row in app)
                {
                    if (row.Length > 1 && row[0] == softlabel) return row[1];
                }
            }
            if (Get() == 0) return softlabel;
            try
            {
                // While a pack is loaded, the multi-language map takes precedence over the
                // built-in captions.
                if (IsLangPackLoaded() && TranslateBuiltInMultiLangText(softlabel, out string multi)) return ConsoleOf(multi);
                foreach (string[] row in BUILTIN_SOFTLABEL_TABLE)
                {
                    if (row[0] == softlabel) return PickColumn(row);
                }
            }
            catch (Exception)
            {
                // a damaged built-in row leaves the caption as it is
            }
            return softlabel;
        }

        /// <summary>Looks the text up in the built-in multi-language map of the current language code.</summary>
        public static bool TranslateBuiltInMultiLangText(string text, out string to)
        {
            // Follows a language change at the next lookup. While no code is recorded, nothing is
            // rebuilt here.
            if (builtInMultiLangCode_ != null && builtInMultiLangCode_ != GetLanguageCode()) MakeBuiltInMultiLangTable();
            Dictionary<string, string>? map = builtInMultiLangTable_;
            if (map != null)
            {
                // Tried as given, then with line breaks spelled as <br>.
                if (map.TryGetValue(text, out string? found)
                    || map.TryGetValue(text.Replace("\r\n", "<br>", StringComparison.Ordinal).Replace("\n", "<br>", StringComparison.Ordinal), out found))
                {
                    to = found;
                    return true;
                }
            }
            to = text;
            return false;
        }

        /// <summary>The controller-specific variant of a text while a controller is shown.</summary>
        public static bool TranslateConsoleText(string text, out string to)
        {
            // The reference is taken once, so the whole call works on one table even if the field
            // is replaced meanwhile.
            Dictionary<string, string> table = consoleTextTable_;
            to = text;
            // Without entries or without a controller on display, the text itself is handed back.
            if (table.Count == 0 || !Joystick.IsShown()) return false;
            string prefix = "";
            string key = text;
            if (text.StartsWith("<po=", StringComparison.Ordinal) && text.Contains('>'))
            {
                // The opening tag is kept for the result, but all po tags leave the key, so
                // "<po=a>OK</po>" is searched as "OK" and answered as "<po=a>" plus the variant.
                prefix = text.Substring(0, text.IndexOf('>') + 1);
                key = PoTag.Replace(text, "");
            }
            string? found = FindConsole(table, key);
            if (found == null)
                found = FindConsole(table, key.Replace("\r\n", "<br>", StringComparison.Ordinal).Replace("\n", "<br>", StringComparison.Ordinal));
            if (found == null) return false;
            to = prefix + found;
            return true;
        }

        private static string? FindConsole(Dictionary<string, string> table, string key)
        {
            if (table.TryGetValue(key, out string? v)) return v;
            // Text cut at line feeds from CRLF sources keeps a carriage return at its end; a
            // second search goes without it.
            if (key.EndsWith('\r') && table.TryGetValue(key.TrimEnd('\r'), out v)) return v;
            return null;
        }

        /// <summary>
        /// The success flag can be ignored, because a miss sets the output to the text itself.
        /// </summary>
        private static string ConsoleOf(string text)
        {
            TranslateConsoleText(text, out string to);
            return to;
        }

        /// <summary>Replaces the app text table; null clears it.</summary>
        public static void SetTextTable(string[][]? textTable)
        {
            // Built aside first: a damaged table raises its error and leaves the current one in place.
            textTable_ = textTable == null ? null : MakeTextTable(textTable);
        }

        /// <summary>Replaces the app soft-label table; null clears it.</summary>
        public static void SetSoftLabelTable(string[][]? softlabelTable)
        {
            // Keeps the caller's array and changes its rows in place; each row needs a caption and
            // a translation.
            softlabelTable_ = softlabelTable;
            if (softlabelTable == null) return;
            foreach (string[] row in softlabelTable)
            {
                row[0] = row[0].Replace("\\", Yen, StringComparison.Ordinal);
                row[1] = row[1].Replace("\\", Yen, StringComparison.Ordinal);
            }
        }

        /// <summary>
        /// Leaves the translation cache alone: a text drawn every frame keeps its cached wording
        /// until ClearCache is called.
        /// </summary>
        public static void ClearTextTable() => textTable_ = null;

        public static void ClearSoftLabelTable() => softlabelTable_ = null;

        /// <summary>
        /// Indexes a table by key length. Keys are normalised (lower-case hex colour tags) and each row also
        /// stands under its decimal-colour key and under its key written with the wave dash, so that either
        /// notation finds it. The given rows are changed in place.
        /// </summary>
        public static string[][][] MakeTextTable(string[][] rows)
        {
            List<string[]> list = new List<string[]>(rows.Length);
            foreach (string[] row in rows)
            {
                // Brings both colour notations to lower-case hex: <co=FF8000> and <co=255,128,0>
                // both become <co=ff8000>.
                string key = HexKeyTag.Replace(row[0], m => "<co=" + m.Groups[1].Value.ToLowerInvariant() + ">");
                key = DecimalTag.Replace(key, m => "<co=" + Hex2(m.Groups[1].Value) + Hex2(m.Groups[2].Value) + Hex2(m.Groups[3].Value) + ">");
                row[0] = key;
                for (int c = 0; c < row.Length; c++)
                {
                    // Po tags are cut from all cells, as _translateText2 searches without them.
                    // Open tags are closed in translations only; the main key keeps the form in
                    // which it was written.
                    string cell = CutPoTag(row[c]);
                    if (c >= 1) cell = AdjustMacroScope(cell);
                    row[c] = cell;
                }
                list.Add(row);

                // The second key has its open tags closed and its colours in decimal:
                // <co=ff8000>はい is also found as <co=255,128,0>はい</co>.
                string k = AdjustMacroScope(row[0]);
                if (LowerHexTag.IsMatch(k))
                    k = LowerHexTag.Replace(k, m => "<co=" + HexToDecimal(m.Groups[1].Value) + ">");
                else
                    k = DecimalTag.Replace(k, m => "<co=" + (Hex2(m.Groups[1].Value) + Hex2(m.Groups[2].Value) + Hex2(m.Groups[3].Value)).ToUpperInvariant() + ">");
                // Added only if it differs from the main key, which also happens when nothing but
                // a closing tag was missing.
                if (k != row[0]) list.Add(WithKey(row, k));
                // Some sources write the full-width tilde U+FF5E and others the wave dash U+301C,
                // which look alike but do not compare equal.
                string wave = k.Replace('\uFF5E', '\u301C');
                if (wave != k) list.Add(WithKey(row, wave));
            }

            // Starting at -1 gives an empty table for no rows, so every lookup misses without a
            // special case.
            int longest = -1;
            foreach (string[] row in list) longest = Math.Max(longest, row[0].Length);
            List<string[]>?[] buckets = new List<string[]>?[longest + 1];
            bool notJapanese = Get() != 0;
            foreach (string[] row in list)
            {
                if (notJapanese)
                {
                    row[0] = row[0].Replace("\\", Yen, StringComparison.Ordinal);
                    // Outside Japanese each row must have a second cell. The swap is one character
                    // for one, so the key length that picks the bucket does not change.
                    row[1] = row[1].Replace("\\", Yen, StringComparison.Ordinal);
                }
                (buckets[row[0].Length] ??= new List<string[]>()).Add(row);
            }
            string[][][] table = new string[longest + 1][][];
            // Lengths without keys stay null, which the lookup tests for. Rows keep their order,
            // so of two rows with the same key the earlier one is found.
            for (int i = 0; i < buckets.Length; i++) table[i] = buckets[i]?.ToArray()!;
            return table;
        }

        private static string[] WithKey(string[] row, string key)
        {
            // A copy is needed because the row's original key stays in use beside the new one.
            string[] copy = (string[])row.Clone();
            copy[0] = key;
            return copy;
        }

        private static string Hex2(string component)
        {
            // Trims because DecimalTag admits blanks: "128" gives "80" and " 0" gives "00".
            int v = int.Parse(component.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
            return v.ToString("x2", CultureInfo.InvariantCulture);
        }

        private static string HexToDecimal(string hex)
        {
            // "ff8000" becomes "255,128,0" and digits after the sixth are ignored. A shorter
            // colour throws, which abandons the whole table being built; SetTextTable then keeps
            // the current one.
            if (hex.Length < 6) throw new FormatException("colour tag needs six hex digits: " + hex);
            int r = int.Parse(hex.Substring(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            int g = int.Parse(hex.Substring(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            int b = int.Parse(hex.Substring(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return r.ToString(CultureInfo.InvariantCulture) + "," + g.ToString(CultureInfo.InvariantCulture) + "," + b.ToString(CultureInfo.InvariantCulture);
        }

        /// <summary>Closes colour, size and style tags left open at the end of a text, first opened first.</summary>
        public static string AdjustMacroScope(string src)
        {
            // Closing tags still owed, in the order their opening tags appeared.
            List<string> open = new List<string>();
            int i = src.IndexOf('<');
            while (i >= 0)
            {
                string rest = src.Substring(i);
                if (rest.StartsWith("<co=", StringComparison.Ordinal) || rest.StartsWith("<si=", StringComparison.Ordinal)
                    || rest.StartsWith("<st=", StringComparison.Ordinal))
                {
                    open.Add("</" + rest.Substring(1, 2) + ">");
                }
                else if (rest.StartsWith("</co>", StringComparison.Ordinal) || rest.StartsWith("</si>", StringComparison.Ordinal)
                    || rest.StartsWith("</st>", StringComparison.Ordinal))
                {
                    // A closing tag settles the latest open one of its kind, whether or not the
                    // tags are properly nested; one without a partner is ignored.
                    int at = open.LastIndexOf(rest.Substring(0, 5));
                    if (at >= 0) open.RemoveAt(at);
                }
                i = src.IndexOf('<', i + 1);
            }
            if (open.Count == 0) return src;
            StringBuilder sb = new StringBuilder(src);
            // <co=ff0000><si=2>A becomes <co=ff0000><si=2>A</co></si>.
            foreach (string close in open) sb.Append(close);
            return sb.ToString();
        }

        /// <summary>Empties the translation cache and the cache of language settings.</summary>
        public static void ClearCache()
        {
            lock (lock_)
            {
                ClearTranslateTable();
                LanguageConfig.ClearSettingCache();
            }
        }

        // Empties the translation cache; the caller holds the lock.
        private static void ClearTranslateTable()
        {
            translateCacheTable_.Clear();
            // The slots must be emptied as well: entries cleared from the table are not marked as
            // dropped, so a slot would go on answering with them.
            Array.Clear(recentTranslations_);
        }

        /// <summary>Per-frame purge of cache entries unused for 20 frames.</summary>
        public static void RemoveExpiredTranslateCache(object? sender, EventArgs e)
        {
            int now = IApplication.TotalFrames;
            lock (lock_)
            {
                // removing while enumerating leaves a dictionary's enumeration valid
                foreach (KeyValuePair<TranslateKey, TranslateCache> entry in translateCacheTable_)
                {
                    // An entry last used in frame 100 is still there in frame 119 and goes in
                    // frame 120.
                    if (now - entry.Value.frame_ >= CacheLifeFrames)
                    {
                        // Marks the entry because a recent slot may still hold it, and finding
                        // that slot would take a search.
                        entry.Value.dropped_ = true;
                        translateCacheTable_.Remove(entry.Key);
                    }
                }
            }
        }

        private static Canvas.InputDevices CurrentDevice()
        {
            // Before a canvas exists, entries are filed under Unknown, so they are not mixed with
            // those of a real device.
            return Canvas.GetInstance(false)?.GetCurrentInputDevice() ?? Canvas.InputDevices.Unknown;
        }

        private static bool GetTranslateCache(string source, string? args, out string? result)
        {
            Canvas.InputDevices device = CurrentDevice();
            lock (lock_)
            {
                // A reference into the array, so the assignments below change the slot itself and
                // not a copy.
                ref RecentTranslation recent = ref recentTranslations_[RecentSlot(source)];
                TranslateCache? entry = recent.Entry;
                // The slot answers only for the same string object, device and arguments. Any
                // difference leads to the table, which compares the source by its characters.
                if (entry == null || entry.dropped_ || !ReferenceEquals(recent.Source, source) || entry.device_ != device
                    || !string.Equals(entry.args_, args, StringComparison.Ordinal))
                {
                    if (!translateCacheTable_.TryGetValue(new TranslateKey(source, args, device), out entry))
                    {
                        result = null;
                        return false;
                    }
                    // The slot now points to the table's entry, so the next request with this
                    // object skips the hashing.
                    recent.Source = source;
                    recent.Entry = entry;
                }
                // Renewing the frame on both paths keeps texts in regular use from being purged.
                entry.frame_ = IApplication.TotalFrames;
                result = entry.result_;
                return true;
            }
        }

        private static void SetTranslateCache(string source, string? args, string result)
        {
            TranslateCache entry = new TranslateCache
            {
                device_ = CurrentDevice(),
                source_ = source,
                args_ = args,
                result_ = result,
                frame_ = IApplication.TotalFrames,
            };
            lock (lock_)
            {
                // Finds or creates the place with a single hash. The reference is valid only while
                // the table is unchanged, so nothing may be added or removed before the new entry
                // is stored.
                ref TranslateCache? slot = ref CollectionsMarshal.GetValueRefOrAddDefault(translateCacheTable_,
                    new TranslateKey(source, args, entry.device_), out _);
                if (slot != null)
                {
                    // The replaced entry may still sit in a recent slot; marking it makes that
                    // slot miss and pick up the new entry from the table.
                    slot.dropped_ = true;
                }
                slot = entry;
            }
        }
    }
}
