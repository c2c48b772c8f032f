using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit;
using game.kit.hub;
using game.rules.club;
using game.rules.core;
using game.rules.data;
using game.rules.match;
using game.view;
using static game.rules.core.Texts;

namespace game.render
{
    // The team edit's drawing: its window, the three top buttons, the slot name with its arrows, the five
    // player cards with the swap's preview and walk, the bottom row (the bench button and the team-work
    // gauge, the start button, or the season's leaders), the help line, and the veil the match screen
    // draws behind it. Drawing registers the screen's touches and changes nothing else.
    //
    // Pictures used: match common set (resBasketCom_): image 40 the court strip (caps of 5 around a
    // centre of 28, 79 high), 37 and 38 the start button and the menu strip, 180 the leaders' plate, 248
    // the team-work gauge, 249 the swap preview's arrow, 251 the swap line's piece, sprites 250 (the swap
    // line's ends: 0 left, 1 right, 2 down to the bench) and 252 (the gauge caption's ornaments 0 and 1);
    // common set (resCom_): sprite 1 the cursor, sprite 6 the page arrows.
    public static partial class TeamEditView
    {
        private static readonly int EDIT_COURT_LINE = Graphics.GetColorOfRGB(27, 92, 255);
        private static readonly int EDIT_NAME_FRAME = Graphics.GetColorOfRGB(255, 255, 0);
        private static readonly int EDIT_NAME_FIELD = Graphics.GetColorOfRGB(4, 9, 27);
        private static readonly int EDIT_TEAMWORK_BODY = Graphics.GetColorOfRGB(214, 241, 255);
        private static readonly int EDIT_TEAMWORK_BORDER = Graphics.GetColorOfRGB(0, 8, 57);
        private static readonly int EDIT_LEADERS_BAR = Graphics.GetColorOfRGB(40, 53, 133);
        private static readonly int EDIT_BACK_VEIL = Graphics.GetColorOfRGB(255, 255, 255, 127);

        private static readonly int[] EDIT_TOP_BUTTON_X = { 5, 82, 159 };

        // The court strip's pieces of its picture (x, y, width, height): its left end, the middle it repeats, its right end.
        private static readonly int[] EDIT_COURT_LEFT = { 0, 0, 5, 79 };
        private static readonly int[] EDIT_COURT_CENTER = { 5, 0, 28, 79 };
        private static readonly int[] EDIT_COURT_RIGHT = { 35, 0, 5, 79 };

        // The slot name's touch and its arrows' (read, never written, by the touches they go with): the value
        // they carry and their margins (left, right, top, bottom).
        private static readonly int[] EDIT_SLOT_VALUES = { GameView.VALUE_EDIT_MENU | UserData.MENUID_BASKET_TEAMEDIT };
        private static readonly int[] EDIT_SLOT_MARGIN = { 0, 0, 5, 5 };
        private static readonly int[] EDIT_LEFT_ARROW_MARGIN = { 40, 10, 15, 15 };
        private static readonly int[] EDIT_RIGHT_ARROW_MARGIN = { 10, 40, 15, 15 };

        // The values an edit button hands its system button (the small ones in the kit's boxes): the button reads
        // them as it draws and keeps none of them, so that one array serves every button of every frame.
        private static readonly object?[] editButtonObjs_ = new object?[8];

