/*
 * Draws the on-screen keypad around the game view and, in the same pass, registers the touch areas
 * of the keys. Draw sets up font, scale and render rect, then DrawPad measures the pad, paints the
 * backgrounds in device pixels and hands over to the layout for mode_. Each layout sets the origin
 * first and then calls AddTouch per key, which looks the key up in COMPONENTS and its cells in
 * TEXTURES, draws it and adds that origin to its touch area. Soft keys of the side view go through
 * DrawSoftLabel instead. PaintsOpaque repeats DrawPad's background geometry, so the two must
 * change together.
 */
using System;
using System.Globalization;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.rules.core;

namespace game.view
{
    // The pad's drawing: backgrounds around the view, the keys of the three layouts, the captions, the
    // clock, the battery (not on the desktop) and the version; every enabled key registers its touch area as
    // it is drawn.
    public partial class GamePad
    {
        /// <summary>
        /// The values the third and fourth soft keys hand to their touch component; each is a
        /// single bit, and the merged middle key takes whichever of the two it stands for.
        /// </summary>
        private const int KEY_SOFT3 = 0x800000;
        private const int KEY_SOFT4 = 0x1000000;

        /// <summary>
        /// The position in the array is the slot in the seven-part developer row, so reordering the
        /// ids moves the keys; -1 leaves a slot empty.
        /// </summary>
        private static readonly int[] DEV_PAGE0 = { ID_OPTION, ID_HITTEST, ID_LAYOUT, ID_DEBUG, ID_SKIP, ID_SLOW, ID_HIDE };
        private static readonly int[] DEV_PAGE1 = { ID_OPTION, ID_CAPTCHA, ID_PAUSE, -1, ID_SKIP, ID_PROFILER, ID_PAD_ON };

        /// <summary>
        /// False too while no form manager exists yet. The debug keys and the version text are left
        /// out during a capture.
        /// </summary>
        private static bool Capturing => FormManagerBase.GetInstance()?.IsCapturing() ?? false;

        /// <summary>Whether the left caption turns the left soft key into the web key.</summary>
        public static bool IsWebCaption(string? caption)
        {
            // An empty caption is ruled out first; otherwise the whole caption must equal one of
            // WEB_NAMES, upper or lower case alike.
            if (string.IsNullOrEmpty(caption)) return false;
            foreach (string name in WEB_NAMES)
                if (string.Equals(caption, name, StringComparison.OrdinalIgnoreCase)) return true;
            return false;
        }

        // The pad switch needs room for the full keypad under the view (less the banner while one is shown).
        private bool RoomTest()
        {
            // Without ads the answer is yes even if the keypad does not fit, which is why
            // DrawPlain asks FullKeypadFits again before it offers the key.
            if (!Config.ADMOB_ENABLE) return true;
            return FullKeypadFits();
        }

        private bool FullKeypadFits()
        {
            // Compares what is left under the view with the full keypad's height, both in device
            // pixels. A view ratio of 200 takes 200 * 240 / 100 = 480 rows of the canvas, the
            // banner takes its own height, and the rest must hold SIZE_FULL at the pad's ratio.
            GameView view = GameView.GetInstance();
            int ad = Config.ADMOB_ENABLE ? AdMobView.GetAdHeight() : 0;
            return canvas_.GetHeight() - view.GetScaleRatio() * 240 / 100 - ad >= scaleRatio_ * SIZE_FULL / 100;
        }

        public override void Draw(Graphics g)
        {
            // The font and the localize setting are pushed before the try and popped in reverse
            // order in the finally, so an exception while drawing leaves neither stack unbalanced
            // for the next surface.
            g.PushFont(font_);
            Font.PushLocalizeSetting(false);
            try
            {
                g.Scale(100);
                g.SetRenderRect(x_, y_, width_, height_);
                DrawPad(g);
            }
            finally
            {
                Font.PopLocalizeSetting();
                g.PopFont();
                g.Scale(100);
                g.ClearRenderRect();
            }
        }

