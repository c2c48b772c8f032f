using System;

namespace venmar.ui
{
    // Placeholder: glyphs and text measuring come with the 2D graphics; a font only carries its size.
    /// <summary>A drawing font; made without arguments it is the default drawing font.</summary>
    public class Font
    {
        /// <summary>The font's size in pixels.</summary>
        public int usedSize_;

        public Font() { }

        public virtual int StringWidth(string text) => throw new NotImplementedException("Font.StringWidth");
    }
}
