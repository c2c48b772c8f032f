/*
 * Checks that --build-demo parses without a problem into a GameForm and no StartForm, and that the
 * usage text names the option.
 */
using Xunit;

namespace host.tests
{
    public class BuildDemoOptionTests
    {
        [Fact]
        public void TheBuildDemonstration_RunsInTheGamesOwnApplication()
        {
            HostOptions? o = HostOptions.Parse(new[] { "--build-demo" }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Null(o!.StartForm);
            Assert.NotNull(o.GameForm);
            Assert.Contains("--build-demo", DemoForms.Usage());
        }
    }
}
