using System;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace venmar.util
{
    /// <summary>One web request of the online client: created, polled, read and disposed on the UI thread.</summary>
    public interface IHttpRequest : IDisposable
    {
        /// <summary>The request has ended, with a reply or with an error.</summary>
        bool IsDone { get; }
        /// <summary>The transport's error text once done; empty when the reply arrived.</summary>
        string Error { get; }
        /// <summary>The reply bytes once done without error.</summary>
        byte[] Bytes { get; }
    }

    /// <summary>Where exchanges get their web requests; tests may put another maker in.</summary>
    public static class HttpRequests
    {
        /// <summary>Largest reply taken by a request that sets no limit of its own; a longer one is a transport error.</summary>
        public const int MAX_REPLY = 32 * 1024 * 1024;

        /// <summary>The transport's error text of a reply longer than its request's limit.</summary>
        public const string TOO_LARGE = "reply too large";

        private static volatile Func<string, byte[]?, int, IHttpRequest> create_ = SystemHttpRequest.Start;

        /// <summary>
        /// Starts a GET (body null) or a POST of the body that takes a reply of at most the given bytes: a
        /// longer one is not read further and ends the request with the transport error <see cref="TOO_LARGE"/>.
        /// </summary>
        public static Func<string, byte[]?, int, IHttpRequest> Create
        {
            get => create_;
            set => create_ = value ?? SystemHttpRequest.Start;
        }

        private sealed class SystemHttpRequest : IHttpRequest
        {
            private static readonly HttpClient client_ = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
            {
                Timeout = Timeout.InfiniteTimeSpan,
            };

            private readonly CancellationTokenSource cancel_ = new CancellationTokenSource();
            private readonly Task<byte[]> task_;

            private SystemHttpRequest(string url, byte[]? body, int maxReply)
            {
                task_ = Send(url, body, Math.Clamp(maxReply, 0, MAX_REPLY), cancel_.Token);
            }

            public static IHttpRequest Start(string url, byte[]? body, int maxReply) => new SystemHttpRequest(url, body, maxReply);

            // The reply is read piece by piece and no further than the limit: a longer one costs the limit
            // and a piece, and its connection is dropped.
            private static async Task<byte[]> Send(string url, byte[]? body, int maxReply, CancellationToken token)
            {
                using HttpRequestMessage message = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, url);
                if (body != null)
                {
                    message.Content = new ByteArrayContent(body);
                }
                using HttpResponseMessage reply = await client_.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                if (!reply.IsSuccessStatusCode)
                {
                    throw new IOException("HTTP " + ((int)reply.StatusCode).ToString(System.Globalization.CultureInfo.InvariantCulture));
                }
                long? length = reply.Content.Headers.ContentLength;
                if (length > maxReply) throw new IOException(TOO_LARGE);
                using Stream stream = await reply.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
                using MemoryStream collected = new MemoryStream();
                byte[] buffer = new byte[16384];
                while (true)
                {
                    int n = await stream.ReadAsync(buffer.AsMemory(), token).ConfigureAwait(false);
                    if (n <= 0) break;
                    if (collected.Length + n > maxReply) throw new IOException(TOO_LARGE);
                    collected.Write(buffer, 0, n);
                }
                if (length.HasValue && collected.Length != length.Value) throw new IOException("reply cut short");
                return collected.ToArray();
            }

            public bool IsDone => task_.IsCompleted;

            public string Error
            {
                get
                {
                    if (!task_.IsCompleted || task_.IsCompletedSuccessfully) return "";
                    Exception? e = task_.Exception?.GetBaseException();
                    string text = e?.Message ?? "";
                    return text.Length == 0 ? "request failed" : text;
                }
            }

            public byte[] Bytes => task_.IsCompletedSuccessfully ? task_.Result : Array.Empty<byte>();

            public void Dispose()
            {
                try
                {
                    cancel_.Cancel();
                }
                catch (ObjectDisposedException)
                {
                }
            }
        }
    }
}