        extension(UserData u)
        {
            /// <summary>
            /// The team edit on its sub-screen (<paramref name="isDrawBack"/> is not used): its buttons are the system
            /// button of <paramref name="top"/>, the top form, whose window's move places the help line.
            /// </summary>
            public void Draw_edit(Graphics g, bool isDrawBack, IKitScreen? top)
            {
                AppData hub = AppData.GetInstance();
                int cursor = u.editMenuAry_[UserData.EDITMENU_TOP];
                int phase = u.paramI_[UserData.PARAMI_EDIT_SELECTPHASE];
                hub.Draw_window(g, 230, 200, 0, null, 0, true, AppData.WINDOWFLAG_NO_HEADER);
                hub.Draw_box(g, 10, 55, 230, 155);

                // The top buttons, touchable while browsing.
                for (int i = 0; i < EDIT_TOP_BUTTON_X.Length; i++)
                {
                    int x = EDIT_TOP_BUTTON_X[i];
                    u.Draw_editButton(top, g, x, 32, 0, 0, cursor == i, 0, i, phase == UserData.EDIT_SELECTPHASE0_TOP, false);
                    if (cursor == i)
                    {
                        hub.resCom_?.DrawSeb(g, x - 1, 44, UserData.RESCOM_SEB_EDIT_CURSOR);
                    }
                    bool isNew = i == UserData.MENUID_BASKET_TACTICS ? DeffenceFormationData.Is_existNew() : i == UserData.MENUID_BASKET_MEMBERINFO && PlayerData.IsExistNew();
                    if (isNew)
                    {
                        Icons.Draw_newMark(g, x + 5, 25, u.phaseCnt_);
                    }
                }

                // The court strip the cards stand on.
                g.FillRect(14, 78, 212, 4, EDIT_COURT_LINE);
                hub.Draw_extendImg_yoko2(g, hub.resBasketCom_?.GetImage(UserData.RESBASKETCOM_IMG_EDIT_COURT), 14, 82, 212, 79,
                    EDIT_COURT_LEFT, EDIT_COURT_CENTER, EDIT_COURT_RIGHT, 1);

                u.Draw_editSlotName(g, hub, cursor, phase);
                u.Draw_editCards(g, hub, cursor, phase);
                if (phase == UserData.EDIT_SELECTPHASE3_CHANGE)
                {
                    u.Draw_editSwapWalk(g);
                }

                // The bottom row.
                if (phase != UserData.EDIT_SELECTPHASE0_TOP)
                {
                    u.Draw_editButton(top, g, 21, 181, 0, 0, cursor == UserData.MENUID_BASKET_BENCH, 0, UserData.MENUID_BASKET_BENCH, phase != UserData.EDIT_SELECTPHASE3_CHANGE, false);
                    if (cursor == UserData.MENUID_BASKET_BENCH)
                    {
                        hub.resCom_?.DrawSeb(g, 20, 193, UserData.RESCOM_SEB_EDIT_CURSOR);
                    }
                    if (PlayerData.IsExistNew())
                    {
                        Icons.Draw_newMark(g, 26, 174, u.phaseCnt_);
                    }
                    Draw_editTeamWork(g, hub);
                }
                else if (UserData.Is_basketForm())
                {
                    u.Draw_editButton(top, g, 57, 174, 0, 0, cursor == UserData.MENUID_BASKET_START, 0, UserData.MENUID_BASKET_START, true, false);
                    if (cursor == UserData.MENUID_BASKET_START)
                    {
                        hub.resCom_?.DrawSeb(g, 56, 191, UserData.RESCOM_SEB_EDIT_CURSOR);
                    }
                }
                else
                {
                    u.Draw_editBtm_main(g, 16, 166);
                }
                u.Draw_editHelp(g, cursor, phase, top);
            }

            // The active slot's name in its yellow frame, with the arrows that switch the slot.
            private void Draw_editSlotName(Graphics g, AppData hub, int cursor, int phase)
            {
                g.FillRect(71, 69, 98, 19, EDIT_NAME_FRAME);
                g.FillRect(73, 71, 94, 15, EDIT_NAME_FIELD);
                int slot = u.paramI_[UserData.PARAMI_TEAMEDITINIDEX];
                string name = slot >= 0 && slot < UserData.TEAMEDIT_NUM ? TypedNames.Plain_name(u.teamEditName_[slot]) : "";
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 91, 7));
                StyledText.DrawString_colorAndFontSize(g, name, 120, 71 + (12 - size) / 2 + 1, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                if (phase != UserData.EDIT_SELECTPHASE2_SECONDSELECT && phase != UserData.EDIT_SELECTPHASE3_CHANGE)
                {
                    int value = EDIT_SLOT_VALUES[0];
                    TouchOption field = TouchOption.Create();
                    field.margin = EDIT_SLOT_MARGIN;
                    GameView.AddTouch(g, GameView.ID_RECT, 71, 69, 98, 19, value, field);
                    Seb? arrow = SebOf(hub.resCom_, UserData.RESCOM_SEB_EDIT_ARROW);
                    if (arrow != null)
                    {
                        GameView.AddChooserArrows(g, arrow, 67, 169, 77, EDIT_SLOT_VALUES, EDIT_LEFT_ARROW_MARGIN, EDIT_RIGHT_ARROW_MARGIN);
                    }
                }
                if (cursor == UserData.MENUID_BASKET_TEAMEDIT)
                {
                    hub.resCom_?.DrawSeb(g, 59, 79, UserData.RESCOM_SEB_EDIT_CURSOR);
                }
            }

