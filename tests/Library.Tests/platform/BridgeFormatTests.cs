/*
 * Pins down the exact bytes and texts that VenmarPlugin and HostrelDialog exchange with the
 * outside: packed records, select and font replies, version numbers, file names, cloud addresses
 * and the editor helper's arguments. The binary tests build input or expected output with Bytes,
 * so its tagged layout has to stay in step with what PackRecords writes and ReadSelectReply reads.
 * The helpers under test are static and mostly turn arguments into a result. The cloud address
 * test is different, since it sets static fields and has to put them back.
 */
using System;
using System.Collections.Generic;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    public class BridgeFormatTests
    {
        /// <summary>
        /// Concatenates the parts by their boxed type: an int takes four bytes, a byte takes one,
        /// and strings and blocks get their length in front. A plain literal such as 3 is an int,
        /// so a type tag needs the (byte) cast or it would take four bytes. A part of another type
        /// matches no case and adds nothing.
        /// </summary>
        private static byte[] Bytes(params object[] parts)
        {
            var os = new ByteArrayOutputStream();
            foreach (object p in parts)
            {
                switch (p)
                {
                    case int i: StreamUtil.WriteInt(os, i); break;
                    case byte b: StreamUtil.WriteByte(os, b); break;
                    case string s: StreamUtil.WriteString(os, s); break;
                    case byte[] block: StreamUtil.Write(os, block, true); break;
                }
            }
            return os.ToByteArray();
        }

        [Fact]
        public void PackRecords_WritesNameTypeAndValue()
        {
            // Here 0,0,0,2 is the length of the name, the single 0 after "id" is the type tag for
            // an int, and 0,0,0,7 is the value, high byte first.
            Assert.Equal(new byte[] { 0, 0, 0, 2, (byte)'i', (byte)'d', 0, 0, 0, 0, 7 },
                VenmarPlugin.PackRecords(new Dictionary<string, object?> { ["id"] = 7 }));
            // Tag 3 stands for null and has no value after it, tag 1 is a string and tag 2 a byte
            // block. A list fixes the order of the entries, which the byte comparison depends on.
            Assert.Equal(Bytes("n", (byte)3, "s", (byte)1, "abc", "b", (byte)2, new byte[] { 9, 8 }),
                VenmarPlugin.PackRecords(new List<KeyValuePair<string, object?>>
                {
                    new("n", null), new("s", "abc"), new("b", new byte[] { 9, 8 }),
                }));
        }

        [Fact]
        public void PackRecords_RefusesValuesOfOtherTypes()
        {
            // A double has no type tag, so packing throws rather than leaving the entry out.
            Assert.Throws<InvalidCastException>(() => VenmarPlugin.PackRecords(new Dictionary<string, object?> { ["x"] = 1.5 }));
        }

        [Fact]
        public void SelectReply_ReadsRowsAndDropsOnlyUnknownEntries()
        {
            byte[] row1 = VenmarPlugin.PackRecords(new List<KeyValuePair<string, object?>>
            {
                new("account", "A-1"), new("level", 3), new("none", null), new("blob", new byte[] { 1, 2 }),
            });
            // An entry with type 9 is dropped after its name and type byte; the next byte starts a new entry.
            byte[] row2 = Bytes("bad", (byte)9, "ok", (byte)0, 5, "ok", (byte)1, "last wins");
            // Both rows go in as byte arrays, so each becomes a length-prefixed block, which is
            // how the reader finds where a row ends.
            var rows = VenmarPlugin.ReadSelectReply(Bytes(row1, row2));

            Assert.Equal(2, rows.Length);
            Assert.Equal("A-1", rows[0]["account"]);
            Assert.Equal(3, rows[0]["level"]);
            // A packed null must come back as a key with a null value, which differs from a
            // dropped entry, whose key is absent.
            Assert.True(rows[0].ContainsKey("none"));
            Assert.Null(rows[0]["none"]);
            Assert.Equal(new byte[] { 1, 2 }, rows[0]["blob"]);
            Assert.False(rows[1].ContainsKey("bad"));
            // "ok" occurs twice in the row, first as the int 5 and then as a string; the later
            // entry replaces the earlier one, even with another type.
            Assert.Equal("last wins", rows[1]["ok"]);
        }

        [Fact]
        public void SelectReply_ShortBlockIsTheEndOfData()
        {
            byte[] reply = Bytes(100, (byte)1);   // a row block of 100 bytes with one byte there
            Assert.Throws<EOFException>(() => VenmarPlugin.ReadSelectReply(reply));
        }

        [Fact]
        public void FontReply_PixelsComeTopRowFirstFromTheLeft()
        {
            // The reply is width, height and then one int per pixel. The cast is unchecked because
            // 0xFF112233 doesn't fit a positive int.
            int[] pixels = VenmarPlugin.ReadFontPixels(Bytes(2, 1, unchecked((int)0xFF112233), 0x00445566), out int w, out int h);
            Assert.Equal((2, 1), (w, h));
            Assert.Equal(new[] { unchecked((int)0xFF112233), 0x00445566 }, pixels);
            // A null or empty reply means no texture and is not an error, unlike a reply whose
            // size and pixels disagree.
            Assert.Null(VenmarPlugin.MakeFontTexture((byte[]?)null));
            Assert.Null(VenmarPlugin.MakeFontTexture(Array.Empty<byte>()));
        }

        /// <summary>
        /// The size is checked against the three pixel ints that follow it: 3 x 3 needs nine.
        /// 100000 x 100000 is 10,000,000,000 pixels, more than an int can hold, so the check must
        /// not be fooled by a wrapped product. A negative side is refused with the same exception.
        /// </summary>
        [Theory]
        [InlineData(100000, 100000)]   // would need 40 GB: refused before anything is allocated
        [InlineData(3, 3)]
        [InlineData(-1, 4)]
        public void FontReply_SizeBeyondTheBytesIsTheEndOfData(int w, int h)
        {
            Assert.Throws<EOFException>(() => VenmarPlugin.ReadFontPixels(Bytes(w, h, 1, 2, 3), out _, out _));
        }

        /// <summary>
        /// Text after the number is cut off, so "14 beta" gives "14". When no number is left, as
        /// with null, empty or "beta", the result falls back to "7.0".
        /// </summary>
        [Theory]
        [InlineData("8.1.0", "8.1.0")]
        [InlineData("9", "9")]
        [InlineData("14 beta", "14")]
        [InlineData("", "7.0")]
        [InlineData(null, "7.0")]
        [InlineData("beta", "7.0")]
        public void ReleaseNumber_KeepsDigitsAndDots(string? release, string expected)
        {
            Assert.Equal(expected, VenmarPlugin.ReleaseNumberOf(release));
        }

        /// <summary>
        /// Dots are skipped and the digits joined, so "5.3.1f1" gives 531 and stops at the f. The
        /// result grows with the number of digits: "6000.0.0" becomes 600000. Text that starts with
        /// another character gives 0, and a number too large for an int is held at 2147483646, one
        /// below int.MaxValue.
        /// </summary>
        [Theory]
        [InlineData("5.3.1f1", 531)]
        [InlineData("5.6.3p2", 563)]
        [InlineData("5.2.9", 529)]
        [InlineData("6000.0.0", 600000)]
        [InlineData("x5", 0)]
        [InlineData("99999999999", 2147483646)]
        public void EngineVersionNumber_ReadsDigitsUpToTheFirstOtherCharacter(string text, int expected)
        {
            Assert.Equal(expected, VenmarPlugin.VersionNumberOf(text));
        }

        /// <summary>
        /// The model may stand anywhere in the text, as after "samsung ". SM-A4150 and SM-A415x
        /// differ only in the last character, so the shared start SM-A415 is not enough for a
        /// match.
        /// </summary>
        [Theory]
        [InlineData("samsung SM-A225F", true)]
        [InlineData("SM-A4150", false)]
        [InlineData("SM-A415x", true)]
        [InlineData("sc-56b", false)]
        [InlineData(null, false)]
        public void SoundStopModels_AreFoundByPlainSubstring(string? model, bool expected)
        {
            Assert.Equal(expected, VenmarPlugin.IsSoundStopModel(model));
        }

        [Fact]
        public void ResultExtras_EscapeQuotesInValues()
        {
            Assert.Equal("", VenmarPlugin.ExtrasText(null));
            Assert.Equal("", VenmarPlugin.ExtrasText(Array.Empty<string[]>()));
            Assert.Equal("a = \"say \\\"hi\\\"\" ", VenmarPlugin.ExtrasText(new[] { new[] { "a", "say \"hi\"" } }));
            // Each pair ends in a space and the separator is " , ", which is why two spaces stand
            // before the comma.
            Assert.Equal("a = \"1\"  , b = \"2\" ", VenmarPlugin.ExtrasText(new[] { new[] { "a", "1" }, new[] { "b", "2" } }));
        }

        /// <summary>
        /// A name without a dot is taken as an extension and gets the date in front. Otherwise each
        /// {date} mark is replaced, and a name with a dot but no mark stays as it is.
        /// </summary>
        [Theory]
        [InlineData("png", "20261228-093005.png")]
        [InlineData("shot_{date}.bmp", "shot_20261228-093005.bmp")]
        [InlineData("a.{date}.{date}", "a.20261228-093005.20261228-093005")]
        [InlineData("plain.png", "plain.png")]
        public void SaveFileName_BareExtensionOrDateMark(string file, string expected)
        {
            Assert.Equal(expected, VenmarPlugin.SaveFileName(file, "20261228-093005"));
        }

        [Fact]
        public void DateText_IsYearMonthDayDashHourMinuteSecond()
        {
            // The calendar is set to UTC so the result doesn't depend on the machine's time zone.
            // Month, day and time are single digits, so missing zero padding or a month counted
            // from 0 would show.
            var c = new JCalendar(new JTimeZone("UTC"));
            c.SetTimeInMillis(new DateTimeOffset(2027, 3, 4, 5, 6, 7, TimeSpan.Zero).ToUnixTimeMilliseconds());
            Assert.Equal("20270304-050607", VenmarPlugin.DateText(c));
        }

        [Fact]
        public void CloudData_IsOnlyAskedOverHttpsWithAToken()
        {
            // Host and token are static, so they are saved here and restored in the finally block
            // even when an assertion fails.
            string? host = VenmarPlugin.CloudHost, token = VenmarPlugin.CloudToken;
            try
            {
                VenmarPlugin.CloudHost = "http://cloud.example";
                VenmarPlugin.CloudToken = null;
                Assert.Null(VenmarPlugin.CloudDataUrl("get_data", "A-1"));
                VenmarPlugin.CloudToken = "t";
                Assert.Null(VenmarPlugin.CloudDataUrl("get_data", null));
                Assert.Equal("https://cloud.example/android/0/cgi/user.php?mode=get_data&userid=A%261%3D2",
                    VenmarPlugin.CloudDataUrl("get_data", "A&1=2"));
            }
            finally
            {
                VenmarPlugin.CloudHost = host;
                VenmarPlugin.CloudToken = token;
            }
        }

        [Fact]
        public void EditorHelper_ArgumentsAndAnswer()
        {
            // Each value is quoted, the number 1 included, while the null is left out altogether
            // and leaves no empty pair of quotes.
            Assert.Equal("150,330 \"dialog\" \"1\" \"題\"", HostrelDialog.ArgumentText(100, 200, 100, 100, new object?[] { "dialog", 1, null, "題" }));
            // Code page 932 is not among .NET's built-in encodings, so it has to be registered
            // before GetEncoding asks for it.
            JString.EnsureCodePages();
            byte[] answer = Encoding.GetEncoding(932).GetBytes("\"4\" \"a%20b\" \"\0\" \"日本\"");
            // Fields are percent-decoded, so "a%20b" gives "a b", and a field holding just a NUL
            // becomes null. An answer that is a single zero byte gives null for the whole array.
            Assert.Equal(new[] { "4", "a b", null, "日本" }, HostrelDialog.ParseAnswer(answer));
            Assert.Null(HostrelDialog.ParseAnswer(new byte[] { 0 }));
        }
    }
}
