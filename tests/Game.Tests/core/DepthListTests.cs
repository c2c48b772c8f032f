/*
 * Checks the hub's depth list: InsertGameObject appends records of integers, zsort orders them by
 * depth and DrawZSortObjects draws them through a type mask. gameObjectSize_ says how many records
 * are in use, while the array can be longer, so only that many are read. Each test clears the list
 * before filling it.
 */
using System.Linq;
using Xunit;

namespace game.tests.core
{
    public class DepthListTests
    {
        /// <summary>
        /// Returns the depths of list 0 in stored order and leaves out the spare slots past the
        /// record count.
        /// </summary>
        private static int[] Depths(AppData hub) => Enumerable.Range(0, hub.gameObjectSize_[0]).Select(i => hub.gameObjects_[0][i][AppData.GOBJP_DEPTH]).ToArray();

        [Fact]
        public void The_list_grows_by_a_hundred_and_keeps_what_it_holds()
        {
            using CoreScope scope = new CoreScope();
            AppData hub = AppData.GetInstance();
            hub.ClearZSortObjects();
            for (int i = 0; i < 201; i++)
            {
                // One record more than two hundreds makes the list end at 300 slots with 201 in
                // use. Y gets -i, so each record can be told apart by more than its depth.
                hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, i, 7, 8, 9, i, -i, false, 0, 255);
            }
            Assert.Equal(300, hub.gameObjects_[0].Length);
            Assert.Equal(201, hub.gameObjectSize_[0]);
            Assert.Equal(Enumerable.Range(0, 201), Depths(hub));
            Assert.Equal(-199, hub.gameObjects_[0][199][AppData.GOBJP_Y]);

            // Cleared, the next record overwrites the first.
            int[] first = hub.gameObjects_[0][0];
            // Clearing keeps the record arrays, and the next insert writes into the first one
            // again. A reference held across a clear therefore shows the new record's values.
            hub.ClearZSortObjects();
            hub.InsertGameObject(AppData.GOBJTYPE_BALL, 1, 42, 2, 0, 4, 5, 6, true, 0, 255);
            Assert.Same(first, hub.gameObjects_[0][0]);
            // The fields follow the order of the arguments, with true stored as 1.
            Assert.Equal(new[] { AppData.GOBJTYPE_BALL, 1, 42, 2, 0, 4, 5, 6, 1, 0, 255 }, first.Take(11));
        }

        [Theory]
        [InlineData(new[] { 5, 5, 5 }, new[] { 5, 5, 5 })]
        [InlineData(new[] { 3, 1, 2 }, new[] { 1, 2, 3 })]
        [InlineData(new[] { 9, -200, 800, 0, 800, 801, -79 }, new[] { -200, -79, 0, 9, 800, 800, 801 })]
        public void Records_sort_by_rising_depth(int[] depths, int[] sorted)
        {
            using CoreScope scope = new CoreScope();
            AppData hub = AppData.GetInstance();
            hub.ClearZSortObjects();
            foreach (int d in depths)
            {
                hub.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, d, 0, 0, 0, 0, 0, false, 0, 255);
            }
            // For equal depths such as 5, 5, 5 pivot finds nothing to split on and returns -1;
            // zsort must then leave the records in a valid order.
            if (depths.Distinct().Count() == 1)
            {
                Assert.Equal(-1, AppData.pivot(hub.gameObjects_[0], 0, depths.Length - 1));
            }
            hub.zsort(0);
            Assert.Equal(sorted, Depths(hub));
        }

        [Fact]
        public void A_filtered_type_draws_only_with_its_bit_and_an_unfiltered_one_always()
        {
            using KitRig rig = new KitRig();
            AppData hub = rig.hub;
            venmar.ui.Image chip = rig.Picture("chip", 4, 4), com = rig.Picture("com", 4, 4);
            hub.resMapChip_ = KitRig.Set(new() { [0] = chip }, new() { [0] = KitRig.Sprite(new[] { 0, 0, 0, 4, 4, 0, 0 }) });
            hub.ClearZSortObjects();
            hub.InsertGameObject(AppData.GOBJTYPE_MAPCHIP, 0, 1, 0, 0, 0, 10, 10, false, 0, 255);
            hub.InsertGameObject(AppData.GOBJTYPE_BASKET_TEST_RECT, 0, 2, venmar.ui.Graphics.GetColorOfRGB(0, 255, 0), 0, 0, 20, 20, false, 0, 255);
            // The mask holds only the COM_SEB bit, so the map chip is left out, while the test
            // rectangle is drawn whatever the mask says.
            hub.DrawZSortObjects(rig.g, 0, 1 << AppData.GOBJTYPE_COM_SEB);
            Assert.Empty(rig.g.Of("image"));
            // The position 20, 20 is the middle of the 3 by 3 square, so the fill starts at 19,
            // 19.
            Assert.Equal(new[] { "fill 19 19 3 3" }, rig.g.Of("fill"));
            rig.g.Calls.Clear();
            // A mask of 0 switches the filter off, and the map chip now appears.
            hub.DrawZSortObjects(rig.g, 0);
            Assert.Equal(new[] { "image chip 10 10 4 4 0 0 4 4" }, rig.g.Of("image"));
            _ = com;
        }
    }
}
