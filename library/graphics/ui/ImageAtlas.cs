namespace venmar.ui
{
    // Placeholder: only what an image reads of its atlas place; packing, hints and the atlas texture come later.
    public class ImageAtlas
    {
        public enum Types
        {
            Create = 0,
            Load = 1,
        }

        /// <summary>The atlas picture.</summary>
        public Image? imgAtlas_;

        public Types type_ = Types.Create;

        /// <summary>A rectangle of an atlas and the image whose pixels it holds.</summary>
        public class AtlasRegion
        {
            public ImageAtlas? Atlas;
            public Image? Image;
            public int X;
            public int Y;
            public int Width;
            public int Height;
            public bool Valid;

            public AtlasRegion(ImageAtlas? atlas)
            {
                Atlas = atlas;
            }

            public bool IsValid() => Valid;
        }
    }
}
