/*
 * Turns shape calls into vertices and sends them straight to the draw backend in GUI render mode,
 * or otherwise into a mesh builder chosen by material. A drawing method typically shifts its
 * origin with BeginRenderMatrix, updates the clip, maps its corners to GL, stores them with
 * SetShape and hands over to EmitShape, with EndRenderMatrix in a finally block. The scratch
 * geometry is static, so Graphics instances share it and one shape must be emitted before the next
 * is built. Line-graph mode also keeps the previous line's ends and edges, so that the next line
 * can be joined to it.
 */
using System;
using System.Numerics;
using venmar.engine;
using venmar.graphics;
using venmar.m3d4.util3d;
using venmar.util;

namespace venmar.ui
{
    // The untextured shapes: rectangles, outlines, lines and line graphs, triangles, arcs, sectors and
    // rounded rectangles. Each one is built into the shared scratch geometry below (positions already in
    // target GL coordinates, the triangle list for meshes and the vertex order for immediate drawing)
    // and then emitted once per render pass.
    public partial class Graphics
    {
        private static readonly Vector3[] FillRect_Vertices = new Vector3[4];
        /// <summary>
        /// Outer and inner corners of the outline; DrawRect copies them one after the other, so the
        /// outer ones become vertices 0 to 3 and the inner ones 4 to 7.
        /// </summary>
        private static readonly Vector3[] DrawRect_Vertices1 = new Vector3[4];
        private static readonly Vector3[] DrawRect_Vertices2 = new Vector3[4];
        /// <summary>
        /// Reused by each MapGL call, so its content lasts only until the next point is mapped.
        /// </summary>
        private static readonly float[] DrawLine_Point = new float[2];
        private static readonly float[] LineJoint_Cross = new float[2];

        /// <summary>
        /// Two triangles that split the quad along the diagonal from corner 0 to corner 2; the
        /// corners must run round the perimeter.
        /// </summary>
        private static readonly int[] QuadIndices = { 0, 1, 2, 0, 2, 3 };
        private static readonly int[] QuadOrder = { 0, 1, 2, 3 };
        private static readonly int[] TriangleIndices = { 0, 1, 2 };
        /// <summary>
        /// Two triangles for each side of a frame, with outer corners 0 to 3 and inner corners 4 to
        /// 7. The first side is 0, 1, 5 and 0, 5, 4.
        /// </summary>
        private static readonly int[] RingIndices = { 0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7 };
        /// <summary>
        /// The same four sides as quads, each going round its own perimeter: 0, 1, 5, 4 is the
        /// first. Keep it in step with RingIndices, because GUI mode draws from this table and mesh
        /// mode from the other.
        /// </summary>
        private static readonly int[] RingOrder = { 0, 1, 5, 4, 1, 2, 6, 5, 2, 3, 7, 6, 3, 0, 4, 7 };

        // The shape being emitted: mapped vertices, mesh triangle list, immediate vertex order and kind.
        private static Vector3[] shapeVertices_ = new Vector3[64];
        /// <summary>
        /// Only the first shapeVertexCount_ entries belong to the current shape. The arrays grow
        /// but are not cleared, so older vertices remain behind them; the index and order counts
        /// work the same way.
        /// </summary>
        private static int shapeVertexCount_;
        private static int[] shapeIndices_ = new int[192];
        private static int shapeIndexCount_;
        private static int[] shapeOrder_ = new int[256];
        private static int shapeOrderCount_;
        /// <summary>
        /// Read only when drawing immediately; the mesh path takes shapeIndices_ as triangles
        /// whatever the kind.
        /// </summary>
        private static GLPrimitive shapeMode_;
        // The line-graph joint triangle of the line being drawn, in GL coordinates.
        private static bool shapeJoint_;
        private static readonly Vector3[] shapeJointVertices_ = new Vector3[3];

        /// <summary>
        /// Output of ArcAngles, in degrees. PutAngle may replace the array while filling it, so
        /// read it through the field afterwards.
        /// </summary>
        private static float[] arcAngles_ = new float[64];

