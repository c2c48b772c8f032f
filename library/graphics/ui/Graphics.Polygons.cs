/*
 * Turns caller-built triangle lists into backend draws and builds two image shapes as such lists:
 * a repeating rectangle and a pie wedge. DrawImageRepeat and DrawImageArc fill static arrays and
 * hand them to DrawPolygons, whose core places the vertices, maps image pixels to texture
 * coordinates, chooses a material per render pass and then either draws at once or adds to a mesh.
 * The wedge is a triangle fan around the centre, made from the rectangle's corners and the two
 * points where its edges leave the rectangle. The working arrays are static and so shared by all
 * contexts: a draw must finish before the next one starts, and their contents mean nothing between
 * calls.
 */
using System;
using System.Collections.Generic;
using venmar.engine;
using venmar.graphics;
using venmar.m3d4.util3d;
using venmar.util;

namespace venmar.ui
{
    // Caller-built triangle lists, plain or textured, and the two image shapes made of them: a tiled
    // rectangle and a pie wedge of an image.
    public partial class Graphics
    {
        /// <summary>
        /// Transformed positions, three floats per vertex, with room for 16 vertices at first. It
        /// grows and never shrinks, so it can be longer than the current list and loops must stop
        /// at the vertex count, not at its length.
        /// </summary>
        private static float[] DrawPolygon_VertexBuffer = new float[48];
        private static float[] DrawPolygon_TexCoordBuffer = new float[32];
        /// <summary>
        /// Keyed by vertex count; an array stays here for each distinct count ever drawn.
        /// </summary>
        private static readonly Dictionary<int, EngineColor[]> DrawPolygon_ColorBuffers = new Dictionary<int, EngineColor[]>();
        private static readonly float[] DrawPolygon_Pt = new float[2];

        /// <summary>
        /// Four corners of x, y, z. DrawPolygons may move them in place, so DrawImageRepeat writes
        /// all twelve values again on each call.
        /// </summary>
        private static readonly float[] DrawImageRepeat_Vertices = new float[12];
        private static readonly float[] DrawImageRepeat_TexCoords = new float[8];
        /// <summary>
        /// Two triangles sharing the diagonal from corner 0 (top left) to corner 2 (bottom right).
        /// </summary>
        private static readonly int[] DrawImageRepeat_Indices = { 0, 1, 2, 0, 2, 3 };

        // x, y, relative angle, u, v of the four corners and the two wedge edges
        private static float[][]? drawImageArc_Table;
        /// <summary>
        /// Row numbers of the table in fan order. It has five entries, not six, because the second
        /// wedge edge is always the last point and is never sorted.
        /// </summary>
        private static readonly int[] drawImageArc_Order = new int[5];
        /// <summary>
        /// This array and the two below are sized exactly to the current wedge, since DrawPolygons
        /// takes its vertex count from the array length and walks the whole index array.
        /// </summary>
        private static float[] drawImageArc_Vertices = Array.Empty<float>();
        private static float[] drawImageArc_TexCoords = Array.Empty<float>();
        private static int[] drawImageArc_Indices = Array.Empty<int>();
        private static readonly float[] drawImageArc_Pivot = new float[2];

        /// <summary>
        /// Draws the triangle list (x, y, z per vertex; three indices per triangle), textured with the
        /// image when texture coordinates (image pixels) are given, with optional per-vertex colours.
        /// Under a local matrix the vertex array is moved in place by the pivot.
        /// </summary>
        public void DrawPolygons(Image? image, float[] verticies, float[]? texCoords, int[]? colors, int[] indicies, float[]? pivot)
        {
            using (Profiler.BeginSample("DrawPolygons"))
            {
                DrawPolygonsCore(image, verticies, texCoords, colors, indicies, pivot);
            }
        }

