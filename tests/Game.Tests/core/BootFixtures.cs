using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Task = System.Threading.Tasks.Task;
using game.tests.content;
using game.tests.support;
using venmar.engine;
using venmar.ui;
using venmar.util;
using game.rules.core;
using game.screens;
using game.screens.online;
using ThreadPool = game.rules.core.ThreadPool;
using Main = game.screens.Main;

namespace game.tests.core
{
    /// <summary>Runs work as a worker thread would while the calling thread, the UI thread, answers its calls.</summary>
    internal static class UiPump
    {
        public static T OnWorker<T>(Func<T> work, int timeoutMillis = 30000)
        {
            T result = default!;
            Exception? failure = null;
            Thread thread = new Thread(() =>
            {
                try
                {
                    result = work();
                }
                catch (Exception e)
                {
                    failure = e;
                }
            }) { IsBackground = true };
            thread.Start();
            DateTime end = DateTime.UtcNow.AddMilliseconds(timeoutMillis);
            while (thread.IsAlive)
            {
                IApplication.RunUiTasks();
                if (DateTime.UtcNow > end)
                {
                    // told to end (its waits for the UI thread answer the abort flag), so that it does not
                    // go on into the next test; the test's scope puts the flag back
                    JThread.abort_ = true;
                    thread.Join(CoreScope.ThreadsEndWithin);
                    throw new TimeoutException("the worker did not finish");
                }
                Thread.Sleep(1);
            }
            IApplication.RunUiTasks();
            if (failure != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
            }
            return result;
        }

        public static void OnWorker(Action work, int timeoutMillis = 30000) => OnWorker(() => { work(); return 0; }, timeoutMillis);
    }

    /// <summary>One request as the game server of a test saw it.</summary>
    internal sealed class ServerRequest
    {
        public string Method = "";
        public string Target = "";
        public byte[] Body = Array.Empty<byte>();

        /// <summary>The script of the target ("regist.php" ...).</summary>
        public string Script => Target.TrimStart('/').Split('?')[0];

        /// <summary>The query's parameters in order, decoded.</summary>
        public List<KeyValuePair<string, string>> Query()
        {
            List<KeyValuePair<string, string>> list = new List<KeyValuePair<string, string>>();
            int q = Target.IndexOf('?');
            if (q < 0)
            {
                return list;
            }
            foreach (string part in Target.Substring(q + 1).Split('&'))
            {
                if (part.Length == 0)
                {
                    continue;
                }
                int eq = part.IndexOf('=');
                string key = eq < 0 ? part : part.Substring(0, eq);
                string value = eq < 0 ? "" : part.Substring(eq + 1);
                list.Add(new KeyValuePair<string, string>(key, WebUtility.UrlDecode(value)));
            }
            return list;
        }

        public string? Param(string key) => Query().Where(p => p.Key == key).Select(p => p.Value).FirstOrDefault();

        /// <summary>The raw (still encoded) value of a parameter.</summary>
        public string? RawParam(string key)
        {
            int q = Target.IndexOf('?');
            foreach (string part in Target.Substring(q + 1).Split('&'))
            {
                if (part.StartsWith(key + "=", StringComparison.Ordinal))
                {
                    return part.Substring(key.Length + 1);
                }
            }
            return null;
        }
    }

    /// <summary>
    /// A tiny HTTP server of the game's own on 127.0.0.1 that answers each request with the handler's text;
    /// the game's address settings point at it while it lives.
    /// </summary>
    internal sealed class GameServer : IDisposable
    {
        private readonly TcpListener listener_;
        private readonly Func<ServerRequest, byte[]> handler_;
        private readonly CancellationTokenSource stop_ = new CancellationTokenSource(30000);
        private readonly Task loop_;
        private readonly bool loopback_ = ServiceSettings.AllowLoopbackHttp;
        public readonly ConcurrentQueue<ServerRequest> Requests = new ConcurrentQueue<ServerRequest>();

        public GameServer(Func<ServerRequest, string> handler) : this(r => Encoding.UTF8.GetBytes(handler(r)))
        {
        }

        /// <summary>A server whose replies are bytes (binary bodies).</summary>
        public GameServer(Func<ServerRequest, byte[]> handler)
        {
            handler_ = handler;
            listener_ = new TcpListener(IPAddress.Loopback, 0);
            listener_.Start();
            stop_.Token.Register(() => listener_.Stop());
            loop_ = Task.Run(Loop);
            ServiceSettings.AllowLoopbackHttp = true;
            GameSettings.ServerPub = Base;
            GameSettings.ServerDev = Base;
            MyConfig.Init(null);
        }

