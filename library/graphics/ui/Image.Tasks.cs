using System;
using System.Threading;
using venmar.engine;
using venmar.surface;
using venmar.util;

namespace venmar.ui
{
    // Work done elsewhere than at the call: text recorded while drawing into an image and replayed where
    // the image is shown, background creation of images within a per-frame budget, and the threaded scaler.
    public partial class Image
    {
        /// <summary>A text drawn into the image in immediate GUI mode, replayed when the image is drawn.</summary>
        public struct TextRenderTask
        {
            public string Text;
            public float X;
            public float Y;
            public int Anchor;
            public int Color;
            public Font? Font;

            public TextRenderTask(string text, float x, float y, int anchor, int color, Font? font)
            {
                Text = text;
                X = x;
                Y = y;
                Anchor = anchor;
                Color = color;
                Font = font;
            }
        }

        /// <summary>A touch rectangle registered while drawing into the image.</summary>
        public struct TouchTask
        {
            public SurfaceBase Surface;
            public TouchComponent Component;

            /// <summary>Scales the component's rectangle in place by the surface's scale ratio.</summary>
            public TouchTask(SurfaceBase surface, TouchComponent component)
            {
                Surface = surface;
                Component = component;
                float ratio = surface.GetScaleRatio();
                component.x = (int)(component.x * ratio / 100 + 0.01f);
                component.y = (int)(component.y * ratio / 100 + 0.01f);
                component.width = (int)(component.width * ratio / 100 + 0.01f);
                component.height = (int)(component.height * ratio / 100 + 0.01f);
            }
        }

        /// <summary>A range of target rows [start, end) for one scaling thread.</summary>
        public struct ThreadData
        {
            public int start;
            public int end;

            public ThreadData(int s, int e)
            {
                start = s;
                end = e;
            }
        }

        public delegate Image CreateAsyncMethod();

        public TextRenderTask[] textRenderTasks_ = Array.Empty<TextRenderTask>();
        public int textRenderTasksNum_;

        public TouchTask[] touchTasks_ = Array.Empty<TouchTask>();
        public int touchTasksNum_;

        /// <summary>Why a background creation left this placeholder empty; null otherwise.</summary>
        public Exception? asyncError_;

        /// <summary>Appends a copy; a full array grows by one slot.</summary>
        public void AddTextRenderTask(TextRenderTask task)
        {
            if (textRenderTasksNum_ >= textRenderTasks_.Length)
            {
                Array.Resize(ref textRenderTasks_, textRenderTasksNum_ + 1);
            }
            textRenderTasks_[textRenderTasksNum_++] = task;
        }

        /// <summary>Appends a copy; a full array grows by one slot.</summary>
        public void AddTouchTask(TouchTask task)
        {
            if (touchTasksNum_ >= touchTasks_.Length)
            {
                Array.Resize(ref touchTasks_, touchTasksNum_ + 1);
            }
            touchTasks_[touchTasksNum_++] = task;
        }

        // Gives back the hold of every pending touch task (component and option).
        private void ReleaseTouchTasks()
        {
            for (int i = 0; i < touchTasksNum_; i++)
            {
                TouchComponent c = touchTasks_[i].Component;
                c.hasCount--;
                if (c.option != null) c.option.hasCount--;
            }
            touchTasksNum_ = 0;
        }

        // ---- atlas slot

        /// <summary>Moves the image into atlas id (-1: out of every atlas).</summary>
        public Result SetImageAtlasId(int id)
        {
            ImageAtlasManager manager = atlasMan_ ??= ImageAtlasManager.GetInstance();
            if (!manager.enable_) return Result.Failure;
            CheckUse();
            manager.AtlasToImage(this);
            imageAtlasId_ = id;
            if (id == -1) return Result.Success;
            if (image_ == null) return Result.Failure;
            return manager.ImageToAtlas(id, this);
        }

        // ---- background creation

        /// <summary>UI-thread milliseconds spent on background creations in this frame.</summary>
        public static long asyncImageTime_;
        public static readonly object asyncImageLock_ = new object();

        /// <summary>
        /// An empty image at once, filled in the background by <paramref name="method"/> run on the UI thread,
        /// at most about 10 ms of it per frame. When the method fails the placeholder stays empty and
        /// carries the error in <see cref="asyncError_"/>.
        /// </summary>
        public static Image CreateAsyncImage(CreateAsyncMethod method)
        {
            var placeholder = new Image();
            var thread = new JThread(() => FillAsync(placeholder, method));
            thread.Start();
            return placeholder;
        }

