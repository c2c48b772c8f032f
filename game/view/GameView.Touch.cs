/*
 * Registers rectangular touch areas for a drawing form and paints the feedback that belongs to
 * them. The AddTouch overloads turn a picture, a sprite frame or the whole view into a rectangle
 * and pass it to _addTouch, which draws first, then decides whether to register, enlarges and
 * limits the area, stores the component and splits overlaps with those stored earlier. Order
 * matters: a scroll bar sets addScrollMargin_ for lists registered after it, and menus and scroll
 * buttons look at components that are already present. AddTouchDelay queues touches with absolute
 * positions until AddDelayTouches runs them through the same path.
 */
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view.editor;

namespace game.view
{
    // Touch registration: the AddTouch family, the built-in drawing of some kinds, the enlarged and
    // clamped touch area, the overlap split, delayed touches and the marker.
    public partial class GameView
    {
        /// <summary>
        /// These kinds get the scroll bar branch of DrawBuiltIn. The switch in _addTouch that
        /// adjusts the touch area has its own list, so adding a kind here does not change its
        /// margins or priority there.
        /// </summary>
        private static readonly int[] SCROLL_KINDS = { ID_VSCROLLBAR, ID_VSCROLLBAR2, ID_VSCROLLBAR3, ID_VSCROLLBAR_3LINE, ID_VSCROLLBAR_4LINE, ID_VSCROLLBAR_5LINE, ID_VSCROLLBAR4, ID_VSCROLLBAR5 };
        /// <summary>
        /// Sprite kinds whose picture is replaced by the view's left or right arrow; ID_ARROW_UD is
        /// handled separately because it chooses between up and down.
        /// </summary>
        private static readonly int[] ARROW_SPRITE_KINDS = { ID_DLGPAGE, ID_ARROW, ID_ARROWPRESS, ID_ARROWPRESS_L, ID_ARROWPRESS_R, ID_ARROW_CLICK, ID_DLGPAGE2 };

        private const int COLOR_SCROLL_TOUCHED_FILL = unchecked((int)0xFFEF9A16);

        public static bool IsScrollBarKind(int id) => Array.IndexOf(SCROLL_KINDS, id) >= 0;

        // ---- the family -------------------------------------------------------------------------

        public static TouchComponent? AddTouch(Graphics? g, int id, int x, int y, int w, int h, int value, TouchOption? opt)
            => GetInstance()._addTouch(g, id, x, y, w, h, value, opt);

        public static TouchComponent? AddTouch(Graphics? g, int id, int x, int y, int w, int h, int value)
            => AddTouch(g, id, x, y, w, h, value, null);

        public static TouchComponent? AddTouch(Graphics? g, int id, int x, int y, int w, int h)
            => AddTouch(g, id, x, y, w, h, 0, null);

        /// <summary>
        /// A form-editor kit kind, registered as the game view's kind of the same meaning (the kit's table;
        /// the two numberings agree only from 0 to 15); the kit's "no touch" kind registers nothing.
        /// </summary>
        public static TouchComponent? AddTouch(Graphics? g, Key.STATE keyStateId, int x, int y, int w, int h, int value, TouchOption? opt)
        {
            int kind = Key.ToGameViewKind(keyStateId);
            return kind < 0 ? null : AddTouch(g, kind, x, y, w, h, value, opt);
        }

        public static TouchComponent? AddTouch(Graphics? g, Key.STATE keyStateId, int x, int y, int w, int h, int value)
            => AddTouch(g, keyStateId, x, y, w, h, value, null);

        /// <summary>Over the whole view, without drawing.</summary>
        public static TouchComponent? AddTouch(int id) => AddTouch(id, 0, null);

        public static TouchComponent? AddTouch(int id, int value) => AddTouch(id, value, null);

        public static TouchComponent? AddTouch(int id, TouchOption? opt) => AddTouch(id, 0, opt);

