/*
 * Keeps linked chains of tasks, where a task can own child chains that run side by side, and
 * drives them through one delegate. Building calls move an insertion point, pointer_, which Add
 * links behind; BeginChilds and EndChilds must pair, since they push and pop that point on stack_.
 * A call to the public Update walks the main chain from its head, and the protected overload
 * recurses into child chains before running a task's own step. Ending a task means emptying its
 * id, and the walk then drops it once its child chains are gone. Saving and loading write and read
 * the same nested record, so both sides must change together.
 */
using System;
using System.Collections.Generic;
using System.Text;

namespace venmar.util
{
    /// <summary>
    /// Runs a chain of tasks one step per frame: the head task runs (after its child chains) until it is
    /// finished, then the next one takes over in the same frame. What a task does is the delegate's.
    /// </summary>
    public class TaskController
    {
        /// <summary>Runs one step of a task; setting <paramref name="finish"/> ends the task's own work.</summary>
        public delegate bool DoTaskMethod(TaskController controller, Task task, ref bool finish);

        public Task? first_;
        /// <summary>
        /// Task that the next Add links behind, or null to append to the main chain. Update sets it
        /// to the running task during its step, so a delegate that calls Add queues work directly
        /// after itself.
        /// </summary>
        public Task? pointer_;
        /// <summary>
        /// Insertion points saved by BeginChilds, innermost last, for EndChilds to restore.
        /// </summary>
        public readonly List<Task?> stack_ = new List<Task?>();
        public bool beginInsert_;
        public DoTaskMethod? DoTask;

        public TaskController(DoTaskMethod? method)
        {
            DoTask = method;
        }

        /// <summary>
        /// A null method does not pause the chain: Update ends each task it reaches while DoTask is
        /// null.
        /// </summary>
        public void SetDoTaskMethod(DoTaskMethod? method) => DoTask = method;

        public Task? First => first_;

        public bool Empty => first_ == null;

        /// <summary>The end of the main chain.</summary>
        public Task? Last
        {
            get
            {
                Task? t = first_;
                while (t?.Next != null) t = t.Next;
                return t;
            }
        }

        /// <summary>
        /// Id.Empty can mean no head at all or a head that was removed but not yet dropped; Empty
        /// tells the two apart.
        /// </summary>
        public Id FirstId => first_?.Id ?? Id.Empty;

        /// <summary>
        /// Counts the main chain alone. Child chains are left out, while removed tasks still linked
        /// in the chain are included.
        /// </summary>
        public int GetTotal()
        {
            int n = 0;
            for (Task? t = first_; t != null; t = t.Next) n++;
            return n;
        }

        /// <summary>
        /// Runs before the head task in each Update that has a chain. It is called outside the try
        /// block, so OnEndTask does not follow if this throws.
        /// </summary>
        protected virtual void OnBeginTask()
        {
        }

        /// <summary>
        /// Runs from a finally block, so it also follows a frame in which a task threw.
        /// </summary>
        protected virtual void OnEndTask()
        {
        }

        // ---- building

        /// <summary>
        /// Puts the task in front of the head after <see cref="BeginInsert"/>, else right after the insertion
        /// point, else at the end; it becomes the insertion point.
        /// </summary>
        public virtual Task Add(Task task)
        {
            if (beginInsert_)
            {
                // The flag serves one Add, and later adds follow the new insertion point. With
                // chain A, B, the calls BeginInsert, Add X, Add Y give X, Y, A, B.
                task.Next = first_;
                first_ = task;
                beginInsert_ = false;
            }
            else if (first_ != null)
            {
                if (pointer_ != null)
                {
                    // The new task must take over the old successor before pointer_.Next is
                    // overwritten, or the rest of the chain would be lost. Whatever the task's own
                    // Next held is replaced here.
                    task.Next = pointer_.Next;
                    pointer_.Next = task;
                }
                else
                {
                    Last!.Next = task;
                }
            }
            else
            {
                first_ = task;
            }
            pointer_ = task;
            return task;
        }

        public void BeginInsert() => beginInsert_ = true;

