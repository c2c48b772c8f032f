using System;

namespace venmar.ui
{
    // Placeholder: run-time atlases are not built yet, so the manager stays disabled and no image is ever placed.
    public class ImageAtlasManager
    {
        private static ImageAtlasManager? instance_;

        public bool enable_;

        public static ImageAtlasManager GetInstance()
        {
            return instance_ ??= new ImageAtlasManager();
        }

        /// <summary>Places the image into atlas <paramref name="id"/>.</summary>
        public Image.Result ImageToAtlas(int id, Image image)
        {
            throw new NotImplementedException("run-time atlases are not built yet");
        }

        /// <summary>Takes the image out of its atlas.</summary>
        public void RemoveAtlas(Image image)
        {
            throw new NotImplementedException("run-time atlases are not built yet");
        }
    }
}
