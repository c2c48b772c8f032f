using System.Collections.Generic;
using Raylib_cs;
using venmar.ui;
using Font = venmar.ui.Font;

namespace host
{
    /// <summary>
    /// The drawing context of the desktop host until the 2D graphics are built: flat rectangles,
    /// outlines and text in raylib's built-in font, drawn at once into the logical screen, with the
    /// origin and font-size stacks the frame uses.
    /// </summary>
    public sealed class RaylibGraphics : Graphics
    {
        private Color colour_ = Color.Black;
        private float originX_, originY_;
        private readonly Stack<(float, float)> origins_ = new Stack<(float, float)>();
        private int fontSize_ = 10;
        private readonly Stack<int> fontSizes_ = new Stack<int>();

        public static Color ToColor(int argb)
            => new Color((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)((uint)argb >> 24));

        public override void SetColor(int argb) => colour_ = ToColor(argb);

        public override void SetColor(int r, int g, int b) => colour_ = new Color((byte)r, (byte)g, (byte)b, (byte)255);

        public override void FillRect(float x, float y, float width, float height)
            => Raylib.DrawRectangleRec(new Rectangle(x + originX_, y + originY_, width, height), colour_);

        public override void DrawRect2(float x, float y, float width, float height)
            => Raylib.DrawRectangleLines((int)(x + originX_), (int)(y + originY_), (int)width, (int)height, colour_);

        public override int GetOriginX() => (int)originX_;

        public override int GetOriginY() => (int)originY_;

        public override void SetOrigin(float x, float y)
        {
            originX_ = x;
            originY_ = y;
        }

        public override void PushOrigin(float x, float y, bool concat)
        {
            origins_.Push((originX_, originY_));
            if (concat) { originX_ += x; originY_ += y; }
            else { originX_ = x; originY_ = y; }
        }

        public override void PopOrigin()
        {
            if (origins_.Count > 0) (originX_, originY_) = origins_.Pop();
        }

        /// <summary>No clip is kept: everything draws inside the logical screen.</summary>
        public override void ClearClip() { }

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
        }

        public override int StringWidth(string text) => Raylib.MeasureText(text ?? "", fontSize_);

        public override void DrawString(string text, float x, float y, int anchor)
        {
            text ??= "";
            float w = StringWidth(text);
            if ((anchor & ANCHOR_CENTER) != 0) x -= w / 2;
            else if ((anchor & ANCHOR_RIGHT) != 0) x -= w;
            if ((anchor & ANCHOR_MIDDLE) != 0) y -= fontSize_ / 2f;
            else if ((anchor & ANCHOR_BOTTOM) != 0) y -= fontSize_;
            Raylib.DrawText(text, (int)(x + originX_), (int)(y + originY_), fontSize_, colour_);
        }

        /// <summary>Draws go to the screen at once, so a mesh section has nothing to open or flush.</summary>
        public override void BeginGLRender(bool clipEnable) { }

        public override void EndGLRender(bool force) { }
    }
}
