using System;

namespace venmar.ui
{
    // Placeholder: the text drawer and its fonts are not built yet, so these throw until they are.
    // They are virtual so that a host or a recording subclass can stand in for them.
    public partial class Graphics
    {
        public virtual void SetFont(Font font) => throw new NotImplementedException("Graphics.SetFont");

        /// <summary>Copies the current font into <paramref name="font"/>.</summary>
        public virtual void GetFont(Font font) => throw new NotImplementedException("Graphics.GetFont");

        /// <summary>Saves the current font and continues with a copy in the given size.</summary>
        public virtual void PushFont(int size) => throw new NotImplementedException("Graphics.PushFont");

        /// <summary>Width of the text in pixels in the current font.</summary>
        public virtual int StringWidth(string text) => throw new NotImplementedException("Graphics.StringWidth");

        public virtual void DrawString(string text, float x, float y, int anchor)
            => throw new NotImplementedException("Graphics.DrawString");
    }
}
