using System;
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using Xunit;
using static host.tests.TextureCopyTests;

namespace host.tests
{
    /// <summary>
    /// A texture that grows taller (an atlas's as it fills) keeps every pixel where it was counted from the top:
    /// what it holds after the growth, its waiting writes and its CPU copy alike, reads as the same writes made
    /// on a texture of the taller size from the start, shifted by the rows added.
    /// </summary>
    [Collection("Textures")]
    public sealed class TextureGrowthTests
    {
        private const int WIDTH = 512;

        // The game's pictures written side by side from the top row of a texture of that height down, as an
        // atlas places them (its rows are counted from the top: texture row = height - y - h).
        private static void Place(ITexture t, IReadOnlyList<(int W, int H, byte[] Rgba)> pictures, int height, int upTo)
        {
            int x = 0, y = 0, row = 0;
            for (int i = 0; i < pictures.Count && i < upTo; i++)
            {
                var (w, h, rgba) = pictures[i];
                if (x + w > WIDTH)
                {
                    x = 0;
                    y += row + 1;
                    row = 0;
                }
                if (y + h > height) break;
                t.CopyPixels(Texture(w, h, rgba), 0, 0, w, h, x, height - y - h);
                if (i % 6 == 4) t.ClearPixels(x, height - y - h, Math.Max(1, w / 2), Math.Max(1, h / 3));
                x += w + 1;
                row = Math.Max(row, h);
            }
        }

        [Theory]
        // small: its writes go into a CPU copy before it grows
        [InlineData(64, 160, 320)]
        // large from the start: its writes wait as blocks
        [InlineData(512, 576, 1024)]
        public void AGrownTexture_ReadsAsTheTallerTextureWrittenTheSame_ItsLaterWritesToo(int first, int second, int last)
        {
            List<(int W, int H, byte[] Rgba)> pictures = Pictures("basket_com").Concat(Pictures("basket_match")).ToList();
            var grown = new RaylibTexture(WIDTH, first, TextureFormat.ARGB32, false, 0);
            Place(grown, pictures, first, 12);
            Assert.True(((ITexture)grown).GrowRows(second));
            Place(grown, pictures.Skip(12).ToList(), second, 12);
            Assert.True(((ITexture)grown).GrowRows(last));
            // a height it has already changes nothing
            Assert.True(((ITexture)grown).GrowRows(first));
            Assert.Equal((WIDTH, last), (grown.Width, grown.Height));

            // the same writes on a texture of the last height, with its CPU copy, shifted by the rows added
            var reference = Texture(WIDTH, last, new byte[WIDTH * last * 4]);
            Place(new Shifted(reference, last - first), pictures, first, 12);
            Place(new Shifted(reference, last - second), pictures.Skip(12).ToList(), second, 12);
            // a grown texture keeps no CPU copy: its writes wait for the GPU as blocks
            Assert.True(grown.IsLarge);
            Assert.False(grown.HasCpuCopy);
            Assert.Equal(Read(reference), Read(grown));
        }

        [Fact]
        public void ARenderTexture_DoesNotGrow()
        {
            var target = new RaylibTexture(64, 64, TextureFormat.ARGB32, true, 0);
            Assert.False(((ITexture)target).CanGrowRows);
            Assert.False(((ITexture)target).GrowRows(128));
            Assert.Equal(64, target.Height);
        }

        private static EngineColor[] Read(ITexture t) => t.GetPixels(0, 0, t.Width, t.Height);

        // Writes into another texture at rows moved up by dy (the rows a growth adds below).
        private sealed class Shifted : ITexture
        {
            private readonly ITexture to_;
            private readonly int dy_;

            public Shifted(ITexture to, int dy)
            {
                to_ = to;
                dy_ = dy;
            }

            public int Width => to_.Width;
            public int Height => to_.Height - dy_;
            public TextureFormat Format => to_.Format;
            public FilterMode Filter { get; set; }
            public bool Repeat { get; set; }
            public bool IsRenderTexture => false;
            public int DepthBits => 0;
            public bool HasStencil => false;
            public bool IsDestroyed => false;
            public EngineColor GetPixel(int x, int y) => to_.GetPixel(x, y + dy_);
            public EngineColor GetPixelBilinear(float u, float v) => throw new NotSupportedException();
            public EngineColor[] GetPixels(int x, int y, int width, int height) => to_.GetPixels(x, y + dy_, width, height);
            public void SetPixel(int x, int y, EngineColor colour) => to_.SetPixel(x, y + dy_, colour);
            public void SetPixels(int x, int y, int width, int height, EngineColor[] colours) => to_.SetPixels(x, y + dy_, width, height, colours);
            public void CopyPixels(ITexture source, int sx, int sy, int width, int height, int dx, int dy) => to_.CopyPixels(source, sx, sy, width, height, dx, dy + dy_);
            public void ClearPixels(int x, int y, int width, int height) => to_.ClearPixels(x, y + dy_, width, height);
            public void Apply() { }
            public void Release() { }
            public void Destroy() { }
        }
    }
}
