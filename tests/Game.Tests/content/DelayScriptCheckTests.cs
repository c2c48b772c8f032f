using System;
using System.Collections.Generic;
using System.Linq;
using tools.content;
using Xunit;

namespace game.tests.content
{
    /// <summary>
    /// A paused script is saved by its delay id, one range of 1000 rows per table (the events 0 to 99999):
    /// the content check refuses a delay line in a row that cannot have one, and passes it everywhere else.
    /// </summary>
    public class DelayScriptCheckTests
    {
        private const string Delayed = "0,100&5,60&0,1000";

        private static List<Problem> Check(Action<ContentFixture> setup)
        {
            using ContentFixture fixture = new ContentFixture();
            ContentCheckTests.MinimalContent(fixture);
            setup(fixture);
            return fixture.Check();
        }

        [Fact]
        public void ADelayLineInTheFirstThousandRowsOfEveryScriptColumn_Passes()
        {
            List<Problem> problems = Check(f => f
                .Table(Tables.Trade, 1, i => new[] { (7, Delayed), (8, Delayed) })
                .Table(Tables.FanAct, 1, i => Enumerable.Range(17, 7).Select(c => (c, Delayed)).ToArray())
                .Table(Tables.Guest, 1, i => new[] { (12, Delayed), (13, "1") })
                .Table(Tables.Sponsor, 1, i => new[] { (17, Delayed), (18, Delayed) }));
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }

        [Fact]
        public void ADelayLineInRowOneThousand_IsRefusedAtItsCell()
        {
            List<Problem> problems = Check(f => f.Table(Tables.Trade, 1001, i => i == 1000 ? new[] { (8, Delayed) } : Array.Empty<(int, string)>()));
            Problem p = Assert.Single(problems);
            Assert.Equal(("tables/tradePlayer.txt", 1001), (p.File, p.Line));
            Assert.Contains("script line 2 (5,60): SCR_DELAY: only the first 1000 rows of the table can pause", p.Message, StringComparison.Ordinal);
        }
    }
}
