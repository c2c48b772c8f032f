using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using venmar.engine;
using venmar.graphics;
using venmar.util;

namespace venmar.ui
{
    /// <summary>
    /// One run-time atlas: a large texture that holds the pixels of many images. Places are found along a
    /// height map (the lowest free line of every column) with a one-pixel margin, collisions are tested only
    /// against the regions of a coarse 32 x 32 grid near the candidate, and removed images leave holes that
    /// a nearly exact fit reuses. A placement can be written out as a hint text and replayed.
    /// </summary>
    public class ImageAtlas
    {
        public enum Types
        {
            Create = 0,
            Load = 1,
        }

        public const int BSP_WIDTH = 32;
        public const int BSP_HEIGHT = 32;
        public const int MARGIN = 1;

        public int id_;
        public readonly Dictionary<Image, AtlasRegion> regions_ = new Dictionary<Image, AtlasRegion>(ReferenceComparer.Instance);
        public readonly List<AtlasRegion> spaces_ = new List<AtlasRegion>();
        /// <summary>The atlas picture.</summary>
        public Image? imgAtlas_;
        public HeightPoint[] heightMap_ = Array.Empty<HeightPoint>();
        public bool change_;
        public bool reservedApply_;
        public Types type_ = Types.Create;
        public List<AtlasRegion>[,] bspMap_ = new List<AtlasRegion>[0, 0];
        public readonly List<AtlasRegion> bspList_ = new List<AtlasRegion>();
        public readonly Dictionary<string, AtlasRegion> hintRegions_ = new Dictionary<string, AtlasRegion>();
        public HeightPoint[] hintHeightMap_ = Array.Empty<HeightPoint>();
        public Rectangle GetBspRect_Result = new Rectangle();

        // Size of the layout; the picture of a loaded atlas may arrive after the layout is set up.
        private int width_;
        private int height_;

        /// <summary>The lowest free line of one column.</summary>
        public sealed class HeightPoint
        {
            public int X;
            public int Y;

            public HeightPoint(int x, int y)
            {
                X = x;
                Y = y;
            }

            public void Set(int x, int y)
            {
                X = x;
                Y = y;
            }

            public void Set(int y) => Y = y;
        }

        /// <summary>A rectangle of an atlas and the image whose pixels it holds.</summary>
        public class AtlasRegion
        {
            public ImageAtlas? Atlas;
            public Image? Image;
            public int X;
            public int Y;
            public int Width;
            public int Height;
            /// <summary>The image's pixels while they move, in stored row order; null otherwise.</summary>
            public EngineColor[]? Pixels;
            public bool Valid;
            public bool Hint;
            public int AlphaType;

            public AtlasRegion(ImageAtlas? atlas)
            {
                Atlas = atlas;
            }

            public bool IsValid() => Valid;

            /// <summary>Detaches the region from its image and atlas.</summary>
            public void Dispose()
            {
                if (Image != null && Image.atlasRegion_ == this)
                {
                    Image.atlasRegion_ = null;
                }
                Pixels = null;
                Valid = false;
                Hint = false;
                Atlas = null;
                Image = null;
            }

            public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

            public override bool Equals(object? obj) => ReferenceEquals(this, obj);
        }

        private sealed class ReferenceComparer : IEqualityComparer<Image>
        {
            public static readonly ReferenceComparer Instance = new ReferenceComparer();

            public bool Equals(Image? x, Image? y) => ReferenceEquals(x, y);

            public int GetHashCode(Image obj) => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj);
        }

        // ---- creation

        /// <summary>The rows a texture that grows as its atlas fills (see <see cref="CreateImageAtlas"/>) grows by.</summary>
        public const int ROW_STEP = 64;

