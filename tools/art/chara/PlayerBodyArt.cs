using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_player_body" (resource set 17): the figure of club members and match players below the head,
    /// in their uniform: jersey, shorts, arms, legs and socks (the shoes and the fists are sets of their
    /// own). Pictures: uniforms 0-11 for adults (11 is the white away kit a rival wears when its colour
    /// is the club's), the same at 100-111 in a child's size, and the mascots' costumes 20 (Kumakichi the
    /// bear) and 21 (Penta the penguin), which have no child size.
    /// </summary>
    public static class PlayerBodyArt
    {
        public const string NAME = "basket_player_body";
        public const int UNIFORM_NUM = 12;
        public const int CHILD_OFFSET = 100;
        public const int IMG_BEAR = 20, IMG_PENGUIN = 21;

        public static readonly string[] UniformNames =
        {
            "white", "red", "pink", "orange", "yellow", "yellow-green", "green", "light blue", "blue", "purple", "grey", "white away kit",
        };

        public static CharaPartSet Draw(Palette p)
        {
            List<PartPicture> pictures = new List<PartPicture>();
            for (int u = 0; u < UNIFORM_NUM; u++)
            {
                uint[] c = Uniform(p, u);
                pictures.Add(new PartPicture(u, "body_" + u.ToString("00") + ".png", Age.Adult, "jersey", c, "uniform " + u + " " + UniformNames[u]));
                pictures.Add(new PartPicture(CHILD_OFFSET + u, "body_" + (CHILD_OFFSET + u) + ".png", Age.Child, "jersey", c, "uniform " + u + " child"));
            }
            pictures.Add(new PartPicture(IMG_BEAR, "body_20.png", Age.Adult, "jersey", Bear(p), "Kumakichi costume"));
            pictures.Add(new PartPicture(IMG_PENGUIN, "body_21.png", Age.Adult, "jersey", Penguin(p), "Penta costume"));
            return new CharaPartSet(NAME, pictures, Raster);
        }

        private static uint[] Uniform(Palette p, int u)
        {
            uint main = p["uni" + u.ToString("00")], trim = p["uni" + u.ToString("00") + "_trim"];
            uint shorts = u == 11 ? p["uni11_trim"] : main, shortsTrim = u == 11 ? main : trim;
            uint[] t = Colours.Table(p);
            t[Lb.JERSEY] = main;
            t[Lb.JERSEY_SHADE] = Colours.Shade(main, u == 0 || u == 11 ? 0.86 : 0.8);
            t[Lb.TRIM] = trim;
            t[Lb.NUMBER] = trim;
            t[Lb.BELLY] = main;
            t[Lb.SHORTS] = shorts;
            t[Lb.SHORTS_SHADE] = Colours.Shade(shorts, u == 0 ? 0.86 : 0.8);
            t[Lb.HIP_FRONT] = shorts;
            t[Lb.SHORTS_TRIM] = shortsTrim;
            t[Lb.SOCK] = p["sock"];
            return t;
        }

        private static uint[] Costume(Palette p, uint fur, uint furShade, uint belly, uint feet)
        {
            uint[] t = Colours.Table(p);
            foreach (byte r in new[] { Lb.JERSEY, Lb.TRIM, Lb.NUMBER, Lb.SHORTS, Lb.SHORTS_TRIM, Lb.SKIN }) t[r] = fur;
            foreach (byte r in new[] { Lb.JERSEY_SHADE, Lb.SHORTS_SHADE, Lb.SKIN_SHADE }) t[r] = furShade;
            t[Lb.BELLY] = belly;
            t[Lb.HIP_FRONT] = belly;
            t[Lb.SOCK] = feet;
            return t;
        }

        private static uint[] Bear(Palette p) =>
            Costume(p, p["bear_fur"], Colours.Shade(p["bear_fur"], 0.8), p["bear_light"], Colours.Shade(p["bear_fur"], 0.72));

        private static uint[] Penguin(Palette p)
        {
            uint[] t = Costume(p, p["peng_black"], Colours.Shade(p["peng_black"], 0.78), p["peng_white"], p["peng_beak"]);
            // Short orange legs below the black body.
            t[Lb.SKIN] = p["peng_beak"];
            t[Lb.SKIN_SHADE] = Colours.Shade(p["peng_beak"], 0.85);
            return t;
        }

        /// <summary>The body roles of one frame: legs, socks, shorts, jersey and bare arms.</summary>
        public static LabelCanvas Raster(Figure f, string style)
        {
            LabelCanvas c = new LabelCanvas();
            bool armsBehind = f.Back || f.Pose.ArmsBehind;
            if (armsBehind) Arms(c, f);
            CharaPaint.Legs(c, f, Lb.SKIN, Lb.SKIN_SHADE, Lb.SHORTS, Lb.SHORTS_SHADE);
            CharaPaint.Paint(c, f.Feet, Lb.SOCK);
            CharaPaint.Pelvis(c, f, Lb.SHORTS, Lb.SHORTS_SHADE, true);
            for (int y = f.PelvisY0; y <= f.PelvisY1; y++) c[f.PelvisX1, y] = Lb.SHORTS_TRIM;
            if (!f.Back)
            {
                for (int y = f.PelvisY0 + 1; y <= f.PelvisY1; y++)
                    for (int x = -1; x <= 1; x++)
                        if (c[x, y] == Lb.SHORTS) c[x, y] = Lb.HIP_FRONT;
            }
            CharaPaint.Torso(c, f, Lb.JERSEY, Lb.JERSEY_SHADE);
            int top = f.TorsoY0, l = f.Pose.Lean;
            // Arm holes, and the neck or the number on the back.
            c[f.TorsoX0 + 1, top] = Lb.TRIM;
            c[f.TorsoX1 - 1, top] = Lb.TRIM;
            c[f.TorsoX0, top + 1] = Lb.TRIM;
            c[f.TorsoX1, top + 1] = Lb.TRIM;
            if (f.Back)
            {
                c.Rect(l - 1, top + 1, l + 1, top + 3, Lb.NUMBER);
                c[l, top + 2] = Lb.JERSEY;
            }
            else
            {
                c[l + 1, top + 1] = Lb.TRIM;
                c.Rect(f.TorsoX0 + 2, top + 2, f.TorsoX1 - 2, f.TorsoY1 - 1, Lb.BELLY);
            }
            if (!armsBehind) Arms(c, f);
            c.Outline((x, y) => f.IsHand(x, y));
            return c;
        }

        private static void Arms(LabelCanvas c, Figure f)
        {
            CharaPaint.Arm(c, f.TrailArm, 0, Lb.SKIN_SHADE, Lb.SKIN_SHADE);
            CharaPaint.Arm(c, f.LeadArm, 0, Lb.SKIN, Lb.SKIN);
        }
    }
}
