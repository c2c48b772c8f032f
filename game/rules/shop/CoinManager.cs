using System;
using System.Collections.Generic;
using System.Threading;
using venmar.util;
using game.rules.club;
using game.rules.core;

namespace game.rules.shop
{
    /// <summary>
    /// The coin ledger's storage: the club's coins set by set (set 0 the free coins, then one set per bought
    /// pack with its order id, purchase time and days of validity), the payment records of paid coins spent
    /// that wait for the server's currency service, and a log of every change of the coins. It is no way in
    /// to the coins: they are the one balance of the club's ledger (<see cref="CoinBalance"/>, reached as
    /// <c>UserData.Coins</c>), and only the club's ledger books a change here, in the same step as it changes
    /// the balance, so the sets always add up to it. Its blob travels with the balance in the club-state
    /// block of the game save, whose reader refuses a set or a total outside 0 to the coin limit as a
    /// damaged record.
    /// </summary>
    public class CoinManager
    {
        public static CoinManager? instance_;

        /// <summary>Whether a bought set's product is a coin pack (its spending is reported to the server); every product by default.</summary>
        public static Func<int, bool> IsCoinProduct = _ => true;

        public readonly List<CoinSet> coinList_ = new List<CoinSet>();
        public int EXPIRE_DAYS = -1;
        public int LOG_MAX = -1;
        public readonly List<PaymentDataRecord> paymentBuffer_ = new List<PaymentDataRecord>();
        public readonly List<CoinLogRecord> log_ = new List<CoinLogRecord>();

        public static CoinManager? GetInstance() => instance_;

        public virtual void Init() { }

        /// <summary>The ledger keeps nothing in the system save.</summary>
        public void Load(byte[]? data) { }

        public byte[] Write() => Array.Empty<byte>();

        public int GetExpireDays() => EXPIRE_DAYS;
        public List<CoinSet> GetCoinList() => coinList_;

        /// <summary>The coin sets as the coin shop lists them: the free set first, then one per bought pack.</summary>
        public IReadOnlyList<CoinSet> GetCoinSets() => coinList_;
        public List<CoinLogRecord> GetLog() => log_;

        /// <summary>A new game's ledger: the free set with no coins, no payment record, no log.</summary>
        public void NewGame(bool take)
        {
            coinList_.Clear();
            lock (paymentBuffer_) paymentBuffer_.Clear();
            log_.Clear();
            coinList_.Add(new CoinSet(-1, 0));
        }

        // ---- coins --------------------------------------------------------------------------------

        /// <summary>The coins of every set that has not expired, the free set included.</summary>
        public int GetCoin()
        {
            long total = 0;
            foreach (CoinSet s in coinList_)
            {
                if (!s.Expiration) total += s.Num;
            }
            return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        }

        /// <summary>True when the ledger holds only the free set: no bought set, no payment record, no log.</summary>
        public bool IsPlain()
        {
            lock (paymentBuffer_)
            {
                return coinList_.Count <= 1 && paymentBuffer_.Count == 0 && log_.Count == 0;
            }
        }

        public int GetFreeCoin() => coinList_.Count > 0 ? coinList_[0].Num : 0;

        public int GetPayCoin()
        {
            long total = 0;
            for (int i = 1; i < coinList_.Count; i++)
            {
                if (!coinList_[i].Expiration) total += coinList_[i].Num;
            }
            return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        }

        private CoinSet Free()
        {
            if (coinList_.Count == 0) coinList_.Add(new CoinSet(-1, 0));
            return coinList_[0];
        }

        private void Take(int num)
        {
            while (num > 0)
            {
                CoinSet? chosen = null;
                for (int i = 1; i < coinList_.Count; i++)
                {
                    CoinSet s = coinList_[i];
                    if (s.Expiration || s.Num < 1) continue;
                    if (chosen == null || (s.RemainDays != -1 && chosen.RemainDays != -1 && s.RemainDays < chosen.RemainDays))
                    {
                        chosen = s;
                    }
                }
                chosen ??= Free();
                if (chosen.Num < 1) return;
                int amount = Math.Min(chosen.Num, num);
                chosen.Num -= amount;
                if (chosen.ItemId >= 0 && IsCoinProduct(chosen.ItemId))
                {
                    PaymentDataRecord r = new PaymentDataRecord(chosen.ItemId.ToString(System.Globalization.CultureInfo.InvariantCulture), chosen.OrderId, amount, PaymentDataRecord.ACT_NORMAL_USE);
                    long now = ClockTime.GetTime();
                    r.SetTimeStamp(now != -1 ? now : JSystem.GameTimeMillis());
                    r.SetSendFlags(true);
                    r.SetPurchaseToken("ex");
                    lock (paymentBuffer_) paymentBuffer_.Add(r);
                }
                num -= amount;
            }
        }

