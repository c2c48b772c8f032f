using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    // A GL render section batches the screen's pictures into meshes; what it puts on the screen must be
    // what the same calls draw one by one: the same pictures in the same order, at the same places, from
    // the same texels, under the same clips.
    [Collection("AppState")]
    public class BatchedDrawingTests
    {
        private static Image Picture(ScreenContext s, int width, int height, int alphaType = Image.ALPHATYPE_OPAQUE)
        {
            Image image = PolygonDrawingTests.Picture(s, width, height);
            image.SetAlphaType(alphaType);
            return image;
        }

        // The frame drawn once one by one and once inside a GL render section.
        private static (List<PaintedQuad> Plain, List<PaintedQuad> Batched) Both(Action<ScreenContext, Graphics> draw)
        {
            return (Frame(draw, false), Frame(draw, true));
        }

        private static List<PaintedQuad> Frame(Action<ScreenContext, Graphics> draw, bool batched)
        {
            using var fonts = new FontScope("Fonts/default");
            using ScreenContext s = new ScreenContext();
            s.Backend.ClearRecords();
            if (batched)
            {
                s.G.BeginGLRender(true);
            }
            draw(s, s.G);
            if (batched)
            {
                Assert.True(s.G.IsGLRender());
                s.G.EndGLRender(false);
            }
            return PaintedQuad.Of(s.Backend);
        }

        [Fact]
        public void InterleavedPicturesAndTextsKeepTheOrderOfTheCalls()
        {
            var (plain, batched) = Both((s, g) =>
            {
                Image back = Picture(s, 32, 32);
                Image sprite = Picture(s, 16, 16, Image.ALPHATYPE_TRANSPARENT);
                g.DrawImage(back, 0, 0);
                g.SetColor(unchecked((int)0xFF204080));
                g.DrawString("ab", 4, 4, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                // a picture over the text, then the background again and a text over everything
                g.DrawImage(sprite, 2, 2);
                g.DrawImage(back, 40, 0);
                g.DrawString("c", 42, 2, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
                g.DrawImage(sprite, 44, 4);
            });
            Assert.Equal(7, plain.Count);
            Assert.Equal(plain, batched);
        }

        [Fact]
        public void AClipSetInsideTheSectionClipsThePicturesAfterItAsUnbatched()
        {
            var (plain, batched) = Both((s, g) =>
            {
                Image a = Picture(s, 16, 16);
                Image b = Picture(s, 8, 8);
                g.DrawImage(a, 0, 0);
                g.PushClip();
                g.ClipRect(10, 10, 20, 20, false);
                // the same picture again: it must not slip into the batch under the old clip
                g.DrawImage(a, 5, 5);
                g.DrawImage(b, 12, 12);
                g.ClipRect(14, 14, 4, 4, false);
                g.DrawImage(b, 12, 12);
                g.PopClip();
                g.DrawImage(b, 50, 50);
                g.DrawImage(a, 60, 60);
            });
            Assert.Equal(6, plain.Count);
            Assert.Equal(plain, batched);
            Assert.Contains("10,10-30,30", batched[1].Clip);
            Assert.Contains("14,14-18,18", batched[3].Clip);
        }

        [Fact]
        public void DigitsFromANumberSheetLandWhereAndAsLargeAsUnbatched()
        {
            var (plain, batched) = Both((s, g) =>
            {
                Image bar = Picture(s, 240, 24);
                Image digits = Picture(s, 80, 10, Image.ALPHATYPE_ALPHATEST);
                Image plate = Picture(s, 40, 12);
                // a bar stretched across the screen, then the clock's plate and its digits over it
                g.DrawScaledImage(bar, 0, 0, 99, 24, 0, 0, 99, 24);
                g.DrawImage(bar, 99, 0, 99, 0, 32, 24);
                g.DrawScaledImage(bar, 131, 0, 109, 24, 131, 0, 109, 24);
                g.DrawImage(plate, 0, 24);
                int x = 40;
                foreach (int d in new[] { 1, 2, 0, 5 })
                {
                    g.DrawScaledImage(digits, x, 26, 8, 10, d * 8, 0, 8, 10);
                    x += 8;
                }
                g.SetFlipMode(Graphics.FLIP_HORIZONTAL);
                g.DrawScaledImage(digits, x, 26, 8, 10, 9 * 8, 0, 8, 10);
                g.SetFlipMode(Graphics.FLIP_NONE);
                g.DrawImage(digits, x + 8, 26, 24, 0, 8, 10);
            });
            Assert.Equal(10, plain.Count);
            Assert.Equal(plain, batched);
            // each digit one cell of the sheet, 8 by 10 at its place (the quads grow by the image expand)
            Assert.Equal("39.88,25.88-48.12,36.12", batched[4].Bounds);
            Assert.Equal("0.2,0.001-0.3,1", batched[5].Texels);
        }

        [Fact]
        public void TheDepthGoesOnAcrossTheRunsSoThatExplicitDepthsStillSort()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image a = Picture(s, 16, 16);
            Image b = Picture(s, 16, 16);
            s.Backend.ClearRecords();
            g.BeginGLRender(true);
            g.DrawImage(a, 0, 0);
            g.DrawImage(b, 4, 0);
            g.DrawImage(a, 8, 0);
            // a picture set far back after the runs above is still behind them
            g.SetDepth(-700000);
            g.DrawImage(b, 12, 0);
            g.EndGLRender(false);
            float[] z = s.Backend.OfKind(DrawKind.Triangle).Where(d => d.Texture != null)
                .Where((d, i) => i % 2 == 0).Select(d => d.Vertices[0].Z).ToArray();
            Assert.Equal(4, z.Length);
            // nearer is higher here: each call nearer than the one before, the last behind them all
            Assert.True(z[0] < z[1] && z[1] < z[2], string.Join(" ", z));
            Assert.True(z[3] < z[0], string.Join(" ", z));
        }

        [Fact]
        public void DrawsOfOnePictureStillBatchIntoOneRun()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Image tiles = Picture(s, 64, 64);
            Image sprites = Picture(s, 64, 64, Image.ALPHATYPE_OPATRANS);
            s.Backend.ClearRecords();
            g.BeginGLRender(true);
            for (int i = 0; i < 40; i++)
            {
                g.DrawImage(tiles, i % 8 * 16, i / 8 * 16, i % 4 * 16, 0, 16, 16);
            }
            for (int i = 0; i < 10; i++)
            {
                g.DrawImage(sprites, i * 10, 100, i % 4 * 16, 16, 16, 16);
            }
            g.EndGLRender(false);
            // the tiles in one pass, the two passes of the sprites once each, and one depth clear at the end
            int firstPicture = s.Backend.Draws.FindIndex(d => d.Texture != null);
            Assert.Single(s.Backend.Draws.Skip(firstPicture), d => d.ShaderName == "Venmar/Clear/Depth");
            List<RecordedDraw> triangles = s.Backend.OfKind(DrawKind.Triangle).Where(d => d.Texture != null).ToList();
            Assert.Equal(3, triangles.Select(d => d.PassNumber).Distinct().Count());
            Assert.Equal(40 * 2 + 10 * 2 * 2, triangles.Count);
        }
    }
}
