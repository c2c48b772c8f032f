using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.view;
using ThreadPool = game.rules.core.ThreadPool;
using Lib = game.rules.core.Lib;
using static game.rules.core.Texts;

namespace game.kit.resources
{
    /// <summary>
    /// Loads the resource sets of a load list on the UI thread in slices, then packs their images into texture
    /// atlases and returns the packing hints for the next start (<see cref="ImageAtlasUtil"/>). Each entry of
    /// the list is {set id, atlas size, ...}: the id is the set's record in resource store 1 and the key of
    /// the access functions; a negative atlas size keeps the set's images outside the atlases.
    /// </summary>
    public static class ThreadLoadResource
    {
        public delegate ResourceManager? GetResourceManager(int rsId);
        public delegate void SetResourceManager(int rsId, ResourceManager res);
        public delegate void LoadSound(ResourceManager res);
        public delegate void LoadImage(int rsId, ResourceManager res);

        public const string ATLAS_SIZE_ERROR = "アトラスサイズは256以上に設定してください";
        public const string DUPLICATE_ID_ERROR = "リストの中に同じリソースIDがあります";
        public const string MISSING_SETUP_ERROR = "必須情報が設定されていません";

        public static int[][]? loadList_;
        public static GetResourceManager? getRes_;
        public static SetResourceManager? setRes_;
        public static LoadSound? loadSound_;
        public static int rsSndId_ = -1;
        public static LoadImage? loadImg_;

        /// <summary>Takes the list and the two access functions, clears the others and checks the list.</summary>
        public static void Init(int[][] list, GetResourceManager? get, SetResourceManager? set)
        {
            loadList_ = list;
            getRes_ = get;
            setRes_ = set;
            loadSound_ = null;
            rsSndId_ = -1;
            loadImg_ = null;
            CheckList(list);
        }

        public static void RegistGetFunc(GetResourceManager get) => getRes_ = get;

        public static void RegistSetFunc(SetResourceManager set) => setRes_ = set;

        public static void RegistLoadImage(LoadImage img) => loadImg_ = img;

        public static void RegistLoadSound(int rsId, LoadSound sound)
        {
            rsSndId_ = rsId;
            loadSound_ = sound;
        }

        // Atlas sizes are powers of two of at least 256; a set id appears once.
        private static void CheckList(int[][] list)
        {
            foreach (int[] entry in list)
            {
                if (entry.Length < 2 || entry[1] < 0)
                {
                    continue;
                }
                if (entry[1] < 256)
                {
                    Log.Info(ATLAS_SIZE_ERROR);
                    throw new ArgumentException(ATLAS_SIZE_ERROR + " : rsId " + I(entry[0]) + " = " + I(entry[1]));
                }
                int adjusted = AdjustImgSize(entry[1]);
                if (adjusted != entry[1])
                {
                    Log.Info("rsId " + I(entry[0]) + " のアトラスサイズ調整 " + I(entry[1]) + " → " + I(adjusted));
                    entry[1] = adjusted;
                }
            }
            for (int i = 0; i < list.Length; i++)
            {
                for (int j = i + 1; j < list.Length; j++)
                {
                    if (list[i][0] == list[j][0])
                    {
                        throw new ArgumentException(LT(DUPLICATE_ID_ERROR) + " : " + I(list[i][0]));
                    }
                }
            }
        }

        /// <summary>0 below 1, else the smallest power of two not below <paramref name="size"/>.</summary>
        public static int AdjustImgSize(int size)
        {
            if (size < 1)
            {
                return 0;
            }
            int p = 1;
            while (p < size && p < (1 << 30))
            {
                p <<= 1;
            }
            return p;
        }

        /// <summary>x to the power y; 1 when y is below 1.</summary>
        public static int pow(int x, int y)
        {
            int r = 1;
            for (int i = 0; i < y; i++)
            {
                r *= x;
            }
            return r;
        }