        public static TouchComponent? AddTouch(int id, int value, TouchOption? opt)
        {
            GameView v = GetInstance();
            // Without a graphics there is no origin to add and nothing is drawn, so the rectangle
            // counts from (0, 0) of the view.
            return v._addTouch(null, id, 0, 0, v.GetGameWidth(), v.GetGameHeight(), value, opt);
        }

        /// <summary>Draws the picture's source rectangle at (x, y) and registers that rectangle.</summary>
        public static TouchComponent? AddTouch(Graphics? g, int id, Image? img, int x, int y, int u, int v, int w, int h, int value, TouchOption? opt)
        {
            if (g != null && img != null) g.DrawImage(img, x, y, u, v, w, h);
            TouchComponent? c = GetInstance()._addTouch(g, id, x, y, w, h, value, opt);
            // _addTouch has restored the caller's origin by now, so this stores the picture's
            // absolute position, replacing the paint position _addTouch set, which DrawBuiltIn may
            // have moved. Without a graphics the position from _addTouch stays.
            if (c != null && g != null) c.SetPaint(x + g.GetOriginX(), y + g.GetOriginY());
            return c;
        }

        public static TouchComponent? AddTouch(Graphics? g, int id, Image? img, int x, int y, int u, int v, int w, int h, int value)
            => AddTouch(g, id, img, x, y, u, v, w, h, value, null);

        public static TouchComponent? AddTouch(Graphics? g, int id, Image? img, int x, int y, int u, int v, int w, int h)
            => AddTouch(g, id, img, x, y, u, v, w, h, 0, null);

        public static TouchComponent? AddTouch(Graphics? g, int id, int x, int y, Seb seb, int frame)
            => AddTouch(g, id, x, y, seb, frame, 0, null);

        public static TouchComponent? AddTouch(Graphics? g, int id, int x, int y, Seb seb, int frame, int value)
            => AddTouch(g, id, x, y, seb, frame, value, null);

        /// <summary>
        /// Over a sprite frame's bounding rectangle moved by (x, y). The arrow kinds draw the view's own
        /// arrow centred on that rectangle instead and take the arrow's rectangle as their area.
        /// </summary>
        public static TouchComponent? AddTouch(Graphics? g, int id, int x, int y, Seb seb, int frame, int value, TouchOption? opt)
        {
            GameView view = GetInstance();
            // The four entries are x and y offset, width and height of the frame. With a null
            // graphics this rectangle is registered as it is, also for the arrow kinds.
            short[] b = seb.GetBoundingRect(frame);
            int ax = x + b[0], ay = y + b[1], aw = b[2], ah = b[3];
            if (g != null)
            {
                int cell = -1;
                if (Array.IndexOf(ARROW_SPRITE_KINDS, id) >= 0)
                {
                    bool left = frame == 2 || frame == 3;
                    cell = left ? TEX_LEFT_ARW : TEX_RIGHT_ARW;
                    // The touched picture sits two cells after the normal one, for left and right
                    // as for up and down, so this relies on the order of the TEX_ constants.
                    if (view.CheckTouch(id, value)) cell += 2;
                }
                else if (id == ID_ARROW_UD)
                {
                    cell = frame == 0 ? TEX_UP_ARW : TEX_DOWN_ARW;
                    if (view.CheckTouch(id, value)) cell += 2;
                }
                if (cell != -1)
                {
                    // The cell's rectangle is an offset from its draw point plus a size, so half
                    // the size and the offset are taken off to centre it. With ax 100, aw 40 and a
                    // cell of offset -10 and width 20, ox is 120 and the arrow covers 110 to 130,
                    // around the centre 120.
                    float[] r = view.GetImageRect(cell);
                    int ox = ax + aw / 2 - (int)(r[0] + r[2] / 2);
                    int oy = ay + ah / 2 - (int)(r[1] + r[3] / 2);
                    DrawImage(g, ox, oy, cell);
                    // The up and down arrows keep the sprite frame's rectangle as their touch
                    // area; the others shrink or grow to the arrow actually drawn.
                    if (id != ID_ARROW_UD)
                    {
                        ax = (int)(ox + r[0]);
                        ay = (int)(oy + r[1]);
                        aw = (int)r[2];
                        ah = (int)r[3];
                    }
                }
            }
            TouchComponent? c = view._addTouch(g, id, ax, ay, aw, ah, value, opt);
            // The paint position is the sprite's own (x, y) with its frame, not the corner of the
            // arrow or of the touch area.
            if (c != null) c.SetPaint(x + (g?.GetOriginX() ?? 0), y + (g?.GetOriginY() ?? 0), frame);
            return c;
        }

