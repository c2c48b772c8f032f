using System;
using System.Runtime;
using System.Threading;

namespace venmar.util
{
    // The game asks for a collection where a screen or a stage of play has just let much go (the club screen
    // left for a match, the match's stages, the month end). The request itself is only a hint to the young
    // generation, so that the frame that asks is not stopped; a second later, between two frames, a full
    // collection compacts the heaps and gives their free memory back to the system. Without it the process
    // kept the last screen's garbage as resident memory until the collector happened to come by: some 5 to
    // 10 MB on the trip to a match and back. The collection takes 4 to 8 ms, inside a frame's 50; the C
    // heap's free pages go back after it (NativeTrim).
    public partial class IApplication
    {
        /// <summary>Frames from the last request to the full collection it brings (one second).</summary>
        public const int MEMORY_TRIM_DELAY_FRAMES = 20;

        // The frame the full collection is due at; -1 for none.
        private static int memoryTrimDue_ = -1;

        /// <summary>
        /// Run after the full collection: the platform gives back what its own C heap holds free (the host
        /// sets it; what the graphics driver let go of stays resident there otherwise). Null: nothing more.
        /// </summary>
        public static Action? NativeTrim { get; set; }

        /// <summary>Full collections run so far (tests).</summary>
        internal static int MemoryTrims { get; private set; }

        /// <summary>
        /// Asks for a full collection that gives free memory back, a second from now; a later request in
        /// the meantime moves it on, so that requests in a row bring one collection.
        /// </summary>
        public static void RequestMemoryTrim()
        {
            Volatile.Write(ref memoryTrimDue_, TotalFrames + MEMORY_TRIM_DELAY_FRAMES);
        }

        /// <summary>Drops a waiting request (tests).</summary>
        internal static void CancelMemoryTrim() => Volatile.Write(ref memoryTrimDue_, -1);

        /// <summary>Whether a full collection is waiting to run (tests).</summary>
        internal static bool MemoryTrimPending => Volatile.Read(ref memoryTrimDue_) >= 0;

        // Runs the full collection once its frame has come; at the end of a frame's update.
        private static void TrimMemoryWhenDue()
        {
            int due = Volatile.Read(ref memoryTrimDue_);
            if (due < 0 || TotalFrames < due || Interlocked.CompareExchange(ref memoryTrimDue_, -1, due) != due) return;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeTrim?.Invoke();
            MemoryTrims++;
        }
    }
}
