/*
 * Checks how Config gets its values: Create() copies a game's static fields into it by name
 * through reflection, Init() builds the addresses from the platform, product number and source
 * address, and GetConfigValue() reads single values from a text file. Small settings classes play
 * the part of a game, one complete and two that Create() must reject. Config is static throughout,
 * so each test that changes it opens a ConfigScope first, which saves the fields and writes them
 * back at the end. Platform and editor switches have to be set before Create() or Init(), because
 * those calls act on them.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    /// <summary>Puts every setting back after a test that creates or initialises the configuration.</summary>
    internal sealed class ConfigScope : IDisposable
    {
        /// <summary>
        /// Private fields are included so that nothing settable is missed, and DeclaredOnly keeps
        /// the list to the fields of Config itself.
        /// </summary>
        private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        /// <summary>
        /// Field initialisers run before the constructor body, so the application state is already
        /// set up when the fields are read; Dispose() goes the other way and releases it last.
        /// </summary>
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly List<(FieldInfo, object?)> saved_ = new List<(FieldInfo, object?)>();

        public ConfigScope()
        {
            // Constants and readonly fields are passed over, since they don't change and
            // reflection isn't meant to write them.
            foreach (FieldInfo f in typeof(Config).GetFields(Statics))
                if (!f.IsLiteral && !f.IsInitOnly) saved_.Add((f, f.GetValue(null)));
        }

        public void Dispose()
        {
            foreach ((FieldInfo f, object? v) in saved_) f.SetValue(null, v);
            app_.Dispose();
        }
    }

    // The game's settings as the application finds them: plain static fields named like the library's.
    internal static class GameSettings
    {
        public static int PID = 147;
        public static string APPLI_NAME = "club";
        /// <summary>
        /// This switch, PRINT and AD_UNIT_ID are what a hosted game may not impose on its host, so
        /// they differ from the values the hosted test expects to find.
        /// </summary>
        public static bool DEBUG = true;
        public static bool PRINT = true;
        public static string AD_UNIT_ID = "game-unit";
        /// <summary>
        /// Taken over only in the editor; elsewhere Create() leaves the library's own platform
        /// type.
        /// </summary>
        public static int APPLI_TYPE = Config.APPLITYPE_ANDROID;
#pragma warning disable CS0414 // read through reflection, as a game's private setting would be
        private static bool FULLSCREEN = true;
#pragma warning restore CS0414
        public static int NOT_A_SETTING = 5;
    }

    /// <summary>
    /// Has no APPLI_TYPE. That matters only in the editor, where Create() needs the field and
    /// throws MissingFieldException.
    /// </summary>
    internal static class SettingsWithoutPlatform
    {
        public static int PID = 3;
    }

    /// <summary>
    /// PID is text here but a number in Config, and reflection refuses such an assignment with
    /// ArgumentException.
    /// </summary>
    internal static class SettingsOfTheWrongType
    {
        public static string PID = "three";
    }

    [Collection("AppState")]
    public class ConfigTests
    {
        [Fact]
        public void Create_CopiesTheGamesSettingsByName_AndKeepsTheRest()
        {
            using var scope = new ConfigScope();
            // Without a settings class there is nothing to copy, and the number stays at its
            // default of 0.
            Config.Create(null);
            Assert.Equal(0, Config.PID);

            Config.Create(typeof(GameSettings));

            Assert.Equal(147, Config.PID);
            Assert.Equal("club", Config.APPLI_NAME);
            Assert.True(Config.FULLSCREEN);
            Assert.Equal("game-unit", Config.AD_UNIT_ID);
            // GameSettings has neither SPLASH nor USE_FORMEDITOR, so both must still hold the
            // library's defaults.
            Assert.Equal(-1, Config.SPLASH);
            Assert.False(Config.USE_FORMEDITOR);
            // Outside the editor the platform type stays the library's.
            Assert.Equal(Config.APPLITYPE_PC, Config.APPLI_TYPE);
            // A debug build offers every language, also the one that is off by default.
            Assert.True(Config.LANG_HK_ENABLE);
        }

        [Fact]
        public void Create_InAHostedGame_KeepsTheHostsDevelopmentSwitches()
        {
            using var scope = new ConfigScope();
            // Having the settings class in the current game assembly is what makes the game count
            // as hosted.
            ApplicationManager.currentAssembly_ = typeof(GameSettings).Assembly;
            Config.AD_UNIT_ID = "host-unit";

            Config.Create(typeof(GameSettings));

            Assert.False(Config.DEBUG);
            Assert.False(Config.PRINT);
            Assert.Equal("host-unit", Config.AD_UNIT_ID);
            // Follows from DEBUG: the game's true was not taken over, so the extra language stays
            // off, while an ordinary setting such as PID is still copied.
            Assert.False(Config.LANG_HK_ENABLE);
            Assert.Equal(147, Config.PID);
        }

        [Fact]
        public void Create_InTheEditor_TakesThePlatformType_AndStampsTheBuild()
        {
            using var scope = new ConfigScope();
            Config.HOSTREL_EDITOR = true;
            // Cleared first, so a stamp found afterwards can only have been written by Create().
            Config.BUILD_TIMESTAMP = "";

            Config.Create(typeof(GameSettings));

            Assert.Equal(Config.APPLITYPE_ANDROID, Config.APPLI_TYPE);
            Assert.Matches(@"^\d\d/\d{1,2}/\d{1,2} \d\d:\d\d$", Config.BUILD_TIMESTAMP);
        }

        [Fact]
        public void Create_FailsOnSettingsItCannotTake()
        {
            using var scope = new ConfigScope();
            Assert.Throws<ArgumentException>(() => Config.Create(typeof(SettingsOfTheWrongType)));

            // Switched on only now, because the missing platform type is an error in the editor
            // alone.
            Config.HOSTREL_EDITOR = true;
            Assert.Throws<MissingFieldException>(() => Config.Create(typeof(SettingsWithoutPlatform)));
        }

        /// <summary>
        /// Outside the editor the application type decides, and the editor target of 3 in the
        /// second row is ignored. In the editor the target decides: 3 gives PS4 even with the
        /// Android type, and -1 gives Android even with the PC type. Both x86 and PS4 count as
        /// consoles.
        /// </summary>
        [Theory]
        [InlineData(false, Config.APPLITYPE_PC, -1, Config.Platforms.x86, true)]
        [InlineData(false, Config.APPLITYPE_ANDROID, 3, Config.Platforms.Android, false)]
        [InlineData(false, Config.APPLITYPE_IPHONE, -1, Config.Platforms.Android, false)]
        [InlineData(true, Config.APPLITYPE_PC, -1, Config.Platforms.Android, false)]
        [InlineData(true, Config.APPLITYPE_ANDROID, 3, Config.Platforms.PS4, true)]
        public void Platform_FollowsTheBuild_AndTheEditorsTargetOnlyInTheEditor(bool editor, int appliType, int editorPlatform,
            Config.Platforms expected, bool console)
        {
            using var scope = new ConfigScope();
            Config.HOSTREL_EDITOR = editor;
            Config.APPLI_TYPE = appliType;
            Config.editorPlatform_ = editorPlatform;

            Assert.Equal(expected, Config.Platform);
            Assert.Equal(console, Config.IsConsole());
            Assert.Equal(expected == Config.Platforms.PS4, Config.IsPS4());
        }

        [Fact]
        public void Init_OnTheDesktop_BuildsTheAddressesFromTheProductNumber_AndFixesTheScreen()
        {
            using var scope = new ConfigScope();
            Config.PID = 147;
            Config.APPLI_NAME = "club";
            Config.CGI_COMMON_QUERY = "lang=ja";
            // Set to true on purpose, so the check below shows that Init() turns it off on the
            // desktop.
            Config.SCREEN_ROTATION = true;

            Config.Init(null);

            string package = Config.URL_PACKAGE!;
            Assert.EndsWith("147/club.jar", package);
            // Cuts after the last slash and keeps it, giving the folder that the script addresses
            // are built on.
            string folder = package.Substring(0, package.LastIndexOf('/') + 1);
            Assert.Equal(folder + "../../cgi/ranking.php?lang=ja&pid=147", Config.URL_RANKING);
            Assert.Equal(folder + "save.php?lang=ja&pid=147", Config.URL_SP);
            Assert.EndsWith("?gid=147&action=write-review", Config.URL_REVIEW);
            Assert.False(Config.SCREEN_ROTATION);
            Assert.EndsWith("web/", Config.VENMAR_ACOUNT_SERVER);
            Assert.EndsWith("ncmb/", Config.NUMB_SERVER);
            Assert.EndsWith("android/notification/cgi/", Config.VENMAR_NOTIFICATION_SERVER);
        }

        /// <summary>
        /// The folder is the source up to its last slash. With a bare host the last slash is the
        /// one of the scheme, so only the scheme remains; without a slash, or with null, the folder
        /// is empty.
        /// </summary>
        [Theory]
        [InlineData("http://example.com/a/b/game.jar", "http://example.com/a/b/", "http://example.com/?&from=gm5")]
        [InlineData("http://example.com", "http://", "http:///?&from=gm5")]
        [InlineData("game.jar", "", "/?&from=gm5")]
        [InlineData(null, "", "/?&from=gm5")]
        public void Init_OnOtherPlatforms_ReadsTheAddressesOffTheSourceUrl(string? source, string folder, string site)
        {
            using var scope = new ConfigScope();
            Config.APPLI_TYPE = Config.APPLITYPE_DOCOMO;
            Config.PID = 5;

            Config.Init(source);

            Assert.Equal(source ?? "", Config.URL_PACKAGE);
            Assert.Equal(folder + "903/", Config.URL_DATA);
            // With no common query set, the question mark is followed directly by the ampersand of
            // the product number.
            Assert.Equal(folder + "../../cgi/get_score.php?&pid=5", Config.URL_GET_SCORE);
            Assert.Equal(site, Config.URL_SITE);
        }

        [Fact]
        public void Init_OnAndroid_PutsTheScriptsBesideThePackage_AndTheHatchBuildDrawsItsPanels()
        {
            using var scope = new ConfigScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Config.BUILD_TYPE = Config.BUILDTYPE_HATCH;
            Config.PID = 9;
            // All three start as false, so the final check can hold only if Init() switches them
            // on for this build type.
            Config.GUI_DIALOG = Config.GUI_INPUTPANEL = Config.FORM_LANGUAGESELECT = false;

            Config.Init(null);

            string folder = Config.URL_PACKAGE!.Substring(0, Config.URL_PACKAGE.LastIndexOf('/') + 1);
            // On the desktop this script is two folders up under cgi; on Android it lies in the
            // package's own folder.
            Assert.Equal(folder + "ranking.php?&pid=9", Config.URL_RANKING);
            Assert.EndsWith("?pid=9&from=on50", Config.URL_SITE);
            Assert.True(Config.GUI_DIALOG && Config.GUI_INPUTPANEL && Config.FORM_LANGUAGESELECT);
        }

        /// <summary>
        /// A value is plain when it is one run of letters or digits; blanks, tabs and a carriage
        /// return around it are dropped. A line with "a b" doesn't count and the search goes on to
        /// "second", while of two plain values the first wins. The key must match whole, so "keys"
        /// doesn't answer for "key", and its characters are literal: the dot in "a.b" doesn't match
        /// "axb".
        /// </summary>
        [Theory]
        [InlineData("key = abc\n", "key", "abc")]
        [InlineData("other=1\r\nkey\t=\tA9 \r\n", "key", "A9")]
        [InlineData("key = a b\nkey=second\n", "key", "second")]
        [InlineData("key=first\nkey=second\n", "key", "first")]
        [InlineData("keys=1\n", "key", null)]
        [InlineData("key=a-b\n", "key", null)]
        [InlineData("key=\n", "key", null)]
        [InlineData("axb=1\n", "a.b", null)]
        [InlineData("a(b=1\n", "a(b", "1")]
        public void GetConfigValue_TakesTheFirstPlainValueOfTheKey(string text, string key, string? expected)
        {
            // A fresh name for each case keeps runs from reading each other's files.
            string path = Path.Combine(Path.GetTempPath(), "config-" + Guid.NewGuid().ToString("N") + ".inf");
            File.WriteAllText(path, text);
            try
            {
                Assert.Equal(expected, Config.GetConfigValue(path, key));
            }
            finally
            {
                File.Delete(path);
            }
            // The file has been deleted by now, and a missing file gives null, not an exception.
            Assert.Null(Config.GetConfigValue(path, key));
        }
    }
}
