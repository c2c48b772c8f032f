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
using static game.screens.SubForm;

namespace game.screens.players
{
    // The tactics screens' drawing: the summary (141) with the slot bar and the offence and defence blocks,
    // the offence (142) and defence (143) screens with their scales, buttons and formation, the
    // explanation line across the bottom of the game area, the decide button and the formation diagram.
    //
    // Pictures used: common set (resCom_): image 96 the half court of the formation diagram (5-pixel
    // edges around its middle), sprite 10 over image 97 the diagram's player marks (frame 0), sprite 1 the
    // cursor, sprite 6 the page arrows; match common set: the caption button (240).
    public partial class TacticsScreen
    {
        public const int RESCOM_IMG_DFFORMATION_COURT = 96;
        public const int RESCOM_IMG_DFFORMATION_MARK = 97;
        public const int RESCOM_SEB_DFFORMATION_MARK = 10;
        public const int DFFORMATION_W = 68, DFFORMATION_H = 40;

        public const string TEXT_TACTICS_TITLE = "戦術変更";
        public const string TEXT_TACTICS_OFFENCE = "ｵﾌｪﾝｽ戦術";
        public const string TEXT_TACTICS_DEFFENCE = "ﾃﾞｨﾌｪﾝｽ戦術";
        public const string TEXT_OFFENCE_TITLE = "オフェンス戦術";
        public const string TEXT_DEFFENCE_TITLE = "ディフェンス戦術";
        public const string TEXT_TACTICS_DECIDE = "決定";
        public const string TEXT_TACTICS_DEFFENCE_SCALE = "守備";
        public const string TEXT_TACTICS_FORMATION = "DFﾌｫｰﾒｰｼｮﾝ";

        /// <summary>The offence scales' labels and their two buttons' captions (null: the three-point heading).</summary>
        public static readonly string[] TACTICS_OFFENCE_LABELS = { "ｼｭｰﾄﾚﾝｼﾞ", "ﾎﾟｼﾞｼｮﾆﾝｸﾞ", "運動量" };
        public static readonly string?[][] TACTICS_OFFENCE_BUTTONS = { new[] { "ｺﾞｰﾙ下", null }, new[] { "ｺﾞｰﾙ下", "広い" }, new[] { "少ない", "多い" } };
        public static readonly string[] TACTICS_DEFFENCE_BUTTONS = { "ｿﾞｰﾝ", "ﾏﾝﾏｰｸ" };

        private static readonly int[][] OFFENCE_KEYIDS =
        {
            new[] { GameView.KEYID_USER1, GameView.KEYID_USER2 },
            new[] { GameView.KEYID_USER3, GameView.KEYID_USER4 },
            new[] { GameView.KEYID_1, GameView.KEYID_2 },
        };

        // The touches' margins (left, right, top, bottom) of the slot bar's and the formation's arrows, and the
        // value the slot bar's arrows also write: read and never written by the touches, one array each for every frame.
        private static readonly int[] TACTICS_SLOT_LEFT_MARGIN = { 30, 6, 10, 10 };
        private static readonly int[] TACTICS_SLOT_RIGHT_MARGIN = { 6, 30, 10, 10 };
        private static readonly int[] TACTICS_SLOT_VALUE = { GameView.VALUE_SELECT | EDITTACTICS_SELECTID_TEAM };
        private static readonly int[] TACTICS_FORMATION_ARROW_MARGIN = { 8, 8, 10, 10 };

        private static readonly int TACTICS_RULE = Graphics.GetColorOfRGB(71, 131, 245);
        private static readonly int TACTICS_SMALL_LINE = Graphics.GetColorOfRGB(172, 175, 196);
        private static readonly int TACTICS_BAR = Graphics.GetColorOfRGB(4, 9, 27);
        private static readonly int TACTICS_BAR_FRAME = Graphics.GetColorOfRGB(255, 255, 0);
        private static readonly int TACTICS_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int TACTICS_LABEL_BACK = Graphics.GetColorOfRGB(195, 219, 255);
        private static readonly int TACTICS_SCALE_LINE = Graphics.GetColorOfRGB(30, 30, 30);
        private static readonly int TACTICS_SCALE_TICK = Graphics.GetColorOfRGB(68, 68, 68);
        private static readonly int TACTICS_MARK_OUTLINE = Graphics.GetColorOfRGB(27, 136, 53);
        private static readonly int TACTICS_MARK_FILL = Graphics.GetColorOfRGB(71, 233, 88);
        private static readonly int TACTICS_TEXT = Graphics.GetColorOfRGB(37, 35, 54);

