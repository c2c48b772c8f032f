using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.kit.hub;

namespace game.render
{
    /// <summary>
    /// One texture for the match screen's own pictures. The court's floor and lines, the goals, the score
    /// bar, the numbers, the player buttons, the mini-map, the windows and the cheer seats come from six
    /// sets, each picture a texture of its own: the screen changed texture some hundred times a frame. The
    /// first time the match screen is drawn, those sets' pictures (but the ones another atlas holds already,
    /// the characters' among them) go into one atlas, the interface's sets first and the court floors' last;
    /// pictures that do not fit keep their own textures. A set loaded again (the court's tiles are, for each
    /// match) makes the sheet again. The club screen's top bar, counters and icons come from the same sets
    /// and are drawn from the sheet too (the club screen makes it when it is not there yet).
    /// </summary>
    public static class MatchSheet
    {
        /// <summary>The side of the match screen's atlas.</summary>
        public const int SIZE = 2048;

        // The sets the sheet was made of, and the atlas's slot.
        private static ResourceManager?[]? sheetSets_;
        private static int sheetAtlas_ = -1;

        /// <summary>The atlas slot of the match screen's sheet; -1 before it is made.</summary>
        public static int Atlas => sheetAtlas_;

        // The interface's sets, then the court floors', in the order their pictures are placed.
        private static ResourceManager?[] Sets(AppData hub) => new[]
        {
            hub.resBasketMatch_, hub.resCommonNumber_, hub.resBasketCom_, hub.resCom_, hub.resMapChip_, hub.resBasketCoatGround_,
        };

        /// <summary>Forgets the sheet, for a test that empties the atlas list: the next check makes it anew in a new slot.</summary>
        internal static void Forget()
        {
            sheetSets_ = null;
            sheetAtlas_ = -1;
        }

        /// <summary>Makes the sheet of the sets loaded now when it has not been made of them yet; nothing otherwise.</summary>
        public static void Check(AppData hub)
        {
            // the characters' pictures go to their own sheet first
            hub.Check_characterSheet();
            ResourceManager?[] sets = Sets(hub);
            if (sheetSets_ != null && Same(sets, sheetSets_))
            {
                return;
            }
            sheetSets_ = sets;
            var pictures = new List<Image>();
            var floors = new List<Image>();
            for (int i = 0; i < sets.Length; i++)
            {
                foreach (Image? image in sets[i]?.img ?? Array.Empty<Image?>())
                {
                    // a picture of this sheet from before is placed again; another atlas's stays there
                    bool ours = sheetAtlas_ >= 0 && image != null && image.imageAtlasId_ == sheetAtlas_;
                    if (image == null || image.IsDisposed || (image.imageAtlasId_ != -1 && !ours) || pictures.Contains(image) || floors.Contains(image))
                    {
                        continue;
                    }
                    (i == sets.Length - 1 ? floors : pictures).Add(image);
                }
            }
            if (pictures.Count + floors.Count == 0)
            {
                return;
            }
            // the largest first within each group, as the boot's atlases are filled
            Comparison<Image> larger = (a, b) => ((long)b.GetWidth() * b.GetHeight()).CompareTo((long)a.GetWidth() * a.GetHeight());
            pictures.Sort(larger);
            floors.Sort(larger);
            pictures.AddRange(floors);
            ImageAtlasManager manager = ImageAtlasManager.GetInstance();
            if (sheetAtlas_ < 0)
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

        private static bool Same(ResourceManager?[] a, ResourceManager?[] b)
        {
            for (int i = 0; i < a.Length; i++)
            {
                if (!ReferenceEquals(a[i], b[i]))
                {
                    return false;
                }
            }
            return true;
        }
    }
}