        /// <summary>
        /// Works in a fixed order: pivot and local matrix, atlas lookup, texture coordinates,
        /// positions, colours, clip, then one draw per render pass and the statistics. Everything
        /// after BeginRenderMatrix sits in the try, so the early return and exceptions also reach
        /// EndRenderMatrix.
        /// </summary>
        private void DrawPolygonsCore(Image? image, float[] verticies, float[]? texCoords, int[]? colors, int[] indicies, float[]? pivot)
        {
            int n = verticies.Length / 3;
            float px;
            float py;
            if (pivot != null)
            {
                px = pivot[0];
                py = pivot[1];
            }
            else
            {
                px = 0;
                py = 0;
                // Without a given pivot, the top left of the vertices' bounding box is used. An
                // empty list keeps 0, 0 instead of float.MaxValue.
                if (n > 0)
                {
                    px = float.MaxValue;
                    py = float.MaxValue;
                    for (int k = 0; k < n; k++)
                    {
                        px = Math.Min(px, verticies[3 * k]);
                        py = Math.Min(py, verticies[3 * k + 1]);
                    }
                }
                // Half the growth is added back, which gives the ungrown corner when the caller
                // has widened its shape: with imageExpand_ 1 and an image at x 10, the vertices
                // start at 9.5 and the pivot is 10.
                px += imageExpand_ / 2;
                py += imageExpand_ / 2;
            }
            float ox = px;
            float oy = py;
            // BeginRenderMatrix may change the pivot through its ref arguments. The difference is
            // then added to each vertex, so a caller that keeps its array between calls has to
            // fill it again before the next draw.
            if (BeginRenderMatrix(ref px, ref py))
            {
                float mx = px - ox;
                float my = py - oy;
                for (int k = 0; k < n; k++)
                {
                    verticies[3 * k] += mx;
                    verticies[3 * k + 1] += my;
                }
            }
            bool pushedQueue = false;
            try
            {
                Image? texImage = null;
                int atlasX = 0;
                int atlasY = 0;
                if (image != null)
                {
                    texImage = image;
                    ImageAtlas.AtlasRegion? region = image.atlasRegion_;
                    // An image packed into an atlas is drawn from the atlas texture, and its pixel
                    // coordinates are shifted by the region's corner. Without a valid region or
                    // atlas image, the image's own texture is used with no shift.
                    Image? atlas = region != null && region.Valid ? region.Atlas?.imgAtlas_ : null;
                    if (atlas != null)
                    {
                        // The material is looked up with the atlas as its image, so the atlas has
                        // to carry the alpha type of the image being drawn. The value stays on the
                        // atlas afterwards.
                        atlas.SetAlphaType(image.GetAlphaType());
                        texImage = atlas;
                        atlasX = region!.X;
                        atlasY = region.Y;
                    }
                    texImage.CheckUse();
                }
                // An image without texture coordinates is drawn untextured, but still in white and
                // through pass.Begin, not in the current colour like a shape.
                bool textured = image != null && texCoords != null;
                ITexture? texture = texImage?.image_;
                if (textured && texture == null)
                {
                    // a picture that could not be loaded draws nothing
                    return;
                }

                if (DrawPolygon_VertexBuffer.Length < n * 3)
                {
                    DrawPolygon_VertexBuffer = new float[n * 3];
                }
                if (DrawPolygon_TexCoordBuffer.Length < n * 2)
                {
                    DrawPolygon_TexCoordBuffer = new float[n * 2];
                }
                float[] pos = DrawPolygon_VertexBuffer;
                float[] uv = DrawPolygon_TexCoordBuffer;
                if (textured && n >= 1)
                {
                    float w = texture!.Width;
                    float h = texture.Height;
                    for (int k = 0; k < n; k++)
                    {
                        float u = texCoords![2 * k] + atlasX;
                        float v = texCoords[2 * k + 1] + atlasY;
                        // Pixels become fractions of the whole texture, and v is flipped because
                        // image rows count from the top: in a texture 256 high, row 64 gives (256
                        // - 64) / 256 = 0.75. Values outside 0 to 1 are kept, which is what lets
                        // DrawImageRepeat tile.
                        uv[2 * k] = u / w;
                        uv[2 * k + 1] = (h - v) / h;
                    }
                }
                for (int k = 0; k < n; k++)
                {
                    // The position goes through GetTransPointGL, with one static pair passed for
                    // the result, so x and y are copied out before the next vertex. z is passed on
                    // unchanged.
                    float[] p = GetTransPointGL(verticies[3 * k], verticies[3 * k + 1], DrawPolygon_Pt);
                    pos[3 * k] = p[0];
                    pos[3 * k + 1] = p[1];
                    pos[3 * k + 2] = verticies[3 * k + 2];
                }
                // The array goes to the render passes without a count, so its length has to equal
                // the vertex count; a larger reused buffer would bring in colours of earlier
                // draws.
                EngineColor[] colours = ColourBuffer(n);
                EngineColor plain = image != null ? new EngineColor(1f, 1f, 1f, 1f) : ArgbToColor(color_);
                for (int k = 0; k < n; k++)
                {
                    colours[k] = colors != null ? ArgbToColor(colors[k]) : plain;
                }

                // The image's own queue offset is added to the current one for this draw only.
                // pushedQueue records the push, so that the finally block pops only when there is
                // something to pop.
                if (textured && image!.renderQueue_ != 0)
                {
                    PushRenderQueue();
                    renderQueue_ += image.renderQueue_;
                    pushedQueue = true;
                }
                Image? passImage = textured ? texImage : null;
                UpdateGLClip();
                RenderPass[] passes = GetRenderPass(passImage, colours);
                bool immediate = IsRenderGUIMode();
                for (int p = 0; p < passes.Length; p++)
                {
                    RenderPass pass = passes[p];
                    // The colours to draw with are those the pass returns, not the ones computed
                    // above. Each Begin is matched by End in the finally below, also when drawing
                    // throws.
                    EngineColor[] pc = image != null ? pass.Begin() : pass.BeginShape();
                    try
                    {
                        Material material;
                        if (pass.Material != null)
                        {
                            material = Materials.GetMaterial(pass.Material, passImage);
                        }
                        else
                        {
                            // The material is chosen by the mean alpha of the vertices: alphas 1,
                            // 1, 1 and 0.5 give 0.875. A mean from 0.999 up counts as exactly 1,
                            // so rounding in the sum does not make an opaque list look
                            // translucent. An empty list counts as opaque.
                            float alpha = 1;
                            if (n > 0)
                            {
                                float sum = 0;
                                for (int k = 0; k < n; k++)
                                {
                                    sum += pc[k].a;
                                }
                                alpha = sum / n;
                                if (alpha >= 0.999f)
                                {
                                    alpha = 1;
                                }
                            }
                            material = Materials.GetMaterial(this, passImage, pc, alpha, false, pass.opaqueTransOrder_, false, false, false);
                        }
                        if (immediate)
                        {
                            IDrawBackend backend = DrawBackend.Get();
                            material.SetPass(0);
                            backend.Begin(GLPrimitive.Triangles);
                            // Immediate mode has no index buffer, so a vertex is sent again for
                            // each index that names it: a rectangle of four vertices and six
                            // indices sends six.
                            foreach (int i in indicies)
                            {
                                backend.Color(pc[i]);
                                if (textured)
                                {
                                    backend.TexCoord(uv[2 * i], uv[2 * i + 1]);
                                }
                                backend.Vertex(pos[3 * i], pos[3 * i + 1], pos[3 * i + 2]);
                            }
                            backend.End();
                            LogDrawCall(image);
                        }
                        else
                        {
                            // Outside immediate mode the vertices are added once each, and the
                            // indices go in as given, counted from the first vertex of this list.
                            MeshBuilder builder = GetMeshManager().GetMeshBuilder(material);
                            builder.ReadyAddition();
                            for (int k = 0; k < n; k++)
                            {
                                if (textured)
                                {
                                    builder.AddVertex(pos[3 * k], pos[3 * k + 1], pos[3 * k + 2], uv[2 * k], uv[2 * k + 1], pc[k]);
                                }
                                else
                                {
                                    builder.AddVertex(pos[3 * k], pos[3 * k + 1], pos[3 * k + 2], pc[k]);
                                }
                            }
                            builder.AddIndicies(indicies);
                        }
                    }
                    finally
                    {
                        pass.End();
                    }
                }

                if (textured)
                {
                    // The statistics count texture pixels covered, not screen pixels, so the
                    // fractions are scaled back by the texture size. Each triangle's area is cut
                    // to a whole number before it is added, and one or two leftover indices at the
                    // end are ignored.
                    int area = 0;
                    float w = texture!.Width;
                    float h = texture.Height;
                    for (int t = 0; t + 2 < indicies.Length; t += 3)
                    {
                        int a = indicies[t];
                        int b = indicies[t + 1];
                        int c = indicies[t + 2];
                        area += (int)VenmarMath.GetTriangleArea(uv[2 * a] * w, uv[2 * a + 1] * h,
                            uv[2 * b] * w, uv[2 * b + 1] * h, uv[2 * c] * w, uv[2 * c + 1] * h);
                    }
                    CountImage(image!, area);
                }
                else
                {
                    CountShape();
                }
            }
            finally
            {
                // Undone in the reverse order of setting up. EndRenderMatrix runs even when
                // BeginRenderMatrix returned false.
                if (pushedQueue)
                {
                    PopRenderQueue();
                }
                EndRenderMatrix();
            }
        }

