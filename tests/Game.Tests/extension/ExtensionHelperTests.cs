/*
 * Checks the small extension helpers for numbers, text, XML and string building, then the text and
 * sprite drawing built on Graphics and ResourceManager. The drawing tests use a ViewRig whose
 * graphics log each call as a string in Calls, and they compare that log with the expected order,
 * positions and colours. SpriteSet and Key build the sprite data for them, and the log is cleared
 * after set-up so that it holds only the drawing under test.
 */
using System;
using System.Linq;
using System.Text;
using System.Xml;
using game.extension;
using venmar.tests.support;
using venmar.ui;
using venmar.util;
using Xunit;
using game.view;
using game.tests.view;

namespace game.tests.extension
{
    [Collection("GameView")]
    public class ExtensionHelperTests
    {
        [Theory]
        [InlineData(5, new[] { 1, 5, 9 }, true)]
        [InlineData(4, new[] { 1, 5, 9 }, false)]
        [InlineData(4, new int[0], false)]
        public void IntMembership(int value, int[] values, bool any)
        {
            Assert.Equal(any, value.IsAny(values));
            Assert.Equal(!any, value.IsNone(values));
        }

        /// <summary>
        /// The expected values come in the order clamp, upper limit only, lower limit only. With 5
        /// and the upside-down range 8 to 2, ClampMax gives 2, ClampMin gives 8, and Clamp gives 8.
        /// </summary>
        [Theory]
        [InlineData(5, 0, 10, 5, 5, 5)]
        [InlineData(-3, 0, 10, 0, -3, 0)]
        [InlineData(12, 0, 10, 10, 10, 12)]
        [InlineData(5, 8, 2, 8, 2, 8)] // min wins when the range is upside down
        public void IntAndFloatClamps(int value, int min, int max, int clamp, int clampMax, int clampMin)
        {
            Assert.Equal(clampMax, value.ClampMax(max));
            Assert.Equal(clampMin, value.ClampMin(min));
            Assert.Equal(clamp, ((float)value).Clamp(min, max));
            Assert.Equal(clampMax, ((float)value).ClampMax(max));
            Assert.Equal(clampMin, ((float)value).ClampMin(min));
        }

        /// <summary>
        /// A space goes before each capital except one at the very start, so a run of capitals is
        /// split into single letters.
        /// </summary>
        [Theory]
        [InlineData("AbcDef", "Abc Def")]
        [InlineData("ABC", "A B C")]
        [InlineData("abc", "abc")]
        [InlineData("", "")]
        public void SeparateUpperCase(string text, string separated)
        {
            Assert.Equal(separated, text.SeparateUpperCase());
        }

        /// <summary>
        /// Only the first character changes, accented letters included, and null is passed through
        /// instead of throwing.
        /// </summary>
        [Theory]
        [InlineData(null, null)]
        [InlineData("", "")]
        [InlineData("Abc", "abc")]
        [InlineData("ÉTÉ", "éTÉ")]
        public void HeadToLowerCase(string? text, string? lowered)
        {
            Assert.Equal(lowered, text.HeadToLowerCase());
        }

        [Fact]
        public void FormattingAndParsingUseTheInvariantCulture()
        {
            // The culture is switched for this block only; numbers must still be written with a
            // decimal point inside it.
            using (new CommaCulture())
            {
                Assert.Equal("1.5 and 2", "{0} and {1}".FormatWith(1.5, 2));
                Assert.Equal(-42, "-42".ToInt());
                Assert.Throws<FormatException>(() => "4x".Parse());
                var doc = new XmlDocument();
                XmlElement e = doc.CreateElement("e");
                e.SetAttribute("v", 0.25f, "0.00");
                Assert.Equal("0.25", e.GetAttribute("v"));
            }
        }

        [Fact]
        public void StringBuilderHelpersReturnTheBuilder()
        {
            var sb = new StringBuilder();
            // A negative indent adds nothing and does not throw, so it can end the chain without
            // changing the text.
            Assert.Same(sb, sb.AppendIndent(2).AppendFormatLine("{0}-{1}", 1, 2).AppendIndent(-1));
            Assert.Equal("\t\t1-2" + Environment.NewLine, sb.ToString());
        }

        [Fact]
        public void TheLibrarysHelpersCoverTheRest()
        {
            // Two separate empty arrays count as equal, but null and an empty array do not.
            Assert.True(new int[0].EqualElements(new int[0]));
            Assert.False(((int[]?)null).EqualElements(new int[0]));
            Assert.True(DayOfWeek.Monday.IsAny(DayOfWeek.Sunday, DayOfWeek.Monday));
        }

        // ---- text ----

