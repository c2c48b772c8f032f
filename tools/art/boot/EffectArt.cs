using System;

namespace tools.art.boot
{
    /// <summary>
    /// The screen effects' set "common_effect"; animation n draws from picture n: 0 a star burst, 1 a heart
    /// rising, 2 a turning coin, 3 the twinkle ("kiran", three frames), 4 a puff of dust, 5 a drop of sweat,
    /// 6 the sparkle of a level-up (four frames). Each animation is centred on its drawing point.
    /// </summary>
    public static class EffectArt
    {
        public static BootArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            BootArtSet set = new BootArtSet("common_effect");
            set.Centred(0, "ef_star", set.Strip(0, "ef_star.png", 24, 24, 3, (c, f) =>
            {
                double r = 5 + f * 3;
                for (int i = 0; i < 8; i++)
                {
                    double a = i * Math.PI / 4;
                    c.Line(12 + Math.Cos(a) * r * 0.5, 12 + Math.Sin(a) * r * 0.5, 12 + Math.Cos(a) * r, 12 + Math.Sin(a) * r, 1.6, s.C("yellow"));
                }
                s.Star(c, 12, 12, 6 - f, s.C("yellow"), s.C("orange_dark"));
            }));
            set.Centred(1, "ef_heart", set.Strip(1, "ef_heart.png", 20, 24, 3, (c, f) => s.Heart(c, 10, 16 - f * 4, 6, s.C("pink"), s.C("red_dark"))));
            set.Centred(2, "ef_coin", set.Strip(2, "ef_coin.png", 20, 20, 4, (c, f) => s.Coin(c, 10, 10, 8, f / 4.0)));
            set.Centred(3, "ef_kiran", set.Strip(3, "ef_kiran.png", 20, 20, 3, (c, f) => s.Sparkle(c, 10, 10, 4 + f * 3, s.C("yellow"))));
            set.Centred(4, "ef_smoke", set.Strip(4, "ef_smoke.png", 24, 20, 3, (c, f) =>
            {
                uint col = s.A("grey_light", 230 - f * 60);
                c.FillCircle(8 - f, 12 - f, 4 + f, col);
                c.FillCircle(15 + f, 11 - f, 4 + f, col);
                c.FillCircle(12, 7 - f, 4 + f, col);
            }));
            set.Centred(5, "ef_sweat", set.Strip(5, "ef_sweat.png", 12, 16, 2, (c, f) =>
            {
                c.FillPolygon(s.C("outline"), 6, 2 + f, 10.5, 10 + f, 6, 14 + f, 1.5, 10 + f);
                c.FillPolygon(s.C("blue_light"), 6, 3.5 + f, 9.5, 10 + f, 6, 13 + f, 2.5, 10 + f);
                c.FillCircle(5, 10 + f, 1, s.C("white"));
            }));
            set.Centred(6, "ef_sparkle", set.Strip(6, "ef_sparkle.png", 28, 28, 4, (c, f) =>
            {
                s.Sparkle(c, 14, 14, 4 + f * 3, s.C("yellow"));
                s.Sparkle(c, 6 + f, 7, 2 + f, s.C("white"));
                s.Sparkle(c, 22 - f, 21, 2 + f, s.C("white"));
            }));
            return set;
        }
    }

    /// <summary>
    /// The small common pictures "common_else"; animation n shows picture n: 0 an arrow down, 1 a tick,
    /// 2 a cross, 3 a clock.
    /// </summary>
    public static class ElseArt
    {
        public static BootArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            BootArtSet set = new BootArtSet("common_else");
            uint o = s.C("outline");
            PixelCanvas arrow = new PixelCanvas(16, 16);
            arrow.OutlinedPolygon(o, s.C("yellow"), 5, 1, 11, 1, 11, 8, 15, 8, 8, 15, 1, 8, 5, 8);
            set.Centred(0, "else_arrow", set.Image(0, "else_arrow.png", arrow));
            PixelCanvas tick = new PixelCanvas(16, 16);
            tick.Line(2, 8, 6, 13, 4, o);
            tick.Line(6, 13, 14, 3, 4, o);
            tick.Line(2, 8, 6, 13, 2.2, s.C("green"));
            tick.Line(6, 13, 14, 3, 2.2, s.C("green"));
            set.Centred(1, "else_tick", set.Image(1, "else_tick.png", tick));
            PixelCanvas cross = new PixelCanvas(16, 16);
            cross.Line(3, 3, 13, 13, 4, o);
            cross.Line(13, 3, 3, 13, 4, o);
            cross.Line(3, 3, 13, 13, 2.2, s.C("red"));
            cross.Line(13, 3, 3, 13, 2.2, s.C("red"));
            set.Centred(2, "else_cross", set.Image(2, "else_cross.png", cross));
            PixelCanvas clock = new PixelCanvas(16, 16);
            clock.Disc(8, 8, 7.5, o, s.C("white"), 1.3);
            clock.Line(8, 8, 8, 3.5, 1.4, o);
            clock.Line(8, 8, 11.5, 9.5, 1.4, s.C("red"));
            set.Centred(3, "else_clock", set.Image(3, "else_clock.png", clock));
            return set;
        }
    }

    /// <summary>
    /// The grounds' extra set "baseball": animation 141 with picture 141 the recovery mark of the bottom bar
    /// (a heart with a plus, also the "btmBarRecover" pictograph); picture 157 the outline of a cell of a
    /// site extension; picture 161 a cell of the next court's area; animation 22 (eight frames, frame 7 the
    /// road-removal mark) with picture 45.
    /// </summary>
    public static class BaseballArt
    {
        public static BootArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            BootArtSet set = new BootArtSet("baseball");
            Cell[] marks = set.Strip(45, "bb_destruct.png", 60, 30, 8, (c, f) =>
            {
                s.Diamond(c, 0, 0, s.A("red", 60 + f * 12), s.C("red"));
                double r = 3 + f * 0.8;
                c.Line(30 - r, 15 - r / 2, 30 + r, 15 + r / 2, 2.2, s.C("white"));
                c.Line(30 + r, 15 - r / 2, 30 - r, 15 + r / 2, 2.2, s.C("white"));
            });
            set.Centred(22, "bb_destruct", marks);
            PixelCanvas recover = new PixelCanvas(16, 16);
            s.Heart(recover, 8, 8, 6.5, s.C("pink"), s.C("red_dark"));
            recover.FillRect(7, 5, 2, 6, s.C("white"));
            recover.FillRect(5, 7, 6, 2, s.C("white"));
            SebDef heart = set.Seb(141, "bb_recover");
            heart.Key(0, 0, set.Image(141, "bb_recover.png", recover), 0, 0);
            PixelCanvas extend = new PixelCanvas(60, 30);
            s.Diamond(extend, 0, 0, s.A("yellow", 70), s.C("yellow_dark"));
            set.Image(157, "bb_extend_cell.png", extend);
            PixelCanvas next = new PixelCanvas(60, 30);
            s.Diamond(next, 0, 0, s.A("blue_light", 90), s.C("blue"));
            set.Image(161, "bb_next_court_cell.png", next);
            return set;
        }
    }

    /// <summary>The free-play set "freePlay": animation n shows picture n: 0 the ball, 1 the hoop.</summary>
    public static class FreePlayArt
    {
        public static BootArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            BootArtSet set = new BootArtSet("freePlay");
            PixelCanvas ball = new PixelCanvas(20, 20);
            s.Ball(ball, 10, 10, 9);
            set.Centred(0, "fp_ball", set.Image(0, "fp_ball.png", ball));
            PixelCanvas hoop = new PixelCanvas(40, 44);
            hoop.Box(4, 0, 32, 22, 2, s.C("outline"), s.C("white"));
            hoop.Box(13, 8, 14, 10, 1, s.C("red"), s.C("white"), 1.5);
            for (int i = 0; i < 5; i++) hoop.Line(12 + i * 4, 24, 14 + i * 3, 42, 1, s.C("white"));
            hoop.FillEllipse(20, 24, 10, 2.5, s.C("outline"));
            hoop.FillEllipse(20, 24, 9, 1.5, s.C("orange"));
            set.Centred(1, "fp_hoop", set.Image(1, "fp_hoop.png", hoop));
            return set;
        }
    }

    /// <summary>The friend screens' set "friend": animation n shows picture n: 0 two friends, 1 a heart of cheer.</summary>
    public static class FriendArt
    {
        public static BootArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            BootArtSet set = new BootArtSet("friend");
            PixelCanvas two = new PixelCanvas(28, 20);
            uint o = s.C("outline");
            two.Disc(9, 6, 5, o, 0xFFF6CDA5, 1.2);
            two.Box(2, 11, 14, 9, 4, o, s.C("blue"));
            two.Disc(19, 6, 5, o, 0xFFF6CDA5, 1.2);
            two.Box(12, 11, 14, 9, 4, o, s.C("orange"));
            set.Centred(0, "fr_friends", set.Image(0, "fr_friends.png", two));
            PixelCanvas heart = new PixelCanvas(18, 18);
            s.Heart(heart, 9, 9, 7, s.C("pink"), s.C("red_dark"));
            set.Centred(1, "fr_heart", set.Image(1, "fr_heart.png", heart));
            return set;
        }
    }
}
