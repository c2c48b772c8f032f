/*
 * Checks how the game's static settings in MyConfig reach the library's Config, and how the error
 * report id and the request, share and mail addresses are built. The settings are statics shared
 * by the whole process, so each test holds a ConfigSnapshot from before its first change until
 * Dispose. A test sets the fields it needs first and only then calls Create, Init or the method
 * that builds the text, because the results depend on the values at that moment.
 */
using System;
using game.tests.support;
using venmar.util;
using Xunit;
using game.rules.core;
using game.screens;
using Main = game.screens.Main;

namespace game.tests.core
{
    [Collection("Core")]
    public sealed class ConfigTests : IDisposable
    {
        /// <summary>
        /// xUnit makes a new instance of the class for each test case, so the snapshot is taken
        /// before the test body changes a setting.
        /// </summary>
        private readonly ConfigSnapshot config_ = new ConfigSnapshot();

        public void Dispose()
        {
            config_.Dispose();
            // The server addresses live in GameSettings. The test without a server sets none
            // itself and relies on this reset after the tests that do.
            GameSettings.Reset();
        }

        [Fact]
        public void TheLibraryTakesTheGamesSettingsButKeepsItsOwnPlatformType()
        {
            // what the library holds differs from each of the game's settings, its platform type too
            Config.APPLI_NAME = "library";
            // Adding one or negating gives a value sure to differ from the game's, so equality
            // after Create can only come from a copy.
            Config.APPLI_VERSION = MyConfig.APPLI_VERSION + 1;
            Config.PID = MyConfig.PID + 1;
            Config.MUTE_SE = !MyConfig.MUTE_SE;
            Config.FORM_LANGUAGESELECT = !MyConfig.FORM_LANGUAGESELECT;
            Config.APPLI_TYPE = Config.APPLITYPE_PC;
            // The two platform types are set apart so that the last assertions can tell a kept PC
            // from a copied Android.
            MyConfig.APPLI_TYPE = Config.APPLITYPE_ANDROID;

            Config.Create(typeof(MyConfig));

            Assert.Equal((MyConfig.APPLI_NAME, MyConfig.APPLI_VERSION, MyConfig.PID, MyConfig.MUTE_SE, MyConfig.FORM_LANGUAGESELECT),
                (Config.APPLI_NAME, Config.APPLI_VERSION, Config.PID, Config.MUTE_SE, Config.FORM_LANGUAGESELECT));
            // outside the editor the desktop stays the desktop
            Assert.Equal(Config.APPLITYPE_PC, Config.APPLI_TYPE);
            Assert.Equal(Config.Platforms.x86, Config.Platform);
        }

        // An error report names the game's platform and its version.
        [Theory]
        [InlineData(Config.APPLITYPE_PC, "")]
        [InlineData(Config.APPLITYPE_ANDROID, "and")]
        [InlineData(Config.APPLITYPE_IPHONE, "ios")]
        public void AnErrorReportIdNamesThePlatformAndTheVersion(int platform, string tag)
        {
            MyConfig.APPLI_TYPE = platform;
            Assert.Equal("error_" + tag + AppData.APPLI_VERSION.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_", Main.ReportId());
        }

        [Theory]
        [InlineData(false, "https://pub.example/cgi/")]
        [InlineData(true, "https://dev.example/cgi/")]
        public void EveryRequestAddressStartsWithTheServerOfTheBuild(bool debug, string expectedBase)
        {
            GameSettings.ServerPub = "https://pub.example/cgi/";
            GameSettings.ServerDev = "https://dev.example/cgi/";
            MyConfig.DEBUG = debug;
            // Init comes after the servers and the debug flag: the addresses checked below must
            // start with ServerPub when debug is false and with ServerDev when it is true.
            MyConfig.Init(null);
            string pid = MyConfig.PID.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(expectedBase + "regist_score.php?&pid=" + pid, Config.URL_REGIST_SCORE);
            Assert.Equal(expectedBase + "get_score.php?&pid=" + pid, Config.URL_GET_SCORE);
            Assert.Equal(expectedBase + "ranking.php?&pid=" + pid, Config.URL_RANKING);
            foreach (string? url in new[] { MyConfig.URL_ACCESS_COUNTR, MyConfig.URL_MAKE_USERID, MyConfig.URL_COIN_USE, MyConfig.URL_FRIEND_RANDOMTEAMDATA })
            {
                Assert.StartsWith(expectedBase, url);
                Assert.EndsWith("&pid=" + pid, url);
            }
        }

        [Fact]
        public void WithoutAServerTheAddressesNameNoHost()
        {
            MyConfig.Init(null);
            Assert.StartsWith("counter.php?", MyConfig.URL_ACCESS_COUNTR);
        }

        /// <summary>
        /// Both -1 and 1 give English and only 0 gives Japanese here, so a negative language value
        /// does not fall back to Japanese.
        /// </summary>
        [Theory]
        [InlineData(-1, "&lh=en")]
        [InlineData(1, "&lh=en")]
        [InlineData(0, "&lh=ja")]
        public void TheShareLinkNamesTheLanguage(int language, string expected)
        {
            MyConfig.LANGUAGE = language;
            string url = MyConfig.Get_shareURL();
            Assert.Contains(expected + "&r=share", url);
            Assert.Contains("?gid=" + MyConfig.PID, url);
        }

        [Fact]
        public void TheMailLinkEncodesItsParts()
        {
            // The ampersand in the body must be escaped, or a mail program would read it as the
            // start of another field: 1&2 becomes 1, %26, 2.
            Assert.Equal("mailto:?subject=a%20b&body=1%262", AppPlugin.MailLink("a b", "1&2"));
        }
    }
}
