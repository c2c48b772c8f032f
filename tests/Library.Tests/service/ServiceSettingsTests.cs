using System;
using System.IO;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class ServiceSettingsTests
    {
        [Fact]
        public void Settings_file_sets_hosts_and_keys_and_ignores_what_it_cannot_read()
        {
            using ServiceScope scope = new ServiceScope();
            string dir = Path.Combine(Path.GetTempPath(), "svc-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            try
            {
                File.WriteAllLines(Path.Combine(dir, ServiceSettings.FILE_NAME), new[]
                {
                    "# comment", "PUB_HOST = api.example.org", "payment_pub=pay.example.org", "QUERY_KEY=0102ff", "LIST_KEY=zz", "PRODUCT=abc",
                    "SAVE_HOST=https://save.example.org/", "ALLOWED_HOSTS=a.example, b.example", "no equals here",
                });
                ServiceSettings.Load(dir);
                Assert.Equal("api.example.org", ServiceSettings.PubHost);
                Assert.Equal("pay.example.org/", ServiceSettings.PaymentPub);
                Assert.Equal(new byte[] { 1, 2, 0xFF }, ServiceSettings.QueryKey);
                Assert.Equal(new byte[] { 0x2B, 0x71, 0xC4, 0x0E }, ServiceSettings.ListKey);
                Assert.Equal(0, ServiceSettings.ProductNumber);
                Assert.True(ServiceSettings.HasHost);
            }
            finally
            {
                Directory.Delete(dir, true);
            }
        }

        [Theory]
        [InlineData("https://save.example.org/x", true)]
        [InlineData("https://b.example/", true)]
        [InlineData("https://evil.example/", false)]
        [InlineData("ftp://save.example.org/", false)]
        [InlineData("save.example.org", false)]
        [InlineData(null, false)]
        public void Reply_addresses_need_an_allowed_host(string? url, bool allowed)
        {
            using ServiceScope scope = new ServiceScope();
            ServiceSettings.SaveHost = "https://save.example.org/";
            ServiceSettings.AllowedReplyHosts.Add("b.example");
            Assert.Equal(allowed, ServiceSettings.IsAllowedReplyUrl(url));
        }
    }
}
