/*
 * Checks the life of an Image: loading on first use from a file or from bytes, reading its layout,
 * expiry, eviction under a budget, and disposal. Config.checkCount_ serves as the paint counter; a
 * use stamps it on the image, and UnuseExpirationImages compares that stamp with the present
 * count. Images that hold a source can be unloaded and loaded again, while created and wrapped
 * ones have nothing to reload from and are disposed instead. Counter, budgets, source list and
 * pixel sum are static, so the tests open an ImageScope before they touch an image and set the
 * counter by hand.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using venmar.engine;
using venmar.tests.Archive;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Images
{
    /// <summary>
    /// xUnit does not run tests of one collection in parallel, which these need because they change
    /// static fields of Config and Image.
    /// </summary>
    [Collection("AppState")]
    public class ImageLoadTests
    {
        /// <summary>
        /// After the count of 1 come 14 bytes, read as -1, 0, 0, 0, 0, 8, 8; the tests below
        /// compare against these seven numbers.
        /// </summary>
        private static readonly byte[] Layout1x1 =
        {
            8, 8, 1, 1, // grid of one 8 x 8 block
            1, 0xFF, 0xFF, 0, 0, 0, 0, 0, 0, 0, 0, 0, 8, 0, 8,
        };

        /// <summary>
        /// A file is not opened until the first use, so the size is 240 x 240 until then. CheckUse
        /// loads picture and layout together, stamps the paint count and enters the image in the
        /// source list with 12 * 7 = 84 pixels.
        /// </summary>
        [Fact]
        public void FileImageReportsAPlaceholderSizeUntilLoadedWithItsLayout()
        {
            using var assets = new AssetFolder();
            using var scope = new ImageScope();
            assets.Put("bg/title.png", ImageScope.Png(12, 7));
            assets.Put("bg/title.opt", Layout1x1);
            var image = new Image("bg/title.png", Image.Format.Default, Image.Filter.Default);

            Assert.Equal((240, 240), (image.Width, image.Height));
            Assert.Null(image.GetImage());

            Config.checkCount_ = 1234;
            image.CheckUse();

            Assert.Equal((12, 7), (image.Width, image.Height));
            ITexture texture = image.GetImage()!;
            Assert.Equal(TextureFormat.ARGB32, texture.Format);
            Assert.Equal(1234, image.checkCount_);
            Assert.Equal(new[] { image }, ImageScope.Sources());
            Assert.Equal(12 * 7, Image.sourceImagePixels_);
            Assert.True(image.HasOptimize);
            Assert.Null(image.images_);
            Assert.Equal(new[] { -1, 0, 0, 0, 0, 8, 8 }, image.GetOptimize(0, 0, 0));

            // loaded once: a second use changes nothing
            image.Use();
            Assert.Same(texture, image.GetImage());
            Assert.Single(ImageScope.Sources());
        }

        /// <summary>
        /// optSrc_ holds the option bytes in memory, so no file is needed. A reload reads them
        /// again but must keep the reference set of the last LoadOptimize call, because the bytes
        /// do not contain it.
        /// </summary>
        [Fact]
        public void LayoutKeptInMemoryIsReadOnEveryLoadKeepingItsReferenceSet()
        {
            using var scope = new ImageScope();
            var image = new Image(ImageScope.Png(8, 8), Image.Format.Default, Image.Filter.Default);
            image.optSrc_ = Layout1x1;
            image.Use();
            Assert.True(image.HasOptimize);
            Assert.Null(image.images_);

            Image?[] set = { new Image() };
            image.LoadOptimize(Layout1x1, set);
            image.Unuse();
            image.Use();
            Assert.Same(set, image.images_);
            Assert.Equal(new[] { -1, 0, 0, 0, 0, 8, 8 }, image.GetOptimize(0, 0, 0));
        }

        /// <summary>
        /// Without an extension the picture and its option file differ only by the added ".opt".
        /// CheckUse hides exceptions, so the log is checked as well to show that none was
        /// swallowed.
        /// </summary>
        [Fact]
        public void FileNameWithoutExtensionLoadsWithItsOptionFile()
        {
            using var assets = new AssetFolder();
            using var scope = new ImageScope();
            assets.Put("title", ImageScope.Png(4, 4));
            assets.Put("title.opt", Layout1x1);
            var image = new Image("title", Image.Format.Default, Image.Filter.Default);

            image.CheckUse();

            Assert.NotNull(image.GetImage());
            Assert.True(image.HasOptimize);
            Assert.DoesNotContain("imageCheckUse", scope.LogText);
        }

        /// <summary>
        /// The header and screen descriptor of a GIF take 6 + 7 = 13 bytes, so the global colour
        /// table starts at offset 13; flag byte 0x80 announces two colours, 6 bytes. The file has
        /// no picture data, which is why the decoder is replaced by one that records its input and
        /// returns a ready picture.
        /// </summary>
        [Fact]
        public void PaletteIsWrittenOverTheBytesBeforeDecoding()
        {
            using var assets = new AssetFolder();
            using var scope = new ImageScope();
            // a GIF with a two-colour global table, and a palette that replaces both colours
            byte[] gif = { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 2, 0, 1, 0, 0x80, 0, 0, 1, 2, 3, 4, 5, 6, 0x3B };
            assets.Put("pic.bin", gif);
            assets.Put("pic.pal", new byte[] { 10, 20, 30, 40, 50, 60 });
            byte[]? decoded = null;
            scope.Backend.Decoder = bytes =>
            {
                // A copy is taken so that the test sees the bytes as they were at the moment of
                // decoding.
                decoded = (byte[])bytes.Clone();
                return new DecodedPicture { Width = 2, Height = 1, TopDownPixels = new EngineColor[2] };
            };
            var image = new Image("pic.bin", "pic.pal", Image.Format.Default, Image.Filter.Default);

            image.Use();

            Assert.Equal(new byte[] { 10, 20, 30, 40, 50, 60 }, decoded!.AsSpan(13, 6).ToArray());
            Assert.Equal(Image.ALPHATYPE_ALPHATEST, image.alphaType_);
        }

        /// <summary>
        /// A missing file is not an exception: the image keeps its placeholder size, stays out of
        /// the source list and can be tried again. The log line carries both the name and the file.
        /// </summary>
        [Fact]
        public void MissingSourceLeavesTheImageDeferredAndLogged()
        {
            using var assets = new AssetFolder();
            using var scope = new ImageScope();
            var image = new Image("nothing.png", Image.Format.Default, Image.Filter.Default);
            image.SetName("nothing");

            image.CheckUse();

            Assert.Null(image.GetImage());
            Assert.Equal((240, 240), (image.Width, image.Height));
            Assert.Contains("Image.use() 失敗 [nothing] file=nothing.png", scope.LogText);
            Assert.Empty(ImageScope.Sources());
        }

        /// <summary>
        /// The same damaged layout shows the difference between the two calls: CheckUse logs the
        /// exception and goes on, Use passes it to the caller. The picture itself decodes well, so
        /// its texture has to be destroyed when the layout fails.
        /// </summary>
        [Fact]
        public void CheckUseSwallowsLoadErrors()
        {
            using var assets = new AssetFolder();
            using var scope = new ImageScope();
            assets.Put("broken.png", ImageScope.Png(4, 4));
            assets.Put("broken.opt", new byte[] { 8, 8, 1, 1, 1, 0xFF }); // cut short inside the first piece
            var image = new Image("broken.png", Image.Format.Default, Image.Filter.Default);

            image.CheckUse();

            Assert.Null(image.GetImage());
            Assert.Contains("imageCheckUse", scope.LogText);
            // the decoded texture does not linger
            Assert.All(scope.Backend.Textures, t => Assert.True(t.IsDestroyed));
            Assert.Throws<EOFException>(() => image.Use());
            Assert.False(image.HasOptimize);

            // mended on disk: the next draw loads picture and layout
            assets.Put("broken.opt", Layout1x1);
            image.CheckUse();
            Assert.NotNull(image.GetImage());
            Assert.Equal(new[] { -1, 0, 0, 0, 0, 8, 8 }, image.GetOptimize(0, 0, 0));
        }

        /// <summary>
        /// The same four bytes fail in three ways: Use logs and leaves the image empty, Load
        /// throws, and DecodeByteArray returns null. The size is 0 x 0 and not the placeholder,
        /// since a bytes image asks the header for it.
        /// </summary>
        [Fact]
        public void BytesThatAreNoPictureLeaveNoTexture()
        {
            using var scope = new ImageScope();
            byte[] notPicture = { 1, 2, 3, 4 };
            var image = new Image(notPicture, Image.Format.Default, Image.Filter.Default);

            image.Use();

            Assert.Null(image.GetImage());
            Assert.Equal((0, 0), (image.Width, image.Height));
            Assert.Contains("Image.use() 失敗", scope.LogText);
            Assert.All(scope.Backend.Textures, t => Assert.True(t.IsDestroyed));
            Assert.Throws<IllegalFileException>(() => Image.Load(notPicture, Image.Format.Default, Image.Filter.Default));
            Assert.Null(Image.DecodeByteArray(notPicture, Image.Format.Default, Image.Filter.Default));
        }

        /// <summary>
        /// decodes is the smaller of failures + 1 and 3: one failure takes 2 calls, two failures
        /// take 3, and with 100 it still stops after 3. Giving up leaves a log line, no texture and
        /// no entry in the source list.
        /// </summary>
        [Theory]
        [InlineData(1, true, 2)]
        [InlineData(2, true, 3)]
        [InlineData(3, false, 3)] // the first decode and two retries, then it gives up
        [InlineData(100, false, 3)]
        public void OutOfMemoryIsRetriedTwiceAtMost(int failures, bool loaded, int decodes)
        {
            using var scope = new ImageScope();
            scope.Backend.OutOfMemoryDecodes = failures;
            var image = new Image(ImageScope.Png(3, 2), Image.Format.Default, Image.Filter.Default);
            image.SetName("big");

            image.CheckUse();

            Assert.Equal(loaded, image.GetImage() != null);
            Assert.Equal(decodes, scope.Backend.LoadImageCalls);
            if (!loaded)
            {
                Assert.Contains("OutOfMemory:Image.use() 失敗 [big]", scope.LogText);
                Assert.Empty(ImageScope.Sources());
                Assert.All(scope.Backend.Textures, t => Assert.True(t.IsDestroyed));
            }
        }

        /// <summary>
        /// Load has the same three attempts as Use, but passes the exception on after the last one.
        /// With two failures the third attempt succeeds.
        /// </summary>
        [Fact]
        public void LoadOfBytesGivesUpAfterTheRetries()
        {
            using var scope = new ImageScope();
            scope.Backend.OutOfMemoryDecodes = 3;
            Assert.Throws<OutOfMemoryException>(() => Image.Load(ImageScope.Png(2, 2), Image.Format.Default, Image.Filter.Default));
            Assert.Equal(3, scope.Backend.LoadImageCalls);

            scope.Backend.OutOfMemoryDecodes = 2;
            Image image = Image.Load(ImageScope.Png(2, 2), Image.Format.Default, Image.Filter.Default);
            Assert.Equal((2, 2), (image.Width, image.Height));
            // a loaded picture has no source: it is never unloaded and not in the source list
            image.Unuse();
            Assert.NotNull(image.GetImage());
            Assert.Empty(ImageScope.Sources());
        }

        /// <summary>
        /// Default means RGB24 for a created texture and ARGB32 for a decoded one, so the two paths
        /// must not share one default. A created image joins the source list with its 8 * 4 = 32
        /// pixels although it is locked against expiry; DecodeByteArray returns a bare texture and
        /// adds nothing there.
        /// </summary>
        [Fact]
        public void DefaultFormatsDifferBetweenCreatedAndDecodedTextures()
        {
            using var scope = new ImageScope();
            Image created = Image.CreateImage(8, 4, Image.Format.Default, Image.Filter.Default);
            ITexture decoded = Image.DecodeByteArray(ImageScope.Png(2, 2), Image.Format.Default, Image.Filter.Default)!;

            Assert.Equal(TextureFormat.RGB24, created.GetImage()!.Format);
            Assert.Equal(FilterMode.Point, created.GetImage()!.Filter);
            Assert.True(created.isCreateImage_);
            Assert.False(created.IsExpiration());
            Assert.Equal(new[] { created }, ImageScope.Sources());
            Assert.Equal(32, Image.sourceImagePixels_);

            Assert.Equal(TextureFormat.ARGB32, decoded.Format);
            Assert.Equal(FilterMode.Point, decoded.Filter);
            Assert.False(decoded.Repeat);
            Assert.Equal((2, 2), (decoded.Width, decoded.Height));

            Image bilinear = Image.CreateImage(2, 2, Image.Format.ARGB4444, Image.Filter.Bilinear);
            Assert.Equal(TextureFormat.ARGB4444, bilinear.GetImage()!.Format);
            Assert.Equal(FilterMode.Bilinear, bilinear.GetImage()!.Filter);
        }

        /// <summary>
        /// The size is known before any decoding, unlike that of a file image, which reports a
        /// placeholder first.
        /// </summary>
        [Fact]
        public void BytesImageTakesItsSizeFromTheHeader()
        {
            using var scope = new ImageScope();
            var image = new Image(ImageScope.Png(9, 5), Image.Format.Default, Image.Filter.Default);
            Assert.Equal((9, 5), (image.Width, image.Height));
            Assert.Null(image.GetImage());
        }

        // An image loaded from bytes, drawn (stamped) in paint `drawn`.
        private static Image Loaded(int drawn, int width = 2, int height = 2)
        {
            // The counter is set before Use because Use takes the stamp from it. The global count
            // stays at drawn afterwards, so a test that needs another paint must set it again.
            var image = new Image(ImageScope.Png(width, height), Image.Format.Default, Image.Filter.Default);
            Config.checkCount_ = drawn;
            image.Use();
            Assert.NotNull(image.GetImage());
            return image;
        }

        /// <summary>
        /// An image goes when its age exceeds the validity, not when it reaches it: at 540 the age
        /// is 540 - 500 = 40 and it stays, at 541 it is 41 and the texture is dropped. Since the
        /// bytes remain, it is unloaded and not disposed.
        /// </summary>
        [Fact]
        public void ImageExpiresOnePaintAfterItsValidity()
        {
            using var scope = new ImageScope();
            Image image = Loaded(500);
            image.SetExpiration(true, 40);

            Config.checkCount_ = 540;
            Image.UnuseExpirationImages();
            Assert.NotNull(image.GetImage());

            Config.checkCount_ = 541;
            Image.UnuseExpirationImages();
            Assert.Null(image.GetImage());
            Assert.False(image.IsDisposed);
            Assert.Empty(ImageScope.Sources());
            Assert.Equal(0, Image.sourceImagePixels_);

            // the source stays: the next draw loads it again
            image.CheckUse();
            Assert.NotNull(image.GetImage());
        }

        /// <summary>
        /// A validity of -1 hands the decision to the global number of frames. There 0 means no
        /// expiry at all, and a locked image is passed over even though the global 10 is long
        /// exceeded.
        /// </summary>
        [Theory]
        [InlineData(0, true, 100000)]   // the global default 0: never
        [InlineData(10, false, 100000)] // locked
        public void ImagesWithoutValidityOrLockedNeverExpire(int globalFrames, bool unlocked, int later)
        {
            using var scope = new ImageScope();
            Image.SetSourceImageValidateFrames(globalFrames);
            Image image = Loaded(10);
            image.SetExpiration(unlocked, -1);
            if (!unlocked)
            {
                Assert.False(image.IsExpiration());
            }

            Config.checkCount_ = later;
            Image.UnuseExpirationImages();

            Assert.NotNull(image.GetImage());
        }

        /// <summary>
        /// The stamp is 10 and the global validity 5, so at paint 16 the age of 6 is over the
        /// limit.
        /// </summary>
        [Fact]
        public void GlobalValidityAppliesWhenTheImageHasNone()
        {
            using var scope = new ImageScope();
            Image.SetSourceImageValidateFrames(5);
            Image image = Loaded(10);
            Config.checkCount_ = 16;
            Image.UnuseExpirationImages();
            Assert.Null(image.GetImage());
        }

        /// <summary>
        /// After the wrap the count of 20 lies below the stamp of 2147483640, and such an image
        /// must be kept, not taken for very old. Once it is stamped again with 20, normal ageing
        /// resumes: 26 - 20 = 6 is more than 5.
        /// </summary>
        [Fact]
        public void NothingExpiresWhileTheCounterHasWrapped()
        {
            using var scope = new ImageScope();
            Image.SetSourceImageValidateFrames(5);
            Image image = Loaded(2147483640);

            Config.checkCount_ = 20; // wrapped past 2147483646
            Image.UnuseExpirationImages();
            Assert.NotNull(image.GetImage());

            image.checkCount_ = 20; // drawn again
            Config.checkCount_ = 26;
            Image.UnuseExpirationImages();
            Assert.Null(image.GetImage());
        }

        /// <summary>
        /// Neither kind has a source to load from, so expiry disposes them for good. A wrapped
        /// texture enters the source list only through SetExpiration(true, ...), which is why idle
        /// is left alone, and SetExpiration(false, ...) takes it off again.
        /// </summary>
        [Fact]
        public void CreatedAndWrappedImagesAreDisposedWhenTheyExpire()
        {
            using var scope = new ImageScope();
            Config.checkCount_ = 100;
            Image created = Image.CreateImage(4, 4, Image.Format.Default, Image.Filter.Default);
            RecordingTexture wrappedTexture = (RecordingTexture)scope.Backend.CreateTexture(3, 3, TextureFormat.ARGB32, false);
            var wrapped = new Image(wrappedTexture);
            var idle = new Image(scope.Backend.CreateTexture(3, 3, TextureFormat.ARGB32, false));

            // created images are locked until told otherwise
            Config.checkCount_ = 1000;
            Image.UnuseExpirationImages();
            Assert.False(created.IsDisposed);

            created.SetExpiration(true, 20);
            // The created image still bears the stamp 100 from its creation, as SetExpiration does
            // not renew it. At paint 121 its age is 21, one more than its validity.
            Config.checkCount_ = 100;
            wrapped.SetExpiration(true, 20);
            Assert.True(wrapped.isForceExpiration_);
            Assert.Equal(new[] { created, wrapped }, ImageScope.Sources());

            Config.checkCount_ = 121;
            Image.UnuseExpirationImages();

            Assert.True(created.IsDisposed);
            Assert.True(wrapped.IsDisposed);
            Assert.True(wrappedTexture.IsDestroyed);
            Assert.Equal((0, 0), (wrapped.Width, wrapped.Height));
            Assert.DoesNotContain(wrapped, Image.All);
            Assert.False(idle.IsDisposed);
            Assert.Empty(ImageScope.Sources());

            // taken out of expiry again
            var another = new Image(scope.Backend.CreateTexture(1, 1, TextureFormat.ARGB32, false));
            another.SetExpiration(true, 1);
            another.SetExpiration(false, 1);
            Assert.Empty(ImageScope.Sources());
            Assert.False(another.IsExpiration());
        }

        /// <summary>
        /// Unloading a texture that cannot be loaded again would lose it, so Unuse leaves it in
        /// place. For an empty image Use and CheckUse end without a decode.
        /// </summary>
        [Fact]
        public void UnuseAndUseDoNothingWithoutASource()
        {
            using var scope = new ImageScope();
            ITexture texture = scope.Backend.CreateTexture(2, 2, TextureFormat.ARGB32, false);
            var wrapped = new Image(texture);
            wrapped.Unuse();
            Assert.Same(texture, wrapped.GetImage());

            var empty = new Image();
            empty.Use();
            empty.CheckUse();
            Assert.Null(empty.GetImage());
            Assert.Equal(0, scope.Backend.LoadImageCalls);
        }

        /// <summary>
        /// The fourth image breaks the limit of 3, and one other has to go. older and bigOld are
        /// both 10 paints old, the highest age, and of the two the smaller is dropped, leaving 900
        /// + 4 + 4 = 908 pixels.
        /// </summary>
        [Fact]
        public void CountBudgetEvictsTheLeastRecentlyDrawnOtherImage()
        {
            using var scope = new ImageScope();
            Config.USE_UNUSE_CHECK = true;
            Image.SetSourceImageMaxCount(3);
            Image older = Loaded(10);
            Image bigOld = Loaded(10, 30, 30); // same age, larger: lower score
            Image recent = Loaded(19);

            Config.checkCount_ = 20;
            older.SetName("older");
            Image newest = Loaded(20);

            Assert.Null(older.GetImage());
            Assert.NotNull(bigOld.GetImage());
            Assert.NotNull(recent.GetImage());
            Assert.NotNull(newest.GetImage());
            Assert.Equal(new[] { bigOld, recent, newest }, ImageScope.Sources());
            Assert.Equal(900 + 4 + 4, Image.sourceImagePixels_);
            Assert.DoesNotContain("use-unuse", scope.LogText);

            // the victim drawn in the paint before is worth a log line
            Config.checkCount_ = 21;
            // Now recent and bigOld share an age of 1 and newest has 0, so the smaller recent is
            // the victim. It was drawn in paint 20, just before the current 21, which is what
            // USE_UNUSE_CHECK reports.
            recent.checkCount_ = 20;
            bigOld.checkCount_ = 20;
            newest.checkCount_ = 21;
            recent.SetName("recent");
            bigOld.SetName("bigOld");
            Loaded(21);
            Assert.Contains("[recent] use-unuse", scope.LogText);
        }

        /// <summary>
        /// a and b hold 25 pixels each and c brings 121, 171 in all. Dropping a leaves 146 and
        /// dropping b leaves 121, still over 100, but the image just loaded must stay or it could
        /// not be drawn.
        /// </summary>
        [Fact]
        public void PixelBudgetEvictsUntilItFitsButNeverTheNewImage()
        {
            using var scope = new ImageScope();
            Image.SetSourceImageMaxPixels(100);
            Image a = Loaded(1, 5, 5);
            Image b = Loaded(2, 5, 5);
            Image c = Loaded(3, 11, 11);

            Assert.Null(a.GetImage());
            Assert.Null(b.GetImage());
            // alone it is over the budget, and stays
            Assert.NotNull(c.GetImage());
            Assert.Equal(new[] { c }, ImageScope.Sources());
        }

        /// <summary>
        /// Six images of 400 pixels stay loaded together, since no maximum for count or pixels is
        /// set here.
        /// </summary>
        [Fact]
        public void WithoutBudgetNothingIsEvicted()
        {
            using var scope = new ImageScope();
            Image[] images = Enumerable.Range(0, 6).Select(i => Loaded(i, 20, 20)).ToArray();
            Assert.All(images, i => Assert.NotNull(i.GetImage()));
            Assert.Equal(6, ImageScope.Sources().Length);
        }

        /// <summary>
        /// The lock that keeps a created image from expiring does not protect it from the budget.
        /// With a maximum of 1 it is disposed as soon as another image loads.
        /// </summary>
        [Fact]
        public void BudgetDisposesCreatedImages()
        {
            using var scope = new ImageScope();
            Image.SetSourceImageMaxCount(1);
            Config.checkCount_ = 1;
            Image created = Image.CreateImage(2, 2, Image.Format.Default, Image.Filter.Default);
            Loaded(5);
            Assert.True(created.IsDisposed);
        }

        /// <summary>
        /// The area follows each change of texture: 100 + 20 = 120, then 100 after Unuse, 120 after
        /// Use, and 100 + 4 = 104 after Resize. The pixel sum used by the budget must move along
        /// with it, and both return to 0 once the two images are disposed.
        /// </summary>
        [Fact]
        public void DebugAreaCounterFollowsTheTextures()
        {
            using var scope = new ImageScope();
            Config.COUNT_ENABLE = true;
            Image created = Image.CreateImage(10, 10, Image.Format.Default, Image.Filter.Default);
            Image loaded = Loaded(1, 4, 5);
            Assert.Equal(120, Config.createImageArea_);

            loaded.Unuse();
            Assert.Equal(100, Config.createImageArea_);
            loaded.Use();
            Assert.Equal(120, Config.createImageArea_);
            loaded.Resize(2, 2);
            Assert.Equal(104, Config.createImageArea_);
            Assert.Equal(104, Image.sourceImagePixels_);

            created.Dispose();
            loaded.Dispose();
            Assert.Equal(0, Config.createImageArea_);
            Assert.Equal(0, Image.sourceImagePixels_);
        }

        /// <summary>
        /// Image.All must return a snapshot here: were it a live list, before would contain made as
        /// well and nothing would be forgotten. Forgetting takes the 20 pixels of made off the sum,
        /// so its later Dispose must not subtract them again, or 9 would become -11.
        /// </summary>
        [Fact]
        public void ForgettingTakesNewImagesOffTheListsButLeavesThemDrawable()
        {
            using var scope = new ImageScope();
            Image kept = Loaded(1, 3, 3);
            IReadOnlyList<Image> before = Image.All;
            Image made = Loaded(1, 4, 5);
            ITexture texture = made.GetImage()!;
            Assert.Equal(9 + 20, Image.sourceImagePixels_);

            Image.ForgetAllExcept(before);

            Assert.Contains(kept, Image.All);
            Assert.DoesNotContain(made, Image.All);
            Assert.Equal(new[] { kept }, ImageScope.Sources());
            Assert.Equal(9, Image.sourceImagePixels_);
            // not disposed: a holder of it still draws it
            Assert.False(made.IsDisposed);
            Assert.Same(texture, made.GetImage());
            Assert.False(texture.IsDestroyed);
            // and a later dispose takes nothing more off
            made.Dispose();
            Assert.Equal(9, Image.sourceImagePixels_);
            kept.Dispose();
        }

        /// <summary>
        /// Dispose also clears the source, and that makes it final: the Use at the end finds
        /// nothing to load, where after Unuse it would bring the picture back.
        /// </summary>
        [Fact]
        public void DisposeDropsEverything()
        {
            using var scope = new ImageScope();
            Image image = Loaded(1, 3, 3);
            image.LoadOptimize(Layout1x1, null);
            ITexture texture = image.GetImage()!;

            image.Dispose();

            Assert.True(image.IsDisposed);
            Assert.True(texture.IsDestroyed);
            Assert.Null(image.GetImage());
            Assert.Null(image.src_);
            Assert.Null(image.optimize_);
            Assert.Equal((0, 0), (image.Width, image.Height));
            Assert.DoesNotContain(image, Image.All);
            Assert.Empty(ImageScope.Sources());
            image.Use();
            Assert.Null(image.GetImage());
        }

        /// <summary>
        /// A render texture is not a Texture2D, so GetTexture2D throws while one is held and
        /// returns null once it is gone. Release must release the texture exactly once as well as
        /// destroy it.
        /// </summary>
        [Fact]
        public void ReleaseOfARenderTextureReleasesItFirst()
        {
            using var scope = new ImageScope();
            var texture = (RecordingTexture)scope.Backend.CreateRenderTexture(4, 4, 24, TextureFormat.ARGB32);
            var image = new Image(texture);
            Assert.Throws<InvalidOperationException>(() => image.GetTexture2D());

            image.Release();

            Assert.Equal(1, texture.ReleaseCount);
            Assert.True(texture.IsDestroyed);
            Assert.Null(image.GetTexture2D());
        }

        /// <summary>
        /// SetUiThread makes the test thread the UI thread, and the decoder notes the thread it
        /// runs on.
        /// </summary>
        [Fact]
        public void UseFromAnotherThreadRunsOnTheUiThread()
        {
            using var scope = new ImageScope();
            IApplication.SetUiThread();
            int uiThread = Environment.CurrentManagedThreadId;
            int decodedOn = -1;
            scope.Backend.Decoder = bytes =>
            {
                decodedOn = Environment.CurrentManagedThreadId;
                return PngDecoder.Decode(bytes);
            };
            var image = new Image(ImageScope.Png(2, 3), Image.Format.Default, Image.Filter.Default);

            var worker = new Thread(() => image.Use());
            worker.Start();
            // The UI thread has to wait through IApplication.Wait, which runs the work handed over
            // by the worker. A plain Join at this point would block both: the worker waits for the
            // UI thread, and the UI thread for the worker.
            Assert.True(IApplication.Wait(() => !worker.IsAlive, 1, 10000));
            worker.Join();

            Assert.Equal(uiThread, decodedOn);
            Assert.Equal((2, 3), (image.Width, image.Height));
        }

        /// <summary>
        /// The folder is put in front with a slash only when the image has a Resource and its
        /// folderName is set; in the two cases before that the bare name is returned.
        /// </summary>
        [Fact]
        public void FullNameCarriesTheResourceFolder()
        {
            using var scope = new ImageScope();
            var image = new Image();
            image.SetName("title.png");
            Assert.Equal("title.png", image.GetFullName());
            image.Resource = new ResourceManager();
            Assert.Equal("title.png", image.GetFullName());
            image.Resource.folderName = "bg";
            Assert.Equal("bg/title.png", image.GetFullName());
            Assert.StartsWith("[title.png] ", image.ToString());
        }
    }
}
