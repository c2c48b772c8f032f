/*
 * Checks that AnalyticsTracker.PagePath joins its parts with a slash, and that an empty or null
 * array gives an empty string rather than an exception.
 */
using Xunit;
using game.rules.core.analytics;

namespace game.tests.core.analytics
{
    /// <summary>The page-view path the tracker hands the platform's queue.</summary>
    public class AnalyticsTrackerTests
    {
        [Theory]
        [InlineData(new[] { "title", "new" }, "title/new")]
        [InlineData(new string[0], "")]
        [InlineData(null, "")]
        public void APageViewPathJoinsItsParts(string[]? parts, string expected)
        {
            Assert.Equal(expected, AnalyticsTracker.PagePath(parts));
        }
    }
}
