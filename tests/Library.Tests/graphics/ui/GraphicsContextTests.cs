/*
 * Tests the state that a Graphics carries between drawing calls: scale, origin, render rectangle,
 * clip, local matrices, local coordinate systems, blend modes and mesh managers. Most tests open a
 * ScreenContext with a 240 by 280 screen, change the state of its Graphics, and read the effect
 * through s.Map, which gives the screen position of a point. A point passes through the local
 * matrices from the innermost outward, then the origin, the scale and the render rectangle. Pushes
 * and pops must pair up, or be unwound by EndState to the snapshot taken by BeginState.
 */
using System;
using System.IO;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.ui;
using venmar.util;
using Xunit;

namespace venmar.tests.Drawing
{
    [Collection("AppState")]
    public class GraphicsContextTests
    {
        [Fact]
        public void WorldMatrixFollowsScaleRenderRectAndOrigin()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // The scale is a percentage. The rectangle is kept twice, as given and multiplied by
            // 1.5, and its scaled corner becomes the zero point: x = 10 maps to 15 + 10 * 1.5 =
            // 30.
            g.Scale(150);
            g.SetRenderRect(10, 20, 100, 50);
            Assert.Equal(new[] { 15, 30, 150, 75 }, g.renderRect_);
            Assert.Equal(new[] { 10, 20, 100, 50 }, g.renderRectOrigin_);
            Assert.Equal((15f, 30f), s.Map(0, 0));
            Assert.Equal((30f, 30f), s.Map(10, 0));
            // right after SetRenderRect the clip is the render rectangle
            Assert.Equal(new float[] { 15, 30, 150, 75 }, g.GetRenderRect());

            // The origin is in unscaled units and adds to the render rectangle: 15 + 2 * 1.5 = 18
            // and 30 + 4 * 1.5 = 36.
            g.SetOrigin(2, 4);
            Assert.Equal((18f, 36f), s.Map(0, 0));
            Assert.Equal((2, 4), (g.GetOriginX(), g.GetOriginY()));

            g.ClearRenderRect();
            Assert.Equal(new[] { 0, 0, 240, 280 }, g.renderRect_);
            // Clearing the rectangle also drops the origin but keeps the scale; with the origin
            // (2, 4) still in force the result would be (18, 6).
            Assert.Equal((15f, 0f), s.Map(10, 0));
        }

        public static TheoryData<string> Rebuilds => new TheoryData<string>
        {
            "Scale", "SetOrigin", "PushOrigin", "PopOrigin", "SetRenderRect", "ClearRenderRect", "ResetRender",
        };

