/*
 * Paints the two training screens and, in the same pass, registers the touch areas that go with
 * what is painted. Draw picks between the slots' top and the list by Form.type_. Both read the
 * state that the update methods leave in Form (select_, scrollValue_, frame_), and touch values
 * carry the same ids or row numbers as the key cursor. The top also follows rotateCount_, which
 * the update counts down, while the list shows trainings_, filled by Init_training_selecctTraining
 * before any row can appear. Shapes are laid from back to front, so the order of the fills
 * matters.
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
using game.view;
using static game.rules.core.Texts;
using game.screens;
using game.screens.competition;
using static game.screens.SubForm;

namespace game.screens.players
{
    // The drawing of the training top (71) and of the training list (72); the member choice (73) is drawn
    // by the member list (TrainingMemberScreen, through MemberListScreen.Draw_member).
    public partial class TrainingScreen
    {
        /// <summary>
        /// Each _EDGE colour is filled first and the matching face over it, so the edge shows only
        /// where the face leaves it uncovered.
        /// </summary>
        private static readonly int TRAINING_PLATE_EDGE = Graphics.GetColorOfRGB(102, 137, 229);
        private static readonly int TRAINING_PLATE = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int TRAINING_STRIP_RULE = Graphics.GetColorOfRGB(103, 134, 182);
        private static readonly int TRAINING_STRIP_EDGE = Graphics.GetColorOfRGB(147, 179, 226);
        private static readonly int TRAINING_STRIP = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int TRAINING_NAME_INK = Graphics.GetColorOfRGB(70, 41, 26);
        private static readonly int TRAINING_LIST_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int TRAINING_BAR_BACK = Graphics.GetColorOfRGB(2, 1, 1);
        private static readonly int TRAINING_BAR = Graphics.GetColorOfRGB(30, 245, 25);
        // the backdrop of the slots: a gym floor under a wall, and the empty slot's stand
        private static readonly int TRAINING_WALL = Graphics.GetColorOfRGB(214, 226, 246);

        // The touch margins (left, right, top, bottom) of the aura switch and of a list row, read and never
        // written by the touches: one array each for every frame.
        private static readonly int[] TRAINING_ASSIST_MARGIN = { 10, 10, 10, 5 };
        private static readonly int[] TRAINING_ROW_MARGIN = { 30, 0, 0, 0 };
        private static readonly int TRAINING_FLOOR = Graphics.GetColorOfRGB(222, 178, 120);
        private static readonly int TRAINING_FLOOR_LINE = Graphics.GetColorOfRGB(196, 148, 92);
        private static readonly int TRAINING_EMPTY = Graphics.GetColorOfRGB(180, 192, 214);
        private static readonly int TRAINING_EMPTY_EDGE = Graphics.GetColorOfRGB(140, 154, 184);
        // the aura switch
        private static readonly int TRAINING_SWITCH_ON = Graphics.GetColorOfRGB(255, 170, 40);
        private static readonly int TRAINING_SWITCH_OFF = Graphics.GetColorOfRGB(120, 120, 130);
        private static readonly int TRAINING_SWITCH_KNOB = Graphics.GetColorOfRGB(250, 250, 250);

        /// <summary>
        /// Image set numbers handed to DrawNumImage: the level on the name plates here, the level
        /// in the list rows in TRAINING_NUM_LISTLV.
        /// </summary>
        private const int TRAINING_NUM_LV = 14;
        private const int TRAINING_NUM_COST = 4;
        /// <summary>
        /// Takes the place of TRAINING_NUM_COST when ChResearchPoint says the cost can't be met;
        /// only the look of the digits changes, the refusal itself happens in the update methods.
        /// </summary>
        private const int TRAINING_NUM_COST_SHORT = 11;
        private const int TRAINING_NUM_LISTLV = 7;

        // the facing of a player turning on the top, by quarter: right, up, left, down
        private static readonly int[] TRAININGTOP_TURN = { 1, 0, 3, 2 };

        /// <summary>
        /// Draws from the user's data and Form without changing either. Slot numbers 0 to 2 double
        /// as cursor ids, so a slot is selected when its loop index equals Form.select_.
        /// </summary>
        public void Draw_trainingTop(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            hub.Draw_window(g, 234, 210, 0, LT(TRAINING_TITLE), 0, false, 0);
            Draw_trainingBack(g, 30, 39);

            // Asked afresh on each draw, as Update_trainingTop does on each update, so the switch
            // is shown and touchable under the same condition that lets the cursor reach it. When
            // the points run out with the cursor on the switch, Move_trainingTopCursor sends it
            // back to the last slot.
            bool aura = Training.Is_auraAffordable(u);
            if (!aura)
            {
                Meters.Draw_assistValue(g, 162, 40, false);
            }
            else
            {
                Meters.Draw_assistValue(g, 115, 41, true);
                // The setting is held as 0 or 1 and flipped in the update by 1 - value, so another
                // number would show as off and would not flip cleanly.
                Draw_trainingSwitch(g, 151, 39, u.paramI_[UserData.PARAMI_TRAINING_ASSISTAURA] == 1);
                TouchOption assist = TouchOption.Create(TouchOption.FLAG_MAX_PRIORITY);
                assist.margin = TRAINING_ASSIST_MARGIN;
                GameView.AddTouch(g, GameView.ID_RECT, 118, 40, 93, 16, GameView.VALUE_SELECT | TRAININGTOP_SELECTID_5_ASSIST, assist);
                if (Form.select_ == TRAININGTOP_SELECTID_5_ASSIST)
                {
                    BottomMessages.Draw_cursor(g, 106, 49, Form.frame_);
                }
            }

            // Set to 8 when the aura is switched and lowered by one per update; at 0 the players
            // stand normally again.
            int turn = rotateCount_;
            for (int i = 0; i < Training.SLOT_NUM; i++)
            {
                int x = 57 * i;
                // each slot's member read as it is drawn, without an array of the slots a frame
                PlayerData? p = Training.Get_member(u, TrainingData.TRA_PLAYER[i]);
                if (p == null)
                {
                    // an empty stand
                    Pictures.Fill(g, 50 + x, 104, 26, 8, TRAINING_EMPTY_EDGE);
                    Pictures.Fill(g, 51 + x, 105, 24, 6, TRAINING_EMPTY);
                }
                else if (turn < 1)
                {
                    // At rest the player faces down (2), and the step (frame_ % 16) / 4 runs 0, 1,
                    // 2, 3, each held for four frames.
                    PlayerCardView.Draw_playerInfo(g, 40 + x, 66, p, TYPE_TRAINING_TOP, i == Form.select_, Form.frame_, i, 2, 0, (Form.frame_ % 16) / 4, 0, PlayerData.AURAID_NONE, 0);
                }
                else
                {
                    // Finds the quarter of the turn from the frames gone by, 8 - turn. With turn 8
                    // or 7, k stays 0 (right); 6 or 5 gives 1 (up); 4 or 3 gives 2 (left); 2 or 1
                    // gives 3 (down), which joins the resting pose. The 8 must equal the last
                    // value of TRAININGTOP_ROTATE_ANIME, and the bound on k keeps the index inside
                    // that array.
                    int k = 0;
                    while (k < TRAININGTOP_ROTATE_ANIME.Length - 1 && 8 - turn >= TRAININGTOP_ROTATE_ANIME[k])
                    {
                        k++;
                    }
                    PlayerCardView.Draw_playerInfo(g, 40 + x, 66, p, TYPE_TRAINING_TOP, i == Form.select_, Form.frame_, i, TRAININGTOP_TURN[k % 4], 13, 1, 0, PlayerData.AURAID_NONE, 0);
                }

                // the name plate, its level below
                Pictures.Fill(g, 37 + x, 124, 51, 18, TRAINING_PLATE_EDGE);
                // One pixel right and down of the edge but ending at the same right and bottom, so
                // the edge remains as a line on the top and left only.
                Pictures.Fill(g, 38 + x, 125, 50, 17, i == Form.select_ ? Windows.SC_WINDOW_SELECT : TRAINING_PLATE);
                GameView.AddTouch(g, GameView.ID_DLGSEL, 37 + x, 124, 52, 19, GameView.VALUE_SELECT | i, null);
                if (p == null)
                {
                    StyledText.DrawString_colorAndFontSize(g, "---", 63 + x, 128, Windows.SC_WINDOW_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                else
                {
                    CompetitionKit.Draw_fitText(g, p.GetDisplayName(), 63 + x, 128, Windows.SC_WINDOW_BLACK, 12, 7, 44, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                    // Centres the level caption and its number as one group around 63 + x,
                    // counting 11 pixels for the caption and 5 for each figure. With n = 2 the
                    // group is 21 wide: the caption starts 10 to the left and the number, anchored
                    // right, ends 10 to the right.
                    int n = AppData.GetFig(p.Get_lv());
                    Meters.Draw_wndLv(g, 63 + x + (-5 * n - 11) / 2, 142);
                    hub.DrawNumImage(g, TRAINING_NUM_LV, p.Get_lv(), 63 + x + (5 * n + 11) / 2, 142, 0, Graphics.ANCHOR_RIGHT);
                }
                if (i == Form.select_)
                {
                    Pictures.DrawSebCurrent(g, 37 + x, 134, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_LEFT);
                    Pictures.DrawSebCurrent(g, 89 + x, 134, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_RIGHT);
                }
            }

            // the training box and its strip
            hub.Draw_box(g, 18, 146, 225, 172);
            CompetitionKit.Draw_fitText(g, LT(TRAINING_CONTENT), 22, 163, AppData.COLOR_BLUE, 12, 7, 25, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            // The mark stands for the list as a whole; leaving the list, by a choice or by going
            // back, calls RemoveNew.
            if (TrainingData.IsExistNew())
            {
                Icons.Draw_newMark(g, 24, 153, Form.frame_);
            }
            Pictures.Fill(g, 48, 160, 134, 1, TRAINING_STRIP_RULE);
            Pictures.Fill(g, 48, 161, 133, 16, TRAINING_STRIP_EDGE);
            Pictures.Fill(g, 49, 162, 132, 15, Form.select_ == TRAININGTOP_SELECTID_3_TRAININGSELECT ? Windows.SC_WINDOW_SELECT : TRAINING_STRIP);
            GameView.AddTouch(g, GameView.ID_LIST, 49, 162, 132, 15, GameView.VALUE_SELECT | TRAININGTOP_SELECTID_3_TRAININGSELECT, null);
            // With no training chosen the strip stays blank, but its touch area is already
            // registered, so the list can still be opened from it.
            TrainingData? t = Training.Get_selected();
            if (t != null)
            {
                string name = LT(t.name_);
                // Shrinks the name from 12 towards 7 to fit 98 pixels; Math.Max holds 7 as the
                // floor whatever the fit returns. The (12 - size) / 2 below keeps a smaller name
                // in the middle of the strip: size 8 sits 2 pixels lower.
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 98, 7));
                int w = StyledText.Get_strLen(g, name, size);
                StyledText.DrawString_colorAndFontSize(g, name, 121, 163 + (12 - size) / 2, TRAINING_NAME_INK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                // The name is centred on 121, so its left end is 121 - w / 2 and the icon starts
                // 17 pixels before that, moving with the name's length.
                Icons.Draw_icon(g, 104 - w / 2, 162, Icons.ICON_PLAYER_STATUS, t.icon_, null);
                Icons.Draw_icon(g, 185, 162, Icons.ICON_RESEARCH, t.costType_, null);
                int cost = t.GetCost();
                hub.DrawNumImage(g, u.ChResearchPoint(t.costType_, cost) ? TRAINING_NUM_COST : TRAINING_NUM_COST_SHORT, cost, 220, 165, 0, Graphics.ANCHOR_RIGHT);
            }
            if (Form.select_ == TRAININGTOP_SELECTID_3_TRAININGSELECT)
            {
                Pictures.DrawSebCurrent(g, 51, 169, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_RIGHT);
            }

            // Drawn the same whether or not the training can start; Start_training asks the rules
            // when the button is used.
            TacticsScreen.Draw_tacticsCaptionButton(Form, g, 90, 191, 60, LT(TRAINING_START), Form.select_ == TRAININGTOP_SELECTID_4_START,
                MyFormBase.GetTouchCommand_select(GameView.VALUE_SELECT | TRAININGTOP_SELECTID_4_START, 0, 0, 0, 0, -1));
        }

        // The gym behind the slots: a wall over a wooden floor with its boards.
        private static void Draw_trainingBack(Graphics g, int x, int y)
        {
            Pictures.Fill(g, x, y, 180, 84, TRAINING_WALL);
            // Covers the lower 34 of the wall's 84 rows. The four board lines fall at y + 56, 64,
            // 72 and 80; a fifth would land below the floor.
            Pictures.Fill(g, x, y + 50, 180, 34, TRAINING_FLOOR);
            for (int k = 0; k < 4; k++)
            {
                Pictures.Fill(g, x, y + 56 + 8 * k, 180, 1, TRAINING_FLOOR_LINE);
            }
        }

        // The aura switch: a rounded track, its knob at the right while on.
        private static void Draw_trainingSwitch(Graphics g, int x, int y, bool on)
        {
            // Two overlapping bars, one taller and one wider by two pixels, leave out the corner
            // pixels and so round the track.
            Pictures.Fill(g, x + 2, y + 2, 30, 12, on ? TRAINING_SWITCH_ON : TRAINING_SWITCH_OFF);
            Pictures.Fill(g, x + 1, y + 3, 32, 10, on ? TRAINING_SWITCH_ON : TRAINING_SWITCH_OFF);
            // Either place leaves two pixels of track beyond the knob: the track spans x + 1 to x
            // + 32, the knob x + 3 to x + 13 when off and x + 20 to x + 30 when on.
            int kx = on ? x + 20 : x + 3;
            Pictures.Fill(g, kx, y + 3, 11, 10, TRAINING_SWITCH_KNOB);
        }

        /// <summary>
        /// Unlike the top's drawing this one writes to Form: it pulls select_ into the list before
        /// anything uses it.
        /// </summary>
        public void Draw_training_selecctTraining(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int n = trainings_?.Count ?? 0;
            // The empty list needs its own case, since Math.Clamp throws when the upper bound,
            // here -1, is below the lower.
            Form.select_ = n > 0 ? Math.Clamp(Form.select_, 0, n - 1) : 0;
            hub.Draw_window(g, 234, 210, 0, LT(TRAINING_TITLE), 0, false, 0);
            hub.Draw_box(g, 8, 42, 232, 205);
            Pictures.Fill(g, 10, 164, 220, 2, TRAINING_LIST_RULE);
            StyledText.DrawString_colorAndFontSize(g, "Lv", 151, 37, Windows.SC_WINDOW_HEADING, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            StyledText.DrawString_colorAndFontSize(g, LT(TRAINING_COST), 197, 37, Windows.SC_WINDOW_HEADING, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);

            // Stops at five rows or at the end of the list, whichever comes first. A pass through
            // the loop implies n > 0, hence trainings_ is not null. The fifth row starts at 144
            // and ends at 162, just above the rule at 164.
            for (int r = 0; r < TRAINING_LIST_ROWS && Form.scrollValue_ + r < n; r++)
            {
                int index = Form.scrollValue_ + r;
                TrainingData t = trainings_![index];
                int y = 56 + 22 * r;
                if (index == Form.select_)
                {
                    Pictures.Fill(g, 12, y, 210, 18, AppData.COLOR_SELECT);
                }
                TouchOption row = TouchOption.Create(TouchOption.FLAG_MARKER);
                row.margin = TRAINING_ROW_MARGIN;
                // Carries the index in the whole list, not the row on the screen, so it stays
                // right when the list is scrolled.
                GameView.AddTouch(g, GameView.ID_SLIST, 12, y, 210, 18, GameView.VALUE_SELECT | index, row);
                Icons.Draw_icon(g, 19, y + 2, Icons.ICON_PLAYER_STATUS, t.icon_, null);
                CompetitionKit.Draw_fitText(g, LT(t.name_), 39, y + 3, AppData.COLOR_BLACK, 12, 7, 96, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                hub.DrawNumImage(g, TRAINING_NUM_LISTLV, Training.Get_categoryLv(u, t.categoryIndex_), 151, y + 4, 0, Graphics.ANCHOR_CENTER);
                Pictures.Fill(g, 142, y + 15, 19, 3, TRAINING_BAR_BACK);
                // Progress to the next level, taken first to a percentage and then to the bar's 17
                // pixels: 3 of 10 is 30, which makes about 5 pixels. A training with the infinity
                // mark has no count to measure against and gets the full bar.
                int w = t.lvUpNum_ == TrainingData.TRAINING_LVUPNUM_INFINITY ? 17
                    : GameUtil.RateConvert(GameUtil.RateConvert(Training.Get_categoryCount(u, t.categoryIndex_), 0, t.lvUpNum_, 0, 100, true), 0, 100, 0, 17, true);
                Pictures.Fill(g, 143, y + 16, w, 1, TRAINING_BAR);
                Icons.Draw_icon(g, 181, y + 1, Icons.ICON_RESEARCH, t.costType_, null);
                int cost = t.GetCost();
                hub.DrawNumImage(g, u.ChResearchPoint(t.costType_, cost) ? TRAINING_NUM_COST : TRAINING_NUM_COST_SHORT, cost, 213, y + 4, 0, Graphics.ANCHOR_RIGHT);
                if (t.IsNew())
                {
                    Icons.Draw_newMark(g, 2, y + 3, Form.frame_);
                }
                if (index == Form.select_)
                {
                    Pictures.DrawSebCurrent(g, 12, y + 9, hub.resCom_, BottomMessages.RESCOM_SEB_CURSOR_RIGHT);
                }
            }
            // Math.Max keeps an empty list from passing -1.
            hub.DrawVerticalScroll2(g, 224, 57, 3, 104, Form.scrollValue_, Math.Max(0, n - 1), TRAINING_LIST_ROWS);

            // what the selected training raises: a mark, the parameter's caption and its arrows
            if (Get_trainingRow(Form.select_) is not TrainingData sel)
            {
                return;
            }
            // Three parameters to a line: k = 4 gives column 1 of the second line, at y = 198. The
            // last column is moved one pixel right by e.
            for (int k = 0; k < PlayerData.PARAM_MAX; k++)
            {
                int c = k % 3;
                int y = 177 + 21 * (k / 3);
                int e = c == 2 ? 1 : 0;
                Pictures.Fill(g, 14 + 71 * c + e, y, 3, 3, MemberListScreen.MEMBER_PARAM_BAR[k]);
                Meters.Draw_wndPhyStr(g, 20 + 71 * c + e, y - 5, k, Graphics.ANCHOR_LEFT);
                // The arrows follow the mean of the two effect values, rounded down: 2 and 5 sum
                // to 7 and count as 3. A sum of 1 or less would halve to nothing, so it passes 0
                // without asking GetTrainingAddParamNum.
                int sum = sel.eff_[k][0] + sel.eff_[k][1];
                // The extra pixel after the first column, together with e, puts the arrows at 47,
                // 119 and 191, evenly 72 apart.
                Meters.Draw_paramUpArrow(g, 47 + 71 * c + e + (c > 0 ? 1 : 0), y - 6, sum > 1 ? TrainingData.GetTrainingAddParamNum(sum / 2) : 0);
            }
        }
    }
}
