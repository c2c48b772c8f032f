/*
 * Checks the reader of the product language settings: which sections apply, how priorities and
 * flags are worked out, which defaults fill the gaps and how bad lines are reported. The Load
 * helper parses a text into a new LanguageConfig, and the tests then look at its settings_ list or
 * ask GetLanguageSettings for one language. Results depend on the static Config.LANGUAGE and the
 * current language, so these are set inside a LanguageStart scope before loading. Lookups are
 * cached statically, which is why the helper empties that cache first. The last tests cover the
 * small value parsers and the splitting of numbered names.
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
        /// Under build mode -1 the ".ja" section does not apply and the ".mu" one does. The
        /// conflicting values, disable against switch and the extra "it" entry, make a wrongly
        /// applied section show up in the results.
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

        private static LanguageConfig Load(string text, bool enable = true)
        {
            // The cache outlives a single config, so without this a test could get settings that
            // another test's file produced.
            LanguageConfig.ClearSettingCache();
            LanguageConfig config = new LanguageConfig { enable_ = enable };
            config.Load(Encoding.UTF8.GetBytes(text));
            return config;
        }

        [Fact]
        public void Sections_ApplyByTheBuildMode_AndEqualPrioritiesKeepFileOrder()
        {
            using LanguageStart start = new LanguageStart();
            // The mode has to be set before Load, because sections are chosen while the file is
            // read.
            Config.LANGUAGE = -1;
            LanguageConfig config = Load(File);

            Assert.Equal(3, config.version_);
            Assert.Equal(LanguageConfig.Flag.Switch, config.flag_);
            // the unsuffixed language section comes after a suffixed one that applied: skipped
            Assert.Equal(new[] { "ko", "zh-tw", "th" }, config.settings_.ConvertAll(s => s.code_).ToArray());
            // A given priority p becomes p * 100 plus a rank that counts down to 1 at the last
            // entry, so the earlier of two equal ones wins: 2 gives 203, then 202. A missing
            // priority counts as -1 plus the rank, here -1 + 1 = 0.
            Assert.Equal(new[] { 203, 202, 0 }, config.settings_.ConvertAll(s => s.priority_).ToArray());

            LanguageConfig.Settings ko = config.GetLanguageSettings("ko-KR");
            // "ko-KR" is served by the "ko" entry, whose own flag replaces the global Switch
            // instead of being added to it.
            Assert.Equal((203, LanguageConfig.Flag.Create), (ko.priority_, ko.flag_));
            LanguageConfig.Settings tw = config.GetLanguageSettings("zh-TW");
            Assert.True(tw.Check(LanguageConfig.Flag.Switch));      // the global flag
            Assert.True(config.GetLanguageSettings("th").Check(LanguageConfig.Flag.Disable));
            // a language the file does not know: the build's defaults over the global flag
            LanguageConfig.Settings de = config.GetLanguageSettings("de-DE");
            Assert.Equal((0, LanguageConfig.Flag.Switch), (de.priority_, de.flag_));
        }

        [Theory]
        [InlineData("[config]\nversion = x\n", "2:version = x")]
        [InlineData("[language settings]\npriority = 1\n", "2:priority = 1")]
        [InlineData("[language settings]\ncode = ko\nflag = switch|maybe\n", "3:flag = switch|maybe")]
        [InlineData("[global settings]\n\nno value here\n", "2:no value here")]
        public void BadLines_StopTheLoad_WithTheirNumber(string text, string where)
        {
            using LanguageStart start = new LanguageStart();
            // The number in the message does not count blank lines: in the last case the bad line
            // is third in the text but is reported as 2. A priority before any code line fails
            // because there is no entry it could belong to.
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
            // An empty file leaves only the defaults. In mode -1 with the archive found, the
            // current language gets 200 and the other built-in one 100. Without the archive only
            // the current language stays enabled, with no flags. In mode 0 Japanese alone is
            // enabled, even when the archive is there.
            LanguageConfig.Settings s = Load("", enable).GetLanguageSettings(code);
            Assert.Equal((priority, flag), (s.priority_, s.flag_));
        }

        [Fact]
        public void EntryDetails_DisableMarks_FlagUnions_AndASetPriorityKeepsNoDefault()
        {
            using LanguageStart start = new LanguageStart();
            Config.LANGUAGE = -1;
            Language.SetCurrent(0, "ja-JP");
            LanguageConfig config = Load(
                "[global settings]\nflag = switch\n" +
                "[language settings]\ncode = en\npriority = 2\ncode = ja\ncode = !ko\nflag = switch | create\ncode = zh\npriority = 5\n");
            // With four entries the ranks run 4, 3, 2, 1: en is 2 * 100 + 4, ja is -1 + 3, ko is
            // -1 + 2 and zh is 5 * 100 + 1.
            Assert.Equal(new[] { 204, 2, 1, 501 }, config.settings_.ConvertAll(e => e.priority_).ToArray());

            // "!" disables whatever the global flags say; later flags are added to it
            Assert.Equal(LanguageConfig.Flag.Disable | LanguageConfig.Flag.Switch | LanguageConfig.Flag.Create,
                config.GetLanguageSettings("ko-KR").flag_);
            // ja's priority counts as set (-1 + 3): the default of 200 for the current language does not replace it
            Assert.Equal(2, config.GetLanguageSettings("ja-JP").priority_);
            // en's 204 comes from its entry and replaces the default of 100.
            Assert.Equal(204, config.GetLanguageSettings("en-US").priority_);
            // zh-TW without its own entry takes the base language's
            Assert.Equal(501, config.GetLanguageSettings("zh-TW").priority_);
        }

        [Fact]
        public void Lookups_AreCachedByTheExactText_AndOutliveALaterLoad()
        {
            using LanguageStart start = new LanguageStart();
            Config.LANGUAGE = -1;
            LanguageConfig config = Load("[language settings]\ncode = en-us\npriority = 3\n");
            LanguageConfig.Settings upper = config.GetLanguageSettings("EN-us");
            LanguageConfig.Settings lower = config.GetLanguageSettings("en-US");
            // The two spellings are separate cache keys and so give separate objects, though both
            // resolve to the same lower-case entry.
            Assert.NotSame(upper, lower);
            Assert.Equal((upper.code_, upper.priority_, upper.flag_), (lower.code_, lower.priority_, lower.flag_));
            Assert.Equal("en-us", upper.code_);

            config.Load(Encoding.UTF8.GetBytes("[language settings]\ncode = en-us\npriority = 9\n"));
            // Load does not empty the cache: the object with the old priority comes back although
            // the file now says 9. Whoever reloads and wants new values must call
            // ClearSettingCache first.
            Assert.Same(lower, config.GetLanguageSettings("en-US"));
        }

        [Theory]
        [InlineData("", true, -1)]
        [InlineData("  ", true, -1)]
        [InlineData(" 12 ", true, 12)]
        [InlineData("-3", true, -3)]
        [InlineData("1.5", false, 0)]
        [InlineData("x", false, 0)]
        public void TryReadInt_EmptyIsMinusOne(string value, bool ok, int expected)
        {
            // An empty value is accepted and reads as -1, the same number a missing priority
            // starts from. On failure the out value is left unchecked.
            Assert.Equal(ok, LanguageConfig.TryReadInt(value, out int v));
            if (ok) Assert.Equal(expected, v);
        }

        [Theory]
        [InlineData("", true, LanguageConfig.Flag.Empty)]
        [InlineData("switch | create", true, LanguageConfig.Flag.Switch | LanguageConfig.Flag.Create)]
        [InlineData("DISABLE", true, LanguageConfig.Flag.Disable)]
        [InlineData("jump", false, LanguageConfig.Flag.Empty)]
        [InlineData("switch||create", false, LanguageConfig.Flag.Empty)]
        public void TryReadFlag_KnowsThreeWords(string value, bool ok, LanguageConfig.Flag expected)
        {
            // Words are matched without regard to case and joined by "|". A wholly empty value is
            // accepted as Empty, but an empty part between two bars makes the whole value fail.
            Assert.Equal(ok, LanguageConfig.TryReadFlag(value, out LanguageConfig.Flag v));
            if (ok) Assert.Equal(expected, v);
        }

        [Theory]
        [InlineData("ボール+2", "ボール", "+2")]
        [InlineData("Ⅲ", "", "Ⅲ")]
        [InlineData("シュートⅡ-1", "シュート", "Ⅱ-1")]
        [InlineData("2人目", "2人目", "")]
        public void NameElement_SplitsTheTrailingNumber(string src, string text, string footer)
        {
            // The footer begins at the sign or numeral that starts the trailing number, and Roman
            // numeral characters count as numbers: "シュートⅡ-1" splits before Ⅱ. A number at the
            // front, as in "2人目", stays in the text. Joining both parts must give the source
            // again.
            Language.NameElement e = new Language.NameElement("1", src);
            Assert.Equal((text, footer), (e.Text, e.Footer));
            Assert.Equal(src, e.ToString());
        }
    }
}
