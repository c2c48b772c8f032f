using System;
using System.Collections.Generic;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The backend's own vertex buffer, its parts that need no GL: the colour bytes are the ones rlgl's
    /// colour call made (the picture must not change), the quads' indices are rlgl's two triangles, and the
    /// draws of a submission take places that a quad's fixed indices can address and that do not overlap.
    /// </summary>
    public sealed class VertexStreamTests
    {
        [Theory]
        [InlineData(1f, 255)]
        [InlineData(0f, 0)]
        // cut toward zero, not rounded: 127.5 is 127, 254.745 is 254
        [InlineData(0.5f, 127)]
        [InlineData(0.999f, 254)]
        [InlineData(0.2f, 51)]
        // a sum that lands a hair over one is still white
        [InlineData(1.0001f, 255)]
        public void A_channel_becomes_the_byte_rlgl_made_of_it(float channel, int expected)
        {
            uint packed = GpuVertex.Pack(channel, channel, channel, channel);
            for (int shift = 0; shift < 32; shift += 8) Assert.Equal(expected, (int)((packed >> shift) & 0xFF));
        }

        [Fact]
        public void The_colour_is_red_first_in_memory()
        {
            uint packed = GpuVertex.Pack(1f, 0.5f, 0.25f, 0f);
            Assert.Equal(new byte[] { 255, 127, 63, 0 }, BitConverter.GetBytes(packed));
            Assert.Equal(GpuVertex.SIZE, System.Runtime.InteropServices.Marshal.SizeOf<GpuVertex>());
        }

        [Fact]
        public void A_quad_is_drawn_as_rlgl_draws_it_and_the_last_quad_is_addressable()
        {
            ushort[] indices = VertexStream.QuadIndices(VertexStream.CAPACITY / 4);
            Assert.Equal(new ushort[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, indices[..12]);
            Assert.Equal(new ushort[] { 65532, 65533, 65534, 65532, 65534, 65535 }, indices[^6..]);
        }

        [Fact]
        public void Draws_after_one_another_do_not_overlap_quads_start_on_a_multiple_of_four_and_a_full_buffer_starts_again()
        {
            var plan = new VertexPlan(64);
            var rng = new Random(7);
            var taken = new List<(int From, int End)>();
            bool wrapped = false;
            for (int draw = 0; draw < 200; draw++)
            {
                bool quads = rng.Next(3) > 0;
                plan.Start(quads);
                int from = plan.From;
                if (quads) Assert.Equal(0, from % 4);
                if (from == 0 && taken.Count > 0)
                {
                    wrapped = true;
                    taken.Clear();
                }
                // primitives up to the largest one, while they fit
                for (int p = rng.Next(1, 6); p > 0; p--)
                {
                    int n = quads ? 4 * rng.Next(1, plan.LargestPrimitive / 4 + 1) : 3 * rng.Next(1, plan.LargestPrimitive / 3 + 1);
                    if (!plan.Fits(n)) break;
                    Assert.Equal(from + plan.Count, plan.Take(n));
                }
                int end = plan.From + plan.Count;
                Assert.InRange(end, from, plan.Capacity);
                foreach ((int f, int e) in taken) Assert.True(end <= f || from >= e, "draw " + draw + " overlaps an earlier one");
                taken.Add((from, end));
                plan.Close();
            }
            Assert.True(wrapped);
        }

        [Fact]
        public void A_draw_opened_near_the_end_still_takes_the_largest_primitive()
        {
            var plan = new VertexPlan(64);
            plan.Start(false);
            plan.Take(50);
            plan.Close();
            plan.Start(true);
            Assert.Equal(0, plan.From);
            Assert.True(plan.Fits(plan.LargestPrimitive));
        }
    }
}