        /// <summary>
        /// A change of the club's coins from <paramref name="before"/> to <paramref name="after"/>, booked by
        /// the club's ledger: a rise is free coins, a fall is spent set by set; the change is logged (a log
        /// type of -1 logs nothing). Both figures are the club's coins, so a figure outside 0 to the coin limit
        /// cannot be one: it is refused with nothing changed (taken as it is it would set the sets to coins the
        /// club cannot hold; cut at the limit it would hide the caller's fault).
        /// </summary>
        internal void Booked(int before, int after, int logType)
        {
            CheckCoins(before, nameof(before));
            CheckCoins(after, nameof(after));
            if (before == after)
            {
                return;
            }
            if (after > before)
            {
                Free().Num += after - before;
            }
            else
            {
                Take(before - after);
            }
            if (logType != -1)
            {
                AddLog(logType, before, after, null);
            }
        }

        /// <summary>The coins of a bought pack the club's ledger took in (from <paramref name="before"/> to <paramref name="after"/>): a set of their own, logged.</summary>
        internal void BookedPack(CoinSet.Product pack, int before, int after, int logType)
        {
            CheckCoins(before, nameof(before));
            CheckCoins(after, nameof(after));
            if (after <= before)
            {
                throw new ArgumentOutOfRangeException(nameof(after), after, "a pack brings coins");
            }
            coinList_.Add(new CoinSet(pack, after - before, EXPIRE_DAYS));
            if (logType != -1)
            {
                AddLog(logType, before, after, null);
            }
        }

