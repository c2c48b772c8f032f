using game.screens;
using game.screens.core;
using Xunit;

namespace game.tests.screens
{
    /// <summary>The core's screen behind a sub-screen, for the tests that read a screen's own state.</summary>
    internal static class CoreScreens
    {
        public static MenuScreen Menu(this SubForm form) => Assert.IsType<MenuScreen>(form.Screen);
    }
}
