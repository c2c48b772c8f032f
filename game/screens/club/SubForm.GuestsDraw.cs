using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of a guest's card and of the guest list: the guest's name, level and experience in the
    // title bar, the figure with its comment in a balloon, the booster conditions or the interest and the
    // money carried; the list's rows with the booster mark, the face, the name, the level and the meter.
    public partial class SubForm
    {
        public const string GUESTINFO_TITLE = "お客情報";
        public const string GUESTINFO_TITLE_PAGE = "お客情報<0>";
        public const string GUESTINFO_BOOSTER_TERMS = "ﾌﾞｰｽﾀｰ条件";
        public const string GUESTINFO_INTEREST = "興味";
        public const string GUESTINFO_MONEY = "所持金";
        public const string GUESTINFO_OK = "了解";
        public const string GUESTLIST_TITLE = "お客一覧";
        public const string GUESTLIST_LV = "Lv";

        public const int GUESTINFO_W = 222, GUESTINFO_H = 210;
        public const int GUESTLIST_W = 234, GUESTLIST_H = 181;

        /// <summary>The normal number sprite (money) and the light one of the title bar (level).</summary>
        public const int NUMSEB_GUEST = 4, NUMSEB_GUEST_LEVEL = 3;

        /// <summary>The first condition row's y, the step between rows, and the lower y of a single condition.</summary>
        public const int GUESTINFO_TERM_Y = 157, GUESTINFO_TERM_STEP = 17, GUESTINFO_TERM_Y_ONE = 165;

        private static readonly int GUEST_TERMS_EDGE = Graphics.GetColorOfRGB(105, 141, 226);
        private static readonly int GUEST_TERMS_FILL = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int GUEST_TERMS_TEXT_EDGE = Graphics.GetColorOfRGB(29, 75, 183);
        private static readonly int GUEST_INTEREST_EDGE = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int GUEST_FIELD_FILL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int GUEST_CARD_EDGE = Graphics.GetColorOfRGB(120, 150, 214);
        private static readonly int GUEST_CARD_FILL = Graphics.GetColorOfRGB(226, 238, 255);
        private static readonly int GUEST_CARD_BOOSTER_EDGE = Graphics.GetColorOfRGB(232, 150, 40);
        private static readonly int GUEST_CARD_BOOSTER_FILL = Graphics.GetColorOfRGB(255, 243, 196);
        private static readonly int GUEST_BALLOON_EDGE = Graphics.GetColorOfRGB(138, 147, 151);
        private static readonly int GUEST_CHECK_MARK = Graphics.GetColorOfRGB(235, 60, 60);
        private static readonly int GUEST_STAMP_RED = Graphics.GetColorOfRGB(230, 62, 78);
        private static readonly int GUEST_STAMP_LIGHT = Graphics.GetColorOfRGB(255, 214, 220);
        private static readonly int GUESTINFO_ROW_BACK = Graphics.GetColorOfRGB(44, 54, 105);
        private static readonly int GUEST_METER_EDGE = Graphics.GetColorOfRGB(44, 54, 70);
        private static readonly int GUEST_METER_TROUGH = Graphics.GetColorOfRGB(110, 114, 124);
        private static readonly int GUEST_METER_FILL = Graphics.GetColorOfRGB(92, 214, 70);
        private static readonly int GUESTLIST_LV_COLOR = Graphics.GetColorOfRGB(139, 210, 255);

        // The booster stamp's one pulse: scale from 1 to 2 and opacity from 50 to 0 per cent over 10 updates.
        public static readonly float[] EFFECT_SCALE = { 1.0f, 2.0f };
        public static readonly int[] EFFECT_ALPHA = { 50, 0 };

        /// <summary>The experience meter's fill in per cent: full at level 99, else the experience over the next level's need.</summary>
        public static int Get_guestExpPercent(GuestData gd)
        {
            int lv = gd.Get_lv();
            if (lv >= GuestData.LV_MAX)
            {
                return 100;
            }
            return GameUtil.RateConvert(gd.paramI_[GuestData.PARAMI_EXP], 0, Math.Max(1, GuestData.Get_nextLvUpExp(lv)), 0, 100, true);
        }

        /// <summary>The y of condition row k: one condition sits 8 pixels lower than the first of several.</summary>
        public static int Get_guestTermY(int k, int count) => count == 1 ? GUESTINFO_TERM_Y_ONE : GUESTINFO_TERM_Y + GUESTINFO_TERM_STEP * k;

        // The experience mark and its meter at (x, y).
        private static void Draw_guestExp(Graphics g, int x, int y, GuestData gd)
        {
            UserData.GetInstance().Draw_basketExp(g, x, y);
            // a slim meter, 27 by 5: a dark frame, a grey trough, the green share
            int mx = x + 26, my = y + 4;
            Pictures.Fill(g, mx, my, 27, 5, GUEST_METER_EDGE);
            Pictures.Fill(g, mx + 1, my + 1, 25, 3, GUEST_METER_TROUGH);
            Pictures.Fill(g, mx + 1, my + 1, GameUtil.RateConvert(Get_guestExpPercent(gd), 0, 100, 0, 25, true), 3, GUEST_METER_FILL);
        }

        // ---- a guest's card (153 to 155) ----------------------------------------------------------

        public void Draw_guestInfo(Graphics g)
        {
            AppData hub = Hub;
            GuestData? gd = Get_guestInfoShown();
            bool fromList = type_ == TYPE_GUEST_INFO_FROMLIST;
            int n = ary1_?.Size() ?? 0;
            string title = fromList ? LT(GUESTINFO_TITLE_PAGE, " " + (page_ + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + n.ToString(System.Globalization.CultureInfo.InvariantCulture)) : LT(GUESTINFO_TITLE);
            Windows.DrawWindow(this, g, GUESTINFO_W, GUESTINFO_H, title, 0, 0, 0, 0, 0, 0, -1);
            Pictures.Fill(g, 14, 36, 212, 17, GUESTINFO_ROW_BACK);
            hub.Draw_box(g, 14, 55, 226, 184);
            bool top = AppData.IsTopForm(this);
            if (fromList && n > 1 && top)
            {
                Windows.Draw_titleBarArrow(this, g, GUESTINFO_W, GUESTINFO_H, 1);
            }
            if (gd == null)
            {
                return;
            }
            bool booster = Is_guestInfoBoosterStyle();
            bool achieve = type_ == TYPE_GUEST_INFO_BOOSTERACHIVE;

            // the title bar: the name, the level, the experience
            Draw_fitText(g, LT(gd.Get_name()), 18, 39, AppData.COLOR_WHITE, 12, 7, 85, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Meters.Draw_wndLv(g, 129, 41);
            hub.DrawNumImage(g, NUMSEB_GUEST_LEVEL, gd.Get_lv(), 153, 39, 0, Graphics.ANCHOR_CENTER);
            Draw_guestExp(g, 170, 39, gd);

            // the card with the guest and the comment
            Draw_guestCard(g, 16, 59, booster);
            if (achieve)
            {
                Player.Draw_subWindow_guest(g, 50, 111, gd.id_, 39, (frame_ % 12) / 6, 1, 0x40000, -1, -1);
            }
            else
            {
                Player.Draw_subWindow_guest(g, 50, 111, gd.id_, 23, 0, 1, 0, -1, -1);
            }
            Draw_guestBalloon(g, 70, 82);
            TagTextDrawing.SetFontSize(g, 10);
            TextLayout.Draw(g, str_ ?? "", 86, 87, 125, 29, AppData.COLOR_BLACK, 4, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);

            if (booster)
            {
                Draw_guestBoosterTerms(g, gd, achieve);
                if (achieve && frame_ >= 5)
                {
                    Draw_guestInfoEffect(g, 175, 160, frame_ - 5);
                }
            }
            else
            {
                Draw_guestInterestAndMoney(g, gd);
            }
            Draw_textButton(g, LT(GUESTINFO_OK), 91, 197, 58);
        }

        // The booster conditions: a framed panel under a blue strip, a check box per condition.
        private void Draw_guestBoosterTerms(Graphics g, GuestData gd, bool achieve)
        {
            AppData hub = Hub;
            g.SetColor(GUEST_TERMS_EDGE);
            g.DrawRect(18, 153, 203, 36);
            Pictures.Fill(g, 19, 154, 202, 35, GUEST_TERMS_FILL);
            Pictures.Fill(g, 18, 140, 204, 14, GUEST_TERMS_EDGE);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, LT(GUESTINFO_BOOSTER_TERMS), 12, 83, 7));
            StyledText.DrawStringBold_colorAndFontSize(g, LT(GUESTINFO_BOOSTER_TERMS), 22, 141 + (12 - size) / 2, AppData.COLOR_WHITE, GUEST_TERMS_TEXT_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (achieve)
            {
                // the cheer bonus at the strip's right end
                int right = Language.English() ? 194 : 182;
                int x = right - 40;
                Icons.Draw_icon(g, x, 140, Icons.ICON_RESEARCH, 4, null);
                hub.Draw_plusValue(g, x + 17, 142, BECOMEBOOSTER_CHEER_BONUS, NUMSEB_GUEST, Graphics.ANCHOR_LEFT);
            }
            int count = gd.termsScript_.Length;
            for (int k = 0; k < count; k++)
            {
                int y = Get_guestTermY(k, count);
                Draw_guestCheckBox(g, 23, y, gd.Is_boosterTermOk_one(k));
                // the conditions carry inline pictures (a facility's build tab ...)
                string term = LT(gd.Get_boosterTermStr(k));
                int ts = Math.Max(7, StyledText.Get_strFitLen_fontSize_pic(g, term, 12, 138, 7));
                StyledText.DrawString2_colorAndFontSize(g, term, 38, y + (12 - ts) / 2, AppData.COLOR_BLACK, ts, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
        }

        // The interest with its face and the money the guest carries.
        private void Draw_guestInterestAndMoney(Graphics g, GuestData gd)
        {
            AppData hub = Hub;
            g.SetColor(GUEST_INTEREST_EDGE);
            g.DrawRect(18, 120, 62, 17);
            Pictures.Fill(g, 81, 120, 141, 18, GUEST_FIELD_FILL);
            string interest = LT(GUESTINFO_INTEREST);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, interest, 12, 30, 7));
            int q = (StyledText.Get_strLen(g, interest, size) + 10 + (Language.English() ? 2 : 0)) / 2;
            StyledText.DrawString_colorAndFontSize(g, interest, 49 - q, 122 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Icons.Draw_icon(g, 49 + q - 8, 124, Icons.ICON_BASKET_NICO00, gd.Get_basketInterestIconIndex(), null);
            Draw_fitText(g, LT(GUESTINFO_MONEY), 131, 122, AppData.COLOR_BLACK, 12, 7, 50, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.Draw_money(g, 216, 123, gd.Get_haveMoney(true), NUMSEB_GUEST, Graphics.ANCHOR_RIGHT);
        }

        // The card behind the guest: cool blue, or warm gold for a booster.
        private static void Draw_guestCard(Graphics g, int x, int y, bool booster)
        {
            int w = 208, h = booster ? 80 : 60;
            g.FillRoundRect(x, y, w, h, 4, booster ? GUEST_CARD_BOOSTER_EDGE : GUEST_CARD_EDGE);
            g.FillRoundRect(x + 2, y + 2, w - 4, h - 4, 3, booster ? GUEST_CARD_BOOSTER_FILL : GUEST_CARD_FILL);
        }

        // The comment balloon, its tail pointing left at the guest.
        private static void Draw_guestBalloon(Graphics g, int x, int y)
        {
            g.FillRoundRect(x + 8, y, 137, 37, 6, GUEST_BALLOON_EDGE);
            g.FillRoundRect(x + 9, y + 1, 135, 35, 5, AppData.COLOR_WHITE);
            g.FillTriangle(x, y + 22, x + 10, y + 14, x + 10, y + 26, GUEST_BALLOON_EDGE);
            g.FillTriangle(x + 2, y + 22, x + 11, y + 16, x + 11, y + 24, AppData.COLOR_WHITE);
        }

        // A condition's check box, ticked when the condition is met.
        private static void Draw_guestCheckBox(Graphics g, int x, int y, bool ok)
        {
            Pictures.Fill(g, x, y + 1, 11, 11, GUEST_TERMS_EDGE);
            Pictures.Fill(g, x + 1, y + 2, 9, 9, AppData.COLOR_WHITE);
            if (ok)
            {
                g.DrawLine(x + 2, y + 6, x + 5, y + 9, 2, GUEST_CHECK_MARK);
                g.DrawLine(x + 5, y + 9, x + 11, y, 2, GUEST_CHECK_MARK);
            }
        }

        /// <summary>
        /// The booster stamp at (ox, oy), and once, while t = updateCnt - 3 runs 0 to 10, a copy over it
        /// growing from 1 to 2 times its size and fading from half to nothing.
        /// </summary>
        public static void Draw_guestInfoEffect(Graphics g, int ox, int oy, int updateCnt)
        {
            Draw_guestStamp(g, ox + 20, oy + 14, 1f);
            int t = updateCnt - 3;
            if (t < 0 || t > 10)
            {
                return;
            }
            float s = EFFECT_SCALE[0] + (EFFECT_SCALE[1] - EFFECT_SCALE[0]) * t / 10f;
            int a = GameUtil.RateConvert(t, 0, 10, EFFECT_ALPHA[0], EFFECT_ALPHA[1], true);
            g.SetRenderMode(Graphics.OP_ADD, a * 255 / 100);
            try
            {
                Draw_guestStamp(g, ox + 20, oy + 14, s);
            }
            finally
            {
                g.SetRenderMode();
            }
        }

        // A round red stamp with a light ring and a star, centred on (cx, cy), radius 13 at scale 1.
        private static void Draw_guestStamp(Graphics g, int cx, int cy, float scale)
        {
            float r = 13 * scale;
            g.FillArc(cx - r, cy - r, 2 * r, 2 * r, 0, 360, GUEST_STAMP_RED);
            float r2 = r - 2 * scale;
            g.FillArc(cx - r2, cy - r2, 2 * r2, 2 * r2, 0, 360, GUEST_STAMP_LIGHT);
            float r3 = r - 4 * scale;
            g.FillArc(cx - r3, cy - r3, 2 * r3, 2 * r3, 0, 360, GUEST_STAMP_RED);
            float o = 7 * scale, i = 3 * scale;
            for (int k = 0; k < 5; k++)
            {
                double a0 = -Math.PI / 2 + k * 2 * Math.PI / 5;
                double a1 = a0 + Math.PI / 5, am = a0 - Math.PI / 5;
                g.FillTriangle(cx + (float)(Math.Cos(a0) * o), cy + (float)(Math.Sin(a0) * o),
                    cx + (float)(Math.Cos(a1) * i), cy + (float)(Math.Sin(a1) * i),
                    cx + (float)(Math.Cos(am) * i), cy + (float)(Math.Sin(am) * i), AppData.COLOR_WHITE);
            }
            g.FillArc(cx - i, cy - i, 2 * i, 2 * i, 0, 360, AppData.COLOR_WHITE);
        }

        // ---- the guest list (156) -----------------------------------------------------------------

        public void Draw_guestList(Graphics g)
        {
            AppData hub = Hub;
            Windows.DrawWindow(this, g, GUESTLIST_W, GUESTLIST_H, LT(GUESTLIST_TITLE), 0, 0, 0, 0, 0, 0, -1);
            Pictures.Fill(g, 8, 40, 224, 15, GUESTINFO_ROW_BACK);
            hub.Draw_box(g, 8, 58, 232, 181);
            StyledText.DrawString_colorAndFontSize(g, GUESTLIST_LV, 176, 53, GUESTLIST_LV_COLOR, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_BOTTOM);
            int n = ary1_?.Size() ?? 0;
            bool top = AppData.IsTopForm(this);
            int kind = n > GUESTLIST_ROWS ? GameView.ID_SLIST : GameView.ID_LIST;
            for (int r = 0; r < GUESTLIST_ROWS && scrollValue_ + r < n; r++)
            {
                int i = scrollValue_ + r;
                if (ary1_!.Get(i) is not GuestData gd)
                {
                    continue;
                }
                int y = 72 + 22 * r;
                bool selected = i == select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 209, 19, AppData.COLOR_SELECTRECT);
                }
                if (top)
                {
                    GameView.AddTouch(g, kind, 12, y, 209, 19, GameView.VALUE_SELECT | i,
                        RowTouch(selected));
                }
                Icons.Draw_icon(g, 14, y + 1, Icons.ICON_GUESTDATA, gd.id_, null);
                if (gd.new_)
                {
                    Draw_newMark(g, 12, y - 3, frame_);
                }
                Icons.Draw_icon(g, 30, y + 1, Icons.ICON_BOOSTERICON, gd.Is_booster() ? 1 : 0, null);
                Draw_fitText(g, LT(gd.Get_name()), 47, y + 4, AppData.COLOR_BLACK, 12, 7, 79, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Meters.Draw_wndLv(g, 133, y + 5);
                hub.DrawNumImage(g, NUMSEB_GUEST_LEVEL, gd.Get_lv(), 155, y + 3, 0, Graphics.ANCHOR_CENTER);
                Draw_guestExp(g, 166, y + 3, gd);
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 7, y + 11, frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 223, 73, 4, 112, scrollValue_, Math.Max(0, n - 1), GUESTLIST_ROWS);
            if (top)
            {
                AddTouch_wholeScreen();
            }
        }
    }
}
