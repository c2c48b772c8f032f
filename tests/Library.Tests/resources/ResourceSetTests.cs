/*
 * Builds small resource packs in memory and checks what ResourceManager makes of them. A pack
 * holds list entries such as img.inf or seb.inf, whose lines name the other entries and give their
 * slots and options; Load turns those lines into the img, seb and sound arrays. The helpers at the
 * top write the packs, and the tests go from list parsing through options, counts and repeated
 * loads to images opened later from a stored record. Loading from a second thread is covered too,
 * where the UI thread has to run the queued slices. Much of this state is static, so the class
 * shares the AppState collection and tests restore what they change.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using System.Threading;
using venmar.tests.Images;
using venmar.tests.Records;
using venmar.tests.Runtime;
using venmar.tests.Text;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    [Collection("AppState")]
    public class ResourceSetTests
    {
        private static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

        // The header of a PNG of the size: enough for an image that keeps its bytes ("bin").
        private static byte[] PngHeader(int w, int h)
        {
            // 8 signature bytes, then one chunk: 4 for its length, 4 for its type, 13 of data and
            // 4 for its checksum, 33 in all. The checksum stays zero and no pixels follow.
            byte[] b = new byte[33];
            new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
            // PNG stores sizes with the highest byte first, so a width of 40 is written as 0, 0,
            // 0, 40.
            b[16] = (byte)(w >> 24); b[17] = (byte)(w >> 16); b[18] = (byte)(w >> 8); b[19] = (byte)w;
            b[20] = (byte)(h >> 24); b[21] = (byte)(h >> 16); b[22] = (byte)(h >> 8); b[23] = (byte)h;
            b[24] = 8; b[25] = 6;
            return b;
        }

        /// <summary>
        /// One frame with one layer and one key. The tests tell Sebs apart by x, which comes back
        /// as SP_TRANS_X of the sprite.
        /// </summary>
        private static byte[] SebBytes(int x)
        {
            SebWriter w = new SebWriter { Frames = 1 };
            w.AddLayer(SebWriter.Key(0, 0, 0, 0, 4, 4, x, 0));
            return w.Write();
        }

        private static byte[] Pack(params (string Name, byte[] Data)[] entries)
            => JarPacker.Pack(entries.Select(e => new KeyValuePair<string, byte[]>(e.Name, e.Data)));

        private static string[] Slotted(string list) => Slotted(Pack(("fig.inf", Text(list))));

        /// <summary>
        /// Loads the pack into a new set and returns the figure list's names by slot. Figures need
        /// no data entries, so fig.inf is enough to test how lines are placed.
        /// </summary>
        private static string[] Slotted(byte[] pack)
        {
            ResourceManager set = new ResourceManager();
            set.Load(pack, 3);
            return set.GetLoadFileList(ResourceManager.RES_FIGURE);
        }

        /// <summary>
        /// Numbered lines take their slot first and the others fill the free ones in order: in the
        /// second row y.png claims 0, so x.png moves to 1. An empty line uses up a slot, also after
        /// a final line break. The array is as long as the line count or the highest slot plus one,
        /// whichever is larger: 4 in the first row, 3 in the last, where two lines claim slot 1 and
        /// the later one wins.
        /// </summary>
        [Theory]
        [InlineData("a.png\n3\tb.png\nc.png", new[] { "a.png", "c.png", "", "b.png" })]
        [InlineData("x.png\n0\ty.png", new[] { "y.png", "x.png" })]
        [InlineData("a.png\n\nb.png", new[] { "a.png", "", "b.png" })]
        [InlineData("a.png\nb.png\n", new[] { "a.png", "b.png", "" })]
        [InlineData("\uFEFF a.png \r\n 1 \t b.png \t ignored\r\n", new[] { "a.png", "b.png", "" })]
        [InlineData("a.png\n1\tb.png\n1\tc.png", new[] { "a.png", "c.png", "" })]
        public void ListLinesTakeTheirSlots(string list, string[] slots)
        {
            using AppStateScope app = new AppStateScope();
            Assert.Equal(slots, Slotted(list));
        }

        /// <summary>
        /// Slots and option values are both checked. A number may be unreadable, as in q+z, or out
        /// of range, as in slot -2 or 32768; 2000000000 would fit an int and is still refused after
        /// @. Unlike a damaged or missing entry, which costs one slot, these end the load with an
        /// exception.
        /// </summary>
        [Theory]
        [InlineData("seb.inf", "x\tball.seb")]
        [InlineData("img.inf", "a.png,bin,q+z")]
        [InlineData("img.inf", "a.png,bin,@two")]
        [InlineData("img.inf", "a.png,bin,20xten")]
        [InlineData("seb.inf", "ball.seb,cN")]
        [InlineData("img.inf", "-2\ta.png,bin")]
        [InlineData("img.inf", "32768\ta.png,bin")]
        [InlineData("snd.inf", "2147483647\tbgm.ogg")]
        [InlineData("img.inf", "a.png,bin,@2000000000")]
        public void BadNumbersFailTheWholeLoad(string list, string line)
        {
            using AppStateScope app = new AppStateScope();
            ResourceManager set = new ResourceManager();
            // The image and the Seb are present and readable, so in those rows the number is what
            // makes the load fail.
            byte[] pack = Pack((list, Text(line)), ("a.png", PngHeader(4, 4)), ("ball.seb", SebBytes(0)));
            Assert.Throws<FormatException>(() => set.Load(pack, 3));
        }

        [Fact]
        public void ASetBuildsItsImagesSebsAndCounts()
        {
            using AppStateScope app = new AppStateScope();
            List<string> logged = new List<string>();
            byte[] pack = Pack(
                ("img.inf", Text("a.png,BIN,@3,q+2,20x10,bogus\n\n2\tb.png,bin,q-4,@")),
                ("seb.inf", Text("ball.seb\nball.seb,u,c4\nbroken.seb\nmissing.seb")),
                ("fig.inf", Text("one\ntwo")),
                ("a.png", PngHeader(40, 20)),
                ("b.png", PngHeader(8, 8)),
                ("ball.seb", SebBytes(3)),
                ("broken.seb", SebBytes(3)[..7]));
            ResourceManager set = new ResourceManager();
            set.Load(pack, 3);

            Assert.Equal(3, set.img.Length);
            Image a = set.img[0]!;
            Assert.Equal((true, 3, 2, 20, 10, "a.png"), (a.useBin_, a.imageAtlasId_, a.renderQueue_, a.standardWidth_, a.standardHeight_, a.name_));
            Assert.Same(set, a.Resource);
            Assert.Null(set.img[1]);
            // The line carries its own slot, 2, and an @ without digits counts as 0 here and is
            // not an error.
            Assert.Equal((-4, 0), (set.img[2]!.renderQueue_, set.img[2]!.imageAtlasId_));

            // The same file twice is read once: the copies share their keys, not their flips.
            Seb first = set.seb[0]!, second = set.seb[1]!;
            Assert.Same(first.spriteBuffer_, second.spriteBuffer_);
            // The option u mirrors the second copy: a piece 4 wide that starts at 3 then starts at
            // -(3 + 4) = -7. The first copy keeps its 3 although both use the same key buffer.
            Assert.Equal((3, -7), (first.GetSprite(0, 0)![Seb.SP_TRANS_X], second.GetSprite(0, 0)![Seb.SP_TRANS_X]));
            Assert.Equal("ball.seb", second.GetName());
            Assert.Same(set, second.Resource);
            Assert.Null(set.seb[2]);  // damaged: logged, slot empty, loading goes on
            Assert.Null(set.seb[3]);

            // Totals count every list's lines, the count only images, Sebs and sounds.
            Assert.Equal((9, 7, 77), (set.GetProgTotal(), set.GetProgNow(), set.GetProgLevel()));
            Assert.Contains(set, ResourceManager.All);

            // Disposing empties the arrays, so the image has to be checked through the reference
            // taken earlier. The set also leaves the static list of all sets.
            set.Dispose();
            Assert.Empty(set.img);
            Assert.Empty(set.seb);
            Assert.Equal(0, set.GetProgTotal());
            Assert.DoesNotContain(set, ResourceManager.All);
            Assert.True(a.isDisposed_);
        }

        /// <summary>
        /// The same pack is loaded under two languages. The E before the size makes it count in
        /// English alone; in Japanese the standard size stays 0 x 0, as if no option had been
        /// given.
        /// </summary>
        [Fact]
        public void EnglishSizeOptionOnlyInEnglish()
        {
            byte[] pack = Pack(("img.inf", Text("a.png,bin,E320x240")), ("a.png", PngHeader(4, 4)));
            using (new LanguageScope(1, "en-US"))
            {
                ResourceManager set = new ResourceManager();
                set.Load(pack, 3);
                Assert.Equal((320, 240), (set.img[0]!.standardWidth_, set.img[0]!.standardHeight_));
            }
            using (new LanguageScope(0, "ja-JP"))
            {
                ResourceManager set = new ResourceManager();
                set.Load(pack, 3);
                Assert.Equal((0, 0), (set.img[0]!.standardWidth_, set.img[0]!.standardHeight_));
            }
        }

        [Fact]
        public void SharedEntriesComeFromALaterPass()
        {
            using AppStateScope app = new AppStateScope();
            ResourceManager set = new ResourceManager();
            // Names that begin with a parent folder, with either kind of slash, are not looked for
            // in this pass, so their slots stay empty without failing the load.
            set.Load(Pack(("seb.inf", Text("a.seb\n../common/b.seb\n..\\x\\c.seb")), ("a.seb", SebBytes(1))), 3);
            Seb a = set.seb[0]!;
            Assert.Null(set.seb[1]);
            Assert.Null(set.seb[2]);

            // This pack has no list, so the lines of the first load still apply. The shared names
            // are now found by their last part, b.seb and c.seb. Slot 0 is already filled and
            // keeps its Seb, so the a.seb with x = 9 is not taken.
            set.Load(Pack(("b.seb", SebBytes(2)), ("c.seb", SebBytes(5)), ("a.seb", SebBytes(9))), 3);
            Assert.Same(a, set.seb[0]);
            Assert.Equal(2, set.seb[1]!.GetSprite(0, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(5, set.seb[2]!.GetSprite(0, 0)![Seb.SP_TRANS_X]);
            set.Dispose();
        }

        [Fact]
        public void ALanguagePacksListGainsTheLinesOnlyTheNeutralListHas()
        {
            using AppStateScope app = new AppStateScope();
            string[]? before = Language.langPackFolders_;
            Language.langPackFolders_ = new[] { "pk" };
            try
            {
                // The list in the pk folder wins slot 0 with A; slots 1 and 2 come from the
                // neutral list, where c has no number and takes the next free slot.
                byte[] pack = Pack(("fig.inf", Text("0\ta\n1\tb\nc")), ("pk/fig.inf", Text("0\tA")));
                Assert.Equal(new[] { "A", "b", "c" }, Slotted(pack));
                Assert.True(Language.UseResourceLanguage);
            }
            finally
            {
                // The folder list is static, so it goes back even when an assertion fails.
                Language.langPackFolders_ = before;
            }
        }

        [Fact]
        public void SoundsNeedAnOggName()
        {
            using AppStateScope app = new AppStateScope();
            ResourceManager set = new ResourceManager();
            // Neither name ends in .ogg, so both slots stay null and the load goes through.
            // Handing raw bytes to LoadSound is different: that throws.
            set.Load(Pack(("snd.inf", Text("se.wav\nnoise"))), 3);
            Assert.Equal(new SoundBase?[] { null, null }, set.sound);
            Assert.Null(ResourceManager.LoadSound("se.wav", ResourceManager.SOUND_WAVE));
            Assert.Throws<NotSupportedException>(() => ResourceManager.LoadSound(new byte[1], ResourceManager.SOUND_OGG));
        }

        [Fact]
        public void ListNamesAndEntryNames()
        {
            ResourceManager set = new ResourceManager("pictures", "", null, null, null, null, "groups.txt");
            // A null name takes the default, an empty one stays empty, a name without an extension
            // gets .inf, and one that has an extension is kept.
            Assert.Equal(new[] { "pictures.inf", "", "snd.inf", "fig.inf", "act.inf", "tex.inf", "groups.txt" }, set.listFile_);
            // Folders are cut off at either slash and outer blanks are trimmed, but the options
            // after the comma stay.
            Assert.Equal("c.png,bin", set.GetFileName("../a\\b/c.png,bin "));
            // Nothing is loaded yet, so the total is 0; the level must come out as 0 and not fail
            // on a division.
            Assert.Equal(0, set.GetProgLevel());
            // With an extension the name loses just that; without one it loses its last part, so
            // chara/face becomes chara.
            set.SetFolderName("chara/face.dat");
            Assert.Equal("chara/face", set.GetFolderName());
            set.SetFolderName("chara/face");
            Assert.Equal("chara", set.GetFolderName());
            // An empty name or one in a parent folder is not effective, which is why such lines
            // are left out of a normal pass.
            Assert.False(set.CheckFileEffective(""));
            Assert.True(set.CheckFileEffective("a.png"));
            Assert.False(set.CheckFileEffective("../a.png"));
        }

        [Fact]
        public void ASetFromARecordLeavesItsImagesUnloadedUntilUsedThroughThePackCache()
        {
            using DataFolder data = new DataFolder();
            using ImageScope images = new ImageScope();
            try
            {
                RecordStore.WriteRecord(2, 1, Pack(
                    ("img.inf", Text("a.png\nb.png,bi")),
                    ("a.png", ImageScope.Png(6, 4)),
                    ("b.png", ImageScope.Png(3, 2))));
                ResourceManager set = new ResourceManager();
                // Loading by record numbers notes in each image where its data lies and decodes
                // nothing; the pack is not left open in the cache either. The option bi of b.png
                // shows up as the bilinear filter request.
                set.Load(2, 1, 3);

                Image a = set.img[0]!, b = set.img[1]!;
                Assert.Equal((2, 1, "a.png"), (a.rsId_, a.rcId_, a.file_));
                Assert.Equal(Image.Filter.Bilinear, b.requestFilter_);
                Assert.Null(a.image_);
                Assert.Empty(ResourceManager.jarCache_);

                // First use opens the pack through the cache and decodes the picture, so the size
                // now comes from the real PNG data.
                a.Use();
                Assert.NotNull(a.image_);
                Assert.Equal((6, 4), (a.GetWidth(), a.GetHeight()));
                // one open pack for the record, shared by every later image of it
                JarInflater cached = Assert.Single(ResourceManager.jarCache_).Jar;
                b.Use();
                Assert.Equal((3, 2), (b.GetWidth(), b.GetHeight()));
                Assert.Same(cached, ResourceManager.OpenJarCache(2, 1));
                Assert.Single(ResourceManager.jarCache_);

                // Releases the decoded pictures but keeps the Image objects and their record
                // numbers, which is what lets LoadJarImages bring them back.
                set.DisposeJarImages();
                Assert.Null(a.image_);
                Assert.True(a.lockExpiration_ && b.lockExpiration_);
                set.LoadJarImages();
                Assert.NotNull(a.image_);

                ResourceManager.CloseJarCache();
                Assert.Empty(ResourceManager.jarCache_);
            }
            finally
            {
                // The cache is static and holds an open pack, so it is closed here even after a
                // failed assertion, and before the data folder is disposed.
                ResourceManager.CloseJarCache();
            }
        }

        /// <summary>
        /// Collects the log lines, so that a test can count how often a failure was reported.
        /// </summary>
        private sealed class Errors : LogListener
        {
            public readonly List<string> Lines = new List<string>();
            public void OnRecvLog(string log) => Lines.Add(log);
        }

        [Fact]
        public void ALoadFromAnotherThreadEndsASliceAfterEachBuiltEntryAndBuildsEveryEntryOnce()
        {
            using AppStateScope app = new AppStateScope();
            int oldYield = ResourceManager.YieldTime;
            Errors errors = new Errors();
            Log.SetListener(errors);
            byte[] pack = Pack(
                ("img.inf", Text("a.png,bin\n\nb.png,bin\nmissing.png,bin")),
                ("seb.inf", Text("ball.seb\nball.seb,u")),
                ("a.png", PngHeader(4, 4)),
                ("b.png", PngHeader(8, 8)),
                ("ball.seb", SebBytes(3)));
            ResourceManager set = new ResourceManager();
            Exception? failure = null;
            try
            {
                // With no time allowed, a slice ends as soon as it has built something, which
                // makes the progress steps predictable.
                ResourceManager.YieldTime = 0;
                // Makes the test thread the UI thread. The loader runs elsewhere, so its building
                // work waits until this thread calls RunUiTasks.
                IApplication.SetUiThread();
                Thread loader = new Thread(() =>
                {
                    // An exception that escaped a thread would end the whole test process, so it
                    // is kept here and checked after Join.
                    try { set.Load(pack, 3); }
                    catch (Exception e) { failure = e; }
                });
                loader.Start();
                // The progress seen after each slice the UI thread ran.
                List<int> progress = new List<int>();
                DateTime deadline = DateTime.UtcNow.AddSeconds(10);
                // The deadline keeps a stuck loader from hanging the run; Join below then reports
                // it.
                while (loader.IsAlive && DateTime.UtcNow < deadline)
                {
                    IApplication.RunUiTasks();
                    int now = set.GetProgNow();
                    // Zero is skipped until the first entry is built, and after that a value is
                    // noted only when it differs from the last one, because many passes find no
                    // slice to run.
                    if (progress.Count == 0 ? now > 0 : now != progress[^1]) progress.Add(now);
                    Thread.Sleep(1);
                }
                Assert.True(loader.Join(1000));
                Assert.Null(failure);

                // a; the empty line and b; the failing line and the first Seb; the shared copy.
                Assert.Equal(new[] { 1, 3, 5, 6 }, progress);
                // Exactly one line names the missing file, so later slices did not try that entry
                // again.
                Assert.Single(errors.Lines, l => l.Contains("missing.png", StringComparison.Ordinal));
                Assert.Equal(new[] { true, false, true, false }, set.img.Select(i => i != null).ToArray());
                // the copy made in a later slice still shares the first Seb's keys
                Assert.Same(set.seb[0]!.spriteBuffer_, set.seb[1]!.spriteBuffer_);
            }
            finally
            {
                ResourceManager.YieldTime = oldYield;
            }
        }

        [Fact]
        public void ATimeSlicedTaskReachesEveryItem()
        {
            using AppStateScope app = new AppStateScope();
            List<int> seen = new List<int>();
            // The callback gets a rising index from 0 and ends the task by returning false, here
            // at 25. The zero time allowance may split the work, but must neither skip nor repeat
            // an index.
            ResourceManager.StartAsyncTask(0, i =>
            {
                if (i >= 25) return false;
                seen.Add(i);
                return true;
            });
            Assert.Equal(Enumerable.Range(0, 25), seen);
        }

        [Fact]
        public void ATruncatedPackFailsWithTheEndOfDataError()
        {
            using AppStateScope app = new AppStateScope();
            byte[] pack = Pack(("seb.inf", Text("a.seb")), ("a.seb", SebBytes(1)));
            ResourceManager set = new ResourceManager();
            // Cutting 5 bytes damages the pack itself, so the load throws instead of leaving one
            // slot empty as it does for a damaged Seb entry. ThrowsAny also accepts types derived
            // from EndOfStreamException.
            Assert.ThrowsAny<System.IO.EndOfStreamException>(() => set.Load(pack[..(pack.Length - 5)], 3));
        }
    }
}
