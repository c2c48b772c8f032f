using venmar.surface;
using System;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// One full-screen ad: loaded and shown with blocking calls from a worker thread, while the UI thread
    /// draws the loading message and the optional three-second count-down.
    /// </summary>
    public class InterstitialAd
    {
        public enum State
        {
            None = -1,
            Load = 0,
            Loaded = 1,
            Show = 2,
            Close = 3,
            Error = 10,
        }

        public const int COUNTDOWN_MILISECOND = 3000;

        private const int POLL_MS = 10;
        private const int LOAD_TIMEOUT_MS = 20000;

        private static volatile bool showLoading_;
        private static volatile bool showCountDown_;
        private static long showCountBegin_;
        private static volatile bool isEnabledCountDown_;

        private string? adUnitId_;
        private JavaObject? object_;

        public InterstitialAd()
        {
            isEnabledCountDown_ = true;
        }

        /// <summary>
        /// Chooses the unit id: a text without "@" is the id; otherwise the id after "@ja" in Japanese and
        /// after "@en" in any other language (empty when there is none).
        /// </summary>
        public void SetAdUnitId(string? adUnitId)
        {
            adUnitId_ = UnitIdFor(adUnitId, Language.Japanese());
        }

        internal static string? UnitIdFor(string? text, bool japanese)
        {
            if (text == null || text.IndexOf('@') < 0) return text;
            var m = System.Text.RegularExpressions.Regex.Match(text, japanese ? @"@ja\s+([^\s@]+)" : @"@en\s+([^\s@]+)");
            return m.Success ? m.Groups[1].Value : "";
        }

        internal string? AdUnitId => adUnitId_;

        /// <summary>Loads the ad and waits (at most 20 s) until it is no longer loading; true when an ad object exists.</summary>
        public bool Load()
        {
            if (adUnitId_ == null) throw new ArgumentException("広告IDが未設定");
            showLoading_ = true;
            object_ = AdMobPlugin.LoadInterstitialAd(adUnitId_);
            WaitWhileLoading();
            showLoading_ = false;
            return object_ != null;
        }

        /// <summary>Waits for a loading ad, counts down when enabled, shows the ad until it closes, then disposes it.</summary>
        public void Show()
        {
            if (object_ != null && GetState() == State.Load)
            {
                showLoading_ = true;
                WaitWhileLoading();
            }
            showLoading_ = false;
            if (isEnabledCountDown_)
            {
                if (object_ == null) return;
                showCountBegin_ = JSystem.CurrentTimeMillis();
                showCountDown_ = true;
                while (JSystem.CurrentTimeMillis() - showCountBegin_ < COUNTDOWN_MILISECOND) JThread.Sleep(POLL_MS);
                showCountDown_ = false;
            }
            if (object_ == null) return;
            AdMobPlugin.ShowInterstitialAd(object_);
            while (object_ != null && GetState() == State.Show) JThread.Sleep(POLL_MS);
            Dispose();
        }

        private void WaitWhileLoading()
        {
            long t0 = JSystem.CurrentTimeMillis();
            do
            {
                if (object_ == null || GetState() != State.Load) return;
                JThread.Sleep(POLL_MS);
            }
            while (JSystem.CurrentTimeMillis() - t0 <= LOAD_TIMEOUT_MS);
        }

        public State GetState()
        {
            return object_ == null ? State.None : (State)AdMobPlugin.GetInterstitialAdState(object_);
        }

        public bool IsLoaded()
        {
            State s = GetState();
            return s == State.Loaded || s == State.Show;
        }

        public void Dispose()
        {
            showLoading_ = false;
            showCountDown_ = false;
            object_?.Dispose();
            object_ = null;
        }

        public static void DisableShowLoading() => showLoading_ = false;

        public void SetEnabledCountDown(bool enabled) => isEnabledCountDown_ = enabled;

        /// <summary>Draws the count-down or the loading message over the game (the form manager calls it after every repaint).</summary>
        public static void DrawLoading(Graphics g)
        {
            if (!(isEnabledCountDown_ && showCountDown_) && !showLoading_) return;
            try
            {
                float s = IApplication.GetScaleRatio(false);
                int w = VenmarPlugin.GetWidth();
                int h = VenmarPlugin.GetHeight();
                int bottom = h;
                SurfaceManagerBase? sm = Canvas.GetInstance().GetSurfaceManager();
                if (sm != null && sm.surfaceList_.Count > 0) bottom = sm.surfaceList_[0].y_ + sm.surfaceList_[0].height_;
                DrawLoading(g, s, w, h, bottom, JSystem.CurrentTimeMillis());
            }
            catch (Exception)
            {
                // A missing screen or font must not break the repaint.
            }
        }

        /// <summary>
        /// The drawing itself, for a scale ratio <paramref name="s"/> (percent), the screen size in pixels,
        /// the bottom of the first surface and the time now.
        /// </summary>
        internal static void DrawLoading(Graphics g, float s, int screenW, int screenH, int surfaceBottom, long now)
        {
            const int black50 = unchecked((int)0x80000000);
            const int white = unchecked((int)0xFFFFFFFF);
            const int topLeft = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
            try
            {
                if (isEnabledCountDown_ && showCountDown_)
                {
                    g.Scale(s);
                    g.PushFont(9);
                    long n = Math.Max(0, (showCountBegin_ + 4000 - now) / 1000);
                    string text = Language.LT("広告まで <0>秒", n) ?? "";
                    int tw = g.StringWidth(text);
                    int bw = tw + 20;
                    float x = screenW * 100 / s - bw + 10;
                    float y = surfaceBottom * 100 / s - 17 - 5;
                    g.SetColor(black50);
                    g.FillRect(x, y, bw, 17);
                    g.SetColor(white);
                    g.DrawRect2(x, y, bw, 17);
                    g.DrawString(text, x + 5, y + 4, topLeft);
                }
                else if (showLoading_)
                {
                    g.Scale(s);
                    g.PushFont(10);
                    string text = Language.LT("広告読み込み中", "") ?? "";
                    int tw = g.StringWidth(text + "...");
                    var font = new Font();
                    g.GetFont(font);
                    int th = font.usedSize_;
                    text += new string('.', (int)(now / 200 % 4));
                    float x = screenW * 100 / s * 0.5f - tw / 2;
                    float y = screenH * 100 / s * 0.5f - th / 2;
                    g.SetColor(black50);
                    g.FillRect(x - 12, y - 2, tw + 24, th + 4);
                    g.SetColor(white);
                    g.DrawRect2(x - 13, y - 3, tw + 26, th + 6);
                    g.DrawString(text, x, y, topLeft);
                }
                else
                {
                    return;
                }
                g.PopFont();
                g.Scale(s);
            }
            catch (Exception)
            {
                // Drawing errors are dropped: the game's own repaint goes on.
            }
        }

        /// <summary>Sets the drawing flags as a loader thread would (tests).</summary>
        internal static void SetDrawState(bool loading, bool countDown, long countBegin, bool countDownEnabled)
        {
            showLoading_ = loading;
            showCountDown_ = countDown;
            showCountBegin_ = countBegin;
            isEnabledCountDown_ = countDownEnabled;
        }
    }
}