        /// <summary>
        /// A chooser's two arrows of the sprite: the left one (its frame 3) at (leftX, y) as the left key, the right
        /// one (frame 0) at (rightX, y) as the right key, each carrying the row's values and its own margins.
        /// </summary>
        public static void AddChooserArrows(Graphics? g, Seb arrow, int leftX, int rightX, int y, int[] values, int[] leftMargin, int[] rightMargin)
        {
            // Each arrow needs an option object of its own because the margins differ. The key ids
            // have a type part of 0, so Set writes nothing for them and it is the extended values
            // that reach the form. A margin that is null or shorter than four entries falls back
            // to the kind's row in TOUCHPARAMS.
            TouchOption left = TouchOption.Create().ExtendValues(values);
            left.margin = leftMargin;
            AddTouch(g, ID_ARROW, leftX, y, arrow, 3, KEYID_LEFT, left);
            TouchOption right = TouchOption.Create().ExtendValues(values);
            right.margin = rightMargin;
            AddTouch(g, ID_ARROW, rightX, y, arrow, 0, KEYID_RIGHT, right);
        }

        // ---- delayed touches --------------------------------------------------------------------

        /// <summary>Draws the kind's picture now and registers the touch when the club screen calls <see cref="AddDelayTouches"/>.</summary>
        public static void AddTouchDelay(Graphics? g, int id, int x, int y, Seb seb, int frame, int value, TouchOption? opt)
        {
            DrawImage(g, id, x, y, frame, value);
            int ox = g?.GetOriginX() ?? 0, oy = g?.GetOriginY() ?? 0;
            // AddDelayTouches reads this entry by index: 0 tag, 1 graphics, 2 id, 3 and 4
            // position, 5 sprite, 6 frame, 7 value, 8 option. The origin is added now because it
            // may be another one when the queue is run.
            GetInstance().delayTouches_.Add(new object?[] { 0, g, id, x + ox, y + oy, seb, frame, value, opt });
        }

        /// <summary>Registers the queued touches above everything drawn so far and empties the queue.</summary>
        public static void AddDelayTouches(Graphics? g)
        {
            GameView view = GetInstance();
            foreach (object?[] e in view.delayTouches_)
            {
                if ((int)e[0]! != 0) continue;
                var seb = (Seb)e[5]!;
                short[] b = seb.GetBoundingRect((int)e[6]!);
                // The graphics given at queue time wins; the argument serves entries queued
                // without one.
                Graphics? eg = (Graphics?)e[1] ?? g;
                // The queued position is absolute: draw-free registration from the origin (0, 0).
                int ox = eg?.GetOriginX() ?? 0, oy = eg?.GetOriginY() ?? 0;
                // _addTouch adds the current origin again, so it is taken off here: queued at x 5
                // under origin 10 gives 15, and under a present origin of 3 it passes 12, which
                // becomes 15 again. With a graphics, _addTouch also runs its built-in drawing and
                // decorations at this point.
                view._addTouch(eg, (int)e[2]!, (int)e[3]! + b[0] - ox, (int)e[4]! + b[1] - oy, b[2], b[3], (int)e[7]!, (TouchOption?)e[8]);
            }
            // The test for the top form is made while the queue runs, not when a touch was queued;
            // entries refused there are dropped with the rest.
            view.delayTouches_.Clear();
        }

        // ---- the marker -------------------------------------------------------------------------

