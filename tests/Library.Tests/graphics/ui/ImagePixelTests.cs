/*
 * Checks how an Image turns its top-down picture coordinates into reads and writes on a texture
 * whose rows are stored from the bottom up. A test opens an ImageScope, which installs a recording
 * drawing backend, builds its image from packed colours, a PNG or CreateImage, and then compares
 * what the image returns with the pixels held by the RecordingTexture behind it. Further tests
 * cover the kept alpha type, the key colour, resizing, atlas regions and images that have no
 * texture. ImageScope changes static state of Image and Config, so the class shares the "AppState"
 * collection, whose tests do not run in parallel with each other.
 */
using System;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Images
{
    [Collection("AppState")]
    public class ImagePixelTests
    {
        // 3 x 2 picture, rows from the top: 0x0A0B0C 0x1A1B1C 0x2A2B2C / 0x3A3B3C 0x4A4B4C 0x5A5B5C
        private static readonly int[] Rgb = { 0x0A0B0C, 0x1A1B1C, 0x2A2B2C, 0x3A3B3C, 0x4A4B4C, 0x5A5B5C };

        /// <summary>
        /// Sets the alpha byte of a 24-bit colour to FF, so 0x0A0B0C becomes 0xFF0A0B0C, a negative
        /// int. The unchecked cast is needed because the constant 0xFF000000 does not fit an int
        /// and would not compile otherwise.
        /// </summary>
        private static int Opaque(int rgb) => rgb | unchecked((int)0xFF000000);

        /// <summary>
        /// The same six colours are read through the texture and through the image, so the row flip
        /// shows as the difference between the two sets of indexes.
        /// </summary>
        [Fact]
        public void PicturesAreTopDownOverBottomUpTextures()
        {
            using var scope = new ImageScope();
            var image = new Image(Rgb, 3, 2, Image.Format.Default, Image.Filter.Default);
            var texture = (RecordingTexture)image.GetImage()!;

            Assert.Equal(TextureFormat.RGB24, texture.Format);
            Assert.Equal((3, 2), (image.Width, image.Height));
            // the texture's first stored row is the picture's bottom row
            Assert.Equal(Opaque(0x3A3B3C), Graphics.ColorToArgb(texture.Pixels[0]));
            // Stored index 3 is column 0 of stored row 1 (1 * 3 + 0), which is the picture's top
            // row.
            Assert.Equal(Opaque(0x0A0B0C), Graphics.ColorToArgb(texture.Pixels[3]));

            Assert.Equal(Opaque(0x0A0B0C), image.GetRGBPixel(0, 0));
            Assert.Equal(Opaque(0x5A5B5C), image.GetARGBPixel(2, 1));
            // With null as the target, the call makes an array of just width * height = 4 entries,
            // filled in picture order: columns 1 and 2 of row 0, then of row 1.
            Assert.Equal(new[] { Opaque(0x1A1B1C), Opaque(0x2A2B2C), Opaque(0x4A4B4C), Opaque(0x5A5B5C) },
                image.GetRGBPixels(1, 0, 2, 2, null, 0));

            // a block from row 1: one row, the bottom one of the texture
            int[] into = new int[3];
            // A given array is filled from the offset and handed back itself, so slot 0 keeps its
            // 0 and the two pixels land in slots 1 and 2.
            Assert.Same(into, image.GetARGBPixels(1, 1, 2, 1, into, 1));
            Assert.Equal(new[] { 0, Opaque(0x4A4B4C), Opaque(0x5A5B5C) }, into);

            // stored order: bottom row first
            EngineColor[] native = image.GetNativePixels(0, 0, 3, 2)!;
            Assert.Equal(Opaque(0x3A3B3C), Graphics.ColorToArgb(native[0]));
            // Index 5 is stored row 1, column 2, hence the right end of the picture's top row.
            Assert.Equal(Opaque(0x2A2B2C), Graphics.ColorToArgb(native[5]));
            // The y argument still counts from the top even though the rows come back in stored
            // order: y = 0 with height 1 in a picture 2 high is texture row 2 - 0 - 1 = 1.
            EngineColor[] topRow = image.GetNativePixels(0, 0, 3, 1)!;
            Assert.Equal(Opaque(0x0A0B0C), Graphics.ColorToArgb(topRow[0]));
        }

        /// <summary>
        /// The picture is 3 high, so picture row y is texture row 2 - y. ApplyCount tells which
        /// writes upload the texture by themselves and which leave that to the caller.
        /// </summary>
        [Fact]
        public void WritesLandOnTheMatchingTextureRows()
        {
            using var scope = new ImageScope();
            Image image = Image.CreateImage(3, 3, Image.Format.ARGB32, Image.Filter.Default);
            var texture = (RecordingTexture)image.GetImage()!;

            // Offset 1 skips the leading 0, so 0x11 is the first pixel written. The four pixels
            // cost one apply, not one each.
            image.SetARGBPixels(0, 0, 2, 2, new[] { 0, 0x11, 0x22, 0x33, 0x44 }, 1);
            Assert.Equal(1, texture.ApplyCount);
            // picture row 0 is texture row 2
            Assert.Equal(0x11, Graphics.ColorToArgb(texture.GetPixel(0, 2)));
            Assert.Equal(0x22, Graphics.ColorToArgb(texture.GetPixel(1, 2)));
            Assert.Equal(0x33, Graphics.ColorToArgb(texture.GetPixel(0, 1)));
            Assert.Equal(0x44, Graphics.ColorToArgb(texture.GetPixel(1, 1)));

            // The alpha of 0x7F is stored as given, and a single-pixel write applies at once,
            // which takes the count to 2.
            image.SetARGBPixel(2, 2, 0x7F010203);
            Assert.Equal(0x7F010203, Graphics.ColorToArgb(texture.GetPixel(2, 0)));
            Assert.Equal(2, texture.ApplyCount);

            // The RGB setter ignores the missing alpha byte and stores the pixel fully opaque.
            image.SetRGBPixel(2, 0, 0x010203);
            Assert.Equal(Opaque(0x010203), image.GetARGBPixel(2, 0));

            // Rows 1 and 2 of the picture are texture rows 1 and 0. Picture row 0 lies outside the
            // rectangle, so its 0x11 must survive.
            image.Clear(0, 1, 3, 2, unchecked((int)0xFF00FF00));
            Assert.Equal(unchecked((int)0xFF00FF00), Graphics.ColorToArgb(texture.GetPixel(0, 0)));
            Assert.Equal(unchecked((int)0xFF00FF00), Graphics.ColorToArgb(texture.GetPixel(2, 1)));
            Assert.Equal(0x11, image.GetARGBPixel(0, 0));

            // native writes keep the stored order and wait for an apply
            int applies = texture.ApplyCount;
            // Red comes first and so belongs to the lower of the two picture rows, (0, 1); blue
            // goes above it to (0, 0).
            var stored = new[] { new EngineColor(1f, 0f, 0f, 1f), new EngineColor(0f, 0f, 1f, 1f) };
            image.SetNativePixels(0, 0, 1, 2, stored);
            Assert.Equal(applies, texture.ApplyCount);
            Assert.Equal(new EngineColor(0f, 0f, 1f, 1f), image.GetPixel(0, 0));
            Assert.Equal(new EngineColor(1f, 0f, 0f, 1f), image.GetPixel(0, 1));
            image.Apply();
            Assert.Equal(applies + 1, texture.ApplyCount);

            image.Clear(0x01020304);
            Assert.All(texture.Pixels, p => Assert.Equal(0x01020304, Graphics.ColorToArgb(p)));
            // The arguments run red, green, blue, alpha, while the packed form puts alpha on top:
            // 1, 2, 3, 4 gives 0x04010203.
            image.EraseColor(1, 2, 3, 4);
            Assert.All(texture.Pixels, p => Assert.Equal(0x04010203, Graphics.ColorToArgb(p)));
            // Components are clamped to 0..255 before packing: 300 becomes FF, -5 becomes 00, and
            // 128 stays 80.
            image.EraseColor(300, -5, 128, 255);
            Assert.All(texture.Pixels, p => Assert.Equal(unchecked((int)0xFFFF0080), Graphics.ColorToArgb(p)));
        }

        /// <summary>
        /// The expected values come from the texture's own sampler, so this pins only the
        /// conversion from picture position to u and v, not the filtering.
        /// </summary>
        [Fact]
        public void BilinearReadsSampleTheTopDownPosition()
        {
            using var scope = new ImageScope();
            var image = new Image(Rgb, 3, 2, Image.Format.Default, Image.Filter.Default);
            ITexture texture = image.GetImage()!;
            // (x, y) of the picture samples at u = x / w, v = (h - 1 - y) / h
            Assert.Equal(texture.GetPixelBilinear(1f / 3, 1f / 2), image.GetPixelBilinear(1, 0));
            // A fractional x goes through unrounded as 2.5 / 3, and the bottom row gives v = (2 -
            // 1 - 1) / 2 = 0.
            Assert.Equal(texture.GetPixelBilinear(2.5f / 3, 0f), image.GetPixelBilinear(2.5f, 1));
            Assert.Equal(Graphics.ColorToArgb(image.GetPixelBilinear(0.5f, 0)), image.GetARGBPixelBilinear(0.5f, 0));
        }

        /// <summary>
        /// An image made without a picture has no texture, yet its reads and writes must not throw.
        /// Single reads give opaque white, which is -1 as a packed int, and block reads hand back
        /// the array argument, so null in means null out.
        /// </summary>
        [Fact]
        public void WithoutATextureReadsAreWhiteAndWritesDoNothing()
        {
            using var scope = new ImageScope();
            var image = new Image();
            var white = new EngineColor(1f, 1f, 1f, 1f);
            Assert.Equal(white, image.GetPixel(3, 4));
            Assert.Equal(white, image.GetPixelBilinear(3, 4));
            Assert.Equal(-1, image.GetARGBPixel(0, 0));
            Assert.Null(image.GetPixels(0, 0, 2, 2, null, 0));
            var given = new EngineColor[4];
            Assert.Same(given, image.GetPixels(0, 0, 2, 2, given, 0));
            Assert.Null(image.GetARGBPixels(0, 0, 2, 2, null, 0));
            Assert.Null(image.GetNativePixels(0, 0, 1, 1));
            image.SetARGBPixels(0, 0, 1, 1, new[] { 1 }, 0);
            image.SetPixel(0, 0, white);
            image.Clear(0);
            image.EraseColor(white);
            image.SetTransparentEnabled(true);
            // Neither the resize nor the writes before it may create a texture, which the empty
            // backend list confirms.
            image.Resize(2, 2);
            Assert.Null(image.GetImage());
            Assert.Empty(scope.Backend.Textures);
        }

        /// <summary>
        /// While its region is valid, the image reads from the atlas picture and leaves its own PNG
        /// undecoded; once the region is invalid, it falls back to its own data.
        /// </summary>
        [Fact]
        public void AtlasedImageReadsItsRectangleOfTheAtlas()
        {
            using var scope = new ImageScope();
            int[] atlasRgb = new int[6 * 5];
            for (int i = 0; i < atlasRgb.Length; i++)
            {
                // Each colour equals its index, so a read tells where it came from. The region
                // starts at column 3 of row 1, index 1 * 6 + 3 = 9, and its second row starts at
                // 15.
                atlasRgb[i] = i;
            }
            var atlas = new ImageAtlas { imgAtlas_ = new Image(atlasRgb, 6, 5, Image.Format.Default, Image.Filter.Default) };
            var image = new Image(ImageScope.Png(2, 2), Image.Format.Default, Image.Filter.Default);
            image.atlasRegion_ = new ImageAtlas.AtlasRegion(atlas) { Image = image, X = 3, Y = 1, Width = 2, Height = 2, Valid = true };

            Assert.Equal(new[] { Opaque(9), Opaque(10), Opaque(15), Opaque(16) }, image.GetRGBPixels(0, 0, 2, 2, null, 0));
            Assert.Equal(Opaque(16), image.GetRGBPixel(1, 1));

            // drawing an atlased image needs no load
            image.CheckUse();
            Assert.Null(image.GetImage());
            Assert.Equal(0, scope.Backend.LoadImageCalls);
            // The pixels belong to the shared atlas, so resizing an image with a valid region is
            // refused with an exception.
            Assert.Throws<InvalidOperationException>(() => image.Resize(4, 4));

            // a region that is not valid (did not fit) reads the image's own texture
            image.atlasRegion_.Valid = false;
            image.CheckUse();
            // The PNG from ImageScope holds x in red and y in green, so pixel (0, 1) is 0x000100.
            // In the atlas the same position would have given 15.
            Assert.Equal(Opaque(0x000100), image.GetRGBPixel(0, 1));
        }

        /// <summary>
        /// The scan sorts pixels into opaque, clear and in between, and the type depends on which
        /// of these kinds occur together.
        /// </summary>
        [Fact]
        public void AlphaTypeFromTheOverallAlphaOrAScanOfThePixels()
        {
            using var scope = new ImageScope();

            Image Picture(params float[] alphas)
            {
                // 130 pixels wide: the scan reads the texture in blocks of 120
                Image image = Image.CreateImage(130, 2, Image.Format.ARGB32, Image.Filter.Default);
                var fill = new EngineColor[130 * 2];
                Array.Fill(fill, new EngineColor(0.5f, 0.5f, 0.5f, 1f));
                for (int i = 0; i < alphas.Length; i++)
                {
                    // Alphas are placed from the last pixel backwards, at columns 129 and 128, so
                    // a scan that stopped after the first 120 columns would miss them.
                    fill[fill.Length - 1 - i].a = alphas[i];
                }
                image.SetPixels(0, 0, 130, 2, fill, 0);
                return image;
            }

            Assert.Equal(Image.ALPHATYPE_OPAQUE, Picture().GetAlphaType());
            // Values very close to an end count as that end: 0.9995 passes as opaque, and 0.005
            // below passes as clear.
            Assert.Equal(Image.ALPHATYPE_OPAQUE, Picture(0.9995f).GetAlphaType());
            Assert.Equal(Image.ALPHATYPE_ALPHATEST, Picture(0f, 0.005f).GetAlphaType());
            // One half-transparent pixel among opaque ones is enough to leave the alpha-test type,
            // even with a fully clear pixel beside it.
            Assert.Equal(Image.ALPHATYPE_OPATRANS, Picture(0.5f, 0f).GetAlphaType());

            Image allTranslucent = Image.CreateImage(2, 1, Image.Format.ARGB32, Image.Filter.Default);
            // With no opaque pixel at all, a half-transparent one gives TRANSPARENT instead of
            // OPATRANS.
            allTranslucent.SetPixels(0, 0, 2, 1, new[] { new EngineColor(1f, 1f, 1f, 0.5f), new EngineColor(1f, 1f, 1f, 0f) }, 0);
            Assert.Equal(Image.ALPHATYPE_TRANSPARENT, allTranslucent.GetAlphaType());

            // found once, then kept
            Image kept = Picture(0f);
            Assert.Equal(Image.ALPHATYPE_ALPHATEST, kept.GetAlphaType());
            // Every pixel is opaque after this clear, so a new scan would answer OPAQUE; the
            // unchanged answer shows that writes do not reset the kept type.
            kept.Clear(unchecked((int)0xFFFFFFFF));
            Assert.Equal(Image.ALPHATYPE_ALPHATEST, kept.GetAlphaType());

            // without a texture: opaque
            Assert.Equal(Image.ALPHATYPE_OPAQUE, new Image().GetAlphaType());
        }

        /// <summary>
        /// SetAlpha rewrites the alpha of the pixels and also replaces the kept type, so the OPAQUE
        /// found first does not stick: 128 gives TRANSPARENT and 0 gives ALPHATEST without a scan.
        /// </summary>
        [Fact]
        public void SetAlphaRecordsTheOverallAlpha()
        {
            using var scope = new ImageScope();
            Image image = Image.CreateImage(2, 2, Image.Format.ARGB32, Image.Filter.Default);
            image.Clear(unchecked((int)0xFF102030));
            Assert.Equal(Image.ALPHATYPE_OPAQUE, image.GetAlphaType());

            image.SetAlpha(128);
            Assert.Equal(128, image.GetAlpha());
            Assert.Equal(0x80102030, (uint)image.GetARGBPixel(1, 1));
            Assert.Equal(Image.ALPHATYPE_TRANSPARENT, image.GetAlphaType());

            image.SetAlpha(0);
            Assert.Equal(Image.ALPHATYPE_ALPHATEST, image.GetAlphaType());

            // Back at full alpha, alphaType_ is left at -1. The colour 102030 has survived the
            // step through alpha 0, since only the alpha channel was changed.
            image.SetAlpha(255);
            Assert.Equal(255, image.Alpha);
            Assert.Equal(-1, image.alphaType_);
            Assert.Equal(0xFF102030, (uint)image.GetARGBPixel(0, 0));
        }

        /// <summary>
        /// Switching the key colour on replaces the texture with an ARGB32 one in which matching
        /// pixels have alpha 0; switching it off returns to RGB24 with every pixel opaque.
        /// </summary>
        [Fact]
        public void KeyColourBecomesTransparent()
        {
            using var scope = new ImageScope();
            var image = new Image(new[] { 0xFF00FF, 0x123456, 0x00FF00, 0xFF00FF }, 2, 2, Image.Format.RGB24, Image.Filter.Bilinear);
            image.SetTransparentColor(unchecked((int)0x80FF00FF)); // only the RGB counts
            // Set beforehand so that the last assertion can see this type come back once the key
            // colour is off.
            image.SetAlphaType(Image.ALPHATYPE_OPAQUE);

            image.SetTransparentEnabled(true);

            ITexture texture = image.GetImage()!;
            Assert.Equal(TextureFormat.ARGB32, texture.Format);
            Assert.Equal(FilterMode.Bilinear, texture.Filter);
            // Matching pixels lose only their alpha and keep FF00FF, while the others stay opaque.
            Assert.Equal(new[] { 0x00FF00FF, Opaque(0x123456), Opaque(0x00FF00), 0x00FF00FF },
                image.GetARGBPixels(0, 0, 2, 2, null, 0));
            Assert.Equal(Image.ALPHATYPE_ALPHATEST, image.alphaType_);
            // The first texture the backend made is the RGB24 one, which must be destroyed when
            // its replacement takes over.
            Assert.True(((RecordingTexture)scope.Backend.Textures[0]).IsDestroyed);

            image.SetTransparentEnabled(false);
            Assert.Equal(TextureFormat.RGB24, image.GetImage()!.Format);
            Assert.Equal(new[] { Opaque(0xFF00FF), Opaque(0x123456), Opaque(0x00FF00), Opaque(0xFF00FF) },
                image.GetARGBPixels(0, 0, 2, 2, null, 0));
            Assert.Equal(Image.ALPHATYPE_OPAQUE, image.alphaType_);
        }

        /// <summary>
        /// Resizing builds a new texture of the same format and filter, samples the old one once
        /// for each new pixel, and destroys the old one.
        /// </summary>
        [Fact]
        public void ResizeSamplesTheSourceRectangle()
        {
            using var scope = new ImageScope();
            // 4 x 2, left half black, right half white
            int[] rgb = { 0, 0, 0xFFFFFF, 0xFFFFFF, 0, 0, 0xFFFFFF, 0xFFFFFF };
            var image = new Image(rgb, 4, 2, Image.Format.Default, Image.Filter.Trilinear);
            ITexture old = image.GetImage()!;

            image.Resize(2, 1);

            ITexture texture = image.GetImage()!;
            Assert.NotSame(old, texture);
            Assert.True(old.IsDestroyed);
            Assert.Equal((2, 1), (image.Width, image.Height));
            Assert.Equal((2, 1), (texture.Width, texture.Height));
            Assert.Equal(old.Format, texture.Format);
            Assert.Equal(FilterMode.Trilinear, texture.Filter);
            Assert.Equal(Opaque(0), image.GetRGBPixel(0, 0));
            // New pixel 1 samples at u = 1/2, on the border between black column 1 and white
            // column 2. The even mix is 127.5, cut down to 0x7F.
            Assert.Equal(Opaque(0x7F7F7F), image.GetRGBPixel(1, 0));

            // a sample sits at the source rectangle's left edge, and its bottom edge in stored rows
            var right = new Image(rgb, 4, 2, Image.Format.Default, Image.Filter.Default);
            // The last four arguments are the source rectangle x, y, width, height, with y from
            // the top. Its left edge is u = 3/4, between columns 2 and 3, both white.
            right.Resize(1, 1, 3, 0, 1, 2);
            Assert.Equal(Opaque(0xFFFFFF), right.GetRGBPixel(0, 0));
            int[] column = { 0, 0, 0xFFFFFF, 0xFFFFFF }; // black on top of white
            var bottom = new Image(column, 1, 4, Image.Format.Default, Image.Filter.Default);
            // Picture rows 2 and 3 are the lowest stored rows, so the bottom edge is v = 0, inside
            // the white half.
            bottom.Resize(1, 1, 0, 2, 1, 2);
            Assert.Equal(Opaque(0xFFFFFF), bottom.GetRGBPixel(0, 0));
            var top = new Image(column, 1, 4, Image.Format.Default, Image.Filter.Default);
            // The bottom edge of picture row 0 is v = 3/4, between two black rows. A source height
            // of 2 would move the sample to v = 1/2, where black meets white.
            top.Resize(1, 1, 0, 0, 1, 1);
            Assert.Equal(Opaque(0), top.GetRGBPixel(0, 0));

            var scaled = new Image(rgb, 4, 2, Image.Format.Default, Image.Filter.Default);
            // The single argument is a percentage: 50 turns 4 x 2 into 2 x 1.
            scaled.Resize(50f);
            Assert.Equal((2, 1), (scaled.Width, scaled.Height));
        }

        /// <summary>
        /// Zero and negative values come back unchanged, a power of two returns itself, and
        /// anything else goes up to the next one, as 65 does to 128.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(-3, -3)]
        [InlineData(1, 1)]
        [InlineData(2, 2)]
        [InlineData(5, 8)]
        [InlineData(64, 64)]
        [InlineData(65, 128)]
        public void PowerOfTwoNotBelow(int value, int expected)
        {
            Assert.Equal(expected, Image.GetPowerOf2Value(value));
        }

        /// <summary>
        /// Default counts as having alpha. Render textures keep ARGB4444 and RGB565, while RGB24
        /// and Default both become ARGB32.
        /// </summary>
        [Fact]
        public void FormatQuestions()
        {
            Assert.False(Image.IsAlphaFormat(Image.Format.RGB24));
            Assert.False(Image.IsAlphaFormat(Image.Format.RGB565));
            Assert.True(Image.IsAlphaFormat(Image.Format.Default));
            Assert.True(Image.IsAlphaFormat(Image.Format.ARGB4444));
            Assert.Equal(TextureFormat.ARGB4444, Image.GetRenderTextureFormat(Image.Format.ARGB4444));
            Assert.Equal(TextureFormat.RGB565, Image.GetRenderTextureFormat(Image.Format.RGB565));
            Assert.Equal(TextureFormat.ARGB32, Image.GetRenderTextureFormat(Image.Format.RGB24));
            Assert.Equal(TextureFormat.ARGB32, Image.GetRenderTextureFormat(Image.Format.Default));
        }

        /// <summary>
        /// Each call returns a new Graphics bound to the image, so callers do not share drawing
        /// state through it. Without a texture the result is null.
        /// </summary>
        [Fact]
        public void DrawingContextOfAnImage()
        {
            using var scope = new ImageScope();
            Image image = Image.CreateImage(16, 8, Image.Format.ARGB32, Image.Filter.Default);
            Graphics g = image.GetGraphics()!;
            Assert.Same(image, g.GetRenderImage());
            Assert.NotSame(g, image.GetGraphics());
            Assert.Null(new Image().GetGraphics());
        }

        [Fact]
        public void TextureSettings()
        {
            using var scope = new ImageScope();
            Image image = Image.CreateImage(2, 2, Image.Format.Default, Image.Filter.Default);
            image.SetFilterMode(Image.Filter.Bilinear);
            image.SetWrapMode(true);
            Assert.Equal(FilterMode.Bilinear, image.GetImage()!.Filter);
            Assert.True(image.GetImage()!.Repeat);
            // Default must set Point actively: the filter is Bilinear at this stage, so a call
            // that did nothing would be noticed.
            image.SetFilterMode(Image.Filter.Default);
            Assert.Equal(FilterMode.Point, image.GetImage()!.Filter);
        }
    }
}
