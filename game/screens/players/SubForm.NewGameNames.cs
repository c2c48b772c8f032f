using System;
using System.Text;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using static game.rules.core.Texts;

namespace game.screens
{
    // The names a player types on the new-game screens: the club's name and short name, the hero's surname
    // and given name. The text panel answers with the text entered; it is cleaned here before anything
    // keeps it, because these names travel on as tab-separated event arguments and inside marked-up talk
    // and news texts: tabs, carriage returns, line feeds and other control characters are dropped, "<" and
    // ">" become their full-width forms "＜" and "＞" (the panel itself refuses them; this holds whatever
    // route a name comes by), and a typed name keeps the panel's end mark (U+0008), with which the
    // translation passes it through as it is: a club called "試合" stays "試合" in English.
    public partial class SubForm
    {
        /// <summary>The end mark a typed text carries so that it is never translated.</summary>
        public const char NAME_END_MARK = TypedNames.NAME_END_MARK;

        public static string? Clean_typedName(string? typed) => TypedNames.Clean_typedName(typed);

        public static string Plain_name(string? name) => TypedNames.Plain_name(name);

        public static string? Accept_typedName(string? typed, string? current, int maxLength) => TypedNames.Accept_typedName(typed, current, maxLength);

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
            string plain = Plain_name(name);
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
            return name != null && name.IndexOf(NAME_END_MARK) >= 0 && shortName.Length > 0 ? shortName + NAME_END_MARK : shortName;
        }

        // ---- the panels' answers ---------------------------------------------------------------------

        /// <summary>The club-name panel's answer: the club's name (also kept for the title) and the short name made from it.</summary>
        public void OnFinishMethod_SetTeamName1(string? ret)
        {
            UserData u = udat_ ?? UserData.GetInstance();
            TeamData team = u.Get_userTeamData();
            string? name = Accept_typedName(ret, team.name_, PANEL_TEAM_NAME_MAX);
            if (name == null)
            {
                return;
            }
            team.name_ = name;
            TitleForm? title = AppData.GetInstance().frmTitle_;
            if (title != null)
            {
                title.newGameName_ = name;
            }
            team.name2_ = Get_shortName(name);
        }

        /// <summary>The short-name panel's answer: the club's short name.</summary>
        public void OnFinishMethod_SetTeamName2(string? ret)
        {
            UserData u = udat_ ?? UserData.GetInstance();
            TeamData team = u.Get_userTeamData();
            string? name = Accept_typedName(ret, team.name2_, PANEL_TEAM_SHORT_NAME_MAX);
            if (name != null)
            {
                team.name2_ = name;
            }
        }

        /// <summary>The surname panel's answer: the player's surname, kept on the title for the carried-over hero as well.</summary>
        public void OnFinishMethod_SetPlayerName1(string? ret)
        {
            PlayerData? p = playerData_;
            string? name = p == null ? null : Accept_typedName(ret, p.name_, PANEL_PLAYER_NAME_MAX);
            if (p == null || name == null)
            {
                return;
            }
            p.SetName1(name);
            AppData.GetInstance().frmTitle_?.Set_addReflectContinueDataName1(name);
        }

        /// <summary>The given-name panel's answer: the player's given name, kept on the title as well.</summary>
        public void OnFinishMethod_SetPlayerName2(string? ret)
        {
            PlayerData? p = playerData_;
            string? name = p == null ? null : Accept_typedName(ret, p.name2_, PANEL_PLAYER_NAME_MAX);
            if (p == null || name == null)
            {
                return;
            }
            p.SetName2(name);
            AppData.GetInstance().frmTitle_?.Set_addReflectContinueDataName2(name);
        }

        /// <summary>Opens the game's text panel without waiting; its answer goes to <paramref name="onFinish"/>.</summary>
        public static void Show_namePanel(string label, string current, int maxLength, zbt.panel.MainPanel.OnFinishMethod onFinish)
        {
            game.view.panel.MainPanel p = new game.view.panel.MainPanel(LT(label), Plain_name(LT(current)), maxLength);
            p.Show(Canvas.GetInstance(), onFinish);
        }
    }
}
