namespace venmar.ui
{
    // Placeholder: only the type and its name exist so drawing calls can name it; textures, loading and pixels come later.
    public class Image
    {
        /// <summary>The image's name; may be empty.</summary>
        public string? name;

        /// <summary>Pixel formats of the texture.</summary>
        public enum Format
        {
            RGB24 = 3,
            ARGB32 = 5,
        }

        /// <summary>Texture filters.</summary>
        public enum FilterMode
        {
            Point = 0,
            Bilinear = 1,
            Trilinear = 2,
        }

        public int width;
        public int height;

        /// <summary>Decodes image-file bytes into a texture image.</summary>
        public static Image Load(byte[] data, Format format, FilterMode filter)
            => throw new System.NotImplementedException("Image.Load");

        /// <summary>A blank texture image.</summary>
        public static Image CreateImage(int width, int height, Format format, FilterMode filter)
            => throw new System.NotImplementedException("Image.CreateImage");

        /// <summary>Scales a source region into a new size in place.</summary>
        public virtual void Resize(int w, int h, int srcX, int srcY, int srcW, int srcH)
            => throw new System.NotImplementedException("Image.Resize");

        public virtual void GetARGBPixels(int x, int y, int w, int h, int[] pixels, int offset)
            => throw new System.NotImplementedException("Image.GetARGBPixels");

        public virtual void SetARGBPixels(int x, int y, int w, int h, int[] pixels, int offset)
            => throw new System.NotImplementedException("Image.SetARGBPixels");

        /// <summary>Releases the texture.</summary>
        public virtual void Dispose() { }
        /// <summary>The end-of-paint sweep that releases expired textures; images hold no textures yet.</summary>
        public static void UnuseExpirationImages()
        {
        }

        /// <summary>Resets this frame's time budget of asynchronous image loading; nothing loads asynchronously yet.</summary>
        public static void ResetAsyncLoadTime()
        {
        }

        /// <summary>Lets the image release its texture after an unused time.</summary>
        public void SetExpiration(bool enable, int seconds)
        {
            throw new System.NotImplementedException("image expiry is not built yet");
        }
    }
}
