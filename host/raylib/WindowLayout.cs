using System;
using Raylib_cs;
using venmar.surface;
using venmar.ui;

namespace host
{
    /// <summary>
    /// The screen's scale and where the screen lies in the window. The scale is the largest whole number
    /// of screen pixels per logical pixel that fits both the width and the height, never below 1; the
    /// screen (the logical size times the scale) is shown pixel for pixel and centred, with bars beside or
    /// above it between whole scales. Only a window smaller than the logical screen shows it shrunk, by the
    /// largest whole percentage that fits. It is a surface of its own, so window pixels map back to screen
    /// pixels through the same conversion as the surfaces' touch units. A layout that follows the
    /// window's shape (the game's) takes the logical screen <see cref="RaylibEngine.ScreenForWindow"/>
    /// gives for each window size; a fixed one (the demonstrations') keeps its logical size.
    /// </summary>
    internal sealed class WindowLayout : SurfaceBase
    {
        private int logicalWidth_, logicalHeight_;
        private readonly bool followShape_;

        public WindowLayout(int logicalWidth, int logicalHeight, bool followShape = false)
        {
            logicalWidth_ = logicalWidth;
            logicalHeight_ = logicalHeight;
            followShape_ = followShape;
            Fit(logicalWidth, logicalHeight);
        }

        /// <summary>The logical screen's size.</summary>
        public int LogicalWidth => logicalWidth_;

        public int LogicalHeight => logicalHeight_;

        /// <summary>Screen pixels per logical pixel.</summary>
        public int Scale { get; private set; } = 1;

        /// <summary>The screen's size in pixels at <see cref="Scale"/>.</summary>
        public int ScreenWidth => logicalWidth_ * Scale;

        public int ScreenHeight => logicalHeight_ * Scale;

        /// <summary>The whole-number scale for a window of the given size in pixels.</summary>
        public static int ScaleFor(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
            => Math.Max(1, Math.Min(Math.Max(0, windowWidth) / logicalWidth, Math.Max(0, windowHeight) / logicalHeight));

        /// <summary>Lays the screen out in a window of the given size in pixels.</summary>
        public void Fit(int windowWidth, int windowHeight)
        {
            int w = Math.Max(0, windowWidth), h = Math.Max(0, windowHeight);
            // A minimised window (no pixels) keeps the shape it had.
            if (followShape_ && w > 0 && h > 0) (logicalWidth_, logicalHeight_) = RaylibEngine.ScreenForWindow(w, h);
            Scale = ScaleFor(w, h, logicalWidth_, logicalHeight_);
            int sw = ScreenWidth, sh = ScreenHeight;
            int ratio = sw <= w && sh <= h ? 100 : Math.Max(1, Math.Min(w * 100 / sw, h * 100 / sh));
            SetScaleRatio(ratio);
            SetSize(sw * ratio / 100, sh * ratio / 100);
            SetLocation(w / 2 - width_ / 2, h / 2 - height_ / 2);
        }

        /// <summary>Where the screen is drawn in the window, in window pixels.</summary>
        public Rectangle Rect => new Rectangle(x_, y_, width_, height_);

        /// <summary>A window pixel (top-down) in screen pixels (top-down); the mouse carries no touch offset.</summary>
        public (float x, float y) ToScreen(float windowX, float windowY)
        {
            int[] p = ScreenTouchToLocal((int)MathF.Floor(windowX), (int)MathF.Floor(windowY) - GetTouchOffset());
            return (p[0], p[1]);
        }

        public override void OnTouchEvent(TouchEvent evt) { }

        public override void Draw(Graphics g) { }

        public override bool IsGameSurface() => false;

        public override void RotateClear() { }
    }
}
