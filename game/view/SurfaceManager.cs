using System;
using venmar.graph;
using venmar.surface;
using venmar.ui;
using venmar.util;
using game.render;
using game.rules.core;

namespace game.view
{
    /// <summary>
    /// The game's surfaces: the game view (a 240-pixel-wide logical screen scaled to the screen), the
    /// soft-key pad over the whole canvas and the banner strip below it. The layout picks the pad's
    /// mode from the room the square view leaves: soft keys over the view's corners, a strip of soft
    /// keys under it, or the full keypad.
    /// </summary>
    public class SurfaceManager : SurfaceManagerBase
    {
        private static SurfaceManager? instance_;
        public static GameView? view_;
        public static GamePad? gpad_;
        /// <summary>The banner strip below the canvas.</summary>
        public static SurfaceBase? gban_;

        /// <summary>The application's reported size disagreed with the orientation at start.</summary>
        public bool wide_;
        /// <summary>The fixed-viewport layout (the view limited to the 280-pixel logical height).</summary>
        public bool layoutMode_;

        /// <summary>
        /// When 0 or more, the pad choice (0 full, 1 plain) used instead of the system save's, for this run:
        /// the host's developer option that lets a screenshot show the full keypad.
        /// </summary>
        public static int padChoiceOverride_ = -1;

        /// <summary>Index of the pad choice in the system save's ints.</summary>
        public const int SYSSAVEI_PADMODE = AppData.SYSSAVEI_PADMODE;

        private bool statusBarFetched_;
        private bool laidOut_;

        /// <summary>
        /// Development: the banner strip is laid over the bottom of the canvas instead of below it, where a
        /// device's ad network would give it room, so that its own banners show on the desktop.
        /// </summary>
        public static bool bannerShown_;

        public static SurfaceManager? GetInstance() => instance_;

        // What makes the banner strip (the screens' banner surface).
        private Func<SurfaceBase> banner_ = () => throw new InvalidOperationException("the surfaces are not set up");

        /// <summary>
        /// Creates the surfaces once (the view over the form stack that runs, else over the one
        /// <paramref name="forms"/> makes; the pad; the banner strip <paramref name="banner"/> makes), loads their
        /// pictures from "system.dat" and installs the manager on the canvas.
        /// </summary>
        public static SurfaceManager Setup(Func<SurfaceBase> banner, Func<FormManagerBase>? forms = null)
        {
            if (instance_ != null) return instance_;
            var manager = new SurfaceManager { banner_ = banner };
            instance_ = manager;
            int aw = IApplication.GetWidth(), ah = IApplication.GetHeight();
            manager.wide_ = IsLandscape(aw, ah) ? aw < ah : ah < aw;
            Canvas.GetInstance().SetSurfaceManager(manager);
            view_ = GameView.GetInstance(forms);
            gpad_ = GamePad.GetInstance();
            gban_ = banner();
            LoadPictures();
            manager.surfaceList_.Add(view_);
            manager.surfaceList_.Add(gpad_);
            manager.surfaceList_.Add(gban_);
            return manager;
        }

