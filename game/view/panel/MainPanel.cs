namespace game.view.panel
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
            // the panel's two buttons in the player's language
            if (btn != null) btn.label_ = venmar.util.Language.LT(btn.label_, (string?)null) ?? btn.label_;
            if (btn2 != null) btn2.label_ = venmar.util.Language.LT(btn2.label_, (string?)null) ?? btn2.label_;
        }
    }
}
