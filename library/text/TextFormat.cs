using System;

namespace venmar.util
{
    // Placeholder: reading a format text is not built yet; only the format without overrides exists.
    /// <summary>A per-language placement override for one drawn text.</summary>
    public class TextFormat
    {
        public int font_ = -1;
        public int[]? x_;
        public int[]? y_;
        public int anchor_ = -1;

        public TextFormat() { }

        public TextFormat(string? format)
        {
            if (format != null) throw new NotImplementedException("TextFormat(format)");
        }

        public int GetFont() => font_;

        public float GetX(float x) => x_ == null ? x : throw new NotImplementedException("TextFormat.GetX");

        public float GetY(float y) => y_ == null ? y : throw new NotImplementedException("TextFormat.GetY");

        public int GetAnchor(int anchor) => anchor_ == -1 ? anchor : throw new NotImplementedException("TextFormat.GetAnchor");
    }
}
