/*
 * Paints three item screens of a member from fields that other members of SubForm fill, and
 * registers the touch areas in the same pass, so what can be touched follows what is drawn. The
 * list screen walks ary1_ from scrollValue_ and brings select_ into range before using it. The
 * count screen hands one count to both its own number field and the member panel, which asks
 * ItemData for the rises and draws the previewed values. The animation screen advances nothing
 * itself: it turns the phase and counter in anime_ and the numbers in workI_ into a picture, so
 * those have to be stepped elsewhere between draws. Cursors appear only while this form is the top
 * one.
 */
using System;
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
    // The drawing of the item screens of a member: the list with the chosen item's explanation, the count
    // with the member's panel previewing the rises, and the use animation on the member's figure.
    public partial class SubForm
    {
        /// <summary>
        /// Shown over the figure in the closing phase of a category-change item; it goes through LT
        /// before it is drawn.
        /// </summary>
        public const string PLAYERITEM_BALLOON = "がんばるぞ!";
        /// <summary>The mark of a skill item whose skill the member already knows.</summary>
        public const string PLAYERITEM_LEARNED = "習得済";

        /// <summary>
        /// Colour of the double outline around the chosen row of the list.
        /// </summary>
        private static readonly int PLAYERITEM_YELLOW = Graphics.GetColorOfRGB(255, 252, 0);
        private static readonly int PLAYERITEM_BAND = Graphics.GetColorOfRGB(195, 211, 253);
        private static readonly int PLAYERITEM_FIELD = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int PLAYERITEM_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        /// <summary>
        /// Edge and ground of the parameter bars; the coloured part is painted over the ground, so
        /// the ground shows what is left of the bar.
        /// </summary>
        private static readonly int PLAYERITEM_BAR_EDGE = Graphics.GetColorOfRGB(59, 65, 126);
        private static readonly int PLAYERITEM_BAR_GROUND = Graphics.GetColorOfRGB(27, 29, 55);
        /// <summary>
        /// Floor, floor line and wall form the simple stage behind the figure, in the count panel
        /// (without the line) and in the animation.
        /// </summary>
        private static readonly int PLAYERITEM_FLOOR = Graphics.GetColorOfRGB(232, 160, 88);
        private static readonly int PLAYERITEM_FLOOR_LINE = Graphics.GetColorOfRGB(201, 122, 60);
        private static readonly int PLAYERITEM_WALL = Graphics.GetColorOfRGB(150, 205, 120);

        /// <summary>The number sprites of the member's item screens: the counts, a level, a parameter's value and its previewed value.</summary>
        public const int NUMSEB_PLAYERITEM = 7, NUMSEB_PLAYERITEM_LV = 3, NUMSEB_PLAYERITEM_LV_BIG = 4, NUMSEB_PLAYERITEM_PARAM = 10, NUMSEB_PLAYERITEM_PARAM_UP = 12;

        /// <summary>The item list's title line: "アイテム一覧 page/members".</summary>
        private string Get_memberItemTitle()
        {
            // Only the suffix is taken from this call. The total falls back to 1 when ary2_ is
            // null or empty, so the title never shows a total of zero.
            Draw_titleText(page_, Math.Max(ary2_?.Size() ?? 1, 1), out string suffix);
            return LT(TENANTITEM_LIST_TITLE) + suffix;
        }

        // ---- the item list (35, 109) ----------------------------------------------------------------

        public void Draw_memberItemSelect(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            PlayerData? p = playerData_;
            int n = ary1_?.Size() ?? 0;
            // Without a member or items nothing is drawn, not even the window. The return also
            // protects the clamp below, because Math.Clamp throws when its maximum is under its
            // minimum, as 0 and -1 would be.
            if (p == null || n == 0)
            {
                return;
            }
            // Mode 0 is the layout with an explanation under the list; in other modes the lower
            // rule moves up and no explanation is drawn.
            int mode = Get_memberItemMode();
            int rows = Get_memberItemRows(mode);
            // The result is stored back in the field, so a selection left over from a longer list
            // is repaired here: with 5 items, a select_ of 7 becomes 4.
            select_ = Math.Clamp(select_, 0, n - 1);
            hub.Draw_window(g, 234, 231, 0, Get_memberItemTitle(), 0, true, 0);
            hub.Draw_box(g, 8, 38, 232, 220);
            bool top = AppData.IsTopForm(this);
            // The arrow for changing member is offered only when there is more than one member to
            // change to.
            if (top && (ary2_?.Size() ?? 0) > 1)
            {
                Windows.Draw_titleBarArrow(this, g, 234, 231, GameView.ID_ARROW);
            }
            int uniform = UserData.GetInstance().Get_userTeamData().Get_uniformId();
            Icons.Draw_icon(g, 10, 28, Icons.ICON_PLAYERDATA, p.id_, new[] { uniform });
            Icons.Draw_icon(g, 26, 28, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            StyledText.DrawString_colorAndFontSize(g, p.Get_fullName(), 46, 30, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Meters.Draw_wndLv(g, 187, 32);
            hub.DrawNumImage(g, NUMSEB_PLAYERITEM_LV, p.Get_lv(), 211, 30, 0, Graphics.ANCHOR_CENTER);
            SkillData[] skills = hub.skillData_;
            // r counts visible rows and i is the index in the whole list. With scrollValue_ 3, row
            // 2 shows item 5 at y 95. The second condition ends the loop early when the list runs
            // out before the window is full.
            for (int r = 0; r < rows && scrollValue_ + r < n; r++)
            {
                int i = scrollValue_ + r;
                // An entry that is null or of another type leaves its row blank; y comes from r,
                // so the rows below keep their places.
                if (ary1_!.Get(i) is not ItemData item)
                {
                    continue;
                }
                int y = 53 + 21 * r;
                bool selected = i == select_;
                if (selected)
                {
                    Pictures.Fill(g, 12, y, 210, 18, Windows.SC_WINDOW_SELECT);
                    // Two outlines one pixel apart make a thick frame. Outline sizes are one less
                    // than the filled size because the far edge is drawn at x + width, so 209 by
                    // 17 just covers the 210 by 18 fill.
                    g.SetColor(PLAYERITEM_YELLOW);
                    AppData.Outline(g, 12, y, 209, 17);
                    AppData.Outline(g, 13, y + 1, 207, 15);
                }
                // The touch value carries the list index i and not the visible row r, so a touch
                // still names the right item after scrolling.
                GameView.AddTouch(g, GameView.ID_SLIST, 12, y, 210, 18, GameView.VALUE_SELECT | i, RowTouch(selected));
                Icons.Draw_icon(g, 16, y + 1, Icons.ICON_ITEMDATA, item.id_, null);
                if (item.IsNew())
                {
                    Draw_newMark(g, 14, y - 1, frame_);
                }
                string name = LT(item.name_);
                // The name shrinks from size 12 to fit 110 pixels, but not below 7. The (12 -
                // size) / 2 in the y below recentres it on the row: size 8 moves down 2 pixels.
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 110, 7));
                // An item the player has none of stays in the list, in grey.
                int color = item.haveNum_ > 0 ? Windows.SC_WINDOW_BLACK : Windows.SC_WINDOW_GRAY;
                StyledText.DrawString_colorAndFontSize(g, name, 37, y + 3 + (12 - size) / 2, color, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // A learnSkill_ of -1 means the item teaches no skill, so it is ruled out before
                // the member is asked.
                if (item.type_ == ItemData.TYPE_SKILL && item.learnSkill_ != -1 && p.Is_learnSkill(item.learnSkill_))
                {
                    // The mark stands 10 pixels after the name but starts no further right than
                    // 150, to leave room for the count. A name 60 wide puts it at 107; one 110
                    // wide would give 157 and is held at 150.
                    StyledText.DrawString_colorAndFontSize(g, LT(PLAYERITEM_LEARNED), Math.Min(37 + StyledText.Get_strLen(g, name, size) + 10, 150), y + 4, SKILL_RED, 9, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                hub.Draw_multiValue(g, 214, y + 4, item.haveNum_, NUMSEB_PLAYERITEM, Graphics.ANCHOR_RIGHT);
                if (selected && top)
                {
                    BottomMessages.Draw_cursor(g, 6, y + 9, frame_);
                }
            }
            hub.DrawVerticalScroll2(g, 224, 53, 3, 128, scrollValue_, Math.Max(0, n - 1), rows);
            Pictures.Fill(g, 10, mode == 0 ? 184 : 154, 220, 2, SKILL_RULE);
            ItemData? chosen = Get_memberItemSelected();
            if (mode == 0 && chosen != null)
            {
                string text = LT(chosen.Get_explain());
                // English text loses its markup tag and is centred in the box by the anchors;
                // other languages keep the text as it is, drawn with anchor 0 one pixel lower.
                if (En())
                {
                    text = text.Replace("<po=m>", "", StringComparison.Ordinal);
                    TextLayout.Draw(g, text, 18, 190, 205, 33, Windows.SC_WINDOW_BLACK, 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, false);
                }
                else
                {
                    TextLayout.Draw(g, text, 18, 191, 205, 33, Windows.SC_WINDOW_BLACK, 4, 0, false);
                }
            }
        }

        // ---- the count (36) -------------------------------------------------------------------------

        public void Draw_memberItemSelect2(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            ItemData? item = itemData_;
            PlayerData? p = playerData_;
            hub.Draw_window(g, 230, 174, 0, LT(TENANTITEM_USE_TITLE), 0, true, 0);
            // The window is already drawn at this point, so missing data leaves an empty titled
            // window.
            if (item == null || p == null)
            {
                return;
            }
            hub.Draw_box(g, 10, 134, 230, 164);
            // This one count feeds the panel's preview and the count field, so the previewed
            // values match the number on show.
            int count = Get_memberItemNum();
            Draw_itemSelectBtm_playerInfo(g, 8, 50, p, item, count);
            Pictures.Fill(g, 10, 124, 220, 20, PLAYERITEM_BAND);
            Draw_fitText(g, LT(TENANTITEM_NUM_MSG), 120, 128, AppData.COLOR_BLUE, 12, 7, 216, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            Icons.Draw_icon(g, 16, 152, Icons.ICON_ITEMDATA, item.id_, null);
            string name = LT(item.name_);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 77, 7));
            StyledText.DrawString_colorAndFontSize(g, name, 35, 154 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Pictures.Fill(g, 154, 148, 58, 22, PLAYERITEM_FIELD);
            hub.Draw_divValue(g, 182, 154, count, item.haveNum_, NUMSEB_PLAYERITEM, Graphics.ANCHOR_CENTER);
            ResourceManager? com = hub.resCom_;
            Pictures.DrawSebOwn(g, 147, 158, com, Windows.RESCOM_SEB_PAGE_ARROW, 3);
            Pictures.DrawSebOwn(g, 219, 158, com, Windows.RESCOM_SEB_PAGE_ARROW, 0);
            bool top = AppData.IsTopForm(this);
            // The arrows are drawn in any case, but they take touches only while this form is on
            // top. They are registered under the left and right key ids.
            if (top)
            {
                Add_arrowTouch(g, 147, 158, GameView.KEYID_LEFT);
                Add_arrowTouch(g, 219, 158, GameView.KEYID_RIGHT);
            }
            // On this screen select_ is the focus and not a list index: 0 is the count field, 1
            // the decide button.
            if (select_ == 0 && top)
            {
                BottomMessages.Draw_cursor(g, 135, 160, frame_);
            }
            // The button keeps its highlight when another form covers this one; only its cursor
            // goes.
            BottomMessages.Draw_btmMsg_touch(g, LT(TENANTITEM_DECIDE), 120, 182, select_ == 1, select_ == 1 && top ? BottomMessages.BTMMSG_CURSOR_LEFT : BottomMessages.BTMMSG_CURSOR_NONE, Windows.SC_WINDOW_BLACK, 1, null, 75);
        }

        /// <summary>The plus marks of a previewed parameter rise: none below 1, one below 10, two below 30, else three.</summary>
        public static int Get_playerItemPreviewMarks(int rise) => Get_tenantItemPreviewMarks(rise);

        /// <summary>
        /// The member panel of the count at (ox, oy): the figure over its ground with the club stamina under
        /// it and the condition, the category box, the level, and the six parameters, those the use raises
        /// with their plus marks and their previewed value.
        /// </summary>
        public void Draw_itemSelectBtm_playerInfo(Graphics g, int ox, int oy, PlayerData player, ItemData item, int itemNum)
        {
            AppData hub = AppData.GetInstance();
            // the figure and its stamina
            g.SetColor(CATEGORY_EDGE);
            // The wall (36 high) and the floor (17 high) together fill the 49 by 53 inside of this
            // outline exactly, so a change to one size needs the others changed too.
            AppData.Outline(g, ox + 2, oy, 50, 54);
            Pictures.Fill(g, ox + 3, oy + 1, 49, 36, PLAYERITEM_WALL);
            Pictures.Fill(g, ox + 3, oy + 37, 49, 17, PLAYERITEM_FLOOR);
            Windows.Draw_shadow(g, ox + 27, oy + 44);
            Draw_memberFigure(g, player, ox + 27, oy + 44, 0, 0, 1, 0);
            UserData.Draw_meter(g, ox + 6, oy + 58, UserData.METERID_PLAYER_PHYSICAL, new[] { player.Get_townStaminaParcent() });
            player.Draw_conditionIcon(g, ox + 44, oy + 54, false);
            // the category and the level
            CategoryData cat = player.Get_categoryData();
            g.SetColor(CATEGORY_BAND_EDGE);
            AppData.Outline(g, ox + 2, oy + 64, 50, 16);
            Pictures.Fill(g, ox + 3, oy + 65, 49, 15, CATEGORY_BAND);
            Icons.Draw_icon(g, ox + 3, oy + 65, Icons.ICON_CATEGORY, cat.id_, null);
            Draw_fitText(g, LT(cat.name_), ox + 35, oy + 67, AppData.COLOR_WHITE, 10, 7, 32, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // the parameters
            int px = ox + 58;
            Pictures.Fill(g, px, oy, 164, 70, PLAYERITEM_PANEL);
            Meters.Draw_wndLv(g, px + 4, oy + 3);
            // At the top level a mark takes the place of the number.
            if (player.Get_lv() >= PlayerData.LV_MAX)
            {
                Meters.Draw_wndMax(g, px + 22, oy + 3);
            }
            else
            {
                hub.DrawNumImage(g, NUMSEB_PLAYERITEM_LV, player.Get_lv(), px + 22, oy + 2, 0, Graphics.ANCHOR_LEFT);
            }
            // Each entry is a pair of parameter index and amount, worked out for itemNum uses of
            // the item on this member.
            Vector<int[]> rises = ItemData.Get_useItemParamUpList(item, itemNum, player);
            // Amounts for the same parameter add up: pairs (2, 5) and (2, 3) give up[2] = 8.
            // listed is kept apart from up because an entry may carry an amount of zero.
            int[] up = new int[PlayerData.PARAM_MAX];
            bool[] listed = new bool[PlayerData.PARAM_MAX];
            for (int i = 0; i < rises.Size(); i++)
            {
                int[] pair = rises.ElementAt(i);
                // Indexes outside the parameter range are skipped, since they would overrun the
                // two arrays.
                if (pair[0] >= 0 && pair[0] < PlayerData.PARAM_MAX)
                {
                    up[pair[0]] += pair[1];
                    listed[pair[0]] = true;
                }
            }
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                int y = oy + 4 + 11 * k;
                int[] c = PlayerData.PARAM_COLOR[k];
                g.SetColor(c[PlayerData.PARAMCOLORINDEX_RECT1]);
                AppData.Outline(g, px + 52, y + 2, 5, 5);
                Pictures.Fill(g, px + 53, y + 3, 4, 4, c[PlayerData.PARAMCOLORINDEX_RECT2]);
                Meters.Draw_wndPhyStr(g, px + 60, y - 3, k, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                g.SetColor(PLAYERITEM_BAR_EDGE);
                AppData.Outline(g, px + 86, y, 51, 10);
                Pictures.Fill(g, px + 87, y + 1, 50, 9, PLAYERITEM_BAR_GROUND);
                int value = player.Get_physicalParam(k);
                // The preview stops at PARAM_VALUE_MAX; a parameter without an entry shows its
                // present value untouched.
                int shown = listed[k] ? Math.Min(value + up[k], PlayerData.PARAM_VALUE_MAX) : value;
                // Only the bar's length goes through the easing; the number printed at the end of
                // the row is shown itself.
                int eased = venmar.graph.Graph.Easing(0, 1000, 320, shown, 80);
                Pictures.Fill(g, px + 87, y + 1, PlayerData.GetPhyParamBarW(eased, 50), 9, c[PlayerData.PARAMCOLORINDEX_SOCCER]);
                // Marks grow leftwards, 6 pixels apart: a rise of 12 gives two, at px + 40 and px
                // + 34. They go by the whole rise, even when the shown value has reached its cap.
                if (listed[k] && up[k] > 0)
                {
                    int marks = Get_playerItemPreviewMarks(up[k]);
                    for (int m = 0; m < marks; m++)
                    {
                        Meters.Draw_sign(g, px + 40 - 6 * m, y + 1, 1);
                    }
                }
                // The preview sprites are used only for a real rise; an entry of zero keeps the
                // ordinary ones.
                hub.DrawNumImage(g, listed[k] && up[k] > 0 ? NUMSEB_PLAYERITEM_PARAM_UP : NUMSEB_PLAYERITEM_PARAM, shown, px + 162, y + 1, 0, Graphics.ANCHOR_RIGHT);
            }
        }

        // ---- the use animation (37) -----------------------------------------------------------------

        public void Draw_memberItemAnime(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int[]? a = anime_;
            ItemData? item = itemData_;
            PlayerData? p = playerData_;
            hub.Draw_window(g, 190, 152, 0, null, 0, true, 1);
            hub.Draw_box(g, 30, 142, 210, 180);
            // The empty frame is drawn before this test, so the window stays in place when the
            // animation data is not set.
            if (a == null || item == null || p == null || workI_ == null)
            {
                return;
            }
            // c counts within the current phase. Phases are compared with >= below, so the
            // ANIMESTATE constants must keep rising in the order of play.
            int phase = a[ANIME_STATE], c = a[ANIME_STATECNT];
            bool category = item.type_ == ItemData.TYPE_CHANGE_CATEGORY;
            Icons.Draw_icon(g, 30, 50, Icons.ICON_BASKET_POSITION_16_16, p.Get_positionIconIndex(), null);
            StyledText.DrawString_colorAndFontSize(g, p.Get_fullName(), 52, 52, AppData.COLOR_WHITE, 12, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // Figures and balloon are cut to the 180 by 80 stage. The finally block takes the clip
            // off again even if a draw throws, otherwise later drawing would be cut too.
            g.PushClip(30, 70, 180, 80);
            try
            {
                Pictures.Fill(g, 30, 70, 180, 50, PLAYERITEM_WALL);
                Pictures.Fill(g, 30, 120, 180, 30, PLAYERITEM_FLOOR);
                Pictures.Fill(g, 30, 120, 180, 1, PLAYERITEM_FLOOR_LINE);
                // k is the jump counter, held at 0 until the fourth phase begins and for all
                // category changes, where the figure stays on the ground.
                int k = category || phase < ANIMESTATE_ANIMEUSE_4_WAIT ? 0 : workI_[WORKI_MEMBERITEMANIME_VALUE3];
                int h = category ? 0 : WindowCharacters.GetJumpH(k, 8);
                if (category)
                {
                    int lv = workI_[WORKI_MEMBERITEMANIME_CATEGORY_OLDLV];
                    // The level counts down by one for each step of c and stops at 1: from an old
                    // level of 12, c = 5 shows 7, and c = 11 or more shows 1. Earlier phases show
                    // the old level unchanged.
                    if (phase >= ANIMESTATE_ANIMEUSE_6_WAIT)
                    {
                        lv = Math.Max(lv - c, 1);
                    }
                    Meters.Draw_wndLv(g, 101, 137);
                    if (lv >= PlayerData.LV_MAX)
                    {
                        Meters.Draw_wndMax(g, 118, 139);
                    }
                    else
                    {
                        hub.DrawNumImage(g, NUMSEB_PLAYERITEM_LV_BIG, lv, 130, 137, 0, Graphics.ANCHOR_CENTER);
                    }
                }
                // The shadow keeps its place while h is added only to the figure's y, which makes
                // the jump readable.
                Windows.Draw_shadow(g, 120, 132);
                Draw_memberFigure(g, p, 120, 132 + h, 20, h != 0 ? 1 : 0, 1, phase >= ANIMESTATE_ANIMEUSE_5_SCROLL ? 0x40000 : 0);
                if (category && phase >= ANIMESTATE_ANIMEUSE_6_WAIT)
                {
                    Balloons.Draw_fukidashi(g, LT(PLAYERITEM_BALLOON), 118, 95);
                }
                if (item.type_ == ItemData.TYPE_RECOVER_TRIED && phase >= ANIMESTATE_ANIMEUSE_35_METER)
                {
                    // The maximum is raised to at least 1 so the conversion range is not empty.
                    // The amount comes from workI_ and not from the member, so the meter follows
                    // the animation: 30 of 120 shows as 25 percent.
                    int max = Math.Max(p.Get_townStaminaMax(), 1);
                    UserData.Draw_meter(g, 102, 92, UserData.METERID_PLAYER_PHYSICAL, new[] { GameUtil.RateConvert(workI_[WORKI_MEMBERITEMANIME_VALUE1], 0, max, 0, 100, true) });
                }
                if (item.type_ == ItemData.TYPE_EXP && phase >= ANIMESTATE_ANIMEUSE_35_METER)
                {
                    Meters.Draw_expMeter(this, g, p, 120, 120);
                }
                // The cheering members appear only when the screen was reached from this form
                // type; cheerIds_ must be set by then.
                if (oldType_ == TYPE_MEMBER_MAIN_DIRECT2)
                {
                    bool cheering = phase >= ANIMESTATE_ANIMEUSE_4_WAIT && workI_[WORKI_MEMBERITEMANIME_VALUE3] >= 1;
                    int pose = cheering ? WindowCharacters.WINDOWCHARA_SEB_CHEER : 0;
                    // Two frames alternate every 6 counts: 0 to 5 give frame 0, 6 to 11 give frame
                    // 1, and 19 wraps to 7, so frame 1.
                    int frame = cheering ? (workI_[WORKI_MEMBERITEMANIME_VALUE3] % 12) / 6 : 0;
                    // Each place is x, y and the value handed on as the facing argument: 2 for the
                    // pair on the right, 1 for the pair on the left. With fewer than four ids the
                    // later places stay empty.
                    int[][] at = { new[] { 157, 126, 2 }, new[] { 167, 142, 2 }, new[] { 81, 126, 1 }, new[] { 71, 142, 1 } };
                    for (int i = 0; i < 4 && i < cheerIds_.Length; i++)
                    {
                        Windows.Draw_shadow(g, at[i][0], at[i][1] - 4);
                        WindowCharacters.Draw_cheer2(g, at[i][0], at[i][1], cheerIds_[i], at[i][2], pose, frame);
                    }
                }
            }
            finally
            {
                g.PopClip();
            }
            if (phase >= ANIMESTATE_ANIMEUSE_5_SCROLL)
            {
                // The message is uncovered from the top: its text stays at y 157 while the clip
                // grows from 0 to 35 as c goes from 0 to 28, so c = 4 opens 5 pixels. Later phases
                // show it whole.
                int h = phase == ANIMESTATE_ANIMEUSE_5_SCROLL ? GameUtil.RateConvert(c, 0, 28, 0, 35, true) : 35;
                g.PushClip(0, 154, 240, h);
                try
                {
                    // value1_ is raised to at least 1, so the message is never asked for zero
                    // uses.
                    item.Draw_useMsg(g, 157, p, Math.Max(value1_, 1));
                }
                finally
                {
                    g.PopClip();
                }
            }
            if (phase == ANIMESTATE_ANIMEUSE_6_WAIT)
            {
                // The counter passed on starts at -10 and reaches 0 after ten counts of this
                // phase.
                BottomMessages.Draw_btmCursor(g, 200, 182, c - 10);
            }
            // A touch anywhere on the 240 by 240 screen acts as the select key, but not while
            // another form lies on top.
            if (AppData.IsTopForm(this))
            {
                GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, 240, 240, GameView.KEYID_SELECT);
            }
        }
    }
}
