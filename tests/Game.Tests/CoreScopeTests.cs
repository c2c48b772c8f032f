using System.Threading;
using game.tests.support;
using venmar.util;
using Xunit;

namespace game.tests
{
    /// <summary>
    /// What the core scope starts from whatever ran before it in the process: a table test makes its hub
    /// outside any scope, with no application, and the hub's surfaces note the platform's screen as 0 x 0.
    /// </summary>
    [Collection("Core")]
    public sealed class CoreScopeTests
    {
        [Theory]
        [InlineData(240, 280)]
        [InlineData(480, 280)]
        public void A_scope_reads_the_size_of_its_own_screen_not_one_noted_outside_it(int width, int height)
        {
            IApplication? app = IApplication.instance_;
            Thread? ui = IApplication.GetUiThread();
            IApplication.instance_ = null;
            IApplication.SetUiThread(null);
            try
            {
                VenmarPlugin.ResetCaches();
                Assert.Equal((0, 0), (IApplication.GetWidth(), IApplication.GetHeight()));
            }
            finally
            {
                IApplication.instance_ = app;
                IApplication.SetUiThread(ui);
            }
            using CoreScope scope = new CoreScope();
            scope.Engine.ScreenWidth = width;
            scope.Engine.ScreenHeight = height;
            Assert.Equal((width, height), (IApplication.GetWidth(), IApplication.GetHeight()));
        }
    }
}
