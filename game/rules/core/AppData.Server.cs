using System.Globalization;
using venmar.util;

namespace game.rules.core
{
    // The hub's server script list and address settings (the requests themselves come with the server requests).
    public partial class AppData
    {
        public const int CGI_REGIST = 0;
        public const int CGI_RANKING = 1;
        public const int CGI_REGIST_SCORE = 2;
        public const int CGI_GET_SCORE = 3;

        /// <summary>The site id and the default user id of the common query (settings).</summary>
        public static string CGI_SITE_ID = "bclb";
        public static string CGI_DEFAULT_UID = "000000000000";

        /// <summary>The hub's own server addresses: none set, the game runs offline.</summary>
        public static string? URL, HOST, URL_CGI, URL_DAT, SITE_URL;
        public static string VERSIONUP_URL = "";

        /// <summary>The query every script request starts with.</summary>
        public static string CGI_COMMON_QUERY =>
            Config.APPLI_TYPE != Config.APPLITYPE_DOCOMO ? "uid=1&sid=" + CGI_SITE_ID : "uid=" + CGI_DEFAULT_UID;

        /// <summary>The script requests by CGI_ id: the script, the common query, the product number and the version.</summary>
        public static string[] CGI
        {
            get
            {
                string tail = CGI_COMMON_QUERY + "&pid=" + PID.ToString(CultureInfo.InvariantCulture)
                              + "&ver=" + APPLI_VERSION.ToString(CultureInfo.InvariantCulture);
                return new[] { "regist.php?" + tail, "ranking.php?" + tail, "regist_score.php?" + tail, "get_score.php?" + tail };
            }
        }
    }
}
