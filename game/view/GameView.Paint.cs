/*
 * Draws the view and completes its touch layout. Draw paints the forms inside the scaled render
 * rectangle and then the overlays. EndTouchRegistGame works on the components registered during a
 * paint pass: it enlarges the edge rows of a list, adds auto-scroll buttons and the marker
 * catcher, and paints the markers queued in delayPaintBuffer_. The touch dispatch reacts to the
 * components added here, so their values and args must keep the layout its handlers read. The
 * picture helpers share the TEXTURES cells, and GetImageRect and DrawVerticalScroll return arrays
 * that their next call overwrites.
 */
using System;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.club;
using game.rules.core;

namespace game.view
{
    // The view's drawing: its picture cells, the scroll bars, the end-of-paint post-processing (list
    // lines, auto-scroll buttons, the marker catcher, the delayed marker frames) and the paint of all forms.
    public partial class GameView
    {
        /// <summary>
        /// One opacity for each step of the marker animation. PaintMarker takes its step modulo 6,
        /// so the length must stay in line with that number.
        /// </summary>
        private static readonly int[] MARKER_ALPHA = { 255, 224, 192, 160, 128, 96 };

        // ---- cells ------------------------------------------------------------------------------

        /// <summary>The picture of a kind: the arrows of the page kinds, the up/down arrow and the build mark.</summary>
        public static void DrawImage(Graphics? g, int id, int x, int y, int frame, int value)
        {
            if (g == null) return;
            GameView view = GetInstance();
            switch (id)
            {
                case ID_DLGPAGE:
                case ID_ARROW:
                case ID_ARROWPRESS:
                case ID_DLGPAGE2:
                {
                    int cell = frame == 0 ? TEX_LEFT_ARW : TEX_RIGHT_ARW;
                    // The touched picture of an arrow must lie two cells after its plain one in
                    // TEXTURES; reordering the cells breaks this.
                    if (view.CheckTouch(id, value)) cell += 2;
                    DrawImage(g, x, y, cell);
                    break;
                }
                case ID_ARROW_UD:
                {
                    int cell = frame == 0 ? TEX_UP_ARW : TEX_DOWN_ARW;
                    if (view.CheckTouch(id, value)) cell += 2;
                    DrawImage(g, x, y, cell);
                    break;
                }
                case ID_BUILD_SELECTMARK:
                    DrawImage(g, x, y, TEX_SELECT_BUILDMARK);
                    break;
            }
        }

        /// <summary>A cell at three quarters of its designed size.</summary>
        public static void DrawImage(Graphics g, int x, int y, int imgId)
        {
            int[] t = TEXTURES[imgId];
            DrawScaledImage(g, x, y, t[T_W] * 0.75f, t[T_H] * 0.75f, imgId);
        }

        /// <summary>A cell stretched to (w, h), placed by its offset at three quarters; missing pictures draw nothing.</summary>
        public static void DrawScaledImage(Graphics g, float x, float y, float w, float h, int imgId)
        {
            int[] t = TEXTURES[imgId];
            int pic = t[T_IMG];
            // Picture number 2 is the build mark, which is drawn as a sprite at its own size, so w
            // and h are ignored for it.
            if (pic == 2)
            {
                DrawBuildMark(g, (int)x, (int)y);
                return;
            }
            Image? img = pic < images_.Length ? images_[pic] : null;
            if (img == null) return;
            // The source rectangle is given in designed pixels and converted to the loaded
            // picture. Adding 0.5 before the cast rounds to the nearest pixel: 101 at ratio 0.5 is
            // 50.5 and becomes 51.
            float r = img.GetWidth() / (float)IMAGE_WIDTH[pic];
            g.DrawScaledImage(img, x + t[T_X] * 0.75f, y + t[T_Y] * 0.75f, w, h,
                (int)(t[T_U] * r + 0.5f), (int)(t[T_V] * r + 0.5f), (int)(t[T_W] * r + 0.5f), (int)(t[T_H] * r + 0.5f));
        }

