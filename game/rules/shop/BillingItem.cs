using System;
using System.Globalization;
using venmar.util;

namespace game.rules.shop
{
    /// <summary>
    /// One product of the store: a row of the game's product table with its store state. The product id
    /// names what it gives: "coin_100_case0_10" is a pack of 100 coins, variant 10 of the series
    /// "coin_100_case0"; a "base" variant marks a test product.
    /// </summary>
    public class BillingItem
    {
        public const int TYPE_INAPP = 0;
        public const int TYPE_SUBSCRIPTION = 1;
        public const int STATE_SALE = 0;
        public const int STATE_PURCHASED = 1;
        public const int FLAG_CONSUME = 1;
        public const int FLAG_GAMEONLY = 2;
        public const int FLAG_NOTSALE = 4;
        public const int FLAG_NEW = 8;

        public int id_;
        public string productId_ = "";
        public string name_ = "";
        public int type_;
        public string price_ = "";
        public string explain_ = "";
        public int flag_;
        public int state_;
        public bool provision_;
        public Purchase? purchase_;
        public bool purchaseNow_;
        public string? provisionType_;
        public string? provisionValueS_;
        public int provisionValueI_;
        public bool testProduct_;
        public bool consuming_;
        public bool recovery_;
        public string? seriesName_;
        public int seriesNumber_;

        /// <summary>Fills the product and reads what it gives from its id; a series number that is no number fails.</summary>
        public virtual void Init(int id, int flag, string productId, string name, string? price, int type, string? explain)
        {
            id_ = id;
            flag_ = flag;
            productId_ = productId ?? "";
            name_ = name ?? "";
            price_ = price ?? "";
            type_ = type;
            explain_ = explain ?? "";
            state_ = STATE_SALE;
            provision_ = false;
            consuming_ = false;
            seriesName_ = null;
            seriesNumber_ = -1;
            provisionType_ = null;
            provisionValueS_ = null;
            provisionValueI_ = 0;
            testProduct_ = false;
            string[] parts = productId_.Split('_');
            int k = parts.Length;
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i].StartsWith("base", StringComparison.Ordinal) || parts[i].StartsWith("case", StringComparison.Ordinal))
                {
                    testProduct_ = parts[i].StartsWith("base", StringComparison.Ordinal);
                    k = i;
                    break;
                }
            }
            if (parts.Length > 0)
            {
                provisionType_ = parts[0];
            }
            if (k > 1)
            {
                provisionValueS_ = parts[1];
                provisionValueI_ = ProvisionValue(parts[1]);
            }
            if (parts.Length >= 4)
            {
                seriesName_ = parts[0] + "_" + parts[1] + "_" + parts[2];
                seriesNumber_ = int.Parse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture);
            }
        }

        /// <summary>"on" 1, "off" 0, else the number (0 for text that is none).</summary>
        public static int ProvisionValue(string text) => text switch
        {
            "on" => 1,
            "off" => 0,
            _ => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0,
        };

        /// <summary>The product's record: state, flags, provision and consuming.</summary>
        public virtual void Serialize(OutputStream os)
        {
            StreamUtil.WriteByte(os, (sbyte)state_);
            StreamUtil.WriteByte(os, (sbyte)flag_);
            StreamUtil.WriteBoolean(os, provision_);
            StreamUtil.WriteBoolean(os, consuming_);
        }

        /// <summary>Reads the record; of the stored flags only the new mark is taken, the others stay the table's.</summary>
        public virtual void Deserialize(InputStream stream)
        {
            state_ = StreamUtil.ReadByte(stream) == STATE_PURCHASED ? STATE_PURCHASED : STATE_SALE;
            int stored = StreamUtil.ReadByte(stream);
            flag_ = (flag_ & ~FLAG_NEW) | (stored & FLAG_NEW);
            provision_ = StreamUtil.ReadBoolean(stream);
            consuming_ = StreamUtil.ReadBoolean(stream);
        }

        public bool Check(int bit) => (flag_ & bit) != 0;
        public void On(int bit) => flag_ |= bit;
        public void Off(int bit) => flag_ &= ~bit;

        /// <summary>Delivered; a game-side product counts only while a game is open, unless forced.</summary>
        public bool CheckProvision(bool force)
        {
            if (force)
            {
                return provision_;
            }
            return provision_ && (!Check(FLAG_GAMEONLY) || (BillingManager.GetInstance()?.CheckPlayingGame() ?? false));
        }

        public void ChangeState(int state) => state_ = state;
        public int GetState() => state_;
        public void SetProvision(bool provision) => provision_ = provision;
        public Purchase? GetPurchase() => purchase_;
        public void SetPurchase(Purchase? purchase) => purchase_ = purchase;
        public int GetId() => id_;
        public string GetName() => name_;
        public int GetItemType() => type_;
        public string GetPrice() => price_;
        public string GetExplain() => explain_;
        public string GetProductId() => productId_;
        public string? GetProvisionType() => provisionType_;
        public string? GetProvisionValueText() => provisionValueS_;
        public int GetProvisionValue() => provisionValueI_;
        public string? GetSeriesName() => seriesName_;
        public int GetSeriesNumber() => seriesNumber_;
        public bool CheckTestProduct() => testProduct_;
        public static string GetPlatformProductID(string productID) => productID;

        public override string ToString() => "BillingItem:" + id_.ToString(CultureInfo.InvariantCulture) + ":" + productId_;
    }
}
