using System;
using System.Linq;
using Xunit;

namespace host.tests
{
    /// <summary>
    /// The colour table of the compact textures: a picture numbered and looked up again is the same picture,
    /// byte for byte, whatever colours it holds and in whatever runs; a colour keeps its number.
    /// </summary>
    [Collection("Textures")]
    public sealed class ColourTableTests
    {
        // Pictures as RGBA bytes: transparent black (number 0), runs of one colour, every pixel its own colour,
        // colours that differ only in alpha or in one channel's lowest bit.
        public static TheoryData<string, byte[]> Pictures()
        {
            var rng = new Random(91);
            byte[] noise = new byte[64 * 64 * 4];
            rng.NextBytes(noise);
            byte[] runs = new byte[300 * 4];
            for (int i = 0; i < 300; i++)
            {
                int c = i / 37;
                runs[i * 4] = (byte)(c * 30);
                runs[i * 4 + 1] = (byte)(255 - c);
                runs[i * 4 + 2] = 7;
                runs[i * 4 + 3] = (byte)(i % 74 < 37 ? 255 : 128);
            }
            byte[] near = { 10, 20, 30, 255, 10, 20, 30, 254, 11, 20, 30, 255, 10, 21, 30, 255, 10, 20, 31, 255, 10, 20, 30, 255 };
            return new TheoryData<string, byte[]>
            {
                { "transparent black", new byte[16 * 4] },
                { "runs of colours", runs },
                { "random colours", noise },
                { "colours a bit apart", near },
            };
        }

        [Theory]
        [MemberData(nameof(Pictures))]
        public void A_picture_numbered_and_looked_up_is_the_same_bytes(string what, byte[] rgba)
        {
            var numbers = new ushort[rgba.Length / 4];
            Assert.True(ColourTable.Number(rgba, numbers), what);
            var back = new byte[rgba.Length];
            ColourTable.Expand(numbers, back);
            Assert.Equal(rgba, back);

            // numbered again (a read of the texture written back), every pixel keeps its number
            var again = new ushort[numbers.Length];
            Assert.True(ColourTable.Number(back, again));
            Assert.Equal(numbers, again);
        }

        [Fact]
        public void Transparent_black_is_number_0_and_the_numbers_as_bytes_read_alike()
        {
            byte[] rgba = { 0, 0, 0, 0, 200, 100, 50, 255, 0, 0, 0, 0 };
            var numbers = new ushort[3];
            Assert.True(ColourTable.Number(rgba, numbers));
            Assert.Equal(0, numbers[0]);
            Assert.Equal(0, numbers[2]);
            Assert.NotEqual(0, numbers[1]);
            Assert.True(ColourTable.Count > numbers.Max());

            // as the GPU gives them back: two bytes a number, the low one first
            byte[] asBytes = numbers.SelectMany(n => new[] { (byte)(n & 0xFF), (byte)(n >> 8) }).ToArray();
            var back = new byte[rgba.Length];
            ColourTable.Expand(asBytes, back);
            Assert.Equal(rgba, back);
        }
    }
}
