using System;

namespace tools.art.boot
{
    /// <summary>
    /// The friend screens' set "friend", picture n and animation n alike: 0 the heading ribbon over the
    /// panel that suggests a player (a heart between two stars; its animation's frame 0 has the ribbon's
    /// top left at the drawing point), 1 three club kids standing on the drawing point (frame 0 stands,
    /// frame 1 waves with the hand on its right, frame 2 with the hand on its left, so that a kid at each
    /// foot of the panel waves outwards), 2 two friends side by side (centred).
    /// </summary>
    public static class FriendArt
    {
        public const int RIBBON_W = 62, RIBBON_H = 13;
        public const int KID_W = 18, KID_H = 27;

        public static ArtSet Draw(Palette palette)
        {
            BootShapes s = new BootShapes(palette);
            ArtSet set = new ArtSet("friend");

            Cell ribbon = set.AddImage(0, "fr_trial", Ribbon(s));
            set.AddSeb(0, "fr_trial").Key(0, 0, ribbon, 0, 0);

            (string Jersey, string Trim, string Hair)[] kids = { ("uni06", "uni06_trim", "hair_black"), ("uni03", "uni03_trim", "hair_brown"), ("uni07", "uni07_trim", "hair_blonde") };
            Cell[] frames = set.AddFrames(1, "fr_student", KID_W, KID_H, 3, (c, i) => Kid(s, c, kids[i].Jersey, kids[i].Trim, kids[i].Hair, i));
            SebDef students = set.AddSeb(1, "fr_student");
            for (int i = 0; i < frames.Length; i++)
            {
                // the feet two pixels below the drawing point, the left edge on it
                students.Key(0, i, frames[i], 0, -(KID_H - 2));
            }

            PixelCanvas two = new PixelCanvas(28, 20);
            uint o = s.C("outline");
            two.Disc(9, 6, 5, o, s.C("skin"), 1.2);
            two.Box(2, 11, 14, 9, 4, o, s.C("blue"));
            two.Disc(19, 6, 5, o, s.C("skin"), 1.2);
            two.Box(12, 11, 14, 9, 4, o, s.C("orange"));
            set.AddCentred(2, "fr_friends", set.AddImage(2, "fr_friends", two));
            return set;
        }

        // A pink ribbon with folded tails, a heart in the middle between two yellow stars.
        private static PixelCanvas Ribbon(BootShapes s)
        {
            PixelCanvas c = new PixelCanvas(RIBBON_W, RIBBON_H);
            uint o = s.C("outline"), body = s.C("pink"), shade = s.C("blossom_dark");
            // the tails, lower and darker behind the band, each with a notch
            c.OutlinedPolygon(o, shade, 0.5, 3.5, 10, 3.5, 10, 12.5, 0.5, 12.5, 3.5, 8);
            c.OutlinedPolygon(o, shade, RIBBON_W - 0.5, 3.5, RIBBON_W - 10, 3.5, RIBBON_W - 10, 12.5, RIBBON_W - 0.5, 12.5, RIBBON_W - 3.5, 8);
            c.Box(6, 0.5, RIBBON_W - 12, 10, 2, o, body);
            c.FillRect(8, 2, RIBBON_W - 16, 1, s.A("white", 150));
            c.FillRect(8, 8, RIBBON_W - 16, 1, s.A("blossom_dark", 120));
            s.Heart(c, RIBBON_W / 2.0, 5.5, 3.6, s.C("red"), s.C("red_dark"));
            s.Star(c, RIBBON_W / 2.0 - 13, 5.5, 3.4, s.C("yellow"), s.C("yellow_dark"));
            s.Star(c, RIBBON_W / 2.0 + 13, 5.5, 3.4, s.C("yellow"), s.C("yellow_dark"));
            s.Sparkle(c, 13, 5.5, 1.8, s.C("white"));
            s.Sparkle(c, RIBBON_W - 13, 5.5, 1.8, s.C("white"));
            return c;
        }

        // A chibi kid in a club jersey, feet at the bottom; pose 1 waves the arm on its right, 2 the arm on its left.
        private static void Kid(BootShapes s, PixelCanvas c, string jersey, string trim, string hair, int pose)
        {
            uint o = s.C("chara_line"), skin = s.C("skin"), cloth = s.C(jersey), edge = s.C(trim);
            double cx = KID_W / 2.0, foot = KID_H - 1;
            // legs, socks and shoes
            c.Box(cx - 4.5, foot - 7, 3.5, 6, 1, o, skin);
            c.Box(cx + 1, foot - 7, 3.5, 6, 1, o, skin);
            c.Box(cx - 5.5, foot - 2.5, 5, 2.5, 1, o, s.C("white"));
            c.Box(cx + 0.5, foot - 2.5, 5, 2.5, 1, o, s.C("white"));
            // shorts and jersey with its trim
            c.Box(cx - 5, foot - 10, 10, 4.5, 1, o, edge);
            c.Box(cx - 5.5, foot - 16.5, 11, 8, 2, o, cloth);
            c.FillRect((int)(cx - 2), (int)(foot - 15), 4, 1, edge);
            // arms: down at the sides, or one raised and waving with an open hand
            bool waveRight = pose == 1, waveLeft = pose == 2;
            Arm(c, o, skin, cx - 5.5, foot - 15, waveLeft ? cx - 8 : cx - 7.5, waveLeft ? foot - 23 : foot - 10);
            Arm(c, o, skin, cx + 5.5, foot - 15, waveRight ? cx + 8 : cx + 7.5, waveRight ? foot - 23 : foot - 10);
            // head: face, hair, eyes, smile and cheeks
            double hy = foot - 20.5;
            c.Disc(cx, hy, 5.8, o, skin, 1.1);
            c.FillWhere((int)(cx - 7), (int)(hy - 7), (int)(cx + 7), (int)(hy + 1), (px, py) =>
            {
                double dx = px - cx, dy = py - hy;
                return dx * dx + dy * dy <= 27 && py < hy - 1.5 + Math.Abs(dx) * 0.35;
            }, s.C(hair));
            c.FillRect((int)(cx - 3), (int)hy, 1, 2, s.C("eye"));
            c.FillRect((int)(cx + 2), (int)hy, 1, 2, s.C("eye"));
            c.FillRect((int)(cx - 1), (int)(hy + 3), 2, 1, s.C("mouth"));
            c.FillEllipse(cx - 3.8, hy + 2.6, 1.1, 0.7, s.C("blush"));
            c.FillEllipse(cx + 3.8, hy + 2.6, 1.1, 0.7, s.C("blush"));
        }

        private static void Arm(PixelCanvas c, uint outline, uint skin, double x0, double y0, double x1, double y1)
        {
            c.Line(x0, y0, x1, y1, 2.8, outline);
            c.Line(x0, y0, x1, y1, 1.4, skin);
            c.Disc(x1, y1, 1.5, outline, skin, 0.8);
        }
    }
}
