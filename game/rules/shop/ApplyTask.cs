using System;
using System.Globalization;
using venmar.util;

namespace game.rules.shop
{
    /// <summary>
    /// One queued delivery or withdrawal: of a product, or of a gift the server sent (a talk: a character
    /// id, a tab and the text; a script: "@" and the script; a product gift: a product id and, after a
    /// comma, a name).
    /// </summary>
    public sealed class ApplyTask
    {
        public const int TYPE_PROVISION = 0;
        public const int TYPE_CANCEL = 1;

        public BillingItem? item_;
        public string gift_ = "";
        public bool notice_;
        public bool lock_;
        public int type_;
        public string name_ = "", productId_ = "", provisionType_ = "", provisionValueS_ = "";
        public int provisionValueI_;
        public int talkCharaId_;
        public string talkText_ = "";
        /// <summary>The order a coin pack's delivery belongs to (its pending delivery); null for others.</summary>
        public string? orderId_;

        public ApplyTask()
        {
        }

        public ApplyTask(BillingItem? item, int type, bool notice)
        {
            Init(item, "", type, notice);
        }

        /// <summary>A gift task; a talk gift whose character id is no number fails (see <see cref="IsValidGift"/>).</summary>
        public ApplyTask(string gift)
        {
            Init(null, gift, TYPE_PROVISION, true);
        }

        /// <summary>
        /// Whether a gift text makes a task that can be set up: a talk gift needs a character id in decimal
        /// before its tab. Server lines and saved tasks are checked with this before a task is made of them.
        /// </summary>
        public static bool IsValidGift(string? gift)
        {
            if (string.IsNullOrEmpty(gift))
            {
                return false;
            }
            int tab = gift.IndexOf('\t', StringComparison.Ordinal);
            return tab < 0 || int.TryParse(gift.AsSpan(0, tab), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        }

        public void Init(BillingItem? item, string? gift, int type, bool notice)
        {
            item_ = item;
            gift_ = gift ?? "";
            type_ = type;
            notice_ = notice;
            lock_ = false;
            name_ = productId_ = provisionType_ = provisionValueS_ = talkText_ = "";
            provisionValueI_ = 0;
            talkCharaId_ = 0;
            if (item != null)
            {
                name_ = item.GetName();
                productId_ = item.GetProductId();
                provisionType_ = item.GetProvisionType() ?? "";
                provisionValueS_ = item.GetProvisionValueText() ?? "";
                provisionValueI_ = item.GetProvisionValue();
                return;
            }
            if (gift_.Length == 0)
            {
                return;
            }
            int tab = gift_.IndexOf('\t', StringComparison.Ordinal);
            if (tab >= 0)
            {
                talkCharaId_ = int.Parse(gift_.AsSpan(0, tab), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                string rest = gift_.Substring(tab + 1);
                int tab2 = rest.IndexOf('\t', StringComparison.Ordinal);
                talkText_ = tab2 >= 0 ? rest.Substring(0, tab2) : rest;
                return;
            }
            if (gift_.StartsWith('@'))
            {
                return;
            }
            string[] parts = gift_.Split(',');
            productId_ = parts[0];
            if (parts.Length > 1)
            {
                name_ = parts[1];
            }
            string[] id = productId_.Split('_');
            provisionType_ = id[0];
            if (id.Length > 1)
            {
                provisionValueS_ = id[1];
                provisionValueI_ = BillingItem.ProvisionValue(id[1]);
            }
            if (name_.Length == 0)
            {
                name_ = NameFromRegistry();
            }
        }

        // A product gift without a name takes that of a registered product of its kind: the same value
        // text, else one for large values, else a plain one.
        private string NameFromRegistry()
        {
            BillingManager? m = BillingManager.GetInstance();
            if (m == null)
            {
                return "";
            }
            BillingItem? exact = null, large = null, plain = null;
            foreach (BillingItem? it in m.GetItems())
            {
                if (it == null || it.GetProvisionType() != provisionType_)
                {
                    continue;
                }
                if (it.GetProvisionValueText() == provisionValueS_)
                {
                    exact = it;
                }
                else if (it.GetProvisionValue() < 2)
                {
                    plain = it;
                }
                else if (provisionValueI_ > 1)
                {
                    large = it;
                }
                else
                {
                    plain = it;
                }
            }
            return (exact ?? large ?? plain)?.GetName() ?? "";
        }

        public bool Enable() => item_ != null || gift_.Length > 0;
        public bool IsItem() => item_ != null;
        public bool IsGift() => gift_.Length > 0;
        public bool IsGiftScript() => gift_.Length > 0 && gift_.StartsWith('@');
        public bool IsGameApply() => IsGift() || (item_ != null && item_.Check(BillingItem.FLAG_GAMEONLY));

        /// <summary>The same product and type, or the same gift text; two empty tasks are equal.</summary>
        public bool Equals(ApplyTask? other)
        {
            if (other == null)
            {
                return false;
            }
            if (item_ != null && other.item_ != null)
            {
                return item_ == other.item_ && type_ == other.type_;
            }
            if (gift_.Length > 0 && other.gift_.Length > 0)
            {
                return string.Equals(gift_, other.gift_, StringComparison.Ordinal);
            }
            if (gift_.Length > 0 || item_ != null)
            {
                return false;
            }
            return other.gift_.Length == 0 && other.item_ == null;
        }

        public void Serialize(OutputStream os)
        {
            StreamUtil.WriteInt(os, item_?.GetId() ?? -1);
            StreamUtil.WriteString(os, gift_);
            StreamUtil.WriteByte(os, (sbyte)type_);
            StreamUtil.WriteBoolean(os, notice_);
        }

        /// <summary>Reads a task; its product is that of the read id when there is one. A gift that cannot be set up leaves the task empty.</summary>
        public void Deserialize(InputStream stream)
        {
            int id = StreamUtil.ReadInt(stream);
            string gift = StreamUtil.ReadString(stream) ?? "";
            int type = StreamUtil.ReadByte(stream);
            bool notice = StreamUtil.ReadBoolean(stream);
            BillingItem?[]? items = BillingManager.GetInstance()?.GetItems();
            BillingItem? item = items != null && id >= 0 && id < items.Length ? items[id] : null;
            if (item == null && gift.Length > 0 && !IsValidGift(gift))
            {
                Log.Info("■ApplyTask.Deserialize: a gift that cannot be read is dropped");
                gift = "";
            }
            Init(item, gift, type, notice);
        }

        public override string ToString() => "ApplyTask:" + (item_?.GetProductId() ?? gift_) + ":" + type_.ToString(CultureInfo.InvariantCulture);
    }
}
