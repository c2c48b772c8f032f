using System;
using System.Linq;
using venmar.surface;
using venmar.ui;
using game.render;
using game.kit;
using game.kit.hub;
using venmar.util;
using game.rules.club;
using game.rules.core;
using game.screens;
using game.view;
using game.screens.competition;
using static game.rules.core.Texts;

namespace game.screens.system
{
    // The settings window: the option names down the left, the values' panel with two value buttons or a
    // volume's arrows and slider per row, the selected option's explanation under the box.
    public sealed partial class SettingsScreen
    {
        public const string CONFIG_TITLE = "設定";
        public const int CONFIG_W = 212, CONFIG_H = 235;

        private static readonly int CONFIG_GRAY = Graphics.GetColorOfRGB(128, 128, 128);
        private static readonly int CONFIG_PANEL = Graphics.GetColorOfRGB(237, 240, 247);
        private static readonly int CONFIG_ROW_SELECT = Graphics.GetColorOfRGB(159, 189, 255);
        private static readonly int CONFIG_CHOSEN = Graphics.GetColorOfRGB(255, 182, 27);
        private static readonly int CONFIG_OTHER_EDGE = Graphics.GetColorOfRGB(203, 209, 208);
        private static readonly int CONFIG_LOCK_BODY = Graphics.GetColorOfRGB(150, 110, 40);
        private static readonly int CONFIG_LOCK_FACE = Graphics.GetColorOfRGB(232, 186, 72);
        private static readonly int CONFIG_LOCK_VEIL = Graphics.GetColorOfRGB(120, 120, 130);

        /// <summary>The row's y of option <paramref name="i"/>.</summary>
        public static int Get_configRowY(int i) => 36 + 23 * i;

        // Made once, read and never written by the touches that carry them (the window draws every frame):
        // each option's select value, the volume arrows' margins (left, right, top, bottom), each volume row's
        // slider cells (x, y, w, h, columns, rows) and the volume levels' texts.
        private static readonly int[][] CONFIG_SELECT_VALUES = Enumerable.Range(0, CONFIG_NUM).Select(i => new[] { GameView.VALUE_SELECT | i }).ToArray();
        private static readonly int[] CONFIG_LEFT_ARROW_MARGIN = { 12, 4, 9, 6 };
        private static readonly int[] CONFIG_RIGHT_ARROW_MARGIN = { 4, 12, 9, 6 };
        private static readonly int[][] CONFIG_SLIDER_CELLS = Enumerable.Range(0, CONFIG_NUM).Select(i => new[] { 120, Get_configRowY(i) - 5, 62, 23, CONFIG_VALUE_MAX[i], 1 }).ToArray();
        private static readonly string[] CONFIG_LEVEL_TEXTS = Enumerable.Range(0, CONFIG_VALUE_MAX.Max()).Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

        // The last explanation made for English (its line breaks spaces) and the text it was made from.
        private static string? explainSource_, explainShown_;

