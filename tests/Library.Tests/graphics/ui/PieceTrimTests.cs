/*
 * Checks that a sprite piece drawn through SpriteFrames has its quad cut to the visible texels
 * without shifting the texture, and that the cut is left out where it would change the result. The
 * drawing tests use a picture with one known block of visible texels and, where a quad is
 * expected, compare the vertices from DrawSpriteFrames with those of the same piece from
 * DrawSpritePieces, the untrimmed reference. The other tests ask the image directly about shown
 * bounds and opaque blocks, and Graphics about the shader states under which a transparent texel
 * leaves its pixel alone.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    // Sprite frames drawn together cut each piece's quad down to the texels that show, under the mapping of
    // the whole quad: what the pixels left out would have taken is fully transparent.
    [Collection("AppState")]
    public class PieceTrimTests
    {
        // a 16 x 16 picture, transparent but for the block [5, 9) x [3, 10)
        private const int SHOWN_LEFT = 5, SHOWN_TOP = 3, SHOWN_RIGHT = 9, SHOWN_BOTTOM = 10;

        /// <summary>
        /// Puts the block on the picture's own texture, or on a larger sheet so that drawing has to
        /// go through the atlas offset. On the sheet the block's left column lands at 20 + 5 = 25
        /// and its top row at 9 + 3 = 12.
        /// </summary>
        private static Image Picture(ScreenContext s, bool inAtlas)
        {
            Image image = PolygonDrawingTests.Picture(s, 16, 16);
            image.GetImage()!.Filter = FilterMode.Point;
            var colours = new EngineColor[16 * 16];
            for (int y = SHOWN_TOP; y < SHOWN_BOTTOM; y++)
            {
                for (int x = SHOWN_LEFT; x < SHOWN_RIGHT; x++)
                {
                    // The half-transparent top row counts as shown but not as opaque, so the same
                    // picture serves both the bounds tests and the opaque block test.
                    colours[y * 16 + x] = new EngineColor(1f, 0.5f, 0.25f, y == SHOWN_TOP ? 0.5f : 1f);
                }
            }
            if (!inAtlas)
            {
                image.SetPixels(0, 0, 16, 16, colours, 0);
                // The helper marked the image opaque; with clear texels in it now, that type has
                // to be replaced.
                image.SetAlphaType(Image.ALPHATYPE_OPATRANS);
                return image;
            }
            Image sheet = PolygonDrawingTests.Picture(s, 64, 32);
            sheet.GetImage()!.Filter = FilterMode.Point;
            sheet.SetPixels(20, 9, 16, 16, colours, 0);
            sheet.SetAlphaType(Image.ALPHATYPE_OPATRANS);
            var atlas = new ImageAtlas { imgAtlas_ = sheet };
            // The region has the picture's own size, so piece coordinates stay those of the
            // picture in both variants. Only the sheet receives the texels.
            image.atlasRegion_ = new ImageAtlas.AtlasRegion(atlas) { Image = image, X = 20, Y = 9, Width = 16, Height = 16, Valid = true };
            image.SetAlphaType(Image.ALPHATYPE_OPATRANS);
            return image;
        }

        /// <summary>
        /// Entries not set here stay 0, as in any new array. The caller keeps u + w and v + h
        /// within 16 to stay inside the picture.
        /// </summary>
        private static int[] Piece(int u, int v, int w, int h, int mirrored, int upsideDown)
        {
            int[] r = new int[Seb.SP_END];
            r[Seb.SP_U] = u;
            r[Seb.SP_V] = v;
            r[Seb.SP_W] = w;
            r[Seb.SP_H] = h;
            r[Seb.SP_TRANS_X] = -6;
            r[Seb.SP_TRANS_Y] = -12;
            r[Seb.SP_REVERS_U] = mirrored;
            r[Seb.SP_REVERS_V] = upsideDown;
            return r;
        }

        /// <summary>
        /// Records are cleared after the render state and clip are set up, so the returned
        /// primitives come from the draw action alone. The zoom must be applied inside that action,
        /// since the reset comes first.
        /// </summary>
        private static List<RecordedDraw> Drawn(ScreenContext s, Action draw)
        {
            s.G.ResetRender();
            s.G.UpdateGLClip();
            s.Backend.ClearRecords();
            draw();
            return DrawnBatch.Primitives(s.Backend);
        }

        private static List<RecordedDraw> Together(ScreenContext s, Image image, int[] piece, int zoom)
        {
            return Drawn(s, () =>
            {
                s.G.Scale(zoom);
                var frames = new SpriteFrames();
                frames.Add(image, 50, 40, new int[]?[] { piece });
                s.G.DrawSpriteFrames(frames);
            });
        }

        /// <summary>
        /// Uses the same position, piece and zoom as Together; the two results can be compared only
        /// while these stay equal.
        /// </summary>
        private static List<RecordedDraw> Whole(ScreenContext s, Image image, int[] piece, int zoom)
        {
            return Drawn(s, () =>
            {
                s.G.Scale(zoom);
                s.G.DrawSpritePieces(image, 50, 40, new int[]?[] { piece });
            });
        }

        // The texture coordinates the whole quad gives the point (x, y): its own mapping, the quad being a rectangle.
        private static (float U, float V) MapOf(RecordedDraw whole, float x, float y)
        {
            // Corners 0 and 1 share the horizontal edge and corners 0 and 3 the vertical one. A
            // point a quarter of the way from c0 to c1 gets U a quarter of the way from c0.U to
            // c1.U, which also holds when U or V runs backwards on a mirrored piece.
            RecordedVertex c0 = whole.Vertices[0], c1 = whole.Vertices[1], c3 = whole.Vertices[3];
            float a = (x - c0.X) / (c1.X - c0.X), b = (y - c0.Y) / (c3.Y - c0.Y);
            return (c0.U + a * (c1.U - c0.U), c0.V + b * (c3.V - c0.V));
        }

        /// <summary>
        /// Largest less smallest, so the extent is positive whichever way the piece is mirrored.
        /// </summary>
        private static float Span(RecordedDraw d, Func<RecordedVertex, float> of) => d.Vertices.Max(of) - d.Vertices.Min(of);

        /// <summary>
        /// Covers both storages, mirroring on one or both axes, and zooms that shrink the piece or
        /// give fractional texel sizes, because the cut has to move to the other side of the quad
        /// when a piece is mirrored.
        /// </summary>
        [Theory]
        [InlineData(false, 0, 0, 100)]
        [InlineData(false, 1, 0, 100)]
        [InlineData(false, 1, 1, 300)]
        [InlineData(true, 0, 0, 100)]
        [InlineData(true, 1, 0, 300)]
        [InlineData(true, 1, 1, 225)]
        [InlineData(false, 0, 0, 60)]
        public void A_piece_is_drawn_over_its_shown_texels_under_the_whole_quads_mapping(bool inAtlas, int mirrored, int upsideDown, int zoom)
        {
            using ScreenContext s = new ScreenContext();
            Image image = Picture(s, inAtlas);
            // This piece takes columns 2 to 13 and rows 1 to 14, leaving clear texels on each side
            // of the block: 3 columns left, 5 right, 2 rows above and 5 below. The unequal amounts
            // expose a cut made on the wrong side of a mirrored piece.
            int[] piece = Piece(2, 1, 12, 14, mirrored, upsideDown);
            RecordedDraw whole = Assert.Single(Whole(s, image, piece, zoom));
            RecordedDraw cut = Assert.Single(Together(s, image, piece, zoom));

            // the same mapping of the screen onto the texture at every corner of the cut quad
            foreach (RecordedVertex c in cut.Vertices)
            {
                (float u, float v) = MapOf(whole, c.X, c.Y);
                Assert.Equal(u, c.U, 5);
                Assert.Equal(v, c.V, 5);
            }
            // within the whole quad, over the shown texels and a sixteenth of a texel around them
            float texels = inAtlas ? 64f : 16f;
            // U is a fraction of the whole texture, so the divisor is the sheet's width in the
            // atlas case. Before the margin, the block's 4 columns make 4 / 16 = 0.25 alone and 4
            // / 64 = 0.0625 on the sheet.
            float shownU = (SHOWN_RIGHT - SHOWN_LEFT + 2 * Graphics.TRIM_MARGIN) / texels;
            Assert.Equal(shownU, Span(cut, c => c.U), 4);
            // The block fills 4 of the piece's 12 columns and 7 of its 14 rows, about 0.33 and 0.5
            // of the quad; the looser limits of 0.5 and 0.75 leave room for the margin.
            Assert.True(Span(cut, c => c.X) < Span(whole, c => c.X) * 0.5f);
            Assert.True(Span(cut, c => c.Y) < Span(whole, c => c.Y) * 0.75f);
            // The comparisons are strict because the piece has clear texels on all four sides, so
            // every edge must move inwards.
            Assert.True(cut.Vertices.Min(c => c.X) > whole.Vertices.Min(c => c.X) && cut.Vertices.Max(c => c.X) < whole.Vertices.Max(c => c.X));
            Assert.True(cut.Vertices.Min(c => c.Y) > whole.Vertices.Min(c => c.Y) && cut.Vertices.Max(c => c.Y) < whole.Vertices.Max(c => c.Y));
        }

        [Fact]
        public void A_piece_of_transparent_texels_alone_draws_nothing_and_one_shown_to_its_edges_draws_whole()
        {
            using ScreenContext s = new ScreenContext();
            Image image = Picture(s, false);
            // Columns 10 to 15 lie wholly right of the block, whose last column is 8.
            Assert.Empty(Together(s, image, Piece(10, 0, 6, 16, 0, 0), 100));
            // The piece is exactly the block, so there is nothing to cut and the vertices must
            // equal the reference exactly, with no margin added outside the piece.
            int[] edges = Piece(SHOWN_LEFT, SHOWN_TOP, SHOWN_RIGHT - SHOWN_LEFT, SHOWN_BOTTOM - SHOWN_TOP, 1, 0);
            Assert.Equal(Whole(s, image, edges, 100).Single().Vertices, Together(s, image, edges, 100).Single().Vertices);
        }

        [Fact]
        public void A_picture_taken_through_a_mixing_filter_is_drawn_whole()
        {
            using ScreenContext s = new ScreenContext();
            Image image = Picture(s, false);
            // Bilinear sampling mixes neighbouring texels, so a clear texel beside a shown one can
            // still give a visible pixel. The piece is one that does get cut under point sampling.
            image.GetImage()!.Filter = FilterMode.Bilinear;
            int[] piece = Piece(2, 1, 12, 14, 0, 0);
            Assert.Equal(Whole(s, image, piece, 100).Single().Vertices, Together(s, image, piece, 100).Single().Vertices);
        }

        [Fact]
        public void The_shown_bounds_of_a_block_follow_the_pictures_texels()
        {
            using ScreenContext s = new ScreenContext();
            Image image = Picture(s, false);
            // The question takes x, y, width and height, while the answer gives edges: left and
            // top inclusive, right and bottom exclusive.
            Assert.True(image.OpaqueBounds(0, 0, 16, 16, out int l, out int t, out int r, out int b));
            Assert.Equal((SHOWN_LEFT, SHOWN_TOP, SHOWN_RIGHT, SHOWN_BOTTOM), (l, t, r, b));
            // Asking for columns 7 to 15 and rows 0 to 4 cuts the block on its left and bottom, so
            // the answer is limited to the area asked about.
            Assert.True(image.OpaqueBounds(7, 0, 9, 5, out l, out t, out r, out b));
            Assert.Equal((7, SHOWN_TOP, SHOWN_RIGHT, 5), (l, t, r, b));
            // nothing shown: an empty rectangle
            Assert.True(image.OpaqueBounds(10, 0, 6, 16, out l, out _, out r, out _));
            // Success with equal left and right means that nothing shows, which differs from the
            // false returned when the area leaves the picture.
            Assert.Equal(l, r);
            // beyond the picture: no answer
            Assert.False(image.OpaqueBounds(10, 0, 7, 16, out _, out _, out _, out _));
            // a write through the picture is seen by the next question
            image.SetPixels(14, 14, 1, 1, new[] { new EngineColor(0f, 0f, 0f, 1f / 255) }, 0);
            // An alpha of 1 / 255 is the smallest step above zero in an 8-bit channel and must
            // already count as shown. The texel at (14, 14) moves the exclusive right and bottom
            // edges to 15.
            Assert.True(image.OpaqueBounds(0, 0, 16, 16, out l, out t, out r, out b));
            Assert.Equal((SHOWN_LEFT, SHOWN_TOP, 15, 15), (l, t, r, b));
        }

        [Fact]
        public void A_block_is_opaque_all_over_only_when_each_of_its_texels_is_and_its_texels_are_taken_one_by_one()
        {
            using ScreenContext s = new ScreenContext();
            Image image = Picture(s, false);
            // Skipping the translucent top row leaves rows 4 to 9, all with alpha 1.
            Assert.True(image.IsOpaqueBlock(SHOWN_LEFT, SHOWN_TOP + 1, SHOWN_RIGHT - SHOWN_LEFT, SHOWN_BOTTOM - SHOWN_TOP - 1));
            // its top row is translucent, the texels around it transparent
            Assert.False(image.IsOpaqueBlock(SHOWN_LEFT, SHOWN_TOP, SHOWN_RIGHT - SHOWN_LEFT, 2));
            // One column wider takes in column 9, which is clear.
            Assert.False(image.IsOpaqueBlock(SHOWN_LEFT, SHOWN_TOP + 1, SHOWN_RIGHT - SHOWN_LEFT + 1, 2));
            // Columns 5 to 24 run past the 16-wide picture, which must give false.
            Assert.False(image.IsOpaqueBlock(SHOWN_LEFT, SHOWN_TOP + 1, 20, 2));
            image.GetImage()!.Filter = FilterMode.Bilinear;
            // These four texels are opaque, yet the answer is false under a mixing filter; only
            // the filter has changed.
            Assert.False(image.IsOpaqueBlock(SHOWN_LEFT, SHOWN_TOP + 1, 2, 2));
            image.GetImage()!.Filter = FilterMode.Point;
            // Only texel (5, 4) becomes translucent. The 2 x 2 block starting there fails, while
            // the one starting a column further right still passes, so the earlier answer is not
            // reused after a write.
            image.SetPixels(SHOWN_LEFT, SHOWN_TOP + 1, 1, 1, new[] { new EngineColor(0f, 0f, 0f, 0.5f) }, 0);
            Assert.False(image.IsOpaqueBlock(SHOWN_LEFT, SHOWN_TOP + 1, 2, 2));
            Assert.True(image.IsOpaqueBlock(SHOWN_LEFT + 1, SHOWN_TOP + 1, 2, 2));
        }

        public static IEnumerable<object[]> States()
        {
            // With texel alpha 0 this blend gives colour = source * 0 + target * 1 and alpha = 0 *
            // 1 + target * 1, so the pixel is unchanged. It is a function so that each case alters
            // a fresh state and not a shared one.
            ShaderState Blended() => new ShaderState
            {
                UseTexture = true, Combine = CombineMode.TextureTimesVertex, Blend = true, DepthWrite = false,
                SrcColor = BlendFactor.SrcAlpha, DstColor = BlendFactor.OneMinusSrcAlpha, SrcAlpha = BlendFactor.One, DstAlpha = BlendFactor.OneMinusSrcAlpha,
            };
            ShaderState With(Action<ShaderState> change)
            {
                ShaderState st = Blended();
                change(st);
                return st;
            }
            yield return new object[] { "blended by alpha", Blended(), true };
            // Blending is off and depth is written, but a texel that fails the alpha test writes
            // neither colour nor depth.
            yield return new object[] { "alpha tested", With(st => { st.Blend = false; st.DepthWrite = true; st.AlphaTest = AlphaTest.Greater; }), true };
            // Alpha 0 passes a test for 0 or more, so the texel is not dropped.
            yield return new object[] { "tested at 0 or more", With(st => { st.Blend = false; st.AlphaTest = AlphaTest.GreaterEqual; st.AlphaRef = 0f; }), false };
            // The colour would survive the blend, but depth, or the stencil in the next case,
            // would still change under a clear texel.
            yield return new object[] { "writing depth", With(st => st.DepthWrite = true), false };
            yield return new object[] { "writing the stencil", With(st => st.Stencil = StencilMode.Write), false };
            // A source factor of One adds the texel's colour even at alpha 0, and a clear texel
            // may hold a colour other than black.
            yield return new object[] { "added", With(st => st.SrcColor = BlendFactor.One), false };
            // The target's colour stays, but its alpha becomes 0 * 1 + target * 0 = 0.
            yield return new object[] { "target's alpha dropped", With(st => st.DstAlpha = BlendFactor.Zero), false };
            yield return new object[] { "opaque", With(st => st.Blend = false), false };
            // The texture plays no part in the output, so a clear texel hides nothing.
            yield return new object[] { "the vertex colour alone", With(st => st.Combine = CombineMode.VertexColor), false };
        }

        [Theory]
        [MemberData(nameof(States))]
        public void A_transparent_texel_leaves_the_pixel_only_under_states_that_blend_or_drop_it(string what, ShaderState state, bool leaves)
        {
            // Compared inside Assert.True so that a failure reports the name of the case.
            Assert.True(Graphics.ClearTexelsLeavePixels(state) == leaves, what);
        }
    }
}