        // ---- rectangles ----

        /// <summary>Fills the rectangle in the current colour.</summary>
        public virtual void FillRect(float x, float y, float width, float height)
            => FillRectAs(x, y, width, height, QuadOrder, GLPrimitive.Quads);

        public void FillRect(float x, float y, float width, float height, int color)
        {
            int saved = color_;
            SetColor(color);
            try
            {
                // Goes through the virtual overload, so a subclass that overrides FillRect also
                // gets the coloured calls.
                FillRect(x, y, width, height);
            }
            finally
            {
                // Restored in finally, so an exception while drawing does not leave the temporary
                // colour set for later calls.
                SetColor(saved);
            }
        }

        /// <summary>
        /// The right and bottom edges are exclusive: left 10 and right 15 give a width of 5, pixels
        /// 10 to 14.
        /// </summary>
        public void FillRectPoint(float left, float top, float right, float bottom)
            => FillRect(left, top, right - left, bottom - top);

        public void FillRectPoint(float left, float top, float right, float bottom, int color)
            => FillRect(left, top, right - left, bottom - top, color);

        /// <summary>Fills the rectangle in the canvas background colour; the current colour stays.</summary>
        public void ClearRect(float x, float y, float width, float height)
            => FillRect(x, y, width, height, Canvas.GetInstance().background_);

        /// <summary>A white rectangle in target pixels without transform: the clip written into the stencil.</summary>
        public virtual void FillClipRect(float x, float y, float width, float height)
        {
            // Uses neither BeginRenderMatrix, UpdateGLClip nor CountShape, and ignores the current
            // colour. It does overwrite the shared scratch, so it must not run between building
            // another shape and emitting it.
            GetTransRectGL(x, y, width, height, FillRect_Vertices, false, null);
            SetShape(FillRect_Vertices, 4, QuadIndices, QuadIndices.Length, QuadOrder, QuadOrder.Length, GLPrimitive.Quads);
            EmitShape(new EngineColor(1f, 1f, 1f, 1f), "* FillClipRect");
        }

        /// <summary>One-pixel outline covering width + 1 by height + 1 pixels.</summary>
        public void DrawRect(float x, float y, float width, float height)
        {
            // Moves x and y by reference, and is paired with the EndRenderMatrix in the finally
            // block below.
            BeginRenderMatrix(ref x, ref y);
            try
            {
                // Done before any vertex is written: a clip rectangle drawn through FillClipRect
                // uses the same scratch arrays and would overwrite a half-built shape.
                UpdateGLClip();
                GetTransRectGL(x, y, width + 1, height + 1, DrawRect_Vertices1, true, null);
                // The inner edge is inset by one pixel on each side. With x 10 and width 5 the
                // outer rectangle spans 10 to 16 and the inner one 11 to 15, leaving columns 10
                // and 15 as the frame.
                GetTransRectGL(x + 1, y + 1, width - 1, height - 1, DrawRect_Vertices2, true, null);
                // SetShape does not grow the array when it is handed the scratch array itself, so
                // the room must be made before copying.
                EnsureShapeVertices(8);
                Array.Copy(DrawRect_Vertices1, 0, shapeVertices_, 0, 4);
                Array.Copy(DrawRect_Vertices2, 0, shapeVertices_, 4, 4);
                SetShape(shapeVertices_, 8, RingIndices, RingIndices.Length, RingOrder, RingOrder.Length, GLPrimitive.Quads);
                EmitShape(ArgbToColor(color_), "* DrawRect");
            }
            finally
            {
                EndRenderMatrix();
            }
            // Reached only when the shape was emitted without an exception.
            CountShape();
        }

        public void DrawRect(float x, float y, float width, float height, int color)
        {
            int saved = color_;
            SetColor(color);
            try
            {
                DrawRect(x, y, width, height);
            }
            finally
            {
                SetColor(saved);
            }
        }

        /// <summary>One-pixel outline covering exactly width by height pixels.</summary>
        public virtual void DrawRect2(float x, float y, float width, float height)
            => DrawRect(x, y, width - 1, height - 1);

