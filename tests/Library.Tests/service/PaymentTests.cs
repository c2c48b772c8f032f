/*
 * Runs the payment side of the service against a local HTTP server and checks both what goes over
 * the wire and what the caller gets back. Rig builds the pair used by the networked tests: it
 * starts the server, points the static payment and coin log hosts at it, then initialises,
 * identifies and logs in a TestService. Those tests open a ServiceScope before calling Rig and
 * dispose the server when done. They pick their requests out of server.Requests by decoded
 * address, since other traffic may be recorded too. The last test needs no server and takes a
 * payment record through its byte form.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    /// <summary>
    /// xUnit does not run classes of one collection in parallel. These tests change static state
    /// (ServiceSettings, LastCoinTime, preferences), so a concurrent class would disturb them.
    /// </summary>
    [Collection("AppState")]
    public class PaymentTests
    {
        private static string Pkg => VenmarPlugin.GetPackageName() ?? "";

        /// <summary>
        /// The handler gets every request, so it must answer the non-payment ones as well. The
        /// caller owns the returned server and has to dispose it.
        /// </summary>
        private static (TestService, LocalServer) Rig(Func<SeenRequest, Answer> handler)
        {
            LocalServer server = new LocalServer(handler);
            // Both payment hosts go to the same server, so the request lands here whichever of the
            // two the service picks.
            ServiceSettings.PaymentDev = server.Base;
            ServiceSettings.PaymentPub = server.Base;
            ServiceSettings.CoinLogHost = server.Base;
            TestService s = new TestService();
            s.Init(147, server.Base, server.Base, null, 0);
            // User id 42, friend id 9, account type 1.
            s.Identity("42", "9", 1);
            s.LoggedIn(true);
            return (s, server);
        }

        private static bool IsCurrency(SeenRequest r) => VenmarBase.DecodeUrl(r.Target).Contains("/vc/cgi/virtual_currency.php", StringComparison.Ordinal);

        /// <summary>
        /// Drops the last 4 bytes of the body, which are not part of the compared text. A body
        /// shorter than 4 bytes would give a negative count and raise.
        /// </summary>
        private static string Sent(SeenRequest r) => Encoding.UTF8.GetString(r.Body, 0, r.Body.Length - 4);

        [Fact]
        public void Purchase_line_carries_every_field_and_a_4_byte_reply_is_the_result()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(r => IsCurrency(r) ? Answer.Raw(Encoding.UTF8.GetBytes("OK\n").Concat(new byte[] { 0, 0, 0, 0x64 }).ToArray()) : Answer.Ok(""));
            using (server)
            {
                PaymentDataRecord rec = new PaymentDataRecord("coin100", "ord-1", 100, PaymentDataRecord.ACT_NORMAL_BUY);
                rec.SetTimeStamp(1234);
                rec.SetPurchaseToken("tok");
                rec.SetSendFlags(true);
                // After the OK line the reply holds 00 00 00 64, which read as a big-endian int is
                // 100, the value returned.
                Assert.Equal(100, s.ConnectPaymemtMoney(2, new List<PaymentDataRecord> { rec }, false));
                // The order id comes before the product id, the reverse of the constructor's
                // order. The leading 2 matches the first argument of the call, and amount, action
                // code, time stamp and token follow the package name.
                Assert.Equal("2,ord-1,coin100," + Pkg + ",100,1,1234,tok,1", Sent(server.Requests.Single(IsCurrency)));
                Assert.Equal(1, PlayerPrefs.GetInt("BACKUP_RESERVE", 0));
            }
        }

        [Fact]
        public void Balance_probe_line_and_a_text_reply()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(r => IsCurrency(r) ? Answer.Ok("balance text") : Answer.Ok(""));
            using (server)
            {
                // The reply is plain text, not a 4-byte number; the call then returns 1 and the
                // text is kept for GetPaymentResponses.
                Assert.Equal(1, s.GetPaymentMoney());
                // A probe has fixed names in place of real ids, amount 0, time -1 and a single
                // space as token, the same space an unset token has in a record.
                Assert.Equal("1,get_order,get_product," + Pkg + ",0,0,-1, ", Sent(server.Requests.Single(IsCurrency)));
                Assert.Equal(new[] { "balance text" }, s.GetPaymentResponses());
            }
        }

        [Fact]
        public void Nothing_to_send_gives_minus_one_and_failures_are_tried_again()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(r => IsCurrency(r) ? Answer.Text("NG\n100\ndb") : Answer.Ok(""));
            using (server)
            {
                // This record never had SetSendFlags(true), so it is skipped and the call ends
                // with -1 before any request is made.
                Assert.Equal(-1, s.ConnectPaymemtMoney(2, new List<PaymentDataRecord> { new PaymentDataRecord("a", "b", 1, 1) }, false));
                Assert.Equal(0, server.Requests.Count(IsCurrency));
                PaymentDataRecord rec = new PaymentDataRecord("a", "b", 1, 1);
                rec.SetSendFlags(true);
                Assert.Equal(-1, s.ConnectPaymemtMoney(2, new List<PaymentDataRecord> { rec }, false));
                // Error 100 is retried inside the one call: three requests go out before it gives
                // up with -1.
                Assert.Equal(3, server.Requests.Count(IsCurrency));
            }
        }

        [Fact]
        public void Pending_purchase_error_reaches_the_caller_at_once()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(r => IsCurrency(r) ? Answer.Text("NG\n1\nProcess pending purchases") : Answer.Ok(""));
            using (server)
            {
                PaymentDataRecord rec = new PaymentDataRecord("a", "b", 1, 1);
                rec.SetSendFlags(true);
                // The reply's code 1 with this message raises instead of ending in -1, and the
                // single request below shows that it is not retried.
                Assert.Throws<VenmarException>(() => s.ConnectPaymemtMoney(2, new List<PaymentDataRecord> { rec }, false));
                Assert.Equal(1, server.Requests.Count(IsCurrency));
            }
        }

        [Fact]
        public void Purchase_on_the_ui_thread_is_only_queued()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(r => Answer.Ok(""));
            using (server)
            {
                // Init may have saved already, so the check further down is for growth and not for
                // a fixed number.
                int saves = s.Saves;
                Assert.False(s.AddPaymentMoney("p", "o", "t", 5, 1, false));
                VenmarBase.ConnectTask t = s.GetConnectTasks().Single();
                // The queued task may be tried 15 times by count; the day value is -1.
                Assert.Equal((15, -1), (t.countMax_, t.dayMax_));
                Assert.Contains("virtual_currency.php?startUpSync=1", VenmarBase.DecodeUrl(t.url_));
                // Checked on the raw address, because sus stands outside the scrambled "_1" part
                // and is readable without decoding.
                Assert.EndsWith("&sus=1", t.url_);
                Assert.True(s.Saves > saves);
                Assert.Equal(0, server.Requests.Count(IsCurrency));
            }
        }

        /// <summary>
        /// Gives the milliseconds of a full hour on the Japanese clock (UTC+9): 8:00 on 1 March is
        /// 23:00 UTC on 28 February.
        /// </summary>
        private static long Tokyo(int y, int m, int d, int h) =>
            new DateTimeOffset(y, m, d, h, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeMilliseconds();

        /// <summary>
        /// Reads the body as big-endian 32-bit values, so 0, 0, 0, 30 becomes 30. One to three
        /// bytes left over at the end are ignored by the division.
        /// </summary>
        private static int[] Rows(byte[] body)
        {
            int[] v = new int[body.Length / 4];
            for (int i = 0; i < v.Length; i++) v[i] = (body[i * 4] << 24) | (body[i * 4 + 1] << 16) | (body[i * 4 + 2] << 8) | body[i * 4 + 3];
            return v;
        }

        [Fact]
        public void Coin_log_rows_per_Japan_day_with_chunks_and_the_new_mark()
        {
            using ServiceScope scope = new ServiceScope();
            (TestService s, LocalServer server) = Rig(r => Answer.Ok(""));
            using (server)
            {
                // A mark of 0 makes all four entries below count as new.
                VenmarBase.LastCoinTime = 0;
                // a and b share a Japan day but not a UTC day, while b and c share a UTC day but
                // not a Japan day. Grouping by UTC would therefore give different rows.
                long a = Tokyo(2025, 3, 1, 8), b = Tokyo(2025, 3, 1, 23), c = Tokyo(2025, 3, 2, 0), z = Tokyo(2025, 3, 3, 1);
                s.SendCoinLog(new List<long[]> { new[] { a, 30L }, new[] { b, -20L }, new[] { c, 1500000000L }, new[] { z, 0L } }, false);
                SeenRequest sent = server.Requests.Single(r => VenmarBase.DecodeUrl(r.Target).Contains("com/cgi/coin.php", StringComparison.Ordinal));
                int[] v = Rows(sent.Body.Take(sent.Body.Length - 4).ToArray());
                // A row is time in seconds, coins gained, coins spent. The first day joins +30 and
                // -20 under the time of a. The 1500000000 of c is split into rows of 1000000000
                // and 500000000 with the same time, and the zero entry z makes no row.
                Assert.Equal(new[] { (int)(a / 1000), 30, 20, (int)(c / 1000), 1000000000, 0, (int)(c / 1000), 500000000, 0 }, v);
                // The mark moves to the newest entry even though z produced no row.
                Assert.Equal(z, VenmarBase.LastCoinTime);
                // nothing newer than the mark: nothing is sent
                s.SendCoinLog(new List<long[]> { new[] { a, 5L } }, false);
                Assert.Single(server.Requests, r => VenmarBase.DecodeUrl(r.Target).Contains("coin.php", StringComparison.Ordinal));
            }
        }

        [Fact]
        public void Payment_record_byte_form_and_time_text()
        {
            PaymentDataRecord r = new PaymentDataRecord("p", "o", 7, 2);
            // A record whose time was never set gives empty text, not a date.
            Assert.Equal("", r.GetTimeStamp(true));
            // 365 days after the epoch, the start of 1971 in UTC. The L matters: the product,
            // 31536000000, does not fit an int.
            r.SetTimeStamp(86400000L * 365);
            r.SetSendFlags(true);
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            r.Serialize(os);
            PaymentDataRecord back = new PaymentDataRecord();
            back.Deserialize(new ByteArrayInputStream(os.ToByteArray()));
            Assert.Equal(r.ToString(), back.ToString());
            // The token was never set and comes back as one space, not as null or empty text.
            Assert.Equal((7, 2, " "), (back.GetAmount(), back.GetActionCode(), back.purchaseToken_));
            // Only the shape is checked, so the test does not depend on the time zone of the
            // machine.
            Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$", r.GetTimeStamp(false));
        }
    }
}
