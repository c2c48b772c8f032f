/*
 * Exercises the base service from first start to restart: its binary system record, boot counters,
 * queued tasks, flag word, start sequence and login. Many tests write a record with one service
 * and read it with a second, or pass it to Init, so that writing and reading are checked against
 * each other. Init has to come before Start, and Reset leaves a mark in the preferences that the
 * next Init consumes. That mark and LastCoinTime are shared by all service objects, so the tests
 * that touch them run inside a ServiceScope. The login replies come from a LocalServer.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class ServiceBaseTests
    {
        private static string Decoded(SeenRequest r) => VenmarBase.DecodeUrl(r.Target);

        [Fact]
        public void Stand_by_service_is_the_same_do_nothing_object()
        {
            using ServiceScope scope = new ServiceScope();
            // With no service created, GetInstance gives one shared stand-by object, so callers
            // need no null check. Its Save does nothing and its user id reads as -1.
            VenmarBase a = VenmarBase.GetInstance();
            Assert.IsType<VenmarBase.VenmarDummy>(a);
            Assert.Same(a, VenmarBase.GetInstance());
            a.Save();
            Assert.Equal(-1, a.GetUserIdInt());
            Assert.Equal(0, a.GetLatestVersion());
        }

        [Fact]
        public void System_record_round_trip_keeps_ids_counters_tasks_and_the_low_flags()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            // A null record means a first start: the start count becomes 1 and the counters
            // first_boot and boot are each raised by one.
            s.Init(147, "", "", null, 0);
            s.Identity("1234", "99", 1);
            // One bit in the upper half and two in the lower. The system record keeps only the
            // lower 16 bits, so 5 is read back below.
            s.On(0x0001_0005);
            s.AccessCounter(VenmarBase.ACCESSCOUNT_USER, "win", -2, false);
            // A static call, yet the task ends up in the list of s. The last two arguments are the
            // task's count and day limits.
            VenmarBase.ConnectAsync("buy.php?id=3", new byte[] { 1, 2, 3 }, 3, 5);
            VenmarBase.ConnectAsync("log.php", null, -1, -1);
            VenmarBase.LastCoinTime = 777;
            // Tail is what TestService appends after the base record; the reader hands it back as
            // ReadTail.
            s.Tail = new byte[] { 9, 8 };
            byte[] record = s.Write();

            TestService t = new TestService();
            // Load only reads the record. Unlike Init it counts no boot, so the start count is
            // still 1.
            t.Load(record);
            Assert.Equal("1234", t.GetUserId());
            Assert.Equal(1234, t.GetUserIdInt());
            Assert.Equal("99", t.GetFriendId());
            Assert.Equal(1, t.GetAccountType());
            Assert.Equal(1, t.GetStartCount());
            Assert.Equal(5, t.Flags);
            Assert.Equal(new[] { "first_boot+1", "boot+1" }, t.Common.ToArray().Select(c => c.ToString()));
            Assert.Equal(new[] { "win-2" }, t.User.ToArray().Select(c => c.ToString()));
            VenmarBase.ConnectTask[] tasks = t.GetConnectTasks();
            Assert.Equal(2, tasks.Length);
            Assert.Equal(new byte[] { 1, 2, 3 }, tasks[0].send_);
            // A missing body stays null and does not turn into an empty array.
            Assert.Null(tasks[1].send_);
            Assert.Equal((3, 5, -1, -1), (tasks[0].countMax_, tasks[0].dayMax_, tasks[1].countMax_, tasks[1].dayMax_));
            Assert.Equal(s.GetConnectTasks()[0].url_, tasks[0].url_);
            Assert.Equal(new byte[] { 9, 8 }, t.ReadTail);
            Assert.Equal(777, VenmarBase.LastCoinTime);
        }

        [Fact]
        public void System_record_bytes_field_by_field()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            s.Init(147, "", "", null, 0);
            s.Identity("7", "", 1);
            s.On(0x0001_0005);
            // Two different low bytes, so the byte order can be seen in the record: it ends in 1,
            // 2.
            VenmarBase.LastCoinTime = 0x0102;
            // Numbers are big-endian and a string is a 4-byte length followed by its bytes. In
            // order: version 1, user id, friend id, account type, start count, a long that is 0
            // here, the lower flags, the coin mark, then a one-byte count of common counters with
            // a name and a long for each, the count of user counters, and a 4-byte task count.
            // Changing the layout breaks records already saved, so it needs a new version number.
            byte[] expected =
            {
                1,
                0, 0, 0, 1, (byte)'7',
                0, 0, 0, 0,
                1,
                0, 0, 0, 1,
                0, 0, 0, 0, 0, 0, 0, 0,
                0, 0, 0, 5,
                0, 0, 0, 0, 0, 0, 1, 2,
                2,
                0, 0, 0, 10, (byte)'f', (byte)'i', (byte)'r', (byte)'s', (byte)'t', (byte)'_', (byte)'b', (byte)'o', (byte)'o', (byte)'t',
                0, 0, 0, 0, 0, 0, 0, 1,
                0, 0, 0, 4, (byte)'b', (byte)'o', (byte)'o', (byte)'t',
                0, 0, 0, 0, 0, 0, 0, 1,
                0,
                0, 0, 0, 0,
            };
            Assert.Equal(expected, s.Write());
            // A service that was never initialised writes no bytes at all, not an empty record
            // with a version.
            Assert.Empty(new TestService().Write());
        }

        [Fact]
        public void Record_of_version_0_has_no_coin_mark()
        {
            using ServiceScope scope = new ServiceScope();
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            // Built by hand, because Write produces version 1. The layout is the same except that
            // no coin mark stands between the flags and the counters.
            StreamUtil.WriteByte(os, (sbyte)0);
            StreamUtil.WriteString(os, "5");
            // A null string is written in a form that reads back as empty text, as the friend id
            // shows below.
            StreamUtil.WriteString(os, (string?)null);
            StreamUtil.WriteByte(os, (sbyte)0);
            StreamUtil.WriteInt(os, 4);
            StreamUtil.WriteLong(os, 0L);
            StreamUtil.WriteInt(os, 3);
            StreamUtil.WriteByte(os, (sbyte)1);
            StreamUtil.WriteString(os, "boot");
            StreamUtil.WriteLong(os, 3L);
            StreamUtil.WriteByte(os, (sbyte)0);
            StreamUtil.WriteInt(os, 0);
            TestService t = new TestService();
            // Set beforehand to show that loading a version 0 record leaves the current mark
            // alone.
            VenmarBase.LastCoinTime = 42;
            t.Load(os.ToByteArray());
            Assert.Equal("5", t.GetUserId());
            Assert.Equal("", t.GetFriendId());
            Assert.Equal(4, t.GetStartCount());
            Assert.Equal("boot+3", t.Common.Get(0).ToString());
            Assert.Equal(42, VenmarBase.LastCoinTime);
        }

        [Fact]
        public void Damaged_records_raise_the_end_of_data_error_without_large_allocations()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            s.Init(147, "", "", null, 0);
            byte[] good = s.Write();
            // Tries each shortened form of the record from 1 byte up to one byte less than whole,
            // so a cut inside any field has to end in the same exception type.
            for (int cut = 1; cut < good.Length; cut++)
            {
                Assert.ThrowsAny<EndOfStreamException>(() => new TestService().Load(good.Take(cut).ToArray()));
            }
            // a task count far beyond the bytes left
            byte[] many = (byte[])good.Clone();
            // With no tail and no tasks, the last four bytes are the task count.
            int at = many.Length - 4;
            // 0x7FFFFFFF is 2147483647 tasks. The reader must run out of data and not reserve room
            // for that many first.
            many[at] = 0x7F; many[at + 1] = 0xFF; many[at + 2] = 0xFF; many[at + 3] = 0xFF;
            Assert.ThrowsAny<EndOfStreamException>(() => new TestService().Load(many));
        }

        [Fact]
        public void After_a_record_that_fails_forgetting_it_starts_the_service_as_a_first_start()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            s.Init(147, "", "", null, 0);
            s.Identity("1234", "99", 1);
            s.On(0x0005);
            VenmarBase.ConnectAsync("buy.php?id=3", null, -1, -1);
            VenmarBase.LastCoinTime = 777;
            // the record whole up to its tail, a block longer than what is left
            s.Tail = new byte[] { 0x7F, 0, 0, 0, 9, 8 };
            byte[] record = s.Write();

            TestService t = new TestService { TailIsBlock = true };
            // The base part is read before the tail fails. The service therefore already holds the
            // old user id, although it does not count as initialised.
            Assert.ThrowsAny<EndOfStreamException>(() => t.Init(147, "", "", record, 0));
            Assert.False(t.IsInit());
            Assert.Equal("1234", t.GetUserId());
            // Forgetting is refused on a service that is initialised; it is meant for the state
            // after a failed Init.
            Assert.Throws<InvalidOperationException>(() => s.ForgetRecord());

            // Without this step the values read before the failure would still be in the object
            // when Init runs again.
            t.ForgetRecord();
            t.Init(147, "", "", null, 0);
            Assert.Equal(("", "", -1, 1, 0), (t.GetUserId(), t.GetFriendId(), t.GetAccountType(), t.GetStartCount(), t.Flags));
            Assert.Equal(new[] { "first_boot+1", "boot+1" }, t.Common.ToArray().Select(c => c.ToString()));
            Assert.Empty(t.GetConnectTasks());
            // The coin mark is static, but it is cleared together with the fields of the object.
            Assert.Equal(0, VenmarBase.LastCoinTime);
        }

        [Fact]
        public void More_than_127_counters_are_written_as_127()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            s.Init(147, "", "", null, 0);
            // 200 different names give 200 counters. The record stores their number in one signed
            // byte, whose largest value is 127, so the rest are left out.
            for (int i = 0; i < 200; i++) s.AccessCounter(VenmarBase.ACCESSCOUNT_USER, "c" + i, 1, false);
            TestService t = new TestService();
            t.Load(s.Write());
            Assert.Equal(127, t.User.Size());
        }

        [Fact]
        public void Init_counts_boots_and_a_reset_mark_drops_the_record()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            s.Init(147, "", "", null, 0);
            s.Identity("77", "1", 1);
            byte[] record = s.Write();

            TestService again = new TestService();
            // Init with a record counts another boot: the start count and boot go from 1 to 2,
            // while first_boot stays at 1.
            again.Init(147, "", "", record, 0);
            Assert.Equal(2, again.GetStartCount());
            Assert.Equal("boot+2", again.Common.ToArray().First(c => c.name_ == "boot").ToString());
            Assert.Equal("first_boot+1", again.Common.ToArray().First(c => c.name_ == "first_boot").ToString());
            Assert.True(again.Saves > 0);

            // Reset sets a mark in the preferences, which outlives this service object.
            again.Reset();
            Assert.Equal(1, PlayerPrefs.GetInt(VenmarBase.PREF_RESET, 0));
            TestService fresh = new TestService();
            // The record is valid and belongs to user 77, but the mark makes Init ignore it and
            // begin as a first start.
            fresh.Init(147, "", "", record, 0);
            Assert.Equal(-1, fresh.GetAccountType());
            Assert.Equal("", fresh.GetUserId());
            Assert.Equal(1, fresh.GetStartCount());
            // Init removes the mark once used; otherwise each later start would lose its record
            // too.
            Assert.False(PlayerPrefs.HasKey(VenmarBase.PREF_RESET));
        }

        /// <summary>
        /// Zero and positive values get a "+", negative ones have just their own minus sign. The
        /// counter request uses the same form.
        /// </summary>
        [Theory]
        [InlineData(3, "boot+3")]
        [InlineData(0, "boot+0")]
        [InlineData(-2, "boot-2")]
        public void Counter_text_form(long value, string text)
        {
            Assert.Equal(text, new VenmarBase.AccessCount("boot", value).ToString());
        }

        [Fact]
        public void Host_gets_https_and_a_trailing_slash()
        {
            // Only a host without a scheme gets https; an explicit http is kept, and empty text
            // stays empty so that it still means no host.
            Assert.Equal("https://api.example.org/", VenmarBase.NormaliseHost("api.example.org"));
            Assert.Equal("http://127.0.0.1:9/", VenmarBase.NormaliseHost("http://127.0.0.1:9"));
            Assert.Equal("", VenmarBase.NormaliseHost(""));
        }

        /// <summary>
        /// Covers an IPv4 address with and without a scheme, a bracketed IPv6 address with port and
        /// path, a name matching the pattern, an ordinary name, and no host.
        /// </summary>
        [Theory]
        [InlineData("https://203.0.113.7/", true)]
        [InlineData("http://[2001:db8::1]:8080/x/", true)]
        [InlineData("192.0.2.1:80", true)]
        [InlineData("https://vs123.host.example/", true)]
        [InlineData("https://api.example.org/", false)]
        [InlineData("", false)]
        public void Numeric_and_virtual_server_hosts_are_flagged_as_blocked_abroad(string host, bool flagged)
        {
            using ServiceScope scope = new ServiceScope();
            ServiceSettings.Apply("VIRTUAL_HOSTS", @"^vs[0-9]+\.host\.example$");
            Assert.Equal(flagged, VenmarBase.IsHostBlockedAbroad(host));
            // A single "(" is not a valid regular expression. The check has to answer false for an
            // ordinary host and not raise.
            ServiceSettings.Apply("VIRTUAL_HOSTS", "(");
            Assert.False(VenmarBase.IsHostBlockedAbroad("https://api.example.org/"));
        }

        private sealed class OfferWallApp : IApplication, ITapjoy
        {
            public int Balances;

            public void CallBalance() => Balances++;
        }

        [Fact]
        public void Game_part_of_the_flag_word_travels_in_the_game_save()
        {
            using ServiceScope scope = new ServiceScope();
            // The app is not passed to the service, which still reaches it, so it has to exist
            // before the game calls below.
            OfferWallApp app = new OfferWallApp();
            TestService s = new TestService();
            // The upper half (3) belongs to the game, the lower half (1) to the system.
            s.On(0x0003_0001);
            byte[] game = s.WriteGame();
            // A new game clears the upper half only: 0x00030001 becomes 1.
            s.NewGame(false);
            Assert.Equal(1, s.Flags);
            s.Off(1);
            s.On(2);
            s.LoadGame(game);
            // The upper half comes from the save and the lower one from the service as it is now.
            // The 1 that was set when the game was saved does not return.
            Assert.Equal(0x0003_0002, s.Flags);
            Assert.True(s.IsGamePlaying());
            // a new game and a loaded one each ask the offer wall for its balance
            Assert.Equal(2, app.Balances);
        }

        [Fact]
        public void Restart_starts_again_from_an_empty_record_under_the_given_user()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            // Before Init there is nothing to start again, so Restart only leaves the reset mark
            // for the next Init.
            s.Restart("9");
            Assert.False(s.IsInit());
            Assert.Equal(1, PlayerPrefs.GetInt(VenmarBase.PREF_RESET, 0));

            s.Init(147, "", "", null, 0);
            s.Identity("77", "5", 1);
            s.On(0x0001_0004);
            s.SetNetUserId("n1");
            s.Start();
            Assert.Equal(new[] { "start" }, s.Started);
            // On a running service Restart does the whole round, Init and Start included, which is
            // why the start hook is recorded a second time.
            s.Restart("55");
            Assert.True(s.IsInit());
            Assert.True(s.IsStart());
            Assert.Equal(new[] { "start", "start" }, s.Started);
            Assert.Equal("55", s.GetUserId());
            // Friend id, net user id and both halves of the flag word are gone; only the user id
            // passed to Restart is set.
            Assert.Equal(("", "", 0), (s.GetFriendId(), s.GetNetUserId(), s.Flags));
            Assert.Equal(-1, s.GetAccountType());
            // the new Init took the reset mark and cleared it
            Assert.False(PlayerPrefs.HasKey(VenmarBase.PREF_RESET));
        }

        /// <summary>
        /// A service whose added start step fails on its first run. Ran records the steps that
        /// finished, in order.
        /// </summary>
        private sealed class StepService : VenmarBase
        {
            public int Fails = 1;
            public readonly System.Collections.Generic.List<string> Ran = new System.Collections.Generic.List<string>();

            public override void Save() { }

            public override void SaveAll() { }

            /// <summary>
            /// The 6 is the weight of this step in the progress sum checked below.
            /// </summary>
            protected override void OnInit() => AddStartProcess("sync", 4, 6);

            protected override void OnStart() => Ran.Add("start");

            protected override void OnStart(string processName)
            {
                // Fails is compared before it is lowered: 1 raises and leaves 0, so the second
                // call goes through.
                if (Fails-- > 0) throw new InvalidOperationException("not yet");
                Ran.Add(processName);
            }
        }

        [Fact]
        public void A_failed_start_step_is_where_the_next_start_resumes()
        {
            using ServiceScope scope = new ServiceScope();
            StepService s = new StepService();
            s.Init(147, "", "", null, 0);
            Assert.Throws<InvalidOperationException>(() => s.Start());
            Assert.False(s.IsStart());
            // The plain start hook had finished before the sync step raised.
            Assert.Equal(new[] { "start" }, s.Ran);
            // login 2 + applist 1 + start 1 done of 2 + 1 + 1 + 6 + 1 weights
            Assert.Equal(100 * 4 / 11, s.GetStartProgress());
            s.Start();
            Assert.True(s.IsStart());
            // The second Start goes on at sync. A repeated "start" here would mean that finished
            // steps run twice.
            Assert.Equal(new[] { "start", "sync" }, s.Ran);
            Assert.Equal(100, s.GetStartProgress());
        }

        [Fact]
        public void Start_progress_weights_the_processes()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            // Start on a service without Init is refused with an exception.
            Assert.Throws<InvalidOperationException>(() => s.Start());
            s.Init(147, "", "", null, 0);
            // Feeds in a system value above 100 and later a lower one, with the start hook's own
            // progress in between.
            s.SetSystemStartProgress(150);
            s.SetOnStartProgress(20);
            s.SetSystemStartProgress(10);
            Assert.Equal(60, s.GetStartProgress());
        }

        [Fact]
        public void Login_takes_the_reply_lines_and_sends_the_counters_after()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r =>
            {
                string d = Decoded(r);
                // The lines in order: latest version, server time in milliseconds, user id, friend
                // id, package id, a line not checked here, and a comma-separated argument list.
                if (d.Contains("login.php", StringComparison.Ordinal)) return Answer.Ok("150\n1700000000000\n321\n654\n7\nx\n12,0x1F,zz");
                return Answer.Ok("");
            });
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            // Start does the login by itself; the test never calls ConnectLogin.
            s.Start();
            Assert.True(s.IsLogin());
            Assert.True(s.IsStart());
            Assert.Equal(new[] { "start" }, s.Started);
            Assert.Equal("321", s.GetUserId());
            Assert.Equal("654", s.GetFriendId());
            Assert.Equal(7, s.GetPackageId());
            Assert.Equal(150, s.GetLatestVersion());
            Assert.Equal(1, s.GetAccountType());
            // Arguments are read as decimal or as hex with 0x, so 0x1F is 31; text that is no
            // number, such as zz, gives 0.
            Assert.Equal(new[] { 12, 31, 0 }, new[] { s.GetArgumentInt(0), s.GetArgumentInt(1), s.GetArgumentInt(2) });
            Assert.InRange(ClockTime.GetTime(), 1700000000000L, 1700000100000L);
            string[] seen = server.Requests.Select(Decoded).ToArray();
            Assert.Contains(seen, u => u.Contains("/cgi/counter.php?values=first_boot+1,boot+1&pid=", StringComparison.Ordinal));
            // A successful sending empties the common counters, so the same boots are not reported
            // twice.
            Assert.True(s.Common.IsEmpty());
            Assert.Equal(100, s.GetStartProgress());
        }

        [Fact]
        public void Failed_login_is_tolerated_at_low_level_and_raised_at_high_level()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => Answer.Text("NG\n1\nrefused"));
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            // With false as first argument the refusal becomes a false result, and its code 1 can
            // be read from Http afterwards. With true the same reply raises.
            Assert.False(s.ConnectLogin(false, false));
            Assert.False(s.IsLogin());
            Assert.Equal(1, Http.GetErrorCode());
            Assert.Throws<VenmarException>(() => s.ConnectLogin(true, false));
        }

        [Fact]
        public void Without_a_host_the_login_fails_as_not_permitted_without_traffic()
        {
            using ServiceScope scope = new ServiceScope();
            int asked = 0;
            // Would agree to every retry and counts how often it is asked. The count of 0 below
            // shows that a missing host is not treated as a connection failure worth retrying.
            HttpObject.RetryQuestion = (a, b, c) => { asked++; return true; };
            TestService s = new TestService();
            s.Init(147, "", "", null, 0);
            Assert.False(s.ConnectLogin(false, true));
            Assert.Equal(Http.HTTP_NOT_PERMITTED, Http.GetErrorCode());
            Assert.Equal(0, asked);
            // The static Connect has no false result to give here, so the missing host surfaces as
            // an IOException or a subclass of it.
            Assert.ThrowsAny<IOException>(() => VenmarBase.Connect("anything.php"));
        }
    }
}
