/*
 * Checks how request addresses are built, scrambled and read back, and how the service reacts to
 * replies. The address tests call the static MakeUrl under different settings and take the result
 * apart with ClearQuery, which undoes the "_1" parameter step by step, or with DecodeUrl. The
 * others send a TestService to a LocalServer and look at error codes, clock, version, counters and
 * push token registration. Config, ServiceSettings and the plugin statics are shared state, so the
 * tests that change them open a ServiceScope first, and the push test also puts its plugins back
 * in a finally block.
 */
using System;
using System.Linq;
using System.Text;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class RequestTests
    {
        private static string Pkg => VenmarPlugin.GetPackageName() ?? "";

        /// <summary>
        /// The name may come with or without its "&amp;" and "=". Letters become percent codes ("g"
        /// is %67), a space becomes "+", a hyphen stays as it is and a control character such as \b
        /// is dropped. An empty or null value yields no parameter at all.
        /// </summary>
        [Theory]
        [InlineData("mode", "get list", "&mode=%67%65%74+%6C%69%73%74")]
        [InlineData("&mode", "a&b=c", "&mode=%61%26%62%3D%63")]
        [InlineData("mode=", "x\b-y", "&mode=%78-%79")]
        [InlineData("&mode=", "", "")]
        [InlineData("mode", null, "")]
        public void MakeQuery_adds_one_encoded_parameter(string name, string? value, string expected)
        {
            Assert.Equal(expected, VenmarBase.MakeQuery(name, value));
        }

        /// <summary>The clear query hidden in "_1" of a built address.</summary>
        private static string ClearQuery(string url)
        {
            // "_1=" is three characters long, so Substring(3) leaves the value. First raises if
            // the address has no such parameter.
            string v = url.Split('?')[1].Split('&').First(p => p.StartsWith("_1=", StringComparison.Ordinal)).Substring(3);
            // The layers come off in the reverse order of building: URL encoding, then Base64,
            // then the scrambling.
            byte[] b = Base64.Decode(URLDecoder.Decode(v))!;
            // Works in place on b. The key is read at this moment, so it must still be the one the
            // address was built with.
            Encrypter.Decode(b, ServiceSettings.QueryKey);
            return Encoding.UTF8.GetString(b);
        }

        [Fact]
        public void Android_address_has_the_product_path_and_the_outer_parameters()
        {
            using ServiceScope scope = new ServiceScope();
            Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
            Config.PID = 12;
            string url = VenmarBase.MakeUrl(null, 147, "555", "https://h.example/", "data.php?mode=get", null);
            string[] parts = url.Split('?');
            // The application type gives the android segment and PID gives gm12.
            Assert.Equal("https://h.example/android/gm12/cgi/data.php", parts[0]);
            string[] outer = parts[1].Split('&');
            Assert.Equal(new[] { "_1", "_2", "hl", "log", "pkg" }, outer.Select(p => p.Split('=')[0]));
            // Without a service the value is 222; a service with a log level set gives 223 in the
            // body digest test.
            Assert.Equal("log=222", outer[3]);
            // The caller's own mode=get stays as written, while the added values are
            // percent-encoded: PID 12 becomes %31%32, version 147 becomes %31%34%37.
            Assert.Equal("mode=get&pid=%31%32&ver=%31%34%37&userid=%35%35%35" + VenmarBase.MakeQuery("pkg", Pkg), ClearQuery(url));
            // The "_2" digest covers the Base64 text after URL decoding, neither the clear query
            // nor the encoded form seen in the address.
            string b64 = URLDecoder.Decode(outer[0].Substring(3));
            Assert.Equal(MD5.GetValue(Encoding.UTF8.GetBytes(b64)), outer[1].Substring(3));
        }

        /// <summary>
        /// The three cases: a pid already in the query is kept and not added again; "&amp;"
        /// directly after the script name starts a query just like "?"; an empty user leaves userid
        /// out.
        /// </summary>
        [Theory]
        [InlineData("a.php?pid=9&x=1", "77", "pid=9&x=1&ver=%33&userid=%37%37")]
        [InlineData("a.php&x=1", "", "x=1&pid=%34&ver=%33")]
        [InlineData("a.php", "", "pid=%34&ver=%33")]
        public void Standard_parameters_are_added_when_missing(string cgi, string user, string clear)
        {
            using ServiceScope scope = new ServiceScope();
            Config.PID = 4;
            string url = VenmarBase.MakeUrl(null, 3, user, "https://h/", cgi, null);
            // No application type is set here, and the address has an empty segment where the
            // Android one has "android".
            Assert.StartsWith("https://h//gm4/cgi/a.php?_1=", url);
            Assert.Equal(clear + VenmarBase.MakeQuery("pkg", Pkg), ClearQuery(url));
        }

        [Fact]
        public void Full_addresses_and_product_paths_skip_the_host_and_the_hook()
        {
            using ServiceScope scope = new ServiceScope();
            HookService ks = new HookService();
            // An address with its own scheme keeps its own host and path; only the query is
            // rebuilt.
            string full = VenmarBase.MakeUrl(ks, 1, "", "https://h/", "https://other.example/x/y/s.php?a=1", null);
            Assert.StartsWith("https://other.example/x/y/s.php?_1=", full);
            // A path that already names a product gets the host in front but no second gm segment.
            // The double slash is the host's trailing one plus the path's leading one.
            string own = VenmarBase.MakeUrl(ks, 1, "", "https://h/", "/gm7/cgi/s.php", null);
            Assert.StartsWith("https://h//gm7/cgi/s.php?_1=", own);
            // Two addresses were built, but Proc_changeUrl ran for one of them only.
            Assert.Equal(1, ks.Hooked);
        }

        [Fact]
        public void Body_digest_is_of_the_body_itself_and_DecodeUrl_gives_the_clear_query()
        {
            using ServiceScope scope = new ServiceScope();
            Config.PID = 4;
            TestService s = new TestService();
            s.SetLogLevel("startUpSync", -1, -1, -1);
            byte[] body = { 1, 2, 3 };
            string url = VenmarBase.MakeUrl(s, 3, "8", "https://h/", "startUpSync.php?k=a b", body);
            // "_3" is the MD5 of the raw body bytes and appears only in the outer, readable part.
            Assert.Contains("&_3=" + MD5.GetValue(body) + "&", url);
            Assert.Contains("&log=223&", url);
            Assert.EndsWith("&sus=1", url);
            // DecodeUrl puts the clear query in place of "_1" and leaves out "_2", hl and log. The
            // package name can show up twice: the inner one is missing when the name is empty,
            // because MakeQuery then adds nothing, but the outer one is there even with no value.
            Assert.Equal("https://h//gm4/cgi/startUpSync.php?k=a b&pid=4&ver=3&userid=8" + (Pkg.Length > 0 ? "&pkg=" + Pkg : "")
                + "&_3=" + MD5.GetValue(body) + "&pkg=" + Pkg + "&sus=1", VenmarBase.DecodeUrl(url));
        }

        [Fact]
        public void Scramble_key_is_a_setting()
        {
            using ServiceScope scope = new ServiceScope();
            string a = VenmarBase.MakeUrl(null, 1, "", "https://h/", "a.php", null);
            // Must be decoded before the key changes below, since DecodeUrl uses the key currently
            // set.
            string clear = VenmarBase.DecodeUrl(a);
            ServiceSettings.QueryKey = new byte[] { 1, 2, 3 };
            string b = VenmarBase.MakeUrl(null, 1, "", "https://h/", "a.php", null);
            Assert.NotEqual(a, b);
            // A new key changes the scrambled text but not the query inside it.
            Assert.Equal(clear, VenmarBase.DecodeUrl(b));
            Assert.Contains("a.php?pid=0&ver=1", clear);
        }

        [Fact]
        public void List_text_encoder_round_trips_in_debug_builds()
        {
            using ServiceScope scope = new ServiceScope();
            // Outside debug mode the encoder gives empty text whatever the input.
            Assert.Equal("", VenmarBase.Encode("x"));
            Config.DEBUG = true;
            // The result is a comma-separated list of ints; the Japanese characters make sure the
            // round trip is not limited to ASCII.
            string list = VenmarBase.Encode("日本 text");
            Assert.Equal("日本 text", VenmarBase.Decode(list.Split(',').Select(int.Parse).ToArray()));
        }

        [Fact]
        public void A_thread_with_its_own_connection_keeps_its_errors_there()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => Answer.Text("NG\n7\nagent"));
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            // Until it is disposed, this thread uses a connection of its own, and errors are
            // stored there instead of in Http.
            using (s.ReadyConnection())
            {
                Assert.Throws<VenmarException>(() => s.HttpConnect(server.Base + "x.php", null, true));
                Assert.Equal(7, s.ErrorCodeOfThread());
            }
            // The failure inside the block left the shared error code untouched. The same request
            // outside the block sets it to 7.
            Assert.Equal(0, Http.GetErrorCode());
            Assert.Throws<VenmarException>(() => s.HttpConnect(server.Base + "x.php", null, true));
            Assert.Equal(7, Http.GetErrorCode());
        }

        [Fact]
        public void Time_and_version_requests_set_the_clock_and_the_latest_version()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => VenmarBase.DecodeUrl(r.Target).Contains("time.php", StringComparison.Ordinal)
                ? Answer.Ok("1600000000000") : Answer.Ok("151"));
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            s.ConnectTime();
            // The clock runs on from the server's time, so up to 100 seconds of test run are
            // allowed.
            Assert.InRange(ClockTime.GetTime(), 1600000000000L, 1600000100000L);
            s.ConnectVersion();
            Assert.Equal(151, s.GetLatestVersion());
        }

        [Fact]
        public void Failed_counter_sending_puts_the_counters_back()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => Answer.Text("NG\n100\ndb"));
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            s.LoggedIn(true);
            Assert.Throws<VenmarException>(() => s.ConnectAccessCounter());
            // Init had counted both boots. The failed sending returned them with their values
            // unchanged, so a later sending can still carry them.
            Assert.Equal(new[] { "first_boot+1", "boot+1" }, s.Common.ToArray().Select(c => c.ToString()));
        }

        private sealed class HookService : VenmarBase
        {
            public int Hooked;

            public override void Save() { }

            /// <summary>
            /// Counts the calls and hands the address back unchanged, so the built address can
            /// still be compared.
            /// </summary>
            public override string Proc_changeUrl(string url, string cgi)
            {
                Hooked++;
                return url;
            }
        }

        private sealed class TokenPlugin : IAndroidPlugin
        {
            /// <summary>
            /// Volatile, so a read on another thread sees the token the test set last.
            /// </summary>
            public volatile string? Token;

            public string? GetGCMRegistrationId() => Token;
        }

        private sealed class PushManager : NotifyManager
        {
        }

        [Fact]
        public void After_a_request_a_new_push_token_is_registered_once_and_a_failure_keeps_the_old_one()
        {
            using ServiceScope scope = new ServiceScope();
            // Both are read before anything is replaced, because the finally block needs them to
            // restore the shared state.
            NotifyManager? oldManager = NotifyManager.instance_;
            IAndroidPlugin oldPlugin = VenmarPlugin.Plugin;
            // Set to 1, this makes the handler refuse push registrations only. It is read and
            // written through Volatile because the handler may run on a server thread.
            int refuse = 0;
            using LocalServer server = new LocalServer(r =>
                VenmarBase.DecodeUrl(r.Target).Contains("notification.php", StringComparison.Ordinal) && Volatile.Read(ref refuse) == 1
                    ? Answer.Text("NG\n1\nno") : Answer.Ok(""));
            TokenPlugin plugin = new TokenPlugin();
            try
            {
                Config.APPLI_TYPE = Config.APPLITYPE_ANDROID;
                VenmarPlugin.Plugin = plugin;
                // The caches are cleared after the plugin is swapped, so that nothing remembered
                // from the earlier one is used.
                VenmarPlugin.ResetCaches();
                JavaPlugin.Reset();
                PluginBase.Bridge = new venmar.tests.Platform.FakeJavaBridge();
                new PushManager().SetPushEnable(true);
                TestService s = new TestService();
                s.Init(147, server.Base, server.Base, null, 0);
                s.Identity("42", "9", 1);
                s.LoggedIn(true);
                // Evaluates the recorded requests anew on each call, so it shows the registrations
                // up to that moment. friendid=9 comes from Identity below.
                string[] Registered() => server.Requests.Select(r => VenmarBase.DecodeUrl(r.Target))
                    .Where(u => u.Contains("notification.php?friendid=9&mode=regist&gcmid=", StringComparison.Ordinal)).ToArray();

                plugin.Token = "tok1";
                s.Connected(null, null, false);
                s.Connected(null, null, false);
                // Connected ran twice with the same token, yet only the first call registered it.
                Assert.Single(Registered());

                plugin.Token = "tok2";
                Volatile.Write(ref refuse, 1);
                s.Connected(null, null, false); // refused: no raise, the old token stays the registered one
                Volatile.Write(ref refuse, 0);
                s.Connected(null, null, false);
                string[] seen = Registered();
                // One registration of tok1, the refused one of tok2, and its repeat. Had the
                // refusal stored tok2 as registered, the third would be missing.
                Assert.Equal(3, seen.Length);
                Assert.Contains("gcmid=tok2", seen[2]);
            }
            finally
            {
                VenmarPlugin.Plugin = oldPlugin;
                VenmarPlugin.ResetCaches();
                JavaPlugin.Reset();
                PluginBase.Bridge = null;
                NotifyManager.instance_ = oldManager;
            }
        }
    }
}
