using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.kit.Pictures;
using static game.kit.StyledText;
using static game.rules.core.Texts;

namespace game.kit
{
    // The sub-screens' windows: the window colours, window frames with their title bars, inner boxes and
    // page arrows, the talk frame and its white boxes, small plates, gradients, dashed lines, the waiting
    // window of a connection, the facility preview and the flower ornaments. The hub draws the frames
    // themselves (AppData.Draw_window, AppData.Draw_box); this class places them in the 240 x 240 design area.
    public static class Windows
    {
        // ---- the window's geometry -------------------------------------------------------------

        /// <summary>The height of a window's title band.</summary>
        public const int TITLE_HEIGHT = 18;
        /// <summary>Window flags: the left and the right page arrow beside the title, the inner box.</summary>
        public const int WNDFLAG_LEFT_ARW = 1;
        public const int WNDFLAG_RIGHT_ARW = 2;
        public const int WNDFLAG_BOX = 4;

        // ---- the club screen's top bar -----------------------------------------------------------

        /// <summary>The rows of the club screen's top bar (the date, the week gauge, the money) and the first row of its digits.</summary>
        public const int TOPBAR_H = 24, TOPBAR_DIGITS_TOP = 5;

        /// <summary>The rows {top, bottom} a standard window of <paramref name="height"/> takes of the design area, centred on it.</summary>
        public static int[] Get_centredRows(int height) => new[] { 119 - height / 2, 119 - height / 2 + height };

        /// <summary>
        /// How far a window over the club screen moves down (up when negative) so that its top edge does not
        /// cut through the top bar's digits: a window whose top lies on the bar moves just under it (over the
        /// research plate there, which it hides whole) when it then still ends within the game area
        /// <paramref name="areaH"/> high; a taller one moves up over all of the digits, as the tallest windows
        /// stand. <paramref name="top"/> is the window's top on the screen; a window already clear of the
        /// digits, or under the bar, stays.
        /// </summary>
        public static int Get_topBarDrop(int top, int height, int areaH)
        {
            if (top >= TOPBAR_H || top < TOPBAR_DIGITS_TOP)
            {
                return 0;
            }
            return TOPBAR_H + height <= areaH ? TOPBAR_H - top : TOPBAR_DIGITS_TOP - 1 - top;
        }

        /// <summary>The match screen's clock plate under its bar of names and score: its top and its bottom.</summary>
        public const int MATCHBAR_CLOCK_TOP = ScreenAreas.MATCH_VIEW_Y, MATCHBAR_CLOCK_BOTTOM = ScreenAreas.MATCH_VIEW_Y + 12;

        /// <summary>
        /// How far a window over the match screen moves up so that its top edge does not cut through the clock's
        /// digits under the bar: a window whose top lies on the clock stands from the clock's top, over all of it
        /// (lower down it would cover the player buttons); <paramref name="top"/> is the window's top on the screen.
        /// </summary>
        public static int Get_matchBarDrop(int top) => top > MATCHBAR_CLOCK_TOP && top < MATCHBAR_CLOCK_BOTTOM ? MATCHBAR_CLOCK_TOP - top : 0;

        /// <summary>Where a drawn window hands back its geometry: its edges and size, then its content box's.</summary>
        public const int WNDRET_TOP = 0;
        public const int WNDRET_RIGHT = 1;
        public const int WNDRET_BOTTOM = 2;
        public const int WNDRET_LEFT = 3;
        public const int WNDRET_WIDTH = 4;
        public const int WNDRET_HEIGHT = 5;
        public const int WNDRET_BOX_TOP = 6;
        public const int WNDRET_BOX_RIGHT = 7;
        public const int WNDRET_BOX_BOTTOM = 8;
        public const int WNDRET_BOX_LEFT = 9;
        public const int WNDRET_BOX_WIDTH = 10;
        public const int WNDRET_BOX_HEIGHT = 11;
        public const int WNDRET_BOX_END = 12;

        // ---- window colours ---------------------------------------------------------------------

