using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_guest_hand" (resource set 24): the visitors' hands. Pictures 0-3 are the adults' (bare, a
    /// watch, a gold bracelet, a pink bracelet; guestData.txt column 9), 100-103 the same for children,
    /// and 400-411 (adults) and 450-461 (children) the supporters' hands with a wrist band in club colour
    /// 0-11, worn with the supporter T-shirt of the same number.
    /// </summary>
    public static class GuestHandArt
    {
        public const string NAME = "basket_guest_hand";
        public const int CHILD_OFFSET = 100;

        private static readonly (string Caption, string Band)[] Hands =
        {
            ("bare hands", "skin"), ("a watch", "cloth_grey"), ("a gold bracelet", "cloth_gold"), ("a pink bracelet", "cloth_rose"),
        };

        public static CharaPartSet Draw(Palette p)
        {
            List<PartPicture> pictures = new List<PartPicture>();
            for (int h = 0; h < Hands.Length; h++)
            {
                uint[] c = Colours.Table(p);
                c[Lb.BAND] = p[Hands[h].Band];
                pictures.Add(new PartPicture(h, "ghand_" + h.ToString("00") + ".png", Age.Adult, "fist", c, "visitor hands " + h + ", " + Hands[h].Caption));
                pictures.Add(new PartPicture(CHILD_OFFSET + h, "ghand_" + (CHILD_OFFSET + h) + ".png", Age.Child, "fist", c, "visitor hands " + h + ", child"));
            }
            for (int u = 0; u < PlayerBodyArt.UNIFORM_NUM; u++)
            {
                uint[] c = Colours.Table(p);
                c[Lb.BAND] = p["uni" + u.ToString("00")];
                string caption = "supporter hands, club colour " + u;
                pictures.Add(new PartPicture(GuestTopsArt.BOOSTER_ADULT + u, "ghand_" + (GuestTopsArt.BOOSTER_ADULT + u) + ".png", Age.Adult, "fist", c, caption));
                pictures.Add(new PartPicture(GuestTopsArt.BOOSTER_CHILD + u, "ghand_" + (GuestTopsArt.BOOSTER_CHILD + u) + ".png", Age.Child, "fist", c, caption + " (child)"));
            }
            return new CharaPartSet(NAME, pictures, (f, style) => CharaPaint.Hands(f, Lb.HAND, Lb.HAND_SHADE, Lb.BAND));
        }
    }
}
