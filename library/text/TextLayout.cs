using System;
using venmar.type;
using venmar.ui;

namespace venmar.util
{
    // Placeholder: markup text layout is not built yet; drawing and measuring markup throw until it is.
    public class TextLayout
    {
        public static bool pictographVisible_ = true;
        private static bool buttonVisible_ = true;

        public static void ClearCache() { }

        public static RectF Draw(TextFormat? lf, Graphics g, string text, float x, float y, int color, int anchor, bool ruby)
            => throw new NotImplementedException("TextLayout.Draw");

        public static RectF Draw(Graphics g, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor, bool ruby)
            => throw new NotImplementedException("TextLayout.Draw");

        public static float StringWidthF(TextFormat? lf, Font font, string text)
            => throw new NotImplementedException("TextLayout.StringWidthF");

        public static string RemoveColorTag(string text) => throw new NotImplementedException("TextLayout.RemoveColorTag");

        public static void SetPictographVisible(bool visible) => pictographVisible_ = visible;

        public static bool IsPictographVisible() => pictographVisible_;

        public static void SetButtonVisible(bool visible) => buttonVisible_ = visible;

        public static bool IsButtonVisible() => buttonVisible_;
    }
}
