using venmar.surface;
using System;
using System.Collections.Generic;
using System.Runtime.ExceptionServices;
using System.Threading;

namespace venmar.util
{
    /// <summary>
    /// The UI thread and the work handed to it: the locked queue that other threads fill, the unlocked
    /// queue of calls deferred to the next update step, the Updated event, the handler and the waits.
    /// </summary>
    public partial class IApplication
    {
        /// <summary>A call whose result the caller wants.</summary>
        public delegate object? UIMethod();

        /// <summary>The condition of <see cref="Wait"/>.</summary>
        public delegate bool WaitMethod();

        /// <summary>One queued call: either kind of function, and what came of it once it has run.</summary>
        public sealed class MethodTask
        {
            public readonly UIMethod? method1;
            public readonly ThreadStart? method2;
            /// <summary>The exception the call raised, or null.</summary>
            public Exception? error;
            /// <summary>False until the call has run (set after <see cref="error"/> and <see cref="result"/>).</summary>
            public volatile bool finished;
            /// <summary>What <see cref="method1"/> returned.</summary>
            public object? result;

            public MethodTask(UIMethod method) => method1 = method;

            public MethodTask(ThreadStart method) => method2 = method;

            internal Delegate? Method => (Delegate?)method1 ?? method2;

            /// <summary>Runs the call; its exception is stored and rethrown to the runner.</summary>
            internal void Invoke()
            {
                try
                {
                    if (method1 != null) result = method1();
                    else method2?.Invoke();
                }
                catch (Exception e)
                {
                    error = e;
                    throw;
                }
                finally
                {
                    finished = true;
                }
            }
        }

        /// <summary>Seconds a server procedure waits for its reply.</summary>
        public const int TIMEOUT_SEC = 10;

        private static volatile Thread? uiThread_;
        private static readonly object lockUITask_ = new object();
        private static readonly List<MethodTask> uiMethodTasks_ = new List<MethodTask>();
        private static readonly List<MethodTask> updateMethodTasks_ = new List<MethodTask>();
        private static EventHandler? updated_;
        private static readonly Handler handler_ = new Handler();
        private static JThread? ExecuteAsyncConnectThread_;
        private static readonly object asyncConnectLock_ = new object();

        /// <summary>True while the update step runs the game's update hook.</summary>
        public static volatile bool update_;

        // ---- the UI thread ------------------------------------------------------------------

        /// <summary>Records a thread as the UI thread (null forgets it). The host does this first thing.</summary>
        public static void SetUiThread(Thread? thread) => uiThread_ = thread;

        /// <summary>Records the calling thread as the UI thread.</summary>
        public static void SetUiThread() => uiThread_ = Thread.CurrentThread;

        public static Thread? GetUiThread() => uiThread_;

        /// <summary>
        /// True on the UI thread. While no UI thread is recorded the code runs outside a running program
        /// (tools, tests) and every thread counts as the UI thread, so a call never waits for a queue that
        /// nobody runs. Before creation has settled the data folder a warning is logged.
        /// </summary>
        public static bool CheckUiThread()
        {
            Thread? ui = uiThread_;
            if (ui == null) return true;
            IApplication? app = instance_;
            if (app == null || !app.created_)
                Log.Info("アプリケーションの初期化が完了していません。MyConfigでstatic変数の初期値に関数を指定してませんか？", null);
            return ui == Thread.CurrentThread;
        }

        /// <summary>Whether the calling thread is the UI thread, without the start-up warning.</summary>
        public static bool IsUiThread()
        {
            Thread? ui = uiThread_;
            return ui == null || ui == Thread.CurrentThread;
        }

        // ---- the UI-thread queue ------------------------------------------------------------

        /// <summary>
        /// Runs a call on the UI thread: at once when the caller is the UI thread, else queued for the
        /// frame. With <paramref name="wait"/> the caller sleeps until it has run and receives its result or
        /// its exception; without it the call returns null at once and an error is only logged.
        /// </summary>
        public static object? RunOnUiThread(UIMethod start, bool wait)
        {
            if (start == null) throw new ArgumentNullException(nameof(start));
            if (IsUiThread())
            {
                try
                {
                    return start();
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    if (Config.PRINT) Log.Info("RunOnUiThread:" + Describe(start) + ":" + e.Message, null);
                    if (wait) throw;
                    return null;
                }
            }
            return Enqueue(new MethodTask(start), wait);
        }

