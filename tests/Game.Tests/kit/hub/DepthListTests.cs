/*
 * Drives the hub's depth list through a KitRig that supplies the hub and a graphics object logging
 * its draw calls as text. Insert clears list 0 and fills it with records whose ids are their
 * insertion indexes, so after zsort the ids tell where each record went. The sort tests compare
 * these ids with fixed orders or with AppData.quickSort, since the order of equal depths counts as
 * part of the result. The drawing tests fill the hub's resource sets, insert records and compare
 * the log. Drawing does not sort by itself: a test that wants depth order calls zsort between
 * inserting and drawing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.rules.core;
using game.screens;

namespace game.tests.kit.hub
{
    /// <summary>
    /// The depth list: records reused and grown in place, the sort's exact order (records of equal depth
    /// included, as the split-and-continue sort leaves them) and the drawing in list order through the type filter.
    /// </summary>
    [Collection("Core")]
    public sealed class DepthListTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance of the class for each test, so each test gets its own rig,
        /// and Dispose runs on it when that test ends.
        /// </summary>
        private readonly KitRig rig_ = new KitRig();

        public void Dispose() => rig_.Dispose();

        private AppData Hub => rig_.hub;

        // Records of the given depths whose id is their insertion index.
        private int[][] Insert(params int[] depths)
        {
            // Clearing first makes record i of the list the i-th depth given. The array is read
            // from the hub after the last insertion, because growth replaces gameObjects_[0] with
            // a longer array and an earlier reference would miss the new records.
            Hub.ClearZSortObjects();
            for (int i = 0; i < depths.Length; i++) Hub.InsertGameObject(AppData.GOBJTYPE_BASKET_TEST_RECT, i, depths[i], 0, 0, 0, 0);
            return Hub.gameObjects_[0];
        }

        private int[] SortedIds(params int[] depths)
        {
            // The reference is taken before zsort and read after it, so this relies on the sort
            // reordering that same array in place. Take drops the spare records past the inserted
            // ones, which still hold old values.
            int[][] list = Insert(depths);
            Hub.zsort(0);
            return list.Take(depths.Length).Select(r => r[AppData.GOBJP_ID]).ToArray();
        }

        // (depths in insertion order, the insertion indexes in the order the sort leaves them)
        public static IEnumerable<object[]> Orders()
        {
            // The larger of the first two different depths is the pivot, here 3. Swapping the
            // outer pair gives 2, 1, 3 (ids 2, 1, 0); the left part then splits on 2 and swaps
            // again, which leaves ids 1, 2, 0.
            yield return new object[] { new[] { 3, 1, 2 }, new[] { 1, 2, 0 } };
            // With all depths equal there is no pivot, so nothing is swapped and insertion order
            // stays.
            yield return new object[] { new[] { 5, 5, 5 }, new[] { 0, 1, 2 } };
            yield return new object[] { new[] { 7 }, new[] { 0 } };
            yield return new object[] { new[] { 1, 2, 3, 4 }, new[] { 0, 1, 2, 3 } };
            // equal depths change places: the first split swaps the outer pair of each depth
            yield return new object[] { new[] { 2, 1, 2, 1 }, new[] { 3, 1, 2, 0 } };
            // Pivot 2 stands at index 0; the last record, depth 1, changes places with the first,
            // and so the two records of depth 2 end up reversed.
            yield return new object[] { new[] { 2, 2, 1 }, new[] { 2, 1, 0 } };
            // Pivot 3 swaps indexes 1 and 3, giving depths 1, 2, 1, 3, 3 with ids 0, 3, 2, 1, 4.
            // The left part 1, 2, 1 then takes pivot 2 and swaps its last two, giving ids 0, 2, 3.
            // The right part is all 3 and stays 1, 4.
            yield return new object[] { new[] { 1, 3, 1, 2, 3 }, new[] { 0, 2, 3, 1, 4 } };
            yield return new object[] { new[] { 4, 4, 1, 1 }, new[] { 3, 2, 1, 0 } };
            yield return new object[] { new[] { -5, 10, -5, 0 }, new[] { 0, 2, 3, 1 } };
        }

        [Theory]
        [MemberData(nameof(Orders))]
        public void TheSortLeavesRecordsInExactlyThisOrder(int[] depths, int[] order)
        {
            Assert.Equal(order, SortedIds(depths));
        }

        [Theory]
        // seed, records, of which a sorted run first (as the club screen's static layer comes), depth range
        [InlineData(1, 40, 0, 6)]
        [InlineData(2, 600, 0, 30)]
        [InlineData(3, 2600, 2000, 400)]
        [InlineData(4, 2600, 2600, 90)]
        [InlineData(5, 1500, 700, 3)]
        [InlineData(6, 3000, 0, 1)]
        [InlineData(7, 2600, 1618, 2000)]
        // lengths at and around the sort's 64-depth blocks, few depths so that most are ties
        [InlineData(8, 64, 0, 3)]
        [InlineData(9, 65, 64, 2)]
        [InlineData(10, 129, 100, 5)]
        [InlineData(11, 191, 130, 4)]
        public void ALongSortLeavesTheRecordsInQuickSortsOrder_TiesIncluded(int seed, int n, int sortedRun, int range)
        {
            var random = new Random(seed);
            // The upper bound of Next is exclusive: range 3 gives depths -3 to 2, and range 1 only
            // -1 and 0, so that 3000 records are nearly all ties.
            int[] depths = Enumerable.Range(0, n).Select(_ => random.Next(-range, range)).ToArray();
            Array.Sort(depths, 0, sortedRun);
            // The reference records stop after type, id and depth, which is enough for quickSort
            // to order them. Ids are again insertion indexes, so both results can be compared id
            // by id.
            int[][] reference = depths.Select((d, i) => new[] { AppData.GOBJTYPE_BASKET_TEST_RECT, i, d }).ToArray();
            // The plain quick sort sets the expected order. A stable sort such as OrderBy would
            // not do here, as it keeps ties in insertion order while the splits move them.
            AppData.quickSort(reference, 0, n - 1);
            Assert.Equal(reference.Select(r => r[AppData.GOBJP_ID]).ToArray(), SortedIds(depths));
        }

        [Theory]
        // seed, lead records (sorted, as the club screen's static layer), records in list 0, depth range
        [InlineData(1, 0, 30, 10)]
        [InlineData(2, 30, 0, 10)]
        [InlineData(3, 1618, 950, 1500)]
        [InlineData(4, 1618, 950, 40)]
        [InlineData(5, 7, 9, 2)]
        public void TheOrderAfterLeadRecordsIsTheSortOfLeadAndListTogether_ListZeroUnmoved(int seed, int lead, int listed, int range)
        {
            var random = new Random(seed);
            int[] leadDepths = Enumerable.Range(0, lead).Select(_ => random.Next(-range, range)).OrderBy(d => d).ToArray();
            int[] listDepths = Enumerable.Range(0, listed).Select(_ => random.Next(-range, range)).ToArray();
            // The expected order comes from sorting lead and list as one list, lead first.
            // SortedIds returns a copy, so the result survives the next Insert, which overwrites
            // the same records.
            int[] together = SortedIds(leadDepths.Concat(listDepths).ToArray());

            int[][] list = Insert(listDepths);
            int[][] before = list.Take(listed).ToArray();
            // The result holds indexes into lead and list joined: with 7 lead and 9 listed
            // records, 0 to 6 mean the lead and 7 to 15 the list's records 0 to 8. Only the first
            // lead + listed entries are compared.
            int[] order = Hub.zsortOrderAfter(leadDepths, lead);
            Assert.Equal(together, order.Take(lead + listed).ToArray());
            // Arrays compare by content here, but the records' ids differ, so a moved record would
            // show up.
            Assert.Equal(before, Hub.gameObjects_[0].Take(listed).ToArray());
            Assert.Equal(listed, Hub.gameObjectSize_[0]);
        }

        [Fact]
        public void ThePivotIsNeverTheSmallestDepth_AndMinusOneWhenAllAreEqual()
        {
            // The pivot is returned as an index, and -1 tells the sort that the part needs no
            // further splitting.
            int[][] same = Insert(5, 5, 5);
            Assert.Equal(-1, AppData.pivot(same, 0, 2));
            // The first depth that differs from the leading 1 is 4, and being larger it wins at
            // index 2. In 6, 6, 4 the differing 4 is smaller, so index 0 wins. A pivot above some
            // other depth leaves at least one record on the left of the split, so both parts get
            // shorter.
            int[][] rising = Insert(1, 1, 4, 2);
            Assert.Equal(2, AppData.pivot(rising, 0, 3));
            int[][] falling = Insert(6, 6, 4);
            Assert.Equal(0, AppData.pivot(falling, 0, 2));
            // partition splits at the first index of the part with depths of the pivot or more
            int[][] mixed = Insert(3, 1, 2, 3, 0);
            // Depths 3, 1, 2, 3, 0 split on 3: the first 3 and the last 0 change places, giving 0,
            // 1, 2, 3, 3. The right part then starts at index 3, which is the value returned.
            Assert.Equal(3, AppData.partition(mixed, 0, 4, 3));
            Assert.Equal(new[] { 0, 1, 2, 3, 3 }, mixed.Take(5).Select(r => r[AppData.GOBJP_DEPTH]).ToArray());
        }

        [Fact]
        public void AManyRecordSortIsAscending_AndSwapsRecordsWithoutCopyingThem()
        {
            Random random = new Random(7);
            int[] depths = Enumerable.Range(0, 450).Select(_ => random.Next(-40, 40)).ToArray();
            int[][] list = Insert(depths);
            // Arrays hash and compare by reference in this set, so SetEquals proves that the very
            // same record objects are in the list after the sort, not equal copies.
            HashSet<int[]> before = new HashSet<int[]>(list.Take(depths.Length));
            Hub.zsort(0);
            int[][] after = Hub.gameObjects_[0].Take(depths.Length).ToArray();
            // Each record is paired with its right neighbour; equal depths are allowed, since 450
            // records share 80 possible depths.
            Assert.True(after.Zip(after.Skip(1), (a, b) => a[AppData.GOBJP_DEPTH] <= b[AppData.GOBJP_DEPTH]).All(x => x));
            Assert.True(before.SetEquals(after));
        }

        [Fact]
        public void AClearedListHasItsRecordsBackInOneOrderAfterAnySort_EachOnce_GrownOnesIncluded()
        {
            Random random = new Random(3);
            int[][] Cleared(int n, int range)
            {
                // A different depth range each time makes the sort scatter the records
                // differently, so an equal order afterwards must come from ClearZSortObjects and
                // not from the sort.
                Insert(Enumerable.Range(0, n).Select(_ => random.Next(-range, range)).ToArray());
                Hub.zsort(0);
                Hub.ClearZSortObjects();
                // The clone copies the references, not the records: later sorts cannot reorder the
                // snapshot, while Assert.Same can still match the objects. It takes in the whole
                // array, spare records included.
                return (int[][])Hub.gameObjects_[0].Clone();
            }
            int[][] first = Cleared(450, 40);
            int[][] second = Cleared(450, 3);
            Assert.Equal(first.Length, second.Length);
            for (int i = 0; i < first.Length; i++) Assert.Same(first[i], second[i]);
            Assert.Equal(first.Length, new HashSet<int[]>(first, ReferenceEqualityComparer.Instance).Count);
            // a later growth keeps every record once too
            int[][] grown = Cleared(650, 40);
            // Growing goes in steps of 100 from 200, so 450 records need 500 places and 650 need
            // 700.
            Assert.Equal(700, grown.Length);
            Assert.Equal(grown.Length, new HashSet<int[]>(grown, ReferenceEqualityComparer.Instance).Count);
            // The places that existed before the growth keep their records; the added ones come
            // after them.
            for (int i = 0; i < first.Length; i++) Assert.Same(first[i], grown[i]);
        }

        [Fact]
        public void TheTwoHundredAndFirstRecordGrowsTheListByAHundred_KeepingTheFirst()
        {
            Hub.ClearZSortObjects();
            // Kept for comparison: this array stays at 200 places, and the hub switches to a new
            // one when the 201st record arrives.
            int[][] first = Hub.gameObjects_[0];
            Assert.Equal(200, first.Length);
            for (int i = 0; i < 201; i++) Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, i, i, 0, 0, 0, 0);
            int[][] grown = Hub.gameObjects_[0];
            Assert.Equal(300, grown.Length);
            Assert.Equal(201, Hub.gameObjectSize_[0]);
            for (int i = 0; i < 200; i++) Assert.Same(first[i], grown[i]);
            Assert.Equal(200, grown[200][AppData.GOBJP_ID]);
        }

        [Fact]
        public void AfterClearingTheNextInsertionOverwritesRecordZero()
        {
            Hub.ClearZSortObjects();
            // This record is dark, so its flag field holds 1. The later insertion into the same
            // record must write 0 there, which shows that no old field shines through.
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 1, 10, 4, 2, 30, 40, true);
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 2, 20, 4, 2, 30, 40);
            int[] zero = Hub.gameObjects_[0][0];
            Hub.ClearZSortObjects();
            Assert.Equal(0, Hub.gameObjectSize_[0]);
            Hub.InsertGameObject(AppData.GOBJTYPE_MAPCHIPMAIN, 9, 5, 7, 8, 3, 1, 2, false, 4, 128);
            Assert.Same(zero, Hub.gameObjects_[0][0]);
            Assert.Equal(new[] { AppData.GOBJTYPE_MAPCHIPMAIN, 9, 5, 7, 8, 3, 1, 2, 0, 4, 128 }, zero.Take(11).ToArray());
        }

        [Fact]
        public void TheShortFormsFillInNoImageNotDarkNoLayerAndFullOpacity()
        {
            Hub.ClearZSortObjects();
            // The seven-number form has no picture and stores -1 in field 3, so its last four
            // numbers land in fields 4 to 7. The eight-number form gives the picture itself, here
            // 9. A closing true sets field 8, the darkness, to 1.
            Hub.InsertGameObject(1, 2, 3, 4, 5, 6, 7);
            Hub.InsertGameObject(1, 2, 3, 9, 4, 5, 6, 7);
            Hub.InsertGameObject(1, 2, 3, 4, 5, 6, 7, true);
            Hub.InsertGameObject(1, 2, 3, 9, 4, 5, 6, 7, true);
            int[][] r = Hub.gameObjects_[0];
            Assert.Equal(new[] { 1, 2, 3, -1, 4, 5, 6, 7, 0, -1, 255 }, r[0].Take(11).ToArray());
            Assert.Equal(new[] { 1, 2, 3, 9, 4, 5, 6, 7, 0, -1, 255 }, r[1].Take(11).ToArray());
            Assert.Equal(new[] { 1, 2, 3, -1, 4, 5, 6, 7, 1, -1, 255 }, r[2].Take(11).ToArray());
            Assert.Equal(new[] { 1, 2, 3, 9, 4, 5, 6, 7, 1, -1, 255 }, r[3].Take(11).ToArray());
        }

        [Fact]
        public void SortingAnEmptyListDoesNothing()
        {
            Hub.ClearZSortObjects();
            Hub.zsort(0);
            Assert.Equal(0, Hub.gameObjectSize_[0]);
        }

        // The common set with sprite 6 cut from image 6 ("piece") and the map-chip set with sprite 0 from image 0 ("chip").
        private void Sets()
        {
            // A sprite's numbers are its picture, the source x and y, the width and height, and
            // the offset added to the drawing point. This one is the 8 by 8 corner of picture 6
            // with no offset.
            Hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [6] = rig_.Picture("piece", 32, 32) },
                new Dictionary<int, Seb> { [6] = KitRig.Sprite(new[] { 6, 0, 0, 8, 8, 0, 0 }) });
            Hub.resMapChip_ = KitRig.Set(new Dictionary<int, Image> { [0] = rig_.Picture("chip", 32, 32) },
                new Dictionary<int, Seb> { [0] = KitRig.Sprite(new[] { 0, 0, 0, 8, 8, 0, 0 }) });
        }

        [Fact]
        public void TheListIsDrawnBackToFrontAfterTheSort()
        {
            Sets();
            Hub.ClearZSortObjects();
            // Insertion order is 30, 10, 20 and x repeats the depth, so the log shows the order
            // directly. The fields after the depth are picture, sprite, frame, x and y.
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 30, 6, 6, 0, 30, 0);
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 10, 6, 6, 0, 10, 0);
            // For this type the picture field carries the colour, and the rectangle is 3 by 3
            // around the point: x 20, y 0 becomes fill 19 -1 3 3.
            Hub.InsertGameObject(AppData.GOBJTYPE_BASKET_TEST_RECT, 0, 20, unchecked((int)0xFF00FF00), 0, 0, 20, 0);
            Hub.zsort(0);
            Hub.DrawZSortObjects(rig_.g, 0);
            Assert.Equal(new[] { "image piece 10 0 8 8 0 0 8 8", "fill 19 -1 3 3", "image piece 30 0 8 8 0 0 8 8" },
                rig_.g.Calls.Where(c => c.StartsWith("image", StringComparison.Ordinal) || c.StartsWith("fill", StringComparison.Ordinal)).ToArray());
        }

        [Fact]
        public void AFilteredTypeNeedsItsBit_TheOthersAreDrawnWhateverTheFilter()
        {
            Sets();
            Hub.ClearZSortObjects();
            Hub.InsertGameObject(AppData.GOBJTYPE_MAPCHIP, 0, 1, 0, 0, 0, 5, 5);
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 2, 6, 6, 0, 6, 6);
            // This type reads colour, width, height, x and y. No sort is needed, as the depths 1,
            // 2, 3 already ascend.
            Hub.InsertGameObject(AppData.GOBJTYPE_BASKET_TEST_RECT2, 0, 3, unchecked((int)0xFF0000FF), 4, 5, 7, 7);
            // bit 6 only: the map chip (bit 1 << 0) is skipped, the rectangle (type 38, never filtered) is drawn
            Hub.DrawZSortObjects(rig_.g, 0, 1 << AppData.GOBJTYPE_COM_SEB);
            Assert.Equal(new[] { "image piece 6 6 8 8 0 0 8 8", "fill 7 7 4 5" },
                rig_.g.Calls.Where(c => c.StartsWith("image", StringComparison.Ordinal) || c.StartsWith("fill", StringComparison.Ordinal)).ToArray());

            rig_.g.Calls.Clear();
            // Filter 0 has no bit set, so both filtered types drop out. The list itself is
            // untouched by drawing, and the same three records serve the next call.
            Hub.DrawZSortObjects(rig_.g, 0, 0);
            Assert.Equal(new[] { "fill 7 7 4 5" }, rig_.g.Calls.Where(c => c.StartsWith("image", StringComparison.Ordinal) || c.StartsWith("fill", StringComparison.Ordinal)).ToArray());

            rig_.g.Calls.Clear();
            // The form without a filter lets all three records through.
            Hub.DrawZSortObjects(rig_.g, false);
            Assert.Equal(3, rig_.g.Calls.Count(c => c.StartsWith("image", StringComparison.Ordinal) || c.StartsWith("fill", StringComparison.Ordinal)));
        }

        /// <summary>
        /// The cases stand on both sides of each limit: 8 and 9, 16 and 17, 22 and 23. The filter
        /// is an int with one bit per type, and in C# 1 &lt;&lt; 38 wraps round to 1 &lt;&lt; 6, so
        /// a type above 31 has no bit of its own.
        /// </summary>
        [Theory]
        [InlineData(0, true)]
        [InlineData(8, true)]
        [InlineData(9, false)]
        [InlineData(16, false)]
        [InlineData(17, true)]
        [InlineData(22, true)]
        [InlineData(23, false)]
        [InlineData(38, false)]
        public void TypesZeroToEightAndSeventeenToTwentyTwoAreFiltered(int type, bool filtered)
        {
            Assert.Equal(filtered, AppData.IsFilteredGameObjectType(type));
        }

        [Fact]
        public void APictureOfTheSetOrThePiecesOwnPicturesAreUsed_AMissingSpriteDrawsNothing()
        {
            Image other = rig_.Picture("other", 32, 32);
            Hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [6] = rig_.Picture("piece", 32, 32), [9] = other },
                new Dictionary<int, Seb> { [6] = KitRig.Sprite(new[] { 6, 0, 0, 8, 8, 1, 2 }) });
            Hub.ClearZSortObjects();
            // Picture 9 in the record overrides the sprite's own picture 6, while the sprite still
            // gives the cut and the offset 1, 2: point 10, 10 becomes 11 12. The next record has
            // no picture (-1) and falls back to the sprite's. The third asks for sprite 44, which
            // the set lacks.
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 1, 9, 6, 0, 10, 10);
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 2, 6, 0, 20, 20);
            Hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 3, 44, 0, 30, 30);
            Hub.DrawZSortObjects(rig_.g, 0);
            Assert.Equal(new[] { "image other 11 12 8 8 0 0 8 8", "image piece 21 22 8 8 0 0 8 8" }, rig_.g.Of("image"));
        }
    
        [Theory]
        [InlineData(AppData.GOBJTYPE_BASKET_HUMAN_FACE)]
        [InlineData(AppData.GOBJTYPE_BASKET_HUMAN_HAND)]
        [InlineData(AppData.GOBJTYPE_BASKET_HUMAN_SHOES)]
        [InlineData(AppData.GOBJTYPE_BASKET_HUMAN_BODY)]
        [InlineData(AppData.GOBJTYPE_BASKET_GUEST_FACE)]
        [InlineData(AppData.GOBJTYPE_BASKET_GUEST_HAND)]
        [InlineData(AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS)]
        [InlineData(AppData.GOBJTYPE_BASKET_GUEST_TOPS)]
        [InlineData(AppData.GOBJTYPE_BALL)]
        public void ACharacterPieceIsCutFromThePictureOfItsOwnKindsSet(int type)
        {
            // every kind's set holds sprite 2 from picture 3, named after the set: only the kind's own may be used
            var sets = new Dictionary<int, ResourceManager>();
            foreach (int kind in new[] { AppData.GOBJTYPE_BASKET_HUMAN_FACE, AppData.GOBJTYPE_BASKET_HUMAN_HAND, AppData.GOBJTYPE_BASKET_HUMAN_SHOES,
                AppData.GOBJTYPE_BASKET_HUMAN_BODY, AppData.GOBJTYPE_BASKET_GUEST_FACE, AppData.GOBJTYPE_BASKET_GUEST_HAND,
                AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS, AppData.GOBJTYPE_BASKET_GUEST_TOPS, AppData.GOBJTYPE_BALL })
            {
                // Sprite and picture numbers are the same in all the sets, so a piece cut from the
                // wrong set would differ in the logged picture name alone.
                sets[kind] = KitRig.Set(new Dictionary<int, Image> { [3] = rig_.Picture("set" + kind, 32, 32) },
                    new Dictionary<int, Seb> { [2] = KitRig.Sprite(new[] { 3, 4, 0, 6, 5, 1, 2 }) });
            }
            Hub.resBasketPlayerFace_ = sets[AppData.GOBJTYPE_BASKET_HUMAN_FACE];
            Hub.resBasketPlayerHand_ = sets[AppData.GOBJTYPE_BASKET_HUMAN_HAND];
            Hub.resBasketPlayerShoes_ = sets[AppData.GOBJTYPE_BASKET_HUMAN_SHOES];
            Hub.resBasketPlayerBody_ = sets[AppData.GOBJTYPE_BASKET_HUMAN_BODY];
            Hub.resBasketGuestFace_ = sets[AppData.GOBJTYPE_BASKET_GUEST_FACE];
            Hub.resBasketGuestHand_ = sets[AppData.GOBJTYPE_BASKET_GUEST_HAND];
            Hub.resBasketGuestBottoms_ = sets[AppData.GOBJTYPE_BASKET_GUEST_BOTTOMS];
            Hub.resBasketGuestTops_ = sets[AppData.GOBJTYPE_BASKET_GUEST_TOPS];
            // The ball has no set of its own here; it is drawn from the common set.
            Hub.resCom_ = sets[AppData.GOBJTYPE_BALL];
            Hub.ClearZSortObjects();
            Hub.InsertGameObject(type, 0, 1, 3, 2, 0, 10, 10);
            // a sprite the set lacks draws nothing
            Hub.InsertGameObject(type, 0, 2, 3, 7, 0, 20, 20);
            Hub.DrawZSortObjects(rig_.g, 0);
            // The piece lands at 10 + 1, 10 + 2, is 6 by 5 in size and is cut from 4, 0 of its
            // picture.
            Assert.Equal(new[] { "image set" + type + " 11 12 6 5 4 0 6 5" }, rig_.g.Of("image"));
        }
}
}
