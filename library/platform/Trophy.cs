namespace venmar.util
{
    // Placeholder: achievements are not built yet; the desktop has no platform achievements to poll.
    public static class Trophy
    {
        public static void Update() { }
    }
}