        /// <summary>
        /// Loads every set of the list and builds the atlases (from the stored hints when they still fit);
        /// returns the new hint block. The progress counters rise by one per set, then run over the images
        /// placed, and end as they stood after the sets. The first failure of a set is raised once every set
        /// has been tried.
        /// <paramref name="mark"/> is told when a step of the load ends ("loaded": every set is read).
        /// </summary>
        public static byte[] Load(byte[]? atlasDat, ref int loadCnt, ref int loadMax, Action<string>? mark = null)
        {
            int[][]? list = loadList_;
            if (list == null || getRes_ == null || setRes_ == null)
            {
                throw new InvalidOperationException(LT(MISSING_SETUP_ERROR));
            }
            LoadSets(list, ref loadCnt);
            mark?.Invoke("loaded");
            int cntAfterSets = Volatile.Read(ref loadCnt);
            int maxAfterSets = Volatile.Read(ref loadMax);

            // Images whose name another packed set uses too stay outside the atlases.
            HashSet<string> duplicates = DuplicateNames(list);
            List<Image>[] candidates = new List<Image>[list.Length];
            for (int i = 0; i < list.Length; i++)
            {
                candidates[i] = list[i][1] < 0 ? new List<Image>() : Images(list[i][0], duplicates, int.MaxValue);
            }

            // Hint mode when the stored hints were made for this list and every packed set still fits them.
            bool hintMode = ImageAtlasUtil.Load(atlasDat, list);
            if (hintMode)
            {
                for (int i = 0; i < list.Length && hintMode; i++)
                {
                    if (list[i][1] >= 0 && !ImageAtlasUtil.Check(list[i][1], candidates[i]))
                    {
                        hintMode = false;
                    }
                }
                if (hintMode)
                {
                    Log.Info("[ use hint mode ]");
                    ImageAtlasUtil.SetHint();
                }
            }

            int toPlace = 0;
            for (int i = 0; i < list.Length; i++)
            {
                if (list[i][1] >= 0)
                {
                    toPlace += Images(list[i][0], duplicates, list[i][1]).Count;
                }
            }
            if (toPlace > 0)
            {
                Volatile.Write(ref loadMax, toPlace);
                Volatile.Write(ref loadCnt, 0);
            }

            // The atlases take their pictures on the UI thread, in slices of a few milliseconds (one call to
            // the UI thread per slice, not per picture); their textures are uploaded once, at the end.
            ImageAtlasManager manager = ImageAtlasManager.GetInstance();
            int atlasId = 0;
            IApplication.RunOnUiThread(() => manager.LockApply = true, true);
            try
            {
                for (int i = 0; i < list.Length; i++)
                {
                    int size = list[i][1];
                    if (size < 0)
                    {
                        continue;
                    }
                    if (hintMode)
                    {
                        List<object[]> items = ImageAtlasUtil.GetImgList(Images(list[i][0], duplicates, size));
                        PlaceOnUi(items.Count, k => ((Image)items[k][0]).SetImageAtlasId((int)items[k][1]), ref loadCnt);
                    }
                    else
                    {
                        manager.CreateImageAtlas(atlasId, size, size, Image.Format.ARGB32, Image.Filter.Default);
                        List<Image> images = Images(list[i][0], duplicates, size);
                        Lib.Sort(true, images, o => ((Image)o!).GetWidth() * (double)((Image)o!).GetHeight());
                        int id = atlasId;
                        PlaceOnUi(images.Count, k =>
                        {
                            Image image = images[k];
                            if (image.SetImageAtlasId(id) == Image.Result.Over)
                            {
                                // the atlas is full: the next one; a picture that fits no empty atlas stays outside
                                id++;
                                manager.CreateImageAtlas(id, size, size, Image.Format.ARGB32, Image.Filter.Default);
                                if (image.SetImageAtlasId(id) == Image.Result.Over)
                                {
                                    image.SetImageAtlasId(-1);
                                }
                            }
                        }, ref loadCnt);
                        atlasId = id;
                    }
                    atlasId++;
                }
            }
            finally
            {
                IApplication.RunOnUiThread(() =>
                {
                    manager.LockApply = false;
                    foreach (ImageAtlas? atlas in manager.imageAtlas_)
                    {
                        if (atlas != null && atlas.reservedApply_)
                        {
                            atlas.Apply();
                        }
                    }
                }, true);
            }

            Volatile.Write(ref loadCnt, cntAfterSets);
            Volatile.Write(ref loadMax, maxAfterSets);
            return ImageAtlasUtil.Save();
        }

        /// <summary>Milliseconds of loading or placing in one call to the UI thread.</summary>
        public static int PLACE_SLICE_MS = 40;

        /// <summary>
        /// The sets of the list, in its order, loaded on the UI thread a slice of a few milliseconds at a time:
        /// their files are read and their pictures made there anyway, and a call per set waited a frame for
        /// each, most of the time the sets took. The count rises by the sets of each slice and ends one up per
        /// set. A set that fails is logged and the others still load; the first failure is raised after them.
        /// </summary>
        private static void LoadSets(int[][] list, ref int loadCnt)
        {
            int start = Volatile.Read(ref loadCnt);
            int next = 0;
            Exception? failure = null;
            while (next < list.Length)
            {
                int from = next;
                IApplication.RunOnUiThread(() =>
                {
                    long began = JSystem.CurrentTimeMillis();
                    do
                    {
                        try
                        {
                            LoadResource(list[next][0]);
                        }
                        catch (Exception e) when (e is not JThreadAbortException)
                        {
                            Log.Info("set " + I(list[next][0]), e);
                            failure ??= e;
                        }
                        next++;
                    }
                    while (next < list.Length && JSystem.CurrentTimeMillis() - began < PLACE_SLICE_MS);
                }, true);
                Interlocked.Add(ref loadCnt, next - from);
            }
            Volatile.Write(ref loadCnt, start + list.Length);
            if (failure != null)
            {
                throw new ResourceLoadException(failure);
            }
        }

