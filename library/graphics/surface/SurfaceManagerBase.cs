/*
 * Carries out the per-frame work on a list of surfaces and keeps the safe-area and GL settings
 * that go with it. BeginTouchRegist and EndTouchRegist bracket registration; DoEvents then gathers
 * the registered components into components_, sorts them and offers them one by one until one
 * takes the event. Draw publishes the surface being painted in a static field for the length of
 * its OnDraw. CheckTouchRightComponent fills and clears the same scratch array as DoEvents, so it
 * must not run inside that dispatch loop.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace venmar.surface
{
    /// <summary>
    /// The application's surfaces and the three passes over them each frame: touch registration around
    /// the repaint, drawing every surface, and the touch dispatch of the logic step, where the components
    /// of all surfaces are offered by priority (then later surface, then later registration, first).
    /// </summary>
    public abstract partial class SurfaceManagerBase
    {
        /// <summary>Index of the safe-area backdrop in the library's image set.</summary>
        public const int SAFEAREA_BG = 8;

        /// <summary>The surfaces, first drawn first.</summary>
        public readonly List<SurfaceBase> surfaceList_ = new List<SurfaceBase>();
        /// <summary>
        /// Scratch storage that only grows, so its length can exceed the live entries; just the
        /// first n slots count, n being the result of Gather.
        /// </summary>
        public TouchComponent[] components_ = Array.Empty<TouchComponent>();
        public List<float[][]> paintRects_ = new List<float[][]>();
        public int currentPaintRect_ = -1, currentPaintPoint_ = -1;
        public readonly int[] getBoundingRect_tmp = new int[4];

        /// <summary>The surface being drawn, else null.</summary>
        public static SurfaceBase? currentSurface_;
        public static bool autoGLRender_;
        public static bool autoGLRenderClipEnable_;
        public static int[]? safeArea_;

        public static SurfaceBase? CurrentSurface => currentSurface_;

        public List<SurfaceBase> GetSurfaceList() => surfaceList_;

        /// <summary>Places and scales the surfaces for the current screen.</summary>
        public abstract void AdjustSurfaceLayout();

        /// <summary>Lays the surfaces out; on the desktop the application area is then centred in the window.</summary>
        public virtual void DoAdjustSurfaceLayout()
        {
            AdjustSurfaceLayout();
            if (Config.APPLI_TYPE != Config.APPLITYPE_PC) return;
            IEngine? engine = IApplication.instance_?.Engine;
            if (engine == null) return;
            int dx = engine.ScreenWidth / 2 - IApplication.GetWidth() / 2;
            int dy = engine.ScreenHeight / 2 - IApplication.GetHeight() / 2;
            foreach (SurfaceBase s in surfaceList_)
            {
                // Added to whatever AdjustSurfaceLayout left, so that method must assign positions
                // afresh or repeated calls pile up the shift. A screen 1280 wide with an
                // application 960 wide gives dx = 640 - 480 = 160.
                s.x_ += dx;
                s.y_ += dy;
            }
        }

        public virtual void ClearTouchComponent()
        {
            for (int i = surfaceList_.Count - 1; i >= 0; i--) surfaceList_[i].ClearTouchComponent();
        }

        /// <summary>Frees the options nobody holds, then opens registration on every surface.</summary>
        public virtual void BeginTouchRegist(Graphics g)
        {
            // Has to precede registration: it unlocks each pooled option without a hold, so run
            // later it would let TouchOption.Create reset and hand out an option already given to
            // a component in this round.
            TouchOption.UnlockAll();
            for (int i = surfaceList_.Count - 1; i >= 0; i--) surfaceList_[i].BeginTouchRegist(g);
        }

        public virtual void EndTouchRegist(Graphics g)
        {
            for (int i = surfaceList_.Count - 1; i >= 0; i--) surfaceList_[i].EndTouchRegist(g);
        }

        // Every registered component of every surface in components_, sorted by priority; returns the count.
        private int Gather(bool processTouchDown)
        {
            int n = 0;
            foreach (SurfaceBase s in surfaceList_) n += s.GetComponentLength();
            if (components_.Length < n) components_ = new TouchComponent[n];
            int k = 0;
            foreach (SurfaceBase s in surfaceList_)
            {
                int m = s.GetComponentLength();
                for (int i = 0; i < m; i++) components_[k++] = s.GetComponent(i);
                // Only the dispatch pass asks for this; the right-click query passes false so that
                // merely looking does not process a touch down.
                if (processTouchDown) s.ProcessTouchDown();
            }
            // Bubble sort, ascending, ending early once a pass swaps nothing. Equal priorities are
            // not swapped, so they keep surface and registration order, and callers walk the array
            // from the end to meet the highest priority and latest registration first. Priorities
            // 1, 3, 1, 0 become 0, 1, 1, 3, and the walk meets the 3, then the later of the two
            // 1s. An unstable sort would break that tie rule.
            for (int i = 0; i < n - 1; i++)
            {
                bool swapped = false;
                for (int j = 0; j < n - 1 - i; j++)
                {
                    if (components_[j].GetPriority() <= components_[j + 1].GetPriority()) continue;
                    (components_[j], components_[j + 1]) = (components_[j + 1], components_[j]);
                    swapped = true;
                }
                if (!swapped) break;
            }
            return n;
        }

        /// <summary>The logic step's touch dispatch.</summary>
        public virtual void DoEvents()
        {
            foreach (SurfaceBase s in surfaceList_) s.DoBegin();
            int n = Gather(true);
            for (int j = n - 1; j >= 0; j--)
            {
                TouchComponent c = components_[j];
                // True means the component took the event, which ends the walk: lower components
                // get neither the touch nor their controller-button check.
                if (c.surface_ != null && c.surface_.DoEvent(c)) break;
                TouchOption? o = c.option;
                if (o?.button != null && o.button[0] != -1 && o.onTouchEvent != null
                    && Joystick.CheckKeyPulse((Joystick.Buttons)o.button[0]))
                {
                    // Kept in a local because the field is cleared before the call; a handler that
                    // binds a new delegate to the option while running therefore keeps it.
                    TouchOption.OnTouchEventDelegate handler = o.onTouchEvent;
                    // A binding fires once per registration.
                    o.onTouchEvent = null;
                    handler(new TouchEvent(TouchEvent.TYPE_CLICK, c));
                    break;
                }
            }
            // Reached after an early break too, so each DoBegin above is paired with a DoEnd.
            for (int i = surfaceList_.Count - 1; i >= 0; i--) surfaceList_[i].DoEnd();
            UpdateNotchSimulation();
            UpdatePaintRects();
            // Clear the scratch references so that released components are not kept alive here.
            Array.Clear(components_, 0, n);
        }

        /// <summary>Draws every surface in list order, then the bottom safe-area bar.</summary>
        public virtual void Draw(Graphics g)
        {
            foreach (SurfaceBase s in surfaceList_)
            {
                Profiler.Controller? sample = Profiler.enabled_ ? Profiler.BeginSample(s.GetType().Name) : null;
                // Copied because OnDraw may call SetAutoGLRender; the finally block must end GL
                // rendering exactly when it was begun for this surface. A changed setting applies
                // from the next surface on.
                bool gl = autoGLRender_;
                g.ResetRender();
                try
                {
                    if (gl) g.BeginGLRender(autoGLRenderClipEnable_);
                    currentSurface_ = s;
                    s.OnDraw(g);
                }
                finally
                {
                    currentSurface_ = null;
                    if (gl) g.EndGLRender(false);
                    sample?.Dispose();
                }
            }
            DrawSafeAreaBar(g);
            DrawPaintRects(g);
        }

        private static void DrawSafeAreaBar(Graphics g)
        {
            if (!IsDrawAutoSafeArea()) return;
            // Zero when no safe area is cached, which skips the bar. A cached entry of 20 gives h
            // = 60, so on a screen 1920 high the image is stretched over the full width from y =
            // 1860 down.
            int h = GetAutoSafeArea(3);
            if (h <= 0) return;
            Image? backdrop = Venmarlib.resource?.img is { } images && images.Length > SAFEAREA_BG ? images[SAFEAREA_BG] : null;
            IEngine? engine = IApplication.instance_?.Engine;
            if (backdrop == null || engine == null) return;
            g.DrawScaledImage(backdrop, 0, engine.ScreenHeight - h, engine.ScreenWidth, h,
                0, 0, backdrop.GetWidth(), backdrop.GetHeight());
        }

        /// <summary>The touch-area overlay: each registered rectangle filled faintly in cyan and outlined in red.</summary>
        public virtual void DrawComponents(Graphics g)
        {
            foreach (SurfaceBase s in surfaceList_)
            {
                for (int i = s.GetComponentLength() - 1; i >= 0; i--)
                {
                    TouchComponent c = s.GetComponent(i);
                    float k = s.scaleRatio_ / 100;
                    float x = s.x_ + c.x * k, y = s.y_ + c.y * k, w = c.width * k, h = c.height * k;
                    g.SetColor(0, 255, 255);
                    g.SetRenderMode(Graphics.OP_ADD, 32, 223);
                    g.FillRect(x, y, w, h);
                    g.SetRenderMode();
                    g.SetColor(255, 0, 0);
                    g.DrawRect(x, y, w - 1, h - 1);
                }
            }
        }

        public void OnKeyDown(int key)
        {
            // Front to back, the reverse of drawing order. Nothing is returned, so a surface
            // cannot keep the key from those behind it.
            for (int i = surfaceList_.Count - 1; i >= 0; i--) surfaceList_[i].OnKeyDown(key);
        }

        public void OnKeyDown(int keyCode, KeyEvent evt)
        {
            for (int i = surfaceList_.Count - 1; i >= 0; i--) surfaceList_[i].OnKeyDown(keyCode, evt);
        }

        public void OnKeyUp(int keyCode, KeyEvent evt)
        {
            for (int i = surfaceList_.Count - 1; i >= 0; i--) surfaceList_[i].OnKeyUp(keyCode, evt);
        }

        /// <summary>
        /// Does nothing; releases reach the surfaces only through the KeyEvent overload.
        /// </summary>
        public void OnKeyUp(int key) { }

        /// <summary>Whether a right press at screen pixel (x, y) lies on a component that takes right clicks.</summary>
        public bool CheckTouchRightComponent(int x, int y)
        {
            int n = Gather(false);
            try
            {
                for (int j = n - 1; j >= 0; j--)
                {
                    TouchComponent c = components_[j];
                    // Reads the flag directly, so deny bits do not apply. Components without the
                    // flag are skipped rather than treated as cover, so one lying on top does not
                    // hide a right-click target below.
                    if (c.option == null || (c.option.flag & TouchOption.FLAG_RIGHT_CLICK) == 0 || c.surface_ == null) continue;
                    SurfaceBase s = c.surface_;
                    double k = s.scaleRatio_ / 100.0;
                    // Undoes the surface's offset and percentage scale to get local units,
                    // dropping the fraction. With x = 250, x_ = 50 and scaleRatio_ = 200, k is 2
                    // and ux is 100.
                    int ux = (int)((x - s.x_) / k), uy = (int)((y - s.y_) / k);
                    if (s.CheckHitPointRect(ux, uy, c.x, c.y, c.width, c.height)) return true;
                }
                return false;
            }
            finally
            {
                Array.Clear(components_, 0, n);
            }
        }

        /// <summary>The union of the surface rectangles {x, y, w, h} (shared result); zeros without surfaces.</summary>
        public int[] GetBoundingRect()
        {
            int[] r = getBoundingRect_tmp;
            Array.Clear(r);
            // Needed before the subtraction below: with no surface the starting extremes would
            // remain, and int.MinValue - int.MaxValue wraps to 1 instead of giving an empty size.
            if (surfaceList_.Count == 0) return r;
            int l = int.MaxValue, t = int.MaxValue, rr = int.MinValue, b = int.MinValue;
            foreach (SurfaceBase s in surfaceList_)
            {
                l = Math.Min(l, s.x_);
                t = Math.Min(t, s.y_);
                rr = Math.Max(rr, s.x_ + s.width_);
                b = Math.Max(b, s.y_ + s.height_);
            }
            r[0] = l;
            r[1] = t;
            r[2] = rr - l;
            r[3] = b - t;
            return r;
        }

        public static bool IsDrawAutoSafeArea()
        {
            IEngine? engine = IApplication.instance_?.Engine;
            int w = engine?.ScreenWidth ?? 0, h = engine?.ScreenHeight ?? 0;
            // Type 1 shows the bar on portrait or square screens, type 2 on landscape ones, 0 on
            // none, and other values on all. Without an engine both sizes are 0, so type 1 answers
            // true and type 2 false.
            switch (Config.SAFEAREA_TYPE_BOTTOM)
            {
                case 0: return false;
                case 1: return h >= w;
                case 2: return h < w;
                default: return true;
            }
        }

        /// <summary>
        /// A snapshot: call it again when the screen or the setting changes. Null while the bar is
        /// off makes GetAutoSafeArea return 0.
        /// </summary>
        public static void UpdateAutoSafeArea() => safeArea_ = IsDrawAutoSafeArea() ? VenmarPlugin.GetSafeArea(false) : null;

        public static int GetAutoSafeArea(int safeIndex)
        {
            int[]? sa = safeArea_;
            if (sa == null || sa.Length < 4) return 0;
            // Wraps any index into 0 to 3, negatives included: -1 reads entry 3 and 4 reads entry
            // 0.
            return sa[((safeIndex % 4) + 4) % 4] * 3;
        }

        public static void SetAutoGLRender(bool use, bool clipEnable)
        {
            autoGLRender_ = use;
            autoGLRenderClipEnable_ = clipEnable;
        }

        public static bool IsAutoGLRender() => autoGLRender_;

        public void CheckScreenRotation() { }

        public void CheckScreenRotation(bool skip) { }

        public void DisposeRotatingBuffer() { }

        public bool CheckRotatingBuffer() => false;

        public bool CheckNativeRotation() => true;

        public bool IsRotating() => false;
    }
}
