using venmar.graphics;
using venmar.ui;
using venmar.util;

namespace host
{
    /// <summary>
    /// The off-screen demonstration of the host's --offscreen-demo run: a target at the screen's density
    /// (at least 2) holds the depth-sorted picture of <see cref="DepthScene"/>, shown at its logical size
    /// and scaled down, beside a second target of the same picture under the camera blur.
    /// </summary>
    internal sealed class OffscreenDemoForm : FormBase
    {
        private const int GRASS = unchecked((int)0xFF5DBB4A);
        private const int FRAME = unchecked((int)0xFF3B4A63);

        private readonly DepthScene scene_ = new DepthScene(DepthScene.DESIGN);
        private Offscreen? target_;
        private Offscreen? blurred_;

        public OffscreenDemoForm() : base(0) { }

        public override bool Update()
        {
            scene_.Frame++;
            return true;
        }

        public override void Draw(Graphics g)
        {
            Offscreen target = scene_.Keep(ref target_, 0, 2);
            if (blurred_ == null)
            {
                blurred_ = scene_.CreateTarget(1, 1);
                blurred_.Blur = true;
            }

            g.SetColor(GRASS);
            g.FillRect(0, 0, 240, 280);
            g.SetColor(FRAME);
            g.FillRect(56, 16, 128, 128);
            g.FillRect(16, 152, 208, 112);
            Image? picture = target.Image;
            if (picture == null || target.IsEmpty) return;
            // the image draws at its logical size (its standard resolution of 128 x 128), then scaled
            // down whole; beside it a second target of the same drawing under the camera blur
            g.DrawImage(picture, 60, 20);
            g.DrawScaledImage(picture, 20, 156, 100, 104, 0, 0, 128, 128);
            Image? soft = blurred_.Image;
            if (soft != null && !blurred_.IsEmpty) g.DrawScaledImage(soft, 122, 156, 100, 104, 0, 0, 120, 120);
        }
    }
}
