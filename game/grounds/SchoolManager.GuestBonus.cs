using venmar.ui;
using venmar.util;

namespace game
{
    // The visitor-bonus pop-up: when a visitor kind has met all its requests, a small window slides in
    // from the left with the kind's figure and name, chimes, and on leaving makes the kind a booster.
    // Only the first queued pop-up lives; the others wait their turn.
    public partial class SchoolManager
    {
        public const int GUESTBONUS_IDX_TYPE = 0;
        public const int GUESTBONUS_IDX_CNT = 1;
        public const int GUESTBONUS_IDX_DATAID = 2;
        public const int GUESTBONUS_IDX_VALUE1 = 3;
        public const int GUESTBONUS_IDX_MAX = 4;

        public const int GUESTBONUSTYPE_REQUESTOK = 0;

        /// <summary>The label of each kind of pop-up.</summary>
        public static readonly string[] GUESTBONUSTYPE_STR = { "条件達成!" };

        /// <summary>End of the slide-in, the chime and sparkle, start of the slide-out, the end.</summary>
        public static readonly int[] GUESTBONUS_ANIMETIME = { 10, 20, 70, 80 };

        public const int GUESTBONUS_WINDOW_W = 95;
        public const int GUESTBONUS_WINDOW_H = 33;

        public const int SE_GUESTBONUS = 4;
        public const int IMG_GUESTBONUS_WINDOW = 223;
        public const int SEB_GUESTBONUS_KIRAN = 6;
        public const int IMG_GUESTBONUS_KIRAN = 6;

        /// <summary>Queues a pop-up: [type, 0 steps shown, the visitor kind's guest data id, value1].</summary>
        public void Regist_guestBonus(int type, int dataId, int value1)
        {
            guestBonusList_.AddElement(new[] { type, 0, dataId, value1 });
        }

        /// <summary>
        /// One step of the first pop-up: the chime at step 20; at step 80 a request pop-up makes its visitor
        /// kind a booster and leaves the queue. A kind outside the visitor table only leaves the queue.
        /// </summary>
        public void Update_guestBonus()
        {
            if (guestBonusList_.Size() == 0)
            {
                return;
            }
            int[] bonus = guestBonusList_.ElementAt(0);
            int c = ++bonus[GUESTBONUS_IDX_CNT];
            if (c == GUESTBONUS_ANIMETIME[1])
            {
                AppData.GetInstance().PlaySe(SE_GUESTBONUS);
            }
            if (c >= GUESTBONUS_ANIMETIME[3])
            {
                guestBonusList_.RemoveElementAt(0);
                if (bonus[GUESTBONUS_IDX_TYPE] == GUESTBONUSTYPE_REQUESTOK)
                {
                    GuestData[] guests = AppData.GetInstance().guestData_;
                    int id = bonus[GUESTBONUS_IDX_DATAID];
                    if (id >= 0 && id < guests.Length)
                    {
                        guests[id].Proc_becomeBooster();
                    }
                }
            }
        }

        /// <summary>The horizontal offset of the pop-up at a step: sliding in over 10 steps, still, sliding out over the last 10.</summary>
        public static int Get_guestBonusOffset(int c)
        {
            if (c < GUESTBONUS_ANIMETIME[0])
            {
                return GameUtil.RateConvert(c, 0, GUESTBONUS_ANIMETIME[0], -GUESTBONUS_WINDOW_W, 0, false);
            }
            if (c < GUESTBONUS_ANIMETIME[2])
            {
                return 0;
            }
            return GameUtil.RateConvert(c, GUESTBONUS_ANIMETIME[2], GUESTBONUS_ANIMETIME[3], 0, -GUESTBONUS_WINDOW_W, false);
        }

        /// <summary>Draws the first queued pop-up: window, figure, label, the kind's name and, from step 20 to 32, the sparkle.</summary>
        public void Draw_guestBonus(Graphics g)
        {
            if (guestBonusList_.Size() == 0)
            {
                return;
            }
            int[] bonus = guestBonusList_.ElementAt(0);
            int c = bonus[GUESTBONUS_IDX_CNT];
            int dataId = bonus[GUESTBONUS_IDX_DATAID];
            AppData app = AppData.GetInstance();
            GuestData[] guests = app.guestData_;
            if (dataId < 0 || dataId >= guests.Length)
            {
                return;
            }
            int left = (view_ ?? GameView.Instance)?.GetBezellessSafeArea().Left ?? 0;
            int x = left + Get_guestBonusOffset(c);
            ResourceManager? com = app.resBasketCom_;
            if (com != null && IMG_GUESTBONUS_WINDOW < com.img.Length)
            {
                g.DrawImage(com.img[IMG_GUESTBONUS_WINDOW], x, 24);
            }
            g.PushClip(x - 5, 42, 30, 21);
            try
            {
                if (c < GUESTBONUS_ANIMETIME[1])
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
            string label = Texts.LT(GUESTBONUSTYPE_STR[bonus[GUESTBONUS_IDX_TYPE] < GUESTBONUSTYPE_STR.Length ? bonus[GUESTBONUS_IDX_TYPE] : 0]);
            int s = SubForm.Get_strFitLen_fontSize(g, label, 11, 61, 7);
            SubForm.DrawString_colorAndFontSize(g, label, x + 49, 29 + (11 - s) / 2, AppData.COLOR_WHITE, s, Graphics.ANCHOR_CENTER);
            string name = guests[dataId].name_;
            s = SubForm.Get_strFitLen_fontSize(g, name, 11, 55, 7);
            SubForm.DrawString_colorAndFontSize(g, name, x + 48, 48 + (11 - s) / 2, AppData.COLOR_BLACK, s, Graphics.ANCHOR_CENTER);
            ResourceManager? effect = app.resCommonEffect_;
            if (effect != null && c >= GUESTBONUS_ANIMETIME[1] && c <= 32)
            {
                int frame = System.Math.Clamp((c - GUESTBONUS_ANIMETIME[1]) / 3, 0, 3);
                effect.DrawSebImg(g, x + 40, 40, SEB_GUESTBONUS_KIRAN, frame, IMG_GUESTBONUS_KIRAN, -1, 100, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT, 0);
            }
        }
    }
}