        /// <summary>
        /// Calls DrawRect directly, so an override of the virtual DrawRect2 plays no part in the
        /// coloured call.
        /// </summary>
        public void DrawRect2(float x, float y, float width, float height, int color)
            => DrawRect(x, y, width - 1, height - 1, color);

        /// <summary>
        /// One is taken off because DrawRect covers width + 1 pixels: left 10 and right 20 pass a
        /// width of 9 and cover the ten pixels 10 to 19.
        /// </summary>
        public void DrawRectPoint(float left, float top, float right, float bottom)
            => DrawRect(left, top, right - left - 1, bottom - top - 1);

        public void DrawRectPoint(float left, float top, float right, float bottom, int color)
            => DrawRect(left, top, right - left - 1, bottom - top - 1, color);

        // ---- lines ----

        /// <summary>A straight line of the given width; in line-graph mode consecutive lines are joined.</summary>
        public void DrawLine(float x1, float y1, float x2, float y2, float lineWidth)
        {
            // Thin horizontal or vertical lines are filled as a rectangle that includes both end
            // pixels: (2, 5) to (6, 5) becomes 5 by 1. Line-graph mode skips this shortcut,
            // because the next line needs the edges stored at the end of this method.
            if (lineWidth == 1 && !beginLineGraph_ && (x2 - x1 == 0 || y2 - y1 == 0))
            {
                FillRect(x1, y1, x2 - x1 + 1, y2 - y1 + 1);
                return;
            }
            float mx = x1;
            float my = y1;
            BeginRenderMatrix(ref mx, ref my);
            // BeginRenderMatrix moved only the first point; the difference is applied to the
            // second end and to the stored points of the previous line, so that all of them share
            // one coordinate space.
            float shiftX = mx - x1;
            float shiftY = my - y1;
            float rx;
            float ry;
            float sx;
            float sy;
            try
            {
                UpdateGLClip();
                float ex = x2 + shiftX;
                float ey = y2 + shiftY;
                float dx = ex - mx;
                float dy = ey - my;
                float length = MathF.Sqrt(dx * dx + dy * dy);
                // For a line of practically no length the normal stays zero. That avoids dividing
                // by zero, and the four corners collapse onto the two ends.
                float nx = 0;
                float ny = 0;
                if (length > 0.00001f)
                {
                    nx = dy / length;
                    ny = -dx / length;
                }
                // The width is split into a whole-pixel part on one side and the rest on the
                // other. Width 3 gives 1 and 2: a line running right has its edges at y + 1 and y
                // - 2. Width 1 gives 0 and 1.
                float o = (int)(lineWidth / 2);
                rx = -nx * o;
                ry = -ny * o;
                sx = nx * (lineWidth - o);
                sy = ny * (lineWidth - o);
                EnsureShapeVertices(4);
                // Start and end on the r side, then end and start on the s side, so the corners go
                // round the perimeter as QuadOrder and QuadIndices expect.
                shapeVertices_[0] = MapGL(mx + rx, my + ry);
                shapeVertices_[1] = MapGL(ex + rx, ey + ry);
                shapeVertices_[2] = MapGL(ex + sx, ey + sy);
                shapeVertices_[3] = MapGL(mx + sx, my + sy);
                SetShape(shapeVertices_, 4, QuadIndices, QuadIndices.Length, QuadOrder, QuadOrder.Length, GLPrimitive.Quads);
                // The previous end must equal this start exactly, compared in the caller's
                // coordinates before any shift. FindJoint comes last because it overwrites the
                // joint vertices. Only GUI mode is asked for a joint, as the mesh path does not
                // read it.
                shapeJoint_ = beginLineGraph_ && IsRenderGUIMode() && lastLinePoints_ != null
                    && lastLinePoints_[2] == x1 && lastLinePoints_[3] == y1
                    && FindJoint(lastLinePoints_, shiftX, shiftY, mx, my, ex, ey, rx, ry, sx, sy);
                try
                {
                    EmitShape(ArgbToColor(color_), "* DrawLine");
                }
                finally
                {
                    // Cleared even after an exception; otherwise the next shape drawn immediately,
                    // of whatever kind, would draw this triangle again.
                    shapeJoint_ = false;
                }
            }
            finally
            {
                EndRenderMatrix();
            }
            // the ends and both edges of this line, for the next one to join: written over the one buffer
            // (the joint above has read the previous line's), not a new array each line
            float[] ends = lastLineBuffer_;
            // Layout read by FindJoint: 0 to 3 are the two ends, 4 to 7 the edge on the r side and
            // 8 to 11 the edge on the s side. The values are stored without the shift, so the next
            // line can apply its own.
            ends[0] = x1;
            ends[1] = y1;
            ends[2] = x2;
            ends[3] = y2;
            ends[4] = x1 + rx;
            ends[5] = y1 + ry;
            ends[6] = x2 + rx;
            ends[7] = y2 + ry;
            ends[8] = x1 + sx;
            ends[9] = y1 + sy;
            ends[10] = x2 + sx;
            ends[11] = y2 + sy;
            lastLinePoints_ = ends;
            CountShape();
        }

