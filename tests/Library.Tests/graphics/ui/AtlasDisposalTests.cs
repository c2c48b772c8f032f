using System;
using System.Linq;
using venmar.tests.Targets;
using venmar.ui;
using Xunit;

namespace venmar.tests.Images
{
    /// <summary>
    /// An atlas that goes (replaced in its slot, or disposed) gives every picture its own texture back without
    /// leaving holes or clearing its places first: each picture must come out as taking it out one by one
    /// gives it, its own pixels, out of every atlas, whatever it went through in there.
    /// </summary>
    [Collection("AppState")]
    public class AtlasDisposalTests
    {
        private static ImageAtlasManager M => ImageAtlasManager.GetInstance();

        // Pictures of the game's sizes, each of its own pixels (every pixel differs from its neighbours).
        private static Image[] Pictures(int seed)
        {
            var random = new Random(seed);
            return Enumerable.ToArray(AtlasCollisionTests.Sizes("basket_match", "common_number").Select(s =>
            {
                Image image = Image.CreateImage(s.W, s.H, Image.Format.ARGB32, Image.Filter.Point);
                int[] argb = Enumerable.ToArray(Enumerable.Range(0, s.W * s.H).Select(_ => random.Next()));
                image.SetARGBPixels(0, 0, s.W, s.H, argb, 0);
                return image;
            }));
        }

        private static int[] Argb(Image image) => image.GetARGBPixels(0, 0, image.GetWidth(), image.GetHeight(), null, 0)!;

        [Fact]
        public void AnAtlasThatGoes_GivesEachPictureBackAsTakingItOutDoes()
        {
            using var f = new OffscreenFixture();
            Image[] replaced = Pictures(1), disposed = Pictures(1), takenOut = Pictures(1);
            int[][] own = Enumerable.ToArray(takenOut.Select(Argb));
            Assert.True(own.Length > 40, "the sets' pictures were found");
            for (int slot = 0; slot < 3; slot++)
            {
                M.CheckAtlas(slot, 2048);
                Image[] pictures = slot == 0 ? replaced : slot == 1 ? disposed : takenOut;
                foreach (Image p in pictures) Assert.Equal(Image.Result.Success, p.SetImageAtlasId(slot));
                // one taken out already, leaving its hole, and another placed again into it
                M.AtlasToImage(pictures[3]);
                Assert.Equal(Image.Result.Success, pictures[3].SetImageAtlasId(slot));
            }
            M.CreateImageAtlas(0, 2048, 2048, Image.Format.ARGB32, Image.Filter.Default);
            M.Dispose(1);
            foreach (Image p in takenOut) M.AtlasToImage(p);
            for (int i = 0; i < own.Length; i++)
            {
                foreach (Image p in new[] { replaced[i], disposed[i], takenOut[i] })
                {
                    Assert.Equal(-1, p.imageAtlasId_);
                    Assert.Null(p.atlasRegion_);
                    Assert.NotNull(p.image_);
                    Assert.Equal(own[i], Argb(p));
                }
            }
            // the slot made anew is empty
            Assert.Empty(M.GetAtlas(0)!.regions_);
        }
    }
}
