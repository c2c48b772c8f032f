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

namespace game.screens
{
    // Two small windows of the core: the club's income and expenses by record (this month, this year) with
    // the spectators, and the injury notice that waits for the player.
    public partial class SubForm
    {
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

        private static void AddTypes_Income()
        {
            LegacyHandlers(TYPE_INCOME, null, s => s.Update_income(), (s, g) => s.Draw_income(g));
            LegacyHandlers(TYPE_GET_INJURY, null, s => s.Update_getInjury(), null);
        }

        /// <summary>Income and expense of record <paramref name="record"/>: this month on page 0, the twelve months summed on page 1.</summary>
        public static long[] Get_incomeRecord(UserData u, int page, int month, int record)
        {
            long[] r = new long[2];
            for (int m = 0; m < u.records_.Length; m++)
            {
                if (page == 0 && m != month)
                {
                    continue;
                }
                int[]? v = record < u.records_[m].Length ? u.records_[m][record] : null;
                if (v != null && v.Length >= 2)
                {
                    r[0] += v[0];
                    r[1] += v[1];
                }
            }
            return r;
        }

        /// <summary>The profit of a page: income minus expense over every record.</summary>
        public static long Get_incomeProfit(UserData u, int page, int month)
        {
            long sum = 0;
            for (int j = 0; j < UserData.RECORD_NAME.Length; j++)
            {
                long[] r = Get_incomeRecord(u, page, month, j);
                sum += r[0] - r[1];
            }
            return sum;
        }

        private static int CurrentMonth()
        {
            int[]? ints = AppData.GetInstance().save_?.ints;
            return ints != null && AppData.SAVEI_MONTH < ints.Length ? ints[AppData.SAVEI_MONTH] : 0;
        }

        public void Draw_income(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = udat_ ?? UserData.GetInstance();
            int month = CurrentMonth();
            hub.Draw_window(g, 228, 176, 0, LT(INCOMEWIN_TITLE, page_ + 1), 0, true, 0);
            hub.Draw_box(g, 12, 69, 227, 190);
            int k = (frame_ % 16) / 8;
            Seb? arrow = DataDraw.SebOf(hub.resCom_, RESCOM_SEB_PAGEARROW);
            hub.DrawSeb(g, 49 - 4 * k, 51, arrow, Player.ImageOf(hub.resCom_, RESCOM_SEB_PAGEARROW), 0);
            hub.DrawSeb(g, 188 + 4 * k, 51, arrow, Player.ImageOf(hub.resCom_, RESCOM_SEB_PAGEARROW), 1);
            StyledText.DrawString_colorAndFontSize(g, LT(page_ == 0 ? INCOMEWIN_MONTH : INCOMEWIN_YEAR), 28, 65, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(INCOMEWIN_IN), 121, 65, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, LT(INCOMEWIN_OUT), 194, 65, Windows.SC_WINDOW_GRAY, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            string unit = LT(INCOMEWIN_UNIT);
            int n = UserData.RECORD_NAME.Length;
            for (int j = 0; j < n; j++)
            {
                int y = INCOMEWIN_ROW_Y + INCOMEWIN_ROW_PITCH * j;
                long[] r = Get_incomeRecord(u, page_, month, j);
                StyledText.DrawString_colorAndFontSize(g, LT(UserData.RECORD_NAME[j]), 22, y, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (j < n - 1)
                {
                    g.SetColor(INCOMEWIN_LINE);
                    g.DrawLine(22, y + 13, 220, y + 13, 1);
                }
                StyledText.DrawString_colorAndFontSize(g, YEN(unit, r[0]), 143, y, Windows.SC_WINDOW_BLUE, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, YEN(unit, r[1]), 216, y, Windows.SC_WINDOW_RED, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            g.SetColor(INCOMEWIN_PROFIT_LINE);
            g.DrawLine(22, 180, 220, 180, 1);
            long profit = Get_incomeProfit(u, page_, month);
            StyledText.DrawString_colorAndFontSize(g, LT(INCOMEWIN_PROFIT), 22, 182, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawString_colorAndFontSize(g, YEN(unit, profit), 216, 182, profit < 0 ? Windows.SC_WINDOW_RED : Windows.SC_WINDOW_BLUE, 12, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);

            g.ClipRect(0, 201, 240, 17, true);
            try
            {
                WindowCharacters.Draw_windowChara(g, 0, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, frame_, 30, 229);
                WindowCharacters.Draw_windowChara(g, 1, WindowCharacters.WINDOWCHARA_SEB_TATI, 2, frame_, 209, 229);
            }
            finally
            {
                g.PopClip();
            }
            long spectators = 0;
            for (int m = 0; m < u.customer_month_.Length; m++)
            {
                if (page_ == 1 || m == month)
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
        public bool Update_income()
        {
            Canvas canvas = Canvas.GetInstance();
            if (canvas.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                page_ ^= 1;
            }
            if (canvas.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                page_ ^= 1;
            }
            if (canvas.CheckKeyPulse(Canvas.KEY_SELECT) || AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Pop();
            }
            return true;
        }

        /// <summary>The injury notice: its jingle at once; select closes it from frame 60, before that it jumps there.</summary>
        public bool Update_getInjury()
        {
            if (frame_ == 1)
            {
                AppData.GetInstance().PlayJingle(36);
            }
            if (Canvas.GetInstance().CheckKeyPulse(Canvas.KEY_SELECT))
            {
                if (frame_ > 59)
                {
                    Pop();
                }
                else
                {
                    frame_ = 60;
                }
            }
            return true;
        }
    }
}
