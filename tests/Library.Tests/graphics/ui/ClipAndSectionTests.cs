/*
 * Checks a drawing context's clips, clears, depth and GL sections by the draws that reach a
 * recording backend. A typical test sets state on a `Graphics`, clears the backend's records,
 * makes the call under test, then reads the recorded draws or the context's own fields. The
 * records must be cleared after the set-up, or its draws would be counted too. Clip rectangles are
 * given top down on a 240 by 280 screen while recorded vertices run bottom up, so an expected y is
 * 280 minus the logical edge. Batches and texts gathered inside a section reach the backend only
 * when it is flushed, by a clip change or by the section's end.
 */
using System.Linq;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using Xunit;

namespace venmar.tests.Drawing
{
    /// <summary>
    /// The tests touch process-wide state, such as the material cache and the static GUI group
    /// fields of `Graphics`. xUnit runs the classes of one collection one after another, so they
    /// don't disturb each other.
    /// </summary>
    [Collection("AppState")]
    public class ClipAndSectionTests
    {
        /// <summary>
        /// Keeps the order in which the vertices were recorded, so comparing with it checks the
        /// winding and the starting corner as well as the rectangle.
        /// </summary>
        private static (float, float)[] Corners(RecordedDraw d) => d.Vertices.Select(v => (v.X, v.Y)).ToArray();

        [Fact]
        public void ScreenClipIsWrittenToTheStencilOnlyWhenItsPixelsChange()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // From here the count of draws is cumulative: 2 after the first write, still 2 after
            // updates that change no pixel, 4 after a real change.
            s.Backend.ClearRecords();
            g.UpdateGLClip();
            RecordedDraw[] first = s.Backend.Draws.ToArray();
            Assert.Equal(2, first.Length);
            // depth and stencil cleared over the whole screen, then the region written with 1
            Assert.True(first[0].State!.ClearStencil);
            Assert.Equal(StencilMode.Write, first[1].State!.Stencil);
            Assert.Equal(1, first[1].State!.StencilRef);
            Assert.True(first[1].PixelMatrix);
            Assert.Equal(new[] { (0f, 0f), (0f, 280f), (240f, 280f), (240f, 0f) }, Corners(first[1]));

            g.UpdateGLClip();
            // The left edge moves by only 0.2 of a pixel, which gives the same whole-pixel region,
            // so the update after it must add no draw.
            g.ClipRect(0.2f, 0, 240, 280, false); // same whole pixels
            g.UpdateGLClip();
            Assert.Equal(2, s.Backend.Draws.Count);

            g.ClipRect(10, 20, 30, 40, false);
            g.UpdateGLClip();
            Assert.Equal(4, s.Backend.Draws.Count);
            // y is measured from the bottom: 280 - 20 - 40
            Assert.Equal(new[] { (10f, 220f), (10f, 260f), (40f, 260f), (40f, 220f) }, Corners(s.Backend.Draws[3]));

            // the next draw sees exactly that rectangle in the stencil
            g.GLClear(false, true, false, -1);
            // The stencil record holds left, bottom, right, top and the value: 280 - 60 = 220 and
            // 280 - 20 = 260. A single entry shows that the whole-screen write before it was
            // cleared away.
            Assert.Equal(new StencilWrite(10, 220, 40, 260, 1).ToString(), s.Backend.Draws.Last().Stencil.Single().ToString());
        }

        /// <summary>
        /// Writes the clip under changing drawing state and compares the two materials used with
        /// those the cache returns for that same state. A material kept by the context past a state
        /// change or a cache clear would fail here.
        /// </summary>
        [Fact]
        public void AClipIsWrittenWithTheMaterialsTheCacheGivesForTheDrawingStateOfTheMoment()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            MaterialManager manager = MaterialManager.GetInstance();
            (EngineMaterial Clear, EngineMaterial Figure) write(int x)
            {
                s.Backend.ClearRecords();
                // ClipRect narrows the clip in force, so each call needs a larger x than the last:
                // 10 to 110, then 20 to 110, and so on. With a smaller x the region would stay the
                // same, nothing would be written and Single would throw.
                g.ClipRect(x, 0, 100, 100, false);
                g.UpdateGLClip();
                // Both draws may write the stencil, so the clear is picked by its flag and the
                // figure by being a write without that flag.
                return (s.Backend.Draws.Single(d => d.State!.ClearStencil).Material!, s.Backend.Draws.Single(d => d.State!.Stencil == StencilMode.Write && !d.State.ClearStencil).Material!);
            }
            (EngineMaterial, EngineMaterial) asked()
            {
                // Reads the state as it is now, so it has to run after a write and before the
                // state changes again. The argument lists must match those the clip code uses, or
                // the cache hands back other materials.
                DrawingState state = g.GetDrawingState();
                return (manager.GetMaterial(state, true, false, true).GetMaterial(), manager.GetMaterial(state, null, 1f, true, -1, false, false, false).GetMaterial());
            }

