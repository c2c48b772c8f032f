/*
 * Draws the visitors' upper clothes in two groups, the outfits of the Tops table and a supporter
 * shirt in each club colour. Draw gives a picture its colour table and a style text such as
 * "suit/99", and passes Raster to the CharaPartSet as the drawing routine. Raster splits that
 * text, paints torso, details and arms as labels in an order that depends on the pose, and
 * outlines the result. Colours enter through the table alone, so supporter shirts of different
 * clubs share one drawing.
 */
using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_guest_tops" (resource set 25): the visitors' upper clothes, torso and sleeves (the visitor
    /// look draws them in the shoes' place, over the bottoms). Pictures 0-15 are the clothes of the
    /// visitor rows (guestData.txt column 7; 12-15 are children's), 400-411 the supporter T-shirt in club
    /// colour 0-11 for adults and 450-461 for children (a supporter wears the club's colour, top and hands).
    /// </summary>
    public static class GuestTopsArt
    {
        public const string NAME = "basket_guest_tops";
        /// <summary>
        /// GuestHandArt numbers its wrist-band hands from the same two bases, so a supporter's top
        /// and hands share a slot, and CharacterArt uses the adult base to tell supporter pictures
        /// from ordinary ones. The gap of 50 is the most club colours that fit before adult slots
        /// run into the children's.
        /// </summary>
        public const int BOOSTER_ADULT = 400, BOOSTER_CHILD = 450;

        /// <summary>Sleeve length in arm steps: none, short, long.</summary>
        private const int SLEEVE_NONE = 0, SLEEVE_SHORT = 2, SLEEVE_LONG = 99;

        /// <summary>
        /// D1, D2 and D3 are detail colours whose place depends on the style: D2 is the tie of a
        /// suit, the buttons of a school jacket and the armband of a jacket. D3 is used by the
        /// cardigan's buttons.
        /// </summary>
        private sealed record Top(int Img, string Caption, bool Child, string Style, int Sleeve, string Main, string D1, string D2, string D3 = "cloth_white");

        /// <summary>
        /// Img is the number by which CharacterArt's visitor rows pick their tops. A Style has to
        /// match a case in Details, or the garment stays plain.
        /// </summary>
        private static readonly Top[] Tops =
        {
            new Top(0, "Mr. Saeki: suit jacket, white shirt, red tie", false, "suit", SLEEVE_LONG, "cloth_navy", "cloth_white", "cloth_red"),
            new Top(1, "Mika: pink blouse with a white collar", false, "blouse", SLEEVE_LONG, "cloth_pink", "cloth_white", "cloth_rose"),
            new Top(2, "Kenji: black school jacket, gold buttons", false, "gakuran", SLEEVE_LONG, "cloth_black", "cloth_black", "cloth_gold"),
            new Top(3, "Yui: sailor blouse, navy collar, red scarf", false, "sailor", SLEEVE_LONG, "cloth_white", "cloth_navy", "cloth_red"),
            new Top(4, "Old Gen: brown cardigan over a white shirt", false, "cardigan", SLEEVE_LONG, "cloth_brown", "cloth_white", "cloth_beige"),
            new Top(5, "Granny Ume: lavender cardigan", false, "cardigan", SLEEVE_LONG, "cloth_lavender", "cloth_white", "cloth_plum"),
            new Top(6, "The Butcher: white T-shirt and striped apron", false, "apron", SLEEVE_SHORT, "cloth_white", "cloth_red", "cloth_white"),
            new Top(7, "Megumi: mint blouse", false, "blouse", SLEEVE_SHORT, "cloth_mint", "cloth_white", "cloth_white"),
            new Top(8, "Jogger Go: blue track jacket with white stripes", false, "track", SLEEVE_LONG, "cloth_blue", "cloth_white", "cloth_white"),
            new Top(9, "Idol Marine: pink frilled top with a bow", false, "idol", SLEEVE_SHORT, "cloth_rose", "cloth_white", "cloth_yellow"),
            new Top(10, "Chef Nishikido: white double-breasted coat", false, "chef", SLEEVE_LONG, "cloth_white", "cloth_white", "cloth_charcoal"),
            new Top(11, "Reporter Hayakawa: khaki jacket, press armband", false, "jacket", SLEEVE_LONG, "cloth_khaki", "cloth_beige", "cloth_yellow"),
            new Top(12, "Takkun: red and white striped T-shirt", true, "stripes", SLEEVE_SHORT, "cloth_red", "cloth_white", "cloth_white"),
            new Top(13, "Hana: yellow dress with a white collar", true, "dress", SLEEVE_SHORT, "cloth_yellow", "cloth_white", "cloth_white"),
            new Top(14, "Yuta: orange ball T-shirt", true, "ball", SLEEVE_SHORT, "cloth_orange", "cloth_black", "cloth_black"),
            new Top(15, "Mina: pink dress with a bow", true, "dress", SLEEVE_SHORT, "cloth_pink", "cloth_white", "cloth_red"),
        };

        public static CharaPartSet Draw(Palette p)
        {
            List<PartPicture> pictures = new List<PartPicture>();
            foreach (Top t in Tops)
            {
                uint[] c = Colours.Table(p);
                c[Lb.TOP] = p[t.Main];
                // White cloth takes a milder shade factor, 0.86 in place of 0.8.
                c[Lb.TOP_SHADE] = Colours.Shade(p[t.Main], t.Main == "cloth_white" ? 0.86 : 0.8);
                c[Lb.TOP_D1] = p[t.D1];
                c[Lb.TOP_D2] = p[t.D2];
                c[Lb.TOP_D3] = p[t.D3];
                pictures.Add(new PartPicture(t.Img, "gtops_" + t.Img.ToString("00") + ".png", t.Child ? Age.Child : Age.Adult,
                    t.Style + "/" + t.Sleeve, c, t.Caption));
            }
            for (int u = 0; u < PlayerBodyArt.UNIFORM_NUM; u++)
            {
                // The number is padded to two digits to form the palette names, so colour 3 reads
                // "uni03" and "uni03_trim".
                uint main = p["uni" + u.ToString("00")], trim = p["uni" + u.ToString("00") + "_trim"];
                uint[] c = Colours.Table(p);
                c[Lb.TOP] = main;
                // Colours 0 and 11 get the milder factor that white cloth gets above.
                c[Lb.TOP_SHADE] = Colours.Shade(main, u == 0 || u == 11 ? 0.86 : 0.8);
                c[Lb.TOP_D1] = trim;
                c[Lb.TOP_D2] = trim;
                c[Lb.TOP_D3] = trim;
                string caption = "supporter T-shirt, club colour " + u;
                // The adult and the child picture of a club colour use the same colour table and
                // style; they differ in slot, file name, age and caption.
                pictures.Add(new PartPicture(BOOSTER_ADULT + u, "gtops_" + (BOOSTER_ADULT + u) + ".png", Age.Adult, "supporter/" + SLEEVE_SHORT, c, caption));
                pictures.Add(new PartPicture(BOOSTER_CHILD + u, "gtops_" + (BOOSTER_CHILD + u) + ".png", Age.Child, "supporter/" + SLEEVE_SHORT, c, caption + " (child)"));
            }
            return new CharaPartSet(NAME, pictures, Raster);
        }

        /// <summary>Torso and sleeves, with the details of the style ("style/sleeve steps").</summary>
        public static LabelCanvas Raster(Figure f, string styleAndSleeve)
        {
            // Expects a style, a slash and a whole number. Without the slash the index below
            // fails, and text that is no number makes int.Parse throw.
            string[] parts = styleAndSleeve.Split('/');
            string style = parts[0];
            int sleeve = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            LabelCanvas c = new LabelCanvas();
            bool armsBehind = f.Back || f.Pose.ArmsBehind;
            // Seen from behind, or in a pose with the arms behind, the arms are painted first so
            // that the torso covers them. Otherwise they are painted after the torso and its
            // details and lie over both.
            if (armsBehind) Arms(c, f, sleeve, style);
            bool longTop = style == "suit" || style == "chef" || style == "jacket" || style == "cardigan" || style == "gakuran";
            CharaPaint.Torso(c, f, Lb.TOP, Lb.TOP_SHADE);
            int top = f.TorsoY0, bottom = f.TorsoY1, l = f.Pose.Lean, x0 = f.TorsoX0, x1 = f.TorsoX1;
            if (longTop)
            {
                // Jackets and coats reach over the hips.
                c.Rect(x0 + 1, bottom, x1, bottom, Lb.TOP);
                c.Rect(x0, bottom + 1, x1, bottom + 1, Lb.TOP_SHADE);
                // Passes the longer garment on to Details. With TorsoY1 at -9 the hem lies on row
                // -8, and details counted from the bottom move down with it.
                bottom++;
            }
            // Details need the torso beneath them and have to come before the front arms, which
            // may cross the chest.
            Details(c, f, style, top, bottom, l, x0, x1);
            if (!armsBehind) Arms(c, f, sleeve, style);
            // Runs after both possible arm steps, since the outline depends on the finished
            // silhouette; the callback marks the hand pixels.
            c.Outline((x, y) => f.IsHand(x, y));
            return c;
        }

        /// <summary>
        /// Paints the trailing arm first, in the shaded labels, so that the leading arm covers it
        /// where they cross. The sleeve trims follow, because they recolour pixels of arms already
        /// painted.
        /// </summary>
        private static void Arms(LabelCanvas c, Figure f, int sleeve, string style)
        {
            CharaPaint.Arm(c, f.TrailArm, sleeve, Lb.TOP_SHADE, Lb.SKIN_SHADE);
            CharaPaint.Arm(c, f.LeadArm, sleeve, Lb.TOP, Lb.SKIN);
            if (style == "track")
            {
                // A white stripe down the outside of each sleeve.
                foreach ((int x, int y) in f.LeadArm.Pixels())
                    if (!f.LeadArm.Has(x + 1, y) && f.LeadArm.Step(x, y) > 0) c[x, y] = Lb.TOP_D1;
            }
            if (style == "jacket")
            {
                // The press armband round the lead sleeve.
                foreach ((int x, int y) in f.LeadArm.Pixels())
                    if (f.LeadArm.Step(x, y) == 1) c[x, y] = Lb.TOP_D2;
            }
            if (style == "supporter" || style == "stripes" || style == "idol")
            {
                // A trimmed sleeve end.
                foreach (Mask arm in new[] { f.LeadArm, f.TrailArm })
                    foreach ((int x, int y) in arm.Pixels())
                        if (arm.Step(x, y) == sleeve - 1) c[x, y] = Lb.TOP_D1;
            }
        }

        /// <summary>
        /// Paints collar, fastening and pattern over the finished torso. A style that matches no
        /// case adds nothing.
        /// </summary>
        private static void Details(LabelCanvas c, Figure f, string style, int top, int bottom, int l, int x0, int x1)
        {
            // The front centre lies one pixel to the right of the lean, while back details are
            // centred on the lean itself. With a lean of 0 a front collar sits at columns 0 and 2
            // and a back collar spans -1 to 1.
            int mid = l + 1;
            bool back = f.Back;
            switch (style)
            {
                case "suit":
                    if (back) break;
                    c[mid - 1, top + 1] = Lb.TOP_D1;
                    c[mid + 1, top + 1] = Lb.TOP_D1;
                    c[mid, top + 1] = Lb.TOP_D2;
                    // The tie ends two rows above the hem, so the jacket closes beneath it. Bottom
                    // already includes the extra row of a long garment.
                    for (int y = top + 2; y <= bottom - 2; y++) c[mid, y] = Lb.TOP_D2;
                    // One more shirt pixel to the left of the tie makes the opening uneven, as if
                    // one side lapped over the other.
                    c[mid - 1, top + 2] = Lb.TOP_D1;
                    break;
                case "blouse":
                    // From behind the collar is a closed band of three pixels; from the front it
                    // is two points with the main colour between.
                    if (back) c.Rect(l - 1, top + 1, l + 1, top + 1, Lb.TOP_D1);
                    else
                    {
                        c[mid - 1, top + 1] = Lb.TOP_D1;
                        c[mid + 1, top + 1] = Lb.TOP_D1;
                        c[mid, top + 2] = Lb.TOP_D2;
                    }
                    break;
                case "gakuran":
                    // The collar is drawn in both views. In row 2 its colour is the cloth's own,
                    // so there the gold buttons are what stands out.
                    c.Rect(x0 + 1, top, x1 - 1, top, Lb.TOP_D1);
                    if (!back)
                        for (int y = top + 1; y <= bottom - 1; y += 2) c[mid, y] = Lb.TOP_D2;
                    break;
                case "sailor":
                    // The sailor collar hangs as a block three rows deep at the back. In front it
                    // narrows to a top row with two corners, leaving room for the scarf.
                    if (back) c.Rect(x0 + 1, top, x1 - 1, top + 2, Lb.TOP_D1);
                    else
                    {
                        c.Rect(x0 + 1, top, x1 - 1, top, Lb.TOP_D1);
                        c[x0 + 1, top + 1] = Lb.TOP_D1;
                        c[x1 - 1, top + 1] = Lb.TOP_D1;
                        c[mid, top + 1] = Lb.TOP_D2;
                        c[mid, top + 2] = Lb.TOP_D2;
                        c[mid + 1, top + 2] = Lb.TOP_D2;
                    }
                    // The coloured hem belongs to both views and therefore stands outside the test
                    // for the back.
                    c.Rect(x0, bottom, x1, bottom, Lb.TOP_D1);
                    break;
                case "cardigan":
                    if (!back)
                    {
                        c[mid, top + 1] = Lb.TOP_D1;
                        c[mid - 1, top + 1] = Lb.TOP_D1;
                        // Buttons start one row lower than on the school jacket, because the white
                        // shirt shows in the row above.
                        for (int y = top + 2; y <= bottom - 1; y += 2) c[mid, y] = Lb.TOP_D3;
                    }
                    break;
                case "apron":
                    if (back)
                    {
                        // The straps run inwards as they go down, from two pixels off the centre
                        // to one, and the tie crosses the back one row above the hem.
                        c[l - 2, top + 1] = Lb.TOP_D1;
                        c[l + 2, top + 1] = Lb.TOP_D1;
                        c[l - 1, top + 2] = Lb.TOP_D1;
                        c[l + 1, top + 2] = Lb.TOP_D1;
                        c.Rect(x0, bottom - 1, x1, bottom - 1, Lb.TOP_D1);
                    }
                    else
                    {
                        c[x0 + 2, top + 1] = Lb.TOP_D1;
                        c[x1 - 2, top + 1] = Lb.TOP_D1;
                        c.Rect(x0 + 1, top + 2, x1 - 1, bottom, Lb.TOP_D1);
                        // The stripes have to follow the solid bib. With x0 at -3 and x1 at 4 the
                        // bib covers -2 to 3; columns -1, 1 and 3 turn to the second colour and
                        // -2, 0 and 2 keep the first.
                        for (int x = x0 + 2; x <= x1 - 1; x += 2)
                            for (int y = top + 2; y <= bottom; y++) c[x, y] = Lb.TOP_D2;
                    }
                    break;
                case "track":
                    if (!back)
                        for (int y = top + 1; y <= bottom; y++) c[mid, y] = Lb.TOP_D1;
                    c.Rect(x0 + 1, top, x1 - 1, top, Lb.TOP_D1);
                    break;
                case "idol":
                    c.Rect(x0, bottom, x1, bottom, Lb.TOP_D1);
                    // Giving every second hem pixel back to the main colour turns the solid line
                    // into a frill.
                    for (int x = x0; x <= x1; x += 2) c[x, bottom] = Lb.TOP;
                    if (!back)
                    {
                        // The bow is two pixels with a knot of the other detail colour between
                        // them; from behind a single pixel stands for it.
                        c[mid - 1, top + 1] = Lb.TOP_D2;
                        c[mid + 1, top + 1] = Lb.TOP_D2;
                        c[mid, top + 1] = Lb.TOP_D1;
                    }
                    else c[l, top + 1] = Lb.TOP_D2;
                    break;
                case "chef":
                    // The collar uses the shade label because the coat's D1 is the same white as
                    // its cloth and would not show.
                    c.Rect(x0 + 1, top, x1 - 1, top, Lb.TOP_SHADE);
                    if (!back)
                        for (int y = top + 2; y <= bottom - 1; y += 2)
                        {
                            // Two button columns with two pixels between them give the
                            // double-breasted front.
                            c[mid - 1, y] = Lb.TOP_D2;
                            c[mid + 2, y] = Lb.TOP_D2;
                        }
                    break;
                case "jacket":
                    if (!back)
                    {
                        // Two points with a third pixel below and between them form a small V at
                        // the neck.
                        c[mid - 1, top + 1] = Lb.TOP_D1;
                        c[mid, top + 2] = Lb.TOP_D1;
                        c[mid + 1, top + 1] = Lb.TOP_D1;
                    }
                    break;
                case "stripes":
                    // Stripes start one row below the neckline and leave a row of the main colour
                    // between them.
                    for (int y = top + 1; y <= bottom; y += 2) c.Rect(x0, y, x1, y, Lb.TOP_D1);
                    // Puts the shade back on the left edge of the first stripe.
                    c[x0, top + 1] = Lb.TOP_SHADE;
                    break;
                case "dress":
                    if (!back)
                    {
                        c[mid - 1, top + 1] = Lb.TOP_D1;
                        c[mid + 1, top + 1] = Lb.TOP_D1;
                        // The middle pixel takes D2, so row 15 shows a red bow while row 13, whose
                        // D2 is white, shows a plain white collar.
                        c[mid, top + 1] = Lb.TOP_D2;
                    }
                    else c.Rect(l - 1, top + 1, l + 1, top + 1, Lb.TOP_D2);
                    break;
                case "ball":
                    // A vertical and a horizontal line cross at top + 2 like the seams of a ball,
                    // the same in front and behind.
                    for (int y = top + 1; y <= bottom; y++) c[mid, y] = Lb.TOP_D1;
                    c.Rect(x0 + 1, top + 2, x1 - 1, top + 2, Lb.TOP_D1);
                    break;
                case "supporter":
                    c.Rect(x0 + 1, top, x1 - 1, top, Lb.TOP_D1);
                    if (back)
                    {
                        c.Rect(l - 1, top + 1, l + 1, top + 3, Lb.TOP_D2);
                        // Clearing the middle of the three by three block leaves a ring of eight
                        // trim pixels, which reads as a number on the back. It has to come after
                        // the block.
                        c[l, top + 2] = Lb.TOP;
                    }
                    else c[mid, top + 2] = Lb.TOP_D2;
                    break;
            }
        }
    }
}
