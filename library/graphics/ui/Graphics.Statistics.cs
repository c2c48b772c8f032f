namespace venmar.ui
{
    // The draw counters and the draw-call log of the drawers.
    public partial class Graphics
    {
        private static void BeginSample(string name)
        {
        }

        private static void EndSample()
        {
        }

        private static void CountShape()
        {
        }

        private static void LogDrawCall(string name)
        {
        }

        private static void LogDrawCall(Image? image)
        {
        }

        // A drawn image quad or textured polygon: its texel area, and the whole image once per repaint.
        private static void CountImage(Image image, int area)
        {
            image.checkCount_ = venmar.util.Config.checkCount_;
        }
    }
}