        // Runs place(0 … count - 1) on the UI thread, a slice at a time, adding each slice's pictures to count.
        private static void PlaceOnUi(int count, Action<int> place, ref int progress)
        {
            int next = 0;
            while (next < count)
            {
                int from = next;
                IApplication.RunOnUiThread(() =>
                {
                    long start = JSystem.CurrentTimeMillis();
                    do
                    {
                        place(next);
                        next++;
                    }
                    while (next < count && JSystem.CurrentTimeMillis() - start < PLACE_SLICE_MS);
                }, true);
                Interlocked.Add(ref progress, next - from);
            }
        }

        /// <summary>
        /// Waits until no work is pending, adding to <paramref name="count"/> as items finish; ends with the
        /// count at its entry value plus <paramref name="max"/>. A recorded failure is raised here.
        /// </summary>
        public static void LoadWait(ref int count, int max)
        {
            int start = Volatile.Read(ref count);
            int pending = ThreadPool.GetWorkCount();
            while (ThreadPool.IsWork())
            {
                int now = ThreadPool.GetWorkCount();
                if (now < pending)
                {
                    Interlocked.Add(ref count, pending - now);
                    pending = now;
                }
                Thread.Sleep(1);
            }
            Volatile.Write(ref count, start + max);
        }

        /// <summary>Loads the set of that id, replacing the one held (the load calls it on the UI thread).</summary>
        public static void LoadResource(object? state)
        {
            int id = (int)state!;
            ResourceManager? old = getRes_?.Invoke(id);
            old?.Dispose();
            ResourceManager set = new ResourceManager();
            if (id == rsSndId_ && loadSound_ != null)
            {
                loadSound_(set);
            }
            else if (loadImg_ != null)
            {
                loadImg_(id, set);
            }
            else
            {
                // its file is read and its pictures are made on the UI thread (where the load calls this)
                string file = RecordStore.GetFileName(AppData.RS_RESOURCE, id);
                IApplication.RunOnUiThread(() =>
                {
                    byte[] bytes = RecordStore.ReadRecord(AppData.RS_RESOURCE, id) ?? throw new MissingResourceException(file);
                    try
                    {
                        set.Load(bytes, 3);
                    }
                    catch (Exception e) when (e is System.IO.IOException && e is not MissingResourceException || e is FormatException || e is ArgumentException || e is OverflowException)
                    {
                        throw new MissingResourceException(file, e);
                    }
                }, true);
            }
            setRes_!(id, set);
        }

        /// <summary>A work item: puts an image ({image, atlas index}) into its atlas; -1 leaves it outside.</summary>
        public static void SetImageAtlas(object? state)
        {
            object[] item = (object[])state!;
            ((Image)item[0]).SetImageAtlasId((int)item[1]);
        }

        // Names of the packed sets' images that appear more than once (within or across sets).
        private static HashSet<string> DuplicateNames(int[][] list)
        {
            Dictionary<string, List<int>> records = new Dictionary<string, List<int>>(StringComparer.Ordinal);
            HashSet<string> duplicates = new HashSet<string>(StringComparer.Ordinal);
            foreach (int[] entry in list)
            {
                if (entry[1] < 0)
                {
                    continue;
                }
                ResourceManager? set = getRes_!(entry[0]);
                if (set == null)
                {
                    continue;
                }
                foreach (Image? image in set.img)
                {
                    if (image == null)
                    {
                        continue;
                    }
                    string name = image.GetFullName();
                    if (records.TryGetValue(name, out List<int>? ids))
                    {
                        ids.Add(entry[0]);
                        duplicates.Add(name);
                        Log.Info("rsId : " + I(entry[0]) + " " + name + " は画像名が重複してるためアトラス化しません");
                    }
                    else
                    {
                        records[name] = new List<int> { entry[0] };
                    }
                }
            }
            return duplicates;
        }

        // The set's images that are not duplicates and are smaller than the atlas on both sides.
        private static List<Image> Images(int rsId, HashSet<string> duplicates, int size)
        {
            List<Image> result = new List<Image>();
            ResourceManager? set = getRes_!(rsId);
            if (set == null)
            {
                return result;
            }
            foreach (Image? image in set.img)
            {
                if (image != null && !duplicates.Contains(image.GetFullName()) && image.GetWidth() < size && image.GetHeight() < size)
                {
                    result.Add(image);
                }
            }
            return result;
        }

        private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
