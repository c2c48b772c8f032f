/*
 * Draws the manual, the newspaper and the TV news flash from the form's page, layout and frame
 * state, which the update methods advance. The manual and the newspaper share one window size and
 * the paged title, and both wrap page_ before using it. The manual draws a layout rebuilt for the
 * current page, whereas the newspaper holds the whole article in one layout and shows a clipped
 * slice of it. The news flash has no pages: its picture, banner and cursor follow from frame_ and
 * the marks in NEWSTV_ANIME. While its form is on top, each of the three also calls
 * AddTouch_wholeScreen after its drawing.
 */
using venmar.ui;
using game.kit;
using game.render;
using game.kit.hub;
using venmar.util;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The drawing of the manual (its page's title and text; on the last page the credits with the cast),
    // the newspaper (its masthead, the article's title and six lines a page) and the TV news flash (the
    // screen, the breaking-news banner, the newscaster).
    public partial class SubForm
    {
        /// <summary>
        /// These Japanese texts are passed through LT when drawn, so changing one also changes what
        /// LT is asked to translate.
        /// </summary>
        public const string MANUAL_TITLE = "遊び方";
        public const string NEWS_TITLE = "開幕ﾊﾞｽｹｯﾄﾎﾞｰﾙ通信";
        public const string NEWSTV_TITLE = "ニュース";
        public const string NEWSTV_BANNER = "臨時速報が入ってきました";
        public const string MANUAL_CREDIT = "企画・制作 バスケットクラブ開発チーム";

        /// <summary>
        /// The newspaper uses this size too, for its window and its title arrows, so a change here
        /// moves both screens.
        /// </summary>
        public const int MANUAL_W = 222, MANUAL_H = 181;

        private static readonly int MANUAL_TITLE_EDGE = Graphics.GetColorOfRGB(29, 75, 183);
        private static readonly int MANUAL_SKY = Graphics.GetColorOfRGB(170, 214, 250);
        private static readonly int MANUAL_GRASS = Graphics.GetColorOfRGB(112, 190, 84);
        private static readonly int MANUAL_COURT = Graphics.GetColorOfRGB(222, 160, 92);
        private static readonly int MANUAL_LINE = Graphics.GetColorOfRGB(250, 246, 230);
        private static readonly int NEWS_TITLE_COLOR = Graphics.GetColorOfRGB(51, 39, 209);
        private static readonly int NEWS_PAPER = Graphics.GetColorOfRGB(246, 242, 226);
        private static readonly int NEWS_INK = Graphics.GetColorOfRGB(60, 56, 70);
        private static readonly int NEWSTV_BANNER_EDGE = Graphics.GetColorOfRGB(255, 120, 84);
        private static readonly int NEWSTV_BANNER_FILL = Graphics.GetColorOfRGB(255, 253, 246);
        private static readonly int NEWSTV_CASE = Graphics.GetColorOfRGB(70, 74, 92);
        private static readonly int NEWSTV_SCREEN = Graphics.GetColorOfRGB(96, 160, 220);
        private static readonly int NEWSTV_DESK = Graphics.GetColorOfRGB(150, 96, 60);

        /// <summary>A window title followed by a space and the page counted from 1 over the pages ("遊び方 2/11").</summary>
        public static string Get_pagedTitle(string title, int page, int pages)
            => title + " " + (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + pages.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // ---- the manual -------------------------------------------------------------------------

        public void Draw_manual(Graphics g)
        {
            AppData hub = Hub;
            int n = Get_manualPages().Length;
            // An empty manual skips Mod, which has no valid range then, and its title reads 1/1
            // because the page count is raised to at least 1.
            int shown = n == 0 ? 0 : Mod(page_, n);
            bool last = Is_manualLastPage();
            Windows.DrawWindow(this, g, MANUAL_W, MANUAL_H, Get_pagedTitle(LT(MANUAL_TITLE), shown, System.Math.Max(1, n)), 0, 0, 0, 0, 0, 0, -1);
            // On the last page the box starts at 138 instead of 56, just below the grounds
            // picture, which covers 66 to 136.
            hub.Draw_box(g, 10, last ? 138 : 56, 230, 203);
            if (n > 1 && AppData.IsTopForm(this))
            {
                Windows.Draw_titleBarArrow(this, g, MANUAL_W, MANUAL_H, GameView.ID_ARROW_CLICK);
            }
            ManualData? page = Get_manualPage();
            if (page != null)
            {
                string title = LT(page.title_);
                if (!Language.Japanese())
                {
                    // The marks have to go before the title is measured, or they would count
                    // towards its width and shrink the font.
                    title = RemovePoMarkup(title);
                }
                // Finds a font size from 12 down that fits 198 pixels, with 7 as the floor. The y
                // below adds half of the lost height, so a title at size 8 sits 2 pixels lower and
                // stays centred on its line.
                int size = System.Math.Max(7, StyledText.Get_strFitLen_fontSize(g, title, 12, 198, 7));
                StyledText.DrawStringBold_colorAndFontSize(g, title, 120, 46 + (12 - size) / 2, AppData.COLOR_BLUE2, MANUAL_TITLE_EDGE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            if (!last)
            {
                // The layout was made by Load_manualPage for the current page_. Any new way of
                // changing page_ has to call it too, or the title and the text would show
                // different pages.
                textLay_?.Draw(g, 22, 78);
            }
            else
            {
                Draw_manualCredits(g);
            }
            if (AppData.IsTopForm(this))
            {
                AddTouch_wholeScreen();
            }
        }

        // The last page: the grounds with the cast in a row on their shadows, the game's name and the credit.
        private void Draw_manualCredits(Graphics g)
        {
            // The picture goes first because the cast stands on it: its grass runs from 104 to 136
            // and the shadows are placed at 133.
            Draw_manualPicture(g, 30, 66);
            // Proc_updateManualVenmar switches this between 0 and 1; frame 0 is used while workI_
            // has not been made.
            int frame = workI_ != null ? workI_[WORKI_MANUAL_VENMAR_ANIMEINDEX] : 0;
            int y = 133;
            for (int k = 0; k < 5; k++)
            {
                // Five places 32 pixels apart, from 56 to 184, put the middle one at 120, the
                // centre line of the texts below.
                int x = 56 + 32 * k;
                Windows.Draw_shadow(g, x, y);
                switch (k)
                {
                    case 0:
                        WindowCharacters.Draw_cheer(g, x, y, 0, 1);
                        break;
                    case 1:
                        WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_PRESIDENT, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, 0, x, y);
                        break;
                    case 2:
                        // The mascot's hop: frame 0 is drawn at y = 136 and frame 1 at 133, 3
                        // pixels higher, using the same number as the picture's frame.
                        Pictures.DrawSebOwn(g, x, y + 3 - 3 * frame, Hub.resCom_, WindowCharacters.RESCOM_SEB_MARROWBY, frame);
                        break;
                    case 3:
                        WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, 0, x, y);
                        break;
                    default:
                        WindowCharacters.Draw_windowChara(g, WindowCharacters.WINDOWCHARAID_ASSOCIATION, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, 0, x, y);
                        break;
                }
            }
            Draw_fitText(g, MyConfig.Get_appliName(), 120, 161, AppData.COLOR_BLACK, 12, 7, 210, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Draw_fitText(g, LT(MANUAL_CREDIT), 120, 179, AppData.COLOR_BLUE, 10, 7, 210, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }

        // A small view of the club's grounds behind the cast: sky, grass and a court with its lines.
        private static void Draw_manualPicture(Graphics g, int x, int y)
        {
            g.FillRoundRect(x, y, 180, 70, 4, MANUAL_SKY);
            Pictures.Fill(g, x, y + 38, 180, 32, MANUAL_GRASS);
            g.FillRoundRect(x + 40, y + 44, 100, 22, 2, MANUAL_COURT);
            g.SetColor(MANUAL_LINE);
            g.DrawRect(x + 43, y + 46, 94, 18);
            // The halfway line: the court's outline starts at 43 and is 94 wide, so its middle is
            // 43 + 47 = 90.
            g.DrawLine(x + 90, y + 46, x + 90, y + 64, 1, MANUAL_LINE);
            // The first two ovals overlap into one cloud; the third stands alone on the right.
            g.FillArc(x + 18, y + 8, 16, 10, 0, 360, AppData.COLOR_WHITE);
            g.FillArc(x + 26, y + 5, 16, 12, 0, 360, AppData.COLOR_WHITE);
            g.FillArc(x + 130, y + 12, 20, 10, 0, 360, AppData.COLOR_WHITE);
        }

        // ---- the newspaper ----------------------------------------------------------------------

        public void Draw_news(Graphics g)
        {
            AppData hub = Hub;
            // At least one page is assumed, so Mod stays valid and an article without a page count
            // is titled 1/1.
            int n = System.Math.Max(1, pagesNum_);
            Windows.DrawWindow(this, g, MANUAL_W, MANUAL_H, Get_pagedTitle(LT(NEWS_TITLE), Mod(page_, n), n), 0, 0, 0, 0, 0, 0, -1);
            if (n > 1 && AppData.IsTopForm(this))
            {
                Windows.Draw_titleBarArrow(this, g, MANUAL_W, MANUAL_H, GameView.ID_ARROW_CLICK);
            }
            Draw_newsPicture(g, 18, 54);
            // A paper without a title gets an empty one, so the article text still draws.
            string title = LT(name_ ?? "");
            if (!Language.Japanese())
            {
                title = RemovePoMarkup(title);
            }
            Draw_fitText(g, title, 117, 57, NEWS_TITLE_COLOR, 12, 7, 141, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (textLay_ != null)
            {
                // The layout holds the whole article, so without the clip the lines of
                // neighbouring pages would spill over the paper and the window. The finally block
                // removes the clip even if drawing throws.
                g.ClipRect(26, 86, 190, NEWS_LINES * 18, true);
                try
                {
                    // Moves down the article by whole pages at 18 pixels a line. With six lines a
                    // page the step is 108, so the third page, index 2, starts at 216. The clip
                    // height uses the same product and must change with it.
                    textLay_.Draw(g, 26, 86, Mod(page_, n) * NEWS_LINES * 18);
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (AppData.IsTopForm(this))
            {
                AddTouch_wholeScreen();
            }
        }

        // The paper under the article: a sheet with a masthead strip and a few printed lines.
        private static void Draw_newsPicture(Graphics g, int x, int y)
        {
            g.FillRoundRect(x, y, 204, 144, 3, NEWS_PAPER);
            Pictures.Fill(g, x + 4, y + 22, 196, 2, NEWS_INK);
            Pictures.Fill(g, x + 4, y + 26, 196, 1, NEWS_INK);
        }

        // ---- the TV news flash --------------------------------------------------------------------

        public void Draw_newsTv(Graphics g)
        {
            Windows.DrawWindow(this, g, 190, 106, LT(NEWSTV_TITLE), 0, 0, 0, 0, 0, 0, -1);
            int phase = Get_newsTvPhase();
            // The bow lasts while the phase is 2, from frame 22 to 35; the newscaster is upright
            // before and after it.
            Draw_newsTvPicture(g, 120, 127, phase == NEWSTV_ANIMEIDX_02_BOW ? 1 : 0);
            // The banner appears at frame 12 and stays. It is drawn after the picture and covers
            // the desk, which lies at 129 to 141 there.
            if (phase >= 1)
            {
                g.FillRect(31, 128, 178, 15, NEWSTV_BANNER_EDGE);
                // Inset by one pixel on each side, which leaves the edge colour showing as a thin
                // border.
                Pictures.Fill(g, 32, 129, 176, 13, NEWSTV_BANNER_FILL);
                Draw_fitText(g, LT(NEWSTV_BANNER), 120, 130, AppData.COLOR_BLACK, 11, 7, 171, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }
            // Tests frame_ and not the phase, because Get_newsTvPhase is capped at 3 and reaches
            // that at frame 36, while this mark is 56. From here on no later mark is left, so a
            // select closes the flash. Subtracting the mark starts the cursor's animation at 0.
            if (frame_ >= NEWSTV_ANIME[NEWSTV_ANIMEIDX_03_LAST])
            {
                BottomMessages.Draw_btmCursor(g, 196, 160, frame_ - NEWSTV_ANIME[NEWSTV_ANIMEIDX_03_LAST]);
            }
            if (AppData.IsTopForm(this))
            {
                AddTouch_wholeScreen();
            }
        }

        // A television centred on (cx, cy) with the newscaster at the desk; frame 1 is the bow.
        private static void Draw_newsTvPicture(Graphics g, int cx, int cy, int frame)
        {
            g.FillRoundRect(cx - 44, cy - 40, 88, 60, 6, NEWSTV_CASE);
            g.FillRoundRect(cx - 39, cy - 35, 78, 50, 3, NEWSTV_SCREEN);
            // The bow lowers the head by 4 pixels, and the hair and body follow because they are
            // placed from headY.
            int headY = cy - 24 + 4 * frame;
            g.FillArc(cx - 7, headY, 14, 14, 0, 360, Graphics.GetColorOfRGB(250, 214, 180));
            g.FillArc(cx - 8, headY - 2, 16, 9, 0, 360, Graphics.GetColorOfRGB(70, 50, 40));
            g.FillRoundRect(cx - 12, headY + 13, 24, 14, 4, Graphics.GetColorOfRGB(48, 70, 140));
            // Drawn after the body so that the desk hides its lower edge in both poses.
            Pictures.Fill(g, cx - 30, cy + 2, 60, 12, NEWSTV_DESK);
            Pictures.Fill(g, cx - 16, cy + 20, 32, 4, NEWSTV_CASE);
        }
    }
}
