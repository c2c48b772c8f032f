using System;
using System.Globalization;
using System.IO;
using venmar.engine;

namespace bench
{
    /// <summary>
    /// "compare A B": the screenshots of two runs side by side, pixel by pixel: A and B are two PNG files, or
    /// two folders whose PNG files of the same name are compared. Each pair says "same" or how many pixels
    /// differ, the largest difference of a channel and the rectangle they lie in; with --diff FOLDER a picture
    /// of each differing pair is written there (the differing pixels red over a faint copy of A). The exit code
    /// is 1 when any pair differs or is missing.
    /// </summary>
    public static class PictureCompare
    {
        public static int Run(string[] args)
        {
            string? diffFolder = null;
            string? a = null, b = null;
            for (int i = 0; i < args.Length; i++)
            {
                if (args[i] == "--diff" && i + 1 < args.Length) diffFolder = args[++i];
                else if (a == null) a = args[i];
                else if (b == null) b = args[i];
            }
            if (a == null || b == null)
            {
                Console.Error.WriteLine("usage: bench compare A.png B.png | FOLDER_A FOLDER_B [--diff FOLDER]");
                return 2;
            }
            if (diffFolder != null) Directory.CreateDirectory(diffFolder);
            if (File.Exists(a)) return Pair(a, b, diffFolder) ? 0 : 1;
            if (!Directory.Exists(a))
            {
                Console.WriteLine(a + ": no such file or folder");
                return 1;
            }
            bool same = true;
            string[] files = Directory.GetFiles(a, "*.png");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string file in files)
            {
                same &= Pair(file, Path.Combine(b, Path.GetFileName(file)), diffFolder);
            }
            return same ? 0 : 1;
        }

        private static bool Pair(string a, string b, string? diffFolder)
        {
            string name = Path.GetFileName(a);
            if (!File.Exists(b))
            {
                Console.WriteLine(name + ": missing in " + Path.GetDirectoryName(b));
                return false;
            }
            DecodedPicture? pa = PngDecoder.Decode(File.ReadAllBytes(a));
            DecodedPicture? pb = PngDecoder.Decode(File.ReadAllBytes(b));
            if (pa == null || pb == null)
            {
                Console.WriteLine(name + ": not a picture this reader reads");
                return false;
            }
            if (pa.Width != pb.Width || pa.Height != pb.Height)
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: sizes differ ({1} x {2} and {3} x {4})", name, pa.Width, pa.Height, pb.Width, pb.Height));
                return false;
            }
            int differ = 0, worst = 0, left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
            var marks = new EngineColor[pa.TopDownPixels.Length];
            for (int i = 0; i < pa.TopDownPixels.Length; i++)
            {
                EngineColor ca = pa.TopDownPixels[i], cb = pb.TopDownPixels[i];
                int d = Math.Max(Math.Max(Channel(ca.r, cb.r), Channel(ca.g, cb.g)), Channel(ca.b, cb.b));
                marks[i] = d == 0 ? new EngineColor(ca.r * 0.3f + 0.7f, ca.g * 0.3f + 0.7f, ca.b * 0.3f + 0.7f, 1f) : new EngineColor(1f, 0f, 0f, 1f);
                if (d == 0) continue;
                differ++;
                worst = Math.Max(worst, d);
                int x = i % pa.Width, y = i / pa.Width;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
            if (differ == 0)
            {
                Console.WriteLine(name + ": same");
                return true;
            }
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} pixels differ (by up to {2} of 255) within x {3}-{4}, y {5}-{6}",
                name, differ, worst, left, right, top, bottom));
            if (diffFolder != null) File.WriteAllBytes(Path.Combine(diffFolder, name), PngDecoder.Encode(pa.Width, pa.Height, marks));
            return false;
        }

        // The colour's alpha is not compared: the window's pictures are opaque.
        private static int Channel(float a, float b) => Math.Abs((int)MathF.Round(a * 255) - (int)MathF.Round(b * 255));
    }
}
