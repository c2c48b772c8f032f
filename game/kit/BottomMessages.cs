using venmar.surface;
using venmar.ui;
using venmar.util;
using game.kit.hub;
using game.render;
using game.rules.club;
using game.rules.core;
using game.view;
using static game.kit.Pictures;
using static game.kit.Windows;
using static game.kit.SystemButtons;
using static game.view.TouchCommands;

namespace game.kit
{
    // The selectable lines near the bottom of a window (a caption on a light bar with a pointing cursor),
    // the blinking continue mark, the row cursors and the text command buttons. The cursors are animations
    // 1, 2 and 3 of the common set, which the top sub-screen's update advances one frame each update, so
    // that every cursor on the screen moves in step.
    public static class BottomMessages
    {
        /// <summary>The growth of a bottom message's touch area {x, y, w, h} by its index: 20 pixels on every side.</summary>
        public static readonly int[][] DLGSEL_TRECT =
        {
            new[] { -20, -20, 40, 40 }, new[] { -20, -20, 40, 40 }, new[] { -20, -20, 40, 40 },
            new[] { -20, -20, 40, 40 }, new[] { -20, -20, 40, 40 }, new[] { -20, -20, 40, 40 },
        };

        /// <summary>Cursor modes of the bottom messages: none, left of the bar, right of the bar.</summary>
        public const int BTMMSG_CURSOR_NONE = 0;
        public const int BTMMSG_CURSOR_LEFT = 1;
        public const int BTMMSG_CURSOR_RIGHT = 2;

        public const int BTMMSG_BAR_H = 16;

        /// <summary>The common set's pointing cursors (right-pointing, left-pointing, down) and the continue mark.</summary>
        public const int RESCOM_SEB_CURSOR_RIGHT = 1;
        public const int RESCOM_SEB_CURSOR_LEFT = 2;
        public const int RESCOM_SEB_CURSOR_DOWN = 3;
        public const int RESCOM_SEB_CONTINUE = 5;
        public const int RESCOM_IMG_CONTINUE = 72;

        // ---- bottom messages --------------------------------------------------------------------

        public static void Draw_btmMsg(Graphics g, string str, int dy) => BtmMsg(g, str, 120, dy, true, BTMMSG_CURSOR_LEFT, SC_WINDOW_BLACK, true);

        public static void Draw_btmMsg(Graphics g, string str, int dy, bool flgSelect, bool flgCursor)
            => BtmMsg(g, str, 120, dy, flgSelect, flgCursor ? BTMMSG_CURSOR_LEFT : BTMMSG_CURSOR_NONE, SC_WINDOW_BLACK, flgSelect);

        public static void Draw_btmMsg(Graphics g, string str, int dy, bool flgSelect, int cursor, int color)
            => BtmMsg(g, str, 120, dy, flgSelect, cursor, color, flgSelect);

