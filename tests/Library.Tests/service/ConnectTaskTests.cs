using System;
using System.Linq;
using System.Text;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class ConnectTaskTests
    {
        private const long DAY = 86400000L;

        private static (TestService, LocalServer) Started(Func<SeenRequest, Answer> handler)
        {
            LocalServer server = new LocalServer(handler);
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            s.Identity("42", "1", 1);
            s.LoggedIn(true);
            return (s, server);
        }

        private static string Script(SeenRequest r)
        {
            string d = VenmarBase.DecodeUrl(r.Target);
            int q = d.IndexOf('?');
            string path = q < 0 ? d : d.Substring(0, q);
            return path.Substring(path.LastIndexOf('/') + 1);
        }

        [Fact]
        public void Limits_are_held_at_100_and_minus_one_stays()
        {
            using ServiceScope scope = new ServiceScope();
            TestService s = new TestService();
            VenmarBase.ConnectAsync("a.php", null, 500, -1);
            VenmarBase.ConnectTask t = s.GetConnectTasks().Single();
            Assert.Equal((100, -1, 0), (t.countMax_, t.dayMax_, t.count_));
            Assert.Equal(1, s.GetAsyncConnectNum());
        }

        [Fact]
        public void Task_record_keeps_everything_and_counts_past_127_are_held_there()
        {
            VenmarBase.ConnectTask t = new VenmarBase.ConnectTask { url_ = "https://h/x?_1=a", send_ = new byte[] { 5 }, time_ = 1234567890123L, count_ = 200, dayMax_ = 3, countMax_ = -1 };
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            t.Serialize(os);
            VenmarBase.ConnectTask back = new VenmarBase.ConnectTask();
            back.Deserialize(new ByteArrayInputStream(os.ToByteArray()));
            Assert.Equal((t.url_, t.time_, 127, 3, -1), (back.url_, back.time_, back.count_, back.dayMax_, back.countMax_));
            Assert.Equal(new byte[] { 5 }, back.send_);
        }

        [Fact]
        public void A_failure_ends_the_run_and_sends_the_task_to_the_end()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Started(r => Script(r) == "one.php" ? Answer.Text("NG\n1\nno") : Answer.Ok(""));
            using (server)
            {
                VenmarBase.ConnectAsync("one.php", null, 5, 1);
                VenmarBase.ConnectAsync("two.php", null);
                VenmarBase.ConnectAsync("three.php", Encoding.UTF8.GetBytes("body"));
                s.ExecuteConnectTask();
                Assert.Equal(new[] { "two.php", "three.php", "one.php" }, s.GetConnectTasks().Select(t => VenmarBase.DecodeUrl(t.url_).Split('?')[0].Split('/').Last()));
                Assert.Equal(1, server.Served);
                // the queued address gets the user id in clear
                Assert.EndsWith("&userid=42", server.Requests.Single().Target.Split("&_ts")[0]);
                s.ExecuteConnectTask();
                Assert.Equal(new[] { "one.php" }, s.GetConnectTasks().Select(t => VenmarBase.DecodeUrl(t.url_).Split('?')[0].Split('/').Last()));
                Assert.Contains(server.Requests, r => r.Method == "POST" && Encoding.UTF8.GetString(r.Body).StartsWith("body", StringComparison.Ordinal));
            }
        }

        [Fact]
        public void Try_and_day_limits_drop_a_task_and_maintenance_does_not_count()
        {
            using ServiceScope scope = new ServiceScope();
            long now = 1_000_000_000_000L;
            ClockTime.deviceClock_ = () => Interlocked.Read(ref now);
            string reply = "NG\n1\nno";
            (TestService s, LocalServer server) = Started(r => Answer.Text(Volatile.Read(ref reply)));
            using (server)
            {
                VenmarBase.ConnectAsync("a.php", null, 2, 1);
                s.ExecuteConnectTask();
                Assert.Equal(1, s.GetConnectTasks().Single().count_);
                s.ExecuteConnectTask();
                Assert.Empty(s.GetConnectTasks());

                // maintenance: tried again, the try not used up
                Volatile.Write(ref reply, "NG\n2\nUnder|maintenance");
                VenmarBase.ConnectAsync("b.php", null, 1, -1);
                s.ExecuteConnectTask();
                s.ExecuteConnectTask();
                Assert.Equal(0, s.GetConnectTasks().Single().count_);

                // a whole day later the second failure drops it as well
                Volatile.Write(ref reply, "NG\n1\nno");
                s.GetConnectTasks();
                VenmarBase.ConnectAsync("c.php", null, 5, 1);
                s.ExecuteConnectTask(); // b.php dropped (1 try of 1)
                s.ExecuteConnectTask(); // c.php, first failure, kept
                Assert.Equal(1, s.GetConnectTasks().Single().count_);
                Interlocked.Add(ref now, DAY);
                s.ExecuteConnectTask();
                Assert.Empty(s.GetConnectTasks());
            }
        }

        [Fact]
        public void Nothing_runs_while_logged_out()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Started(r => Answer.Ok(""));
            using (server)
            {
                s.LoggedIn(false);
                VenmarBase.ConnectAsync("a.php", null);
                s.ExecuteConnectTask();
                Assert.Equal(0, server.Served);
                Assert.Single(s.GetConnectTasks());
            }
        }

        [Fact]
        public void Batch_answers_a_recorded_request_once_and_skips_an_answer_without_the_mark()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Started(r =>
            {
                if (Script(r) == "batch.php")
                {
                    // two recorded requests: the first answered well, the second with an error reply
                    byte[] a = Encoding.UTF8.GetBytes("OK\nfrom batch");
                    byte[] b = Encoding.UTF8.GetBytes("NG\n1\nno");
                    using ByteArrayOutputStream os = new ByteArrayOutputStream();
                    os.Write(Encoding.UTF8.GetBytes("OK\n"));
                    StreamUtil.Write(os, a, true);
                    StreamUtil.Write(os, b, true);
                    return Answer.Raw(os.ToByteArray());
                }
                return Answer.Ok("from network");
            });
            using (server)
            {
                string first = s.MakeUrl("gamedata.php?mode=get&id=1");
                string second = s.MakeUrl("friend_get.php");
                // the previous start recorded these two
                scope.Prefs.Values[PlayerPrefs.GetKey(VenmarBase.PREF_BATCH)] = VenmarBase.WriteBatchPreference(new()
                {
                    new VenmarBase.ConnectCommand { url_ = first, decodeUrl_ = VenmarBase.DecodeUrl(first) },
                    new VenmarBase.ConnectCommand { url_ = second, decodeUrl_ = VenmarBase.DecodeUrl(second) },
                });
                s.StartConnectBatching(null);
                Assert.True(VenmarBase.IsConnectBatching);
                Assert.Equal("from batch", Encoding.UTF8.GetString(s.HttpConnect(first, null, true)!));
                Assert.Equal("from network", Encoding.UTF8.GetString(s.HttpConnect(first, null, true)!));
                Assert.Equal("from network", Encoding.UTF8.GetString(s.HttpConnect(second, null, true)!));
                s.HttpConnect(s.MakeUrl("other.php"), null, true);
                s.EndConnectBatching();
                Assert.False(VenmarBase.IsConnectBatching);
                // this start's matching requests are stored for the next one; the unmatched one is not
                var stored = VenmarBase.ReadBatchPreference(PlayerPrefs.GetString(VenmarBase.PREF_BATCH));
                Assert.Equal(new[] { first, second }, stored.Select(c => c.url_));
            }
        }

        [Fact]
        public void Damaged_batch_preference_is_treated_as_empty()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Started(r => Answer.Ok(""));
            using (server)
            {
                foreach (string bad in new[] { "not base64 ~~", Base64.Encode(new byte[] { 0x7F, 0xFF, 0xFF, 0xFF }), Base64.Encode(new byte[] { 0, 0, 0, 1, 0, 0 }) })
                {
                    scope.Prefs.Values[PlayerPrefs.GetKey(VenmarBase.PREF_BATCH)] = bad;
                    s.StartConnectBatching(new[] { "1\tmine\\.php", "broken(" });
                    Assert.True(VenmarBase.IsConnectBatching);
                    s.EndConnectBatching();
                }
                Assert.Equal(0, server.Served);
            }
        }
    }
}