        public string Base => "http://127.0.0.1:" + ((IPEndPoint)listener_.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/";

        private async Task Loop()
        {
            while (!stop_.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await listener_.AcceptTcpClientAsync(stop_.Token).ConfigureAwait(false);
                }
                catch (Exception)
                {
                    return;
                }
                _ = Task.Run(() => Serve(client));
            }
        }

        private void Serve(TcpClient client)
        {
            using (client)
            {
                try
                {
                    NetworkStream stream = client.GetStream();
                    ServerRequest request = Read(stream);
                    Requests.Enqueue(request);
                    byte[] body = handler_(request);
                    byte[] head = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: " + body.Length
                        + "\r\nContent-Type: text/plain\r\nConnection: close\r\n\r\n");
                    stream.Write(head, 0, head.Length);
                    stream.Write(body, 0, body.Length);
                    stream.Flush();
                }
                catch (Exception)
                {
                }
            }
        }

        private static ServerRequest Read(Stream stream)
        {
            List<byte> head = new List<byte>();
            while (head.Count < 65536)
            {
                int b = stream.ReadByte();
                if (b < 0)
                {
                    break;
                }
                head.Add((byte)b);
                int c = head.Count;
                if (c >= 4 && head[c - 4] == '\r' && head[c - 3] == '\n' && head[c - 2] == '\r' && head[c - 1] == '\n')
                {
                    break;
                }
            }
            string[] lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n");
            string[] first = lines[0].Split(' ');
            ServerRequest r = new ServerRequest { Method = first[0], Target = first.Length > 1 ? first[1] : "" };
            int length = 0;
            foreach (string line in lines)
            {
                if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                {
                    length = int.Parse(line.Substring(15).Trim(), System.Globalization.CultureInfo.InvariantCulture);
                }
            }
            if (length > 0 && length < 1 << 20)
            {
                byte[] body = new byte[length];
                int got = 0;
                while (got < length)
                {
                    int n = stream.Read(body, got, length - got);
                    if (n <= 0)
                    {
                        break;
                    }
                    got += n;
                }
                r.Body = body;
            }
            return r;
        }