        /// <summary>A centred bottom message whose touch is registered whether it is selected or not, as VALUE_SELECT | touchIndex.</summary>
        public static void Draw_btmMsg_touchOne(Graphics g, string str, int dy, bool flgSelect, int cursor, int color, int touchIndex)
        {
            int w = g.StringWidth(str) + 16;
            int[] r = DLGSEL_TRECT[0];
            int a = 120 - w / 2;
            GameView.AddTouch(g, GameView.ID_RECT, a + r[0], dy + r[1], w + r[2], BTMMSG_BAR_H + r[3], GameView.VALUE_SELECT | touchIndex,
                TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            BtmMsg(g, str, 120, dy, flgSelect, cursor, color, false);
        }

        public static void Draw_btmMsg(Graphics g, string str, int dx, int dy) => BtmMsg(g, str, dx, dy, true, BTMMSG_CURSOR_LEFT, SC_WINDOW_BLACK, false);

        public static void Draw_btmMsg(Graphics g, string str, int dx, int dy, bool flgSelect, bool flgCursor)
            => BtmMsg(g, str, dx, dy, flgSelect, flgCursor ? BTMMSG_CURSOR_LEFT : BTMMSG_CURSOR_NONE, SC_WINDOW_BLACK, false);

        public static void Draw_btmMsg(Graphics g, string str, int dx, int dy, bool flgSelect, int cursor, int color)
            => BtmMsg(g, str, dx, dy, flgSelect, cursor, color, false);

        // A message centred on x with its top at dy: the bar (when selected), the select-key touch over the
        // bar grown by 20 pixels (when asked), the text, the cursor.
        private static void BtmMsg(Graphics g, string str, int x, int dy, bool flgSelect, int cursor, int color, bool keyTouch)
        {
            int w = g.StringWidth(str) + 16;
            int a = x - w / 2;
            if (flgSelect)
            {
                Fill(g, a, dy, w, BTMMSG_BAR_H, SC_WINDOW_SELECT);
            }
            if (keyTouch)
            {
                int[] r = DLGSEL_TRECT[0];
                GameView.AddTouch(g, GameView.ID_KEYCLICK, a + r[0], dy + r[1], w + r[2], BTMMSG_BAR_H + r[3], GameView.KEYID_SELECT);
            }
            int saved = g.GetColor();
            g.SetColor(color);
            g.DrawString(str, x, dy + 2, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            g.SetColor(saved);
            Draw_btmMsgCursor(g, cursor, a, w, dy);
        }

        private static void Draw_btmMsgCursor(Graphics g, int cursor, int left, int w, int dy)
        {
            ResourceManager? com = Hub.resCom_;
            if (cursor == BTMMSG_CURSOR_RIGHT)
            {
                DrawSebCurrent(g, left + w + 5, dy + 9, com, RESCOM_SEB_CURSOR_LEFT);
            }
            else if (cursor == BTMMSG_CURSOR_LEFT)
            {
                DrawSebCurrent(g, left - 4, dy + 9, com, RESCOM_SEB_CURSOR_RIGHT);
            }
        }

        public static void Draw_btmMsg_touch(Graphics g, string str, int dx, int dy, int touchSelectIndex)
            => Draw_btmMsg_touch(g, str, dx, dy, true, BTMMSG_CURSOR_LEFT, SC_WINDOW_BLACK, touchSelectIndex, null, 90);

        public static void Draw_btmMsg_touch(Graphics g, string str, int dx, int dy, bool flgSelect, bool flgCursor, int touchSelectIndex)
            => Draw_btmMsg_touch(g, str, dx, dy, flgSelect, flgCursor ? BTMMSG_CURSOR_LEFT : BTMMSG_CURSOR_NONE, SC_WINDOW_BLACK, touchSelectIndex, null, 90);

        public static void Draw_btmMsg_touch(Graphics g, string str, int dx, int dy, bool flgSelect, int cursor, int color, int touchSelectIndex, TouchOption? tp)
            => Draw_btmMsg_touch(g, str, dx, dy, flgSelect, cursor, color, touchSelectIndex, tp, 90);

        /// <summary>
        /// A bottom message that touches as VALUE_SELECT | touchSelectIndex (0 to 5). In English its caption
        /// shrinks until it is narrower than <paramref name="rectW"/> (never below size 8). With a marker
        /// option the bar itself is a list row whose touch margins reach 20 pixels round it (40 below);
        /// otherwise the bar grown by 20 pixels on every side is registered.
        /// </summary>
        public static void Draw_btmMsg_touch(Graphics g, string str, int dx, int dy, bool flgSelect, int cursor, int color, int touchSelectIndex, TouchOption? tp, int rectW)
        {
            int index = touchSelectIndex >= 0 && touchSelectIndex < DLGSEL_TRECT.Length ? touchSelectIndex : 0;
            int size = UserData.GetLimitFontSize(g, str, rectW, 12, 8);
            bool en = Texts.En();
            if (en)
            {
                g.PushFont(size);
            }
            try
            {
                int w = g.StringWidth(str) + 16;
                int a = dx - w / 2;
                if (flgSelect)
                {
                    Fill(g, a, dy, w, BTMMSG_BAR_H, SC_WINDOW_SELECT);
                }
                int[] r = DLGSEL_TRECT[index];
                int value = GameView.VALUE_SELECT | touchSelectIndex;
                if (tp != null && tp.Check(TouchOption.FLAG_MARKER))
                {
                    tp.Margin(System.Math.Abs(r[0]), r[2] / 2, System.Math.Abs(r[1]), r[3]);
                    GameView.AddTouch(g, GameView.ID_LIST, a, dy, w, BTMMSG_BAR_H, value, tp);
                }
                else
                {
                    GameView.AddTouch(g, GameView.ID_DLGSEL, a + r[0], dy + r[1], w + r[2], BTMMSG_BAR_H + r[3], value, tp);
                }
                int saved = g.GetColor();
                g.SetColor(color);
                g.DrawString(str, dx, dy + (12 - size) / 2 + 2, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
                g.SetColor(saved);
                Draw_btmMsgCursor(g, cursor, a, w, dy);
            }
            finally
            {
                if (en)
                {
                    g.PopFont();
                }
            }
        }

        // ---- the continue mark and the row cursors ----------------------------------------------

        /// <summary>The blinking continue mark: shown on frames 0 to 14 of every 25.</summary>
        public static void Draw_btmCursor(Graphics g, int dx, int dy, int frame)
        {
            if (((frame % 25) + 25) % 25 < 15)
            {
                DrawSebImg(g, dx, dy, Hub.resCom_, RESCOM_SEB_CONTINUE, RESCOM_IMG_CONTINUE, 0);
            }
        }

        /// <summary>A row cursor at (ox, oy): pointing right (its tip at the point) or left; <paramref name="cnt"/> is not used.</summary>
        public static void Draw_cursor(Graphics g, int ox, int oy, int cnt, bool isRight)
        {
            DrawSebCurrent(g, ox, oy, Hub.resCom_, isRight ? RESCOM_SEB_CURSOR_RIGHT : RESCOM_SEB_CURSOR_LEFT);
        }

        public static void Draw_cursor(Graphics g, int ox, int oy, int cnt) => Draw_cursor(g, ox, oy, cnt, true);

        /// <summary>A cursor pointing down at (ox, oy).</summary>
        public static void Draw_cursorDown(Graphics g, int ox, int oy, int cnt)
        {
            DrawSebCurrent(g, ox, oy, Hub.resCom_, RESCOM_SEB_CURSOR_DOWN);
        }

        // ---- text command buttons ---------------------------------------------------------------

        public static int[] DrawCommand(IKitScreen form, Graphics g, string str, int x, int y, bool active, bool cursor)
            => Hub.DrawCommand(g, str, x, y, 0, active, 1, cursor, form, form.LoopCounter);

        public static int[] DrawCommand(IKitScreen form, Graphics g, string str, int x, int y, int anchor, bool active, bool cursor)
            => Hub.DrawCommand(g, str, x, y, anchor, active, 1, cursor, form, form.LoopCounter);

        public static int[] DrawCommand(IKitScreen form, Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor)
            => Hub.DrawCommand(g, str, x, y, anchor, active, margin, cursor, form, form.LoopCounter);

        public static int[] DrawCommand(IKitScreen form, Graphics g, TextFormat? tf, string str, int x, int y, int anchor, bool active, int margin, bool cursor)
            => Hub.DrawCommand(g, tf, str, x, y, anchor, active, margin, cursor, form, form.LoopCounter);

        public static int[] DrawCommand(IKitScreen form, Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor)
            => Hub.DrawCommand(g, str, x, y, w, anchor, active, cursor, form, form.LoopCounter);

        public static int[] DrawCommand(IKitScreen form, Graphics g, TextFormat? tf, string str, int x, int y, int w, int anchor, bool active, bool cursor)
            => Hub.DrawCommand(g, tf, str, x, y, w, anchor, active, cursor, form, form.LoopCounter);

        // ---- the plain button ---------------------------------------------------------------------------

        /// <summary>True when the match-common set has the plain button's picture.</summary>
        public static bool HasButtonPicture()
        {
            ResourceManager? set = AppData.GetInstance().resBasketCom_;
            return set?.seb != null && AppData.RESBASKETCOM_SEB_BUTTON00 < set.seb.Length && set.seb[AppData.RESBASKETCOM_SEB_BUTTON00] != null;
        }

        /// <summary>The height of the plain plate drawn while the button picture is missing.</summary>
        public const int PLAIN_BUTTON_H = 23;

        private static readonly int PLAIN_BUTTON_FRAME = Graphics.GetColorOfRGB(59, 74, 99);
        private static readonly int PLAIN_BUTTON_FILL = Graphics.GetColorOfRGB(255, 244, 214);

        /// <summary>
        /// A button drawn without its picture: a framed plate, lit when selected, with the caption centred;
        /// its touch reaches 5 pixels beyond it, as the picture's does.
        /// </summary>
        public static void Draw_plainButton(IKitScreen form, Graphics g, int x, int y, int w, string caption, bool selected, int[] command)
        {
            int saved = g.GetColor();
            g.SetColor(PLAIN_BUTTON_FRAME);
            g.FillRect(x, y, w, PLAIN_BUTTON_H);
            g.SetColor(selected ? Windows.SC_WINDOW_SELECT : PLAIN_BUTTON_FILL);
            g.FillRect(x + 2, y + 2, w - 4, PLAIN_BUTTON_H - 4);
            g.SetColor(saved);
            int size = StyledText.Get_strFitLen_fontSize(g, caption, 10, w - 8, 7);
            StyledText.DrawString_colorAndFontSize(g, caption, x + w / 2, y + (PLAIN_BUTTON_H - size) / 2, Windows.SC_WINDOW_BLACK, size, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            if (form.Is_top())
            {
                form.AddTouch(g, x - 5, y - 5, w + 10, PLAIN_BUTTON_H + 10, command);
            }
        }

        // ---- caption buttons and the whole-screen touch ------------------------------------------------

        /// <summary>
        /// A button with a caption that sends key <paramref name="keyId"/>: the form's system button, or a plain
        /// one while the button picture is missing.
        /// </summary>
        public static void Draw_captionButton(IKitScreen form, Graphics g, string caption, int x, int y, int width, int keyId)
        {
            int[] command = GetTouchCommand_click(keyId, 0, 0, 0, 0, -1);
            ISystemButton? button = form.SystemButton;
            if (HasButtonPicture() && button != null)
            {
                button.Draw(g, x, y, command, CaptionButtonObjs(caption, width, 0));
            }
            else
            {
                Draw_plainButton(form, g, x, y, width, caption, false, command);
            }
        }

        // The values a caption button hands its system button: the button reads them as it draws and keeps
        // none of them, so that one array of each length serves every caption button of every frame.
        private static readonly object?[] captionButtonObjs_ = new object?[6];
        private static readonly object?[] iconButtonObjs_ = new object?[9];
        private static readonly object TRUE_BOX = true, FALSE_BOX = false;

        private static object?[] CaptionButtonObjs(string caption, int width, int selected) =>
            CaptionButtonObjs(caption, width, AppData.RESBASKETCOM_SEB_BUTTON00, selected != 0);

        /// <summary>
        /// The values of a caption button (the stretched button of sprite <paramref name="sprite"/>, its caption
        /// and its cursor while selected) for its system button's draw: one kept array, filled again each call,
        /// which the draw reads and keeps nothing of.
        /// </summary>
        public static object?[] CaptionButtonObjs(string caption, int width, int sprite, bool selected)
        {
            return FillCaptionButton(captionButtonObjs_, caption, width, sprite, selected);
        }

        /// <summary>The same with an icon before the caption and the button darkened while not active.</summary>
        public static object?[] CaptionButtonObjs(string caption, int width, int sprite, bool selected, int iconKind, int iconIndex, bool active)
        {
            object?[] objs = FillCaptionButton(iconButtonObjs_, caption, width, sprite, selected);
            objs[6] = Boxed(iconKind);
            objs[7] = Boxed(iconIndex);
            objs[8] = active ? TRUE_BOX : FALSE_BOX;
            return objs;
        }

        // The caption button's own values, written into the first six places of a kept array.
        private static object?[] FillCaptionButton(object?[] objs, string caption, int width, int sprite, bool selected)
        {
            objs[0] = Boxed(SYSTEMBUTTON_BASE_BUTTON);
            objs[1] = caption;
            objs[2] = Boxed(0);
            objs[3] = Boxed(width);
            objs[4] = Boxed(sprite);
            objs[5] = Boxed(selected ? 1 : 0);
            return objs;
        }

        /// <summary>
        /// A button of a window's own choices: the form's system button with the cursor beside it while it is
        /// the chosen one, or a plain one, lit, while the button picture is missing; a touch runs
        /// <paramref name="command"/>.
        /// </summary>
        public static void Draw_choiceButton(IKitScreen form, Graphics g, string caption, int x, int y, int width, bool selected, int[] command)
        {
            if (HasButtonPicture())
            {
                ISystemButton button = form.Get_systemButton();
                button.Draw(g, x, y, command, CaptionButtonObjs(caption, width, selected ? 1 : 0));
            }
            else
            {
                Draw_plainButton(form, g, x, y, width, caption, selected, command);
            }
        }

        /// <summary>A button with a caption that sends the select key.</summary>
        public static void Draw_textButton(IKitScreen form, Graphics g, string caption, int x, int y, int width) =>
            Draw_captionButton(form, g, caption, x, y, width, GameView.KEYID_SELECT);

        /// <summary>The whole-screen touch: a tap anywhere acts as the select key.</summary>
        public static void AddTouch_wholeScreen()
        {
            GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
        }
    }
}