        [Theory]
        [MemberData(nameof(Rebuilds))]
        public void WorldMatrixSetDirectlyLastsUntilTheNextRebuild(string rebuild)
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // Saves an origin so that the PopOrigin case has something to pop, since a pop on an
            // empty stack changes nothing and would not rebuild the matrix.
            g.PushOrigin();
            g.SetMatrix(Matrix.Translate(100, 0));
            Assert.Equal((100f, 0f), s.Map(0, 0));
            switch (rebuild)
            {
                case "Scale": g.Scale(100); break;
                case "SetOrigin": g.SetOrigin(0, 0); break;
                case "PushOrigin": g.PushOrigin(0, 0, true); break;
                case "PopOrigin": g.PopOrigin(); break;
                case "SetRenderRect": g.SetRenderRect(0, 0, 240, 280); break;
                case "ClearRenderRect": g.ClearRenderRect(); break;
                case "ResetRender": g.ResetRender(); break;
            }
            // The shift of 100 must be gone. A name in the list without a matching case would
            // leave it in place and fail here.
            Assert.Equal((0f, 0f), s.Map(0, 0));
        }

        [Fact]
        public void OriginStackConcatenatesAndRestores()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.PushOrigin(10, 5, false);
            // With true the new origin is added to the current one: 10 + 1 and 5 + 2.
            g.PushOrigin(1, 2, true);
            Assert.Equal((11f, 7f), (g.GetOriginFX(), g.GetOriginFY()));
            Assert.Equal((11f, 7f), s.Map(0, 0));
            g.PopOrigin();
            Assert.Equal((10f, 5f), s.Map(0, 0));
            g.PopOrigin();
            g.PopOrigin(); // nothing saved: no change
            Assert.Equal((0f, 0f), s.Map(0, 0));
        }

        [Fact]
        public void InnermostLevelActsFirst()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.SetOrigin(1000, 0);
            g.PushMatrix(Matrix.Translate(10, 0));
            g.PushMatrix(Matrix.Scale(2, 2, 0, 0));
            // The point 1 is doubled to 2 by the last matrix pushed, moved to 12 by the first, and
            // then shifted by the origin to 1012.
            Assert.Equal((1012f, 0f), s.Map(1, 0));
            float x = 1;
            float y = 0;
            // GetLocalMatrix combines all the levels but leaves out the origin, so the result is
            // 12. GetMatrix returns the top level alone.
            g.GetLocalMatrix(null).MapPoints(ref x, ref y);
            Assert.Equal((12f, 0f), (x, y));
            Assert.True(g.GetMatrix(null).Equals(Matrix.Scale(2, 2, 0, 0)));

            g.PopMatrix();
            Assert.Equal((1011f, 0f), s.Map(1, 0));

            // inserted below the translation: the translation now acts first, the scale after it
            g.InsertMatrix(0, Matrix.Scale(3, 3, 0, 0));
            // Worked through: (1 + 10) * 3 = 33, plus the origin of 1000.
            Assert.Equal((1033f, 0f), s.Map(1, 0));
            g.RemoveMatrix(0);
            Assert.Equal((1011f, 0f), s.Map(1, 0));
            g.ClearLocalMatrix();
            Assert.Equal((1001f, 0f), s.Map(1, 0));
            Assert.False(g.CheckLocalMatrix());
        }

        [Fact]
        public void PopMatrixBeyondThePushesLogsAndStaysClosed()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // The log writer is static, so it is put back in the finally block even when an
            // assertion fails; otherwise later tests would write into this one's buffer.
            TextWriter before = Log.Output;
            StringWriter log = new StringWriter();
            Log.Output = log;
            try
            {
                Config.PRINT = true;
                g.PushMatrix(Matrix.Translate(3, 0));
                g.PopMatrix();
                Assert.Equal("", log.ToString());
                g.PopMatrix();
            }
            finally
            {
                Log.Output = before;
            }
            Assert.Contains("PopMatrix の呼び出し回数が PushMatrix を超えています", log.ToString());
            // The index stays at -1 however many extra pops come, which is why the next push lands
            // on level 0.
            Assert.Equal(-1, g.localMatrixIndex_);
            Assert.Equal((0f, 0f), s.Map(0, 0));
            // a later push starts again at the first level
            g.PushMatrix(Matrix.Translate(1, 0));
            Assert.Equal(0, g.localMatrixIndex_);
            Assert.Equal((1f, 0f), s.Map(0, 0));
        }

        [Fact]
        public void RenderMatrixBracketMakesThePositionThePivot()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;

            float x = 5;
            float y = 7;
            // With no local matrix there is nothing to pivot, so the bracket returns false, leaves
            // the coordinates alone, and its end has nothing to undo.
            Assert.False(g.BeginRenderMatrix(ref x, ref y));
            Assert.Equal((5f, 7f), (x, y));
            g.EndRenderMatrix();
            Assert.Equal((5f, 7f), s.Map(5, 7));

            // A null matrix still opens a level, which acts as identity, and that is enough to
            // make the bracket take effect.
            g.PushMatrix(null);
            x = 0;
            y = 0;
            Assert.True(g.BeginRenderMatrix(ref x, ref y));
            // At position (0, 0) no shift is needed, so no world matrix is saved.
            Assert.Equal(0, g.backupWorldMatrixCount_);
            g.EndRenderMatrix();

            x = 5;
            y = 7;
            // The position moves from the coordinates into the world matrix: the caller must then
            // draw at the returned (0, 0), which lands on (5, 7).
            Assert.True(g.BeginRenderMatrix(ref x, ref y));
            Assert.Equal((0f, 0f), (x, y));
            Assert.Equal((5f, 7f), s.Map(0, 0));
            g.EndRenderMatrix();
            Assert.Equal((0f, 0f), s.Map(0, 0));
            g.PopMatrix();

            // a quarter turn pushed before an image at (100, 50) turns it about (100, 50)
            g.PushMatrix(Matrix.Rotate(90, 0, 0));
            x = 100;
            y = 50;
            g.BeginRenderMatrix(ref x, ref y);
            (float px, float py) = s.Map(10, 0);
            // The point (10, 0) turns to (0, 10) about the new zero point and is then placed at
            // (100, 50), giving (100, 60).
            Assert.Equal(100f, px, 3);
            Assert.Equal(60f, py, 3);
            g.EndRenderMatrix();
            g.PopMatrix();
        }

        [Fact]
        public void LocalCoordinateSystemsPlaceTheirLevelsAtTheirOrigin()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.BeginLocalCoordination(10, 20);
            g.PushMatrix(Matrix.Scale(2, 2, 0, 0));
            // The scale acts inside the system and the system's origin is added unscaled: 1 * 2 +
            // 10 = 12 and 1 * 2 + 20 = 22.
            Assert.Equal((12f, 22f), s.Map(1, 1));

            // the bracket inside a system opens a nested system at the primitive's position
            float x = 100;
            float y = 50;
            g.BeginRenderMatrix(ref x, ref y);
            // The nested origin is the plain sum, 10 + 100 and 20 + 50. The outer scale does not
            // multiply the position, which would have given (210, 120), but it still doubles
            // points drawn inside.
            Assert.Equal((110f, 70f), s.Map(0, 0));
            Assert.Equal((112f, 72f), s.Map(1, 1));
            g.EndRenderMatrix();
            Assert.Equal(1, g.localCoordinateCount_);
            Assert.Equal((12f, 22f), s.Map(1, 1));

            g.PopMatrix();
            g.EndLocalCoordination();
            Assert.Equal((1f, 1f), s.Map(1, 1));
            Assert.False(g.CheckLocalCoordinate());
            g.EndLocalCoordination(); // nothing open: nothing happens
            Assert.Equal(-1, g.localMatrixIndex_);

            // the ref forms open a system only under a local matrix
            float rx = 30;
            float ry = 40;
            g.BeginLocalCoordination(ref rx, ref ry);
            // Unchanged coordinates tell that no system was opened. Once one is, they come back as
            // zero and the position is carried by the matrix instead.
            Assert.Equal((30f, 40f), (rx, ry));
            Assert.False(g.CheckLocalCoordinate());
            g.PushMatrix(null);
            g.BeginLocalCoordination(ref rx, ref ry);
            Assert.Equal((0f, 0f), (rx, ry));
            Assert.Equal((31f, 41f), s.Map(1, 1));
        }

        /// <summary>
        /// Halves are whole-number divisions that truncate toward zero, in the float version too:
        /// 10 - 7 / 2 = 7 and 10 - 5 / 2 = 8. A negative width moves the other way, 10 - (-7 / 2) =
        /// 13.
        /// </summary>
        [Theory]
        [InlineData(10, 10, 7, 5, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, 7, 8)]
        [InlineData(10, 10, 7, 5, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_RIGHT, 7, 10)]
        [InlineData(10, 10, 7, 5, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_BOTTOM, 3, 5)]
        [InlineData(10, 10, 7, 5, Graphics.ANCHOR_MIDDLE | Graphics.ANCHOR_BOTTOM, 10, 8)]
        [InlineData(10, 10, 7, 5, 0, 10, 10)]
        [InlineData(10, 10, -7, 5, Graphics.ANCHOR_CENTER, 13, 10)]
        public void AnchorsTakeCentreOverRightAndMiddleOverBottom(int x, int y, int w, int h, int anchor, int ex, int ey)
        {
            Assert.Equal(new[] { ex, ey }, Graphics.GetAnchorPosition(x, y, w, h, anchor));
            Assert.Equal(new float[] { ex, ey }, Graphics.GetAnchorPositionF(x, y, w, h, anchor));
        }

        [Fact]
        public void ColourHelpersClampAndPack()
        {
            // Channels are limited to 0 to 255 before packing, so 300 becomes FF and -5 becomes
            // 00. Alpha is full when left out, and -1 is limited to 0 like any other channel.
            Assert.Equal(unchecked((int)0xFFFF0080), Graphics.GetColorOfRGB(300, -5, 128));
            Assert.Equal(0x00FF0080, Graphics.GetColorOfRGB(255, 0, 128, -1));
            // The RGB conversions ignore alpha in both directions: a colour with alpha 0 packs as
            // FF, and a word with a zero top byte unpacks as opaque.
            Assert.Equal(unchecked((int)0xFFFF7F00), Graphics.ColorToRgb(new EngineColor(1f, 0.5f, 0f, 0f)));
            Assert.Equal(new EngineColor(1f, 0f, 0f, 1f), Graphics.RgbToColor(0x00FF0000));
            Graphics.ARGB e = Graphics.GetColorElements(unchecked((int)0x80102030));
            Assert.Equal((0x80, 0x10, 0x20, 0x30), (e.A, e.R, e.G, e.B));
            Assert.Equal(Graphics.TEAL, Graphics.GetColorOfName(Graphics.TEAL));

            using ScreenContext s = new ScreenContext();
            Assert.Equal(Graphics.BLACK, s.G.GetColor());
            // Alpha is the last argument but the top byte of the word: 40 is 0x28. Setting the
            // colour also updates the text colour of the GUI style.
            s.G.SetColor(10, 20, 30, 40);
            Assert.Equal(0x280A141E, s.G.GetColor());
            Assert.Equal(Graphics.ArgbToColor(0x280A141E), s.G.guiStyle_.TextColor);
        }

        [Fact]
        public void EndStateUnwindsEveryStackToTheSnapshot()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // Copied so that the clip changes below cannot alter the expected values.
            float[] clip = (float[])g.GetRenderRect().Clone();
            // Pushed before the snapshot, so it must survive: EndState goes back to the depth
            // recorded by BeginState, not to empty stacks.
            g.PushClip();
            g.BeginState();
            g.ClipRect(10, 10, 20, 20, true);
            g.PushRenderMode(Graphics.OP_ADD, 128, 127);
            g.PushMatrix(Matrix.Translate(50, 0));
            g.PushBlendMode(Graphics.BLEND_LIGHT, -1);
            g.PushClipEnable(false);
            g.PushOrigin(5, 5, false);
            g.PushRenderQueue(3);
            g.PushImageClip(0, 0, 10, 10);
            g.PushCulling(0, 0, 10, 10);
            g.PushImageExpand(1f);
            // None of the pushes above has its own pop, so this one call has to undo them all.
            g.EndState();

            Assert.Equal(clip, g.GetRenderRect());
            Assert.Equal(1, g.clipCount_);
            Assert.Equal((Graphics.OP_REPL, 255, 0), (g.GetRenderModeOperator(), g.GetRenderModeSrcRatio(), g.GetRenderModeDstRatio()));
            Assert.Equal(-1, g.localMatrixIndex_);
            Assert.Equal(Graphics.BLEND_NONE, g.GetBlendMode());
            Assert.True(g.IsClipEnable());
            Assert.Equal((0f, 0f), s.Map(0, 0));
            Assert.Equal(0, g.GetRenderQueue());
            Assert.Null(g.GetImageClip());
            Assert.True(g.GetCulling().IsEmpty);
            Assert.Equal(Graphics.DefaultImageExpand, Graphics.GetImageExpand());

            g.EndState(); // no snapshot: nothing happens
            Assert.Equal(1, g.clipCount_);
        }

        [Fact]
        public void FillSectionSnapsImageCornersToEarlierOnes()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.Scale(150);
            g.beginFill_ = true;
            g.callDrawBitmap_ = true;
            // At a scale of 1.5 the first right edge falls at 15.75 and the second left edge at
            // 15. Snapping the later corners onto the earlier ones closes the gap between
            // neighbouring images.
            Vector3[] first = g.GetTransRectGL(0, 0, 10.5f, 10, null, true, null);
            Vector3[] second = g.GetTransRectGL(10, 0, 10, 10, null, true, null);
            Assert.Equal(first[1], second[0]);
            Assert.Equal(first[2], second[3]);
            // No earlier corner lies near this one, so it keeps its own position: (10 + 10) * 1.5
            // = 30, with y counted up from the bottom of the 280-high target.
            Assert.Equal(new Vector3(30, 280, 0), second[1]);

            // outside a fill section nothing snaps
            g.beginFill_ = false;
            Vector3[] third = g.GetTransRectGL(10, 0, 10, 10, null, true, null);
            Assert.Equal(new Vector3(15, 280, 0), third[0]);
            Assert.Null(g.GetGravityPoint(100, 100));
            // Neither quad has a corner at exactly (11, 1), so the lookup goes by nearness.
            Assert.NotNull(g.GetGravityPoint(11, 1));
            g.ClearGravityPoints();
            Assert.Null(g.GetGravityPoint(11, 1));

            // the next section's corners map to their own targets, past as many corners as the last one had
            for (int i = 0; i < 6; i++)
            {
                // The corners lie 10 apart so that they cannot be taken for one another. The one
                // at x = 31 is i = 2 and leads to (52, 62).
                g.AddGravityPoint(11 + 10 * i, 1, 50 + i, 60 + i);
            }
            Assert.Equal(new Vector3(52, 62, 0), new Vector3(g.GetGravityPoint(31, 1)!.To.X, g.GetGravityPoint(31, 1)!.To.Y, 0));
            Assert.Equal(55, g.GetGravityPoint(61, 1)!.To.X);
            Assert.Null(g.GetGravityPoint(71, 1));
        }

        [Fact]
        public void GpuCoordinatesFlipAgainstTheTargetOrNotAtAll()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            g.SetOrigin(3, 4);
            // The origin is added first and y is then flipped against the target height: 10 + 3 =
            // 13 and 280 - (20 + 4) = 256.
            Assert.Equal(new float[] { 13, 256 }, g.GetTransPointGL(10, 20, null));
            // With false the origin is left out, so the corner (10, 20) gives (10, 260) rather
            // than (13, 256).
            Vector3[] quad = g.GetTransRectGL(0, 0, 10, 20, null, false, null);
            Assert.Equal(new Vector3(10, 260, 0), quad[2]);

            // A mesh manager without a target has no height to flip against, so y is just negated:
            // -(20 + 4) = -24.
            g.meshManList_[0] = new MeshManager(g, null, false);
            Assert.Equal(new float[] { 13, -24 }, g.GetTransPointGL(10, 20, null));
            Vector3[] verts = { new Vector3(1, 2, 9) };
            // The array form changes the vectors in place and leaves z as it was.
            g.GetTransPointGL(verts);
            Assert.Equal(new Vector3(4, -6, 9), verts[0]);
        }

        [Fact]
        public void QuadCornersAreTheMappedCornersOfTheRectangleInTurn()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            // turned and scaled, so that every corner lands somewhere of its own
            Matrix m = Matrix.Rotate(30, 5, 7);
            m.PostScale(1.5f, 2f);
            g.SetMatrix(m);
            Vector3[] quad = g.GetTransRectGL(2, 3, 11, 6, null, true, null);
            (float x, float y)[] corners = { (2, 3), (13, 3), (13, 9), (2, 9) };
            for (int i = 0; i < 4; i++)
            {
                float[] p = g.GetTransPointGL(corners[i].x, corners[i].y, null);
                Assert.Equal(new Vector3(p[0], p[1], 0), quad[i]);
            }
        }

        /// <summary>
        /// Records fills instead of drawing them, together with the render mode, colour and mapped
        /// x at the moment of the call. Screen restores its mode before it returns, so this could
        /// not be read afterwards.
        /// </summary>
        private sealed class FillRecordingGraphics : Graphics
        {
            public readonly System.Collections.Generic.List<string> Calls = new System.Collections.Generic.List<string>();

            public override void FillRect(float x, float y, float width, float height)
                => Calls.Add($"fill {x} {y} {width} {height} op={GetRenderModeOperator()}/{GetRenderModeSrcRatio()}/{GetRenderModeDstRatio()} color={GetColor():X8} at={GetTransPoint(x, y, null)[0]}");
        }

        [Fact]
        public void ScreenDimsTheTargetAndCentresTheArea()
        {
            using ScreenContext s = new ScreenContext();
            FillRecordingGraphics g = new FillRecordingGraphics();
            g.ResetRender();
            g.Scale(100);
            // An origin away from zero is what makes the check meaningful: if the veil followed
            // it, the record would end in at=50.
            g.SetOrigin(50, 0);
            g.Screen(100, 80);
            // the veil ignores the origin and covers the whole 240 x 280 screen at half strength
            Assert.Equal(new[] { "fill 0 0 240 280 op=1/128/127 color=FF000000 at=0" }, g.Calls);
            Assert.Equal(Graphics.OP_REPL, g.GetRenderModeOperator());
            // The area is centred on the screen: (240 - 100) / 2 = 70 and (280 - 80) / 2 = 100.
            // Later drawing is relative to that corner.
            Assert.Equal(new[] { 70, 100, 100, 80 }, g.renderRect_);
            Assert.Equal((70f, 100f), (g.GetTransPoint(0, 0, null)[0], g.GetTransPoint(0, 0, null)[1]));
        }

        [Fact]
        public void MeshManagerSlotsAreMadeFromTheFirst()
        {
            using ScreenContext s = new ScreenContext();
            Graphics g = s.G;
            MeshManager first = g.GetMeshManager();
            // Selecting slot 2 makes that manager alone; slot 1, which was passed over, stays
            // null.
            g.SetCurrentMeshManager(2);
            MeshManager third = g.GetMeshManager();
            Assert.NotSame(first, third);
            Assert.Same(third, g.GetMeshManager(2));
            Assert.Null(g.meshManList_[1]);
            Assert.True(third.IsDynamic());
            g.SetCurrentMeshManager(0);
            Assert.Same(first, g.GetMeshManager());

            // Disposing with true keeps the first manager usable, while false drops it too and
            // leaves a list with one empty slot.
            g.Dispose(true);
            Assert.Same(first, g.GetMeshManager(0));
            g.Dispose(false);
            Assert.Single(g.meshManList_);
            Assert.Null(g.meshManList_[0]);
        }
    }
}
