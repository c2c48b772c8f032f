using System;
using venmar.ui;
using venmar.util;
using game.online;
using game.render;
using game.rules.club;
using game.rules.core;
using game.rules.data;

namespace game.screens
{
    // What the menus (types 3 to 9 and 21, core/MenuScreen.cs, which holds their ids, captions and events)
    // answer of their form: the rows they list; and how the site's page opens, which the menus' site key and
    // the review share.
    public partial class SubForm
    {
        /// <summary>The number of rows of a menu (0 before its screen is set up, and for any other type).</summary>
        public int MenuRows => (Screen as core.MenuScreen)?.MenuRows ?? 0;

        /// <summary>The id of a menu's row <paramref name="row"/>; -1 outside the rows.</summary>
        public int MenuIdAt(int row) => (Screen as core.MenuScreen)?.MenuIdAt(row) ?? -1;

        /// <summary>How the site's page opens (the external browser; tests put a recorder in its place).</summary>
        internal static Func<string, bool> openBrowser_ = Canvas.OpenBrowser;
    }
}
