/*
 * Exercises TextFormat, which reads a comma-separated string of font size, x, y and anchor, and
 * TextTable, which maps numbers to texts in one static system table and one static user table. A
 * format corrects or replaces the values its caller passes in, so the tests feed defaults and
 * compare what comes back. The table tests share static state: they join the "AppState"
 * collection, whose tests xUnit runs one after another, and empty both tables and the tag before
 * and after each test.
 */
using System;
using System.IO;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    public class TextFormatTests
    {
        /// <summary>
        /// A leading sign or operator corrects the caller's value, so "-20" turns 100 into 80 and
        /// "/4" turns it into 25, while a bare number replaces it. Only one decimal survives: 12.34
        /// gives 12.3, and +4.05 gives 104. An empty or absent field leaves the default.
        /// </summary>
        [Theory]
        [InlineData(null, 100f, 100f, 17)]
        [InlineData("", 100f, 100f, 17)]
        [InlineData(",-20", 80f, 100f, 17)]
        [InlineData(",*1.5", 150f, 100f, 17)]
        [InlineData(",,/4", 100f, 25f, 17)]
        [InlineData(",12.34", 12.3f, 100f, 17)]
        [InlineData(",+4.05,-1", 104f, 99f, 17)]
        [InlineData("12,,+4", 100f, 104f, 17)]
        public void CoordinatesAreCorrectedOrReplaced(string? format, float x, float y, int anchor)
        {
            TextFormat f = TextFormat.Create(format);
            Assert.Equal(x, f.GetX(100), 3);
            Assert.Equal(y, f.GetY(100), 3);
            Assert.Equal(anchor, f.GetAnchor(17));
        }

        /// <summary>
        /// The low bits (1, 2, 4) and the high bits (16, 32) are replaced as separate groups. With
        /// 20 = 16 + 4, giving 2 swaps the low part for 18, giving 32 swaps the high part for 36,
        /// and 34 = 32 + 2 sets both.
        /// </summary>
        [Theory]
        [InlineData(",,,2", 20, 18)]
        [InlineData(",,,32", 20, 36)]
        [InlineData(",,,34", 17, 34)]
        public void AnchorReplacesOnlyTheDirectionsItGives(string format, int anchor, int expected)
        {
            Assert.Equal(expected, new TextFormat(format).GetAnchor(anchor));
        }

        [Fact]
        public void FontSizeIsReadAndTheSharedFormatIsReread()
        {
            TextFormat a = TextFormat.Create("14");
            Assert.Equal(14, a.GetFont());
            // Create hands out one shared object and rereads it, so this call also wipes the size
            // held through a. A caller that must keep a format needs its own instance from the
            // constructor. -1 stands for no size given.
            TextFormat b = TextFormat.Create(null);
            Assert.Same(a, b);
            Assert.Equal(-1, a.GetFont());
        }

        [Theory]
        [InlineData("x")]
        [InlineData(",abc")]
        [InlineData(",,,t")]
        public void BadNumbersAreFormatErrors(string format)
        {
            Assert.ThrowsAny<FormatException>(() => new TextFormat(format));
        }
    }

    [Collection("AppState")]
    public class TextTableTests : IDisposable
    {
        /// <summary>
        /// xUnit builds a new instance for each test, so this runs before every case, and Dispose
        /// runs after it.
        /// </summary>
        public TextTableTests()
        {
            TextTable.systemTable_.Clear();
            TextTable.userTable_.Clear();
            TextTable.SetTag("");
        }

        public void Dispose()
        {
            TextTable.systemTable_.Clear();
            TextTable.userTable_.Clear();
            TextTable.SetTag("");
        }

        [Fact]
        public void SystemTextsAreReadByIdSkippingBadLines()
        {
            // A line holds an id, a middle field and the text, split by tabs. The doubled
            // backslash puts a literal \n into the data, which loading turns into a line break. Id
            // 5 comes twice, and the later line wins.
            string file = "5\tmenu\tline one\\nline two\n"
                + "bad line\n"
                + "-1\tx\tnegative\n"
                + "x\ty\tnot a number\n"
                + " 2\tt\tsecond\r\n"
                + "5\tmenu\treplaced\\n\n"
                + "0\t\t\n"
                + "2000000000\thuge\tno slot this far\n";
            TextTable.LoadData(Encoding.UTF8.GetBytes(file));
            Assert.Equal("replaced\n", TextTable.Get(5));
            // Lines are cut at the line feed alone, so the carriage return stays in the text; the
            // blank before the 2 does no harm to the number.
            Assert.Equal("second\r", TextTable.Get(2));
            Assert.Equal("", TextTable.Get(0));
            Assert.Null(TextTable.Get(3));
            Assert.Null(TextTable.Get(4000));
            Assert.Null(TextTable.Get(-1));
            // The highest id accepted is 5, which makes slots 0 to 5. The id of two billion is
            // skipped instead of stretching the list.
            Assert.Equal(6, TextTable.systemTable_.Count);
        }

        [Fact]
        public void UserTextsAreSharedPerTagAndFreedSlotsReused()
        {
            TextTable.SetTag("a");
            int a1 = TextTable.Regist("hello");
            Assert.Equal(TextTable.USERHEAD, a1);
            Assert.Equal(a1, TextTable.Regist("hello"));
            TextTable.SetTag("b");
            int b1 = TextTable.Regist("hello");
            Assert.NotEqual(a1, b1);

            TextTable.SetTag("a");
            // Clear frees the entries of the current tag, here "a", and leaves the equal text
            // under "b" alone. The freed number is then handed out again, so an id kept past Clear
            // may come to mean another text.
            TextTable.Clear();
            Assert.Null(TextTable.Get(a1));
            Assert.Equal("hello", TextTable.Get(b1));
            Assert.Equal(a1, TextTable.Regist("again"));
        }

        [Fact]
        public void UserTextsRoundTripThroughAStream()
        {
            TextTable.SetTag("t");
            TextTable.Regist("one");
            int two = TextTable.Regist("two");
            TextTable.Regist("three");
            TextTable.Clear();
            TextTable.SetTag("u");
            int kept = TextTable.Regist("kept");
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            TextTable.Serialize(os);
            byte[] data = os.ToByteArray();

            TextTable.userTable_.Clear();
            TextTable.Deserialize(new ByteArrayInputStream(data));
            Assert.Equal("kept", TextTable.Get(kept));
            Assert.Null(TextTable.Get(two));

            // An empty stream is accepted and leaves the user table empty, rather than keeping the
            // old entries.
            TextTable.Deserialize(new ByteArrayInputStream(Array.Empty<byte>()));
            Assert.Null(TextTable.Get(kept));
        }

        [Fact]
        public void ShortOrDamagedStreamsFailWithoutAllocatingWildly()
        {
            ByteArrayOutputStream os = new ByteArrayOutputStream();
            // The stream is a count, then an int and two strings per entry. This one promises
            // three entries and ends inside the first.
            StreamUtil.WriteInt(os, 3);
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteString(os, "t");
            Assert.ThrowsAny<EndOfStreamException>(() => TextTable.Deserialize(new ByteArrayInputStream(os.ToByteArray())));

            ByteArrayOutputStream far = new ByteArrayOutputStream();
            StreamUtil.WriteInt(far, 1);
            // A slot number this large has to be refused before the table is grown to reach it.
            StreamUtil.WriteInt(far, int.MaxValue);
            StreamUtil.WriteString(far, "t");
            StreamUtil.WriteString(far, "x");
            Assert.ThrowsAny<InvalidDataException>(() => TextTable.Deserialize(new ByteArrayInputStream(far.ToByteArray())));
        }
    }
}
