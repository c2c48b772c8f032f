using venmar.component;
using venmar.surface;
using System;
using System.Threading;
using venmar.ui;

namespace venmar.util
{
    public partial class FormManagerBase
    {
        private static int framesDrawn_;

        /// <summary>
        /// The frames whose paint pass has ended, counted whatever the build counts of its draws; another
        /// thread reads it to wait until the UI thread has come round to a new frame.
        /// </summary>
        public static int FramesDrawn => Volatile.Read(ref framesDrawn_);

        /// <summary>
        /// The paint of a frame: opens the canvas's paint, lets the surfaces draw (the game surface draws the
        /// forms through <see cref="Draw"/>) and draws the overlays. Afterwards the top form is ready again.
        /// </summary>
        public virtual void OnDraw()
        {
            if (formStack_.IsEmpty()) return;
            Canvas canvas = Canvas.GetInstance();
            if (asyncThread_ != null) canvas.SetSoftLabel("", "", null, null);
            PreDraw();
            if (Config.COUNT_ENABLE)
            {
                Config.drawImageCount_ = 0;
                Config.drawStringCount_ = 0;
                Config.drawShapeCount_ = 0;
                Config.drawImageArea_ = 0;
                Config.drawSourceImageArea_ = 0;
                Config.checkCount_ = (int)((Config.checkCount_ + 1L) % int.MaxValue);
            }
            SurfaceManagerBase? surfaces = canvas.GetSurfaceManager();
            if (surfaces != null)
            {
                surfaces.ClearTouchComponent();
                if (!drawskip_) surfaces.DoAdjustSurfaceLayout();
            }
            if (!drawskip_) Paint(canvas, surfaces);

            FormBase? top = GetTopForm();
            if (top != null && top.IsAlive()) top.formProcMode_ = MODE_PREUPDATE;
            drawskip_ = false;
            Drawn();
            Interlocked.Increment(ref framesDrawn_);
            ResourceManager.CloseJarCache();
            IApplication? app = IApplication.instance_;
            if (app != null && app.termination_) DropAllForms();
        }

        private void Paint(Canvas canvas, SurfaceManagerBase? surfaces)
        {
            Graphics? g = canvas.BeginPaint();
            if (g == null) return;
            // The paint is always closed, or every later paint would find one still under way.
            try
            {
                canvas.ResetJoystickButtonDraw();
                if (surfaceChanged_)
                {
                    drawall_ = true;
                    surfaceChanged_ = false;
                }
                if (Config.APPLI_TYPE == Config.APPLITYPE_PC && Venmarlib.SteamBg != null && !HidesDesktop(surfaces))
                {
                    bool covered = CoveredRect(surfaces, out int cx, out int cy, out int cw, out int ch);
                    if (covered && !ShowsAround(cx, cy, cw, ch, surfaces))
                    {
                        DropDesktopPicture();
                    }
                    else
                    {
                        Image? picture = DesktopPicture(g);
                        if (covered) DrawDesktopBackgroundAround(g, picture, cx, cy, cw, ch, surfaces);
                        else if (picture == null || !g.DrawPicture(picture)) DrawDesktopBackground(g);
                    }
                }
                else
                {
                    DropDesktopPicture();
                }
                Joystick.UpdateOnceButtons();
                if (surfaces != null)
                {
                    surfaces.BeginTouchRegist(g);
                    surfaces.Draw(g);
                }
                if (printForm_ != null) DrawPrintForm(g);
                if (surfaces != null)
                {
                    surfaces.EndTouchRegist(g);
                    surfaces.DrawComponents(g);
                }
                InterstitialAd.DrawLoading(g);
                canvas.DrawJoystickButtons(g);
                canvas.DrawTouchEffect(g);
                // The controller's screen cursor points over everything the forms drew.
                canvas.DrawScreenCursor(g);
                if (surfaces != null && surfaces.surfaceList_.Count > 0 && Profiler.visible_)
                {
                    SurfaceBase first = surfaces.surfaceList_[0];
                    Profiler.Draw(g, first.x_, first.y_, first.width_, first.height_);
                }
                // The notice goes over everything else.
                Toast.Draw(g, IApplication.GetWidth(), IApplication.GetHeight());
            }
            finally
            {
                canvas.EndPaint();
                Image.UnuseExpirationImages();
            }
        }

