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

namespace game.screens
{
    // The life of a sub-screen on the form stack: Init once after the push, Update while it is the top
    // form, Draw every frame while it is on the stack, Finish once after the pop; the steps every type
    // shares run here before the type's own handlers (SubForm.Dispatch.cs). Also the touch values and the
    // touch events of the form.
    //
    // Answers: a screen that asks something hands the child a callback in the child's argument record
    // (a dialog's DialogArgs), which the child calls once as it closes with its answer (a dialog's chosen
    // button, -1 when it was dismissed with the back soft key). The opener keeps the answer in a field of
    // its own and acts on it at its next update, as it comes back to the top.
    public partial class SubForm
    {
        // ---- Init ---------------------------------------------------------------------------------

        /// <summary>Soft keys, the system button and the type's set-up; answers what the set-up answers.</summary>
        public override bool Init()
        {
            err_method = "init()";
            base.Init();
            jingle_ = -1;
            frame_ = 0;

            int[] soft = SoftKeysOf(type_);
            SetSoftLabel(AppData.softLabels_[soft[0]], AppData.softLabels_[soft[1]], null, null);
            Init_systemButton();
            return Init_type();
        }

        /// <summary>The two soft-key captions of <paramref name="type"/> (indexes into <see cref="AppData.softLabels_"/>).</summary>
        public static int[] SoftKeysOf(int type)
        {
            if (SoftKeysOfFormEditor(type) is int[] editor)
            {
                return editor;
            }
            TypeRow? row = RowOf(type);
            return row == null ? new[] { AppData.SOFT_NONE, AppData.SOFT_MODORU } : new[] { row.softLeft, row.softRight };
        }

        /// <summary>The soft-key captions of this sub-screen's type (label 0 on both keys for a type beyond the table).</summary>
        public void SetSoftlabel()
        {
            int left = 0, right = 0;
            if (RowOf(type_) != null || SoftKeysOfFormEditor(type_) != null)
            {
                int[] soft = SoftKeysOf(type_);
                left = soft[0];
                right = soft[1];
            }
            string[] labels = AppData.softLabels_;
            SetSoftLabel(left >= 0 && left < labels.Length ? labels[left] : labels[0],
                right >= 0 && right < labels.Length ? labels[right] : labels[0], null, null);
        }

        // ---- Update -------------------------------------------------------------------------------

        /// <summary>
        /// The steps every type shares (waiting, counters, the jingle, the shared animations, the effect
        /// list, the match music), then the type's update, whose answer this is.
        /// </summary>
        public override bool Update()
        {
            untilActiveHide_ = false;
            if (wait_ >= 1)
            {
                FormManager.GetInstance().DrawAllForms();
                wait_--;
                if (wait_ > 0)
                {
                    return true;
                }
            }
            base.Update();
            loopCounter_ = Advance(loopCounter_);
            AppData hub = AppData.GetInstance();
            if (jingle_ != -1)
            {
                hub.PlayJingle(jingle_);
                jingle_ = -1;
            }
            err_method = "update()";
            frame_ = Advance(frame_);

            AdvanceSharedAnimation(hub.resCom_, 2);
            AdvanceSharedAnimation(hub.resCom_, 1);
            AdvanceSharedAnimation(hub.resCom_, 3);
            Update_effect();
            hub.Update_bgm_match01();
            try
            {
                return Update_type();
            }
            finally
            {
                UserData.PAD_KEY_SELECT_ON = false;
            }
        }

        // The cursors and arrows every window shares run one frame per update of the top sub-screen.
        private static void AdvanceSharedAnimation(ResourceManager? set, int index)
        {
            if (set?.seb != null && index < set.seb.Length)
            {
                set.seb[index]?.Frame();
            }
        }

        // ---- Draw ---------------------------------------------------------------------------------