        private static void FillAsync(Image placeholder, CreateAsyncMethod method)
        {
            try
            {
                JThread.Sleep(50);
                while (Interlocked.Read(ref asyncImageTime_) >= 10)
                {
                    JThread.Sleep(10);
                }
                lock (asyncImageLock_)
                {
                    long start = JSystem.CurrentTimeMillis();
                    try
                    {
                        OnUi(() => placeholder.CopyFrom(method()));
                    }
                    finally
                    {
                        long spent = JSystem.CurrentTimeMillis() - start;
                        if (spent > 0) Interlocked.Add(ref asyncImageTime_, spent);
                    }
                }
            }
            catch (Exception e)
            {
                // an exception escaping a worker thread would end the process: the caller gets it instead
                placeholder.asyncError_ = e;
                Log.Info("Image.CreateAsyncImage", e);
            }
        }

        // Everything but the atlas place, the recorded tasks, the balloon switch and the local validity; the texture last.
        private void CopyFrom(Image src)
        {
            Resource = src.Resource;
            name_ = src.name_;
            width_ = src.width_;
            height_ = src.height_;
            requestFormat_ = src.requestFormat_;
            requestFilter_ = src.requestFilter_;
            src_ = src.src_;
            optSrc_ = src.optSrc_;
            file_ = src.file_;
            paletteFile_ = src.paletteFile_;
            rsId_ = src.rsId_;
            rcId_ = src.rcId_;
            useBin_ = src.useBin_;
            lockExpiration_ = src.lockExpiration_;
            standardWidth_ = src.standardWidth_;
            standardHeight_ = src.standardHeight_;
            optimize_ = src.optimize_;
            optimizeEx_ = src.optimizeEx_;
            optimizeAccess_ = src.optimizeAccess_;
            optimizeAccessL_ = src.optimizeAccessL_;
            optimizeWidthNum_ = src.optimizeWidthNum_;
            optimizeHeightNum_ = src.optimizeHeightNum_;
            optimizePass_ = src.optimizePass_;
            optimizeSeb_ = src.optimizeSeb_;
            optimizeSebEx_ = src.optimizeSebEx_;
            images_ = src.images_;
            optimizeBlockWidth_ = src.optimizeBlockWidth_;
            optimizeBlockHeight_ = src.optimizeBlockHeight_;
            checkCount_ = src.checkCount_;
            transparentColor_ = src.transparentColor_;
            isDisposed_ = src.isDisposed_;
            isCreateImage_ = src.isCreateImage_;
            isForceExpiration_ = src.isForceExpiration_;
            alpha_ = src.alpha_;
            alphaType_ = src.alphaType_;
            renderQueue_ = src.renderQueue_;
            imageAtlasId_ = src.imageAtlasId_;
            image_ = src.image_;
            ForgetOpaqueBounds();
        }

        // ---- threaded scaling

        public static EngineColor[]? texColors;
        public static EngineColor[]? newColors;
        public static int w;
        public static float ratioX;
        public static float ratioY;
        public static int w2;
        public static int finishCount;
        public static object? mutex;
        // the first failure of a worker, handed to the caller once every worker has ended
        private static Exception? scaleError_;
        private static readonly object scaleLock_ = new object();

        /// <summary>Rescales the texture in place: bilinear for every filter but point.</summary>
        public static void Resize(ITexture tex, int newWidth, int newHeight, FilterMode filter)
            => ThreadedScale(tex, newWidth, newHeight, filter != FilterMode.Point);