        /// <summary>
        /// The pad's background below the view (the full keypad's or the plain strip's, as <see cref="DrawPad"/>
        /// draws it) paints the rows below the view across the pad, when its picture is opaque all over there.
        /// </summary>
        public override bool PaintsOpaque(out int x, out int y, out int width, out int height)
        {
            // B is the number of rows from the view's lower edge to the pad's, as in DrawPad. The
            // four out values are filled in every case, but B can be zero or negative, so they
            // only mean something when the result is true.
            GameView view = GameView.GetInstance();
            int B = y_ + height_ - (view.GetY() + view.GetHeight());
            int cell = mode_ == MODE_FULL ? TEX_BG_SHOW : TEX_BG_HIDE2_BOTTOM;
            x = x_;
            y = y_ + height_ - B;
            width = width_;
            height = B;
            return (mode_ == MODE_FULL || mode_ == MODE_PLAIN) && B >= 1 && IsOpaqueCell(cell);
        }

        // Whether the cell's block of its picture, as DrawScaledImage takes it, is opaque all over.
        private static bool IsOpaqueCell(int imgId)
        {
            // A TEXTURES row holds the picture's index at 0 and the source x, y, width and height
            // at 3 to 6, in the units of IMAGE_WIDTH. A picture that is not loaded counts as not
            // opaque.
            int[] t = TEXTURES[imgId];
            int pic = t[0];
            Image? img = pic < images_.Length ? images_[pic] : null;
            if (img == null) return false;
            // The loaded picture may be larger than its nominal width, so the block is scaled and
            // rounded to the nearest pixel: at twice the width r is 2 and a cell at 10 with width
            // 20 becomes 20 and 40.
            float r = img.GetWidth() / (float)IMAGE_WIDTH[pic];
            return img.IsOpaqueBlock((int)(t[3] * r + 0.5f), (int)(t[4] * r + 0.5f), (int)(t[5] * r + 0.5f), (int)(t[6] * r + 0.5f));
        }

        private void DrawPad(Graphics g)
        {
            // Falls back to 75 percent when no ratio is set, which also avoids dividing by zero. W
            // and H are the pad's size in its own pixels: a width of 480 at ratio 150 gives W =
            // 320.
            float ps = scaleRatio_ > 0 ? scaleRatio_ : 75;
            int W = (int)(width_ * 100 / ps), H = (int)(height_ * 100 / ps);
            GameView view = GameView.GetInstance();
            bool room = RoomTest();
            string left = canvas_.GetSoftLabelL() ?? "";
            bool web = IsWebCaption(left);

            // 3. backgrounds, in device pixels
            int gap = view.GetY() - y_;
            if (gap >= 1)
            {
                // A gap of 50 rows or more stretches the picture over it. A smaller one keeps the
                // picture 50 high with its lower edge on the view: a gap of 20 draws from -30 to
                // 20, so only the lowest 20 rows show.
                if (gap >= 50) DrawScaledImage(g, 0, 0, width_, gap, TEX_BG_HIDE2_TOP);
                else DrawScaledImage(g, 0, gap - 50, width_, 50, TEX_BG_HIDE2_TOP);
            }
            int B = y_ + height_ - (view.GetY() + view.GetHeight());
            // Both pictures start slightly above the view's lower edge. The plain strip is drawn
            // at least 91 high: with B = 40 only its first 41 rows lie inside the pad and the rest
            // falls below the render rect. The overlap layout has no background here.
            if (mode_ == MODE_FULL && B >= 1) DrawScaledImage(g, 0, height_ - B - 0.5f, width_, B, TEX_BG_SHOW);
            else if (mode_ == MODE_PLAIN && B >= 1) DrawScaledImage(g, 0, height_ - B - 1, width_, Math.Max(B + 1, 91), TEX_BG_HIDE2_BOTTOM);

            // 4. the rest in the pad's own pixels
            g.Scale(ps);
            // The same strip height in the pad's own pixels, from which the layouts find their
            // origin (H - b) and place keys up from the lower edge (b - 28).
            int b = (int)(B * 100 / ps);
            switch (mode_)
            {
                case MODE_FULL:
                    DrawFull(g, W, H, b, room, web, left);
                    break;
                case MODE_PLAIN:
                    DrawPlain(g, W, H, b, room, web, left);
                    break;
                default:
                    DrawOverlap(g, W, H, web, left);
                    break;
            }
            // The layouts leave their own origin behind and Draw restores only font, scale and
            // render rect, so the origin is put back here.
            g.SetOrigin(0, 0);
        }

