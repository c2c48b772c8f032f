/*
 * Checks how Bundle reads key and value pairs from text, and how its getters treat missing or
 * unreadable values. A getter given a default returns it in both cases, and one without raises an
 * exception that tells the two apart.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using venmar.util;
using Xunit;

namespace venmar.tests.App
{
    public class BundleTests
    {
        /// <summary>
        /// Spaces, full-width spaces, commas and equals signs all separate, and a run of them
        /// counts as one, so tokens simply alternate between key and value. Separators right after
        /// an opening quote are skipped too, hence "lead", and an empty quoted token is passed
        /// over. A quote inside a word is plain text, a repeated key keeps its last value, and a
        /// last key alone gets an empty one.
        /// </summary>
        public static readonly TheoryData<string, string> TextCases = new TheoryData<string, string>
        {
            // the text, the pairs it gives (key→value joined by "|")
            { "a=1, b=\"x y\"", "a→1|b→x y" },
            { "k = v", "k→v" },
            { "\"a b\"=c", "a b→c" },
            { "msg=\"say \\\"hi\\\"\"", "msg→say \"hi\"" },
            { "path=\"c:\\\\dir\"", "path→c:\\dir" },
            { "a\"b=1", "a\"b→1" },
            { "\u3000k\u3000v,,x==y", "k→v|x→y" },
            { "v=\" ,=lead\"", "v→lead" },
            { "e=\"\"\"x\"", "e→x" },
            { "k=1 k=2", "k→2" },
            { "open=\"no end", "open→no end" },
            { "last", "last→" },
            { "a=1 last", "a→1|last→" },
            { "", "" },
            { " ,= ", "" },
        };

        [Theory]
        [MemberData(nameof(TextCases))]
        public void TextForm_ReadsKeysAndValuesAlternately(string text, string expected)
        {
            var b = new Bundle(text);
            string pairs = string.Join("|", b.Keys.Select(k => k + "→" + b.GetString(k)));
            Assert.Equal(expected, pairs);
            Assert.Equal(expected.Length == 0, b.IsEmpty());
        }

        [Fact]
        public void NumberGetters_GiveTheDefaultForAMissingOrUnparsableValue_TheStrictOnesRaise()
        {
            var b = new Bundle("n=42 big=9000000000 f=1.5 neg=-7 word=abc");

            Assert.Equal(42, b.GetInt("n", 5));
            Assert.Equal(-7, b.GetInt("neg"));
            Assert.Equal(5, b.GetInt("absent", 5));
            Assert.Equal(5, b.GetInt("word", 5));
            // 9000000000 is above the int limit of 2147483647, so it counts as unparsable for
            // GetInt, while GetLong reads it.
            Assert.Equal(5, b.GetInt("big", 5));
            Assert.Equal(9000000000L, b.GetLong("big"));
            // "1.5" is not cut down to 1: a fraction is unparsable as a long, so the default 3
            // comes back.
            Assert.Equal(3L, b.GetLong("f", 3L));
            Assert.Equal(1.5f, b.GetFloat("f"));
            Assert.Equal(2f, b.GetFloat("word", 2f));
            Assert.Equal("d", b.GetString("absent", "d"));

            Assert.Throws<KeyNotFoundException>(() => b.GetInt("absent"));
            Assert.Throws<FormatException>(() => b.GetInt("word"));
            Assert.Throws<FormatException>(() => b.GetLong("f"));
            Assert.Throws<FormatException>(() => b.GetFloat("word"));
            Assert.Throws<KeyNotFoundException>(() => b.GetString("absent"));
            Assert.True(b.ContainsKey("word"));
            Assert.True(new Bundle().IsEmpty());
        }
    }
}