        public override void Draw(Graphics g)
        {
            AppData hub = AppData.GetInstance();
            bool top = AppData.IsTopForm(Form);
            Windows.DrawWindow(Form, g, CONFIG_W, CONFIG_H, LT(CONFIG_TITLE), 0, 0, 0, 0, 0, 0, -1);
            hub.Draw_box(g, 19, 14, 221, 187);
            Pictures.Fill(g, 86, 26, 133, 23 * CONFIG_NUM + 8, CONFIG_PANEL);
            bool highSpeed = Is_configHighSpeedOpen();
            for (int i = 0; i < CONFIG_NUM; i++)
            {
                int y = Get_configRowY(i);
                if (i == Form.select_)
                {
                    Pictures.Fill(g, 22, y - 4, 63, 20, CONFIG_ROW_SELECT);
                }
                if (top)
                {
                    GameView.AddTouch(g, GameView.ID_RECT_NOTSELECT, 22, y - 4, 197, 20, GameView.VALUE_SELECT | i, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
                }
                CompetitionKit.Draw_fitText(g, LT(CONFIG_NAMES[i]), 29, y, AppData.COLOR_BLACK, 12, 7, 51, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                if (CONFIG_VALUE_NAMES[i] == null)
                {
                    Draw_configVolume(g, i, y, top);
                }
                else
                {
                    Draw_configButtons(g, i, y, top, i != CONFIG_SPEED || highSpeed);
                }
            }
            if (top && Form.select_ >= 0 && Form.select_ < CONFIG_NUM)
            {
                BottomMessages.Draw_cursor(g, 20, Get_configRowY(Form.select_) + 6, Form.frame_);
            }

            // the explanation of the selected option
            string explain = Get_configExplain(Mod(Form.select_, CONFIG_NUM));
            TagTextDrawing.SetFontSize(g, 10);
            TextLayout.Draw(g, explain, 24, 202, 199, 31, AppData.COLOR_BLACK, 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, false);
        }

        /// <summary>The explanation shown for an option, translated (the cleared game's speed text; no line break in English).</summary>
        public static string Get_configExplain(int option)
        {
            AppData hub = AppData.GetInstance();
            bool cleared = hub.sysSave_?.ints != null && hub.sysSave_.ints.Length > AppData.SYSSAVEI_ENDING && hub.Is_ending();
            string text = LT(option == CONFIG_SPEED && cleared ? CONFIG_EXPLAIN_SPEED_CLEARED : CONFIG_EXPLAIN[option]);
            if (!Language.English())
            {
                return text;
            }
            if (!ReferenceEquals(text, explainSource_))
            {
                explainShown_ = text.Replace("<br>", " ", StringComparison.Ordinal);
                explainSource_ = text;
            }
            return explainShown_!;
        }

        // A two-value row: the chosen value filled gold, the other outlined; each a touch that writes its value,
        // but for the first value while the row is not open (the speed's "fast" until it is unlocked).
        private void Draw_configButtons(Graphics g, int option, int y, bool top, bool open)
        {
            string[] names = CONFIG_VALUE_NAMES[option]!;
            int chosen = Get_configIndex(option);
            for (int k = 0; k < 2; k++)
            {
                int x = 94 + 56 * k, by = y - 2;
                bool isChosen = k == chosen;
                if (isChosen)
                {
                    g.FillRoundRect(x, by, 56, 16, 3, CONFIG_CHOSEN);
                }
                else
                {
                    g.FillRoundRect(x, by, 56, 16, 3, CONFIG_OTHER_EDGE);
                    g.FillRoundRect(x + 1, by + 1, 54, 14, 2, AppData.COLOR_WHITE);
                }
                // Only the first value (the speed's "fast") can be locked, also while it is the chosen one: the
                // other stays a value the player can go back to. A locked value is veiled, its padlock at the
                // button's left end and its name, greyed, beside it.
                bool locked = !open && k == 0;
                if (locked)
                {
                    Draw_configLock(g, x, by);
                    CompetitionKit.Draw_fitText(g, LT(names[k]), x + CONFIG_LOCKED_TEXT_X, by + 2, CONFIG_GRAY, 12, 7, 56 - CONFIG_LOCKED_TEXT_X - 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                }
                else
                {
                    CompetitionKit.Draw_fitText(g, LT(names[k]), x + 28, by + 2, isChosen ? AppData.COLOR_BLACK : CONFIG_GRAY, 12, 7, 52, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                }
                if (!locked && top)
                {
                    int value = Get_configStored(option, k);
                    GameView.AddTouch(g, GameView.ID_RECT, x, by, 56, 16, MyFormBase.Tv(CONFIG_VALUES[option], value),
                        TouchOption.Create().ExtendValues(CONFIG_SELECT_VALUES[option]));
                }
            }
        }

        /// <summary>Where a locked value's name starts in its button, right of the padlock.</summary>
        public const int CONFIG_LOCKED_TEXT_X = 17;

        // A value locked until the game is cleared: the button veiled, a small padlock at its left end.
        private static void Draw_configLock(Graphics g, int x, int y)
        {
            g.SetRenderMode(Graphics.OP_ADD, 150);
            try
            {
                g.FillRoundRect(x, y, 56, 16, 3, CONFIG_LOCK_VEIL);
            }
            finally
            {
                g.SetRenderMode();
            }
            int cx = x + 9;
            g.FillArc(cx - 5, y + 1, 10, 10, 0, 180, CONFIG_LOCK_BODY);
            g.FillArc(cx - 3, y + 3, 6, 6, 0, 180, CONFIG_LOCK_VEIL);
            g.FillRoundRect(cx - 7, y + 6, 14, 9, 2, CONFIG_LOCK_BODY);
            g.FillRoundRect(cx - 6, y + 7, 12, 7, 1, CONFIG_LOCK_FACE);
            Pictures.Fill(g, cx - 1, y + 9, 2, 3, CONFIG_LOCK_BODY);
        }

        // A volume row: the level as a blue number, the arrows that act as left and right, and the slider.
        private void Draw_configVolume(Graphics g, int option, int y, bool top)
        {
            int level = Math.Clamp(Form.GetTouchValue(CONFIG_VALUES[option], 0), 0, CONFIG_VALUE_MAX[option] - 1);
            StyledText.DrawString_colorAndFontSize(g, CONFIG_LEVEL_TEXTS[level], 29 + 50, y, AppData.COLOR_BLUE, 12,
                Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            if (!top)
            {
                return;
            }
            Seb? arrow = Pictures.SebOf(AppData.GetInstance().resCom_, UserData.RESCOM_SEB_EDIT_ARROW);
            int[] select = CONFIG_SELECT_VALUES[option];
            if (arrow != null)
            {
                GameView.AddChooserArrows(g, arrow, 99, 204, y + 6, select, CONFIG_LEFT_ARROW_MARGIN, CONFIG_RIGHT_ARROW_MARGIN);
            }
            // the slider's cells: those of the row's y, made once (the row's y is the option's)
            TouchOption slider = TouchOption.Create().ExtendValues(select);
            slider.dragCell = CONFIG_SLIDER_CELLS[option];
            GameView.AddTouch(g, GameView.ID_TRACKBAR, 117, y - 5, 69, 23, CONFIG_VALUES[option], slider);
        }
    }
}
