/*
 * Draws the month-end report out of the state, step count and histories kept in a UserData, which
 * the methods here read through u.paramI_ and the two record lists. Draw_endMonth is the way in:
 * it sizes the window, draws it, hands its origin (ox, oy) to the page of the current state, then
 * puts the decorations on top and registers the touch for the whole area. The two graph pages
 * share the header, the graph's ground, the legend and the growth of the newest column, and place
 * their parts as offsets from that origin. Get_endMonthRows and Get_endMonthRect work out the same
 * place without drawing, so their numbers have to move together with those of the drawing.
 */
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.view;
using static game.rules.core.Texts;

namespace game.render
{
    // The drawing of the month-end report: the talk window in the middle of the game area, its title, close
    // button and secretary, and the page of the current state (balance, fans, fan activity, facilities).
    public static partial class MonthEndView
    {
        /// <summary>
        /// Also the outline of the guest's word box on the fan-activity page, so a change here
        /// shows there too.
        /// </summary>
        private static readonly int EM_AXIS = Graphics.GetColorOfRGB(171, 173, 175);
        private static readonly int EM_STRIPE_INCOME = Graphics.GetColorOfRGB(204, 234, 255);
        private static readonly int EM_STRIPE_FANS = Graphics.GetColorOfRGB(236, 255, 203);
        /// <summary>
        /// The OLD pair paints the months before the newest; the newest month's bars take the
        /// stronger pair below, which the legend's squares use as well.
        /// </summary>
        private static readonly int EM_INCOME_OLD = Graphics.GetColorOfRGB(128, 183, 219);
        private static readonly int EM_EXPENSE_OLD = Graphics.GetColorOfRGB(244, 183, 207);
        private static readonly int EM_INCOME = Graphics.GetColorOfRGB(83, 91, 255);
        private static readonly int EM_EXPENSE = Graphics.GetColorOfRGB(210, 30, 30);
        // the legends' words in the palette's frame colour: a lighter grey does not read at one pixel a logical pixel
        private static readonly int EM_LEGEND = Graphics.GetColorOfRGB(63, 74, 94);
        private static readonly int EM_FAN_LINE = Graphics.GetColorOfRGB(0, 178, 0);
        /// <summary>
        /// Paints the squares on the fan line and the legend's square, so the legend matches the
        /// points and not the line.
        /// </summary>
        private static readonly int EM_FAN_POINT = Graphics.GetColorOfRGB(0, 228, 0);
        private static readonly int EM_TITLE = Graphics.GetColorOfRGB(30, 31, 62);
        // how far above the game area's middle the close button stands, over the window's top edge
        private const int ENDMONTH_CLOSE_RISE = 84;

        extension(UserData u)
        {
            /// <summary>
            /// The rows {top, bottom} the report's window takes in the drawing's coordinates while it shows (its
            /// full height, opening and closing too); none while no report shows.
            /// </summary>
            public (int Top, int Bottom)? Get_endMonthRows()
            {
                // A state whose time is 0 counts as no report, the same test Draw_endMonth makes
                // before it draws; the two must agree, or rows would be given for a window that is
                // not there.
                int state = u.paramI_[UserData.PARAMI_ENDMONTH_STATE];
                if (state == UserData.ENDMONTHSTATE_NONE || UserData.Get_endMonthStateTime(state) == 0)
                {
                    return null;
                }
                // The window's top is 76 above the middle: with a game area 240 high it is 120 -
                // 76 = 44. Draw_endMonth works out its oy with the same 76.
                int top = GameView.GetInstance().GetGameHeight() / 2 - 76;
                return (top, top + UserData.ENDMONTH_WINDOW_H);
            }

            /// <summary>
            /// The box {x, y, width, height} the report takes in the drawing's coordinates while it shows: its
            /// window at full size and, above the window's top, its ribbon and close button; none while no report shows.
            /// </summary>
            public (int X, int Y, int W, int H)? Get_endMonthRect()
            {
                // The pattern fails on null and otherwise takes the tuple apart, so top and bottom
                // are set from here on.
                if (u.Get_endMonthRows() is not (int top, int bottom))
                {
                    return null;
                }
                GameView view = GameView.GetInstance();
                // The close button stands 84 above the middle and the window's top 76, so the box
                // begins 8 rows above the window. In an area 240 high that is row 36 against 44,
                // and the height comes to ENDMONTH_WINDOW_H + 8.
                int y = view.GetGameHeight() / 2 - ENDMONTH_CLOSE_RISE;
                // The smaller of the two tops is used for both the start and the height, so the
                // box still reaches the window's bottom exactly if either number is changed.
                return (view.GetGameWidth() / 2 - UserData.ENDMONTH_WINDOW_W / 2, Math.Min(y, top), UserData.ENDMONTH_WINDOW_W, bottom - Math.Min(y, top));
            }