        /// <summary>
        /// Whether the forms cover the desktop background entirely, so that it need not be drawn: the
        /// logical viewport on a game surface, at the surface's scale, spans the whole application area and
        /// the lowest form drawn on it fills the screen and is not see-through. A view wider or taller than
        /// the viewport (the game's view in a window of another shape) leaves the background visible beside
        /// the forms. While an asynchronous change shows its loading screen the background is drawn.
        /// </summary>
        internal bool HidesDesktop(SurfaceManagerBase? surfaces)
        {
            if (surfaces == null || !FilledBelow()) return false;
            int w = IApplication.GetWidth(), h = IApplication.GetHeight();
            foreach (SurfaceBase s in surfaces.surfaceList_)
            {
                if (s.IsGameSurface() && Covers(s, out int x, out int y, out int cw, out int ch) && x <= 0 && y <= 0 && x + cw >= w && y + ch >= h)
                {
                    return true;
                }
            }
            return false;
        }

        // The lowest form drawn fills the screen and is not see-through (and no asynchronous change shows its loading screen).
        private bool FilledBelow()
        {
            if (asyncThread_ != null || formStack_.IsEmpty()) return false;
            FormBase lowest = formStack_.Get(LowestDrawnForm());
            return lowest.IsAlive() && lowest.IsFilledScreen && !lowest.IsShowLowerForm;
        }

        // What a filled form covers on a game surface: the viewport at the surface's scale, from the surface's corner.
        private static bool Covers(SurfaceBase s, out int x, out int y, out int cw, out int ch)
        {
            IApplication? app = IApplication.instance_;
            float k = s.scaleRatio_ / 100f;
            x = s.x_;
            y = s.y_;
            cw = app == null ? s.width_ : Math.Min(s.width_, (int)(app.viewportWidth_ * k + 0.01f));
            ch = app == null ? s.height_ : Math.Min(s.height_, (int)(app.viewportHeight_ * k + 0.01f));
            return cw > 0 && ch > 0;
        }

        /// <summary>
        /// The part of the application area that the forms cover so that the desktop background does not show
        /// there: the logical viewport at the first game surface's scale, from the surface's corner, while the
        /// lowest form drawn fills the screen and is not see-through; false when nothing is covered so.
        /// </summary>
        internal bool CoveredRect(SurfaceManagerBase? surfaces, out int x, out int y, out int cw, out int ch)
        {
            x = y = cw = ch = 0;
            if (surfaces == null || !FilledBelow()) return false;
            foreach (SurfaceBase s in surfaces.surfaceList_)
            {
                if (s.IsGameSurface()) return Covers(s, out x, out y, out cw, out ch);
            }
            return false;
        }

        // The desktop background where the forms leave it to be seen: the bands of the application area
        // around the covered rectangle (the pattern lies as when drawn whole), laid down as the parts of the
        // background's picture that lie there, or each band under its own clip where the picture cannot be
        // laid in parts, or tiled when there is none. A band that a surface paints over with opaque pixels
        // (the pad below the view) is left out: nothing of it would show.
        private static void DrawDesktopBackgroundAround(Graphics g, Image? picture, int x, int y, int cw, int ch, SurfaceManagerBase? surfaces)
        {
            for (int i = 0; i < 4; i++)
            {
                if (BandShows(i, x, y, cw, ch, surfaces, out int bx, out int by, out int bw, out int bh)) DrawDesktopBackgroundIn(g, picture, bx, by, bw, bh);
            }
        }

        /// <summary>Whether any band around the covered rectangle shows the desktop background (see <see cref="BandShows"/>).</summary>
        internal static bool ShowsAround(int x, int y, int cw, int ch, SurfaceManagerBase? surfaces)
        {
            for (int i = 0; i < 4; i++)
            {
                if (BandShows(i, x, y, cw, ch, surfaces, out _, out _, out _, out _)) return true;
            }
            return false;
        }

        // Band i (above, below, left, right) of the application area around the covered rectangle, and whether
        // the background shows in it: it is not empty and no surface paints it over with opaque pixels.
        private static bool BandShows(int i, int x, int y, int cw, int ch, SurfaceManagerBase? surfaces, out int bx, out int by, out int bw, out int bh)
        {
            int w = IApplication.GetWidth(), h = IApplication.GetHeight();
            int top = Math.Clamp(y, 0, h), bottom = Math.Clamp(y + ch, 0, h);
            int left = Math.Clamp(x, 0, w), right = Math.Clamp(x + cw, 0, w);
            (bx, by, bw, bh) = i switch
            {
                0 => (0, 0, w, top),
                1 => (0, bottom, w, h - bottom),
                2 => (0, top, left, bottom - top),
                _ => (right, top, w - right, bottom - top),
            };
            return bw > 0 && bh > 0 && !PaintedOpaque(surfaces, bx, by, bw, bh);
        }

