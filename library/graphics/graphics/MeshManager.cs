namespace venmar.graphics
{
    // Placeholder: only the depth-layer selector exists; builders, materials and submission come later.
    public class MeshManager
    {
        /// <summary>Depth layer of what is drawn next.</summary>
        public int CurrentDepthLayer;
    }
}