        // A colour array of exactly n entries, one per vertex count, reused.
        private static EngineColor[] ColourBuffer(int n)
        {
            // Arrays are returned with their old contents, so the caller must write all n entries.
            if (!DrawPolygon_ColorBuffers.TryGetValue(n, out EngineColor[]? buffer))
            {
                buffer = new EngineColor[n];
                DrawPolygon_ColorBuffers[n] = buffer;
            }
            return buffer;
        }

        /// <summary>
        /// A width by height rectangle at (x, y) showing the image from (sx, sy) in texture pixels; a region
        /// running past the image repeats it. The image's texture is left in repeat wrapping.
        /// </summary>
        public void DrawImageRepeat(Image? image, float x, float y, int sx, int sy, int width, int height)
        {
            if (image == null)
            {
                LogNullImage();
                return;
            }
            // Has to come before the draw: the coordinates below run past the image on purpose,
            // and only repeat wrapping turns them into tiles.
            image.SetWrapMode(true);
            float[] v = DrawImageRepeat_Vertices;
            v[0] = x;
            v[1] = y;
            v[2] = 0;
            v[3] = x + width;
            v[4] = y;
            v[5] = 0;
            v[6] = x + width;
            v[7] = y + height;
            v[8] = 0;
            v[9] = x;
            v[10] = y + height;
            v[11] = 0;
            float[] t = DrawImageRepeat_TexCoords;
            // In image pixels, not fractions. For an image with its own texture 64 wide, sx 0 and
            // width 160 give a right edge of 160 / 64 = 2.5, so two and a half copies appear side
            // by side.
            t[0] = sx;
            t[1] = sy;
            t[2] = sx + width;
            t[3] = sy;
            t[4] = sx + width;
            t[5] = sy + height;
            t[6] = sx;
            t[7] = sy + height;
            DrawPolygons(image, v, t, null, DrawImageRepeat_Indices, null);
        }

