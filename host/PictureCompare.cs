using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using venmar.engine;

namespace host
{
    /// <summary>
    /// Two pictures side by side, pixel by pixel: the one comparison of a screenshot with its reference that
    /// CI's check makes (--check-screenshot FILE --reference REF), that the renewal of a reference makes
    /// (--renew-reference) and that the screens bench's "compare" makes of two runs.
    /// <para>
    /// A pixel differs when one of its channels (red, green, blue; the alpha of these opaque pictures is not
    /// compared) lies more than <see cref="CHANNEL_TOLERANCE"/> from the reference's; a picture matches its
    /// reference when it has the same size and at most <see cref="PIXEL_TOLERANCE"/> pixels differ. The small
    /// allowance is for another machine's software rasteriser, which may round a blend a little otherwise or
    /// put an edge a pixel over; a change of what a screen shows moves far more pixels than that.
    /// </para>
    /// </summary>
    public static class PictureCompare
    {
        /// <summary>The largest difference of a channel (of 255) that still counts as the same colour.</summary>
        public const int CHANNEL_TOLERANCE = 8;

        /// <summary>How many pixels may differ (beyond <see cref="CHANNEL_TOLERANCE"/>) in a matching picture.</summary>
        public const int PIXEL_TOLERANCE = 24;

        /// <summary>What a comparison found.</summary>
        public sealed class Result
        {
            public int Width { get; init; }
            public int Height { get; init; }
            public int ReferenceWidth { get; init; }
            public int ReferenceHeight { get; init; }

            /// <summary>Pixels that differ beyond the channel tolerance.</summary>
            public int Differing { get; init; }

            /// <summary>Pixels that differ at all, within the tolerance or beyond it.</summary>
            public int Touched { get; init; }

            /// <summary>The largest difference of a channel, of 255.</summary>
            public int Worst { get; init; }

            /// <summary>The rectangle of the differing pixels (of the touched ones when none differs); empty when none is touched.</summary>
            public int Left { get; init; }
            public int Top { get; init; }
            public int Right { get; init; } = -1;
            public int Bottom { get; init; } = -1;

            /// <summary>How many differing pixels the comparison allowed, and the channel difference it let pass.</summary>
            public int Allowed { get; init; }

            public int ChannelTolerance { get; init; }

            public bool SameSize => Width == ReferenceWidth && Height == ReferenceHeight;

            /// <summary>Pixel for pixel the same.</summary>
            public bool Same => SameSize && Touched == 0;

            /// <summary>The same within the tolerance.</summary>
            public bool Matches => SameSize && Differing <= Allowed;

            /// <summary>What it found, in a few words: "the same", or how many pixels differ, by how much and where.</summary>
            public string Describe()
            {
                if (!SameSize)
                {
                    return string.Format(CultureInfo.InvariantCulture, "sizes differ ({0} x {1}, the reference {2} x {3})", Width, Height, ReferenceWidth, ReferenceHeight);
                }
                if (Touched == 0) return "the same";
                string where = string.Format(CultureInfo.InvariantCulture, "within x {0}-{1}, y {2}-{3}", Left, Right, Top, Bottom);
                if (ChannelTolerance == 0)
                {
                    return string.Format(CultureInfo.InvariantCulture, "{0} pixels differ (by up to {1} of 255) {2}", Differing, Worst, where);
                }
                if (Differing == 0)
                {
                    return string.Format(CultureInfo.InvariantCulture, "{0} pixels differ, by up to {1} of 255, {2}: within the tolerance", Touched, Worst, where);
                }
                return string.Format(CultureInfo.InvariantCulture, "{0} pixels differ by more than {1} of 255 (up to {2}) {3}; {4} allowed",
                    Differing, ChannelTolerance, Worst, where, Allowed);
            }
        }

