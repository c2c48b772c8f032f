using System;
using venmar.type;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.screens
{
    // The top of the club screen: the top bar (the season, the date, the week gauge, the money), the
    // research plate under it with its three counts, the weeks to the next match with their rolling digit,
    // and the research box the consoles show in the plate's place.
    public sealed class ClubTopBar
    {
        private readonly GameForm screen_;

        public ClubTopBar(GameForm screen)
        {
            screen_ = screen;
        }

        private static AppData Hub => AppData.GetInstance();

        private static UserData Club => UserData.GetInstance();

        private int VIEW_W => screen_.VIEW_W;

        // Pictures and number sprites of the top bar and the counters.
        public const int RESCOM_IMG_TOPBAR = 26;
        public const int RESCOM_IMG_RESEARCH_PLATE = 143;
        public const int RESCOM_IMG_NEXTMATCH = 144;
        public const int RESCOM_SEB_RESEARCH = 21;
        public const int RESBASKETCOM_IMG_WEEKGAUGE = 100;
        public const int NUMSEB_DATE_UNIT = 0;
        public const int NUMSEB_DATE = 3;
        public const int NUMSEB_MONEY = 4;
        public const int NUMSEB_MONEY_MINUS = 11;
        public const int NUMSEB_RESEARCH = 13;
        public const int NUMSEB_NEXTMATCH = 39;
        public const int NUMF_YEAR = 10, NUMF_MONTH = 11, NUMF_WEEK = 12;

        public const string STR_NEXTMATCH = "次の試合まで";
        public const string STR_WEEK = "週";

        /// <summary>The outline of the week counter's labels.</summary>
        public static readonly int NEXTMATCH_EDGE = Graphics.GetColorOfRGB(17, 81, 199);
        /// <summary>The top of the week counter's window, for the bars that stack below it.</summary>
        public int nextMatchY_ { get; } = 42;

        /// <summary>The rectangle of the week counter's window on the view; none while no match is due.</summary>
        public (int X, int Y, int W, int H)? NextMatch_rect() => Club.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING ? null
            : Hub.resCom_?.GetImage(RESCOM_IMG_NEXTMATCH) is Image w ? (VIEW_W - w.GetWidth() + 1, nextMatchY_ - 4, w.GetWidth(), w.GetHeight())
            : (VIEW_W - 103, nextMatchY_ - 4, 104, 21);

        /// <summary>The research-point kinds of the research box, top to bottom.</summary>
        private readonly int[] iconTypes = { UserData.RESEARCHP_SATISFY, UserData.RESEARCHP_TRAINING, UserData.RESEARCHP_SHOPPING };
        /// <summary>The research box's rectangle, rewritten by every DrawResearchPoint.</summary>
        private readonly float[] tmpRect_ = new float[4];

        /// <summary>The top bar: the bar picture, the season, the date, the week gauge and the money.</summary>
        public void Draw_topBar(Graphics g)
        {
            AppData hub = Hub;
            int a = VIEW_W;
            int inset = 0;
            if (screen_.view_ != null)
            {
                Padding safe = screen_.view_.GetBezellessSafeArea();
                if (safe.Left + safe.Right > 0 || safe.Top + safe.Bottom >= 1)
                {
                    inset = 10;
                }
            }
            Image? bar = hub.resCom_?.GetImage(RESCOM_IMG_TOPBAR);
            if (bar != null)
            {
                Draw_topBarPicture(g, bar, a);
            }
            int month = GameForm.SaveInt(AppData.SAVEI_MONTH);
            Icons.Draw_icon(g, 1 + inset, 2, Icons.ICON_SEASON, GameForm.GetSeason(month), null);

            ResourceManager? numbers = hub.resCommonNumber_;
            Seb? unit = numbers?.seb is Seb?[] sebs && sebs.Length > NUMSEB_DATE_UNIT ? sebs[NUMSEB_DATE_UNIT] : null;
            Image? unitImage = numbers?.GetImage(NUMSEB_DATE_UNIT);
            hub.DrawNumImage(g, NUMSEB_DATE, GameForm.SaveInt(AppData.SAVEI_YEAR) + 1, 48 + inset, 6, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawSeb(g, 50 + inset, 6, unit, unitImage, NUMF_YEAR);
            hub.DrawNumImage(g, NUMSEB_DATE, month + 1, 77 + inset, 6, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawSeb(g, 78 + inset, 6, unit, unitImage, NUMF_MONTH);
            hub.DrawNumImage(g, NUMSEB_DATE, GameForm.SaveInt(AppData.SAVEI_WEEK) + 1, 99 + inset, 6, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawSeb(g, 100 + inset, 6, unit, unitImage, NUMF_WEEK);

            Image? gauge = hub.resBasketCom_?.GetImage(RESBASKETCOM_IMG_WEEKGAUGE);
            if (gauge != null)
            {
                g.DrawImage(gauge, 115 + inset, 2, 0, 2, 3, 19);
                g.DrawImage(gauge, 115 + inset, Get_weekGaugeY(GameForm.SaveInt(AppData.SAVEI_TIME)), 0, 0, 3, 2);
            }

            long money = hub.save_?.lngs is long[] lngs && lngs.Length > AppData.SAVEL_MONEY ? lngs[AppData.SAVEL_MONEY] : 0;
            int right = a - 5 - inset;
            hub.Draw_money(g, right, 8, money, money < 0 ? NUMSEB_MONEY_MINUS : NUMSEB_MONEY, Graphics.ANCHOR_RIGHT);
            int iconX = right - 8 * Digits(money) - 25 - (money < 0 ? 9 : 0);
            Icons.Draw_icon(g, iconX, 5, Icons.ICON_MONEY, 0, null);
        }

        /// <summary>The top bar's height: the bar picture's rows.</summary>
        public const int TOPBAR_H = 24;

        /// <summary>
        /// The rows from the view's top that the top bar paints across the view with opaque pixels, whatever was
        /// drawn there before it: its height when every block of the bar picture that <see cref="Draw_topBarPicture"/>
        /// lays is opaque all over and the context draws pictures as they are (no blend colour, full strength);
        /// 0 otherwise.
        /// </summary>
        public int OpaqueRows(Graphics g)
        {
            Image? bar = Hub.resCom_?.GetImage(RESCOM_IMG_TOPBAR);
            if (bar == null || bar.GetAlpha() < 255 || (bar.standardWidth_ > 0 && bar.standardWidth_ != bar.GetWidth())
                || (bar.standardHeight_ > 0 && bar.standardHeight_ != bar.GetHeight())
                || g.GetBlendMode() != Graphics.BLEND_NONE || g.GetRenderModeOperator() != Graphics.OP_REPL || g.GetRenderModeSrcRatio() < 255)
            {
                return 0;
            }
            bool opaque = VIEW_W <= 240
                ? bar.IsOpaqueBlock(0, 0, TOPBAR_SLOT_X, TOPBAR_H) && bar.IsOpaqueBlock(TOPBAR_SLOT_X, 0, TOPBAR_SLOT_W, TOPBAR_H)
                    && bar.IsOpaqueBlock(TOPBAR_SLOT_X + TOPBAR_SLOT_W, 0, 240 - TOPBAR_SLOT_X - TOPBAR_SLOT_W, TOPBAR_H)
                : bar.IsOpaqueBlock(0, 0, TOPBAR_LEFT_W, TOPBAR_H) && bar.IsOpaqueBlock(TOPBAR_FILL_X, 0, TOPBAR_FILL_W, TOPBAR_H)
                    && bar.IsOpaqueBlock(TOPBAR_RIGHT_X, 0, 240 - TOPBAR_RIGHT_X, TOPBAR_H);
            return opaque ? TOPBAR_H : 0;
        }

        /// <summary>The gauge's slot in the bar picture, drawn as it is on a narrow view between the stretched pieces around it.</summary>
        public const int TOPBAR_SLOT_X = 99, TOPBAR_SLOT_W = 32;
        /// <summary>The bar picture's columns drawn as they are on a wide view: the season's bezel, the date panel and the gauge's slot.</summary>
        public const int TOPBAR_LEFT_W = 127;
        /// <summary>The bar picture's plain stretch between the gauge's slot and the money panel, one period of its stripes.</summary>
        public const int TOPBAR_FILL_X = 127, TOPBAR_FILL_W = 12;
        /// <summary>The money panel's columns, drawn as they are at the right end of a wide view.</summary>
        public const int TOPBAR_RIGHT_X = 139;

        /// <summary>
        /// The bar picture across a view <paramref name="a"/> wide: on the device's 240 pixels (or less) its
        /// outer pieces stretch around the gauge's slot. A wider view keeps every piece as drawn, since the
        /// date, the week gauge and the season icon stand at the device's places and the money at the right
        /// end: the bezel, the date panel and the gauge's slot at the left, the money panel at the right, and
        /// the plain bar between them repeated with its stripes.
        /// </summary>
        private static void Draw_topBarPicture(Graphics g, Image bar, int a)
        {
            if (a <= 240)
            {
                const int rightX = TOPBAR_SLOT_X + TOPBAR_SLOT_W;
                int l = (a - TOPBAR_SLOT_W) * TOPBAR_SLOT_X / (240 - TOPBAR_SLOT_W);
                g.DrawScaledImage(bar, 0, 0, l, TOPBAR_H, 0, 0, TOPBAR_SLOT_X, TOPBAR_H);
                g.DrawImage(bar, l, 0, TOPBAR_SLOT_X, 0, TOPBAR_SLOT_W, TOPBAR_H);
                g.DrawScaledImage(bar, l + TOPBAR_SLOT_W, 0, a - l - TOPBAR_SLOT_W, TOPBAR_H, rightX, 0, 240 - rightX, TOPBAR_H);
                return;
            }
            int rightW = 240 - TOPBAR_RIGHT_X;
            g.DrawImage(bar, 0, 0, 0, 0, TOPBAR_LEFT_W, TOPBAR_H);
            int end = a - rightW;
            for (int x = TOPBAR_LEFT_W; x < end; x += TOPBAR_FILL_W)
            {
                g.DrawImage(bar, x, 0, TOPBAR_FILL_X, 0, Math.Min(TOPBAR_FILL_W, end - x), TOPBAR_H);
            }
            g.DrawImage(bar, end, 0, TOPBAR_RIGHT_X, 0, rightW, TOPBAR_H);
        }

        /// <summary>The y of the week gauge's marker: 2 at the week's start, 20 at its end.</summary>
        public static int Get_weekGaugeY(int time) => 2 + (int)Math.Clamp((long)time * 18 / GameForm.WEEK_TIME, 0, 18);

        /// <summary>The number of decimal digits of the absolute value (1 for 0).</summary>
        public static int Digits(long value)
        {
            ulong v = value < 0 ? (ulong)(-(value + 1)) + 1 : (ulong)value;
            int n = 1;
            while (v >= 10)
            {
                v /= 10;
                n++;
            }
            return n;
        }

        // ---- research points and the next match -------------------------------------------------------

        // The research plate under the top bar with the three counts; none while a window over the club screen
        // stands in its rows, which would leave a count cut at the window's edge.
        public void Draw_researchPlate(Graphics g)
        {
            AppData hub = Hub;
            UserData club = Club;
            Image? plate = hub.resCom_?.GetImage(RESCOM_IMG_RESEARCH_PLATE);
            int top = g.GetOriginY() + 23;
            if (screen_.Is_windowOver(top, top + (plate?.GetHeight() ?? 15)))
            {
                return;
            }
            if (plate != null)
            {
                g.DrawImage(plate, VIEW_W - 177, 23);
            }
            hub.DrawNumImage(g, NUMSEB_RESEARCH, club.GetResearchPoint(UserData.RESEARCHP_SATISFY), VIEW_W - 89, 26, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumImage(g, NUMSEB_RESEARCH, club.GetResearchPoint(UserData.RESEARCHP_TRAINING), VIEW_W - 44, 26, 0, Graphics.ANCHOR_RIGHT);
            hub.DrawNumImage(g, NUMSEB_RESEARCH, club.GetResearchPoint(UserData.RESEARCHP_SHOPPING), VIEW_W - 1, 26, 0, Graphics.ANCHOR_RIGHT);
        }

        /// <summary>
        /// The weeks to the next match, while the club has entered a league or a tournament: the window, its two
        /// labels and the rolling number. None while a window over the club screen or the month-end report stands
        /// in its rows, which would leave the counter's end showing as a stub beside it.
        /// </summary>
        public void Draw_nextMatch(Graphics g, int y0)
        {
            UserData club = Club;
            if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_NOTHING)
            {
                return;
            }
            AppData hub = Hub;
            bool en = Language.English();
            Image? window = hub.resCom_?.GetImage(RESCOM_IMG_NEXTMATCH);
            int w = window?.GetWidth() ?? 104;
            if (Is_nextMatchCovered(g, VIEW_W - w + 1, y0 - 4, w, window?.GetHeight() ?? 21))
            {
                return;
            }
            if (window != null)
            {
                g.DrawImage(window, VIEW_W - w + 1, y0 - 4);
            }
            string label = LT(STR_NEXTMATCH);
            int s = StyledText.Get_strFitLen_fontSize(g, label, 10, en ? 51 : 61, 7);
            int ty = y0 + (10 - s) / 2 + 1 + (en ? 1 : 0);
            int size = en ? s - 1 : s;
            int lx = VIEW_W - w + 8;
            StyledText.DrawStringBold_colorAndFontSize(g, label, lx, ty, AppData.COLOR_WHITE, NEXTMATCH_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            StyledText.DrawStringBold_colorAndFontSize(g, LT(STR_WEEK), lx + (en ? 61 : 79), ty, AppData.COLOR_WHITE, NEXTMATCH_EDGE, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);

            int n = Get_weeksToNextMatch();
            int d = GameUtil.RateConvert(screen_.Calendar.LEAGUE_SCHEDULE_UPDATECNT, GameForm.LEAGUE_SCHEDULE_ROLL, 0, -GameForm.LEAGUE_SCHEDULE_ROLL, 0, true);
            int nx = VIEW_W - (en ? 47 : 30);
            g.PushClip();
            try
            {
                g.ClipRect(VIEW_W - (en ? 52 : 35), y0, 16, 13, false);
                hub.DrawNumImage(g, NUMSEB_NEXTMATCH, n, nx, y0 + d, 0, Graphics.ANCHOR_LEFT);
                if (d != 0)
                {
                    hub.DrawNumImage(g, NUMSEB_NEXTMATCH, n + 1, nx, y0 + d + 12, 0, Graphics.ANCHOR_LEFT);
                }
            }
            finally
            {
                g.PopClip();
            }
        }

        // Whether the counter's window at (x, y), w x h, stands under a window over the club screen (in its rows)
        // or under the month-end report, which the main state draws over it.
        private bool Is_nextMatchCovered(Graphics g, int x, int y, int w, int h)
        {
            int top = g.GetOriginY() + y;
            if (screen_.Is_windowOver(top, top + h))
            {
                return true;
            }
            return screen_.state_ == GameForm.STATE_MAIN && Club.Get_endMonthRect() is (int rx, int ry, int rw, int rh)
                && rx < x + w && rx + rw > x && ry < y + h && ry + rh > y;
        }

        /// <summary>Weeks left until the entered league's or tournament's next match; 0 with nothing entered.</summary>
        public int Get_weeksToNextMatch()
        {
            AppData hub = Hub;
            UserData club = Club;
            if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_QUEST && club.selectQmId_ >= 0 && club.selectQmId_ < hub.qmData_.Length)
            {
                return hub.qmData_[club.selectQmId_].schedule_ - club.matchInfoWeek_;
            }
            if (club.matchInfoJoin_ == UserData.MATCHINFOJOIN_LEAGUE && club.selectLeagueId_ >= 0 && club.selectLeagueId_ < hub.leagueData_.Length)
            {
                return hub.leagueData_[club.selectLeagueId_].schedule_ - club.matchInfoWeek_;
            }
            return 0;
        }

        /// <summary>
        /// The research box (52 x 38) at the anchored point, the consoles' form of the research plate: two
        /// shades of green and the three kinds with their counts. Returns the box's rectangle.
        /// </summary>
        public float[] DrawResearchPoint(Graphics g, int x, int y, int anchor)
        {
            if ((anchor & Graphics.ANCHOR_CENTER) != 0) x -= 26;
            else if ((anchor & Graphics.ANCHOR_RIGHT) != 0) x -= 52;
            if ((anchor & Graphics.ANCHOR_MIDDLE) != 0) y -= 19;
            else if ((anchor & Graphics.ANCHOR_BOTTOM) != 0) y -= 38;
            tmpRect_[0] = x;
            tmpRect_[1] = y;
            tmpRect_[2] = 52;
            tmpRect_[3] = 38;
            AppData hub = Hub;
            int saved = g.GetColor();
            g.SetColor(Graphics.GetColorOfRGB(224, 235, 185, 230));
            g.FillRect(x, y, 52, 1);
            g.FillRect(x, y + 37, 52, 1);
            g.SetColor(Graphics.GetColorOfRGB(194, 221, 132, 204));
            g.FillRect(x, y + 1, 52, 36);
            g.SetColor(saved);
            Seb? icons = hub.resCom_?.seb is Seb?[] sebs && sebs.Length > RESCOM_SEB_RESEARCH ? sebs[RESCOM_SEB_RESEARCH] : null;
            Image? iconImage = hub.resCom_?.GetImage(Icons.RESCOM_IMG_RESEARCH);
            for (int i = 0; i < iconTypes.Length; i++)
            {
                int t = -1 + 12 * i;
                hub.DrawSeb(g, x - 1, y + t, icons, iconImage, iconTypes[i]);
                hub.DrawNumImage(g, NUMSEB_RESEARCH, Club.GetResearchPoint(iconTypes[i]), x + 51, y + t + 3, 0, Graphics.ANCHOR_RIGHT);
            }
            return tmpRect_;
        }
    }
}
