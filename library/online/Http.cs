using System;

namespace venmar.util
{
    // Placeholder: requests, their retries and the host replacement table are not built yet; only the scheme switch exists.
    /// <summary>The online client's HTTP exchanges.</summary>
    public static class Http
    {
        /// <summary>With <see cref="Config.HTTPS"/> on, a plain HTTP address switched to HTTPS; else the address unchanged.</summary>
        public static string GetHttpsUrl(string url)
        {
            if (url == null) throw new ArgumentNullException(nameof(url));
            if (!Config.HTTPS) return url;
            return url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) ? "https://" + url.Substring(7) : url;
        }
    }
}