            /// <summary>The report's window with the close button of <paramref name="buttonOwner"/> (the form the report is drawn on).</summary>
            public void Draw_endMonth(Graphics g, IKitScreen? buttonOwner)
            {
                // Leaves before anything is drawn or any touch is registered when no report shows,
                // so the tap at the end cannot catch input meant for the screen below.
                int state = u.paramI_[UserData.PARAMI_ENDMONTH_STATE];
                int t = UserData.Get_endMonthStateTime(state);
                if (state == UserData.ENDMONTHSTATE_NONE || t == 0)
                {
                    return;
                }
                GameView view = GameView.GetInstance();
                int gw = view.GetGameWidth(), gh = view.GetGameHeight();
                // Taken from the full width and not from the fading one, so the origin given to
                // the window stays the same at each step of the opening and closing.
                int ox = gw / 2 - UserData.ENDMONTH_WINDOW_W / 2, oy = gh / 2 - 76;   // as Get_endMonthRows
                int cnt = u.paramI_[UserData.PARAMI_ENDMONTH_STATECNT];
                int w = UserData.ENDMONTH_WINDOW_W, h = UserData.ENDMONTH_WINDOW_H;
                if (state == UserData.ENDMONTHSTATE_FADEIN || state == UserData.ENDMONTHSTATE_FADEOUT)
                {
                    // The steps run from 0 to t - 1. Opening maps 0 to a size of 10 and t - 1 to
                    // the full size; closing swaps the ends, so step 0 is the full size and t - 1
                    // is 10.
                    int from = state == UserData.ENDMONTHSTATE_FADEIN ? 0 : t - 1, to = state == UserData.ENDMONTHSTATE_FADEIN ? t - 1 : 0;
                    w = GameUtil.RateConvert(cnt, from, to, 10, UserData.ENDMONTH_WINDOW_W, true);
                    h = GameUtil.RateConvert(cnt, from, to, 10, UserData.ENDMONTH_WINDOW_H, true);
                }
                int saved = g.GetColor();
                try
                {
                    Windows.DrawWindow_talk(g, ox, oy, w, h, null);
                    // The fading states have no case here, so the window opens and closes empty.
                    switch (state)
                    {
                        case UserData.ENDMONTHSTATE_INCOME:
                            u.Draw_endMonth_income(g, ox, oy);
                            break;
                        case UserData.ENDMONTHSTATE_CUSTOMERNUM:
                            u.Draw_endMonth_customerNum(g, ox, oy);
                            break;
                        case UserData.ENDMONTHSTATE_FANACTIVITY:
                            u.Draw_endMonth_fanActivity(g, ox, oy);
                            break;
                        case UserData.ENDMONTHSTATE_TENANT:
                            u.Draw_endMonth_tenant(g, ox, oy);
                            break;
                    }
                    // The test is on the numbers of the states: a new page gets its title, close
                    // button and secretary only if its state lies between INCOME and TENANT. They
                    // are drawn after the page and so lie over it.
                    if (state >= UserData.ENDMONTHSTATE_INCOME && state <= UserData.ENDMONTHSTATE_TENANT)
                    {
                        u.Draw_endMonthDecorations(g, buttonOwner, ox, oy, w, gw, gh);
                    }
                }
                finally
                {
                    // The pages set the colour many times and do not put it back themselves; the
                    // caller's colour is restored here, also when a page throws.
                    g.SetColor(saved);
                }
                // A tap anywhere acts as the select key (the close button, registered above, wins over it).
                GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            }