        // ---- the summary (141) ----

        /// <summary>The summary: the active slot, the offence tactics and the defence tactics with the formation.</summary>
        public void Draw_editTactics(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            UserData u = UserData.GetInstance();
            int[] p = u.paramI_;
            hub.Draw_window(g, 234, 231, 0, LT(TEXT_TACTICS_TITLE), 0, true, 0);
            hub.Draw_box(g, 8, 40, 232, 128);
            hub.Draw_box(g, 8, 130, 232, 222);

            // The slot bar with its arrows.
            int slot = p[UserData.PARAMI_TEAMEDITINIDEX];
            string name = slot >= 0 && slot < UserData.TEAMEDIT_NUM ? TypedNames.Plain_name(u.teamEditName_[slot]) : "";
            g.FillRect(71, 28, 98, 19, TACTICS_BAR_FRAME);
            g.FillRect(73, 30, 94, 15, TACTICS_BAR);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 91, 7));
            StyledText.DrawString_colorAndFontSize(g, name, 120, 31 + (12 - size) / 2, AppData.COLOR_WHITE, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            GameView.AddTouch(g, GameView.ID_ENTER, 71, 28, 98, 19, GameView.VALUE_SELECT | EDITTACTICS_SELECTID_TEAM);
            Seb? arrow = Pictures.SebOf(hub.resCom_, UserData.RESCOM_SEB_EDIT_ARROW);
            if (arrow != null)
            {
                GameView.AddChooserArrows(g, arrow, 64, 176, 37, TACTICS_SLOT_VALUE, TACTICS_SLOT_LEFT_MARGIN, TACTICS_SLOT_RIGHT_MARGIN);
            }
            if (Form.select_ == EDITTACTICS_SELECTID_TEAM)
            {
                hub.resCom_?.DrawSeb(g, 52, 38, UserData.RESCOM_SEB_EDIT_CURSOR);
            }

            // The offence block.
            Draw_tacticsBlockHead(g, 54, TEXT_TACTICS_OFFENCE, EDITTACTICS_SELECTID_OFFENCE, false);
            for (int r = 0; r < 3; r++)
            {
                int y = 82 + 17 * r;
                Draw_tacticsSummaryLine(g, y, TACTICS_OFFENCE_LABELS[r], p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r]);
            }

            // The defence block.
            Draw_tacticsBlockHead(g, 144, TEXT_TACTICS_DEFFENCE, EDITTACTICS_SELECTID_DEFFENCE, DeffenceFormationData.Is_existNew());
            Draw_tacticsSummaryLine(g, 172, TEXT_TACTICS_DEFFENCE_SCALE, p[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING]);
            StyledText.DrawString_colorAndFontSize(g, LT(TEXT_TACTICS_FORMATION), 22, 195, TACTICS_TEXT, Math.Max(7, StyledText.Get_strFitLen_fontSize(g, LT(TEXT_TACTICS_FORMATION), 12, 75, 7)),
                Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            DeffenceFormationData? f = Get_formationData(p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
            if (f != null)
            {
                Draw_dfFormation(g, 162, 206, f, true, Form.frame_);
            }
        }

        // A block's blue rule and its button (a touch highlights the row and confirms), the cursor and a new mark.
        private void Draw_tacticsBlockHead(Graphics g, int y, string caption, int row, bool isNew)
        {
            g.FillRect(10, y + 11, 220, 2, TACTICS_RULE);
            Draw_tacticsCaptionButton(g, 16, y, 100, LT(caption), Form.select_ == row, MyFormBase.GetTouchCommand_select(GameView.VALUE_SELECT | row, 0, 0, 0, 0, -1));
            if (isNew)
            {
                Icons.Draw_newMark(g, 18, y - 6, Form.frame_);
            }
        }

        // One summary line: the label fitted to 75 pixels and the small scale at its right.
        private static void Draw_tacticsSummaryLine(Graphics g, int y, string label, int value)
        {
            string text = LT(label);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, 75, 7));
            StyledText.DrawString_colorAndFontSize(g, text, 22, y + (12 - size) / 2, TACTICS_TEXT, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            Draw_tacticsSmallScale(g, 112, y + 6, value);
        }