        private void DrawLeftSoftKey(Graphics g, int x, int y, bool web, string left, float noticeX, float noticeY, float bottom = float.MaxValue)
        {
            // The web key sends the same KEY_SOFT1 value as the plain left key, under another id,
            // and is enabled at all times; the plain key is enabled only while it has a caption.
            if (web)
            {
                AddTouch(g, x, y, ID_WEB, Canvas.KEY_SOFT1, true);
                int notice = Language.Japanese() ? TEX_COPYLIGHT : TEX_COPYLIGHT_EN;
                // a strip too low for the pad's bottom edge would show cut in half: it is left out
                if (noticeY + TEXTURES[notice][6] <= bottom) DrawImage(g, noticeX, noticeY, notice);
            }
            else
            {
                AddTouch(g, x, y, ID_SOFT1, Canvas.KEY_SOFT1, left.Length > 0);
            }
        }

        private void DrawFull(Graphics g, int W, int H, int b, bool room, bool web, string left)
        {
            // Puts y = 0 at the view's lower edge, so the key positions below hold for any pad
            // height.
            g.SetOrigin(0, H - b);
            AddTouch(g, 104, 0, ID_UP, Canvas.KEY_UP);
            AddTouch(g, 106, 107, ID_DOWN, Canvas.KEY_DOWN);
            AddTouch(g, 79, 27, ID_LEFT, Canvas.KEY_LEFT);
            AddTouch(g, 186, 25, ID_RIGHT, Canvas.KEY_RIGHT);
            AddTouch(g, 121, 41, ID_SELECT, Canvas.KEY_SELECT);
            if ((Config.DEBUG || MyConfig.DEBUG_USABLE_DEBUGMODE) && !hideDebugButton_ && !Capturing)
            {
                // These keys need a debug setting, and the PTW switch removes all but the skip
                // key. Their values 1, 16 and 0 match those of the same keys in DrawDeveloperRow.
                if (!Config.PTW) AddTouch(g, 5, 80, ID_DEBUG, 1);
                if (Config.DEBUG) AddTouch(g, 243, 110, ID_SKIP, 16);
                if (!Config.PTW)
                {
                    AddTouch(g, 243, 90, ID_DIALOG, 64);
                    AddTouch(g, 243, 64, ID_HITTEST, 0);
                }
            }
            DrawLeftSoftKey(g, 5, 7, web, left, 15, 48);
            AddTouch(g, 243, 7, ID_SOFT2, Canvas.KEY_SOFT2, (canvas_.GetSoftLabelR() ?? "").Length > 0);
            DrawWatch(g, 320, 143);
            if (!Desktop) DrawBattery(g, 292, 142);
            if (room) AddTouch(g, 5, b - 28, ID_PAD_OFF, 0);
            DrawVersion(g, 277, 45, true);
        }

