/*
 * Reports purchases and uses of a server-kept currency, reads its balance, and uploads a
 * day-by-day log of coin changes. AddPaymentMoney and UsePaymentMoney put their records in
 * paymemtList_ and call Report, which chooses between sending now and queueing; GetPaymentMoney
 * skips Report. These paths end in ConnectPaymemtMoney, which turns records into text lines, posts
 * them and reduces the reply to one number. Report branches on that number, so a change to its
 * values must be made in both. SendCoinLog is a separate path through ConnectCoinLog and moves
 * LastCoinTime only when that returns true.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace venmar.util
{
    /// <summary>A purchase report the server rejected.</summary>
    public class IllegalPurchaseException : Exception
    {
        public IllegalPurchaseException() : base("illegal purchase") { }

        /// <summary>
        /// Report puts the server's code in the text, for example "purchase refused: 3". The type
        /// derives from Exception and not from VenmarException, so Report has a separate catch to
        /// let it through.
        /// </summary>
        public IllegalPurchaseException(string? message) : base(message) { }
    }

    /// <summary>One reported purchase or use of the server-kept currency.</summary>
    public sealed class PaymentDataRecord
    {
        public const int ACT_NONE = 0;
        public const int ACT_NORMAL_BUY = 1;
        public const int ACT_NORMAL_USE = 2;

        public string productId_;
        public string orderId_;
        public string purchaseToken_ = " ";
        /// <summary>
        /// In milliseconds; values below 1 count as not set.
        /// </summary>
        public long timestamp_ = -1;
        /// <summary>
        /// ConnectPaymemtMoney drops records where this is false, and it starts false, so a new
        /// record needs SetSendFlags(true) before it is reported.
        /// </summary>
        public bool send_;
        public int amount_;
        public int actCode_;

        public PaymentDataRecord() : this("", "", 0, 0) { }

        public PaymentDataRecord(string? productId, string? orderId, int amount, int actCode)
        {
            productId_ = productId ?? "";
            orderId_ = orderId ?? "";
            amount_ = amount;
            actCode_ = actCode;
        }

        public string GetProductId() => productId_;
        public string GetOrderId() => orderId_;
        public int GetAmount() => amount_;
        public int GetActionCode() => actCode_;
        public void SetTimeStamp(long time) => timestamp_ = time;
        public void SetSendFlags(bool send) => send_ = send;
        public void SetPurchaseToken(string? token) => purchaseToken_ = token ?? "";

        /// <summary>"yyyy-MM-dd" (with dayling) or "yyyy-MM-dd HH:mm:ss" in the device's zone; "" before a time is set.</summary>
        public string GetTimeStamp(bool dayling)
        {
            if (timestamp_ < 1) return "";
            JCalendar c = JCalendar.GetInstance();
            c.SetTimeInMillis(timestamp_);
            // JCalendar counts months from 0, so January arrives as 0 and is written "01".
            string s = c.Get(JCalendar.YEAR).ToString(CultureInfo.InvariantCulture) + "-" + (c.Get(JCalendar.MONTH) + 1).ToString("00", CultureInfo.InvariantCulture)
                + "-" + c.Get(JCalendar.DAY_OF_MONTH).ToString("00", CultureInfo.InvariantCulture);
            if (!dayling)
            {
                s += " " + c.Get(JCalendar.HOUR_OF_DAY).ToString("00", CultureInfo.InvariantCulture) + ":" + c.Get(JCalendar.MINUTE).ToString("00", CultureInfo.InvariantCulture)
                    + ":" + c.Get(JCalendar.SECOND).ToString("00", CultureInfo.InvariantCulture);
            }
            return s;
        }

        /// <summary>
        /// The stream holds no field names or version, so Deserialize must read the same types in
        /// the same order: three texts, a long, a boolean and two ints.
        /// </summary>
        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteString(os, productId_);
            StreamUtil.WriteString(os, orderId_);
            StreamUtil.WriteString(os, purchaseToken_);
            StreamUtil.WriteLong(os, timestamp_);
            StreamUtil.WriteBoolean(os, send_);
            StreamUtil.WriteInt(os, amount_);
            StreamUtil.WriteInt(os, actCode_);
        }

        public void Deserialize(InputStream stream)
        {
            productId_ = StreamUtil.ReadString(stream) ?? "";
            orderId_ = StreamUtil.ReadString(stream) ?? "";
            purchaseToken_ = StreamUtil.ReadString(stream) ?? "";
            timestamp_ = StreamUtil.ReadLong(stream);
            send_ = StreamUtil.ReadBoolean(stream);
            amount_ = StreamUtil.ReadInt(stream);
            actCode_ = StreamUtil.ReadInt(stream);
        }

        public override string ToString() => productId_ + "[" + GetTimeStamp(false) + "]\n" + orderId_;
    }

    public abstract partial class VenmarBase
    {
        /// <summary>
        /// The mode is also the first field of each report line and the index into CONNECT_TRY.
        /// ConnectPaymemtMoney compares with the literal numbers, so both places must agree.
        /// </summary>
        public const int PAY_MODE_GET = 1;
        public const int PAY_MODE_ADD = 2;
        public const int PAY_MODE_USE = 3;
        /// <summary>
        /// MakeUrl looks for this same text as a literal and then adds "&amp;sus=1" in the clear,
        /// so the two must stay equal.
        /// </summary>
        public const string PAY_ASYNC_TAG = "startUpSync";
        public const string PAY_ASYNC_TAG_S = "sus";
        /// <summary>
        /// MakeUrl recognises this name by its own literal and routes it to the payment host.
        /// </summary>
        public const string PAYMENT_CGI = "virtual_currency.php";

        /// <summary>
        /// Larger changes are cut into pieces of this size, which fit the 32-bit ints that a row is
        /// written as. COIN_ROW_MAX is one less, so a row holding a full piece takes no further
        /// entry.
        /// </summary>
        private const int COIN_CHUNK = 1000000000;
        private const int COIN_ROW_MAX = 999999999;

        /// <summary>
        /// Report reads its records from here, so the public methods replace the list just before
        /// calling it.
        /// </summary>
        protected List<PaymentDataRecord> paymemtList_ = new List<PaymentDataRecord>();
        protected readonly List<string> connectPaymemtMoneyResponse_ = new List<string>();

        /// <summary>The currency script's reply texts received so far.</summary>
        public string[] GetPaymentResponses()
        {
            lock (connectPaymemtMoneyResponse_) return connectPaymemtMoneyResponse_.ToArray();
        }

        /// <summary>Reports payment records: 1 accepted (or a text reply), a server code, 0 queued, -1 failed or nothing to send.</summary>
        public int ConnectPaymemtMoney(int mode, List<PaymentDataRecord>? paymemtListData, bool async)
        {
            if (string.IsNullOrEmpty(GetUserId()) || paymemtListData == null || paymemtListData.Count == 0 || mode < 1 || mode > 3) return -1;
            List<string> lines = new List<string>();
            string pkg = PackageName();
            foreach (PaymentDataRecord r in paymemtListData)
            {
                if (!r.send_) continue;
                string order = r.orderId_;
                if (mode == 3 && Config.APPLI_TYPE == Config.APPLITYPE_IPHONE) order += "_" + GetUserId();
                string line = mode.ToString(CultureInfo.InvariantCulture) + "," + order + "," + r.productId_ + "," + pkg + ","
                    + r.amount_.ToString(CultureInfo.InvariantCulture) + "," + r.actCode_.ToString(CultureInfo.InvariantCulture) + ","
                    + r.timestamp_.ToString(CultureInfo.InvariantCulture) + "," + r.purchaseToken_;
                if (mode == 2) line += ",1";
                lines.Add(line);
            }
            if (lines.Count == 0) return -1;
            // Queued requests go out before a direct use is reported. An error there is ignored,
            // and the use is still reported.
            if (mode == 3 && !async)
            {
                try
                {
                    ExecuteConnectTask();
                }
                catch (Exception)
                {
                }
            }
            byte[] body = Encoding.UTF8.GetBytes(string.Join("\t", lines));
            string cgi = PAYMENT_CGI + (async ? MakeQuery(PAY_ASYNC_TAG, "1") : "");
            int result = -1;
            if (async)
            {
                ConnectAsync(cgi, body, 15, -1);
                result = 0;
            }
            else
            {
                int tries = Math.Max(1, CONNECT_TRY[mode]);
                for (int t = 0; t < tries; t++)
                {
                    try
                    {
                        byte[][]? blocks = Connect(cgi, body, false, true);
                        int r = t == 0 ? 0 : -1;
                        bool any = false;
                        // Empty blocks are skipped, and the last non-empty one decides the result.
                        // More than 4 bytes is a text reply, kept and counted as 1; exactly 4
                        // bytes is a number; 1 to 3 bytes, or no block at all, raises an error
                        // that the last catch turns into another attempt.
                        foreach (byte[] b in blocks ?? Array.Empty<byte[]>())
                        {
                            if (b.Length == 0) continue;
                            any = true;
                            if (b.Length > 4)
                            {
                                lock (connectPaymemtMoneyResponse_) connectPaymemtMoneyResponse_.Add(Encoding.UTF8.GetString(b));
                                r = 1;
                            }
                            else if (b.Length == 4)
                            {
                                // High byte first: bytes 0, 0, 1, 44 give 256 + 44 = 300. In mode
                                // 1 this is the balance, otherwise a result code.
                                r = (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
                            }
                            else
                            {
                                throw new FormatException("currency reply of " + b.Length + " bytes");
                            }
                        }
                        if (!any) throw new FormatException("currency reply without a block");
                        result = r;
                        break;
                    }
                    catch (VenmarException e) when (Pending(e))
                    {
                        // This message is not retried; the exception leaves through Report, which
                        // passes it on as well.
                        throw;
                    }
                    catch (Exception e)
                    {
                        if (Config.DEBUG) Log.Info(e);
                        result = -1;
                        if (t + 1 < tries) JThread.Sleep(CONNECT_TRY_SLEEP);
                    }
                }
            }
            // Purchases and uses reserve a backup whatever the result, queued and failed ones
            // included; the early returns and the rethrown exception skip it.
            if ((mode == 2 || mode == 3) && IsAutoBackup) BackupUploadReserve();
            return result;
        }

        private static bool Pending(VenmarException e)
        {
            // The condition is recognised by its wording alone, in English or Japanese, in either
            // message text.
            string text = (e.Message ?? "") + "\n" + (e.DisplayMessage ?? "");
            return text.Contains("Process pending purchases", StringComparison.Ordinal) || text.Contains("保留中の購入を処理して下さい", StringComparison.Ordinal);
        }

        private void SaveQuietly()
        {
            try
            {
                Save();
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }

        /// <summary>Reports a completed store purchase; true when the server accepted it (or, async, when it was queued).</summary>
        public bool AddPaymentMoney(string? product_id, string? order_code, string? purchaseToken, int amount, int action, bool async)
        {
            PaymentDataRecord rec = new PaymentDataRecord(product_id, order_code, amount, action);
            rec.SetPurchaseToken(purchaseToken);
            rec.SetTimeStamp(ClockTime.GetTime());
            rec.SetSendFlags(true);
            paymemtList_ = new List<PaymentDataRecord> { rec };
            return Report(2, async, true);
        }

        public bool UsePaymentMoney(List<PaymentDataRecord>? payList, bool async) => UsePaymentMoney(0, 0, payList, async);

        public bool UsePaymentMoney(int use_amount, int action) => UsePaymentMoney(use_amount, action, null, false);

        /// <summary>Reports a use of the currency; every error gives false.</summary>
        public bool UsePaymentMoney(int use_amount, int action, List<PaymentDataRecord>? payList, bool async)
        {
            // A given list is used as it stands, so its records need their own time and send flag;
            // use_amount and action count only without a list.
            if (payList != null) paymemtList_ = payList;
            else
            {
                PaymentDataRecord rec = new PaymentDataRecord("", "", use_amount, action);
                rec.SetTimeStamp(ClockTime.GetTime());
                rec.SetSendFlags(true);
                rec.SetPurchaseToken("ex");
                paymemtList_ = new List<PaymentDataRecord> { rec };
            }
            try
            {
                return Report(3, async, false);
            }
            catch (Exception)
            {
                return false;
            }
        }

        private bool Report(int mode, bool async, bool purchase)
        {
            List<PaymentDataRecord> list = paymemtList_;
            try
            {
                // A direct exchange would block the UI thread, so the report is queued instead.
                // The result is false even when queueing worked, as the server has not accepted
                // anything yet.
                if (!async && IApplication.IsUiThread())
                {
                    if (ConnectPaymemtMoney(mode, list, true) == 0) SaveQuietly();
                    return false;
                }
                int r = ConnectPaymemtMoney(mode, list, async);
                if (r == 1) return true;
                // For a purchase these codes are a refusal, so the exception comes before the
                // queueing below and the report is not sent again. A use with the same code is
                // queued and gives false.
                if (purchase && (r == 2 || r == 3 || r == 10)) throw new IllegalPurchaseException("purchase refused: " + r.ToString(CultureInfo.InvariantCulture));
                if (async)
                {
                    if (r == 0)
                    {
                        SaveQuietly();
                        return true;
                    }
                    return false;
                }
                // A direct report that was not accepted is queued, so false can still mean that
                // the report is waiting to be sent.
                if (ConnectPaymemtMoney(mode, list, true) == 0) SaveQuietly();
                return false;
            }
            catch (IllegalPurchaseException)
            {
                throw;
            }
            catch (VenmarException)
            {
                throw;
            }
            catch (Exception e)
            {
                Log.Info(e);
                return false;
            }
        }

        /// <summary>The server's balance, -1 on failure.</summary>
        public int GetPaymentMoney()
        {
            PaymentDataRecord rec = new PaymentDataRecord("get_product", "get_order", 0, 0);
            rec.SetSendFlags(true);
            paymemtList_ = new List<PaymentDataRecord> { rec };
            try
            {
                return ConnectPaymemtMoney(1, paymemtList_, false);
            }
            catch (Exception)
            {
                return -1;
            }
        }

        /// <summary>Sends a day-by-day summary (Japan time) of the coin changes newer than the last one sent.</summary>
        public void SendCoinLog(IList<long[]>? log, bool async)
        {
            if (log == null || log.Count == 0) return;
            TimeZoneInfo tokyo = JTimeZone.GetTimeZone("Asia/Tokyo")?.GetTimeZoneInfo() ?? TimeZoneInfo.Utc;
            // Gives a key that is only compared for equality within this method; its month part
            // counts from 0, so it is not a readable date.
            int Day(long ms)
            {
                DateTime t = TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime, tokyo);
                return t.Year * 10000 + (t.Month - 1) * 100 + t.Day;
            }
            long newest = long.MinValue;
            foreach (long[] e in log)
            {
                // Zero changes and entries sent before count here too, so the mark can move past
                // everything in this log.
                if (e != null && e.Length >= 2) newest = Math.Max(newest, e[0]);
            }
            long mark = LastCoinTime;
            List<long[]> rows = new List<long[]>();
            List<int> days = new List<int>();
            foreach (long[] e in log)
            {
                if (e == null || e.Length < 2 || e[1] == 0 || e[0] <= mark) continue;
                int day = Day(e[0]);
                long rest = e[1];
                while (rest != 0)
                {
                    // A change of 2,500,000,000 becomes pieces of 1,000,000,000, 1,000,000,000 and
                    // 500,000,000; a loss is cut the same way into negative pieces.
                    long chunk = Math.Clamp(rest, -COIN_CHUNK, COIN_CHUNK);
                    rest -= chunk;
                    long gain = chunk > 0 ? chunk : 0, loss = chunk < 0 ? -chunk : 0;
                    long[]? last = rows.Count > 0 ? rows[rows.Count - 1] : null;
                    // Only the last row can take an entry, when the day matches and both sums stay
                    // within the limit. After a gain of 600,000,000, another 300,000,000 joins the
                    // row, but 400,000,000 opens a second row for the same day.
                    if (last != null && days[days.Count - 1] == day && last[1] + gain <= COIN_ROW_MAX && last[2] + loss <= COIN_ROW_MAX)
                    {
                        last[1] += gain;
                        last[2] += loss;
                    }
                    else
                    {
                        // Gain and loss are separate positive sums, and the row keeps the time of
                        // its first entry. The days list runs parallel to rows and must grow with
                        // it.
                        rows.Add(new[] { e[0], gain, loss });
                        days.Add(day);
                    }
                }
            }
            if (rows.Count == 0) return;
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            foreach (long[] r in rows)
            {
                StreamUtil.WriteInt(os, (int)(r[0] / 1000));
                StreamUtil.WriteInt(os, (int)r[1]);
                StreamUtil.WriteInt(os, (int)r[2]);
            }
            // An exception or false leaves the mark alone, so the same entries go out again with
            // the next call. For an async call, true means queued and not delivered.
            if (ConnectCoinLog(os.ToByteArray(), async)) LastCoinTime = newest;
        }

        /// <summary>Sends a coin-log body; false without a user id.</summary>
        public bool ConnectCoinLog(byte[]? send, bool async)
        {
            if (OfflineMode) return true;
            if (string.IsNullOrEmpty(GetUserId())) return false;
            string host = IsDebugBuild() ? GetCommonServer() : ServiceSettings.CoinLogHost;
            host = NormaliseHost(host);
            if (host.Length == 0) throw new System.IO.IOException("network not permitted: no coin-log server is set");
            // The "?" is already written, so the "&" that MakeQuery puts first is cut off. The
            // user id check above guarantees that there is text to cut.
            string url = host + "com/cgi/coin.php?" + MakeQuery("userid", GetUserId()).Substring(1) + MakeQuery("pkg", PackageName()) + MakeQuery("c", JLocale.GetDefault().GetCountry());
            if (async) ConnectAsync(url, send, -1, -1);
            else Connect(url, send);
            return true;
        }
    }
}