        [Fact]
        public void OutlinedTextDrawsTheOutlineFirstAndKeepsThePreviousColour()
        {
            using var rig = new ViewRig();
            rig.g.SetColor(unchecked((int)0xFF112233));
            rig.g.Calls.Clear();
            // The outline is four copies, one pixel up, down, left and right. The previous colour
            // is then set again, so the text itself is drawn last, on top, in the colour the
            // caller had chosen.
            rig.g.DrawStringBoldLite("A", 10, 20, unchecked((int)0xFF000000), 17);
            Assert.Equal(new[]
            {
                "color FF000000", "text A 10 19", "text A 10 21", "text A 9 20", "text A 11 20", "color FF112233", "text A 10 20",
            }, rig.g.Calls.ToArray());
            rig.g.Calls.Clear();
            // The fast form draws three copies, below, to the right and diagonally, so the outline
            // lies on two sides only.
            rig.g.DrawStringBoldFast("B", 0, 0, unchecked((int)0xFF000000), 17);
            Assert.Equal(new[] { "color FF000000", "text B 0 1", "text B 1 0", "text B 1 1", "color FF112233", "text B 0 0" }, rig.g.Calls.ToArray());
        }

        [Fact]
        public void ShadowedTextUsesTheCurrentColourForMinusOne()
        {
            using var rig = new ViewRig();
            rig.g.SetColor(unchecked((int)0xFF112233));
            rig.g.Calls.Clear();
            // the library's Graphics has a DrawStringShadow of its own, so the game's is called by its class
            GraphicsExtension.DrawStringShadow(rig.g, "C", 5, 5, -1, 17);
            // As a colour, -1 would be opaque white, but here it selects the current colour, so
            // the text comes out in FF112233 over a shadow one pixel lower.
            Assert.Equal(new[] { "color FF9A9A9A", "text C 5 6", "color FF112233", "text C 5 5" }, rig.g.Calls.ToArray());
        }

        // ---- sprite drawing ----

        private static (ResourceManager set, ViewRig rig) SpriteSet(params int[][] keys)
        {
            // Builds one two-frame sprite with a layer per key, and three pictures for the layers'
            // texture numbers 0 to 2. The caller owns the returned rig and has to dispose it.
            var rig = new ViewRig();
            var set = new ResourceManager();
            Image Picture() => new Image(rig.backend.CreateTexture(64, 64, venmar.engine.TextureFormat.ARGB32, false));
            set.img = new Image?[] { Picture(), Picture(), Picture() };
            var w = new SebWriter { Frames = 2 };
            foreach (int[] k in keys) w.AddLayer(k);
            set.seb = new Seb?[] { new Seb(w.Write()) };
            rig.g.Calls.Clear();
            return (set, rig);
        }

        /// <summary>
        /// The source rectangle starts at v = 0, and flags carries both mirror bits: 1 is
        /// horizontal, 2 is vertical, 3 sets both.
        /// </summary>
        private static int[] Key(int tex, int u, int w, int h, int x, int y, int flags = 0)
        {
            int[] k = SebWriter.Key(0, tex, u, 0, w, h, x, y);
            k[Seb.SP_REVERS_U] = flags & 1;
            k[Seb.SP_REVERS_V] = (flags >> 1) & 1;
            return k;
        }

        [Fact]
        public void OnePictureForEveryLayer()
        {
            (ResourceManager set, ViewRig rig) = SpriteSet(Key(0, 0, 10, 10, 0, 0), Key(1, 20, 8, 6, 4, 2));
            using (rig)
            {
                // Each layer is placed at the drawing position plus its own offset, so the second
                // lands at 100 + 4, 50 + 2. The log entries are cut before " mode" to compare
                // position, size and source rectangle alone.
                set.DrawSebImg(rig.g, 100, 50, 0, 0, 2, -1, 100, 17, 0);
                Assert.Equal(new[] { "image 100 50 10 10 0 0 10 10", "image 104 52 8 6 20 0 8 6" },
                    rig.g.Calls.Select(c => c.Substring(0, c.IndexOf(" mode", StringComparison.Ordinal))).ToArray());
            }
        }

        // the sprite's mirror flags (bit 0 horizontal, bit 1 vertical), the flip mode -> the flip the drawing uses
        [Theory]
        [InlineData(0, 1, Graphics.FLIP_HORIZONTAL)]
        [InlineData(1, 1, Graphics.FLIP_NONE)]       // a mirrored sprite mirrored again is not mirrored
        [InlineData(1, 0, Graphics.FLIP_HORIZONTAL)]
        [InlineData(2, 2, Graphics.FLIP_VERTICAL)]   // vertical mirroring does not cancel
        [InlineData(3, 2, Graphics.FLIP_HORIZONTAL)] // horizontal wins when both apply
        public void MirroringCombinesTheModeWithTheSpritesFlags(int flags, int flipMode, int flip)
        {
            (ResourceManager set, ViewRig rig) = SpriteSet(Key(0, 0, 10, 10, 0, 0, flags));
            using (rig)
            {
                set.DrawSebImg(rig.g, 0, 0, 0, 0, -1, -1, 100, 17, flipMode);
                Assert.EndsWith("flip " + flip, Assert.Single(rig.g.Calls));
                // The flip mode must be back at 0 afterwards, or later drawing with the same
                // graphics would be mirrored too.
                Assert.Equal(0, rig.g.flipmode_);
            }
        }