        /// <summary>
        /// Places the window (centred on a game area larger than 240 x 240, except the menus of the club
        /// screen; over the club screen moved off its top bar's digits, as its screen's window rows ask),
        /// draws the type and then the shared effect list over it.
        /// </summary>
        public override void Draw(Graphics g)
        {
            base.Draw(g);
            GameView view = ViewOf();
            int x = x_, y = y_;
            int[]? scaled = screen_?.ScaledView;
            bool window = scaled != null;
            if (scaled != null)
            {
                view.BeginWindow(g, scaled[0], scaled[1]);
                y += scaled[2];
            }
            Centring(view.GetGameWidth(), view.GetGameHeight(), out int dx, out int dy);
            x += dx;
            y += dy;
            y += Get_topBarDrop(screen_?.WindowRows, y);
            bool gl = screen_ != null ? screen_.DrawsImmediate : Is_glRenderFast();
            int[] windows = AppData.GetInstance()._window_rows;
            int drawn = windows[0];
            g.PushOrigin(x, y, true);
            try
            {
                if (gl)
                {
                    g.BeginGLRender(true);
                }
                try
                {
                    _draw(g);
                    Draw_effect(g);
                    // where its window stood, for the club screen under it (Covers_rows)
                    Note_windowShown(windows, drawn);
                }
                finally
                {
                    if (gl)
                    {
                        g.EndGLRender(false);
                    }
                }
            }
            catch (Exception e)
            {
                if (MyConfig.DEBUG)
                {
                    Log.Info("■SubForm.Draw: type " + type_ + " " + ToString(), e);
                }
                throw;
            }
            finally
            {
                g.PopOrigin();
                if (window)
                {
                    view.EndWindow();
                }
            }
        }

        /// <summary>
        /// What the window is moved by on a game area of <paramref name="width"/> x <paramref name="height"/>:
        /// nothing on a 240 x 240 area or smaller, nor for a screen that keeps its own position (the save menu,
        /// the other menus over the club screen); else half of what the area has beyond 240 on each axis.
        /// </summary>
        public int[] GetCentring(int width, int height)
        {
            return Centring(width, height);
        }

        /// <summary>The same move as <see cref="GetCentring(int, int)"/> without an array, for what is drawn every frame.</summary>
        public void GetCentring(int width, int height, out int dx, out int dy) => Centring(width, height, out dx, out dy);

        protected override int[] Centring(int width, int height)
        {
            Centring(width, height, out int dx, out int dy);
            return new[] { dx, dy };
        }

        // The same move without an array, for the drawing of every frame.
        private void Centring(int width, int height, out int dx, out int dy)
        {
            dx = dy = 0;
            if (width <= 240 && height <= 240)
            {
                return;
            }
            if (screen_ != null && !screen_.IsCentred())
            {
                return;
            }
            dx = (width - 240) / 2;
            dy = (height - 240) / 2;
        }

        /// <summary>The head of every type's drawing: the world map beneath, the visibility rules, then the type.</summary>
        public void _draw(Graphics g)
        {
            game.screens.competition.WorldMapScreen.Draw_behind(this, g);
            err_method = "_draw()";
            if (untilActiveHide_ || wait_ > 0)
            {
                return;
            }
            if (!IsVisible())
            {
                return;
            }
            if (FormManager.GetInstance().connThread_ != null)
            {
                Draw_connect(g, LT(Windows.CONNECT_TEXT), loopCounter_);
                return;
            }
            Draw_type(g);
        }

        /// <summary>The waiting window of a connection in place of this sub-screen: its window, then the kit's text in it.</summary>
        public void Draw_connect(Graphics g, string str, int updateCnt)
        {
            int[] r = DrawWindow(g, Windows.CONNECT_WINDOW_W, Windows.CONNECT_WINDOW_H, "", Windows.CONNECT_BOX_SIDE, Windows.CONNECT_BOX_TOP,
                Windows.CONNECT_BOX_BOTTOM, 0, WNDFLAG_BOX);
            Windows.Draw_connect(g, r, str, updateCnt);
        }

        /// <summary>
        /// A sub-screen shows while it is the top form (the world map and the fade-out always show); a menu
        /// also while the top form is not a sub-screen or is another menu.
        /// </summary>
        public bool IsVisible()
        {
            FormBase? top = FormManager.GetInstance().GetTopForm();
            if (!IsMenu())
            {
                return ReferenceEquals(top, this) || (screen_ != null ? screen_.DrawsUnderOthers : IsDrawWindow()) || OnlyDialogsAbove();
            }
            if (ReferenceEquals(top, this))
            {
                return true;
            }
            if (top is not SubForm other || top.GetId() != AppData.FORMID_SUB)
            {
                return true;
            }
            return other.IsMenu();
        }

