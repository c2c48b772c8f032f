using System;
using System.Collections.Generic;
using System.Numerics;

namespace venmar.engine
{
    /// <summary>
    /// An engine mesh: positions, texture coordinates, optional colours and one triangle list.
    /// The arrays are the caller's (not copied); <see cref="Version"/> grows on every change so that
    /// a backend can tell when to upload again.
    /// </summary>
    public sealed class EngineMesh
    {
        private int[] triangles_ = Array.Empty<int>();

        public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();

        public Vector2[] Uv { get; private set; } = Array.Empty<Vector2>();

        /// <summary>Vertex colours, or null when the mesh has none.</summary>
        public EngineColor[]? Colors { get; private set; }

        /// <summary>The triangle list of sub-mesh 0 (three vertex numbers per triangle).</summary>
        public int[] Triangles => triangles_;

        /// <summary>Marked as frequently updated.</summary>
        public bool Dynamic { get; private set; }

        public bool IsDestroyed { get; private set; }

        /// <summary>Lowest corner of the positions referenced by the triangles (after <see cref="RecalculateBounds"/>).</summary>
        public Vector3 BoundsMin { get; private set; }

        public Vector3 BoundsMax { get; private set; }

        public int Version { get; private set; }

        /// <summary>The backend's own data for this mesh, whatever it needs.</summary>
        public object? Handle { get; set; }

        public void MarkDynamic() => Dynamic = true;

        public void Clear()
        {
            Vertices = Array.Empty<Vector3>();
            Uv = Array.Empty<Vector2>();
            Colors = null;
            triangles_ = Array.Empty<int>();
            Version++;
        }

        public void SetVertices(Vector3[] vertices)
        {
            Vertices = vertices;
            Version++;
        }

        public void SetUv(Vector2[] uv)
        {
            Uv = uv;
            Version++;
        }

        public void SetColors(EngineColor[]? colors)
        {
            Colors = colors;
            Version++;
        }

        public void SetTriangles(IReadOnlyList<int> triangles)
        {
            if (triangles_.Length != triangles.Count)
            {
                triangles_ = new int[triangles.Count];
            }
            for (int i = 0; i < triangles_.Length; i++)
            {
                triangles_[i] = triangles[i];
            }
            Version++;
        }

        public void SetTriangles(int[] triangles) => SetTriangles((IReadOnlyList<int>)triangles);

        public void RecalculateBounds()
        {
            if (triangles_.Length == 0)
            {
                BoundsMin = BoundsMax = Vector3.Zero;
                return;
            }
            Vector3 min = new Vector3(float.MaxValue);
            Vector3 max = new Vector3(float.MinValue);
            foreach (int index in triangles_)
            {
                if ((uint)index < (uint)Vertices.Length)
                {
                    min = Vector3.Min(min, Vertices[index]);
                    max = Vector3.Max(max, Vertices[index]);
                }
            }
            BoundsMin = min;
            BoundsMax = max;
        }

        public void Destroy()
        {
            Clear();
            IsDestroyed = true;
            Handle = null;
        }
    }
}
