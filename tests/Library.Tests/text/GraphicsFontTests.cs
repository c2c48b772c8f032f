/*
 * Tests the pre-rendered text pictures: how a description is hashed, how pictures are found by
 * language and hash, how they are scaled and placed, and how the editor build queues new ones.
 * GraphicsFont keeps its records and its task list in static collections, so FontScope empties
 * both before and after a test and supplies temporary folders and a recording screen. A typical
 * test puts PNG files there through Picture, then calls Search or Draw and inspects the record or
 * the drawn quad.
 */
using System;
using System.Linq;
using venmar.engine;
using venmar.tests.Archive;
using venmar.tests.Images;
using venmar.tests.Records;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class GraphicsFontTests
    {
        /// <summary>Resource folders, a recording screen and the pre-rendered record map emptied before and after.</summary>
        private sealed class FontScope : IDisposable
        {
            /// <summary>
            /// Field initialisers run in the order written, before the constructor body, and
            /// Dispose releases them in reverse. Keep the two orders matched when adding a field.
            /// </summary>
            public readonly DataFolder Data = new DataFolder();
            public readonly AssetFolder Assets = new AssetFolder();
            public readonly SebCanvas Canvas = new SebCanvas();
            public readonly LanguageScope Lang = new LanguageScope();

            public FontScope()
            {
                GraphicsFont.renderData_.Clear();
                GraphicsFont.taskList_.Clear();
            }

            public void Picture(string folder, string file, int width, int height, string? hash = null)
            {
                // Writes the picture under its language folder. The hash file appears only when a
                // hash is given, since a picture without one is a case of its own: a lookup then
                // accepts any hash.
                Assets.Put("graphics_font/" + folder + "/" + file + ".png", ImageScope.Png(width, height));
                if (hash != null) Assets.Put("graphics_font/" + folder + "/" + file + "_hash.txt", hash);
            }

            public void Dispose()
            {
                GraphicsFont.renderData_.Clear();
                GraphicsFont.taskList_.Clear();
                Lang.Dispose();
                Canvas.Dispose();
                Assets.Dispose();
                Data.Dispose();
            }
        }

        [Theory]
        [InlineData("", 371857150)]
        [InlineData("abc", 1099313834)]
        public void TheStringHashTakesTheUnitsInPairs(string text, int hash)
        {
            // The values are pinned because hashes are stored in text files beside the pictures
            // and compared in later runs. The built-in string.GetHashCode would not do, as modern
            // .NET seeds it anew for each process.
            Assert.Equal(hash, GraphicsFont.StringHash(text));
        }

        [Fact]
        public void AUnitZeroEndsTheHashedText()
        {
            // Text after a zero unit has no effect on the hash, so strings that differ only there
            // collide.
            Assert.Equal(GraphicsFont.StringHash("ab"), GraphicsFont.StringHash("ab\0cd"));
            Assert.NotEqual(GraphicsFont.StringHash("ab"), GraphicsFont.StringHash("abcd"));
        }

        [Fact]
        public void TheDescriptionListsEveryFieldThatShapesThePicture()
        {
            using var lang = new LanguageScope();
            var plain = new GraphicsFont.Data("a", "b", 12, 0, new[] { new EngineColor(0, 0, 0, 1) }, null, new EngineColor(0, 0, 0, 0), null);
            // The single colour is listed before the colour array although the constructor takes
            // it after. Null for the offsets or the last colour adds nothing, not even an empty
            // field.
            Assert.Equal("a,b,12,0,RGBA(0.000, 0.000, 0.000, 0.000),RGBA(0.000, 0.000, 0.000, 1.000)", plain.Description());
            Assert.Equal(GraphicsFont.StringHash(plain.Description()), plain.GetHashCode());

            var rich = new GraphicsFont.Data("t.png", "x", 14, 2, "255,0,0|0,0,255,128", "3, -2", "0,0,0,64", "255,255,255");
            Assert.Equal("t", rich.File);
            // Alpha runs from 0 to 255 in the text and from 0 to 1 in the description, so 64
            // becomes 0.251 and 128 becomes 0.502. Any change to this format changes the hashes
            // and makes stored pictures count as outdated.
            Assert.Equal("t,x,14,2,RGBA(0.000, 0.000, 0.000, 0.251),RGBA(1.000, 0.000, 0.000, 1.000),RGBA(0.000, 0.000, 1.000, 0.502),3,-2,RGBA(1.000, 1.000, 1.000, 1.000)",
                rich.Description());

            // a hash read with the picture stands for the description
            rich.hashCode_ = 42;
            Assert.Equal(42, rich.GetHashCode());
        }

        [Fact]
        public void ColoursAndIntegerListsAreReadFromText()
        {
            Assert.Equal(new EngineColor(1, 0, 0, 1), GraphicsFont.GetColor("255,0,0"));
            // Empty and null both mean fully transparent black, whereas three numbers give an
            // opaque colour. Two numbers are an error.
            Assert.Equal(new EngineColor(0, 0, 0, 0), GraphicsFont.GetColor(""));
            Assert.Equal(new EngineColor(0, 0, 0, 0), GraphicsFont.GetColor(null));
            Assert.Equal(new EngineColor(0, 0, 0, 128 / 255f), GraphicsFont.GetColor("0,0,0,128"));
            Assert.Throws<FormatException>(() => GraphicsFont.GetColor("1,2"));
            Assert.Equal(new[] { 1, -2, 3 }, GraphicsFont.GetInts(" 1,-2 , 3"));
            // Null stays null and does not become an empty array; spaces around the numbers are
            // ignored.
            Assert.Null(GraphicsFont.GetInts(null));
            Assert.Throws<FormatException>(() => GraphicsFont.GetInts("1,x"));
        }

        [Theory]
        [InlineData(400, 150, 0.375f)]
        [InlineData(400, 250, 0.5f)]
        [InlineData(400, -1, 0.5f)]
        [InlineData(400, 200, 0.5f)]
        public void PicturesAreDrawnAtHalfScaleOrSmallerToFit(int width, int widthMax, float scale)
        {
            // At half scale a width of 400 gives 200. A limit of 150 is narrower, so the scale is
            // 150 / 400 = 0.375; limits of 200 and 250 leave it at 0.5, and -1 means no limit.
            Assert.Equal(scale, GraphicsFont.DrawScale(width, widthMax));
        }

        // The drawn quad of the picture: (x, y, w, h) on the logical screen.
        private static (int, int, int, int) DrawnPicture(FontScope s, string file, float x, float y, int widthMax, int anchor)
        {
            // Earlier quads are cleared first, so that Assert.Single sees just the one from this
            // call.
            s.Canvas.Backend.ClearRecords();
            Assert.True(GraphicsFont.Draw(s.Canvas.G, file, x, y, widthMax, anchor));
            return Assert.Single(s.Canvas.Drawn()).Dest;
        }

        [Fact]
        public void AShrunkPictureStaysCentredOnTheLineUnlessAnchoredVertically()
        {
            using var s = new FontScope();
            s.Picture("ja-jp", "title", 400, 48);
            Assert.Equal((10, 20, 200, 24), DrawnPicture(s, "title", 10, 20, -1, Graphics.ANCHOR_LEFT));
            // scale 0.375: 150 x 18, moved down by half the 6 rows it lost
            Assert.Equal((10, 23, 150, 18), DrawnPicture(s, "title", 10, 20, 150, Graphics.ANCHOR_LEFT));
            // With a vertical anchor the caller has fixed the top edge, so the 6 lost rows cause
            // no shift and y stays 20.
            Assert.Equal((10, 20, 150, 18), DrawnPicture(s, "title", 10, 20, 150, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP));
            // anchored at its right end: the picture ends at x
            Assert.Equal((10, 20, 150, 18), DrawnPicture(s, "title", 160, 20, 150, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP));
            Assert.False(GraphicsFont.Draw(s.Canvas.G, "missing", 0, 0, -1, 0));
        }

        [Fact]
        public void RecordsAreReusedUntilTheLanguageChanges()
        {
            using var s = new FontScope();
            s.Picture("ja-jp", "title", 40, 10);
            s.Picture("en-us", "title", 60, 10);
            GraphicsFont.Data first = GraphicsFont.Search("title")!;
            Assert.Equal(40, first.image_!.GetWidth());
            Assert.Same(first, GraphicsFont.Search("title"));

            s.Lang.Use(1, "en-US");
            Assert.Equal("graphics_font/en-us", GraphicsFont.GetFolder());
            GraphicsFont.Data english = GraphicsFont.Search("title")!;
            Assert.NotSame(first, english);
            // Reloading for another language lets go of the old record's picture, so code that
            // holds on to a record across a language change finds its image null.
            Assert.Null(first.image_);
            Assert.Equal((60, "en-us"), (english.image_!.GetWidth(), english.langCode_));

            // a picture missing in this language leaves the old record without its picture
            s.Picture("ja-jp", "logo", 8, 8);
            s.Lang.Use(0, "ja-JP");
            GraphicsFont.Data logo = GraphicsFont.Search("logo")!;
            s.Lang.Use(1, "en-US");
            Assert.Null(GraphicsFont.Search("logo"));
            Assert.Null(logo.image_);
            // The failed search does not remove the old entry from the map, so a key in
            // renderData_ is no proof that a picture is loaded.
            Assert.Same(logo, GraphicsFont.renderData_["logo"]);
        }

        [Fact]
        public void ADamagedPictureDrawsNothingAndDoesNotThrow()
        {
            using var s = new FontScope();
            // Only the first two bytes match a PNG signature, so the file is found but cannot be
            // decoded.
            s.Assets.Put("graphics_font/ja-jp/broken.png", new byte[] { 0x89, (byte)'P', 1, 2 });
            s.Canvas.Backend.ClearRecords();
            Assert.False(GraphicsFont.Draw(s.Canvas.G, "broken", 0, 0, -1, 0));
            Assert.Empty(s.Canvas.Drawn());
            Assert.Null(GraphicsFont.Search("broken", 5));
        }

        [Fact]
        public void AHashedLookupRefusesPicturesOfAnotherDescription()
        {
            using var s = new FontScope();
            // The space and the line feed around the number check that the hash file is read with
            // surrounding white space ignored.
            s.Picture("ja-jp", "title", 40, 10, " 1234\n");
            s.Picture("ja-jp", "plain", 40, 10);
            Assert.Null(GraphicsFont.Search("title", 99));
            // A refused picture must not leave a record behind, or the later search without a hash
            // would find it.
            Assert.False(GraphicsFont.renderData_.ContainsKey("title"));

            GraphicsFont.Data hit = GraphicsFont.Search("title", 1234)!;
            Assert.Equal(1234, hit.hashCode_);
            Assert.Same(hit, GraphicsFont.Search("title", 1234));
            // Without a hash the cached record is taken as it is, whatever hash it carries.
            Assert.Same(hit, GraphicsFont.Search("title"));

            // a cached record of another hash is reloaded from the files, which still disagree
            Assert.Null(GraphicsFont.Search("title", 77));
            // The failed reload has already dropped the picture of the cached record, even for
            // callers still holding it.
            Assert.Null(hit.image_);

            // without a hash file any hash is taken
            Assert.Equal(0, GraphicsFont.Search("plain", 5)!.hashCode_);
        }

        [Fact]
        public void TheEditorBuildQueuesChangedTextsForTheFontToolOnATwiceSizedScreen()
        {
            using var s = new FontScope();
            using var d = new venmar.tests.Forms.DialogTests.DialogScope();
            // This flag is static and opens the queueing path of Create, so the finally block has
            // to reset it for the tests that expect it off.
            Config.HOSTREL_EDITOR = true;
            try
            {
                var title = new GraphicsFont.Data("title", "優勝", 16, 1, new[] { new EngineColor(1, 0, 0, 1) }, null, new EngineColor(0, 0, 0, 0), null);

                // a 240-wide screen would give pictures of the wrong size
                GraphicsFont.Create(title, false);
                Assert.Empty(GraphicsFont.taskList_);

                d.scope.app.SetScaleRatio(200);
                GraphicsFont.Create(title, false);
                var other = new GraphicsFont.Data("other", "x", 12, 0, (EngineColor[]?)null, null, new EngineColor(0, 0, 0, 0), null);
                GraphicsFont.Create(other, false);
                Assert.Equal(new[] { title, other }, GraphicsFont.taskList_);
                // The record is registered as soon as it is queued, before the font tool has made
                // its picture.
                Assert.Same(title, GraphicsFont.renderData_["title"]);
                d.scope.Frame(d.m);
                Assert.IsType<GraphicsFontForm>(d.m.GetTopForm());
                // Two texts were queued, yet a single form must serve them both.
                Assert.Equal(1, Enumerable.Range(0, d.m.GetFormsNum()).Count(i => d.m.GetForm(i) is GraphicsFontForm));

                // a picture whose hash matches the description is kept, unless the build is forced
                GraphicsFont.taskList_.Clear();
                // With the map emptied, Create has to judge by the hash file written below and not
                // by the record it registered earlier.
                GraphicsFont.renderData_.Clear();
                int hash = title.GetHashCode();
                s.Picture("ja-jp", "title", 20, 8, hash.ToString(System.Globalization.CultureInfo.InvariantCulture));
                GraphicsFont.Create(title, false);
                Assert.Empty(GraphicsFont.taskList_);
                GraphicsFont.Create(title, true);
                Assert.Equal(new[] { title }, GraphicsFont.taskList_);
                Assert.Same(title, GraphicsFont.renderData_["title"]);
            }
            finally
            {
                Config.HOSTREL_EDITOR = false;
                GraphicsFont.taskList_.Clear();
            }
        }

        [Fact]
        public void CreatingOutsideTheEditorBuildQueuesNothing()
        {
            using var s = new FontScope();
            // Even a forced build is ignored while the editor flag is off, and no record is
            // registered either.
            GraphicsFont.Create(new GraphicsFont.Data(), true);
            Assert.Empty(GraphicsFont.taskList_);
            Assert.Empty(GraphicsFont.renderData_);
        }
    }
}
