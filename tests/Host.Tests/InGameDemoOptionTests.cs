/*
 * Checks that the flags of the demonstrations played inside the game's application fill GameForm
 * and leave StartForm null, the reverse of --text-demo, which sets StartForm, and that the usage
 * text lists each flag.
 */
using Xunit;

namespace host.tests
{
    public class InGameDemoOptionTests
    {
        [Theory]
        [InlineData("--kit-demo")]
        [InlineData("--subform-demo")]
        [InlineData("--title-demo")]
        [InlineData("--title-demo-slots")]
        public void EveryInGameDemonstration_RunsInTheGamesOwnApplication(string flag)
        {
            HostOptions? o = HostOptions.Parse(new[] { flag }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Null(o!.StartForm);
            Assert.NotNull(o.GameForm);
            Assert.Contains(flag, DemoForms.Usage());
        }
    }
}
