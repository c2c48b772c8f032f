/*
 * Keeps four fractional insets and an empty flag that lets the struct act as null. A Padding
 * converts to it implicitly, while the way back must be written as a cast because it drops
 * fractions; both directions keep the flag. Set and Deserialize replace the insets but not the
 * flag. Two kinds of equality live side by side: == follows float comparison and treats all empty
 * values alike, whereas Equals and GetHashCode take in each field, the flag included.
 */
using System;
using System.Globalization;
using venmar.util;

namespace venmar.type
{
    // Float insets from the four sides of an area, e.g. the safe area of a notched screen.
    public struct PaddingF : ISerializable
    {
        public float Left;
        public float Top;
        public float Right;
        public float Bottom;
        /// <summary>
        /// Starts as false in a zeroed default(PaddingF), so array elements begin as real zero
        /// insets, not as Null.
        /// </summary>
        private bool empty_;

        public static readonly PaddingF Null = new PaddingF(0, 0, 0, 0, true);

        /// <summary>
        /// Gives a real padding even for 0: new PaddingF(0) is not equal to Null.
        /// </summary>
        public PaddingF(float all)
        {
            Left = all;
            Top = all;
            Right = all;
            Bottom = all;
            empty_ = false;
        }

        public PaddingF(float left, float top, float right, float bottom)
        {
            Left = left;
            Top = top;
            Right = right;
            Bottom = bottom;
            empty_ = false;
        }

        /// <summary>
        /// The one constructor that can make an empty value; the conversion from Padding uses it to
        /// hand the flag on.
        /// </summary>
        public PaddingF(float left, float top, float right, float bottom, bool empty)
        {
            Left = left;
            Top = top;
            Right = right;
            Bottom = bottom;
            empty_ = empty;
        }

        public void Set(float all)
        {
            Left = all;
            Top = all;
            Right = all;
            Bottom = all;
        }

        /// <summary>
        /// The order is left, top, right, bottom, the same as in the constructors and the stream.
        /// The flag keeps its value.
        /// </summary>
        public void Set(float left, float top, float right, float bottom)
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
            // Thrown before the first write, so a refused value leaves no partial data in the
            // stream.
            if (empty_) throw new NullReferenceException();
            StreamUtil.WriteFloat(stream, Left);
            StreamUtil.WriteFloat(stream, Top);
            StreamUtil.WriteFloat(stream, Right);
            StreamUtil.WriteFloat(stream, Bottom);
        }

        // Reads the numbers back; every empty flag keeps its value.
        public void Deserialize(InputStream stream)
        {
            // Must mirror the order in Serialize, because the floats carry no names; all four are
            // read before one is stored.
            float v0 = StreamUtil.ReadFloat(stream);
            float v1 = StreamUtil.ReadFloat(stream);
            float v2 = StreamUtil.ReadFloat(stream);
            float v3 = StreamUtil.ReadFloat(stream);
            Left = v0;
            Top = v1;
            Right = v2;
            Bottom = v3;
        }

        // The room the insets take together; never empty.
        public readonly SizeF Size => new SizeF(Left + Right, Top + Bottom);

        // Truncates each inset toward zero.
        public static explicit operator Padding(PaddingF p) => new Padding((int)p.Left, (int)p.Top, (int)p.Right, (int)p.Bottom, p.IsEmpty);

        /// <summary>
        /// True means "holds a value", not "has non-zero insets": four zero insets still pass.
        /// </summary>
        public static bool operator true(PaddingF p) => !p.empty_;
        public static bool operator false(PaddingF p) => p.empty_;
        public static bool operator !(PaddingF p) => p.empty_;

        public static bool operator ==(PaddingF a, PaddingF b)
        {
            // Guards the number test below, where Null and four real zeros would look the same.
            if (a.empty_ || b.empty_) return a.empty_ && b.empty_;
            // Exact float comparison without tolerance; a NaN inset makes two real paddings
            // unequal, even a value and its own copy.
            return a.Left == b.Left && a.Top == b.Top && a.Right == b.Right && a.Bottom == b.Bottom;
        }

        public static bool operator !=(PaddingF a, PaddingF b) => !(a == b);

        public static bool operator ==(PaddingF a, object? o)
        {
            // A nullable without a value boxes to null, so it also ends up here and matches an
            // empty padding.
            if (o is null) return a.empty_;
            return o is PaddingF p && a == p;
        }

        public static bool operator !=(PaddingF a, object? o) => !(a == o);

        // A null on either side stands for the untyped null: equal exactly when the value is empty.
        public static bool operator ==(PaddingF a, PaddingF? b) => b.HasValue ? a == b.GetValueOrDefault() : a.empty_;
        public static bool operator !=(PaddingF a, PaddingF? b) => !(a == b);
        /// <summary>
        /// The swapped call has the nullable on the right and so reaches the overload above instead
        /// of this one.
        /// </summary>
        public static bool operator ==(PaddingF? a, PaddingF b) => b == a;
        public static bool operator !=(PaddingF? a, PaddingF b) => !(b == a);

        public override readonly bool Equals(object? obj)
        {
            // Float.Equals counts NaN as equal to NaN, so a padding with a NaN inset can still be
            // found again as a key, which == would not allow.
            return obj is PaddingF p && Left.Equals(p.Left) && Top.Equals(p.Top) && Right.Equals(p.Right) && Bottom.Equals(p.Bottom) && empty_ == p.empty_;
        }

        public override readonly int GetHashCode() => HashCode.Combine(Left, Top, Right, Bottom, empty_);

        public override readonly string ToString()
        {
            if (empty_) return "null";
            // Invariant formatting writes 1.5 and not 1,5, whatever the system's language
            // settings.
            return string.Create(CultureInfo.InvariantCulture, $"( Left:{Left} Top:{Top} Right:{Right} Bottom:{Bottom} )");
        }
    }
}
