using static tools.art.Colours;

namespace tools.art
{
    // The match common set's pieces of the fan activity's bar:
    // - sprite 202 on picture 202: frame 0 the spot a person or a chest stands on (20 x 5), frame 1 the
    //   goal's wider spot (16 x 5), each drawn from its top-left;
    // - 207 the goal at the end of the line: a small basket on its post with a flag (20 x 18);
    // - sprite 208 on picture 205: the greeting's result over the guest, frame 0 won (a red ring), frame 1
    //   not (a blue cross), 18 x 16 each;
    // - 206 the ribbon over the card of the activity that runs (48 x 13: red with folded tails; the
    //   caption is drawn on it).
    public sealed partial class BasketComArt
    {
        public const int FANACT_SPOT = 202;
        public const int IMG_FANACT_GOAL = 207;
        public const int FANACT_RESULT = 208, IMG_FANACT_RESULT = 205;
        public const int IMG_FANACT_RIBBON = 206;

        private void FanActPictures()
        {
            SheetBuilder spots = new SheetBuilder(FANACT_SPOT);
            Cell person = spots.Add(20, 5, c =>
            {
                c.FillEllipse(9.5, 2, 9.5, 2.4, WithAlpha(C("outline"), 80));
                c.FillEllipse(9.5, 1.6, 7, 1.4, WithAlpha(C("white"), 50));
            });
            Cell goal = spots.Add(16, 5, c => c.FillEllipse(7.5, 2, 7.5, 2.4, WithAlpha(C("outline"), 100)));
            Image(FANACT_SPOT, "fanact_spot", spots.Build());
            SebDef spot = Seb(FANACT_SPOT, "fanact_spot");
            spot.Key(0, 0, person, 0, 0);
            spot.Key(0, 1, goal, 0, 0);

            Image(IMG_FANACT_GOAL, "fanact_goal", FanActGoal());
            Image(IMG_FANACT_RIBBON, "fanact_ribbon", FanActRibbon());

            SheetBuilder marks = new SheetBuilder(IMG_FANACT_RESULT);
            Cell won = marks.Add(18, 16, c =>
            {
                c.Ring(9, 8, 5.2, 7.6, C("white"));
                c.Ring(9, 8, 5.8, 7.0, C("red"));
            });
            Cell lost = marks.Add(18, 16, c =>
            {
                c.Line(3.5, 2.5, 14.5, 13.5, 4.2, C("white"));
                c.Line(14.5, 2.5, 3.5, 13.5, 4.2, C("white"));
                c.Line(3.5, 2.5, 14.5, 13.5, 2.4, C("blue"));
                c.Line(14.5, 2.5, 3.5, 13.5, 2.4, C("blue"));
            });
            Image(IMG_FANACT_RESULT, "fanact_result", marks.Build());
            SebDef result = Seb(FANACT_RESULT, "fanact_result");
            result.Key(0, 0, won, 0, 0);
            result.Key(0, 1, lost, 0, 0);
        }

        // A red ribbon across a card with two folded tails and a light top edge.
        private PixelCanvas FanActRibbon()
        {
            PixelCanvas c = new PixelCanvas(48, 13);
            c.FillPolygon(C("red_dark"), 0, 3, 5, 3, 5, 12, 2.5, 10, 0, 12);
            c.FillPolygon(C("red_dark"), 48, 3, 43, 3, 43, 12, 45.5, 10, 48, 12);
            c.FillRect(3, 0, 42, 11, C("outline"));
            c.FillRect(4, 1, 40, 9, C("red"));
            c.FillRect(4, 1, 40, 1, Mix(C("red"), C("white"), 0.4));
            c.FillRect(4, 9, 40, 1, C("red_dark"));
            return c;
        }

        // A white backboard with a red rim and a net on a grey post, a small orange pennant on top.
        private PixelCanvas FanActGoal()
        {
            PixelCanvas c = new PixelCanvas(20, 18);
            c.FillRect(9, 5, 2, 13, C("metal_dark"));
            c.FillRect(9, 5, 1, 13, C("metal"));
            c.Box(3, 1, 14, 8, 1, C("outline"), C("white"));
            c.FillRect(7, 4, 6, 3, WithAlpha(C("hoop_red"), 120));
            c.FillRect(5, 8, 10, 1, C("hoop_red"));
            for (int k = 0; k < 4; k++)
            {
                c.Line(5.5 + 3 * k, 9, 6.5 + 2.3 * k, 12.5, 0.8, C("white"));
            }
            c.FillPolygon(C("orange"), 11, 0, 17, 1.5, 11, 3);
            return c;
        }
    }
}
