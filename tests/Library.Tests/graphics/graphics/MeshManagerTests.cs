/*
 * Exercises MeshManager, which keeps one builder per material and turns their groups into a sorted
 * draw list. A frame runs from BeginMesh, which drops broken builders and resets the depth and the
 * layer, through the added quads to EndMesh, which fills layerMeshes_; RenderMeshGL then draws
 * that list through the recording backend. MeshRecord notes the index ranges added between
 * BeginRecord and EndRecord, so that they can be cut out later. The second class covers what
 * depends on process-wide state: the draw call log and the form stack.
 */
using System.Collections.Generic;
using System.Linq;
using venmar.engine;
using venmar.graphics;
using venmar.tests.Runtime;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    public class MeshManagerTests
    {
        private static readonly EngineColor Red = new EngineColor(1f, 0f, 0f, 1f);

        /// <summary>
        /// A queue of 0 leaves the choice to the material: the tests see 2000 for opaque ones and
        /// 3000 for transparent ones.
        /// </summary>
        private static DrawingState MeshState(int queue = 0)
        {
            DrawingState s = DrawingState.Mesh();
            s.RenderQueue = queue;
            return s;
        }

        private static Material Opaque(MaterialFixture f, Image? image = null)
            => f.Manager.GetMaterial(MeshState(), image, 1f, false, -1, false, false, false);

        /// <summary>
        /// Half alpha is what moves this material to queue 3000, behind the opaque ones.
        /// </summary>
        private static Material Transparent(MaterialFixture f, Image? image = null)
            => f.Manager.GetMaterial(MeshState(), image, 0.5f, false, -1, false, false, false);

        /// <summary>
        /// Draws a unit square whose left edge is x, so that x identifies the quad later. The
        /// builder is looked up on each call, and the quad goes to the manager's current depth
        /// layer.
        /// </summary>
        private static void Quad(MeshManager man, Material m, float x)
            => man.GetMeshBuilder(m).AddQuad(new RectangleF(x, 0, x + 1, 1), 0, 0, 1, 1, Red);

        /// <summary>
        /// Only the first layerMeshesNum_ entries belong to the current list, so the rest of the
        /// array must not be read.
        /// </summary>
        private static List<Material?> Order(MeshManager man)
            => man.layerMeshes_.Take(man.layerMeshesNum_).Select(l => l.Material).ToList();

        [Fact]
        public void Builders_AreOrderedByQueue_NewerFirstAmongEqualQueues()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material shape = Opaque(f);
            Material trans = Transparent(f);
            Material picture = Opaque(f, f.NewImage(0));
            Assert.Equal(2000, picture.RenderQueue);

            MeshBuilder b = man.GetMeshBuilder(shape);
            man.GetMeshBuilder(trans);
            man.GetMeshBuilder(picture);
            Assert.Same(b, man.GetMeshBuilder(shape));
            // Both picture and shape have queue 2000. The picture's builder was made later and
            // goes first; the transparent one follows with 3000.
            Assert.Equal(new[] { picture, shape, trans }, man.GetSortedMeshList().Select(p => p.Key));

            // one depth layer: submission follows the builder order; empty builders are left out
            man.BeginMesh();
            // Added in a different order from the expected one, to show that the builders' order
            // decides and not the order of the calls.
            Quad(man, trans, 0);
            Quad(man, shape, 1);
            Quad(man, picture, 2);
            man.EndMesh();
            Assert.Equal(new[] { picture, shape, trans }, Order(man));
            Assert.Equal(new[] { 2000, 2000, 3000 }, man.layerMeshes_.Take(3).Select(l => l.Queue));

            // The builders for shape and picture still exist but hold no triangles in this frame,
            // so they get no entry.
            man.BeginMesh();
            Quad(man, trans, 0);
            man.EndMesh();
            Assert.Equal(new[] { trans }, Order(man));
        }

        [Fact]
        public void DepthLayers_SortByQueuePlusALayerStep_AndDrawInThatOrder()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material trans = Transparent(f);
            Material opaque = Opaque(f);

            // The opaque quad is drawn first but in the higher layer, so that neither call order
            // nor the plain queue gives the expected result.
            man.BeginMesh();
            man.SetDepthLayer(1);
            Quad(man, opaque, 5);
            man.SetDepthLayer(0);
            Quad(man, trans, 0);
            man.EndMesh();

            Assert.Equal(new[] { trans, opaque }, Order(man));
            // Each layer adds 100000 to the queue: layer 1 gives 100000 + 2000 = 102000, which
            // comes after the 3000 of the transparent quad in layer 0.
            Assert.Equal(new[] { 3000, 102000 }, man.layerMeshes_.Take(2).Select(l => l.Queue));

            f.Backend.ClearRecords();
            man.RenderMeshGL(System.Numerics.Matrix4x4.Identity);
            List<RecordedDraw> tris = f.Backend.OfKind(DrawKind.Triangle).ToList();
            // Two quads of two triangles each. The passes counted below are one per group.
            Assert.Equal(4, tris.Count);
            Assert.All(tris.Take(2), t => Assert.Same(trans.GetMaterial(), t.Material));
            Assert.All(tris.Skip(2), t => Assert.Same(opaque.GetMaterial(), t.Material));
            Assert.Equal(2, f.Backend.Passes.Count);
        }

        [Fact]
        public void ManyLayers_SortAscending()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material trans = Transparent(f);
            Material opaque = Opaque(f);
            Material picture = Opaque(f, f.NewImage(0));
            man.BeginMesh();
            // The pairs are shuffled so that the list has to be sorted. Layer 2 holds two
            // materials of queue 2000, hence the repeated 202000.
            foreach ((int layer, Material m) in new[] { (2, opaque), (0, trans), (1, picture), (0, opaque), (1, trans), (2, picture) })
            {
                man.SetDepthLayer(layer);
                Quad(man, m, layer);
            }
            man.EndMesh();
            Assert.Equal(new[] { 2000, 3000, 102000, 103000, 202000, 202000 },
                man.layerMeshes_.Take(man.layerMeshesNum_).Select(l => l.Queue));
            // Layer 0 holds only one material of queue 2000, so the first place is not open to a
            // tie.
            Assert.Same(opaque, man.layerMeshes_[0].Material);
        }

        [Fact]
        public void RenderMeshGL_DrawsEveryIndexAsImmediateTriangles_InPixels()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material m = Opaque(f);
            man.BeginMesh();
            Quad(man, m, 10);
            man.EndMesh();
            // Any value other than 0 would do: it shows that drawing resets the counter.
            m.NotAccessFrame = 9;

            man.RenderMeshGL(System.Numerics.Matrix4x4.Identity);
            List<RecordedDraw> tris = f.Backend.OfKind(DrawKind.Triangle).ToList();
            Assert.Equal(2, tris.Count);
            Assert.All(tris, t => Assert.True(t.PixelMatrix));
            Assert.Equal(new[] { 0, 0, 240, 280 }, tris[0].Viewport);
            // Depths up to 1500000 are mapped to a z between 0 and -99.9. The first quad's depth
            // of about 1498868 becomes about -99.82.
            float z = (MeshBuilder.Layer.DEPTH_MAX - 107.52f) * -99.9f / 1500000f;
            RecordedVertex[] first = tris[0].Vertices;
            Assert.Equal((10f, 0f, z), (first[0].X, first[0].Y, first[0].Z));
            Assert.Equal((0f, 1f), (first[0].U, first[0].V));
            Assert.Equal(Red, first[0].Color);
            // The second triangle uses corners 0, 2 and 3, so its last two vertices are the bottom
            // right and bottom left corners.
            Assert.Equal((11f, 1f), (tris[1].Vertices[1].X, tris[1].Vertices[1].Y));
            Assert.Equal((10f, 1f), (tris[1].Vertices[2].X, tris[1].Vertices[2].Y));
            Assert.Equal(0, m.NotAccessFrame);
            // The drawing must pop each matrix it pushes, or the next drawing would start from a
            // changed transform.
            Assert.Equal(0, f.Backend.MatrixDepth);
            Assert.Equal("Venmar/Shape", tris[0].ShaderName);
        }

        [Fact]
        public void DisposedMaterialOrImage_BreaksTheMesh_AndItsBuilderGoesAtTheNextFrameStart()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material shape = Opaque(f);
            Image image = f.NewImage(0);
            Material picture = Opaque(f, image);
            MeshBuilder shapeBuilder = man.GetMeshBuilder(shape);
            MeshBuilder pictureBuilder = man.GetMeshBuilder(picture);
            man.BeginMesh();
            Quad(man, shape, 0);
            Quad(man, picture, 1);
            man.EndMesh();
            Assert.False(man.CheckBrokenMesh());

            // Disposing the image is enough to break the mesh, although the material itself is
            // left alone.
            image.Dispose();
            Assert.True(man.CheckBrokenMesh());
            // CheckBrokenMesh only reports. The builder and its list entry are removed here, while
            // the entry for shape stays from the last frame.
            man.BeginMesh();
            Assert.False(man.CheckBrokenMesh());
            Assert.True(pictureBuilder.IsDisposed);
            Assert.Equal(1, man.layerMeshesNum_);
            Assert.Equal(new[] { shape }, man.GetSortedMeshList().Select(p => p.Key));

            shape.Dispose();
            man.BeginMesh();
            Assert.Empty(man.GetSortedMeshList());
            // The old builder has been forgotten, so asking for the same material makes a new one.
            Assert.NotSame(shapeBuilder, man.GetMeshBuilder(shape));
        }

        [Fact]
        public void Depth_StoresItsComplement_BackDepthsLieBehind_AndFrontReturnsToTheNearest()
        {
            MeshManager man = new MeshManager();
            // A new manager starts at 1500000 - 1024.
            Assert.Equal(1498976f, man.CurrentDepth);
            man.SetDepth(100, false);
            // The depth is stored as 750000 minus the given value, so a larger value gives a
            // smaller stored depth.
            Assert.Equal(749900f, man.CurrentDepth);
            man.SetDepth(100, true);
            // For a back depth 750000 is first taken from the value: 750000 - (100 - 750000) =
            // 1499900, behind all normal depths.
            Assert.Equal(1499900f, man.CurrentDepth);
            // Goes back to the smallest stored depth reached so far, not to the one set last.
            man.SetDepthFront();
            Assert.Equal(749900f, man.CurrentDepth);
            Assert.Equal((-749999, 750000, -750000), (man.GetDepthMin(), man.GetDepthMax(), man.GetDepthBack()));

            // A new frame must not inherit the depth or the layer of the one before.
            man.BeginMesh();
            Assert.Equal(1498976f, man.CurrentDepth);
            Assert.Equal(0, man.GetDepthLayer());
        }

        [Fact]
        public void DeletingARecordedQuad_RemovesItsVerticesAndIndices_AndMovesLaterRecordsDown()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material m = Opaque(f);
            man.BeginMesh();
            man.BeginRecord();
            Quad(man, m, 0);
            MeshRecord first = man.EndRecord()!;
            man.BeginRecord();
            Quad(man, m, 5);
            man.GetMeshBuilder(m).AddQuad(new RectangleF(7, 0, 8, 1), 0, 0, 1, 1, Red);
            MeshRecord second = man.EndRecord()!;
            man.EndMesh();
            // No recording is open any more, so there is no record to return.
            Assert.Null(man.EndRecord());

            MeshBuilder.Group g = man.GetMeshBuilder(m).currentLayer.Current;
            // Each entry holds a start and a length in the index array. The first record has
            // indices 0 to 5, so the two quads of the second start at 6 and 12.
            Assert.Equal(new[] { 6, 12 }, second.Indicies!.Select(e => e[0]));
            Assert.False(man.AlterStaticMesh);
            // Delete only marks the record and raises AlterStaticMesh; the arrays stay as they are
            // until EndAlterRender. Marking twice is allowed and must not remove twice.
            Assert.True(first.Delete());
            Assert.True(first.Delete());
            Assert.True(man.AlterStaticMesh);

            // Cuts 4 vertices and 6 indices out of the group. Later indices drop by 4 to keep
            // pointing at their vertices, and later records move down by 6.
            man.EndAlterRender();
            Assert.False(man.AlterStaticMesh);
            Assert.Equal(8, g.vertexCount);
            Assert.Equal(12, g.indexCount);
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 }, g.indicies.Take(12));
            Assert.Equal(5f, g.verticies[0].X);
            Assert.Equal(7f, g.verticies[4].X);
            Assert.Equal(new[] { 0, 6 }, second.Indicies!.Select(e => e[0]));
            Assert.Equal(new[] { 6, 6 }, second.Indicies!.Select(e => e[1]));
            Assert.Equal(1, man.layerMeshesNum_);

            // the marks are used up: another alternate render removes nothing more
            man.EndAlterRender();
            Assert.Equal(12, g.indexCount);

            first.Dispose();
            Assert.False(first.Delete());
        }

        [Fact]
        public void Records_Combine()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material m = Opaque(f);
            man.BeginRecord();
            Quad(man, m, 0);
            MeshRecord a = man.EndRecord()!;
            man.BeginRecord();
            Quad(man, m, 1);
            MeshRecord b = man.EndRecord()!;

            // With one side null the other is returned as it is. With both present, the second is
            // appended to the first, which is returned.
            Assert.Same(b, MeshRecord.Combine(null, b));
            Assert.Same(a, MeshRecord.Combine(a, null));
            Assert.Same(a, MeshRecord.Combine(a, b));
            Assert.Equal(2, a.Groups!.Count);
            // The range entry itself is shared, so moving it for one record moves it for the other
            // too.
            Assert.Same(b.Indicies![0], a.Indicies![1]);

            MeshRecord disposed = new MeshRecord();
            disposed.Dispose();
            // A disposed record can be filled again by combining into it.
            disposed.Combine(b);
            Assert.Single(disposed.Groups!);
        }

        [Fact]
        public void Clear_DisposesTheBuildersWithTriangles_AndForgetsAll()
        {
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material full = Opaque(f);
            Material empty = Transparent(f);
            MeshBuilder fullBuilder = man.GetMeshBuilder(full);
            MeshBuilder emptyBuilder = man.GetMeshBuilder(empty);
            // Only this builder gets triangles, which decides below which of the two is disposed
            // by Clear and which is merely forgotten.
            Quad(man, full, 0);
            man.EndMesh();
            man.Clear();
            Assert.True(fullBuilder.IsDisposed);
            Assert.False(emptyBuilder.IsDisposed);
            Assert.Empty(man.GetSortedMeshList());
            Assert.Equal(0, man.layerMeshesNum_);
        }
    }

    /// <summary>
    /// The shared collection keeps these tests from running in parallel with others that change the
    /// same global state.
    /// </summary>
    [Collection("AppState")]
    public class MeshManagerFormTests
    {
        private sealed class Forms : FormManagerBase
        {
            /// <summary>
            /// Adds to the stack directly, without opening the form through the manager.
            /// </summary>
            public void PutOnTop(FormBase form) => formStack_.Add(form);
        }

        private sealed class SubScreen : FormBase
        {
            public SubScreen() : base(1) { }

            /// <summary>
            /// A form that answers false here must not start the count of empty frames.
            /// </summary>
            public override bool CheckMainWindow() => false;
        }

        [Fact]
        public void EveryDrawnGroup_CountsADrawCallUnderItsMaterial_WhileLogging()
        {
            using AppStateScope app = new AppStateScope();
            using MaterialFixture f = new MaterialFixture();
            MeshManager man = new MeshManager();
            Material m = f.Manager.GetMaterial(DrawingState.Mesh(), null, 1f, false, -1, false, false, false);
            man.BeginMesh();
            man.GetMeshBuilder(m).AddQuad(new RectangleF(0, 0, 1, 1), 0, 0, 1, 1);
            man.EndMesh();
            Log.StartLogDrawCall();
            try
            {
                man.RenderMeshGL(System.Numerics.Matrix4x4.Identity);
                man.RenderMeshGL(System.Numerics.Matrix4x4.Identity);
            }
            finally
            {
                // Read in the finally block so that logging ends even if rendering throws. One
                // group drawn twice counts 2, under a key of queue and shader name.
                Assert.Equal(2, Log.EndLogDrawCall()["2000 Venmar/Shape"]);
            }
        }

        [Fact]
        public void EmptyBuilder_IsReleasedAtItsHundredthEmptyFrameEnd_OnlyWhileAFormIsOnTop()
        {
            using AppStateScope app = new AppStateScope();
            using MaterialFixture f = new MaterialFixture();
            // Called for its effect: the static instance_ used on the next line is then in place.
            new IApplication();
            Forms forms = new Forms();
            IApplication.instance_!.formManager_ = forms;

            MeshManager man = new MeshManager();
            Material m = f.Manager.GetMaterial(DrawingState.Mesh(), null, 1f, false, -1, false, false, false);
            MeshBuilder b = man.GetMeshBuilder(m);

            // Well over the limit of 100, but without a form on top the builder has to survive.
            for (int i = 0; i < 150; i++)
            {
                man.BeginMesh();
                man.EndMesh();
            }
            Assert.False(b.IsDisposed);

            forms.PutOnTop(new SubScreen());
            for (int i = 0; i < 150; i++)
            {
                man.BeginMesh();
                man.EndMesh();
            }
            Assert.Equal(0, b.emptyFrames);

            forms.PutOnTop(new FormBase(0));
            // Stops one frame short of the limit, so that the exact edge is tested.
            for (int i = 0; i < 99; i++)
            {
                man.BeginMesh();
                man.EndMesh();
            }
            Assert.False(b.IsDisposed);
            Assert.Equal(99, b.emptyFrames);

            // a frame with triangles starts the count again
            man.BeginMesh();
            // The builder can be used directly because it has not been released yet, so the
            // manager still lists it.
            b.AddQuad(new RectangleF(0, 0, 1, 1), 0, 0, 1, 1);
            man.EndMesh();
            Assert.Equal(0, b.emptyFrames);
            for (int i = 0; i < 99; i++)
            {
                man.BeginMesh();
                man.EndMesh();
            }
            Assert.False(b.IsDisposed);
            // The hundredth empty frame in a row since the quad releases the builder.
            man.BeginMesh();
            man.EndMesh();
            Assert.True(b.IsDisposed);
            Assert.Empty(man.GetSortedMeshList());
        }
    }
}
