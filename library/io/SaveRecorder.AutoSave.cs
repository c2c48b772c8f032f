using System;
using System.Collections.Generic;
using System.Text;
using System.Threading;

namespace venmar.util
{
    public abstract partial class SaveRecorder
    {
        /// <summary>Packs binary block <paramref name="id"/> of the save.</summary>
        public delegate byte[]? PackMethod(int id);
        public delegate void PreSaveMethod();
        /// <summary>Receives the whole save as bytes.</summary>
        public delegate void PostSaveMethod(byte[] save);
        public delegate void PrePackMethod();
        /// <summary>Receives the packed blocks.</summary>
        public delegate void PostPackMethod(byte[]?[] data);

        /// <summary>What one background snapshot cost.</summary>
        public struct AutoSaveLogData
        {
            /// <summary>Milliseconds the frame loop was held in all.</summary>
            public long LockTotalTime;
            /// <summary>Milliseconds of the last hold.</summary>
            public long LockTime;
            public int TryCount;
            /// <summary>The block ids in packing order.</summary>
            public int[] DataIds;
            /// <summary>The mismatch count of the block at the same position.</summary>
            public int[] DataMis;
        }

        protected PropertyBase? asProperty_;
        protected PackMethod? asPackMethod_;
        protected PreSaveMethod? asPreSaveMethod_;
        protected PostSaveMethod? asPostSaveMethod_;
        protected PrePackMethod? asPrePackMethod_;
        protected PostPackMethod? asPostPackMethod_;
        /// <summary>A new background save was asked for while one runs: start over.</summary>
        protected volatile bool asRedo_;
        /// <summary>The running background save must stop.</summary>
        protected volatile bool asCancel_;
        /// <summary>Show the background save's statistics and errors as toasts.</summary>
        protected volatile bool asLog_;
        /// <summary>The worker of the background save, or null.</summary>
        protected volatile JThread? asThread_;
        /// <summary>The forms that were running when the background save was asked for.</summary>
        protected volatile List<FormBase> asForms_ = new List<FormBase>();
        /// <summary>The worker has not yet begun to commit its result.</summary>
        protected volatile bool asCheckSaveForm_;

        // Makes starting a worker, asking a running one to start over and a worker's ending one step each,
        // so that a request that arrives as the worker ends is not lost.
        private readonly object asSync_ = new object();

        /// <summary>Stops a running background save and waits, with no time limit, until its worker has ended.</summary>
        public void CancelAutoSave()
        {
            asCancel_ = true;
            try
            {
                // On the UI thread this keeps serving queued calls: the worker may be waiting for one.
                IApplication.Wait(() => asThread_ == null, 1, 0);
            }
            finally
            {
                asCancel_ = false;
            }
        }

        /// <summary>A background save runs, has not begun to commit, and a form it was asked for is on top.</summary>
        public bool IsAutoSaving() => asThread_ != null && asCheckSaveForm_ && CheckSaveForm();

        public bool IsBreak() => asCancel_ || asRedo_;

        /// <summary>The top form is one of those that ran when the background save was asked for.</summary>
        public bool CheckSaveForm()
        {
            try
            {
                FormBase? top = IApplication.GetFormManager()?.GetTopForm();
                return top != null && asForms_.Contains(top);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                return false;
            }
        }

        /// <summary>
        /// Waits in 100 ms steps until one of the saved forms is on top again; fails when fewer than two
        /// forms are left, since the saved screen will not come back.
        /// </summary>
        public void WaitSaveForm()
        {
            while (!asCancel_)
            {
                if (CheckSaveForm()) return;
                FormManagerBase? fm = IApplication.GetFormManager();
                if (fm == null || fm.GetFormsNum() < 2)
                    throw new Exception("serialize failure (changed form)");
                JThread.Sleep(100);
            }
        }

