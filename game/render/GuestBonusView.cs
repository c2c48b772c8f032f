/*
 * Paints the head entry of the school's guestBonusList_ and only reads it, so the pop-up moves on
 * when other code advances the entry's step counter. That counter sets the horizontal offset, the
 * figure's pose and whether the sparkle shows. Painting runs from back to front, window first and
 * sparkle last, and an empty list or a row id outside guestData_ ends the call before anything is
 * painted.
 */
using venmar.ui;
using venmar.util;
using game.kit;
using game.rules.core;
using game.rules.data;
using game.rules.grounds;
using game.rules.match;
using game.view;

namespace game.render
{
    // The visitor-bonus pop-up of the grounds: the small window sliding in from the left (picture 223 of
    // the match common set) with the visitor kind's figure, the label and the kind's name, and the sparkle
    // of the common effects while it chimes.
    public static class GuestBonusView
    {
        public const int IMG_GUESTBONUS_WINDOW = 223;
        public const int SEB_GUESTBONUS_KIRAN = 6;
        public const int IMG_GUESTBONUS_KIRAN = 6;

        /// <summary>Draws the first queued pop-up: window, figure, label, the kind's name and, from step 20 to 32, the sparkle.</summary>
        public static void Draw_guestBonus(this SchoolManager school, Graphics g)
        {
            if (school.guestBonusList_.Size() == 0)
            {
                return;
            }
            int[] bonus = school.guestBonusList_.ElementAt(0);
            int c = bonus[SchoolManager.GUESTBONUS_IDX_CNT];
            int dataId = bonus[SchoolManager.GUESTBONUS_IDX_DATAID];
            AppData app = AppData.GetInstance();
            GuestData[] guests = app.guestData_;
            if (dataId < 0 || dataId >= guests.Length)
            {
                return;
            }
            // Without a view the safe-area inset counts as 0, so the offset starts at the screen
            // edge.
            int left = GameView.Instance?.GetBezellessSafeArea().Left ?? 0;
            int x = left + SchoolManager.Get_guestBonusOffset(c);
            ResourceManager? com = app.resBasketCom_;
            if (com != null && IMG_GUESTBONUS_WINDOW < com.img.Length)
            {
                g.DrawImage(com.img[IMG_GUESTBONUS_WINDOW], x, 24);
            }
            // The figure is placed at y 69 but the clip ends at 42 + 21 = 63, so its lowest part
            // is cut off; the finally block restores the clip even if drawing throws.
            g.PushClip(x - 5, 42, 30, 21);
            try
            {
                if (c < SchoolManager.GUESTBONUS_ANIMETIME[1])
                {
                    Player.Draw_subWindow_guest(g, x + 10, 69, dataId, 23, 0, 1, 0, -1, -1);
                }
                else
                {
                    Player.Draw_subWindow_guest(g, x + 10, 69, dataId, 39, 1, 1, 0x40000, -1, -1);
                }
            }
            finally
            {
                g.PopClip();
            }
            // A type at or past the end of the label table falls back to label 0.
            string label = Texts.LT(SchoolManager.GUESTBONUSTYPE_STR[bonus[SchoolManager.GUESTBONUS_IDX_TYPE] < SchoolManager.GUESTBONUSTYPE_STR.Length ? bonus[SchoolManager.GUESTBONUS_IDX_TYPE] : 0]);
            // The size shrinks from 11 towards 7 until the label fits 61 pixels, and half the loss
            // is added to y: size 7 gives 29 + 2 = 31.
            int s = StyledText.Get_strFitLen_fontSize(g, label, 11, 61, 7);
            StyledText.DrawString_colorAndFontSize(g, label, x + 49, 29 + (11 - s) / 2, AppData.COLOR_WHITE, s, Graphics.ANCHOR_CENTER);
            string name = guests[dataId].name_;
            s = StyledText.Get_strFitLen_fontSize(g, name, 11, 55, 7);
            StyledText.DrawString_colorAndFontSize(g, name, x + 48, 48 + (11 - s) / 2, AppData.COLOR_BLACK, s, Graphics.ANCHOR_CENTER);
            ResourceManager? effect = app.resCommonEffect_;
            if (effect != null && c >= SchoolManager.GUESTBONUS_ANIMETIME[1] && c <= 32)
            {
                // Three steps per frame: with a start at 20, step 26 gives frame 2, while step 32
                // gives 4 and is held at 3.
                int frame = System.Math.Clamp((c - SchoolManager.GUESTBONUS_ANIMETIME[1]) / 3, 0, 3);
                effect.DrawSebImg(g, x + 40, 40, SEB_GUESTBONUS_KIRAN, frame, IMG_GUESTBONUS_KIRAN, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
            }
        }
    }
}
