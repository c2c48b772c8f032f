using System;
using System.Collections.Generic;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    /// <summary>
    /// One step of a scripted sequence: a kind, two frame counters, plain parameter arrays, an optional
    /// payload, the next task of its chain and the heads of child chains that run alongside it.
    /// </summary>
    public class Task
    {
        /// <summary>Kind of task; <see cref="venmar.util.Id.Empty"/> marks a finished task or a pure container.</summary>
        public Id Id = Id.Empty;
        /// <summary>Frames run so far; -1 before the first run.</summary>
        public int Frame = -1;
        /// <summary>Second counter advanced with <see cref="Frame"/>.</summary>
        public int Count = -1;
        public int[]? I;
        public long[]? L;
        public float[]? F;
        public string?[]? S;
        public object? Opt;
        public Task? Next;
        public List<Task> Childs = new List<Task>();
        public PaintInfo? Paint;
        public TaskFrameChecker frameChecker_ = new TaskFrameChecker();

        public Task()
        {
        }

        public Task(Id id, int[]? param)
        {
            Id = id ?? Id.Empty;
            I = param;
        }

        public Task(Id id, int[]? ints, long[]? longs, float[]? floats, string?[]? strs, object? option)
        {
            Id = id ?? Id.Empty;
            I = ints;
            L = longs;
            F = floats;
            S = strs;
            Opt = option;
        }

        public int this[int i]
        {
            get => I![i];
            set => I![i] = value;
        }

        public int Length => I?.Length ?? 0;

        public override string ToString() => "[" + Id + ",Frame=" + Frame.ToString(System.Globalization.CultureInfo.InvariantCulture) + "] ";

        /// <summary>Drawing state a task may carry.</summary>
        public class PaintInfo
        {
            public delegate void RenderMethod(Graphics g, float x, float y, float h, int sebId, int frame);

            public PointF Pos;
            public int Seb = -1;
            public int Frame = -1;
            public int Dir = -1;
            public int State = -1;
            public int[]? Args;
            public bool AutoReset;
            public RenderMethod? Render;

            public PaintInfo()
            {
                Reset();
            }

            /// <summary>Position to zero and the four numbers to -1; the arguments, the switch and the delegate stay.</summary>
            public void Reset()
            {
                Pos = new PointF(0f, 0f, 0f);
                Seb = -1;
                Frame = -1;
                Dir = -1;
                State = -1;
            }

            public void SetSeb(int seb, int frame)
            {
                Seb = seb;
                Frame = frame;
            }

            public PaintInfo SetArgs(int[]? args)
            {
                Args = args;
                return this;
            }

            public PaintInfo SetRender(RenderMethod? render)
            {
                Render = render;
                return this;
            }
        }
    }
}
