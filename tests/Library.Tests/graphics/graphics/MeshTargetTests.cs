/*
 * Runs MeshManager as Graphics supplies it, once for the screen and once for an off-screen target,
 * to pin down where the two differ. The static depth bits and the low depth scaling are set first
 * and a Graphics is made afterwards; its manager then decides the depth scale, the stretching of
 * depths and whether EndMesh converts groups to meshes. Scope puts the static settings back after
 * each test.
 */
using System;
using System.Linq;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.tests.Runtime;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>Mesh managers bound to real contexts: the screen's and an off-screen target's.</summary>
    [Collection("AppState")]
    public class MeshTargetTests
    {
        /// <summary>
        /// The camera renders into the same texture that the image wraps, so drawing and reading
        /// concern one surface. Flush has nothing to do here.
        /// </summary>
        private sealed class Target : Offscreen
        {
            private readonly Image targetImage_;
            private readonly RecordingCamera recordingCamera_;

            public Target(RecordingDrawBackend backend)
            {
                ITexture texture = backend.CreateRenderTexture(64, 64, 24, TextureFormat.ARGB32);
                targetImage_ = new Image(texture);
                recordingCamera_ = new RecordingCamera(64, 64) { TargetTexture = texture };
            }

            public override Image GetImage() => targetImage_;

            public override IEngineCamera GetCamera() => recordingCamera_;

            public override void Flush() { }
        }

        /// <summary>
        /// Field initialisers run from top to bottom, so the application state is captured first
        /// and the settings are saved before a test changes them. Dispose restores the settings and
        /// then releases the fixture and the application state, in reverse order.
        /// </summary>
        private sealed class Scope : IDisposable
        {
            private readonly AppStateScope app_ = new AppStateScope();
            private readonly int screenBits_ = Graphics.DepthBits;
            private readonly int targetBits_ = Offscreen.DepthBits;
            private readonly float scaling_ = Offscreen.GetLowDepthScaling();
            public readonly MaterialFixture F = new MaterialFixture();

            public void Dispose()
            {
                Graphics.DepthBits = screenBits_;
                Offscreen.DepthBits = targetBits_;
                Offscreen.SetLowDepthScaling(scaling_);
                F.Dispose();
                app_.Dispose();
            }
        }

        /// <summary>
        /// Takes the material from the global manager and for the given Graphics, unlike a material
        /// made from a bare DrawingState.
        /// </summary>
        private static Material Shape(Graphics g, float alpha = 1f)
            => MaterialManager.GetInstance().GetMaterial(g, null, alpha, false, -1, false, false, false);

        /// <summary>
        /// With 24 bits a much smaller scale is used. The step stays 0.105 of the scale in both
        /// rows: 1.5 * 0.105 = 0.1575 and 1024 * 0.105 = 107.52.
        /// </summary>
        [Theory]
        [InlineData(24, 1.5f, 0.1575f)]
        [InlineData(16, 1024f, 107.52f)]
        public void OffscreenBuilders_ScaleDepthByTheTargetsPrecision_ScreenBuildersNever(int bits, float scale, float step)
        {
            using Scope s = new Scope();
            Offscreen.DepthBits = bits;
            // The screen gets the same bits as the target, so a difference in scale can only come
            // from the kind of surface.
            Graphics.DepthBits = bits;
            Graphics target = new Graphics(new Target(s.F.Backend), true);
            MeshBuilder b = target.GetMeshManager().GetMeshBuilder(Shape(target));
            Assert.Equal((scale, step), (b.DEPTH_SCALE, b.DEPTH_STEP));

            Graphics screen = new Graphics();
            MeshBuilder sb = screen.GetMeshManager().GetMeshBuilder(Shape(screen));
            Assert.Equal((1024f, 107.52f), (sb.DEPTH_SCALE, sb.DEPTH_STEP));
        }

        [Fact]
        public void LowDepthScaling_StretchesDepths_OnlyWithFewDepthBits()
        {
            using Scope s = new Scope();
            Offscreen.SetLowDepthScaling(2f);
            Graphics.DepthBits = 24;
            MeshManager precise = new Graphics().GetMeshManager();
            precise.SetDepth(100, false);
            Assert.Equal(750000f - 100, precise.CurrentDepth);

            // A new Graphics follows the change, so the two managers are compared under different
            // bit counts with the same scaling of 2.
            Graphics.DepthBits = 16;
            MeshManager low = new Graphics().GetMeshManager();
            low.SetDepth(100, false);
            Assert.Equal(750000f - 200, low.CurrentDepth);
            // The back offset is divided by the scaling, 750000 / 2, so that stretching it brings
            // it back to the full range.
            Assert.Equal(-375000, low.GetDepthBack());
            low.SetDepth(100, true);
            // Gives 750000 + 749800 = 1499800.
            Assert.Equal(750000f - (int)((100 - 375000) * 2f), low.CurrentDepth);

            // a target that opts out keeps its depths
            Offscreen.DepthBits = 16;
            Target opted = new Target(s.F.Backend) { useLowDepthScaling_ = false };
            MeshManager own = new Graphics(opted, true).GetMeshManager();
            own.SetDepth(100, false);
            Assert.Equal(750000f - 100, own.CurrentDepth);
        }

        [Fact]
        public void OffscreenManager_ConvertsTheGroupsWithIndices_AndDrawsThemAsMeshesWithDepthClearsBetweenLayers()
        {
            using Scope s = new Scope();
            Offscreen.DepthBits = 24;
            Graphics g = new Graphics(new Target(s.F.Backend), true);
            MeshManager man = g.GetMeshManager();
            Material near = Shape(g);
            Material glass = Shape(g, 0.5f);

            man.BeginMesh();
            man.GetMeshBuilder(near).AddQuad(new RectangleF(0, 0, 8, 8), 0, 0, 1, 1);
            man.SetDepthLayer(1);
            man.GetMeshBuilder(glass).AddQuad(new RectangleF(2, 2, 4, 4), 0, 0, 1, 1);
            man.SetDepthLayer(2);
            MeshBuilder idle = man.GetMeshBuilder(near);
            // Creates layer 2 without adding anything to it, which gives EndMesh a group with no
            // indices. This is the same builder that filled layer 0.
            idle.GetLayer();
            man.EndMesh();

            EngineMesh converted = man.GetMeshBuilder(near).GetMesh(0)!;
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, converted.Triangles);
            // The empty group is neither converted nor listed, so two entries remain from three
            // layers.
            Assert.Empty(idle.GetMesh(2)!.Triangles);
            Assert.Empty(idle.GetMesh(2)!.Vertices);
            Assert.Equal(2, man.layerMeshesNum_);

            s.F.Backend.ClearRecords();
            Matrix4x4 shift = Matrix4x4.CreateTranslation(0, 64, 0);
            man.RenderMesh(shift);
            RecordedDraw[] meshes = s.F.Backend.OfKind(DrawKind.Mesh).ToArray();
            // Two groups plus one depth clear between their layers. The clear lets layer 1 cover
            // layer 0 whatever depths were written before.
            Assert.Equal(3, meshes.Length);
            Assert.Same(near.GetMaterial(), meshes[0].Material);
            Assert.Equal(shift, meshes[0].Matrix);
            Assert.Equal("Venmar/Clear/Depth", meshes[1].ShaderName);
            Assert.Same(glass.GetMaterial(), meshes[2].Material);
            // Z is set to 0 on both sides because it carries the running depth; x and y show that
            // the vertices keep their own coordinates and the shift travels in the matrix.
            Assert.Equal(new Vector3(2, 2, 0), new Vector3(meshes[2].Vertices[0].X, meshes[2].Vertices[0].Y, 0));
        }

        [Fact]
        public void ScreenManager_NeverConverts()
        {
            using Scope s = new Scope();
            Graphics g = new Graphics();
            MeshManager man = g.GetMeshManager();
            Material m = Shape(g);
            man.BeginMesh();
            man.GetMeshBuilder(m).AddQuad(new RectangleF(0, 0, 8, 8), 0, 0, 1, 1);
            man.EndMesh();
            // The mesh stays empty on the screen path although the group is filled and listed for
            // drawing.
            Assert.Empty(man.GetMeshBuilder(m).GetMesh(0)!.Vertices);
            Assert.Equal(1, man.layerMeshesNum_);
        }
    }
}