            private void Draw_endMonthDecorations(Graphics g, IKitScreen? buttonOwner, int ox, int oy, int w, int gw, int gh)
            {
                AppData app = AppData.GetInstance();
                Image? deco = app.resBasketCom_?.GetImage(UserData.IMG_BASKETCOM_ENDMONTH_DECORATION);
                if (deco != null)
                {
                    // Centred on the window and 3 rows above its top (79 against 76), so the
                    // ribbon overlaps the edge. The title is drawn later in this method, to lie on
                    // it.
                    g.DrawImage(deco, ox + w / 2 - deco.GetWidth() / 2, gh / 2 - 79);
                }
                // Without an owner there is no close button, but the report can still be tapped,
                // since Draw_endMonth registers its own touch over the area.
                if (buttonOwner != null)
                {
                    ISystemButton button = buttonOwner.Get_systemButton();
                    object?[] objs = { SystemButtons.SYSTEMBUTTON_BASKETCOM_SEB_BUTTON, GameView.KEYID_USER1, UserData.SEB_BASKETCOM_CLOSE, UserData.SEB_BASKETCOM_CLOSE, 0 };
                    // The click command carries the same key, KEYID_USER1, as the button's own
                    // parameters; change the two together.
                    button.Draw(g, ox + w - 24, gh / 2 - ENDMONTH_CLOSE_RISE, TouchCommands.GetTouchCommand_click(GameView.KEYID_USER1, 0, 0, 0, 0, -1), objs);
                }
                WindowCharacters.Draw_windowCharaFrame(g, WindowCharacters.WINDOWCHARAID_HISHOKO, WindowCharacters.WINDOWCHARA_SEB_TATI, 1, 0, ox + 19, oy + 141, 0);
                string title = LT(UserData.TEXT_ENDMONTH_TITLE);
                // The size is fitted to a width of 111, starting from 12; Math.Max holds it at 7
                // or more whatever the fit returns, so a very long translation stays at 7 rather
                // than shrinking further.
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, title, 12, 111, 7));
                StyledText.DrawStringBold_colorAndFontSize(g, title, ox + w / 2, oy + 2, EM_TITLE, AppData.COLOR_BLUE3, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            }

            // The date, the season and the page's icon and title.
            private void Draw_endMonthHeader(Graphics g, int ox, int oy, int iconX, int iconMode, string title, int titleWidth)
            {
                AppData app = AppData.GetInstance();
                // Year and month are kept counting from 0 and shown from 1, so a stored month of 0
                // reads 1. The numbers are anchored at their right end, one pixel before the unit,
                // so a second digit grows to the left and the unit stays in place.
                app.DrawNumImage(g, UserData.NUMSEB_ENDMONTH_DATE, u.paramI_[UserData.PARAMI_ENDMONTH_START_YEAR] + 1L, ox + 94, oy + 36, 0, Graphics.ANCHOR_RIGHT);
                app.DrawNumFrame(g, UserData.NUMSEB_ENDMONTH_DATEUNIT, UserData.NUMF_ENDMONTH_YEAR, ox + 95, oy + 37);
                app.DrawNumImage(g, UserData.NUMSEB_ENDMONTH_DATE, u.paramI_[UserData.PARAMI_ENDMONTH_START_MONTH] + 1L, ox + 122, oy + 36, 0, Graphics.ANCHOR_RIGHT);
                app.DrawNumFrame(g, UserData.NUMSEB_ENDMONTH_DATEUNIT, UserData.NUMF_ENDMONTH_MONTH, ox + 123, oy + 37);
                Icons.Draw_icon(g, ox + 58, oy + 30, Icons.ICON_SEASON, u.paramI_[UserData.PARAMI_ENDMONTH_SEASON], Array.Empty<int>());
                Icons.Draw_icon(g, iconX, oy + 18, iconMode, 0, Array.Empty<int>());
                string text = LT(title);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 10, titleWidth, 7));
                // The title starts 17 pixels right of the icon's left edge, so a page that moves
                // its icon moves its title too and may need another titleWidth.
                StyledText.DrawString_colorAndFontSize(g, text, iconX + 13 + 4, oy + 20, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            }