            // The five cards (the two swapping ones are walking instead), their plates and icons, and in phase 2 the swap's preview.
            // The cards go first, then the level plates of all of them, then their icons: each pass keeps to a
            // pair of small pictures, and no card's parts reach a neighbour's, so the picture is the same as one
            // card after another.
            private void Draw_editCards(Graphics g, AppData hub, int cursor, int phase)
            {
                int first = u.paramI_[UserData.PARAMI_EDIT_SELECT1];
                int second = u.paramI_[UserData.PARAMI_EDIT_SELECT2];
                int cursorPos = UserData.Is_editCard(cursor) ? cursor - UserData.MENUID_BASKET_PLAYER1 : -1;
                int count = Math.Min(UserData.STARTMEMBER_NUM, u.memberPlayerDataList_.Size());
                for (int i = 0; i < count; i++)
                {
                    if (phase == UserData.EDIT_SELECTPHASE3_CHANGE && (i == first || i == second))
                    {
                        continue;
                    }
                    PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                    int x = 13 + UserData.EDIT_CARD_PITCH * i;
                    bool selected = cursor == UserData.MENUID_BASKET_PLAYER1 + i;
                    bool picked = phase == UserData.EDIT_SELECTPHASE2_SECONDSELECT && i == first;
                    int anime = picked ? 1 : selected ? (u.phaseCnt_ % 12) / 6 : (u.phaseCnt_ % 16) / 4;
                    bool cheer = selected || picked;
                    PlayerCardView.Draw_playerInfo(g, x, 98, p, PlayerCardView.CARD_LAYOUT_EDIT, selected, u.phaseCnt_, UserData.MENUID_BASKET_PLAYER1 + i, 2,
                        cheer ? 13 : 0, anime, 0, PlayerData.AURAID_NONE, cheer ? 0x40000 : 0);
                }
                for (int i = 0; i < count; i++)
                {
                    if (!Is_editPlainCard(phase, i, first, second, cursorPos))
                    {
                        continue;
                    }
                    int x = 13 + UserData.EDIT_CARD_PITCH * i;
                    Meters.Draw_wndLv(g, x + 6, 148);
                    hub.DrawNumImage(g, 3, u.memberPlayerDataList_.ElementAt(i).Get_lv(), x + 30, 146, 0, Graphics.ANCHOR_CENTER);
                }
                for (int i = 0; i < count; i++)
                {
                    if (phase == UserData.EDIT_SELECTPHASE3_CHANGE && (i == first || i == second))
                    {
                        continue;
                    }
                    PlayerData p = u.memberPlayerDataList_.ElementAt(i);
                    int x = 13 + UserData.EDIT_CARD_PITCH * i;
                    if (!Is_editPlainCard(phase, i, first, second, cursorPos))
                    {
                        int other = i == first ? cursorPos : first;
                        Icons.Draw_icon(g, x + 9, 91, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(i), null);
                        g.DrawImage(hub.resBasketCom_?.GetImage(UserData.RESBASKETCOM_IMG_EDIT_ARROW), x + 19, 93);
                        Icons.Draw_icon(g, x + 27, 91, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(other), null);
                        continue;
                    }
                    Icons.Draw_icon(g, x + 5, 92, Icons.ICON_BASKET_POSITION_14_9, p.Get_positionIconIndex(), null);
                    Icons.Draw_icon(g, x + 26, 91, Icons.ICON_RANK_SMALL, p.Get_positionRankIndex(i), null);
                }
                if (phase == UserData.EDIT_SELECTPHASE2_SECONDSELECT && first >= 0 && first < UserData.STARTMEMBER_NUM)
                {
                    Draw_editSwapLine(g, hub, first, cursor, cursorPos);
                }
            }

            // Whether card i shows its level and icons: it is on its place (not walking in the swap) and not one of
            // the swap's preview, which shows the two ranks instead.
            private static bool Is_editPlainCard(int phase, int i, int first, int second, int cursorPos)
            {
                if (phase == UserData.EDIT_SELECTPHASE3_CHANGE && (i == first || i == second))
                {
                    return false;
                }
                bool preview = phase == UserData.EDIT_SELECTPHASE2_SECONDSELECT && cursorPos >= 0 && (i == first || i == cursorPos) && first >= 0 && first < UserData.STARTMEMBER_NUM;
                return !preview;
            }

