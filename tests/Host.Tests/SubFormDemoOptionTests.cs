/*
 * Parses command lines holding a demonstration flag and checks that the form comes from the
 * GameForm factory while StartForm stays null.
 */
using host;
using Xunit;

namespace host.tests
{
    public class SubFormDemoOptionTests
    {
        [Fact]
        public void TheSubScreenDemonstration_RunsOverTheGame_AndIsListedInTheHelp()
        {
            HostOptions? o = HostOptions.Parse(new[] { "--subform-demo", "--size", "720x840", "--frames", "60" }, 720, 840, out string? problem);
            Assert.Null(problem);
            Assert.Equal("--subform-demo", o!.DemoFlag);
            Assert.Null(o.StartForm);
            Assert.NotNull(o.GameForm);
            Assert.IsType<SubFormDemoForm>(o.GameForm!());
            Assert.Contains("--subform-demo", DemoForms.Usage());
            // The second flag comes without --size or --frames, so the choice of GameForm does not
            // depend on them.
            HostOptions? kit = HostOptions.Parse(new[] { "--kit-demo" }, 720, 840, out _);
            Assert.Null(kit!.StartForm);
            Assert.IsType<KitDemoForm>(kit.GameForm!());
        }
    }
}
