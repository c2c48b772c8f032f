using static tools.art.Colours;

namespace tools.art
{
    /// <summary>
    /// The player card's pictures in the match-common set: the stamina meter (picture 7, 36 x 10: the
    /// green fill in rows 0 to 3, the empty meter in rows 5 to 9; the thin form takes three rows of each)
    /// and the aura gauge behind the team edit's figure (picture 96, three 36 x 36 cells: empty, empty and
    /// selected, filled; the card draws the filled cell's top rows over the gauge's bottom).
    /// </summary>
    public sealed partial class BasketComArt
    {
        public const int IMG_PLAYER_METER = 7, IMG_AURA_GAUGE = 96;
        public const int AURA_CELL = 36;

        private void CardPictures()
        {
            Image(IMG_PLAYER_METER, "player_meter", PlayerMeter());
            Image(IMG_AURA_GAUGE, "aura_gauge", AuraGauge());
        }

        // The fill keeps the outline on its top row and left column, so that a part of it closes the empty meter.
        private PixelCanvas PlayerMeter()
        {
            PixelCanvas c = new PixelCanvas(36, 10);
            uint o = C("outline");
            c.FillRect(0, 0, 36, 4, C("green"));
            c.FillRect(0, 1, 36, 1, Mix(C("green"), C("white"), 0.45));
            c.FillRect(0, 3, 36, 1, C("green_dark"));
            c.FillRect(0, 0, 36, 1, o);
            c.FillRect(0, 0, 1, 4, o);
            c.FillRect(0, 5, 36, 5, o);
            c.FillRect(1, 6, 34, 3, C("grey_dark"));
            c.FillRect(1, 6, 34, 1, C("pad_dark"));
            return c;
        }

        // Empty: a cool panel fading down; selected: the same in the cursor's warm yellow; filled: the aura's warm glow with sparkles.
        private PixelCanvas AuraGauge()
        {
            PixelCanvas c = new PixelCanvas(3 * AURA_CELL, AURA_CELL);
            for (int y = 0; y < AURA_CELL; y++)
            {
                double t = (double)y / (AURA_CELL - 1);
                c.FillRect(0, y, AURA_CELL, 1, Mix(Mix(C("white"), C("blue_light"), 0.18), Mix(C("white"), C("blue_light"), 0.55), t));
                c.FillRect(AURA_CELL, y, AURA_CELL, 1, Mix(Mix(C("white"), C("yellow"), 0.22), Mix(C("white"), C("yellow"), 0.6), t));
                c.FillRect(2 * AURA_CELL, y, AURA_CELL, 1, Mix(Mix(C("yellow"), C("white"), 0.5), Mix(C("orange_light"), C("yellow"), 0.3), t));
            }
            // a few sparkles rising through the glow
            uint spark = C("white");
            foreach ((int x, int y) in new[] { (5, 4), (27, 9), (14, 16), (31, 22), (8, 27), (21, 31) })
            {
                c.Set(2 * AURA_CELL + x, y, spark);
                c.Set(2 * AURA_CELL + x - 1, y, WithAlpha(spark, 140));
                c.Set(2 * AURA_CELL + x + 1, y, WithAlpha(spark, 140));
                c.Set(2 * AURA_CELL + x, y - 1, WithAlpha(spark, 140));
                c.Set(2 * AURA_CELL + x, y + 1, WithAlpha(spark, 140));
            }
            return c;
        }
    }
}
