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
        // The pictures inside the buttons of a row ask for no scissor and gather into one run; one that a scissor
        // cuts is drawn under it, with what lies inside that scissor, and what lies outside it goes elsewhere.
        [Fact]
        public void A_primitive_that_its_scissor_cuts_shares_a_run_only_with_what_lies_inside_that_scissor()
        {
            var q = new DrawQueue();
            q.Reset(200, 100);
            var whole = new DrawQueue.Box(0, 0, 199, 99);
            for (int i = 0; i < 4; i++) q.Add(7, i * 50, 10, i * 50 + 39, 30);
            Assert.Equal(1, q.RunCount);
            Assert.Null(q.RunScissor(0));

            // a strip cut to the top rows cannot take the run's pixels: it starts a run under its scissor
            var top = new DrawQueue.Box(0, 0, 199, 5);
            q.Add(7, 0, 0, 199, 5, top);
            Assert.Equal(2, q.RunCount);
            Assert.Equal(top, q.RunScissor(1));

            // a picture inside that scissor joins it; one below it joins the first run, which it touches nothing of
            int inside = q.Add(7, 10, 1, 20, 4, whole);
            int below = q.Add(7, 10, 60, 20, 70, whole);
            Assert.Equal(2, q.RunCount);
            Assert.Equal(top, q.RunScissor(1));
            Assert.Null(q.RunScissor(0));
            Assert.Equal(new[] { 0, 1, 2, 3, below, 4, inside }, Order(q));

            // two pictures cut by scissors that do not hold each other's pixels never share a run
            q.Reset(200, 100);
            q.Add(3, 0, 50, 39, 60, new DrawQueue.Box(0, 40, 39, 99));
            q.Add(3, 50, 50, 89, 60, new DrawQueue.Box(50, 40, 89, 99));
            Assert.Equal(2, q.RunCount);
        }

        [Theory]
        [InlineData(11, 3)]
        [InlineData(12, 6)]
        public void Drawn_run_by_run_under_each_runs_scissor_every_pixel_shows_what_drawing_in_order_shows(int seed, int keys)
        {
            var random = new Random(seed);
            const int w = 160, h = 120;
            var prims = new List<Prim>();
            var q = new DrawQueue();
            q.Reset(w, h);
            var inOrder = new int[w * h];
            Array.Fill(inOrder, -1);
            for (int i = 0; i < 500; i++)
            {
                int x = random.Next(w), y = random.Next(h);
                var p = new Prim(random.Next(keys), x, y, Math.Min(w - 1, x + random.Next(1, 30)), Math.Min(h - 1, y + random.Next(1, 30)));
                // half of them under a scissor of their own (a window's inside), cut to it as the backend cuts them
                DrawQueue.Box cut = new DrawQueue.Box(0, 0, w - 1, h - 1);
                if (random.Next(2) == 0)
                {
                    int sx = random.Next(w - 20), sy = random.Next(h - 20);
                    cut = new DrawQueue.Box(sx, sy, sx + random.Next(10, w - sx), sy + random.Next(10, h - sy));
                }
                var box = new Prim(p.Key, Math.Max(p.X0, cut.X0), Math.Max(p.Y0, cut.Y0), Math.Min(p.X1, cut.X1), Math.Min(p.Y1, cut.Y1));
                if (box.X0 > box.X1 || box.Y0 > box.Y1) continue;
                prims.Add(box);
                q.Add(box.Key, box.X0, box.Y0, box.X1, box.Y1, cut);
                for (int yy = box.Y0; yy <= box.Y1; yy++)
                    for (int xx = box.X0; xx <= box.X1; xx++)
                        inOrder[yy * w + xx] = prims.Count - 1;
            }
            var byRuns = new int[w * h];
            Array.Fill(byRuns, -1);
            for (int r = 0; r < q.RunCount; r++)
            {
                DrawQueue.Box s = q.RunScissor(r) ?? new DrawQueue.Box(0, 0, w - 1, h - 1);
                for (int i = q.First(r); i >= 0; i = q.Next(i))
                {
                    Prim p = prims[i];
                    for (int yy = Math.Max(p.Y0, s.Y0); yy <= Math.Min(p.Y1, s.Y1); yy++)
                        for (int xx = Math.Max(p.X0, s.X0); xx <= Math.Min(p.X1, s.X1); xx++)
                            byRuns[yy * w + xx] = i;
                }
            }
            Assert.Equal(inOrder, byRuns);
            Assert.True(q.RunCount < prims.Count);
        }
    }
}
