/*
 * Pins down where sprite pieces land and which part of their picture they take when drawn plain,
 * anchored, scaled, cropped, as strips or mirrored, and checks the banded gradient and the nested
 * outlines of AppData. Each test builds a small sprite from number rows, draws it on the rig's
 * recording graphics and compares the recorded calls. An image entry reads picture, destination x,
 * y, width and height, then source x, y, width and height, with the flip mode last when one is
 * set. A row for KitRig.Sprite holds texture, source x, y, width, height, offset x, y and an
 * optional flip, while a layered row has one more number in front.
 */
using System;
using System.Collections.Generic;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.kit.hub
{
    /// <summary>Sprite frames drawn piece by piece: offsets, flips, scaling, cropping, mirroring; and the gradient.</summary>
    [Collection("Core")]
    public sealed class SpriteDrawingTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();

        public void Dispose() => rig_.Dispose();

        /// <summary>
        /// A flip changes the mode but not the place: layer 1 still lands at 100 − 4 = 96. Mode 3
        /// is the horizontal and vertical flips together. The mode lives on the graphics object, so
        /// leaving it set would mirror whatever is drawn next.
        /// </summary>
        [Fact]
        public void AFlippedLayerIsMirroredAndTheFlipModeIsPutBack()
        {
            Image img = rig_.Picture("p", 64, 64);
            // layer 0 plain, layer 1 flipped horizontally, layer 2 flipped both ways, layer 3 empty (tex -1)
            Seb seb = KitRig.Layered(1,
                new[] { new[] { 0, 0, 0, 0, 10, 10, 2, 3 } },
                new[] { new[] { 0, 0, 10, 0, 8, 6, -4, 1, 1 } },
                new[] { new[] { 0, 0, 20, 0, 5, 5, 0, 0, 1, 1 } },
                new[] { new[] { 0, -1, 0, 0, 4, 4, 0, 0 } });
            rig_.hub.DrawSeb(rig_.g, 100, 50, seb, img, 0);
            Assert.Equal(new[]
            {
                "image p 102 53 10 10 0 0 10 10",
                "image p 96 51 8 6 10 0 8 6 flip 1",
                "image p 100 50 5 5 20 0 5 5 flip 3",
            }, rig_.g.Of("image"));
            Assert.Equal(Graphics.FLIP_NONE, rig_.g.flipmode_);
        }

        /// <summary>
        /// The piece's offset is added after the anchor shift: 100 − 20 + 1 = 81 on the right and
        /// 100 − 10 + 1 = 91 in the centre. The row's last 1 asks for a flip, which this overload
        /// ignores.
        /// </summary>
        [Fact]
        public void TheAnchoredFormShiftsByThePieceWidthAndNeverFlips()
        {
            Image img = rig_.Picture("p", 64, 64);
            Seb seb = KitRig.Sprite(new[] { 0, 0, 0, 20, 10, 1, 2, 1 });
            rig_.hub.DrawSeb(rig_.g, 100, 0, seb, img, 0, Graphics.ANCHOR_RIGHT);
            rig_.hub.DrawSeb(rig_.g, 100, 0, seb, img, 0, Graphics.ANCHOR_CENTER);
            Assert.Equal(new[] { "image p 81 2 20 10 0 0 20 10", "image p 91 2 20 10 0 0 20 10" }, rig_.g.Of("image"));
        }

        /// <summary>
        /// At 100 the piece keeps its plain offsets, 100 + 5 and 50 + 6. At 200 the x offset of 5
        /// plays no part, and the 40-pixel result is centred on 100.
        /// </summary>
        [Fact]
        public void AScaledFrameIsCentredOnX()
        {
            Image img = rig_.Picture("p", 64, 64);
            Seb seb = KitRig.Sprite(new[] { 0, 0, 0, 20, 10, 5, 6 });
            rig_.hub.DrawSeb(rig_.g, 100, 50, 100, seb, img, 0, -1);
            rig_.hub.DrawSeb(rig_.g, 100, 50, 200, seb, img, 0, -1);
            // 200%: x − 2 × 10 = 80; y + 2 × 3 − 2 × 5 = 46; 40 × 20
            Assert.Equal(new[] { "image p 105 56 20 10 0 0 20 10", "image p 80 46 40 20 0 0 20 10" }, rig_.g.Of("image"));
        }

        /// <summary>
        /// The two fractions are in thousandths of the width and height. 500 of 20 keeps 10 pixels,
        /// so the right edge is 100 + 3 + 10 = 113.
        /// </summary>
        [Fact]
        public void ACroppedFrameKeepsItsLeftPartAndReturnsItsRightEdge()
        {
            Image img = rig_.Picture("p", 64, 64);
            Seb seb = KitRig.Sprite(new[] { 0, 4, 0, 20, 10, 3, 0 });
            Image?[] imgs = { img };
            Assert.Equal(113, rig_.hub.DrawSeb(rig_.g, 100, 0, seb, imgs, 0, 500, 1000));
            Assert.Equal(new[] { "image p 103 0 10 10 4 0 10 10" }, rig_.g.Of("image"));
            rig_.g.Calls.Clear();
            // With nothing left to draw the result is the x passed in, 100, without the piece's
            // offset of 3.
            Assert.Equal(100, rig_.hub.DrawSeb(rig_.g, 100, 0, seb, imgs, 0, 0, 1000));
            Assert.Empty(rig_.g.Of("image"));
            // fractions above 1000 are the whole piece; a maximum replaces the piece's size
            Assert.Equal(143, rig_.hub.DrawSeb(rig_.g, 100, 0, seb, imgs, 0, 2000, 500, 40, -1));
            Assert.Equal(new[] { "image p 103 0 40 5 4 0 40 5" }, rig_.g.Of("image"));
        }

        [Fact]
        public void StripsMirrorsAndHalvesTakeTheirPicturesFromThePieces()
        {
            Image a = rig_.Picture("a", 64, 64), b = rig_.Picture("b", 64, 64);
            // The piece names texture 1, so b is drawn although a is also in the set.
            Seb seb = KitRig.Layered(1, new[] { new[] { 0, 1, 2, 4, 10, 8, 3, 5 } });
            ResourceManager set = KitRig.Set(new Dictionary<int, Image> { [0] = a, [1] = b }, new Dictionary<int, Seb> { [0] = seb });
            // The strip index moves the source by whole pieces: 2 + 2 × 10 = 22 across here, and 4
            // + 1 × 8 = 12 down in the vertical form.
            rig_.hub.DrawSeb(rig_.g, 0, 0, seb, set.img, 0, 2);
            rig_.hub.DrawSebV(rig_.g, 0, 0, seb, set.img, 0, 1);
            // The mirrored form reflects the position only: 50 − 3 − 10 = 37, with no flip
            // recorded.
            rig_.hub.DrawSebReverse(rig_.g, 50, 0, seb, 0, set.img);
            // Half size halves the piece to 5 × 4 but not its offsets, 3 and 5. Passing null for
            // the pictures still finds b.
            rig_.hub.DrawSeb_halfSize(rig_.g, 0, 0, seb, null, 0);
            rig_.hub.DrawImage_halfSize(rig_.g, 7, 9, a);
            Assert.Equal(new[]
            {
                "image b 3 5 10 8 22 4 10 8",
                "image b 3 5 10 8 2 12 10 8",
                "image b 37 5 10 8 2 4 10 8",
                "image b 3 5 5 4 2 4 10 8",
                "image a 7 9 32 32 0 0 64 64",
            }, rig_.g.Of("image"));
        }

        /// <summary>
        /// Bands are four rows high, so ten rows need three and the last is cut to two. The colour
        /// moves by a third of the difference for each band and stops one step short of the end
        /// colour, at (60, 20, 40).
        /// </summary>
        [Fact]
        public void AGradientOfTenRowsHasBandsOfFourFourAndTwo()
        {
            AppData.DrawGradation(rig_.g, 0, 0, 0, 0, 20, 10, 0, 0, 0, 90, 30, 60);
            // three steps of (30, 10, 20)
            Assert.Equal(new[] { "fill 0 0 20 4", "fill 0 4 20 4", "fill 0 8 20 2" }, rig_.g.Of("fill"));
            Assert.Equal(new[] { "color FF000000", "color FF1E0A14", "color FF3C1428" }, rig_.g.Of("color"));
        }

        [Fact]
        public void AGradientStartedInsideABandDrawsTheRestOfThatBandFirst()
        {
            AppData.DrawGradation(rig_.g, 0, 10, 0, 5, 20, 10, 0, 0, 0, 90, 30, 60);
            Assert.Equal(new[] { "fill 0 10 20 1", "fill 0 11 20 4", "fill 0 15 20 4", "fill 0 19 20 1" }, rig_.g.Of("fill"));
            // Row 5 belongs to the second band (5 / 4 = 1), so the first colour is already one
            // step in, (30, 10, 20).
            Assert.Equal("color FF1E0A14", rig_.g.Of("color")[0]);
            rig_.g.Calls.Clear();
            // A width of 0 leaves before any colour is set, hence the check on all calls and not
            // just the fills.
            AppData.DrawGradation(rig_.g, 0, 0, 0, 0, 0, 10, 0, 0, 0, 9, 9, 9);
            Assert.Empty(rig_.g.Calls);
        }

        /// <summary>
        /// Each outline is inset one pixel from the previous one, and the fill takes what is left:
        /// 30 − 2 = 28 wide with one outline, 20 − 2 × 3 = 14 with three.
        /// </summary>
        [Fact]
        public void OutlinedRectanglesCoverTheirSize()
        {
            AppData.FillRect2(rig_.g, 10, 20, 30, 40, unchecked((int)0xFF111111), unchecked((int)0xFF222222));
            Assert.Equal(new[] { "rect 10 20 30 40" }, rig_.g.Of("rect"));
            Assert.Equal(new[] { "fill 11 21 28 38" }, rig_.g.Of("fill"));
            rig_.g.Calls.Clear();
            AppData.FillRect4(rig_.g, 0, 0, 20, 20, 1, 2, 3, 4);
            Assert.Equal(new[] { "rect 0 0 20 20", "rect 1 1 18 18", "rect 2 2 16 16" }, rig_.g.Of("rect"));
            Assert.Equal(new[] { "fill 3 3 14 14" }, rig_.g.Of("fill"));
        }
    }
}