            // Under the first pick: a line to the card under the cursor, a loop on itself, or a mark down to the bench button.
            private static void Draw_editSwapLine(Graphics g, AppData hub, int first, int cursor, int cursorPos)
            {
                ResourceManager? com = hub.resBasketCom_;
                int fx = 13 + UserData.EDIT_CARD_PITCH * first;
                if (cursor == UserData.MENUID_BASKET_BENCH)
                {
                    com?.DrawSeb(g, fx + 22, 149, UserData.RESBASKETCOM_SEB_EDIT_SWAPLINE, 2);
                    return;
                }
                if (cursorPos < 0)
                {
                    return;
                }
                if (cursorPos == first)
                {
                    com?.DrawSeb(g, fx + 14, 149, UserData.RESBASKETCOM_SEB_EDIT_SWAPLINE, 0);
                    com?.DrawSeb(g, fx + 30, 149, UserData.RESBASKETCOM_SEB_EDIT_SWAPLINE, 1);
                    Draw_editLinePiece(g, com, fx + 18, 149, 8);
                    return;
                }
                int left = Math.Min(first, cursorPos);
                int right = Math.Max(first, cursorPos);
                int lx = 13 + UserData.EDIT_CARD_PITCH * left;
                int rx = 13 + UserData.EDIT_CARD_PITCH * right;
                com?.DrawSeb(g, lx + 22, 149, UserData.RESBASKETCOM_SEB_EDIT_SWAPLINE, 0);
                com?.DrawSeb(g, rx + 22, 149, UserData.RESBASKETCOM_SEB_EDIT_SWAPLINE, 1);
                Draw_editLinePiece(g, com, lx + 24, 149, UserData.EDIT_CARD_PITCH * (right - left) - 4);
            }

            // The swap line: its piece repeated over w pixels.
            private static void Draw_editLinePiece(Graphics g, ResourceManager? com, int x, int y, int w)
            {
                Image? piece = com?.GetImage(UserData.RESBASKETCOM_IMG_EDIT_SWAPLINE);
                int pw = piece?.GetWidth() ?? 0;
                if (piece == null || pw <= 0)
                {
                    return;
                }
                for (int dx = 0; dx < w; dx += pw)
                {
                    g.DrawImage(piece, x + dx, y, 0, 0, Math.Min(pw, w - dx), piece.GetHeight());
                }
            }

            // Phase 3: the two players walk to each other's place.
            private void Draw_editSwapWalk(Graphics g)
            {
                int a = u.paramI_[UserData.PARAMI_EDIT_SELECT1];
                int b = u.paramI_[UserData.PARAMI_EDIT_SELECT2];
                int frames = u.paramI_[UserData.PARAMI_EDIT_SELECTPHASECNT];
                TeamData team = u.Is_matchTeamReady() ? GameManager.GetInstance().Get_userTeam().Get_teamData() : u.Get_userTeamData();
                PlayerCardKit kit = PlayerCardView.kit_;
                foreach ((int from, int to) in new[] { (a, b), (b, a) })
                {
                    if (from < 0 || from >= u.memberPlayerDataList_.Size() || from >= UserData.STARTMEMBER_NUM)
                    {
                        continue;
                    }
                    PlayerData p = u.memberPlayerDataList_.ElementAt(from);
                    int x = GameUtil.RateConvert(frames, 0, Math.Max(1, u.edit_changeAnimeTime), Get_playerStandPx(from), Get_playerStandPx(to), true);
                    kit.DrawShadow(g, x, 130);
                    kit.DrawFigure(g, x, 130, p.id_, team.Get_uniformId(), p.Get_shoesImgId(), p.Get_handImgId(), 0, (u.phaseCnt_ % 16) / 4,
                        to > from ? 1 : 2, 0, p.Get_faceImgDataId());
                }
            }

            /// <summary>The x at which a player stands in the swap's walk.</summary>
            public static int Get_playerStandPx(int playerIndex) => 36 + UserData.EDIT_CARD_PITCH * playerIndex;

