using System;
using venmar.graphics;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The off-screen demonstration of the host's --offscreen-demo run: a target at density 2 holds
    /// overlapping shapes and generated images at different depths, drawn in an order unlike their depths
    /// and some of them moving, and the target's image is shown at its logical size and scaled down, beside a second target of the same drawing under the camera blur.
    /// </summary>
    internal sealed class OffscreenDemoForm : FormBase
    {
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int CREAM = unchecked((int)0xFFFFF4D6);
        private const int FRAME = unchecked((int)0xFF3B4A63);
        private const int ORANGE = unchecked((int)0xFFF08A3C);
        private const int BLUE = unchecked((int)0xFF4A8FD8);
        private const int PINK = unchecked((int)0xFFE86A9A);
        private const int YELLOW = unchecked((int)0xFFF5D142);

        private Offscreen? target_;
        private Offscreen? blurred_;
        private Image? checker_;
        private int frame_;

        public OffscreenDemoForm() : base(0) { }

        public override bool Update()
        {
            frame_++;
            return true;
        }

        private static void Layout(out int width, out int height, out Image.Format format, out Image.Filter filter)
        {
            width = 120;
            height = 120;
            format = Image.Format.ARGB32;
            filter = Image.Filter.Point;
        }

        // Drawn far to near in the wrong order on purpose: the depths decide what is in front.
        private bool DrawTarget(Graphics g, Offscreen offscreen)
        {
            checker_ ??= DemoForm.MakeChecker();
            g.SetDepth(0);
            g.SetColor(CREAM);
            g.FillRect(0, 0, 120, 120);

            // the moving blue disc is the nearest of all, though it is drawn first
            float t = frame_ * 0.15f;
            g.SetDepth(600);
            g.SetColor(BLUE);
            g.FillArc(44 + MathF.Cos(t) * 34, 44 + MathF.Sin(t) * 34, 32, 32, 0, 360);

            // three fixed squares, drawn nearest first
            g.SetDepth(400);
            g.SetColor(ORANGE);
            g.FillRect(60, 60, 44, 44);
            g.SetDepth(300);
            g.SetColor(PINK);
            g.FillRect(38, 38, 44, 44);
            g.SetDepth(200);
            g.SetColor(YELLOW);
            g.FillRect(16, 16, 44, 44);

            // generated images: one behind the squares, one sliding in front of them
            g.SetDepth(100);
            g.DrawScaledImage(checker_, 4, 84, 32, 32, 0, 0, 16, 16);
            g.SetDepth(500);
            float slide = (frame_ * 2) % 120 - 16;
            g.DrawImage(checker_, slide, 52);
            return true;
        }

        public override void Draw(Graphics g)
        {
            target_ ??= Offscreen.CreateOffscreen(DrawTarget, null, Layout, 0, 2);
            if (blurred_ == null)
            {
                blurred_ = Offscreen.CreateOffscreen(DrawTarget, null, Layout, 1, 1);
                blurred_.Blur = true;
            }

            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(FRAME);
            g.FillRect(56, 16, 128, 128);
            g.FillRect(16, 152, 208, 112);
            Image? picture = target_.Image;
            if (picture == null || target_.IsEmpty) return;
            // the image draws at its logical size (its standard resolution of 128 x 128), then scaled
            // down whole; beside it a second target of the same drawing under the camera blur
            g.DrawImage(picture, 60, 20);
            g.DrawScaledImage(picture, 20, 156, 100, 104, 0, 0, 128, 128);
            Image? soft = blurred_.Image;
            if (soft != null && !blurred_.IsEmpty) g.DrawScaledImage(soft, 122, 156, 100, 104, 0, 0, 120, 120);
        }
    }
}
