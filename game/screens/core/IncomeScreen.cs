/*
 * Shows the club's money records for a month or a year, and holds the update logic of the injury
 * notice. The income window keeps no figures of its own: its Draw reads them afresh from UserData
 * and SubForm on each call, and picks month or year by Form.page_. Its Update only flips that page
 * or closes the form, so a turned page shows at the next Draw. The injury notice shares nothing
 * with it but the SubScreen base, and is driven by Form.frame_ and the select key.
 */
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.screens.core
{
    /// <summary>
    /// The income window (108): the club's income and expenses by record, this month on page 0 and the year on
    /// page 1, the profit and the spectators; left or right turns the page, select or back closes it.
    /// </summary>
    public sealed class IncomeScreen : SubScreen
    {
        /// <summary>
        /// LT fills &lt;0&gt; with Form.page_ + 1, so pages 0 and 1 read 1/2 and 2/2. The 2 is
        /// fixed text and has to agree with the page flip in Update.
        /// </summary>
        public const string INCOMEWIN_TITLE = "収支情報 <0>/2";
        public const string INCOMEWIN_MONTH = "月間";
        public const string INCOMEWIN_YEAR = "年間";
        public const string INCOMEWIN_IN = "収入";
        public const string INCOMEWIN_OUT = "支出";
        public const string INCOMEWIN_PROFIT = "利益";
        public const string INCOMEWIN_SPECTATORS = "観客数";
        public const string INCOMEWIN_UNIT = "Ｇ";
        /// <summary>The rows of the six records, 15 apart so that all six sit above the profit line.</summary>
        public const int INCOMEWIN_ROW_Y = 86, INCOMEWIN_ROW_PITCH = 15;

        public const int RESCOM_SEB_PAGEARROW = 4;

        private static readonly int INCOMEWIN_LINE = Graphics.GetColorOfRGB(199, 223, 148);
        private static readonly int INCOMEWIN_PROFIT_LINE = Graphics.GetColorOfRGB(146, 184, 247);

        public IncomeScreen(SubForm form) : base(form)
        {
        }

        /// <summary>
        /// Paints back to front: window and box first, then rows, profit, figures and spectators,
        /// since later drawing covers earlier.
        /// </summary>
        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int month = SubForm.CurrentMonth();
            hub.Draw_window(g, 228, 176, 0, LT(INCOMEWIN_TITLE, Form.page_ + 1), 0, true, 0);
            hub.Draw_box(g, 12, 69, 227, 190);
            // k is 0 for 8 frames and 1 for the next 8: frame 20 gives 4 / 8 = 0, frame 27 gives
            // 11 / 8 = 1. The arrows thus step 4 pixels outward together, the left from 49 to 45
            // and the right from 188 to 192.
            int k = (Form.frame_ % 16) / 8;
            Seb? arrow = DataDraw.SebOf(hub.resCom_, RESCOM_SEB_PAGEARROW);
            hub.DrawSeb(g, 49 - 4 * k, 51, arrow, Player.ImageOf(hub.resCom_, RESCOM_SEB_PAGEARROW), 0);
            hub.DrawSeb(g, 188 + 4 * k, 51, arrow, Player.ImageOf(hub.resCom_, RESCOM_SEB_PAGEARROW), 1);
            StyledText.DrawString_colorAndFontSize(g, LT(Form.page_ == 0 ? INCOMEWIN_MONTH : INCOMEWIN_YEAR), 28, 65, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(INCOMEWIN_IN), 121, 65, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(INCOMEWIN_OUT), 194, 65, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            string unit = LT(INCOMEWIN_UNIT);
            // The row count follows RECORD_NAME, but the layout has room for six: the sixth row
            // starts at 86 + 15 * 5 = 161, while a seventh would start at 176 and run into the
            // profit line at 180.
            int n = UserData.RECORD_NAME.Length;
            for (int j = 0; j < n; j++)
            {
                int y = INCOMEWIN_ROW_Y + INCOMEWIN_ROW_PITCH * j;
                SubForm.Get_incomeRecord(u, Form.page_, month, j, out long income, out long expense);
                StyledText.DrawString_colorAndFontSize(g, LT(UserData.RECORD_NAME[j]), 22, y, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // The last row gets no line of its own, as the profit line below closes the list.
                if (j < n - 1)
                {
                    g.SetColor(INCOMEWIN_LINE);
                    g.DrawLine(22, y + 13, 220, y + 13, 1);
                }
                StyledText.DrawString_colorAndFontSize(g, YEN(unit, income), 143, y, Windows.SC_WINDOW_BLUE, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, YEN(unit, expense), 216, y, Windows.SC_WINDOW_RED, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            g.SetColor(INCOMEWIN_PROFIT_LINE);
            g.DrawLine(22, 180, 220, 180, 1);
            long profit = SubForm.Get_incomeProfit(u, Form.page_, month);
            StyledText.DrawString_colorAndFontSize(g, LT(INCOMEWIN_PROFIT), 22, 182, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, YEN(unit, profit), 216, 182, profit < 0 ? Windows.SC_WINDOW_RED : Windows.SC_WINDOW_BLUE, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);

            // The figures are placed at y 229, below this band, so only what falls in rows 201 to
            // 217 shows. The clip is popped in finally so that a failed draw can't leave later
            // drawing cut to the band.
            g.ClipRect(0, 201, 240, 17, true);
            try
            {
                WindowCharacters.Draw_windowChara(g, 0, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, Form.frame_, 30, 229);
                WindowCharacters.Draw_windowChara(g, 1, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, Form.frame_, 209, 229);
            }
            finally
            {
                g.PopClip();
            }
            long spectators = 0;
            // Page 1 adds up the whole array, page 0 only the entry whose index equals month. With
            // {100, 200, 50} and month 1, page 0 shows 200 and page 1 shows 350.
            for (int m = 0; m < u.customer_month_.Length; m++)
            {
                if (Form.page_ == 1 || m == month)
                {
                    spectators += u.customer_month_[m];
                }
            }
            StyledText.DrawString_colorAndFontSize(g, LT(INCOMEWIN_SPECTATORS), 55, 204, Windows.SC_WINDOW_BLUE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.DrawNumImageComma(g, 7, spectators, 179, 205, 0, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumFrame(g, 7, 18, 181, 206);
            g.SetColor(AppData.COLOR_BLACK);
        }

        /// <summary>Left or right turns the page (both at once cancel out); select or back closes.</summary>
        public override bool Update()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                // With only two pages, flipping the lowest bit turns 0 into 1 and back, so both
                // keys wrap round and page_ stays within 0 and 1. A third page would need real
                // stepping here.
                Form.page_ ^= 1;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                Form.page_ ^= 1;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
            }
            return true;
        }
    }

    /// <summary>The injury notice (115), which waits for the player.</summary>
    public sealed class InjuryNoticeScreen : SubScreen
    {
        public InjuryNoticeScreen(SubForm form) : base(form)
        {
        }

        /// <summary>The injury notice: its jingle at once; select closes it from frame 60, before that it jumps there.</summary>
        public override bool Update()
        {
            // Frame 1 is tested for equality so that the jingle starts once, not at every update.
            if (Form.frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(36);
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // A press at frame 30 only moves the counter to 60, and a further press is needed
                // to close. Without a press the notice stays open, as no branch here closes it by
                // time.
                if (Form.frame_ > 59)
                {
                    Form.Pop();
                }
                else
                {
                    Form.frame_ = 60;
                }
            }
            return true;
        }
    }
}