            // The team-work gauge: its plate, the caption between two ornaments, and the yellow bar of the team's evaluation.
            private static void Draw_editTeamWork(Graphics g, AppData hub)
            {
                ResourceManager? com = hub.resBasketCom_;
                g.DrawImage(com?.GetImage(UserData.RESBASKETCOM_IMG_EDIT_TEAMWORK), 122, 180);
                string caption = LT(UserData.TEXT_EDIT_TEAMWORK);
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, caption, 10, 72, 7));
                int len = StyledText.Get_strLen(g, caption, size);
                StyledText.DrawStringBold_colorAndFontSize(g, caption, 168, 183, EDIT_TEAMWORK_BODY, EDIT_TEAMWORK_BORDER, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                com?.DrawSeb(g, 168 - (len + 39) / 2, 188, UserData.RESBASKETCOM_SEB_EDIT_TEAMWORK_DECO, 0);
                com?.DrawSeb(g, 152 + (len + 39) / 2, 188, UserData.RESBASKETCOM_SEB_EDIT_TEAMWORK_DECO, 1);
                int w = GameUtil.RateConvert(PlayerData.Get_teamWorkEva(), 0, 1000, 0, 84, true);
                if (w > 0)
                {
                    g.FillRect(126, 198, w, 3, EDIT_NAME_FRAME);
                }
            }

            // The help line at the screen's bottom, with the secretary's face.
            private void Draw_editHelp(Graphics g, int cursor, int phase, IKitScreen? top)
            {
                string text = u.Get_editHelpText(cursor, phase);
                GameView view = GameView.GetInstance();
                int W = view.GetGameWidth();
                int H = view.GetGameHeight();
                int[] offset = top != null ? top.Get_centring(W, H) : new[] { 0, 0 };
                // On a view of (nearly) the edit's own 240 lines the box, drawn ten lines lower than asked, would
                // start over the bottom row's figures (the season leaders' averages end at 213): it goes down
                // until it clears them, at most to the view's bottom edge.
                int y = H - 38 + Math.Clamp(offset[1] + UserData.EDIT_BOTTOMROW_END + 1 - (H - 28), 0, 3);
                g.PushOrigin(-offset[0], -offset[1], true);
                try
                {
                    AppData hub = AppData.GetInstance();
                    hub.Draw_box(g, W / 2 - 106, y, W / 2 + 107, y + 25);
                    hub.Extend_windowRows(g, y + 25 + ScreenAreas.MATCH_VIEW_Y / 2);
                    WindowCharacters.Draw_windowCharaClip(g, W / 2 - 104, y + 12, WindowCharacters.WINDOWCHARAID_HISHOKO, 0, 0, 30, 21, 1);
                    if (text.Length > 0)
                    {
                        int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, 180, 7));
                        StyledText.DrawString2_colorAndFontSize(g, text, W / 2 - 76, y + 17 + (12 - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                    }
                }
                finally
                {
                    g.PopOrigin();
                }
            }

            /// <summary>What the help line says: the notice, the start button's words, the swap's instructions, or the item's description (translated).</summary>
            public string Get_editHelpText(int cursor, int phase)
            {
                if (u.edit_eventMessageCnt > 0 && u.edit_eventMessage_ != null)
                {
                    return u.edit_eventMessage_;
                }
                string text;
                if (UserData.Is_basketForm() && cursor == UserData.MENUID_BASKET_START)
                {
                    text = u.Is_editFrom(UserData.EDIT_FROMID_MATCH_TIME) ? UserData.TEXT_EDIT_RESUME
                        : u.Is_editFrom(UserData.EDIT_FROMID_MATCH_START) ? UserData.TEXT_EDIT_KICKOFF
                        : GameManager.GetInstance().Check_gameFlag(GameManager.GAMEFLAG_OVERTIME) ? UserData.TEXT_EDIT_OVERTIME
                        : UserData.TEXT_EDIT_SECONDHALF;
                }
                else if (UserData.Is_editCard(cursor) && phase == UserData.EDIT_SELECTPHASE1_FIRSTSELECT)
                {
                    text = Canvas.GetInstance().GetCurrentInputDevice() == Canvas.InputDevices.Joystick ? UserData.TEXT_EDIT_PICK_PAD : UserData.TEXT_EDIT_PICK_TOUCH;
                }
                else if (UserData.Is_editCard(cursor) && phase > UserData.EDIT_SELECTPHASE1_FIRSTSELECT)
                {
                    text = UserData.TEXT_EDIT_PICK_SECOND;
                }
                else
                {
                    text = UserData.MENU_STR[Math.Clamp(cursor, 0, UserData.MENU_STR.Length - 1)][1];
                }
                return text.Length == 0 ? "" : LT(text);
            }

