using System;
using System.IO;
using Raylib_cs;

namespace host
{
    /// <summary>
    /// Checks a screenshot without a window: it must exist and hold more than one colour; the drawing
    /// demonstration's also at chosen pixels, the game's title also by its content.
    /// </summary>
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
                if (count <= 0)
                {
                    Console.Error.WriteLine("The screenshot " + path + " is not a readable picture");
                    return 1;
                }
                Color* pixels = Raylib.LoadImageColors(image);
                try
                {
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

        // Chosen pixels of the drawing demonstration (x, y, rgb, what it shows), within a small tolerance.
        private static readonly (int X, int Y, int Rgb, string What)[] DemoPixels =
        {
            (20, 20, 0xF08A3C, "filled rectangle"),
            (80, 25, 0xFFF4D6, "inside of the outlined rectangle"),
            (60, 25, 0x3B4A63, "rectangle outline"),
            (40, 65, 0x5DBB4A, "rounded rectangle"),
            (10, 50, 0xFFF4D6, "cut corner of the rounded rectangle"),
            (100, 75, 0xE86A9A, "triangle"),
            (11, 113, 0xFFF4D6, "transparent corner of the image"),
            (15, 112, 0xF5D142, "top row of the image"),
            (55, 113, 0x4A8FD8, "vertically flipped image"),
            (59, 127, 0xF5D142, "vertically flipped top row"),
            (55, 126, 0xFFF4D6, "vertically flipped transparent corner"),
            (30, 170, 0xE0C0A0, "additive mode"),
            (100, 170, 0x402000, "subtractive mode"),
            (12, 170, 0x808080, "the grey band"),
            (228, 230, 0xFFF4D6, "right of the clipped region"),
            (215, 262, 0xE86A9A, "circle inside the clip"),
            (216, 140, 0x4A8FD8, "fill inside the triangle clip"),
            (202, 114, 0xFFF4D6, "fill cut outside the triangle clip"),
        };

        /// <summary>Checks the demonstration's screenshot at chosen pixels; 0 when all are right.</summary>
        public static unsafe int RunDemo(string path)
        {
            if (Run(path) != 0) return 1;
            Image image = Raylib.LoadImage(path);
            try
            {
                Color* pixels = Raylib.LoadImageColors(image);
                try
                {
                    int wrong = 0;
                    foreach ((int x, int y, int rgb, string what) in DemoPixels)
                    {
                        Color c = pixels[y * image.Width + x];
                        int r = (rgb >> 16) & 255, g = (rgb >> 8) & 255, b = rgb & 255;
                        if (Math.Abs(c.R - r) > 3 || Math.Abs(c.G - g) > 3 || Math.Abs(c.B - b) > 3)
                        {
                            Console.Error.WriteLine("demo pixel (" + x + ", " + y + ") " + what + ": " + c.R + "," + c.G + "," + c.B
                                + " instead of " + r + "," + g + "," + b);
                            wrong++;
                        }
                    }
                    if (wrong == 0) Console.WriteLine("demo screenshot: " + DemoPixels.Length + " chosen pixels right");
                    return wrong == 0 ? 0 : 1;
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

        /// <summary>
        /// Checks a screenshot of the game's screen (in a 720 x 840 window, 240 x 280) for the title's content
        /// (<see cref="TitleCheck"/>); 0 when it shows the title.
        /// </summary>
        public static unsafe int RunTitle(string path)
        {
            if (Run(path) != 0) return 1;
            Image image = Raylib.LoadImage(path);
            try
            {
                Color* pixels = Raylib.LoadImageColors(image);
                try
                {
                    int width = image.Width;
                    var problems = TitleCheck.Problems(width, image.Height, (x, y) =>
                    {
                        Color c = pixels[y * width + x];
                        return c.R << 16 | c.G << 8 | c.B;
                    });
                    foreach (string problem in problems) Console.Error.WriteLine("title screenshot: " + problem);
                    if (problems.Count == 0)
                    {
                        Console.WriteLine("title screenshot: " + TitleCheck.Regions.Length + " regions and " + TitleCheck.Labels.Length + " labels of the title right");
                    }
                    return problems.Count == 0 ? 0 : 1;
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
                seen.Add((uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A));
            }
            return seen.Count;
        }
    }
}
