using System;
using venmar.engine;
using venmar.util;

namespace venmar.ui
{
    // Loading on demand, unloading, the end-of-paint expiry sweep and the load budget.
    public partial class Image
    {
        /// <summary>Decodes tried again after running out of memory, each after freeing what can be freed.</summary>
        public const int DECODE_RETRY_MAX = 2;

        // The read-only resources that come with the program.
        private const int MEDIA_RESOURCE = 3;

        /// <summary>Loads the texture from the source when there is none; nothing for an image without a source.</summary>
        public void Use()
        {
            if (image_ != null || (src_ == null && file_ == null))
            {
                return;
            }
            OnUi(LoadFromSource);
        }

        /// <summary>
        /// The drawers' guard before every draw: loads the image unless it has a texture or a place in an
        /// atlas. Errors are swallowed (and logged), so drawing goes on without the picture.
        /// </summary>
        public void CheckUse()
        {
            if (IsLoadedOrInAtlas)
            {
                return;
            }
            try
            {
                Use();
            }
            catch (Exception e)
            {
                Log.Info("imageCheckUse", e);
            }
        }

        private void LoadFromSource()
        {
            // another caller may have loaded it while this one waited for the UI thread
            if (image_ != null || isDisposed_)
            {
                return;
            }
            byte[]? bytes = src_;
            byte[]? layout = optSrc_;
            if (file_ != null)
            {
                ReadSourceFiles(ref bytes, ref layout);
            }
            if (bytes == null)
            {
                Log.Info(UseFailedText());
                return;
            }

            ITexture? texture;
            try
            {
                texture = DecodeWithRetries(bytes, requestFormat_, requestFilter_);
            }
            catch (OutOfMemoryException e)
            {
                // stays deferred; a later draw may try again
                Log.Info(UseFailedText(), e);
                return;
            }
            if (texture == null)
            {
                Log.Info(UseFailedText() + " (not a picture)");
                return;
            }

            if (layout != null)
            {
                try
                {
                    // a reload keeps the reference set the resource loader gave the first layout
                    LoadOptimize(layout, images_);
                }
                catch
                {
                    // no half-read layout may pass for a loaded one: the next load reads the file again
                    optimizePass_ = 0;
                    texture.Destroy();
                    throw;
                }
            }
            if (alphaType_ == -1)
            {
                int alphaType = GetAlphaType(bytes);
                if (alphaType != -1)
                {
                    alphaType_ = alphaType;
                }
            }

            image_ = texture;
            ForgetOpaqueBounds();
            width_ = texture.Width;
            height_ = texture.Height;
            checkCount_ = Config.checkCount_;
            CountArea();
            AddToSourceList();
            sourcePixels_ = (long)width_ * height_;
            sourceImagePixels_ += sourcePixels_;

            KeepWithinBudget();

            if (imageAtlasId_ != -1 && atlasMan_ != null && atlasMan_.enable_)
            {
                atlasMan_.ImageToAtlas(imageAtlasId_, this);
            }
        }

        // The image file (with its palette) and, unless a layout is already known, its option file,
        // from the read-only resources or from the image's archive.
        private void ReadSourceFiles(ref byte[]? bytes, ref byte[]? layout)
        {
            string file = file_!;
            string? optionFile = layout == null && !HasOptimize ? GetOptionFile(file) : null;
            if (rsId_ == -1)
            {
                if (bytes == null)
                {
                    bytes = Storage.Read(MEDIA_RESOURCE, false, file);
                    if (bytes != null && paletteFile_ != null)
                    {
                        OverwritePaletteData(bytes, Storage.Read(MEDIA_RESOURCE, false, paletteFile_));
                    }
                }
                if (optionFile != null && Storage.Exists(MEDIA_RESOURCE, optionFile))
                {
                    layout = Storage.Read(MEDIA_RESOURCE, false, optionFile);
                }
            }
            else
            {
                JarInflater jar = ResourceManager.OpenJarCache(rsId_, rcId_);
                if (bytes == null)
                {
                    bytes = jar.GetData(file);
                    if (bytes != null && paletteFile_ != null)
                    {
                        OverwritePaletteData(bytes, jar.GetData(paletteFile_));
                    }
                }
                if (optionFile != null && jar.Exist(optionFile))
                {
                    layout = jar.GetData(optionFile);
                }
            }
        }

        private string UseFailedText()
        {
            string text = "Image.use() 失敗 [" + name_ + "]";
            return file_ != null ? text + " file=" + file_ : text;
        }

