using System;
using System.Text;
using venmar.util;

namespace game.rules.core
{
    // The names a player types (the club's name and short name, the hero's names, a line-up's name) made
    // safe to keep: they travel on as tab-separated event arguments and inside marked-up talk and news
    // texts, and into the saves as UTF-8. A typed name keeps the text panel's end mark (U+0008), with which
    // the translation passes it through as it is. The limits of each name are here, for the panels that
    // ask for a name and for the rules that keep it.
    public static class TypedNames
    {
        /// <summary>The end mark a typed text carries so that it is never translated.</summary>
        public const char NAME_END_MARK = '\b';

        /// <summary>The club's name: seven full-width characters, 14 half-width places.</summary>
        public const int TEAM_NAME_MAX = 14;

        /// <summary>The club's short name: four full-width characters.</summary>
        public const int TEAM_SHORT_NAME_MAX = 8;

        /// <summary>A player's surname or given name: three full-width characters.</summary>
        public const int PLAYER_NAME_MAX = 6;

        /// <summary>A line-up's name: ten full-width characters.</summary>
        public const int LINEUP_NAME_MAX = 20;

        /// <summary>
        /// A typed text made safe to keep: control characters (tab, CR, LF ...), replacement characters
        /// (U+FFFD) and halves of broken surrogate pairs dropped (a saved name is UTF-8, in which neither
        /// survives), "&lt;" and "&gt;" as their full-width forms, blanks at the ends trimmed, the end mark
        /// kept at the end when the text had one. None when nothing that shows is left (blanks and zero-width
        /// characters alone are no name), or nothing was typed.
        /// </summary>
        public static string? Clean_typedName(string? typed)
        {
            if (typed == null)
            {
                return null;
            }
            bool marked = typed.IndexOf(NAME_END_MARK) >= 0;
            StringBuilder sb = new StringBuilder(typed.Length);
            for (int i = 0; i < typed.Length; i++)
            {
                char c = typed[i];
                if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
                {
                    sb.Append(c).Append(typed[i + 1]);
                    i++;
                }
                else if (c == '<')
                {
                    sb.Append('＜');
                }
                else if (c == '>')
                {
                    sb.Append('＞');
                }
                else if (!char.IsControl(c) && !char.IsSurrogate(c) && c != '\uFFFD')
                {
                    sb.Append(c);
                }
            }
            string text = sb.ToString().Trim();
            if (!PanelText.HasVisibleCharacter(text))
            {
                return null;
            }
            return marked ? text + NAME_END_MARK : text;
        }

        /// <summary>The text without its end marks, as it is shown.</summary>
        public static string Plain_name(string? name) => (name ?? "").Replace(NAME_END_MARK_TEXT, "", StringComparison.Ordinal);

        // The end mark as a text, made once: a name is cleaned of it every frame it is drawn.
        private static readonly string NAME_END_MARK_TEXT = NAME_END_MARK.ToString();

        /// <summary>
        /// What a name becomes after the panel answered <paramref name="typed"/> for a name stored as
        /// <paramref name="current"/>: none when nothing usable came back or when it passes the name's
        /// <paramref name="maxLength"/> as the panel counts it; <paramref name="current"/> itself when the
        /// answer is the name as the panel showed it (so that the game's own default name stays translatable
        /// and a typed one keeps its mark); else the cleaned text with the end mark.
        /// </summary>
        public static string? Accept_typedName(string? typed, string? current, int maxLength)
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
            if (PanelText.IsTooLong(plain, maxLength))
            {
                return null;
            }
            return plain + NAME_END_MARK;
        }
    }
}
