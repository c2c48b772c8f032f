/*
 * Checks how a RenderContents turns an animation, a draw delegate or both into one drawable with a
 * rectangle, blend settings and a name. Animations are built on a SebCanvas, and what is drawn on
 * its graphics is read back through Drawn(). The frame's offset gives the rectangle's corner, and
 * Draw adds the drawing point to it.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.type;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    /// <summary>Drawable values over an animation frame, a render delegate, or both.</summary>
    [Collection("AppState")]
    public class RenderContentsTests
    {
        [Fact]
        public void AnAnimationConvertsToItsFirstFrame_WithoutABlendMode()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(2,
                new[] { SebWriter.Key(0, 0, 0, 0, 16, 20, -8, -20), SebWriter.Key(1, 0, 0, 0, 30, 10, 0, 0) });
            s.SetName("ball");

            RenderContents r = s;
            Assert.Equal((0, 0, 0), (r.Frame, r.BlendMode, r.BlendColor));
            Assert.Equal((-8, -20, 16, 20), (r.Rectangle.X, r.Rectangle.Y, r.Rectangle.Width, r.Rectangle.Height));
            Assert.Equal("ball", r.ToString());

            c.G.Modes.Clear();
            // The frame's offset (-8, -20) is added to the point: 50 - 8 = 42 and 60 - 20 = 40,
            // with the size unchanged.
            r.Draw(c.G, 50, 60);
            Assert.Equal((42, 40, 16, 20), c.Drawn().Single().Dest);
        }

        [Fact]
        public void AFrameWithADelegate_DrawsBoth_UnderTheBlendMode_InTheFramesArea()
        {
            using SebCanvas c = new SebCanvas();
            Seb s = c.Seb(2,
                new[] { SebWriter.Key(0, 0, 0, 0, 16, 20, -8, -20), SebWriter.Key(1, 0, 0, 0, 30, 10, 2, 3) });
            var seen = new List<(RectF, int)>();
            var r = new RenderContents(s, 1, (g, rc) => seen.Add((rc, g.blendMode_)), Graphics.BLEND_LIGHT, unchecked((int)0xFF808080));
            Assert.Equal((2, 3, 30, 10), (r.Rectangle.X, r.Rectangle.Y, r.Rectangle.Width, r.Rectangle.Height));

            // Frame 1 has the offset (2, 3), so image and delegate both land at (102, 103). Draw
            // has put the blend mode back to none when it returns.
            r.Draw(c.G, 100, 100);
            Assert.Equal((102, 103, 30, 10), c.Drawn().Single().Dest);
            // the delegate gets the frame's area at the drawing point, inside the blend mode
            (RectF rect, int mode) = seen.Single();
            Assert.Equal((102f, 103f, 30f, 10f, Graphics.BLEND_LIGHT), (rect.X, rect.Y, rect.Width, rect.Height, mode));
            Assert.Equal(Graphics.BLEND_NONE, c.G.blendMode_);
        }

        [Fact]
        public void NamesComeFromTheAnimation()
        {
            using SebCanvas c = new SebCanvas();
            Seb unnamed = c.Seb(1, new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 0, 0) });
            Assert.Equal("", new RenderContents(unnamed, 0, 0, 0).ToString());
            // Without an animation there is no name to take, so ToString falls back to the full
            // type name; an unnamed animation gives an empty string instead.
            var plain = new RenderContents((g, rc) => { }, new Rect(0, 0, 4, 4), 0, 0);
            Assert.Equal(typeof(RenderContents).FullName, plain.ToString());
            Assert.Null(plain.Seb);
        }
    }
}