        public void DrawLine(float x1, float y1, float x2, float y2, float lineWidth, int color)
        {
            int saved = color_;
            SetColor(color);
            try
            {
                DrawLine(x1, y1, x2, y2, lineWidth);
            }
            finally
            {
                SetColor(saved);
            }
        }

        // The triangle that closes the gap between the previous line and this one, when their edges cross.
        private bool FindJoint(float[] last, float shiftX, float shiftY, float mx, float my, float ex, float ey,
            float rx, float ry, float sx, float sy)
        {
            float[] cross = LineJoint_Cross;
            // Where the r edges cross is the inside of the bend, so the gap opens between the s
            // corners. With width 2, (0, 0) to (10, 0) followed by (10, 0) to (10, 10) crosses at
            // (9, 1), and the triangle is (9, 1), (11, 0), (10, -1).
            if (VenmarMath.CheckHitLine(mx + rx, my + ry, ex + rx, ey + ry,
                last[4] + shiftX, last[5] + shiftY, last[6] + shiftX, last[7] + shiftY, cross))
            {
                shapeJointVertices_[0] = MapGL(cross[0], cross[1]);
                shapeJointVertices_[1] = MapGL(mx + sx, my + sy);
                shapeJointVertices_[2] = MapGL(last[10] + shiftX, last[11] + shiftY);
                return true;
            }
            // The bend goes the other way: the s edges cross and the gap lies between the r
            // corners.
            if (VenmarMath.CheckHitLine(mx + sx, my + sy, ex + sx, ey + sy,
                last[8] + shiftX, last[9] + shiftY, last[10] + shiftX, last[11] + shiftY, cross))
            {
                shapeJointVertices_[0] = MapGL(cross[0], cross[1]);
                shapeJointVertices_[1] = MapGL(mx + rx, my + ry);
                shapeJointVertices_[2] = MapGL(last[6] + shiftX, last[7] + shiftY);
                return true;
            }
            // Neither pair of edges meets, so the lines are drawn without a joint.
            return false;
        }

        /// <summary>Starts line-graph mode: consecutive lines that share an end point are joined.</summary>
        public void BeginLineGraph()
        {
            // DrawLine records its points outside this mode too, so without the reset the first
            // line of a graph could join one drawn earlier.
            lastLinePoints_ = null;
            beginLineGraph_ = true;
        }

        public void EndLineGraph()
        {
            lastLinePoints_ = null;
            beginLineGraph_ = false;
        }

        // ---- triangles ----

