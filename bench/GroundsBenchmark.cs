using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using BenchmarkDotNet.Attributes;
using host;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace bench
{
    // The grounds-like screen of the host's --grounds-bench run (400 tiles, 150 sprites, 12 labels) on
    // the recording backend at the window's default scale (720 x 840 pixels, three per logical pixel):
    // one frame is a step of the walks and the drawing at that scale. Batched draws the tiles and sprites
    // through a GL render section, Unbatched one by one. The draw calls are the runs of primitives that a
    // backend keeping one batch per shader, texture and primitive kind (as the host's does) would draw.
    // Run: dotnet run -c Release --project bench -- --filter *GroundsBenchmark*
    //  or: dotnet run -c Release --project bench -- grounds   (this and the same screen in the window)
    [MemoryDiagnoser]
    public class GroundsBenchmark
    {
        [Params(true, false)]
        public bool Batched { get; set; }

        private GroundsFrame frame_ = null!;

        [GlobalSetup]
        public void Setup()
        {
            frame_ = new GroundsFrame(Batched);
            frame_.Run(20);
            Console.WriteLine("// " + (Batched ? "batched" : "unbatched") + ": " + frame_.DrawCalls().ToString(CultureInfo.InvariantCulture) + " draw calls a frame");
        }

        [Benchmark]
        public int Frame() => frame_.Run(1);

        /// <summary>
        /// The "grounds" command: milliseconds and draw calls a frame on the recording backend, then the
        /// same screen in the window when the host is built and a display is there.
        /// </summary>
        public static int Report()
        {
            foreach (bool batched in new[] { true, false })
            {
                var f = new GroundsFrame(batched);
                f.Run(50);
                const int frames = 500;
                long start = Stopwatch.GetTimestamp();
                f.Run(frames);
                double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "recording backend, {0}: {1} draw calls a frame, {2:0.000} ms a frame (step and draw)",
                    batched ? "batched" : "unbatched", f.DrawCalls(), ms));
            }
            return InWindow();
        }

        // The host's own measurement of the same screen, in a window (under a virtual display on a server).
        private static int InWindow()
        {
            string? host = FindHost();
            bool display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                           || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            if (host == null || !display)
            {
                Console.WriteLine("window: " + (host == null ? "build the host first (dotnet build -c Release host)" : "no display; run under xvfb-run -a"));
                return 0;
            }
            foreach (string flag in new[] { "--grounds-bench", "--grounds-bench-unbatched" })
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
                foreach (string a in new[] { host, flag, "--frames", "400", "--stats" }) start.ArgumentList.Add(a);
                using Process? p = Process.Start(start);
                if (p == null) return 1;
                string output = p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                foreach (string line in output.Split('\n'))
                {
                    if (line.StartsWith("[host] stats:", StringComparison.Ordinal)) Console.WriteLine("window, " + flag + ": " + line.Substring(14));
                }
            }
            return 0;
        }

        private static string? FindHost()
        {
            string? dir = AppContext.BaseDirectory;
            while (dir != null && !File.Exists(Path.Combine(dir, "BasketClub.slnx"))) dir = Path.GetDirectoryName(dir.TrimEnd(Path.DirectorySeparatorChar));
            if (dir == null) return null;
            foreach (string configuration in new[] { "Release", "Debug" })
            {
                string dll = Path.Combine(dir, "host", "bin", configuration, "net10.0", "Host.dll");
                if (File.Exists(dll)) return dll;
            }
            return null;
        }
    }

    /// <summary>The grounds scene on a recording backend of 720 x 840, drawn at scale 300 as the host's surface draws.</summary>
    internal sealed class GroundsFrame
    {
        private const int SCALE = 300;
        private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(720, 840);
        private readonly Graphics g_;
        private readonly GroundsScene scene_ = new GroundsScene();

        public GroundsFrame(bool batched)
        {
            scene_.Batched = batched;
            DrawBackend.Current = backend_;
            EngineFonts.Loader = path => path.StartsWith("Fonts/", StringComparison.Ordinal) ? BoxFont.Instance : null;
            var app = new IApplication();
            app.SetScaleRatio(SCALE);
            IApplication.Init(app);
            Graphics.InitGUIGroup();
            g_ = new Graphics();
        }

        /// <summary>Steps and draws the frames; the records the backend holds after the last one.</summary>
        public int Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                backend_.ClearRecords();
                scene_.Step();
                g_.Init(null, null, null);
                g_.ResetRender();
                g_.Scale(SCALE);
                scene_.Draw(g_);
            }
            return backend_.Draws.Count;
        }

        /// <summary>Runs of draws of one shader, texture, primitive kind and target in the last frame.</summary>
        public int DrawCalls() => CountDrawCalls(backend_.Draws);

        /// <summary>Runs of draws of one shader, texture, primitive kind and target among the recorded draws.</summary>
        public static int CountDrawCalls(System.Collections.Generic.IEnumerable<RecordedDraw> draws)
        {
            int calls = 0;
            RecordedDraw? last = null;
            foreach (RecordedDraw d in draws)
            {
                bool kindMatches = last != null && (last.Kind == d.Kind || (Triangles(last.Kind) && Triangles(d.Kind)));
                if (last == null || !kindMatches || !ReferenceEquals(last.Material?.Shader, d.Material?.Shader)
                    || !ReferenceEquals(last.Texture, d.Texture) || !ReferenceEquals(last.Target, d.Target))
                {
                    calls++;
                }
                last = d;
            }
            return calls;
        }

        // Meshes are drawn as triangles.
        private static bool Triangles(DrawKind k) => k == DrawKind.Triangle || k == DrawKind.Mesh;
    }

    /// <summary>A face without a file: every glyph a box, Latin half as wide as the pixel size.</summary>
    internal sealed class BoxFont : IEngineFont
    {
        public static readonly BoxFont Instance = new BoxFont();

        public string Name => "Fonts/default";

        public GlyphBitmap? Rasterize(int codepoint, int pixelSize)
        {
            int w = codepoint < 0x2E80 ? Math.Max(1, pixelSize / 2) : pixelSize;
            if (codepoint == ' ') return new GlyphBitmap { Advance = w };
            var coverage = new byte[w * pixelSize];
            for (int y = 1; y < pixelSize - 1; y++)
                for (int x = 1; x < w - 1; x++)
                    coverage[y * w + x] = 255;
            return new GlyphBitmap { Advance = w, Width = w, Height = pixelSize, Coverage = coverage };
        }
    }
}
