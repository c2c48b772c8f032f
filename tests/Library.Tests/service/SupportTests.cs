using System;
using System.Collections.Concurrent;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using venmar.util;
using Xunit;

namespace venmar.tests.Service
{
    [Collection("AppState")]
    public class SupportTests
    {
        private static string Param(SeenRequest r, string name)
        {
            string q = r.Target.Split('?', 2)[1];
            foreach (string p in q.Split('&'))
            {
                if (p.StartsWith(name + "=", StringComparison.Ordinal)) return p.Substring(name.Length + 1);
            }
            return "";
        }

        [Fact]
        public void Save_data_is_cut_into_1_MiB_slices_after_the_report()
        {
            var parts = VenmarBase.MakeSendDataTask(new byte[2500000], "note", new InvalidOperationException("boom"));
            Assert.Equal(new[] { "info", "save", "save", "save" }, parts.Select(p => p.File));
            Assert.Equal(new[] { 0, 0, 1, 2 }, parts.Select(p => p.Position));
            Assert.Equal(new[] { 1048576, 1048576, 2500000 - 2 * 1048576 }, parts.Skip(1).Select(p => p.Data.Length));
            string info = Encoding.UTF8.GetString(parts[0].Data);
            Assert.Contains("note\nerror=", info);
            Assert.Contains("InvalidOperationException: boom", info);
            Assert.Single(VenmarBase.MakeSendDataTask(null, null, null));
        }

        [Fact]
        public void Upload_sends_every_part_with_its_label()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => Answer.Ok(""));
            ServiceSettings.SupportBase = server.Base;
            Progress progress = new Progress();
            VenmarBase.SpOut(progress, new byte[10], " \t\r\n ", "x", null);
            VenmarBase.SpOut(new byte[10], "Ann B", null, null);
            SeenRequest[] seen = server.Requests.ToArray();
            Assert.Equal(4, seen.Length);
            Assert.Equal(100, progress.Value);
            Assert.Matches(@"^\(\d{4}\.\d{2}\.\d{2}_\d{2}\.\d{2}\.\d{2}\)$", Param(seen[0], "name"));
            Assert.EndsWith(")+", Param(seen[2], "name").Substring(0, Param(seen[2], "name").IndexOf(')') + 2));
            Assert.EndsWith(") Ann B", URLDecoder.Decode(Param(seen[2], "name")));
            Assert.StartsWith("+", URLEncoder.Encode(" Ann B"));
            Assert.StartsWith("/save.php?pid=", seen[0].Target);
            Assert.Equal(new[] { "info", "save" }, seen.Take(2).Select(r => Param(r, "file")));
        }

        [Fact]
        public void Download_in_parts_then_delete_and_nothing_stored_answers_empty()
        {
            using ServiceScope scope = new ServiceScope();
            int size = 1048576 + 10;
            byte[] save = new byte[size];
            new Random(1).NextBytes(save);
            ConcurrentQueue<string> seen = new ConcurrentQueue<string>();
            using LocalServer server = new LocalServer(r =>
            {
                seen.Enqueue(r.Target);
                if (r.Target.Contains("load=none.bin", StringComparison.Ordinal)) return Answer.Text("NG\n-200");
                if (r.Target.Contains("&size=1", StringComparison.Ordinal)) return Answer.Text(size.ToString(CultureInfo.InvariantCulture));
                if (r.Target.Contains("&delete=", StringComparison.Ordinal)) return Answer.Ok("");
                int pos = int.Parse(Param(r, "pos"), CultureInfo.InvariantCulture), len = int.Parse(Param(r, "len"), CultureInfo.InvariantCulture);
                return Answer.Raw(save.AsSpan(pos, len).ToArray());
            });
            ServiceSettings.SupportBase = server.Base;
            Assert.Equal(save, VenmarBase.SpIn("abc"));
            Assert.Contains(seen, t => t.Contains("&delete=", StringComparison.Ordinal));
            int before = seen.Count;
            Assert.Empty(VenmarBase.SpIn("none"));
            Assert.Equal(before + 1, seen.Count);
        }

        [Theory]
        [InlineData("100", 60)]
        [InlineData("999999999", 0)]
        [InlineData("-5", 0)]
        [InlineData("NG\n1", 0)]
        public void Download_fails_on_short_parts_bad_sizes_and_refusals(string sizeReply, int partLength)
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => r.Target.Contains("&size=1", StringComparison.Ordinal)
                ? Answer.Text(sizeReply) : Answer.Raw(new byte[partLength]));
            ServiceSettings.SupportBase = server.Base;
            Assert.Throws<IOException>(() => VenmarBase.SpIn("x"));
        }

        [Fact]
        public void Explicit_host_without_a_scheme_gets_one_and_the_built_script_address()
        {
            using ServiceScope scope = new ServiceScope();
            using LocalServer server = new LocalServer(r => Answer.Ok("hello"));
            string host = server.Base.Substring("http://".Length).TrimEnd('/');
            Assert.Null(VenmarBase.SConnect(host, null, null));
            Assert.Equal(0, server.Served);
            Assert.Equal("hello", Encoding.UTF8.GetString(VenmarBase.SConnect(host, "cloud.php?mode=get", null)!));
            SeenRequest seen = Assert.Single(server.Requests);
            Assert.Equal("GET", seen.Method);
            string clear = VenmarBase.DecodeUrl(seen.Target);
            Assert.StartsWith("/gm" + Config.PID.ToString(CultureInfo.InvariantCulture) + "/cgi/cloud.php?mode=get&pid=", clear);
            Assert.Contains("&ver=100", clear);
            Assert.DoesNotContain("userid=", clear);
        }

        [Fact]
        public void Without_a_support_server_nothing_is_sent()
        {
            using ServiceScope scope = new ServiceScope();
            Assert.Equal("", VenmarBase.URL_SP);
            Assert.ThrowsAny<IOException>(() => VenmarBase.SpIn("x"));
            Assert.Equal(Http.HTTP_NOT_PERMITTED, Http.GetErrorCode());
        }
    }
}
