namespace venmar.util
{
    // Placeholder: the keyboard, mouse and controller polling is not built yet; the host's input does
    // not reach the key state, so a frame's poll finds nothing.
    /// <summary>The device polling of keys and controllers.</summary>
    public static class KInput
    {
        public static void Update() { }
    }
}
