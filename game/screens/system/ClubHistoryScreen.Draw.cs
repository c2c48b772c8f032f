/*
 * Paints the club history window every frame and, as it paints, registers the touch cells of the
 * grid. Draw reads the list, the cursor and the scroll row that Init and Update set, and moves
 * none of them. It works from the window outward to its details: count, box, grid cells, scroll
 * bar, then the band for the chosen deed. The text helpers turn a deed's state into what may be
 * shown of it, and the plaque, stamp and star helpers build their pictures from plain shapes, so
 * their paint order matters.
 */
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
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The drawing of the club history: the count of deeds achieved, the grid of plaques (a trophy on the
    // achieved ones), the scroll bar, and the band below with the chosen deed's description, date and
    // clear points.
    public sealed partial class ClubHistoryScreen
    {
        /// <summary>
        /// These texts go through LT where they are drawn, except HISTORY_NO_CLEARPT, which is
        /// drawn as it stands.
        /// </summary>
        public const string HISTORY_TITLE = "クラブの歴史";
        public const string HISTORY_ACHIEVED = "達成";
        public const string HISTORY_PIECES = "個";
        public const string HISTORY_UNKNOWN = "？？？？";
        public const string HISTORY_DATE = "<0>年<1>月<2>週";
        public const string HISTORY_NO_DATE = "--年--月-週";
        public const string HISTORY_CLEARPT = "ｸﾘｱpt";
        public const string HISTORY_NO_CLEARPT = "--";

        public const int HISTORY_W = 234, HISTORY_H = 231;
        /// <summary>The grid's first cell and the size of a cell.</summary>
        public const int HISTORY_GRID_X = 11, HISTORY_GRID_Y = 48, HISTORY_CELL_W = 42, HISTORY_CELL_H = 46;

        // A cell's touch margins (left, right, top, bottom), read and never written by the touches: one array
        // for every cell of every frame.
        private static readonly int[] HISTORY_CELL_MARGIN = { 3, 3, 3, 3 };

        /// <summary>The number sprite of the count and of the clear points.</summary>
        public const int NUMSEB_HISTORY = 4;

        /// <summary>The count over the grid, on the cream window: the windows' heading blue, which reads there.</summary>
        private static readonly int HISTORY_COUNT_COLOR = Windows.SC_WINDOW_HEADING;
        private static readonly int HISTORY_SELECT_FRAME = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int HISTORY_BAND_LINE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int HISTORY_BAND = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int HISTORY_PLAQUE_EDGE = Graphics.GetColorOfRGB(96, 58, 30);
        private static readonly int HISTORY_PLAQUE_WOOD = Graphics.GetColorOfRGB(164, 104, 56);
        private static readonly int HISTORY_PLAQUE_GRAIN = Graphics.GetColorOfRGB(142, 88, 46);
        private static readonly int HISTORY_PLATE_GOLD = Graphics.GetColorOfRGB(244, 204, 82);
        private static readonly int HISTORY_PLATE_GOLD_DARK = Graphics.GetColorOfRGB(196, 150, 40);
        private static readonly int HISTORY_PLATE_DULL = Graphics.GetColorOfRGB(120, 96, 76);
        private static readonly int HISTORY_STAMP = Graphics.GetColorOfRGB(226, 58, 64);

        /// <summary>The date of an achieved deed, each part counted from 1; dashes while not achieved.</summary>
        public static string Get_historyDate(HistoryData h)
        {
            // The state decides, not the date array: a deed in any other state shows dashes
            // whatever achiveDay_ holds.
            if (h.state_ != HistoryData.STATE_ACHIEVE)
            {
                return LT(HISTORY_NO_DATE);
            }
            // The parts are stored from 0 and shown from 1, so a stored 2, 3, 1 reads as year 3,
            // month 4, week 2. A missing array, or one too short, gives 1 for the parts it lacks
            // instead of failing.
            int[] d = h.achiveDay_ ?? new int[3];
            string Part(int i) => (i < d.Length ? d[i] + 1 : 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The tabs part the three values that fill <0>, <1> and <2>, so their order here must
            // follow the placeholders of HISTORY_DATE.
            return LT(HISTORY_DATE, Part(HistoryData.ACHIVE_YEAR) + "\t" + Part(HistoryData.ACHIVE_MONTH) + "\t" + Part(HistoryData.ACHIVE_WEEK));
        }

        /// <summary>The description of a deed: its own once found, question marks before.</summary>
        public static string Get_historyExplain(HistoryData h)
        {
            // An unfound deed can still be in the list, when it lacks FLAG_NOTDISP_UNTILFIND (see
            // Is_historyShown), so its text has to be hidden here.
            if (h.state_ == BaseData.STATE_UNFINDED)
            {
                return LT(HISTORY_UNKNOWN);
            }
            // a deed whose row has no description goes by its name
            return LT(h.explain_.Length > 0 ? h.explain_ : h.info_name_);
        }

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            Windows.DrawWindow(Form, g, HISTORY_W, HISTORY_H, LT(HISTORY_TITLE), 0, 0, 0, 0, 0, 0, -1);
            // The list is null until Init has run; it then counts as empty, and the window is
            // drawn with no cells.
            int n = deeds_?.Count ?? 0;
            // Cells take touches and the hand cursor is drawn only while this form is the top one;
            // the selection frame stays either way.
            bool top = AppData.IsTopForm(Form);

            // the count of deeds achieved, centred over the grid
            Draw_historyCount(g, hub, Get_historyAchievedCount());
            hub.Draw_box(g, 7, 45, 233, 189);

            for (int a = 0; a < HISTORY_COLS * HISTORY_ROWS; a++)
            {
                // The scroll value counts rows, not deeds. With scroll 2, slot 7 is deed 2 * 5 + 7
                // = 17, drawn in column 2 of the second visible row, at x = 11 + 84 = 95 and y =
                // 48 + 46 = 94.
                int i = Form.scrollValue_ * HISTORY_COLS + a;
                // Slots past the end of the list, as in a shorter last row, stay empty and get no
                // touch cell.
                if (i >= n || deeds_![i] is not HistoryData h)
                {
                    continue;
                }
                int x = HISTORY_GRID_X + a % HISTORY_COLS * HISTORY_CELL_W;
                int y = HISTORY_GRID_Y + a / HISTORY_COLS * HISTORY_CELL_H;
                bool achieved = h.state_ == HistoryData.STATE_ACHIEVE;
                // The 36 by 42 plaque sits centred in its 42 by 46 cell, which leaves room round
                // it for the selection frame.
                Draw_historyPlaque(g, x + 3, y + 2, achieved);
                if (top)
                {
                    TouchOption cell = RowTouches.RowTouch(i == Form.select_).Collision(0x800000);
                    cell.margin = HISTORY_CELL_MARGIN;
                    // The touch value carries the deed's index in the whole list, not its slot on
                    // screen, so it names the right deed at any scroll.
                    GameView.AddTouch(g, GameView.ID_SLIST_5LINE, x, y, HISTORY_CELL_W, HISTORY_CELL_H, GameView.VALUE_SELECT + i, cell);
                }
                if (achieved)
                {
                    UserData.GetInstance().Draw_trophy(g, x + 13, y + 10, UserData.TROPHY_DRAWTYPE_ICON, h.trophy_);
                    if (h.IsNew())
                    {
                        Icons.Draw_newMark(g, x + 1, y, Form.frame_);
                    }
                }
                if (i == Form.select_)
                {
                    g.SetColor(HISTORY_SELECT_FRAME);
                    // Two outlines, the second one pixel further in on every side, make one
                    // thicker frame.
                    g.DrawRect(x, y, HISTORY_CELL_W - 1, HISTORY_CELL_H - 1);
                    g.DrawRect(x + 1, y + 1, HISTORY_CELL_W - 3, HISTORY_CELL_H - 3);
                    if (top)
                    {
                        BottomMessages.Draw_cursor(g, x - 1, y + HISTORY_CELL_H / 2, Form.frame_);
                    }
                }
            }
            // Rounds up to whole rows: 15 deeds make 3 rows, 16 make 4. Zero needs its own case,
            // since (0 - 1) / 5 is 0 in C# and would give one row.
            int rows = n == 0 ? 0 : (n - 1) / HISTORY_COLS + 1;
            hub.DrawVerticalScroll2(g, 224, 49, 4, 136, Form.scrollValue_, Math.Max(0, rows - 1), HISTORY_ROWS);

            Draw_historyBand(g, hub, Get_historySelected());
        }

        private static void Draw_historyCount(Graphics g, AppData hub, int count)
        {
            string head = LT(HISTORY_ACHIEVED) + " ", tail = LT(HISTORY_PIECES);
            // The number's width is reckoned at 7 pixels a digit, as it is a sprite and not
            // measured text; a count of 12 takes 14.
            int digits = Math.Max(1, count.ToString(System.Globalization.CultureInfo.InvariantCulture).Length);
            int wHead = StyledText.Get_strLen(g, head, 12), wTail = StyledText.Get_strLen(g, tail, 12), wNum = digits * 7;
            int gap = Language.English() ? 4 : 1;
            // The head, number, gap and tail are centred as one line on x = 120. With widths 30,
            // 14, 1 and 12 the total is 57, so the line starts at 92, the number at 122 and the
            // tail at 137.
            int x = 120 - (wHead + wNum + gap + wTail) / 2;
            StyledText.DrawString_colorAndFontSize(g, head, x, 28, HISTORY_COUNT_COLOR, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            hub.DrawNumImage(g, NUMSEB_HISTORY, count, x + wHead, 29, 0, Graphics.ANCHOR_LEFT);
            StyledText.DrawString_colorAndFontSize(g, tail, x + wHead + wNum + gap, 28, HISTORY_COUNT_COLOR, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        }

        // A wooden plaque with its name plate: gold once achieved, dull before.
        private static void Draw_historyPlaque(Graphics g, int x, int y, bool achieved)
        {
            // The edge colour is laid first and the wood two pixels inside it, so what stays
            // uncovered is the border.
            g.FillRoundRect(x, y, 36, 42, 5, HISTORY_PLAQUE_EDGE);
            g.FillRoundRect(x + 2, y + 2, 32, 38, 4, HISTORY_PLAQUE_WOOD);
            g.DrawLine(x + 5, y + 8, x + 30, y + 7, 1, HISTORY_PLAQUE_GRAIN);
            g.DrawLine(x + 4, y + 22, x + 31, y + 23, 1, HISTORY_PLAQUE_GRAIN);
            // The plate is made the same way with a one pixel rim; on a plaque not achieved the
            // rim takes the plaque's edge colour.
            Pictures.Fill(g, x + 7, y + 32, 22, 5, achieved ? HISTORY_PLATE_GOLD_DARK : HISTORY_PLAQUE_EDGE);
            Pictures.Fill(g, x + 8, y + 33, 20, 3, achieved ? HISTORY_PLATE_GOLD : HISTORY_PLATE_DULL);
        }

        // The band below the grid: the chosen deed's description, the achieved stamp, its date and clear points.
        private static void Draw_historyBand(Graphics g, AppData hub, HistoryData? h)
        {
            Pictures.Fill(g, 5, 191, 230, 1, HISTORY_BAND_LINE);
            Pictures.Fill(g, 5, 192, 230, 42, HISTORY_BAND);
            // With no deed to choose, the band is still painted but left blank.
            if (h == null)
            {
                return;
            }
            bool achieved = h.state_ == HistoryData.STATE_ACHIEVE;
            CompetitionKit.Draw_fitText(g, Get_historyExplain(h), 10, 196, AppData.COLOR_BLACK, 12, 7, 157, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            if (achieved)
            {
                Draw_historyStamp(g, 203, 212);
            }
            CompetitionKit.Draw_fitText(g, Get_historyDate(h), 10, 216, AppData.COLOR_BLUE, 12, 7, 105, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            string label = LT(HISTORY_CLEARPT);
            CompetitionKit.Draw_fitText(g, label, 122, 216, AppData.COLOR_BLUE, 12, 7, 40, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // The value starts after the label's width, capped at the same 40 given to
            // Draw_fitText above: a label 30 wide puts it at 154, one of 55 at 164.
            int vx = 124 + Math.Min(40, StyledText.Get_strLen(g, label, 12));
            if (achieved)
            {
                Draw_historyStar(g, vx + 5, 222);
                hub.DrawNumImage(g, NUMSEB_HISTORY, h.clearPt_, vx + 12, 217, 0, Graphics.ANCHOR_LEFT);
            }
            else
            {
                StyledText.DrawString_colorAndFontSize(g, HISTORY_NO_CLEARPT, vx + 2, 216, AppData.COLOR_BLUE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }
        }

        // The red achieved stamp: two rings round a star, centred on (cx, cy).
        private static void Draw_historyStamp(Graphics g, int cx, int cy)
        {
            // Each disc covers the middle of the one before, so the order must stay: radii 15 and
            // 13 leave a ring two pixels wide, and 11 a solid disc for the star. The gap and the
            // star are painted in the band's colour, not left clear, so the stamp only looks right
            // on the band.
            g.FillArc(cx - 15, cy - 15, 30, 30, 0, 360, HISTORY_STAMP);
            g.FillArc(cx - 13, cy - 13, 26, 26, 0, 360, HISTORY_BAND);
            g.FillArc(cx - 11, cy - 11, 22, 22, 0, 360, HISTORY_STAMP);
            Draw_historyStarShape(g, cx, cy, 8, 3.5f, HISTORY_BAND);
        }

        // The small gold star before the clear points.
        private static void Draw_historyStar(Graphics g, int cx, int cy) => Draw_historyStarShape(g, cx, cy, 5, 2.2f, HISTORY_PLATE_GOLD_DARK);

        /// <summary>
        /// Draws a five-pointed star as one triangle for each point and a disc in the middle; outer
        /// is the radius of the tips, inner that of the notches between them.
        /// </summary>
        private static void Draw_historyStarShape(Graphics g, int cx, int cy, float outer, float inner, int color)
        {
            for (int k = 0; k < 5; k++)
            {
                // Starts at -90 degrees, which is straight up because y grows downward, and steps
                // 72 degrees a point.
                double a0 = -Math.PI / 2 + k * 2 * Math.PI / 5;
                // The notches lie 36 degrees to either side of the tip, so neighbouring triangles
                // share one. For radii 8 and 3.5 the first tip is at (cx, cy - 8) and its notches
                // near (cx ± 2.06, cy - 2.83).
                double a1 = a0 + Math.PI / 5, am = a0 - Math.PI / 5;
                g.FillTriangle(cx + (float)(Math.Cos(a0) * outer), cy + (float)(Math.Sin(a0) * outer),
                    cx + (float)(Math.Cos(a1) * inner), cy + (float)(Math.Sin(a1) * inner),
                    cx + (float)(Math.Cos(am) * inner), cy + (float)(Math.Sin(am) * inner), color);
            }
            // The triangles leave a pentagon open in the middle; a disc through the notches fills
            // it.
            g.FillArc(cx - inner, cy - inner, 2 * inner, 2 * inner, 0, 360, color);
        }
    }
}
