using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Drawing;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Images
{
    /// <summary>
    /// An atlas whose texture holds only the rows its pictures reach: the layout is the full size's, so that
    /// every picture goes where it would in the full texture, and the texture grows (in steps, keeping what it
    /// holds) when a picture is placed lower; what a picture draws samples the same texels before and after.
    /// </summary>
    [Collection("AppState")]
    public class AtlasRowsTests
    {
        private const int SIDE = 256;

        private static ImageAtlasManager M => ImageAtlasManager.GetInstance();

        // A picture whose every pixel tells its picture and its place (a row moved reads another colour).
        private static Image Pic(int index, int width, int height)
        {
            Image image = Image.CreateImage(width, height, Image.Format.ARGB32, Image.Filter.Point);
            var argb = new int[width * height];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    argb[y * width + x] = Colour(index, x, y);
                }
            }
            image.SetARGBPixels(0, 0, width, height, argb, 0);
            image.SetName("p" + index);
            return image;
        }

        private static int Colour(int index, int x, int y) => unchecked((int)0xFF000000) | (index << 16) | (x << 8) | y;

        // Pictures of the sizes an atlas meets, larger ones first, then small ones that fill the gaps.
        private static readonly (int W, int H)[] Sizes = Enumerable.Range(0, 24)
            .Select(i => (W: 9 + (i * 37) % 60, H: 5 + (i * 23) % 41)).ToArray();

        private static ImageAtlas Make(int id, bool rowsAsPlaced)
        {
            M.CreateImageAtlas(id, SIDE, SIDE, Image.Format.ARGB32, Image.Filter.Point, rowsAsPlaced);
            return M.GetAtlas(id)!;
        }

        private static ITexture TextureOf(ImageAtlas atlas) => atlas.GetImage()!.image_!;

        [Fact]
        public void AnAtlasOfTheRowsPlaced_PutsEveryPictureWhereTheFullOneDoes_AndGrowsInStepsKeepingItsPixels()
        {
            using var s = new ScreenContext();
            IApplication.SetUiThread();
            M.imageAtlas_.Clear();
            ImageAtlas full = Make(0, false), rows = Make(1, true);
            Assert.Equal((SIDE, SIDE), (TextureOf(full).Width, TextureOf(full).Height));
            Assert.Equal((SIDE, ImageAtlas.ROW_STEP), (TextureOf(rows).Width, TextureOf(rows).Height));
            var inRows = new List<Image>();
            int bottom = 0;
            for (int i = 0; i < Sizes.Length; i++)
            {
                var (w, h) = Sizes[i];
                Image a = Pic(i, w, h), b = Pic(i, w, h);
                Image.Result placed = a.SetImageAtlasId(0);
                Assert.Equal(placed, b.SetImageAtlasId(1));
                if (placed != Image.Result.Success)
                {
                    continue;
                }
                Assert.Equal((a.atlasRegion_!.X, a.atlasRegion_.Y), (b.atlasRegion_!.X, b.atlasRegion_.Y));
                bottom = Math.Max(bottom, b.atlasRegion_.Y + h);
                // as tall as the rows reached, rounded up to the step
                Assert.Equal((bottom + ImageAtlas.ROW_STEP - 1) / ImageAtlas.ROW_STEP * ImageAtlas.ROW_STEP, TextureOf(rows).Height);
                Assert.Equal(TextureOf(rows).Height, rows.GetImage()!.height_);
                inRows.Add(b);
            }
            Assert.True(((RecordingTexture)TextureOf(rows)).GrowCount >= 2, "the texture grew more than once");
            Assert.True(TextureOf(rows).Height < SIDE, "the rows below the pictures are not held");
            // a picture taken out and another put in its place, then one given back its own texture
            Image gone = inRows[3];
            gone.SetImageAtlasId(-1);
            Assert.Equal(Image.Result.Success, Pic(99, gone.width_, gone.height_).SetImageAtlasId(1));
            Image back = inRows[5];
            M.AtlasToImage(back);
            foreach (Image image in inRows)
            {
                int index = int.Parse(image.name_.Substring(1), System.Globalization.CultureInfo.InvariantCulture);
                for (int y = 0; y < image.height_; y += 3)
                {
                    for (int x = 0; x < image.width_; x += 2)
                    {
                        if (image.atlasRegion_ != null || ReferenceEquals(image, back))
                        {
                            Assert.Equal(Colour(index, x, y), image.GetARGBPixel(x, y));
                        }
                    }
                }
            }
            Assert.Null(gone.atlasRegion_);
            Assert.Null(back.atlasRegion_);
        }

        [Fact]
        public void AnAtlasWithSpareRows_KeepsThemBelowItsLowestPicture_SoThatPicturesPlacedLaterFitWithoutGrowing()
        {
            using var s = new ScreenContext();
            IApplication.SetUiThread();
            M.imageAtlas_.Clear();
            const int spare = ImageAtlas.ROW_STEP;
            M.CreateImageAtlas(0, SIDE, SIDE, Image.Format.ARGB32, Image.Filter.Point, rowsAsPlaced: true, spareRows: spare);
            ImageAtlas atlas = M.GetAtlas(0)!;
            // a picture taller than the first step: the texture grows to its rows and the spare ones, rounded up
            Assert.Equal(Image.Result.Success, Pic(0, SIDE, 70).SetImageAtlasId(0));
            Assert.Equal((70 + spare + ImageAtlas.ROW_STEP - 1) / ImageAtlas.ROW_STEP * ImageAtlas.ROW_STEP, TextureOf(atlas).Height);
            int grown = ((RecordingTexture)TextureOf(atlas)).GrowCount;
            // a picture below the first one, within the spare rows: no growth
            Assert.Equal(Image.Result.Success, Pic(1, SIDE, 60).SetImageAtlasId(0));
            Assert.Equal(grown, ((RecordingTexture)TextureOf(atlas)).GrowCount);
            // never past the layout
            for (int i = 2; i < 8; i++) Pic(i, SIDE, 40).SetImageAtlasId(0);
            Assert.Equal(SIDE, TextureOf(atlas).Height);
        }

        // The colour of each pixel a quad of w by h texture pixels samples, point-sampled at its pixel centres.
        private static int[] Sampled(RecordedDraw quad, int w, int h)
        {
            ITexture texture = quad.Texture!;
            float u0 = quad.Vertices.Min(v => v.U), u1 = quad.Vertices.Max(v => v.U);
            float v0 = quad.Vertices.Min(v => v.V), v1 = quad.Vertices.Max(v => v.V);
            var colours = new int[w * h];
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    float u = u0 + (x + 0.5f) / w * (u1 - u0);
                    // the picture's top row at the quad's highest v
                    float v = v1 - (y + 0.5f) / h * (v1 - v0);
                    colours[y * w + x] = Graphics.ColorToArgb(texture.GetPixel((int)MathF.Floor(u * texture.Width), (int)MathF.Floor(v * texture.Height)));
                }
            }
            return colours;
        }

        [Fact]
        public void APictureOfAnAtlasThatGrows_SamplesItsOwnTexels_BeforeAndAfter_DrawnTheSameWayAgain()
        {
            using var s = new ScreenContext();
            IApplication.SetUiThread();
            M.imageAtlas_.Clear();
            ImageAtlas rows = Make(0, true);
            Image picture = Pic(7, 12, 10);
            Assert.Equal(Image.Result.Success, picture.SetImageAtlasId(0));
            int[] own = Enumerable.Range(0, 12 * 10).Select(i => Colour(7, i % 12, i / 12)).ToArray();

            int[] Draw()
            {
                DrawnBatch.Immediate(s);
                s.G.DrawImage(picture, 20, 30);
                RecordedDraw quad = Assert.Single(DrawnBatch.Primitives(s.Backend));
                Assert.Same(TextureOf(rows), quad.Texture);
                return Sampled(quad, 12, 10);
            }

            Assert.Equal(own, Draw());
            int before = TextureOf(rows).Height;
            // a tall picture placed lower: the texture grows under the first one, drawn from the same source
            Assert.Equal(Image.Result.Success, Pic(8, 20, 150).SetImageAtlasId(0));
            Assert.True(TextureOf(rows).Height > before);
            Assert.Equal(own, Draw());
        }
    }
}
