using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace host
{
    /// <summary>
    /// The order in which the drawing backend hands a frame's primitives to GL. Each primitive carries the
    /// key of its draw state (program, uniforms, scissor, texture, primitive kind) and the pixels it may
    /// touch; it joins the latest run of its own key that no later run touches those pixels in, or else
    /// opens a new run at the end. Runs are drawn in their order and a run's primitives in theirs, so two
    /// primitives that may share a pixel are always drawn in the order they were made, and the picture is
    /// the one drawing them one by one makes; only primitives that share no pixel change places. Which runs
    /// touched which pixels is kept on a grid of cells (<see cref="CELL"/> pixels square), so that a
    /// primitive may take a new run where an exact test would have let it join: never the other way.
    /// <para>
    /// The key leaves the scissor out: each run keeps the scissor its primitives are drawn under and the
    /// rectangle of the pixels they touch. A primitive that the caller's scissor cuts asks for that scissor; one
    /// that lies inside it asks for none (the whole target). It joins a run whose pixels all lie inside the
    /// scissor it asks for, and whose scissor holds the pixels it touches; the run's scissor becomes the overlap
    /// of the two, which cuts nothing any of them draws but what each one's own scissor cuts. So the pictures
    /// clipped to a window, to the view or to each button of a row go in one run with their state.
    /// </para>
    /// </summary>
    internal sealed class DrawQueue
    {
        /// <summary>The side of a grid cell in pixels.</summary>
        public const int CELL = 8;

        /// <summary>Runs looked back at for one of the same key before a new one is opened.</summary>
        public const int LOOKBACK = 64;

        private int cols_, rows_;
        // per cell: base_ + 1 + the index of the last run that touched it; a cell at base_ or below was last
        // touched before the queue was emptied (emptying raises the base instead of clearing the grid)
        private int[] cells_ = Array.Empty<int>();
        private int base_;
        private int[] runKey_ = new int[64];
        private int[] runFirst_ = new int[64];
        private int[] runLast_ = new int[64];
        // per run: its scissor and the rectangle of the pixels its primitives touch (inclusive ends)
        private Box[] runScissor_ = new Box[64];
        private Box[] runPixels_ = new Box[64];
        private Box target_;

        /// <summary>A rectangle of pixels, both ends inclusive.</summary>
        public readonly record struct Box(int X0, int Y0, int X1, int Y1)
        {
            public bool Holds(in Box b) => b.X0 >= X0 && b.Y0 >= Y0 && b.X1 <= X1 && b.Y1 <= Y1;

            public Box Overlap(in Box b) => new Box(Math.Max(X0, b.X0), Math.Max(Y0, b.Y0), Math.Min(X1, b.X1), Math.Min(Y1, b.Y1));

            public Box Union(in Box b) => new Box(Math.Min(X0, b.X0), Math.Min(Y0, b.Y0), Math.Max(X1, b.X1), Math.Max(Y1, b.Y1));
        }
        private int runs_;
        private int[] next_ = new int[256];
        private int primitives_;

        /// <summary>Runs in drawing order.</summary>
        public int RunCount => runs_;

        /// <summary>Primitives queued since the queue was emptied.</summary>
        public int PrimitiveCount => primitives_;

        public int RunKey(int run) => runKey_[run];

        /// <summary>The scissor a run is drawn under; null when it cuts nothing of the target.</summary>
        public Box? RunScissor(int run) => runScissor_[run].Holds(target_) ? null : runScissor_[run];

        /// <summary>The first primitive of a run; <see cref="Next"/> gives the ones after it, -1 at the end.</summary>
        public int First(int run) => runFirst_[run];

        public int Next(int primitive) => next_[primitive];

        /// <summary>Empties the queue for a target of this many pixels.</summary>
        public void Reset(int width, int height)
        {
            int cols = Math.Max(1, (width + CELL - 1) / CELL), rows = Math.Max(1, (height + CELL - 1) / CELL);
            // every mark so far is at most base_ + runs_
            base_ += runs_;
            if (cols * rows > cells_.Length)
            {
                cells_ = new int[cols * rows];
                base_ = 0;
            }
            else if (base_ > int.MaxValue / 2)
            {
                Array.Clear(cells_);
                base_ = 0;
            }
            cols_ = cols;
            rows_ = rows;
            target_ = new Box(0, 0, Math.Max(1, width) - 1, Math.Max(1, height) - 1);
            runs_ = 0;
            primitives_ = 0;
        }

        /// <summary>
        /// Queues a primitive of a key that touches at most the pixels x0..x1, y0..y1 (inclusive, already cut to
        /// the target; the caller drops primitives that touch none) and returns its number, which numbers its
        /// vertices in the caller's store too.
        /// </summary>
        public int Add(int key, int x0, int y0, int x1, int y1) => Add(key, x0, y0, x1, y1, target_);

        /// <summary>
        /// Queues a primitive as above that asks to be drawn under a scissor (the whole target when nothing of
        /// it is to be cut); the pixels it touches lie inside the scissor.
        /// </summary>
        public int Add(int key, int x0, int y0, int x1, int y1, Box scissor)
        {
            var pixels = new Box(x0, y0, x1, y1);
            int c0 = Math.Clamp(x0 / CELL, 0, cols_ - 1), c1 = Math.Clamp(x1 / CELL, 0, cols_ - 1);
            int r0 = Math.Clamp(y0 / CELL, 0, rows_ - 1), r1 = Math.Clamp(y1 / CELL, 0, rows_ - 1);
            int n = c1 - c0 + 1;
            // a row of up to eight cells is one load and one store where all rows leave eight cells in the grid
            bool narrow = Vector256.IsHardwareAccelerated && n <= 8 && r1 * cols_ + c0 + 8 <= cells_.Length;
            int run = -1;
            if (runs_ > 0 && runKey_[runs_ - 1] == key && Fits(runs_ - 1, pixels, scissor))
            {
                // the last run is of its key: no run comes after it, so the primitive joins it whatever it touches
                run = runs_ - 1;
            }
            else
            {
                // the latest run that touched any of the cells: the primitive must be drawn after it
                int after = 0;
                if (narrow)
                {
                    Vector256<int> lanes = Lanes(n), most = Vector256<int>.Zero;
                    for (int r = r0; r <= r1; r++)
                    {
                        most = Vector256.Max(most, Vector256.LoadUnsafe(ref Cell(r * cols_ + c0)) & lanes);
                    }
                    after = MaxLane(most);
                }
                else
                {
                    for (int r = r0; r <= r1; r++)
                    {
                        after = Math.Max(after, RowMax(r * cols_ + c0, n));
                    }
                }
                // marks from before the queue was emptied count as none
                after = Math.Max(0, after - base_);
                int stop = Math.Max(after - 1, runs_ - LOOKBACK);
                for (int j = runs_ - 1; j >= 0 && j >= stop; j--)
                {
                    if (runKey_[j] == key && Fits(j, pixels, scissor))
                    {
                        run = j;
                        break;
                    }
                }
            }
            int p = primitives_++;
            if (p >= next_.Length) Array.Resize(ref next_, next_.Length * 2);
            next_[p] = -1;
            if (run < 0)
            {
                run = runs_++;
                if (run >= runKey_.Length)
                {
                    Array.Resize(ref runKey_, runKey_.Length * 2);
                    Array.Resize(ref runFirst_, runFirst_.Length * 2);
                    Array.Resize(ref runLast_, runLast_.Length * 2);
                    Array.Resize(ref runScissor_, runScissor_.Length * 2);
                    Array.Resize(ref runPixels_, runPixels_.Length * 2);
                }
                runKey_[run] = key;
                runFirst_[run] = p;
                runScissor_[run] = scissor;
                runPixels_[run] = pixels;
            }
            else
            {
                next_[runLast_[run]] = p;
                runScissor_[run] = runScissor_[run].Overlap(scissor);
                runPixels_[run] = runPixels_[run].Union(pixels);
            }
            runLast_[run] = p;
            int mark = base_ + run + 1;
            if (narrow)
            {
                Vector256<int> lanes = Lanes(n), v = Vector256.Create(mark);
                for (int r = r0; r <= r1; r++)
                {
                    // the lanes past the row's cells are stored back as they were
                    ref int at = ref Cell(r * cols_ + c0);
                    Vector256<int> old = Vector256.LoadUnsafe(ref at);
                    Vector256.ConditionalSelect(lanes, Vector256.Max(old, v), old).StoreUnsafe(ref at);
                }
            }
            else
            {
                for (int r = r0; r <= r1; r++)
                {
                    RowMark(r * cols_ + c0, n, mark);
                }
            }
            return p;
        }

        // Whether a primitive touching these pixels, asking for this scissor, can go in the run: the run's
        // pixels lie inside the scissor it asks for, and its pixels inside the run's scissor.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool Fits(int run, in Box pixels, in Box scissor) => scissor.Holds(runPixels_[run]) && runScissor_[run].Holds(pixels);

        private static readonly Vector256<int> LaneIndex = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

        // All bits set in the first n lanes.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<int> Lanes(int n) => Vector256.LessThan(LaneIndex, Vector256.Create(n));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static int MaxLane(Vector256<int> m)
        {
            Vector128<int> h = Vector128.Max(m.GetLower(), m.GetUpper());
            return Math.Max(Math.Max(h.GetElement(0), h.GetElement(1)), Math.Max(h.GetElement(2), h.GetElement(3)));
        }

        // A cell of the grid, unchecked: the caller keeps it (and the lanes it loads from it) within the grid.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private ref int Cell(int at) => ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(cells_), at);

        // The largest mark of n cells from a row's cell at, eight or four at a time where the processor
        // compares so (a picture's row is mostly under eight cells wide). The caller keeps at..at+n-1 within
        // the grid, so the cells are read without bounds checks.
        private int RowMax(int at, int n)
        {
            ref int first = ref Cell(at);
            int most = 0, c = 0;
            if (Vector256.IsHardwareAccelerated && n >= 8)
            {
                Vector256<int> m = Vector256<int>.Zero;
                for (; c + 8 <= n; c += 8)
                {
                    m = Vector256.Max(m, Vector256.LoadUnsafe(ref first, (nuint)c));
                }
                most = Math.Max(Math.Max(Math.Max(m.GetElement(0), m.GetElement(1)), Math.Max(m.GetElement(2), m.GetElement(3))),
                    Math.Max(Math.Max(m.GetElement(4), m.GetElement(5)), Math.Max(m.GetElement(6), m.GetElement(7))));
            }
            if (Vector128.IsHardwareAccelerated && c + 4 <= n)
            {
                Vector128<int> m = Vector128.LoadUnsafe(ref first, (nuint)c);
                c += 4;
                most = Math.Max(most, Math.Max(Math.Max(m.GetElement(0), m.GetElement(1)), Math.Max(m.GetElement(2), m.GetElement(3))));
            }
            for (; c < n; c++)
            {
                most = Math.Max(most, Unsafe.Add(ref first, c));
            }
            return most;
        }

        // Raises n cells from a row's cell at to the mark where they are below it (within the grid, as above).
        private void RowMark(int at, int n, int mark)
        {
            ref int first = ref Cell(at);
            int c = 0;
            if (Vector256.IsHardwareAccelerated && n >= 8)
            {
                Vector256<int> v = Vector256.Create(mark);
                for (; c + 8 <= n; c += 8)
                {
                    ref int to = ref Unsafe.Add(ref first, c);
                    Vector256.Max(Vector256.LoadUnsafe(ref to), v).StoreUnsafe(ref to);
                }
            }
            if (Vector128.IsHardwareAccelerated && c + 4 <= n)
            {
                ref int to = ref Unsafe.Add(ref first, c);
                Vector128.Max(Vector128.LoadUnsafe(ref to), Vector128.Create(mark)).StoreUnsafe(ref to);
                c += 4;
            }
            for (; c < n; c++)
            {
                ref int cell = ref Unsafe.Add(ref first, c);
                if (cell < mark) cell = mark;
            }
        }
    }
}
