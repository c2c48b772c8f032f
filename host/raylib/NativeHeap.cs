using System;
using System.Runtime.InteropServices;

namespace host
{
    /// <summary>
    /// The C library's heap, which the software GL driver takes its textures and pictures from. By default a
    /// freed block of a megabyte or more that came straight from the system raises the size from which blocks
    /// come from the system at all, up to 32 MB: after the first atlas or picture is freed, the next ones
    /// (several megabytes each) come from the heap, whose freed middle is not given back, and the heap only
    /// grows from screen to screen (by some 60 MB over the recorded play). Fixed at 128 KB, every large block
    /// comes from the system and goes back to it when freed.
    /// </summary>
    internal static class NativeHeap
    {
        // glibc's mallopt parameter: the size from which a block is mapped from the system on its own
        private const int M_MMAP_THRESHOLD = -3;

        /// <summary>The threshold for large blocks, fixed.</summary>
        public const int LARGE_BLOCK = 128 * 1024;

        [DllImport("libc", EntryPoint = "mallopt")]
        private static extern int mallopt(int param, int value);

        [DllImport("libc", EntryPoint = "malloc_trim")]
        private static extern int malloc_trim(nuint pad);

        private static bool noTrim_ = !OperatingSystem.IsLinux();

        /// <summary>
        /// Gives the free pages inside the heap back to the system (the smaller blocks the driver and the
        /// runtime let go of stay resident otherwise); run after the game's full collection. False where the
        /// C library cannot.
        /// </summary>
        public static bool Trim()
        {
            if (noTrim_) return false;
            try
            {
                malloc_trim(0);
                return true;
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                noTrim_ = true;
                return false;
            }
        }

        /// <summary>Fixes the threshold on Linux (a C library without the setting is left as it is); whether it was set.</summary>
        public static bool KeepLargeBlocksApart()
        {
            if (!OperatingSystem.IsLinux()) return false;
            try
            {
                return mallopt(M_MMAP_THRESHOLD, LARGE_BLOCK) == 1;
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                return false;
            }
        }
    }
}
