using System;
using System.IO;
using Raylib_cs;
using venmar.engine;

namespace host
{
    /// <summary>
    /// Checks a screenshot without a window: it must exist and hold more than one colour; with a reference
    /// picture, it must match it; the drawing demonstration's also at chosen pixels, the game's title also by
    /// its content. Also makes a screenshot a reference.
    /// </summary>
    internal static class ScreenshotCheck
    {
        /// <summary>A screenshot to check, the reference picture it is compared with, and where their difference's picture goes.</summary>
        public sealed class Item
        {
            public Item(string file) => File = file;

            public string File { get; }

            public string? Reference { get; set; }

            public string? Diff { get; set; }
        }

        /// <summary>
        /// Checks each screenshot: it must be there, readable and not blank, and where it has a reference, match
        /// it (<see cref="PictureCompare"/>); where it does not, the picture of their difference is written to
        /// the item's difference file. Says what it found of each; 0 when every one passes.
        /// </summary>
        public static int RunChecks(System.Collections.Generic.IEnumerable<Item> items, TextWriter output)
        {
            int failed = 0;
            foreach (Item item in items)
            {
                if (!Check(item, output)) failed++;
            }
            return failed == 0 ? 0 : 1;
        }

        private static bool Check(Item item, TextWriter output)
        {
            RgbaPicture? picture = PictureCompare.Read(item.File, out string? problem);
            if (picture == null)
            {
                output.WriteLine("screenshot " + item.File + ": " + problem);
                return false;
            }
            int colours = CountColours(picture, 3);
            if (colours < 2)
            {
                output.WriteLine("screenshot " + item.File + " is blank (one colour)");
                return false;
            }
            // one line a screenshot: what it is, and how it stands to its reference
            string line = "screenshot " + item.File + ": " + picture.Width + " x " + picture.Height + ", at least " + colours + " colours";
            if (item.Reference == null)
            {
                output.WriteLine(line);
                return true;
            }
            RgbaPicture? reference = PictureCompare.Read(item.Reference, out problem);
            if (reference == null)
            {
                output.WriteLine(line + "; its reference " + item.Reference + " cannot be read: " + problem);
                return false;
            }
            PictureCompare.Result result = PictureCompare.Compare(picture, reference);
            if (result.Matches)
            {
                output.WriteLine(line + "; as its reference: " + result.Describe());
                return true;
            }
            string diff = "";
            if (item.Diff != null && result.SameSize)
            {
                try
                {
                    PictureCompare.Write(item.Diff, PictureCompare.DifferencePicture(picture, reference));
                    diff = "; their difference: " + item.Diff;
                }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                {
                    diff = "; their difference could not be written: " + e.Message;
                }
            }
            output.WriteLine(line + "; differs from its reference " + item.Reference + ": " + result.Describe() + diff);
            return false;
        }

        /// <summary>
        /// Each screenshot, not blank, becomes its reference: written in its smallest exact encoding, unless the
        /// reference there already holds the same pixels (its file then stays as it is). Says what it did of
        /// each; 0 when every one was kept.
        /// </summary>
        public static int RunRenewals(System.Collections.Generic.IEnumerable<(string File, string Reference)> renewals, TextWriter output)
        {
            int failed = 0;
            foreach ((string file, string reference) in renewals)
            {
                RgbaPicture? picture = PictureCompare.Read(file, out string? problem);
                if (picture == null || CountColours(picture, 2) < 2)
                {
                    output.WriteLine("screenshot " + file + (picture == null ? ": " + problem : " is blank (one colour)") + ": it is no reference");
                    failed++;
                    continue;
                }
                RgbaPicture? before = System.IO.File.Exists(reference) ? PictureCompare.Read(reference, out _) : null;
                PictureCompare.Result? change = before == null ? null : PictureCompare.Compare(picture, before, 0, 0);
                if (change != null && change.Same)
                {
                    output.WriteLine("reference " + reference + ": unchanged");
                    continue;
                }
                try
                {
                    PictureCompare.Write(reference, picture);
                }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                {
                    output.WriteLine("reference " + reference + " could not be written: " + e.Message);
                    failed++;
                    continue;
                }
                output.WriteLine("reference " + reference + ": " + (change == null ? "new" : "renewed (" + change.Describe() + ")"));
            }
            return failed == 0 ? 0 : 1;
        }

        // Distinct colours of a picture (alpha included) up to a limit.
        private static int CountColours(RgbaPicture picture, int limit)
        {
            var seen = new System.Collections.Generic.HashSet<uint>();
            byte[] p = picture.Pixels;
            for (int o = 0; o < p.Length && seen.Count < limit; o += 4)
            {
                seen.Add((uint)(p[o] << 24 | p[o + 1] << 16 | p[o + 2] << 8 | p[o + 3]));
            }
            return seen.Count;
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

        /// <summary>Checks the demonstration's screenshot (one not blank) at chosen pixels; 0 when all are right.</summary>
        public static unsafe int RunDemo(string path)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
            if (!Check(new Item(path), Console.Out)) return 1;
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
    }
}
