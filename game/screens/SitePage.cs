using System;
using venmar.util;

namespace game.screens
{
    // How the site's page opens, which the menus' site key (core/MenuScreen.cs) and the review share.
    internal static class SitePage
    {
        /// <summary>How the site's page opens (the external browser; tests put a recorder in its place).</summary>
        internal static Func<string, bool> open_ = Canvas.OpenBrowser;
    }
}
