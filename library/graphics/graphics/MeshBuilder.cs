/*
 * Gathers draw primitives into growable vertex and index arrays that MeshManager submits once per
 * frame or flush. A primitive opens with ReadyAddition, or BeginQuad inside AddQuad, which picks
 * the layer and group, steps the depth and sets the group's head; vertices are then appended, and
 * one index operation adds head to its relative numbers. CurrentDepth, CurrentDepthLayer and the
 * open mesh record live in the MeshManager, so its builders share them. At frame end the manager
 * walks the layers and either converts groups to engine meshes or draws their arrays directly.
 * Marked indices stay in place until UpdateRemoveMesh compacts the group.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using venmar.engine;

namespace venmar.graphics
{
    /// <summary>
    /// Collects the triangles of one material on one render target, in depth layers of groups of
    /// bounded size. Every vertex is stamped with the mesh manager's current depth.
    /// </summary>
    public class MeshBuilder
    {
        /// <summary>
        /// Both limits are tested only when a primitive starts, so a group can end above them by
        /// the size of its last primitive. With quads the index limit comes first: 9166 quads give
        /// 54996 indices, one more quad is accepted and makes 55002, and the next opens a new
        /// group.
        /// </summary>
        private const int GROUP_MAX_VERTICES = 59999;
        private const int GROUP_MAX_INDICES = 54999;

        public readonly MeshManager meshMan;
        /// <summary>
        /// Keyed by depth layer number, not by position; Values runs in order of creation, so layer
        /// 0 comes first.
        /// </summary>
        public readonly OrderedDictionary<int, Layer> layers = new OrderedDictionary<int, Layer>();
        /// <summary>
        /// Fixed when a primitive starts, and used by the vertex and index calls that follow, so
        /// changing the manager's CurrentDepthLayer halfway does not split a primitive over two
        /// layers.
        /// </summary>
        public Layer currentLayer;
        public readonly bool vertexColor;
        /// <summary>
        /// Consecutive empty frame ends, counted and cleared by MeshManager.EndMesh, which disposes
        /// the builder when the count runs out.
        /// </summary>
        public int emptyFrames;
        public readonly Material material;
        /// <summary>
        /// Turns a vertex's own z into depth units, while DEPTH_STEP is the gap between successive
        /// primitives. The step is 0.105 of the scale in each case the constructor sets.
        /// </summary>
        public float DEPTH_SCALE;
        public float DEPTH_STEP;

        /// <summary>Whether each primitive pulls the current depth forward.</summary>
        public static bool DepthStepEnable = true;

        public MeshBuilder(MeshManager meshMan, bool vertexColor, Material material)
        {
            this.meshMan = meshMan;
            // Must be set before the first Layer is made, because the Group created inside it
            // copies this flag to decide whether it keeps a colour array.
            this.vertexColor = vertexColor;
            this.material = material;
            currentLayer = new Layer(this, 0);
            layers[0] = currentLayer;

            DEPTH_SCALE = meshMan.GetDepthBitsOfGraphics() < 17 ? 1024f : 1.5f;
            // A manager without an offscreen gets the coarse pair whatever its depth bits. With an
            // offscreen, fewer than 17 bits give 1024 and a step of 107.52, and 17 or more give
            // 1.5 and 0.1575.
            if (!meshMan.HasOffscreen)
            {
                DEPTH_SCALE = 1024f;
                DEPTH_STEP = 107.52f;
            }
            else
            {
                DEPTH_STEP = DEPTH_SCALE * 0.105f;
            }
            Reset();
        }

        /// <summary>Empties every group for a new frame; layers, groups, arrays and meshes are kept.</summary>
        public void Reset()
        {
            // Only the counts go to zero. Old vertices and indices remain in the arrays and are
            // overwritten, so readers must stop at the counts and not at the array lengths.
            foreach (Layer layer in layers.Values)
            {
                foreach (Group group in layer.groups)
                {
                    group.vertexCount = 0;
                    group.indexCount = 0;
                    group.head = 0;
                }
            }
        }

        /// <summary>
        /// The layers and groups stay listed with their meshes gone, which is what IsDisposed looks
        /// for.
        /// </summary>
        public void Dispose()
        {
            foreach (Layer layer in layers.Values)
            {
                foreach (Group group in layer.groups)
                {
                    group.Dispose();
                }
            }
        }

        /// <summary>True when the first group of the first layer with groups has lost its mesh.</summary>
        public bool IsDisposed
        {
            get
            {
                foreach (Layer layer in layers.Values)
                {
                    if (layer.groups.Count > 0)
                    {
                        return layer.groups[0].mesh == null;
                    }
                }
                return false;
            }
        }

        public bool HasVertexColor() => vertexColor;

        /// <summary>The layer of the mesh manager's current depth layer, made on first use.</summary>
        public Layer GetLayer()
        {
            int number = meshMan.CurrentDepthLayer;
            if (!layers.TryGetValue(number, out Layer? layer))
            {
                layer = new Layer(this, number);
                layers[number] = layer;
            }
            return layer;
        }

        /// <summary>
        /// Adds up indices over the layers and divides by three, so fewer than three indices count
        /// as zero triangles. MeshManager uses a zero here to treat the builder as empty.
        /// </summary>
        public int GetTriangleCount()
        {
            int count = 0;
            foreach (Layer layer in layers.Values)
            {
                count += layer.GetIndexCount();
            }
            return count / 3;
        }

        public int GetVertexCount()
        {
            int count = 0;
            foreach (Layer layer in layers.Values)
            {
                foreach (Group group in layer.groups)
                {
                    count += group.vertexCount;
                }
            }
            return count;
        }

        // A full group starts a new one at the start of a primitive, so no primitive straddles two.
        private void CheckAndExpandGroup()
        {
            Layer layer = GetLayer();
            Group group = layer.Current;
            // Tested before any vertex is added, since a primitive's indices are relative to one
            // head in one group.
            if (group.vertexCount > GROUP_MAX_VERTICES || group.indexCount > GROUP_MAX_INDICES)
            {
                layer.groups.Add(new Group(this));
                layer.currentGroup = layer.groups.Count - 1;
            }
            // Current is read again because a new group may just have replaced the one tested
            // above.
            layer.Current.change = true;
        }

        /// <summary>Starts a primitive: its vertices follow, then one index operation.</summary>
        public void ReadyAddition()
        {
            // Comes before the group is chosen and its count read, because NoteAddition can have
            // the run batched so far drawn first.
            meshMan.NoteAddition(this);
            CheckAndExpandGroup();
            if (DepthStepEnable)
            {
                // Smaller depth is nearer, so each primitive lands in front of the one before it.
                // On the screen the first step goes from 1498976 to about 1498868.5. With stepping
                // off, primitives share one depth.
                meshMan.CurrentDepth -= DEPTH_STEP;
            }
            currentLayer = GetLayer();
            Group group = currentLayer.Current;
            // Index operations count from here: if the group already holds 40 vertices, relative
            // index 2 becomes 42.
            group.head = group.vertexCount;
        }

        public void AddVertex(float x, float y, float z, float u, float v, EngineColor colour)
        {
            Group group = currentLayer.Current;
            group.CheckAndExpand(1);
            int n = group.vertexCount;
            // The vertex's z is an offset from the primitive's depth: with a scale of 1024, z = 2
            // puts it 2048 behind CurrentDepth.
            group.verticies[n] = new Vector3(x, y, DEPTH_SCALE * z + meshMan.CurrentDepth);
            group.texcoords[n] = new Vector2(u, v);
            if (vertexColor)
            {
                group.colors[n] = colour;
            }
            group.vertexCount = n + 1;
        }

        public void AddVertex(float x, float y, float z, EngineColor colour) => AddVertex(x, y, z, 0f, 0f, colour);

        public void AddVertex(Vector3 vector, EngineColor colour) => AddVertex(vector.X, vector.Y, vector.Z, 0f, 0f, colour);

        /// <summary>
        /// Without a colour argument the vertex is white; a builder without vertex colours stores
        /// no colour at all.
        /// </summary>
        public void AddVertex(float x, float y, float z, float u, float v) => AddVertex(x, y, z, u, v, White);

        public void AddVertex(Vector3 vector, float u, float v) => AddVertex(vector.X, vector.Y, vector.Z, u, v, White);

        public void AddVertex(Vector3 vector, float u, float v, EngineColor colour) => AddVertex(vector.X, vector.Y, vector.Z, u, v, colour);

        private static readonly EngineColor White = new EngineColor(1f, 1f, 1f, 1f);

        /// <summary>A whole textured quad from four corner positions.</summary>
        public void AddQuad(Vector3[] vertices, float tu, float tv, float tw, float th) => AddQuad(vertices, tu, tv, tw, th, White);

        /// <summary>
        /// Corners must come in the order 0 to 3 around the quad, as the indices join 0-1-2 and
        /// 0-2-3. Exactly four are expected: the index step refers to head through head + 3
        /// whatever the array's length.
        /// </summary>
        public void AddQuad(Vector3[] vertices, float tu, float tv, float tw, float th, EngineColor colour)
        {
            Group group = BeginQuad();
            for (int i = 0; i < vertices.Length; i++)
            {
                group.CheckAndExpand(1);
                int n = group.vertexCount;
                Vector3 p = vertices[i];
                group.verticies[n] = new Vector3(p.X, p.Y, DEPTH_SCALE * p.Z + meshMan.CurrentDepth);
                // Corners 0 and 3 take the left edge of the texture area and 0 and 1 its tv + th
                // edge. With tu = tv = 0 and tw = th = 1 the corners get (0,1), (1,1), (1,0) and
                // (0,0).
                float u = i == 0 || i == 3 ? tu : tu + tw;
                float v = i == 0 || i == 1 ? tv + th : tv;
                group.texcoords[n] = new Vector2(u, v);
                if (vertexColor)
                {
                    group.colors[n] = colour;
                }
                group.vertexCount = n + 1;
            }
            AddQuadIndicies();
        }

        /// <summary>A whole textured quad from a rectangle, at the current depth itself.</summary>
        public void AddQuad(RectangleF dst, float tu, float tv, float tw, float th) => AddQuad(dst, tu, tv, tw, th, White);

        public void AddQuad(RectangleF dst, float tu, float tv, float tw, float th, EngineColor colour)
        {
            Group group = BeginQuad();
            // Read after BeginQuad, which has just stepped the depth. DEPTH_SCALE plays no part,
            // as a rectangle has no z of its own.
            float z = meshMan.CurrentDepth;
            PutCorner(group, dst.left, dst.top, z, tu, tv + th, colour);
            PutCorner(group, dst.right, dst.top, z, tu + tw, tv + th, colour);
            PutCorner(group, dst.right, dst.bottom, z, tu + tw, tv, colour);
            PutCorner(group, dst.left, dst.bottom, z, tu, tv, colour);
            AddQuadIndicies();
        }

        /// <summary>
        /// Takes the same steps in the same order as ReadyAddition, and also reserves four
        /// vertices.
        /// </summary>
        private Group BeginQuad()
        {
            meshMan.NoteAddition(this);
            CheckAndExpandGroup();
            if (DepthStepEnable)
            {
                meshMan.CurrentDepth -= DEPTH_STEP;
            }
            currentLayer = GetLayer();
            Group group = currentLayer.Current;
            group.CheckAndExpand(4);
            group.head = group.vertexCount;
            return group;
        }

        /// <summary>
        /// Does no capacity check; it relies on the room for four vertices that BeginQuad made.
        /// </summary>
        private void PutCorner(Group group, float x, float y, float z, float u, float v, EngineColor colour)
        {
            int n = group.vertexCount;
            group.verticies[n] = new Vector3(x, y, z);
            group.texcoords[n] = new Vector2(u, v);
            if (vertexColor)
            {
                group.colors[n] = colour;
            }
            group.vertexCount = n + 1;
        }

        public void AddIndex(int tris)
        {
            Group group = currentLayer.Current;
            // Reserving comes first in each index operation: it may replace the array, and it
            // records the current indexCount as the start of the new range.
            group.ReserveIndices(1);
            group.indicies[group.indexCount++] = group.head + tris;
        }

        public void AddIndicies(int[] tris) => AddIndicies(tris, tris.Length);

        /// <summary>
        /// Uses only the first count entries of tris, so a larger scratch array can be passed;
        /// count must not exceed its length.
        /// </summary>
        public void AddIndicies(int[] tris, int count)
        {
            Group group = currentLayer.Current;
            group.ReserveIndices(count);
            for (int i = 0; i < count; i++)
            {
                group.indicies[group.indexCount++] = group.head + tris[i];
            }
        }

        public void AddTriangleIndicies()
        {
            Group group = currentLayer.Current;
            group.ReserveIndices(3);
            int h = group.head;
            group.indicies[group.indexCount++] = h;
            group.indicies[group.indexCount++] = h + 1;
            group.indicies[group.indexCount++] = h + 2;
        }

        public void AddQuadIndicies()
        {
            Group group = currentLayer.Current;
            group.ReserveIndices(6);
            int h = group.head;
            // Fetched after ReserveIndices, since a resize would leave an earlier reference
            // pointing at the old array. With head 8 the six entries are 8, 9, 10, 8, 10, 11.
            int[] idx = group.indicies;
            int k = group.indexCount;
            idx[k] = h;
            idx[k + 1] = h + 1;
            idx[k + 2] = h + 2;
            idx[k + 3] = h;
            idx[k + 4] = h + 2;
            idx[k + 5] = h + 3;
            group.indexCount = k + 6;
        }

        /// <summary>Loads the group's geometry into its engine mesh.</summary>
        public EngineMesh? ConvertMesh(Group? group) => group?.Convert();

        /// <summary>Converts the layer's current (last) group.</summary>
        public EngineMesh? ConvertMesh(Layer? layer) => layer == null ? null : ConvertMesh(layer.Current);

        /// <summary>
        /// A layer number that was never used gives null and creates nothing, unlike GetLayer.
        /// </summary>
        public EngineMesh? ConvertMesh(int layer)
            => layers.TryGetValue(layer, out Layer? found) ? ConvertMesh(found) : null;

        /// <summary>The engine mesh of the layer's current group, without converting.</summary>
        public EngineMesh? GetMesh(int layer)
            => layers.TryGetValue(layer, out Layer? found) ? found.Current.mesh : null;

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

        /// <summary>One depth layer of a builder: a chain of groups, the last being filled.</summary>
        public sealed class Layer
        {
            /// <summary>The current depth at which every frame starts.</summary>
            public const int DEPTH_MAX = 1498976;

            /// <summary>
            /// Weighs 100000 per layer in LayerMesh.Queue, so it outranks any smaller difference in
            /// material render queue when the manager sorts.
            /// </summary>
            public readonly int layer;
            public readonly List<Group> groups = new List<Group>();
            public int currentGroup;

            public Layer(MeshBuilder builder, int layer)
            {
                this.layer = layer;
                // A layer is never without a group, so Current is valid at once.
                groups.Add(new Group(builder));
            }

            public Group Current => groups[currentGroup];

            public int GetIndexCount()
            {
                int count = 0;
                foreach (Group group in groups)
                {
                    count += group.indexCount;
                }
                return count;
            }
        }

        /// <summary>One engine mesh worth of vertices and indices.</summary>
        public sealed class Group
        {
            public readonly MeshBuilder builder;
            public EngineMesh? mesh;
            public int vertexCount;
            public Vector3[] verticies = Array.Empty<Vector3>();
            public Vector2[] texcoords = Array.Empty<Vector2>();
            public EngineColor[] colors = Array.Empty<EngineColor>();
            public int indexCount;
            public int[] indicies = Array.Empty<int>();
            /// <summary>
            /// Kept between conversions so that its storage is reused; null once the group is
            /// disposed.
            /// </summary>
            public List<int>? triangles = new List<int>();
            public readonly bool vertexColor;
            public int head;
            /// <summary>
            /// Positions within indicies, not vertex numbers.
            /// </summary>
            public readonly List<int> removeIndicies = new List<int>();
            /// <summary>
            /// Set when a primitive starts or an index is marked, and cleared by
            /// MeshManager.ClearChangeFlags. An alternate static render skips groups where it is
            /// false.
            /// </summary>
            public bool change;

            public Group(MeshBuilder builder)
            {
                this.builder = builder;
                vertexColor = builder.vertexColor;
                mesh = new EngineMesh();
                mesh.MarkDynamic();
            }

            /// <summary>Makes room for more vertices: capacity grows to add + count + count / 2.</summary>
            public void CheckAndExpand(int add)
            {
                // Testing one array is enough because the vertex arrays are resized together. With
                // 100 vertices in full arrays, adding one grows them to 151.
                if (verticies.Length >= vertexCount + add)
                {
                    return;
                }
                int capacity = add + vertexCount + vertexCount / 2;
                Array.Resize(ref verticies, capacity);
                Array.Resize(ref texcoords, capacity);
                if (vertexColor)
                {
                    Array.Resize(ref colors, capacity);
                }
            }

            // Room for n more indices, and the open mesh record told where they go.
            internal void ReserveIndices(int n)
            {
                int required = indexCount + n;
                if (indicies.Length < required)
                {
                    // With 12 indices in a full array, a request for 6 gives 18 + 6 + 6 = 30
                    // places.
                    Array.Resize(ref indicies, required + indexCount / 2 + 6);
                }
                // Must run before the caller writes and advances indexCount, so that the recorded
                // start is the first new position.
                builder.meshMan.meshRecord_?.Add(this, indexCount, n);
            }

            /// <summary>Marks an index position for removal by the next alternate static render.</summary>
            public void RemoveIndex(int index)
            {
                removeIndicies.Add(index);
                change = true;
                builder.meshMan.AlterStaticMesh = true;
            }

            internal EngineMesh? Convert()
            {
                // A disposed group has no mesh and gives null.
                if (mesh == null || triangles == null)
                {
                    return mesh;
                }
                // Trims the reused list to the new length; the loop after it overwrites what is
                // left and appends the rest.
                while (triangles.Count > indexCount)
                {
                    triangles.RemoveAt(triangles.Count - 1);
                }
                for (int i = 0; i < indexCount; i++)
                {
                    if (i < triangles.Count)
                    {
                        triangles[i] = indicies[i];
                    }
                    else
                    {
                        triangles.Add(indicies[i]);
                    }
                }
                mesh.Clear();
                // The whole arrays go in, spare capacity included; the triangle list is what
                // limits the drawing to current geometry.
                mesh.SetVertices(verticies);
                mesh.SetUv(texcoords);
                if (vertexColor)
                {
                    mesh.SetColors(colors);
                }
                mesh.SetTriangles(triangles);
                return mesh;
            }

            /// <summary>Compacts the group after index removals, renumbering the records' entries.</summary>
            public void UpdateRemoveMesh(List<MeshRecord> records)
            {
                if (removeIndicies.Count == 0)
                {
                    return;
                }
                // Maps old vertex numbers to new ones, with -1 for dropped. Marking an index drops
                // its vertex, so all indices that use that vertex must be marked together, as with
                // the six of a quad.
                int[] map = new int[vertexCount];
                foreach (int r in removeIndicies)
                {
                    if ((uint)r < (uint)indexCount && (uint)indicies[r] < (uint)vertexCount)
                    {
                        map[indicies[r]] = -1;
                    }
                }
                int kept = 0;
                for (int j = 0; j < vertexCount; j++)
                {
                    if (map[j] == -1)
                    {
                        continue;
                    }
                    // Since kept never passes j, compacting in place overwrites no vertex that is
                    // still to be read.
                    map[j] = kept;
                    verticies[kept] = verticies[j];
                    if (j < texcoords.Length)
                    {
                        texcoords[kept] = texcoords[j];
                    }
                    if (vertexColor && j < colors.Length)
                    {
                        colors[kept] = colors[j];
                    }
                    kept++;
                }
                vertexCount = kept;

                // a position marked twice (a record deleted twice) is removed once
                removeIndicies.Sort();
                for (int d = removeIndicies.Count - 1; d > 0; d--)
                {
                    if (removeIndicies[d] == removeIndicies[d - 1])
                    {
                        removeIndicies.RemoveAt(d);
                    }
                }

                // Holds the record entry that starts at each old index position, so deleting
                // positions here shows where the surviving entries end up. It needs the old
                // indexCount, which is therefore updated only at the end.
                List<int[]?> slots = new List<int[]?>(indexCount);
                for (int i = 0; i < indexCount; i++)
                {
                    slots.Add(null);
                }
                foreach (MeshRecord record in records)
                {
                    if (record.Groups == null || record.Indicies == null)
                    {
                        continue;
                    }
                    for (int e = 0; e < record.Groups.Count; e++)
                    {
                        if (ReferenceEquals(record.Groups[e], this))
                        {
                            int[] entry = record.Indicies[e];
                            if ((uint)entry[0] < (uint)slots.Count)
                            {
                                slots[entry[0]] = entry;
                            }
                        }
                    }
                }
                // Runs from the back so that the smaller positions still to be removed keep their
                // meaning.
                for (int m = removeIndicies.Count - 1; m >= 0; m--)
                {
                    int position = removeIndicies[m];
                    if ((uint)position < (uint)slots.Count)
                    {
                        slots.RemoveAt(position);
                    }
                }
                for (int s = 0; s < slots.Count; s++)
                {
                    int[]? entry = slots[s];
                    if (entry != null)
                    {
                        // Written into the record's own array. If positions 0 to 5 go, an entry
                        // that started at 6 now starts at 0.
                        entry[0] = s;
                    }
                }

                int next = 0;
                int mark = 0;
                for (int k = 0; k < indexCount; k++)
                {
                    // Walks the marks in step with k, which works only because they are sorted and
                    // without duplicates.
                    if (mark < removeIndicies.Count && k == removeIndicies[mark])
                    {
                        mark++;
                        continue;
                    }
                    // For two quads with the first removed, vertices 4 to 7 map to 0 to 3, so 4,
                    // 5, 6, 4, 6, 7 becomes 0, 1, 2, 0, 2, 3.
                    indicies[next++] = map[indicies[k]];
                }
                indexCount = next;
                removeIndicies.Clear();
            }

            /// <summary>
            /// A second call does no harm, as the mesh is already null. Clearing triangles makes a
            /// later Convert return early.
            /// </summary>
            internal void Dispose()
            {
                mesh?.Destroy();
                mesh = null;
                verticies = Array.Empty<Vector3>();
                texcoords = Array.Empty<Vector2>();
                colors = Array.Empty<EngineColor>();
                indicies = Array.Empty<int>();
                triangles = null;
            }
        }
    }
}
