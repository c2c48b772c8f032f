using System.Runtime.CompilerServices;

namespace game.tests
{
    internal static class ScreensRegistration
    {
        /// <summary>
        /// The game's screens register with the rules as their code loads; a hub made before that opens no
        /// screen at all (and says no form is on top). A class run on its own may make its hub before it touches
        /// a screen, so the screens' code is loaded first, as the game itself does before its first hub.
        /// </summary>
        [ModuleInitializer]
        internal static void LoadScreens() => RuntimeHelpers.RunModuleConstructor(typeof(game.screens.EventScreens).Module.ModuleHandle);
    }
}
