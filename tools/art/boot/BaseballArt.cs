using System;

namespace tools.art.boot
{
    /// <summary>
    /// The grounds' extra set "baseball": animation 141 with picture 141 the recovery mark of the bottom bar
    /// (a heart with a plus, also the "btmBarRecover" pictograph); picture 157 the outline of a cell of a
    /// site extension; picture 161 a cell of the next court's area; animation 22 (eight frames, frame 7 the
    /// road-removal mark) with picture 45.
    /// </summary>
    public static class BaseballArt
    {
        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("baseball");
            Cell[] marks = set.AddFrames(45, "bb_destruct", 60, 30, 8, (c, f) =>
            {
                s.Diamond(c, 0, 0, s.A("red", 60 + f * 12), s.C("red"));
                double r = 3 + f * 0.8;
                c.Line(30 - r, 15 - r / 2, 30 + r, 15 + r / 2, 2.2, s.C("white"));
                c.Line(30 + r, 15 - r / 2, 30 - r, 15 + r / 2, 2.2, s.C("white"));
            });
            set.AddCentred(22, "bb_destruct", marks);
            PixelCanvas recover = new PixelCanvas(16, 16);
            s.Heart(recover, 8, 8, 6.5, s.C("pink"), s.C("red_dark"));
            recover.FillRect(7, 5, 2, 6, s.C("white"));
            recover.FillRect(5, 7, 6, 2, s.C("white"));
            SebDef heart = set.AddSeb(141, "bb_recover");
            heart.Key(0, 0, set.AddImage(141, "bb_recover", recover), 0, 0);
            PixelCanvas extend = new PixelCanvas(60, 30);
            s.Diamond(extend, 0, 0, s.A("yellow", 70), s.C("yellow_dark"));
            set.AddImage(157, "bb_extend_cell", extend);
            PixelCanvas next = new PixelCanvas(60, 30);
            s.Diamond(next, 0, 0, s.A("blue_light", 90), s.C("blue"));
            set.AddImage(161, "bb_next_court_cell", next);
            return set;
        }
    }
}
