/*
 * Shows the presents that guests gave after a match and grants them when the player confirms. Init
 * keeps, out of the seat entries handed over by the opener, the guests whose present came, and
 * closes the screen when there are none. Update scrolls that list or, on select, hands out the
 * presents and closes; Draw paints up to five rows from the same scroll position. The entries are
 * int arrays laid out by the CHEERSEAT_GUEST_INTARY constants of CheerSeatsScreen, whose GuestOf
 * also turns an id into a guest. Init has to run first, because the other two work on the rows it
 * gathers.
 */
using System;
using System.Collections.Generic;
using venmar.graph;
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
using static game.screens.SubForm;
using static game.screens.competition.MatchDayKit;
using static game.screens.competition.CheerSeatsScreen;

namespace game.screens.competition
{
    /// <summary>What the cheer seats hand their bonus: the seats' entries after the match, the guests' presents among them.</summary>
    public sealed record CheerSeatBonusArgs(List<int[]> Seats) : ScreenArgs;

    // 160 the cheer seats' bonus after a match: the guests whose presents came, with what each gave (experience
    // or an item), granted when the list is confirmed.
    public sealed class CheerSeatBonusScreen : SubScreen
    {
        /// <summary>
        /// CheerSeatsScreen passes a new list that holds the same entry arrays as its own seats, so
        /// writing to an entry here would change that screen's data too; this class only reads
        /// them.
        /// </summary>
        private readonly CheerSeatBonusArgs args_;

        public CheerSeatBonusScreen(SubForm form, CheerSeatBonusArgs args) : base(form)
        {
            args_ = args;
        }

        /// <summary>The guests of the opener's list whose presents came: the rows shown.</summary>
        private readonly List<int[]> rows_ = new List<int[]>();

        public override bool Init()
        {
            List<int[]> rows = rows_;
            rows.Clear();
            foreach (int[] e in args_.Seats)
            {
                // Supporters are left out even when their own present roll succeeded; they have no
                // guest data that could take experience.
                if (e[CHEERSEAT_GUEST_INTARY_TYPE] == CHEERSEAT_GUEST_TYPE_GUEST && e[CHEERSEAT_GUEST_INTARY_PRESENT_GET] == 1)
                {
                    rows.Add(e);
                }
            }
            Form.scrollValue_ = 0;
            // With nothing to grant the screen closes itself during the set-up, so the player does
            // not meet an empty list.
            if (rows.Count == 0)
            {
                Form.Pop();
            }
            return true;
        }

        public override bool Update()
        {
            List<int[]> rows = rows_;
            int n = rows.Count;
            Canvas canvas = Canvas.GetInstance();
            // Scrolling starts at six rows, because five fit. There are n - 4 scroll positions,
            // and adding n - 5 is one step back without going negative: with 7 rows, up from 0
            // gives (0 + 2) % 3 = 2, and down from 2 gives 3 % 3 = 0.
            if (n - 4 > 1)
            {
                if (canvas.CheckKeyRepeat(Canvas.KEY_UP))
                {
                    Form.scrollValue_ = (Form.scrollValue_ + n - 5) % (n - 4);
                }
                else if (canvas.CheckKeyRepeat(Canvas.KEY_DOWN))
                {
                    Form.scrollValue_ = (Form.scrollValue_ + 1) % (n - 4);
                }
            }
            // Back is tested before select and returns, so leaving this way grants nothing, even
            // if select is pressed in the same update.
            if (Hub.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                Form.Pop();
                return true;
            }
            if (SelectPulse())
            {
                // The grant runs over the whole list, including rows scrolled out of view. A row
                // that is neither experience nor an item adds nothing.
                foreach (int[] e in rows)
                {
                    if (e[CHEERSEAT_GUEST_INTARY_PRESENT_TYPE] == CHEERSEAT_GUEST_PRESENTTYPE_EXP)
                    {
                        // An id without a guest is skipped here, just as Draw leaves its row
                        // blank.
                        GuestOf(e[CHEERSEAT_GUEST_INTARY_DATAID])?.Add_exp(e[CHEERSEAT_GUEST_INTARY_PRESENT_VALUE], true);
                    }
                    else if (e[CHEERSEAT_GUEST_INTARY_PRESENT_TYPE] == CHEERSEAT_GUEST_PRESENTTYPE_ITEM)
                    {
                        int id = e[CHEERSEAT_GUEST_INTARY_PRESENT_VALUE];
                        ItemData[] items = Hub.itemData_;
                        // The value of an item present is an index into the item table, so it is
                        // checked before use.
                        if (id >= 0 && id < items.Length)
                        {
                            items[id].AddItem(1);
                        }
                    }
                }
                // Closing right after the loop keeps a later select from granting the same rows
                // again.
                Form.Pop();
            }
            return true;
        }