        /// <summary>Opens a child chain under the insertion point (the head by default); following adds build it.</summary>
        public void BeginChilds()
        {
            // An empty controller gets a bare task as head, because a child chain needs a parent
            // to hang from.
            if (first_ == null)
            {
                first_ = new Task();
            }
            pointer_ ??= first_;
            // Saved before pointer_ moves into the child chain, so EndChilds returns to the parent
            // and the next Add links behind it, not behind the children.
            stack_.Add(pointer_);
            // The new chain starts with a bare task, so pointer_ has something to link behind; the
            // first Add lands second in the child chain.
            var head = new Task();
            pointer_.Childs.Add(head);
            pointer_ = head;
        }

        /// <summary>Closes the child chain: the insertion point goes back to where it was.</summary>
        public void EndChilds()
        {
            if (stack_.Count == 0)
            {
                throw new InvalidOperationException("EndChilds without BeginChilds");
            }
            pointer_ = stack_[stack_.Count - 1];
            stack_.RemoveAt(stack_.Count - 1);
        }

        /// <summary>
        /// Only empties the id. The task stays linked, and its child chains keep running, until
        /// Update finds those chains finished and steps past it.
        /// </summary>
        public void Remove(Task task) => task.Id = Id.Empty;

        public void Clear()
        {
            first_ = null;
            pointer_ = null;
        }

        // ---- running

        /// <summary>One frame: the head runs; each finished head gives way to its next in the same frame.</summary>
        public void Update()
        {
            if (first_ == null)
            {
                return;
            }
            OnBeginTask();
            try
            {
                while (first_ != null && Update(first_))
                {
                    // Next is read after the step, so a task the head added behind itself during
                    // that step already runs in this frame.
                    first_ = first_.Next;
                }
            }
            finally
            {
                OnEndTask();
            }
        }

        /// <summary>Runs the task's child chains and then its own step; true when it is finished.</summary>
        protected bool Update(Task task)
        {
            while (true)
            {
                for (int i = 0; i < task.Childs.Count; i++)
                {
                    Task? child = task.Childs[i];
                    // Each entry of Childs is the head of its own chain. An unfinished chain stops
                    // only itself, and the loop goes on to its siblings in the same frame.
                    while (child != null && Update(child))
                    {
                        child = child.Next;
                    }
                    if (child == null)
                    {
                        task.Childs.RemoveAt(i);
                        // Removal shifts later chains down by one. With two chains and the first
                        // done at i = 0, i drops to -1 and the loop's increment returns it to 0,
                        // where the second now sits.
                        i--;
                    }
                    else
                    {
                        // Stores the task the chain has reached, so finished ones before it are
                        // not run again next frame.
                        task.Childs[i] = child;
                    }
                }

                // An id value of -1 marks a task with no work of its own left; it is skipped here
                // and lingers only for its child chains.
                if (task.Id.Value != -1)
                {
                    pointer_ = task;
                    // Counted before the delegate is called, so the delegate and the frame checker
                    // see the advanced value.
                    task.Frame++;
                    task.Count++;
                    if (task.Paint != null && task.Paint.AutoReset)
                    {
                        task.Paint.Reset();
                    }
                    if (DoTask == null)
                    {
                        task.Id = Id.Empty;
                    }
                    else
                    {
                        // Each Check or End uses up a phase, so the checker must restart from the
                        // task's frame for every step. At frame 12, Check(10) is false and leaves
                        // 2, then Check(5) is true with Frame 2.
                        task.frameChecker_.Init(task);
                        int childsBefore = task.Childs.Count;
                        bool finish = false;
                        try
                        {
                            // The delegate's bool result is not used; finish, or an id emptied
                            // during the step, ends the task's work.
                            DoTask(this, task, ref finish);
                        }
                        catch (Exception e)
                        {
                            Log.Info("タスクの実行に失敗しました:" + task + " : " + e);
                            // The insertion point is cleared before rethrowing, so later adds do
                            // not link behind the failed task. Its id is untouched, so it runs
                            // again on the next Update.
                            pointer_ = null;
                            throw;
                        }
                        // Finishing takes priority over newly opened child chains: those start on
                        // the next frame, and the task waits for them.
                        if (finish)
                        {
                            task.Id = Id.Empty;
                        }
                        else if (childsBefore == 0 && task.Childs.Count > 0)
                        {
                            // the task has just opened child chains: they start in this frame
                            pointer_ = null;
                            // Going round again runs the new chains and then this task's own step
                            // a second time, so Frame and Count advance twice in this frame. If
                            // chains remain, childsBefore is no longer 0 and the loop ends.
                            continue;
                        }
                    }
                    pointer_ = null;
                }
                return task.Id.Value == -1 && task.Childs.Count == 0;
            }
        }