        public void FillTriangle(float x1, float y1, float x2, float y2, float x3, float y3)
        {
            float mx = x1;
            float my = y1;
            // Only the first corner is moved by the call; when it reports a change, the other two
            // follow by the same offset so the triangle keeps its form.
            if (BeginRenderMatrix(ref mx, ref my))
            {
                x2 += mx - x1;
                y2 += my - y1;
                x3 += mx - x1;
                y3 += my - y1;
            }
            try
            {
                UpdateGLClip();
                EnsureShapeVertices(3);
                shapeVertices_[0] = MapGL(mx, my);
                shapeVertices_[1] = MapGL(x2, y2);
                shapeVertices_[2] = MapGL(x3, y3);
                SetShape(shapeVertices_, 3, TriangleIndices, 3, TriangleIndices, 3, GLPrimitive.Triangles);
                EmitShape(ArgbToColor(color_), "* FillTriangle");
            }
            finally
            {
                EndRenderMatrix();
            }
            CountShape();
        }

        public void FillTriangle(float x1, float y1, float x2, float y2, float x3, float y3, int color)
        {
            int saved = color_;
            SetColor(color);
            try
            {
                FillTriangle(x1, y1, x2, y2, x3, y3);
            }
            finally
            {
                SetColor(saved);
            }
        }

        /// <summary>
        /// The cast of x1 selects the float overload; with all arguments left as int this method
        /// would call itself without end.
        /// </summary>
        public void FillTriangle(int x1, int y1, int x2, int y2, int x3, int y3)
            => FillTriangle((float)x1, y1, x2, y2, x3, y3);

        public void FillTriangle(int x1, int y1, int x2, int y2, int x3, int y3, int color)
            => FillTriangle((float)x1, y1, x2, y2, x3, y3, color);

        // ---- arcs ----

        /// <summary>The outline of an elliptical arc inside the box, lineWidth pixels thick.</summary>
        public void DrawArc(float x, float y, float width, float height, float startAngle, float arcAngle, float lineWidth)
        {
            BeginRenderMatrix(ref x, ref y);
            try
            {
                UpdateGLClip();
                // Number of steps in a full turn, growing with the size of the box: 50 by 50 gives
                // (200 / 50 + 1) * 8 + 8 = 48, a step of 7.5 degrees. An empty box still gets 16.
                int n = (int)(((width + height) * 2 / 50 + 1) * 8 + 8);
                float step = 360f / n;
                int count = ArcAngles(startAngle, arcAngle, step);
                float cx = x + width / 2;
                float cy = y + height / 2;
                float rx = width / 2;
                float ry = height / 2;
                EnsureShapeVertices(count * 2);
                // A strip of count angles has count - 1 segments. An arc of zero degrees returns a
                // single angle, so there are no segments and no indices.
                int segments = count - 1;
                EnsureShapeIndices(segments * 6, segments * 4);
                for (int k = 0; k < count; k++)
                {
                    float c = FastMath.Cos(arcAngles_[k]);
                    float s = FastMath.Sin(arcAngles_[k]);
                    // Even vertices lie on the inner edge and odd ones on the outer, so the stroke
                    // grows inwards from the box. The sine is subtracted because y runs downwards,
                    // which puts 90 degrees at the top.
                    shapeVertices_[2 * k] = MapGL(cx + (rx - lineWidth) * c, cy - (ry - lineWidth) * s);
                    shapeVertices_[2 * k + 1] = MapGL(cx + rx * c, cy - ry * s);
                }
                for (int k = 0; k < segments; k++)
                {
                    int at = k * 6;
                    shapeIndices_[at] = 2 * k;
                    shapeIndices_[at + 1] = 2 * k + 1;
                    shapeIndices_[at + 2] = 2 * k + 3;
                    shapeIndices_[at + 3] = 2 * k;
                    shapeIndices_[at + 4] = 2 * k + 3;
                    shapeIndices_[at + 5] = 2 * k + 2;
                    int o = k * 4;
                    // Starts along the inner edge and comes back along the outer one. This also
                    // suits the Lines kind used for width 0, where vertices are taken in pairs:
                    // each pair must run along the arc, whereas inner to outer would have no
                    // length.
                    shapeOrder_[o] = 2 * k;
                    shapeOrder_[o + 1] = 2 * k + 2;
                    shapeOrder_[o + 2] = 2 * k + 3;
                    shapeOrder_[o + 3] = 2 * k + 1;
                }
                SetShape(shapeVertices_, count * 2, shapeIndices_, segments * 6, shapeOrder_, segments * 4,
                    lineWidth == 0 ? GLPrimitive.Lines : GLPrimitive.Quads);
                EmitShape(ArgbToColor(color_), "* DrawArc");
            }
            finally
            {
                EndRenderMatrix();
            }
            CountShape();
        }

