using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.ui;

namespace venmar.tests.Drawing
{
    /// <summary>What the batching drawers left in the mesh builders of a context, one entry per filled group.</summary>
    internal sealed class DrawnBatch
    {
        public Material Material = null!;
        public MeshBuilder Builder = null!;
        public int Layer;
        public Vector3[] Vertices = null!;
        public Vector2[] Uv = null!;
        public EngineColor[] Colors = null!;
        public int[] Indices = null!;

        /// <summary>x and y of every vertex, in order.</summary>
        public (float X, float Y)[] Points => Vertices.Select(v => (v.X, v.Y)).ToArray();

        public static List<DrawnBatch> Of(Graphics g) => Of(g.GetMeshManager());

        public static List<DrawnBatch> Of(MeshManager man)
        {
            List<DrawnBatch> list = new List<DrawnBatch>();
            foreach (KeyValuePair<Material, MeshBuilder> pair in man.GetSortedMeshList())
            {
                foreach (MeshBuilder.Layer layer in pair.Value.layers.Values)
                {
                    foreach (MeshBuilder.Group group in layer.groups)
                    {
                        if (group.vertexCount == 0)
                        {
                            continue;
                        }
                        list.Add(new DrawnBatch
                        {
                            Material = pair.Key,
                            Builder = pair.Value,
                            Layer = layer.layer,
                            Vertices = group.verticies.Take(group.vertexCount).ToArray(),
                            Uv = group.texcoords.Take(group.vertexCount).ToArray(),
                            Colors = group.vertexColor ? group.colors.Take(group.vertexCount).ToArray() : new EngineColor[0],
                            Indices = group.indicies.Take(group.indexCount).ToArray(),
                        });
                    }
                }
            }
            return list;
        }

        /// <summary>A screen context in a GL section whose clip is already written, with empty builders.</summary>
        public static void OpenSection(ScreenContext s)
        {
            s.G.BeginGLRender(true);
            s.G.UpdateGLClip();
            s.Backend.ClearRecords();
        }

        /// <summary>A screen context in immediate mode whose clip is already written, with no records.</summary>
        public static void Immediate(ScreenContext s)
        {
            s.G.UpdateGLClip();
            s.Backend.ClearRecords();
        }

        /// <summary>The immediate primitives drawn (quads, triangles and lines), without clears and labels.</summary>
        public static List<RecordedDraw> Primitives(RecordingDrawBackend backend)
            => backend.Draws.Where(d => d.Kind == DrawKind.Quad || d.Kind == DrawKind.Triangle || d.Kind == DrawKind.Line).ToList();

        public static (float X, float Y)[] PointsOf(RecordedDraw draw) => draw.Vertices.Select(v => (v.X, v.Y)).ToArray();
    }
}
