using System;
using System.IO;
using venmar.engine;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.util;

namespace venmar.tests.Images
{
    /// <summary>
    /// One image test's world: a recording drawing backend on the test's thread, an empty source-image
    /// list, the paint counter and budgets at their defaults, and the debug log captured. Everything is put
    /// back afterwards. The test's images are left alone (a class-wide image made on first use by some
    /// cache must not be disposed under it); the list of source images is restored instead.
    /// </summary>
    public sealed class ImageScope : IDisposable
    {
        private readonly AppStateScope app_ = new AppStateScope();
        private readonly IDisposable backendScope_;
        private readonly TextWriter oldLog_ = Log.Output;
        private readonly StringWriter log_ = new StringWriter();
        private readonly Image[] oldSources_;
        private readonly long oldPixels_ = Image.sourceImagePixels_;
        private readonly int oldCheckCount_ = Config.checkCount_;
        private readonly int oldArea_ = Config.createImageArea_;

        public RecordingDrawBackend Backend { get; } = new RecordingDrawBackend();

        public ImageScope()
        {
            backendScope_ = DrawBackend.Use(Backend);
            oldSources_ = Sources();
            Image.sourceImageList_.RemoveAllElements();
            Image.sourceImagePixels_ = 0;
            Config.checkCount_ = 1000;
            Config.createImageArea_ = 0;
            Log.Output = log_;
            Config.PRINT = true;
        }

        /// <summary>What was logged so far.</summary>
        public string LogText => log_.ToString();

        /// <summary>The source-image list in order.</summary>
        public static Image[] Sources()
        {
            var list = new Image[Image.sourceImageList_.elementCount];
            for (int i = 0; i < list.Length; i++)
            {
                list[i] = Image.sourceImageList_.ElementAt(i);
            }
            return list;
        }

        /// <summary>A PNG of the size whose pixel (x, y) has red x and green y (over 255) and full alpha.</summary>
        public static byte[] Png(int width, int height)
        {
            var pixels = new EngineColor[width * height];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    pixels[y * width + x] = new EngineColor(x / 255f, y / 255f, 0f, 1f);
                }
            }
            return PngDecoder.Encode(width, height, pixels);
        }

        public void Dispose()
        {
            Image.sourceImageList_.RemoveAllElements();
            foreach (Image image in oldSources_)
            {
                Image.sourceImageList_.Add(image);
            }
            Image.sourceImagePixels_ = oldPixels_;
            Image.SetSourceImageMaxCount(0);
            Image.SetSourceImageMaxPixels(0);
            Image.SetSourceImageValidateFrames(0);
            Config.checkCount_ = oldCheckCount_;
            Config.createImageArea_ = oldArea_;
            Config.COUNT_ENABLE = false;
            Config.USE_UNUSE_CHECK = false;
            Log.Output = oldLog_;
            backendScope_.Dispose();
            app_.Dispose();
        }
    }
}