        /// <summary>A one-pixel arc covering exactly the box.</summary>
        public void DrawArc2(float x, float y, float width, float height, float startAngle, float arcAngle)
            => DrawArc(x, y, width - 1, height - 1, startAngle, arcAngle, 1);

        /// <summary>A filled elliptical sector inside the box, in 8-degree steps.</summary>
        public void FillArc(float x, float y, float width, float height, float startAngle, float arcAngle)
        {
            BeginRenderMatrix(ref x, ref y);
            try
            {
                UpdateGLClip();
                int count = ArcAngles(startAngle, arcAngle, 8f);
                float cx = x + width / 2;
                float cy = y + height / 2;
                float rx = width / 2;
                float ry = height / 2;
                EnsureShapeVertices(count + 1);
                int segments = count - 1;
                EnsureShapeIndices(segments * 3, segments * 3);
                // Vertex 0 is the centre of the fan, so the rim point for angle k sits at k + 1
                // and the array needs count + 1 entries.
                shapeVertices_[0] = MapGL(cx, cy);
                for (int k = 0; k < count; k++)
                {
                    shapeVertices_[k + 1] = MapGL(cx + rx * FastMath.Cos(arcAngles_[k]), cy - ry * FastMath.Sin(arcAngles_[k]));
                }
                for (int k = 0; k < segments; k++)
                {
                    int at = k * 3;
                    shapeIndices_[at] = 0;
                    shapeIndices_[at + 1] = k + 1;
                    shapeIndices_[at + 2] = k + 2;
                }
                // The sector is drawn as triangles in both modes, so the immediate order is the
                // same list as the mesh indices.
                Array.Copy(shapeIndices_, shapeOrder_, segments * 3);
                SetShape(shapeVertices_, count + 1, shapeIndices_, segments * 3, shapeOrder_, segments * 3, GLPrimitive.Triangles);
                EmitShape(ArgbToColor(color_), "* FillArc");
            }
            finally
            {
                EndRenderMatrix();
            }
            CountShape();
        }

        public void FillArc(float x, float y, float width, float height, float startAngle, float arcAngle, int color)
        {
            int saved = color_;
            SetColor(color);
            try
            {
                FillArc(x, y, width, height, startAngle, arcAngle);
            }
            finally
            {
                SetColor(saved);
            }
        }

        /// <summary>A rectangle with quarter-circle corners of radius r (not checked against the sides).</summary>
        public void FillRoundRect(float x, float y, float width, float height, float r)
        {
            // The four corner sectors are joined by a left strip, a full-height middle and a right
            // strip. For 100 by 40 with r 10 these are 10 by 20, 80 by 40 and 10 by 20. They meet
            // without overlapping while 2r fits both sides, so a translucent colour is not laid
            // down twice. Each of the seven pieces is counted as a shape.
            float d = r * 2;
            FillArc(x, y, d, d, 90, 90);
            FillArc(x + width - d, y, d, d, 0, 90);
            FillArc(x + width - d, y + height - d, d, d, 270, 90);
            FillArc(x, y + height - d, d, d, 180, 90);
            FillRectTriangles(x, y + r, r, height - d);
            FillRectTriangles(x + r, y, width - d, height);
            FillRectTriangles(x + width - r, y + r, r, height - d);
        }

        // A rectangle of a rounded one as the two triangles a quad is drawn as, so that the corners' fans and
        // the sides go to the backend as one kind of primitive: a rounded rectangle, and a run of them, is one draw.
        private void FillRectTriangles(float x, float y, float width, float height)
            => FillRectAs(x, y, width, height, QuadIndices, GLPrimitive.Triangles);