        // The build-site mark is a sprite of the match-common set; its position is where the mark's touch effect starts.
        private static void DrawBuildMark(Graphics g, int x, int y)
        {
            AppData app = AppData.GetInstance();
            ResourceManager? res = app.resBasketCom_;
            Seb? seb = res != null && res.seb.Length > 76 ? res.seb[76] : null;
            Image? img = res != null && res.img.Length > 76 ? res.img[76] : null;
            if (seb != null && img != null) seb.DrawFrame(g, x, y, res!.img, 0, -1);
            // The position is recorded even when the sprite is not loaded and nothing was drawn.
            int[] info = UserData.GetInstance().touch_buildSelectMark_effectInfo;
            if (info.Length >= 2)
            {
                info[0] = x;
                info[1] = y;
            }
        }

        /// <summary>The cell's offset and size at three quarters (shared result).</summary>
        public float[] GetImageRect(int imgId)
        {
            int[] t = TEXTURES[imgId];
            getImageRect_tmp[0] = t[T_X] * 0.75f;
            getImageRect_tmp[1] = t[T_Y] * 0.75f;
            getImageRect_tmp[2] = t[T_W] * 0.75f;
            getImageRect_tmp[3] = t[T_H] * 0.75f;
            return getImageRect_tmp;
        }

        /// <summary>
        /// A vertical scroll bar: the track and a knob for the visible part; [knob top, knob length]
        /// (shared result), or null when the knob would be shorter than a pixel.
        /// </summary>
        public int[]? DrawVerticalScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool touch, int type)
        {
            // The track reaches one pixel beyond the given height at each end, and the knob is
            // measured against this longer track.
            int ty = y - 1, th = h + 2;
            g.SetColor(7, 5, 78);
            g.FillRect(x, ty, w + 2, th);
            // The number of lines the track stands for, with maximum as the index of the last. It
            // is at least 1, so the divisions below hold, and a list shorter than its visible part
            // gets a knob of full length.
            int c = Math.Max(0, Math.Max(maximum, largeChange - 1)) + 1;
            // For example, a track of 100 with maximum 19, largeChange 5 and value 10 gives c =
            // 20, a knob of 25 and a top 50 below the start of the track.
            int length = largeChange * th / c;
            int top = ty + value * th / c;
            if (top + length > ty + th) length = ty + th - top;
            // The track is painted by now, so a null result means a bar without a knob.
            if (length < 1) return null;
            // The touched colour is used when there is something to scroll; a knob that fills the
            // track stays blue.
            if (touch && largeChange - 1 < maximum) g.SetColor(246, 129, 0);
            else g.SetColor(48, 160, 255);
            g.FillRect(x, top, w + 2, length + 1);
            drawVerticalScroll_tmp[0] = top;
            drawVerticalScroll_tmp[1] = length;
            return drawVerticalScroll_tmp;
        }

        // ---- end of the paint pass --------------------------------------------------------------

        private static bool IsListRow(int id) => id == ID_SLIST || id == ID_SLIST_3LINE || id == ID_SLIST_4LINE || id == ID_SLIST_5LINE
                                                 || id == ID_RECT_NOTSELECT || id == ID_SLIST2;

        /// <summary>
        /// The cast makes the low 16 bits signed: 0xFFFF gives -1 and so sorts before row 0.
        /// </summary>
        private static int RowIndex(TouchComponent c) => (short)(c.value & 0xFFFF);

        /// <summary>
        /// Must run after the rows and bars of the pass are registered, since it finds them by
        /// scanning components_. A null g skips the painting but not the touch layout.
        /// </summary>
        private void EndTouchRegistGame(Graphics? g)
        {
            TouchComponent? s = null, t = null, b = null, m = null;
            int n = components_.Size();
            for (int i = 0; i < n; i++)
            {
                TouchComponent c = components_.ElementAt(i);
                // The last bar registered is the one used; ID_VSCROLLBAR2 does not take part.
                if (c.id != ID_VSCROLLBAR2 && IsScrollBarKind(c.id)) s = c;
                if (IsListRow(c.id))
                {
                    // Rows with the same index keep the one registered first, both here and for
                    // the last line.
                    if (t == null || RowIndex(c) < RowIndex(t)) t = c;
                    if (b == null || RowIndex(c) > RowIndex(b)) b = c;
                }
                if (c.Check(TouchOption.FLAG_MARKER)) m = c;
            }

            if (t != null && b != null && s != null)
            {
                AddAutoScrollButtons(s, t, b);
            }
            else if (t != null && b != null)
            {
                GrowListLines(t, b, out _, out _, null, null);
            }

            // The whole list is visible, so the bar gets the lowest priority and moves aside, and
            // the ID_SLIST rows widen by the same amount. The auto-scroll buttons were added
            // before this and keep the narrower extent.
            if (s?.option?.args != null && s.option.args.Length >= 2 && s.option.args[1] >= s.option.args[0])
            {
                s.option.flag |= TouchOption.FLAG_MIN_PRIORITY;
                s.x += SCRL;
                for (int i = 0; i < components_.Size(); i++)
                {
                    TouchComponent c = components_.ElementAt(i);
                    if (c.id == ID_SLIST) c.width += SCRL;
                }
            }

            if (m != null) AddTouchComponent(ID_UNMARKER, 0, 0, GetGameWidth(), GetGameHeight(), 0, TouchOption.Create(TouchOption.FLAG_THROUGH));

            if (g != null) PaintDelayed(g);
            // The queue is emptied even when there was no Graphics to paint it on, so no marker
            // carries over into the next pass.
            delayPaintBuffer_.Clear();
            loopFrame_ = loopFrame_ == int.MaxValue ? 0 : loopFrame_ + 1;
        }

