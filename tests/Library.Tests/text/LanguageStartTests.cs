/*
 * Exercises how the game settles on a language at process start and when the player switches, from
 * device locale, stored preferences, packs in "language.dat" and build switches. The helper swaps
 * in its own preference store, application object and data folder. Each test puts resources, runs
 * a start, then checks the static Language state against what was stored. Repeated starts on one
 * helper share its preferences and data folder, so they act as restarts of the same installation.
 * Because Language, Config and PlayerPrefs are static, the helper must be disposed for the old
 * values to return.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.tests.Archive;
using venmar.tests.Platform;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>
    /// A fresh process start for the language: its own resources, preferences, device locale and data
    /// folder; everything is put back afterwards.
    /// </summary>
    internal sealed class LanguageStart : IDisposable
    {
        /// <summary>
        /// Two entries, so valid pack records are #00001 and #00002. Tests that need a pack to fail
        /// at loading use numbers beyond that, such as #00700 or #00900.
        /// </summary>
        public const string Template = "1,text,0-0,はい\n2,text,0-1,いいえ\n";

        /// <summary>
        /// Field initializers run in textual order before the constructor body, so this scope and
        /// the saved values below are taken while the previous static state is still in place.
        /// Moving them into the constructor after the swaps would save the test's own values
        /// instead.
        /// </summary>
        private readonly PackStateScope pack_ = new PackStateScope();
        private readonly IPreferenceStore prefsStore_ = PlayerPrefs.Store;
        private readonly Func<JLocale> locale_ = Language.deviceLocale_;
        private readonly bool cn_ = Config.LANG_CN_ENABLE, fr_ = Config.LANG_FR_ENABLE, enEnable_ = Config.LANG_EN_ENABLE;
        private readonly int language_ = Config.LANGUAGE;
        /// <summary>
        /// A fresh name per instance, so a custom pack kept by one test cannot be read by another.
        /// Starts on the same instance share the folder, which the custom pack test depends on.
        /// </summary>
        private readonly string dataPath_ = Path.Combine(Path.GetTempPath(), "lang-data-" + Guid.NewGuid().ToString("N"));
        public readonly AssetFolder Assets = new AssetFolder();
        /// <summary>
        /// Not cleared by Start, so a second start finds what the first one stored. Tests also
        /// write keys here beforehand to set up an earlier choice.
        /// </summary>
        public readonly MemoryPrefs Prefs = new MemoryPrefs();

        /// <summary>
        /// Puts the in-memory store and the application with the temporary data path in place
        /// first, then resets Language, so state from the test before does not leak in.
        /// </summary>
        public LanguageStart()
        {
            PlayerPrefs.Store = Prefs;
            IApplication.instance_ = new FrameApp { dataPath_ = dataPath_ };
            Language.InitStaticFields();
        }

        /// <summary>
        /// Builds a three-line pack: title, language code and record 1, which translates the first
        /// template entry. The arguments are inserted as they are, so a quotation mark in one of
        /// them would break the CSV quoting.
        /// </summary>
        public static string Pack(string title, string code, string record = "Oui") =>
            "\"@title\",\"" + title + "\"\n\"@language\",\"" + code + "\"\n\"#00001\",\"" + record + "\"\n";

        /// <summary>"language.dat" with these entries, the English template and the format file.</summary>
        public void Resources(params (string name, string text)[] entries)
        {
            // Keeps the order of the arguments, which matters where two packs compete for one
            // locale. With no arguments the archive is still written, only empty, so start-up
            // finds "language.dat" but no packs.
            List<KeyValuePair<string, byte[]>> list = new List<KeyValuePair<string, byte[]>>();
            foreach ((string name, string text) in entries) list.Add(new KeyValuePair<string, byte[]>(name, Encoding.UTF8.GetBytes(text)));
            Assets.Put("language.dat", JarPacker.Pack(list.ToArray()));
            Assets.Put("language_pack_template_en.txt", Template);
            Assets.Put("language_pack_format.txt", "text,10,9");
        }

        /// <summary>One start of the process on a device with this locale.</summary>
        public void Start(string language, string country)
        {
            // The statics are reset and the notice state returns to its initial value before Init,
            // as in a new process. The locale goes in before Init because that is where the pack
            // is chosen.
            Language.InitStaticFields();
            Language.SetNewLanguageState(Language.LANGUAGENEW_STATE_INIT);
            Language.deviceLocale_ = () => new JLocale(language, country);
            Language.Init();
        }

        /// <summary>
        /// Null means that nothing was ever stored, while an empty string means that a choice was
        /// stored and then cleared. The fallback tests expect the empty string.
        /// </summary>
        public string? Stored => Prefs.Values.TryGetValue(Language.PREF_LANG_PACK, out object? v) ? (string)v : null;

        /// <summary>
        /// Gives 1 when the chosen language fits the locale, exactly or by language only, and 0
        /// when it was a mere fallback. The default of -1 shows that no start has written the key.
        /// </summary>
        public int Match => Prefs.GetInt(Language.PREF_LANG_MATCH, -1);

        /// <summary>
        /// The locale and the Config values go back before InitStaticFields, so that the reset
        /// works from the restored settings. The built-in table is rebuilt and the cache cleared
        /// only after the asset folder and the pack scope are disposed, so neither is left holding
        /// this test's resources.
        /// </summary>
        public void Dispose()
        {
            Language.deviceLocale_ = locale_;
            Config.LANG_CN_ENABLE = cn_;
            Config.LANG_FR_ENABLE = fr_;
            Config.LANG_EN_ENABLE = enEnable_;
            Config.LANGUAGE = language_;
            Language.InitStaticFields();
            Language.ResetForceTranslation();
            Language.SetNewLanguageState(Language.LANGUAGENEW_STATE_INIT);
            PlayerPrefs.Store = prefsStore_;
            Assets.Dispose();
            pack_.Dispose();
            Language.MakeBuiltInMultiLangTable();
            Language.ClearCache();
            // Many tests never write to the data folder. DirectoryNotFoundException derives from
            // IOException, so a missing folder is ignored here, as is a file that is still locked.
            try { Directory.Delete(dataPath_, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// xUnit does not run tests of one collection in parallel with each other. These need that,
    /// since they all change the same static language and configuration state.
    /// </summary>
    [Collection("AppState")]
    public class LanguageStartTests
    {
        /// <summary>
        /// Japanese (0) needs the language "ja" with the country JP or none; ja-US already gives
        /// English (1), as does French. The locale is first passed in directly, then supplied
        /// through deviceLocale_.
        /// </summary>
        [Theory]
        [InlineData("ja", "JP", 0)]
        [InlineData("ja", "", 0)]
        [InlineData("ja", "US", 1)]
        [InlineData("en", "US", 1)]
        [InlineData("fr", "", 1)]
        public void BaseLanguage_OfTheDeviceLocale(string language, string country, int expected)
        {
            using LanguageStart start = new LanguageStart();
            Assert.Equal(expected, Language.Get(new JLocale(language, country)));
            Language.deviceLocale_ = () => new JLocale(language, country);
            // The base language is worked out afresh after this reset, so each change of the
            // locale or of Config below is followed by one before Get is read.
            Language.InitStaticFields();
            Assert.Equal(expected, Language.Get());
            Assert.Equal(expected == 0 ? "ja-JP" : "en-US", Language.GetLanguageCode());
            Assert.Equal(expected == 0 ? "Japanese.lproj" : "English.lproj", Language.GetFolder());

            // a build that offers no English, or that is fixed to English, ignores the device
            Config.LANG_EN_ENABLE = false;
            Language.InitStaticFields();
            Assert.Equal(0, Language.Get());
            Config.LANG_EN_ENABLE = true;
            // For the ja-JP row this is the telling case: the locale alone gives 0, yet the fixed
            // setting yields 1.
            Config.LANGUAGE = 1;
            Language.InitStaticFields();
            Assert.Equal(1, Language.Get());
        }

        /// <summary>
        /// The three flags vary independently: Korean has word spacing and the Japanese calendar
        /// but not the layout, Arabic has spacing and layout but not the calendar. "JA" and "Th-TH"
        /// show that case does not matter, and "ar" that a region is optional. An unlisted code
        /// such as nl-NL becomes Other with the same flags as English.
        /// </summary>
        [Theory]
        [InlineData("ja-JP", Language.Languages.Japanese, false, true, true)]
        [InlineData("JA", Language.Languages.Japanese, false, true, true)]
        [InlineData("en-US", Language.Languages.English, true, false, false)]
        [InlineData("zh-CN", Language.Languages.Chinese, false, true, true)]
        [InlineData("zh-TW", Language.Languages.TraditionalChinese, false, true, true)]
        [InlineData("Th-TH", Language.Languages.Thai, false, false, true)]
        [InlineData("ko-KR", Language.Languages.Korean, true, true, false)]
        [InlineData("ar", Language.Languages.Arabic, true, false, true)]
        [InlineData("id-ID", Language.Languages.Indonesia, true, false, false)]
        [InlineData("nl-NL", Language.Languages.Other, true, false, false)]
        public void LanguageCode_DrivesTheStyleTests(string code, Language.Languages language, bool wakachi, bool calendar, bool layout)
        {
            using LanguageStart start = new LanguageStart();
            // The base language is set to 1 even for ja-JP and is still 1 at the end, so the style
            // results can only come from the code.
            Language.SetCurrent(1, code);
            Assert.Equal(language, Language.GetLanguage());
            Assert.Equal(wakachi, Language.IsWakachiStyle());
            Assert.Equal(calendar, Language.IsJapaneseStyleCalendar());
            Assert.Equal(layout, Language.IsJapaneseStyleTextLayout());
            Assert.Equal(1, Language.Get());
        }

        /// <summary>
        /// Chinese does not follow the rule that the later row wins: SG takes zh-cn.csv although
        /// zh-tw.csv is packed after it, while HK and MO take the traditional pack.
        /// </summary>
        [Theory]
        [InlineData("fr", "CA", "fr-ca.csv", 1)]   // exact match
        [InlineData("fr", "BE", "fr-ca.csv", 1)]   // language match, the later row wins
        [InlineData("zh", "SG", "zh-cn.csv", 1)]
        [InlineData("zh", "HK", "zh-tw.csv", 1)]
        [InlineData("zh", "MO", "zh-tw.csv", 1)]
        [InlineData("de", "DE", "*English", 0)]    // no German pack: the first offered (highest priority)
        [InlineData("ja", "JP", "*Japanese", 1)]
        public void FirstStart_ChoosesThePackForTheLocale_AndLoadsIt(string language, string country, string file, int match)
        {
            using LanguageStart start = new LanguageStart();
            start.Resources(
                ("fr-fr.csv", LanguageStart.Pack("Français", "fr-FR")),
                ("fr-ca.csv", LanguageStart.Pack("Français (Canada)", "fr-CA")),
                ("zh-cn.csv", LanguageStart.Pack("简体", "zh-CN", "是")),
                ("zh-tw.csv", LanguageStart.Pack("繁體", "zh-TW", "是的")));
            start.Start(language, country);

            Assert.Equal(file, start.Stored);
            Assert.Equal(match, start.Match);
            Assert.Equal(file, Language.GetLanguagePackFile());
            // This joined form, "fr-CA" for instance, is what the next start compares with the
            // device to decide whether the stored choice still holds.
            Assert.Equal(language + (country.Length > 0 ? "-" + country : ""), start.Prefs.GetString(Language.PREF_LAST_LOCALE, ""));
            // Built-in languages are stored with a leading asterisk and have no pack file, so no
            // records may be loaded for them.
            if (!file.StartsWith("*", StringComparison.Ordinal))
            {
                // The first five characters of the file name spell the code in lower case:
                // "fr-ca.csv" gives "fr-ca", which must equal "fr-CA" when case is ignored.
                Assert.Equal(file.Substring(0, 5), Language.GetLanguageCode(), ignoreCase: true);
                Assert.NotNull(Language.langPackRecords_);
            }
            else
            {
                Assert.Null(Language.langPackRecords_);
            }
        }

        [Fact]
        public void OnlyTheFrenchOfFrance_IsTheLanguageMatchForCanada()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources(("fr-fr.csv", LanguageStart.Pack("Français", "fr-FR")));
            // No fr-CA pack exists, so the language alone decides, and this counts as a match (1)
            // just like an exact one.
            start.Start("fr", "CA");
            Assert.Equal("fr-fr.csv", start.Stored);
            Assert.Equal(1, start.Match);
            Assert.Equal("fr-FR", Language.GetLanguageCode());
            // Records are indexed by their number in the pack, so "#00001" sits at index 1.
            Assert.Equal(new[] { "Oui" }, Language.langPackRecords_![1]!.To.ToArray());
        }

        [Fact]
        public void StoredChoice_SurvivesTheSameLocale_AndIsDroppedWhenTheLocaleChanged()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources(("fr-fr.csv", LanguageStart.Pack("Français", "fr-FR")), ("zh-cn.csv", LanguageStart.Pack("简体", "zh-CN")));
            start.Start("fr", "FR");
            // the player picks Chinese after start-up
            Assert.True(Language.SetLanguagePack("zh-cn.csv", null, true));
            // Marks the choice as the player's own, as opposed to one made by start-up.
            Assert.Equal(1, start.Prefs.GetInt(Language.PREF_USER_CHANGED, 0));

            start.Start("fr", "FR");
            Assert.Equal("zh-cn.csv", start.Stored);
            Assert.Equal("zh-CN", Language.GetLanguageCode());

            // The last stored locale is fr-FR, so fr-CH counts as a change and the Chinese choice
            // is dropped. No fr-CH pack exists, so the French one wins by language.
            start.Start("fr", "CH");
            Assert.Equal("fr-fr.csv", start.Stored);
            Assert.Equal("fr-FR", Language.GetLanguageCode());
        }

        [Fact]
        public void StoredChoice_IsDroppedForADisabledPack_ANeverChosenBuiltIn_AndWithoutSwitching()
        {
            using LanguageStart start = new LanguageStart();
            // the configuration names French by its language, which the build's switch refers to
            start.Resources(("config.inf", "[language settings]\ncode = fr\n"), ("fr-fr.csv", LanguageStart.Pack("Français", "fr-FR")));
            start.Start("fr", "FR");
            Assert.Equal("fr-fr.csv", start.Stored);

            // the build switches French off: the pack leaves the list and the choice goes
            Config.LANG_FR_ENABLE = false;
            start.Start("fr", "FR");
            Assert.Equal("*English", start.Stored);
            // In these rows column 1 holds the file name and column 2 the language code. A pack
            // that is switched off moves to the disabled list instead of vanishing.
            Assert.Contains(Language.disableLangPackFiles_!, row => row[1] == "fr-fr.csv");
            Assert.DoesNotContain(Language.GetSystemLanguagePackFiles()!, row => row[1] == "fr-fr.csv");
            Config.LANG_FR_ENABLE = true;

            // a built-in language that start-up chose without a locale match is chosen again
            start.Prefs.SetString(Language.PREF_LANG_PACK, "*Japanese");
            start.Start("fr", "FR");
            Assert.Equal("fr-fr.csv", start.Stored);

            // the player's own built-in choice stays
            start.Prefs.SetString(Language.PREF_LANG_PACK, "*Japanese");
            // The last start matched fr-FR and stored 1. Setting it back to 0 leaves the player
            // flag as the only difference from the case above, so the flag alone must keep the
            // choice.
            start.Prefs.SetInt(Language.PREF_LANG_MATCH, 0);
            start.Prefs.SetInt(Language.PREF_USER_CHANGED, 1);
            start.Start("fr", "FR");
            Assert.Equal("*Japanese", start.Stored);
            Assert.Equal(0, Language.Get());
            Assert.Equal("ja-JP", Language.GetLanguageCode());

            // without "language.dat" nothing can be switched: the choice goes and the device decides
            File.Delete(Path.Combine(start.Assets.Data, "language.dat"));
            start.Start("fr", "FR");
            Assert.Equal("*English", start.Stored);
        }

        /// <summary>
        /// The failures are a record number beyond the two template entries, a formula record that
        /// cannot be resolved, and a last line without a comma. The language line is put in front
        /// of each, so the locale still selects the pack and the failure comes only when it is
        /// loaded.
        /// </summary>
        [Theory]
        [InlineData("\"#00001\",\"Oui\"\n\"#00700\",\"past the template\"\n")]
        [InlineData("\"@title\",\"Français\"\n\"#1\",\"=MID(#2,9,1)\"\n")]
        [InlineData("\"@title\",\"Français\"\n\"#1\",\"no line end, no comma\"\nbroken")]
        public void APackThatFailsToLoadAtStart_FallsBackToTheBuiltInLanguage(string broken)
        {
            using LanguageStart start = new LanguageStart();
            start.Resources(("fr-fr.csv", "\"@language\",\"fr-FR\"\n" + broken));
            start.Start("fr", "FR");

            Assert.Null(Language.langPackRecords_);
            Assert.Equal("en-US", Language.GetLanguageCode());
            // The choice is cleared to an empty string rather than replaced by "*English",
            // although English is what the player now sees.
            Assert.Equal("", start.Stored);
            Assert.Null(Language.GetLanguagePackFile());
        }

        [Fact]
        public void OnAJapaneseDevice_ABrokenStoredPack_FallsBackToJapanese()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources(("fr-fr.csv", "\"@language\",\"fr-FR\"\n\"#00900\",\"past the template\"\n"));
            start.Prefs.SetString(Language.PREF_LANG_PACK, "fr-fr.csv");
            start.Prefs.SetInt(Language.PREF_LANG_MATCH, 1);
            // Equal to the locale of the coming start, so the stored pack is kept and loading it
            // is attempted. With another value start-up would choose again, take Japanese, and
            // never touch the broken pack.
            start.Prefs.SetString(Language.PREF_LAST_LOCALE, "ja-JP");
            start.Start("ja", "JP");

            Assert.Null(Language.langPackRecords_);
            Assert.Equal(0, Language.Get());
            Assert.Equal("ja-JP", Language.GetLanguageCode());
            // Japanese gives false where English gives true, so this confirms that the fallback
            // followed the device and not a fixed default.
            Assert.False(Language.IsWakachiStyle());
        }

        [Fact]
        public void MalformedFormatFile_StopsStartUpWithItsMessage()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources();
            // Replaces the valid file that Resources has just put. A good line has three
            // comma-separated fields, but this one adds a blank line and a row with only two.
            start.Assets.Put("language_pack_format.txt", "text,10,9\n\nmap,10");
            InvalidOperationException e = Assert.Throws<InvalidOperationException>(() => start.Start("ja", "JP"));
            Assert.Equal("language_pack_format.txt の解析に失敗", e.Message);
        }

        [Fact]
        public void MalformedFormatFile_IsTheApplicationsBootError()
        {
            // Declared before the language helper because using declarations are disposed in
            // reverse order: the language state is put back while the frame still exists.
            using var frame = new venmar.tests.Frame.FrameScope();
            using LanguageStart start = new LanguageStart();
            start.Resources();
            start.Assets.Put("language_pack_format.txt", "text;10;9");
            // Set by hand because the application's own start, not the helper's Start, leads into
            // the language start-up here.
            Language.deviceLocale_ = () => new JLocale("ja", "JP");
            Config.GUI_DIALOG = true;
            var app = new venmar.tests.Frame.RecordingApp();
            IApplication.SetUiThread();
            app.Awake();
            app.Start();
            // The exception must not escape from Start but be kept as the boot error, and the
            // game's OnStart must then not run. If no error was kept, the null-conditional access
            // makes this a plain assertion failure.
            Assert.Equal("language_pack_format.txt の解析に失敗", IApplication.bootError_?.Message);
            Assert.DoesNotContain("OnStart", app.calls);
        }

        [Fact]
        public void BuiltInChoice_OnAnEnglishDevice_AsksTheGameForItsTablesAgain()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources();
            start.Start("en", "US");
            int reloads = 0;
            // The callback stands for the game's own table loading. Going to Japanese and back to
            // English must run it at least once, or the last lookup of "はい" would not give "Yes".
            Language.RegistTranslateTable(() =>
            {
                reloads++;
                Language.SetTextTable(new[] { new[] { "はい", "Yes" } });
            });
            try
            {
                Assert.True(Language.SetLanguagePack(Language.VENMAR_JAPANESE, null, true));
                Assert.Equal(0, Language.Get());
                Assert.True(Language.SetLanguagePack(Language.VENMAR_ENGLISH, null, true));
                Assert.Equal(1, Language.Get());
                Assert.True(reloads >= 1);
                Assert.Equal("Yes", Language.TranslateText("はい", true));
            }
            finally
            {
                // The callback is static and the helper's Dispose does not remove it, so it would
                // otherwise run in later tests.
                Language.RegistTranslateTable(null);
            }
        }

        [Fact]
        public void PacksWithOneTitleCodeAndAuthor_AreOneRow_MainFileFirst()
        {
            using LanguageStart start = new LanguageStart();
            // The copy is packed before the main file on purpose: the row must still name ko.csv
            // first, so the order cannot come from the archive. The pack in a subfolder must not
            // be listed at all.
            start.Resources(
                ("ko(cpy).csv", LanguageStart.Pack("한국어", "ko-KR")),
                ("ko.csv", LanguageStart.Pack("한국어", "ko-KR")),
                ("sub/other.csv", LanguageStart.Pack("x", "it-IT")));
            start.Start("ko", "KR");

            string[][] packs = Language.GetSystemLanguagePackFiles()!;
            string[] row = Array.Find(packs, r => r[2] == "ko-KR")!;
            Assert.Equal("ko.csv,ko(cpy).csv", row[1]);
            Assert.DoesNotContain(packs, r => r[2] == "it-IT");
            // The merged Korean row and the two built-in languages.
            Assert.Equal(3, packs.Length);
            // both files are read: the main one over the copy
            Assert.Equal("ko.csv,ko(cpy).csv", start.Stored);
            Assert.Equal("ko-KR", Language.GetLanguageCode());
            Assert.Equal("한국어", Language.langPackTitle_);
        }

        /// <summary>
        /// Both the debug build and the "on" setting are needed; with either one missing, both
        /// texts come back untranslated.
        /// </summary>
        [Theory]
        [InlineData(false, "on", "負け", "Zebra")]
        [InlineData(true, "off", "負け", "Zebra")]
        [InlineData(true, "on", "Loss", "Okay!")]
        public void DevelopmentTranslation_RunsOnlyInDebugBuildsWhenSwitchedOn(bool debug, string setting, string loss, string ok)
        {
            using LanguageStart start = new LanguageStart();
            // sheet cells that differ become table rows; an all-ASCII cell does not
            start.Assets.Put("xls.bytes", JarPacker.Pack(new[]
            {
                new KeyValuePair<string, byte[]>("japanese.lproj/result.txt", Encoding.UTF8.GetBytes("負け\tOK")),
                new KeyValuePair<string, byte[]>("english.lproj/result.txt", Encoding.UTF8.GetBytes("Loss\tOkay")),
            }));
            // a rule rewrites what the tables leave untranslated; a broken pattern is left out
            start.Assets.Put("force_translation.txt", "// rules\n^Zebra$\tOkay!\n(unclosed\tskipped\n");
            start.Prefs.SetString("DEVCMD_FORCE_TRANSLATION", setting);
            bool old = Config.DEBUG;
            // Must be set before Start, which is where the sheets and rules are picked up. The
            // helper does not save this switch, so the finally block restores it.
            Config.DEBUG = debug;
            try
            {
                start.Start("en", "US");
                Assert.Equal(loss, Language.TranslateText("負け", true));
                Assert.Equal(ok, Language.TranslateText("Zebra", true));
            }
            finally
            {
                Config.DEBUG = old;
            }
        }

        [Fact]
        public void NewLanguageNotice_ShowsUntilTheListWasSeenWithAllItsPacks()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources(("fr-fr.csv", LanguageStart.Pack("Français", "fr-FR")));
            start.Start("fr", "FR");
            Assert.Equal(Language.LANGUAGENEW_STATE_DISP, Language.GetNewLanguageState());

            Language.SaveNewLanguage();
            // The stored value is the number of languages on the list when it was seen: the French
            // pack and the two built-in ones.
            Assert.Equal(3, start.Prefs.GetInt(Language.PREF_LANG_NEW, 0));
            start.Start("fr", "FR");
            Assert.Equal(Language.LANGUAGENEW_STATE_NONE, Language.GetNewLanguageState());

            // Acts as if the list had last been seen with one language fewer. Since 2 is below the
            // present 3, the notice returns.
            start.Prefs.SetInt(Language.PREF_LANG_NEW, 2);
            start.Start("fr", "FR");
            Assert.Equal(Language.LANGUAGENEW_STATE_DISP, Language.GetNewLanguageState());
        }

        [Fact]
        public void APackThatFailsToLoad_LeavesTheSelectionAndTheStoredChoiceAlone()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources(("fr-fr.csv", LanguageStart.Pack("Français", "fr-FR")),
                ("de-de.csv", "\"@language\",\"de-DE\"\n\"#00900\",\"past the template\"\n"));
            start.Start("en", "US");
            Assert.True(Language.SetLanguagePack("fr-fr.csv", null, true));
            // Held by reference, so that the check with Assert.Same also catches a failed load
            // that rebuilt equal records.
            var records = Language.langPackRecords_;

            void Unchanged()
            {
                Assert.Equal("fr-fr.csv", Language.GetLanguagePackFile());
                Assert.Equal("fr-fr.csv", start.Stored);
                Assert.Equal("fr-FR", Language.GetLanguageCode());
                Assert.Same(records, Language.langPackRecords_);
                Assert.Null(Language.GetCustomLanguagePackLocation());
            }

            // a broken system pack, a system pack that is not in the archive
            Assert.False(Language.SetLanguagePack("de-de.csv", null, true));
            Unchanged();
            Assert.False(Language.SetLanguagePack("it-it.csv", null, true));
            Unchanged();
            // a custom pack named without bytes while none was ever imported, and a broken one
            const string location = "https://example.invalid/packs/nl.csv";
            Assert.False(Language.SetLanguagePack(location, null, true));
            Unchanged();
            Assert.False(Language.SetLanguagePack(location, Encoding.UTF8.GetBytes("\"#1\",\"Ja\"\nno comma"), true));
            Unchanged();
            // The bytes of the broken custom pack must not reach the data folder, where a later
            // start could read them back.
            Assert.Null(venmar.util.Storage.Read(venmar.util.Storage.MEDIA_DATAFOLDER, false, Language.CUSTOM_LANG_FILE));
        }

        [Fact]
        public void CustomPack_IsKeptInTheDataFolder_AndReadBackAtTheNextStart()
        {
            using LanguageStart start = new LanguageStart();
            start.Resources();
            start.Start("en", "US");
            byte[] custom = Encoding.UTF8.GetBytes(LanguageStart.Pack("Custom", "nl-NL", "Ja"));
            const string location = "https://example.invalid/packs/nl.csv";
            Assert.True(Language.SetLanguagePack(location, custom, true));
            Assert.Equal(location, Language.GetCustomLanguagePackLocation());

            // No bytes are handed over this time, so the records can only come from the data
            // folder, while the preference holds just the location.
            start.Start("en", "US");
            Assert.Equal(location, start.Stored);
            Assert.Equal("nl-NL", Language.GetLanguageCode());
            Assert.Equal(new[] { "Ja" }, Language.langPackRecords_![1]!.To.ToArray());
        }
    }
}