            // The stripes behind a graph, its axes, the bottom label and the season of each column's month.
            private void Draw_endMonthGraph(Graphics g, int ox, int oy, int stripe, int columns)
            {
                g.SetColor(stripe);
                // The stripes cover rows 50 to 58, 67 to 76 and 85 to 93 under the origin, which
                // with the gaps makes a field of 44 rows. The base axis is row 94, so a bar of
                // height 44 drawn upwards from it fills the field exactly.
                g.FillRect(ox + 48, oy + 50, 113, 9);
                g.FillRect(ox + 48, oy + 67, 113, 10);
                g.FillRect(ox + 48, oy + 85, 113, 9);
                g.SetColor(EM_AXIS);
                g.FillRect(ox + 47, oy + 50, 1, 45);
                g.FillRect(ox + 47, oy + 94, 114, 1);
                // Only the zero at the foot is drawn here; each page writes its own top value
                // beside row 50, as the scales differ.
                AppData.GetInstance().Draw_img_number27_value(g, ox + 46, oy + 88, 0, Graphics.ANCHOR_RIGHT);
                int reportMonth = u.paramI_[UserData.PARAMI_ENDMONTH_START_MONTH];
                for (int k = 0; k < columns; k++)
                {
                    // Counts back from the report's month, one month a column, the last column
                    // being the report's own. The remainder of a negative number is negative in
                    // C#, hence the + 12 and second % 12: with month 1 and six columns the first
                    // is 1 - 5 = -4, which becomes 8.
                    int month = ((reportMonth - (columns - 1 - k)) % 12 + 12) % 12;
                    Icons.Draw_icon_halfSize(g, ox + 51 + 18 * k, oy + 97, Icons.ICON_SEASON, AppData.Get_season(month));
                }
            }

            // The latest entry of a history, none when it is empty.
            private static int[]? Newest(venmar.util.Vector<int[]> list) => list.Size() > 0 ? list.Get(list.Size() - 1) : null;

            // The first of the last six entries of a history (an older save may hold more).
            private static int FirstShown(venmar.util.Vector<int[]> list) => Math.Max(0, list.Size() - UserData.ENDMONTH_RECORD_NUM);

            // How far the newest column has grown: nothing before step 8 of the page, all of it from step 20.
            private int Grown(int page, int full, int from)
            {
                // The growth belongs to the page while it is the current state; drawn under any
                // other state, the column is given at its full height at once.
                if (u.paramI_[UserData.PARAMI_ENDMONTH_STATE] != page)
                {
                    return full;
                }
                // The animation table is indexed by the state's number, its row holding the first
                // and last step of the growth.
                int[] row = UserData.ENMONTH_ANIME[page];
                int cnt = u.paramI_[UserData.PARAMI_ENDMONTH_STATECNT];
                // Before the first step the result is 0 and not from, so a fan point, which grows
                // from 3, jumps from 0 to 3 when its growth begins. With steps 8 to 20 and a full
                // height of 44 from 0, step 14 is halfway and gives 22.
                return cnt < row[0] ? 0 : GameUtil.RateConvert(cnt, row[0], row[1], from, full, true);
            }

            /// <summary>The balance page: the income and expense bars of the last six months and the newest month's figures.</summary>
            public void Draw_endMonth_income(Graphics g, int ox, int oy)
            {
                AppData app = AppData.GetInstance();
                u.Draw_endMonthHeader(g, ox, oy, ox + 19, Icons.ICON_MONEY, UserData.TEXT_ENDMONTH_INCOME, 50);
                int first = FirstShown(u.endMonthIncomeRecordList_);
                int columns = u.endMonthIncomeRecordList_.Size() - first;
                u.Draw_endMonthGraph(g, ox, oy, EM_STRIPE_INCOME, columns);

                // The money axis: its top in ten thousands from 10000 on, under its unit.
                int top = Math.Max(1, u.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE]);
                // Only the label is shortened, by whole division: a top of 50000 is written as 5
                // with the large unit above it. The bars below are still measured against the full
                // top.
                bool large = top >= 10000;
                app.Draw_img_number27_value(g, ox + 46, oy + 50, large ? top / 10000 : top, Graphics.ANCHOR_RIGHT);
                Image? unit = app.resBasketCom_?.GetImage(UserData.IMG_BASKETCOM_ENDMONTH_MONEYUNIT);
                if (large)
                {
                    // Our large-unit glyph reads "k", so the ten goes before it in every language.
                    app.Draw_img_number27_value(g, ox + 40, oy + 42, 10, Graphics.ANCHOR_RIGHT);
                    app.Draw_img_number27_frame(g, ox + 41, oy + 42, UserData.NUMF_ENDMONTH_LARGEUNIT);
                }
                if (unit != null)
                {
                    // The money unit moves 7 pixels to the right when the large unit's glyph takes
                    // its usual place.
                    g.DrawImage(unit, large ? ox + 48 : ox + 41, oy + 42);
                }

