namespace venmar.ui
{
    // Placeholder: only the type exists so drawing calls can name it; textures, loading and pixels come later.
    public class Image
    {
        /// <summary>The end-of-paint sweep that releases expired textures; images hold no textures yet.</summary>
        public static void UnuseExpirationImages()
        {
        }
    }
}
