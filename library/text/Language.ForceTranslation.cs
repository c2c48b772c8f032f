/*
 * Loads the development translations: pairs of Japanese and English cells go into textTable_, and
 * pattern rules go into forceTranslateTable_. Init calls StartForceTranslation when
 * ForceTranslationWanted allows it, after a pack has been selected. Both resources are optional,
 * and forceTranslateEnable_ is set last, even if neither was found. ResetForceTranslation drops
 * the rules and the flag, but the rows added to textTable_ stay.
 */
using System;
using System.Collections.Generic;
using System.Text;
using System.Text.RegularExpressions;

namespace venmar.util
{
    /// <summary>
    /// Development only: translations taken from the spreadsheet export "xls.bytes" and rewrite rules from
    /// "force_translation.txt", so that texts still missing from the tables can be checked in English.
    /// </summary>
    public static partial class Language
    {
        private const string XLS_BYTES = "xls.bytes";
        private const string FORCE_TRANSLATION_FILE = "force_translation.txt";
        /// <summary>
        /// Given to the Regex built below; a match that runs longer ends in a
        /// RegexMatchTimeoutException.
        /// </summary>
        internal static readonly TimeSpan ForcePatternTimeout = TimeSpan.FromMilliseconds(100);

        // Development builds and replays only, and only when the developer switched it on.
        private static bool ForceTranslationWanted()
        {
            if (!Config.DEBUG && ActionReplay.Mode == ActionReplay.Modes.None) return false;
            return PlayerPrefs.GetString("DEVCMD_FORCE_TRANSLATION", "") == "on";
        }

        public static void StartForceTranslation()
        {
            // The pairs lead from Japanese to English, so they are of no use while the base
            // language is Japanese.
            if (!Japanese()) TakeSpreadsheetPairs();

            byte[]? rules = Storage.Read(Storage.MEDIA_RESOURCE, false, FORCE_TRANSLATION_FILE);
            if (rules != null)
            {
                List<string[]> rows = new List<string[]>();
                foreach (string line in StringUtil.GetString(rules).Split('\n'))
                {
                    string t = line.Trim();
                    if (t.Length == 0 || t.StartsWith("//", StringComparison.Ordinal)) continue;
                    // Splits the untrimmed line, so that a leading tab still yields an empty
                    // pattern, which is skipped, instead of moving the next piece into its place.
                    string[] pieces = line.Split('\t');
                    if (pieces.Length < 2) continue;
                    string pattern = pieces[0].Trim();
                    // The last piece counts and those between are ignored, so several tabs may
                    // align the columns. Trim also removes a carriage return at the end of the
                    // line.
                    string replacement = pieces[pieces.Length - 1].Trim();
                    if (pattern.Length == 0) continue;
                    // In Japanese only patterns made wholly of characters below U+0100 are kept,
                    // so rules that match Japanese script are left out.
                    if (Japanese() && !AllBelow(pattern, '\u0100')) continue;
                    try
                    {
                        // Built only to test the syntax: a malformed pattern throws here and costs
                        // its own row, not the whole file.
                        _ = new Regex(pattern, RegexOptions.CultureInvariant, ForcePatternTimeout);
                    }
                    catch (ArgumentException)
                    {
                        Log.DebugLog(FORCE_TRANSLATION_FILE + ": not a pattern: " + pattern);
                        continue;
                    }
                    rows.Add(new[] { pattern, replacement });
                }
                forceTranslateTable_ = rows.ToArray();
            }
            forceTranslateEnable_ = true;
        }

        /// <summary>Switches the development translation off again (tests).</summary>
        internal static void ResetForceTranslation()
        {
            forceTranslateEnable_ = false;
            forceTranslateTable_ = null;
        }

        private static bool AllBelow(string s, char limit)
        {
            // An empty string passes, which makes TakeSpreadsheetPairs skip empty cells.
            foreach (char c in s) if (c >= limit) return false;
            return true;
        }

        // Japanese and English cells of the same sheet that differ become rows of the app text table.
        private static void TakeSpreadsheetPairs()
        {
            byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, XLS_BYTES);
            if (archive == null) return;
            // Kept because langPackRecords_ is set to null while each Japanese sheet is read; the
            // finally block puts it back even if that read throws.
            LangPackRecord?[]? records = langPackRecords_;
            try
            {
                using JarInflater jar = new JarInflater(archive);
                List<string> names = new List<string>();
                foreach (string entry in jar.GetFiles() ?? Array.Empty<string>())
                {
                    int slash = entry.IndexOf('/');
                    if (slash <= 0) continue;
                    string name = entry.Substring(slash + 1);
                    // A sheet present in both folders shows up twice without its folder, but is
                    // listed once.
                    if (!names.Contains(name)) names.Add(name);
                }
                Dictionary<string, string> pairs = new Dictionary<string, string>();
                List<string> order = new List<string>();
                foreach (string name in names)
                {
                    string ja = "japanese.lproj/" + name, en = "english.lproj/" + name;
                    if (!jar.Exist(ja) || !jar.Exist(en)) continue;
                    langPackRecords_ = null;
                    byte[]? jaData = jar.GetData(ja);
                    langPackRecords_ = records;
                    byte[]? enData = jar.GetData(en);
                    if (jaData == null || enData == null) continue;
                    string[] jaPieces = StringUtil.GetString(jaData).Split('\t');
                    string[] enPieces = StringUtil.GetString(enData).Split('\t');
                    // Cells pair up by position. Only tabs split them, so "a", tab, "b", line
                    // break, "c" gives the cells "a" and "b\nc"; the second holds a line break and
                    // is skipped.
                    for (int i = 0; i < jaPieces.Length && i < enPieces.Length; i++)
                    {
                        string j = jaPieces[i];
                        if (j == enPieces[i] || j.Length > 127 || j.Contains('\n') || AllBelow(j, '\u0100')) continue;
                        if (!pairs.ContainsKey(j)) order.Add(j);
                        // For a repeated source text the last translation wins, while its place in
                        // the order stays that of the first.
                        pairs[j] = enPieces[i];
                    }
                }
                if (order.Count == 0) return;
                string[][][] table = textTable_ ?? Array.Empty<string[][]>();
                foreach (string j in order)
                {
                    // The table is indexed by text length: a text of 5 characters belongs in
                    // table[5], so the table grows to at least 6 entries. Slots added this way are
                    // null, hence the fallback to an empty bucket.
                    if (j.Length >= table.Length) Array.Resize(ref table, j.Length + 1);
                    string[][] bucket = table[j.Length] ?? Array.Empty<string[]>();
                    Array.Resize(ref bucket, bucket.Length + 1);
                    bucket[bucket.Length - 1] = new[] { j, pairs[j] };
                    table[j.Length] = bucket;
                }
                textTable_ = table;
            }
            finally
            {
                langPackRecords_ = records;
            }
        }
    }
}
