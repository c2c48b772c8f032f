/*
 * Keeps four whole-number insets together with an empty flag that lets the struct act as null.
 * Size adds opposite sides, left with right and top with bottom, while the conversion to PaddingF
 * carries both the insets and the flag. Set and Deserialize overwrite the insets only, so
 * emptiness is settled when a value is constructed or assigned whole. Nothing checks the sign or
 * range of an inset.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // Integer insets from the four sides of an area, e.g. the safe area of a notched screen.
    public struct Padding : ISerializable
    {
        public int Left;
        public int Top;
        public int Right;
        public int Bottom;
        /// <summary>
        /// Private and exposed through IsEmpty without a setter, so outside code changes it only by
        /// replacing the whole value.
        /// </summary>
        private bool empty_;

        /// <summary>
        /// Differs from default(Padding), whose flag is false and which means four real insets of
        /// zero.
        /// </summary>
        public static readonly Padding Null = new Padding(0, 0, 0, 0, true);

        /// <summary>
        /// One number for all four sides: new Padding(8) has a Size of 16 by 16.
        /// </summary>
        public Padding(int all)
        {
            Left = all;
            Top = all;
            Right = all;
            Bottom = all;
            empty_ = false;
        }

        public Padding(int left, int top, int right, int bottom)
        {
            Left = left;
            Top = top;
            Right = right;
            Bottom = bottom;
            empty_ = false;
        }

        /// <summary>
        /// The insets are stored even when empty is true, so an empty padding can still carry
        /// numbers; == ignores them, Equals does not.
        /// </summary>
        public Padding(int left, int top, int right, int bottom, bool empty)
        {
            Left = left;
            Top = top;
            Right = right;
            Bottom = bottom;
            empty_ = empty;
        }

        /// <summary>
        /// Does not clear the flag: an empty padding given insets here still tests as empty, and
        /// Serialize still throws for it.
        /// </summary>
        public void Set(int all)
        {
            Left = all;
            Top = all;
            Right = all;
            Bottom = all;
        }

        public void Set(int left, int top, int right, int bottom)
        {
            Left = left;
            Top = top;
            Right = right;
            Bottom = bottom;
        }

        public readonly bool IsEmpty => empty_;

        // Writes the numbers only; an empty value cannot be written this way (the codec's own writer marks it instead).
        public readonly void Serialize(OutputStream stream)
        {
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteInt(stream, Left);
            StreamUtil.WriteInt(stream, Top);
            StreamUtil.WriteInt(stream, Right);
            StreamUtil.WriteInt(stream, Bottom);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // Reading into locals first means that an exception midway cannot leave new and old
            // insets mixed.
            int v0 = StreamUtil.ReadInt(stream);
            int v1 = StreamUtil.ReadInt(stream);
            int v2 = StreamUtil.ReadInt(stream);
            int v3 = StreamUtil.ReadInt(stream);
            Left = v0;
            Top = v1;
            Right = v2;
            Bottom = v3;
        }

        // The room the insets take together; never empty.
        public readonly Size Size => new Size(unchecked(Left + Right), unchecked(Top + Bottom));

        /// <summary>
        /// Implicit because no overflow can occur, but float holds whole numbers exactly only up to
        /// 16777216 in size; 16777217 becomes 16777216.
        /// </summary>
        public static implicit operator PaddingF(Padding p) => new PaddingF(p.Left, p.Top, p.Right, p.Bottom, p.empty_);

        public static bool operator true(Padding p) => !p.empty_;
        public static bool operator false(Padding p) => p.empty_;
        public static bool operator !(Padding p) => p.empty_;

        public static bool operator ==(Padding a, Padding b)
        {
            // Once either side is empty, the result is true only if both are; the insets count
            // just for two real values.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            return a.Left == b.Left && a.Top == b.Top && a.Right == b.Right && a.Bottom == b.Bottom;
        }

        public static bool operator !=(Padding a, Padding b) => !(a == b);

        public static bool operator ==(Padding a, object? o)
        {
            if (o is null) return a.empty_;
            // The type test ignores user-defined conversions, so a boxed PaddingF with the same
            // insets gives false.
            return o is Padding p && a == p;
        }

        public static bool operator !=(Padding a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(Padding a, Padding? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(Padding a, Padding? b) => !(a == b);
        /// <summary>
        /// Reuses the overload above by swapping the sides, which keeps the null rule in one place.
        /// </summary>
        public static bool operator ==(Padding? a, Padding b) => b == a;
        public static bool operator !=(Padding? a, Padding b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Agrees with == for two real paddings; for two empty ones it also needs equal insets.
            return obj is Padding p && Left == p.Left && Top == p.Top && Right == p.Right && Bottom == p.Bottom && empty_ == p.empty_;
        }

        /// <summary>
        /// Built from the same five fields as Equals, so equal values share a hash. Changing a
        /// field changes the hash, so a padding must not be altered while it serves as a key.
        /// </summary>
        public override readonly int GetHashCode() => HashCode.Combine(Left, Top, Right, Bottom, empty_);

        public override readonly string ToString()
        {
            // Checked first because an empty value may hold leftover insets that would otherwise
            // print like real ones.
            if (empty_) return "null";
            return string.Create(CultureInfo.InvariantCulture, $"( Left:{Left} Top:{Top} Right:{Right} Bottom:{Bottom} )");
        }
    }
}
