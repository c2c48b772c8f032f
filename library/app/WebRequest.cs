using System;
using System.Collections.Generic;
using System.Net.Http;
using System.Threading.Tasks;

namespace venmar.util
{
    /// <summary>One web request made for a frame-stepped routine; polled once a frame, never blocking.</summary>
    public interface IWebRequest
    {
        /// <summary>The request has ended, well or not.</summary>
        bool IsDone { get; }
        /// <summary>The request has ended without a reply.</summary>
        bool IsError { get; }
        /// <summary>The reply text once done; "" before or after a failure.</summary>
        string Text { get; }
    }

    /// <summary>Where the frame's routines start their web requests.</summary>
    public static class WebRequests
    {
        private static volatile Func<string, IReadOnlyList<KeyValuePair<string, string>>, IWebRequest> postForm_ = HttpFormPost.Start;

        /// <summary>Posts the form fields to the address; the host or a test may put another way in.</summary>
        public static Func<string, IReadOnlyList<KeyValuePair<string, string>>, IWebRequest> PostForm
        {
            get => postForm_;
            set => postForm_ = value ?? HttpFormPost.Start;
        }

        private sealed class HttpFormPost : IWebRequest
        {
            private static readonly HttpClient client_ = new HttpClient { Timeout = TimeSpan.FromSeconds(60) };
            private readonly Task<string> task_;

            private HttpFormPost(Task<string> task) => task_ = task;

            public static IWebRequest Start(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
            {
                return new HttpFormPost(Send(url, fields));
            }

            private static async Task<string> Send(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
            {
                using var content = new FormUrlEncodedContent(fields);
                using HttpResponseMessage reply = await client_.PostAsync(url, content).ConfigureAwait(false);
                reply.EnsureSuccessStatusCode();
                return await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
            }

            public bool IsDone => task_.IsCompleted;

            public bool IsError => task_.IsCompleted && !task_.IsCompletedSuccessfully;

            public string Text => task_.IsCompletedSuccessfully ? task_.Result : "";
        }
    }
}
