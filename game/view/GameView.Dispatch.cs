/*
 * Turns touch events on registered components into key events for the canvas and into stored touch
 * values. OnTouchEvent picks a handler by component id; most handlers filter the event type, store
 * the component's value through Set and then raise a key. State kept between events is the marked
 * component, markComponentKey_, and its animation frame, markComponentFrame_. The scroll handlers
 * read the line count, the visible lines and the bound selection from the component's option args,
 * so the code that registers a bar or button must fill them in that order. The helpers at the end
 * start the touch effects.
 */
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;

namespace game.view
{
    // Touch dispatch: the top form sees each event first; unless it consumes it, the handler of the
    // component's kind turns it into canvas key events and touch values of the top form.
    public partial class GameView
    {
        public override void OnTouchEvent(TouchEvent e)
        {
            // With no form open, or a top form that is not an IViewScreen, the event goes straight
            // to the component handlers. A screen ends the dispatch by returning false.
            FormBase? top = Forms?.GetTopForm();
            if (top is IViewScreen screen && !screen.OnTouchEvent(e)) return;
            TouchComponent? c = e.component;
            if (c == null) return;
            // An id without a case is ignored. Some handlers look at c.id again (OnTouchDlgPage,
            // OnTouchArrowPress, Scroll), so moving a kind to another handler can change more than
            // the event types it reacts to.
            switch (c.id)
            {
                case ID_TITLEMENU: OnTouchTitleMenu(e, c); break;
                case ID_DLGPAGE:
                case ID_ARROW_CLICK:
                case ID_ARROW_UD:
                case ID_DLGPAGE2:
                case ID_BUILD_SELECTMARK: OnTouchDlgPage(e, c); break;
                case ID_ARROW: OnTouchDlgPage_arrow(e, c); break;
                case ID_DLGCMD: OnTouchDlgCmd(e, c); break;
                case ID_DLGSEL:
                case ID_LIST:
                case ID_SLIST:
                case ID_SLIST_3LINE:
                case ID_SLIST_4LINE:
                case ID_SLIST_5LINE:
                case ID_SLIST2: OnTouchDlgSel(e, c); break;
                case ID_KEYCLICK:
                case ID_PLUS:
                case ID_MINUS: OnTouchKeyClick(e, c); break;
                case ID_KEYPRESS:
                case ID_ARROWPRESS: OnTouchKeyPress(e, c); break;
                case ID_KEYDOWN: OnTouchKeyDown(e, c); break;
                case ID_KEYUP: OnTouchKeyUp(e, c); break;
                case ID_TOUCH_BUTTON_KEY_UP: OnTouchButton_up(e, c); break;
                case ID_ARROWPRESS_L:
                case ID_ARROWPRESS_R: OnTouchArrowPress(e, c); break;
                case ID_MAINMENU: OnTouchMainMenu(e, c); break;
                case ID_SUBMENU: OnTouchSubMenu(e, c); break;
                case ID_VSCROLLBAR:
                case ID_VSCROLLBAR2:
                case ID_VSCROLLBAR3:
                case ID_VSCROLLBAR_3LINE:
                case ID_VSCROLLBAR_4LINE:
                case ID_VSCROLLBAR_5LINE:
                case ID_VSCROLLBAR4: OnTouchVScrollBar(e, c); break;
                case ID_VSCROLLBAR5: OnTouchVScrollBar_listOver(e, c); break;
                case ID_VSCROLLBTN: OnTouchVScrollButton(e, c); break;
                // The number is the count of items in a list line. It must agree with the row kind
                // for which AddAutoScrollButtons registers this button: rows of ID_SLIST_3LINE
                // pair with 3.
                case ID_VSCROLLBTN_3LINE: OnTouchVScrollButton_lines(e, c, 3); break;
                case ID_VSCROLLBTN_4LINE: OnTouchVScrollButton_lines(e, c, 4); break;
                case ID_VSCROLLBTN_5LINE: OnTouchVScrollButton_lines(e, c, 5); break;
                case ID_UNMARKER: OnTouchUnMarker(e); break;
                // The drag's dx is stored as the new value itself, not added to the old one.
                case ID_TRACKBAR: if (e.type == TouchEvent.TYPE_CELL_DRAG) Set(c.value, e.dx, c); break;
                case ID_OVER: if (e.type == TouchEvent.TYPE_ON) Set(c.value, c); break;
                case ID_RECT: onTouchRect(e, c, true); break;
                case ID_RECT_NOTSELECT: onTouchRect(e, c, false); break;
                case ID_DRUG_CLICK: onTouchDrugClick(e, c); break;
                case ID_DRUG_SEL: OnTouchDlgSel(e, c); break;
                // Stores the value on both events but raises no key, unlike OnTouchDlgCmd.
                case ID_ENTER: if (e.type == TouchEvent.TYPE_UP || e.type == TouchEvent.TYPE_ENTER) Set(c.value, c); break;
                case ID_UP: onTouchUp(e, c); break;
                case ID_RANDOM_FRIEND: onTouchRandomFriend(e); break;
            }
        }