        // ---- lookup

        public Task? Search(Id id)
        {
            // When several tasks share the id, the first in Walk order is returned.
            foreach (Task t in Walk())
            {
                if (t.Id == id) return t;
            }
            return null;
        }

        public List<Task> SearchAll(Id id)
        {
            var found = new List<Task>();
            foreach (Task t in Walk())
            {
                if (t.Id == id) found.Add(t);
            }
            return found;
        }

        // Depth first along the main chain, each task before its child chains.
        private IEnumerable<Task> Walk()
        {
            // An explicit stack replaces recursion. For A with child chains X and Y, followed by
            // B, the order is A, X and its chain, Y and its chain, B.
            var stack = new Stack<Task>();
            if (first_ != null) stack.Push(first_);
            while (stack.Count > 0)
            {
                Task t = stack.Pop();
                yield return t;
                // pushed in reverse so that the children come first, then the rest of this chain
                if (t.Next != null) stack.Push(t.Next);
                for (int i = t.Childs.Count - 1; i >= 0; i--) stack.Push(t.Childs[i]);
            }
        }

        // ---- saving

        public void Serialize(OutputStream stream)
        {
            StreamUtil.WriteBoolean(stream, first_ != null);
            if (first_ != null) WriteTask(stream, first_, 0);
        }

        public void Deserialize(InputStream stream)
        {
            // The record is read completely before first_ is assigned, so a load that throws
            // leaves the current chain in place.
            first_ = StreamUtil.ReadBoolean(stream) ? ReadTask(stream, 0) : null;
            // The old insertion point belongs to the replaced chain.
            pointer_ = null;
        }

        // Child lists nest in the record; a damaged save must not recurse without bound. A chain's next
        // task is nested too, but long chains are walked in a loop, not by recursion.
        private const int MAX_DEPTH = 256;

        private static void WriteTask(OutputStream os, Task head, int depth)
        {
            // The main chain is depth 0, so depths up to and including 256 pass. ReadTask applies
            // the same bound, so nesting accepted here is accepted on load.
            if (depth > MAX_DEPTH) throw new InvalidOperationException("task chains nest too deeply");
            // each record holds its next task's record between its own fields and its child list
            var pending = new Stack<Task>();
            for (Task? t = head; t != null; t = t.Next)
            {
                StreamUtil.WriteObject(os, t.Id);
                StreamUtil.WriteInt(os, t.Frame);
                StreamUtil.WriteInt(os, t.Count);
                StreamUtil.WriteArray(os, t.I, 4);
                StreamUtil.WriteArray(os, t.L, 4);
                StreamUtil.WriteArray(os, t.F, 4);
                StreamUtil.WriteArray(os, t.S, 4);
                // An Opt that is not ISerializable is left out of the save without an error.
                if (t.Opt is ISerializable payload)
                {
                    StreamUtil.WriteBoolean(os, true);
                    // The type is stored as its TextTable number, so loading depends on that table
                    // giving back the same name.
                    StreamUtil.WriteInt(os, TextTable.Regist(payload.GetType().FullName!));
                    StreamUtil.WriteObject(os, payload);
                }
                else
                {
                    StreamUtil.WriteBoolean(os, false);
                }
                StreamUtil.WriteBoolean(os, t.Next != null);
                pending.Push(t);
            }
            // Popping writes the tails in reverse. For A then B the record is A's fields, B's
            // fields, B's children and paint, then A's children and paint.
            while (pending.Count > 0)
            {
                Task t = pending.Pop();
                StreamUtil.WriteInt(os, t.Childs.Count);
                foreach (Task child in t.Childs) WriteTask(os, child, depth + 1);
                StreamUtil.WriteBoolean(os, t.Paint != null);
                if (t.Paint != null)
                {
                    Task.PaintInfo p = t.Paint;
                    StreamUtil.WritePointF(os, p.Pos);
                    StreamUtil.WriteInt(os, p.Seb);
                    StreamUtil.WriteInt(os, p.Frame);
                    StreamUtil.WriteInt(os, p.Dir);
                    StreamUtil.WriteInt(os, p.State);
                    StreamUtil.WriteArray(os, p.Args, 4);
                    StreamUtil.WriteBoolean(os, p.AutoReset);
                }
            }
        }