        public static void ClearMarker()
        {
            // Reads the field instead of calling GetInstance, so clearing without a view does
            // nothing. CheckMarker likewise answers false then.
            GameView? v = instance_;
            if (v == null) return;
            v.markComponentKey_ = -1;
            v.markComponentFrame_ = 0;
        }

        public static bool CheckMarker(int id, int value) => CheckMarker(TouchComponent.GetKey(id, value));

        public static bool CheckMarker(long key) => instance_ != null && instance_.markComponentKey_ == key;

        /// <summary>Queues a copy of the paint entry with the graphics scale (x 100) appended.</summary>
        public void AddDelayPaintBuffer(Graphics g, int[] paint)
        {
            // The scale goes behind the caller's entries, so their indices stay the same;
            // multiplying by 100 keeps two decimals in an int array.
            var copy = new int[paint.Length + 1];
            Array.Copy(paint, copy, paint.Length);
            copy[paint.Length] = (int)(g.GetScale() * 100);
            delayPaintBuffer_.Add(copy);
        }

        // ---- registration -----------------------------------------------------------------------

        /// <summary>The current touch value of the type in the top form.</summary>
        private int CurrentValue(int value) => Get(value);

        /// <summary>
        /// A null result means nothing was registered, not that nothing was drawn: the built-in
        /// drawing comes before every refusal, the decorations before the test of registTouch. The
        /// ref parameters let DrawBuiltIn replace the rectangle and the option that the later steps
        /// use.
        /// </summary>
        private TouchComponent? _addTouch(Graphics? g, int id, int x, int y, int w, int h, int value, TouchOption? opt)
        {
            // An id outside the table takes the last row, so tp can be indexed without a further
            // check.
            int[] tp = id >= 0 && id < TOUCHPARAMS.Length ? TOUCHPARAMS[id] : TOUCHPARAMS[TOUCHPARAMS.Length - 1];

            // 1. dialog commands take the same-kind and pressed-light flags
            if (id == ID_DLGCMD)
            {
                opt ??= TouchOption.Create();
                // The flags are set on the caller's own option object and remain there if it is
                // used again.
                opt.flag |= TouchOption.FLAG_SAME_ID | TouchOption.FLAG_TOUCH_LIGHT;
            }

            // 2. the view's own drawing of some kinds
            if (g != null) DrawBuiltIn(g, id, ref x, ref y, ref w, ref h, value, ref opt);

            // 3. only the top form registers, or menus over menus
            FormManagerBase? forms = Forms;
            FormBase? top = forms?.GetTopForm();
            FormBase? current = forms?.GetCurrentForm();
            // With no form manager both forms are null and therefore equal, so registration goes
            // on. Two different forms pass when both are sub-screens that are menus, which lets a
            // menu lying under another one stay touchable.
            if (current != top && !(top is IViewSubScreen ts && current is IViewSubScreen cs && ts.IsMenu() && cs.IsMenu())) return null;

            // 4. draw only
            if (opt != null && opt.Check(TouchOption.FLAG_CANCEL_COMPONENT)) return null;

            // 5. a negative value is a programming error of the screen: refused, never fatal
            if (value < 0)
            {
                Log.Error("GameTouch._addTouch: a negative touch value is refused (id="
                          + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", value="
                          + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")");
                return null;
            }

            int ox = 0, oy = 0;
            if (g != null)
            {
                ox = g.GetOriginX();
                oy = g.GetOriginY();
                // From here on x and y are absolute, so the origin must be zero or the decorations
                // would be shifted twice. The finally block puts it back on every way out, and
                // callers read it again afterwards for SetPaint.
                g.SetOrigin(0, 0);
            }
            try
            {
                if (g != null)
                {
                    x += ox;
                    y += oy;
                    if (opt != null) DrawDecorations(g, id, x, y, w, h, value, opt, ox, oy);
                }

                // 7. registration closed
                if (!registTouch) return null;

                // 8. the touch area
                int[] m = opt?.margin != null && opt.margin.Length >= 4 ? opt.margin : tp;
                // Margins push the edges outwards: x 100 and w 50 with a left margin of 10 and a
                // right one of 5 give 90 to 155. An option's margin of at least four entries
                // replaces the kind's row as a whole and is read with the same TPARAM indices.
                int left = x - m[TPARAM_LEFT], top2 = y - m[TPARAM_TOP];
                int right = x + w + m[TPARAM_RIGHT], bottom = y + h + m[TPARAM_BOTTOM];
                switch (id)
                {
                    case ID_MAINMENU:
                        // A main menu lying under another menu gives up its right margin, so that
                        // it does not reach beyond its drawn edge.
                        if (current != top) right = x + w;
                        break;
                    case ID_SUBMENU:
                        // The submenu drops its left margin if a main menu component is found,
                        // which requires the main menu to be registered first.
                        if (GetComponentId(ID_MAINMENU) != null) left = x;
                        break;
                    case ID_SLIST:
                    case ID_SLIST_3LINE:
                    case ID_SLIST_4LINE:
                    case ID_SLIST_5LINE:
                        // The flag was left by the last scroll bar drawn, so a bar has to be added
                        // before the list it should widen.
                        if (addScrollMargin_) right += 120;
                        break;
                    case ID_VSCROLLBTN:
                    case ID_VSCROLLBTN_3LINE:
                    case ID_VSCROLLBTN_4LINE:
                    case ID_VSCROLLBTN_5LINE:
                        ClipScrollButton(value, left, right, ref top2, ref bottom);
                        break;
                    case ID_TRACKBAR:
                        // While the knob is held the area becomes the whole game view with top
                        // priority, so the drag goes on when the finger leaves the narrow track.
                        if (CheckFirstTouch(id, value))
                        {
                            opt ??= TouchOption.Create();
                            opt.flag |= TouchOption.FLAG_TOP_PRIORITY;
                            left = 0;
                            top2 = 0;
                            right = GetGameWidth();
                            bottom = GetGameHeight();
                        }
                        break;
                    case ID_VSCROLLBAR:
                    case ID_VSCROLLBAR2:
                    case ID_VSCROLLBAR3:
                    case ID_VSCROLLBAR_3LINE:
                    case ID_VSCROLLBAR_4LINE:
                    case ID_VSCROLLBAR_5LINE:
                        // A held bar already has the large strip set by DrawBuiltIn and just gains
                        // priority; an idle one is made easier to hit by 20 units above and below.
                        if (CheckFirstTouch(id, value))
                        {
                            opt ??= TouchOption.Create();
                            opt.flag |= TouchOption.FLAG_TOP_PRIORITY;
                        }
                        else
                        {
                            top2 -= 20;
                            bottom += 20;
                        }
                        break;
                }
                // The limit applies to kinds marked in the table. A dragged scroll bar cancels it
                // through its option, since its strip starts at -1000 and would be cut off here.
                if (tp[TPARAM_SCREEN] == 1 && (opt == null || !opt.Check(TouchOption.FLAG_CANCEL_SCREEN_LIMIT)))
                {
                    float s = g?.GetScale() ?? scaleRatio_;
                    if (s <= 0) s = 100;
                    // Converts the screen size into units of the drawing scale, which counts in
                    // percent here: width 960 at scale 200 gives 480. The small addition keeps a
                    // float result just under a whole number from being truncated one too low.
                    int maxX = (int)(width_ * 100 / s + 0.01f), maxY = (int)(height_ * 100 / s + 0.01f);
                    // Edges are limited one by one, so an area wholly outside collapses: -30 to
                    // -10 becomes 0 to 0, with width 0, and still goes on to registration.
                    left = Math.Clamp(left, 0, maxX);
                    right = Math.Clamp(right, 0, maxX);
                    top2 = Math.Clamp(top2, 0, maxY);
                    bottom = Math.Clamp(bottom, 0, maxY);
                }
                int width = right - left, height = bottom - top2;

                // 9. a form drawing at another scale than the view's
                if (g != null && g.GetScale() != scaleRatio_)
                {
                    if (id == ID_BUILD_SELECTMARK)
                    {
                        // The select mark is zoomed about the drawing origin rather than about (0,
                        // 0): with ox 100, left 140 and zoom 150 the edge moves to 160. A missing
                        // club scene counts as zoom 100.
                        float zoom = (AppData.GetInstance().clubScene_?.Zoom ?? 100) / 100f;
                        left = (int)(ox + zoom * (left - ox));
                        top2 = (int)(oy + zoom * (top2 - oy));
                        width = (int)(width * zoom);
                        height = (int)(height * zoom);
                    }
                    else
                    {
                        // Brings the area from the form's scale to the view's, position and size
                        // alike: scale 200 in a view of 100 turns left 50 into 100. Fractions are
                        // cut off.
                        float k = g.GetScale() / scaleRatio_;
                        left = (int)(left * k);
                        top2 = (int)(top2 * k);
                        width = (int)(width * k);
                        height = (int)(height * k);
                    }
                }

                // 10. registration
                TouchComponent? c = AddTouchComponent(id, left, top2, width, height, value, opt);
                if (c == null) return null;
                // Stores the place without margins, limits or scaling; the sprite and picture
                // overloads overwrite it with their own.
                c.SetPaint(x, y);

                // 11. overlapping areas of one class share the overlap
                SplitOverlaps(c);
                return c;
            }
            finally
            {
                if (g != null) g.SetOrigin(ox, oy);
            }
        }

