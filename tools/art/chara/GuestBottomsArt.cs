/*
 * Draws the visitors' lower halves by separating shape from colour. Draw turns the Bottoms table
 * into pictures, giving each a colour table and a kind name, and hands them to a CharaPartSet
 * together with Raster. Raster paints labels such as Lb.BOT for a figure and a kind, and the
 * picture's colour table decides how those labels look, so rows of the same kind share one
 * drawing. The painting order in Raster matters, since later steps cover earlier ones.
 */
using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_guest_bottoms" (resource set 22): the visitors' lower clothes with their legs and shoes (the
    /// visitor look draws them in the body's place, first). Pictures 0-15 are the bottoms of the visitor
    /// rows (guestData.txt column 8; 12-15 are children's): trousers, skirts, shorts and a long skirt.
    /// </summary>
    public static class GuestBottomsArt
    {
        public const string NAME = "basket_guest_bottoms";

        /// <summary>
        /// Kind selects the shape in Raster; Main, Detail, Shoe and Sock are palette names. A row
        /// without Sock shows bare skin there, and the sock label is painted for the kind "skirt"
        /// alone.
        /// </summary>
        private sealed record Bottom(int Img, string Caption, bool Child, string Kind, string Main, string Detail, string Shoe, string Sock = "");

        /// <summary>
        /// Img is the number by which CharacterArt's visitor rows pick their bottoms. The rows
        /// flagged as children, 12 to 15, have to match the children among the faces and tops.
        /// </summary>
        private static readonly Bottom[] Bottoms =
        {
            new Bottom(0, "Mr. Saeki: navy trousers, black shoes", false, "trousers", "cloth_navy", "cloth_black", "shoe_black"),
            new Bottom(1, "Mika: grey skirt, dark heels", false, "skirt", "cloth_grey", "cloth_grey", "shoe_black"),
            new Bottom(2, "Kenji: black school trousers, white trainers", false, "trousers", "cloth_black", "cloth_black", "shoe_white"),
            new Bottom(3, "Yui: pleated navy skirt, white socks, brown loafers", false, "skirt", "cloth_navy", "cloth_navy", "shoe_brown", "cloth_white"),
            new Bottom(4, "Old Gen: brown trousers, dark shoes", false, "trousers", "cloth_brown", "cloth_brown", "shoe_black"),
            new Bottom(5, "Granny Ume: long plum skirt, sandals", false, "longskirt", "cloth_plum", "cloth_plum", "shoe_brown"),
            new Bottom(6, "The Butcher: dark trousers, white rubber boots", false, "trousers", "cloth_charcoal", "cloth_charcoal", "shoe_white"),
            new Bottom(7, "Megumi: jeans, pink trainers", false, "trousers", "cloth_denim", "cloth_sky", "shoe_red"),
            new Bottom(8, "Jogger Go: blue track trousers, orange running shoes", false, "trousers", "cloth_blue", "cloth_white", "shoe_red"),
            new Bottom(9, "Idol Marine: frilled pink skirt, white boots", false, "skirt", "cloth_rose", "cloth_white", "shoe_white", "cloth_white"),
            new Bottom(10, "Chef Nishikido: checked trousers, black shoes", false, "check", "cloth_white", "cloth_charcoal", "shoe_black"),
            new Bottom(11, "Reporter Hayakawa: beige trousers, brown shoes", false, "trousers", "cloth_beige", "cloth_brown", "shoe_brown"),
            new Bottom(12, "Takkun: blue shorts, white trainers", true, "shorts", "cloth_blue", "cloth_blue", "shoe_white"),
            new Bottom(13, "Hana: yellow skirt, red shoes", true, "skirt", "cloth_yellow", "cloth_yellow", "shoe_red", "cloth_white"),
            new Bottom(14, "Yuta: navy shorts, white trainers", true, "shorts", "cloth_navy", "cloth_navy", "shoe_white"),
            new Bottom(15, "Mina: pink skirt, white shoes", true, "skirt", "cloth_pink", "cloth_white", "shoe_white", "cloth_white"),
        };

        public static CharaPartSet Draw(Palette p)
        {
            List<PartPicture> pictures = new List<PartPicture>();
            foreach (Bottom b in Bottoms)
            {
                // A table is requested for each picture because the lines below overwrite its
                // clothing entries.
                uint[] c = Colours.Table(p);
                c[Lb.BOT] = p[b.Main];
                // White cloth takes a slightly milder shade factor, 0.84 in place of 0.8.
                c[Lb.BOT_SHADE] = Colours.Shade(p[b.Main], b.Main == "cloth_white" ? 0.84 : 0.8);
                c[Lb.BOT_D1] = p[b.Detail];
                c[Lb.GSHOE] = p[b.Shoe];
                // Black shoes take a factor above 1 for the sole, where other shoes take 0.7.
                c[Lb.GSHOE_SOLE] = Colours.Shade(p[b.Shoe], b.Shoe == "shoe_black" ? 1.5 : 0.7);
                // Every table sets the sock label, so a skirt without socks, such as row 1, gets
                // legs in the skin colour from top to bottom.
                c[Lb.LEG_SOCK] = b.Sock.Length > 0 ? p[b.Sock] : p["skin"];
                pictures.Add(new PartPicture(b.Img, "gbottoms_" + b.Img.ToString("00") + ".png", b.Child ? Age.Child : Age.Adult, b.Kind, c, b.Caption));
            }
            return new CharaPartSet(NAME, pictures, Raster);
        }

        /// <summary>Legs, hips and shoes of one kind of clothes.</summary>
        public static LabelCanvas Raster(Figure f, string kind)
        {
            LabelCanvas c = new LabelCanvas();
            bool skirt = kind == "skirt" || kind == "longskirt";
            // The long skirt counts as covered so that its legs have the cloth colour too. In
            // poses other than standing no hem is drawn, and these leg pixels are what carries the
            // skirt.
            bool covered = kind == "trousers" || kind == "check" || kind == "longskirt";
            byte lead = covered ? Lb.BOT : Lb.SKIN, trail = covered ? Lb.BOT_SHADE : Lb.SKIN_SHADE;
            CharaPaint.Legs(c, f, lead, trail, Lb.BOT, Lb.BOT_SHADE);
            if (skirt && kind == "skirt")
            {
                // Socks over the lower legs.
                foreach (Mask leg in new[] { f.LeadLeg, f.TrailLeg })
                    foreach ((int x, int y) in leg.Pixels())
                        if (y >= -4) c[x, y] = Lb.LEG_SOCK;
            }
            if (kind == "check")
            {
                foreach (Mask leg in new[] { f.LeadLeg, f.TrailLeg, f.LeadThigh, f.TrailThigh })
                    foreach ((int x, int y) in leg.Pixels())
                        if (((x + y) & 1) == 0) c[x, y] = Lb.BOT_D1;
            }
            foreach ((int fx, int top, bool isLead) in f.FootSpots)
            {
                // Shoes come after legs, socks and checks so that they cover the foot: three
                // pixels wide, one row of upper and one row of sole beneath.
                c.Rect(fx - 1, top, fx + 1, top, Lb.GSHOE);
                c.Rect(fx - 1, top + 1, fx + 1, top + 1, Lb.GSHOE_SOLE);
            }
            CharaPaint.Pelvis(c, f, Lb.BOT, Lb.BOT_SHADE, !skirt);
            // The waistband takes the top row of the pelvis and has to follow Pelvis, which would
            // paint over it.
            c.Rect(f.PelvisX0, f.PelvisY0, f.PelvisX1, f.PelvisY0, Lb.BOT_D1);
            if (kind == "check")
                for (int y = f.PelvisY0 + 1; y <= f.PelvisY1; y++)
                    for (int x = f.PelvisX0; x <= f.PelvisX1; x++)
                        if (((x + y) & 1) == 0) c[x, y] = Lb.BOT_D1;
            if (skirt && f.Pose.Legs == LegKind.Stand)
            {
                // The hem flares one pixel out; a long skirt falls to the ankles.
                int hem = kind == "longskirt" ? -4 : f.PelvisY1 + 1;
                for (int y = f.PelvisY1 + 1; y <= hem; y++) c.Rect(f.PelvisX0 - 1, y, f.PelvisX1 + 1, y, Lb.BOT);
                c.Rect(f.PelvisX0 - 1, hem, f.PelvisX1 + 1, hem, Lb.BOT_SHADE);
                // A short skirt's hem takes the detail colour in place of the shade, which gives
                // row 9 its white frill.
                if (kind == "skirt") c.Rect(f.PelvisX0 - 1, hem, f.PelvisX1 + 1, hem, Lb.BOT_D1);
                // Shades every second hem pixel. With a pelvis from -3 to 3 the hem runs from -4
                // to 4, and a short skirt has shade at -3, -1, 1 and 3 with the detail colour
                // between. On a long skirt the row is already in the shade colour.
                for (int x = f.PelvisX0; x <= f.PelvisX1; x += 2) c[x, hem] = Lb.BOT_SHADE;
            }
            // The outline comes last because it depends on the finished silhouette; the callback
            // tells it which pixels belong to a hand.
            c.Outline((x, y) => f.IsHand(x, y));
            return c;
        }
    }
}
