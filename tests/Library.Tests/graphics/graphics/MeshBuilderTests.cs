/*
 * Exercises MeshBuilder, which gathers the vertices and indices for one material into groups kept
 * per depth layer. The tests take a builder from a MeshManager, add primitives and read the raw
 * arrays of the group back. A primitive opens with ReadyAddition, which lowers the manager's
 * CurrentDepth and fixes the head that its indices count from; AddQuad does this by itself. The
 * manager also holds the chosen depth layer, so a change made there steers a builder that is
 * already in hand.
 */
using System;
using System.Linq;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    public class MeshBuilderTests
    {
        private static readonly EngineColor Red = new EngineColor(1f, 0f, 0f, 1f);
        /// <summary>
        /// Expected wherever a vertex or quad is added without a colour.
        /// </summary>
        private static readonly EngineColor White = new EngineColor(1f, 1f, 1f, 1f);

        /// <summary>
        /// An opaque material without an image gives a builder that stores vertex colours, which
        /// the colour checks rely on.
        /// </summary>
        private static Material ShapeMaterial(MaterialFixture f, float alpha = 1f)
            => f.Manager.GetMaterial(DrawingState.Mesh(), null, alpha, false, -1, false, false, false);

        [Fact]
        public void Primitive_StampsTheCurrentDepth_StepsItForward_AndIndexesFromItsHead()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            MeshBuilder b = man.GetMeshBuilder(ShapeMaterial(f));
            Assert.Equal(1024f, b.DEPTH_SCALE);
            Assert.Equal(107.52f, b.DEPTH_STEP);
            Assert.Equal(MeshBuilder.Layer.DEPTH_MAX, man.CurrentDepth);

            b.ReadyAddition();
            b.AddVertex(1, 2, 0, Red);
            b.AddVertex(3, 4, 0.5f, 0.25f, 0.75f);
            b.AddVertex(new Vector3(5, 6, 0), Red);
            b.AddTriangleIndicies();

            // Floats near 1.5 million are 0.125 apart, so the subtraction rounds. The expected
            // depths repeat the builder's steps one by one to match exactly.
            float depth1 = MeshBuilder.Layer.DEPTH_MAX - 107.52f;
            Assert.Equal(depth1, man.CurrentDepth);
            b.ReadyAddition();
            b.AddVertex(7, 8, 0, Red);
            b.AddVertex(9, 10, 0, Red);
            b.AddVertex(11, 12, 0, Red);
            // The count of 3 leaves the trailing 9 out. The rest are relative to this primitive's
            // head, vertex 3, so 2, 1, 0 are stored as 5, 4, 3.
            b.AddIndicies(new[] { 2, 1, 0, 9 }, 3);
            b.AddIndex(0);

            MeshBuilder.Group g = b.currentLayer.Current;
            Assert.Equal(6, g.vertexCount);
            Assert.Equal(new[] { 0, 1, 2, 5, 4, 3, 3 }, g.indicies.Take(g.indexCount));
            Assert.Equal(new Vector3(1, 2, depth1), g.verticies[0]);
            // A vertex's own z is multiplied by DEPTH_SCALE before the primitive's depth is added,
            // here 512 + depth1.
            Assert.Equal(new Vector3(3, 4, 1024f * 0.5f + depth1), g.verticies[1]);
            Assert.Equal(new Vector2(0.25f, 0.75f), g.texcoords[1]);
            Assert.Equal(White, g.colors[1]);
            Assert.Equal(Red, g.colors[2]);
            Assert.Equal(depth1 - 107.52f, g.verticies[3].Z);
            // Seven indices are stored, and only two whole triangles fit in them.
            Assert.Equal(2, b.GetTriangleCount());
            Assert.Equal(6, b.GetVertexCount());
            Assert.True(g.change);
        }

        [Fact]
        public void QuadFromARectangle_HasVAtTvPlusThAlongItsTopEdge_AndTheUnscaledDepth()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            MeshBuilder b = man.GetMeshBuilder(ShapeMaterial(f));
            // The rectangle is given as left, top, right, bottom: x runs from 10 to 30 and y from
            // 20 to 50.
            b.AddQuad(new RectangleF(10, 20, 30, 50), 0.1f, 0.2f, 0.5f, 0.25f, Red);

            MeshBuilder.Group g = b.currentLayer.Current;
            float z = man.CurrentDepth;
            Assert.Equal(MeshBuilder.Layer.DEPTH_MAX - 107.52f, z);
            Assert.Equal(
                new[] { new Vector3(10, 20, z), new Vector3(30, 20, z), new Vector3(30, 50, z), new Vector3(10, 50, z) },
                g.verticies.Take(4));
            // V runs against y: the top edge gets 0.2 + 0.25 = 0.45 and the bottom edge 0.2.
            Assert.Equal(
                new[] { new Vector2(0.1f, 0.45f), new Vector2(0.6f, 0.45f), new Vector2(0.6f, 0.2f), new Vector2(0.1f, 0.2f) },
                g.texcoords.Take(4));
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, g.indicies.Take(g.indexCount));

            // corners given as positions: their own z is scaled
            b.AddQuad(new[] { new Vector3(0, 0, 1), new Vector3(1, 0, 1), new Vector3(1, 1, 1), new Vector3(0, 1, 1) }, 0, 0, 1, 1);
            // Index 4 is the second quad's first corner, as the first quad took 0 to 3. Its z of 1
            // adds one full DEPTH_SCALE.
            Assert.Equal(1024f + man.CurrentDepth, g.verticies[4].Z);
            Assert.Equal(new Vector2(0, 1), g.texcoords[4]);
            Assert.Equal(new Vector2(1, 0), g.texcoords[6]);
            Assert.Equal(White, g.colors[7]);
            Assert.Equal(new[] { 4, 5, 6, 4, 6, 7 }, g.indicies.Skip(6).Take(6));
        }

        [Fact]
        public void Arrays_GrowByHalfPlusSlack_AndAnUntintedBuilderKeepsNoColours()
        {
            using MaterialFixture f = new MaterialFixture();
            Image image = f.NewImage(0);
            Material unti = f.Manager.GetMaterial(DrawingState.Mesh(), image, 1f, false, -1, false, false, false);
            // This flag is what makes the builder skip colours, so the test confirms it before
            // relying on it.
            Assert.True(unti.UntiColor);
            MeshManager man = new MeshManager();
            MeshBuilder b = man.GetMeshBuilder(unti);
            Assert.False(b.HasVertexColor());

            MeshBuilder.Group g = b.currentLayer.Current;
            b.AddQuad(new RectangleF(0, 0, 1, 1), 0, 0, 1, 1);
            Assert.Equal(4, g.verticies.Length);
            Assert.Equal(12, g.indicies.Length);
            b.AddQuad(new RectangleF(0, 0, 1, 1), 0, 0, 1, 1);
            // Eight vertices are needed and four fit. The array grows to 10, so the spare room is
            // half the old length.
            Assert.Equal(4 + 4 + 2, g.verticies.Length);
            Assert.Equal(g.verticies.Length, g.texcoords.Length);
            Assert.Equal(12, g.indicies.Length);
            b.ReadyAddition();
            b.AddVertex(0, 0, 0, Red);
            b.AddIndex(0);
            // The 13th index overflows an array of 12, which grows to 25.
            Assert.Equal(13 + 12 / 2 + 6, g.indicies.Length);
            Assert.Empty(g.colors);

            EngineMesh mesh = b.ConvertMesh(g)!;
            Assert.Null(mesh.Colors);
            // The mesh shares the group's vertex array, spare tail included, while the triangles
            // are cut to the 13 indices in use. Later writes to the group therefore reach the
            // mesh's vertices.
            Assert.Same(g.verticies, mesh.Vertices);
            Assert.Equal(g.indicies.Take(13), mesh.Triangles);
            Assert.True(mesh.Dynamic);
        }

        [Fact]
        public void FullGroup_SendsTheNextPrimitiveToANewGroup_WhichTheNextFrameFillsFromItsStart()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            MeshBuilder b = man.GetMeshBuilder(ShapeMaterial(f));
            MeshBuilder.Layer layer = b.currentLayer;

            b.ReadyAddition();
            // One short of 60000, so that the following ReadyAddition still finds room and the
            // group is filled by a single further vertex.
            for (int i = 0; i < 59999; i++)
            {
                b.AddVertex(i, 0, 0, Red);
            }
            b.AddTriangleIndicies();
            // The limit is tested when a primitive starts, not at each vertex, which keeps a
            // primitive from being split over two groups.
            b.ReadyAddition();
            b.AddVertex(0, 0, 0, Red);
            b.AddTriangleIndicies();
            Assert.Single(layer.groups);

            // 60000 vertices now: the next primitive starts a new group and lies wholly in it
            b.ReadyAddition();
            b.AddVertex(1, 1, 0, Red);
            b.AddVertex(2, 2, 0, Red);
            b.AddVertex(3, 3, 0, Red);
            b.AddTriangleIndicies();
            Assert.Equal(2, layer.groups.Count);
            // Indices restart at 0 because they count within their own group.
            Assert.Equal(new[] { 0, 1, 2 }, layer.groups[1].indicies.Take(3));
            Assert.Equal(3, layer.groups[1].vertexCount);
            // The count runs over both groups: two triangles in the first and one in the second.
            Assert.Equal(3, b.GetTriangleCount());

            Vector3[] kept = layer.groups[0].verticies;
            // Reset clears the counts but keeps the arrays for reuse. It does not go back to the
            // first group, so the next quad lands in groups[1], from its start.
            b.Reset();
            Assert.Equal(0, b.GetTriangleCount());
            Assert.Same(kept, layer.groups[0].verticies);
            b.AddQuad(new RectangleF(0, 0, 1, 1), 0, 0, 1, 1, Red);
            Assert.Equal(0, layer.groups[0].vertexCount);
            Assert.Equal(4, layer.groups[1].vertexCount);
        }

        [Fact]
        public void IndexLimit_AlsoStartsANewGroup()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            MeshBuilder b = man.GetMeshBuilder(ShapeMaterial(f));
            b.ReadyAddition();
            b.AddVertex(0, 0, 0, Red);
            // With a single vertex stored, only the index count can force the new group.
            b.AddIndicies(new int[55000]);
            b.ReadyAddition();
            Assert.Equal(2, b.currentLayer.groups.Count);
        }

        [Fact]
        public void DepthLayers_KeepTheirOwnGroups()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            MeshBuilder b = man.GetMeshBuilder(ShapeMaterial(f));
            b.AddQuad(new RectangleF(0, 0, 1, 1), 0, 0, 1, 1);
            // The builder picks its layer up from the manager when the next primitive is added, so
            // it need not be fetched again.
            man.SetDepthLayer(3);
            b.AddQuad(new RectangleF(0, 0, 2, 2), 0, 0, 1, 1);
            b.AddQuad(new RectangleF(0, 0, 3, 3), 0, 0, 1, 1);
            man.SetDepthLayer(0);
            b.AddQuad(new RectangleF(0, 0, 4, 4), 0, 0, 1, 1);

            Assert.Equal(new[] { 0, 3 }, b.layers.Keys);
            Assert.Equal(8, b.layers[0].Current.vertexCount);
            Assert.Equal(8, b.layers[3].Current.vertexCount);
            // Going back to layer 0 appends to its old group: the 4-wide quad takes vertices 4 to
            // 7, and vertex 5 is its top right corner.
            Assert.Equal(new Vector3(4, 0, b.layers[0].Current.verticies[4].Z), b.layers[0].Current.verticies[5]);
            Assert.Same(b.layers[3].Current.mesh, b.GetMesh(3));
            // Layer 1 was never drawn to, so it has neither a mesh nor anything to convert.
            Assert.Null(b.GetMesh(1));
            Assert.Null(b.ConvertMesh(1));
            Assert.Equal(12, b.ConvertMesh(3)!.Triangles.Length);
        }

        [Fact]
        public void Dispose_DropsTheMeshes()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            MeshBuilder b = man.GetMeshBuilder(ShapeMaterial(f));
            // The first layer has its mesh before any primitive is added, so there is something to
            // destroy.
            EngineMesh mesh = b.GetMesh(0)!;
            Assert.False(b.IsDisposed);
            b.Dispose();
            Assert.True(b.IsDisposed);
            Assert.True(mesh.IsDestroyed);
        }
    }
}