                for (int k = 0; k < columns; k++)
                {
                    int[] e = u.endMonthIncomeRecordList_.Get(first + k);
                    bool newest = k == columns - 1;
                    // Entry 0 is the income and entry 1 the expense; a negative value gives no
                    // bar. With a top of 1000, an income of 250 stands 250 * 44 / 1000 = 11 high.
                    int hi = GameUtil.RateConvert(Math.Max(0, UserData.Get_endMonthValue(e, 0)), 0, top, 0, 44, true);
                    int he = GameUtil.RateConvert(Math.Max(0, UserData.Get_endMonthValue(e, 1)), 0, top, 0, 44, true);
                    if (newest)
                    {
                        hi = u.Grown(UserData.ENDMONTHSTATE_INCOME, hi, 0);
                        he = u.Grown(UserData.ENDMONTHSTATE_INCOME, he, 0);
                    }
                    // Two bars of 5 side by side in a step of 18 leave a gap of 8 between months.
                    // The season icons under the graph use the same 51 + 18 * k, so both have to
                    // change together.
                    int x = ox + 51 + 18 * k;
                    g.SetColor(newest ? EM_INCOME : EM_INCOME_OLD);
                    g.FillRect(x, oy + 94 - hi, 5, hi);
                    g.SetColor(newest ? EM_EXPENSE : EM_EXPENSE_OLD);
                    g.FillRect(x + 5, oy + 94 - he, 5, he);
                }