            var plain = write(10);
            Assert.Equal(asked(), plain);
            Assert.Equal(plain, write(20));
            // another render queue asks for other materials
            g.SetRenderQueue(5);
            var added = write(30);
            Assert.Equal(asked(), added);
            Assert.NotEqual(plain.Clear, added.Clear);
            Assert.NotEqual(plain.Figure, added.Figure);
            // materials the cache let go are asked for again
            manager.Clear();
            // The write comes before the question to the cache: it has to obtain its materials
            // anew, and asking afterwards must then find the same ones.
            var again = write(40);
            Assert.Equal(asked(), again);
            Assert.NotEqual(added.Clear, again.Clear);
        }

        [Fact]
        public void ClipSwitchedOffWritesNothing()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.SetClipEnable(false);
            s.Backend.ClearRecords();
            g.ClipRect(10, 20, 30, 40, false);
            g.UpdateGLClip();
            Assert.Empty(s.Backend.Draws);
            // The region counts as dealt with although nothing was drawn.
            Assert.True(g.isClipRegionGL);
            // switching it back on forgets what was written
            g.SetClipEnable(true);
            // No ClipRect call comes in between, so the two draws, clear and rectangle, are due to
            // the switch alone.
            g.UpdateGLClip();
            Assert.Equal(2, s.Backend.Draws.Count);
        }

        [Fact]
        public void FigureClipTakesOverFromTheRectangle()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // Gets the pending rectangle written first, so that the draws counted below come from
            // the figure clip only.
            g.UpdateGLClip();
            s.Backend.ClearRecords();

            // With false the current rectangle is kept as the base of the figure clip, giving two
            // draws; with true, further down, only the clear is drawn.
            g.SetFigureClipBegin(false);
            Assert.True(g.setFigureClip_);
            // cleared, then the current rectangle put back so that figures add to it
            Assert.Equal(2, s.Backend.Draws.Count);
            Assert.True(s.Backend.Draws[0].State!.ClearStencil);
            Assert.Equal(StencilMode.Write, s.Backend.Draws[1].State!.Stencil);
            // Passing false turns the mask flag on in the drawing state; ending the figure clip
            // turns it off again.
            g.SetFigureClipMode(false);
            Assert.True(g.GetDrawingState().FigureClipMask);
            g.SetFigureClipEnd();
            Assert.False(g.setFigureClip_);
            Assert.False(g.isFigureClipMask_);

            s.Backend.ClearRecords();
            // Ending the definition does not end the figure clip's use. While it is in force a
            // changed rectangle is not written, and ClearFigureClip hands the stencil back to the
            // rectangle.
            g.ClipRect(10, 10, 10, 10, false);
            g.UpdateGLClip();
            Assert.Empty(s.Backend.Draws);

            g.ClearFigureClip();
            g.UpdateGLClip();
            Assert.Equal(2, s.Backend.Draws.Count);

            // a clearing begin starts from an empty clip
            s.Backend.ClearRecords();
            g.SetFigureClipBegin(true);
            Assert.Single(s.Backend.Draws);
            // Called without SetFigureClipEnd: a reset must also leave a figure clip that is still
            // being defined.
            g.ResetRender();
            Assert.False(g.setFigureClip_ || g.useFigureClip_);
        }

        [Fact]
        public void ClearsCoverTheTargetAndMinusOneIsOpaqueBlack()
        {
            using ScreenContext s = new ScreenContext();
            s.Backend.ClearRecords();
            // The second argument asks for the colour clear and the first adds depth, as the
            // shader names show. Read as plain ARGB, -1 would be opaque white, so GLClear has to
            // treat it as a special value.
            s.G.GLClear(false, true, false, -1);
            RecordedDraw quad = s.Backend.Draws.Single();
            Assert.Equal("Venmar/Clear/Color", quad.ShaderName);
            Assert.All(quad.Vertices, v => Assert.Equal(new EngineColor(0f, 0f, 0f, 1f), v.Color));
            Assert.Equal(new[] { (0f, 280f), (240f, 280f), (240f, 0f), (0f, 0f) }, Corners(quad));
            Assert.All(quad.Vertices, v => Assert.Equal(-100f, v.Z));
            Assert.Equal(new[] { 0, 0, 240, 280 }, quad.Viewport);

            // a context drawing into an image clears with a mesh far behind everything
            Graphics mesh = new Graphics(new Image(s.Backend.CreateTexture(32, 16, TextureFormat.ARGB32, false)), null);
            s.Backend.ClearRecords();
            mesh.GLClear(true, true, false, Graphics.RED);
            // A second clear in another colour shows that the mesh takes the new colour, and that
            // the first record still holds red.
            mesh.GLClear(true, true, false, Graphics.BLUE);
            RecordedDraw[] clears = s.Backend.Draws.ToArray();
            Assert.Equal(2, clears.Length);
            Assert.All(clears, d => Assert.Equal(DrawKind.Mesh, d.Kind));
            // Two triangles sharing the diagonal from corner 0 to corner 2 cover the image's 32 by
            // 16 pixels.
            Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, clears[0].Indices);
            Assert.Equal(new[] { (0f, 0f), (32f, 0f), (32f, 16f), (0f, 16f) }, Corners(clears[0]));
            Assert.All(clears[0].Vertices, v => Assert.Equal(1499901f, v.Z));
            Assert.Equal(new EngineColor(1f, 0f, 0f, 1f), clears[0].Vertices[2].Color);
            Assert.Equal(new EngineColor(0f, 0f, 1f, 1f), clears[1].Vertices[2].Color);
            Assert.Equal("Venmar/Clear/ColorDepth", clears[0].ShaderName);
        }

        [Fact]
        public void GlSectionsNestByCountAndPushTheClipSwitch()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            Assert.True(g.IsRenderGUIMode());
            // The argument is the clip switch inside the section. Each begin pushes it and each
            // end restores the level outside: off, on, back to off, then the on from before the
            // first section.
            g.BeginGLRender(false);
            Assert.True(g.IsGLRender());
            Assert.False(g.IsRenderGUIMode());
            Assert.False(g.IsClipEnable());
            Assert.False(g.GetDrawingState().IsGUIMode);

            g.BeginGLRender(true);
            Assert.True(g.IsClipEnable());
            g.EndGLRender(false);
            Assert.True(g.IsGLRender());
            Assert.False(g.IsClipEnable());
            g.EndGLRender(false);
            Assert.False(g.IsGLRender());
            Assert.True(g.IsClipEnable());
            g.EndGLRender(false); // none open: nothing happens
            // Zero shows that pushes and pops of the clip switch balance, even after one end too
            // many.
            Assert.Equal(0, g.clipEnableCount_);

            // force closes every level at once
            g.BeginGLRender(true);
            g.BeginGLRender(true);
            g.EndGLRender(true);
            Assert.False(g.IsGLRender());
            Assert.Equal(0, g.glRenderCount_);

            // a context drawing into an image has no sections
            Graphics mesh = new Graphics(new Image(s.Backend.CreateTexture(8, 8, TextureFormat.ARGB32, false)), null);
            mesh.BeginGLRender(true);
            Assert.False(mesh.IsGLRender());
        }

        /// <summary>
        /// Notes the clip figure instead of drawing it, so it leaves no draw in the backend. The
        /// flags are noted during the call because the figure flag is up only while the figure is
        /// being drawn.
        /// </summary>
        private sealed class ClipRecordingGraphics : Graphics
        {
            public readonly System.Collections.Generic.List<string> Calls = new System.Collections.Generic.List<string>();

            public override void FillClipRect(float x, float y, float width, float height)
                => Calls.Add($"clip {x} {y} {width} {height} figure={setFigureClip_} mask={isFigureClipMask_}");
        }

        [Fact]
        public void ClipInsideAGlSectionIsDrawnBetweenTwoFlushes()
        {
            using ScreenContext s = new ScreenContext();
            ClipRecordingGraphics g = new ClipRecordingGraphics();
            g.ResetRender();
            g.BeginGLRender(true);
            g.ClipRect(10, 20, 30, 40, false);
            s.Backend.ClearRecords();
            g.UpdateGLClip();
            // whole-pixel region in target pixels, drawn as a clip figure
            Assert.Equal(new[] { "clip 10 20 30 40 figure=True mask=False" }, g.Calls);
            Assert.False(g.setFigureClip_);
            // each flush ends with a depth clear; the stencil clear sits between them
            string[] shaders = s.Backend.Draws.Select(d => d.ShaderName ?? "").ToArray();
            // The first entry ends the flush of what was batched under the old clip, which must be
            // drawn before the stencil changes. The last ends the flush that draws the new clip's
            // figure.
            Assert.Equal(new[] { "Venmar/Clear/Depth", "Venmar/Clear/DepthStencil", "Venmar/Clear/Depth" }, shaders);

            g.UpdateGLClip();
            Assert.Single(g.Calls);
            g.EndGLRender(false);

            // a context drawing into an image has no stencil to write
            ClipRecordingGraphics plain = new ClipRecordingGraphics();
            plain.isGUI_ = false;
            plain.ResetRender();
            // The clip is switched on explicitly, so that the missing call can only be due to the
            // context not being a screen one.
            plain.SetClipEnable(true);
            plain.UpdateGLClip();
            Assert.Empty(plain.Calls);
        }

        /// <summary>
        /// Queues one batched quad and one text by hand, then ends the section and checks what was
        /// submitted and what was put back. The context's font size 12 and clip of 100 by 100
        /// differ from the text's own, so a value left over from the text would show.
        /// </summary>
        [Fact]
        public void FlushSubmitsTheBatchesThenTheQueuedTextsInTheirClips()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.guiStyle_.FontSize = 12;
            g.ClipRect(0, 0, 100, 100, false);
            g.BeginGLRender(false);
            Material m = MaterialManager.GetInstance().GetMaterial(g, null, 1f, false, -1, false, false, false);
            Vector3[] quad = g.GetTransRectGL(10, 20, 30, 40, null, true, null);
            g.GetMeshManager().GetMeshBuilder(m).AddQuad(quad, 0, 0, 0, 0, new EngineColor(1f, 0f, 0f, 1f));
            // The entry belongs to the context's queue: filling in its fields is enough for the
            // flush to draw it, and the flush sets the count back to 0.
            Graphics.GLText text = g.NextGLText();
            text.Text = "abc";
            text.X = 3;
            text.Y = 4;
            text.Width = 50;
            text.Height = 12;
            // Given as left, top, right, bottom, while the group is recorded with width and
            // height: 25 - 5 = 20 and 36 - 6 = 30.
            text.Clip.Set(5, 6, 25, 36);
            text.FontSize = 30;
            text.Color = new EngineColor(0f, 1f, 0f, 1f);
            s.Backend.ClearRecords();
            g.EndGLRender(false);

            RecordedDraw[] triangles = s.Backend.OfKind(DrawKind.Triangle).ToArray();
            Assert.Equal(2, triangles.Length);
            Assert.Equal(m.GetMaterial(), triangles[0].Material);
            Assert.Equal((10f, 260f), (triangles[0].Vertices[0].X, triangles[0].Vertices[0].Y));

            RecordedDraw label = s.Backend.OfKind(DrawKind.Label).Single();
            Assert.Equal("abc", label.Text);
            Assert.Equal(new float[] { 3, 4, 50, 12 }, label.GuiRect);
            Assert.Equal(new float[] { 5, 6, 20, 30 }, label.GuiGroup);
            Assert.Equal((30, new EngineColor(0f, 1f, 0f, 1f)), (label.Style!.FontSize, label.Style.TextColor));

            // afterwards the style and the clip region are the context's own again
            Assert.Equal(12, g.guiStyle_.FontSize);
            Assert.Equal(new Rectangle(0, 0, 100, 100), g.clipRegion_);
            Assert.Equal(new Rectangle(0, 0, 100, 100), Graphics.guiGroupRect_);
            Assert.Equal(0, g.glTextCount_);
            // the section ends with a depth clear
            Assert.Equal("Venmar/Clear/Depth", s.Backend.Draws.Last().ShaderName);
        }

        /// <summary>
        /// The expected values follow 750000 - (depth + offset) * scale, with a scale of 100 at the
        /// start. A larger depth therefore gives a smaller CurrentDepth.
        /// </summary>
        [Fact]
        public void DepthGoesThroughScaleAndOffset()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            MeshManager man = g.GetMeshManager();
            g.SetDepth(1);
            Assert.Equal(750000 - 100, man.CurrentDepth);
            Assert.Equal(1f, g.GetDepth());

            // Setting an offset also puts the depth back to 0, hence (0 + 2) * 100 = 200 and not
            // 300.
            g.SetDepthOffset(2);
            Assert.Equal(750000 - 200, man.CurrentDepth);
            Assert.Equal(0f, g.GetDepth());

            // A pushed offset adds to the one in force: (0 + 2 + 3) * 100 = 500.
            g.PushDepthOffset(3);
            Assert.Equal(750000 - 500, man.CurrentDepth);
            g.PopDepthOffset();
            Assert.Equal(2f, g.GetDepthOffset());
            // the popped depth stays until the next set
            Assert.Equal(750000 - 500, man.CurrentDepth);
            g.SetDepth(1);
            Assert.Equal(750000 - 300, man.CurrentDepth);

            g.SetDepthScale(10);
            // The offset 2 still applies: (0.55 + 2) * 10 is 25.5, and the fraction is dropped
            // from it before it is taken from 750000.
            g.SetDepth(0.55f);
            Assert.Equal(750000 - 25, man.CurrentDepth);

            // a reset clears the offset but keeps the scale
            g.ResetRender();
            g.SetDepth(1);
            Assert.Equal(750000 - 10, man.CurrentDepth);
        }

        [Fact]
        public void GuiGroupFollowsTheClipRegion()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.ClipRect(10, 20, 30, 40, false);
            g.UpdateGUIGroup();
            // The second update finds the clip unchanged and must not open a group inside the
            // first.
            g.UpdateGUIGroup();
            Assert.Equal(1, s.Backend.OpenGroups);
            // Points are given relative to the open group, so the clip's corner (10, 20) becomes
            // its origin.
            Assert.Equal(new float[] { 0, 0 }, g.GetTransPointGUI(10, 20, null));

            // The new right edge would be 12 + 30 = 42, but the clip in force ends at 40, so the
            // region becomes 12, 20 to 40, 60. The old group has to be closed before the new one
            // opens, which keeps the count at 1.
            g.ClipRect(12, 20, 30, 40, false);
            g.UpdateGUIGroup();
            Assert.Equal(1, s.Backend.OpenGroups);
            Assert.Equal(new Rectangle(12, 20, 40, 60), Graphics.guiGroupRect_);

            Graphics.EndGUIGroup();
            Assert.Equal(0, s.Backend.OpenGroups);
            // a group the engine has already closed: its refusal does not escape
            Graphics.guiBeginGroup_ = true;
            Graphics.EndGUIGroup();
            Assert.False(Graphics.guiBeginGroup_);
        }
    

        [Fact]
        public void TheViewsEdgesReadOnceTellWhatTheTestTellsEachTime()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // rectangles inside, across and past the screen's edges and a clip's, and within a pixel of them
            (float X, float Y, float W, float H)[] rects =
            {
                (10, 10, 20, 20), (-30, 10, 20, 20), (-20.5f, 10, 20, 20), (250, 10, 20, 20), (239, 279, 5, 5),
                (10, 290, 20, 20), (10, -40, 20, 20), (60, 60, 10, 10), (95, 10, 10, 10), (5, 95, 10, 10),
            };
            // The edges are read afresh on each call because they hold only for the clip and
            // matrix of that moment. The expected flag keeps the comparison from passing merely
            // because both ways answer false for every rectangle.
            void Same(bool outsideSomewhere)
            {
                Graphics.ViewEdges edges = g.ReadViewEdges();
                bool[] once = rects.Select(r => g.IsOutsideView(edges, r.X, r.Y, r.W, r.H)).ToArray();
                bool[] each = rects.Select(r => g.IsOutsideView(r.X, r.Y, r.W, r.H)).ToArray();
                Assert.Equal(each, once);
                Assert.Equal(outsideSomewhere, each.Any(o => o));
            }
            Same(true);
            // The clip now spans 50 to 90 both ways: the rectangle at (60, 60) is inside it, while
            // the one at (95, 10) is on the screen but outside the clip.
            g.ClipRect(50, 50, 40, 40, false);
            Same(true);
            // Without the clip the screen's edges still count: the rectangle at x 250 lies past
            // the width of 240.
            g.SetClipEnable(false);
            Same(true);
            g.SetClipEnable(true);
            // with a local matrix open nothing can be told
            g.PushMatrix(null);
            // Even the rectangles off the screen must not be reported as outside, since the matrix
            // could bring them into view.
            Same(false);
            g.PopMatrix();
            Same(true);
        }
    }
}
