using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_player_shoes" (resource set 20): basketball shoes 0-4 (white, red, black, blue, yellow), one
    /// size for all ages. They sit on the socks of the body set, whose outline rings them.
    /// </summary>
    public static class PlayerShoesArt
    {
        public const string NAME = "basket_player_shoes";
        public const int SHOES_NUM = 5;

        private static readonly string[] ShoeNames = { "white", "red", "black", "blue", "yellow" };

        public static CharaPartSet Draw(Palette p)
        {
            List<PartPicture> pictures = new List<PartPicture>();
            for (int s = 0; s < SHOES_NUM; s++)
            {
                uint[] c = Colours.Table(p);
                c[Lb.SHOE] = p["shoe" + s];
                c[Lb.SHOE_STRIPE] = p["shoe" + s + "_line"];
                c[Lb.SHOE_SOLE] = s == 2 ? p["sole"] : p["sole_dark"];
                pictures.Add(new PartPicture(s, "shoes_" + s.ToString("00") + ".png", Age.Adult, "shoe", c, "shoes " + s + " " + ShoeNames[s]));
            }
            return new CharaPartSet(NAME, pictures, Raster);
        }

        /// <summary>Each shoe: the upper with its stripe over the sole; the farther shoe first.</summary>
        public static LabelCanvas Raster(Figure f, string style)
        {
            LabelCanvas c = new LabelCanvas();
            foreach (bool lead in new[] { false, true })
                foreach ((int fx, int top, bool isLead) in f.FootSpots)
                {
                    if (isLead != lead) continue;
                    c[fx - 1, top] = Lb.SHOE;
                    c[fx, top] = Lb.SHOE_STRIPE;
                    c[fx + 1, top] = Lb.SHOE;
                    c.Rect(fx - 1, top + 1, fx + 1, top + 1, Lb.SHOE_SOLE);
                }
            return c;
        }
    }
}
