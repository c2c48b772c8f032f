using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using Xunit;
using static host.tests.TextureCopyTests;

namespace host.tests
{
    /// <summary>
    /// A large texture (an atlas) keeps no CPU copy: its writes wait as blocks of bytes until they are uploaded.
    /// What it then reads, counts and gives to another texture must be what the CPU copy would have held: the
    /// same writes made on a texture of the same size that does keep its copy are the reference, on the game's
    /// own pictures copied in whole and in part, over the edges, cleared again and written over.
    /// </summary>
    [Collection("Textures")]
    public sealed class LargeTextureTests
    {
        private const int SIDE = 1024;

        // A large texture with its CPU copy (a decoded picture of that size is one): every write goes into the copy.
        private static RaylibTexture WithCopy() => Texture(SIDE, SIDE, new byte[SIDE * SIDE * 4]);

        private static byte[] Bytes(ITexture t)
        {
            EngineColor[] colours = t.GetPixels(0, 0, t.Width, t.Height);
            var bytes = new byte[colours.Length * 4];
            for (int i = 0; i < colours.Length; i++)
            {
                bytes[i * 4] = RaylibTexture.ToByte(colours[i].r);
                bytes[i * 4 + 1] = RaylibTexture.ToByte(colours[i].g);
                bytes[i * 4 + 2] = RaylibTexture.ToByte(colours[i].b);
                bytes[i * 4 + 3] = RaylibTexture.ToByte(colours[i].a);
            }
            return bytes;
        }

        // The same writes on both: pictures placed whole as an atlas places them, some cleared again as an atlas
        // clears a removed picture's place, parts copied hanging over the edges, colours and single pixels.
        private static void Write(ITexture t, List<(int W, int H, byte[] Rgba)> pictures)
        {
            int x = 0, y = 0, row = 0, n = 0;
            foreach (var (w, h, rgba) in pictures)
            {
                if (x + w > SIDE)
                {
                    x = 0;
                    y += row + 1;
                    row = 0;
                }
                if (y + h > SIDE) break;
                t.CopyPixels(Texture(w, h, rgba), 0, 0, w, h, x, y);
                if (n % 5 == 2) t.ClearPixels(x, y, w, h);
                if (n % 7 == 3) t.ClearPixels(x + 1, y + 1, Math.Max(1, w / 2), Math.Max(1, h / 2));
                x += w + 1;
                row = Math.Max(row, h);
                n++;
            }
            var (pw, ph, prgba) = pictures[0];
            RaylibTexture part = Texture(pw, ph, prgba);
            t.CopyPixels(part, pw / 3, ph / 4, pw, ph, SIDE - pw / 2, 40);
            t.CopyPixels(part, -2, -3, pw, ph, -5, SIDE - ph / 2);
            t.SetPixels(500, 600, 20, 10, Enumerable.Range(0, 200).Select(i => new EngineColor(i / 200f, 0.5f, 1 - i / 200f, 0.75f)).ToArray());
            t.SetPixel(3, 4, new EngineColor(1, 0, 0, 1));
            t.SetPixel(SIDE, 4, new EngineColor(1, 0, 0, 1));
            t.ClearPixels(-10, 300, 30, 30);
            // a block that covers earlier ones whole
            t.CopyPixels(part, 0, 0, pw, ph, 0, 0);
        }

        [Fact]
        public void ALargeTexturesWaitingWrites_ReadCountAndCopyAsTheCopysPixels_OnTheGamesPictures()
        {
            List<(int W, int H, byte[] Rgba)> pictures = Pictures("basket_com").Concat(Pictures("basket_match")).ToList();
            Assert.True(pictures.Count > 40, "the sets' pictures were read");
            var large = new RaylibTexture(SIDE, SIDE, TextureFormat.ARGB32, false, 0);
            RaylibTexture reference = WithCopy();
            Assert.True(large.IsLarge);
            Write(large, pictures);
            Write(reference, pictures);
            // no copy was made: the writes wait, fewer than were made (those written over whole are gone)
            Assert.False(large.HasCpuCopy);
            Assert.InRange(large.WaitingBlocks, 10, pictures.Count + pictures.Count / 7 + 6);

            // copied out (as an atlas gives a picture back) before anything else reads it
            var out1 = new RaylibTexture(64, 48, TextureFormat.ARGB32, false, 0);
            var out2 = new RaylibTexture(64, 48, TextureFormat.ARGB32, false, 0);
            out1.CopyPixels(large, 100, 30, 64, 48, 0, 0);
            out2.CopyPixels(reference, 100, 30, 64, 48, 0, 0);
            Assert.Equal(Bytes(out2), Bytes(out1));
            Assert.Equal(Bytes(reference), Bytes(large));
            ((ITexture)large).CountAlpha(0.01f, 0.999f, out long t0, out long t1);
            ((ITexture)reference).CountAlpha(0.01f, 0.999f, out long r0, out long r1);
            Assert.Equal((r0, r1), (t0, t1));
            Assert.True(t0 > 0 && t1 >= 0 && t0 < (long)SIDE * SIDE, "the counts mean something");
        }