        // Decodes; on running out of memory frees what can be freed and tries again, at most
        // DECODE_RETRY_MAX times, then lets the error through.
        private static ITexture? DecodeWithRetries(byte[] data, Format format, Filter filter)
        {
            for (int tryCount = 0; ; tryCount++)
            {
                try
                {
                    return DecodeByteArray(data, format, filter);
                }
                catch (OutOfMemoryException e)
                {
                    if (tryCount >= DECODE_RETRY_MAX)
                    {
                        throw;
                    }
                    CopeOutOfMemory(tryCount, e);
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                }
            }
        }

        // Evicts the least recently drawn source images (never this one) while the budget is exceeded.
        private void KeepWithinBudget()
        {
            while (OverBudget())
            {
                Image? victim = null;
                long best = long.MinValue;
                Image[] list = SourceImages();
                foreach (Image candidate in list)
                {
                    if (candidate == this)
                    {
                        continue;
                    }
                    long score = (long)(Config.checkCount_ - candidate.checkCount_) * 1000
                        - candidate.width_ * candidate.height_ / 100;
                    if (victim == null || score > best)
                    {
                        victim = candidate;
                        best = score;
                    }
                }
                if (victim == null)
                {
                    return;
                }
                if (Config.USE_UNUSE_CHECK && Config.checkCount_ - victim.checkCount_ == 1)
                {
                    Log.Info("[" + victim.name_ + "] use-unuse");
                }
                if (victim.isCreateImage_ || victim.isForceExpiration_)
                {
                    victim.Dispose();
                }
                else
                {
                    victim.Unuse();
                }
                // an image without its own texture (placed in an atlas) is not unloaded by Unuse
                victim.RemoveFromSourceList();
            }
        }

        private static bool OverBudget()
        {
            int count = sourceImageList_.elementCount;
            if (count <= 1)
            {
                return false;
            }
            return (sourceImageMaxCount_ > 0 && sourceImageMaxCount_ < count)
                || (sourceImageMaxPixels_ > 0 && sourceImageMaxPixels_ < sourceImagePixels_);
        }

        /// <summary>
        /// Drops the texture of an image that can get it back (a reloadable or created image); the source
        /// stays, so <see cref="Use"/> can load it again.
        /// </summary>
        public void Unuse()
        {
            if (image_ == null || !(isCreateImage_ || HasSource))
            {
                return;
            }
            OnUi(() =>
            {
                Release();
                RemoveFromSourceList();
                LeaveAtlas();
            });
        }

        /// <summary>
        /// Drops the texture. One shared with a loaded atlas is only forgotten; otherwise a render texture is
        /// released first and the texture destroyed.
        /// </summary>
        public void Release()
        {
            if (image_ == null)
            {
                return;
            }
            OnUi(() =>
            {
                ITexture? texture = image_;
                if (texture == null)
                {
                    return;
                }
                bool sharedWithAtlas = atlasRegion_ != null && atlasRegion_.Atlas != null
                    && atlasRegion_.Atlas.type_ == ImageAtlas.Types.Load;
                if (!sharedWithAtlas)
                {
                    if (texture.IsRenderTexture)
                    {
                        texture.Release();
                    }
                    texture.Destroy();
                    UncountArea();
                }
                image_ = null;
                ForgetOpaqueBounds();
            });
        }

        /// <summary>Frees the image for good: texture, sources and layout go, size 0 x 0, out of every list.</summary>
        public void Dispose()
        {
            Unuse();
            Release();
            LeaveAtlas();
            images_ = null;
            optimize_ = null;
            image_ = null;
            ForgetOpaqueBounds();
            src_ = null;
            optSrc_ = null;
            file_ = null;
            paletteFile_ = null;
            ReleaseTouchTasks();
            width_ = 0;
            height_ = 0;
            isDisposed_ = true;
            lock (allLock_)
            {
                all_.Remove(this);
            }
            RemoveFromSourceList();
        }

        private void LeaveAtlas()
        {
            if (imageAtlasId_ != -1 && atlasMan_ != null && atlasMan_.enable_)
            {
                atlasMan_.RemoveAtlas(this);
            }
        }

        private bool HasSource => src_ != null || file_ != null;