        /// <summary>
        /// A new empty atlas of type Create, its sides raised to powers of two. With <paramref name="rowsAsPlaced"/>
        /// its texture holds only the rows that placed pictures reach, in steps of <see cref="ROW_STEP"/>, and
        /// grows (keeping its pixels) when a picture is placed lower; the layout is the full size all the same,
        /// so that every picture goes where it would go in a texture of that size. A backend whose textures
        /// cannot grow gets the full size at once. Each growth leaves <paramref name="spareRows"/> more below the
        /// lowest picture, for an atlas that takes pictures now and then after it is drawn (a growth then is a
        /// copy of the whole texture).
        /// </summary>
        public static ImageAtlas CreateImageAtlas(int id, int width, int height, Image.Format format, Image.Filter filter, bool rowsAsPlaced = false, int spareRows = 0)
        {
            width = Image.GetPowerOf2Value(Math.Max(1, width));
            height = Image.GetPowerOf2Value(Math.Max(1, height));
            if (format == Image.Format.Default) format = Image.Format.ARGB32;
            if (filter == Image.Filter.Default) filter = Image.DEFAULT_FILTER;
            var atlas = new ImageAtlas { id_ = id, type_ = Types.Create, spareRows_ = Math.Max(0, spareRows) };
            atlas.SetLayoutSize(width, height);
            if (!ImageAtlasManager.GetInstance().isAtlasLoading_)
            {
                atlas.imgAtlas_ = OnUi(() =>
                {
                    IDrawBackend backend = DrawBackend.Get();
                    ITexture texture = backend.CreateTexture(width, rowsAsPlaced ? Math.Min(height, ROW_STEP) : height, ToTextureFormat(format), false);
                    if (texture.Height < height && !texture.CanGrowRows)
                    {
                        texture.Destroy();
                        texture = backend.CreateTexture(width, height, ToTextureFormat(format), false);
                    }
                    texture.Repeat = false;
                    var picture = new Image(texture);
                    picture.SetFilterMode(filter);
                    picture.SetName("ImageAtlas" + id.ToString(CultureInfo.InvariantCulture));
                    // a new texture is transparent already: no clear of its megabytes of pixels
                    return picture;
                });
            }
            return atlas;
        }

        private void SetLayoutSize(int width, int height)
        {
            width_ = width;
            height_ = height;
            heightMap_ = new HeightPoint[width];
            for (int x = 0; x < width; x++) heightMap_[x] = new HeightPoint(x, 0);
            int cols = Math.Max(1, width / BSP_WIDTH);
            int rows = Math.Max(1, height / BSP_HEIGHT);
            bspMap_ = new List<AtlasRegion>[cols, rows];
            for (int c = 0; c < cols; c++)
                for (int r = 0; r < rows; r++)
                    bspMap_[c, r] = new List<AtlasRegion>();
        }

        public int Width => width_;

        public int Height => height_;

        public Image? GetImage() => imgAtlas_;

        // ---- placing and removing

        /// <summary>The image's region when it is already here; else a new placement, uploaded at once unless uploads are held.</summary>
        public AtlasRegion ImageToAtlas(Image image)
        {
            if (regions_.TryGetValue(image, out AtlasRegion? existing))
            {
                return existing;
            }
            AtlasRegion region = Pack(image, 0, 0, null);
            if (region.IsValid())
            {
                if (ImageAtlasManager.GetInstance().LockApply) reservedApply_ = true;
                else Apply();
            }
            return region;
        }

        /// <summary>A new region for the image (0 x 0 means the image's size), placed at once.</summary>
        public AtlasRegion Pack(Image image, int width, int height, EngineColor[]? pixels)
        {
            if (width == 0) width = image.width_;
            if (height == 0) height = image.height_;
            image.GetAlphaType();
            var region = new AtlasRegion(this) { Image = image, Width = width, Height = height };
            regions_[image] = region;
            image.atlasRegion_ = region;
            Pack(region);
            return region;
        }

        /// <summary>Places one region: by its hint, else a nearly exact hole, else the height map, else any hole.</summary>
        public void Pack(AtlasRegion region)
        {
            Image image = region.Image!;
            if (hintRegions_.Count > 0
                && hintRegions_.TryGetValue(HintKey(image.GetFullName(), region.Width, region.Height), out AtlasRegion? hint))
            {
                region.Hint = true;
                region.X = hint.X;
                region.Y = hint.Y;
                if (hint.X == -1)
                {
                    return;
                }
                WritePixels(region);
                region.Pixels = null;
                region.Valid = true;
                image.Release();
                return;
            }

            region.Valid = false;
            AtlasRegion? bestHole = null;
            int bestScore = int.MaxValue;
            foreach (AtlasRegion hole in spaces_)
            {
                if (hole.Width >= region.Width && hole.Height >= region.Height)
                {
                    int score = unchecked((hole.Width - region.Width) * (hole.Height - region.Height) * 1001);
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestHole = hole;
                    }
                }
            }

