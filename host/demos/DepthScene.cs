using System;
using venmar.graphics;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// A square off-screen picture of overlapping shapes and generated images at different depths, drawn
    /// in an order unlike their depths, some of them moving. The demonstrations that show an off-screen
    /// target draw it through here; the picture is laid out on 120 x 120 and scaled to the target's size.
    /// </summary>
    internal sealed class DepthScene
    {
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int ORANGE = unchecked((int)0xFFF08A3C);
        private const int BLUE = unchecked((int)0xFF4A8FD8);
        private const int PINK = unchecked((int)0xFFE86A9A);
        private const int YELLOW = unchecked((int)0xFFF5D142);

        /// <summary>The side of the picture as it is designed.</summary>
        public const int DESIGN = 120;

        private readonly int size_;
        private Image? checker_;

        /// <summary>Frames shown so far; the moving parts follow it.</summary>
        public int Frame;

        public DepthScene(int size) => size_ = size;

        /// <summary>The side of the target in logical pixels.</summary>
        public int Size => size_;

        /// <summary>A new target of this picture at the given order and density.</summary>
        public Offscreen CreateTarget(int order, int density) => Offscreen.CreateOffscreen(Draw, null, Layout, order, density);

        /// <summary>
        /// The target of this picture at the screen's density (screen pixels per logical pixel) and at
        /// least <paramref name="least"/>, so that it is drawn at the pixels it is shown at: made on first
        /// use, and made again when the window's scale changed.
        /// </summary>
        public Offscreen Keep(ref Offscreen? target, int order, int least)
        {
            int density = Math.Max(least, ScreenDensity());
            if (target != null && target.Density != Offscreen.AdjustDensity(size_, size_, density))
            {
                target.Dispose();
                target = null;
            }
            return target ??= CreateTarget(order, density);
        }

        /// <summary>Whole screen pixels per logical pixel, from the library's screen scale.</summary>
        public static int ScreenDensity() => Math.Max(1, (int)(IApplication.GetScaleRatio() / 100));

        private void Layout(out int width, out int height, out Image.Format format, out Image.Filter filter)
        {
            width = size_;
            height = size_;
            format = Image.Format.ARGB32;
            filter = Image.Filter.Point;
        }

        // Drawn far to near in the wrong order on purpose: the depths decide what is in front.
        private bool Draw(Graphics g, Offscreen offscreen)
        {
            checker_ ??= DemoForm.MakeChecker();
            float k = size_ / (float)DESIGN;
            g.SetDepth(0);
            g.SetColor(CREAM);
            g.FillRect(0, 0, size_, size_);

            // the moving blue disc is the nearest of all, though it is drawn first
            float t = Frame * 0.15f;
            g.SetDepth(600);
            g.SetColor(BLUE);
            g.FillArc((44 + MathF.Cos(t) * 34) * k, (44 + MathF.Sin(t) * 34) * k, 32 * k, 32 * k, 0, 360);

            // three fixed squares, drawn nearest first
            g.SetDepth(400);
            g.SetColor(ORANGE);
            g.FillRect(60 * k, 60 * k, 44 * k, 44 * k);
            g.SetDepth(300);
            g.SetColor(PINK);
            g.FillRect(38 * k, 38 * k, 44 * k, 44 * k);
            g.SetDepth(200);
            g.SetColor(YELLOW);
            g.FillRect(16 * k, 16 * k, 44 * k, 44 * k);

            // generated images: one behind the squares, one sliding in front of them
            g.SetDepth(100);
            g.DrawScaledImage(checker_, 4 * k, 84 * k, 32 * k, 32 * k, 0, 0, 16, 16);
            g.SetDepth(500);
            float slide = (Frame * 2) % DESIGN - 16;
            g.DrawScaledImage(checker_, slide * k, 52 * k, 16 * k, 16 * k, 0, 0, 16, 16);
            return true;
        }
    }
}