        /// <summary>Rescales the texture's pixels in place, the rows shared among the processors.</summary>
        public static void ThreadedScale(ITexture tex, int newWidth, int newHeight, bool useBilinear)
        {
            if (newWidth < 1 || newHeight < 1) throw new ArgumentOutOfRangeException(nameof(newWidth), "scaled size must be positive");
            // the working data is class-wide: one scaling at a time
            lock (scaleLock_)
            {
                texColors = tex.GetPixels(0, 0, tex.Width, tex.Height);
                newColors = new EngineColor[newWidth * newHeight];
                w = tex.Width;
                w2 = newWidth;
                if (useBilinear)
                {
                    ratioX = 1f / ((float)newWidth / (tex.Width - 1));
                    ratioY = 1f / ((float)newHeight / (tex.Height - 1));
                }
                else
                {
                    ratioX = (float)tex.Width / newWidth;
                    ratioY = (float)tex.Height / newHeight;
                }
                finishCount = 0;
                scaleError_ = null;
                mutex ??= new object();
                Action<ThreadData> worker = useBilinear ? BilinearScale : PointScale;
                int texHeight = tex.Height;
                try
                {
                    ThreadData[] ranges = GetScaleRanges(Environment.ProcessorCount, newHeight);
                    for (int i = 0; i < ranges.Length - 1; i++)
                    {
                        ThreadData range = ranges[i];
                        new Thread(() => RunWorker(worker, range)) { IsBackground = true }.Start();
                    }
                    RunWorker(worker, ranges[ranges.Length - 1]);
                    while (Volatile.Read(ref finishCount) < ranges.Length)
                    {
                        Thread.Sleep(1);
                    }
                    if (scaleError_ != null)
                    {
                        throw new InvalidOperationException("Image.ThreadedScale failed", scaleError_);
                    }
                    EngineColor[] result = newColors;
                    OnUi(() =>
                    {
                        HostrelUtil.Resize(tex, newWidth, newHeight);
                        tex.SetPixels(0, 0, newWidth, newHeight, result);
                        tex.Apply();
                    });
                }
                finally
                {
                    texColors = null;
                    newColors = null;
                }
            }
        }

        /// <summary>The row ranges of the scaling threads: the last one runs on the caller and takes the rest.</summary>
        public static ThreadData[] GetScaleRanges(int processors, int newHeight)
        {
            int cores = Math.Min(processors, newHeight);
            if (cores <= 1) return new[] { new ThreadData(0, newHeight) };
            int slice = newHeight / cores;
            var ranges = new ThreadData[cores];
            for (int i = 0; i < cores - 1; i++) ranges[i] = new ThreadData(i * slice, (i + 1) * slice);
            ranges[cores - 1] = new ThreadData((cores - 1) * slice, newHeight);
            return ranges;
        }

        // A failing worker still counts as finished, so that the caller never waits for ever.
        private static void RunWorker(Action<ThreadData> worker, ThreadData range)
        {
            try
            {
                worker(range);
            }
            catch (Exception e)
            {
                lock (mutex!)
                {
                    scaleError_ ??= e;
                }
            }
            finally
            {
                lock (mutex!)
                {
                    finishCount++;
                }
            }
        }

        public static void BilinearScale(ThreadData threadData)
        {
            EngineColor[] tex = texColors!;
            EngineColor[] dst = newColors!;
            int last = tex.Length - 1;
            for (int y = threadData.start; y < threadData.end; y++)
            {
                int yFloor = (int)Math.Floor(y * ratioY);
                int y1 = yFloor * w;
                int y2 = (yFloor + 1) * w;
                int yw = y * w2;
                for (int x = 0; x < w2; x++)
                {
                    int xFloor = (int)Math.Floor(x * ratioX);
                    float xLerp = x * ratioX - xFloor;
                    // a source one pixel wide or high has no second sample: the last pixel stands in
                    EngineColor top = ColorLerpUnclamped(tex[Math.Min(y1 + xFloor, last)], tex[Math.Min(y1 + xFloor + 1, last)], xLerp);
                    EngineColor bottom = ColorLerpUnclamped(tex[Math.Min(y2 + xFloor, last)], tex[Math.Min(y2 + xFloor + 1, last)], xLerp);
                    dst[yw + x] = ColorLerpUnclamped(top, bottom, y * ratioY - yFloor);
                }
            }
        }

        public static void PointScale(ThreadData threadData)
        {
            EngineColor[] tex = texColors!;
            EngineColor[] dst = newColors!;
            for (int y = threadData.start; y < threadData.end; y++)
            {
                int thisY = w * (int)(ratioY * y);
                int yw = y * w2;
                for (int x = 0; x < w2; x++)
                {
                    dst[yw + x] = tex[(int)(ratioX * x + thisY)];
                }
            }
        }

        /// <summary>c1 + (c2 - c1) x value per channel, value not clamped.</summary>
        public static EngineColor ColorLerpUnclamped(EngineColor c1, EngineColor c2, float value)
        {
            return new EngineColor(
                c1.r + (c2.r - c1.r) * value,
                c1.g + (c2.g - c1.g) * value,
                c1.b + (c2.b - c1.b) * value,
                c1.a + (c2.a - c1.a) * value);
        }
    }
}