        // The rectangle in the current colour, its corners handed to the backend in the order given, as the primitive given.
        private void FillRectAs(float x, float y, float width, float height, int[] order, GLPrimitive primitive)
        {
            BeginRenderMatrix(ref x, ref y);
            try
            {
                UpdateGLClip();
                GetTransRectGL(x, y, width, height, FillRect_Vertices, true, null);
                // The order and primitive matter only in GUI mode: four vertices as a quad, or six
                // as two triangles. The mesh indices are the same either way.
                SetShape(FillRect_Vertices, 4, QuadIndices, QuadIndices.Length, order, order.Length, primitive);
                EmitShape(ArgbToColor(color_), "* FillRect");
            }
            finally
            {
                EndRenderMatrix();
            }
            CountShape();
        }

        public void FillRoundRect(float x, float y, float width, float height, float r, int color)
        {
            int saved = color_;
            SetColor(color);
            try
            {
                FillRoundRect(x, y, width, height, r);
            }
            finally
            {
                SetColor(saved);
            }
        }

        /// <summary>Copying within the target is not supported; nothing happens.</summary>
        public void CopyArea(int x, int y, int width, int height, int dx, int dy)
        {
        }

        // The angles of an arc: the start, then whole steps (the first one reaching the second whole
        // step after the start), each clamped to the end. Returns how many were written.
        private static int ArcAngles(float start, float arc, float step)
        {
            arc = Math.Clamp(arc, -360f, 360f);
            // The remainder keeps the sign of the start in C#, so a negative result is lifted by a
            // full turn: -30 becomes 330.
            start %= 360f;
            if (start < 0)
            {
                start += 360f;
            }
            // A backward arc is turned into a forward one over the same range: start 90 with arc
            // -30 runs from 60 to 90. The start may become negative here, as 10 with arc -30 gives
            // -20.
            if (arc < 0)
            {
                start += arc;
                arc = -arc;
            }
            float end = start + arc;
            int count = 0;
            // The start is written even for an empty arc, so the result is at least 1 and callers
            // can use count - 1 as the number of segments.
            PutAngle(ref count, start);
            if (end > start)
            {
                // Start 5, arc 90 and step 8 give 8 * (1 + 1) = 16, so the angles are 5, 16, 24
                // and so on to 88, then 95. After the start they fall on multiples of the step,
                // except for the end itself.
                float a = step * (MathF.Truncate((start + step) / step) + 1);
                while (true)
                {
                    // The last step is cut back to the end, which also makes the test below true
                    // and stops the loop.
                    if (a > end)
                    {
                        a = end;
                    }
                    PutAngle(ref count, a);
                    if (a >= end)
                    {
                        break;
                    }
                    a += step;
                }
            }
            return count;
        }

        private static void PutAngle(ref int count, float angle)
        {
            if (count >= arcAngles_.Length)
            {
                Array.Resize(ref arcAngles_, arcAngles_.Length * 2);
            }
            arcAngles_[count++] = angle;
        }

        // ---- emission ----

        private Vector3 MapGL(float x, float y)
        {
            // Copied into a Vector3 at once, because the next call passes the same buffer again.
            float[] p = GetTransPointGL(x, y, DrawLine_Point);
            return new Vector3(p[0], p[1], 0);
        }

        private static void EnsureShapeVertices(int count)
        {
            if (shapeVertices_.Length < count)
            {
                // At least doubles, so a run of growing shapes does not reallocate each time: 100
                // vertices needed from 64 gives 128. Array.Resize installs a new array, so a
                // reference taken earlier no longer points at the scratch.
                Array.Resize(ref shapeVertices_, Math.Max(count, shapeVertices_.Length * 2));
            }
        }

        /// <summary>
        /// The two lists grow separately, since a shape may need different lengths: an arc takes
        /// six indices but four order entries for each segment.
        /// </summary>
        private static void EnsureShapeIndices(int indices, int order)
        {
            if (shapeIndices_.Length < indices)
            {
                Array.Resize(ref shapeIndices_, Math.Max(indices, shapeIndices_.Length * 2));
            }
            if (shapeOrder_.Length < order)
            {
                Array.Resize(ref shapeOrder_, Math.Max(order, shapeOrder_.Length * 2));
            }
        }