        /// <summary>
        /// Saves <paramref name="property"/>, its blocks produced by <paramref name="packMethod"/>: at once on
        /// the calling thread for a manual save or while the application terminates, else in the background.
        /// </summary>
        public void SaveGame(bool auto, PropertyBase property, PackMethod packMethod, PreSaveMethod? preSaveMethod,
            PostSaveMethod? postSaveMethod, PrePackMethod? prePackMethod, PostPackMethod? postPackMethod, bool log)
        {
            if (property == null) throw new ArgumentNullException(nameof(property));
            if (packMethod == null) throw new ArgumentNullException(nameof(packMethod));

            IApplication? app = IApplication.instance_;
            if (!auto || (app != null && app.termination_))
            {
                SaveNow(property, packMethod, preSaveMethod, postSaveMethod, prePackMethod, postPackMethod);
                return;
            }

            var forms = new List<FormBase>();
            FormManagerBase? fm = IApplication.GetFormManager();
            if (fm != null)
            {
                for (int i = 0; i < fm.GetFormsNum(); i++)
                {
                    FormBase f = fm.GetForm(i);
                    if (f.formProcMode_ != FormBase.MODE_INIT && f.formProcMode_ != FormBase.MODE_FINISH)
                        forms.Add(f);
                }
            }

            lock (asSync_)
            {
                asForms_ = forms;
                if (asThread_ != null)
                {
                    // The running worker starts over with these forms and its own data and callbacks.
                    asRedo_ = true;
                    return;
                }
                asProperty_ = property;
                asPackMethod_ = packMethod;
                asPreSaveMethod_ = preSaveMethod;
                asPostSaveMethod_ = postSaveMethod;
                asPrePackMethod_ = prePackMethod;
                asPostPackMethod_ = postPackMethod;
                asRedo_ = false;
                asLog_ = log;
                var worker = new JThread(AutoSaveRun);
                asThread_ = worker;
                worker.Start();
            }
        }

        private void SaveNow(PropertyBase property, PackMethod packMethod, PreSaveMethod? preSaveMethod,
            PostSaveMethod? postSaveMethod, PrePackMethod? prePackMethod, PostPackMethod? postPackMethod)
        {
            CancelAutoSave();
            byte[]?[]? bins = property.bins;
            byte[]?[]? kept = bins == null ? null : (byte[]?[])bins.Clone();
            try
            {
                preSaveMethod?.Invoke();
                prePackMethod?.Invoke();
                if (bins != null)
                {
                    for (int id = 0; id < bins.Length; id++)
                        bins[id] = packMethod(id);
                }
                postPackMethod?.Invoke(bins ?? Array.Empty<byte[]?>());
                postSaveMethod?.Invoke(property.ToByteArray());
            }
            finally
            {
                // The record keeps its own blocks, also after a failed save.
                property.bins = bins;
                if (bins != null) Array.Copy(kept!, bins, bins.Length);
            }
        }

        /// <summary>The body of the background save's worker.</summary>
        public void AutoSaveRun()
        {
            try
            {
                while (true)
                {
                    asRedo_ = false;
                    asCheckSaveForm_ = true;
                    long start = JSystem.CurrentTimeMillis();

                    PreSaveGame();
                    asPreSaveMethod_?.Invoke();
                    asRedo_ = false;
                    if (asCancel_) return;

                    var log = new AutoSaveLogData();
                    long packStart = JSystem.CurrentTimeMillis();
                    Property? save = MakeSaveData(asProperty_!, ref log);
                    long packTime = JSystem.CurrentTimeMillis() - packStart;

                    if (!CheckSaveForm())
                    {
                        if (EndUnlessRedo()) return;
                        continue;
                    }
                    if (asCancel_) return;
                    if (asRedo_) continue;

                    asCheckSaveForm_ = false;
                    if (asPostSaveMethod_ != null)
                    {
                        if (save == null) throw new Exception("serialize failure (no data)");
                        asPostSaveMethod_(save.ToByteArray());
                    }
                    PostSaveGame();

                    if (asCancel_) return;
                    if (asRedo_) continue;
                    if (asLog_) VenmarPlugin.ShowToast(LogText(log, packTime, JSystem.CurrentTimeMillis() - start), 0);
                    if (EndUnlessRedo()) return;
                }
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info(e);
                if (asLog_) VenmarPlugin.ShowToast(e.Message, 0);
            }
            finally
            {
                lock (asSync_)
                {
                    JThread? worker = asThread_;
                    if (worker != null && worker.thread_ == Thread.CurrentThread) asThread_ = null;
                }
            }
        }

