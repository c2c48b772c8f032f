/*
 * Checks where pictures land in a run-time atlas and what the saved hint text does to that choice.
 * The tests share one path: a fixture is opened, an atlas slot is made, pictures of one flat
 * colour are placed through SetImageAtlasId or a batch, and then the regions, the height map, the
 * holes or the pixels are compared with numbers worked out by hand. The first class covers
 * placement, removal, batches, compaction and loading; the second covers writing and reading
 * hints. Both work on the single ImageAtlasManager, so they belong to one xUnit collection, whose
 * tests do not run in parallel.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.tests.Targets;
using venmar.ui;
using Xunit;

namespace venmar.tests.Images
{
    /// <summary>Placement in run-time atlases: height map, margin, holes, hints and batches.</summary>
    [Collection("AppState")]
    public class AtlasPlacementTests
    {
        private static ImageAtlasManager M => ImageAtlasManager.GetInstance();

        // An image of its own texture, filled with one colour so that moved pixels can be told apart.
        private static Image Pic(int width, int height, string name = "", int argb = unchecked((int)0xFF336699))
        {
            Image image = Image.CreateImage(width, height, Image.Format.ARGB32, Image.Filter.Point);
            image.Clear(argb);
            // The name must be set before placing, because a hint is looked up by name and size. A
            // picture with an empty name is placed like others but gets no line in the hint text.
            image.SetName(name);
            return image;
        }

        private static ImageAtlas Atlas(int id = 0, int size = 512)
        {
            // The slot has to exist before it is fetched, which is what the null-forgiving
            // operator on the next line relies on.
            M.CheckAtlas(id, size);
            return M.GetAtlas(id)!;
        }

        /// <summary>
        /// Reads the region without asking whether it is valid. A picture that found no place still
        /// has a region object, so the coordinates mean something only after a successful
        /// placement.
        /// </summary>
        private static (int, int) At(Image image) => (image.atlasRegion_!.X, image.atlasRegion_.Y);

        [Fact]
        public void TwoWideImages_LandSideBySideWithOnePixelBetween()
        {
            using var f = new OffscreenFixture();
            ImageAtlas atlas = Atlas();
            Image a = Pic(100, 50), b = Pic(100, 50);
            Assert.Equal(Image.Result.Success, a.SetImageAtlasId(0));
            // after the first, its columns sit one line below it and sort behind the free columns
            Assert.Equal(100, atlas.heightMap_[0].X);
            Assert.Equal(0, atlas.heightMap_[0].Y);
            Assert.Equal((0, 51), (atlas.heightMap_[412].X, atlas.heightMap_[412].Y));
            Assert.Equal(Image.Result.Success, b.SetImageAtlasId(0));
            Assert.Equal((0, 0), At(a));
            // (100, 0) touches the first image's margin
            Assert.Equal((101, 0), At(b));
            // A placed picture gives up its own texture and lives on through its region.
            Assert.Null(a.image_);
            Assert.True(a.atlasRegion_!.IsValid());
        }

        [Fact]
        public void PlacedPixels_AreInTheAtlas_AndComeBackWhenTheImageLeaves()
        {
            using var f = new OffscreenFixture();
            ImageAtlas atlas = Atlas();
            Pic(10, 10).SetImageAtlasId(0);
            Image red = Pic(4, 3, "red", unchecked((int)0xFFFF0000));
            red.SetImageAtlasId(0);
            Assert.Equal((11, 0), At(red));
            // The far corner of the 4 x 3 picture: local (3, 2) is (14, 2) in the atlas. The next
            // line reads the same pixel through the picture, so the offset is checked from both
            // sides.
            Assert.Equal(unchecked((int)0xFFFF0000), atlas.GetImage()!.GetARGBPixel(11 + 3, 2));
            Assert.Equal(unchecked((int)0xFFFF0000), red.GetARGBPixel(3, 2));

            // Id -1 takes the picture out: its pixels are copied back to its own texture, the
            // atlas area is cleared and the place is recorded as a hole.
            Assert.Equal(Image.Result.Success, red.SetImageAtlasId(-1));
            Assert.NotNull(red.image_);
            Assert.Equal(unchecked((int)0xFFFF0000), red.GetARGBPixel(0, 0));
            // the place it held is cleared
            Assert.Equal(0, atlas.GetImage()!.GetARGBPixel(11, 0));
            Assert.Single(atlas.spaces_);
        }

        [Theory]
        [InlineData(512, 10, 0, 11)]
        [InlineData(502, 10, 0, 11)]
        [InlineData(501, 10, 11, 0)]
        public void AFullWidthImage_FitsOnlyAtColumnZero(int width, int height, int x, int y)
        {
            using var f = new OffscreenFixture();
            Atlas();
            Pic(10, 10).SetImageAtlasId(0);
            Image wide = Pic(width, height);
            Assert.Equal(Image.Result.Success, wide.SetImageAtlasId(0));
            Assert.Equal((x, y), At(wide));
        }

        // A hole of 100 x 50 at (0, 0), surrounded so that the height map still has room at (0, 52) below.
        private static ImageAtlas WithHole()
        {
            ImageAtlas atlas = Atlas();
            Image gone = Pic(100, 50);
            gone.SetImageAtlasId(0);
            // This one takes columns 101 to 500. Column 100 and columns 501 to 511 stay at height
            // 0, but nothing the tests place later fits there, so the next usable height map point
            // is (0, 51).
            Pic(400, 50).SetImageAtlasId(0);
            // Taking the picture out does not lower the height map: columns 0 to 99 stay at 51,
            // and the freed area is reachable only as a hole.
            gone.SetImageAtlasId(-1);
            return atlas;
        }

        [Theory]
        [InlineData(98, 48, 0, 0)]
        [InlineData(95, 50, 0, 0)]
        [InlineData(96, 46, 0, 51)]
        public void AHoleIsTakenAtOnceOnlyWhenItFitsAlmostExactly(int width, int height, int x, int y)
        {
            using var f = new OffscreenFixture();
            ImageAtlas atlas = WithHole();
            Image image = Pic(width, height);
            Assert.Equal(Image.Result.Success, image.SetImageAtlasId(0));
            Assert.Equal((x, y), At(image));
            Assert.Equal(x == 0 && y == 0 ? 0 : 1, atlas.spaces_.Count);
        }

        [Fact]
        public void AHoleBlocksHeightMapPlacementsOverItsArea_AndIsTheLastResort()
        {
            using var f = new OffscreenFixture();
            ImageAtlas atlas = Atlas(0, 128);
            Image gone = Pic(60, 60);
            gone.SetImageAtlasId(0);
            Pic(66, 60).SetImageAtlasId(0);
            // Placed at (0, 61), it ends at row 126 and raises all 128 columns to 61 + 66 + 1 =
            // 128, the atlas height. From here on no height map point can take a picture.
            Pic(128, 66).SetImageAtlasId(0);
            gone.SetImageAtlasId(-1);
            // the hole at (0, 0) is the only room left: the height map has none below
            Image late = Pic(40, 40);
            Assert.Equal(Image.Result.Success, late.SetImageAtlasId(0));
            Assert.Equal((0, 0), At(late));
            // The 40 x 40 picture uses up the whole 60 x 60 hole; the remainder is not listed as a
            // smaller one.
            Assert.Empty(atlas.spaces_);
        }

        [Fact]
        public void AnImageThatDoesNotFit_IsOver_AndKeepsItsOwnTexture()
        {
            using var f = new OffscreenFixture();
            Atlas(0, 64);
            Pic(64, 60).SetImageAtlasId(0);
            Image big = Pic(30, 30);
            Assert.Equal(Image.Result.Over, big.SetImageAtlasId(0));
            Assert.NotNull(big.image_);
            Assert.False(big.atlasRegion_!.IsValid());
        }

        [Fact]
        public void ABatchWithOneSlot_LeavesTheRestOnTheirOwnTextures_WithTheRequestedId()
        {
            using var f = new OffscreenFixture();
            var images = new Image?[] { Pic(60, 20), Pic(60, 40), null, Pic(60, 30) };
            // as the resource loader gives them: the atlas id is already set
            foreach (Image? i in images) if (i != null) i.imageAtlasId_ = 3;
            // The batch starts at slot 3 and may use one slot of 64 pixels. It reorders the array
            // it is given, so the indexes below refer to the sorted order, not to the order
            // written above.
            M.ImageToAtlas(3, 1, 64, images, null);
            // sorted tallest first: 40 then 20 fit (one pixel apart), 30 does not
            Assert.Equal(40, images[0]!.height_);
            Assert.True(images[0]!.atlasRegion_!.IsValid());
            Image left = images[1]!;
            Assert.Equal(30, left.height_);
            Assert.Equal(3, left.imageAtlasId_);
            Assert.False(left.atlasRegion_!.IsValid());
            Assert.NotNull(left.image_);
            // The batch holds back texture uploads while it places; neither the lock nor a pending
            // apply may remain afterwards, or later placements would be affected.
            Assert.False(M.LockApply);
            Assert.False(M.GetAtlas(3)!.reservedApply_);
        }

        [Fact]
        public void ABatchWithTwoSlots_SpillsIntoTheNext()
        {
            using var f = new OffscreenFixture();
            var images = new Image?[] { Pic(60, 40), Pic(60, 30) };
            foreach (Image? i in images) i!.imageAtlasId_ = 0;
            // The second picture would end at row 41 + 30 - 1 = 70 in slot 0, so it moves on to
            // slot 1 and its id is changed to match.
            M.ImageToAtlas(0, 2, 64, images, null);
            Assert.Same(M.GetAtlas(0), images[0]!.atlasRegion_!.Atlas);
            Assert.Same(M.GetAtlas(1), images[1]!.atlasRegion_!.Atlas);
            Assert.Equal(1, images[1]!.imageAtlasId_);
        }

        [Fact]
        public void Compaction_ClosesTheHoles_AndKeepsEveryPicture()
        {
            using var f = new OffscreenFixture();
            ImageAtlas atlas = Atlas();
            Image gone = Pic(100, 50);
            Image kept = Pic(60, 60, "kept", unchecked((int)0xFF00FF00));
            gone.SetImageAtlasId(0);
            kept.SetImageAtlasId(0);
            Assert.Equal((101, 0), At(kept));
            gone.SetImageAtlasId(-1);
            M.Compaction(0);
            Assert.Equal((0, 0), At(kept));
            Assert.Empty(atlas.spaces_);
            Assert.False(atlas.change_);
            Assert.Equal(unchecked((int)0xFF00FF00), kept.GetARGBPixel(59, 59));
            // (131, 30) lay inside the picture's former place, columns 101 to 160, so this shows
            // that moving it leaves no stale pixels behind.
            Assert.Equal(0, atlas.GetImage()!.GetARGBPixel(101 + 30, 30));
        }

        [Fact]
        public void ALoadedAtlas_GivesImagesDrawnFromItsPicture_WithoutDecodingThem()
        {
            using var f = new OffscreenFixture();
            Image picture = Pic(64, 64, "saved", unchecked((int)0xFFFF00FF));
            // The hint has no height map columns and one region: name, x, y, width, height and
            // alpha type. The atlas picture is one flat colour, so a pixel of that colour read
            // from the star must come from it.
            M.LoadImageAtlas(2, picture, "0\n1\nicons/star.png,4,6,8,8,1", null);
            Assert.True(M.loadAtlas_);
            Assert.False(M.isAtlasLoading_);
            byte[] header = PngHeader(8, 8);
            Image? star = M.LoadImageFromAtlas("icons/star.png", header);
            Assert.NotNull(star);
            Assert.Equal((4, 6), At(star!));
            Assert.Equal(2, star!.imageAtlasId_);
            Assert.Equal(1, star.alphaType_);
            Assert.Equal(unchecked((int)0xFFFF00FF), star.GetARGBPixel(0, 0));
            // The name matches but the header's width does not, so the recorded place is refused
            // and the caller gets null.
            Assert.Null(M.LoadImageFromAtlas("icons/star.png", PngHeader(9, 8)));
        }

        // The start of a PNG file, as far as its size.
        private static byte[] PngHeader(int width, int height)
        {
            // Ends shortly after the size fields and holds no pixel data, so a picture obtained
            // with it cannot have been decoded from it.
            byte[] b = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0 };
            // Width and height are big-endian and just their lowest bytes are written, so sizes
            // must stay below 256.
            b[19] = (byte)width;
            b[23] = (byte)height;
            return b;
        }

        [Fact]
        public void SortForAtlas_PutsTallerFirst_Stably_WithNoAtlasCountingZero()
        {
            using var f = new OffscreenFixture();
            Image a = Pic(10, 5), b = Pic(50, 2), c = Pic(10, 5), none = Pic(90, 90);
            foreach (Image i in new[] { a, b, c }) i.imageAtlasId_ = 0;
            Image?[] sorted = ImageAtlas.SortForAtlas(new Image?[] { null, b, a, none, c });
            // Height decides, not area: b covers 100 pixels against 50 for a, yet follows it.
            // Equal heights keep their input order, as a and c do, and so do the null entry and
            // the 90 x 90 picture without an atlas, which both count as zero.
            Assert.Equal(new Image?[] { a, c, b, null, none }, sorted);
        }

        [Fact]
        public void GetBspRect_CoversTheCellsAroundTheRectangle()
        {
            using var f = new OffscreenFixture();
            ImageAtlas atlas = Atlas();
            var r = atlas.GetBspRect(0, 0, 100, 50);
            Assert.Equal((0, 0, 4, 2), (r.left, r.top, r.right, r.bottom));
            // This rectangle runs to 520 and 530, beyond the 512-pixel atlas, and its right and
            // bottom cells stop at 15, the last index.
            r = atlas.GetBspRect(480, 490, 40, 40);
            Assert.Equal((14, 15, 15, 15), (r.left, r.top, r.right, r.bottom));
        }
    }

    /// <summary>The hint text: written, read back, excluded names and damage.</summary>
    [Collection("AppState")]
    public class AtlasHintTests
    {
        private static ImageAtlasManager M => ImageAtlasManager.GetInstance();

        private static Image Pic(int width, int height, string name)
        {
            Image image = Image.CreateImage(width, height, Image.Format.ARGB32, Image.Filter.Point);
            image.Clear(unchecked((int)0xFF808080));
            image.SetName(name);
            return image;
        }

        [Fact]
        public void GetHint_StartsWithTheHeightMap_ThenOneLinePerNamedImage()
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 512);
            Pic(100, 50, "a").SetImageAtlasId(0);
            Pic(10, 10, "").SetImageAtlasId(0);
            string[] lines = M.GetAtlas(0)!.GetHint().Split('\n');
            Assert.Equal("512", lines[0]);
            // Columns 0 to 99 are raised to 51 and sort to the back, so the first entry is column
            // 100, which the second picture, placed from column 101, leaves at 0.
            Assert.Equal("100,0", lines[1]);
            // One line for the column count, 512 for the columns, one for the region count and one
            // for the named picture. The unnamed one is missing from both the count and the list.
            Assert.Equal(512 + 3, lines.Length);
            Assert.Equal("1", lines[513]);
            Assert.Equal("a,0,0,100,50,0", lines[514]);
        }

        [Fact]
        public void AHintRoundTrip_PutsTheImagesBackWhereTheyWere()
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 256);
            var first = new[] { Pic(30, 20, "p"), Pic(50, 40, "q"), Pic(20, 60, "r") };
            // A clone goes in because the batch sorts the array it receives.
            M.ImageToAtlas(0, 256, (Image?[])first.Clone(), null);
            string hint = M.GetAtlas(0)!.GetHint();

            M.CreateImageAtlas(1, 256, 256, Image.Format.ARGB32, Image.Filter.Point);
            M.GetAtlas(1)!.SetHint(hint);
            // placed in another order, the hint still gives each its recorded place
            var second = new[] { Pic(20, 60, "r"), Pic(30, 20, "p"), Pic(50, 40, "q") };
            foreach (Image i in second) Assert.Equal(Image.Result.Success, i.SetImageAtlasId(1));
            var where = new Dictionary<string, (int, int)>();
            foreach (Image i in first) where[i.name_] = (i.atlasRegion_!.X, i.atlasRegion_.Y);
            foreach (Image i in second)
            {
                Assert.Equal(where[i.name_], (i.atlasRegion_!.X, i.atlasRegion_.Y));
                // A region taken from a hint keeps its mark after the picture has moved in.
                Assert.True(i.atlasRegion_.Hint);
            }
            Assert.Equal(Sorted(hint), Sorted(M.GetAtlas(1)!.GetHint()));
        }

        [Fact]
        public void AHintLineWithXMinusOne_KeepsTheImageOut_AndAnswersSuccess()
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 64);
            // The region line stops after the height: the alpha type at its end may be absent.
            M.GetAtlas(0)!.SetHint(string.Join("\n", Heights(64)) + "\n1\nout,-1,-1,8,8");
            Image image = Pic(8, 8, "out");
            // Success here means that the hint was obeyed, not that the picture is in the atlas;
            // the region's validity tells the two apart.
            Assert.Equal(Image.Result.Success, image.SetImageAtlasId(0));
            Assert.False(image.atlasRegion_!.IsValid());
            Assert.NotNull(image.image_);
        }

        [Fact]
        public void AnExcludedName_AlsoExcludesItsPngAndFolderForms()
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 64);
            ImageAtlas atlas = M.GetAtlas(0)!;
            string hint = string.Join("\n", Heights(64)) + "\n4\ntitle,0,0,8,8\ntitle.png,10,0,8,8\nbg/title.png,20,0,8,8\nother,30,0,8,8,1";
            atlas.SetHint(hint, new[] { "title" });
            // Keys are made of name, width and height, so one name can be recorded at several
            // sizes.
            Assert.Equal(new[] { "other,8,8" }, new List<string>(atlas.hintRegions_.Keys).ToArray());
            Assert.Equal(1, atlas.hintRegions_["other,8,8"].AlphaType);
        }

        /// <summary>
        /// In turn: no text at all, 64 columns announced but one given, a height that is not a
        /// number, a column count far beyond the atlas, and a region line without its size.
        /// </summary>
        [Theory]
        [InlineData("")]
        [InlineData("64\n0,0")]
        [InlineData("2\n0,0\n1,x\n0")]
        [InlineData("999999999\n0,0")]
        [InlineData("1\n0,0\n1\nshort,1,2")]
        public void ADamagedHint_IsDropped(string text)
        {
            using var f = new OffscreenFixture();
            M.CheckAtlas(0, 64);
            ImageAtlas atlas = M.GetAtlas(0)!;
            atlas.SetHint(text);
            Assert.Empty(atlas.hintRegions_);
            Assert.Equal((0, 0), (atlas.heightMap_[0].X, atlas.heightMap_[0].Y));
            // Named like the region in the last case, whose line asks for (1, 2). Landing at (0,
            // 0) shows that nothing of that line was kept and that the atlas still takes pictures.
            Image image = Pic(8, 8, "short");
            Assert.Equal(Image.Result.Success, image.SetImageAtlasId(0));
            Assert.Equal((0, 0), (image.atlasRegion_!.X, image.atlasRegion_.Y));
        }

        // the region lines follow the atlas's map, whose order is the placing order
        private static string Sorted(string hint)
        {
            string[] lines = hint.Split('\n');
            // The column count, 256 columns and the region count stay in place, so height maps are
            // compared in their exact order and just the region lines are sorted. It therefore
            // suits hints of 256-pixel-wide atlases.
            Array.Sort(lines, 1 + 256 + 1, lines.Length - (1 + 256 + 1), StringComparer.Ordinal);
            return string.Join("\n", lines);
        }

        /// <summary>
        /// Gives the head of a hint for an empty atlas: the count n, then n columns at height 0, n
        /// + 1 lines in all. The caller adds the region count and the regions.
        /// </summary>
        private static IEnumerable<string> Heights(int n)
        {
            yield return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (int x = 0; x < n; x++) yield return x.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",0";
        }
    }
}
