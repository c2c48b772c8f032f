using venmar.ui;
using venmar.util;
using game.kit;
using static game.rules.core.Texts;

namespace game.render
{
    /// <summary>
    /// The panel that suggests a player to ask for friendship: an opaque purple band with the player's nickname
    /// and play time, the "ask" caption, two waving figures at its feet and the heading mark above it, laid out
    /// in the 240-wide game coordinates and centred on a wider game area, under the club screen's top bar and its
    /// counters. It answers the rectangle a touch of it takes.
    /// </summary>
    public static class RandomFriendView
    {
        // Pictures and sprites of the friend set: the heading mark, the figures, the friends' mark.
        public const int RESFRIEND_IMG_TRIAL = 0;
        public const int RESFRIEND_IMG_STUDENT = 1;
        public const int RESFRIEND_IMG_OBJ01 = 2;
        public const int RESFRIEND_SEB_TRIAL = 0;
        public const int RESFRIEND_SEB_STUDENT = 1;
        public const int RESFRIEND_SEB_OBJ01 = 2;

        public const string SAN = "<0>さん";
        public const string PLAY_TIME = "ﾌﾟﾚｲ <0>時間<1>分";
        public const string TRY_APPLY = "申請してみる";

        private static readonly int COLOR_OUTLINE = Graphics.GetColorOfRGB(92, 50, 104);
        private static readonly int COLOR_CAPTION = Graphics.GetColorOfRGB(85, 50, 16);
        private static readonly int COLOR_CAPTION_EDGE = Graphics.GetColorOfRGB(255, 246, 222);
        private static readonly int COLOR_WHITE = Graphics.GetColorOfRGB(255, 255, 255);

        /// <summary>
        /// The panel's top: under the club screen's top bar and the counters hanging from it (their plate ends at
        /// 40), with the heading mark, 11 above the panel, clear of them too.
        /// </summary>
        public const int PANEL_Y = 52;

        /// <summary>How far the panel moves right on a game area <paramref name="areaW"/> wide: half of what it has beyond 240.</summary>
        public static int Centring(int areaW) => System.Math.Max(0, areaW - 240) / 2;

        /// <summary>The panel's touch rectangle on a game area <paramref name="areaW"/> wide: x, y, width, height.</summary>
        public static int[] TouchRect(int areaW = 240) => new[] { 45 + Centring(areaW), PANEL_Y, 150, 53 };

        /// <summary>
        /// Draws the suggestion of <paramref name="name"/>, who has played <paramref name="minutes"/> minutes,
        /// with the pictures of <paramref name="friendSet"/>: the heading as a sprite in Japanese, as a picture
        /// in the other languages, centred on a game area <paramref name="areaW"/> wide. Returns the touch rectangle.
        /// </summary>
        public static int[] Draw(Graphics g, string name, int minutes, ResourceManager? friendSet, bool japanese, int areaW = 240)
        {
            int dx = Centring(areaW);
            g.PushOrigin(dx, 0, true);
            try
            {
                Draw_panel(g, name, minutes, friendSet, japanese);
            }
            finally
            {
                g.PopOrigin();
            }
            return TouchRect(areaW);
        }

        private static void Draw_panel(Graphics g, string name, int minutes, ResourceManager? friendSet, bool japanese)
        {
            // an opaque panel: laid over the grounds it keeps them from showing through its texts
            int y = PANEL_Y;
            Windows.Draw_gradationBack(g, 46, 46 + 148 - 1, y + 1, y + 1 + 51 - 1, 99, 84, 149, 159, 128, 186);
            g.SetColor(COLOR_OUTLINE);
            g.DrawRect(45, y, 148, 51);

            string who = LT(SAN, name);
            int size = StyledText.Get_strFitLen_fontSize(g, who, 12, 140, 7);
            StyledText.DrawString_colorAndFontSize(g, who, 120, y + 4 + (12 - size) / 2, COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            int m = System.Math.Max(minutes, 0);
            StyledText.DrawString_colorAndFontSize(g, LT(PLAY_TIME, (m / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + "\t"
                + (m % 60).ToString(System.Globalization.CultureInfo.InvariantCulture)), 120, y + 20, COLOR_WHITE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            StyledText.DrawStringBold_colorAndFontSize(g, LT(TRY_APPLY), 120, y + 37, COLOR_CAPTION, COLOR_CAPTION_EDGE, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);

            Pictures.DrawSebOwn(g, 49, y + 50, friendSet, RESFRIEND_SEB_STUDENT, 2);
            Pictures.DrawSebOwn(g, 174, y + 50, friendSet, RESFRIEND_SEB_STUDENT, 1);
            if (japanese)
            {
                Pictures.DrawSebOwn(g, 87, y - 11, friendSet, RESFRIEND_SEB_TRIAL, 0);
            }
            else
            {
                Image? heading = Pictures.ImgOf(friendSet, RESFRIEND_IMG_TRIAL);
                if (heading != null)
                {
                    Pictures.DrawImgWhole(g, 118 - heading.GetWidth() / 2, y - 11, friendSet, RESFRIEND_IMG_TRIAL);
                }
            }
        }
    }
}