        public void Dispose()
        {
            stop_.Cancel();
            try
            {
                loop_.Wait(2000);
            }
            catch (AggregateException)
            {
            }
            ServiceSettings.AllowLoopbackHttp = loopback_;
            GameSettings.ServerPub = "";
            GameSettings.ServerDev = "";
            MyConfig.Init(null);
        }
    }

    /// <summary>
    /// The content build the host runs, made once per test run into a folder of its own: every set folder of
    /// content/ and the data archive, scrambled with the record key as the game reads them.
    /// </summary>
    internal static class BuiltContent
    {
        private static readonly Lazy<string> root_ = new Lazy<string>(Build, LazyThreadSafetyMode.ExecutionAndPublication);

        /// <summary>The folder that holds "Data/".</summary>
        public static string Root => root_.Value;

        private static string Build()
        {
            string root = Path.Combine(Path.GetTempPath(), "boot-content-" + Guid.NewGuid().ToString("N"));
            string data = Path.Combine(root, "Data");
            StringWriter output = new StringWriter(), error = new StringWriter();
            if (tools.Program.Run(new[] { "build", Repo.Content, data }, output, error) != 0)
            {
                throw new InvalidOperationException("the content build failed: " + error);
            }
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                try
                {
                    Directory.Delete(root, true);
                }
                catch (IOException)
                {
                }
            };
            return root;
        }

        /// <summary>A copy of the built "Data/" under <paramref name="root"/>, to change for one test.</summary>
        public static string CopyTo(string root)
        {
            string from = Path.Combine(Root, "Data");
            string to = Path.Combine(root, "Data");
            foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target, true);
            }
            return to;
        }

        /// <summary>
        /// The sets of the boot's list (and the friend set) that the content does not hold yet, written as small
        /// stand-ins (one picture, one animation) so that a boot can pass them; returns their names.
        /// </summary>
        public static List<string> AddStandIns(string data)
        {
            List<string> added = new List<string>();
            List<int> ids = BootForm.LOAD_LIST.Select(e => e[0]).Where(id => id != AppData.RSRES_SOUND).ToList();
            ids.Add(AppData.RSRES_FRIEND);
            foreach (int id in ids)
            {
                string name = AppData.RSFILENAMES[id];
                string file = Path.Combine(data, name + ".dat");
                if (File.Exists(file))
                {
                    continue;
                }
                File.WriteAllBytes(file, JarPacker.Scramble(StandIn(name), GameSettings.RecordKeyBytes()));
                added.Add(name);
            }
            return added;
        }

        /// <summary>A data folder for one boot: the built content and stand-ins for the sets not drawn yet.</summary>
        public static string Prepare(string root, Action<string>? tweak = null)
        {
            string data = CopyTo(root);
            AddStandIns(data);
            tweak?.Invoke(data);
            return root;
        }

        /// <summary>A set of one 8 x 8 picture named after the set and one animation of it.</summary>
        public static byte[] StandIn(string name)
        {
            SebWriter seb = new SebWriter { Frames = 1 };
            seb.AddLayer(SebWriter.Key(0, 0, 0, 0, 8, 8, -4, -4));
            return JarPacker.Pack(new List<KeyValuePair<string, byte[]>>
            {
                new("img.inf", Encoding.UTF8.GetBytes(name + "_standin.png")),
                new(name + "_standin.png", Png(8, 8)),
                new("seb.inf", Encoding.UTF8.GetBytes("standin.seb")),
                new("standin.seb", seb.Write()),
            });
        }

        public static byte[] Png(int w, int h, uint argb = 0xFF3366AA)
        {
            EngineColor[] pixels = new EngineColor[w * h];
            EngineColor c = new EngineColor(((argb >> 16) & 255) / 255f, ((argb >> 8) & 255) / 255f, (argb & 255) / 255f, (argb >> 24) / 255f);
            for (int i = 0; i < pixels.Length; i++)
            {
                pixels[i] = c;
            }
            return PngDecoder.Encode(w, h, pixels);
        }
    }

    /// <summary>
    /// The game started on the recording backend over a resource folder of the test's choice: the hub, the
    /// boot form and its worker run as on the desktop, frames are stepped by the test.
    /// </summary>
    internal sealed class BootRig : IDisposable
    {
        /// <summary>The game, started by <see cref="Start"/>; the texts of every frame are kept.</summary>
        public readonly GameHarness Game;
        private readonly string resourceRoot_ = AssetReader.ResourceRoot;
        private readonly bool translate_ = Language.TranslateEnable;
        private readonly Func<JLocale> locale_ = Language.deviceLocale_;
        private readonly int language_ = Language.Get();


        public BootRig(string? resourceRoot)
        {
            Game = new GameHarness(new GameHarness.Options { Layouts = false, FreshScreens = false, TextsOfAllFrames = true, StartNow = false });
            Config.GUI_DIALOG = true;
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            ImageAtlasManager.GetInstance().enable_ = true;
            venmar.graphics.Offscreen.offscreenList_.Clear();
            ThreadPool.ClearFailures();
            BootForm.isStartOffscreenDraw = false;
            // the service hub of a new process: the boot starts it over the stored record
            VenmarService.ResetInstance();
            if (resourceRoot != null)
            {
                AssetReader.ResourceRoot = resourceRoot;
            }
            AssetReader.Reset();
        }

        public CoreScope Scope => Game.Scope;
        public RecordingDrawBackend Backend => Game.Backend;
        public TextGraphics Screen => Game.Screen;
        public Main? Main => Game.Started ? Game.Main : null;

        public AppData Hub => AppData.GetInstance();

        public BootForm Boot => Hub.frmBoot_!;

        public FormManager Forms => FormManager.GetInstance();

        /// <summary>Starts the game in a locale ("ja" or "en").</summary>
        public BootRig Start(string language = "ja")
        {
            string country = language == "ja" ? "JP" : "US";
            // a fresh start of the language on a desktop of that locale
            Language.InitStaticFields();
            Language.deviceLocale_ = () => new JLocale(language, country);
            Language.SetCurrent(language == "ja" ? Language.JAPANESE : Language.ENGLISH, null!);
            Game.Start();
            return this;
        }

        public void Frame() => Game.Frame();

        /// <summary>Steps frames until <paramref name="done"/> holds; false when it did not within the time.</summary>
        public bool FramesUntil(Func<bool> done, int timeoutMillis = 30000)
        {
            return Game.FramesUntil(done, timeoutMillis);
        }

        /// <summary>True once the boot has handed over, or shows its error, or the application ended.</summary>
        public bool Settled()
        {
            FormBase? top = Forms.GetTopForm();
            return top is TitleForm || Dialog.current_ != null || Forms.GetFormsNum() == 0;
        }

        public void Dispose()
        {
            Thread? worker = Hub.frmBoot_?.th_;
            IApplication.Terminate();
            // the worker and its loads end before the language and the resources are put back
            string? running = CoreScope.EndGameThreads(worker);
            Language.InitStaticFields();
            Language.deviceLocale_ = locale_;
            Language.SetCurrent(language_, null!);
            Language.TranslateEnable = translate_;
            Language.ClearTextTable();
            Language.ClearSoftLabelTable();
            AssetReader.ResourceRoot = resourceRoot_;
            AssetReader.Reset();
            ImageAtlasManager.GetInstance().imageAtlas_.Clear();
            venmar.graphics.Offscreen.offscreenList_.Clear();
            TextLayout.ClearPictographs();
            Game.Dispose();
            if (running != null)
            {
                throw new InvalidOperationException(running);
            }
        }
    }
}
