using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using venmar.util;

namespace game.rules.shop
{
    /// <summary>The store's item-type words.</summary>
    public static class IabHelper
    {
        public const string ITEM_TYPE_INAPP = "inapp";
        public const string ITEM_TYPE_SUBS = "subs";
    }

    /// <summary>One purchase as the store reports it, read from its purchase JSON.</summary>
    public sealed class Purchase
    {
        public string? mItemType;
        public string? mOrderId;
        public string? mPackageName;
        public string? mSku;
        public long mPurchaseTime;
        public int mPurchaseState;
        public string? mDeveloperPayload;
        public string? mToken;
        public string? mOriginalJson;
        public string? mSignature;

        /// <summary>An empty purchase (one taken from the server's list, which sets only its order id).</summary>
        public Purchase()
        {
        }

        public Purchase(string itemType, string jsonPurchaseInfo, string? signature)
        {
            mItemType = itemType;
            mOriginalJson = jsonPurchaseInfo;
            mSignature = signature;
            mOrderId = SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.ORDER_ID);
            mPackageName = SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.PACKAGE_NAME);
            mSku = SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.PRODUCT_ID);
            mPurchaseTime = long.TryParse(SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.PURCHASE_TIME), NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) ? t : 0;
            mPurchaseState = int.TryParse(SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.PURCHASE_STATE), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : 0;
            mDeveloperPayload = SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.DEVELOPER_PAYLOAD);
            mToken = SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.TOKEN) ?? SkuDetails.ReadJSon(jsonPurchaseInfo, Json.JsonParam.PURCHASE_TOKEN);
            if (itemType == IabHelper.ITEM_TYPE_SUBS && string.IsNullOrEmpty(mOrderId) && mToken != null)
            {
                int dot = mToken.IndexOf('.', StringComparison.Ordinal);
                mOrderId = dot >= 0 ? mToken.Substring(0, dot) : mToken;
            }
        }

        public string? GetOrderId() => mOrderId;
        public string? GetSku() => mSku;
        public long GetPurchaseTime() => mPurchaseTime;
        public string? GetToken() => mToken;
    }

    /// <summary>A product's details as the store reports them (price text, type, title, description).</summary>
    public sealed class SkuDetails
    {
        public string mItemType;
        public string? mSku, mType, mPrice, mTitle, mDescription;
        public string mJson;

        public SkuDetails(string jsonSkuDetails) : this(IabHelper.ITEM_TYPE_INAPP, jsonSkuDetails)
        {
        }

        public SkuDetails(string itemType, string jsonSkuDetails)
        {
            mItemType = itemType;
            mJson = jsonSkuDetails;
            mSku = ReadJSon(jsonSkuDetails, "productId");
            mType = ReadJSon(jsonSkuDetails, "type");
            mPrice = ReadJSon(jsonSkuDetails, "price");
            mTitle = ReadJSon(jsonSkuDetails, "title");
            mDescription = ReadJSon(jsonSkuDetails, "description");
        }

        public string? GetSku() => mSku;
        public string? GetTypeA() => mType;
        public string? GetPrice() => mPrice;
        public string? GetTitle() => mTitle;
        public string? GetDescription() => mDescription;

        public override string ToString() => "SkuDetails:" + mJson;

        /// <summary>The member <paramref name="key"/> of a flat JSON text (the colon pattern only).</summary>
        public static string? ReadJSon(string? json, string? key) => Json.Read(json, key, false);
    }

    /// <summary>What the store reported in one query: product details and purchases, by product id.</summary>
    public sealed class Inventory
    {
        public readonly Dictionary<string, SkuDetails> mSkuMap = new Dictionary<string, SkuDetails>(StringComparer.Ordinal);
        public readonly Dictionary<string, Purchase> mPurchaseMap = new Dictionary<string, Purchase>(StringComparer.Ordinal);

        public SkuDetails? GetSkuDetails(string sku) => mSkuMap.TryGetValue(sku, out SkuDetails? d) ? d : null;
        public Purchase? GetPurchase(string sku) => mPurchaseMap.TryGetValue(sku, out Purchase? p) ? p : null;
        public bool HasPurchase(string sku) => mPurchaseMap.ContainsKey(sku);
    }

    /// <summary>
    /// The field reader and writer of the purchase JSON. Reading finds flat string and number members by a
    /// pattern; writing goes through System.Text.Json, so that quotes and control characters in a value are
    /// escaped and the text is always valid JSON.
    /// </summary>
    public static class Json
    {
        public static class JsonParam
        {
            public const string ORDER_ID = "orderId";
            public const string PACKAGE_NAME = "packageName";
            public const string PRODUCT_ID = "productId";
            public const string PURCHASE_TIME = "purchaseTime";
            public const string PURCHASE_STATE = "purchaseState";
            public const string DEVELOPER_PAYLOAD = "developerPayload";
            public const string TOKEN = "token";
            public const string PURCHASE_TOKEN = "purchaseToken";
            public const string SIGNATURE = "signature";
        }

        private static readonly string[] ADJUST_KEYS =
        {
            JsonParam.ORDER_ID, JsonParam.PACKAGE_NAME, JsonParam.PRODUCT_ID, JsonParam.PURCHASE_TIME, JsonParam.PURCHASE_STATE,
            JsonParam.DEVELOPER_PAYLOAD, JsonParam.TOKEN, JsonParam.PURCHASE_TOKEN, JsonParam.SIGNATURE,
        };

        /// <summary>The member <paramref name="key"/> (a quoted run or a run of digits and dots), also written with "=" for ":"; null when absent.</summary>
        public static string? ReadJSon(string? json, string? key) => Read(json, key, true);

        internal static string? Read(string? json, string? key, bool equalsToo)
        {
            if (json == null || key == null)
            {
                return null;
            }
            if (TryParsed(json, key, out string? parsed))
            {
                return parsed;
            }
            // the key is matched as it is written, never as a pattern of its own
            string k = Regex.Escape(key);
            Match m = Regex.Match(json, "\"" + k + "\"\\s*:\\s*(\"[^\"]*\"|[0-9.]*)", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
            if (!m.Success && equalsToo)
            {
                m = Regex.Match(json, "\"" + k + "\"\\s*=\\s*(\"[^\"]*\"|[0-9.]*)", RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
            }
            return m.Success ? m.Groups[1].Value.Trim('"') : null;
        }

        // A text that is valid JSON is read as JSON: a member at the top level, its string unescaped, its
        // number as written, any other value as the empty text. Other texts go to the pattern.
        private static bool TryParsed(string json, string key, out string? value)
        {
            value = null;
            try
            {
                using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    return false;
                }
                if (doc.RootElement.TryGetProperty(key, out JsonElement e))
                {
                    value = e.ValueKind switch
                    {
                        JsonValueKind.String => e.GetString(),
                        JsonValueKind.Number => e.GetRawText(),
                        _ => "",
                    };
                }
                return true;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        /// <summary>
        /// One member: the key and the value, the value written as a number when it is one (thousands
        /// separators allowed, so 1,000 is 1000) and as an escaped string otherwise. An empty value is
        /// logged and written as an empty string.
        /// </summary>
        public static string Record(string type, string? value, string? tag)
        {
            if (string.IsNullOrEmpty(value))
            {
                if (!string.IsNullOrEmpty(tag))
                {
                    Log.Info("--- " + tag + " に未設定の項目があります ---");
                }
                Log.Info("type:" + type);
                value = "";
            }
            else
            {
                value = StringUtil.Escape(value);
            }
            string name = JsonSerializer.Serialize(type);
            if (decimal.TryParse(value, NumberStyles.Number, CultureInfo.InvariantCulture, out decimal number))
            {
                return name + ":" + JsonSerializer.Serialize(number);
            }
            return name + ":" + JsonSerializer.Serialize(value);
        }

        /// <summary>The members joined into one object.</summary>
        public static string MakeJson(string[] records) => "{" + string.Join(",", records) + "}";

        /// <summary>A receipt's purchase JSON made flat: its backslashes dropped and the nine purchase members that are set, in order.</summary>
        public static string AdjustJson(string? receipt, string? productID, string? iOSPurchaseTime)
        {
            // a receipt that is valid JSON keeps its escapes; a store's escaped text loses its backslashes
            string text = receipt ?? "";
            if (!IsJson(text))
            {
                text = text.Replace("\\", "", StringComparison.Ordinal);
            }
            List<string> records = new List<string>();
            foreach (string key in ADJUST_KEYS)
            {
                string? v = ReadJSon(text, key);
                if (!string.IsNullOrEmpty(v))
                {
                    records.Add(Record(key, v, ""));
                }
            }
            return MakeJson(records.ToArray());
        }

        private static bool IsJson(string text)
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
                return doc.RootElement.ValueKind == JsonValueKind.Object;
            }
            catch (JsonException)
            {
                return false;
            }
        }

        /// <summary>A flat purchase JSON of the given members (as a store binding writes its receipts).</summary>
        public static string Write(IEnumerable<KeyValuePair<string, object?>> members)
        {
            using System.IO.MemoryStream ms = new System.IO.MemoryStream();
            using (Utf8JsonWriter w = new Utf8JsonWriter(ms))
            {
                w.WriteStartObject();
                foreach (KeyValuePair<string, object?> kv in members)
                {
                    switch (kv.Value)
                    {
                        case long l:
                            w.WriteNumber(kv.Key, l);
                            break;
                        case int i:
                            w.WriteNumber(kv.Key, i);
                            break;
                        default:
                            w.WriteString(kv.Key, kv.Value?.ToString() ?? "");
                            break;
                    }
                }
                w.WriteEndObject();
            }
            return Encoding.UTF8.GetString(ms.ToArray());
        }
    }
}
