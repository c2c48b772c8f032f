using System.Collections.Generic;
using venmar.ui;
using Font = venmar.ui.Font;

namespace host
{
    /// <summary>
    /// The screen's drawing context in the host: the library's Graphics over the raylib drawing backend.
    /// Until the text drawer exists it keeps the font size that the frame saves and restores; text
    /// itself is not drawn (measuring and drawing strings still throw).
    /// </summary>
    public sealed class RaylibGraphics : Graphics
    {
        private int fontSize_ = 10;
        private readonly Stack<int> fontSizes_ = new Stack<int>();

        public override void SetFont(Font font) => fontSize_ = font.usedSize_ > 0 ? font.usedSize_ : fontSize_;

        public override void GetFont(Font font) => font.usedSize_ = fontSize_;

        public override void PushFont(int size)
        {
            fontSizes_.Push(fontSize_);
            fontSize_ = size > 0 ? size : 1;
        }

        public override void PopFont()
        {
            if (fontSizes_.Count > 0) fontSize_ = fontSizes_.Pop();
            base.PopFont();
        }
    }
}
