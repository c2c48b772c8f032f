/*
 * Turns touch command arrays into rectangles registered with the game view, and draws buttons that
 * react to being pressed. A builder fills the shared command buffer, AddTouch reads the kind and
 * value from it, and TryOption translates the remaining elements into a TouchOption, whose meaning
 * depends on the kind. DrawButton asks the view whether its command is being touched, draws with
 * the matching effects, and then registers the same command through AddTouch. The command buffer
 * and the returned rectangle are shared arrays, so a command has to be used before the next one is
 * built.
 */
using System;
using venmar.surface;
using venmar.ui;
using game.view;

namespace game.screens
{
    // Touch commands (built by the view's TouchCommands) registered with the game view while the form
    // draws, and buttons drawn with press feedback.
    public abstract partial class MyFormBase
    {
        // The view's touch commands under the names the screens have always used.
        public const int TOUCHCMD_KIND = TouchCommands.TOUCHCMD_KIND;
        /// <summary>
        /// These are indexes into a command array, and a kind may read an element in its own way.
        /// TryOption also guards some elements with the literal lengths 5 and 6, so those have to
        /// move together with the indexes.
        /// </summary>
        public const int TOUCHCMD_VALUE = TouchCommands.TOUCHCMD_VALUE;
        public const int TOUCHCMD_MARK = TouchCommands.TOUCHCMD_MARK;
        public const int TOUCHCMD_MARGIN = TouchCommands.TOUCHCMD_MARGIN;
        public const int TOUCHCMD_MAXPRIORITY = TouchCommands.TOUCHCMD_MAXPRIORITY;
        public const int TOUCHCMD_THROUGH = TouchCommands.TOUCHCMD_THROUGH;
        public const int TOUCHCMD_EXTEND = TouchCommands.TOUCHCMD_EXTEND;
        public const int TOUCHCMD_MAX = TouchCommands.TOUCHCMD_MAX;

        /// <summary>The command the builders fill and return (the view's one buffer); valid until the next builder call.</summary>
        public static readonly int[] touchCommand = TouchCommands.touchCommand;

        /// <summary>The touch margins (left, right, top, bottom): none, and the widened area.</summary>
        public static readonly int[][] TOUCH_MARGIN = { new[] { 0, 0, 0, 0 }, new[] { 20, 20, 10, 10 } };

        /// <summary>
        /// Used for ID_ENTER alone, in place of the wide row of TOUCH_MARGIN. Options are given
        /// this array itself rather than a fresh one, so treat its elements as constants.
        /// </summary>
        private static readonly int[] MARGIN_ENTER = { 5, 5, 5, 5 };

        /// <summary>The rectangle (x, y, w, h) the last <see cref="AddTouch(Graphics, int, int, int, int, int[])"/> registered; shared.</summary>
        public static readonly int[] touchArea_ = new int[4];

        // Press feedback of the buttons.
        public static readonly string[] BLENDMODE_NAME = { "BLEND_NONE", "BLEND_COLOR", "BLEND_LIGHT", "BLEND_GRAYSCALE" };
        public static readonly string[] RENDERMODE_NAME = { "OP_REPL", "OP_ADD", "OP_SUB" };
        /// <summary>
        /// Chooses how DrawButton highlights a press: a render mode when true, a blend mode when
        /// false. DrawButton reads it both before and after the draw handler, so a handler must not
        /// switch it, or the mode that was begun would be ended with the wrong call.
        /// </summary>
        public static bool DRAWBUTTON_RENDERMODE_USE = false;
        public static int DRAWBUTTON_BLENDMODE = Graphics.BLEND_COLOR;
        /// <summary>
        /// Passed element by element as the last four arguments of PushBlendMode, so it must keep
        /// four entries. The render mode fields below are read only when DRAWBUTTON_RENDERMODE_USE
        /// is true.
        /// </summary>
        public static readonly int[] DRAWBUTTON_BLENDCOLOR = { 255, 255, 255, 125 };
        public static int DRAWBUTTON_RENDERMODE_OP = Graphics.OP_REPL;
        public static int DRAWBUTTON_RENDERMODE_SRC = 125;
        public static int DRAWBUTTON_RENDERMODE_DST = 125;

