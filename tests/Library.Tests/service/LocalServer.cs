/*
 * Runs a small HTTP server inside the test process, so that client tests see real sockets without
 * leaving the machine. The constructor opens the port and starts the accept loop, which hands each
 * connection to a task of its own; that task reads one request, records it, asks the handler for
 * an Answer and writes it, late or cut short if the Answer says so. One cancellation source ends
 * everything, either through Dispose or when the life time runs out.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace venmar.tests.Service
{
    /// <summary>One request as the local server saw it.</summary>
    public sealed class SeenRequest
    {
        public string Method = "";
        public string Target = "";
        public byte[] Body = Array.Empty<byte>();
    }

    /// <summary>What the local server answers: bytes after a delay, or a reply cut off, or a bare status.</summary>
    public sealed class Answer
    {
        public byte[] Body = Array.Empty<byte>();
        public int Status = 200;
        public int DelayMillis;
        /// <summary>Announces the full length but closes after this many bytes (-1: send everything).</summary>
        public int CutAfter = -1;
        /// <summary>Announces no length: the body runs until the connection closes.</summary>
        public bool NoLength;

        /// <summary>
        /// Puts the "OK" status line in front, which the client strips again; Raw and Text send
        /// exactly what they are given, as error replies need.
        /// </summary>
        public static Answer Ok(string payload) => new Answer { Body = Encoding.UTF8.GetBytes("OK\n" + payload) };
        public static Answer Raw(byte[] bytes) => new Answer { Body = bytes };
        public static Answer Text(string text) => new Answer { Body = Encoding.UTF8.GetBytes(text) };
    }

    /// <summary>
    /// A tiny HTTP/1.1 server on 127.0.0.1 and a free port, for the online client's tests. One request per
    /// connection; it stops when disposed or at the latest after its life time.
    /// </summary>
    public sealed class LocalServer : IDisposable
    {
        private readonly TcpListener listener_;
        /// <summary>
        /// Called on pool threads, possibly for several connections at once, so state that a
        /// handler changes needs Interlocked or a lock.
        /// </summary>
        private readonly Func<SeenRequest, Answer> handler_;
        private readonly CancellationTokenSource stop_;
        private readonly Task loop_;
        public readonly ConcurrentQueue<SeenRequest> Requests = new ConcurrentQueue<SeenRequest>();
        private int served_;

        public LocalServer(Func<SeenRequest, Answer> handler, int lifeMillis = 20000)
        {
            handler_ = handler;
            // Port 0 lets the system choose a free port, which Base reads back from the listener
            // once it has started.
            listener_ = new TcpListener(IPAddress.Loopback, 0);
            listener_.Start();
            stop_ = new CancellationTokenSource(lifeMillis);
            // Registered on the token, so the life time running out closes the port just as
            // Dispose does.
            stop_.Token.Register(() => listener_.Stop());
            // Started last, because the loop uses the listener and the cancellation source set
            // above.
            loop_ = Task.Run(Loop);
        }

        /// <summary>"http://127.0.0.1:port/".</summary>
        public string Base => "http://127.0.0.1:" + ((IPEndPoint)listener_.LocalEndpoint).Port + "/";

        public int Served => Volatile.Read(ref served_);

        private async Task Loop()
        {
            int count = 0;
            while (!stop_.IsCancellationRequested && count < 500)
            {
                TcpClient client;
                try
                {
                    // Cancelling or stopping the listener ends this wait with an exception, which
                    // is the normal way out of the loop.
                    client = await listener_.AcceptTcpClientAsync(stop_.Token).ConfigureAwait(false);
                }
                catch (Exception)
                {
                    return;
                }
                count++;
                // Not awaited, so a delayed answer does not keep the next connection waiting.
                _ = Task.Run(() => Serve(client));
            }
        }

        private async Task Serve(TcpClient client)
        {
            using (client)
            {
                try
                {
                    client.ReceiveTimeout = 5000;
                    NetworkStream stream = client.GetStream();
                    SeenRequest request = ReadRequest(stream);
                    // Recorded and counted before the handler, the delay and the answer. A client
                    // that has its reply can rely on finding its request here, and a test can wait
                    // on Served to catch an exchange still in flight.
                    Requests.Enqueue(request);
                    Interlocked.Increment(ref served_);
                    Answer answer = handler_(request);
                    // The token ends a long delay when the server stops; the exception then closes
                    // the connection without an answer.
                    if (answer.DelayMillis > 0) await Task.Delay(answer.DelayMillis, stop_.Token).ConfigureAwait(false);
                    // The length announced is that of the full body, even if CutAfter sends less.
                    // That difference is how the client can tell that a reply was cut.
                    string head = "HTTP/1.1 " + answer.Status + " X\r\n" + (answer.NoLength ? "" : "Content-Length: " + answer.Body.Length + "\r\n")
                        + "Content-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
                    byte[] h = Encoding.ASCII.GetBytes(head);
                    stream.Write(h, 0, h.Length);
                    // Min keeps a CutAfter beyond the body from reading past the array, and 0
                    // sends the head alone.
                    int n = answer.CutAfter >= 0 ? Math.Min(answer.CutAfter, answer.Body.Length) : answer.Body.Length;
                    stream.Write(answer.Body, 0, n);
                    stream.Flush();
                }
                catch (Exception)
                {
                }
            }
        }

        private static SeenRequest ReadRequest(Stream stream)
        {
            List<byte> head = new List<byte>();
            while (head.Count < 65536)
            {
                // Read byte by byte so that nothing behind the blank line is taken; the body is
                // still in the stream for the loop below.
                int b = stream.ReadByte();
                if (b < 0) break;
                head.Add((byte)b);
                int c = head.Count;
                if (c >= 4 && head[c - 4] == '\r' && head[c - 3] == '\n' && head[c - 2] == '\r' && head[c - 1] == '\n') break;
            }
            string text = Encoding.ASCII.GetString(head.ToArray());
            string[] lines = text.Split("\r\n");
            string[] first = lines[0].Split(' ');
            SeenRequest r = new SeenRequest { Method = first[0], Target = first.Length > 1 ? first[1] : "" };
            int length = 0;
            foreach (string line in lines)
            {
                // Header names ignore case, and 15 is the length of "Content-Length:" with its
                // colon.
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                    length = int.Parse(line.Substring(15).Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
            if (length > 0 && length < 16 * 1024 * 1024)
            {
                byte[] body = new byte[length];
                int got = 0;
                while (got < length)
                {
                    // A read may return fewer bytes than asked for, so it repeats until the
                    // announced length is in or the client closes.
                    int n = stream.Read(body, got, length - got);
                    if (n <= 0) break;
                    got += n;
                }
                r.Body = body;
            }
            return r;
        }

        public void Dispose()
        {
            // Cancelling comes first: it releases the loop from its accept, so the wait below
            // normally ends at once, and 2000 ms is only its upper bound. The source is disposed
            // last because the loop still uses its token until then.
            stop_.Cancel();
            try
            {
                loop_.Wait(2000);
            }
            catch (Exception)
            {
            }
            stop_.Dispose();
        }
    }
}
