namespace venmar.ui
{
    // Placeholder: only the type exists so drawing calls can name it; textures, loading and pixels come later.
    public class Image
    {
    }
}
