/*
 * Routes each touch on a pad key by the key's id: most keys pass their value to the canvas as a
 * click or a down/up pair, while the rest switch pad, layout, pause or developer state directly.
 * Three begin-time fields carry a hold from one event to the next, and LongPress takes the old
 * time and returns the new one, so the caller must store its result. A click on a pad switch key
 * goes to SetPadChoice, which applies the mode, redraws and saves. Other clicks that reach the end
 * of OnTouchEvent finish in PressEffect.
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
    // The pad's touches become canvas key events; a few keys hold gestures of their own.
    public partial class GamePad
    {
        /// <summary>Holding these long opens the support screens.</summary>
        public const int LONG_PRESS_SUPPORT = 5000;
        /// <summary>Holding the pad switch this long hides the developer keys.</summary>
        public const int LONG_PRESS_DEBUG = 1000;

        public override void OnTouchEvent(TouchEvent e)
        {
            TouchComponent? c = e.component;
            if (c == null) return;
            int v = c.value;
            FormManagerBase? forms = FormManagerBase.GetInstance();
            switch (c.id)
            {
                case ID_SOFT1:
                    if (e.type == TouchEvent.TYPE_CLICK) canvas_.KeyClick(v);
                    // The hold is tracked only while the top form accepts it and the left caption
                    // matches; the click above is sent regardless. With no form manager the
                    // pattern fails and nothing is timed.
                    if (forms?.GetTopForm() is IViewScreen shop && shop.Holds(ID_SOFT1) && IsHistoryCaption())
                        historyTouchBegin_ = LongPress(e, historyTouchBegin_, LONG_PRESS_SUPPORT, () => shop.On_hold(ID_SOFT1));
                    break;
                case ID_WEB:
                    if (e.type == TouchEvent.TYPE_CLICK) canvas_.KeyClick(v);
                    if (forms?.GetTopForm() is IViewScreen title && title.Holds(ID_WEB))
                        webTouchBegin_ = LongPress(e, webTouchBegin_, LONG_PRESS_SUPPORT, () => title.On_hold(ID_WEB));
                    break;
                case ID_UP:
                case ID_DOWN:
                case ID_LEFT:
                case ID_RIGHT:
                    // Arrows need a down/up pair so that the canvas can see them held. LOST and
                    // CANCEL both release, otherwise the key would stay down after an interrupted
                    // touch.
                    if (e.type == TouchEvent.TYPE_DOWN) canvas_.KeyDown(v, true);
                    else if (e.type == TouchEvent.TYPE_LOST || e.type == TouchEvent.TYPE_CANCEL) canvas_.KeyUp(v);
                    break;
                case ID_SELECT:
                    if (e.type == TouchEvent.TYPE_ON) UserData.PAD_KEY_SELECT_ON = true;
                    else if (e.type == TouchEvent.TYPE_CLICK) canvas_.KeyClick(v);
                    break;
                case ID_SKIP:
                case ID_DIALOG:
                case ID_SLOW:
                    if (e.type == TouchEvent.TYPE_DOWN) canvas_.KeyDown(v, true);
                    else if (e.type == TouchEvent.TYPE_ON && !canvas_.CheckKeyState(v) && CheckFirstTouch(c.id, v)) canvas_.KeyDown(v, true);
                    else if (e.type == TouchEvent.TYPE_LOST || e.type == TouchEvent.TYPE_CANCEL) canvas_.KeyUp(v);
                    break;
                case ID_HITTEST:
                    if (e.type == TouchEvent.TYPE_CLICK) visibleTouchRange_ = !visibleTouchRange_;
                    break;
                case ID_OPTION:
                    // Wraps through the pages: with a maximum of 2, page 0 goes to 1 and 1 back to
                    // 0. Math.Max keeps the divisor at 1 or more, so a maximum of 0 cannot divide
                    // by zero.
                    if (e.type == TouchEvent.TYPE_CLICK) optionPage_ = (optionPage_ + 1) % Math.Max(1, optionPageMax_);
                    break;
                case ID_LAYOUT:
                    if (e.type == TouchEvent.TYPE_CLICK) SetLayoutMode(layoutMode_ == 0 ? 1 : 0);
                    break;
                case ID_PAUSE:
                    if (e.type == TouchEvent.TYPE_DOWN && forms != null)
                    {
                        forms.SetPause(!forms.IsPause());
                        effMan_.Clear();
                    }
                    // Returns instead of breaking, so a click on the pause key never reaches
                    // PressEffect.
                    return;
                case ID_CAPTCHA:
                    if (e.type == TouchEvent.TYPE_CLICK) forms?.Capture(GameView.GetInstance(), null, null, true, true);
                    break;
                case ID_HIDE:
                    if (e.type == TouchEvent.TYPE_CLICK) hide_ = !hide_;
                    break;
                case ID_PROFILER:
                    if (e.type == TouchEvent.TYPE_CLICK) Profiler.ChangePattern();
                    break;
                case ID_PAD_ON:
                case ID_PAD_OFF:
                    if (DEVELOPER && !Config.PTW)
                    {
                        // Both switch keys share one begin time. Firing flips the flag, so a
                        // second long hold restores it.
                        padTouchBegin_ = LongPress(e, padTouchBegin_, LONG_PRESS_DEBUG, () =>
                        {
                            hideDebugButton_ = !hideDebugButton_;
                            ClearTouchComponent();
                        });
                    }
                    // The key's id picks the mode, so clicking the same key twice leaves the mode
                    // unchanged.
                    if (e.type == TouchEvent.TYPE_CLICK) SetPadChoice(c.id == ID_PAD_ON ? MODE_FULL : MODE_PLAIN);
                    break;
                default:
                    if (e.type == TouchEvent.TYPE_CLICK) canvas_.KeyClick(v);
                    break;
            }
            if (e.type == TouchEvent.TYPE_CLICK && c.id != ID_PAD_ON && c.id != ID_PAD_OFF) PressEffect(c);
        }

        /// <summary>
        /// Compares the caption now on the left soft key with entry 29 of the label table; a
        /// missing table or one with fewer than 30 entries counts as no match.
        /// </summary>
        private bool IsHistoryCaption()
        {
            string[]? labels = AppData.softLabels_;
            return labels != null && labels.Length > 29 && canvas_.GetSoftLabelL() == labels[29];
        }

        /// <summary>One step of a long press: DOWN starts it, LOST and CANCEL end it, ON fires once past the limit.</summary>
        private static long LongPress(TouchEvent e, long begin, int limit, Action fire)
        {
            switch (e.type)
            {
                case TouchEvent.TYPE_DOWN:
                    return clock_();
                case TouchEvent.TYPE_LOST:
                case TouchEvent.TYPE_CANCEL:
                    return 0;
                case TouchEvent.TYPE_ON:
                    // A begin of 0 means idle. The limit must be exceeded: with begin 10000 and
                    // limit 5000, ON at 15000 does nothing and ON at 15001 fires.
                    if (begin != 0 && clock_() - begin > limit)
                    {
                        fire();
                        // Going back to idle limits the hold to one firing; later ON events do
                        // nothing until another DOWN.
                        return 0;
                    }
                    return begin;
                default:
                    return begin;
            }
        }

        /// <summary>
        /// The pad switch: the mode now, the screens re-render their still layer, and the choice goes into
        /// the system save for the next layout. Without a system save the choice holds for this run.
        /// </summary>
        public void SetPadChoice(int mode)
        {
            // Set before the redraws, so that screens drawing their still layer read the new mode.
            SetMode(mode);
            AppData app = AppData.GetInstance();
            app.clubScene_?.Redraw_static();
            app.matchScene_?.Redraw_static();
            int[]? ints = app.sysSave_?.ints;
            // The array must be long enough to hold the mode's index; a shorter one is treated
            // like a missing save.
            if (ints == null || ints.Length <= SurfaceManager.SYSSAVEI_PADMODE)
            {
                SurfaceManager.padChoiceOverride_ = mode;
                return;
            }
            ints[SurfaceManager.SYSSAVEI_PADMODE] = mode;
            try
            {
                app.SaveSystem();
            }
            catch (Exception ex)
            {
                // The choice still holds for this run; the system save reports its own failures.
                Log.Info(ex);
            }
        }

        // A pressed key swells and fades.
        private void PressEffect(TouchComponent c)
        {
            // Skips ids without a row in COMPONENTS, and components whose paintX is int.MaxValue,
            // which gives no usable position.
            if (c.id < 0 || c.id > ID_MAX || c.paintX == int.MaxValue) return;
            int cell = COMPONENTS[c.id][C_TEX_ON];
            if (cell < 0) return;
            int[] p = TEXTURES[cell];
            Image? img = p[0] < images_.Length ? images_[p[0]] : null;
            // Cells are stated in designed pixels, so the source rectangle is scaled to the loaded
            // picture's real width; without a picture the ratio is 1.
            float r = img != null ? img.GetWidth() / (float)IMAGE_WIDTH[p[0]] : 1;
            // Drawn size first, unscaled, then source x, y, width and height. For ID_SOFT1 (cell
            // 5) with a 1024-wide picture designed at 512, the ratio is 2 and this gives 81, 47,
            // 150, 322, 162, 94.
            var rect = new[] { (float)p[5], p[6], p[3] * r, p[4] * r, p[5] * r, p[6] * r };
            effMan_.AddEffect(this, TouchEffect.ID_BUTTON, c.paintX + p[1], c.paintY + p[2], c, new object?[] { img, rect });
        }
    }
}
