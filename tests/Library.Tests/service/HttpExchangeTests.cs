/*
 * Exercises the client side of an HTTP exchange, from raw reply bytes up to whole requests. The
 * parsing tests hand bytes straight to HttpObject.Parse, while most of the others go through
 * Http.Connect or HttpObject.Connect to a LocalServer on the loopback address, whose recorded
 * requests show what was really sent. Settings, the retry question and the request factory are
 * static, so a test that changes them opens a ServiceScope first. Errors are read back after the
 * call through getters, on the HttpObject itself or on Http, which also serves threads that made
 * no exchange.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    /// <summary>
    /// xUnit does not run classes of one collection in parallel. The tests here set process-wide
    /// statics such as Config.INTERNET and HttpObject.RetryQuestion, so they would disturb other
    /// tests that use the same state at the same time.
    /// </summary>
    [Collection("AppState")]
    public class HttpExchangeTests
    {
        private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

        public static IEnumerable<object[]> GoodReplies()
        {
            // reply, check, split, expected blocks (as strings)
            yield return new object[] { B("OK"), true, false, new[] { "" } };
            // With split on, the bytes after the status are read as length-prefixed blocks. None
            // follow here, so the result is an empty array, whereas the unsplit case above gives
            // one empty block.
            yield return new object[] { B("OK"), true, true, Array.Empty<string>() };
            yield return new object[] { B("OK\nabc"), true, false, new[] { "abc" } };
            // With check off the status line is not examined, so "OK\n" stays in the data.
            yield return new object[] { B("OK\nabc"), false, false, new[] { "OK\nabc" } };
            // Each block is a four-byte length, high byte first, and then that many bytes: 0,0,0,3
            // takes "abc", and 0,0,0,0 gives an empty block that is still kept.
            yield return new object[] { B("OK\n").Concat(new byte[] { 0, 0, 0, 3, 0x61, 0x62, 0x63, 0, 0, 0, 0 }).ToArray(), true, true, new[] { "abc", "" } };
            yield return new object[] { Array.Empty<byte>(), false, false, new[] { "" } };
        }

        /// <summary>
        /// Array.Empty&lt;byte&gt;() with check off must also give one empty block, not null, which
        /// is why null is ruled out before the contents are compared.
        /// </summary>
        [Theory]
        [MemberData(nameof(GoodReplies))]
        public void Replies_are_cut_into_blocks(byte[] reply, bool check, bool split, string[] expected)
        {
            HttpObject h = new HttpObject(false);
            byte[][]? blocks = h.Parse(reply, check, split);
            Assert.NotNull(blocks);
            Assert.Equal(expected, blocks!.Select(b => Encoding.UTF8.GetString(b)).ToArray());
        }

        /// <summary>
        /// An error reply is "NG", a code line and a text line. In the first row the text's "|"
        /// becomes a line break and the fourth line is dropped; in the second, blanks around code
        /// and text are trimmed. When the second line is no number, the code is -98 and the rest of
        /// the reply becomes the text, with angle brackets turned round and the line break made a
        /// blank. A null text in the last two rows means the reply carried none.
        /// </summary>
        [Theory]
        [InlineData("NG\n2\nUnder|maintenance\nignored", 2, "Under\nmaintenance")]
        [InlineData("NG\n  210  \n  No gift \n", 210, "No gift")]
        [InlineData("NG\n<b>oops</b>\nmore", -98, "(b)oops(/b) more")]
        [InlineData("NG\n0", 0, null)]
        [InlineData("NG\n", 0, null)]
        public void Error_replies_give_code_and_text(string reply, int code, string? text)
        {
            using ServiceScope scope = new ServiceScope();
            HttpObject h = new HttpObject(false);
            Assert.Null(h.Parse(B(reply), true, false));
            Assert.Equal(code, h.GetErrorCode());
            if (text == null) Assert.Equal(Http.DefaultErrorText(), h.GetErrorText());
            else Assert.Equal(text, h.GetErrorText());
            // The second getter gives the reply as received: "NG", the dropped lines and the
            // untrimmed blanks are all still there.
            Assert.Equal(reply, h.GetErrorText2());
        }

        [Fact]
        public void Short_and_cut_replies_fail_with_their_errors()
        {
            HttpObject h = new HttpObject(false);
            // One byte is too short for the two-byte status, and that counts as a failed reply
            // (null), not as an exception.
            Assert.Null(h.Parse(B("O"), true, false));
            // a block length past the end, a negative length, a cut length
            Assert.Throws<EOFException>(() => h.Parse(B("OK\n").Concat(new byte[] { 0, 0, 0, 9, 1 }).ToArray(), true, true));
            // Four 0xFF bytes are -1 as a signed int. It has to end in the same EOFException as a
            // length that is too large.
            Assert.Throws<EOFException>(() => h.Parse(B("OK\n").Concat(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }).ToArray(), true, true));
            Assert.Throws<EOFException>(() => h.Parse(B("OK\n").Concat(new byte[] { 0, 0 }).ToArray(), true, true));
        }

        [Fact]
        public void Random_and_truncated_replies_give_only_the_reply_errors()
        {
            using ServiceScope scope = new ServiceScope();
            // The fixed seed repeats the same inputs on each run, so a failing round can be
            // reproduced.
            Random random = new Random(4711);
            byte[] good = B("OK\n").Concat(new byte[] { 0, 0, 0, 2, 0x41, 0x42, 0, 0, 0, 1, 0x43 }).ToArray();
            for (int i = 0; i < 3000; i++)
            {
                byte[] data;
                // Rounds rotate through three kinds of input: 0 is a prefix of the valid 14-byte
                // reply, from nothing to all of it; 1 is random bytes behind a forced "OK"; 2 is
                // purely random bytes.
                if (i % 3 == 0)
                {
                    data = good.Take(random.Next(good.Length + 1)).ToArray();
                }
                else
                {
                    data = new byte[random.Next(24)];
                    random.NextBytes(data);
                    // The two values spell "OK". Without them random data would hardly ever pass
                    // the status check and reach the block cutting. Arrays of 0 or 1 byte have no
                    // room and stay as they are.
                    if (i % 3 == 1 && data.Length >= 2) { data[0] = 0x4F; data[1] = 0x4B; }
                }
                HttpObject h = new HttpObject(false);
                // Only EOFException is caught, so an index, overflow or memory error out of Parse
                // fails the test.
                try
                {
                    byte[][]? blocks = h.Parse(data, true, random.Next(2) == 0);
                    // A null result must leave an error text behind, and blocks can never hold
                    // more bytes in total than came in.
                    if (blocks == null) Assert.NotNull(h.GetErrorText());
                    else Assert.True(blocks.Sum(b => b.Length) <= data.Length);
                }
                catch (EOFException)
                {
                }
                // Asked in each round, also after an exception, because the getter has to work
                // whatever state Parse left.
                _ = h.GetErrorText();
            }
        }

        [Fact]
        public void Exchange_adds_time_stamp_and_post_mark_and_reads_the_reply()
        {
            using ServiceScope scope = new ServiceScope();
            // With this switch on, four more bytes are expected behind the posted body: 7, 8 goes
            // out as six bytes.
            Config.POST_MARK = true;
            using LocalServer server = new LocalServer(r => Answer.Ok("hello"));
            // A body makes the exchange a POST, and the null body further down makes it a GET. The
            // "OK\n" that Answer.Ok puts in front is gone from what Connect returns.
            byte[] got = Http.Connect(server.Base + "a.php?x=1", new byte[] { 7, 8 }, true);
            Assert.Equal("hello", Encoding.UTF8.GetString(got));
            Assert.Equal("hello", Encoding.UTF8.GetString(Http.Connect(server.Base + "b.php", null, true)));
            // The server queues a request before it answers, so once both calls have returned both
            // entries are there, in call order.
            SeenRequest[] seen = server.Requests.ToArray();
            Assert.Equal("POST", seen[0].Method);
            // The 14-digit stamp is joined with "&" because the URL already has a query; b.php has
            // none and gets "?" instead.
            Assert.Matches(@"^/a\.php\?x=1&_ts=\d{14}$", seen[0].Target);
            Assert.Equal(new byte[] { 7, 8, 0x49, 0x96, 0x02, 0xD2 }, seen[0].Body);
            Assert.Equal("GET", seen[1].Method);
            Assert.Matches(@"^/b\.php\?_ts=\d{14}$", seen[1].Target);
        }

        [Fact]
        public void Score_script_is_answered_locally_and_keeps_the_last_error()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => Answer.Text("NG\n5\nmissing"));
            HttpObject h = new HttpObject(false);
            // This first exchange does reach the server and sets error 5, which the local answer
            // below must leave alone.
            Assert.ThrowsAny<Exception>(() => h.Connect(server.Base + "x.php", null, true));
            Assert.Equal(5, h.GetErrorCode());
            // The server answers every request with "NG", so a good result can only have been made
            // locally. Unlike a reply from the network, it keeps its "OK" line.
            Assert.Equal("OK\n0,0", Encoding.UTF8.GetString(h.Connect(server.Base + "get_score.php?id=1", null, true)));
            Assert.Equal(5, h.GetErrorCode());
            Assert.Equal("missing", h.GetErrorText());
            Assert.Equal(1, server.Served);
        }

        [Fact]
        public void Unreachable_hosts_fail_as_not_permitted_without_traffic_or_question()
        {
            using ServiceScope scope = new ServiceScope();
            int asked = 0, made = 0;
            // Answers yes, so a question asked by mistake would be counted and would also start
            // another attempt.
            HttpObject.RetryQuestion = (a, b, c) => { asked++; return true; };
            // Takes the place of the request factory: an attempt to build a request is counted and
            // goes no further.
            HttpRequests.Create = (u, b, _) => { made++; throw new InvalidOperationException(); };
            Http.IsRetryEnable = true;
            // The cases are a path without a scheme, a host under the reserved .invalid domain, a
            // scheme other than HTTP, and an empty string.
            foreach (string url in new[] { "gm0/cgi/login.php", "http://api.venmar.invalid/x.php", "ftp://127.0.0.1/x", "" })
            {
                // ThrowsAny also accepts types derived from IOException, where Throws would insist
                // on that exact type.
                Assert.ThrowsAny<IOException>(() => Http.Connect(url, null, true));
                Assert.Equal(Http.HTTP_NOT_PERMITTED, Http.GetErrorCode());
            }
            Assert.Equal(0, asked);
            Assert.Equal(0, made);
        }

        [Theory]
        [InlineData("https://api.example.org/a.php", false, "https://api.example.org/a.php")]
        [InlineData("http://api.example.org/a.php?x=1", true, "https://api.example.org/a.php?x=1")]
        [InlineData("http://127.0.0.1:8080/a.php", true, "http://127.0.0.1:8080/a.php")]
        [InlineData("http://127.0.0.1:8080/a.php", false, "https://127.0.0.1:8080/a.php")]
        public void Plain_http_goes_out_as_https_except_to_an_allowed_loopback(string url, bool loopback, string expected)
        {
            using ServiceScope scope = new ServiceScope();
            ServiceSettings.AllowLoopbackHttp = loopback;
            Assert.Equal(expected, Http.PermittedUrl(url));
        }

        [Fact]
        public void Https_pairs_apply_in_order_then_the_scheme()
        {
            using ServiceScope scope = new ServiceScope();
            Config.HTTPS = true;
            // Each pair works on the result of the one before and on the whole URL, query
            // included: a.example becomes b.example, then both b.example become s.example, then
            // both schemes become https. With the pairs swapped the host would stop at b.example.
            ServiceSettings.HttpsPairs.Add(new KeyValuePair<string, string>("a.example", "b.example"));
            ServiceSettings.HttpsPairs.Add(new KeyValuePair<string, string>("b.example", "s.example"));
            Assert.Equal("https://s.example/x?u=https://s.example", Http.GetHttpsUrl("http://a.example/x?u=http://b.example"));
            // With HTTPS off neither the pairs nor the scheme are applied, although the pairs are
            // still registered.
            Config.HTTPS = false;
            Assert.Equal("http://a.example/x", Http.GetHttpsUrl("http://a.example/x"));
        }

        [Fact]
        public void Time_out_transport_errors_and_http_status_fail_with_minus_98()
        {
            using ServiceScope scope = new ServiceScope();
            // 300 ms is far below the 3000 ms that /slow waits, so the client gives up well before
            // the answer is sent.
            ServiceSettings.TimeoutMillis = 300;
            using LocalServer server = new LocalServer(r => r.Target.StartsWith("/slow", StringComparison.Ordinal)
                ? new Answer { Body = B("OK\nlate"), DelayMillis = 3000 }
                : r.Target.StartsWith("/cut", StringComparison.Ordinal)
                    ? new Answer { Body = B("OK\n0123456789"), CutAfter = 4 }
                    : new Answer { Status = 500, Body = B("OK") });
            HttpObject h = new HttpObject(true);
            // The object allows retries, so the question must answer no for the failure to come
            // out as an exception instead of a new attempt.
            HttpObject.RetryQuestion = (a, b, c) => false;
            IOException slow = Assert.Throws<IOException>(() => h.Connect(server.Base + "slow.php", null, true));
            Assert.Equal("timeout", slow.Message);
            Assert.True(h.AskRetry);
            Assert.Equal(-98, h.GetErrorCode());
            // Only the start is compared, because the stamp behind "_ts=" changes with the time.
            Assert.StartsWith(server.Base + "slow.php?_ts=", h.GetErrorUrl());
            Assert.Throws<IOException>(() => h.Connect(server.Base + "cut.php", null, true));
            Assert.True(h.AskRetry);
            // The body says "OK", yet status 500 alone makes the exchange fail.
            Assert.Throws<IOException>(() => h.Connect(server.Base + "status.php", null, true));
            Assert.Equal(-98, h.GetErrorCode());
            // an error reply is not offered for a retry
            using LocalServer ng = new LocalServer(r => Answer.Text("NG\n2\nUnder|maintenance"));
            Assert.Throws<VenmarException>(() => h.Connect(ng.Base + "m.php", null, true));
            // The same object had this flag set by the cut reply, so false here also shows that an
            // old value does not stick.
            Assert.False(h.AskRetry);
            Assert.Equal(2, h.GetErrorCode());
        }

        /// <summary>
        /// With false the size is announced in Content-Length; with true the client can learn it
        /// only by reading, and the limit has to hold either way.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void A_reply_past_the_requests_own_limit_fails_as_a_transport_error(bool noLength)
        {
            using ServiceScope scope = new ServiceScope();
            const int limit = 64 * 1024;
            byte[] big = B("OK\n").Concat(new byte[1024 * 1024]).ToArray();
            // Three status bytes plus limit - 3 zero bytes make exactly 65536, the largest reply
            // the limit lets through.
            byte[] fits = B("OK\n").Concat(new byte[limit - 3]).ToArray();
            using LocalServer server = new LocalServer(r => new Answer { Body = r.Target.StartsWith("/big", StringComparison.Ordinal) ? big : fits, NoLength = noLength });
            HttpObject.RetryQuestion = (a, b, c) => false;
            HttpObject h = new HttpObject(true);
            IOException e = Assert.Throws<IOException>(() => h.Connect(server.Base + "big.php", null, true, false, limit));
            Assert.Equal(HttpRequests.TOO_LARGE, e.Message);
            Assert.Equal(Http.HTTP_NG, h.GetErrorCode());
            Assert.True(h.AskRetry);
            // a reply of the limit itself is taken, and without a limit of its own the larger one too
            Assert.Equal(limit - 3, Http.Connect(server.Base + "fits.php", null, true, limit).Length);
            Assert.Equal(big.Length - 3, Http.Connect(server.Base + "big.php", null, true).Length);
        }

        [Fact]
        public void Retry_question_decides_whether_a_failed_exchange_runs_again()
        {
            using ServiceScope scope = new ServiceScope();
            // Counted with Interlocked because the handler runs on the server's pool threads. Call
            // 1 gets 2 of its announced 11 bytes, and later calls get a complete reply.
            int calls = 0;
            using LocalServer server = new LocalServer(r => Interlocked.Increment(ref calls) == 1
                ? new Answer { Body = B("OK\nxxxxxxxx"), CutAfter = 2 }
                : Answer.Ok("second"));
            List<string> asked = new List<string>();
            HttpObject.RetryQuestion = (title, text, buttons) => { asked.Add(buttons); return true; };
            Assert.Equal("second", Encoding.UTF8.GetString(new HttpObject(true).Connect(server.Base + "r.php", null, true)));
            // One failure means one question: the second attempt succeeded, so there was nothing
            // more to ask.
            Assert.Single(asked);
            // without retry the same failure is raised at once
            Interlocked.Exchange(ref calls, 0);
            Assert.Throws<IOException>(() => new HttpObject(false).Connect(server.Base + "r.php", null, true));
            // Still the single entry from before, so an object made with false never asked.
            Assert.Single(asked);
            // a "cancel" raises the failure
            Interlocked.Exchange(ref calls, 0);
            HttpObject.RetryQuestion = (title, text, buttons) => false;
            Assert.Throws<IOException>(() => new HttpObject(true).Connect(server.Base + "r.php", null, true));
        }

        [Fact]
        public void Internet_switch_off_fails_without_a_request()
        {
            using ServiceScope scope = new ServiceScope();
            // The server is up and would answer, so the failure comes from the switch alone, as
            // Served staying 0 confirms.
            Config.INTERNET = false;
            using LocalServer server = new LocalServer(r => Answer.Ok(""));
            HttpObject h = new HttpObject(true);
            IOException e = Assert.Throws<IOException>(() => h.Connect(server.Base + "a.php", null, true));
            Assert.Contains("Config.INTERNET", e.Message);
            Assert.Equal(-98, h.GetErrorCode());
            Assert.Equal(0, server.Served);
        }

        [Fact]
        public void Another_thread_reads_the_error_of_the_exchange_that_finished_last()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => Answer.Text("NG\n6\nbad"));
            // The exception is swallowed in the thread because an unhandled one would end the
            // whole test process. The error itself is read through Http afterwards.
            Thread worker = new Thread(() => { try { Http.Connect(server.Base + "w.php", null, true); } catch (Exception) { } });
            worker.Start();
            Assert.True(worker.Join(10000));
            // The exchange ran on the worker, not on this thread, so the getters have to find the
            // worker's result.
            Assert.Equal(6, Http.GetErrorCode());
            Assert.Equal("bad", Http.GetErrorText());
            // Popping returns the code and clears it, so the second call gives 0.
            Assert.Equal(6, Http.PopErrorCode());
            Assert.Equal(0, Http.PopErrorCode());
        }

        [Fact]
        public void Entries_are_bounded_and_the_oldest_idle_one_goes()
        {
            using ServiceScope scope = new ServiceScope();
            for (int i = 0; i < 21; i++)
            {
                // All closures of a for loop share one i; the copy fixes the number for its own
                // thread.
                int n = i;
                Thread t = new Thread(() => { try { Http.Connect("http://none.invalid/" + n + ".php", null, true); } catch (Exception) { } });
                t.Start();
                // Waiting for each thread before starting the next gives the exchanges a definite
                // order, with number 20 last.
                Assert.True(t.Join(5000));
            }
            // 21 threads each made an exchange, so one entry had to go to stay at 20.
            Assert.Equal(20, Http.EntryCount);
            // the first thread's error is gone; the latest thread's URL is read
            Assert.Equal("http://none.invalid/20.php", Http.GetErrorUrl().Split('?')[0]);
        }

        [Fact]
        public void Interrupt_aborts_the_exchange_in_flight()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => new Answer { Body = B("OK\nlate"), DelayMillis = 5000 });
            Exception? failure = null;
            Thread worker = new Thread(() => { try { Http.Connect(server.Base + "i.php", null, true); } catch (Exception e) { failure = e; } });
            worker.Start();
            // Served rises before the server starts its 5000 ms delay, so from then on the
            // exchange is waiting for its answer. An earlier interrupt could come before there was
            // anything to abort.
            SpinWait.SpinUntil(() => server.Served > 0, 5000);
            Http.Interrupt();
            Assert.True(worker.Join(5000));
            // Join has returned by now, so the worker's write to failure is visible here. IsType
            // wants this exact type, not a wrapper around it.
            Assert.IsType<ThreadInterruptedException>(failure);
        }
    }
}
