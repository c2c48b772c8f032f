/*
 * Keeps one purchase's progress as a current state plus one time stamp per state, in whole
 * seconds, where -1 means not entered. ChangeState moves the record on and raises send_ when a
 * stamp changes, and Stamp turns a stored second into the text used by the getters and ToString.
 * Serialize and Deserialize carry the fields in one fixed order, so a change to either needs the
 * same change in the other.
 */
using System.Globalization;
using venmar.util;

namespace game.rules.shop
{
    /// <summary>One entry of the purchase log: a product and order with the time it entered each state.</summary>
    public sealed class PurchaseRecord
    {
        public const int NONE = -1;
        public const int PURCHASE = 0;
        public const int CONSUME = 1;
        public const int PROVISION = 2;

        public string? productId_;
        public string? orderId_;
        /// <summary>
        /// Indexed by state: 0 PURCHASE, 1 CONSUME, 2 PROVISION. The length also sets how many ints
        /// are written and read back, so a further state changes the stored layout.
        /// </summary>
        public readonly int[] timestamp_ = { -1, -1, -1 };
        public int state_ = NONE;
        public bool send_;

        public PurchaseRecord() : this("", "")
        {
        }

        public PurchaseRecord(string? productId, string? orderId)
        {
            productId_ = productId;
            orderId_ = orderId;
        }

        /// <summary>Enters a state, stamping its time (a purchase's own time for PURCHASE) and marking the record unsent.</summary>
        public void ChangeState(int state, Purchase? purchase)
        {
            // Entering the current state again keeps its first stamp.
            if (state == state_)
            {
                return;
            }
            long t = ClockTime.GetTime();
            if (state == PURCHASE && purchase != null)
            {
                t = purchase.mPurchaseTime;
            }
            state_ = state;
            // Milliseconds are cut to whole seconds: 1700000000999 is stored as 1700000000. NONE
            // (-1) changes state_ but has no slot, so the stamps and send_ stay as they are.
            int s = (int)(t / 1000);
            if (state >= 0 && state < timestamp_.Length && timestamp_[state] != s)
            {
                timestamp_[state] = s;
                send_ = true;
            }
        }

        public int GetState() => state_;
        public string? GetProductId() => productId_;
        public string? GetOrderId() => orderId_;

        /// <summary>The stamp of a state as local "y-MM-dd HH:mm:ss"; empty before it was entered.</summary>
        public string GetTimeStamp(int state) => Stamp(state, true);

        /// <summary>The date of a state's stamp, "y-MM-dd"; empty before it was entered.</summary>
        public string GetTimeStampNengappi(int state) => Stamp(state, false);

        private string Stamp(int state, bool time)
        {
            int s = state >= 0 && state < timestamp_.Length ? timestamp_[state] : -1;
            // Catches an unknown state, an unset stamp of -1 and also 0, so the epoch second
            // itself shows as empty.
            if (s < 1)
            {
                return "";
            }
            JCalendar c = JCalendar.GetInstance();
            // The L makes the product a long; 1700000000 * 1000 would not fit an int.
            c.SetTimeInMillis(s * 1000L);
            // The calendar's months count from 0, so 1 is added: month 0 prints as "01".
            string d = c.Get(JCalendar.YEAR).ToString(CultureInfo.InvariantCulture) + "-" + (c.Get(JCalendar.MONTH) + 1).ToString("00", CultureInfo.InvariantCulture)
                + "-" + c.Get(JCalendar.DAY_OF_MONTH).ToString("00", CultureInfo.InvariantCulture);
            if (!time)
            {
                return d;
            }
            return d + " " + c.Get(JCalendar.HOUR_OF_DAY).ToString("00", CultureInfo.InvariantCulture) + ":" + c.Get(JCalendar.MINUTE).ToString("00", CultureInfo.InvariantCulture)
                + ":" + c.Get(JCalendar.SECOND).ToString("00", CultureInfo.InvariantCulture);
        }

        public override string ToString() => productId_ + " (" + state_.ToString(CultureInfo.InvariantCulture) + ") [" + GetTimeStamp(PURCHASE) + "][" + GetTimeStamp(CONSUME) + "]["
            + GetTimeStamp(PROVISION) + "]\n" + orderId_;

        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteString(os, productId_);
            StreamUtil.WriteString(os, orderId_);
            foreach (int t in timestamp_)
            {
                StreamUtil.WriteInt(os, t);
            }
            // The signed cast lets NONE be written as -1 in a single byte.
            StreamUtil.WriteByte(os, (sbyte)state_);
            StreamUtil.WriteBoolean(os, send_);
        }

        public void Deserialize(InputStream stream)
        {
            productId_ = StreamUtil.ReadString(stream);
            orderId_ = StreamUtil.ReadString(stream);
            for (int i = 0; i < timestamp_.Length; i++)
            {
                timestamp_[i] = StreamUtil.ReadInt(stream);
            }
            state_ = StreamUtil.ReadByte(stream);
            send_ = StreamUtil.ReadBoolean(stream);
        }
    }
}
