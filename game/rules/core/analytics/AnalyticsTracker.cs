namespace game.rules.core.analytics
{
    /// <summary>The game's page-view tracker over the platform's analytics queue.</summary>
    public static class AnalyticsTracker
    {
        /// <summary>The tracking id of the analytics account (a setting; none by default).</summary>
        public static string TRACKING_ID = "";

        public static void TrackPageView(bool packageName, params string[]? parts)
        {
            TrackPageViewId(packageName, TRACKING_ID, parts);
        }

        /// <summary>Reports one page view whose path is the parts joined with "/".</summary>
        public static void TrackPageViewId(bool packageName, string? id, params string[]? parts)
        {
            venmar.analytics.AnalyticsTracker.TrackPageView(packageName, id, new string?[] { PagePath(parts) });
        }

        /// <summary>The parts joined with "/" in between; the empty path for none.</summary>
        public static string PagePath(string[]? parts)
        {
            return parts == null ? "" : string.Join("/", parts);
        }

        /// <summary>Nothing to send: the platform's queue sends its hits itself.</summary>
        public static void DispatchPageView()
        {
        }
    }
}
