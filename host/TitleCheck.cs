using System;
using System.Collections.Generic;

namespace host
{
    /// <summary>
    /// Whether a picture of the game's 240 x 280 screen shows its title once the logo has dropped in: the
    /// regions of the title that stay put (the sky, the grass, the dome, the court, the two menu buttons with
    /// their labels, the logo, the soft-key bar and its two keys) must each hold enough pixels of their kind.
    /// The splash, the loading screen, a blank or a half-drawn screen fail, each region named. The walkers of
    /// the parade and the logo's hop only take a few pixels from a region, which the shares allow for.
    /// </summary>
    public static class TitleCheck
    {
        public const int WIDTH = 240;
        public const int HEIGHT = 280;

        /// <summary>The kinds of pixel a region is made of, by its colour (0xRRGGBB).</summary>
        public enum Kind
        {
            /// <summary>Sky or button blue.</summary>
            Blue,
            /// <summary>Grass and tree green.</summary>
            Green,
            /// <summary>The orange and yellow of the start button, the logo's letters and the court's sand.</summary>
            Warm,
            /// <summary>Outlines and the soft-key bar.</summary>
            Dark,
            /// <summary>The soft keys' faces.</summary>
            Light,
        }

        /// <summary>A region (x0, y0 inclusive; x1, y1 exclusive) and the least share of it, in percent, that is of its kind.</summary>
        public readonly record struct Region(string What, int X0, int Y0, int X1, int Y1, Kind Kind, int MinPercent);

        /// <summary>A text on a button: at least this many pixels stand out from their row's main colour.</summary>
        public readonly record struct Label(string What, int X0, int Y0, int X1, int Y1, int MinPixels);

        public static readonly Region[] Regions =
        {
            // left of the language button, its new-language mark and the data-transfer button
            new Region("the sky right of the logo", 190, 36, 214, 64, Kind.Blue, 90),
            new Region("the grass behind the school", 0, 72, 48, 96, Kind.Green, 90),
            new Region("the dome's roof", 140, 104, 210, 116, Kind.Blue, 90),
            new Region("the start button", 70, 156, 170, 182, Kind.Warm, 80),
            new Region("the high-score button", 70, 194, 170, 222, Kind.Blue, 85),
            new Region("the court in front", 0, 228, 240, 238, Kind.Warm, 75),
            new Region("the logo's letters", 56, 4, 184, 74, Kind.Warm, 6),
            new Region("the logo's outlines", 56, 4, 184, 74, Kind.Dark, 15),
            new Region("the soft-key bar", 60, 242, 180, 278, Kind.Dark, 95),
            new Region("the left soft key", 8, 247, 54, 268, Kind.Light, 50),
            new Region("the right soft key", 186, 247, 234, 268, Kind.Light, 70),
        };

        public static readonly Label[] Labels =
        {
            new Label("the start button's label", 86, 160, 154, 180, 25),
            new Label("the high-score button's label", 86, 196, 154, 220, 25),
        };

        /// <summary>Whether a colour (0xRRGGBB) is of a kind.</summary>
        public static bool Is(Kind kind, int rgb)
        {
            int r = (rgb >> 16) & 255, g = (rgb >> 8) & 255, b = rgb & 255;
            int lum = (r * 299 + g * 587 + b * 114) / 1000;
            return kind switch
            {
                Kind.Blue => b > r + 40 && b > 150,
                Kind.Green => g > r + 20 && g > b + 20,
                Kind.Warm => r > 225 && g > 140 && g < 240 && b < 175,
                Kind.Dark => lum < 100,
                Kind.Light => lum > 225,
                _ => false,
            };
        }

        /// <summary>
        /// What of the title a picture lacks, one line each; empty when it shows the title.
        /// <paramref name="rgbAt"/> gives the colour (0xRRGGBB) at x, y.
        /// </summary>
        public static List<string> Problems(int width, int height, Func<int, int, int> rgbAt)
        {
            var problems = new List<string>();
            if (width != WIDTH || height != HEIGHT)
            {
                problems.Add("the picture is " + width + " x " + height + ", not the game's " + WIDTH + " x " + HEIGHT + " screen");
                return problems;
            }
            foreach (Region region in Regions)
            {
                int hits = 0, all = (region.X1 - region.X0) * (region.Y1 - region.Y0);
                for (int y = region.Y0; y < region.Y1; y++)
                {
                    for (int x = region.X0; x < region.X1; x++)
                    {
                        if (Is(region.Kind, rgbAt(x, y))) hits++;
                    }
                }
                int percent = hits * 100 / all;
                if (percent < region.MinPercent)
                {
                    problems.Add(region.What + ": " + percent + "% " + region.Kind.ToString().ToLowerInvariant()
                                 + " pixels, at least " + region.MinPercent + "% expected");
                }
            }
            foreach (Label label in Labels)
            {
                int standOut = StandingOut(label, rgbAt);
                if (standOut < label.MinPixels)
                {
                    problems.Add(label.What + ": " + standOut + " pixels of text, at least " + label.MinPixels + " expected");
                }
            }
            return problems;
        }

        // The pixels of a label's rectangle that differ clearly from the most common colour of their row:
        // the button's face is a gradient from row to row, its text is not.
        private static int StandingOut(Label label, Func<int, int, int> rgbAt)
        {
            int count = 0;
            var seen = new Dictionary<int, int>();
            for (int y = label.Y0; y < label.Y1; y++)
            {
                seen.Clear();
                int main = 0, best = -1;
                for (int x = label.X0; x < label.X1; x++)
                {
                    int rgb = rgbAt(x, y) & 0xFFFFFF;
                    seen[rgb] = seen.TryGetValue(rgb, out int n) ? n + 1 : 1;
                    if (seen[rgb] > best)
                    {
                        best = seen[rgb];
                        main = rgb;
                    }
                }
                for (int x = label.X0; x < label.X1; x++)
                {
                    if (Distance(rgbAt(x, y), main) > 90) count++;
                }
            }
            return count;
        }

        private static int Distance(int a, int b)
            => Math.Abs(((a >> 16) & 255) - ((b >> 16) & 255)) + Math.Abs(((a >> 8) & 255) - ((b >> 8) & 255)) + Math.Abs((a & 255) - (b & 255));
    }
}