        /// <summary>The part of the whole image that lies inside the wedge around its centre.</summary>
        public void DrawImageArc(Image? image, float x, float y, float startAngle, float arcAngle)
        {
            if (image == null)
            {
                LogNullImage();
                return;
            }
            DrawImageArc(image, x, y, 0, 0, image.GetWidth(), image.GetHeight(), startAngle, arcAngle);
        }

        /// <summary>
        /// The part of the image region drawn at (x, y) that lies inside the wedge from startAngle through
        /// arcAngle (degrees, 0 right, counter-clockwise) around the rectangle's centre; 360 is the whole.
        /// </summary>
        public void DrawImageArc(Image? image, float x, float y, int sx, int sy, int width, int height, float startAngle, float arcAngle)
        {
            if (image == null)
            {
                LogNullImage();
                return;
            }
            image.CheckUse();
            // The sweep is capped at a full turn, and one under 0.1 degrees draws nothing.
            float a = Math.Min(Math.Abs(arcAngle), 360f);
            if (a < 0.1f)
            {
                return;
            }
            // A full turn becomes 0, so both wedge edges fall on the same point; the corner test
            // below relies on this to keep all four corners.
            float size = a % 360f;
            // A negative sweep is turned into a positive one from its other end: start 90 with arc
            // -60 becomes first 30 with size 60. The loop then lifts a negative start by full
            // turns, so -30 becomes 330.
            float first = arcAngle < 0 ? startAngle + arcAngle : startAngle;
            while (first < 0)
            {
                first += 360f;
            }

            // Rows 0 to 3 are the corners clockwise from the top left, row 4 is the first wedge
            // edge and row 5 the second. The table is created once and overwritten by each call.
            float[][] table = drawImageArc_Table ??= new[] { new float[5], new float[5], new float[5], new float[5], new float[5], new float[5] };
            // The rectangle grows by half of imageExpand_ on each side while the texture region
            // stays the same, so the image is stretched slightly rather than showing neighbouring
            // pixels.
            float e = imageExpand_;
            float left = x - e / 2;
            float top = y - e / 2;
            float right = x + width + e / 2;
            float bottom = y + height + e / 2;
            SetArcPoint(table[0], left, top, sx, sy);
            SetArcPoint(table[1], right, top, sx + width, sy);
            SetArcPoint(table[2], right, bottom, sx + width, sy + height);
            SetArcPoint(table[3], left, bottom, sx, sy + height);
            float cx = x + width / 2f;
            float cy = y + height / 2f;
            if (!WedgeEdge(table[4], first, cx, cy, left, top, right, bottom, sx, sy, width, height)
                || !WedgeEdge(table[5], first + size, cx, cy, left, top, right, bottom, sx, sy, width, height))
            {
                return;
            }

            // Angles are measured from the first edge, so row 4 gets 0 and the corners can be
            // compared with the second edge directly. The differences can be negative until they
            // are wrapped below.
            float baseAngle = VenmarMath.VecToAngle(table[4][0] - cx, table[4][1] - cy);
            for (int i = 0; i < 6; i++)
            {
                table[i][2] = VenmarMath.VecToAngle(table[i][0] - cx, table[i][1] - cy) - baseAngle;
            }
            float end = table[5][2];
            for (int i = 0; i < 4; i++)
            {
                float rel = table[i][2];
                // A positive end means the wedge does not cross angle 0: on a square, 30 to 90
                // gives end 60, so the corner at 45 (15) stays and the one at 135 (105) goes.
                // Otherwise it wraps: 350 to 80 gives end -270, so the corner at 45 (-305) stays
                // and the one at 315 (-35) goes. For a full turn end is 0 and no corner is
                // outside.
                bool outside = end > 0 ? rel < 0 || rel > end : rel > end && rel < 0;
                if (outside)
                {
                    table[i][2] = float.NaN;
                }
            }
            // Must follow the corner test, which needs the signs. In the wrapping example -305
            // becomes 55, its true distance from the first edge. NaN is not below 0, so dropped
            // corners stay marked.
            for (int i = 0; i < 6; i++)
            {
                if (table[i][2] < 0)
                {
                    table[i][2] += 360f;
                }
            }

            // stable sort of the corners and the first edge by relative angle, dropped corners last
            int[] order = drawImageArc_Order;
            for (int i = 0; i < 5; i++)
            {
                order[i] = i;
            }
            // An insertion sort on row numbers, enough for five entries and free of allocation.
            // ArcAfter is false for equal angles, which keeps it stable and ends the inner loop.
            for (int i = 1; i < 5; i++)
            {
                int item = order[i];
                int j = i - 1;
                while (j >= 0 && ArcAfter(table[order[j]][2], table[item][2]))
                {
                    order[j + 1] = order[j];
                    j--;
                }
                order[j + 1] = item;
            }
            int kept = 0;
            // Dropped corners are sorted to the end, so the first NaN marks how many points
            // remain.
            while (kept < 5 && !float.IsNaN(table[order[kept]][2]))
            {
                kept++;
            }

            // The centre and the second edge are added to the kept points. On a square, 30 to 90
            // keeps the first edge and one corner: four vertices and two triangles. A full turn
            // keeps five points: seven vertices and five triangles.
            int count = kept + 2;
            // Tests for a different length, not a shorter one, because leftover entries would be
            // drawn. The index array depends on the same kept count, so one test serves all three.
            if (drawImageArc_Vertices.Length != count * 3)
            {
                drawImageArc_Vertices = new float[count * 3];
                drawImageArc_TexCoords = new float[count * 2];
                drawImageArc_Indices = new int[kept * 3];
            }
            float[] v = drawImageArc_Vertices;
            float[] t = drawImageArc_TexCoords;
            v[0] = cx;
            v[1] = cy;
            v[2] = 0;
            t[0] = sx + width / 2f;
            t[1] = sy + height / 2f;
            // The last round takes row 5, which closes the fan; after a full turn it is the same
            // point as the first edge.
            for (int k = 0; k <= kept; k++)
            {
                float[] point = k < kept ? table[order[k]] : table[5];
                v[3 * (k + 1)] = point[0];
                v[3 * (k + 1) + 1] = point[1];
                v[3 * (k + 1) + 2] = 0;
                t[2 * (k + 1)] = point[3];
                t[2 * (k + 1) + 1] = point[4];
            }
            int[] idx = drawImageArc_Indices;
            for (int k = 1; k <= kept; k++)
            {
                // Each triangle joins the centre to two neighbouring outer points, so the sorted
                // order is what keeps the triangles from overlapping.
                idx[3 * (k - 1)] = 0;
                idx[3 * (k - 1) + 1] = k;
                idx[3 * (k - 1) + 2] = k + 1;
            }
            // The pivot is given because the fan's bounding box depends on the angles: for a wedge
            // from 0 to 90 its left side is the centre, not x, and a local matrix would be applied
            // around a different point.
            drawImageArc_Pivot[0] = x;
            drawImageArc_Pivot[1] = y;
            DrawPolygons(image, v, t, null, idx, drawImageArc_Pivot);
        }