        // anchor -> where a 10 x 20 sprite offset by (2, 4) lands from (100, 100)
        [Theory]
        [InlineData(17, 102, 104)]
        [InlineData(2 | 16, 97, 104)]
        [InlineData(4 | 16, 92, 104)]
        [InlineData(1 | 32, 102, 96)]  // middle: up by half of (height - offset)
        [InlineData(1 | 64, 102, 88)]  // bottom: up by the height less the offset
        public void AnchorsPlaceUnscaledSprites(int anchor, int x, int y)
        {
            (ResourceManager set, ViewRig rig) = SpriteSet(Key(0, 0, 10, 20, 2, 4));
            using (rig)
            {
                // The start is 100 + 2, 100 + 4. Centring takes off half the width (102 - 5 = 97)
                // and right alignment all of it (92). Vertically the offset is subtracted from the
                // height first: (20 - 4) / 2 = 8 gives 96, and 20 - 4 = 16 gives 88.
                set.DrawSebImg(rig.g, 100, 100, 0, 0, -1, -1, 100, anchor, 0);
                Assert.StartsWith($"image {x} {y} 10 20 ", Assert.Single(rig.g.Calls));
            }
        }

        [Theory]
        [InlineData(0, "image 104 102 20 12 ")]
        [InlineData(1, "image 114 102 20 12 ")] // mirrored: the corner shifts by the growth
        [InlineData(3, "image 114 108 20 12 ")]
        public void ScaledSpritesIgnoreTheAnchorAndShiftWhenMirrored(int flipMode, string drawn)
        {
            (ResourceManager set, ViewRig rig) = SpriteSet(Key(0, 0, 10, 6, 2, 1));
            using (rig)
            {
                // At 200 percent the offset (2, 1) becomes (4, 2) and the size 20 x 12. Mirroring
                // adds the growth, 20 - 10 = 10 across and 12 - 6 = 6 down, which gives 114 and
                // 108. The scale used is also the return value.
                Assert.Equal(200, set.DrawSebImg(rig.g, 100, 100, 0, 0, -1, -1, 200, 2 | 32, flipMode));
                Assert.StartsWith(drawn, Assert.Single(rig.g.Calls));
            }
        }

        [Fact]
        public void ThePlainScaledDrawingSkipsLayersWithoutAPicture()
        {
            (ResourceManager set, ViewRig rig) = SpriteSet(Key(0, 0, 10, 6, 2, 1), Key(-1, 0, 4, 4, 0, 0));
            using (rig)
            {
                // At 50 percent the offset (2, 1) adds 1 and a half, and the half pixel is
                // dropped, giving 11, 10. The source rectangle keeps its full 10 x 6. The layer
                // with texture -1 draws nothing.
                set.DrawScaledSeb(rig.g, 10, 10, 0, 50);
                Assert.StartsWith("image 11 10 5 3 0 0 10 6", Assert.Single(rig.g.Calls));
            }
        }

        /// <summary>
        /// The scale starts at 60, passes 100, swings below and above it again (95 at frame 9, 106
        /// at frame 11) and rests at 100, without moving the sprite.
        /// </summary>
        [Theory]
        [InlineData(0, 60)]
        [InlineData(2, 60)]
        [InlineData(11, 106)]
        [InlineData(7, 110)]
        [InlineData(9, 95)]
        [InlineData(30, 100)]
        public void PopOutGrowsPastItsSizeAndSettles(int frame, int scale)
        {
            var t = ResourceManagerExtension.PopOut(frame);
            Assert.Equal((scale, scale, 0, 0), (t.scaleX, t.scaleY, t.x, t.y));
        }

        /// <summary>
        /// The offset is 3 at frame 10 and back to 0 by frame 14. Frame 0 gives 2, so the motion
        /// does not begin from rest.
        /// </summary>
        [Theory]
        [InlineData(5, 0)]
        [InlineData(10, 3)]
        [InlineData(14, 0)]
        [InlineData(0, 2)] // frames before 5 wrap into the cycle
        public void SwingUpDownBobsByThreePixels(int frame, int y)
        {
            Assert.Equal(y, ResourceManagerExtension.SwingUpDown(frame).y);
        }

        [Fact]
        public void AnimationKindsComeFromTheFirstList()
        {
            var set = new ResourceManager();
            // The kind is read from the comma-separated parts after the file name: the first valid
            // one wins (a2 before a1), and case does not matter. "abad" has no number and gives 0,
            // as does "a5", which stands where the file name belongs.
            set.list_[0] = new[] { "pic0.png", "pic1.png,x,a2,a1", "pic2.png,A1", "pic3.png,abad", "a5" };
            int[][] infos = ResourceManagerExtension.LoadImageAnimationInfos(set);
            Assert.Equal(new[] { 0, 2, 1, 0, 0 }, infos.Select(i => i[0]).ToArray());
            Assert.Null(ResourceManagerExtension.UpdateImageAnimation(set, 1)); // nothing fills the table
        }
    }
}
