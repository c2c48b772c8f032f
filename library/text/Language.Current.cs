/*
 * Decides which language the program runs in and answers questions about it from shared static
 * state. Init drives the start-up: it builds the pack lists, keeps or drops the stored choice,
 * matches the device locale when no choice is left, and only then loads a pack through
 * SetLanguagePack. The steps hand the choice to each other through PlayerPrefs, so their order
 * matters. Later queries mostly start from GetLanguageCode, which prefers the code of the active
 * pack and falls back on the base language from Get. The pack lists are built once and kept until
 * InitStaticFields clears them.
 */
using System;
using System.Collections.Generic;
using System.Text.RegularExpressions;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The base language (Japanese or English: resource folder and built-in column), the language code of
    /// the active pack, and the start-up that reads the system packs and picks one for the device.
    /// </summary>
    public static partial class Language
    {
        public const int JAPANESE = 0;
        public const int ENGLISH = 1;
        /// <summary>
        /// Indexed by the base language, so the order must follow JAPANESE and ENGLISH; GetFolder
        /// does no range check.
        /// </summary>
        public static readonly string[] FOLDERS = { "Japanese.lproj", "English.lproj" };
        public const string CUSTOM_LANG_FILE = "_custom_lang_pack.csv";

        public const int LANGUAGENEW_STATE_INIT = 0;
        public const int LANGUAGENEW_STATE_NONE = 1;
        public const int LANGUAGENEW_STATE_DISP = 2;

        /// <summary>The finer language of a code.</summary>
        public enum Languages
        {
            Japanese = 0,
            English = 1,
            Chinese = 2,
            TraditionalChinese = 3,
            /// <summary>
            /// From here to Indonesia the values must stay consecutive and in the order of the
            /// prefixes in LanguageOf, which adds the prefix index to Korean.
            /// </summary>
            Korean = 4,
            Thai = 5,
            French = 6,
            German = 7,
            Italian = 8,
            Spanish = 9,
            Portuguese = 10,
            Russian = 11,
            Arabic = 12,
            Hindi = 13,
            Turkish = 14,
            Indonesia = 15,
            Other = 16,
        }

        private const string LANG_PACK_FORMAT_FILE = "language_pack_format.txt";
        private const string LANG_PACK_FORMAT_ERROR = "language_pack_format.txt の解析に失敗";
        private const string LANGUAGE_ARCHIVE = "language.dat";

        /// <summary>
        /// The three patterns test only the start of a code, in either case, so "zh", "zh-CN" and
        /// "ZH-tw" give the same answer.
        /// </summary>
        [GeneratedRegex("^(ja|zh|ko)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex JapaneseCalendarCode { get; }
        [GeneratedRegex("^(ja|zh|th)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex NoSpaceCode { get; }
        [GeneratedRegex("^(ja|zh|th|ar)", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
        private static partial Regex JapaneseLayoutCode { get; }

        private static bool translateEnable_ = true;
        /// <summary>
        /// Minus one means not worked out yet. Get fills it on first use and then keeps it, so a
        /// later change of the device locale has no effect until InitStaticFields resets it.
        /// </summary>
        private static int language_ = -1;
        /// <summary>
        /// Overrides both forms of Get, ahead of the kept value and of any locale passed in; -1
        /// means no override.
        /// </summary>
        internal static int priorityLanguage_ = -1;
        private static bool initialized_;
        /// <summary>
        /// Remembers that the cache clean-up is hooked to the update event, so that a second Init
        /// does not hook it twice.
        /// </summary>
        private static bool updatedRegistered_;

        /// <summary>
        /// ResetPrefKeys puts these names back at every Init, so a key changed before Init does not
        /// last through it.
        /// </summary>
        public static string PREF_LANG_PACK = "_language_pack";
        public static string PREF_LANG_MATCH = "_language_pack_match";
        public static string PREF_LAST_LOCALE = "_language_pack_locale";
        public static string PREF_CUSTOM_LANG_LOCATION = "_language_pack_location";
        public static string PREF_CUSTOM_LANG_SEND = "_language_pack_send";
        public static string PREF_LANG_NEW = "_language_pack_new";
        public static string PREF_USER_CHANGED = "_language_pack_userchanged";

        /// <summary>The developer's controller emulation in the editor ("joystick", "keyboard" or empty); null until read.</summary>
        public static string? JOYSTICK_EMULATION;

        /// <summary>
        /// Null until BuildSystemPackLists or the first caller that needs it creates one; an empty
        /// configuration stands in when nothing was loaded.
        /// </summary>
        internal static LanguageConfig? langConfig_;
        /// <summary>The selectable system packs: rows [title, file, code], highest priority first.</summary>
        public static string[][]? systemLangPackFiles_;
        /// <summary>The system packs the configuration leaves out, same rows.</summary>
        public static string[][]? disableLangPackFiles_;
        /// <summary>
        /// Runs parallel to systemLangPackFiles_: the same index means the same pack.
        /// </summary>
        internal static LanguageConfig.Settings[]? systemLangPackSettings_;

        /// <summary>Where the device locale comes from (tests put a fixed one here).</summary>
        internal static Func<JLocale> deviceLocale_ = JLocale.GetDefault;

        /// <summary>The base language: 0 Japanese, 1 English.</summary>
        public static int Get()
        {
            if (priorityLanguage_ != -1) return priorityLanguage_;
            if (language_ == -1)
            {
                // Japanese is the result unless something speaks against it. A configured language
                // wins; otherwise the device locale is asked only when both English and
                // translation are enabled. With English disabled, an en-US device still gets 0.
                int language = 0;
                if (Config.LANGUAGE != -1) language = Config.LANGUAGE;
                else if (Config.LANG_EN_ENABLE && Config.TRANSLATE) language = Get(deviceLocale_());
                language_ = language;
            }
            return language_;
        }

        /// <summary>The base language of a locale: Japanese only for ja-JP and a bare "ja".</summary>
        public static int Get(JLocale locale)
        {
            if (priorityLanguage_ != -1) return priorityLanguage_;
            // The country counts too: "ja" with the country "US" gives ENGLISH.
            if (locale.GetLanguage() == "ja" && (locale.GetCountry() == "JP" || locale.GetCountry().Length == 0)) return JAPANESE;
            return ENGLISH;
        }

        /// <summary>Sets the base language and the code directly (tests and hosted games).</summary>
        internal static void SetCurrent(int language, string code)
        {
            // Any value other than 0 is stored as English, so 5 becomes 1. The override has to be
            // cleared as well, because Get would return it before looking at language_.
            language_ = language == JAPANESE ? JAPANESE : ENGLISH;
            priorityLanguage_ = -1;
            langPackCode_ = code;
        }

        public static bool Japanese() => Get() == JAPANESE;

        public static bool English() => Get() == ENGLISH;

        /// <summary>The active pack's code, else "ja-JP" or "en-US" by the base language.</summary>
        public static string GetLanguageCode()
        {
            string? code = langPackCode_;
            if (!string.IsNullOrEmpty(code)) return code;
            return Japanese() ? "ja-JP" : "en-US";
        }

        /// <summary>
        /// Finer than Get: with a French pack active this gives French, although the base language
        /// can only be Japanese or English.
        /// </summary>
        public static Languages GetLanguage() => LanguageOf(GetLanguageCode());

        internal static Languages LanguageOf(string? code)
        {
            string c = (code ?? "").ToLowerInvariant();
            // A null or empty code counts as Japanese.
            if (c.Length == 0 || c.StartsWith("ja", StringComparison.Ordinal)) return Languages.Japanese;
            if (c.StartsWith("en", StringComparison.Ordinal)) return Languages.English;
            // Simplified Chinese needs exactly "zh-cn" after lowering; a bare "zh", "zh-tw" and
            // "zh-hk" all give TraditionalChinese.
            if (c.StartsWith("zh", StringComparison.Ordinal)) return c == "zh-cn" ? Languages.Chinese : Languages.TraditionalChinese;
            string[] prefixes = { "ko", "th", "fr", "de", "it", "es", "pt", "ru", "ar", "hi", "tr", "id" };
            for (int i = 0; i < prefixes.Length; i++)
            {
                // The index is the offset from Korean: "fr-FR" matches index 2, and 4 + 2 is 6,
                // French; "id" at index 11 gives 15, Indonesia.
                if (c.StartsWith(prefixes[i], StringComparison.Ordinal)) return (Languages)((int)Languages.Korean + i);
            }
            return Languages.Other;
        }

        /// <summary>The resource folder of a base language (0 or 1 only).</summary>
        public static string GetFolder(int language) => FOLDERS[language];

        /// <summary>The resource folder of the base language.</summary>
        public static string GetFolder() => FOLDERS[Get()];

        public static bool IsJapaneseStyleCalendar() => JapaneseCalendarCode.IsMatch(GetLanguageCode());

        /// <summary>Whether the language separates its words with spaces.</summary>
        public static bool IsWakachiStyle() => !NoSpaceCode.IsMatch(GetLanguageCode());

        public static bool IsJapaneseStyleTextLayout() => JapaneseLayoutCode.IsMatch(GetLanguageCode());

        /// <summary>
        /// Outside Japanese the answer hangs on the pack's scale, which is 0 after
        /// InitStaticFields, so it is false until a scale of 100 or more is set.
        /// </summary>
        public static bool IsShortWords() => Japanese() || langPackScale_ >= 100;

        /// <summary>
        /// The comparison is exact, so "en-GB" and "en-us" do not count, and switching translation
        /// off through TranslateEnable makes this false too.
        /// </summary>
        public static bool IsUSA() => !Japanese() && GetLanguageCode() == "en-US" && translateEnable_;

        public static LanguageConfig.Settings GetSettings()
        {
            // Creating the configuration on demand lets this be called before Init has read the
            // archive.
            LanguageConfig config = langConfig_ ??= new LanguageConfig();
            return config.GetLanguageSettings(GetLanguageCode());
        }

        /// <summary>Whether the player may switch languages.</summary>
        public static bool IsLanguageSwitch() => GetSettings().Check(LanguageConfig.Flag.Switch);

        /// <summary>Whether the pack-making tools are allowed.</summary>
        public static bool IsLanguageCreate() => Config.DEBUG;

        /// <summary>
        /// Start-up: reads the language configuration and the system packs, checks the stored choice against
        /// the device locale, selects a pack and builds the built-in maps. A malformed format file is an error.
        /// </summary>
        public static void Init()
        {
            UseResourceLanguage = true;
            // Stays false until the last step, so an exception on the way, such as a malformed
            // format file, leaves the class marked as not initialized.
            initialized_ = false;
            if (Config.MULTIPLE_PACKAGE)
            {
                // Has to come before the pack lists are looked at: it sets them to null, which
                // makes the check below build them again for this package. The font scale and
                // offset are reset separately because InitStaticFields does not touch them.
                InitStaticFields();
                Font.requestFontScale_ = 100;
                Font.requestFontOffset_ = 0;
            }
            ResetPrefKeys();
            JOYSTICK_EMULATION = PlayerPrefs.GetString("JOYSTICK_EMULATION", "");

            // A repeated Init reuses the lists, so the archive is read again only after they were
            // cleared.
            if (systemLangPackFiles_ == null) BuildSystemPackLists();

            LanguageConfig config = langConfig_ ??= new LanguageConfig();
            string[][] packs = systemLangPackFiles_!;
            systemLangPackSettings_ = new LanguageConfig.Settings[packs.Length];
            for (int i = 0; i < packs.Length; i++)
            {
                LanguageConfig.Settings s = config.GetLanguageSettings(packs[i][2]);
                systemLangPackSettings_[i] = s;
                // One switchable pack makes the whole configuration switchable. CheckStoredChoice
                // reads this flag and drops a stored pack when it is false, so the loop must run
                // first.
                if (s.Check(LanguageConfig.Flag.Switch)) config.switchable_ = true;
                if (s.Check(LanguageConfig.Flag.Create)) config.creatable_ = true;
            }

            JLocale locale = deviceLocale_();
            CheckStoredChoice(locale, config);
            // The key is missing here on a first start and also when CheckStoredChoice has just
            // deleted it, so both cases get a new match.
            if (!PlayerPrefs.HasKey(PREF_LANG_PACK)) MatchLocale(locale);

            byte[]? format = Storage.Read(Storage.MEDIA_RESOURCE, false, LANG_PACK_FORMAT_FILE);
            // Without the format file no pack is loaded here, and the stored choice stays as it
            // is.
            if (format != null)
            {
                ReadPackFormats(format);
                // Null, unlike an empty stored name, says that no choice exists; that happens when
                // MatchLocale had no pack to offer.
                string? stored = PlayerPrefs.HasKey(PREF_LANG_PACK) ? PlayerPrefs.GetString(PREF_LANG_PACK) : null;
                if (!SetLanguagePack(stored, null, false))
                {
                    // The stored pack cannot be read: the game starts in its built-in language.
                    SetLanguagePack(null, null, true);
                }
                // Translations cached before the pack was selected must not outlive the change;
                // the table is cleared under lock_, as in InitStaticFields.
                lock (lock_) ClearTranslateTable();
            }

            if (!updatedRegistered_)
            {
                IApplication.AddUpdatedEvent(RemoveExpiredTranslateCache);
                updatedRegistered_ = true;
            }
            CheckNewLanguage();
            MakeBuiltInMultiLangTable();
            if (ForceTranslationWanted()) StartForceTranslation();
            initialized_ = true;
        }

        private static void ResetPrefKeys()
        {
            PREF_LANG_PACK = "_language_pack";
            PREF_LANG_MATCH = "_language_pack_match";
            PREF_LAST_LOCALE = "_language_pack_locale";
            PREF_CUSTOM_LANG_LOCATION = "_language_pack_location";
            PREF_CUSTOM_LANG_SEND = "_language_pack_send";
            PREF_LANG_NEW = "_language_pack_new";
            PREF_USER_CHANGED = "_language_pack_userchanged";
        }

        private static void BuildSystemPackLists()
        {
            // The two built-in rows go in before anything is read, so they are there even if the
            // archive is absent or fails, and they stay ahead of archive packs of equal priority.
            List<string[]> packs = new List<string[]>
            {
                new[] { "日本語", VENMAR_JAPANESE, "ja-JP" },
                new[] { "English", VENMAR_ENGLISH, "en-US" },
            };
            List<string[]> disabled = new List<string[]>();
            JarInflater? jar = null;
            try
            {
                byte[]? archive = Storage.Read(Storage.MEDIA_RESOURCE, false, LANGUAGE_ARCHIVE);
                langConfig_ = new LanguageConfig();
                // Emptied together with the new configuration, so that no settings worked out from
                // an earlier one are handed out below.
                LanguageConfig.ClearSettingCache();
                if (archive != null)
                {
                    jar = new JarInflater(archive);
                    jar.UseLanguagePack = false;
                    if (jar.Exist("config.inf")) langConfig_.Load(jar.GetData("config.inf"));
                }
                // Depends on the archive alone: it is true even if the archive holds no
                // "config.inf".
                langConfig_.enable_ = jar != null;

                if (jar != null)
                {
                    Dictionary<string, string[]> byKey = new Dictionary<string, string[]>();
                    foreach (string name in jar.GetFiles() ?? Array.Empty<string>())
                    {
                        // Only CSV files at the top level of the archive are packs; an entry such
                        // as "old/fr.csv" is skipped.
                        if (name.Contains('/') || !name.EndsWith(".csv", StringComparison.OrdinalIgnoreCase)) continue;
                        LanguagePackInfo info = GetLanguagePackInfo(jar.GetData(name));
                        // Files that agree in title, code and author form one pack with one row.
                        string key = info.Title + "." + info.Code + "." + info.Author;
                        if (byKey.TryGetValue(key, out string[]? row))
                        {
                            // The file column becomes a comma-separated list with the "(cpy)"
                            // names behind all others. Reading a.csv, a(cpy).csv and b.csv in this
                            // order gives "b.csv,a.csv,a(cpy).csv". This joined text is also what
                            // gets stored as the player's choice, so changing the order changes
                            // what stored choices are compared with.
                            row[1] = name.Contains("(cpy)", StringComparison.Ordinal) ? row[1] + "," + name : name + "," + row[1];
                        }
                        else
                        {
                            row = new[] { info.Title ?? "", name, info.Code ?? "" };
                            byKey[key] = row;
                            packs.Add(row);
                        }
                    }
                }

                LanguageConfig.Settings[] settings = new LanguageConfig.Settings[packs.Count];
                for (int i = 0; i < packs.Count; i++)
                {
                    settings[i] = langConfig_.GetLanguageSettings(packs[i][2]);
                    // The build switch adds to the flags from the configuration and can only
                    // disable, not enable. It is tested with the code of the settings found, not
                    // with the code in the pack's row.
                    if (IsSwitchedOff(settings[i].code_)) settings[i].flag_ |= LanguageConfig.Flag.Disable;
                }
                // stable: only a strictly smaller priority moves back
                for (int i = 0; i < packs.Count; i++)
                {
                    for (int j = 0; j < packs.Count - 1 - i; j++)
                    {
                        // Both arrays are swapped together, so an index keeps meaning the same
                        // pack. Priorities 1, 3, 3 become 3, 1, 3 and then 3, 3, 1, with the two
                        // equal packs still in their first order.
                        if (settings[j].priority_ < settings[j + 1].priority_)
                        {
                            (settings[j], settings[j + 1]) = (settings[j + 1], settings[j]);
                            (packs[j], packs[j + 1]) = (packs[j + 1], packs[j]);
                        }
                    }
                }
                // Going backwards keeps the indexes still to be visited valid after RemoveAt, and
                // in step with settings, which is not shortened. The disabled list therefore ends
                // up with the lowest priority first.
                for (int i = packs.Count - 1; i >= 0; i--)
                {
                    if (!settings[i].Check(LanguageConfig.Flag.Disable)) continue;
                    disabled.Add(packs[i]);
                    packs.RemoveAt(i);
                }
            }
            catch (Exception e)
            {
                // A failure does not stop the start-up: it is reported only when PRINT is on, and
                // the packs gathered so far are published below.
                if (Config.PRINT)
                {
                    Log.DebugLog(e);
                    Dialog dialog = new Dialog(Dialog.DIALOG_ERROR, "error");
                    dialog.SetText(e.Message ?? "");
                    dialog.Show();
                    IApplication.Sleep(1000);
                }
            }
            finally
            {
                jar?.Close();
            }
            // Still null if reading the archive threw before the configuration was created.
            langConfig_ ??= new LanguageConfig();
            systemLangPackFiles_ = packs.ToArray();
            disableLangPackFiles_ = disabled.ToArray();
        }

        // A language whose switch in the build configuration is off.
        private static bool IsSwitchedOff(string code)
        {
            (bool enabled, string code)[] switches =
            {
                (Config.LANG_CN_ENABLE, "zh-CN"), (Config.LANG_HK_ENABLE, "zh-HK"), (Config.LANG_TW_ENABLE, "zh"),
                (Config.LANG_TH_ENABLE, "th"), (Config.LANG_KR_ENABLE, "ko"), (Config.LANG_FR_ENABLE, "fr"),
                (Config.LANG_DE_ENABLE, "de"), (Config.LANG_IT_ENABLE, "it"), (Config.LANG_ES_ENABLE, "es"),
                (Config.LANG_PT_ENABLE, "pt"), (Config.LANG_RU_ENABLE, "ru"), (Config.LANG_AR_ENABLE, "ar"),
                (Config.LANG_HI_ENABLE, "hi"), (Config.LANG_TR_ENABLE, "tr"), (Config.LANG_ID_ENABLE, "id"),
            };
            // The whole code must match, apart from case: the switch for "zh" does not affect
            // "zh-CN". Japanese and English have no entry, so this method does not switch them
            // off.
            foreach ((bool enabled, string c) in switches)
            {
                if (!enabled && string.Equals(code, c, StringComparison.OrdinalIgnoreCase)) return true;
            }
            return false;
        }

        // The stored pack stays only while the device locale is the same and the choice is still allowed.
        private static void CheckStoredChoice(JLocale locale, LanguageConfig config)
        {
            string localeText = locale.ToString();
            if (PlayerPrefs.HasKey(PREF_LANG_PACK))
            {
                string stored = PlayerPrefs.GetString(PREF_LANG_PACK);
                // A locale that was not stored reads as empty and so differs from a real one,
                // which drops the choice.
                bool keep = config.switchable_ && PlayerPrefs.GetString(PREF_LAST_LOCALE, "") == localeText;
                if (keep)
                {
                    foreach (string[] row in disableLangPackFiles_ ?? Array.Empty<string[]>())
                    {
                        // Compares the complete file column, so a pack made of several files
                        // matches only with the same names in the same order.
                        if (row[1] == stored) keep = false;
                    }
                }
                // Zero means that MatchLocale found no fitting pack and took the first one, or has
                // not run. Such a choice is weaker: an empty name is dropped, and so is a name
                // starting with "*" unless the player changed the language. Init then matches the
                // locale again.
                if (keep && PlayerPrefs.GetInt(PREF_LANG_MATCH, 0) == 0)
                {
                    if (stored.Length == 0) keep = false;
                    else if (stored.StartsWith("*", StringComparison.Ordinal) && PlayerPrefs.GetInt(PREF_USER_CHANGED, 0) == 0) keep = false;
                }
                if (!keep)
                {
                    if (Config.PRINT) Log.Info("PlayerPrefs.DeleteKey(PREF_LANG_PACK)");
                    PlayerPrefs.DeleteKey(PREF_LANG_PACK);
                }
            }
            // Must follow the comparison above; written earlier, the stored locale would equal the
            // current one every time.
            PlayerPrefs.SetString(PREF_LAST_LOCALE, localeText);
        }

        // First start (or a dropped choice): the pack whose code fits the device locale best.
        private static void MatchLocale(JLocale locale)
        {
            string language = locale.GetLanguage().ToLowerInvariant();
            string country = locale.GetCountry().ToLowerInvariant();
            // Folds Chinese regions into two: Singapore is looked up as "zh-cn", Hong Kong and
            // Macao as "zh-tw".
            if (language == "zh")
            {
                if (country == "sg") country = "cn";
                else if (country == "hk" || country == "mo") country = "tw";
            }
            string[][] packs = systemLangPackFiles_ ?? Array.Empty<string[]>();
            string[]? exact = null, near = null;
            foreach (string[] row in packs)
            {
                // With English configured, a Japanese device fits no row, so the first pack is
                // taken below and the match is stored as 0.
                if (Config.LANGUAGE == 1 && language == "ja") continue;
                string code = row[2].ToLowerInvariant();
                if (language + "-" + country == code) exact = row;
                int dash = code.IndexOf('-');
                // Compares only the part before the dash: a de-AT device has no exact row in a
                // list with "de-DE", but takes it as the near one. An exact row wins over a near
                // one wherever it stands.
                if (language == (dash >= 0 ? code.Substring(0, dash) : code)) near = row;
            }
            string[]? chosen = exact ?? near;
            // Written before the fallback, so that 1 stands for a real fit and 0 for the first
            // pack taken for want of one; CheckStoredChoice relies on the difference.
            PlayerPrefs.SetInt(PREF_LANG_MATCH, chosen != null ? 1 : 0);
            if (chosen == null && packs.Length > 0) chosen = packs[0];
            if (chosen != null) PlayerPrefs.SetString(PREF_LANG_PACK, chosen[1]);
        }

        private static void ReadPackFormats(byte[] data)
        {
            // Dropping the carriage returns lets files with either kind of line ending split the
            // same way.
            string text = StringUtil.GetString(data).Replace("\r", "", StringComparison.Ordinal);
            Dictionary<string, LangPackFormat> formats = new Dictionary<string, LangPackFormat>();
            foreach (string line in text.Split('\n'))
            {
                string[] fields = line.Split(',');
                // Each line needs at least three fields, an empty one included, so a line break at
                // the end of the file is an error too.
                if (fields.Length < 3) throw new InvalidOperationException(LANG_PACK_FORMAT_ERROR);
                // NumberStyles.None admits digits only, so "-1" and "0x9" fail, and the limit of
                // 65535 makes the casts to char lossless. The line "a.csv,10,9" gives a line feed
                // as LineCode and a tab as SegCode.
                if (!int.TryParse(fields[1].Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int lineCode)
                    || !int.TryParse(fields[2].Trim(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int segCode)
                    || lineCode > char.MaxValue || segCode > char.MaxValue)
                    throw new InvalidOperationException(LANG_PACK_FORMAT_ERROR);
                // The key is lowered while File keeps its spelling; if a name occurs twice, the
                // later line wins.
                formats[fields[0].ToLowerInvariant()] = new LangPackFormat { File = fields[0], LineCode = (char)lineCode, SegCode = (char)segCode };
            }
            // Replaced only once all lines are read, so an exception leaves the previous table in
            // place.
            langPackFormats_ = formats;
        }

        /// <summary>Resets the language state for the next hosted game.</summary>
        public static void InitStaticFields()
        {
            language_ = -1;
            priorityLanguage_ = -1;
            builtInTextTable_ = null;
            translateTableMethod_ = null;
            langConfig_ = null;
            LanguageConfig.ClearSettingCache();
            langPackRecords_ = null;
            langPackLines_ = new Dictionary<string, LineIndex>();
            langPackFormats_ = new Dictionary<string, LangPackFormat>();
            langPackAuthor_ = null;
            langPackCode_ = null;
            langPackTitle_ = null;
            langPackScale_ = 0;
            langPackFolders_ = null;
            langPackFile_ = null;
            // Null here is what makes the next Init read the archive and build the lists again.
            systemLangPackFiles_ = null;
            disableLangPackFiles_ = null;
            systemLangPackSettings_ = null;
            translateEnable_ = true;
            ClearTextTable();
            ClearSoftLabelTable();
            lock (lock_) ClearTranslateTable();
            // The handler and the flag must change together: a flag left true would keep the next
            // Init from hooking the clean-up, and a handler left in place would be hooked twice.
            if (updatedRegistered_)
            {
                IApplication.Updated -= RemoveExpiredTranslateCache;
                updatedRegistered_ = false;
            }
        }

        /// <summary>
        /// Switches run-time translation. Every set empties the text-layout cache (which also empties
        /// the translation caches), so no layout made in the other language is drawn again.
        /// </summary>
        public static bool TranslateEnable
        {
            get => translateEnable_;
            set
            {
                translateEnable_ = value;
                // Cleared after the flag is set, so layouts built from here on already see the new
                // value.
                TextLayout.ClearCache();
            }
        }
    }
}
