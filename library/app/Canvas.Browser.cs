namespace venmar.util
{
    public partial class Canvas
    {
        // Placeholder: outside links are not built yet; this only hands the address to the system browser
        // (http and https alone) without the browser event to the forms or the frame stamp.
        /// <summary>Opens a link outside the game; false when it was refused or no browser exists.</summary>
        public static bool OpenBrowser(string url) => SystemBrowser.Open(url);
    }
}