        private static void CheckCoins(int coins, string name)
        {
            if (coins < 0 || coins > CoinBalance.LIMIT)
            {
                throw new ArgumentOutOfRangeException(name, coins, "the club holds 0 to " + CoinBalance.LIMIT.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins");
            }
        }

        /// <summary>
        /// Makes the sets add up to <paramref name="balance"/> (a save written before the ledger was kept, or a
        /// balance set directly): the free set takes the difference, a shortfall beyond it is taken from the
        /// paid sets. Nothing is logged.
        /// </summary>
        public void Reconcile(int balance)
        {
            int diff = balance - GetCoin();
            if (diff > 0)
            {
                Free().Num += diff;
            }
            else if (diff < 0)
            {
                int fromFree = Math.Min(-diff, Free().Num);
                Free().Num -= fromFree;
                lock (paymentBuffer_)
                {
                    int count = paymentBuffer_.Count;
                    Take(-diff - fromFree);
                    // coins that were never there were not spent: nothing to report
                    paymentBuffer_.RemoveRange(count, paymentBuffer_.Count - count);
                }
            }
        }

        /// <summary>Appends a log entry; with parameters it is stamped with the clock.</summary>
        internal void AddLog(int type, int before, int after, int[]? param)
        {
            CoinLogRecord e = new CoinLogRecord { Type = type, Before = before, After = after };
            if (param != null)
            {
                e.Params = (int[])param.Clone();
                e.Time = ClockTime.GetTime();
            }
            log_.Add(e);
            while (LOG_MAX != -1 && log_.Count > 0 && log_.Count >= LOG_MAX)
            {
                log_.RemoveAt(0);
            }
        }

        // ---- expiry -------------------------------------------------------------------------------

        /// <summary>Counts the days of validity of the paid sets down from their purchase day; a set at 0 has expired.</summary>
        public void UpdateExpiration()
        {
            if (EXPIRE_DAYS == -1) return;
            long t = DayStart(ClockTime.GetTime());
            foreach (CoinSet s in coinList_)
            {
                if (s.Expiration || s.Num <= 0 || s.RemainDays <= 0) continue;
                long p = DayStart(s.PurchaseTime);
                long remain = EXPIRE_DAYS - (t - p) / 86400000L;
                if (remain > EXPIRE_DAYS) remain = EXPIRE_DAYS;
                if (remain <= 0)
                {
                    remain = 0;
                    s.Expiration = true;
                }
                s.RemainDays = remain;
                if (s.OrderId != null && isPriVerUpItem(p))
                {
                    s.RemainDays = -1;
                    s.Expiration = false;
                }
            }
        }

        private static long DayStart(long ms)
        {
            JCalendar c = JCalendar.GetInstance();
            c.SetTimeInMillis(ms);
            c.Set(JCalendar.HOUR_OF_DAY, 0);
            c.Set(JCalendar.MINUTE, 0);
            c.Set(JCalendar.SECOND, 0);
            c.Set(JCalendar.MILLISECOND, 0);
            return c.GetTimeInMillis();
        }

        /// <summary>The price-version date of the store, 10 December 2015, in the game's time zone.</summary>
        public const int BILLING_VER3_YEAR = 2015, BILLING_VER3_MONTH = 11, BILLING_VER3_DATE = 10;

        /// <summary>Whether <paramref name="purchase_millsecond"/> lies before the price-version date (a pack bought then never expires).</summary>
        public bool isPriVerUpItem(long purchase_millsecond)
        {
            JTimeZone zone = AppData.GetInstance().GetTimeZone();
            JCalendar date = JCalendar.GetInstance(zone);
            date.Set(BILLING_VER3_YEAR, BILLING_VER3_MONTH, BILLING_VER3_DATE, 0, 0, 0);
            date.Set(JCalendar.MILLISECOND, 0);
            JCalendar when = JCalendar.GetInstance(zone);
            when.SetTimeInMillis(purchase_millsecond);
            return when.Before(date);
        }

        // ---- the payment records ------------------------------------------------------------------

        /// <summary>
        /// Sends the buffered payment records to the currency service; they leave the buffer only when the
        /// service has confirmed them (a failed or merely queued send keeps them for the next time). With
        /// <paramref name="async"/> the send runs on a worker thread.
        /// </summary>
        public void SendPaymentRecord(bool async)
        {
            List<PaymentDataRecord> sending;
            lock (paymentBuffer_)
            {
                // one send at a time: a second save while the first send runs would send the same records again
                if (paymentBuffer_.Count == 0 || sending_) return;
                sending_ = true;
                sending = new List<PaymentDataRecord>(paymentBuffer_);
            }
            if (async)
            {
                new Thread(() => Send(sending)) { IsBackground = true, Name = "CoinPayment" }.Start();
            }
            else
            {
                Send(sending);
            }
        }

        // A send of the payment records is running (set and cleared under the buffer's lock).
        private bool sending_;

        private void Send(List<PaymentDataRecord> sending)
        {
            try
            {
                int result;
                try
                {
                    result = VenmarBase.GetInstance().ConnectPaymemtMoney(VenmarBase.PAY_MODE_USE, sending, false);
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    Log.Info("coin payment records", e);
                    return;
                }
                if (result != 1) return;
                lock (paymentBuffer_)
                {
                    foreach (PaymentDataRecord r in sending)
                    {
                        paymentBuffer_.Remove(r);
                    }
                }
            }
            finally
            {
                lock (paymentBuffer_)
                {
                    sending_ = false;
                }
            }
        }

        // ---- the blob -----------------------------------------------------------------------------

        public byte[] WriteGame()
        {
            using ByteArrayOutputStream os = new ByteArrayOutputStream();
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteInt(os, coinList_.Count);
            foreach (CoinSet s in coinList_)
            {
                os.Write(1);
                s.Serialize(os);
            }
            List<PaymentDataRecord> payments;
            lock (paymentBuffer_) payments = new List<PaymentDataRecord>(paymentBuffer_);
            StreamUtil.WriteInt(os, payments.Count);
            foreach (PaymentDataRecord r in payments)
            {
                os.Write(1);
                r.Serialize(os);
            }
            StreamUtil.WriteInt(os, log_.Count);
            foreach (CoinLogRecord e in log_)
            {
                os.Write(1);
                e.Serialize(os);
            }
            return os.ToByteArray();
        }

        /// <summary>
        /// Reads the blob. Every count is checked against the bytes left, an element marked absent is
        /// skipped, and a blob that does not read raises (the caller's load fails, nothing half-read stays).
        /// </summary>
        public void LoadGame(byte[] data)
        {
            using ByteArrayInputStream stream = new ByteArrayInputStream(data);
            StreamUtil.ReadInt(stream);
            List<CoinSet> sets = ReadList(stream, 31, () => { CoinSet s = new CoinSet(); s.Deserialize(stream); return s; });
            List<PaymentDataRecord> payments = ReadList(stream, 24, () => { PaymentDataRecord r = new PaymentDataRecord(); r.Deserialize(stream); return r; });
            List<CoinLogRecord> log = ReadList(stream, 24, () => { CoinLogRecord e = new CoinLogRecord(); e.Deserialize(stream); return e; });
            if (sets.Count == 0 || sets[0].ItemId != -1)
            {
                throw new IllegalFileException("the coin ledger has no free set");
            }
            // the sets hold the club's coins: neither one set nor all of them can hold fewer than 0 or more than the limit
            long live = 0;
            foreach (CoinSet set in sets)
            {
                if (set.Num < 0 || set.Num > CoinBalance.LIMIT)
                {
                    throw new IllegalFileException("the coin ledger has a set of " + set.Num.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins");
                }
                live += set.Expiration ? 0 : set.Num;
            }
            if (live > CoinBalance.LIMIT)
            {
                throw new IllegalFileException("the coin ledger holds " + live.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins");
            }
            coinList_.Clear();
            coinList_.AddRange(sets);
            lock (paymentBuffer_)
            {
                paymentBuffer_.Clear();
                paymentBuffer_.AddRange(payments);
            }
            log_.Clear();
            log_.AddRange(log);
            UpdateExpiration();
        }

        private static List<T> ReadList<T>(ByteArrayInputStream stream, int minSize, Func<T> read)
        {
            int count = StreamUtil.ReadInt(stream);
            List<T> list = new List<T>();
            if (count < 1) return list;
            if ((long)count * (minSize + 1) > stream.Available())
            {
                throw new System.IO.EndOfStreamException("the coin ledger counts more entries than it holds");
            }
            for (int i = 0; i < count; i++)
            {
                if (StreamUtil.ReadUnsignedByte(stream) == 1) list.Add(read());
            }
            return list;
        }
    }

    /// <summary>One set of coins: the free coins (item -1) or one bought pack.</summary>
    public sealed class CoinSet
    {
        /// <summary>What a bought pack brings to its set: the product's id and its purchase's order id; whether its coins expire.</summary>
        public readonly record struct Product(int ItemId, string? OrderId, bool Expiring);

        public int ItemId;
        public string? OrderId;
        public int Num;
        public long PurchaseTime;
        public long RemainDays = -1;
        public bool Expiration;

        public CoinSet() : this(-1, 0)
        {
        }

        public CoinSet(int itemId, int num)
        {
            ItemId = itemId;
            Num = num;
            PurchaseTime = ClockTime.GetTime();
            if (MyConfig.DEBUG_CMD && itemId >= 0 && string.IsNullOrEmpty(OrderId)) OrderId = "dummy_orderId";
        }

        public CoinSet(Product product, int num, int expireDays) : this(product.ItemId, num)
        {
            if (!string.IsNullOrEmpty(product.OrderId)) OrderId = product.OrderId;
            if (expireDays != -1 && product.Expiring) RemainDays = expireDays;
        }

        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, ItemId);
            StreamUtil.WriteInt(os, Num);
            StreamUtil.WriteLong(os, PurchaseTime);
            StreamUtil.WriteLong(os, RemainDays);
            os.Write(Expiration ? 1 : 0);
            StreamUtil.WriteString(os, OrderId);
        }

        public void Deserialize(InputStream stream)
        {
            ItemId = StreamUtil.ReadInt(stream);
            Num = StreamUtil.ReadInt(stream);
            PurchaseTime = StreamUtil.ReadLong(stream);
            RemainDays = StreamUtil.ReadLong(stream);
            Expiration = StreamUtil.ReadUnsignedByte(stream) == 1;
            OrderId = StreamUtil.ReadString(stream);
        }

        /// <summary>Seconds of validity left; 0 without a purchase time or a clock.</summary>
        public long GetValidityPeriod()
        {
            long now = ClockTime.GetTime();
            CoinManager? m = CoinManager.GetInstance();
            if (PurchaseTime < 1 || now == -1 || m == null) return 0;
            long v = m.EXPIRE_DAYS * 86400L - (now - PurchaseTime) / 1000;
            return Math.Max(0, v);
        }

        public string GetValidityPeriodStr()
        {
            long v = GetValidityPeriod();
            if (v < 1) return Texts.LT("有効期間です");
            if (v >= 86400) return Texts.LT("有効期間 <0>日", v / 86400 + 1);
            long h = v / 3600, m = v % 3600 / 60, s = v % 60;
            return Texts.LT("有効期間 <0>:<1>:<2>", h.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\t"
                + m.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "\t" + s.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>One change of the coins: its reason, the totals before and after, when, and the caller's values.</summary>
    public sealed class CoinLogRecord
    {
        public int Type;
        public int Before;
        public int After;
        public long Time;
        public int[]? Params;

        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, Type);
            StreamUtil.WriteInt(os, Before);
            StreamUtil.WriteInt(os, After);
            StreamUtil.WriteLong(os, Time);
            StreamUtil.WriteInt(os, Params?.Length ?? -1);
            if (Params != null)
            {
                foreach (int p in Params) StreamUtil.WriteInt(os, p);
            }
        }

        public void Deserialize(InputStream stream)
        {
            Type = StreamUtil.ReadInt(stream);
            Before = StreamUtil.ReadInt(stream);
            After = StreamUtil.ReadInt(stream);
            Time = StreamUtil.ReadLong(stream);
            int n = StreamUtil.ReadInt(stream);
            if (n < 0)
            {
                Params = null;
                return;
            }
            if ((long)n * 4 > stream.Available()) throw new System.IO.EndOfStreamException("a coin log entry counts more values than it holds");
            Params = new int[n];
            for (int i = 0; i < n; i++) Params[i] = StreamUtil.ReadInt(stream);
        }
    }
}