        // ---- builders ----------------------------------------------------------------------------

        public static int[] GetTouchCommand_click(int keyID, int margin, int mark, int maxPriority, int through, int extendValue)
            => TouchCommands.GetTouchCommand_click(keyID, margin, mark, maxPriority, through, extendValue);

        public static int[] GetTouchCommand_keyPress(int keyID, int margin, int mark, int maxPriority, int through, int extendValue)
            => TouchCommands.GetTouchCommand_keyPress(keyID, margin, mark, maxPriority, through, extendValue);

        public static int[] GetTouchCommand_select(int gameViewValue, int touchFRect, int margin, int maxPriority, int touchThrough, int extendValue)
            => TouchCommands.GetTouchCommand_select(gameViewValue, touchFRect, margin, maxPriority, touchThrough, extendValue);

        public static int[] GetTouchCommand_select_keyClick(int gameViewValue, int touchFRect, int margin, int maxPriority, int touchThrough, int extendValue)
            => TouchCommands.GetTouchCommand_select_keyClick(gameViewValue, touchFRect, margin, maxPriority, touchThrough, extendValue);

        public static int[] Slist(int value) => TouchCommands.Slist(value);

        public static int[] Slist(int value, int marker) => TouchCommands.Slist(value, marker);

        // ---- registration -------------------------------------------------------------------------

        public int[] AddTouch(Graphics g, int[] area, int[]? command) => AddTouch(g, area[0], area[1], area[2], area[3], command);

        /// <summary>
        /// Registers the rectangle with the game view as <paramref name="command"/> describes (nothing for a
        /// null command or an unknown kind) and returns <see cref="touchArea_"/> filled with it.
        /// </summary>
        public int[] AddTouch(Graphics g, int x, int y, int w, int h, int[]? command)
        {
            // Filled before the command is checked, so the caller gets the rectangle even when
            // nothing is registered. Copy the array to keep it beyond the next call.
            touchArea_[0] = x;
            touchArea_[1] = y;
            touchArea_[2] = w;
            touchArea_[3] = h;
            // Kind and value are the only elements a command must have; the later ones are
            // optional and are read with a length check.
            if (command == null || command.Length < 2)
            {
                return touchArea_;
            }
            int kind = command[TOUCHCMD_KIND];
            // False alone stops the registration. True with a null option is a valid result and
            // still registers the rectangle.
            if (!TryOption(command, out TouchOption? option))
            {
                return touchArea_;
            }
            GameView.AddTouch(g, kind, x, y, w, h, command[TOUCHCMD_VALUE], option);
            return touchArea_;
        }

        /// <summary>
        /// Lets short commands work by reading a missing element as 0. A two-element ID_ENTER
        /// command, for example, gets flags 0 and no margin of its own.
        /// </summary>
        private static int At(int[] c, int i) => i < c.Length ? c[i] : 0;

        // The extend value a command carries: element 6 of a full command unless it is -1.
        private static int[]? Extend(int[] c) => c.Length >= TOUCHCMD_MAX && c[TOUCHCMD_EXTEND] != -1 ? new[] { c[TOUCHCMD_EXTEND] } : null;