        /// <summary>The selected and the other captions of the main menu.</summary>
        public static readonly int SC_MAINMENU_SELECT = Graphics.GetColorOfRGB(91, 51, 30);
        public static readonly int SC_MAINMENU_NOTSELECT = Graphics.GetColorOfRGB(255, 255, 255);
        /// <summary>The ordinary text colour inside windows.</summary>
        public static readonly int SC_WINDOW_BLACK = Graphics.GetColorOfRGB(91, 51, 30);
        public static readonly int SC_WINDOW_WHITE = Graphics.GetColorOfRGB(255, 255, 254);
        public static readonly int SC_WINDOW_RED = Graphics.GetColorOfRGB(255, 100, 25);
        public static readonly int SC_WINDOW_BLUE = Graphics.GetColorOfRGB(0, 0, 255);
        /// <summary>
        /// Headings and names on a cream window: the palette's dark blue ("blue_dark"), which reads at one pixel a
        /// logical pixel where the light blue of the dark bands does not.
        /// </summary>
        public static readonly int SC_WINDOW_HEADING = Graphics.GetColorOfRGB(46, 98, 166);
        /// <summary>The selection bar.</summary>
        public static readonly int SC_WINDOW_SELECT = Graphics.GetColorOfRGB(195, 219, 255);
        public static readonly int SC_WINDOW_GRAY = Graphics.GetColorOfRGB(156, 155, 155);
        public static readonly int SC_WINDOW_DARK_GRAY = Graphics.GetColorOfRGB(79, 79, 79);
        public static readonly int SC_WINDOW_TICKET1 = Graphics.GetColorOfRGB(219, 240, 22);
        public static readonly int SC_WINDOW_TICKET2 = Graphics.GetColorOfRGB(0, 0, 0);
        public static readonly int SC_WINDOW_TICKET_G = Graphics.GetColorOfRGB(243, 234, 0);

        // ---- the pictures the kit draws from ----------------------------------------------------

        /// <summary>The common set: the title-bar arrows (sprite 4), the touch arrows (6), the waiting mark.</summary>
        public const int RESCOM_SEB_TITLE_ARROW = 4;
        public const int RESCOM_SEB_PAGE_ARROW = 6;
        /// <summary>The match-common set: the talk frame (image 194), the white box's shadow (120) and corners (sprite 119).</summary>
        public const int RESBASKETCOM_IMG_TALK_WINDOW = 194;
        public const int RESBASKETCOM_IMG_BOX_SHADOW = 120;
        public const int RESBASKETCOM_SEB_BOX_CORNER = 119;
        /// <summary>The two flower ornaments, each sprite with the picture of its number.</summary>
        public const int RESBASKETCOM_SEB_FLOWER0 = 114;
        public const int RESBASKETCOM_SEB_FLOWER1 = 115;
        /// <summary>Window title text (247, 253, 247) and its shadow (44, 54, 105).</summary>
        public static readonly int SC_WINDOW_TITLE = Graphics.GetColorOfRGB(247, 253, 247);
        public static readonly int SC_WINDOW_TITLE2 = Graphics.GetColorOfRGB(44, 54, 105);

        /// <summary>The text of the waiting window.</summary>
        public const string CONNECT_TEXT = "通信中";
        public const string CONNECT_WAIT = "※このままお待ちください※";


        // ---- the titled window ------------------------------------------------------------------

