using venmar.engine;

namespace venmar.graphics
{
    /// <summary>
    /// The orthographic camera of an off-screen target: it looks at (X, Y) with half the view height in
    /// <see cref="OrthographicSize"/> and renders into <see cref="TargetTexture"/>. Cameras of smaller depth render first.
    /// </summary>
    public sealed class OffscreenCamera : IEngineCamera
    {
        public float X;
        public float Y;
        public float Z = -10f;
        public int OrthographicSize;
        public int Depth;
        /// <summary>Whether the camera clears its target to transparent black before it renders.</summary>
        public bool ClearToTransparent;

        public ITexture? TargetTexture { get; set; }

        public int PixelWidth => TargetTexture?.Width ?? 0;

        public int PixelHeight => TargetTexture?.Height ?? 0;
    }

    /// <summary>A blur of a camera's output, switched on and configured by its target.</summary>
    public sealed class Blur
    {
        public readonly EngineShader Shader;
        public int iterations = 3;
        public float blurSpread = 0.6f;
        public bool enabled = true;

        public Blur(EngineShader shader)
        {
            Shader = shader;
        }
    }
}