        /// <summary>Whether a surface's draw covers the whole rectangle with opaque pixels (<see cref="SurfaceBase.PaintsOpaque"/>).</summary>
        internal static bool PaintedOpaque(SurfaceManagerBase? surfaces, int x, int y, int w, int h)
        {
            if (surfaces == null) return false;
            foreach (SurfaceBase s in surfaces.surfaceList_)
            {
                if (s.PaintsOpaque(out int sx, out int sy, out int sw, out int sh) && sw > 0 && sh > 0
                    && sx <= x && sy <= y && sx + sw >= x + w && sy + sh >= y + h)
                {
                    return true;
                }
            }
            return false;
        }

        private static void DrawDesktopBackgroundIn(Graphics g, Image? picture, int x, int y, int w, int h)
        {
            if (w <= 0 || h <= 0) return;
            if (picture != null && g.DrawPictureWithin(picture, x, y, w, h)) return;
            g.PushClip();
            try
            {
                g.ClipRect(x, y, w, h, false);
                if (picture != null && g.DrawPicture(picture)) return;
                // only the pattern's tiles that reach into the band, where the whole pattern would lie
                Venmarlib.SteamBg?.DrawRepeatWithin(g, 0, 0, (float)IApplication.GetWidth(), (float)IApplication.GetHeight(), 0, x, y, w, h);
            }
            finally
            {
                g.PopClip();
            }
        }

        // The desktop background drawn whole, once, into a picture of the screen that later paints lay down
        // instead of tiling the pattern again.
        private Image? desktop_;
        private bool desktopMade_;
        private int desktopWidth_, desktopHeight_;
        private Seb? desktopSeb_;

        /// <summary>How many times the desktop background's picture was drawn, for tests.</summary>
        internal int desktopPictureCount_;

        /// <summary>
        /// The desktop background's picture, drawn at the start of the paint as <see cref="DrawDesktopBackground"/>
        /// draws it on the screen: made again when it no longer fits the screen (its size changed, the context
        /// was lost), or when the application area's size or the background's set changed; null where the
        /// context makes no pictures (the pattern is tiled then).
        /// </summary>
        private Image? DesktopPicture(Graphics g)
        {
            if (desktop_ != null && !g.IsPictureValid(desktop_))
            {
                desktop_.Dispose();
                desktop_ = null;
                desktopMade_ = false;
            }
            desktop_ ??= g.CreatePicture();
            if (desktop_ == null) return null;
            int w = IApplication.GetWidth(), h = IApplication.GetHeight();
            Seb? bg = Venmarlib.SteamBg;
            if (desktopMade_ && desktopWidth_ == w && desktopHeight_ == h && ReferenceEquals(desktopSeb_, bg)) return desktop_;
            desktopMade_ = false;
            if (!g.BeginPicture(desktop_)) return null;
            desktopPictureCount_++;
            try
            {
                DrawDesktopBackground(g);
            }
            finally
            {
                g.EndPicture();
            }
            desktopMade_ = true;
            desktopWidth_ = w;
            desktopHeight_ = h;
            desktopSeb_ = bg;
            return desktop_;
        }

        // The picture goes while nothing of the background shows (the forms and the pad cover it all), so that a
        // picture of the screen's size is not held through the screens that never lay it; the next paint that
        // shows the background (a loading screen) draws it anew.
        private void DropDesktopPicture()
        {
            if (desktop_ == null) return;
            desktop_.Dispose();
            desktop_ = null;
            desktopMade_ = false;
        }

        // The index of the lowest form a paint draws: the top filled screen in the framework, else the bottom.
        private int LowestDrawnForm()
        {
            if (!Config.FRAMEWORK) return 0;
            for (int i = formStack_.Size() - 1; i >= 0; i--)
            {
                FormBase f = formStack_.Get(i);
                if (f.IsFilledScreen && f.IsAlive() && !f.IsShowLowerForm) return i;
            }
            return 0;
        }

        internal static void DrawDesktopBackground(Graphics g)
        {
            Venmarlib.SteamBg?.DrawRect(g, 0, 0, (float)IApplication.GetWidth(), (float)IApplication.GetHeight(), 0, Seb.WrapModes.Repeat, Seb.WrapModes.Repeat);
        }

        /// <summary>
        /// Draws the forms of the drawing range from the bottom up, or the loading screen while an
        /// asynchronous change runs. A lower form is drawn when the stack changed since the last drawing,
        /// when every form above it shows the forms below, or when it is a main window.
        /// </summary>
        public void Draw(Graphics g)
        {
            try
            {
                if (asyncThread_ != null)
                {
                    DrawAsyncLoading(g);
                }
                else
                {
                    DrawForms(g);
                }
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Info(e);
            }
            drawall_ = false;
        }