        // A scroll button stops where a dialog command or selection row reaches into it.
        private void ClipScrollButton(int value, int left, int right, ref int top, ref int bottom)
        {
            // The low 16 bits tell the button's direction: 1 is down and loses its lower part, 0
            // is up and loses its upper part. A down button from 200 to 260 with a row starting at
            // 240 ends at 240. Components registered later are not seen, so commands and rows must
            // come before the button.
            bool down = (value & 0xFFFF) == 1;
            for (int i = 0; i < components_.Size(); i++)
            {
                TouchComponent o = components_.ElementAt(i);
                if (o.id != ID_DLGCMD && o.id != ID_DLGSEL) continue;
                int ob = o.y + o.height, or = o.x + o.width;
                if (ob < top || or < left || o.x > right || o.y > bottom) continue;
                if (down) bottom = o.y;
                else if ((value & 0xFFFF) == 0) top = ob;
            }
        }

        private static int ClassBits(TouchComponent c)
        {
            // A set of kind classes, one bit per id modulo 32, so ids 32 apart, such as 5 and 37,
            // share a bit. An option may add bits to those of its kind; 0 means no class.
            int bits = 0;
            if (c.id >= 0 && c.id < TOUCHPARAMS.Length && TOUCHPARAMS[c.id][TPARAM_COLLISION] == 1) bits = 1 << (c.id % 32);
            if (c.option != null) bits |= c.option.collisionBits;
            return bits;
        }

