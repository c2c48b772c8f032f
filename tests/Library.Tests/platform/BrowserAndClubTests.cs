/*
 * Checks which addresses may reach the system browser and how the club launcher and web tab behave
 * on a desktop. Addresses pass through SystemBrowser, which validates them and hands the accepted
 * ones to its static Host: either the recording Browser or a DesktopBrowser with a fake process
 * starter, so no real browser is started. PlatformScope collects the log lines that refusals and
 * failures leave behind. The Launcher tests check the bytes sent for a chat or ranking, and when
 * opening saves the service data.
 */
using System;
using System.Collections.Generic;
using System.ComponentModel;
using System.Diagnostics;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    /// <summary>
    /// xUnit doesn't run tests of one collection in parallel. These tests change static state such
    /// as SystemBrowser.Host and Config, so running beside another test that uses it could break
    /// both.
    /// </summary>
    [Collection("AppState")]
    public class BrowserAndClubTests
    {
        /// <summary>
        /// Records each address and reports success, so a test can tell a refused address from one
        /// that was passed on.
        /// </summary>
        private sealed class Browser : ISystemBrowser
        {
            public readonly List<string> Opened = new List<string>();
            public bool Open(string url) { Opened.Add(url); return true; }
        }

        /// <summary>
        /// Supplies a fixed country, global flag and score lists through the base class's field and
        /// overrides, so the tests need no running game.
        /// </summary>
        private sealed class Launcher : LobiManager
        {
            private readonly long[][]? scores_;
            private readonly bool global_;

            public Launcher(string country, bool global, long[][]? scores = null)
            {
                country_ = country;
                global_ = global;
                scores_ = scores;
            }

            public override long[][]? GetScoreList() => scores_;
            public override bool IsGlobal() => global_;
        }

        /// <summary>
        /// Counts the saves. The test only constructs it and never passes it on, so construction
        /// makes it the current VenmarBase, which ClearInstance later removes.
        /// </summary>
        private sealed class Service : VenmarBase
        {
            public int SavedAll;
            public override void SaveAll() => SavedAll++;
        }

        [Theory]
        [InlineData("http://example.com", true)]
        [InlineData("https://example.com/a?b=c#d", true)]
        [InlineData("HTTPS://EXAMPLE.COM", true)]
        [InlineData("  https://example.com  ", true)]
        [InlineData("http://", false)]
        [InlineData("file:///etc/passwd", false)]
        [InlineData("javascript:alert(1)", false)]
        [InlineData("market://details?id=com.venmar.club", false)]
        [InlineData("android/venmarclub/guide.html", false)]
        [InlineData("/etc/passwd", false)]
        [InlineData("", false)]
        [InlineData(null, false)]
        public void OnlyWebAddressesLeaveTheProgram(string? url, bool allowed)
        {
            using var scope = new PlatformScope();
            var browser = new Browser();
            SystemBrowser.Host = browser;
            Assert.Equal(allowed, SystemBrowser.IsAllowed(url));
            Assert.Equal(allowed, SystemBrowser.Open(url));
            Assert.Equal(allowed ? 1 : 0, browser.Opened.Count);
            // Exactly one line is expected although IsAllowed and Open both judged the address:
            // only Open logs. A null url leaves nothing between the quotes.
            if (!allowed) Assert.Equal(new[] { "SystemBrowser: refused \"" + url + "\"" }, scope.LogLines);
        }

        [Theory]
        [InlineData(DesktopBrowser.Desktop.Linux, "xdg-open")]
        [InlineData(DesktopBrowser.Desktop.MacOS, "open")]
        [InlineData(DesktopBrowser.Desktop.Windows, null)]
        public void DesktopBrowser_PassesTheAddressAsOneArgument_NeverThroughAShell(DesktopBrowser.Desktop desktop, string? opener)
        {
            using var scope = new PlatformScope();
            var started = new List<ProcessStartInfo>();
            // The starter returns null, and Open still counts that as success; just an exception
            // from it means failure.
            SystemBrowser.Host = new DesktopBrowser(desktop, info => { started.Add(info); return null; });

            Assert.True(SystemBrowser.Open(" https://example.com/a b;rm -rf ~&x=$(id)|y "));

            // The outer blanks are trimmed, inner ones become %20 and | becomes %7C, while ; & $
            // and the brackets stay. They do no harm as long as the address remains a single
            // argument that no shell parses.
            const string address = "https://example.com/a%20b;rm%20-rf%20~&x=$(id)%7Cy";
            ProcessStartInfo p = Assert.Single(started);
            if (opener == null)
            {
                // Windows: the address itself goes to the shell's association, with no arguments at all.
                Assert.Equal(address, p.FileName);
                Assert.True(p.UseShellExecute);
                Assert.Empty(p.ArgumentList);
            }
            else
            {
                Assert.Equal(opener, p.FileName);
                Assert.False(p.UseShellExecute);
                // ArgumentList hands over the address as one argument without splitting it. A
                // command string in Arguments would be split by quoting rules.
                Assert.Equal(new[] { address }, p.ArgumentList);
            }
            // Holds for all three desktops; .NET also refuses to start a process that has both
            // Arguments and ArgumentList filled.
            Assert.Equal("", p.Arguments);
        }

        [Fact]
        public void DesktopBrowser_RefusesOtherAddresses_AndLogsAMissingOpener()
        {
            using var scope = new PlatformScope();
            int starts = 0;
            var refusing = new DesktopBrowser(DesktopBrowser.Desktop.Linux, info => { starts++; return null; });
            SystemBrowser.Host = refusing;
            Assert.False(SystemBrowser.Open("file:///etc/passwd"));
            // Called directly, it checks the address too.
            Assert.Throws<ArgumentException>(() => refusing.Open("-e /bin/sh"));
            Assert.Equal(0, starts);

            // Win32Exception is what Process.Start throws when the program can't be found.
            // SystemBrowser turns it into false and a log line that names the opener.
            var missing = new DesktopBrowser(DesktopBrowser.Desktop.Linux, info => throw new Win32Exception(2));
            SystemBrowser.Host = missing;
            Assert.False(SystemBrowser.Open("https://example.com"));
            Assert.Contains(scope.LogLines, l => l.Contains("SystemBrowser: xdg-open could not be started", StringComparison.Ordinal));
        }

        /// <summary>
        /// Follows the tab through its states: LoadUrl throws before Create, Create fails without a
        /// Host, and Dispose leads back to the state in which LoadUrl throws. Visible is true even
        /// before a tab exists, so it can't be used to tell whether LoadUrl may be called.
        /// </summary>
        [Fact]
        public void Tab_OpensPagesOnlyAfterASuccessfulCreate()
        {
            using var scope = new PlatformScope();
            Assert.True(WebBoxPlugin.Visible());
            Assert.Throws<InvalidOperationException>(() => WebBoxPlugin.LoadUrl("https://example.com"));

            SystemBrowser.Host = null;
            Assert.False(WebBoxPlugin.Create());

            var browser = new Browser();
            SystemBrowser.Host = browser;
            Assert.True(WebBoxPlugin.Create());
            WebBoxPlugin.LoadUrl("https://example.com/news");
            // With a tab present, a refused address raises no exception; it just never reaches the
            // browser.
            WebBoxPlugin.LoadUrl("file:///home/player/.ssh/id_rsa");
            Assert.Equal(new[] { "https://example.com/news" }, browser.Opened);

            WebBoxPlugin.Dispose();
            Assert.Throws<InvalidOperationException>(() => WebBoxPlugin.LoadUrl("https://example.com"));
        }

        [Fact]
        public void InTheEditor_NoTabIsMade_AndTheOldViewNeverOpens()
        {
            using var scope = new PlatformScope();
            SystemBrowser.Host = new Browser();
            // The editor flag alone makes Create fail, since a working browser is already set as
            // Host.
            Config.HOSTREL_EDITOR = true;
            Assert.False(WebBoxPlugin.Create());
            Assert.False(WebBoxPluginOld.Create());
            Assert.False(WebBoxPluginOld.Visible());
        }

        [Fact]
        public void SendData_OfAChatIsTheProductAndTheNumber()
        {
            using var scope = new PlatformScope();
            // Four different bytes make the byte order visible: the product number comes first as
            // an int, then the chat number as an eight-byte long, both high byte first.
            Config.PID = 0x01020304;
            byte[] data = new Launcher("JP", false).WriteSendData(LobiManager.TYPE_CHAT, 5);
            Assert.Equal(12, data.Length);
            Assert.Equal(new byte[] { 1, 2, 3, 4 }, data[..4]);
            Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 0, 5 }, data[4..12]);
        }

        [Fact]
        public void SendData_OfARankingCarriesEveryScoreList()
        {
            var launcher = new Launcher("JP", false, new[] { new long[] { 1, 2, -1 }, new long[0] });
            byte[] data = launcher.WriteSendData(LobiManager.TYPE_RANKING, 5);
            // 12 bytes of header, 4 for the number of lists, 4 + 3 * 8 for the first list and 4
            // for the empty one give 48.
            Assert.Equal(12 + 4 + (4 + 24) + 4, data.Length);
            // Two lists, then three scores in the first. Its values start at 20, so 28 holds the
            // second score and 36 the third, where -1 is eight bytes of 0xFF. The empty list at 44
            // is just its count.
            Assert.Equal(new byte[] { 0, 0, 0, 2, 0, 0, 0, 3 }, data[12..20]);
            Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 0, 2 }, data[28..36]);
            Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }, data[36..44]);
            Assert.Equal(new byte[] { 0, 0, 0, 0 }, data[44..48]);
            // Without score lists the count is still written, so the data is 12 + 4 bytes and not
            // the bare chat header.
            Assert.Equal(16, new Launcher("JP", false, null).WriteSendData(LobiManager.TYPE_RANKING, 5).Length);
        }

        /// <summary>
        /// A country other than JP needs the global flag, otherwise Open stops before saving. No
        /// address is opened in any of the three cases, so the save is the sign that Open went
        /// ahead.
        /// </summary>
        [Theory]
        [InlineData("US", false, 0)]
        [InlineData("US", true, 1)]
        [InlineData("JP", false, 1)]
        public void Open_OutsideJapanNeedsAGlobalGame_AndOnlyThenSavesTheServiceData(string country, bool global, int saves)
        {
            using var scope = new PlatformScope();
            var service = new Service();
            try
            {
                var browser = new Browser();
                SystemBrowser.Host = browser;
                new Launcher(country, global).Open(LobiManager.TYPE_CHAT, 1);
                Assert.Equal(saves, service.SavedAll);
                Assert.Empty(browser.Opened);
            }
            finally
            {
                // The instance is static and would otherwise stay in place for later tests.
                VenmarBase.ClearInstance();
            }
        }

        [Fact]
        public void TheClubAppIsNotOnTheDesktop()
        {
            using var scope = new PlatformScope();
            Assert.False(VenmarClub.FinishActivity());
            Assert.Equal(VenmarClub.PACKAGE_NAME + ".LobiMain", VenmarClub.LOBI_CLASS_NAME);
            // The club's own site address isn't a web address that SystemBrowser accepts, so it
            // can't be opened through it.
            Assert.False(SystemBrowser.IsAllowed(VenmarClub.SITE_URL));
        }
    }
}
