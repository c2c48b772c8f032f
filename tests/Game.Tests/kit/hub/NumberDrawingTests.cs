/*
 * Checks which sprite frames the hub's number drawing picks and at which x it puts them, together
 * with the digit count, the comma grouping and the money texts. A typical test installs a number
 * sheet through Numbers, draws on the rig's recording graphics and compares Glyphs, which gives
 * the drawn glyphs as frame@x. Recorded calls pile up until Calls.Clear, so tests clear between
 * two drawings. The language is shared static state: each instance captures it when constructed
 * and restores it in Dispose, and the common xUnit collection keeps its classes from running in
 * parallel.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;
using game.kit.hub;
using game.rules.core;
using game.screens;
using game.view;

namespace game.tests.kit.hub
{
    /// <summary>Numbers in glyph sprites: digits, gaps, separators, anchors, signs and the money mark.</summary>
    [Collection("Core")]
    public sealed class NumberDrawingTests : IDisposable
    {
        private readonly KitRig rig_ = new KitRig();
        /// <summary>
        /// Field initialisers run before the test body, and xUnit builds a new instance for each
        /// case, so these two hold the language as it was before the test changed it.
        /// </summary>
        private readonly int language_ = Language.Get();
        private readonly string code_ = Language.GetLanguageCode();

        public void Dispose()
        {
            Language.SetCurrent(language_, code_);
            rig_.Dispose();
        }

        private Seb Numbers(int sheet, int glyph)
        {
            // The set has to be on the hub before drawing, because the overloads that take a sheet
            // number look the sprite up there. The returned sprite serves the overloads that take
            // it directly.
            rig_.hub.resCommonNumber_ = rig_.NumberSet(sheet, glyph);
            return rig_.hub.resCommonNumber_.seb[sheet]!;
        }

        /// <summary>
        /// The sign is not counted, so -5 has one digit. long.MinValue is the edge case: its size,
        /// 9223372036854775808, has 19 digits but does not fit in a long, so negating the value
        /// first would not work.
        /// </summary>
        [Theory]
        [InlineData(0, 1)]
        [InlineData(9, 1)]
        [InlineData(10, 2)]
        [InlineData(999, 3)]
        [InlineData(1000, 4)]
        [InlineData(-5, 1)]
        [InlineData(-1234, 4)]
        [InlineData(long.MinValue, 19)]
        public void GetFigCountsTheDigitsOfTheSize(long value, int digits)
        {
            Assert.Equal(digits, AppData.GetFig(value));
        }

        [Theory]
        [InlineData(0, "0")]
        [InlineData(999, "999")]
        [InlineData(1234567, "1,234,567")]
        [InlineData(-1000, "-1,000")]
        public void CommaSeparateGroupsByThree(long value, string text)
        {
            Assert.Equal(text, AppData.CommaSeparate(value));
        }

        /// <summary>
        /// A character's frame is its code minus 48, which gives the digits frames 0 to 9 and ":"
        /// (58) frame 10.
        /// </summary>
        [Fact]
        public void AHeaderGlyphAndACentreAnchorMoveTheRunByHalfItsWidth()
        {
            Seb seb = Numbers(4, 8);
            rig_.hub.DrawNumImage(rig_.g, seb, ":", 5, "", 100, 20, 0, Graphics.ANCHOR_CENTER);
            // width 16: x moves left by 8, ":" is frame 10, then the digit 5
            Assert.Equal(new[] { "10@92", "5@100" }, rig_.Glyphs(8));
        }

        /// <summary>
        /// Padding goes between digits and not after the last one. For 1234 with padding 2 the
        /// width is 4 × 8 + 3 × 2 = 38, so the right-anchored run starts at 50 − 38 = 12. A single
        /// 7 stays 8 wide whatever the padding, and its centred start is 50 − 4 = 46.
        /// </summary>
        [Theory]
        [InlineData(1234, 0, Graphics.ANCHOR_LEFT, new[] { "1@50", "2@58", "3@66", "4@74" })]
        [InlineData(1234, 2, Graphics.ANCHOR_LEFT, new[] { "1@50", "2@60", "3@70", "4@80" })]
        [InlineData(1234, 2, Graphics.ANCHOR_RIGHT, new[] { "1@12", "2@22", "3@32", "4@42" })]
        [InlineData(7, 3, Graphics.ANCHOR_CENTER, new[] { "7@46" })]
        public void DigitsStepByTheGlyphAndTheGap(long value, int padding, int anchor, string[] glyphs)
        {
            Seb seb = Numbers(7, 8);
            rig_.hub.DrawNumImage(rig_.g, seb, value, 50, 0, padding, anchor);
            Assert.Equal(glyphs, rig_.Glyphs(8));
        }

        [Fact]
        public void HeaderAndFooterSpacesLeaveGapsAndTheSheetCanBeGivenByNumber()
        {
            Numbers(3, 6);
            rig_.hub.DrawNumImage(rig_.g, 3, " ", 12, "%", 0, 0);
            // frame '%' - 48 = -11 does not exist and draws nothing; the space only moves x
            Assert.Equal(new[] { "1@6", "2@12" }, rig_.Glyphs(6));
        }

        /// <summary>
        /// A separator takes no width of its own when the comma padding is 0: the digits stay 8
        /// apart, and the mark for the 2 at x 8 overlaps at x 6.
        /// </summary>
        [Fact]
        public void SeparatorsSitTwoPixelsLeftOfTheDigitAfterThem()
        {
            Seb seb = Numbers(4, 8);
            rig_.hub.DrawNumImageComma(rig_.g, seb, 1234567, 0, 0, 0, 0, Graphics.ANCHOR_LEFT);
            Assert.Equal(new[] { "1@0", "2@8", "10@6", "3@16", "4@24", "5@32", "10@30", "6@40", "7@48" }, rig_.Glyphs(8));
        }

        /// <summary>
        /// 999 and 1000 lie on either side of the first separator. The leading group may be shorter
        /// than three digits, as in 12,345, where the mark comes before the 3.
        /// </summary>
        [Theory]
        [InlineData(999, new[] { "9@0", "9@8", "9@16" })]
        [InlineData(1000, new[] { "1@0", "0@8", "10@6", "0@16", "0@24" })]
        [InlineData(-12345, new[] { "1@0", "2@8", "3@16", "10@14", "4@24", "5@32" })]
        [InlineData(long.MinValue, new[] { "9@0", "2@8", "10@6", "2@16", "3@24", "3@32", "10@30", "7@40", "2@48", "0@56", "10@54", "3@64",
            "6@72", "8@80", "10@78", "5@88", "4@96", "7@104", "10@102", "7@112", "5@120", "8@128", "10@126", "0@136", "8@144" })]
        public void TheDigitsAndSeparatorsAreThoseOfTheGroupedSize(long value, string[] glyphs)
        {
            // the grouping as CommaSeparate writes it (the sign not drawn), the smallest value with all its digits
            Seb seb = Numbers(4, 8);
            rig_.hub.DrawNumImageComma(rig_.g, seb, value, 0, 0, 0, 0, Graphics.ANCHOR_LEFT);
            Assert.Equal(glyphs, rig_.Glyphs(8));
        }

        [Fact]
        public void TheSeparatorGapWidensTheRunAndItsAnchor()
        {
            Seb seb = Numbers(4, 8);
            // 4 digits, padding 1, comma padding 4: width 32 + 3 + 4 = 39, right-anchored at 100
            rig_.hub.DrawNumImageComma(rig_.g, seb, 1234, 100, 0, 1, 4, Graphics.ANCHOR_RIGHT);
            // The step across a separator is glyph + padding + comma padding, 8 + 1 + 4, which
            // takes the 2 from 61 to 74 with its mark at 72. The last digit ends at 92 + 8 = 100,
            // the anchor.
            Assert.Equal(new[] { "1@61", "2@74", "10@72", "3@83", "4@92" }, rig_.Glyphs(8));
        }

        /// <summary>
        /// One pixel separates the sign from the digits and the digits from the mark: -500 from x
        /// 10 puts the sign at 10, digits from 19 and the mark at 35 + 8 + 1 = 44. Only a negative
        /// value gets a sign, so 0 starts with its digit. For 1234 the width is 32 + 9 = 41, and
        /// right-anchoring at 10 starts it at -31.
        /// </summary>
        [Theory]
        [InlineData(-500, Graphics.ANCHOR_LEFT, new[] { "15@10", "5@19", "0@27", "0@35", "11@44" })]
        [InlineData(0, Graphics.ANCHOR_LEFT, new[] { "0@10", "11@19" })]
        [InlineData(1234, Graphics.ANCHOR_RIGHT, new[] { "1@-31", "2@-23", "10@-25", "3@-15", "4@-7", "11@2" })]
        public void MoneyIsTheSignTheGroupedSizeAndTheMark(long value, int anchor, string[] glyphs)
        {
            Numbers(4, 8);
            rig_.hub.Draw_money(rig_.g, 10, 0, value, 4, anchor);
            Assert.Equal(glyphs, rig_.Glyphs(8));
        }

        [Fact]
        public void PlusAndMinusMoneyPutTheirSignBeforeTheAmount()
        {
            Numbers(4, 8);
            // W = 3 × 8 + 18 = 42; the amount right-aligned ending at 42
            rig_.hub.Draw_plusMoney(rig_.g, 0, 0, 250, 4, Graphics.ANCHOR_LEFT);
            Assert.Equal(new[] { "14@0", "2@9", "5@17", "0@25", "11@34" }, rig_.Glyphs(8));
            rig_.g.Calls.Clear();
            // The amount is passed as a positive number; the method itself supplies the minus,
            // frame 15. Anchoring the 42-pixel run on its right at 42 gives the same positions as
            // the left-anchored plus.
            rig_.hub.Draw_minusMoney(rig_.g, 42, 0, 250, 4, Graphics.ANCHOR_RIGHT);
            Assert.Equal(new[] { "15@0", "2@9", "5@17", "0@25", "11@34" }, rig_.Glyphs(8));
        }

        /// <summary>
        /// With the left anchor, x is where the colon stands, not where the text begins. 125
        /// seconds are 2 minutes and 5 seconds: the 2 ends at 100, the colon is drawn there, and
        /// the seconds start 5 pixels on, padded to "05".
        /// </summary>
        [Fact]
        public void TimeIsMinutesTheColonAndTwoDigitsOfSeconds()
        {
            Numbers(4, 8);
            rig_.hub.Draw_time(rig_.g, 100, 0, 125, 4, Graphics.ANCHOR_LEFT);
            Assert.Equal(new[] { "2@92", "17@100", "0@105", "5@113" }, rig_.Glyphs(8));
        }

        // The glyphs a time is drawn in, read back as the game's own number sprites show them: the statistics'
        // playing times (sprite 7) and a member's average playing time (sprite 1, the match clock's).
        [Theory]
        [InlineData(7, 3000, "50:00")]
        [InlineData(7, 125, "2:05")]
        [InlineData(7, 2400, "40:00")]
        [InlineData(1, 59, "0:59")]
        public void A_time_reads_minutes_a_colon_and_two_digits_of_seconds_in_the_games_sprites(int sheet, int seconds, string text)
        {
            Numbers(sheet, 8);
            rig_.hub.Draw_time(rig_.g, 100, 0, seconds, sheet, Graphics.ANCHOR_RIGHT);
            string[] keys = tools.art.CommonNumberArt.Keys(sheet);
            // Only the frame numbers before the "@" matter here. Each one indexes the sheet's key
            // list, so a colon frame that means something else on that sheet would show up as a
            // wrong character.
            string read = string.Concat(rig_.Glyphs(8).Select(gl => keys[int.Parse(gl.Split('@')[0], System.Globalization.CultureInfo.InvariantCulture)]));
            Assert.Equal(text, read);
        }

        [Fact]
        public void MarksFollowTheirValues()
        {
            // The frame of the multiplier mark depends on the sheet: 10 on sheet 13, but 16 on
            // sheet 4 below. The value follows at 8 + 2 = 10 on both.
            Numbers(13, 8);
            rig_.hub.Draw_multiValue(rig_.g, 0, 0, 3, 13, Graphics.ANCHOR_LEFT);
            Assert.Equal(new[] { "10@0", "3@10" }, rig_.Glyphs(8));
            Numbers(4, 8);
            rig_.g.Calls.Clear();
            rig_.hub.Draw_multiValue(rig_.g, 0, 0, 3, 4, Graphics.ANCHOR_LEFT);
            Assert.Equal(new[] { "16@0", "3@10" }, rig_.Glyphs(8));
            rig_.g.Calls.Clear();
            rig_.hub.Draw_parsent(rig_.g, 0, 0, 45, 4, Graphics.ANCHOR_LEFT);
            // This mark follows its digits without a gap, at 2 × 8 = 16, while the score mark
            // below leaves one pixel and sits at 9.
            Assert.Equal(new[] { "4@0", "5@8", "19@16" }, rig_.Glyphs(8));
            rig_.g.Calls.Clear();
            rig_.hub.Draw_scoreValue(rig_.g, 0, 0, 7, 4, Graphics.ANCHOR_LEFT);
            Assert.Equal(new[] { "7@0", "20@9" }, rig_.Glyphs(8));
            rig_.g.Calls.Clear();
            rig_.hub.Draw_divValue(rig_.g, 0, 0, 3, 10, 4, Graphics.ANCHOR_LEFT);
            // W = 3 × 8 + 11 = 35: 3 at 0, the slash at 10, 10 ending at 35
            Assert.Equal(new[] { "3@0", "22@10", "1@19", "0@27" }, rig_.Glyphs(8));
            rig_.g.Calls.Clear();
            rig_.hub.Draw_plusValue(rig_.g, 0, 0, 5, 4, Graphics.ANCHOR_LEFT, 14);
            // W = 8 + 8 + 2 = 18 for glyphs of 8 or more
            Assert.Equal(new[] { "14@0", "5@10" }, rig_.Glyphs(8));
        }

        /// <summary>
        /// In English the mark must drop out of the width as well as the drawing: two digits
        /// right-anchored at 16 start at 0, whereas counting the mark and its gap would start them
        /// at -9.
        /// </summary>
        [Fact]
        public void TheCountMarkIsJapaneseOnly()
        {
            Numbers(7, 8);
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            rig_.hub.Draw_count4(rig_.g, 0, 0, 12, 7, Graphics.ANCHOR_LEFT);
            Assert.Equal(new[] { "1@0", "2@8", "18@17" }, rig_.Glyphs(8));
            rig_.g.Calls.Clear();
            Language.SetCurrent(Language.ENGLISH, "en-US");
            rig_.hub.Draw_count4(rig_.g, 16, 0, 12, 7, Graphics.ANCHOR_RIGHT);
            Assert.Equal(new[] { "1@0", "2@8" }, rig_.Glyphs(8));
        }

        /// <summary>
        /// The value is a number of copies of the sign. Three copies with padding 2 are 3 × 8 + 2 ×
        /// 2 = 28 wide, so right-anchoring at 28 starts at 0 and steps by 10. A count of 0 records
        /// nothing, so no clear is needed in between.
        /// </summary>
        [Fact]
        public void NoCopiesForZeroAndOneStepApartOtherwise()
        {
            Numbers(4, 8);
            rig_.hub.Draw_plus(rig_.g, 0, 0, 0, 4, Graphics.ANCHOR_LEFT, 2, 14);
            Assert.Empty(rig_.Glyphs(8));
            rig_.hub.Draw_minus(rig_.g, 28, 0, 3, 4, Graphics.ANCHOR_RIGHT, 2);
            Assert.Equal(new[] { "15@0", "15@10", "15@20" }, rig_.Glyphs(8));
        }

        /// <summary>
        /// A missing set is a permitted state: drawing by sheet number returns without an exception
        /// and without any image call.
        /// </summary>
        [Fact]
        public void WithoutTheNumberSetNothingIsDrawn()
        {
            rig_.hub.resCommonNumber_ = null;
            rig_.hub.Draw_money(rig_.g, 0, 0, 1234, 4, Graphics.ANCHOR_LEFT);
            rig_.hub.DrawNumImage(rig_.g, 4, 5, 0, 0);
            Assert.Empty(rig_.g.Of("image"));
        }

        [Fact]
        public void StarsAreFullThenEmptyAndTheRowIsAnchored()
        {
            // Frame 0 of the sprite, the full star, is the left half of the picture, and frame 1,
            // the empty one, is the right half. Five stars of 10 are 50 wide, so centring on 100
            // starts the row at 75.
            Image star = rig_.Picture("star", 20, 10);
            Seb seb = KitRig.Sprite(new[] { 213, 0, 0, 10, 10, 0, 0 }, new[] { 213, 10, 0, 10, 10, 0, 0 });
            rig_.hub.resCom_ = KitRig.Set(new Dictionary<int, Image> { [213] = star }, new Dictionary<int, Seb> { [34] = seb });
            rig_.hub.Draw_star(rig_.g, 100, 5, 2, 5, Graphics.ANCHOR_CENTER);
            Assert.Equal(new[]
            {
                "image star 75 5 10 10 0 0 10 10", "image star 85 5 10 10 0 0 10 10",
                "image star 95 5 10 10 10 0 10 10", "image star 105 5 10 10 10 0 10 10", "image star 115 5 10 10 10 0 10 10",
            }, rig_.g.Of("image"));
        }

        /// <summary>
        /// The amount is counted in ten thousands. Outside Japanese it is multiplied by ten to
        /// become thousands, so 1234 reads 12,340k. The first flag of Manyen drops the 円, and the
        /// last argument of UNI turns the grouping off.
        /// </summary>
        [Fact]
        public void MoneyTextsAreTenThousandsInJapaneseAndThousandsElsewhere()
        {
            Language.SetCurrent(Language.JAPANESE, "ja-JP");
            Assert.Equal("1,234万円", MyFormBase.Manyen(1234, false, true));
            Assert.Equal("1,234万", MyFormBase.Manyen(1234, true, true));
            Assert.Equal("1234万", MyFormBase.UNI("万", 1234, false));
            // The language has to change before Texts.LT is evaluated, since the unit text passed
            // to UNI is looked up in the current language.
            Language.SetCurrent(Language.ENGLISH, "en-US");
            Assert.Equal("12,340k", MyFormBase.UNI(Texts.LT("万"), 1234));
        }
    }
}