        /// <summary>As <see cref="RunOnUiThread(UIMethod, bool)"/> for a call without a result.</summary>
        public static void RunOnUiThread(ThreadStart start, bool wait)
        {
            if (start == null) throw new ArgumentNullException(nameof(start));
            if (IsUiThread())
            {
                try
                {
                    start();
                }
                catch (Exception e) when (!wait && e is not JThreadAbortException)
                {
                    // Nobody waits for it: dropped.
                }
                return;
            }
            Enqueue(new MethodTask(start), wait);
        }

        private static object? Enqueue(MethodTask task, bool wait)
        {
            lock (lockUITask_) uiMethodTasks_.Add(task);
            if (!wait) return null;

            // Ends with JThreadAbortException once the application terminates.
            while (!task.finished)
                JThread.Sleep(1);
            if (task.error != null)
                ExceptionDispatchInfo.Capture(task.error).Throw();
            return task.result;
        }

        /// <summary>
        /// Runs the queued calls, oldest first, until the queue is empty; calls queued meanwhile run in
        /// the same pass. The lock is never held while a call runs. Returns the number of calls that ran
        /// without an exception.
        /// </summary>
        public static int ExecuteUIMethods()
        {
            int count = 0;
            while (true)
            {
                MethodTask task;
                lock (lockUITask_)
                {
                    if (uiMethodTasks_.Count == 0) return count;
                    task = uiMethodTasks_[0];
                    uiMethodTasks_.RemoveAt(0);
                }
                try
                {
                    task.Invoke();
                    count++;
                }
                catch (Exception e)
                {
                    // The exception stays in the task for the caller that waits on it.
                    if (Config.PRINT) Log.Info("ExecuteUIMethods:" + Describe(task.Method) + ":" + e.Message, null);
                }
            }
        }

        /// <summary>The same as <see cref="ExecuteUIMethods"/>, under the name the save tests use.</summary>
        public static void RunUiTasks() => ExecuteUIMethods();

        /// <summary>Number of calls waiting for the UI thread.</summary>
        public static int GetUiTaskCount()
        {
            lock (lockUITask_) return uiMethodTasks_.Count;
        }

        // ---- update methods -----------------------------------------------------------------

        /// <summary>
        /// Runs the call at once while the update step runs the game's hook (true; an exception goes to the
        /// caller), else defers it to the next update step (false). UI thread only.
        /// </summary>
        public static bool RunOnUpdate(ThreadStart start)
        {
            if (start == null) throw new ArgumentNullException(nameof(start));
            if (update_)
            {
                start();
                return true;
            }
            updateMethodTasks_.Add(new MethodTask(start));
            return false;
        }

        /// <summary>
        /// Runs the deferred calls, oldest first, and returns how many ran. An exception is logged, stays in
        /// its task and is passed on: the calls behind it wait for the next update step.
        /// </summary>
        public static int ExecuteUpdateMethods()
        {
            int count = 0;
            while (updateMethodTasks_.Count > 0)
            {
                MethodTask task = updateMethodTasks_[0];
                updateMethodTasks_.RemoveAt(0);
                if (task == null) continue;
                try
                {
                    task.Invoke();
                }
                catch (Exception e) when (e is not JThreadAbortException)
                {
                    if (Config.PRINT) Log.Info("ExecuteUpdateMethods:" + Describe(task.Method) + ":" + e.Message, null);
                    throw;
                }
                count++;
            }
            return count;
        }

        /// <summary>Number of calls deferred to the next update step.</summary>
        public static int GetUpdateTaskCount() => updateMethodTasks_.Count;

        // ---- the Updated event --------------------------------------------------------------

        /// <summary>Raised after every update step, with the application object as sender.</summary>
        public static event EventHandler? Updated
        {
            add
            {
                EventHandler? seen, next;
                do
                {
                    seen = Volatile.Read(ref updated_);
                    next = (EventHandler?)Delegate.Combine(seen, value);
                } while (Interlocked.CompareExchange(ref updated_, next, seen) != seen);
            }
            remove => RemoveUpdatedEvent(value);
        }