        /// <summary>The pictures of the view and the pad: "system.dat" first, our own drawing for every picture it lacks.</summary>
        public static void LoadPictures()
        {
            JarInflater? jar = null;
            try
            {
                byte[]? data = Storage.Read(Storage.MEDIA_RESOURCE, false, "system.dat");
                if (data != null)
                {
                    jar = new JarInflater(data);
                    GameView.Load(jar);
                    GamePad.Load(jar);
                }
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
            finally
            {
                jar?.Close();
            }
            try
            {
                SystemPictures.FillMissing();
            }
            catch (Exception e)
            {
                // Without a drawing backend there are no pictures; the cells then draw nothing.
                Log.Info(e);
            }
        }

        /// <summary>Which way the screen lies: on the desktop the window's own shape, elsewhere the device's orientation.</summary>
        private static bool IsLandscape(int aw, int ah)
        {
            if (Config.APPLI_TYPE == Config.APPLITYPE_PC) return aw > ah;
            return IApplication.instance_?.IsSide() ?? false;
        }

        /// <summary>The player's pad choice: the override, else the system save's, else the plain strip.</summary>
        public static int GetPadChoice()
        {
            if (padChoiceOverride_ >= 0) return padChoiceOverride_;
            // (read from a hub that exists: asking for the choice never starts the hub)
            int[]? ints = AppData.CheckInstance() ? AppData.GetInstance().sysSave_?.ints : null;
            if (ints == null || ints.Length <= SYSSAVEI_PADMODE) return GamePad.MODE_PLAIN;
            int mode = ints[SYSSAVEI_PADMODE];
            return mode >= GamePad.MODE_FULL && mode <= GamePad.MODE_OVERLAP ? mode : GamePad.MODE_PLAIN;
        }

        private static int Px(int designed, float scale) => (int)(designed * scale / 100 + 0.01f);

        public override void AdjustSurfaceLayout()
        {
            FormManagerBase? forms = FormManagerBase.GetInstance();
            if (forms == null || forms.GetFormsNum() == 0) return;
            GameView view = view_ ??= GameView.GetInstance();
            GamePad pad = gpad_ ??= GamePad.GetInstance();
            Canvas canvas = Canvas.GetInstance();

            // 1. banner switch, status bar position once
            UpdateAdMobView();
            if (!statusBarFetched_)
            {
                canvas.GetStatusBarPosition();
                statusBarFetched_ = true;
            }

            // 2. extents
            int aw = IApplication.GetWidth(), ah = IApplication.GetHeight();
            int cw = canvas.GetWidth2(), ch = canvas.GetHeight2();
            bool landscape = IsLandscape(aw, ah);
            bool match = landscape ? aw > ah : aw < ah;
            int H, W, CH, CW;
            if (wide_ == match)
            {
                H = aw;
                W = ah;
                CH = cw;
                CW = ch;
            }
            else
            {
                H = ah;
                W = aw;
                CH = ch;
                CW = cw;
            }
            if (CH <= 0) return;

            // 3. scales: the view fits a 240-pixel square, the pad is drawn at three quarters of that
            float viewScale = IApplication.GetScaleRatio(false);
            float s = IApplication.GetScaleRatio(true) * 240 / 100 * 100 / 320;
            if (viewScale <= 0 || s <= 0) return;
            view.SetScaleRatio(viewScale);
            pad.SetScaleRatio(s);
            int oldViewW = view.GetWidth(), oldViewH = view.GetHeight(), oldPadW = pad.GetWidth(), oldPadH = pad.GetHeight();

            // 4. the square view
            int side = (int)(viewScale * 240 / 100 + 0.01f);
            pad.SetSize(side, CH);

            // 5. pad heights
            int full = Px(GamePad.SIZE_FULL, s), plain = Px(GamePad.SIZE_PLAIN, s);
            int plainMin = Px(GamePad.SIZE_PLAIN_MIN, s), wide = Px(GamePad.SIZE_PLAIN_WIDE, s);
            int a = CW * 100 / CH;
            int eased = Graph.Easing(plain, wide, 10, a - 55, 0);

            // 6., 7. the room under the square view decides the mode
            int d = H - side;
            int mode = d < plainMin ? GamePad.MODE_OVERLAP : d < full ? GamePad.MODE_PLAIN : GetPadChoice();
            pad.SetMode(mode);

            // 8. the strip
            int p = mode switch
            {
                GamePad.MODE_FULL => full,
                GamePad.MODE_PLAIN => Math.Min(d - canvas.GetStatusBarHeight(), eased),
                _ => 0,
            };
            pad.SetSize(pad.GetWidth(), p);

            // 9. full screen hides a device's status bar; a desktop window has none and stays a window
            bool fullscreen = W > H || mode == GamePad.MODE_OVERLAP || VenmarPlugin.GetSDK() > 25;
            if (Config.APPLI_TYPE != Config.APPLITYPE_PC && fullscreen != canvas.IsFullscreen())
            {
                canvas.Fullscreen(fullscreen);
                if (!laidOut_)
                {
                    try
                    {
                        System.Threading.Thread.Sleep(100);
                    }
                    catch (System.Threading.ThreadInterruptedException)
                    {
                    }
                }
            }

            // 10.-13. placement
            int cw2 = canvas.GetWidth2(), ch2 = canvas.GetHeight2();
            if (mode == GamePad.MODE_OVERLAP)
            {
                view.SetLocation(0, 0);
                view.SetSize(cw2, ch2);
            }
            else
            {
                int room = ch2 - p;
                int limit = layoutMode_ ? (int)(viewScale * 280 / 100 + 0.01f) : 0;
                int vh = limit > 0 && room > limit ? limit : room;
                view.SetSize(side, vh);
                view.SetLocation((cw2 - side) / 2, room - vh);
            }
            pad.SetLocation(0, 0);
            pad.SetSize(cw2, ch2);
            if (view.GetY() < 0) view.SetY(0);

            // 14. a surface that changed size loses its effects and the screens redraw
            bool padChanged = pad.GetWidth() != oldPadW || pad.GetHeight() != oldPadH;
            bool viewChanged = view.GetWidth() != oldViewW || view.GetHeight() != oldViewH;
            if (padChanged) TouchEffectManager.GetInstance().RemoveSurface(pad);
            if (viewChanged) TouchEffectManager.GetInstance().RemoveSurface(view);
            // (only a hub that exists has screens to redraw: the layout never starts the game's hub, whose
            // start-up makes the club state and the game's own form manager)
            if ((padChanged || viewChanged) && AppData.CheckInstance())
            {
                AppData app = AppData.GetInstance();
                app.clubScene_?.Redraw_all();
                app.matchScene_?.Redraw_all();
            }

            // 15. the banner strip just below the canvas (over its bottom when it is to be shown)
            SurfaceBase banner = gban_ ??= banner_();
            banner.SetLocation(0, bannerShown_ ? ch2 - AdMobView.GetAdHeight() : ch2);
            banner.SetSize(W, AdMobView.GetAdHeight());
            laidOut_ = true;
        }

        /// <summary>The game shows no banner-ad view.</summary>
        public void UpdateAdMobView()
        {
            Config.ADMOB_ENABLE = false;
            Canvas.GetInstance().UpdateAdMobView();
        }

        /// <summary>The surfaces, then the running touch effects over them, then one effect step.</summary>
        public override void Draw(Graphics g)
        {
            base.Draw(g);
            TouchEffectManager effects = TouchEffectManager.GetInstance();
            effects.Draw(g);
            effects.Frame();
        }

        /// <summary>The touch areas, only while the pad's touch-range display is on and the pad or the view is touched.</summary>
        public override void DrawComponents(Graphics g)
        {
            GamePad? pad = gpad_;
            GameView? view = view_;
            if (pad == null || !pad.visibleTouchRange_) return;
            if (!pad.IsTouch() && !(view?.IsTouch() ?? false)) return;
            base.DrawComponents(g);
        }

        public void SetLayoutMode(bool enable) => layoutMode_ = enable;

        public bool IsLayoutMode() => layoutMode_;

        /// <summary>Forgets the surfaces (tests start from a fresh set).</summary>
        internal static void Reset()
        {
            instance_ = null;
            view_ = null;
            gpad_ = null;
            gban_ = null;
        }
    }
}