        private void DrawPlain(Graphics g, int W, int H, int b, bool room, bool web, string left)
        {
            g.SetOrigin(0, H - b);
            int row = Config.DEBUG ? 4 : 7;
            DrawLeftSoftKey(g, 5, row, web, left, 15, row + 41, b);
            AddTouch(g, 243, row, ID_SOFT2, Canvas.KEY_SOFT2, (canvas_.GetSoftLabelR() ?? "").Length > 0);
            bool has3 = !string.IsNullOrEmpty(canvas_.GetSoftLabel(2)), has4 = !string.IsNullOrEmpty(canvas_.GetSoftLabel(3));
            int half = TEXTURES[TEX_BUTTON][5] / 2;
            // With both extra labels set, the two keys are centred on the second and third
            // quarters of the strip. With one, a single key in the middle stands for it and
            // carries that label's value, so the receiver need not know which was set.
            if (has3 && has4)
            {
                AddTouch(g, (int)GetDivisionArea(5, W - 5, 0, 1, 4)[2] - half, row, ID_SOFT3, KEY_SOFT3);
                AddTouch(g, (int)GetDivisionArea(5, W - 5, 0, 2, 4)[2] - half, row, ID_SOFT4, KEY_SOFT4);
            }
            else if (has3 || has4)
            {
                AddTouch(g, W / 2 - half, row, ID_SOFTM, has3 ? KEY_SOFT3 : KEY_SOFT4);
            }
            if (hide_)
            {
                // While the pad is hidden, an undrawn area along the bottom takes the touch that
                // brings ID_HIDE, at the lowest priority. AddTouchComponent gets no origin added,
                // so H - 30 counts from the pad's top, unlike the b - 28 below.
                AddTouchComponent(ID_HIDE, 0, H - 30, W, 35, 0, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
            }
            else if (room && !Config.DEBUG)
            {
                if (FullKeypadFits()) AddTouch(g, 122, b - 28, ID_PAD_ON, 0);
            }
            else if (Config.DEBUG && !hideDebugButton_ && !Capturing)
            {
                DrawDeveloperRow(g, W, b, room);
            }
            DrawVersion(g, 277, 45, true);
        }

        private void DrawOverlap(Graphics g, int W, int H, bool web, string left)
        {
            g.SetOrigin(0, 0);
            // A ratio above zero means the side view, where captioned soft keys are drawn scaled
            // by DrawSoftLabel; the key and notice positions differ slightly between the two
            // cases.
            float r = GetSideViewRatio();
            int y = H - 39;
            int rightX = r > 0 ? W - 74 : W - 76;
            if (r > 0) DrawLeftSoftKey(g, 3, y, web, left, 1, H - 45);
            else DrawLeftSoftKey(g, 3, y, web, left, 13, H - 59);
            AddTouch(g, rightX, y, ID_SOFT2, Canvas.KEY_SOFT2, (canvas_.GetSoftLabelR() ?? "").Length > 0);
            if (Config.DEBUG && !Capturing)
            {
                if (!hide_)
                {
                    AddTouch(g, rightX, H - 69, ID_SKIP, 16);
                    AddTouch(g, 3, H - 69, ID_HIDE, 0);
                    AddTouch(g, rightX, H - 99, ID_HITTEST, 0);
                }
                else
                {
                    // With the debug keys hidden, one undrawn area in their place still takes
                    // ID_HIDE; without it a touch here could not bring them back.
                    AddTouchComponent(ID_HIDE, 3, H - 69, W, 35, 0, TouchOption.Create());
                }
            }
            // a phone's status line over the game while a menu is open: a desktop shows its own time beside
            // the window and has no battery to show (its reading would stay at an empty 0 %)
            if (!Desktop && FormManagerBase.GetInstance()?.GetTopForm() is IViewSubScreen sub && sub.IsMenu())
            {
                if (r > 0) DrawWatch(g, W + 24, H - 43);
                else DrawWatch(g, W + 2, H - 58);
                DrawBattery(g, W - 26, H - 59);
            }
        }

        private void DrawDeveloperRow(Graphics g, int W, int b, bool room)
        {
            int[] slots = optionPage_ == 0 ? DEV_PAGE0 : DEV_PAGE1;
            int cw = TEXTURES[TEX_SBUTTON][5];
            for (int i = 0; i < slots.Length; i++)
            {
                int id = slots[i];
                if (id == -1) continue;
                // Under PTW only the page, skip, hide and pad keys are kept. A skipped key leaves
                // its slot empty and the others do not close up.
                if (MyConfig.PTW && id != ID_OPTION && id != ID_SKIP && id != ID_HIDE && id != ID_PAD_ON) continue;
                if (id == ID_PAD_ON && !room) continue;
                float[] d = GetDivisionArea(3, W - 3, 0, i, 7);
                // The first key starts at its slot's left edge, the fourth ends at its slot's
                // right edge, and the others are centred on the middle d[2].
                int x = i == 0 ? (int)d[0] : i == 3 ? (int)d[1] - cw : (int)d[2] - cw / 2;
                int value = id == ID_DEBUG ? 1 : id == ID_SKIP ? 16 : id == ID_SLOW ? 1024 : 0;
                AddTouch(g, x, b - 21, id, value);
            }
        }

        // ---- keys -------------------------------------------------------------------------------

        public void AddTouch(Graphics g, int x, int y, int id) => AddTouch(g, x, y, id, 0, true);

        public void AddTouch(Graphics g, int x, int y, int id, int value) => AddTouch(g, x, y, id, value, true);

        /// <summary>The caption a key shows, or null.</summary>
        public string? Caption(int id)
        {
            // The merged key shows the third label, or the fourth when the third is empty, the
            // same choice DrawPlain makes for its value. The page key counts from one, so page 0
            // of 2 reads "1 / 2". Arrows, select and the pad switch have no caption and give null.
            return id switch
            {
                ID_SOFT1 or ID_WEB => canvas_.GetSoftLabelL(),
                ID_SOFT2 => canvas_.GetSoftLabelR(),
                ID_SOFT3 => canvas_.GetSoftLabel(2),
                ID_SOFT4 => canvas_.GetSoftLabel(3),
                ID_SOFTM => string.IsNullOrEmpty(canvas_.GetSoftLabel(2)) ? canvas_.GetSoftLabel(3) : canvas_.GetSoftLabel(2),
                ID_DEBUG => "debug",
                ID_SKIP => "skip",
                ID_DIALOG => "dialog",
                ID_HITTEST => "hittest",
                ID_SLOW => "slow",
                ID_OPTION => (optionPage_ + 1).ToString(CultureInfo.InvariantCulture) + " / " + optionPageMax_.ToString(CultureInfo.InvariantCulture),
                ID_LAYOUT => "layout",
                ID_PAUSE => FormManagerBase.GetInstance()?.IsPause() == true ? "play" : "pause",
                ID_CAPTCHA => "captcha",
                ID_HIDE => "hide",
                ID_PROFILER => "profiler",
                _ => null,
            };
        }

        /// <summary>
        /// A range test: the ids from ID_UP to ID_SELECT must stay consecutive, with no other key
        /// among them.
        /// </summary>
        private static bool IsArrowOrSelect(int id) => id >= ID_UP && id <= ID_SELECT;

        private static bool IsSmallKey(int id) => COMPONENTS[id][C_TEX] == TEX_SBUTTON;

        /// <summary>Draws key <paramref name="id"/> at (x, y) from the origin and registers it while enabled.</summary>
        public void AddTouch(Graphics g, int x, int y, int id, int value, bool enable)
        {
            // Drawing uses x and y from the current origin, but touch areas are registered without
            // one, so the origin is added here. The layout must therefore have set it before this
            // call.
            int ax = x + g.GetOriginX(), ay = y + g.GetOriginY();
            int[] comp = COMPONENTS[id];
            string? caption = Caption(id);

            // 1. the side view draws its own soft keys
            if (mode_ == MODE_OVERLAP && GetSideViewRatio() > 0 && IsSoftLabelID(id) && !string.IsNullOrEmpty(caption))
            {
                // The key is finished there, with its own touch area, so the steps below must not
                // run for it. A soft key without a caption does not come this way and falls
                // through to its disabled cell.
                DrawSoftLabel(g, x, y, id, value, enable);
                return;
            }

            if (IsArrowOrSelect(id))
            {
                // 2. the background carries the keys; only the pressed cell is drawn
                if (!enable) return;
                if (CheckFirstTouch(id, value)) DrawImage(g, x, y, comp[C_TEX_ON]);
            }
            else if (enable)
            {
                // 3. key, pressed cell and caption
                DrawImage(g, x, y, comp[C_TEX]);
                if (CheckFirstTouch(id, value)) DrawImage(g, x, y, comp[C_TEX_ON]);
                if (id == ID_PAD_ON || id == ID_PAD_OFF)
                {
                    // The pad switch carries a picture instead of a caption, set 17 pixels further
                    // right when DEVELOPER is off.
                    DrawImage(g, x + 10 + (DEVELOPER ? 0 : 17), y + 4, id == ID_PAD_ON ? TEX_PAD_ON : TEX_PAD_OFF);
                }
                else if (caption != null)
                {
                    DrawCaption(g, x, y, id, caption, 1);
                }
            }
            else
            {
                // 4. a disabled key shows its disabled cell and takes no touches
                int hidden = comp[C_TEX_HIDE];
                bool draw = hidden != -1;
                // The extra soft keys vanish when disabled without a caption, while the other keys
                // still show their disabled cell if they have one (-1 means none).
                if (id == ID_SOFT3 || id == ID_SOFT4 || id == ID_SOFTM)
                    draw &= !string.IsNullOrEmpty(caption) && !(id == ID_SOFTM && mode_ == MODE_FULL);
                if (draw) DrawImage(g, x, y, hidden);
                return;
            }

            // 5. registration
            int[] p = TEXTURES[comp[C_TEX_ON]];
            int flag = IsArrowOrSelect(id) || id == ID_DIALOG || (id == ID_SKIP && mode_ == MODE_FULL) ? TouchOption.FLAG_THROUGH : 0;
            if (mode_ != MODE_OVERLAP)
            {
                // This replaces the flag, so skip and dialog on the full keypad lose FLAG_THROUGH
                // for the highest priority. The other keys add the lowest priority to what they
                // have, which leaves the arrows and select with both flags.
                if ((id == ID_SKIP || id == ID_DIALOG) && mode_ == MODE_FULL) flag = TouchOption.FLAG_MAX_PRIORITY;
                else flag |= TouchOption.FLAG_MIN_PRIORITY;
            }
            // The margins widen the area around the pressed cell, and the cell's offset p[1], p[2]
            // moves only the left and top edges. With ax = 100, left margin 4, right margin 6,
            // offset 2 and width 72, rx is 98 and rw is 80, so the right edge is 178 = 100 + 72 +
            // 6.
            int rx = ax - comp[C_L] + p[1], ry = ay - comp[C_T] + p[2];
            int rw = p[5] + comp[C_L] + comp[C_R] - p[1], rh = comp[C_T] + p[6] + comp[C_B] - p[2];
            if (id == ID_SOFT2) BackKeyArea(ref rx, ref ry, ref rw, ref rh);
            TouchComponent? c = AddTouchComponent(id, rx, ry, rw, rh, value, TouchOption.Create(flag));
            // Keeps the key's drawn position, which differs from the area's corner by the margins;
            // nothing is set when no component was returned.
            c?.SetPaint(ax, ay);
        }

        // The back key is easier to hit on the sub-screens of the overlap layout, and keeps clear of the list on form 6.
        private void BackKeyArea(ref int rx, ref int ry, ref int rw, ref int rh)
        {
            // Applies only while the right label is entry 2 of the label table, so a table too
            // short to have one ends it here.
            string[]? labels = AppData.softLabels_;
            if (labels == null || labels.Length <= 2) return;
            if (canvas_.GetSoftLabelR() != labels[2]) return;
            int top = FormManagerBase.GetInstance()?.GetTopForm()?.GetId() ?? -1;
            if ((top == 4 || top == 5) && mode_ == MODE_OVERLAP)
            {
                // Position and size change by the same amount, so only the left and top edges
                // move: rx 240 with width 80 becomes 230 with 90 and still ends at 320.
                rx -= 10;
                rw += 10;
                ry -= 30;
                rh += 30;
            }
            else if (top == 6)
            {
                rx += 30;
                rw -= 30;
            }
        }

        private void DrawCaption(Graphics g, float x, float y, int id, string caption, float r)
        {
            int[] t = TEXTURES[COMPONENTS[id][C_TEX]];
            // r is the key's drawing scale, 1 outside the side view. The centre is measured on the
            // key's cell including its offset, less one pixel.
            float cx = x + r * (t[1] + t[5]) / 2 - 1, cy = y + r * (t[2] + t[6]) / 2 - 1;
            if (id == ID_WEB)
            {
                bool filter = g.IsLinearFilter();
                g.LinearFilter(true);
                // Two logo pictures take turns every 400 ms: a clock remainder of 0 to 399 shows
                // the first, 400 to 799 the second. The caption then moves right to make room, and
                // the linear filter is put back as it was.
                int logo = clock_() % 800 < 400 ? TEX_VENMAR1 : TEX_VENMAR2;
                if (r == 1) DrawImage(g, cx - 27, cy - 10, logo);
                else DrawSoftLabelImage(g, cx - 27 * r, cy - 10 * r, logo);
                g.LinearFilter(filter);
                cx += 12 * r;
            }
            int size = (int)((IsSmallKey(id) ? 8 : font_.GetSize()) * r);
            // A small ratio can cut the size to 0, so it is held at 1 or more.
            g.PushFont(Math.Max(1, size));
            try
            {
                g.SetColor(0, 0, 0);
                // centred in a box 60 pixels wide around the key's centre; a longer caption shrinks to fit
                g.DrawText(Language.TranslateSoftLabel(caption) ?? caption, cx - 30 * r, cy, 60 * r, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            }
            finally
            {
                g.PopFont();
            }
        }

        /// <summary>The soft keys at the side-view ratio in the overlap layout; true when it drew and registered the key.</summary>
        public bool DrawSoftLabel(Graphics g, int x, int y, int id, int value, bool enable)
        {
            float r = GetSideViewRatio();
            string? caption = Caption(id);
            // False means nothing was drawn: no side view, the merged key, or no caption. A
            // disabled key still returns true, though it registers no touch area.
            if (r <= 0 || id == ID_SOFTM || string.IsNullOrEmpty(caption)) return false;
            int[] comp = COMPONENTS[id];
            int[] t = TEXTURES[comp[C_TEX]];
            int[] p = TEXTURES[comp[C_TEX_ON]];
            int gw = GameView.GetInstance().GetGameWidth();
            // The shrunken key stays at the outer side: left of the game width it keeps its left
            // edge, otherwise its right edge, and its lower edge in both cases. A key 72 wide at
            // ratio 0.5 on the right is drawn 36 further right.
            float kx = x < gw ? x : x + t[5] - r * t[5];
            float ky = y + t[6] - r * t[6];
            if (id == ID_SOFT1 || id == ID_WEB) DrawSoftLabelImage(g, kx - 2, ky - 3, TEX_SOFT1_FRAME);
            if (!enable)
            {
                if (comp[C_TEX_HIDE] != -1) DrawSoftLabelImage(g, kx, ky, comp[C_TEX_HIDE]);
                return true;
            }
            DrawSoftLabelImage(g, kx, ky, comp[C_TEX]);
            if (CheckFirstTouch(id, value)) DrawSoftLabelImage(g, kx, ky, comp[C_TEX_ON]);
            DrawCaption(g, kx, ky, id, caption, r);
            int ox = g.GetOriginX(), oy = g.GetOriginY();
            // The touch area keeps the full key height and reaches v higher, while its lower edge
            // stays put: at r = 0.5 and a cell 30 high, v is 7.5.
            float v = (1 - r) * p[6] / 2;
            TouchComponent? c = AddTouchComponent(id, (int)(x + ox - comp[C_L] + p[1]), (int)(y + oy - comp[C_T] + p[2] - v),
                (int)(r * (comp[C_L] + p[5] + comp[C_R] - p[1])), (int)(v + p[6] + comp[C_T] + comp[C_B] - p[2]), value, null);
            c?.SetPaint((int)kx + ox, (int)ky + oy);
            return true;
        }

        // ---- clock, battery, version -----------------------------------------------------------

        /// <summary>
        /// The desktop build: it has no battery, and its window sits on a desktop that shows the time. The full
        /// keypad keeps its clock (on the keypad's own face, under the game); the battery is never drawn.
        /// </summary>
        private static bool Desktop => Config.APPLI_TYPE == Config.APPLITYPE_PC;

        /// <summary>
        /// The local time last worked out and the span of clock values it holds for, shared by all
        /// pads; DrawWatch alone renews them here.
        /// </summary>
        public static DateTime? drawWatch_calendar;
        public static long drawWatch_rangeMin, drawWatch_rangeMax;

        /// <summary>The time of day, as a 24-hour clock (the hour without a leading zero), drawn leftwards from x.</summary>
        public void DrawWatch(Graphics g, int x, int y)
        {
            long now = clock_();
            // The time is converted once a minute, and also when the clock goes back. At
            // 12:34:56.789 the span starts 56789 ms earlier and lasts 60000 ms; the upper end
            // belongs to the next minute.
            if (drawWatch_calendar == null || now < drawWatch_rangeMin || now >= drawWatch_rangeMax)
            {
                DateTime local = DateTimeOffset.FromUnixTimeMilliseconds(now).ToLocalTime().DateTime;
                drawWatch_calendar = local;
                drawWatch_rangeMin = now - (local.Second * 1000L + local.Millisecond);
                drawWatch_rangeMax = drawWatch_rangeMin + 60000;
            }
            int hour = drawWatch_calendar.Value.Hour, minute = drawWatch_calendar.Value.Minute;
            // The digit cells must follow TEX_0 in order. At 9:05 the tens of the hour are left
            // out, while the minutes keep their leading zero.
            DrawImage(g, x - 61, y, TEX_0 + hour % 10);
            if (hour >= 10) DrawImage(g, x - 70, y, TEX_0 + hour / 10);
            DrawImage(g, x - 52, y, TEX_COLON);
            DrawImage(g, x - 38, y, TEX_0 + minute % 10);
            DrawImage(g, x - 47, y, TEX_0 + minute / 10);
        }

        public void DrawBattery(Graphics g, int x, int y)
        {
            IApplication? app = IApplication.instance_;
            if (app == null) return;
            // A level of 0 to 100 picks one of 14 consecutive cells, rounded down: 50 gives cell
            // 6, 99 gives 12, and only 100 gives 13. The clamp keeps an odd reading from reaching
            // past them.
            if (app.IsBatteryCharging()) DrawImage(g, x, y, TEX_BATTERY_CHARGE);
            else DrawImage(g, x, y, TEX_BATTERY0 + Math.Clamp(app.GetBattery(), 0, 100) * 13 / 100);
        }

        /// <summary>"ver 1.47" from the application version, in white, optionally outlined.</summary>
        public static string VersionText()
        {
            // drawn every frame: made again only when the version changes
            int version = Config.APPLI_VERSION;
            if (versionText_ == null || versionOf_ != version)
            {
                string digits = version.ToString(CultureInfo.InvariantCulture);
                // The first digit is split from the rest: 147 gives "ver 1.47", and a single digit
                // such as 7 stays "ver 7" with no point.
                versionText_ = "ver " + (digits.Length > 1 ? digits.Substring(0, 1) + "." + digits.Substring(1) : digits);
                versionOf_ = version;
            }
            return versionText_;
        }

        private static string? versionText_;
        private static int versionOf_;

        public void DrawVersion(Graphics g, int softX, int softY, bool bold)
        {
            // A debug build hides the version during a capture; in other builds only
            // versionVisible_ decides.
            if ((Config.DEBUG && Capturing) || !versionVisible_) return;
            g.PushFont(8);
            try
            {
                g.SetColor(255, 255, 255);
                if (bold) g.DrawStringBold(VersionText(), softX, softY, Graphics.GetColorOfRGB(30, 30, 30), Graphics.ANCHOR_CENTER);
                else g.DrawString(VersionText(), softX, softY, Graphics.ANCHOR_CENTER);
            }
            finally
            {
                g.PopFont();
            }
        }
    }
}
