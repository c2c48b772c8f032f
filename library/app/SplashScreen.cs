using System;
using System.Threading;
using venmar.engine;
using venmar.graph;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The three-second logo screen the desktop build shows before the first form. It runs at 60 frames per
    /// second without vertical sync and puts the engine's own settings back when it ends.
    /// </summary>
    public class SplashScreen
    {
        public const int LENGTH = 3000;

        /// <summary>The clock of the splash (tests replace it).</summary>
        internal static Func<long> clock_ = JSystem.GameTimeMillis;

        /// <summary>Called once when the splash has ended.</summary>
        public static ThreadStart? OnFinishedMethod { get; set; }

        private long beginTime_;
        private readonly int vSyncCount_;
        private readonly int targetFrameRate_;
        private bool disposed_;

        protected SplashScreen()
        {
            IEngine? engine = IApplication.instance_?.Engine;
            if (engine == null) return;
            vSyncCount_ = engine.VSyncCount;
            targetFrameRate_ = engine.TargetFrameRate;
            engine.VSyncCount = 0;
            engine.TargetFrameRate = 60;
        }

        /// <summary>Starts the splash; none while the library holds no logo to show.</summary>
        public static SplashScreen? Start() => Logo() == null ? null : new SplashScreen();

        /// <summary>Whether the splash has ended.</summary>
        public virtual bool IsDisposed => disposed_;

        /// <summary>The logo: the first sprite of the library's splash animation, or none.</summary>
        protected virtual Image? GetPicture() => Logo();

        private static Image? Logo()
        {
            return Venmarlib.Splash?.GetSpriteImage(0, 0);
        }

        /// <summary>Draws one frame of the splash and ends it when its time is up.</summary>
        public virtual void Draw()
        {
            long now = clock_();
            if (beginTime_ == 0 || now < beginTime_) beginTime_ = now;
            int t = (int)Math.Min(now - beginTime_, int.MaxValue);

            Canvas canvas = Canvas.GetInstance();
            Graphics? g = canvas.BeginPaint();
            if (g != null)
            {
                try
                {
                    DrawFrame(g, canvas, t);
                }
                finally
                {
                    canvas.EndPaint();
                }
            }

            if (t >= LENGTH && !disposed_)
            {
                disposed_ = true;
                IEngine? engine = IApplication.instance_?.Engine;
                if (engine != null)
                {
                    engine.VSyncCount = vSyncCount_;
                    engine.TargetFrameRate = targetFrameRate_;
                }
                OnFinishedMethod?.Invoke();
            }
        }

        private void DrawFrame(Graphics g, Canvas canvas, int t)
        {
            IEngine? engine = IApplication.instance_?.Engine;
            int W = canvas.GetWidth(), H = canvas.GetHeight();
            int sw = engine?.ScreenWidth ?? W, sh = engine?.ScreenHeight ?? H;
            int ox = (sw - W) / 2;
            int cy = (sh - H) / 2 + H / 2;

            Image? picture = GetPicture();
            if (picture == null)
            {
                // A logo gone with its resource set leaves a plain black screen for the rest of the time.
                g.SetColor(unchecked((int)0xFF000000));
                g.FillRect(0, 0, sw, sh);
                return;
            }
            int pw = picture.GetWidth(), ph = picture.GetHeight();
            int background = picture.GetARGBPixel(0, 0);

            if (pw == 1920 && ph == 1080)
            {
                float s = Math.Min(W / 1920f, H / 1080f);
                int w = (int)(1920 * s), h = (int)(1080 * s);
                int top = cy - h / 2;
                int left = ox + W / 2 - w / 2;
                // The bands outside the picture repeat its edge rows and columns.
                if (top > 0) g.DrawScaledImage(picture, left, 0, w, top + 1, 0, 0, pw, 1);
                if (top + h < sh) g.DrawScaledImage(picture, left, top + h - 1, w, sh - (top + h) + 1, 0, ph - 1, pw, 1);
                if (left > 0) g.DrawScaledImage(picture, 0, top, left, h, 0, 0, 1, ph);
                if (left + w < sw) g.DrawScaledImage(picture, left + w - 1, top, sw - (left + w) + 1, h, pw - 1, 0, 1, ph);
                g.DrawScaledImage(picture, left, top, w, h, 0, 0, pw, ph);
                return;
            }

            g.SetColor(background);
            g.FillRect(0, 0, sw, sh);
            int a = t >= 2000 ? Graph.Easing(255, 0, 500, t - 2000, 0) : Graph.Easing(0, 255, 500, t - 300, 0);
            int dw = W / 2, dh = W / 2 * ph / pw;
            g.PushRenderMode(Graphics.OP_ADD, a, 255 - a);
            try
            {
                g.DrawScaledImage(picture, ox + W / 2 - dw / 2, cy - dh / 2, dw, dh, 0, 0, pw, ph);
            }
            finally
            {
                g.PopRenderMode();
            }
        }
    }
}
