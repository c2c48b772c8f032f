/*
 * Checks the recording backend, which keeps a list of draws in memory for other tests to inspect.
 * Calls set a current state (pass, colour, texture coordinate, render target, GUI group), and a
 * later draw is recorded together with the state it was issued under. Clip passes add to a stencil
 * that belongs to the current target, so the order of SetRenderTarget, SetPass and drawing decides
 * what a record holds. Textures are covered too, through PNG loading and reading back from a
 * target.
 */
using System;
using System.Linq;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using Xunit;
using SB = venmar.graphics.ShaderBuilder;

namespace venmar.tests.Drawing
{
    public class RecordingBackendTests
    {
        /// <summary>
        /// Name and state both come from the same name bits, so the bits alone decide whether a
        /// pass writes, tests or clears the stencil.
        /// </summary>
        private static EngineMaterial MaterialOf(int nameId)
            => new EngineMaterial(new EngineShader(SB.GetName(nameId), nameId, null, ShaderState.FromNameId(nameId)));

        /// <summary>
        /// Draws under whatever pass was set last; under a clip pass the rectangle becomes a
        /// stencil write instead of a visible shape.
        /// </summary>
        private static void Quad(RecordingDrawBackend b, float x0, float y0, float x1, float y1)
        {
            b.Begin(GLPrimitive.Quads);
            b.Vertex(x0, y0, 0);
            b.Vertex(x1, y0, 0);
            b.Vertex(x1, y1, 0);
            b.Vertex(x0, y1, 0);
            b.End();
        }

        [Fact]
        public void Png_RoundTripsThroughATexture_WithRowsStoredFromTheBottom()
        {
            EngineColor red = new EngineColor(1f, 0f, 0f, 1f);
            EngineColor clear = new EngineColor(0f, 0f, 1f, 0f);
            // Encode takes the rows from the top: red red, clear clear, red clear. The top and
            // bottom rows differ in their second pixel, which is how the last assertion tells a
            // flipped picture from a right one.
            byte[] png = PngDecoder.Encode(2, 3, new[] { red, red, clear, clear, red, clear });
            RecordingDrawBackend b = new RecordingDrawBackend();
            ITexture t = b.CreateTexture(1, 1, TextureFormat.ARGB32, false);

            Assert.True(b.LoadImage(t, png));
            Assert.Equal((2, 3), (t.Width, t.Height));
            // top row of the picture is the texture's last row
            Assert.Equal(red, t.GetPixel(0, 2));
            Assert.Equal(clear, t.GetPixel(1, 1));
            Assert.Equal(red, t.GetPixel(0, 0));
            Assert.Equal(new[] { red, clear }, t.GetPixels(0, 0, 2, 1));
        }

        [Fact]
        public void DamagedOrForeignBytes_AreNotAPicture_AndOutOfMemoryIsThrownOnRequest()
        {
            RecordingDrawBackend b = new RecordingDrawBackend();
            ITexture t = b.CreateTexture(1, 1, TextureFormat.ARGB32, false);
            byte[] png = PngDecoder.Encode(4, 4, new EngineColor[16]);
            Assert.False(b.LoadImage(t, Array.Empty<byte>()));
            Assert.False(b.LoadImage(t, new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0, 0, 0 }));
            // Twenty bytes take away the 12-byte end chunk and reach 8 bytes into the chunk before
            // it.
            Assert.False(b.LoadImage(t, png.Take(png.Length - 20).ToArray()));
            byte[] huge = (byte[])png.Clone();
            // Byte 16 is the highest byte of the width, after the 8-byte signature and the header
            // chunk's length and type. The width becomes 0x7F000004, over two thousand million
            // pixels.
            huge[16] = 0x7F;
            Assert.False(b.LoadImage(t, huge));
            // A refused load leaves the texture at its old size.
            Assert.Equal(1, t.Width);

            // Makes one decode fail and is then used up, so the same bytes load on the next call.
            // The call count of 6 takes in the four refusals and the throw.
            b.OutOfMemoryDecodes = 1;
            Assert.Throws<OutOfMemoryException>(() => b.LoadImage(t, png));
            Assert.True(b.LoadImage(t, png));
            Assert.Equal(6, b.LoadImageCalls);
        }

