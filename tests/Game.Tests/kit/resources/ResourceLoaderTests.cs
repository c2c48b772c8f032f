/*
 * Exercises the threaded resource loader from its set list to the atlases and the hint block it
 * returns, with pictures made in memory. A test fills pictures_, calls Setup to register the list
 * and the load callback, then runs Load, which goes through a worker while the sets load on the UI
 * thread. The callback records what ran, and Pic and Place read back where each picture landed.
 * The loader, the atlas manager and the thread pool keep their state class-wide, so the
 * constructor and Dispose clear it around each test, and a second start within one test must clear
 * the atlases and sets_ itself.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading;
using game.tests.support;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.resources;
using game.rules.core;
using game.view;
using game.tests.core;
using ThreadPool = game.rules.core.ThreadPool;

namespace game.tests.kit.resources
{
    /// <summary>The threaded loader: list rules, the worker pool's counting and failures, atlas placement and its hints.</summary>
    [Collection("Core")]
    public sealed class ResourceLoaderTests : IDisposable
    {
        /// <summary>
        /// The scope is opened before the drawing backend, and Dispose closes them in the reverse
        /// order.
        /// </summary>
        private readonly CoreScope scope_ = new CoreScope();
        private readonly IDisposable backend_ = DrawBackend.Use(new RecordingDrawBackend(240, 280));
        /// <summary>
        /// The loader's store of finished sets: Setup gives it a lookup and a setter over this
        /// dictionary, so a key here means that the loader handed the set over.
        /// </summary>
        private readonly Dictionary<int, ResourceManager> sets_ = new Dictionary<int, ResourceManager>();
        // set id -> the pictures its "load" gives: name, width, height
        private readonly Dictionary<int, (string Name, int W, int H)[]> pictures_ = new Dictionary<int, (string, int, int)[]>();
        /// <summary>
        /// Raised with Interlocked because the callback may run on any thread the loader picks;
        /// which thread that is belongs to what these tests check.
        /// </summary>
        private int loads_;
        // the sets in the order their loads ran, and the loads that ran off the UI thread
        private readonly List<int> order_ = new List<int>();
        private int offUi_;
        // the progress counters of a load whose count the loading screen reads while the sets load, and the
        // count it read as each set began
        private int cnt_, max_;
        /// <summary>
        /// Filled under the lock on order_, so entry i here belongs to the set at entry i there.
        /// </summary>
        private readonly List<int> countSeen_ = new List<int>();

        public ResourceLoaderTests()
        {
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            ImageAtlasManager.GetInstance().enable_ = true;
            // Failures are kept class-wide, and one left by an earlier test would be raised by the
            // next wait.
            ThreadPool.ClearFailures();
            // the loader's choices are read from its log
            Config.PRINT = true;
        }

        public void Dispose()
        {
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            ThreadPool.ClearFailures();
            backend_.Dispose();
            scope_.Dispose();
        }

        // The loader over in-memory sets: each load makes the set's pictures afresh.
        private void Setup(int[][] list)
        {
            // The lookup answers null for a set not yet stored. The setter replaces an existing
            // entry, which lets a test load the same id again.
            ThreadLoadResource.Init(list, id => sets_.TryGetValue(id, out ResourceManager? r) ? r : null, (id, r) => sets_[id] = r);
            ThreadLoadResource.RegistLoadImage((id, set) =>
            {
                Interlocked.Increment(ref loads_);
                lock (order_)
                {
                    order_.Add(id);
                    // The count is advanced by the load while this callback runs, possibly on
                    // another thread, so it is read with Volatile. It stays 0 unless the test
                    // passes cnt_ itself to the loader.
                    countSeen_.Add(Volatile.Read(ref cnt_));
                }
                if (!IApplication.IsUiThread())
                {
                    Interlocked.Increment(ref offUi_);
                }
                // An id without an entry in pictures_ plays the part of a missing file; tests use
                // 8 and 9 this way and look for the name built here in the error.
                if (!pictures_.TryGetValue(id, out var pics))
                {
                    throw new MissingResourceException("set" + id + ".dat");
                }
                // The picture array comes back as a plain object, hence the cast; a result of
                // another type or null turns into an empty array.
                set.img = IApplication.RunOnUiThread(() => pics.Select(p =>
                {
                    Image image = Image.CreateImage(p.W, p.H, Image.Format.ARGB32, Image.Filter.Point);
                    image.SetName(p.Name);
                    return (Image?)image;
                }).ToArray(), true) as Image?[] ?? Array.Empty<Image?>();
            });
        }

        private byte[] Load(byte[]? hints, ref int cnt, ref int max)
        {
            // A lambda cannot capture ref parameters, so the counters go through locals and are
            // copied back afterwards. The caller therefore sees no progress during the load, and
            // none at all when it throws.
            int c = cnt, m = max;
            byte[] block = UiPump.OnWorker(() => ThreadLoadResource.Load(hints, ref c, ref m));
            cnt = c;
            max = m;
            return block;
        }

        private byte[] Load(byte[]? hints = null)
        {
            int c = 0, m = 0;
            return Load(hints, ref c, ref m);
        }

        private Image Pic(int set, string name) => sets_[set].img.First(i => i!.GetName() == name)!;

        /// <summary>
        /// The corner of the picture within its atlas, or null when it has no valid region and so
        /// stays on its own texture.
        /// </summary>
        private static (int, int)? Place(Image image) => image.atlasRegion_ is { } r && r.IsValid() ? (r.X, r.Y) : null;

        /// <summary>
        /// An exact power of two stays as it is, so 256 gives 256 while 257 goes up to 512. Zero
        /// stays 0.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 1)]
        [InlineData(2, 2)]
        [InlineData(256, 256)]
        [InlineData(257, 512)]
        [InlineData(300, 512)]
        [InlineData(1000, 1024)]
        public void AtlasSizesRiseToAPowerOfTwo(int size, int adjusted)
        {
            Assert.Equal(adjusted, ThreadLoadResource.AdjustImgSize(size));
        }

        [Fact]
        public void TheListIsCheckedAndAdjusted()
        {
            // Init writes the adjusted size into the caller's own arrays, which is why the list is
            // kept in a variable and read again. The size -1 means no atlas and is left alone.
            int[][] list = { new[] { 5, 300 }, new[] { 6, -1 }, new[] { 7, 512 } };
            ThreadLoadResource.Init(list, _ => null, (_, _) => { });
            Assert.Equal(new[] { 5, 512 }, list[0]);
            Assert.Equal(new[] { 6, -1 }, list[1]);
            Assert.Contains("rsId 5 のアトラスサイズ調整 300 → 512", scope_.LogText.ToString());

            // A size of 200 is refused rather than raised, and so is a list that names the same id
            // twice, even with different sizes.
            Assert.Throws<ArgumentException>(() => ThreadLoadResource.Init(new[] { new[] { 5, 200 } }, _ => null, (_, _) => { }));
            Assert.Throws<ArgumentException>(() => ThreadLoadResource.Init(new[] { new[] { 5, -1 }, new[] { 5, 512 } }, _ => null, (_, _) => { }));
            // Init accepts missing callbacks; the error comes only when Load is called. loads_
            // merely supplies a variable for the two ref parameters.
            ThreadLoadResource.Init(new[] { new[] { 5, -1 } }, null, null);
            Assert.Throws<InvalidOperationException>(() => ThreadLoadResource.Load(null, ref loads_, ref loads_));
        }

        [Fact]
        public void EverySetLoadsAndTheCountRisesByOnePerSet()
        {
            pictures_[1] = new[] { ("a.png", 8, 8) };
            pictures_[2] = new[] { ("b.png", 8, 8) };
            pictures_[3] = new[] { ("c.png", 8, 8) };
            Setup(new[] { new[] { 1, -1 }, new[] { 2, -1 }, new[] { 3, -1 } });
            // The count starts above zero to show that the load adds to it, 10 + 3 = 13, instead
            // of resetting it. The maximum is left as given.
            int cnt = 10, max = 60;
            Load(null, ref cnt, ref max);
            Assert.Equal(13, cnt);
            Assert.Equal(60, max);
            Assert.Equal(new[] { 1, 2, 3 }, sets_.Keys.OrderBy(k => k).ToArray());
            // a set without an atlas keeps its pictures on their own textures
            Assert.Null(Place(Pic(2, "b.png")));
        }

        [Fact]
        public void ASetThatCannotBeLoadedEndsTheLoadNamingIt()
        {
            pictures_[1] = new[] { ("a.png", 8, 8) };
            Setup(new[] { new[] { 1, -1 }, new[] { 9, -1 } });
            Exception e = Assert.ThrowsAny<Exception>(() => Load());
            Assert.Contains("set9.dat", e.Message);
            // The set before the failing one has still been stored.
            Assert.True(sets_.ContainsKey(1));
        }

        [Theory]
        [InlineData(0)]
        [InlineData(40)]
        public void TheSetsLoadOnTheUiThreadInTheListsOrder_CountedSliceBySlice_AndOneThatFailsStopsNoneAfterIt(int sliceMs)
        {
            // The slice length is class-wide, so it is saved here and put back in the finally
            // block even when an assertion fails.
            int slice = ThreadLoadResource.PLACE_SLICE_MS;
            // a slice of none loads one set to a call of the UI thread, one of 40 all of them in one call
            ThreadLoadResource.PLACE_SLICE_MS = sliceMs;
            try
            {
                pictures_[1] = new[] { ("a.png", 8, 8) };
                pictures_[2] = new[] { ("b.png", 8, 8) };
                pictures_[3] = new[] { ("c.png", 8, 8) };
                Setup(new[] { new[] { 2, -1 }, new[] { 9, -1 }, new[] { 1, -1 }, new[] { 8, -1 }, new[] { 3, -1 } });
                cnt_ = 10;
                max_ = 60;
                // The fields are passed directly instead of through the Load helper, because the
                // callback must see the count change while the load is still running.
                Exception e = Assert.ThrowsAny<Exception>(() => UiPump.OnWorker(() => ThreadLoadResource.Load(null, ref cnt_, ref max_)));
                // the first failure of the list is the one named, once every set has been tried
                Assert.Contains("set9.dat", e.Message);
                Assert.Equal(new[] { 2, 9, 1, 8, 3 }, order_);
                Assert.Equal(0, offUi_);
                Assert.Equal(new[] { 1, 2, 3 }, sets_.Keys.OrderBy(k => k).ToArray());
                // Failed sets count as well: 10 plus the five listed sets, although only three
                // were stored.
                Assert.Equal(15, cnt_);
                // Each set has its own UI call here, so the count read is 10 plus the sets before
                // it. With the longer slice the readings are not checked.
                if (sliceMs == 0)
                {
                    // the loading screen sees the count rise by every set of the slices before, failed ones too
                    Assert.Equal(new[] { 10, 11, 12, 13, 14 }, countSeen_);
                }
            }
            finally
            {
                ThreadLoadResource.PLACE_SLICE_MS = slice;
            }
        }

        [Fact]
        public void ImagesArePlacedLargestFirst_ButNotOnesAsLargeAsTheAtlasOrNamedTwice()
        {
            pictures_[1] = new[] { ("small.png", 10, 10), ("big.png", 100, 60), ("wide.png", 256, 4), ("same.png", 8, 8) };
            pictures_[2] = new[] { ("same.png", 8, 8), ("other.png", 20, 20) };
            Setup(new[] { new[] { 1, 256 }, new[] { 2, 256 } });
            Load();
            // big.png is listed second but takes the corner (0, 0), because its 100 by 60 is
            // placed ahead of the 10 by 10 of small.png.
            Assert.Equal((0, 0), Place(Pic(1, "big.png")));
            Assert.NotNull(Place(Pic(1, "small.png")));
            // as wide as the atlas: outside (the test is strictly below)
            Assert.Null(Place(Pic(1, "wide.png")));
            // a name two sets use: both outside
            Assert.Null(Place(Pic(1, "same.png")));
            Assert.Null(Place(Pic(2, "same.png")));
            // each set starts its own atlas
            Assert.Equal(1, Pic(2, "other.png").imageAtlasId_);
            Assert.Equal(0, Pic(1, "big.png").imageAtlasId_);
        }

        [Fact]
        public void AnImageThatDoesNotFitGoesToANewAtlas()
        {
            // Two pictures of 200 by 200 cannot share an atlas of 256, since 200 + 200 exceeds it
            // on either axis, so b.png opens atlas 1.
            pictures_[1] = new[] { ("a.png", 200, 200), ("b.png", 200, 200), ("c.png", 10, 10) };
            pictures_[2] = new[] { ("d.png", 10, 10) };
            Setup(new[] { new[] { 1, 256 }, new[] { 2, 256 } });
            Load();
            Assert.Equal(0, Pic(1, "a.png").imageAtlasId_);
            Assert.Equal(1, Pic(1, "b.png").imageAtlasId_);
            Assert.NotNull(Place(Pic(1, "b.png")));
            // the next set starts after the atlases the first one used
            Assert.Equal(2, Pic(2, "d.png").imageAtlasId_);
        }

        [Fact]
        public void TheHintsOfAFirstStartRebuildTheSameAtlasesAtTheNext()
        {
            pictures_[1] = new[] { ("p1.png", 40, 30), ("p2.png", 64, 64), ("p3.png", 12, 50), ("p4.png", 30, 30) };
            pictures_[2] = new[] { ("q1.png", 100, 20) };
            // A fresh list for each start, as Init may write into the arrays it is given. The set
            // without an atlas stands between the other two, so the hints must cope with such an
            // entry in the middle.
            int[][] List() => new[] { new[] { 1, 256 }, new[] { 3, -1 }, new[] { 2, 256 } };
            pictures_[3] = new[] { ("r.png", 8, 8) };
            Setup(List());
            byte[] first = Load();
            Assert.NotEmpty(first);
            // The places are taken now because Pic reads sets_, which the second start empties and
            // refills with new images.
            var places = new[] { "p1.png", "p2.png", "p3.png", "p4.png" }.ToDictionary(n => n, n => Place(Pic(1, n)));
            // Absence has to be checked before the second load, which is the one that writes this
            // line.
            Assert.DoesNotContain("[ use hint mode ]", scope_.LogText.ToString());

            // the next start: the atlases are gone, the sets load afresh, the stored block comes back
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            sets_.Clear();
            Setup(List());
            byte[] second = Load(first);
            Assert.Contains("[ use hint mode ]", scope_.LogText.ToString());
            foreach (var p in places)
            {
                Assert.Equal(p.Value, Place(Pic(1, p.Key)));
            }
            Assert.NotNull(Place(Pic(2, "q1.png")));
            // the block it returns holds the same load list, so the start after uses the hints too
            Assert.True(ImageAtlasUtil.Load(second, List()));
        }

        [Fact]
        public void HintsForAnotherListOrChangedImagesOrADamagedBlockAreNotUsed()
        {
            pictures_[1] = new[] { ("p1.png", 40, 30), ("p2.png", 64, 64) };
            Setup(new[] { new[] { 1, 256 } });
            byte[] block = Load();

            // The block is tied to the exact list it was saved with: another atlas size or one
            // more set is enough to refuse it.
            Assert.False(ImageAtlasUtil.Load(block, new[] { new[] { 1, 512 } }));
            Assert.False(ImageAtlasUtil.Load(block, new[] { new[] { 1, 256 }, new[] { 2, -1 } }));
            // Damaged and empty blocks answer false instead of throwing, so a caller can simply
            // build the atlases afresh.
            Assert.False(ImageAtlasUtil.Load(new byte[] { 0, 0, 0, 9, 1, 2 }, new[] { new[] { 1, 256 } }));
            Assert.False(ImageAtlasUtil.Load(new byte[] { 0x7F, 0, 0, 0 }, new[] { new[] { 1, 256 } }));
            Assert.False(ImageAtlasUtil.Load(Array.Empty<byte>(), new[] { new[] { 1, 256 } }));
            // The untouched block with its own list is accepted, which shows that the refusals
            // above came from the changed arguments.
            Assert.True(ImageAtlasUtil.Load(block, new[] { new[] { 1, 256 } }));

            // a picture whose size changed since: the atlases are built afresh
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            sets_.Clear();
            // Only the height differs, 31 instead of 30. The list still matches the block, so the
            // change can be noticed only by comparing the pictures themselves.
            pictures_[1] = new[] { ("p1.png", 40, 31), ("p2.png", 64, 64) };
            Setup(new[] { new[] { 1, 256 } });
            Load(block);
            Assert.DoesNotContain("[ use hint mode ]", scope_.LogText.ToString());
            Assert.Contains("org p1.png : 40,31", scope_.LogText.ToString());
            Assert.NotNull(Place(Pic(1, "p1.png")));

            // a damaged block: a new one comes back all the same
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            sets_.Clear();
            Setup(new[] { new[] { 1, 256 } });
            byte[] again = Load(new byte[] { 1, 2, 3 });
            // The block returned after a damaged one is complete and fits the current list, so the
            // following start can use it.
            Assert.True(ImageAtlasUtil.Load(again, new[] { new[] { 1, 256 } }));
        }

        [Fact]
        public void TheHintBlockKeepsItsLayout()
        {
            ImageAtlasManager.GetInstance().CreateImageAtlas(2, 4, 4, Image.Format.ARGB32, Image.Filter.Point);
            // No block is given; the call matters for its list, which Save then writes behind the
            // atlas entries.
            ImageAtlasUtil.Load(null, new[] { new[] { 7, 512 }, new[] { 8, -1 } });
            byte[] block = ImageAtlasUtil.Save();
            ByteArrayInputStream input = new ByteArrayInputStream(block);
            // The reads must follow the written order: the number of atlases, then the id and hint
            // text of each, then the number of list rows and their id and size pairs.
            Assert.Equal(1, StreamUtil.ReadInt(input));
            Assert.Equal(2, StreamUtil.ReadInt(input));
            ImageAtlasUtil.Hint hint = new ImageAtlasUtil.Hint(2, StreamUtil.ReadString(input));
            Assert.Equal(4, hint.imgSize);
            Assert.Equal(2, StreamUtil.ReadInt(input));
            Assert.Equal(new[] { 7, 512, 8, -1 }, new[] { StreamUtil.ReadInt(input), StreamUtil.ReadInt(input), StreamUtil.ReadInt(input), StreamUtil.ReadInt(input) });
        }

        [Fact]
        public void TheWorkerPoolRunsAtMostItsLimitAndRaisesTheFirstFailureWhenDone()
        {
            ThreadPool.SetThreadCount(2);
            int running = 0, most = 0;
            object gate = new object();
            for (int i = 0; i < 6; i++)
            {
                ThreadPool.QueueThread(_ =>
                {
                    int now = Interlocked.Increment(ref running);
                    // Comparing and storing the highest value are two steps, so they need the
                    // lock; otherwise a lower value could overwrite a higher one.
                    lock (gate)
                    {
                        most = Math.Max(most, now);
                    }
                    // The pause keeps jobs overlapping, so that a pool ignoring its limit of 2
                    // would show more of them running at once.
                    Thread.Sleep(20);
                    Interlocked.Decrement(ref running);
                }, null);
            }
            int count = 0;
            // The wait returns once the six jobs are done and has raised the count by one for
            // each, so the values the jobs share can be read after it.
            ThreadLoadResource.LoadWait(ref count, 6);
            Assert.Equal(6, count);
            Assert.True(most <= 2);

            ThreadPool.SetThreadMin();
            ThreadPool.QueueThread(_ => throw new InvalidOperationException("first"), null);
            ThreadPool.QueueThread(_ => throw new InvalidOperationException("second"), null);
            // A job's exception does not surface where it was queued; the wait raises it on the
            // calling thread. Of two failures the first is the one raised.
            Exception e = Assert.ThrowsAny<Exception>(() => ThreadLoadResource.LoadWait(ref count, 2));
            Assert.Equal("first", e.Message);
            // No work may remain when the failure is raised, so the second job has ended too.
            Assert.Equal(0, ThreadPool.GetWorkCount());
        }
    }
}
