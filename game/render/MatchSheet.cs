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
    /// sheet is made at the boot (or the first time a screen draws from it), those sets' pictures (but the
    /// ones another atlas holds already, the characters' among them) going into one atlas, the interface's
    /// sets first and the court floors' last; pictures that do not fit keep their own textures. The club
    /// screen's top bar, counters and icons come from the same sets and are drawn from the sheet too.
    /// <para>
    /// The court's tiles are loaded for each match and let go after it: the sheet is then changed in place
    /// rather than made again, the tiles put where they fit (the last match's tiles' places, which the same
    /// tiles fit exactly) and their places left empty when they go, everything else staying where it is. A
    /// picture draws the same from any place in the sheet; only one that finds no room has the sheet made anew.
    /// </para>
    /// </summary>
    public static class MatchSheet
    {
        /// <summary>The side of the match screen's atlas.</summary>
        public const int SIZE = 2048;

        // The sets the sheet was made of, and the atlas's slot.
        private static ResourceManager?[]? sheetSets_;
        private static int sheetAtlas_ = -1;
        // The pictures the sheet had no room for when it was last made: they keep their own textures.
        private static readonly HashSet<Image> leftOut_ = new HashSet<Image>(ReferenceEqualityComparer.Instance);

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
            leftOut_.Clear();
        }

        /// <summary>Makes the sheet of the sets loaded now when it has not been made of them yet; nothing otherwise.</summary>
        public static void Check(AppData hub)
        {
            // the characters' pictures go to their own sheet first
            hub.Check_characterSheet();
            // asked every frame: the sheet's sets are compared without making the list
            if (sheetSets_ != null && Unchanged(hub, sheetSets_))
            {
                return;
            }
            ResourceManager?[] sets = Sets(hub);
            sheetSets_ = sets;
            leftOut_.RemoveWhere(image => image.IsDisposed);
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
            ImageAtlas? sheet = sheetAtlas_ >= 0 && sheetAtlas_ < manager.GetAtlasCount() ? manager.GetAtlas(sheetAtlas_) : null;
            if (sheet != null && Update(manager, sheet, pictures))
            {
                return;
            }
            if (sheetAtlas_ < 0)
            {
                sheetAtlas_ = manager.GetAtlasCount();
            }
            manager.CreateImageAtlas(sheetAtlas_, SIZE, SIZE, Image.Format.ARGB32, Image.Filter.Default, rowsAsPlaced: true);
            leftOut_.Clear();
            Place(manager, pictures, true);
        }

        // The pictures go into the sheet in their order; one that cannot (no picture to place) keeps to its
        // own texture. One that does not fit does too when all must be tried (it is left out of the sheet
        // until the sheet is made anew), else it ends the placing (false). The sheet's texture is made again
        // once, after them.
        private static bool Place(ImageAtlasManager manager, List<Image> pictures, bool all)
        {
            bool locked = manager.LockApply;
            manager.LockApply = true;
            try
            {
                foreach (Image image in pictures)
                {
                    Image.Result result = image.SetImageAtlasId(sheetAtlas_);
                    if (result != Image.Result.Success)
                    {
                        image.SetImageAtlasId(-1);
                        if (result == Image.Result.Over)
                        {
                            if (!all)
                            {
                                return false;
                            }
                            leftOut_.Add(image);
                        }
                    }
                }
                return true;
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

        /// <summary>
        /// The sheet made to hold the pictures given, in place: those it holds and no longer should give their
        /// own textures back, and the new ones (the court's tiles of a match) go where they fit, the largest
        /// first, into the room the others leave (the holes of the last match's tiles, which the same tiles fit
        /// exactly). What the sheet holds draws the same from any place in it, so the sheet need not be packed
        /// again from nothing, nor every picture copied out and back in; false when a new picture does not
        /// fit, and the sheet is made anew.
        /// </summary>
        private static bool Update(ImageAtlasManager manager, ImageAtlas sheet, List<Image> pictures)
        {
            var wanted = new HashSet<Image>(pictures, ReferenceEqualityComparer.Instance);
            foreach (Image held in new List<Image>(sheet.regions_.Keys))
            {
                if (!wanted.Contains(held))
                {
                    held.SetImageAtlasId(-1);
                }
            }
            var added = new List<Image>();
            foreach (Image image in pictures)
            {
                ImageAtlas.AtlasRegion? region = image.atlasRegion_;
                if ((image.imageAtlasId_ != sheetAtlas_ || region == null || region.Atlas != sheet || !region.IsValid()) && !leftOut_.Contains(image))
                {
                    added.Add(image);
                }
            }
            return added.Count == 0 || Place(manager, added, false);
        }

        // Whether the hub's sets are still those the sheet was made of (as Sets lists them).
        private static bool Unchanged(AppData hub, ResourceManager?[] kept)
        {
            return kept.Length == 6
                && ReferenceEquals(kept[0], hub.resBasketMatch_) && ReferenceEquals(kept[1], hub.resCommonNumber_)
                && ReferenceEquals(kept[2], hub.resBasketCom_) && ReferenceEquals(kept[3], hub.resCom_)
                && ReferenceEquals(kept[4], hub.resMapChip_) && ReferenceEquals(kept[5], hub.resBasketCoatGround_);
        }

    }
}