        /// <summary>Adds the handler unless one with the same target and method is already there.</summary>
        public static void AddUpdatedEvent(EventHandler? handler)
        {
            if (handler == null) return;
            EventHandler? seen, next;
            do
            {
                seen = Volatile.Read(ref updated_);
                if (seen != null)
                {
                    foreach (Delegate d in seen.GetInvocationList())
                        if (ReferenceEquals(d.Target, handler.Target) && d.Method.Equals(handler.Method)) return;
                }
                next = (EventHandler?)Delegate.Combine(seen, handler);
            } while (Interlocked.CompareExchange(ref updated_, next, seen) != seen);
        }

        public static void RemoveUpdatedEvent(EventHandler? handler)
        {
            if (handler == null) return;
            EventHandler? seen, next;
            do
            {
                seen = Volatile.Read(ref updated_);
                next = (EventHandler?)Delegate.Remove(seen, handler);
            } while (Interlocked.CompareExchange(ref updated_, next, seen) != seen);
        }

        /// <summary>Raises <see cref="Updated"/>; the update step calls it once a frame on the UI thread.</summary>
        public static void RaiseUpdatedEvent(object? sender)
        {
            Volatile.Read(ref updated_)?.Invoke(sender, EventArgs.Empty);
        }

        // ---- handler, sleep and wait --------------------------------------------------------

        public static Handler GetHandler() => handler_;

        /// <summary>
        /// Sleeps about <paramref name="ms"/> milliseconds in slices of at most 50 ms, laying out the
        /// surfaces again between slices so that the screen follows size changes. Meant for the UI thread.
        /// </summary>
        public static void Sleep(int ms)
        {
            long start = JSystem.CurrentTimeMillis();
            while (true)
            {
                long t = JSystem.CurrentTimeMillis();
                if (t < start || t - start > ms) return;
                AdjustSurfaceLayout();
                long rest = 50 - (JSystem.CurrentTimeMillis() - t);
                if (rest > 0)
                {
                    try { JThread.Sleep(Math.Min(rest, 50)); }
                    catch (ThreadInterruptedException) { }
                }
                JThread.Yield();
            }
        }

        /// <summary>
        /// Evaluates <paramref name="wait"/> until it holds or, with a <paramref name="timeout"/> of 1 or
        /// more, until more than that many ms have passed. On the UI thread every pass runs the queued
        /// UI-thread calls and lays out the surfaces, so a worker being waited for can still hand work to
        /// it; every pass sleeps <paramref name="interval"/> ms when that is above 0. Returns the
        /// condition's last value.
        /// </summary>
        public static bool Wait(WaitMethod wait, long interval, long timeout)
        {
            if (wait == null) throw new ArgumentNullException(nameof(wait));
            bool onUi = IsUiThread();
            IApplication? app = onUi ? instance_ : null;
            long start = JSystem.CurrentTimeMillis();
            try
            {
                while (true)
                {
                    if (onUi)
                    {
                        if (app != null) app.isWaiting_ = true;
                        ExecuteUIMethods();
                        AdjustSurfaceLayout();
                    }
                    if (wait()) return true;
                    if (timeout >= 1 && JSystem.CurrentTimeMillis() - start > timeout) return false;
                    if (interval > 0) JThread.Sleep(interval);
                }
            }
            finally
            {
                if (app != null) app.isWaiting_ = false;
            }
        }

        /// <summary>True while the UI thread is inside <see cref="Wait"/>.</summary>
        public static bool IsWaiting() => instance_?.isWaiting_ ?? false;

        private static void AdjustSurfaceLayout()
        {
            Canvas canvas = Canvas.GetInstance();
            SurfaceManagerBase? manager = canvas.GetSurfaceManager();
            if (manager == null) return;
            try
            {
                manager.DoAdjustSurfaceLayout();
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                canvas.LockAndUnlock();
            }
        }

        // ---- background connections ---------------------------------------------------------