        /// <summary>
        /// Changes both components of a pair, so a component returned earlier by AddTouch can
        /// become smaller when a neighbour is registered. It scans components_ and must therefore
        /// run after the new one has its final rectangle.
        /// </summary>
        private void SplitOverlaps(TouchComponent c)
        {
            int bits = ClassBits(c);
            for (int i = 0; i < components_.Size(); i++)
            {
                TouchComponent o = components_.ElementAt(i);
                if (ReferenceEquals(o, c)) continue;
                int obits = ClassBits(o);
                if (obits == 0) continue;
                // The double remainder brings negative ids into 0 to 31 as well: -1 gives bit 31.
                int oBit = 1 << (((o.id % 32) + 32) % 32), cBit = 1 << (((c.id % 32) + 32) % 32);
                // It is enough that one of the two names the other's bit; the relation need not be
                // mutual.
                if ((bits & oBit) == 0 && (obits & cBit) == 0) continue;
                // With different priorities the overlap is left alone.
                if (c.GetPriority() != o.GetPriority()) continue;
                if (!CheckHitRect(c.x, c.y, c.width, c.height, o.x, o.y, o.width, o.height)) continue;
                TouchComponent l = c.x <= o.x ? c : o, r = ReferenceEquals(l, c) ? o : c;
                TouchComponent u = c.y <= o.y ? c : o, d = ReferenceEquals(u, c) ? o : c;
                int j = l.x + l.width - r.x;
                int k = u.y + u.height - d.y;
                // The cut goes across the shallower overlap. Two exceptions: areas with equal y
                // and height are cut side by side in any case, and areas with equal x and width,
                // as in a column, are cut one above the other unless the first exception holds.
                bool horizontal = (j < k && (c.x != o.x || c.width != o.width)) || (c.y == o.y && c.height == o.height);
                if (horizontal)
                {
                    // Both sides give up half, the right one the odd unit. Left 0 to 50 and right
                    // 40 to 90 overlap by 10 and become 0 to 45 and 45 to 90; an overlap of 11 is
                    // shared as 5 and 6.
                    l.width -= j / 2;
                    r.x += j - j / 2;
                    r.width -= j - j / 2;
                }
                else
                {
                    u.height -= k / 2;
                    d.y += k - k / 2;
                    d.height -= k - k / 2;
                }
            }
        }