            if (bestHole != null && bestScore < 5000)
            {
                TakeHole(region, bestHole);
            }
            else if (!TryHeightMap(region))
            {
                if (bestHole != null)
                {
                    TakeHole(region, bestHole);
                }
                else
                {
                    if (region.Pixels != null && image.image_ == null)
                    {
                        OnUi(() =>
                        {
                            ITexture texture = DrawBackend.Get().CreateTexture(region.Width, region.Height, TextureFormat.ARGB32, false);
                            texture.Filter = FilterMode.Point;
                            texture.SetPixels(0, 0, region.Width, region.Height, region.Pixels);
                            texture.Apply();
                            image.image_ = texture;
                        });
                    }
                    region.Pixels = null;
                    change_ = true;
                    return;
                }
            }
            region.Valid = true;
            region.Pixels = null;
            image.Release();
            RegistBSP(region);
            change_ = true;
        }

        // Of the height points tried for one region, the last column that a region blocks on each line where
        // one blocked a point (TryHeightMap), by line; a line's entry holds for this try only when its stamp
        // is the try's, so that no try clears the whole table. A line outside the atlas (a damaged hint's
        // point) keeps its entry in the dictionary.
        private int[] blockedTo_ = Array.Empty<int>();
        private int[] blockedStamp_ = Array.Empty<int>();
        private int blockedTry_;
        private readonly Dictionary<int, int> blockedOutside_ = new Dictionary<int, int>();

        private bool TryHeightMap(AtlasRegion region)
        {
            int w = region.Width, h = region.Height;
            // The points of one line come by column. A region that blocks the point (px, py) blocks every
            // point of that line up to its right edge and the margin beyond (as Blocker's test reads): those
            // points are passed over without testing them again.
            if (blockedTo_.Length != height_)
            {
                blockedTo_ = new int[height_];
                blockedStamp_ = new int[height_];
                blockedTry_ = 0;
            }
            if (++blockedTry_ == int.MaxValue)
            {
                Array.Clear(blockedStamp_);
                blockedTry_ = 1;
            }
            int stamp = blockedTry_;
            int[] blockedTo = blockedTo_, blockedStamp = blockedStamp_;
            blockedOutside_.Clear();
            foreach (HeightPoint point in heightMap_)
            {
                int px = point.X, py = point.Y;
                if (px + w - 1 >= width_ || py + h - 1 >= height_)
                {
                    continue;
                }
                bool lined = (uint)py < (uint)blockedTo.Length;
                if (lined ? blockedStamp[py] == stamp && px <= blockedTo[py] : blockedOutside_.TryGetValue(py, out int to) && px <= to)
                {
                    continue;
                }
                AtlasRegion? blocker = Blocker(px, py, w, h);
                if (blocker != null)
                {
                    int last = blocker.X + blocker.Width - 1 + MARGIN;
                    if (lined)
                    {
                        blockedTo[py] = last;
                        blockedStamp[py] = stamp;
                    }
                    else
                    {
                        blockedOutside_[py] = last;
                    }
                    continue;
                }
                region.X = px;
                region.Y = py;
                WritePixels(region);
                RaiseColumns(px, w, py + h + MARGIN);
                return true;
            }
            return false;
        }

        /// <summary>
        /// Whether a region placed or held by a hint in the grid cells near the rectangle comes within the
        /// margin of it. A region listed in several of the cells is simply met again: the answer is the same,
        /// and no list of the regions near each candidate is made.
        /// </summary>
        internal bool Blocked(int px, int py, int w, int h) => Blocker(px, py, w, h) != null;

        /// <summary>The first region <see cref="Blocked"/> finds coming within the margin of the rectangle; null when none does.</summary>
        internal AtlasRegion? Blocker(int px, int py, int w, int h)
        {
            Rectangle cells = GetBspRect(px, py, w, h);
            int left = cells.left, right = cells.right, top = cells.top, bottom = cells.bottom;
            for (int c = left; c <= right; c++)
            {
                for (int row = top; row <= bottom; row++)
                {
                    List<AtlasRegion> cell = bspMap_[c, row];
                    for (int i = 0; i < cell.Count; i++)
                    {
                        AtlasRegion r = cell[i];
                        if ((r.Valid || r.Hint)
                            && r.X + r.Width - 1 >= px - MARGIN && r.Y + r.Height - 1 >= py - MARGIN
                            && px + w >= r.X && py + h >= r.Y)
                        {
                            return r;
                        }
                    }
                }
            }
            return null;
        }

        /// <summary>The regions of the grid cells near a rectangle, each once, in bspList_ (what the placement tests against).</summary>
        internal List<AtlasRegion> GatherNear(int x, int y, int width, int height)
        {
            bspList_.Clear();
            Rectangle cells = GetBspRect(x, y, width, height);
            var seen = new HashSet<AtlasRegion>();
            for (int c = cells.left; c <= cells.right; c++)
            {
                for (int r = cells.top; r <= cells.bottom; r++)
                {
                    foreach (AtlasRegion region in bspMap_[c, r])
                    {
                        if (seen.Add(region)) bspList_.Add(region);
                    }
                }
            }
            return bspList_;
        }

        private void TakeHole(AtlasRegion region, AtlasRegion hole)
        {
            region.X = hole.X;
            region.Y = hole.Y;
            WritePixels(region);
            UnregistBSP(hole);
            spaces_.Remove(hole);
        }

        // The image's pixels (kept in the region while they move) written into the atlas at the region.
        private void WritePixels(AtlasRegion region)
        {
            Image image = region.Image!;
            HoldRows(region.Y + region.Height);
            if (region.Pixels == null && image.image_ != null && imgAtlas_ != null)
            {
                // straight from the image's texture into the atlas's, with no colours in between
                imgAtlas_.CopyNativePixels(image.image_, 0, 0, region.X, region.Y, region.Width, region.Height);
                return;
            }
            if (region.Pixels == null && image.image_ != null)
            {
                region.Pixels = image.image_.GetPixels(0, 0, region.Width, region.Height);
            }
            if (region.Pixels != null && imgAtlas_ != null)
            {
                imgAtlas_.SetNativePixels(region.X, region.Y, region.Width, region.Height, region.Pixels);
            }
        }

        /// <summary>
        /// The atlas's texture made tall enough for a picture whose bottom edge is at <paramref name="bottom"/> (of
        /// the layout's top-down rows), when it holds fewer rows: in steps of <see cref="ROW_STEP"/>, never past
        /// the layout. The rows kept are counted from the top, as a picture's are, so that what is placed stays
        /// where it is; a texture that cannot grow is one of the layout's full height already.
        /// </summary>
        // Rows a growth leaves below the lowest picture (CreateImageAtlas).
        private int spareRows_;

        private void HoldRows(int bottom)
        {
            ITexture? texture = imgAtlas_?.image_;
            if (texture == null || bottom <= texture.Height || texture.Height >= height_)
            {
                return;
            }
            int rows = Math.Min(height_, (bottom + spareRows_ + ROW_STEP - 1) / ROW_STEP * ROW_STEP);
            OnUi(() =>
            {
                if (texture.GrowRows(rows)) imgAtlas_!.height_ = texture.Height;
            });
        }

        // The points of the columns just raised, by column (RaiseColumns).
        private HeightPoint?[] raised_ = Array.Empty<HeightPoint?>();

        /// <summary>
        /// Raises the columns x .. x + width - 1 to the line y and puts the map in its order again, as
        /// <see cref="SortHeightMap"/> would: the order is total (no two columns share a key and a column), so
        /// the points not raised keep their order among themselves and the raised ones, all on one line, come
        /// in by column; the two runs are merged in one pass. A map out of its order (a damaged hint's) is
        /// sorted whole.
        /// </summary>
        internal void RaiseColumns(int x, int width, int y)
        {
            HeightPoint[] map = heightMap_;
            bool ordered = true;
            for (int i = 1; i < map.Length && ordered; i++)
            {
                ordered = Before(map[i - 1], map[i]);
            }
            if (!ordered)
            {
                foreach (HeightPoint p in map)
                {
                    if (p.X >= x && p.X <= x + width - 1) p.Y = y;
                }
                SortHeightMap();
                return;
            }
            if (raised_.Length < width) raised_ = new HeightPoint?[width];
            HeightPoint?[] raised = raised_;
            Array.Clear(raised, 0, width);
            int kept = 0;
            for (int i = 0; i < map.Length; i++)
            {
                HeightPoint p = map[i];
                if (p.X >= x && p.X <= x + width - 1)
                {
                    p.Y = y;
                    raised[p.X - x] = p;
                }
                else
                {
                    map[kept++] = p;
                }
            }
            // the raised points by column, then merged with the others from the back
            int count = 0;
            for (int i = 0; i < width; i++)
            {
                if (raised[i] != null) raised[count++] = raised[i];
            }
            int a = kept - 1, b = count - 1, k = map.Length - 1;
            while (b >= 0)
            {
                if (a >= 0 && Before(raised[b]!, map[a]))
                {
                    map[k--] = map[a--];
                }
                else
                {
                    map[k--] = raised[b--]!;
                }
            }
            Array.Clear(raised, 0, width);
        }

        // The height map's order: ascending by 100 x Y + X, equal keys by column.
        private static bool Before(HeightPoint a, HeightPoint b)
        {
            int ka = 100 * a.Y + a.X, kb = 100 * b.Y + b.X;
            return ka != kb ? ka < kb : a.X < b.X;
        }

        private void SortHeightMap()
        {
            // ascending by 100 x Y + X; equal keys by column so that a layout can be replayed exactly
            Array.Sort(heightMap_, (a, b) =>
            {
                int ka = 100 * a.Y + a.X, kb = 100 * b.Y + b.X;
                return ka != kb ? ka.CompareTo(kb) : a.X.CompareTo(b.X);
            });
        }

        /// <summary>Gives the image its own texture back from the atlas pixels and takes it out.</summary>
        public void AtlasToImage(Image image)
        {
            if (regions_.TryGetValue(image, out AtlasRegion? region))
            {
                GiveTextureBack(image, region);
            }
            RemoveAtlas(image);
        }

        // The image's own texture made again from its region's pixels, unless it has one.
        private void GiveTextureBack(Image image, AtlasRegion region)
        {
            if (image.isDisposed_ || !region.IsValid() || image.image_ != null || imgAtlas_ == null)
            {
                return;
            }
            OnUi(() =>
            {
                ITexture texture = DrawBackend.Get().CreateTexture(region.Width, region.Height, TextureFormat.ARGB32, false);
                texture.Filter = FilterMode.Point;
                imgAtlas_.CopyNativePixelsTo(texture, region.X, region.Y, region.Width, region.Height);
                texture.Apply();
                image.image_ = texture;
            });
        }

        public void AtlasToImages()
        {
            foreach (AtlasRegion region in new List<AtlasRegion>(regions_.Values))
            {
                if (region.Image != null) AtlasToImage(region.Image);
            }
        }

        /// <summary>
        /// <see cref="AtlasToImages"/> for an atlas that goes (disposed, or replaced in its slot): every image
        /// gets its own texture back and leaves as there, but no holes are made, and nothing of the atlas's
        /// pixels is cleared (and uploaded) any more: what is left of the atlas is reset and dropped next.
        /// </summary>
        internal void ImagesOutBeforeDisposal()
        {
            foreach (AtlasRegion region in new List<AtlasRegion>(regions_.Values))
            {
                Image? image = region.Image;
                if (image == null)
                {
                    continue;
                }
                GiveTextureBack(image, region);
                regions_.Remove(image);
                if (image.atlasRegion_ == region)
                {
                    image.imageAtlasId_ = -1;
                }
                region.Dispose();
            }
        }

        /// <summary>Takes the image out; a placed one leaves a hole that keeps blocking its place.</summary>
        public void RemoveAtlas(Image image)
        {
            AtlasRegion? region = image.atlasRegion_;
            if (region != null)
            {
                if (region.IsValid())
                {
                    var hole = new AtlasRegion(null) { X = region.X, Y = region.Y, Width = region.Width, Height = region.Height, Valid = true };
                    spaces_.Add(hole);
                    // the region is listed only in the cells of its own rectangle (RegistBSP)
                    Rectangle cells = GetBspRect(region.X, region.Y, region.Width, region.Height);
                    for (int c = cells.left; c <= cells.right; c++)
                    {
                        for (int r = cells.top; r <= cells.bottom; r++)
                        {
                            List<AtlasRegion> cell = bspMap_[c, r];
                            int i = cell.IndexOf(region);
                            if (i >= 0) cell[i] = hole;
                        }
                    }
                    // cleared where nothing draws from any more: the texture takes it with its next upload
                    imgAtlas_?.ClearNativePixels(region.X, region.Y, region.Width, region.Height);
                    change_ = true;
                }
                region.Dispose();
            }
            regions_.Remove(image);
            image.imageAtlasId_ = -1;
        }

        /// <summary>Forgets every region, hole and grid entry; the hint's places are taken again. The pixels stay.</summary>
        public void Reset()
        {
            foreach (AtlasRegion region in new List<AtlasRegion>(regions_.Values)) region.Dispose();
            regions_.Clear();
            spaces_.Clear();
            foreach (List<AtlasRegion> cell in bspMap_) cell.Clear();
            for (int x = 0; x < heightMap_.Length; x++) heightMap_[x].Set(x, 0);
            if (hintRegions_.Count > 0)
            {
                foreach (AtlasRegion hint in hintRegions_.Values)
                {
                    if (hint.X != -1) RegistBSP(hint);
                }
                CopyHintHeightMap();
            }
            change_ = false;
        }

        private void CopyHintHeightMap()
        {
            int n = Math.Min(heightMap_.Length, hintHeightMap_.Length);
            for (int i = 0; i < n; i++) heightMap_[i].Set(hintHeightMap_[i].X, hintHeightMap_[i].Y);
        }

        public void Apply()
        {
            reservedApply_ = false;
            imgAtlas_?.Apply();
        }

        /// <summary>Packs every image again from scratch, tallest first, to close the holes.</summary>
        public void Compaction()
        {
            if (!ImageAtlasManager.GetInstance().enable_) return;
            OnUi(() =>
            {
                var list = new List<AtlasRegion>(regions_.Values);
                try
                {
                    if (!change_) return;
                    foreach (AtlasRegion r in list)
                    {
                        if (r.IsValid() && imgAtlas_ != null)
                            r.Pixels = imgAtlas_.GetNativePixels(r.X, r.Y, r.Width, r.Height);
                        else
                            r.Pixels = r.Image?.image_?.GetPixels(0, 0, r.Width, r.Height);
                    }
                    // stable: equal keys keep their order
                    var ordered = new List<AtlasRegion>();
                    foreach (AtlasRegion r in list) ordered.Add(r);
                    StableSortDescending(ordered, r => r.Width + 100 * r.Height);
                    for (int x = 0; x < heightMap_.Length; x++) heightMap_[x].Set(x, 0);
                    spaces_.Clear();
                    foreach (List<AtlasRegion> cell in bspMap_) cell.Clear();
                    foreach (AtlasRegion r in ordered) r.Valid = false;
                    imgAtlas_?.Clear(0);
                    bool failed = false;
                    foreach (AtlasRegion r in ordered)
                    {
                        Pack(r);
                        if (!r.IsValid()) failed = true;
                    }
                    if (failed)
                    {
                        RaiseHeightMap();
                        foreach (AtlasRegion r in ordered)
                        {
                            if (!r.IsValid()) Pack(r);
                        }
                    }
                    change_ = false;
                }
                catch (OutOfMemoryException)
                {
                    if (Config.PRINT) Log.Info("ImageAtlas.Compaction : OutOfMemory");
                }
                finally
                {
                    foreach (AtlasRegion r in list) r.Pixels = null;
                    imgAtlas_?.Apply();
                }
            });
        }

        private static void StableSortDescending<T>(List<T> list, Func<T, int> key)
        {
            for (int i = 0; i < list.Count; i++)
            {
                for (int j = list.Count - 1; j > i; j--)
                {
                    if (key(list[j - 1]) < key(list[j]))
                    {
                        (list[j - 1], list[j]) = (list[j], list[j - 1]);
                    }
                }
            }
        }

        // ---- hints

        private static string HintKey(string name, int width, int height)
            => name + "," + width.ToString(CultureInfo.InvariantCulture) + "," + height.ToString(CultureInfo.InvariantCulture);

        private static string HintKey(string name, string width, string height) => name + "," + width + "," + height;

        /// <summary>The height map and every named image's rectangle as text.</summary>
        public string GetHint()
        {
            var sb = new StringBuilder();
            sb.Append(heightMap_.Length.ToString(CultureInfo.InvariantCulture));
            foreach (HeightPoint p in heightMap_)
            {
                sb.Append('\n').Append(p.X.ToString(CultureInfo.InvariantCulture)).Append(',').Append(p.Y.ToString(CultureInfo.InvariantCulture));
            }
            var lines = new List<string>();
            foreach (KeyValuePair<Image, AtlasRegion> pair in regions_)
            {
                Image image = pair.Key;
                if (string.IsNullOrEmpty(image.name_))
                {
                    if (Config.PRINT) Log.Info("GetHint : 名前が設定されてないイメージがあります");
                    continue;
                }
                AtlasRegion r = pair.Value;
                bool placed = r.IsValid();
                lines.Add(string.Join(",",
                    image.GetFullName(),
                    (placed ? r.X : -1).ToString(CultureInfo.InvariantCulture),
                    (placed ? r.Y : -1).ToString(CultureInfo.InvariantCulture),
                    r.Width.ToString(CultureInfo.InvariantCulture),
                    r.Height.ToString(CultureInfo.InvariantCulture),
                    image.GetAlphaType().ToString(CultureInfo.InvariantCulture)));
            }
            sb.Append('\n').Append(lines.Count.ToString(CultureInfo.InvariantCulture));
            foreach (string line in lines) sb.Append('\n').Append(line);
            return sb.ToString();
        }

        public void SetHint(string? data) => SetHint(data, null);

        /// <summary>Reads a hint text; lines naming an excluded file are left out. A damaged text drops the hint.</summary>
        public void SetHint(string? data, string[]? excludeFiles)
        {
            hintRegions_.Clear();
            hintHeightMap_ = Array.Empty<HeightPoint>();
            Reset();
            var excluded = new HashSet<string>(StringComparer.Ordinal);
            if (excludeFiles != null)
            {
                foreach (string name in excludeFiles)
                {
                    if (name == null) continue;
                    excluded.Add(name);
                    if (!name.Contains('.')) excluded.Add(name + ".png");
                }
            }
            try
            {
                string[] lines = (data ?? throw new FormatException("no hint")).Split('\n');
                int at = 0;
                int n = ParseCount(lines, at++);
                var map = new HeightPoint[n];
                for (int i = 0; i < n; i++)
                {
                    string[] f = Line(lines, at++).Split(',');
                    if (f.Length < 2) throw new FormatException("short height point line");
                    map[i] = new HeightPoint(ParseInt(f[0]), ParseInt(f[1]));
                }
                int m = ParseCount(lines, at++);
                for (int i = 0; i < m; i++)
                {
                    string[] f = Line(lines, at++).Split(',');
                    if (f.Length < 5) throw new FormatException("short region line");
                    string name = f[0];
                    int slash = Math.Max(name.LastIndexOf('/'), name.LastIndexOf('\\'));
                    if (excluded.Contains(name) || (slash >= 0 && excluded.Contains(name.Substring(slash + 1))))
                    {
                        continue;
                    }
                    var hint = new AtlasRegion(this)
                    {
                        X = ParseInt(f[1]),
                        Y = ParseInt(f[2]),
                        Width = ParseInt(f[3]),
                        Height = ParseInt(f[4]),
                        AlphaType = f.Length > 5 ? ParseInt(f[5]) : 0,
                        Hint = true,
                    };
                    string key = HintKey(name, f[3], f[4]);
                    if (hintRegions_.TryGetValue(key, out AtlasRegion? old)) UnregistBSP(old);
                    hintRegions_[key] = hint;
                    if (hint.X != -1) RegistBSP(hint);
                }
                hintHeightMap_ = map;
                CopyHintHeightMap();
            }
            catch (Exception e) when (e is FormatException || e is OverflowException || e is IndexOutOfRangeException)
            {
                Log.Info(e);
                foreach (AtlasRegion hint in hintRegions_.Values) UnregistBSP(hint);
                hintRegions_.Clear();
                hintHeightMap_ = Array.Empty<HeightPoint>();
            }
        }

        private static string Line(string[] lines, int at)
        {
            if (at >= lines.Length) throw new FormatException("hint text ends early");
            return lines[at];
        }

        private static int ParseCount(string[] lines, int at)
        {
            int n = ParseInt(Line(lines, at));
            // every counted line must be there: a count beyond the text is damage, not a reason to allocate
            if (n < 0 || n > lines.Length - at - 1) throw new FormatException("hint count out of range");
            return n;
        }

        private static int ParseInt(string s) => int.Parse(s.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

        // ---- a saved atlas picture

        /// <summary>Takes a saved picture as this atlas, laid out by its hint.</summary>
        public void Load(Image image, string? hint, string[]? excludeFiles)
        {
            if (imgAtlas_ != null && !ReferenceEquals(imgAtlas_, image)) imgAtlas_.Dispose();
            imgAtlas_ = image;
            image.SetName("ImageAtlas" + id_.ToString(CultureInfo.InvariantCulture));
            type_ = Types.Load;
            if (width_ == 0) SetLayoutSize(Image.GetPowerOf2Value(image.width_), Image.GetPowerOf2Value(image.height_));
            SetHint(hint, excludeFiles);
            change_ = false;
            reservedApply_ = false;
        }

        /// <summary>An image drawn from the saved picture when the hint holds a place for the file; else null.</summary>
        public Image? LoadImageFromAtlas(string file, byte[] data)
        {
            if (type_ != Types.Load || imgAtlas_?.image_ == null) return null;
            int[] size = Image.GetAreaSize(data);
            string key = HintKey(file, size[0], size[1]);
            if (!hintRegions_.TryGetValue(key, out AtlasRegion? hint) || hint.X == -1) return null;
            var image = new Image(imgAtlas_.image_);
            image.SetName(file);
            image.width_ = hint.Width;
            image.height_ = hint.Height;
            image.alphaType_ = hint.AlphaType;
            var region = new AtlasRegion(this) { Image = image, X = hint.X, Y = hint.Y, Width = hint.Width, Height = hint.Height, Valid = true, Hint = true };
            regions_[image] = region;
            RegistBSP(region);
            image.atlasRegion_ = region;
            image.imageAtlasId_ = id_;
            return image;
        }

        /// <summary>PNG of the atlas; with trim only up to the right and bottom edges of the placed images.</summary>
        public byte[] GetPng(bool trim)
        {
            Image? picture = imgAtlas_;
            if (picture?.image_ == null) return Array.Empty<byte>();
            if (trim)
            {
                try
                {
                    int right = 0, bottom = 0;
                    foreach (AtlasRegion r in regions_.Values)
                    {
                        if (!r.IsValid()) continue;
                        right = Math.Max(right, r.X + r.Width);
                        bottom = Math.Max(bottom, r.Y + r.Height);
                    }
                    if (right > 0 && bottom > 0)
                    {
                        Image part = Image.CreateImage(right, bottom, Image.Format.ARGB32, Image.Filter.Point);
                        try
                        {
                            part.SetPixels(0, 0, right, bottom, picture.GetPixels(0, 0, right, bottom, null, 0)!, 0);
                            return HostrelUtil.EncodeToPNG(part.image_!);
                        }
                        finally
                        {
                            part.Dispose();
                        }
                    }
                }
                catch (Exception e)
                {
                    Log.Info(e);
                }
            }
            return HostrelUtil.EncodeToPNG(picture.image_);
        }

        public byte[] GetPng() => GetPng(false);

        // ---- the grid

        /// <summary>The cells around a rectangle: columns left..right and rows top..bottom, inclusive (a shared result).</summary>
        public Rectangle GetBspRect(int x, int y, int width, int height)
        {
            int cols = bspMap_.GetLength(0), rows = bspMap_.GetLength(1);
            int left = x - 1 <= -BSP_WIDTH ? 0 : (x - 1) / BSP_WIDTH;
            int top = y - 1 <= -BSP_HEIGHT ? 0 : (y - 1) / BSP_HEIGHT;
            int right = Math.Min((x + width + BSP_WIDTH) / BSP_WIDTH, cols - 1);
            int bottom = Math.Min((y + height + BSP_HEIGHT) / BSP_HEIGHT, rows - 1);
            return GetBspRect_Result.Set(Math.Max(0, left), Math.Max(0, top), right, bottom);
        }

        public void RegistBSP(AtlasRegion region)
        {
            Rectangle cells = GetBspRect(region.X, region.Y, region.Width, region.Height);
            for (int c = cells.left; c <= cells.right; c++)
                for (int r = cells.top; r <= cells.bottom; r++)
                    bspMap_[c, r].Add(region);
        }

        public void UnregistBSP(AtlasRegion region)
        {
            Rectangle cells = GetBspRect(region.X, region.Y, region.Width, region.Height);
            for (int c = cells.left; c <= cells.right; c++)
                for (int r = cells.top; r <= cells.bottom; r++)
                    bspMap_[c, r].Remove(region);
        }

        // ---- batches

        /// <summary>Sorts in place by descending width + 100 x height (stable); images outside any atlas count 0.</summary>
        public static Image?[] SortForAtlas(Image?[] images)
        {
            static int Key(Image? i) => i == null || i.imageAtlasId_ == -1 ? 0 : i.width_ + 100 * i.height_;
            for (int i = 0; i < images.Length; i++)
            {
                for (int j = images.Length - 1; j > i; j--)
                {
                    if (Key(images[j - 1]) < Key(images[j]))
                    {
                        (images[j - 1], images[j]) = (images[j], images[j - 1]);
                    }
                }
            }
            return images;
        }

        /// <summary>Every column starts again at one line below everything placed so far.</summary>
        public void RaiseHeightMap()
        {
            int max = 0;
            foreach (HeightPoint p in heightMap_) max = Math.Max(max, p.Y);
            foreach (HeightPoint p in heightMap_) p.Y = max;
            Array.Sort(heightMap_, (a, b) => a.X.CompareTo(b.X));
        }

        /// <summary>Whether the rectangles share at least one pixel.</summary>
        public static bool CheckHitRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
            => x1 < x2 + w2 && x2 < x1 + w1 && y1 < y2 + h2 && y2 < y1 + h1;

        public void GetAtlasInfo(out int totalPixels, out int usedPixels, out int fragmentPixels, out int totalImages, out int atlasImages)
        {
            totalPixels = width_ * height_;
            usedPixels = 0;
            fragmentPixels = 0;
            totalImages = regions_.Count;
            atlasImages = 0;
            foreach (AtlasRegion r in regions_.Values)
            {
                if (!r.IsValid()) continue;
                usedPixels += r.Width * r.Height;
                atlasImages++;
            }
            foreach (AtlasRegion hole in spaces_) fragmentPixels += hole.Width * hole.Height;
        }

        public void Dispose()
        {
            hintRegions_.Clear();
            IApplication? app = IApplication.instance_;
            if (type_ == Types.Create && !(app != null && app.termination_))
            {
                ImagesOutBeforeDisposal();
            }
            Reset();
            imgAtlas_?.Dispose();
            imgAtlas_ = null;
            type_ = Types.Create;
        }

        // ---- helpers

        internal static TextureFormat ToTextureFormat(Image.Format format)
        {
            switch (format)
            {
                case Image.Format.ARGB4444: return TextureFormat.ARGB4444;
                case Image.Format.RGB24: return TextureFormat.RGB24;
                case Image.Format.RGB565: return TextureFormat.RGB565;
                default: return TextureFormat.ARGB32;
            }
        }

        private static void OnUi(Action method) => IApplication.RunOnUiThread(() => method(), true);

        private static T OnUi<T>(Func<T> method) => (T)IApplication.RunOnUiThread(() => method(), true)!;
    }
}
