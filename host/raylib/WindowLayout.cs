using System;
using Raylib_cs;
using venmar.surface;
using venmar.ui;

namespace host
{
    /// <summary>
    /// Where the logical screen lies in the window: scaled by the largest whole percentage that fits both
    /// the width and the height, never below 1 %, and centred, so a window of any shape (wider than tall
    /// too) shows all of it with bars beside or above it. It is a surface of its own, so window pixels map
    /// back to logical pixels through the same conversion as the surfaces' touch units.
    /// </summary>
    internal sealed class WindowLayout : SurfaceBase
    {
        private readonly int logicalWidth_, logicalHeight_;

        public WindowLayout(int logicalWidth, int logicalHeight)
        {
            logicalWidth_ = logicalWidth;
            logicalHeight_ = logicalHeight;
            Fit(logicalWidth, logicalHeight);
        }

        /// <summary>Lays the logical screen out in a window of the given size in pixels.</summary>
        public void Fit(int windowWidth, int windowHeight)
        {
            int ratio = Math.Max(1, Math.Min(Math.Max(0, windowWidth) * 100 / logicalWidth_, Math.Max(0, windowHeight) * 100 / logicalHeight_));
            SetScaleRatio(ratio);
            SetSize(logicalWidth_ * ratio / 100, logicalHeight_ * ratio / 100);
            SetLocation(windowWidth / 2 - width_ / 2, windowHeight / 2 - height_ / 2);
        }

        public Rectangle Rect => new Rectangle(x_, y_, width_, height_);

        /// <summary>A window pixel (top-down) in logical pixels (top-down); the mouse carries no touch offset.</summary>
        public (float x, float y) ToLogical(float windowX, float windowY)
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