        [Fact]
        public void APictureCopiedWholeIntoALargeTexture_KeepsWhatItWas_WhenThePictureIsWrittenAfter()
        {
            var (w, h, rgba) = Pictures("basket_com").First(p => p.W >= 8 && p.H >= 8);
            byte[] original = (byte[])rgba.Clone();
            RaylibTexture picture = Texture(w, h, rgba);
            var large = new RaylibTexture(SIDE, SIDE, TextureFormat.ARGB32, false, 0);
            large.CopyPixels(picture, 0, 0, w, h, 10, 20);
            // the picture written after it was copied: the atlas keeps the picture as it was
            picture.SetPixels(0, 0, 4, 4, Enumerable.Repeat(new EngineColor(1, 1, 1, 1), 16).ToArray());
            picture.ClearPixels(w - 3, h - 3, 3, 3);
            RaylibTexture was = Texture(w, h, original);
            var inLarge = new RaylibTexture(w, h, TextureFormat.ARGB32, false, 0);
            inLarge.CopyPixels(large, 10, 20, w, h, 0, 0);
            Assert.Equal(Bytes(was), Bytes(inLarge));
            Assert.Equal(original, rgba);
            Assert.NotEqual(Bytes(was), Bytes(picture));
        }

        [Fact]
        public void ManyWritesToALargeTexture_GoIntoACopyAgain_AndReadTheSame()
        {
            var large = new RaylibTexture(SIDE, SIDE, TextureFormat.ARGB32, false, 0);
            RaylibTexture reference = WithCopy();
            var random = new Random(7);
            for (int i = 0; i < RaylibTexture.MAX_BLOCKS + 500; i++)
            {
                int x = random.Next(SIDE), y = random.Next(SIDE);
                var c = new EngineColor(random.Next(256) / 255f, random.Next(256) / 255f, random.Next(256) / 255f, random.Next(256) / 255f);
                large.SetPixel(x, y, c);
                reference.SetPixel(x, y, c);
            }
            Assert.True(large.HasCpuCopy);
            Assert.True(large.WaitingBlocks == 0);
            Assert.Equal(Bytes(reference), Bytes(large));
        }

        [Fact]
        public void AClearedBlock_IsWhatDefaultColoursWrite_OnSmallAndLargeTextures()
        {
            foreach (int side in new[] { 37, SIDE })
            {
                byte[] rgba = EveryByte(side, side, side);
                RaylibTexture cleared = Texture(side, side, (byte[])rgba.Clone());
                RaylibTexture written = Texture(side, side, (byte[])rgba.Clone());
                var waiting = new RaylibTexture(side, side, TextureFormat.ARGB32, false, 0);
                var written2 = new RaylibTexture(side, side, TextureFormat.ARGB32, false, 0);
                waiting.CopyPixels(Texture(side, side, (byte[])rgba.Clone()), 0, 0, side, side, 0, 0);
                written2.SetPixels(0, 0, side, side, Texture(side, side, (byte[])rgba.Clone()).GetPixels(0, 0, side, side));
                foreach (var (x, y, w, h) in new[] { (3, 4, 10, 7), (-5, side - 3, 12, 9), (side - 2, -1, 8, 8) })
                {
                    cleared.ClearPixels(x, y, w, h);
                    written.SetPixels(x, y, w, h, new EngineColor[w * h]);
                    waiting.ClearPixels(x, y, w, h);
                    written2.SetPixels(x, y, w, h, new EngineColor[w * h]);
                }
                Assert.Equal(Bytes(written), Bytes(cleared));
                Assert.Equal(Bytes(written2), Bytes(waiting));
            }
        }

        [Fact]
        public void RowsWrittenAgainIntoALargeTexture_AllocateOnlyTheirBytes_AndWaitOnceEach()
        {
            // the match screen's stands picture is painted row by row, again each time the camera leaves it
            const int W = 300, ROWS = 400;
            var large = new RaylibTexture(SIDE, SIDE, TextureFormat.ARGB32, false, 0);
            var row = new EngineColor[W];
            for (int y = 0; y < ROWS; y++) large.SetPixels(0, y, W, 1, row);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int y = 0; y < ROWS; y++) large.SetPixels(0, y, W, 1, row);
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.InRange(used, 0, ROWS * (W * 4 + 32));
            Assert.Equal(ROWS, large.WaitingBlocks);
            Assert.False(large.HasCpuCopy);
        }
    }
}
