using System.Text;
using venmar.util;
using game.rules.core;
using static game.rules.core.Texts;

namespace game.screens.players
{
    // The names a player types on the new-game screens (NewGameScreen, NewGameCreateScreen) and in a member's
    // rename: the club's name and short name, the hero's surname and given name. The text panel answers with
    // the text entered; it is cleaned (TypedNames) before anything keeps it, because these names travel on
    // as tab-separated event arguments and inside marked-up talk and news texts: tabs, carriage returns,
    // line feeds and other control characters are dropped, "<" and ">" become their full-width forms "＜"
    // and "＞" (the panel itself refuses them; this holds whatever route a name comes by), and a typed name
    // keeps the panel's end mark (U+0008), with which the translation passes it through as it is: a club
    // called "試合" stays "試合" in English.
    public static class NamePanel
    {
        public const string PANEL_TEAM_NAME = "チーム名(全角７文字)";
        public const string PANEL_TEAM_SHORT_NAME = "短縮名(全角４文字)";
        public const string PANEL_SURNAME = "名字(全角３文字)";
        public const string PANEL_GIVEN_NAME = "名前(全角３文字)";
        public const int PANEL_TEAM_NAME_MAX = TypedNames.TEAM_NAME_MAX;
        public const int PANEL_TEAM_SHORT_NAME_MAX = TypedNames.TEAM_SHORT_NAME_MAX;
        public const int PANEL_PLAYER_NAME_MAX = TypedNames.PLAYER_NAME_MAX;

        /// <summary>The wave dash, two places wide in a short name whatever its encoding.</summary>
        private const char WAVE_DASH = '\u301C';

        /// <summary>The short name's width in half-width places.</summary>
        public const int SHORT_NAME_WIDTH = 8;

        /// <summary>
        /// The short name made from a club name: the longest beginning at most 8 places wide, a character one
        /// place when its UTF-8 form is one byte and two otherwise ("〜" two); the first character that would
        /// pass 8 ends it. A name with the end mark gives a short name with it.
        /// </summary>
        public static string Get_shortName(string? name)
        {
            string plain = TypedNames.Plain_name(name);
            StringBuilder sb = new StringBuilder();
            int width = 0;
            for (int i = 0; i < plain.Length; i++)
            {
                int step = 1;
                string ch = plain.Substring(i, char.IsHighSurrogate(plain[i]) && i + 1 < plain.Length ? 2 : 1);
                if ((ch.Length == 1 && ch[0] == WAVE_DASH) || Encoding.UTF8.GetByteCount(ch) > 1)
                {
                    step = 2;
                }
                if (width + step > SHORT_NAME_WIDTH)
                {
                    break;
                }
                width += step;
                sb.Append(ch);
                i += ch.Length - 1;
            }
            string shortName = sb.ToString();
            return name != null && name.IndexOf(TypedNames.NAME_END_MARK) >= 0 && shortName.Length > 0 ? shortName + TypedNames.NAME_END_MARK : shortName;
        }

        /// <summary>Opens the game's text panel without waiting; its answer goes to <paramref name="onFinish"/>.</summary>
        public static void Show_namePanel(string label, string current, int maxLength, zbt.panel.MainPanel.OnFinishMethod onFinish)
        {
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(LT(label), TypedNames.Plain_name(LT(current)), maxLength);
            p.Show(Canvas.GetInstance(), onFinish);
        }
    }
}
