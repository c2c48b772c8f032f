using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.tests.Resources;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>
    /// Balloons drawn with the shipped balloon frame: every glyph of a line lies on the frame's white
    /// inside, clear of the outline and the shade under it. Block glyphs fill their whole 9-pixel cell,
    /// so they show the most a line can cover.
    /// </summary>
    [Collection("AppState")]
    public class BalloonArtTests
    {
        private static Seb Shipped => VenmarlibContentTests.LoadedSet.Instance.Resource.seb[Venmarlib.BALLOON]!;

        private readonly record struct Box(float L, float T, float R, float B)
        {
            public bool Holds(Box o) => o.L >= L && o.T >= T && o.R <= R && o.B <= B;

            public override string ToString() => FormattableString.Invariant($"({L}, {T}) - ({R}, {B})");
        }

        private static Box Bounds(RecordedDraw d) => new Box(
            d.Vertices.Min(v => v.X), 280 - d.Vertices.Max(v => v.Y), d.Vertices.Max(v => v.X), 280 - d.Vertices.Min(v => v.Y));

        private static Box Union(IEnumerable<Box> boxes) => boxes.Aggregate((a, b) =>
            new Box(Math.Min(a.L, b.L), Math.Min(a.T, b.T), Math.Max(a.R, b.R), Math.Max(a.B, b.B)));

        // How many rows (or columns) of a slice, counted from one side, are not the centre's fill.
        private static int Inset(DecodedPicture p, int[] sprite, EngineColor fill, int dx, int dy)
        {
            int u = sprite[Seb.SP_U], v = sprite[Seb.SP_V], w = sprite[Seb.SP_W], h = sprite[Seb.SP_H];
            int steps = dx != 0 ? w : h;
            for (int k = 0; k < steps; k++)
            {
                int x = dx > 0 ? u + k : dx < 0 ? u + w - 1 - k : u + w / 2;
                int y = dy > 0 ? v + k : dy < 0 ? v + h - 1 - k : v + h / 2;
                if (p.TopDownPixels[y * p.Width + x].Equals(fill)) return k;
            }
            return steps;
        }

        /// <summary>Draws the balloon with the shipped frame; the frame's white inside and the glyphs' extent.</summary>
        private static (Box inner, Box text, int glyphs) DrawShipped(BalloonCanvas c, Balloon b)
        {
            Seb seb = Shipped;
            ResourceManager set = VenmarlibContentTests.LoadedSet.Instance.Resource;
            Image picture = seb.GetSpriteImage(0, 0)!;
            DecodedPicture pixels = VenmarlibContentTests.LoadedSet.Instance.Pictures[Array.IndexOf(set.img, picture)]!;
            int[] Sprite(int frame) => seb.GetSprite(frame, 0)!;

            b.Seb = seb;
            c.Canvas.Backend.ClearRecords();
            b.Draw(c.G, 120, 100);
            List<RecordedDraw> quads = c.Canvas.Backend.Draws.Where(d => d.Kind == DrawKind.Quad && d.Texture != null).ToList();
            List<RecordedDraw> frame = quads.Where(d => d.Texture == picture.image_).ToList();
            // the tail is the only piece cut from frame 9's source
            float tailU = Sprite(9)[Seb.SP_U] / (float)pixels.Width;
            Box body = Union(frame.Where(d => Math.Abs(d.Vertices.Min(v => v.U) - tailU) > 1e-4f).Select(Bounds));
            List<Box> glyphs = quads.Where(d => d.Texture != picture.image_).Select(Bounds).ToList();
            Assert.NotEmpty(glyphs);

            EngineColor fill = pixels.TopDownPixels[Sprite(4)[Seb.SP_V] * pixels.Width + Sprite(4)[Seb.SP_U]];
            Box inner = new Box(
                body.L + Inset(pixels, Sprite(3), fill, 1, 0),
                body.T + Inset(pixels, Sprite(1), fill, 0, 1),
                body.R - Inset(pixels, Sprite(5), fill, -1, 0),
                body.B - Inset(pixels, Sprite(7), fill, 0, -1));
            return (inner, Union(glyphs), glyphs.Count);
        }

        [Theory]
        [InlineData("ab", 9)]
        [InlineData("abcdefgh", 9)]
        // smaller sizes are drawn lower in the same frame
        [InlineData("abcd", 7)]
        // larger sizes grow the frame with them
        [InlineData("abcd", 12)]
        public void AOneLineBalloonKeepsItsTextAndShadowInsideTheFrame(string text, int size)
        {
            using var c = new BalloonCanvas();
            var b = new Balloon(text, Balloon.COLOR_BLACK) { FontSize = size };
            var (inner, drawn, _) = DrawShipped(c, b);
            Assert.True(inner.Holds(drawn), "text " + drawn + " outside the frame's inside " + inner);
        }

        [Fact]
        public void ATwoLineTypingBalloonKeepsBothLinesInsideTheFrame()
        {
            using var c = new BalloonCanvas();
            var lay = new TextLayout(false, true);
            lay.SetSize(40, 26);
            lay.SetFontSize(9);
            lay.SetLineSpace(4);
            lay.SetText("abcd<br>efgh");
            Balloon b = TypingBalloon.Make(lay, 40, 13);
            lay.Flush();
            lay.Frame();

            var (inner, drawn, glyphs) = DrawShipped(c, b);
            Assert.Equal(8, glyphs);
            // both lines were drawn, 13 apart
            Assert.Equal(13 + 9, drawn.B - drawn.T);
            Assert.True(inner.Holds(drawn), "text " + drawn + " outside the frame's inside " + inner);
        }
    }
}
