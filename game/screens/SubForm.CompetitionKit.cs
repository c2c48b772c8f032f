using venmar.ui;
using game.rules.data;
using game.screens.competition;

namespace game.screens
{
    // The game area's size as the sub-screens see it, and the pieces of the competition kit (CompetitionKit,
    // game/screens/competition/) under the SubForm names the screens of the other families call them by.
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

        /// <summary>The figures' standing animation set.</summary>
        public const int SEB_WINDOW_FIGURE = WorldMvpScreen.SEB_WINDOW_FIGURE;

        public static void Draw_backPattern(Graphics g, int pattern) => CompetitionKit.Draw_backPattern(g, pattern);

        public static void Draw_backBlackAlpha(Graphics g) => CompetitionKit.Draw_backBlackAlpha(g);

        public static void Draw_memberFigure(Graphics g, PlayerData player, int x, int y, int seb, int frame, int direction, int gameFlag)
            => CompetitionKit.Draw_memberFigure(g, player, x, y, seb, frame, direction, gameFlag);

        public static void Draw_fitText(Graphics g, string text, int x, int y, int color, int size, int minSize, int width, int anchor)
            => CompetitionKit.Draw_fitText(g, text, x, y, color, size, minSize, width, anchor);

        public static string Get_teamName(TeamData team) => CompetitionKit.Get_teamName(team);
    }
}