        // ---- drawing during registration ----------------------------------------------------------

        private void DrawBuiltIn(Graphics g, int id, ref int x, ref int y, ref int w, ref int h, int value, ref TouchOption? opt)
        {
            if (IsScrollBarKind(id))
            {
                int[]? args = opt?.args;
                int count = args != null && args.Length > 0 ? args[0] : 0;
                int visible = args != null && args.Length > 1 ? args[1] : 0;
                // The bar can be dragged if there are more entries (args[0]) than visible ones
                // (args[1]); missing arguments count as 0, which leaves it idle.
                bool touching = visible < count && CheckFirstTouch(id, value);
                if (touching) ClearMarker();
                // Written for every scroll bar kind, and before the early return below, so that a
                // bar without drawing still sets or clears the margin for the following lists.
                addScrollMargin_ = opt != null && (opt.flag & TouchOption.FLAG_SCROLL_BAR_ADD_MARGIN) != 0;
                if (id == ID_VSCROLLBAR3) return;
                int[]? knob = DrawVerticalScroll(g, x, y, w, h, Get(value), count - 1, visible, touching, 0);
                if (knob == null) return;
                if (touching && count - visible > 0)
                {
                    opt ??= TouchOption.Create();
                    opt.flag |= TouchOption.FLAG_CANCEL_SCREEN_LIMIT | TouchOption.FLAG_MAX_PRIORITY;
                    // The grid is the knob's travel per entry: h 200, a knob of 50, 20 entries and
                    // 5 visible give 150 / 15 = 10. Touching implies visible < count, so the
                    // divisor is not 0. With one visible entry and a count other than 2, the bar's
                    // rectangle is divided into cells instead.
                    if (visible != 1 || (count == 2 && visible == 1)) opt.dragGridH = (h - knob[1]) / (count - visible);
                    else opt.dragCell = new[] { x, y, w, h, 0, count };
                    // A strip from -1000 to 1000 keeps the drag alive when the finger slides off
                    // the bar. The drag values above use the real rectangle, so they must be
                    // computed before it is replaced.
                    x -= 30;
                    y = -1000;
                    w = 125;
                    h = 2000;
                }
                else if (!touching)
                {
                    // An idle bar is touchable at its knob, not along its whole length; the
                    // margins are added later in _addTouch.
                    y = knob[0];
                    h = knob[1];
                    w = 5;
                }
                return;
            }
            switch (id)
            {
                case ID_TRACKBAR:
                {
                    int steps = opt?.dragCell != null && opt.dragCell.Length > 4 ? opt.dragCell[4] : 1;
                    g.SetColor(30, 30, 30);
                    int l = y + (h - 4) / 2;
                    g.FillRect(x + 1, l, w - 2, 4);
                    g.FillRect(x, l + 1, w, 2);
                    // Steps are spread from end to end: w 102 with 11 steps gives 10 each, so
                    // position 3 puts the knob at x + 30. One step or fewer gives 0 and avoids
                    // dividing by zero.
                    int step = steps <= 1 ? 0 : (w - 2) / (steps - 1);
                    int position = Get(value);
                    DrawImage(g, x + position * step, l + 2, TEX_TRACK_BAR);
                    // The area follows the knob, 32 wide from 15 left of its centre; y and h keep
                    // the row's full height.
                    x = x + position * step - 15;
                    w = 32;
                    break;
                }
                case ID_PLUS:
                    DrawImage(g, x + 15, y + h / 2, CheckTouch(id, value) ? TEX_PLUS_L : TEX_PLUS);
                    break;
                case ID_MINUS:
                    DrawImage(g, x + w - 15, y + h / 2, CheckTouch(id, value) ? TEX_MINUS_L : TEX_MINUS);
                    break;
            }
        }