        // a sorts after b: a dropped point after any kept one, two dropped points equal
        private static bool ArcAfter(float a, float b)
        {
            if (float.IsNaN(a))
            {
                return !float.IsNaN(b);
            }
            return !float.IsNaN(b) && a > b;
        }

        /// <summary>
        /// Also resets the angle in slot 2, clearing a NaN left by an earlier wedge.
        /// </summary>
        private static void SetArcPoint(float[] point, float x, float y, float u, float v)
        {
            point[0] = x;
            point[1] = y;
            point[2] = 0;
            point[3] = u;
            point[4] = v;
        }

        // Where the ray from the centre at the angle leaves the rectangle, and the matching texel.
        private static bool WedgeEdge(float[] point, float angle, float cx, float cy, float left, float top, float right,
            float bottom, int sx, int sy, int width, int height)
        {
            // Tries the left or right side the ray heads for, then the top or bottom, and takes
            // the first crossing that lies on the rectangle. On a 100 by 50 rectangle at 0, 0,
            // angle 45 meets the right side's line at y -25, which is outside, and then the top at
            // x 75. When neither fits it returns false and the wedge is not drawn.
            float c = FastMath.Cos(angle);
            float s = FastMath.Sin(angle);
            float tcx = sx + width / 2f - 0.01f;
            float tcy = sy + height / 2f - 0.01f;
            // The test rectangle is half a pixel larger on each side, so a crossing on the border
            // is not lost to rounding.
            float gl = left - 0.5f;
            float gt = top - 0.5f;
            float gw = right - left + 1;
            float gh = bottom - top + 1;
            // A vertical ray never meets the left or right side, so it is left to the second test.
            if (c != 0)
            {
                float ex = c < 0 ? left : right;
                // The ray is given by two points one unit apart, which only set its direction. The
                // sine is subtracted because y grows downwards while angles turn
                // counter-clockwise.
                VenmarMath.GetCrossLine(cx, cy, cx + c, cy - s, ex, top, ex, bottom, out float px, out float py);
                if (VenmarMath.CheckHitPointRect(px, py, gl, gt, gw, gh))
                {
                    float tx = c < 0 ? sx : sx + width;
                    // The texel is found by crossing a ray of the same direction with the matching
                    // side of the texture region, not by scaling the screen point.
                    VenmarMath.GetCrossLine(tcx, tcy, tcx + c, tcy - s, tx, sy, tx, sy + height, out float u, out float v);
                    SetArcPoint(point, px, py, u, v);
                    return true;
                }
            }
            if (s != 0)
            {
                float ey = s > 0 ? top : bottom;
                VenmarMath.GetCrossLine(cx, cy, cx + c, cy - s, left, ey, right, ey, out float px, out float py);
                if (VenmarMath.CheckHitPointRect(px, py, gl, gt, gw, gh))
                {
                    float ty = s > 0 ? sy : sy + height;
                    VenmarMath.GetCrossLine(tcx, tcy, tcx + c, tcy - s, sx, ty, sx + width, ty, out float u, out float v);
                    SetArcPoint(point, px, py, u, v);
                    return true;
                }
            }
            return false;
        }

        /// <summary>
        /// Writes only when Config.PRINT is on; the draw calls that use it then return without
        /// drawing.
        /// </summary>
        private static void LogNullImage()
        {
            if (Config.PRINT)
            {
                Log.Info("[drawImage] image=null");
            }
        }
    }
}
