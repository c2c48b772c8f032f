namespace venmar.ui
{
    // Placeholder: only what the draw-call statistics read exists; the render state comes with the drawing layer.
    public class Material
    {
        public int renderQueue;
        public Shader? shader;
        public Image? image;
    }

    // Placeholder: only the shader's name exists.
    public class Shader
    {
        public string name = "";
    }
}