        // The option of a command's kind; false when the command registers nothing.
        private bool TryOption(int[] c, out TouchOption? option)
        {
            // Stays null on the paths that return false, and for the kinds that register without
            // an option.
            option = null;
            switch (c[TOUCHCMD_KIND])
            {
                case GameView.ID_DLGSEL:
                {
                    // For this kind a nonzero element here is no priority: it becomes the extend
                    // value, and the mark, through and extend elements are ignored. An element of
                    // 3 gives flags 0 and extendValues { 3 }.
                    if (At(c, TOUCHCMD_MAXPRIORITY) != 0)
                    {
                        option = TouchOption.Create(0);
                        // Any nonzero margin picks the wide row here, while ID_KEYCLICK and
                        // ID_ENTER react to exactly 1; a margin of 2 widens this kind but not
                        // those.
                        option.margin = TOUCH_MARGIN[At(c, TOUCHCMD_MARGIN) != 0 ? 1 : 0];
                        option.extendValues = new[] { c[TOUCHCMD_MAXPRIORITY] };
                        return true;
                    }
                    int flags = 0;
                    if (At(c, TOUCHCMD_MARK) == 1)
                    {
                        flags |= TouchOption.FLAG_TOUCH_F_RECT;
                    }
                    // Length 6 is the shortest command that holds the through element, so a
                    // shorter one leaves the flag off.
                    if (c.Length >= 6 && c[TOUCHCMD_THROUGH] == 1)
                    {
                        flags |= TouchOption.FLAG_THROUGH;
                    }
                    option = TouchOption.Create(flags);
                    option.margin = TOUCH_MARGIN[At(c, TOUCHCMD_MARGIN) != 0 ? 1 : 0];
                    // Null when the command is shorter than TOUCHCMD_MAX or its extend element is
                    // -1, which makes -1 unusable as a real extend value.
                    option.extendValues = Extend(c);
                    return true;
                }
                case GameView.ID_KEYCLICK:
                {
                    int flags = 0;
                    if (At(c, TOUCHCMD_MARK) == 1)
                    {
                        flags |= TouchOption.FLAG_TOUCH_F_RECT;
                    }
                    if (c.Length >= 5 && c[TOUCHCMD_MAXPRIORITY] == 1)
                    {
                        flags |= TouchOption.FLAG_MAX_PRIORITY;
                    }
                    if (c.Length >= 6 && c[TOUCHCMD_THROUGH] == 1)
                    {
                        flags |= TouchOption.FLAG_THROUGH;
                        // A click that lets touches through is built as a drag option instead of a
                        // plain one. It has to come after the flags are complete, since they are
                        // handed over at creation.
                        option = TouchOption.Drag(1, 1, flags);
                    }
                    else
                    {
                        option = TouchOption.Create(flags);
                    }
                    // Unlike ID_DLGSEL, the margin is left as the option was created unless the
                    // element is 1.
                    if (At(c, TOUCHCMD_MARGIN) == 1)
                    {
                        option.margin = TOUCH_MARGIN[1];
                    }
                    option.extendValues = Extend(c);
                    return true;
                }
                case GameView.ID_KEYPRESS:
                    // The mark element is passed on whole as the option's flags, not tested
                    // against 1 as in the other kinds, so several flags can be combined in it.
                    option = TouchOption.Create(At(c, TOUCHCMD_MARK));
                    return true;
                case GameView.ID_SLIST:
                case GameView.ID_UP:
                    // Without a marker there is no option at all, but true is still returned so
                    // that AddTouch registers the rectangle.
                    option = At(c, TOUCHCMD_MARK) == 1 ? TouchOption.Create(TouchOption.FLAG_MARKER) : null;
                    return true;
                case GameView.ID_DRUG_CLICK:
                {
                    // The one case that depends on the form's state: nothing is registered while
                    // the cancel flag is set on this form or on its direct parent. Forms further
                    // up are not consulted.
                    if (touchCommandCnacel_ || (parent_ != null && parent_.touchCommandCnacel_))
                    {
                        return false;
                    }
                    int flags = TouchOption.FLAG_THROUGH;
                    if (At(c, TOUCHCMD_MARK) == 1)
                    {
                        flags |= TouchOption.FLAG_MARKER;
                    }
                    option = TouchOption.Create(flags);
                    return true;
                }
                case GameView.ID_DRUG_SEL:
                {
                    int flags = 0;
                    if (At(c, TOUCHCMD_MARK) == 1)
                    {
                        flags |= TouchOption.FLAG_MARKER;
                    }
                    // The margin element switches a flag for this kind; the margin itself is the
                    // wide row in either case.
                    if (At(c, TOUCHCMD_MARGIN) == 1)
                    {
                        flags |= TouchOption.FLAG_TOUCH_F_RECT;
                    }
                    option = TouchOption.Create(flags);
                    option.margin = TOUCH_MARGIN[1];
                    return true;
                }
                case GameView.ID_ENTER:
                    option = TouchOption.Create(At(c, TOUCHCMD_MARK) == 1 ? TouchOption.FLAG_TOUCH_F_RECT : 0);
                    if (At(c, TOUCHCMD_MARGIN) == 1)
                    {
                        option.margin = MARGIN_ENTER;
                    }
                    return true;
                default:
                    return false;
            }
        }

