using System;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Text
{
    /// <summary>The line index of a loaded pack takes room for the lines its template names, not for every line up to them.</summary>
    [Collection("AppState")]
    public class PackLineIndexTests
    {
        private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

        [Fact]
        public void ATemplateNamingALineFarDown_IndexesOnlyThatLine_AndItsFileStillConverts()
        {
            using var scope = new PackStateScope();
            const int far = 1_000_000;
            string template = "1,text,1-0,B\n2,text," + far.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-0,Z\n";
            // The first load is left out of the measurement, so that one-time costs such as static
            // initialisation do not count.
            Language.LoadLanguagePack(B("#1,b\n#2,z\n"), null, B(template));

            long before = GC.GetAllocatedBytesForCurrentThread();
            Language.LoadLanguagePack(B("#1,b\n#2,z\n"), null, B(template));
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            // one slot per line up to the last took 8 MB
            Assert.True(used < 1 << 20, used + " bytes allocated");

            Language.LineIndex text = Language.langPackLines_["text"];
            // Length still reports the last named line plus one, as an array would, and a line
            // without records reads as null.
            Assert.Equal(far + 1, text.Length);
            Assert.Null(text[0]);
            Assert.Equal(1, text[1]![0].Record.Id);
            Assert.Equal(2, text[far]![0].Record.Id);

            Language.langPackFormats_["text"] = new Language.LangPackFormat { File = "text" };
            try
            {
                byte[] converted = Language.ConvertLanguagePack("text.txt", B("A\nB\nC"));
                Assert.Equal("A\nb\nC", Encoding.UTF8.GetString(converted));
            }
            finally
            {
                Language.langPackFormats_.Remove("text");
            }
        }
    }
}