        private static Task ReadTask(InputStream stream, int depth)
        {
            if (depth > MAX_DEPTH) throw new EOFException("task chains nest too deeply");
            var pending = new Stack<Task>();
            Task? head = null, previous = null;
            bool more = true;
            while (more)
            {
                var t = new Task();
                t.Id = StreamUtil.ReadObject<Id>(stream) ?? Id.Empty;
                t.Frame = StreamUtil.ReadInt(stream);
                t.Count = StreamUtil.ReadInt(stream);
                t.I = StreamUtil.ReadArray<int[]>(stream, 4);
                t.L = StreamUtil.ReadArray<long[]>(stream, 4);
                t.F = StreamUtil.ReadArray<float[]>(stream, 4);
                t.S = StreamUtil.ReadArray<string[]>(stream, 4);
                if (StreamUtil.ReadBoolean(stream))
                {
                    int typeId = StreamUtil.ReadInt(stream);
                    string? typeName = TextTable.Get(typeId);
                    Type? type = typeName == null ? null : FindType(typeName);
                    // Checked before anything is created. A payload class must keep its full name
                    // and a public parameterless constructor, or saves that hold it stop loading.
                    if (type == null || !typeof(ISerializable).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) == null)
                    {
                        throw new EOFException("task payload of unknown type " + (typeName ?? typeId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
                    }
                    var payload = (ISerializable)Activator.CreateInstance(type)!;
                    t.Opt = StreamUtil.ReadObject(stream, payload);
                }
                more = StreamUtil.ReadBoolean(stream);
                if (previous == null) head = t;
                else previous.Next = t;
                previous = t;
                pending.Push(t);
            }
            while (pending.Count > 0)
            {
                // Last task first, matching the order in which WriteTask wrote the tails.
                Task t = pending.Pop();
                int childs = StreamUtil.ReadInt(stream);
                // A negative count, or one above what the stream reports as available, is refused
                // before any child is read.
                if (childs < 0 || childs > stream.Available())
                {
                    throw new EOFException("task child count " + childs.ToString(System.Globalization.CultureInfo.InvariantCulture));
                }
                for (int i = 0; i < childs; i++) t.Childs.Add(ReadTask(stream, depth + 1));
                if (StreamUtil.ReadBoolean(stream))
                {
                    var p = new Task.PaintInfo();
                    p.Pos = StreamUtil.ReadPointF(stream);
                    p.Seb = StreamUtil.ReadInt(stream);
                    p.Frame = StreamUtil.ReadInt(stream);
                    p.Dir = StreamUtil.ReadInt(stream);
                    p.State = StreamUtil.ReadInt(stream);
                    p.Args = StreamUtil.ReadArray<int[]>(stream, 4);
                    p.AutoReset = StreamUtil.ReadBoolean(stream);
                    t.Paint = p;
                }
            }
            // Not null, because more starts true and the loop reads at least one task.
            return head!;
        }

        private static Type? FindType(string name)
        {
            // A name without its assembly is not enough for Type.GetType to find types everywhere,
            // so each loaded assembly is asked in turn and the first match wins. Passing false
            // gives null instead of an exception for a missing type.
            foreach (System.Reflection.Assembly a in AppDomain.CurrentDomain.GetAssemblies())
            {
                Type? type = a.GetType(name, false);
                if (type != null) return type;
            }
            return null;
        }

        /// <summary>
        /// One line per main chain task, as "[0] ..." then "[1] ...", with no trailing line break;
        /// child chains are not walked here.
        /// </summary>
        public override string ToString()
        {
            var sb = new StringBuilder();
            int i = 0;
            for (Task? t = first_; t != null; t = t.Next, i++)
            {
                if (i > 0) sb.Append('\n');
                sb.Append('[').Append(i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("] ").Append(t);
            }
            return sb.ToString();
        }
    }
}
