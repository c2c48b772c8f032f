using System;
using System.Text;

namespace game.rules.core
{
    // The names a player types (the club's name and short name, the hero's names, a line-up's name) made
    // safe to keep: they travel on as tab-separated event arguments and inside marked-up talk and news
    // texts. A typed name keeps the text panel's end mark (U+0008), with which the translation passes it
    // through as it is.
    public static class TypedNames
    {
        /// <summary>The end mark a typed text carries so that it is never translated.</summary>
        public const char NAME_END_MARK = '\b';

        /// <summary>
        /// A typed text made safe to keep: control characters (tab, CR, LF ...) dropped, "&lt;" and "&gt;" as
        /// their full-width forms, blanks at the ends trimmed, the end mark kept at the end when the text had
        /// one. None when nothing is left (or nothing was typed).
        /// </summary>
        public static string? Clean_typedName(string? typed)
        {
            if (typed == null)
            {
                return null;
            }
            bool marked = typed.IndexOf(NAME_END_MARK) >= 0;
            StringBuilder sb = new StringBuilder(typed.Length);
            foreach (char c in typed)
            {
                if (c == '<')
                {
                    sb.Append('＜');
                }
                else if (c == '>')
                {
                    sb.Append('＞');
                }
                else if (!char.IsControl(c))
                {
                    sb.Append(c);
                }
            }
            string text = sb.ToString().Trim();
            if (text.Length == 0)
            {
                return null;
            }
            return marked ? text + NAME_END_MARK : text;
        }

        /// <summary>The text without its end marks, as it is shown.</summary>
        public static string Plain_name(string? name) => (name ?? "").Replace(NAME_END_MARK.ToString(), "", StringComparison.Ordinal);

        /// <summary>
        /// What a name becomes after the panel answered <paramref name="typed"/> for a name stored as
        /// <paramref name="current"/>: none when nothing usable came back; <paramref name="current"/> itself
        /// when the answer is the name as the panel showed it (so that the game's own default name stays
        /// translatable and a typed one keeps its mark); else the cleaned text with the end mark.
        /// </summary>
        public static string? Accept_typedName(string? typed, string? current)
        {
            string? clean = Clean_typedName(typed);
            if (clean == null)
            {
                return null;
            }
            string plain = Plain_name(clean);
            if (current != null && plain == Plain_name(Texts.LT(current)))
            {
                return current;
            }
            return plain + NAME_END_MARK;
        }
    }
}
