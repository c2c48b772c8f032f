using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.ui;
using venmar.type;
using venmar.util;

namespace venmar.surface
{
    // Where a surface lies on the screen and at what scale its forms draw: the game size, the window
    // mode that shrinks a view that does not fit, screen/local conversions with the touch offset, the
    // insets of notched screens and the mouse cursor in surface and camera coordinates.
    public abstract partial class SurfaceBase
    {
        /// <summary>Top-left corner on the screen, pixels.</summary>
        public int x_, y_;
        /// <summary>Size on the screen, pixels.</summary>
        public int width_, height_;
        /// <summary>Screen pixels per 100 surface units.</summary>
        public float scaleRatio_ = 100;
        public List<float> windowsScaleBackup_ = new List<float>();
        public List<Graphics> windowsScaleGraphics_ = new List<Graphics>();
        /// <summary>The context while the surface draws.</summary>
        public Graphics? graphics_;
        /// <summary>Vertical touch offset at 320 dpi, pixels; negative moves touches up.</summary>
        public int touchOffset_ = -18;

        public static readonly int[] screenTouchToLocal_result = new int[2];
        public static readonly int[] localTouchToScreen_result = new int[2];

        public void SetX(int x) => x_ = x;
        public int GetX() => x_;
        public void SetY(int y) => y_ = y;
        public int GetY() => y_;
        public void SetWidth(int width) => width_ = width;
        public int GetWidth() => width_;
        public void SetHeight(int height) => height_ = height;
        public int GetHeight() => height_;

        public void SetLocation(int x, int y)
        {
            x_ = x;
            y_ = y;
        }

        public void SetSize(int width, int height)
        {
            width_ = width;
            height_ = height;
        }

        public void SetScaleRatio(float ratio) => scaleRatio_ = ratio;

        public float GetScaleRatio() => scaleRatio_;

        /// <summary>The width in units at the scale forms currently draw with.</summary>
        public virtual int GetGameWidth() => GameSize(width_);

        /// <summary>The height in units at the scale forms currently draw with.</summary>
        public virtual int GetGameHeight() => GameSize(height_);

        private int GameSize(int pixels)
        {
            int units = (int)(pixels * 100 / scaleRatio_ + 0.01f);
            Graphics? g = graphics_;
            if (g == null || g.GetScale() == scaleRatio_) return units;
            return (int)(units * 100 / (g.GetScale() * 100 / scaleRatio_));
        }

        /// <summary>Draws the surface with g bound; the window lists are empty at both ends of every draw.</summary>
        public void OnDraw(Graphics g)
        {
            graphics_ = g;
            windowsScaleBackup_.Clear();
            windowsScaleGraphics_.Clear();
            try
            {
                Draw(g);
            }
            finally
            {
                graphics_ = null;
                windowsScaleBackup_.Clear();
                windowsScaleGraphics_.Clear();
            }
        }

        public void BeginWindow(Graphics g)
        {
            int[] view = IApplication.instance_?.GetViewport() ?? new[] { 240, 280 };
            BeginWindow(g, view[0], view[1]);
        }

        /// <summary>Shrinks g so that a view of viewWidth x viewHeight units fits the game size; never enlarges.</summary>
        public void BeginWindow(Graphics g, int viewWidth, int viewHeight)
        {
            if (viewWidth <= 0 || viewHeight <= 0) return;
            int ratio = Math.Min(Math.Min(GetGameWidth() * 100 / viewWidth, 100), GetGameHeight() * 100 / viewHeight);
            if (ratio == 100) return;
            windowsScaleGraphics_.Add(g);
            windowsScaleBackup_.Add(g.GetScale());
            g.Scale(scaleRatio_ * ratio / 100);
        }

        public void EndWindow()
        {
            if (windowsScaleGraphics_.Count == 0 || windowsScaleBackup_.Count == 0) return;
            int gi = windowsScaleGraphics_.Count - 1, bi = windowsScaleBackup_.Count - 1;
            windowsScaleGraphics_[gi].Scale(windowsScaleBackup_[bi]);
            windowsScaleGraphics_.RemoveAt(gi);
            windowsScaleBackup_.RemoveAt(bi);
        }

        public bool IsWindowMode() => windowsScaleGraphics_.Count > 0 && windowsScaleBackup_.Count > 0;