        private void DrawDecorations(Graphics g, int id, int x, int y, int w, int h, int value, TouchOption opt, int ox, int oy)
        {
            int color = g.GetColor();
            try
            {
                int[]? a = opt.args;
                bool hasArea = a != null && a.Length >= 4;
                // An option with four or more arguments names a rectangle of its own for the
                // effects. It is relative to the form, so the origin is added here, whereas x and
                // y already contain it.
                float rx = hasArea ? a![0] + ox : x, ry = hasArea ? a![1] + oy : y;
                float rw = hasArea ? a![2] : w, rh = hasArea ? a![3] : h;
                // The marker is queued rather than drawn, takes the component's rectangle instead
                // of the one from the arguments, and is left out while a touch is going on.
                if (opt.Check(TouchOption.FLAG_MARKER) && markComponentKey_ == TouchComponent.GetKey(id, value) && !IsTouch())
                    AddDelayPaintBuffer(g, new[] { 0, x, y, w, h });
                // The pulsing fill is left out for the entry that is currently selected; a value
                // of 0 has no selection to compare with and pulses regardless.
                if (opt.Check(TouchOption.FLAG_TOUCH_F_RECT) && !(value != 0 && CurrentValue(value) == (value & 0xFFFF)))
                {
                    // Four degrees a frame over 45 frames make half a sine wave: 0 at frame 0, 95
                    // at frame 22, then back down, so the strength does not go negative.
                    int s = (int)(Math.Sin((loopFrame_ % 45) * 4 * Math.PI / 180) * 96);
                    g.SetColor(COLOR_SCROLL_TOUCHED_FILL);
                    g.SetRenderMode(Graphics.OP_ADD, s, 255 - s);
                    g.FillRect(rx, ry, rw, rh);
                    g.SetRenderMode();
                }
                if (opt.Check(TouchOption.FLAG_TOUCH_RECT))
                {
                    // The outline jumps one unit inwards and back every 12 frames.
                    int k = (loopFrame_ / 12) % 2;
                    g.SetColor(COLOR_SCROLL_TOUCHED_FILL);
                    g.DrawRect2(rx + k, ry + k, rw - 2 * k, rh - 2 * k);
                }
                if (opt.Check(TouchOption.FLAG_TOUCH_LIGHT) && CheckTouch(id, value))
                {
                    g.SetColor(255, 255, 255);
                    g.PushRenderMode(Graphics.OP_ADD, 64, 255);
                    try
                    {
                        g.FillRect(rx, ry, rw, rh);
                    }
                    finally
                    {
                        g.PopRenderMode();
                    }
                }
            }
            finally
            {
                // The caller's colour is restored even if a drawing call throws, as the screen
                // goes on drawing with the same graphics.
                g.SetColor(color);
            }
        }
    }
}
