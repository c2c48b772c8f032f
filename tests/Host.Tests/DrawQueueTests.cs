using System;
using System.Collections.Generic;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The backend's queue: primitives of one state gather into one run past others they share no pixel
    /// with, and the picture drawn run by run is the one drawn in the order the primitives were made.
    /// </summary>
    public sealed class DrawQueueTests
    {
        private readonly record struct Prim(int Key, int X0, int Y0, int X1, int Y1);

        // The primitives in the queue's drawing order.
        private static List<int> Order(DrawQueue q)
        {
            var order = new List<int>();
            for (int r = 0; r < q.RunCount; r++)
            {
                for (int p = q.First(r); p >= 0; p = q.Next(p)) order.Add(p);
            }
            return order;
        }

        private static DrawQueue Queue(int w, int h, IEnumerable<Prim> prims)
        {
            var q = new DrawQueue();
            q.Reset(w, h);
            foreach (Prim p in prims) q.Add(p.Key, p.X0, p.Y0, p.X1, p.Y1);
            return q;
        }

        // Each primitive paints its number into its pixels; the picture of one order.
        private static int[] Paint(int w, int h, IReadOnlyList<Prim> prims, IEnumerable<int> order)
        {
            var pixels = new int[w * h];
            Array.Fill(pixels, -1);
            foreach (int i in order)
            {
                Prim p = prims[i];
                for (int y = p.Y0; y <= p.Y1; y++)
                    for (int x = p.X0; x <= p.X1; x++)
                        pixels[y * w + x] = i;
            }
            return pixels;
        }

        [Fact]
        public void Sprites_of_two_sheets_far_apart_gather_into_two_runs_and_overlapping_ones_keep_their_order()
        {
            // sheet 0 and sheet 1 in turn, each sprite on its own patch of the screen
            var apart = new List<Prim>();
            for (int i = 0; i < 20; i++) apart.Add(new Prim(i % 2, i * 20, 0, i * 20 + 15, 15));
            DrawQueue q = Queue(400, 100, apart);
            Assert.Equal(2, q.RunCount);
            Assert.Equal(new[] { 0, 2, 4, 6, 8, 10, 12, 14, 16, 18, 1, 3, 5, 7, 9, 11, 13, 15, 17, 19 }, Order(q));

            // the same sheets stacked on one spot: every one is a run of its own, in order
            var stacked = new List<Prim>();
            for (int i = 0; i < 6; i++) stacked.Add(new Prim(i % 2, 10, 10, 30, 30));
            q = Queue(400, 100, stacked);
            Assert.Equal(6, q.RunCount);
            Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, Order(q));

            // a sprite joins its sheet's run past a sprite it does not touch, not past one it does
            q = Queue(400, 100, new[] { new Prim(0, 0, 0, 9, 9), new Prim(1, 50, 50, 59, 59), new Prim(0, 20, 0, 29, 9), new Prim(0, 55, 55, 60, 60) });
            Assert.Equal(new[] { 0, 2, 1, 3 }, Order(q));
            Assert.Equal(3, q.RunCount);
        }

        [Fact]
        public void A_run_is_not_looked_for_further_back_than_the_lookback()
        {
            var prims = new List<Prim> { new Prim(1000, 0, 0, 3, 3) };
            for (int i = 0; i < DrawQueue.LOOKBACK; i++) prims.Add(new Prim(i, 100 + i % 50, 100, 100 + i % 50, 100));
            prims.Add(new Prim(1000, 300, 300, 303, 303));
            DrawQueue q = Queue(512, 512, prims);
            Assert.Equal(DrawQueue.LOOKBACK + 2, q.RunCount);
            Assert.Equal(1000, q.RunKey(q.RunCount - 1));
        }

        [Theory]
        [InlineData(1, 3, 40)]
        [InlineData(2, 6, 12)]
        [InlineData(3, 2, 64)]
        [InlineData(4, 12, 25)]
        // wider than the cells compared at once, up to the whole target
        [InlineData(5, 4, 160)]
        public void Drawn_run_by_run_every_pixel_shows_what_drawing_in_order_shows(int seed, int keys, int size)
        {
            var random = new Random(seed);
            const int w = 160, h = 120;
            var prims = new List<Prim>();
            for (int i = 0; i < 600; i++)
            {
                int x = random.Next(w), y = random.Next(h);
                int pw = random.Next(1, size), ph = random.Next(1, size);
                prims.Add(new Prim(random.Next(keys), x, y, Math.Min(w - 1, x + pw), Math.Min(h - 1, y + ph)));
            }
            DrawQueue q = Queue(w, h, prims);
            var inOrder = new List<int>();
            for (int i = 0; i < prims.Count; i++) inOrder.Add(i);
            Assert.Equal(Paint(w, h, prims, inOrder), Paint(w, h, prims, Order(q)));
            Assert.Equal(prims.Count, Order(q).Count);
            Assert.True(q.RunCount < prims.Count);
        }

        [Fact]
        public void An_emptied_queue_starts_afresh_for_a_target_of_another_size()
        {
            var q = new DrawQueue();
            q.Reset(64, 64);
            q.Add(0, 0, 0, 63, 63);
            q.Add(1, 0, 0, 63, 63);
            q.Reset(800, 600);
            Assert.Equal((0, 0), (q.RunCount, q.PrimitiveCount));
            q.Add(1, 700, 500, 799, 599);
            q.Add(0, 0, 0, 10, 10);
            q.Add(1, 300, 300, 310, 310);
            Assert.Equal(new[] { 0, 2, 1 }, Order(q));
        }

        // Emptied again and again for one size, the cells the runs before touched hold nothing back: a primitive
        // there joins the run of its key opened since.
        [Fact]
        public void What_was_marked_before_the_queue_was_emptied_holds_nothing_back()
        {
            var q = new DrawQueue();
            for (int frame = 0; frame < 3; frame++)
            {
                q.Reset(64, 64);
                q.Add(0, 0, 0, 7, 7);
                q.Add(1, 0, 0, 7, 7);
                q.Add(2, 0, 0, 7, 7);
                Assert.Equal(3, q.RunCount);
                // the corner was last touched by the third run, drawn before the queue was emptied
                q.Reset(64, 64);
                q.Add(0, 40, 40, 47, 47);
                q.Add(1, 50, 50, 60, 60);
                q.Add(0, 0, 0, 7, 7);
                Assert.Equal(new[] { 0, 2, 1 }, Order(q));
            }
        }
    }
}
