/*
 * Checks how TextLayout reads markup: colour, size, style and emphasis tags, page feeds, Korean
 * particles and rubies, as well as the static helpers that strip tags or replace words. Most tests
 * pass a tagged string to SetText and then look at the text, colour, font or rubies of the
 * resulting blocks. Ruby entries, replacement words and the language are static, so tests that
 * touch them open a LayoutScope, which clears them on disposal, and the class runs in the
 * "AppState" collection. Sizes and positions rest on the 12-pixel fixed font.
 */
using System;
using System.Linq;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    [Collection("AppState")]
    public class TextMarkupTests
    {
        private static readonly int Black = Graphics.GetColorOfRGB(0, 0, 0);
        private static readonly int Red = Graphics.GetColorOfRGB(255, 0, 0);

        /// <summary>
        /// Joins the text of the blocks, so markup that was understood disappears and markup taken
        /// as plain text remains.
        /// </summary>
        private static string Shown(TextLayout lay) => string.Concat(lay.textBlocks_.Select(b => b.text_));

        /// <summary>
        /// Six hex digits and three decimal numbers name the same colour. Black after the closing
        /// tag is the layout's colour when none was set.
        /// </summary>
        [Theory]
        [InlineData("<co=FF0000>red</co> plain")]
        [InlineData("<co=255,0,0>red</co> plain")]
        public void ColourTagColoursUntilItsClosingTag(string text)
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText(text);
            Assert.Equal(new[] { ("red", Red), (" plain", Black) },
                lay.textBlocks_.Where(b => b.text_.Length > 0).Select(b => (b.text_, b.color_)));
        }

        [Fact]
        public void ClosingTagRestoresTheLayoutColourNotTheOuterTag()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetColor(Graphics.GetColorOfRGB(1, 2, 3));
            // Colour tags do not nest: after the inner closing tag "c" takes the colour from
            // SetColor, not the green of the outer tag.
            lay.SetText("<co=00FF00>a<co=0000FF>b</co>c");
            Assert.Equal(new[] { Graphics.GetColorOfRGB(0, 255, 0), Graphics.GetColorOfRGB(0, 0, 255), Graphics.GetColorOfRGB(1, 2, 3) },
                lay.textBlocks_.Select(b => b.color_));
        }

        /// <summary>
        /// Tag names are matched by case, so "&lt;BR&gt;" stays text, and so does a closing tag
        /// with a parameter. A "&lt;" directly before a real tag is kept as a character.
        /// "&lt;co=&gt;" does count as a tag, since its name is known and only the value is empty.
        /// </summary>
        [Theory]
        [InlineData("a<b", "a<b")]
        [InlineData("<xyz>", "<xyz>")]
        [InlineData("</co=1>", "</co=1>")]
        [InlineData("<BR>x", "<BR>x")]
        [InlineData("<<co=FF0000>x", "<x")]
        [InlineData("<Ff>", "<Ff>")]
        [InlineData("<co=>k", "k")]
        public void UnrecognisedMarkupIsShownAsText(string text, string shown)
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText(text);
            Assert.Equal(shown, Shown(lay));
        }

        [Fact]
        public void LessThanWhoseClosingIsTooFarIsDropped()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            // The ">" comes after forty other characters. Here the "<" alone is lost and the rest
            // is shown, whereas a "<" with no ">" at all, as in "a<b", is kept.
            string tail = new string('x', 40) + ">";
            lay.SetText("<" + tail);
            Assert.Equal(tail, Shown(lay));
        }

        [Fact]
        public void EmptyColourParameterIsBlackAndBadCommaColourFailsKeepingOldBlocks()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetColor(Red);
            lay.SetText("<co=>k");
            Assert.Equal(Black, lay.textBlocks_[0].color_);
            // The colour is parsed before the new blocks replace the old ones, so a failed SetText
            // leaves the earlier text in place.
            Assert.ThrowsAny<FormatException>(() => lay.SetText("<co=a,b,c>x"));
            Assert.Equal("k", Shown(lay));
        }

        /// <summary>
        /// GetText returns the text after preparation. Breaks are added around a feed only where
        /// neither "&lt;br&gt;" nor a line feed is present, repeated feeds merge into one, and a
        /// feed at the very start or end is removed. "&lt;FF&gt;" is rewritten in lower case, but
        /// the mixed "&lt;Ff&gt;" is ordinary text.
        /// </summary>
        [Theory]
        [InlineData("A<ff>B", "A<br><ff><br>B")]
        [InlineData("A<br><ff>B", "A<br><ff><br>B")]
        [InlineData("A<ff><ff>B", "A<br><ff><br>B")]
        [InlineData("<ff>A", "A")]
        [InlineData("A<ff>", "A")]
        [InlineData("A<FF>B", "A<br><ff><br>B")]
        [InlineData("A\n<ff>\nB", "A\n<ff>\nB")]
        [InlineData("A<Ff>B", "A<Ff>B")]
        public void PageFeedsStandOnLinesOfTheirOwn(string text, string prepared)
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText(text);
            Assert.Equal(prepared, lay.GetText());
        }

        /// <summary>
        /// The number picks a pair of particles and the preceding character picks the form: 책 ends
        /// in a consonant and takes 은, 나 does not and takes 는. Digits go by their Korean reading,
        /// so 3 (삼) takes 을 and 2 (이) takes 를. The number 7 adds nothing.
        /// </summary>
        [Theory]
        [InlineData("책<kr=0>", "책은")]
        [InlineData("나<kr=0>", "나는")]
        [InlineData("3<kr=2>", "3을")]
        [InlineData("2<kr=2>", "2를")]
        [InlineData("A<kr=1>", "A이")]
        [InlineData("나<kr=3>", "나로")]
        [InlineData("책<kr=4>", "책과")]
        [InlineData("나<kr=7>", "나")]
        public void KoreanParticleFollowsTheFinalConsonant(string text, string shown)
        {
            using LayoutScope s = new LayoutScope(5, "ko-KR");
            TextLayout lay = s.Make();
            lay.SetText(text);
            Assert.Equal(shown, Shown(lay));
        }

        [Fact]
        public void StyleSizeBlinkBoldAndEmphasisReachTheBlocks()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            // The five letters differ in one property or two each, so a tag that leaked past its
            // closing tag would show in the next block.
            lay.SetText("<si=20><st=1>a</st></si><bl=3>b</bl><bo=FF0000>c</bo><em>d</em>e");
            TextLayout.TextBlock[] b = lay.textBlocks_.Where(x => x.text_.Length > 0).ToArray();
            Assert.Equal(new[] { "a", "b", "c", "d", "e" }, b.Select(x => x.text_));
            Assert.Equal(20, s.Ops.UsedSize(b[0].font_));
            Assert.Equal(1, s.Ops.GetStyle(b[0].font_));
            Assert.Equal(12, s.Ops.UsedSize(b[1].font_));
            Assert.Equal(new[] { 0, 3, 0, 0, 0 }, b.Select(x => x.blink_));
            Assert.True(b[2].isBold_);
            Assert.Equal(Red, b[2].borderColor_);
            Assert.False(b[3].isBold_);
            Assert.True(b[3].isEmphasis_);
            Assert.False(b[4].isEmphasis_);
            // The larger size raised the first line, and smaller text is centred on it.
            Assert.Equal(4, b[1].y_);
        }

        /// <summary>
        /// Gathers the rubies of all blocks in block order, which lets a test index them across
        /// block borders.
        /// </summary>
        private static (string Text, float X)[] Rubies(TextLayout lay)
            => lay.textBlocks_.SelectMany(b => b.textRubies_).Select(r => (r.text_, r.x_)).ToArray();

        [Fact]
        public void MacroRubyWithPartsEndsByItselfAfterItsBase()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            // The slash assigns one part to each base character, so two parts cover two characters
            // and no closing tag is needed; です gets none.
            lay.SetText("<ruby=かん/じ>漢字です");
            (string Text, float X)[] r = Rubies(lay);
            Assert.Equal(new[] { "か", "ん", "じ" }, r.Select(x => x.Text));
            // Each base character of 12 pixels gives 0.97 of its width; the two-character part keeps the pitch f / 2.
            float f = 0.97f * 12;
            // With f = 11.64, the two characters of the first part stand at 2.91 and 8.73, evenly
            // around the middle of the first base, and the single one at 17.46, the middle of the
            // second.
            Assert.Equal(f / 2 - f / 4, r[0].X, 3);
            Assert.Equal(f / 2 + f / 4, r[1].X, 3);
            Assert.Equal(f + f / 2, r[2].X, 3);
        }

        [Fact]
        public void MacroRubyOfOnePartSpreadsOverTheWholeWord()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            // Without a slash the length of the base is unknown from the ruby, so the closing tag
            // marks where the word ends.
            lay.SetText("<ruby=とうきょう>東京</ruby>へ");
            (string Text, float X)[] r = Rubies(lay);
            Assert.Equal("とうきょう", string.Concat(r.Select(x => x.Text)));
            // f is 23.28 and the pitch 4.656, so the middle ruby is at 11.64, the first at 2.328
            // and the last at 20.952.
            float f = 0.97f * 24, pitch = f / 5;
            Assert.Equal(f / 2 - pitch * 2, r[0].X, 3);
            Assert.Equal(f / 2 + pitch * 2, r[4].X, 3);
            Assert.True(r[4].X < 24);
        }

        [Fact]
        public void RubiesAreOnlyPlacedInJapanese()
        {
            using LayoutScope s = new LayoutScope(1, "en-US");
            TextLayout lay = s.Make();
            // The tag is still consumed as markup in English; it merely yields no rubies.
            lay.SetText("<ruby=かん/じ>漢字");
            Assert.Empty(Rubies(lay));
        }

        [Fact]
        public void DictionaryRubiesNeedRubyEnabled()
        {
            using LayoutScope s = new LayoutScope();
            // Each line is a word, a bar and its reading. Lines without a bar and empty lines are
            // skipped without an error.
            TextLayout.AddRuby("東京|とうきょう\nbad line\n\n");
            TextLayout lay = s.Make();
            lay.SetText("東京へ");
            Assert.Empty(lay.textBlocks_.SelectMany(b => b.textRubies_));
            // The switch takes effect at the next SetText, so the text is set again. Ruby tags in
            // the text work without it.
            lay.SetRubyEnable(true);
            lay.SetText("東京へ");
            Assert.Equal("とうきょう", string.Concat(lay.textBlocks_.SelectMany(b => b.textRubies_).Select(x => x.text_)));
        }

        /// <summary>
        /// A blank after a comma is enough for the tag to be left alone; a matching tag goes
        /// together with its closing tag.
        /// </summary>
        [Theory]
        [InlineData("<co=0,128,255>x</co>", "x")]
        [InlineData("<co=0, 128, 255>x", "<co=0, 128, 255>x")]
        public void RemoveColorTagMatchesOnlyCompactColours(string text, string expected)
        {
            Assert.Equal(expected, TextLayout.RemoveColorTag(text));
        }

        [Fact]
        public void RemoveTagKeepsFeedsButtonsParticlesEmphasisAndRuby()
        {
            // Colour, line break, size, position and picture tags go, and the text they enclosed
            // stays. Null input gives null.
            Assert.Equal("ab<ff><btn=1><kr=0><em>c<ruby=x>", TextLayout.RemoveTag("<co=FF0000>a</co><br><si=+2>b<po=c><ff><btn=1><kr=0><em>c<pic=k,1><ruby=x>"));
            Assert.Equal("ab", TextLayout.RemovePositionTag("<po=rb>a</po>b"));
            Assert.Null(TextLayout.RemoveTag(null));
        }

        [Fact]
        public void ReplaceFillsArgumentsThenWordsInOrder()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout.SetReplaceWord("cat", "dog");
            TextLayout.SetReplaceWord("dog", "fox");
            // Registering "cat" again overwrites its first replacement. Were "dog" still in force,
            // the later rule for "dog" would turn it into "fox" as well.
            TextLayout.SetReplaceWord("cat", "cow");
            Assert.Equal("A cow and fox", TextLayout.Replace("<0> cat and dog", "A"));
        }

        [Fact]
        public void DictionaryWordMayRunIntoTheNextBlock()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout.AddRuby("東京", "とう/きょう");
            TextLayout lay = s.Make();
            lay.SetRubyEnable(true);
            // The colour tag puts the two characters into separate blocks, yet the dictionary word
            // is still found, and each block gets the part for its own character.
            lay.SetText("<co=FF0000>東</co>京");
            TextLayout.TextBlock[] b = lay.textBlocks_;
            float f = 0.97f * 12;
            // These floats are compared without a tolerance, so the expected terms should be
            // written in a form that rounds like the layout's own arithmetic.
            Assert.Equal(new[] { f / 2 - f / 4, f / 2 + f / 4 }, b[0].textRubies_.Select(r => r.x_));
            // Three ruby characters keep the minimum pitch of 40 % of the font size.
            Assert.Equal(new[] { 12 + f / 2 - 4, 12 + f / 2, 12 + f / 2 + 4 }, b[1].textRubies_.Select(r => r.x_));
        }

        /// <summary>
        /// A negative size is ignored and leaves 12, and a huge one is capped at 512. The value 2
        /// is a preset number, which the fixed font maps to 16 pixels.
        /// </summary>
        [Theory]
        [InlineData("<si=-3>a", 12)]
        [InlineData("<si=99999>a", 512)]
        [InlineData("<si=2>a", 16)]
        public void SizeTagsOutsideTheUsableRangeAreBounded(string text, int used)
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            lay.SetText(text);
            Assert.Equal(used, s.Ops.UsedSize(lay.textBlocks_[0].font_));
        }

        [Fact]
        public void WholeWordRubySplitByATagIsSharedByBothBlocks()
        {
            using LayoutScope s = new LayoutScope();
            TextLayout lay = s.Make();
            // The ruby's closing tag arrives while the colour is still open, so the two kinds of
            // tag need not be nested.
            lay.SetText("<ruby=とうきょう>東<co=FF0000>京</ruby>");
            TextLayout.TextBlock[] b = lay.textBlocks_;
            // Half the word is in each block: 5 ruby characters split 3 (rounded up) and 2.
            Assert.Equal("とうき", string.Concat(b[0].textRubies_.Select(r => r.text_)));
            Assert.Equal("ょう", string.Concat(b[1].textRubies_.Select(r => r.text_)));
            Assert.All(b[1].textRubies_, r => Assert.InRange(r.x_, 12f, 24f));
        }
    }
}