        // The rows of the first and the last line of a list reach 10 further up and down; their extent is returned.
        private void GrowListLines(TouchComponent t, TouchComponent b, out int extentLeft, out int extentRight,
            System.Collections.Generic.List<TouchComponent>? topLine, System.Collections.Generic.List<TouchComponent>? bottomLine)
        {
            // The edges are taken before the loop because t and b are among the components it may
            // change.
            int tTop = t.y, bBottom = b.y + b.height;
            extentLeft = int.MaxValue;
            extentRight = int.MinValue;
            for (int i = 0; i < components_.Size(); i++)
            {
                TouchComponent c = components_.ElementAt(i);
                // Other row kinds are neither enlarged nor gathered. If no row qualifies, the
                // extents keep their extreme start values, and the caller must not compute a width
                // from them.
                if (c.id != ID_RECT_NOTSELECT && c.id != ID_SLIST) continue;
                // Both edges are tested before either is moved. The row of a one-line list is at
                // both: y 50 with height 20 becomes y 40 with height 40.
                bool inTop = c.y == tTop, inBottom = c.y + c.height == bBottom;
                if (!inTop && !inBottom) continue;
                if (inTop)
                {
                    c.y -= 10;
                    c.height += 10;
                    topLine?.Add(c);
                }
                if (inBottom)
                {
                    c.height += 10;
                    bottomLine?.Add(c);
                }
                extentLeft = Math.Min(extentLeft, c.x);
                extentRight = Math.Max(extentRight, c.x + c.width);
            }
        }

        // The rows of a list's first and last lines, gathered again at the end of every paint pass.
        private readonly System.Collections.Generic.List<TouchComponent> topLine_ = new System.Collections.Generic.List<TouchComponent>();
        private readonly System.Collections.Generic.List<TouchComponent> bottomLine_ = new System.Collections.Generic.List<TouchComponent>();

        // While a row at the edge of a list is held, areas above and below it scroll the list when the finger moves there.
        private void AddAutoScrollButtons(TouchComponent s, TouchComponent t, TouchComponent b)
        {
            try
            {
                AddAutoScrollButtons(s, t, b, topLine_, bottomLine_);
            }
            finally
            {
                // Cleared even when the registration throws, so the next pass starts with empty
                // lists and these hold no components of a finished one.
                topLine_.Clear();
                bottomLine_.Clear();
            }
        }

