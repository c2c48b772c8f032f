using System;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Coding
{
    public class DigestAndBase64Tests
    {
        [Theory]
        [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
        [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
        [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
        public void MD5GivesTheKnownDigestsInLowerCase(string text, string digest)
        {
            Assert.Equal(digest, MD5.GetValue(Encoding.ASCII.GetBytes(text)));
        }

        [Fact]
        public void MD5KeepsTheLeadingZeroOfEveryByte()
        {
            // The digest of "" starts with d4 1d 8c d9 8f 00: a zero byte prints as "00".
            Random random = new Random(31);
            for (int i = 0; i < 50; i++)
            {
                byte[] data = new byte[random.Next(100)];
                random.NextBytes(data);
                Assert.Matches("^[0-9a-f]{32}$", MD5.GetValue(data));
            }
        }

        [Theory]
        [InlineData("", "")]
        [InlineData("f", "Zg==")]
        [InlineData("fo", "Zm8=")]
        [InlineData("foo", "Zm9v")]
        [InlineData("foobar", "Zm9vYmFy")]
        [InlineData("選手", "6YG45omL")]
        public void Base64OfUtf8TextFollowsTheStandard(string text, string base64)
        {
            Assert.Equal(base64, Base64.Encode(text));
            Assert.Equal(base64, Base64.Encode(Encoding.UTF8.GetBytes(text)));
            Assert.Equal(Encoding.UTF8.GetBytes(text), Base64.Decode(base64));
            Assert.Equal(Encoding.UTF8.GetBytes(text), Base64.Decode(Encoding.UTF8.GetBytes(base64)));
        }

        [Fact]
        public void Base64UsesPlusAndSlashWithoutLineBreaks()
        {
            byte[] data = new byte[200];
            Array.Fill(data, (byte)0xFB);
            data[1] = 0xEF;
            string text = Base64.Encode(data);
            Assert.DoesNotContain("\n", text);
            Assert.Contains("+", text);
            Assert.Contains("/", text);
            Assert.Equal(data, Base64.Decode(text));
        }

        [Theory]
        [InlineData("Zm9v!")]
        [InlineData("Zm-v")]
        [InlineData("Zm_v")]
        [InlineData("Zm9 v")]
        [InlineData("Zm9v\n")]
        [InlineData("Zg")]
        [InlineData("Zg=")]
        [InlineData("Z===")]
        [InlineData("Zg==Zg==")]
        [InlineData("=Zg=")]
        public void TextThatIsNotBase64DecodesToNull(string text)
        {
            Assert.Null(Base64.Decode(text));
        }

        [Fact]
        public void DecodingNothingGivesNull()
        {
            Assert.Null(Base64.Decode((string?)null));
            Assert.Null(Base64.Decode((byte[]?)null));
            Assert.Null(Base64.Decode(new byte[] { 0xFF, 0xFE, 0x41, 0x41 }));
        }
    }
}