        // A question asked over a window leaves that window in sight: the device kept its last picture
        // under the dialog, the desktop redraws every frame, so the window beneath draws on (without its
        // touches, which only the top form registers).
        private bool OnlyDialogsAbove()
        {
            FormManager forms = FormManager.GetInstance();
            int n = forms.GetFormsNum();
            bool above = false;
            for (int i = 0; i < n; i++)
            {
                FormBase f = forms.GetForm(i);
                if (ReferenceEquals(f, this))
                {
                    above = true;
                    continue;
                }
                if (above && (f is not SubForm s || !s.LeavesLowerInSight()))
                {
                    return false;
                }
            }
            return above && !ReferenceEquals(forms.GetTopForm(), this);
        }

        // ---- Finish -------------------------------------------------------------------------------

        /// <summary>Empties the shared effect list, then finishes the type's screen.</summary>
        public override bool Finish()
        {
            base.Finish();
            if (SharedEffects().Size() > 0)
            {
                RemoveEffect();
            }
            screen_?.Finish();
            return true;
        }

        // ---- touch values -------------------------------------------------------------------------

        private const int TOUCH_TYPE_MASK = unchecked((int)0xFFFF0000);

        // A form whose screen is not made yet answers what every form shares.
        public override int GetTouchValue(int type, int index) => screen_ != null ? screen_.GetTouchValue(type, index) : GetTouchValue_core(type, index);

        public override void SetTouchValue(int type, int value)
        {
            if (screen_ != null)
            {
                screen_.SetTouchValue(type, value);
            }
            else
            {
                SetTouchValue_core(type, value);
            }
        }

        /// <summary>The touch values every form shares: the cursor, the scroll, the pages and the values.</summary>
        public int GetTouchValue_core(int type, int index)
        {
            switch (type & TOUCH_TYPE_MASK)
            {
                case GameView.VALUE_SELECT:
                    return select_;
                case GameView.VALUE_SCROLL:
                    return scrollValue_;
                case GameView.VALUE_BUILDCATEGORY:
                case GameView.VALUE_PAGE:
                    return page_;
                case GameView.VALUE_PAGE2:
                    return page2_;
                default:
                    return base.GetTouchValue(type, index);
            }
        }

        /// <summary>Writes the touch values every form shares.</summary>
        public void SetTouchValue_core(int type, int value)
        {
            switch (type & TOUCH_TYPE_MASK)
            {
                case GameView.VALUE_SELECT:
                    select_ = value;
                    break;
                case GameView.VALUE_SCROLL:
                    scrollValue_ = value;
                    UserData.scrollValue_ = value;
                    break;
                case GameView.VALUE_BUILDCATEGORY:
                    page_ = value;
                    break;
                case GameView.VALUE_UDARROWCNT:
                    udArrowCnt = value;
                    break;
                case GameView.VALUE_PAGE:
                    page_ = value;
                    break;
                case GameView.VALUE_PAGE2:
                    page2_ = value;
                    break;
                case GameView.VALUE_PRESS_FAQ:
                    OpenFaq();
                    break;
                default:
                    base.SetTouchValue(type, value);
                    break;
            }
        }

        // The late-market-item question: the FAQ page of the settings, only when its address is set, after
        // the interrupted save (never the player's own save).
        private static void OpenFaq()
        {
            AppData.GetInstance().OpenOutsidePage(MyConfig.URL_FAQ_LATE_MARKET_ITEM);
        }

        // ---- touch events -------------------------------------------------------------------------

        /// <summary>The type's screen handles the touch event. True lets the view's own handling run.</summary>
        public override bool OnTouchEvent(TouchEvent e) => screen_ != null ? screen_.OnTouchEvent(e) : OnTouchEvent_core(e);

        /// <summary>What every form does with a touch event: a released key-up button starts its touch effect.</summary>
        public bool OnTouchEvent_core(TouchEvent e)
        {
            TouchComponent? c = e.component;
            if (c != null && c.id == GameView.ID_TOUCH_BUTTON_KEY_UP && (e.type == TouchEvent.TYPE_UP || e.type == TouchEvent.TYPE_CLICK))
            {
                GameView.AddEffect(TouchEffect.ID_IMG_TOUCH, c.x, c.y, c, c.option?.args);
            }
            return true;
        }

        /// <summary>
        /// True when a window beneath this one stays in sight: a dialog asked over it. A dialog pushed in this
        /// frame has no screen yet (its screen answers once it is set up): the window beneath stays in sight
        /// meanwhile.
        /// </summary>
        public bool LeavesLowerInSight() => screen_ != null ? screen_.LeavesLowerInSight : type_ == TYPE_DIALOG;
    }
}