        private void AddAutoScrollButtons(TouchComponent s, TouchComponent t, TouchComponent b,
            System.Collections.Generic.List<TouchComponent> topLine, System.Collections.Generic.List<TouchComponent> bottomLine)
        {
            // Edges from before the rows grow. The buttons are laid out to these, so they overlap
            // the 10 units added to the rows.
            int tTop = t.y, bBottom = b.y + b.height;
            GrowListLines(t, b, out int el, out int er, topLine, bottomLine);
            // Keeps the upper half, which names the scroll position, and frees the lower half for
            // the direction: v scrolls up and v | 1 scrolls down, as the scroll button handlers
            // decode it.
            int v = s.value & unchecked((int)0xFFFF0000);
            int[]? args = s.option?.args;
            int n = t.id switch { ID_SLIST_3LINE => 3, ID_SLIST_4LINE => 4, ID_SLIST_5LINE => 5, _ => 1 };
            if (n == 1)
            {
                // No row was gathered, so el and er still hold int.MaxValue and int.MinValue, and
                // er - el would overflow.
                if (topLine.Count == 0 && bottomLine.Count == 0) return;
                foreach (int kind in new[] { ID_SLIST, ID_SLIST2, ID_RECT_NOTSELECT })
                {
                    // A held row brings the button in; the button's own touch keeps it registered
                    // after the finger has moved from the row onto it.
                    if (AnyTouched(kind, topLine) || CheckTouch(ID_VSCROLLBTN, v))
                        AddTouchComponent(ID_VSCROLLBTN, el, 0, er - el, tTop, v, Options(args));
                    if (AnyTouched(kind, bottomLine) || CheckTouch(ID_VSCROLLBTN, v | 1))
                        AddTouchComponent(ID_VSCROLLBTN, el, bBottom, er - el, 240, v | 1, Options(args));
                }
                return;
            }
            int button = n switch { 3 => ID_VSCROLLBTN_3LINE, 4 => ID_VSCROLLBTN_4LINE, _ => ID_VSCROLLBTN_5LINE };
            int ti = RowIndex(t), bi = RowIndex(b);
            // Each column gets its own button, as wide as its row. The size is read on every turn
            // because buttons are added during the loop; their id differs from that of the rows,
            // so they are passed over.
            for (int i = 0; i < components_.Size(); i++)
            {
                TouchComponent c = components_.ElementAt(i);
                if (c.id != t.id) continue;
                int idx = RowIndex(c);
                // The first line is the n indices from ti on: with n = 3 and ti = 6 these are 6, 7
                // and 8.
                if (idx >= ti && idx < ti + n && (CheckTouch(c.id, c.value) || CheckTouch(button, v)))
                    AddTouchComponent(button, c.x, 0, c.width, c.y, v, Options(args));
                // The last line is counted back from bi: with n = 3 and bi = 17 these are 15, 16
                // and 17.
                if (idx <= bi && idx > bi - n && (CheckTouch(c.id, c.value) || CheckTouch(button, v | 1)))
                    AddTouchComponent(button, c.x, c.y + c.height, c.width, 240, v | 1, Options(args));
            }
        }

        private bool AnyTouched(int kind, System.Collections.Generic.List<TouchComponent> line)
        {
            foreach (TouchComponent c in line)
                if (CheckTouch(kind, c.value)) return true;
            return false;
        }

        /// <summary>
        /// Each button gets its own copy of the bar's args, so a change to one array does not reach
        /// the others. Null becomes an empty array, which the button handlers turn away by its
        /// length.
        /// </summary>
        private static TouchOption Options(int[]? args) => TouchOption.Create((int[]?)args?.Clone() ?? Array.Empty<int>());

        /// <summary>
        /// An entry holds its kind first, where 0 is a marker, then x, y, width and height, and in
        /// its last place the scale in percent that applies to it.
        /// </summary>
        private void PaintDelayed(Graphics g)
        {
            if (delayPaintBuffer_.Count == 0) return;
            float scale = g.GetScale();
            int ox = g.GetOriginX(), oy = g.GetOriginY();
            float appScale = scaleRatio_ > 0 ? scaleRatio_ : 100;
            try
            {
                // Converts the view's position into scaled units. The 0.01 keeps a result just
                // below a whole number from being cut to the one before: 39.999 becomes 40, not
                // 39.
                g.SetOrigin((int)(x_ * 100 / appScale + 0.01f), (int)(y_ * 100 / appScale + 0.01f));
                foreach (int[] e in delayPaintBuffer_)
                {
                    g.Scale(e[e.Length - 1] / 100f);
                    if (e[0] == 0 && e.Length >= 6) PaintMarker(g, e[1], e[2], e[3], e[4]);
                }
            }
            finally
            {
                // Restores the mode, scale and origin found on entry, also after an exception, so
                // that later drawing is not shifted.
                g.SetRenderMode();
                g.Scale(scale);
                g.SetOrigin(ox, oy);
            }
        }

