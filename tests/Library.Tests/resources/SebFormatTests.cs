/*
 * Checks how Seb files are parsed and how records are looked up, by writing a file in memory and
 * loading it with the Seb constructor. Most files come from SebWriter; the old layout and the
 * damaged cases are also spelled out byte by byte. A record is an int array of twelve values:
 * frame, texture id, u, v, width, height, x, y, the two reverse flags, blend and colour. Frame
 * numbers from 10000 on ask for the mirrored form of the frame that remains after taking 10000
 * off.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using venmar.type;
using venmar.util;
using Xunit;

namespace venmar.tests.Resources
{
    // Seb files: both versions, the packed keys, lookups, mirroring, rectangles and damaged files.
    public class SebFormatTests
    {
        /// <summary>
        /// Opaque white as ARGB, the colour a plain image record reads back with.
        /// </summary>
        private static int W = unchecked((int)0xFFFFFFFF);

        // A version-0 file written by hand: layers of 10-short keys.
        private static byte[] Version0(int frames, params short[][][] layers)
        {
            // Shorts are written high byte first. The header is the layer count and then the frame
            // count, with no version byte before them; each layer starts with its key count and a
            // second short, left at 0 here.
            MemoryStream ms = new MemoryStream();
            void S(int v) { ms.WriteByte((byte)(v >> 8)); ms.WriteByte((byte)v); }
            S(layers.Length);
            S(frames);
            foreach (short[][] keys in layers)
            {
                S(keys.Length);
                S(0);
                foreach (short[] k in keys) foreach (short v in k) S(v);
            }
            return ms.ToArray();
        }

        private static Seb Write(int frames, params int[][][] layers)
        {
            // Goes through the writer's default version and a real parse, so the tests built on it
            // see what a loaded file gives and not the arrays they passed in.
            SebWriter w = new SebWriter { Frames = frames };
            foreach (int[][] keys in layers) w.AddLayer(keys);
            return new Seb(w.Write());
        }

        [Fact]
        public void WriterRoundTripsEveryKindOfKeyInBothVersions()
        {
            // The keys sit on frames 0 to 4 without a gap, so each lookup below hits a key exactly
            // and nothing is interpolated.
            int[][] keys =
            {
                SebWriter.Key(0, 2, 1, 2, 16, 16, -8, -16),
                new[] { 1, 0, 300, 4, 20, 10, 200, -3, 1, 1, 0, W },                   // needs the extension form
                new[] { 2, 1, 0, 0, 8, 8, 0, 0, 0, 0, 2, unchecked((int)0x80FFFFFF) },  // blended image
                SebWriter.Shape(3, Seb.TEXID_FRECT, -4, -4, 8, 8, unchecked((int)0xFF102030)),
                SebWriter.Shape(4, Seb.TEXID_LINE, 0, 0, 5, -5, unchecked((int)0x80405060), 3),
            };
            foreach (int version in new[] { 0, 1 })
            {
                SebWriter w = new SebWriter { Version = version, Frames = 6 };
                List<int[]> layer = w.AddLayer();
                foreach (int[] k in keys)
                {
                    // A version 0 key has just ten shorts and no place for a blend, so blended
                    // images are left out there. Shapes stay in, because their colour and blend
                    // travel in the two reverse fields.
                    if (version == 0 && k[1] >= 0 && k[10] != 0) continue;
                    layer.Add(k);
                }
                Seb s = new Seb(w.Write());
                Assert.Equal((6, 1), (s.GetMaxFrame(), s.GetLayersNum()));
                foreach (int[] k in layer)
                {
                    int[] got = s.GetSprite(k[0], 0)!;
                    // The copy keeps the adjustments below out of the shared keys, which the pass
                    // for the next version writes again.
                    int[] want = (int[])k.Clone();
                    // Shapes do not keep every field. Their reverse flags read back as 0, and
                    // filled rectangles and lines also lose u and v: the rectangle written with
                    // -4, -4 returns 0, 0.
                    if (want[1] < 0) { want[8] = 0; want[9] = 0; }
                    if (want[1] == Seb.TEXID_FRECT || want[1] == Seb.TEXID_LINE) { want[2] = 0; want[3] = 0; }
                    Assert.Equal(want, got);
                }
            }
        }

        [Fact]
        public void Version0HeaderCountsLayersAsAShort()
        {
            // Four header bytes, then four zero bytes for each of the 258 layers without keys. The
            // count is 0x0102 = 1 * 256 + 2, so a reader that took one byte would get it wrong.
            byte[] data = new byte[4 + 258 * 4];
            data[0] = 0x01;
            data[1] = 0x02;
            Assert.Equal(258, new Seb(data).GetLayersNum());
        }

        [Theory]
        [InlineData(0x40FF, 0x8000, 2, 0x80FF8000)]
        [InlineData(0x20FF, 0x8000, 1, 0x80FF8000)]
        [InlineData(0x10AB, 0xCDEF, 0, 0xFFABCDEF)]
        public void Version0ShapesCarryTheirColourInTheReverseFields(int ru, int rv, int blend, uint color)
        {
            // The low byte of the first field is red and the second field holds green and blue.
            // The high byte picks blend and alpha: 0x40FF with 0x8000 gives blend 2 and colour
            // 0x80FF8000, while 0x10 gives blend 0 at full alpha.
            Seb s = new Seb(Version0(1, new[] { new short[] { 0, -2, 0, 0, 4, 4, 0, 0, (short)ru, (short)rv } }));
            int[] r = s.GetSprite(0, 0)!;
            Assert.Equal((blend, unchecked((int)color)), (r[Seb.SP_BLEND], r[Seb.SP_COLOR]));
        }

        [Fact]
        public void AlphaBlendAtFullAlphaIsStoredUnblended()
        {
            // Blend 1 at alpha 255 would cover the target completely, so the record comes back as
            // a plain one with blend 0.
            Seb s = Write(1, new[] { new[] { 0, 0, 0, 0, 4, 4, 0, 0, 0, 0, 1, W } });
            Assert.Equal(0, s.GetSprite(0, 0)![Seb.SP_BLEND]);
        }

        [Theory]
        [InlineData(200, 0, 0, false)]
        [InlineData(0, 300, 0, false)]
        [InlineData(0, 0, 2, false)]
        [InlineData(-128, 0, 0, true)]
        public void CompactOrExtensionForm(int x, int u, int blend, bool compact)
        {
            Seb s = Write(1, new[] { new[] { 0, 0, u, 0, 4, 4, x, 0, 0, 0, blend, unchecked((int)0x80FFFFFF) } });
            // A first byte of -128 marks a key kept in the extension form. An x of 200 does not
            // fit a signed byte, a u of 300 does not fit any byte, and blend 2 needs the longer
            // form too; an x of -128 still fits the compact one.
            Assert.Equal(compact, s.spriteBuffer_[0] != -128);
            Assert.Equal((x, u), (s.GetSprite(0, 0)![Seb.SP_TRANS_X], s.GetSprite(0, 0)![Seb.SP_U]));
        }

        [Fact]
        public void PositionsInterpolateInFixedPoint()
        {
            Seb s = Write(4, new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 0, 0), SebWriter.Key(3, 0, 0, 0, 4, 4, 10, 0) });
            // Ten units over three frames are cut down and not rounded: 3.33 gives 3 and 6.67
            // gives 6. The last key is met exactly at 10.
            Assert.Equal(new[] { 0, 3, 6, 10 }, new[] { 0, 1, 2, 3 }.Select(f => s.GetSprite(f, 0)![Seb.SP_TRANS_X]));
            // The record carries the frame that was asked for, not the frame of the key it was
            // made from.
            Assert.Equal(1, s.GetSprite(1, 0)![Seb.SP_FRAME_NO]);
        }

        [Fact]
        public void ShapesInterpolateTheirSizeImagesKeepTheFirst()
        {
            Seb shape = Write(5, new[] { SebWriter.Shape(0, -2, 0, 0, 10, 4, W), SebWriter.Shape(4, -2, 0, 0, 30, 4, W) });
            Seb image = Write(5, new[] { SebWriter.Key(0, 0, 0, 0, 10, 4, 0, 0), SebWriter.Key(4, 0, 0, 0, 30, 4, 0, 0) });
            // Halfway between the keys the shape is 10 + (30 - 10) * 2 / 4 = 20 wide. An image
            // keeps the 10 of its earlier key, since its size is also the size of its source cell.
            Assert.Equal(20, shape.GetSprite(2, 0)![Seb.SP_W]);
            Assert.Equal(10, image.GetSprite(2, 0)![Seb.SP_W]);
        }

        [Fact]
        public void NoRecordOutsideALayersKeys()
        {
            // Layer 0 covers frames 2 to 5, layer 1 has no keys and layer 2 does not exist. All of
            // these give null: a lookup does not hold the first or last key beyond its span, even
            // though the file has 10 frames.
            Seb s = Write(10, new[] { SebWriter.Key(2, 0, 0, 0, 4, 4, 0, 0), SebWriter.Key(5, 0, 0, 0, 4, 4, 0, 0) }, Array.Empty<int[]>());
            Assert.Null(s.GetSprite(1, 0));
            Assert.Null(s.GetSprite(6, 0));
            Assert.Null(s.GetSprite(3, 1));
            Assert.Null(s.GetSprite(3, 2));
        }

        [Fact]
        public void FlipFramesMirrorAndReverseUndoesIt()
        {
            Seb s = Write(6, new[] { SebWriter.Key(5, 0, 0, 0, 5, 4, 3, 0) });
            // Cloned so that the comparison does not depend on whether the next lookup reuses the
            // returned array.
            int[] plain = (int[])s.GetSprite(5, 0)!.Clone();
            int[] mirrored = s.GetSprite(10005, 0)!;
            Assert.Equal((3, 0), (plain[Seb.SP_TRANS_X], plain[Seb.SP_REVERS_U]));
            // The mirrored x is -(5 / 2) * 2 - 3 = -4 - 3 = -7. The halving is in whole numbers,
            // so an odd width loses one pixel and the result is not -8.
            Assert.Equal((-7, 1), (mirrored[Seb.SP_TRANS_X], mirrored[Seb.SP_REVERS_U]));

            // Reverse swaps the two answers: on a mirrored frame number it cancels out and gives 3
            // again, and the plain frame now gives -7.
            s.Reverse(true, false);
            Assert.Equal(3, s.GetSprite(10005, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(-7, s.GetSprite(5, 0)![Seb.SP_TRANS_X]);

            // The authored layout comes back whichever way the frame is mirrored.
            Assert.Equal(s.GetBRect(5, 0), s.GetBRect(10005, 0));
            Assert.Equal(new Rect(3, 0, 5, 4), s.GetBRect(5, 0));
        }

        [Fact]
        public void AFrameLookedUpAgainGivesItsOwnRecordsWhateverCameBetween()
        {
            // frames 0 and 4 are keys, 2 lies between them; layer 1 has no record at 2
            Seb s = Write(6, new[] { SebWriter.Key(0, 0, 0, 0, 5, 4, 0, 0), SebWriter.Key(4, 0, 0, 0, 5, 4, 8, 0) },
                new[] { SebWriter.Key(4, 0, 0, 0, 5, 4, 1, 1) });
            int X(int[]?[] sprites) => sprites[0]![Seb.SP_TRANS_X];
            // Frame 2 lies halfway between x = 0 and x = 8, hence 4. The second request repeats
            // the first with nothing in between.
            Assert.Equal(4, X(s.GetSprites(2)));
            Assert.Null(s.GetSprites(2)[1]);
            Assert.Equal(4, X(s.GetSprites(2)));

            // A single-layer lookup of another frame comes between two requests for frame 2; its 8
            // must not show up in the answer for frame 2.
            Assert.Equal(8, s.GetSprite(4, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(4, X(s.GetSprites(2)));
            Assert.Equal(8, X(s.GetSprites(4)));
            Assert.NotNull(s.GetSprites(4)[1]);

            // Changing a flag must also change frames already looked up: -(5 / 2) * 2 - 4 = -8.
            // Flip then toggles the reverse flag on top of Reverse, from 1 back to 0.
            s.Reverse(true, false);
            Assert.Equal(-8, X(s.GetSprites(2)));
            s.Flip = true;
            Assert.Equal(0, s.GetSprites(2)[0]![Seb.SP_REVERS_U]);
            s.Flip = false;
            s.Reverse(false, false);

            // Turning the cache on and off again must not change the answers or leave old ones
            // behind.
            s.SetCacheSize(2);
            Assert.Equal(4, X(s.GetSprites(2)));
            s.SetCacheSize(0);
            Assert.Equal(8, X(s.GetSprites(4)));
            Assert.Equal(4, X(s.GetSprites(2)));
        }

        [Fact]
        public void CacheKeepsPlainAndMirroredLookupsApart()
        {
            Seb s = Write(6, new[] { SebWriter.Key(5, 0, 0, 0, 5, 4, 3, 0) });
            // Frames 5 and 10005 come from the same key, and Flip changes the record without
            // changing the frame number. A cache entry therefore has to be told apart by all
            // three, or the second or the last lookup would return the first one's record.
            s.SetCacheSize(2);
            Assert.Equal(3, s.GetSprite(5, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(-7, s.GetSprite(10005, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(3, s.GetSprite(5, 0)![Seb.SP_TRANS_X]);
            s.Flip = true;
            Assert.Equal(1, s.GetSprite(5, 0)![Seb.SP_REVERS_U]);
        }

        [Fact]
        public void AHugeCacheIsBoundedByTheLookupsItCouldHold()
        {
            // Six frames, plain and mirrored, with and without the flip toggle: 24 distinct lookups.
            Seb s = Write(6, new[] { SebWriter.Key(5, 0, 0, 0, 5, 4, 3, 0) });
            // The size asked for is only an upper limit. The array is cut to 6 * 2 * 2 = 24
            // entries, so a huge request does not lead to a huge allocation.
            s.SetCacheSize(int.MaxValue);
            Assert.Equal(24, s.cache_!.Length);
            Assert.Equal(3, s.GetSprite(5, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(-7, s.GetSprite(10005, 0)![Seb.SP_TRANS_X]);
        }

        [Fact]
        public void CopiesShareKeysButNotFlags()
        {
            Seb a = Write(1, new[] { SebWriter.Key(0, 0, 0, 0, 4, 4, 1, 0) });
            // The copy uses the same key buffer but has its own reverse flags. Reversing it gives
            // -(4 / 2) * 2 - 1 = -5 there, while the first Seb still returns 1.
            Seb b = new Seb(a);
            b.Reverse(true, false);
            Assert.Same(a.spriteBuffer_, b.spriteBuffer_);
            Assert.Equal(1, a.GetSprite(0, 0)![Seb.SP_TRANS_X]);
            Assert.Equal(-5, b.GetSprite(0, 0)![Seb.SP_TRANS_X]);
        }

        [Fact]
        public void AFrameIsEmptyWhenNoLayerShowsASpriteThatCanBeSeen()
        {
            // Frame 0: hidden marker, a none key and a zero-sized picture. Frame 1: a filled rectangle.
            // Frame 2: a line of no extent. Frame 3: a 1 x 0 picture, still something to see.
            Seb s = Write(4,
                new[] { SebWriter.Shape(0, Seb.TEXID_HIDERECT, 0, 0, 8, 8, W), SebWriter.Shape(1, Seb.TEXID_FRECT, 0, 0, 8, 8, W),
                        SebWriter.Shape(2, Seb.TEXID_LINE, 0, 0, 0, 0, W), SebWriter.Key(3, 0, 0, 0, 1, 0, 0, 0) },
                new[] { SebWriter.Shape(0, Seb.TEXID_NONE, 0, 0, 8, 8, W), SebWriter.Key(1, 0, 0, 0, 0, 0, 0, 0) },
                new[] { SebWriter.Key(0, 0, 0, 0, 0, 0, 4, 4) });
            // A picture counts as nothing to see only when both its width and height are 0, so the
            // 1 x 0 picture makes frame 3 not empty.
            Assert.Equal(new[] { true, false, true, false }, Enumerable.Range(0, 4).Select(f => s.CheckEmpty(f)).ToArray());
            // a flip frame asks about its plain frame
            Assert.False(s.CheckEmpty(10001));
            Assert.True(s.CheckEmpty(10002));
        }

        [Fact]
        public void FrameRectanglesSkipHiddenSpritesAndSpanTheOrigin()
        {
            // The hidden rectangle at (50, 50) must not widen frame 0, and frame 2 holds only a
            // none key, so its rectangle is all zeros.
            Seb s = Write(3,
                new[] { SebWriter.Key(0, 0, 0, 0, 16, 20, -8, -20), SebWriter.Key(1, 0, 0, 0, 200, 4, 10, 10) },
                new[] { SebWriter.Shape(0, Seb.TEXID_HIDERECT, 50, 50, 4, 4, W), SebWriter.Shape(2, Seb.TEXID_NONE, 5, 5, 4, 4, W) });
            Assert.Equal(new Rect(-8, -20, 16, 20), s.GetBRect(0));
            Assert.Equal(new Rect(10, 10, 200, 4), s.GetBRect(1)); // kept in the extension table
            Assert.Equal(new Rect(0, 0, 0, 0), s.GetBRect(2));
            // The rectangle of the whole Seb joins those of its frames: left -8, top -20, right 10
            // + 200 = 210 and bottom 10 + 4 = 14, which makes 218 x 34.
            Assert.Equal(new Rect(-8, -20, 218, 34), s.GetBRect());
            short[] b = s.GetBoundingRect(10000);
            Assert.Equal(new short[] { -8, -20, 16, 20 }, b); // -(16 / 2) * 2 - (-8) = -8
        }

        [Fact]
        public void PixelRectanglesFromTheRectChunk()
        {
            // One pixel rectangle for two frames: frame 1 has none and falls back to its bounding
            // rectangle. The union runs from (-2, -3) to (8, 8), so it is 10 x 11.
            SebWriter w = new SebWriter { Frames = 2, PixelRects = new List<Rect> { new Rect(-2, -3, 4, 5) } };
            w.AddLayer(SebWriter.Key(0, 0, 0, 0, 8, 8, 0, 0), SebWriter.Key(1, 0, 0, 0, 8, 8, 0, 0));
            Seb s = new Seb(w.Write());
            Assert.Equal(new Rect(-2, -3, 4, 5), s.GetPixelRect(0));
            Assert.Equal(new Rect(0, 0, 8, 8), s.GetPixelRect(1));
            Assert.Equal(new Rect(-2, -3, 10, 11), s.GetPixelRect());
        }

        public static IEnumerable<object[]> DamagedFiles()
        {
            // A valid file with one layer and one key. The cases below cut it short or append a
            // chunk to it.
            byte[] good = new SebWriter { Frames = 1, Layers = { new List<int[]> { SebWriter.Key(0, 0, 0, 0, 4, 4, 0, 0) } } }.Write();
            yield return new object[] { "empty", Array.Empty<byte>() };
            yield return new object[] { "cut key", good[..(good.Length - 3)] };
            // The first byte 0xFF selects the newer version. The layer then claims 0x7FFF = 32767
            // keys and the data ends.
            yield return new object[] { "huge key count", new byte[] { 0xFF, 0, 1, 0, 1, 0x7F, 0xFF } };
            // A first byte that is not negative is the high half of a version 0 layer count, here
            // 32767 layers with none following.
            yield return new object[] { "huge layer count", new byte[] { 0x7F, 0xFF, 0, 1 } };
            byte[] chunk = new byte[good.Length + 8];
            good.CopyTo(chunk, 0);
            chunk[good.Length] = 0x7F; // a chunk claiming 2 GB
            yield return new object[] { "huge chunk", chunk };
            byte[] rect = new byte[good.Length + 10];
            good.CopyTo(rect, 0);
            // The chunk's tag is followed by only a two-byte count of 32767 rectangles, with no
            // rectangle after it.
            new byte[] { 0, 0, 0, 6, (byte)'R', (byte)'E', (byte)'C', (byte)'T', 0x7F, 0xFF }.CopyTo(rect, good.Length);
            yield return new object[] { "rect count past its chunk", rect };
        }

        [Theory]
        [MemberData(nameof(DamagedFiles))]
        public void DamagedFilesRaiseTheEndOfDataError(string what, byte[] data)
        {
            // The name is there to label the case in the test results; the assertion merely puts
            // the parameter to use.
            Assert.NotNull(what);
            Assert.Throws<EOFException>(() => new Seb(data));
        }

        [Fact]
        public void NegativeCountsAndUnknownVersionsAreRefused()
        {
            // In turn: a version byte that is not known, a count of 0x8000 that is negative as a
            // short, and a version 0 layer with -1 keys. ThrowsAny also accepts types derived from
            // IOException.
            Assert.ThrowsAny<IOException>(() => new Seb(new byte[] { 0xFE, 0, 1, 0, 1 }));
            Assert.ThrowsAny<IOException>(() => new Seb(new byte[] { 0xFF, 0x80, 0, 0, 1 }));
            Assert.ThrowsAny<IOException>(() => new Seb(new byte[] { 0, 1, 0, 1, 0xFF, 0xFF, 0, 0 }));
        }

        [Fact]
        public void JsonSourceNamesImagesShapesAndBlends()
        {
            // The source may hold comments and trailing commas, and a layer may be a bare array of
            // keys or an object with "keys". Fields left out take defaults, such as u and v of 0
            // and white as the colour.
            string json = @"{
              // two layers
              ""frames"": 2,
              ""layers"": [
                [ { ""frame"": 0, ""image"": ""ball.png"", ""w"": 16, ""h"": 16, ""x"": -8, ""y"": -16, ""flipU"": true } ],
                { ""keys"": [ { ""frame"": 1, ""shape"": ""fill"", ""w"": 4, ""h"": 2, ""color"": ""#80102030"", ""blend"": ""alpha"" } ] },
              ],
            }";
            // Image names become indices through the dictionary, so "ball.png" ends up as texture
            // id 3.
            Seb s = new Seb(SebWriter.FromJson(json, new Dictionary<string, int> { ["ball.png"] = 3 }).Write());
            Assert.Equal(new[] { 0, 3, 0, 0, 16, 16, -8, -16, 1, 0, 0, W }, s.GetSprite(0, 0));
            Assert.Equal(new[] { 1, -2, 0, 0, 4, 2, 0, 0, 0, 0, 1, unchecked((int)0x80102030) }, s.GetSprite(1, 1));
        }

        /// <summary>
        /// Among the cases are keys out of frame order, an image name missing from the dictionary,
        /// an x beyond the 32767 of a short, an image blend that version 0 cannot store, values of
        /// the wrong type and text that breaks off.
        /// </summary>
        [Theory]
        [InlineData(@"{ ""layers"": [ [ { ""frame"": 3 }, { ""frame"": 1 } ] ] }")]
        [InlineData(@"{ ""layers"": [ [ { ""image"": ""nothere.png"" } ] ] }")]
        [InlineData(@"{ ""layers"": [ [ { ""x"": 40000 } ] ] }")]
        [InlineData(@"{ ""layers"": [ [ { ""color"": ""red"" } ] ] }")]
        [InlineData(@"{ ""version"": 0, ""layers"": [ [ { ""blend"": 2 } ] ] }")]
        [InlineData(@"{ ""layers"": 3 }")]
        [InlineData(@"[ 1, 2 ]")]
        [InlineData(@"{ ""layers"": [ [ { ""image"": 3 } ] ] }")]
        [InlineData(@"{ ""layers"": [ [ { ""flipU"": 1.5 } ] ] }")]
        [InlineData(@"{ ""layers"": [], ""rects"": [ [ ""a"", 1, 2, 3 ] ] }")]
        [InlineData(@"{ ""layers"": [ [ { ""blend"": ""glow"" } ] ] }")]
        [InlineData(@"{ ""layers"": [ [ { ""frame"": 1 ")]
        public void BadSourcesAreRefused(string json)
        {
            // Reading and writing are both inside the lambda, so a source may be refused in either
            // step.
            Assert.Throws<ArgumentException>(() => SebWriter.FromJson(json, new Dictionary<string, int>()).Write());
        }
    }
}