        private static void SetShape(Vector3[] vertices, int vertexCount, int[] indices, int indexCount, int[] order,
            int orderCount, GLPrimitive mode)
        {
            // Passing the scratch array itself means it was filled in place and the caller has
            // already made room; any other array is copied in, so the constant tables stay
            // unchanged.
            if (!ReferenceEquals(vertices, shapeVertices_))
            {
                EnsureShapeVertices(vertexCount);
                Array.Copy(vertices, shapeVertices_, vertexCount);
            }
            if (!ReferenceEquals(indices, shapeIndices_) || !ReferenceEquals(order, shapeOrder_))
            {
                EnsureShapeIndices(indexCount, orderCount);
                // Tested again after growing, because a resize replaces the field and the old
                // array then has to be copied over.
                if (!ReferenceEquals(indices, shapeIndices_))
                {
                    Array.Copy(indices, shapeIndices_, indexCount);
                }
                if (!ReferenceEquals(order, shapeOrder_))
                {
                    Array.Copy(order, shapeOrder_, orderCount);
                }
            }
            shapeVertexCount_ = vertexCount;
            shapeIndexCount_ = indexCount;
            shapeOrderCount_ = orderCount;
            shapeMode_ = mode;
        }

        private static MaterialManager Materials => MaterialManager.GetInstance();

        // One or two render passes of the shape in the scratch geometry, each with its material,
        // into that material's mesh builder or straight to the backend.
        private void EmitShape(EngineColor colour, string logName)
        {
            RenderPass[] passes = GetRenderPass(colour);
            bool immediate = IsRenderGUIMode();
            for (int p = 0; p < passes.Length; p++)
            {
                RenderPass pass = passes[p];
                // Called before the try, so End in the finally block runs only for a pass that was
                // begun.
                EngineColor[] colours = pass.BeginShape();
                try
                {
                    // A shape has one flat colour per pass: the first entry is used for all its
                    // vertices.
                    EngineColor c = colours[0];
                    // A pass can bring its own material; otherwise one is looked up for this
                    // Graphics, with the alpha of the pass colour among the arguments.
                    Material material = pass.Material != null
                        ? Materials.GetMaterial(pass.Material, null)
                        : Materials.GetMaterial(this, null, c.a, false, -1, false, false, false);
                    if (immediate)
                    {
                        DrawShapeNow(material, c);
                        LogDrawCall(logName);
                    }
                    else
                    {
                        MeshBuilder builder = GetMeshManager().GetMeshBuilder(material);
                        // Called once per shape before its vertices. The indices added afterwards
                        // count from 0 within the shape, not within the whole mesh.
                        builder.ReadyAddition();
                        for (int i = 0; i < shapeVertexCount_; i++)
                        {
                            Vector3 v = shapeVertices_[i];
                            builder.AddVertex(v.X, v.Y, 0, c);
                        }
                        builder.AddIndicies(shapeIndices_, shapeIndexCount_);
                    }
                }
                finally
                {
                    pass.End();
                }
            }
        }

        private void DrawShapeNow(Material material, EngineColor colour)
        {
            IDrawBackend backend = DrawBackend.Get();
            // The material pass is set before Begin, so that the vertices that follow are drawn
            // with it.
            material.SetPass(0);
            backend.Begin(shapeMode_);
            backend.Color(colour);
            for (int i = 0; i < shapeOrderCount_; i++)
            {
                Vector3 v = shapeVertices_[shapeOrder_[i]];
                backend.Vertex(v.X, v.Y, 0);
            }
            backend.End();
            // The joint needs its own Begin and End because the line itself is a quad. It is
            // repeated in each pass with the colour of that pass.
            if (shapeJoint_)
            {
                backend.Begin(GLPrimitive.Triangles);
                backend.Color(colour);
                for (int i = 0; i < 3; i++)
                {
                    backend.Vertex(shapeJointVertices_[i].X, shapeJointVertices_[i].Y, 0);
                }
                backend.End();
            }
        }
    }
}
