using static tools.art.Colours;

namespace tools.art
{
    // The match screen's pieces of "com": 164 the crown over the side with the bigger crowd in the stadium
    // intro, 260 the main sponsors' board the intro shows on the left (its caption is written over it).
    public sealed partial class ComArt
    {
        public const int IMG_CROWD_WINNER = 164, IMG_SPONSOR_BOARD = 260;

        private void MatchScreen()
        {
            Image(IMG_CROWD_WINNER, "crowd_winner", Outlined(14, 10, c =>
            {
                c.FillPolygon(C("yellow"), 1, 9, 1, 2, 4, 5, 7, 1, 10, 5, 13, 2, 13, 9);
                c.FillRect(1, 7, 12, 2, C("yellow_dark"));
                c.FillCircle(7, 5, 1, C("red"));
            }));

            PixelCanvas board = new PixelCanvas(96, 40);
            board.Box(0, 0, 96, 40, 4, C("outline"), C("cream"));
            board.FillRoundRect(2, 2, 92, 15, 3, Mix(C("yellow"), C("cream"), 0.5));
            board.FillRect(3, 3, 90, 1, WithAlpha(C("white"), 200));
            // The sponsors stand on a small green.
            board.FillRect(3, 18, 90, 19, Mix(C("green"), C("cream"), 0.6));
            board.FillRect(3, 33, 90, 4, Mix(C("green"), C("cream"), 0.3));
            Image(IMG_SPONSOR_BOARD, "sponsor_board", board);
        }
    }
}
