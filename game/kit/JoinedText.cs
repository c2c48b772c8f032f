namespace game.kit
{
    /// <summary>
    /// A text joined from a template's translation and up to three numbers, kept with what it was joined from: a
    /// screen drawn every frame joins it again only when a number or the language (the translation it is given)
    /// changes. <see cref="Holds"/> asks, <see cref="Keep"/> keeps the new text.
    /// </summary>
    public sealed class JoinedText
    {
        private string? text_, from_;
        private long a_, b_, c_;

        /// <summary>Whether the kept text was joined from the same translation (the same string) and numbers.</summary>
        public bool Holds(string from, long a, long b = 0, long c = 0) => text_ != null && ReferenceEquals(from, from_) && a == a_ && b == b_ && c == c_;

        /// <summary>The kept text (after <see cref="Holds"/> said yes).</summary>
        public string Text => text_!;

        /// <summary>Keeps the text joined from the translation and numbers, and gives it back.</summary>
        public string Keep(string text, string from, long a, long b = 0, long c = 0)
        {
            (text_, from_, a_, b_, c_) = (text, from, a, b, c);
            return text;
        }
    }
}