        /// <summary>
        /// A component value comes in two forms: with bits inside TYPE_MASK it names a touch value
        /// for Set, without them it is a key id for KeyIdKey. The key handlers test this before
        /// they choose between storing and pressing.
        /// </summary>
        private static bool IsTyped(int v) => (v & TYPE_MASK) != 0;

        // A key id of 0 is the select key.
        private static int KeyIdKey(int v) => KeyOf(v == 0 ? KEYID_SELECT : v);

        private void Click(int key) => canvas_.KeyClick(key);

        /// <summary>The first tap on a component with the marker flag marks it; false then (the handler stops).</summary>
        private bool MarkerRule(TouchComponent c)
        {
            // True means the tap may act: the component has no marker flag or is the marked one
            // already. Tapping A, then B, then B again gives false, false, true, because marking B
            // replaces A.
            if (!c.Check(TouchOption.FLAG_MARKER) || markComponentKey_ == c.GetKey()) return true;
            markComponentKey_ = c.GetKey();
            return false;
        }

        private void OnTouchTitleMenu(TouchEvent e, TouchComponent c)
        {
            // UP raises the key alone and leaves the stored selection as it is; ENTER is the event
            // that writes it, under VALUE_SELMENU.
            if (e.type == TouchEvent.TYPE_UP) Click(GetKey(c, KEY_SELECT));
            else if (e.type == TouchEvent.TYPE_ENTER) Set(VALUE_SELMENU, c.value, c);
        }

        private void OnTouchDlgPage(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_CLICK) return;
            Set(c.value, c);
            // The low five bits of the value choose the key bit: 0 gives 1, 1 gives 2, and 33
            // gives 2 as well. The value is stored first, so it is in place when the click reaches
            // the canvas.
            Click(1 << (c.value % 32));
            if (c.id != ID_DLGPAGE2) ArrowEffect(c);
        }

        /// <summary>
        /// A click goes through the page handler and so also plays the arrow effect; ON stores the
        /// value and clicks the same key without the effect.
        /// </summary>
        private void OnTouchDlgPage_arrow(TouchEvent e, TouchComponent c)
        {
            if (e.type == TouchEvent.TYPE_CLICK)
            {
                OnTouchDlgPage(e, c);
            }
            else if (e.type == TouchEvent.TYPE_ON)
            {
                Set(c.value, c);
                Click(1 << (c.value % 32));
            }
        }

        private void OnTouchDlgCmd(TouchEvent e, TouchComponent c)
        {
            // Both events move the stored selection, but the key follows on UP alone, so entering
            // an entry selects it without confirming it.
            if (e.type != TouchEvent.TYPE_UP && e.type != TouchEvent.TYPE_ENTER) return;
            Set(c.value, c);
            if (e.type == TouchEvent.TYPE_UP) Click(GetKey(c, KEY_SELECT));
        }

