/*
 * Checks the depth list on the shared AppData instance: growth, short insertion forms, sorting,
 * reuse after clearing, and the drawing of ground pieces. The constructor puts a fresh list in
 * place of the hub's and Dispose puts the old one back, so the tests start from 200 empty records.
 * Depths and Ids read back the used part of list 0, while the drawing tests compare what a
 * GroundsCanvas has logged. Tests of one xUnit collection do not run in parallel, which matters
 * because the instance is shared.
 */
using System;
using System.Linq;
using game.tests.data;
using Xunit;
using game.kit.hub;
using game.rules.core;
using game.rules.data;
using game.screens;
using game.tests.render;

namespace game.tests.kit.hub
{
    [Collection("DataTables")]
    public class GroundsDepthListTests : IDisposable
    {
        private readonly AppData app = AppData.GetInstance();
        /// <summary>
        /// The hub's own lists, held while a test runs and handed back in Dispose.
        /// </summary>
        private readonly int[][][] keep_;

        public GroundsDepthListTests()
        {
            keep_ = app.gameObjects_;
            app.gameObjects_ = new[] { Enumerable.Range(0, AppData.GOBJ_INIT_NUM).Select(_ => new int[AppData.GOBJP_END]).ToArray() };
            // The record counts live apart from the records, so they must be reset after the swap;
            // a count left over from earlier use would not match the new array.
            app.ClearZSortObjects();
        }

        public void Dispose()
        {
            app.gameObjects_ = keep_;
            // Again after the swap: a test may leave a count of 500, more than the restored array
            // need hold.
            app.ClearZSortObjects();
            app.resCom_ = null;
            app.resBaseball_ = null;
            app.resBasketMatch_ = null;
        }

        /// <summary>
        /// Reads up to the count, not the array's length, so spare records do not appear.
        /// </summary>
        private int[] Depths() => Enumerable.Range(0, app.gameObjectSize_[0]).Select(i => app.gameObjects_[0][i][AppData.GOBJP_DEPTH]).ToArray();

        private int[] Ids() => Enumerable.Range(0, app.gameObjectSize_[0]).Select(i => app.gameObjects_[0][i][AppData.GOBJP_ID]).ToArray();

        [Fact]
        public void A_full_list_grows_by_100_and_keeps_its_records_in_place()
        {
            int[][] first = app.gameObjects_[0];
            for (int i = 0; i < 201; i++)
            {
                app.InsertGameObject(AppData.GOBJTYPE_COM_SEB, i, i, 1, 2, 3, 4, 5);
            }
            Assert.Equal(300, app.gameObjects_[0].Length);
            Assert.Equal(201, app.gameObjectSize_[0]);
            Assert.All(Enumerable.Range(0, 200), i => Assert.Same(first[i], app.gameObjects_[0][i]));
            // Record 200 is the first one in the added part, and it must have all its fields
            // filled like the others.
            Assert.Equal(new[] { AppData.GOBJTYPE_COM_SEB, 200, 200, 1, 2, 3, 4, 5, 0, -1, 255 }, app.gameObjects_[0][200].Take(11));
        }

        [Fact]
        public void The_short_forms_fill_in_no_picture_no_darkness_layer_minus_1_and_full_opacity()
        {
            app.InsertGameObject(1, 2, 3, 4, 5, 6, 7);
            app.InsertGameObject(1, 2, 3, 9, 4, 5, 6, 7, true);
            Assert.Equal(new[] { 1, 2, 3, -1, 4, 5, 6, 7, 0, -1, 255 }, app.gameObjects_[0][0].Take(11));
            Assert.Equal(new[] { 1, 2, 3, 9, 4, 5, 6, 7, 1, -1, 255 }, app.gameObjects_[0][1].Take(11));
        }

        [Theory]
        [InlineData(new[] { 5, 5, 5 }, new[] { 0, 1, 2 })]
        [InlineData(new[] { 3, 1, 2 }, new[] { 1, 2, 0 })]
        [InlineData(new[] { 7 }, new[] { 0 })]
        public void The_sort_orders_by_depth(int[] depths, int[] order)
        {
            for (int i = 0; i < depths.Length; i++)
            {
                app.InsertGameObject(0, i, depths[i], 0, 0, 0, 0);
            }
            app.zsort(0);
            Assert.Equal(order, Ids());
        }

