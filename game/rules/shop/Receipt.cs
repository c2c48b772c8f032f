/*
 * Holds a store purchase with its product id and receipt text in encoded form, and decodes them
 * each time they are asked for. The constructor with arguments encodes plain texts, while the
 * getters decode them, and the JSON, order id and Purchase are built from the decoded values. Save
 * writes the encoded texts as they are and Load reads them back in the same order, so a text put
 * straight into productID_ or receipt_ must already be encoded. Encoding compresses, puts the
 * checksum in front and then XORs; decoding undoes these steps in reverse.
 */
using System;
using System.Text;
using venmar.util;

namespace game.rules.shop
{
    /// <summary>
    /// One stored receipt of a store purchase. Its texts are kept encoded: compressed, with a checksum in
    /// front, XOR-ed with the store layer's key and written as Base64.
    /// </summary>
    public sealed class Receipt
    {
        public enum State
        {
            None = 0,
            Consume = 1,
        }

        // the key of the receipts' encoded texts; a text encoded with another key fails its checksum
        private static readonly byte[] PASSKEY = { 0x5A, 0xC3, 0x17, 0x8E, 0x41, 0xB6 };

        public string productID_ = "";
        public string receipt_ = "";
        public State state_;
        public int productType_;
        public bool paymentComplete_;
        public long purchaseTime_;
        /// <summary>
        /// Cached answer of IsTicketProduct: -1 not asked yet, 0 no, 1 yes. Save does not write it,
        /// so a loaded receipt works it out again.
        /// </summary>
        private int isTicketProductTmp_ = -1;

        public Receipt()
        {
        }

        /// <summary>A receipt of a purchase a store returned: its texts encoded, its payment not yet complete.</summary>
        public Receipt(string productId, string receipt, int productType, long purchaseTime)
        {
            productID_ = PasswordEncode(productId);
            receipt_ = PasswordEncode(receipt);
            productType_ = productType;
            purchaseTime_ = purchaseTime;
        }

        public string? GetProductID() => PasswordDecodeToString(productID_);
        public string? GetReceipt() => PasswordDecodeToString(receipt_);

        /// <summary>The flat purchase JSON of the receipt.</summary>
        public string GetJson() => Json.AdjustJson(GetReceipt(), GetProductID(), purchaseTime_.ToString(System.Globalization.CultureInfo.InvariantCulture));
        /// <summary>
        /// Each call decodes the receipt and rebuilds the JSON. To read several values, take
        /// GetJson once and reuse it, as GetPurchase does.
        /// </summary>
        public string? GetJsonParam(string tag) => Json.ReadJSon(GetJson(), tag);
        public string? GetOrderId() => Json.ReadJSon(GetJson(), Json.JsonParam.ORDER_ID);

        public Purchase GetPurchase()
        {
            string json = GetJson();
            return new Purchase(GetItemType(productType_), json, Json.ReadJSon(json, Json.JsonParam.SIGNATURE));
        }

        /// <summary>
        /// Any kind other than TYPE_SUBSCRIPTION, even an unknown one, counts as an in-app item.
        /// </summary>
        public static string GetItemType(int kind) => kind == StoreBase.TYPE_SUBSCRIPTION ? IabHelper.ITEM_TYPE_SUBS : IabHelper.ITEM_TYPE_INAPP;
        public int GetProductType() => productType_;

        public void Consume()
        {
            // Other product types are ignored without an error, so their state_ stays unchanged.
            if (productType_ == StoreBase.TYPE_CONSUMABLE)
            {
                state_ = State.Consume;
            }
        }

        public bool IsConsume() => productType_ == StoreBase.TYPE_CONSUMABLE && state_ == State.Consume;

        public bool IsTicketProduct()
        {
            if (isTicketProductTmp_ < 0)
            {
                // An id that fails its checksum decodes to null and is looked up as an empty id.
                isTicketProductTmp_ = StoreBase.IsPaymentProduct(GetProductID() ?? "") ? 1 : 0;
            }
            return isTicketProductTmp_ == 1;
        }

