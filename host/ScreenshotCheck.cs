/*
 * Loads a saved picture into memory and reports whether it shows anything, returning 0 for a pass
 * and 1 for a missing, unreadable or single-colour file. Run does the loading and reporting, and
 * CountColours scans the pixels. Both the image and its colour array are native memory, so each is
 * released in its own finally block, on the early returns too.
 */
using System;
using System.IO;
using Raylib_cs;

namespace host
{
    /// <summary>Checks a screenshot without a window: it must exist and hold more than one colour.</summary>
    internal static class ScreenshotCheck
    {
        public static unsafe int Run(string path)
        {
            if (!File.Exists(path))
            {
                Console.Error.WriteLine("No screenshot at " + path);
                return 1;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Image image = Raylib.LoadImage(path);
            try
            {
                int count = image.Width * image.Height;
                // LoadImage does not throw on a bad file but gives an empty image, so a zero size
                // is the sign of failure.
                if (count <= 0)
                {
                    Console.Error.WriteLine("The screenshot " + path + " is not a readable picture");
                    return 1;
                }
                Color* pixels = Raylib.LoadImageColors(image);
                try
                {
                    // The count stops at 3, enough to tell one colour from several, hence "at
                    // least" in the message below.
                    int colours = CountColours(pixels, count, 3);
                    if (colours < 2)
                    {
                        Console.Error.WriteLine("The screenshot " + path + " is blank (one colour)");
                        return 1;
                    }
                    Console.WriteLine("screenshot " + path + ": " + image.Width + " x " + image.Height + ", at least " + colours + " colours");
                    return 0;
                }
                finally
                {
                    Raylib.UnloadImageColors(pixels);
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        // Distinct colours up to a limit.
        private static unsafe int CountColours(Color* pixels, int count, int limit)
        {
            var seen = new System.Collections.Generic.HashSet<uint>();
            for (int i = 0; i < count && seen.Count < limit; i++)
            {
                Color c = pixels[i];
                // Packs the four channels into one number, so opaque red becomes 0xFF0000FF;
                // pixels differing only in alpha count as different colours.
                seen.Add((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
            }
            return seen.Count;
        }
    }
}
