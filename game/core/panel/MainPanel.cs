namespace panel
{
    /// <summary>The game's one-line text-input panel: the library's panel with the game's defaults.</summary>
    public class MainPanel : zbt.panel.MainPanel
    {
        /// <summary>Longest text typed by default.</summary>
        public const int DEFAULT_MAX_LENGTH = 14;
        /// <summary>The input mode the game types names in.</summary>
        public const int DEFAULT_INPUT_MODE = 2;

        public MainPanel()
        {
        }

        public MainPanel(string label, string defaultText) : this(label, defaultText, DEFAULT_MAX_LENGTH)
        {
        }

        public MainPanel(string label, string defaultText, int maxLength)
            : base(label, defaultText, maxLength, DEFAULT_INPUT_MODE, null)
        {
        }
    }
}