        // The bonus list: the box (drawn 10 lower than asked) under the headings, the rows 22 apart inside it
        // and the scroll bar down its right side; the headings stand on a dark band between the title bar
        // and the box, where their light blue reads.
        public const int CHEERBONUS_ROW_Y = 67, CHEERBONUS_ROW_H = 22, CHEERBONUS_ROWS_SHOWN = 5;
        private const int CHEERBONUS_HEAD_Y = 48;

        public override void Draw(Graphics g)
        {
            AppData hub = Hub;
            List<int[]> rows = rows_;
            int n = rows.Count;
            hub.Draw_window(g, 234, 191, 0, LT(CHEERSEAT_TITLE), 0, true, 0);
            hub.Draw_box(g, 8, 53, 232, 176);
            Pictures.Fill(g, 8, CHEERBONUS_HEAD_Y - 3, 224, 9, MD_HEADING_BAND);
            StyledText.DrawString_colorAndFontSize(g, "Lv", 154, CHEERBONUS_HEAD_Y, MD_HEADING, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            StyledText.DrawString_colorAndFontSize(g, LT(CHEERSEAT_BONUS), 200, CHEERBONUS_HEAD_Y, MD_HEADING, 10, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            // The scrolling kind of touch area begins at six rows, the same point at which Update
            // lets the list scroll.
            int kind = n > CHEERBONUS_ROWS_SHOWN ? GameView.ID_SLIST : GameView.ID_LIST;
            // Rows take touches only while this form is on top, so a window opened over it does
            // not share its touch areas.
            bool touchable = AppData.IsTopForm(Form);
            Seb? digits = hub.GetNumberSeb(7);
            int glyph = AppData.GetSebWidth(digits);
            for (int r = 0; r < CHEERBONUS_ROWS_SHOWN; r++)
            {
                int i = Form.scrollValue_ + r;
                if (i >= n)
                {
                    break;
                }
                int[] e = rows[i];
                // The five rows start at 67, 89, 111, 133 and 155; each band is 19 high, which
                // leaves a gap of 3.
                int y = CHEERBONUS_ROW_Y + CHEERBONUS_ROW_H * r;
                Pictures.Fill(g, 12, y, 209, 19, MD_ROW);
                if (touchable)
                {
                    TouchOption row = TouchOption.Create();
                    row.margin = MyFormBase.TOUCH_MARGIN[1];
                    // The touch value carries the index in the full list, not the row on the
                    // screen, so it stays right after scrolling.
                    GameView.AddTouch(g, kind, 12, y, 209, 19, GameView.VALUE_SELECT | i, row);
                }
                GuestData? guest = GuestOf(e[CHEERSEAT_GUEST_INTARY_DATAID]);
                // The band and its touch area are already placed, so an unknown guest leaves an
                // empty row and the rows below keep their places.
                if (guest == null)
                {
                    continue;
                }
                Icons.Draw_icon(g, 14, y + 1, Icons.ICON_GUESTDATA, guest.id_, null);
                Icons.Draw_icon(g, 30, y + 1, Icons.ICON_BOOSTERICON, guest.Is_booster() ? 1 : 0, null);
                CompetitionKit.Draw_fitText(g, guest.Get_name(), 47, y + 3, AppData.COLOR_BLACK, 12, 7, 85, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                StyledText.DrawString_colorAndFontSize(g, "Lv", 140, y + 5, Windows.SC_WINDOW_BLACK, 8, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, 3, guest.Get_lv(), 164, y + 3, 0, Graphics.ANCHOR_CENTER);
                if (e[CHEERSEAT_GUEST_INTARY_PRESENT_TYPE] == CHEERSEAT_GUEST_PRESENTTYPE_EXP)
                {
                    // the experience icon and "+points" centred together on the bonus column
                    int value = e[CHEERSEAT_GUEST_INTARY_PRESENT_VALUE];
                    // Width of the sign and digits, with glyph as the width of one figure. For 12
                    // points and a glyph of 8 it is 16 + 8 + 2 = 26; with the 14 wide icon and a
                    // gap of 1 that makes 41, so the group starts at 198 - 20 = 178.
                    int plus = AppData.GetFig(value) * glyph + glyph + (glyph >= 8 ? 2 : 1);
                    int left = 198 - (14 + 1 + plus) / 2;
                    Icons.Draw_icon(g, left, y + 2, Icons.ICON_TENANTPARAM, 4, null);
                    hub.Draw_plusValue(g, left + 15, y + 3, value, 7, Graphics.ANCHOR_LEFT);
                }
                else
                {
                    Icons.Draw_icon(g, 193, y + 2, Icons.ICON_ITEMDATA, e[CHEERSEAT_GUEST_INTARY_PRESENT_VALUE], null);
                }
            }
            hub.DrawVerticalScroll2(g, 223, 68, 4, 112, Form.scrollValue_, Math.Max(0, n - 1), CHEERBONUS_ROWS_SHOWN);
            BottomMessages.Draw_textButton(Form, g, LT(CHEERSEAT_OK), 84, 188, 73);
            BottomMessages.AddTouch_wholeScreen();
        }
    }
}