        [Fact]
        public void A_long_list_of_mixed_depths_sorts_ascending_without_losing_a_record()
        {
            Random r = new Random(7);
            // 500 records share 100 possible depths, so ties are certain. Their order is not
            // checked here: depths are compared in sequence, ids only as a complete set.
            int[] depths = Enumerable.Range(0, 500).Select(_ => r.Next(-50, 50)).ToArray();
            for (int i = 0; i < depths.Length; i++)
            {
                app.InsertGameObject(0, i, depths[i], 0, 0, 0, 0);
            }
            app.zsort(0);
            Assert.Equal(depths.OrderBy(d => d), Depths());
            Assert.Equal(Enumerable.Range(0, 500), Ids().OrderBy(i => i));
            app.ClearZSortObjects();
            app.zsort(0);
            Assert.Empty(Depths());
        }

        [Fact]
        public void After_clearing_the_next_insertion_overwrites_record_0()
        {
            app.InsertGameObject(6, 1, 1, 1, 1, 1, 1);
            int[] record = app.gameObjects_[0][0];
            app.ClearZSortObjects();
            // The full form gives all eleven fields; false is stored as 0 in the darkness field.
            app.InsertGameObject(33, 9, 8, 7, 6, 5, 4, 3, false, 2, 100);
            Assert.Same(record, app.gameObjects_[0][0]);
            Assert.Equal(new[] { 33, 9, 8, 7, 6, 5, 4, 3, 0, 2, 100 }, record.Take(11));
        }

        // kinds 0..8 and 17..22 obey the filter, the others are always drawn
        [Fact]
        public void The_filter_holds_back_the_filtered_kinds_only()
        {
            using GroundsCanvas c = new GroundsCanvas();
            app.resCom_ = c.Set("com", 2, 4);
            app.resBaseball_ = c.Set("ball", 2, 4);
            app.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 0, 1, 2, 1, 10, 20);
            app.InsertGameObject(AppData.GOBJTYPE_BASEBALL, 0, 1, 0, 3, 2, 30, 40);
            // The ball is drawn even with filter 0, while the common sprite waits for its bit in
            // the next call. The log reads picture, sheet/frame and point, and the second reading
            // no longer contains the first call's ball.
            app.DrawZSortObjects(c.G, 0, 0);
            Assert.Equal(new[] { "ball.0 3/2 30,40" }, c.Drawn());
            app.DrawZSortObjects(c.G, 0, 1 << AppData.GOBJTYPE_COM_SEB);
            Assert.Equal(new[] { "com.1 2/1 10,20", "ball.0 3/2 30,40" }, c.Drawn());
            // a sprite sheet the set lacks draws nothing; the ball-game set's picture alone is drawn for sheet -1
            app.ClearZSortObjects();
            // Sheet 9 is missing, so nothing is drawn although picture 1 exists. Sheet -1 in the
            // next record means the whole picture 1 at 5,6.
            app.InsertGameObject(AppData.GOBJTYPE_COM_SEB, 0, 0, 1, 9, 1, 10, 20);
            app.InsertGameObject(AppData.GOBJTYPE_BASEBALL, 0, 0, 1, -1, 0, 5, 6);
            app.DrawZSortObjects(c.G, false);
            Assert.Equal(new[] { "ball.1 5,6" }, c.Drawn());
        }

        // the goal board of a depth record: its post at the point, the board's five parts and the ring raised by its height
        [Theory]
        [InlineData(1, 23, 21, 3)]
        [InlineData(0, 24, 22, 4)]
        public void A_goal_board_record_draws_the_post_at_its_point_and_the_board_and_ring_above_it(int direct, int pole, int board, int boardSeb)
        {
            using GroundsCanvas c = new GroundsCanvas();
            app.resBasketMatch_ = c.Set("match", 25, 25, 5);
            // The picture field chooses the side: 1 takes post 23 and board 21, 0 takes 24 and 22.
            // The next field is the height, so the post stands at y 120 and the board and ring at
            // 120 - 30 = 90.
            app.InsertGameObject(AppData.GOBJTYPE_GOALBOARD, 0, 0, direct, 30, 0, 100, 120);
            app.DrawZSortObjects(c.G, 0, 0);
            string[] parts = Enumerable.Range(0, 5).Select(f => "match." + board + " " + boardSeb + "/" + f + " 100,90").ToArray();
            // The order matters as well: post first, then the board's parts 0 to 4, then sprites 7
            // and 8 over them.
            Assert.Equal(new[] { "match." + pole + " " + pole + "/0 100,120" }
                .Concat(parts)
                .Concat(new[] { "match.7 7/0 100,90", "match.8 8/0 100,90" }), c.Drawn());
        }
    }
}
