using System.Collections.Generic;
using System.Numerics;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace venmar.graphics
{
    /// <summary>
    /// The batching of one render target of one drawing context: a mesh builder per material, the
    /// depth of the next primitive, and once per frame the ordered list of layer meshes to submit.
    /// </summary>
    public class MeshManager
    {
        /// <summary>The depth range.</summary>
        public const int DEPTH_MAX = 1500000;

        private const int DEPTH_FRONT = 750000;
        private const int EMPTY_FRAMES_MAX = 99;

        private readonly Graphics? graphics_;
        private readonly bool dynamic_;
        private readonly Dictionary<Material, MeshBuilder> meshList_ =
            new Dictionary<Material, MeshBuilder>(ReferenceEqualityComparer.Instance);
        private readonly List<KeyValuePair<Material, MeshBuilder>> sortedMeshList_ = new List<KeyValuePair<Material, MeshBuilder>>();
        private readonly Offscreen? offscreen_;
        private readonly bool isLowDepth_;
        private readonly int depthBits_;
        private float frontDepth_;

        /// <summary>Depth stamped on the next primitive; smaller is nearer.</summary>
        public float CurrentDepth;

        /// <summary>Depth layer of what is drawn next.</summary>
        public int CurrentDepthLayer;

        /// <summary>An index of one of this manager's groups was marked for removal since the last end of mesh.</summary>
        public bool AlterStaticMesh;

        public readonly List<LayerMesh> layerMeshes_ = new List<LayerMesh>();
        public int layerMeshesNum_;
        internal MeshRecord? meshRecord_;
        internal readonly List<MeshRecord> meshRecordList_ = new List<MeshRecord>();

        /// <summary>A manager bound to no context: a dynamic screen manager (used by stand-ins of the context).</summary>
        public MeshManager()
        {
            dynamic_ = true;
            frontDepth_ = CurrentDepth = MeshBuilder.Layer.DEPTH_MAX;
        }

        public MeshManager(Graphics g, Offscreen? offscreen, bool dynamic)
        {
            graphics_ = g;
            offscreen_ = offscreen;
            dynamic_ = dynamic;
            depthBits_ = g.GetDepthBits();
            isLowDepth_ = depthBits_ < 17;
            frontDepth_ = CurrentDepth = MeshBuilder.Layer.DEPTH_MAX;
        }

        /// <summary>A manager with the settings of another (its context, target and depth precision).</summary>
        public MeshManager(MeshManager meshMan)
        {
            graphics_ = meshMan.graphics_;
            dynamic_ = meshMan.dynamic_;
            offscreen_ = meshMan.offscreen_;
            isLowDepth_ = meshMan.isLowDepth_;
            depthBits_ = meshMan.depthBits_;
            frontDepth_ = CurrentDepth = MeshBuilder.Layer.DEPTH_MAX;
        }

        internal bool HasOffscreen => offscreen_ != null;

        internal int GetDepthBitsOfGraphics() => depthBits_;

        public bool IsDynamic() => dynamic_;

        public Graphics? GetGraphics() => graphics_;

        public Offscreen? GetOffscreen() => offscreen_;

        /// <summary>The builders ordered by their material's render queue.</summary>
        public IReadOnlyList<KeyValuePair<Material, MeshBuilder>> GetSortedMeshList() => sortedMeshList_;

        /// <summary>The builder of a material, made on first request.</summary>
        public MeshBuilder GetMeshBuilder(Material material)
        {
            if (meshList_.TryGetValue(material, out MeshBuilder? builder))
            {
                return builder;
            }
            builder = new MeshBuilder(this, !material.UntiColor, material);
            meshList_[material] = builder;
            int at = sortedMeshList_.Count;
            for (int i = 0; i < sortedMeshList_.Count; i++)
            {
                if (sortedMeshList_[i].Key.RenderQueue >= material.RenderQueue)
                {
                    at = i;
                    break;
                }
            }
            sortedMeshList_.Insert(at, new KeyValuePair<Material, MeshBuilder>(material, builder));
            return builder;
        }

        // ---- depth

        private bool LowDepthScaling => isLowDepth_ && (offscreen_ == null || offscreen_.useLowDepthScaling_);

        public void SetDepth(int depth, bool back)
        {
            if (back)
            {
                depth += GetDepthBack();
            }
            if (LowDepthScaling)
            {
                depth = (int)(depth * Offscreen.GetLowDepthScaling());
            }
            if (CurrentDepth < frontDepth_)
            {
                frontDepth_ = CurrentDepth;
            }
            CurrentDepth = DEPTH_FRONT - depth;
        }

        public int GetDepthBack() => LowDepthScaling ? (int)(-DEPTH_FRONT / Offscreen.GetLowDepthScaling()) : -DEPTH_FRONT;

        public void SetDepthFront()
        {
            if (frontDepth_ < CurrentDepth)
            {
                CurrentDepth = frontDepth_;
            }
        }

        public void SetDepthLayer(int layer) => CurrentDepthLayer = layer;

        public int GetDepthLayer() => CurrentDepthLayer;

        public int GetDepthMin() => -749999;

        public int GetDepthMax() => DEPTH_FRONT;

        // ---- call order inside a GL render section

        // The builders batched since the last flush of the section; while the passes of one primitive
        // are added, whether its first pass has taken its builder (the later passes join that run).
        private readonly List<MeshBuilder> run_ = new List<MeshBuilder>(4);
        private int passesOpen_;
        private bool firstPassTaken_;

        /// <summary>
        /// Brackets the passes of one primitive: inside, the builders of the passes after the first join
        /// the run of the first instead of flushing it, so that a repeated picture of several passes still
        /// batches into one run.
        /// </summary>
        public void BeginPasses()
        {
            if (passesOpen_++ == 0)
            {
                firstPassTaken_ = false;
            }
        }

        public void EndPasses()
        {
            if (passesOpen_ > 0)
            {
                passesOpen_--;
            }
        }

        // A builder is about to take a primitive. The screen's batch of a GL render section is submitted
        // builder by builder in queue order, which is not the order of the calls: so when a primitive goes
        // to a builder outside the run batched so far, that run is drawn first. Consecutive draws of one
        // picture (one material) still batch into one run.
        internal void NoteAddition(MeshBuilder builder)
        {
            Graphics? g = graphics_;
            if (g == null || offscreen_ != null || !g.glRender_ || !g.isGUI_)
            {
                return;
            }
            bool known = false;
            for (int i = 0; i < run_.Count; i++)
            {
                if (ReferenceEquals(run_[i], builder))
                {
                    known = true;
                    break;
                }
            }
            if (!known)
            {
                if (run_.Count > 0 && !(passesOpen_ > 0 && firstPassTaken_))
                {
                    g.FlushGLRun();
                }
                run_.Add(builder);
            }
            if (passesOpen_ > 0)
            {
                firstPassTaken_ = true;
            }
        }

        // ---- records

        /// <summary>Starts recording the index ranges drawn from now on into a new record.</summary>
        public void BeginRecord()
        {
            meshRecord_ = new MeshRecord();
            meshRecordList_.Add(meshRecord_);
        }

        /// <summary>Stops recording and gives the record (null when none was open).</summary>
        public MeshRecord? EndRecord()
        {
            MeshRecord? record = meshRecord_;
            meshRecord_ = null;
            return record;
        }

        // ---- the frame

        /// <summary>Frame start: broken builders dropped, builders emptied, records dropped, depth at the back.</summary>
        public void BeginMesh() => BeginMesh(false);

        /// <summary>With keepDepth (a flush inside a frame) the depth, the front and the layer carry on.</summary>
        internal void BeginMesh(bool keepDepth)
        {
            RemoveInvalidMeshes();
            foreach (MeshBuilder builder in meshList_.Values)
            {
                builder.Reset();
            }
            foreach (MeshRecord record in meshRecordList_)
            {
                record.Dispose();
            }
            meshRecordList_.Clear();
            meshRecord_ = null;
            run_.Clear();
            if (keepDepth)
            {
                return;
            }
            CurrentDepthLayer = 0;
            frontDepth_ = CurrentDepth = MeshBuilder.Layer.DEPTH_MAX;
        }

        private static bool IsBroken(Material material)
        {
            Image? image = material.GetImage();
            return material.IsDisposed || (image != null && image.IsDisposed);
        }

        private void RemoveInvalidMeshes()
        {
            List<Material>? gone = null;
            for (int i = sortedMeshList_.Count - 1; i >= 0; i--)
            {
                KeyValuePair<Material, MeshBuilder> pair = sortedMeshList_[i];
                if (!IsBroken(pair.Key))
                {
                    continue;
                }
                pair.Value.Dispose();
                for (int k = layerMeshesNum_ - 1; k >= 0; k--)
                {
                    if (ReferenceEquals(layerMeshes_[k].Material, pair.Key))
                    {
                        LayerMesh entry = layerMeshes_[k];
                        layerMeshes_.RemoveAt(k);
                        layerMeshes_.Add(entry);
                        layerMeshesNum_--;
                    }
                }
                sortedMeshList_.RemoveAt(i);
                (gone ??= new List<Material>()).Add(pair.Key);
            }
            if (gone != null)
            {
                foreach (Material material in gone)
                {
                    meshList_.Remove(material);
                }
            }
        }

        /// <summary>Whether any builder's material, or its image, has been disposed.</summary>
        public bool CheckBrokenMesh()
        {
            foreach (KeyValuePair<Material, MeshBuilder> pair in sortedMeshList_)
            {
                if (IsBroken(pair.Key))
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Frame end: builders empty for 100 frame ends under a main window go; the layer meshes are built and sorted.</summary>
        public void EndMesh() => EndMesh(true);

        /// <summary>With age false (a flush inside a frame) no builder counts an empty frame.</summary>
        internal void EndMesh(bool age)
        {
            AlterStaticMesh = false;
            if (age && IsMainWindowOnTop())
            {
                List<MeshBuilder>? gone = null;
                foreach (MeshBuilder builder in meshList_.Values)
                {
                    if (builder.GetTriangleCount() != 0)
                    {
                        builder.emptyFrames = 0;
                    }
                    else if (builder.emptyFrames++ >= EMPTY_FRAMES_MAX)
                    {
                        (gone ??= new List<MeshBuilder>()).Add(builder);
                    }
                }
                if (gone != null)
                {
                    foreach (MeshBuilder builder in gone)
                    {
                        builder.Dispose();
                        meshList_.Remove(builder.material);
                        sortedMeshList_.RemoveAll(p => ReferenceEquals(p.Key, builder.material));
                    }
                }
            }
            UpdateLayerMeshes(false);
        }

        // Empty builders are only counted while a main screen is on top (not under sub-screens or dialogs).
        private static bool IsMainWindowOnTop()
        {
            FormBase? top = IApplication.GetFormManager()?.GetTopForm();
            return top != null && top.CheckMainWindow();
        }

        /// <summary>End of an alternate static render: groups with removals are compacted and converted again.</summary>
        public void EndAlterRender()
        {
            AlterStaticMesh = false;
            UpdateLayerMeshes(true);
        }

        private void UpdateLayerMeshes(bool alter)
        {
            layerMeshesNum_ = 0;
            int lowest = int.MaxValue;
            int highest = int.MinValue;
            foreach (KeyValuePair<Material, MeshBuilder> pair in sortedMeshList_)
            {
                foreach (MeshBuilder.Layer layer in pair.Value.layers.Values)
                {
                    int sum = 0;
                    foreach (MeshBuilder.Group group in layer.groups)
                    {
                        if (alter && group.change)
                        {
                            group.UpdateRemoveMesh(meshRecordList_);
                        }
                        sum += group.indexCount;
                    }
                    if (sum < 1)
                    {
                        continue;
                    }
                    if (layer.layer < lowest) lowest = layer.layer;
                    if (layer.layer > highest) highest = layer.layer;
                    if (layerMeshes_.Count <= layerMeshesNum_)
                    {
                        layerMeshes_.Add(new LayerMesh());
                    }
                    if (offscreen_ != null)
                    {
                        foreach (MeshBuilder.Group group in layer.groups)
                        {
                            if (group.indexCount >= 1 && (!alter || group.change))
                            {
                                pair.Value.ConvertMesh(group)?.RecalculateBounds();
                            }
                        }
                    }
                    layerMeshes_[layerMeshesNum_].Init(pair.Key, layer);
                    layerMeshesNum_++;
                }
            }
            if (lowest != highest && layerMeshesNum_ >= 1)
            {
                QuickSort(0, layerMeshesNum_ - 1);
            }
        }

        // The sort of the layer meshes by queue; not stable, and these exact steps fix the order of equal queues.
        private void QuickSort(int i, int j)
        {
            while (i != j)
            {
                int p = Pivot(i, j);
                if (p == -1)
                {
                    return;
                }
                int k = Partition(i, j, layerMeshes_[p].Queue);
                QuickSort(i, k - 1);
                i = k;
            }
        }

        private int Pivot(int i, int j)
        {
            int first = layerMeshes_[i].Queue;
            for (int k = i + 1; k <= j; k++)
            {
                int q = layerMeshes_[k].Queue;
                if (q != first)
                {
                    return first < q ? k : i;
                }
            }
            return -1;
        }

        private int Partition(int i, int j, int x)
        {
            int l = i;
            int r = j;
            while (l <= r)
            {
                while (l <= j && layerMeshes_[l].Queue < x) l++;
                while (r >= i && layerMeshes_[r].Queue >= x) r--;
                if (l > r)
                {
                    break;
                }
                (layerMeshes_[l], layerMeshes_[r]) = (layerMeshes_[r], layerMeshes_[l]);
                l++;
                r--;
            }
            return l;
        }

        // ---- submission

        /// <summary>Draws the layer meshes with a transform; the screen's managers draw through immediate triangles.</summary>
        public void RenderMesh(Matrix4x4 matrix)
        {
            if (offscreen_ == null)
            {
                RenderMeshGL(matrix);
                return;
            }
            using (Profiler.BeginSample("RenderMesh"))
            {
                Submit(DrawBackend.Get(), matrix, false);
            }
        }

        /// <summary>Draws the layer meshes straight from the builders as immediate triangles in pixels (the matrix is not used).</summary>
        public void RenderMeshGL(Matrix4x4 matrix)
        {
            IDrawBackend backend = DrawBackend.Get();
            using Profiler.Controller sample = Profiler.BeginSample("RenderMeshGL");
            backend.PushMatrix();
            backend.LoadPixelMatrix();
            backend.SetViewport(0, 0, backend.ScreenWidth, backend.ScreenHeight);
            try
            {
                Submit(backend, matrix, true);
            }
            finally
            {
                backend.PopMatrix();
            }
        }

        // Every group that holds triangles, in the layers' order, under its material: as immediate triangles
        // (immediate) or as its mesh with the matrix. (No delegate: the screens flush several times a frame.)
        private void Submit(IDrawBackend backend, Matrix4x4 matrix, bool immediate)
        {
            for (int k = 0; k < layerMeshesNum_; k++)
            {
                LayerMesh entry = layerMeshes_[k];
                if (k > 0 && entry.Layer!.layer != layerMeshes_[k - 1].Layer!.layer)
                {
                    graphics_?.GLClear(true, false, false, -1);
                }
                bool active = false;
                foreach (MeshBuilder.Group group in entry.Layer!.groups)
                {
                    if (group.indexCount < 1)
                    {
                        continue;
                    }
                    if (!active)
                    {
                        entry.Material!.NotAccessFrame = 0;
                        entry.Material.SetPass(0);
                        active = true;
                    }
                    if (immediate)
                    {
                        DrawTriangles(backend, group);
                    }
                    else if (group.mesh != null)
                    {
                        backend.DrawMeshNow(group.mesh, matrix);
                    }
                    if (Log.IsLoggingDrawCall)
                    {
                        Log.AddLogDrawCall(entry.Material, 1);
                    }
                }
            }
        }

        private static void DrawTriangles(IDrawBackend backend, MeshBuilder.Group group)
        {
            backend.Begin(GLPrimitive.Triangles);
            for (int i = 0; i < group.indexCount; i++)
            {
                int v = group.indicies[i];
                if (group.vertexColor)
                {
                    backend.Color(group.colors[v]);
                }
                Vector2 uv = group.texcoords[v];
                backend.TexCoord(uv.X, uv.Y);
                Vector3 p = group.verticies[v];
                backend.Vertex(p.X, p.Y, p.Z * -99.9f / DEPTH_MAX);
            }
            backend.End();
        }

        /// <summary>Clears the change flag of every group of every builder (the end of each paint pass does it).</summary>
        public void ClearChangeFlags()
        {
            foreach (MeshBuilder builder in meshList_.Values)
            {
                foreach (MeshBuilder.Layer layer in builder.layers.Values)
                {
                    foreach (MeshBuilder.Group group in layer.groups)
                    {
                        group.change = false;
                    }
                }
            }
        }

        /// <summary>Disposes the builders that hold triangles and forgets every builder.</summary>
        public void Clear()
        {
            foreach (MeshBuilder builder in meshList_.Values)
            {
                if (builder.GetTriangleCount() > 0)
                {
                    builder.Dispose();
                }
            }
            meshList_.Clear();
            sortedMeshList_.Clear();
            layerMeshesNum_ = 0;
        }

        /// <summary>One entry of the frame's submission list: a layer of a material's builder.</summary>
        public sealed class LayerMesh
        {
            public Material? Material;
            public MeshBuilder.Layer? Layer;
            public int Queue;

            public void Init(Material material, MeshBuilder.Layer layer)
            {
                Material = material;
                Layer = layer;
                Queue = material.RenderQueue + layer.layer * 100000;
            }
        }
    }
}