        /// <summary>Screen pixels to units, the touch offset added (shared result).</summary>
        public int[] ScreenTouchToLocal(int x, int y)
        {
            double s = scaleRatio_ / 100.0;
            screenTouchToLocal_result[0] = (int)((x - x_) / s);
            screenTouchToLocal_result[1] = (int)((y + GetTouchOffset() - y_) / s);
            return screenTouchToLocal_result;
        }

        /// <summary>Units to screen pixels, the touch offset taken off (shared result).</summary>
        public int[] LocalTouchToScreen(int x, int y)
        {
            double s = scaleRatio_ / 100.0;
            localTouchToScreen_result[0] = (int)(x * s + x_);
            localTouchToScreen_result[1] = (int)(y * s + y_ - GetTouchOffset());
            return localTouchToScreen_result;
        }

        /// <summary>The vertical offset added to touches (never to the mouse), in pixels.</summary>
        public int GetTouchOffset()
        {
            IApplication? app = IApplication.instance_;
            int offset = 0;
            if (app != null && app.TouchOffset)
                offset = (int)(DisplayMetrics.DensityDPI * touchOffset_ / 320f * app.resolutionScaleRatio_ / 100f);
            Canvas canvas = Canvas.GetInstance();
            if (!canvas.IsFullscreen() && VenmarPlugin.GetStatusBarPosition() == 0) offset -= canvas.GetStatusBarHeight();
            return offset;
        }

        public bool IsBezelless()
        {
            if (!VenmarPlugin.IsBezelless()) return false;
            Canvas canvas = Canvas.GetInstance();
            return canvas.GetWidth() >= canvas.GetHeight() || y_ + height_ >= canvas.GetHeight();
        }

        public Alignment GetSensorHousing() => IsBezelless() ? VenmarPlugin.GetSensorHousing() : Alignment.None;

        /// <summary>The insets, in units, that bars and buttons keep from a notch; zero without one.</summary>
        public Padding GetBezellessSafeArea()
        {
            var pad = new Padding(0, 0, 0, 0);
            if (!IsBezelless()) return pad;
            int[]? sa = VenmarPlugin.GetSafeArea(false);
            if (sa == null || sa.Length < 4) return pad;
            Alignment side = VenmarPlugin.GetSensorHousing();
            if (side == Alignment.Right) pad.Right = (int)(Math.Max(sa[2] - 14, 0) * 300 / scaleRatio_);
            if (side == Alignment.Left) pad.Left = (int)(Math.Max(sa[0] - 14, 0) * 300 / scaleRatio_);
            IEngine? engine = IApplication.instance_?.Engine;
            if (engine != null && engine.ScreenWidth > engine.ScreenHeight) pad.Bottom = (int)(sa[3] * 300 / scaleRatio_);
            pad.Top = 0;
            return pad;
        }

        /// <summary>The mouse in units of this surface, or the null point without a mouse.</summary>
        public Point GetMouseCursor()
        {
            Point m = IApplication.GetMouseCursor();
            if (m.IsEmpty) return m;
            m.X = (int)((m.X - x_) * 100 / scaleRatio_);
            m.Y = (int)((m.Y - y_) * 100 / scaleRatio_);
            return m;
        }

        /// <summary>
        /// The mouse in the world of a camera view drawn at zoom percent with its origin at (viewX, viewY)
        /// showing (camX, camY) there; without a mouse position the caller's cursor is kept. The null
        /// point while the left button is held.
        /// </summary>
        public Point GetMouseCursor(int viewX, int viewY, int cursorX, int cursorY, int camX, int camY, int zoom)
        {
            if (EngineInput.Mouse?.GetButton(0) ?? false) return Point.Null;
            Point c = GetMouseCursor();
            if (!c.IsEmpty && zoom > 0)
            {
                cursorX = camX + (c.X - viewX) * 100 / zoom;
                cursorY = camY + (c.Y - viewY) * 100 / zoom;
            }
            return new Point(cursorX, cursorY, 0);
        }

        public bool CanForceRegistTouch()
        {
            FormBase? form = FormManagerBase.GetInstance()?.GetCurrentForm();
            return form != null && CanForceRegistTouch(form);
        }
    }
}
