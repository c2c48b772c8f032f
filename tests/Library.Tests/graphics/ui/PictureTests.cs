using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>What laid pictures show on the screen, worked out from the recorded quads.</summary>
    internal static class LaidPixels
    {
        /// <summary>
        /// Each screen pixel (x, and y from the bottom) that a textured quad covers within the stencil written
        /// before it, with the texel (column, row from the bottom) it samples there, point sampled at the
        /// pixel's centre; the quads are axis-aligned, as pictures are laid.
        /// </summary>
        public static Dictionary<(int X, int Y), (int U, int V)> Shown(IEnumerable<RecordedDraw> quads)
        {
            var shown = new Dictionary<(int, int), (int, int)>();
            foreach (RecordedDraw q in quads)
            {
                RecordedVertex lo = q.Vertices.OrderBy(v => v.X + v.Y).First();
                RecordedVertex hi = q.Vertices.OrderBy(v => v.X + v.Y).Last();
                int tw = q.Texture!.Width, th = q.Texture.Height;
                for (int y = (int)MathF.Floor(lo.Y); y <= (int)MathF.Ceiling(hi.Y); y++)
                {
                    for (int x = (int)MathF.Floor(lo.X); x <= (int)MathF.Ceiling(hi.X); x++)
                    {
                        float cx = x + 0.5f, cy = y + 0.5f;
                        if (cx < lo.X || cx >= hi.X || cy < lo.Y || cy >= hi.Y || !InStencil(q.Stencil, cx, cy)) continue;
                        float u = lo.U + (cx - lo.X) / (hi.X - lo.X) * (hi.U - lo.U);
                        float v = lo.V + (cy - lo.Y) / (hi.Y - lo.Y) * (hi.V - lo.V);
                        shown[(x, y)] = ((int)MathF.Floor(u * tw), (int)MathF.Floor(v * th));
                    }
                }
            }
            return shown;
        }

        // Inside the clip the stencil writes leave (none: everything passes).
        private static bool InStencil(StencilWrite[] writes, float x, float y)
        {
            bool inside = writes.Length == 0;
            foreach (StencilWrite s in writes)
            {
                if (x >= s.Left && x < s.Right && y >= s.Bottom && y < s.Top) inside = s.Value != 0;
            }
            return inside;
        }
    }

    [Collection("AppState")]
    public class PictureTests
    {
        public static IEnumerable<object[]> Parts()
        {
            // scale, origin, the clip already in force (none: the screen), the part's rectangle, the pixels shown
            yield return new object[] { 100, 0, 0, null!, new[] { 0f, 200f, 240f, 80f }, 240 * 80 };
            yield return new object[] { 200, 0, 0, null!, new[] { 10f, 20f, 30f, 40f }, 60 * 80 };
            yield return new object[] { 100, 5, 7, null!, new[] { 10.3f, 20.6f, 30.2f, 40.5f }, 30 * 41 };             // (15, 27) - (45, 68)
            yield return new object[] { 100, 0, 0, new[] { 50f, 50f, 100f, 100f }, new[] { 0f, 0f, 120f, 120f }, 70 * 70 };
            yield return new object[] { 150, 0, 0, null!, new[] { 100f, 150f, 200f, 100f }, 90 * 55 };                 // past the screen's edges
            yield return new object[] { 100, 0, 0, new[] { 50f, 50f, 100f, 100f }, new[] { 160f, 0f, 40f, 40f }, 0 };  // outside the clip
        }

        // What a part laid one way or the other shows, and the clear draws made for it (stencil clears: clip changes).
        private static (Dictionary<(int X, int Y), (int U, int V)> Shown, int ClipWrites) Lay(int scale, int ox, int oy, float[]? clip, float[] part, bool within)
        {
            using var s = new ScreenContext();
            Graphics g = s.G;
            Image picture = g.CreatePicture()!;
            g.Scale(scale);
            g.SetOrigin(ox, oy);
            if (clip != null) g.ClipRect(clip[0], clip[1], clip[2], clip[3], false);
            g.UpdateGLClip();
            s.Backend.ClearRecords();
            if (within)
            {
                Assert.True(g.DrawPictureWithin(picture, part[0], part[1], part[2], part[3]));
            }
            else
            {
                g.PushClip();
                g.ClipRect(part[0], part[1], part[2], part[3], false);
                Assert.True(g.DrawPicture(picture));
                g.PopClip();
            }
            var quads = DrawnBatch.Primitives(s.Backend).Where(d => d.Texture == picture.image_);
            return (LaidPixels.Shown(quads), s.Backend.Draws.Count(d => d.State?.ClearStencil == true));
        }

        [Theory]
        [MemberData(nameof(Parts))]
        public void APartOfAPicture_ShowsWhatAClipLeavesOfTheWholePicture_WithoutAClipOfItsOwn(int scale, int ox, int oy, float[]? clip, float[] part, int pixels)
        {
            var clipped = Lay(scale, ox, oy, clip, part, false);
            var within = Lay(scale, ox, oy, clip, part, true);
            Assert.Equal(pixels, clipped.Shown.Count);
            Assert.Equal(clipped.Shown.OrderBy(p => p.Key), within.Shown.OrderBy(p => p.Key));
            // a picture is laid at the pixels it was made at
            Assert.All(within.Shown, p => Assert.Equal((p.Key.X, p.Key.Y), (p.Value.U, p.Value.V)));
            Assert.Equal(0, within.ClipWrites);
        }

        public static IEnumerable<object[]> StatesThatLayTheWholePictureOtherwise()
        {
            yield return new object[] { "clip off", (Action<Graphics>)(g => g.SetClipEnable(false)) };
            yield return new object[] { "flip", (Action<Graphics>)(g => g.SetFlipMode(Graphics.FLIP_HORIZONTAL)) };
            yield return new object[] { "image clip", (Action<Graphics>)(g => g.SetImageClip(0, 0, 100, 100)) };
            yield return new object[] { "culling", (Action<Graphics>)(g => g.SetCulling(0, 0, 100, 100)) };
        }

        [Theory]
        [MemberData(nameof(StatesThatLayTheWholePictureOtherwise))]
        public void WhereTheWholePictureWouldBeLaidOtherwise_APartIsNotLaid_ForTheCallerToClip(string state, Action<Graphics> set)
        {
            using var s = new ScreenContext();
            Graphics g = s.G;
            Image picture = g.CreatePicture()!;
            set(g);
            s.Backend.ClearRecords();
            Assert.False(g.DrawPictureWithin(picture, 0, 0, 10, 10), state);
            Assert.Empty(s.Backend.Draws);
        }
    }
}