        // Ends the worker unless a new request has come in; then it starts over.
        private bool EndUnlessRedo()
        {
            lock (asSync_)
            {
                if (asRedo_) return false;
                JThread? worker = asThread_;
                if (worker != null && worker.thread_ == Thread.CurrentThread) asThread_ = null;
                return true;
            }
        }

        private static string LogText(AutoSaveLogData log, long packTime, long totalTime)
        {
            var text = new StringBuilder();
            text.Append("try : ").Append(log.TryCount)
                .Append("\npack : ").Append(packTime).Append(" ms")
                .Append("\ntotal : ").Append(totalTime).Append(" ms");
            var missed = new List<string>();
            for (int i = 0; i < log.DataIds.Length; i++)
            {
                if (log.DataMis[i] != 0) missed.Add(log.DataIds[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            if (missed.Count > 0) text.Append("\nmiss : ").Append(string.Join(",", missed));
            if (log.LockTotalTime >= 1)
                text.Append("\nlock : ").Append(log.LockTime).Append(" / ").Append(log.LockTotalTime).Append(" ms");
            return text.ToString();
        }

        /// <summary>
        /// A snapshot of <paramref name="src"/> taken at one moment of the game, or null when the save was
        /// stopped. Blocks are packed twice and compared; blocks that differ are packed again while the form
        /// loop is held, and at the fifth try every block is.
        /// </summary>
        public Property? MakeSaveData(PropertyBase src, ref AutoSaveLogData log)
        {
            if (src == null) throw new ArgumentNullException(nameof(src));
            FormManagerBase fm = IApplication.GetFormManager()
                ?? throw new InvalidOperationException("the form loop is not running");
            PackMethod pack = asPackMethod_ ?? throw new InvalidOperationException("no pack method");

            int n = src.bins?.Length ?? 0;
            Property result = src.ToProperty();
            byte[]?[][] rows = { new byte[]?[n], new byte[]?[n] };
            log.DataIds = new int[n];
            for (int i = 0; i < n; i++) log.DataIds[i] = i;
            log.DataMis = new int[n];
            log.TryCount = 0;
            log.LockTime = 0;
            log.LockTotalTime = 0;

            while (true)
            {
                if (IsBreak()) return null;
                log.TryCount++;
                if (log.TryCount >= 5)
                {
                    for (int i = 0; i < n; i++) log.DataMis[i]++;
                }

                if (log.TryCount == 1)
                {
                    for (int r = 0; r < 2; r++)
                    {
                        if (!fm.WaitLateUpdate() || IsBreak()) return null;
                        WaitSaveForm();
                        if (IsBreak()) return null;
                        long stamp = Interlocked.Read(ref fm.updateStartTime_);
                        asPrePackMethod_?.Invoke();
                        if (IsBreak()) return null;
                        CopyProperty(result, src);
                        byte[]?[] row = rows[r];
                        bool spoiled = false;
                        for (int id = 0; id < n; id++)
                        {
                            row[id] = PackBlock(pack, id, ref spoiled);
                            if (IsBreak()) return null;
                        }
                        asPostPackMethod_?.Invoke(row);
                        if (IsBreak()) return null;
                        if (!spoiled && stamp == Interlocked.Read(ref fm.updateStartTime_))
                            return SetBin(result, row);
                    }
                }
                else
                {
                    int j = 0;
                    while (j < n && log.DataMis[j] > 0) j++;

                    if (!fm.WaitLateUpdate() || IsBreak()) return null;
                    WaitSaveForm();
                    if (IsBreak()) return null;

                    bool spoiled = false;
                    fm.LockUpdate();
                    long held;
                    try
                    {
                        asPrePackMethod_?.Invoke();
                        CopyProperty(result, src);
                        for (int k = 0; k < j; k++)
                        {
                            int id = log.DataIds[k];
                            byte[]? data = PackBlock(pack, id, ref spoiled);
                            rows[0][id] = data;
                            rows[1][id] = data;
                        }
                    }
                    finally
                    {
                        held = fm.UnlockUpdate();
                    }
                    log.LockTotalTime += held;
                    log.LockTime = held;
                    if (IsBreak()) return null;

                    for (int k = j; k < n; k++)
                    {
                        int id = log.DataIds[k];
                        rows[0][id] = rows[1][id];
                        rows[1][id] = PackBlock(pack, id, ref spoiled);
                        if (IsBreak()) return null;
                    }
                    asPostPackMethod_?.Invoke(rows[1]);
                    if (IsBreak()) return null;
                }

                bool all = true;
                for (int i = 0; i < n; i++)
                {
                    int id = log.DataIds[i];
                    if (!SameBlock(rows[0][id], rows[1][id]))
                    {
                        log.DataMis[i]++;
                        all = false;
                    }
                }
                if (all) return SetBin(result, rows[1]);

                // The blocks that missed most often come first; equal counts keep their order.
                for (int end = n - 1; end > 0; end--)
                {
                    for (int i = 0; i < end; i++)
                    {
                        if (log.DataMis[i] < log.DataMis[i + 1])
                        {
                            (log.DataMis[i], log.DataMis[i + 1]) = (log.DataMis[i + 1], log.DataMis[i]);
                            (log.DataIds[i], log.DataIds[i + 1]) = (log.DataIds[i + 1], log.DataIds[i]);
                        }
                    }
                }

                if (log.TryCount >= 5) throw new Exception("serialize failure (full syncro)");
            }
        }

        // A block that fails or comes back empty spoils its pass and never matches.
        private static byte[]? PackBlock(PackMethod pack, int id, ref bool spoiled)
        {
            try
            {
                byte[]? data = pack(id);
                if (data == null) spoiled = true;
                return data;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Info(e);
                spoiled = true;
                return null;
            }
        }

        private static bool SameBlock(byte[]? a, byte[]? b)
        {
            return a != null && b != null && a.AsSpan().SequenceEqual(b);
        }

        /// <summary>
        /// Copies the int, long and string sections and, recursively, the nested records of
        /// <paramref name="src"/> into <paramref name="dst"/>; the binary blocks are left alone.
        /// </summary>
        public static void CopyProperty(Property dst, PropertyBase? src)
        {
            if (dst == null) throw new ArgumentNullException(nameof(dst));
            if (src == null) return;
            CopyValues(dst, src as Property ?? src.ToProperty());
        }

        private static void CopyValues(Property dst, Property src)
        {
            dst.ints = CopySection(dst.ints, src.ints);
            dst.lngs = CopySection(dst.lngs, src.lngs);
            dst.strs = CopySection(dst.strs, src.strs);
            if (src.pros == null) return;
            if (dst.pros == null || dst.pros.Length != src.pros.Length)
            {
                var pros = new Property[src.pros.Length];
                if (dst.pros != null) Array.Copy(dst.pros, pros, Math.Min(dst.pros.Length, pros.Length));
                dst.pros = pros;
            }
            for (int i = 0; i < src.pros.Length; i++)
            {
                Property? s = src.pros[i];
                if (s == null)
                {
                    dst.pros[i] = null!;
                    continue;
                }
                dst.pros[i] ??= new Property();
                CopyValues(dst.pros[i], s);
            }
        }

        private static T[]? CopySection<T>(T[]? dst, T[]? src)
        {
            if (src == null) return null;
            if (dst == null || dst.Length != src.Length) dst = new T[src.Length];
            Array.Copy(src, dst, src.Length);
            return dst;
        }

        /// <summary>Puts the blocks of <paramref name="src"/> into <paramref name="dst"/> and returns it.</summary>
        public static Property SetBin(Property dst, byte[]?[] src)
        {
            if (dst == null) throw new ArgumentNullException(nameof(dst));
            dst.bins = src == null ? null : (byte[]?[])src.Clone();
            return dst;
        }
    }
}
