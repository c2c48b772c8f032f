using venmar.util;

namespace venmar.ui
{
    // The draw counters and the draw-call log of the drawers.
    public partial class Graphics
    {
        private static void CountShape()
        {
            if (Config.COUNT_ENABLE)
            {
                Config.drawShapeCount_++;
            }
        }

        private static void LogDrawCall(string name)
        {
            if (Log.IsLoggingDrawCall)
            {
                Log.AddLogDrawCall(name, 1);
            }
        }

        private static void LogDrawCall(Image? image)
        {
            if (Log.IsLoggingDrawCall)
            {
                Log.AddLogDrawCall(image, 1);
            }
        }

        // A drawn image quad or textured polygon: its texel area, and the whole image once per repaint.
        // The image is stamped as drawn in any case, so that the expiry sweep keeps it.
        private static void CountImage(Image image, int area)
        {
            if (Config.COUNT_ENABLE)
            {
                Config.drawImageCount_++;
                Config.drawImageArea_ += area;
                if (image.checkCount_ != Config.checkCount_)
                {
                    Config.drawSourceImageArea_ += image.width_ * image.height_;
                }
            }
            image.checkCount_ = Config.checkCount_;
        }
    }
}
