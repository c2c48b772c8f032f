/*
 * Tests the routine that posts keys to a server, the real form post beneath it, and the packing of
 * data into checked text. The routine is stepped by hand through Frames, with a fake request, a
 * clock and a log that Scope puts in place of the static ones, so waiting and time-outs take no
 * real time. One test uses a small server on the loopback address instead, to see the bytes that
 * are sent. The packing tests cover the round trip, damaged input and the position of the
 * checksum.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using venmar.util;
using Xunit;

namespace venmar.tests.Runtime
{
    [Collection("AppState")]
    public class ServerProcedureTests
    {
        /// <summary>
        /// The setters let a test finish or fail the request at a chosen frame while the routine is
        /// waiting on it.
        /// </summary>
        private sealed class FakeRequest : IWebRequest
        {
            public bool IsDone { get; set; }
            public bool IsError { get; set; }
            public string Text { get; set; } = "";
        }

        private sealed class Scope : IDisposable
        {
            /// <summary>
            /// The initialisers save the current state before the constructor replaces it. This
            /// scope is created first and disposed last, around the other changes.
            /// </summary>
            private readonly AppStateScope app_ = new AppStateScope();
            private readonly Func<double> clock_ = IApplication.routineClock_;
            private readonly bool https_ = Config.HTTPS;
            private readonly TextWriter log_ = Log.Output;
            public readonly StringWriter Sink = new StringWriter();
            /// <summary>
            /// Stands still unless a test moves it, so a routine that waits does not time out by
            /// itself.
            /// </summary>
            public double Now;
            public string? Url;
            public IReadOnlyList<KeyValuePair<string, string>>? Fields;

            public Scope(FakeRequest request)
            {
                IApplication.routineClock_ = () => Now;
                // Hands out the same request on each call, so a test that runs the routine twice
                // must reset its state in between.
                WebRequests.PostForm = (url, fields) => { Url = url; Fields = fields; return request; };
                Log.Output = Sink;
            }

            public void Dispose()
            {
                WebRequests.PostForm = null!;
                IApplication.routineClock_ = clock_;
                Config.HTTPS = https_;
                Log.Output = log_;
                app_.Dispose();
            }
        }

        /// <summary>
        /// Steps the routine to its end and returns how often it yielded. The callback runs after
        /// each yield with a count starting at 1, so a change made in it is first seen by the
        /// following MoveNext. The limit turns an endless wait into a failed test.
        /// </summary>
        private static int Frames(IEnumerator routine, Action<int> eachFrame)
        {
            int frames = 0;
            while (routine.MoveNext())
            {
                frames++;
                Assert.True(frames < 1000, "the routine never ended");
                eachFrame(frames);
            }
            return frames;
        }

        [Fact]
        public void DoProcOnSrv_PostsTheKeysInOrder_AndKeepsTheReply()
        {
            var request = new FakeRequest();
            using var scope = new Scope(request);
            Config.HTTPS = true;

            int frames = Frames(IApplication.DoProcOnSrv("http://srv.example/getUsrObjId.php", new[] { "k1", "k2" }), f =>
            {
                // Set after the third yield, so the routine notices it on the fourth step.
                if (f == 3) { request.IsDone = true; request.Text = "obj-42"; }
            });

            Assert.Equal("https://srv.example/getUsrObjId.php", scope.Url);
            Assert.Equal(new[] { new KeyValuePair<string, string>("keyword1", "k1"), new KeyValuePair<string, string>("keyword2", "k2") }, scope.Fields);
            Assert.Equal("obj-42", IApplication.GetRetOfSrvProc());
            // Three frames of waiting, then the one frame after deciding.
            Assert.Equal(4, frames);
        }

        [Theory]
        [InlineData("http://srv.example/a.php", false, "https://srv.example/a.php")]
        [InlineData("http://127.0.0.1:9/a.php", false, "https://127.0.0.1:9/a.php")]
        [InlineData("http://127.0.0.1:9/a.php", true, "http://127.0.0.1:9/a.php")]
        [InlineData("https://srv.example/a.php", false, "https://srv.example/a.php")]
        public void DoProcOnSrv_GoesOverHttpsOnly_ButToTheTestsLoopbackServer(string url, bool loopback, string sent)
        {
            var request = new FakeRequest { IsDone = true };
            using var scope = new Scope(request);
            bool allowed = ServiceSettings.AllowLoopbackHttp;
            // The flag is off here, yet the first two rows still expect https: the rewrite does
            // not depend on it. An http address is kept just for the loopback server, and only
            // when the service setting allows it.
            Config.HTTPS = false;
            ServiceSettings.AllowLoopbackHttp = loopback;
            try
            {
                Frames(IApplication.DoProcOnSrv(url, new[] { "k" }), f => { });
            }
            finally
            {
                ServiceSettings.AllowLoopbackHttp = allowed;
            }
            Assert.Equal(sent, scope.Url);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void DoProcOnSrv_LeavesAnEmptyReply_AfterATimeOutOrAFailure(bool fails)
        {
            // The first run leaves a reply behind, so the empty string at the end proves that the
            // second run cleared it. The request keeps this text throughout.
            var request = new FakeRequest { IsDone = true, Text = "earlier" };
            using var scope = new Scope(request);
            Frames(IApplication.DoProcOnSrv("http://srv.example/a.php", new[] { "x" }), f => { });
            Assert.Equal("earlier", IApplication.GetRetOfSrvProc());
            request.IsDone = false;

            Frames(IApplication.DoProcOnSrv("http://srv.example/a.php", new[] { "x" }), f =>
            {
                if (fails && f == 2) { request.IsDone = true; request.IsError = true; }
                // Time moves by 4 after each frame. In the failing case the request ends at frame
                // 2 with the clock at 8, before any time-out. In the other case it never finishes,
                // so the clock alone must end the routine.
                scope.Now += 4;
            });

            Assert.Equal("", IApplication.GetRetOfSrvProc());
            // The time-out writes one line to the log, while the failed request writes nothing.
            Assert.Equal(fails ? "" : "TimeOut" + Environment.NewLine, scope.Sink.ToString());
        }

        [Fact]
        public void ThePlainFormPost_ReachesAServerAndReadsItsReply()
        {
            using var app = new AppStateScope();
            // Port 0 lets the system pick a free one, which is read back after Start. Listening
            // begins before the thread runs, so an early client waits in the queue.
            var listener = new TcpListener(IPAddress.Loopback, 0);
            listener.Start();
            int port = ((IPEndPoint)listener.LocalEndpoint).Port;
            string? body = null;
            var server = new Thread(() =>
            {
                using TcpClient client = listener.AcceptTcpClient();
                using NetworkStream stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                int length = 0;
                string? line;
                // Reads the headers up to the blank line and keeps only the body length. The 15
                // below is the number of characters in "Content-Length:".
                while (!string.IsNullOrEmpty(line = reader.ReadLine()))
                    if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line.Substring(15).Trim());
                // ASCII decoding gives one character per byte, so the byte count from the header
                // can be used as a character count. The loop repeats because one read may return
                // only part of the body.
                var chars = new char[length];
                int read = 0;
                while (read < length) read += reader.Read(chars, read, length - read);
                // Stored before the reply is written, so the body is there by the time the client
                // has read the whole answer.
                body = new string(chars);
                byte[] reply = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 5\r\nConnection: close\r\n\r\nhello");
                stream.Write(reply, 0, reply.Length);
            }) { IsBackground = true };
            server.Start();
            try
            {
                IWebRequest request = WebRequests.PostForm("http://127.0.0.1:" + port + "/p.php",
                    new[] { new KeyValuePair<string, string>("keyword1", "a b"), new KeyValuePair<string, string>("keyword2", "ä") });
                // Bounds the wait, so a lost reply fails the test instead of hanging it.
                var deadline = DateTime.UtcNow.AddSeconds(10);
                while (!request.IsDone) { Assert.True(DateTime.UtcNow < deadline); Thread.Sleep(5); }

                Assert.False(request.IsError);
                Assert.Equal("hello", request.Text);
                // The form encoding turns the space into a plus sign and the umlaut into its two
                // UTF-8 bytes, C3 and A4.
                Assert.Equal("keyword1=a+b&keyword2=%C3%A4", body);
            }
            finally
            {
                listener.Stop();
            }
        }
    }

    public class IntentUtilTests
    {
        [Fact]
        public void PackedDataUnpacksToTheSameBytes()
        {
            var data = new byte[300];
            // Gives a repeatable pattern of values from 0 to 12, beginning 0, 7, 1, 8.
            for (int i = 0; i < data.Length; i++) data[i] = (byte)(i * 7 % 13);
            string text = IntentUtil.PackSendData(data);

            Assert.Matches("^[A-Za-z0-9+/]+=*$", text);
            Assert.Equal(data, IntentUtil.UnpackReceivedData(text));
        }

        [Fact]
        public void UnpackRefusesChangedOrBrokenTexts()
        {
            byte[] scrambled = IntentUtil.DecodeReceivedData(IntentUtil.PackSendData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 }));
            // Flips one bit of the last byte. The text is encoded again afterwards, so it is valid
            // Base64 and the refusal must come from the content.
            scrambled[scrambled.Length - 1] ^= 0x40;
            string changed = IntentUtil.EncodeSendData(scrambled);

            // Throws accepts exactly Exception, while ThrowsAny below also accepts derived types.
            Assert.Throws<Exception>(() => IntentUtil.UnpackReceivedData(changed));
            Assert.ThrowsAny<Exception>(() => IntentUtil.UnpackReceivedData("not base64!"));
            // Three bytes are too few to hold even the checksum of eight.
            Assert.ThrowsAny<Exception>(() => IntentUtil.UnpackReceivedData(IntentUtil.EncodeSendData(new byte[] { 1, 2, 3 })));
        }

        [Fact]
        public void TheChecksumLeadsBigEndian()
        {
            byte[] data = { 9, 8, 7 };
            byte[] withCrc = IntentUtil.AddCrcTo(data);
            long crc = CRC64.GetValue(data);
            // Eight checksum bytes plus three data bytes make 11. Index 0 holds the highest byte
            // of the checksum and index 7 the lowest, with the data following from index 8.
            Assert.Equal(11, withCrc.Length);
            Assert.Equal((byte)(crc >> 56), withCrc[0]);
            Assert.Equal((byte)crc, withCrc[7]);
            Assert.Equal(data, IntentUtil.RemoveCrcFrom(withCrc));
        }
    }
}
