using System;
using System.Collections.Generic;
using System.Globalization;
using venmar.engine;
using Xunit;

namespace venmar.tests.graphics.engine
{
    /// <summary>
    /// The kana that a voiced or semi-voiced mark joins: every pair of the Unicode composition data for the
    /// kana (taken from the system's normaliser once, written out here), and no other.
    /// </summary>
    public sealed class VoicedKanaTests
    {
        // kana>composed, with U+3099
        private static readonly string[] Voiced =
        {
            "3046>3094 304B>304C 304D>304E 304F>3050 3051>3052 3053>3054 3055>3056 3057>3058",
            "3059>305A 305B>305C 305D>305E 305F>3060 3061>3062 3064>3065 3066>3067 3068>3069",
            "306F>3070 3072>3073 3075>3076 3078>3079 307B>307C 309D>309E 30A6>30F4 30AB>30AC",
            "30AD>30AE 30AF>30B0 30B1>30B2 30B3>30B4 30B5>30B6 30B7>30B8 30B9>30BA 30BB>30BC",
            "30BD>30BE 30BF>30C0 30C1>30C2 30C4>30C5 30C6>30C7 30C8>30C9 30CF>30D0 30D2>30D3",
            "30D5>30D6 30D8>30D9 30DB>30DC 30EF>30F7 30F0>30F8 30F1>30F9 30F2>30FA 30FD>30FE",
        };

        // kana>composed, with U+309A
        private static readonly string[] SemiVoiced =
        {
            "306F>3071 3072>3074 3075>3077 3078>307A 307B>307D 30CF>30D1 30D2>30D4 30D5>30D7",
            "30D8>30DA 30DB>30DD",
        };

        private static Dictionary<(int, int), int> Pairs()
        {
            var pairs = new Dictionary<(int, int), int>();
            foreach ((string[] rows, int mark) in new[] { (Voiced, 0x3099), (SemiVoiced, 0x309A) })
            {
                foreach (string row in rows)
                {
                    foreach (string pair in row.Split(' '))
                    {
                        string[] two = pair.Split('>');
                        pairs.Add((int.Parse(two[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture), mark),
                            int.Parse(two[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                    }
                }
            }
            return pairs;
        }

        [Fact]
        public void EveryKanaJoinsAMarkExactlyAsTheCompositionDataSays()
        {
            Dictionary<(int, int), int> pairs = Pairs();
            Assert.Equal((6, 2), (Voiced.Length, SemiVoiced.Length));
            Assert.Equal(58, pairs.Count);
            var wrong = new List<string>();
            foreach (int mark in new[] { 0x3099, 0x309A })
            {
                // the kana blocks and what lies around them: the marks themselves, the spacing marks, the half-width forms
                for (int kana = 0x3000; kana <= 0x30FF; kana++)
                {
                    Check(kana, mark, pairs, wrong);
                }
                for (int kana = 0xFF61; kana <= 0xFF9F; kana++)
                {
                    Check(kana, mark, pairs, wrong);
                }
                Check('A', mark, pairs, wrong);
            }
            Assert.True(wrong.Count == 0, string.Join("\n", wrong));
            Assert.Equal(-1, VoicedKana.Compose(0x30AB, 0x309B)); // the spacing mark joins nothing
            Assert.Equal(-1, VoicedKana.Compose(0x30AB, 'A'));
        }

        private static void Check(int kana, int mark, Dictionary<(int, int), int> pairs, List<string> wrong)
        {
            int expected = pairs.TryGetValue((kana, mark), out int composed) ? composed : -1;
            int got = VoicedKana.Compose(kana, mark);
            if (got != expected)
            {
                wrong.Add($"U+{kana:X4} U+{mark:X4}: U+{got:X4}, not U+{expected:X4}");
            }
        }

        [Theory]
        [InlineData("ﾏﾛｳﾋﾞｰｼｮｯﾌﾟ", "マロウビーショップ")]
        [InlineData("ｳﾞｧｲｵﾘﾝ", "ヴァイオリン")]
        [InlineData("ﾜﾞｰ", "ヷー")]
        [InlineData("ｱﾞ", "ア゛")]                            // no voiced form of that kana: the mark stays
        [InlineData("ﾞｶ", "゛カ")]                            // nothing before the mark
        [InlineData("か\u3099は\u309a", "がぱ")]             // the combining marks join as well
        [InlineData("ペンタ ＡＢ", "ペンタ ＡＢ")]             // full-width text as it is
        public void TextReadsAsFullWidthKana(string text, string wide)
        {
            Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(wide), HalfWidthKana.ToFullWidth(System.Text.RegularExpressions.Regex.Unescape(text)));
        }
    }
}
