/*
 * Switches the active language pack, remembers the choice in PlayerPrefs and refreshes the tables
 * that depend on it. SetLanguagePack drives this: it lets AdjustPriorityLanguage set the base
 * language, finds the pack bytes, hands them to LoadLanguagePack and then completes the title,
 * author and stored preference. AfterLoad and FillBuiltInColumn carry a loaded pack into the app
 * tables and the library's built-in tables, while GetBuiltInLanguagePack reads translations
 * embedded in the assembly. The state is static and shared, so a switch replaces it for the whole
 * program, and the pack fields have to be in place before the tables are read through the pack.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using venmar.analytics;
using venmar.ui;

namespace venmar.util
{
    /// <summary>Choosing a pack, storing the choice, and what a load feeds: library texts and app tables.</summary>
    public static partial class Language
    {
        /// <summary>
        /// Template records must carry this File value to be counted in FillBuiltInColumn; records
        /// of other files are passed over.
        /// </summary>
        private const string LIB_LANGUAGE = "lib.language";
        private const string TEMPLATE_JA = "language_pack_template_ja.txt";
        private const string XLS_ARCHIVE = "xls.dat";
        private const string BUILTIN_PACK_ARCHIVE = "VenmarLibrary.resource.langpack.bytes";
        private const string BUILTIN_PACK_ENTRY = "langpack.bytes";

        /// <summary>
        /// Decides between system and custom packs: a name or a pair such as "a.csv,b.csv" matches,
        /// while "packs/a.csv" fails on the slash and is therefore handled as a custom location.
        /// </summary>
        [GeneratedRegex(@"^[a-zA-Z0-9_\-\(\)]+\.csv(,[a-zA-Z0-9_\-\(\)]+\.csv)?$", RegexOptions.CultureInvariant)]
        private static partial Regex SystemPackName { get; }

        /// <summary>The analytics tracking id of the language-pack page views (a setting; empty sends nothing anywhere).</summary>
        public static string LANG_PACK_TRACKING_ID = "";

        /// <summary>The source texts of app-table rows whose translation the loaded pack changed.</summary>
        public static Dictionary<string, bool> langPackDefines_ = new Dictionary<string, bool>();

        /// <summary>A replacement for the app-table loader.</summary>
        public delegate void TranslateTableMethod();

        /// <summary>
        /// When set, LoadTranslateTable calls this instead of reading the archive, whereas
        /// LoadAppTables calls it only if the archive is missing. Null means no replacement.
        /// </summary>
        private static TranslateTableMethod? translateTableMethod_;

        static partial void LangPackLoaded(ref bool loaded) => loaded = langPackRecords_ != null;

        /// <summary>
        /// Only the presence of the key counts; the stored value is true for each entry. Keys are
        /// the first cell of an app-table row.
        /// </summary>
        static partial void LangPackDefines(string text, ref bool defined) => defined = langPackDefines_.ContainsKey(text);

        static partial void MergeBuiltInLanguagePack(string code, Dictionary<string, string> map)
        {
            // The keys are the Japanese source texts, because true is passed for jp. A text
            // already in the map gets its translation overwritten.
            foreach (KeyValuePair<string, string> pair in GetBuiltInLanguagePack(code, true)) map[pair.Key] = pair.Value;
        }

        public static string[][]? GetSystemLanguagePackFiles() => systemLangPackFiles_;

        public static string? GetCustomLanguagePackLocation()
        {
            // Null tells a location that was never stored apart from one stored as an empty
            // string.
            return PlayerPrefs.HasKey(PREF_CUSTOM_LANG_LOCATION) ? PlayerPrefs.GetString(PREF_CUSTOM_LANG_LOCATION) : null;
        }

        public static void RegistTranslateTable(TranslateTableMethod? method) => translateTableMethod_ = method;

        /// <summary>
        /// Selects a system pack (its file name, or main and copy pack joined by ","), a custom pack (its
        /// location, with its bytes when just imported) or a built-in language ("*Japanese", "*English"),
        /// loads it and, when <paramref name="save"/>, stores the choice. False when it cannot be loaded.
        /// </summary>
        public static bool SetLanguagePack(string? file, byte[]? data, bool save)
        {
            if (Config.PRINT) Log.Info("SetLanguagePack[" + (file ?? "null") + "]");
            // Declared outside the try so that the catch can tell whether to show a dialog. It
            // stays false until the built-in languages have been dealt with, so their failures are
            // only logged.
            bool custom = false;
            // a pack that cannot be loaded imposes no base language either
            int priority = priorityLanguage_;
            try
            {
                // A null file skips this step, so it keeps the present base language and does not
                // mark the choice as the player's own.
                if (file != null) AdjustPriorityLanguage(file);

                if (file == VENMAR_JAPANESE || file == VENMAR_ENGLISH)
                {
                    if (save)
                    {
                        PlayerPrefs.SetString(PREF_LANG_PACK, file);
                        PlayerPrefs.Save();
                    }
                    langPackFile_ = file;
                    LoadLanguagePack(null, null);
                    // These fields are set after the load so that they hold for the built-in
                    // language whatever the load left in them.
                    langPackScale_ = -1;
                    langPackAuthor_ = PACK_AUTHOR;
                    langPackCode_ = file == VENMAR_JAPANESE ? "ja-JP" : "en-US";
                    langPackTitle_ = file == VENMAR_JAPANESE ? "日本語" : "English";
                    AnalyticsTracker.TrackPageView(true, LANG_PACK_TRACKING_ID, new[] { file });
                    if (save)
                    {
                        if (Config.PRINT) Log.Info("DispatchPageView[SetLanguagePack    MultiType]");
                        AnalyticsTracker.DispatchPageView();
                    }
                    ClearCache();
                    return true;
                }

                // A null or empty name is not custom. Without data it leaves both byte arrays
                // null, so the load below runs with no pack, and the choice is stored as "".
                custom = !string.IsNullOrEmpty(file) && !SystemPackName.IsMatch(file);
                byte[]? main = null, copy = null;
                if (data != null)
                {
                    // Bytes passed in win over anything stored, and no copy pack is looked up
                    // beside them.
                    main = data;
                }
                else if (!string.IsNullOrEmpty(file))
                {
                    if (custom)
                    {
                        // Without fresh bytes a custom pack comes from the local copy saved at
                        // import; its location is not read again.
                        main = Storage.Read(Storage.MEDIA_DATAFOLDER, false, CUSTOM_LANG_FILE);
                        if (main == null)
                        {
                            // This return does not pass through the catch, so the base language
                            // has to be put back here as well. No dialog appears on this path.
                            priorityLanguage_ = priority;
                            return false;
                        }
                    }
                    else
                    {
                        byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, LANGUAGE_ARCHIVE);
                        if (archive == null) throw new FileNotFoundException(LANGUAGE_ARCHIVE + " is missing", LANGUAGE_ARCHIVE);
                        using JarInflater jar = new JarInflater(archive);
                        // The pack files must be read as they are, not converted through the pack
                        // that is loaded at the moment.
                        jar.UseLanguagePack = false;
                        // For "a.csv,b.csv" the main pack is a.csv and the copy pack b.csv.
                        // SystemPackName allows one comma at most, so there are no further names
                        // to handle.
                        string[] names = file.Split(',');
                        main = jar.GetData(names[0]) ?? throw new FileNotFoundException(names[0] + " is not in " + LANGUAGE_ARCHIVE, names[0]);
                        if (names.Length >= 2) copy = jar.GetData(names[1]) ?? throw new FileNotFoundException(names[1] + " is not in " + LANGUAGE_ARCHIVE, names[1]);
                    }
                }

                LoadLanguagePack(main, copy);

                if (!custom)
                {
                    // This must follow the load, because the title is looked up by the code of the
                    // pack now in place. A null title leaves langPackTitle_ as it is.
                    string? title = GetTitle(langPackCode_);
                    if (title != null) langPackTitle_ = title;
                    langPackAuthor_ = PACK_AUTHOR;
                    if (save)
                    {
                        PlayerPrefs.SetString(PREF_LANG_PACK, file ?? "");
                        PlayerPrefs.Save();
                    }
                    AnalyticsTracker.TrackPageView(true, LANG_PACK_TRACKING_ID, new[] { langPackCode_ });
                }
                else
                {
                    if (save)
                    {
                        PlayerPrefs.SetString(PREF_CUSTOM_LANG_LOCATION, file!);
                        // The bytes are written before PREF_LANG_PACK names the pack, because a
                        // later call without data reads them from this file. If the write throws,
                        // PREF_LANG_PACK keeps its earlier value.
                        Storage.Write(Storage.MEDIA_DATAFOLDER, false, CUSTOM_LANG_FILE, main);
                        PlayerPrefs.SetString(PREF_LANG_PACK, file!);
                        PlayerPrefs.Save();
                    }
                    // The location of a custom pack joins the page view only when this preference
                    // is 1; by default just the language code is passed.
                    string?[] pageParams = PlayerPrefs.GetInt(PREF_CUSTOM_LANG_SEND, 0) == 1
                        ? new[] { langPackCode_, langPackAuthor_, URLEncoder.Encode(file!) }
                        : new[] { langPackCode_ };
                    AnalyticsTracker.TrackPageView(true, LANG_PACK_TRACKING_ID, pageParams);
                }
                if (save)
                {
                    if (Config.PRINT) Log.Info("DispatchPageView[SetLanguagePack]");
                    AnalyticsTracker.DispatchPageView();
                }
                // Reached only after loading and storing have succeeded, so a pack that fails
                // leaves the earlier name here.
                langPackFile_ = file;
                ClearCache();
                return true;
            }
            catch (Exception e)
            {
                priorityLanguage_ = priority;
                if (Config.PRINT) Log.DebugLog(e);
                // Only a custom pack reports its failure in a dialog, with a general text when the
                // exception message is blank. Other callers learn of it from the false result and
                // the log.
                if (custom)
                {
                    string message = (e.Message ?? "").Trim();
                    Dialog dialog = new Dialog(Dialog.DIALOG_INFO, "Error");
                    dialog.SetText(message.Length > 0 ? message : "An error has occurred.");
                    dialog.Show();
                }
                return false;
            }
        }

        // A pack change may impose a base language; a change after start-up counts as the player's own.
        private static void AdjustPriorityLanguage(string file)
        {
            // Any language imposed earlier is dropped first. A Japanese base with "fr.csv" then
            // gets ENGLISH, an English base with "*Japanese" gets JAPANESE, and an English base
            // with "fr.csv" stays at -1. A Japanese base with an empty name or "*Japanese" also
            // stays at -1, but has its tables cleared.
            priorityLanguage_ = -1;
            if (English() && file == VENMAR_JAPANESE)
            {
                priorityLanguage_ = JAPANESE;
                ClearSoftLabelTable();
                ClearTextTable();
            }
            else if (Japanese())
            {
                if (file.Length == 0 || file == VENMAR_JAPANESE)
                {
                    ClearSoftLabelTable();
                    ClearTextTable();
                }
                else
                {
                    priorityLanguage_ = ENGLISH;
                    if (file == VENMAR_ENGLISH) LoadTranslateTable();
                }
            }
            if (initialized_)
            {
                PlayerPrefs.SetInt(PREF_USER_CHANGED, 1);
                PlayerPrefs.Save();
            }
        }

        /// <summary>Reloads the app's soft-label and text tables from "xls.dat"; failures are only logged.</summary>
        public static void LoadTranslateTable()
        {
            TranslateTableMethod? method = translateTableMethod_;
            // The replacement runs outside the try, so its exceptions reach the caller; only
            // failures of the archive path are logged.
            if (method != null)
            {
                method();
                return;
            }
            try
            {
                byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, XLS_ARCHIVE);
                if (archive == null) return;
                using JarInflater jar = new JarInflater(archive);
                byte[]? softkey = jar.GetData("softkey.txt");
                // Soft labels keep a written \n as two characters, while the text table turns it
                // into a line feed. An entry that is absent leaves its table as it stands.
                if (softkey != null) SetSoftLabelTable(SplitRows(TableLines(softkey), false));
                byte[]? text = jar.GetData("text.txt");
                if (text != null) SetTextTable(SplitRows(TableLines(text), true));
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.DebugLog(e);
            }
        }

        private static string[] TableLines(byte[] data)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            return StringUtil.LoadStringArray(stream);
        }

        /// <summary>
        /// Splits each line into cells at the tabs. With lineFeeds, a backslash followed by n
        /// becomes a real line feed in every cell, so one line of the file can hold a text of
        /// several lines.
        /// </summary>
        private static string[][] SplitRows(string[] lines, bool lineFeeds)
        {
            string[][] rows = new string[lines.Length][];
            for (int i = 0; i < lines.Length; i++)
            {
                string line = lineFeeds ? lines[i].Replace("\\n", "\n", StringComparison.Ordinal) : lines[i];
                rows[i] = StringUtil.Split(line, "\t");
            }
            return rows;
        }

        // After the pack state is in place: the built-in tables' index and the app tables follow it.
        private static void AfterLoad(List<LangPackRecord>? libRecords, bool packGiven)
        {
            // Without library records FillColumn can match nothing, so the built-in tables are
            // unchanged and their index may stay.
            if (libRecords != null && libRecords.Count > 0) builtInTextTable_ = null;
            LoadAppTables(packGiven);
        }

        // The app tables as read through the loaded pack; the rows the pack changed are noted.
        private static void LoadAppTables(bool packGiven)
        {
            // Emptied before anything is read, so that a missing archive or a broken table does
            // not leave rows of the previous pack marked as changed. The new set goes in only
            // after both tables are installed.
            langPackDefines_ = new Dictionary<string, bool>();
            byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, XLS_ARCHIVE);
            if (archive == null)
            {
                // The game hands its own tables over (after start-up, and again through its registered
                // loader); without the archive they are not taken from the resources.
                if (packGiven && Config.PRINT) Log.Info(XLS_ARCHIVE + " is missing: the app tables come from the game");
                translateTableMethod_?.Invoke();
                return;
            }
            using JarInflater jar = new JarInflater(archive);
            Dictionary<string, bool> defines = new Dictionary<string, bool>();
            // Both tables are read before either is installed, so a broken one leaves the old pair in place.
            string[][]? softkey = ReadAppTable(jar, "softkey.txt", false, defines);
            string[][]? text = ReadAppTable(jar, "text.txt", true, defines);
            // Null means that the entry is absent, in which case the table already installed
            // stays.
            if (softkey != null) SetSoftLabelTable(softkey);
            if (text != null) SetTextTable(text);
            langPackDefines_ = defines;
        }

        /// <summary>
        /// Reads the same entry twice, through the pack and raw, and notes in defines the rows
        /// whose second cell differs. The converted rows are the ones returned; null means the
        /// entry could not be read.
        /// </summary>
        private static string[][]? ReadAppTable(JarInflater jar, string name, bool lineFeeds, Dictionary<string, bool> defines)
        {
            if (!jar.Exist(name)) return null;
            jar.UseLanguagePack = true;
            byte[]? converted = jar.GetData(name);
            // The flag works per read, so it has to be switched between the two calls; with the
            // same setting for both, no row would ever differ.
            jar.UseLanguagePack = false;
            byte[]? raw = jar.GetData(name);
            jar.UseLanguagePack = true;
            if (converted == null || raw == null) return null;
            string[] rows = TableLines(converted);
            string[] rawRows = TableLines(raw);
            // Rows are paired by position, which relies on the conversion keeping their order.
            // Rows beyond the shorter version are returned if converted, but not compared.
            for (int i = 0; i < rows.Length && i < rawRows.Length; i++)
            {
                string[] a = rows[i].Split('\t');
                string[] b = rawRows[i].Split('\t');
                // An empty row splits into one cell and so also throws, which abandons the load
                // before either table is installed.
                if (a.Length < 2 || b.Length < 2) throw new InvalidDataException(name + " row " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " has no tab");
                // With a raw row of "ok", tab, "Yes" and a converted row of "ok", tab, "Oui", the
                // key "ok" is noted. Further cells are not compared.
                if (a[1] != b[1]) defines[a[0]] = true;
            }
            return SplitRows(rows, lineFeeds);
        }

        // The pack's translations of the library's own texts become the third column of the built-in tables.
        private static void FillBuiltInColumn(List<LangPackRecord> libRecords, LangPackRecord?[] records)
        {
            byte[]? ja = AssetReader.GetData(TEMPLATE_JA);
            if (ja == null) throw new FileNotFoundException(TEMPLATE_JA + " is missing", TEMPLATE_JA);
            // One source text may occur under several ids, so each text keeps a list, in ascending
            // order, from which FillColumn chooses.
            Dictionary<string, List<int>> ids = new Dictionary<string, List<int>>();
            ReadTemplate(ja, out LangPackRecord?[] jaRecords);
            foreach (LangPackRecord? r in jaRecords)
            {
                // template order is id order for one file
                if (r == null || r.File != LIB_LANGUAGE || r.From.Count == 0) continue;
                if (!ids.TryGetValue(r.From[0], out List<int>? list)) ids[r.From[0]] = list = new List<int>();
                list.Add(r.Id);
            }
            // FillColumn removes records as they are used up, so it works on a copy of the list.
            // Both tables draw on the same copy, and a record used up by the first is not
            // available to the second. The Positions lists belong to the records themselves and do
            // shrink.
            List<LangPackRecord> candidates = new List<LangPackRecord>(libRecords);
            FillColumn(BUILTIN_TRANSLATE_TABLE, ids, candidates, records);
            FillColumn(BUILTIN_SOFTLABEL_TABLE, ids, candidates, records);
        }

        private static void FillColumn(string[][] table, Dictionary<string, List<int>> ids, List<LangPackRecord> candidates, LangPackRecord?[] records)
        {
            for (int row = 0; row < table.Length; row++)
            {
                string[] r = table[row];
                LangPackRecord? match = null;
                // A text known to the template is matched by id alone; if that gives nothing, the
                // search by second column below is not tried.
                if (ids.TryGetValue(r[0], out List<int>? list))
                {
                    foreach (int id in list)
                    {
                        LangPackRecord? rec = id < records.Length ? records[id] : null;
                        // The last candidate wins, provided the first id is a candidate. With ids
                        // 4, 9 and 12 and candidates 4 and 12, the match is 12; if 4 is not a
                        // candidate, the loop stops at once and the row has no match.
                        if (rec != null && candidates.Contains(rec)) match = rec;
                        else if (match == null) break;
                    }
                }
                else if (r.Length > 1)
                {
                    // Searched from the end, so among records with the same source text the latest
                    // one wins. Records without a translation are passed over.
                    for (int i = candidates.Count - 1; i >= 0; i--)
                    {
                        LangPackRecord c = candidates[i];
                        if (c.From.Count > 0 && c.From[0] == r[1] && c.To.Count > 0)
                        {
                            match = c;
                            break;
                        }
                    }
                }
                if (match == null) continue;
                if (r.Length < 3)
                {
                    // Arrays cannot grow, so the wider row must replace the old one in the table
                    // as well as in r. A row of one cell uses its first text for the second column
                    // too.
                    string[] wider = new string[3];
                    wider[0] = r[0];
                    wider[1] = r.Length > 1 ? r[1] : r[0];
                    table[row] = r = wider;
                }
                r[2] = match.To.Count > 0 ? match.To[0] : "";
                // Each position stands for one use of the record. A record with two positions
                // serves two rows and then leaves the candidates; one with no positions leaves
                // after a single row.
                if (match.Positions.Count > 0) match.Positions.RemoveAt(0);
                if (match.Positions.Count == 0) candidates.Remove(match);
            }
        }

        /// <summary>The library's own translations for a language code: source text to translation.</summary>
        public static Dictionary<string, string> GetBuiltInLanguagePack(string code, bool jp)
        {
            Dictionary<string, string> result = new Dictionary<string, string>();
            Assembly assembly = typeof(Language).Assembly;
            bool embedded = false;
            foreach (string name in assembly.GetManifestResourceNames())
            {
                if (name.EndsWith(BUILTIN_PACK_ARCHIVE, StringComparison.Ordinal)) embedded = true;
            }
            if (!embedded) return result;
            // The module reader finds an embedded archive by the name after its last folder part.
            using JarInflater jar = new JarInflater(assembly, BUILTIN_PACK_ENTRY);
            string c = code.ToLowerInvariant();
            // The exact code is tried first, then the part before the dash: "pt-BR" looks for
            // pt-br.csv and then pt.csv. A bare "zh" goes to zh-tw.csv first. If neither exists,
            // the result is empty.
            string entry = (c == "zh" ? "zh-tw" : c) + ".csv";
            if (!jar.Exist(entry))
            {
                int dash = c.IndexOf('-');
                entry = (dash >= 0 ? c.Substring(0, dash) : c) + ".csv";
                if (!jar.Exist(entry)) return result;
            }
            byte[]? source = jar.GetData(jp ? "ja.csv" : "en.csv");
            byte[]? pack = jar.GetData(entry);
            if (source == null || pack == null) return result;
            Dictionary<int, string> from = ReadIdLines(source);
            Dictionary<int, string> to = ReadIdLines(pack);
            List<int> order = new List<int>(from.Keys);
            // Going through the ids in order makes duplicates predictable: if ids 3 and 8 have the
            // same source text and both are translated, the translation of 8 stays. Ids without a
            // translation are left out.
            order.Sort();
            foreach (int id in order)
            {
                if (to.TryGetValue(id, out string? t)) result[from[id]] = t;
            }
            return result;
        }

        /// <summary>
        /// Each line holds an id, a comma and a text, so a text cannot span lines. A repeated id
        /// keeps its last text.
        /// </summary>
        private static Dictionary<int, string> ReadIdLines(byte[] data)
        {
            Dictionary<int, string> rows = new Dictionary<int, string>();
            foreach (string raw in Encoding.UTF8.GetString(data).Replace("\r", "", StringComparison.Ordinal).Split('\n'))
            {
                // Only the first comma separates, so 12,"Yes, go" gives id 12 and the text Yes, go
                // without the outer quotes. Lines with no comma or no whole number before it, such
                // as a heading, are skipped.
                int comma = raw.IndexOf(',');
                if (comma < 0) continue;
                if (!int.TryParse(raw.Substring(0, comma).Trim('"'), System.Globalization.NumberStyles.AllowLeadingSign,
                        System.Globalization.CultureInfo.InvariantCulture, out int id)) continue;
                rows[id] = raw.Substring(comma + 1).Trim('"');
            }
            return rows;
        }
    }
}
