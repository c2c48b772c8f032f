namespace venmar.analytics
{
    // Placeholder: the stored analytics hit queue and its sender are not built yet; nothing is stored,
    // so there is nothing to set up or send.
    public static class AnalyticsTracker
    {
        public static void Setup() { }

        public static void DispatchPageView() { }
    }
}