        private void OnTouchDlgSel(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_UP && e.type != TouchEvent.TYPE_ENTER) return;
            Set(c.value, c);
            // The order of the tests matters: MarkerRule changes markComponentKey_, so it must not
            // run on ENTER, which would mark an entry that was not tapped.
            if (e.type == TouchEvent.TYPE_UP && MarkerRule(c)) Click(GetKey(c, KEY_SELECT));
        }

        private void OnTouchKeyClick(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_CLICK) return;
            if (IsTyped(c.value)) Set(c.value, c);
            else Click(GetKey(c, KeyIdKey(c.value)));
        }

        private void OnTouchKeyPress(TouchEvent e, TouchComponent c)
        {
            int v = c.value;
            if (IsTyped(v))
            {
                // A typed value has no key to hold, so DOWN and ON store it and there is nothing
                // to release on LOST or CANCEL.
                if (e.type == TouchEvent.TYPE_DOWN || e.type == TouchEvent.TYPE_ON) Set(v, c);
                return;
            }
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN: canvas_.KeyDown(GetKey(c, KeyIdKey(v)), false); break;
                case TouchEvent.TYPE_ON: canvas_.KeyDown(KeyIdKey(v), true); break;
                case TouchEvent.TYPE_LOST:
                case TouchEvent.TYPE_CANCEL: canvas_.KeyUp(GetKey(c, KeyIdKey(v))); break;
            }
        }

        /// <summary>
        /// Sends the key as soon as the DOWN event arrives, where OnTouchKeyClick waits for CLICK.
        /// </summary>
        private void OnTouchKeyDown(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_DOWN) return;
            if (IsTyped(c.value)) Set(c.value, c);
            else canvas_.KeyDown(GetKey(c, KeyIdKey(c.value)), true);
        }

        private void OnTouchKeyUp(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_UP) return;
            if (IsTyped(c.value)) Set(c.value, c);
            else canvas_.KeyDown(GetKey(c, KeyIdKey(c.value)), true);
        }

        /// <summary>
        /// Does on UP what OnTouchKeyClick does on CLICK.
        /// </summary>
        private void OnTouchButton_up(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_UP) return;
            if (IsTyped(c.value)) Set(c.value, c);
            else Click(GetKey(c, KeyIdKey(c.value)));
        }

        private void OnTouchArrowPress(TouchEvent e, TouchComponent c)
        {
            int v = c.value;
            // Worked out once for all event types, so that LOST and CANCEL release the same key
            // that DOWN pressed. A typed value holds no key id, so the side comes from the
            // component's id instead.
            int key = IsTyped(v) ? GetKey(c, c.id == ID_ARROWPRESS_L ? Canvas.KEY_LEFT : Canvas.KEY_RIGHT) : GetKey(c, KeyIdKey(v));
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN:
                    if (IsTyped(v)) Set(v, c);
                    canvas_.KeyDown(key, true);
                    break;
                case TouchEvent.TYPE_CLICK:
                    // An x of int.MaxValue means the component has no painted position, so there
                    // is no place to start the effect. The key is not affected: DOWN has pressed
                    // it already.
                    if (c.paintX == int.MaxValue) break;
                    int cell = c.paintFrame == 0 || c.paintFrame == 3 ? TEX_LEFT_ARW_L : TEX_RIGHT_ARW_L;
                    TouchEffect fx = AddEffect(TouchEffect.ID_BUTTON, c.paintX, c.paintY, cell, c);
                    fx.vx_ = v == KEYID_LEFT || c.id == ID_ARROWPRESS_L ? -10 : 10;
                    break;
                case TouchEvent.TYPE_LOST:
                case TouchEvent.TYPE_CANCEL:
                    canvas_.KeyUp(key);
                    break;
            }
        }

        private void OnTouchMainMenu(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_UP && e.type != TouchEvent.TYPE_ENTER) return;
            // Without a submenu component this is an ordinary menu entry. With one, the selection
            // belongs to the main menu form, which has to be searched for among the open forms.
            if (GetComponentId(ID_SUBMENU) == null)
            {
                Set(c.value, c);
                if (e.type == TouchEvent.TYPE_UP) Click(KEY_SELECT);
                return;
            }
            FormManagerBase? forms = Forms;
            if (forms == null) return;
            for (int i = 0; i < forms.GetFormsNum(); i++)
            {
                FormBase menu = forms.GetForm(i);
                if (menu is not IViewSubScreen sub || !sub.Is_mainMenu()) continue;
                TouchValueAccessor va = FormAccessor(menu);
                // The low 16 bits are the entry's number. Tapping the entry that is already
                // selected changes nothing and leaves the submenu open; another entry closes the
                // top form first and then stores the new number in the main menu form.
                if (Get(va, c.value) != (c.value & 0xFFFF))
                {
                    forms.Pop();
                    Set(va, c.value, c);
                }
                // The first main menu form ends the search. Going on would walk a list of forms
                // that Pop may just have shortened.
                return;
            }
        }

        private void OnTouchSubMenu(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_UP && e.type != TouchEvent.TYPE_ENTER) return;
            Set(c.value, c);
            if (e.type == TouchEvent.TYPE_UP) Click(GetKey(c, KEY_SELECT));
        }

        private void onTouchRect(TouchEvent e, TouchComponent c, bool select)
        {
            if (e.type != TouchEvent.TYPE_UP && e.type != TouchEvent.TYPE_ENTER) return;
            Set(c.value, c);
            // The select argument is what separates the two rectangle kinds: ID_RECT confirms with
            // the select key, ID_RECT_NOTSELECT stops at the stored value.
            if (select && e.type == TouchEvent.TYPE_UP) Click(KEY_SELECT);
        }

        private void onTouchDrugClick(TouchEvent e, TouchComponent c)
        {
            if (e.type == TouchEvent.TYPE_DOWN)
            {
                Set(c.value, c);
            }
            else if (e.type == TouchEvent.TYPE_CLICK)
            {
                Set(c.value, c);
                // The value is stored on both taps, but a component with the marker flag gets its
                // select key on the second tap, once it is the marked one.
                if (MarkerRule(c)) Click(KEY_SELECT);
            }
        }

        private void onTouchUp(TouchEvent e, TouchComponent c)
        {
            if (e.type != TouchEvent.TYPE_UP) return;
            Set(c.value, c);
            // MarkerRule cannot serve here: it returns true for a component without the flag,
            // which would click. In this handler such a component stops at the stored value, and a
            // marked one clicks the key of KEYID_1 on the second tap.
            if (!c.Check(TouchOption.FLAG_MARKER)) return;
            if (markComponentKey_ == c.GetKey()) Click(KeyOf(KEYID_1));
            else markComponentKey_ = c.GetKey();
        }

        private void onTouchRandomFriend(TouchEvent e)
        {
            if (e.type != TouchEvent.TYPE_CLICK) return;
            FormManagerBase? forms = Forms;
            // The result is null when there is no form manager, when the top form is not an
            // IViewScreen, or when the screen offers no form; in these cases nothing is pushed.
            FormBase? form = (forms?.GetTopForm() as IViewScreen)?.Random_friendForm();
            if (form == null || forms == null) return;
            forms.Push(form);
            forms.DrawAllForms();
        }

        // ---- scroll bars and buttons ------------------------------------------------------------

        private static int Columns(int id) => id switch
        {
            ID_VSCROLLBAR2 => 2,
            ID_VSCROLLBAR_3LINE => 3,
            ID_VSCROLLBAR_4LINE => 4,
            ID_VSCROLLBAR_5LINE => 5,
            ID_VSCROLLBAR4 => 3,
            _ => 1,
        };

        private void OnTouchVScrollBar(TouchEvent e, TouchComponent c)
        {
            // CELL_DRAG carries the target line itself in dy, GRID_DRAG a distance from the stored
            // position. Scroll clamps both.
            if (e.type == TouchEvent.TYPE_CELL_DRAG) Scroll(c, e.dy);
            else if (e.type == TouchEvent.TYPE_GRID_DRAG) Scroll(c, Get(c.value) + e.dy);
        }

        private void OnTouchVScrollBar_listOver(TouchEvent e, TouchComponent c)
        {
            int[]? args = c.option?.args;
            // args[3] and args[4] are the ends of the drag range, which is mapped onto positions 0
            // to count minus visible. With fewer than five args, or on another event type, the
            // plain bar rules apply.
            if (e.type == TouchEvent.TYPE_DRAG && args != null && args.Length >= 5)
                Scroll(c, RateConvert(e.dy, args[3], args[4], 0, args[0] - args[1]));
            else OnTouchVScrollBar(e, c);
        }

        // x mapped from [c1min, c1max] onto [c2min, c2max], held to the ends outside it.
        private static int RateConvert(int x, int c1min, int c1max, int c2min, int c2max)
        {
            // An empty source range would divide by zero below, so it gives the start of the
            // target range.
            if (c1max == c1min) return c2min;
            // The comparison turns round when the source range runs downwards, so c1min maps to
            // c2min in both directions.
            if (c1max > c1min ? x <= c1min : x >= c1min) return c2min;
            if (c1max > c1min ? x >= c1max : x <= c1max) return c2max;
            // The product is taken as a long so that it cannot overflow an int. For example, 30 in
            // [10, 60] mapped onto [0, 8] gives 20 * 8 / 50 = 3, with the fraction dropped.
            return (int)(c2min + (long)(x - c1min) * (c2max - c2min) / (c1max - c1min));
        }

        /// <summary>Moves the list to the target line; a bound selection follows by the same number of lines, never past the last entry.</summary>
        private void Scroll(TouchComponent c, int target)
        {
            int[]? args = c.option?.args;
            // args holds the line count, the visible lines and optionally the value of the bound
            // selection, where -1 means none. A target of int.MaxValue counts as no target.
            if (args == null || args.Length < 2 || target == int.MaxValue) return;
            int count = args[0], visible = args[1];
            int old = Get(c.value);
            int now = AppData.Clamp(target, 0, count - visible);
            // At either end of the list the clamped position does not change, and the selection
            // then stays where it is too.
            if (now == old) return;
            Set(c.value, now, c);
            if (args.Length < 3 || args[2] == -1) return;
            int s = args[2];
            // The delta is the distance really scrolled, after clamping. With 6 as the last
            // position, asking for 9 from 4 moves the selection by 2 lines, not 5.
            int d = Get(s), delta = now - old;
            int n = Columns(c.id);
            int result;
            if (n == 1 || c.id == ID_VSCROLLBAR5)
            {
                result = AppData.Clamp(d + delta, 0, count - 1);
            }
            else
            {
                // d counts items while delta counts lines: with 3 items a line, scrolling down 2
                // lines takes item 7 to item 13, in the same column.
                result = d + n * delta;
                // This kind keeps its selection instead of letting the clamp send it to item 0.
                // Item 2 scrolled up one line would become -1 and stays 2.
                if (c.id == ID_VSCROLLBAR4 && result < 0) result = d;
                // the selection stays on an entry of the list: at most the last item of its last line
                result = AppData.Clamp(result, 0, Math.Max(0, n * count - 1));
            }
            Set(s, result, c);
        }

        private void OnTouchVScrollButton(TouchEvent e, TouchComponent c)
        {
            int[]? args = c.option?.args;
            // The button works by moving the selection, so without a bound one there is nothing to
            // do.
            if (e.type != TouchEvent.TYPE_ON || args == null || args.Length < 3 || args[2] == -1) return;
            int count = args[0], visible = args[1], s = args[2];
            // The low 16 bits give the direction, 1 for down, as AddAutoScrollButtons registers
            // them; the upper bits name the scroll position.
            bool down = (c.value & 0xFFFF) == 1;
            int d = Get(s);
            if (down && d < count - 1) d++;
            else if (!down && d > 0) d--;
            int p = Get(c.value);
            // Moves the window just far enough to show the selection: with 5 visible lines from
            // position 0, selection 5 gives position 1. The loop below then pulls the position
            // back while the window would reach past the end of the list.
            if (d >= visible + p) p = d - visible + 1;
            if (d < p) p = d;
            while (p > 0 && count < visible + p) p--;
            Set(s, d, c);
            Set(c.value, p, c);
        }

        // Lists of n items a line: the selection moves a line, and the position (in lines, as the bars count it) follows it.
        private void OnTouchVScrollButton_lines(TouchEvent e, TouchComponent c, int n)
        {
            int[]? args = c.option?.args;
            if (e.type != TouchEvent.TYPE_ON || args == null || args.Length < 3 || args[2] == -1) return;
            int count = args[0], visible = args[1], s = args[2];
            bool down = (c.value & 0xFFFF) == 1;
            int d = Get(s);
            if (down && d / n < count - 1) d += n;
            else if (!down && d > n - 1) d -= n;
            int line = d / n;
            int p = Get(c.value);
            // The window rule of OnTouchVScrollButton, applied to the selected line and not to the
            // item.
            if (line >= visible + p) p = line - visible + 1;
            if (line < p) p = line;
            while (p > 0 && count < visible + p) p--;
            Set(s, d, c);
            Set(c.value, p, c);
        }

        /// <summary>
        /// Serves the catcher that EndTouchRegistGame lays over the game area while a component
        /// with the marker flag is registered. The mark is dropped when the marked component did
        /// not get the same event type, meaning that the touch went elsewhere.
        /// </summary>
        private void OnTouchUnMarker(TouchEvent e)
        {
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN:
                    // A new press restarts the marker animation even when the mark itself stays.
                    markComponentFrame_ = 0;
                    // A press on a scroll bar keeps the mark, so a list can be scrolled without
                    // losing it. UP follows the same rule; DRAG looks at the marked component
                    // alone.
                    if (!ScrollBarHad(TouchEvent.TYPE_DOWN) && GetTouchEventKey(markComponentKey_, TouchEvent.TYPE_DOWN) == null) ClearMarker();
                    break;
                case TouchEvent.TYPE_UP:
                    if (markComponentKey_ != -1 && !ScrollBarHad(TouchEvent.TYPE_UP)
                        && GetTouchEventKey(markComponentKey_, TouchEvent.TYPE_UP) == null) ClearMarker();
                    break;
                case TouchEvent.TYPE_DRAG:
                    if (markComponentKey_ != -1 && GetTouchEventKey(markComponentKey_, TouchEvent.TYPE_DRAG) == null) ClearMarker();
                    break;
            }
        }

        private bool ScrollBarHad(int type)
        {
            foreach (int id in SCROLL_KINDS)
                if (GetTouchEventId(id, type) != null) return true;
            return false;
        }

        // ---- effects ----------------------------------------------------------------------------

        private void ArrowEffect(TouchComponent c)
        {
            if (c.paintX == int.MaxValue) return;
            int v = c.value;
            int cell, vx = 0, vy = 0;
            // Values 0 and 1 and the arrow key ids give the direction themselves. A page value
            // does not, so its direction is read from args[0]; without a usable one no effect is
            // started.
            switch (v)
            {
                case 0:
                case KEYID_LEFT: cell = TEX_LEFT_ARW_L; vx = -10; break;
                case 1:
                case KEYID_RIGHT: cell = TEX_RIGHT_ARW_L; vx = 10; break;
                case KEYID_UP: cell = TEX_UP_ARW_L; vy = -10; break;
                case KEYID_DOWN: cell = TEX_DOWN_ARW_L; vy = 10; break;
                default:
                    int[]? args = c.option?.args;
                    if ((v & TYPE_MASK) != VALUE_PAGE || args == null || args.Length == 0) return;
                    if (args[0] == KEYID_RIGHT)
                    {
                        cell = TEX_RIGHT_ARW_L;
                        vx = 10;
                    }
                    else if (args[0] == KEYID_LEFT)
                    {
                        cell = TEX_LEFT_ARW_L;
                        vx = -10;
                    }
                    else return;
                    Set(v, c);
                    break;
            }
            TouchEffect fx = AddEffect(TouchEffect.ID_BUTTON, c.paintX, c.paintY, cell, c);
            fx.vx_ = vx;
            fx.vy_ = vy;
        }

        /// <summary>Starts an effect on the view; with a cell, the button effect of that cell's picture.</summary>
        public static TouchEffect AddEffect(int id, int x, int y, int imgId, TouchComponent? c)
        {
            GameView view = GetInstance();
            // With -1 there is no cell to look up, and the position is used without a cell offset.
            if (imgId == -1) return view.effMan_.AddEffect(view, id, x, y, c);
            int[] t = TEXTURES[imgId];
            Image? img = t[T_IMG] < images_.Length ? images_[t[T_IMG]] : null;
            // Cells are laid out for the designed picture width, so r converts them to the picture
            // actually loaded. A missing picture keeps r at 1, and the effect is still created,
            // with a null image.
            float r = img != null ? img.GetWidth() / (float)IMAGE_WIDTH[t[T_IMG]] : 1;
            // The size on screen comes first, then the source rectangle in the loaded picture.
            // With r = 0.5, a 40 by 20 cell is shown at 30 by 15 and read as 20 by 10.
            var rect = new[] { t[T_W] * 0.75f, t[T_H] * 0.75f, t[T_U] * r, t[T_V] * r, t[T_W] * r, t[T_H] * r };
            return view.effMan_.AddEffect(view, id, x + t[T_X] * 0.75f, y + t[T_Y] * 0.75f, c, new object?[] { img, rect });
        }

        /// <summary>
        /// Hands arg to the effect manager unchanged, where the other overload builds the picture
        /// argument itself.
        /// </summary>
        public static TouchEffect AddEffect(int id, int x, int y, TouchComponent? c, object? arg)
        {
            GameView view = GetInstance();
            return view.effMan_.AddEffect(view, id, x, y, c, arg);
        }
    }
}
