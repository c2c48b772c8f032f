using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.engine;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The texture's byte paths that the atlases take (a block copied straight between textures, the alpha
    /// counted from the bytes) against what the colours in between give: the same pixels and the same counts,
    /// on every byte value and on the game's own pictures.
    /// </summary>
    [Collection("Textures")]
    public sealed class TextureCopyTests
    {
        // A texture holding the bytes (row 0 at the bottom), as a decoded picture arrives.
        internal static RaylibTexture Texture(int width, int height, byte[] rgba)
        {
            var t = new RaylibTexture(width, height, TextureFormat.ARGB32, false, 0);
            t.Replace(width, height, rgba);
            return t;
        }

        // Every byte value in every channel, then a seeded noise.
        internal static byte[] EveryByte(int width, int height, int seed)
        {
            var bytes = new byte[width * height * 4];
            for (int i = 0; i < Math.Min(256 * 4, bytes.Length); i++) bytes[i] = (byte)(i / 4 + i % 4 * 61);
            new Random(seed).NextBytes(bytes.AsSpan(Math.Min(256 * 4, bytes.Length)));
            return bytes;
        }

        // The game's own pictures of one set, as the host decodes them.
        internal static IEnumerable<(int W, int H, byte[] Rgba)> Pictures(string set)
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            Assert.NotNull(dir);
            foreach (string file in Directory.GetFiles(Path.Combine(dir!.FullName, "content", "sets", set), "*.png").OrderBy(f => f, StringComparer.Ordinal).Take(40))
            {
                Assert.True(RaylibImaging.Decode(File.ReadAllBytes(file), out int w, out int h, out int[] argb), file);
                // RGBA bytes, row 0 at the bottom, as a texture keeps them
                var rgba = new byte[w * h * 4];
                for (int y = 0; y < h; y++)
                {
                    for (int x = 0; x < w; x++)
                    {
                        int c = argb[y * w + x], at = ((h - 1 - y) * w + x) * 4;
                        rgba[at] = (byte)(c >> 16);
                        rgba[at + 1] = (byte)(c >> 8);
                        rgba[at + 2] = (byte)c;
                        rgba[at + 3] = (byte)(c >>> 24);
                    }
                }
                yield return (w, h, rgba);
            }
        }

        private static IEnumerable<(int W, int H, byte[] Rgba)> Cases()
        {
            yield return (16, 64, EveryByte(16, 64, 1));
            yield return (37, 29, EveryByte(37, 29, 2));
            foreach (var p in Pictures("basket_com")) yield return p;
        }

        [Fact]
        public void ACopiedBlock_IsWhatTheColoursInBetweenWrite_InsideAtTheEdgesAndFromANeverWrittenTexture()
        {
            int n = 0;
            foreach (var (w, h, rgba) in Cases())
            {
                // inside; hanging over the source's corner (clamped) and the target's (clipped)
                foreach (var (sx, sy, bw, bh, dx, dy) in new[] { (0, 0, w, h, 3, 5), (w / 2, h / 3, w, h, -2, 40), (-3, -2, 7, 6, 60, -1) })
                {
                    RaylibTexture source = Texture(w, h, rgba);
                    var copied = new RaylibTexture(64, 64, TextureFormat.ARGB32, false, 0);
                    var converted = new RaylibTexture(64, 64, TextureFormat.ARGB32, false, 0);
                    copied.SetPixels(0, 0, 64, 64, Enumerable.Repeat(new EngineColor(0.2f, 0.4f, 0.6f, 0.8f), 64 * 64).ToArray());
                    converted.SetPixels(0, 0, 64, 64, copied.GetPixels(0, 0, 64, 64));
                    copied.CopyPixels(source, sx, sy, bw, bh, dx, dy);
                    converted.SetPixels(dx, dy, bw, bh, source.GetPixels(sx, sy, bw, bh));
                    Assert.Equal(converted.GetPixels(0, 0, 64, 64), copied.GetPixels(0, 0, 64, 64));
                    n++;
                }
            }
            Assert.True(n > 30, "the set's pictures were read");
            // a texture never written is transparent black to copy from
            var blank = new RaylibTexture(8, 8, TextureFormat.ARGB32, false, 0);
            RaylibTexture target = Texture(8, 8, EveryByte(8, 8, 3));
            target.CopyPixels(blank, 0, 0, 4, 4, 2, 2);
            Assert.Equal(new EngineColor[16], target.GetPixels(2, 2, 4, 4));
        }

        [Fact]
        public void ArgbWordsWritten_AreWhatTheirColoursWrite_InEitherRowOrder_ClippedToTheTexture()
        {
            // a small texture (its CPU copy) and a large one, over a picture and never written (a large one's
            // writes then wait as blocks); parts inside and over the edges, and the whole texture over them
            foreach (int side in new[] { 37, 1024 })
            {
                byte[] under = EveryByte(side, side, side);
                RaylibTexture words = Texture(side, side, (byte[])under.Clone()), colours = Texture(side, side, (byte[])under.Clone());
                var waiting = new RaylibTexture(side, side, TextureFormat.ARGB32, false, 0);
                var waitingColours = new RaylibTexture(side, side, TextureFormat.ARGB32, false, 0);
                var random = new Random(side);
                foreach (var (x, y, w, h, topRowFirst) in new[]
                {
                    (3, 5, 20, 11, false), (-4, side - 6, 30, 12, true), (0, 0, side, side, true), (side - 10, -3, 25, 9, false), (1, 2, 16, 16, true),
                })
                {
                    // every byte value in every channel first, then noise
                    int[] argb = new int[w * h];
                    for (int i = 0; i < argb.Length; i++)
                    {
                        argb[i] = i < 256 ? (i << 24) | ((255 - i) << 16) | ((i * 7 & 255) << 8) | (i * 13 & 255) : random.Next(int.MinValue, int.MaxValue);
                    }
                    var block = new EngineColor[w * h];
                    for (int row = 0; row < h; row++)
                    {
                        for (int col = 0; col < w; col++)
                        {
                            block[row * w + col] = EngineColor.FromArgb(argb[(topRowFirst ? h - 1 - row : row) * w + col]);
                        }
                    }
                    foreach (ITexture t in new ITexture[] { words, waiting }) t.SetArgbPixels(x, y, w, h, argb, topRowFirst);
                    foreach (ITexture t in new ITexture[] { colours, waitingColours }) t.SetPixels(x, y, w, h, block);
                }
                Assert.True(side < 1024 || (!waiting.HasCpuCopy && waiting.WaitingBlocks == 3), "the large texture's writes wait");
                Assert.Equal(colours.GetPixels(0, 0, side, side), words.GetPixels(0, 0, side, side));
                Assert.Equal(waitingColours.GetPixels(0, 0, side, side), waiting.GetPixels(0, 0, side, side));
            }
        }

        [Fact]
        public void TheAlphaCountedFromTheBytes_IsTheCountOfTheirColours()
        {
            foreach (var (w, h, rgba) in Cases().Append((5, 3, new byte[5 * 3 * 4])))
            {
                ITexture t = Texture(w, h, rgba);
                t.CountAlpha(0.01f, 0.999f, out long transparent, out long translucent);
                long byColour = 0, halfByColour = 0;
                foreach (EngineColor c in t.GetPixels(0, 0, w, h))
                {
                    if (c.a < 0.01f) byColour++;
                    else if (c.a <= 0.999f) halfByColour++;
                }
                Assert.Equal((byColour, halfByColour), (transparent, translucent));
            }
            ITexture never = new RaylibTexture(4, 6, TextureFormat.ARGB32, false, 0);
            never.CountAlpha(0.01f, 0.999f, out long t0, out long t1);
            Assert.Equal((24L, 0L), (t0, t1));
        }
    }
}