        private void DrawForms(Graphics g)
        {
            if (Config.FRAMEWORK) drawall_ = false;
            int first = LowestDrawnForm();
            int last = formStack_.Size() - 1;
            if (Config.FRAMEWORK)
            {
                if (wait_ > 0)
                {
                    for (int i = last; i >= first; i--)
                    {
                        if (formStack_.Get(i) == waitForm_)
                        {
                            last = i;
                            break;
                        }
                    }
                }
            }

            g.GetFont(fontBuf_);
            SurfaceBase? surface = SurfaceManagerBase.currentSurface_;
            for (int i = first; i <= last && i < formStack_.Size(); i++)
            {
                FormBase form = formStack_.Get(i);
                bool visible = drawall_ || i == last || AllShowLower(i + 1, last);
                if (!visible) visible = Config.FRAMEWORK ? form.IsFilledScreen : form.CheckMainWindow();
                if (!visible) continue;

                bool silent = i == last ? wait_ > 0 : wait_ > 0 || surface == null || !surface.CanForceRegistTouch(form);
                bool registered = surface?.registTouch ?? false;
                if (silent) surface?.SetTouchRegistEnable(false);
                try
                {
                    currentForm_ = form;
                    if (form.IsAlive()) DrawOneForm(form, g);
                }
                finally
                {
                    currentForm_ = null;
                    if (silent) surface?.SetTouchRegistEnable(registered);
                }
            }

            bool before = surface?.registTouch ?? false;
            if (wait_ > 0) surface?.SetTouchRegistEnable(false);
            try
            {
                for (int i = 0; i < formStack_.Size(); i++)
                {
                    foreach (UIComponent c in formStack_.Get(i).Components.ToArray())
                        if (c.DisplayMode == UIComponent.DisplayModes.Float) c.Draw(g);
                }
            }
            finally
            {
                if (wait_ > 0) surface?.SetTouchRegistEnable(before);
            }
        }

        private bool AllShowLower(int from, int last)
        {
            for (int j = from; j <= last; j++)
                if (!formStack_.Get(j).IsShowLowerForm) return false;
            return true;
        }

        private void DrawOneForm(FormBase form, Graphics g)
        {
            g.SetFont(fontBuf_);
            if (!SurfaceManagerBase.autoGLRender_)
            {
                DoMethod(form, CallMethodType.Draw, g);
                return;
            }
            g.BeginGLRender(true);
            try
            {
                DoMethod(form, CallMethodType.Draw, g);
            }
            finally
            {
                g.EndGLRender(false);
            }
        }

        private void DrawAsyncLoading(Graphics g)
        {
            long now = JSystem.GameTimeMillis();
            if (asyncBeginTime_ == 0) asyncBeginTime_ = now;
            long elapsed = now - asyncBeginTime_;
            AsyncMethod? method = asyncMethod_;
            if (method != null)
            {
                method(g, elapsed);
                return;
            }
            SurfaceBase? surface = SurfaceManagerBase.currentSurface_;
            int w = surface?.GetGameWidth() ?? 0;
            int h = surface?.GetGameHeight() ?? 0;
            g.SetColor(unchecked((int)0xFF000000));
            g.FillRect(0, 0, w, h);
            DrawLoadingMark(g, w, h, elapsed, "Loading");
        }

        public void DrawAllForms() => drawall_ = true;

        public void DrawAllForms(bool flush) => drawall_ = true;

        /// <summary>The next paint paints nothing.</summary>
        public void DrawSkip() => drawskip_ = true;

        public bool IsDrawSkip() => drawskip_;

        /// <summary>The surfaces changed: the next paint draws every form.</summary>
        public void SurfaceChanged() => surfaceChanged_ = true;

        /// <summary>A form drawn over the surfaces, outside the stack; the previous one finishes, the new one starts.</summary>
        public void SetPrintForm(FormBase? form)
        {
            if (printForm_ != null) DoMethod(printForm_, CallMethodType.Finish, null);
            printForm_ = form;
            if (form != null) DoMethod(form, CallMethodType.Init, null);
        }

        public void DrawPrintForm(Graphics g)
        {
            FormBase? form = printForm_;
            if (form == null) return;
            try
            {
                g.SetOrigin(0, 0);
                g.ClearClip();
                DoMethod(form, CallMethodType.Draw, g);
            }
            catch (Exception)
            {
                // A failing print form costs only its own drawing.
            }
        }

        /// <summary>The loading screen of an asynchronous change; null restores the built-in one.</summary>
        public void SetAsyncMethod(AsyncMethod? method) => asyncMethod_ = method;

        public virtual void PreDraw() { }

        public virtual void Drawn() { }
    }
}
