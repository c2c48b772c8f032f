/*
 * Checks how StringUtil.LoadStringArray splits text into lines, read from an archive entry or
 * directly from a stream. Jar packs the given texts in memory and opens them as an archive, which
 * the calling test disposes.
 */
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Archive
{
    public class LoadStringArrayTests
    {
        private static JarInflater Jar(params (string Name, string Text)[] files)
        {
            List<KeyValuePair<string, byte[]>> entries = new List<KeyValuePair<string, byte[]>>();
            foreach ((string name, string text) in files)
            {
                entries.Add(new KeyValuePair<string, byte[]>(name, Encoding.UTF8.GetBytes(text)));
            }
            return new JarInflater(JarPacker.Pack(entries));
        }

        [Fact]
        public void ReadsLinesOfAnEntryAndSkipsEmptyOnesOnlyWhenAsked()
        {
            using JarInflater jar = Jar(("text.txt", "\uFEFFone\n\n two \nthree"));
            // The leading mark is dropped, while the spaces around "two" stay.
            Assert.Equal(new[] { "one", "", " two ", "three" }, StringUtil.LoadStringArray(jar, "text.txt"));
            Assert.Equal(new[] { "one", " two ", "three" }, StringUtil.LoadStringArray(jar, "text.txt", true));
        }

        [Fact]
        public void MissingEntryGivesNull()
        {
            using JarInflater jar = Jar(("a.txt", "x"));
            // A missing entry is null, not an empty array.
            Assert.Null(StringUtil.LoadStringArray(jar, "b.txt"));
        }

        [Fact]
        public void CarriageReturnsAreDroppedOnThisHost()
        {
            // The final line break starts one more, empty line, so two terminated lines give three
            // elements.
            byte[] bytes = Encoding.UTF8.GetBytes("a\r\nb\r\n");
            Assert.Equal(new[] { "a", "b", "" }, StringUtil.LoadStringArray(new ByteArrayInputStream(bytes)));
        }
    }
}