        private void PaintMarker(Graphics g, int x, int y, int w, int h)
        {
            int divisor = 2;
            // Larger areas get the marker drawn inside their edges and a slower animation, with 3
            // frames a step instead of 2.
            if (w >= 31 && h >= 31)
            {
                x += 4;
                y += 3;
                w -= 8;
                h -= 6;
                divisor = 3;
            }
            // For example, frame 7 with divisor 3 gives step 2, and frame 18 starts again at step
            // 0.
            int step = (markComponentFrame_ / divisor) % 6;
            int alpha = MARKER_ALPHA[step];
            // For values from 0 to 255, alpha ^ 255 equals 255 - alpha, so 224 is paired with 31.
            g.SetRenderMode(Graphics.OP_ADD, alpha, alpha ^ 255);
            // The three pieces meet without a gap: the left one ends at x + 2, the centre at x + w
            // - 2, and the right one ends 3 beyond the area.
            DrawScaledImage(g, x - 3, y - 3, 5, h + 6, TEX_MARKER_LEFT);
            DrawScaledImage(g, x + 2, y - 3, w - 4, h + 6, TEX_MARKER_CENTER);
            DrawScaledImage(g, x + w - 2, y - 3, 5, h + 6, TEX_MARKER_RIGHT);
            if (step > 0)
            {
                // A second outline, step pixels further out on each side. The centre gains 2 *
                // step in width so that the pieces still meet.
                DrawScaledImage(g, x - 3 - step, y - 3 - step, 5, h + 6 + 2 * step, TEX_MARKER_LEFT);
                DrawScaledImage(g, x + 2 - step, y - 3 - step, w - 4 + 2 * step, h + 6 + 2 * step, TEX_MARKER_CENTER);
                DrawScaledImage(g, x + w - 2 + step, y - 3 - step, 5, h + 6 + 2 * step, TEX_MARKER_RIGHT);
            }
            g.SetRenderMode();
            // Advances once for each marker painted and goes back to 0 instead of overflowing;
            // OnTouchUnMarker resets it on a new press.
            markComponentFrame_ = markComponentFrame_ == int.MaxValue ? 0 : markComponentFrame_ + 1;
        }

        // ---- the paint of all forms -------------------------------------------------------------

        /// <summary>Draws every form on the view's rectangle and scale, then the developer overlays.</summary>
        public override void Draw(Graphics g)
        {
            float scale = scaleRatio_ > 0 ? scaleRatio_ : 100;
            g.Scale(scale);
            // The scale is already set, so the rectangle has to be given in scaled units: x_ = 60
            // at 150 percent becomes 40.
            g.SetRenderRect((int)(x_ * 100 / scale + 0.01f), (int)(y_ * 100 / scale + 0.01f),
                (int)(width_ * 100 / scale + 0.01f), (int)(height_ * 100 / scale + 0.01f));
            g.PushFont(font_);
            try
            {
                Forms?.Draw(g);
            }
            finally
            {
                g.PopFont();
                // The overlays below place themselves in unscaled units, so the scale must be back
                // at 100 first. Standing in the finally block, this also holds when a form throws.
                g.Scale(100);
                g.ClearRenderRect();
            }
            FormManagerBase? forms = Forms;
            GamePad pad = GamePad.GetInstance();
            if ((forms != null && forms.IsPause()) || pad.IsHide()) return;
            if (pad.visibleTouchRange_)
            {
                g.SetColor(255, 0, 0);
                // Turns the last touch from view units back into screen units: with x_ = 20, scale
                // 150 and lastTouchX 40 the line stands at 80.
                float ly = y_ + scale * lastTouchY / 100, lx = x_ + scale * lastTouchX / 100;
                g.FillRect(x_, ly, width_, 1);
                g.FillRect(lx, y_, 1, height_);
            }
            if (Config.SHOW_FPS && forms != null)
            {
                g.SetColor(0, 0, 0);
                g.SetRenderMode(Graphics.OP_ADD, 128, 128);
                g.FillRect(x_, y_, 14, 14);
                string free = JavaPlugin.FreeMemory().ToString(System.Globalization.CultureInfo.InvariantCulture);
                // The box is sized to the text, as the number of digits in the free memory varies.
                int tw = g.StringWidth(free) + 2;
                g.FillRect(x_ + 15, y_, tw, 14);
                g.SetRenderMode();
                g.SetColor(255, 255, 255);
                g.DrawString(forms.GetFps().ToString(System.Globalization.CultureInfo.InvariantCulture), x_ + 1, y_ + 1);
                g.DrawString(free, x_ + 16, y_ + 1);
            }
        }
    }
}
