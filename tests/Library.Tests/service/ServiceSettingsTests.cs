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
        // the account server: from the file or the environment, https when no scheme is given
        [InlineData("ACCOUNT_PUB=accounts.example.org", null, "https://accounts.example.org/", ServiceSettings.DEFAULT_ACCOUNT_DEV)]
        [InlineData("ACCOUNT_DEV = https://dev.example.org/a", null, ServiceSettings.DEFAULT_ACCOUNT_PUB, "https://dev.example.org/a/")]
        [InlineData("ACCOUNT_PUB=https://file.example/", "env.example", "https://env.example/", ServiceSettings.DEFAULT_ACCOUNT_DEV)]
        // nothing set: the reserved hosts that never resolve, as before the setting
        [InlineData("# none", null, "https://account.venmar.invalid/", "https://dev.account.venmar.invalid/")]
        public void The_account_server_is_a_setting_whose_default_is_the_reserved_host(string line, string? env, string pub, string dev)
        {
            using ServiceScope scope = new ServiceScope();
            string dir = Path.Combine(Path.GetTempPath(), "svc-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(dir);
            try
            {
                File.WriteAllLines(Path.Combine(dir, ServiceSettings.FILE_NAME), new[] { line });
                Environment.SetEnvironmentVariable("BASKETCLUB_SERVICE_ACCOUNT_PUB", env);
                ServiceSettings.Load(dir);
                Assert.Equal(pub, ServiceSettings.AccountPub);
                Assert.Equal(dev, ServiceSettings.AccountDev);
            }
            finally
            {
                Environment.SetEnvironmentVariable("BASKETCLUB_SERVICE_ACCOUNT_PUB", null);
                Directory.Delete(dir, true);
            }
            ServiceSettings.Reset();
            Assert.Equal(ServiceSettings.DEFAULT_ACCOUNT_PUB, ServiceSettings.AccountPub);
        }

        [Theory]
        [InlineData("https://a.example/", false, false, "https://a.example/")]
        [InlineData("http://a.example/", false, false, "https://a.example/")]
        [InlineData("HTTP://a.example/", true, false, "https://a.example/")]
        [InlineData("http://127.0.0.1:8080/", true, false, "http://127.0.0.1:8080/")]
        [InlineData("http://127.0.0.1:8080/", false, false, "https://127.0.0.1:8080/")]
        [InlineData("http://a.example/", false, true, "https://a.example/")]
        [InlineData("https://a.example/", true, true, "https://a.example/")]
        public void The_account_and_key_servers_are_reached_over_https_only(string setting, bool loopback, bool debug, string expected)
        {
            using ServiceScope scope = new ServiceScope();
            using venmar.tests.Runtime.ConfigScope config = new venmar.tests.Runtime.ConfigScope();
            ServiceSettings.AllowLoopbackHttp = loopback;
            ServiceSettings.Apply(debug ? "ACCOUNT_DEV" : "ACCOUNT_PUB", setting);
            Config.DEBUG = debug;
            Config.Init(null);
            Assert.Equal(expected + "web/", Config.VENMAR_ACOUNT_SERVER);
            Assert.Equal(expected + "ncmb/", Config.NUMB_SERVER);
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