        /// <summary>
        /// The titled window centred on (120, 120): with a page count the title gets " page/count" and, from
        /// two pages on, both page arrows, which bob beside the title only while this sub-screen is on top;
        /// with <see cref="WNDFLAG_BOX"/> the inner box. Answers the window's rectangle (the
        /// WNDRET_ indexes), the same array every call.
        /// </summary>
        public static int[] DrawWindow(IKitScreen form, Graphics g, int width, int height, string? title, int sideSpace, int topSpace, int bottomSpace, int barArwSpace, int flag, int page, int pageMax)
        {
            if (pageMax != -1)
            {
                title = (title ?? "") + " " + (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                        + pageMax.ToString(System.Globalization.CultureInfo.InvariantCulture);
                if (pageMax >= 2)
                {
                    flag |= WNDFLAG_LEFT_ARW | WNDFLAG_RIGHT_ARW;
                }
            }
            AppData hub = Hub;
            hub.Draw_window(g, width, height, 0, title, 0, true, 0);
            if (form.Is_top())
            {
                int ay = (240 - height) / 2 + 7;
                int step = (form.LoopCounter % 20) / 5;
                if ((flag & WNDFLAG_LEFT_ARW) != 0)
                {
                    DrawSebOwn(g, 114 - barArwSpace - step, ay, hub.resCom_, RESCOM_SEB_TITLE_ARROW, 0);
                }
                if ((flag & WNDFLAG_RIGHT_ARW) != 0)
                {
                    DrawSebOwn(g, 123 + barArwSpace + step, ay, hub.resCom_, RESCOM_SEB_TITLE_ARROW, 1);
                }
            }
            int[] r = form.WindowGeometry;
            r[WNDRET_TOP] = 120 - height / 2 + TITLE_HEIGHT;
            r[WNDRET_LEFT] = 120 - width / 2;
            r[WNDRET_RIGHT] = r[WNDRET_LEFT] + width;
            r[WNDRET_BOTTOM] = r[WNDRET_TOP] + height - TITLE_HEIGHT;
            r[WNDRET_WIDTH] = r[WNDRET_RIGHT] - r[WNDRET_LEFT] + 1;
            r[WNDRET_HEIGHT] = r[WNDRET_BOTTOM] - r[WNDRET_TOP] + 1;
            r[WNDRET_BOX_LEFT] = r[WNDRET_LEFT] + sideSpace;
            r[WNDRET_BOX_RIGHT] = r[WNDRET_RIGHT] - sideSpace;
            r[WNDRET_BOX_TOP] = r[WNDRET_TOP] + topSpace;
            r[WNDRET_BOX_BOTTOM] = r[WNDRET_BOTTOM] - bottomSpace;
            r[WNDRET_BOX_WIDTH] = r[WNDRET_BOX_RIGHT] - r[WNDRET_BOX_LEFT] + 1;
            r[WNDRET_BOX_HEIGHT] = r[WNDRET_BOX_BOTTOM] - r[WNDRET_BOX_TOP] + 1;
            if ((flag & WNDFLAG_BOX) != 0)
            {
                hub.Draw_box(g, r[WNDRET_BOX_LEFT], r[WNDRET_BOX_TOP], r[WNDRET_BOX_RIGHT], r[WNDRET_BOX_BOTTOM]);
            }
            return r;
        }

        /// <summary>
        /// The top of the row right under the header band of a window <paramref name="windowH"/> high centred on
        /// the design area: the band's bottom edge. The headings and names a window shows beside its title go
        /// there, so that they never hide the title.
        /// </summary>
        public static int Get_headRowTop(int windowH) => 139 - windowH / 2;

        /// <summary>
        /// The dark band of the row under a window's header band, <paramref name="h"/> high from x to x + w (the
        /// light headings and names are written on it); answers its top.
        /// </summary>
        public static int Draw_headRow(Graphics g, int windowH, int x, int w, int h, int color)
        {
            int top = Get_headRowTop(windowH);
            Fill(g, x, top, w, h, color);
            return top;
        }

        /// <summary>
        /// The two touch arrows beside a window's title, which jump 3 pixels outward every 8 of the screen's
        /// frames (<paramref name="frame"/>): the left one sends the left key, the right one the right key (touch
        /// kind <paramref name="touchId"/>).
        /// </summary>
        public static void Draw_titleBarArrow(Graphics g, int windowW, int windowH, int touchId, int frame)
        {
            Seb? arrow = SebOf(Hub.resCom_, RESCOM_SEB_PAGE_ARROW);
            if (arrow == null)
            {
                return;
            }
            int s = 3 * ((frame % 16) / 8);
            int y = 129 - windowH / 2 - (windowH % 2 != 0 ? 1 : 0);
            GameView.AddTouch(g, touchId, 136 - windowW / 2 - s, y, arrow, 3, GameView.KEYID_LEFT);
            GameView.AddTouch(g, touchId, 104 + windowW / 2 + s, y, arrow, 0, GameView.KEYID_RIGHT);
        }

        // ---- the talk frame and its boxes -------------------------------------------------------

        /// <summary>The talk window's frame around (ox, oy, windowW, windowH), stretched from its nine pieces.</summary>
        public static void DrawWindow_talk(Graphics g, int ox, int oy, int windowW, int windowH, object? rightTopObj)
        {
            Hub.Draw_extendImg_tateYoko(g, ImgOf(Hub.resBasketCom_, RESBASKETCOM_IMG_TALK_WINDOW), ox - 4, oy - 4, windowW + 8, windowH + 8,
                0, 0, 30, 30, 30, 0, 168, 30, 198, 0, 30, 30,
                0, 0, 30, 30, 0, 30, 104, 30, 0, 134, 30, 30);
        }

        private static readonly int BOX_TALK_EDGE = Graphics.GetColorOfRGB(138, 147, 151);
        private static readonly int BOX_TALK_OUTLINE = Graphics.GetColorOfRGB(226, 226, 226);
        private static readonly int BOX_TALK_FOOT = Graphics.GetColorOfRGB(199, 198, 198);

        /// <summary>A white box with a soft border, round corners and a shadow strip, w x h with its top 12 below oy.</summary>
        public static void DrawBox_talk(Graphics g, int ox, int oy, int w, int h)
        {
            AppData hub = Hub;
            ResourceManager? set = hub.resBasketCom_;
            int b = oy + h + 12;
            hub.Draw_extendImg_yoko(g, ImgOf(set, RESBASKETCOM_IMG_BOX_SHADOW), ox, b - 2, w, 5, 0, 0, 3, 5, 3, 0, 34, 5, 37, 0, 3, 5);
            Fill(g, ox + 2, oy + 14, w - 4, h - 4, Graphics.GetColorOfRGB(255, 255, 255));
            Fill(g, ox + 1, oy + 12, w - 2, 1, BOX_TALK_EDGE);
            Fill(g, ox + 1, b - 1, w - 2, 1, BOX_TALK_EDGE);
            Fill(g, ox, oy + 13, 1, h - 2, BOX_TALK_EDGE);
            Fill(g, ox + w - 1, oy + 13, 1, h - 2, BOX_TALK_EDGE);
            g.SetColor(BOX_TALK_OUTLINE);
            AppData.Outline(g, ox + 1, oy + 13, w - 3, h - 3);
            Fill(g, ox + 2, b - 2, w - 4, 1, BOX_TALK_FOOT);
            DrawSebOwn(g, ox, oy + 12, set, RESBASKETCOM_SEB_BOX_CORNER, 0);
            DrawSebOwn(g, ox + w, oy + 12, set, RESBASKETCOM_SEB_BOX_CORNER, 1);
            DrawSebOwn(g, ox + w, b, set, RESBASKETCOM_SEB_BOX_CORNER, 2);
            DrawSebOwn(g, ox, b, set, RESBASKETCOM_SEB_BOX_CORNER, 3);
        }

        // The small plates' colours by pattern (0 yellow, 1 gold): outer edge, two inner outlines, the gradient's ends.
        private static readonly int[][] MINI_RECT_COLORS =
        {
            new[] { 122, 85, 12, 253, 246, 135, 241, 213, 103, 244, 255, 203, 255, 241, 113 },
            new[] { 116, 87, 19, 224, 183, 72, 175, 129, 54, 252, 255, 232, 255, 251, 146 },
        };

        /// <summary>A small plate with cut corners and a vertical gradient; pattern 0 yellow, 1 gold (any other as 1).</summary>
        public static void Draw_miniRectWindow(Graphics g, int ox, int oy, int w, int h, int colorPattern)
        {
            int[] c = MINI_RECT_COLORS[colorPattern == 0 ? 0 : 1];
            int edge = Graphics.GetColorOfRGB(c[0], c[1], c[2]);
            Fill(g, ox + 1, oy, w - 2, 1, edge);
            Fill(g, ox + 1, oy + h - 1, w - 2, 1, edge);
            Fill(g, ox, oy + 1, 1, h - 2, edge);
            Fill(g, ox + w - 1, oy + 1, 1, h - 2, edge);
            g.SetColor(Graphics.GetColorOfRGB(c[3], c[4], c[5]));
            AppData.Outline(g, ox + 1, oy + 1, w - 3, h - 3);
            g.SetColor(Graphics.GetColorOfRGB(c[6], c[7], c[8]));
            AppData.Outline(g, ox + 2, oy + 2, w - 5, h - 5);
            for (int i = 0; i < h - 6; i++)
            {
                int r = GameUtil.RateConvert(i, 0, h - 7, c[9], c[12], true);
                int gr = GameUtil.RateConvert(i, 0, h - 7, c[10], c[13], true);
                int b = GameUtil.RateConvert(i, 0, h - 7, c[11], c[14], true);
                Fill(g, ox + 3, oy + 3 + i, w - 6, 1, Graphics.GetColorOfRGB(r, gr, b));
            }
        }

        /// <summary>A vertical gradient, one line per row from topY to btmY inclusive, from the first colour to the second.</summary>
        public static void Draw_gradationBack(Graphics g, int leftX, int rightX, int topY, int btmY, int r1, int g1, int b1, int r2, int g2, int b2)
        {
            if (btmY < topY)
            {
                return;
            }
            for (int y = topY; y <= btmY; y++)
            {
                int r = GameUtil.RateConvert(y, topY, btmY, r1, r2, true);
                int gr = GameUtil.RateConvert(y, topY, btmY, g1, g2, true);
                int b = GameUtil.RateConvert(y, topY, btmY, b1, b2, true);
                Fill(g, leftX, y, rightX - leftX + 1, 1, Graphics.GetColorOfRGB(r, gr, b));
            }
        }

        /// <summary>A horizontal dashed line: dashes <paramref name="barW"/> long, <paramref name="skipW"/> apart, from startX while x is before endX.</summary>
        public static void Draw_dottedLine(Graphics g, int startX, int endX, int py, int color, int barW, int skipW)
        {
            if (barW < 1)
            {
                return;
            }
            g.SetColor(color);
            int step = barW + System.Math.Max(0, skipW);
            for (int x = startX; x < endX; x += step)
            {
                g.FillRect(x, py, barW, 1);
            }
        }

        /// <summary>The ground shadow of a standing character at (ox, oy).</summary>
        public static void Draw_shadow(Graphics g, int ox, int oy)
        {
            Player.Draw_shadow(g, ox, oy + 1, false, false, 0);
        }

        // ---- the waiting window -----------------------------------------------------------------

        /// <summary>The waiting window's size and its inner box's margins (sides, top, bottom).</summary>
        public const int CONNECT_WINDOW_W = 212, CONNECT_WINDOW_H = 102;
        public const int CONNECT_BOX_SIDE = 5, CONNECT_BOX_TOP = 6, CONNECT_BOX_BOTTOM = 7;

        /// <summary>
        /// The inside of the waiting window shown instead of a sub-screen while a connection runs, in the window
        /// <paramref name="r"/> the screen drew (its WNDRET_ geometry): the text followed by 0 to 3 full stops in
        /// turn (the text left-anchored so that the dots do not move it) and the request to wait.
        /// </summary>
        public static void Draw_connect(Graphics g, int[] r, string str, int updateCnt)
        {
            int cx = (r[WNDRET_BOX_LEFT] + r[WNDRET_BOX_RIGHT]) / 2;
            int cy = (r[WNDRET_BOX_TOP] + r[WNDRET_BOX_BOTTOM]) / 2;
            string text = str + new string('.', ((updateCnt % 4) + 4) % 4);
            int saved = g.GetColor();
            g.SetColor(SC_WINDOW_BLACK);
            // a longer translation starts 30 pixels further left so that it stays in the box
            if (Texts.Jp())
            {
                g.DrawString(text, cx - 22, cy - 6, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            else
            {
                g.DrawString(Texts.LF(",-30"), text, cx - 22, cy - 6, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
            g.SetColor(saved);
            DrawString_colorAndFontSize(g, LT(CONNECT_WAIT), 120, cy + 4, SC_WINDOW_BLACK, 8, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // ---- the facility preview and the ornaments ---------------------------------------------

        private static readonly int MAPCHIP_WINDOW_EDGE = Graphics.GetColorOfRGB(181, 219, 166);
        private static readonly int MAPCHIP_WINDOW_FILL = Graphics.GetColorOfRGB(219, 249, 207);

        /// <summary>A framed green plate with the facility's map chips in its default facing, clipped to the plate.</summary>
        public static void Draw_maphcipWindow(Graphics g, int ox, int oy, int w, int h, int mapchipOx, int mapchipOy, TenantData tenantData)
        {
            g.SetColor(MAPCHIP_WINDOW_EDGE);
            AppData.Outline(g, ox, oy, w - 1, h - 1);
            Fill(g, ox + 1, oy + 1, w - 2, h - 2, MAPCHIP_WINDOW_FILL);
            int[] off = tenantData.buildWindow_offPos_;
            int offX = off.Length > 0 ? off[0] : 0, offY = off.Length > 1 ? off[1] : 0;
            g.PushClip(ox + 1, oy + 1, w - 2, h - 2);
            try
            {
                FacilityRowView.DrawMapchip2(g, ox + mapchipOx + offX, oy + mapchipOy + offY, tenantData.id_, tenantData.Get_defaultDispDirect(), false);
            }
            finally
            {
                g.PopClip();
            }
        }

        /// <summary>Frame <paramref name="sebF"/> of flower ornament 0, or of ornament 1 for any other type.</summary>
        public static void Draw_flowerDecoration(Graphics g, int ox, int oy, int type, int sebF)
        {
            int seb = type == 0 ? RESBASKETCOM_SEB_FLOWER0 : RESBASKETCOM_SEB_FLOWER1;
            DrawSebImg(g, ox, oy, Hub.resBasketCom_, seb, seb, sebF);
        }

        // ---- the menus' row plates -------------------------------------------------------------------

        public const int RESBASKETCOM_IMG_MENU_BUTTON_SELECT = 141;
        public const int RESBASKETCOM_IMG_MENU_BUTTON = 142;

        /// <summary>A row's plate: picture 141 (selected) or 142 stretched to 114 (main menus, 8 to the left) or 86 pixels.</summary>
        public static void Draw_menuButton(Graphics g, int ox, int oy, bool isMain, bool isSelect)
        {
            AppData hub = AppData.GetInstance();
            Image? plate = Pictures.ImgOf(hub.resBasketCom_, isSelect ? RESBASKETCOM_IMG_MENU_BUTTON_SELECT : RESBASKETCOM_IMG_MENU_BUTTON);
            if (plate == null)
            {
                return;
            }
            int x = isMain ? ox - 8 : ox;
            int w = isMain ? 114 : 86;
            hub.Draw_extendImg_yoko2(g, plate, x, oy, w, 24, MENU_BUTTON_LEFT, MENU_BUTTON_CENTER, MENU_BUTTON_RIGHT, 1);
        }

        // The menu plate's pieces of its picture (x, y, width, height): its left end, the middle it repeats, its right end.
        private static readonly int[] MENU_BUTTON_LEFT = { 0, 0, 10, 24 };
        private static readonly int[] MENU_BUTTON_CENTER = { 10, 0, 66, 24 };
        private static readonly int[] MENU_BUTTON_RIGHT = { 76, 0, 10, 24 };
    }
}
