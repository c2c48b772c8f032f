/*
 * Checks ParseKilobytes against fixed status values, and PeakMegabytes against the running
 * process, where the figure varies and can only be expected to be above zero.
 */
using Xunit;

namespace host.tests
{
    /// <summary>The peak memory the host's stats give: the kilobytes of a /proc status line's value.</summary>
    public sealed class PeakMemoryTests
    {
        /// <summary>
        /// 0 is the answer for a value that cannot be read: a unit other than kB, a sign, a stray
        /// letter, no digits, or a number too large for a long. Leading blanks are skipped and the
        /// unit may be missing.
        /// </summary>
        [Theory]
        [InlineData("\t  245760 kB", 245760)]
        [InlineData(" 1 kB", 1)]
        [InlineData("123456", 123456)]
        [InlineData("  123 MB", 0)]
        [InlineData("  -5 kB", 0)]
        [InlineData("  12x kB", 0)]
        [InlineData("", 0)]
        [InlineData("  99999999999999999999999 kB", 0)]
        public void A_status_value_gives_its_kilobytes_or_0(string value, long kb)
        {
            Assert.Equal(kb, FrameStats.ParseKilobytes(value));
        }

        [Fact]
        public void The_process_has_a_peak()
        {
            Assert.True(FrameStats.PeakMegabytes() > 0);
        }
    }
}
