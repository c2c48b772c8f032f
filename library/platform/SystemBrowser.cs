using System;

namespace venmar.util
{
    /// <summary>Opens a web address in the system's own browser; the host implements it.</summary>
    public interface ISystemBrowser
    {
        void Open(string url);
    }

    /// <summary>
    /// The way out to the system browser. Only http and https addresses leave the program; anything else
    /// (files, other schemes, malformed text) is refused and logged.
    /// </summary>
    public static class SystemBrowser
    {
        /// <summary>The host's browser, or null when there is none.</summary>
        public static ISystemBrowser? Host { get; set; }

        /// <summary>True when the address is an absolute http or https address with a host.</summary>
        public static bool IsAllowed(string? url)
        {
            if (string.IsNullOrWhiteSpace(url)) return false;
            if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? uri)) return false;
            return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
        }

        /// <summary>Opens the address when it is allowed and a browser exists; true when it was handed over.</summary>
        public static bool Open(string? url)
        {
            if (!IsAllowed(url))
            {
                Log.Info("SystemBrowser: refused \"" + url + "\"");
                return false;
            }
            ISystemBrowser? host = Host;
            if (host == null)
            {
                Log.Info("SystemBrowser: no browser for " + url);
                return false;
            }
            host.Open(url!.Trim());
            return true;
        }
    }
}
