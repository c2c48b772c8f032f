using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;

namespace game.render
{
    /// <summary>
    /// One texture for the world map's tiles. The map's chips (plain, grass, sea, mountain, forest, town and the
    /// others) are a picture each, loaded with the map; drawn in the depth order of their rows, the map changed
    /// texture at nearly every tile, some forty times a frame, and the league sheet and the board drawn over
    /// the map with it. Each time the chips are loaded they go into one small atlas, made anew in the same slot
    /// (the last map's pictures have left it); a chip that does not fit keeps its own texture. A picture draws
    /// the same from the sheet as from its own texture.
    /// </summary>
    public static class WorldMapSheet
    {
        /// <summary>The side of the sheet: the twelve chips, 40 pixels wide and 24 to 40 high, take a fifth of it.</summary>
        public const int SIZE = 256;

        // The atlas's slot, taken the first time the sheet is made.
        private static int sheetAtlas_ = -1;

        /// <summary>The atlas slot of the world map's sheet; -1 before it is made.</summary>
        public static int Atlas => sheetAtlas_;

        /// <summary>Forgets the sheet, for a test that empties the atlas list: the next one is made in a new slot.</summary>
        internal static void Forget() => sheetAtlas_ = -1;

        /// <summary>Puts the pictures of the chips' set, just loaded, into the sheet, made anew for them.</summary>
        public static void Make(ResourceManager? set)
        {
            var pictures = new List<Image>();
            foreach (Image? image in set?.img ?? Array.Empty<Image?>())
            {
                // a picture another atlas holds already stays there
                if (image == null || image.IsDisposed || image.imageAtlasId_ != -1 || pictures.Contains(image))
                {
                    continue;
                }
                pictures.Add(image);
            }
            ImageAtlasManager manager = ImageAtlasManager.GetInstance();
            if (pictures.Count == 0 || !manager.enable_)
            {
                return;
            }
            // the largest first, as the boot's atlases are filled
            pictures.Sort((a, b) => ((long)b.GetWidth() * b.GetHeight()).CompareTo((long)a.GetWidth() * a.GetHeight()));
            if (sheetAtlas_ < 0 || sheetAtlas_ >= manager.GetAtlasCount())
            {
                sheetAtlas_ = manager.GetAtlasCount();
            }
            manager.CreateImageAtlas(sheetAtlas_, SIZE, SIZE, Image.Format.ARGB32, Image.Filter.Default);
            bool locked = manager.LockApply;
            manager.LockApply = true;
            try
            {
                foreach (Image image in pictures)
                {
                    if (image.SetImageAtlasId(sheetAtlas_) != Image.Result.Success)
                    {
                        image.SetImageAtlasId(-1);
                    }
                }
            }
            finally
            {
                manager.LockApply = locked;
                ImageAtlas? atlas = manager.GetAtlas(sheetAtlas_);
                if (!locked && atlas != null && atlas.reservedApply_)
                {
                    atlas.Apply();
                }
            }
        }
    }
}