        [Fact]
        public void Primitives_CarryTheirPass_AndTheStencilWritesInForce()
        {
            RecordingDrawBackend b = new RecordingDrawBackend();
            EngineMaterial clearStencil = MaterialOf(SB.NAMEBIT_CLEAR_DEPTH | SB.NAMEBIT_CLEAR_STENCIL);
            EngineMaterial clip = MaterialOf(SB.NAMEBIT_GUI | SB.NAMEBIT_SETCLIP);
            EngineMaterial draw = MaterialOf(SB.NAMEBIT_GUI | SB.NAMEBIT_USECLIP);

            b.SetPass(clip, 0);
            Quad(b, 10, 20, 30, 40);
            b.SetPass(draw, 0);
            b.Color(new EngineColor(0f, 1f, 0f, 1f));
            b.TexCoord(0.5f, 0.25f);
            b.Begin(GLPrimitive.Triangles);
            b.Vertex(1, 2, 3);
            b.Vertex(4, 5, 6);
            b.Vertex(7, 8, 9);
            // A fourth vertex does not complete a second triangle and is dropped, so Single below
            // still finds just one.
            b.Vertex(1, 1, 1);
            b.End();

            RecordedDraw tri = b.OfKind(DrawKind.Triangle).Single();
            Assert.Equal("Venmar/GUI/ClippedShape", tri.ShaderName);
            Assert.Equal(StencilMode.TestNotZero, tri.State!.Stencil);
            Assert.Equal(new StencilWrite(10, 20, 30, 40, 1), tri.Stencil.Single());
            Assert.Equal((4f, 5f, 6f, 0.5f, 0.25f), (tri.Vertices[1].X, tri.Vertices[1].Y, tri.Vertices[1].Z, tri.Vertices[1].U, tri.Vertices[1].V));
            // SetPass was given 0, so this 1 is not its argument; it fits the second SetPass of
            // the test, counted from zero.
            Assert.Equal(1, tri.PassNumber);

            b.SetPass(clearStencil, 0);
            // The quad covers the earlier clip rectangle, and draws after it carry no stencil
            // write.
            Quad(b, 0, 0, 240, 280);
            b.SetPass(draw, 0);
            Quad(b, 0, 0, 1, 1);
            Assert.Empty(b.Draws[^1].Stencil);

            // a render target keeps a stencil of its own
            ITexture target = b.CreateRenderTexture(32, 32, 24, TextureFormat.ARGB32);
            b.SetRenderTarget(target);
            b.SetPass(clip, 0);
            b.DrawMeshNow(MeshOf(new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(4, 4, 0)), Matrix4x4.CreateTranslation(1, 2, 0));
            RecordedDraw mesh = b.Draws[^1];
            Assert.Equal(DrawKind.Mesh, mesh.Kind);
            Assert.Same(target, mesh.Target);
            b.SetPass(draw, 0);
            Quad(b, 0, 0, 1, 1);
            // The mesh's corners run from (0, 0) to (4, 4) and are moved by (1, 2), so the write
            // is recorded as the bounds 1, 2, 5, 6 after the transform.
            Assert.Equal(new StencilWrite(1, 2, 5, 6, 1), b.Draws[^1].Stencil.Single());
            b.SetRenderTarget(null);
            b.SetPass(draw, 0);
            Quad(b, 0, 0, 1, 1);
            // The screen's stencil was cleared before the switch, and the write made on the target
            // has not leaked into it.
            Assert.Empty(b.Draws[^1].Stencil);
        }

        /// <summary>
        /// Needs at least three vertices, since the triangle is fixed to the first three.
        /// </summary>
        private static EngineMesh MeshOf(params Vector3[] vertices)
        {
            EngineMesh mesh = new EngineMesh();
            mesh.SetVertices(vertices);
            mesh.SetTriangles(new[] { 0, 1, 2 });
            return mesh;
        }

        [Fact]
        public void Labels_RecordTheirGroupAndAStyleCopy()
        {
            RecordingDrawBackend b = new RecordingDrawBackend();
            GuiStyle style = new GuiStyle { FontSize = 12 };
            Assert.Throws<InvalidOperationException>(() => b.EndGUIGroup());
            b.BeginGUIGroup(5, 6, 100, 50);
            b.DrawLabel(1, 2, 30, 12, "abc", style);
            // Changed after the draw on purpose: the record must still say 12, or later edits to a
            // shared style would rewrite what was drawn earlier.
            style.FontSize = 30;
            b.EndGUIGroup();
            b.DrawLabel(0, 0, 1, 1, "free", style);

            RecordedDraw[] labels = b.OfKind(DrawKind.Label).ToArray();
            Assert.Equal(new[] { 5f, 6f, 100f, 50f }, labels[0].GuiGroup);
            Assert.Equal(12, labels[0].Style!.FontSize);
            Assert.Equal("abc", labels[0].Text);
            Assert.Null(labels[1].GuiGroup);
        }

        [Fact]
        public void ReadPixels_CopiesFromTheActiveTarget()
        {
            RecordingDrawBackend b = new RecordingDrawBackend();
            ITexture target = b.CreateRenderTexture(4, 4, 24, TextureFormat.ARGB32);
            ITexture copy = b.CreateTexture(2, 2, TextureFormat.RGB24, false);
            EngineColor half = new EngineColor(0.5f, 0.5f, 0.5f, 0.5f);
            b.SetRenderTarget(target);
            // Clearing both fills the active target, which ReadPixels then reads, and leaves a
            // record of its own with the colour.
            b.ClearColor(half);
            b.ReadPixels(1, 1, 2, 2, copy, 0, 0);
            // no alpha channel in the copy
            Assert.Equal(new EngineColor(0.5f, 0.5f, 0.5f, 1f), copy.GetPixel(1, 1));
            Assert.Equal(half, b.OfKind(DrawKind.ClearColor).Single().ClearColor);
        }
    }
}