                int[]? last = Newest(u.endMonthIncomeRecordList_);
                Draw_endMonthLegend(g, ox, oy + 112, EM_INCOME, UserData.TEXT_ENDMONTH_SALES);
                // The figure is the recorded value itself, neither animated nor held at 0 as the
                // bar is; an empty history shows 0.
                app.Draw_money(g, ox + 160, oy + 110, last == null ? 0 : UserData.Get_endMonthValue(last, 0), UserData.NUMSEB_ENDMONTH_VALUE, Graphics.ANCHOR_RIGHT);
                Draw_endMonthLegend(g, ox, oy + 125, EM_EXPENSE, UserData.TEXT_ENDMONTH_UPKEEP);
                app.Draw_money(g, ox + 160, oy + 123, last == null ? 0 : UserData.Get_endMonthValue(last, 1), UserData.NUMSEB_ENDMONTH_MINUS, Graphics.ANCHOR_RIGHT);
            }

            // A legend's colour square and its text, 9 high at the most.
            private static int Draw_endMonthLegend(Graphics g, int ox, int y, int colour, string text)
            {
                g.SetColor(colour);
                g.FillRect(ox + 41, y, 6, 6);
                string s = LT(text);
                // Fitted to 60 pixels so that the word leaves room for the figure, which ends at
                // the right edge of the same row.
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, s, 9, 60, 7));
                StyledText.DrawString_colorAndFontSize(g, s, ox + 50, y - 1, EM_LEGEND, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                return StyledText.Get_strLen(g, s, size);
            }

            /// <summary>The fan page: the fan counts of the last six months joined by a line, the newest count and the cheering.</summary>
            public void Draw_endMonth_customerNum(Graphics g, int ox, int oy)
            {
                AppData app = AppData.GetInstance();
                u.Draw_endMonthHeader(g, ox, oy, ox + 18, Icons.ICON_AUDIENCE01, UserData.TEXT_ENDMONTH_FANS_TITLE, 85);
                int first = FirstShown(u.endMonthCustomerNumRecordList_);
                int columns = u.endMonthCustomerNumRecordList_.Size() - first;
                u.Draw_endMonthGraph(g, ox, oy, EM_STRIPE_FANS, columns);
                int top = Math.Max(1, u.paramI_[UserData.PARAMI_ENDMONTH_SET_TOPVALUE_CUSTOMERNUM]);
                app.Draw_img_number27_value(g, ox + 46, oy + 50, top, Graphics.ANCHOR_RIGHT);

                int[] px = new int[columns], py = new int[columns];
                for (int k = 0; k < columns; k++)
                {
                    int fans = Math.Max(0, UserData.Get_endMonthValue(u.endMonthCustomerNumRecordList_.Get(first + k), 0));
                    // The scale starts at 3, not 0: a month without fans puts its square's top at
                    // row 91, so the 4-pixel square rests on the base axis instead of hanging
                    // below it.
                    int h = GameUtil.RateConvert(fans, 0, top, 3, 44, true);
                    if (k == columns - 1)
                    {
                        h = u.Grown(UserData.ENDMONTHSTATE_CUSTOMERNUM, h, 3);
                    }
                    px[k] = ox + 55 + 18 * k;
                    py[k] = oy + 94 - h;
                }
                // The newest point is still moving until the last step of its growth, so the line
                // to it waits until then; under any other state it is drawn at once.
                bool lineToNewest = u.paramI_[UserData.PARAMI_ENDMONTH_STATE] != UserData.ENDMONTHSTATE_CUSTOMERNUM || u.paramI_[UserData.PARAMI_ENDMONTH_STATECNT] >= UserData.ENMONTH_ANIME[UserData.ENDMONTHSTATE_CUSTOMERNUM][1];
                g.SetColor(EM_FAN_LINE);
                for (int k = 0; k + 1 < columns; k++)
                {
                    // Leaves out just the last stretch; the lines between the older months are
                    // already there while the newest point rises.
                    if (k + 1 == columns - 1 && !lineToNewest)
                    {
                        break;
                    }
                    // 1.5 is midway between the first and the last pixel of a 4-pixel square, so
                    // the line runs through the middles of the squares, which are drawn afterwards
                    // and cover its joints.
                    g.DrawLine(px[k] + 1.5f, py[k] + 1.5f, px[k + 1] + 1.5f, py[k + 1] + 1.5f, 1);
                }
                g.SetColor(EM_FAN_POINT);
                for (int k = 0; k < columns; k++)
                {
                    // Before its growth starts the newest point has height 0 and would lie on the
                    // axis, so it is not drawn at all.
                    if (k == columns - 1 && u.paramI_[UserData.PARAMI_ENDMONTH_STATE] == UserData.ENDMONTHSTATE_CUSTOMERNUM
                        && u.paramI_[UserData.PARAMI_ENDMONTH_STATECNT] < UserData.ENMONTH_ANIME[UserData.ENDMONTHSTATE_CUSTOMERNUM][0])
                    {
                        continue;
                    }
                    g.FillRect(px[k], py[k], 4, 4);
                }

                int[]? last = Newest(u.endMonthCustomerNumRecordList_);
                Draw_endMonthLegend(g, ox, oy + 112, EM_FAN_POINT, UserData.TEXT_ENDMONTH_FANS);
                app.Draw_count4(g, ox + 160, oy + 110, last == null ? 0 : UserData.Get_endMonthValue(last, 0), UserData.NUMSEB_ENDMONTH_VALUE, Graphics.ANCHOR_RIGHT);
                string cheer = LT(UserData.TEXT_ENDMONTH_CHEER);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, cheer, 9, 25, 7));
                StyledText.DrawString_colorAndFontSize(g, cheer, ox + 50, oy + 124, EM_LEGEND, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Meters.Draw_asistGageNum(g, ox + 50 + 27, oy + 124, u.paramI_[UserData.PARAMI_ENDMONTH_DISP_CHEER]);
                Draw_endMonthSigned(g, app, ox + 160, oy + 123, u.paramI_[UserData.PARAMI_ENDMONTH_ADD_CHEER]);
            }

            // A gain with its plus sign, or a loss with its minus sign, right-aligned at x.
            private static void Draw_endMonthSigned(Graphics g, AppData app, int x, int y, int value)
            {
                if (value < 0)
                {
                    // Widened to long before the sign is turned, as the lowest int has no positive
                    // counterpart in int. A loss of -5 is handed over as 5, the minus coming from
                    // the method called; a value of 0 takes the plus branch.
                    app.Draw_minusValue(g, x, y, -(long)value, UserData.NUMSEB_ENDMONTH_VALUE, Graphics.ANCHOR_RIGHT);
                }
                else
                {
                    app.Draw_plusValue(g, x, y, value, UserData.NUMSEB_ENDMONTH_VALUE, Graphics.ANCHOR_RIGHT);
                }
            }

            /// <summary>
            /// The fan-activity page: the month's cheering and guest experience, and a word from the first guest
            /// of the guest table with its face, name and level.
            /// </summary>
            public void Draw_endMonth_fanActivity(Graphics g, int ox, int oy)
            {
                AppData app = AppData.GetInstance();
                Windows.DrawBox_talk(g, ox + 13, oy, UserData.DRAW_ENDMONTH_TALKBOX[0], UserData.DRAW_ENDMONTH_TALKBOX[1]);
                // x and y are the running corner of the rows: y goes down by 20, 22 and 11 from
                // here, so changing one step moves everything below it.
                int x = ox + 20, y = oy + 19;
                string cheer = LT(UserData.TEXT_ENDMONTH_CHEER);
                StyledText.DrawString_colorAndFontSize(g, cheer, x, y, EM_LEGEND, Math.Max(7, StyledText.Get_strFitLen_fontSize(g, cheer, 9, 45, 7)), Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Meters.Draw_asistGageNum(g, x + 47, y, u.paramI_[UserData.PARAMI_ENDMONTH_DISP_CHEER]);
                Draw_endMonthSigned(g, app, x + 138, y - 1, u.paramI_[UserData.PARAMI_ENDMONTH_ADD_CHEER]);
                y += 20;
                string exp = LT(UserData.TEXT_ENDMONTH_BASKETEXP);
                StyledText.DrawString_colorAndFontSize(g, exp, x, y, EM_LEGEND, Math.Max(7, StyledText.Get_strFitLen_fontSize(g, exp, 9, 45, 7)), Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                u.Draw_basketExp(g, x + 47, y - 2);
                Draw_endMonthSigned(g, app, x + 138, y - 1, u.paramI_[UserData.PARAMI_ENDMONTH_ADD_BASKETEXP]);

                GuestData? guest = app.guestData_.Length > 0 ? app.guestData_[0] : null;
                // The guest's part comes last, so leaving here drops only that and keeps the two
                // rows of figures above.
                if (guest == null)
                {
                    return;
                }
                y += 22;
                string caption = LT(UserData.TEXT_ENDMONTH_GUEST_CAPTION);
                StyledText.DrawString_colorAndFontSize(g, caption, x, y, EM_LEGEND, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                y += 11;
                // The guest's face, clipped to 20 x 22, beside a white box with the word.
                g.ClipRect(x, y, 20, 22, true);
                try
                {
                    ResourceManager? faces = app.resBasketGuestFace_;
                    // A face number outside the table gives no face; the box, the word, the name
                    // and the level are drawn all the same.
                    FaceImgData? face = guest.faceImgDataId_ >= 0 && guest.faceImgDataId_ < app.faceImgData_.Length ? app.faceImgData_[guest.faceImgDataId_] : null;
                    if (faces != null && face != null && UserData.GuestFaceExpression < faces.seb.Length)
                    {
                        app.DrawSeb(g, x + 10, y + 18, faces.seb[UserData.GuestFaceExpression], faces.GetImage(face.img_), 1);
                    }
                }
                finally
                {
                    // Taken off in finally so that the 20 x 22 clip does not stay on the graphics
                    // and cut off what is drawn next, even if drawing the face throws.
                    g.PopClip();
                }
                g.SetColor(AppData.COLOR_WHITE);
                g.FillRect(x + 24, y, 112, 22);
                g.SetColor(EM_AXIS);
                g.DrawRect(x + 24, y, 112, 22);
                string says = LT(UserData.TEXT_ENDMONTH_GUEST_SAYS);
                // The word may shrink to 6, one below the other texts' limit of 7, to fit 106
                // pixels inside the box of 112, from 4 pixels in.
                StyledText.DrawString_colorAndFontSize(g, says, x + 28, y + 2, AppData.COLOR_BLACK, Math.Max(6, StyledText.Get_strFitLen_fontSize(g, says, 9, 106, 6)), Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, guest.Get_name(), x + 28, y + 12, EM_LEGEND, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                Meters.Draw_fanStr(g, x + 90, y + 12);
                app.DrawNumFrame(g, UserData.NUMSEB_ENDMONTH_DATEUNIT, UserData.NUMF_ENDMONTH_LV, x + 106, y + 13);
                app.DrawNumImage(g, UserData.NUMSEB_ENDMONTH_DATEUNIT, guest.Get_lv(), x + 133, y + 13, 0, Graphics.ANCHOR_RIGHT);
            }

            /// <summary>The facility page: its talk box.</summary>
            public void Draw_endMonth_tenant(Graphics g, int ox, int oy)
            {
                // Uses the same box and sizes as the fan-activity page, so a change to
                // DRAW_ENDMONTH_TALKBOX alters both pages.
                Windows.DrawBox_talk(g, ox + 13, oy, UserData.DRAW_ENDMONTH_TALKBOX[0], UserData.DRAW_ENDMONTH_TALKBOX[1]);
            }
        }
    }
}
