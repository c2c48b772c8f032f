namespace venmar.util
{
    // Placeholder: the speech balloons are not built yet; their template never exists and making it
    // leaves it absent.
    public static class Balloon
    {
        public static bool HasTemplate() => false;

        public static void MakeTemplate() { }
    }
}
