/*
 * Builds the addresses the game opens or requests, and passes them on to Canvas.OpenBrowser or
 * Http.Connect. The page getters choose between a Japanese and an English address by the current
 * language. Script requests depend on shared state: SetHost must have stored the host before
 * ConnectPHP puts its path behind it.
 */
using System;
using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    // Web pages, store pages and the script host.
    public static partial class Lib
    {
        public const string CONNECT_FAILED = "通信に失敗しました";

        /// <summary>The product's terms of use, question-and-answer page and the store's help on declined payments (settings).</summary>
        public static string NOTES_URL_JA = "https://www.basketclub.invalid/terms/";
        /// <summary>
        /// The address fields are not readonly and the getters read them at each call, so a newly
        /// assigned address counts from the next call.
        /// </summary>
        public static string NOTES_URL_EN = "https://www.basketclub.invalid/en/terms/";
        public static string FAQ_URL_JA = "https://www.basketclub.invalid/faq/";
        public static string FAQ_URL_EN = "https://www.basketclub.invalid/en/faq/";
        public static string DECLINED_PAYMENTS_URL_JA = "https://store.basketclub.invalid/help/declined?hl=ja";
        public static string DECLINED_PAYMENTS_URL_EN = "https://store.basketclub.invalid/help/declined?hl=en";

        public static string GetPlatform() => "android";

        public static bool IsInstalledApplication(string appID) => true;

        public static int GetSoundCurrentPosition(int bgm) => -1;

        public static string GetNotesUrl() => Language.Japanese() ? NOTES_URL_JA : NOTES_URL_EN;

        /// <summary>
        /// The parentheses matter: without them the fragment would join only the English address,
        /// as + binds tighter than ?:.
        /// </summary>
        public static string GetFAQUrl() => (Language.Japanese() ? FAQ_URL_JA : FAQ_URL_EN) + "#billing";

        public static string GetDeclinedPaymentsUrl() => Language.Japanese() ? DECLINED_PAYMENTS_URL_JA : DECLINED_PAYMENTS_URL_EN;

        /// <summary>Keeps "http://" + host, with a "/" at its end.</summary>
        public static void SetHost(string h)
        {
            // Expects a bare host, since the scheme is put in front unconditionally; a null
            // throws. The closing slash lets ConnectPHP append its folder directly.
            host = "http://" + h + (h.EndsWith("/", StringComparison.Ordinal) ? "" : "/");
        }

        /// <summary>One request to the kept host's script <paramref name="cgi"/> of this product; the reply as it comes.</summary>
        public static byte[] ConnectPHP(string cgi)
        {
            string folder = Config.APPLI_TYPE == Config.APPLITYPE_ANDROID ? "android"
                : Config.APPLI_TYPE == Config.APPLITYPE_DOCOMO ? "docomo"
                : Config.APPLI_TYPE == Config.APPLITYPE_SOFTBANK ? "softbank" : "";
            // For docomo, PID 12 and "a.php" the path after the host is "docomo/gm12/cgi/a.php".
            // The script name goes in unescaped, so a query in it must come already encoded.
            return Http.Connect(host + folder + "/gm" + AppData.PID.ToString(CultureInfo.InvariantCulture) + "/cgi/" + cgi, null, false);
        }

        /// <summary>The Android store's page of <paramref name="destPackageName"/> with a house-ad referrer.</summary>
        public static bool OpenGooglePlayBrowser(string destPackageName, string srcPackageName, string referrerName)
        {
            return Canvas.OpenBrowser(GooglePlayLink(destPackageName, srcPackageName, referrerName));
        }

        public static string GooglePlayLink(string destPackageName, string srcPackageName, string referrerName)
        {
            int dot = srcPackageName.LastIndexOf('.');
            // "com.abc.game" gives "game"; a name without a dot is kept whole.
            string src = dot >= 0 ? srcPackageName.Substring(dot + 1) : srcPackageName;
            string referrer = "utm_source=appli&utm_medium=house_ad&utm_content=" + src + "_" + referrerName + "&utm_campaign=banner";
            // Escaped as one value, or the referrer's own "&" and "=" would split it into separate
            // parameters of the store link.
            return "market://details?id=" + destPackageName + "&referrer=" + Uri.EscapeDataString(referrer);
        }

        public static bool OpenAmazonStoreBrowser(string destPackageName, string srcPackageName, string referrerName)
        {
            return Canvas.OpenBrowser("amzn://apps/android?p=" + destPackageName);
        }
    }
}