        /// <summary>Compares <paramref name="picture"/> with <paramref name="reference"/> (see the class).</summary>
        public static Result Compare(RgbaPicture picture, RgbaPicture reference, int channelTolerance = CHANNEL_TOLERANCE, int pixelTolerance = PIXEL_TOLERANCE)
        {
            if (picture.Width != reference.Width || picture.Height != reference.Height)
            {
                return new Result
                {
                    Width = picture.Width, Height = picture.Height, ReferenceWidth = reference.Width, ReferenceHeight = reference.Height,
                    Allowed = pixelTolerance, ChannelTolerance = channelTolerance,
                };
            }
            byte[] a = picture.Pixels, b = reference.Pixels;
            int width = picture.Width;
            int differing = 0, touched = 0, worst = 0;
            int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
            int tLeft = int.MaxValue, tTop = int.MaxValue, tRight = -1, tBottom = -1;
            for (int i = 0, o = 0; o < a.Length; i++, o += 4)
            {
                if (a[o] == b[o] && a[o + 1] == b[o + 1] && a[o + 2] == b[o + 2]) continue;
                int d = Math.Max(Math.Max(Math.Abs(a[o] - b[o]), Math.Abs(a[o + 1] - b[o + 1])), Math.Abs(a[o + 2] - b[o + 2]));
                int x = i % width, y = i / width;
                touched++;
                worst = Math.Max(worst, d);
                tLeft = Math.Min(tLeft, x);
                tRight = Math.Max(tRight, x);
                tTop = Math.Min(tTop, y);
                tBottom = Math.Max(tBottom, y);
                if (d <= channelTolerance) continue;
                differing++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
            bool any = differing > 0;
            return new Result
            {
                Width = picture.Width, Height = picture.Height, ReferenceWidth = reference.Width, ReferenceHeight = reference.Height,
                Differing = differing, Touched = touched, Worst = worst, Allowed = pixelTolerance, ChannelTolerance = channelTolerance,
                Left = touched == 0 ? 0 : any ? left : tLeft, Top = touched == 0 ? 0 : any ? top : tTop,
                Right = any ? right : tRight, Bottom = any ? bottom : tBottom,
            };
        }

        /// <summary>
        /// The picture of a comparison of pictures of the same size: a pixel that differs beyond the channel
        /// tolerance is red, one that differs within it orange, and the others a faint copy of
        /// <paramref name="picture"/>.
        /// </summary>
        public static RgbaPicture DifferencePicture(RgbaPicture picture, RgbaPicture reference, int channelTolerance = CHANNEL_TOLERANCE)
        {
            if (picture.Width != reference.Width || picture.Height != reference.Height) throw new ArgumentException("the pictures' sizes differ");
            byte[] a = picture.Pixels, b = reference.Pixels;
            byte[] marks = new byte[a.Length];
            for (int o = 0; o < a.Length; o += 4)
            {
                int d = Math.Max(Math.Max(Math.Abs(a[o] - b[o]), Math.Abs(a[o + 1] - b[o + 1])), Math.Abs(a[o + 2] - b[o + 2]));
                if (d > channelTolerance)
                {
                    marks[o] = 255;
                }
                else if (d > 0)
                {
                    marks[o] = 255;
                    marks[o + 1] = 160;
                }
                else
                {
                    // the picture at 30 % over white
                    marks[o] = (byte)(179 + a[o] * 3 / 10);
                    marks[o + 1] = (byte)(179 + a[o + 1] * 3 / 10);
                    marks[o + 2] = (byte)(179 + a[o + 2] * 3 / 10);
                }
                marks[o + 3] = 255;
            }
            return new RgbaPicture(picture.Width, picture.Height, marks);
        }

        /// <summary>The picture of a PNG file; null, with the reason, when it is missing or not a picture this reader reads.</summary>
        public static RgbaPicture? Read(string path, out string? problem)
        {
            problem = null;
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                problem = e is FileNotFoundException || e is DirectoryNotFoundException ? "there is no such file" : e.Message;
                return null;
            }
            RgbaPicture? picture = PngDecoder.DecodeRgba(bytes);
            if (picture == null) problem = "not a picture this reader reads";
            return picture;
        }

        /// <summary>Writes a picture as PNG, in its smallest exact encoding (a palette where it has at most 256 colours).</summary>
        public static void Write(string path, RgbaPicture picture)
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            PngDecoder.WriteSmallest(file, picture.Width, picture.Height, picture.Pixels);
        }

        // ---- the bench's comparison of two runs ----------------------------------------------------

        /// <summary>
        /// "compare A B [--diff FOLDER]": the screenshots of two runs side by side: A and B are two PNG files,
        /// or two folders whose PNG files of the same name are compared. Each pair says "same" or how many
        /// pixels differ (all of them: within the tolerance too), by how much and where; with --diff a
        /// difference picture of each pair that differs is written into FOLDER. The exit code is 1 when any pair
        /// differs at all or is missing.
        /// </summary>
        public static int Run(string[] args, TextWriter output)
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
                output.WriteLine("usage: compare A.png B.png | FOLDER_A FOLDER_B [--diff FOLDER]");
                return 2;
            }
            if (diffFolder != null) Directory.CreateDirectory(diffFolder);
            if (File.Exists(a)) return Pair(a, b, diffFolder, output) ? 0 : 1;
            if (!Directory.Exists(a))
            {
                output.WriteLine(a + ": no such file or folder");
                return 1;
            }
            bool same = true;
            var files = new List<string>(Directory.GetFiles(a, "*.png"));
            files.Sort(StringComparer.Ordinal);
            foreach (string file in files)
            {
                same &= Pair(file, Path.Combine(b, Path.GetFileName(file)), diffFolder, output);
            }
            return same ? 0 : 1;
        }

        private static bool Pair(string a, string b, string? diffFolder, TextWriter output)
        {
            string name = Path.GetFileName(a);
            RgbaPicture? pa = Read(a, out string? problem);
            RgbaPicture? pb = pa == null ? null : Read(b, out problem);
            if (pa == null || pb == null)
            {
                output.WriteLine(name + ": " + (pa == null ? a : b) + ": " + problem);
                return false;
            }
            Result r = Compare(pa, pb, 0, 0);
            output.WriteLine(name + ": " + (r.Same ? "same" : r.Describe()));
            if (!r.Same && r.SameSize && diffFolder != null) Write(Path.Combine(diffFolder, name), DifferencePicture(pa, pb, 0));
            return r.Same;
        }
    }
}
