/*
 * Checks the drawing of a character frame, a list of int records that each give a source
 * rectangle, an offset and flip flags, against slower ways to the same picture. DrawFrame draws
 * the frame at two places through a plain Graphics and again through OneByOne, and the recorded
 * draws must agree as strings. Another test compares DrawSpriteFrames over gathered frames with
 * one DrawSpritePieces call per frame. Each compared run resets the context, applies a Setting,
 * updates the clip and clears the backend's records before it draws, so that nothing from the
 * setup is compared.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    [Collection("AppState")]
    public class SpritePiecesTests
    {
        // A context that draws every picture its own way: it sees each piece through DrawScaledImage, one by one.
        private sealed class OneByOne : Graphics
        {
            /// <summary>
            /// Counts calls, not visible draws: it goes up before the base method applies clipping
            /// or culling, so a piece that ends up unseen is still counted.
            /// </summary>
            public int Pieces;

            public override void DrawScaledImage(Image image, float dx, float dy, float width, float height, int sx, int sy, int swidth, int sheight)
            {
                Pieces++;
                base.DrawScaledImage(image, dx, dy, width, height, sx, sy, swidth, sheight);
            }
        }

        private static int[] Piece(int tex, int u, int v, int w, int h, int dx, int dy, int mirrored, int upsideDown)
        {
            // Slots that get no value below stay 0.
            int[] r = new int[Seb.SP_END];
            r[Seb.SP_TEX_ID] = tex;
            r[Seb.SP_U] = u;
            r[Seb.SP_V] = v;
            r[Seb.SP_W] = w;
            r[Seb.SP_H] = h;
            r[Seb.SP_TRANS_X] = dx;
            r[Seb.SP_TRANS_Y] = dy;
            r[Seb.SP_REVERS_U] = mirrored;
            r[Seb.SP_REVERS_V] = upsideDown;
            return r;
        }

        // A character's frame: plain, mirrored, turned round and upside-down-flagged pieces, with layers that draw nothing.
        private static int[]?[] Frame() => new[]
        {
            Piece(0, 0, 0, 8, 8, -4, -8, 0, 0),
            null,
            Piece(0, 8, 0, 4, 6, 2, -6, 1, 0),
            Piece(Seb.TEXID_HIDELINE, 0, 0, 3, 3, 0, 0, 0, 0),
            Piece(0, 0, 8, 0, 5, 0, 0, 1, 0),
            Piece(0, 4, 8, 6, 4, -3, 0, 1, 1),
            Piece(0, 2, 2, 5, 5, 0, 3, 0, 1),
        };

        /// <summary>
        /// Seven entries less three: the null layer, the TEXID_HIDELINE piece and the piece of
        /// width 0 draw nothing. Change this together with Frame, since the expected counts are
        /// built on it.
        /// </summary>
        private const int DRAWN_PIECES = 4;

        public enum Setting
        {
            Plain,
            InAnAtlas,
            ImageClip,
            CallersFlip,
            Culled,
        }

        private static Image PictureFor(ScreenContext s, Setting setting)
        {
            Image image = PolygonDrawingTests.Picture(s, 16, 16);
            if (setting == Setting.InAnAtlas)
            {
                var atlas = new ImageAtlas { imgAtlas_ = PolygonDrawingTests.Picture(s, 64, 32) };
                // The region has the picture's own size but starts at (20, 9), so a path that left
                // the offset out would give other texture coordinates than one that applied it.
                image.atlasRegion_ = new ImageAtlas.AtlasRegion(atlas) { Image = image, X = 20, Y = 9, Width = 16, Height = 16, Valid = true };
            }
            return image;
        }

        /// <summary>
        /// Plain and InAnAtlas need nothing from the context and fall through the switch. Both
        /// callers run this after ResetRender and before UpdateGLClip, so the setting is in place
        /// when the clip is updated.
        /// </summary>
        private static void Prepare(Graphics g, Setting setting)
        {
            switch (setting)
            {
                case Setting.ImageClip: g.SetImageClip(0, 0, 52, 300); break;
                case Setting.CallersFlip: g.SetFlipMode(Graphics.FLIP_VERTICAL); break;
                case Setting.Culled: g.PushCulling(100, 0, 200, 280); break;
            }
        }

        // The immediate mode's primitives recorded: texture, pixel matrix, vertices.
        private static List<string> Primitives(ScreenContext s)
        {
            // Textures are told apart by hash code, which works because the runs being compared
            // use the same Image objects. Rounding keeps small float differences out of the
            // comparison.
            return DrawnBatch.Primitives(s.Backend).Select(d => d.Texture?.GetHashCode() + " " + d.PixelMatrix + ": "
                + string.Join(" ", d.Vertices.Select(v => $"{v.X:0.###},{v.Y:0.###}/{v.U:0.#####},{v.V:0.#####}"))).ToList();
        }

        // What a context drew of the frame at (50, 40) and again at (200, 40), and the flip mode it was left with.
        private static (List<string> Drawn, int Flip) DrawFrame(Graphics g, ScreenContext s, Image image, Setting setting, bool batched)
        {
            g.ResetRender();
            Prepare(g, setting);
            if (batched)
            {
                g.BeginGLRender(true);
            }
            g.UpdateGLClip();
            s.Backend.ClearRecords();
            g.DrawSpritePieces(image, 50, 40, Frame());
            g.DrawSpritePieces(image, 200, 40, Frame());
            List<string> drawn;
            if (batched)
            {
                // The batches are read while the section is still open, before EndGLRender closes
                // it.
                drawn = DrawnBatch.Of(g).Select(b => b.Material.GetImage()?.GetHashCode() + ": "
                    + string.Join(" ", b.Vertices.Select((v, i) => $"{v.X:0.###},{v.Y:0.###}/{b.Uv[i].X:0.#####},{b.Uv[i].Y:0.#####}"))).ToList();
                g.EndGLRender(true);
            }
            else
            {
                drawn = Primitives(s);
            }
            return (drawn, g.flipmode_);
        }

        [Theory]
        [InlineData(Setting.Plain, false)]
        [InlineData(Setting.Plain, true)]
        [InlineData(Setting.InAnAtlas, false)]
        [InlineData(Setting.InAnAtlas, true)]
        [InlineData(Setting.ImageClip, false)]
        [InlineData(Setting.CallersFlip, false)]
        [InlineData(Setting.Culled, false)]
        public void A_frames_pieces_draw_what_drawing_them_one_by_one_draws(Setting setting, bool batched)
        {
            using ScreenContext s = new ScreenContext();
            Image image = PictureFor(s, setting);
            (List<string> together, int flipAfter) = DrawFrame(s.G, s, image, setting, batched);
            // In immediate mode this context records to the same backend as s.G, so the second
            // DrawFrame clears the first run's records; the first result has been turned into
            // strings by then.
            var one = new OneByOne();
            (List<string> oneByOne, int flipAfterOne) = DrawFrame(one, s, image, setting, batched);

            Assert.Equal(oneByOne, together);
            Assert.Equal(flipAfterOne, flipAfter);
            // the pieces with a picture and a size, at both places (the culling keeps the second place only, the
            // image clip a strip of the first)
            Assert.Equal(2 * DRAWN_PIECES, one.Pieces);
            // Batches are not counted, since one batch can hold the quads of several pieces.
            if (!batched)
            {
                // The image clip ends at x = 52. Around x = 50 the pieces span 46 to 54, 52 to 56,
                // 47 to 53 and 50 to 55, so the second lies outside and three remain; around x =
                // 200 none do. The culling area starts at x = 100, which drops the four pieces of
                // the first place.
                int expected = setting switch { Setting.Culled => DRAWN_PIECES, Setting.ImageClip => 3, _ => 2 * DRAWN_PIECES };
                Assert.Equal(expected, together.Count);
            }
            // a piece with a flag leaves the flip mode at none, whatever the caller had set
            Assert.Equal(Graphics.FLIP_NONE, flipAfter);
        }

        // Frames drawn together: what drawing each in turn draws, a missing picture among them (its flags end the
        // caller's flip mode, after which the frames may run together), the pieces as they were when added.
        [Theory]
        [InlineData(Setting.Plain)]
        [InlineData(Setting.InAnAtlas)]
        [InlineData(Setting.ImageClip)]
        [InlineData(Setting.CallersFlip)]
        [InlineData(Setting.Culled)]
        public void Frames_drawn_together_draw_what_drawing_each_in_turn_draws(Setting setting)
        {
            using ScreenContext s = new ScreenContext();
            Image image = PictureFor(s, setting);
            // A second picture, without an atlas region in any setting, so neighbouring frames
            // change texture and the gathered drawing has to keep their order.
            Image other = PolygonDrawingTests.Picture(s, 16, 16);
            (Image? Picture, float X, float Y)[] frames =
            {
                (image, 50, 40), (other, 60, 90), (null, 120, 40), (image, 200, 40), (image, 30, 250), (other, 210, 120),
                // past the screen's right edge, and across it
                (image, 400, 40), (other, 236, 140),
            };

            List<string> Drawn(Action draw)
            {
                s.G.ResetRender();
                Prepare(s.G, setting);
                s.G.UpdateGLClip();
                s.Backend.ClearRecords();
                draw();
                return Primitives(s);
            }

            List<string> inTurn = Drawn(() =>
            {
                foreach ((Image? picture, float x, float y) in frames)
                {
                    s.G.DrawSpritePieces(picture, x, y, Frame());
                }
            });
            // Read before the second run, which resets the context and would overwrite it.
            int flipInTurn = s.G.flipmode_;
            var gathered = new SpriteFrames();
            List<string> together = Drawn(() =>
            {
                foreach ((Image? picture, float x, float y) in frames)
                {
                    int[]?[] pieces = Frame();
                    gathered.Add(picture, x, y, pieces);
                    // the lookup's arrays are used again at once
                    pieces[0]![Seb.SP_U] = 5;
                    pieces[2]![Seb.SP_W] = 1;
                }
                s.G.DrawSpriteFrames(gathered);
            });

            // Two empty lists would be equal too, so this makes sure there is something to
            // compare.
            Assert.NotEmpty(inTurn);
            Assert.Equal(inTurn, together);
            Assert.Equal(flipInTurn, s.G.flipmode_);
            gathered.Clear();
            Assert.Equal(0, gathered.Count);
        }

        [Fact]
        public void A_missing_picture_draws_nothing_and_leaves_the_flip_mode_at_none()
        {
            using ScreenContext s = new ScreenContext();
            DrawnBatch.Immediate(s);
            // The null picture gives no primitive, yet the pieces' flags still take effect: the
            // flip set here is gone afterwards.
            s.G.SetFlipMode(Graphics.FLIP_HORIZONTAL);
            s.G.DrawSpritePieces(null, 50, 40, Frame());
            Assert.Empty(DrawnBatch.Primitives(s.Backend));
            Assert.Equal(Graphics.FLIP_NONE, s.G.flipmode_);
        }
    }
}
