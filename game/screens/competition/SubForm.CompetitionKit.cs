using venmar.ui;
using game.rules.data;
using game.screens.competition;

namespace game.screens
{
    // The game area's size as the sub-screens see it, and the competition kit (CompetitionKit) under the names
    // the screens still written as SubForm partials call it by.
    public partial class SubForm
    {
        /// <summary>The game area's size, as the game view has it (the logical 240 x 280 while it has none).</summary>
        public int GameW
        {
            get
            {
                int w = ViewOf().GetGameWidth();
                return w > 0 ? w : 240;
            }
        }

        public int GameH
        {
            get
            {
                int h = ViewOf().GetGameHeight();
                return h > 0 ? h : 280;
            }
        }

        /// <summary>Where the league information is opened from (its value 1): the club's menu, the match's result chain.</summary>
        public const int LEAGUE_FROM_MAIN = LeagueInfoScreen.LEAGUE_FROM_MAIN;
        public const int LEAGUE_FROM_BASKET = LeagueInfoScreen.LEAGUE_FROM_BASKET;

        /// <summary>The centre picture of the league line-up: a picture of the match-common set.</summary>
        public const int RESBASKETCOM_IMG_VERSUS = MatchSheetScreen.RESBASKETCOM_IMG_VERSUS;

        /// <summary>The figures' standing animation set.</summary>
        public const int SEB_WINDOW_FIGURE = WorldMvpScreen.SEB_WINDOW_FIGURE;

        public static void Draw_backPattern(Graphics g, int pattern) => CompetitionKit.Draw_backPattern(g, pattern);

        public static void Draw_backBlackAlpha(Graphics g) => CompetitionKit.Draw_backBlackAlpha(g);

        public void Draw_backPatternScreen(Graphics g, int pattern) => CompetitionKit.Draw_backPatternScreen(this, g, pattern);

        public static void Draw_memberFigure(Graphics g, PlayerData player, int x, int y, int seb, int frame, int direction, int gameFlag)
            => CompetitionKit.Draw_memberFigure(g, player, x, y, seb, frame, direction, gameFlag);

        public static void Draw_fitText(Graphics g, string text, int x, int y, int color, int size, int minSize, int width, int anchor)
            => CompetitionKit.Draw_fitText(g, text, x, y, color, size, minSize, width, anchor);

        public static void Draw_roundEdgeBack(Graphics g, int ox, int oy, int w, int h) => CompetitionKit.Draw_roundEdgeBack(g, ox, oy, w, h);

        public static string Get_teamShortName(TeamData team) => CompetitionKit.Get_teamShortName(team);

        public static string Get_teamName(TeamData team) => CompetitionKit.Get_teamName(team);

        public static TeamData? TeamOf(int teamId) => CompetitionKit.TeamOf(teamId);
    }
}
