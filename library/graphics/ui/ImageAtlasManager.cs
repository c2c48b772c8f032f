/*
 * Keeps a list of texture atlases addressed by slot number and moves images in and out of them. A
 * batch call locks applying, places its images through Image.SetImageAtlasId, retries what did not
 * fit, then unlocks and applies the atlases marked meanwhile. Saved atlas pictures take the same
 * locked path through LoadImageAtlas and are searched later by LoadImageFromAtlas. Creating,
 * placing, compacting and disposing go through OnUi, while the batch loops, the flags and the
 * saving run on the calling thread. The slot list and LockApply are shared by all of these, so
 * batches must not overlap.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// The numbered atlas slots. Images ask for a slot by their atlas id; a batch is placed tallest first,
    /// spilling into the following slots when allowed. Texture work runs on the UI thread.
    /// </summary>
    public class ImageAtlasManager
    {
        private static ImageAtlasManager? instance_;

        /// <summary>
        /// The index is the atlas id and null marks an empty slot, so entries must not be removed
        /// or shifted one by one.
        /// </summary>
        public readonly List<ImageAtlas?> imageAtlas_ = new List<ImageAtlas?>();
        public bool enable_ = true;
        /// <summary>
        /// Set once LoadImageAtlas gets through without an exception; nothing in this class clears
        /// it again, not even Dispose.
        /// </summary>
        public bool loadAtlas_;
        public bool isAtlasLoading_;

        /// <summary>While set, placements only mark their atlas for upload.</summary>
        public bool LockApply { get; set; }

        public static ImageAtlasManager GetInstance()
        {
            return instance_ ??= new ImageAtlasManager();
        }

        public void SetEnable(bool enable) => enable_ = enable;

        public int GetAtlasCount() => imageAtlas_.Count;

        /// <summary>
        /// Throws for an id outside the list, whereas Slot answers null for it.
        /// </summary>
        public ImageAtlas? GetAtlas(int id) => imageAtlas_[id];

        private ImageAtlas? Slot(int id) => id >= 0 && id < imageAtlas_.Count ? imageAtlas_[id] : null;

        /// <summary>A new empty atlas in slot id; whatever was there gives its images their own textures back first.</summary>
        public void CreateImageAtlas(int id, int width, int height, Image.Format format, Image.Filter filter, bool rowsAsPlaced = false, int spareRows = 0)
        {
            // While disabled no slot is added or replaced, so callers must still expect Slot(id)
            // to be null afterwards.
            if (!enable_ || id < 0) return;
            while (imageAtlas_.Count <= id) imageAtlas_.Add(null);
            OnUi(() =>
            {
                if (format == Image.Format.Default) format = Image.Format.ARGB32;
                if (filter == Image.Filter.Default) filter = Image.DEFAULT_FILTER;
                ImageAtlas? old = imageAtlas_[id];
                if (old != null)
                {
                    // Images must leave before Dispose, while the old atlas still has their
                    // pixels. Only atlases of type Create do this; a loaded one is disposed
                    // directly.
                    if (old.type_ == ImageAtlas.Types.Create) old.ImagesOutBeforeDisposal();
                    old.Dispose();
                }
                imageAtlas_[id] = ImageAtlas.CreateImageAtlas(id, width, height, format, filter, rowsAsPlaced, spareRows);
            });
        }

        /// <summary>Keeps slot id when size is below 1 or its picture is size x size; else a new size x size atlas (512 for no size).</summary>
        public void CheckAtlas(int id, int size)
        {
            ImageAtlas? atlas = Slot(id);
            // Both sides must match: a 1024 x 512 atlas asked for size 1024 is replaced by a 1024
            // x 1024 one, which sends its images out first.
            if (atlas != null && (size < 1 || (atlas.Width == size && atlas.Height == size))) return;
            int s = size < 1 ? 512 : size;
            CreateImageAtlas(id, s, s, Image.Format.ARGB32, Image.Filter.Default);
        }

        /// <summary>Places one image into slot id (made 512 x 512 when empty): Success, Over when it did not fit, or Failure.</summary>
        public Image.Result ImageToAtlas(int id, Image image)
        {
            return OnUi(() =>
            {
                try
                {
                    // Creation does nothing when the manager is disabled or the id is negative;
                    // the atlas then stays null and the result is Failure.
                    if (Slot(id) == null) CreateImageAtlas(id, 512, 512, Image.Format.ARGB32, Image.Filter.Default);
                    ImageAtlas? atlas = Slot(id);
                    ImageAtlas.AtlasRegion? region = atlas?.ImageToAtlas(image);
                    if (region == null) return Image.Result.Failure;
                    // A region that is not valid still counts as Success when it comes from the
                    // hint; without one it means the image did not fit.
                    return region.IsValid() || region.Hint ? Image.Result.Success : Image.Result.Over;
                }
                catch (Exception e)
                {
                    // An exception ends as Failure, which the batch does not retry; it is logged
                    // only when Config.PRINT is set.
                    if (Config.PRINT) Log.Info("ImageAtlasManager.ImageToAtlas", e);
                    return Image.Result.Failure;
                }
            });
        }

        public void ImageToAtlas(int id, int size, Image?[] images, string? hint) => ImageToAtlas(id, 1, size, images, hint);

        /// <summary>Places a batch into slots id .. id + max - 1, raising the height map before spilling over.</summary>
        public void ImageToAtlas(int id, int max, int size, Image?[] images, string? hint)
        {
            LockApply = true;
            try
            {
                CheckAtlas(id, size);
                // The hint goes to the first slot only, and before any placement; slots reached by
                // spilling get none.
                if (hint != null) Slot(id)?.SetHint(hint);
                // Sorts the caller's own array, whose new order the loop below relies on.
                ImageAtlas.SortForAtlas(images);
                var leftovers = new List<Image>();
                foreach (Image? image in images)
                {
                    // Only Over is collected for another try; an image that returns Failure is
                    // dropped from the batch.
                    if (image != null && image.SetImageAtlasId(id) == Image.Result.Over) leftovers.Add(image);
                }
                int slot = id;
                bool raise = true;
                while (leftovers.Count > 0)
                {
                    // Rounds alternate: raise the current slot and retry, then move to the next
                    // slot and try it unraised. With id 3 and max 2 the order is 3, 3 raised, 4, 4
                    // raised, then stop. Images still left over at that point are not reported.
                    if (raise) Slot(slot)?.RaiseHeightMap();
                    var next = new List<Image>();
                    foreach (Image image in leftovers)
                    {
                        if (image.SetImageAtlasId(slot) == Image.Result.Over) next.Add(image);
                    }
                    leftovers = next;
                    if (leftovers.Count == 0) break;
                    if (raise)
                    {
                        slot++;
                        // The last permitted slot is id + max - 1, so max 1 allows one raised
                        // retry and no spilling.
                        if (slot > id + max - 1) break;
                        CheckAtlas(slot, size);
                        raise = false;
                    }
                    else
                    {
                        raise = true;
                    }
                }
            }
            finally
            {
                // Runs on exceptions too; otherwise LockApply would stay set and later placements
                // would only be marked.
                EndBatch();
            }
        }

        private void EndBatch()
        {
            // LockApply is a flag, not a count: the first batch to end unlocks for everyone.
            LockApply = false;
            ApplyReserved();
        }

        /// <summary>Makes the texture of every atlas that waits for it (pictures placed or taken out while applying was locked).</summary>
        public void ApplyReserved()
        {
            foreach (ImageAtlas? atlas in imageAtlas_)
            {
                if (atlas != null && atlas.reservedApply_) atlas.Apply();
            }
        }

        /// <summary>Takes the image out of its atlas, rebuilding its own texture from the atlas when it has none.</summary>
        public void AtlasToImage(Image image)
        {
            OnUi(() =>
            {
                ImageAtlas.AtlasRegion? region = image.atlasRegion_;
                ImageAtlas? atlas = region?.Atlas;
                if (atlas == null) return;
                // An image that still has its own texture only gives up its region; otherwise its
                // pixels must be read back from the atlas.
                if (image.image_ != null) atlas.RemoveAtlas(image);
                else atlas.AtlasToImage(image);
            });
        }

        public void RemoveAtlas(Image image)
        {
            OnUi(() => image.atlasRegion_?.Atlas?.RemoveAtlas(image));
        }

        public void Compaction(int id)
        {
            if (!enable_) return;
            OnUi(() =>
            {
                // The id -1 stands for all slots; other ids without an atlas are ignored.
                if (id == -1)
                {
                    // Walks a copy, so a change to the slot list during compaction cannot break
                    // the loop.
                    foreach (ImageAtlas? atlas in imageAtlas_.ToArray()) atlas?.Compaction();
                }
                else
                {
                    Slot(id)?.Compaction();
                }
            });
        }

        public void Dispose()
        {
            OnUi(() =>
            {
                for (int i = imageAtlas_.Count - 1; i >= 0; i--) imageAtlas_[i]?.Dispose();
                imageAtlas_.Clear();
            });
        }

        public void Dispose(int id)
        {
            OnUi(() =>
            {
                if (id >= 0 && id < imageAtlas_.Count && imageAtlas_[id] != null)
                {
                    imageAtlas_[id]!.Dispose();
                    // Emptied rather than removed, so the atlases behind it keep their ids.
                    imageAtlas_[id] = null;
                }
            });
        }

        /// <summary>Makes a saved atlas picture the atlas of slot id, laid out by its hint.</summary>
        public void LoadImageAtlas(int id, Image image, string? hint, string[]? excludeFiles)
        {
            if (!enable_) return;
            isAtlasLoading_ = true;
            LockApply = true;
            try
            {
                // The atlas is square, sized from the picture's longer side, and an atlas already
                // of that size is reused.
                CheckAtlas(id, Image.GetPowerOf2Value(Math.Max(image.width_, image.height_)));
                Slot(id)?.Load(image, hint, excludeFiles);
                loadAtlas_ = true;
            }
            finally
            {
                EndBatch();
                // Cleared after EndBatch, so the flag is still true while the reserved textures
                // are applied.
                isAtlasLoading_ = false;
            }
        }

        /// <summary>The first loaded atlas that holds the file, as an image drawn from it; else null.</summary>
        public Image? LoadImageFromAtlas(string file, byte[] data)
        {
            foreach (ImageAtlas? atlas in imageAtlas_)
            {
                // Atlases built at run time are skipped; among loaded ones the lowest slot holding
                // the file wins.
                if (atlas == null || atlas.type_ != ImageAtlas.Types.Load) continue;
                Image? image = atlas.LoadImageFromAtlas(file, data);
                if (image != null) return image;
            }
            return null;
        }

        // ---- saving (application files)

        private const int MEDIA_APPLICATION = 1;

        public void SavePng()
        {
            // Clears the folder before saving all atlases; SavePng(int) leaves other files there
            // alone.
            Storage.Delete(MEDIA_APPLICATION, "atlas/");
            Storage.Write(MEDIA_APPLICATION, false, "atlas/", null);
            foreach (ImageAtlas? atlas in imageAtlas_)
            {
                if (atlas != null && atlas.regions_.Count > 0) SavePng(atlas);
            }
        }

        public void SavePng(int id)
        {
            ImageAtlas? atlas = Slot(id);
            if (atlas != null && atlas.regions_.Count > 0) SavePng(atlas);
        }

        public void SavePng(ImageAtlas atlas)
        {
            // Without a picture name the id is used, so slot 2 gives atlas/ImageAtlas2. Atlases
            // sharing a name write to the same files.
            string p = "atlas/" + (atlas.imgAtlas_?.name_ ?? "ImageAtlas" + atlas.id_.ToString(CultureInfo.InvariantCulture));
            Storage.Write(MEDIA_APPLICATION, false, p + ".png", atlas.GetPng(true));
            Storage.Write(MEDIA_APPLICATION, false, p + "_check.png", atlas.GetPng(false));
            Storage.Write(MEDIA_APPLICATION, false, p + ".txt", Encoding.UTF8.GetBytes(atlas.GetHint()));
            var over = new StringBuilder();
            var seen = new Dictionary<string, int>();
            var repeated = new StringBuilder();
            foreach (KeyValuePair<Image, ImageAtlas.AtlasRegion> pair in atlas.regions_)
            {
                string name = pair.Key.GetFullName();
                if (!pair.Value.IsValid()) over.Append(name).Append('\n');
                string key = name + " (" + pair.Value.Width.ToString(CultureInfo.InvariantCulture) + "x"
                    + pair.Value.Height.ToString(CultureInfo.InvariantCulture) + ")";
                seen.TryGetValue(key, out int n);
                seen[key] = n + 1;
                // n is the count before this image, so a key is listed at its second appearance
                // only: three equal images give one line. The size is part of the key, so one name
                // in two sizes is no repeat.
                if (n == 1) repeated.Append(key).Append('\n');
            }
            if (over.Length > 0) Storage.Write(MEDIA_APPLICATION, false, p + "_over.txt", Encoding.UTF8.GetBytes(over.ToString()));
            if (repeated.Length > 0) Storage.Write(MEDIA_APPLICATION, false, p + "_重複.txt", Encoding.UTF8.GetBytes(repeated.ToString()));
        }

        /// <summary>
        /// Callers read the slot straight after this returns, so the action must be finished by
        /// then. Calls also nest, as when ImageToAtlas creates a missing atlas.
        /// </summary>
        private static void OnUi(Action method) => IApplication.RunOnUiThread(() => method(), true);

        private static T OnUi<T>(Func<T> method) => (T)IApplication.RunOnUiThread(() => method(), true)!;
    }
}
