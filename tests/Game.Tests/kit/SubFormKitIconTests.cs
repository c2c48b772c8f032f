/*
 * Checks what Icons.Draw_icon and Draw_icon_halfSize send to a recording graphics object. The
 * constructor fills the rig's hub with named blank pictures and small sprites, so a recorded call
 * tells by name which picture was used. Tests then draw at (50, 60) and compare the log: an image
 * entry reads picture name, target x, y, width, height, then source x, y, width, height. The
 * current language is process state, so it is noted before the constructor changes it and put back
 * in Dispose.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using game.kit;
using game.tests.core;
using game.tests.support;
using venmar.ui;
using venmar.util;
using Xunit;
using game.render;
using game.rules.data;
using game.screens;
using game.view;

namespace game.tests.kit
{
    /// <summary>Icons by icon mode: which picture, which cell, which size, and the modes that draw nothing.</summary>
    [Collection("Core")]
    public sealed class SubFormKitIconTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        /// <summary>
        /// Field initialisers run before the constructor body, so these two hold the language from
        /// before the switch to Japanese. Moving them below SetCurrent would make Dispose restore
        /// the wrong one.
        /// </summary>
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();

        public SubFormKitIconTests()
        {
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            Dictionary<int, Image> images = new Dictionary<int, Image>();
            foreach ((int slot, string name) in new[]
                     {
                         (9, "pos16"), (10, "pos12"), (11, "pos14"), (255, "pos11"), (209, "goods0"), (210, "goods1"), (211, "goods2"), (0, "zero"),
                         (224, "flag"), (147, "unknown"), (112, "items"), (8, "nico"),
                     })
            {
                // The slot number is what the icon code asks for; the name is what shows up in the
                // log. At 256 x 256 a picture is large enough for the farthest goods cell tested,
                // which ends at 160.
                images[slot] = rig_.Picture(name, 256, 256);
            }
            Dictionary<int, Seb> sebs = new Dictionary<int, Seb>
            {
                // facings 0 to 3, each an 8 x 8 piece at the drawing point
                [147] = KitRig.Sprite(new[] { 147, 0, 0, 8, 8, 0, 0 }, new[] { 147, 8, 0, 8, 8, 0, 0 }, new[] { 147, 16, 0, 8, 8, 0, 0 }, new[] { 147, 24, 0, 8, 8, 0, 0 }),
            };
            // the item sprites: frame f of sprite s cut at (16 f, 16 row)
            int[] itemSebs = Icons.RESBASKETCOM_SEB_ITEMS;
            // A key is picture slot, source x, source y, width, height, offset x, offset y. Giving
            // each sprite its own row makes sprite and frame readable from the source position:
            // sprite 2, frame 4 is cut at (64, 32).
            for (int s = 0; s < itemSebs.Length; s++)
            {
                int[][] keys = new int[10][];
                for (int f = 0; f < 10; f++) keys[f] = new[] { 112, 16 * f, 16 * s, 16, 16, 0, 0 };
                sebs[itemSebs[s]] = KitRig.Sprite(keys);
            }
            rig_.hub.resBasketCom_ = KitRig.Set(images, sebs);
            rig_.hub.resCom_ = KitRig.Set(new Dictionary<int, Image>(), new Dictionary<int, Seb>());
            // Clears whatever building the pictures and sets may have logged, so a test starts
            // from an empty list.
            rig_.g.Calls.Clear();
        }

        public void Dispose()
        {
            Language.SetCurrent(language_, code_);
            rig_.Dispose();
        }

        /// <summary>
        /// Draws one icon and returns its image calls joined by " | ". An icon that draws no
        /// picture gives "", and a second unexpected picture makes the string differ, so one
        /// equality check covers the number of calls as well as their content.
        /// </summary>
        private string One(int mode, int index, int[]? ary = null)
        {
            rig_.g.Calls.Clear();
            Icons.Draw_icon(rig_.g, 50, 60, mode, index, ary);
            return string.Join(" | ", rig_.g.Of("image"));
        }

        [Theory]
        [InlineData(Icons.ICON_BACK, 3)]
        [InlineData(40, 0)]
        [InlineData(99, 1)]
        [InlineData(-1, 0)]
        public void TheBackModeAndModesBeyondTheTableDrawNothing(int mode, int index)
        {
            rig_.g.Calls.Clear();
            Icons.Draw_icon(rig_.g, 50, 60, mode, index, null);
            // Colour calls are let through because setting a colour puts nothing on the screen;
            // any other logged call fails the test.
            Assert.DoesNotContain(rig_.g.Calls, c => !c.StartsWith("color", StringComparison.Ordinal));
        }

        // only the audience, the seasons and the money have half-size icons; every other mode draws nothing
        [Theory]
        [InlineData(Icons.ICON_MENU)]
        [InlineData(Icons.ICON_CATEGORY)]
        [InlineData(-1)]
        public void AHalfSizeIconOfAnotherModeDrawsNothing(int mode)
        {
            rig_.g.Calls.Clear();
            Icons.Draw_icon_halfSize(rig_.g, 50, 60, mode, 0);
            Assert.DoesNotContain(rig_.g.Calls, c => !c.StartsWith("color", StringComparison.Ordinal));
        }

        /// <summary>
        /// The source x is the index times the normal cell width, even for index 5, whose cell is
        /// wider in three of the sheets: 5 x 16 = 80 with width 18, 5 x 12 = 60 with width 20, 5 x
        /// 14 = 70 with width 20. The 11-pixel sheet keeps its width at index 5. Index 15 gives the
        /// same cell as 5, and ICON_POSITION uses the 14-pixel sheet but draws two pixels lower, at
        /// y 62.
        /// </summary>
        [Theory]
        [InlineData(Icons.ICON_BASKET_POSITION_16_16, 2, "image pos16 50 60 16 16 32 0 16 16")]
        [InlineData(Icons.ICON_BASKET_POSITION_16_16, 5, "image pos16 50 60 18 16 80 0 18 16")]
        [InlineData(Icons.ICON_BASKET_POSITION_16_16, 15, "image pos16 50 60 18 16 80 0 18 16")]
        [InlineData(Icons.ICON_BASKET_POSITION_12_8, 4, "image pos12 50 60 12 8 48 0 12 8")]
        [InlineData(Icons.ICON_BASKET_POSITION_12_8, 5, "image pos12 50 60 20 8 60 0 20 8")]
        [InlineData(Icons.ICON_BASKET_POSITION_14_9, 1, "image pos14 50 60 14 9 14 0 14 9")]
        [InlineData(Icons.ICON_BASKET_POSITION_14_9, 5, "image pos14 50 60 20 9 70 0 20 9")]
        [InlineData(Icons.ICON_BASKET_POSITION_11_9, 5, "image pos11 50 60 11 9 55 0 11 9")]
        [InlineData(Icons.ICON_POSITION, 3, "image pos14 50 62 14 9 42 0 14 9")]
        [InlineData(Icons.ICON_BASKET_NICO00, 4, "image nico 50 60 8 8 32 0 8 8")]
        public void ThePositionMarksWidenTheBenchCell(int mode, int index, string drawn)
        {
            Assert.Equal(drawn, One(mode, index));
        }

        /// <summary>
        /// The hundreds choose the picture, the tens the row and the units the column of a 16-pixel
        /// grid. So 150 is picture goods1, row 5, column 0, source (0, 80), and 299 is goods2 at
        /// (144, 144). 300 goes past the three goods pictures and is expected from slot 0, at its
        /// first cell.
        /// </summary>
        [Theory]
        [InlineData(150, "image goods1 50 60 16 16 0 80 16 16")]
        [InlineData(7, "image goods0 50 60 16 16 112 0 16 16")]
        [InlineData(299, "image goods2 50 60 16 16 144 144 16 16")]
        [InlineData(300, "image zero 50 60 16 16 0 0 16 16")]
        public void AGoodsIconIsACellOfItsHundredsPicture(int index, string drawn)
        {
            Assert.Equal(drawn, One(Icons.ICON_TENANT_GOODS, index));
        }

        /// <summary>
        /// Two flags share a row, and each has four cells starting at column 1 or 5. Index 3 is row
        /// 1 from column 5; the counter 7 mod 4 = 3 moves it to column 8, so x is 128. An empty
        /// array counts as the first cell, x 80. Index 4 with 11 is row 2, column 1 + 3 = 4, so x
        /// is 64.
        /// </summary>
        [Theory]
        [InlineData(3, new[] { 7 }, "image flag 50 60 16 16 128 16 16 16")]
        [InlineData(3, new int[0], "image flag 50 60 16 16 80 16 16 16")]
        [InlineData(4, new[] { 11 }, "image flag 50 60 16 16 64 32 16 16")]
        [InlineData(12, new[] { 0 }, "image flag 50 60 16 16 16 96 16 16")]
        public void AWorldMapFlagWavesThroughItsFourCells(int index, int[] ary, string drawn)
        {
            Assert.Equal(drawn, One(Icons.ICON_WM_FLAG, index, ary));
        }

        [Fact]
        public void ASponsorTileWithoutASponsorIsTheDefaultTileWithTheUnknownSilhouette()
        {
            rig_.g.Calls.Clear();
            Icons.Draw_icon(rig_.g, 50, 60, Icons.ICON_SPONSOR, -1, null);
            Assert.Equal(new[] { "rect 50 60 16 16" }, rig_.g.Of("rect"));
            Assert.Equal(new[] { "fill 51 61 14 14" }, rig_.g.Of("fill"));
            // The order of the colour calls is part of the check: the lighter colour must be set
            // first and the darker one second.
            Assert.Equal($"color {(uint)Graphics.GetColorOfRGB(233, 240, 219):X8}", rig_.g.Of("color")[0]);
            Assert.Equal($"color {(uint)Graphics.GetColorOfRGB(192, 212, 153):X8}", rig_.g.Of("color")[1]);
            // facing 1, at (dx + 7, dy + 27)
            Assert.Equal(new[] { "image unknown 57 87 8 8 8 0 8 8" }, rig_.g.Of("image"));
        }

        /// <summary>
        /// The array holds two colours and then the facing. Each -1 suppresses its part, so neither
        /// outline nor fill is logged, while facing 3 still picks the piece at 3 x 8 = 24.
        /// </summary>
        [Fact]
        public void ASponsorTileLeavesOutTheColoursGivenAsMinusOneAndTurnsAsAsked()
        {
            rig_.g.Calls.Clear();
            Icons.Draw_icon(rig_.g, 50, 60, Icons.ICON_SPONSOR, -1, new[] { -1, -1, 3 });
            Assert.Empty(rig_.g.Of("rect"));
            Assert.Empty(rig_.g.Of("fill"));
            Assert.Equal(new[] { "image unknown 57 87 8 8 24 0 8 8" }, rig_.g.Of("image"));
        }

        [Fact]
        public void AnItemsIconComesFromTheSpriteOfItsTens()
        {
            // The finally block puts the table back even when an assertion throws, so the
            // three-row table doesn't stay in the hub.
            ItemData[] saved = rig_.hub.itemData_;
            try
            {
                // The index passed to One is a row of this table, not an icon number. Row 1 has
                // icon 24: tens 2 choose the sprite on source row 32, units 4 the frame at x 64.
                // Index 3, just past the end, and -1 must draw nothing instead of throwing.
                rig_.hub.itemData_ = new[] { ItemWithIcon(3), ItemWithIcon(24), ItemWithIcon(37) };
                Assert.Equal("image items 50 60 16 16 48 0 16 16", One(Icons.ICON_ITEMDATA, 0));
                Assert.Equal("image items 50 60 16 16 64 32 16 16", One(Icons.ICON_ITEMDATA, 1));
                Assert.Equal("image items 50 60 16 16 112 48 16 16", One(Icons.ICON_ITEMDATA, 2));
                Assert.Equal("", One(Icons.ICON_ITEMDATA, 3));
                Assert.Equal("", One(Icons.ICON_ITEMDATA, -1));
            }
            finally
            {
                rig_.hub.itemData_ = saved;
            }
        }

        // An item row whose icon column is c (the other columns as the table's first row).
        private static ItemData ItemWithIcon(int c)
        {
            // Takes the first line that starts with a digit, which skips blank lines and headings.
            // First throws if the table has no such line.
            string line = System.IO.File.ReadLines(System.IO.Path.Combine(Repo.Content, "tables", "item.txt"))
                .First(l => l.Length > 0 && char.IsDigit(l[0]));
            string[] cells = line.Split('\t');
            // The icon number is the fifth tab-separated cell. It is written with the invariant
            // culture so that the text doesn't depend on the language settings of the machine.
            cells[4] = c.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return new ItemData(string.Join("\t", cells));
        }
    }
}
