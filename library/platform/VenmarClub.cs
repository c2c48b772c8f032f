namespace venmar.util
{
    /// <summary>The identity of the companion club app and of its guide page.</summary>
    public static class VenmarClub
    {
        public const string APP_NAME = "Venmarクラブ";

        /// <summary>The club app's package id.</summary>
        public const string PACKAGE_NAME = VenmarPlugin.VENMAR_CLUB_PACKAGE;

        public const string CLASS_NAME = PACKAGE_NAME + ".Main";

        public const string LOBI_CLASS_NAME = PACKAGE_NAME + ".LobiMain";

        // No guide host is configured in this build, so the page address is relative and never leaves the program.
        private const string SITE_HOST = "";

        /// <summary>The guide page in the language current at first use.</summary>
        public static readonly string SITE_URL =
            SITE_HOST + (Language.Japanese() ? "android/venmarclub/guide.html" : "android/venmarclub/guide_en.html");

        /// <summary>Closes the club app's screen.</summary>
        public static bool FinishActivity() => VenmarPlugin.CloseVenmarClub();
    }
}
