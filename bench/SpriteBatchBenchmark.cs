using System;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using venmar.engine;
using venmar.graphics;
using venmar.ui;

namespace bench
{
    // 5,000 sprites of one sprite sheet per frame through the drawing context, over the recording
    // backend. Batch is the batching path alone (a context drawing into a target: every sprite into the
    // mesh builders, then the layer meshes built and sorted, nothing submitted); Frame is a screen frame
    // in a GL section, the same batching plus the submission of the meshes to the backend; Immediate,
    // the baseline, draws every sprite at once as the GUI context does outside a section.
    // The DrawCalls column counts the sprite passes the backend saw in one frame: batched, one per
    // material and depth layer.
    // Run: dotnet run -c Release --project bench -- --filter *SpriteBatchBenchmark*
    [MemoryDiagnoser]
    [Config(typeof(DrawCallConfig))]
    public class SpriteBatchBenchmark
    {
        internal const int Sprites = 5000;

        [Params(1, 2)]
        public int Layers { get; set; }

        private SpriteScene scene_ = null!;

        [GlobalSetup]
        public void Setup()
        {
            scene_ = new SpriteScene();
            foreach (string mode in new[] { nameof(Batch), nameof(Frame), nameof(Immediate) })
            {
                Console.WriteLine("// " + mode + " with " + Layers.ToString(CultureInfo.InvariantCulture) + " layer(s): "
                    + scene_.CountDrawCalls(mode, Layers).ToString(CultureInfo.InvariantCulture) + " sprite draw call(s)");
            }
        }

        [Benchmark(Baseline = true)]
        public int Immediate() => scene_.Run(nameof(Immediate), Layers);

        [Benchmark]
        public int Batch() => scene_.Run(nameof(Batch), Layers);

        [Benchmark]
        public int Frame() => scene_.Run(nameof(Frame), Layers);

        /// <summary>The screen context, its backend and the sprite sheet.</summary>
        internal sealed class SpriteScene
        {
            private readonly RecordingDrawBackend backend_ = new RecordingDrawBackend(240, 280);
            private readonly Graphics g_;
            private readonly Graphics target_;
            private readonly Image sheet_;

            public SpriteScene()
            {
                DrawBackend.Current = backend_;
                Graphics.InitGUIGroup();
                g_ = new Graphics();
                target_ = new Graphics(new Image(backend_.CreateRenderTexture(240, 280, 24, TextureFormat.ARGB32)), null);
                sheet_ = new Image(backend_.CreateTexture(64, 64, TextureFormat.ARGB32, false));
                sheet_.SetAlphaType(Image.ALPHATYPE_TRANSPARENT);
            }

            /// <summary>One frame in the mode; returns the number of records the backend holds afterwards.</summary>
            public int Run(string mode, int layers)
            {
                backend_.ClearRecords();
                bool batched = mode != nameof(Immediate);
                Graphics g = mode == nameof(Batch) ? target_ : g_;
                MeshManager man = g.GetMeshManager();
                if (mode == nameof(Batch))
                {
                    man.BeginMesh();
                }
                g.ResetRender();
                if (mode == nameof(Frame))
                {
                    g.BeginGLRender(true);
                }
                int perLayer = Sprites / layers;
                for (int i = 0; i < Sprites; i++)
                {
                    if (batched && i % perLayer == 0)
                    {
                        man.SetDepthLayer(i / perLayer);
                    }
                    int cell = i & 63;
                    g.DrawImage(sheet_, (i * 7) % 232, (i * 13) % 272, (cell & 7) * 8, (cell >> 3) * 8, 8, 8);
                }
                if (mode == nameof(Batch))
                {
                    man.EndMesh();
                    return man.layerMeshesNum_;
                }
                if (mode == nameof(Frame))
                {
                    g.EndGLRender(true);
                }
                return backend_.Draws.Count;
            }

            /// <summary>The passes of the sheet's materials that the backend saw in one frame of the mode.</summary>
            public int CountDrawCalls(string mode, int layers)
            {
                if (mode == nameof(Batch))
                {
                    // the batching path submits nothing: what it would submit is one draw per layer mesh
                    return Run(mode, layers);
                }
                Run(mode, layers);
                int calls = 0;
                foreach (EngineMaterial pass in backend_.Passes)
                {
                    if (ReferenceEquals(pass.MainTexture, sheet_.GetImage()))
                    {
                        calls++;
                    }
                }
                return calls;
            }
        }

        private sealed class DrawCallConfig : ManualConfig
        {
            public DrawCallConfig()
            {
                AddColumn(new DrawCallColumn());
            }
        }

        private sealed class DrawCallColumn : IColumn
        {
            public string Id => "DrawCalls";
            public string ColumnName => Id;
            public bool AlwaysShow => true;
            public ColumnCategory Category => ColumnCategory.Custom;
            public int PriorityInCategory => 0;
            public bool IsNumeric => true;
            public UnitType UnitType => UnitType.Dimensionless;
            public string Legend => "Sprite passes the backend received in one frame";

            public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

            public bool IsAvailable(Summary summary) => true;

            public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
            {
                int layers = 1;
                foreach (var p in benchmarkCase.Parameters.Items)
                {
                    if (p.Name == nameof(Layers))
                    {
                        layers = (int)p.Value!;
                    }
                }
                string mode = benchmarkCase.Descriptor.WorkloadMethod.Name;
                return new SpriteScene().CountDrawCalls(mode, layers).ToString(CultureInfo.InvariantCulture);
            }

            public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);
        }
    }
}
