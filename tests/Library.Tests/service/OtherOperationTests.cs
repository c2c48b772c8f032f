/*
 * Covers the service operations beside the main game traffic: the packed data form, migration,
 * gifts, account operations, offline mode, login arguments and language packs. Tests that need a
 * server call Rig, which joins a LocalServer to a logged-in TestService, and then compare the
 * results with the replies given or with the requests recorded. Offline mode and the system
 * browser are static, so the tests that change them put them back in a finally block.
 */
using System;
using System.Linq;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class OtherOperationTests
    {
        [Fact]
        public void Zip_form_only_when_smaller_and_plain_data_passes_through()
        {
            byte[] repeated = Enumerable.Repeat((byte)'a', 500).ToArray();
            byte[] packed = VenmarBase.Compress(repeated, true)!;
            // The packed form starts with the three letters "ZIP", by which Expand tells it from
            // plain data.
            Assert.Equal("ZIP", Encoding.ASCII.GetString(packed, 0, 3));
            Assert.True(packed.Length < repeated.Length);
            Assert.Equal(repeated, VenmarBase.Expand(packed));

            byte[] noise = new byte[64];
            new Random(3).NextBytes(noise);
            // Random bytes do not get smaller, so the very same array comes back, not a copy. It
            // carries no mark, so Expand passes it through as well.
            Assert.Same(noise, VenmarBase.Compress(noise, true));
            Assert.Same(noise, VenmarBase.Expand(noise));
            // The mark with nothing behind it is no packed data and is returned unchanged.
            byte[] zip = Encoding.ASCII.GetBytes("ZIP");
            Assert.Same(zip, VenmarBase.Expand(zip));
            Assert.Null(VenmarBase.Expand(null));
            Assert.Empty(VenmarBase.Compress(Array.Empty<byte>(), true)!);
        }

        /// <summary>
        /// The reply function receives the decoded request target, since the raw one may not show
        /// the script name. The caller owns the server returned and must dispose it.
        /// </summary>
        private static (TestService, LocalServer) Rig(Func<string, string> reply)
        {
            LocalServer server = new LocalServer(r => Answer.Ok(reply(VenmarBase.DecodeUrl(r.Target))));
            TestService s = new TestService();
            // Both server addresses are the local one, so no request of this service leaves the
            // machine.
            s.Init(147, server.Base, server.Base, null, 0);
            s.Identity("42", "9", 1);
            s.LoggedIn(true);
            return (s, server);
        }

        /// <summary>
        /// Zero, negative numbers and text that is no number all give -1, so a caller has just one
        /// failure value to test for.
        /// </summary>
        [Theory]
        [InlineData("0", -1L)]
        [InlineData("-5", -1L)]
        [InlineData("abc", -1L)]
        [InlineData("42", 42L)]
        public void Migration_check_reads_a_positive_number_or_minus_one(string reply, long expected)
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(d => reply);
            using (server) Assert.Equal(expected, s.ConnectMigrationCheck("pw", 3));
        }

        [Fact]
        public void Gift_lines_drop_empty_ones_and_number_replies_must_be_numbers()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(d => d.Contains("gift.php", StringComparison.Ordinal) ? "A\n\n B \n" : "x");
            using (server)
            {
                // The reply splits into "A", "", " B " and ""; the empty ones are dropped and the
                // blanks around B are trimmed.
                Assert.Equal(new[] { "A", "B" }, s.ConnectGift("code"));
                // Every script other than gift.php answers "x" here. Unlike the migration check,
                // this call raises an exception for it and does not turn it into -1.
                Assert.ThrowsAny<FormatException>(() => s.ConnectMigrationState("pw"));
            }
        }

        [Fact]
        public void Account_operation_posts_the_user_id_and_the_extra_text()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(d => "");
            using (server)
            {
                Assert.True(s.ConnectUser("delete", "why"));
                // Looked up by script name, so the test does not depend on whether other requests
                // came before.
                SeenRequest r = server.Requests.First(q => VenmarBase.DecodeUrl(q.Target).Contains("user_operation.php", StringComparison.Ordinal));
                // User id 42 as four bytes, high byte first, then the length 3 and the letters of
                // "why": 4 + 4 + 3 = 11 bytes. Whatever follows them is not compared.
                Assert.Equal(new byte[] { 0, 0, 0, 42, 0, 0, 0, 3, (byte)'w', (byte)'h', (byte)'y' }, r.Body.Take(11).ToArray());
                // Without a user id the operation reports false.
                s.Identity("", "", 1);
                Assert.False(s.ConnectUser("delete", null));
            }
        }

        [Fact]
        public void Offline_mode_answers_without_requests()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(d => "1");
            using (server)
            {
                try
                {
                    // The service is logged in and its server works, so the fixed answers below
                    // and Served staying 0 come from this switch alone.
                    VenmarBase.SetOfflineMode(true);
                    Assert.False(VenmarBase.IsUpdateAppList);
                    Assert.True(s.ConnectUser("x", null));
                    Assert.Empty(s.ConnectGift("a"));
                    Assert.Null(s.ConnectMigrationRead("a"));
                    Assert.Equal(-1, s.ConnectMigrationState("a"));
                    Assert.Null(s.CgiLogin("1", "JP", "p", "0", null));
                    Assert.Equal("100", s.CgiVersion());
                    Assert.Equal(0, server.Served);
                }
                finally
                {
                    // The switch is static and would outlive this test, so it is reset even when a
                    // check fails.
                    VenmarBase.SetOfflineMode(false);
                }
            }
        }

        [Fact]
        public void Login_arguments_outside_the_list_are_empty()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            // The list is empty, so 0 is already outside it. Text arguments then give "" and
            // numbers 0, with no exception for either index.
            Assert.Equal("", s.GetArgument(-1));
            Assert.Equal("", s.GetArgument(0));
            Assert.Equal(0, s.GetArgumentInt(5));
            Assert.Equal(0, s.GetArgumentsNum());
        }

        /// <summary>
        /// Records the addresses and reports success, so no real browser window opens during the
        /// tests.
        /// </summary>
        private sealed class Browser : ISystemBrowser
        {
            public readonly System.Collections.Generic.List<string> Opened = new System.Collections.Generic.List<string>();
            public bool Open(string url) { Opened.Add(url); return true; }
        }

        [Theory]
        [InlineData("", "my pack.csv", null, null)]
        [InlineData("packs.example", "my pack.csv", null, "https://packs.example/com/cgi/langpack.php?file=mypack.csv")]
        [InlineData("https://packs.example/", "a\u3000b(org).csv", "a b(cpy).csv", "https://packs.example/com/cgi/langpack.php?file=ab(org).csv&file2=ab(cpy).csv")]
        public void The_language_pack_page_opens_where_the_pack_requests_go(string common, string file, string? copy, string? page)
        {
            using ServiceScope scope = new ServiceScope();
            // The host is static, so the one in place is kept here and restored in the finally
            // block.
            ISystemBrowser? host = SystemBrowser.Host;
            Browser browser = new Browser();
            SystemBrowser.Host = browser;
            try
            {
                TestService s = new TestService();
                s.COMMON_SERVER = common;
                s.ConnectLangPackWeb(file, copy);
                // Only the part before "&_lh=" is compared. An address without that parameter
                // would make Substring throw, so its presence is checked as well.
                Assert.Equal(page == null ? Array.Empty<string>() : new[] { page }, browser.Opened.Select(u => u.Substring(0, u.IndexOf("&_lh=", StringComparison.Ordinal))));
            }
            finally
            {
                SystemBrowser.Host = host;
            }
        }

        [Fact]
        public void Language_pack_requests_need_a_common_server()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(d => "1");
            using (server)
            {
                // Rig leaves the common server unset, so the call fails although the service's
                // other addresses work. Once COMMON_SERVER is set, the same call succeeds.
                Assert.ThrowsAny<System.IO.IOException>(() => s.ConnectLangPackCheck("f", 1, 2));
                s.COMMON_SERVER = server.Base;
                Assert.True(s.ConnectLangPackCheck("f", 1, 2));
                Assert.Contains(server.Requests, r => VenmarBase.DecodeUrl(r.Target).StartsWith("/com/cgi/langpack.php?mode=", StringComparison.Ordinal));
            }
        }
    }
}
