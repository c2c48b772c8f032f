/*
 * Stores a colour as one int with alpha, red, green and blue in successive bytes from the top.
 * Constructors and Set build the word through Pack, which clamps, while the component properties
 * go through SetByte, which keeps only the low 8 bits. Conversions to and from EngineColor are
 * left to Graphics, and serialization moves the whole word.
 */
using System;
using System.Globalization;
using venmar.engine;
using venmar.ui;
using venmar.util;

namespace venmar.type
{
    /// <summary>
    /// A packed ARGB colour word (alpha in the top byte), the encoding the drawing
    /// context takes as its current colour.
    /// </summary>
    public struct Color : ISerializable
    {
        private int color_;

        public Color(int argb)
        {
            color_ = argb;
        }

        public Color(uint argb)
        {
            // A literal such as 0xFF102030 is a uint in C#; the unchecked cast keeps its bits
            // although the int becomes negative.
            color_ = unchecked((int)argb);
        }

        /// <summary>An opaque colour; each component is limited to 0..255.</summary>
        public Color(int r, int g, int b)
        {
            color_ = Pack(r, g, b, 255);
        }

        /// <summary>Each component is limited to 0..255.</summary>
        public Color(int r, int g, int b, int a)
        {
            color_ = Pack(r, g, b, a);
        }

        public Color(EngineColor colour)
        {
            color_ = Graphics.ColorToArgb(colour);
        }

        private static int Clamp(int v) => v < 0 ? 0 : v > 255 ? 255 : v;

        private static int Pack(int r, int g, int b, int a)
            => (Clamp(a) << 24) | (Clamp(r) << 16) | (Clamp(g) << 8) | Clamp(b);

        /// <summary>
        /// The shift copies the sign bit, so for 0xFF102030 a shift by 24 gives -1; the mask turns
        /// that into 255.
        /// </summary>
        private int GetByte(int shift) => (color_ >> shift) & 0xFF;

        // stores the low 8 bits of v, without clamping
        private void SetByte(int shift, int v) => color_ = (color_ & ~(0xFF << shift)) | ((v & 0xFF) << shift);

        public int A
        {
            get => GetByte(24);
            set => SetByte(24, value);
        }

        public int R
        {
            get => GetByte(16);
            set => SetByte(16, value);
        }

        public int G
        {
            get => GetByte(8);
            // Assigning 300 stores 44, since 300 - 256 = 44, whereas Set would store 255.
            set => SetByte(8, value);
        }

        public int B
        {
            get => GetByte(0);
            set => SetByte(0, value);
        }

        public void Set(int r, int g, int b) => color_ = Pack(r, g, b, 255);

        public void Set(int r, int g, int b, int a) => color_ = Pack(r, g, b, a);

        public EngineColor GetColor() => Graphics.ArgbToColor(color_);

        public int GetArgb() => color_;

        /// <summary>
        /// The int is taken as a full ARGB word, so 0x102030 gives alpha 0 and not an opaque
        /// colour.
        /// </summary>
        public static implicit operator Color(int argb) => new Color(argb);

        public static implicit operator Color(uint argb) => new Color(argb);

        public static implicit operator Color(EngineColor colour) => new Color(colour);

        public static implicit operator EngineColor(Color c) => c.GetColor();

        public static implicit operator int(Color c) => c.color_;

        /// <summary>Writes the word big-endian: the bytes are A, R, G, B.</summary>
        public void Serialize(OutputStream stream) => StreamUtil.WriteInt(stream, color_);

        /// <summary>
        /// Replaces the word in place. A call through ISerializable on a boxed colour changes the
        /// box, not the variable it was made from.
        /// </summary>
        public void Deserialize(InputStream stream) => color_ = StreamUtil.ReadInt(stream);

        public override bool Equals(object? obj) => obj is Color other && other.color_ == color_;

        public override int GetHashCode() => color_;

        public override string ToString()
            => string.Create(CultureInfo.InvariantCulture, $"ARGB({A},{R},{G},{B})");
    }
}