        // The small scale: the value, a grey line of 64 pixels with seven ticks (the middle one larger) and the value's tick boxed.
        private static void Draw_tacticsSmallScale(Graphics g, int x, int cy, int value)
        {
            AppData.GetInstance().DrawNumImage(g, 3, value, x, cy - 5, 0, Graphics.ANCHOR_CENTER);
            int lx = x + 20;
            g.FillRect(lx, cy, 64, 1, TACTICS_SMALL_LINE);
            for (int k = 0; k < TACTICS_SCALE_STEPS; k++)
            {
                int tx = lx + GameUtil.RateConvert(k, 0, TACTICS_SCALE_STEPS - 1, 0, 63, true);
                int h = k == TACTICS_SCALE_MIDDLE ? 6 : 4;
                g.FillRect(tx, cy - h / 2, 1, h, TACTICS_SMALL_LINE);
                if (k == value)
                {
                    g.DrawRect(tx - 2, cy - 4, 4, 8, TACTICS_MARK_OUTLINE);
                    g.FillRect(tx - 1, cy - 3, 3, 7, TACTICS_MARK_FILL);
                }
            }
        }

        // ---- the offence (142) and the defence (143) ----

        /// <summary>The offence: three rows 43 pixels apart, each a label, its value, its scale and its two buttons.</summary>
        public void Draw_editOffence(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int[] p = UserData.GetInstance().paramI_;
            hub.Draw_window(g, 230, 199, 0, LT(TEXT_OFFENCE_TITLE), 0, true, 0);
            hub.Draw_box(g, 10, 35, 230, 176);
            g.FillRect(12, 47, 216, 137, TACTICS_PANEL);
            for (int r = 0; r < 3; r++)
            {
                int y = 61 + 43 * r;
                string?[] captions = TACTICS_OFFENCE_BUTTONS[r];
                Draw_tacticsScaleRow(g, y, TACTICS_OFFENCE_LABELS[r], 54, r, p[UserData.PARAMI_TACTICE_OFFENCE_SHOOTRANGE + r],
                    LT(captions[0]!), captions[1] == null ? StyledText.Get_strNumberP(3) : LT(captions[1]!), OFFENCE_KEYIDS[r][0], OFFENCE_KEYIDS[r][1]);
            }
            Draw_tacticsDecideButton(g, 120, 189, Form.select_ == 3);
            Draw_tacticsExplain(g);
        }

        /// <summary>The defence: the zone-or-marking scale and the formation between its two buttons.</summary>
        public void Draw_editDeffence(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            int[] p = UserData.GetInstance().paramI_;
            hub.Draw_window(g, 230, 174, 0, LT(TEXT_DEFFENCE_TITLE), 0, true, 0);
            hub.Draw_box(g, 10, 48, 230, 162);
            g.FillRect(12, 60, 216, 110, TACTICS_PANEL);
            Draw_tacticsScaleRow(g, 70, TEXT_TACTICS_DEFFENCE_SCALE, 54, 0, p[UserData.PARAMI_TACTICE_DEFFENCE_POSITIONING],
                LT(TACTICS_DEFFENCE_BUTTONS[0]), LT(TACTICS_DEFFENCE_BUTTONS[1]), GameView.KEYID_USER1, GameView.KEYID_USER2);

            int y = 122;
            Draw_tacticsRowLabel(g, y, TEXT_TACTICS_FORMATION, 70, 1);
            Seb? arrow = Pictures.SebOf(hub.resCom_, UserData.RESCOM_SEB_EDIT_ARROW);
            if (arrow != null)
            {
                TouchOption left = TouchOption.Create();
                left.margin = TACTICS_FORMATION_ARROW_MARGIN;
                GameView.AddTouch(g, GameView.ID_ARROW, 112, y + 6, arrow, 3, GameView.KEYID_USER3, left);
                TouchOption right = TouchOption.Create();
                right.margin = TACTICS_FORMATION_ARROW_MARGIN;
                GameView.AddTouch(g, GameView.ID_ARROW, 214, y + 6, arrow, 0, GameView.KEYID_USER4, right);
            }
            DeffenceFormationData? f = Get_formationData(p[UserData.PARAMI_TACTICE_DEFFENCE_FORMATION]);
            if (f != null)
            {
                Draw_dfFormation(g, 131, y + 23, f, false, Form.frame_);
            }
            Draw_tacticsDecideButton(g, 120, 177, Form.select_ == 2);
            Draw_tacticsExplain(g);
        }

