using System;
using System.Collections.Concurrent;
using System.Globalization;

namespace venmar.util
{
    /// <summary>Questions about the engine the program runs on (on the desktop: this host).</summary>
    public static class HostrelUtil
    {
        /// <summary>The engine version that the desktop host stands for.</summary>
        public const string HOST_VERSION = "6000.0.0";

        private static readonly ConcurrentDictionary<string, bool> cache_ = new ConcurrentDictionary<string, bool>();

        /// <summary>True when the running engine is at least <paramref name="version"/> (dotted, compared number by number).</summary>
        public static bool CheckHostrelVersion(string version)
        {
            if (version == null) throw new ArgumentNullException(nameof(version));
            return cache_.GetOrAdd(version, v => CompareVersions(HOST_VERSION, v) >= 0);
        }

        /// <summary>Compares dotted versions from the left; a missing or non-numeric part counts as 0.</summary>
        internal static int CompareVersions(string a, string b)
        {
            string[] pa = a.Split('.');
            string[] pb = b.Split('.');
            int n = Math.Max(pa.Length, pb.Length);
            for (int i = 0; i < n; i++)
            {
                long x = i < pa.Length ? PartValue(pa[i]) : 0;
                long y = i < pb.Length ? PartValue(pb[i]) : 0;
                if (x != y) return x < y ? -1 : 1;
            }
            return 0;
        }

        // Leading digits of a part ("0f1" gives 0, "3b" gives 3).
        private static long PartValue(string part)
        {
            int end = 0;
            while (end < part.Length && end < 18 && part[end] >= '0' && part[end] <= '9') end++;
            return end == 0 ? 0 : long.Parse(part.AsSpan(0, end), NumberStyles.None, CultureInfo.InvariantCulture);
        }

        /// <summary>Has the engine write a screenshot of the next frame to the file; comes with the host.</summary>
        public static void CaptureScreenshot(string fileName)
            => throw new NotImplementedException("HostrelUtil.CaptureScreenshot");

        /// <summary>The image encoded as PNG; comes with the 2D graphics.</summary>
        public static byte[] EncodeToPNG(venmar.ui.Image image)
            => throw new NotImplementedException("HostrelUtil.EncodeToPNG");
    }
}