            /// <summary>
            /// One of the edit's buttons at (dx, dy): the system button of <paramref name="top"/>, the top form, with a select command for the item
            /// <paramref name="index"/> (the start button's picture for 99, the menu strip's for the others, 20 wider for the bench).
            /// </summary>
            public void Draw_editButton(IKitScreen? top, Graphics g, int dx, int dy, int W, int H, bool select, int type, int index, bool isTouch, bool isMarker)
            {
                if (top == null)
                {
                    return;
                }
                ISystemButton button = top.Get_systemButton();
                int slot = index == UserData.MENUID_BASKET_START ? UserData.RESBASKETCOM_SEB_EDIT_START : UserData.RESBASKETCOM_SEB_EDIT_MENU;
                int width = AppData.GetInstance().resBasketCom_?.GetImage(slot)?.GetWidth() ?? 0;
                if (index == UserData.MENUID_BASKET_BENCH)
                {
                    width += 20;
                }
                int[] command = TouchCommands.GetTouchCommand_select(GameView.VALUE_EDIT_MENU | index, 0, 0, 0, 0, -1);
                object?[] objs = editButtonObjs_;
                objs[0] = SystemButtons.Boxed(SystemButtons.SYSTEMBUTTON_EDIT_BUTTON);
                objs[1] = SystemButtons.Boxed(index);
                objs[2] = SystemButtons.Boxed(u.Get_editFromId());
                objs[3] = SystemButtons.Boxed(slot);
                objs[4] = objs[3];
                objs[5] = SystemButtons.Boxed(0);
                objs[6] = SystemButtons.Boxed(width);
                objs[7] = SystemButtons.Boxed(isTouch ? 1 : 0);
                button.Draw(g, dx, dy, command, objs);
            }

            /// <summary>The season's leaders in points, steals and rebounds (the club screen's bottom row).</summary>
            public void Draw_editBtm_main(Graphics g, int ox, int oy)
            {
                AppData hub = AppData.GetInstance();
                g.DrawImage(hub.resBasketCom_?.GetImage(UserData.RESBASKETCOM_IMG_EDIT_LEADERS), ox - 3, oy + 20);
                g.FillRect(ox - 8, oy + 2, 224, 15, EDIT_LEADERS_BAR);
                for (int j = 0; j < UserData.EDIT_LEADER_RECORDS.Length; j++)
                {
                    int x = ox + 55 + 60 * j;
                    string caption = LT(UserData.EDIT_LEADER_CAPTIONS[j]);
                    int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, caption, 12, 58, 7));
                    StyledText.DrawString_colorAndFontSize(g, caption, x, oy + 3 + (12 - size) / 2, AppData.COLOR_BLUE2, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    PlayerData? top = PlayerData.Get_scoreTopData(UserData.EDIT_LEADER_RECORDS[j]);
                    if (top == null)
                    {
                        continue;
                    }
                    Icons.Draw_icon(g, x - 8, oy + 19, Icons.ICON_PLAYERDATA, top.id_, null);
                    PlayerCardView.Draw_matchRecord_average(g, x, oy + 36, top.Get_matchRecord_average(UserData.EDIT_LEADER_RECORDS[j]), 4, Graphics.ANCHOR_CENTER);
                }
            }

            /// <summary>The veil behind the edit: the game view below the match screen's top band (all of it on the club screen) in half-white.</summary>
            public void Draw_editBack(Graphics g)
            {
                GameView view = GameView.GetInstance();
                int top = UserData.Is_basketForm() ? ScreenAreas.MATCH_VIEW_Y : 0;
                g.FillRect(0, top, view.GetGameWidth(), view.GetGameHeight() - top, EDIT_BACK_VEIL);
            }

            private static Seb? SebOf(ResourceManager? set, int index) => set?.seb != null && index >= 0 && index < set.seb.Length ? set.seb[index] : null;
        }
    }
}
