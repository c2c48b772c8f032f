/*
 * Follows cloud data requests from VenmarPlugin through the online client down to the web request,
 * without a network. The constructor replaces HttpRequests.Create with a function that records
 * each address and body and returns an already finished Answered holding reply_. A test sets the
 * static cloud host and token, makes its request and then inspects sent_, the reply or the
 * exception. xUnit builds a new object for each test, so sent_ and reply_ start fresh, while
 * Dispose restores the static cloud settings.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using venmar.tests.Service;
using venmar.util;
using Xunit;

namespace venmar.tests.Platform
{
    /// <summary>The club app's cloud data going out through the online client.</summary>
    [Collection("AppState")]
    public sealed class CloudDataTests : IDisposable
    {
        /// <summary>A web request that has already answered.</summary>
        private sealed class Answered : IHttpRequest
        {
            public Answered(string reply) => Bytes = Encoding.UTF8.GetBytes(reply);
            public bool IsDone => true;
            public string Error => "";
            public byte[] Bytes { get; }
            public void Dispose() { }
        }

        private readonly ServiceScope scope_ = new ServiceScope();
        /// <summary>
        /// Field initialisers run before the constructor body and the test, so these hold the
        /// values from before any change.
        /// </summary>
        private readonly string? host_ = VenmarPlugin.CloudHost, token_ = VenmarPlugin.CloudToken;
        private readonly int product_ = VenmarPlugin.CloudProductNumber;
        private readonly List<(string Url, byte[]? Body)> sent_ = new List<(string, byte[]?)>();
        /// <summary>
        /// The first line is the status and the rest the data. The request function reads this
        /// field when called, so a test can still change it after construction.
        /// </summary>
        private string reply_ = "OK\nsaved game";

        public CloudDataTests()
        {
            Config.POST_MARK = false;
            HttpRequests.Create = (url, body, _) =>
            {
                sent_.Add((url, body));
                return new Answered(reply_);
            };
        }

        public void Dispose()
        {
            VenmarPlugin.CloudHost = host_;
            VenmarPlugin.CloudToken = token_;
            VenmarPlugin.CloudProductNumber = product_;
            scope_.Dispose();
        }

        [Fact]
        public void ARequestGoesOverHttpsToTheCloudPathWithTheAccountAndTokenInTheClientsQuery()
        {
            // The http scheme and the trailing slash are both normalised: the address below starts
            // with https and has a single slash before android.
            VenmarPlugin.CloudHost = "http://cloud.example/";
            VenmarPlugin.CloudToken = "t0k/en";
            VenmarPlugin.CloudProductNumber = 12;

            byte[]? data = VenmarPlugin.CloudRequest("get_data", "A-1", null);
            // The "OK" line is removed before the caller gets the data.
            Assert.Equal("saved game", Encoding.UTF8.GetString(data!));
            (string url, byte[]? body) = Assert.Single(sent_);
            // A request without data has no body; set_data below passes its three bytes through
            // unchanged.
            Assert.Null(body);
            Assert.StartsWith("https://cloud.example/android/12/cgi/user.php?_1=", url);
            // The query is the client's scrambled one; read back it holds the request and the standard parameters.
            string clear = VenmarBase.DecodeUrl(url);
            foreach (string part in new[] { "mode=get_data", "userid=A-1", "token=t0k/en", "ver=100" })
                Assert.Contains(part, clear);

            VenmarPlugin.CloudRequest("set_data", "A-1", new byte[] { 1, 2, 3 });
            Assert.Equal(new byte[] { 1, 2, 3 }, sent_[1].Body);
            Assert.Contains("mode=set_data", VenmarBase.DecodeUrl(sent_[1].Url));
        }

        [Fact]
        public void AnErrorReplyReachesTheCaller()
        {
            VenmarPlugin.CloudHost = "cloud.example";
            VenmarPlugin.CloudToken = "t";
            // The status "NG" is followed by the error number and a message. The number is kept in
            // Http after the exception, which is where the caller reads it.
            reply_ = "NG\n7\nno such user";
            Assert.ThrowsAny<Exception>(() => VenmarPlugin.CloudRequest("get_data", "A-1", null));
            Assert.Equal(7, Http.GetErrorCode());
        }

        /// <summary>Cloud host and token: offline nothing is sent and the request fails as not permitted.</summary>
        [Theory]
        [InlineData(null, "t")]
        [InlineData("", "t")]
        [InlineData("cloud.example", null)]
        [InlineData("cloud.venmar.invalid", "t")]
        public void WithoutAReachableHostOrATokenTheRequestFailsAsNotPermittedWithoutTraffic(string? host, string? token)
        {
            VenmarPlugin.CloudHost = host;
            VenmarPlugin.CloudToken = token;
            IOException e = Assert.ThrowsAny<IOException>(() => VenmarPlugin.CloudRequest("set_data", "A-1", new byte[] { 1 }));
            // The host ending in .invalid is treated like a missing one. The empty sent_ shows
            // that the check comes before a web request is created.
            Assert.Contains("not permitted", e.Message);
            Assert.Empty(sent_);
        }

        [Fact]
        public void WithoutTheClubAppsAccountTheDesktopAsksNothing()
        {
            VenmarPlugin.CloudHost = "cloud.example";
            VenmarPlugin.CloudToken = "t";
            // Host and token are valid here, so the missing account alone is what stops both
            // calls. Reading gives null and writing returns quietly, unlike CloudRequest, which
            // throws when it isn't permitted.
            Assert.Null(VenmarPlugin.GetCloudData());
            VenmarPlugin.SetCloudData(new byte[] { 1 });
            Assert.Empty(sent_);
        }
    }
}