        // A row's label (a touch highlights the row and presses select), backed and marked while the row is highlighted.
        private void Draw_tacticsRowLabel(Graphics g, int y, string label, int fit, int row)
        {
            string text = LT(label);
            int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, fit, 7));
            int w = fit + 6;
            if (Form.select_ == row)
            {
                g.FillRect(18, y - 2, w, 16, TACTICS_LABEL_BACK);
                AppData.GetInstance().resCom_?.DrawSeb(g, 17, y + 6, UserData.RESCOM_SEB_EDIT_CURSOR);
            }
            StyledText.DrawString_colorAndFontSize(g, text, 21, y + (12 - size) / 2, TACTICS_TEXT, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            GameView.AddTouch(g, GameView.ID_RECT, 18, y - 2, w, 16, GameView.VALUE_SELECT | row);
        }

        // A scale row: the label, the value, the 64-pixel scale and the lowering and raising buttons under it.
        private void Draw_tacticsScaleRow(Graphics g, int y, string label, int fit, int row, int value, string lowerCaption, string raiseCaption, int lowerKey, int raiseKey)
        {
            Draw_tacticsRowLabel(g, y, label, fit, row);
            AppData.GetInstance().DrawNumImage(g, 3, value, 92, y + 1, 0, Graphics.ANCHOR_CENTER);
            int lx = 120;
            int cy = y + 6;
            g.FillRect(lx, cy, 64, 1, TACTICS_SCALE_LINE);
            for (int k = 0; k < TACTICS_SCALE_STEPS; k++)
            {
                int tx = lx + GameUtil.RateConvert(k, 0, TACTICS_SCALE_STEPS - 1, 0, 63, true);
                if (k == TACTICS_SCALE_MIDDLE)
                {
                    g.FillRect(tx - 1, cy - 4, 3, 8, TACTICS_SCALE_TICK);
                }
                else
                {
                    g.FillRect(tx, cy - 2, 1, 4, TACTICS_SCALE_TICK);
                }
                if (k == value)
                {
                    g.FillRect(tx - 3, cy - 5, 7, 11, TACTICS_MARK_OUTLINE);
                    g.FillRect(tx - 2, cy - 4, 5, 9, TACTICS_MARK_FILL);
                }
            }
            Draw_tacticsCaptionButton(g, 104, y + 14, 48, lowerCaption, false, MyFormBase.GetTouchCommand_click(lowerKey, 0, 0, 0, 0, -1));
            Draw_tacticsCaptionButton(g, 168, y + 14, 48, raiseCaption, false, MyFormBase.GetTouchCommand_click(raiseKey, 0, 0, 0, 0, -1));
        }

        // The explanation line across the bottom of the game area, with the secretary's face.
        private void Draw_tacticsExplain(Graphics g)
        {
            GameView view = GameView.GetInstance();
            int W = view.GetGameWidth();
            int H = view.GetGameHeight();
            Form.GetCentring(W, H, out int dx, out int dy);
            g.PushOrigin(-dx, -dy, true);
            try
            {
                AppData.GetInstance().Draw_box(g, W / 2 - 106, H - 38, W / 2 + 107, H - 13);
                AppData.GetInstance().Extend_windowRows(g, H - 13 + ScreenAreas.MATCH_VIEW_Y / 2);
                WindowCharacters.Draw_windowCharaClip(g, W / 2 - 104, H - 26, WindowCharacters.WINDOWCHARAID_HISHOKO, 0, 0, 30, 21, 1);
                string text = Explain == null ? "" : LT(Explain);
                if (text.Length > 0)
                {
                    int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, text, 12, 180, 7));
                    StyledText.DrawString_colorAndFontSize(g, text, W / 2 - 72, H - 21 + (12 - size) / 2, AppData.COLOR_BLACK, size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
            }
            finally
            {
                g.PopOrigin();
            }
        }

        // A caption button of the kit drawn with this screen's system button.
        private void Draw_tacticsCaptionButton(Graphics g, int x, int y, int w, string caption, bool selected, int[] command) =>
            Draw_tacticsCaptionButton(Form, g, x, y, w, caption, selected, command);

        /// <summary>A caption button of the kit drawn with the system button of <paramref name="form"/> (made on first use); the training top's start is one too.</summary>
        internal static void Draw_tacticsCaptionButton(SubForm form, Graphics g, int x, int y, int w, string caption, bool selected, int[] command)
        {
            if (form.systemButton_ == null)
            {
                form.Init_systemButton();
            }
            object?[] objs = BottomMessages.CaptionButtonObjs(caption, w, AppData.RESBASKETCOM_SEB_BUTTON00, selected);
            form.systemButton_!.Draw(g, x, y, command, objs);
        }

        /// <summary>The decide button, 73 wide and centred on <paramref name="ox"/>; a touch clicks key 3.</summary>
        public void Draw_tacticeDecideButton(Graphics g, int ox, int oy, bool isSelect) => Draw_tacticsDecideButton(g, ox, oy, isSelect);

        private void Draw_tacticsDecideButton(Graphics g, int ox, int oy, bool isSelect)
        {
            Draw_tacticsCaptionButton(g, ox - 36, oy, 73, LT(TEXT_TACTICS_DECIDE), isSelect, MyFormBase.GetTouchCommand_click(GameView.KEYID_3, 0, 0, 0, 0, -1));
        }

        /// <summary>
        /// A formation's diagram: the half court at (ox - 2, oy - 20), a mark per court position, and its name
        /// (on the summary in blue at the diagram's left, elsewhere above it with a new mark, blinking by
        /// <paramref name="frame"/>, while it is new). The notice of a found formation draws it too.
        /// </summary>
        public static void Draw_dfFormation(Graphics g, int ox, int oy, DeffenceFormationData formation, bool onSummary, int frame)
        {
            AppData hub = AppData.GetInstance();
            ResourceManager? com = hub.resCom_;
            int x0 = ox - 2, y0 = oy - 20;
            hub.Draw_extendImg_yoko2(g, com?.GetImage(RESCOM_IMG_DFFORMATION_COURT), x0, y0, DFFORMATION_W, DFFORMATION_H,
                0, 0, 5, DFFORMATION_H, 5, 0, DFFORMATION_W - 10, DFFORMATION_H, DFFORMATION_W - 5, 0, 5, DFFORMATION_H, 1);
            Seb? mark = Pictures.SebOf(com, RESCOM_SEB_DFFORMATION_MARK);
            Image? markImg = com?.GetImage(RESCOM_IMG_DFFORMATION_MARK);
            foreach (int[] pos in formation.posInfo_)
            {
                if (pos == null || pos.Length < 2)
                {
                    continue;
                }
                int mx = x0 + GameUtil.RateConvert(pos[1], 0, 100, 0, DFFORMATION_W * 70 / 100, true);
                int my = y0 + GameUtil.RateConvert(pos[0], 0, 100, 0, DFFORMATION_H, true);
                hub.DrawSeb(g, mx, my, mark, markImg, 0);
            }
            string name = LT(formation.name_);
            if (onSummary)
            {
                int size = Math.Max(7, StyledText.Get_strFitLen_fontSize(g, name, 12, 45, 7));
                StyledText.DrawString_colorAndFontSize(g, name, ox - 20, oy - 6 - size / 2, AppData.COLOR_BLUE, size, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
                return;
            }
            StyledText.DrawString_colorAndFontSize(g, name, ox + 32, oy - 34, AppData.COLOR_BLACK, 12, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (formation.Is_new())
            {
                Icons.Draw_newMark(g, ox + 32 - StyledText.Get_strLen(g, name, 12) / 2 - 14, oy - 36, frame);
            }
        }

        private static DeffenceFormationData? Get_formationData(int id)
        {
            DeffenceFormationData[] table = AppData.GetInstance().deffenceFormationData_;
            return id >= 0 && id < table.Length ? table[id] : null;
        }

    }
}
