using System;
using System.Collections.Generic;
using System.Linq;
using Xunit;

namespace host.tests
{
    public sealed class TitleCheckTests
    {
        // Colours of the title's pictures, one of each kind.
        private const int SKY = 0x55ABE8, GRASS = 0x9AD98A, SAND = 0xEFD39B, START = 0xFFB65C, SCORE = 0x4A90DA,
            OUTLINE = 0x343A4E, BAR = 0x4A505E, KEY = 0xFFF7DE, TEXT = 0xC2601C;

        private static readonly Dictionary<TitleCheck.Kind, int> Colour = new()
        {
            [TitleCheck.Kind.Blue] = SKY,
            [TitleCheck.Kind.Green] = GRASS,
            [TitleCheck.Kind.Warm] = SAND,
            [TitleCheck.Kind.Dark] = BAR,
            [TitleCheck.Kind.Light] = KEY,
        };

        // A title drawn as the checked regions show it: each region in a colour of its kind, the logo half
        // letters and half outlines, the buttons' labels as strokes across their faces.
        private static int[,] Title()
        {
            var picture = new int[TitleCheck.WIDTH, TitleCheck.HEIGHT];
            Fill(picture, 0, 0, TitleCheck.WIDTH, TitleCheck.HEIGHT, SKY);
            foreach (TitleCheck.Region r in TitleCheck.Regions)
            {
                Fill(picture, r.X0, r.Y0, r.X1, r.Y1, Colour[r.Kind]);
            }
            for (int y = 4; y < 74; y++)
            {
                Fill(picture, 56, y, 184, y + 1, y % 2 == 0 ? START : OUTLINE);
            }
            Fill(picture, 70, 156, 170, 182, START);
            Fill(picture, 70, 194, 170, 222, SCORE);
            Fill(picture, 100, 168, 140, 170, TEXT);
            Fill(picture, 100, 206, 140, 208, 0xFFFFFF);
            return picture;
        }

        private static void Fill(int[,] picture, int x0, int y0, int x1, int y1, int rgb)
        {
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    picture[x, y] = rgb;
                }
            }
        }

        private static List<string> Problems(int[,] picture)
            => TitleCheck.Problems(picture.GetLength(0), picture.GetLength(1), (x, y) => picture[x, y]);

        [Fact]
        public void ThePictureOfTheTitle_Passes()
        {
            Assert.Empty(Problems(Title()));
        }

        [Theory]
        // the loading screen's evening violet: dark enough for the bar and the outlines, nothing else
        [InlineData(0x3B2A6E, "the soft-key bar,the logo's outlines")]
        // the splash's cream: as light as the soft keys' faces, nothing else
        [InlineData(0xFFF7E0, "the left soft key,the right soft key")]
        public void TheLoadingScreenOrABlankScreen_FailsInEveryOtherRegionAndLabel(int background, string passing)
        {
            var picture = new int[TitleCheck.WIDTH, TitleCheck.HEIGHT];
            Fill(picture, 0, 0, TitleCheck.WIDTH, TitleCheck.HEIGHT, background);
            IEnumerable<string> expected = TitleCheck.Regions.Select(r => r.What).Concat(TitleCheck.Labels.Select(l => l.What))
                .Except(passing.Split(','));
            Assert.Equal(expected, Problems(picture).Select(p => p.Split(':')[0]));
        }

        [Fact]
        public void AMissingPartOfTheTitle_IsNamed()
        {
            // the logo not dropped in yet: sky where it stands
            int[,] early = Title();
            Fill(early, 56, 4, 184, 74, SKY);
            Assert.Equal(new[] { "the logo's letters", "the logo's outlines" }, Problems(early).Select(p => p.Split(':')[0]));

            // the buttons without their texts
            int[,] unlabelled = Title();
            Fill(unlabelled, 70, 156, 170, 182, START);
            Fill(unlabelled, 70, 194, 170, 222, SCORE);
            Assert.Equal(new[] { "the start button's label", "the high-score button's label" }, Problems(unlabelled).Select(p => p.Split(':')[0]));

            // the start button moved away: its place shows the sky
            int[,] moved = Title();
            Fill(moved, 70, 156, 170, 182, SKY);
            Assert.Contains(Problems(moved), p => p.StartsWith("the start button: 0% warm pixels", StringComparison.Ordinal));
        }

        [Fact]
        public void APictureOfAnotherSize_IsRefusedAsNotTheGamesScreen()
        {
            Assert.Equal(new[] { "the picture is 720 x 840, not the game's 240 x 280 screen" },
                TitleCheck.Problems(720, 840, (x, y) => SKY));
        }

        [Fact]
        public void TheTitleCheck_RunsAtOnce_WithItsFile()
        {
            HostOptions? o = HostOptions.Parse(new[] { "--check-title", "title.png", "--frames", "5" }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Equal(("title.png", true), (o!.CheckScreenshot, o.CheckTitle));
            Assert.Null(HostOptions.Parse(new[] { "--check-title" }, 720, 840, out problem));
            Assert.Equal("--check-title needs a file name", problem);
            Assert.False(HostOptions.Parse(new[] { "--check-screenshot", "a.png" }, 720, 840, out _)!.CheckTitle);
        }
    }
}
