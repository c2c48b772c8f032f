/*
 * Checks two lookups that hand out shared data: the Sprite views a Seb gives for a frame, and the
 * images a ResourceManager takes from an atlas loaded beforehand. The first test writes a small
 * Seb with SebWriter and reads frames 1 and 2 back. The second loads an atlas into the
 * ImageAtlasManager singleton, then a packed set whose image bytes cannot be decoded, so an image
 * that appears must have come from the atlas.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;
using venmar.tests.Runtime;
using venmar.tests.Targets;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    [Collection("AppState")]
    public class SpriteViewAndAtlasTests
    {
        [Fact]
        public void AFramesSpriteViewsShowEveryLayersRecordAndAnEmptyViewForALayerWithout()
        {
            SebWriter w = new SebWriter { Frames = 3 };
            // Keys at frames 0 and 2 with offsets (0, 0) and (10, 4) put frame 1 halfway, at (5,
            // 2). The second layer's key starts at frame 2, so frame 1 has no record for it.
            w.AddLayer(SebWriter.Key(0, 0, 0, 0, 8, 8, 0, 0), SebWriter.Key(2, 0, 0, 0, 8, 8, 10, 4));
            w.AddLayer(SebWriter.Key(2, 0, 16, 0, 4, 4, 0, 0));
            Seb seb = new Seb(w.Write());

            Sprite[] views = seb.Get(1);
            Assert.Equal(2, views.Length);
            Assert.Equal((0, 8, 8, 5, 2), (views[0].TexId, views[0].W, views[0].H, views[0].X, views[0].Y));
            Assert.True(views[1].IsEmpty);
            // The views are the Seb's own records, handed out in one array per Seb.
            Assert.Same(seb.GetSprites(1)[0], (int[]?)views[0]);
            Assert.Same(views, seb[1]);
            Sprite[] last = seb[2];
            Assert.Equal((10, 16), (last[0].X, last[1].U));
        }

        // The start of a PNG file, as far as its size: too short to decode on its own.
        private static byte[] PngHeader(int width, int height)
        {
            byte[] b = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0 };
            // PNG holds width and height as four bytes each, high byte first, so writing the low
            // byte alone covers sizes up to 255.
            b[19] = (byte)width;
            b[23] = (byte)height;
            return b;
        }

        [Fact]
        public void ASetTakesImagesFromASavedAtlasByFolderQualifiedThenPlainNameWithoutDecodingThem()
        {
            using OffscreenFixture f = new OffscreenFixture();
            ImageAtlasManager m = ImageAtlasManager.GetInstance();
            // The manager outlives this test, so its flag is put back in the finally block even
            // when an assertion fails.
            bool loadAtlas = m.loadAtlas_;
            try
            {
                Image picture = Image.CreateImage(64, 64, Image.Format.ARGB32, Image.Filter.Point);
                picture.Clear(unchecked((int)0xFF00FF00));
                // star.png is listed with its folder and moon.png without, so the set named icons
                // finds one as icons/star.png and the other by its plain name; sun.png is not
                // listed.
                m.LoadImageAtlas(2, picture, "0\n2\nicons/star.png,4,6,8,8,1\nmoon.png,20,6,8,8,1", null);
                byte[] pack = JarPacker.Pack(new[]
                {
                    new KeyValuePair<string, byte[]>("img.inf", Encoding.UTF8.GetBytes("star.png\nmoon.png\nsun.png")),
                    new KeyValuePair<string, byte[]>("star.png", PngHeader(8, 8)),
                    new KeyValuePair<string, byte[]>("moon.png", PngHeader(8, 8)),
                    new KeyValuePair<string, byte[]>("sun.png", PngHeader(8, 8)),
                });
                ResourceManager set = new ResourceManager { folderName = "icons" };
                set.Load(pack, 3);

                Image star = set.img[0]!, moon = set.img[1]!;
                Assert.Equal((4, 6), (star.atlasRegion_!.X, star.atlasRegion_.Y));
                Assert.Equal((20, 6), (moon.atlasRegion_!.X, moon.atlasRegion_.Y));
                Assert.Same(set, star.Resource);
                // The green of the atlas picture shows through the image, which its truncated PNG
                // bytes could not supply.
                Assert.Equal(unchecked((int)0xFF00FF00), star.GetARGBPixel(0, 0));
                // Not in the atlas: decoded from its own bytes, which here fails and leaves the slot empty.
                Assert.Null(set.img[2]);
                set.Dispose();
            }
            finally
            {
                m.loadAtlas_ = loadAtlas;
            }
        }
    }
}
