using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace venmar.util
{
    /// <summary>
    /// A batch of resource loads: the tasks run one after another on a background worker while the
    /// starting thread waits. Do not start a batch on the UI thread when its tasks read the read-only
    /// resources: those reads wait for the UI thread.
    /// </summary>
    public class ResourceLoader
    {
        /// <summary>The tasks of the batch, in order.</summary>
        internal readonly List<LoadTask> tasks_ = new List<LoadTask>();

        /// <summary>
        /// Adds a task. A queued task with the same name (or, without a name, the same target field) is
        /// replaced in its place; otherwise the task goes at the end.
        /// </summary>
        public void Add(LoadTask task)
        {
            if (task == null) throw new ArgumentNullException(nameof(task));
            for (int i = 0; i < tasks_.Count; i++)
            {
                if (SameTarget(tasks_[i], task))
                {
                    tasks_[i] = task;
                    return;
                }
            }
            tasks_.Add(task);
        }

        private static bool SameTarget(LoadTask a, LoadTask b)
        {
            if (a.Name != null || b.Name != null) return a.Name == b.Name;
            if (a.FieldInfo == null || b.FieldInfo == null || !a.FieldInfo.Equals(b.FieldInfo)) return false;
            // The same instance field of two objects is two targets.
            return a.FieldInfo.IsStatic || ReferenceEquals(a.Object, b.Object);
        }

        public void Add(LoadTask.TaskMethod method, string name) => Add(new LoadTask(method, name));

        /// <summary>Adds a folder task for the field that <paramref name="field"/> names, of <paramref name="obj"/>.</summary>
        public void Add(string field, string resName, object? obj) =>
            Add(new LoadTask(GetField(obj, field), resName, obj, null));

        /// <summary>Adds a record task for the field that <paramref name="field"/> names, loading through <paramref name="res"/>.</summary>
        public void Add(string field, int resRecord, object? obj, ResourceManager? res) =>
            Add(new LoadTask(GetField(obj, field), resRecord, obj, res ?? new ResourceManager()));

        /// <summary>
        /// The field that a reference names: the full name of a class of the application, a dot and the
        /// field's name ("game.AppData.resMain_"); a bare field name is looked up in the class of
        /// <paramref name="obj"/>. Public or not, instance or static.
        /// </summary>
        public static FieldInfo GetField(object? obj, string field)
        {
            if (field == null) throw new ArgumentNullException(nameof(field));
            int dot = field.LastIndexOf('.');
            string name = dot < 0 ? field : field.Substring(dot + 1);
            Type? type = dot < 0 ? obj?.GetType() : IApplication.GetEntryAssembly().GetType(field.Substring(0, dot));
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
                | BindingFlags.Static | BindingFlags.FlattenHierarchy;
            FieldInfo? info = type?.GetField(name, all);
            if (info == null) throw new Exception("見つかりません");
            if (!info.IsStatic && obj == null) throw new Exception(ObjectName(field) + " を引数 obj に渡して下さい。");
            return info;
        }

        // The name just before the last dot: the object the caller forgot to pass.
        private static string ObjectName(string field)
        {
            int dot = field.LastIndexOf('.');
            if (dot < 0) return "this";
            int before = dot == 0 ? -1 : field.LastIndexOf('.', dot - 1);
            return field.Substring(before + 1, dot - before - 1);
        }

        /// <summary>Completed tasks in percent (0 for an empty batch).</summary>
        public int Progress
        {
            get
            {
                int count = tasks_.Count;
                if (count == 0) return 0;
                int done = 0;
                foreach (LoadTask t in tasks_)
                    if (t.state_ == LoadTask.States.Complete) done++;
                return Math.Min(done * 100 / count, 100);
            }
        }

        /// <summary>
        /// Runs every task that is not yet complete, one after another on one worker, and returns when all
        /// have ended; then raises the error of the first failed task, if any.
        /// </summary>
        public void StartLoading()
        {
            WorkerPool.SetMaxThreads(1);
            LoadTask[] tasks = tasks_.ToArray();
            foreach (LoadTask task in tasks)
            {
                if (task.state_ == LoadTask.States.Complete) continue;
                task.state_ = LoadTask.States.Loading;
                task.error_ = null;
                WorkerPool.QueueUserWorkItem(() => CallBack(task));
            }

            while (true)
            {
                bool loading = false;
                foreach (LoadTask task in tasks)
                {
                    if (task.state_ == LoadTask.States.Loading)
                    {
                        loading = true;
                        break;
                    }
                }
                if (!loading) break;
                JThread.Sleep(10);
            }

            foreach (LoadTask task in tasks)
            {
                if (task.state_ == LoadTask.States.Failure && task.error_ != null)
                    ExceptionDispatchInfo.Capture(task.error_).Throw();
            }
        }

        /// <summary>Runs one task on the worker and records how it ended.</summary>
        public void CallBack(LoadTask task)
        {
            if (task == null) throw new ArgumentNullException(nameof(task));
            try
            {
                task.Execute();
                task.state_ = LoadTask.States.Complete;
            }
            catch (JThreadAbortException e)
            {
                // The waiting thread must not wait for ever for a task that will never end.
                task.error_ = e;
                task.state_ = LoadTask.States.Failure;
                throw;
            }
            catch (Exception e) when (e is not JThreadAbortException)
            {
                task.error_ = e;
                task.state_ = LoadTask.States.Failure;
            }
        }
    }
}
