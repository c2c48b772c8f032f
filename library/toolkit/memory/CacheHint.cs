using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace venmar.util
{
    /// <summary>
    /// Asks the processor to bring the first bytes of an object into its caches ahead of their use, so that the
    /// first read of it in a frame does not wait on memory. A hint only: nothing is read or written through the
    /// address, a prefetch never faults, and an object the collector has moved meanwhile costs the hint and
    /// nothing else. Nothing happens on a processor without the instruction.
    /// </summary>
    public static class CacheHint
    {
        /// <summary>Whether the hints do anything here (callers may skip the walk that gathers their objects).</summary>
        public static bool Supported => Sse.IsSupported;

        /// <summary>The first <paramref name="bytes"/> of <paramref name="o"/> (whole cache lines of 64 bytes).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static unsafe void Prefetch(object? o, int bytes = 128)
        {
            if (o == null || !Sse.IsSupported)
            {
                return;
            }
            byte* at = (byte*)Unsafe.As<object, nint>(ref o);
            for (int b = 0; b < bytes; b += 64)
            {
                Sse.Prefetch0(at + b);
            }
        }
    }
}
