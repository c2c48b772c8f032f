using System;

namespace venmar.util
{
    // Placeholder: requests, their retries and the host replacement table are not built yet; only the
    // scheme switch exists, and every request fails.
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

        /// <summary>Posts <paramref name="send"/> (a get without it) and returns the first reply block.</summary>
        public static byte[] Connect(string url, byte[]? send, bool check)
            => throw new NotImplementedException("The online service client is not built yet.");

        /// <summary>As <see cref="Connect(string, byte[], bool)"/>, with the end mark of the post body chosen for this request alone.</summary>
        public static byte[] Connect(string url, byte[]? send, bool check, bool postMark)
            => throw new NotImplementedException("The online service client is not built yet.");
    }

    // Placeholder: the online service client's HTTP exchange is not built yet; every request fails.
    /// <summary>One HTTP exchange of its own.</summary>
    public class HttpObject
    {
        public HttpObject(bool retryEnable) { }

        public virtual byte[] Connect(string url, byte[]? send, bool check)
            => throw new NotImplementedException("The online service client is not built yet.");
    }
}
