using venmar.engine;
using venmar.ui;

namespace venmar.graphics
{
    /// <summary>
    /// A generated shader bound to an image's texture and to the drawing state that chose it: the
    /// batching key of every primitive.
    /// </summary>
    public class Material
    {
        private readonly EngineShader shader_;
        private readonly Image? image_;
        private EngineMaterial? material_;
        private readonly int hashCode_;
        internal string key_;
        public int NotAccessFrame;
        public bool UntiColor;
        private int renderQueueOffset_;
        private int renderQueue_;
        private bool isDisposed_;

        public Material(EngineShader shader, Image? image)
        {
            shader_ = shader;
            image_ = image;
            key_ = shader.Name;
            hashCode_ = HashOf(shader.Name, image);
            RenderQueueOffset = 0;
        }

        /// <summary>A material on a copy of an engine material, its main texture the image's.</summary>
        public Material(EngineMaterial material, Image? image)
        {
            shader_ = material.Shader;
            image_ = image;
            key_ = shader_.Name;
            material_ = new EngineMaterial(material);
            if (image != null)
            {
                material_.MainTexture = image.GetImage();
            }
            hashCode_ = HashOf(shader_.Name, image);
            RenderQueueOffset = 0;
        }

        private static int HashOf(string name, Image? image)
            => (image == null ? name : name + image.ToString()).GetHashCode();

        /// <summary>Offset added to the shader's render queue; setting it recomputes the queue.</summary>
        public int RenderQueueOffset
        {
            get => renderQueueOffset_;
            set
            {
                renderQueueOffset_ = value;
                renderQueue_ = shader_.RenderQueue + value;
            }
        }

        /// <summary>The sort key of batches: the shader's queue plus the offset.</summary>
        public int RenderQueue => renderQueue_;

        public bool IsDisposed => isDisposed_;

        /// <summary>The key the material is cached under.</summary>
        public string Key => key_;

        public EngineShader GetShader() => shader_;

        public Image? GetImage() => image_;

        /// <summary>The engine material, made on first use; the image's current texture is bound on every call.</summary>
        public EngineMaterial GetMaterial()
        {
            if (material_ == null)
            {
                material_ = new EngineMaterial(shader_);
            }
            if (image_ != null)
            {
                material_.MainTexture = image_.GetImage();
            }
            isDisposed_ = false;
            return material_;
        }

        /// <summary>Activates the material for immediate drawing (always its first pass).</summary>
        public bool SetPass(int pass) => DrawBackend.Get().SetPass(GetMaterial(), 0);

        public void Dispose()
        {
            material_?.Destroy();
            material_ = null;
            isDisposed_ = true;
        }

        public override bool Equals(object? obj) => ReferenceEquals(this, obj);

        public override int GetHashCode() => hashCode_;

        public override string ToString() => key_;
    }
}
