/*
 * Draws club panels through the real Graphics onto a RecordingDrawBackend and compares the
 * recorded pieces with expected ones, place, size, colour and source included. The constructor
 * installs the backend, fills the needed picture slots with named blank textures and empties the
 * records. Each test then calls one drawing method and reads the result through Pieces, which
 * turns raw vertices into Drawn values and empties the records again. Expected pieces are built
 * with P for pictures, F for fills and Outline for frames. Most comparisons are in drawing order,
 * so a back must come before its fill.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.club;
using game.rules.data;
using game.screens;
using game.view;
using game.tests.club;

namespace game.tests.render
{
    /// <summary>
    /// The club panels drawn through the real graphics on the recording backend: the meters, the
    /// basketball-experience mark, the stretched edit-type back and the comparison graph. The pictures
    /// stand in for the slots of the sets (match common set 21: images 7, 108, 112, 139, 146, 161, 246;
    /// common set 1: images 118, 132), each a texture of its own size so that its source rectangle reads back.
    /// </summary>
    [Collection("DataTables")]
    public sealed class PanelDrawingTests : IDisposable
    {
        /// <summary>A drawn piece in logical screen pixels: a picture's source (by slot) or a coloured fill.</summary>
        public readonly record struct Drawn(string What, int X, int Y, int W, int H, int U, int V);

        private readonly ClubRulesScope scope_ = new ClubRulesScope();
        /// <summary>
        /// The height of 280 is repeated in Pieces, which uses it to turn the backend's upward y
        /// into screen y. Change both together.
        /// </summary>
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(240, 280);
        private readonly IDisposable use_;
        private readonly Graphics g_;
        /// <summary>
        /// Maps each texture to its slot's name, so a recorded quad can be told by the slot it was
        /// drawn from.
        /// </summary>
        private readonly Dictionary<ITexture, string> names_ = new Dictionary<ITexture, string>();

        /// <summary>
        /// The backend has to be in use before Graphics is set up and before the pictures are made
        /// on it. The records are cleared last, so that nothing from the setup is counted as drawn
        /// by a test.
        /// </summary>
        public PanelDrawingTests()
        {
            use_ = DrawBackend.Use(backend_);
            Graphics.InitGUIGroup();
            g_ = new Graphics();
            g_.ResetRender();
            g_.UpdateGLClip();
            // The arrays need only reach past the highest slot used, 246 here and 132 in the
            // common set. Slots not filled stay null.
            ResourceManager basket = new ResourceManager { img = new Image?[250] };
            foreach ((int slot, int w, int h) in new[] { (7, 36, 10), (108, 27, 20), (112, 40, 20), (139, 19, 8), (146, 32, 8), (161, 68, 24), (246, 61, 55) })
            {
                basket.img[slot] = Picture("basket" + slot, w, h);
            }
            ResourceManager com = new ResourceManager { img = new Image?[140] };
            com.img[118] = Picture("com118", 53, 5);
            com.img[132] = Picture("com132", 72, 9);
            scope_.App.resBasketCom_ = basket;
            scope_.App.resCom_ = com;
            backend_.ClearRecords();
        }

        public void Dispose()
        {
            // The GUI group is reset while this backend is still the one in use. The sets are then
            // taken off the shared AppData before the scope that gives access to it is disposed.
            Graphics.InitGUIGroup();
            use_.Dispose();
            scope_.App.resBasketCom_ = null;
            scope_.App.resCom_ = null;
            scope_.Dispose();
        }

        private Image Picture(string name, int w, int h)
        {
            // The name is entered as the texture is made. Pieces looks names up by indexer, so
            // drawing a texture that did not come through here throws instead of passing unseen.
            ITexture t = backend_.CreateTexture(w, h, TextureFormat.ARGB32, false);
            names_[t] = name;
            Image img = new Image(t);
            img.SetAlphaType(Image.ALPHATYPE_OPAQUE);
            return img;
        }

        /// <summary>
        /// MathF.Round takes a half to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
        /// </summary>
        private static int R(float f) => (int)MathF.Round(f);

        /// <summary>
        /// Alpha is written only when below 0.999, so opaque colours match the plain text F builds.
        /// An alpha of 0.8 adds " a204".
        /// </summary>
        private static string Rgb(EngineColor c) =>
            "rgb " + R(c.r * 255) + " " + R(c.g * 255) + " " + R(c.b * 255) + (c.a < 0.999f ? " a" + R(c.a * 255) : "");

        /// <summary>
        /// Reading uses up the records: a second call returns only what was drawn since the first.
        /// Draws that are neither quads nor triangles are passed over.
        /// </summary>
        private List<Drawn> Pieces()
        {
            List<Drawn> pieces = new List<Drawn>();
            foreach (RecordedDraw d in backend_.Draws.Where(d => d.Kind == DrawKind.Quad || d.Kind == DrawKind.Triangle))
            {
                RecordedVertex[] v = d.Vertices;
                if (d.Kind == DrawKind.Triangle)
                {
                    // a triangle as its three corners, in y-down logical pixels
                    foreach (RecordedVertex p in v.Take(3))
                    {
                        // The three corners share the first vertex's colour, so a triangle shaded
                        // between its corners would read as one colour.
                        pieces.Add(new Drawn("corner " + Rgb(v[0].Color), R(p.X), R(280 - p.Y), 0, 0, 0, 0));
                    }
                    continue;
                }
                // A quad is reduced to the box around its vertices, so their order does not
                // matter. The largest y is its top edge, because the backend counts y upwards.
                float minX = v.Min(p => p.X), maxX = v.Max(p => p.X), minY = v.Min(p => p.Y), maxY = v.Max(p => p.Y);
                if (d.Texture != null)
                {
                    // V also runs upwards, so the source's top row comes from the largest V. For
                    // the 36 x 10 picture of slot 7, a largest V of 0.5 gives (1 - 0.5) * 10 = row
                    // 5.
                    float minU = v.Min(p => p.U), maxV = v.Max(p => p.V);
                    pieces.Add(new Drawn(names_[d.Texture], R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY),
                        R(minU * d.Texture.Width), R((1 - maxV) * d.Texture.Height)));
                    continue;
                }
                pieces.Add(new Drawn(Rgb(v[0].Color), R(minX), R(280 - maxY), R(maxX - minX), R(maxY - minY), 0, 0));
            }
            backend_.ClearRecords();
            return pieces;
        }

        private static Drawn P(string what, int x, int y, int w, int h, int u, int v) => new Drawn(what, x, y, w, h, u, v);

        private static Drawn F(int r, int g, int b, int x, int y, int w, int h) => new Drawn("rgb " + r + " " + g + " " + b, x, y, w, h, 0, 0);

        // A one-pixel outline covering w x h: its top, right, bottom and left sides.
        private static Drawn[] Outline(int r, int g, int b, int x, int y, int w, int h)
        {
            // The order top, right, bottom, left is part of what is compared. Each side runs its
            // full length, so the corner pixels are covered twice.
            return new[] { F(r, g, b, x, y, w, 1), F(r, g, b, x + w - 1, y, 1, h), F(r, g, b, x, y + h - 1, w, 1), F(r, g, b, x, y, 1, h) };
        }

        public static IEnumerable<object[]> Meters()
        {
            // meter, values → the pieces at (10, 20)
            yield return new object[] { 0, new[] { 50 }, new[] { P("basket7", 10, 20, 36, 5, 0, 5), P("basket7", 10, 20, 18, 4, 0, 0) } };
            yield return new object[] { 1, new[] { 100 }, new[] { P("basket7", 10, 20, 36, 3, 0, 5), P("basket7", 10, 20, 36, 3, 0, 0) } };
            // The fill lies a pixel inside the back: 19 - 2 = 17 pixels, and half of that, 8.5, is
            // cut to 8.
            yield return new object[] { 2, new[] { 50 }, new[] { P("basket139", 10, 20, 19, 4, 0, 4), P("basket139", 11, 21, 8, 2, 1, 1) } };
            // At zero only the back is drawn, with no fill piece of zero width.
            yield return new object[] { 3, new[] { 0 }, new[] { P("basket146", 10, 20, 32, 4, 0, 0) } };
            // A value of 150 fills this meter completely: the 52-pixel back less a pixel at each
            // end is 50.
            yield return new object[] { 4, new[] { 150 }, new[] { P("com118", 10, 20, 52, 5, 1, 0), P("basket146", 12, 21, 50, 3, 2, 5) } };
            // The inside is 27 - 2 = 25 pixels, and 40 of 100 makes it 10.
            yield return new object[] { 5, new[] { 40 }, new[] { P("basket108", 10, 20, 27, 4, 0, 13), P("basket108", 11, 21, 10, 2, 1, 18) } };
            // Half of the 39 pixels inside is cut to 19. The fill is three bands 1, 1 and 2 high,
            // which together cover the 4 rows of the track.
            yield return new object[] { 6, new[] { 50 }, Outline(22, 28, 105, 10, 20, 41, 6).Concat(new[]
            {
                F(68, 74, 150, 11, 21, 39, 4), F(242, 240, 48, 11, 21, 19, 1), F(255, 254, 194, 11, 22, 19, 1), F(242, 199, 48, 11, 23, 19, 2),
            }).ToArray() };
            // The inside starts 5 pixels in from each end, 68 - 10 = 58, so 50 fills 29.
            yield return new object[] { 7, new[] { 50 }, new[] { P("basket161", 10, 20, 68, 16, 0, 0), P("basket161", 15, 24, 29, 4, 5, 20) } };
            // the fan-activity gauge is 71 pixels wide unless the caller gives its length
            // (in the windows' frame colour round a light track, the green fill under its light top line)
            yield return new object[] { 8, new[] { 50 }, Outline(36, 39, 59, 10, 20, 71, 8).Concat(new[] { F(222, 228, 238, 11, 21, 69, 6), F(64, 186, 84, 11, 21, 34, 6), F(150, 230, 140, 11, 21, 34, 1) }).ToArray() };
            // The second value is the length: 30 leaves 28 inside, all filled at 100. Without it
            // the 71-pixel gauge has 69 inside, and 50 fills 34.
            yield return new object[] { 8, new[] { 100, 30 }, Outline(36, 39, 59, 10, 20, 30, 8).Concat(new[] { F(222, 228, 238, 11, 21, 28, 6), F(64, 186, 84, 11, 21, 28, 6), F(150, 230, 140, 11, 21, 28, 1) }).ToArray() };
            yield return new object[] { 9, new[] { 0 }, Outline(160, 160, 160, 10, 20, 25, 3).Append(F(22, 28, 105, 11, 20, 23, 2)).ToArray() };
            // Meter 10 draws nothing for this value, so the expected list is empty.
            yield return new object[] { 10, new[] { 50 }, Array.Empty<Drawn>() };
        }

        [Theory]
        [MemberData(nameof(Meters))]
        public void EachMeterDrawsItsBackAndItsFill(int meter, int[] values, Drawn[] expected)
        {
            UserData.Draw_meter(g_, 10, 20, meter, values);
            Assert.Equal(expected, Pieces());
        }

        [Fact]
        public void TheBasketballExperienceMarkIsTheTopLeftPieceOfItsPicture()
        {
            // Only 27 x 13 of the 40 x 20 picture is used, with the source starting at its corner.
            scope_.User.Draw_basketExp(g_, 30, 40);
            Assert.Equal(new[] { P("basket112", 30, 40, 27, 13, 0, 0) }, Pieces());
        }

        /// <summary>
        /// The numbers go in threes: x from the left edge, width, and source x. At the picture's
        /// own 72 it is one piece. Otherwise the two 1-pixel ends come first and the middle is
        /// filled with pieces of up to 70: for 150 that is 1 + 70 + 70 + 8 + 1.
        /// </summary>
        [Theory]
        [InlineData(72, new[] { 0, 72, 0 })]
        [InlineData(20, new[] { 0, 1, 0, 19, 1, 71, 1, 18, 1 })]
        [InlineData(150, new[] { 0, 1, 0, 149, 1, 71, 1, 70, 1, 71, 70, 1, 141, 8, 1 })]
        public void TheEditTypeBackKeepsItsEndsAndRepeatsItsMiddle(int w, int[] xWidthSource)
        {
            scope_.User.Draw_editTypeBack(g_, 5, 7, w);
            List<Drawn> expected = new List<Drawn>();
            for (int i = 0; i < xWidthSource.Length; i += 3)
            {
                expected.Add(P("com132", 5 + xWidthSource[i], 7, xWidthSource[i + 1], 9, xWidthSource[i + 2], 0));
            }
            Assert.Equal(expected, Pieces());
        }

        [Fact]
        public void TheComparisonGraphPutsAZeroAtAFifthOfTheAxisAndMovesToTheSecondSetOver25Frames()
        {
            // The six points run clockwise from the top, as offsets from the graph's centre for a
            // value of 1000.
            Assert.Equal(new[] { new[] { 0, -27 }, new[] { 23, -13 }, new[] { 23, 13 }, new[] { 0, 27 }, new[] { -23, 13 }, new[] { -23, -13 } },
                ClubPanelView.MENUGRAPH_POINTPOS);
            int[] zero = new int[6], full = Enumerable.Repeat(1000, 6).ToArray();
            // A fifth of each offset, cut towards zero: 27 / 5 = 5.4 gives 5, 23 / 5 = 4.6 gives 4
            // and 13 / 5 = 2.6 gives 2.
            int[][] fifth = { new[] { 0, -5 }, new[] { 4, -2 }, new[] { 4, 2 }, new[] { 0, 5 }, new[] { -4, 2 }, new[] { -4, -2 } };

            // Frame 0 shows the first set alone and frame 25 the second. Frame 40 checks that the
            // shape stops there and does not grow past it.
            foreach ((int frame, int[][] points) in new[] { (0, fifth), (25, ClubPanelView.MENUGRAPH_POINTPOS), (40, ClubPanelView.MENUGRAPH_POINTPOS) })
            {
                scope_.User.DrawGraph_menuElement(g_, 100, 120, zero, full, frame);
                List<Drawn> drawn = Pieces();
                // The 61 x 55 back is centred on (100, 120), so its corner is 30 left and 27 up.
                // It must be the first piece, under the shape.
                Assert.Equal(P("basket246", 70, 93, 61, 55, 0, 0), drawn[0]);
                List<Drawn> corners = new List<Drawn>();
                for (int i = 0; i < 6; i++)
                {
                    // The shape is six triangles, each made of a point, the next one and the
                    // centre. The remainder joins point 5 back to point 0.
                    int j = (i + 1) % 6;
                    string c = "corner rgb 142 148 186 a204";
                    corners.Add(new Drawn(c, 100 + points[i][0], 120 + points[i][1], 0, 0, 0, 0));
                    corners.Add(new Drawn(c, 100 + points[j][0], 120 + points[j][1], 0, 0, 0, 0));
                    corners.Add(new Drawn(c, 100, 120, 0, 0, 0, 0));
                }
                // Both sides are sorted by their text, so the 18 corners must match in value and
                // number but may be drawn in another order.
                Assert.Equal(corners.OrderBy(d => d.ToString()), drawn.Skip(1).OrderBy(d => d.ToString()));
            }
        }
    }
}