        /// <summary>
        /// Puts a wrapped image under expiry (with <paramref name="yes"/>; it is then disposed when it
        /// expires) or takes it out; for every image, <paramref name="yes"/> unlocks expiry and
        /// <paramref name="validateFrames"/> becomes its validity (-1: the global one).
        /// </summary>
        public void SetExpiration(bool yes, int validateFrames)
        {
            if (!HasSource && !isCreateImage_)
            {
                isForceExpiration_ = true;
                if (yes)
                {
                    if (image_ != null)
                    {
                        AddToSourceList();
                    }
                    checkCount_ = Config.checkCount_;
                }
                else
                {
                    RemoveFromSourceList();
                }
            }
            lockExpiration_ = !yes;
            localSourceImageValidateFrames_ = validateFrames;
        }

        public bool IsExpiration() => !lockExpiration_;

        /// <summary>Resets this frame's time budget of background image creation.</summary>
        public static void ResetAsyncLoadTime()
        {
            System.Threading.Interlocked.Exchange(ref asyncImageTime_, 0);
        }

        /// <summary>
        /// The end-of-paint sweep: every source image undrawn for more paints than its validity is
        /// unloaded, or disposed when it is a created or forced image.
        /// </summary>
        public static void UnuseExpirationImages()
        {
            // the list as it stands, in a buffer kept from paint to paint (the sweep runs on the UI thread at
            // the end of every paint; disposing an image takes it off the list)
            int n;
            lock (allLock_)
            {
                n = sourceImageList_.elementCount;
                if (expiryList_.Length < n)
                {
                    expiryList_ = new Image[Math.Max(n, expiryList_.Length * 2)];
                }
                for (int i = 0; i < n; i++)
                {
                    expiryList_[i] = sourceImageList_.ElementAt(i);
                }
            }
            Image[] list = expiryList_;
            try
            {
                SweepExpired(list, n);
            }
            finally
            {
                Array.Clear(list, 0, n);
            }
        }

        // The sweep's copy of the source images.
        private static Image[] expiryList_ = Array.Empty<Image>();

        private static void SweepExpired(Image[] list, int n)
        {
            for (int i = n - 1; i >= 0; i--)
            {
                Image image = list[i];
                int frames = image.localSourceImageValidateFrames_ == -1
                    ? sourceImageValidateFrames_
                    : image.localSourceImageValidateFrames_;
                if (frames > 0 && !image.lockExpiration_ && Config.checkCount_ - image.checkCount_ > frames)
                {
                    if (image.isCreateImage_ || image.isForceExpiration_)
                    {
                        image.Dispose();
                    }
                    else
                    {
                        image.Unuse();
                    }
                }
            }
        }

        public static void SetSourceImageMaxCount(int max) => sourceImageMaxCount_ = max;

        public static void SetSourceImageMaxPixels(long max) => sourceImageMaxPixels_ = max;

        public static void SetSourceImageValidateFrames(int frames) => sourceImageValidateFrames_ = frames;

        public static void SetCopeOutOfMemoryEnable(bool enable) => copeOutOfMemoryEnable_ = enable;

        /// <summary>Called before a decode is tried again after running out of memory; frees nothing of its own.</summary>
        public static void CopeOutOfMemory(int tryCount, Exception error)
        {
        }

        public static void DisposeBrightnessImages()
        {
        }

        // ---- lists and counters ----

        private static Image[] SourceImages()
        {
            lock (allLock_)
            {
                var copy = new Image[sourceImageList_.elementCount];
                for (int i = 0; i < copy.Length; i++)
                {
                    copy[i] = sourceImageList_.ElementAt(i);
                }
                return copy;
            }
        }

        private void AddToSourceList()
        {
            lock (allLock_)
            {
                if (!sourceImageList_.Contains(this))
                {
                    sourceImageList_.Add(this);
                }
            }
        }

        private void RemoveFromSourceList()
        {
            lock (allLock_)
            {
                sourceImageList_.Remove(this);
            }
            sourceImagePixels_ -= sourcePixels_;
            sourcePixels_ = 0;
        }

        // The debug area counter follows the texture this image made or loaded.
        private void CountArea()
        {
            if (image_ == null)
            {
                return;
            }
            countedArea_ = (long)image_.Width * image_.Height;
            if (Config.COUNT_ENABLE)
            {
                Config.createImageArea_ += (int)countedArea_;
            }
        }

        private void UncountArea()
        {
            if (Config.COUNT_ENABLE)
            {
                Config.createImageArea_ -= (int)countedArea_;
            }
            countedArea_ = 0;
        }
    }
}
