/*
 * Checks how LanguageConfig turns a settings file into a priority and flags for each language.
 * Each test creates a LanguageStart before it touches the process-wide build mode or device
 * language, and disposes it at the end. Text goes through Load, and the tests then compare the
 * parsed list, the answer of GetLanguageSettings or the error message. They cover which sections
 * apply, how a bad line is reported, and the defaults that hold when the file is empty.
 */
using System;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class LanguageConfigTests
    {
        /// <summary>
        /// Both kinds of section, global and language, appear with and without a suffix, so the
        /// first test can tell which of them applied. Within one section each code line opens a new
        /// entry. The zh-TW entry leaves out its flag and the !th entry leaves out both values,
        /// which exercises the fallbacks.
        /// </summary>
        private const string File =
            "; product languages\n" +
            "[config]\nversion = 3\n\n" +
            "[global settings.ja]\nflag = disable\n" +
            "[global settings]\nflag = switch\n" +
            "[language settings.mu]\n" +
            "code = ko\npriority = 2\nflag = create\n" +
            "code = zh-TW\npriority = 2\n" +
            "code = !th\n" +
            "[language settings]\ncode = it\n";

        /// <summary>
        /// The setting cache is static and outlives a config object, so it is cleared first;
        /// otherwise a lookup could be answered from the file of an earlier test.
        /// </summary>
        private static LanguageConfig Load(string text, bool enable = true)
        {
            LanguageConfig.ClearSettingCache();
            LanguageConfig config = new LanguageConfig { enable_ = enable };
            config.Load(Encoding.UTF8.GetBytes(text));
            return config;
        }

        [Fact]
        public void Sections_ApplyByTheBuildMode_AndEqualPrioritiesKeepFileOrder()
        {
            using LanguageStart start = new LanguageStart();
            Config.LANGUAGE = -1;
            LanguageConfig config = Load(File);

            Assert.Equal(3, config.version_);
            Assert.Equal(LanguageConfig.Flag.Switch, config.flag_);
            // the unsuffixed language section comes after a suffixed one that applied: skipped
            Assert.Equal(new[] { "ko", "zh-tw", "th" }, config.settings_.ConvertAll(s => s.code_).ToArray());
            // ko and zh-TW both state priority 2 but come out as 203 and 202, so the earlier entry
            // stays ahead and the two never tie. The entry marked with ! gets 0.
            Assert.Equal(new[] { 203, 202, 0 }, config.settings_.ConvertAll(s => s.priority_).ToArray());

            LanguageConfig.Settings ko = config.GetLanguageSettings("ko-KR");
            Assert.Equal((203, LanguageConfig.Flag.Create), (ko.priority_, ko.flag_));
            LanguageConfig.Settings tw = config.GetLanguageSettings("zh-TW");
            Assert.True(tw.Check(LanguageConfig.Flag.Switch));      // the global flag
            // The ! in front of th turns the language off, and this wins over the global Switch
            // flag.
            Assert.True(config.GetLanguageSettings("th").Check(LanguageConfig.Flag.Disable));
            // a language the file does not know: the build's defaults over the global flag
            LanguageConfig.Settings de = config.GetLanguageSettings("de-DE");
            Assert.Equal((0, LanguageConfig.Flag.Switch), (de.priority_, de.flag_));
        }

        /// <summary>
        /// The expected text is a line number, a colon and the offending line. Blank lines are not
        /// counted: in the last row the bad text is the third physical line but is reported as 2.
        /// One unknown name, as in switch|maybe, fails the whole flag line.
        /// </summary>
        [Theory]
        [InlineData("[config]\nversion = x\n", "2:version = x")]
        [InlineData("[language settings]\npriority = 1\n", "2:priority = 1")]
        [InlineData("[language settings]\ncode = ko\nflag = switch|maybe\n", "3:flag = switch|maybe")]
        [InlineData("[global settings]\n\nno value here\n", "2:no value here")]
        public void BadLines_StopTheLoad_WithTheirNumber(string text, string where)
        {
            using LanguageStart start = new LanguageStart();
            InvalidDataException e = Assert.Throws<InvalidDataException>(() => Load(text));
            Assert.Equal("Failed to load language setting.\r\n" + where, e.Message);
        }

        [Theory]
        // build mode, archive found, device base language, code, priority, flag
        [InlineData(-1, true, 0, "ja-JP", 200, LanguageConfig.Flag.Switch | LanguageConfig.Flag.Create)]
        [InlineData(-1, true, 0, "en-US", 100, LanguageConfig.Flag.Switch | LanguageConfig.Flag.Create)]
        [InlineData(-1, true, 1, "en-US", 200, LanguageConfig.Flag.Switch | LanguageConfig.Flag.Create)]
        [InlineData(-1, false, 1, "en-US", 200, LanguageConfig.Flag.None)]
        [InlineData(-1, false, 1, "ja-JP", 0, LanguageConfig.Flag.Disable)]
        [InlineData(0, true, 0, "ja-JP", 200, LanguageConfig.Flag.None)]
        [InlineData(0, true, 0, "fr-FR", 0, LanguageConfig.Flag.Disable)]
        [InlineData(1, true, 1, "ja-JP", 100, LanguageConfig.Flag.Switch | LanguageConfig.Flag.Create)]
        [InlineData(1, false, 1, "ja-JP", 0, LanguageConfig.Flag.Disable)]
        public void Defaults_FollowTheBuildMode(int mode, bool enable, int language, string code, int priority, LanguageConfig.Flag flag)
        {
            using LanguageStart start = new LanguageStart();
            Config.LANGUAGE = mode;
            Language.SetCurrent(language, language == 0 ? "ja-JP" : "en-US");
            // Empty text has no sections, so the result depends only on the build mode, the
            // archive switch and the device language. In mode -1 with an archive, en-US gets 100
            // when the device language is 0 and 200 when it is 1.
            LanguageConfig.Settings s = Load("", enable).GetLanguageSettings(code);
            Assert.Equal((priority, flag), (s.priority_, s.flag_));
        }
    }
}
