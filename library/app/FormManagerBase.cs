using venmar.surface;
using System;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Text.RegularExpressions;
using System.Threading;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// The stack of open forms (index 0 the bottom) and its per-frame runner. Forms change the stack only
    /// through <see cref="Push(FormBase)"/>, <see cref="Pop()"/> and <see cref="ChangeCurrentForm"/>, which mark
    /// forms; their Init and Finish run in the manager's Init/Finish pass, between updates.
    /// </summary>
    public partial class FormManagerBase
    {
        public const int MODE_INIT = FormBase.MODE_INIT;
        public const int MODE_PREUPDATE = FormBase.MODE_PREUPDATE;
        public const int MODE_UPDATE = FormBase.MODE_UPDATE;
        public const int MODE_DRAW = FormBase.MODE_DRAW;
        public const int MODE_FINISH = FormBase.MODE_FINISH;

        /// <summary>Which form operation <see cref="DoMethod"/> calls.</summary>
        public enum CallMethodType
        {
            Init = 0,
            Update = 1,
            Draw = 2,
            Resume = 3,
            Suspend = 4,
            Finish = 5,
        }

        /// <summary>Draws the loading screen of an asynchronous form change; deltaTime counts from its first frame.</summary>
        public delegate void AsyncMethod(Graphics g, long deltaTime);

        /// <summary>Toast duration of the warnings about false answers.</summary>
        private const int TOAST_SHORT = 0;

        protected static FormManagerBase? instance_;

        protected readonly Vector<FormBase> formStack_ = new Vector<FormBase>();
        protected bool resume_;
        protected bool drawall_ = true;
        protected bool drawskip_;
        protected bool softlabel_ = true;
        protected FormBase? printForm_;
        protected FormBase? currentForm_;
        protected volatile bool termination_;
        protected volatile bool pause_;
        protected bool frameAdvance_;
        protected bool surfaceChanged_;
        protected bool surfaceInitialized_;
        private volatile bool requestSynchronize_;
        private volatile bool synchronizing_;
        protected volatile JThread? thread_;
        protected bool serviceUpdate_;
        private bool warning_;
        private volatile bool waitLateUpdate_;
        private volatile bool lockUpdate_;
        private long lockUpdateTime_;
        private int lockUpdateCount_;
        private readonly object lockUpdateLock_ = new object();
        /// <summary>Start time (ms) of the latest pass; strictly increasing.</summary>
        public long updateStartTime_;
        protected long endUpdateTime_;
        protected FormBase? endUpdateForm_;
        protected int frameRateBuf_;
        protected long oldTime_, fpsTime_, profilerTime_;
        protected int tagFps_;
        protected int fps_, frameCount_;
        protected bool frameSkipped_;
        protected volatile bool asyncChange_;
        private volatile JThread? asyncThread_;
        private Exception? asyncException_;
        protected long asyncBeginTime_;
        protected AsyncMethod? asyncMethod_;
        protected int wait_;
        protected FormBase? waitForm_;
        protected bool slow_;
        protected int slowCount_;
        protected bool manualFpsControl_;
        // Per form: whether the online service was playing when the form first became current. Weak keys,
        // so that the forms of a long session are not kept alive by this record.
        private readonly ConditionalWeakTable<FormBase, StrongBox<bool>> formIsGame_ =
            new ConditionalWeakTable<FormBase, StrongBox<bool>>();
        protected readonly Font fontBuf_ = new Font();

        private readonly object syncLock_ = new object();
        private bool saveLocked_;

        public FormManagerBase()
        {
            instance_ = this;
        }

        public static FormManagerBase? GetInstance() => instance_;

        // ---- queries ----------------------------------------------------------------------------

        public FormBase? GetTopForm()
        {
            while (true)
            {
                int n = formStack_.Size();
                if (n == 0) return null;
                try
                {
                    return formStack_.Get(n - 1);
                }
                catch (ArgumentOutOfRangeException)
                {
                    // The worker of an asynchronous change removed a form in between; look again.
                }
            }
        }
        public FormBase? Top => GetTopForm();
        public FormBase? Front => GetTopForm();

        public FormBase? GetDownForm() => formStack_.IsEmpty() ? null : formStack_.Get(0);
        public FormBase? Down => GetDownForm();
        public FormBase? Back => GetDownForm();

        /// <summary>The form at stack index <paramref name="index"/> (0 = bottom).</summary>
        public FormBase GetForm(int index)
        {
            if (index < 0 || index >= formStack_.Size()) throw new ArgumentOutOfRangeException(nameof(index));
            return formStack_.Get(index);
        }

        public FormBase this[int index] => GetForm(index);

        public int GetFormIndex(FormBase? form) => form == null ? -1 : formStack_.IndexOf(form);

        public int GetFormsNum() => formStack_.Size();
        public int Count => formStack_.Size();

        /// <summary>The form whose operation runs right now, else the top form.</summary>
        public FormBase? GetCurrentForm() => currentForm_ ?? GetTopForm();
        public FormBase? Current => GetCurrentForm();

        public bool CheckUsable(FormBase form) => form.formProcMode_ != MODE_FINISH;

        /// <summary>True while an asynchronous form change is asked for or runs.</summary>
        public bool IsFormChanging() => asyncThread_ != null || asyncChange_;

        /// <summary>True while the worker of an asynchronous form change runs.</summary>
        public bool IsChangingOnWorker => asyncThread_ != null;

        /// <summary>
        /// Set for a frame by a host that runs its frames repeatably (recorded play) when the game waits in it
        /// for a worker (the boot's loading, an asynchronous change, a request): the frame's pass updates no
        /// form and initialises or finishes none, as while an asynchronous change runs, also when the worker
        /// ends within the frame; so that the frames a worker takes, which hang on the machine, do not change
        /// what the frames after it do. The host sets it again before every frame.
        /// </summary>
        public bool HoldFrame { get; set; }

        public bool IsFrameSkipped() => frameSkipped_;
        public int GetFps() => fps_;
        public long GetUpdateStartTime() => Interlocked.Read(ref updateStartTime_);
        public bool IsPause() => pause_;
        public bool IsSlow() => slow_;
        public bool IsWait() => wait_ > 0;
        public FormBase? GetWaitForm() => wait_ > 0 ? waitForm_ : null;

        // ---- stack edits ------------------------------------------------------------------------

        public bool Push(FormBase form) => Push(null, form, false);

        public bool Push(FormBase? position, FormBase form) => Push(position, form, false);

        /// <summary>
        /// Puts a form on the stack: above <paramref name="position"/> (below it with <paramref name="before"/>)
        /// when that form is alive, else on top (at the bottom with before). The edit runs on the UI thread.
        /// Ignored while the manager is terminating.
        /// </summary>
        public bool Push(FormBase? position, FormBase form, bool before)
        {
            if (form == null) throw new ArgumentNullException(nameof(form));
            if (termination_) return true;
            IApplication.RunOnUiThread(() => Insert(position, form, before), true);
            return true;
        }

        private void Insert(FormBase? position, FormBase form, bool before)
        {
            bool sync = TakeHandshake();
            try
            {
                InsertHeld(position, form, before);
            }
            finally
            {
                if (sync) requestSynchronize_ = false;
            }
        }

        // The insertion itself, for a caller that already holds the handshake when it needs one.
        private void InsertHeld(FormBase? position, FormBase form, bool before)
        {
            int old = formStack_.IndexOf(form);
            if (old >= 0) formStack_.Remove(old);
            else form.formProcMode_ = MODE_INIT;
            int p = position != null && position.IsAlive() ? formStack_.IndexOf(position) : -1;
            if (before) formStack_.Add(p == -1 ? 0 : p, form);
            else if (p == -1) formStack_.Add(form);
            else formStack_.Add(p + 1, form);
            drawall_ = true;
            ShowCaptions(GetTopForm());
            form.formManager_ = this;
        }

        public bool Pop() => Pop(null);

        /// <summary>Marks a form (the top one when null) to be finished at the next Init/Finish pass.</summary>
        public bool Pop(FormBase? form)
        {
            if (formStack_.IsEmpty()) return true;
            IApplication.RunOnUiThread(() => Remove(form), true);
            return true;
        }

        private void Remove(FormBase? form)
        {
            bool sync = TakeHandshake();
            try
            {
                form ??= GetTopForm();
                if (form == null) return;
                form.formProcMode_ = MODE_FINISH;
                drawall_ = true;
                if (formStack_.Size() <= 1) return;
                for (int i = formStack_.Size() - 1; i >= 0; i--)
                {
                    FormBase f = formStack_.Get(i);
                    if (f.formProcMode_ == MODE_FINISH) continue;
                    ShowCaptions(f);
                    if (f.formProcMode_ == MODE_DRAW) f.formProcMode_ = MODE_PREUPDATE;
                    break;
                }
            }
            finally
            {
                if (sync) requestSynchronize_ = false;
            }
        }

        /// <summary>
        /// Replaces the whole stack by <paramref name="form"/>: every other form finishes. With
        /// <paramref name="async"/> the next Init/Finish pass runs on a worker behind a loading screen.
        /// Like the other stack edits it runs on the UI thread.
        /// </summary>
        public bool ChangeCurrentForm(FormBase form, bool async)
        {
            if (form == null) throw new ArgumentNullException(nameof(form));
            if (termination_) return true;
            IApplication.RunOnUiThread(() => Change(form, async), true);
            return true;
        }

        private void Change(FormBase form, bool async)
        {
            if (!Regex.IsMatch(form.GetType().Name, "Boot", RegexOptions.CultureInvariant)) ActionReplay.Start(form);
            bool sync = TakeHandshake();
            try
            {
                asyncChange_ = async;
                int index = formStack_.IndexOf(form);
                bool wasIn = index >= 0;
                if (wasIn) formStack_.Remove(index);
                FormBase? reference = currentForm_ ?? GetTopForm();
                for (int i = 0; i < formStack_.Size(); i++)
                    formStack_.Get(i).formProcMode_ = MODE_FINISH;
                if (!wasIn || form == reference)
                {
                    // Straight in: this edit already holds the loop when it has to.
                    InsertHeld(null, form, false);
                }
                else
                {
                    formStack_.Add(form);
                    form.RefreshSoftLabel();
                    ShowCaptions(form);
                }

                VenmarBase service = VenmarBase.GetInstance();
                if (formIsGame_.TryGetValue(form, out StrongBox<bool>? playing))
                    service.SetGameState(playing.Value);
                else
                    formIsGame_.Add(form, new StrongBox<bool>(service.isPlaying_));
            }
            finally
            {
                if (sync) requestSynchronize_ = false;
            }
        }

        /// <summary>Marks every form but the drawn message boxes to be finished.</summary>
        public bool RemoveAllForms()
        {
            for (int i = 0; i < formStack_.Size(); i++)
            {
                FormBase f = formStack_.Get(i);
                if (!(f is DialogForm)) f.formProcMode_ = MODE_FINISH;
            }
            return true;
        }

        /// <summary>Pops the forms above the highest main window (never the bottom form).</summary>
        public void RemoveAllDialogs()
        {
            for (int i = formStack_.Size() - 1; i >= 1; i--)
            {
                FormBase f = formStack_.Get(i);
                if (f.CheckMainWindow()) break;
                f.formManager_?.Pop(f);
            }
        }

        public void MoveToTop(FormBase form)
        {
            formStack_.Remove(form);
            formStack_.Add(form);
            ShowCaptions(form);
            drawall_ = true;
            softlabel_ = false;
        }

        public void MoveToDown(FormBase form)
        {
            formStack_.Remove(form);
            formStack_.Add(0, form);
            ShowCaptions(GetTopForm());
            drawall_ = true;
            softlabel_ = false;
        }

        private static void ShowCaptions(FormBase? form)
        {
            if (form == null) return;
            Canvas.GetInstance().SetSoftLabel(form.GetLeftSoftLabel(), form.GetRightSoftLabel(),
                form.GetSoftLabel3(), form.GetSoftLabel4());
        }

        // ---- Init/Finish pass -------------------------------------------------------------------

        /// <summary>True when some form is waiting for its Init or its Finish.</summary>
        public bool CheckInitOrFinish()
        {
            for (int i = 0; i < formStack_.Size(); i++)
            {
                int mode = formStack_.Get(i).formProcMode_;
                if (mode == MODE_FINISH || mode == MODE_INIT) return true;
            }
            return false;
        }

        /// <summary>
        /// Finishes the closed forms and initialises the new ones; after an asynchronous change is asked for,
        /// on a worker. Rethrows here the error that the last worker ended with.
        /// </summary>
        public void ExecuteInitAndFinish()
        {
            if (asyncThread_ != null || HoldFrame) return;
            Exception? failed = Interlocked.Exchange(ref asyncException_, null);
            if (failed != null) ExceptionDispatchInfo.Capture(failed).Throw();
            if (!asyncChange_)
            {
                InitAndFinish();
                return;
            }
            asyncChange_ = false;
            asyncBeginTime_ = 0;
            StartAsyncChange();
        }

        // The asynchronous change's worker, in a method of its own: the worker captured by its lambda would be
        // made on entry, also on every frame's path that has no change to make.
        private void StartAsyncChange()
        {
            JThread? worker = null;
            worker = new JThread(AwaitedWorkers.Counted(() =>
            {
                try
                {
                    InitAndFinish();
                }
                catch (JThreadAbortException)
                {
                    // The application ends; nobody waits for the change any more.
                }
                catch (Exception e)
                {
                    Log.Info("form change", e);
                    Interlocked.Exchange(ref asyncException_, e);
                }
                finally
                {
                    if (asyncThread_ == worker) asyncThread_ = null;
                }
            }));
            asyncThread_ = worker;
            worker.Start();
        }

        private void InitAndFinish()
        {
            try
            {
                for (int i = formStack_.Size() - 1; i >= 0; i--)
                {
                    if (i >= formStack_.Size()) continue;
                    FormBase f = formStack_.Get(i);
                    if (f.formProcMode_ != MODE_FINISH) continue;
                    currentForm_ = f;
                    if (DoMethod(f, CallMethodType.Finish, null))
                    {
                        if (f.formProcMode_ == MODE_FINISH)
                        {
                            formStack_.Remove(f);
                            // What the closed screen or menu held is garbage now: the full collection a
                            // second later gives it back, with the C heap's free pages, instead of the young
                            // generation and the driver's heap carrying it on through the next menus.
                            IApplication.RequestMemoryTrim();
                        }
                    }
                    else
                    {
                        WarnFalse(f, "Finish");
                    }
                    AfterInitOrFinish();
                }
                for (int i = 0; i < formStack_.Size(); i++)
                {
                    FormBase f = formStack_.Get(i);
                    if (f.formProcMode_ != MODE_INIT) continue;
                    currentForm_ = f;
                    if (DoMethod(f, CallMethodType.Init, null))
                    {
                        if (f.formProcMode_ == MODE_INIT) f.formProcMode_ = MODE_PREUPDATE;
                    }
                    else
                    {
                        WarnFalse(f, "Init");
                    }
                    AfterInitOrFinish();
                }
            }
            catch
            {
                currentForm_ = null;
                throw;
            }
        }

        private void AfterInitOrFinish()
        {
            currentForm_ = null;
            SurfaceManagerBase? surfaces = Canvas.GetInstance().GetSurfaceManager();
            if (surfaces != null)
            {
                foreach (SurfaceBase s in surfaces.surfaceList_.ToArray())
                    if (s.IsGameSurface()) s.ClearTouchComponent();
            }
            Canvas.GetInstance().ClearKeyBuffer();
        }

        private void WarnFalse(FormBase form, string operation)
        {
            if (warning_) return;
            warning_ = true;
            VenmarPlugin.ShowToast(form.ToString() + " の " + operation + "() で false が返されました。", TOAST_SHORT);
        }

        /// <summary>Interrupts the worker of an asynchronous change.</summary>
        public void StopAsyncThread()
        {
            JThread? worker = asyncThread_;
            if (worker == null) return;
            try
            {
                worker.Interrupt();
            }
            catch (Exception e)
            {
                Interlocked.Exchange(ref asyncException_, e);
            }
            asyncThread_ = null;
        }

        /// <summary>Calls one form operation; Update and Draw are profiled when the profiler is on.</summary>
        public virtual bool DoMethod(FormBase form, CallMethodType method, Graphics? g)
        {
            switch (method)
            {
                case CallMethodType.Init:
                    return form.Init();
                case CallMethodType.Resume:
                    return form.Resume();
                case CallMethodType.Finish:
                    return form.Finish();
                case CallMethodType.Suspend:
                    form.Suspend();
                    return true;
                case CallMethodType.Update:
                {
                    bool profiled = BeginSample(form, ".Update");
                    try
                    {
                        return form.Update();
                    }
                    finally
                    {
                        if (profiled) Profiler.EndSample();
                    }
                }
                case CallMethodType.Draw:
                {
                    bool profiled = BeginSample(form, ".Draw");
                    try
                    {
                        form.Draw(g!);
                        return true;
                    }
                    finally
                    {
                        if (profiled) Profiler.EndSample();
                    }
                }
                default:
                    return true;
            }
        }

        private static bool BeginSample(FormBase form, string suffix)
        {
            if (!Profiler.enabled_) return false;
            string name = form.GetTypeName() + suffix;
            Profiler.ReadySample();
            Profiler.BeginSample(name);
            return true;
        }

        // ---- the runner -------------------------------------------------------------------------

        /// <summary>
        /// One frame of the form loop: runs passes until one completes, then notes the time and the top form.
        /// </summary>
        public bool Execute()
        {
            while (!Pass())
            {
            }
            // on the game's clock, as the frame skip below reads it: where a host drives that clock from its
            // frames (recorded play), a form skips by the frames, not by how fast the machine runs them
            endUpdateTime_ = JSystem.GameTimeMillis();
            FormBase? top = GetTopForm();
            endUpdateForm_ = top == null || top.formProcMode_ == MODE_INIT || top.formProcMode_ == MODE_FINISH ? null : top;
            if (Config.DEBUG_SLOW && Canvas.GetInstance().CheckKeyState(Canvas.KEY_ASTERISK)) endUpdateForm_ = null;
            return true;
        }

        // True when the pass is complete. However it ends, the save lock it took is released (which runs the
        // saves reserved meanwhile) and the service's reserved save is made.
        private bool Pass()
        {
            SaveRecorderBase? saver = null;
            try
            {
                return PassSteps(ref saver);
            }
            catch
            {
                VenmarBase service = VenmarBase.GetInstance();
                if (!service.reserveSaveEnable) service.reserveSaveEnable = true;
                throw;
            }
            finally
            {
                try
                {
                    ReleaseSaveLock(saver);
                }
                finally
                {
                    DoReservedSave();
                }
            }
        }

        private void ReleaseSaveLock(SaveRecorderBase? saver)
        {
            if (!saveLocked_) return;
            saveLocked_ = false;
            saver?.Unlock(true);
        }

        private bool PassSteps(ref SaveRecorderBase? saver)
        {
            thread_ = JThread.CurrentThread();
            if (formStack_.IsEmpty() && !(Config.GUI_DIALOG && Dialog.current_ != null)) return true;
            IApplication? app = IApplication.instance_;
            if (app != null && app.termination_)
            {
                DropAllForms();
                return true;
            }
            if (app != null && !app.visible_)
            {
                endUpdateForm_ = null;
                SoundPlayer.Suspend();
                IApplication.Sleep(100);
                return true;
            }

            SoundPlayer.Resume();
            SurfaceManagerBase? surfaces = Canvas.GetInstance().GetSurfaceManager();
            if (surfaces != null && !surfaceInitialized_)
            {
                surfaceInitialized_ = true;
                surfaces.DoAdjustSurfaceLayout();
            }
            if (NotifyManager.instance_ != null) NotifyManager.UpdateValues();

            while (lockUpdate_)
            {
                Interlocked.CompareExchange(ref lockUpdateTime_, JSystem.CurrentTimeMillis(), 0);
                Thread.Sleep(1);
            }

            long now = JSystem.CurrentTimeMillis();
            long last = Interlocked.Read(ref updateStartTime_);
            Interlocked.Exchange(ref updateStartTime_, now > last ? now : last + 1);

            saver = SaveRecorderBase.GetInstance();
            if (saver != null)
            {
                saver.Lock();
                saveLocked_ = true;
            }

            if (resume_ && !formStack_.IsEmpty())
            {
                FormBase top = GetTopForm()!;
                currentForm_ = top;
                try
                {
                    if (top.IsAlive() && DoMethod(top, CallMethodType.Resume, null)) resume_ = false;
                    else WarnFalse(top, "Resume");
                }
                finally
                {
                    currentForm_ = null;
                }
            }

            ExecuteInitAndFinish();
            if (app != null && app.termination_)
            {
                DropAllForms();
                return true;
            }
            if (HandleTerminationRequest()) return true;
            ExecuteInitAndFinish();

            if (slow_)
            {
                slowCount_++;
                if (slowCount_ % 20 != 0)
                {
                    Canvas.GetInstance().DecideKeyState();
                    DispatchTouches(surfaces);
                    return Closing(saver, app);
                }
            }

            if (pause_ || asyncThread_ != null || HoldFrame)
            {
                PreUpdate();
                DispatchTouches(surfaces);
                return Closing(saver, app);
            }

            if (!serviceUpdate_)
            {
                serviceUpdate_ = true;
                FormBase? before = GetTopForm();
                VenmarBase.GetInstance().Update();
                if (GetTopForm() != before) return false;
            }

            bool updateForms = true;
            if (FepPanel.current_ != null)
            {
                if (FepPanel.Update()) ExecuteInitAndFinish();
                if (Config.GUI_INPUTPANEL)
                {
                    PreUpdate();
                    updateForms = false;
                }
            }
            if (updateForms && !formStack_.IsEmpty() && wait_ >= 1)
            {
                ProcWait();
                if (wait_ >= 1) updateForms = false;
            }
            if (updateForms && !formStack_.IsEmpty() && !UpdateTopForm(surfaces)) return false;

            if (frameAdvance_)
            {
                SetPause(true);
                frameAdvance_ = false;
            }
            return Closing(saver, app);
        }

        private void DispatchTouches(SurfaceManagerBase? surfaces)
        {
            if (surfaces == null) return;
            surfaces.DoEvents();
            if (CheckInitOrFinish()) ExecuteInitAndFinish();
        }

        // The top-form loop: false when the pass is not complete.
        private bool UpdateTopForm(SurfaceManagerBase? surfaces)
        {
            while (true)
            {
                FormBase? form = GetTopForm();
                if (form == null) return true;
                if (form.formProcMode_ == MODE_PREUPDATE)
                {
                    if (surfaces != null)
                    {
                        surfaces.DoEvents();
                        if (CheckInitOrFinish()) ExecuteInitAndFinish();
                        if (wait_ >= 1) return true;
                        if (GetTopForm() != form) continue;
                    }
                    PreUpdate();
                    form.formProcMode_ = MODE_UPDATE;
                }
                else if (form.formProcMode_ != MODE_UPDATE)
                {
                    return true;
                }

                int n = UpdateCount(form);
                currentForm_ = form;
                if (n < 1)
                {
                    frameSkipped_ = false;
                    currentForm_ = null;
                    return false;
                }
                bool finished = false;
                try
                {
                    for (int i = 0; i < n; i++)
                    {
                        if (i >= 1) frameSkipped_ = true;
                        bool done = FepPanel.current_ != null || DoMethod(form, CallMethodType.Update, null);
                        if (done && form.formProcMode_ == MODE_UPDATE) form.formProcMode_ = MODE_DRAW;
                        if (GetTopForm() != form) break;
                        if (form.formProcMode_ == MODE_FINISH) finished = true;
                        if (i + 1 < n && form.formProcMode_ == MODE_DRAW) form.formProcMode_ = MODE_UPDATE;
                    }
                }
                finally
                {
                    frameSkipped_ = false;
                    currentForm_ = null;
                }
                if (!finished) return false;
                ExecuteInitAndFinish();
                if (wait_ >= 1) return true;
            }
        }

        /// <summary>The number of updates the top form gets in this pass.</summary>
        private int UpdateCount(FormBase form)
        {
            if (form != endUpdateForm_) frameRateBuf_ = 0;
            int fps = GetTargetFps();
            int n = 1;
            int u = form.updateFrameRate_;
            // Both rates must be positive; a form that asks for updates while no frame rate is known gets one.
            if (u != -1 && u > 0 && fps > 0)
            {
                int a = 1000 / u;
                int b = 1000 / fps;
                n = Math.Max(1, u / fps);
                // Above 1000 updates a second the period is below one millisecond: nothing to carry.
                if (a > 0)
                {
                    int s = frameRateBuf_ + b - a;
                    int k = s / a;
                    frameRateBuf_ = s - k * a;
                    n += k;
                }
            }
            if (form == endUpdateForm_ && form.frameSkip_ && fps > 0)
            {
                long e = JSystem.GameTimeMillis() - endUpdateTime_;
                if (e <= 999)
                {
                    e = Math.Min(e, 2000 / fps);
                    int r = u == -1 ? fps : u;
                    if (r > 0)
                    {
                        int m = (int)(e / (1000f / r) + 0.1f);
                        n = Math.Max(n, m);
                    }
                }
            }
            return n;
        }

        private bool Closing(SaveRecorderBase? saver, IApplication? app)
        {
            ReleaseSaveLock(saver);
            waitLateUpdate_ = false;
            OnUpdated();
            serviceUpdate_ = false;
            SynchronizationPoint();
            if (app != null && app.termination_) DropAllForms();
            return true;
        }

        private void DropAllForms()
        {
            StopAsyncThread();
            formStack_.Clear();
        }

        // The service's reserved save, tried up to three times.
        private static void DoReservedSave()
        {
            VenmarBase service = VenmarBase.GetInstance();
            if (!service.reserveSaveEnable || service.reserveSave == 0) return;
            int level = service.reserveSave;
            service.reserveSave = 0;
            for (int attempt = 1; ; attempt++)
            {
                try
                {
                    if (level == 1) service.Save();
                    else service.SaveAll();
                    return;
                }
                catch (Exception e)
                {
                    if (attempt >= 3)
                    {
                        Log.Info("reserved save", e);
                        return;
                    }
                    JSystem.Gc();
                    Thread.Sleep(500);
                }
            }
        }

        private void OnUpdated()
        {
            Canvas canvas = Canvas.GetInstance();
            if (softlabel_) canvas.UpdateSoftLabel();
            softlabel_ = true;
            long now = JSystem.CurrentTimeMillis();
            if (now - profilerTime_ >= 1000)
            {
                Profiler.SecondUpdate();
                profilerTime_ = now;
            }
            if (tagFps_ >= 1)
            {
                int period = 1000 / tagFps_;
                if (VenmarPlugin.GetHostrelVarsion() < 540 || manualFpsControl_)
                {
                    try
                    {
                        while (JSystem.CurrentTimeMillis() - oldTime_ < period) Thread.Sleep(0);
                    }
                    catch (Exception)
                    {
                        // An interrupted wait only ends the pacing of this frame.
                    }
                }
                now = JSystem.CurrentTimeMillis();
                oldTime_ = now;
                if (now - fpsTime_ >= 1000)
                {
                    fps_ = Math.Max(1, frameCount_);
                    frameCount_ = 0;
                    fpsTime_ = now;
                }
                else
                {
                    frameCount_++;
                }
                DoVibration();
            }
            Updated();
        }

        /// <summary>120 while a form change runs, else the top form's rate when set, else the base rate.</summary>
        public int GetTargetFps()
        {
            if (IsFormChanging()) return 120;
            FormBase? top = GetTopForm();
            if (top != null && top.frameRate_ != -1) return top.frameRate_;
            return tagFps_;
        }

        public void SetTargetFps(int fps) => tagFps_ = fps;

        /// <summary>Dispatches the touch events when the top form is ready, then runs the Init/Finish pass when needed.</summary>
        public void DoTouchEvents()
        {
            SurfaceManagerBase? surfaces = Canvas.GetInstance().GetSurfaceManager();
            FormBase? top = GetTopForm();
            if (surfaces != null && (top == null || top.formProcMode_ == MODE_PREUPDATE)) surfaces.DoEvents();
            if (CheckInitOrFinish()) ExecuteInitAndFinish();
        }

        // ---- hooks ------------------------------------------------------------------------------

        /// <summary>A resume is pending for the top form; touches and keys of before are dropped.</summary>
        public virtual void Resume()
        {
            resume_ = true;
            Canvas.GetInstance().GetSurfaceManager()?.ClearTouchComponent();
            Canvas.GetInstance().ClearKeyBuffer();
        }

        /// <summary>Before the top form's update: latches the key state.</summary>
        public virtual void PreUpdate() => Canvas.GetInstance().DecideKeyState();

        /// <summary>At the end of every complete pass.</summary>
        public virtual void Updated() { }

        public virtual void OnWaitFinished() { }

        // ---- pausing and waiting ----------------------------------------------------------------

        public void SetPause(bool pause)
        {
            pause_ = pause;
            if (pause) endUpdateForm_ = null;
        }

        /// <summary>While paused: runs one pass and pauses again.</summary>
        public void FrameAdvance()
        {
            if (!pause_) return;
            frameAdvance_ = true;
            pause_ = false;
        }

        /// <summary>Development slow motion (forms update on every 20th pass); switched on only in debug builds.</summary>
        public void SetSlow(bool slow)
        {
            if (slow && !Config.DEBUG) return;
            slow_ = slow;
            slowCount_ = 0;
        }

        /// <summary>No form update for so many passes.</summary>
        public virtual void SetWait(int frames)
        {
            wait_ = frames;
            waitForm_ = currentForm_ ?? GetTopForm();
        }

        public void ProcWait()
        {
            if (wait_ < 1) return;
            wait_--;
            if (wait_ != 0) return;
            OnWaitFinished();
            ExecuteInitAndFinish();
        }

        /// <summary>Focus loss and pause: the next update starts without catching up.</summary>
        public void Deactivate() => endUpdateForm_ = null;

        // ---- threads ----------------------------------------------------------------------------

        // An edit on a thread other than the loop's first parks the loop at its synchronisation point.
        private bool TakeHandshake()
        {
            JThread? loop = thread_;
            if (loop == null || JThread.IsCurrentThread(loop)) return false;
            BeginSynchronize();
            return true;
        }

        /// <summary>Waits until the form loop is parked at the end of a pass.</summary>
        public void BeginSynchronize()
        {
            while (true)
            {
                lock (syncLock_)
                {
                    if (!requestSynchronize_ && !synchronizing_)
                    {
                        requestSynchronize_ = true;
                        synchronizing_ = false;
                        break;
                    }
                }
                SleepQuietly(1);
            }
            try
            {
                while (!synchronizing_) SleepQuietly(1);
            }
            catch
            {
                requestSynchronize_ = false;
                throw;
            }
        }

        /// <summary>Lets the parked form loop go on.</summary>
        public void EndSynchronize() => requestSynchronize_ = false;

        private void SynchronizationPoint()
        {
            while (requestSynchronize_)
            {
                synchronizing_ = true;
                while (requestSynchronize_) SleepQuietly(1);
                synchronizing_ = false;
                Thread.Yield();
                SleepQuietly(10);
            }
        }

        // Interruptions are ignored; the end of the application still ends a waiting worker.
        private static void SleepQuietly(int ms)
        {
            try
            {
                JThread.Sleep(ms);
            }
            catch (ThreadInterruptedException)
            {
            }
        }

        /// <summary>Adds one hold on the form loop (nestable); a pass waits before it touches any form.</summary>
        public void LockUpdate()
        {
            lock (lockUpdateLock_)
            {
                if (!lockUpdate_) Interlocked.Exchange(ref lockUpdateTime_, 0);
                lockUpdate_ = true;
                lockUpdateCount_++;
            }
        }

        /// <summary>
        /// Removes one hold. When the last is gone the loop runs again and the result is the number of
        /// milliseconds it spent waiting (0 when it did not wait); otherwise 0.
        /// </summary>
        public long UnlockUpdate()
        {
            lock (lockUpdateLock_)
            {
                lockUpdateCount_--;
                if (lockUpdateCount_ > 0) return 0;
                lockUpdateCount_ = 0;
                lockUpdate_ = false;
                long since = Interlocked.Read(ref lockUpdateTime_);
                return since == 0 ? 0 : JSystem.CurrentTimeMillis() - since;
            }
        }

        /// <summary>
        /// Waits until a pass of the form loop has ended. True at once on the UI thread; false as soon as
        /// the UI thread is itself waiting (it would never get there).
        /// </summary>
        public bool WaitLateUpdate()
        {
            if (IApplication.IsUiThread()) return true;
            waitLateUpdate_ = true;
            while (waitLateUpdate_)
            {
                IApplication? app = IApplication.instance_;
                if (app != null && app.isWaiting_)
                {
                    waitLateUpdate_ = false;
                    return false;
                }
                JThread.Sleep(1);
            }
            return true;
        }
    }
}