        /// <summary>
        /// Starts the worker that runs the online service's queued connections, when none runs and the
        /// service is logged in with at least one connection queued. Afterwards the UI thread saves the
        /// service state, also after a failure.
        /// </summary>
        public static void StartAsyncConnectThread()
        {
            VenmarBase service = VenmarBase.GetInstance();
            lock (asyncConnectLock_)
            {
                if (ExecuteAsyncConnectThread_ != null) return;
            }
            // Asked outside the lock: counting may wait for a run of the service's queue.
            if (!service.IsLogin() || service.GetAsyncConnectNum() < 1) return;
            lock (asyncConnectLock_)
            {
                if (ExecuteAsyncConnectThread_ != null) return;
                var worker = new JThread(() => RunAsyncConnects(service));
                ExecuteAsyncConnectThread_ = worker;
                worker.Start();
            }
        }

        private static void RunAsyncConnects(VenmarBase service)
        {
            try
            {
                using (service.ReadyConnection())
                {
                    try
                    {
                        VenmarBase.ExecuteAsyncConnects();
                    }
                    catch (Exception e) when (e is not JThreadAbortException)
                    {
                        // A failed connection is tried again with the next run.
                    }
                    lock (asyncConnectLock_) ExecuteAsyncConnectThread_ = null;
                }
                RunOnUiThread(service.Save, true);
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                Log.Error("StartAsyncConnectThread", e);
            }
            finally
            {
                lock (asyncConnectLock_)
                {
                    if (ExecuteAsyncConnectThread_ != null && JThread.IsCurrentThread(ExecuteAsyncConnectThread_))
                        ExecuteAsyncConnectThread_ = null;
                }
            }
        }

        // ---- server procedures --------------------------------------------------------------

        private static volatile string ret_ = "";

        /// <summary>The host's time in seconds for the routines (tests set a fake one).</summary>
        internal static Func<double> routineClock_ = () => System.Diagnostics.Stopwatch.GetTimestamp() / (double)System.Diagnostics.Stopwatch.Frequency;

        /// <summary>
        /// A frame-stepped routine that posts the keys as the form fields "keyword1", "keyword2", ... and
        /// waits, a frame at a time, for the reply or the time-out. Afterwards
        /// <see cref="GetRetOfSrvProc"/> is the reply text, or "" when the request failed or did not finish.
        /// </summary>
        public static System.Collections.IEnumerator DoProcOnSrv(string url, string[] keys)
        {
            if (url == null) throw new ArgumentNullException(nameof(url));
            var fields = new List<KeyValuePair<string, string>>();
            if (keys != null)
            {
                for (int i = 0; i < keys.Length; i++)
                    fields.Add(new KeyValuePair<string, string>("keyword" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), keys[i] ?? ""));
            }
            // the procedures are the account and key servers': they go over https only
            IWebRequest request = WebRequests.PostForm(Http.SecureAddress(Http.GetHttpsUrl(url)), fields);
            System.Collections.IEnumerator wait = CheckTimeOut(request, TIMEOUT_SEC);
            while (wait.MoveNext()) yield return wait.Current;
            ret_ = !request.IsDone || request.IsError ? "" : request.Text ?? "";
        }

        /// <summary>
        /// A frame-stepped routine that ends when the request is done or <paramref name="timeout"/> seconds
        /// have passed ("TimeOut" to the debug log), always one frame after deciding. The request goes on.
        /// </summary>
        public static System.Collections.IEnumerator CheckTimeOut(IWebRequest request, float timeout)
        {
            if (request == null) throw new ArgumentNullException(nameof(request));
            double start = routineClock_();
            while (!request.IsDone)
            {
                if (routineClock_() - start > timeout)
                {
                    Log.DebugLog("TimeOut");
                    break;
                }
                yield return null;
            }
            yield return null;
        }

        /// <summary>Reply text of the last server procedure; "" means failure.</summary>
        public static string GetRetOfSrvProc() => ret_;

        private static string Describe(Delegate? method)
        {
            if (method == null) return "null";
            try
            {
                return (method.Method.DeclaringType?.FullName ?? "") + "." + method.Method.Name;
            }
            catch (Exception)
            {
                return method.GetType().Name;
            }
        }
    }
}