        // ---- buttons ------------------------------------------------------------------------------

        /// <summary>
        /// Draws a button with press feedback: an inactive button darkened, a pressed one shrunk toward its
        /// position and highlighted; then registers <paramref name="command"/> over the button's area offset
        /// by the position (an active button, a command and an area, and <paramref name="touchRegist"/>).
        /// Returns the area the area handler gave.
        /// </summary>
        public int[]? DrawButton(Graphics g, int[]? command, float x, float y, Button.Render? Draw, Button.Area? buttonArea,
            Button.Active? ActiveCheck, object?[]? objs, bool touchRegist)
        {
            GameView? view = view_ ?? GameView.Instance;
            // The view is asked by kind and value only, not by rectangle, so two buttons sharing
            // both show the press together. Without a view or a usable command the button is drawn
            // unpressed.
            bool pressed = command != null && command.Length >= 2 && view != null && view.CheckTouch(command[TOUCHCMD_KIND], command[TOUCHCMD_VALUE]);
            bool active = true, light = true;
            // Both start true and the handler changes them by reference, so a button without a
            // handler is active. They act separately: an inactive button whose light stays true is
            // darkened and still highlighted when pressed.
            ActiveCheck?.Invoke(ref active, ref light, objs);
            int[]? area = buttonArea?.Invoke(objs);

            float px = x, py = y;
            bool dark = !active;
            bool shrink = pressed && active;
            bool highlight = pressed && light;
            if (dark)
            {
                // The effects are applied in the order dark, shrink, highlight, and the finally
                // block has to undo them in reverse.
                g.PushRenderMode(Graphics.OP_REPL, 96, 0);
            }
            if (shrink)
            {
                int aw = area != null ? area[2] : 0, ah = area != null ? area[3] : 0;
                // Adding 0.5 before Floor rounds to the nearest whole number. The shifts fit the
                // 95% scale: half of the lost width and all of the lost height. A 200 by 40 area
                // moves by 5 and 2; without an area there is no shift.
                px += (int)Math.Floor(aw * 0.025 + 0.5);
                py += (int)Math.Floor(ah * 0.05 + 0.5);
                g.PushMatrix(Matrix.ScaleTemporary(0.95f, 0.95f, 0, 0));
                g.BeginLocalCoordination(px, py);
                // The local coordinates now carry the position, so the handler gets 0, 0; passing
                // the old values would apply the position twice. A draw handler must therefore use
                // the position it is given.
                px = 0;
                py = 0;
            }
            if (highlight)
            {
                if (DRAWBUTTON_RENDERMODE_USE)
                {
                    g.SetRenderMode(DRAWBUTTON_RENDERMODE_OP, DRAWBUTTON_RENDERMODE_SRC, DRAWBUTTON_RENDERMODE_DST);
                }
                else
                {
                    int[] c = DRAWBUTTON_BLENDCOLOR;
                    g.PushBlendMode(DRAWBUTTON_BLENDMODE, c[0], c[1], c[2], c[3]);
                }
            }
            // The handler may throw, and the finally block keeps its effects from leaking into
            // whatever is drawn next.
            try
            {
                Draw?.Invoke(g, px, py, objs);
            }
            finally
            {
                if (highlight)
                {
                    if (DRAWBUTTON_RENDERMODE_USE)
                    {
                        // This path set a mode instead of pushing one, so it ends with the call
                        // without arguments and not with a pop.
                        g.SetRenderMode();
                    }
                    else
                    {
                        g.PopBlendMode();
                    }
                }
                if (shrink)
                {
                    g.EndLocalCoordination();
                    g.PopMatrix();
                }
                if (dark)
                {
                    g.PopRenderMode();
                }
            }
            if (command != null && area != null && active && touchRegist)
            {
                // Uses x and y rather than the shifted px and py, so the touch rectangle stays put
                // while the button is drawn shrunk. The casts drop the fraction: 10.7 becomes 10.
                // The command is read only now, after the handlers have run, so they must not
                // build another one in the same buffer.
                AddTouch(g, area[0] + (int)x, area[1] + (int)y, area[2], area[3], command);
            }
            return area;
        }
    }
}
