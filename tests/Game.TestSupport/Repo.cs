/*
 * Climbs parent folders once to the one holding BasketClub.slnx and builds the other paths on it,
 * without checking that they exist.
 */
using System;
using System.IO;

namespace game.tests.support
{
    /// <summary>The repository's folders, found from the test's own folder upwards.</summary>
    public static class Repo
    {
        /// <summary>
        /// Runs in the static initialiser, so a failed search reaches callers as a
        /// TypeInitializationException wrapping the DirectoryNotFoundException.
        /// </summary>
        public static readonly string Root = Find();

        public static string Content => Path.Combine(Root, "content");

        public static string Game => Path.Combine(Root, "game");

        public static string Tests => Path.Combine(Root, "tests");

        private static string Find()
        {
            DirectoryInfo? dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BasketClub.slnx"))) dir = dir.Parent;
            // Null here means the climb passed the drive's root.
            return dir?.FullName ?? throw new DirectoryNotFoundException("no BasketClub.slnx above " + AppContext.BaseDirectory);
        }
    }
}
