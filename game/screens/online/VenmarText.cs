using game.rules.core;

namespace game.screens.online
{
    /// <summary>
    /// The online features' name for the game's one text lookup: their English is in the game's language
    /// pack (content/langpack/game/en.txt) with every other text, so these forward to <see cref="Texts.LT(string)"/>.
    /// </summary>
    public static class VenmarText
    {
        /// <summary>The translated text.</summary>
        public static string LT(string text) => Texts.LT(text);

        /// <summary>The translated text with its placeholders filled from the tab-separated <paramref name="arg"/>.</summary>
        public static string LT(string text, string? arg) => Texts.LT(text, arg);

        public static string LT(string text, int arg) => Texts.LT(text, arg);
    }
}
