/*
 * Parses --monthend-demo beside a size and a frame count, then calls the GameForm factory, so that
 * the type of the form really built is checked and not only that the flag is known.
 */
using host;
using Xunit;

namespace host.tests
{
    public class MonthEndDemoOptionTests
    {
        [Fact]
        public void TheMonthEndDemonstration_RunsOverTheGame_AndIsListedInTheHelp()
        {
            HostOptions? o = HostOptions.Parse(new[] { "--monthend-demo", "--size", "720x840", "--frames", "100" }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Equal("--monthend-demo", o!.DemoFlag);
            Assert.Null(o.StartForm);
            Assert.IsType<MonthEndDemoForm>(o.GameForm!());
            Assert.Contains("--monthend-demo", DemoForms.Usage());
        }
    }
}
