using System;
using venmar.util;
using game.rules.club;

namespace game.rules.core
{
    // The pages outside the game that its help and site entries open: only when an address is set, and
    // never after writing the player's own save unasked.
    public partial class AppData
    {
        /// <summary>How an outside page opens (the external browser; tests put a recorder in its place).</summary>
        internal static Func<string, bool> openPage_ = Canvas.OpenBrowser;

        /// <summary>
        /// True when <paramref name="url"/> is a page the game can open: an absolute http or https address
        /// with a host. The build's default addresses under the reserved name ".invalid" stand for "none set".
        /// </summary>
        public static bool IsPageAddressSet(string? url)
        {
            if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
            {
                return false;
            }
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(uri.Host))
            {
                return false;
            }
            string host = uri.Host.TrimEnd('.');
            return !host.Equals("invalid", StringComparison.OrdinalIgnoreCase)
                && !host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase);
        }

        /// <summary>
        /// Opens an outside page from the game: nothing at all while no address is set. Otherwise a running
        /// game is first written as its interrupted save, so that nothing is lost while the player is away
        /// (a failed save is told to the player and the page opens all the same), then the page opens. The
        /// player's own save is never written here. True when the page was opened.
        /// </summary>
        public bool OpenOutsidePage(string? url)
        {
            if (!IsPageAddressSet(url))
            {
                Log.Info("■AppData.OpenOutsidePage: no address is set; nothing opens");
                return false;
            }
            if (save_ != null)
            {
                savePlace_ = UserData.SAVEPLACE_MAIN;
                SaveGameOrTell(true);
            }
            return openPage_(url!);
        }
    }
}
