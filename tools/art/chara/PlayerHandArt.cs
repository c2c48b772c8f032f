using System.Collections.Generic;

namespace tools.art.chara
{
    /// <summary>
    /// "basket_player_hand" (resource set 19): the fists and wrist bands of club members and match players.
    /// Pictures: bands 0-3 (white, red, blue, black) for adults, the same at 100-103 in a child's size,
    /// and the mascots' paws 20 (Kumakichi) and flippers 21 (Penta).
    /// </summary>
    public static class PlayerHandArt
    {
        public const string NAME = "basket_player_hand";
        public const int BAND_NUM = 4;
        public const int CHILD_OFFSET = 100;

        private static readonly string[] BandNames = { "white band", "red band", "blue band", "black band" };

        public static CharaPartSet Draw(Palette p)
        {
            List<PartPicture> pictures = new List<PartPicture>();
            for (int h = 0; h < BAND_NUM; h++)
            {
                uint[] c = Colours.Table(p);
                c[Lb.BAND] = p["band" + h];
                pictures.Add(new PartPicture(h, "hand_" + h.ToString("00") + ".png", Age.Adult, "fist", c, "hand " + h + " " + BandNames[h]));
                pictures.Add(new PartPicture(CHILD_OFFSET + h, "hand_" + (CHILD_OFFSET + h) + ".png", Age.Child, "fist", c, "hand " + h + " child"));
            }
            uint[] bear = Colours.Table(p);
            bear[Lb.HAND] = p["bear_fur"];
            bear[Lb.HAND_SHADE] = Colours.Shade(p["bear_fur"], 0.8);
            bear[Lb.BAND] = p["bear_light"];
            pictures.Add(new PartPicture(PlayerBodyArt.IMG_BEAR, "hand_20.png", Age.Adult, "fist", bear, "Kumakichi paws"));
            uint[] peng = Colours.Table(p);
            peng[Lb.HAND] = p["peng_black"];
            peng[Lb.HAND_SHADE] = Colours.Shade(p["peng_black"], 0.78);
            peng[Lb.BAND] = p["peng_black"];
            pictures.Add(new PartPicture(PlayerBodyArt.IMG_PENGUIN, "hand_21.png", Age.Adult, "fist", peng, "Penta flippers"));
            return new CharaPartSet(NAME, pictures, (f, style) => CharaPaint.Hands(f, Lb.HAND, Lb.HAND_SHADE, Lb.BAND));
        }
    }
}
