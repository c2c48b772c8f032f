namespace game.rules.core
{
    // The texts of the data archive that the boot reads besides the tables.
    public partial class AppData
    {
        /// <summary>The talks by index: tab-separated fields (speaker type, speaker index, special type, next talk, pages).</summary>
        public static string[] talks_ = System.Array.Empty<string>();

        /// <summary>The event messages by index.</summary>
        public string[] eventMsgs_ = System.Array.Empty<string>();

        /// <summary>The news items by index: type, title and text.</summary>
        public int[] newsTypes_ = System.Array.Empty<int>();
        public string[] newsTitles_ = System.Array.Empty<string>();
        public string[] newsTexts_ = System.Array.Empty<string>();

        /// <summary>The notes on the shop and its points, one page each (TextLayout markup).</summary>
        public string[] notesList_ = System.Array.Empty<string>();
    }
}