        public void Copy(Receipt r)
        {
            productID_ = r.productID_;
            receipt_ = r.receipt_;
            state_ = r.state_;
            productType_ = r.productType_;
        }

        public void Save(OutputStream os)
        {
            StreamUtil.WriteString(os, productID_);
            StreamUtil.WriteString(os, receipt_);
            StreamUtil.WriteInt(os, (int)state_);
            StreamUtil.WriteInt(os, productType_);
            StreamUtil.WriteBoolean(os, paymentComplete_);
            StreamUtil.WriteLong(os, purchaseTime_);
        }

        public static Receipt Load(InputStream stream)
        {
            Receipt r = new Receipt
            {
                productID_ = StreamUtil.ReadString(stream) ?? "",
                receipt_ = StreamUtil.ReadString(stream) ?? "",
            };
            // Only a stored 1 means consumed; any other number loads as None.
            r.state_ = StreamUtil.ReadInt(stream) == 1 ? State.Consume : State.None;
            r.productType_ = StreamUtil.ReadInt(stream);
            r.paymentComplete_ = StreamUtil.ReadBoolean(stream);
            r.purchaseTime_ = StreamUtil.ReadLong(stream);
            return r;
        }

        // ---- the encoded text form ---------------------------------------------------------------------

        public static string PasswordEncode(string src) => PasswordEncode(Encoding.UTF8.GetBytes(src));

        public static string PasswordEncode(byte[] src)
        {
            // If the compressor gives null, the result holds just the 8 checksum bytes.
            byte[] packed = Compressor.Compress(src) ?? Array.Empty<byte>();
            byte[] output = new byte[8 + packed.Length];
            long crc = CRC64.GetValue(packed);
            for (int i = 0; i < 8; i++)
            {
                // Lowest byte first: a checksum of 0x0102 starts with 0x02, then 0x01. The
                // checksum covers the compressed bytes, not the plain text.
                output[i] = (byte)(crc >> (8 * i));
            }
            Array.Copy(packed, 0, output, 8, packed.Length);
            Xor(output);
            return Convert.ToBase64String(output);
        }

        /// <summary>The bytes of an encoded text; null when its checksum does not match. Text that is no Base64, or too short, raises.</summary>
        public static byte[]? PasswordDecodeToBytes(string src)
        {
            byte[] data = Convert.FromBase64String(src);
            // Exactly 8 bytes is accepted and means an empty compressed part.
            if (data.Length < 8)
            {
                throw new FormatException("a receipt text shorter than its checksum");
            }
            Xor(data);
            long stored = 0;
            for (int i = 0; i < 8; i++)
            {
                // The cast to long must come before the shift: an int shift count wraps at 32, so
                // byte 4 would land on byte 0.
                stored |= (long)data[i] << (8 * i);
            }
            byte[] packed = new byte[data.Length - 8];
            Array.Copy(data, 8, packed, 0, packed.Length);
            // Checked before expanding, so damaged bytes or a different key end here as null and
            // do not reach the compressor.
            if (CRC64.GetValue(packed) != stored)
            {
                return null;
            }
            return Compressor.Expand(packed) ?? Array.Empty<byte>();
        }

        public static string? PasswordDecodeToString(string src)
        {
            byte[]? b = PasswordDecodeToBytes(src);
            return b == null ? null : Encoding.UTF8.GetString(b);
        }

        private static void Xor(byte[] data)
        {
            // The same call encodes and decodes, since XOR with the same key twice restores the
            // data. The key position runs on from the checksum into the compressed part: its first
            // byte has index 8 and uses key byte 8 % 6 = 2. Both directions must therefore pass
            // the whole array, checksum included.
            for (int i = 0; i < data.Length; i++)
            {
                data[i] ^= PASSKEY[i % PASSKEY.Length];
            }
        }
    }
}
